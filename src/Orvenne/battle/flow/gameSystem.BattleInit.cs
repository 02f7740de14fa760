namespace Orvenne;

// The battle's reset (run at every battle start, the next battle of a chain and a retry) and the
// retry snapshot of the script arrays taken when a battle starts.
public partial class gameSystem
{
    /// <summary>Extra items the core's effect requests keep for a linked 2D sequence.</summary>
    public int requestEfectCounter2D, efe_mov_chr_ofs_x;
    public bool req_star3_efe_delete;

    /// <summary>
    /// Copies every script flag and variable and the battle field into the retry snapshot and clears
    /// the retry mark. A retry after defeat copies them back.
    /// </summary>
    public void BtlRetryInit(GameLib app)
    {
        Array.Copy(app.scr_flg, app.mem_flg_btl, app.scr_flg.Length);
        Array.Copy(app.scr_hensu, app.mem_hensu_btl, app.scr_hensu.Length);
        app.mem_scr_btl_field = (short)app.scr_btl_field;
        app.btl_retry_flg = 0;
    }

    /// <summary>Puts the battle work state into its starting condition (the next battle of a chain keeps the party).</summary>
    public void BtlInit(GameLib app)
    {
        bool chainNext = app.btl_mayose_next_btl_flg != 0, retry = app.btl_retry_flg != 0;

        // 1. Battle-wide flags and the core's effect requests
        app.battle_flg = true;
        app.battle_end_flg = 0;
        app.btl_result_flg = app.zenmetu_flg = false;
        app.isOuenMode = app.isTuigekiKasokuSet = app.isMigawariUse = app.isNorAtkTuigeki = app.isJinraiUse = app.isEmyAreaAdjust = app.isOverKillDraw = false;
        req_efe_idx = req_efe_idx2 = requestEfectCounter = requestEfectCounter2D = 0;
        menuEfeAllDestroyFlg = false;
        req_efe_delay = 0;
        req_efe_size = 1f;
        req_star3_efe_delete = false;
        efe_mov_chr_ofs_x = 0;
        cam_shake_flg = false;
        shared_data.back_shake = 0;
        shared_data.now_effect_draw_flg = 0;
        app.efe_draw_flg = 0;
        app.battle_efe_idx = -1;
        app.map_rewrite_flg = true;
        app.chr_move_flg = false;
        app.ambient_light_chg_tim = 0;
        app.skl_effect_on = false;
        app.selMnu = app.selBtl = app.worpWalk = app.selectSkillIdx = app.btl_pha = 0;
        app.joy_wait = 4;
        app.mnuFlg = 0;
        app.gamPha = PHA_BTL_MAIN;

        // 2. Slot arrays
        for (int i = chainNext ? app.btl_ply_max : 0; i < BTL_SLOT_MAX; i++) BtlInitSlot(app, i);

        // 3. Action order
        Array.Clear(app.btl_act_order_tbl);
        for (int i = 0; i < 26; i++) app.keep_act_order_tbl[i, 0] = app.keep_act_order_tbl[i, 1] = 0;

        // 4. Party-side records of a fresh battle
        if (!chainNext)
        {
            for (int s = 0; s < 4; s++)
            {
                Array.Clear(app.lvup_cnt[s]!);
                Array.Clear(app.lvup_ani[s]!);
            }
            foreach (var r in app.role_lvup_cnt) if (r != null) Array.Clear(r);
            for (int j = 0; j < 4; j++)
            {
                app.keep_chr_narabi[j] = app.scr_hensu[430 + j];
                app.keep_chr_tairetu[j] = (sbyte)app.scr_hensu[1214 + j];
            }
            Array.Clear(app.auto_brain_hosei_chk);
            Array.Clear(app.btl_ply_zoku);
            Array.Clear(app.btlKillEmyValue);
            Array.Clear(app.btl_now_style_idx);
            Array.Clear(app.chrAmrBuruwakuFlg);
            Array.Clear(app.isHitogataShoukan);
            if (!retry) Array.Clear(app.btl_efe_obj_id);
        }

        // 5. Enemy records
        bool replay = retry || (app.mayose_btl_retry_flg && app.mayose_btl_chk_keep >= app.mayose_btl_chk);
        for (int k = 0; k < BTL_EMY_SLOTS; k++)
        {
            Array.Fill(app.btl_emy_skill[k]!, (short)-120);
            app.btl_emy_have_skill_max[k] = 0;
            app.btl_emy_skl_tbl_no[k] = 0;
            app.btl_chr_death_turn[k] = 0;
            app.skill_fore_use_flg[k] = 0;
            app.tag_lock_idx[k] = unchecked((sbyte)255);
            app.btl_emy_atk_tag[k] = unchecked((sbyte)255);
            app.btl_emy_name[k] = "";
            app.takara_spd[k] = 0;
            for (int t = 0; t < 9; t++) app.takara_item_idx[k, t] = -1;
            app.takara_non_kara_flg[k] = false;
            Array.Clear(app.steal_end_chk[k]!);
            app.kibako_open_chr_flg[k] = false;
            for (int t = 0; t < 6; t++)
            {
                if (replay)
                {
                    if (app.takara_item_idx_kp[k, t] == 336) app.takara_item_idx_kp[k, t] = 0;
                }
                else if (!chainNext)
                {
                    app.takara_item_idx_kp[k, t] = -1;
                }
            }
            if (!replay && !chainNext)
                for (int t = 0; t < 3; t++) app.takara_non_kara_flg_kp[k, t] = false;
        }

        // 6. Treasure, areas, scripted events, data rows
        app.btlChrTapAreaDataMax = app.btlEmyTapAreaDataMax = 0;
        app.isTakaraKarappo = false;
        app.takara_msg_skip_time = app.takara_win_anime_time = app.takara_get_set_idx = 0;
        Array.Fill(app.takara_get_item_idx, (short)-1);
        BtlEmyAreaDataDeleteAll(app);
        for (int k = 0; k < BTL_EMY_SLOTS; k++)
        {
            Array.Clear(app.btl_emy_ev_cnt[k]!);
            Array.Clear(app.btl_emy_ev_chk[k]!);
            Array.Clear(app.monster_dat_tbl[k]!);
        }
        Array.Clear(app.btl_hitogataPrincess_tag_tbl);

        // 7. Damage requests, target list, object requests
        for (int i = 0; i < app.req_dam_tbl.Length; i++) BtlDamageReqRowClear(app, i);
        Array.Clear(app.req_dam_tbl_num);
        Array.Fill(app.btl_tag_set_tbl, (short)-1);
        for (int i = 0; i < app.btl_dam_moji.Length; i++)
            foreach (var d in app.btl_dam_moji[i]!)
            {
                d![0] = unchecked((sbyte)255);
                d[1] = unchecked((sbyte)255);
                d[2] = 0;
            }
        for (int i = 0; i < app.btl_obj_ani_req.Length; i++)
        {
            app.btl_obj_ani_req[i] = new ObjAniReq { obj_idx = -1, ani_name = "" };
            app.chr_ani_end_req[i, 0] = unchecked((sbyte)255);
            app.chr_ani_end_req[i, 1] = app.chr_ani_end_req[i, 2] = 0;
        }
        FillRows(app.btl_chr_alpha_req, -1);
        FillRows(app.btl_chr_destroy_req, -1);
        FillRows(app.btl_chr_color_req, -1);
        FillRows(app.btl_chr_scale_req, -1);
        for (int i = 0; i < app.btl_chr_scale_reqf.GetLength(0); i++)
            app.btl_chr_scale_reqf[i, 0] = app.btl_chr_scale_reqf[i, 1] = default;
        Array.Clear(app.poolEffectObject);
        Array.Fill(app.poolEffectNo, -1);
        Array.Clear(app.isPoolEffectLoad);
        Array.Clear(app.AvengeParUp);

        // 8. Presentation resets
        draw_2d_req_init(app);
        BtlTransformChangeReqInit(app);
        efe_all_reset();
        BtlMessageClear(app);
        BtlEmyKeepActionClear(app);

        // 9. Rewards (they accumulate over a chain)
        if (!chainNext)
        {
            app.btl_ply_death = app.btl_ply_max = 0;
            app.btl_exp_up_flg = app.btl_sp_up_flg = app.btl_gold_up_flg = false;
            app.btl_get_gold_bonus = app.btl_get_exp_bonus = app.btl_get_exp = app.btl_get_gold = 0;
            app.btl_get_skill_point = app.btl_get_skill_point_bonus = 0;
            Array.Fill(app.get_exp_late, (sbyte)1);
            Array.Clear(app.exp_up_item_use);
            Array.Clear(app.sp_up_item_use);
            Array.Clear(app.gold_up_item_use);
            app.get_item_cnt = 0;
            app.btl_shouhi_agp_num = 0;
            app.btl_drop_kakutei_flg = drop_item_use_time_chk(app);
            app.keep_btl_get_exp = 0;
        }

        // 10. Counters and single values
        BtlInitCounters(app);
        if (!retry) app.sensei_flg = false;

        // 11-12. Kept commands, short-time objects, kind of battle
        BtlChrCommandKeepReset(app);
        Array.Clear(app.shortTimeDrawObject);
        Array.Clear(app.shortTimeObjectTrans);
        Array.Clear(app.isSTDrawObjLoad);
        Array.Clear(app.shortTimeDrawObjectValue);
        app.normalBtlMode = IsNormalBtl(app);
        app.btl_auto_flg = 0;
        if (app.mayose_btl_num == 0 && !retry) app.btl_auto_flg_keep = 0;
        app.btl_orven2_flg = !(app.orven1_flg || app.orven1_flg2);
    }

