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
    // A picture by its name, bytes and the band of its rows it holds (rows 0: the whole picture).
    private readonly Dictionary<(string Name, int Length, int Hash, int FirstRow, int Rows), SharedPicture> _pictures = new();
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
    /// Pictures loaded with a deferred upload keep their PNG bytes (a few KiB for a mostly clear sheet)
    /// and reach the device at their first draw, and <see cref="ReleaseUnusedPictures"/> gives back the
    /// device textures of those not drawn for a while: a sheet a phase loads but never shows costs no
    /// device memory. Off: every picture is decoded and uploaded when it is loaded.
    /// </summary>
    public bool DeferPictureUploads { get; set; }

    private int _useEpoch;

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
                if (_pictureOf.ContainsKey(t) || (t.IsRenderTarget && t.DeviceHandle == 0)) continue;
                bytes += (long)t.Width * t.Height * t.BytesPerTexel;
                count++;
            }
            foreach (var p in _pictures.Values)
            {
                if (!p.OnDevice) continue;
                bytes += (long)p.Width * p.Height * 4;
                count++;
            }
            return (count, bytes);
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

    /// <summary>
    /// Decodes PNG bytes into a texture that no slot holds (the caller destroys it). With
    /// <paramref name="deferUpload"/> and <see cref="DeferPictureUploads"/> only the picture's size is read
    /// now; the device gets it when it is first drawn (the bytes must not change after the call).
    /// </summary>
    public Texture LoadUnslotted(string name, byte[]? png, bool missingAlreadyReported = false, bool deferUpload = false) =>
        LoadPicture(name, png, 0, 0, missingAlreadyReported, deferUpload);

    /// <summary>
    /// Like <see cref="LoadUnslotted"/>, for rows <paramref name="firstRow"/> to <paramref name="firstRow"/> +
    /// <paramref name="rowCount"/> − 1 of the picture alone: a sheet of which a screen draws only a band (its row 0 is
    /// the picture's <paramref name="firstRow"/>), so the rest never goes to the device. Rows the picture does not have
    /// give the placeholder, with a log line.
    /// </summary>
    public Texture LoadRowsUnslotted(string name, byte[]? png, int firstRow, int rowCount, bool deferUpload = false) =>
        LoadPicture(name, png, firstRow, Math.Max(1, rowCount), false, deferUpload);

    private Texture LoadPicture(string name, byte[]? png, int firstRow, int rows, bool missingAlreadyReported, bool deferUpload)
    {
        if (png == null)
        {
            if (!missingAlreadyReported) EngineLog.WarnOnce($"texture '{name}' not found: drawn as a placeholder");
            return Placeholder;
        }
        var key = (name, png.Length, PictureHash(png), firstRow, rows);
        if (_pictures.TryGetValue(key, out var shared)) return Share(shared, name);
        if (deferUpload && DeferPictureUploads) return LoadDeferred(key, name, png);
        var t = new Texture(name, 0, 0);
        string? error;
        bool ok;
        try
        {
            ok = CreateFromPng(t, png, firstRow, rows, out error);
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
        var picture = new SharedPicture(this, key, t.Width, t.Height) { Handle = t.Handle, BackendData = t.BackendData, FlipY = t.FlipY };
        _pictures[key] = picture;
        _pictureOf[t] = picture;
        return t;
    }

    private bool CreateFromPng(Texture t, byte[] png, int firstRow, int rows, out string? error) =>
        rows > 0 ? Backend.CreateTextureFromPngRows(t, png, firstRow, rows, out error) : Backend.CreateTextureFromPng(t, png, out error);

    private Texture LoadDeferred((string, int, int, int FirstRow, int Rows) key, string name, byte[] png)
    {
        bool ok = PngCodec.TryReadSize(png, out int width, out int height, out string? error);
        if (ok && key.Rows > 0)
        {
            // A band holds its rows alone; rows past the picture are refused now, not at the first draw.
            ok = key.FirstRow >= 0 && key.FirstRow <= height - key.Rows;
            if (!ok) error = $"rows {key.FirstRow} to {key.FirstRow + key.Rows - 1} are not all in the {width} x {height} picture";
            height = key.Rows;
        }
        if (!ok)
        {
            EngineLog.WarnOnce($"texture '{name}' unreadable ({error ?? "not a PNG"}): drawn as a placeholder");
            return Placeholder;
        }
        var picture = new SharedPicture(this, key, width, height) { Png = png, UsedEpoch = _useEpoch };
        var t = new Texture(name, width, height) { Deferred = picture };
        _owned.Add(t);
        _pictures[key] = picture;
        _pictureOf[t] = picture;
        return t;
    }

    // A deferred picture's first use (its handle read by the renderer): decoded and uploaded once for all
    // its holders. A picture that does not decode is drawn as the placeholder from then on.
    private void Upload(SharedPicture picture, string name)
    {
        var t = new Texture(name, 0, 0);
        string? error;
        bool ok;
        try
        {
            ok = CreateFromPng(t, picture.Png!, picture.Key.FirstRow, picture.Key.Rows, out error);
        }
        catch (Exception e) when (e is not NotImplementedException)
        {
            ok = false;
            error = e.Message;
        }
        if (!ok)
        {
            EngineLog.WarnOnce($"texture '{name}' unreadable ({error ?? "not a PNG"}): drawn as a placeholder");
            var ph = Placeholder;
            picture.Failed = true;
            picture.Png = null;
            picture.Handle = ph.DeviceHandle;
            picture.BackendData = ph.BackendData;
            return;
        }
        picture.Handle = t.DeviceHandle;
        picture.BackendData = t.BackendData;
        picture.FlipY = t.FlipY;
    }

    /// <summary>
    /// Gives back the device textures of deferred pictures not drawn since the last call (a map change),
    /// or with <paramref name="drawnToo"/> of every deferred picture on the device (a scene change: the
    /// last scene's pictures are no longer shown, and the next scene's draws bring back what it shows);
    /// they go up again from their kept bytes when drawn next. Returns how many and their bytes.
    /// </summary>
    public (int Count, long Bytes) ReleaseUnusedPictures(bool drawnToo = false)
    {
        int count = 0;
        long bytes = 0;
        List<SharedPicture>? released = null;
        foreach (var p in _pictures.Values)
        {
            if (p.Png == null || p.Handle == 0 || (!drawnToo && p.UsedEpoch >= _useEpoch)) continue;
            var t = new Texture("released", p.Width, p.Height) { Handle = p.Handle, BackendData = p.BackendData };
            Backend.DestroyTexture(t);
            p.Handle = 0;
            p.BackendData = null;
            (released ??= new()).Add(p);
            count++;
            bytes += (long)p.Width * p.Height * 4;
        }
        if (released != null)
            foreach (var (t, p) in _pictureOf)
                if (released.Contains(p))
                {
                    t.Handle = 0;
                    t.BackendData = null;
                }
        _useEpoch++;
        return (count, bytes);
    }

    // The same picture loaded twice (the screens and the core each load the sheets they draw from) shares
    // one device texture: every caller gets a texture object of its own, to destroy when it is done with
    // it, and the device texture goes with the last of them.
    internal sealed class SharedPicture(Graphics2D owner, (string, int, int, int FirstRow, int Rows) key, int width, int height)
    {
        public (string, int, int, int FirstRow, int Rows) Key { get; } = key;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public uint Handle { get; set; }
        public object? BackendData { get; set; }
        public bool FlipY { get; set; }
        public int Holders { get; set; } = 1;
        /// <summary>The PNG of a deferred picture (kept to upload it again after a release); null otherwise.</summary>
        public byte[]? Png { get; set; }
        /// <summary>A deferred picture that did not decode: it shows the placeholder's device texture.</summary>
        public bool Failed { get; set; }
        public int UsedEpoch { get; set; }
        public bool OnDevice => !Failed && (Png == null || Handle != 0);

        /// <summary>A holder's handle is read: the picture goes up if it is not on the device, and counts as drawn.</summary>
        public void Use(Texture t)
        {
            if (t.IsDisposed) return;
            UsedEpoch = owner._useEpoch;
            if (Handle == 0 && Png != null) owner.Upload(this, t.Name);
            t.Handle = Handle;
            t.BackendData = BackendData;
            t.FlipY = FlipY;
        }
    }

    private Texture Share(SharedPicture picture, string name)
    {
        var t = new Texture(name, picture.Width, picture.Height)
        {
            Handle = picture.Handle, BackendData = picture.BackendData, FlipY = picture.FlipY,
            Deferred = picture.Png != null ? picture : null,
        };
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
        texture.Deferred = null;
        if (--picture.Holders > 0) return true;
        _pictures.Remove(picture.Key);
        // The last holder of a deferred picture lets its device texture go (if it has one), whichever
        // holder uploaded it; a failed one shows the placeholder's, which stays.
        if (picture.Png != null || picture.Failed)
        {
            texture.Handle = picture.Failed ? 0 : picture.Handle;
            texture.BackendData = picture.Failed ? null : picture.BackendData;
        }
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

    /// <summary>Writes a rectangle of a coverage texture's texels (rows top to bottom, <paramref name="width"/> bytes each).</summary>
    public void UpdateCoverageRect(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> alpha) =>
        Backend.UpdateCoverageRect(texture, x, y, width, height, alpha);

    /// <summary>Makes a coverage texture <paramref name="height"/> rows tall, keeping the texels of the rows both sizes have (new rows clear).</summary>
    public void ResizeCoverageTexture(Texture texture, int height) => Backend.ResizeCoverageTexture(texture, height);

    /// <summary>
    /// A texture that a layer of the batch can be drawn into (see <see cref="SetLayerTarget"/>). Made off the device
    /// (<paramref name="onDevice"/> false), it holds nothing there until <see cref="PutRenderTextureOnDevice"/>.
    /// </summary>
    public Texture CreateRenderTexture(string name, int width, int height, bool onDevice = true)
    {
        width = Math.Clamp(width, 1, 8192);
        height = Math.Clamp(height, 1, 8192);
        var t = new Texture(name, width, height) { IsRenderTarget = true };
        if (onDevice) Backend.CreateRenderTarget(t, width, height);
        _owned.Add(t);
        return t;
    }

    /// <summary>Whether a render texture holds its part on the device (false once destroyed or taken off).</summary>
    public static bool IsOnDevice(Texture texture) => !texture.IsDisposed && texture.DeviceHandle != 0;

    /// <summary>
    /// Makes a render texture's device part again, at its size, into the same texture (one made off the device or
    /// taken off it); one already there, or destroyed, is left as it is.
    /// </summary>
    public void PutRenderTextureOnDevice(Texture texture)
    {
        if (!texture.IsRenderTarget || texture.IsDisposed || texture.DeviceHandle != 0) return;
        Backend.CreateRenderTarget(texture, texture.Width, texture.Height);
    }

    /// <summary>
    /// Lets a render texture's device part go and keeps the texture (its size, name and what the backend keeps to make
    /// it again): <see cref="PutRenderTextureOnDevice"/> makes it again without making anything in memory.
    /// </summary>
    public void TakeRenderTextureOffDevice(Texture texture)
    {
        if (!texture.IsRenderTarget || texture.IsDisposed || texture.DeviceHandle == 0) return;
        Backend.ReleaseRenderTarget(texture);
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
        for (int i = _layerTargets.Count - 1; i >= 0; i--)
            if (_layerTargets[i].Layer == layer) _layerTargets.RemoveAt(i);
        if (target is { IsRenderTarget: true, IsDisposed: false }) _layerTargets.Add(new LayerTarget(layer, target, clear));
    }

    /// <summary>Copies the last drawn logical screen into a new texture (the caller destroys it).</summary>
    public Texture CaptureScreenTexture(string name) => CreateTexture(name, CaptureScreen());

    /// <summary>
    /// Copies the last drawn logical screen into a texture made by <see cref="CreateRenderTexture"/> (scaled to its
    /// size) on the device: unlike <see cref="CaptureScreenTexture"/> it makes nothing, so a target made ahead takes
    /// a picture of the screen without a frame's allocation. Any other texture is left as it is.
    /// </summary>
    public void CopyScreenInto(Texture target)
    {
        if (target is { IsRenderTarget: true, IsDisposed: false }) Backend.CopyScreen(target);
    }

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
        // A loop, not a predicate: a lambda over the texture would make its closure at every call.
        if (texture.IsRenderTarget)
            for (int i = _layerTargets.Count - 1; i >= 0; i--)
                if (_layerTargets[i].Target == texture) _layerTargets.RemoveAt(i);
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
        // Pictures drawn for the first time go up before the device starts the frame.
        foreach (ref readonly var run in Batch.Runs)
            if (run.Texture is { Deferred: not null } t) _ = t.Handle;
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
