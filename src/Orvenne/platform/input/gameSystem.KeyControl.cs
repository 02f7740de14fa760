namespace Orvenne;

// Key words: every frame the held, pressed, released and repeated keys are made from the virtual
// keys, the on-screen pad and the gamepad, and the back, menu and soft keys are merged in.
public partial class gameSystem
{
    public static long backKeyTrg, menuKeyTrg, softKeyTrg;

    public int cancel_area_flg, cancel_area_idx;
    public int no_sys_touch_cnt, no_sys_touch_cnt_add;
    public bool not_render_flg;
    public int not_flip_cnt_w;
    public int xplay_flg, xplay_chk_cnt;
    public int icade_btn_on_cnt;

    /// <summary>True while an advertisement shows (never on the desktop).</summary>
    public static Func<bool> IsShowingNerioAdsQuery = () => false;

    /// <summary>Builds the frame's key words.</summary>
    public void key_ctrl()
    {
        GameLib app = gameLibWork;
        if (not_back_cnt > 0) not_back_cnt--;
        shared_data.analog_gage_y = shared_data.analog_gage_y_w[0];

        app.menu_return[0] = 0;
        app.menu_return[1] = 0;
        string? l1 = app.soft_label[0], l2 = app.soft_label[1];
        if (!string.IsNullOrEmpty(l1) && Array.IndexOf(chkLabelTbl, l1) >= 0) app.menu_return[0] = 1;
        if (!string.IsNullOrEmpty(l2) && Array.IndexOf(chkLabelTbl2, l2) >= 0) app.menu_return[1] = 1;

        sys_key_buff_idx_chg();
        if (!chk_key_req_ana()) shared_data.analog_key_dir_flg = 0;
        sys_katamui_sensor_ctrl();

        gameWork.key = shared_data.analog_key_dir_flg;
        app.joyOldOffTrg = app.joyTrg;

        long a = sys_key_ctrl(0, out long up);
        if (a == -1)
        {
            shared_data.analog_key_dir_flg = 0;
            gameWork.key = 0;
            gameWork.key_trg = 0;
            app.joyTrg = 0;
            app.joyNowTrg = 0;
            a = 0;
            up = 0;
        }
        gameWork.key = a | shared_data.analog_key_dir_flg;
        gameWork.up_key = up;
        app.joyOffTrg = up;
        app.joyKeyOld = app.joy;
        app.joy = gameWork.key;

        _key_make(app);
        gameWork.key_trg = app.joyTrg;
        if (shared_data.not_sel_cnt > 0) shared_data.not_sel_cnt--;
        if ((app.joy & 0xC9) != 0) old_key = 0;

        if (IsShowingNerioAdsQuery()) clearKeyData();
    }

    /// <summary>Derives the edges and the decision trigger from the held word.</summary>
    public void _key_make(GameLib app)
    {
        long joyBefore = app.joy;
        app.joyTrg = app.joy & ~app.joyOld;
        app.joyAdd = app.joy | app.joyOld;
        app.joyAddTrg = app.joyAdd & ~app.joyAddOld;

        backKeyOnFlg = backKeyTrg != 0 && backKeyPadFlg != 0 ? 1 : 0;
        backKeyPadFlg = 0;

        app.joyNowTrg = app.joyTrg;
        app.joyTrg = backKeyTrg | (app.joy & app.joyOffTrg) | menuKeyTrg | softKeyTrg;
        backKeyTrg = 0;
        menuKeyTrg = 0;
        softKeyTrg = 0;

        if ((app.joyTrg & _KEY_CANCEL_AREA) != 0 && cancel_area_flg != 0)
        {
            int i = cancel_area_idx - 1;
            if (i >= 0 && i < cancel_area_key.Length) app.joyTrg |= cancel_area_key[i];
        }

        app.joyJustTrg = app.joyTrg;
        if (app.joy != 0) no_sys_touch_cnt = 0;
        else no_sys_touch_cnt_add = 1;

        if (not_flip_cnt != 0 || not_flip_cnt_w != 0)
        {
            app.joy = app.joyTrg = app.joyNowTrg = app.joyAdd = app.joyAddTrg = 0;
            app.joy_wait = 4;
        }
        else if (app.joy_wait > 0)
        {
            long was = app.joy_wait;
            app.joy_wait--;
            if (was != 1) app.joyNowTrg = app.joy = app.joyTrg = app.joyAdd = app.joyAddTrg = 0;
        }

        app.joyOld = joyBefore;
        app.joyAddOld = app.joyAdd;
    }

    /// <summary>A step with a held key: the idle counter starts again and the step does not count as idle.</summary>
    public void key_held_idle_reset()
    {
        no_sys_touch_cnt = 0;
        no_sys_touch_cnt_add = 0;
    }

