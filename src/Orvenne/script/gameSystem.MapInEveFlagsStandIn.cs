namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Writes the map entry types of maps 0 to 54 into flags 6800 + map (none are known yet: all 0).</summary>
    public void initScrFlgMapInEveTyp()
    {
        Array.Clear(gameLibWork.scr_flg, 6800, 55);
        MapInEveTypTbl = new CMapInEveTyp(-1, EMapInEveTyp.Null);
    }
}
