namespace Orvenne.Battle;

// Semi-automatic battle (each character's remembered action), the action-order preview of a skill
// computed on the real state and undone, the remembered skill cursor, and small skill queries.
public sealed partial class BattleSystem
{
    /// <summary>Stores the semi-auto setting of the character at formation place chrIdx: command, data, tab.</summary>
    public void SemAutoDataSet(int chrIdx, BattleCommand koudou, int data, int tab)
    {
        int c = ctx.GetCharaID(chrIdx);
        if ((uint)c >= 8) return;
        app.scr_hensu[1156 + c] = (short)koudou;
        app.scr_hensu[1164 + c] = (short)data;
        app.scr_hensu[1324 + c] = (short)tab;
    }

    /// <summary>Prepares the remembered skill of formation place chrIdx when it may be used now; previews the order in target selection.</summary>
    public void BtlSemiAutoSkillSet(int chrIdx, ref bool isPhaKeep, ref bool isPhaSet)
    {
        int c = ctx.GetCharaID(chrIdx);
        if ((uint)c >= 8) return;
        int skill = app.scr_hensu[1164 + c];
        bool levelOk = GDAT.IsBreakSkill(skill) || skill is >= GDAT.SKILL_COMPOSITE_TOP and < GDAT.SKILL_BREAK_TOP
            || ctx.SkillLevelCheck(c, GDAT.GetSkillZoku(skill), skill);
        if (IsBtlSelectSkillUse(skill) && levelOk)
        {
            BtlSkillUseInit(skill);
            if (app.btl_pha is 6 or 7)
            {
                isPhaKeep = false;
                isPhaSet = true;
                app.sftKeyChg = 2;
                if (ret_btl_pha_idx + 1 < ret_btl_pha.Length) ret_btl_pha[++ret_btl_pha_idx] = 9;
            }
        }
        if (app.btl_pha is not (6 or 7)) return;
        selectSkillIdx = skill;
        BtlActChgSkillTempSet(skill);
        BtlActTblCopy();
    }

    /// <summary>The action-order preview of skillID: the order table as it would be, every other value restored (random draws stay used).</summary>
    public void BtlActChgSkillTempSet(int skillID)
    {
        bool two = two_active_flg;
        BtlOrderPreviewKeep();
        int actor = btl_act_que_tbl[0];
        BtlActChgSkillTempSetSub(skillID);
        BtlActEndTimeSet(actor, false, !IsBtlTwoAtionTurn(actor));
        BtlActOrderTblSet(false);
        ActMoveChgChk();
        two_active_flg = two;
        BtlOrderPreviewRestore();
    }

    /// <summary>
    /// Keeps, for all 13 slots, what an order preview changes: the wait counters, agility modifiers,
    /// status bits, flag words, second-action marks and the three status counter tables.
    /// </summary>
    public void BtlOrderPreviewKeep()
    {
        for (int s = 0; s < BTL_SLOT_MAX; s++)
        {
            actQueTimeKeep[s] = btl_act_que_time_cnt[s];
            addAglKeep[s] = btl_chr_add_agl[s];
            btlChrStatKeep[s] = btl_chr_stat[s];
            btl_chr_flg_copy[s] = btl_chr_flg[s];
            keep_action_two_flg[s] = action_two_flg[s];
            for (int k = 0; k < BTL_STAT_COUNTERS; k++)
            {
                keep_chr_stat_counter[s, k] = btl_chr_stat_counter[s]![k];
                keep_stat_chk_start_cnt[s, k] = btl_stat_chk_start_cnt[s]![k];
                keep_stat_chk_max_cnt[s, k] = btl_stat_chk_max_cnt[s]![k];
            }
        }
    }

    /// <summary>Puts back what BtlOrderPreviewKeep kept.</summary>
    public void BtlOrderPreviewRestore()
    {
        for (int s = 0; s < BTL_SLOT_MAX; s++)
        {
            btl_act_que_time_cnt[s] = actQueTimeKeep[s];
            btl_chr_add_agl[s] = addAglKeep[s];
            btl_chr_stat[s] = btlChrStatKeep[s];
            btl_chr_flg[s] = btl_chr_flg_copy[s];
            action_two_flg[s] = keep_action_two_flg[s];
            for (int k = 0; k < BTL_STAT_COUNTERS; k++)
            {
                btl_chr_stat_counter[s]![k] = keep_chr_stat_counter[s, k];
                btl_stat_chk_start_cnt[s]![k] = keep_stat_chk_start_cnt[s, k];
                btl_stat_chk_max_cnt[s]![k] = keep_stat_chk_max_cnt[s, k];
            }
        }
    }

    /// <summary>Remembers the last skill (0-210, variable 972 + c) or break skill (980 + c) of formation place idx.</summary>
    public void BtlSkillCursorSave(int idx, int skillID)
    {
        int c = ctx.GetCharaID(idx);
        if ((uint)c >= 8 || skillID < 0) return;
        if (skillID < GDAT.SKILL_BREAK_TOP) app.scr_hensu[972 + c] = (short)skillID;
        else if (GDAT.IsBreakSkill(skillID)) app.scr_hensu[980 + c] = (short)skillID;
    }

    /// <summary>The lowest element (0-5) of the skill's column 2, -1 for none.</summary>
    public int GetSkillZoku(int skillID) => GDAT.GetSkillZoku(skillID);

    /// <summary>A character's battle element: column 1 of its initial data; character 0 takes column 1 or 2 with even chance.</summary>
    public int GetBtlActChrZoku(int charaID)
    {
        if (charaID != 0) return GDAT.init_ply_data.At(charaID, 1);
        return ctx.srnd() % 100 < 50 ? GDAT.init_ply_data.At(0, 1) : GDAT.init_ply_data.At(0, 2);
    }

    /// <summary>The healing bonus of actIdx: mind modifiers (a member adds effects 292 and 239; with code 61 only 239).</summary>
    public int BtlHealPowUpValue(int actIdx, int skillID)
    {
        if ((uint)actIdx >= BTL_SLOT_MAX) return 0;
        int mind = BtlAddMnd(actIdx);
        if (!IsBtlRealMember(actIdx)) return mind;
        if (SelSklHas(61)) return BtlE(239, actIdx);
        return mind + BtlE(292, actIdx) + BtlE(239, actIdx);
    }
}
