/*
 * Checks what the 3D scene hands to its renderer: projection, draw order, culling, lights, fog,
 * winding and the place of 3D cameras among 2D layers. Most tests fill a TestFigure.Rig's scene
 * through Put, add cameras, call rig.Draw and read rig.Record, where a camera has an entry with
 * its draws in order. Nothing is compared as pixels. The last test goes through a whole headless
 * engine instead, because it needs Graphics2D and the 3D cameras in one frame.
 */
using System.Numerics;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Graphics3D;

public class DrawingTests
{
    /// <summary>
    /// A 1x1 square in the z = 0 plane, made of two triangles. Each call makes a new mesh, so a
    /// test may change one object's sub-meshes without touching another's.
    /// </summary>
    private static Mesh Quad()
    {
        var m = new Mesh("quad")
        {
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        m.RecalculateNormals();
        Assert.True(m.Validate(out _));
        return m;
    }

    private static MeshRenderer Put(SceneGraph s, string name, Vector3 at, Material m, string layer = "Default", int order = 0, int objectLayer = 0)
    {
        var o = s.Create(name);
        o.Transform.LocalPosition = at;
        o.Layer = objectLayer;
        return o.AddComponent(new MeshRenderer { Mesh = Quad(), SharedMaterials = [m], SortingLayerName = layer, SortingOrder = order });
    }

    [Fact]
    public void The_battle_camera_projects_the_party_right_and_the_enemies_left()
    {
        var rig = new TestFigure.Rig();
        var o = rig.Scene.Create("camera 1");
        // The half turn about Y makes the camera look towards negative z, which puts world -x on
        // the right of the view: x = -2.8 lands at 0.681, right of the centre 0.5, and x = 1.2 at
        // 0.423, left of it.
        o.Transform.SetLocal(new Vector3(0, 26.4f, 80), Rotations.Euler(19, -180, 0), Vector3.One);
        var cam = o.AddComponent(new Camera { FieldOfView = 6 });
        var a = cam.WorldToViewportPoint(new Vector3(-2.8f, 0, 1));
        var b = cam.WorldToViewportPoint(new Vector3(1.2f, 0, 0.6f));
        Assert.Equal(0.681f, a.X, 3);
        Assert.Equal(0.587f, a.Y, 3);
        Assert.Equal(0.423f, b.X, 3);
        Assert.Equal(0.601f, b.Y, 3);
        // The ray through a projected point passes through the point.
        var ray = cam.ViewportPointToRay(new Vector2(a.X, a.Y));
        // Going along the ray by the straight distance from its origin reaches the point if the
        // direction has length 1, so this checks both aim and scale.
        var p = ray.GetPoint(Vector3.Distance(ray.Origin, new Vector3(-2.8f, 0, 1)));
        Assert.True(Vector3.Distance(p, new Vector3(-2.8f, 0, 1)) < 1e-2f);
    }

    [Fact]
    public void Opaque_first_then_transparent_by_sorting_layer_order_and_distance_far_first()
    {
        var rig = new TestFigure.Rig();
        var s = rig.Scene;
        // Listed from back to front. The names decide the order, not the sequence in which objects
        // are created below.
        s.World3D.SortingLayers.Set(["AllLowLayer", "Default", "MiddleLayer", "TopLayer", "AllTopLayer"]);
        var glass = new Material("glass", ShaderKind.UnlitAlpha);
        var solid = new Material("solid", ShaderKind.Toon);
        Put(s, "top", new Vector3(0, 0, 1), glass, "TopLayer");
        Put(s, "near", new Vector3(0, 0, 2), glass);
        Put(s, "far", new Vector3(0, 0, 8), glass);
        Put(s, "low", new Vector3(0, 0, 3), glass, "AllLowLayer");
        Put(s, "ordered", new Vector3(0, 0, 1), glass, "Default", order: 5);
        Put(s, "wall", new Vector3(0, 0, 9), solid);
        var grouped = Put(s, "grouped", new Vector3(0, 0, 1), glass);
        var holder = s.Create("holder");
        // The renderer itself is on "Default"; the group on its parent overrides that, which moves
        // it from the middle of the order to the very end.
        holder.AddComponent(new SortingGroup { SortingLayerName = "AllTopLayer" });
        grouped.Object.SetParent(holder);
        s.Create("cam").AddComponent(new Camera());
        rig.Frame();
        rig.Draw();
        var draws = rig.Record.Cameras.Single().Draws.Select(d => d.ObjectName);
        // The wall is opaque, so it leads although it is farthest. Within "Default", far (z 8)
        // precedes near (z 2), and "ordered" follows both because order 5 outweighs distance.
        Assert.Equal(["wall", "low", "far", "near", "ordered", "top", "grouped"], draws);
    }

    [Fact]
    public void Cameras_see_their_culling_mask_but_never_layer_20_and_lights_reach_their_mask()
    {
        var rig = new TestFigure.Rig();
        var s = rig.Scene;
        var m = new Material("m");
        Put(s, "on1", new Vector3(0, 0, 5), m, objectLayer: 1);
        Put(s, "on2", new Vector3(0, 0, 5), m, objectLayer: 2);
        Put(s, "hidden", new Vector3(0, 0, 5), m, objectLayer: SceneObject.HiddenLayer);
        // The mask 1 << 1 reaches objects on layer 1, and the lamp's 1 << 2 those on layer 2. Both
        // objects lie 1 unit from the lamp, within its range of 3, so the masks alone make the
        // difference.
        var sun = s.Create("sun").AddComponent(new Light { Kind = LightKind.Directional, CullingMask = 1 << 1 });
        var lamp = s.Create("lamp");
        lamp.Transform.LocalPosition = new Vector3(0, 0, 4);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Range = 3, CullingMask = 1 << 2 });
        // -1 has every bit set, the hidden layer's too, yet "hidden" must be missing from the
        // draws.
        s.Create("cam").AddComponent(new Camera { CullingMask = -1 });
        rig.Frame();
        rig.Draw();
        var draws = rig.Record.Cameras.Single().Draws;
        Assert.Equal(["on1", "on2"], draws.Select(d => d.ObjectName));
        Assert.True(draws[0].Lit);
        Assert.Equal(0, draws[0].PointLights);
        Assert.False(draws[1].Lit);
        Assert.Equal(1, draws[1].PointLights);
        sun.Enabled = false;
        // Drawn again without a frame between, so the light's Enabled is read at draw time; Single
        // still holds because the record keeps the latest draw.
        rig.Draw();
        Assert.False(rig.Record.Cameras.Single().Draws[0].Lit);
    }

    [Fact]
    public void Made_ahead_are_the_shown_meshes_a_camera_sees_with_each_sub_meshs_material_and_the_draws_are_those()
    {
        var rig = new TestFigure.Rig();
        var s = rig.Scene;
        var body = new Material("body", ShaderKind.Toon);
        var eyes = new Material("eyes", ShaderKind.Unlit);
        var shown = Put(s, "shown", new Vector3(0, 0, 5), body);
        // The six indices are split into two triangles of three, one for each material in the list
        // set next.
        shown.Mesh!.SubMeshes = [new SubMesh(0, 3, 0), new SubMesh(3, 3, 1)];
        shown.SharedMaterials = [body, eyes];
        Put(s, "off", new Vector3(0, 0, 5), body).Object.SetActive(false);
        Put(s, "disabled", new Vector3(0, 0, 5), body).Enabled = false;
        Put(s, "unseen", new Vector3(0, 0, 5), body, objectLayer: SceneObject.HiddenLayer);
        s.Create("cam").AddComponent(new Camera { CullingMask = -1 });
        // Called before any frame or draw, so the list comes from the scene's present state. The
        // inactive object, the disabled renderer and the one on the hidden layer must add nothing.
        s.World3D.MakeShownAhead();
        Assert.Equal([(shown.Mesh, body), (shown.Mesh, eyes)], rig.Record.MadeAhead.Select(a => (a.Mesh, a.Material)));
        rig.Frame();
        rig.Draw();
        Assert.Equal(["shown", "shown"], rig.Record.Cameras.Single().Draws.Select(d => d.ObjectName));
    }

    /// <summary>
    /// Fog is a setting of the whole scene, so it is saved and cleared before its camera draws and
    /// put back afterwards. The old value is restored rather than true, which keeps a scene without
    /// fog as it was.
    /// </summary>
    private sealed class NoFog : Component, ICameraCallbacks
    {
        private bool _was;
        public void OnPreRender(Camera camera) { _was = Scene.World3D.Settings.Fog; Scene.World3D.Settings.Fog = false; }
        public void OnPostRender(Camera camera) => Scene.World3D.Settings.Fog = _was;
    }

    [Fact]
    public void Fog_switched_off_around_one_camera_stays_on_for_the_others()
    {
        var rig = new TestFigure.Rig();
        var s = rig.Scene;
        s.World3D.Settings.Fog = true;
        Put(s, "thing", new Vector3(0, 0, 5), new Material("m"));
        var first = s.Create("camera 1").AddComponent(new Camera { ScreenLayer = 1, Depth = 0 });
        var second = s.Create("camera 2").AddComponent(new Camera { ScreenLayer = 1, Depth = 1 });
        // The callbacks sit on the second camera's object. By depth it draws between the others,
        // so the third entry shows that fog was back before the next camera began.
        second.Object.AddComponent<NoFog>();
        var third = s.Create("camera 3").AddComponent(new Camera { ScreenLayer = 1, Depth = 2 });
        rig.Frame();
        rig.Draw();
        var cams = rig.Record.Cameras;
        Assert.Equal(["camera 1", "camera 2", "camera 3"], cams.Select(c => c.Name));
        Assert.Equal([true, false, true], cams.Select(c => c.Fog));
        Assert.True(cams[1].Draws.All(d => !d.Fog));
        Assert.True(s.World3D.Settings.Fog);
    }

    [Fact]
    public void Mirrored_renderers_are_marked_for_the_flipped_winding()
    {
        var rig = new TestFigure.Rig();
        var r = Put(rig.Scene, "q", new Vector3(0, 0, 5), new Material("m"));
        // One negative axis gives a scale product of -4 x 4 x 1 = -16; a negative product turns
        // the triangles' winding round, and back-face culling would then drop the wrong side.
        r.Object.Transform.LocalScale = new Vector3(-4, 4, 1);
        rig.Scene.Create("cam").AddComponent(new Camera());
        rig.Draw();
        Assert.True(rig.Record.Cameras.Single().Draws.Single().Mirrored);
    }

    [Fact]
    public void A_layers_2D_runs_come_before_its_3D_camera_and_later_layers_lie_over_it()
    {
        using var engine = EngineFactory.CreateHeadless(new EngineOptions { Headless = true, ContentDir = Path.GetTempPath() });
        var s = engine.Scene;
        Put(s, "thing", new Vector3(0, 0, 5), new Material("m"));
        s.Create("camera 3").AddComponent(new Camera { ScreenLayer = 3, ClearFlags = CameraClear.Depth });
        engine.Start(new NoApp());
        var g = engine.Graphics;
        // Draw a frame: 2D quads on layers 2, 3 and 4 around the 3D camera of layer 3.
        engine.StepFrame();
        // Drops whatever the stepped frame left in the batch, so that the three rectangles below
        // are the only 2D runs in the order read back.
        g.Batch.Clear();
        g.FillRect(2, 0, 0, 10, 10, Color32.White);
        g.FillRect(3, 0, 0, 10, 10, Color32.White);
        g.FillRect(4, 0, 0, 10, 10, Color32.White);
        g.Render();
        var order = ((HeadlessRenderer)g.Backend).LastLayerOrder;
        // Pairs of layer and whether it is the 3D part: layer 3 comes twice, its rectangle first
        // and its camera after it.
        Assert.Equal([(2, false), (3, false), (3, true), (4, false)], order);
        var rec = (HeadlessRenderer3D)engine.Assets3D.Backend!;
        Assert.Equal("camera 3", rec.Cameras.Single().Name);
        Assert.Equal(CameraClear.Depth, rec.Cameras[0].Clear);
    }

    /// <summary>
    /// The engine wants an app to start; this one adds nothing, so the scene holds just what the
    /// test put there.
    /// </summary>
    private sealed class NoApp : IGameApp
    {
        public void Start(GameEngine engine) { }
        public void Shutdown(GameEngine engine) { }
    }
}
