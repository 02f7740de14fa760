/*
 * Checks how a window's pixel size becomes the 640-high logical screen, how the layer camera fits
 * that screen into the window, and how layer switching and shake behave. The size cases call
 * set_screen_size directly on a new core, while the camera test goes through DrawFixture and then
 * swaps in a device reporting another window size.
 */
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

[Collection(CoreStateCollection.Name)]
public class ScreenGeometryTests
{
    /// <summary>
    /// In each row the width is 1136 + 2 * ofx. 2160x1080 scales to 2160 * 640 / 1080 = 1280,
    /// giving 72 a side; 1024x768 would scale to 853 but is held at 1136.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1138, 1, 1, false, false, false, false, false)]
    [InlineData(2160, 1080, 1280, 72, 0, true, true, false, false, false)]
    [InlineData(2400, 1080, 1386, 125, 0, true, true, true, true, false)]
    [InlineData(1024, 768, 1136, 0, 0, false, false, true, false, true)]
    [InlineData(2340, 1080, 1388, 126, 0, true, true, false, false, false)]
    [InlineData(1136, 640, 1136, 0, 0, false, false, false, false, true)]
    public void Logical_width_margins_and_flags_follow_the_aspect(int pw, int ph, int width, int ofx, int limit,
        bool kadomaru, bool over, bool frame, bool frameWide, bool under)
    {
        var core = CoreStateCollection.NewCore();
        // Cleared first, so a flag expected true must be set by set_screen_size.
        core.frame_flg_wide = core.Over16X9Flg = core.Under16X9Flg = false;
        core.set_screen_size(pw, ph);
        Assert.Equal((width, 640, ofx, ofx, (float)ofx), (core.screen_width, core.screen_height, core.screen_ofx, core.disp_size_ofs, core.draw_ofx));
        Assert.Equal(limit, core.limit_1136_screen_ofx);
        Assert.Equal((kadomaru, over, frame, frameWide, under), (core.kadomaruFlg, core.Over16X9Flg, core.frame_flg, core.frame_flg_wide, core.Under16X9Flg));
    }

    [Fact]
    public void Layer_camera_letterboxes_the_logical_screen_and_a_resize_keeps_the_size()
    {
        var f = new DrawFixture(2160, 1080);
        f.Core.g2d_camera_init(1, 1);
        Assert.Equal(1080f / 640f, f.Core.view_scale, 4);
        Assert.Equal(0f, f.Core.view_x, 3);
        Assert.Equal(1280, f.Graphics.LogicalWidth);
        // The window changes later: only the scale follows, the logical size stays.
        f.Core.draw_device = new Draw2DDevice(f.Graphics, null, null, null, () => (1280, 1080), f.Sink);
        f.Core.g2d_camera_init(1, 1);
        Assert.Equal(1280, f.Core.screen_width);
        // The smaller ratio wins: 1280 / 1280 = 1 against 1080 / 640 = 1.6875. The 640 rows then
        // leave (1080 - 640) / 2 = 220 above.
        Assert.Equal(1f, f.Core.view_scale, 4);
        Assert.Equal(220f, f.Core.view_y, 3);
    }

    [Fact]
    public void Pause_switches_off_layers_2_to_11_only_and_shake_steps_on_even_counts()
    {
        var core = CoreStateCollection.NewCore();
        core.g2d_init(1136, 640);
        core.g2d_camera_disable();
        Assert.True(core.layer_camera_on[1]);
        // Range takes a start and a count, so this covers layers 2 to 11.
        Assert.All(Enumerable.Range(2, 10), l => Assert.False(core.layer_camera_on[l]));
        core.cam_shake_time2 = 4;
        var hits = new List<bool>();
        // Each call advances the shake, so the order matters. Only a positive X counts as a hit;
        // false covers both zero and negative.
        for (int i = 0; i < 4; i++) hits.Add(core.shake_cam_chk(default).X > 0);
        Assert.Equal([true, false, false, true], hits);
    }
}
