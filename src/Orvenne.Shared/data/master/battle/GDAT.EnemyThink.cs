namespace Orvenne.GDATA;

// The enemy behaviour tables (think tables, action patterns, target policy draws) and the walks
// that the battle makes over them. The walks see the battle through a small view, so the rules can
// be run against the tables without a battle.
public static partial class GDAT
{
    public const int THINK_ROW_MAX = 40;
    public const int THK_TYPE = 0, THK_VALUE = 1, THK_ACTION = 2, THK_EXTRA = 3, THK_DATA = 4, THK_LIMIT = 5;
    public const int THK_MESSAGE = 101, THK_FLEE = 102, THK_EVENT_SKILL = 103, THK_DOUBLE = 106, THK_SKILL = 108, THK_DOUBLE_HARD = 109;

    /// <summary>102 think tables: target policy row, think rows of six values, -1.</summary>
    public static readonly short[][] btl_emy_thk_tbl = EnemyThinkRows.Think;

    /// <summary>77 action patterns: pairs (percent, action kind).</summary>
    public static readonly sbyte[][] btl_emy_act_tbl = EnemyThinkRows.Act;

    /// <summary>11 target policy draws: pairs (percent, target policy).</summary>
    public static readonly sbyte[][] btl_emy_tag_thk_tbl =
    [
        [100, 0],
        [100, 16],
        [70, 0, 50, 5, 50, 3, 100, 0],
        [70, 0, 50, 5, 50, 3, 50, 0, 50, 0, 50, 1, 100, 2],
        [100, 9],
        [100, 14],
        [100, 8],
        [70, 0, 50, 5, 50, 3, 100, 0],
        [70, 0, 50, 5, 50, 3, 50, 0, 50, 1, 100, 2],
        [60, 0, 100, 5],
        [70, 0, 100, 11],
    ];

    /// <summary>The number of think rows of a think table (0 for a table outside the store or a short one).</summary>
    public static int ThinkRowCount(int table)
    {
        short[] t = btl_emy_thk_tbl.Row(table);
        return t.Length >= 8 ? (t.Length - 2) / 6 : 0;
    }

    /// <summary>Value v (0-5) of think row k of a table; 0 outside the table.</summary>
    public static short ThinkValue(int table, int k, int v) => btl_emy_thk_tbl.At(table, 1 + 6 * k + v);

    /// <summary>
    /// A weighted draw over (percent, value) pairs: each pair is tried with a fresh number 0-99 and
    /// taken when the number is below its percent; when none is taken, the first pair. An empty row
    /// gives <paramref name="empty"/>.
    /// </summary>
    public static int WeightedDraw(sbyte[] pairs, Func<int> rnd, int empty = 0)
    {
        if (pairs.Length < 2) return empty;
        for (int i = 0; i + 1 < pairs.Length; i += 2)
            if (Rnd100(rnd) < pairs[i]) return pairs[i + 1];
        return pairs[1];
    }

    /// <summary>A random number 0-99 from a generator whose values may be negative.</summary>
    public static int Rnd100(Func<int> rnd) => RndMod(rnd, 100);

    /// <summary>A random number 0 to n - 1, or 0 when n is 0 or less (a guarded modulo).</summary>
    public static int RndMod(Func<int> rnd, int n)
    {
        if (n <= 0) return 0;
        int r = rnd() % n;
        return r < 0 ? r + n : r;
    }

    /// <summary>The action kind drawn from action pattern p (kind 0 for a pattern outside the table).</summary>
    public static int BtlEmyActDraw(int p, Func<int> rnd) => WeightedDraw(btl_emy_act_tbl.Row(p), rnd);

    /// <summary>The target policy drawn for think table t (policy 0 for a row outside the table).</summary>
    public static int BtlEmyTargetPolicyDraw(int t, Func<int> rnd) =>
        WeightedDraw(btl_emy_tag_thk_tbl.Row(btl_emy_thk_tbl.At(t, 0)), rnd);

