/*
 * Checks how Graphics2D takes PNG bytes into numbered slots or loose textures, and when the device
 * textures behind them come and go. A test builds a Graphics2D on a HeadlessRenderer of its own,
 * loads pictures made by Png, and compares renderer.LiveTextures around a step. The counts are
 * compared with a base read after Graphics2D is built, so textures it makes for itself do not
 * matter. Failed loads are judged by the placeholder and by the lines EngineLog.Capture collects.
 */
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Tests.Graphics;

public class TextureLoadTests
{
    private static byte[] Png(int w, int h) => PngCodec.Encode(new RgbaImage(w, h, new byte[w * h * 4]));

    [Fact]
    public void A_good_png_fills_its_slot_with_its_size()
    {
        var g = new Graphics2D(new HeadlessRenderer());
        var t = g.LoadTexture(5, "good_sheet", Png(48, 20));
        Assert.False(t.IsPlaceholder);
        Assert.Equal((48, 20), (t.Width, t.Height));
        Assert.Same(t, g.GetSlot(5));
    }

    /// <summary>
    /// The three inputs are bytes with no PNG signature, a real PNG cut to 40 bytes, and null.
    /// Signature and header chunk take 8 + 25 = 33 bytes, so the cut file starts well and breaks
    /// off 7 bytes into the next chunk.
    /// </summary>
    public static TheoryData<string, byte[]?> Broken() => new()
    {
        { "tex_garbage_for_load_test", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 } },
        { "tex_truncated_for_load_test", Png(32, 32)[..40] },
        { "tex_missing_for_load_test", null },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_missing_or_corrupt_png_gives_the_placeholder_and_one_log_line(string name, byte[]? bytes)
    {
        var renderer = new HeadlessRenderer();
        var g = new Graphics2D(renderer);
        using var log = EngineLog.Capture();
        var t = g.LoadTexture(7, name, bytes);
        g.LoadTexture(8, name, bytes); // the same picture again: no second line
        Assert.True(t.IsPlaceholder);
        Assert.Same(g.Placeholder, g.GetSlot(7));
        Assert.True(t.Width > 0 && t.Height > 0);
        Assert.Single(log.Lines, l => l.Contains(name));
    }

    [Fact]
    public void Reloading_or_unloading_a_slot_frees_the_old_texture_and_bad_slots_are_refused()
    {
        var renderer = new HeadlessRenderer();
        var g = new Graphics2D(renderer);
        var first = g.LoadTexture(1, "first", Png(8, 8));
        int live = renderer.LiveTextures;
        g.LoadTexture(1, "second", Png(4, 4));
        Assert.True(first.IsDisposed);
        // Both loads use slot 1, so one texture goes as another comes and the count stands still.
        Assert.Equal(live, renderer.LiveTextures);
        g.UnloadSlot(1);
        Assert.Null(g.GetSlot(1));
        Assert.Equal(live - 1, renderer.LiveTextures);

        using var log = EngineLog.Capture();
        // SlotCount is one past the last slot. A repeated name can go unlogged, as the test above
        // relies on, so the GUID keeps the expected line independent of earlier loads.
        var refused = g.LoadTexture(g.SlotCount, "slot_out_of_range_" + Guid.NewGuid().ToString("N"), Png(4, 4));
        Assert.True(refused.IsPlaceholder);
        Assert.Single(log.Lines);
        Assert.Null(g.GetSlot(-1));
    }

    [Fact]
    public void The_same_picture_loaded_twice_shares_one_device_texture_until_its_last_holder_lets_go()
    {
        var renderer = new HeadlessRenderer();
        var g = new Graphics2D(renderer);
        int before = renderer.LiveTextures;
        byte[] sheet = Png(64, 32);
        var screens = g.LoadUnslotted("shared_sheet", sheet);
        // A cloned array still shares, so the match is on the bytes and not on the array's
        // identity.
        var core = g.LoadUnslotted("shared_sheet", (byte[])sheet.Clone());
        var other = g.LoadUnslotted("shared_sheet", Png(32, 32)); // same name, other pixels: a picture of its own
        Assert.NotSame(screens, core);
        Assert.Equal(screens.Handle, core.Handle);
        Assert.NotEqual(screens.Handle, other.Handle);
        Assert.Equal(before + 2, renderer.LiveTextures);
        // Three holders but two pictures: 8192 bytes for the 64x32 one, counted once, plus 4096
        // for the 32x32 one.
        Assert.Equal(64 * 32 * 4 + 32 * 32 * 4, g.TextureMemory.Bytes);

        g.DestroyTexture(screens);
        g.DestroyTexture(screens); // twice by the same holder: still only one let go
        Assert.True(screens.IsDisposed);
        Assert.False(core.IsDisposed);
        Assert.Equal(before + 2, renderer.LiveTextures);
        g.DestroyTexture(core);
        Assert.Equal(before + 1, renderer.LiveTextures);

        // Loaded again after the last holder went: a new device texture.
        var again = g.LoadUnslotted("shared_sheet", sheet);
        Assert.False(again.IsDisposed);
        Assert.Equal(before + 2, renderer.LiveTextures);
    }

    [Fact]
    public void Changing_the_pixels_of_a_shared_picture_leaves_the_other_holders_theirs()
    {
        var renderer = new HeadlessRenderer();
        var g = new Graphics2D(renderer);
        byte[] sheet = Png(16, 16);
        var a = g.LoadUnslotted("changed_sheet", sheet);
        var b = g.LoadUnslotted("changed_sheet", sheet);
        int live = renderer.LiveTextures;
        g.UpdateTexture(a, new RgbaImage(8, 8, new byte[8 * 8 * 4]));
        Assert.NotEqual(a.Handle, b.Handle);
        Assert.Equal((16, 16), (b.Width, b.Height));
        // Two device textures are live where one was shared, so letting both go ends one below the
        // starting count.
        Assert.Equal(live + 1, renderer.LiveTextures);
        g.DestroyTexture(b);
        g.DestroyTexture(a);
        Assert.Equal(live - 1, renderer.LiveTextures);
    }
}
