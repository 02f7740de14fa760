using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>The particle driver over templates: pools, placement, sorting, sounds and movers of a copy.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectDriverTests : IDisposable
{
    private readonly EffectScene _s = new();
    private gameSystem G => _s.Core;
    private gameSystem.GameLib App => G.gameLibWork;
    private ParticleScript2 Driver => G.battle.particleReqObj;

    public EffectDriverTests()
    {
        EffectTemplates.Clear();
        Driver.Scene = _s.Scene;
        Array.Clear(App.isPoolEffectLoad);
        Array.Clear(App.isRecycleEffectLoad);
        G.cam_layer = 3;
    }

    public void Dispose()
    {
        Driver.Scene = null;
        EffectTemplates.Clear();
        _s.Dispose();
    }

    /// <summary>Registers effect <paramref name="no"/>: a root at (1, 0, 0) with a sound, filled by <paramref name="fill"/>.</summary>
    private static void Template(int no, Action<SceneObject>? fill = null) =>
        EffectTemplates.Register(no, _ =>
        {
            var root = Templates.CreateRoot("t");
            root.Transform.LocalPosition = new Vector3(1, 0, 0);
            root.AddComponent(new AudioSource { Volume = 1 });
            fill?.Invoke(root);
            return root;
        });

    private SceneObject Make(int no, bool mo = true, string name = "", int mode = 0, int sArea = 1, float x = 0, float x_vec = 1,
        float vol = 0.8f, Vector3 tag = default, Vector3 tag2 = default, Vector3 mvec = default) =>
        (SceneObject)Driver.make_particle2(no, x, 0, 0, 1, 1, 1, 0, x_vec, tag, tag2, mvec, vol, name, mode, mo, sArea, false)!;

    [Fact]
    public void Both_spellings_name_one_template_and_copies_carry_the_three_digit_name()
    {
        Assert.Equal((5, 5, 1002, -1, -1), (EffectTemplates.NumberOf("efe/ef5"), EffectTemplates.NumberOf("efe/ef005"),
            EffectTemplates.NumberOf("efe/ef1002"), EffectTemplates.NumberOf("efe/efx"), EffectTemplates.NumberOf("ef005")));
        Template(5);
        Assert.Same(EffectTemplates.Load("efe/ef5"), EffectTemplates.Load("efe/ef005"));
        Assert.Equal("ef005(Clone)", Make(5).Name);
    }

    [Fact]
    public void The_same_number_twice_in_a_tick_sounds_once_and_ten_numbers_fill_the_list()
    {
        Template(7);
        App.sysTim = 100;
        Assert.Equal(0.8f, Make(7).GetComponent<AudioSource>()!.Volume);
        Assert.Equal(0f, Make(7).GetComponent<AudioSource>()!.Volume);
        App.sysTim = 101;
        Assert.Equal(0.8f, Make(7).GetComponent<AudioSource>()!.Volume);

        // Ten numbers fill the list; after that nothing more is noted, repeats of the ten included.
        for (int i = 0; i < 9; i++) Driver.RequestTimeChk(200 + i);
        Assert.False(Driver.RequestTimeChk(999));
        Assert.Equal(10, Driver.requestTimeChkWorkIdx);
        Assert.Equal(0.8f, Make(7).GetComponent<AudioSource>()!.Volume);
        Assert.Equal(0.8f, Make(7).GetComponent<AudioSource>()!.Volume);

        // Without the motion flag a copy is silent and its keyframed mover stays off.
        Template(8, r => r.AddComponent(new chr_mov()));
        var quiet = Make(8, mo: false);
        Assert.Equal(0f, quiet.GetComponent<AudioSource>()!.Volume);
        Assert.False(quiet.GetComponent<chr_mov>()!.Enabled);
    }

    [Fact]
    public void Camera_requests_take_the_start_delay_and_the_origin_and_stay_off_without_the_motion_flag()
    {
        Template(10, r =>
        {
            r.AddComponent(new HitCamRequest { hitWait = 0.1f });
            Templates.Scene.Create("part", r).AddComponent(new HitCamRequest { hitWait = 0.2f });
            r.AddComponent(new ActCamRequest());
        });
        G.battle.req_efe_delay = 0.5f;
        var copy = Make(10, tag: new Vector3(1, 2, 3));
        var hits = copy.GetComponentsInChildren<HitCamRequest>();
        Assert.Equal([0.6f, 0.7f], hits.Select(h => MathF.Round(h.hitWait, 3)));
        Assert.Equal(new Vector3(1, 5.5f, 17), copy.GetComponent<ActCamRequest>()!.actKyori);
        var quiet = Make(10, mo: false);
        Assert.All(quiet.GetComponentsInChildren<HitCamRequest>(), h => Assert.False(h.Enabled));
        Assert.Equal(0.1f, quiet.GetComponent<HitCamRequest>()!.hitWait);
    }

    [Fact]
    public void Flat_effects_keep_their_depth_and_name_and_others_step_forward()
    {
        Template(9);
        ModelSlots.Scene3D = _s.Scene;
        SceneObject flat;
        try
        {
            flat = Make(9, name: "2D", x: 5);
        }
        finally
        {
            ModelSlots.Scene3D = null;
        }
        // A flat copy stands at its screen pixel under the 2D layer's root.
        Assert.Equal((new Vector3(5, 0, 0), "ef009(Clone)", "2D effects " + _s.Core.cam_layer), (flat.Transform.LocalPosition, flat.Name, flat.Parent!.Name));
        var plain = Make(9, x: 5, x_vec: -1);
        Assert.Equal((new Vector3(4, 0, 0.2f), "ef009(Clone)"), (plain.Transform.Position, plain.Name));
        Assert.Equal("hit", Make(9, name: "hit").Name);
    }

    [Theory]
    [InlineData(-100, "AllLowLayer", 3)]
    [InlineData(-99, "Default", 3)]      // line L = 1
    [InlineData(99, "MiddleLayer", 3)]   // line L + 1
    [InlineData(100, "AllTopLayer", 3)]
    [InlineData(999, "AllTopLayer", 3)]
    [InlineData(1000, "AllTopLayer", 4)] // the object layer goes up one
    public void Sorting_orders_pick_the_layer_of_each_group(int order, string layer, int objectLayer)
    {
        Template(11, r => r.CreateChild("g").AddComponent(new SortingGroup { SortingOrder = order }));
        var copy = Make(11, sArea: 1);
        Assert.Equal(layer, copy.Children[0].GetComponent<SortingGroup>()!.SortingLayerName);
        Assert.Equal((objectLayer, objectLayer), (copy.Layer, copy.Children[0].Layer));
    }

    [Fact]
    public void Two_groups_above_999_raise_the_layer_twice_and_a_copy_without_groups_gets_one()
    {
        Template(12, r =>
        {
            r.CreateChild("a").AddComponent(new SortingGroup { SortingOrder = 1000 });
            r.CreateChild("b").AddComponent(new SortingGroup { SortingOrder = 5000 });
        });
        Assert.Equal(5, Make(12).Layer);
        Template(13);
        var bare = Make(13, sArea: 2);                   // mode 0: the line is the argument
        Assert.Equal("TopLayer", bare.GetComponent<SortingGroup>()!.SortingLayerName);
    }

    [Fact]
    public void A_copy_made_ahead_and_played_again_keeps_one_group_on_its_requests_line_and_allocates_nothing()
    {
        Template(13, r => ParticleSystem.AddTo(r.CreateChild("sparks"), null));
        // Copies made ahead (a battle's start) play their first request with their companions listed, and the sorting
        // group they lack, made as they were made.
        Driver.Copies.Reserve(EffectTemplates.Load(13)!, _s.Scene, 3);
        Driver.Copies.MakeRoom(_s.Scene);
        SceneObject[] warm = [Make(13), Make(13)];   // the code's first run
        long made = GC.GetAllocatedBytesForCurrentThread();
        var first = Make(13, sArea: 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - made);
        foreach (var w in warm) w.Destroy();
        long Again(int line)
        {
            first.Destroy();
            _s.Frames(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Same(first, Make(13, sArea: line));   // the copy kept at its end
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Again(1);   // the code's first refill of a copy
        Assert.Equal(0, Again(1));
        Assert.Equal(0, Again(2));
        // One group, on the line of the last request (a second one left the renderers sorted by the first, set back to
        // the default layer when the copy was handed out again).
        Assert.Equal("TopLayer", Assert.Single(first.GetComponentsInChildren<SortingGroup>()).SortingLayerName);
    }

    [Fact]
    public void A_battles_set_up_gives_the_centre_bone_lookup_room_for_its_largest_model()
    {
        // A model of more bones than the lookup's list starts with, in an enemy's slot.
        var model = _s.Obj("mon");
        for (int i = 0; i < 120; i++) model.CreateChild("bone" + i);
        ModelSlots.cobj3d_tbl[6] = model;
        // This thread's list forgotten: a program's first battle has none.
        typeof(EffectSlots).GetField("_scratch", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, null);
        G.battle.BtlEffectCopiesReserve();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var all = EffectSlots.AllTransforms(model);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(121, all.Count);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_mover_in_world_mode_1_takes_the_requests_x_and_z_only()
    {
        Template(14, r => r.AddComponent(new Move { worldFlg = 1, trigger = new(0, 1, 0), target = new(0, 2, 0), wait = 0.1f }));
        G.battle.req_efe_delay = 0.5f;
        var m = ((SceneObject)Driver.make_particle2(14, 3, 4, 5, 1, 1, 1, 0, 1, default, default, default, 1, "", 0, true, 0, false)!).GetComponent<Move>()!;
        Assert.Equal((new Vector3(3, 1, 5), new Vector3(3, 2, 5)), (m.trigger, m.target));
        Assert.Equal(0.1f, m.wait);                      // no start delay in this mode

        Template(15, r => r.AddComponent(new Move { trigger = new(0, 1, 0), drainFlg = 1 }));
        var d = Make(15, tag: new Vector3(10, 0, 0), mvec: new Vector3(-10, 0, 0)).GetComponent<Move>()!;
        // Swapped when made (trigger 0, target (0, 1, 0)), then drained: trigger + end point, target + origin.
        Assert.Equal((new Vector3(-10, 0, 0), new Vector3(10, 1, 0)), (d.trigger, d.target));
        Assert.Equal(0.5f, d.wait, 3);                   // the start delay joins its wait
        G.battle.req_efe_delay = 0;
    }

    [Fact]
    public void A_sixth_pooled_effect_drops_the_oldest_and_a_reload_moves_to_the_front()
    {
        for (int i = 20; i < 26; i++) Template(i);
        for (int i = 20; i < 25; i++) G.battle.PoolEffectSet(i);
        Assert.Equal(new[] { 24, 23, 22, 21, 20 }, App.poolEffectNo);
        G.battle.PoolEffectSet(25);
        Assert.Equal(new[] { 25, 24, 23, 22, 21 }, App.poolEffectNo);
        Assert.Equal(-1, G.battle.PoolEffectIdxGet(20));
        G.battle.PoolEffectSet(23);   // entry 2 loaded again into entry 0
        Assert.Equal(new[] { 23, 25, 24, 23, 22 }, App.poolEffectNo);
        Assert.Equal(0, G.battle.PoolEffectIdxGet(23));

        // A number without a template makes nothing and lowers the running count.
        EffectTemplates.Register(30, _ => null);
        G.battle.req_efe_idx = 2;
        Assert.Null(Driver.make_particle2(30, 0, 0, 0, 1, 1, 1, 0, 1, default, default, default, 1, "", 0, true, 0, false));
        Assert.Equal(1, G.battle.req_efe_idx);
        Assert.False(App.isPoolEffectLoad[0]);
    }

    [Fact]
    public void A_light_variant_is_loaded_once_and_sorted_by_its_area()
    {
        Template(486, r => r.AddComponent(new SortingGroup { SortingOrder = 10 }));
        var a = (SceneObject)Driver.make_particle2_lite(486, 0, 0, 0, 2, 2, 2, 0, 1, default, default, default, "", 0, true, 6, false)!;
        var b = (SceneObject)Driver.make_particle2_lite(486, 0, 0, 0, 1, 1, 1, 0, 1, default, default, default, "", 0, true, 6, false)!;
        Assert.Equal(7, G.battle.RecycleEffectIdxGet(486));
        Assert.Equal(-1, G.battle.RecycleEffectInit(486));          // already loaded
        Assert.Equal("TopLayer", a.GetComponent<SortingGroup>()!.SortingLayerName);   // line 6 mod 4, + 1
        Assert.Equal((new Vector3(2, 2, 2), new Vector3(1, 1, 1)), (a.Transform.LocalScale, b.Transform.LocalScale));
    }
}
