using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Imaging;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

/// <summary>
/// The large pictures of our art go to the device a strip of rows at a time: those strips, at the window
/// backend's strip size, are the whole decode's pixels (sheets of odd heights, whose last strip is short).
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class PictureStripsTests
{
    [Theory]
    [InlineData("w0_mapk_png")]
    [InlineData("og2_w0_mapk_png")]
    [InlineData("w0_map_png")]
    [InlineData("og2_set_006")]
    public void A_large_picture_in_strips_is_the_whole_decode(string picture)
    {
        var store = new Orvenne.Engine.Resources.ResourceStore(Orvenne.Engine.Resources.ResourceStore.DefaultContentDir());
        byte[] png = store.LoadBuiltin(picture)!;
        Assert.True(PngCodec.IsRgba8(png), $"{picture} is not 8-bit RGBA: it would be decoded whole");
        RgbaImage whole = PngCodec.Decode(png);
        Assert.True((long)whole.Width * whole.Height * 4 >= RaylibRenderer.StripDecodeFrom, $"{picture} is below the strip size");
        var strips = new byte[whole.Pixels.Length];
        int next = 0, count = 0;
        Assert.True(PngCodec.TryDecodeStrips(png, RaylibRenderer.StripBytes, (w, h, y, rows, rgba) =>
        {
            Assert.Equal((whole.Width, whole.Height, next), (w, h, y));
            rgba.CopyTo(strips.AsSpan(y * w * 4));
            next = y + rows;
            count++;
            return true;
        }, out string? err), err);
        Assert.Equal(whole.Height, next);
        Assert.True(count > 1, $"{picture}: one strip");
        Assert.True(whole.Pixels.AsSpan().SequenceEqual(strips), $"{picture}: the strips differ from the whole decode");
    }
}
