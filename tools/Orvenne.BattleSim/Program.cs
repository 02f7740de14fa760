using Orvenne.Engine;

namespace Orvenne.BattleSim;

public static class Program
{
    public static int Main(string[] args)
    {
        // The engine's own lines (fonts, the packages copied into the run's temporary folder) are not
        // part of the battle's log; its warnings and errors are, on the error stream.
        EngineLog.Quiet = true;
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>Runs the simulator: the battle's log to <paramref name="output"/>, the engine's warnings and errors to <paramref name="errors"/>.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        SimOptions o;
        try
        {
            o = SimOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine(SimOptions.Usage);
            return 2;
        }
        SimResult result;
        using (var log = EngineLog.Capture(withRepeats: true))
        {
            result = BattleRunner.Run(o, output);
            foreach (string line in log.Lines)
                if (!line.StartsWith("[info]", StringComparison.Ordinal)) errors.WriteLine(line);
        }
        return result.Outcome == "error" ? 1 : 0;
    }
}
