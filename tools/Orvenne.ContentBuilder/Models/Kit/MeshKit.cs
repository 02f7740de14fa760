using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.ContentBuilder.Models.Kit;

/// <summary>
/// Builds one mesh out of simple shapes (ellipsoids, lathed and swept tubes, rounded boxes, extruded plates, rings),
/// each in the colour of a palette cell and bound to a bone. Shapes are placed through <see cref="Frame"/> (a
/// mirroring frame makes the left side from the right); every triangle is wound so that its front faces outward,
/// found from the shape's own normals. Vertices get a faint shade by how much they face down, so undersides read
/// darker under the toon light.
/// </summary>
public sealed class MeshKit(bool skinned)
{
    private readonly List<Vector3> _p = [], _n = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color32> _c = [];
    private readonly List<ushort> _j = [];
    private readonly List<Vector4> _w = [];
    private readonly List<int> _i = [];

    public bool Skinned { get; } = skinned;
    /// <summary>Placement of the shapes that follow (model space of the mesh).</summary>
    public Matrix4x4 Frame = Matrix4x4.Identity;
    /// <summary>The joint the following vertices follow.</summary>
    public int Bone;
    /// <summary>A second joint the following vertices lean to by <see cref="Blend2"/> (0..1), -1 none.</summary>
    public int Bone2 = -1;
    public float Blend2;
    /// <summary>Multiplies the vertex colours of the following shapes (a shape a little darker than its cell).</summary>
    public float Shade = 1f;
    /// <summary>Where a paint's colour lies in the texture (the palette sheet's cell; a stage's atlas maps it elsewhere).</summary>
    public Func<Paint, Vector2> Uv = PaletteSheet.Uv;
    /// <summary>When set, gives the joints of each following vertex from its place (soft bodies): two joints and the second's weight.</summary>
    public Func<Vector3, (int B1, int B2, float W)>? Weigher;

    public int VertexCount => _p.Count;

    /// <summary>Runs <paramref name="build"/> with the frame and bones given, then puts them back.</summary>
    public void With(Matrix4x4 frame, int bone, Action build)
    {
        var (f, b, b2, w) = (Frame, Bone, Bone2, Blend2);
        Frame = frame * f;
        Bone = bone;
        Bone2 = -1;
        build();
        (Frame, Bone, Bone2, Blend2) = (f, b, b2, w);
    }

    /// <summary>Builds a shape and its mirror image across x = 0 (the mirror follows <paramref name="mirrorBone"/>).</summary>
    public void Both(int bone, int mirrorBone, Action build)
    {
        With(Matrix4x4.Identity, bone, build);
        With(Matrix4x4.CreateScale(-1, 1, 1), mirrorBone, build);
    }

    // ---- vertices and triangles ----

    public int Vertex(Vector3 pos, Vector3 normal, Paint paint, int bone = -1, int bone2 = -1, float blend = 0)
    {
        var p = Vector3.Transform(pos, Frame);
        var n = Vector3.TransformNormal(normal, Frame);
        if (Frame.GetDeterminant() < 0) { } // a mirror: the normal transform above already mirrors it
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        _p.Add(p);
        _n.Add(n);
        _uv.Add(Uv(paint));
        float shade = Shade * (0.84f + 0.16f * (n.Y * 0.5f + 0.5f));
        byte k = (byte)Math.Clamp((int)MathF.Round(255 * shade), 0, 255);
        _c.Add(new Color32(k, k, k));
        if (Skinned)
        {
            int b1 = bone >= 0 ? bone : Bone;
            int b2v = bone >= 0 ? bone2 : Bone2;
            float w2 = bone >= 0 ? blend : Blend2;
            if (bone < 0 && Weigher != null) (b1, b2v, w2) = Weigher(p);
            if (b2v < 0 || w2 <= 0 || b2v == b1)
            {
                _j.AddRange([(ushort)b1, 0, 0, 0]);
                _w.Add(new Vector4(1, 0, 0, 0));
            }
            else
            {
                w2 = Math.Clamp(w2, 0, 1);
                _j.AddRange([(ushort)b1, (ushort)b2v, 0, 0]);
                _w.Add(new Vector4(1 - w2, w2, 0, 0));
            }
        }
        return _p.Count - 1;
    }

