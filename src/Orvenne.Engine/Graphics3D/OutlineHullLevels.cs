namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// A mesh's outline hull (<see cref="OutlineHull.Build(Mesh, int, float)"/>) and lighter copies of it, for the size the
/// mesh has on the screen: each copy collapses more of the hull's edges (<see cref="HullSimplifier"/>) and knows how far
/// it strays from the hull. A draw takes the lightest copy that strays by at most <see cref="ErrorPixels"/> where the
/// model stands, so a small or far model draws a far lighter hull with the same outline (a hull's triangles cost a
/// software rasteriser as much as the body's). Every copy draws from the hull's own vertex list.
/// </summary>
public sealed class OutlineHullLevels
{
    /// <summary>The most pixels a copy may stray from the hull on the screen.</summary>
    public const float ErrorPixels = 1.5f;
    /// <summary>The copies' shares of the hull's triangles.</summary>
    public static readonly float[] Shares = [0.85f, 0.7f, 0.6f, 0.5f, 0.42f, 0.35f, 0.3f, 0.25f, 0.21f, 0.18f, 0.15f, 0.12f];

    /// <summary>One level: its triangles into <see cref="OutlineHull.Vertices"/> by sub-mesh, and how far it strays (model units).</summary>
    public readonly record struct Level(float Error, int[] LocalIndices, SubMesh[] SubMeshes)
    {
        public int TriangleCount => LocalIndices.Length / 3;
    }

    private OutlineHullLevels(OutlineHull hull, Level[] levels)
    {
        Hull = hull;
        Levels = levels;
        Errors = [.. levels.Select(l => l.Error)];
    }

    /// <summary>The hull whose vertex list every level draws from.</summary>
    public OutlineHull Hull { get; }
    /// <summary>The hull itself (error 0) and its lighter copies, finest first; empty when the hull has no triangle.</summary>
    public IReadOnlyList<Level> Levels { get; }
    /// <summary>The levels' errors (model units), finest first.</summary>
    public float[] Errors { get; }

    public static OutlineHullLevels Build(Mesh mesh)
    {
        var hull = OutlineHull.Build(mesh);
        return Build(hull, MainJoints(mesh, hull));
    }

    /// <summary>Per vertex of the hull's own list, its main joint (0 for a mesh without a skin).</summary>
    public static int[] MainJoints(Mesh mesh, OutlineHull hull)
    {
        var joints = new int[hull.Vertices.Length];
        if (mesh.IsSkinned)
            for (int i = 0; i < joints.Length; i++) joints[i] = OutlineHull.MainJoint(mesh, hull.Vertices[i]);
        return joints;
    }

    /// <summary>The levels of a hull from its data alone (nothing of the mesh is read, so it may run on any thread).</summary>
    public static OutlineHullLevels Build(OutlineHull hull, int[] joints)
    {
        if (hull.TriangleCount == 0) return new OutlineHullLevels(hull, []);
        var levels = new List<Level> { new(0, hull.LocalIndices, hull.SubMeshes) };
        var normals = new System.Numerics.Vector3[hull.Vertices.Length];
        for (int i = 0; i < normals.Length; i++) normals[i] = hull.Normals[hull.Vertices[i]];
        foreach (var copy in HullSimplifier.Simplify(hull.Positions, normals, joints, hull.LocalIndices, hull.SubMeshes, Shares))
            if (copy.Indices.Length / 3 < levels[^1].TriangleCount) levels.Add(new Level(copy.Error, copy.Indices, copy.SubMeshes));
        return new OutlineHullLevels(hull, [.. levels]);
    }

    /// <summary>
    /// The level to draw where one model unit covers <paramref name="pixelsPerUnit"/> pixels: the lightest that strays
    /// by at most <see cref="ErrorPixels"/>, the hull itself when none does (or the size is unknown).
    /// </summary>
    public int Pick(float pixelsPerUnit) => Pick(Errors, pixelsPerUnit);

    /// <summary><see cref="Pick(float)"/> over the levels' errors alone (finest first).</summary>
    public static int Pick(ReadOnlySpan<float> errors, float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || !float.IsFinite(pixelsPerUnit)) return 0;
        int k = 0;
        for (int i = 1; i < errors.Length; i++)
            if (errors[i] * pixelsPerUnit <= ErrorPixels) k = i;
        return k;
    }
}
