using System.Numerics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Effects;

/// <summary>A scene on a manual clock, one frame = 1/60 s of real time.</summary>
internal sealed class ClockedScene
{
    public readonly ManualClockSource Source = new();
    public readonly GameClock Clock;
    public readonly SceneGraph Scene;

    public ClockedScene()
    {
        Clock = new GameClock(Source);
        Scene = new SceneGraph(Clock) { RethrowErrors = true };
    }

    public void Frame(double seconds = 1.0 / 60)
    {
        Source.Advance(seconds);
        Clock.BeginFrame();
        Scene.Tick();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }
}

public class TimeScaleTests
{
    [Theory]
    // Each step: +name=scale (set) or -name (release); then the scale in force.
    [InlineData("+a=0 +b=0 -a", 0f)]          // two overlapping hit stops: the first to end leaves the game stopped
    [InlineData("+a=0 +b=0 -a -b", 1f)]
    [InlineData("+slow=0.2 +stop=0", 0f)]     // a slow motion under a hit stop shows the stop ...
    [InlineData("+slow=0.2 +stop=0 -stop", 0.2f)] // ... then its own scale
    [InlineData("+slow=0.2 +stop=0 -slow -stop", 1f)]
    [InlineData("+a=0.5 +a=0.8", 0.8f)]       // one user's request is one entry: setting again replaces it
    [InlineData("+a=-3", 0f)]                 // a negative scale stops
    [InlineData("+a=NaN", 1f)]                // not a number: no request
    [InlineData("+a=0.3 +a=NaN", 1f)]         // ... and it ends the user's earlier one
    [InlineData("+fast=2", 2f)]
    [InlineData("+fast=2 +slow=0.5", 0.5f)]
    [InlineData("-a", 1f)]                    // releasing what was never set is harmless
    public void The_scale_in_force_is_the_smallest_live_request(string steps, float expected)
    {
        var set = new TimeScaleRequests();
        var users = new Dictionary<string, TimeScaleRequest>();
        foreach (var step in steps.Split(' '))
        {
            string name = step[1..].Split('=')[0];
            if (!users.TryGetValue(name, out var r)) users[name] = r = set.Create(name);
            if (step[0] == '+') r.Set(float.Parse(step.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            else r.Release();
        }
        Assert.Equal(expected, set.Current);
    }

    [Fact]
    public void The_stops_and_slow_phases_of_an_overkill_set_and_released_allocate_nothing()
    {
        long Play()
        {
            var set = new TimeScaleRequests();
            TimeScaleRequest[] users = [set.Create("stop 1"), set.Create("stop 2"), set.Create("slow")];
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var r in users) r.Set(0);
            foreach (var r in users) r.Release();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Play();   // the code's first run
        Assert.Equal(0, Play());
    }

    [Fact]
    public void A_request_scales_game_time_from_the_next_frame_and_real_time_runs_on()
    {
        var s = new ClockedScene();
        s.Frame();
        var stop = s.Clock.TimeScales.Request(0, "hit stop");
        Assert.Equal(1f / 60, s.Clock.DeltaTime, 5); // this frame began before the request
        s.Frame();
        Assert.Equal(0f, s.Clock.DeltaTime);
        Assert.Equal(1f / 60, s.Clock.UnscaledDeltaTime, 5);
        double gameTime = s.Clock.Time;
        s.Frames(30);
        Assert.Equal(gameTime, s.Clock.Time);
        Assert.Equal(32.0 / 60, s.Clock.UnscaledTime, 4);
        stop.Release();
        var slow = s.Clock.TimeScales.Request(0.5f, "slow");
        s.Frame();
        Assert.Equal(0.5f / 60, s.Clock.DeltaTime, 5);
        slow.Release();
        s.Frame();
        Assert.Equal(1f, s.Clock.TimeScale);
    }

    [Fact]
    public void Seconds_waits_count_game_time_and_realtime_waits_count_real_time()
    {
        var s = new ClockedScene();
        s.Frame();
        int gameAt = -1, realAt = -1, frame = 0;
        IEnumerator<object?> Game() { yield return Wait.Seconds(0.5f); gameAt = frame; }
        IEnumerator<object?> Real() { yield return Wait.SecondsRealtime(0.5f); realAt = frame; }
        var o = s.Scene.Create("o");
        o.StartRoutine(Game());
        o.StartRoutine(Real());
        s.Clock.TimeScales.Request(0.5f, "slow");
        for (frame = 1; frame <= 70; frame++) s.Frame();
        Assert.InRange(realAt, 30, 31);
        Assert.InRange(gameAt, 60, 61); // half speed: twice the frames
    }

    [Fact]
    public void Fixed_steps_follow_game_time_at_their_own_rate()
    {
        var s = new ClockedScene();
        var counter = s.Scene.Create("o").AddComponent(new FixedCounter());
        s.Frames(60); // one second at 60 frames
        Assert.InRange(counter.Steps, 49, 50); // 0.02 s steps (the first frame only starts the component)
        var stop = s.Clock.TimeScales.Request(0, "stop");
        int before = counter.Steps;
        s.Frames(30);
        Assert.InRange(counter.Steps - before, 0, 1); // the frame that took the request still ran
        stop.Release();
        // A long stall does not turn into a burst: at most five steps a frame.
        before = counter.Steps;
        s.Frame(0.25);
        Assert.Equal(GameClock.MaxFixedStepsPerFrame, counter.Steps - before);
    }

    private sealed class FixedCounter : Component, IFixedUpdate
    {
        public int Steps;
        public void FixedUpdate() => Steps++;
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_frame_is_drawn()
    {
        using var e = EngineFactory.CreateHeadless(new EngineOptions { Headless = true, RethrowErrors = true, DataDir = Path.Combine(Path.GetTempPath(), "eof-" + Guid.NewGuid().ToString("N")) });
        var log = new List<string>();
        long drawnAtResume = -1;
        IEnumerator<object?> Body()
        {
            yield return Wait.EndOfFrame;
            drawnAtResume = e.Graphics.FramesRendered;
            log.Add("end of frame");
        }
        var o = e.Scene.Create("capture");
        o.AddComponent(new LateLogger(log));
        e.StepFrame();
        long before = e.Graphics.FramesRendered;
        o.StartRoutine(Body());
        e.StepFrame();
        Assert.Equal(new[] { "late", "late", "end of frame" }, log);
        Assert.Equal(before + 1, drawnAtResume);
    }

    private sealed class LateLogger(List<string> log) : Component
    {
        protected override void LateUpdate() => log.Add("late");
    }
}

public class TweenTests
{
    [Fact]
    public void A_ping_pong_tween_runs_there_and_back_and_completes_once()
    {
        var s = new ClockedScene();
        var o = s.Scene.Create("o");
        var values = new List<float>();
        int done = 0;
        Tweens.Value(o, 0, 1, 0.5f, Easing.SineInOut, values.Add, () => done++, loops: 2, loopKind: LoopKind.PingPong);
        s.Frames(80);
        Assert.Equal(1, done);
        int top = values.IndexOf(values.Max());
        Assert.Equal(1f, values[top], 4);
        Assert.Equal(0f, values[^1], 4);
        Assert.True(top > 25 && top < 35, $"turned at update {top}");
        for (int i = 1; i <= top; i++) Assert.True(values[i] >= values[i - 1]);
        for (int i = top + 2; i < values.Count; i++) Assert.True(values[i] <= values[i - 1]);
    }

    [Fact]
    public void A_path_move_passes_its_points_ends_on_the_last_and_completes_once()
    {
        var s = new ClockedScene();
        var cam = s.Scene.Create("camera position");
        cam.Transform.Position = new Vector3(0, 0, 0);
        Vector3[] points = [new(2, 0, 0), new(2, 2, 0), new(0, 2, 4)];
        int done = 0;
        var seen = new List<Vector3>();
        Tweens.MoveAlong(cam, points, 1f, Easing.CircOut, () => { done++; seen.Add(cam.Transform.Position); });
        var track = s.Scene.Create("track").AddComponent(new Recorder(cam, seen));
        s.Frames(70);
        Assert.Equal(1, done);
        Assert.Equal(points[^1], seen[^1]);
        // The path goes through the middle points (it comes within a small step of each).
        foreach (var p in points)
            Assert.Contains(seen, q => Vector3.Distance(q, p) < 0.25f);
        Assert.NotNull(track);
    }

    private sealed class Recorder(SceneObject target, List<Vector3> into) : Component
    {
        protected override void LateUpdate() => into.Add(target.Transform.Position);
    }

    [Fact]
    public void Tweens_run_on_game_time_unless_told_to_ignore_the_time_scale()
    {
        var s = new ClockedScene();
        var o = s.Scene.Create("o");
        float game = 0, real = 0;
        Tweens.Value(o, 0, 1, 1f, null, v => game = v);
        Tweens.Value(o, 0, 1, 1f, null, v => real = v).IgnoreTimeScale = true;
        s.Frame();
        s.Clock.TimeScales.Request(0, "stop");
        s.Frames(30);
        Assert.True(game < 0.05f);
        Assert.True(real > 0.45f);
    }

    [Fact]
    public void A_tween_played_again_runs_as_a_new_one_last_in_the_order_and_allocates_nothing()
    {
        var s = new ClockedScene();
        var o = s.Scene.Create("o");
        var log = new List<string>();
        var again = new List<float>();
        var fresh = new List<float>();
        int completed = 0;
        var zoom = Tweens.Ready(o, 0.5f, Easing.CircOut, v => { again.Add(v); log.Add("zoom"); }, () => completed++);
        Assert.False(zoom.IsRunning);

        // Played beside a new tween of the same values: the same value every frame, one completion; it runs after the
        // tweens started before it.
        var other = Tweens.Value(o, 0, 1, 2f, null, _ => log.Add("other"));
        zoom.Replay(6.5f, 6f);
        Tweens.Value(o, 6.5f, 6f, 0.5f, Easing.CircOut, fresh.Add);
        s.Frames(40);
        Assert.Equal(fresh, again);
        Assert.Equal((1, 6f), (completed, again[^1]));
        Assert.Equal(["other", "zoom"], log.Take(2));

        // Played again while it runs: stopped without its completion, started anew after a tween started since.
        zoom.Replay(1, 2);
        s.Frames(5);
        log.Clear();
        Tweens.Value(o, 0, 1, 1f, null, _ => log.Add("later"));
        zoom.Replay(6.5f, 6f);
        s.Frame();
        Assert.Equal(["other", "later", "zoom"], log);
        Assert.Equal((1, 6.5f), (completed, zoom.From));

        // Warm, playing it again, pausing and resuming its owner's tweens make nothing (the least of a few rounds: the
        // list of running tweens is every thread's).
        long least = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            s.Frames(40);
            long before = GC.GetAllocatedBytesForCurrentThread();
            zoom.Replay(6.5f, 6f);
            Tweens.PauseAll(o);
            Tweens.ResumeAll(o);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        Assert.True(zoom.IsRunning);
        other.Stop();
    }

    [Fact]
    public void Discard_all_stops_every_tween_of_the_scene_without_completing_them()
    {
        var s = new ClockedScene();
        int completed = 0;
        var a = Tweens.Value(s.Scene.Create("a"), 0, 1, 1f, null, null, () => completed++);
        var b = Tweens.MoveAlong(s.Scene.Create("b"), [Vector3.One], 1f, onComplete: () => completed++);
        s.Frames(5);
        Tweens.DiscardAll(s.Scene);
        s.Frames(80);
        Assert.False(a.IsRunning || b.IsRunning);
        Assert.Equal(0, completed);
    }
}
