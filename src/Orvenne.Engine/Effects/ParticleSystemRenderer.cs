/*
 * Turns the live particles of the system on the same object into triangles in a dynamic mesh.
 * MostGeometry gives an upper bound from the settings alone, while HasGeometry and SortCenter read
 * the system as it is now. Build then walks the particles, works out each one's world position,
 * size, colour and texture cell, and writes a quad or, through AddMesh, a copy of a mesh. The walk
 * ends at the first particle the mesh has no room for.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Effects;

/// <summary>How a particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera, turned by the particle's rotation.</summary>
    Billboard,
    /// <summary>Drawn out along its movement: length = size x <see cref="ParticleSystemRenderer.LengthScale"/> + speed x <see cref="ParticleSystemRenderer.VelocityScale"/> (sparks).</summary>
    Stretch,
    /// <summary>Flat on the ground (rings, shockwaves).</summary>
    HorizontalBillboard,
    /// <summary>Standing upright, turned to the camera about the vertical only.</summary>
    VerticalBillboard,
    /// <summary>A copy of <see cref="ParticleSystemRenderer.ParticleMesh"/> per particle.</summary>
    Mesh,
}

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object with its first material (alpha or
/// additive), sorted among the transparent renderers by its sorting layer and order like any other.
/// </summary>
public sealed class ParticleSystemRenderer : DynamicRenderer
{
    public ParticleRenderMode RenderMode;
    public float LengthScale = 2f;
    public float VelocityScale;
    public Mesh? ParticleMesh;

    private ParticleSystem? _system;

    private ParticleSystem? System
    {
        get
        {
            // A destroyed or missing system is looked up again on the next access, so the cache
            // recovers when a system is added later.
            if (_system == null || _system.IsDestroyed) _system = Object.GetComponent<ParticleSystem>();
            return _system;
        }
    }

    protected internal override void OnCloned(Ui.CloneMap map)
    {
        base.OnCloned(map);
        // Forgetting the cached system makes the next access search this object, not reuse one
        // found on another.
        _system = null;
    }

    internal override bool HasGeometry => System is { ParticleCount: > 0 };

    internal override (int Vertices, int Indices) MostGeometry
    {
        get
        {
            // The system of its object, asleep or not (a copy made ahead is marked gone until it is handed out).
            ParticleSystem? ps = null;
            foreach (var c in Object.ComponentList)
                if (c is ParticleSystem p)
                {
                    ps = p;
                    break;
                }
            if (ps == null) return (0, 0);
            // Held as a long so that the products below cannot wrap before they are capped; a
            // negative setting counts as 0.
            long n = Math.Clamp(ps.Main.MaxParticles, 0, ParticleSystem.MaxParticlesLimit);
            // Mesh mode without a mesh is counted as quads (4 vertices, 6 indices) because Build
            // draws it that way.
            var (v, i) = RenderMode == ParticleRenderMode.Mesh && ParticleMesh != null ? (ParticleMesh.Positions.Length, ParticleMesh.Indices.Length) : (4, 6);
            return ((int)Math.Min(n * v, DynamicMesh.MaxVertices), (int)Math.Min(n * i, DynamicMesh.MaxIndices));
        }
    }
    internal override Vector3 SortCenter => System?.WorldCenter ?? Object.Transform.Position;

    internal override void Build(CameraPass pass, DynamicMesh into)
    {
        var ps = System;
        if (ps == null || ps.ParticleCount == 0) return;
        var t = Object.Transform;
        bool local = ps.Main.SimulationSpace == SimulationSpace.Local;
        var placement = t.WorldMatrix;
        float scale = 1f;
        if (local)
        {
            var s = t.LossyScale;
            // Size takes one factor, the largest absolute axis scale: (1, -3, 2) gives 3.
            // World-space particles keep 1.
            scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
        var (right, up, forward) = CameraAxes(pass);
        var eye = pass.Position;
        var col = ps.ColorOverLifetime;
        var sol = ps.SizeOverLifetime;
        var sheet = ps.TextureSheetAnimation;
        var mesh = RenderMode == ParticleRenderMode.Mesh ? ParticleMesh : null;
        foreach (ref readonly var q in ps.Particles)
        {
            float age = q.NormalizedAge;
            var wp = local ? Vector3.Transform(q.Position, placement) : q.Position;
            var size = q.StartSize * scale;
            if (sol.Enabled)
            {
                if (sol.SeparateAxes)
                    size *= new Vector3(sol.X.Evaluate(age, q.Random), sol.Y.Evaluate(age, q.Random), sol.Z.Evaluate(age, q.Random));
                else size *= sol.Size.Evaluate(age, q.Random);
            }
            var c = q.StartColor;
            if (col.Enabled) c *= col.Color.Evaluate(age, q.Random);
            var color = Color32.FromFloats(c.X, c.Y, c.Z, c.W);
            var uv = sheet.Enabled ? Cell(sheet, age, q) : new Vector4(0, 0, 1, 1);
            float hw = size.X * 0.5f, hh = size.Y * 0.5f;
            float rad = q.Rotation * Rotations.Deg2Rad;
            float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            bool ok;
            switch (RenderMode)
            {
                case ParticleRenderMode.Stretch:
                {
                    var v = local ? Vector3.TransformNormal(q.Velocity, placement) : q.Velocity;
                    float speed = v.Length();
                    // A particle almost at rest has no usable direction, and dividing by its speed
                    // could give NaN, so it is drawn as a billboard.
                    if (speed < 1e-5f) goto default;
                    var axis = v / speed;
                    var side = Vector3.Cross(axis, eye - wp);
                    // The cross product vanishes when the particle moves along the line to the
                    // eye; normalizing it would fail, so the camera's right axis stands in.
                    side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * hw : right * hw;
                    // Size 0.5, LengthScale 2, speed 10 and VelocityScale 0.1 give 0.5 x 2 + 10 x
                    // 0.1 = 2. The particle's position is the head and the tail trails behind it.
                    float length = size.Y * LengthScale + speed * VelocityScale;
                    var tail = wp - axis * length;
                    ok = into.Quad(wp - side, wp + side, tail + side, tail - side, uv, color);
                    break;
                }
                case ParticleRenderMode.HorizontalBillboard:
                {
                    var r = new Vector3(cos, 0, -sin) * hw;
                    var f = new Vector3(sin, 0, cos) * hh;
                    ok = into.Quad(wp - r + f, wp + r + f, wp + r - f, wp - r - f, uv, color);
                    break;
                }
                case ParticleRenderMode.VerticalBillboard:
                {
                    // Dropping the height keeps the quad upright however the camera tilts. Looking
                    // straight up or down leaves nothing to normalize, hence the fallback to the
                    // camera's right axis.
                    var flat = new Vector3(forward.X, 0, forward.Z);
                    var r = flat.LengthSquared() > 1e-12f ? Vector3.Cross(Vector3.UnitY, Vector3.Normalize(flat)) : right;
                    var rr = (r * cos + Vector3.UnitY * sin) * hw;
                    var uu = (Vector3.UnitY * cos - r * sin) * hh;
                    ok = into.Quad(wp - rr + uu, wp + rr + uu, wp + rr - uu, wp - rr - uu, uv, color);
                    break;
                }
                // With no mesh set the guard fails and the particle falls to the billboard case.
                case ParticleRenderMode.Mesh when mesh != null:
                    ok = AddMesh(into, mesh, wp, size, q.Rotation, local ? t.Rotation : Quaternion.Identity, uv, color);
                    break;
                default:
                {
                    var rr = (right * cos + up * sin) * hw;
                    var uu = (up * cos - right * sin) * hh;
                    ok = into.Quad(wp - rr + uu, wp + rr + uu, wp + rr - uu, wp - rr - uu, uv, color);
                    break;
                }
            }
            if (!ok) break; // the buffers are full: the rest is not drawn this frame
        }
    }

    private static bool AddMesh(DynamicMesh into, Mesh mesh, Vector3 at, Vector3 size, float rotation, Quaternion turn,
        Vector4 uv, Color32 color)
    {
        var pos = mesh.Positions;
        var idx = mesh.Indices;
        // Room for the whole mesh is asked for before any vertex is written, so a refusal leaves
        // no partial copy.
        if (!into.Reserve(pos.Length, idx.Length)) return false;
        // The right-hand factor acts first: the vertex spins about the mesh's own Z axis, then
        // turns with the object.
        var q = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * Rotations.Deg2Rad);
        // UVs and colours count only when there is one per vertex; otherwise UVs are zero and the
        // particle's colour is used alone.
        bool hasUv = mesh.UVs.Length == pos.Length, hasColor = mesh.Colors.Length == pos.Length;
        // Must be read before the vertices are added: mesh indices start at 0, so with 100
        // vertices already there index 2 becomes 102.
        int first = into.VertexCount;
        for (int i = 0; i < pos.Length; i++)
        {
            var p = at + Vector3.Transform(pos[i] * size, q);
            var m = hasUv ? mesh.UVs[i] : Vector2.Zero;
            var c = color;
            if (hasColor)
            {
                var v = mesh.Colors[i];
                // Channels multiply as fractions of 255, rounded down: 128 x 128 / 255 gives 64,
                // and 255 leaves the other value unchanged.
                c = new Color32((byte)(c.R * v.R / 255), (byte)(c.G * v.G / 255), (byte)(c.B * v.B / 255), (byte)(c.A * v.A / 255));
            }
            // Squeezes the mesh's 0..1 UVs into the particle's cell: 0.5 in a cell from 0.25 to
            // 0.5 lands at 0.375.
            into.Vertex(p, new Vector2(uv.X + m.X * (uv.Z - uv.X), uv.Y + m.Y * (uv.W - uv.Y)), c);
        }
        for (int i = 0; i + 2 < idx.Length; i += 3) into.Triangle(first + idx[i], first + idx[i + 1], first + idx[i + 2]);
        return true;
    }

    /// <summary>The sheet cell of a particle at its age: (u0, v0, u1, v1), rows from the top.</summary>
    internal static Vector4 Cell(TextureSheetAnimationModule sheet, float age, in Particle q)
    {
        // At least one tile each way, which keeps the divisions below from dividing by zero.
        int tx = Math.Max(1, sheet.TilesX), ty = Math.Max(1, sheet.TilesY);
        int frames = sheet.SingleRow ? tx : tx * ty;
        // Counted in whole passes through the frames, not in frame numbers: 1.25 is a quarter of
        // the way through the second pass.
        float f = sheet.StartFrame.Evaluate(age, q.Random2) + sheet.FrameOverTime.Evaluate(age, q.Random) * sheet.Cycles;
        if (!float.IsFinite(f)) f = 0;
        float frac = f - MathF.Floor(f);
        if (frac == 0 && f > 0) frac = 1; // exactly the end: the last frame
        // The cap is needed because a fraction of 1 would give one frame too many. On a 4 x 2
        // sheet 0.7 gives frame 5, so column 1, row 1 and the cell (0.25, 0.5, 0.5, 1).
        int frame = Math.Min((int)(frac * frames), frames - 1);
        int col = frame % tx;
        // In single-row mode the frame only picks the column; the row comes from the particle's
        // Random2 or from RowIndex, both held inside the sheet.
        int row = sheet.SingleRow
            ? (sheet.RandomRow ? Math.Min((int)(q.Random2 * ty), ty - 1) : Math.Clamp(sheet.RowIndex, 0, ty - 1))
            : frame / tx;
        return new Vector4((float)col / tx, (float)row / ty, (col + 1f) / tx, (row + 1f) / ty);
    }
}
