using Orvenne.BattleSim;
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Tools.BattleSim;

/// <summary>
/// The simulator's battles fought by the party of a quick save (--save): the save's formation, levels, rings, arts and
/// bag, with the battle's Auto choosing arts and items as the tactics say.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleSimSaveTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    // The quick save on Celoop's pier, its party's arts and ranks taken away but for Fire Bomb (Ash, fire at rank 4) and
    // Aqua Bomb (Shion, water at rank 4), with 99 EP.
    private string SaveWithArts()
    {
        ActOneSaves.Write("celoop-pier", dir);
        SaveRecordFile.Change(Path.Combine(dir, SimOptions.QuickSaveFile), (v, _) =>
        {
            for (int c = 0; c < 6; c++)
            {
                for (int s = 0; s < GDAT.SKILL_ENEMY_TOP; s++) GDAT.SetSkillLearnt(v, c, s, false);
                for (int t = 0; t < 6; t++) v[gameSystem.SKILL_LV_VAR + 8 * t + c] = 0;
            }
            foreach (var (chr, skill) in new[] { (0, 0), (3, 30) })
            {
                GDAT.SetSkillLearnt(v, chr, skill, true);
                v[gameSystem.SKILL_LV_VAR + 8 * GDAT.init_ply_data[chr][1] + chr] = 3;
                v[gameSystem.CUR_MP_VAR + chr] = 99;
            }
        });
        return dir;
    }

    [Fact]
    public void The_saves_party_fights_and_the_battles_auto_uses_its_arts()
    {
        string save = SaveWithArts();
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = Orvenne.BattleSim.Program.Run(["--game", "1", "--group", "154", "--save", save, "--auto", "--seed", "1", "--no-slots", "--runs", "3", "--trace", "--lang", "en"],
            output, errors);
        string text = output.ToString();
        Assert.True(exit == 0, text + errors);
        Assert.Contains("battle: game 1 group 154 seed 1 save " + save + " auto", text);
        // The battles' actions include the arts the save's party knows.
        foreach (string seen in new[] { @"win rate 100\.0 % of 3 decided", @"action 0:\S* ?skill 0 -> ", @"action 1:\S* ?skill 30 -> " })
            Assert.True(System.Text.RegularExpressions.Regex.IsMatch(text, seen), seen + " is not in:\n" + text);

        // One battle shows the save's party before it: each member's level and ring, the bag.
        var one = new StringWriter();
        Orvenne.BattleSim.Program.Run(["--game", "1", "--group", "155", "--save", save, "--seed", "2", "--turns", "1", "--lang", "en"], one, TextWriter.Null);
        var party = one.ToString().Split('\n').Where(l => l.StartsWith("party: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, party.Count);
        // (The names are the text banks', which a test process may have left empty.)
        Assert.Matches(@"^party: \S* ?lv \d+ hp (\d+)/\1 ep 99/\d+ ring .*ranks 4/1/1/1/1/1 arts 1 tactics \w+$", party[0]);
        Assert.Matches(@"^party: \S* ?lv \d+ .*ranks 1/1/1/1/1/1 arts 0 tactics \w+$", party[2]);
        Assert.StartsWith("party: gold ", party[^1]);

        // Balanced tactics draw the bag's items too, and the battle's first line names them.
        var balanced = new StringWriter();
        Orvenne.BattleSim.Program.Run(["--game", "1", "--group", "154", "--save", save, "--auto", "--tactics", "balanced", "--seed", "1", "--turns", "1", "--lang", "en"],
            balanced, TextWriter.Null);
        Assert.Contains(" auto tactics balanced", balanced.ToString());
        Assert.Contains(" tactics balanced", balanced.ToString().Split('\n').First(l => l.StartsWith("party: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_save_that_is_missing_or_of_the_other_game_is_refused()
    {
        var errors = new StringWriter();
        Assert.Equal(2, Orvenne.BattleSim.Program.Run(["--game", "1", "--group", "3", "--save", dir], TextWriter.Null, errors));
        Assert.Contains("--save " + dir + ": neither a save record nor a folder holding the quick save (savedata102)", errors.ToString());

        ActOneSaves.Write("celoop-pier", dir);
        var output = new StringWriter();
        Assert.Equal(1, Orvenne.BattleSim.Program.Run(["--game", "2", "--group", "3", "--save", dir], output, TextWriter.Null));
        Assert.Contains("the save is of the first game, not of --game 2", output.ToString());
    }
}
