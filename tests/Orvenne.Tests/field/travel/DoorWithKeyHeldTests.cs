using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Field.Travel;

/// <summary>A door fires for a hero who walks onto it with the direction key still held.</summary>
[Collection(CoreStateCollection.Name)]
public class DoorWithKeyHeldTests
{
    [Fact]
    public void Walking_down_onto_the_lodgings_door_with_the_key_held_takes_the_hero_out_into_the_town()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1700);
        var app = host.Core!.gameLibWork;
        int p = app.plyIdx;
        h.Hold(Key.Right);
        Assert.True(h.RunUntil(() => app.Field.gchr_x[p] >= 67 * 60, 100));
        h.Release(Key.Right);
        h.RunFrames(10);
        // The door of Ash's lodging (67,9) leads to the street at (34,16); Down stays held throughout.
        h.Hold(Key.Down);
        Assert.True(h.RunUntil(() => app.Field.gchr_x[p] / 60 == 34 && app.Field.gchr_y[p] / 60 is 16 or 17, 240),
            $"the hero stands at {app.Field.gchr_x[p]},{app.Field.gchr_y[p]}");
    }
}
