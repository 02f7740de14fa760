/*
 * Supplies the numbers behind field movement, world objects, the change between the games and
 * portraits, all read by index. Direction numbers agree between vect_spd_tbl and the patrol
 * routes: 0 raises x, 1 lowers y, 2 lowers x and 3 raises y, so the two must be reordered
 * together. In vect_spd_tbl 65536 is one whole unit, and diagonals use 49152, or 0.75, on both
 * axes. The moves of each route add up to zero, as 120 and -120 do in the third, so a figure
 * repeating it does not drift.
 */
namespace Orvenne;

// Fixed field, world, game-change and bust-up tables of the core object.
public partial class gameSystem
{
    // Per direction, a 16.16 fixed-point step (x, y)
    public readonly int[][] vect_spd_tbl =
        [[65536, 0], [0, -65536], [-65536, 0], [0, 65536], [49152, -49152], [-49152, -49152], [-49152, 49152], [49152, 49152]];
    /// <summary>
    /// Measured on the 16.16 scale of vect_spd_tbl, the first row is 0.25 and 0.0625. Rows grow up
    /// to index 4 (116736 is 1.78125), and the last drops back to 0.75 and 0.25.
    /// </summary>
    public readonly int[][] pyon_spd_tbl = [[16384, 4096], [32768, 8192], [51200, 14336], [67584, 18432], [116736, 28672], [49152, 16384]];
    // Patrol routes: a move (direction, dx, dy, 1) or a wait (-1, frames)
    public readonly short[][][] gchr_move_route_tbl =
    [
        [[0, 120, 0, 1], [-1, 180], [3, 0, 120, 1], [-1, 180], [2, -120, 0, 1], [-1, 180], [1, 0, -120, 1], [-1, 180]],
        [[3, 0, 120, 1], [-1, 180], [0, 120, 0, 1], [-1, 180], [1, 0, -120, 1], [-1, 180], [2, -120, 0, 1], [-1, 180]],
        [[0, 120, 0, 1], [-1, 90], [2, -120, 0, 1], [-1, 90]],
        [[0, 60, 0, 1], [-1, 90], [3, 0, 120, 1], [-1, 180], [0, 60, 0, 1], [-1, 90], [1, 0, -60, 1], [-1, 90], [2, -120, 0, 1], [-1, 180], [1, 0, -60, 1], [-1, 90]],
    ];
    /// <summary>
    /// The leading 10 is not part of the swing. The twelve values after it run from -3 up to 3 and
    /// back to -2 and sum to zero, so a repeat has to return to index 1, not 0.
    /// </summary>
    public readonly short[][] moveAnimationTbl = [[10, -3, -2, -1, 0, 1, 2, 3, 2, 1, 0, -1, -2]];
    public readonly sbyte[][] map_sea_ofs_tbl = [[0, 22, 34, 22]];
    public readonly short[] map_layer_ptn_ofs_tbl = [136, 1292];
    public readonly int[] mokutekiChkHensuuTbl = [420, 92];
    public readonly short[] world_ride_map_flg_idx_tbl = [138, 54, 58, 146];
    public readonly short[] world_ride_pos_idx_tbl = [414, 415, 405, 406, 159, 160, 1567, 40, 1570];
    /// <summary>
    /// Rows 0 to 7 pair 100 to 800 with 1567, and rows 8 to 15 pair the same steps with 1570; both
    /// numbers also occur in world_ride_pos_idx_tbl.
    /// </summary>
    public readonly int[,] top_obj_make_tbl =
    {
        { 100, 1567 }, { 200, 1567 }, { 300, 1567 }, { 400, 1567 }, { 500, 1567 }, { 600, 1567 }, { 700, 1567 }, { 800, 1567 },
        { 100, 1570 }, { 200, 1570 }, { 300, 1570 }, { 400, 1570 }, { 500, 1570 }, { 600, 1570 }, { 700, 1570 }, { 800, 1570 },
    };
    /// <summary>
    /// Has sixteen rows, as many as top_obj_make_tbl. The second column repeats 0.25, 0.5, 0.5,
    /// 0.25 every four rows. Quarters and halves are exact in a float, so the values carry no
    /// rounding error.
    /// </summary>
    public readonly float[,] top_obj_spd_tbl =
    {
        { -0.25f, 0.25f }, { -0.25f, 0.5f }, { -0.25f, 0.5f }, { -0.25f, 0.25f }, { -0.25f, 0.25f }, { -0.25f, 0.5f }, { -0.25f, 0.5f }, { -0.25f, 0.25f },
        { -0.25f, 0.25f }, { -0.25f, 0.5f }, { -0.25f, 0.5f }, { -0.25f, 0.25f }, { -0.25f, 0.25f }, { -0.25f, 0.5f }, { -0.25f, 0.5f }, { -0.25f, 0.25f },
    };
    /// <summary>
    /// A rectangular array of 8 x 3 x 3: Length gives 72, so a loop over the outer entries needs
    /// GetLength(0), and every entry must keep three rows of three.
    /// </summary>
    public readonly int[,,] kumo2_ctrl_tbl =
    {
        { { 40, 15, 250 }, { 150, 200, 400 }, { 200, 250, 350 } }, { { 30, 20, 300 }, { 210, 250, 350 }, { 150, 180, 420 } },
        { { 20, 35, 330 }, { 160, 180, 510 }, { 120, 130, 320 } }, { { 45, 25, 410 }, { 180, 200, 420 }, { 200, 220, 340 } },
        { { 30, 40, 370 }, { 200, 170, 435 }, { 180, 190, 515 } }, { { 10, 40, 330 }, { 170, 210, 440 }, { 160, 190, 320 } },
        { { 20, 35, 350 }, { 180, 200, 750 }, { 120, 150, 400 } }, { { 5, 30, 750 }, { 175, 200, 315 }, { 220, 180, 650 } },
    };
    /// <summary>
    /// In rows 0 to 7, entry c of row r is 5828 + r + 8c: row 3, column 2 is 5847. Row 8 breaks the
    /// pattern with four consecutive numbers, so the table cannot be replaced by that formula
    /// alone.
    /// </summary>
    public readonly int[][] HenChrIdxChgTbl =
    [
        [5828, 5836, 5844, 5852], [5829, 5837, 5845, 5853], [5830, 5838, 5846, 5854], [5831, 5839, 5847, 5855],
        [5832, 5840, 5848, 5856], [5833, 5841, 5849, 5857], [5834, 5842, 5850, 5858], [5835, 5843, 5851, 5859],
        [5865, 5866, 5867, 5868],
    ];
    /// <summary>
    /// The numbers are not sorted, so a lookup has to walk the list until it meets the value or the
    /// closing -1.
    /// </summary>
    public readonly short[] flg_eve_sys_set_cancel_tbl = [39, 40, 110, 14, 15, 108, -1];
    public readonly short[] default_sinraido = [20, 20, 20, 20];
    public readonly byte[] chara_offset = [45, 45, 105, 70, 45];
    public readonly byte[] tbl_make_base = [20, 2, 4], tbl_make_makFlg = [1, 2, 0];
    /// <summary>
    /// Each row reorders 0, 1 and 2 and keeps 3 last. The six possible orders fill rows 0 to 5, and
    /// rows 6 and 7 repeat rows 3 and 4, so with an even pick of a row those two orders come up
    /// twice as often as the others.
    /// </summary>
    public readonly byte[][] rnd_sel_tbl = [[0, 1, 2, 3], [1, 0, 2, 3], [0, 2, 1, 3], [1, 2, 0, 3], [2, 0, 1, 3], [2, 1, 0, 3], [1, 2, 0, 3], [2, 0, 1, 3]];
    // Treasure-box pictures by item range: closed, open, first item, last item
    public readonly ItemTbxPicChangeTbl[] itemTbxPicChangeTbl =
    [
        new(56, 57, 4001, 0), new(54, 55, 4000, 0), new(54, 55, 3000, 0), new(54, 55, 2000, 0),
        new(54, 55, 0, 63), new(56, 57, 63, 256), new(58, 59, 256, 339),
    ];

