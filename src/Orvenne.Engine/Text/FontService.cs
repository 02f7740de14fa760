using Orvenne.Engine.Graphics;

namespace Orvenne.Engine.Text;

/// <summary>The fonts of the program: the default face with Japanese coverage (or a Latin fallback).</summary>
public sealed class FontService : IDisposable
{
    private readonly List<FontFace> _faces = new();
    private readonly Graphics2D? _graphics;

    public FontService(FontFace defaultFace, Graphics2D? graphics)
    {
        _graphics = graphics;
        Default = Add(defaultFace);
    }

    public FontFace Default { get; }
    public IReadOnlyList<FontFace> Faces => _faces;

    /// <summary>Takes a face into the service (bound to the graphics layer so it can be drawn).</summary>
    public FontFace Add(FontFace face)
    {
        if (_graphics != null) face.Bind(_graphics);
        _faces.Add(face);
        return face;
    }

    /// <summary>Gives every face room for <paramref name="more"/> new glyphs (<see cref="FontFace.ReserveGlyphs"/>).</summary>
    public void ReserveGlyphs(int more)
    {
        foreach (var f in _faces) f.ReserveGlyphs(more);
    }

    /// <summary>Uploads the atlases that changed; called by the engine before the frame is drawn.</summary>
    public void Sync()
    {
        foreach (var f in _faces) f.Sync();
    }

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
        _faces.Clear();
    }
}
