/*
 * Checks how a window is put together from stretched patterns: which patch and frame set a mode
 * picks, where the pieces go, and how the shadows are drawn. Pieces() returns the queued patterns
 * in drawing order: the background patch if there is one, then the edges, then the corners.
 */
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Draw;

[Collection(CoreStateCollection.Name)]
public class WindowFrameTests
{
    private static DrawFixture Fixture()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        return f;
    }

    /// <summary>
    /// The result is the percentage that stretches a piece of p pixels over L pixels, L * 100 / p
    /// rounded up so that no gap is left: 100 / 30 = 3.33 gives 4.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 500)]
    [InlineData(97, 10, 970)]
    [InlineData(1, 30, 4)]
    [InlineData(2, 30, 7)]
    [InlineData(0, 20, 0)]
    public void Stretch_rule_worked_values(int L, int p, int z) => Assert.Equal(z, gameSystem.win_zoom(L, p));

    /// <summary>
    /// The patch is inset by 3 pixels on each side, so it covers 94 by 54. Corners are 20 pixels,
    /// so the top edge runs from 320 to 380, three times its own width.
    /// </summary>
    [Fact]
    public void Mode_0x10_draws_its_patch_then_set_225_meeting_at_the_corners()
    {
        var f = Fixture();
        f.Core.window_drawF(f.App, 300, 100, 100, 60, 0x10, 1, 100, 100);
        var p = f.Pieces();
        Assert.Equal("234 226 231 228 229 225 227 232 230", string.Join(' ', p.Select(q => q.Ptn)));
        int pw = f.Core.get_ptn_width(f.App, 234), ph = f.Core.get_ptn_height(f.App, 234);
        Assert.Equal((303f, 103f), (p[0].X, p[0].Y));
        Assert.Equal(pw * 9.4f, p[0].W, 0.01f);
        Assert.Equal(ph * 5.4f, p[0].H, 0.01f);
        int ew = f.Core.get_ptn_width(f.App, 226);
        Assert.Equal((320f, 100f), (p[1].X, p[1].Y));
        Assert.Equal(ew * 3f, p[1].W, 0.01f);
        Assert.Equal((380f, 100f), (p[6].X, p[6].Y)); // top-right corner at x + wh - c
        Assert.Equal((300f, 140f), (p[8].X, p[8].Y)); // bottom-left corner at y + ht - c
    }

    /// <summary>
    /// A backDraw of 0 leaves out the patch and 3 draws the patch alone; mode 0x100 has no patch
    /// even with 1. Bit 0x800000 swaps frame set 209 for 201. The last three rows have no right
    /// edge or right corners, so those windows are open on that side.
    /// </summary>
    [Theory]
    [InlineData(0x100, 1, "218 223 220 221 217 219 224 222")]
    [InlineData(0x10, 3, "234")]
    [InlineData(0x10, 0, "226 231 228 229 225 227 232 230")]
    [InlineData(0x1000010, 1, "")]
    [InlineData(0x80, 1, "")]
    [InlineData(0x40, 1, "236 49 54 51 52 48 50 55 53")]
    [InlineData(0x800020, 0, "202 207 204 205 201 203 208 206")]
    [InlineData(0x20, 0, "210 215 212 213 209 211 216 214")]
    [InlineData(0x10000, 0, "210 215 212 213 209 211 216 214")]
    [InlineData(0x200, 1, "234 434 439 436 437 433 435 440 438")]
    [InlineData(0x400, 1, "236 442 447 444 445 441 443 448 446")]
    [InlineData(0x1000, 1, "531 524 529 526 527 523 525 530 528")]
    [InlineData(0x8000, 1, "623 616 621 618 619 615 617 622 620")]
    [InlineData(0x1, 1, "234 210 215 212 209 214")]
    [InlineData(0x800001, 1, "236 202 207 204 201 206")]
    [InlineData(0x8000002, 1, "57 202 207 204 201 206")]
    public void Window_modes_choose_their_patch_and_frame(int mode, int backDraw, string ptns)
    {
        var f = Fixture();
        f.Core.window_drawF(f.App, 100, 100, 300, 200, mode, backDraw, 100, 100);
        Assert.Equal(ptns, string.Join(' ', f.Pieces().Select(p => p.Ptn)));
    }

    [Fact]
    public void Fractional_sizes_stretch_as_whole_pixels_and_the_short_forms_pass_their_levels()
    {
        var f = Fixture();
        f.Core.window_drawF(f.App, 0, 0, 99.9f, 60, 0x10, 1, 100, 100);
        var a = f.Pieces();
        f.Core.req_init();
        f.Core.window_drawF(f.App, 0, 0, 99, 60, 0x10, 1, 100, 100);
        Assert.Equal(f.Pieces(), a);

        f.Core.req_init();
        // The frame shadow is the eight frame pieces without a patch, in black at alpha 128.
        f.Core.window_kageF(f.App, 0, 0, 100, 60, 0x10);
        Assert.Equal(8, f.Core.req_cnt);
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal((0, 0, 0, 128), (f.Core.req_quad[i].A.Color.R, f.Core.req_quad[i].A.Color.G,
            f.Core.req_quad[i].A.Color.B, (int)f.Core.req_quad[i].A.Color.A)));

        f.Core.req_init();
        f.Core.window_drawF(f.App, 0, 0, 100, 60, 0x10);
        f.Core.window_draw(f.App, 0, 0, 100, 60, 0x10);
        Assert.Equal(18, f.Core.req_cnt); // both with the background
    }

    /// <summary>
    /// The bottom band is shifted right by 3 and the right band starts 3 lower. The right band ends
    /// at 23 + 47 = 70, where the bottom one begins, so the translucent black is not laid twice at
    /// the corner.
    /// </summary>
    [Fact]
    public void Drop_shadow_is_two_bands_of_black_at_alpha_204()
    {
        var f = Fixture();
        f.Core.window_kage(f.App, 10, 20, 100, 50);
        f.Core.window_kage(f.App, 10, 20, 100, 50, 0x10);
        var v = f.Core.req_vert;
        (float, float, float, float) R(int i) => (v[i][0].X - f.Core.draw_ofx, v[i][0].Y, v[i][1].X - v[i][0].X, v[i][3].Y - v[i][0].Y);
        Assert.Equal((13f, 70f, 100f, 3f), R(0));
        Assert.Equal((110f, 23f, 3f, 47f), R(1));
        Assert.Equal(R(0), R(2));
        Assert.Equal(204, f.Core.req_quad[0].A.Color.A);
    }
}