    /// <summary>Whether the target policy is drawn again at the start of this turn of the enemy.</summary>
    public static bool IsTargetPolicyRedraw(int t, int turnCount) => turnCount % 3 == 0 && btl_emy_thk_tbl.At(t, 0) != 0;

    /// <summary>
    /// The slot of a random skill (action kind 2): r 0-1 slot 1, 2-3 slot 2, 4 slot 3, 5 slot 4,
    /// 6-9 slot 0; an empty chosen slot falls back to slot 0.
    /// </summary>
    public static int RandomSkillSlot(int skillSet, Func<int> rnd)
    {
        int slot = RndMod(rnd, 10) switch { 0 or 1 => 1, 2 or 3 => 2, 4 => 3, 5 => 4, _ => 0 };
        return MonsterSkillSlotFilled(skillSet, slot) ? slot : 0;
    }
}

/// <summary>What the think-table walks read of an enemy and its battle.</summary>
public interface IEnemyThinkView
{
    int Hp { get; }
    int HpMax { get; }
    /// <summary>The turns the enemy has begun (the turn being planned while an action is planned).</summary>
    int TurnCount { get; }
    int MonsterNo { get; }
    int SkillSet { get; }
    int LivingEnemies { get; }
    /// <summary>Active enemies (HP above 0, not paralysed or stopped) with the given monster number.</summary>
    int ActiveEnemiesOf(int monNo);
    bool AnyEnemyActive(bool eventScan);
    int MaxDeathTurn { get; }
    int SkillCount { get; }
    int Enazi { get; }
    int BattleTurn { get; }
    int Difficulty { get; }
    bool IsActor { get; }
    bool IsRegularAction { get; }
    /// <summary>The scan runs for the planning of an action at battle start.</summary>
    bool IsSetUp { get; }
    int StatusWord { get; }
    /// <summary>Whether the party member with character number c is present and down.</summary>
    bool CharacterDown(int c);
    bool CharacterInParty(int c);
    bool AllPartyDown { get; }
    bool SomePartyDown { get; }
    int PartyCount { get; }
    /// <summary>Fallen party members whose character number is not c.</summary>
    int FallenExcept(int c);
    int MarkedPartyMembers { get; }
    bool ActorWeakened { get; }
    bool PartyHasHpNotOne { get; }
    bool EnemyWeakened { get; }
    bool MergeSkillUsed { get; }
}

/// <summary>The per-enemy counters of the walks: use counts, fired marks and the odd-turn counter.</summary>
public sealed class EnemyThinkState
{
    public readonly sbyte[] UseCount = new sbyte[GDAT.THINK_ROW_MAX];
    public readonly bool[] Fired = new bool[GDAT.THINK_ROW_MAX];
    public short OddTurnCounter;
    public bool DoubleAction;
    public int TurnCountReset = -1;

    public void Reset()
    {
        Array.Clear(UseCount);
        Array.Clear(Fired);
        OddTurnCounter = 0;
        DoubleAction = false;
        TurnCountReset = -1;
    }
}

/// <summary>The action that a scan plans: an action pattern, or a skill number given directly.</summary>
public readonly record struct ThinkAction(int Pattern, int Skill, int Row)
{
    public bool IsSkill => Skill >= 0;
}

public static class EnemyThink
{
    /// <summary>The number of think rows of a think table (0 for a table too short to hold one).</summary>
    public static int RowCount(short[] t) => t.Length >= 8 ? (t.Length - 2) / 6 : 0;

    /// <summary>Value v (0-5) of think row k; 0 outside the table.</summary>
    public static short V(short[] t, int k, int v) => t.At(1 + 6 * k + v);

