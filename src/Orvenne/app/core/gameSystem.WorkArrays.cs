/*
 * Gives the core object its instance storage for menus, map work, drawing, input and downloads. As
 * field initialisers, these allocations run before the constructor body, so the arrays already
 * exist when that body hands the core to BattleSystem. Much of the data is laid out as parallel
 * arrays, where one index picks the matching entry in several fields, so their lengths must change
 * together. On a readonly field only the array reference is fixed; the elements stay writable. The
 * draw-request tables and map_escape_chg_ex_tbl are not readonly, so a different array can be put
 * in their place later.
 */
using Orvenne.Script;

namespace Orvenne;

// Work arrays of the core object, allocated zeroed at their final sizes and filled at run time by
// the rules that own them. Engine objects (textures, materials, cameras, meshes) are object references.
public partial class gameSystem
{
    // Messages and menus
    public readonly MessageLines sel_scr_msg = new(10), sel_a_msg = new(10);
    /// <summary>
    /// Entries start as null, not as empty strings, and valid indexes are 0 to 2.
    /// </summary>
    public readonly string?[] retDescriptStr = new string?[3];
    public readonly string?[] retFlaverStr = new string?[5];
    public readonly int[] quest_mode_tbl = new int[200];
    public readonly int[] charBusupPosion = new int[103];
    public readonly int[] itemNumTbxTbl = new int[32];

    /// <summary>
    /// Title and message entries are null until stored, while the notify_lok entry at the same
    /// index starts as false.
    /// </summary>
    public readonly string?[] notify_tit = new string?[10], notify_mes = new string?[10];
    public readonly bool[] notify_lok = new bool[10];
    /// <summary>
    /// Length is 100 however many entries are in use, so it cannot tell a filled entry from an
    /// untouched zero.
    /// </summary>
    public readonly int[] map_item_max_sum = new int[100], map_item_max_tbl = new int[100];

    // The battle's effect positions (read by the script's particles too)

    // Field
    public readonly short[]?[] map_data_MLC1 = new short[]?[300], map_data_MLC2 = new short[]?[300];
    /// <summary>
    /// Two separate arrays: storing into a slot of one leaves the same slot of the other as it was.
    /// Both have 229 slots, like m_TimeGchrFloating and m_HeightGchrFloating, so an index up to 228
    /// fits all four.
    /// </summary>
    public readonly PhaseGchrFloating[] m_PhaseGchrFloating = new PhaseGchrFloating[229], m_PhaseGchrFloatingMem = new PhaseGchrFloating[229];
    public readonly float[] m_TimeGchrFloating = new float[229];
    public readonly int[] m_HeightGchrFloating = new int[229];
    public readonly object?[] gchr_ptn_ctrl_work = new object?[1];
    public readonly int[] pingPongValue = new int[3];
    public readonly int[] old_mv_x = new int[3], old_mv_y = new int[3], old_mv_x2 = new int[3], old_mv_y2 = new int[3];

