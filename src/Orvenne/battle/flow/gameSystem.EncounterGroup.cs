namespace Orvenne;

// Turning an encounter's monster group into up to nine monster numbers.
public partial class gameSystem
{
    private static readonly int[] RandomLvSteps = [70, 90, 97, 100];

    /// <summary>The random level step added to a monster's base level: 0 (70 %), 1 (20 %), 2 (7 %), 3 (3 %).</summary>
    public int BtlEmyRandomLvGet(GameLib app)
    {
        int r = srnd(app) % 100;
        for (int i = 0; i < RandomLvSteps.Length; i++)
            if (r < RandomLvSteps[i]) return i;
        return RandomLvSteps.Length - 1;
    }
}