    /// <summary>A triangle, wound so that its front faces the way its vertices' normals point.</summary>
    public void Tri(int a, int b, int c)
    {
        if (a == b || b == c || a == c) return;
        var face = Vector3.Cross(_p[b] - _p[a], _p[c] - _p[a]);
        if (face.LengthSquared() < 1e-14f) return;
        var n = _n[a] + _n[b] + _n[c];
        if (Vector3.Dot(face, n) < 0) (b, c) = (c, b);
        _i.AddRange([a, b, c]);
    }

    /// <summary>A vertex with its own texture coordinates (painted surfaces such as a stage's ground).</summary>
    public int Vertex(Vector3 pos, Vector3 normal, Vector2 uv)
    {
        int v = Vertex(pos, normal, new Paint(0));
        _uv[v] = uv;
        return v;
    }

    public void Quad(int a, int b, int c, int d)
    {
        Tri(a, b, c);
        Tri(a, c, d);
    }

    // ---- shapes ----

    /// <summary>An ellipsoid of radii <paramref name="r"/> about <paramref name="c"/>, turned by <paramref name="rot"/>.</summary>
    public void Ellipsoid(Vector3 c, Vector3 r, Paint paint, int segs = 10, int rings = 7, Quaternion? rot = null)
    {
        var q = rot ?? Quaternion.Identity;
        var grid = new int[rings + 1, segs];
        for (int i = 0; i <= rings; i++)
        {
            float th = MathF.PI * i / rings;
            for (int s = 0; s < segs; s++)
            {
                if ((i == 0 || i == rings) && s > 0) { grid[i, s] = grid[i, 0]; continue; }
                float ph = MathF.Tau * s / segs;
                var d = new Vector3(MathF.Sin(th) * MathF.Cos(ph), MathF.Cos(th), MathF.Sin(th) * MathF.Sin(ph));
                var p = d * r;
                var n = new Vector3(d.X / r.X, d.Y / r.Y, d.Z / r.Z);
                grid[i, s] = Vertex(c + Vector3.Transform(p, q), Vector3.Transform(n, q), paint);
            }
        }
        for (int i = 0; i < rings; i++)
            for (int s = 0; s < segs; s++)
            {
                int s1 = (s + 1) % segs;
                Quad(grid[i, s], grid[i, s1], grid[i + 1, s1], grid[i + 1, s]);
            }
    }

    public void Sphere(Vector3 c, float r, Paint paint, int segs = 10, int rings = 7) => Ellipsoid(c, new Vector3(r), paint, segs, rings);

    /// <summary>
    /// A solid of revolution about the axis from <paramref name="origin"/> along <paramref name="axis"/>: the profile
    /// gives (radius, height along the axis), from the bottom up; a radius of 0 closes the end. <paramref name="squash"/>
    /// scales the cross-section across (x) and front-to-back (z of the axis frame).
    /// </summary>
    public void Lathe(Vector3 origin, Vector3 axis, IReadOnlyList<(float R, float H)> profile, Paint paint, int segs = 10,
        Vector2? squash = null, float turn = 0, float arc = MathF.Tau, Func<float, float, float>? shape = null, bool inward = false)
    {
        var sq = squash ?? Vector2.One;
        var (u, a, v) = Basis(axis);
        int n = profile.Count;
        bool closed = arc >= MathF.Tau - 1e-4f;
        int cols = closed ? segs : segs + 1;
        var rings = new int[n][];
        for (int k = 0; k < n; k++)
        {
            var (r, h) = profile[k];
            var prev = profile[Math.Max(0, k - 1)];
            var next = profile[Math.Min(n - 1, k + 1)];
            float dr = next.R - prev.R, dh = next.H - prev.H;
            var n2 = new Vector2(dh, -dr);
            n2 = n2.LengthSquared() > 1e-12f ? Vector2.Normalize(n2) : new Vector2(0, k == 0 ? -1 : 1);
            if (r <= 1e-6f) n2 = new Vector2(0, k == 0 ? -1 : 1);
            if (inward) n2 = -n2;
            int count = r <= 1e-6f ? 1 : cols;
            float along = n > 1 ? k / (float)(n - 1) : 0;
            rings[k] = new int[cols];
            for (int s = 0; s < cols; s++)
            {
                if (count == 1 && s > 0) { rings[k][s] = rings[k][0]; continue; }
                float ph = arc * s / segs + turn;
                float cx = MathF.Cos(ph), cz = MathF.Sin(ph);
                float rr = r * (shape?.Invoke(ph, along) ?? 1f);
                var p = origin + u * (rr * cx * sq.X) + a * h + v * (rr * cz * sq.Y);
                var nn = u * (n2.X * cx / sq.X) + a * n2.Y + v * (n2.X * cz / sq.Y);
                rings[k][s] = Vertex(p, nn, paint);
            }
        }
        for (int k = 0; k + 1 < n; k++)
            for (int s = 0; s < (closed ? cols : cols - 1); s++)
            {
                int s1 = (s + 1) % cols;
                Quad(rings[k][s], rings[k][s1], rings[k + 1][s1], rings[k + 1][s]);
            }
    }

