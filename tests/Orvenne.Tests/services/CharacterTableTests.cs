/*
 * Checks how two-byte script character codes are turned into Unicode, from parsing the table text
 * to choosing a table by game and language. The parser is first tested on bytes in memory, then
 * through core objects that load small tables from a temporary folder, and last on the built
 * tables against the characters of the script sources. Both classes belong to one xUnit
 * collection, so their tests run one after another; this matters because the language flag and the
 * resource store are static, and each test that changes them has to put them back.
 */
using System.Text;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Fault = Orvenne.gameSystem.CharTableFault;

namespace Orvenne.Tests.Services;

/// <summary>The script character tables: the file form, the choice of file, faults, and the shipped tables.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class CharacterTableTests
{
    /// <summary>
    /// Starts from an empty table, so the pairs returned are those this one call added, also when
    /// it stopped at a fault.
    /// </summary>
    private static (Dictionary<int, char> Table, Fault Fault, int Offset) Parse(byte[] bytes)
    {
        var table = new Dictionary<int, char>();
        var (fault, offset) = gameSystem.ReadCharacterTable(bytes, table);
        return (table, fault, offset);
    }

    /// <summary>
    /// Sorts by key so that the comparison does not depend on dictionary order: the key ff with the
    /// value 3042 prints as "00FF=3042" and comes before 8241.
    /// </summary>
    private static string Pairs(Dictionary<int, char> t) => string.Join(" ", t.OrderBy(p => p.Key).Select(p => $"{p.Key:X4}={(int)p.Value:X4}"));

    /// <summary>
    /// Each faulty row has one good pair on its first line and the fault at the start of its
    /// second, so one expected offset formula serves them all. The good pair must survive the
    /// fault, and in the repeated key row the first value stays and the later 8243 is not read.
    /// </summary>
    [Theory]
    [InlineData("8241\t2605\n8242\t3042\n", "8241=2605 8242=3042", Fault.None)]
    [InlineData("8241\t2605\r\n8242\t3042\r\n", "8241=2605 8242=3042", Fault.None)]          // CR LF as LF
    [InlineData("\uFEFF8241\t2605\n8242\t3042", "8241=2605 8242=3042", Fault.None)]        // mark skipped, last pair without a line break
    [InlineData("8241\n\n\t2605\t\t8242\r\r3042\n\n", "8241=2605 8242=3042", Fault.None)]  // separator runs, pairs across lines
    [InlineData("8241\t12605\nff\tfF3042", "00FF=3042 8241=2605", Fault.None)]             // low 16 bits, either case
    [InlineData("", "", Fault.None)]
    [InlineData("8241\t2605\n82g2\t3042\n", "8241=2605", Fault.NotHexadecimal)]
    [InlineData("8241\t2605\n0x8242\t3042\n", "8241=2605", Fault.NotHexadecimal)]
    [InlineData("8241\t2605\n123456789\t3042\n", "8241=2605", Fault.NotHexadecimal)]      // more than 32 bits
    [InlineData("8241\t2605\n8241\t3042\n8243\t3044\n", "8241=2605", Fault.RepeatedKey)]
    [InlineData("8241\t2605\n8242", "8241=2605", Fault.KeyWithoutValue)]
    public void The_file_form(string text, string pairs, Fault fault)
    {
        var (table, f, offset) = Parse(Encoding.UTF8.GetBytes(text));
        Assert.Equal(pairs, Pairs(table));
        Assert.Equal(fault, f);
        // For "8241\t2605\n..." the line break is at index 9, so the offset must be 10. For a
        // repeated key or a key without a value this is the position of the key. Character and
        // byte positions agree because these rows are plain ASCII.
        if (fault != Fault.None) Assert.Equal(text.IndexOf('\n') + 1, offset);   // the faulty token starts the second line
    }

    [Fact]
    public void The_mark_is_skipped_only_in_a_file_longer_than_two_bytes()
    {
        // Two bytes of the mark are read as an ordinary token, which fails at offset 0, while the
        // whole mark alone is an empty table that ends at offset 3.
        Assert.Equal((Fault.NotHexadecimal, 0), gameSystem.ReadCharacterTable([0xEF, 0xBB], []));
        Assert.Equal((Fault.None, 3), gameSystem.ReadCharacterTable([0xEF, 0xBB, 0xBF], []));
        Assert.Equal("0041=0042", Pairs(Parse([0xEF, 0xBB, 0xBF, (byte)'4', (byte)'1', 9, (byte)'4', (byte)'2']).Table));
    }

    /// <summary>
    /// Puts a temporary content folder in place of the static resource store for the length of a
    /// using block. Dispose must run, or later tests would read from a deleted folder.
    /// </summary>
    private sealed class TableFiles : IDisposable
    {
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvenne-chars-" + Guid.NewGuid().ToString("N"));
        /// <summary>
        /// Field initializers run before the constructor body, so this and the next field hold the
        /// values from before the replacement.
        /// </summary>
        private readonly ResourceStore _saved = sysFile.Resources;
        private readonly Func<string, string?> _savedPackages = sysFile.PackageOf;
        public ResourceStore Store { get; }

        public TableFiles(params (string Name, string Text)[] files)
        {
            Directory.CreateDirectory(Path.Combine(_dir, "builtin"));
            foreach (var (name, text) in files) File.WriteAllText(Path.Combine(_dir, "builtin", name + ".txt"), text);
            Store = new ResourceStore(_dir);
            sysFile.Resources = Store;
            sysFile.PackageOf = _ => null;
        }

        public void Dispose()
        {
            sysFile.Resources = _saved;
            sysFile.PackageOf = _savedPackages;
            Directory.Delete(_dir, true);
        }
    }

    /// <summary>
    /// All four tables map the same code 8241, each to another letter, so the letter found tells
    /// which file was read: 41 is 'A', 42 'B', 43 'C' and 44 'D'.
    /// </summary>
    [Theory]
    [InlineData(true, false, "og2_moji_hash", 'B')]
    [InlineData(true, true, "moji_hash", 'A')]
    [InlineData(false, false, "og2_emoji_hash", 'D')]
    [InlineData(false, true, "emoji_hash", 'C')]
    public void The_second_game_reads_its_own_table_first(bool japanese, bool firstGame, string file, char expected)
    {
        using var files = new TableFiles(("moji_hash", "8241\t41"), ("og2_moji_hash", "8241\t42"), ("emoji_hash", "8241\t43"), ("og2_emoji_hash", "8241\t44"));
        bool keep = gameSystem.japan;
        try
        {
            var g = CoreStateCollection.NewCore();
            var other = CoreStateCollection.NewCore();
            gameSystem.japan = japanese;    // after the constructors, which read the language setting
            g.gameLibWork.orven1_flg2 = firstGame;
            g.sjis_tbl_set();
            Assert.Equal(file, sysFile.fread_name);
            Assert.Equal(expected, g.uni[0x8241]);
            // The direct load goes by orven1_flg, whereas sjis_tbl_set above is steered by
            // orven1_flg2. A separate core is used so that its table can't be left over from the
            // first load.
            other.gameLibWork.orven1_flg = firstGame;
            other.scr_char_table_load(files.Store, japanese);
            Assert.Equal(expected, other.uni[0x8241]);
        }
        finally
        {
            gameSystem.japan = keep;
        }
    }

    [Fact]
    public void A_faulty_file_keeps_the_pairs_before_its_fault_and_never_the_previous_table()
    {
        // The second table breaks at "zz": "8241\t61\n" takes 8 bytes and "8242\t" 5 more, hence
        // byte 13 in the warning. The pair 8244 after it must not be read, and 8242 and 8243 of
        // the first table must not remain.
        using var files = new TableFiles(("moji_hash", "8241\t41\n8242\t42\n8243\t43"), ("og2_moji_hash", "8241\t61\n8242\tzz\n8244\t64"));
        var g = CoreStateCollection.NewCore();
        g.gameLibWork.orven1_flg = true;
        Assert.Equal(3, g.scr_char_table_load(files.Store, true));
        g.gameLibWork.orven1_flg = false;
        using var log = EngineLog.Capture();
        Assert.Equal(1, g.scr_char_table_load(files.Store, true));
        Assert.Equal("8241=0061", Pairs(g.uni));
        // The same faulty file is loaded a second time, yet the log must hold a single line.
        g.scr_char_table_load(files.Store, true);
        Assert.Equal("[warn] character table og2_moji_hash: a token that is not a hexadecimal number at byte 13; the 1 pairs before it are used",
            Assert.Single(log.Lines));
    }

    [Fact]
    public void A_missing_code_drops_its_two_bytes_only()
    {
        var table = new Dictionary<int, char> { [0x8241] = 'あ' };
        byte[] bytes = [0x50, 0x89, 0x41, 0x41, 0x82, 0x42];
        Assert.Equal("AあB", gameSystem.SjisToUnicode(table, bytes, 0, bytes.Length));
    }
}

