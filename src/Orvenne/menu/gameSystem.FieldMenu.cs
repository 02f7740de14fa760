using Orvenne.JkGUI;
using Orvenne.QUESTDATA;
using Orvenne.App;

namespace Orvenne;

// The field menu hub: every frame before the player's movement it decides whether a button of the
// field overlay or a key opened something: the top menu (the back key's release), the fold-out
// field-menu panel and its Save, World Map and Panel Challenge buttons (their refusals as the core's
// dialog), the search-item window, the full-screen mini map and its size. A locked feature answers
// with the core's dialog and changes nothing.
public partial class gameSystem
{
    public partial class MenuWork
    {
        /// <summary>A drag on the full-screen world map: running, moved, its first y.</summary>
        public bool mini_map_tap, mini_map_tap_move;
        public int mini_map_tap_y;
    }

    private const long KeyBack = 1L << 8;

    private static long TouchKey(int k) => 1L << k;

    /// <summary>A screen took the back press now held or just released (see <see cref="Bridge.BackBtn.Run"/>).</summary>
    public bool backTakenByScreen;

    /// <summary>
    /// One step of the field menu hub, before the player's movement: true when the frame's input was
    /// used (the player step then stops). The top menu opens on the release of the back key (Esc,
    /// Tab, the overlay's Menu button) or of the panel's Menu cell (touch key 40).
    /// </summary>
    public bool FieldMenuCtrl(GameLib app)
    {
        // A back press a screen took (its back button, Esc) ends with its release; once the key is up
        // without that release in this frame, the press is over.
        if (backTakenByScreen && (app.joy & KeyBack) == 0 && (app.joyOldOffTrg & KeyBack) == 0) backTakenByScreen = false;
        if (Bridge.IsActive) return true;
        shared_data.key_spr_not_draw = 0;
        if (IsMiniMapFull(app)) return FieldMenuFullMiniMap(app);
        bool open = app.menu_open_flg || app.gmenu_open_flg;
        if (open && (app.joyTrg & KeyDecide) != 0)
        {
            if (app.sys_save[SysSave.KeyPadMode] != 0 && app.hard_key_now >= 0)
            {
                long k = TouchKey(14 + app.hard_key_now);
                app.joy |= k;
                app.joyTrg |= k;
                app.joyOldOffTrg |= k;
                app.joyTrg &= ~KeyDecide;
            }
            else if (app.menu_open_flg) FieldMenuPanelSet(app, false, true);
            else SearchWindowSet(app, false);
        }
        if (app.Script.movKey != 0 || app.Field.ply_next_pos_x != -1 || app.Field.ply_next_pos_y != -1)
        {
            if (app.menu_open_flg) FieldMenuPanelSet(app, false, false);
            else if (app.gmenu_open_flg) SearchWindowSet(app, false);
            return false;
        }
        bool locked = app.scr_hensu[ScrVar.MenuLock] != 0;
        if (!locked && SearchItemStep(app)) return true;
        long back = KeyBack | TouchKey(TOP_MENU_CELL_KEY);
        if ((app.joy & KeyBack) != 0 && (app.joyOldOffTrg & back) == 0) return true;
        if ((app.joyOldOffTrg & back) != 0)
        {
            // The release of a press that closed a screen (a shop a talk opened) opens no menu.
            if (backTakenByScreen && (app.joyOldOffTrg & KeyBack) != 0)
            {
                backTakenByScreen = false;
                return true;
            }
            snd_req_sub(app, 27, 1);
            if (locked || IsOrven1MenuLock(app)) dialog(app, TEXT1.no[3732]);
            else if (IsFieldMenuLock(app)) dialog(app, TEXT1.no[3730]);
            else TopMenuInit(app);
            return true;
        }
        bool button = Input_GetButtonDown(7) || (Input_GetButtonDown(5) && app.menu_open_flg);
        bool padArea = app.menu_open_flg && (app.joy & TouchKey(PAD_AREA_KEY)) != 0;
        if (button || (app.joy & TouchKey(FIELD_MENU_KEY)) != 0 || padArea)
        {
            if (button || (app.joyTrg & TouchKey(FIELD_MENU_KEY)) != 0 || padArea)
            {
                app.Field.pad_chg_wait = 5;
                ply_next_pos_init(app);
                snd_req_sub(app, 27, 1);
                if (app.menu_open_flg) FieldMenuPanelSet(app, false, false);
                else
                {
                    app.selMnu = 4;
                    FieldMenuPanelSet(app, true, false);
                    if (app.gmenu_open_flg) SearchWindowSet(app, false);
                    app.Field.cock_draw_alpha = 100;
                    hard_key_init(app, 16, 1, 1, 2, 2);
                }
            }
            return true;
        }
        if ((app.joy & TouchKey(SAVE_KEY)) != 0) return FieldSaveButton(app, locked);
        bool wmapKey = app.menu_open_flg && (app.joy & TouchKey(WORLD_MAP_KEY)) != 0;
        bool start = Input_GetButtonDown(13);
        if (wmapKey || start) return FieldWorldMapButton(app, wmapKey || app.menu_open_flg, start, locked);
        if (app.menu_open_flg && (app.joy & TouchKey(PANEL_CHALLENGE_KEY)) != 0)
        {
            if ((app.joyTrg & TouchKey(PANEL_CHALLENGE_KEY)) == 0) return true;
            PanelChallengeButton(app, locked);
            return true;
        }
        if (app.menu_open_flg && (app.joy & TouchKey(TOP_MENU_CELL_KEY)) != 0)
        {
            if ((app.joyTrg & TouchKey(TOP_MENU_CELL_KEY)) != 0) ply_next_pos_init(app);
            return true;
        }
        if (!SubQuestClearCheck(app, false, false) && app.sys_save[SysSave.QuestListsKept] == 0 && app.Message.ply_next_pos_wait == 0)
            quest_clear_reset(app);
        bool mini = Input_GetButtonDown(9);
        if ((app.joy & TouchKey(MINI_MAP_KEY)) != 0 || mini)
        {
            if (MiniMapLoaded(app) && ((app.joyTrg & TouchKey(MINI_MAP_KEY)) != 0 || mini)) MiniMapSizeStep(app);
            return true;
        }
        return false;
    }

