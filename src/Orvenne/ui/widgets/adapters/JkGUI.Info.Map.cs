using Orvenne.QUESTDATA;

namespace Orvenne.JkGUI;

// The world map adapter: the place list of the travel screen (read when made and on Refresh), the cells of
// the party, the goal, the ship and the airship, the marker and legend pictures, the quest marks.
public partial class Info
{
    public partial class Map
    {
        /// <summary>The pictures of the map's markers, list rows and legend, by row of the picture table.</summary>
        public enum SetImageType
        {
            PointVilage = 0, PointDan, PointQuest, ContensVilage, ContensDan, ListTown, ListVilage, ListDungeon, ListTower, ListForest, ListLabo, ListWorld,
        }

        public enum LegendType { Current = 0, Destination, Dungeon, Village, Ship, Quest, Airship }

        /// <summary>A picture of the system sheet: its pattern, its size (ORIGIN keep, CUTTING the pattern's) and its place (0, 0: leave).</summary>
        public sealed class SetImageData(int imgIdx, int imgSta, int width, int height, float posX, float posY)
        {
            public const int ORIGIN = -1, CUTTING = -2;
            public int imgIdx = imgIdx, imgSta = imgSta, width = width, height = height;
            public float posX = posX, posY = posY;
        }

        public const int MAP_CELLS_X = 230, MAP_CELLS_Y = 226;

        public float world_map_sizex, world_map_sizey;
        public List<PlaceInfo> WorldPlaceList { get; private set; } = [];
        public readonly SetImageData[] SetImageDataTable;

        private static gameSystem? Game => Bridge.game_system;

        public Map()
        {
            (world_map_sizex, world_map_sizey) = (MAP_CELLS_X, MAP_CELLS_Y);
            const int O = SetImageData.ORIGIN, C = SetImageData.CUTTING;
            SetImageDataTable =
            [
                new(310, 0, C, C, 0, 0), new(311, 0, C, C, 0, 0), new(283, 0, C, C, 0, 0),
                new(310, 0, O, O, -178, -1.9f), new(311, 0, O, O, -178, 3),
                new(310, 0, O, O, 44, -26), new(310, 0, O, O, 44, -26), new(403, 0, O, O, 44, -26), new(406, 0, O, O, 44, -26),
                new(405, 0, O, O, 44, -26), new(404, 0, O, O, 44, -26), new(139, 0, O, O, 44, -26),
            ];
            Refresh();
        }

        /// <summary>Reads the open places again: names from the map names, list icons from the warp icons.</summary>
        public void Refresh()
        {
            var list = new List<PlaceInfo>();
            if (Game is { } c)
                foreach (PlaceInfo p in c.GetWorldMapPlace(c.gameLibWork, -1))
                {
                    p.MapIdAll = p.MapId + 1;
                    p.Name = c.GetMapName(p.MapId);
                    p.Icon = c.GetWarpIcon(c.gameLibWork, p.MapId < 0 ? p.MapId : p.TblId, true);
                    list.Add(p);
                }
            WorldPlaceList = list;
        }

        public int WorldPlaceMax => WorldPlaceList?.Count ?? 0;
        public float world_map_width => MAP_CELLS_X;
        public float world_map_height => MAP_CELLS_Y;

        private static short Var(int n) => Bridge.app is { } a ? a.scr_hensu[n] : (short)0;

        /// <summary>
        /// The party's cell from its world position in sixtieths of a cell, less the 16 cells the screen's
        /// grid starts at, kept inside the grid (x 0-229, y 0-225): the world maps' places lie down to grid
        /// cell 1 (Aureole) and row 4 (the Water Shrine), so a marker held 10 or 15 cells in from the
        /// grid's edge would stand that far from the party.
        /// </summary>
        public float ply_posx => PlayerCell(Var(ScrVar.WorldPlayerX), 960, 960 + 60 * MAP_CELLS_X, 0, MAP_CELLS_X - 1);
        public float ply_posy => PlayerCell(Var(ScrVar.WorldPlayerY), 960, 960 + 60 * MAP_CELLS_Y, 0, MAP_CELLS_Y - 1);

        public static int PlayerCell(int p, int low, int high, int lowCell, int highCell) =>
            p < low ? lowCell : p >= high ? highCell : p / 60 - 16;

        public float obj_posx => Game is { } c ? c.GetWarpNextPosX(c.gameLibWork) : -1;
        public float obj_posy => Game is { } c ? c.GetWarpNextPosY(c.gameLibWork) : -1;
        public int next_dest => Var(ScrVar.WarpWorldPoint) - 1;

        // A vehicle shows where it lies while the story has it and the party is not aboard it.
        private static float Vehicle(int kind, int pos)
        {
            if (Game is not { } c || c.world_flg_ride_map_get(c.gameLibWork, kind) == 0 || c.gameLibWork.scr_flg[ScrFlg.Riding] == kind) return -1;
            return Var(pos) / 60f - 16;
        }

        public float ship_posx => Vehicle(1, ScrVar.ShipX);
        public float ship_posy => Vehicle(1, ScrVar.ShipY);
        public float air_ship_posx => Vehicle(2, ScrVar.AirshipX);
        public float air_ship_posy => Vehicle(2, ScrVar.AirshipY);

