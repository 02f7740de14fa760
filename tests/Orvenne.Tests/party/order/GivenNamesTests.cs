/*
 * Checks a given name from entry through packing, saving and loading. SetCharaName refuses or cuts
 * what was typed, then fills the shown name in ply_name_tbl; ply_name_given holds null where the
 * player gave none. game_save writes the names to a file beside the slot and game_loadSub reads
 * them back. That file is optional: when it is damaged or gone, the slot still loads and the names
 * come from chr_name_tbl.
 */
using Orvenne.Engine;
using Orvenne.Engine.Storage;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Party.Order;

/// <summary>Names the player gives: kept in the name table, written beside each slot save, read back by a load.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class GivenNamesTests
{
    [Fact]
    public void A_given_name_survives_a_save_a_restart_and_a_load_and_outlasts_the_tables_reset()
    {
        using var f = new SaveFolder();
        var app = f.App;
        f.Core.SetCharaName(app, 1, "ミナト");
        Assert.Equal("ミナト", f.Core.get_chr_name(app, 1));
        f.Core.ena_name_chk(app);                        // the story's name refresh keeps it
        Assert.Equal("ミナト", app.ply_name_tbl[1]);
        Assert.Equal(108002, f.Core.game_save(app, 0, 4));
        // The file number is two above the slot number: slot 4 writes savedata6, slot 0 writes
        // savedata2.
        Assert.True(File.Exists(Path.Combine(f.Dir, "savedata6_names")));

        var again = CoreStateCollection.NewCore();        // a fresh start of the program
        // Storage is pointed at the same folder again, so the new core loads what the first one
        // saved.
        CHK_GSYS.Storage = new StorageFolder(f.Dir);
        // Shows that the new core starts without the name, so finding it later proves that it came
        // from the file.
        Assert.NotEqual("ミナト", again.gameLibWork.ply_name_tbl[1]);
        Assert.True(again.game_loadSub(again.gameLibWork, 4, false));
        again.ena_name_chk(again.gameLibWork);
        Assert.Equal("ミナト", again.gameLibWork.ply_name_tbl[1]);

        again.game_data_init(again.gameLibWork);          // a new game forgets it
        Assert.Equal(GDATA.GDAT.chr_name_tbl[1], again.gameLibWork.ply_name_tbl[1]);
    }

    /// <summary>
    /// Each case turns the bytes of a valid record into what is written in its place. The flipped
    /// bit leaves the length unchanged, so a length check alone would miss it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "a flipped byte", b => { b[8] ^= 0x40; return b; } },
        { "cut short", b => b[..^3] },
        { "not a names record", _ => "hello world, not names"u8.ToArray() },
        { "empty", _ => [] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_missing_names_record_loads_the_game_with_the_games_names_and_one_log_line(string what, Func<byte[], byte[]> damage)
    {
        using var f = new SaveFolder();
        var app = f.App;
        f.Core.SetCharaName(app, 2, "Rook");
        f.Core.game_save(app, 0, 0);
        string names = Path.Combine(f.Dir, "savedata2_names");
        AtomicFile.Write(names, damage(File.ReadAllBytes(names)));
        using var log = EngineLog.Capture();
        Assert.True(f.Core.game_loadSub(app, 0, false), what);
        // The table still held "Rook" from before the load, so the load must put the game's name
        // back and not merely skip the bad record.
        Assert.Equal(GDATA.GDAT.chr_name_tbl[2], app.ply_name_tbl[2]);
        Assert.Single(log.Lines, l => l.Contains("savedata2_names"));

        File.Delete(names);                               // an older save has none: it loads as it did
        Assert.True(f.Core.game_loadSub(app, 0, false));
        Assert.Equal(GDATA.GDAT.chr_name_tbl[2], app.ply_name_tbl[2]);
    }

    [Theory]
    [InlineData("ABCDEFG", "ABCDE")]
    [InlineData("がぎぐげござ", "がぎぐげご")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", "e\u0301e\u0301e\u0301e\u0301e\u0301")]   // five text elements, ten code points
    public void A_name_keeps_five_text_elements_and_round_trips_through_the_record(string typed, string kept)
    {
        using var f = new SaveFolder();
        f.Core.SetCharaName(f.App, 0, typed);
        Assert.Equal(kept, f.App.ply_name_tbl[0]);
        var back = gameSystem.UnpackNames(gameSystem.PackNames(f.App), out string why);
        // A record that cannot be unpacked gives null and a reason, which becomes the failure
        // message here.
        Assert.True(back != null, why);
        // The record has one entry for each of the six characters; those without a given name stay
        // null and are not stored under the game's names.
        Assert.Equal(new string?[] { kept, null, null, null, null, null }, back!.AsEnumerable());
    }

    [Theory]
    // typed, the first character it cannot show (-1 none), what the entry leaves of it
    [InlineData("Ann\u202E", 0x202E, "Ann")]          // the right-to-left override
    [InlineData("\u200DAnn", 0x200D, "Ann")]          // a joiner that joins nothing
    [InlineData("An\u200Dn", 0x200D, "Ann")]          // a joiner between letters
    [InlineData("\uFEFFAnn", 0xFEFF, "Ann")]
    [InlineData("Ann\uFFFF", 0xFFFF, "Ann")]
    [InlineData("An\u00ADn", 0x00AD, "Ann")]          // the soft hyphen
    [InlineData("An<half>n", 0xD800, "Ann")]          // half of a surrogate pair (which test data cannot carry as it is)
    [InlineData("An\u2028n", 0x2028, "Ann")]
    [InlineData("Ann", -1, "Ann")]
    [InlineData("👨\u200D👩\u200D👧", -1, "👨\u200D👩\u200D👧")]   // an emoji family keeps its joiners
    [InlineData("❤\uFE0F\u200D🔥", -1, "❤\uFE0F\u200D🔥")]
    public void A_name_holding_a_character_it_cannot_show_is_refused_at_entry(string typed, int hidden, string entered)
    {
        typed = typed.Replace("<half>", "\uD800", StringComparison.Ordinal);
        // A name that can be shown in full gives null, which the test data write as -1.
        Assert.Equal(hidden < 0 ? null : hidden, gameSystem.NameHiddenCharacter(typed));
        // Stripping and refusing are separate steps: this call removes the characters, while
        // SetCharaName below rejects the whole name, so an entry screen has to strip first.
        Assert.Equal(entered, gameSystem.WithoutHiddenCharacters(typed));
        using var f = new SaveFolder();
        var before = f.App.ply_name_tbl.ToArray();
        f.Core.SetCharaName(f.App, 0, typed);
        if (hidden >= 0)
        {
            Assert.Equal(before, f.App.ply_name_tbl);
            Assert.Null(f.App.ply_name_given[0]);
        }
        else Assert.Equal(gameSystem.CutName(typed), f.App.ply_name_tbl[0]);
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a file of 2 GB")]
    public void A_names_file_that_is_a_pipe_or_huge_is_said_once_with_its_true_size(string what)
    {
        using var f = new SaveFolder();
        var app = f.App;
        f.Core.SetCharaName(app, 2, "Rook");
        f.Core.game_save(app, 0, 0);
        string names = Path.Combine(f.Dir, "savedata2_names");
        // The valid record has to go first, because mkfifo and FileMode.CreateNew both fail on a
        // path that exists.
        File.Delete(names);
        if (what == "a pipe")
        {
            // Windows has no mkfifo, so the pipe case ends here without checking anything.
            if (OperatingSystem.IsWindows()) return;
            using var mk = System.Diagnostics.Process.Start("mkfifo", names);
            mk.WaitForExit();
        }
        else
        {
            using var big = new FileStream(names, FileMode.CreateNew);
            big.SetLength(2L << 30);   // sparse: no disk is spent
        }
        using var log = EngineLog.Capture();
        // Listing and loading both run three times, yet only one log line may result. Opening a
        // pipe that has no writer would block, so the load must notice the kind of file before it
        // reads.
        for (int i = 0; i < 3; i++)
        {
            f.Core.save_item_make(app);
            Assert.True(f.Core.game_loadSub(app, 0, false));
        }
        Assert.Equal(GDATA.GDAT.chr_name_tbl[2], app.ply_name_tbl[2]);
        string line = Assert.Single(log.Lines, l => l.Contains("savedata2_names"));
        // 2L << 30 is 2147483648, one more than an int can hold, so the size has to be reported
        // from a long.
        Assert.Contains(what == "a pipe" ? "not a plain file" : $"{2L << 30} bytes", line);
    }

    /// <summary>
    /// Valid character numbers are 0-5, so -1 and 6 fall just outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1, "Ann")]
    [InlineData(6, "Ann")]
    [InlineData(0, "   ")]
    [InlineData(0, "")]
    public void A_blank_name_or_one_outside_the_six_changes_nothing(int chr, string name)
    {
        using var f = new SaveFolder();
        var before = f.App.ply_name_tbl.ToArray();
        f.Core.SetCharaName(f.App, chr, name);
        Assert.Equal(before, f.App.ply_name_tbl);
        Assert.All(f.App.ply_name_given, Assert.Null);
    }
}
