/*
 * Checks when a mesh read from a model file gives up its managed arrays and when it keeps them.
 * Both tests build a TestFigure.Rig, instantiate its figure under a camera and call
 * World3D.MakeShownAhead, which asks the backend through MakeAhead whether it holds a shown draw.
 * The first test compares the counts, bounds and recorded draws from before that call with those
 * after it. The second changes one condition per case and expects the arrays to stay, using a
 * wrapper around the headless renderer that refuses one material by name.
 */
using System.Numerics;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Graphics3D;

/// <summary>
/// A model's meshes read from a file let their arrays go once the device holds what their shown renderers draw
/// (made ahead at a battle's set-up): the managed heap keeps no second copy of what the device holds.
/// </summary>
public class MeshArraysTests
{
    /// <summary>The headless device, but one material it cannot hold all the draws of (a toon body whose hulls wait).</summary>
    private sealed class PartlyHolding(HeadlessRenderer3D inner, string notHeld) : IRender3DBackend
    {
        public void ClearViewport(CameraPass pass) => inner.ClearViewport(pass);
        public void BeginCamera(CameraPass pass) => inner.BeginCamera(pass);
        public void Draw(CameraPass pass, in DrawItem item) => inner.Draw(pass, item);
        public void EndCamera(CameraPass pass) => inner.EndCamera(pass);
        public void BeginTarget(Texture target) => inner.BeginTarget(target);
        public void EndTarget(Texture target) => inner.EndTarget(target);
        public void UploadDynamic(DynamicBatch batch) => inner.UploadDynamic(batch);
        public void ReleaseMesh(Mesh mesh) => inner.ReleaseMesh(mesh);
        /// <summary>
        /// The inner call comes first, so the headless device still does its work for the refused
        /// material; the name test can then only turn a yes into a no.
        /// </summary>
        public bool MakeAhead(Mesh mesh, Material material, MaterialPropertyBlock? block, bool fog) =>
            inner.MakeAhead(mesh, material, block, fog) && material.Name != notHeld;
        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void A_figure_made_ahead_lets_its_arrays_go_keeping_its_counts_skin_and_bounds_and_draws_and_copies_the_same()
    {
        var rig = new TestFigure.Rig();
        var fig = rig.Assets.Instantiate("test/fig", rig.Scene)!;
        rig.Scene.Create("cam").AddComponent(new Camera { CullingMask = -1 });
        var mesh = fig.GetComponentInChildren<SkinnedMeshRenderer>()!.Mesh!;
        // Taken before the arrays go, since Positions and Indices are empty afterwards and could
        // not supply the expected values.
        var (vertices, min, max, subs) = (mesh.VertexCount, mesh.BoundsMin, mesh.BoundsMax, mesh.SubMeshes);
        Assert.True(vertices > 0 && mesh.IsSkinned);
        rig.Frame();
        rig.Draw();
        // ToList takes the values now; left as a lazy query it would run at the comparison further
        // down, after the second draw, and compare that draw with itself.
        var before = rig.Record.Cameras.Single().Draws.Select(d => (d.ObjectName, d.Vertices)).ToList();

        rig.Scene.World3D.MakeShownAhead();

        Assert.True(mesh.ArraysDropped);
        Assert.Empty(mesh.Positions);
        Assert.Empty(mesh.Indices);
        Assert.Empty(mesh.Weights);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.True(mesh.IsSkinned);
        Assert.Equal((min, max), (mesh.BoundsMin, mesh.BoundsMax));
        Assert.Equal(subs, mesh.SubMeshes);
        rig.Frame();
        rig.Draw();
        Assert.Equal(before, rig.Record.Cameras.Single().Draws.Select(d => (d.ObjectName, d.Vertices)));
        // The next battle's copy of the kept model is a skinned figure on the same mesh.
        var again = rig.Assets.Instantiate("test/fig", rig.Scene)!.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Same(mesh, again.Mesh);
        Assert.Equal(1, rig.Assets.ModelReads);
    }

    public static TheoryData<string> Kept => new() { "made in code", "shown by no camera", "shared with a draw the device does not hold" };

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_mesh_keeps_its_arrays_when_it_is_not_the_files_or_the_device_does_not_hold_all_its_shown_draws(string why)
    {
        var rig = new TestFigure.Rig();
        var s = rig.Scene;
        var device = new PartlyHolding(rig.Record, "waits");
        // Replaces the backend the rig set, and must happen before MakeShownAhead, which is where
        // the refusal of "waits" counts.
        s.World3D.Backend = device;
        var fig = rig.Assets.Instantiate("test/fig", s)!;
        var mesh = fig.GetComponentInChildren<SkinnedMeshRenderer>()!.Mesh!;
        s.Create("cam").AddComponent(new Camera { CullingMask = 1 });
        switch (why)
        {
            // The quad is shown and its material "m" is not refused, so the one thing that keeps
            // its arrays is that no file stands behind it. The figure is switched off to leave the
            // quad as the mesh under test.
            case "made in code":
                mesh = new Mesh("quad") { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
                Assert.True(mesh.Validate(out _));
                fig.SetActive(false);
                s.Create("quad").AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [new Material("m")] });
                break;
            // The renderer sits on "skin", a direct child of the figure's root, so one pass over
            // the children is enough to move it out of the camera's mask.
            case "shown by no camera":
                fig.Layer = SceneObject.HiddenLayer;
                foreach (var c in fig.Children) c.Layer = SceneObject.HiddenLayer;
                break;
            // The figure's own draw of this mesh is held; the second renderer's is refused, and
            // one refusal is enough to keep the arrays both share.
            case "shared with a draw the device does not hold":
                s.Create("other").AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [new Material("waits")] });
                break;
        }
        // Read after the switch because the first case swaps the mesh: 3 vertices for the quad, 24
        // for the figure's three boxes.
        int vertices = mesh.Positions.Length;

        s.World3D.MakeShownAhead();

        Assert.False(mesh.ArraysDropped);
        Assert.Equal(vertices, mesh.Positions.Length);
    }
}
