namespace Orvenne.Battle;

// The skills an enemy can use in a battle, for what the battle's start makes ahead of them.
public sealed partial class BattleSystem
{
    /// <summary>A think entry's outcome that gives the enemy a skill directly (its value 4), beside its five.</summary>
    public const int THK_CODE_SKILL = 108;

    private readonly List<int> enemySkills = new(16);

    /// <summary>
    /// The skills enemy <paramref name="k"/> can use, each once: its five, then those its think entries give it
    /// directly (a plain entry's or an event's). The list is filled anew at each call.
    /// </summary>
    public List<int> EnemySkills(int k)
    {
        var list = enemySkills;
        list.Clear();
        if ((uint)k >= BTL_EMY_SLOTS) return list;
        if (btl_emy_skill[k] is { } own)
            foreach (short sk in own)
                if (sk >= 0 && !list.Contains(sk)) list.Add(sk);
        int n = BtlEmyThinkEntries(k);
        for (int i = 0; i < n; i++)
        {
            if (BtlEmyThinkValue(k, i, 2) is not (THK_CODE_SKILL or THK_CODE_EVENT_SKILL)) continue;
            int sk = BtlEmyOverSkill(BtlEmyThinkValue(k, i, 4));
            if (sk >= 0 && !list.Contains(sk)) list.Add(sk);
        }
        return list;
    }
}
