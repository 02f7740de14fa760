namespace Orvenne;

public partial class gameSystem
{
    /// <summary>The script number of a map (its script file is this + 1); 0 for a map outside the table.</summary>
    public int GetScrFileNum(int mapNum) => GDAT.scrFileNumTable.At(mapNum);
}