/// <summary>The shipped character tables against the script sources they are built from.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class ShippedCharacterTableTests
{
    /// <summary>
    /// Reads the built content directly and not through sysFile.Resources, so the temporary stores
    /// of the other class play no part.
    /// </summary>
    private static readonly ResourceStore Built = new(ResourceStore.DefaultContentDir());

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Each_game_reads_every_character_of_its_scripts(string lang)
    {
        string dir = Path.Combine(Orvenne.Tests.Data.MasterText.RepoRoot(), "content", "script");
        var sources = Directory.GetFiles(dir, "*.ors").ToDictionary(f => Path.GetFileNameWithoutExtension(f)!, f => File.ReadAllText(f));
        var tables = new Dictionary<int, char>[2];
        for (int game = 0; game < 2; game++)
        {
            string name = (game == 1 ? "og2_" : "") + Orvenne.ScriptAssembler.ScriptProject.TableName(lang);
            byte[] file = Built.LoadBuiltin(name) ?? throw new InvalidOperationException(name + " is not built");
            tables[game] = [];
            // The end offset must equal the file length, which shows that the table was read to
            // its last byte.
            Assert.Equal((gameSystem.CharTableFault.None, file.Length), gameSystem.ReadCharacterTable(file, tables[game]));
        }
        foreach (var (stem, text) in sources)
        {
            bool second = stem.StartsWith("og2_"), both = Orvenne.ScriptAssembler.ScriptProject.BothGamesRead(stem);
            // Indexes into tables: 0 is the first game, 1 the second. The og2_ prefix is tested
            // first, so such a script is checked against the second table only.
            int[] games = second ? [1] : both ? [0, 1] : [0];
            foreach (int c in Orvenne.ScriptAssembler.Assembler.Characters(text, lang).Where(Orvenne.ScriptAssembler.CharTable.NeedsPair).Distinct())
            {
                // Looks up the code by its character. FirstOrDefault gives a pair with key 0 when
                // nothing matches, so 0 stands for a missing character in the next check.
                var codes = games.Select(g => tables[g].FirstOrDefault(p => p.Value == c).Key).ToArray();
                Assert.True(codes.All(k => k != 0), $"{stem}.ors ({lang}): U+{c:X4} is missing from a table of a game that reads it");
                // A script read by both games holds one code for a character, so both tables must
                // agree on it. With a single game this check can't fail.
                Assert.True(codes.Distinct().Count() == 1, $"{stem}.ors ({lang}): U+{c:X4} has a different code in each game's table");
            }
        }
    }
}
