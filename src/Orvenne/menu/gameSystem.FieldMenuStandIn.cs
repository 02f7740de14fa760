using Orvenne.GTEXT1;
using Orvenne.JkGUI;

namespace Orvenne;

// The field menu's control as far as the field's own controls go, until the menu logic is written:
// the full-screen mini map (its scroll on the world map, leaving it), the decide key on the open
// panel, the panel's open and close (button key 9, pad Y, B while open), its buttons (save, world
// map, panel challenge: their refusals as the core's dialog, the world map's screen through the
// gateway), the mini map's size (key 27, pad LB, L) and the world-map key (Space). Not built yet:
// the top menu (the back key opens the end dialog instead), the search items, the quests' rebuild,
// the save screen and the panel missions' screen (their buttons say they are not available).
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>A drag on the full-screen world map: running, moved, its first y.</summary>
        public bool mini_map_tap, mini_map_tap_move;
        public int mini_map_tap_y;
    }

    private const long KeyBack = 1L << 8;

    private static long TouchKey(int k) => 1L << k;

    /// <summary>One step of the field menu; called on the field's free frames; true when it took the frame.</summary>
    public bool FieldMenuCtrl(GameLib app)
    {
        if (Bridge.IsActive || FieldNoticeStep(app)) return true;
        shared_data.key_spr_not_draw = 0;
        if (IsMiniMapFull(app)) return FieldMenuFullMiniMap(app);
        if (app.menu_open_flg && (app.joyTrg & KeyDecide) != 0)
        {
            if (app.sys_save[SysSave.KeyPadMode] != 0 && app.hard_key_now >= 0)
            {
                long k = TouchKey(14 + app.hard_key_now);
                app.joy |= k;
                app.joyTrg |= k;
                app.joyOldOffTrg |= k;
                app.joyTrg &= ~KeyDecide;
            }
            else FieldMenuPanelSet(app, false, true);
        }
        if (app.movKey != 0 || app.ply_next_pos_x != -1 || app.ply_next_pos_y != -1)
        {
            if (app.menu_open_flg) FieldMenuPanelSet(app, false, false);
            return false;
        }
        long back = KeyBack | TouchKey(40);
        if ((app.joy & KeyBack) != 0 && (app.joyOldOffTrg & back) == 0) return true;
        if ((app.joyOldOffTrg & back) != 0)
        {
            // The top menu is not built: its return to the title is the end dialog.
            if (app.game_end_flg == 0) app.game_end_flg = 1;
            return true;
        }
        bool button = Input_GetButtonDown(7) || (Input_GetButtonDown(5) && app.menu_open_flg);
        bool padArea = app.menu_open_flg && (app.joy & TouchKey(PAD_AREA_KEY)) != 0;
        if (button || (app.joy & TouchKey(FIELD_MENU_KEY)) != 0 || padArea)
        {
            if (button || (app.joyTrg & TouchKey(FIELD_MENU_KEY)) != 0 || padArea)
            {
                app.pad_chg_wait = 5;
                ply_next_pos_init(app);
                snd_req_sub(app, 27, 1);
                if (app.menu_open_flg) FieldMenuPanelSet(app, false, false);
                else
                {
                    app.selMnu = 4;
                    FieldMenuPanelSet(app, true, false);
                    app.cock_draw_alpha = 100;
                    hard_key_init(app, 16, 1, 1, 2, 2);
                }
            }
            return true;
        }
        if ((app.joy & TouchKey(SAVE_KEY)) != 0)
        {
            if ((app.joyTrg & TouchKey(SAVE_KEY)) == 0) return true;
            snd_req_sub(app, 27, 1);
            if (IsOrven1MenuLock(app)) dialog(app, TEXT1.no[3732]);
            else if (IsFieldMenuLock(app)) dialog(app, TEXT1.no[3731]);
            else if (app.scr_flg[ScrFlg.VehiclesHeld] != 0 || app.scr_hensu[ScrVar.MenuLock] != 0) dialog(app, TEXT1.no[3732]);
            else dialog(app, TEXT1.no[3736]);
            return true;
        }
        bool wmapKey = app.menu_open_flg && (app.joy & TouchKey(WORLD_MAP_KEY)) != 0;
        bool start = Input_GetButtonDown(13);
        if (wmapKey || start)
        {
            bool pressed = wmapKey || app.menu_open_flg;
            if ((app.joyTrg & TouchKey(WORLD_MAP_KEY)) == 0 && !start) return true;
            if (app.scr_flg[ScrFlg.WorldMapOpen] == 0)
            {
                if (pressed)
                {
                    snd_req_sub(app, 27, 1);
                    dialog(app, TEXT1.no[3733]);
                }
                return true;
            }
            if (IsOrven1MenuLock(app) || app.scr_hensu[ScrVar.MenuLock] != 0)
            {
                snd_req_sub(app, 27, 1);
                dialog(app, TEXT1.no[7202]);
                return true;
            }
            // The menu fade phases are not built: the screen opens over the running field.
            snd_req_sub(app, 27, 1);
            Bridge.FadeSpeed = 10;
            Bridge.Instance.JkGUIBegin(Config.EPrefab.Game01_Walk, 0, 0, ETransition.FadeLayer);
            app.back_fade_flg = 1;
            shared_data.key_spr_not_draw = 1;
            if (app.sys_save[SysSave.MenuStaysOpen] == 0) app.menu_open_flg = false;
            return true;
        }
        if (app.menu_open_flg && (app.joy & TouchKey(PANEL_CHALLENGE_KEY)) != 0)
        {
            if ((app.joyTrg & TouchKey(PANEL_CHALLENGE_KEY)) == 0) return true;
            snd_req_sub(app, 27, 1);
            dialog(app, TEXT1.no[IsFieldMenuLock(app) ? 3735 : 3736]);
            return true;
        }
        if (app.menu_open_flg && (app.joy & TouchKey(40)) != 0)
        {
            if ((app.joyTrg & TouchKey(40)) != 0) ply_next_pos_init(app);
            return true;
        }
        bool mini = Input_GetButtonDown(9);
        if ((app.joy & TouchKey(MINI_MAP_KEY)) != 0 || mini)
        {
            if (MiniMapLoaded(app) && ((app.joyTrg & TouchKey(MINI_MAP_KEY)) != 0 || mini)) MiniMapSizeStep(app);
            return true;
        }
        return false;
    }

    private void FieldMenuPanelSet(GameLib app, bool open, bool sound)
    {
        if (sound) snd_req_sub(app, 27, 1);
        app.menu_open_flg = open;
        app.menu_open_anime = 10;
        if (open) return;
        sys_key_req_init();
        shared_data.key_spr_not_draw = 0;
    }

    // The mini map's size steps 0/1 -> next, 2 (full screen) -> 1; entering full screen starts its box afresh.
    private void MiniMapSizeStep(GameLib app)
    {
        snd_req_sub(app, 27, 1);
        MiniMapFullEnd = false;
        int m = app.sys_save[SysSave.MiniMapMode] + 1;
        if (m >= 3)
        {
            m = 1;
            MiniMapFullEnd = true;
        }
        app.sys_save[SysSave.MiniMapMode] = (sbyte)m;
        if (m == 2)
        {
            Array.Clear(app.mini_map_write_data);
            app.mini_map_write_data_init = app.mini_map_tap = app.mini_map_tap_move = false;
        }
        else WriteSystemRecord(app);
    }

    // The full-screen mini map: the world map scrolls by keys or a drag; the back key, the mini-map key
    // or button 9 return to the small window and write the setting.
    private bool FieldMenuFullMiniMap(GameLib app)
    {
        if (!MiniMapLoaded(app)) return true;
        int[] d = app.mini_map_write_data;
        if (app.scr_hensu[ScrVar.Map] < 1 && app.mini_map_write_data_init)
        {
            if ((app.joyCnt & 0x8) != 0)
            {
                d[3] = Math.Max(d[3] - 16, d[4]);
                return true;
            }
            if ((app.joyCnt & 0x1) != 0)
            {
                d[3] = Math.Min(d[3] + 16, d[5]);
                return true;
            }
            MiniMapDrag(app, d);
        }
        if ((app.joyTrg & (KeyBack | TouchKey(MINI_MAP_KEY))) != 0 || Input_GetButtonDown(9))
        {
            snd_req_sub(app, 27, 1);
            MiniMapFullEnd = false;
            app.sys_save[SysSave.MiniMapMode] = 1;
            shared_data.sys_window_flg &= ~0x400;
            MiniMapFullEnd = true;
            WriteSystemRecord(app);
            app.joy = app.joyTrg = app.joyAdd = app.joyAddTrg = 0;
        }
        return true;
    }

    private void MiniMapDrag(GameLib app, int[] d)
    {
        bool down = touch_pos_y[0] != -1;
        if (app.mini_map_tap)
        {
            if (!down || last_touch_pos_y[0] != -1)
            {
                app.mini_map_tap = false;
                if (app.mini_map_tap_move)
                {
                    app.mini_map_write_data_init_re = true;
                    d[2] += d[3];
                    d[3] = 0;
                }
                return;
            }
            int dy = MiniMapTouchY(touch_pos_y[0]) - app.mini_map_tap_y;
            if (app.mini_map_tap_move || Math.Abs(dy) > 10)
            {
                d[3] = Math.Clamp(dy, Math.Min(d[4], d[5]), Math.Max(d[4], d[5]));
                app.mini_map_tap_move = true;
            }
        }
        else if (down && first_touch_pos_y[0] != -1)
        {
            app.mini_map_tap_y = MiniMapTouchY(first_touch_pos_y[0]);
            app.mini_map_tap = true;
            app.mini_map_tap_move = false;
        }
    }

    private int MiniMapTouchY(int y)
    {
        int c = (2 * screen_ofy + 640) / 2;
        float zoom = layer_zoom[1] == 0 ? 1f : layer_zoom[1];
        return (int)((y - c) / zoom + c);
    }
}
