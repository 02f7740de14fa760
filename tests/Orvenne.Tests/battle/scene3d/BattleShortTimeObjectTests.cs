using Orvenne.Engine.Scene;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>Objects shown for a short time: on the battle camera's layer while their counter runs, then off it and their slot free.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleShortTimeObjectTests : ModelSceneTest
{
    public BattleShortTimeObjectTests()
    {
        App.battle_flg = true;
        _s.Core.battle.btl_ply_max = _s.Core.battle.btl_chr_max = 0;
        Core.battle.Btl3DMapLoad(12, -1);
        Core.battle.BtlCameraSet(0);
    }

    private SceneObject Marker()
    {
        var o = _s.Scene.Create("marker");
        var part = _s.Scene.Create("part");
        part.SetParent(o);
        part.SetActive(false);
        o.SetLayerRecursively(SceneObject.HiddenLayer);
        return o;
    }

    // The layer of the object after each of the passes, with the slot still taken or not.
    private List<(int Layer, bool Taken)> Passes(SceneObject o, int n)
    {
        var seen = new List<(int, bool)>();
        for (int f = 0; f < n; f++)
        {
            Assert.True(Core.battle.BtlStage3DDraw());
            seen.Add((o.Layer, _s.Core.battle.isSTDrawObjLoad[0]));
        }
        return seen;
    }

    [Theory]
    [InlineData(1f, 3, 3)]    // three frames at speed 1
    [InlineData(2f, 3, 2)]    // 3 -> 1 -> 0 at speed 2: two frames, the counter never below 0
    [InlineData(2.9f, 4, 2)]  // the whole-number speed
    [InlineData(0.5f, 2, 2)]  // a speed below 1 still counts down
    [InlineData(1f, 0, 0)]    // a request of no time is never shown and frees its slot at once
    public void An_object_is_drawn_while_its_counter_runs_then_leaves_the_camera_and_its_slot(float speed, int time, int shown)
    {
        _s.Core.battle.ply_speed = speed;
        var o = Marker();
        Core.ShortTimeDrawObjectReq(App, o, time);
        var seen = Passes(o, shown + 2);
        int layer = BattleSystem.BTL_3D_LAYER;
        for (int f = 0; f < shown; f++) Assert.Equal(layer, seen[f].Layer);
        Assert.All(seen.Take(Math.Max(0, shown - 1)), s => Assert.True(s.Taken));
        Assert.False(seen[Math.Max(0, shown - 1)].Taken);
        Assert.Equal(SceneObject.HiddenLayer, seen[shown].Layer);
        Assert.Equal(SceneObject.HiddenLayer, seen[^1].Layer);
        Assert.Null(_s.Core.battle.shortTimeDrawObject[0]);
        Assert.Null(_s.Core.battle.shortTimeObjectTrans[0]);
    }

    [Fact]
    public void Its_inactive_parts_go_along_and_four_objects_run_side_by_side_while_a_fifth_is_refused()
    {
        _s.Core.battle.ply_speed = 1;
        var objects = Enumerable.Range(0, 5).Select(_ => Marker()).ToArray();
        for (int i = 0; i < 5; i++) Core.ShortTimeDrawObjectReq(App, objects[i], 2 + i);
        Assert.Equal(SceneObject.HiddenLayer, objects[4].Layer);
        Assert.True(Core.battle.BtlStage3DDraw());
        Assert.All(objects[..4], o => Assert.Equal(BattleSystem.BTL_3D_LAYER, o.Layer));
        Assert.Equal(BattleSystem.BTL_3D_LAYER, objects[0].Transform.GetChild(0).Object.Layer);
        Assert.Equal(SceneObject.HiddenLayer, objects[4].Layer);

        // The first runs out after two frames, its slot takes a new object while the others go on.
        Assert.True(Core.battle.BtlStage3DDraw());
        Assert.False(_s.Core.battle.isSTDrawObjLoad[0]);
        Core.ShortTimeDrawObjectReq(App, objects[4], 1);
        Assert.True(Core.battle.BtlStage3DDraw());
        Assert.Equal(SceneObject.HiddenLayer, objects[0].Layer);
        Assert.Equal(BattleSystem.BTL_3D_LAYER, objects[4].Layer);
        Assert.Equal(BattleSystem.BTL_3D_LAYER, objects[3].Layer);
    }

    [Fact]
    public void A_destroyed_object_frees_its_slot_without_being_drawn()
    {
        var o = Marker();
        Core.ShortTimeDrawObjectReq(App, o, 10);
        o.Destroy();
        _s.Frames();
        Assert.True(Core.battle.BtlStage3DDraw());
        Assert.False(_s.Core.battle.isSTDrawObjLoad[0]);
        Assert.Null(_s.Core.battle.shortTimeDrawObject[0]);
    }
}
