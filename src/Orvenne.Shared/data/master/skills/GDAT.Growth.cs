namespace Orvenne.GDATA;

// Character start data and growth: the content tables of the store (the per-game curves are the
// game references) and the formulas the level rules read them with.
public static partial class GDAT
{
    /// <summary>Starting inventory as (item, count) pairs: a new game starts with none.</summary>
    public static readonly short[] init_have_item_tbl = [];

    /// <summary>What each level beyond 99 adds: max HP, max EP, each other statistic.</summary>
    public static readonly short[] chr_lv100_parameter = [50, 4, 4];

    public const int LEVEL_VAR = 945;      // level index of character c at 945 + c
    public const int NEXT_EXP_VAR = 953;   // experience still needed, 32 bits at 953 + 2c
    public const int ZOKU_TOP_RANK = 98;

    /// <summary>
    /// Base value of statistic s for character c at level index L, from the growth rate, the
    /// correction and the shared curve (32-bit arithmetic, division rounding toward zero); from level
    /// index 99 on each level adds the fixed amount of <see cref="chr_lv100_parameter"/>.
    /// </summary>
    public static int StatBaseValue(short[][] lvupPar, short[][] hosei, short[][] curve, int c, int s, int L)
    {
        if (L < 0) L = 0;
        int row = Math.Min(L, 98);
        int v = hosei.At(c, s) + lvupPar.At(c, s) * curve.At(row, s) / 100;
        if (L >= 99) v += (L - 98) * chr_lv100_parameter.At(s == 0 ? 0 : s == 1 ? 1 : 2);
        return v;
    }

    /// <summary>
    /// Experience for the next level at level index L: the first table up to 97; beyond that none in
    /// the first game or past index 997, otherwise the entry of the band of 100 levels (the last entry
    /// past the end).
    /// </summary>
    public static int NextLevelExp(int[] nextLv, int[] nextLv2, bool firstGame, int L)
    {
        if (L <= 97) return nextLv.At(L);
        if (firstGame || L > 997 || nextLv2.Length == 0) return 0;
        int i = (L - 99) / 100;
        if (i >= nextLv2.Length) i = nextLv2.Length - 1;
        if (i < 0) i = 0;
        return nextLv2[i];
    }

    /// <summary>
    /// Adds element experience to a rank: every full step raises the rank by one; at the top rank the
    /// experience is cleared. Returns the new (rank, experience).
    /// </summary>
    public static (int rank, int exp) AddElementExp(int[] nextSkillLv, int rank, int exp, int gain)
    {
        if (rank >= ZOKU_TOP_RANK) return (rank, 0);
        exp += gain;
        while (rank < ZOKU_TOP_RANK)
        {
            int need = nextSkillLv.At(rank);
            if (need <= 0 || exp < need) break;
            exp -= need;
            rank++;
        }
        if (rank >= ZOKU_TOP_RANK) exp = 0;
        return (rank, exp);
    }

    /// <summary>Element experience still needed for the next rank, -1 at the top rank.</summary>
    public static int ElementExpNeeded(int[] nextSkillLv, int rank, int exp) =>
        rank >= ZOKU_TOP_RANK ? -1 : nextSkillLv.At(rank) - exp;
}
