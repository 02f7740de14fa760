// Character pattern numbers: per character image sixteen patterns of chr_ptn, four per facing, and
// per picture set its first pattern and set number. Pure data, compiled by the content builder too.
//   chr_ptn_tbl rows 0 to 16: the walking cycle of the first seventeen characters (row 0 plus 12 per row);
//   rows 17 to 52: two-pattern characters that alternate a pair (205 + 2j, 206 + 2j) in every facing;
//   rows 53 to 126: still characters (pattern 217 in every entry, no animation).
//   chr_ptn_idx_tbl: entry 0 (0, 0); entries 1 to 14 first patterns 85, 85, 86 .. 97 of set 1; then
//   sixteen entries per further set (0 .. 15) of the sets 13, 18, 19, 20, ... until entry 102.
namespace Orvenne.Patterns;

public static class CharacterPatternTables
{
    public static readonly short[][] chr_ptn_tbl = BuildChrPtnTbl();
    public static readonly short[][] chr_ptn_idx_tbl = BuildChrPtnIdxTbl();

    private static short[][] BuildChrPtnTbl()
    {
        short[] walk = [4, 10, 5, 10, 2, 8, 3, 8, 4, 10, 5, 10, 0, 6, 1, 6];
        var rows = new short[127][];
        for (int k = 0; k < rows.Length; k++)
        {
            var row = new short[16];
            if (k <= 16)
                for (int i = 0; i < 16; i++) row[i] = (short)(walk[i] + 12 * k);
            else if (k <= 52)
            {
                int j = k - 17;
                for (int i = 0; i < 16; i++) row[i] = (short)(205 + 2 * j + (i & 1));
            }
            else
                Array.Fill(row, (short)217);
            rows[k] = row;
        }
        return rows;
    }

    private static short[][] BuildChrPtnIdxTbl()
    {
        var rows = new short[103][];
        rows[0] = [0, 0];
        rows[1] = [85, 1];
        for (int e = 2; e <= 14; e++) rows[e] = [(short)(83 + e), 1];
        int set = 13;
        for (int e = 15; e < rows.Length; e++)
        {
            int i = (e - 15) % 16;
            if (e > 15 && i == 0) set = set == 13 ? 18 : set + 1;
            rows[e] = [(short)i, (short)set];
        }
        return rows;
    }
}
