namespace Orvenne;

// The start of every turn: the per-turn values of the actor, the turn and damage counters, the
// messages and marks of the last action, the steal records and the effect waits are put back; an
// enemy's turn counts the turns of the fallen and every third turn draws its targeting rule anew.
public partial class gameSystem
{
    public partial class BattleWork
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
    private void BtlCommandKeysInit()
    {
        int layout = app.Battle.btl_orven2_flg ? GDAT.KEY_LAYOUT_BATTLE2 : GDAT.KEY_LAYOUT_BATTLE1;
        short[][] grid = GDAT.hard_key_tbl.Row(layout);
        int ax = 0, ay = 0;
        for (int y = 0; y < grid.Length; y++)
            for (int x = 0; x < grid[y].Length; x++)
                if (grid[y][x] == COM_ATTACK + 1) (ax, ay) = (x, y);
        hard_key_init(app, layout, ax, ay, 0, 0);
        app.Battle.btl_held_dirs = KeysPressedNow() & 0xC9;
    }

    /// <summary>The key word with the direction buttons held this frame, also on a frame an input wait blanks.</summary>
    private long KeysPressedNow()
    {
        long k = app.joy;
        for (int b = 0; b < DimDirBits.Length; b++)
            if (Input_GetButton(b)) k |= DimDirBits[b];
        return k;
    }

