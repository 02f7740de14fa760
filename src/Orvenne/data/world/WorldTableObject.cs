namespace Orvenne.GDATA;

// The per-object part of a game's world tables: the same tables in both games, read through the core
// object's working fields. Built all at once by the constructor; tables still empty here are filled
// in by their own data files as the world content is written.
public abstract class WorldTableObject
{
    // Floors and terrain
    public readonly short[][][] MyukaTbl;
    public readonly short[][][] KyukaTbl;
    public readonly short[][] kakusi_yuka_tbl;
    public readonly short[][] ladderTbl;
    public readonly short[][] move3SoumeTbl;
    public readonly short[][] move3SoumeSubTbl;

    // Map pictures, animation and fillers
    public readonly sbyte[] map_dat_tbl;
    public readonly short[][][][] map_ani_ofs_tbl;
    public readonly sbyte[][] map_png_tbl;
    public readonly int[][] mapNameEfeTbl;
    public readonly short[][][] map_if_write_parts_tbl;
    public readonly short[][][] map_sink_tbl;
    public readonly short[][][] map_ref_clip_tbl;
    public readonly short[][] map_ref_tbl;

    // Map links, jumps and escapes
    public readonly short[] takara_sousuu_minus_chk;
    public readonly short[][][] map_escape_tbl;
    public readonly short[][] map_jump_pos_tbl;
    public readonly short[][] ship_jump_pos_tbl;
    public readonly short[][] air_ship_jump_pos_tbl;
    public readonly short[][] air_ship_worp_pos_tbl;
    public readonly sbyte[][] map_escape_chg_tbl;

    // Music, mini map, world points
    public readonly sbyte[] map_bgm_tbl;
    public readonly short[][] map_bgm_chg_tbl;
    public readonly short[][] map_bgm_area_chg_tbl;
    public readonly int[][] mini_map_draw_narabi_tbl;
    public readonly gameSystem.WorldPointData[] world_point_table;
    public readonly sbyte[][] mokuteki_map_in_map_tbl;
    public readonly short[][] map_pos_tbl;
    public readonly short[][] mini_map_sisetu_data_tbl;

    // Fillers, clouds and screen effects
    public readonly short[][] map_over_ptn_tbl;
    public readonly short[][] map_over_loop_ptn_tbl;
    public readonly int[] kumo2_col_tbl;
    public readonly short[][] top_obj_make_area_tbl;
    public readonly short[] bloomUseMapTbl;
    public readonly short[][] bloomUseScrollStopTbl;
    public readonly short[][] bloomHensuuUseScrollStopTbl;
    public readonly short[] vignetteUseMapTbl;
    public readonly short[][] vignetteUseScrollStopTbl;
    public readonly short[] lightMapTbl;
    public readonly short[][] lightUseScrollStopTbl;
    public readonly int[] save_place_chg_map_tbl;
    public readonly short[][] rainMapTbl;
    public readonly int[] chr_name_col;
    public readonly short[] tbox_data;

    /// <param name="startPoint">World point 0 (the start town), where a new game places the party.</param>
    protected WorldTableObject(gameSystem.WorldPointData startPoint)
    {
        MyukaTbl = [];
        KyukaTbl = [];
        kakusi_yuka_tbl = [];
        ladderTbl = [];
        move3SoumeTbl = [];
        move3SoumeSubTbl = [];
        map_dat_tbl = [];
        map_ani_ofs_tbl = [];
        map_png_tbl = [];
        mapNameEfeTbl = [];
        map_if_write_parts_tbl = [];
        map_sink_tbl = [];
        map_ref_clip_tbl = [];
        map_ref_tbl = [];
        takara_sousuu_minus_chk = [];
        map_escape_tbl = [];
        map_jump_pos_tbl = [];
        ship_jump_pos_tbl = [];
        air_ship_jump_pos_tbl = [];
        air_ship_worp_pos_tbl = [];
        map_escape_chg_tbl = [];
        map_bgm_tbl = [];
        map_bgm_chg_tbl = [];
        map_bgm_area_chg_tbl = [];
        mini_map_draw_narabi_tbl = [];
        // World point 0 (the start town) is where a new game places the party.
        world_point_table = [startPoint];
        mokuteki_map_in_map_tbl = [];
        map_pos_tbl = [];
        mini_map_sisetu_data_tbl = [];
        map_over_ptn_tbl = [];
        map_over_loop_ptn_tbl = [];
        kumo2_col_tbl = [];
        top_obj_make_area_tbl = [];
        bloomUseMapTbl = [];
        bloomUseScrollStopTbl = [];
        bloomHensuuUseScrollStopTbl = [];
        vignetteUseMapTbl = [];
        vignetteUseScrollStopTbl = [];
        lightMapTbl = [];
        lightUseScrollStopTbl = [];
        save_place_chg_map_tbl = [];
        rainMapTbl = [];
        chr_name_col = [];
        tbox_data = [-1];
    }
}
