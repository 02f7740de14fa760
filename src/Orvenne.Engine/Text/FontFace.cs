using Orvenne.Engine.Graphics;

namespace Orvenne.Engine.Text;

/// <summary>A glyph of the atlas: metrics in raster pixels, rectangle in the atlas.</summary>
public readonly record struct Glyph(int Codepoint, float Advance, int OffsetX, int OffsetY, int Width, int Height, int AtlasX, int AtlasY)
{
    public bool HasImage => Width > 0 && Height > 0;
}

/// <summary>
/// One font: glyphs rendered once at <see cref="PixelSize"/> into an atlas that grows as new characters are
/// asked for. Widths come from the same advances the drawing uses, so measuring equals drawing.
/// Headless and windowed runs measure alike.
/// </summary>
public sealed class FontFace : IDisposable
{
    public const int AtlasWidth = 1024;
    private const int InitialAtlasHeight = 256, SizedAtlasHeight = 64, MaxAtlasHeight = 8192, Pad = 1;

    private readonly IGlyphRasterizer _raster;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    // Glyphs of the ASCII characters held in an array as well: most text looks its characters up there.
    private readonly Glyph[] _ascii = new Glyph[128];
    private readonly bool[] _asciiKnown = new bool[128];
    private readonly HashSet<int> _absent = new();
    private readonly List<int> _pending = new();
    private RasterGlyph[] _rendered = new RasterGlyph[64];
    // The glyphs' coverage, a byte a texel: the device draws it as white with that alpha. Only a face not yet
    // bound to a graphics layer keeps the whole page here; once bound, the page lives on the device alone and
    // the glyphs rendered since the last upload wait in _upload (shared with the faces of the text sizes).
    private byte[]? _atlas;
    private readonly AtlasUploads _upload;
    private int _atlasHeight = InitialAtlasHeight, _deviceHeight;
    private bool _clearDevice;
    private int _shelfX = Pad, _shelfY = Pad, _shelfH;
    private bool _atlasFull;
    private Graphics2D? _graphics;
    private Texture? _texture;

    // Every whole size the screens draw gets its own face: a size left without one is drawn scaled from the
    // main face, softer and with its one-dot strokes faint (an "l" or an "i" all but gone at 20 px and less).
    // Each sized face starts with a small atlas and grows with the characters drawn at its size.
    public const int MaxSizedFaces = 48;
    private readonly Func<int, IGlyphRasterizer?>? _sizedFactory;
    private readonly Dictionary<int, FontFace> _sized = new();
    private bool _smooth = true;

    /// <param name="sizedRasterizers">Makes a rasterizer of the same font at another pixel size, so text drawn
    /// at a whole-pixel size gets bitmaps rendered at that size (null: glyphs are always scaled).</param>
    public FontFace(IGlyphRasterizer rasterizer, Func<int, IGlyphRasterizer?>? sizedRasterizers = null)
        : this(rasterizer, sizedRasterizers, InitialAtlasHeight, new AtlasUploads())
    {
    }

    private FontFace(IGlyphRasterizer rasterizer, Func<int, IGlyphRasterizer?>? sizedRasterizers, int atlasHeight, AtlasUploads uploads)
    {
        _upload = uploads;
        _raster = rasterizer;
        _sizedFactory = sizedRasterizers;
        _atlasHeight = atlasHeight;
        _atlas = new byte[AtlasWidth * _atlasHeight];
    }

    public string Name => _raster.Name;
    /// <summary>Line height in pixels at which the glyphs are rendered; sizes are scaled from it.</summary>
    public int PixelSize => _raster.PixelSize;
    /// <summary>True when no Japanese font was found and a Latin fallback draws.</summary>
    public bool IsFallback => _raster.IsFallback;
    public int GlyphCount => _glyphs.Count;
    public int AtlasHeight => _atlasHeight;
    /// <summary>Bumped whenever the atlas changes (new glyphs or growth).</summary>
    public int AtlasVersion { get; private set; }

    /// <summary>The atlas texture (null until the face is bound to a graphics layer).</summary>
    public Texture? Atlas => _texture;

    internal void Bind(Graphics2D graphics)
    {
        if (_atlas == null) throw new InvalidOperationException($"font {Name}: the face is bound to a graphics layer already");
        _graphics = graphics;
        _texture = graphics.CreateCoverageTexture($"font:{Name}:{PixelSize}", AtlasWidth, _atlasHeight, _atlas!, smooth: _smooth);
        _deviceHeight = _atlasHeight;
        _atlas = null;
        _uploadedVersion = AtlasVersion;
    }

