namespace Orvenne.GDATA;

// The second game's place presentation: banner frames, map music, the travel-list order, mini-map
// facility marks, bloom and the name-plate colours; no vignette, light override or rain.
public sealed partial class Orven2Rows
{
    /// <summary>Banner frame kind per place; places 13 and 18 have a second variant, also kind 0.</summary>
    public static int[][] mapNameEfeTbl() => WorldRows.MapNameFrames(MapCount, (13, [0, 0]), (18, [0, 0]));

    /// <summary>Music per map from 1: 4 in towns and the late dungeons, 3 for maps 12-13, 5 for maps 16-40.</summary>
    public static sbyte[] map_bgm_tbl()
    {
        var t = new sbyte[MapCount - 1];
        for (int m = 1; m < MapCount; m++)
            t[m - 1] = (sbyte)(m is 12 or 13 ? 3 : m is >= 16 and <= 40 ? 5 : 4);
        return t;
    }

    public static short[][] map_bgm_chg_tbl() => WorldRows.MinusOneRows(MapCount);
    public static short[][] map_bgm_area_chg_tbl() => WorldRows.MinusOneRows(MapCount);

    /// <summary>Travel-list order; points 11, 25, 26, 37 and 38 are not listed.</summary>
    public static int[][] mini_map_draw_narabi_tbl() => WorldRows.TravelOrder(
        -1, 0, 53, 13, 1, 2, 3, 39, 4, 5, 6, 7, 8, 9, 10, 14, 32, 40, 44,
        -2, 27, 22, 42, 21, 41, 12, 15, 16, 23, 43, 24, 45, 46, 47, 48, 17, 18, 19, 20, 29, 28, 30, 31, 33, 49, 50, 51, 52, 34, 35, 36);

    /// <summary>Facility marks of the eleven towns.</summary>
    public static short[][] mini_map_sisetu_data_tbl() => WorldRows.FacilityMarks(MapCount - 1,
        (1, [[316, 7, 7, 0], [317, 18, 7, 0]]),
        (2, [[315, 10, 7, 0], [316, 14, 7, 0], [317, 20, 7, 0]]),
        (3, [[315, 14, 7, 0], [316, 19, 8, 0], [317, 28, 12, 0]]),
        (4, [[315, 8, 21, 0], [316, 21, 20, 0], [317, 10, 31, 0]]),
        (5, [[315, 26, 10, 0], [316, 18, 10, 0], [317, 11, 23, 0]]),
        (6, [[315, 29, 10, 0], [316, 52, 18, 0], [317, 35, 17, 0], [317, 97, 2, 6]]),
        (7, [[315, 34, 30, 0], [316, 33, 40, 0], [317, 22, 44, 0]]),
        (8, [[315, 32, 5, 0], [316, 18, 20, 0], [317, 25, 10, 0]]),
        (9, [[315, 30, 7, 0], [316, 28, 7, 0], [317, 42, 12, 0]]),
        (10, [[315, 15, 24, 0], [316, 29, 24, 0], [317, 33, 32, 0]]),
        (11, [[315, 14, 33, 0], [316, 19, 33, 0], [317, 28, 34, 0], [311, 17, 22, 0]]));

    /// <summary>Bloom setting per map.</summary>
    public static short[] bloomUseMapTbl() => WorldRows.PerMap(MapCount,
        (0, 0, 0), (1, 12, 18), (13, 13, 8), (14, 21, 18), (22, 22, 6), (23, 24, 5), (25, 25, 6), (26, 26, 5), (27, 27, 6),
        (28, 34, 18), (35, 35, 6), (36, 36, 5), (37, 41, 18), (42, 42, 6), (43, 44, 5), (45, 45, 18), (46, 49, 6), (50, 54, 18));

    public static short[] NoEffectPerMap() => new short[MapCount];

    public static short[][] NoAreaOverrides() => WorldRows.MinusOneRows(MapCount);
    /// <summary>Rain per map from 1 (99 on all of it, -1 never, else the view areas it rains in): it rains on no map.</summary>
    public static short[][] rainMapTbl() => WorldRows.MinusOneRows(MapCount - 1);

    /// <summary>The first game's six party colours in another order.</summary>
    public static int[] chr_name_col() => WorldRows.NamePlateColours(
        (255, 49, 1), (255, 192, 0), (162, 111, 255), (0, 213, 255), (255, 68, 169), (14, 238, 25));

    public static short[][] bloomUseScrollStopTbl() => NoAreaOverrides();
    public static short[][] bloomHensuuUseScrollStopTbl() => NoAreaOverrides();
    public static short[][] vignetteUseScrollStopTbl() => NoAreaOverrides();
    public static short[][] lightUseScrollStopTbl() => NoAreaOverrides();

    public static short[] vignetteUseMapTbl() => NoEffectPerMap();
    public static short[] lightMapTbl() => NoEffectPerMap();
}
