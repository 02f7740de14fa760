using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

[Collection(CoreStateCollection.Name)]
public class BattleChainTests
{
    [Fact]
    public void A_battle_started_on_the_field_chains_through_its_phases_back_to_the_field()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1200));
        h.RunFrames(20);
        var app = host.Core!.gameLibWork;
        app.scr_hensu[478] = 32000;   // a group no table holds: nobody is fielded, so the battle is over at once
        app.gamPha = gameSystem.PHA_BTL_INIT;
        var seen = new List<int> { app.gamPha };
        for (int i = 0; i < 3000 && !(seen.Count > 1 && seen[^1] == gameSystem.PHA_FIELD); i++)
        {
            h.RunFrames(1);
            if (app.gamPha != seen[^1]) seen.Add(app.gamPha);
        }
        Assert.Equal([32, 49, 33, 52, 75, 76, 77, 78, 34, 47, 37, 71, 13], seen);
    }
}
