/*
 * Exercises the animator state behaviours that put effects on a model's bones and write animator
 * parameters. Tests load the member model through Assets3D, build small effect templates, and
 * mostly enter a behaviour by hand through Enter, then look at the bone's children or the
 * animator's parameters. Frames of the EffectScene let starts and removals take place. Tests of
 * battle copies set the battle's particleReqObj.Scene first, and undo that and any static resolver
 * or animator table in a finally block, because that state outlives a single test.
 */
using Orvenne.Battle;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>The animator state behaviours and components, on the built party model and its controller, headless.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class AnimatorBehaviourTests : IDisposable
{
    /// <summary>
    /// Static, so the content store is opened once for the class, while the scene and assets are
    /// made anew for each test.
    /// </summary>
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());
    private readonly EffectScene _s = new();
    private readonly Assets3D _assets;

    public AnimatorBehaviourTests()
    {
        // Registration comes before any model is loaded, so that the battle components named in
        // its data can be built.
        BattleComponents.Register();
        // A name the store lacks yields null instead of an exception, and Member turns a missing
        // model into a clear test failure.
        _assets = new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
    }

    public void Dispose() => _s.Dispose();

    private SceneObject Member() => _assets.Instantiate("chr/cha000", _s.Scene) ?? throw new Xunit.Sdk.XunitException("chr/cha000 does not load");

    private static Animator AnimatorOf(SceneObject model) => model.GetComponent<Animator>()!;

    /// <summary>
    /// Makes a root with a particle system and, unless sound is false, a child "spark" with an
    /// audio source. The child is there so tests can see that layers reach down the tree, and its
    /// volume of 1 means a copy's volume is the applied factor itself.
    /// </summary>
    private static SceneObject Template(string name, bool sound = true)
    {
        var t = Templates.CreateRoot(name);
        t.AddComponent(new ParticleSystem());
        if (sound) Templates.Scene.Create("spark", t).AddComponent(new AudioSource { Volume = 1 });
        return t;
    }

    /// <summary>
    /// Calls the behaviour directly with the current state of layer 0, so a test needs no
    /// transition in the controller to trigger it.
    /// </summary>
    private static void Enter(StateMachineBehaviour b, Animator a) => b.OnStateEnter(a, a.GetCurrentStateInfo(0), 0);

    /// <summary>
    /// Destroyed children are skipped, so one that is still attached to the bone does not count as
    /// an effect.
    /// </summary>
    private static int Count(SceneObject bone, string name) => bone.Children.Count(c => c.Name == name && !c.IsDestroyed);

    [Fact]
    public void A_creater_makes_one_effect_per_bone_and_shows_hides_and_removes_it()
    {
        var model = Member();
        var a = AnimatorOf(model);
        var hand = AnimatorEffects.FindBone(model, "handR")!;
        var fx = Template("efe/test/glow");
        var make = new AnimatorParticleCreater { boneName = "handR", particle = fx, type = AnimatorParticleCreaterType.Create, topCameraUse = true };

        // Off before any effect does nothing; Create twice makes one copy, on layer 2 (the top camera's) down its tree.
        Enter(new AnimatorParticleCreater { boneName = "handR", particle = fx, type = AnimatorParticleCreaterType.Off }, a);
        // Entering the same behaviour twice stands for a state that is entered again while its
        // effect is still there.
        Enter(make, a);
        Enter(make, a);
        Assert.Equal(1, Count(hand, "efe/test/glow"));
        var copy = make.GetParticle(hand)!;
        Assert.Equal((2, 2), (copy.Layer, copy.Children[0].Layer));

        // Off hides it, On shows the same copy again (not a new one).
        Enter(new AnimatorParticleCreater { boneName = "handR", particle = fx, type = AnimatorParticleCreaterType.Off }, a);
        Assert.False(copy.ActiveSelf);
        // The hidden copy is still found on the bone, which is what lets On bring it back.
        Assert.Same(copy, make.GetParticle(hand));
        Enter(new AnimatorParticleCreater { boneName = "handR", particle = fx, type = AnimatorParticleCreaterType.On }, a);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(1, Count(hand, "efe/test/glow"));

        // Delete removes it; a bone the model lacks or an empty template changes nothing.
        Enter(new AnimatorParticleCreater { boneName = "handR", particle = fx, type = AnimatorParticleCreaterType.Delete }, a);
        // The removal is given a frame to take effect before the bone is searched again.
        _s.Frames(1);
        Assert.Null(make.GetParticle(hand));
        // The model has no bone called "tail", so this must pass without throwing, as must the
        // null template below.
        Enter(new AnimatorParticleCreater { boneName = "tail", particle = fx }, a);
        Enter(new AnimatorParticleCreater { boneName = "handR", particle = null }, a);
        Assert.Equal(0, Count(hand, "efe/test/glow"));
    }

    [Fact]
    public void In_a_battle_an_effect_a_state_removes_comes_back_for_its_next_showing_without_allocating()
    {
        // A member's cast on the hand, over and over: the battle's effect copies hand the same one out again.
        var battle = _s.Core.battle;
        // Giving the request object a scene is what brings the battle's reusable copies into play;
        // the test above runs without one.
        battle.particleReqObj.Scene = _s.Scene;
        try
        {
            var model = Member();
            var a = AnimatorOf(model);
            var hand = AnimatorEffects.FindBone(model, "handR")!;
            var fx = Template("efe/test/cast");
            var make = new AnimatorParticleCreater { boneName = "handR", particle = fx, type = AnimatorParticleCreaterType.Create, topCameraUse = true };
            var remove = new AnimatorParticleCreater { boneName = "handR", particle = fx, type = AnimatorParticleCreaterType.Delete };
            SceneObject? first = null;
            long least = long.MaxValue;
            // Four rounds of show and remove. Rounds 0 and 1 let first-run costs pass, rounds 2
            // and 3 are measured.
            for (int i = 0; i < 4; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Enter(make, a);
                // The smaller of the two measured rounds is kept, so one stray allocation does not
                // fail the test, but a cost paid on each showing does.
                if (i >= 2) least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
                var copy = make.GetParticle(hand)!;
                first ??= copy;
                // The removed copy must come back as the same object, with its layers set again
                // and attached to the bone just once.
                Assert.Same(first, copy);
                Assert.Equal((2, 2), (copy.Layer, copy.Children[0].Layer));
                Assert.Equal(1, Count(hand, "efe/test/cast"));
                _s.Frames(1);
                Enter(remove, a);
                _s.Frames(1);
                Assert.Equal(0, Count(hand, "efe/test/cast"));
            }
            Assert.Equal(0, least);
        }
        finally
        {
            // The scene and the kept copies are dropped even after a failure, so later tests do
            // not get objects of a finished scene.
            battle.particleReqObj.Scene = null;
            battle.particleReqObj.Copies.Clear();
        }
    }

    [Fact]
    public void A_battle_start_makes_a_copy_of_each_effect_a_models_motions_put_on_its_bones_for_each_model()
    {
        var battle = _s.Core.battle;
        battle.particleReqObj.Scene = _s.Scene;
        // The resolver is static, so the previous one is saved here and restored in the finally
        // block.
        var resolve = ComponentFields.TemplateResolver;
        var templates = new Dictionary<string, SceneObject>();
        // One template is made per name and then reused. Both models therefore refer to the same
        // object for a name, and the sets below can be compared by reference.
        ComponentFields.TemplateResolver = name => templates.TryGetValue(name, out var t) ? t : templates[name] = Template(name);
        try
        {
            var first = AnimatorOf(Member());
            var second = AnimatorOf(Member());
            first.Step(0);
            second.Step(0);
            (BattleObjects.obj_animator[0], BattleObjects.obj_animator[1]) = (first, second);
            // The cast on the hand and the other effects the member's motions make: one copy a model waits unused.
            static HashSet<SceneObject> Made(Animator a)
            {
                var list = new List<AnimatorParticleCreater>();
                a.GetStateBehaviours(list);
                // A set, because a model whose motions name one template several times still gets
                // a single copy of it. Only Create behaviours with a template count.
                return [.. list.Where(c => c is { type: AnimatorParticleCreaterType.Create, particle: not null }).Select(c => c.particle!)];
            }
            var (one, two) = (Made(first), Made(second));
            // Without this the loop below could run over nothing and prove nothing.
            Assert.NotEmpty(one);
            battle.BtlMotionEffectCopiesReserve(_s.Scene);
            // A template used by both models needs 1 + 1 = 2 free copies, one used by a single
            // model needs 1.
            foreach (var t in one.Union(two))
                Assert.Equal((one.Contains(t) ? 1 : 0) + (two.Contains(t) ? 1 : 0), battle.particleReqObj.Copies.FreeCount(t, _s.Scene));
        }
        finally
        {
            ComponentFields.TemplateResolver = resolve;
            Array.Clear(BattleObjects.obj_animator);
            battle.particleReqObj.Scene = null;
            battle.particleReqObj.Copies.Clear();
        }
    }

    [Fact]
    public void A_motions_effect_made_at_a_battle_start_shows_the_first_time_with_its_own_companions_without_allocating()
    {
        var battle = _s.Core.battle;
        battle.particleReqObj.Scene = _s.Scene;
        var fx = Template("efe/test/cast");
        var resolve = ComponentFields.TemplateResolver;
        // With one template for each name, a model needs just one copy however many effects its
        // motions have, so three models give exactly three.
        ComponentFields.TemplateResolver = _ => fx;   // every effect the member's motions name
        try
        {
            // Three members, a copy made ahead for each: the code's first run on two, the third's first showing measured.
            var animators = new Animator[3];
            for (int i = 0; i < 3; i++)
            {
                animators[i] = AnimatorOf(Member());
                animators[i].Step(0);
                // The reservation goes by the animators in this table, so it has to be filled
                // before BtlMotionEffectCopiesReserve is called.
                BattleObjects.obj_animator[i] = animators[i];
            }
            _s.Frames(2);
            battle.BtlMotionEffectCopiesReserve(_s.Scene);
            battle.particleReqObj.Copies.MakeRoom(_s.Scene);
            Assert.Equal(3, battle.particleReqObj.Copies.FreeCount(fx, _s.Scene));
            var make = new AnimatorParticleCreater { boneName = "handR", particle = fx, type = AnimatorParticleCreaterType.Create, topCameraUse = true };
            // Shows the effect and changes the face on one member and returns the bytes allocated.
            // The changer is built before the count starts, so only entering the states and the
            // frame after it are measured.
            long Show(int i)
            {
                // The member's cast on the hand and a face its state puts on (each state of each model has its own changer).
                var change = new AnimatorParametersChanger { data = [new() { ParameterName = "face", type = AnimatorParameterType.Int, value = 2 }] };
                long before = GC.GetAllocatedBytesForCurrentThread();
                Enter(make, animators[i]);
                Enter(change, animators[i]);
                _s.Frames(1);   // the copy's parts start
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // The first two showings absorb one-time costs of the code; the third is still the
            // first showing for its own member.
            Show(0);
            Show(1);
            Assert.Equal(0, Show(2));
            // Three copies were reserved and three are now on show, so none is left over and none
            // had to be made late.
            Assert.Equal(0, battle.particleReqObj.Copies.FreeCount(fx, _s.Scene));

            // The copy holds one updater and one list of companions, naming its own parts (not the template's).
            var copy = make.GetParticle(AnimatorEffects.FindBone(animators[2].Object, "handR")!)!;
            Assert.Single(copy.Components, c => c is SortingGroupUpdater);
            var pc = Assert.Single(copy.Components.OfType<ParticleComponent>());
            // The list must hold the audio source found inside this copy; one still pointing at
            // the template's source would fail here.
            Assert.Same(copy.GetComponentInChildren<AudioSource>(), Assert.Single(pc.audioSources));
            // Confirms that the changer in the measured part really did its work.
            Assert.Equal(2, animators[2].GetInteger("face"));
        }
        finally
        {
            ComponentFields.TemplateResolver = resolve;
            Array.Clear(BattleObjects.obj_animator);
            battle.particleReqObj.Scene = null;
            battle.particleReqObj.Copies.Clear();
        }
    }

    [Fact]
    public void A_multiple_creater_naming_one_bone_twice_makes_both_effects()
    {
        var model = Member();
        // Both entries name the same bone, so the second must not be taken for the first one's
        // effect; they are told apart by template name.
        var multi = new AnimatorMultipleParticleCreater
        {
            particle = [new() { boneName = "head", particle = Template("efe/test/a") }, new() { boneName = "head", particle = Template("efe/test/b") }],
        };
        Enter(multi, AnimatorOf(model));
        var head = AnimatorEffects.FindBone(model, "head")!;
        Assert.Equal((1, 1), (Count(head, "efe/test/a"), Count(head, "efe/test/b")));
        Assert.Equal(1, head.Children.Single(c => c.Name == "efe/test/a").Layer);   // without the top camera: layer 1
    }

    /// <summary>
    /// The template's volume is 1, so the result is the option's share of 0.48: at 50 it is 0.5 *
    /// 0.48 = 0.24.
    /// </summary>
    [Theory]
    [InlineData(50, 0.24f)]
    [InlineData(100, 0.48f)]
    [InlineData(0, 0f)]
    public void Created_effects_sound_at_the_effect_volume_option(int option, float volume)
    {
        // The option is read when the effect is created, so it has to be set before the state is
        // entered.
        _s.Core.gameLibWork.sys_save[SysSave.EffectVolume] = (sbyte)option;
        var model = Member();
        Enter(new AnimatorParticleCreater { boneName = "body", particle = Template("efe/test/snd") }, AnimatorOf(model));
        var copy = AnimatorEffects.GetParticle(AnimatorEffects.FindBone(model, "body")!, "efe/test/snd")!;
        Assert.Equal(volume, copy.GetComponentInChildren<AudioSource>()!.Volume, 4);
    }

    [Fact]
    public void A_delayed_sound_is_armed_with_the_volume_speed_and_start_delay()
    {
        _s.Core.gameLibWork.sys_save[SysSave.EffectVolume] = 50;
        _s.Speed = 2;
        _s.Core.battle.req_efe_delay = 0.5f;
        var fx = Template("efe/test/wait");
        // The waiting sound is part of the template, so the values must arrive on the copy's own
        // component, which is looked up below.
        fx.AddComponent(new SeWait());
        var model = Member();
        Enter(new AnimatorParticleCreater { boneName = "body", particle = fx }, AnimatorOf(model));
        var se = AnimatorEffects.GetParticle(AnimatorEffects.FindBone(model, "body")!, "efe/test/wait")!.GetComponent<SeWait>()!;
        // The volume is rounded to four places because floats in a tuple are compared exactly.
        // Option 50 gives 0.24 again, and speed and delay pass through unchanged.
        Assert.Equal((0.24f, 2f, 0.5f), (MathF.Round(se.set_vol, 4), se.plyspd, se.pro_wait));
    }

    [Fact]
    public void A_changer_writes_each_kind_as_its_parameter_takes_it()
    {
        var a = AnimatorOf(Member());
        // Each value is held as a float and converted by kind. Integers drop the fraction toward
        // zero, so 2.9 becomes 2 and -2.9 becomes -2, where rounding down would give -3. A bool is
        // true for 0.5, and a trigger needs no value.
        var change = new AnimatorParametersChanger
        {
            data =
            [
                new() { ParameterName = "face", type = AnimatorParameterType.Int, value = 2.9f },
                new() { ParameterName = "Idle", type = AnimatorParameterType.Int, value = -2.9f },
                new() { ParameterName = "Auto", type = AnimatorParameterType.Bool, value = 0.5f },
                new() { ParameterName = "Speed", type = AnimatorParameterType.Float, value = 1.5f },
                new() { ParameterName = "Damage", type = AnimatorParameterType.Trigger },
                new() { ParameterName = "weapon", type = (AnimatorParameterType)7, value = 2 },   // another kind: nothing
            ],
        };
        Enter(change, a);
        // "weapon" is still 0, which shows that the entry of unknown kind was passed over without
        // stopping the list.
        Assert.Equal((2, -2, true, 1.5f, 0), (a.GetInteger("face"), a.GetInteger("Idle"), a.GetBool("Auto"), a.GetFloat("Speed"), a.GetInteger("weapon")));
        Assert.True(a.IsTriggerSet(Animator.StringToHash("Damage")));

        // The copy reads one parameter into another of a kind it takes; the setter applies its list on Init.
        Enter(new AnimatorParametersCopy { copyTargetName = "weapon", copyDataBoneName = "face" }, a);
        // "face" was left at 2 by the changer, and that is the number copied.
        Assert.Equal(2, a.GetInteger("weapon"));
        // The setter needs no state to be entered: Init writes straight to the animator it holds,
        // replacing the 2 in "face".
        new AnimatorParametersSetter { animator = a, data = [new() { ParameterName = "face", type = AnimatorParameterType.Int, value = 1 }] }.Init();
        Assert.Equal(1, a.GetInteger("face"));
    }

    [Fact]
    public void The_controllers_behaviours_run_on_the_built_model_and_time_follows_the_state()
    {
        var model = Member();
        var a = AnimatorOf(model);
        var update = model.GetComponent<AnimatorUpdate>();
        Assert.NotNull(update);   // every battle model carries it
        // From here on the controller runs by itself through scene frames, with no behaviour
        // entered by hand.
        _s.Frames(2);
        Assert.Same(a, update!.Animator);
        Assert.Equal(1f, a.GetFloat("Speed"));

        // "time" is written only when the state's progress moved since the last write.
        _s.Frames(3);
        Assert.True(a.GetFloat("time") > 0);
        a.Speed = 0;
        _s.Frames(1);   // the progress the last step made is written once more
        // 99 lies outside the 0 to 1 that progress takes, so any later write to "time" would show.
        a.SetFloat("time", 99);
        _s.Frames(2);
        Assert.Equal(99, a.GetFloat("time"));
        a.Speed = 1;
        _s.Frames(2);
        // With the animator moving again, the marker 99 has been replaced by real progress.
        Assert.InRange(a.GetFloat("time"), 0, 1);

        // The party controller's Damage state puts on the pained face through its changer.
        a.SetTrigger("Damage");
        // A few frames are needed for the trigger to be taken and the Damage state to be entered.
        _s.Frames(3);
        Assert.Equal(1, a.GetInteger("face"));
    }
}
