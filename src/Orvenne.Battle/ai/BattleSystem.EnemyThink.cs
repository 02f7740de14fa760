using Orvenne.Shared;
namespace Orvenne.Battle;

// An enemy's action choice: its think row's entries (condition, extra condition, outcome) are walked
// in order, an action-table row draws the kind (normal attack, escape, a skill slot), the skill slot
// is picked from the enemy's skills; then the action is validated, its target settled and, on the
// enemy's own turn, started.
public sealed partial class BattleSystem
{
    public const int THINK_ENTRY_VALUES = 6;

    /// <summary>Entries of enemy e's think row that the battle reads: the row's own count, at most 40 (the counters' size).</summary>
    public int BtlEmyThinkEntries(int e)
    {
        short[]? row = BtlEmyThinkRow(e);
        return row == null ? 0 : Math.Min(GDAT.THINK_ROW_MAX, Math.Max(0, (row.Length - 2) / THINK_ENTRY_VALUES));
    }

    private short[]? BtlEmyThinkRow(int e) =>
        (uint)e < BTL_EMY_SLOTS && (uint)btl_emy_thk[e] < (uint)GDAT.btl_emy_thk_tbl.Length ? GDAT.btl_emy_thk_tbl[btl_emy_thk[e]] : null;

    /// <summary>Value v (0-5) of entry i of enemy e's think row; -1 (the end marker) beyond the row.</summary>
    public int BtlEmyThinkValue(int e, int i, int v)
    {
        short[]? row = BtlEmyThinkRow(e);
        int at = 1 + THINK_ENTRY_VALUES * i + v;
        return row != null && (uint)at < (uint)row.Length ? row[at] : -1;
    }

    private bool HpAtOrBelow(SharedWork app, int slot, int percent) =>
        (long)percent * btl_chr_hp_max[slot] / 100 >= btl_chr_hp[slot];

    private int BtlPresentMembers() => Math.Max(0, btl_ply_max - btl_ply_kara_num);

    // Some living enemy lacks all of the status bits.
    private bool AnyEnemyFreeOf(int bits)
    {
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (btl_chr_hp[s] > 0 && (btl_chr_stat[s] & bits) == 0) return true;
        return false;
    }

    private int MaxEnemyDeathTurn()
    {
        int m = 0;
        for (int k = 0; k < BTL_EMY_SLOTS; k++) m = Math.Max(m, btl_chr_death_turn[k]);
        return m;
    }

    /// <summary>The condition of the action choice (type, value) for enemy slot actIdx.</summary>
    public bool BtlEmyActionCondition(int actIdx, int type, int value)
    {
        int turn = btl_chr_turn[actIdx];
        switch (type)
        {
            case 0: return true;
            case 1 or 8: return HpAtOrBelow(app, actIdx, value);
            case 2: return value == 0 ? turn == 0 : turn % value == 0;
            case 4: return BtlLivingCountGet(4) <= value;
            case 5:
            {
                int k = BtlEmyIdx(actIdx), n = 0;
                for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
                    if (btl_chr_hp[s] > 0 && (btl_chr_stat[s] & (BtlStat.Paralysis | BtlStat.Stone)) == 0 && btl_emy_no[s - btl_ply_max] == btl_emy_no[k]) n++;
                return n >= value;
            }
            case 9: return turn == value;
            case 10: return MaxEnemyDeathTurn() >= value;
            case 13: return BtlLivingCountGet(4) >= value;
            case 14: return (AnyEnemyFreeOf(0x11000) ? 1 : 0) >= value;
            case 15: return skl_count[actIdx] == value;
            case 17: return turn % 2 == 1;
            case 18: return btl_ply_enazi[actIdx] >= value;
            case 19:
                if (turn % 2 != 1) return false;
                if (++btl_chr_kisuu_turn_cnt[actIdx] < value) return false;
                btl_chr_kisuu_turn_cnt[actIdx] = 0;
                return true;
            default: return false;
        }
    }

