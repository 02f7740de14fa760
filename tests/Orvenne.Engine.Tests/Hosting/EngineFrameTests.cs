/*
 * Steps a headless engine and checks what a game sees of pausing, focus, time, quitting,
 * fullscreen keys and screenshots. Engines come from NewEngine, and starting an App puts a
 * Recorder in the scene that lists its callbacks in order. A test then changes the headless window
 * or the scripted input, steps frames and compares the list. Such a change shows in the list only
 * after the next step, so the log is cleared before it.
 */
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Hosting;

public sealed class EngineFrameTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests that run at the same time, or leftovers of an earlier run, from
    /// sharing files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orv-engine-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that writes nothing may leave no folder, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private GameEngine NewEngine(Action<EngineOptions>? tune = null)
    {
        var o = new EngineOptions { Headless = true, DataDir = Path.Combine(_dir, "data"), RethrowErrors = true };
        // Runs after the defaults are set, so a test can override any of them.
        tune?.Invoke(o);
        return EngineFactory.Create(o);
    }

    private sealed class Recorder : Component
    {
        public readonly List<string> Log = new();
        protected override void Update()
        {
            Log.Add("Update");
            // Logged after "Update" of the same frame, so the list also shows which frame saw the
            // key.
            if (Engine!.Input.WasPressed(Key.Enter)) Log.Add("Enter");
        }
        protected override void OnApplicationPause(bool paused) => Log.Add($"Pause({paused})");
        protected override void OnApplicationFocus(bool focused) => Log.Add($"Focus({focused})");
    }

    private sealed class App : IGameApp
    {
        /// <summary>
        /// Null until the engine calls Start, so tests read it only after Start or Run.
        /// </summary>
        public Recorder? Recorder;
        public bool ShutDown;
        public void Start(GameEngine engine) => Recorder = engine.Scene.Create("MainCamera").AddComponent<Recorder>();
        public void Shutdown(GameEngine engine) => ShutDown = true;
    }

    [Fact]
    public void Minimising_pauses_the_game_and_restoring_resumes_it_in_order()
    {
        using var e = NewEngine();
        var app = new App();
        e.Start(app);
        var log = app.Recorder!.Log;
        e.StepFrame();
        Assert.Equal(new[] { "Update" }, log);

        log.Clear();
        e.HeadlessWindow!.IsMinimized = true;
        double time = e.Time.Time;
        e.StepFrames(3);
        // Three minimised frames give one pair of callbacks and no Update: the change is reported
        // once, not per frame.
        Assert.Equal(new[] { "Focus(False)", "Pause(True)" }, log);
        Assert.True(e.IsPaused);
        Assert.Equal(time, e.Time.Time); // game time stands still while paused

        log.Clear();
        e.HeadlessWindow.IsMinimized = false;
        e.StepFrame();
        // Resuming mirrors pausing, and both callbacks come before the Update of the same frame.
        Assert.Equal(new[] { "Pause(False)", "Focus(True)", "Update" }, log);

        log.Clear();
        e.HeadlessWindow.IsFocused = false; // focus alone does not pause
        e.StepFrame();
        e.HeadlessWindow.IsFocused = true;
        e.StepFrame();
        Assert.Equal(new[] { "Focus(False)", "Update", "Focus(True)", "Update" }, log);
    }

    [Fact]
    public void An_unattended_run_ignores_focus_and_minimise_and_keeps_time_by_frames()
    {
        using var e = NewEngine(o => o.Unattended = true);
        var app = new App();
        e.Start(app);
        var log = app.Recorder!.Log;
        e.HeadlessWindow!.IsMinimized = true;
        e.HeadlessWindow.IsFocused = false;
        // The window is both minimised and unfocused here, yet both frames update and no callback
        // is logged.
        e.StepFrames(2);
        Assert.Equal(new[] { "Update", "Update" }, log);
        Assert.False(e.IsPaused);
        Assert.True(e.HasFocus);

        // The frame clock a windowed unattended run gets: one frame at the target rate per frame,
        // however long the frame took, following a rate the game changes.
        var source = new Orvenne.Engine.Hosting.ManualClockSource { StepsOneFrame = true };
        var clock = new Orvenne.Engine.Hosting.GameClock(source);
        clock.BeginFrame();
        clock.BeginFrame();
        Assert.Equal(1f / 60, clock.DeltaTime, 6);
        clock.TargetFps = 30;
        clock.BeginFrame();
        Assert.Equal(1f / 30, clock.DeltaTime, 6);
        // Three BeginFrame calls make two steps: the first only starts the clock, the second adds
        // 1/60 and the third 1/30, 0.05 s in all.
        Assert.Equal(1.0 / 60 + 1.0 / 30, clock.RealTimeSinceStartPrecise, 9);
    }

    [Fact]
    public void Run_stops_after_the_frame_limit_writes_the_screenshot_and_shuts_down()
    {
        // Nothing here creates the "shots" folder, so the run has to make it before it writes the
        // picture.
        string shot = Path.Combine(_dir, "shots", "last.png");
        var e = NewEngine(o =>
        {
            o.Frames = 5;
            o.ScreenshotPath = shot;
        });
        var app = new App();
        e.Run(app);
        Assert.Equal(5, e.FramesRun);
        Assert.Equal(5, app.Recorder!.Log.Count(l => l == "Update"));
        Assert.True(app.ShutDown);
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(shot), out var img, out _));
        Assert.Equal((1136, 640), (img!.Width, img.Height));
        // Run disposes the engine when it ends, which is why this test has no using.
        Assert.Throws<ObjectDisposedException>(() => e.StepFrame());
    }

    private sealed class Quitter : Component
    {
        public int Updates;
        protected override void Update()
        {
            // Quit lets the current frame finish: asked for in the third Update, it leaves
            // FramesRun at 3.
            if (++Updates == 3) Engine!.Quit();
        }
    }

    /// <summary>
    /// Has no Shutdown of its own, so it relies on the default the interface gives.
    /// </summary>
    private sealed class QuitApp : IGameApp
    {
        public Quitter? Q;
        public void Start(GameEngine engine) => Q = engine.Scene.Create("q").AddComponent<Quitter>();
    }

    [Fact]
    public void Quit_and_window_close_end_the_loop()
    {
        var e = NewEngine();
        var app = new QuitApp();
        e.Run(app);
        Assert.Equal(3, e.FramesRun);

        var closed = NewEngine();
        // Set before Run, so the loop ends ahead of its first frame, while the app is still
        // started and shut down.
        closed.HeadlessWindow!.CloseRequested = true;
        var app2 = new App();
        closed.Run(app2);
        Assert.Equal(0, closed.FramesRun);
        Assert.True(app2.ShutDown);

        using var twice = NewEngine();
        twice.Start(new App());
        Assert.Throws<InvalidOperationException>(() => twice.Start(new App()));
    }

    [Fact]
    public void Fullscreen_toggles_with_F11_and_Alt_Enter_which_the_game_does_not_see()
    {
        using var e = NewEngine();
        var app = new App();
        e.Start(app);
        e.ScriptedInput!.Press(Key.F11);
        e.StepFrame();
        Assert.True(e.Window.IsFullscreen);
        // Alt stays down until KeyUp below, so the Enter pressed next counts as Alt+Enter and
        // leaves fullscreen.
        e.ScriptedInput.KeyDown(Key.LeftAlt);
        e.ScriptedInput.Press(Key.Enter);
        e.StepFrame();
        Assert.False(e.Window.IsFullscreen);
        Assert.DoesNotContain("Enter", app.Recorder!.Log);
        e.ScriptedInput.KeyUp(Key.LeftAlt);
        // With Alt released the same key reaches the game and no longer toggles, so the count
        // stays at 2.
        e.ScriptedInput.Press(Key.Enter);
        e.StepFrame();
        Assert.Contains("Enter", app.Recorder.Log);
        Assert.Equal(2, e.HeadlessWindow!.FullscreenToggles);
    }

    [Fact]
    public void The_headless_clock_moves_one_sixtieth_per_frame()
    {
        using var e = NewEngine();
        e.Start(new App());
        e.StepFrames(60);
        Assert.Equal(60, e.Time.FrameCount);
        Assert.Equal(1f / 60, e.Time.DeltaTime, 5);
        // The first frame counts too: 59 steps would give 0.983 and fail at three places.
        Assert.Equal(1.0, e.Time.Time, 3);
        // An exact match needs a clock that stands still between the two reads.
        Assert.Equal(e.Time.UtcNow.ToLocalTime(), e.Time.LocalNow);
    }

    [Fact]
    public void A_screenshot_is_the_picture_the_window_shows_without_the_frames_alpha()
    {
        // A pixel a translucent request left at srgba(8,11,21,0.749) is written opaque, its colour kept.
        var frame = new RgbaImage(2, 1, [8, 11, 21, 191, 200, 100, 50, 0]);
        // Alpha 191 and alpha 0 both become 255. The colour is not multiplied by alpha: 8 stays 8,
        // where 8 * 191 / 255 would give about 6.
        Assert.Equal(new byte[] { 8, 11, 21, 255, 200, 100, 50, 255 }, GameEngine.Opaque(frame).Pixels);
    }
}
