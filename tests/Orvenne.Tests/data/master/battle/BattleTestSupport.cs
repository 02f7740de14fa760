/*
 * Shared helpers for the battle data tests. ScriptedRnd replaces chance with a fixed list of
 * numbers, BattleData reads the monster status and text fragments from the repository and can load
 * the texts into the static bank, and ThinkView is a battle state whose answers a test sets by
 * hand. LoadTexts changes state that outlives the call, so tests using it must not run beside
 * others that read the bank or the GDAT tables.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT2;

namespace Orvenne.Tests.Data.Battle;

/// <summary>A generator that hands out given numbers in turn (then repeats the last one).</summary>
internal sealed class ScriptedRnd(params int[] values)
{
    private int _i;
    /// <summary>
    /// The index goes on growing, but Min holds the place read at the last one: values 5 and 8 give
    /// 5, 8, 8. An empty list gives 0.
    /// </summary>
    public int Next() => values.Length == 0 ? 0 : values[Math.Min(_i++, values.Length - 1)];
    /// <summary>
    /// The delegate draws on the same index as direct calls to Next, so mixing the two uses up one
    /// sequence.
    /// </summary>
    public Func<int> F => Next;
}

internal static class BattleData
{
    /// <summary>The shipped monster status data, read from its source.</summary>
    public static int[][] Status()
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(MasterText.RepoRoot(), "content", "battle", "monster_status.txt"));
        int[][] rows = MonsterStatusFile.Decode(bytes, out string? error);
        // Decode reports bad data through error, so a broken source file fails the calling test
        // here and not later on odd rows.
        Assert.Null(error);
        return rows;
    }

    /// <summary>The entries of the battle fragments of bank 2 in one language.</summary>
    public static Dictionary<int, string> Texts(string lang)
    {
        var res = new Dictionary<int, string>();
        string file = Path.Combine(MasterText.RepoRoot(), "content", "builtin", "text", $"TEXT2_{lang}.battle.txt");
        foreach (string line in File.ReadAllLines(file))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            // Only the first tab separates, so later tabs stay in the text. A line without a tab
            // throws, and so does a number given twice, through Add.
            int tab = line.IndexOf('\t');
            res.Add(int.Parse(line[..tab]), line[(tab + 1)..]);
        }
        return res;
    }

    /// <summary>Fills bank 2 with the battle fragment of a language and rebuilds the store.</summary>
    public static void LoadTexts(string lang)
    {
        // Overwrites only the rows the fragment names; other rows keep their text. The rebuild
        // must come last, since tables copied from the bank earlier would still show the old
        // language.
        foreach (var (k, v) in Texts(lang)) TEXT2.no[k] = v;
        GDAT.RebuildForTests();
    }
}

/// <summary>A battle view for the think-table walks, with every value settable.</summary>
internal sealed class ThinkView : IEnemyThinkView
{
    public int Hp { get; set; } = 100;
    public int HpMax { get; set; } = 100;
    public int TurnCount { get; set; } = 1;
    public int MonsterNo { get; set; }
    public int SkillSet { get; set; }
    public int LivingEnemies { get; set; } = 1;
    public int SameActive { get; set; } = 1;
    /// <summary>
    /// The monster number is ignored: any number asked for gets SameActive.
    /// </summary>
    public int ActiveEnemiesOf(int monNo) => SameActive;
    public bool AnyActive { get; set; } = true;
    public bool AnyEnemyActive(bool eventScan) => AnyActive;
    public int MaxDeathTurn { get; set; }
    public int SkillCount { get; set; }
    public int Enazi { get; set; }
    public int BattleTurn { get; set; }
    public int Difficulty { get; set; } = 1;
    public bool IsActor { get; set; } = true;
    public bool IsRegularAction { get; set; } = true;
    public bool IsSetUp { get; set; }
    public int StatusWord { get; set; }
    public HashSet<int> Party { get; } = [0, 1, 2, 5];
    public HashSet<int> Down { get; } = [];
    /// <summary>
    /// A character marked down but absent from the party does not count as down.
    /// </summary>
    public bool CharacterDown(int c) => Party.Contains(c) && Down.Contains(c);
    public bool CharacterInParty(int c) => Party.Contains(c);
    /// <summary>
    /// With an empty party this is true while SomePartyDown is false, as All and Any answer on an
    /// empty set.
    /// </summary>
    public bool AllPartyDown => Party.All(Down.Contains);
    public bool SomePartyDown => Party.Any(Down.Contains);
    public int PartyCount => Party.Count;
    /// <summary>
    /// With party 0, 1, 2, 5 and characters 0 and 5 down, leaving out 0 gives 1 and leaving out 1
    /// gives 2.
    /// </summary>
    public int FallenExcept(int c) => Party.Count(p => p != c && Down.Contains(p));
    public int MarkedPartyMembers { get; set; }
    public bool ActorWeakened { get; set; }
    public bool PartyHasHpNotOne { get; set; } = true;
    public bool EnemyWeakened { get; set; }
    public bool MergeSkillUsed { get; set; }
}
