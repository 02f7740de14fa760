using System.Numerics;
using System.Reflection;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Scene;

public class CopyPoolTests
{
    public sealed class Key
    {
        public float X, Y;
    }

    private sealed class Mover : Component
    {
        public List<Key> Keys = new();
        public Vector3[] Points = [];
        public List<int> Steps = new();
        public SceneObject? Target;
        public Action? Listener;
        public float Wait;
        public int Awakened, Starts, Destroys;
        protected override void Awake() => Awakened++;
        protected override void Start() => Starts++;
        protected override void OnDestroy() => Destroys++;
    }

    private sealed class Added : Component
    {
        public int Reused;
        protected internal override void OnReused() => Reused++;
    }

    private static SceneGraph NewScene() => new(new GameClock(new ManualClockSource { AutoStep = 1.0 / 60 })) { RethrowErrors = true };

    private static SceneObject NewTemplate(string name)
    {
        var t = Templates.CreateRoot(name);
        t.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = t.CreateChild("spark");
        var m = t.AddComponent(new Mover { Wait = 0.5f, Points = [Vector3.One, Vector3.UnitY] });
        m.Keys.Add(new Key { X = 1, Y = 2 });
        m.Steps.Add(4);
        m.Target = child;
        var ps = ParticleSystem.AddTo(child, null);
        ps.Main.MaxParticles = 16;
        ps.Main.StartLifetime = 0.5f;
        ps.Emission.RateOverTime = 30;
        return t;
    }

    private static void Frame(SceneGraph scene)
    {
        scene.Clock.BeginFrame();
        scene.Tick();
    }

    [Fact]
    public void A_copy_destroyed_comes_back_for_its_template_with_every_value_a_new_copy_has()
    {
        var scene = NewScene();
        var t = NewTemplate("ef901");
        var pool = new CopyPool();
        var a = pool.Take(t, scene);
        Frame(scene);
        var m = a.GetComponent<Mover>()!;
        Assert.Equal((1, 1), (m.Awakened, m.Starts));
        Assert.Same(a.FindChild("spark"), m.Target);

        // Play changes everything a request or a run changes, then the copy ends.
        m.Keys[0].X += 10;
        m.Keys.Add(new Key());
        m.Points[0] = Vector3.Zero;
        m.Steps.Clear();
        m.Wait += 2;
        m.Listener = () => { };
        m.Enabled = false;
        a.Transform.LocalPosition = new Vector3(9, 9, 9);
        a.Name = "moved";
        a.FindChild("spark")!.SetActive(false);
        a.Layer = 7;
        a.Destroy();
        Frame(scene);
        Assert.Equal(1, m.Destroys);
        Assert.DoesNotContain(a, scene.Roots);
        Assert.Equal(1, pool.FreeCount(t, scene));

        var b = pool.Take(t, scene);
        var fresh = Templates.Instantiate(t, null, scene);
        Assert.Same(a, b);
        Assert.Equal(0, pool.FreeCount(t, scene));
        Assert.Contains(b, scene.Roots);
        var mb = b.GetComponent<Mover>()!;
        var mf = fresh.GetComponent<Mover>()!;
        Assert.Same(m, mb);
        Assert.False(b.IsDestroyed);
        Assert.Equal(fresh.Name, b.Name);
        Assert.Equal(fresh.Layer, b.Layer);
        Assert.Equal(fresh.Transform.LocalPosition, b.Transform.LocalPosition);
        Assert.True(b.FindChild("spark")!.ActiveSelf);
        Assert.Same(b.FindChild("spark"), mb.Target);
        Assert.Equal((mf.Keys.Count, mf.Keys[0].X, mf.Keys[0].Y), (mb.Keys.Count, mb.Keys[0].X, mb.Keys[0].Y));
        Assert.Equal(mf.Points, mb.Points);
        Assert.Equal(mf.Steps, mb.Steps);
        Assert.Equal(mf.Wait, mb.Wait);
        Assert.Null(mb.Listener);
        Assert.True(mb.Enabled);
        // Its own counts too are the template's again: it woke once as the new copy did.
        Assert.Equal((1, 0), (mb.Awakened, mb.Starts));
        // The template is untouched, and its copies share nothing mutable with it.
        var mt = t.GetComponent<Mover>()!;
        Assert.Equal((1f, 0.5f), (mt.Keys[0].X, mt.Wait));
        Assert.NotSame(mt.Keys[0], mb.Keys[0]);
        Frame(scene);
        Assert.Equal(1, mb.Starts);
        // Its particle system plays again from the start, as the new copy's does.
        var pb = b.FindChild("spark")!.GetComponent<ParticleSystem>()!;
        var pf = fresh.FindChild("spark")!.GetComponent<ParticleSystem>()!;
        Assert.True(pb.IsPlaying);
        Assert.Equal(pf.Time, pb.Time);
    }

