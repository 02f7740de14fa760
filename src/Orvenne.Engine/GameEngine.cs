using Orvenne.Engine.Audio;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Input;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Storage;
using Orvenne.Engine.Text;

namespace Orvenne.Engine;

/// <summary>
/// The services the game runs on. Built by <see cref="EngineFactory"/> with either the Raylib
/// backends (a real window) or the headless ones (tests, benchmarks, smoke runs).
/// </summary>
/// <remarks>
/// One frame, in order: clock (with the time scale in force), input snapshot, pause and focus callbacks, Start of
/// new components, the fixed-rate steps due, Update, routines, animators and effects, LateUpdate, the destroy
/// sweep, the draw flush into the logical screen, the routines waiting for the end of the frame, present, audio
/// update. While the window is minimised the game is paused: no Start, Update, routines or drawing.
/// </remarks>
public sealed partial class GameEngine : IDisposable
{
    public required EngineOptions Options { get; init; }
    public required GameClock Time { get; init; }
    public required IWindow Window { get; init; }
    public required Graphics2D Graphics { get; init; }
    public required FontService Fonts { get; init; }
    public required IAudio Audio { get; init; }
    public required InputService Input { get; init; }
    public required StorageFolder Storage { get; init; }
    public required ResourceStore Resources { get; init; }
    public required SceneGraph Scene { get; init; }
    /// <summary>Models, materials, controllers and textures of the 3D layer, and its device.</summary>
    public required Graphics3D.Assets3D Assets3D { get; init; }
    public bool IsHeadless { get; init; }
    /// <summary>The browser, clipboard and pictures folder of the computer (a recording stand-in when headless).</summary>
    public IHostServices Host { get; init; } = new RecordingHostServices();

    /// <summary>The scripted input of a headless engine (null with real devices).</summary>
    public ScriptedInput? ScriptedInput => Input.Backend as ScriptedInput;
    public HeadlessWindow? HeadlessWindow => Window as HeadlessWindow;

    /// <summary>Where the logical screen lies in the window this frame.</summary>
    public Letterbox Letterbox { get; private set; }
    /// <summary>The window is minimised: the game does not run.</summary>
    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;
    /// <summary>Frames run by <see cref="StepFrame"/>.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Set by the game (or the window) to end the frame loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    private IGameApp? _app;
    private bool _disposed;

    /// <summary>Runs the app until it quits, the window closes or the frame limit is reached; then shuts down.</summary>
    public void Run(IGameApp app)
    {
        try
        {
            Start(app);
            var at = Options.ScreenshotFrames.Select(f => (long)f).ToHashSet();
            while (!ShouldStop())
            {
                StepFrame();
                if (at.Contains(FramesRun) && Options.ScreenshotPath is { } each && Graphics.FramesRendered > 0)
                    SaveScreenshot(EngineOptions.ScreenshotAt(each, (int)FramesRun));
            }
            if (Options.ScreenshotPath is { } shot && Graphics.FramesRendered > 0) SaveScreenshot(shot);
        }
        finally
        {
            Shutdown();
        }
    }

    private bool ShouldStop() =>
        QuitRequested || Window.CloseRequested || (Options.Frames is { } n && FramesRun >= n);

    /// <summary>Hands the engine to the app (once).</summary>
    public void Start(IGameApp app)
    {
        if (_app != null) throw new InvalidOperationException("the engine already runs an app");
        _app = app;
        Letterbox = Letterbox.Compute(Window.Width, Window.Height, Graphics.LogicalWidth, Graphics.LogicalHeight);
        app.Start(this);
        StartupTimeline.Mark("app started");
    }

    /// <summary>One whole frame (see the class remarks for the order).</summary>
    public void StepFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // An unattended run plays on whatever the window manager does with its window.
        bool minimized = !Options.Unattended && Window.IsMinimized;
        bool focused = Options.Unattended || (Window.IsFocused && !minimized);
        long start = ProbeMark();
        Time.BeginFrame(running: !minimized && !IsPaused);

        Letterbox = Letterbox.Compute(Window.Width, Window.Height, Graphics.LogicalWidth, Graphics.LogicalHeight);
        Input.Update(Letterbox);
        HandleShortcuts();
        Probed("input", start);

