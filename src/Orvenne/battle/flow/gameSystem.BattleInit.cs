/*
 * Resets the battle work state and takes the snapshot that a retry restores from. BtlRetryInit
 * stores the script arrays and battle field and lowers the retry mark. BtlInit reads the chain and
 * retry marks once, then uses them to decide which records survive while it resets the rest in
 * numbered steps. It hands single slots to BtlInitSlot, damage queue rows to BtlDamageReqRowClear,
 * request tables to FillRows and single values to BtlInitCounters. Calling BtlRetryInit just
 * before BtlInit makes the start count as fresh, because the retry mark is then already 0.
 */
namespace Orvenne;

// The battle's reset (run at every battle start, the next battle of a chain and a retry) and the
// retry snapshot of the script arrays taken when a battle starts.
public partial class gameSystem
{
    /// <summary>Extra items the core's effect requests keep for a linked 2D sequence.</summary>
    public int requestEfectCounter2D, efe_mov_chr_ofs_x;
    /// <summary>
    /// Lowered by BtlInit along with the other effect requests, so a pending request does not carry
    /// over into the next battle.
    /// </summary>
    public bool req_star3_efe_delete;

    /// <summary>
    /// Copies every script flag and variable and the battle field into the retry snapshot and clears
    /// the retry mark. A retry after defeat copies them back.
    /// </summary>
    public void BtlRetryInit()
    {
        // The values are copied, so script writes made during the battle leave the snapshot alone.
        // The length comes from the live array: mem_flg_btl must be at least that long or
        // Array.Copy throws, and the same holds for mem_hensu_btl below.
        Array.Copy(app.scr_flg, app.mem_flg_btl, app.scr_flg.Length);
        Array.Copy(app.scr_hensu, app.mem_hensu_btl, app.scr_hensu.Length);
        // The cast keeps only 16 bits, so the field number must lie within -32768 to 32767 to come
        // back unchanged.
        app.Battle.mem_scr_btl_field = (short)app.Message.scr_btl_field;
        // BtlInit takes a non-zero value here as a retry. Running this method on the way into a
        // retry would therefore overwrite the snapshot and also lose the records that BtlInit
        // spares for one.
        app.Battle.btl_retry_flg = 0;
    }

