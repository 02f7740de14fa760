/*
 * Runs the components that play out on a battle effect (lights, sounds, ends, movers, cameras)
 * inside small scenes built by hand. Apart from the texture cell check, a test makes its own
 * EffectScene, adds components to bare objects, steps time with Frames and reads back what
 * changed. Frames counts sixtieths of a second, so 30 frames are 0.5 s, and Speed is the battle
 * speed that only some of the components follow. Characters reach the movers by number through the
 * static ModelSlots.cobj3d_tbl, and running effects are counted on the scene's core, so the slot
 * or counter must be filled before the first frame.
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
/// Sharing one xunit collection keeps these tests from running beside others that use the same core
/// state, such as the static ModelSlots table and flags.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectLightTests
{
    /// <summary>
    /// The driver is never told which light to use, so both must sit on the same object. It comes
    /// back as T, which lets a test set the fields of a derived driver without a cast.
    /// </summary>
    private static (Light Light, T Driver) Lit<T>(EffectScene s, T driver) where T : Lighting
    {
        var o = s.Obj("light");
        var l = o.AddComponent(new Light { Kind = LightKind.Point });
        return (l, o.AddComponent(driver));
    }

    /// <summary>
    /// The light starts at minLight 1 and changes by 2 per second. Reversed at 0.25 s it has fallen
    /// to 1 - 0.5 = 0.5, and one second later it has risen to 0.5 + 2 = 2.5.
    /// </summary>
    [Theory]
    // revOnTime 0.25: falls to 0.5 by then, then rises at 2 per second without limit.
    [InlineData(0.25f, 0.25f, 0.5f)]
    [InlineData(0.25f, 1.25f, 2.5f)]
    // revOnTime 0.5: dark at 0.5 s, and the fade only runs while there is light, so it stays dark.
    [InlineData(0.5f, 1.5f, 0f)]
    public void A_fading_light_reverses_on_its_timer(float revOnTime, float seconds, float expected)
    {
        using var s = new EffectScene();
        var (l, _) = Lit(s, new Lighting { minLight = 1, lighting = 2, revOnTime = revOnTime });
        s.Frames((int)Math.Round(seconds * 60));
        // One frame moves the intensity by 2 / 60 = 0.033, and a reversal one frame late costs
        // about twice that, so 0.1 leaves room for it.
        Assert.InRange(l.Intensity, expected - 0.1f, expected + 0.1f); // the timers fire within a frame
    }

    /// <summary>
    /// The cut is written back to the component's own maxLight, so whoever reads the field after a
    /// frame sees 8 and not the 10 that was set.
    /// </summary>
    [Fact]
    public void A_pulse_ceiling_above_8_is_cut_to_8()
    {
        using var s = new EffectScene();
        var (_, d) = Lit(s, new Lighting { maxLight = 10, flashingFlg = true });
        s.Frames(1);
        Assert.Equal(8f, d.maxLight);
    }

    /// <summary>
    /// The delay is added onto the flashTimer the component already holds, not put in its place.
    /// The two checks bracket the sum between 41 and 45 frames, about 0.68 to 0.75 s, which leaves
    /// roughly 0.3 s for the timer's own part.
    /// </summary>
    [Fact]
    public void A_waiting_flash_stays_dark_for_its_timer_plus_the_start_delay()
    {
        using var s = new EffectScene();
        var (l, d) = Lit(s, new LightingWait { flashFlg = true, minLight = 1, lighting = 0 });
        d.flashTimer += 0.4f;   // the driver adds the request's start delay
        s.Frames(41);
        Assert.False(l.Enabled);
        s.Frames(4);
        Assert.True(l.Enabled);
    }

    /// <summary>
    /// The entries of wait pair up with the audio sources found from the root down: 0.1 goes to the
    /// root's source and 0.5 to the child's, while the third source has no entry.
    /// </summary>
    [Fact]
    public void SeWait_plays_each_listed_source_after_its_delay_once_armed()
    {
        using var s = new EffectScene();
        var root = s.Obj();
        var a = root.AddComponent(new AudioSource());
        var b = s.Obj("child", root).AddComponent(new AudioSource());
        var extra = s.Obj("extra", root).AddComponent(new AudioSource { Volume = 0.7f });
        var w = root.AddComponent(new SeWait { wait = [0.1f, 0.5f] });
        s.Frames(2);
        Assert.False(a.IsScheduled);          // not armed
        (w.pro_wait, w.set_vol, w.plyspd) = (0.2f, 0.6f, 2f);
        // Setting pro_wait to something other than Idle arms the component. The next frame
        // schedules the listed sources, gives them set_vol and puts pro_wait back to Idle, the
        // value with which nothing is scheduled.
        s.Frames(1);
        Assert.True(a.IsScheduled && b.IsScheduled);
        Assert.Equal((0.6f, 0.6f, 0.7f), (a.Volume, b.Volume, extra.Volume)); // a source beyond the list is left alone
        Assert.Equal(SeWait.Idle, w.pro_wait);

        // Armed with the idle value nothing happens; armed with volume 0 the sources are silenced, none plays.
        var c = s.Obj().AddComponent(new AudioSource { Volume = 1 });
        var wc = c.Object.AddComponent(new SeWait { wait = [0], pro_wait = SeWait.Idle, set_vol = 1 });
        var d = s.Obj().AddComponent(new AudioSource { Volume = 1 });
        // A pro_wait of 0 is a real request and not the idle value, so this one is handled: its
        // source drops from volume 1 to 0 and is not scheduled.
        d.Object.AddComponent(new SeWait { wait = [0], pro_wait = 0, set_vol = 0 });
        s.Frames(2);
        Assert.False(c.IsScheduled || d.IsScheduled);
        Assert.Equal((1f, 0f), (c.Volume, d.Volume));
        Assert.Equal(SeWait.Idle, wc.pro_wait);
    }

    /// <summary>
    /// With a wait of 0, a spacing of 0.5 and three plays, the first sound comes at 0.5 s. With a
    /// wait of 1 it comes at 1 s, and the spacing has no part in the first play.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 3)]   // a wait of 0 plays first after the spacing, not at once
    [InlineData(1, 0.5f, 1)]
    [InlineData(0, 0f, 1)]     // repeatNum 0 plays once too
    public void SeRepeat_plays_after_its_wait_and_then_at_its_spacing(float waitTime, float delayTime, int repeatNum)
    {
        using var s = new EffectScene();
        var src = s.Obj().AddComponent(new AudioSource());
        var r = src.Object.AddComponent(new SeRepeat { waitTime = waitTime, delayTime = delayTime, repeatNum = repeatNum });
        int first = -1;
        // The limit of 240 frames, or 4 s, makes a component that never completes fail on the
        // check below instead of hanging the run.
        for (int f = 1; f <= 240 && !r.completed; f++)
        {
            s.Frames(1);
            if (first < 0 && r.repeatCount > 0) first = f;
        }
        Assert.True(r.completed);
        Assert.Equal(Math.Max(1, repeatNum), r.repeatCount);
        float firstAt = first / 60f;
        // The expected time is waitTime, or delayTime when waitTime is 0. The window allows about
        // one frame early and two late, since first is a whole frame number.
        Assert.InRange(firstAt, Math.Max(waitTime, waitTime == 0 ? delayTime : 0) - 0.02f, Math.Max(waitTime, waitTime == 0 ? delayTime : 0) + 0.04f);
    }

    /// <summary>
    /// With 4 columns and 2 rows, cell 5 is column 1 of the second row: x is 1 / 4 = 0.25 and y is
    /// 0, because offsets count up from the bottom while cells count down from the top. Cell 0
    /// therefore has y 0.5.
    /// </summary>
    [Theory]
    [InlineData(5, 0.25f, 0f)]
    [InlineData(0, 0f, 0.5f)]
    [InlineData(3, 0.75f, 0.5f)]
    [InlineData(7, 0.75f, 0f)]
    public void A_texture_sheet_cell_runs_row_by_row_from_the_top(int cell, float x, float y)
    {
        var (offset, scale) = EFE_MeshAnime.Cell(cell, 4, 2);
        Assert.Equal(new Vector2(x, y), offset);
        Assert.Equal(new Vector2(0.25f, 0.5f), scale);
    }

    /// <summary>
    /// The child is switched off before the component is added, so the check on its layer shows
    /// that inactive children take end_cam_layer too.
    /// </summary>
    [Fact]
    public void A_passive_effect_without_particles_keeps_the_ending_layer_and_stays()
    {
        using var s = new EffectScene();
        s.Core.end_cam_layer = 7;
        var o = s.Obj();
        var child = s.Obj("c", o);
        child.SetActive(false);
        o.AddComponent(new passiveCtrl());
        s.Frames(3);
        Assert.False(o.IsDestroyed);
        Assert.Equal((7, 7), (o.Layer, child.Layer));
    }
}

/// <summary>
/// These ends share counters on the core: star2 lowers req_efe_idx and star4 lowers req_efe_idx2. A
/// test sets the counter first, as a request would have raised it.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectEndTests
{
    /// <summary>
    /// At 200 particles per second a few frames are enough to have some alive. Without looping,
    /// emission stops after 0.5 s and the last particle dies 0.3 s later, so the effect can run out
    /// by itself.
    /// </summary>
    private static ParticleSystem Particles(SceneObject o, bool loop = true)
    {
        var ps = ParticleSystem.AddTo(o, null);
        ps.Main.Loop = loop;
        ps.Main.Duration = 0.5f;
        ps.Main.StartLifetime = 0.3f;
        ps.Emission.RateOverTime = 200f;
        return ps;
    }

    [Fact]
    public void A_counted_effect_whose_particles_stand_still_for_75_frames_ends_and_lowers_the_count()
    {
        using var s = new EffectScene();
        s.Core.battle.req_efe_idx = 2;
        var o = s.Obj();
        var ps = Particles(o);
        o.AddComponent(new star2());
        s.Frames(3);
        Assert.True(ps.ParticleCount > 0);
        // Pausing freezes the particle count above zero. The effect then has to end through the
        // standstill rule, as its looping particles would not run out.
        ps.Pause();
        s.Frames(74);
        Assert.False(o.IsDestroyed);
        s.Frames(3);
        Assert.True(o.IsDestroyed);
        Assert.Equal(1, s.Core.battle.req_efe_idx);
    }

    [Fact]
    public void A_delayed_counted_effect_shows_nothing_until_its_delay_passes_at_battle_speed()
    {
        using var s = new EffectScene();
        s.Core.battle.req_efe_idx = 1;
        s.Core.battle.req_efe_delay = 0.5f;
        s.Speed = 2f;
        var o = s.Obj();
        var ps = Particles(o, loop: false);
        var trail = o.AddComponent(new TrailRenderer());
        o.AddComponent(new star2());
        // The delay is cleared before the first frame and still holds the effect back, so star2
        // must have taken it when it was added. A later change of req_efe_delay does not reach an
        // effect already made.
        s.Core.battle.req_efe_delay = 0;
        s.Frames(13);   // 13 frames x 2 = 0.43 s of the 0.5 s delay
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(trail.Enabled);
        // Now 17 frames x 2 / 60 = 0.57 s have passed, beyond the 0.5 s delay, so particles and
        // trail are both on.
        s.Frames(4);
        Assert.True(ps.IsPlaying);
        Assert.True(trail.Enabled);
        s.Frames(120);  // the particles play out and the effect ends itself
        Assert.True(o.IsDestroyed);
        Assert.Equal(0, s.Core.battle.req_efe_idx);
        Assert.Equal(1, ModelSlots.res_unload_req_flg);
        // The flag is static and would otherwise still be set for the next test that reads it.
        ModelSlots.res_unload_req_flg = 0;
    }

    /// <summary>
    /// Neither key has come due after one frame, yet the character ends at x 9. The end takes the
    /// place from the mover's return key (mode 3) with the largest wait, 5 against 1, instead of
    /// leaving the character at 4.
    /// </summary>
    [Fact]
    public void Second_kind_ends_lower_their_own_count_and_put_the_character_back()
    {
        using var s = new EffectScene();
        s.Core.battle.req_efe_idx2 = 1;
        var chr = s.Obj("chr", at: new Vector3(4, 0, 0));
        ModelSlots.cobj3d_tbl[1] = chr;
        var o = s.Obj();
        var mover = o.AddComponent(new chr_mov { movChr = 1, mv_dat = [new MoveData { mode = 3, x = 9, wait = 5 }, new MoveData { mode = 3, x = 7, wait = 1 }] });
        var end = o.AddComponent(new star4());
        end.SetChrMov(mover);
        s.Frames(1);    // no particle system: gone at once
        Assert.True(o.IsDestroyed);
        Assert.Equal(0, s.Core.battle.req_efe_idx2);
        VecAssert.Near(new Vector3(9, 0, 0), chr.Transform.Position);
    }

    [Fact]
    public void Ending_effects_all_go_when_asked()
    {
        using var s = new EffectScene();
        var a = s.Obj();
        // Looping particles keep the effect alive by themselves, so only star_efe_destroy can
        // explain its going within one frame.
        Particles(a);
        a.AddComponent(new star());
        s.Frames(2);
        Assert.False(a.IsDestroyed);
        s.Core.star_efe_destroy = 1;
        s.Frames(1);
        Assert.True(a.IsDestroyed);
        s.Core.star_efe_destroy = 0;
    }

    /// <summary>
    /// The frames are wait / plyspd x 60: 1.1 s gives 66 at speed 1 and 33 at speed 2. The checks
    /// stand two frames before that and one after it.
    /// </summary>
    [Theory]
    [InlineData(1f, 66)]   // 1.1 s
    [InlineData(2f, 33)]   // the creator copied a doubled speed
    public void A_timed_end_counts_its_own_speed(float plyspd, int frames)
    {
        using var s = new EffectScene();
        s.Speed = 2f;   // the battle speed alone changes nothing
        var e = s.Obj().AddComponent(new EfeEndReq { wait = 1.1f, plyspd = plyspd });
        s.Frames(frames - 2);
        Assert.False(e.Object.IsDestroyed);
        s.Frames(3);
        Assert.True(e.Object.IsDestroyed);
        // A wait of 0 means no timed end, not an end at once.
        var never = s.Obj().AddComponent(new EfeEndReq { wait = 0 });
        s.Frames(200);
        Assert.False(never.Object.IsDestroyed);
    }

    /// <summary>
    /// A moveTime of 0.5 s is 30 frames, and the wait of -1 adds none. The item is still there on
    /// the frame it arrives, so its last position is seen before it goes.
    /// </summary>
    [Fact]
    public void A_dropped_item_flies_to_the_party_and_goes_one_frame_after_arriving()
    {
        using var s = new EffectScene();
        var d = s.Obj(at: new Vector3(0, 0, 0)).AddComponent(new DropItemMove { wait = -1, moveTime = 0.5f, target = new(3, 0, 0) });
        s.Frames(30);
        VecAssert.Near(new Vector3(3, 0, 0), d.Object.Transform.Position);
        Assert.False(d.Object.IsDestroyed);
        s.Frames(1);
        Assert.True(d.Object.IsDestroyed);
    }
}

/// <summary>
/// The animators run lists of keys, each with a wait before it starts and a time over which it
/// runs. Actor keys follow the battle speed and camera keys do not.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class ActorAnimatorTests
{
    /// <summary>
    /// The first key has time 0 and is done in one frame. The second needs 0.1 + 1 = 1.1 s of key
    /// time, which 33 frames at speed 2 supply.
    /// </summary>
    [Fact]
    public void A_key_of_no_duration_jumps_and_game_speed_2_halves_an_actor_key()
    {
        using var s = new EffectScene();
        s.Speed = 2f;
        var chr = s.Obj("chr");
        ModelSlots.cobj3d_tbl[2] = chr;
        var m = s.Obj().AddComponent(new chr_mov { movChr = 2, mv_dat = [new MoveData { x = 5, time = 0 }, new MoveData { x = 1, wait = 0.1f, time = 1f }] });
        s.Frames(1);
        VecAssert.Near(new Vector3(5, 0, 0), chr.Transform.Position);
        s.Frames(33);   // 0.55 s at speed 2: past 0.1 + 1 s of key time
        VecAssert.Near(new Vector3(1, 0, 0), chr.Transform.Position);
        Assert.All(m.end_flg, Assert.True);
    }

    /// <summary>
    /// Only a key of mode 3 counts as a return key, so a list holding just mode 0 leaves
    /// isReturnPosition false.
    /// </summary>
    [Fact]
    public void Without_a_return_key_the_end_position_is_never_used()
    {
        using var s = new EffectScene();
        var m = s.Obj().AddComponent(new chr_mov { mv_dat = [new MoveData { mode = 0, x = 3 }] });
        m.CheckReturnPosition();
        Assert.False(m.isReturnPosition);
    }

    /// <summary>
    /// The mode 0 key is passed over in spite of its wait of 5. Among the mode 3 keys the waits are
    /// 1, 2 and 2, and a later equal wait does not replace an earlier one, so x is 2 and not 3.
    /// </summary>
    [Fact]
    public void The_return_key_with_the_largest_wait_gives_the_end_position_the_first_of_two_equal()
    {
        using var s = new EffectScene();
        var m = s.Obj().AddComponent(new chr_mov
        {
            mv_dat = [new MoveData { mode = 0, x = 9, wait = 5 }, new MoveData { mode = 3, x = 1, wait = 1 },
                new MoveData { mode = 3, x = 2, wait = 2 }, new MoveData { mode = 3, x = 3, wait = 2 }],
        });
        m.CheckReturnPosition();
        Assert.True(m.isReturnPosition);
        Assert.Equal(2f, m.ret_pos.X);
    }

    /// <summary>
    /// Both scales end at 3 for different reasons: the character's is its kept 2 times the key's
    /// 1.5, the shadow's is the 3 it had before the key ran. The key lasts 15 frames, so 20 take it
    /// past its end.
    /// </summary>
    [Fact]
    public void Scale_keys_are_relative_to_the_kept_scale_and_reach_the_shadow()
    {
        using var s = new EffectScene();
        var chr = s.Obj("chr");
        chr.Transform.LocalScale = new Vector3(2, 2, 2);
        var shadow = s.Obj("kage");
        shadow.Transform.LocalScale = new Vector3(3, 3, 3);
        ModelSlots.cobj3d_tbl[3] = chr;
        ModelSlots.cobj3d_tbl[4] = shadow;
        var sc = s.Obj().AddComponent(new chr_scale { scaleChr = 3, sc_dat = [new ScaleData { x = 1.5f, y = 1.5f, z = 1.5f, time = 0.25f }] });
        sc.CharaSet(3, 4, endScaleFlg: true);
        s.Frames(20);
        VecAssert.Near(new Vector3(3, 3, 3), chr.Transform.LocalScale);
        VecAssert.Near(new Vector3(3, 3, 3), shadow.Transform.LocalScale);   // back to its own scale at the end
        Assert.True(sc.end_flg[0]);
    }

    /// <summary>
    /// The character stands at x 2 and its body bone at x 3. Half a turn about the bone carries it
    /// to 3 + 1 = 4, while a turn in place leaves it at 2. Even a z of 0.0001 in the axis chooses
    /// the turn about the bone.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 2f, 0f)]       // a pure vertical axis: the character turns where it stands
    [InlineData(0f, 1f, 0.0001f, 4f, 0f)]  // otherwise about a world axis through its body bone at x 3
    public void A_turn_key_spins_about_the_own_vertical_or_about_the_body(float ax, float ay, float az, float x, float z)
    {
        using var s = new EffectScene();
        var chr = s.Obj("chr", at: new Vector3(2, 0, 0));
        s.Obj("body", chr, new Vector3(1, 1, 0));
        ModelSlots.cobj3d_tbl[5] = chr;
        s.Obj().AddComponent(new chr_rot { rotChr = 5, r_dat = [new RotData { x = ax, y = ay, z = az, angle = 180, time = -1 }] });
        s.Frames(3);
        VecAssert.Near(new Vector3(x, 0, z), chr.Transform.Position, 0.01f);
        VecAssert.Near(new Vector3(-1, 0, 0), Vector3.Transform(Vector3.UnitX, chr.Transform.Rotation), 0.01f);
    }

    /// <summary>
    /// Key colours run from 0 to 255 and material colours from 0 to 1. After 16 of 30 frames red
    /// has gone from 1 to about 0.47, and the key's end gives exact blue.
    /// </summary>
    [Fact]
    public void A_colour_key_tints_each_renderers_own_material_from_its_colour_then()
    {
        using var s = new EffectScene();
        var o = s.Obj();
        var shared = new Material("m");
        shared.SetColor("_Color", new Vector4(1, 1, 1, 1));
        var r = o.AddComponent(new MeshRenderer { SharedMaterials = [shared] });
        o.AddComponent(new col_set { c_set = [new ColSet { r = 0, g = 0, b = 255, a = 255, time = 0.5f }] });
        s.Frames(16);
        var c = r.Materials[0]!.GetColor("_Color");
        Assert.InRange(c.X, 0.4f, 0.6f);
        s.Frames(20);
        Assert.Equal(new Vector4(0, 0, 1, 1), r.Materials[0]!.GetColor("_Color"));
        Assert.Equal(new Vector4(1, 1, 1, 1), shared.GetColor("_Color"));   // the shared material stays as it was
    }

    /// <summary>
    /// Had the key followed the battle speed, the camera would already be at x 4 after 31 frames
    /// instead of near 2. The return key's own camFov is 0, yet the view goes back to the 30 held
    /// before the first key.
    /// </summary>
    [Fact]
    public void A_camera_key_runs_on_plain_time_sets_a_field_of_view_of_20_and_a_return_key_goes_back()
    {
        using var s = new EffectScene();
        s.Speed = 2f;   // actor keys would run twice as fast; camera keys do not
        var core = s.Core;
        (core.battle.def_cam_pos, core.battle.def_cam_rot, core.field_of_view) = (new Vector3(0, 5, -10), Vector3.Zero, 30f);
        var camObj = s.Obj("cam", at: new Vector3(0, 5, -10));
        var cam = camObj.AddComponent(new Camera { FieldOfView = 30 });
        s.Obj().AddComponent(new cam_set
        {
            now_cam_obj = camObj,
            c_dat =
            [
                new CamData { camPosX = 4, camPosY = 5, camPosZ = -10, LookMode = "off", camFov = 20, moveTime = 1 },
                new CamData { PosMode = "end", LookMode = "off", camFov = 0, moveTime = 0, wait = 2 },
            ],
        });
        s.Frames(31);   // half a second: half way, whatever the battle speed
        Assert.InRange(core._cam.X, 1.8f, 2.2f);
        s.Frames(40);
        Assert.Equal((new Vector3(4, 5, -10), 20f, 20f), (core._cam, core.field_of_view, cam.FieldOfView));
        s.Frames(70);   // the return key at 2 s jumps back
        Assert.Equal((new Vector3(0, 5, -10), 30f), (core._cam, core.field_of_view));
    }

    /// <summary>
    /// The place is tag_ver plus the key's offsets, (1, 0, 0) + (0, 5, 0), and a turn of 90 about y
    /// points forward along +x. The return key ignores its camFov of 50 and brings back the core's
    /// earlier 30.
    /// </summary>
    [Fact]
    public void A_turn_camera_key_faces_its_angles_and_its_return_key_only_restores_the_field_of_view()
    {
        using var s = new EffectScene();
        var core = s.Core;
        (core.battle.def_cam_pos, core.battle.def_cam_rot, core.field_of_view) = (new Vector3(0, 5, -10), Vector3.Zero, 30f);
        var camObj = s.Obj("cam");
        var cam = camObj.AddComponent(new Camera { FieldOfView = 30 });
        s.Obj().AddComponent(new cam_set2
        {
            now_cam_obj = camObj,
            tag_ver = new Vector3(1, 0, 0),
            c_dat =
            [
                new CamData2 { PosMode = "tag", camPosY = 5, LookAngY = 90, camFov = 40, moveTime = 0 },
                new CamData2 { PosMode = "off", LookMode = "end", camFov = 50, moveTime = 0, wait = 0.5f },
            ],
        });
        s.Frames(2);
        Assert.Equal((new Vector3(1, 5, 0), 40f, 40f), (core._cam, core.field_of_view, cam.FieldOfView));
        VecAssert.Near(new Vector3(1, 0, 0), camObj.Transform.Forward, 0.01f);
        s.Frames(40);
        Assert.Equal((30f, 40f), (core.field_of_view, cam.FieldOfView));   // the camera keeps its own until the core applies it
        VecAssert.Near(Vector3.Zero, core._rot, 0.01f);
        Assert.Equal(new Vector3(1, 5, 0), core._cam);                     // "off": the place stays
    }
    [Fact]
    public void The_clear_pass_blacks_the_camera_out_only_while_the_root_holds_the_drawing()
    {
        using var s = new EffectScene();
        var device = new Orvenne.Engine.Backends.Headless.HeadlessRenderer3D();
        var w = s.Scene.World3D;
        w.Backend = device;
        w.RenderTextures = new RenderTextures(new Orvenne.Engine.Graphics.Graphics2D(new Orvenne.Engine.Backends.Headless.HeadlessRenderer()));
        var cam = s.Obj("camera 1").AddComponent(new Camera());
        cam.Object.AddComponent(new clear());
        // Draws one frame and returns the materials of its blits. The expected strings hold a
        // single material, so blits of an earlier call must not linger in the list.
        string Drawn()
        {
            w.BeginFrame();
            w.DrawCamera(cam, 1136, 640);
            return string.Join(" ", device.Blits.Select(b => b.Material));
        }
        // The two counters are static and shared with other tests, so they are kept here and put
        // back in the finally block even when a check fails.
        var keep = (Orvenne.Shared.SharedCore.pause_draw_cnt, Orvenne.Shared.SharedCore.pause_draw_cnt_clear);
        try
        {
            (Orvenne.Shared.SharedCore.pause_draw_cnt, Orvenne.Shared.SharedCore.pause_draw_cnt_clear) = (0, 0);
            Assert.Equal("copy()", Drawn());
            // Either counter above zero is enough to black the camera out, so each is tried with
            // the other at 0.
            foreach (var (cnt, cntClear) in new[] { (3, 0), (0, 180) })
            {
                (Orvenne.Shared.SharedCore.pause_draw_cnt, Orvenne.Shared.SharedCore.pause_draw_cnt_clear) = (cnt, cntClear);
                Assert.Equal("fade(_Color=(0;0;0;1),_Threshold=1)", Drawn());
            }
        }
        finally
        {
            (Orvenne.Shared.SharedCore.pause_draw_cnt, Orvenne.Shared.SharedCore.pause_draw_cnt_clear) = keep;
        }
    }
}
