namespace Orvenne.Battle;

// Scripted enemy events: think entries whose outcome is a message (101), a flight (102) or an event
// skill (103). At every turn start phase 29 looks for one among all enemies and phase 30 plays it;
// the enemy planner takes an event skill as the enemy's next action.
public sealed partial class BattleSystem
{
    public const int THK_CODE_MESSAGE = 101, THK_CODE_FLEE = 102, THK_CODE_EVENT_SKILL = 103;

    /// <summary>The enemy whose event was found, and the index of that entry's first value in the think row (6k + 1).</summary>
    public int emyThinkChr, emyThinkNo;
    /// <summary>The battle message the event shows.</summary>
    public int speak_tbl_idx;

    /// <summary>Phase 29: looks for an enemy's event; none goes on to the status tick (or to the end of action when the party is down).</summary>
    public void BtlEmyEventChk()
    {
        startBtlCountTime = 0;
        btlAction = 0;
        for (int e = 0; e < btl_emy_all_max && e < BTL_EMY_SLOTS; e++)
        {
            emyThinkChr = e;
            if (BtlEmyEventChk(e, false, false) != -1) return;
        }
        if (btl_ply_death == btl_ply_max)
        {
            app.btl_pha = 5;
            btlPhaEndChk = 0;
            return;
        }
        app.btl_pha = 26;
        btlStatusChkPha = 0;
    }