    /// <summary>
    /// The action scan: the first passing row with an action pattern or a direct skill ends it; a
    /// row with code 106 or 109 takes its effect and the scan goes on. Past the last row, the first
    /// row's action is used. A direct skill at or above the number of skill names becomes the first
    /// enemy-only skill.
    /// </summary>
    public static ThinkAction ActionScan(short[] t, IEnemyThinkView v, EnemyThinkState st, int skillNameCount, bool secondGame)
    {
        int rows = Math.Min(RowCount(t), GDATA.GDAT.THINK_ROW_MAX);
        for (int k = 0; k < rows; k++)
        {
            int limit = V(t, k, GDATA.GDAT.THK_LIMIT);
            if (limit != 0 && st.UseCount[k] >= limit) continue;
            if (!ActionCondition(t, k, v, st)) continue;
            if (!Extra(V(t, k, GDATA.GDAT.THK_EXTRA), v, eventScanAtTurnStart: false, type: 0)) continue;
            int act = V(t, k, GDATA.GDAT.THK_ACTION);
            if (act is >= 0 and <= 100 || act == GDATA.GDAT.THK_SKILL)
            {
                if (limit != 0) st.UseCount[k]++;
                return Make(t, k, act, skillNameCount, secondGame);
            }
            if (act == GDATA.GDAT.THK_DOUBLE || (act == GDATA.GDAT.THK_DOUBLE_HARD && v.Difficulty >= 2))
            {
                if (limit != 0 && st.UseCount[k] == 0)
                {
                    st.DoubleAction = true;
                    st.TurnCountReset = 0;
                    st.UseCount[k]++;
                }
            }
        }
        int first = rows > 0 ? V(t, 0, GDATA.GDAT.THK_ACTION) : 0;
        return first is >= 0 and <= 100 || first == GDATA.GDAT.THK_SKILL
            ? Make(t, 0, first, skillNameCount, secondGame)
            : new ThinkAction(0, -1, 0);
    }

    private static ThinkAction Make(short[] t, int k, int act, int skillNameCount, bool secondGame)
    {
        if (act != GDATA.GDAT.THK_SKILL) return new ThinkAction(act, -1, k);
        return new ThinkAction(-1, SkillOrFirst(V(t, k, GDATA.GDAT.THK_DATA), skillNameCount, secondGame), k);
    }

    /// <summary>An event or direct skill number, replaced by the first enemy-only skill when it names no skill.</summary>
    public static int SkillOrFirst(int skill, int skillNameCount, bool secondGame) =>
        skill >= 0 && skill < skillNameCount ? skill : GDATA.GDAT.FirstEnemySkill(secondGame);

    private static bool HpAt(IEnemyThinkView v, int percent) => v.Hp <= v.HpMax * percent / 100;

    private static bool ActionCondition(short[] t, int k, IEnemyThinkView v, EnemyThinkState st)
    {
        int type = V(t, k, GDATA.GDAT.THK_TYPE);
        int n = V(t, k, GDATA.GDAT.THK_VALUE);
        switch (type)
        {
            case 0: return true;
            case 1: case 8: return HpAt(v, n);
            case 2: return n == 0 ? v.TurnCount == 0 : v.TurnCount % n == 0;
            case 4: return v.LivingEnemies <= n;
            case 5: return v.ActiveEnemiesOf(v.MonsterNo) >= n;
            case 9: return v.TurnCount == n;
            case 10: return v.MaxDeathTurn >= n;
            case 13: return v.LivingEnemies >= n;
            case 14: return (v.AnyEnemyActive(false) ? 1 : 0) >= n;
            case 15: return v.SkillCount == n;
            case 17: return v.TurnCount % 2 == 1;
            case 18: return v.Enazi >= n;
            case 19:
                if (v.TurnCount % 2 != 1) return false;
                st.OddTurnCounter++;
                if (st.OddTurnCounter != n) return false;
                st.OddTurnCounter = 0;
                return true;
            default: return false;
        }
    }

    private static bool Extra(int extra, IEnemyThinkView v, bool eventScanAtTurnStart, int type) => extra switch
    {
        1 => v.ActorWeakened,
        2 => v.PartyHasHpNotOne,
        3 => v.EnemyWeakened,
        4 => eventScanAtTurnStart ? type == 3 : v.IsRegularAction,
        5 => !v.MergeSkillUsed,
        _ => true,
    };