    /// <summary>Puts the battle work state into its starting condition (the next battle of a chain keeps the party).</summary>
    public void BtlInit()
    {
        // Both marks are only read here, never lowered, so whoever raises them has to clear them.
        // chainNext spares the party slots, party records and rewards; retry spares the effect
        // object ids, the kept treasure, sensei_flg and the kept auto setting.
        bool chainNext = app.Battle.btl_mayose_next_btl_flg != 0, retry = app.Battle.btl_retry_flg != 0;

        // 1. Battle-wide flags and the core's effect requests
        app.battle_flg = true;
        app.battle_end_flg = 0;
        app.Battle.btl_result_flg = app.Battle.zenmetu_flg = false;
        app.Battle.isOuenMode = app.Battle.isTuigekiKasokuSet = app.Battle.isMigawariUse = app.Battle.isNorAtkTuigeki = app.Battle.isJinraiUse = app.Battle.isEmyAreaAdjust = app.Battle.isOverKillDraw = false;
        req_efe_idx = req_efe_idx2 = requestEfectCounter = requestEfectCounter2D = 0;
        menuEfeAllDestroyFlg = false;
        req_efe_delay = 0;
        req_efe_size = 1f;
        req_star3_efe_delete = false;
        efe_mov_chr_ofs_x = 0;
        cam_shake_flg = false;
        shared_data.back_shake = 0;
        shared_data.now_effect_draw_flg = 0;
        app.Script.efe_draw_flg = 0;
        app.Battle.battle_efe_idx = -1;
        app.Script.map_rewrite_flg = true;
        app.Battle.chr_move_flg = false;
        app.Battle.ambient_light_chg_tim = 0;
        app.Battle.skl_effect_on = false;
        app.selMnu = app.Battle.selBtl = app.worpWalk = app.Battle.selectSkillIdx = app.btl_pha = 0;
        app.joy_wait = 4;
        app.mnuFlg = 0;
        // BtlInit itself moves the game phase to the battle's main step. A caller that still has
        // loading steps to run must set gamPha after this call, not before it.
        app.gamPha = PHA_BTL_MAIN;

        // 2. Slot arrays
        for (int i = chainNext ? app.Battle.btl_ply_max : 0; i < BTL_SLOT_MAX; i++) BtlInitSlot(i);

        // 3. Action order
        Array.Clear(app.Battle.btl_act_order_tbl);
        // Only columns 0 and 1 of the first 26 rows are zeroed, so the table needs at least that
        // many rows.
        for (int i = 0; i < 26; i++) app.Battle.keep_act_order_tbl[i, 0] = app.Battle.keep_act_order_tbl[i, 1] = 0;

        // 4. Party-side records of a fresh battle
        if (!chainNext)
        {
            // The rows for the four party places must exist, since Array.Clear throws on null. The
            // role_lvup_cnt rows below may be missing and are tested for it.
            for (int s = 0; s < 4; s++)
            {
                Array.Clear(app.lvup_cnt[s]!);
                Array.Clear(app.lvup_ani[s]!);
            }
            foreach (var r in app.role_lvup_cnt) if (r != null) Array.Clear(r);
            for (int j = 0; j < 4; j++)
            {
                // Four places each are read from the live script variables, 430 to 433 here and
                // 1214 to 1217 below. On a retry the variables must already be restored from the
                // snapshot, or the values from the lost battle are kept. The second group is cut
                // to a signed byte, so it has to fit -128 to 127.
                app.keep_chr_narabi[j] = app.scr_hensu[430 + j];
                app.keep_chr_tairetu[j] = (sbyte)app.scr_hensu[1214 + j];
            }
            Array.Clear(app.auto_brain_hosei_chk);
            Array.Clear(app.Battle.btl_ply_zoku);
            Array.Clear(app.Battle.btlKillEmyValue);
            Array.Clear(app.btl_now_style_idx);
            Array.Clear(app.Battle.chrAmrBuruwakuFlg);
            Array.Clear(app.Battle.isHitogataShoukan);
            if (!retry) Array.Clear(app.Battle.btl_efe_obj_id);
        }

        // 5. Enemy records
        bool replay = retry || (app.Battle.mayose_btl_retry_flg && app.Battle.mayose_btl_chk_keep >= app.Battle.mayose_btl_chk);
        // replay means the enemies' treasure was already decided and must come out the same.
        // Besides a retry, it holds when the chain's retry mark is set and the kept chain position
        // has reached the current one: kept 2 against current 1 is a replay, kept 1 against
        // current 2 is not.
        for (int k = 0; k < BTL_EMY_SLOTS; k++)
        {
            Array.Fill(app.Battle.btl_emy_skill[k]!, (short)-120);
            app.Battle.btl_emy_have_skill_max[k] = 0;
            app.Battle.btl_emy_skl_tbl_no[k] = 0;
            app.Battle.btl_chr_death_turn[k] = 0;
            app.Battle.skill_fore_use_flg[k] = 0;
            // The cast of 255 to a signed byte stores -1. It needs unchecked because the compiler
            // rejects a constant outside the sbyte range.
            app.Battle.tag_lock_idx[k] = unchecked((sbyte)255);
            app.Battle.btl_emy_atk_tag[k] = unchecked((sbyte)255);
            app.Battle.btl_emy_name[k] = "";
            app.Battle.takara_spd[k] = 0;
            // The live treasure entries are emptied at every start, replay or not. Only the _kp
            // copies below can carry over.
            for (int t = 0; t < 9; t++) app.Battle.takara_item_idx[k, t] = -1;
            app.Battle.takara_non_kara_flg[k] = false;
            Array.Clear(app.Battle.steal_end_chk[k]!);
            app.Battle.kibako_open_chr_flg[k] = false;
            for (int t = 0; t < 6; t++)
            {
                if (replay)
                {
                    // On a replay the kept entries stay, except that 336 turns into 0: a row
                    // starting 336, 12, -1 becomes 0, 12, -1.
                    if (app.Battle.takara_item_idx_kp[k, t] == 336) app.Battle.takara_item_idx_kp[k, t] = 0;
                }
                else if (!chainNext)
                {
                    // Reached only by a fresh battle. The next battle of a chain that is not a
                    // replay takes neither branch, so its kept entries stay exactly as they are,
                    // 336 included.
                    app.Battle.takara_item_idx_kp[k, t] = -1;
                }
            }
            // Same rule as for the kept items: only a battle that is neither a replay nor the next
            // of a chain forgets these marks.
            if (!replay && !chainNext)
                for (int t = 0; t < 3; t++) app.Battle.takara_non_kara_flg_kp[k, t] = false;
        }

        // 6. Treasure, areas, scripted events, data rows
        app.Battle.btlChrTapAreaDataMax = app.Battle.btlEmyTapAreaDataMax = 0;
        app.Battle.isTakaraKarappo = false;
        app.Battle.takara_msg_skip_time = app.Battle.takara_win_anime_time = app.Battle.takara_get_set_idx = 0;
        Array.Fill(app.Battle.takara_get_item_idx, (short)-1);
        BtlEmyAreaDataDeleteAll();
        for (int k = 0; k < BTL_EMY_SLOTS; k++)
        {
            Array.Clear(app.Battle.btl_emy_ev_cnt[k]!);
            Array.Clear(app.Battle.btl_emy_ev_chk[k]!);
            Array.Clear(app.Battle.monster_dat_tbl[k]!);
        }
        Array.Clear(app.Battle.btl_hitogataPrincess_tag_tbl);

        // 7. Damage requests, target list, object requests
        for (int i = 0; i < app.Battle.req_dam_tbl.Length; i++) BtlDamageReqRowClear(i);
        // BtlDamageReqRowClear has already zeroed the count of each row it cleared; this covers
        // the whole count array whatever its length.
        Array.Clear(app.Battle.req_dam_tbl_num);
        Array.Fill(app.Battle.btl_tag_set_tbl, (short)-1);
        for (int i = 0; i < app.Battle.btl_dam_moji.Length; i++)
            foreach (var d in app.Battle.btl_dam_moji[i]!)
            {
                // The first two values become -1 and the third 0. Each inner array must exist, as
                // there is no null test.
                d![0] = unchecked((sbyte)255);
                d[1] = unchecked((sbyte)255);
                d[2] = 0;
            }
        for (int i = 0; i < app.Battle.btl_obj_ani_req.Length; i++)
        {
            // BtlImageAndObjectInit leaves these entries null, so each gets a new request here
            // before anything reads its fields. Separate objects keep a change to one entry from
            // showing up in another.
            app.Battle.btl_obj_ani_req[i] = new ObjAniReq { obj_idx = -1, ani_name = "" };
            app.Battle.chr_ani_end_req[i, 0] = unchecked((sbyte)255);
            app.Battle.chr_ani_end_req[i, 1] = app.Battle.chr_ani_end_req[i, 2] = 0;
        }
        FillRows(app.Battle.btl_chr_alpha_req, -1);
        FillRows(app.Battle.btl_chr_destroy_req, -1);
        FillRows(app.Battle.btl_chr_color_req, -1);
        FillRows(app.Battle.btl_chr_scale_req, -1);
        for (int i = 0; i < app.Battle.btl_chr_scale_reqf.GetLength(0); i++)
            app.Battle.btl_chr_scale_reqf[i, 0] = app.Battle.btl_chr_scale_reqf[i, 1] = default;
        Array.Clear(app.poolEffectObject);
        // BtlImageAndObjectInit clears the pool's objects and load marks but not these numbers.
        // They go to -1 here so that no number outlasts its object.
        Array.Fill(app.poolEffectNo, -1);
        Array.Clear(app.isPoolEffectLoad);
        Array.Clear(app.Battle.AvengeParUp);

        // 8. Presentation resets
        draw_2d_req_init();
        BtlTransformChangeReqInit();
        efe_all_reset();
        BtlMessageClear();
        BtlEmyKeepActionClear();

        // 9. Rewards (they accumulate over a chain)
        if (!chainNext)
        {
            // A chain must keep btl_ply_max, because step 2 starts its slot loop there: with 3,
            // slots 0 to 2 keep the party and the rest are emptied. For a fresh battle it is 0
            // until the party is set up again.
            app.Battle.btl_ply_death = app.Battle.btl_ply_max = 0;
            app.Battle.btl_exp_up_flg = app.Battle.btl_sp_up_flg = app.Battle.btl_gold_up_flg = false;
            app.Battle.btl_get_gold_bonus = app.Battle.btl_get_exp_bonus = app.Battle.btl_get_exp = app.Battle.btl_get_gold = 0;
            app.Battle.btl_get_skill_point = app.Battle.btl_get_skill_point_bonus = 0;
            Array.Fill(app.Battle.get_exp_late, (sbyte)1);
            Array.Clear(app.Battle.exp_up_item_use);
            Array.Clear(app.Battle.sp_up_item_use);
            Array.Clear(app.Battle.gold_up_item_use);
            app.Battle.get_item_cnt = 0;
            // BtlEndDataReset in mode 1 adds this amount back to the points. Zeroing it here means
            // that only what is spent from this battle on can be returned, while a chain carries
            // its amount along.
            app.Battle.btl_shouhi_agp_num = 0;
            // Asked once at the start of a chain, so the answer holds for its later battles too.
            app.Battle.btl_drop_kakutei_flg = drop_item_use_time_chk(app);
            app.Battle.keep_btl_get_exp = 0;
        }

        // 10. Counters and single values
        BtlInitCounters(app);
        // Kept out of BtlInitCounters because that method clears without conditions, and a retry
        // has to keep this flag.
        if (!retry) app.Battle.sensei_flg = false;

        // 11-12. Kept commands, short-time objects, kind of battle
        BtlChrCommandKeepReset();
        Array.Clear(app.Battle.shortTimeDrawObject);
        Array.Clear(app.Battle.shortTimeObjectTrans);
        Array.Clear(app.Battle.isSTDrawObjLoad);
        Array.Clear(app.Battle.shortTimeDrawObjectValue);
        app.Battle.normalBtlMode = IsNormalBtl();
        app.btl_auto_flg = 0;
        // The auto setting itself is switched off at every start, but the kept copy is forgotten
        // only outside a chain and outside a retry. This goes by the chain's battle count, not by
        // chainNext.
        if (app.mayose_btl_num == 0 && !retry) app.btl_auto_flg_keep = 0;
        // True only when both orven1 flags are off; either one alone makes it false.
        app.Battle.btl_orven2_flg = !(app.orven1_flg || app.orven1_flg2);
    }

