/*
 * Drives routines through a SceneGraph on a hand-moved clock, so a test decides exactly how many
 * frames pass and how long each lasts. StartRoutine runs a body up to its first yield at once;
 * later steps come from the scene's Tick. The tests record progress in captured locals and compare
 * it after each frame, covering waits, nesting, stopping and errors.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Scene;

public class RoutineTests
{
    private readonly ManualClockSource _source = new();
    private readonly GameClock _clock;
    private readonly SceneGraph _scene;

    /// <summary>
    /// With RethrowErrors set, an exception inside a routine fails the test instead of ending up in
    /// the log.
    /// </summary>
    public RoutineTests()
    {
        _clock = new GameClock(_source);
        _scene = new SceneGraph(_clock) { RethrowErrors = true };
    }

    /// <summary>One frame: the clock moves by <paramref name="seconds"/>, then the scene runs.</summary>
    private void Frame(double seconds = 1.0 / 60)
    {
        // The order matters: the clock source moves first, BeginFrame turns that into this frame's
        // time, and Tick then runs routines against it.
        _source.Advance(seconds);
        _clock.BeginFrame();
        _scene.Tick();
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_then_one_step_per_frame()
    {
        var log = new List<string>();
        IEnumerator<object?> Body()
        {
            log.Add("a");
            yield return null;
            log.Add("b");
            yield return Wait.NextFrame;
            log.Add("c");
        }
        Frame();
        var r = _scene.Create("owner").StartRoutine(Body());
        Assert.Equal(new[] { "a" }, log);
        Frame();
        Assert.Equal(new[] { "a", "b" }, log);
        Frame();
        Assert.Equal(new[] { "a", "b", "c" }, log);
        Assert.False(r.IsRunning);
        // An extra frame after the end shows that a finished body is not stepped again.
        Frame();
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_predicate_holds()
    {
        bool ready = false;
        int resumedAt = -1, frame = 0;
        IEnumerator<object?> Body()
        {
            yield return Wait.Until(() => ready);
            resumedAt = frame;
        }
        _scene.Create("o").StartRoutine(Body());
        for (frame = 1; frame <= 5; frame++)
        {
            // Set before frame 3 runs, so the wait must end in that same frame, not one later.
            if (frame == 3) ready = true;
            Frame();
        }
        Assert.Equal(3, resumedAt);
    }

    [Fact]
    public void Wait_seconds_follows_game_time()
    {
        bool done = false;
        IEnumerator<object?> Body()
        {
            yield return Wait.Seconds(1f);
            done = true;
        }
        Frame(0.1);
        _scene.Create("o").StartRoutine(Body());
        Frame(0.5); // a stall counts as the longest allowed step only
        Assert.Equal(GameClock.MaxDelta, _clock.DeltaTime);
        Frame(0.25);
        Frame(0.25);
        // Unclamped, the 0.5 stall and the two 0.25 steps would already make the full second;
        // still waiting here proves that the shortened step is what counts.
        Assert.False(done);
        Frame(0.1);
        Assert.False(done);
        Frame(0.2);
        Assert.True(done);
    }

    [Fact]
    public void Nested_bodies_and_waiting_on_another_routine()
    {
        var log = new List<string>();
        IEnumerator<object?> Inner()
        {
            log.Add("inner1");
            yield return null;
            log.Add("inner2");
        }
        IEnumerator<object?> Outer(Routine other)
        {
            // A yielded body runs at once, up to its own first yield, so "inner1" is logged during
            // StartRoutine. When it ends, the outer body goes on in the same frame, which puts
            // "inner2" and "after-inner" together.
            yield return Inner();
            log.Add("after-inner");
            yield return other;
            log.Add("after-other");
        }
        bool go = false;
        var o = _scene.Create("o");
        // Started before the outer routine so that it comes earlier in the frame's pass; the last
        // step of this test depends on that order.
        var other = o.StartRoutine(Gate());
        IEnumerator<object?> Gate()
        {
            yield return Wait.Until(() => go);
        }
        o.StartRoutine(Outer(other));
        Assert.Equal(new[] { "inner1" }, log);
        Frame();
        Assert.Equal(new[] { "inner1", "inner2", "after-inner" }, log);
        Frame();
        Assert.Equal(3, log.Count);
        go = true;
        Frame(); // the gate ends in this frame's pass, before the outer routine is looked at
        Assert.Equal("after-other", log[^1]);
    }

    [Fact]
    public void Stops_by_handle_and_with_its_owner_running_finally_blocks()
    {
        int steps = 0, cleaned = 0;
        IEnumerator<object?> Body()
        {
            try
            {
                while (true)
                {
                    steps++;
                    yield return null;
                }
            }
            finally
            {
                cleaned++;
            }
        }
        var a = _scene.Create("a");
        var r1 = a.StartRoutine(Body());
        Frame();
        r1.Stop();
        // The second Stop must do nothing: the finally block has already run, and cleaned stays at
        // 1.
        r1.Stop();
        Frame();
        Assert.Equal(2, steps);
        Assert.Equal(1, cleaned);

        var b = _scene.Create("b");
        var r2 = b.StartRoutine(Body());
        var child = b.CreateChild("child");
        // A routine on a child ends with the destroyed parent too, so cleaned goes from 1 to 3.
        var r3 = child.StartRoutine(Body());
        b.Destroy();
        Assert.True(r2.IsRunning); // the owner lives until the end of the frame
        Frame();
        Assert.False(r2.IsRunning);
        Assert.False(r3.IsRunning);
        Assert.Equal(3, cleaned);
    }

    [Fact]
    public void A_failing_routine_is_stopped_and_logged_without_stopping_the_scene()
    {
        var scene = new SceneGraph(_clock); // errors are logged, not thrown
        IEnumerator<object?> Bad()
        {
            yield return null;
            throw new InvalidOperationException("boom-routine");
        }
        int good = 0;
        IEnumerator<object?> Good()
        {
            while (true)
            {
                good++;
                yield return null;
            }
        }
        var o = scene.Create("o");
        using var log = EngineLog.Capture();
        var bad = o.StartRoutine(Bad());
        o.StartRoutine(Good());
        // Done by hand because Frame ticks _scene, not this test's own scene, though both share
        // the clock.
        _source.Advance(0.1);
        _clock.BeginFrame();
        scene.Tick();
        Assert.False(bad.IsRunning);
        // One step at the start and one in the tick: the failure of the routine started before it
        // did not cut the pass short.
        Assert.Equal(2, good);
        Assert.Contains(log.Lines, l => l.Contains("boom-routine") && l.Contains("'o'"));
    }
}
