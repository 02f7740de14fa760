using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Text;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

/// <summary>Which face's bitmaps a label draws: the one of the size it covers on the screen.</summary>
[Collection("Ui")]
public class LabelFaceTests
{
    // Glyphs half the raster size wide, so a face's size shows in its bitmaps.
    private sealed class SizedRaster(int px) : IGlyphRasterizer
    {
        public string Name => "sized";
        public int PixelSize => px;
        public bool IsFallback => false;

        public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                int w = Math.Max(1, px / 2), h = px * 3 / 4;
                output[i] = codepoints[i] == ' ' ? new RasterGlyph { Found = true, Advance = w + 1 } : new RasterGlyph { Found = true, Advance = w + 1, OffsetY = 1, Width = w, Height = h, Alpha = Enumerable.Repeat((byte)255, w * h).ToArray() };
            }
        }

        public void Dispose() { }
    }

    [Theory]
    [InlineData(1f, 20)]      // unscaled: the face of its own size
    [InlineData(0.75f, 15)]   // the small party panels: the face of the size it covers
    [InlineData(0.5f, 10)]
    [InlineData(1.1f, 20)]    // a pulse that grows it keeps its face
    public void A_shrunk_label_draws_from_the_face_of_its_size_on_the_screen(float scale, int facePx)
    {
        using var f = new UiFixture();
        using var fonts = new FontService(new FontFace(new SizedRaster(32), px => new SizedRaster(px)), f.Graphics);
        var holder = UiBuild.Node(f.Root, "holder", 0, 0, 400, 100);
        holder.UiRect().LocalScale = new Vector3(scale, scale, 1);
        var label = UiBuild.Text(holder, "TEXT1", "MP 42", 20, TextAlign.MidlineLeft, Color32.White, 0, 0, 300, 40);
        label.Font = fonts.Default;
        float width = label.PreferredSize.X;
        var quads = f.Draw().Quads;
        var face = fonts.Default.ForSize(facePx);
        Assert.Equal(facePx, face.PixelSize);
        Assert.Equal(4, quads.Count);
        Assert.All(quads, q => Assert.Same(face.Atlas, q.Texture));
        // On the screen a shrunk bitmap texel covers about one pixel, and the layout keeps its width.
        Assert.Equal(facePx / 2f * MathF.Max(1, scale), quads[0].Right - quads[0].Left, 0.6f);
        Assert.Equal(width, label.PreferredSize.X, 3);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(10.25f, 1f)]
    [InlineData(0.5f, 0.75f)]
    public void Glyphs_drawn_a_texel_to_a_pixel_lie_on_whole_pixels(float x, float scale)
    {
        // Advances of 5.5 set every other glyph half a pixel off, where an unfiltered one-dot stroke is lost.
        using var f = new UiFixture();
        using var fonts = new FontService(new FontFace(new SizedRaster(32), px => new SizedRaster(px)), f.Graphics);
        var holder = UiBuild.Node(f.Root, "holder", x, 0.5f, 400, 100);
        holder.UiRect().LocalScale = new Vector3(scale, scale, 1);
        var label = UiBuild.Text(holder, "TEXT1", "tlitli", 20, TextAlign.MidlineLeft, Color32.White, 0, 0, 300, 40);
        label.Font = fonts.Default;
        var quads = f.Draw().Quads;
        Assert.Equal(6, quads.Count);
        Assert.All(quads, q =>
        {
            Assert.Equal(MathF.Round(q.Left), q.Left, 3);
            Assert.Equal(MathF.Round(q.Top), q.Top, 3);
        });
    }
}