        if (!focused && HasFocus)
        {
            HasFocus = false;
            Scene.BroadcastFocus(false);
        }
        if (minimized != IsPaused)
        {
            IsPaused = minimized;
            Scene.BroadcastPause(minimized);
            if (!minimized) Input.Reset();
        }
        if (focused && !HasFocus)
        {
            HasFocus = true;
            Scene.BroadcastFocus(true);
        }

        if (!IsPaused)
        {
            Graphics.BeginFrame();
            Scene.RunStart();
            Scene.RunFixedUpdate();
            Scene.RunUpdate();
            long at = ProbeMark();
            Scene.RunRoutines();
            at = Probed("routines", at);
            Scene.RunAnimators();
            Probed("animators", at);
            Scene.RunLateUpdate();
        }
        long mark = ProbeMark();
        Scene.Sweep();
        mark = Probed("sweep", mark);
        if (!IsPaused)
        {
            Fonts.Sync();
            mark = Probed("fonts", mark);
            Graphics.Render();
            mark = Probed("render", mark);
            Scene.Routines.RunEndOfFrame();
            mark = Probed("end of frame", mark);
        }
        Graphics.Present(Letterbox);
        mark = Probed("present", mark);
        if (FramesRun == 0) StartupTimeline.Mark("first game frame shown");
        Audio.Update();
        Probed("audio", mark);
        if (Window is Backends.Raylib.RaylibWindow rw) rw.Track();
        // A rate the game changed during the frame paces the frames from the next one on.
        Window.Pace(Time.TargetFps);
        FramesRun++;
    }

    /// <summary>
    /// Developer probe: told, after each stage of a frame outside the components' own calls (input,
    /// routines, animators, the sweep, fonts, the render, end-of-frame routines, the present, audio), the bytes the main
    /// thread allocated in it. The components' calls report through <see cref="SceneGraph.AllocationProbe"/>.
    /// </summary>
    public Action<string, long>? StageAllocationProbe { get; set; }

    private long ProbeMark() => StageAllocationProbe == null ? 0 : GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Reports the stage that began at <paramref name="mark"/> and returns the mark for the next.</summary>
    private long Probed(string stage, long mark)
    {
        if (StageAllocationProbe is not { } probe) return 0;
        long now = GC.GetAllocatedBytesForCurrentThread();
        probe(stage, now - mark);
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Runs <paramref name="count"/> frames.</summary>
    public void StepFrames(int count)
    {
        for (int i = 0; i < count; i++) StepFrame();
    }

    private void HandleShortcuts()
    {
        bool alt = Input.IsHeld(Key.LeftAlt) || Input.IsHeld(Key.RightAlt);
        if (Input.WasPressed(Key.F11) || (alt && Input.WasPressed(Key.Enter)))
        {
            Window.ToggleFullscreen();
            if (alt) Input.Consume(Key.Enter); // the game does not see the Enter of Alt+Enter
        }
    }

    /// <summary>Writes the logical screen of the last frame as a PNG; false (logged) on failure.</summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            var image = Opaque(Graphics.CaptureScreen());
            byte[] png = PngCodec.Encode(image);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!AtomicFile.Write(path, png)) return false;
            EngineLog.Info($"screenshot written: {path} ({image.Width}x{image.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error($"screenshot {path} not written: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The frame as the window shows it: the frame's own alpha (what translucent requests left in the render
    /// target) is not part of the picture, and viewers would show it washed out over their background.
    /// </summary>
    public static RgbaImage Opaque(RgbaImage image)
    {
        var px = image.Pixels;
        for (int i = 3; i < px.Length; i += 4) px[i] = 255;
        return image;
    }

    /// <summary>Tells the app, then disposes every service.</summary>
    public void Shutdown()
    {
        if (_disposed) return;
        try
        {
            _app?.Shutdown(this);
        }
        finally
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Scene.DestroyAll();
        Assets3D.Dispose();
        Assets3D.Backend?.Dispose();
        Fonts.Dispose();
        Audio.Dispose();
        Graphics.Dispose();
        Window.Dispose();
    }
}
