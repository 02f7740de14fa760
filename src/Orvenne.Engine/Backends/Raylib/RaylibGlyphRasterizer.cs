using Orvenne.Engine.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// Renders glyphs of a TrueType/OpenType file with Raylib's font loader. It needs no window, so headless
/// runs measure text exactly like windowed ones.
/// </summary>
public sealed unsafe class RaylibGlyphRasterizer : IGlyphRasterizer
{
    private readonly FontFileBytes _file;
    private float _fullWidthSpace = -1, _space = -1;

    public RaylibGlyphRasterizer(string name, FontFileBytes fontFile, int pixelSize)
    {
        Name = name;
        _file = fontFile;
        PixelSize = pixelSize;
    }

    public string Name { get; }
    public int PixelSize { get; }
    public bool IsFallback => false;

    /// <summary>Maps the file and checks that it renders a Japanese character; null (with the reason) otherwise.</summary>
    public static RaylibGlyphRasterizer? TryLoad(string path, string name, int pixelSize, out string? error)
    {
        var file = FontFileBytes.Map(path, out error);
        return file == null ? null : TryLoad(file, name, pixelSize, out error);
    }

    /// <summary>
    /// A rasterizer of a font file already read (the sizes of one face share the one copy); null (with
    /// the reason) when it renders no Japanese character.
    /// </summary>
    public static RaylibGlyphRasterizer? TryLoad(byte[] file, string name, int pixelSize, out string? error)
    {
        var pinned = FontFileBytes.Pin(file, out error);
        return pinned == null ? null : TryLoad(pinned, name, pixelSize, out error);
    }

    /// <summary>A rasterizer of a font file already mapped or pinned (the sizes of one face share it); see above.</summary>
    public static RaylibGlyphRasterizer? TryLoad(FontFileBytes file, string name, int pixelSize, out string? error)
    {
        error = null;
        try
        {
            var r = new RaylibGlyphRasterizer(name, file, pixelSize);
            var probe = new RasterGlyph[1];
            r.Rasterize(new[] { 0x3042 }, probe);
            if (!probe[0].Found || probe[0].Alpha == null)
            {
                error = "it has no Japanese glyphs";
                return null;
            }
            return r;
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The font file this rasterizer reads (shared with the other sizes of its face).</summary>
    public FontFileBytes FontFile => _file;

    public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
    {
        if (codepoints.IsEmpty) return;
        // The loader only reads the codepoints.
        fixed (int* cp = codepoints)
        {
            int n = codepoints.Length;
            GlyphInfo* glyphs = RL.LoadFontData(_file.Data, _file.Length, PixelSize, cp, n, FontType.Default);
            if (glyphs == null) throw new InvalidOperationException("the font file could not be read");
            try
            {
                for (int i = 0; i < n; i++) output[i] = Convert(codepoints[i], glyphs[i]);
            }
            finally
            {
                RL.UnloadFontData(glyphs, n);
            }
        }
    }

    private RasterGlyph Convert(int codepoint, in GlyphInfo g)
    {
        var img = g.Image;
        if (img.Data != null && codepoint != ' ' && img.Width > 0 && img.Height > 0)
        {
            // A rented array: the face copies the pixels into its atlas and hands it back.
            int size = img.Width * img.Height;
            var alpha = System.Buffers.ArrayPool<byte>.Shared.Rent(size);
            new ReadOnlySpan<byte>(img.Data, size).CopyTo(alpha);
            return new RasterGlyph
            {
                Found = true, Advance = g.AdvanceX, OffsetX = g.OffsetX, OffsetY = g.OffsetY,
                Width = img.Width, Height = img.Height, Alpha = alpha, Pooled = true,
            };
        }
        if (codepoint == ' ') return new RasterGlyph { Found = true, Advance = g.AdvanceX };
        // Blank glyphs other than the space come back without an advance; give the spaces theirs.
        if (codepoint == 0x3000) return new RasterGlyph { Found = true, Advance = FullWidthSpace() };
        if (codepoint is 0xA0 or 0x2002 or 0x2003 or 0x2009 or '\t') return new RasterGlyph { Found = true, Advance = Space() * (codepoint == '\t' ? 4 : 1) };
        return new RasterGlyph { Found = false };
    }

    private float FullWidthSpace()
    {
        if (_fullWidthSpace < 0)
        {
            var probe = new RasterGlyph[1];
            Rasterize(new[] { 0x3042 }, probe);
            _fullWidthSpace = probe[0].Found && probe[0].Advance > 0 ? probe[0].Advance : PixelSize;
        }
        return _fullWidthSpace;
    }

    private float Space()
    {
        if (_space < 0)
        {
            var probe = new RasterGlyph[1];
            Rasterize(new[] { (int)' ' }, probe);
            _space = probe[0].Advance > 0 ? probe[0].Advance : PixelSize / 4f;
        }
        return _space;
    }

    public void Dispose() { }
}

/// <summary>Raylib's built-in Latin font (needs the window), used when no Japanese font is installed.</summary>
public sealed unsafe class RaylibDefaultFontRasterizer : IGlyphRasterizer
{
    private readonly Font _font;
    private readonly int _scale;

    public RaylibDefaultFontRasterizer(int pixelSize)
    {
        _font = RL.GetFontDefault();
        _scale = Math.Max(1, pixelSize / Math.Max(1, _font.BaseSize));
        PixelSize = _font.BaseSize * _scale;
    }

    public string Name => "built-in Latin";
    public int PixelSize { get; }
    public bool IsFallback => true;

    public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
    {
        for (int i = 0; i < codepoints.Length; i++)
        {
            int idx = RL.GetGlyphIndex(_font, codepoints[i]);
            var g = _font.Glyphs[idx];
            if (g.Value != codepoints[i])
            {
                output[i] = new RasterGlyph { Found = false };
                continue;
            }
            var rec = _font.Recs[idx];
            int w = (int)rec.Width, h = (int)rec.Height;
            float advance = (g.AdvanceX > 0 ? g.AdvanceX : w + 1) * _scale;
            var img = g.Image;
            if (img.Data == null || w <= 0 || h <= 0 || codepoints[i] == ' ')
            {
                output[i] = new RasterGlyph { Found = true, Advance = advance };
                continue;
            }
            // The built-in font keeps grey+alpha pixels; scale up by whole pixels.
            int bpp = img.Format == PixelFormat.UncompressedGrayAlpha ? 2 : img.Format == PixelFormat.UncompressedR8G8B8A8 ? 4 : 1;
            int sw = w * _scale, sh = h * _scale;
            var alpha = new byte[sw * sh];
            byte* src = (byte*)img.Data;
            for (int y = 0; y < sh; y++)
            for (int x = 0; x < sw; x++)
            {
                int s = ((y / _scale) * img.Width + (x / _scale)) * bpp + (bpp - 1);
                alpha[y * sw + x] = src[s];
            }
            output[i] = new RasterGlyph
            {
                Found = true, Advance = advance, OffsetX = g.OffsetX * _scale, OffsetY = g.OffsetY * _scale,
                Width = sw, Height = sh, Alpha = alpha,
            };
        }
    }

    public void Dispose() { }
}