    private static bool ActorOrSetUp(IEnemyThinkView v) => v.IsActor || v.IsSetUp;

    private static bool EventCondition(int type, int n, IEnemyThinkView v)
    {
        switch (type)
        {
            case 1: case 8: return HpAt(v, n);
            case 2: return (n == 0 ? v.TurnCount == 0 : v.TurnCount % n == 0) && ActorOrSetUp(v);
            case 3: return HpAt(v, n) && ActorOrSetUp(v);
            case 4: return v.LivingEnemies <= n && ActorOrSetUp(v);
            case 6: return n < 6 ? v.CharacterDown(n) : n == 6 ? v.AllPartyDown : v.SomePartyDown;
            case 7: return v.CharacterInParty(n);
            case 9: return v.TurnCount == n && ActorOrSetUp(v);
            case 10: return v.MaxDeathTurn >= n && ActorOrSetUp(v);
            case 11: return v.MarkedPartyMembers >= n && ActorOrSetUp(v);
            case 14: return (v.AnyEnemyActive(true) ? 1 : 0) >= n;
            case 15: return v.SkillCount == n && ActorOrSetUp(v);
            case 16: return v.BattleTurn == n;
            case 17: return v.TurnCount % 2 == 1 && ActorOrSetUp(v);
            case 18: return v.Enazi >= n;
            case 20: return v.FallenExcept(n) == v.PartyCount - 1 && v.IsActor;
            default: return false;
        }
    }

    /// <summary>
    /// The event scan: the first row with code 101, 102 or 103 that is not marked fired and whose
    /// conditions pass; -1 when none fires. <paramref name="atTurnStart"/> is the scan at the start
    /// of a turn (event skills then only from rows of condition type 3 unless the action is regular).
    /// </summary>
    public static int EventScan(short[] t, IEnemyThinkView v, EnemyThinkState st, bool atTurnStart)
    {
        int rows = Math.Min(RowCount(t), GDATA.GDAT.THINK_ROW_MAX);
        for (int k = 0; k < rows; k++)
        {
            if (st.Fired[k]) continue;
            int type = V(t, k, GDATA.GDAT.THK_TYPE);
            if (type is < 1 or > 20) continue;
            int act = V(t, k, GDATA.GDAT.THK_ACTION);
            if (act is not (GDATA.GDAT.THK_MESSAGE or GDATA.GDAT.THK_FLEE or GDATA.GDAT.THK_EVENT_SKILL)) continue;
            if (act == GDATA.GDAT.THK_EVENT_SKILL && !(v.IsRegularAction || type == 3)) continue;
            int blocked = act == GDATA.GDAT.THK_EVENT_SKILL ? 0x1000 | 0x2000 | 0x10000 : 0x1000 | 0x4000 | 0x10000;
            if ((v.StatusWord & blocked) != 0) continue;
            if (!EventCondition(type, V(t, k, GDATA.GDAT.THK_VALUE), v)) continue;
            if (!Extra(V(t, k, GDATA.GDAT.THK_EXTRA), v, atTurnStart, type)) continue;
            return k;
        }
        return -1;
    }

    /// <summary>Marks a fired event row and counts its use.</summary>
    public static void MarkFired(EnemyThinkState st, int k)
    {
        if ((uint)k >= GDATA.GDAT.THINK_ROW_MAX) return;
        st.Fired[k] = true;
        st.UseCount[k]++;
    }

    /// <summary>
    /// Marks a spoken message row fired for every enemy of the same monster, so that a line is
    /// heard once however many of them stand in the battle; the speaker's use count goes up.
    /// </summary>
    public static void MarkSpoken(EnemyThinkState[] states, int[] monsterNos, int speaker, int k)
    {
        if ((uint)k >= GDATA.GDAT.THINK_ROW_MAX || (uint)speaker >= (uint)states.Length || (uint)speaker >= (uint)monsterNos.Length) return;
        for (int s = 0; s < states.Length && s < monsterNos.Length; s++)
            if (monsterNos[s] == monsterNos[speaker]) states[s].Fired[k] = true;
        states[speaker].UseCount[k]++;
    }

