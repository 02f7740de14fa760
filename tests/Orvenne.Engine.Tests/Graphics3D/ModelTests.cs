/*
 * Checks a model's way from written bytes to a moving figure in a scene. GlbWriter turns the data
 * of TestFigure into a file, GlbReader reads it back, and Assets3D makes instances of it that
 * share the mesh but own their nodes. On top of that the tests pin how much memory a read may
 * allocate, where bones lie when an Animator is set to a given time, and what is logged for
 * missing or damaged resources. Files go in through the rig's dictionary, so no disk is touched.
 */
using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Graphics3D.Gltf;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Graphics3D;

public class ModelTests
{
    /// <summary>
    /// Compares by straight-line distance, so eps bounds the three axes together rather than one by
    /// one.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void A_model_instanced_twice_is_read_once_and_its_instances_own_their_bones()
    {
        var rig = new TestFigure.Rig();
        var a = rig.Assets.Instantiate("test/fig", rig.Scene)!;
        var b = rig.Assets.Instantiate("test/fig", rig.Scene)!;
        Assert.Equal(1, rig.Assets.ModelReads);
        Assert.Equal("fig(Clone)", a.Name);
        var armA = a.FindDeep("arm")!;
        var armB = b.FindDeep("arm")!;
        Assert.NotSame(armA, armB);
        var skinA = a.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var skinB = b.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Same(skinA.Mesh, skinB.Mesh);
        // The skin lists its joints as nodes 0, 1 and 2 (center, body, arm), so Bones[2] must be
        // the arm of the same instance and not the other's.
        Assert.Same(armA.Transform, skinA.Bones[2]);
        Assert.Same(armB.Transform, skinB.Bones[2]);
        Assert.Equal(["center", "skin"], a.Children.Select(c => c.Name));
        Assert.Equal("center/body/arm/hand", string.Join("/", new[] { "center", "body", "arm", "hand" }.Select(n => a.FindDeep(n)!.Name)));
    }

    [Fact]
    public void Written_models_read_back_with_names_placement_skin_and_clips()
    {
        var data = GlbReader.Read(GlbWriter.Write(TestFigure.Make()), out string? error);
        Assert.Null(error);
        Assert.NotNull(data);
        Assert.Equal(["center", "body", "arm", "hand", "skin"], data!.Nodes.Select(n => n.Name));
        // Translations are local to the parent: the arm is 1 above the body, though it stands at
        // height 2 in the figure.
        Near(new Vector3(0, 1, 0), data.Nodes[2].Translation);
        Assert.Equal(2, data.Nodes[3].Parent);
        Assert.Equal([0, 1, 2], data.Skins[0].JointNodes);
        // M42 is the y translation of a row-vector matrix. The arm rests at height 1 + 1 = 2, so
        // its inverse bind moves points down by 2.
        Assert.Equal(-2, data.Skins[0].InverseBind[2].M42, 4);
        Assert.Equal(["Raise", "Hop"], data.Clips.Select(c => c.Name));
        Assert.Equal(Interpolation.Step, data.Clips[1].Channels[0].Interpolation);
        var mesh = data.Meshes[0];
        Assert.True(mesh.IsSkinned);
        // Make builds a new model on each call, so this mesh has never been through the writer or
        // the reader.
        var original = TestFigure.Make().Meshes[0];
        Assert.Equal(original.Indices, mesh.Indices);
        Assert.Equal(original.Positions, mesh.Positions);
        Assert.Equal("figure", data.Materials[data.MeshMaterials[0][0]].Name);
        Assert.Contains("test/ctrl", data.SceneExtras);
    }

    // A figure of many vertices (its boxes, each on one of its three joints) and a long clip, beside a stage-like mesh
    // without texture coordinates, colours or a skin.
    private static ModelData Large()
    {
        var m = TestFigure.Make();
        // Lays 1500 centres out in rows of 40, 0.6 apart, which leaves gaps between boxes 0.5
        // wide. Centre 41 is at (0.6, 0.6, 6).
        var centres = Enumerable.Range(0, 1500).Select(i => new Vector3(i % 40 * 0.6f, i / 40 * 0.6f, i % 7)).ToArray();
        m.Meshes[0] = TestFigure.Boxes([.. centres.Select((_, i) => i % 3)], centres);
        var stage = TestFigure.Boxes([.. centres.Select(_ => 0)], centres);
        (stage.UVs, stage.Colors, stage.Joints, stage.Weights) = ([], [], [], []);
        // Run after the four arrays are emptied, to show that a mesh may go without them and still
        // be valid.
        Assert.True(stage.Validate(out _));
        m.Meshes.Add(stage);
        // MeshMaterials runs parallel to Meshes: this second entry belongs to mesh 1 and gives it
        // material 0.
        m.MeshMaterials.Add([0]);
        m.Nodes.Add(new NodeData { Name = "stage", Mesh = 1 });
        // 4000 keys, 1/60 s apart, so the last is at 3999 / 60 = 66.65 s. The clip lands at index
        // 2, behind "Raise" and "Hop".
        var keys = Enumerable.Range(0, 4000).Select(i => i / 60f).ToArray();
        m.Clips.Add(new AnimationClip("Long", [new AnimationChannel(1, ChannelPath.Translation, Interpolation.Linear, keys, [.. keys.Select(k => new Vector4(0, k, 0, 0))])]));
        return m;
    }