    // Drawing and rendering
    /// <summary>Slots showing a texture another owner keeps (freeing the slot leaves the texture alone).</summary>
    public readonly bool[] tex_lent = new bool[200];
    /// <summary>
    /// Sized like tex_lent, so one slot number from 0 to 199 fits all three arrays.
    /// </summary>
    public readonly int[] tex_width = new int[200], tex_height = new int[200];
    /// <summary>
    /// The material arrays down to mtl_col share 550 slots; object entries start null and numeric
    /// ones 0, so a number alone does not show whether a slot was ever set.
    /// </summary>
    public readonly object?[] mtl_tbl = new object?[550];
    public readonly bool[] nor_mtl_set = new bool[550];
    public readonly short[] mtlSetTexNo = new short[550];
    public readonly int[] mtl_tcnt = new int[550], mtl_flg = new int[550], mtl_tno = new int[550], mtl_s = new int[550], mtl_col = new int[550];
    public readonly int[] stbl = new int[500];
    // The request tables hold RequestRoomMade requests from the start and grow toward REQ_MAX (RequestRoomGrow).
    public int[] req_tno = new int[RequestRoomMade], req_vcnt = new int[RequestRoomMade], req_flg = new int[RequestRoomMade],
        req_mtl = new int[RequestRoomMade], req_mat_col = new int[RequestRoomMade];
    /// <summary>The corners of every draw request (positions, texture coordinates, colours), one record each.</summary>
    public ReqQuad[] req_quad = new ReqQuad[RequestRoomMade];
    /// <summary>
    /// Has its full REQ_MAX slots from the start and cannot be replaced, unlike the request tables
    /// above. An index that fits here can therefore still be past the end of those tables until
    /// they have grown.
    /// </summary>
    public readonly FontStrReqPos?[] str_req = new FontStrReqPos?[REQ_MAX];
    /// <summary>
    /// The camera arrays, through gcam_keepCamPosY, all have 12 entries and are meant to be read
    /// with one index from 0 to 11.
    /// </summary>
    public readonly object?[] gcam_tbl = new object?[12], gobj2d_tbl = new object?[12], gcamtblComp = new object?[12], gobj2d_mRenderer = new object?[12], gobj2d_meshFilter = new object?[12];
    public readonly bool[] isGcamLoad = new bool[12], gcam_orthographic_mode = new bool[12];
    public readonly float[] gcam_zomm_keep = new float[12], gcam_keepCamPosX = new float[12], gcam_keepCamPosY = new float[12];
    public readonly object?[] cameraBloom = new object?[1], cameraColorCorrection = new object?[1];
    public readonly bool[] isCameraBloomEnabled = new bool[1], isCameraColorCorrectionEnabled = new bool[1];
    public readonly object?[] tex_font_res = new object?[1];
    /// <summary>
    /// Only the outer ten slots exist at first; each inner array must be assigned before it is
    /// indexed, or the access throws on null.
    /// </summary>
    public readonly int[]?[] save_clip = new int[]?[10];
    public readonly ImgCtrl?[] imgCtrl = new ImgCtrl?[16];
    /// <summary>
    /// With 256 entries, any byte value from 0 to 255 is a valid index; the stored values are
    /// signed, from -128 to 127.
    /// </summary>
    public readonly sbyte[] img_load_type = new sbyte[256];
    public readonly int[] file_cash_buff_size = new int[2];

