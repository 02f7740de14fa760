/*
 * Plays the level-up highlights in a real effect scene joined to a battle rig. The constructor
 * rebuilds the static effect catalogue and puts the scene and the rig's core into global slots;
 * Dispose empties them again so that nothing carries over to the next test. One test steps the
 * results, the 2D queue and the scene together, and the other checks what the battle's set-up
 * prepares for them.
 */
using Orvenne.Battle;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Results;

/// <summary>
/// The results' level-up highlights are effect 199 played on the battle's 2D layer 3, and the results hold their
/// level-up stage until the effect has ended.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class LevelUpHighlightTests : IDisposable
{
    private readonly EffectScene _s = new();
    private readonly BattleRig _rig = new();

    public LevelUpHighlightTests()
    {
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        EffectCatalogue.Register();
        EffectCore.Bind(_s.Scene, _rig.Core.battle);
        ModelSlots.Scene3D = _s.Scene;
        Glb.Wk.game_system = _rig.Core;
    }

    public void Dispose()
    {
        // The global references are dropped before the scene and the rig they point to are
        // disposed.
        ModelSlots.Scene3D = null;
        Glb.Wk.game_system = null;
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        _rig.Dispose();
        _s.Dispose();
    }

    [Fact]
    public void A_level_up_plays_effect_199_on_layer_3_and_the_results_wait_for_its_end()
    {
        var (core, app) = (_rig.Core, _rig.App);
        _rig.Slots([10, 10], [10]);
        for (int s = 0; s < 2; s++)
        {
            int c = _rig.V[1214 + s];
            core.lvup_dat_set(app, c, 2, 0, false);
            core.battle.btl_chr_hp_max[s] = core.battle.btl_chr_hp[s] = core.chr_para_get(app, c, 9, 0);
        }
        (app.battle_flg, app.battle_end_flg, app.btl_pha) = (false, 1, 18);
        core.battle.BtlResultInit();
        (core.battle.selPha, core.battle.result_wait) = (1, 0);
        int first = _rig.V[1214];
        // One pending level-up for the first member is what makes the stage queue a highlight; it
        // must be used up to 0 by the end.
        app.lvup_cnt[0]![first] = 1;

        // The stage queues the highlight; the battle's pass over the 2D queue starts it as a copy on layer 3.
        var root = core.battle.Effect2DRoot(3)!;
        int waited = 0;
        bool seen = false;
        // The order within a frame matters: control queues the effect, the draw pass starts it,
        // and the scene's frame lets it run out. The limit of 600 stops a stage that never
        // advances.
        for (int f = 0; f < 600 && core.battle.selPha == 1; f++)
        {
            core.battle.BtlResultCtrl();
            core.battle.draw_2d_req_draw_sub(3, 0);
            if (root.Children.Any(o => o.Name == "ef199(Clone)"))
            {
                seen = true;
                Assert.Equal(1, core.battle.selPha);
                waited++;
            }
            _s.Frames();
        }
        Assert.True(seen, "no copy of effect 199 under layer 3's root");
        Assert.True(waited > 10, $"the results went on after {waited} frames of the highlight");
        Assert.Equal((2, 0, 0), (core.battle.selPha, core.battle.req_efe_idx, (int)app.lvup_cnt[0]![first]));
        Assert.DoesNotContain(root.Children, o => o.Name == "ef199(Clone)");
    }

    [Fact]
    public void The_battles_set_up_makes_the_layer_and_camera_the_highlights_play_on()
    {
        var core = _rig.Core;
        _rig.Slots([10, 10], [10]);
        // Shows that the camera found later comes from BtlEffectCopiesReserve.
        Assert.Null(_s.Scene.Find("camera 3 2D"));
        core.battle.BtlEffectCopiesReserve();
        var root = core.battle.efe2dRoots[BattleSystem.ResultEffectLayer];
        Assert.NotNull(root);
        Assert.NotNull(_s.Scene.Find("camera 3 2D"));
        // The first highlight of the results finds them: nothing made for it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var found = core.battle.Effect2DRoot(3);
        // The lookup must return the existing root without allocating a single byte on this
        // thread.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(root, found);
    }
}