    [Fact]
    public void A_model_read_in_place_is_the_model_read_from_a_copy_and_makes_little_beyond_what_it_holds()
    {
        byte[] file = GlbWriter.Write(Large());
        // The cast picks the overload that takes a span; the reads below pass the array itself and
        // so take the other path.
        var copy = GlbReader.Read((ReadOnlySpan<byte>)file, out string? error);
        Assert.Null(error);
        // A read whose result is dropped: what is allocated once, on first use, is made here and
        // stays out of the measurement.
        GlbReader.Read(file, out _);
        // The counter adds up what this thread has allocated and does not go down on a collection,
        // so the difference includes short-lived garbage too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var data = GlbReader.Read(file, out error);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(error);
        for (int i = 0; i < 2; i++)
        {
            Mesh a = data!.Meshes[i], b = copy!.Meshes[i];
            Assert.Equal(b.Positions, a.Positions);
            Assert.Equal(b.Normals, a.Normals);
            Assert.Equal(b.UVs, a.UVs);
            Assert.Equal(b.Colors, a.Colors);
            Assert.Equal(b.Joints, a.Joints);
            Assert.Equal(b.Weights, a.Weights);
            Assert.Equal(b.Indices, a.Indices);
            Assert.Equal(b.SubMeshes, a.SubMeshes);
        }
        // 1500 boxes of 8 corners.
        Assert.Equal(12000, data!.Meshes[0].VertexCount);
        Assert.Empty(data.Meshes[1].UVs);
        Assert.Empty(data.Meshes[1].Colors);
        Assert.Empty(data.Meshes[1].Weights);
        Assert.Equal(copy!.Clips[2].Channels[0].Values, data.Clips[2].Channels[0].Values);
        Assert.Equal(copy.Clips[2].Channels[0].Times, data.Clips[2].Channels[0].Times);
        // What the model holds: the meshes' arrays and the clips' keys. The file's data is not copied, no array is made
        // twice, and no attribute a mesh goes without is filled in.
        long held = 0;
        // The factors are the element sizes in bytes. With four joint slots a vertex, mesh 0 comes
        // to 60 B a vertex plus its indices: 12000 * 60 + 54000 * 4 = 936,000 B. The stage adds
        // 504,000 B and the long clip 80,000 B.
        foreach (var mesh in data.Meshes)
            held += mesh.Positions.Length * 12L + mesh.Normals.Length * 12L + mesh.UVs.Length * 8L + mesh.Colors.Length * 4L
                    + mesh.Joints.Length * 2L + mesh.Weights.Length * 16L + mesh.Indices.Length * 4L;
        foreach (var clip in data.Clips)
            foreach (var c in clip.Channels) held += c.Times.Length * 4L + c.Values.Length * 16L;
        // The slack of 65,536 B covers names, lists and parsing. It is small against some 1.5 MB
        // held: a second copy of one mesh's positions (144,000 B) would already break the limit.
        Assert.True(made < held + 64 * 1024, $"the read made {made} B for a model that holds {held} B (its file {file.Length} B)");
    }

