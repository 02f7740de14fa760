using Orvenne.Platform;
using Orvenne.Engine;
using Orvenne.App;

namespace Orvenne.Tests.app.Boot;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ProgramArgsTests
{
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
            return (Program.Main(args), output.ToString(), err.ToString());
        }
        finally
        {
            Console.SetError(previousErr);
            Console.SetOut(previousOut);
        }
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--content-dir", " ")]
    [InlineData("--frames", "0")]
    [InlineData("--script-keys", "10:NoSuchKey")]
    [InlineData("--headless", "--frames", "5", "--screenshot", "s.png")]
    [InlineData("--date-host", "date host.example")]
    [InlineData("--date-host", "http://date.example")]
    [InlineData("--date-host", "https://user:secret@date.example")]
    public void Bad_switches_end_with_the_usage_and_exit_code_2(params string[] args)
    {
        var (exit, _, err) = RunMain(args);
        Assert.Equal(2, exit);
        Assert.Contains("usage: Orvenne", err);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--lang", "en", "--help")]
    [InlineData("--gallery", "ui", "-h")]
    public void The_help_answers_at_once_in_any_position_with_the_pages_and_the_key_names(params string[] args)
    {
        var (exit, output, _) = RunMain(args);
        Assert.Equal(0, exit);
        Assert.Contains("usage: Orvenne", output);
        Assert.Contains("tools/Orvenne.Gallery", output);
        Assert.Contains("Esc (Escape)", output);
    }

    // Every switch the two parsers take (their case labels) is on the help page with a line of its own.
    [Fact]
    public void The_help_describes_every_switch_the_game_and_the_engine_take()
    {
        string root = Orvenne.Tests.Data.MasterText.RepoRoot();
        var accepted = new[] { "src/Orvenne.Engine/EngineOptions.cs", "src/Orvenne/Program.cs" }
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(Path.Combine(root, f)), "case \"(--[a-z-]+)\"")
                .Select(m => m.Groups[1].Value))
            .ToList();
        Assert.Contains("--battle-effects", accepted);
        var (_, help, _) = RunMain("--help");
        var described = help.Split('\n').Where(l => l.StartsWith("  --", StringComparison.Ordinal))
            .Select(l => l.TrimStart().Split(' ')[0]).ToHashSet();
        Assert.Equal([], accepted.Where(a => !described.Contains(a)).ToArray());
        Assert.Equal([], EngineOptions.Described.Concat(Program.GameOptions).Where(o => o.About.Length < 10).Select(o => o.Name).ToArray());
    }

    // --check-options answers for the whole line before anything starts (a script asks it before it starts a
    // virtual screen). The switches that set a class-wide flag as they are read (--log-debug, --log-startup,
    // --date-host) are left out here so that no other test sees them set.
    [Fact]
    public void Every_described_switch_passes_the_check_and_a_bad_line_is_refused_before_anything_starts()
    {
        var samples = new Dictionary<string, string>
        {
            ["N"] = "3", ["FILE"] = "shot.png", ["F,F,..."] = "1,2", ["DIR"] = "some-dir", ["ja|en"] = "en",
            ["LIST"] = "10:Enter", ["speed|standard|high"] = "standard",
        };
        foreach (var o in EngineOptions.Described.Concat(Program.GameOptions))
        {
            if (o.Name is "--log-debug" or "--log-startup" or "--date-host" or "--help") continue;
            var line = new List<string> { "--check-options", o.Name };
            if (o.Value.Length > 0)
                line.Add(o.Name switch
                {
                    "--screen-fx" => ScreenEffectSwitch.Names[0],
                    "--content-dir" => Orvenne.Engine.Resources.ResourceStore.DefaultContentDir(),
                    _ => samples[o.Value],
                });
            if (o.Name == "--screenshot-at") line.AddRange(["--screenshot", "shot.png"]);
            var (exit, _, err) = RunMain([.. line]);
            Assert.True(exit == 0, string.Join(" ", line) + ": " + err);
        }
        var (badExit, _, badErr) = RunMain("--check-options", "--no-such-switch");
        Assert.Equal(2, badExit);
        Assert.Contains("unknown option --no-such-switch", badErr);
    }

    [Fact]
    public void A_developer_page_asked_of_the_game_names_the_gallery_tool_and_starts_nothing()
    {
        var (exit, _, err) = RunMain("--gallery", "widgets", "--headless", "--frames", "1");
        Assert.Equal(2, exit);
        Assert.Contains("tools/Orvenne.Gallery -- --gallery PAGE", err);
    }

    [Fact]
    public void A_missing_content_folder_and_a_data_folder_that_takes_no_files_stop_the_start_with_one_line()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string missing = Path.Combine(dir, "no-content");
            var (exit, _, err) = RunMain("--headless", "--frames", "1", "--content-dir", missing, "--data-dir", Path.Combine(dir, "data"));
            Assert.Equal(1, exit);
            Assert.Contains($"the content folder {missing} does not exist", err);
            // The check a script runs before it starts a virtual screen names it as well.
            (exit, _, err) = RunMain("--check-options", "--content-dir", missing);
            Assert.Equal(2, exit);
            Assert.Contains($"the content folder {missing} does not exist", err);
            // A data folder below a plain file can never be made (what a read-only folder is for a player).
            string file = Path.Combine(dir, "file");
            File.WriteAllText(file, "");
            (exit, _, err) = RunMain("--headless", "--frames", "1", "--data-dir", Path.Combine(file, "data"));
            Assert.Equal(1, exit);
            Assert.Contains($"the data folder {Path.Combine(file, "data")} cannot be written", err);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("100:Esc", "Escape")]
    [InlineData("100:esc,120:Return", "Escape")]
    [InlineData("100:F6", "F6")]
    public void A_script_takes_the_key_names_of_the_keys_table(string script, string first) =>
        Assert.Equal(first, KeyScript.Parse(script).At(100)[0].ToString());

    [Fact]
    public void A_script_holds_at_most_three_thousand_entries()
    {
        Assert.Equal(3000, KeyScript.Parse(string.Join(',', Enumerable.Range(0, 3000).Select(f => $"{f}:Enter"))).Count);
        var e = Assert.Throws<ArgumentException>(() => KeyScript.Parse(string.Join(',', Enumerable.Range(0, 3001).Select(f => $"{f}:Enter"))));
        Assert.Contains("at most 3000 entries", e.Message);
    }
}
