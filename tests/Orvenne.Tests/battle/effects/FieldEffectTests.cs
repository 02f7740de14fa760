/*
 * Checks effects outside the battle's movers: character sprites on the map, rain, flickering
 * lights, moving particles, menu stars, the touch particle and the place where a battle slot's
 * effects play. FieldEffectTests keeps one scene per test, since xUnit makes a new instance for
 * each, and fills the static template catalogue and ModelSlots.Scene3D around it. The other
 * classes build an EffectScene inside the test. The tests share static and global state, so each
 * puts back what it changes and they run in one collection.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>The field's own effects: a character's effect sprite, rain, flickering lights and moving particles.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class FieldEffectTests : IDisposable
{
    /// <summary>
    /// Built before the constructor's body runs, so the component types are registered and the core
    /// is bound by the time the catalogue is filled. It is made without the catalogue option, which
    /// leaves filling and clearing the templates to this class.
    /// </summary>
    private readonly EffectScene _s = new();

    public FieldEffectTests()
    {
        // Templates left by an earlier test are dropped first, so that registration starts from an
        // empty catalogue.
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        EffectCatalogue.Register();
        ModelSlots.Scene3D = _s.Scene;
    }

    public void Dispose()
    {
        // The static references go before the scene they point to is disposed.
        ModelSlots.Scene3D = null;
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        _s.Dispose();
    }

    [Fact]
    public void A_character_effect_fades_over_its_updates_and_hides_in_a_frame_without_one()
    {
        var e = MapEffect.Create(1, 120, 240, 800);
        Assert.NotNull(e.renderer);
        e.SetAlpha(0);
        e.OnFade(1, 10);
        for (int i = 1; i <= 9; i++)
        {
            e.OnUpdate();
            _s.Frames(1);
        }
        Assert.True(e.alpha < 1);
        // The tenth update reaches full alpha, but the fade still counts as running until one more
        // update.
        e.OnUpdate();
        Assert.Equal(1f, e.alpha);
        Assert.True(e.fadeFlag);
        e.OnUpdate();   // the eleventh ends the fade
        Assert.False(e.fadeFlag);
        // An update counts as drawing the effect for the next frame. This frame uses up the last
        // update, so the one after it finds none and hides the object; a later update shows it
        // again at once.
        _s.Frames(1);
        Assert.True(e.Object.ActiveSelf);
        _s.Frames(1);   // not drawn in this frame
        Assert.False(e.Object.ActiveSelf);
        e.OnUpdate();
        Assert.True(e.Object.ActiveSelf);
    }

    [Fact]
    public void The_stored_colour_again_leaves_the_renderer_and_map_changes_delete_every_effect()
    {
        var e = MapEffect.Create(1, 0, 0, 800);
        e.SetColor(new Vector4(1, 0, 0, 1));
        var block = new MaterialPropertyBlock();
        e.renderer!.GetPropertyBlock(block);
        Assert.Equal(new Vector4(1, 0, 0, 1), block.GetColor("_Color"));
        // The block is removed by hand so that a second write would be visible. Setting the stored
        // colour again must write nothing, so the renderer stays without a block.
        e.renderer.SetPropertyBlock(null);
        e.SetColor(new Vector4(1, 0, 0, 1));
        Assert.False(e.renderer.HasPropertyBlock);

        var app = _s.Core.gameLibWork;
        app.Field.gchr_efe_obj[3] = e;
        _s.Core.battle.MapEffectAllDelete();
        _s.Frames(1);
        Assert.Null(app.Field.gchr_efe_obj[3]);
        Assert.True(e.IsDestroyed);
    }

    [Fact]
    public void Rain_shows_half_a_second_in_one_at_a_time_and_hides_both()
    {
        var rain = new RainManager();
        rain.Reset(_s.Scene, null, 1136, 640);
        Assert.NotNull(rain.mapRain);
        Assert.NotNull(rain.battleRain);
        // The rain's root stands at the middle of the 1136 by 640 screen, at depth 1000.
        Assert.Equal(new Vector3(568, 320, 1000), rain.mapRain!.Object.Root.Transform.Position);
        rain.SetVisible(true);
        Assert.True(rain.mapRain.IsPlaying);
        // The system starts at least RunAhead into its run, so drops are already falling when the
        // rain is first shown.
        Assert.True(rain.mapRain.Time >= RainManager.RunAhead);
        Assert.False(rain.battleRain!.IsPlaying);
        // The battle's start only changes which system the next SetVisible(true) plays; hiding
        // stops both.
        rain.OnBattleStart();
        rain.SetVisible(false);
        Assert.False(rain.mapRain.IsPlaying || rain.battleRain.IsPlaying);
        rain.SetVisible(true);
        Assert.True(rain.battleRain.IsPlaying);
        _s.Frames(300);   // rain is not ended by an effect's lifetime
        Assert.False(rain.mapRain.IsDestroyed || rain.battleRain.IsDestroyed);
    }

    [Fact]
    public void A_ping_pong_light_dips_and_recovers_every_91_steps_of_its_speed()
    {
        var o = _s.Obj("lamp");
        var l = o.AddComponent(new Light { Intensity = 3 });
        var p = o.AddComponent(new MapLightPingPong { light = l, downIntensity = 1, spd = 1 });
        // The first frame shows step 0, and timeCnt then stands at 1. So n frames show step n - 1:
        // 46 frames reach step 45, and 92 reach step 91, which wraps to 0.
        _s.Frames(1);
        Assert.Equal(3f, l.Intensity, 4);
        // Each step is 2 degrees of a sine, so step 45 is its peak. The dip goes from the light's
        // own 3 down to downIntensity 1, a depth of 2.
        _s.Frames(45);   // step 45: 90 degrees in, the deepest dip
        Assert.Equal(3f - 2f, l.Intensity, 2);
        _s.Frames(46);   // step 91 starts the next dip
        Assert.Equal(3f, l.Intensity, 3);

        // The control gives the intensity of the step to come without moving on: step 92 is 92 mod 91 = 1,
        // 2 degrees into the next dip; the next frame shows that intensity.
        Assert.Equal(92f, p.timeCnt);
        float next = p.PingPongCtrl();
        Assert.Equal(3f - 2f * MathF.Sin(2f * MathF.PI / 180f), next, 4);
        Assert.Equal(next, p.PingPongCtrl());
        Assert.Equal(92f, p.timeCnt);
        _s.Frames(1);
        Assert.Equal(next, l.Intensity, 5);
        Assert.Equal(93f, p.timeCnt);
    }

    [Theory]
    [InlineData(2f, 90f, 90f)]    // the default speed: two frames a step, step 45 at frame 90
    [InlineData(2f, 183f, 1f)]    // 91.5 steps: half a step past a whole dip
    [InlineData(0f, 40f, 0f)]     // a speed of 0 rests at the light's own intensity
    public void The_ping_pong_intensity_goes_by_steps_of_the_speed(float spd, float timeCnt, float degrees)
    {
        // The angle is timeCnt / spd, modulo 91, times 2 degrees. The depth of 3 is the own
        // intensity 5 less the lower one of 2, so 90 degrees gives 2.
        float expected = 5f - 3f * MathF.Sin(degrees * MathF.PI / 180f);
        Assert.Equal(expected, MapLightPingPong.IntensityAt(5f, 2f, spd, timeCnt), 4);
    }

    [Fact]
    public void A_moving_particle_with_delay_2_wait_1_and_move_4_and_one_of_no_frames()
    {
        var o = _s.Obj("spark");
        var m = o.AddComponent(new MoveEffect());
        m.Init(2, 1, 0, 0, 40, 80, 4);
        var xs = new List<float>();
        for (int f = 1; f <= 6; f++)
        {
            _s.Frames(1);
            xs.Add(o.Transform.LocalPosition.X);
        }
        // The delay of 2 and the wait of 1 hold the particle at 0 for three frames; then it moves
        // 40 / 4 = 10 a frame. The end value 40 is never seen, because the object is destroyed in
        // the frame that would reach it.
        Assert.Equal([0f, 0f, 0f, 10f, 20f, 30f], xs);
        _s.Frames(1);   // frame 7: at the end, destroyed
        Assert.True(o.IsDestroyed);

        var still = _s.Obj("still");
        var n = still.AddComponent(new MoveEffect());
        // A move of 0 frames leaves the component idle: its counters stay at 0 and the object is
        // not destroyed.
        n.Init(0, 0, 5, 5, 50, 50, 0);
        _s.Frames(10);
        Assert.False(still.IsDestroyed);
        Assert.Equal((0, 0), (n.moveCount, n.delayCount));
    }
}

/// <summary>Menu effects' lives and the touch particle.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MenuEffectTests
{
    // The first frame notes where the held system stands; the still frames count from the next one.
    [Theory]
    [InlineData(74, false)]
    [InlineData(75, true)]
    public void A_menu_effect_whose_system_stops_advancing_ends_after_75_frames(int still, bool gone)
    {
        using var s = new EffectScene();
        s.Core.battle.req_efe_idx = 2;
        var o = s.Obj("menu fx");
        var p = ParticleSystem.AddTo(o, null);
        p.Main.Loop = true;
        // A lifetime of 10 s outlasts the 76 frames at most that are run, so the effect cannot end
        // because its particles died out.
        p.Main.StartLifetime = 10;
        p.Emission.RateOverTime = 30;
        p.Simulate(0.2f);   // particles alive, the system held still
        o.AddComponent(new menu_star());
        s.Frames(1 + still);
        Assert.Equal(gone, o.IsDestroyed);
        // An effect that ends takes one off req_efe_idx, here from 2 to 1; while it lives the
        // count is unchanged.
        Assert.Equal(gone ? 1 : 2, s.Core.battle.req_efe_idx);
    }

    [Fact]
    public void Every_menu_effect_goes_when_asked_and_the_last_clears_the_request()
    {
        using var s = new EffectScene();
        var g = s.Core;
        g.battle.req_efe_idx = 2;
        g.battle.req_efe_delay = 1f;   // both wait, paused
        var a = s.Obj("a");
        ParticleSystem.AddTo(a, null);
        a.AddComponent(new menu_star());
        var b = s.Obj("b");
        ParticleSystem.AddTo(b, null);
        b.AddComponent(new menu_star());
        s.Frames(5);
        Assert.False(a.IsDestroyed || b.IsDestroyed);
        // Both effects must see the flag in the same frame, so the first to go may not clear it.
        // It is cleared once the count has come down from 2 to 0. The pending delay does not hold
        // them back.
        g.menuEfeAllDestroyFlg = true;
        s.Frames(1);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.Equal((0, false), (g.battle.req_efe_idx, g.menuEfeAllDestroyFlg));
    }

    [Fact]
    public void The_touch_particle_is_made_at_the_touch_unless_effects_are_being_destroyed()
    {
        using var s = new EffectScene();
        // The global core is replaced for this test and put back in the finally block, even when
        // an assertion fails.
        var keep = Glb.Wk.game_system;
        Glb.Wk.game_system = s.Core;
        try
        {
            // Adding the component sets the static hook without a frame having to run; destroying
            // the object and stepping a frame removes it.
            var touch = s.Obj("Particle").AddComponent(new ParticleScript());
            s.Core.star_efe_destroy = 1;
            gameSystem.touch_particle_hook!(300, 200);
            Assert.Null(touch.last);
            s.Core.star_efe_destroy = 0;
            gameSystem.touch_particle_hook!(300, 200);
            var spark = Assert.IsType<ParticleEffect>(touch.last);
            Assert.Equal(new Vector3(300, 200, 100), spark.Position);
            touch.Object.Destroy();
            s.Frames(1);
            Assert.Null(gameSystem.touch_particle_hook);
        }
        finally
        {
            Glb.Wk.game_system = keep;
        }
    }
}

/// <summary>Where a battle character's effects play.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectPlaceTests
{
    [Fact]
    public void Party_slots_their_home_or_model_slot_13_by_its_cell_an_enemy_its_cell_and_none_without()
    {
        using var s = new EffectScene();
        var g = s.Core;
        var app = g.gameLibWork;
        // With two party members, slots 0 and 1 are the party and 2 and 3 the enemies, so slot 3
        // is enemy 1 in the tables below.
        g.battle.btl_ply_max = 2;
        g.battle.btl_chr_max = 4;
        (g.battle.btl_chr_pos_dat[1, 0], g.battle.btl_chr_pos_dat[1, 1], g.battle.btl_chr_pos_dat[1, 2]) = (2.345f, 0, 4.5f);
        int[] Pos() => [app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]];
        // Positions are stored as whole hundredths, cut off rather than rounded: 2.345 becomes 234
        // and 4.5 becomes 450.
        g.battle.efe_pos_set(1, 0);
        Assert.Equal([234, 0, 450], Pos());
        g.battle.efe_pos_set(13, 0);   // the party side: the centre cell, never a row past the table
        Assert.Equal(Enumerable.Range(0, 3).Select(a => (int)(g.battle.BtlChrPosDatGet(13, a) * 100)), Pos());
        // The position still holds slot 13's values, so a call that writes nothing shows up as
        // those values unchanged.
        g.battle.btl_chr_area[3] = -1;
        g.battle.efe_pos_set(3, 0);   // an enemy without a cell leaves the position
        Assert.Equal(Enumerable.Range(0, 3).Select(a => (int)(g.battle.BtlChrPosDatGet(13, a) * 100)), Pos());
        g.battle.btl_chr_area[3] = 13;
        g.battle.monster_dat_tbl[1] = new int[40];   // an ordinary enemy (size class 0)
        g.battle.efe_pos_set(3, 0);
        Assert.Equal(Enumerable.Range(0, 3).Select(a => (int)(g.battle.BtlEmyPositionDataGet(3, 1, a) * 100)), Pos());
        g.battle.efe_pos_set(14, 0);   // outside the slots: nothing
        Assert.Equal(Enumerable.Range(0, 3).Select(a => (int)(g.battle.BtlEmyPositionDataGet(3, 1, a) * 100)), Pos());
    }
}
