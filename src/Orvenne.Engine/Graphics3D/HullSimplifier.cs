using System.Numerics;

namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// Lighter copies of a hull by edge collapse: the vertex whose removal moves the surface least (by the summed squared
/// distances to the planes of the triangles it has absorbed) goes onto a neighbour, again and again. A vertex only
/// goes onto a neighbour that follows the same main joint and faces the same way, never off an open edge, and never so
/// that a triangle turns over or two sheets join; the kept vertices are the hull's own, so every copy draws from the
/// hull's vertex list.
/// </summary>
internal static class HullSimplifier
{
    /// <summary>One lighter copy: its triangles (into the hull's vertex list) by sub-mesh, and how far it strays (model units).</summary>
    public readonly record struct Copy(float Error, int[] Indices, SubMesh[] SubMeshes);

    private struct Quadric
    {
        public double A, B, C, D, E, F, G, H, I, J; // xx xy xz xw yy yz yw zz zw ww

        public static Quadric Plane(Vector3 n, float d) => new()
        {
            A = n.X * n.X, B = n.X * n.Y, C = n.X * n.Z, D = n.X * d, E = n.Y * n.Y, F = n.Y * n.Z, G = n.Y * d,
            H = n.Z * n.Z, I = n.Z * d, J = (double)d * d,
        };

        public void Add(in Quadric q)
        {
            A += q.A; B += q.B; C += q.C; D += q.D; E += q.E; F += q.F; G += q.G; H += q.H; I += q.I; J += q.J;
        }

        public readonly double At(Vector3 p, in Quadric o)
        {
            double x = p.X, y = p.Y, z = p.Z;
            double a = A + o.A, b = B + o.B, c = C + o.C, d = D + o.D, e = E + o.E, f = F + o.F, g = G + o.G, h = H + o.H, i = I + o.I, j = J + o.J;
            return a * x * x + 2 * b * x * y + 2 * c * x * z + 2 * d * x + e * y * y + 2 * f * y * z + 2 * g * y + h * z * z + 2 * i * z + j;
        }
    }

