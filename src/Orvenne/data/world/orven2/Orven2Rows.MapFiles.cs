namespace Orvenne.GDATA;

// The second game's map files, pictures, damage floors, portrait overlays and vehicle landing
// ranges. Names are base names without extension; the resource lookup tries the og2_ variant first.
public sealed partial class Orven2Rows : IWorldRows
{
    private Orven2Rows() { }

    /// <summary>Map stems by map number 0-54 with the number of the mini-map picture.</summary>
    private static readonly (string stem, int mini)[] MapStems =
    [
        ("w0_map", 0),
        ("m0_map00", 1), ("m0_map01", 2), ("m0_map02", 3), ("m0_map03", 4), ("m0_map04", 5), ("m0_map05", 6),
        ("m0_map06", 7), ("m0_map07", 8), ("m0_map08", 9), ("m0_map09", 10), ("m0_map10", 11),
        ("s0_map00", 12), ("s0_map01", 13), ("k0_map00", 14), ("k0_map01", 15),
        ("h2_map02", 17), ("h0_map00", 21), ("h2_map01", 16), ("h0_map01", 19), ("h0_map02", 18), ("h2_map00", 20),
        ("d0_map00", 22), ("j0_map00", 23), ("d0_map01", 24), ("j0_map01", 25), ("d0_map02", 26), ("j0_map02", 27),
        ("t0_map00", 28), ("t0_map01", 29), ("t0_map02", 30), ("t0_map03", 31), ("t0_map04", 32),
        ("m0_map05", 6), ("m0_map03", 4), ("j0_map00", 23), ("d0_map00", 22), ("s0_map01", 13),
        ("s_map", 33), ("k_map", 34), ("m0_map03", 4), ("m0_map09", 10), ("d0_map00", 22), ("j0_map00", 23),
        ("d0_map01", 24), ("m0_map09", 10), ("j0_map01", 25), ("j0_map01", 25), ("j0_map01", 25), ("j0_map01", 25),
        ("m0_map03", 4), ("m0_map04", 5), ("m0_map04", 5), ("m0_map09", 10), ("m0_map00", 1),
    ];

    public const int MapCount = 55;

    private static string PictureStem(string stem) => stem[..stem.IndexOf("_map", StringComparison.Ordinal)];

    /// <summary>Per map: attribute file, map picture, second picture, mini map, an empty name.</summary>
    public static string[][] map_atr_file_table()
    {
        var rows = new string[MapCount][];
        for (int m = 0; m < MapCount; m++)
        {
            var (stem, mini) = MapStems[m];
            string p = PictureStem(stem);
            string cel = m is 0 or 38 or 39 ? stem + "_cel_mp" : stem + "_cel_cnv_mp";
            rows[m] = [cel, p + "_map_png", p + "_mapk_png", "mini" + mini, ""];
        }
        return rows;
    }

    /// <summary>The nine tile-set groups, one picture each.</summary>
    public static string[][] map_png_name_tbl() =>
    [
        ["w0_map_png"], ["m0_map_png"], ["s0_map_png"], ["d0_map_png"], ["j0_map_png"],
        ["k0_map_png"], ["h0_map_png"], ["h2_map_png"], ["t0_map_png"],
    ];

    private static bool IsTownStem(string stem) => stem.StartsWith("m0_map", StringComparison.Ordinal);
    private static bool HasCrossings(string stem) => stem.StartsWith("d0_map", StringComparison.Ordinal);

    /// <summary>
    /// Per map: the data files by file type. The world map has 12 unconverted names; every other map
    /// is converted (16 names, 18 with crossings). No map of this game has a light file (type 7): its
    /// fields carry no map lights. Maps 38 and 39 load the data of s0_map01.
    /// </summary>
    public static string[][] map_ptn_file_tbl()
    {
        var rows = new string[MapCount][];
        rows[0] = ["w0_map_mp", "w0_map_1_mp", "w0_map_2_mp", "w0_map_st_mp", "", "w0_map_ms_mp", "w0_map_3_mp", "", "w0_map_4_mp", "", "", ""];
        for (int m = 1; m < MapCount; m++)
        {
            string s = m is 38 or 39 ? "s0_map01" : MapStems[m].stem;
            bool cross = HasCrossings(s);
            var r = new List<string>
            {
                s + "_cnv_mp", s + "_1_cnv_mp", s + "_2_cnv_mp", s + "_st_mp", s + "_wp_cnv_mp",
                IsTownStem(s) ? "" : s + "_ms_cnv_mp", s + "_3_cnv_mp", "", s + "_4_cnv_mp",
                cross ? s + "_MLC_cnv_mp" : "", cross ? s + "_5_cnv_mp" : "", cross ? s + "_6_cnv_mp" : "",
                s + "_cnv_parts_mp", s + "_1_cnv_parts_mp", s + "_2_cnv_parts_mp", s + "_4_cnv_parts_mp",
            };
            if (cross) r.AddRange([s + "_5_cnv_parts_mp", s + "_6_cnv_parts_mp"]);
            rows[m] = [.. r];
        }
        return rows;
    }

    /// <summary>The part drawn where the base layer has none: 0 on every map.</summary>
    public static short[] map_null_parts_idx_tbl() => new short[MapCount];

    /// <summary>Damage-floor ranges (first, last, layer code) by tile-set group, as pattern numbers.</summary>
    public static short[][][] map_dmg_ptn_tbl()
    {
        short[][] none = [[-1, -1, 0]];
        static short[][] Singles(params (int part, int layer)[] p) => p.Select(x => new short[] { (short)x.part, (short)x.part, (short)x.layer }).ToArray();
        return
        [
            none,
            none,
            Singles((159, 0), (160, 0), (287, 0), (288, 0), (321, 0), (322, 0), (1308, 1), (1342, 1), (1344, 1), (1345, 1)),
            none,
            Singles((154, 0), (155, 0), (238, 0), (239, 0), (272, 0), (273, 0)),
            none,
            Singles((159, 0), (160, 0), (292, 0), (293, 0), (326, 0), (327, 0)),
            Singles((159, 0), (160, 0), (338, 0), (339, 0), (272, 0), (273, 0)),
            Singles((159, 0), (160, 0), (165, 0), (166, 0), (233, 0), (234, 0), (1338, 1), (1339, 1), (1340, 1), (1373, 1)),
        ];
    }

    /// <summary>Face and mouth overlay offsets (face x, face y, mouth x, mouth y) by portrait.</summary>
    public static short[][] face_pos_tbl() =>
    [
        [284, 148, 321, 222], [298, 214, 310, 282], [300, 253, 337, 327], [310, 137, 367, 211],
        [280, 185, 317, 259], [357, 127, 394, 201], [304, 130, 341, 204], [280, 193, 317, 266],
        [280, 93, 317, 165], [300, 162, 337, 236], [1, 1, 1, 1], [1, 1, 1, 1], [1, 1, 1, 1], [1, 1, 1, 1],
    ];

    /// <summary>
    /// Script file index per map (the map's script is file index + 1): maps 0-32 have their own,
    /// maps 33-54 run the script of an earlier map.
    /// </summary>
    public static int[] scrFileNumTable() =>
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19,
        20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32,
        6, 4, 23, 22, 13, 12, 15, 4, 10, 22, 23, 24, 10, 25, 25, 25, 25, 4, 5, 5, 10, 1,
    ];

    public static int[,] ship_oriru_cancel_ptn_tbl() => WorldRows.ShipOriruCancelPtnTbl();
    public static int[,] airship_trw_ptn_tbl() => WorldRows.AirshipTrwPtnTbl();
}
