/*
 * Checks how the battle core shows, scales, places and hides the target markers, and when it
 * registers keys for the retreat question and the auto-cancel button. The constructor sets up the
 * battle and fills the core's marker tables directly, so no loading runs. A layout test calls
 * TargetAreaEfectRset, sets area_check and selAreaPtnID, runs TargetAreaEffectCtrl and then reads
 * the scene objects back through M. The markers live in the tables of the rig's core, so a value a
 * test changes there holds until that test ends.
 */
using System.Numerics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using static Orvenne.gameSystem;
using static Orvenne.Battle.BattleSystem;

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
        // The placement test addresses the enemy as character 4, the first index after these four
        // member places.
        _rig.Core.battle.player_max = 4;
        for (int k = 0; k < TARGET_MARKERS; k++)
        {
            var o = _scene.Create("marker" + k);
            ParticleSystem.AddTo(o, null);
            var child = o.CreateChild("ring");
            var p = ParticleSystem.AddTo(child, null);
            p.Main.StartSizeXMultiplier = p.Main.StartSizeYMultiplier = 0.5f;
            // Markers start hidden, so one found active in a test was shown by the core.
            o.SetActive(false);
            _rig.Core.battle.targetAreaEfe[k] = o;
            _rig.Core.battle.isTargetAreaEfeLoad[k] = true;
            // The search must include inactive objects because the marker was just hidden. Entry 0
            // is the root's own system and entry 1 the ring's, which is the one the size test
            // reads.
            _rig.Core.battle.targetAreaEfePS[k] = [.. o.GetComponentsInChildren<ParticleSystem>(true)];
        }
        // This must equal the ring's start size above: the core scales from this default, so 0.5
        // becomes 1.5 at three times and returns to 0.5.
        _rig.Core.battle.targetAreaEfeDefSizeX[0] = _rig.Core.battle.targetAreaEfeDefSizeZ[0] = 0.5f;
    }

    public void Dispose() => _rig.Dispose();

    private SceneObject M(int k) => (SceneObject)_rig.Core.battle.targetAreaEfe[k]!;

    [Fact]
    public void The_markers_follow_the_aimed_cell_and_are_laid_out_again_only_when_it_changes_or_after_a_reset()
    {
        Core.battle.TargetAreaEfectRset(1);
        _rig.Core.battle.area_check = 13;
        // Entry i of the pattern drives marker i + 1. Entry 5 holding 1 brings up marker 6, entry
        // 1 holding 0 leaves marker 2 hidden, and marker 0 shows without an entry of its own.
        Array.Fill(_rig.Core.battle.selAreaPtnID, -1);
        (_rig.Core.battle.selAreaPtnID[1], _rig.Core.battle.selAreaPtnID[5]) = (0, 1);
        Core.battle.TargetAreaEffectCtrl();
        Assert.True(M(0).ActiveSelf);
        Assert.True(M(6).ActiveSelf);
        Assert.False(M(2).ActiveSelf);
        // The same cell again: nothing is touched (a marker hidden by hand stays hidden).
        M(6).SetActive(false);
        Core.battle.TargetAreaEffectCtrl();
        Assert.False(M(6).ActiveSelf);
        // A new aim of the same cell lays them out again.
        Core.battle.TargetAreaEfectRset(1);
        Core.battle.TargetAreaEffectCtrl();
        Assert.True(M(6).ActiveSelf);
        Core.battle.TargetAreaEfectInvalid();
        Assert.All(Enumerable.Range(0, TARGET_MARKERS), k => Assert.False(M(k).ActiveSelf));
    }

    [Fact]
    public void Against_a_single_large_enemy_the_aimed_marker_is_three_times_larger_and_mirrored()
    {
        // Column 1 is the enemy's size class; class 2 with one enemy in the battle gives the
        // enlarged marker.
        _rig.Core.battle.monster_dat_tbl[0]![1] = 2;
        Core.battle.TargetAreaEfectRset(1);
        Assert.Equal(new Vector3(-3, 3, 3), M(0).Transform.LocalScale);
        Assert.Equal(1.5f, ((ParticleSystem)_rig.Core.battle.targetAreaEfePS[0]![1]!).Main.StartSizeXMultiplier, 3);
        // Marker 3 is mirrored but keeps its size, so the enlargement belongs to marker 0 alone of
        // the two.
        Assert.Equal(new Vector3(-1, 1, 1), M(3).Transform.LocalScale);
        // The enemy is still of class 2, yet an argument of 0 brings back the plain scale and
        // particle size.
        Core.battle.TargetAreaEfectRset(0);
        Assert.Equal(Vector3.One, M(0).Transform.LocalScale);
        Assert.Equal(0.5f, ((ParticleSystem)_rig.Core.battle.targetAreaEfePS[0]![1]!).Main.StartSizeXMultiplier, 3);
    }

    [Fact]
    public void The_aimed_marker_stands_under_the_enemy_in_the_cell_where_its_size_class_places_it()
    {
        // A two-cell enemy (size class 6) in cells 12 and 13: its model stands on its block's place, not on cell 12's.
        _rig.Core.battle.monster_dat_tbl[0]![1] = 6;
        Core.battle.BtlEmyAreaDataSet(12, 4, 6);
        var home = new Vector3(Core.battle.BtlEmyPositionDataGet(4, 0, 0), Core.battle.BtlEmyPositionDataGet(4, 0, 1), Core.battle.BtlEmyPositionDataGet(4, 0, 2));
        // Guards the loop below: if the block's place equalled cell 12's own, a marker put on the
        // bare cell would pass too.
        Assert.NotEqual(new Vector3(1.2f, 0, 0.6f), home);
        Core.battle.TargetAreaEfectRset(1);
        Array.Fill(_rig.Core.battle.selAreaPtnID, -1);
        // Moving from cell 12 to 13 is a change of aim, so the markers are laid out again without
        // a reset, and both cells must lead to the same place.
        foreach (int cell in new[] { 12, 13 })
        {
            _rig.Core.battle.area_check = cell;
            Core.battle.TargetAreaEffectCtrl();
            Assert.Equal(home, M(0).Transform.LocalPosition);
        }
        // An empty cell keeps the place an enemy on that cell stands on (its line pulled forward on the stage).
        _rig.Core.battle.area_check = 14;
        Core.battle.TargetAreaEffectCtrl();
        Assert.Equal(new Vector3(1.6f, 0, Orvenne.GDATA.GDAT.EmyStageDepth(9)), M(0).Transform.LocalPosition);
    }

    [Fact]
    public void A_marker_that_failed_to_load_is_skipped()
    {
        _rig.Core.battle.isTargetAreaEfeLoad[6] = false;
        _rig.Core.battle.targetAreaEfe[6] = null;
        Core.battle.TargetAreaEfectRset(1);
        _rig.Core.battle.area_check = 13;
        // With 1 in all entries marker 6 is wanted as well, so its missing object is really met,
        // and markers 5 and 7 prove that the layout carries on past the gap.
        Array.Fill(_rig.Core.battle.selAreaPtnID, 1);
        Core.battle.TargetAreaEffectCtrl();
        Assert.True(M(5).ActiveSelf);
        Assert.True(M(7).ActiveSelf);
        Core.battle.TargetAreaEfectInvalid();
        Assert.False(M(5).ActiveSelf);
    }

    [Fact]
    public void The_retreat_question_and_the_auto_cancel_button_register_the_keys_their_rules_read()
    {
        _ = new Orvenne.Tests.Platform.Draw.DrawFixture(core: Core);   // the button's size is its patterns'
        Core.sys_key_req(-1, -1, -1, -1, -1, 0, 0, false);
        Core.battle.BtlEscapeAskDraw();
        Assert.True(sys_button_key[RETREAT_ANSWER_KEY, 2] > 0 && sys_button_key[RETREAT_ANSWER_KEY + 1, 2] > 0);
        Core.sys_key_req(-1, -1, -1, -1, -1, 0, 0, false);
        App.battle_flg = true;
        App.btl_auto_flg = 1;
        App.btl_auto_flg_keep = 0;
        Core.battle.BtlAutoKaijyoButtonDraw();
        // With the kept flag at 0 the draw registers nothing and the key's first column stays at
        // -1; with the flag at 1 the same call fills the key.
        Assert.Equal(-1, sys_button_key[AUTO_CANCEL_KEY, 0]);
        App.btl_auto_flg_keep = 1;
        Core.battle.BtlAutoKaijyoButtonDraw();
        Assert.True(sys_button_key[AUTO_CANCEL_KEY, 2] > 0);
    }
}
