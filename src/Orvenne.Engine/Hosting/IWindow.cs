namespace Orvenne.Engine.Hosting;

/// <summary>The native window (or its headless stand-in).</summary>
public interface IWindow : IDisposable
{
    /// <summary>Size of the drawable area in pixels.</summary>
    int Width { get; }
    int Height { get; }
    bool IsFocused { get; }
    bool IsMinimized { get; }
    bool IsFullscreen { get; }
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }
    void ToggleFullscreen();
    /// <summary>Paces the frames at <paramref name="fps"/> a second; called every frame, acts when the rate changes.</summary>
    void Pace(int fps) { }
}
