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

    public void CreateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
    {
        texture.Width = width;
        texture.Height = height;
        texture.Handle = _nextHandle++;
        texture.BytesPerTexel = 1;
        LiveTextures++;
    }

    public void UpdateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
    {
        texture.Width = width;
        texture.Height = height;
    }

    public void UpdateCoverageRect(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> alpha) { }

    public void ResizeCoverageTexture(Texture texture, int height) => texture.Height = height;

    /// <summary>Nothing is drawn here, so the picture is checked and measured, not decoded.</summary>
    public bool CreateTextureFromPng(Texture texture, byte[] png, out string? error)
    {
        if (!PngCodec.TryReadSize(png, out int width, out int height, out error)) return false;
        texture.Width = width;
        texture.Height = height;
        texture.Handle = _nextHandle++;
        LiveTextures++;
        return true;
    }

    /// <summary>The band is checked and measured, not decoded (see <see cref="CreateTextureFromPng"/>).</summary>
    public bool CreateTextureFromPngRows(Texture texture, byte[] png, int firstRow, int rowCount, out string? error)
    {
        if (!PngCodec.TryReadSize(png, out int width, out int height, out error)) return false;
        if (firstRow < 0 || rowCount <= 0 || firstRow > height - rowCount)
        {
            error = $"rows {firstRow} to {firstRow + rowCount - 1} are not all in the {width} x {height} picture";
            return false;
        }
        texture.Width = width;
        texture.Height = rowCount;
        texture.Handle = _nextHandle++;
        LiveTextures++;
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

    public ILayerPasses? LayerPasses { get; set; }

    /// <summary>What the last frame drew, in order: a layer's 2D runs (Camera null) or a layer's passes.</summary>
    public List<(int Layer, bool Passes)> LastLayerOrder { get; } = new(2 * (QuadBatch.MaxLayers + 1));

    /// <summary>Runs drawn into render targets in the last frame.</summary>
    public int LastTargetRuns { get; private set; }

    public void Render(QuadBatch batch, Color32 clear, IReadOnlyList<LayerTarget> targets)
    {
        FramesRendered++;
        int n = 0;
        foreach (var run in batch.Runs)
            for (int i = 0; i < targets.Count; i++) // by index: an interface's enumerator would be boxed
                if (targets[i].Layer == run.Layer) n++;
        LastTargetRuns = n;
        LastRunCount = batch.Runs.Length;
        LastQuadCount = batch.BuiltQuadCount;
        LastClear = clear;
        LastLayerOrder.Clear();
        for (int i = 0; i < targets.Count; i++) DrawLayers(batch, targets[i].Layer, targets, targets[i].Target.Width, targets[i].Target.Height);
        DrawLayers(batch, -1, targets, _width, _height);
    }

    // The same layer walk as the window's renderer: before-pass, 2D runs, after-pass, for every layer.
    private void DrawLayers(QuadBatch batch, int only, IReadOnlyList<LayerTarget> targets, int width, int height)
    {
        var runs = batch.Runs;
        int r = 0;
        for (int l = 0; l <= QuadBatch.MaxLayers; l++)
        {
            bool skip = (only >= 0 && l != only) || (only < 0 && IsRedirected(targets, l));
            bool any = false;
            while (r < runs.Length && runs[r].Layer == l) { any = true; r++; }
            while (r < runs.Length && runs[r].Layer < l) r++;
            if (skip) continue;
            bool passes = LayerPasses?.HasPasses(l) == true;
            if (passes) LayerPasses!.BeforeLayer(l, width, height);
            if (any) LastLayerOrder.Add((l, false));
            if (passes)
            {
                LayerPasses!.AfterLayer(l, width, height);
                LastLayerOrder.Add((l, true));
            }
        }
    }

    private static bool IsRedirected(IReadOnlyList<LayerTarget> targets, int layer)
    {
        for (int i = 0; i < targets.Count; i++) // by index: an interface's enumerator would be boxed
            if (targets[i].Layer == layer) return true;
        return false;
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

    /// <summary>Nothing is drawn here, so there is nothing to copy: the target keeps its size.</summary>
    public void CopyScreen(Texture target) { }

    public void Dispose() { }
}
