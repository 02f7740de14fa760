namespace Orvenne.GDATA;

// The first game's place presentation: banner frames, map music, the travel-list order, mini-map
// facility marks, bloom, vignette, light, rain and the name-plate colours.
public sealed partial class Orven1Rows
{
    /// <summary>Banner frame kind per place (none on the field map); no place has a second variant.</summary>
    public static int[][] mapNameEfeTbl() => WorldRows.MapNameFrames(MapCount);

    /// <summary>Music per map from 1: 3 in towns, 4 in dungeons.</summary>
    public static sbyte[] map_bgm_tbl()
    {
        var t = new sbyte[MapCount - 1];
        for (int m = 1; m < MapCount; m++)
            t[m - 1] = (sbyte)(m is (>= 1 and <= 9) or (>= 31 and <= 33) or (>= 37 and <= 42) ? 3 : 4);
        return t;
    }

    public static short[][] map_bgm_chg_tbl() => WorldRows.MinusOneRows(MapCount);

    /// <summary>Area music per map from 1, one row more than maps: map 7 plays its own music 3 in areas 11-13.</summary>
    public static short[][] map_bgm_area_chg_tbl()
    {
        short[][] t = WorldRows.MinusOneRows(MapCount);
        t[6] = [11, 3, 12, 3, 13, 3];
        return t;
    }

    /// <summary>Travel-list order: towns under heading -1, dungeons under -2; point 29 is not listed.</summary>
    public static int[][] mini_map_draw_narabi_tbl() => WorldRows.TravelOrder(
        -1, 0, 1, 37, 2, 16, 39, 3, 30, 40, 4, 5, 31, 41, 32, 6, 7, 17, 8, 36, 38, 9,
        -2, 11, 42, 12, 43, 24, 25, 13, 44, 26, 21, 20, 19, 22, 23, 18, 14, 45, 15, 46, 47, 48, 49, 27, 28, 10, 33, 34, 35, 50);

    /// <summary>Facility marks of the nine towns.</summary>
    public static short[][] mini_map_sisetu_data_tbl() => WorldRows.FacilityMarks(MapCount - 1,
        (1, [[315, 5, 24, 0], [316, 24, 38, 0], [317, 10, 35, 0]]),
        (2, [[315, 9, 10, 0], [316, 18, 4, 0], [317, 20, 10, 0]]),
        (3, [[315, 28, 5, 0], [316, 10, 5, 0], [317, 19, 3, 0]]),
        (4, [[315, 5, 20, 0], [316, 21, 25, 0], [317, 18, 11, 0]]),
        (5, [[315, 28, 20, 0], [316, 26, 6, 0], [317, 40, 11, 0]]),
        (6, [[315, 16, 25, 0], [316, 25, 8, 0], [317, 15, 14, 0], [317, 41, 52, 13], [315, 37, 51, 13], [316, 45, 51, 13], [317, 15, 52, 11], [315, 13, 51, 11], [316, 17, 51, 11]]),
        (7, [[315, 13, 7, 0], [316, 20, 5, 0], [317, 29, 5, 0]]),
        (8, [[315, 9, 5, 0], [316, 31, 5, 0], [317, 20, 6, 0]]),
        (9, [[315, 26, 11, 0], [316, 7, 8, 0], [317, 14, 15, 0], [317, 39, 42, 13], [315, 34, 41, 13], [316, 44, 41, 13], [317, 7, 49, 11], [315, 3, 48, 11], [316, 11, 48, 11]]));

    /// <summary>Bloom setting per map.</summary>
    public static short[] bloomUseMapTbl() => WorldRows.PerMap(MapCount,
        (0, 0, 0), (1, 10, 18), (11, 11, 8), (12, 12, 6), (13, 14, 5), (15, 15, 6), (16, 16, 5), (17, 29, 18), (30, 30, 8),
        (31, 33, 18), (34, 34, 5), (35, 35, 6), (36, 36, 5), (37, 42, 18), (43, 43, 6), (44, 45, 5), (46, 46, 6), (47, 51, 5));

    /// <summary>Vignette setting per map: only map 20.</summary>
    public static short[] vignetteUseMapTbl() => WorldRows.PerMap(MapCount, (20, 20, 1));

    public static short[] lightMapTbl() => new short[MapCount];

    /// <summary>No area overrides bloom, vignette or light.</summary>
    public static short[][] NoAreaOverrides() => WorldRows.MinusOneRows(MapCount);
    /// <summary>Rain per map from 1 (99 on all of it, -1 never, else the view areas it rains in): it rains on no map.</summary>
    public static short[][] rainMapTbl() => WorldRows.MinusOneRows(MapCount - 1);

    public static int[] chr_name_col() => WorldRows.NamePlateColours(
        (255, 49, 1), (255, 68, 169), (255, 192, 0), (0, 213, 255), (162, 111, 255), (14, 238, 25));

    public static short[][] bloomUseScrollStopTbl() => NoAreaOverrides();
    public static short[][] bloomHensuuUseScrollStopTbl() => NoAreaOverrides();
    public static short[][] vignetteUseScrollStopTbl() => NoAreaOverrides();
    public static short[][] lightUseScrollStopTbl() => NoAreaOverrides();
}