    /// <summary>
    /// Empties one slot, whether party or enemy. In a chain BtlInit does not call it for slots
    /// below btl_ply_max, so a per-slot value that must start afresh in every battle of a chain
    /// cannot rely on being reset here.
    /// </summary>
    private void BtlInitSlot(int i)
    {
        app.Battle.btl_chr_hp[i] = app.Battle.btl_chr_hp_write[i] = app.Battle.btl_chr_hp_max[i] = 0;
        app.Battle.btl_chr_sp[i] = app.Battle.btl_chr_sp_write[i] = app.Battle.btl_chr_sp_max[i] = 0;
        app.Battle.btl_chr_atk[i] = app.Battle.btl_chr_def[i] = app.Battle.btl_chr_agl[i] = app.Battle.btl_chr_mnd[i] = app.Battle.btl_chr_mdef[i] = 0;
        app.Battle.btl_chr_atk_keep[i] = app.Battle.btl_chr_def_keep[i] = app.Battle.btl_chr_agl_keep[i] = app.Battle.btl_chr_mnd_keep[i] = app.Battle.btl_chr_mdef_keep[i] = 0;
        app.Battle.btl_chr_stat[i] = 0;
        app.Battle.btl_chr_size[i] = app.Battle.btl_chr_area[i] = app.Battle.btl_chr_death_area[i] = app.Battle.btl_chr_pos[i] = 0;
        app.Battle.count_atk_chr[i] = app.Battle.count_atk_skl[i] = 0;
        app.Battle.btl_act_que_time_cnt[i] = 0;
        app.Battle.btl_act_que_tbl[i] = 0;
        app.Battle.btl_chr_turn[i] = 0;
        app.Battle.btl_chr_vector[i] = 0;
        app.Battle.over_kill_num[i] = 0;
        app.Battle.renkei_atk_chr_idx[i] = 0;
        app.Battle.btl_chr_lv[i] = 0;
        app.Battle.skl_count[i] = app.Battle.active_taiki[i] = app.Battle.dam_draw_position[i] = 0;
        app.Battle.btl_chr_rerays_value[i] = app.Battle.btl_chr_charge_add[i] = 0;
        app.Battle.btl_skill_use_powup[i] = app.Battle.btl_skill_hit_powup[i] = 0;
        app.Battle.btl_chr_kisuu_turn_cnt[i] = 0;
        app.Battle.HpTurnDamNum[i] = app.Battle.btlDamageUpNum[i] = 0;
        BtlChangeParameterClear(i, false);
        for (int h = 0; h < 6; h++)
            app.Battle.nor_atk_hit_flg[i, h] = app.Battle.nor_atk_cri_flg[i, h] = app.Battle.renkei_atk_hit_flg[i, h] = app.Battle.renkei_atk_clr_flg[i, h] = false;
        app.Battle.action_two_flg[i] = app.Battle.chr_act_two_chk_flg[i] = false;
        app.Battle.btl_chr_drain_damage[i] = 0;
        app.Battle.btl_kaihi_flg[i] = app.Battle.btl_bkaihi_flg[i] = app.Battle.dam_bar_write_flg[i] = app.Battle.isWeakAttack[i] = app.Battle.hajaUseFlg[i] = false;
        app.Battle.btl_skill_hit_cnt_tbl[i] = app.Battle.btl_skill_use_cnt_tbl[i] = 0;
        app.Battle.btl_ply_enazi[i] = 0;
        app.Battle.turn_critical_up_flg[i] = app.Battle.btl_kouka_mukou[i] = app.Battle.KabauTargetFlg[i] = false;
        // The three colour parts start at 1, not at 0 like most of the slot's values.
        app.Battle.btl_chr_col[i, 0] = app.Battle.btl_chr_col[i, 1] = app.Battle.btl_chr_col[i, 2] = 1f;
        // -1 because 0 is itself a valid slot index.
        app.Battle.btl_poison_set_chr[i] = -1;
    }

