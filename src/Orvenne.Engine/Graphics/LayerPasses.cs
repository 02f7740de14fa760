namespace Orvenne.Engine.Graphics;

/// <summary>
/// Work that the 2D renderer runs at the boundaries of its layers (the 3D cameras): for a layer L, first
/// <see cref="BeforeLayer"/>, then the 2D runs of L, then <see cref="AfterLayer"/>. Layers without 2D runs
/// get both calls too when <see cref="HasPasses"/> says so.
/// </summary>
public interface ILayerPasses
{
    /// <summary>Something is drawn around this layer this frame.</summary>
    bool HasPasses(int layer);
    /// <summary>Before the 2D runs of the layer (colour clears of its cameras); the target is <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    void BeforeLayer(int layer, int width, int height);
    /// <summary>After the 2D runs of the layer (its 3D cameras).</summary>
    void AfterLayer(int layer, int width, int height);
    /// <summary>Cameras that draw into textures of their own; run before the logical screen is drawn.</summary>
    void RenderTargets();
}