    /// <summary>
    /// The face whose bitmaps are drawn for text of this size: the same font rendered at exactly that many
    /// pixels when the size is whole (drawn unscaled and sharp), else this face (scaled). Advances always
    /// come from this face, so widths do not depend on it.
    /// </summary>
    public FontFace ForSize(float size)
    {
        if (_sizedFactory == null || _graphics == null) return this;
        int px = (int)MathF.Round(size);
        if (px == PixelSize || px < 6 || px > 160 || MathF.Abs(size - px) > 0.01f) return this;
        if (_sized.TryGetValue(px, out var face)) return face;
        if (_sized.Count >= MaxSizedFaces)
        {
            EngineLog.WarnOnce($"font {Name}: more than {MaxSizedFaces} text sizes; {px} px and other new sizes are drawn scaled");
            return this;
        }
        IGlyphRasterizer? r;
        try { r = _sizedFactory(px); }
        catch (Exception e) { EngineLog.WarnOnce($"font {Name}: no glyphs at {px} px ({e.Message})"); r = null; }
        if (r == null) return this;
        face = new FontFace(r, null, SizedAtlasHeight, _upload) { _smooth = false };
        face.Bind(_graphics);
        _sized[px] = face;
        return face;
    }

    /// <summary>
    /// The face for text of <paramref name="size"/> drawn under a transform that shrinks it by
    /// <paramref name="drawScale"/>: the face of the size it covers on the screen (rounded to a whole pixel), so that
    /// its unscaled, unfiltered bitmaps are not shrunk (which drops whole columns: an "M" read as "N'", a one-dot
    /// stroke gone). A scale of 1 or more keeps the face of the size itself.
    /// </summary>
    public FontFace ForDrawnSize(float size, float drawScale)
    {
        if (!(drawScale < 0.995f) || drawScale <= 0) return ForSize(size);
        return ForSize(MathF.Max(6, MathF.Round(size * drawScale)));
    }

    /// <summary>The sizes that have a face of their own (rendered at that many pixels).</summary>
    public IReadOnlyCollection<int> SizedFaces => _sized.Keys;

    private int _uploadedVersion;

    /// <summary>Sends the new glyphs of this face and of its sizes' faces to the device (once per frame, before drawing).</summary>
    internal void Sync()
    {
        if (_graphics == null) return;
        foreach (var f in _sized.Values) f.SyncPage();
        SyncPage();
        _upload.SendTo(_graphics);
    }

    // Makes the page on the device as tall as the face's (or clears it) before the new glyphs go there.
    private void SyncPage()
    {
        if (_graphics == null || _texture == null || _uploadedVersion == AtlasVersion) return;
        if (_clearDevice) _graphics.UpdateCoverageTexture(_texture, AtlasWidth, _atlasHeight, new byte[AtlasWidth * _atlasHeight]);
        else if (_deviceHeight != _atlasHeight) _graphics.ResizeCoverageTexture(_texture, _atlasHeight);
        _deviceHeight = _atlasHeight;
        _clearDevice = false;
        _uploadedVersion = AtlasVersion;
    }

    /// <summary>
    /// Renders the characters' glyphs ahead of their first use, in this face and in the face of each text size, so that
    /// a screen drawing them later renders none (and makes no face) while it plays.
    /// </summary>
    public void PrepareSizes(ReadOnlySpan<int> sizes, ReadOnlySpan<char> chars)
    {
        Prepare(chars);
        foreach (int size in sizes)
        {
            var face = ForSize(size);
            if (face != this) face.Prepare(chars);
        }
    }

    /// <summary>
    /// Gives this face and each of its sized faces room for at least <paramref name="more"/> new glyphs beyond those they
    /// hold, so that rendering up to that many characters not seen before (a name or a message first shown in a scene that
    /// must not allocate) grows no table. A table with less room left grows now as it would at its next glyph (to twice its
    /// glyphs, or by <paramref name="more"/> when that is more); one with the room keeps its size. The atlas still grows
    /// when a face's texels run out.
    /// </summary>
    public void ReserveGlyphs(int more)
    {
        if (more <= 0) return;
        int count = _glyphs.Count;
        if (_glyphs.EnsureCapacity(0) - count < more) _glyphs.EnsureCapacity(Math.Max(count + more, 2 * count));
        _pending.EnsureCapacity(Math.Min(more, _rendered.Length));
        // The glyphs wait for the next upload in the room the face shares with its sized faces: a glyph in this face and
        // one in a sized face for each new letter.
        _upload.Reserve(2 * more, more * PixelSize * PixelSize);
        foreach (var f in _sized.Values) f.ReserveGlyphs(more);
    }

