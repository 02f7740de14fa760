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
        if (!Shows(hulls, pass.Fog, dissolve, color.W, alpha)) return;
        bool place = pass.Fog || dissolve > 0 || band;
        if (!up.HullsMade)
        {
            // A mesh whose arrays went holds no hulls to make: it never drew any while it had them.
            if (item.Mesh.ArraysDropped) return;
            MakeHulls(item.Mesh, up);
        }
        // An opaque outline of a solid body lands the same whenever it is drawn (the depth test decides): it waits for
        // the other solid bodies, so the outlines draw together with one program instead of switching per model.
        if (!place && outline && !band && hulls.OutlineColor.W * color.W * alpha >= 0.999f)
        {
            _outlines.Add(new WaitingOutline(item, up, sub, color, alpha, hulls));
            return;
        }
        FlushOutlines();
        UseHull(place);
        SetI(_h.UseSkin, bones > 0 ? 1 : 0);
        if (bones > 0) fixed (Matrix4x4* p = _bones) Rlgl.SetUniformMatrices(_h.Bones, p, bones);
        SetMat(_h.Model, item.Model);
        SetV4(_h.Color, color);
        SetF(_h.Alpha, alpha);
        SetF(_h.Dissolve, dissolve);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(item.Mirrored ? CullFront : CullBack);
        var (vao, hullSub) = HullFor(pass, item, up, sub);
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

    // Whether a toon body's draw draws its hulls. Without a place (fog, a dissolve, a band) the program does not test
    // for invisible fragments: an outline of no alpha is not drawn at all.
    private static bool Shows(in ToonHullSet hulls, bool fog, float dissolve, float colorAlpha, float alpha)
    {
        bool outline = hulls.OutlineWidth > 0, band = hulls.BandWidth > 0;
        if (!outline && !band) return false;
        bool place = fog || dissolve > 0 || band;
        return place || hulls.OutlineColor.W * colorAlpha * alpha > 0.002f;
    }

    public bool MakeAhead(Graphics3D.Mesh mesh, Graphics3D.Material m, MaterialPropertyBlock? block, bool fog)
    {
        if (!_ready) return false;
        var up = Upload(mesh);
        if (up == null) return false;
        if (up.HullsMade || m.Shader != ShaderKind.Toon) return true;
        // The values the body's draw reads (a toon body is never additive).
        var color = Color(m, block, ShaderProps.Color, Vector4.One);
        float alpha = Float(m, block, ShaderProps.Alpha, 1f);
        float dissolve = DissolveShare(Float(m, block, ShaderProps.DissolveLevel, 0f));
        // Hulls not shown now may be shown later (a fade, another colour): made then, from the mesh's arrays.
        if (!Shows(ToonHulls.Resolve(m, block), fog, dissolve, color.W, alpha)) return false;
        MakeHulls(mesh, up, copiesNow: true);
        if (up.Copies != null) TakeCopies(up);
        return true;
    }

    private readonly record struct WaitingOutline(DrawItem Item, Uploaded Up, SubMesh Sub, Vector4 Color, float Alpha, ToonHullSet Hulls);

    private readonly List<WaitingOutline> _outlines = new(64);

    /// <summary>The outlines waiting for the solid bodies, drawn now (before anything that blends, and at the camera's end).</summary>
    private void FlushOutlines()
    {
        if (_outlines.Count == 0) return;
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        UseHull(false);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        SetF(_h.Dissolve, 0);
        SetI(_h.Mode, 2);
        var pass = _pass!;
        foreach (var w in _outlines)
        {
            var item = w.Item;
            int bones = FillBones(item, w.Up);
            if (bones > 0) fixed (Matrix4x4* p = _bones) Rlgl.SetUniformMatrices(_h.Bones, p, bones);
            SetI(_h.UseSkin, bones > 0 ? 1 : 0);
            SetMat(_h.Model, item.Model);
            SetV4(_h.Color, w.Color);
            SetF(_h.Alpha, w.Alpha);
            Rlgl.SetCullFace(item.Mirrored ? CullFront : CullBack);
            var (vao, hullSub) = HullFor(pass, item, w.Up, w.Sub);
            if (hullSub.IndexCount == 0) continue;
            SetF(_h.Hull, w.Hulls.OutlineWidth);
            SetV4(_h.Flat, w.Hulls.OutlineColor);
            DrawElements(vao, hullSub);
        }
        _outlines.Clear();
    }

    // The vertex array and run to draw the item's hull from: the level its size on the screen takes, or the body's own.
    private (uint Vao, SubMesh Sub) HullFor(CameraPass pass, in DrawItem item, Uploaded up, SubMesh sub)
    {
        if (up.Copies is { IsCompleted: true }) TakeCopies(up);
        if (up.Hulls.Length == 0) return (up.Vao, sub);
        var level = up.Hulls[OutlineHullLevels.Pick(up.HullErrors, PixelsPerUnit(pass, item))];
        return (level.Vao, level.Subs[item.SubMesh]);
    }

    /// <summary>
    /// How many pixels of the pass one model unit of the item covers where its mesh stands: the projection's scale at
    /// the mesh's middle times the placement's largest scale (a skinned mesh's: its joints' largest, so a joint
    /// scaled away counts for nothing and the estimate errs on the fine side). 0 when the middle is at or behind the eye.
    /// </summary>
    private float PixelsPerUnit(CameraPass pass, in DrawItem item)
    {
        var center = item.Mesh.BoundsCenter;
        float scale = 1;
        if (item.Renderer is SkinnedMeshRenderer { BoneMatrices.Length: > 0 } smr && item.Mesh.IsSkinned)
        {
            var bm = smr.BoneMatrices;
            center = Vector3.Transform(center, bm[0]);
            scale = 0;
            foreach (ref readonly var b in bm) scale = MathF.Max(scale, LargestScale(b));
        }
        var world = Vector3.Transform(center, item.Model);
        float w = Vector4.Transform(new Vector4(world, 1), _viewProj).W;
        if (!(w > 1e-4f)) return 0;
        return _projScale * pass.Height * 0.5f / w * scale * LargestScale(item.Model);
    }

    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M21, m.M22, m.M23).LengthSquared()),
        new Vector3(m.M31, m.M32, m.M33).LengthSquared()));

    // The hulls of a mesh at its first draw that shows one: a stage's meshes, effects and untooned parts never make one.
    private static void MakeHulls(Graphics3D.Mesh mesh, Uploaded up, bool copiesNow = false)
    {
        up.HullsMade = true;
        var vbos = new List<uint>();
        UploadHulls(mesh, up, vbos, copiesNow);
        if (vbos.Count > 0) up.Vbos = [.. up.Vbos, .. vbos];
    }

    /// <summary>
    /// The mesh's outline hull (<see cref="OutlineHull"/>): its own vertices once (the representatives' positions,
    /// joints and weights, the hull's normals) and a vertex array of them with the hull's triangles. Its lighter copies
    /// (<see cref="OutlineHullLevels"/>) are made on a worker thread, so a draw does not wait for them, and join the
    /// hull at the first draw after they are ready (made ahead, <paramref name="copiesNow"/>: on this thread, at once). Without
    /// a hull (a mesh whose hull is the body itself) hulls draw the body's.
    /// </summary>
    private static void UploadHulls(Graphics3D.Mesh mesh, Uploaded up, List<uint> vbos, bool copiesNow)
    {
        var hull = OutlineHull.Build(mesh);
        if (hull.TriangleCount == 0) return;
        int n = hull.Vertices.Length;
        var src = hull.Vertices;
        var nrm = new Vector3[n];
        for (int i = 0; i < n; i++) nrm[i] = hull.Normals[src[i]];
        var shared = new List<(uint Location, uint Vbo, int Size)>();
        fixed (Vector3* p = hull.Positions) shared.Add((0, Rlgl.LoadVertexBuffer(p, n * 12, false), 3));
        fixed (Vector3* p = nrm) shared.Add((2, Rlgl.LoadVertexBuffer(p, n * 12, false), 3));
        if (up.Skinned)
        {
            var ids = new float[n * 4];
            var weights = new Vector4[n];
            for (int i = 0; i < n; i++)
            {
                for (int j = 0; j < 4; j++) ids[i * 4 + j] = Math.Min(mesh.Joints[src[i] * 4 + j], (ushort)(Shaders3D.MaxBones - 1));
                weights[i] = mesh.Weights[src[i]];
            }
            fixed (float* p = ids) shared.Add((Shaders3D.BoneIdsLocation, Rlgl.LoadVertexBuffer(p, n * 16, false), 4));
            fixed (Vector4* p = weights) shared.Add((Shaders3D.BoneWeightsLocation, Rlgl.LoadVertexBuffer(p, n * 16, false), 4));
        }
        vbos.AddRange(shared.Select(s => s.Vbo));
        up.HullBuffers = [.. shared];
        uint vao = HullArray(up, hull.LocalIndices, vbos);
        if (vao == 0) return;
        up.Hulls = [new HullLevel(vao, hull.SubMeshes)];
        up.HullErrors = [0];
        var joints = OutlineHullLevels.MainJoints(mesh, hull);
        up.Copies = copiesNow ? Task.FromResult(OutlineHullLevels.Build(hull, joints)) : Task.Run(() => OutlineHullLevels.Build(hull, joints));
    }

    /// <summary>The hull's lighter copies once they are made: a vertex array each over the hull's vertices.</summary>
    private static void TakeCopies(Uploaded up)
    {
        var task = up.Copies!;
        up.Copies = null;
        if (!task.IsCompletedSuccessfully)
        {
            EngineLog.WarnOnce($"the lighter outline hulls were not made ({task.Exception?.InnerException?.Message}): outlines draw the full hull");
            return;
        }
        var levels = task.GetAwaiter().GetResult().Levels;   // done: does not wait
        var vbos = new List<uint>();
        var hulls = new List<HullLevel>(up.Hulls);
        var errors = new List<float>(up.HullErrors);
        for (int l = 1; l < levels.Count; l++)
        {
            uint vao = HullArray(up, levels[l].LocalIndices, vbos);
            if (vao == 0) break;
            hulls.Add(new HullLevel(vao, levels[l].SubMeshes));
            errors.Add(levels[l].Error);
        }
        up.Vbos = [.. up.Vbos, .. vbos];
        up.Hulls = [.. hulls];
        up.HullErrors = [.. errors];
    }

    // A vertex array over the hull's vertex buffers with the given triangles (0 when none could be made).
    private static uint HullArray(Uploaded up, int[] indices, List<uint> vbos)
    {
        uint vao = Rlgl.LoadVertexArray();
        if (vao == 0) return 0;
        Rlgl.EnableVertexArray(vao);
        foreach (var (location, vbo, size) in up.HullBuffers)
        {
            Rlgl.EnableVertexBuffer(vbo);
            Rlgl.SetVertexAttribute(location, size, 0x1406, false, 0, 0);
            Rlgl.EnableVertexAttribute(location);
        }
        fixed (ushort* p = Short(indices)) vbos.Add(Rlgl.LoadVertexBufferElement(p, indices.Length * 2, false));
        Rlgl.DisableVertexArray();
        return vao;
    }
}
