using Orvenne.BattleSim;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.BattleSim;

[Collection(CoreStateCollection.Name)]
public class BattleSimTests
{
    [Fact]
    public void Attacking_and_confirming_each_turn_wins_against_a_weak_group_through_phases_27_and_16()
    {
        var log = new StringWriter();
        var result = BattleRunner.Run(new SimOptions { Game = 1, Monsters = [5, 5], Seed = 3, Trace = true, Slots = false, MaxFrames = 20_000 }, log);
        string text = log.ToString();
        Assert.Equal("victory", result.Outcome);
        Assert.Contains("attack -> 4:", text);
        int won = text.IndexOf("btl_pha 27", StringComparison.Ordinal);
        Assert.True(won > 0, text);
        Assert.True(text.IndexOf("btl_pha 16", won, StringComparison.Ordinal) > won, text);
    }

    // The battle plays its effects through the request buffer and the catalogue's templates, as copies in the host's
    // 3D scene: normal attacks, a skill of two links and the drop of the results all end within their own time.
    [Fact]
    public void Attacks_a_linked_skill_and_a_drop_end_their_effects_before_the_battle_stops_waiting()
    {
        foreach (var (skills, seed, seen) in new[] { (false, 1, "attack -> "), (true, 5, "skill 0 -> ") })
        {
            var log = new StringWriter();
            var result = BattleRunner.Run(new SimOptions { Game = 1, Monsters = [5, 5], Seed = seed, Skills = skills, Level = skills ? 40 : 1, Effects = true, Slots = false, MaxFrames = 20_000 }, log);
            string text = log.ToString();
            Assert.Equal("victory", result.Outcome);
            Assert.Contains(seen, text);
            Assert.Contains("drops: ", text);
            Assert.DoesNotContain("drops: none", text);     // an item dropped and its effect flew to the party
            Assert.DoesNotContain("effect wait ran out", text);
        }
    }

