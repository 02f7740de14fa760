using Orvenne.Engine.Input;
using Orvenne.RunRecorder;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.RunRecorder;

[Collection(CoreStateCollection.Name)]
public class RouteTests
{
    [Fact]
    public void A_route_reads_back_as_it_was_written()
    {
        var r = Route.Parse("lang ja\nseed 3\ntail 90\ndecide 19\npress 320 Enter\npress 20 Right 2\nact 4 Enter\n"
            + "walk 8 Down 3036 # to the gate\nwalk 12 Up into 0 10440\nwalk 4 Left through 1\nwalk 0 Down on 0 2215\nchoose 0 Up\nchoose 20 Enter 2\n");
        Assert.Equal(("ja", 3, 90, 19), (r.Lang, r.Seed, r.Tail, r.DecideEvery));
        Assert.Equal<RouteStep>([new PressStep(320, Key.Enter, 1), new PressStep(20, Key.Right, 2), new ActStep(4, Key.Enter, 1),
            new WalkStep(8, Key.Down, 3036, null), new WalkStep(12, Key.Up, 10440, 0), new WalkStep(4, Key.Left, null, null, 1),
            new WalkStep(0, Key.Down, 2215, null, 0, 0), new ChooseStep(0, Key.Up, 1), new ChooseStep(20, Key.Enter, 2)], r.Steps);
        Assert.Equal(r.Steps, Route.Parse(r.Format()).Steps);
        Assert.Equal(19, Route.Parse(r.Format()).DecideEvery);
        var e = Assert.Throws<FormatException>(() => Route.Parse("lang en\nwalk 3 Sideways 10"));
        Assert.Contains("route line 2", e.Message);
        Assert.Contains("route line 1", Assert.Throws<FormatException>(() => Route.Parse("decide 1")).Message);
    }

