/*
 * Holds the field's working memory as plain data, which the frame step, the script-driven movement
 * and the cell queries reach through app.Field. The state is laid out as parallel arrays: within a
 * group, one index means the same character, movement slot or object in each array, so a slot is
 * set up or cleared by writing that index across the group. In a frame, field_char_frame lets
 * character n think or take a scripted step, then stores its position as the old one, while
 * map_data_get and map_hit_get turn the map layers into attribute codes. The readonly arrays are
 * created once with the object and can only be changed in place, so a new map has to overwrite
 * what the last one left. Arrays of arrays start with null rows, which must be assigned before
 * anything indexes into them.
 */
namespace Orvenne;

public partial class gameSystem
{
    // Field arrays of the work state: map layers (300 by 300, first index the column), views and
    // scroll stops, the 229 field characters, 64 movement-script slots of 40 steps, warps,
    // followers and the other field objects. Colours are (red, green, blue, alpha), each 0 to 1.
    public partial class FieldWork
    {
        public int scr_stop_cnt;

        // Map layers
        public readonly int[]?[] map_data = new int[]?[300], map_data_put = new int[]?[300];
        /// <summary>
        /// A part of -1 means the layer has nothing on that cell. MapExLayerPick tries map_ex_data2
        /// first and falls back to map_ex_data when the second layer is empty or its attribute is
        /// an ignored one. It checks the cell against MAP_CELL_MAX but not the column for null, so
        /// the columns must be in place before a cell is asked for.
        /// </summary>
        public readonly short[]?[] map_ex_data = new short[]?[300], map_ex_data2 = new short[]?[300];
        /// <summary>
        /// Attributes of the parts in the two extra layers, looked at when the matching part is not
        /// -1. Only the low 12 bits are the code: a stored 0x3012 reads as 0x012, which is 18.
        /// Because of the mask a stored -1 would read as 4095, so absence has to be marked in the
        /// part layer, not here.
        /// </summary>
        public readonly short[]?[] map_ex_data_hit = new short[]?[300], map_ex_data2_hit = new short[]?[300];
        public readonly short[]?[] map_ex2_data = new short[]?[300];
        public readonly short[]?[] mapMoveData = new short[]?[300];
        public readonly sbyte[]?[] map_atr_cnt = new sbyte[]?[300];
        public readonly sbyte[]?[] map_dat_height = new sbyte[]?[300], map_dat_heightMLC = new sbyte[]?[300];
        public readonly short[] mapMoveChkData = new short[300];
        public readonly bool[] isMapMoveDataUpdateSkip = new bool[300];
        /// <summary>
        /// Indexed by kind. With atrWlk[1] = 40 and atrWlk[3] = 60, code 39 is passable, 40 is what
        /// cells off the map answer, and 41 to 60 are water if atrWlkCnt[3] is at least 1. A bound
        /// is the last code of its kind: bound 50 with count 3 covers 48 to 50, the same range as
        /// start 48 with count 3. map_hit_grp_chk takes the first non-empty kind from 8 to 19 whose
        /// bound reaches the code, so those bounds must ascend. A count of 0 makes a kind's range
        /// empty.
        /// </summary>
        public readonly short[] atrWlk = new short[5000], atrWlkCnt = new short[5000], atrWlkSta = new short[5000], chgWlk = new short[5000];
        /// <summary>
        /// Unlike the layers above, these are null as a whole until assigned and can be replaced by
        /// a new array, so a reference kept across a map change may point to the old map's data.
        /// </summary>
        public short[][]? map_dat_put_parts, map_dat_put_k_parts, map_dat_put_k2_parts, map_dat_put_k3_parts, map_dat_put_mlc1_parts, map_dat_put_mlc2_parts;