    private void BtlInitSlot(GameLib app, int i)
    {
        app.btl_chr_hp[i] = app.btl_chr_hp_write[i] = app.btl_chr_hp_max[i] = 0;
        app.btl_chr_sp[i] = app.btl_chr_sp_write[i] = app.btl_chr_sp_max[i] = 0;
        app.btl_chr_atk[i] = app.btl_chr_def[i] = app.btl_chr_agl[i] = app.btl_chr_mnd[i] = app.btl_chr_mdef[i] = 0;
        app.btl_chr_atk_keep[i] = app.btl_chr_def_keep[i] = app.btl_chr_agl_keep[i] = app.btl_chr_mnd_keep[i] = app.btl_chr_mdef_keep[i] = 0;
        app.btl_chr_stat[i] = 0;
        app.btl_chr_size[i] = app.btl_chr_area[i] = app.btl_chr_death_area[i] = app.btl_chr_pos[i] = 0;
        app.count_atk_chr[i] = app.count_atk_skl[i] = 0;
        app.btl_act_que_time_cnt[i] = 0;
        app.btl_act_que_tbl[i] = 0;
        app.btl_chr_turn[i] = 0;
        app.btl_chr_vector[i] = 0;
        app.over_kill_num[i] = 0;
        app.renkei_atk_chr_idx[i] = 0;
        app.btl_chr_lv[i] = 0;
        app.skl_count[i] = app.active_taiki[i] = app.dam_draw_position[i] = 0;
        app.btl_chr_rerays_value[i] = app.btl_chr_charge_add[i] = 0;
        app.btl_skill_use_powup[i] = app.btl_skill_hit_powup[i] = 0;
        app.btl_chr_kisuu_turn_cnt[i] = 0;
        app.HpTurnDamNum[i] = app.btlDamageUpNum[i] = 0;
        BtlChangeParameterClear(app, i, false);
        for (int h = 0; h < 6; h++)
            app.nor_atk_hit_flg[i, h] = app.nor_atk_cri_flg[i, h] = app.renkei_atk_hit_flg[i, h] = app.renkei_atk_clr_flg[i, h] = false;
        app.action_two_flg[i] = app.chr_act_two_chk_flg[i] = false;
        app.btl_chr_drain_damage[i] = 0;
        app.btl_kaihi_flg[i] = app.btl_bkaihi_flg[i] = app.dam_bar_write_flg[i] = app.isWeakAttack[i] = app.hajaUseFlg[i] = false;
        app.btl_skill_hit_cnt_tbl[i] = app.btl_skill_use_cnt_tbl[i] = 0;
        app.btl_ply_enazi[i] = 0;
        app.turn_critical_up_flg[i] = app.btl_kouka_mukou[i] = app.KabauTargetFlg[i] = false;
        app.btl_chr_col[i, 0] = app.btl_chr_col[i, 1] = app.btl_chr_col[i, 2] = 1f;
        app.btl_poison_set_chr[i] = -1;
    }

