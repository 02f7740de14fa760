namespace Orvenne.GDATA;

// The first game's map picture tables: data indexes, animated parts, water groups, the filler of the
// cells outside the scroll limits, and the clouds.
public sealed partial class Orven1Rows
{
    public const int MapCount = 51, Groups = 9, WaterGroups = 8;

    /// <summary>Animated parts by tile-set group, base layer then upper layers.</summary>
    public static short[][][][] map_ani_ofs_tbl()
    {
        short[][] none = WorldRows.NoAnimation();
        return
        [
            // w0: water and shore cycles; upper-layer flowers blink every 10 frames.
            [
                WorldRows.Rows([[174, 16, 299, 300, 301], [175, 16, 480, 514, 548], [302, 16, 173, 304, 305]], WorldRows.BlockRows(false, 0, 17, 16)),
                WorldRows.Rows([[2176, 10, 1939, 1939, 1939]], WorldRows.BlockRows(true, 0, 41, 10), WorldRows.BlockRows(true, 41, 3, 16)),
            ],
            // m0: fountains and torches, and a lamp that swings back and forth.
            [
                WorldRows.Rows([], WorldRows.BlockRows(false, 0, 10, 16)),
                WorldRows.Rows([[1440, 16, 1442, 1444, 1442]], WorldRows.BlockRows(true, 0, 16, 16)),
            ],
            // s0: the cave's dripping water stands twice, as the data has it.
            [
                none,
                WorldRows.Rows([[1543, 16, 1544, 1545, 1544], [1543, 16, 1544, 1545, 1544]], WorldRows.BlockRows(true, 0, 15, 16)),
            ],
            [WorldRows.Rows([], WorldRows.BlockRows(false, 0, 9, 16)), WorldRows.Rows([], WorldRows.BlockRows(true, 0, 7, 16))],
            [WorldRows.Rows([], WorldRows.BlockRows(false, 0, 3, 16)), WorldRows.Rows([], WorldRows.BlockRows(true, 0, 12, 16))],
            [none, WorldRows.Rows([], WorldRows.BlockRows(true, 0, 7, 16))],
            [none, WorldRows.Rows([], WorldRows.BlockRows(true, 0, 2, 16))],
            [none, WorldRows.Rows([], WorldRows.BlockRows(true, 0, 16, 16))],
            [WorldRows.Rows([], WorldRows.BlockRows(false, 0, 7, 16)), WorldRows.Rows([], WorldRows.BlockRows(true, 0, 21, 16))],
        ];
    }

    /// <summary>Water group of each map.</summary>
    public static sbyte[][] map_png_tbl()
    {
        sbyte[] head = [0, 3, 1, 3, 2, 2, 1, 2, 1, 3, 3, 3, 1, 6, 6, 6, 6, 4, 4, 5, 6, 4, 5, 6, 4, 5, 4, 4, 4, 6, 7, 5, 4, 6, 5];
        var all = head.Concat(Enumerable.Repeat((sbyte)5, MapCount - head.Length)).ToArray();
        return WorldRows.OneValueRows(all);
    }

    /// <summary>
    /// Filler pairs (scroll-stop area, pattern) by map: the world map's animated filler; patterns 68
    /// and 2 lie below the base layer's 136 and so leave the listed areas undrawn.
    /// </summary>
    public static short[][] map_over_ptn_tbl()
    {
        var t = new short[MapCount][];
        for (int m = 0; m < MapCount; m++) t[m] = [-1];
        t[0] = [0, 500];
        void Set(short[] row, params int[] maps)
        {
            foreach (int m in maps) t[m] = (short[])row.Clone();
        }
        Set(WorldRows.AreaPairs(1, 10, 68, (9, 2)), 1, 38);
        Set(WorldRows.AreaPairs(1, 5, 68), 2, 3, 17);
        Set(WorldRows.AreaPairs(1, 6, 68), 4, 8, 12);
        Set(WorldRows.AreaPairs(1, 12, 68), 5, 10, 11);
        Set(WorldRows.AreaPairs(1, 16, 68), 6, 32, 33, 42);
        Set(WorldRows.AreaPairs(1, 8, 68), 7);
        Set(WorldRows.AreaPairs(1, 15, 68), 9, 37, 39);
        Set(WorldRows.AreaPairs(1, 10, 68), 18);
        Set(WorldRows.AreaPairs(0, 10, 68), 14, 28);
        Set(WorldRows.AreaPairs(0, 28, 68), 16);
        Set(WorldRows.AreaPairs(0, 2, 68), 19, 20, 21);
        Set(WorldRows.AreaPairs(0, 3, 68), 22, 23);
        Set(WorldRows.AreaPairs(0, 6, 68), 24);
        Set(WorldRows.AreaPairs(0, 11, 68), 25, 29);
        Set(WorldRows.AreaPairs(0, 7, 68), 26);
        Set(WorldRows.AreaPairs(0, 8, 68), 27);
        return t;
    }

    /// <summary>The animated filler: period 16, parts 39, 344, 378 and 412 of the base layer.</summary>
    public static short[][] map_over_loop_ptn_tbl() => [[16, 175, 480, 514, 548]];

    /// <summary>Tint of the clouds of kind 2 per map from 1 (no map has such clouds).</summary>
    public static int[] kumo2_col_tbl() => WorldRows.Tints(MapCount - 1,
        (9, 17, 85, 136), (26, 102, 51, 102), (30, 34, 34, 51),
        (27, 211, 211, 211), (29, 211, 211, 211), (32, 211, 211, 211), (33, 211, 211, 211), (34, 211, 211, 211));

    /// <summary>Cloud kind and cloud areas per map from 1.</summary>
    public static short[][] top_obj_make_area_tbl() => WorldRows.CloudRows(MapCount - 1,
        ([1], [0, 0, 8, 9]),
        ([2, 3, 5, 7, 8], [0, 0]),
        ([4, 31, 40], [0, 0, 6]),
        ([6, 9, 32, 33, 37, 39, 42], [0, 0, 11, 13]),
        ([10], [0, 7, 8, 9, 12]),
        ([11], [0, 7, 8, 11]),
        ([41], [0, 0, 61]));

    /// <summary>Entry m holds m: a map's data index is its map number plus its sub-map number.</summary>
    public static sbyte[] map_dat_tbl() => WorldRows.Identity(MapCount);

    /// <summary>No map leaves a part range undrawn, no part lets characters sink or mirrors them.</summary>
    public static short[][][] map_if_write_parts_tbl() => WorldRows.EmptyLists(MapCount);
    public static short[][][] map_sink_tbl() => WorldRows.OneEmptyRow(WaterGroups);
    public static short[][][] map_ref_clip_tbl() => WorldRows.OneEmptyRow(WaterGroups);
    public static short[][] map_ref_tbl() => WorldRows.EmptyRows(WaterGroups);
}
