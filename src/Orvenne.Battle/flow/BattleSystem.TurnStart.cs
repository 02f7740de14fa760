using Orvenne.Shared;
namespace Orvenne.Battle;

// The start of every turn: the per-turn values of the actor, the turn and damage counters, the
// messages and marks of the last action, the steal records and the effect waits are put back; an
// enemy's turn counts the turns of the fallen and every third turn draws its targeting rule anew.
public sealed partial class BattleSystem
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

    // The command keys of the party's turn, the cursor on Attack.
    private void BtlCommandKeysInit()
    {
        int layout = btl_orven2_flg ? GDAT.KEY_LAYOUT_BATTLE2 : GDAT.KEY_LAYOUT_BATTLE1;
        short[][] grid = GDAT.hard_key_tbl.Row(layout);
        int ax = 0, ay = 0;
        for (int y = 0; y < grid.Length; y++)
            for (int x = 0; x < grid[y].Length; x++)
                if (grid[y][x] == (int)BattleCommand.Attack + 1) (ax, ay) = (x, y);
        ctx.hard_key_init(layout, ax, ay, 0, 0);
        btl_held_dirs = KeysPressedNow() & 0xC9;
    }

    /// <summary>The key word with the direction buttons held this frame, also on a frame an input wait blanks.</summary>
    private long KeysPressedNow()
    {
        long k = app.joy;
        for (int b = 0; b < SharedCore.DimDirBits.Length; b++)
            if (ctx.Input_GetButton(b)) k |= SharedCore.DimDirBits[b];
        return k;
    }

    /// <summary>Resets the per-turn state before the actor at the head of the queue takes its turn.</summary>
    public void BtlInitEveryTurn()
    {
        int a = btl_act_que_tbl[0];
        bool valid = (uint)a < BTL_SLOT_MAX;

        // 1.
        BtlAutoChangeChk();
        efe_mov_chr_ofs_x = 0;
        ret_btl_pha_idx = moji_time = btl_moji_flg = other_flg = 0;
        selBtl = selBtlBk = BattleCommand.Attack;
        app.itemIdx = app.itemIdxSta = 0;
        norAtkCount = lastDamageWait = 0;
        selectSkillIdx = 0;
        turnInitMsgFlg = isBtlDamageReq = false;

        bool prepared = valid && (btl_chr_flg[a] & BtlFlg.Prepared) != 0;
        if (prepared)
        {
            // 2. A prepared skill is released now.
            if (a != keep_act_chr_idx) BtlComboResetChk();
        }
        else if (!bcombo_ply_flg2)
        {
            // 3.
            if (valid) btl_chr_turn[a]++;
            if (valid && a < btl_ply_max)
            {
                BtlCommandKeysInit();
                btl_menu_move_time = btl_menu_move_time2 = 6;
            }
            else if (valid && !isActOver) BtlEnemyTurnStart(a);
            btl_all_trun++;
            btl_total_dam3 = Math.Max(btl_total_dam3, btl_total_dam2);
            btl_total_dam2 = 0;
            two_active_flg = two_active_flg_renzoku = doubleMagicFlg = IsChangeStyle = false;
            isGyousiWaitZero = isRareDrop = isChargeKouchokuZero = PetShoukanChk = false;
            paraDownVaule = jakutenKasokuValue = killKasokuValue = 0;
            isNonDamage = true;
            if (valid)
            {
                turn_critical_up_flg[a] = false;
                if (!action_two_flg[a]) turnQuickSkillUseFlg = false;
            }
            btl_renkei_target = -1;
            Array.Fill(btl_union_target, -1);
            zoku_lv_savenum = 0;
        }
        else if (!skl_combo_num_flg && !daishouFastTurnFlg)
        {
            // 4. A combo continues.
            skl_combo_num = skl_combo_draw_num = skl_combo_draw_num_sub = 0;
        }

        // 5.
        keep_act_chr_idx = (sbyte)a;
        keepLivingChrValue = BtlLivingCountGet(1);
        for (int i = 0; i < BTL_SLOT_MAX; i++)
        {
            btl_req_reflect_wait[i] = btl_req_wait_time[i] = 0;
            btl_chr_drain_damage[i] = 0;
            tuigeki_chk_flg[i] = btl_kaihi_flg[i] = btl_bkaihi_flg[i] = isWeakAttack[i] = btl_kouka_mukou[i] = false;
            tuigeki_tag_keep[i] = 0;
            btl_skill_hit_cnt_tbl[i] = 0;
        }

        // 6.
        if (bcombo_ply_flg2)
        {
            BtlSkillActionDataSetFlg = false;
            btlCountTime = moji_time = 30;
        }
        else
        {
            Array.Clear(dam_keep_tbl);
            Array.Clear(over_kill_num);
            skill_act_flg = skillCountDownDeathFlg = false;
            bcombo_num_idx = brakeChkEndDamIdx = 0;
            skl_combo_num_flg = false;
            if (btl_msg_log_time < 0) BtlMessageClear();
        }

        // 7.
        for (int i = 0; i < 4; i++) btl_chr_hp_keep[i] = btl_chr_hp[i];
        btl_damage_point = selUse = 0;
        battle_efe_idx = -1;
        efe_chk_cnt = mov_chk_cnt = 0;
        reflect_cnt = reflect_cnt_keep = 0;
        Array.Fill(steal_item_no, (short)-1);
        Array.Fill(steal_msg, "");
        steal_msg_idx = steal_msg_draw_idx = 0;
        steal_msg_flg = false;
        btl_keep_sp = btl_keep_bp = 0;
        turuhasi_flg = kaiwa_flg = chr_hanten_reset_flg = nor_atk_heel_flg = false;
        poisonEfeReqFlg = mahiEfeReqFlg = toushouEfeReqFlg = hirumiEfeReqFlg = kasokuEfeReqFlg = false;
        oneChkKoukaFlg = non_act_flg = unableActFlg = false;
        btlRefEfeReqFlg = true;
        refEfeReqFlg = false;
        atk_critical_flg = atk_hit_draw_flg = hinshi_hit_flg = false;
        deathEfeReqFlg = deathEfeReqFlgShou = chienEfeReqFlg = countDownDeathFlg = false;
        kyouseiCounterCheckFlg = atk_tuigeki_flg = nor_atk_all_flg = sennoFlg = false;
        isRandSkillAtari = hensinFlg = MaeAtkChk = false;
        item_drop_efe_req_flg = item_steal_efe_req_flg = false;
        healWaitOfs = tuigeki_tag_keep_idx = pasteCount = 0;
        Array.Fill(sys.shared_data.one_draw_efe_idx, (short)-1);
        Array.Clear(turn_stat_up_flg);
        keep_atk_wait = btlCritiaclVibrationWait = 0;
        realTimeChr00Hp = btl_chr_hp_write[0];
        efe_req_wait_chk = tap_key_select = konran_bousou_flg = btl_act_end_kouka_chk = false;
        SkillHitNum = EmyDeathKasokuWait = 0;
        btl_shouhi_ep_keep = 0;
        StyleEnaziPowUpMode = atk_kaihi_cnt = 0;
        ijyou_huyo_flg = atk_kaihi_flg = isBattleItemSkillListSelect = eventSkillSetFlg = phaActEndRetFlg = false;
        use_skill_kill_flg = kill_ep_heel_flg = isSkillActionMiss = false;
        emy_maken_heel_damage = emy_maken_heel_damage_wait = 0;
        soubi_ncounter_flg = soubi_natk_kaihi_hangeki_flg = false;
        BtlEffectWaitClear();
        ChosenAction = null;
        isBtlCommandMove = false;
    }

    // An enemy's turn: fallen enemies count a turn when this monster counts them, and every third
    // turn the enemy draws its targeting rule again from its think row's (chance, rule) pairs.
    private void BtlEnemyTurnStart(int a)
    {
        int k = BtlEmyIdx(a);
        if (k < 0) return;
        if (GDAT.IsBtlEmyDeathCounterAdd(btl_emy_no[k]))
            for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            {
                int e = BtlEmyIdx(s);
                if (e >= 0 && btl_chr_hp[s] < 1) btl_chr_death_turn[e]++;
            }
        BtlEmyTargetTypeRedraw(a);
    }
}
