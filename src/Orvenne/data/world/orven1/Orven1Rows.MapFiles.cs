namespace Orvenne.GDATA;

// The first game's map resource names: per map file index the part attribute file, the two map
// images and the mini map, the twelve map data files, the image sets, the damage-floor parts of each
// image set (none), the part drawn in empty cells, the script numbers, the portrait overlays and the
// vehicle landing ranges.
public sealed partial class Orven1Rows : IWorldRows
{
    private Orven1Rows() { }

    // Image-set prefix and mini-map number of map file indexes 0 to 51.
    private static readonly (string Prefix, int Mini)[] MapImageRows =
    [
        ("w0", 0), ("m0", 1), ("m0", 2), ("m0", 3), ("m0", 4), ("m0", 5), ("m0", 6), ("m0", 7), ("m0", 8), ("m0", 9),
        ("s0", 10), ("s0", 11), ("d0", 12), ("j0", 13), ("d0", 14), ("j0", 15), ("d0", 16), ("k0", 17), ("k0", 18), ("h0", 19),
        ("h2", 20), ("h0", 21), ("h2", 22), ("h0", 23), ("h2", 24), ("t0", 25), ("t0", 26), ("t0", 27), ("t0", 28), ("t0", 29),
        ("t0", 30), ("m0", 4), ("m0", 6), ("m0", 6), ("d0", 12), ("j0", 15), ("d0", 14), ("m0", 34), ("m0", 1), ("m0", 9),
        ("m0", 4), ("m0", 4), ("m0", 6), ("d0", 12), ("j0", 13), ("d0", 14), ("j0", 15), ("d0", 16), ("d0", 16), ("d0", 16),
        ("d0", 16), ("d0", 35),
    ];

    /// <summary>Per map file index: part attribute file, map image, upper-layer image, mini map, " ".</summary>
    public static string[][] map_atr_file_table() =>
        Array.ConvertAll(MapImageRows, r => new[] { r.Prefix + "_map_cel_mp", r.Prefix + "_map_png", r.Prefix + "_mapk_png", "mini" + r.Mini, " " });

    /// <summary>The image names of each map image set.</summary>
    public static string[][] map_png_name_tbl() =>
        Array.ConvertAll(new[] { "w0", "m0", "s0", "d0", "j0", "k0", "h0", "h2", "t0" }, p => new[] { p + "_map_png" });

    /// <summary>Damage-floor parts per image set {lowest, highest, layer}: no image set has any.</summary>
    public static short[][][] map_dmg_ptn_tbl() => Array.ConvertAll(new int[Groups], _ => new[] { new short[] { -1, -1, 0 } });

    // Stems of the map data files of map file indexes 0 to 51 (51: the Sealed Brand Cave in the far north).
    private static readonly string[] MapFileStems =
    [
        "w0_map", "m0_map00", "m0_map01", "m0_map02", "m0_map03", "m0_map04", "m0_map05", "m0_map06", "m0_map07", "m0_map08",
        "s0_map00", "s0_map01", "d0_map00", "j0_map00", "d0_map01", "j0_map01", "d0_map02", "k0_map00", "k0_map01", "h0_map00",
        "h2_map00", "h0_map01", "h2_map01", "h0_map02", "h2_map02", "t0_map00", "t0_map01", "t0_map02", "t0_map04", "t0_map03",
        "s0_map02", "m0_map03", "m0_map05", "m0_map05", "d0_map00", "j0_map01", "d0_map01", "m0_map08", "m0_map00", "m0_map08",
        "m0_map03", "m0_map03", "m0_map05", "d0_map00", "j0_map00", "d0_map01", "j0_map01", "d0_map02", "d0_map02", "d0_map02",
        "d0_map02", "d0_map03",
    ];

    /// <summary>File endings by file type 0 to 11.</summary>
    private static readonly string[] MapFileSuffixes = ["_mp", "_1_mp", "_2_mp", "_st_mp", "_wp_mp", "_ms_mp", "_3_mp", "_light_mp", "_4_mp", "_MLC_mp", "_5_mp", "_6_mp"];

    // Map file indexes of towns, which have no encounter map.
    private static readonly int[] TownRows = [1, 2, 3, 4, 5, 6, 7, 8, 9, 31, 32, 33, 37, 39, 40, 41, 42];

    /// <summary>Per map file index the map data file of each file type 0 to 11; "" where the map has none.</summary>
    public static string[][] map_ptn_file_tbl()
    {
        var t = new string[MapFileStems.Length][];
        for (int r = 0; r < t.Length; r++)
        {
            t[r] = Array.ConvertAll(MapFileSuffixes, s => MapFileStems[r] + s);
            if (Array.IndexOf(TownRows, r) >= 0) t[r][5] = "";
        }
        // The world map has no warp, light, crossing or crossing-layer files.
        foreach (int c in (int[])[4, 7, 9, 10, 11]) t[0][c] = "";
        return t;
    }

    /// <summary>The part drawn in empty base cells, by map number (one entry more than maps, as the data has it).</summary>
    public static short[] map_null_parts_idx_tbl()
    {
        var t = new short[MapCount + 1];
        foreach (int m in (int[])[10, 11, 12, 21, 44, 51]) t[m] = 34;
        return t;
    }

    /// <summary>
    /// Script file index per map (the map's script is file index + 1): maps 0-30 have their own, the
    /// second maps of a place (31-50) share the script of the first; map 51, the Sealed Brand Cave in
    /// the far north, has its own (file 32).
    /// </summary>
    public static int[] scrFileNumTable() =>
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19,
        20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30,
        4, 6, 6, 12, 15, 14, 9, 1, 9, 4, 4, 6, 12, 13, 14, 15, 16, 16, 16, 16,
        31,
    ];

    /// <summary>Face and mouth overlay offsets (face x, face y, mouth x, mouth y) by portrait.</summary>
    public static short[][] face_pos_tbl() =>
    [
        [300, 171, 337, 245], [303, 210, 339, 247], [296, 151, 328, 225], [275, 203, 312, 276],
        [293, 239, 330, 312], [286, 140, 313, 214], [305, 141, 342, 215], [283, 161, 300, 235],
        [302, 269, 339, 343], [307, 128, 344, 205], [287, 147, 324, 224], [287, 171, 324, 248],
        [1, 1, 1, 1], [300, 239, 337, 313],
    ];

    public static int[,] ship_oriru_cancel_ptn_tbl() => WorldRows.ShipOriruCancelPtnTbl();
    public static int[,] airship_trw_ptn_tbl() => WorldRows.AirshipTrwPtnTbl();
}