        public float getAmplitude(float sizeMin, float sizeMax, float ampTime, int mode, float cntTime) =>
            Game?.getAmplitude(sizeMin, sizeMax, ampTime, mode, cntTime) ?? sizeMax;

        // A warp quest row counts while it has a command, its state is at most 1 and its conditions hold.
        private static bool QuestOpen(gameSystem c, QDAT.WarpQuestData q, int flag)
        {
            var a = c.gameLibWork;
            return q.Command != 0 && (uint)flag < (uint)a.scr_flg.Length && a.scr_flg[flag] <= 1
                && c.IsEnableCommand(a, q.Command, q.WorkNum, q.WorkDat) && c.IsEnableCommandData(a, q.AddCommand);
        }

        /// <summary>One true per warp quest that can be taken at the destination.</summary>
        public bool[] GetActiveWarpQuest(int destId)
        {
            if (Game is not { } c) return [];
            QDAT.WarpQuestData[] t = QDAT.warp_quest_tbl;
            short[] order = QDAT.sub_quest_narabi_tbl;
            int n = 0;
            for (int i = 0; i < t.Length; i++)
                if ((t[i].DestNum == destId || t[i].DestNumSub == destId) && i < order.Length && QuestOpen(c, t[i], ScrFlg.QuestState + order[i])) n++;
            var marks = new bool[n];
            Array.Fill(marks, true);
            return marks;
        }

        /// <summary>The quest marks of a floor (a quest's destination is stored as -floor - 1).</summary>
        public List<PlaceInfo> GetListWorldMapQuest(int kaisou)
        {
            var list = new List<PlaceInfo>();
            if (Game is not { } c) return list;
            QDAT.WarpQuestData[] t = QDAT.warp_quest_tbl;
            for (int i = 0; i < t.Length; i++)
                if (t[i].DestNum == ~kaisou && QuestOpen(c, t[i], ScrFlg.WarpQuestState + i))
                    list.Add(new(list.Count, ~kaisou, -1, t[i].MapX, t[i].MapY, MapType.MapTypeQuest, false, false, 0));
            return list;
        }

        public bool GetActiveWarpLearn(int mapIdx) => false;

        public bool IsOrvenne1 => Game is not { } c || c.GetOrven1Flg(c.gameLibWork);

        public bool IsShipDraw() => IsOrvenne1 ? Var(ScrVar.ShipStory1) > 5 : Var(ScrVar.ShipStory2) > 104;
        public bool IsAirShipDraw() => IsOrvenne1 ? Var(ScrVar.AirshipStory1) > 1 : Var(ScrVar.AirshipStory2) > 9;

        public bool IsActiveLegend(int type) => type switch
        {
            (int)LegendType.Airship => IsAirShipDraw(),
            (int)LegendType.Ship => IsShipDraw(),
            _ => true,
        };

        public UiSprite? GetMapNotDrawSprite() => Game is { } c ? c.GetMapNotDrawSprite(c.gameLibWork) : null;

        /// <summary>The list row of the first place marked as the last warp's; 0 when none is.</summary>
        public int GetLastMapIdx()
        {
            for (int i = 0; i < WorldPlaceMax; i++)
                if (WorldPlaceList[i].laston) return i;
            return 0;
        }

        public SetImageData? GetIconImageDataSearch(int type, int ptn)
        {
            if (type < 0) return null;
            for (int i = type; i < SetImageDataTable.Length; i++)
                if (SetImageDataTable[i].imgIdx == ptn) return SetImageDataTable[i];
            return null;
        }

        /// <summary>The picture row of a type; a row sized CUTTING comes back as a new row with its pattern's size.</summary>
        public SetImageData? GetIconImageData(SetImageType type)
        {
            if ((uint)type >= (uint)SetImageDataTable.Length) return null;
            SetImageData d = SetImageDataTable[(int)type];
            if (d.width != SetImageData.CUTTING && d.height != SetImageData.CUTTING) return d;
            short[]? ptn = Bridge.app?.all_ptn;
            int w = 0, h = 0;
            if (ptn != null && 4 * d.imgIdx + 3 < ptn.Length) (w, h) = (ptn[4 * d.imgIdx + 2], ptn[4 * d.imgIdx + 3]);
            return new(d.imgIdx, d.imgSta, w, h, d.posX, d.posY);
        }

        /// <summary>Puts the row's picture of the system sheet on the image, with its size and place when the row gives them.</summary>
        public void SetImageIcon(Image? iconImg, SetImageData? data)
        {
            if (iconImg == null || data == null) return;
            Parts.UiPattern.LoadTexture(Bridge.Pattern.NSYS00_IMG, Bridge.Pattern.nsys00_ptn, false);
            iconImg.Sprite = Parts.UiPattern.GetSprite(Bridge.Pattern.NSYS00_IMG, data.imgIdx - data.imgSta);
            if (iconImg.Rect is not { } r) return;
            if (data.width > 0 && data.height > 0) r.SizeDelta = new Vector2(data.width, data.height);
            if (data.posX != 0 || data.posY != 0) r.AnchoredPosition = new Vector2(data.posX, data.posY);
        }
    }
}
