using Orvenne.App;

namespace Orvenne;

// The on-screen controls over the field: whether they may be drawn at all, the context button at the
// bottom right (or the talk button beside someone), the pad's direction image in the pad control
// style, the menu locks and worn shoes, and the logical buttons of a pad or keyboard.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>The control-style button shows while not 0; frames in which it takes no touch.</summary>
        public short key_pad_chg_draw, pad_chg_wait;

        /// <summary>Frames since a direction was last held (up to 40); the field icons' alpha in percent.</summary>
        public sbyte cock_half_wait, cock_draw_alpha = 100;
    }

    /// <summary>The permission window of the phone is never shown here.</summary>
    public bool permissionWindowFlag;

    /// <summary>Touch key of the talk button.</summary>
    public const int TALK_KEY = 11;

    /// <summary>The field buttons may be drawn this frame.</summary>
    public bool IsAllowedToFieldBtnDraw(GameLib app)
    {
        if (permissionWindowFlag || shared_data.key_spr_not_draw != 0) return false;
        if (app.gamPha == PHA_FIELD
            && (Scr_lock_chk(app) || app.Script.scr_msg_wait != 0 || app.Script.air_ship_addy != 0 || app.Field.air_ship_obj_x != 0 || app.Field.air_ship_obj_y != 0)
            && app.scr_hensu[ScrVar.EventKind] is not (14 or 15) && app.efe_wait_pha == 0)
            return false;
        if ((app.mnuFlg & MenuFlags.FieldScreen) != 0) return false;
        if (shared_data.syswindow_key_on_wait > 0) return true;
        var w = shared_data.sys_window_flg;
        if ((w & SysWindow.AlwaysWindow) != 0) return false;
        return (w & SysWindow.WindowUnlessField) == 0 || (w & SysWindow.FieldOrWindow) == SysWindow.Field;
    }

    /// <summary>The context button's kind by the vehicle state and the vehicle button; else the pad (1) or nothing (0).</summary>
    public int select_btn_typ_get(GameLib app)
    {
        int pad = app.sys_save[SysSave.MoveMode] >= 2 && app.sys_save[SysSave.KeyPadMode] == 0 ? 1 : 0;
        int t = app.Field.ship_btn_ctrl_typ;
        return app.scr_flg[ScrFlg.Riding] switch
        {
            2 or 3 when t == 1 => 5,
            1 when t == 1 => 7,
            4 => t == 1 ? 3 : 4,
            2 or 3 or 1 => pad,
            _ => t == 2 ? 2 : t == 3 ? 6 : pad,
        };
    }

    /// <summary>Draws a context button kind at (wx, wy): the 128-pixel squares of the control images.</summary>
    public void select_btn_draw(GameLib app, int btnTyp, int wx, int wy, int alpha)
    {
        switch (btnTyp)
        {
            case 0:
                return;
            case 1:
                bool pressed = (app.joy & 0x800) != 0 && not_flip_cnt == 0;
                if (pressed) SysImageSquare(1, wx + 1, wy + 1, 0, 0, alpha);
                else SysImageSquare(0, wx, wy, 0, 0, alpha);
                return;
            case 8:
                draw_ptn_sub2(app, 1418, wx, wy, 100, 100, 0, alpha, alpha);
                return;
        }
        SysImageSquare(0, wx, wy, 0, 0, alpha);
        var (ix, iy) = btnTyp switch
        {
            2 or 6 => (0, 128),
            4 => (128, 0),
            _ => (128, 128),
        };
        SysImageSquare(0, wx, wy, ix, iy, alpha);
    }

    private void SysImageSquare(int image, int x, int y, int cx, int cy, int alpha)
    {
        int tex = shared_data.sys_tex_font[image];
        if (tex < 0) return;
        SprReqSub(tex, x, y, cx, cy, 128, 128, 0, 0, 100, 100, 0, 0, 0, alpha, 100, White4);
    }

    /// <summary>Width (size_flg 0) or height (1) of a control image; 0 when not loaded.</summary>
    public int get_sys_image_size(int idx, int size_flg)
    {
        int tex = (uint)idx < (uint)shared_data.sys_tex_font.Length ? shared_data.sys_tex_font[idx] : -1;
        if (tex < 0) return 0;
        return size_flg == 0 ? tex_getWidth(tex) : tex_getHeight(tex);
    }

    /// <summary>The context or talk button and, in the pad control style, the pad's direction image.</summary>
    public void VirtualPadDraw(GameLib app)
    {
        int alpha = TopMenuIconAlphaGet(app);
        int p = Math.Clamp(app.plyIdx, 0, GCHR_MAX - 1);
        bool moving = app.Field.ply_move_wait > 0 || app.Field.gchr_x[p] != app.Field.gchr_object_x[p] || app.Field.gchr_y[p] != app.Field.gchr_object_y[p];
        bool effect = app.Script.map_effect_mode == 1;
        int bx = disp_size_ofs + 922, by = screen_ofy + 468;
        int kind = select_btn_typ_get(app);
        if (moving || draw_btn_spc > 0)
        {
            if (moving && app.scr_flg[ScrFlg.Riding] == 2) draw_btn_spc = 8;
        }
        else if (kind != 0 && !effect) select_btn_draw(app, kind, bx, by, alpha);
        // The context button (the pad's decide button, or a vehicle's) is the decide key wherever it stands, even
        // with no one to talk to; while the hero walks it stays, but not on a ship under way (riding state 2).
        if (kind != 0 && !effect && (!(moving || draw_btn_spc > 0) || app.scr_flg[ScrFlg.Riding] != 2))
            ContextKeyRequest();
        int mode = app.sys_save[SysSave.MoveMode];
        if (mode >= 2 && app.sys_save[SysSave.KeyPadMode] == 0 && !effect)
        {
            int k = kadomaruFlg ? 54 : 0;
            var ofs = shared_data.key_disp_ofs[0];
            int ox = ofs?.ofsX ?? 0, oy = ofs?.ofsY ?? 0;
            int zoom = mode == 3 ? 120 : mode == 4 ? 80 : 100;
            int image = PadDirectionImage();
            int tex = shared_data.sys_tex_font[image];
            if (tex >= 0)
                SprReqSub(tex, ox + 44 + k / 2 - disp_size_ofs, oy + screen_ofy + 340, -1, 0, 0, 0, 0, 0, zoom, zoom, 0, 0, 0, alpha, 100, White4);
            PadKeyRequest(app, mode, ox, oy);
        }
        if (gchr_rinsetu_idx != -1 && !effect)
        {
            select_btn_draw(app, 1, bx, by, alpha);
            ContextKeyRequest();
        }
    }

    // The button's own square is 128 pixels (its picture is a sheet of such squares), with 20 round it.
    private void ContextKeyRequest() =>
        sys_key_req(TALK_KEY, disp_size_ofs + 902, screen_ofy + 448, image_file_size[0] + 40, image_file_size[1] + 40, 1, 2, false);

    /// <summary>Whether a point lies on the context button's key as registered this frame.</summary>
    public static bool OnContextKey(int x, int y) => SlotContains(TALK_KEY, x, y);

    // The pad image: plain while no direction is held, else the one whose direction bits are held.
    /// <summary>
    /// The drawn pad's touch region (key 49): the pad image with 90 pixels round it, so a press or a drag on the pad
    /// walks (the pad key's handler turns the finger's angle from its centre into a direction).
    /// </summary>
    private void PadKeyRequest(GameLib app, int mode, int ox, int oy)
    {
        if ((app.joy & 0xC9) == 0) shared_data.key_deg = -1;
        int w = image_file_size[4], h = image_file_size[5];
        if (mode == 4) (w, h) = (w * 80 / 100, h * 80 / 100);
        else if (mode == 3) (w, h) = (w * 120 / 100, h * 120 / 100);
        tag_typ_flg |= 0x40;
        sys_key_req_num = 0;
        sys_key_req_tag = 6;
        sys_key_req(KEY_DIR_MOVE, ox + (kadomaruFlg ? -19 : -46) - disp_size_ofs, oy + screen_ofy + 250, w + 180, h + 180, 1, 3, false);
    }

    private int PadDirectionImage()
    {
        if (shared_data.key_deg == -1) return 2;
        for (int i = 0; i < padKeyTbl.Length && i < key_img_tbl.Length; i++)
            if (padKeyTbl[i] == shared_data.analog_key_dir_flg) return key_img_tbl[i];
        return 2;
    }

    /// <summary>The horizontal shift of the field buttons: 54 on screens with rounded corners.</summary>
    public int GetFieldBtnCenterOfs(GameLib app, bool isCloseMode) => kadomaruFlg ? 54 : 0;

    /// <summary>The field menu's alpha in percent: full while the panel is open, else fading in after the player stops.</summary>
    public int get_top_field_menu_icon_alpha2(GameLib app)
    {
        if (app.menu_open_flg) return 100;
        int w = app.Field.cock_half_wait, d = app.Field.cock_draw_alpha;
        int a = w < 20 ? 0 : w < 40 ? (2 * w - 40) * d / 40 : d;
        return app.sys_save[SysSave.FieldIconOpacity] * a / 100;
    }

    public bool IsFieldMenuLock(GameLib app) => app.scr_flg[ScrFlg.FieldMenuLock] != 0;

    public bool IsOrven1MenuLock(GameLib app) => app.scr_flg[ScrFlg.GameSwitch] != 0;

    public bool IsBarrierShoesOn(GameLib app) => app.scr_hensu[ScrVar.AllShoes] == 9999;

    /// <summary>For bytes 102-108 of the system record: the controller button assigned there performs action type + 1 this frame.</summary>
    public void icase_joy_act_req(int idx, int type)
    {
        if (idx is < 102 or > 108) return;
        icase_joy_act_req_set(gameLibWork.sys_save[idx], type);
    }
}
