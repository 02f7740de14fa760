using System.Numerics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using static Orvenne.gameSystem;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>
/// The markers on the field over hand-made marker objects (each with one particle system child beside its root's),
/// and the core's retreat question and auto-cancel button keys.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class TargetMarkerTests : IDisposable
{
    private readonly BattleRig _rig = new();
    private readonly SceneGraph _scene = new(new GameClock(new ManualClockSource()));

    private gameSystem Core => _rig.Core;
    private gameSystem.GameLib App => _rig.App;

    public TargetMarkerTests()
    {
        _rig.Slots([10, 10], [10]);
        App.Battle.player_max = 4;
        for (int k = 0; k < TARGET_MARKERS; k++)
        {
            var o = _scene.Create("marker" + k);
            ParticleSystem.AddTo(o, null);
            var child = o.CreateChild("ring");
            var p = ParticleSystem.AddTo(child, null);
            p.Main.StartSizeXMultiplier = p.Main.StartSizeYMultiplier = 0.5f;
            o.SetActive(false);
            App.Battle.targetAreaEfe[k] = o;
            App.Battle.isTargetAreaEfeLoad[k] = true;
            App.Battle.targetAreaEfePS[k] = [.. o.GetComponentsInChildren<ParticleSystem>(true)];
        }
        App.Battle.targetAreaEfeDefSizeX[0] = App.Battle.targetAreaEfeDefSizeZ[0] = 0.5f;
    }

    public void Dispose() => _rig.Dispose();

    private SceneObject M(int k) => (SceneObject)App.Battle.targetAreaEfe[k]!;

    [Fact]
    public void The_markers_follow_the_aimed_cell_and_are_laid_out_again_only_when_it_changes_or_after_a_reset()
    {
        Core.TargetAreaEfectRset(1);
        App.Battle.area_check = 13;
        Array.Fill(App.Battle.selAreaPtnID, -1);
        (App.Battle.selAreaPtnID[1], App.Battle.selAreaPtnID[5]) = (0, 1);
        Core.TargetAreaEffectCtrl();
        Assert.True(M(0).ActiveSelf);
        Assert.True(M(6).ActiveSelf);
        Assert.False(M(2).ActiveSelf);
        // The same cell again: nothing is touched (a marker hidden by hand stays hidden).
        M(6).SetActive(false);
        Core.TargetAreaEffectCtrl();
        Assert.False(M(6).ActiveSelf);
        // A new aim of the same cell lays them out again.
        Core.TargetAreaEfectRset(1);
        Core.TargetAreaEffectCtrl();
        Assert.True(M(6).ActiveSelf);
        Core.TargetAreaEfectInvalid();
        Assert.All(Enumerable.Range(0, TARGET_MARKERS), k => Assert.False(M(k).ActiveSelf));
    }

    [Fact]
    public void Against_a_single_large_enemy_the_aimed_marker_is_three_times_larger_and_mirrored()
    {
        App.Battle.monster_dat_tbl[0]![1] = 2;
        Core.TargetAreaEfectRset(1);
        Assert.Equal(new Vector3(-3, 3, 3), M(0).Transform.LocalScale);
        Assert.Equal(1.5f, ((ParticleSystem)App.Battle.targetAreaEfePS[0]![1]!).Main.StartSizeXMultiplier, 3);
        Assert.Equal(new Vector3(-1, 1, 1), M(3).Transform.LocalScale);
        Core.TargetAreaEfectRset(0);
        Assert.Equal(Vector3.One, M(0).Transform.LocalScale);
        Assert.Equal(0.5f, ((ParticleSystem)App.Battle.targetAreaEfePS[0]![1]!).Main.StartSizeXMultiplier, 3);
    }

    [Fact]
    public void The_aimed_marker_stands_under_the_enemy_in_the_cell_where_its_size_class_places_it()
    {
        // A two-cell enemy (size class 6) in cells 12 and 13: its model stands on its block's place, not on cell 12's.
        App.Battle.monster_dat_tbl[0]![1] = 6;
        Core.BtlEmyAreaDataSet(12, 4, 6);
        var home = new Vector3(Core.BtlEmyPositionDataGet(4, 0, 0), Core.BtlEmyPositionDataGet(4, 0, 1), Core.BtlEmyPositionDataGet(4, 0, 2));
        Assert.NotEqual(new Vector3(1.2f, 0, 0.6f), home);
        Core.TargetAreaEfectRset(1);
        Array.Fill(App.Battle.selAreaPtnID, -1);
        foreach (int cell in new[] { 12, 13 })
        {
            App.Battle.area_check = cell;
            Core.TargetAreaEffectCtrl();
            Assert.Equal(home, M(0).Transform.LocalPosition);
        }
        // An empty cell keeps the place an enemy on that cell stands on (its line pulled forward on the stage).
        App.Battle.area_check = 14;
        Core.TargetAreaEffectCtrl();
        Assert.Equal(new Vector3(1.6f, 0, Orvenne.GDATA.GDAT.EmyStageDepth(9)), M(0).Transform.LocalPosition);
    }

    [Fact]
    public void A_marker_that_failed_to_load_is_skipped()
    {
        App.Battle.isTargetAreaEfeLoad[6] = false;
        App.Battle.targetAreaEfe[6] = null;
        Core.TargetAreaEfectRset(1);
        App.Battle.area_check = 13;
        Array.Fill(App.Battle.selAreaPtnID, 1);
        Core.TargetAreaEffectCtrl();
        Assert.True(M(5).ActiveSelf);
        Assert.True(M(7).ActiveSelf);
        Core.TargetAreaEfectInvalid();
        Assert.False(M(5).ActiveSelf);
    }

    [Fact]
    public void The_retreat_question_and_the_auto_cancel_button_register_the_keys_their_rules_read()
    {
        _ = new Orvenne.Tests.Platform.Draw.DrawFixture(core: Core);   // the button's size is its patterns'
        Core.sys_key_req(-1, -1, -1, -1, -1, 0, 0, false);
        Core.BtlEscapeAskDraw();
        Assert.True(sys_button_key[RETREAT_ANSWER_KEY, 2] > 0 && sys_button_key[RETREAT_ANSWER_KEY + 1, 2] > 0);
        Core.sys_key_req(-1, -1, -1, -1, -1, 0, 0, false);
        App.battle_flg = true;
        App.btl_auto_flg = 1;
        App.btl_auto_flg_keep = 0;
        Core.BtlAutoKaijyoButtonDraw();
        Assert.Equal(-1, sys_button_key[AUTO_CANCEL_KEY, 0]);
        App.btl_auto_flg_keep = 1;
        Core.BtlAutoKaijyoButtonDraw();
        Assert.True(sys_button_key[AUTO_CANCEL_KEY, 2] > 0);
    }
}
