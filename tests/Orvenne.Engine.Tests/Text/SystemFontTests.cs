/*
 * Runs the installed font through the real font service without a window. Each test builds its own
 * service with EngineFactory: one only measures, one compares drawn and measured widths on a
 * headless renderer, and one reads glyph coverage back from a CoverageDevice. That last test must
 * draw, then sync, then read, because Peak looks at the device's texels and not at the face.
 */
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Text;

namespace Orvenne.Engine.Tests.Text;

/// <summary>The installed Japanese font (the test machine has fonts-dotgothic16 or fonts-mplus).</summary>
public class SystemFontTests
{
    [Fact]
    public void The_Japanese_font_is_found_and_measures_without_a_window()
    {
        var found = FontLocator.FindJapaneseFont();
        Assert.NotNull(found);
        Assert.True(File.Exists(found.Value.Path));
        // No graphics object is passed: finding glyphs and measuring must work without one.
        using var fonts = EngineFactory.CreateFonts(null, new EngineOptions(), windowed: false);
        var font = fonts.Default;
        Assert.False(font.IsFallback);
        foreach (var c in "オルヴェンヌへようこそ")
        {
            Assert.True(font.TryGetGlyph(c, out var g), $"no glyph for {c}");
            Assert.True(g.HasImage && g.Advance > 0);
        }
        // Blank characters still advance; the full-width space as wide as a kana.
        Assert.True(font.Advance(' ', 32) > 0);
        Assert.Equal(font.Advance('あ', 32), font.Advance('\u3000', 32), 3);
        float w = font.Measure("Welcome", 32);
        // The text has no two capitals or figures side by side, so no pair spacing is added and
        // the plain sum of advances must match.
        Assert.Equal("Welcome".Sum(c => font.Advance(c, 32)), w, 3);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(20.5f)]
    [InlineData(44f)]
    public void Text_drawn_at_any_size_is_as_wide_as_measured(float size)
    {
        var g = new Graphics2D(new HeadlessRenderer());
        using var fonts = EngineFactory.CreateFonts(g, new EngineOptions(), windowed: false);
        var font = fonts.Default;
        const string text = "オルヴェンヌ I & II へようこそ";
        g.Batch.Clear();
        float drawn = g.DrawText(1, font, text, 0, 0, size, Color32.White, TextEffect.Outline, Color32.Black);
        Assert.Equal(font.Measure(text, size), drawn, 3);
        g.Batch.Build();
        // Whole sizes draw from a face rendered at that size, unscaled.
        var atlas = g.Batch.Runs[0].Texture!;
        bool whole = size == MathF.Round(size);
        // At 20 and 44 the first run must use another face's texture. 20.5 rounds to 20, so it is
        // not whole and must draw from the default face's atlas.
        Assert.Equal(whole, atlas != font.Atlas);
    }

    [Fact]
    public void Every_printable_ASCII_character_has_ink_at_every_text_size_from_a_face_of_that_size()
    {
        var device = new CoverageDevice();
        var g = new Graphics2D(device);
        using var fonts = EngineFactory.CreateFonts(g, new EngineOptions(), windowed: false);
        var font = fonts.Default;
        // The count is 0x7E - 0x20 = 94, which gives '!' to '~'. The space is left out because it
        // has no ink.
        var ascii = new string(Enumerable.Range(0x21, 0x7E - 0x20).Select(c => (char)c).ToArray());
        var faint = new List<string>();
        // The screens' text sizes run from 10 to 40 (the small party panels shrink 15 to 11).
        for (int size = 10; size <= 40; size++)
        {
            g.Batch.Clear();
            g.DrawText(1, font, ascii, 0, 0, size, Color32.White);
            var face = font.ForSize(size);
            // Drawing may have added glyphs to the face; they must reach the device before Peak
            // reads them there.
            fonts.Sync();
            Assert.True(size == font.PixelSize || face != font, $"{size} px is drawn scaled from the {font.PixelSize} px face");
            foreach (var c in ascii)
            {
                Assert.True(face.TryGetGlyph(c, out var gl) && gl.HasImage, $"'{c}' draws nothing at {size} px");
                // Faint glyphs are collected so that one failure lists them all. The limit of 64
                // is about a quarter of full coverage, 255.
                if (Peak(device, face, gl) < 64) faint.Add($"'{c}' at {size} px");
            }
        }
        Assert.True(faint.Count == 0, "faint glyphs: " + string.Join(", ", faint));
    }

    // The strongest coverage of a glyph's texels in its face's page on the device.
    private static int Peak(CoverageDevice device, FontFace face, Glyph gl)
    {
        // A glyph without texels keeps 0 and so counts as faint.
        int peak = 0;
        for (int y = 0; y < gl.Height; y++)
        for (int x = 0; x < gl.Width; x++)
            peak = Math.Max(peak, device.CoverageAt(face.Atlas!, gl.AtlasX + x, gl.AtlasY + y));
        return peak;
    }
}
