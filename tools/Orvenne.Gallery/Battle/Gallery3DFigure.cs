/*
 * Turns two tables, bones and boxes, into a skinned model with one mesh, one material and three
 * sampled clips. Make first adds the bones as nodes and sums their rest positions, then places the
 * boxes at those positions, binds each box to a single bone, and finally lets Clip turn pose
 * functions into rotation keys. A bone's place in the Bones table is its number everywhere: in
 * Boxes, in the vertex joints, in the skin and in the clips, so reordering the table means
 * renumbering them all.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Gallery.Battle;

/// <summary>
/// The 3D page's test figure, made in code: a jointed doll of coloured boxes ("center", "body", "head", two arms,
/// two legs, a "shadow" bone on the ground) with three clips: "Idle", "Walk" and "Wave".
/// </summary>
internal static class Gallery3DFigure
{
    /// <summary>
    /// At is the offset from the parent bone. A parent must come before its children, because Make
    /// adds up positions in one pass.
    /// </summary>
    private static readonly (string Name, int Parent, Vector3 At)[] Bones =
    [
        ("center", -1, new(0, 0.9f, 0)),
        ("body", 0, new(0, 0.15f, 0)),
        ("head", 1, new(0, 0.55f, 0)),
        ("armL", 1, new(-0.32f, 0.45f, 0)),
        ("armR", 1, new(0.32f, 0.45f, 0)),
        ("legL", 0, new(-0.13f, -0.05f, 0)),
        ("legR", 0, new(0.13f, -0.05f, 0)),
        ("shadow", 0, new(0, -0.9f, 0)),
    ];

    /// <summary>
    /// Centre is measured from the bone's rest position. The last box is a thin rod pointing
    /// forward from the right arm, and moves with it.
    /// </summary>
    private static readonly (int Bone, Vector3 Centre, Vector3 Size, Color32 Color)[] Boxes =
    [
        (1, new(0, 0.25f, 0), new(0.5f, 0.55f, 0.3f), new(70, 110, 200, 255)),
        (2, new(0, 0.17f, 0), new(0.34f, 0.34f, 0.32f), new(240, 200, 160, 255)),
        (2, new(0, 0.32f, -0.02f), new(0.38f, 0.1f, 0.36f), new(120, 70, 40, 255)),
        (3, new(-0.06f, -0.22f, 0), new(0.14f, 0.5f, 0.14f), new(70, 110, 200, 255)),
        (4, new(0.06f, -0.22f, 0), new(0.14f, 0.5f, 0.14f), new(70, 110, 200, 255)),
        (5, new(0, -0.4f, 0), new(0.17f, 0.75f, 0.18f), new(60, 60, 80, 255)),
        (6, new(0, -0.4f, 0), new(0.17f, 0.75f, 0.18f), new(60, 60, 80, 255)),
        (4, new(0.06f, -0.5f, 0.15f), new(0.05f, 0.05f, 0.5f), new(220, 220, 230, 255)),
    ];

    public static ModelData Make()
    {
        var m = new ModelData();
        var world = new Vector3[Bones.Length];
        for (int i = 0; i < Bones.Length; i++)
        {
            var b = Bones[i];
            m.Nodes.Add(new NodeData { Name = b.Name, Parent = b.Parent, Translation = b.At });
            // The head, for example, rests at 0.9 + 0.15 + 0.55 = 1.6, and the shadow bone at 0.9
            // - 0.9 = 0, on the ground.
            world[i] = b.At + (b.Parent >= 0 ? world[b.Parent] : Vector3.Zero);
        }
        // Added after the bones, so that node numbers 0 to 7 stay equal to the bone numbers.
        m.Nodes.Add(new NodeData { Name = "mesh", Mesh = 0, Skin = 0 });
        var pos = new List<Vector3>();
        var col = new List<Color32>();
        var idx = new List<int>();
        var joints = new List<ushort>();
        var weights = new List<Vector4>();
        foreach (var (bone, centre, size, color) in Boxes)
        {
            var c = world[bone] + centre;
            var h = size / 2;
            // Six faces, each with its own corners so that the normals stay flat.
            Vector3[] n = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
            foreach (var f in n)
            {
                // Any axis lying in the face will do; the top and bottom faces need X because Y is
                // their own normal.
                var u = MathF.Abs(f.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(f, u);
                int first = pos.Count;
                foreach (var (a, b) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
                {
                    // Each component of the bracket is 1 or -1, so multiplying by the half size
                    // lands on a corner of the box.
                    pos.Add(c + (f + u * a + v * b) * h);
                    col.Add(color);
                    // Four joint slots per vertex, with all the weight on the first: the boxes
                    // move rigidly and do not bend.
                    joints.AddRange([(ushort)bone, 0, 0, 0]);
                    weights.Add(new Vector4(1, 0, 0, 0));
                }
                // Clockwise seen from outside in the left-handed frame.
                var p0 = pos[first]; var p1 = pos[first + 1]; var p2 = pos[first + 2];
                bool cw = Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), f) > 0; // (b - a) x (c - a) points out of a clockwise front
                if (cw) idx.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
                else idx.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
            }
        }
        var mesh = new Mesh("doll")
        {
            Positions = pos.ToArray(), Colors = col.ToArray(), Indices = idx.ToArray(), Joints = joints.ToArray(),
            Weights = weights.ToArray(), UVs = new Vector2[pos.Count],
        };
        mesh.RecalculateNormals();
        mesh.Validate(out _);
        m.Meshes.Add(mesh);
        m.MeshMaterials.Add([0]);
        m.Materials.Add(new MaterialData { Name = "doll" });
        // The bones have no rotation at rest, so the inverse of each bind pose is just a shift by
        // minus its rest position.
        m.Skins.Add(new Skin("doll", Enumerable.Range(0, Bones.Length).ToArray(),
            world.Select(w => Matrix4x4.CreateTranslation(-w)).ToArray()));
        m.Clips.Add(Clip("Idle", 2f, t => [(1, Rot(MathF.Sin(t * MathF.Tau) * 4, 0, 0)), (3, Rot(0, 0, -8 + MathF.Sin(t * MathF.Tau) * 5)),
            (4, Rot(0, 0, 8 - MathF.Sin(t * MathF.Tau) * 5)), (2, Rot(0, MathF.Sin(t * MathF.Tau) * 10, 0))]));
        m.Clips.Add(Clip("Walk", 1f, t =>
        {
            // Legs swing 35 degrees in opposition, and each arm goes against the leg on its own
            // side.
            float s = MathF.Sin(t * MathF.Tau) * 35;
            return [(5, Rot(s, 0, 0)), (6, Rot(-s, 0, 0)), (3, Rot(-s, 0, 0)), (4, Rot(s, 0, 0)), (1, Rot(6, 0, 0))];
        }));
        // Two swings per clip give six key steps each, so the sampled arm reaches about 21.7 of
        // the 25 degrees to either side of 150.
        m.Clips.Add(Clip("Wave", 1.2f, t => [(4, Rot(0, 0, 150 + MathF.Sin(t * MathF.Tau * 2) * 25)), (2, Rot(0, 0, -8))]));
        return m;
    }

    private static Quaternion Rot(float x, float y, float z) => Rotations.Euler(x, y, z);

    /// <summary>
    /// Samples pose at 13 even steps, with t from 0 to 1 whatever the length. Dividing by keys - 1
    /// puts the last key exactly at the end: in Walk, key 3 is at 0.25 s, where the swing peaks.
    /// </summary>
    private static AnimationClip Clip(string name, float length, Func<float, (int Node, Quaternion Q)[]> pose)
    {
        const int keys = 13;
        // The bones are read once, at t 0, and later poses are matched by position, so a pose
        // function must return the same bones in the same order for every t.
        var nodes = pose(0).Select(p => p.Node).ToArray();
        var times = Enumerable.Range(0, keys).Select(k => length * k / (keys - 1)).ToArray();
        var values = nodes.Select(_ => new Vector4[keys]).ToArray();
        for (int k = 0; k < keys; k++)
        {
            var ps = pose((float)k / (keys - 1));
            for (int j = 0; j < nodes.Length; j++) values[j][k] = new Vector4(ps[j].Q.X, ps[j].Q.Y, ps[j].Q.Z, ps[j].Q.W);
        }
        return new AnimationClip(name, nodes.Select((n, j) => new AnimationChannel(n, ChannelPath.Rotation, Interpolation.Linear, times, values[j])).ToArray());
    }
}
