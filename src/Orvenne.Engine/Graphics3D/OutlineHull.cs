using System.Numerics;

namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// The triangles an outline or glow hull draws for a mesh: the mesh's own vertices clustered on a grid (a cell a
/// share of the mesh's largest extent, at most <see cref="MaxCell"/> units, so the props of a wide stage keep their
/// shapes), each cluster drawn at one of its vertices (the one nearest the cluster's
/// middle, with that vertex's joints and weights) pushed along the cluster's averaged normal. Triangles whose corners
/// fall into fewer than three clusters, that the clustering turned over, and repeats of a triangle are dropped. Vertices that follow different
/// main joints, or whose normals point to different sides, never share a cluster, so limbs bend apart and the two
/// faces of a thin part keep their own hulls. A hull has far fewer triangles than its body and the same outline:
/// the pushed surface lies within a cell of the body's own.
/// </summary>
public sealed class OutlineHull
{
    /// <summary>Grid cells along the mesh's largest extent.</summary>
    public const int DefaultCells = 48;
    /// <summary>The largest cell (model units): about twice an outline's width.</summary>
    public const float MaxCell = 0.05f;

    private OutlineHull(float cell, Vector3[] meshPositions, int[] indices, SubMesh[] subMeshes, Vector3[] normals, int[] representatives)
    {
        Cell = cell;
        Representatives = representatives;
        Indices = indices;
        SubMeshes = subMeshes;
        Normals = normals;
        // The hull's own vertex list, in the order its triangles first use them (neighbours in the list are
        // neighbours on the model, so a vertex cache keeps them).
        var local = new int[representatives.Length];
        Array.Fill(local, -1);
        var vertices = new List<int>();
        LocalIndices = new int[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            if (local[v] < 0)
            {
                local[v] = vertices.Count;
                vertices.Add(v);
            }
            LocalIndices[i] = local[v];
        }
        Vertices = [.. vertices];
        Positions = new Vector3[Vertices.Length];
        for (int i = 0; i < Vertices.Length; i++) Positions[i] = meshPositions[Vertices[i]];
    }

    /// <summary>Per vertex of <see cref="Vertices"/>, its place before the hull pushes it out (the mesh vertex's).</summary>
    public Vector3[] Positions { get; }

    /// <summary>Triangles into the mesh's vertices (only cluster representatives are used).</summary>
    public int[] Indices { get; }
    /// <summary>Per sub-mesh of the mesh, in the same order, its run in <see cref="Indices"/>.</summary>
    public SubMesh[] SubMeshes { get; }
    /// <summary>Per mesh vertex, the direction its hull is pushed: a representative's cluster's averaged normal.</summary>
    public Vector3[] Normals { get; }

    /// <summary>
    /// The mesh vertices the hull's triangles use, each once: the hull's own small vertex list, so a draw shades only
    /// the representatives instead of every vertex of the mesh.
    /// </summary>
    public int[] Vertices { get; }
    /// <summary><see cref="Indices"/> as positions in <see cref="Vertices"/>.</summary>
    public int[] LocalIndices { get; }

