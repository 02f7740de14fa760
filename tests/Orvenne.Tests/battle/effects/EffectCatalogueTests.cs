using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>The effect templates built in code, and effects played through the whole pipeline ending themselves.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectCatalogueTests : IDisposable
{
    private readonly EffectScene _s = new(catalogue: true);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Every_effect_number_has_a_template_that_ends_itself()
    {
        var missing = new List<int>();
        for (int no = 0; no < EffectCatalogue.Count; no++)
        {
            if (no is EffectCatalogue.TargetMarker or RainManager.MapRainNo or RainManager.BattleRainNo) continue;
            var t = EffectTemplates.Load(EffectTemplates.Name(no));
            if (t?.GetComponent<star2>() == null || t.GetComponentInChildren<ParticleSystem>(true) is not { Main.Loop: false }) missing.Add(no);
        }
        Assert.Empty(missing);
        Assert.Equal(EffectFamily.Marker, EffectCatalogue.RowOf(486).Family);
        // The target-area marker stays while a command is aimed: it loops, ends only with the battle and is never counted.
        var marker = EffectTemplates.Load(EffectTemplates.Name(EffectCatalogue.TargetMarker))!;
        Assert.Null(marker.GetComponent<star2>());
        Assert.All(marker.GetComponentsInChildren<ParticleSystem>(true), p => Assert.True(p.Main.Loop));
        // So do the rains: the rain manager shows and hides them.
        foreach (int rain in new[] { RainManager.MapRainNo, RainManager.BattleRainNo })
        {
            var t = EffectTemplates.Load(EffectTemplates.Name(rain))!;
            Assert.Null(t.GetComponent<star2>());
            Assert.All(t.GetComponentsInChildren<ParticleSystem>(true), p => Assert.True(p.Main.Loop));
        }
    }

    // Every effect the battle's tables and rules request, and every link of every skill and item sequence, has an
    // authored look (not the spread a number nobody authored gets) and a template that ends itself.
    [Fact]
    public void Every_requested_effect_and_every_sequence_link_has_an_authored_look()
    {
        var g = _s.Core;
        var wanted = new SortedSet<int> { 5, 8, 705, 706, 80, 926, 88, 250, 84, 85, 86, 87, 17, 441, 442, 486, 487, 499, 1002, 1003, 1050 };
        foreach (var t in new IEnumerable<short>[] { Orvenne.GDATA.ORVEN1.nor_atk_efe_no_tbl, Orvenne.GDATA.ORVEN2.nor_atk_efe_no_tbl, Orvenne.GDATA.ORVEN1.mov_efe_no, Orvenne.GDATA.ORVEN2.mov_efe_no,
                     g.itemEfeNoTbl, g.eveEfeNoTbl, g.wepEfeNoTbl, g.amrEfeNoTbl, g.aceEfeNoTbl })
            foreach (int n in t) if (n >= 0) wanted.Add(n);
        foreach (int n in Orvenne.GDATA.GDAT.liteParticleTbl) wanted.Add(n);
        for (int m = 0; m < Orvenne.GDATA.GDAT.ENEMY_MODEL_NUM; m++) wanted.Add(Orvenne.GDATA.GDAT.btl_emy_atk_efe_dat[3 * m]);
        foreach (var row in Orvenne.GDATA.GDAT.btlItemDataTbl)
            if (row[0] is >= 0 and < BattleSystem.EFE_SEQUENCE_BASE) wanted.Add(row[0]);
        var work = EffectWorkTable.Main;
        Assert.Equal((Orvenne.GDATA.GDAT.SKILL_NUM, Orvenne.GDATA.GDAT.btlItemDataTbl.Length), (work.skills.Count, work.items.Count));
        foreach (var seq in work.skills.Concat(work.items))
        {
            foreach (var l in seq.anime_link.Concat(seq.anime_link2)) wanted.Add(Math.Abs(l.efeID));
            if (seq.randomFlag) wanted.Add(seq.randomEfeID);
            if (seq.ranEndFlag) wanted.Add(seq.ranEndEfeID);
        }
        var looks = EffectCatalogue.Looks;
        Assert.Equal([], wanted.Where(n => !looks.ContainsKey(n)).ToArray());
        Assert.Equal([], wanted.Where(n => n is not (EffectCatalogue.TargetMarker or RainManager.MapRainNo or RainManager.BattleRainNo) && EffectTemplates.Load(EffectTemplates.Name(n))?.GetComponent<star2>() == null).ToArray());
        // Skills of one kind and element look alike: every fire spell at one target flies at it and bursts.
        Assert.Equal(EffectFamily.Projectile, looks[Math.Abs(work.skills[0].anime_link[0].efeID)].family);
        Assert.Equal(EffectElement.Fire, looks[Math.Abs(work.skills[0].anime_link[1].efeID)].element);
    }

    // The scene-wide effects sit where a player feels them, and each ends well within its effect's life and leaves
    // nothing on: a stop or slow never holds the clock at 0 for long, a negative flash always has a length.
    [Fact]
    public void Scene_wide_effects_sit_on_criticals_overkills_dark_and_large_skills_and_end_soon()
    {
        var kinds = (int no) => EffectCatalogue.SceneEffectKinds(EffectTemplates.Load(EffectTemplates.Name(no))!).ToHashSet();
        Assert.Superset(new HashSet<Type> { typeof(HitStopEffect), typeof(HitCamRequest) }, kinds(EffectCatalogue.CriticalHit));
        Assert.Superset(new HashSet<Type> { typeof(HitStopEffects), typeof(SlowEffect), typeof(shake) }, kinds(EffectCatalogue.OverKill));
        Assert.Empty(kinds(84));
        Assert.Empty(kinds(499));   // a fallen enemy's end does not shake the battle
        var work = EffectWorkTable.Main;
        var linked = work.skills.SelectMany(q => q.anime_link).Select(l => Math.Abs(l.efeID)).ToHashSet();
        Assert.Contains(linked, n => kinds(n).Contains(typeof(NegaEffect)));
        Assert.Contains(linked, n => kinds(n).Contains(typeof(shake)));
        var faults = new List<string>();
        for (int no = 0; no < EffectCatalogue.Count; no++)
        {
            if (no is EffectCatalogue.TargetMarker or RainManager.MapRainNo or RainManager.BattleRainNo) continue;
            foreach (var c in EffectTemplates.Load(EffectTemplates.Name(no))!.Components)
            {
                float end = c switch
                {
                    HitStopEffect h => h.timeScale is < 0 or > 1 ? 99 : h.waitTime + h.stopTime,
                    HitStopEffects h => h.data.Sum(d => d.waitTime + d.stopTime),
                    SlowEffect e => e.slowSpeed is <= 0 or > 1 ? 99 : e.waitTime + e.slowTime,
                    NegaEffect n => n.negaTime <= 0 ? 99 : n.waitTime + n.negaTime,
                    shake k => k.shake_wait + k.shake_time,
                    HitCamRequest r => r.hitWait,
                    _ => 0,
                };
                if (end > 0.6f) faults.Add($"{no}: {c.GetType().Name} runs {end} s");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void A_critical_hit_stops_the_clock_zooms_the_camera_and_gives_the_clock_back()
    {
        var g = _s.Core;
        var app = g.gameLibWork;
        ModelSlots.Scene3D = _s.Scene;
        try
        {
            g.battle.particleReqObj.Scene = _s.Scene;
            g.battle.BtlCamera3D();
            var cam = (ItweenCamera)g.iCamera!;
            g.battle.efe_all_reset();
            g.battle.btl_ply_max = 4;
            g.battle.btl_chr_max = 7;
            g.battle.req_efe_idx = g.battle.req_efe_idx2 = g.battle.requestEfectCounter = 0;
            g.battle.efe_req(EffectCatalogue.CriticalHit, 0, 0, 0, 0, 0, 0, 1f, default, default, true);
            float lowest = 1, widest = 0;
            for (int i = 0; i < 120; i++)
            {
                app.sysTim++;
                g.efe_control();
                g.draw_req_effect(0, 0);
                _s.Frames(1);
                lowest = Math.Min(lowest, _s.Scene.Clock.TimeScale);
                widest = Math.Max(widest, cam.field_of_view);
            }
            Assert.Equal((0.05f, 6.5f), (lowest, widest));
            Assert.Equal((1f, 0, 6.0f), (_s.Scene.Clock.TimeScales.Current, _s.Scene.Clock.TimeScales.LiveCount, cam.field_of_view));
        }
        finally
        {
            ModelSlots.Scene3D = null;
        }
    }

    [Fact]
    public void A_hit_a_sequence_of_several_links_and_a_drop_all_end_and_free_the_buffer()
    {
        var g = _s.Core;
        var app = g.gameLibWork;
        g.battle.particleReqObj.Scene = _s.Scene;
        g.battle.efe_all_reset();
        Array.Fill(g.shared_data.one_draw_efe_idx, (short)-1);
        g.battle.btl_ply_max = 4;
        g.battle.btl_chr_max = 7;
        g.battle.req_efe_idx = g.battle.req_efe_idx2 = g.battle.requestEfectCounter = 0;

        g.battle.effect_request_sub(88, 100, 50, 200, 5, 10, 1f, 0, Vector3.Zero, new Vector3(1, 0.5f, 2), 17, true, 0);  // a hit
        g.battle.effect_request_sub(5100 + 3, 0, 0, 0, 1, 0, 1.5f, 0, Vector3.Zero, Vector3.Zero, 17, true, 0);          // a skill's sequence
        g.battle.efe_req(487, 0, 0, 0, 0, -30, 0, 1f, default, default, true);                                              // a marker, delayed
        Assert.True(g.battle.req_efe_idx >= 3);

        int frames = 0;
        for (; frames < 600 && (g.battle.req_efe_idx > 0 || g.shared_data.effect_req_cnt > 0); frames++)
        {
            app.sysTim++;
            g.efe_control();
            g.draw_req_effect(0, 0);
            _s.Frames(1);
        }
        Assert.Equal(0, g.battle.req_efe_idx);
        Assert.Equal(0, g.shared_data.effect_req_cnt);
        Assert.InRange(frames, 20, 300);    // the effects played and ended on their own
        Assert.DoesNotContain(_s.Scene.Roots, r => r.Name.StartsWith("ef", StringComparison.Ordinal) && !r.IsDestroyed);
    }

    [Fact]
    public void A_copy_made_ahead_is_handed_out_the_first_time_without_allocating_for_every_effect()
    {
        // A battle's start makes the copies ahead; taking one the first time sets it up as a new copy (its renderers'
        // materials, its end's lists of systems and trails) in what the copy was made with.
        var pool = new CopyPool();
        var allocating = new List<string>();
        for (int round = 0; round < 2; round++)
            for (int no = 0; no < EffectCatalogue.Count; no++)
            {
                if (round == 0 && no > 2) break; // the first round runs the code once
                if (EffectTemplates.Load(EffectTemplates.Name(no)) is not { } t) continue;
                pool.Release();
                pool.Reserve(t, _s.Scene, 2);
                var first = pool.Take(t, _s.Scene);
                long before = GC.GetAllocatedBytesForCurrentThread();
                var second = pool.Take(t, _s.Scene);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (round == 1 && bytes > 0) allocating.Add($"{no}: {bytes} B");
                Assert.Equal(0, pool.FreeCount(t, _s.Scene));
                first.Destroy();
                second.Destroy();
                _s.Frames(1);
            }
        Assert.Empty(allocating);
    }

    [Theory]
    [InlineData(EffectCatalogue.CriticalHit)]   // a hit stop and the camera's zoom
    [InlineData(EffectCatalogue.OverKill)]      // two hit stops in a row, a slow motion, a shake and the zoom
    [InlineData(EffectCatalogue.Dash704)]       // an attacker's dash out and back
    [InlineData(1373)]                          // a keyed camera move
    [InlineData(1100)]
    public void A_copy_made_ahead_plays_its_whole_showing_without_allocating(int no)
    {
        var pool = new CopyPool();
        var t = EffectTemplates.Load(EffectTemplates.Name(no))!;
        pool.Reserve(t, _s.Scene, 2);
        pool.MakeRoom(_s.Scene);
        long Showing()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var c = pool.Take(t, _s.Scene);
            for (int f = 0; f < 300 && !c.IsDestroyed; f++) _s.Frames(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(c.IsDestroyed, $"effect {no} did not end");
            return bytes;
        }
        Showing();
        Assert.Equal(0, Showing());   // the second copy made ahead, shown the first time
        Assert.Equal(0, Showing());   // a copy shown again
    }

    [Fact]
    public void A_copy_made_ahead_plays_scale_and_turn_keys_and_slow_phases_without_allocating()
    {
        var chr = _s.Obj("chr");
        ModelSlots.cobj3d_tbl[3] = chr;
        var t = Templates.CreateRoot("keys");
        t.AddComponent(new chr_scale { scaleChr = 3, sc_dat = [new ScaleData { x = 2, y = 2, z = 2, time = 0.1f }, new ScaleData { wait = 0.2f, time = 0.1f }] });
        // The turned character is not there: the keys' arrays are set up all the same.
        t.AddComponent(new chr_rot { rotChr = 4, r_dat = [new RotData { y = 1, angle = 90, time = -3 }, new RotData { wait = 0.1f, time = 0.1f }] });
        var slows = t.AddComponent(new SlowEffects());
        slows.data.Add(new SlowEffectData { slowTime = 0.1f, slowSpeed = 0.5f });
        slows.data.Add(new SlowEffectData { waitTime = 0.15f, slowTime = 0.1f, slowSpeed = 0.25f });
        var pool = new CopyPool();
        pool.Reserve(t, _s.Scene, 2);
        pool.MakeRoom(_s.Scene);
        (long Bytes, Vector3 Scale, bool Ended) Showing()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var c = pool.Take(t, _s.Scene);
            _s.Frames(9);
            var scale = chr.Transform.LocalScale;
            _s.Frames(31);
            bool ended = Array.TrueForAll(c.GetComponent<chr_scale>()!.end_flg, static e => e) && c.GetComponent<SlowEffects>()!.IsEnd();
            c.Destroy();
            _s.Frames(1);
            return (GC.GetAllocatedBytesForCurrentThread() - before, scale, ended);
        }
        var first = Showing();
        Assert.True(first.Ended);
        VecAssert.Near(new Vector3(2, 2, 2), first.Scale);
        Assert.Equal(1f, _s.Scene.Clock.TimeScales.Current);
        VecAssert.Near(Vector3.One, chr.Transform.LocalScale);
        Assert.Equal((0L, first.Scale, true), Showing());   // the second copy made ahead, shown the first time
        Assert.Equal((0L, first.Scale, true), Showing());   // a copy shown again
    }
}

[Collection(CoreStateCollection.Name)]
public sealed class ItemEffectTests
{
    [Fact]
    public void A_stolen_items_effect_ends_after_1_1_seconds_and_a_dropped_one_flies_to_the_party()
    {
        using var s = new EffectScene();
        s.Speed = 2f;
        var stolen = s.Obj("stolen");
        s.Core.battle.ItemEffectEndSet(stolen);
        s.Frames(30);          // 0.5 s at double speed = 1 s of effect time
        Assert.False(stolen.IsDestroyed);
        s.Frames(5);
        Assert.True(stolen.IsDestroyed);

        var dropped = s.Obj("dropped", at: new Vector3(1, 0, 0));
        s.Core.battle.DropItemMoveAdd(dropped, 0, 1, new Vector3(5, 0, 0), 0.5f);
        s.Core.battle.DropItemMoveAdd(new object(), 0, 1, default, 0.5f);   // a spark effect: nothing to fly
        s.Frames(31);
        VecAssert.Near(new Vector3(5, 0, 0), dropped.Transform.Position);
        s.Frames(1);
        Assert.True(dropped.IsDestroyed);
    }
}
