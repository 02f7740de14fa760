using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Save;
using Orvenne.App;

namespace Orvenne.Tests.Legacy.Screens.Book;

/// <summary>
/// The older book's model pane over a headless scene with the built models: the loaded monster is drawn by the
/// 3D layer of the book's pass, inside the model window, and that layer's camera stops with the step that no
/// longer asks for it.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class OldBookModelPaneTests : IDisposable
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());
    private static readonly short[] Order = [-2, 5, 6, 8];

    private readonly SystemMenuFixture _f = new();
    private readonly GameEngine _engine;
    private readonly short[] _keep = GDAT.mon_zukan_narabi_tbl2;

    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public OldBookModelPaneTests()
    {
        BattleComponents.Register();
        _engine = EngineFactory.CreateHeadless(new EngineOptions { DataDir = Path.Combine(Path.GetTempPath(), "orvenne-book-" + Guid.NewGuid().ToString("N")) });
        ModelSlots.Scene3D = _engine.Scene;
        ModelSlots.Models3D = new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
        GDAT.mon_zukan_narabi_tbl2 = Order;
        for (int i = 0; i < _f.G.battle.monster_dat_tbl.Length; i++) _f.G.battle.monster_dat_tbl[i] ??= new int[21];
        foreach (int m in (ReadOnlySpan<int>)[5, 6, 8]) G.mon_zukan_set(App, m);
    }

    public void Dispose()
    {
        for (int i = 0; i < ModelSlots.CobjMax; i++)
        {
            (ModelSlots.cobj3d_tbl[i] as SceneObject)?.Destroy();
            ModelSlots.gobj3d_tbl[i] = ModelSlots.cobj3d_tbl[i] = null;
            ModelSlots.isGobj3dLoad[i] = ModelSlots.isCobj3dLoad[i] = false;
            ModelSlots.keep_read_fbx_name[i] = " ";
        }
        ModelSlots.Models3D = null;
        ModelSlots.Scene3D = null;
        GDAT.mon_zukan_narabi_tbl2 = _keep;
        _engine.Dispose();
        _f.Dispose();
    }

    // One step as the root runs it: the step's start, the control, then the drawing.
    private void Step(long cnt = 0)
    {
        G.req_init();
        _f.Frame(cnt: cnt);
    }

    private Camera[] DrawingCameras() =>
        ModelSlots.Scene3D!.World3D.Cameras.Where(c => c.Enabled && c.TargetTexture == null && c.CullingMask != 0).ToArray();

    // Where the model's box centre falls on the logical screen through the camera that sees it.
    private static Vector2 OnScreen(Camera cam, SceneObject model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in model.GetComponentsInChildren<Renderer>(includeInactive: false))
        {
            if (r.Mesh is not { } mesh) continue;
            var w = r.Object.Transform.WorldMatrix;
            min = Vector3.Min(min, Vector3.Transform(mesh.BoundsMin, w));
            max = Vector3.Max(max, Vector3.Transform(mesh.BoundsMax, w));
        }
        Assert.True(min.X <= max.X, "the model has a mesh");
        (cam.ScreenWidth, cam.ScreenHeight) = (1136, 640);
        var v = cam.WorldToViewportPoint((min + max) / 2);
        Assert.True(v.Z > cam.NearClip && v.Z < cam.FarClip, $"in front of the camera ({v.Z})");
        return new Vector2(v.X * 1136, (1 - v.Y) * 640);
    }

    [Theory]
    [InlineData(0)]      // the first monster
    [InlineData(1)]      // the cursor moved on: the next monster's model in the same window
    public void The_loaded_monster_is_drawn_by_the_book_layer_inside_the_model_window(int moves)
    {
        G.menu_zukan_init(App);
        for (int i = 0; i < moves; i++) Step(SystemMenuFixture.Down);
        for (int i = 0; i < 6; i++) Step();
        Assert.Equal(0, App.genCnt);

        var model = Assert.IsType<SceneObject>(ModelSlots.Object3D(BattleSystem.BTL_EMY_OBJ));
        Assert.True(model.ActiveInHierarchy);
        var cam = Assert.Single(DrawingCameras());
        Assert.True(cam.Sees(model.Layer));
        Assert.True(cam.Orthographic);
        foreach (var r in model.GetComponentsInChildren<Renderer>(includeInactive: false)) Assert.True(cam.Sees(r.Object.Layer));

        var L = LayoutData.Get().zukanMenuData;
        var p = OnScreen(cam, model);
        Assert.InRange(p.X, L.img_win_x, L.img_win_x + L.img_win_w);
        Assert.InRange(p.Y, L.img_win_y, L.img_win_y + L.img_win_h);
        Assert.False(p.X >= L.drag_x && p.X <= L.drag_x + L.drag_w, "the list does not cover the model");
    }

    [Fact]
    public void The_book_layer_draws_nothing_once_the_book_stops_asking()
    {
        G.menu_zukan_init(App);
        for (int i = 0; i < 6; i++) Step();
        Assert.Single(DrawingCameras());
        Step(SystemMenuFixture.Down);                          // "Now Loading...": no 3D pass this step
        Assert.Empty(DrawingCameras());
        for (int i = 0; i < 6; i++) Step();
        Assert.Single(DrawingCameras());
        G.req_init();                                          // a step whose screen makes no 3D pass
        Assert.Empty(DrawingCameras());
    }
}
