using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Text;

namespace Orvenne.Engine.Tests.Text;

/// <summary>The glyph atlas goes to the device as one coverage byte a texel, and a device without that format gets white RGBA.</summary>
public class GlyphAtlasUploadTests
{
    // Keeps a copy of every coverage upload; everything else goes to the headless device.
    private sealed class RecordingBackend : IRenderBackend
    {
        private readonly HeadlessRenderer _inner = new();
        public readonly List<(int Width, int Height, byte[] Alpha)> Uploads = new();

        public void CreateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
        {
            Uploads.Add((width, height, (byte[])alpha.Clone()));
            _inner.CreateCoverageTexture(texture, width, height, alpha);
        }

        public void UpdateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
        {
            Uploads.Add((width, height, (byte[])alpha.Clone()));
            _inner.UpdateCoverageTexture(texture, width, height, alpha);
        }

        public void CreateTexture(Texture texture, RgbaImage image) => _inner.CreateTexture(texture, image);
        public bool CreateTextureFromPng(Texture texture, byte[] png, out string? error) => _inner.CreateTextureFromPng(texture, png, out error);
        public void UpdateTexture(Texture texture, RgbaImage image) => _inner.UpdateTexture(texture, image);
        public void DestroyTexture(Texture texture) => _inner.DestroyTexture(texture);
        public void CreateRenderTarget(Texture texture, int width, int height) => _inner.CreateRenderTarget(texture, width, height);
        public void SetLogicalSize(int width, int height) => _inner.SetLogicalSize(width, height);
        public ILayerPasses? LayerPasses { get => _inner.LayerPasses; set => _inner.LayerPasses = value; }
        public void Render(QuadBatch batch, Color32 clear, IReadOnlyList<LayerTarget> targets) => _inner.Render(batch, clear, targets);
        public void Present(in Letterbox letterbox) => _inner.Present(letterbox);
        public RgbaImage Capture() => _inner.Capture();
        public void CopyScreen(Texture target) => _inner.CopyScreen(target);
        public void Dispose() => _inner.Dispose();
    }

    // Every glyph a 20 x 30 block whose coverage rises along the row: 10, 11, ...
    private sealed class BlockRaster : IGlyphRasterizer
    {
        public string Name => "block";
        public int PixelSize => 32;
        public bool IsFallback => false;

        public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                var alpha = new byte[20 * 30];
                for (int p = 0; p < alpha.Length; p++) alpha[p] = (byte)(10 + p % 20);
                output[i] = new RasterGlyph { Found = true, Advance = 22, Width = 20, Height = 30, Alpha = alpha };
            }
        }

        public void Dispose() { }
    }

    private static void AssertGlyphAt(byte[] atlas, in Glyph g)
    {
        for (int y = 0; y < g.Height; y++)
        for (int x = 0; x < g.Width; x++)
            Assert.Equal(10 + x, atlas[(g.AtlasY + y) * FontFace.AtlasWidth + g.AtlasX + x]);
        // The texel left of the glyph is its padding: clear.
        Assert.Equal(0, atlas[g.AtlasY * FontFace.AtlasWidth + g.AtlasX - 1]);
    }

    [Fact]
    public void The_atlas_is_uploaded_as_coverage_and_keeps_its_glyphs_when_it_grows()
    {
        var backend = new RecordingBackend();
        var g = new Graphics2D(backend);
        var fonts = new FontService(new FontFace(new BlockRaster()), g);
        var font = fonts.Default;
        Assert.Single(backend.Uploads);
        Assert.Equal(FontFace.AtlasWidth * font.AtlasHeight, backend.Uploads[0].Alpha.Length);
        Assert.Equal(1, font.Atlas!.BytesPerTexel);

        Assert.True(font.TryGetGlyph('A', out var a));
        fonts.Sync();
        AssertGlyphAt(backend.Uploads[^1].Alpha, a);

        // Enough glyphs to outgrow the first atlas height: the upload follows the new size, the first glyph stays.
        int height = font.AtlasHeight;
        font.Prepare(string.Concat(Enumerable.Range(0x4E00, 600).Select(c => (char)c)));
        fonts.Sync();
        Assert.True(font.AtlasHeight > height);
        var last = backend.Uploads[^1];
        Assert.Equal((FontFace.AtlasWidth, font.AtlasHeight), (last.Width, last.Height));
        Assert.Equal(last.Width * last.Height, last.Alpha.Length);
        AssertGlyphAt(last.Alpha, a);
        Assert.True(font.TryGetGlyph(0x4E00 + 599, out var late));
        AssertGlyphAt(last.Alpha, late);
        Assert.Equal((FontFace.AtlasWidth, font.AtlasHeight), (font.Atlas.Width, font.Atlas.Height));
    }

    [Fact]
    public void A_device_without_a_coverage_format_gets_white_texels_with_the_coverage_as_alpha()
    {
        var rgba = IRenderBackend.CoverageAsRgba(3, 1, [0, 128, 255]);
        Assert.Equal((3, 1), (rgba.Width, rgba.Height));
        Assert.Equal(new byte[] { 255, 255, 255, 0, 255, 255, 255, 128, 255, 255, 255, 255 }, rgba.Pixels);
    }
}
