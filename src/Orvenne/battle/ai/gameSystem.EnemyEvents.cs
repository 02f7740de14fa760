namespace Orvenne;

// Scripted enemy events: think entries whose outcome is a message (101), a flight (102) or an event
// skill (103). At every turn start phase 29 looks for one among all enemies and phase 30 plays it;
// the enemy planner takes an event skill as the enemy's next action.
public partial class gameSystem
{
    public const int THK_CODE_MESSAGE = 101, THK_CODE_FLEE = 102, THK_CODE_EVENT_SKILL = 103;

    public partial class BattleWork
    {
        /// <summary>The enemy whose event was found, and the index of that entry's first value in the think row (6k + 1).</summary>
        public int emyThinkChr, emyThinkNo;
        /// <summary>The battle message the event shows.</summary>
        public int speak_tbl_idx;
    }

    /// <summary>Phase 29: looks for an enemy's event; none goes on to the status tick (or to the end of action when the party is down).</summary>
    public void BtlEmyEventChk()
    {
        startBtlCountTime = 0;
        app.Battle.btlAction = 0;
        for (int e = 0; e < app.Battle.btl_emy_all_max && e < BTL_EMY_SLOTS; e++)
        {
            app.Battle.emyThinkChr = e;
            if (BtlEmyEventChk(e, false, false) != -1) return;
        }
        if (app.Battle.btl_ply_death == app.Battle.btl_ply_max)
        {
            app.btl_pha = 5;
            app.Battle.btlPhaEndChk = 0;
            return;
        }
        app.btl_pha = 26;
        app.Battle.btlStatusChkPha = 0;
    }

    /// <summary>Checks enemy emyIdx's events: the condition type of the entry that fires (emyThinkNo on it), or -1.</summary>
    public int BtlEmyEventChk(int emyIdx, bool isEventSkillChk, bool isBtlInit)
    {
        int slot = emyIdx + app.Battle.btl_ply_max;
        if ((uint)emyIdx >= BTL_EMY_SLOTS || slot >= BTL_SLOT_MAX || app.Battle.btl_chr_hp[slot] < 1 || (app.Battle.btl_chr_flg2[slot] & BTL_FLG2_DOLL) != 0) return -1;
        bool[]? done = app.Battle.btl_emy_ev_chk[emyIdx];
        bool ownTurn = app.Battle.btl_act_que_tbl[0] == slot || isBtlInit;
        int n = BtlEmyThinkEntries(emyIdx);
        for (int k = 0; k < n; k++)
        {
            app.Battle.emyThinkNo = THINK_ENTRY_VALUES * k + 1;
            bool skill = isEventSkillChk;
            int type = BtlEmyThinkValue(emyIdx, k, 0);
            bool passed = false;
            if ((done == null || !done[k]) && type is >= 1 and <= 20)
            {
                passed = BtlEmyEventCondition(slot, type, BtlEmyThinkValue(emyIdx, k, 1), ownTurn, ref skill)
                    && BtlEmyAdditionalConditionCheck(BtlEmyThinkValue(emyIdx, k, 3), skill);
            }
            int code = BtlEmyThinkValue(emyIdx, k, 2);
            if (passed && code is THK_CODE_MESSAGE or THK_CODE_FLEE or THK_CODE_EVENT_SKILL && !(code == THK_CODE_EVENT_SKILL && !skill)
                && !IsBtlEmyEventErr(emyIdx, code, BtlEmyThinkValue(emyIdx, k, 4))) return type;
        }
        return -1;
    }

    /// <summary>Whether enemy emyIdx cannot carry out event code monCommand now (its statuses).</summary>
    public bool IsBtlEmyEventErr(int emyIdx, int monCommand, int commandData)
    {
        int st = app.Battle.btl_chr_stat[emyIdx + app.Battle.btl_ply_max];
        return monCommand switch
        {
            THK_CODE_MESSAGE or THK_CODE_FLEE => (st & 0x15000) != 0,
            THK_CODE_EVENT_SKILL => (st & 0x13000) != 0,
            _ => false,
        };
    }