    /// <summary>The panel's Menu cell of key-pad play (its release opens the top menu).</summary>
    public const int TOP_MENU_CELL_KEY = 40;

    /// <summary>The search-item button and the pad's search action; the search-item window's cell area.</summary>
    public const int SEARCH_ITEM_KEY = 38, SEARCH_ITEM_PAD_KEY = 39;

    // The Save button: its refusals, else the system tab on layer 4 over the faded field.
    private bool FieldSaveButton(GameLib app, bool locked)
    {
        if ((app.joyTrg & TouchKey(SAVE_KEY)) == 0) return true;
        snd_req_sub(app, 27, 1);
        if (IsOrven1MenuLock(app)) dialog(app, TEXT1.no[3732]);
        else if (IsFieldMenuLock(app)) dialog(app, TEXT1.no[3731]);
        else if (app.scr_flg[ScrFlg.VehiclesHeld] != 0 || locked) dialog(app, TEXT1.no[3732]);
        else if (!Bridge.IsActive)
        {
            Bridge.FadeSpeed = 10;
            Bridge.Instance.JkGUIBegin(Config.EPrefab.MenuSystemTab, 4, 6, ETransition.FadeLayer);
            app.back_fade_flg = 1;
            FieldMenuSaveInit(app);
        }
        return true;
    }

