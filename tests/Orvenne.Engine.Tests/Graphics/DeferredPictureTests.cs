using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Tests.Graphics;

/// <summary>Pictures that reach the device at their first draw and leave it when they go undrawn.</summary>
public class DeferredPictureTests
{
    private static byte[] Png(int w, int h, byte fill = 0) => PngCodec.Encode(new RgbaImage(w, h, Enumerable.Repeat(fill, w * h * 4).ToArray()));

    // Decodes for real, refuses pictures named "refused_...", and records, at every render, whether each
    // run's texture was on the device by then.
    private sealed class DecodingBackend : IRenderBackend
    {
        private readonly HeadlessRenderer _inner = new();
        public int Uploads, Live;
        public readonly List<(string Name, uint Handle)> Drawn = new();

        public bool CreateTextureFromPng(Texture texture, byte[] png, out string? error)
        {
            if (texture.Name.StartsWith("refused_", StringComparison.Ordinal))
            {
                error = "the device refused it";
                return false;
            }
            if (!PngCodec.TryDecode(png, out var image, out error)) return false;
            _inner.CreateTexture(texture, image!);
            Uploads++;
            Live++;
            return true;
        }

        public void DestroyTexture(Texture texture)
        {
            if (texture.DeviceHandle != 0) Live--;
            _inner.DestroyTexture(texture);
        }

        public void Render(QuadBatch batch, Color32 clear, IReadOnlyList<LayerTarget> targets)
        {
            foreach (var run in batch.Runs)
                if (run.Texture != null) Drawn.Add((run.Texture.Name, run.Texture.DeviceHandle));
        }

        public readonly Dictionary<uint, RgbaImage> Made = new();

        public void CreateTexture(Texture texture, RgbaImage image)
        {
            _inner.CreateTexture(texture, image);
            Made[texture.DeviceHandle] = image;
            Live++;
        }
        public void UpdateTexture(Texture texture, RgbaImage image) => _inner.UpdateTexture(texture, image);
        public void UpdateCoverageRect(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> alpha) { }
        public void ResizeCoverageTexture(Texture texture, int height) => _inner.ResizeCoverageTexture(texture, height);
        public void CreateRenderTarget(Texture texture, int width, int height) => _inner.CreateRenderTarget(texture, width, height);
        public void SetLogicalSize(int width, int height) => _inner.SetLogicalSize(width, height);
        public ILayerPasses? LayerPasses { get; set; }
        public void Present(in Letterbox letterbox) { }
        public RgbaImage Capture() => _inner.Capture();
        public void CopyScreen(Texture target) => _inner.CopyScreen(target);
        public void Dispose() { }
    }

    private static void Frame(Graphics2D g, params Texture[] drawn)
    {
        g.BeginFrame();
        foreach (var t in drawn) g.DrawSprite(0, Sprite.Whole(t), 0, 0);
        g.Render();
    }

    [Fact]
    public void A_picture_goes_up_at_its_first_draw_with_its_size_known_before()
    {
        var backend = new DecodingBackend();
        var g = new Graphics2D(backend) { DeferPictureUploads = true };
        var sheet = g.LoadUnslotted("sheet", Png(64, 32), deferUpload: true);
        var eager = g.LoadUnslotted("eager", Png(8, 8)); // not asked to wait
        Assert.Equal((64, 32), (sheet.Width, sheet.Height));
        Assert.Equal(0u, sheet.DeviceHandle);
        Assert.Equal(1, backend.Uploads);
        Assert.Equal(1, g.TextureMemory.Count); // the eager one: the waiting sheet takes no device memory

        Frame(g);
        Assert.Equal(1, backend.Uploads);
        Frame(g, sheet);
        Frame(g, sheet);
        Assert.Equal(2, backend.Uploads);
        Assert.All(backend.Drawn, d => Assert.NotEqual(0u, d.Handle));
        Assert.NotEqual(0u, eager.DeviceHandle);
    }

    [Fact]
    public void A_picture_not_drawn_since_the_last_release_leaves_the_device_and_comes_back_when_drawn()
    {
        var backend = new DecodingBackend();
        var g = new Graphics2D(backend) { DeferPictureUploads = true };
        var field = g.LoadUnslotted("field", Png(16, 16), deferUpload: true);
        var icons = g.LoadUnslotted("icons", Png(16, 16, 9), deferUpload: true);
        Frame(g, field, icons);
        Assert.Equal((0, 0L), g.ReleaseUnusedPictures()); // both drawn since the start
        Frame(g, field);
        Assert.Equal((1, 16L * 16 * 4), g.ReleaseUnusedPictures()); // icons went undrawn
        Assert.Equal(0u, icons.DeviceHandle);
        Assert.NotEqual(0u, field.DeviceHandle);
        Assert.Equal(1, backend.Live);

        backend.Drawn.Clear();
        Frame(g, icons);
        Assert.Equal(3, backend.Uploads);
        Assert.NotEqual(0u, Assert.Single(backend.Drawn).Handle);
    }

