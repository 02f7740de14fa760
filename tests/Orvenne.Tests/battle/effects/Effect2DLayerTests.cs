/*
 * Checks where copies of 2D effects land, which camera sees them, and how the running count and
 * the kept copies behave. The constructor refills the static template catalogue and points
 * ModelSlots.Scene3D and Glb.Wk.game_system at this test's scene and core; Dispose undoes both,
 * because that state is shared by the whole process. A test asks for an effect through the battle
 * core, its queue, MoveEffect, ParticleScript or a warm-up, lets frames pass with _s.Frames or
 * RunOut, and reads the scene objects back. Copies hang under one root per 2D layer, and
 * req_efe_idx holds the number of counted effects still running.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>
/// The effects of the 2D layers: copies of their templates in the layer's screen pixels, seen by that layer's
/// orthographic camera only, counted while they run.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class Effect2DLayerTests : IDisposable
{
    private readonly EffectScene _s = new();
    private gameSystem Core => _s.Core;
    private gameSystem.GameLib App => _s.Core.gameLibWork;

    public Effect2DLayerTests()
    {
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        EffectCatalogue.Register();
        ModelSlots.Scene3D = _s.Scene;
        Glb.Wk.game_system = Core;
        // The rows must exist before draw_2d_req_init writes its six default values into them.
        for (int i = 0; i < App.draw_2d_req_efe_tbl.Length; i++) App.draw_2d_req_efe_tbl[i] ??= new int[6];
        Core.battle.draw_2d_req_init();
    }

    public void Dispose()
    {
        // The static references are dropped before the scene they point to is disposed.
        ModelSlots.Scene3D = null;
        Glb.Wk.game_system = null;
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        _s.Dispose();
    }

    /// <summary>
    /// The lookup goes by object name and throws when the layer has no camera, so call it after a
    /// frame has run for the layer.
    /// </summary>
    private Camera CameraOf(int layer) => _s.Scene.Find("camera " + layer + " 2D")!.GetComponent<Camera>()!;

    /// <summary>
    /// Stops when the condition holds or after max frames, without failing in the second case, so a
    /// test that depends on the condition asserts it again afterwards. No frame runs if it holds
    /// already.
    /// </summary>
    private void RunOut(Func<bool> done, int max = 600)
    {
        for (int f = 0; f < max && !done(); f++) _s.Frames();
    }

    [Fact]
    public void A_menu_effect_is_a_copy_at_its_screen_pixel_seen_by_its_layers_camera_only_and_counted_until_it_ends()
    {
        var copy = Core.battle.EffectRequest2D(495, 300, 200, 4, true)!;
        Assert.Equal(1, Core.battle.req_efe_idx);
        Assert.Equal("ef495(Clone)", copy.Name);
        Assert.Equal("2D effects 4", copy.Parent!.Name);
        Assert.Equal(new Vector3(300, 200, 2000), copy.Transform.LocalPosition);
        // Scene units below the root: the template keeps its battle sizes and speeds.
        VecAssert.Near(Vector3.One, copy.Transform.LossyScale);
        var layers = new List<Transform>();
        copy.GetTransformsInChildren(layers);
        // The scene layer is 20 plus the 2D layer: 24 here, 21 for the field's layer 1. The
        // children need it too, since a camera picks objects by their own layer.
        Assert.All(layers, t => Assert.Equal(24, t.Object.Layer));

        _s.Frames();
        var cam = CameraOf(4);
        Assert.True(cam.Enabled && cam.Orthographic);
        Assert.Equal(4, cam.ScreenLayer);
        Assert.True(cam.Sees(24));
        Assert.False(cam.Sees(21) || cam.Sees(1) || cam.Sees(0));   // not the field's copies, not the battle's models
        // The copy's point is the screen pixel it was asked at (viewport y from the bottom).
        var v = cam.WorldToViewportPoint(copy.Transform.Position);
        Assert.Equal(300f / cam.ScreenWidth, v.X, 3);
        Assert.Equal(1 - 200f / cam.ScreenHeight, v.Y, 3);
        // A point behind the camera could give the same x and y, so the depth is checked as well.
        Assert.True(v.Z > 0);

        RunOut(() => copy.IsDestroyed);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, Core.battle.req_efe_idx);
        // The camera is switched off by a later frame that finds the layer empty, not by the end
        // of the copy itself.
        _s.Frames(2);
        Assert.False(cam.Enabled);   // an empty layer draws nothing
    }

    [Fact]
    public void Flat_particles_fall_down_the_screen_and_a_number_without_a_template_leaves_the_count_as_it_was()
    {
        var copy = Core.battle.EffectRequest2D(88, 568, 100, 1, false)!;   // hit sparks: a burst under gravity
        _s.Frames(12);
        // The copy may hold several systems; only one with gravity can show which way is down.
        var ps = copy.GetComponentsInChildren<ParticleSystem>().First(p => p.Main.GravityModifier > 0);
        Assert.True(ps.ParticleCount > 0);
        float meanY = 0;
        // Particle positions are in scene space, so they are turned into screen pixels first. The
        // mean is used because single sparks of a burst may still be above the starting y of 100.
        foreach (var q in ps.Particles) meanY += BattleSystem.Effect2DScreenOf(q.Position).Y;
        Assert.True(meanY / ps.ParticleCount > 100, "the sparks sink on the screen (its y grows downwards)");

        EffectTemplates.Register(123, _ => null);   // a number whose template cannot be made
        // The spark copy above may still be running, so the count is compared with its value here
        // and not with 0.
        int before = Core.battle.req_efe_idx;
        Assert.Null(Core.battle.EffectRequest2D(123, 10, 10, 3, false));
        Assert.Null(Core.battle.EffectRequest2D(-4, 10, 10, 3, false));
        Assert.Equal(before, Core.battle.req_efe_idx);
    }

    [Fact]
    public void The_queue_starts_its_rows_as_named_copies_on_the_passes_layer_and_the_linked_count_returns_to_0()
    {
        // This row waits one pass and the next one none, so 199 starts first and takes the name
        // efe_2d0 although it was queued second.
        Core.battle.draw_2d_req(483, 40, 50, 800, 1, true);
        Core.battle.draw_2d_req(199, 60, 70, 0, 0, false);
        Core.battle.draw_2d_req_draw_sub(5, 1);
        var root = Core.battle.Effect2DRoot(5)!;
        var first = Assert.Single(root.Children);
        Assert.Equal("efe_2d0", first.Name);
        Assert.Equal(new Vector3(60, 70, 0), first.Transform.LocalPosition);
        // The first pass used up the wait of 1, so 483 starts now. The number in the name follows
        // the order of starting, not the row.
        Core.battle.draw_2d_req_draw_sub(5, 1);
        Assert.Contains(root.Children, c => c.Name == "efe_2d1" && c.Transform.LocalPosition == new Vector3(40, 50, 800));
        Assert.Equal(1, Core.cam_layer);   // the pass's layer is put back

        // A linked set counts each of its effects; their ends bring the count back.
        Core.battle.draw_2d_req_init();
        Core.battle.draw_2d_req(5100, 500, 300, 0, 0, true);
        // The count rises when the set is queued, before a pass has started anything.
        int linked = Core.battle.req_efe_idx;
        Assert.True(linked > 0);
        // The passes run without scene frames until no row is waiting; only then are the copies
        // given frames to end.
        for (int f = 0; f < 600 && Core.battle.requestEfectCounter2D > 0; f++) Core.battle.draw_2d_req_draw_sub(3, 0);
        RunOut(() => Core.battle.Effect2DRoot(3)!.Children.Count == 0);
        Assert.Equal(0, Core.battle.req_efe_idx);
    }

    [Fact]
    public void A_message_particle_flies_in_screen_pixels_playing_only_after_its_delay()
    {
        var copy = MoveEffect.CreateParticle(Core.battle, 17, 100, 200, 1)!;
        Assert.Equal(new Vector3(100, 200, 1000), copy.Transform.LocalPosition);
        Assert.Equal(21, copy.Layer);
        var m = copy.AddComponent<MoveEffect>();
        // The delay is 2 frames, the wait 1 and the flight 4 steps from (100, 200) to (500, 600),
        // so a step is 400 / 4 = 100 pixels on both axes and the whole run takes 2 + 1 + 4 = 7
        // frames.
        m.Init(2, 1, 100, 200, 500, 600, 4);
        var systems = copy.GetComponentsInChildren<ParticleSystem>();
        Assert.All(systems, p => Assert.True(p.IsPaused));
        var seen = new List<Vector3>();
        for (int f = 0; f < 7 && !copy.IsDestroying && !copy.IsDestroyed; f++)
        {
            _s.Frames();
            seen.Add(copy.Transform.LocalPosition);
            if (f == 0) Assert.All(systems, p => Assert.True(p.IsPaused));
            // The third frame is the wait: the particles already play while the copy still stands
            // at its start.
            if (f == 2) Assert.All(systems, p => Assert.False(p.IsPaused));
        }
        // Frames 1-2 the delay, 3 the wait, then a quarter of the way a frame; destroyed at the end of frame 7.
        Assert.Equal([.. Enumerable.Repeat(new Vector3(100, 200, 1000), 3), new(200, 300, 1000), new(300, 400, 1000),
            new(400, 500, 1000), new(500, 600, 1000)], seen);
        Assert.Null(MoveEffect.CreateParticle(Core.battle, -1, 0, 0, 1));
        // A still particle nobody counted ends by its lifetime script without driving the count below 0.
        var still = MoveEffect.CreateParticle(Core.battle, 17, 10, 10, 1)!;
        RunOut(() => still.IsDestroyed);
        Assert.True(still.IsDestroyed);
        Assert.Equal(0, Core.battle.req_efe_idx);
    }

    [Fact]
    public void A_message_particle_is_made_while_the_map_loads_and_each_request_plays_that_copy_placed_and_delayed_as_a_new_one()
    {
        // The e command in this text names effect 17, which is why the warm-up makes ef017 before
        // a request for it comes.
        byte[] text = "%N999%%e(17,30,-20,0,0)%The pass is closed."u8.ToArray();
        for (int i = 0; i < text.Length; i++) App.scr_data[i] = (sbyte)text[i];
        App.Script.all_scr_size = text.Length;
        (App.scr_x, App.scr_y, App.Field.map_write_ofx, App.Field.map_write_ofy, App.Field.map_stop_err_ofx) = (0, 0, 0, 0, 0);
        Core.ScriptParticleWarmUp(App);
        var kept = _s.Scene.Find("ef017(Clone)")!;
        Assert.False(kept.ActiveSelf);

        var at = new Vector3(100, 200, 1000);
        Core.cam_layer = 1;
        // A copy made the ordinary way is the yardstick for the kept one. Its parent and transform
        // values are read now because it may be gone by the time the loop compares them.
        var fresh = (SceneObject)Core.efe_particle_set_sub(17, 100, 200, 1000, 0, 0, 1, 1, at, at, "2D", 0, true, 0)!;
        Assert.NotSame(kept, fresh);
        var (parent, t) = (fresh.Parent, fresh.Transform);
        var (position, scale, turn) = (t.LocalPosition, t.LocalScale, t.LocalRotation);
        var systems = kept.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        // The second showing proves that place, delay and pause are set afresh after the copy has
        // played out once.
        for (int showing = 0; showing < 2; showing++)
        {
            Core.cam_layer = 3;   // the request's layer is the field's whatever the caller's
            Assert.Same(kept, Core.tefe_particle_req(App, 0, 17, -1, 100, 200));
            // The request switches to the field's layer only for its own work and puts the
            // caller's layer back.
            Assert.Equal(3, Core.cam_layer);
            Assert.True(kept.ActiveSelf);
            Assert.Same(parent, kept.Parent);
            Assert.Equal(position, kept.Transform.LocalPosition);
            Assert.Equal(scale, kept.Transform.LocalScale);
            Assert.Equal(turn, kept.Transform.LocalRotation);
            // It waits the request's delay before it plays, as the new copy does.
            Assert.All(systems, p => Assert.True(p.IsPaused));
            RunOut(() => !kept.ActiveSelf);
            Assert.False(kept.ActiveSelf || kept.IsDestroyed);
        }
        // A held slot's copy is hidden when the slot is freed; a request while the kept copy shows makes a new one.
        Assert.Same(kept, Core.tefe_particle_req(App, 2, 17, -1, 0, 0));
        // The kept copy is showing for slot 2, so this request gets a copy of its own, which is
        // destroyed at its end while the kept one is only hidden.
        var second = (SceneObject)Core.tefe_particle_req(App, 0, 17, -1, 0, 0)!;
        Assert.NotSame(kept, second);
        Core.tefe_slot_free(App, 2);
        Assert.False(kept.ActiveSelf || kept.IsDestroyed);
        RunOut(() => second.IsDestroyed);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_touch_leaves_a_sparkle_at_the_touch_that_ends_without_taking_another_effects_count()
    {
        var touch = _s.Obj("Particle").AddComponent(new ParticleScript());
        Core.end_cam_layer = 2;
        // This effect holds a count of 1 while the sparkle runs. If the sparkle's end lowered the
        // count, it would read 0 with the menu effect still alive.
        var menu = Core.battle.EffectRequest2D(445, 568, 320, 3, false)!;
        touch.make_particle(40, 600);
        var copy = Assert.IsType<SceneObject>(touch.last);
        Assert.Equal("2D effects 2", copy.Parent!.Name);
        Assert.Equal(new Vector3(40, 600, 100), copy.Transform.LocalPosition);
        RunOut(() => copy.IsDestroyed);
        Assert.True(copy.IsDestroyed);
        // The menu effect may end during the same frames, so the expected count depends on whether
        // it is still there.
        Assert.Equal(menu.IsDestroyed ? 0 : 1, Core.battle.req_efe_idx);
    }

    [Fact]
    public void The_rain_falls_on_the_field_layer_and_gives_way_to_the_battles_rain()
    {
        var rain = Core.battle.rainManager;
        rain.Reset(_s.Scene, Core.battle.Effect2DRoot(MapEffect.FieldLayer), 1136, 640);
        var map = rain.mapRain!;
        // The emitter's parent stands at the middle of the 1136 by 640 screen: 568 and 320.
        Assert.Equal(new Vector3(568, 320, 1000), map.Object.Parent!.Transform.LocalPosition);
        Assert.Equal(21, map.Object.Layer);
        Assert.Equal(1, rain.battleRain!.Object.Layer);
        Core.battle.rainShown = true;
        rain.SetVisible(true);
        // Thirty frames give the streaks different ages, which the comparison of the youngest with
        // the oldest needs.
        _s.Frames(30);
        Assert.True(map.ParticleCount > 0);
        // Falling: streaks lie lower on the screen the longer they live.
        var ps = map.Particles.ToArray();
        var young = ps.MinBy(p => p.Age);
        var old = ps.MaxBy(p => p.Age);
        Assert.True(BattleSystem.Effect2DScreenOf(old.Position).Y > BattleSystem.Effect2DScreenOf(young.Position).Y);
        // Starting the battle's rain stops the map's, and ending it starts the map's again, so one
        // of the two plays at a time here.
        Core.battle.BtlRainStart();
        Assert.False(map.IsPlaying);
        Assert.True(rain.battleRain.IsPlaying);
        Core.battle.BtlRainEnd();
        Assert.True(map.IsPlaying);
        Assert.False(rain.battleRain.IsPlaying);
    }

    [Fact]
    public void The_banners_particles_are_made_while_a_map_loads_and_kept_hidden_between_banners_then_played_again()
    {
        Core.MapNameWarmUp();
        var name = _s.Scene.Find("ef1050(Clone)")!;
        Assert.False(name.ActiveSelf);
        // Frame effects are numbered from 1052 upwards, one for each kind, and the warm-up leaves
        // them hidden as well.
        for (int k = 0; k < EffectCatalogue.BannerFrameKinds; k++) Assert.False(_s.Scene.Find("ef" + (1052 + k) + "(Clone)")!.ActiveSelf);

        var ps = name.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
        for (int showing = 0; showing < 2; showing++)
        {
            // The layer differs between the showings, so the kept copy has to move to the root of
            // the layer current at the request.
            Core.cam_layer = 1 + showing;
            Assert.Same(name, Core.MapNameParticle(1050));
            Assert.True(name.ActiveSelf);
            Assert.Equal("2D effects " + (1 + showing), name.Parent!.Name);
            Assert.True(ps.IsPlaying);
            RunOut(() => ps.ParticleCount > 0, 60);
            Assert.True(ps.ParticleCount > 0);
            // It plays out and hides instead of going.
            RunOut(() => !name.ActiveSelf);
            Assert.False(name.ActiveSelf || name.IsDestroyed);
            // No particle is left over, so the next showing starts empty.
            Assert.Equal(0, ps.ParticleCount);
        }
        // A copy gone with its scene is made again.
        name.Destroy();
        // The destruction is completed by a frame, so one runs before the copy is asked for again.
        _s.Frames();
        var again = Core.MapNameParticle(1050)!;
        Assert.NotSame(name, again);
        Assert.Same(again, Core.MapNameParticle(1050));
    }

    [Fact]
    public void A_kept_banner_copy_played_again_takes_the_game_speed_of_then()
    {
        Core.battle.ply_speed = 1f;
        Core.MapNameWarmUp();
        var name = _s.Scene.Find("ef1050(Clone)")!;
        var systems = name.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        // Read while the game speed is 1, so these are the systems' own speeds.
        var own = systems.Select(p => p.PlaybackSpeed).ToArray();
        // The speed must be worked out from the own speed each time. Multiplying the last result
        // instead would give 6 times after 3 and 2, where 2 times is expected.
        foreach (float speed in (float[])[3f, 2f, 1f])
        {
            Core.battle.ply_speed = speed;
            Assert.Same(name, Core.MapNameParticle(1050));
            Assert.Equal(own.Select(o => o * speed), systems.Select(p => p.PlaybackSpeed));
            RunOut(() => !name.ActiveSelf);
        }
    }
}
