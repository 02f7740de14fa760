/*
 * Pins down which bank entry feeds which cell of the item, skill and menu tables, so a shifted
 * index shows up as a wrong number rather than as a wrong phrase. Both table sets are built once,
 * when the class is first used, and the tests only read them. Theories spot-check single rows
 * through Shape, which turns a row into a comma-separated list of entry numbers. Facts then cover
 * whole runs, table sizes and shared strings, mostly through N, which reads the number back out of
 * one cell.
 */
using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;
using Orvenne.Text;

namespace Orvenne.Tests.Data.Strings;

// The tables built from a marker bank, where entry K holds the text "§K": every cell names the
// entry it came from, and cells that should share one string can be compared by reference.
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class StringTableLayoutTests
{
    /// <summary>
    /// Static initialisers run from top to bottom, so Marker has to stay above Items and Menus;
    /// below them, both Build calls would receive null.
    /// </summary>
    private static readonly TextEntries Marker = MakeMarker();
    private static readonly ISTR.Tables Items = ISTR.Build(Marker);
    private static readonly MSTR.Tables Menus = MSTR.Build(Marker);

    private static TextEntries MakeMarker()
    {
        // The size comes from the game's own bank, so every index valid there is valid here too.
        var bank = new TextEntries(GTEXT1.TEXT1.no.Count, "___FUNC___", "___DATE___");
        for (int k = 0; k < bank.Count; k++) bank[k] = "§" + k;
        return bank;
    }

    /// <summary>
    /// A cell that is not a marker, such as "予備" or an empty one, gives -1, which lies below every
    /// run and so drops out of range filters. "§1112" gives 1112.
    /// </summary>
    private static int N(string cell) => cell.StartsWith('§') ? int.Parse(cell[1..]) : -1;

    /// <summary>
    /// Literal cells are kept as they stand. An empty row and a row holding one empty string both
    /// come out as "", so this form cannot tell them apart.
    /// </summary>
    private static string Shape(string[] row) => string.Join(",", row.Select(c => N(c) >= 0 ? N(c).ToString() : c));

    /// <summary>
    /// The rows sit around the places where numbering shifts. Name 71 takes 1183 (71 + 1112), 72 is
    /// a literal that uses up no entry, and so 73 takes 1184 (73 + 1111). The same happens at 119
    /// and 139, and row 338 leaves the run for 7196.
    /// </summary>
    public static TheoryData<string, int, string> ItemRows => new()
    {
        { "name", 0, "1112" }, { "name", 71, "1183" }, { "name", 72, "予備" }, { "name", 73, "1184" },
        { "name", 118, "1229" }, { "name", 120, "1230" }, { "name", 138, "1248" }, { "name", 140, "1249" },
        { "name", 337, "1446" }, { "name", 338, "7196" },
        { "desc", 8, "1455,1456" }, { "desc", 10, "1459" }, { "desc", 71, "1533" }, { "desc", 72, "" },
        { "desc", 73, "1534" }, { "desc", 119, "予備" }, { "desc", 139, "予備" }, { "desc", 334, "1798,1799,1800" },
        { "desc", 337, "1803" }, { "desc", 338, "7198" },
        { "flavour", 10, "1816,7162" }, { "flavour", 71, "1888" }, { "flavour", 72, "" }, { "flavour", 73, "1889" },
        { "flavour", 119, "予備" }, { "flavour", 226, "2040,2041,2042" }, { "flavour", 337, "2193" }, { "flavour", 338, "7197" },
    };

    [Theory]
    [MemberData(nameof(ItemRows))]
    public void Item_rows_take_their_entries(string table, int item, string entries)
    {
        string got = table switch
        {
            "name" => Shape([Items.ItemNames[item]]),
            "desc" => Shape(Items.ItemDescriptions[item]),
            _ => Shape(Items.ItemFlavors[item]),
        };
        Assert.Equal(entries, got);
    }

    /// <summary>
    /// Entries from 7159 up lie outside the main runs and can stand anywhere in a row: 7161 opens
    /// description 97, while 7159 and 7160 close flavour 1.
    /// </summary>
    public static TheoryData<string, int, string> SkillRows => new()
    {
        { "name", 0, "2194" }, { "name", 246, "2440" }, { "enemy", 0, "3242" }, { "enemy", 63, "3305" },
        { "desc", 0, "2441" }, { "desc", 1, "2442" }, { "desc", 97, "7161,2555,2556" }, { "desc", 246, "2764,2765" },
        { "flavour", 0, "2766,2767" }, { "flavour", 1, "2768,7159,7160" }, { "flavour", 2, "2769,2770,2771" },
        { "flavour", 55, "2871,2872,2873" }, { "flavour", 97, "2943" }, { "flavour", 235, "3209,3210,7199" },
        { "flavour", 237, "3214,3215,7200" }, { "flavour", 239, "3219,3220,7201" }, { "flavour", 246, "3239,3240,3241" },
    };

    [Theory]
    [MemberData(nameof(SkillRows))]
    public void Skill_rows_take_their_entries(string table, int skill, string entries)
    {
        string got = table switch
        {
            "name" => Shape([Items.SkillNames[skill]]),
            "enemy" => Shape([Items.EnemySkillNames[skill]]),
            "desc" => Shape(Items.SkillDescriptions[skill]),
            _ => Shape(Items.SkillFlavors[skill]),
        };
        Assert.Equal(entries, got);
    }

    [Fact]
    public void Every_run_entry_is_taken_once_in_order_and_rows_stay_within_three_lines()
    {
        // Keeps the entry numbers within first (included) to end (excluded), in table order, and
        // requires the full sequence, so a gap, a repeat or a swap fails. Literals and entries
        // from outside the run are ignored: 339 item names less the three literals and 7196 leave
        // the 335 entries from 1112 to 1446.
        void Run(IEnumerable<string> cells, int first, int end)
        {
            var own = cells.Select(N).Where(k => k >= first && k < end).ToArray();
            Assert.Equal(Enumerable.Range(first, end - first), own);
        }
        // Each run starts where the one before it ends, so together they cover 1112 to 3305
        // without a hole.
        Run(Items.ItemNames, 1112, 1447);
        Run(Items.ItemDescriptions.SelectMany(r => r), 1447, 1804);
        Run(Items.ItemFlavors.SelectMany(r => r), 1804, 2194);
        Run(Items.SkillNames, 2194, 2441);
        Run(Items.SkillDescriptions.SelectMany(r => r), 2441, 2766);
        Run(Items.SkillFlavors.SelectMany(r => r), 2766, 3242);
        Run(Items.EnemySkillNames, 3242, 3306);
        Assert.Equal((339, 247, 64), (Items.ItemNames.Length, Items.SkillNames.Length, Items.EnemySkillNames.Length));
        Assert.All(Items.ItemDescriptions.Concat(Items.ItemFlavors).Concat(Items.SkillDescriptions).Concat(Items.SkillFlavors),
            r => Assert.InRange(r.Length, 0, 3));
        // The length is tested first, which keeps r[1] and r[2] in bounds for shorter rows.
        Assert.Equal(59, Items.SkillFlavors.Count(r => r.Length == 3 && N(r[1]) == 7159 && N(r[2]) == 7160));
    }

    [Fact]
    public void Shared_lines_are_one_string_object()
    {
        // The marker strings are made at run time and not interned, so Assert.Same passes only if
        // both cells hold the very object from the bank; equal text is not enough.
        string venom = Items.ItemFlavors[10][1];
        Assert.Same(venom, Items.SkillFlavors[122][2]);
        Assert.Same(venom, Items.SkillFlavors[136][2]);
        Assert.Same(Items.SkillFlavors[1][1], Items.SkillFlavors[178][1]);
        Assert.Same(Items.SkillDescriptions[97][0], Items.SkillDescriptions[115][0]);
        // Both rows hold only "予備", yet each must be an array of its own.
        Assert.NotSame(Items.ItemDescriptions[119], Items.ItemDescriptions[139]);
    }

    [Fact]
    public void Option_and_help_tables_take_their_entries()
    {
        Assert.Equal((39, 39, 117, 5), (Menus.OptionNames.Length, Menus.OptionValues.Length, Menus.OptionDescriptions.Length, Menus.OptionGroups.Length));
        Assert.Equal(new[] { 4274, 4289, 4295, 4301 }, new[] { 3, 17, 22, 27 }.Select(o => N(Menus.OptionNames[o])));
        Assert.Equal(100, Menus.OptionValues.Sum(r => r.Length));
        Assert.Equal("4324", Shape(Menus.OptionValues[1]));
        Assert.Equal("4327", Shape(Menus.OptionValues[3]));
        Assert.Equal("4347,4348,4349,4350,4351,4352", Shape(Menus.OptionValues[12]));
        Assert.Equal("4420,4421,4422,4423,4424,4425,4426,4427,4428,4429", Shape(Menus.OptionValues[38]));
        // The descriptions do not follow the bank one for one: cell 9 takes 4468, three further on
        // than counting from 4456 would give.
        Assert.Equal((4456, 4468, 4582), (N(Menus.OptionDescriptions[0]), N(Menus.OptionDescriptions[9]), N(Menus.OptionDescriptions[116])));
        Assert.Equal((4613, 4618, 4630, 4653), (N(Menus.OptionGroups[0]), N(Menus.HelpHeads[0]), N(Menus.HelpGuides[0]), N(Menus.HelpGuides[23])));
        Assert.Equal((12, 24, 12), (Menus.HelpHeads.Length, Menus.HelpGuides.Length, Menus.HelpPages.Length));
        Assert.Equal(new[] { 66, 76, 35, 20, 148, 49, 28, 43, 14, 24, 49, 110 }, Menus.HelpPages.Select(p => p.Length));
        Assert.Equal(Enumerable.Range(7172, 14), Menus.HelpPages[8].Select(N));
        // Page 3 has 20 lines, so this is its last four. Help pages may repeat an entry, which is
        // why they are not checked as a run.
        Assert.Equal(new[] { 4976, 4975, 4976, 4976 }, Menus.HelpPages[3][16..].Select(N));
        Assert.Equal(new[] { 7163, 7164 }, Menus.HelpPages[0][45..47].Select(N));
        Assert.Equal(new[] { 7169, 7167, 7168 }, Menus.HelpPages[4][98..101].Select(N));
        Assert.Equal(6517, N(Menus.HelpPages[1][70]));
        Assert.Same(Menus.HelpPages[1][33], Menus.HelpPages[1][36]);
    }

    [Fact]
    public void Monster_box_and_dialog_tables_take_their_entries()
    {
        Assert.Equal(407, Menus.MonsterNames.Length);
        // Name n takes entry 6122 + n on both sides of the blank names 394 to 399, so the blanks
        // still use up their six numbers: 400 takes 6522.
        Assert.Equal((6122, 6515, 6522, 6528), (N(Menus.MonsterNames[0]), N(Menus.MonsterNames[393]), N(Menus.MonsterNames[400]), N(Menus.MonsterNames[406])));
        Assert.All(Menus.MonsterNames[394..400], name => Assert.Equal("", name));
        Assert.Equal(Enumerable.Range(6529, 5), Menus.BoxNames.Select(N));
        // Question rows may be null and count as zero here; answer rows are summed without that
        // guard, so each must exist.
        Assert.Equal((72, 122), (Menus.Questions.Length, Menus.Questions.Sum(r => r?.Length ?? 0)));
        Assert.Equal((73, 141), (Menus.Answers.Length, Menus.Answers.Sum(r => r.Length)));
        Assert.Null(Menus.Questions[6]);                 // absent rows, not empty ones
        Assert.Null(Menus.Questions[7]);
        Assert.Equal("6540,6541", Shape(Menus.Questions[4]!));
        Assert.Equal("6546,6547", Shape(Menus.Questions[8]!));
        Assert.Equal("6647", Shape(Menus.Questions[65]!));
        Assert.Equal("6666,6667", Shape(Menus.Answers[6]));
        Assert.Equal("6662,6663", Shape(Menus.Answers[4]));
        Assert.Equal("6797,6798", Shape(Menus.Answers[72]));
        Assert.Equal("6657", Shape(Menus.Questions[71]![1..]));
    }
}
