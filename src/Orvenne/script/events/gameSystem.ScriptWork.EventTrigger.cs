namespace Orvenne;

// Work-state fields of the event triggers, the make pass and the scripted movement.
public partial class gameSystem
{
    public partial class ScriptWork
    {
        // Results of the last record scan in list mode
        public short makFlgCnt, makChrOfsCnt;
        public int makWorpCnt, makMstCnt, makObjCnt;

        // Map areas and scroll stops (pixels)
        public short map_move_ofs_x, map_move_ofs_y, map_area_addx, map_area_addy;
        public int scr_min_base_x, scr_min_base_y, scr_max_base_x, scr_max_base_y, scr_stop_idx;

        // Warps and the make pass
        public int worp_chr_cnt, map_worp_cnt;
        public bool worp_make_flg, map_worp_make_flg;
        public short kotei_flo_cnt;

        // Event start
        public int movKey, fuki_disp_cancel_wait;
        public bool scr_msg_on, msg_name_last_set;

        // Move list
        public sbyte chr_mov_num, chr_mov_cod, chr_mov_spd, chr_mov_ply;
        public short chr_mov_dis, chr_mov_x = -1, chr_mov_y = -1;
        public int chr_mov_idx, wk_scr_gosub_chr, v2_scr_chr;
    }
}
