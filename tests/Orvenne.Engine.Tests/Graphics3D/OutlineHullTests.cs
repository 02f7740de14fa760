/*
 * Checks the simplified surface OutlineHull builds from a mesh and the lighter copies
 * OutlineHullLevels derives from it. A hull maps mesh vertices to representatives, and its
 * triangles name those representatives, in mesh numbering through Indices and in its own short
 * list through LocalIndices and Vertices. The levels reuse that list with fewer triangles and a
 * growing Error, which Pick weighs against a scale. Two shapes made in code carry the tests: a
 * fine sphere around the origin, where facing out is easy to measure, and a sheet of two separate
 * faces, where losing a rim or mixing the faces would show.
 */
using System.Numerics;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Engine.Tests.Graphics3D;

public class OutlineHullTests
{
    // A sphere of radius 0.5 (rings x segments), its upper half on joint 0 and its lower half on joint 1.
    private static Mesh Sphere(int rings = 96, int segments = 192)
    {
        var pos = new List<Vector3>();
        var joints = new List<ushort>();
        var weights = new List<Vector4>();
        for (int r = 0; r <= rings; r++)
            for (int s = 0; s <= segments; s++)
            {
                // Both loops run to their end value, so the last column lies on the first and a
                // pole is a whole row of vertices in one place. The default sizes give 97 * 193 =
                // 18,721 vertices.
                float th = MathF.PI * r / rings, ph = 2 * MathF.PI * s / segments;
                var p = new Vector3(MathF.Sin(th) * MathF.Cos(ph), MathF.Cos(th), MathF.Sin(th) * MathF.Sin(ph)) * 0.5f;
                pos.Add(p);
                joints.AddRange([(ushort)(p.Y >= 0 ? 0 : 1), 0, 0, 0]);
                weights.Add(new Vector4(1, 0, 0, 0));
            }
        var idx = new List<int>();
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // a and b are neighbours on one ring, c and d lie below them on the next. In the
                // first row a and b are both at the pole, so the triangle (a, b, c) has no area
                // there.
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                idx.AddRange([a, b, c, b, d, c]);
            }
        var mesh = new Mesh("sphere")
        {
            Positions = [.. pos], Normals = [.. pos.Select(Vector3.Normalize)], Joints = [.. joints], Weights = [.. weights],
            Indices = [.. idx],
        };
        Assert.True(mesh.Validate(out _));
        return mesh;
    }

    // A square grid of the given size and count of cells in the plane y = height, facing up or down.
    private static void Grid(List<Vector3> pos, List<Vector3> nrm, List<int> idx, float size, int n, float height, bool up)
    {
        // Indices are offset by what the list already holds, so a second grid can be added to the
        // same lists.
        int first = pos.Count;
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
            {
                pos.Add(new Vector3(size * x / n, height, size * z / n));
                nrm.Add(up ? Vector3.UnitY : -Vector3.UnitY);
            }
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int a = first + z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                // The order of the corners sets the front: (c - a) x (b - a) is z x x = +y for the
                // upper face, and swapping the two gives -y for the lower one.
                if (up) idx.AddRange([a, c, b, b, c, d]); else idx.AddRange([a, b, c, b, d, c]);
            }
    }

    /// <summary>
    /// Two faces without side walls: the upper one at y = thickness is submesh 0, the lower one at
    /// y = 0 is submesh 1. They share no vertex, so the rim of either is an open edge.
    /// </summary>
    private static Mesh Sheet(float size, int n, float thickness)
    {
        List<Vector3> pos = [], nrm = [];
        List<int> idx = [];
        Grid(pos, nrm, idx, size, n, thickness, up: true);
        // The count between the two grids is where the second submesh starts.
        int half = idx.Count;
        Grid(pos, nrm, idx, size, n, 0, up: false);
        var mesh = new Mesh("sheet")
        {
            Positions = [.. pos], Normals = [.. nrm], Indices = [.. idx],
            SubMeshes = [new SubMesh(0, half, 0), new SubMesh(half, idx.Count - half, 1)],
        };
        Assert.True(mesh.Validate(out _));
        return mesh;
    }

    // The cosine between the front of a triangle (clockwise, left-handed: (b - a) x (c - a)) and the direction from
    // the centre; a triangle of no area counts as facing out.
    private static float Outward(Vector3[] p, int[] idx, int i)
    {
        // The sum of the corners points from the origin to the triangle's middle, so this suits
        // shapes centred on the origin. The area test comes first because normalizing a zero
        // vector gives NaN, which would fail any comparison.
        int a = idx[i], b = idx[i + 1], c = idx[i + 2];
        var f = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        return f.LengthSquared() < 1e-20f ? 1 : Vector3.Dot(Vector3.Normalize(f), Vector3.Normalize(p[a] + p[b] + p[c]));
    }

    [Fact]
    public void A_fine_sphere_gets_a_far_lighter_hull_that_keeps_its_shape_and_its_joints_apart()
    {
        var mesh = Sphere();
        var hull = OutlineHull.Build(mesh);
        // The sphere is 1 across, so one cell is that size divided by the number of cells.
        float cell = 1f / OutlineHull.DefaultCells;
        Assert.True(Outward(mesh.Positions, mesh.Indices, 0) > 0.9f);

        // The sphere has 96 * 192 * 2 = 36,864 triangles, so the hull may keep 18,432 at most.
        Assert.InRange(hull.TriangleCount, 1, mesh.Indices.Length / 3 / 2);
        var seen = new HashSet<(int, int, int)>();
        for (int i = 0; i < hull.Indices.Length; i += 3)
        {
            int a = hull.Indices[i], b = hull.Indices[i + 1], c = hull.Indices[i + 2];
            Assert.True(a != b && b != c && a != c, "a degenerate triangle is drawn");
            // Turns the triangle until its smallest index leads, keeping its direction: (5, 2, 7)
            // becomes (2, 7, 5). The same triangle started at another corner gives the same key,
            // while one facing the other way does not.
            var key = b < a && b < c ? (b, c, a) : c < a && c < b ? (c, a, b) : (a, b, c);
            Assert.True(seen.Add(key), "a triangle is drawn twice");
            // Still facing out: the triangle's front points away from the centre.
            Assert.True(Outward(mesh.Positions, hull.Indices, i) > -0.05f, "a hull triangle turned inside out");
        }
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            int r = hull.Representatives[v];
            // A representative stands for itself, so one lookup is enough and no chain has to be
            // followed.
            Assert.Equal(r, hull.Representatives[r]);
            // Two points in one cubic cell are at most its diagonal apart, the cell size times the
            // root of 3; the small addend absorbs rounding.
            Assert.True(Vector3.Distance(mesh.Positions[v], mesh.Positions[r]) <= cell * MathF.Sqrt(3) + 1e-5f);
            // There are four joint slots a vertex and the first carries the whole weight here.
            // Merging across joints would tear the hull when the two move apart.
            Assert.Equal(mesh.Joints[v * 4], mesh.Joints[r * 4]);
        }
        // Normals is indexed by mesh vertex, the same numbering Indices uses.
        foreach (int r in hull.Indices)
        {
            Assert.Equal(1f, hull.Normals[r].Length(), 3);
            // A cosine of 0.95 allows the averaged normal to lean about 18 degrees from the true
            // one.
            Assert.True(Vector3.Dot(hull.Normals[r], Vector3.Normalize(mesh.Positions[r])) > 0.95f);
        }
    }

    /// <summary>
    /// In the first case the faces are 0.002 apart while neighbours in a face are 0.025 apart, so
    /// distance alone would join the faces first. In the second the vertices are 0.1 apart on a
    /// mesh 30 wide.
    /// </summary>
    [Theory]
    // A thin part: its two faces never merge, so each keeps its hull facing its own way.
    [InlineData(1f, 40, 0.002f, false)]
    // A wide stage: the cell stays small, so nothing of a coarse mesh is lost.
    [InlineData(30f, 300, 0.5f, true)]
    public void The_faces_of_a_thin_part_and_a_wide_coarse_mesh_keep_their_hulls(float size, int n, float thickness, bool whole)
    {
        var mesh = Sheet(size, n, thickness);
        var hull = OutlineHull.Build(mesh);
        Assert.Equal(2, hull.SubMeshes.Length);
        Assert.Equal(0, hull.SubMeshes[0].FirstIndex);
        // The two runs must follow each other without a gap and together cover the whole index
        // list.
        Assert.Equal(hull.SubMeshes[0].IndexCount, hull.SubMeshes[1].FirstIndex);
        Assert.Equal(hull.Indices.Length, hull.SubMeshes[1].FirstIndex + hull.SubMeshes[1].IndexCount);
        for (int s = 0; s < 2; s++)
        {
            var run = hull.SubMeshes[s];
            Assert.True(run.IndexCount > 0);
            // Equal index counts mean no triangle collapsed; this is asked of the coarse mesh
            // alone, since the thin one may be thinned out.
            if (whole) Assert.Equal(mesh.SubMeshes[s].IndexCount, run.IndexCount);
            float side = s == 0 ? 1 : -1;
            for (int i = run.FirstIndex; i < run.FirstIndex + run.IndexCount; i++)
                Assert.Equal(side, hull.Normals[hull.Indices[i]].Y, 3);
        }
    }

    [Fact]
    public void The_hulls_own_vertex_list_holds_each_representative_it_draws_once_and_nothing_else()
    {
        var mesh = Sphere();
        var hull = OutlineHull.Build(mesh);
        // The two index lists run in step. Indices names mesh vertices, LocalIndices names places
        // in Vertices, and Vertices[local] leads back from one to the other.
        Assert.Equal(hull.Indices.Length, hull.LocalIndices.Length);
        Assert.Equal(hull.Vertices.Length, hull.Positions.Length);
        Assert.Equal(hull.Vertices.Length, hull.Vertices.Distinct().Count());
        // With no duplicates in Vertices, equal counts and the lookup below, the list can hold no
        // vertex that goes undrawn.
        Assert.Equal(hull.Indices.Distinct().Count(), hull.Vertices.Length);
        for (int i = 0; i < hull.Indices.Length; i++)
        {
            int local = hull.LocalIndices[i];
            Assert.InRange(local, 0, hull.Vertices.Length - 1);
            Assert.Equal(hull.Indices[i], hull.Vertices[local]);
        }
        for (int i = 0; i < hull.Vertices.Length; i++)
        {
            int v = hull.Vertices[i];
            Assert.Equal(v, hull.Representatives[v]);
            Assert.Equal(mesh.Positions[v], hull.Positions[i]);
        }
        Assert.True(hull.Vertices.Length < mesh.VertexCount / 2);
    }

    /// <summary>
    /// Half the length of the cross product is a triangle's area; the sum does not depend on which
    /// way triangles face.
    /// </summary>
    private static float Area(Vector3[] p, int[] idx)
    {
        float sum = 0;
        for (int i = 0; i + 2 < idx.Length; i += 3) sum += Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]).Length() / 2;
        return sum;
    }

    [Fact]
    public void A_far_model_takes_a_lighter_copy_of_its_hull_that_keeps_the_shape_within_a_pixel_or_two()
    {
        var mesh = Sphere();
        var levels = OutlineHullLevels.Build(mesh);
        var hull = levels.Hull;
        var all = levels.Levels;
        Assert.True(all.Count >= 4, $"{all.Count} levels");
        // Level 0 is the hull itself, so its error is zero and Pick has something to fall back on
        // at any scale.
        Assert.Equal(0f, all[0].Error);
        Assert.Equal(hull.LocalIndices, all[0].LocalIndices);
        Assert.True(all[^1].TriangleCount < hull.TriangleCount / 4, $"{all[^1].TriangleCount} of {hull.TriangleCount} triangles");
        float area = Area(hull.Positions, hull.LocalIndices);
        for (int l = 1; l < all.Count; l++)
        {
            var level = all[l];
            // Triangles must fall strictly while the error may stay level or grow. This order is
            // what lets the check of Pick below look at one neighbour.
            Assert.True(level.TriangleCount < all[l - 1].TriangleCount);
            Assert.True(level.Error >= all[l - 1].Error);
            var run = Assert.Single(level.SubMeshes);
            Assert.Equal((0, level.LocalIndices.Length), (run.FirstIndex, run.IndexCount));
            // Drawn from the hull's vertex list, nothing turned inside out, no piece of the surface lost.
            for (int i = 0; i < level.LocalIndices.Length; i += 3)
            {
                Assert.All(level.LocalIndices[i..(i + 3)], v => Assert.InRange(v, 0, hull.Vertices.Length - 1));
                Assert.True(Outward(hull.Positions, level.LocalIndices, i) > -0.05f, $"level {l}: a triangle turned inside out");
            }
            // Flat triangles cut inside a round surface, so some area is lost as they grow; a
            // larger loss would mean a hole, and a gain would mean folds or overlaps.
            Assert.InRange(Area(hull.Positions, level.LocalIndices), area * 0.9f, area * 1.01f);
        }

        // Near (or an unknown size): the hull itself; far: the lightest; between: the lightest whose error fits.
        foreach (float ppu in new[] { 1e6f, 0f, -1f, float.NaN, float.PositiveInfinity })
            Assert.Equal(0, levels.Pick(ppu));
        // At so small a scale even the largest error comes to next to nothing in pixels.
        Assert.Equal(all.Count - 1, levels.Pick(1e-4f));
        // Steps of 1.3 cover 1 to 100,000 in 44 scales. Error times the scale is an error in
        // pixels.
        for (float ppu = 1; ppu < 1e5f; ppu *= 1.3f)
        {
            int k = levels.Pick(ppu);
            // The chosen level fits and the next one does not; as errors never fall from level to
            // level, the choice is the last that fits. Level 0 needs no check because its error is
            // zero.
            if (k > 0) Assert.True(all[k].Error * ppu <= OutlineHullLevels.ErrorPixels);
            if (k + 1 < all.Count) Assert.True(all[k + 1].Error * ppu > OutlineHullLevels.ErrorPixels);
        }
    }

    [Fact]
    public void Lighter_copies_of_a_thin_sheet_keep_its_open_edges_and_its_two_faces_apart()
    {
        var levels = OutlineHullLevels.Build(Sheet(1f, 40, 0.002f));
        var hull = levels.Hull;
        Assert.True(levels.Levels.Count > 1);
        Assert.True(levels.Levels[^1].TriangleCount < hull.TriangleCount / 4, $"{levels.Levels[^1].TriangleCount} of {hull.TriangleCount}");
        foreach (var level in levels.Levels)
            for (int s = 0; s < 2; s++)
            {
                // The two faces stay separate submeshes in the lighter levels too, so run s can be
                // measured by itself.
                var run = level.SubMeshes[s];
                var tris = level.LocalIndices[run.FirstIndex..(run.FirstIndex + run.IndexCount)];
                // A flat face with its rim kept loses no area, and takes no vertex of the other face.
                Assert.Equal(1f, Area(hull.Positions, tris), 3);
                // Two lookups: the level's index gives a place in the hull's list, and that gives
                // the mesh vertex whose normal tells the face.
                Assert.All(tris, v => Assert.Equal(s == 0 ? 1f : -1f, hull.Normals[hull.Vertices[v]].Y, 3));
            }
    }
}
