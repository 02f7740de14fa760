using Orvenne.Engine.Graphics;

namespace Orvenne.Engine.Text;

/// <summary>
/// The glyphs that bound faces rendered since their pages last went to the device: each one's page, rectangle and
/// texels, sent as rectangles of the page's texture at the next upload, so that no face keeps a copy of its page.
/// A face and the faces of its text sizes share one. The texels' room is kept between uploads while it stays small
/// (a frame's few new glyphs); the room a screen's hundreds of new glyphs took is let go once they are sent.
/// </summary>
internal sealed class AtlasUploads
{
    private const int KeptRoom = 64 * 1024, KeptRects = 256;

    private readonly record struct Rect(Texture Page, int X, int Y, int Width, int Height, int Offset);

    private readonly List<Rect> _rects = new();
    private byte[] _texels = new byte[4096];
    private int _used;

    /// <summary>Room for the texels of a glyph placed at (x, y) of a page, rows top to bottom; the caller fills it.</summary>
    public Span<byte> Add(Texture page, int x, int y, int width, int height)
    {
        int n = width * height;
        if (_used + n > _texels.Length) Array.Resize(ref _texels, Math.Max(_used + n, _texels.Length * 2));
        _rects.Add(new Rect(page, x, y, width, height, _used));
        var room = _texels.AsSpan(_used, n);
        _used += n;
        return room;
    }

    /// <summary>
    /// Room for <paramref name="rects"/> more glyphs and <paramref name="texels"/> more of their texels before the next upload, within
    /// what an upload keeps (<see cref="KeptRects"/>, <see cref="KeptRoom"/>): so many new glyphs in a frame then grow
    /// nothing.
    /// </summary>
    public void Reserve(int rects, int texels)
    {
        _rects.EnsureCapacity(Math.Min(_rects.Count + rects, KeptRects));
        int room = Math.Min(texels, KeptRoom);
        if (_texels.Length - _used < room) Array.Resize(ref _texels, _used + room);
    }

    /// <summary>Writes every waiting glyph into its page and forgets them.</summary>
    public void SendTo(Graphics2D graphics)
    {
        if (_rects.Count == 0) return;
        foreach (var r in _rects)
            graphics.UpdateCoverageRect(r.Page, r.X, r.Y, r.Width, r.Height, _texels.AsSpan(r.Offset, r.Width * r.Height));
        _rects.Clear();
        _used = 0;
        if (_texels.Length > KeptRoom) _texels = new byte[4096];
        if (_rects.Capacity > KeptRects) _rects.Capacity = 64;
    }

    /// <summary>Forgets the glyphs waiting for one page (a cleared face).</summary>
    public void Forget(Texture page) => _rects.RemoveAll(r => r.Page == page);
}
