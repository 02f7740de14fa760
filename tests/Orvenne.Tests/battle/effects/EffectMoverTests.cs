/*
 * Checks the components that carry an effect object about: movers that fly between two points, and
 * followers that copy a bone's place, height-free position or scale. Each test builds its own
 * EffectScene, adds components to fresh objects, steps whole frames of 1/60 s and compares the
 * resulting transforms. Followers that name a character look it up in the static table
 * ModelSlots.cobj3d_tbl, which Character fills at slot 0 and EffectScene.Dispose empties again.
 * Because of such static state both classes belong to one xUnit collection, whose tests do not run
 * in parallel.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

[Collection(CoreStateCollection.Name)]
public sealed class EffectMoverTests
{
    [Fact]
    public void Move_interpolates_from_its_first_frame_at_game_speed_and_moveTime_0_switches_it_off()
    {
        using var s = new EffectScene();
        s.Speed = 2f;
        // The game speed multiplies the elapsed time: after one frame the mover has covered 2/60
        // of its 1 s flight, so x is 6 * 2/60 = 0.2. It already moves in its first frame instead
        // of spending it at the trigger.
        var m = s.Obj().AddComponent(new Move { trigger = new(0, 0, 0), target = new(6, 0, 0), moveTime = 1f, plyspd = 2f });
        var off = s.Obj().AddComponent(new Move { trigger = new(1, 1, 1), target = new(9, 9, 9), moveTime = 0 });
        s.Frames(1);
        VecAssert.Near(new Vector3(6 * EffectScene.Dt * 2, 0, 0), m.Object.Transform.Position);
        // 41 frames at speed 2 come to about 1.37 s, past the moveTime of 1, so this also checks
        // that the mover stops at the target and does not overshoot.
        s.Frames(40);
        VecAssert.Near(new Vector3(6, 0, 0), m.Object.Transform.Position);
        // With a moveTime of 0 the clock never starts, yet the object is still put on its trigger,
        // (1, 1, 1), rather than left at the origin or sent to the target.
        Assert.Equal(0f, off.time2);
        VecAssert.Near(new Vector3(1, 1, 1), off.Object.Transform.Position);
    }

    [Fact]
    public void A_draining_move_flies_from_the_authored_target_to_the_authored_trigger()
    {
        using var s = new EffectScene();
        var template = Templates.CreateRoot("drain");
        template.AddComponent(new Move { trigger = new(1, 0, 0), target = new(5, 0, 0), moveTime = 0.5f, drainFlg = 1 });
        var copy = Templates.Instantiate(template, null, s.Scene);
        var m = copy.GetComponent<Move>()!;
        // Swapped when the copy is made, before anyone adds the request's points.
        Assert.Equal((new Vector3(5, 0, 0), new Vector3(1, 0, 0)), (m.trigger, m.target));
        // At a speed of 1 the half-second flight takes 30 frames; 40 leave room for it to end on
        // the authored trigger.
        s.Frames(40);
        VecAssert.Near(new Vector3(1, 0, 0), copy.Transform.Position);
        Assert.Equal(1, template.GetComponent<Move>()!.drainFlg); // the template keeps its authored values
        Assert.Equal(new Vector3(1, 0, 0), template.GetComponent<Move>()!.trigger);
    }

    [Fact]
    public void Move_chases_a_moving_end_bone_and_settles_on_it_plus_the_kept_target()
    {
        using var s = new EffectScene();
        var bone = s.Obj("hand", at: new Vector3(10, 0, 0));
        // Here target is an offset from the bone, not a point in the scene: the expected end is
        // the bone's position plus (0, 1, 0).
        var m = s.Obj().AddComponent(new Move { target = new(0, 1, 0), moveTime = 0.25f, targetBoneStalking = true });
        m.SetTargetTransform(bone.Transform, true);
        for (int i = 0; i < 30; i++)
        {
            bone.Transform.Position += new Vector3(0.1f, 0, 0);
            s.Frames(1);
        }
        // The bone steps 0.1 before each frame, so the tolerance of 0.11 allows the mover to trail
        // by one such step. The 30 frames last 0.5 s, twice the moveTime, so it must keep
        // following after its flight is over.
        VecAssert.Near(bone.Transform.Position + new Vector3(0, 1, 0), m.Object.Transform.Position, 0.11f);
    }

    [Fact]
    public void Move2_spins_even_when_it_does_not_move()
    {
        using var s = new EffectScene();
        var m = s.Obj(at: new Vector3(2, 0, 0)).AddComponent(new Move2 { moveTime = 0, yRot = 90 });
        // Two frames give half a turn, so yRot is in degrees per frame at the scene's starting
        // speed, not per second.
        s.Frames(2);
        VecAssert.Near(new Vector3(2, 0, 0), m.Object.Transform.Position);
        // A unit quaternion's W is the cosine of half the angle: half a turn gives W = 0 and 2 *
        // acos(0) = 180 degrees. Abs treats q and -q as the same rotation, and Clamp keeps a W
        // rounded just above 1 from making Acos return NaN.
        float angle = 2 * MathF.Acos(Math.Clamp(Math.Abs(m.Object.Transform.Rotation.W), 0, 1)) * 180 / MathF.PI;
        Assert.InRange(angle, 179f, 181f);
    }

    [Fact]
    public void A_random_particle_action_draws_its_turn_rate_once_within_plus_minus_the_authored_one()
    {
        using var s = new EffectScene();
        // The draw is random, so one sample proves little; twenty objects each check the range.
        // The first frame replaces the authored 90 in setRot by the drawn value, and the second
        // must leave it alone.
        for (int i = 0; i < 20; i++)
        {
            var a = s.Obj().AddComponent(new EFE_ParticleAction { setRot = new(90, 0, 0), randomFlg = true });
            s.Frames(1);
            float drawn = a.setRot.X;
            Assert.InRange(drawn, -90f, 90f);
            s.Frames(1);
            Assert.Equal(drawn, a.setRot.X);
            a.Object.Destroy();
        }
    }

    [Fact]
    public void Every_effect_component_is_made_by_its_plain_class_name()
    {
        // No EffectScene is built here, so the test registers the component types itself before it
        // asks for them by name.
        EffectComponentTypes.Register();
        foreach (string name in new[] { "Move", "Move2", "parts_stalkerMov2", "ObjStalkerKage", "LightingWait", "SeWait", "star2", "star4", "EfeEndReq", "chr_mov", "ParticleComponent" })
            Assert.Equal(name, ComponentFactories.Create(name)?.GetType().Name);
    }
}

[Collection(CoreStateCollection.Name)]
public sealed class EffectFollowerTests
{
    /// <summary>A character in model slot 0: root "chr" with bones body &gt; (arm &gt; hand, hand2), hand at walk index 3.</summary>
    private static SceneObject Character(EffectScene s, Vector3 at, float xScale = 1)
    {
        var chr = s.Obj("chr", at: at);
        chr.Transform.LocalScale = new Vector3(xScale, 1, 1);
        var body = s.Obj("body", chr, new Vector3(0, 1, 0));
        // The walk goes chr 0, body 1, outer hand 2, inner hand 3. With chr at the origin the two
        // hands stand at (0.5, 1, 0) and (1, 1, 0), so a position tells which one was found.
        var arm = s.Obj("hand", body, new Vector3(0.5f, 0, 0));   // walk index 2, also named "hand"
        s.Obj("hand", arm, new Vector3(0.5f, 0, 0));               // walk index 3
        ModelSlots.cobj3d_tbl[0] = chr;
        return chr;
    }

    [Fact]
    public void parts_in_effect_starts_its_search_at_the_given_walk_index()
    {
        using var s = new EffectScene();
        Character(s, Vector3.Zero);
        var first = s.Obj().AddComponent(new parts_in_effect { partsChr = 0, parts_name = "hand", chkBoneNo = 2 });
        // Starting at 3 skips the outer hand at index 2, although its name matches too.
        var later = s.Obj().AddComponent(new parts_in_effect { partsChr = 0, parts_name = "hand", chkBoneNo = 3 });
        s.Frames(1);
        VecAssert.Near(new Vector3(0.5f, 1, 0), first.Object.Transform.Position);
        VecAssert.Near(new Vector3(1f, 1, 0), later.Object.Transform.Position);
        Assert.Equal("hand", later.Object.Parent!.Name);
        // Only the inner hand has a parent that is itself named "hand", so this line tells the two
        // bones apart by the hierarchy.
        Assert.Equal("hand", later.Object.Parent!.Parent!.Name);
    }

    [Fact]
    public void parts_pos_mov_feeds_only_the_Move_of_an_object_that_has_both_movers()
    {
        using var s = new EffectScene();
        Character(s, new Vector3(3, 0, 0));
        var o = s.Obj();
        var m = o.AddComponent(new Move { moveTime = 0 });
        var m2 = o.AddComponent(new Move2 { moveTime = 0 });
        o.AddComponent(new parts_pos_mov { movChr = 0, parts_name = "body", movPos = new(0, 0.5f, 0) });
        s.Frames(1);
        // The body stands at (3, 1, 0), and movPos adds 0.5 to its height. The sum goes into the
        // trigger of Move, while Move2 on the same object keeps a zero trigger.
        Assert.Equal((3f, 1.5f), (m.trigger.X, m.trigger.Y));
        Assert.Equal(Vector3.Zero, m2.trigger);
    }

    [Fact]
    public void A_position_lock_follows_the_free_axes_only()
    {
        using var s = new EffectScene();
        var chr = Character(s, new Vector3(2, 0, 4));
        // An axis given 99 follows the bone and does not take 99 as an offset: X ends at -1, not
        // 98. Y, given 0, stays at 0 although the body rises to 6.
        var lockY = s.Obj().AddComponent(new parts_stalkerPosLock { stalkerChr = 0, parts_name = "body", mov_pos = new(99, 0, 99) });
        s.Frames(1);
        chr.Transform.Position = new Vector3(-1, 5, 7);
        s.Frames(1);
        VecAssert.Near(new Vector3(-1, 0, 7), lockY.Object.Transform.Position);
    }

    [Fact]
    public void An_offset_on_a_mirrored_character_turns_half_round_its_root()
    {
        using var s = new EffectScene();
        // The body's own X offset is 0, so the negative scale leaves the bone at x 5 and shows
        // only in how the follower's offset is turned.
        Character(s, new Vector3(5, 0, 0), xScale: -1);
        var f = s.Obj().AddComponent(new parts_stalkerMov2 { stalkerChr = 0, parts_name = "body", mov_pos = new(0, 0, 1) });
        s.Frames(1);
        // body stands at (5, 1, 0); the offset (0, 0, 1) along its axes, then half a turn about the root at x 5.
        VecAssert.Near(new Vector3(5, 1, -1), f.Object.Transform.Position);
    }

    [Fact]
    public void Shadow_followers_keep_their_height_and_double_the_scale()
    {
        using var s = new EffectScene();
        var bone = s.Obj("bone", at: new Vector3(1, 7, 2));
        var xz = s.Obj().AddComponent(new BoneStalkerXZ { ofsx = 0.5f });
        xz.boneTransSet(bone.Transform);
        bone.Transform.LocalScale = new Vector3(0.5f, 1, 1.5f);
        var kage = s.Obj().AddComponent(new ObjStalkerKage { kageTrans = bone.Transform });
        s.Frames(1);
        // X is the bone's 1 plus ofsx 0.5 and Z is the bone's 2, while the height stays at 0.025
        // instead of the bone's 7.
        VecAssert.Near(new Vector3(1.5f, 0.025f, 2), xz.Object.Transform.Position);
        VecAssert.Near(new Vector3(1, 2, 3), kage.Object.Transform.LocalScale);
        // After the release the follower keeps its last place, even when the bone jumps away.
        xz.boneTransRelease();
        bone.Transform.Position = new Vector3(9, 9, 9);
        s.Frames(1);
        VecAssert.Near(new Vector3(1.5f, 0.025f, 2), xz.Object.Transform.Position);
    }

    [Fact]
    public void Followers_of_a_missing_character_or_bone_stay_where_they_are()
    {
        using var s = new EffectScene();
        // No character is placed in this test, so slot 5 is empty; the -1 below lies before the
        // table's first slot. Neither may throw, since the scene rethrows errors.
        var a = s.Obj(at: new Vector3(1, 2, 3)).AddComponent(new parts_stalker { stalkerChr = 5, parts_name = "body" });
        var b = s.Obj(at: new Vector3(4, 5, 6)).AddComponent(new parts_in_effect { partsChr = -1, parts_name = "body" });
        s.Frames(2);
        VecAssert.Near(new Vector3(1, 2, 3), a.Object.Transform.Position);
        VecAssert.Near(new Vector3(4, 5, 6), b.Object.Transform.Position);
        Assert.Null(b.Object.Parent);
    }
}
