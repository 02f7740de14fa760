namespace Orvenne;

public partial class gameSystem
{
    public enum EMapInEveTyp { Null = 0, FadeOut = 1, FadeOutHideName = 2, HidePlayer = 3 }

    /// <summary>The kind of map-entry event of one map.</summary>
    public class CMapInEveTyp(int map, EMapInEveTyp typ)
    {
        public int map = map;
        public EMapInEveTyp typ = typ;
    }
}
