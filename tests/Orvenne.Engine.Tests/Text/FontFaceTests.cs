using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Text;

namespace Orvenne.Engine.Tests.Text;

/// <summary>Glyphs from a scripted rasterizer, so the atlas and measuring rules are checked without a font file.</summary>
public class FontFaceTests
{
    private sealed class FakeRaster : IGlyphRasterizer
    {
        public int Calls;
        public string Name => "fake";
        public int PixelSize => 32;
        public bool IsFallback => false;

        public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
        {
            Calls++;
            for (int i = 0; i < codepoints.Length; i++)
            {
                int cp = codepoints[i];
                if (cp >= 0xE000 && cp < 0xF900) { output[i] = default; continue; } // not in the font
                int w = cp >= 0x3000 ? 30 : 14;
                output[i] = new RasterGlyph
                {
                    Found = true, Advance = w + 2, OffsetX = 1, OffsetY = 4, Width = w, Height = 26,
                    Alpha = Enumerable.Repeat((byte)200, w * 26).ToArray(),
                };
            }
        }

        public void Dispose() { }
    }

    private static (FontFace, Graphics2D, FakeRaster) Make()
    {
        var raster = new FakeRaster();
        var g = new Graphics2D(new HeadlessRenderer());
        var fonts = new FontService(new FontFace(raster), g);
        return (fonts.Default, g, raster);
    }

    [Fact]
    public void Measuring_equals_the_advances_that_drawing_uses()
    {
        var (font, g, _) = Make();
        const string text = "Aあ B";
        float measured = font.Measure(text, 16);
        float expected = (16 + 32 + 16 + 16) * 16f / 32f;
        Assert.Equal(expected, measured, 3);
        g.Batch.Clear();
        float drawn = g.DrawText(1, font, text, 10, 20, 16, Color32.White);
        Assert.Equal(measured, drawn, 3);
        g.Batch.Build();
        Assert.Equal(4, g.Batch.BuiltQuadCount);
        // The first glyph sits at its offsets, scaled from the raster size.
        var v = g.Batch.Vertices;
        Assert.Equal(10 + 0.5f, v[0].X, 3);
        Assert.Equal(20 + 2f, v[0].Y, 3);
    }

    [Theory]
    [InlineData("100GOLD", 16, 5, 1)] // figures and capitals that follow each other: a pixel apart at small sizes, the unit after its amount further
    [InlineData("15G", 18, 1, 1)]
    [InlineData("Gold", 16, 0, 0)]    // lower case keeps its advances
    [InlineData("HP あ MP", 16, 2, 0)] // only neighbours count
    [InlineData("B2 A1", 16, 2, 0)]   // a figure after a capital is no unit
    [InlineData("100GOLD", 24, 0, 0)] // from 24 px the font's own bearing is a pixel or more
    public void Capitals_and_figures_side_by_side_stand_apart_below_24_px_and_measuring_still_equals_drawing(string text, float size, int pairs, int units)
    {
        var (font, g, _) = Make();
        float plain = text.Sum(c => font.Advance(c, size));
        Assert.Equal(plain + pairs * FontFace.PairSpaceWidth + units * FontFace.UnitSpace(size), font.Measure(text, size), 3);
        if (units > 0) Assert.True(FontFace.UnitSpace(size) >= 4, "a unit stands a word's gap from its amount");
        g.Batch.Clear();
        Assert.Equal(font.Measure(text, size), g.DrawText(1, font, text, 0, 0, size, Color32.White), 3);
    }

    [Fact]
    public void Characters_the_font_lacks_take_no_room_and_draw_nothing()
    {
        var (font, g, _) = Make();
        Assert.Equal(0f, font.Measure("\uE001\uE002", 20));
        g.Batch.Clear();
        Assert.Equal(0f, g.DrawText(1, font, "\uE001\uE002", 0, 0, 20, Color32.White));
        Assert.Equal(0, g.Batch.Count);
        Assert.Equal(0f, font.Measure("", 20));
    }

    [Fact]
    public void Effects_draw_behind_the_face_and_lines_break_on_newline()
    {
        var (font, g, _) = Make();
        foreach (var (effect, quads) in new[] { (TextEffect.None, 1), (TextEffect.Shadow, 2), (TextEffect.Bold, 2), (TextEffect.Outline, 9) })
        {
            g.Batch.Clear();
            g.DrawText(1, font, "A", 0, 0, 32, Color32.White, effect, Color32.Black);
            g.Batch.Build();
            Assert.Equal(quads, g.Batch.BuiltQuadCount);
            // The face (white) is the last quad: it lies in front.
            Assert.Equal(Color32.White, g.Batch.Vertices[(quads - 1) * 4].Color);
        }
        Assert.Equal(32f, font.Measure("AB\nA", 32), 3);
    }

    [Fact]
    public void New_characters_are_rendered_together_and_the_atlas_grows_keeping_old_glyphs()
    {
        var (font, _, raster) = Make();
        font.Prepare("ABC");
        Assert.Equal(1, raster.Calls);
        Assert.True(font.TryGetGlyph('A', out var a));
        font.Prepare("ABC");
        Assert.Equal(1, raster.Calls);
        int version = font.AtlasVersion;
        // Enough wide glyphs to overflow the first atlas page several times.
        var many = new string(Enumerable.Range(0x4E00, 1500).Select(c => (char)c).ToArray());
        font.Prepare(many);
        Assert.True(font.AtlasHeight > 256);
        Assert.True(font.AtlasVersion > version);
        Assert.True(font.TryGetGlyph('A', out var again));
        Assert.Equal(a, again);
        font.Prepare(many);
        Assert.Equal(2, raster.Calls);
        // The atlas texture follows the new size once synced.
        Assert.NotNull(font.Atlas);
    }
}
