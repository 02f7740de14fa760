/*
 * Lists which package holds which resource, along with texture, effect and soft-key names. A
 * package number follows from the row in which a name is found, and the two package tables count
 * differently: data row 0 is package 2 and row 7 is package 9, while music rows 0 and 1 are
 * packages 0 and 1. Names have to be compared whole, because some contain others: eset_021 in
 * package 4 includes set_021, which is in package 3. Moving a name to another row therefore
 * changes the package it is looked for in.
 */
namespace Orvenne;

public partial class gameSystem
{
    // Resource names held by the eight downloadable data packages; row i is package i + 2.
    public readonly string[][] data_in_bundle_tbl =
    [
        ["set1_145", "m0_map_png", "s0_map_png", "m0_mapk_png", "s0_mapk_png"],
        ["h2_mapk_png", "h2_map_png", "og2_set_013", "set_013", "set_021"],
        ["eset_021", "t0_mapk_png", "set_025", "eset_025", "set1_009", "d0_mapk_png", "t0_map_png"],
        ["h0_map_png", "h0_mapk_png", "d0_map_png", "set1_030", "set1_011", "set1_010", "og2_set1_009", "set_006", "set1_034", "og2_set1_007"],
        ["set1_006", "set1_038", "og2_set1_008", "set1_037", "og2_set1_006", "set1_146", "set_012", "k0_mapk_png", "set1_033", "set1_032", "set1_131", "w0_map_png"],
        ["set_008", "set1_008", "eset_015", "set1_120", "set_015", "set1_013", "w0_mapk_png", "og2_w0_map_png", "set1_125", "set1_007", "set1_029", "set_026", "set_004", "eset_004"],
        ["og2_w0_mapk_png", "set1_036", "set1_142", "set1_059", "set1_035", "set_020", "og2_set1_010", "set1_136", "set1_143", "set1_126",
         "set1_148", "set1_140", "set1_144", "eset_014", "set_014", "set1_135", "set1_138", "set1_128", "og2_m0_map_png", "set1_130"],
        ["j0_mapk_png", "set1_031", "set1_147", "set1_127", "set1_028", "og2_h2_map_png", "set1_129", "og2_h0_map_png", "set1_133", "k0_map_png",
         "set1_039", "og2_s0_map_png", "set1_139", "og2_t0_map_png", "og2_d0_mapk_png", "og2_j0_map_png", "og2_k0_map_png", "j0_map_png", "og2_h2_mapk_png", "og2_m0_mapk_png",
         "og2_d0_map_png", "og2_k0_mapk_png", "og2_s0_mapk_png", "eset_022", "og2_h0_mapk_png", "og2_j0_mapk_png", "set_022", "og2_t0_mapk_png", "set1_132", "set1_124",
         "og2_set_002", "set_002", "set_018", "set1_046", "og2_set1_046", "set1_123", "set1_137", "set1_121", "set1_026", "set1_141",
         "set1_134", "og2_set1_021", "set1_021", "set1_025", "set1_122", "set1_024", "og2_set1_020", "set1_020", "eset_016", "set_016",
         "set1_027", "og2_set1_022", "set_035", "set1_047", "set1_022", "set_009", "set1_014", "set_034", "set_031", "set_032",
         "og2_set1_011", "set1_012", "set_010", "set_001", "set_005", "set_017", "set_029", "set_030", "set_024"],
    ];

    // Music of the two music packages (row i is package i).
    public readonly string[][] bgm_in_bundle_tbl =
    [
        ["bgm_07", "bgm_05", "bgm_01", "bgm_06", "bgm_13", "bgm_12", "bgm_14"],
        ["bgm_03", "bgm_09", "bgm_11", "bgm_04", "bgm_10", "bgm_02", "bgm_08"],
    ];

    /// <summary>
    /// Ten entries, as many as the packages 0 to 9 that the two tables above number between them.
    /// </summary>
    public readonly short[] sub_download_file_tbl = [1, 1, 1, 1, 1, 1, 1, 1, 1, 1];

    // System textures of slots 74 to 86, Japanese and English.
    public readonly string[] texture_tbl =
    [
        "sousa_button", "sousa_button_push", "sousa_key", "key_right", "key_up", "key_left", "key_down",
        "key_right_up", "key_right_down", "key_left_up", "key_left_down", "default_1", "default_2",
    ];
    /// <summary>
    /// Parallel to texture_tbl, entry i belonging to slot 74 + i, so both must keep the same order
    /// and length. Only entry 0 differs; the other twelve names are shared by both languages.
    /// </summary>
    public readonly string[] e_texture_tbl =
    [
        "esousa_button", "sousa_button_push", "sousa_key", "key_right", "key_up", "key_left", "key_down",
        "key_right_up", "key_right_down", "key_left_up", "key_left_down", "default_1", "default_2",
    ];
    /// <summary>
    /// The first four entries are 128 and all later ones 256.
    /// </summary>
    public readonly short[] image_file_size = [128, 128, 128, 128, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256, 256];

    public readonly string[] snow_efe_name = ["SnowEffect", "FlourEffect", "LeafEffect"];

    // Soft-key labels that mean "back".
    public readonly string[] chkLabelTbl = ["戻る", "キャンセル", "BACK"];
    /// <summary>
    /// Leaves out キャンセル, so a cancel label matches chkLabelTbl but not this list. With C#'s default
    /// string comparison case counts, and "Back" would match neither.
    /// </summary>
    public readonly string[] chkLabelTbl2 = ["戻る", "BACK"];
}