    // A route's values the recorder cannot play are refused with the line that holds them.
    [Theory]
    [InlineData("lang xx", "lang takes en or ja")]
    [InlineData("tail -1", "tail takes 0 to 100000 frames")]
    [InlineData("press -20 Enter", "a step waits 0 to 1000000 frames")]
    [InlineData("walk -1 Down 300", "a step waits 0 to 1000000 frames")]
    [InlineData("act 4 Enter 0", "a key is held 1 to 100000 frames")]
    [InlineData("choose 0 Up -3", "a key is held 1 to 100000 frames")]
    public void A_route_value_the_recorder_cannot_play_is_refused(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => Route.Parse("seed 1\n" + line + "\n"));
        Assert.Contains("route line 2", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_recorded_route_gives_keys_that_take_the_game_where_the_recorder_took_it()
    {
        // The title, New Game, the first game: three presses and the opening's first page.
        var route = Route.Parse("lang en\nseed 1\ntail 30\npress 320 Enter\npress 180 Enter\npress 100 Enter\npress 120 Enter\n");
        var rec = Recorder.Record(route, TextWriter.Null);
        Assert.Equal("320:Enter,500:Enter,600:Enter,720:Enter", rec.Keys);
        Assert.Equal(750, rec.Frames);
    }

    [Fact]
    public void A_derived_route_records_back_to_the_keys_it_came_from()
    {
        // The first game's opening, then on the field: a walk right and one down, a single press down onto the
        // house's door (the door's fade puts the player elsewhere on the map), and a walk left once he is free again.
        const string keys = "320:Enter,500:Enter,600:Enter,720:Enter,752:Enter,772:Enter,792:Enter,812:Enter,832:Enter,852:Enter,"
            + "872:Enter,892:Enter,912:Enter,932:Enter,952:Enter,953-964:Right,966-1012:Down,1014:Down,1034:Enter,1046-1284:Left";
        var route = Deriver.Derive(keys, "en", 1, 1290, TextWriter.Null);
        var walks = route.Steps.OfType<WalkStep>().ToList();
        // A let-go walk ends where the player stopped, the last step's landing a frame after the key counted.
        Assert.Equal<RouteStep>([new WalkStep(0, Key.Right, 4014, null), new WalkStep(0, Key.Down, 516, null),
            new WalkStep(0, Key.Down, null, null, 1), new WalkStep(0, Key.Left, 606, null)], walks);
        Assert.Equal(keys, Recorder.Record(route, TextWriter.Null).Keys);
    }

    [Theory]
    [InlineData(new long[] { 477, 495, 513, 531, 700, 718 }, 18)]   // a run fought with a press every 18 frames
    [InlineData(new long[] { 100, 120, 140, 900, 920 }, 20)]
    [InlineData(new long[] { 300 }, 20)]                             // too few presses: the recorder's own rhythm
    public void A_derived_route_keeps_the_rhythm_its_battles_were_fought_with(long[] decides, int rhythm) =>
        Assert.Equal(rhythm, Deriver.DecideRhythm(decides));

    [Theory]
    [InlineData("auto none", 150, false)]
    [InlineData("auto fixed", 150, true)]
    [InlineData("auto fixed", 1, false)]
    [InlineData("auto all", 1, true)]
    [InlineData("auto 152,165", 165, true)]
    [InlineData("auto 152,165", 150, false)]
    [InlineData("break none", 168, false)]
    [InlineData("break fixed", 168, true)]
    [InlineData("break fixed", 20, false)]
    [InlineData("break 168", 168, true)]
    [InlineData("break fixed alternate", 168, true)]
    public void The_battles_a_route_fights_with_the_Auto_or_opens_with_break_skills_are_its_lines_choice(string line, int group, bool chosen)
    {
        var route = Route.Parse("lang en\n" + line + "\nwait 30\n");
        bool auto = line.StartsWith("auto", StringComparison.Ordinal);
        Assert.Equal(chosen, (auto ? route.AutoBattle : route.BreakBattle)?.Invoke(group) == true);
        Assert.Null(auto ? route.BreakBattle : route.AutoBattle);
        Assert.Equal(new WaitStep(30), Assert.Single(route.Steps));
    }

    /// <summary>
    /// The route to Heim fights Shion's battle at the gate (fixed group 150) with the battle's Auto: at the first command
    /// the keys take the cursor from Attack left to Repeat, up to Auto and decide it, and no key falls in the battle after.
    /// </summary>
    [Fact]
    public void A_story_battle_is_fought_with_the_Auto_taken_on_the_command_bar_by_keys()
    {
        var route = Route.Parse(File.ReadAllText(Path.Combine(Orvenne.Tests.Data.MasterText.RepoRoot(), "scripts", "runs", "chapter1-to-heim.route")));
        var log = new StringWriter();
        Environment.SetEnvironmentVariable("ORVENNE_RUN_TRACE", "1");
        try
        {
            Recorder.Record(route, log);
        }
        finally
        {
            Environment.SetEnvironmentVariable("ORVENNE_RUN_TRACE", null);
        }
        var lines = log.ToString().Split('\n');
        Assert.Equal(["Left", "Up", "Enter"], lines.Where(l => l.Contains(" auto: cursor on command ", StringComparison.Ordinal)).Select(l => l.Split(", ")[^1].Trim()).Take(3));
    }

    /// <summary>
    /// The Water Shrine's route opens Andreigh's Fire Marionette (fixed group 168) with a break skill of each member whose
    /// turn comes, each taken on the command bar by keys: the cursor up the commands' column from Attack to Break, the decide
    /// key on it and on the list (the marionette falls to the first two); no member breaks twice, the Auto only after.
    /// </summary>
    [Fact]
    public void A_story_battle_opens_with_each_members_break_skill_taken_by_keys()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-break-route-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var log = new StringWriter();
        Environment.SetEnvironmentVariable("ORVENNE_RUN_TRACE", "1");
        try
        {
            Orvenne.Tests.Content.ThirdActSaves.Write("water-mark", dir);
            var route = Route.Parse(File.ReadAllText(Path.Combine(Orvenne.Tests.Data.MasterText.RepoRoot(), "scripts", "runs", "chapter2-water-shrine.route")));
            Recorder.Record(route, log, dir);
        }
        finally
        {
            Environment.SetEnvironmentVariable("ORVENNE_RUN_TRACE", null);
            Directory.Delete(dir, true);
        }
        var lines = log.ToString().Split('\n');
        var bar = lines.Where(l => l.Contains(" break: member ", StringComparison.Ordinal)).ToList();
        var chosen = bar.Where(l => l.EndsWith(", Enter", StringComparison.Ordinal)).Select(l => l.Split(' ')[3].TrimEnd(',')).ToList();
        Assert.True(chosen.Count >= 2, $"{chosen.Count} break skills taken");
        Assert.Equal(chosen.Count, chosen.Distinct().Count());
        Assert.All(bar, l => Assert.Matches(@"cursor on command (2, Enter|[013], Up)$", l));
        Assert.Equal(chosen.Count, lines.Count(l => l.Contains(" break: phase 9, Enter", StringComparison.Ordinal)));
        int auto = Array.FindIndex(lines, l => l.Contains(" auto: cursor on command ", StringComparison.Ordinal));
        Assert.True(auto < 0 || auto > Array.FindLastIndex(lines, l => l.Contains(" break: phase ", StringComparison.Ordinal)), "the Auto was taken before a member's break skill");
    }

