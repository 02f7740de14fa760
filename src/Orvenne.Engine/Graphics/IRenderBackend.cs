using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Graphics;

/// <summary>What the 2D layer needs of a graphics device: textures, drawing a built batch into the logical
/// screen, presenting it letterboxed, and reading the logical screen back.</summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>Uploads RGBA pixels; sets the texture's handle.</summary>
    void CreateTexture(Texture texture, RgbaImage image);
    /// <summary>Decodes PNG bytes into the texture (sets size and handle); false with a reason when unreadable.</summary>
    bool CreateTextureFromPng(Texture texture, byte[] png, out string? error);
    /// <summary>
    /// Decodes rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1 of PNG
    /// bytes into the texture (sets size and handle): a band of a sheet whose other rows are not drawn, so that only the
    /// band goes to the device. False with a reason when unreadable or the rows are not all in the picture.
    /// </summary>
    bool CreateTextureFromPngRows(Texture texture, byte[] png, int firstRow, int rowCount, out string? error)
    {
        if (!PngCodec.TryDecodeRows(png, firstRow, rowCount, out var band, out error)) return false;
        CreateTexture(texture, band!);
        return true;
    }
    /// <summary>Replaces the texture's pixels (its size may change).</summary>
    void UpdateTexture(Texture texture, RgbaImage image);
    void DestroyTexture(Texture texture);

    /// <summary>
    /// Uploads a coverage picture: one byte a texel, drawn as white with that alpha (a glyph atlas).
    /// A backend without a smaller format stores it as RGBA.
    /// </summary>
    void CreateCoverageTexture(Texture texture, int width, int height, byte[] alpha) => CreateTexture(texture, CoverageAsRgba(width, height, alpha));

    /// <summary>Replaces a coverage texture's texels (its size may change).</summary>
    void UpdateCoverageTexture(Texture texture, int width, int height, byte[] alpha) => UpdateTexture(texture, CoverageAsRgba(width, height, alpha));

    /// <summary>Writes a rectangle of a coverage texture's texels (rows top to bottom, <paramref name="width"/> bytes each).</summary>
    void UpdateCoverageRect(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> alpha);

    /// <summary>
    /// Makes a coverage texture <paramref name="height"/> rows tall (its width kept), keeping the texels of the rows
    /// both sizes have, the new rows clear: the caller keeps no copy of the texels to send again.
    /// </summary>
    void ResizeCoverageTexture(Texture texture, int height);

    /// <summary>White texels with the coverage as their alpha.</summary>
    static RgbaImage CoverageAsRgba(int width, int height, ReadOnlySpan<byte> alpha)
    {
        var px = new byte[width * height * 4];
        for (int i = 0, n = width * height; i < n; i++)
        {
            px[4 * i] = px[4 * i + 1] = px[4 * i + 2] = 255;
            px[4 * i + 3] = alpha[i];
        }
        return new RgbaImage(width, height, px);
    }

    /// <summary>Makes the texture a render target of that size (sets handle and size; may set <see cref="Texture.FlipY"/>).</summary>
    void CreateRenderTarget(Texture texture, int width, int height);

    /// <summary>
    /// Lets a render target's device part go but not the texture: <see cref="CreateRenderTarget"/> makes it again into
    /// the same texture, and a backend may keep in the texture what that needs so as to make nothing then.
    /// </summary>
    void ReleaseRenderTarget(Texture texture) => DestroyTexture(texture);

    void SetLogicalSize(int width, int height);

    /// <summary>Run at the boundaries of the layers while rendering (set before each <see cref="Render(QuadBatch, Color32, IReadOnlyList{LayerTarget})"/>).</summary>
    ILayerPasses? LayerPasses { get; set; }
    /// <summary>
    /// Draws the built batch: first the runs of each redirected layer into its target (cleared with its colour,
    /// the logical screen scaled to the target's size), then every other run into the logical screen, cleared first.
    /// </summary>
    void Render(QuadBatch batch, Color32 clear, IReadOnlyList<LayerTarget> targets);

    /// <summary>Draws the whole batch into the logical screen.</summary>
    void Render(QuadBatch batch, Color32 clear) => Render(batch, clear, Array.Empty<LayerTarget>());
    /// <summary>Shows the logical screen in the window.</summary>
    void Present(in Letterbox letterbox);
    /// <summary>The logical screen of the last rendered frame.</summary>
    RgbaImage Capture();
    /// <summary>
    /// Copies the logical screen of the last rendered frame into a render target made by
    /// <see cref="CreateRenderTarget"/> (scaled to its size, pixels as they are, alpha included), on the device:
    /// nothing is read back into memory. A backend that draws nothing copies nothing.
    /// </summary>
    void CopyScreen(Texture target);
}

/// <summary>A layer of the batch drawn into a render target instead of the screen.</summary>
public readonly record struct LayerTarget(int Layer, Texture Target, Color32 Clear);
