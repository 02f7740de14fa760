using Orvenne.Engine.Text;
using Orvenne.Engine.Tests.Ui;

namespace Orvenne.Engine.Tests.Text;

/// <summary>Glyphs rendered ahead of their use (while a map loads) leave nothing to render when the text draws.</summary>
[Collection("Ui")]
public class PreparedSizesTests
{
    // Counts the characters it is asked to render, over every size it makes.
    private sealed class CountingRaster(int px, int[] rendered) : IGlyphRasterizer
    {
        public string Name => "counting";
        public int PixelSize => px;
        public bool IsFallback => false;

        public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
        {
            rendered[0] += codepoints.Length;
            for (int i = 0; i < codepoints.Length; i++)
                output[i] = new RasterGlyph { Found = true, Advance = px / 2, Width = 2, Height = 2, Alpha = new byte[4] };
        }

        public void Dispose() { }
    }

    [Fact]
    public void Text_of_a_prepared_size_makes_no_face_and_renders_no_glyph()
    {
        int[] rendered = [0];
        using var f = new UiFixture();
        using var fonts = new FontService(new FontFace(new CountingRaster(32, rendered), px => new CountingRaster(px, rendered)), f.Graphics);
        var font = fonts.Default;
        font.PrepareSizes([18, 25], "Hello, world.");
        Assert.Equal([18, 25], font.SizedFaces.Order());
        var face = font.ForSize(25);
        int before = rendered[0];

        font.Prepare("Hello world");
        face.Prepare("Hello world");
        font.ForSize(18).Prepare("world, Hello.");
        Assert.Equal(before, rendered[0]);
        Assert.Same(face, font.ForSize(25));
        Assert.Equal([18, 25], font.SizedFaces.Order());

        // a size left out still gets its face at its first use
        font.ForSize(20).Prepare("Hello");
        Assert.Equal([18, 20, 25], font.SizedFaces.Order());
        Assert.True(rendered[0] > before);
    }

    // Renders every character it is asked for from one shared bitmap, allocating nothing of its own.
    private sealed class SharedRaster(int px) : IGlyphRasterizer
    {
        private static readonly byte[] Dot = new byte[4];
        public string Name => "shared";
        public int PixelSize => px;
        public bool IsFallback => false;

        public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
        {
            for (int i = 0; i < codepoints.Length; i++)
                output[i] = new RasterGlyph { Found = true, Advance = px / 2, Width = 2, Height = 2, Alpha = Dot };
        }

        public void Dispose() { }
    }

    [Fact]
    public void Room_reserved_ahead_takes_new_glyphs_at_every_size_without_allocating()
    {
        using var f = new UiFixture();
        using var fonts = new FontService(new FontFace(new SharedRaster(32), px => new SharedRaster(px)), f.Graphics);
        var font = fonts.Default;
        font.PrepareSizes([22], "Ash attacks!");
        var sized = font.ForSize(22);
        // Characters neither face has: as many as the room asked for, in one text.
        string fresh = new([.. Enumerable.Range(0x4E00, 64).Select(c => (char)c)]);

        fonts.ReserveGlyphs(64);
        long before = GC.GetAllocatedBytesForCurrentThread();
        font.Prepare(fresh);
        sized.Prepare(fresh);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"64 new glyphs made {bytes} B");

        // A table with the room still left keeps it; one without grows at the reservation, not at its next glyph. (The
        // frame's new glyphs go to the device first, as they do before every drawing.)
        fonts.Sync();
        before = GC.GetAllocatedBytesForCurrentThread();
        fonts.ReserveGlyphs(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        fonts.ReserveGlyphs(64);
        string more = new([.. Enumerable.Range(0x5000, 64).Select(c => (char)c)]);
        before = GC.GetAllocatedBytesForCurrentThread();
        sized.Prepare(more);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_label_prepared_for_shrinking_draws_at_every_smaller_size_without_rendering()
    {
        int[] rendered = [0];
        using var f = new UiFixture();
        using var fonts = new FontService(new FontFace(new CountingRaster(32, rendered), px => new CountingRaster(px, rendered)), f.Graphics);
        var font = fonts.Default;
        var label = new Orvenne.Engine.Ui.Label { Font = font, FontSize = 12, Text = "Lv" };
        label.PrepareShrunkSizes("0123456789");
        Assert.Equal(Enumerable.Range(6, 6), font.SizedFaces.Order());
        int before = rendered[0];
        for (float scale = 0.05f; scale < 1; scale += 0.05f)
            font.ForDrawnSize(12, MathF.Round(scale * 100) / 100).Prepare("Lv42");
        Assert.Equal(before, rendered[0]);
        Assert.Equal(Enumerable.Range(6, 6), font.SizedFaces.Order());
    }
}
