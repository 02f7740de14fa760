/*
 * Drives an Animator through a small test figure and checks its state machine, clock, parameters
 * and effect on the scene. Most tests take a rig and animator from Figure, set parameters, step
 * time with rig.Frame, which advances 1/60 s, and read the state of layer 0 back. Parameter
 * changes show up in the state after the next frame, so the order is set, frame, assert. Probe
 * reports state entries through a static list, which a test has to clear before it reads it.
 */
using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Graphics3D;

public class AnimatorTests
{
    public sealed class Probe : StateMachineBehaviour
    {
        /// <summary>
        /// Static because the instances come out of the registered factory, where a test has no
        /// reference to them. Entries stay from test to test until cleared.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Tag = "";
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Log.Add($"{Tag}:{stateInfo.Name}:{layerIndex}:{animator.Object.Name}");
    }

    private static (TestFigure.Rig Rig, Animator Anim) Figure()
    {
        // Registered before the figure is instantiated, so that the name "Probe" can already be
        // resolved when behaviours are made.
        StateBehaviours.Register("Probe", () => new Probe());
        var rig = new TestFigure.Rig();
        var fig = rig.Assets.Instantiate("test/fig", rig.Scene)!;
        var anim = fig.GetComponent<Animator>()!;
        rig.Frame();
        return (rig, anim);
    }

    private static string State(Animator a) => a.GetCurrentStateInfo(0).Name;

    [Fact]
    public void A_trigger_fires_once_then_the_exit_time_leads_back_and_state_enter_is_called()
    {
        Probe.Log.Clear();
        var (rig, a) = Figure();
        a.SetTrigger("Attack");
        rig.Frame();
        Assert.Equal("Attack", State(a));
        // The transition uses the trigger up; left set, it could send the figure into Attack again
        // after the return to Idle.
        Assert.False(a.IsTriggerSet(Animator.StringToHash("Attack")));
        Assert.Equal(["attack:Attack:0:fig(Clone)"], Probe.Log);
        // "Hop" lasts 1 s: at 60 frames the exit time 1.0 is passed and the state goes back to Idle, once.
        for (int i = 0; i < 58; i++) rig.Frame();
        // 58 frames are about 0.967 s, or 0.983 s with the trigger's own frame counted, so the
        // exit time of 1.0 is not yet reached.
        Assert.Equal("Attack", State(a));
        int more = 0;
        // The limit of 5 ends the loop even if the exit time never leads out; the range check
        // below then fails instead of the test hanging.
        while (State(a) == "Attack" && more < 5) { rig.Frame(); more++; }
        Assert.InRange(more, 1, 3); // one second of frames, give or take the rounding of 1/60
        Assert.Equal("Idle", State(a));
        for (int i = 0; i < 30; i++) rig.Frame();
        Assert.Equal("Idle", State(a));
        Assert.Single(Probe.Log);
    }

    [Fact]
    public void Bool_int_and_float_conditions()
    {
        var (rig, a) = Figure();
        a.SetInteger("Mood", 1);
        rig.Frame();
        Assert.Equal("Idle", State(a));
        a.SetInteger("Mood", 2);
        rig.Frame();
        Assert.Equal("Sulk", State(a));
        // Mood 1 and 3 both mean Idle and 2 means Sulk, so passing the value in either direction
        // is covered.
        a.SetInteger("Mood", 3);
        rig.Frame();
        Assert.Equal("Idle", State(a));
        a.SetFloat("Heat", 0.5f);
        rig.Frame();
        Assert.Equal("Idle", State(a));
        a.SetFloat("Heat", 0.6f);
        rig.Frame();
        Assert.Equal("Glow", State(a));
        // A bool holds: the any-state transition keeps the figure dead (it does not re-enter itself).
        a.SetBool("Death", true);
        rig.Frame();
        Assert.Equal("Death", State(a));
        // Re-entering Death would start its time again, so a time that keeps growing shows that
        // the true bool does not restart the state.
        float before = a.GetCurrentStateInfo(0).NormalizedTime;
        rig.Frame();
        Assert.Equal("Death", State(a));
        Assert.True(a.GetCurrentStateInfo(0).NormalizedTime > before);
        Assert.True(a.GetBool("Death"));
    }