        // Views and scrolling (two views)
        public readonly int[] v2_scr_x = new int[2], v2_scr_y = new int[2], v2_scr_min_x = new int[2], v2_scr_min_y = new int[2], v2_scr_max_x = new int[2], v2_scr_max_y = new int[2],
            v2_scr_put_size_x = new int[2], v2_scr_put_size_y = new int[2], v2_scr_ofs_x = new int[2], v2_scr_ofs_y = new int[2], v2_scr_put_dot_size_x = new int[2], v2_scr_put_dot_size_y = new int[2],
            v2_scr_now_x = new int[2], v2_scr_now_y = new int[2], v2_add_scr_x = new int[2], v2_add_scr_y = new int[2], v2_old_scr_x = new int[2], v2_old_scr_y = new int[2],
            v2_mini_scr_x = new int[2], v2_mini_scr_y = new int[2], v2_mini_scr_put_size_x = new int[2], v2_mini_scr_put_size_y = new int[2],
            v2_mini_scr_put_dot_size_x = new int[2], v2_mini_scr_put_dot_size_y = new int[2];
        public readonly short[]?[] scr_stop = new short[]?[50];
        public readonly sbyte[]?[] map_worp = new sbyte[]?[102];

        // Field characters (229)
        public readonly short[] gchr_x = new short[229], gchr_y = new short[229];
        public readonly int[] gchr_z = new int[229];
        /// <summary>
        /// field_char_frame copies gchr_x and gchr_y into the gchr_old pair as its last act, so
        /// during the next step the old pair still tells where the character ended the previous
        /// one. The copy does not happen while a menu is open, because run_scr_field_step returns
        /// before the character loop, nor for a slot whose gchr_flg is None.
        /// </summary>
        public readonly short[] gchr_old_x = new short[229], gchr_old_y = new short[229], gchr_bef_x = new short[229], gchr_bef_y = new short[229];
        /// <summary>
        /// field_char_frame saves only x and y; the old height is not refreshed there, so code that
        /// compares gchr_z with gchr_old_z cannot count on that copy.
        /// </summary>
        public readonly int[] gchr_old_z = new int[229], gchr_bef_z = new int[229];
        /// <summary>
        /// The position a character is heading for. When the script gives a direct position
        /// (chr_mov_x other than -1), field_char_frame writes it here together with the speed and
        /// leaves gchr_x and gchr_y alone; with -1 it calls gchr_move with a direction code and
        /// distance instead. chara_worp sets position and target to the same value, since a target
        /// left behind would differ from the new place. It multiplies cells by 60, so the last
        /// cell, 299, gives 17940, which fits a short.
        /// </summary>
        public readonly short[] gchr_object_x = new short[229], gchr_object_y = new short[229];
        public readonly int[] gchr_object_z = new int[229];
        public readonly short[] gchr_start_x = new short[229], gchr_start_y = new short[229], gchr_move_end_x = new short[229], gchr_move_end_y = new short[229];
        public readonly short[] gchr_make_x = new short[229], gchr_make_y = new short[229];
        public readonly int[] gchr_make_z = new int[229];
        public readonly short[] gchr_make_base_x = new short[229], gchr_make_base_y = new short[229], gchr_make_pos_x = new short[229], gchr_make_pos_y = new short[229], gchr_make_flg = new short[229];
        public readonly sbyte[] gchr_make_muki = new sbyte[229], gchr_make_ang = new sbyte[229];
        public readonly float[] gchr_make_scaleW = new float[229], gchr_make_scaleH = new float[229];
        /// <summary>
        /// CharFlags.None marks a slot the frame loops skip entirely. A character with
        /// HiddenOrInvisible still goes through field_char_frame, so it can think and move, but its
        /// animation counter stands still. Flags must therefore be set last when a slot is filled
        /// and the loops may already reach its index.
        /// </summary>
        public readonly CharFlags[] gchr_flg = new CharFlags[229];
        public readonly CharFlags2[] gchr_flg2 = new CharFlags2[229];
        public readonly int[] gchr_atr_size_x = new int[229], gchr_atr_size_y = new int[229];
        public readonly sbyte[] gchr_atr_type = new sbyte[229];
        /// <summary>
        /// chara_worp takes a facing of 127 as "keep the present one" and writes nothing, so 127 is
        /// not usable as a facing there.
        /// </summary>
        public readonly sbyte[] gchr_muki = new sbyte[229], gchr_muki_new = new sbyte[229];
        public readonly int[] gchr_muki_cnt = new int[229], gchr_muki_add = new int[229];
        public readonly sbyte[] gchr_muki_chg = new sbyte[229], gchr_move_muki = new sbyte[229];
        public readonly short[] gchr_object_muki = new short[229], gchr_object_muki_old = new short[229], gchr_object_muki_add = new short[229];
        public readonly sbyte[] gchr_object_muki_cnt = new sbyte[229], gchr_object_muki_wait = new sbyte[229];
        /// <summary>
        /// gchr_spd is overwritten with the script's speed whenever a direct target is taken from
        /// the script; field_char_frame does not put gchr_bas_spd back afterwards.
        /// </summary>
        public readonly short[] gchr_spd = new short[229], gchr_bas_spd = new short[229];
        public readonly int[] gchr_spd_x = new int[229], gchr_spd_y = new int[229];
        public readonly sbyte[] gchr_move_type = new sbyte[229];
        public readonly short[] gchr_move_wait = new short[229];
        /// <summary>
        /// A rectangular array, allocated whole: unlike the arrays of arrays it has no null rows,
        /// and it is indexed as [character, 0 or 1].
        /// </summary>
        public readonly short[,] gchr_move_tbl_idx = new short[229, 2];
        public readonly short[] gchr_image_num = new short[229];
        public readonly sbyte[] gchr_char_type = new sbyte[229], gchr_ptn_cnt = new sbyte[229], gchr_ofs_x = new sbyte[229], gchr_ofs_y = new sbyte[229];
        public readonly short[] gchr_ofy = new short[229];
        public readonly sbyte[] gchr_ofy_tim = new sbyte[229];
        /// <summary>
        /// field_char_frame calls gchr_think before it looks for a scripted single step, and a
        /// result other than 0 suppresses that step for the frame. While a message is up, a
        /// character that move_char_chk refuses neither thinks nor takes the step.
        /// </summary>
        public readonly sbyte[] gchr_think_cnt = new sbyte[229];
        public readonly short[] gchr_think_val = new short[229];
        public readonly sbyte[] gchr_think_dat = new sbyte[229], gchr_act_cnt = new sbyte[229], gchr_old_move = new sbyte[229], gchr_stp_cnt = new sbyte[229];
        public readonly short[] gchr_wait_cnt = new short[229];
        public readonly sbyte[] gchr_eve = new sbyte[229], gchr_talk_flg = new sbyte[229], gchr_fuk = new sbyte[229], gchr_fuk_mode = new sbyte[229], gchr_fuk_move_cnt = new sbyte[229], gchr_fuk_life_time = new sbyte[229];
        public readonly sbyte[] gchr_ang = new sbyte[229], gchr_ang_cnt = new sbyte[229], gchr_ang_idx = new sbyte[229], gchr_rot_add = new sbyte[229], gchr_rot_muki = new sbyte[229],
            gchr_rot_cnt = new sbyte[229], gchr_rot_add_cnt = new sbyte[229], gchr_rot_add_frame = new sbyte[229], gchr_rot_add_frame_add = new sbyte[229];
        public readonly int[] gchr_pyon_wait = new int[229], gchr_pyon_wait_add = new int[229], gchr_add_z = new int[229], gchr_add_zspd = new int[229];
        public readonly short[] gchr_add_pru = new short[229];
        public readonly sbyte[] gchr_add_pru_cnt = new sbyte[229];
        public readonly short[] gchr_kubifuri_cnt = new short[229], gchr_kubifuri_wait = new short[229], gchr_kubifuri_ptn = new short[229];
        public readonly sbyte[] gchr_furu_idx = new sbyte[229], gchr_furu_cnt = new sbyte[229], gchr_furu_wait = new sbyte[229], gchr_furu_wait_cnt = new sbyte[229], gchr_furu_muki = new sbyte[229];
        public readonly int[] gchr_curve_count = new int[229], gchr_curve_time = new int[229], gchr_curve_mode = new int[229];
        /// <summary>
        /// A new slot holds scale 0, not 1, so the scales need a value before the character can be
        /// drawn at its normal size.
        /// </summary>
        public readonly float[] gchr_scaleW = new float[229], gchr_scaleH = new float[229], gchr_scaleW_add = new float[229], gchr_scaleH_add = new float[229];
        public readonly int[] gchr_scaleW_cnt = new int[229], gchr_scaleH_cnt = new int[229], gchr_scale_wait_cnt = new int[229];
        /// <summary>
        /// A new entry is (0, 0, 0, 0), which is black with no opacity, so the colour has to be set
        /// along with the rest of the slot.
        /// </summary>
        public readonly Vector4[] gchr_color = new Vector4[229], gchr_color_add = new Vector4[229];
        public readonly int[] gchr_color_cnt = new int[229], gchr_color_wait_cnt = new int[229];
        /// <summary>
        /// A signed byte ends at 127: an alpha of 255 cast to sbyte becomes -1, so values on a 0 to
        /// 255 scale have to be converted before they are stored here.
        /// </summary>
        public readonly sbyte[] gchr_alpha = new sbyte[229], gchr_blend_add_cnt = new sbyte[229], gchr_blend_add_num = new sbyte[229];
        public readonly short[] gchr_hp = new short[229], gchr_hp_max = new short[229], gchr_str = new short[229], gchr_def = new short[229], gchr_dmg = new short[229], gchr_dam_acm = new short[229];
        public readonly sbyte[] gchr_dam_cnt = new sbyte[229], gchr_dam_sub = new sbyte[229], gchr_dam_atb = new sbyte[229], gchr_atk_cnt = new sbyte[229], gchr_mtk_cnt = new sbyte[229],
            gchr_out_cnt = new sbyte[229], gchr_weight = new sbyte[229], gchr_stat_idx = new sbyte[229], gchr_change = new sbyte[229];
        public readonly sbyte[] gchr_spc = new sbyte[229], gchr_spc_type = new sbyte[229];
        public readonly int[] gchr_para1 = new int[229];
        public readonly sbyte[] gchr_bur_chr = new sbyte[229];
        public readonly short[] mst_mov_par1 = new short[229], mst_mov_par2 = new short[229];
        public readonly sbyte[] mst_nxt_stp = new sbyte[229], mst_mov_typ = new sbyte[229], mst_mov_tim = new sbyte[229];
        /// <summary>
        /// Rows are null until assigned, so a character without its own height row has to be tested
        /// for before indexing.
        /// </summary>
        public readonly sbyte[]?[] gchr_height = new sbyte[]?[229];
        public readonly bool[] gchr_loop_flg = new bool[229];
        public readonly MapEffect?[] gchr_efe_obj = new MapEffect?[229];
        public readonly int[] makFlgIdx = new int[229];
        /// <summary>
        /// Six entries longer than the character arrays: a position in this table runs to 234 and
        /// is not by itself a valid character number, which ends at 228.
        /// </summary>
        public readonly short[] chr_sort_tbl = new short[235];

