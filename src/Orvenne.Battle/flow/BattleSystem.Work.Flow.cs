namespace Orvenne.Battle;

// Battle-wide fields of the work state around the 13 slot arrays (those live with the other work
// arrays in GameLib.Battle). Every field here is reset in place by BtlInit at each battle start;
// counts that the text calls short or sbyte are kept as int so the rules can do plain arithmetic.
public sealed partial class BattleSystem
{
    // ---- slot counts ----
    /// <summary>Enemies made, enemies still standing, party slots down (empty ones included).</summary>
    public int btl_emy_all_max, btl_emy_max, btl_ply_death;
    /// <summary>Empty party slots (4 - members made).</summary>
    public int btl_ply_kara_num;
    /// <summary>Standing enemies that are treasure objects.</summary>
    public int takara_num;
    /// <summary>Occupied formation places (set at battle start from the formation).</summary>
    public int player_max;
    /// <summary>Slot of the current actor (-1 none).</summary>
    public int btl_act_chr_idx = -1;

    // ---- kind of battle ----
    public bool normalBtlMode, btl_orven2_flg;
    /// <summary>Instant-win score and its copy; above 9 the battle is won at once.</summary>
    public int btl_short_cut_num, btl_short_cut_num_keep;
    public int btl_chr_lv_ave, btl_emy_max_lv;
    public bool big_emy_flg, emy_heni_flg, emy_taru_iwa_flg;
    /// <summary>Set-up of the chain records: distinct monster kinds of the group being drawn.</summary>
    public int mst_no_keep_tbl_idx;
    public int emy_iwa_num, emy_takara_num, emy_metal_num, emy_gold_num;

    // ---- chains and retries ----
    public int btl_retry_flg, btl_mayose_next_btl_flg, mayose_btl_chk, mayose_btl_chk_keep;
    public bool mayose_btl_flg, mayose_btl_retry_flg;
    public short mem_scr_btl_field;
    public int ply_fbx_load_idx, keepRandTblIdx = -1, def_chr_obj_num;
    public bool shadowOffBtlFlg, cameraClearSetFlg, m_IsNextDamageUP, isBtlChrTextureLow, menuBupLoadFlg, menuZukanFlg;
    public int jidou_muki, player_move_flg, keep_bgm_no;
    /// <summary>Battle speed before the battle (ply_speed is the current one).</summary>
    public float old_ply_speed = 1f;

    // ---- end of battle ----
    public bool btl_result_flg, zenmetu_flg, btlWinFlg, btl_ranaway_flg, result_start_flg, battle_kyousei_end_flg;
    public int result_phase, result_wait, keep_bgm_wait, SyousaiSel;

    // ---- rewards ----
    public int btl_get_exp, btl_get_gold, btl_get_skill_point, btl_get_exp_bonus, btl_get_gold_bonus, btl_get_skill_point_bonus, keep_btl_get_exp;
    public readonly sbyte[] get_exp_late = new sbyte[4];
    public bool btl_exp_up_flg, btl_sp_up_flg, btl_gold_up_flg, btl_drop_kakutei_flg;
    /// <summary>Premium-currency change booked in the battle, applied when it ends.</summary>
    public int btl_shouhi_agp_num;
    public long btl_total_dam, btl_total_dam2, btl_total_dam3;
    public int btl_max_over_kill, btl_damage_point;

    // ---- frame and turn counters ----
    public int btlCountTime, btldeathTime, btl_all_trun;

    /// <summary>The battle reached its turn limit: the retreat that ends it cannot fail.</summary>
    public bool btlStallEnd;
    public int btlPhaEndChk, btlStatusChkPha;
    public int efe_chk_cnt, mov_chk_cnt, command_ini_wait_time = 8, btl_start_mov_wait, btl_menu_move_time;
    public bool btl_start_mov = true;

    // ---- the current command and action ----
    /// <summary>Command kind: 1 normal attack, 2 magical skill, 3 item, 8 enemy command loading, 9 physical skill.</summary>
    public int btl_com_dat;
    /// <summary>Action: 1 party normal attack, 2 item, 3 skill, 4 enemy normal attack, 5 escape, 6 drain.</summary>
    public int btlAction;
    public int selectSkillIdx, Attack_Target, use_item_num = -1;
    /// <summary>The command being carried out, and the one under the cursor (after a command is taken both hold it).</summary>
    public BattleCommand selBtl, selBtlBk;
    /// <summary>Whether the current effect landed.</summary>
    public bool attack_hit_flg;
    public int other_flg;
    public int tag_set_idx_max, dam_req_idx_max, dam_req_idx_max_kp;
    public int TurnActChrIdx = -1, com_set_selUse = -1, com_set_area_check = 255;
    public bool act_chr_flg, two_active_flg, isActOver, commandWait;
    public int renzoku_koudou_cnt, actOverSetIdx, FirstTurnValue;
    public bool btl_act_end_kouka_chk, isNonDamage, phaActEndRetFlg, kill_ep_heel_flg;
    public int paraDownVaule, btl_shouhi_ep_keep;

