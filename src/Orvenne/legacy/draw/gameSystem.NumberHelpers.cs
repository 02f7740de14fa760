namespace Orvenne;

// Number helpers of the older screens' figures.
public partial class gameSystem
{
    private static readonly int[] KetaLimits = [9, 99, 999, 9999, 99999];

    /// <summary>Decimal digits of a figure, 1 to 6 (6 for anything above 99,999; zero and negative values give 1).</summary>
    public int get_num_keta(GameLib app, long data)
    {
        for (int i = 0; i < KetaLimits.Length; i++)
            if (data <= KetaLimits[i]) return i + 1;
        return 6;
    }
}
