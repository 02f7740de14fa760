using Orvenne.GDATA;

namespace Orvenne;

// The start of every turn: the per-turn values of the actor, the turn and damage counters, the
// messages and marks of the last action, the steal records and the effect waits are put back; an
// enemy's turn counts the turns of the fallen and every third turn draws its targeting rule anew.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>A skill combo's count is being carried on; the living count at the turn's start.</summary>
        public bool skl_combo_num_flg;
        public int keepLivingChrValue;

        /// <summary>The next skill cost query is free (then cleared).</summary>
        public bool first_turn_shadow_flg;

        /// <summary>Wait cuts and zero-wait marks of the action in hand, read by the skill cost and wait rules.</summary>
        public bool MaeAtkChk, EmySizeChk, PetShoukanChk, isChargeKouchokuZero, isGyousiWaitZero;

        /// <summary>
        /// Direction keys held since the command keys were set up (the walk into the battle): they move no cursor
        /// until let go. Read from the keyboard and pad themselves as well as the key word, so a turn that begins
        /// while the battle's opening input wait blanks the key word still sees them.
        /// </summary>
        public long btl_held_dirs;
    }

    // The command keys of the party's turn, the cursor on Attack.
    private void BtlCommandKeysInit(GameLib app)
    {
        int layout = app.btl_orven2_flg ? GDAT.KEY_LAYOUT_BATTLE2 : GDAT.KEY_LAYOUT_BATTLE1;
        short[][] grid = GDAT.hard_key_tbl.Row(layout);
        int ax = 0, ay = 0;
        for (int y = 0; y < grid.Length; y++)
            for (int x = 0; x < grid[y].Length; x++)
                if (grid[y][x] == COM_ATTACK + 1) (ax, ay) = (x, y);
        hard_key_init(app, layout, ax, ay, 0, 0);
        app.btl_held_dirs = KeysPressedNow(app) & 0xC9;
    }

    /// <summary>The key word with the direction buttons held this frame, also on a frame an input wait blanks.</summary>
    private long KeysPressedNow(GameLib app)
    {
        long k = app.joy;
        for (int b = 0; b < DimDirBits.Length; b++)
            if (Input_GetButton(b)) k |= DimDirBits[b];
        return k;
    }

    /// <summary>Resets the per-turn state before the actor at the head of the queue takes its turn.</summary>
    public void BtlInitEveryTurn(GameLib app)
    {
        int a = app.btl_act_que_tbl[0];
        bool valid = (uint)a < BTL_SLOT_MAX;

        // 1.
        BtlAutoChangeChk(app);
        efe_mov_chr_ofs_x = 0;
        app.ret_btl_pha_idx = app.moji_time = app.btl_moji_flg = app.other_flg = app.selBtl = app.selBtlBk = 0;
        app.itemIdx = app.itemIdxSta = 0;
        app.norAtkCount = app.lastDamageWait = 0;
        app.selectSkillIdx = 0;
        app.turnInitMsgFlg = app.isBtlDamageReq = false;

        bool prepared = valid && (app.btl_chr_flg[a] & 0x4) != 0;
        if (prepared)
        {
            // 2. A prepared skill is released now.
            if (a != app.keep_act_chr_idx) BtlComboResetChk(app);
        }
        else if (!app.bcombo_ply_flg2)
        {
            // 3.
            if (valid) app.btl_chr_turn[a]++;
            if (valid && a < app.btl_ply_max)
            {
                BtlCommandKeysInit(app);
                app.btl_menu_move_time = app.btl_menu_move_time2 = 6;
            }
            else if (valid && !app.isActOver) BtlEnemyTurnStart(app, a);
            app.btl_all_trun++;
            app.btl_total_dam3 = Math.Max(app.btl_total_dam3, app.btl_total_dam2);
            app.btl_total_dam2 = 0;
            app.two_active_flg = app.two_active_flg_renzoku = app.doubleMagicFlg = app.IsChangeStyle = false;
            app.isGyousiWaitZero = app.isRareDrop = app.isChargeKouchokuZero = app.PetShoukanChk = false;
            app.paraDownVaule = app.jakutenKasokuValue = app.killKasokuValue = 0;
            app.isNonDamage = true;
            if (valid)
            {
                app.turn_critical_up_flg[a] = false;
                if (!app.action_two_flg[a]) app.turnQuickSkillUseFlg = false;
            }
            app.btl_renkei_target = -1;
            Array.Fill(app.btl_union_target, -1);
            app.zoku_lv_savenum = 0;
        }
        else if (!app.skl_combo_num_flg && !app.daishouFastTurnFlg)
        {
            // 4. A combo continues.
            app.skl_combo_num = app.skl_combo_draw_num = app.skl_combo_draw_num_sub = 0;
        }

        // 5.
        app.keep_act_chr_idx = (sbyte)a;
        app.keepLivingChrValue = BtlLivingCountGet(app, 1);
        for (int i = 0; i < BTL_SLOT_MAX; i++)
        {
            app.btl_req_reflect_wait[i] = app.btl_req_wait_time[i] = 0;
            app.btl_chr_drain_damage[i] = 0;
            app.tuigeki_chk_flg[i] = app.btl_kaihi_flg[i] = app.btl_bkaihi_flg[i] = app.isWeakAttack[i] = app.btl_kouka_mukou[i] = false;
            app.tuigeki_tag_keep[i] = 0;
            app.btl_skill_hit_cnt_tbl[i] = 0;
        }

        // 6.
        if (app.bcombo_ply_flg2)
        {
            app.BtlSkillActionDataSetFlg = false;
            app.btlCountTime = app.moji_time = 30;
        }
        else
        {
            Array.Clear(app.dam_keep_tbl);
            Array.Clear(app.over_kill_num);
            app.skill_act_flg = app.skillCountDownDeathFlg = false;
            app.bcombo_num_idx = app.brakeChkEndDamIdx = 0;
            app.skl_combo_num_flg = false;
            if (app.btl_msg_log_time < 0) BtlMessageClear(app);
        }

        // 7.
        for (int i = 0; i < 4; i++) app.btl_chr_hp_keep[i] = app.btl_chr_hp[i];
        app.btl_damage_point = app.selUse = 0;
        app.battle_efe_idx = -1;
        app.efe_chk_cnt = app.mov_chk_cnt = 0;
        app.reflect_cnt = app.reflect_cnt_keep = 0;
        Array.Fill(app.steal_item_no, (short)-1);
        Array.Fill(app.steal_msg, "");
        steal_msg_idx = steal_msg_draw_idx = 0;
        app.steal_msg_flg = false;
        app.btl_keep_sp = app.btl_keep_bp = 0;
        app.turuhasi_flg = app.kaiwa_flg = app.chr_hanten_reset_flg = app.nor_atk_heel_flg = false;
        app.poisonEfeReqFlg = app.mahiEfeReqFlg = app.toushouEfeReqFlg = app.hirumiEfeReqFlg = app.kasokuEfeReqFlg = false;
        app.oneChkKoukaFlg = app.non_act_flg = app.unableActFlg = false;
        app.btlRefEfeReqFlg = true;
        app.refEfeReqFlg = false;
        app.atk_critical_flg = app.atk_hit_draw_flg = app.hinshi_hit_flg = false;
        app.deathEfeReqFlg = app.deathEfeReqFlgShou = app.chienEfeReqFlg = app.countDownDeathFlg = false;
        app.kyouseiCounterCheckFlg = app.atk_tuigeki_flg = app.nor_atk_all_flg = app.sennoFlg = false;
        app.isRandSkillAtari = app.hensinFlg = app.MaeAtkChk = false;
        item_drop_efe_req_flg = item_steal_efe_req_flg = false;
        app.healWaitOfs = app.tuigeki_tag_keep_idx = app.pasteCount = 0;
        Array.Fill(shared_data.one_draw_efe_idx, (short)-1);
        Array.Clear(app.turn_stat_up_flg);
        app.keep_atk_wait = btlCritiaclVibrationWait = 0;
        app.realTimeChr00Hp = app.btl_chr_hp_write[0];
        app.efe_req_wait_chk = app.tap_key_select = app.konran_bousou_flg = app.btl_act_end_kouka_chk = false;
        app.SkillHitNum = app.EmyDeathKasokuWait = 0;
        app.btl_shouhi_ep_keep = 0;
        app.StyleEnaziPowUpMode = app.atk_kaihi_cnt = 0;
        app.ijyou_huyo_flg = app.atk_kaihi_flg = app.isBattleItemSkillListSelect = app.eventSkillSetFlg = app.phaActEndRetFlg = false;
        app.use_skill_kill_flg = app.kill_ep_heel_flg = app.isSkillActionMiss = false;
        app.emy_maken_heel_damage = app.emy_maken_heel_damage_wait = 0;
        app.soubi_ncounter_flg = app.soubi_natk_kaihi_hangeki_flg = false;
        BtlEffectWaitClear(app);
        app.BtlComSel = -1;
        app.isBtlCommandMove = false;
    }

    // An enemy's turn: fallen enemies count a turn when this monster counts them, and every third
    // turn the enemy draws its targeting rule again from its think row's (chance, rule) pairs.
    private void BtlEnemyTurnStart(GameLib app, int a)
    {
        int k = BtlEmyIdx(app, a);
        if (k < 0) return;
        if (GDAT.IsBtlEmyDeathCounterAdd(app.btl_emy_no[k]))
            for (int s = app.btl_ply_max; s < app.btl_chr_max && s < BTL_SLOT_MAX; s++)
            {
                int e = BtlEmyIdx(app, s);
                if (e >= 0 && app.btl_chr_hp[s] < 1) app.btl_chr_death_turn[e]++;
            }
        BtlEmyTargetTypeRedraw(app, a);
    }
}
