namespace Orvenne.GDATA;

// The second game's map picture tables. map_ani_ofs_tbl has a tenth entry past the nine groups.
public sealed partial class Orven2Rows
{
    public const int WaterGroups = 8;

    /// <summary>
    /// Animated parts by tile-set group, base layer then upper layers: the given rows, then the art's. Every
    /// map but the world map is drawn in quarters and animates quarter by quarter, so those groups take the
    /// art's rows in quarters.
    /// </summary>
    public static short[][][][] map_ani_ofs_tbl()
    {
        static short[][][] G(string set, int baseRows, int upperRows, short[][]? baseGiven = null, short[][]? upperGiven = null) =>
            set == "w0"
                ? [WorldRows.ArtFilled(set, false, baseRows, baseGiven ?? []), WorldRows.ArtFilled(set, true, upperRows, upperGiven ?? [])]
                : [WorldRows.ArtFilledQuarters(set, false, baseRows, baseGiven ?? []), WorldRows.ArtFilledQuarters(set, true, upperRows, upperGiven ?? [])];
        short[][] none = WorldRows.NoAnimation();
        return
        [
            // w0: shore and water; part 40 runs the cycle of the world filler every 16 frames.
            G("w0", 20, 3, [[175, 16, 299, 300, 301], [302, 16, 174, 304, 305], [176, 16, 480, 514, 548]],
                [[1356, 16, 1357, 1358, 1359], [1373, 16, 1375, 1377, 1379], [1374, 16, 1376, 1378, 1380]]),
            G("m0", 4, 1),
            G("s0", 0, 1),
            // d0: the upper layer's given row has three phases (four values).
            G("d0", 22, 9, upperGiven: [[1326, 16, 1328, 1330]]),
            // j0: lava with a 20-frame period.
            G("j0", 4, 1, [[189, 20, 229, 230, 231]]),
            // k0: the base row and the first upper row hold values below their layer's base, so
            // they match no part; kept as the data has them.
            [[[12, 20, 13, 14, 15]], WorldRows.ArtFilledQuarters("k0", true, 3, [[68, 20, 69, 70, 71]])],
            G("h0", 0, 1),
            G("h2", 0, 1),
            G("t0", 0, 1),
            [none, none],
        ];
    }

    /// <summary>Water group of each map.</summary>
    public static sbyte[][] map_png_tbl()
    {
        sbyte[] head = [0, 3, 1, 3, 2, 2, 1, 2, 1, 3, 3, 3, 1, 6, 6, 6, 6, 4, 4, 5, 6, 4, 5, 6, 4, 5, 4, 4, 4, 6, 7, 5, 4, 6];
        var all = head.Concat(Enumerable.Repeat((sbyte)5, 9)).Append((sbyte)6).Append((sbyte)4)
            .Concat(Enumerable.Repeat((sbyte)5, 9)).Append((sbyte)3).ToArray();
        return WorldRows.OneValueRows(all);
    }

    /// <summary>Only the world map has a filler, (area 0, loop 0).</summary>
    public static short[][] map_over_ptn_tbl()
    {
        var t = new short[MapCount][];
        t[0] = [0, 500];
        for (int m = 1; m < MapCount; m++) t[m] = [-1];
        return t;
    }

    /// <summary>
    /// The world filler: three phases of 176 frames each. The period and the missing phase of part 40
    /// are as the data has them (the group's own row of part 40 cycles every 16 frames).
    /// </summary>
    public static short[][] map_over_loop_ptn_tbl() => [[176, 480, 514, 548]];

    /// <summary>Tint of the clouds of kind 2 per map from 1 (no map has such clouds).</summary>
    public static int[] kumo2_col_tbl() => WorldRows.Tints(MapCount - 1,
        (9, 17, 85, 136), (26, 102, 51, 102), (30, 34, 34, 51), (27, 211, 211, 211), (29, 211, 211, 211), (32, 211, 211, 211));

    /// <summary>Cloud kind and cloud areas per map from 1.</summary>
    public static short[][] top_obj_make_area_tbl() => WorldRows.CloudRows(MapCount - 1,
        ([1], [0, 0, 4]),
        ([2, 3, 4, 8, 9], [0, 0]),
        ([5], [0, 0, 12, 14, 15, 16]),
        ([6], [0, 0, 10, 11]),
        ([7], [0, 0, 6]),
        ([10], [0, 0, 13]),
        ([11], [0, 0, 12]));

    /// <summary>Entry m holds m: a map's data index is its map number plus its sub-map number.</summary>
    public static sbyte[] map_dat_tbl() => WorldRows.Identity(MapCount);

    /// <summary>No map leaves a part range undrawn, no part lets characters sink or mirrors them.</summary>
    public static short[][][] map_if_write_parts_tbl() => WorldRows.EmptyLists(MapCount);
    public static short[][][] map_sink_tbl() => WorldRows.OneEmptyRow(WaterGroups);
    public static short[][][] map_ref_clip_tbl() => WorldRows.OneEmptyRow(WaterGroups);
    public static short[][] map_ref_tbl() => WorldRows.EmptyRows(WaterGroups);
}
