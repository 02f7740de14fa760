using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Orvenne.Bench;

/// <summary>
/// The time from starting the program to its first frame on the screen: the game (an installed data
/// folder, so the packages are not installed again) against the bare Raylib-cs window of the same size
/// (Ratio column). Both are started as new processes and stopped once they report the frame. They open
/// real windows: run it under a display, e.g. <c>xvfb-run -a</c>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class WindowStartupBench
{
    private string _dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "orvenne-bench-window-" + Environment.ProcessId);
        // The first start installs the data packages; the measured ones find them installed.
        Game();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
    }

    [Benchmark(Baseline = true)]
    public double BareWindow() => FirstFrame(typeof(BareWindow).Assembly.Location, Orvenne.Bench.BareWindow.Switch);

    [Benchmark]
    public double Game() => FirstFrame(typeof(gameSystem).Assembly.Location, "--log-startup", "--data-dir", _dataDir);

    // Starts the program and waits for its "first frame shown" line; the milliseconds it took.
    private static double FirstFrame(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (string a in args) psi.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("dotnet did not start");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        try
        {
            for (string? line; (line = p.StandardOutput.ReadLine()) != null;)
                if (line.EndsWith("first frame shown", StringComparison.Ordinal)) return clock.Elapsed.TotalMilliseconds;
            throw new InvalidOperationException($"{Path.GetFileName(dll)} ended without showing a frame (exit code {p.ExitCode})");
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
    }
}
