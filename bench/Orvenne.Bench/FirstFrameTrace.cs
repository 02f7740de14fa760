using System.Diagnostics.Tracing;

namespace Orvenne.Bench;

/// <summary>
/// The older menus' first frames and steady frames for an outside trace (<c>--legacy-menu-frames [frames]</c>): runs
/// the set-up of <see cref="LegacyMenuBench"/> (which prints what each first frame allocated) and then frames of the
/// quest list, the panel board, the gacha result and the party order's pick, each between marks of the event source Orvenne-Frames, and
/// prints what the steady frames allocated on average.
/// </summary>
public static class FirstFrameTrace
{
    public const string Switch = "--legacy-menu-frames";

    public static int Run(IReadOnlyList<string> args)
    {
        if (BenchArgs.Frames(args, 1, 100, Switch + " [frames]") is not int frames || !BenchArgs.NothingElse(args, 2)) return 2;
        var bench = new LegacyMenuBench();
        bench.Setup();
        var kinds = typeof(LegacyMenuBench).GetMethods()
            .Where(m => m.GetCustomAttributes(typeof(BenchmarkDotNet.Attributes.BenchmarkAttribute), false).Length > 0)
            .Select(m => (Name: m.Name, Frame: m.CreateDelegate<Func<int>>(bench))).ToArray();
        foreach (var (name, frame) in kinds)
        {
            for (int i = 0; i < 20; i++) frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Marks.Log.Frames(1);
            for (int i = 0; i < frames; i++) frame();
            Marks.Log.Frames(0);
            Console.WriteLine($"{name}: {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames:F1} B a frame over {frames} frames");
        }
        var order = new StrategyScreensBench();
        order.Setup();
        FirstFrame.Report("party order pick", () => order.PartyOrder6Pick());
        for (int i = 0; i < 20; i++) order.PartyOrder6Pick();
        long at = GC.GetAllocatedBytesForCurrentThread();
        Marks.Log.Frames(1);
        for (int i = 0; i < frames; i++) order.PartyOrder6Pick();
        Marks.Log.Frames(0);
        Console.WriteLine($"PartyOrder6Pick: {(GC.GetAllocatedBytesForCurrentThread() - at) / (double)frames:F1} B a frame over {frames} frames");
        order.Cleanup();
        return 0;
    }

    /// <summary>Marks around measured frames (also around each first frame <see cref="FirstFrame"/> reports).</summary>
    [EventSource(Name = "Orvenne-Frames")]
    internal sealed class Marks : EventSource
    {
        public static readonly Marks Log = new();

        [Event(1)]
        public void Frames(int begins) { if (IsEnabled()) WriteEvent(1, begins); }
    }
}
