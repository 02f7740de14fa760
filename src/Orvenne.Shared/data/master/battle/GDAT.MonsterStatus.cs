namespace Orvenne.GDATA;

// The monster status data as the battle reads it: a monster's enemy record.
public static partial class MonsterStatusFile
{
    /// <summary>
    /// The enemy record of a monster: its six monster-table values, then its fifteen status values
    /// (zeros when the status data has no row for it). A number beyond the monster table is monster 0.
    /// </summary>
    public static int[] EnemyRecord(int monNo, int[][] status)
    {
        int m = GDAT.MonsterNoClamp(monNo);
        var rec = new int[6 + VALUES];
        short[] row = GDAT.monster_dat_tbl2[m];
        for (int k = 0; k < 6; k++) rec[k] = row[k];
        int[] st = (uint)m < (uint)status.Length ? status[m] : [];
        for (int k = 0; k < VALUES && k < st.Length; k++) rec[6 + k] = st[k];
        return rec;
    }
}
