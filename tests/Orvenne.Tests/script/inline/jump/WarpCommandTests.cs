using static Orvenne.Tests.Script.Inline.Jump.InlineFixture;

namespace Orvenne.Tests.Script.Inline.Jump;

/// <summary>The warp letter: the target it stores from its tokens, and its return-place and stored-position modes.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class WarpCommandTests
{
    /// <summary>The player stands on cell (5, 7) facing down, on map 4 in the area offset by (2, 1) cells.</summary>
    private static (gameSystem G, gameSystem.GameLib App) Field()
    {
        var (g, app) = Core(map: 4);
        app.plyIdx = 0;
        app.Field.gchr_x[0] = 300;
        app.Field.gchr_y[0] = 420;
        app.Field.gchr_muki[0] = 3;
        app.Script.map_move_ofs_x = 120;
        app.Script.map_move_ofs_y = 60;
        app.scr_hensu[436] = 9999;
        return (g, app);
    }

    [Theory]
    [InlineData("%t(L)ab", 300, 420, 2, 207)] // only a facing: the own cell on this map
    [InlineData("%t(X0,Y3,RU)ab", 0, 240, 4, 207)] // 0 takes no area offset, 3 does
    [InlineData("%t(X2.5,Y255)ab", 270, 15300, 3, 207)] // a fraction gives pixels; 255 takes no offset
    [InlineData("%t(0x1A,X2,Y3,LD)ab", 120, 180, 6, 26)] // another map: the area offset is taken off again
    [InlineData("%t(0x4,X2,Y3)ab", 240, 240, 3, 4)] // the current map named
    [InlineData("%t(?X1)ab", 180, 420, 3, 207)] // other characters are passed over
    public void Warp_tokens_give_cell_facing_and_map(string text, int px, int py, int muki, int map)
    {
        var (g, app) = Field();
        Run(g, text, Full);
        Assert.Equal((px, py, muki, map), (app.Script.worpPosX, app.Script.worpPosY, app.Script.worpMuki, app.Script.worpMap));
        Assert.Equal((2, 1), (app.Script.worpFlg, app.Script.mes_worp_flg));
        Assert.Equal("ab", Drawn(g));
    }

    [Fact]
    public void A_pending_warp_or_a_typing_pass_stores_nothing()
    {
        var (g, app) = Field();
        Run(g, "%t(X1,Y1)", 20);
        Assert.Equal(0, app.Script.mes_worp_flg);
        app.Script.mes_worp_flg = 1;
        app.Script.worpMap = 77;
        Run(g, "%t(0x9)");
        Assert.Equal(77, app.Script.worpMap);
    }

    [Fact]
    public void Stored_position_and_cover_modes()
    {
        var (g, app) = Field();
        app.scr_flg[27] = 1;
        app.scr_hensu[426] = 100;
        app.scr_hensu[427] = 200;
        app.scr_hensu[428] = 0x102;
        Run(g, "%t(X1,Y1)");
        Assert.Equal((100, 200, 2, 0), (app.Script.worpPosX, app.Script.worpPosY, app.Script.worpMuki, (int)app.scr_flg[27]));

        (g, app) = Field();
        app.scr_flg[27] = app.scr_flg[62] = 1;
        Run(g, "%t(X1,Y1)");
        Assert.Equal((3, 1, 180), ((int)app.scr_flg[53], (int)app.scr_flg[27], app.Script.worpPosX));
    }

    [Theory]
    [InlineData(3, -1, 8, 600, 660, 7)] // place 3 lies on map 9, whose one exit leads to place 7
    [InlineData(3, 0, 8, 600, 660, 7)] // an exit area with no row behind it falls back to the place's exit
    [InlineData(0, -1, 0, 0, 0, 0)] // a place without a map: map 0 at (0, 0)
    public void Returning_to_a_place_takes_its_exit(int place, int area, int map, int px, int py, int newPlace)
    {
        var (g, app) = Field();
        g.save_place_chg_map_tbl = [0, 5, 6, 9];
        g.map_escape_tbl = new short[10][][];
        g.map_escape_tbl[9] = [[2, 10, 11, 0, 0, 0, 7, 0]];
        g.mapFilesByIndex[(gameSystem.MAP_FILE_BASE, 2)] = Orvenne.Tests.Field.Travel.WarpAndEscapeTests.BaseLayer(64, 64); // the exit's map is built
        app.Script.escapePosChgTblIdx = (sbyte)area;
        app.scr_flg[53] = 1;
        app.scr_hensu[421] = (short)place;
        Run(g, "%t(X1,Y1)");
        Assert.Equal((map, px, py, newPlace), (app.Script.worpMap, app.Script.worpPosX, app.Script.worpPosY, (int)app.scr_hensu[421]));
        Assert.Equal((4, 2), (app.Script.worpFlg, (int)app.scr_flg[53]));
        Assert.Equal(newPlace is >= 1 and <= 16 ? newPlace : 0, app.scr_hensu[1275]);
    }

    [Fact]
    public void A_warp_marks_the_running_event_done()
    {
        var (g, app) = Field();
        app.scr_hensu[436] = 5;
        Run(g, "%t(D)");
        Assert.Equal(1, app.scr_flg[235]);
    }
}
