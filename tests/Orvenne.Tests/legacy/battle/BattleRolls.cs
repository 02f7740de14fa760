using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Legacy.Battle;

/// <summary>The general generator's next roll, read without using it up, and a seed that gives a roll.</summary>
internal static class BattleRolls
{
    /// <summary>The next draw modulo 100, the generator left as it was.</summary>
    public static int Peek(BattleRig rig)
    {
        var a = rig.App;
        var keep = (a.srnd_x[0], a.srnd_y[0], a.srnd_z[0], a.srnd_w[0]);
        int r = rig.Core.srnd(a) % 100;
        (a.srnd_x[0], a.srnd_y[0], a.srnd_z[0], a.srnd_w[0]) = keep;
        return r;
    }

    /// <summary>Seeds the generator so that its next draw modulo 100 is roll.</summary>
    public static void Next(BattleRig rig, int roll)
    {
        for (int seed = 1; seed < 100_000; seed++)
        {
            rig.Core.set_seed(rig.App, 0, seed);
            if (Peek(rig) == roll) return;
        }
        throw new InvalidOperationException("no seed gives roll " + roll);
    }
}