    /// <summary>Per mesh vertex, the vertex that stands for its cluster in the hull.</summary>
    public int[] Representatives { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The grid cell the vertices were clustered on (model units).</summary>
    public float Cell { get; }

    public static OutlineHull Build(Mesh mesh, int cells = DefaultCells, float maxCell = MaxCell)
    {
        var size = mesh.BoundsMax - mesh.BoundsMin;
        float cell = MathF.Min(MathF.Max(MathF.Max(size.X, size.Y), size.Z) / Math.Max(1, cells), maxCell);
        if (!(cell > 0) || !float.IsFinite(cell)) cell = 1;
        int n = mesh.VertexCount;
        var positions = mesh.Positions;
        var normals = mesh.Normals.Length == n ? mesh.Normals : new Vector3[n];
        var rep = Cluster(mesh, cell, positions, normals, out var hullNormals);

        float facing = Facing(mesh.Indices, positions, normals);
        var indices = new List<int>(mesh.Indices.Length / 2);
        var subs = new SubMesh[mesh.SubMeshes.Length];
        var seen = new HashSet<ulong>();
        var src = mesh.Indices;
        for (int s = 0; s < subs.Length; s++)
        {
            var sub = mesh.SubMeshes[s];
            int first = indices.Count;
            seen.Clear();
            for (int i = sub.FirstIndex; i + 2 < sub.FirstIndex + sub.IndexCount; i += 3)
            {
                int a = rep[src[i]], b = rep[src[i + 1]], c = rep[src[i + 2]];
                if (a == b || b == c || a == c) continue;
                // A triangle the clustering turned over would face the camera where its source faced away: dropped.
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                if (facing * Vector3.Dot(face, normals[src[i]] + normals[src[i + 1]] + normals[src[i + 2]]) < 0) continue;
                // The same triangle once: rotated so its smallest corner comes first (the winding kept).
                if (b < a && b < c) (a, b, c) = (b, c, a);
                else if (c < a && c < b) (a, b, c) = (c, a, b);
                if (!seen.Add((ulong)(uint)a << 42 | (ulong)(uint)b << 21 | (uint)c)) continue;
                indices.Add(a);
                indices.Add(b);
                indices.Add(c);
            }
            subs[s] = new SubMesh(first, indices.Count - first, sub.MaterialSlot);
        }
        return new OutlineHull(cell, positions, [.. indices], subs, hullNormals, rep);
    }

    // Per vertex, the vertex that stands for its cluster; the clusters' averaged normals at their representatives.
    private static int[] Cluster(Mesh mesh, float cell, Vector3[] positions, Vector3[] normals, out Vector3[] hullNormals)
    {
        int n = positions.Length;
        var min = mesh.BoundsMin;
        bool skinned = mesh.IsSkinned;

        var clusterOf = new int[n];
        var keys = new Dictionary<(int, int, int, int, int), int>(n / 2);
        var sumPos = new List<Vector3>();
        var sumNormal = new List<Vector3>();
        var count = new List<int>();
        for (int v = 0; v < n; v++)
        {
            var g = (positions[v] - min) / cell;
            var key = ((int)MathF.Floor(g.X), (int)MathF.Floor(g.Y), (int)MathF.Floor(g.Z), skinned ? MainJoint(mesh, v) : 0, Side(normals[v]));
            if (!keys.TryGetValue(key, out int k))
            {
                k = count.Count;
                keys.Add(key, k);
                sumPos.Add(default);
                sumNormal.Add(default);
                count.Add(0);
            }
            clusterOf[v] = k;
            sumPos[k] += positions[v];
            sumNormal[k] += normals[v];
            count[k]++;
        }

        var best = new int[count.Count];
        var bestDist = new float[count.Count];
        Array.Fill(best, -1);
        for (int v = 0; v < n; v++)
        {
            int k = clusterOf[v];
            float d = Vector3.DistanceSquared(positions[v], sumPos[k] / count[k]);
            if (best[k] < 0 || d < bestDist[k])
            {
                best[k] = v;
                bestDist[k] = d;
            }
        }

        var rep = new int[n];
        hullNormals = (Vector3[])normals.Clone();
        for (int v = 0; v < n; v++) rep[v] = best[clusterOf[v]];
        for (int k = 0; k < best.Length; k++)
        {
            var s = sumNormal[k];
            // Normals that nearly cancel (a fold) give no direction: the representative keeps its own.
            if (s.Length() > 0.25f * count[k]) hullNormals[best[k]] = Vector3.Normalize(s);
        }
        return rep;
    }

    // Whether the mesh's normals point out of the side (b - a) x (c - a) points to (1) or the other (-1).
    private static float Facing(int[] idx, Vector3[] positions, Vector3[] normals)
    {
        double sum = 0;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            var face = Vector3.Cross(positions[idx[i + 1]] - positions[idx[i]], positions[idx[i + 2]] - positions[idx[i]]);
            sum += Vector3.Dot(face, normals[idx[i]] + normals[idx[i + 1]] + normals[idx[i + 2]]);
        }
        return sum >= 0 ? 1 : -1;
    }

    internal static int MainJoint(Mesh mesh, int v)
    {
        var w = mesh.Weights[v];
        int j = 0;
        float m = w.X;
        if (w.Y > m) { m = w.Y; j = 1; }
        if (w.Z > m) { m = w.Z; j = 2; }
        if (w.W > m) j = 3;
        return mesh.Joints[v * 4 + j];
    }

    // Which of the six axis directions a normal points to most.
    private static int Side(Vector3 nrm)
    {
        var a = Vector3.Abs(nrm);
        if (a.X >= a.Y && a.X >= a.Z) return nrm.X >= 0 ? 0 : 1;
        if (a.Y >= a.Z) return nrm.Y >= 0 ? 2 : 3;
        return nrm.Z >= 0 ? 4 : 5;
    }
}
