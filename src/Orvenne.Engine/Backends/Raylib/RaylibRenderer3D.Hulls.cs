using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Raylib_cs;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>The toon outline and glow hulls, drawn by their own program after the body.</summary>
public sealed unsafe partial class RaylibRenderer3D
{
    /// <summary>
    /// Inverted hulls after a toon body: the back faces of the mesh pushed out along its normals, the outline in a flat
    /// colour, the glow band over it. <paramref name="bones"/> is the count of the body's bone matrices still in
    /// <c>_bones</c> (0: not skinned).
    /// </summary>
    private void DrawHulls(CameraPass pass, in DrawItem item, Uploaded up, SubMesh sub, int bones, Vector4 color, float alpha, float dissolve)
    {
        var hulls = ToonHulls.Resolve(item.Material, item.Block);
        bool outline = hulls.OutlineWidth > 0, band = hulls.BandWidth > 0;
        if (!outline && !band) return;
        bool place = pass.Fog || dissolve > 0 || band;
        // Without a place the program does not test for invisible fragments: an outline of no alpha is not drawn at all.
        if (!place && hulls.OutlineColor.W * color.W * alpha <= 0.002f) return;
        UseHull(place);
        SetI(_h.UseSkin, bones > 0 ? 1 : 0);
        if (bones > 0) fixed (Matrix4x4* p = _bones) Rlgl.SetUniformMatrices(_h.Bones, p, bones);
        SetMat(_h.Model, item.Model);
        SetV4(_h.Color, color);
        SetF(_h.Alpha, alpha);
        SetF(_h.Dissolve, dissolve);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(item.Mirrored ? CullFront : CullBack);
        if (outline)
        {
            SetI(_h.Mode, 2);
            SetF(_h.Hull, hulls.OutlineWidth);
            SetV4(_h.Flat, hulls.OutlineColor);
            if (hulls.OutlineColor.W < 0.999f) Rlgl.DisableDepthMask();
            DrawElements(up, sub);
        }
        if (band)
        {
            SetI(_h.Mode, 3);
            SetF(_h.Hull, hulls.BandWidth);
            SetV4(_h.Flat, hulls.BandColor);
            SetF(_h.LineSpeed, hulls.BandSpeed);
            SetF(_h.LineAlpha, hulls.BandAlpha);
            Rlgl.DisableDepthMask();
            DrawElements(up, sub);
        }
    }
}
