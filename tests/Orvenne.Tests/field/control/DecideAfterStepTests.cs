using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Field.Control;

/// <summary>
/// A decide press made as the hero comes to a stop before a person talks to him once he stands
/// still; one made while he is still walking far off is not kept for later. Ash walks right in his
/// lodging toward the person three cells away (slot 5) and stops before her.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class DecideAfterStepTests
{
    [Theory]
    [InlineData(-1, 0, true)]  // Enter on the frame he stops: the still frames that take no decide
    [InlineData(-1, 4, true)]  // Enter a little later
    [InlineData(30, 0, false)] // Enter half a cell into the walk: the walk outlasts the wait
    public void A_press_as_the_hero_stops_talks(int pressAtPixel, int after, bool talks)
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1700);
        var app = host.Core!.gameLibWork;
        int p = app.plyIdx, x0 = app.Field.gchr_x[p];
        Assert.Equal((66 * 60, 70 * 60), (x0, (int)app.Field.gchr_x[5]));
        h.Hold(Key.Right);
        if (pressAtPixel >= 0)
        {
            Assert.True(h.RunUntil(() => app.Field.gchr_x[p] >= x0 + pressAtPixel, 40));
            h.Press(Key.Enter);
        }
        Assert.True(h.RunUntil(() => app.Field.gchr_x[p] > x0 + Math.Max(pressAtPixel, 0), 20));
        int last = -1;
        Assert.True(h.RunUntil(() => { bool still = app.Field.gchr_x[p] == last; last = app.Field.gchr_x[p]; return still; }, 200));
        Assert.False(app.Script.scr_msg_idx != -1);
        h.Release(Key.Right);
        Assert.Equal(69 * 60, app.Field.gchr_x[p]); // stopped before the person
        h.RunFrames(after);
        if (pressAtPixel < 0) h.Press(Key.Enter);
        Assert.Equal(talks, h.RunUntil(() => app.Script.scr_msg_idx != -1, 40));
    }
}
