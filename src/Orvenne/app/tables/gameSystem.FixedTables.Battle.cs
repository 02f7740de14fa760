/*
 * Holds fixed lookup data in readonly instance fields, filled when a gameSystem is constructed.
 * readonly fixes only the reference: the elements stay writable, and a write changes the table for
 * as long as that object lives. Rows are found by position, so inserting one shifts the index of
 * all that follow. The tables are literals except key_def_tbl, which comes from BitRun, and
 * map_d_light_tbl, which comes from BuildDirectionalLights; both helpers have to be static,
 * because an instance field initializer cannot call an instance method.
 */
namespace Orvenne;

// Fixed battle, menu, colour, screen-effect and input tables of the core object.
public partial class gameSystem
{
    // Battle and menu tables
    public readonly int[][] evolutionSkillTable =
    [
        [0, 4, 10, 13], [1, 5, 11], [2, 8], [3, 9], [6, 12], [14, 19, 24, 27], [15, 20, 25],
        [17, 23], [18, 21], [28, 32, 35, 41], [29, 33, 38], [30, 36], [31, 37], [34, 40],
    ];
    public readonly int[][] skill_add_stat_tbl = [[2, 1], [3, 1], [0, 2], [6, 1], [4, 1], [1, 2]];
    /// <summary>
    /// Swaps 1 with 2 and 3 with 4 and leaves 0 alone, so the table is its own inverse: 3 gives 4,
    /// and 4 gives 3 again.
    /// </summary>
    public readonly int[] sakusen_type_dialog_tbl = [0, 2, 1, 4, 3];
    /// <summary>
    /// The numbers 73, 83, 92 and 101 each stand at two positions, so a search by value finds only
    /// the first; the position has to be carried along where it matters.
    /// </summary>
    public readonly int[] seizou_wep_chk_tbl = [63, 73, 92, 101, 101, 180, 83, 92, 73, 83];
    // Sound effect per screen sound: OK, Cancel, Select, ItemUse, Roulette, GetReward
    public readonly int[] SoundConvertTable = [27, 27, 26, 35, 75, 21];
    // Options offered when a new game starts (-1 ends the list)
    public readonly int[] ini_opt_tbl = [11, 31, 4, 27, -1];

    // Colours (0xRRGGBB)
    public readonly int[] strLabelColTbl = [0xFFFF00, 0x7E7EFF];
    /// <summary>
    /// Each colour is one packed number: 0xFFB400 at index 2 splits into red 255, green 180 and
    /// blue 0.
    /// </summary>
    public readonly int[] top_msg_col_tbl = [0xFFFFFF, 0xFFFF00, 0xFFB400, 0x00FF72, 0x00FFD2, 0xFF0000];
    public readonly int[][] cur_col_tbl =
    [
        [0x006971, 0x54C5D7, 0x004648, 0x47363B], [0x008F86, 0x7CFFFF, 0x005B51, 0x7D5F68],
        [0x1DBEB1, 0x97FFFD, 0x268C7F, 0xAA8F98], [0xB75800, 0xFFDD1C, 0x5B3600, 0x353F49],
    ];
    /// <summary>
    /// Climbs from 0 to 2 and steps back through 1, so repeating the row gives 0, 1, 2, 1, 0
    /// without a jump; index 3 does not occur.
    /// </summary>
    public readonly sbyte[][] cur_col_idx_tbl = [[0, 1, 2, 1]];
    // Brightness percentages of a blinking cycle (-1 ends it)
    public readonly int[] b_col_par_tbl = [99, 95, 90, 85, 80, 75, 70, 65, 60, 55, 51, 51, 55, 60, 65, 70, 75, 80, 85, 90, 95, 99, -1];
    /// <summary>
    /// The rising half of b_col_par_tbl on its own: it equals that table's entries 11 to 22, the
    /// closing -1 included, so a change to the brightness steps belongs in both.
    /// </summary>
    public readonly int[] b_up_col_par_tbl = [51, 55, 60, 65, 70, 75, 80, 85, 90, 95, 99, -1];

