/*
 * Loads the installed Japanese font once by path and once from its bytes, and checks that both
 * give the same glyphs, compared one by one through Pixels. A second test writes unusable files
 * into a folder named after the process id and expects null and an error text for each. Both tests
 * need a font that FontLocator can find, since the truncated file is cut from it too.
 */
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Text;

namespace Orvenne.Engine.Tests.Text;

/// <summary>The font file mapped from disk (the game's way) against the same bytes read into memory.</summary>
public class FontFileMapTests
{
    [Fact]
    public void A_mapped_font_file_renders_the_glyphs_of_its_bytes_read_whole()
    {
        var found = FontLocator.FindJapaneseFont();
        Assert.NotNull(found);
        var mapped = RaylibGlyphRasterizer.TryLoad(found.Value.Path, found.Value.Family, 24, out string? error);
        Assert.True(mapped != null, error);
        var read = RaylibGlyphRasterizer.TryLoad(File.ReadAllBytes(found.Value.Path), found.Value.Family, 24, out error);
        Assert.True(read != null, error);
        // Each of these characters is a single UTF-16 unit, so casting the char to int gives its
        // code point.
        int[] cps = [.. "Aあ漢字 ".Select(c => (int)c)];
        var a = new RasterGlyph[cps.Length];
        var b = new RasterGlyph[cps.Length];
        mapped.Rasterize(cps, a);
        read.Rasterize(cps, b);
        for (int i = 0; i < cps.Length; i++)
        {
            Assert.Equal(b[i].Found, a[i].Found);
            Assert.Equal(b[i].Advance, a[i].Advance);
            Assert.Equal(Pixels(b[i]), Pixels(a[i]));
        }
        // Another size of the face renders from the same mapping.
        var sized = RaylibGlyphRasterizer.TryLoad(mapped.FontFile, found.Value.Family, 40, out error);
        Assert.True(sized != null, error);
        Assert.Same(mapped.FontFile, sized.FontFile);
    }

    // A glyph's pixels: its bitmap may be a longer rented array.
    private static byte[] Pixels(RasterGlyph g) => g.Alpha == null ? [] : g.Alpha[..(g.Width * g.Height)];

    [Fact]
    public void A_missing_empty_or_damaged_font_file_gives_a_reason_instead_of_a_face()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-fontmap-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        try
        {
            string empty = Path.Combine(dir, "empty.ttf"), junk = Path.Combine(dir, "junk.ttf"), cut = Path.Combine(dir, "cut.ttf");
            File.WriteAllBytes(empty, []);
            // The bytes climb by 7 and wrap at 256: 0, 7, 14 up to 252, then 3. The file has
            // content but does not start like a font.
            File.WriteAllBytes(junk, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);
            // A real font cut short: its table directory points past the end.
            File.WriteAllBytes(cut, File.ReadAllBytes(FontLocator.FindJapaneseFont()!.Value.Path)[..20000]);
            // missing.ttf is never written, so its path leads to no file.
            foreach (string path in new[] { Path.Combine(dir, "missing.ttf"), empty, junk, cut })
            {
                Assert.Null(RaylibGlyphRasterizer.TryLoad(path, "x", 24, out string? error));
                // The path is the failure message, as it tells which of the four files gave no
                // reason.
                Assert.False(string.IsNullOrEmpty(error), path);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
