/*
 * Holds the working state of battles as public fields, nearly all of them arrays of a fixed
 * length. No method here guards them, so the code that reads and writes them has to keep indexes
 * and values in range. Arrays with the same first length act as parallel columns: one index picks
 * the same battle slot, enemy, party member or queue row in each. Readonly fixes the array but not
 * its contents, so values outlive a battle on the same instance until they are overwritten in
 * place. Entries start as 0, false or null, and a nullable inner array must be assigned before it
 * is indexed.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

public sealed partial class BattleSystem
{
    // Battle arrays of the work state. Battle slots 0 to 12: 0 to 3 the party, 4 to 12 the enemies
    // (enemy arrays of nine entries are indexed by slot minus btl_ply_max).
    public int btl_ply_max, btl_chr_max, btl_chr_death, get_item_cnt, btlChrAverageSpd;

    // Per battle slot (13)
    public readonly int[] btl_chr_hp = new int[13], btl_chr_hp_max = new int[13], btl_chr_hp_keep = new int[13], btl_chr_hp_write = new int[13];
    /// <summary>
    /// Plain storage, as with the hp arrays: nothing clamps btl_chr_sp to btl_chr_sp_max, so code
    /// that changes a value has to apply the limit of the same slot itself.
    /// </summary>
    public readonly int[] btl_chr_sp = new int[13], btl_chr_sp_max = new int[13], btl_chr_sp_write = new int[13];
    public readonly int[] btl_chr_bp_write = new int[13], btl_chr_bp_gauge_write = new int[13];
    public readonly int[] btl_chr_flg = new int[13], btl_chr_flg2 = new int[13], btl_chr_flg3 = new int[13];
    public readonly int[] btl_chr_stat = new int[13];
    /// <summary>
    /// C# computes short arithmetic as int, so a result is cast on its way back, also inside +=.
    /// Past 32,767 an unchecked cast wraps: 40,000 is stored as -25,536. Limit the value before
    /// storing it.
    /// </summary>
    public readonly short[] btl_chr_atk = new short[13], btl_chr_def = new short[13], btl_chr_mnd = new short[13], btl_chr_mdef = new short[13], btl_chr_agl = new short[13];
    /// <summary>
    /// Further sets of the same five stats, independent of the first: writing btl_chr_atk2[s]
    /// leaves btl_chr_atk[s] alone. Copying or clearing a slot's three sets means touching fifteen
    /// arrays.
    /// </summary>
    public readonly short[] btl_chr_atk2 = new short[13], btl_chr_def2 = new short[13], btl_chr_mnd2 = new short[13], btl_chr_mdef2 = new short[13], btl_chr_agl2 = new short[13],
        btl_chr_atk3 = new short[13], btl_chr_def3 = new short[13], btl_chr_mnd3 = new short[13], btl_chr_mdef3 = new short[13], btl_chr_agl3 = new short[13];
    /// <summary>
    /// The order here is str, def, agl, mnd, mdef, while the stats above run atk, def, mnd, mdef,
    /// agl. Pair them by name, not by position in the line.
    /// </summary>
    public readonly short[] btl_chr_add_str = new short[13], btl_chr_add_def = new short[13], btl_chr_add_agl = new short[13], btl_chr_add_mnd = new short[13], btl_chr_add_mdef = new short[13],
        btl_chr_add_str2 = new short[13], btl_chr_add_def2 = new short[13], btl_chr_add_agl2 = new short[13], btl_chr_add_mnd2 = new short[13], btl_chr_add_mdef2 = new short[13];
    /// <summary>
    /// Shorts are copied by value, so a kept stat does not follow later changes of the live one,
    /// and restoring it takes a copy back for each array.
    /// </summary>
    public readonly short[] btl_chr_atk_keep = new short[13], btl_chr_def_keep = new short[13], btl_chr_mnd_keep = new short[13], btl_chr_mdef_keep = new short[13], btl_chr_agl_keep = new short[13],
        btl_chr_atk_keep2 = new short[13], btl_chr_def_keep2 = new short[13], btl_chr_mnd_keep2 = new short[13], btl_chr_mdef_keep2 = new short[13], btl_chr_agl_keep2 = new short[13];
    public readonly short[] paraDownSum = new short[13];
    public readonly short[] btl_chr_lv = new short[13], btl_chr_size = new short[13], btl_chr_turn = new short[13], btl_chr_skill = new short[13];
    public readonly sbyte[] btl_chr_skill_tag = new sbyte[13];
    public readonly short[] btl_chr_img_no = new short[13], btl_chr_col_no = new short[13], btl_hitogata_idx = new short[13], btl_master_idx = new short[13];
    public readonly int[] btl_chr_rerays_value = new int[13], btl_chr_charge_add = new int[13], btl_chr_heni_use_idx = new int[13];
    /// <summary>
    /// These are long because int totals can overflow: 2,000,000,000 twice is 4,000,000,000, beyond
    /// int. Widen an operand before adding, since int + int wraps before the result reaches the
    /// long.
    /// </summary>
    public readonly long[] dam_keep_tbl = new long[13], btl_chr_drain_damage = new long[13];
    public readonly int[] btlDamageUpNum = new int[13], HpTurnDamNum = new int[13];
    public readonly int[] btl_skill_hit_cnt_tbl = new int[13], btl_skill_use_cnt_tbl = new int[13], btl_skill_use_powup = new int[13], btl_skill_hit_powup = new int[13];
    public readonly short[] btl_act_que_tbl = new short[13];
    public readonly int[] btl_act_que_time_cnt = new int[13];
    public readonly short[] btl_random_tag_tbl = new short[13];
    public readonly int[] tag_idx = new int[13];
    public readonly short[] tuigeki_tag_keep = new short[13];
    public readonly short[] count_atk_chr = new short[13], count_atk_skl = new short[13];
    public readonly short[] over_kill_num = new short[13], btl_chr_kisuu_turn_cnt = new short[13];
    public readonly sbyte[] btl_chr_vector = new sbyte[13], renkei_atk_chr_idx = new sbyte[13], skl_count = new sbyte[13], active_taiki = new sbyte[13], dam_draw_position = new sbyte[13], btl_ply_enazi = new sbyte[13];
    public readonly short[] renkei_wait = new short[13], btl_poison_set_chr = new short[13];
    public readonly short[] btl_req_wait_time = new short[13], btl_req_reflect_wait = new short[13];
    public readonly bool[] btl_req_wait_time_chk = new bool[13];
    public readonly bool[] tuigeki_chk_flg = new bool[13], action_two_flg = new bool[13], chr_act_two_chk_flg = new bool[13], dam_bar_write_flg = new bool[13], hajaUseFlg = new bool[13],
        btl_kaihi_flg = new bool[13], btl_bkaihi_flg = new bool[13], btlSkillKoukaChk = new bool[13], btlCriticalFlgKeep = new bool[13], btlCriticalDrawReqFlg = new bool[13],
        btlJakutenDrawReqFlg = new bool[13], turn_critical_up_flg = new bool[13], isWeakAttack = new bool[13], btl_kouka_mukou = new bool[13], KabauTargetFlg = new bool[13];
    public readonly short[] btl_chr_pos = new short[13], btl_chr_area = new short[13], btl_chr_death_area = new short[13];
    public readonly short[] btl_chr_down_x = new short[13], btl_chr_down_y = new short[13], btl_chr_cen_x = new short[13], btl_chr_cen_y = new short[13], btl_chr_cen_xd = new short[13];
    public readonly short[] btl_chr_width = new short[13], btl_chr_height = new short[13], btl_chr_pos_ofs_x = new short[13], btl_chr_dam_ofx = new short[13], btl_chr_dam_ofy = new short[13];
    public readonly short[] btl_chr_alpha = new short[13];
    public readonly float[] btl_chr_alpha_now = new float[13];
    public readonly Vector3[] btl_chr_keep_pos = new Vector3[13], zSortPos = new Vector3[13];
    /// <summary>
    /// Starts as thirteen zeros, not as 0 to 12, so it must be filled before it can serve as an
    /// order of the slots.
    /// </summary>
    public readonly short[] zSortIdx = new short[13];
    /// <summary>
    /// Rectangular arrays: Length is 13 x 3 = 39, so loop over the slots with GetLength(0). The
    /// entries start at 0, not 1, and a row used as a factor has to be written first.
    /// </summary>
    public readonly float[,] btl_chr_col = new float[13, 3], btl_chr_scale = new float[13, 3], btl_nakama_scale = new float[13, 3], btl_chr_scale_kp = new float[13, 3];
    public readonly int[,] kp_btl_chr_flg3 = new int[13, 3];
    public readonly bool[,] nor_atk_hit_flg = new bool[13, 6], nor_atk_cri_flg = new bool[13, 6], renkei_atk_hit_flg = new bool[13, 6], renkei_atk_clr_flg = new bool[13, 6];
    /// <summary>
    /// Only the outer arrays exist at the start. Each slot's inner array is null until assigned,
    /// and its length is set by that assignment.
    /// </summary>
    public readonly sbyte[]?[] btl_chr_stat_counter = new sbyte[]?[13], btl_stat_chk_start_cnt = new sbyte[]?[13], btl_stat_chk_max_cnt = new sbyte[]?[13];
    /// <summary>
    /// Has fourteen entries where its neighbours have thirteen: index 13 is valid here but throws
    /// in the others, so this length must not bound a loop over them.
    /// </summary>
    public readonly short[] btlChrObjCenterBoneTransformIdx = new short[14];
    /// <summary>
    /// Typed as object, so a reader has to cast. Setting an entry to null only drops this
    /// reference; it does not dispose of what it pointed to.
    /// </summary>
    public readonly object?[] targetAreaEfe = new object?[13], targetAreaTrans = new object?[13];
    public readonly bool[] isTargetAreaEfeLoad = new bool[13];
    public readonly object?[]?[] targetAreaEfePS = new object?[]?[13];

    // Per enemy (9)
    public readonly short[] btl_emy_no = new short[9], btl_emy_lv = new short[9];
    public readonly string?[] btl_emy_name = new string?[9];
    public readonly int[]?[] monster_dat_tbl = new int[]?[9];
    public readonly int[] monster_dat_tbl_uni = new int[21];
    /// <summary>
    /// The only array field here that can be replaced whole. It is null until assigned, and a
    /// reference taken before a new assignment goes on showing the old table.
    /// </summary>
    public int[][]? monster_dat_tbl_stat;
    public readonly short[] now_monster_group_tbl = new short[9];
    public readonly short[,] now_monster_group_keep_tbl = new short[9, 3];
    public readonly sbyte[] sort_emy_tbl = new sbyte[9];
    public readonly bool[] emySelSetChkTbl = new bool[9];
    public readonly short[]?[] btl_emy_skill = new short[]?[9];
    public readonly short[] btl_emy_have_skill_max = new short[9];
    public readonly sbyte[] btl_emy_skl_tbl_no = new sbyte[9], skill_fore_use_flg = new sbyte[9];
    public readonly short[] btl_emy_thk = new short[9];
    public readonly sbyte[] btl_emy_tag_thk = new sbyte[9], btl_emy_atk_tag = new sbyte[9], tag_lock_idx = new sbyte[9];
    public readonly int[,] btl_emy_act_keep = new int[9, 8];
    public readonly sbyte[]?[] btl_emy_ev_cnt = new sbyte[]?[9];
    public readonly bool[]?[] btl_emy_ev_chk = new bool[]?[9];
    public readonly sbyte[] btl_emy_zoku = new sbyte[9], btl_chr_death_turn = new sbyte[9];
    public readonly short[] mon_set_area_tbl = new short[9];
    public readonly short[,] kp_mon_set_area_tbl = new short[9, 3];
    public readonly bool[,] kp_kachin_emy_flg = new bool[9, 3], kp_idaten_emy_flg = new bool[9, 3], kp_big_emy_flg = new bool[9, 3];
    public readonly int[] BtlEmySclPar = new int[9];
    public readonly bool[,,] kp_emy_chg_bone_flg = new bool[9, 10, 3];
    /// <summary>
    /// Shares its three indexes with kp_emy_chg_bone_flg, so a flag and its vector sit at the same
    /// [enemy, 0 to 9, 0 to 2] and should be written together.
    /// </summary>
    public readonly Vector3[,,] kp_emy_chg_bone_addScl = new Vector3[9, 10, 3];
    public readonly bool[]?[] steal_end_chk = new bool[]?[9];
    public readonly short[] takara_spd = new short[9];
    public readonly bool[] takara_non_kara_flg = new bool[9];
    public readonly bool[,] takara_non_kara_flg_kp = new bool[9, 3];
    /// <summary>
    /// Both dimensions are 9, so swapped indexes do not throw: [2, 7] and [7, 2] are both valid but
    /// are different entries. The enemy index comes first.
    /// </summary>
    public readonly short[,] takara_item_idx = new short[9, 9], takara_item_idx_kp = new short[9, 9];
    public readonly bool[] kibako_open_chr_flg = new bool[9];

    // Per party slot (4)
    public readonly sbyte[] btl_ply_zoku = new sbyte[4], btlKillEmyValue = new sbyte[4];
    /// <summary>
    /// A fresh entry is 0, which is also the number of the first party slot, so the value alone
    /// cannot show that nothing was set.
    /// </summary>
    public readonly int[] KabauTargetChr = new int[4];
    public readonly bool[] chrAmrBuruwakuFlg = new bool[4];
    public readonly object?[] btl_efe_obj_id = new object?[4], chargeAuraEfe = new object?[4];
    public readonly sbyte[] shortTimeDrawObjectValue = new sbyte[4];
    public readonly object?[] shortTimeDrawObject = new object?[4];
    public readonly object?[]?[] shortTimeObjectTrans = new object?[]?[4];
    public readonly bool[] isSTDrawObjLoad = new bool[4];
    /// <summary>
    /// Indexed by party slot only: battle slot 4, the first enemy, is already out of range. Inner
    /// arrays are null until assigned.
    /// </summary>
    public readonly short[]?[] btl_get_skill = new short[]?[4];
    /// <summary>The command records: the action each of four rows keeps (row actOverSetIdx is written).</summary>
    public readonly BattleAction[] main_koudou_data = new BattleAction[4];
    public readonly float[,] btl_chr_pos_dat = new float[4, 6];

    // Action order, damage queue and messages
    public readonly short[] btl_act_order_tbl = new short[26];
    public readonly short[,] keep_act_order_tbl = new short[26, 4];
    public readonly short[]?[] req_dam_tbl = new short[]?[600];
    /// <summary>
    /// Parallel to req_dam_tbl: the same index, 0 to 599, picks the short data there and a number
    /// too large for a short here. Index 600 throws, so check for room before adding.
    /// </summary>
    public readonly long[] req_dam_tbl_num = new long[600];
    /// <summary>
    /// Two nested levels start as null: assign entry [i], then [i][j], before reading a value.
    /// </summary>
    public readonly sbyte[]?[]?[] btl_dam_moji = new sbyte[]?[]?[600];
    public readonly short[] btl_tag_set_tbl = new short[600];
    public readonly string?[] BtlMessage = new string?[2];
    public readonly int[] BtlMessageColor = new int[2];
    public readonly bool[] BtlMessageDisp = new bool[2];
    public readonly int[] ComboNumData = new int[2], btl_union_target = new int[2];
    public readonly int[] konranMpData = new int[247];
    public readonly int[] btlGameOverHintIdx = new int[3];
    public readonly int[] ret_btl_pha = new int[8];
    public readonly sbyte[] diesVaule = new sbyte[2];
    public readonly int[] AvengeParUp = new int[6];
    public readonly bool[] turn_stat_up_flg = new bool[5];
    public readonly bool[] isBtlNorAtkChk = new bool[3];
    public readonly bool[] exp_up_item_use = new bool[3], sp_up_item_use = new bool[4], gold_up_item_use = new bool[3];
    public readonly bool[] isHitogataShoukan = new bool[25];
    public readonly int[] selAreaPtnID = new int[12];
    public readonly sbyte[] area_emy_idx_tbl = new sbyte[12], area_emy_idx_tbl_sub = new sbyte[12];
    public readonly sbyte[] btl_ply_tex_col = new sbyte[6];

    // Presentation requests of the 3D battle objects
    public readonly short[,] btl_chr_trans_req = new short[60, 9];
    /// <summary>
    /// Row i belongs to row i of btl_chr_trans_req, which holds the whole numbers while this holds
    /// the vectors. Fill both before the row is read.
    /// </summary>
    public readonly Vector3[,] btl_chr_trans_reqf = new Vector3[60, 2];
    public readonly short[,] btl_chr_rotate_req = new short[30, 4];
    /// <summary>
    /// Entries start as all zeros, which is not the identity rotation, so write both quaternions of
    /// a row before using them.
    /// </summary>
    public readonly Quaternion[,] btl_chr_rotate_reqf = new Quaternion[30, 2];
    public readonly short[,] btl_chr_scale_req = new short[30, 4];
    /// <summary>
    /// btl_chr_scale_req has 30 rows and this has 60, so an index used for both must stay within 0
    /// to 29.
    /// </summary>
    public readonly Vector3[,] btl_chr_scale_reqf = new Vector3[60, 2];
    public readonly short[,] btl_chr_alpha_req = new short[30, 5];
    public readonly short[,] btl_chr_destroy_req = new short[30, 4];
    public readonly short[,] btl_chr_color_req = new short[30, 7];
    public readonly sbyte[,] chr_ani_end_req = new sbyte[36, 3];
    /// <summary>
    /// A null entry holds no request, so test for null before reading one.
    /// </summary>
    public readonly SharedCore.ObjAniReq?[] btl_obj_ani_req = new SharedCore.ObjAniReq?[36];

    // Drops, steals and effects
    /// <summary>The most items a battle gives.</summary>
    public const int GetItemMax = 60;
    /// <summary>
    /// Eight columns of one item list: index i describes the same item in each, so removing or
    /// moving an item has to shift them all.
    /// </summary>
    public readonly short[] getItem = new short[GetItemMax], getItemEmyLv = new short[GetItemMax], getItemRareLv = new short[GetItemMax],
        getItemWepOfs = new short[GetItemMax], getItemAmrOfs = new short[GetItemMax], getItemKillChrIdx = new short[GetItemMax],
        getWepSetIdx = new short[GetItemMax], getAmrSetIdx = new short[GetItemMax];
    /// <summary>
    /// The length is written as 60 here and in the next three fields, not as GetItemMax. Raising
    /// the constant to 80 would leave these at 60, and index 60 would throw, so change them
    /// together.
    /// </summary>
    public readonly bool[] getSlotMaxFlg = new bool[60], getSlotKyoukaFlg = new bool[60], getSlotKoukaFlg = new bool[60];
    public readonly object?[] getItemEfeObj = new object?[60];
    public readonly bool[] isGetItemEfeLoad = new bool[60];
    public readonly int[,] getItemEfeArea = new int[60, 2];
    public readonly short[] takara_get_item_idx = new short[54];
    public readonly short[] steal_item_no = new short[36];
    public readonly string?[] steal_msg = new string?[36];
    public readonly short[] steal_wep_set_idx = new short[36], steal_amr_set_idx = new short[36];
    public readonly object?[] enaWepEfeObj = new object?[3];
    public readonly object?[]?[] enaWepEfePS = new object?[]?[3];
    public readonly bool[] isEnaWepEfeLoad = new bool[3];
    /// <summary>
    /// Ten entries, against thirteen in targetAreaEfe: battle slots 10 to 12 are out of range here.
    /// </summary>
    public readonly float[] targetAreaEfeDefSizeX = new float[10], targetAreaEfeDefSizeZ = new float[10];
    public readonly Vector2[] btlChrTapPosData = new Vector2[16];
    public readonly int[] btlChrTapAreaData = new int[16];
    public readonly Vector2[] btlEmyTapPosData = new Vector2[21];
    /// <summary>
    /// Pairs with btlEmyTapPosData by index, 0 to 20; the Chr pair above has 16 entries, so each
    /// pair needs its own loop limit.
    /// </summary>
    public readonly int[] btlEmyTapAreaData = new int[21];
}
