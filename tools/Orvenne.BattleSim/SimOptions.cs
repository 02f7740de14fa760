using System.Globalization;

using Orvenne.Battle;

namespace Orvenne.BattleSim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    public int Game { get; set; } = 1;
    public int Group { get; set; } = -1;
    public int Seed { get; set; } = 1;
    public bool Auto { get; set; }
    /// <summary>The party uses its strongest affordable attack skill instead of the normal attack.</summary>
    public bool Skills { get; set; }
    /// <summary>The battle's effects go through the effect buffer and the battle waits for them.</summary>
    public bool Effects { get; set; }
    public int Level { get; set; } = 1;

    /// <summary>How many of the game's first four members fight (the party before the others join).</summary>
    public int Members { get; set; } = 4;

    /// <summary>The characters of the formation in place order (--party), instead of the first <see cref="Members"/>.</summary>
    public int[]? Party { get; set; }
    /// <summary>Monster numbers of a fixed group to fight instead of a table group.</summary>
    public int[]? Monsters { get; set; }
    /// <summary>Stop after this many turns (0 runs the battle to its end).</summary>
    public int Turns { get; set; }
    /// <summary>
    /// The battle's turn limit: at the party's first turn from this many turns on the game calls the battle off as a
    /// retreat, and the simulator counts it undecided (the game's own limit unless lowered).
    /// </summary>
    public int RoundLimit { get; set; } = BattleSystem.BTL_TURN_LIMIT;
    /// <summary>Print the 26-entry order prediction at every turn.</summary>
    public bool Order { get; set; }
    public bool Slots { get; set; } = true;
    public int MaxFrames { get; set; } = 200_000;
    public string? Lang { get; set; }
    /// <summary>Also print every change of the battle phase.</summary>
    public bool Trace { get; set; }
    /// <summary>Play this many battles in one run (seeds Seed, Seed + 1, ...) and print their tally.</summary>
    public int Runs { get; set; } = 1;
    /// <summary>Encounter areas whose group rows each battle of a batch draws its group from.</summary>
    public int[]? Areas { get; set; }
    /// <summary>Groups a batch fights in turn (battle i fights group i mod n); "all" gives every group that has monsters.</summary>
    public int[]? Groups { get; set; }
    /// <summary>
    /// Groups fought one after another as a script's battles in a row are: each after the first starts with the
    /// party as the one before left it (its HP, EP, fallen members); a chain is won when its last battle is.
    /// </summary>
    public int[]? Chain { get; set; }
    /// <summary>The batch's first battle number: a batch split over several runs plays the same battles as one run.</summary>
    public int First { get; set; }

    /// <summary>A ring (228-255) every member wears, so the battle's skill points raise its classes; -1 none.</summary>
    public int Ring { get; set; } = -1;
    /// <summary>On a defeat, choose "Retry" on the game-over menu once and fight the battle again.</summary>
    public bool Retry { get; set; }

    /// <summary>
    /// A data folder holding a quick save (savedata102), or the save record itself: the battle is fought by the party the
    /// save holds (its formation, levels, gear, rings, ranks and arts, bag, HP and EP) instead of a party made at a level.
    /// </summary>
    public string? Save { get; set; }

    /// <summary>The tactics type every member's Auto follows (1 Balanced, 2 Offense, 3 Support, 4 Conserve); -1 keeps the party's own.</summary>
    public int Tactics { get; set; } = -1;

    /// <summary>The tactics types by their names on the tactics screen.</summary>
    public static readonly string[] TacticsNames = ["custom", "balanced", "offense", "support", "conserve"];

    /// <summary>Secret-shop bonuses bought and switched on for the battle: (entry 0-7, value 1 up to its highest level).</summary>
    public (int Entry, int Value)[] Bonus { get; set; } = [];

    /// <summary>The options of battle i of a batch: every choice of the batch with seed Seed + i, one battle, no slot dump.</summary>
    public SimOptions ForBatchBattle(int i)
    {
        var one = (SimOptions)MemberwiseClone();
        one.Seed = Seed + First + i;
        one.Slots = false;
        one.Runs = 1;
        one.Areas = null;
        one.Groups = null;
        one.Chain = null;
        return one;
    }

    public const string Usage =
        "usage: Orvenne.BattleSim --game 1|2 (--group N | --monsters A,B,... | --chain A,B,...) [--seed S] [--auto | --skills] [--level L] [--members M | --party C,C,...]\n" +
        "       [--turns T] [--round-limit R] [--order] [--trace] [--ring R] [--retry] [--bonus E:V,...] [--no-slots] [--max-frames F] [--lang ja|en] [--effects]\n" +
        "       [--save DIR|FILE]  (the party of a quick save, savedata102 in DIR, instead of one made at --level; --level, --members, --party\n" +
        "        and --ring do not apply then; with --auto the battle's Auto fights with the save's tactics, its arts and its bag)\n" +
        "       [--tactics balanced|offense|support|conserve]  (the tactics every member's Auto follows, instead of the party's own)\n" +
        "       [--runs N [--areas A,B,... | --groups A,B,...|all] [--first K]]  (a batch: N seeded battles from battle K on, the group drawn from the\n" +
        "        areas' rows or taken from the groups in turn; a tally;\n" +
        "        with --chain, N seeded chains: the groups in a row, the party carried from one to the next)\n" +
        "       a battle still going at the party's first turn from turn R on (default 999, the game's own limit) is called off by the\n" +
        "       game as a retreat and counted undecided: result undecided, apart from wins and losses";

    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SimOptions();
        string? groupsText = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            int Int() => int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException($"{a} needs a number");
            switch (a)
            {
                case "--game": o.Game = Int(); break;
                case "--group": o.Group = Int(); break;
                case "--seed": o.Seed = Int(); break;
                case "--auto": o.Auto = true; break;
                case "--skills": o.Skills = true; break;
                case "--level": o.Level = Int(); break;
                case "--members": o.Members = Int(); break;
                case "--party": o.Party = Numbers(Next(), a); break;
                case "--turns": o.Turns = Int(); break;
                case "--round-limit": o.RoundLimit = Int(); break;
                case "--order": o.Order = true; break;
                case "--trace": o.Trace = true; break;
                case "--retry": o.Retry = true; break;
                case "--ring": o.Ring = Int(); break;
                case "--save": o.Save = Next(); break;
                case "--tactics":
                    string t = Next();
                    o.Tactics = Array.IndexOf(TacticsNames, t);
                    if (o.Tactics < 1) throw new ArgumentException($"--tactics takes balanced, offense, support or conserve, not \"{t}\"");
                    break;
                case "--bonus": o.Bonus = Pairs(Next(), a); break;
                case "--no-slots": o.Slots = false; break;
                case "--max-frames": o.MaxFrames = Int(); break;
                case "--effects": o.Effects = true; break;
                case "--lang": o.Lang = Next(); break;
                case "--monsters": o.Monsters = Numbers(Next(), a); break;
                case "--runs": o.Runs = Int(); break;
                case "--areas": o.Areas = Numbers(Next(), a); break;
                case "--groups": groupsText = Next(); break;
                case "--chain": o.Chain = Numbers(Next(), a); break;
                case "--first": o.First = Int(); break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        if (o.Game is not (1 or 2)) throw new ArgumentException("--game must be 1 or 2");
        if (o.Lang is not (null or "ja" or "en")) throw new ArgumentException($"--lang {o.Lang}: the game's languages are ja and en");
        if (groupsText != null)
        {
            o.Groups = groupsText == "all" ? AllGroups(o.Game) : Numbers(groupsText, "--groups");
            if (o.Groups.Length == 0 || o.Group >= 0 || o.Monsters != null || o.Areas != null)
                throw new ArgumentException("--groups takes group numbers or all, without --group, --monsters or --areas");
        }
        if (o.Group < 0 && o.Monsters == null && o.Areas == null && o.Chain == null && o.Groups == null)
            throw new ArgumentException("--group, --groups, --monsters, --areas or --chain is needed");
        if (o.Chain != null && (o.Chain.Length < 2 || o.Group >= 0 || o.Monsters != null || o.Areas != null || o.Groups != null || o.Retry))
            throw new ArgumentException("--chain takes two groups or more, without --group, --monsters, --areas or --retry");
        if (o.Runs < 1) throw new ArgumentException("--runs must be 1 or more");
        if (o.First < 0 || o.First > int.MaxValue - o.Runs) throw new ArgumentException("--first must be 0 or more");
        if (o.Monsters is { Length: 0 or > 9 }) throw new ArgumentException("--monsters takes 1 to 9 numbers");
        if (o.Level is < 1 or > 99) throw new ArgumentException("--level must be 1 to 99");
        if (o.Members is < 1 or > 4) throw new ArgumentException("--members must be 1 to 4");
        if (o.Party is { Length: 0 or > 4 } || o.Party?.Any(c => c is < 0 or > 5) == true || o.Party?.Distinct().Count() < o.Party?.Length)
            throw new ArgumentException("--party takes 1 to 4 different characters 0 to 5");
        if (o.Ring != -1 && o.Ring is < 228 or > 255) throw new ArgumentException("--ring must be 228 to 255");
        if (o.Save != null && SaveRecordPath(o.Save) == null)
            throw new ArgumentException($"--save {o.Save}: neither a save record nor a folder holding the quick save ({QuickSaveFile})");
        if (o.MaxFrames < 1) throw new ArgumentException("--max-frames must be 1 or more");
        if (o.Turns < 0) throw new ArgumentException("--turns must be 0 (no limit) or more");
        if (o.RoundLimit is < 1 or > BattleSystem.BTL_TURN_LIMIT) throw new ArgumentException($"--round-limit must be 1 to {BattleSystem.BTL_TURN_LIMIT}");
        var (groups, monsters, areas) = o.Game == 1 ? Counts<GDATA.Orven1Rows>() : Counts<GDATA.Orven2Rows>();
        foreach (int g in o.Chain ?? o.Groups ?? (o.Group >= 0 ? [o.Group] : []))
            if (g < 0 || g >= groups || GroupIsEmpty(o.Game, g))
                throw new ArgumentException($"{(o.Chain != null ? "--chain" : o.Groups != null ? "--groups" : "--group")} {g}: the {(o.Game == 1 ? "first" : "second")} game's groups are 0 to {groups - 1}, and a group needs monsters");
        if (o.Monsters?.Any(m => m < 0 || m >= monsters) == true)
            throw new ArgumentException($"--monsters: the game's monsters are 0 to {monsters - 1}");
        if (o.Areas?.Any(a => a < 0 || a >= areas) == true)
            throw new ArgumentException($"--areas: the game's encounter areas are 0 to {areas - 1}");
        return o;
    }

    /// <summary>The file name of the quick save record in a data folder.</summary>
    public const string QuickSaveFile = "savedata102";

    /// <summary>The save record a --save value names: the file itself, or the quick save in the folder; null when there is none.</summary>
    public static string? SaveRecordPath(string save) =>
        File.Exists(save) ? save : File.Exists(Path.Combine(save, QuickSaveFile)) ? Path.Combine(save, QuickSaveFile) : null;

    // The game's monster groups, monsters and encounter areas, read from fresh copies of the number tables: the options
    // are checked before the game has filled its text banks, and a first use of the game's table class then would fix
    // its names (the party's, the places') as empty strings for the whole run.
    private static (int Groups, int Monsters, int Areas) Counts<TRows>() where TRows : GDATA.IWorldRows =>
        (TRows.monster_group_tbl().Length, TRows.emy_stat_tbl().Length, TRows.map_monster_group_tbl().Length);

    private static int[] AllGroups(int game)
    {
        int count = game == 1 ? GDATA.Orven1Rows.monster_group_tbl().Length : GDATA.Orven2Rows.monster_group_tbl().Length;
        return [.. Enumerable.Range(0, count).Where(g => !GroupIsEmpty(game, g))];
    }

    private static bool GroupIsEmpty(int game, int group)
    {
        short[] row = game == 1 ? GDATA.Orven1Rows.monster_group_tbl()[group] : GDATA.Orven2Rows.monster_group_tbl()[group];
        return !row.Any(m => m >= 0);
    }

    // "E:V,E:V": secret-shop entries 0-7 with a value of 1 up to the entry's highest level.
    private static (int, int)[] Pairs(string text, string option) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p =>
        {
            string[] ev = p.Split(':');
            if (ev.Length != 2 || !int.TryParse(ev[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int e)
                || !int.TryParse(ev[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || e is < 0 or > 7 || v < 1 || v > gameSystem.HimituBuyMax[e])
                throw new ArgumentException($"{option} takes entry:value pairs (entry 0-7, value 1 to the entry's highest level: 5 for 0-4, 1 for 5-7), not \"{p}\"");
            return (e, v);
        })];

    private static int[] Numbers(string text, string option) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException($"{option} needs numbers"))];
}