        // Movement scripts (64 slots of 40 steps)
        public readonly int[] MoveChr = new int[64], MoveChrRangeMax = new int[64];
        /// <summary>
        /// One value per slot, allocated at once, so these can be read even when the slot has no
        /// step arrays. A new slot reads 0, which is also a valid index, so 0 alone does not tell
        /// an unused slot from one at its first step.
        /// </summary>
        public readonly int[] move_pos_idx = new int[64], move_pos_cnt = new int[64], move_lop_flg = new int[64], move_wait_time = new int[64];
        public readonly short[] move_chr_spd_mem = new short[64];
        public readonly int[] move_alpha_obj = new int[64], move_alpha_now = new int[64], move_alpha_spd = new int[64];
        public readonly sbyte[] move_blend_add_base = new sbyte[64];
        public readonly int[] move_blend_add_cnt_max = new int[64], move_blend_add_cnt_now = new int[64], move_blend_add_spd = new int[64];
        /// <summary>
        /// Indexed [slot][step], with the step row null until the slot is given one. The rows have
        /// the same element types as the wk_ buffers below. Each slot needs rows of its own: one
        /// that kept a reference to a wk_ buffer would change as soon as the next command was
        /// decoded into it.
        /// </summary>
        public readonly short[]?[] move_pos_x = new short[]?[64], move_pos_y = new short[]?[64], move_spd = new short[]?[64], move_wait = new short[]?[64], move_alpha_time = new short[]?[64],
            move_blend_add_time = new short[]?[64], move_kubifuri_cnt = new short[]?[64], move_kubifuri_wait = new short[]?[64], move_kubifuri_img = new short[]?[64], move_pefe_req = new short[]?[64],
            move_pefe_x = new short[]?[64], move_pefe_y = new short[]?[64], move_pefe_id = new short[]?[64], move_pefe_chr = new short[]?[64], move_ptn_num = new short[]?[64],
            move_ptn_spd = new short[]?[64], move_furu_dat = new short[]?[64];
        public readonly sbyte[]?[] move_muki = new sbyte[]?[64], move_jmp = new sbyte[]?[64], move_muki_cnt = new sbyte[]?[64], move_muki_wait = new sbyte[]?[64], move_pyon_cnt = new sbyte[]?[64],
            move_pyon_rot = new sbyte[]?[64], move_pyon_rot_cnt = new sbyte[]?[64], move_pyon_rot_frame = new sbyte[]?[64], move_pru_cnt = new sbyte[]?[64], move_ang = new sbyte[]?[64],
            move_ang_cnt = new sbyte[]?[64], move_alpha = new sbyte[]?[64], move_draw_ofx = new sbyte[]?[64], move_draw_ofy = new sbyte[]?[64], move_blend_add = new sbyte[]?[64],
            move_blend_add_cnt = new sbyte[]?[64], move_height = new sbyte[]?[64];
        public readonly int[]?[] move_pyon_wait = new int[]?[64], move_flg_set = new int[]?[64], move_flg_clr = new int[]?[64], move_flg2_set = new int[]?[64], move_flg2_clr = new int[]?[64],
            move_pos_z = new int[]?[64], move_zspd = new int[]?[64], move_scale_time = new int[]?[64], move_color_time = new int[]?[64];
        public readonly float[]?[] move_scaleW = new float[]?[64], move_scaleH = new float[]?[64];
        public readonly Vector4[]?[] move_color = new Vector4[]?[64];
        /// <summary>
        /// Indexed [slot][step][parameter]; the slot's row and the step's row can each be null, so
        /// both levels need a test.
        /// </summary>
        public readonly sbyte[]?[]?[] move_efe_para = new sbyte[]?[]?[64], move_snd_para = new sbyte[]?[]?[64];
        /// <summary>
        /// One level deeper than the effect and sound parameters: a step holds a list of parameter
        /// rows rather than a single row, and any of the three inner levels can be null.
        /// </summary>
        public readonly short[]?[]?[]?[] move_fset_para = new short[]?[]?[]?[64], move_hset_para = new short[]?[]?[]?[64], move_cmd_para = new short[]?[]?[]?[64];

