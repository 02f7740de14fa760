using BenchmarkDotNet.Attributes;
using Orvenne;

namespace Orvenne.Bench;

/// <summary>Building the core object: its work state, shared state, fixed tables and world-table objects.</summary>
[MemoryDiagnoser]
public class CoreStateBench
{
    [GlobalSetup]
    public void Setup()
    {
        string dir = BenchHost.TempDir("core");
        Directory.CreateDirectory(dir);
        CHK_GSYS.Storage = new Orvenne.Engine.Storage.StorageFolder(dir);
        _ = new gameSystem();   // class-wide tables are built once, before the measured runs
    }

    [Benchmark]
    public gameSystem Construct() => new();

    [Benchmark]
    public gameSystem.GameLib ConstructWorkState() => new();
}