    /// <summary>Phase 30: plays the event found, frame by frame, then looks for the next one.</summary>
    public void BtlEmyEventSet()
    {
        int e = app.Battle.emyThinkChr, k = app.Battle.emyThinkNo / THINK_ENTRY_VALUES;
        int code = BtlEmyThinkValue(e, k, 2), arg = BtlEmyThinkValue(e, k, 4);
        switch (code)
        {
            case THK_CODE_MESSAGE when startBtlCountTime == 0:
                app.Battle.kaiwa_flg = true;
                app.Battle.btlCountTime = app.Battle.moji_time = startBtlCountTime = 240;
                app.Battle.btl_moji_flg |= 0x400;
                app.Battle.speak_tbl_idx = arg;
                int time = app.Battle.normalBtlMode ? 180 : 240;
                BtlEmyMessageSet(arg, time);
                app.Battle.btlCountTime = app.Battle.moji_time = time;
                app.Battle.Attack_Target = -1;
                break;
            case THK_CODE_FLEE:
                app.Battle.btl_ranaway_flg = true;
                app.Battle.btlCountTime = 0;
                break;
            case THK_CODE_EVENT_SKILL:
            {
                int actor = app.Battle.btl_act_que_tbl[0];
                int s = BtlEmyOverSkill(app, this, arg);
                if ((uint)actor < BTL_SLOT_MAX) app.Battle.btl_chr_skill[actor] = (short)s;
                app.Battle.Attack_Target = GetBtlEmyEventSkillTarget(s, -1);
                app.btl_pha = 26;
                app.Battle.btlStatusChkPha = 0;
                if ((uint)actor < BTL_SLOT_MAX) app.Battle.btl_chr_flg[actor] |= 0x4;
                app.Battle.btlCountTime = 0;
                app.Battle.eventSkillSetFlg = true;
                BtlComboResetChk();
                app.Battle.act_chr_idx = actor;
                BtlEmyEventEndSet(e);
                return;
            }
        }
        if (app.Battle.btlCountTime > 0)
        {
            if ((app.Battle.btl_moji_flg & 0x400) != 0 && app.Battle.moji_time < startBtlCountTime - 45 && (app.joyTrg & 0x80800) != 0)
            {
                app.Battle.moji_time = app.Battle.btlCountTime = 1;
                snd_req_sub(app, 27, 1);
                app.joyTrg &= ~0x80800L;
            }
            return;
        }
        app.btl_pha = 29;
        if (code == THK_CODE_MESSAGE)
        {
            app.Battle.kaiwa_flg = false;
            BtlMessageClear();
            for (int o = 0; o < BTL_EMY_SLOTS; o++)
                if (app.Battle.btl_emy_no[o] == app.Battle.btl_emy_no[e] && app.Battle.btl_emy_ev_chk[o] is { } chk && (uint)k < (uint)chk.Length) chk[k] = true;
            if (app.Battle.btl_emy_ev_cnt[e] is { } cnt && (uint)k < (uint)cnt.Length) cnt[k]++;
        }
        else BtlEmyEventEndSet(e);
    }

    /// <summary>Shows battle message sp_idx (names filled in) for time frames; a number outside the speech table shows nothing.</summary>
    public void BtlEmyMessageSet(int sp_idx, int time)
    {
        if ((uint)sp_idx >= (uint)GDAT.btl_msg_tbl.Length)
        {
            EngineLog.Warn($"battle speech {sp_idx} lies outside lines 0-{GDAT.btl_msg_tbl.Length - 1}; nothing is shown");
            return;
        }
        BtlMessageReq("", get_pname_chg(GDAT.BtlMsg(sp_idx)), time);
    }

    /// <summary>Marks the entry at emyThinkNo done for enemy emyIdx and counts its use.</summary>
    public void BtlEmyEventEndSet(int emyIdx)
    {
        int k = app.Battle.emyThinkNo / THINK_ENTRY_VALUES;
        if ((uint)emyIdx >= BTL_EMY_SLOTS || (uint)k >= GDAT.THINK_ROW_MAX) return;
        if (app.Battle.btl_emy_ev_chk[emyIdx] is { } chk) chk[k] = true;
        if (app.Battle.btl_emy_ev_cnt[emyIdx] is { } cnt) cnt[k]++;
    }

    /// <summary>The target of an event skill of the enemy heading the queue.</summary>
    public int GetBtlEmyEventSkillTarget(int skillID, int chrIdx)
    {
        int actor = app.Battle.btl_act_que_tbl[0];
        int r = GetBtlEmyFastRandomTarget();
        if ((uint)actor >= BTL_SLOT_MAX) return r;
        int range = SkillC(skillID, GDAT.SKL_RANGE);
        if (range is 1 or 2 or 16 or 17)
        {
            int t = actor < app.Battle.btl_ply_max && chrIdx >= app.Battle.btl_ply_max && chrIdx < BTL_SLOT_MAX ? chrIdx : actor;
            app.Battle.btl_chr_skill_tag[t] = (sbyte)app.Battle.btl_chr_area[t];
            return t;
        }
        int first = app.Battle.btl_ply_max, end = Math.Min(app.Battle.btl_chr_max, BTL_SLOT_MAX);
        if (SkillC(skillID, GDAT.SKL_EFE1) == 24)
        {
            for (int t = first; t < end; t++)
                if (app.Battle.btl_chr_hp[t] <= 0)
                {
                    app.Battle.btl_chr_skill_tag[actor] = (sbyte)app.Battle.btl_chr_area[t];
                    return t;
                }
            return r;
        }
        if (GDAT.IsSupportTypeSkill(skillID))
        {
            app.Battle.btl_chr_skill_tag[actor] = (sbyte)app.Battle.btl_chr_area[actor];
            if (SkillC(skillID, GDAT.SKL_PARA2) != -6) return actor;
            for (int t = first; t < end; t++)
                if (app.Battle.btl_chr_hp[t] > 0 && !IsBtlActiveChr(t))
                {
                    app.Battle.btl_chr_skill_tag[t] = (sbyte)app.Battle.btl_chr_area[t];
                    return t;
                }
            return r;
        }
        app.Battle.btl_com_dat = 2;
        app.Battle.selectSkillIdx = skillID;
        if ((uint)r < BTL_SLOT_MAX) BtlEmySkillTargetSet(actor, app.Battle.btl_chr_area[r]);
        return r;
    }
}