    [Fact]
    public void The_same_seed_prints_the_same_log_and_no_warning()
    {
        (string, string) Once()
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            Orvenne.BattleSim.Program.Run(["--game", "1", "--group", "3", "--seed", "7", "--turns", "3"], output, errors);
            return (output.ToString(), errors.ToString());
        }
        var first = Once();
        Assert.Equal(first, Once());
        Assert.Equal("", first.Item2);
        Assert.DoesNotContain(Path.GetTempPath(), first.Item1, StringComparison.Ordinal);
    }

    // The example of a combined follow-up in docs/developer-tools.md: partners join the normal attacks, each partner hit is
    // a line of its own after the attacker's, and the same seed plays the same follow-ups.
    [Fact]
    public void The_readme_example_shows_combined_follow_ups_the_same_on_every_run()
    {
        string Once(out int followUps)
        {
            var log = new StringWriter();
            var r = BattleRunner.Run(SimOptions.Parse(["--game", "1", "--group", "2", "--seed", "1", "--level", "10", "--no-slots"]), log);
            Assert.Equal("victory", r.Outcome);
            followUps = r.FollowUps;
            return log.ToString();
        }
        string first = Once(out int n);
        var lines = first.Split('\n');
        int at = Array.FindIndex(lines, l => l.StartsWith("follow-up ", StringComparison.Ordinal));
        Assert.True(at > 0, first);
        Assert.StartsWith("action ", lines[at - 1]);
        Assert.Equal(n, lines.Count(l => l.StartsWith("follow-up ", StringComparison.Ordinal)));
        Assert.Equal(first, Once(out _));
    }

    // Numbers the game's tables cannot hold are refused before a battle starts (the program prints the
    // usage and exits 2), instead of wrapping round or fighting an empty group.
    [Theory]
    [InlineData("--game", "1", "--group", "194")]
    [InlineData("--game", "1", "--group", "100000")]
    [InlineData("--game", "1", "--monsters", "99999")]
    [InlineData("--game", "1", "--group", "3", "--max-frames", "0")]
    [InlineData("--game", "2", "--areas", "-1")]
    [InlineData("--game", "1", "--areas", "0", "--first", "-1")]
    [InlineData("--game", "2", "--chain", "177")]
    [InlineData("--game", "2", "--chain", "177,177", "--group", "205")]
    [InlineData("--game", "2", "--chain", "177,100000")]
    [InlineData("--game", "1", "--group", "3", "--lang", "fr")]
    [InlineData("--game", "1", "--group", "3", "--bonus", "6:3")]
    [InlineData("--game", "1", "--group", "3", "--bonus", "0:6")]
    [InlineData("--game", "1", "--groups", "3,194", "--runs", "2")]
    [InlineData("--game", "1", "--groups", "all", "--group", "3")]
    [InlineData("--game", "2", "--group", "112", "--round-limit", "0")]
    [InlineData("--game", "2", "--group", "112", "--round-limit", "1000")]
    [InlineData("--game", "1", "--group", "3", "--tactics", "custom")]
    public void Impossible_numbers_are_refused(params string[] args)
    {
        var errors = new StringWriter();
        Assert.Equal(2, Orvenne.BattleSim.Program.Run(args, TextWriter.Null, errors));
        Assert.Contains("usage:", errors.ToString());
    }

    // A thousand seeded automatic battles of each game, over every encounter area, at a level where both
    // sides win some: every one ends (no timeout, no stuck phase). The batch is split over a few simulator
    // processes, battles 0-999 between them (--first), so it uses the machine's cores; the battles are the
    // ones a single run plays.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_thousand_seeded_auto_battles_all_end(int game)
    {
        int areas = game == 1 ? Orvenne.GDATA.WorldTables<Orvenne.GDATA.Orven1Rows>.map_monster_group_tbl.Length
            : Orvenne.GDATA.WorldTables<Orvenne.GDATA.Orven2Rows>.map_monster_group_tbl.Length;
        const int battles = 1000;
        int parts = Math.Clamp(Environment.ProcessorCount, 1, 4);
        var runs = Enumerable.Range(0, parts).Select(k =>
        {
            int first = battles * k / parts, count = battles * (k + 1) / parts - first;
            return (count, run: Task.Run(() => Simulate(["--game", game.ToString(), "--runs", count.ToString(), "--first", first.ToString(),
                "--areas", string.Join(',', Enumerable.Range(0, areas)), "--seed", "1", "--auto", "--level", "20"])));
        }).ToList();
        foreach (var (count, run) in runs)
        {
            var (exit, output) = await run;
            Assert.True(exit == 0, output);
            Assert.Contains($"battles {count}", output);
            Assert.Matches(@"follow-ups [1-9]", output);   // the batch counts the partners' hits
        }
    }

    [Fact]
    public void A_batch_split_with_first_plays_the_battles_of_one_run()
    {
        static string[] Groups(params string[] extra)
        {
            var log = new StringWriter();
            BattleRunner.Run(SimOptions.Parse(["--game", "1", "--areas", "0,1,2", "--seed", "5", "--auto", "--level", "20", .. extra]), log);
            return log.ToString().Split('\n').Where(l => l.StartsWith("group", StringComparison.Ordinal)).ToArray();
        }
        static Dictionary<int, (int Won, int All)> Sum(IEnumerable<string> lines) => lines
            .Select(l => l.Split([' ', ':', '/'], StringSplitOptions.RemoveEmptyEntries))
            .GroupBy(f => int.Parse(f[1]))
            .ToDictionary(g => g.Key, g => (g.Sum(f => int.Parse(f[2])), g.Sum(f => int.Parse(f[3]))));
        var whole = Sum(Groups("--runs", "4"));
        var halves = Sum(Groups("--runs", "2").Concat(Groups("--runs", "2", "--first", "2")));
        Assert.Equal(whole.OrderBy(kv => kv.Key), halves.OrderBy(kv => kv.Key));
    }

    // A chain's second battle starts with the party as the first left it (here an Energi Art's cost, which a new
    // party would not have paid), and the tally counts the battles each chain won.
    [Fact]
    public void A_chain_carries_the_party_from_one_battle_to_the_next()
    {
        var log = new StringWriter();
        var r = BattleRunner.Run(SimOptions.Parse(["--game", "1", "--chain", "2,2", "--level", "7", "--auto", "--seed", "2"]), log);
        string[] lines = log.ToString().Split('\n');
        Assert.Equal("victory", r.Outcome);
        int second = Array.FindIndex(lines, l => l.StartsWith("battle: game 1 group 2 (the party", StringComparison.Ordinal));
        Assert.True(second > 0, log.ToString());
        var left = System.Text.RegularExpressions.Regex.Matches(lines[second - 1], @"(\d+)/(\d+) ep (\d+)/(\d+)")
            .Select(m => (m.Groups[1].Value, m.Groups[3].Value)).ToList();
        var start = lines.Skip(second + 1).Where(l => l.StartsWith("slot  ", StringComparison.Ordinal)).Take(4).Select(l => System.Text.RegularExpressions.Regex.Match(l, @"hp (\d+)/\d+ mp (\d+)/"))
            .Select(m => (m.Groups[1].Value, m.Groups[2].Value)).ToList();
        Assert.Equal(4, left.Count);
        Assert.Equal(left, start);
        var fresh = lines.Where(l => l.StartsWith("slot  ", StringComparison.Ordinal)).Take(4).Select(l => System.Text.RegularExpressions.Regex.Match(l, @"mp (\d+)/").Groups[1].Value);
        Assert.NotEqual(fresh, start.Select(s => s.Item2));
        Assert.Contains("battles won: 0:0 1:0 2:1", log.ToString());
    }

    // The simulator in a process of its own (the game core is one per process): its exit code and output.
    private static (int Exit, string Output) Simulate(string[] args)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(BattleRunner).Assembly.Location);
        foreach (string a in args) start.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(start)!;
        var errors = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output + errors.GetAwaiter().GetResult());
    }

    // Checking the options reads the game's tables before the text banks are filled: the party's names must still
    // stand in the slot lines of a run of its own.
    [Fact]
    public void A_run_of_its_own_names_the_party_in_its_slot_lines()
    {
        var (exit, output) = Simulate(["--game", "1", "--group", "2", "--seed", "1", "--level", "10"]);
        Assert.Equal(0, exit);
        Assert.Matches(@"(?m)^slot  0 Ash +hp ", output);
        Assert.Matches(@"(?m)^action \d:\S+ attack", output);
    }

    [Fact]
    public void The_battles_that_never_ended_end()
    {
        // The second game's Flame Lord only guarded while every hit did 1; a party member whose chosen
        // skill sat in another list waited in the skill list; a retried automatic battle never acted.
        foreach (string[] args in new[]
        {
            new[] { "--game", "2", "--group", "78", "--seed", "54", "--auto" },
            new[] { "--game", "2", "--group", "93", "--seed", "1465589284", "--level", "58", "--members", "1", "--skills" },
            new[] { "--game", "1", "--group", "43", "--seed", "-281083328", "--level", "20", "--members", "1", "--auto", "--retry" },
            // The Storm Pegasi and the Fallen One guard each other and themselves: hits of 1 for hundreds of turns.
            new[] { "--game", "2", "--group", "77", "--seed", "798", "--level", "60", "--effects" },
            new[] { "--game", "2", "--group", "112", "--seed", "833", "--level", "60", "--effects" },
        })
        {
            var log = new StringWriter();
            var r = BattleRunner.Run(SimOptions.Parse([.. args, "--no-slots"]), log);
            Assert.True(r.Outcome is "victory" or "defeat" or "escape" or "undecided", string.Join(' ', args) + ": " + r.Outcome);
        }
    }

    // The Fallen One guards in most of its turns, so every hit of a party's normal attacks does 1: the game calls a
    // battle off at its turn limit (lowered here), and the simulator counts it undecided, apart from wins and losses.
    [Fact]
    public void A_battle_still_going_at_the_turn_limit_is_undecided_and_counted_apart()
    {
        var log = new StringWriter();
        var r = BattleRunner.Run(SimOptions.Parse(["--game", "2", "--group", "112", "--seed", "833", "--level", "60", "--round-limit", "30", "--no-slots"]), log);
        string text = log.ToString();
        Assert.Equal("undecided", r.Outcome);
        Assert.Contains("turn limit: the battle is called off at turn 3", text);
        Assert.DoesNotContain(" escape\n", text);
        Assert.EndsWith("result: undecided turns=" + r.Turns + "\n", text.Replace("\r\n", "\n"));

        var batch = new StringWriter();
        var b = BattleRunner.Run(SimOptions.Parse(["--game", "2", "--groups", "112,2", "--runs", "2", "--first", "832", "--level", "60", "--round-limit", "30"]), batch);
        string tally = batch.ToString();
        Assert.Equal("batch", b.Outcome);
        Assert.Contains("outcomes: undecided 1 victory 1", tally);
        Assert.Contains("undecided 1 (called off at the turn limit, 30 turns)", tally);
        Assert.Contains("win rate 100.0 % of 1 decided", tally);
    }

    // The groups whose enemies stood in each other's cells (the first game's last battles, the second game's Holy
    // Treant over the Aqua Treant): every command of the manual modes finds a target while one stands, so each ends.
    [Fact]
    public void The_groups_of_overlapping_enemies_end_in_every_manual_mode()
    {
        foreach (var (game, group) in new[] { (1, 183), (1, 184), (1, 187), (1, 188), (1, 191), (1, 192), (2, 197) })
        foreach (string[] mode in new[] { Array.Empty<string>(), ["--skills"], ["--effects"] })
        {
            string[] args = ["--game", game.ToString(), "--group", group.ToString(), "--seed", "1", "--level", "60", "--no-slots", .. mode];
            var r = BattleRunner.Run(SimOptions.Parse(args), TextWriter.Null);
            Assert.True(r.Outcome is "victory" or "defeat" or "escape", string.Join(' ', args) + ": " + r.Outcome);
        }
    }

    // A batch over groups fights them in turn: battle i the group i mod n, each its own seed.
    [Fact]
    public void A_batch_over_groups_fights_each_group_in_turn()
    {
        var log = new StringWriter();
        BattleRunner.Run(SimOptions.Parse(["--game", "1", "--groups", "2,3", "--runs", "4", "--level", "30", "--auto"]), log);
        string text = log.ToString();
        Assert.Contains("battles 4 auto groups 2", text);
        Assert.Matches(@"group   2: \d/2 won", text);
        Assert.Matches(@"group   3: \d/2 won", text);

        // The last battle opens no result screen: its victories still say how much HP they kept.
        var last = new StringWriter();
        BattleRunner.Run(SimOptions.Parse(["--game", "1", "--group", "184", "--runs", "2", "--level", "99", "--auto", "--no-slots"]), last);
        Assert.Matches(@"hp left after a victory: mean [1-9]\d*\.\d % lowest [1-9]", last.ToString());
    }

    [Fact]
    public void A_party_of_two_fights_with_its_first_two_members_only()
    {
        var log = new StringWriter();
        BattleRunner.Run(SimOptions.Parse(["--game", "2", "--monsters", "5", "--members", "2", "--seed", "3", "--turns", "1", "--trace", "--lang", "en"]), log);
        var slots = log.ToString().Split('\n').Where(l => l.StartsWith("slot ", StringComparison.Ordinal)).Take(4).ToList();
        Assert.Equal([false, false, true, true], slots.Select(l => l.Contains(" hp 0/0 ", StringComparison.Ordinal)));
        Assert.Throws<ArgumentException>(() => SimOptions.Parse(["--game", "2", "--group", "0", "--members", "5"]));
    }

    [Fact]
    public void Every_battle_of_a_batch_keeps_the_batch_choices_with_its_own_seed()
    {
        var o = SimOptions.Parse(["--game", "2", "--areas", "3,4", "--runs", "5", "--seed", "10", "--level", "7", "--skills",
            "--ring", "230", "--retry", "--turns", "9", "--lang", "en"]);
        var one = o.ForBatchBattle(3);
        Assert.Equal((2, 13, 7, true, 230, true, 9, "en"), (one.Game, one.Seed, one.Level, one.Skills, one.Ring, one.Retry, one.Turns, one.Lang));
        Assert.Equal((1, false), (one.Runs, one.Slots));
        Assert.Null(one.Areas);
        Assert.Equal((10, 5), (o.Seed, o.Runs));   // the batch's own options stay as given
    }
}
