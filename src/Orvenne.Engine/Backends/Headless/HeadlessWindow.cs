using Orvenne.Engine.Hosting;

namespace Orvenne.Engine.Backends.Headless;

/// <summary>A window that exists only in memory; tests move it through its states.</summary>
public sealed class HeadlessWindow : IWindow
{
    public HeadlessWindow(int width = 1136, int height = 640)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsFocused { get; set; } = true;
    public bool IsMinimized { get; set; }
    public bool IsFullscreen { get; private set; }
    public bool CloseRequested { get; set; }
    public int FullscreenToggles { get; private set; }
    /// <summary>The frame rate the engine last paced the window at (0 before the first frame).</summary>
    public int PacedFps { get; private set; }
    /// <summary>How often the pace changed.</summary>
    public int PaceChanges { get; private set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void ToggleFullscreen()
    {
        IsFullscreen = !IsFullscreen;
        FullscreenToggles++;
    }

    public void Pace(int fps)
    {
        fps = Math.Max(1, fps);
        if (fps == PacedFps) return;
        PacedFps = fps;
        PaceChanges++;
    }

    public void Dispose() { }
}