    [Fact]
    public void Bone_world_positions_follow_a_clip_at_a_given_time()
    {
        var rig = new TestFigure.Rig();
        var fig = rig.Assets.Instantiate("test/fig", rig.Scene)!;
        fig.Transform.LocalPosition = new Vector3(10, 0, 0);
        fig.Transform.LocalScale = new Vector3(-1, 1, 1); // mirrored as the party's figures are
        var anim = fig.GetComponent<Animator>()!;
        // The time is a fraction of the clip: "Idle" plays "Raise", 1 s long, so 0.5 is halfway
        // through the 90 degree turn. Step(0) then applies the pose without letting time pass.
        anim.Play("Idle", 0, 0.5f);
        anim.Step(0);
        var hand = fig.FindDeep("hand")!.Transform;
        // The arm has turned 45 degrees about z: the hand lies at (cos 45, 2 + sin 45) before the mirror.
        float c = MathF.Sqrt(0.5f);
        // The hand is 1 from the arm, which stands at height 2. The mirror turns x = 0.707 into
        // -0.707 and the figure stands at x = 10, giving about (9.293, 2.707, 0).
        Near(new Vector3(10 - c, 2 + c, 0), hand.Position);
        // A looping state at the end of its run is at its start again; a state played once holds its last key.
        anim.Play("Idle", 0, 1f);
        anim.Step(0);
        Near(new Vector3(9, 2, 0), hand.Position, 1e-2f);
        anim.Play("Death", 0, 1f);
        anim.Step(0);
        // "Death" plays the same clip without looping, so its end keeps the full 90 degrees: the
        // hand is straight above the arm, at height 3, and the mirror has no x to turn.
        Near(new Vector3(10, 3, 0), hand.Position, 1e-2f);

        // The skin's joint matrices put the arm's box where the arm is.
        rig.Scene.Create("cam").AddComponent(new Camera { Rect = new Vector4(0, 0, 1, 1) });
        // The joint matrices are read after a draw with a camera in the scene, so that they belong
        // to the pose set just above.
        rig.Draw();
        var skin = fig.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // (0.5, 2, 0) is the centre of the arm's box in the bind pose. The inverse bind takes 2
        // off its height, which leaves (0.5, 0, 0) in the arm's own space, the point the expected
        // value starts from.
        var boxCentre = Vector3.Transform(new Vector3(0.5f, 2, 0), skin.BoneMatrices[2]);
        Near(Vector3.Transform(new Vector3(0.5f, 0, 0), fig.FindDeep("arm")!.Transform.WorldMatrix), boxCentre, 1e-2f);
    }

    [Fact]
    public void Missing_and_damaged_resources_give_nothing_and_one_line_naming_them()
    {
        var rig = new TestFigure.Rig();
        // Eight bytes, fewer than the 12 of a binary glTF header, so the read must fail on length
        // and not run past the end.
        rig.Files["bad/model"] = [0x67, 0x6C, 0x54, 0x46, 2, 0, 0, 0];
        // JSON that breaks off inside an open array.
        rig.Files["bad/ctrl"] = "{\"layers\": ["u8.ToArray();
        using var log = EngineLog.Capture();
        Assert.Null(rig.Assets.Instantiate("no/model", rig.Scene));
        // Asked for a second time on purpose: the check below accepts a single "not found" line
        // for this name, so the repeated failure must stay quiet.
        Assert.Null(rig.Assets.Instantiate("no/model", rig.Scene));
        Assert.Null(rig.Assets.Model("bad/model"));
        Assert.Null(rig.Assets.Controller("bad/ctrl"));
        Assert.Null(rig.Assets.Controller("no/ctrl"));
        Assert.Null(rig.Assets.Material("no/mat"));
        var lines = log.Lines;
        Assert.Single(lines, l => l.Contains("'no/model' not found"));
        Assert.Single(lines, l => l.Contains("'bad/model' is damaged"));
        Assert.Single(lines, l => l.Contains("'bad/ctrl' is damaged"));
        Assert.Single(lines, l => l.Contains("'no/ctrl' not found"));
    }

    /// <summary>
    /// Its public fields are filled by name from the "fields" object of a node's extras: a number
    /// into Amount, an array of strings into the list.
    /// </summary>
    public sealed class Wobble : Component
    {
        public float Amount;
        public List<string> Bones = new();
    }

    [Fact]
    public void Node_extras_attach_registered_components_with_their_fields_and_skip_unknown_ones()
    {
        // Has to come before the first Instantiate, which looks the class name up to make the
        // component.
        ComponentFactories.Register("Test.Wobble", () => new Wobble());
        // Without a controller the model names no animator, so nothing about one can enter the
        // captured log.
        var m = TestFigure.Make(controller: null);
        m.Nodes[1].Extras = """{"components":[{"class":"Test.Wobble","fields":{"Amount":2.5,"Bones":["arm","hand"]}},{"class":"Test.Nowhere"}]}""";
        m.Nodes[2].Extras = """{"switch":"weapon"}""";
        var rig = new TestFigure.Rig();
        rig.Files["test/extras"] = GlbWriter.Write(m);
        using var log = EngineLog.Capture();
        var a = rig.Assets.Instantiate("test/extras", rig.Scene)!;
        // The second instance meets the unknown class again, yet the log may name it once.
        rig.Assets.Instantiate("test/extras", rig.Scene);
        var w = a.FindDeep("body")!.GetComponent<Wobble>()!;
        Assert.Equal(2.5f, w.Amount);
        Assert.Equal(["arm", "hand"], w.Bones);
        Assert.NotNull(a.FindDeep("arm")!.GetComponent<SwitchNode>());
        Assert.Single(log.Lines, l => l.Contains("Test.Nowhere"));
    }
}