    /// <summary>Checks enemy emyIdx's events: the condition type of the entry that fires (emyThinkNo on it), or -1.</summary>
    public int BtlEmyEventChk(int emyIdx, bool isEventSkillChk, bool isBtlInit)
    {
        int slot = emyIdx + btl_ply_max;
        if ((uint)emyIdx >= BTL_EMY_SLOTS || slot >= BTL_SLOT_MAX || btl_chr_hp[slot] < 1 || (btl_chr_flg2[slot] & BtlFlg2.Doll) != 0) return -1;
        bool[]? done = btl_emy_ev_chk[emyIdx];
        bool ownTurn = btl_act_que_tbl[0] == slot || isBtlInit;
        int n = BtlEmyThinkEntries(emyIdx);
        for (int k = 0; k < n; k++)
        {
            emyThinkNo = THINK_ENTRY_VALUES * k + 1;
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
        int st = btl_chr_stat[emyIdx + btl_ply_max];
        return monCommand switch
        {
            THK_CODE_MESSAGE or THK_CODE_FLEE => (st & (BtlStat.Paralysis | BtlStat.Sleep | BtlStat.Stone)) != 0,
            THK_CODE_EVENT_SKILL => (st & (BtlStat.Paralysis | BtlStat.Sealed | BtlStat.Stone)) != 0,
            _ => false,
        };
    }

    /// <summary>Phase 30: plays the event found, frame by frame, then looks for the next one.</summary>
    public void BtlEmyEventSet()
    {
        int e = emyThinkChr, k = emyThinkNo / THINK_ENTRY_VALUES;
        int code = BtlEmyThinkValue(e, k, 2), arg = BtlEmyThinkValue(e, k, 4);
        switch (code)
        {
            case THK_CODE_MESSAGE when startBtlCountTime == 0:
                kaiwa_flg = true;
                btlCountTime = moji_time = startBtlCountTime = 240;
                btl_moji_flg |= 0x400;
                speak_tbl_idx = arg;
                int time = normalBtlMode ? 180 : 240;
                BtlEmyMessageSet(arg, time);
                btlCountTime = moji_time = time;
                Attack_Target = -1;
                break;
            case THK_CODE_FLEE:
                btl_ranaway_flg = true;
                btlCountTime = 0;
                break;
            case THK_CODE_EVENT_SKILL:
            {
                int actor = btl_act_que_tbl[0];
                int s = BtlEmyOverSkill(arg);
                if ((uint)actor < BTL_SLOT_MAX) btl_chr_skill[actor] = (short)s;
                Attack_Target = GetBtlEmyEventSkillTarget(s, -1);
                app.btl_pha = 26;
                btlStatusChkPha = 0;
                if ((uint)actor < BTL_SLOT_MAX) btl_chr_flg[actor] |= BtlFlg.Prepared;
                btlCountTime = 0;
                eventSkillSetFlg = true;
                BtlComboResetChk();
                act_chr_idx = actor;
                BtlEmyEventEndSet(e);
                return;
            }
        }
        if (btlCountTime > 0)
        {
            if ((btl_moji_flg & 0x400) != 0 && moji_time < startBtlCountTime - 45 && (app.joyTrg & 0x80800) != 0)
            {
                moji_time = btlCountTime = 1;
                ctx.snd_req_sub(27, 1);
                app.joyTrg &= ~0x80800L;
            }
            return;
        }
        app.btl_pha = 29;
        if (code == THK_CODE_MESSAGE)
        {
            kaiwa_flg = false;
            BtlMessageClear();
            for (int o = 0; o < BTL_EMY_SLOTS; o++)
                if (btl_emy_no[o] == btl_emy_no[e] && btl_emy_ev_chk[o] is { } chk && (uint)k < (uint)chk.Length) chk[k] = true;
            if (btl_emy_ev_cnt[e] is { } cnt && (uint)k < (uint)cnt.Length) cnt[k]++;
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
        BtlMessageReq("", ctx.get_pname_chg(GDAT.BtlMsg(sp_idx)), time);
    }

    /// <summary>Marks the entry at emyThinkNo done for enemy emyIdx and counts its use.</summary>
    public void BtlEmyEventEndSet(int emyIdx)
    {
        int k = emyThinkNo / THINK_ENTRY_VALUES;
        if ((uint)emyIdx >= BTL_EMY_SLOTS || (uint)k >= GDAT.THINK_ROW_MAX) return;
        if (btl_emy_ev_chk[emyIdx] is { } chk) chk[k] = true;
        if (btl_emy_ev_cnt[emyIdx] is { } cnt) cnt[k]++;
    }

    /// <summary>The target of an event skill of the enemy heading the queue.</summary>
    public int GetBtlEmyEventSkillTarget(int skillID, int chrIdx)
    {
        int actor = btl_act_que_tbl[0];
        int r = GetBtlEmyFastRandomTarget();
        if ((uint)actor >= BTL_SLOT_MAX) return r;
        int range = SkillC(skillID, GDAT.SKL_RANGE);
        if (range is 1 or 2 or 16 or 17)
        {
            int t = actor < btl_ply_max && chrIdx >= btl_ply_max && chrIdx < BTL_SLOT_MAX ? chrIdx : actor;
            btl_chr_skill_tag[t] = (sbyte)btl_chr_area[t];
            return t;
        }
        int first = btl_ply_max, end = Math.Min(btl_chr_max, BTL_SLOT_MAX);
        if (SkillC(skillID, GDAT.SKL_EFE1) == 24)
        {
            for (int t = first; t < end; t++)
                if (btl_chr_hp[t] <= 0)
                {
                    btl_chr_skill_tag[actor] = (sbyte)btl_chr_area[t];
                    return t;
                }
            return r;
        }
        if (GDAT.IsSupportTypeSkill(skillID))
        {
            btl_chr_skill_tag[actor] = (sbyte)btl_chr_area[actor];
            if (SkillC(skillID, GDAT.SKL_PARA2) != -6) return actor;
            for (int t = first; t < end; t++)
                if (btl_chr_hp[t] > 0 && !IsBtlActiveChr(t))
                {
                    btl_chr_skill_tag[t] = (sbyte)btl_chr_area[t];
                    return t;
                }
            return r;
        }
        btl_com_dat = 2;
        selectSkillIdx = skillID;
        if ((uint)r < BTL_SLOT_MAX) BtlEmySkillTargetSet(actor, btl_chr_area[r]);
        return r;
    }
}
