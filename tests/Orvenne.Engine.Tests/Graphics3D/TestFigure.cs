/*
 * Builds the small model the 3D tests share and a world to run it in. Make assembles nodes, a
 * skinned mesh, a skin and two clips by index, and Boxes makes the geometry, also for tests that
 * want larger meshes. Rig writes that model and the Controller text into an in-memory file table
 * and joins a clock, a scene, a headless renderer and the assets. A test instantiates from the
 * rig, then calls Frame to advance time and Draw to have the cameras recorded.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Graphics3D.Gltf;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Graphics3D;

/// <summary>
/// A small rigged figure: root "center" at the origin, "body" 1 up, "arm" 1 further up and 1 to the side; one
/// box skinned to each bone. Clips: "Raise" turns the arm 90 degrees about z over 1 s (linear), "Hop" moves the
/// body up by 1 at 0.5 s (step).
/// </summary>
internal static class TestFigure
{
    /// <summary>
    /// Returns a new model on each call, so a test may change it freely. With a null controller the
    /// scene extras are left unset.
    /// </summary>
    public static ModelData Make(string? controller = "test/ctrl")
    {
        var m = new ModelData();
        // A node's index is its place in this list, and Parent, the skin's joints and the clips'
        // channels refer to it, so the order matters. At rest the nodes stand at (0, 0, 0), (0, 1,
        // 0), (0, 2, 0) and, for the hand, (1, 2, 0).
        m.Nodes.Add(new NodeData { Name = "center" });
        m.Nodes.Add(new NodeData { Name = "body", Parent = 0, Translation = new Vector3(0, 1, 0) });
        m.Nodes.Add(new NodeData { Name = "arm", Parent = 1, Translation = new Vector3(0, 1, 0) });
        m.Nodes.Add(new NodeData { Name = "hand", Parent = 2, Translation = new Vector3(1, 0, 0) });
        m.Nodes.Add(new NodeData { Name = "skin", Mesh = 0, Skin = 0 });
        // The centres are in the mesh's own space at rest, beside or above the joint they follow.
        var mesh = Boxes([0, 1, 2], [new Vector3(0, 0.5f, 0), new Vector3(0, 1.5f, 0), new Vector3(0.5f, 2, 0)]);
        m.Meshes.Add(mesh);
        m.MeshMaterials.Add([0]);
        m.Materials.Add(new MaterialData { Name = "figure", BaseColor = new Vector4(0.8f, 0.6f, 0.4f, 1) });
        // Inverse bind: each joint's world position in the bind pose, negated.
        m.Skins.Add(new Skin("rig", [0, 1, 2], [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.CreateTranslation(0, -2, 0)]));
        m.Clips.Add(new AnimationClip("Raise", [
            new AnimationChannel(2, ChannelPath.Rotation, Interpolation.Linear, [0f, 1f],
                [new Vector4(0, 0, 0, 1), Q(Rotations.Euler(0, 0, 90))]),
        ]));
        // The keys are whole local translations and not offsets: the body stays at height 1 until
        // 0.5 s, jumps to 2, and is back at 1 at 1 s.
        m.Clips.Add(new AnimationClip("Hop", [
            new AnimationChannel(1, ChannelPath.Translation, Interpolation.Step, [0f, 0.5f, 1f],
                [new Vector4(0, 1, 0, 0), new Vector4(0, 2, 0, 0), new Vector4(0, 1, 0, 0)]),
        ]));
        if (controller != null) m.SceneExtras = $"{{\"animator\":\"{controller}\"}}";
        return m;
    }

    /// <summary>
    /// Keeps w last, the order of the identity key (0, 0, 0, 1) in "Raise".
    /// </summary>
    public static Vector4 Q(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>One unit box per joint centred at the given point, each vertex weighted fully to its joint.</summary>
    public static Mesh Boxes(int[] joints, Vector3[] centres)
    {
        var pos = new List<Vector3>();
        var idx = new List<int>();
        var j = new List<ushort>();
        var w = new List<Vector4>();
        for (int b = 0; b < joints.Length; b++)
        {
            // Corner numbers are local to a box, so the count so far is added to them below.
            int first = pos.Count;
            for (int k = 0; k < 8; k++)
            {
                // The three low bits of k choose the side on x, y and z: corner 5, binary 101, is
                // at (+0.25, -0.25, +0.25) from the centre. Edges are thus 0.5 long.
                pos.Add(centres[b] + new Vector3((k & 1) == 0 ? -0.25f : 0.25f, (k & 2) == 0 ? -0.25f : 0.25f, (k & 4) == 0 ? -0.25f : 0.25f));
                j.AddRange([(ushort)b, 0, 0, 0]);
                w.Add(new Vector4(1, 0, 0, 0));
            }
            // Twelve triangles, two a side, over eight corners. A corner is shared by three sides,
            // so it has one normal for them and no hard edges.
            int[] faces = [0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5];
            foreach (int f in faces) idx.Add(first + f);
        }
        var mesh = new Mesh("figure")
        {
            Positions = pos.ToArray(), Indices = idx.ToArray(), Joints = j.ToArray(), Weights = w.ToArray(),
            UVs = new Vector2[pos.Count], Colors = Enumerable.Repeat(Color32.White, pos.Count).ToArray(),
        };
        // Needs the positions and indices already in place, and comes before Validate so that the
        // finished mesh is what gets checked.
        mesh.RecalculateNormals();
        Assert.True(mesh.Validate(out _));
        return mesh;
    }

    /// <summary>
    /// States loop unless told otherwise, so "Idle" starts over while "Attack" and "Death" run
    /// once. "Sulk" names a clip the figure does not have, and "Death" can be reached from any
    /// state. "Attack" leaves at exit time 1.0, the end of its run, with no condition to meet.
    /// </summary>
    public const string Controller = """
    {
      "parameters": [
        {"name": "Attack", "type": "trigger"},
        {"name": "Death", "type": "bool"},
        {"name": "Mood", "type": "int"},
        {"name": "Heat", "type": "float"},
        {"name": "Speed", "type": "float", "default": 1}
      ],
      "layers": [{
        "name": "Base", "default": "Idle",
        "states": [
          {"name": "Idle", "clip": "Raise", "speedParameter": "Speed"},
          {"name": "Attack", "clip": "Hop", "loop": false, "behaviours": [{"class": "Probe", "fields": {"Tag": "attack"}}]},
          {"name": "Death", "clip": "Raise", "loop": false},
          {"name": "Sulk", "clip": "Missing"},
          {"name": "Glow", "clip": "Raise"}
        ],
        "transitions": [
          {"from": "Idle", "to": "Attack", "conditions": [{"parameter": "Attack", "mode": "if"}]},
          {"from": "Attack", "to": "Idle", "exitTime": 1.0},
          {"from": "Idle", "to": "Sulk", "conditions": [{"parameter": "Mood", "mode": "equals", "threshold": 2}]},
          {"from": "Idle", "to": "Glow", "conditions": [{"parameter": "Heat", "mode": "greater", "threshold": 0.5}]},
          {"from": "Sulk", "to": "Idle", "conditions": [{"parameter": "Mood", "mode": "notEqual", "threshold": 2}]}
        ],
        "anyState": [
          {"to": "Death", "conditions": [{"parameter": "Death", "mode": "if"}]}
        ]
      }]
    }
    """;

    /// <summary>A headless engine-free world: a scene, its 3D record and the figure's assets.</summary>
    public sealed class Rig
    {
        /// <summary>
        /// Time moves by 1/60 s a step and not with the wall clock, so runs repeat exactly.
        /// </summary>
        public readonly GameClock Clock = new(new ManualClockSource { AutoStep = 1.0 / 60 });
        public readonly SceneGraph Scene;
        public readonly Backends.Headless.HeadlessRenderer3D Record = new();
        /// <summary>
        /// Assets looks names up here when it needs them, so a test may add or replace entries
        /// after the rig is made, as long as it does so before the first load.
        /// </summary>
        public readonly Dictionary<string, byte[]> Files = new();
        public readonly Assets3D Assets;

        public Rig()
        {
            // An error inside a component then reaches the test and fails it.
            Scene = new SceneGraph(Clock) { RethrowErrors = true };
            // The scene draws to the same record that the assets are given below, so a test can
            // read back from one place.
            Scene.World3D.Backend = Record;
            Assets = new Assets3D(n => Files.TryGetValue(n, out var b) ? b : null, null, Record);
            Files["test/fig"] = GlbWriter.Write(Make());
            Files["test/ctrl"] = System.Text.Encoding.UTF8.GetBytes(Controller);
        }

        public void Frame()
        {
            // The clock goes first, so that the tick sees the new frame's time.
            Clock.BeginFrame();
            Scene.Tick();
        }

        /// <summary>Draws every camera of a layer as the 2D renderer would.</summary>
        public void Draw(int layer = 1)
        {
            var w = Scene.World3D;
            // Cameras that draw into textures run first, so their pictures are ready for the
            // layers; a layer without passes is left out.
            w.RenderTargets();
            if (w.HasPasses(layer))
            {
                w.BeforeLayer(layer, 1136, 640);
                w.AfterLayer(layer, 1136, 640);
            }
        }
    }
}
