/*
 * Runs the gallery's command line in-process and checks what it refuses, what it prints and which
 * exit code it gives. Whole-program cases go through RunMain, which calls GalleryProgram.Main;
 * page cases call a page's TryRun directly, where the returned bool says whether the page took the
 * line and the out value carries the exit code. Console.Out, Console.Error and CHK_GSYS.Storage
 * are process-wide, so each test that swaps one restores it in a finally block. Assertions on the
 * captured text come after that, once the real console is back.
 */
using Orvenne.App;
using Orvenne.Gallery;

namespace Orvenne.Tests.Tools.Gallery;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class GalleryProgramTests
{
    /// <summary>
    /// Swaps both console streams for writers, runs Main and returns its exit code with the two
    /// texts. The streams are put back even when Main throws, so later tests do not write into a
    /// dead buffer.
    /// </summary>
    private static (int Exit, string Out, string Err) RunMain(params string[] args)
    {
        var err = new StringWriter();
        var output = new StringWriter();
        var previousErr = Console.Error;
        var previousOut = Console.Out;
        Console.SetError(err);
        Console.SetOut(output);
        try
        {
            // Tuple elements are evaluated left to right, so Main has finished before the writers
            // are read. With the texts placed first they would come back empty.
            return (GalleryProgram.Main(args), output.ToString(), err.ToString());
        }
        finally
        {
            Console.SetError(previousErr);
            Console.SetOut(previousOut);
        }
    }

    /// <summary>
    /// The rows separate kinds of refusal: text that is not taken as a number ("+5" and " 5", which
    /// int.Parse would accept by default), and numbers out of range. One option can have two range
    /// messages: --group -1 fails the general "0 or more" rule, while 99999 fails against the group
    /// count of the first game.
    /// </summary>
    [Theory]
    [InlineData("--game", "3", "--game takes 1 or 2")]
    [InlineData("--group", "99999", "the first game's groups are 0 to")]
    [InlineData("--monsters", "5,99999", "--monsters takes 1 to 9 of the game's monsters")]
    [InlineData("--level", "0", "--level takes a number from 1 to 99")]
    [InlineData("--map", "999", "--map takes one of the game's maps, 0 to 51")]
    [InlineData("--play-effect", "99999@5", "an effect 0 to 2999")]
    [InlineData("--play-effect", "12@-1", "at a frame 0 or later")]
    [InlineData("--stage", "999", "--stage takes a battle stage from 0 to 99")]
    [InlineData("--short-object", "-5", "--short-object takes a frame")]
    [InlineData("--group", "-1", "--group takes one of the game's monster groups, 0 or more")]
    [InlineData("--group", "+5", "--group needs a number")]
    [InlineData("--map", " 5", "--map needs a number")]
    [InlineData("--stage", "-1", "--stage takes a battle stage from 0 to 99")]
    public void The_battle_page_refuses_a_value_it_cannot_fight_with_before_any_window(string option, string value, string message)
    {
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            // True means the page recognised its own name and dealt with the line, even though it
            // refused it; the refusal itself shows only in exit being 2.
            Assert.True(Orvenne.Gallery.Battle.BattleGallery.TryRun(["--gallery", "battle", option, value], out int exit));
            Assert.Equal(2, exit);
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains(message, err.ToString());
    }

    [Theory]
    [InlineData("missing", "--shots: the folder")]
    [InlineData("headless", "--shots needs the window")]
    public void The_widgets_page_refuses_pictures_it_could_not_write_before_anything_is_made(string what, string message)
    {
        // Only the path is made up here; the folder is not created. That lets the later
        // Directory.Exists check prove that the page did not create it either.
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-shots-" + Guid.NewGuid().ToString("N"));
        // The missing case points below a folder that does not exist. The headless case uses the
        // temp folder, which does exist, so the refusal there must come from --headless and not
        // from the path.
        string prefix = what == "missing" ? Path.Combine(dir, "no", "such", "p") : Path.Combine(Path.GetTempPath(), "p" + Guid.NewGuid().ToString("N"));
        // The number after the colon ends up in the picture's name: prefix:1 would give
        // prefix-1.png, the file checked for at the end.
        string[] args = ["--gallery", "widgets", "--shots", prefix + ":1", "--frames", "2", .. what == "headless" ? (string[])["--headless"] : []];
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.True(Orvenne.Gallery.Ui.WidgetsGallery.TryRun(args, out int exit));
            Assert.Equal(2, exit);
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains(message, err.ToString());
        Assert.False(Directory.Exists(dir));
        Assert.False(File.Exists(prefix + "-1.png"));
    }

