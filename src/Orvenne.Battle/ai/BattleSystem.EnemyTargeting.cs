namespace Orvenne.Battle;

// An enemy's target: a forced one (a lock, a provocation, equipment drawing attacks) or the one its
// target type names; moved to a living character and recorded as the cell the enemy aims at.
public sealed partial class BattleSystem
{
    /// <summary>A random party target: one draw modulo btl_ply_max, moved to a living member.</summary>
    public short GetBtlEmyFastRandomTarget() =>
        BtlChangeDeathTarget((int)((uint)ctx.srnd() % (uint)Math.Max(1, btl_ply_max)), 1, false);

    /// <summary>The forced target of enemy slot actIdx, or -1.</summary>
    public int BtlEmyKyouseiTargetChk(int actIdx)
    {
        int e = BtlEmyIdx(actIdx);
        if (e < 0) return -1;
        if (tag_lock_idx[e] != -1) return tag_lock_idx[e];
        if ((btl_chr_flg3[actIdx] & BtlFlg3.ForcedTarget) != 0)
        {
            btl_chr_flg3[actIdx] &= ~BtlFlg3.ForcedTarget;
            int p = btl_emy_atk_tag[e];
            if ((uint)p < BTL_SLOT_MAX && btl_chr_hp_write[p] > 0) return p;
        }
        for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
        {
            if (btl_chr_hp_write[s] < 1) continue;
            if (ctx.srnd() % 100 < ctx.soubi_kouka_chk(s, 311, 0, -1)) return s;
        }
        return -1;
    }

    // A random choice among the present living members of formation position pos: the first, then each later one on a fresh even draw.
    private int BtlEmyTargetByPosition(int pos)
    {
        int pick = -1;
        for (int s = 0; s < BtlPresentMembers(); s++)
        {
            if (btl_chr_hp[s] < 1 || btl_chr_pos[s] != pos) continue;
            if (pick < 0 || ctx.srnd() % 100 <= 49) pick = s;
        }
        return pick >= 0 ? pick : GetBtlEmyFastRandomTarget();
    }

    // A random living present member other than character c, while c is present and alive; else random.
    private int BtlEmyTargetAvoiding(int c)
    {
        int present = BtlPresentMembers(), who = -1;
        Span<int> others = stackalloc int[BTL_PLY_SLOTS];
        int n = 0;
        for (int s = 0; s < present && s < BTL_PLY_SLOTS; s++)
        {
            if (app.scr_hensu[1214 + s] == c) { who = s; continue; }
            if (btl_chr_hp[s] > 0) others[n++] = s;
        }
        if (who < 0 || btl_chr_hp[who] < 1 || n == 0) return GetBtlEmyFastRandomTarget();
        return others[(int)((uint)ctx.srnd() % (uint)n)];
    }

    /// <summary>The slot the target type aims at before it is moved to a living member.</summary>
    public int BtlEmyTargetOfType(int type)
    {
        switch (type)
        {
            case 1 or 2 or 4:
                for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
                    if (btl_chr_hp[s] >= 1) return s;
                return -1;
            case 3:
                for (int i = 0; i < btl_chr_max - btl_chr_death && i < BTL_SLOT_MAX; i++)
                    if ((uint)btl_act_que_tbl[i] < (uint)btl_ply_max) return btl_act_que_tbl[i];
                return -1;
            case 5: return BtlEmyTargetByPosition(0);
            case 6: return 0;
            case 7: return BtlEmyTargetByPosition(1);
            case 8: return BtlEmyTargetAvoiding(1);
            case 16: return BtlEmyTargetAvoiding(3);
            case >= 9:
                for (int s = 0; s < BtlPresentMembers(); s++)
                    if (app.scr_hensu[1214 + s] == type - 9) return s;
                return GetBtlEmyFastRandomTarget();
            default: return GetBtlEmyFastRandomTarget();
        }
    }

    /// <summary>Sets Attack_Target and the aimed cell of enemy slot actIdx.</summary>
    public void BtlEmyFastTargetSet(int actIdx)
    {
        int e = BtlEmyIdx(actIdx);
        int t = BtlEmyKyouseiTargetChk(actIdx);
        if (t == -1) t = BtlEmyTargetOfType(e >= 0 ? btl_emy_tag_thk[e] : 0);
        Attack_Target = BtlChangeDeathTarget(t, 1, false);
        if ((uint)Attack_Target < BTL_SLOT_MAX) BtlEmySkillTargetSet(actIdx, btl_chr_area[Attack_Target]);
    }

    /// <summary>Records the cell slot eIdx aims at, by the range type of the current command.</summary>
    public void BtlEmySkillTargetSet(int eIdx, int target)
    {
        if ((uint)eIdx >= BTL_SLOT_MAX) return;
        int own = btl_chr_area[eIdx];
        int cell = BtlAtkRangeTyepGet() switch
        {
            4 => 0,
            5 => own % 4,
            6 => 8,
            7 => 4,
            8 => 5,
            9 => own / 3 * 4,
            _ => target,
        };
        btl_chr_skill_tag[eIdx] = (sbyte)cell;
    }

    /// <summary>Settles the aimed cell of the skill of the slot heading the queue: a cell where its range finds someone.</summary>
    public void BtlEmySkillTargetAreaSet()
    {
        int actor = btl_act_que_tbl[0], s = selectSkillIdx;
        if ((uint)actor >= BTL_SLOT_MAX) return;
        int aimed = (uint)Attack_Target < BTL_SLOT_MAX ? btl_chr_area[Attack_Target] : 0;
        btl_chr_skill_tag[actor] = (sbyte)BtlSkillTargetChk(aimed);
        int r = skillTargetGet(s, actor);
        if (!IsBtlCursorMoveSkill(s)) return;
        app.have_item_list_max = 0;
        BtlTargetReset();
        BtlTargetSetRange(aimed, r, false);
        if (tag_set_idx_max > 0) return;
        bool enemySide = GDAT.SkillCol(s, GDAT.SKL_KIND) is 12 or 13;
        for (int c = enemySide ? 12 : 0, end = enemySide ? 23 : 11; c <= end; c++)
        {
            BtlTargetReset();
            BtlTargetSetRange(c, r, false);
            if (tag_set_idx_max == 0) continue;
            btl_chr_skill_tag[actor] = (sbyte)c;
            return;
        }
    }

    /// <summary>At the enemy's turn start, every third turn, its target type is drawn again from its think row's group.</summary>
    public void BtlEmyTargetTypeRedraw(int actIdx)
    {
        int e = BtlEmyIdx(actIdx);
        if (e < 0) return;
        int t = btl_emy_thk[e];
        if (GDAT.IsTargetPolicyRedraw(t, btl_chr_turn[actIdx]))
            btl_emy_tag_thk[e] = (sbyte)GDAT.BtlEmyTargetPolicyDraw(t, ctx.SrndDraw());
    }
}
