using System.Numerics;
using Orvenne.Engine.Hosting;

namespace Orvenne.Engine.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    // window w, h  -> scale, x, y, drawn w, drawn h
    [InlineData(1136, 640, 1.0, 0.0, 0.0, 1136.0, 640.0)]
    [InlineData(1920, 1080, 1.6875, 1.5, 0.0, 1917.0, 1080.0)]
    [InlineData(800, 600, 0.704225, 0.0, 74.6479, 800.0, 450.7042)]
    [InlineData(2400, 1080, 1.6875, 241.5, 0.0, 1917.0, 1080.0)]
    public void Fits_the_logical_screen_centred_with_equal_bars(int ww, int wh, double s, double x, double y, double w, double h)
    {
        var box = Letterbox.Compute(ww, wh, 1136, 640);
        Assert.Equal(s, box.Scale, 4);
        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(w, box.Width, 3);
        Assert.Equal(h, box.Height, 3);
        // The bars are equal on both sides.
        Assert.Equal(ww - box.Width - box.X, box.X, 3);
        Assert.Equal(wh - box.Height - box.Y, box.Y, 3);
    }

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(2400, 1080)]
    public void Maps_window_points_to_logical_points_and_back(int ww, int wh)
    {
        var box = Letterbox.Compute(ww, wh, 1136, 640);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(568, 320), new Vector2(1135, 639) })
        {
            var win = box.LogicalToWindow(p);
            var back = box.WindowToLogical(win);
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            Assert.True(box.ContainsLogical(back));
        }
        // The window's top-left pixel lies on a bar (outside the logical screen) unless there is no bar.
        var corner = box.WindowToLogical(Vector2.Zero);
        Assert.Equal(box.X == 0 && box.Y == 0, box.ContainsLogical(corner));
    }

    [Fact]
    public void Wide_logical_sizes_and_degenerate_windows()
    {
        var wide = Letterbox.Compute(2400, 1080, 1386, 640);
        Assert.Equal(1080f / 640f, wide.Scale, 4);
        Assert.Equal((2400 - 1386 * 1080f / 640f) / 2f, wide.X, 3);
        // A zero-sized (minimised) window does not divide by zero.
        var none = Letterbox.Compute(0, 0, 1136, 640);
        Assert.True(float.IsFinite(none.Scale) && none.Scale > 0);
    }
}
