using System.Diagnostics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Storage;

namespace Orvenne.Bench;

/// <summary>
/// The screen-effect comparisons frame by frame in one process (<c>--postfx-interleaved [frames]</c>): the plain frame
/// and the full effect chain of <see cref="PostFxBench"/>, then the field frame without and with white fog and heat
/// haze of <see cref="FieldFogFrameBench"/>, each pair drawn in turn so that both see the same machine load at the
/// same moment. Prints the median wall time and process CPU time (the software GL's rasteriser threads too, which a
/// loaded machine's scheduling moves less than the wall time) of each and the ratios; <c>ORVENNE_BENCH_PICTURES=DIR</c> writes the
/// chain's and the fog's pictures, to compare the look of two builds.
/// </summary>
public static class PostFxInterleaved
{
    public const string Switch = "--postfx-interleaved";

    public static int Run(IReadOnlyList<string> args)
    {
        if (BenchArgs.Frames(args, 1, 200, Switch + " [frames]") is not int frames || !BenchArgs.NothingElse(args, 2)) return 2;
        string? dir = Environment.GetEnvironmentVariable("ORVENNE_BENCH_PICTURES") is { Length: > 0 } d ? d : null;
        Console.WriteLine($"frames {frames}, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");

        var fx = new PostFxBench();
        fx.Setup();
        Compare(frames, ("plain", fx.PlainFrame), ("full chain", fx.FullChain));
        if (dir != null) { fx.FullChain(); Picture(fx.LastScreen(), Path.Combine(dir, "postfx-chain.png")); }
        fx.Cleanup();

        var fog = new FieldFogFrameBench();
        fog.Setup();
        Compare(frames, ("field", fog.WithoutFog), ("fog + haze", fog.WhiteFogAndHeatHaze));
        if (dir != null) { fog.WhiteFogAndHeatHaze(); Picture(fog.LastScreen(), Path.Combine(dir, "postfx-fog.png")); }
        fog.Cleanup();
        return 0;
    }

    private static void Compare(int frames, params (string Name, Func<int> Frame)[] kinds)
    {
        for (int i = 0; i < 10; i++) foreach (var k in kinds) k.Frame();
        var wall = new double[kinds.Length][];
        var cpu = new double[kinds.Length][];
        for (int k = 0; k < kinds.Length; k++) (wall[k], cpu[k]) = (new double[frames], new double[frames]);
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            for (int k = 0; k < kinds.Length; k++)
            {
                double c0 = BattleDrawInterleaved.Cpu(BattleDrawInterleaved.ProcessClock);
                sw.Restart();
                kinds[k].Frame();
                wall[k][i] = sw.Elapsed.TotalMilliseconds;
                cpu[k][i] = BattleDrawInterleaved.Cpu(BattleDrawInterleaved.ProcessClock) - c0;
            }
        }
        double baseline = Median(wall[0]), cpuBaseline = Median(cpu[0]);
        for (int k = 0; k < kinds.Length; k++)
        {
            double w = Median(wall[k]), c = Median(cpu[k]);
            Console.WriteLine($"  {kinds[k].Name,-11} wall {w,7:F2} ms ({w / baseline:F2}), process CPU {c,7:F2} ms ({c / cpuBaseline:F2})");
        }
    }

    private static void Picture(RgbaImage image, string file) => AtomicFile.Write(file, PngCodec.Encode(image));

    private static double Median(double[] v)
    {
        Array.Sort(v);
        return v.Length == 0 ? 0 : v[v.Length / 2];
    }
}
