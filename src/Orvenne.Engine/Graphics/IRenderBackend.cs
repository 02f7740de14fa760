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
    /// <summary>Replaces the texture's pixels (its size may change).</summary>
    void UpdateTexture(Texture texture, RgbaImage image);
    void DestroyTexture(Texture texture);

    void SetLogicalSize(int width, int height);
    /// <summary>Draws the built batch into the logical screen, cleared first.</summary>
    void Render(QuadBatch batch, Color32 clear);
    /// <summary>Shows the logical screen in the window.</summary>
    void Present(in Letterbox letterbox);
    /// <summary>The logical screen of the last rendered frame.</summary>
    RgbaImage Capture();
}