    /// <summary>
    /// The condition of the event check; own turn is the slot heading the queue or the check at
    /// battle start. Type 3 also makes the entry an event-skill check (skillFlag).
    /// </summary>
    public bool BtlEmyEventCondition(int actIdx, int type, int value, bool ownTurn, ref bool skillFlag)
    {
        int turn = btl_chr_turn[actIdx], present = BtlPresentMembers();
        switch (type)
        {
            case 1 or 8: return HpAtOrBelow(app, actIdx, value);
            case 2: return ownTurn && (value == 0 ? turn == 0 : turn % value == 0);
            case 3:
                skillFlag = true;
                return ownTurn && HpAtOrBelow(app, actIdx, value);
            case 4: return ownTurn && BtlLivingCountGet(4) <= value;
            case 6:
                if (value is >= 0 and <= 5)
                {
                    for (int s = 0; s < present; s++)
                        if (app.scr_hensu[1214 + s] == value) return btl_chr_hp[s] < 1;
                    return false;
                }
                if (value == 6) return btl_ply_death == present;
                for (int s = 0; s < present; s++)
                    if (btl_chr_hp[s] < 1) return true;
                return false;
            case 7:
                for (int s = 0; s < present; s++)
                    if (app.scr_hensu[1214 + s] == value) return true;
                return false;
            case 9: return ownTurn && turn == value;
            case 10: return ownTurn && MaxEnemyDeathTurn() >= value;
            case 11:
            {
                int n = 0;
                for (int s = 0; s < present; s++)
                    if (btl_chr_hp[s] > 0 && (btl_chr_flg[s] & (BtlFlg.EnergiReflect | BtlFlg.PhysicalReflect)) != 0) n++;
                return ownTurn && n >= value;
            }
            case 14: return (AnyEnemyFreeOf(0x13000) ? 1 : 0) >= value;
            case 15: return ownTurn && skl_count[actIdx] == value;
            case 16: return btl_all_trun == value;
            case 17: return ownTurn && turn % 2 == 1;
            case 18: return btl_ply_enazi[actIdx] >= value;
            case 20:
            {
                if (btl_act_que_tbl[0] != actIdx) return false;
                int down = 0;
                for (int s = 0; s < present; s++)
                    if (btl_chr_hp[s] < 1 && app.scr_hensu[1214 + s] != value) down++;
                return down == present - 1;
            }
            default: return false;
        }
    }

    /// <summary>The extra condition of a think entry.</summary>
    public bool BtlEmyAdditionalConditionCheck(int chkFlg, bool isEventSkillChk)
    {
        switch (chkFlg)
        {
            case 1:
            {
                int a = btl_act_que_tbl[0];
                return (uint)a < BTL_SLOT_MAX && (btl_chr_add_agl[a] < 0 || btl_chr_add_str[a] < 0 || btl_chr_add_def[a] < 0
                    || btl_chr_add_mnd[a] < 0 || (btl_chr_stat[a] & (BtlStat.Poison | BtlStat.Paralysis | BtlStat.Sleep | BtlStat.Blind)) != 0);
            }
            case 2:
                for (int s = 0; s < BtlPresentMembers(); s++)
                    if (btl_chr_hp_max[s] != 1) return true;
                return false;
            case 3:
                for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
                    if (GetIjyouAllNum(s, false) + GetStatusDownAllNum(s, false) > 0) return true;
                return false;
            case 4: return isEventSkillChk;
            case 5: return !btl_use_fusion_flg;
            default: return true;
        }
    }

    /// <summary>True when enemies may not flee: not an ordinary battle, or battle 999.</summary>
    public bool IsBtlEmyEscapeKinsi() => !normalBtlMode || app.scr_hensu[ScrVar.BattleGroup] == 999;

    private int BtlEmyOverSkill(int s) =>
        s >= ctx.GetSkillNameLength() ? (ctx.GetOrven1Flg() ? 247 : 280) : s;

