using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Field.Travel;

/// <summary>A warp onto another map in the running game: the screen closes, the map is entered, and it opens again.</summary>
[Collection(CoreStateCollection.Name)]
public class WorldArrivalTests
{
    // New Game, the second game, past the notice, Start.
    private const string ToSecondGame = "320:Enter,480:Right,500:Enter,600:Enter,720:Enter";

    [Theory]
    [InlineData(0, 177, 24, true)]    // the world map again, its first steps already told: no entry message
    [InlineData(0, 177, 24, false)]   // the world map the first time: the party's words, then the field
    [InlineData(28 * 4 + 1, 8, 8, true)]
    public void After_a_warp_the_screen_opens_and_the_hero_walks(int mapAndFloor, int x, int y, bool seen)
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(ToSecondGame) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(900);
        var c = host.Core!;
        var app = c.gameLibWork;
        Assert.False(app.orven1_flg);
        ReadOn(h, c, app);
        app.scr_flg[205] = (sbyte)(seen ? 1 : 0);   // WorldSeen

        // The warp a reached warp marker carries out: cell, facing, map x 4 + floor.
        app.Script.makParCnt = 4;
        (app.Field.makParDat[0], app.Field.makParDat[1], app.Field.makParDat[2], app.Field.makParDat[3]) = (x * 60, y * 60, 0, mapAndFloor);
        c.scr_op_worp(app, 33);
        h.RunFrames(60);
        bool told = app.Script.scr_msg_idx != -1;
        ReadOn(h, c, app);
        Assert.Equal(!seen, told);   // the first steps are told once, whatever the difficulty setting holds
        Assert.Equal(mapAndFloor >> 2, app.scr_hensu[460]);
        h.RunFrames(60);

        Assert.Equal(0, app.efe_draw_flg);   // no closing effect holds the screen black
        Assert.Equal(0, app.scr_flg[59]);
        int p = app.plyIdx;
        Assert.Equal((x * 60, y * 60), ((int)app.Field.gchr_x[p], (int)app.Field.gchr_y[p]));
        if (mapAndFloor == 0)
        {
            h.Hold(Key.Right);
            h.RunFrames(30);
            h.Release(Key.Right);
            h.RunFrames(10);
            Assert.True(app.Field.gchr_x[p] > x * 60, $"the hero stays at {app.Field.gchr_x[p]}");
        }
    }

    [Theory]
    [InlineData(0, 299, 299)]             // inside the 300 x 300 limit, beyond the world map's own size
    [InlineData(28 * 4 + 1, 8, 250)]
    [InlineData(28 * 4 + 1, -1, 8)]
    public void A_warp_to_a_place_outside_its_map_is_refused_with_one_line_and_the_party_stays(int mapAndFloor, int x, int y)
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(ToSecondGame) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(900);
        var c = host.Core!;
        var app = c.gameLibWork;
        ReadOn(h, c, app);
        var (w, hh) = c.MapBaseLayerSize(app, (mapAndFloor >> 2) & 63, mapAndFloor & 3);
        Assert.True(x < 0 || x >= w || y >= hh, $"({x}, {y}) lies inside {w} x {hh}");
        short map = app.scr_hensu[460];
        int p = app.plyIdx;
        var at = (app.Field.gchr_x[p], app.Field.gchr_y[p]);
        app.Script.makParCnt = 4;
        (app.Field.makParDat[0], app.Field.makParDat[1], app.Field.makParDat[2], app.Field.makParDat[3]) = (x * 60, y * 60, 0, mapAndFloor);
        using (var log = Orvenne.Engine.EngineLog.Capture())
        {
            c.scr_op_worp(app, 33);
            Assert.Single(log.Lines, l => l.Contains($"on map {mapAndFloor >> 2}") && l.Contains("lies outside its") && l.Contains("the party stays"));
        }
        h.RunFrames(60);
        Assert.Equal(map, app.scr_hensu[460]);
        Assert.Equal(at, (app.Field.gchr_x[p], app.Field.gchr_y[p]));
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
    }

    [Fact]
    public void The_first_words_on_the_world_map_wait_until_the_screen_has_opened()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(ToSecondGame) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(900);
        var c = host.Core!;
        var app = c.gameLibWork;
        ReadOn(h, c, app);
        app.scr_flg[205] = 0;   // WorldSeen

        app.Script.makParCnt = 4;
        (app.Field.makParDat[0], app.Field.makParDat[1], app.Field.makParDat[2], app.Field.makParDat[3]) = (177 * 60, 24 * 60, 0, 0);
        c.scr_op_worp(app, 33);
        bool typed = false;
        for (int i = 0; i < 240 && !typed; i++)
        {
            h.RunFrames(1);
            if (app.scr_hensu[460] != 0 || app.Script.scr_msg_put_cnt == 0) continue;
            typed = true;
            // The page is typed over the opened field, not over the entry's black cover.
            Assert.Equal(0, app.scr_flg[59]);
            Assert.Equal(0, app.efe_wait_pha);
        }
        Assert.True(typed, "no entry message was typed on the world map");
    }

    // Pages on through the messages until the script lets go of the field.
    private static void ReadOn(GameHarness h, gameSystem c, gameSystem.GameLib app)
    {
        for (int i = 0; i < 200 && (c.Scr_lock_chk(app) || app.Script.scr_msg_idx != -1); i++)
        {
            h.Tap(Key.Enter);
            h.RunFrames(20);
        }
        Assert.False(c.Scr_lock_chk(app));
    }
}