    /// <summary>Resets the per-turn state before the actor at the head of the queue takes its turn.</summary>
    public void BtlInitEveryTurn()
    {
        int a = app.Battle.btl_act_que_tbl[0];
        bool valid = (uint)a < BTL_SLOT_MAX;

        // 1.
        BtlAutoChangeChk();
        efe_mov_chr_ofs_x = 0;
        app.Battle.ret_btl_pha_idx = app.Battle.moji_time = app.Battle.btl_moji_flg = app.Battle.other_flg = app.Battle.selBtl = app.Battle.selBtlBk = 0;
        app.Menu.itemIdx = app.Menu.itemIdxSta = 0;
        app.Battle.norAtkCount = app.Battle.lastDamageWait = 0;
        app.Battle.selectSkillIdx = 0;
        app.Battle.turnInitMsgFlg = app.Battle.isBtlDamageReq = false;

        bool prepared = valid && (app.Battle.btl_chr_flg[a] & 0x4) != 0;
        if (prepared)
        {
            // 2. A prepared skill is released now.
            if (a != app.Battle.keep_act_chr_idx) BtlComboResetChk();
        }
        else if (!app.Battle.bcombo_ply_flg2)
        {
            // 3.
            if (valid) app.Battle.btl_chr_turn[a]++;
            if (valid && a < app.Battle.btl_ply_max)
            {
                BtlCommandKeysInit();
                app.Battle.btl_menu_move_time = app.Battle.btl_menu_move_time2 = 6;
            }
            else if (valid && !app.Battle.isActOver) BtlEnemyTurnStart(a);
            app.Battle.btl_all_trun++;
            app.Battle.btl_total_dam3 = Math.Max(app.Battle.btl_total_dam3, app.Battle.btl_total_dam2);
            app.Battle.btl_total_dam2 = 0;
            app.Battle.two_active_flg = app.Battle.two_active_flg_renzoku = app.Battle.doubleMagicFlg = app.Battle.IsChangeStyle = false;
            app.Battle.isGyousiWaitZero = app.Battle.isRareDrop = app.Battle.isChargeKouchokuZero = app.Battle.PetShoukanChk = false;
            app.Battle.paraDownVaule = app.Battle.jakutenKasokuValue = app.Battle.killKasokuValue = 0;
            app.Battle.isNonDamage = true;
            if (valid)
            {
                app.Battle.turn_critical_up_flg[a] = false;
                if (!app.Battle.action_two_flg[a]) app.Battle.turnQuickSkillUseFlg = false;
            }
            app.Battle.btl_renkei_target = -1;
            Array.Fill(app.Battle.btl_union_target, -1);
            app.Battle.zoku_lv_savenum = 0;
        }
        else if (!app.Battle.skl_combo_num_flg && !app.Battle.daishouFastTurnFlg)
        {
            // 4. A combo continues.
            app.Battle.skl_combo_num = app.Battle.skl_combo_draw_num = app.Battle.skl_combo_draw_num_sub = 0;
        }

        // 5.
        app.Battle.keep_act_chr_idx = (sbyte)a;
        app.Battle.keepLivingChrValue = BtlLivingCountGet(1);
        for (int i = 0; i < BTL_SLOT_MAX; i++)
        {
            app.Battle.btl_req_reflect_wait[i] = app.Battle.btl_req_wait_time[i] = 0;
            app.Battle.btl_chr_drain_damage[i] = 0;
            app.Battle.tuigeki_chk_flg[i] = app.Battle.btl_kaihi_flg[i] = app.Battle.btl_bkaihi_flg[i] = app.Battle.isWeakAttack[i] = app.Battle.btl_kouka_mukou[i] = false;
            app.Battle.tuigeki_tag_keep[i] = 0;
            app.Battle.btl_skill_hit_cnt_tbl[i] = 0;
        }

        // 6.
        if (app.Battle.bcombo_ply_flg2)
        {
            app.Battle.BtlSkillActionDataSetFlg = false;
            app.Battle.btlCountTime = app.Battle.moji_time = 30;
        }
        else
        {
            Array.Clear(app.Battle.dam_keep_tbl);
            Array.Clear(app.Battle.over_kill_num);
            app.Battle.skill_act_flg = app.Battle.skillCountDownDeathFlg = false;
            app.Battle.bcombo_num_idx = app.Battle.brakeChkEndDamIdx = 0;
            app.Battle.skl_combo_num_flg = false;
            if (app.Battle.btl_msg_log_time < 0) BtlMessageClear();
        }

        // 7.
        for (int i = 0; i < 4; i++) app.Battle.btl_chr_hp_keep[i] = app.Battle.btl_chr_hp[i];
        app.Battle.btl_damage_point = app.Battle.selUse = 0;
        app.Battle.battle_efe_idx = -1;
        app.Battle.efe_chk_cnt = app.Battle.mov_chk_cnt = 0;
        app.Battle.reflect_cnt = app.Battle.reflect_cnt_keep = 0;
        Array.Fill(app.Battle.steal_item_no, (short)-1);
        Array.Fill(app.Battle.steal_msg, "");
        steal_msg_idx = steal_msg_draw_idx = 0;
        app.Battle.steal_msg_flg = false;
        app.Battle.btl_keep_sp = app.Battle.btl_keep_bp = 0;
        app.Battle.turuhasi_flg = app.Battle.kaiwa_flg = app.Battle.chr_hanten_reset_flg = app.Battle.nor_atk_heel_flg = false;
        app.Battle.poisonEfeReqFlg = app.Battle.mahiEfeReqFlg = app.Battle.toushouEfeReqFlg = app.Battle.hirumiEfeReqFlg = app.Battle.kasokuEfeReqFlg = false;
        app.Battle.oneChkKoukaFlg = app.Battle.non_act_flg = app.Battle.unableActFlg = false;
        app.Battle.btlRefEfeReqFlg = true;
        app.Battle.refEfeReqFlg = false;
        app.Battle.atk_critical_flg = app.Battle.atk_hit_draw_flg = app.Battle.hinshi_hit_flg = false;
        app.Battle.deathEfeReqFlg = app.Battle.deathEfeReqFlgShou = app.Battle.chienEfeReqFlg = app.Battle.countDownDeathFlg = false;
        app.Battle.kyouseiCounterCheckFlg = app.Battle.atk_tuigeki_flg = app.Battle.nor_atk_all_flg = app.Battle.sennoFlg = false;
        app.Battle.isRandSkillAtari = app.Battle.hensinFlg = app.Battle.MaeAtkChk = false;
        item_drop_efe_req_flg = item_steal_efe_req_flg = false;
        app.Battle.healWaitOfs = app.Battle.tuigeki_tag_keep_idx = app.Battle.pasteCount = 0;
        Array.Fill(shared_data.one_draw_efe_idx, (short)-1);
        Array.Clear(app.Battle.turn_stat_up_flg);
        app.Battle.keep_atk_wait = btlCritiaclVibrationWait = 0;
        app.Battle.realTimeChr00Hp = app.Battle.btl_chr_hp_write[0];
        app.Battle.efe_req_wait_chk = app.Battle.tap_key_select = app.Battle.konran_bousou_flg = app.Battle.btl_act_end_kouka_chk = false;
        app.Battle.SkillHitNum = app.Battle.EmyDeathKasokuWait = 0;
        app.Battle.btl_shouhi_ep_keep = 0;
        app.Battle.StyleEnaziPowUpMode = app.Battle.atk_kaihi_cnt = 0;
        app.Battle.ijyou_huyo_flg = app.Battle.atk_kaihi_flg = app.Battle.isBattleItemSkillListSelect = app.Battle.eventSkillSetFlg = app.Battle.phaActEndRetFlg = false;
        app.Battle.use_skill_kill_flg = app.Battle.kill_ep_heel_flg = app.Battle.isSkillActionMiss = false;
        app.Battle.emy_maken_heel_damage = app.Battle.emy_maken_heel_damage_wait = 0;
        app.Battle.soubi_ncounter_flg = app.Battle.soubi_natk_kaihi_hangeki_flg = false;
        BtlEffectWaitClear();
        app.Battle.BtlComSel = -1;
        app.Battle.isBtlCommandMove = false;
    }

    // An enemy's turn: fallen enemies count a turn when this monster counts them, and every third
    // turn the enemy draws its targeting rule again from its think row's (chance, rule) pairs.
    private void BtlEnemyTurnStart(int a)
    {
        int k = BtlEmyIdx(a);
        if (k < 0) return;
        if (GDAT.IsBtlEmyDeathCounterAdd(app.Battle.btl_emy_no[k]))
            for (int s = app.Battle.btl_ply_max; s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
            {
                int e = BtlEmyIdx(s);
                if (e >= 0 && app.Battle.btl_chr_hp[s] < 1) app.Battle.btl_chr_death_turn[e]++;
            }
        BtlEmyTargetTypeRedraw(a);
    }
}