    /// <summary>
    /// The party slot a target policy aims at. <paramref name="chars"/> holds the character number
    /// of each party slot (-1 for an empty slot), <paramref name="alive"/> whether it stands,
    /// <paramref name="line"/> its formation line (0 front, 1 back); <paramref name="nextActor"/> is
    /// the slot that acts next. A down member chosen here is replaced by the battle's target rules.
    /// </summary>
    public static int TargetSlot(int policy, int[] chars, bool[] alive, int[] line, int nextActor, Func<int> rnd)
    {
        int n = chars.Length;
        int Random() => GDATA.GDAT.RndMod(rnd, n);
        bool Alive(int s) => s < alive.Length && alive[s] && chars[s] >= 0;
        switch (policy)
        {
            case 0: return Random();
            case 1: case 2: case 4:
                for (int s = 0; s < n; s++) if (Alive(s)) return s;
                return Random();
            case 3: return nextActor >= 0 && nextActor < n ? nextActor : Random();
            case 5: case 7:
            {
                int want = policy == 5 ? 0 : 1, pick = -1;
                for (int s = 0; s < n; s++)
                    if (Alive(s) && s < line.Length && line[s] == want && (pick < 0 || GDATA.GDAT.RndMod(rnd, 100) < 50)) pick = s;
                return pick >= 0 ? pick : Random();
            }
            case 6: return 0;
            case 8: case 16:
            {
                int c = policy == 8 ? 1 : 3;
                int who = Array.IndexOf(chars, c);
                var others = Enumerable.Range(0, n).Where(s => s != who && Alive(s)).ToArray();
                if (who >= 0 && Alive(who) && others.Length > 0) return others[GDATA.GDAT.RndMod(rnd, others.Length)];
                return Random();
            }
            default:
            {
                int at = policy >= 9 ? Array.IndexOf(chars, policy - 9) : -1;
                return at >= 0 ? at : Random();
            }
        }
    }

    /// <summary>
    /// The end-of-turn unmarking: a fired row is unmarked again when its use limit is 100 or its
    /// use count is still below its limit.
    /// </summary>
    public static void TurnEnd(short[] t, EnemyThinkState st)
    {
        int rows = Math.Min(RowCount(t), GDATA.GDAT.THINK_ROW_MAX);
        for (int k = 0; k < rows; k++)
        {
            if (!st.Fired[k]) continue;
            int limit = V(t, k, GDATA.GDAT.THK_LIMIT);
            if (limit == 100 || st.UseCount[k] < limit) st.Fired[k] = false;
        }
    }

    /// <summary>
    /// The planned skill slot of an action kind, or -1 for a normal attack. Kind 1 (flight) is
    /// returned as -2 when fleeing is allowed; otherwise it acts as kind 2. An enemy under status
    /// 0x2000, or one without a skill set, attacks normally wherever a skill would be drawn.
    /// </summary>
    public static int ActionKindSlot(int kind, int skillSet, int statusWord, bool mayFlee, ref sbyte cycle, ref bool followUp, Func<int> rnd)
    {
        if (kind == 0) return -1;
        if (kind == 1 && mayFlee) return -2;
        if (kind is < 1 or > 10) return -1;
        if ((statusWord & 0x2000) != 0 || GDATA.GDAT.MonsterSkillCount(skillSet) == 0) return -1;
        switch (kind)
        {
            case 1:
            case 2:
                return GDATA.GDAT.RandomSkillSlot(skillSet, rnd);
            case 8:
            case 9:
            {
                int n = kind == 8 ? 5 : 4;
                int slot = cycle < 0 || cycle >= n ? 0 : cycle;
                cycle = (sbyte)((slot + 1) % n);
                return slot;
            }
            case 10:
                followUp = true;
                return 3;
            default:
                return kind - 3;
        }
    }
}