    [Fact]
    public void A_scene_change_release_takes_drawn_pictures_off_too_and_the_next_draw_brings_them_back()
    {
        var backend = new DecodingBackend();
        var g = new Graphics2D(backend) { DeferPictureUploads = true };
        byte[] png = Png(16, 16, 5);
        var field = g.LoadUnslotted("field", png, deferUpload: true);
        var shared = g.LoadUnslotted("field", png, deferUpload: true); // a second holder of the same picture
        var menu = g.LoadUnslotted("menu", Png(8, 8, 7), deferUpload: true);
        var eager = g.LoadUnslotted("eager", Png(8, 8, 3)); // not deferred: never released
        Frame(g, field, menu);
        Assert.Equal(3, backend.Live);

        Assert.Equal((2, (16L * 16 + 8 * 8) * 4), g.ReleaseUnusedPictures(drawnToo: true)); // both drawn this frame
        Assert.Equal((0u, 0u, 0u), (field.DeviceHandle, shared.DeviceHandle, menu.DeviceHandle));
        Assert.NotEqual(0u, eager.DeviceHandle);
        Assert.Equal(1, backend.Live);

        // The next scene draws one of them: it goes up once for both holders, with the same pixels.
        backend.Drawn.Clear();
        Frame(g, shared);
        Assert.NotEqual(0u, Assert.Single(backend.Drawn).Handle);
        Frame(g, field);
        Assert.Equal(field.DeviceHandle, shared.DeviceHandle);
        Assert.Equal(2, backend.Live);
        Assert.Equal(0u, menu.DeviceHandle);
        Assert.Equal((1, 16L * 16 * 4), g.ReleaseUnusedPictures(drawnToo: true)); // the shared picture once
        Assert.Equal(1, backend.Live);
        g.DestroyTexture(field);
        g.DestroyTexture(shared);
        g.DestroyTexture(menu);
        Assert.Equal(1, backend.Live);
    }

    [Fact]
    public void Holders_of_one_deferred_picture_share_one_upload_and_the_last_one_out_frees_it()
    {
        var backend = new DecodingBackend();
        var g = new Graphics2D(backend) { DeferPictureUploads = true };
        byte[] png = Png(16, 8);
        var core = g.LoadUnslotted("set", png, deferUpload: true);
        var screen = g.LoadUnslotted("set", png, deferUpload: true);
        Frame(g, screen);
        Frame(g, core, screen);
        Assert.Equal(1, backend.Uploads);
        Assert.Equal(screen.DeviceHandle, core.DeviceHandle);

        // The uploading holder goes first: the device texture stays for the other, then goes with it.
        g.DestroyTexture(screen);
        Assert.Equal(1, backend.Live);
        Frame(g, core);
        g.DestroyTexture(core);
        Assert.Equal(0, backend.Live);

        // Released while shared, then destroyed without another draw: nothing is left behind or freed twice.
        var a = g.LoadUnslotted("set", png, deferUpload: true);
        var b = g.LoadUnslotted("set", png, deferUpload: true);
        Frame(g, a);
        g.ReleaseUnusedPictures();
        g.ReleaseUnusedPictures();
        Assert.Equal(0, backend.Live);
        g.DestroyTexture(a);
        g.DestroyTexture(b);
        Assert.Equal(0, backend.Live);
    }

    [Fact]
    public void A_deferred_picture_the_device_refuses_is_drawn_as_the_placeholder_with_one_log_line()
    {
        var backend = new DecodingBackend();
        var g = new Graphics2D(backend) { DeferPictureUploads = true };
        using var log = EngineLog.Capture();
        var t = g.LoadUnslotted("refused_" + Guid.NewGuid().ToString("N"), Png(32, 32, 200), deferUpload: true);
        Assert.False(t.IsPlaceholder); // only its size is read at load
        Frame(g, t);
        Frame(g, t);
        Assert.Equal(g.Placeholder.DeviceHandle, t.DeviceHandle);
        Assert.Single(log.Lines, l => l.Contains(t.Name));
        int live = backend.Live;
        g.ReleaseUnusedPictures();
        g.ReleaseUnusedPictures();
        g.DestroyTexture(t);
        Assert.Equal(live, backend.Live); // the placeholder stays
        Assert.False(g.Placeholder.IsDisposed);

        // A damaged file is still found out at load (the structure and checksums are read then).
        byte[] damaged = Png(32, 32, 200);
        damaged[damaged.Length / 2] ^= 0x5a;
        Assert.True(g.LoadUnslotted("damaged_deferred", damaged, deferUpload: true).IsPlaceholder);
    }