    [Fact]
    public void A_copy_taken_back_is_handed_out_again_without_allocating()
    {
        var scene = NewScene();
        var t = NewTemplate("ef902");
        var pool = new CopyPool();
        long least = long.MaxValue;
        for (int i = 0; i < 6; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var c = pool.Take(t, scene);
            if (i >= 3) least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            var m = c.GetComponent<Mover>()!;
            m.Keys[0].Y = i;
            m.Steps.Add(i);
            Frame(scene);
            c.Destroy();
            Frame(scene);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void A_copy_whose_lists_play_replaced_comes_back_in_its_own_and_a_template_changed_since_is_copied_as_it_is_now()
    {
        var scene = NewScene();
        var t = NewTemplate("ef909");
        var pool = new CopyPool();
        pool.Reserve(t, scene, 2);
        var a = pool.Take(t, scene);
        var m = a.GetComponent<Mover>()!;
        var (keys, steps) = (m.Keys, m.Steps);
        Frame(scene);
        // Play gives the copy lists of its own making, then it ends.
        m.Keys = [new Key { X = 5 }, new Key()];
        m.Steps = [7, 8];
        a.Destroy();
        Frame(scene);
        long before = AllocationMeter.Start();
        var b = pool.Take(t, scene);
        long made = AllocationMeter.Since(before);
        var mb = b.GetComponent<Mover>()!;
        Assert.Same(m, mb);
        // The lists it was made with, holding the template's values again: handing it out made nothing.
        Assert.Same(keys, mb.Keys);
        Assert.Same(steps, mb.Steps);
        Assert.Equal((1, 1f, 2f), (mb.Keys.Count, mb.Keys[0].X, mb.Keys[0].Y));
        Assert.Equal([4], mb.Steps);
        Assert.Equal(0, made);

        // The template changed since: the copies made next, and one made before that comes back, carry what it holds now.
        var mt = t.GetComponent<Mover>()!;
        mt.Keys.Add(new Key { X = 3 });
        mt.Target = null;
        pool.Reserve(t, scene, 3);
        var c = pool.Take(t, scene);
        var d = pool.Take(t, scene);
        b.Destroy();
        Frame(scene);
        Assert.Same(b, pool.Take(t, scene));
        foreach (var copy in new[] { b, c, d })
        {
            var mc = copy.GetComponent<Mover>()!;
            Assert.Equal([1f, 3f], mc.Keys.Select(k => k.X));
            Assert.DoesNotContain(mc.Keys, k => mt.Keys.Contains(k));
            Assert.Null(mc.Target);
        }
    }

    [Fact]
    public void A_copy_taken_under_a_parent_comes_back_when_it_ends_itself_and_goes_with_its_parent_otherwise()
    {
        var scene = NewScene();
        var t = NewTemplate("ef904");
        var pool = new CopyPool();
        var hand = scene.Create("hand");
        SceneObject? first = null;
        long least = long.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var c = pool.Take(t, scene, hand);
            if (i >= 2) least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            first ??= c;
            Assert.Same(first, c);
            Assert.Same(hand, c.Parent);
            Assert.Equal([c], hand.Children);
            Assert.Equal(new Vector3(1, 2, 3), c.Transform.LocalPosition);
            Assert.DoesNotContain(c, scene.Roots);
            Frame(scene);
            c.Destroy();
            Frame(scene);
            Assert.Empty(hand.Children);
        }
        Assert.Equal(0, least);

        // Destroyed with its parent (the model it stood on), the copy is not handed out again.
        var lost = pool.Take(t, scene, hand);
        hand.Destroy();
        Frame(scene);
        Assert.NotSame(lost, pool.Take(t, scene));
        Assert.Throws<ArgumentException>(() => pool.Take(t, scene, NewScene().Create("elsewhere")));
    }

    [Fact]
    public void A_tree_reshaped_in_play_is_not_kept_and_a_component_added_in_play_is_set_up_again()
    {
        var scene = NewScene();
        var pool = new CopyPool();
        var t = NewTemplate("ef903");
        var a = pool.Take(t, scene);
        var added = a.AddComponent(new Added());
        a.Destroy();
        Frame(scene);
        var b = pool.Take(t, scene);
        Assert.Same(a, b);
        Assert.Same(added, b.GetComponent<Added>());
        Assert.Equal(1, added.Reused);
        Assert.False(added.IsDestroyed);

        // A child moved out of the copy: the tree is not the template's shape any more.
        var spark = b.FindChild("spark")!;
        spark.SetParent(null);
        b.Destroy();
        Frame(scene);
        Assert.Equal(0, pool.FreeCount(t, scene));
        Assert.NotSame(b, pool.Take(t, scene));

        // Past its bound the pool keeps nothing more.
        var small = new CopyPool { MaxKept = 1 };
        var c1 = small.Take(t, scene);
        var c2 = small.Take(t, scene);
        c1.Destroy();
        c2.Destroy();
        Frame(scene);
        Assert.Equal(1, small.KeptCount);
    }

    [Fact]
    public void A_release_lets_the_copies_go_and_a_learned_reserve_makes_as_many_as_were_out_at_once_without_waking_them()
    {
        var scene = NewScene();
        var pool = new CopyPool();
        var t = NewTemplate("ef904");
        var a = pool.Take(t, scene);
        var b = pool.Take(t, scene);
        a.Destroy();
        b.Destroy();
        Frame(scene);
        Assert.Equal(2, pool.FreeCount(t, scene));
        // A copy still out when the pool lets its copies go is not kept when it ends.
        var c = pool.Take(t, scene);
        pool.Release();
        Assert.Equal(0, pool.KeptCount);
        c.Destroy();
        Frame(scene);
        Assert.Equal(0, pool.KeptCount);

        var replay = NewScene();
        replay.EffectRandom.Reseed(0);
        scene.EffectRandom.Reseed(0);
        pool.ReserveLearned(scene);
        Assert.Equal(2, pool.FreeCount(t, scene));
        // Made ahead, the copies neither wake nor draw a particle seed: the scene's effects run as they would have.
        Assert.Equal(replay.EffectRandom.NextSeed(), scene.EffectRandom.NextSeed());
        Assert.DoesNotContain(scene.Roots, r => r.Name == "ef904(Clone)");
        var d = pool.Take(t, scene);
        Assert.Equal((1, 0), (d.GetComponent<Mover>()!.Awakened, d.GetComponent<Mover>()!.Starts));
        Assert.Equal(1, pool.FreeCount(t, scene));
    }

    [Fact]
    public void A_scene_given_room_for_its_copies_made_ahead_wakes_them_all_and_ends_them_all_at_once_without_allocating()
    {
        var scene = NewScene();
        var pool = new CopyPool { MaxKept = 1024 };
        var t = Templates.CreateRoot("ef9room");
        t.AddComponent(new Mover());
        t.CreateChild("spark").AddComponent(new Mover());
        var warm = pool.Take(t, scene);
        Frame(scene);
        warm.Destroy();
        Frame(scene);
        // Far more components than the scene's update passes start with.
        pool.Reserve(t, scene, 700);
        pool.MakeRoom(scene);
        var copies = new List<SceneObject>(700);
        long before = AllocationMeter.Start();
        for (int i = 0; i < 700; i++) copies.Add(pool.Take(t, scene));
        Frame(scene);
        long bytes = AllocationMeter.Since(before);
        Assert.All(copies, c => Assert.Equal(1, c.GetComponent<Mover>()!.Starts));
        Assert.Equal(0, bytes);
        // They all end in one frame: the destroy queue and the sweep take them, and the pool keeps them, in the room made.
        before = AllocationMeter.Start();
        foreach (var c in copies) c.Destroy();
        Frame(scene);
        Assert.Equal(0, AllocationMeter.Since(before));
        Assert.Equal(700, pool.FreeCount(t, scene));
    }

    [Fact]
    public void Copies_made_ahead_and_played_all_at_once_take_particle_buffers_stocked_for_each_of_them()
    {
        var scene = NewScene();
        var pool = new CopyPool();
        var otherPool = new CopyPool();
        // Lengths no other test's systems use (the buffers kept are the thread's); the first round warms the code up. The
        // last makes more copies than the buffers of one length kept otherwise (a drag's sparkles).
        long Round(int length, int n)
        {
            var t = NewTemplate("ef9" + length);
            t.Transform.FindDeep("spark")!.Object.GetComponent<ParticleSystem>()!.Main.MaxParticles = length;
            pool.Release();
            pool.Reserve(t, scene, n);
            pool.MakeRoom(scene);
            // Another pool without particle systems emptied after them (a battle's newcomers' models at the set-up's
            // end) leaves their stock: every buffer still comes back after the play.
            otherPool.Clear();
            Assert.Equal(n, ParticleBuffers.Count(length));
            var copies = new List<SceneObject>(n);
            long before = AllocationMeter.Start();
            for (int i = 0; i < n; i++) copies.Add(pool.Take(t, scene));
            Frame(scene);
            long bytes = AllocationMeter.Since(before);
            Assert.All(copies, c => Assert.True(c.Transform.FindDeep("spark")!.Object.GetComponent<ParticleSystem>()!.IsPlaying));
            Assert.Equal(0, ParticleBuffers.Count(length));
            foreach (var c in copies) c.Destroy();
            Frame(scene);
            Assert.Equal(n, ParticleBuffers.Count(length));
            // The next battle's copies count their buffers afresh and find them kept.
            pool.Release();
            pool.Reserve(t, scene, n);
            Assert.Equal(n, ParticleBuffers.Count(length));
            return bytes;
        }
        Round(977, 3);
        foreach (var (length, n) in new[] { (978, 3), (37, ParticleBuffers.KeptPerLength + 8) })
        {
            long played = Round(length, n);
            Assert.True(played < length * 72, $"{played} B with {n} copies: a copy took a new particle buffer");
        }
    }

    [Fact]
    public void The_first_kept_copy_handed_out_in_a_program_run_allocates_nothing()
    {
        SceneObject Template(string name)
        {
            var t = Templates.CreateRoot(name);
            t.AddComponent(new Mover());
            t.CreateChild("spark").AddComponent(new Added());
            return t;
        }
        // A first round runs the code once (the runtime's first calls); then the runtime forgets the lambdas' delegates
        // the pool keeps once their line has run, which puts it where a program's first battle finds it.
        var warm = new CopyPool();
        var warmScene = NewScene();
        var warmTemplate = Template("ef9warm");
        warm.Reserve(warmTemplate, warmScene, 1);
        warm.MakeRoom(warmScene);
        warm.Take(warmTemplate, warmScene);
        foreach (var nested in typeof(CopyPool).GetNestedTypes(BindingFlags.NonPublic))
            foreach (var f in nested.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (f.Name.StartsWith("<>9__", StringComparison.Ordinal)) f.SetValue(null, null);
        var scene = NewScene();
        var pool = new CopyPool();
        var t = Template("ef9first");
        pool.Reserve(t, scene, 1);
        pool.MakeRoom(scene);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var copy = pool.Take(t, scene);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1, copy.GetComponent<Mover>()!.Awakened);
        Assert.Equal(0, bytes);
    }
}