        // A movement command being decoded, one entry per step
        public readonly short[] wk_move_pos_x = new short[40], wk_move_pos_y = new short[40], wk_move_spd = new short[40], wk_move_wait = new short[40], wk_move_alpha_time = new short[40],
            wk_move_blend_add_time = new short[40], wk_move_kubifuri_cnt = new short[40], wk_move_kubifuri_wait = new short[40], wk_move_kubifuri_img = new short[40], wk_move_pefe_req = new short[40],
            wk_move_pefe_x = new short[40], wk_move_pefe_y = new short[40], wk_move_pefe_id = new short[40], wk_move_pefe_chr = new short[40], wk_move_ptn_num = new short[40],
            wk_move_ptn_spd = new short[40], wk_move_furu_dat = new short[40];
        /// <summary>
        /// Listed in the same order as the sbyte step arrays of the slots. One name breaks the
        /// pattern: wk_gchr_muki_cnt sits where move_muki_cnt does, so a search for the wk_move_
        /// prefix misses it.
        /// </summary>
        public readonly sbyte[] wk_move_muki = new sbyte[40], wk_move_jmp = new sbyte[40], wk_gchr_muki_cnt = new sbyte[40], wk_move_muki_wait = new sbyte[40], wk_move_pyon_cnt = new sbyte[40],
            wk_move_pyon_rot = new sbyte[40], wk_move_pyon_rot_cnt = new sbyte[40], wk_move_pyon_rot_frame = new sbyte[40], wk_move_pru_cnt = new sbyte[40], wk_move_ang = new sbyte[40],
            wk_move_ang_cnt = new sbyte[40], wk_move_alpha = new sbyte[40], wk_move_draw_ofx = new sbyte[40], wk_move_draw_ofy = new sbyte[40], wk_move_blend_add = new sbyte[40],
            wk_move_blend_add_cnt = new sbyte[40], wk_move_height = new sbyte[40];
        /// <summary>
        /// The scale and colour buffers, here and in the next two declarations, also carry the
        /// wk_gchr_ prefix while their slot arrays are named move_. A new step field needs both its
        /// buffer of 40 and its array of 64 rows.
        /// </summary>
        public readonly int[] wk_move_pyon_wait = new int[40], wk_move_flg_set = new int[40], wk_move_flg_clr = new int[40], wk_move_flg2_set = new int[40], wk_move_flg2_clr = new int[40],
            wk_move_pos_z = new int[40], wk_move_zspd = new int[40], wk_gchr_scale_time = new int[40], wk_gchr_color_time = new int[40];
        public readonly float[] wk_gchr_scaleW = new float[40], wk_gchr_scaleH = new float[40];
        public readonly Vector4[] wk_gchr_color = new Vector4[40];
        /// <summary>
        /// The buffers are reused from command to command, and the rows they refer to stay until
        /// replaced. A step without parameters must be set back to null, or it keeps the row of an
        /// earlier command.
        /// </summary>
        public readonly sbyte[]?[] wk_move_efe_para = new sbyte[]?[40], wk_move_snd_para = new sbyte[]?[40];
        public readonly short[]?[]?[] wk_move_fset_para = new short[]?[]?[40], wk_move_hset_para = new short[]?[]?[40], wk_move_cmd_para = new short[]?[]?[40];