    /// <summary>
    /// One row is a number above the range and one is no number at all; both must end in the same
    /// message.
    /// </summary>
    [Theory]
    [InlineData("9")]
    [InlineData("x")]
    public void The_strategy_page_refuses_a_party_size_beyond_the_six(string value)
    {
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.True(Orvenne.Gallery.Ui.StrategyGallery.TryRun(["--gallery", "strategy", "--party", value], out int exit));
            Assert.Equal(2, exit);
            // The same bad value under another page's name gives false, because the page name
            // decides first whether this page handles the line.
            Assert.False(Orvenne.Gallery.Ui.StrategyGallery.TryRun(["--gallery", "items", "--party", value], out _));
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains("--party takes a number from 1 to 6", err.ToString());
    }

    [Fact]
    public void The_layout_page_refuses_a_source_that_is_no_file_before_any_window()
    {
        // The temp folder serves twice: by itself as a path that exists but is a folder, and as
        // the parent of a file that does not exist. Both refusals go to the same writer, so the
        // two messages are checked together at the end.
        string dir = Path.GetTempPath();
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.True(Orvenne.Gallery.Ui.LayoutGallery.TryRun(["--gallery", "layout", "--source", dir], out int exit));
            Assert.Equal(2, exit);
            Assert.True(Orvenne.Gallery.Ui.LayoutGallery.TryRun(["--gallery", "layout", "--source", Path.Combine(dir, "no-such-layout.json")], out exit));
            Assert.Equal(2, exit);
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains("a folder, not a file (give the layout source file in it)", err.ToString());
        Assert.Contains("no-such-layout.json: no such file", err.ToString());
    }

    // A pipe as the layout source was read at the window's first frame and waited for a writer for ever.
    [Fact]
    public void The_layout_page_refuses_a_pipe_as_its_source_before_any_window()
    {
        // Supplies the entry named pipe under its Root, and is disposed when the test ends.
        using var odd = new Orvenne.Tests.App.OddPaths();
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.True(Orvenne.Gallery.Ui.LayoutGallery.TryRun(["--gallery", "layout", "--source", Path.Combine(odd.Root, "pipe")], out int exit));
            Assert.Equal(2, exit);
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains("not a regular file", err.ToString());
    }

    // Names and values of the drawing pages and of pages that read them only once their window is open.
    [Theory]
    [InlineData("the field-art page has no such view", "--page", "field-art", "--sheet", "nope")]
    [InlineData("--sheet picks a view of --page field-art or people", "--sheet", "town")]
    [InlineData("--clip takes a clip", "--gallery", "models", "--clip", "Nope")]
    [InlineData("--page takes particles", "--gallery", "3d", "--page", "nope")]
    public void A_name_a_page_does_not_have_is_refused_before_any_window(string message, params string[] args)
    {
        // Going through Main covers the choice of page as well as the page's own check. The
        // message comes first in each row because a params array has to be the last parameter.
        var (exit, _, err) = RunMain(args);
        Assert.Equal(2, exit);
        Assert.Contains(message, err);
    }

    [Fact]
    public void The_help_lists_the_pages_of_gallery_and_how_to_start_one()
    {
        // Help is a success: exit code 0, with the text on standard output, where the refusals use
        // standard error.
        var (exit, output, _) = RunMain("--gallery", "ui", "--help");
        Assert.Equal(0, exit);
        foreach (string page in new[] { "widgets", "battle", "legacy-menus", "legacy-core", "world-map", "3d" })
            Assert.Contains(page, output);
        Assert.Contains("dotnet run --project tools/Orvenne.Gallery -- --gallery PAGE", output);
    }

    /// <summary>
    /// A --gallery with no name after it is treated like an unknown name: both print the page list
    /// to standard error.
    /// </summary>
    [Theory]
    [InlineData("--gallery")]
    [InlineData("--gallery", "no-such-page")]
    public void A_page_that_does_not_exist_is_refused_with_the_list_and_exit_code_2(params string[] args)
    {
        var (exit, _, err) = RunMain(args);
        Assert.Equal(2, exit);
        Assert.Contains("legacy-menus", err);
    }