    // Screen effects: bloom rows (intensity, threshold, iterations, spread, R, G, B, quality, blend)
    public readonly float[][] bloomDataTbl =
    [
        [1.0f, 0.24f, 1, 2.0f, 255, 255, 255, 0, 0], [0, 0, 1, 0, 255, 255, 255, 0, 0], [-1.27f, 0.69f, 1, 0.1f, 88, 88, 91, 0, 0],
        [0.98f, 0.8f, 1, 4.0f, 19, 255, 185, 0, 0], [-0.2f, 0.26f, 1, 0.1f, 0, 0, 0, 0, 0], [-0.4f, 0.51f, 1, 0.1f, 0, 7, 255, 0, 0],
        [-0.4f, 0.31f, 1, 0.1f, 0, 0, 0, 0, 0], [-0.3f, 0.2f, 1, 0.1f, 212, 182, 149, 0, 0], [0.9f, 0.46f, 1, 3.0f, 255, 255, 255, 0, 0],
        [-0.6f, 0.31f, 1, 0.1f, 0, 0, 0, 0, 0], [-0.2f, 0.51f, 1, 2.0f, 255, 28, 0, 0, 0], [1.0f, 0.27f, 1, 2.0f, 255, 255, 255, 0, 0],
        [0.52f, 0.39f, 1, 1.7f, 255, 255, 255, 0, 0], [0.7f, 0.24f, 1, 2.0f, 255, 255, 255, 0, 0], [-0.44f, 0.51f, 1, 0.1f, 255, 0, 217, 0, 0],
        [-0.4f, 0.2f, 1, 0.1f, 255, 255, 255, 0, 0], [0.2f, 0.2f, 1, 0.1f, 255, 255, 255, 0, 0], [0.35f, 0.24f, 1, 2.0f, 255, 255, 255, 0, 0],
        [0.4f, 0.24f, 1, 2.0f, 255, 255, 255, 0, 0], [0.2f, 0.24f, 1, 2.0f, 255, 255, 255, 0, 0], [0.5f, 0.2f, 1, 0.1f, 255, 255, 255, 0, 0],
        [2.0f, 0.32f, 2, 2.0f, 255, 255, 255, 0, 0], [3.61f, 0.68f, 1, 2.1f, 248, 186, 48, 0, 0], [1.5f, 1.22f, 1, 2.1f, 248, 48, 174, 0, 0],
        [-0.03f, 0.01f, 1, 0.1f, 255, 255, 255, 0, 0], [-0.5f, 0.5f, 1, 0.1f, 24, 24, 24, 0, 0], [-0.4f, 0.4f, 1, 0.1f, 10, 10, 10, 0, 0],
    ];
    // Vignette rows (intensity, blurred corners)
    public readonly float[][] vignetteDataTbl = [[0, 0], [0.35f, 0], [0.25f, 0.3f], [0.3f, 0], [0.25f, 0]];
    // Directional light rows: rotation (130, 50, 0), intensity, white colour
    public readonly float[][] map_d_light_tbl = BuildDirectionalLights();

    // On-screen keys: position, size, draw offset, hit size, movement limits, drag area, linked keys
    public readonly KeyPos[] key_pos_tbl =
    [
        new(-40, 380, 300, 300, -110, -104, 520, 520, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(4, 310, 88, 88, 1, 1, 86, 86, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(0, 280, 180, 60, 0, 0, 180, 60, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(60, 440, 180, 60, 0, 0, 180, 60, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(720, 442, 240, 240, 50, 50, 134, 134, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(852, 394, 108, 108, 22, 22, 63, 63, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(878, 250, 72, 72, 16, 16, 40, 40, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(880, -485, 88, 88, 1, 1, 86, 86, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(878, 322, 74, 74, 16, 16, 42, 42, 0, 0, 1136, 640, 0, 0, 0, 0, null),
        new(8, 310, 273, 320, 0, 0, 273, 320, 0, 190, 0, 640, 0, 300, 100, 648, rendou_tbl_L),
        new(688, 260, 273, 423, 0, 0, 273, 423, 688, 90, 688, 700, 660, 960, 100, 648, rendou_tbl_R),
    ];
    public readonly long[] key_def_tbl = BitRun(14, 18);
    // Pad directions: right, right-up, up, up-left, left, left-down, down, down-right
    public readonly long[] padKeyTbl = [64, 65, 1, 129, 128, 136, 8, 72];
    /// <summary>
    /// Taken as positions in texture_tbl, these pick the arrow pictures in the direction order of
    /// padKeyTbl: entry 1 is 7, key_right_up, and padKeyTbl[1] is 65, right (64) plus up (1).
    /// </summary>
    public readonly int[] key_img_tbl = [3, 7, 4, 9, 5, 10, 6, 8];
    /// <summary>
    /// The values are bit masks and need long: 0x8000000000 is bit 39, beyond an int. The first
    /// four rows carry the same single bits as padKeyTbl for up, right, down and left; -2 has every
    /// bit set but the lowest.
    /// </summary>
    public readonly long[][] icade_joy_tbl =
    [
        [1, 0], [64, 0], [8, 0], [128, 0], [2048, 0], [-2, 0], [0, 0], [512, 512],
        [0x8000000000, 0x8000000], [0x4000, 0x8000000], [0x8000, 0],
    ];
    public readonly sbyte[] icade_opt_typ_tbl = [0, 1, 1];
    public readonly sbyte[] icade_opt_idx_cnt = [2, 1, 1];
    public readonly sbyte[] icade_opt_syssave_idx = [101, 102, 103, 0];

    /// <summary>
    /// Builds eight rows of twelve values: rotation in columns 1 to 3, intensity in column 4,
    /// colour in columns 9 to 11 and zeros elsewhere. Every row is a new array, so changing one
    /// light leaves the others as they are.
    /// </summary>
    private static float[][] BuildDirectionalLights()
    {
        // One intensity per row, by position: row 4 gets 1.12. The row count is set separately
        // below, so a ninth value here would be ignored, and fewer than eight would throw while
        // the object is being constructed.
        float[] intensity = [1.0f, 0.94f, 0.8f, 0.9f, 1.12f, 0.85f, 0.6f, 0.7f];
        var rows = new float[8][];
        for (int i = 0; i < rows.Length; i++) rows[i] = [0, 130, 50, 0, intensity[i], 0, 0, 0, 0, 255, 255, 255];
        return rows;
    }
}
