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
