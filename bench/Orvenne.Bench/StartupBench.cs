using BenchmarkDotNet.Attributes;
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Resources;

namespace Orvenne.Bench;

/// <summary>
/// The game on the headless engine: the time from a fresh start (empty data folder, so the first
/// boot installs the data packages and writes the system record) to the first title frame, and the
/// time of one frame on the title once it runs (the Median column is the logic step to watch).
/// </summary>
[MemoryDiagnoser]
public class StartupBench
{
    private GameEngine? _engine;
    private GameHost? _host;
    private string _dataDir = "";

    private void Boot()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "orvenne-bench-start-" + Guid.NewGuid().ToString("N"));
        _host = new GameHost();
        var options = GameLauncher.Options();
        options.Headless = true;
        options.DataDir = _dataDir;
        options.ContentDir = ResourceStore.DefaultContentDir();
        _engine = EngineFactory.Create(options);
        _engine.Start(_host);
    }

    private void Shutdown()
    {
        _engine?.Shutdown();
        _engine = null;
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
    }

    private int RunToTitle()
    {
        int frames = 0;
        while (_host!.Core?.gameLibWork.gamPha != gameSystem.PHA_TITLE)
        {
            if (++frames > 2000) throw new InvalidOperationException("the title did not come up within 2000 frames");
            _engine!.StepFrame();
        }
        return frames;
    }

    [IterationSetup(Target = nameof(StartToFirstTitleFrame))]
    public void StartSetup() => Boot();

    [IterationCleanup(Target = nameof(StartToFirstTitleFrame))]
    public void StartCleanup() => Shutdown();

    /// <summary>Frames are stepped as fast as they go: the figure is work, not the 60 Hz pacing.</summary>
    [Benchmark]
    public int StartToFirstTitleFrame() => RunToTitle();

    [GlobalSetup(Target = nameof(TitleFrame))]
    public void TitleSetup()
    {
        Boot();
        RunToTitle();
        FirstFrame.Report("title", () => _engine!.StepFrame());
        _engine!.StepFrames(60);
    }

    [GlobalCleanup(Target = nameof(TitleFrame))]
    public void TitleCleanup() => Shutdown();

    [Benchmark]
    public void TitleFrame() => _engine!.StepFrame();
}
