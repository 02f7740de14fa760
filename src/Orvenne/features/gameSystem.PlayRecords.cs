namespace Orvenne;

// The information list: one play record per row, read from the script variables by its width.
public partial class gameSystem
{
    /// <summary>
    /// The value of information row listIdx: kind 0 the variable, 1 two variables (32 bits), 2 the
    /// variable plus 1, any other kind three variables (48 bits), lowest first; 0 for a row that does
    /// not exist.
    /// </summary>
    public long JouhouDataGet(GameLib app, int listIdx)
    {
        short[][] t = GDAT.jyouhouHensuuTbl;
        if ((uint)listIdx >= (uint)t.Length || t[listIdx].Length < 2) return 0;
        int v = t[listIdx][0];
        long Part(int i) => (uint)(v + i) < (uint)app.scr_hensu.Length ? (ushort)app.scr_hensu[v + i] : 0;
        return t[listIdx][1] switch
        {
            0 => (uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0,
            1 => Part(0) | ((long)(short)Part(1) << 16),
            2 => ((uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0) + 1,
            _ => Part(0) | (Part(1) << 16) | (Part(2) << 32),
        };
    }

    /// <summary>The number of information rows.</summary>
    public int GetJouhouMax(GameLib app) => MENUSTR.MSTR.jyouhouStrTbl.Length;
}
