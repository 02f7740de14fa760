namespace Orvenne;

public partial class gameSystem
{
    // Work-state fields of the message pipeline: the reader, the window's page and wait states, the
    // choices, the jumps decided inside a message, the once-per-message gates, the renderer's shared
    // registers and the history store.
    public partial class MessageWork
    {
        // Reader
        public int scr_msg_line, scr_msg_wait_cnt, scr_msg_spd, old_scr_msg_wait, scr_msg_cnt_add = 5;
        public byte top_msg_flg;
        public int can_idx = -1, sel_cnt, rnd_line_sta = 10, rnd_line_end, rnd_idx = -1;
        public short uin_cnt, uin_cnt_copy, uin_cnt_max, uin_sindo, sel_idx;
        public bool sel_idx_init;
        public byte kaiwa_sel_flg, mes_quest_data_draw;
        public int kaiwa_time;
        public short kaiwa_time_add;
        public bool bup_not_clr, bup_disp_no_msg;
        public int sys_msg_key_wait_req, wk_scr_gosub_cnt = -1, wk_scr_gosub_ret_key, wk_scr_ofs_x, wk_scr_ofs_y, wk_scr_ofs_chr;
        public int shop_sel_wait;
        /// <summary>The figure the message battle's command named (W), -1 none; the message of its lines (S), -1 none.</summary>
        public int scr_btl_figure = -1, scr_btl_lines = -1;
        public int clear_line_flg;

        // Window
        public int scr_msg_x = 64, scr_msg_y = 186;
        public short msgFlg = 1544;
        /// <summary>The overlay parts this frame asks for.</summary>
        public OverlayParts cptDrw;
        public int mov_next_flg, msg_skip_cnt, scr_msg_sel_wait, efe_draw_key_wait, tefe_lock_cnt;
        public sbyte scr_msg_up_flg, bk_scr_msg_up_flg;
        public int scr_msg_user_x = -1, scr_msg_user_y = -1, bk_scr_msg_user_x = -1, bk_scr_msg_user_y = -1;
        public int scr_msg_disp_up_flg, scr_msg_win_put_flg, tbox_scr_msg_up_flg, scr_yad_flg, bup_all_clr_flg, msg_locate_flg;
        public sbyte scr_msg_shop_msg_flg;
        public int scr_snd_req_flg, scr_bgm_req_flg, mes_clear_save_flg, event_after_chk_time, ply_next_pos_wait, mini_map_draw_wait;
        public int name_kao_set_flg, name_win_idx = -1, name_win_cod = 999, name_win_cod2 = 999;
        public double time_f;

        // Jumps decided inside a message
        public int msg_if_jyoken = -1, msg_if_jmp_cnt;
        public sbyte msg_jmp_flg;
        public int msg_jmp_lavel = -1, msg_jmp_map, msg_jmp_x = -1, msg_jmp_y, msg_jmp_muki;
        public string msg_jmp_lavel_str = "", msg_jmp_lavel_num = "";

        // Once-per-message gates: counters restart at each command pass, masks clear at page close
        public int mes_flg_cnt, mes_hen_cnt, mes_befe_cnt, mes_fuki_cnt, mes_gen_cnt, item_set_cnt, item_clr_cnt, top_msg_set_cnt, tefe_set_cnt;
        public int mes_flg_bit, mes_hen_bit, mes_befe_bit, mes_fuki_bit, item_set_flg, item_clr_flg, top_msg_set_flg, tefe_set_flg,
            mes_flg_hen_rnd_cnt, mes_flg_hen_rnd_bit;
        public byte mes_vib_flg, mes_gold_flg, mes_medal_flg, mes_kakin_point_flg;

        // Renderer registers
        public short cur_msg_len, cur_ofs_x;
        public bool quest_gray_flg;
        public short scr_keep_msg_idx2;
        public string msg_cmd_str = "";
        public int msg_num_cnt;
        /// <summary>Line height of the message text in pixels.</summary>
        public int fontHeight = 34;

        // History
        public int keep_scr_name_idx = -1;
        public sbyte rireki_key_wait;
        public int genFlgKeep;
        public bool itemIdxKeepFlag, menu_memo_jump;
    }

    /// <summary>Overlay draw bits of the two window types.</summary>
    public static readonly short[] msgDrw = [1544, 1072];

    public bool m_IsBupKeep, no_move_flg, flagDrawSelScrMsg;
    public int scrViewX = 9999, scrViewY = 9999;

    /// <summary>
    /// Headless reading: pages close by themselves one frame after they are shown whole, and a choice
    /// takes the row in variable 255 at once. Off in the game; tools that run scripts without a player
    /// switch it on.
    /// </summary>
    public bool msg_auto_read;

    /// <summary>Engine time in seconds for the message sound (set by the host; 0 headless).</summary>
    public Func<double> msg_clock = () => 0;
}