    [Fact]
    public void Play_at_a_normalised_time_and_speed_move_the_clock()
    {
        var (rig, a) = Figure();
        // With 0 and -1 in place of a state and a layer, the state playing on layer 0 jumps to the
        // given time at once, before any frame.
        a.Play(0, -1, 0.25f);
        Assert.Equal(0.25f, a.GetCurrentStateInfo(0).NormalizedTime, 4);
        a.SetFloat("Speed", 2f);
        rig.Frame();
        Assert.Equal(0.25f + 2f / 60, a.GetCurrentStateInfo(0).NormalizedTime, 3);
        // The "Speed" parameter and the animator's own Speed multiply: the first frame adds 2/60,
        // this one 2 x 0.5 = 1/60, giving 0.25 + 3/60 = 0.3. Disabled, the clock stays there.
        a.Speed = 0.5f;
        rig.Frame();
        Assert.Equal(0.25f + 3f / 60, a.GetCurrentStateInfo(0).NormalizedTime, 3);
        a.Enabled = false;
        rig.Frame();
        Assert.Equal(0.25f + 3f / 60, a.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void A_state_whose_clip_is_missing_holds_the_pose()
    {
        var (rig, a) = Figure();
        a.Play("Idle", 0, 0.5f);
        rig.Frame();
        var arm = a.Object.FindDeep("arm")!.Transform;
        // Read after the frame has posed the arm and before Mood changes, so it is the last pose
        // Idle left; twenty frames in Sulk must not alter it.
        var held = arm.LocalRotation;
        a.SetInteger("Mood", 2);
        for (int i = 0; i < 20; i++) rig.Frame();
        Assert.Equal("Sulk", State(a));
        Assert.Equal(held, arm.LocalRotation);
    }

    [Fact]
    public void The_weapon_parameter_shows_one_child_of_a_switch_node()
    {
        var m = TestFigure.Make(controller: null);
        // Node 3 becomes the switch, and the two nodes added under it are picked by position: 0 is
        // the sword, 1 the staff.
        m.Nodes[3].Extras = """{"switch":"weapon"}""";
        m.Nodes.Add(new NodeData { Name = "sword", Parent = 3 });
        m.Nodes.Add(new NodeData { Name = "staff", Parent = 3 });
        var rig = new TestFigure.Rig();
        rig.Files["test/armed"] = Orvenne.Engine.Graphics3D.Gltf.GlbWriter.Write(m);
        rig.Files["test/wctrl"] = """{"parameters":[{"name":"weapon","type":"int"}],"layers":[{"states":[{"name":"Idle","clip":"Raise"}]}]}"""u8.ToArray();
        var asset = rig.Assets.Model("test/armed")!;
        // The controller is put on the template before Instantiate, so that the copy made from it
        // comes with the parameter.
        asset.Template.GetComponent<Animator>()!.Controller = rig.Assets.Controller("test/wctrl");
        var fig = asset.Instantiate(rig.Scene);
        var anim = fig.GetComponent<Animator>()!;
        anim.SetInteger("weapon", 1);
        rig.Frame();
        Assert.False(fig.FindDeep("sword")!.ActiveSelf);
        Assert.True(fig.FindDeep("staff")!.ActiveSelf);
        anim.SetInteger(Animator.StringToHash("weapon"), 0);
        rig.Frame();
        Assert.True(fig.FindDeep("sword")!.ActiveSelf);
        Assert.False(fig.FindDeep("staff")!.ActiveSelf);
    }

    [Fact]
    public void The_parameter_hash_is_stable_and_a_clash_is_refused()
    {
        // CRC-32 of the UTF-8 name: the same in every run and build.
        Assert.Equal(2081823275, Animator.StringToHash("Idle"));
        Assert.Equal(1764992998, Animator.StringToHash("weapon"));
        // A state's parameter writes hash their names each time: no garbage for it; a long name hashes as a short one does.
        _ = Animator.StringToHash("cast");
        // The unmeasured call just before keeps one-time costs of the first use out of the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = Animator.StringToHash("cast");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 200 characters of three bytes each make 600 bytes of UTF-8, which checks the hash on a
        // long name that is not ASCII. The cast below is unchecked because a CRC with its top bit
        // set becomes a negative int.
        string longName = string.Concat(Enumerable.Repeat("ぱらめーた", 40));
        Assert.Equal(unchecked((int)Orvenne.Engine.Imaging.Crc32.Compute(System.Text.Encoding.UTF8.GetBytes(longName))), Animator.StringToHash(longName));
        // The two names differ but share a hash, so lookups by hash could not tell them apart; the
        // whole controller is refused with an error.
        string json = """{"parameters":[{"name":"p29685295"},{"name":"p32060020"}],"layers":[{"states":[{"name":"A"}]}]}""";
        Assert.Null(AnimatorController.Parse("clash", System.Text.Encoding.UTF8.GetBytes(json), out string? error));
        Assert.Contains("same hash", error);
    }

    [Fact]
    public void Followers_read_posed_bones_in_LateUpdate()
    {
        var (rig, a) = Figure();
        var hand = a.Object.FindDeep("hand")!.Transform;
        var seen = new List<Vector3>();
        rig.Scene.Create("follower").AddComponent(new Follower { Bone = hand, Seen = seen });
        a.Play("Idle", 0, 0.5f);
        rig.Frame();
        rig.Frame();
        // Equal to the bone's position after the frame, which holds when LateUpdate runs after the
        // animator has posed the figure. Run earlier, it would have noted the pose of the frame
        // before.
        Assert.Equal(hand.Position, seen[^1]);
    }

    private sealed class Follower : Component
    {
        /// <summary>
        /// Bone and Seen have to be set before the first LateUpdate, which uses both without a null
        /// check; the test does so in the initialiser.
        /// </summary>
        public Transform? Bone;
        public List<Vector3>? Seen;
        protected override void LateUpdate() => Seen!.Add(Bone!.Position);
    }
}