    // ---- damage, status and skill effects ----
    /// <summary>Slot 0's HP as the queued requests leave it (the screens' running figure).</summary>
    public long realTimeChr00Hp;
    public bool nor_atk_heel_flg, soubi_mcounter_flg, SupportEscapeFlg, refEfeReqFlg, btlRefEfeReqFlg, isBtlDamageReq,
        atk_critical_flg, isJakutenTuigeki, doubleMagicFlg, skillCountDownDeathFlg, poisonEfeReqFlg, mahiEfeReqFlg,
        toushouEfeReqFlg, statMsgClearFlg, turnInitMsgFlg, eventSkillSetFlg, konran_bousou_flg, BtlSkillActionDataSetFlg;
    /// <summary>The slot whose command the battle takes (set when its tick lets it act).</summary>
    public int act_chr_idx = -1;

    // ---- command input ----
    /// <summary>The command-bar button the bar highlights for key users (-1 none); the chosen action is <see cref="ChosenAction"/>.</summary>
    public int BtlComCur = -1, ret_btl_pha_idx, genFlg_btl;
    public bool tap_key_select, SemiAutoFlg;

    // ---- turn order ----
    /// <summary>The battle opened with a surprise attack; the current skill grants a second action.</summary>
    public bool fuiuchi_flg, soubi_first_turn_act_two_flg, isSkillActionMiss, unableActFlg, non_act_flg, isActOderMode;
    /// <summary>Speed-ups earned in this action by a weakness hit and by a kill.</summary>
    public int jakutenKasokuValue, killKasokuValue;
    /// <summary>The aimed cell, the chosen target's enemy index, the range of the pending action.</summary>
    public int area_check, selUse, btlTagRange = -1, reflect_cnt_keep;

    // ---- messages, damage numbers and hit counters ----
    public int moji_time, btl_moji_flg, sensei_msg_wait;
    /// <summary>The two battle message lines and their frames left.</summary>
    public string btl_msg_log_tbl = "", btl_msg_log_tbl2 = "";
    public int btl_msg_log_time, btl_msg_log_time2;
    public bool btl_skl_msg_flg, draw_dam_num_chk, btl_damage_flg, chr_move_flg, kaiwa_flg, sensei_flg;
    public int skl_combo_num, skl_combo_draw_num, skl_combo_draw_num_sub, skl_combo_draw_num_max, hitFadeTime, all_hit_count;
    public int reflect_cnt, forward_cnt;
    public bool bcombo_ply_flg2;
    public int bcombo_num_idx;

    // ---- per-battle marks reset at start (owned by the action and damage rules) ----
    public bool isOuenMode, isTuigekiKasokuSet, isMigawariUse, isNorAtkTuigeki, isJinraiUse, isEmyAreaAdjust, isOverKillDraw;
    public bool repeat_flg, renzokuKoudouDeathFlg, chr_hanten_reset_flg, btl_tw_flg_set, kuisibariWriteFlg, two_active_end_flg,
        two_active_flg_renzoku, daishouFastTurnFlg, SkillTeuUseFirst, present_int_flg, hirumiEfeReqFlg, kasokuEfeReqFlg,
        emyMagicCircleUse, btlNonPositionResetFlg, ply3KaihiFlg, pskl_dinner_use_chk, use_skill_kill_flg, use_skl_wing_flg,
        IsChangeStyle, ijyou_huyo_flg, style_chg_tatakau_flg, getDamagePoisonFlg, atk_kaihi_flg, turnQuickSkillUseFlg,
        isBattleItemSkillListSelect, hinsiHpFlg, btlDamageUpFlg, EncountOnFlg, btl_use_fusion_flg, HpTurnDamFlg,
        soubi_ncounter_flg, soubi_natk_kaihi_hangeki_flg, isBtlCommandMove, isJakutenTuigekiEnd, skl_effect_on;
    public int AglPerUpCnt, MonDhiaParaUp, SkillHitNum, KabauTargetCnt, EmyDeathKasokuWait, btl_emy_death_cnt, StyleEnaziPowUpMode,
        atk_kaihi_cnt, btl_keep_enazi, emy_maken_heel_damage, emy_maken_heel_damage_wait, ActMovMax, ambient_light_chg_tim;
    public int btlChrTapAreaDataMax, btlEmyTapAreaDataMax, takara_msg_skip_time, takara_win_anime_time, takara_get_set_idx;
    public bool isTakaraKarappo;
    public readonly short[] btl_hitogataPrincess_tag_tbl = new short[13];

    // ---- end of action and command input ----
    /// <summary>A one-frame gap between two steal messages is being kept.</summary>
    public bool steal_msg_flg, turuhasi_flg, isActTwoCancel, isOuenEnd;
    /// <summary>The slot that dealt the last blow (the target of a strike-back).</summary>
    public sbyte keep_act_chr_idx = -1;
    /// <summary>The command bar's second slide-in counter.</summary>
    public int btl_menu_move_time2;
    public int itemIdxKeep;
    /// <summary>The reason of the last refused skill or item use kept for the screens.</summary>
    public int skl_use_err_code_keep;
    public byte skillErroMsgType;
    /// <summary>The skill the automatic party chose.</summary>
    public int k_skl_idx;

    // ---- game-over screen ----
    public int genCntKeep, q_active, q_active2, q_selAsk, gameOverErrMsgTime;
}
