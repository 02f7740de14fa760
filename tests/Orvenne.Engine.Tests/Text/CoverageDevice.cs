using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Tests.Text;

/// <summary>
/// A headless device that keeps the texels of its coverage textures as a device would, so a test reads what a glyph
/// page holds there (the faces keep no copy of their pages once bound).
/// </summary>
internal sealed class CoverageDevice : IRenderBackend
{
    private readonly HeadlessRenderer _inner = new();
    private readonly Dictionary<Texture, byte[]> _texels = new();

    /// <summary>Every whole-texture coverage write (made or replaced), with its size.</summary>
    public readonly List<(int Width, int Height)> WholeWrites = new();

    /// <summary>The texels of a coverage texture as the device holds them, a byte a texel.</summary>
    public byte[] TexelsOf(Texture texture)
    {
        var texels = _texels[texture];
        Assert.Equal(texture.Width * texture.Height, texels.Length);
        return texels;
    }

    public byte CoverageAt(Texture texture, int x, int y) => _texels[texture][y * texture.Width + x];

    public void CreateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
    {
        WholeWrites.Add((width, height));
        _texels[texture] = alpha.AsSpan(0, width * height).ToArray();
        _inner.CreateCoverageTexture(texture, width, height, alpha);
    }

    public void UpdateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
    {
        WholeWrites.Add((width, height));
        _texels[texture] = alpha.AsSpan(0, width * height).ToArray();
        _inner.UpdateCoverageTexture(texture, width, height, alpha);
    }

    public void UpdateCoverageRect(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> alpha)
    {
        var texels = _texels[texture];
        Assert.True(x >= 0 && y >= 0 && x + width <= texture.Width && y + height <= texture.Height,
            $"a {width} x {height} write at ({x}, {y}) outside the {texture.Width} x {texture.Height} texture");
        for (int row = 0; row < height; row++)
            alpha.Slice(row * width, width).CopyTo(texels.AsSpan((y + row) * texture.Width + x, width));
    }

    /// <summary>Bytes this device allocated to hold its textures' texels (a real device holds them outside the managed heap).</summary>
    public long OwnAllocations { get; private set; }

    public void ResizeCoverageTexture(Texture texture, int height)
    {
        long start = GC.GetAllocatedBytesForCurrentThread();
        var old = _texels[texture];
        var resized = new byte[texture.Width * height];
        old.AsSpan(0, Math.Min(old.Length, resized.Length)).CopyTo(resized);
        _texels[texture] = resized;
        _inner.ResizeCoverageTexture(texture, height);
        OwnAllocations += GC.GetAllocatedBytesForCurrentThread() - start;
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
