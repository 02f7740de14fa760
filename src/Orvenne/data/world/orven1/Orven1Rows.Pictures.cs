namespace Orvenne.GDATA;

// The first game's map picture tables: data indexes, animated parts, water groups, the filler of the
// cells outside the scroll limits, and the clouds.
public sealed partial class Orven1Rows
{
    public const int MapCount = 52, Groups = 9, WaterGroups = 8;

    /// <summary>Animated parts by tile-set group, base layer then upper layers: the given rows, then the art's.</summary>
    public static short[][][][] map_ani_ofs_tbl()
    {
        static short[][][] G(string set, int baseRows, int upperRows, short[][]? baseGiven = null, short[][]? upperGiven = null) =>
            [WorldRows.ArtFilled(set, false, baseRows, baseGiven ?? []), WorldRows.ArtFilled(set, true, upperRows, upperGiven ?? [])];
        return
        [
            // w0: water and shore cycles; the lighthouse's lamp blinks every 10 frames.
            G("w0", 20, 45, [[174, 16, 299, 300, 301], [175, 16, 480, 514, 548], [302, 16, 173, 304, 305]], [[2176, 10, 1939, 1939, 1939]]),
            // m0: ponds, and a flame that flickers back and forth.
            G("m0", 10, 17, upperGiven: [[1440, 16, 1442, 1444, 1442]]),
            // s0: the castle's flame stands twice, as the data has it.
            G("s0", 0, 17, upperGiven: [[1543, 16, 1544, 1545, 1544], [1543, 16, 1544, 1545, 1544]]),
            G("d0", 9, 7),
            G("j0", 3, 12),
            G("k0", 0, 7),
            G("h0", 0, 2),
            G("h2", 0, 16),
            G("t0", 7, 21),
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
