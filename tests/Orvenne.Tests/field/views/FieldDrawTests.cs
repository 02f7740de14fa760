using Orvenne.Engine.Imaging;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using Orvenne.Field;

namespace Orvenne.Tests.Field.Views;

/// <summary>The field's draw requests as the tile passes and the character passes record them.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class FieldDrawTests
{
    private readonly DrawFixture _f = new();
    private gameSystem G => _f.Core;
    private gameSystem.GameLib A => _f.App;

    /// <summary>A drawn request of texture slot tno: source rectangle (texture pixels) and screen rectangle.</summary>
    private readonly record struct Req(int U, int V, int W, int H, float X, float Y, float SW, float SH);

    /// <summary>The requests of texture slot tno; the map passes draw their cuts half a texel inside (inset 0.5).</summary>
    private List<Req> Requests(int tno, float inset = 0)
    {
        var list = new List<Req>();
        float tw = G.tex_getWidth(tno), th = G.tex_getHeight(tno);
        for (int i = 0; i < G.req_cnt; i++)
        {
            if (G.req_tno[i] != tno) continue;
            var v = G.req_vert[i]!;
            var uv = G.req_uv[i]!;
            float u0 = MathF.Min(uv[0].X, uv[1].X) * tw, u1 = MathF.Max(uv[0].X, uv[1].X) * tw;
            float v0 = (1 - MathF.Max(uv[0].Y, uv[3].Y)) * th, v1 = (1 - MathF.Min(uv[0].Y, uv[3].Y)) * th;
            list.Add(new Req((int)MathF.Round(u0 - inset), (int)MathF.Round(v0 - inset), (int)MathF.Round(u1 - u0 + 2 * inset), (int)MathF.Round(v1 - v0 + 2 * inset),
                v[0].X - G.draw_ofx, v[0].Y - G.draw_ofy, v[1].X - v[0].X, v[3].Y - v[0].Y));
        }
        return list;
    }

    /// <summary>A map of w x h cells of part 0 whose pictures (2040-pixel sheets) sit in texture slots 50 and 51.</summary>
    private void Map(int w, int h)
    {
        G.app_mem_init(A);
        G.gctrl_mem_init(A);
        foreach (int slot in (int[])[50, 51])
        {
            G.tex_slot_set(slot, _f.Graphics.CreateTexture("map" + slot, new RgbaImage(2040, 2040, new byte[2040 * 2040 * 4])));
            G.shared_data.all_img[slot] = slot;
        }
        A.map_size_x = (short)w;
        A.map_size_y = (short)h;
        A.Field.map_haba = 34;
        A.map_png_idx = -1;
        (A.scr_min_x, A.scr_min_y, A.scr_max_x, A.scr_max_y) = (0, 0, w * 60, h * 60);
        for (int x = 0; x < w; x++)
        for (int y = 0; y < h; y++)
        {
            A.Field.map_data_put[x]![y] = 0;
            A.Field.map_ex_data[x]![y] = A.Field.map_ex_data2[x]![y] = A.Field.map_ex2_data[x]![y] = -1;
        }
        G.req_init();
    }

    [Theory]
    [InlineData(30, 30, 18, 30)]     // 20 columns: 30, 18 x 60, 30
    [InlineData(0, 60, 18, 0)]       // on the grid: 19 whole columns
    [InlineData(-1, 1, 18, 59)]      // column -1 from its inner offset 59
    public void A_row_is_cut_into_the_columns_the_scroll_position_shows(int sx, int first, int whole, int last)
    {
        Map(40, 3);
        A.Field.map_data_put[0]![0] = 1;
        G.gctrl_map_write(A, 0, 0, sx, 0, 19, 1, 0);
        List<Req> row = Requests(50, 0.5f).Where(r => r.Y == 0).OrderBy(r => r.X).ToList();
        int[] widths = [first, .. Enumerable.Repeat(60, whole), .. last > 0 ? [last] : Array.Empty<int>()];
        Assert.Equal(widths, row.Select(r => (int)r.SW).ToArray());
        Assert.Equal(0f, row[0].X);
        if (sx == -1) Assert.Equal(59, row[0].U); // the null part (0) from its inner offset
        if (sx == 30) Assert.Equal((60 + 30, 30), (row[0].U, row[0].W)); // part 1's right half
    }

    [Theory]
    [InlineData(3, 25)]
    [InlineData(33, 11)]
    [InlineData(20, 20)]
    public void A_looping_map_repeats_every_span_less_18_cells(int column, int shown) =>
        Assert.Equal(shown, gameSystem.MapLoopFold(column, 0, 40));

    [Fact]
    public void A_converted_map_draws_the_filler_of_pair_1_from_entry_count_less_3_outside_the_limits()
    {
        Map(4, 1);
        A.Field.map_convert_flg = true;
        A.scr_hensu[460] = 5;
        G.map_over_ptn_tbl = [[-1], [-1], [-1], [-1], [-1], [0, 150, 1, 160]];
        // Five entries of the map's own, then the two fillers (the last pair first) and the null part.
        A.Field.map_dat_put_parts = [.. Enumerable.Range(0, 5).Select(e => new short[] { (short)e, (short)e, (short)e, (short)e }),
            [100, 100, 100, 100], [90, 90, 90, 90], [0, 0, 0, 0]];
        A.Field.scr_stop_cnt = 2;
        A.Field.scr_stop[0] = [0, 0, 120, 60];
        A.Field.scr_stop[1] = [120, 0, 240, 60];
        A.Script.v2_scr_chr = 0;
        (A.Field.gchr_x[0], A.Field.gchr_y[0]) = (180, 0); // the followed character stands in stop area 1
        A.scr_min_x = 60;                        // column 0 lies outside the limits
        G.gctrl_map_write(A, 0, 0, 0, 0, 2, 1, 0);
        // Entry count 8: the filler of pair 1 is entry 5, four quarters of square 100 (column 32, row 2 of 30-pixel squares).
        var left = Requests(50, 0.5f).Where(r => r.X < 60).ToList();
        Assert.Equal(4, left.Count);
        Assert.All(left, r => Assert.Equal((100 % 34 * 30, 100 / 34 * 30), (r.U, r.V)));
    }

    [Fact]
    public void Characters_at_the_same_height_are_drawn_higher_number_first_and_lower_ones_after()
    {
        Map(20, 12);
        G.tex_slot_set(13, _f.Graphics.CreateTexture("people", new RgbaImage(1024, 1024, new byte[1024 * 1024 * 4])));
        G.shared_data.all_img[13] = 13;
        A.img_type_tbl[13] = 1;
        for (int i = 1; i < A.image_ptn.Length && i < G.chr_ptn_idx_tbl.Length; i++) A.image_ptn[i] = G.chr_ptn_idx_tbl[i][0];
        (A.Field.v2_scr_put_dot_size_x[0], A.Field.v2_scr_put_dot_size_y[0]) = (1136, 640);
        A.eveChrCnt = 8;
        A.plyIdx = 7;
        A.Script.v2_scr_chr = 3;
        foreach (var (n, x, y) in new[] { (3, 420, 300), (5, 300, 300), (6, 540, 360) })
        {
            A.Field.gchr_flg[n] = CharFlags.Active;
            A.Field.gchr_image_num[n] = 20;
            (A.Field.gchr_x[n], A.Field.gchr_y[n], A.Field.gchr_object_x[n], A.Field.gchr_object_y[n]) = ((short)x, (short)y, (short)x, (short)y);
            (A.Field.gchr_atr_size_x[n], A.Field.gchr_atr_size_y[n]) = (60, 60);
            (A.Field.gchr_scaleW[n], A.Field.gchr_scaleH[n]) = (1, 1);
            A.Field.gchr_color[n] = new System.Numerics.Vector4(1, 1, 1, 1);
            A.Field.gchr_alpha[n] = 100;
            A.Field.gchr_muki[n] = 3;
            A.Field.gchr_talk_flg[n] = -1;
        }
        G.char_disp(A);
        // The figures (not their shadows, cut at y 1000) in the order drawn.
        int[] xs = Requests(13).Where(r => r.V != 1000).Select(r => (int)r.X).ToArray();
        Assert.Equal([300, 420, 540], xs);
        Assert.Equal(3, Requests(13).Count(r => r.V == 1000 && r.W == 36));
    }

    [Fact]
    public void At_most_two_sprites_wait_for_the_top_and_the_queue_empties_when_drawn()
    {
        Map(4, 4);
        for (int i = 0; i < 3; i++) G.top_draw_chr_req(A, 12, 10 * i, 0, 0, 100, 100, 0, 2);
        Assert.Equal(2, A.Field.top_draw_cnt);
        Assert.Equal([0, 10], A.Field.top_draw_x);
        G.top_draw_chr_disp(A);
        Assert.Equal(0, A.Field.top_draw_cnt);
    }

    [Theory]
    [InlineData(35, 36)]
    [InlineData(39, 0)]
    public void The_walking_counter_runs_through_40_values(int before, int after)
    {
        Map(4, 4);
        A.Field.gchr_image_num[2] = 20;
        A.image_ptn[20] = 5;
        A.Field.gchr_ptn_cnt[2] = (sbyte)before;
        G.gchr_ptn_add(A, 2, 1);
        Assert.Equal(after, A.Field.gchr_ptn_cnt[2]);
    }

    [Fact]
    public void A_figure_on_a_diagonal_uses_its_diagonal_sets()
    {
        Map(4, 4);
        A.image_ptn[3] = 86;
        Assert.Equal(G.chr_ptn_tbl[86 + 24][(5 & 3) * 4], G.chr_pat_get(A, 3, 5, 0));
        Assert.Equal(G.chr_ptn_tbl[86][3 * 4 + 1], G.chr_pat_get(A, 3, 3, 10));
    }
}
