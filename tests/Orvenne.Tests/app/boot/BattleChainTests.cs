using Orvenne.App;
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
            // The results wait for the player: decide every 15 frames while they show.
            if (app.gamPha == gameSystem.PHA_BTL_MAIN && app.btl_pha == 19 && i % 15 == 0) h.Press(Orvenne.Engine.Input.Key.Enter);
            h.RunFrames(1);
            if (app.gamPha != seen[^1]) seen.Add(app.gamPha);
        }
        // The results' closing fade ends with two logic steps left undrawn: phases 47 and 37 run
        // inside them, so the frames show 34 then 71 (which only phase 37 sets).
        Assert.Equal([32, 49, 33, 52, 75, 76, 77, 78, 34, 71, 13], seen);
    }
}