    // Input
    public readonly long[]?[] spc_key_buff = new long[]?[8];
    /// <summary>
    /// One area is spread over four arrays: index 2, for example, takes its x, y, width and height
    /// from slot 2 of each. Until set, an area has zero size.
    /// </summary>
    public readonly int[] tapCancelAreaX = new int[4], tapCancelAreaY = new int[4], tapCancelAreaW = new int[4], tapCancelAreaH = new int[4];
    public readonly sbyte[] icade_joy_data_idx = new sbyte[12], icade_joy_act = new sbyte[12], icade_joy_act_chk = new sbyte[12];
    public readonly bool[] icade_button_selected = new bool[12];
    public readonly short[] icade_button_type = new short[12];
    public readonly int[]?[] check_key_dim_tbl = new int[]?[10];
    public readonly int[] m_SysKeyFlg = new int[12];
    /// <summary>
    /// The touch-related arrays differ in length: index 3 is valid here, but past the end of the
    /// three-entry touch arrays and the two-entry pinch arrays.
    /// </summary>
    public readonly int[] flick_start_x = new int[4], flick_start_y = new int[4], flick_time = new int[4];
    public readonly int[] pinch_start_x = new int[2], pinch_start_y = new int[2];
    public readonly int[] touch_pos_x = new int[3], touch_pos_y = new int[3], last_touch_pos_x = new int[3], last_touch_pos_y = new int[3], first_touch_pos_x = new int[3], first_touch_pos_y = new int[3];
    public readonly float[] double_touch_chk_time = new float[3];
    public readonly byte[] double_touch_stat = new byte[3];
    /// <summary>
    /// One index from 0 to 2 selects a whole drag record across these arrays and the dram_roll
    /// lists below, so a fourth record would need every one of them enlarged. Everything starts at
    /// 0, index fields included, so 0 does not mean "nothing selected" by itself.
    /// </summary>
    public readonly int[] drag_set_flg = new int[3], drag_area_x = new int[3], drag_area_y = new int[3], drag_area_wh = new int[3], drag_area_ht = new int[3],
        drag_area_x2 = new int[3], drag_area_y2 = new int[3], drag_area_wh2 = new int[3], drag_area_ht2 = new int[3], drag_start_x = new int[3], drag_start_y = new int[3],
        drag_idx = new int[3], drag_mode = new int[3], drag_time = new int[3], drag_key_area_max = new int[3], drag_key_area_xlen = new int[3], drag_key_area_addx = new int[3],
        drag_key_area_addy = new int[3], drag_key_area_width = new int[3], drag_key_area_height = new int[3], drag_key_area_ofx = new int[3], drag_key_area_ofy = new int[3],
        drag_reset_flg = new int[3], drag_end_x = new int[3], drag_end_y = new int[3], drag_wait = new int[3], drag_sub_dist_x = new int[3], drag_sub_dist_y = new int[3],
        drag_btn_mode = new int[3], drag_btn_stat = new int[3], drag_btn_width = new int[3], drag_btn_height = new int[3], drag_btn_list_all_num = new int[3],
        drag_btn_retu = new int[3], drag_btn_gyo = new int[3], drag_btn_idx = new int[3], drag_btn_add_idx = new int[3], drag_btn_spdx = new int[3], drag_btn_spdy = new int[3],
        drag_btn_addx = new int[3], drag_btn_addy = new int[3], drag_btn_hoseix = new int[3], drag_btn_hoseiy = new int[3], drag_btn_hosei_addx = new int[3],
        drag_btn_hosei_addy = new int[3], drag_btn_add_posx = new int[3], drag_btn_add_posy = new int[3], drag_btn_select_idx = new int[3], drag_btn_select_roll_cnt = new int[3],
        dram_roll_width = new int[3], dram_roll_height = new int[3], dram_roll_ofy = new int[3];
    /// <summary>
    /// Each of the three slots holds its own list, null until assigned, and the lists may differ in
    /// length.
    /// </summary>
    public readonly short[]?[] dram_roll_list = new short[]?[3], dram_roll_icon_list = new short[]?[3];
    public readonly string[]?[] dram_roll_str_list = new string[]?[3];
    public readonly sbyte[] dram_roll_move_flg = new sbyte[3];
    public readonly int[] cancel_area_x = new int[4], cancel_area_y = new int[4], cancel_area_width = new int[4], cancel_area_height = new int[4];
    /// <summary>
    /// Entries are 64 bits wide because key words use high bits: key_idx_flg_tbl goes up to bit 56,
    /// which an int would lose.
    /// </summary>
    public readonly long[] cancel_area_key = new long[4];

    // Downloads
    public readonly short[] data_download_tbl = new short[10], data_download_sub_idx = new short[10], data_download_sub_max = new short[10];
    /// <summary>
    /// A rectangular table, so all 100 cells exist from the start and no row can be null, unlike
    /// the jagged arrays above.
    /// </summary>
    public readonly short[,] data_download_sub_tbl = new short[10, 10];
    public readonly VersionData?[] ver_data = new VersionData?[30];

    // Empty placeholders
    public readonly short[][] map_escape_change_tbl = [], map_escape_ex_tbl = [], rura_seigen_tbl = [];

    /// <summary>The core's escape areas: left, top, right, bottom cell (inclusive), map, x and y cell, place (-1 keeps it).</summary>
    public short[][] map_escape_chg_ex_tbl = [];
    /// <summary>
    /// Length 0 and readonly: a loop bounded by Length runs zero times, any direct index throws,
    /// and no filled table can be assigned after construction.
    /// </summary>
    public readonly sbyte[] map_escape_ex_idx_tbl = [];
    public readonly int[][] top_half_area_tbl = [], tbox_move_tbl = [], scr_flg_exception_range_tbl = [];
    public readonly int[] tboxHensuChgTbl = [];
    public readonly short[] hensu_min_max_chk_tbl = [];
}
