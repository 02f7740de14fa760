using Orvenne.Platform;
using Orvenne.Tests.Field;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>The older map drawing: chips from the chip picture (empty cells, the size limit, the sea's cycle), the overview's colours and flushes.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class MapWriteTests
{
    // Parts: 0 floor, 1 wall, 3 the partial wall of group 2 (its left half blocked).
    private readonly FieldFixture _f = new(8, 8, [0, 1, 22, 10]);
    private readonly DrawFixture _d;
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public MapWriteTests()
    {
        _d = new DrawFixture(core: _f.G);
        G.shared_data.map_write_texture = 31;     // the fixture's 2048 x 64 sheet
        A.map_cel_line_x = 34;
        (A.Field.scr_put_size_x, A.Field.scr_put_size_y) = (19, 11);
    }

    // The chips of the requests drawn from the sheet, with their screen places.
    private List<(int Chip, float X, float Y)> Chips()
    {
        var list = new List<(int, float, float)>();
        for (int i = 0; i < G.req_cnt; i++)
        {
            if (G.req_tno[i] != 31) continue;
            var uv = G.req_uv[i]!;
            int sx = (int)(MathF.Min(uv[0].X, uv[1].X) * 2048), sy = (int)(MathF.Min(uv[0].Y, uv[3].Y) * 64);
            list.Add((sx / 60 + 34 * (sy / 60), G.req_vert[i]![0].X - G.draw_ofx, G.req_vert[i]![0].Y));
        }
        return list;
    }

    [Fact]
    public void Chips_are_drawn_cell_by_cell_from_the_scroll_windows_place_and_an_empty_cell_draws_nothing()
    {
        (A.map_size_x, A.map_size_y) = (2, 1);
        A.Field.map_data[0]![0] = 0x1205;   // only the low byte names the chip
        A.Field.map_data[1]![0] = 0xFF;
        (A.Field.scr_ofs_x, A.Field.scr_ofs_y, A.scr_x, A.scr_y) = (7, 3, 65, 130);
        G.map_write(A, 0, 0, 0, 2, 1, 100, 50, 0);
        Assert.Equal([(5, 7 - 5 + 100f, 3 - 10 + 50f)], Chips());
        Assert.Equal(-1, G.MapWriteChip(A, 1, 0));
        Assert.Equal(-1, G.MapWriteChip(A, -1, 0));
        Assert.Equal(0f, G.pofs);

        G.req_init();
        G.id_drawImageNum(A, 256, 0, 0);
        G.id_drawImageNum(A, -1, 0, 0);
        G.drawImageNum(A, -5, 0, 0);
        Assert.Empty(Chips());
        G.id_drawImageNum(A, 33, 0, 0);
        Assert.Equal(33, Chips().Single().Chip);   // the last of the first row
    }

    [Fact]
    public void At_most_300_cells_are_drawn_on_a_side()
    {
        (A.map_size_x, A.map_size_y) = (300, 1);
        for (int x = 0; x < 300; x++) A.Field.map_data[x]![0] = 1;
        G.clip_enable_flg = false;
        G.map_write(A, 0, 0, 0, 301, 1, 0, 0, 0);
        Assert.Equal(300, Chips().Count);
    }

    [Theory]
    [InlineData(0, 40)]
    [InlineData(31, 40)]
    [InlineData(32, 62)]
    [InlineData(64, 74)]
    [InlineData(96, 62)]
    [InlineData(128, 40)]
    public void Sea_chips_of_the_world_map_cycle_every_32_frames(int time, int chip)
    {
        A.Field.map_data[2]![3] = 40;
        A.Field.map_data[2]![4] = 36;
        A.sysTim = time;
        A.scr_hensu[460] = 0;
        Assert.Equal((chip, 36), (G.MapWriteChip(A, 2, 3), G.MapWriteChip(A, 2, 4)));
        A.scr_hensu[460] = 3;
        Assert.Equal(40, G.MapWriteChip(A, 2, 3));
    }

    [Fact]
    public void The_overview_greens_blocked_quarters_shades_heights_and_flushes_every_12000_squares()
    {
        _f.Cell(1, 1, 3, level: 1);
        _f.Cell(2, 1, 1);
        _f.Cell(3, 1, 0, level: 2);
        Assert.Equal(0x00FF00, G.MapOverviewColour(A, 2, 2));                 // the partial wall's blocked left half
        Assert.Equal(0xD5153D, G.MapOverviewColour(A, 3, 2));                 // its free right half, height 1
        Assert.Equal(0x00FF00, G.MapOverviewColour(A, 5, 3));                 // a wall
        Assert.Equal((2 * 0xC00028 + 0x151515) & 0xFFFFFF, G.MapOverviewColour(A, 6, 2));
        Assert.Equal(0x151515, G.MapOverviewColour(A, 0, 0));
        Assert.Equal((0xFFFFFF, 0xFFFFFF), (G.MapOverviewColour(A, -1, 4), G.MapOverviewColour(A, 4, -2)));

        // 60 x 60 cells grow to 61 x 61 (not at the map's end): 14,884 squares, put into the layer once after 12,000.
        (A.map_size_x, A.map_size_y) = (100, 100);
        G.req_init();
        int layer = G.cam_layer;
        G.map_write(A, 0, 0, 0, 60, 60, 0, 0, 1);
        Assert.Equal(4 * 61 * 61 - 12000, G.req_cnt);
        Assert.Equal(0f, G.pofs);

        // A request over the whole of the map arrays (25 times 12,000 squares) stays on its layer.
        (A.map_size_x, A.map_size_y) = (300, 256);
        G.map_write(A, 0, 0, 0, 299, 299, 0, 0, 1);
        Assert.Equal(layer, G.cam_layer);
    }
}

/// <summary>The older split-view draw: every view from the last down, its state saved back, the bars past a town's edge, the divider.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class SplitViewDrawTests
{
    private readonly FieldFixture _f = new(30, 12);
    private readonly DrawFixture _d;
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public SplitViewDrawTests()
    {
        _d = new DrawFixture(core: _f.G);
        _f.Put(0, 300, 300, kind: 0);
        _f.Put(1, 1500, 300, kind: 0);
        A.gamPha = gameSystem.PHA_FIELD;
    }

    // Untextured fills: place, size and colour (0xRRGGBB).
    private List<(float X, float Y, float W, float H, int Rgb)> Fills()
    {
        var list = new List<(float, float, float, float, int)>();
        for (int i = 0; i < G.req_cnt; i++)
        {
            if (G.req_tno[i] != -1) continue;
            var q = G.req_quad[i];
            list.Add((q.A.X - G.draw_ofx, q.A.Y, q.B.X - q.A.X, q.D.Y - q.A.Y,
                q.A.Color.R << 16 | q.A.Color.G << 8 | q.A.Color.B));
        }
        return list;
    }

    [Fact]
    public void Two_views_are_drawn_from_the_last_and_the_white_divider_sits_between_them()
    {
        A.scr_hensu[451] = 1;
        (A.scr_hensu[452], A.scr_hensu[453]) = (0, 1);
        for (int v = 0; v < 2; v++)
        {
            (A.Field.v2_scr_put_dot_size_x[v], A.Field.v2_scr_put_dot_size_y[v]) = (568, 640);
            (A.Field.v2_scr_put_size_x[v], A.Field.v2_scr_put_size_y[v]) = (10, 11);
            (A.Field.v2_scr_ofs_x[v], A.Field.v2_scr_ofs_y[v]) = (568 * v, 0);
            (A.Field.v2_scr_max_x[v], A.Field.v2_scr_max_y[v]) = (1800, 720);
        }
        A.map_rewrite_flg = true;
        G.v2_ctrl_draw(A);
        Assert.Equal(0, A.Script.v2_scr_chr);                                    // view 0 is the last drawn
        Assert.Contains((567f, 0f, 2f, 640f, 0xFFFFFF), Fills());
        Assert.Equal((568, 568), (A.Field.v2_scr_put_dot_size_x[0], A.Field.v2_scr_put_dot_size_x[1]));   // each view's sizes saved back as they were

        G.req_init();
        A.scr_hensu[451] = 0;
        G.v2_ctrl_draw(A);
        Assert.DoesNotContain(Fills(), f => f.W == 2 && f.Rgb == 0xFFFFFF);
    }

    [Fact]
    public void Past_a_towns_right_edge_a_black_bar_covers_the_rest_of_the_screen()
    {
        (A.Field.v2_scr_put_dot_size_x[0], A.Field.v2_scr_put_dot_size_y[0], A.Field.v2_scr_put_size_x[0], A.Field.v2_scr_put_size_y[0]) = (1000, 640, 17, 11);
        (A.Field.v2_old_scr_x[0], A.Field.v2_old_scr_y[0], A.Field.scr_stop_cnt) = (800, 0, 1);     // the map ends at 1800
        A.scr_hensu[460] = 2;
        G.v2_ctrl_draw(A);
        Assert.Contains((980f, 0f, 156f, 640f, 0), Fills());   // from the map's end (1000 - 800 mod 60) to the right edge
    }
}