    // The list is the dispatch: every name on it reaches a page that takes it, and that page checks the line
    // before a window opens (an unknown switch ends it with exit code 2 and nothing started).
    [Fact]
    public void Every_listed_page_takes_its_own_name_and_refuses_a_bad_switch_before_it_starts()
    {
        // Duplicate names would make the distinct count smaller than the length of the list.
        Assert.Equal(GalleryPages.All.Length, GalleryPages.All.Select(p => p.Name).Distinct().Count());
        var (_, help, _) = RunMain("--help");
        foreach (var page in GalleryPages.All)
        {
            // The two spaces before and the space after keep a name from matching inside a longer
            // one. Pages that run over the game carry a star after the name.
            Assert.Contains("  " + page.Name + (page.OverGame ? " *" : " "), help);
            var err = new StringWriter();
            var previous = Console.Error;
            Console.SetError(err);
            try
            {
                Assert.True(page.Run(["--gallery", page.Name, "--no-such-switch", "--headless"], out int exit), page.Name);
                // The captured error text goes into the failure message, since the real console is
                // still swapped out at this point.
                Assert.True(exit == 2, page.Name + ": " + err);
            }
            finally
            {
                Console.SetError(previous);
            }
        }
    }

    [Fact]
    public void A_page_keeps_to_its_own_data_folder_unless_the_line_names_one()
    {
        // Without --data-dir the option and the gallery's folder are appended after the given
        // arguments.
        Assert.Equal(["--gallery", "quests", "--data-dir", GalleryProgram.DataFolder], GalleryProgram.WithOwnDataFolder(["--gallery", "quests"]));
        Assert.NotEqual(Orvenne.Engine.Storage.StorageFolder.DefaultRoot(), GalleryProgram.DataFolder);
        string[] named = ["--gallery", "quests", "--data-dir", "mine"];
        // Same compares references: a line that already names a folder comes back as the very same
        // array, with nothing added.
        Assert.Same(named, GalleryProgram.WithOwnDataFolder(named));
    }

    // A page's core reads the settings before it may write them: what it writes is the record it found, or the
    // defaults marked as written; never a record the next start of the game would refuse as damaged.
    [Fact]
    public void A_page_core_writes_back_the_settings_it_read_and_never_a_record_the_game_would_refuse()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-gallery-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The storage is static, so the previous one is kept and put back before the temporary
        // folder is deleted.
        var kept = CHK_GSYS.Storage;
        try
        {
            CHK_GSYS.Storage = new Orvenne.Engine.Storage.StorageFolder(dir);
            sbyte[] Written()
            {
                // The runtime lets a byte array be viewed as sbyte, but C# allows the cast only by
                // way of Array. No bytes are copied or converted.
                var bytes = (sbyte[])(Array)File.ReadAllBytes(Path.Combine(dir, "savedata0"));
                Assert.True(gameSystem.SystemRecordValid(bytes, bytes.Length, out string why), why);
                return bytes;
            }
            // The first round starts in an empty folder, so there is no record to load and the
            // defaults are what gets written.
            var first = Orvenne.Tests.App.CoreStateCollection.NewCore();
            first.game_sys_init();
            GalleryPageCore.LoadSystemRecord(first.gameLibWork);
            Assert.True(gameSystem.WriteSystemRecord(first.gameLibWork));
            sbyte[] defaults = Written();
            int b = Orvenne.Platform.SysSave.EffectVolume;
            // Picks a value sure to differ from the default: 3 becomes 4, anything else becomes 3.
            // Without a real change, a core that ignored the file and wrote defaults would still
            // pass.
            defaults[b] = (sbyte)(defaults[b] == 3 ? 4 : 3);
            File.WriteAllBytes(Path.Combine(dir, "savedata0"), (byte[])(Array)defaults);

            // A fresh core holds nothing from the first round, so the changed byte can reach the
            // second record only by being loaded from the file.
            var second = Orvenne.Tests.App.CoreStateCollection.NewCore();
            second.game_sys_init();
            GalleryPageCore.LoadSystemRecord(second.gameLibWork);
            Assert.True(gameSystem.WriteSystemRecord(second.gameLibWork));
            Assert.Equal(defaults, Written());
        }
        finally
        {
            CHK_GSYS.Storage = kept;
            Directory.Delete(dir, recursive: true);
        }
    }
}
