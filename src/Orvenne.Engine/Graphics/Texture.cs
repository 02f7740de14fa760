namespace Orvenne.Engine.Graphics;

/// <summary>A texture known to the render backend. Size in pixels; the handle belongs to the backend.</summary>
public sealed class Texture
{
    internal Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    /// <summary>Drawn with bilinear filtering instead of point sampling (the font atlas).</summary>
    public bool Smooth { get; init; }
    /// <summary>Stands in for a picture that was missing or unreadable.</summary>
    public bool IsPlaceholder { get; init; }
    public bool IsDisposed { get; internal set; }
    /// <summary>A render target: drawn into by a layer of the batch (see <see cref="Graphics2D.SetLayerTarget"/>).</summary>
    public bool IsRenderTarget { get; internal set; }
    /// <summary>The backend keeps its rows bottom-up (render targets of some devices): the batch flips its v coordinates.</summary>
    public bool FlipY { get; internal set; }
    /// <summary>Bytes a texel takes on the device (4 for RGBA; less for a coverage texture the backend keeps smaller).</summary>
    public int BytesPerTexel { get; internal set; } = 4;
    private uint _handle;

    /// <summary>
    /// Backend handle (texture id); 0 until the backend created it. A picture whose upload waits for its
    /// first use (see <see cref="Graphics2D.DeferPictureUploads"/>) goes to the device when this is read.
    /// </summary>
    public uint Handle
    {
        get
        {
            if (Deferred != null) Deferred.Use(this);
            return _handle;
        }
        internal set => _handle = value;
    }

    /// <summary>The handle as it stands, without uploading a waiting picture (0 while it waits).</summary>
    public uint DeviceHandle => _handle;

    /// <summary>The picture this texture draws from while its upload can wait or be undone; null otherwise.</summary>
    internal Graphics2D.SharedPicture? Deferred { get; set; }
    /// <summary>Backend object kept beside the handle (whatever the backend needs).</summary>
    internal object? BackendData { get; set; }
    /// <summary>
    /// What the backend kept of a render target whose device part it let go (<see cref="Graphics2D.TakeRenderTextureOffDevice"/>),
    /// for its next making into this texture to reuse.
    /// </summary>
    internal object? SpareBackendData { get; set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}

/// <summary>A rectangle of a texture in pixels (x, y from the top-left corner).</summary>
public readonly record struct Sprite(Texture Texture, float X, float Y, float Width, float Height)
{
    public static Sprite Whole(Texture t) => new(t, 0, 0, t.Width, t.Height);
}

/// <summary>An integer rectangle in logical pixels.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