    // The change from the first game to the second
    public readonly int[][] Orven1ToOrven2ChangeTbl = [[27, 27, 113, 63, 3, 30, 30, 113, 63, 3], [25, 25, 17, 110, 3, 28, 28, 49, 17, 3]];
    public readonly int[] Orven1ToOrven2UnionHensuTbl = [178, 179];

    // Bust-ups, expressions and speech balloons
    public readonly short[][] bup_num_tbl = BuildBupNumTbl();
    /// <summary>
    /// Entry k is 1644 + 54k, the same start that BuildBupNumTbl computes for its first twelve
    /// rows; a moved portrait start must be changed in both places.
    /// </summary>
    public readonly short[] stat_bup_start_tbl = [1644, 1698, 1752, 1806, 1860, 1914, 1968, 2022, 2076, 2130, 2184, 2238];
    public readonly short[] menu_bup_start_tbl = [1605, 1606, 1607, 1605, 1605, 1605, 1605, 1605];
    public readonly short[] bup_pos_tbl = [480, 176, 911];
    /// <summary>
    /// Entry i is i + 1, so index 0 already gives offset 1 and index 36 gives 37.
    /// </summary>
    public readonly short[] face_ptn_ofs_tbl = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37];
    public readonly short[,] bup_emo_pos_ofs_tbl =
    {
        { 210, 80 }, { 200, 100 }, { 210, 80 }, { 210, 80 }, { 210, 80 }, { 210, 80 }, { 210, 80 },
        { 210, 80 }, { 210, 80 }, { 210, 80 }, { 210, 80 }, { 210, 80 }, { 210, 80 }, { 210, 80 },
    };
    /// <summary>
    /// Each row is a flat list of pairs, a pattern number followed by 15, so it is read two entries
    /// at a time. Row 0 is empty: its length must be tested before anything is indexed or divided
    /// by it.
    /// </summary>
    public readonly int[][] bup_emo_ptn_tbl =
    [
        [], [1423, 15, 1439, 15], [1424, 15, 1441, 15, 1442, 15], [1425, 15, 1443, 15, 1444, 15],
        [1445, 15, 1446, 15, 1447, 15], [1448, 15, 1449, 15, 1450, 15],
    ];
    /// <summary>
    /// Rows 3 to 5 are equal and hold a negative second value, -4, so the type has to stay signed.
    /// </summary>
    public readonly short[,] btlHyoujyouOfsTbl = { { 31, 9, 55, 50 }, { 27, 5, 53, 53 }, { 23, 8, 45, 51 }, { 23, -4, 49, 41 }, { 23, -4, 49, 41 }, { 23, -4, 49, 41 } };
    public readonly int[][] btlResultHyoujyouOfsTbl = [[81, 7, 0, 0], [88, 2, 0, 0], [53, 2, 0, 0], [56, 8, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]];
    public readonly byte[,] hyoujyou_set = { { 0, 0 }, { 1, 1 }, { 2, 2 }, { 3, 3 }, { 4, 4 }, { 5, 5 }, { 16, 17 }, { 17, 6 }, { 37, 0 } };
    /// <summary>
    /// Only row 2 has a second pattern, 308; the -1 elsewhere has to be tested before it is used as
    /// a pattern number. Rows 7 to 18 all repeat 307.
    /// </summary>
    public readonly short[,] hukidasi_ptn_tbl =
    {
        { 306, -1 }, { 305, -1 }, { 307, 308 }, { 309, -1 }, { 300, -1 }, { 301, -1 }, { 302, -1 },
        { 307, -1 }, { 307, -1 }, { 307, -1 }, { 307, -1 }, { 307, -1 }, { 307, -1 },
        { 307, -1 }, { 307, -1 }, { 307, -1 }, { 307, -1 }, { 307, -1 }, { 307, -1 },
    };
    /// <summary>
    /// Only row 2 has a non-zero entry, just as only row 2 of hukidasi_ptn_tbl has a second
    /// pattern.
    /// </summary>
    public readonly int[][] fuki_ptn_ofs_tbl = [[0, 0], [0, 0], [0, 4], [0, 0], [0, 0]];

    // Row k: the portrait's first pattern, 0, k, 0, 40.
    private static short[][] BuildBupNumTbl()
    {
        // Fifteen rows put the last start at 1644 + 54 x 14 = 2400, well within a short; the sum
        // is computed as an int, hence the cast.
        var rows = new short[15][];
        for (int k = 0; k < rows.Length; k++) rows[k] = [(short)(1644 + 54 * k), 0, (short)k, 0, 40];
        return rows;
    }
}
