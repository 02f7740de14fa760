/*
 * Checks that Templates.Instantiate turns a template tree into independent live copies: values are
 * copied deeply, references inside the tree point into the copy, and only the copies wake. Each
 * test builds templates with CreateRoot, gives their components values, instantiates them into a
 * scene and compares the copies with the template and with each other. Spawner.Inner is static, so
 * the test that sets it must also clear it.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Scene;

public class TemplateTests
{
    /// <summary>
    /// Records compare by value, so a copied list of entries equals the template's list even when
    /// the entries are different objects.
    /// </summary>
    public sealed record Entry(string Bone, int Count);

    public sealed class Data
    {
        public List<int> Numbers = new();
    }

    /// <summary>
    /// Holds one field for each kind of value a copy has to treat differently: a list, a plain
    /// object, an array, references to an object and a component in the same tree, a delegate, and
    /// counters for the callbacks.
    /// </summary>
    private sealed class Mover : Component
    {
        public List<Entry> Entries = new();
        public Data Settings = new();
        public int[] Keys = [];
        public SceneObject? Target;
        public Mover? Partner;
        public Action? Listener;
        public int Awakened, Starts;
        protected override void Awake() => Awakened++;
        protected override void Start() => Starts++;
    }

    [Fact]
    public void Instances_copy_authored_values_deeply_and_wake_while_the_template_never_runs()
    {
        var scene = new SceneGraph(new GameClock(new ManualClockSource { AutoStep = 1.0 / 60 })) { RethrowErrors = true };
        var t = Templates.CreateRoot("ef001");
        var bone = t.CreateChild("bone");
        var m = t.AddComponent(new Mover());
        m.Entries.Add(new Entry("center", 2));
        m.Settings.Numbers.Add(7);
        m.Keys = [1, 2];
        m.Target = bone;
        m.Listener = () => { };
        var other = bone.AddComponent(new Mover());
        m.Partner = other;
        // In a scene AddComponent wakes a component at once; under a template root it must not.
        Assert.Equal(0, m.Awakened);

        // Both copies are taken before either is changed, so a later difference between them can
        // only come from the edits below.
        var a = Templates.Instantiate(t, null, scene);
        var b = Templates.Instantiate(t, null, scene);
        // One frame is needed for the copies to get their Start.
        scene.Clock.BeginFrame();
        scene.Tick();
        var ma = a.GetComponent<Mover>()!;
        var mb = b.GetComponent<Mover>()!;

        Assert.Equal("ef001(Clone)", a.Name);
        Assert.Equal((1, 1), (ma.Awakened, ma.Starts));
        Assert.Equal((0, 0), (m.Awakened, m.Starts));
        // The template's Target is its own bone; in the copy it must be the copy's bone, not the
        // template's.
        Assert.Same(a.FindChild("bone"), ma.Target);
        Assert.Same(a.FindChild("bone")!.GetComponent<Mover>(), ma.Partner);
        // Delegates are not carried over: the template has a listener, the copy has none.
        Assert.Null(ma.Listener);
        Assert.Equal(m.Entries, ma.Entries);
        Assert.Equal(7, ma.Settings.Numbers[0]);

        // Nothing mutable is shared: changing one copy touches neither the template nor the other copy.
        ma.Entries.Add(new Entry("body", 1));
        ma.Settings.Numbers[0] = 9;
        ma.Keys[0] = 5;
        Assert.Single(m.Entries);
        Assert.Single(mb.Entries);
        Assert.Equal(7, m.Settings.Numbers[0]);
        Assert.Equal(7, mb.Settings.Numbers[0]);
        Assert.Equal(1, m.Keys[0]);
        Assert.Equal(1, mb.Keys[0]);
    }

    // Copies another template while it wakes, as an effect that starts a sub-effect does.
    private sealed class Spawner : Component
    {
        /// <summary>
        /// Static, so the Spawner reads it when it wakes and it is not among the instance values
        /// being cloned.
        /// </summary>
        public static SceneObject? Inner;
        public SceneObject? Own, Seen, Spawned;
        /// <summary>
        /// Seen must end up as the copy's own "core", the same object the cloned Own refers to.
        /// </summary>
        protected internal override void OnCloned(Orvenne.Engine.Ui.CloneMap map) => Seen = map.Map(Own);
        protected override void Awake()
        {
            // Starts a second Instantiate while the outer one is still waking its components, so
            // the two must not mix up their references.
            if (Inner != null) Spawned = Templates.Instantiate(Inner, null, Object.Scene);
        }
    }

    [Fact]
    public void A_copy_made_while_another_wakes_and_copies_made_one_after_another_each_point_into_themselves()
    {
        var scene = new SceneGraph(new GameClock(new ManualClockSource { AutoStep = 1.0 / 60 })) { RethrowErrors = true };
        var inner = Templates.CreateRoot("inner");
        var innerMover = inner.AddComponent(new Mover());
        innerMover.Target = inner.CreateChild("spark");
        var outer = Templates.CreateRoot("outer");
        var s = outer.AddComponent(new Spawner());
        s.Own = outer.CreateChild("core");
        // Sits on another child than the spawner's target, so its Target shows whether the nested
        // copy disturbed the references of the rest of the outer tree.
        var tail = outer.CreateChild("tail").AddComponent(new Mover());
        tail.Target = s.Own;
        Spawner.Inner = inner;
        try
        {
            var copies = new[] { Templates.Instantiate(outer, null, scene), Templates.Instantiate(outer, null, scene) };
            foreach (var c in copies)
            {
                var sc = c.GetComponent<Spawner>()!;
                Assert.Same(c.FindChild("core"), sc.Own);
                Assert.Same(sc.Own, sc.Seen);
                Assert.Same(sc.Own, c.FindChild("tail")!.GetComponent<Mover>()!.Target);
                var spawned = sc.Spawned!;
                Assert.Equal("inner(Clone)", spawned.Name);
                Assert.Same(spawned.FindChild("spark"), spawned.GetComponent<Mover>()!.Target);
            }
            Assert.NotSame(copies[0].GetComponent<Spawner>()!.Spawned, copies[1].GetComponent<Spawner>()!.Spawned);
        }
        finally
        {
            // The static outlives this test; left set, any Spawner waking later would make another
            // copy.
            Spawner.Inner = null;
        }
    }
}