    /// <summary>
    /// With "break fixed alternate" the Water Shrine's route takes each member's break skill from the kind it has used
    /// less: the party of water-mark has used only its odd-numbered skills (Jenim none: a tie takes the odd kind), so
    /// the others go one row down the list to their even-numbered skill before the decide key, and once the keys are
    /// played their even uses have risen while their odd uses stand.
    /// </summary>
    [Fact]
    public void A_route_that_alternates_takes_each_members_less_used_kind_of_break_skill()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-break-route-" + Guid.NewGuid().ToString("N"));
        string play = dir + "-play";
        Directory.CreateDirectory(dir);
        Directory.CreateDirectory(play);
        var log = new StringWriter();
        Environment.SetEnvironmentVariable("ORVENNE_RUN_TRACE", "1");
        try
        {
            Orvenne.Tests.Content.ThirdActSaves.Write("water-mark", dir);
            Orvenne.Tests.Content.ThirdActSaves.Write("water-mark", play);
            string text = File.ReadAllText(Path.Combine(Orvenne.Tests.Data.MasterText.RepoRoot(), "scripts", "runs", "chapter2-water-shrine.route"));
            Assert.Contains("\nbreak fixed\n", text);
            var rec = Recorder.Record(Route.Parse(text.Replace("\nbreak fixed\n", "\nbreak fixed alternate\n", StringComparison.Ordinal)), log, dir);
            Environment.SetEnvironmentVariable("ORVENNE_RUN_TRACE", null);
            var lines = log.ToString().Split('\n');
            int chosen = lines.Count(l => l.Contains(" break: member ", StringComparison.Ordinal) && l.EndsWith(", Enter", StringComparison.Ordinal));
            Assert.True(chosen >= 2, $"{chosen} break skills taken");
            int downs = lines.Count(l => l.Contains(" break: phase 9, Down", StringComparison.Ordinal));
            Assert.True(downs >= 2 && downs <= chosen, $"{downs} of {chosen} break skills taken a row down the list");
            var a = Orvenne.Tests.Content.PlayedChain.Play(rec.Keys, "en", rec.Frames, play, []).App;
            var before = Orvenne.Tests.Content.PlayedChain.PartyOf(2, "water-mark")!.Text([0, 1, 2, 3, 4, 5], c => c.ToString(), i => i.ToString());
            string Uses(string kind) => before.Split('\n').Single(l => l.StartsWith(kind + " ", StringComparison.Ordinal));
            var odd = Uses("break-uses-odd").Split(' ').Skip(1).Select(int.Parse).ToArray();
            int risen = Enumerable.Range(0, 6).Count(c => a.scr_hensu[4311 + c] > 0);
            Assert.True(risen >= 2, $"{risen} members used an even-numbered break skill");
            Assert.Equal(downs, risen);
            Assert.All(Enumerable.Range(0, 6).Where(c => odd[c] > 0), c => Assert.Equal(odd[c], a.scr_hensu[4303 + c]));
        }
        finally
        {
            Environment.SetEnvironmentVariable("ORVENNE_RUN_TRACE", null);
            Directory.Delete(dir, true);
            Directory.Delete(play, true);
        }
    }

    [Fact]
    public void A_route_whose_party_loses_a_battle_stops_there_with_the_group_the_step_and_the_keys_so_far()
    {
        // The first game's route to the cave with no battle fought by the Auto and a decide press every 21 frames:
        // this build's rolls lose a world map's battle on the way to Heim (the route's own rhythm and its Auto win
        // them). Should a change of the battle rules win it, another rhythm that loses serves the same.
        string text = File.ReadAllText(Path.Combine(Orvenne.Tests.Data.MasterText.RepoRoot(), "scripts", "runs", "chapter1-to-cave.route"));
        text = System.Text.RegularExpressions.Regex.Replace(text, @"(?m)^auto \w+", "auto none");
        var route = Route.Parse(System.Text.RegularExpressions.Regex.Replace(text, @"(?m)^decide \d+", "decide 21"));
        var e = Assert.Throws<InvalidOperationException>(() => Recorder.Record(route, TextWriter.Null));
        Assert.Contains("the party lost the battle of encounter group", e.Message);
        Assert.Contains("the game is over", e.Message);
        Assert.Matches(@"before step \d+ of \d+", e.Message);
        Assert.Matches(@"the keys up to here \(--script-keys\): 320:Enter,", e.Message);
    }
}
