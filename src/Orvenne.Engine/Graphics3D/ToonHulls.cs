using System.Numerics;

namespace Orvenne.Engine.Graphics3D;

/// <summary>The two hulls a toon material draws around its mesh: the outline and the glow band.</summary>
public readonly record struct ToonHullSet(float OutlineWidth, Vector4 OutlineColor, float BandWidth, Vector4 BandColor, float BandSpeed, float BandAlpha);

/// <summary>
/// What a toon material's hull values mean. By default the outline is "_OutlineWidth" wide in "_OutlineColor" and the
/// glow band "_LineWeight" wide in "_OverColor" (its alpha times the band's glow). A material with "_OutlineFromOver"
/// set (the enemies') takes both from "_OverColor": the outline in its colour with its alpha as the outline's opacity
/// (0: no outline), the band |"_LineWeight"| x 0.1 units wide in its colour at full strength where the band passes,
/// "_LineSpeed" its scroll speed (negative: the other way) and "_LineAlpha" its opacity.
/// </summary>
public static class ToonHulls
{
    public static readonly int OutlineFromOver = ShaderProps.ToId("_OutlineFromOver");
    /// <summary>Band width per unit of "_LineWeight" for outline-from-over materials.</summary>
    public const float BandScale = 0.1f;

    public static ToonHullSet Resolve(Material m, MaterialPropertyBlock? b)
    {
        float ow = Float(m, b, ShaderProps.OutlineWidth, 0f);
        float lw = Float(m, b, ShaderProps.LineWeight, 0f);
        float speed = Float(m, b, ShaderProps.LineSpeed, 0f);
        float alpha = Float(m, b, ShaderProps.LineAlpha, 0f);
        var over = Color(m, b, ShaderProps.OverColor, Vector4.One);
        if (Float(m, b, OutlineFromOver, 0f) <= 0)
            return new ToonHullSet(ow, Color(m, b, ShaderProps.OutlineColor, new Vector4(0.08f, 0.06f, 0.1f, 1)), lw, over, speed, alpha);
        var oc = Color(m, b, ShaderProps.OverColor, new Vector4(0, 0, 0, 1));
        return new ToonHullSet(oc.W > 0.002f ? ow : 0, oc, alpha > 0 ? MathF.Abs(lw) * BandScale : 0, new Vector4(oc.X, oc.Y, oc.Z, 1), speed, alpha);
    }

    private static Vector4 Color(Material m, MaterialPropertyBlock? b, int id, Vector4 fallback)
    {
        if (b != null && b.TryGetColor(id, out var v)) return v;
        return m.TryGetColor(id, out v) ? v : fallback;
    }

    private static float Float(Material m, MaterialPropertyBlock? b, int id, float fallback)
    {
        if (b != null && b.TryGetFloat(id, out float v)) return v;
        return m.TryGetFloat(id, out v) ? v : fallback;
    }
}
