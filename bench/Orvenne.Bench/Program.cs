using System.Runtime.CompilerServices;
using BenchmarkDotNet.Configs;

// The start-up benchmark starts this program as its bare window; nothing of the harness loads then.
if (args.Length > 0 && args[0] == Orvenne.Bench.BareWindow.Switch) return Orvenne.Bench.BareWindow.Run(args);
if (args.Length > 0 && args[0] == Orvenne.Bench.BattleDrawInterleaved.Switch) return Orvenne.Bench.BattleDrawInterleaved.Run(args);
if (args.Length > 0 && args[0] == Orvenne.Bench.FieldRunAllocations.Switch) return Orvenne.Bench.FieldRunAllocations.Run(args);
if (args.Length > 0 && args[0] == Orvenne.Bench.PostFxInterleaved.Switch) return Orvenne.Bench.PostFxInterleaved.Run(args);
if (args.Length > 0 && args[0] == Orvenne.Bench.FirstFrameTrace.Switch) return Orvenne.Bench.FirstFrameTrace.Run(args);
return Harness.Run(args);

internal static class Harness
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int Run(string[] args)
    {
        // The generated benchmark project builds the game, and with it the content, which takes longer
        // than the default two minutes on a fresh machine.
        var config = ManualConfig.Create(DefaultConfig.Instance).WithBuildTimeout(TimeSpan.FromMinutes(15));
        BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
        return 0;
    }
}

public partial class Program { }
