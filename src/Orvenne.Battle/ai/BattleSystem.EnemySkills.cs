namespace Orvenne.Battle;

// The skills an enemy can use in a battle, and those of the enemies its calls, splits and unions can bring in, for
// what the battle's start makes ahead of them.
public sealed partial class BattleSystem
{
    /// <summary>A think entry's outcome that gives the enemy a skill directly (its value 4), beside its five.</summary>
    public const int THK_CODE_SKILL = 108;

    private readonly List<int> enemySkills = new(16);

    /// <summary>
    /// The skills enemy <paramref name="k"/> can use, each once: its five, then those its think entries give it
    /// directly (a plain entry's or an event's), and the split a union turns into when no partner stands beside it.
    /// The list is filled anew at each call.
    /// </summary>
    public List<int> EnemySkills(int k)
    {
        var list = enemySkills;
        list.Clear();
        if ((uint)k >= BTL_EMY_SLOTS) return list;
        if (btl_emy_skill[k] is { } own)
            foreach (short sk in own)
                if (sk >= 0 && !list.Contains(sk)) list.Add(sk);
        ThinkGivenSkills(list, BtlEmyThinkRow(k));
        WithUnionSplit(list);
        return list;
    }

    /// <summary>The split an enemy's union turns into when it finds no partner with room beside it but has room for one.</summary>
    public int UnionSplitSkill() => ctx.GetOrven1Flg() ? 278 : 286;

    private void WithUnionSplit(List<int> list)
    {
        foreach (int sk in list)
            if (GDATA.GDAT.SkillCol(sk, GDATA.GDAT.SKL_EFE1) == 48)
            {
                if (!list.Contains(UnionSplitSkill())) list.Add(UnionSplitSkill());
                return;
            }
    }

    // The skills a think row's entries give directly (a plain entry's or an event's), each once.
    private void ThinkGivenSkills(List<int> list, short[]? think)
    {
        if (think == null) return;
        int n = Math.Min(GDATA.GDAT.THINK_ROW_MAX, Math.Max(0, (think.Length - 2) / THINK_ENTRY_VALUES));
        for (int i = 0; i < n; i++)
        {
            int at = 1 + THINK_ENTRY_VALUES * i;
            if (think[at + 2] is not (THK_CODE_SKILL or THK_CODE_EVENT_SKILL)) continue;
            int sk = BtlEmyOverSkill(think[at + 4]);
            if (sk >= 0 && !list.Contains(sk)) list.Add(sk);
        }
    }

    private readonly List<int> newcomerSkills = new(16);

    /// <summary>
    /// The skills of a newcomer made from monster row <paramref name="r"/> (base values, then status values, as the
    /// union row holds them): the five of its skill table row, as the join sets them, then those its think row gives,
    /// and a union's split.
    /// </summary>
    public List<int> NewcomerSkills(int[] r)
    {
        var list = newcomerSkills;
        list.Clear();
        bool first = ctx.GetOrven1Flg();
        int names = ctx.GetSkillNameLength();
        short[] row = GDATA.GDAT.monster_skill_tbl.Row(r.At(19) - 1);
        for (int i = 0; i < 5; i++)
        {
            int sk = MonsterSkill(row, i, first, names);
            if (sk >= names) sk = first ? 247 : 280;
            if (!list.Contains(sk)) list.Add(sk);
        }
        int think = r.At(18);
        ThinkGivenSkills(list, (uint)think < (uint)GDATA.GDAT.btl_emy_thk_tbl.Length ? GDATA.GDAT.btl_emy_thk_tbl[think] : null);
        WithUnionSplit(list);
        return list;
    }
}