    /// <summary>
    /// A sheet of cloth of revolution (a skirt, a hem, a cape's fall): the same surface twice, facing out and in, so that
    /// it shows from both sides; <paramref name="folds"/> ripples its radius toward the lower edge by <paramref name="depth"/>.
    /// </summary>
    public void Cloth(Vector3 origin, Vector3 axis, IReadOnlyList<(float R, float H)> profile, Paint paint, int segs = 16,
        Vector2? squash = null, int folds = 0, float depth = 0, float turn = 0, float arc = MathF.Tau, float thick = 0.01f)
    {
        Func<float, float, float>? shape = folds > 0 && depth > 0 ? (ph, along) => 1 + depth * (1 - along) * MathF.Cos(folds * ph) : null;
        Lathe(origin, axis, profile, paint, segs, squash, turn, arc, shape);
        var inner = profile.Select(p => (MathF.Max(0, p.R - thick), p.H)).ToArray();
        Lathe(origin, axis, inner, paint.Darker(1), segs, squash, turn, arc, shape, inward: true);
    }

    /// <summary>A limb from <paramref name="a"/> to <paramref name="b"/>, radius <paramref name="ra"/> tapering to <paramref name="rb"/>, with rounded ends.</summary>
    public void Limb(Vector3 a, Vector3 b, float ra, float rb, Paint paint, int segs = 8, Vector2? squash = null)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) { Sphere(a, MathF.Max(ra, rb), paint, segs); return; }
        var axis = d / len;
        Lathe(a, axis,
        [
            (0, -ra * 0.95f), (ra * 0.62f, -ra * 0.74f), (ra * 0.92f, -ra * 0.36f), (ra, 0),
            (rb, len), (rb * 0.92f, len + rb * 0.36f), (rb * 0.62f, len + rb * 0.74f), (0, len + rb * 0.95f),
        ], paint, segs, squash);
    }

    /// <summary>A cone from a base circle at <paramref name="a"/> to the tip <paramref name="b"/>.</summary>
    public void Cone(Vector3 a, Vector3 b, float r, Paint paint, int segs = 8)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) return;
        Lathe(a, d / len, [(0, 0), (r, 0), (r * 0.55f, len * 0.5f), (0, len)], paint, segs);
    }

    /// <summary>A tube along a path: at each point its radius and joint; the ends close (round or to a point).</summary>
    public void Sweep(IReadOnlyList<(Vector3 P, float R, int Bone)> path, Paint paint, int segs = 8, bool pointedEnd = false, Vector2? squash = null)
    {
        int n = path.Count;
        if (n < 2) return;
        var sq = squash ?? Vector2.One;
        // Frames by parallel transport along the path.
        var tangents = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            var t = path[Math.Min(n - 1, k + 1)].P - path[Math.Max(0, k - 1)].P;
            tangents[k] = t.LengthSquared() > 1e-12f ? Vector3.Normalize(t) : Vector3.UnitY;
        }
        var side = Vector3.Cross(tangents[0], MathF.Abs(tangents[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var rings = new int[n][];
        for (int k = 0; k < n; k++)
        {
            var t = tangents[k];
            side = Vector3.Normalize(side - t * Vector3.Dot(side, t));
            var up = Vector3.Cross(t, side);
            var (p, r, bone) = path[k];
            int prevBone = path[Math.Max(0, k - 1)].Bone;
            rings[k] = new int[segs];
            for (int s = 0; s < segs; s++)
            {
                float ph = MathF.Tau * s / segs;
                var dir = side * (MathF.Cos(ph) * sq.X) + up * (MathF.Sin(ph) * sq.Y);
                var nn = side * (MathF.Cos(ph) / sq.X) + up * (MathF.Sin(ph) / sq.Y);
                rings[k][s] = Vertex(p + dir * r, nn, paint, bone, prevBone, prevBone != bone ? 0.35f : 0);
            }
        }
        for (int k = 0; k + 1 < n; k++)
            for (int s = 0; s < segs; s++)
            {
                int s1 = (s + 1) % segs;
                Quad(rings[k][s], rings[k][s1], rings[k + 1][s1], rings[k + 1][s]);
            }
        // End caps.
        var start = path[0];
        int c0 = Vertex(start.P - tangents[0] * start.R * 0.8f, -tangents[0], paint, start.Bone);
        var end = path[n - 1];
        int c1 = Vertex(end.P + tangents[n - 1] * (pointedEnd ? end.R * 3f + 0.02f : end.R * 0.8f), tangents[n - 1], paint, end.Bone);
        for (int s = 0; s < segs; s++)
        {
            int s1 = (s + 1) % segs;
            Tri(c0, rings[0][s1], rings[0][s]);
            Tri(c1, rings[n - 1][s], rings[n - 1][s1]);
        }
    }

    /// <summary>A box of half sizes <paramref name="half"/> with edges rounded by <paramref name="round"/>, turned by <paramref name="rot"/>.</summary>
    public void RoundBox(Vector3 c, Vector3 half, float round, Paint paint, Quaternion? rot = null, int div = 3)
    {
        var q = rot ?? Quaternion.Identity;
        round = MathF.Min(round, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.999f);
        var inner = half - new Vector3(round);
        var index = new Dictionary<(int, int, int), int>();
        // A cube of (2 div + 1)^3 lattice points on its surface; each point pushed out from the inner box.
        int Point(int x, int y, int z)
        {
            var key = (x, y, z);
            if (index.TryGetValue(key, out int v)) return v;
            var g = new Vector3(x, y, z) / div - Vector3.One;           // -1 .. 1
            var onBox = g * half;
            var clamp = Vector3.Clamp(onBox, -inner, inner);
            var dir = onBox - clamp;
            if (dir.LengthSquared() < 1e-12f) dir = g;
            dir = Vector3.Normalize(dir);
            var p = clamp + dir * round;
            v = Vertex(c + Vector3.Transform(p, q), Vector3.Transform(dir, q), paint);
            index[key] = v;
            return v;
        }
        int m = 2 * div;
        for (int a = 0; a < m; a++)
            for (int b = 0; b < m; b++)
            {
                Quad(Point(0, a, b), Point(0, a + 1, b), Point(0, a + 1, b + 1), Point(0, a, b + 1));
                Quad(Point(m, a, b), Point(m, a + 1, b), Point(m, a + 1, b + 1), Point(m, a, b + 1));
                Quad(Point(a, 0, b), Point(a + 1, 0, b), Point(a + 1, 0, b + 1), Point(a, 0, b + 1));
                Quad(Point(a, m, b), Point(a + 1, m, b), Point(a + 1, m, b + 1), Point(a, m, b + 1));
                Quad(Point(a, b, 0), Point(a + 1, b, 0), Point(a + 1, b + 1, 0), Point(a, b + 1, 0));
                Quad(Point(a, b, m), Point(a + 1, b, m), Point(a + 1, b + 1, m), Point(a, b + 1, m));
            }
    }

    /// <summary>
    /// A plate: the convex outline <paramref name="outline"/> (x, y, in order round it) given a thickness along z, placed
    /// by <paramref name="place"/>. Blades, ears, fins, wings and leaves.
    /// </summary>
    public void Plate(IReadOnlyList<Vector2> outline, float thickness, Paint paint, Matrix4x4 place, Paint? edge = null)
    {
        int n = outline.Count;
        if (n < 3) return;
        var saved = Frame;
        Frame = place * saved;
        float h = thickness / 2;
        var centre = Vector2.Zero;
        foreach (var o in outline) centre += o;
        centre /= n;
        foreach (float z in (float[])[h, -h])
        {
            var nz = new Vector3(0, 0, MathF.Sign(z));
            int mid = Vertex(new Vector3(centre, z), nz, paint);
            var ring = outline.Select(o => Vertex(new Vector3(o, z), nz, paint)).ToArray();
            for (int k = 0; k < n; k++) Tri(mid, ring[k], ring[(k + 1) % n]);
        }
        var ep = edge ?? paint.Darker(1);
        for (int k = 0; k < n; k++)
        {
            var o0 = outline[k];
            var o1 = outline[(k + 1) % n];
            var d = o1 - o0;
            var sn = Vector3.Normalize(new Vector3(d.Y, -d.X, 0));
            if (Vector2.Dot(new Vector2(sn.X, sn.Y), (o0 + o1) / 2 - centre) < 0) sn = -sn;
            Quad(Vertex(new Vector3(o0, h), sn, ep), Vertex(new Vector3(o1, h), sn, ep),
                 Vertex(new Vector3(o1, -h), sn, ep), Vertex(new Vector3(o0, -h), sn, ep));
        }
        Frame = saved;
    }

    /// <summary>A ring of radius <paramref name="radius"/> and tube radius <paramref name="tube"/> about the axis through <paramref name="c"/>.</summary>
    public void Torus(Vector3 c, Vector3 axis, float radius, float tube, Paint paint, int segs = 14, int sides = 6, Vector2? squash = null)
    {
        var sq = squash ?? Vector2.One;
        var (u, a, v) = Basis(axis);
        var grid = new int[segs, sides];
        for (int s = 0; s < segs; s++)
        {
            float ph = MathF.Tau * s / segs;
            var radial = u * (MathF.Cos(ph) * sq.X) + v * (MathF.Sin(ph) * sq.Y);
            var rn = Vector3.Normalize(u * MathF.Cos(ph) + v * MathF.Sin(ph));
            for (int k = 0; k < sides; k++)
            {
                float th = MathF.Tau * k / sides;
                var n = rn * MathF.Cos(th) + a * MathF.Sin(th);
                grid[s, k] = Vertex(c + radial * radius + n * tube, n, paint);
            }
        }
        for (int s = 0; s < segs; s++)
            for (int k = 0; k < sides; k++)
                Quad(grid[s, k], grid[(s + 1) % segs, k], grid[(s + 1) % segs, (k + 1) % sides], grid[s, (k + 1) % sides]);
    }

    /// <summary>Two unit vectors across <paramref name="axis"/> and the axis itself: (across, along, across).</summary>
    public static (Vector3 U, Vector3 A, Vector3 V) Basis(Vector3 axis)
    {
        var a = Vector3.Normalize(axis);
        var refv = MathF.Abs(a.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitZ;
        var u = Vector3.Normalize(Vector3.Cross(refv, a));
        if (MathF.Abs(a.Y) >= 0.95f) u = Vector3.Normalize(Vector3.Cross(a, Vector3.UnitZ)) * MathF.Sign(a.Y);
        var v = Vector3.Cross(a, u);
        return (u, a, v);
    }

    /// <summary>The mesh (null when nothing was built).</summary>
    public Mesh? Build(string name)
    {
        if (_i.Count == 0) return null;
        int bad = _p.FindIndex(v => !float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z));
        if (bad >= 0) throw new InvalidOperationException($"mesh {name}: vertex {bad} is not a finite point (a shape was given a zero direction)");
        var m = new Mesh(name)
        {
            Positions = _p.ToArray(), Normals = _n.ToArray(), UVs = _uv.ToArray(), Colors = _c.ToArray(), Indices = _i.ToArray(),
        };
        if (Skinned)
        {
            m.Joints = _j.ToArray();
            m.Weights = _w.ToArray();
        }
        if (!m.Validate(out string? error)) throw new InvalidOperationException($"mesh {name}: {error}");
        return m;
    }

    /// <summary>The lowest and highest points built so far (model space).</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in _p)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>The built points (for the derived tables: footprints, heights).</summary>
    public IReadOnlyList<Vector3> Points => _p;
    public IReadOnlyList<ushort> JointList => _j;
}