    /// <summary>Key repeat: the press edge, then the held word on each repeat.</summary>
    public void key_proc(GameLib app)
    {
        app.joyCnt = app.joyNowTrg;
        if (app.joy != 0 && app.joy == app.joy_mem)
        {
            app.joyCnt_cnt++;
            if ((app.joy & _KEY_DIR_SELECT) != 0)
            {
                if (app.joyCnt_cnt > 32) { app.joyCnt_cnt = 30; app.joyCnt = app.joy; }
            }
            else if (app.joyCnt_cnt > 11) { app.joyCnt_cnt = 4; app.joyCnt = app.joy; }
        }
        else if (not_flip_cnt == 0 && app.joy_wait == 0)
        {
            app.joy_mem = app.joy;
            app.joyCnt_cnt = 0;
        }
        if ((app.joy & _KEY_DIR_SELECT) != 0
            && (drag_button_stat_chk(0) || drag_button_stat_chk(1) || drag_button_stat_chk(2)))
        {
            app.joyCnt &= ~_KEY_DIR_SELECT;
            app.joy &= ~_KEY_DIR_SELECT;
            app.joyTrg &= ~_KEY_DIR_SELECT;
            app.joyNowTrg &= ~_KEY_DIR_SELECT;
        }
    }

    /// <summary>Empties every key word and the touch state behind them.</summary>
    public void clearKeyData()
    {
        GameLib app = gameLibWork;
        app.joyCnt = app.joyCntPad = app.joyCntPadCnt = app.joyPad = app.joy_mem = 0;
        app.joy = app.joyTrg = app.joy_wait = app.joyOld = app.joyNowTrg = app.joyOldOffTrg = 0;
        key_buf_clear();
        touch_pos_clr();
    }

    /// <summary>Clears the pad, the touch counts, the touch control, the slot table and the key buffers (no settle wait).</summary>
    public void key_buf_clear()
    {
        shared_data.analog_key_dir_flg = 0;
        shared_data.analog_key_dir_flg_old = 0;
        shared_data.analog_key_dir_idx_old = 0;
        sys_key_old_cnt = 0;
        sys_key_old_cnt_w = 0;
        touch_ctrl_init();
        sys_key_slots_reset();
        for (int i = 0; i < 3; i++)
        {
            old_mv_x[i] = old_mv_y[i] = old_mv_x2[i] = old_mv_y2[i] = -1;
            key_newx[i] = key_newy[i] = 0;
        }
    }

    /// <summary>True when <paramref name="key"/> was tapped last frame; <paramref name="result"/> is its numbered-key index minus the offset.</summary>
    public bool get_tap_key(GameLib app, long key, int offset, out int result)
    {
        result = -1;
        long hit = key & app.joyOldOffTrg;
        if (hit == 0) return false;
        result = get_sc_key_idx(hit) - offset;
        return true;
    }

    /// <summary>Decide: a tapped key with no direction or decide repeating, the decide trigger, or a tap of soft key 1.</summary>
    public bool get_ok_key(GameLib app, long key) =>
        ((app.joyCnt & 0x8C9) == 0 && (key & app.joyOldOffTrg) != 0)
        || (app.joyTrg & _KEY_DIR_SELECT) != 0
        || (app.joyOldOffTrg & _KEY_DIR_SOFT1) != 0;

    public bool OnTap(GameLib app, long key, int sftKey) =>
        (key & app.joyOldOffTrg) != 0 || IsButtonDownSoftKey(sftKey, true);

    /// <summary>Seconds a vibration request rumbles the game pad.</summary>
    public const float VIBRATION_SECONDS = 0.2f;

    /// <summary>A pending vibration rumbles the game pad once (a pad without a motor stays still).</summary>
    public void vib_ctrl()
    {
        if (gameLibWork.vib_cnt < 1) return;
        if (gameLibWork.vib_cnt == 1) GKey.GKEY.source?.Rumble(VIBRATION_SECONDS);
        gameLibWork.vib_cnt--;
    }

    /// <summary>System-record byte 31 (a pad is in use) follows the pad activity counter.</summary>
    public void xplay_ctrl() => gameLibWork.sys_save[SysSave.KeyPadMode] = (sbyte)(icade_btn_on_cnt >= 1 ? 1 : 0);

    /// <summary>Extra logic steps without waiting for the display: a request of n runs n + 1 of them.</summary>
    public void not_flip_cnt_ctrl()
    {
        not_render_flg = false;
        if (not_flip_cnt >= 1)
        {
            not_flip_cnt_w = not_flip_cnt + 1;
            not_flip_cnt = 0;
        }
        if (not_flip_cnt_w > 0)
        {
            not_flip_cnt_w--;
            not_render_flg = true;
        }
    }

    public void obj_del_flg_ini()
    {
        Array.Clear(cobj_data_del_flg);
        Array.Clear(cobj_tex_del_flg);
    }

    /// <summary>Display offset of the on-screen keys; 9999 leaves a coordinate as it is.</summary>
    public void key_pos_chg(int ofx, int ofy)
    {
        var o = shared_data.key_disp_ofs[0] ??= new KeyOfs();
        if (ofx != 9999) o.ofsX = (short)ofx;
        if (ofy != 9999) o.ofsY = (short)ofy;
    }

    public static bool IsIPhoneXMode() => iphoneX == 1;
}
