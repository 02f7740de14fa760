namespace Orvenne.JkGUI;

public partial class Info
{
    public partial class Map
    {
        /// <summary>The kind of a place on the world map: its mark and the legend row it belongs to.</summary>
        public enum MapType
        {
            MapTypeVilage = 0,
            MapTypeDan = 1,
            MapTypeCas = 2,
            MapTypeObj = 3,
            MapTypeShip = 4,
            MapTypeMy = 5,
            MapTypeQuest = 6,
            MapTypeTeniPoint = 7,
        }

        /// <summary>
        /// One row of the world map's place list: a heading (negative map id, no cell) or a place with its
        /// world-point row, cell, kind and list icon; the adapter fills the name, the icon and MapIdAll.
        /// </summary>
        public sealed class PlaceInfo
        {
            public int Index, MapId, MapIdAll, TblId;
            public string Name = "";
            public int Icon, PtnIdx;
            public MapType img_type;
            public int px, py;
            public bool laston, IsTeniPoint;

            public PlaceInfo() { }

            public PlaceInfo(int index, int mapId, int tblId, int x, int y, MapType type, bool last, bool isTP, int ptnIdx) =>
                (Index, MapId, TblId, px, py, img_type, laston, IsTeniPoint, PtnIdx) = (index, mapId, tblId, x, y, type, last, isTP, ptnIdx);
        }
    }
}
