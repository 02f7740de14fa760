namespace Orvenne.BattleSim;

public static class Program
{
    public static int Main(string[] args)
    {
        SimOptions o;
        try
        {
            o = SimOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(SimOptions.Usage);
            return 2;
        }
        var result = BattleRunner.Run(o, Console.Out);
        return result.Outcome == "error" ? 1 : 0;
    }
}
