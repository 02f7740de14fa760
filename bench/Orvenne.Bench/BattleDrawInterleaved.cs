using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvenne.Bench;

/// <summary>
/// The battle draw comparison frame by frame in one process (<c>--battle-draw-interleaved [frames]</c>): the bare
/// program's frame and the engine's 13-model frame drawn in turn, so both see the same machine load at the same
/// moment. Prints per frame kind the median wall time, the median CPU time of the drawing thread (where a software
/// GL shades vertices and sets up triangles) and of the whole process (its rasteriser threads too), and the ratios
/// (the engine's models against the bare models, the engine's models on the stage against the bare ones on the same stage).
/// Then, in a second part, the whole battle frame (the HUD and the command bar opened over the battle, the battle's step
/// and 2D layer, the stage) against the bare models with the same 2D quads (<see cref="BattleDrawBench.EngineWholeFrame"/>).
/// </summary>
public static class BattleDrawInterleaved
{
    public const string Switch = "--battle-draw-interleaved";

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec t);

    private struct TimeSpec { public long Sec, Nsec; }

    internal static double Cpu(int clock) => clock_gettime(clock, out var t) == 0 ? t.Sec * 1e3 + t.Nsec / 1e6 : 0;

    internal const int ProcessClock = 2, ThreadClock = 3;

    public static int Run(IReadOnlyList<string> args)
    {
        if (BenchArgs.Frames(args, 1, 200, Switch + " [frames]") is not int frames || !BenchArgs.NothingElse(args, 2)) return 2;
        var bench = new BattleDrawBench();
        bench.Setup();
        for (int i = 0; i < 20; i++) { bench.BareRaylib13Models(); bench.Engine13Models(); bench.BareWithStage(); bench.EngineWithStage(); }
        var pass = Measure(frames, [("bare", bench.BareRaylib13Models, 0), ("engine", bench.Engine13Models, 0),
            ("bare stage", bench.BareWithStage, 2), ("with stage", bench.EngineWithStage, 2)]);
        // Then the whole frame: the HUD and the command bar opened over the battle, against the bare models and the same 2D quads.
        bench.WholeFrameSetup();
        for (int i = 0; i < 20; i++) { bench.BareWholeFrame(); bench.EngineWholeFrame(); }
        var whole = Measure(frames, [("bare + 2D", bench.BareWholeFrame, 0), ("whole", bench.EngineWholeFrame, 0)]);
        bench.Cleanup();
        Console.WriteLine($"frames {frames}, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        Console.Write(pass);
        Console.Write(whole);
        return 0;
    }

    // The kinds' frames in turn, frame by frame; the lines of their medians, each against the kind its Base names.
    private static string Measure(int frames, (string Name, Func<int> Frame, int Base)[] kinds)
    {
        var wall = new double[kinds.Length, frames];
        var thread = new double[kinds.Length, frames];
        var process = new double[kinds.Length, frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            for (int k = 0; k < kinds.Length; k++)
            {
                double t0 = Cpu(ThreadClock), p0 = Cpu(ProcessClock);
                sw.Restart();
                kinds[k].Frame();
                wall[k, i] = sw.Elapsed.TotalMilliseconds;
                thread[k, i] = Cpu(ThreadClock) - t0;
                process[k, i] = Cpu(ProcessClock) - p0;
            }
        }
        var lines = new System.Text.StringBuilder();
        for (int k = 0; k < kinds.Length; k++)
        {
            double w = Median(wall, k), t = Median(thread, k), p = Median(process, k);
            int b = kinds[k].Base;
            lines.AppendLine($"  {kinds[k].Name,-10} wall {w,6:F2} ms ({w / Median(wall, b):F2}), drawing thread {t,6:F2} ms ({t / Median(thread, b):F2}), process {p,6:F2} ms ({p / Median(process, b):F2})");
        }
        return lines.ToString();
    }

    private static double Median(double[,] v, int k)
    {
        var c = new double[v.GetLength(1)];
        for (int i = 0; i < c.Length; i++) c[i] = v[k, i];
        Array.Sort(c);
        return c.Length == 0 ? 0 : c[c.Length / 2];
    }
}