        // Warps, creation and map objects
        public readonly sbyte[] worp_flg = new sbyte[120], worp_image_num = new sbyte[120], worp_muki = new sbyte[120], worp_height = new sbyte[120],
            worp_para_cnt = new sbyte[120], worp_map_name = new sbyte[120], worp_bit_num = new sbyte[120], worp_type = new sbyte[120];
        public readonly short[] worp_x = new short[120], worp_y = new short[120];
        public readonly int[] worp_x_ofs = new int[120], worp_y_ofs = new int[120];
        public readonly int[] worp_atr_size_x = new int[120], worp_atr_size_y = new int[120], worp_target_atr_size_x = new int[120], worp_target_atr_size_y = new int[120];
        /// <summary>
        /// Parameter rows are null until a warp is given some, while the other arrays of 120 can be
        /// read at any index from 0 to 119.
        /// </summary>
        public readonly int[]?[] worp_para = new int[]?[120];
        public readonly int[] makWorpIdx = new int[120];
        public readonly short[] makMapOfsSX = new short[120], makMapOfsSY = new short[120], makMapOfsADDX = new short[120], makMapOfsADDY = new short[120],
            makMapOfsADDAREAX = new short[120], makMapOfsADDAREAY = new short[120], makMapOfsSZX = new short[120], makMapOfsSZY = new short[120];
        public readonly int[] makMstIdx = new int[10], makObjIdx = new int[60], makParDat = new int[64];
        public readonly int[] lift_chr_num = new int[10], lift_chr_flg = new int[10];
        public readonly short[] gchr_up_disp_img = new short[8], gchr_up_disp_pat = new short[8], gchr_up_disp_x = new short[8], gchr_up_disp_y = new short[8],
            gchr_up_disp_pri = new short[8], gchr_up_disp_alp = new short[8], gchr_up_disp_zom = new short[8];
        public readonly int[] top_draw_idx = new int[2], top_draw_x = new int[2], top_draw_y = new int[2], top_draw_alpha = new int[2], top_draw_rgb_alpha = new int[2], top_draw_kage = new int[2];
        public readonly short[] top_draw_pat = new short[2], top_draw_mode = new short[2], top_draw_img_mode = new short[2];
        /// <summary>
        /// Filled with -1 because a plain new array would hold 0 in all 400 entries, a different
        /// value. A reset has to write -1 again; Array.Clear would leave 0. The position, pattern,
        /// speed, time and alpha arrays of the same objects start at 0.
        /// </summary>
        public readonly sbyte[] map_top_obj_use = Enumerable.Repeat((sbyte)-1, 400).ToArray();
        public readonly float[] map_top_obj_x = new float[400], map_top_obj_y = new float[400];
        public readonly int[] map_top_obj_ptn = new int[400];
        public readonly float[] map_top_obj_spdx = new float[400], map_top_obj_spdy = new float[400];
        public readonly int[] map_top_obj_time = new int[400];
        public readonly short[] map_top_obj_alpha = new short[400];
        /// <summary>
        /// Fixed floors matter to the player alone: when kotei_flo_chk reports one, map_hit_get
        /// replaces the cell's code with the passable one before the vehicle and enclosure rules
        /// are applied.
        /// </summary>
        public readonly short[] kotei_flo_num = new short[16], kotei_flo_x = new short[16], kotei_flo_y = new short[16], kotei_flo_sx = new short[16], kotei_flo_sy = new short[16];
        /// <summary>
        /// Enclosures are asked about last, and not when the vehicle rules have answered. From
        /// kakoi_wlk_chk, -1 leaves the cell's code as it is, 1 makes it passable and any other
        /// result turns it into the walk limit.
        /// </summary>
        public readonly int[] kakoi_num = new int[5];
        public readonly short[] mov_yuka_x = new short[2], mov_yuka_y = new short[2], mov_yuka_chk_chr = new short[2];
        public readonly object?[] tefe_lock_tbl = new object?[20];
        public readonly short[] tefe_chr_chase = new short[20];
        public readonly Vector3[] tefe_chr_chase_vec = new Vector3[20];
        public readonly short[] world_obj_time = new short[20];
        /// <summary>
        /// Unsigned, so the range is 0 to 255: a -1 marker as in map_top_obj_use cannot be stored,
        /// and an unchecked decrement of 0 wraps to 255.
        /// </summary>
        public readonly byte[] world_obj_idx = new byte[20], world_obj_ani_time = new byte[20], world_obj_ani_idx = new byte[20];

