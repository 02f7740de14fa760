/*
 * Translates small indices into picture and effect numbers, so callers can keep an index and look
 * the number up here. Many tables are plain runs of consecutive numbers, while others repeat a
 * picture at several positions, so a number does not always lead back to one index. Some tables
 * hold the same contents in separate arrays, and a changed picture number then has to be changed
 * in each of them. In the number tables -1 is a gap in the middle of the row, not an end mark, so
 * a loop must step over it.
 */
namespace Orvenne;

// Pattern numbers that menus and screens draw (-1: no pattern; the menu sprite factories read them), and the effect
// numbers of item and weapon effects.
public partial class gameSystem
{
    /// <summary>
    /// Entries 0 to 9 are consecutive from 1155. The red and blue tables hold the same first
    /// thirteen entries lowered by 13 and 26, the gap at 10 excepted: entry 11 is 1166, 1153 and
    /// 1140. Entries 13 to 21 exist only here, so such an index would run past the end of the
    /// coloured tables.
    /// </summary>
    public readonly int[] menu_num = [1155, 1156, 1157, 1158, 1159, 1160, 1161, 1162, 1163, 1164, -1, 1166, 1167, 1165, 1194, 1194, 1191, 1192, 1331, 1332, 1338, 1165];
    public readonly int[] menu_num_red = [1142, 1143, 1144, 1145, 1146, 1147, 1148, 1149, 1150, 1151, -1, 1153, 1154];
    public readonly int[] menu_num_blue = [1129, 1130, 1131, 1132, 1133, 1134, 1135, 1136, 1137, 1138, -1, 1140, 1141];
    public readonly int[] menu_sign = [1154, 1140];
    public readonly int[] title_icon = [148, 111, 126, 111, 113, 105, 428, 127, 118, 136, 121, 122, 123, 124, 125, 128, 114, 115];
    public readonly int[] chr_icon = [486, 487, 488, 489, 486];
    public readonly int[] menu_status_mj = [1331, 1332, 1333, 1334, 1335, 1336, 1337, 1338, 1339, 1340, 1341, 1342];
    public readonly int[] sub_menu_icon = [111, 159, 13];
    /// <summary>
    /// Several entries share a picture: 1 and 2 show 555, 3 and 19 show 105, 17 and 18 show 110, 26
    /// and 27 show 1529.
    /// </summary>
    public readonly int[] item_icon = [148, 555, 555, 105, 1518, 1519, 1520, 1521, 1522, 1523, 408, 142, 141, 143, 107, 108, 109, 110, 110, 105, 503, 1524, 1525, 1526, 1527, 1528, 1529, 1529, 146];
    public readonly int[] chr_wep_orven1_no = [63, 101, 83, 110, 130, 92];
    public readonly int[] chr_wep_orven2_no = [73, 120, 140, 150, 170, 160];
    public readonly int[] menu_item_tab = [105, 107, 408, 141, 143, 920, 921, 922, 923];
    public readonly int[] menu_item_use_tab = [105, 106];
    public readonly int[] skill_area_icon = [293, 296];
    public readonly int[] skill_cockpit_icon = [130, 131, 132, 133, 149, 150];
    /// <summary>
    /// Equal to skill_cockpit_icon but a separate array; the same six numbers also form entries 1
    /// to 6 of zukan_zoku_icon.
    /// </summary>
    public readonly int[] status_skill_icon = [130, 131, 132, 133, 149, 150];
    public readonly int[] skill_chr_icon = [1494, 1495, 1496, 1497, 1498, 1499, 1500, 1501, 1502, 1503, 1504, 1505];
    public readonly int[] skill_tree_list_icon = [107, 108, 161, 110];
    public readonly int[] quest_icon_tbl = [117, 118, 653];
    public readonly int[] chr_face = [1532, 1533, 1534, 1535, 1536, 1537, 1538, 1539, 1540, 1541, 1542, 1543];
    /// <summary>
    /// Continues directly after chr_face: entry i is chr_face[i] + 12.
    /// </summary>
    public readonly int[] ring_chr_face = [1544, 1545, 1546, 1547, 1548, 1549, 1550, 1551, 1552, 1553, 1554, 1555];
    public readonly int[] custom_tab = [107, 108, 109, 110, 110];
    public readonly int[] panel_mission = [428, 429, 430, 431];
    public readonly int[] zukan_tbox_icon = [576, 577, 578];
    public readonly int[] zukan_zoku_icon = [169, 130, 131, 132, 133, 149, 150, 125];
    public readonly int[] arena_cup = [1453, 1454, 1455, 1456];
    public readonly int[] item_rarity = [1004, 1005, 1006, 1007, 1008];
    public readonly int[] item_rarity_mj = [1004, 1005, 1006, 1007, 1008];
    public readonly int[] stance_icon = [501, 502, 503];
    /// <summary>
    /// Repeats the first five entries of menu_item_tab in the same order.
    /// </summary>
    public readonly int[] tab = [105, 107, 408, 141, 143];
    public readonly int[] ring_custom_tab_icon = [141, 141];
    public readonly int[] map_ptn_tbl = [310, 311];
    /// <summary>
    /// Indices 13 and 19 hold 0, the same two that escape_idx_tbl sends to 0. This table stops at
    /// index 35 while that one runs to 53, so an index valid there can be out of range here.
    /// </summary>
    public readonly int[] map_button_icon_tbl =
        [377, 63, 377, 375, 375, 373, 374, 373, 377, 376, 377, 427, 387, 0, 374, 375, 427, 403, 403, 0, 404, 64, 405, 404, 406, 387, 404, 387, 403, 405, 427, 388, 403, 406, 427, 404];
    /// <summary>The name index of each world point (both games' 54): the identity but for points 13 and 19.</summary>
    public readonly int[] escape_idx_tbl =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 0, 14, 15, 16, 17, 18, 0, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35,
         36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51, 52, 53];
    public readonly int[] mapImageTbl = [2, 15, 16];
    public readonly int[] mokutekiChkIconTbl = [556, 559];
    public readonly short[] normalMapUseImgTbl = [50, 51, 52, 1, 12, 13, 18, 26, 8];

    // Pattern tables of the rarity marks and the first premium shop icons (not drawn by the desktop game)
    public readonly int[] _item_rarity = new int[5], _item_rarity_mj = new int[5], _kakin_top_icon = new int[12];

    // Effect numbers
    public readonly short[] itemEfeNoTbl = [18, 19, 20];
    public readonly short[] eveEfeNoTbl = [480, 481, 482];
    /// <summary>
    /// Three groups of six, each group one higher than the last: entry 6g + c is entry c plus g, so
    /// g = 2 and c = 4 give index 16, which is 468. Columns 3 and 5 are equal within each group.
    /// </summary>
    public readonly short[] wepEfeNoTbl = [400, 451, 454, 457, 466, 457, 401, 452, 455, 458, 467, 458, 402, 453, 456, 459, 468, 459];
    public readonly short[] amrEfeNoTbl = [460, 461, 462];
    public readonly short[] helmEfeNoTbl = [463, 464, 465];
    public readonly short[] aceEfeNoTbl = [403, 404, 405];
}
