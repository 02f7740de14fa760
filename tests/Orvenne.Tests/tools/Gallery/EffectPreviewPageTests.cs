/*
 * Boots a small game holding the models gallery and the particle preview, taps Enter, and checks
 * what the press leaves in the shared core state: camera, acting character, motion, position and
 * scale. The page creates both components in Start, so the test reads them only after the harness
 * has booted and run two frames.
 */
using System.Numerics;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Gallery.Battle;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Tools.Gallery;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectPreviewPageTests
{
    private sealed class Page : IGameApp
    {
        public PlayParticle? Preview;
        public ModelsGallery? Models;

        public void Start(GameEngine engine)
        {
            Models = engine.Scene.Create("ModelsGallery").AddComponent<ModelsGallery>();
            Preview = engine.Scene.Create("Particle2").AddComponent<PlayParticle>();
        }
    }

    [Fact]
    public void A_press_sets_the_effect_view_and_makes_the_user_the_acting_character()
    {
        var page = new Page();
        using var h = GameHarness.Boot(page);
        h.RunFrames(2);
        var p = page.Preview!;
        // Set before the tap, because the press reads it. A new setup acts from slot 0, so slot 2
        // shows that the setting was used.
        p.Setup.HatudouArea = 2;
        h.Tap(Key.Enter);
        var core = p.Core;
        Assert.Equal(20f, core.field_of_view);
        Assert.Same(core.gcam, core.gcam_kp);
        Assert.Equal(2, core.battle.now_act_ply_obj_idx);
        Assert.Same(page.Models!.PartyModel(2), core.battle.now_act_ply_obj);
        Assert.Equal(page.Models.Clip(true), core.battle.now_ply_motion_name);
        Assert.Equal(EffectPreviewSetup.Row(EffectPreviewSetup.btl_chr_pos_dat, 2), core.battle.now_act_ply_pos);
        Assert.Equal(new Vector3(1.15f), core.battle.now_act_ply_scale);
    }
}
