namespace Orvenne;

public partial class gameSystem
{
    // Work-state fields of the script engine: buffer bookkeeping, program counter and call stack,
    // operand side results, trigger parameters and the requests the instructions leave for the
    // field, the message window and the screens.
    public partial class ScriptWork
    {
        /// <summary>Bytes loaded into scr_data (common script plus map script).</summary>
        public int all_scr_size;
        /// <summary>Program counter; -1 until a label is found.</summary>
        public int scr_idx = -1;
        /// <summary>Position of the first label found by the last scan.</summary>
        public int scr_idxw;
        /// <summary>Side results of the last operand decode.</summary>
        public int get_w, get_w2, get_lidx;
        /// <summary>Return positions in use on ret_idx.</summary>
        public int ret_cnt;

        // Message state the instruction side starts and tests
        public int scr_msg_idx = -1, scr_msg_idx_mem = -1, scr_msg_wait, scr_msg_wait_mode, scr_msg_wait_time;
        public int scr_now_chk_msg;
        /// <summary>An event number too large for a cell, taken by the next message instruction.</summary>
        public int scr_work32;
        /// <summary>An instruction changed a flag or variable: the next end of frame re-checks placement.</summary>
        public bool chrMakChk;

        // Trigger parameters (makParDat lives with the field arrays)
        public int makParCnt, set_par_flg;

        /// <summary>1 while message commands may set any flag or variable (not saved).</summary>
        public sbyte scr_unprotect_flg;

        // Treasure boxes and item requests
        public int scr_tbox_msg_flg, msgSendWait, item_col_idx = -1, item_col_idx2 = -1;
        public int eve_chr_num, tboxIdx;
        public bool isGetItemTbox, auto_ev_flg;

        // Warp requests for the field
        public int worpPosX = -1, worpPosY, worpMuki, worpMap, worpFlg;
        public int scr_tobi_flg;

        // Game switch request (game_chg_index and game_chg_data_save_idx live with the save fields)
        public int game_chg_map, game_chg_save_place, game_chg_x, game_chg_y;
        public sbyte game_chg_muki;
        public bool game_chg_flg;

        // Vehicles, message skip indicator, screens
        public short air_ship_ofy, air_ship_addy;
        public int scr_msg_skip_disp_flg;
        public Orvenne.Features.ShopKind shop_mode;
        public int shopID;
        public int ShopWepTotalSellGold, ShopArmTotalSellGold, ShopItemTotalSellGold, ShopAceTotalSellGold, ShopEveTotalSellGold;
        public int eat_keep_max;
        public int yad_plate_flg;
        public int map_msg_eve = 9999;
        public int kakoi_cnt;
        public int map_cel_size = 60;

        // Input gate of the interpreter (the message window counts typing and drawing in them)
        public int key_zero_cnt_time, spc_key_zero_cnt_time, not_key_zero_cnt_time, not_scr_msg_draw_cnt;
        public int scr_msg_draw_cnt, scr_msg_draw_cnt_old, scr_msg_draw_flg_cnt, scr_msg_draw_flg_cnt_max;
        public int scr_msg_put_cnt, scr_msg_cnt_max, scr_msg_record, scr_msg_draw_chk, msg_null_flg = 1, scr_msg_skip_key_wait;

        // Field state the interpreter reads (the field step keeps it)
        public int scr_move_flg, npc_eve_req = -1, player_walk_end_flg, mov_next_chk, chr_mov_flg, mes_worp_flg;
        public bool rireki_disp_flg;

        /// <summary>Script faults met since the last set-up (for the log limit).</summary>
        public int scr_fault_cnt;

        /// <summary>Instructions run in the current frame (reset at each instruction loop).</summary>
        public int scr_step_cnt;
    }

    /// <summary>Frames during which keys stay cleared after a page is fully typed.</summary>
    public int msg_skip_wait;

    /// <summary>The message sound is off for the current script.</summary>
    public bool isDisableMessageSound;
}