    private static void BtlInitCounters(GameLib app)
    {
        app.forward_cnt = app.btl_emy_all_max = app.btl_chr_max = app.btlCountTime = app.btldeathTime = app.btl_emy_max = 0;
        app.Attack_Target = app.btl_chr_death = 0;
        app.attack_hit_flg = false;
        app.btl_damage_point = app.tag_set_idx_max = app.dam_req_idx_max = 0;
        app.draw_dam_num_chk = app.btl_damage_flg = false;
        app.moji_time = 0;
        app.btl_total_dam = app.btl_total_dam2 = app.btl_total_dam3 = 0;
        app.btl_max_over_kill = app.sensei_msg_wait = app.btl_moji_flg = app.reflect_cnt = app.skl_combo_draw_num_max = 0;
        app.bcombo_ply_flg2 = false;
        app.bcombo_num_idx = app.all_hit_count = app.hitFadeTime = app.result_wait = app.keep_bgm_wait = app.btl_all_trun = 0;
        app.btlStallEnd = false;
        app.result_phase = app.btl_com_dat = app.btl_short_cut_num = app.btl_chr_lv_ave = app.btl_emy_max_lv = app.ply_fbx_load_idx = 0;
        app.btlWinFlg = app.btl_ranaway_flg = app.kaiwa_flg = app.repeat_flg = app.act_chr_flg = app.commandWait = false;
        app.renzoku_koudou_cnt = 0;
        app.renzokuKoudouDeathFlg = app.isActOver = app.chr_hanten_reset_flg = app.battle_kyousei_end_flg = false;
        app.btl_tw_flg_set = app.kuisibariWriteFlg = app.two_active_end_flg = app.two_active_flg_renzoku = app.daishouFastTurnFlg = false;
        app.SkillTeuUseFirst = app.present_int_flg = app.hirumiEfeReqFlg = app.kasokuEfeReqFlg = app.emyMagicCircleUse = false;
        app.btlNonPositionResetFlg = false;
        app.AglPerUpCnt = app.MonDhiaParaUp = app.SkillHitNum = 0;
        app.ply3KaihiFlg = app.pskl_dinner_use_chk = false;
        app.emy_iwa_num = app.emy_takara_num = app.emy_metal_num = app.emy_gold_num = app.btl_menu_move_time = 0;
        app.result_start_flg = app.chr_move_flg = false;
        app.FirstTurnValue = app.KabauTargetCnt = app.EmyDeathKasokuWait = app.btl_emy_death_cnt = app.actOverSetIdx = 0;
        app.use_skill_kill_flg = app.use_skl_wing_flg = false;
        app.btl_shouhi_ep_keep = 0;
        app.IsChangeStyle = false;
        app.StyleEnaziPowUpMode = 0;
        app.ijyou_huyo_flg = app.style_chg_tatakau_flg = app.getDamagePoisonFlg = false;
        app.atk_kaihi_cnt = 0;
        app.atk_kaihi_flg = app.turnQuickSkillUseFlg = false;
        app.btl_keep_enazi = 0;
        app.isBattleItemSkillListSelect = app.hinsiHpFlg = app.btlDamageUpFlg = app.EncountOnFlg = app.btl_use_fusion_flg = app.HpTurnDamFlg = false;
        app.emy_maken_heel_damage = app.emy_maken_heel_damage_wait = 0;
        app.soubi_ncounter_flg = app.soubi_natk_kaihi_hangeki_flg = false;
        Array.Clear(app.turn_stat_up_flg);
        Array.Clear(app.ComboNumData);
        app.SyousaiSel = app.ActMovMax = 0;
        app.isBtlCommandMove = false;
        app.item_chk_cnt = 1;
        app.btlChrAverageSpd = 1;
        app.draw_req_alpha = 100;
        app.com_set_selUse = -1;
        app.com_set_area_check = 255;
        app.btl_act_chr_idx = -1;
        app.use_item_num = -1;
        app.command_ini_wait_time = 8;
        app.btl_start_mov = true;
        app.TurnActChrIdx = -1;
        app.two_active_flg = false;
        app.other_flg = 0;
        app.btlAction = 0;
        app.btlPhaEndChk = app.btlStatusChkPha = 0;
        app.efe_chk_cnt = app.mov_chk_cnt = 0;
        app.skl_combo_num = app.skl_combo_draw_num = app.skl_combo_draw_num_sub = 0;
        app.btl_act_end_kouka_chk = app.isNonDamage = app.phaActEndRetFlg = app.kill_ep_heel_flg = false;
        app.paraDownVaule = 0;
        app.dam_req_idx_max_kp = 0;
    }

    /// <summary>One free row of the damage request queue: target -1, time and full time -1, the rest 0.</summary>
    public void BtlDamageReqRowClear(GameLib app, int i)
    {
        short[] r = app.req_dam_tbl[i]!;
        Array.Clear(r);
        r[0] = -1;
        r[3] = r[6] = -1;
        app.req_dam_tbl_num[i] = 0;
    }

    private static void FillRows(short[,] t, short v)
    {
        for (int i = 0; i < t.GetLength(0); i++)
        for (int k = 0; k < t.GetLength(1); k++)
            t[i, k] = v;
    }
}
