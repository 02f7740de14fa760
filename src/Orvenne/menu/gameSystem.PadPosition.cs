namespace Orvenne;

// The on-screen pad's position and opacity settings while the pad settings screen is up: the player
// drags the pad (touch key 53) or moves it with the direction keys, the pad stays inside its area, the
// two opacity buttons step their record bytes, and the back key ends the settings. The pad is drawn on
// a camera layer above the screens. Work fields: selGrp 0 idle / 1 moving, selEqu and genCnt the pad's
// x and y offset, selUse the key repeat's acceleration, selPos the last opacity button.
public partial class gameSystem
{
    /// <summary>The pad area's touch key.</summary>
    public const int PAD_AREA_TOUCH_KEY = 53;

    /// <summary>The two opacity buttons of the pad settings screen (the pad's, the keys').</summary>
    public const int PAD_ALPHA_KEY = 14, KEYS_ALPHA_KEY = 15;

    /// <summary>The pad's area on the logical screen: the pad's left and top edge may not pass these.</summary>
    public const int PAD_AREA_X = 44, PAD_AREA_RIGHT = 470, PAD_AREA_TOP = 170, PAD_AREA_BOTTOM = 610;

    /// <summary>The pad's resting place: its offsets count from (44, 340).</summary>
    public const int PAD_BASE_X = 44, PAD_BASE_Y = 340;

    /// <summary>The camera layer above the screens that the pad is drawn on.</summary>
    public const int PAD_SETTINGS_LAYER = 9;

    /// <summary>The camera layer in use before <see cref="DrawCameraTopLayerSet"/>.</summary>
    public int keepCamLayer;

    private const long KeyLeftRight = 0xC0;

    /// <summary>The pad's zoom in percent: 120 for the large pad, 80 for the small one, else 100.</summary>
    public static int PadZoom(GameLib app)
    {
        int mode = app.sys_save[SysSave.MoveMode], size = app.sys_save[SysSave.KeyLayout];
        if (mode == 3 || size == 1) return 120;
        if (size == 2 || mode == 4) return 80;
        return 100;
    }

    /// <summary>The settings start idle, at the stored pad offset; from the title they return there.</summary>
    public void menu_setting_init(GameLib app)
    {
        battle.selGrp = 0;
        battle.selPos = 0;
        var o = shared_data.key_disp_ofs[0];
        app.Field.selEqu = o?.ofsX ?? 0;
        app.genCnt = o?.ofsY ?? 0;
        app.Field.selItm = 0;
        if (app.title_jump != 0) app.Menu.sub_menu_flg = 1;
    }

    /// <summary>
    /// One frame of the pad settings; 1 when the player leaves them (with <paramref name="retFlg"/> the
    /// settings are applied here instead and the result is 0).
    /// </summary>
    public int menu_setting_ctrl(GameLib app, bool retFlg)
    {
        if (battle.selGrp == 0)
        {
            if ((app.joy & TouchKey(PAD_AREA_TOUCH_KEY)) != 0) battle.selGrp = 1;
            if ((app.joyOldOffTrg & KeyBack) != 0)
            {
                snd_req_sub(app, 27, 1);
                return LeavePadSettings(app, retFlg);
            }
            if ((app.joyTrg & KeyLeftRight) != 0)
            {
                snd_req_sub(app, 26, 1);
                battle.selGrp = 1;
            }
            return 0;
        }
        if (battle.selGrp != 1) return 0;

        int button = ReleasedKeyIndex(app, TouchKey(PAD_ALPHA_KEY) | TouchKey(KEYS_ALPHA_KEY), PAD_ALPHA_KEY - 14);
        if (button >= 0)
        {
            snd_req_sub(app, 27, 1);
            battle.selPos = button == 0 ? 0 : 1;
            int b = button == 0 ? SysSave.OverlayOpacity : SysSave.FieldIconOpacity;
            int v = app.sys_save[b] + 10;
            app.sys_save[b] = (sbyte)(v > 100 ? 10 : v);
            WriteSystemRecord(app);
            battle.selGrp = 0;
            return 0;
        }
        if ((app.joyOldOffTrg & KeyBack) != 0)
        {
            snd_req_sub(app, 27, 1);
            if (!IsKeyPad(app)) return LeavePadSettings(app, retFlg);
            battle.selGrp = 0;
            return 0;
        }

        int zoom = PadZoom(app);
        int l = get_sys_image_size(2, 0) * zoom / 100, h = get_sys_image_size(2, 1) * zoom / 100;
        if ((app.joy & TouchKey(PAD_AREA_TOUCH_KEY)) != 0)
        {
            app.Field.selEqu = shared_data.analog_gage_x_w[3] - l / 2 - PAD_BASE_X;
            app.genCnt = shared_data.analog_gage_y_w[3] - h / 2 - 2 * screen_ofy - PAD_BASE_Y;
        }
        else
        {
            int step = battle.selUse + 10;
            bool held = true;
            if ((app.joy & 0x80) != 0) app.Field.selEqu -= step;
            else if ((app.joy & 0x40) != 0) app.Field.selEqu += step;
            else if ((app.joy & 0x01) != 0) app.genCnt -= step;
            else if ((app.joy & 0x08) != 0) app.genCnt += step;
            else held = false;
            battle.selUse = held ? Math.Min(10, battle.selUse + 1) : 0;
        }
        ClampPadOffset(app, l, h);
        return 0;
    }

