using Orvenne.Engine.Text;

namespace Orvenne.Platform;

/// <summary>Receives the quads of the shown 2D layers, in painter's order (a later quad lies in front).</summary>
public interface IQuadSink
{
    void Quad(int layer, Texture? texture, BlendMode blend, in QuadVertex tl, in QuadVertex tr, in QuadVertex br, in QuadVertex bl);

    /// <summary>
    /// The first <paramref name="count"/> quads of an array, on one layer in their order; those whose
    /// texture was freed are left out. The array stays unchanged until the frame is drawn.
    /// </summary>
    void AddQuads(int layer, QuadRecord[] quads, int count)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var q = ref quads[i];
            if (q.Texture is not { IsDisposed: true }) Quad(layer, q.Texture, q.Blend, q.A, q.B, q.C, q.D);
        }
    }
}

/// <summary>
/// What the 2D drawing layer of the core needs of the engine: picture loading by name into textures,
/// the font, the window's pixel size and the sink the built layers go to.
/// </summary>
public sealed class Draw2DDevice : IQuadSink
{
    private readonly Func<string, bool>? _exists;
    private readonly Func<string, byte[]?>? _load;
    private readonly Func<(int W, int H)>? _pixels;

    /// <param name="graphics">Creates and frees the textures.</param>
    /// <param name="font">The text font (null: strings take no room and draw nothing).</param>
    /// <param name="exists">Whether a picture of that name exists (asked silently before loading).</param>
    /// <param name="load">The PNG bytes of a picture, or null.</param>
    /// <param name="pixels">The window's pixel size (null: the logical size).</param>
    /// <param name="sink">Where the layers go (null: the engine's frame batch).</param>
    public Draw2DDevice(Graphics2D graphics, FontFace? font, Func<string, bool>? exists, Func<string, byte[]?>? load,
        Func<(int W, int H)>? pixels = null, IQuadSink? sink = null)
    {
        Graphics = graphics;
        Font = font;
        _exists = exists;
        _load = load;
        _pixels = pixels;
        Sink = sink ?? this;
    }

    /// <summary>A device on a running engine: its pictures, font, window and frame batch.</summary>
    public static Draw2DDevice FromEngine(Orvenne.Engine.GameEngine e, IQuadSink? sink = null) =>
        new(e.Graphics, e.Fonts.Default, e.Resources.BuiltinExists, e.Resources.LoadBuiltin,
            () => (e.Window.Width, e.Window.Height), sink);

    public Graphics2D Graphics { get; }
    public FontFace? Font { get; }
    public IQuadSink Sink { get; set; }
    public int PixelWidth => _pixels?.Invoke().W ?? Graphics.LogicalWidth;
    public int PixelHeight => _pixels?.Invoke().H ?? Graphics.LogicalHeight;

    public void SetLogicalSize(int w, int h)
    {
        if (Graphics.LogicalWidth != w || Graphics.LogicalHeight != h) Graphics.SetLogicalSize(w, h);
    }

    /// <summary>Loads a picture into a new texture; null (no log line) when there is none of that name or it is unreadable.</summary>
    public Texture? TryLoadTexture(string name) => TryLoadTexture(name, 0, 0);

    /// <summary>Rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1 of a picture (0 rows: the whole picture), as <see cref="TryLoadTexture(string)"/>.</summary>
    public Texture? TryLoadTexture(string name, int firstRow, int rowCount)
    {
        if (_exists != null && !_exists(name)) return null;
        byte[]? png = _load?.Invoke(name);
        if (png == null) return null;
        var t = rowCount > 0
            ? Graphics.LoadRowsUnslotted(name, png, firstRow, rowCount, deferUpload: true)
            : Graphics.LoadUnslotted(name, png, deferUpload: true);
        return t.IsPlaceholder ? null : t;
    }

    public void FreeTexture(Texture t) => Graphics.DestroyTexture(t);

    void IQuadSink.Quad(int layer, Texture? texture, BlendMode blend, in QuadVertex tl, in QuadVertex tr, in QuadVertex br, in QuadVertex bl) =>
        Graphics.Batch.Add(layer, texture, blend, tl, tr, br, bl);

    void IQuadSink.AddQuads(int layer, QuadRecord[] quads, int count) => Graphics.Batch.AddRange(layer, quads, count);
}

/// <summary>A sink that keeps every quad it is given (tests and tools look at what a frame drew).</summary>
public sealed class CapturingQuadSink : IQuadSink
{
    public readonly record struct Captured(int Layer, Texture? Texture, BlendMode Blend, QuadVertex TL, QuadVertex TR, QuadVertex BR, QuadVertex BL)
    {
        public float Left => MathF.Min(MathF.Min(TL.X, TR.X), MathF.Min(BR.X, BL.X));
        public float Top => MathF.Min(MathF.Min(TL.Y, TR.Y), MathF.Min(BR.Y, BL.Y));
        public float Right => MathF.Max(MathF.Max(TL.X, TR.X), MathF.Max(BR.X, BL.X));
        public float Bottom => MathF.Max(MathF.Max(TL.Y, TR.Y), MathF.Max(BR.Y, BL.Y));
    }

    public List<Captured> Quads { get; } = new();

    public void Quad(int layer, Texture? texture, BlendMode blend, in QuadVertex tl, in QuadVertex tr, in QuadVertex br, in QuadVertex bl) =>
        Quads.Add(new Captured(layer, texture, blend, tl, tr, br, bl));
}
