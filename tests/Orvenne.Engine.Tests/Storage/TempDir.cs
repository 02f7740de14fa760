namespace Orvenne.Engine.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, removed on dispose.</summary>
public sealed class TempDir : IDisposable
{
    public TempDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Tests that read the engine log (a process-wide sink) run alone, one after another.</summary>
[CollectionDefinition("EngineLog", DisableParallelization = true)]
public sealed class EngineLogCollection { }

/// <summary>Collects engine log lines while alive. Use only in the "EngineLog" collection.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<string>? _previous;
    private readonly bool _wasQuiet;
    public List<string> Lines { get; } = new();

    public LogCapture()
    {
        _previous = EngineLog.Sink;
        _wasQuiet = EngineLog.Quiet;
        EngineLog.Quiet = true;
        EngineLog.Sink = l => { lock (Lines) Lines.Add(l); };
    }

    public void Dispose()
    {
        EngineLog.Sink = _previous;
        EngineLog.Quiet = _wasQuiet;
    }
}