        // Player and followers
        public readonly short[] fairy_x = new short[6], fairy_y = new short[6], fairy_obj_x = new short[6], fairy_obj_y = new short[6], fairy_narabi = new short[6], fairy_h = new short[6];
        public readonly sbyte[] fairy_muki = new sbyte[6], fairy_disp_muki = new sbyte[6], fairy_rot_cnt = new sbyte[6];
        /// <summary>
        /// The 84 log entries are not indexed by follower number, which ends at 5; they share their
        /// length with fairy_vec_muki and fairy_vec_dis.
        /// </summary>
        public readonly short[] fairy_log_x = new short[84], fairy_log_y = new short[84], fairy_log_h = new short[84];
        public readonly sbyte[] fairy_vec_muki = new sbyte[84];
        public readonly int[] fairy_vec_dis = new int[84];
        public readonly int[] ply_fmov_x = new int[2], ply_fmov_y = new int[2], ply_fmov_spd = new int[2], ply_fmov_spd_x = new int[2], ply_fmov_spd_y = new int[2];
        public readonly sbyte[] ply_fmov_muki = new sbyte[2];
        public readonly long[] suberi_key = new long[2], chr_ptn_lock = new long[2];
        public readonly short[] chr_ptn_lock_wait = new short[2], ply_spd_chg = new short[2], ply_dam = new short[2];
        public readonly short[]?[] ply_pos_buf = new short[]?[12];
        /// <summary>
        /// Same shape as ply_pos_buf, with rows null until assigned. Copying only the row
        /// references between the two would leave both showing each later change, so independent
        /// contents need the values copied.
        /// </summary>
        public readonly short[]?[] bk_ply_pos_buf = new short[]?[12];
        public readonly short[] ply_sub_jmp_pos = new short[6], ply_act_mov_pos = new short[6], ply_act_mov_sub = new short[6];
        public readonly int[] oldMapX = new int[2], oldMapY = new int[2], ply_slw_cnt = new int[2], draw_fall_line_fall = new int[2];
        public readonly short[] throw_chk_pos = new short[2], chr_eve_pos_fall_x = new short[2], chr_eve_pos_fall_y = new short[2];
        public readonly int[]?[] chkID = new int[]?[4];
        public readonly sbyte[] savVer = new sbyte[4];
    }
}
