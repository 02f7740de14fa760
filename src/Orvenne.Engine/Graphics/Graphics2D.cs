using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Graphics;

/// <summary>
/// The 2D layer: numbered texture slots loaded by name, and the quad batch that the frame's drawing goes
/// into. The logical screen (1136 x 640 unless the game sets another size at start) is rendered into a
/// texture of that size and shown letterboxed.
/// </summary>
public sealed class Graphics2D : IDisposable
{
    public const int DefaultLogicalWidth = 1136;
    public const int DefaultLogicalHeight = 640;
    public const int DefaultSlotCount = 200;

    private readonly Func<string, byte[]?>? _loader;
    private readonly Texture?[] _slots;
    private readonly List<Texture> _owned = new();
    private readonly Dictionary<(string Name, int Length, int Hash), SharedPicture> _pictures = new();
    private readonly Dictionary<Texture, SharedPicture> _pictureOf = new(ReferenceEqualityComparer.Instance);
    private Texture? _placeholder;
    private bool _sizeLocked;

    /// <param name="loader">Finds the PNG bytes of a texture name (null when missing; the loader reports that).</param>
    public Graphics2D(IRenderBackend backend, Func<string, byte[]?>? loader = null, int slotCount = DefaultSlotCount)
    {
        Backend = backend;
        _loader = loader;
        _slots = new Texture?[slotCount];
        backend.SetLogicalSize(LogicalWidth, LogicalHeight);
    }

    public IRenderBackend Backend { get; }
    public QuadBatch Batch { get; } = new();
    public int LogicalWidth { get; private set; } = DefaultLogicalWidth;
    public int LogicalHeight { get; private set; } = DefaultLogicalHeight;
    public Color32 ClearColor { get; set; } = Color32.Black;
    public int SlotCount => _slots.Length;
    public long FramesRendered { get; private set; }
    /// <summary>Drawn at the boundaries of the 2D layers (the 3D cameras); null: none.</summary>
    public ILayerPasses? LayerPasses { get; set; }
    /// <summary>Screen effects run on the logical screen after each rendered frame; null: none.</summary>
    public PostFx.PostFxChain? PostFxChain { get; set; }

    /// <summary>
    /// Sets the logical screen size; allowed once, before the first frame is drawn (the geometry of a run
    /// never changes). Returns false, with a log line, when it is too late or the size is not sane.
    /// </summary>
    public bool SetLogicalSize(int width, int height)
    {
        if (_sizeLocked)
        {
            EngineLog.Warn($"logical size {width}x{height} refused: the size is fixed once the first frame is drawn");
            return false;
        }
        if (width < 16 || height < 16 || width > 8192 || height > 8192)
        {
            EngineLog.Warn($"logical size {width}x{height} refused: out of range");
            return false;
        }
        LogicalWidth = width;
        LogicalHeight = height;
        Backend.SetLogicalSize(width, height);
        return true;
    }

    // ---- textures ----

    /// <summary>The magenta and black checkerboard drawn for pictures that are missing or unreadable.</summary>
    public Texture Placeholder => _placeholder ??= MakePlaceholder();

