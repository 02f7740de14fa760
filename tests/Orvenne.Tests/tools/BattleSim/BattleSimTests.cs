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
}
