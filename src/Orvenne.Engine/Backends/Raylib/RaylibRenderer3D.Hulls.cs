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
        var hullSub = up.HullVao != 0 ? up.HullSubs[item.SubMesh] : sub;
        uint vao = up.HullVao != 0 ? up.HullVao : up.Vao;
        if (hullSub.IndexCount == 0) return;
        if (outline)
        {
            SetI(_h.Mode, 2);
            SetF(_h.Hull, hulls.OutlineWidth);
            SetV4(_h.Flat, hulls.OutlineColor);
            if (hulls.OutlineColor.W < 0.999f) Rlgl.DisableDepthMask();
            DrawElements(vao, hullSub);
        }
        if (band)
        {
            SetI(_h.Mode, 3);
            SetF(_h.Hull, hulls.BandWidth);
            SetV4(_h.Flat, hulls.BandColor);
            SetF(_h.LineSpeed, hulls.BandSpeed);
            SetF(_h.LineAlpha, hulls.BandAlpha);
            Rlgl.DisableDepthMask();
            DrawElements(vao, hullSub);
        }
    }

    /// <summary>
    /// The mesh's outline hull (<see cref="OutlineHull"/>): a vertex array of the body's positions, joints and weights
    /// with the hull's own normals and triangles. Without it (a mesh whose hull is the body itself) hulls draw the body's.
    /// </summary>
    private static void UploadHull(Graphics3D.Mesh mesh, Uploaded up, List<uint> vbos)
    {
        var hull = OutlineHull.Build(mesh);
        if (hull.Indices.Length == 0) return;
        int n = mesh.VertexCount;
        up.HullVao = Rlgl.LoadVertexArray();
        if (up.HullVao == 0) return;
        Rlgl.EnableVertexArray(up.HullVao);
        Shared(0, vbos[0], 3);
        fixed (Vector3* p = hull.Normals) vbos.Add(Attr(2, p, n * 12, 3, 0x1406, false));
        if (up.Skinned)
        {
            Shared(Shaders3D.BoneIdsLocation, vbos[4], 4);
            Shared(Shaders3D.BoneWeightsLocation, vbos[5], 4);
        }
        fixed (ushort* p = Short(hull.Indices)) vbos.Add(Rlgl.LoadVertexBufferElement(p, hull.Indices.Length * 2, false));
        Rlgl.DisableVertexArray();
        up.HullSubs = hull.SubMeshes;
    }

    private static void Shared(uint location, uint vbo, int size)
    {
        Rlgl.EnableVertexBuffer(vbo);
        Rlgl.SetVertexAttribute(location, size, 0x1406, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
    }
}
