using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Field.Travel;

/// <summary>A mouse click on a cell behind furniture, in the game as it starts on the desktop (the default pad mode).</summary>
[Collection(CoreStateCollection.Name)]
public class TapRouteLiveTests
{
    // New game of the first game, read through the opening: the hero stands in the first house.
    private const string ToField = "320:Enter,500:Enter,600:Enter,720:Enter,900:Enter,960:Enter,1020:Enter,1080:Enter,1140:Enter,1200:Enter,1260:Enter,1320:Enter,1380:Enter,1440:Enter,1500:Enter,1560:Enter";

    [Theory]
    [InlineData(68, 7)]
    [InlineData(69, 7)]
    [InlineData(68, 8)]
    public void A_click_on_a_cell_behind_the_table_walks_round_it(int cx, int cy)
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(ToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1700);
        var app = host.Core!.gameLibWork;
        int p = app.plyIdx;
        Assert.Equal((66 * 60, 4 * 60), (app.gchr_x[p], app.gchr_y[p]));
        // The table at (68,6)-(69,6) stands between the hero and the clicked cell.
        h.TouchDown(cx * 60 - app.scr_x + 30, cy * 60 - app.scr_y + 30);
        h.RunFrames(3);
        h.TouchUp();
        var path = new List<(int, int)>();
        for (int f = 0; f < 400; f++)
        {
            h.RunFrames(1);
            path.Add((app.gchr_x[p], app.gchr_y[p]));
        }
        Assert.True((cx * 60, cy * 60) == (app.gchr_x[p], app.gchr_y[p]),
            $"mode {app.sys_save[28]}, hero at {app.gchr_x[p]},{app.gchr_y[p]}; path {string.Join(" ", path.Distinct())}");
    }
}
