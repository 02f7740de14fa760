namespace Orvenne;

// Working references to the per-game world tables of the game in play: game_data_tbl_init points
// them at the same-named tables of orven1Work or orven2Work (face_pos_tbl and airship_trw_ptn_tbl
// at the class's static tables). They are empty until the start-up switch.
public partial class gameSystem
{
    public short[][][] MyukaTbl = [];
    // Until the first switch: nine ice-floor entries that match nothing.
    public short[][][] KyukaTbl = [[[-1, 0]], [[-1, 0]], [[-1, 0]], [[-1, 0]], [[-1, 0]], [[-1, 0]], [[-1, 0]], [[-1, 0]], [[-1, 0]]];
    public short[][] ladderTbl = [], move3SoumeTbl = [], kakusi_yuka_tbl = [], move3SoumeSubTbl = [];
    public sbyte[] map_dat_tbl = [];
    public short[][][][] map_ani_ofs_tbl = [];
    public sbyte[][] map_png_tbl = [];
    public int[][] mapNameEfeTbl = [];
    public short[][][] map_if_write_parts_tbl = [], map_sink_tbl = [], map_ref_clip_tbl = [];
    public short[][] map_ref_tbl = [];
    public short[] takara_sousuu_minus_chk = [];
    public short[][][] map_escape_tbl = [];
    public short[][] map_jump_pos_tbl = [], ship_jump_pos_tbl = [], air_ship_jump_pos_tbl = [], air_ship_worp_pos_tbl = [];
    public sbyte[][] map_escape_chg_tbl = [];
    /// <summary>Per map number from the exit table's length on, the world point an escape leads out to (-1 none).</summary>
    public int[] EscapeEntrancePoints = [];
    public sbyte[] map_bgm_tbl = [];
    public short[][] map_bgm_chg_tbl = [], map_bgm_area_chg_tbl = [];
    public int[][] mini_map_draw_narabi_tbl = [];
    public WorldPointData[] world_point_table = [];
    public sbyte[][] mokuteki_map_in_map_tbl = [];
    public short[][] map_pos_tbl = [], mini_map_sisetu_data_tbl = [], map_over_ptn_tbl = [], map_over_loop_ptn_tbl = [];
    public int[] kumo2_col_tbl = [];
    public short[][] top_obj_make_area_tbl = [];
    public short[] bloomUseMapTbl = [];
    public short[][] bloomUseScrollStopTbl = [], bloomHensuuUseScrollStopTbl = [];
    public short[] vignetteUseMapTbl = [];
    public short[][] vignetteUseScrollStopTbl = [];
    public short[] lightMapTbl = [];
    public short[][] lightUseScrollStopTbl = [];
    public int[] save_place_chg_map_tbl = [];
    public int[] chr_name_col = [];
    public short[] tbox_data = [];
    public int[,] airship_trw_ptn_tbl = new int[0, 0];
    public short[][] face_pos_tbl = [];
}