    private Texture MakePlaceholder()
    {
        const int size = 16;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            bool on = ((x / 4) + (y / 4)) % 2 == 0;
            int i = (y * size + x) * 4;
            px[i] = on ? (byte)255 : (byte)0;
            px[i + 1] = 0;
            px[i + 2] = on ? (byte)255 : (byte)0;
            px[i + 3] = 255;
        }
        var t = new Texture("placeholder", size, size) { IsPlaceholder = true };
        Backend.CreateTexture(t, new RgbaImage(size, size, px));
        _owned.Add(t);
        return t;
    }

    /// <summary>The textures this layer holds on the device and their size (render targets included).</summary>
    public (int Count, long Bytes) TextureMemory
    {
        get
        {
            long bytes = 0;
            int count = 0;
            foreach (var t in _owned)
            {
                if (_pictureOf.ContainsKey(t)) continue;
                bytes += (long)t.Width * t.Height * t.BytesPerTexel;
                count++;
            }
            foreach (var p in _pictures.Values) bytes += (long)p.Width * p.Height * 4;
            return (count + _pictures.Count, bytes);
        }
    }

    /// <summary>The textures this layer holds, for a memory report.</summary>
    public IReadOnlyList<Texture> OwnedTextures => _owned;

    /// <summary>The texture in a slot, or null (also for a slot number out of range).</summary>
    public Texture? GetSlot(int slot) => (uint)slot < (uint)_slots.Length ? _slots[slot] : null;

    /// <summary>Loads the named PNG into a slot through the loader. See <see cref="LoadTexture(int, string, byte[])"/>.</summary>
    public Texture LoadTexture(int slot, string name) => LoadTexture(slot, name, _loader?.Invoke(name), loaderReported: true);

    /// <summary>
    /// Decodes PNG bytes into a slot, replacing what it held. Missing or unreadable bytes put the
    /// placeholder into the slot (one log line naming the picture) and return it.
    /// </summary>
    public Texture LoadTexture(int slot, string name, byte[]? png) => LoadTexture(slot, name, png, loaderReported: false);

    private Texture LoadTexture(int slot, string name, byte[]? png, bool loaderReported)
    {
        if ((uint)slot >= (uint)_slots.Length)
        {
            EngineLog.WarnOnce($"texture '{name}': slot {slot} refused (slots are 0..{_slots.Length - 1})");
            return Placeholder;
        }
        UnloadSlot(slot);
        var t = LoadUnslotted(name, png, loaderReported);
        _slots[slot] = t;
        return t;
    }

    /// <summary>Decodes PNG bytes into a texture that no slot holds (the caller destroys it).</summary>
    public Texture LoadUnslotted(string name, byte[]? png, bool missingAlreadyReported = false)
    {
        if (png == null)
        {
            if (!missingAlreadyReported) EngineLog.WarnOnce($"texture '{name}' not found: drawn as a placeholder");
            return Placeholder;
        }
        var key = (name, png.Length, PictureHash(png));
        if (_pictures.TryGetValue(key, out var shared)) return Share(shared, name);
        var t = new Texture(name, 0, 0);
        string? error;
        bool ok;
        try
        {
            ok = Backend.CreateTextureFromPng(t, png, out error);
        }
        catch (Exception e) when (e is not NotImplementedException)
        {
            ok = false;
            error = e.Message;
        }
        if (!ok)
        {
            EngineLog.WarnOnce($"texture '{name}' unreadable ({error ?? "not a PNG"}): drawn as a placeholder");
            return Placeholder;
        }
        _owned.Add(t);
        var picture = new SharedPicture(key, t.Width, t.Height, t.Handle, t.BackendData, t.FlipY);
        _pictures[key] = picture;
        _pictureOf[t] = picture;
        return t;
    }

    // The same picture loaded twice (the screens and the core each load the sheets they draw from) shares
    // one device texture: every caller gets a texture object of its own, to destroy when it is done with
    // it, and the device texture goes with the last of them.
    private sealed class SharedPicture((string, int, int) key, int width, int height, uint handle, object? backendData, bool flipY)
    {
        public (string, int, int) Key { get; } = key;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public uint Handle { get; } = handle;
        public object? BackendData { get; } = backendData;
        public bool FlipY { get; } = flipY;
        public int Holders { get; set; } = 1;
    }

    private Texture Share(SharedPicture picture, string name)
    {
        var t = new Texture(name, picture.Width, picture.Height) { Handle = picture.Handle, BackendData = picture.BackendData, FlipY = picture.FlipY };
        picture.Holders++;
        _pictureOf[t] = picture;
        _owned.Add(t);
        return t;
    }

    private static int PictureHash(byte[] png)
    {
        var h = new HashCode();
        h.AddBytes(png);
        return h.ToHashCode();
    }

    /// <summary>
    /// Takes a texture out of the picture it shares with others (before its pixels change), giving it a
    /// device texture of its own; false when it shares nothing (it may change as it is).
    /// </summary>
    private bool Unshare(Texture texture)
    {
        if (!_pictureOf.Remove(texture, out var picture)) return false;
        if (--picture.Holders > 0) return true;
        _pictures.Remove(picture.Key);
        return false;
    }

    /// <summary>Puts an existing texture into a slot (or empties it with null); the slot does not own it.</summary>
    public void SetSlot(int slot, Texture? texture)
    {
        if ((uint)slot >= (uint)_slots.Length) return;
        _slots[slot] = texture;
    }

    /// <summary>Empties a slot and frees the texture it loaded (the placeholder is kept).</summary>
    public void UnloadSlot(int slot)
    {
        if ((uint)slot >= (uint)_slots.Length) return;
        var t = _slots[slot];
        _slots[slot] = null;
        if (t == null || t.IsPlaceholder) return;
        foreach (var s in _slots)
            if (s == t) return; // still held elsewhere
        if (_owned.Contains(t)) DestroyTexture(t);
    }

    public Texture CreateTexture(string name, RgbaImage image, bool smooth = false)
    {
        var t = new Texture(name, image.Width, image.Height) { Smooth = smooth };
        Backend.CreateTexture(t, image);
        _owned.Add(t);
        return t;
    }

    /// <summary>A coverage texture: one byte a texel, drawn as white with that alpha (see <see cref="IRenderBackend.CreateCoverageTexture"/>).</summary>
    public Texture CreateCoverageTexture(string name, int width, int height, byte[] alpha, bool smooth = false)
    {
        var t = new Texture(name, width, height) { Smooth = smooth };
        Backend.CreateCoverageTexture(t, width, height, alpha);
        _owned.Add(t);
        return t;
    }

    /// <summary>Replaces the texels of a texture made by <see cref="CreateCoverageTexture"/>.</summary>
    public void UpdateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
    {
        Backend.UpdateCoverageTexture(texture, width, height, alpha);
        texture.Width = width;
        texture.Height = height;
    }

    /// <summary>A texture that a layer of the batch can be drawn into (see <see cref="SetLayerTarget"/>).</summary>
    public Texture CreateRenderTexture(string name, int width, int height)
    {
        width = Math.Clamp(width, 1, 8192);
        height = Math.Clamp(height, 1, 8192);
        var t = new Texture(name, width, height) { IsRenderTarget = true };
        Backend.CreateRenderTarget(t, width, height);
        _owned.Add(t);
        return t;
    }

    private readonly List<LayerTarget> _layerTargets = new();

    /// <summary>Layers drawn into a render target instead of the screen.</summary>
    public IReadOnlyList<LayerTarget> LayerTargets => _layerTargets;

    /// <summary>
    /// Draws a layer of the batch into a render target (the whole logical screen scaled into it, cleared with
    /// <paramref name="clear"/> every frame) instead of the screen; null gives the layer back to the screen.
    /// </summary>
    public void SetLayerTarget(int layer, Texture? target, Color32 clear = default)
    {
        _layerTargets.RemoveAll(t => t.Layer == layer);
        if (target is { IsRenderTarget: true, IsDisposed: false }) _layerTargets.Add(new LayerTarget(layer, target, clear));
    }

    /// <summary>Copies the last drawn logical screen into a new texture (the caller destroys it).</summary>
    public Texture CaptureScreenTexture(string name) => CreateTexture(name, CaptureScreen());

    public void UpdateTexture(Texture texture, RgbaImage image)
    {
        if (Unshare(texture))
        {
            // The others keep the picture as it was.
            texture.BackendData = null;
            texture.Handle = 0;
            Backend.CreateTexture(texture, image);
            return;
        }
        Backend.UpdateTexture(texture, image);
        texture.Width = image.Width;
        texture.Height = image.Height;
    }

    public void DestroyTexture(Texture texture)
    {
        if (texture.IsDisposed || texture.IsPlaceholder) return;
        if (texture.IsRenderTarget) _layerTargets.RemoveAll(t => t.Target == texture);
        if (Unshare(texture))
        {
            // Others still draw from this picture: only this holder lets it go.
            texture.BackendData = null;
            texture.Handle = 0;
        }
        else Backend.DestroyTexture(texture);
        texture.IsDisposed = true;
        _owned.Remove(texture);
        for (int i = 0; i < _slots.Length; i++)
            if (_slots[i] == texture) _slots[i] = null;
    }

    // ---- drawing ----

    public void SetClip(RectI? clip) => Batch.SetClip(clip);

    public void DrawQuad(int layer, Texture? texture, BlendMode blend,
        in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight, in QuadVertex bottomLeft) =>
        Batch.Add(layer, texture, blend, topLeft, topRight, bottomRight, bottomLeft);

    /// <summary>A solid rectangle.</summary>
    public void FillRect(int layer, float x, float y, float w, float h, Color32 color, BlendMode blend = BlendMode.Alpha)
    {
        Batch.Add(layer, null, blend,
            new QuadVertex(x, y, 0, 0, color), new QuadVertex(x + w, y, 0, 0, color),
            new QuadVertex(x + w, y + h, 0, 0, color), new QuadVertex(x, y + h, 0, 0, color));
    }

    /// <summary>
    /// A sprite with its top-left corner at (x, y), scaled, optionally mirrored, and turned clockwise by
    /// <paramref name="rotation"/> degrees around (x + originX × scaleX, y + originY × scaleY).
    /// </summary>
    public void DrawSprite(int layer, in Sprite sprite, float x, float y, float scaleX = 1f, float scaleY = 1f,
        Color32? color = null, BlendMode blend = BlendMode.Alpha, bool flipX = false, bool flipY = false,
        float rotation = 0f, float originX = 0f, float originY = 0f)
    {
        var c = color ?? Color32.White;
        float w = sprite.Width * scaleX, h = sprite.Height * scaleY;
        float u0 = sprite.X, u1 = sprite.X + sprite.Width, v0 = sprite.Y, v1 = sprite.Y + sprite.Height;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        var tl = new QuadVertex(x, y, u0, v0, c);
        var tr = new QuadVertex(x + w, y, u1, v0, c);
        var br = new QuadVertex(x + w, y + h, u1, v1, c);
        var bl = new QuadVertex(x, y + h, u0, v1, c);
        if (rotation != 0f)
        {
            float cx = x + originX * scaleX, cy = y + originY * scaleY;
            float rad = rotation * (MathF.PI / 180f);
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            Rotate(ref tl, cx, cy, cos, sin);
            Rotate(ref tr, cx, cy, cos, sin);
            Rotate(ref br, cx, cy, cos, sin);
            Rotate(ref bl, cx, cy, cos, sin);
        }
        Batch.Add(layer, sprite.Texture, blend, tl, tr, br, bl);
    }

    private static void Rotate(ref QuadVertex v, float cx, float cy, float cos, float sin)
    {
        // y grows downwards, so this turns clockwise on the screen.
        float dx = v.X - cx, dy = v.Y - cy;
        v.X = cx + dx * cos - dy * sin;
        v.Y = cy + dx * sin + dy * cos;
    }

    // ---- frame ----

    internal void BeginFrame() => Batch.Clear();

    /// <summary>Builds the frame's batch and draws it into the logical screen.</summary>
    internal void Render()
    {
        _sizeLocked = true;
        Batch.Build();
        LayerPasses?.RenderTargets();
        Backend.LayerPasses = LayerPasses;
        Backend.Render(Batch, ClearColor, _layerTargets);
        PostFxChain?.Apply(this);
        FramesRendered++;
    }

    internal void Present(in Letterbox letterbox) => Backend.Present(letterbox);

    /// <summary>The logical screen of the last rendered frame.</summary>
    public RgbaImage CaptureScreen() => Backend.Capture();

    public void Dispose()
    {
        foreach (var t in _owned.ToArray())
        {
            if (t.IsDisposed) continue;
            if (!Unshare(t)) Backend.DestroyTexture(t);
            t.IsDisposed = true;
        }
        _owned.Clear();
        _pictures.Clear();
        _pictureOf.Clear();
        Array.Clear(_slots);
        _placeholder = null;
        Backend.Dispose();
    }
}