    /// <summary>Chooses the action of enemy slot actIdx: btlAction, and for a skill selectSkillIdx and its btl_chr_skill.</summary>
    public void BtlEmyActionSet(int actIdx, bool isEventSkillChk)
    {
        int e = BtlEmyIdx(actIdx);
        if (e < 0) return;
        // 1-2. Summoned units and the berserk attack.
        if ((btl_chr_flg2[actIdx] & BtlFlg2.Doll) != 0 || IsBtlBerserkerMode(actIdx))
        {
            btlAction = 4;
            return;
        }
        if ((btl_chr_flg3[actIdx] & BtlFlg3.NormalAttackSome) != 0 && ctx.srnd() % 100 < 15)
        {
            btlAction = 4;
            return;
        }
        // 3. The pending second step of a two-step choice.
        if (skill_fore_use_flg[e] != 0)
        {
            btlAction = 3;
            BtlEmyUseSkillSet(e, 0, 0);
            return;
        }
        // 4-5. Flight
        if ((btl_chr_flg2[actIdx] & BtlFlg2.MayFlee) != 0 && ctx.srnd() % 100 < 60 && normalBtlMode)
        {
            btlAction = 5;
            return;
        }
        if (btl_ranaway_flg)
        {
            btlAction = 5;
            btl_ranaway_flg = false;
            return;
        }
        // 6. The walk
        int taken = BtlEmyThinkWalk(actIdx, isEventSkillChk);
        int c = BtlEmyThinkValue(e, Math.Max(0, taken), 2);
        // 7. A skill given directly
        if (c == 108)
        {
            btlAction = (btl_chr_stat[actIdx] & BtlStat.Sealed) != 0 ? 4 : 3;
            int s = BtlEmyOverSkill(BtlEmyThinkValue(e, Math.Max(0, taken), 4));
            selectSkillIdx = s;
            btl_chr_skill[actIdx] = (short)s;
            return;
        }
        // 8. The action-table row draws its pair.
        int pair = BtlEmyActPairDraw(c);
        sbyte[] pairs = GDAT.btl_emy_act_tbl.Row(Math.Clamp(c, 0, 100));
        int kind = 2 * pair + 1 < pairs.Length ? pairs[2 * pair + 1] : 0;
        // 9.
        bool sealed_ = (btl_chr_stat[actIdx] & BtlStat.Sealed) != 0;
        if (kind == 0) btlAction = 4;
        else if (kind == 1 && !IsBtlEmyEscapeKinsi() && !isActOver) btlAction = 5;
        else if (sealed_) btlAction = 4;
        else
        {
            btlAction = 3;
            BtlEmyUseSkillSet(e, c, pair);
        }
    }

    /// <summary>
    /// The think entry the action choice of enemy slot actIdx takes (its use counted); -1 when the walk
    /// reaches the end marker (entry 0's code is used then). Entries with codes 106 and 109 take their
    /// effect on the way.
    /// </summary>
    public int BtlEmyThinkWalk(int actIdx, bool isEventSkillChk)
    {
        int e = BtlEmyIdx(actIdx);
        if (e < 0) return -1;
        int n = BtlEmyThinkEntries(e);
        sbyte[]? cnt = btl_emy_ev_cnt[e];
        for (int i = 0; i < n; i++)
        {
            int limit = BtlEmyThinkValue(e, i, 5);
            int used = cnt != null ? cnt[i] : 0;
            if (limit != 0 && limit <= used) continue;
            if (!BtlEmyActionCondition(actIdx, BtlEmyThinkValue(e, i, 0), BtlEmyThinkValue(e, i, 1))) continue;
            if (!BtlEmyAdditionalConditionCheck(BtlEmyThinkValue(e, i, 3), isEventSkillChk)) continue;
            int code = BtlEmyThinkValue(e, i, 2);
            if (code is 106 or 109)
            {
                if ((code == 106 || app.scr_flg[ScrFlg.Difficulty] >= 2) && limit != 0 && used == 0)
                {
                    btl_chr_flg2[actIdx] |= BtlFlg2.ActsTwice;
                    btl_chr_turn[actIdx] = 0;
                    if (cnt != null) cnt[i]++;
                }
                continue;
            }
            if (code > 100 && code != 108) continue;
            if (limit != 0 && cnt != null) cnt[i]++;
            return i;
        }
        return -1;
    }

    /// <summary>The pair action-table row r gives: one draw per pair, the first whose percent is above the draw modulo 100 (pair 0 when all miss).</summary>
    public int BtlEmyActPairDraw(int r)
    {
        sbyte[] pairs = GDAT.btl_emy_act_tbl.Row(Math.Clamp(r, 0, 100));
        for (int k = 0; k + 1 < pairs.Length; k += 2)
            if (pairs[k] > ctx.srnd() % 100) return k / 2;
        return 0;
    }