    /// <param name="positions">The hull's vertices.</param>
    /// <param name="normals">Their push directions.</param>
    /// <param name="joints">Their main joints (all 0 for a mesh without a skin).</param>
    /// <param name="indices">The hull's triangles into the vertices, in sub-mesh order.</param>
    /// <param name="subMeshes">The runs of <paramref name="indices"/>.</param>
    /// <param name="shares">Triangle shares of the copies wanted, largest first.</param>
    public static List<Copy> Simplify(Vector3[] positions, Vector3[] normals, int[] joints, int[] indices, SubMesh[] subMeshes, float[] shares)
    {
        int n = positions.Length, tcount = indices.Length / 3;
        var copies = new List<Copy>();
        if (tcount == 0) return copies;
        var tri = (int[])indices.Clone();
        var triSub = new int[tcount];
        for (int s = 0; s < subMeshes.Length; s++)
            for (int t = subMeshes[s].FirstIndex / 3; t < (subMeshes[s].FirstIndex + subMeshes[s].IndexCount) / 3 && t < tcount; t++) triSub[t] = s;
        var alive = new bool[tcount];
        Array.Fill(alive, true);
        var around = new List<int>[n];
        for (int v = 0; v < n; v++) around[v] = [];
        var q = new Quadric[n];
        for (int t = 0; t < tcount; t++)
        {
            var (a, b, c) = (tri[t * 3], tri[t * 3 + 1], tri[t * 3 + 2]);
            var f = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (f.LengthSquared() > 1e-24f)
            {
                var nrm = Vector3.Normalize(f);
                var plane = Quadric.Plane(nrm, -Vector3.Dot(nrm, positions[a]));
                q[a].Add(plane); q[b].Add(plane); q[c].Add(plane);
            }
            around[a].Add(t); around[b].Add(t); around[c].Add(t);
        }

        // A vertex on an open edge (an edge of one triangle) stays where it is.
        var locked = new bool[n];
        var edges = new Dictionary<(int, int), int>(tcount * 3 / 2 + 1);
        for (int t = 0; t < tcount; t++)
            for (int e = 0; e < 3; e++)
            {
                int a = tri[t * 3 + e], b = tri[t * 3 + (e + 1) % 3];
                var key = a < b ? (a, b) : (b, a);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        foreach (var (key, count) in edges)
            if (count != 2) locked[key.Item1] = locked[key.Item2] = true;

        var stamp = new int[n];
        var gone = new bool[n];
        // Each vertex starts with about six edges; lazily dropped entries stay until dequeued.
        var queue = new PriorityQueue<(int U, int V, int Su, int Sv), double>(n * 8);
        var near = new HashSet<int>();
        void Push(int u)
        {
            if (locked[u] || gone[u]) return;
            near.Clear();
            foreach (int t in around[u])
                for (int k = 0; k < 3 && alive[t]; k++)
                {
                    int v = tri[t * 3 + k];
                    if (v == u || !near.Add(v)) continue;
                    PushEdge(u, v);
                }
        }
        void PushEdge(int u, int v)
        {
            if (locked[u] || gone[u] || joints[v] != joints[u] || Vector3.Dot(normals[u], normals[v]) <= 0) return;
            queue.Enqueue((u, v, stamp[u], stamp[v]), Math.Max(0, q[u].At(positions[v], q[v])));
        }
        for (int v = 0; v < n; v++) Push(v);

        int live = tcount, next = 0;
        double worst = 0;
        var uNear = new HashSet<int>();
        var vNear = new HashSet<int>();
        while (next < shares.Length && queue.TryDequeue(out var e, out double cost))
        {
            var (u, v, su, sv) = e;
            if (gone[u] || gone[v] || stamp[u] != su || stamp[v] != sv) continue;
            if (!CanCollapse(u, v)) continue;
            // The collapse: u's triangles with v vanish, the others take v for u.
            foreach (int t in around[u])
            {
                if (!alive[t]) continue;
                int a = tri[t * 3], b = tri[t * 3 + 1], c = tri[t * 3 + 2];
                if (a == v || b == v || c == v)
                {
                    alive[t] = false;
                    live--;
                    continue;
                }
                for (int k = 0; k < 3; k++) if (tri[t * 3 + k] == u) tri[t * 3 + k] = v;
                around[v].Add(t);
            }
            around[u].Clear();
            DropDead(around[v]);
            gone[u] = true;
            q[v].Add(q[u]);
            stamp[v]++;
            worst = Math.Max(worst, cost);
            // Only the costs of v's edges changed (the others' quadrics did not): v's edges both ways go back in.
            Push(v);
            foreach (int t in around[v])
                for (int k = 0; k < 3; k++) uNear.Add(tri[t * 3 + k]);
            foreach (int w in uNear) if (w != v) PushEdge(w, v);
            uNear.Clear();
            while (next < shares.Length && live <= shares[next] * tcount)
            {
                copies.Add(Snapshot((float)Math.Sqrt(worst)));
                next++;
            }
        }
        return copies;

        bool CanCollapse(int u, int v)
        {
            // No triangle of u may turn over or shrink to nothing once u sits on v.
            int shared = 0;
            foreach (int t in around[u])
            {
                if (!alive[t]) continue;
                int a = tri[t * 3], b = tri[t * 3 + 1], c = tri[t * 3 + 2];
                if (a == v || b == v || c == v) { shared++; continue; }
                var before = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                var pa = a == u ? positions[v] : positions[a];
                var pb = b == u ? positions[v] : positions[b];
                var pc = c == u ? positions[v] : positions[c];
                var after = Vector3.Cross(pb - pa, pc - pa);
                if (after.LengthSquared() < 1e-24f || Vector3.Dot(before, after) <= 0.3f * before.Length() * after.Length()) return false;
            }
            // Two sheets joined (u and v share more neighbours than the triangles on their edge have corners).
            uNear.Clear();
            vNear.Clear();
            foreach (int t in around[u]) if (alive[t]) for (int k = 0; k < 3; k++) uNear.Add(tri[t * 3 + k]);
            foreach (int t in around[v]) if (alive[t]) for (int k = 0; k < 3; k++) vNear.Add(tri[t * 3 + k]);
            uNear.IntersectWith(vNear);
            uNear.Remove(u);
            uNear.Remove(v);
            bool ok = uNear.Count <= shared && shared > 0;
            uNear.Clear();
            vNear.Clear();
            return ok;
        }

        void DropDead(List<int> list)
        {
            int w = 0;
            for (int r = 0; r < list.Count; r++) if (alive[list[r]]) list[w++] = list[r];
            list.RemoveRange(w, list.Count - w);
        }

        Copy Snapshot(float error)
        {
            var idx = new int[live * 3];
            var subs = new SubMesh[subMeshes.Length];
            int t = 0, count = 0;
            for (int s = 0; s < subMeshes.Length; s++)
            {
                int first = count;
                for (; t < tcount && triSub[t] == s; t++)
                    if (alive[t])
                    {
                        idx[count++] = tri[t * 3];
                        idx[count++] = tri[t * 3 + 1];
                        idx[count++] = tri[t * 3 + 2];
                    }
                subs[s] = new SubMesh(first, count - first, subMeshes[s].MaterialSlot);
            }
            return new Copy(error, count == idx.Length ? idx : idx[..count], subs);
        }
    }
}
