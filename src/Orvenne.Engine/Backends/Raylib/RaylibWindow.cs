using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>The native window: resizable, size remembered between runs, borderless fullscreen on request.</summary>
public sealed class RaylibWindow : IWindow
{
    private readonly StorageFolder? _storage;
    private int _windowedW, _windowedH;
    private bool _fullscreen;
    private bool _closed;
    private int _fps;
    private WindowSizeKeeper _keeper = new((0, 0));

    public RaylibWindow(string title, StorageFolder? storage, int defaultWidth, int defaultHeight, int targetFps)
    {
        _storage = storage;
        // The window library cannot open a window without a display and fails hard after that: refuse first.
        if (OperatingSystem.IsLinux() && DisplayCheck.Refusal(Environment.GetEnvironmentVariable, DisplayCheck.X11Answers) is { } why)
            throw new InvalidOperationException(why);
        var remembered = WindowSettings.Load(storage);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The window opens at the default size (a remembered size of thousands of pixels would take its
        // buffers at once) and takes the remembered one only when the display holds it.
        int w = defaultWidth, h = defaultHeight;
        RL.InitWindow(w, h, title);
        DisplayCheck.Release();
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display?)");
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        int mon = RL.GetCurrentMonitor();
        var (size, refused) = WindowSettings.Fit(remembered, (RL.GetMonitorWidth(mon), RL.GetMonitorHeight(mon)), (w, h));
        if (refused != null) EngineLog.Warn(refused);
        if (size != (w, h))
        {
            (w, h) = size;
            RL.SetWindowSize(w, h);
        }
        RL.SetTargetFPS(targetFps);
        _fps = targetFps;
        // A black frame at once: the window shows before the slow set-up (fonts, sound, the game's
        // start) runs, as the logo starts from black anyway.
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.EndDrawing();
        StartupTimeline.FirstFrame();
        _windowedW = w;
        _windowedH = h;
        _keeper = new WindowSizeKeeper((w, h));
    }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();
    public bool IsFocused => RL.IsWindowFocused();
    public bool IsMinimized => RL.IsWindowMinimized();
    public bool IsFullscreen => _fullscreen;
    public bool CloseRequested => RL.WindowShouldClose();

    public void ToggleFullscreen()
    {
        if (!_fullscreen)
        {
            _windowedW = Width;
            _windowedH = Height;
        }
        RL.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
    }

    public void Pace(int fps)
    {
        fps = Math.Max(1, fps);
        if (fps == _fps) return;
        _fps = fps;
        RL.SetTargetFPS(fps);
    }

    /// <summary>Notes the windowed size (called once per frame by the engine) and writes it once a change has settled.</summary>
    internal void Track()
    {
        bool usable = !_fullscreen && !IsMinimized && Width >= WindowSettings.MinWidth && Height >= WindowSettings.MinHeight;
        if (usable)
        {
            _windowedW = Width;
            _windowedH = Height;
        }
        if (_keeper.Observe(Width, Height, usable) is { } size) WindowSettings.Save(_storage, size.Width, size.Height);
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        // Only a change the run has not written yet (a resize just before quitting) is kept.
        if (_keeper.Unsaved() is { } size) WindowSettings.Save(_storage, size.Width, size.Height);
        RL.CloseWindow();
    }
}
