using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Backends.Headless;

/// <summary>
/// Draws nothing: keeps texture sizes and counts what it was asked to draw. Its screenshot is a blank
/// picture of the logical size.
/// </summary>
public sealed class HeadlessRenderer : IRenderBackend
{
    private uint _nextHandle = 1;
    private int _width = Graphics2D.DefaultLogicalWidth, _height = Graphics2D.DefaultLogicalHeight;

    public int LiveTextures { get; private set; }
    public int FramesRendered { get; private set; }
    public int FramesPresented { get; private set; }
    public int LastRunCount { get; private set; }
    public int LastQuadCount { get; private set; }
    public Color32 LastClear { get; private set; }
    public Letterbox LastLetterbox { get; private set; }

    public void CreateTexture(Texture texture, RgbaImage image)
    {
        texture.Width = image.Width;
        texture.Height = image.Height;
        texture.Handle = _nextHandle++;
        LiveTextures++;
    }

    public bool CreateTextureFromPng(Texture texture, byte[] png, out string? error)
    {
        if (!PngCodec.TryDecode(png, out var image, out error) || image == null)
            return false;
        CreateTexture(texture, image);
        return true;
    }

    public void CreateRenderTarget(Texture texture, int width, int height)
    {
        texture.Width = width;
        texture.Height = height;
        texture.Handle = _nextHandle++;
        LiveTextures++;
    }

    public void UpdateTexture(Texture texture, RgbaImage image)
    {
        texture.Width = image.Width;
        texture.Height = image.Height;
    }

    public void DestroyTexture(Texture texture)
    {
        if (texture.Handle == 0) return;
        texture.Handle = 0;
        LiveTextures--;
    }

    public void SetLogicalSize(int width, int height)
    {
        _width = width;
        _height = height;
    }

    /// <summary>Runs drawn into render targets in the last frame.</summary>
    public int LastTargetRuns { get; private set; }

    public void Render(QuadBatch batch, Color32 clear, IReadOnlyList<LayerTarget> targets)
    {
        FramesRendered++;
        int n = 0;
        foreach (var run in batch.Runs)
            foreach (var t in targets)
                if (t.Layer == run.Layer) n++;
        LastTargetRuns = n;
        LastRunCount = batch.Runs.Length;
        LastQuadCount = batch.BuiltQuadCount;
        LastClear = clear;
    }

    public void Present(in Letterbox letterbox)
    {
        FramesPresented++;
        LastLetterbox = letterbox;
    }

    public RgbaImage Capture()
    {
        var px = new byte[_width * _height * 4];
        for (int i = 3; i < px.Length; i += 4) px[i] = 255;
        return new RgbaImage(_width, _height, px);
    }

    public void Dispose() { }
}