    /// <summary>
    /// Chooses the skill for action-table row thkNo, pair emyActTblIdx. An empty list (or a kind
    /// naming an entry beyond it) takes entry 0 when there is one, else the enemy attacks normally.
    /// </summary>
    public bool BtlEmyUseSkillSet(int emyIdx, int thkNo, int emyActTblIdx)
    {
        if ((uint)emyIdx >= BTL_EMY_SLOTS || monster_dat_tbl[emyIdx] is not { } mon || mon.At(19) == 0) return false;
        short[] slots = btl_emy_skill[emyIdx] ?? [];
        int n = 0;
        for (int i = 0; i < slots.Length && i < 5; i++)
            if (slots[i] != -120) app.have_item_list[n++] = slots[i];
        app.have_item_list_max = (short)n;
        int at;
        if (skill_fore_use_flg[emyIdx] != 0)
        {
            at = 4;
            skill_fore_use_flg[emyIdx] = 0;
        }
        else
        {
            sbyte[] pairs = GDAT.btl_emy_act_tbl.Row(Math.Clamp(thkNo, 0, 100));
            int kind = 2 * emyActTblIdx + 1 < pairs.Length ? pairs[2 * emyActTblIdx + 1] : 0;
            switch (kind)
            {
                case 10:
                    at = 3;
                    skill_fore_use_flg[emyIdx] = 1;
                    break;
                case 8 or 9 or >= 11:
                    at = btl_emy_skl_tbl_no[emyIdx];
                    int next = at + 1;
                    if (next > 4 || (kind == 9 && next > 3)) next = 0;
                    btl_emy_skl_tbl_no[emyIdx] = (sbyte)next;
                    break;
                case >= 3 and <= 7:
                    at = kind - 3;
                    break;
                default:
                {
                    int d = ctx.srnd() % 10;
                    at = d switch
                    {
                        0 or 1 when n > 1 => 1,
                        2 or 3 when n > 2 => 2,
                        4 when n > 3 => 3,
                        5 when n > 4 => 4,
                        _ => 0,
                    };
                    short[] set = GDAT.monster_skill_tbl.Row(mon.At(19) - 1);
                    if (at > 0 && set.At(at, 0) >= ctx.GetSkillNameLength()) at = 0;
                    break;
                }
            }
        }
        int actor = btl_act_que_tbl[0];
        if ((uint)at >= (uint)n) at = 0;
        if (n == 0)
        {
            btlAction = 4;
            return false;
        }
        selectSkillIdx = app.have_item_list[at];
        if ((uint)actor < BTL_SLOT_MAX) btl_chr_skill[actor] = (short)selectSkillIdx;
        return false;
    }

    /// <summary>Ends the skill combo when the acting side changes.</summary>
    public void BtlComboResetChk()
    {
        bool enemyNow = !IsBtlChrActionTurn(), prevParty = (uint)act_chr_idx < (uint)btl_ply_max;
        bool prevEnemy = act_chr_idx >= btl_ply_max && act_chr_idx < BTL_SLOT_MAX;
        if ((enemyNow && prevParty) || (!enemyNow && prevEnemy))
            skl_combo_num = skl_combo_draw_num = skl_combo_draw_num_sub = 0;
    }

    /// <summary>Phase 2 with an enemy: loads its plan, settles the target and starts the action.</summary>
    public void BtlEmyCommandCtrl()
    {
        int actor = btl_act_que_tbl[0], e = BtlEmyIdx(actor);
        app.btl_pha = 4;
        btlCountTime = 0;
        btl_com_dat = 8;
        if (e < 0) return;
        btl_chr_flg[actor] &= BtlFlg.KeptAtCommand;
        btlAction = btl_emy_act_keep[e, 0];
        selectSkillIdx = btl_emy_act_keep[e, 1];
        int t = btl_emy_act_keep[e, 4];
        Attack_Target = (uint)t < (uint)Math.Min(btl_chr_max, BTL_SLOT_MAX) ? t : 0;
        if (btl_ranaway_flg)
        {
            btlAction = 5;
            btl_ranaway_flg = false;
        }
        BtlEmySkillTargetSet(actor, btl_chr_area[Attack_Target]);
        BtlEmyActonChk(actor, true);
    }
}
