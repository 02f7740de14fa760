using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Scene;

public class TemplateTests
{
    public sealed record Entry(string Bone, int Count);

    public sealed class Data
    {
        public List<int> Numbers = new();
    }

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
        Assert.Equal(0, m.Awakened);

        var a = Templates.Instantiate(t, null, scene);
        var b = Templates.Instantiate(t, null, scene);
        scene.Clock.BeginFrame();
        scene.Tick();
        var ma = a.GetComponent<Mover>()!;
        var mb = b.GetComponent<Mover>()!;

        Assert.Equal("ef001(Clone)", a.Name);
        Assert.Equal((1, 1), (ma.Awakened, ma.Starts));
        Assert.Equal((0, 0), (m.Awakened, m.Starts));
        Assert.Same(a.FindChild("bone"), ma.Target);
        Assert.Same(a.FindChild("bone")!.GetComponent<Mover>(), ma.Partner);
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
}
