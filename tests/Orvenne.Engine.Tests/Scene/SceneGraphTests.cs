/*
 * Drives a scene graph through whole frames and single passes, and checks lookup, callback order,
 * deferred destruction and allocation. Most tests build a scene with NewScene, attach Probe
 * components that append to one shared list, step it with Frame and compare the list with the
 * expected order. The scenes take their time from the one _clock, which has to begin a frame
 * before the scene ticks. Tests that measure memory call a single operation directly, so that
 * nothing else lies between the two readings of the allocation counter.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Scene;

public class SceneGraphTests
{
    /// <summary>
    /// Records each callback as "Tag.Callback" in Log, so several probes sharing one list show
    /// their relative order. With Log left null the probe runs silently.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string>? Log;
        public string Tag = "";
        public Action? OnUpdate;
        protected override void Awake() => Log?.Add($"{Tag}.Awake");
        protected override void Start() => Log?.Add($"{Tag}.Start");
        protected override void Update()
        {
            // Logged before OnUpdate runs, so whatever the callback causes, such as another
            // probe's Awake, appears after this entry.
            Log?.Add($"{Tag}.Update");
            OnUpdate?.Invoke();
        }
        protected override void LateUpdate() => Log?.Add($"{Tag}.LateUpdate");
        protected override void OnDestroy() => Log?.Add($"{Tag}.OnDestroy");
    }

    /// <summary>
    /// The manual source steps by 1/60, so frame timing does not depend on how fast the test runs.
    /// xUnit makes a new instance of the class per test, so tests do not share this clock.
    /// </summary>
    private readonly GameClock _clock = new(new ManualClockSource { AutoStep = 1.0 / 60 });

    /// <summary>
    /// RethrowErrors lets an exception from a callback reach the test and fail it. The test of a
    /// failing component builds its scene without it, because there the error must be swallowed and
    /// logged.
    /// </summary>
    private SceneGraph NewScene() => new(_clock) { RethrowErrors = true };

    private void Frame(SceneGraph s)
    {
        _clock.BeginFrame();
        s.Tick();
    }

    [Fact]
    public void Lookup_by_name_and_path_is_null_safe()
    {
        var s = NewScene();
        var cam = s.Create("MainCamera");
        var se = cam.CreateChild("SEObject");
        Assert.Same(cam, s.Find("MainCamera"));
        Assert.Same(se, s.Find("SEObject"));
        Assert.Same(se, s.Find("MainCamera/SEObject"));
        Assert.Same(se, cam.FindChild("SEObject"));
        Assert.Null(s.Find("Particle"));
        Assert.Null(s.Find(null));
        Assert.Null(s.Find(""));
        Assert.Null(s.Find("MainCamera/nothing"));
        // Two different misses: no object has the first name, while the second object exists but
        // holds no Probe. Both must give null.
        Assert.Null(s.FindComponent<Probe>("Particle"));
        Assert.Null(s.FindComponent<Probe>("MainCamera"));
    }

    /// <summary>
    /// The killer is created after the parent and destroys it from inside its own Update, in the
    /// middle of a frame. The objects must stay findable until that frame ends and be gone once
    /// Frame returns.
    /// </summary>
    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_reaches_children_once()
    {
        var s = NewScene();
        var log = new List<string>();
        var parent = s.Create("parent");
        parent.AddComponent(new Probe { Log = log, Tag = "p" });
        var child = parent.CreateChild("child");
        child.AddComponent(new Probe { Log = log, Tag = "c" });
        var killer = s.Create("killer");
        bool foundDuringFrame = false;
        killer.AddComponent(new Probe
        {
            OnUpdate = () =>
            {
                parent.Destroy();
                parent.Destroy(); // twice: still one OnDestroy
                // Looked up after both Destroy calls but within the same Update, so it shows that
                // a marked object, and its child, can still be found before the sweep.
                foundDuringFrame = s.Find("parent") != null && s.Find("child") != null;
            },
        });
        Frame(s);
        Assert.True(foundDuringFrame);
        Assert.Null(s.Find("parent"));
        Assert.Null(s.Find("child"));
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Equal(1, log.Count(l => l == "p.OnDestroy"));
        Assert.Equal(1, log.Count(l => l == "c.OnDestroy"));
        // Children go before their parent, after the frame's LateUpdate.
        Assert.True(log.IndexOf("c.OnDestroy") < log.IndexOf("p.OnDestroy"));
        Assert.True(log.IndexOf("p.LateUpdate") < log.IndexOf("c.OnDestroy"));
        log.Clear();
        // A second frame shows that swept components get no further callbacks.
        Frame(s);
        Assert.Empty(log);
    }

    private sealed class Payload : Component
    {
        /// <summary>
        /// 1 &lt;&lt; 20 is 1,048,576 bytes. It hangs on the child, so a scene holding on to the
        /// swept tree would hold this memory too.
        /// </summary>
        public byte[] Bytes = new byte[1 << 20];
    }

    [Fact]
    public void A_swept_object_is_not_kept_by_the_scene_until_the_next_destroy()
    {
        var s = NewScene();
        s.Create("stays");
        // Only a weak reference comes back, so this method never holds the destroyed screen
        // itself.
        var gone = DestroyedScreen(s);
        // Frames that destroy nothing follow (the field after a battle): the last swept batch must not stay reachable.
        Frame(s);
        Frame(s);
        // The second collection picks up objects that were only waiting for their finalizers
        // during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _));
        Assert.NotNull(s.Find("stays"));
    }

    /// <summary>
    /// Without NoInlining the JIT could merge this method into its caller, where the local screen
    /// might stay reachable during the collections and make the test fail for no fault of the
    /// scene.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<SceneObject> DestroyedScreen(SceneGraph s)
    {
        var screen = s.Create("screen");
        screen.CreateChild("list").AddComponent(new Payload());
        // Runs one frame with the screen alive; the frame after Destroy then sweeps it.
        Frame(s);
        screen.Destroy();
        Frame(s);
        Assert.True(screen.IsDestroyed);
        return new WeakReference<SceneObject>(screen);
    }

    [Fact]
    public void Callbacks_run_in_order_and_late_components_start_next_frame()
    {
        var s = NewScene();
        var log = new List<string>();
        var o = s.Create("o");
        o.AddComponent(new Probe
        {
            Log = log,
            Tag = "a",
            OnUpdate = () =>
            {
                // The count limits this to one addition: it is 1 in the first frame, so "b" is
                // added, and 2 from then on.
                if (o.GetComponent<Probe>() is { } && o.Components.Count == 1)
                    o.AddComponent(new Probe { Log = log, Tag = "b" });
            },
        });
        // Awake runs inside AddComponent, before any frame.
        Assert.Equal(new[] { "a.Awake" }, log);
        Frame(s);
        // "b" wakes at once in the middle of a's Update, but gets neither Start, Update nor
        // LateUpdate in the frame that added it.
        Assert.Equal(new[] { "a.Awake", "a.Start", "a.Update", "b.Awake", "a.LateUpdate" }, log);
        log.Clear();
        Frame(s);
        // The pending Start comes before the frame's first Update, even though "a" precedes "b" in
        // the update order.
        Assert.Equal(new[] { "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, log);
    }

    [Fact]
    public void StartTree_starts_the_waiting_components_of_one_active_tree_now_and_the_next_frame_starts_the_rest()
    {
        var s = NewScene();
        var log = new List<string>();
        var root = s.Create("root");
        root.AddComponent(new Probe { Log = log, Tag = "r" });
        var child = root.CreateChild("child");
        child.AddComponent(new Probe { Log = log, Tag = "c" });
        var off = root.CreateChild("off");
        // Switched off before its component is added, so "o" is still waiting when StartTree runs
        // and must be passed over by it and by the next frame.
        off.SetActive(false);
        off.AddComponent(new Probe { Log = log, Tag = "o" });
        s.Create("other").AddComponent(new Probe { Log = log, Tag = "x" });
        log.Clear();

        s.StartTree(root);
        Assert.Equal(new[] { "r.Start", "c.Start" }, log);
        s.StartTree(root);                          // started once
        Assert.Equal(2, log.Count);
        log.Clear();
        Frame(s);
        // "x" lies outside the started tree and gets its Start from the ordinary frame, while "r"
        // and "c" are not started again. LateUpdate entries are filtered out because only starts
        // and updates matter here.
        Assert.Equal(new[] { "x.Start", "r.Update", "c.Update", "x.Update" }, log.Where(l => !l.EndsWith("LateUpdate")));
        log.Clear();
        off.SetActive(true);
        Frame(s);
        // Starts precede updates, so the newly activated component's Start is the first entry.
        Assert.Equal("o.Start", log[0]);
    }

    [Fact]
    public void Frames_that_change_nothing_keep_the_pass_and_every_later_change_still_reaches_it()
    {
        var s = NewScene();
        var log = new List<string>();
        var hidden = s.Create("hidden");
        hidden.SetActive(false);
        // The probe's own object is active but its parent is not, so it stays unstarted through
        // the quiet frames.
        hidden.CreateChild("w").AddComponent(new Probe { Log = log, Tag = "w" });
        var a = s.Create("a");
        a.AddComponent(new Probe { Log = log, Tag = "a" });
        for (int i = 0; i < 3; i++) Frame(s);       // quiet frames: the lists are reused
        log.Clear();

        hidden.SetActive(true);                     // the waiting component starts on the next frame
        Frame(s);
        Assert.Contains("w.Start", log);
        Assert.Contains("w.Update", log);
        log.Clear();

        var b = a.CreateChild("b");                 // a new child's component joins, a re-parented one stays
        b.AddComponent(new Probe { Log = log, Tag = "b" });
        Frame(s);
        Frame(s);
        Assert.Contains("b.Update", log);
        // "hidden" is active by now despite its name, so b must go on updating there. The move
        // also takes b out of a before a is destroyed.
        b.SetParent(hidden);
        log.Clear();
        Frame(s);
        Assert.Contains("b.Update", log);

        a.Destroy();                                // a destroyed object leaves the pass
        Frame(s);
        // The log is cleared after the frame that swept "a", since a marked object may still run
        // during that frame. Only the following frame is judged.
        log.Clear();
        Frame(s);
        Assert.DoesNotContain("a.Update", log);
        Assert.Contains("w.Update", log);
    }

    [Fact]
    public void Inactive_or_disabled_components_are_not_updated()
    {
        var s = NewScene();
        var log = new List<string>();
        var parent = s.Create("p");
        var child = parent.CreateChild("c");
        child.AddComponent(new Probe { Log = log, Tag = "c" });
        // Gets Start out of the way, so an empty log later means that no update ran.
        Frame(s);
        log.Clear();
        parent.SetActive(false);
        Frame(s);
        Assert.Empty(log);
        // The parent is switched on again first, so Enabled alone explains the second silence.
        parent.SetActive(true);
        child.GetComponent<Probe>()!.Enabled = false;
        Frame(s);
        Assert.Empty(log);
    }

    /// <summary>
    /// "bad" is created before "good", so its exception comes first in the frame. Two frames must
    /// still give two g.Update entries, while just one captured line mentions the error.
    /// </summary>
    [Fact]
    public void A_failing_component_is_logged_once_and_the_others_still_run()
    {
        var s = new SceneGraph(_clock);
        var log = new List<string>();
        s.Create("bad").AddComponent(new Probe { OnUpdate = () => throw new InvalidOperationException("boom-update") });
        s.Create("good").AddComponent(new Probe { Log = log, Tag = "g" });
        using var capture = EngineLog.Capture();
        Frame(s);
        Frame(s);
        Assert.Equal(2, log.Count(l => l == "g.Update"));
        Assert.Single(capture.Lines, l => l.Contains("boom-update"));
    }

    [Fact]
    public void A_nested_tree_is_destroyed_without_allocating_once_the_scene_has_swept_once()
    {
        // On a thread of its own, as a game's main thread: its first sweep of a tree with children is measured.
        long bytes = -1;
        // The results leave the thread through captured locals and are asserted after Join,
        // because an exception escaping a raw thread ends the process instead of failing the test.
        // The -1 keeps a measurement that was never taken from passing as 0.
        bool gone = false;
        var t = new Thread(() =>
        {
            var s = NewScene();
            // The scene's first sweep happens outside the measurement, but on a childless object,
            // so walking down into children is still new to the measured sweep.
            s.Destroy(s.Create("first"));
            s.Sweep();
            var root = s.Create("root");
            var wide = root.CreateChild("wide");
            for (int i = 0; i < 40; i++) wide.CreateChild("row");
            void Grow(SceneObject o, int depth)
            {
                if (depth == 0) return;
                for (int i = 0; i < 3; i++) Grow(o.CreateChild("node"), depth - 1);
            }
            // Three children per node over six levels make 3 + 9 + 27 + 81 + 243 + 729 = 1092
            // objects. With the 40 rows, the sweep meets both a deep and a wide tree.
            Grow(root, 6);
            s.Destroy(root);
            // The counter covers this thread alone, and only Sweep lies between the two readings;
            // building and marking the tree are left out.
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.Sweep();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            gone = root.IsDestroyed && wide.ChildList.All(c => c.IsDestroyed);
        });
        t.Start();
        t.Join();
        Assert.True(gone);
        Assert.Equal(0, bytes);
    }

    private sealed class Stepper : Component, IFixedUpdate
    {
        public int Steps;
        public void FixedUpdate() => Steps++;
    }

    [Fact]
    public void The_first_fixed_step_of_a_scene_allocates_nothing()
    {
        // The fixed step first runs when the first fixed-step component has started (in the game, a battle's camera).
        var s = NewScene();
        s.Create("plain").AddComponent(new Probe());
        Frame(s);
        var camera = new Stepper();
        s.Create("camera").AddComponent(camera);
        // Starts the camera without a whole Tick, so its first fixed step is still to come when
        // the measurement begins.
        s.RunStart();
        // A frame may be too short to owe a fixed step, so frames are begun, without ticking the
        // scene, until the clock reports at least one.
        do _clock.BeginFrame(); while (_clock.FixedSteps == 0);
        long before = AllocationMeter.Start();
        s.RunFixedUpdate();
        long bytes = AllocationMeter.Since(before);
        Assert.True(camera.Steps > 0);
        Assert.Equal(0, bytes);
    }

    // A kind no other test adds: adding it here is the program's first adding of it.
    private sealed class AddedOnce : Component;

    [Fact]
    public void The_first_component_of_a_kind_added_in_a_program_run_allocates_nothing_but_itself()
    {
        var s = NewScene();
        var o = s.Create("holder");
        // The object already holds one component, so whatever it sets up for its first is not
        // counted below.
        o.AddComponent(new Probe());
        // Created before the first reading, so the component's own memory is left out and the
        // expected count is exactly 0.
        var c = new AddedOnce();
        long before = GC.GetAllocatedBytesForCurrentThread();
        o.AddComponent(c);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(c, o.GetComponent<AddedOnce>());
        Assert.Equal(0, bytes);
    }
}