    // The World Map button (or the pad's start): its refusals, else the world-map screen over the faded
    // field in the world-map phase.
    private bool FieldWorldMapButton(GameLib app, bool pressed, bool start, bool locked)
    {
        if ((app.joyTrg & TouchKey(WORLD_MAP_KEY)) == 0 && !start) return true;
        if (app.scr_flg[ScrFlg.WorldMapOpen] == 0)
        {
            // The start key (Space, the pad's start) says so as the panel's button does: before, it did nothing at all.
            if (pressed || start)
            {
                snd_req_sub(app, 27, 1);
                dialog(app, app.scr_hensu[ScrVar.Map] == 0 ? WorldMapClosedHere : TEXT1.no[3733]);
            }
            return true;
        }
        if (IsOrven1MenuLock(app) || locked)
        {
            snd_req_sub(app, 27, 1);
            dialog(app, TEXT1.no[7202]);
            return true;
        }
        if (Bridge.IsActive) return true;
        snd_req_sub(app, 27, 1);
        QuestGoalPointSet(app);
        app.mnuFlg |= MenuFlags.FieldScreen;
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIBegin(Config.EPrefab.Game01_Walk, 0, 0, ETransition.FadeLayer);
        app.bk_gamPha = app.gamPha;
        app.gamPha = PHA_FIELD_MENU_OPEN;
        app.back_fade_flg = 1;
        app.menuFadeTime = app.menuFadeTime2 = 8;
        shared_data.key_spr_not_draw = 1;
        if (app.sys_save[SysSave.MenuStaysOpen] == 0) app.menu_open_flg = false;
        return true;
    }

    // The refusal on the world map itself, before the story has opened its screen: the quoted line
    // ("the world map is unlocked as you progress ...") reads as nonsense to a player standing on it.
    private string WorldMapClosedHere => japan
        ? "ちずの　がめんは　まだ　ひらけません。ぼうけんを　すすめると　つかえます。"
        : "The map screen cannot be opened yet. It opens as your journey goes on.";

    /// <summary>Before a system screen opens from the field: the menu state of a screen opened from it, the field's aids put away.</summary>
    public void FieldMenuSaveInit(GameLib app)
    {
        app.mnuFlg = MenuFlags.FieldScreen;
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
        app.scr_hensu[ScrVar.MenuOpen] = 1;
        MenuPlayerPlaceKeep(app);
        if (app.sys_save[SysSave.MenuStaysOpen] == 0) app.menu_open_flg = false;
        cock_half_wait_init(app);
        battle.draw_2d_req_init();
        ply_next_pos_init(app);
        MapNameEffectClear(app);
        sys_key_req_init();
        shared_data.key_spr_not_draw = 1;
        app.menuFadeTime = app.menuFadeTime2 = 8;
    }

    // The search-item button: opens or closes the search-item window when a search item is held. The
    // master data holds no search item beside the empty one, so the window never opens; the press is
    // taken all the same.
    private bool SearchItemStep(GameLib app)
    {
        bool press = (app.joyTrg & (TouchKey(SEARCH_ITEM_KEY) | TouchKey(SEARCH_ITEM_PAD_KEY))) != 0
            || (app.gmenu_open_flg && (app.joy & TouchKey(PAD_AREA_KEY)) != 0);
        if (!press) return false;
        int n = tansakuItemMaxGet(app);
        if (n < 1) return true;
        snd_req_sub(app, 27, 1);
        ios_save_scut_flg = 0;
        app.Field.pad_chg_wait = 5;
        ply_next_pos_init(app);
        if (app.gmenu_open_flg)
        {
            SearchWindowSet(app, false);
            return true;
        }
        SearchWindowSet(app, true);
        if (app.menu_open_flg) FieldMenuPanelSet(app, false, false);
        app.Field.cock_draw_alpha = 100;
        if (app.scr_hensu[ScrVar.SearchItem] == -1) app.scr_hensu[ScrVar.SearchItem] = 0;
        int m = Math.Max(0, Array.IndexOf(GDAT.tansakuItemTbl, (int)app.scr_hensu[ScrVar.SearchItem]));
        int col = m % 2 == 0 && n % 2 == 1 && n > 1 ? 3 : 1 - m % 2;
        hard_key_init(app, 16 + n, col, m / 2, 2, 2);
        return true;
    }

