using System.Numerics;
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Input;
using Orvenne.Engine.Resources;

namespace Orvenne.Tests.TestSupport;

/// <summary>
/// Boots an app on the headless engine (a fresh temporary data folder, the default content folder),
/// feeds scripted input frame by frame and runs frames. Touch positions are logical coordinates.
/// </summary>
/// <example>
/// using var h = GameHarness.Boot(new SomeApp());
/// h.Press(Key.Enter);
/// h.RunFrames(2);
/// </example>
public sealed class GameHarness : IDisposable
{
    private readonly bool _ownsDataDir;

    // The core's storage before the boot pointed it at this run's data folder; put back on dispose,
    // so that a later test does not write into a deleted folder.
    private Orvenne.Engine.Storage.StorageFolder? _previousStorage;
    private bool _disposed;

    private GameHarness(GameEngine engine, IGameApp app, string dataDir, bool ownsDataDir)
    {
        Engine = engine;
        App = app;
        DataDir = dataDir;
        _ownsDataDir = ownsDataDir;
    }

    public GameEngine Engine { get; }
    public IGameApp App { get; }
    public string DataDir { get; }
    public ScriptedInput Input => Engine.ScriptedInput!;
    public HeadlessWindow Window => Engine.HeadlessWindow!;
    public long Frame => Engine.FramesRun;

    /// <summary>
    /// Builds the headless engine and starts the app (no frame has run yet). Errors of components and
    /// routines are thrown, not logged. <paramref name="configure"/> may change the options first
    /// (a data folder given there is kept; the temporary one is deleted on dispose). Every static of the
    /// game is first put back to its start value, so each boot starts like the first of the process.
    /// </summary>
    public static GameHarness Boot(IGameApp app, Action<EngineOptions>? configure = null)
    {
        var previousStorage = CHK_GSYS.Storage;
        GameStatics.Reset();
        string temp = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        var options = GameLauncher.Options();
        options.Headless = true;
        options.DataDir = temp;
        options.ContentDir = ResourceStore.DefaultContentDir();
        options.RethrowErrors = true;
        configure?.Invoke(options);
        bool owns = options.DataDir == temp;
        var engine = EngineFactory.Create(options);
        var harness = new GameHarness(engine, app, options.DataDir!, owns) { _previousStorage = previousStorage };
        try
        {
            engine.Start(app);
        }
        catch
        {
            harness.Dispose();
            throw;
        }
        return harness;
    }

    public void RunFrames(int count = 1) => Engine.StepFrames(count);

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.StepFrame();
        }
        return condition();
    }

    /// <summary>The key is pressed at the next frame and released at the one after.</summary>
    public void Press(Key key) => Input.Press(key);
    public void Hold(Key key) => Input.KeyDown(key);
    public void Release(Key key) => Input.KeyUp(key);
    public void Type(string text) => Input.TypeText(text);

    /// <summary>A tap at a logical point: down at the next frame, up at the one after.</summary>
    public void Touch(float x, float y)
    {
        var w = ToWindow(x, y);
        Input.Tap(w.X, w.Y);
    }

    public void TouchDown(float x, float y)
    {
        var w = ToWindow(x, y);
        Input.TouchDown(w.X, w.Y);
    }

    public void TouchMove(float x, float y)
    {
        var w = ToWindow(x, y);
        Input.TouchMove(w.X, w.Y);
    }

    public void TouchUp() => Input.TouchUp();

    public void PadPress(PadButton button) => Input.PadPress(button);

    /// <summary>Press, run one frame, and run one more so the key is released.</summary>
    public void Tap(Key key)
    {
        Press(key);
        RunFrames(2);
    }

    private Vector2 ToWindow(float x, float y)
    {
        var box = Orvenne.Engine.Hosting.Letterbox.Compute(Window.Width, Window.Height,
            Engine.Graphics.LogicalWidth, Engine.Graphics.LogicalHeight);
        return box.LogicalToWindow(new Vector2(x, y));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Engine.Shutdown();
        }
        finally
        {
            if (_ownsDataDir && Directory.Exists(DataDir))
            {
                try { Directory.Delete(DataDir, true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
            if (_previousStorage != null) CHK_GSYS.Storage = _previousStorage;
            // The seed is class-wide: a seeded game must not leave later tests' system records in memory.
            gameSystem.FixedSeed = null;
        }
    }
}