    // The pad's left edge stays from 44 and its right edge up to 470; its top below 170 and its bottom up to 610.
    private static void ClampPadOffset(GameLib app, int l, int h)
    {
        int x = app.Field.selEqu + PAD_BASE_X;
        if (x < PAD_AREA_X) app.Field.selEqu = 0;
        else if (x + l > PAD_AREA_RIGHT) app.Field.selEqu = PAD_AREA_RIGHT - PAD_BASE_X - l;
        int y = app.genCnt + PAD_BASE_Y;
        if (y < PAD_AREA_TOP) app.genCnt = PAD_AREA_TOP - PAD_BASE_Y;
        else if (y + h > PAD_AREA_BOTTOM) app.genCnt = PAD_AREA_BOTTOM - PAD_BASE_Y - h;
    }

    private int LeavePadSettings(GameLib app, bool retFlg)
    {
        if (!retFlg) return 1;
        menu_setting_ret(app);
        return 0;
    }

    /// <summary>The pad at its working place on the layer above the screens, with the pad area's touch key.</summary>
    public void menu_setting_draw(GameLib app)
    {
        DrawCameraTopLayerSet(PAD_SETTINGS_LAYER);
        sys_key_req(PAD_AREA_TOUCH_KEY, PAD_AREA_X, PAD_AREA_TOP, PAD_AREA_RIGHT - PAD_AREA_X - 2, PAD_AREA_BOTTOM - PAD_AREA_TOP, 1, 2, false);
        int tex = shared_data.sys_tex_font[2];
        if (tex >= 0)
        {
            int zoom = PadZoom(app);
            SprReqSub(tex, app.Field.selEqu + PAD_BASE_X, app.genCnt + PAD_BASE_Y, -1, 0, 0, 0, 0, 0, zoom, zoom, 0, 0, 0,
                app.sys_save[SysSave.OverlayOpacity], 100, White4);
        }
        DrawCameraResetActiveLayer();
    }

    /// <summary>
    /// Ends the pad settings: with a hardware pad while moving only the moving ends; otherwise the working
    /// place becomes the pad's offset and is written at once.
    /// </summary>
    public void menu_setting_ret(GameLib app)
    {
        if (battle.selGrp == 1 && IsKeyPad(app))
        {
            battle.selGrp = 0;
            return;
        }
        key_pos_chg(app.Field.selEqu, app.genCnt);
        key_pos_save(app, app.Field.selEqu, app.genCnt);
        app.genFlg = app.genCnt = app.Field.selEqu = battle.selGrp = 0;
        app.joy = app.joyTrg = 0;
    }

    /// <summary>Stores the pad offset in record bytes 200-203 (16 bits each, low byte first) and writes the record.</summary>
    public void key_pos_save(GameLib app, int x, int y)
    {
        app.sys_save[SysSave.PadOffsetX] = unchecked((sbyte)x);
        app.sys_save[SysSave.PadOffsetX + 1] = unchecked((sbyte)(x >> 8));
        app.sys_save[SysSave.PadOffsetY] = unchecked((sbyte)y);
        app.sys_save[SysSave.PadOffsetY + 1] = unchecked((sbyte)(y >> 8));
        WriteSystemRecord(app);
    }

    /// <summary>The pad offset stored in the system record (x, y).</summary>
    public static (short X, short Y) StoredPadOffset(GameLib app) =>
        ((short)((byte)app.sys_save[SysSave.PadOffsetX] | (byte)app.sys_save[SysSave.PadOffsetX + 1] << 8),
         (short)((byte)app.sys_save[SysSave.PadOffsetY] | (byte)app.sys_save[SysSave.PadOffsetY + 1] << 8));

    /// <summary>Sends the next requests to camera layer <paramref name="setLayer"/>, keeping the layer in use.</summary>
    public void DrawCameraTopLayerSet(int setLayer)
    {
        keepCamLayer = cam_layer;
        req_flush(1, false, 0);
        cam_layer = setLayer;
        g2d_req_init(layer_zoom[Math.Clamp(setLayer, 1, 11)], -1);
    }

    /// <summary>Goes on drawing on the layer after the one kept by <see cref="DrawCameraTopLayerSet"/>.</summary>
    public void DrawCameraResetActiveLayer()
    {
        req_flush(1, false, 0);
        cam_layer = keepCamLayer + 1;
        g2d_req_init(layer_zoom[Math.Clamp(cam_layer, 1, 11)], -1);
    }
}
