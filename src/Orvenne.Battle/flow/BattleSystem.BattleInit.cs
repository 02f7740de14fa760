/*
 * Puts the battle state back to its starting values and takes the script snapshot a retry returns
 * to. BtlInit works through the numbered steps, handing each combatant to BtlInitSlot and the
 * single values to BtlInitCounters. Two marks decide what survives: the next battle of a chain
 * keeps party slots and rewards, and a retry keeps what is needed to meet the same enemies again.
 * BtlInit only reads these marks, so they must be set before it runs. It must also come before
 * PhaBtlInitEmyMake, which relies on the cleared counters and on normalBtlMode.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// The battle's reset (run at every battle start, the next battle of a chain and a retry) and the
// retry snapshot of the script arrays taken when a battle starts.
public sealed partial class BattleSystem
{
    /// <summary>Extra items the core's effect requests keep for a linked 2D sequence.</summary>
    public int requestEfectCounter2D, efe_mov_chr_ofs_x;
    public bool req_star3_efe_delete;

    /// <summary>
    /// Copies every script flag and variable and the battle field into the retry snapshot and clears
    /// the retry mark. A retry after defeat copies them back.
    /// </summary>
    public void BtlRetryInit()
    {
        // The elements are copied, so script writes during the battle leave the snapshot
        // untouched. The target arrays must be at least as long as the sources, or Array.Copy
        // throws.
        Array.Copy(app.scr_flg, app.mem_flg_btl, app.scr_flg.Length);
        Array.Copy(app.scr_hensu, app.mem_hensu_btl, app.scr_hensu.Length);
        mem_scr_btl_field = (short)app.scr_btl_field;
        // With the mark cleared, BtlInit and PhaBtlInitEmyMake treat the battle as new, so calling
        // this on the way into a retry would lose the kept enemies.
        btl_retry_flg = 0;
    }

    /// <summary>Puts the battle work state into its starting condition (the next battle of a chain keeps the party).</summary>
    public void BtlInit()
    {
        // chainNext starts the slot reset at btl_ply_max instead of 0: with a party of 4, slots 0
        // to 3 stay and slot 4 onwards is cleared. It also skips steps 4 and 9.
        bool chainNext = btl_mayose_next_btl_flg != 0, retry = btl_retry_flg != 0;

        // 1. Battle-wide flags and the core's effect requests
        app.battle_flg = true;
        app.battle_end_flg = 0;
        btl_result_flg = zenmetu_flg = false;
        isOuenMode = isTuigekiKasokuSet = isMigawariUse = isNorAtkTuigeki = isJinraiUse = isEmyAreaAdjust = isOverKillDraw = false;
        req_efe_idx = req_efe_idx2 = requestEfectCounter = requestEfectCounter2D = 0;
        sys.menuEfeAllDestroyFlg = false;
        req_efe_delay = 0;
        // A size factor starts at 1, since 0 would stand for no size at all.
        req_efe_size = 1f;
        req_star3_efe_delete = false;
        efe_mov_chr_ofs_x = 0;
        sys.cam_shake_flg = false;
        sys.shared_data.back_shake = 0;
        sys.shared_data.now_effect_draw_flg = 0;
        app.efe_draw_flg = 0;
        battle_efe_idx = -1;
        app.map_rewrite_flg = true;
        chr_move_flg = false;
        ambient_light_chg_tim = 0;
        skl_effect_on = false;
        app.selMnu = app.worpWalk = selectSkillIdx = app.btl_pha = 0;
        selBtl = BattleCommand.Attack;
        app.joy_wait = 4;
        ctx.ClearMenuFlags();
        // Only sets the phase; the remaining steps still run within this call.
        app.gamPha = SharedCore.PHA_BTL_MAIN;

        // 2. Slot arrays
        for (int i = chainNext ? btl_ply_max : 0; i < BTL_SLOT_MAX; i++) BtlInitSlot(i);

        // 3. Action order
        Array.Clear(btl_act_order_tbl);
        for (int i = 0; i < 26; i++) keep_act_order_tbl[i, 0] = keep_act_order_tbl[i, 1] = 0;

        // 4. Party-side records of a fresh battle
        if (!chainNext)
        {
            // Level-up records are cleared only outside a chain, so they carry on from one chained
            // battle to the next.
            for (int s = 0; s < 4; s++)
            {
                Array.Clear(app.lvup_cnt[s]!);
                Array.Clear(app.lvup_ani[s]!);
            }
            // Entries of role_lvup_cnt may be null and are passed over.
            foreach (var r in app.role_lvup_cnt) if (r != null) Array.Clear(r);
            for (int j = 0; j < 4; j++)
            {
                // Takes script variables 430 to 433 and 1214 to 1217 as they are at the start, so
                // later writes to scr_hensu do not reach these copies. A chain keeps the copies of
                // its first battle.
                app.keep_chr_narabi[j] = app.scr_hensu[430 + j];
                app.keep_chr_tairetu[j] = (sbyte)app.scr_hensu[1214 + j];
            }
            Array.Clear(app.auto_brain_hosei_chk);
            Array.Clear(btl_ply_zoku);
            Array.Clear(btlKillEmyValue);
            Array.Clear(app.btl_now_style_idx);
            Array.Clear(chrAmrBuruwakuFlg);
            Array.Clear(isHitogataShoukan);
            // A retry keeps these ids; BtlImageAndObjectInit is the place that clears them
            // regardless.
            if (!retry) Array.Clear(btl_efe_obj_id);
        }

        // 5. Enemy records
        bool replay = retry || (mayose_btl_retry_flg && mayose_btl_chk_keep >= mayose_btl_chk);
        // Live enemy records are emptied at every start, while the _kp copies depend on the kind
        // of start: a replay keeps them, a fresh battle resets them, and the next battle of a
        // chain leaves them alone.
        for (int k = 0; k < BTL_EMY_SLOTS; k++)
        {
            Array.Fill(btl_emy_skill[k]!, (short)-120);
            btl_emy_have_skill_max[k] = 0;
            btl_emy_skl_tbl_no[k] = 0;
            btl_chr_death_turn[k] = 0;
            skill_fore_use_flg[k] = 0;
            // Stores -1: the bits of 255 read as a signed byte. The unchecked is required, because
            // the compiler rejects the constant 255 as an sbyte.
            tag_lock_idx[k] = unchecked((sbyte)255);
            btl_emy_atk_tag[k] = unchecked((sbyte)255);
            btl_emy_name[k] = "";
            takara_spd[k] = 0;
            for (int t = 0; t < 9; t++) takara_item_idx[k, t] = -1;
            takara_non_kara_flg[k] = false;
            Array.Clear(steal_end_chk[k]!);
            kibako_open_chr_flg[k] = false;
            for (int t = 0; t < 6; t++)
            {
                if (replay)
                {
                    // In a replay only the value 336 is altered, to 0; other kept items return as
                    // they were.
                    if (takara_item_idx_kp[k, t] == 336) takara_item_idx_kp[k, t] = 0;
                }
                else if (!chainNext)
                {
                    takara_item_idx_kp[k, t] = -1;
                }
            }
            // Needs both conditions, as clearing these in a later battle of a chain would wipe
            // what its earlier battles recorded.
            if (!replay && !chainNext)
                for (int t = 0; t < 3; t++) takara_non_kara_flg_kp[k, t] = false;
        }

        // 6. Treasure, areas, scripted events, data rows
        btlChrTapAreaDataMax = btlEmyTapAreaDataMax = 0;
        isTakaraKarappo = false;
        takara_msg_skip_time = takara_win_anime_time = takara_get_set_idx = 0;
        Array.Fill(takara_get_item_idx, (short)-1);
        BtlEmyAreaDataDeleteAll();
        for (int k = 0; k < BTL_EMY_SLOTS; k++)
        {
            Array.Clear(btl_emy_ev_cnt[k]!);
            Array.Clear(btl_emy_ev_chk[k]!);
            // The data rows are zeroed even for a retry, which is why PhaBtlInitEmyMake calls
            // ctx.BtlEmySet whether or not the group itself is kept.
            Array.Clear(monster_dat_tbl[k]!);
        }
        Array.Clear(btl_hitogataPrincess_tag_tbl);

        // 7. Damage requests, target list, object requests
        for (int i = 0; i < req_dam_tbl.Length; i++) BtlDamageReqRowClear(i);
        Array.Clear(req_dam_tbl_num);
        Array.Fill(btl_tag_set_tbl, (short)-1);
        for (int i = 0; i < btl_dam_moji.Length; i++)
            foreach (var d in btl_dam_moji[i]!)
            {
                // The first two bytes become -1 here as well, and only the third becomes 0.
                d![0] = unchecked((sbyte)255);
                d[1] = unchecked((sbyte)255);
                d[2] = 0;
            }
        for (int i = 0; i < btl_obj_ani_req.Length; i++)
        {
            // Every entry gets a new object because BtlImageAndObjectInit sets them to null; after
            // this loop none is null.
            btl_obj_ani_req[i] = new SharedCore.ObjAniReq { obj_idx = -1, ani_name = "" };
            chr_ani_end_req[i, 0] = unchecked((sbyte)255);
            chr_ani_end_req[i, 1] = chr_ani_end_req[i, 2] = 0;
        }
        FillRows(btl_chr_alpha_req, -1);
        FillRows(btl_chr_destroy_req, -1);
        FillRows(btl_chr_color_req, -1);
        FillRows(btl_chr_scale_req, -1);
        for (int i = 0; i < btl_chr_scale_reqf.GetLength(0); i++)
            btl_chr_scale_reqf[i, 0] = btl_chr_scale_reqf[i, 1] = default;
        // The pool effects are reset here, but the recycled ones are not; those are cleared in
        // BtlImageAndObjectInit.
        Array.Clear(app.poolEffectObject);
        Array.Fill(app.poolEffectNo, -1);
        Array.Clear(app.isPoolEffectLoad);
        Array.Clear(AvengeParUp);

        // 8. Presentation resets
        draw_2d_req_init();
        BtlTransformChangeReqInit();
        efe_all_reset();
        BtlMessageClear();
        BtlEmyKeepActionClear();

        // 9. Rewards (they accumulate over a chain)
        if (!chainNext)
        {
            // btl_ply_max has to outlive this step in a chain, because it marks where the kept
            // party ends and the enemy slots begin.
            btl_ply_death = btl_ply_max = 0;
            btl_exp_up_flg = btl_sp_up_flg = btl_gold_up_flg = false;
            btl_get_gold_bonus = btl_get_exp_bonus = btl_get_exp = btl_get_gold = 0;
            btl_get_skill_point = btl_get_skill_point_bonus = 0;
            Array.Fill(get_exp_late, (sbyte)1);
            Array.Clear(exp_up_item_use);
            Array.Clear(sp_up_item_use);
            Array.Clear(gold_up_item_use);
            get_item_cnt = 0;
            // BtlEndDataReset(1) adds a nonzero amount back through kakin_point_add, so a value
            // left from an earlier battle would be credited again. Within a chain the amount keeps
            // running.
            btl_shouhi_agp_num = 0;
            // Checked once when a chain begins and then held, so the answer does not change
            // between its battles.
            btl_drop_kakutei_flg = ctx.drop_item_use_time_chk();
            keep_btl_get_exp = 0;
        }

        // 10. Counters and single values
        BtlInitCounters(app);
        // A retry keeps sensei_flg; every other start, including the next battle of a chain,
        // clears it.
        if (!retry) sensei_flg = false;

        // 11-12. Kept commands, short-time objects, kind of battle
        BtlChrCommandKeepReset();
        Array.Clear(shortTimeDrawObject);
        Array.Clear(shortTimeObjectTrans);
        Array.Clear(isSTDrawObjLoad);
        Array.Clear(shortTimeDrawObjectValue);
        // Must be known before the enemies are built: both the variant draws and the instant-win
        // score depend on it.
        normalBtlMode = IsNormalBtl();
        app.btl_auto_flg = 0;
        // The kept auto setting is dropped only for a first battle that is not a retry, so it
        // lasts through a chain and its retries.
        if (app.mayose_btl_num == 0 && !retry) app.btl_auto_flg_keep = 0;
        // True only when orven1_flg and orven1_flg2 are both false.
        btl_orven2_flg = !(app.orven1_flg || app.orven1_flg2);
    }

    /// <summary>
    /// Works for party and enemy slots alike, as both share these arrays. The caller picks the
    /// range; i must be below BTL_SLOT_MAX.
    /// </summary>
    private void BtlInitSlot(int i)
    {
        btl_chr_hp[i] = btl_chr_hp_write[i] = btl_chr_hp_max[i] = 0;
        btl_chr_sp[i] = btl_chr_sp_write[i] = btl_chr_sp_max[i] = 0;
        btl_chr_atk[i] = btl_chr_def[i] = btl_chr_agl[i] = btl_chr_mnd[i] = btl_chr_mdef[i] = 0;
        btl_chr_atk_keep[i] = btl_chr_def_keep[i] = btl_chr_agl_keep[i] = btl_chr_mnd_keep[i] = btl_chr_mdef_keep[i] = 0;
        btl_chr_stat[i] = 0;
        btl_chr_size[i] = btl_chr_area[i] = btl_chr_death_area[i] = btl_chr_pos[i] = 0;
        count_atk_chr[i] = count_atk_skl[i] = 0;
        btl_act_que_time_cnt[i] = 0;
        btl_act_que_tbl[i] = 0;
        btl_chr_turn[i] = 0;
        btl_chr_vector[i] = 0;
        over_kill_num[i] = 0;
        renkei_atk_chr_idx[i] = 0;
        btl_chr_lv[i] = 0;
        skl_count[i] = active_taiki[i] = dam_draw_position[i] = 0;
        btl_chr_rerays_value[i] = btl_chr_charge_add[i] = 0;
        btl_skill_use_powup[i] = btl_skill_hit_powup[i] = 0;
        btl_chr_kisuu_turn_cnt[i] = 0;
        HpTurnDamNum[i] = btlDamageUpNum[i] = 0;
        BtlChangeParameterClear(i, false);
        for (int h = 0; h < 6; h++)
            nor_atk_hit_flg[i, h] = nor_atk_cri_flg[i, h] = renkei_atk_hit_flg[i, h] = renkei_atk_clr_flg[i, h] = false;
        action_two_flg[i] = chr_act_two_chk_flg[i] = false;
        btl_chr_drain_damage[i] = 0;
        btl_kaihi_flg[i] = btl_bkaihi_flg[i] = dam_bar_write_flg[i] = isWeakAttack[i] = hajaUseFlg[i] = false;
        btl_skill_hit_cnt_tbl[i] = btl_skill_use_cnt_tbl[i] = 0;
        btl_ply_enazi[i] = 0;
        turn_critical_up_flg[i] = btl_kouka_mukou[i] = KabauTargetFlg[i] = false;
        // All three colour factors start at 1 rather than 0.
        btl_chr_col[i, 0] = btl_chr_col[i, 1] = btl_chr_col[i, 2] = 1f;
        btl_poison_set_chr[i] = -1;
    }

    /// <summary>
    /// Runs for every kind of start, chains and retries included, so a value that must survive one
    /// of those belongs in a guarded step of BtlInit instead.
    /// </summary>
    private void BtlInitCounters(SharedWork app)
    {
        // btl_chr_max drops to 0 even in a chain that keeps btl_ply_max. The party has to be
        // counted again before enemies are made, since BtlEmyMakeSlots skips rows while
        // btl_chr_max - btl_ply_max is negative. A btlCountTime of 0 means no wait is running.
        forward_cnt = btl_emy_all_max = btl_chr_max = btlCountTime = btldeathTime = btl_emy_max = 0;
        Attack_Target = btl_chr_death = 0;
        attack_hit_flg = false;
        btl_damage_point = tag_set_idx_max = dam_req_idx_max = 0;
        draw_dam_num_chk = btl_damage_flg = false;
        moji_time = 0;
        btl_total_dam = btl_total_dam2 = btl_total_dam3 = 0;
        btl_max_over_kill = sensei_msg_wait = btl_moji_flg = reflect_cnt = skl_combo_draw_num_max = 0;
        bcombo_ply_flg2 = false;
        bcombo_num_idx = all_hit_count = hitFadeTime = result_wait = keep_bgm_wait = btl_all_trun = 0;
        btlStallEnd = false;
        // BtlEmyPlace subtracts variant penalties from btl_short_cut_num, so it has to start at 0:
        // one enemy both Grand and Rapid leaves -15.
        result_phase = btl_com_dat = btl_short_cut_num = btl_chr_lv_ave = btl_emy_max_lv = ply_fbx_load_idx = 0;
        btlWinFlg = btl_ranaway_flg = kaiwa_flg = repeat_flg = act_chr_flg = commandWait = false;
        renzoku_koudou_cnt = 0;
        renzokuKoudouDeathFlg = isActOver = chr_hanten_reset_flg = battle_kyousei_end_flg = false;
        btl_tw_flg_set = kuisibariWriteFlg = two_active_end_flg = two_active_flg_renzoku = daishouFastTurnFlg = false;
        SkillTeuUseFirst = present_int_flg = hirumiEfeReqFlg = kasokuEfeReqFlg = emyMagicCircleUse = false;
        btlNonPositionResetFlg = false;
        AglPerUpCnt = MonDhiaParaUp = SkillHitNum = 0;
        ply3KaihiFlg = pskl_dinner_use_chk = false;
        emy_iwa_num = emy_takara_num = emy_metal_num = emy_gold_num = btl_menu_move_time = 0;
        result_start_flg = chr_move_flg = false;
        FirstTurnValue = KabauTargetCnt = EmyDeathKasokuWait = btl_emy_death_cnt = actOverSetIdx = 0;
        use_skill_kill_flg = use_skl_wing_flg = false;
        btl_shouhi_ep_keep = 0;
        IsChangeStyle = false;
        StyleEnaziPowUpMode = 0;
        ijyou_huyo_flg = style_chg_tatakau_flg = getDamagePoisonFlg = false;
        atk_kaihi_cnt = 0;
        atk_kaihi_flg = turnQuickSkillUseFlg = false;
        btl_keep_enazi = 0;
        isBattleItemSkillListSelect = hinsiHpFlg = btlDamageUpFlg = EncountOnFlg = btl_use_fusion_flg = HpTurnDamFlg = false;
        emy_maken_heel_damage = emy_maken_heel_damage_wait = 0;
        soubi_ncounter_flg = soubi_natk_kaihi_hangeki_flg = false;
        Array.Clear(turn_stat_up_flg);
        Array.Clear(ComboNumData);
        SyousaiSel = ActMovMax = 0;
        isBtlCommandMove = false;
        app.item_chk_cnt = 1;
        btlChrAverageSpd = 1;
        app.draw_req_alpha = 100;
        // The same pair BtlActionEscapeEmy writes when the selected enemy flees: no target chosen.
        // Slot numbers start at 0, so 0 could not express that.
        com_set_selUse = -1;
        com_set_area_check = 255;
        btl_act_chr_idx = -1;
        use_item_num = -1;
        command_ini_wait_time = 8;
        btl_start_mov = true;
        TurnActChrIdx = -1;
        two_active_flg = false;
        other_flg = 0;
        btlAction = 0;
        btlPhaEndChk = btlStatusChkPha = 0;
        efe_chk_cnt = mov_chk_cnt = 0;
        // With shown count and target equal, BtlComboDrawControl returns at once until a hit
        // raises the target.
        skl_combo_num = skl_combo_draw_num = skl_combo_draw_num_sub = 0;
        btl_act_end_kouka_chk = isNonDamage = phaActEndRetFlg = kill_ep_heel_flg = false;
        paraDownVaule = 0;
        dam_req_idx_max_kp = 0;
    }

    /// <summary>One free row of the damage request queue: target -1, time and full time -1, the rest 0.</summary>
    public void BtlDamageReqRowClear(int i)
    {
        // The row is zeroed first and the -1 marks set afterwards; the other way round the clear
        // would wipe them.
        short[] r = req_dam_tbl[i]!;
        Array.Clear(r);
        r[0] = -1;
        r[3] = r[6] = -1;
        req_dam_tbl_num[i] = 0;
    }

    /// <summary>
    /// Array.Fill accepts only one-dimensional arrays, hence the two loops. Both bounds come from
    /// the table, so tables of any width can be passed.
    /// </summary>
    private static void FillRows(short[,] t, short v)
    {
        for (int i = 0; i < t.GetLength(0); i++)
        for (int k = 0; k < t.GetLength(1); k++)
            t[i, k] = v;
    }
}