    /// <summary>
    /// Runs at every BtlInit, including a retry and the next battle of a chain, and tests neither
    /// mark. A value that has to survive either case belongs in BtlInit behind a condition.
    /// </summary>
    private static void BtlInitCounters(GameLib app)
    {
        // btl_chr_max drops to 0 even when a chain keeps its party slots, so a loop bounded by it
        // visits no slot until the count is set again.
        app.Battle.forward_cnt = app.Battle.btl_emy_all_max = app.Battle.btl_chr_max = app.Battle.btlCountTime = app.Battle.btldeathTime = app.Battle.btl_emy_max = 0;
        app.Battle.Attack_Target = app.Battle.btl_chr_death = 0;
        app.Battle.attack_hit_flg = false;
        app.Battle.btl_damage_point = app.Battle.tag_set_idx_max = app.Battle.dam_req_idx_max = 0;
        app.Battle.draw_dam_num_chk = app.Battle.btl_damage_flg = false;
        app.Battle.moji_time = 0;
        app.Battle.btl_total_dam = app.Battle.btl_total_dam2 = app.Battle.btl_total_dam3 = 0;
        app.Battle.btl_max_over_kill = app.Battle.sensei_msg_wait = app.Battle.btl_moji_flg = app.Battle.reflect_cnt = app.Battle.skl_combo_draw_num_max = 0;
        app.Battle.bcombo_ply_flg2 = false;
        app.Battle.bcombo_num_idx = app.Battle.all_hit_count = app.Battle.hitFadeTime = app.Battle.result_wait = app.Battle.keep_bgm_wait = app.Battle.btl_all_trun = 0;
        app.Battle.btlStallEnd = false;
        app.Battle.result_phase = app.Battle.btl_com_dat = app.Battle.btl_short_cut_num = app.Battle.btl_chr_lv_ave = app.Battle.btl_emy_max_lv = app.Battle.ply_fbx_load_idx = 0;
        app.Battle.btlWinFlg = app.Battle.btl_ranaway_flg = app.Battle.kaiwa_flg = app.Battle.repeat_flg = app.Battle.act_chr_flg = app.Battle.commandWait = false;
        app.Battle.renzoku_koudou_cnt = 0;
        app.Battle.renzokuKoudouDeathFlg = app.Battle.isActOver = app.Battle.chr_hanten_reset_flg = app.Battle.battle_kyousei_end_flg = false;
        app.Battle.btl_tw_flg_set = app.Battle.kuisibariWriteFlg = app.Battle.two_active_end_flg = app.Battle.two_active_flg_renzoku = app.Battle.daishouFastTurnFlg = false;
        app.Battle.SkillTeuUseFirst = app.Battle.present_int_flg = app.Battle.hirumiEfeReqFlg = app.Battle.kasokuEfeReqFlg = app.Battle.emyMagicCircleUse = false;
        app.Battle.btlNonPositionResetFlg = false;
        app.Battle.AglPerUpCnt = app.Battle.MonDhiaParaUp = app.Battle.SkillHitNum = 0;
        app.Battle.ply3KaihiFlg = app.Battle.pskl_dinner_use_chk = false;
        app.Battle.emy_iwa_num = app.Battle.emy_takara_num = app.Battle.emy_metal_num = app.Battle.emy_gold_num = app.Battle.btl_menu_move_time = 0;
        app.Battle.result_start_flg = app.Battle.chr_move_flg = false;
        app.Battle.FirstTurnValue = app.Battle.KabauTargetCnt = app.Battle.EmyDeathKasokuWait = app.Battle.btl_emy_death_cnt = app.Battle.actOverSetIdx = 0;
        app.Battle.use_skill_kill_flg = app.Battle.use_skl_wing_flg = false;
        app.Battle.btl_shouhi_ep_keep = 0;
        app.Battle.IsChangeStyle = false;
        app.Battle.StyleEnaziPowUpMode = 0;
        app.Battle.ijyou_huyo_flg = app.Battle.style_chg_tatakau_flg = app.Battle.getDamagePoisonFlg = false;
        app.Battle.atk_kaihi_cnt = 0;
        app.Battle.atk_kaihi_flg = app.Battle.turnQuickSkillUseFlg = false;
        app.Battle.btl_keep_enazi = 0;
        app.Battle.isBattleItemSkillListSelect = app.Battle.hinsiHpFlg = app.Battle.btlDamageUpFlg = app.Battle.EncountOnFlg = app.Battle.btl_use_fusion_flg = app.Battle.HpTurnDamFlg = false;
        app.Battle.emy_maken_heel_damage = app.Battle.emy_maken_heel_damage_wait = 0;
        app.Battle.soubi_ncounter_flg = app.Battle.soubi_natk_kaihi_hangeki_flg = false;
        Array.Clear(app.Battle.turn_stat_up_flg);
        Array.Clear(app.Battle.ComboNumData);
        app.Battle.SyousaiSel = app.Battle.ActMovMax = 0;
        app.Battle.isBtlCommandMove = false;
        app.Script.item_chk_cnt = 1;
        app.Battle.btlChrAverageSpd = 1;
        app.draw_req_alpha = 100;
        // From here on several values start at something other than 0. The index-like ones take
        // -1, since 0 could be a real entry.
        app.Battle.com_set_selUse = -1;
        app.Battle.com_set_area_check = 255;
        app.Battle.btl_act_chr_idx = -1;
        app.Battle.use_item_num = -1;
        app.Battle.command_ini_wait_time = 8;
        app.Battle.btl_start_mov = true;
        app.Battle.TurnActChrIdx = -1;
        app.Battle.two_active_flg = false;
        app.Battle.other_flg = 0;
        app.Battle.btlAction = 0;
        app.Battle.btlPhaEndChk = app.Battle.btlStatusChkPha = 0;
        app.Battle.efe_chk_cnt = app.Battle.mov_chk_cnt = 0;
        app.Battle.skl_combo_num = app.Battle.skl_combo_draw_num = app.Battle.skl_combo_draw_num_sub = 0;
        app.Battle.btl_act_end_kouka_chk = app.Battle.isNonDamage = app.Battle.phaActEndRetFlg = app.Battle.kill_ep_heel_flg = false;
        app.Battle.paraDownVaule = 0;
        app.Battle.dam_req_idx_max_kp = 0;
    }

    /// <summary>One free row of the damage request queue: target -1, time and full time -1, the rest 0.</summary>
    public void BtlDamageReqRowClear(int i)
    {
        // The row is zeroed first and the -1 marks written after it, so the order matters. A row
        // of eight ends as -1, 0, 0, -1, 0, 0, -1, 0, and a row needs at least seven entries.
        short[] r = app.Battle.req_dam_tbl[i]!;
        Array.Clear(r);
        r[0] = -1;
        r[3] = r[6] = -1;
        app.Battle.req_dam_tbl_num[i] = 0;
    }

    /// <summary>
    /// Sets every cell of a two-dimensional table, which Array.Fill cannot do because it takes only
    /// one-dimensional arrays. A table with no rows or columns is left as it is.
    /// </summary>
    private static void FillRows(short[,] t, short v)
    {
        for (int i = 0; i < t.GetLength(0); i++)
        for (int k = 0; k < t.GetLength(1); k++)
            t[i, k] = v;
    }
}
