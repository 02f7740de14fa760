using Orvenne.Engine.Audio;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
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
public sealed partial class Engine : IDisposable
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
    public bool IsHeadless { get; init; }

    /// <summary>Set by the game (or the window) to end the frame loop after the current frame.</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        Scene.DestroyAll();
        Audio.Dispose();
        Graphics.Dispose();
        Window.Dispose();
    }
}
