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
            + "walk 8 Down 3036 # to the gate\nwalk 12 Up into 0 10440\nwalk 4 Left through 1\nchoose 0 Up\nchoose 20 Enter 2\n");
        Assert.Equal(("ja", 3, 90, 19), (r.Lang, r.Seed, r.Tail, r.DecideEvery));
        Assert.Equal<RouteStep>([new PressStep(320, Key.Enter, 1), new PressStep(20, Key.Right, 2), new ActStep(4, Key.Enter, 1),
            new WalkStep(8, Key.Down, 3036, null), new WalkStep(12, Key.Up, 10440, 0), new WalkStep(4, Key.Left, null, null, 1),
            new ChooseStep(0, Key.Up, 1), new ChooseStep(20, Key.Enter, 2)], r.Steps);
        Assert.Equal(r.Steps, Route.Parse(r.Format()).Steps);
        Assert.Equal(19, Route.Parse(r.Format()).DecideEvery);
        var e = Assert.Throws<FormatException>(() => Route.Parse("lang en\nwalk 3 Sideways 10"));
        Assert.Contains("route line 2", e.Message);
        Assert.Contains("route line 1", Assert.Throws<FormatException>(() => Route.Parse("decide 1")).Message);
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
}