    [Fact]
    public void A_kept_model_texture_leaves_the_device_while_undrawn_and_comes_back_from_its_bytes_unread()
    {
        // A battle stage's texture kept for the next battle: while the field shows it is not drawn, so the release
        // after a map change takes it off the device; the next battle's first draw (the 3D pass reads its handle)
        // brings it back from the bytes read once, without the file being read again.
        var backend = new DecodingBackend();
        var g = new Graphics2D(backend) { DeferPictureUploads = true };
        var reads = new List<string>();
        var files = new Dictionary<string, byte[]> { ["bg/texture/stage"] = Png(32, 16, 4), ["mon/texture/foe"] = Png(8, 8, 6) };
        var assets = new Assets3D(n => { reads.Add(n); return files.GetValueOrDefault(n); }, g);
        var stage = assets.Texture("bg/texture/stage")!;
        var foe = assets.Texture("mon/texture/foe")!;
        Assert.Equal((32, 16), (stage.Width, stage.Height));
        Assert.Equal(0, backend.Uploads); // nothing on the device before its first draw

        Assert.NotEqual(0u, stage.Handle); // the battle draws both
        Assert.NotEqual(0u, foe.Handle);
        Assert.Equal(2, backend.Live);
        g.ReleaseUnusedPictures(drawnToo: true); // the battle ends: the field's scene starts
        Frame(g);
        g.ReleaseUnusedPictures(); // the field's map change
        Assert.Equal((0, 0L), g.TextureMemory);
        Assert.Equal((0u, 0u), (stage.DeviceHandle, foe.DeviceHandle));

        Assert.Same(stage, assets.Texture("bg/texture/stage")); // the next battle on that stage
        Assert.NotEqual(0u, stage.Handle);
        Assert.Equal(1, backend.Live);
        Assert.Equal(3, backend.Uploads);
        Assert.Equal(["bg/texture/stage", "mon/texture/foe"], reads);

        // Without deferred pictures (a headless run) the texture goes up at once and stays.
        var eager = new Graphics2D(new DecodingBackend());
        var plain = new Assets3D(n => files.GetValueOrDefault(n), eager).Texture("bg/texture/stage")!;
        eager.ReleaseUnusedPictures(drawnToo: true);
        Assert.NotEqual(0u, plain.DeviceHandle);
    }

    /// <summary>
    /// A band of a picture's rows is a picture of its own: the band's size before it goes up, those rows' pixels on the
    /// device, the same band shared, the whole picture of the same bytes another picture; rows the picture lacks give
    /// the placeholder.
    /// </summary>
    [Fact]
    public void A_band_of_rows_goes_up_alone_as_a_picture_of_its_own()
    {
        var backend = new DecodingBackend();
        var g = new Graphics2D(backend) { DeferPictureUploads = true };
        byte[] pixels = Enumerable.Range(0, 16 * 12 * 4).Select(i => (byte)(i * 7 + i / 64)).ToArray();
        byte[] png = PngCodec.Encode(new RgbaImage(16, 12, pixels));
        var band = g.LoadRowsUnslotted("sheet", png, 8, 3, deferUpload: true);
        var same = g.LoadRowsUnslotted("sheet", png, 8, 3, deferUpload: true);
        var whole = g.LoadUnslotted("sheet", png, deferUpload: true);
        var eager = g.LoadRowsUnslotted("sheet", png, 0, 2);
        Assert.Equal([(16, 3), (16, 3), (16, 12), (16, 2)], new[] { band, same, whole, eager }.Select(t => (t.Width, t.Height)));
        Assert.Equal(0u, band.DeviceHandle);

        Frame(g, band, same, whole);
        Assert.Equal(band.DeviceHandle, same.DeviceHandle);
        Assert.NotEqual(band.DeviceHandle, whole.DeviceHandle);
        Assert.Equal(pixels[(8 * 16 * 4)..(11 * 16 * 4)], backend.Made[band.DeviceHandle].Pixels);
        Assert.Equal(pixels[..(2 * 16 * 4)], backend.Made[eager.DeviceHandle].Pixels);
        Assert.Equal((3, (3 + 12 + 2) * 16 * 4L), g.TextureMemory);

        Assert.True(g.LoadRowsUnslotted("sheet", png, 10, 3, deferUpload: true).IsPlaceholder);
        Assert.True(g.LoadRowsUnslotted("sheet", png, -1, 3).IsPlaceholder);
    }
}
