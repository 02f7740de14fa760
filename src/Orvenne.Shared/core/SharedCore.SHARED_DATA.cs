using Orvenne.App;

namespace Orvenne.Shared;

public partial class SharedCore
{
    /// <summary>The run's shared settings and draw state (one for the core).</summary>
    public readonly SHARED_DATA shared_data = new();

    /// <summary>Settings and draw state shared by the drawing layer, sound requests, windows, menus and effect requests.</summary>
    public class SHARED_DATA
    {
        public readonly int[] all_img = new int[256];
        public readonly int[] sys_tex_font = new int[13];
        public readonly int[] analog_gage_x_w = new int[4], analog_gage_y_w = new int[4];
        public readonly KeyOfs?[] key_disp_ofs = new KeyOfs?[11];
        public readonly short[] efe_buff_data_x = new short[200], efe_buff_data_y = new short[200], efe_buff_data_z = new short[200];
        public readonly short[] efe_buff_data_efe_no = new short[200];
        public readonly short[] one_draw_efe_idx = new short[35];

        // Sound
        public float sound_main_vol;
        public int sound_init_flg, se_not_req, sound_all_stop_flg, _soundFlg, bgm_no, bgm_wait, enable_vol, not_chg_bgm, chg_bgm, scr_bgm_stop;
        public sbyte scr_bgm_set_flg;
        // Screen and layout
        public int offwidth, offheight, sys_2d_ofs_x, sys_2d_ofs_y, frate_high, sys_flag_3gs, texture_spr_zoom;
        public sbyte draw_3d_flg, back_shake, wait_ofs;
        // Fonts and strings
        public int system_nor_font, system_small_font, system_font, StringEdgeFlg, draw_string_add_x, code_string_add_x_w;
        // Colours and fills
        public int old_color_r, old_color_g, old_color_b, old_color_a, now_col, now_alpha, sys_spc_col_flg, fill_tex_no, map_write_texture;
        public sbyte alpha_mode, sprite_hanten_flg;
        // Windows, menus and cursor (the window word's bits: SysWindow)
        public SysWindow sys_window_flg;
        public int dialog_put_flg, syswindow_key_on_wait, menu_select_flg, main_menu_flg, menu_str_num, menu_spr_start_no,
            menu_one_select, _cur_sel_wait, _selNum, _cur_next, _cur, not_sel_cnt, menu_timer;
        public sbyte pause_flg;
        public bool gamIniFlg;
        // Keys
        public long menuKeyChk, analog_key_dir_flg, analog_key_dir_flg_old;
        public int sys_key_req_wait, analog_gage_y, analog_key_dir_idx_old, chr_key_icon_flg, key_spr_not_draw, key_off_stop_cnt, key_deg, touch_sensor_flg;
        public sbyte system_key_wait;
        // Sprites and requests
        public int spr_req_cnt;
        // Effects
        public int efe_pri, btl_scr_ofs_x, btl_scr_ofs_x_sub, btl_scr_ofs_spd;
        public short cut_cen_idx, efe_req_idx_start;
        public sbyte effect_data_num, now_effect_draw_flg, effect_req_cnt;
        // Downloads and records
        public int dl_file_per, dl_file_mode, spc_record_flg, err_code;
        // Script and timers
        public int eve_skip_adr, kyu_timer;
    }
}