    /// <summary>Makes sure every character of the text has its glyph (rendering the new ones together).</summary>
    public void Prepare(ReadOnlySpan<char> text)
    {
        _pending.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp < 0x20 || (cp < 128 && _asciiKnown[cp]) || _glyphs.ContainsKey(cp) || _absent.Contains(cp) || _pending.Contains(cp)) continue;
            _pending.Add(cp);
        }
        if (_pending.Count > 0) RenderPending();
    }

    /// <summary>The glyph of a character; false when the font does not have it (it then takes no room).</summary>
    public bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        if ((uint)codepoint < 128 && _asciiKnown[codepoint])
        {
            glyph = _ascii[codepoint];
            return true;
        }
        if (_glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (codepoint < 0x20 || _absent.Contains(codepoint)) return false;
        _pending.Clear();
        _pending.Add(codepoint);
        RenderPending();
        return _glyphs.TryGetValue(codepoint, out glyph);
    }

    /// <summary>The advance of one character at a text size (line height in logical pixels).</summary>
    public float Advance(int codepoint, float size) => TryGetGlyph(codepoint, out var g) ? g.Advance * size / PixelSize : 0f;

    /// <summary>Text below this size (line height) sets capitals and figures that follow each other apart by
    /// <see cref="PairSpaceWidth"/>.</summary>
    public const float PairSpaceBelow = 24, PairSpaceWidth = 1;

    /// <summary>
    /// The extra room before <paramref name="cp"/> after <paramref name="prev"/>: a capital or a figure fills its whole
    /// cell but for a one-dot bearing, and below 24 px that bearing is less than a pixel, so "100GOLD" ran together
    /// into one smear; such neighbours stand a pixel further apart (lower case, kana and the rest keep their advances).
    /// A capital straight after a figure is a unit after its amount ("500GOLD", "15G"): it stands a quarter of the size
    /// apart, where at a pixel's room the small face's G read as one more figure ("5006OLD").
    /// </summary>
    public static float PairSpace(int prev, int cp, float size) =>
        size >= PairSpaceBelow || !FillsCell(prev) || !FillsCell(cp) ? 0
        : prev is >= '0' and <= '9' && cp is >= 'A' and <= 'Z' ? UnitSpace(size) : PairSpaceWidth;

    /// <summary>The room between an amount's last figure and the capital of its unit, below 24 px: a quarter of the size, in whole pixels.</summary>
    public static float UnitSpace(float size) => MathF.Max(PairSpaceWidth, MathF.Round(size / 4));

    private static bool FillsCell(int c) => c is >= '0' and <= '9' or >= 'A' and <= 'Z';

    /// <summary>Width of the widest line of the text at a size: the sum of the advances (and pair spaces).</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        Prepare(text);
        float scale = size / PixelSize, line = 0, widest = 0;
        int prev = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                prev = 0;
                continue;
            }
            if (_glyphs.TryGetValue(cp, out var g)) line += g.Advance * scale + PairSpace(prev, cp, size);
            prev = cp;
        }
        return MathF.Max(widest, line);
    }

    /// <summary>Reads one codepoint (a surrogate pair counts as one) and leaves <paramref name="i"/> on its last unit.</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }

    private void RenderPending()
    {
        int n = _pending.Count;
        if (_rendered.Length < n) _rendered = new RasterGlyph[Math.Max(n, _rendered.Length * 2)];
        var span = _rendered.AsSpan(0, n);
        span.Clear();
        try
        {
            _raster.Rasterize(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pending), span);
        }
        catch (Exception e)
        {
            EngineLog.WarnOnce($"font {Name}: rendering glyphs failed ({e.Message}); they draw as nothing");
            foreach (var cp in _pending) _absent.Add(cp);
            return;
        }
        bool changed = false;
        for (int i = 0; i < n; i++)
        {
            int cp = _pending[i];
            ref var r = ref span[i];
            if (!r.Found)
            {
                _absent.Add(cp);
                continue;
            }
            int ax = 0, ay = 0, w = r.Width, h = r.Height;
            if (r.Alpha == null || w <= 0 || h <= 0) w = h = 0;
            else if (!Place(w, h, out ax, out ay)) w = h = 0;
            else
            {
                Blit(r.Alpha, w, h, ax, ay);
                changed = true;
            }
            _glyphs[cp] = new Glyph(cp, r.Advance, r.OffsetX, r.OffsetY, w, h, ax, ay);
            if ((uint)cp < 128)
            {
                _ascii[cp] = _glyphs[cp];
                _asciiKnown[cp] = true;
            }
            if (r.Pooled && r.Alpha != null) System.Buffers.ArrayPool<byte>.Shared.Return(r.Alpha);
            r.Alpha = null;
        }
        if (changed) AtlasVersion++;
        // The room a screen's hundreds of new glyphs took is let go; a frame's few keep theirs.
        if (_rendered.Length > 256) _rendered = new RasterGlyph[64];
    }

    private bool Place(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + 2 * Pad > AtlasWidth) return false;
        if (_shelfX + w + Pad > AtlasWidth)
        {
            _shelfY += _shelfH + Pad;
            _shelfX = Pad;
            _shelfH = 0;
        }
        while (_shelfY + h + Pad > _atlasHeight)
        {
            if (_atlasHeight >= MaxAtlasHeight)
            {
                if (!_atlasFull) EngineLog.Warn($"font {Name}: glyph atlas full ({_glyphs.Count} glyphs); further characters draw as nothing");
                _atlasFull = true;
                return false;
            }
            Grow();
        }
        x = _shelfX;
        y = _shelfY;
        _shelfX += w + Pad;
        _shelfH = Math.Max(_shelfH, h);
        return true;
    }

    private void Grow()
    {
        // Only the height grows, so every placed glyph keeps its texel rectangle.
        // A bound face's page grows on the device at the next upload, keeping its rows there.
        int newHeight = _atlasHeight * 2;
        if (_atlas != null)
        {
            var bigger = new byte[AtlasWidth * newHeight];
            Buffer.BlockCopy(_atlas, 0, bigger, 0, _atlas.Length);
            _atlas = bigger;
        }
        _atlasHeight = newHeight;
        AtlasVersion++;
    }

    private void Blit(byte[] alpha, int w, int h, int ax, int ay)
    {
        var src = alpha.AsSpan(0, w * h);
        if (_atlas == null)
        {
            var texels = _upload.Add(_texture!, ax, ay, w, h);
            src.CopyTo(texels);
            if (!_smooth && PixelSize < PairSpaceBelow) LiftSmallText(texels);
            return;
        }
        for (int row = 0; row < h; row++)
        {
            var line = _atlas.AsSpan((ay + row) * AtlasWidth + ax, w);
            src.Slice(row * w, w).CopyTo(line);
            if (!_smooth && PixelSize < PairSpaceBelow) LiftSmallText(line);
        }
    }

    private static void LiftSmallText(Span<byte> texels)
    {
        for (int i = 0; i < texels.Length; i++) texels[i] = SmallTextCoverage[texels[i]];
    }

    // Below 24 px a dot of the font is less than a pixel, and a one-dot stroke drawn as its bare coverage is faint
    // (the stem of a "t", the cross-bar of an "H"): the sized faces of those sizes lift weak coverage.
    private static readonly byte[] SmallTextCoverage = Enumerable.Range(0, 256)
        .Select(a => (byte)MathF.Round(255 * MathF.Pow(a / 255f, 0.7f))).ToArray();

    /// <summary>Forgets every glyph (the atlas is rebuilt as characters are asked for again).</summary>
    public void Clear()
    {
        _glyphs.Clear();
        Array.Clear(_asciiKnown);
        _absent.Clear();
        if (_atlas != null) Array.Clear(_atlas);
        else
        {
            _clearDevice = true;
            _upload.Forget(_texture!);
        }
        _shelfX = Pad;
        _shelfY = Pad;
        _shelfH = 0;
        _atlasFull = false;
        AtlasVersion++;
    }

    public void Dispose()
    {
        foreach (var f in _sized.Values) f.Dispose();
        _sized.Clear();
        if (_texture != null && _graphics != null) _graphics.DestroyTexture(_texture);
        _texture = null;
        _raster.Dispose();
    }
}