    private void SearchWindowSet(GameLib app, bool open)
    {
        app.gmenu_open_flg = open;
        app.gmenu_open_anime = 10;
    }

    /// <summary>The search items held, plus the empty cell; 0 when none is held (the window then never opens).</summary>
    public int tansakuItemMaxGet(GameLib app)
    {
        int n = 0;
        for (int i = 1; i < GDAT.tansakuItemTbl.Length; i++)
            if (get_have_item_num(app, GDAT.tansakuItemTbl[i], 1) != 0) n++;
        return n >= 1 ? n + 1 : 0;
    }

    /// <summary>The quests' state flags start here (flag 400 + quest number: 0 unknown, 1 under way, 2 cleared and not rewarded, 3 done).</summary>
    public const int QuestStateFlag = 400;

    /// <summary>
    /// Whether a sub quest of the display order (the first 28 in the first game, 31 in the second) is
    /// cleared while its reward is still to be taken (its state flag 2); the arguments are not used.
    /// </summary>
    public bool SubQuestClearCheck(GameLib app, bool dailyChk, bool dailyOnly)
    {
        short[] order = QDAT.sub_quest_narabi_tbl;
        int count = Math.Min(order.Length, app.orven1_flg || app.orven1_flg2 ? 28 : 31);
        for (int p = 0; p < count; p++)
        {
            int q = order[p];
            if (q < 0 || QuestStateFlag + q >= app.scr_flg.Length) continue;
            if (app.scr_flg[QuestStateFlag + q] == 2 && SubQuestClearCheck(app, p)) return true;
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
            app.Field.mini_map_write_data_init = app.Menu.mini_map_tap = app.Menu.mini_map_tap_move = false;
        }
        else WriteSystemRecord(app);
    }

    // The full-screen mini map: the world map scrolls by keys or a drag; the back key, the mini-map key
    // or button 9 return to the small window and write the setting.
    private bool FieldMenuFullMiniMap(GameLib app)
    {
        if (!MiniMapLoaded(app)) return true;
        int[] d = app.mini_map_write_data;
        if (app.scr_hensu[ScrVar.Map] < 1 && app.Field.mini_map_write_data_init)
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
            shared_data.sys_window_flg &= ~SysWindow.FullMiniMap;
            MiniMapFullEnd = true;
            WriteSystemRecord(app);
            app.joy = app.joyTrg = app.joyAdd = app.joyAddTrg = 0;
        }
        return true;
    }

    private void MiniMapDrag(GameLib app, int[] d)
    {
        bool down = touch_pos_y[0] != -1;
        if (app.Menu.mini_map_tap)
        {
            if (!down || last_touch_pos_y[0] != -1)
            {
                app.Menu.mini_map_tap = false;
                if (app.Menu.mini_map_tap_move)
                {
                    app.Field.mini_map_write_data_init_re = true;
                    d[2] += d[3];
                    d[3] = 0;
                }
                return;
            }
            int dy = MiniMapTouchY(touch_pos_y[0]) - app.Menu.mini_map_tap_y;
            if (app.Menu.mini_map_tap_move || Math.Abs(dy) > 10)
            {
                d[3] = Math.Clamp(dy, Math.Min(d[4], d[5]), Math.Max(d[4], d[5]));
                app.Menu.mini_map_tap_move = true;
            }
        }
        else if (down && first_touch_pos_y[0] != -1)
        {
            app.Menu.mini_map_tap_y = MiniMapTouchY(first_touch_pos_y[0]);
            app.Menu.mini_map_tap = true;
            app.Menu.mini_map_tap_move = false;
        }
    }

    private int MiniMapTouchY(int y)
    {
        int c = (2 * screen_ofy + 640) / 2;
        float zoom = layer_zoom[1] == 0 ? 1f : layer_zoom[1];
        return (int)((y - c) / zoom + c);
    }
}
