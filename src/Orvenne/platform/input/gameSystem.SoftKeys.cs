using Orvenne.App;

namespace Orvenne;

// Soft keys: soft key 1 (bit 256, key 8) and soft key 2 (bit 512, key 9) each carry a label kind,
// which decides the button drawn for them, whether the back key presses them and which pad button
// stands for them. Requests through sftKeyChg (soft key 1) and sftKeyChg2 (soft key 2).
public partial class gameSystem
{
    /// <summary>
    /// Whether the soft buttons are drawn now: always on a screen's one-frame request; never while the
    /// airship moves; while a script holds the field or a message waits, unless the event kind is 26 or 27.
    /// </summary>
    public bool IsSoftKeyDraw(GameLib app)
    {
        if (Glb.Wk.menu_soft_key_draw_onetime) return true;
        if (app.Script.air_ship_addy != 0 || app.Field.air_ship_obj_x != 0 || app.Field.air_ship_obj_y != 0) return false;
        // The lock check also keeps a window flag; asking it here must not change that.
        var keep = shared_data.sys_window_flg;
        bool locked = Scr_lock_chk(app);
        shared_data.sys_window_flg = keep;
        return !(locked || app.Script.scr_msg_wait != 0) || app.scr_hensu[ScrVar.EventKind] is not (26 or 27);
    }

    /// <summary>The rights screen is open in the screen framework.</summary>
    public static bool IsKenriOpen() => JkGUI.Bridge.IsContainPrefab(JkGUI.Config.EPrefab.Kenri);

    /// <summary>Mode 0: soft key 1's label and kind; any other mode: soft key 2's.</summary>
    public void _setSoftLabel(GameLib app, int mode, string msg, int tblIdx)
    {
        int i = mode == 0 ? 0 : 1;
        app.soft_label[i] = msg;
        app.c_menu_return[i] = (sbyte)tblIdx;
    }

    public bool soft_all_chg_chk(GameLib app) =>
        app.sftKeyChg != -1 && app.sftKeyChg != app.sftKeyNum && app.sftKeyChg2 != -1 && app.sftKeyChg2 != app.sftKeyNum2;

    private static string SoftLabel(int kind) => kind >= 0 && kind < GDAT.sftKeyTbl.Length ? GDAT.sftKeyTbl[kind] : "";

    /// <summary>Applies pending label requests once per frame (the phase dispatcher calls it).</summary>
    public void soft_key_req_apply(GameLib app)
    {
        if (soft_all_chg_chk(app))
        {
            _setSoftLabel(app, 0, "", 0);
            _setSoftLabel(app, 1, "", 0);
        }
        if (app.sftKeyChg != -1)
        {
            if (app.sftKeyChg != app.sftKeyNum)
            {
                _setSoftLabel(app, 0, SoftLabel(app.sftKeyChg), app.sftKeyChg);
                app.sftKeyNum = app.sftKeyChg;
            }
            app.sftKeyChg = -1;
        }
        if (app.sftKeyChg2 != -1)
        {
            if (app.sftKeyChg2 != app.sftKeyNum2)
            {
                _setSoftLabel(app, 1, SoftLabel(app.sftKeyChg2), app.sftKeyChg2);
                app.sftKeyNum2 = app.sftKeyChg2;
            }
            app.sftKeyChg2 = -1;
        }
    }

    // One soft button: the menu item drawn at its place, its virtual key registered (8 soft key 1, 9 soft key 2).
    private void SoftItem(GameLib app, int item, int x, int y, int key) => menu_ckpt_item_draw(app, item, x, y, 0, 0, key, 100);

    /// <summary>Draws this frame's soft buttons.</summary>
    public void SoftKeyDraw(GameLib app)
    {
        if (!IsSoftKeyDraw(app)) return;
        bool screenBack = Glb.Wk.menu_soft_key_draw_onetime;
        if (screenBack)
        {
            Glb.Wk.menu_soft_key_draw_onetime = false;
            SoftItem(app, 0, 880, 536, KEY_DIR_SOFT1);
            bool title = Glb.Wk.menu_soft_key_draw_title && !IsKenriOpen();
            if (title) SoftItem(app, 4, 14 - disp_size_ofs, 509, KEY_DIR_SOFT2);
            if ((app.joyTrg & _KEY_DIR_SOFT1) != 0) Glb.Wk.menu_soft_key_button = true;
            if ((app.joyTrg & _KEY_DIR_SOFT2) != 0 || (title && Input_GetButtonDown(6))) Glb.Wk.menu_soft_key_title = true;
        }
        else
        {
            int kind = app.c_menu_return[0];
            if (app.gamPha == 34 && app.mnuFlg == 0)
            {
                if (kind is 2 or 3) SoftItem(app, 0, 14 - disp_size_ofs, 6 - screen_ofy, KEY_DIR_SOFT1);
            }
            else
            {
                switch (kind)
                {
                    case 1: SoftItem(app, 1, screen_ofx + 1031 - (kadomaruFlg ? 54 : 0), screen_ofy + 349, 0); break;
                    case 2: if (MenuActTimeEndChk(app) != 0) SoftItem(app, 0, 880, 536, KEY_DIR_SOFT1); break;
                    case 3: SoftItem(app, 0, 880, 536, KEY_DIR_SOFT1); break;
                    case 6: SoftItem(app, 3, 880, 536, KEY_DIR_SOFT1); break;
                    case 9:
                        if (!double_touch_chk_flg) double_touch_init(1);
                        app.huti_col = 0;
                        app.huti_alpha = 255;
                        __setColor(app, 0xFFFFFF, 255);
                        drawString_sub(app, TEXT1.no[395], 625, 6, 4);
                        break;
                }
            }
        }
        // The message history's button stays off a screen that shows its own back button (a shop a talk opened).
        if (app.c_menu_return[1] == 12 && !screenBack) SoftItem(app, 6, 15 - screen_ofx, 15 - screen_ofy, KEY_DIR_SOFT2);
    }

    /// <summary>Whether the pad button standing for soft key kind sftKeyCheck was pressed this frame.</summary>
    public bool IsButtonDownSoftKey(int sftKeyCheck, bool isCheck)
    {
        if (!isCheck) return false;
        if (sftKeyCheck == 1) return Input_GetButtonDown(6);
        if (sftKeyCheck is < 100 or > 130) return false;
        return sftKeyCheck switch
        {
            100 or 116 or 117 => Input_GetButtonDown(5),
            101 or 106 or 120 or 122 or 126 => Input_GetButtonDown(9),
            107 or 121 or 125 => Input_GetButtonDown(8),
            111 => Input_GetButtonDown(13),
            114 => Input_GetButtonDown(4),
            118 => Input_GetButtonDown(7),
            127 or 128 or 129 => false,
            130 => Input_GetButtonDown(5) || sys_key_back_button != 0,
            _ => Input_GetButtonDown(6),
        };
    }

    /// <summary>Once a frame: a request number lives two frames after its key's last registration.</summary>
    public void sys_key_time_chk()
    {
        for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
        {
            if (sys_button_key[s, 12] == -1) continue;
            if (--sys_button_key[s, 14] <= 0) sys_button_key[s, 12] = -1;
        }
    }
}
