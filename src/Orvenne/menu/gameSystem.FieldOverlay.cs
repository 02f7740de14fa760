using Orvenne.App;

namespace Orvenne;

// The field's overlay after the map: the requested message parts, the scripts' plain covers, the
// running screen effect, the fixed controls (field buttons, soft keys, the full-screen mini map with
// its dark frame), the map name banner, the top messages and the message history.
public partial class gameSystem
{
    /// <summary>The full-screen mini map has just ended; the next released touch clears it.</summary>
    public bool MiniMapFullEnd;

    // A clip level the field menu's animation pushed this frame, popped after the drawing.
    private bool fieldMenuClipPushed;

    /// <summary>Once per frame: the requested parts are drawn and their bits cleared (a part not drawn stays requested), then the fixed parts.</summary>
    public void cock_disp(GameLib app)
    {
        app.map_rewrite_flg = false;
        var f = app.Message.cptDrw;
        app.Message.cptDrw = OverlayParts.None;
        var d = cock_wrt(app, f);
        app.Message.cptDrw |= f & ~d;
        if (app.scr_flg[ScrFlg.ScreenCover] != 0 && app.scr_hensu[ScrVar.MessageGameKind] != 4) PlainCover(app.scr_flg[ScrFlg.ScreenCover]);
        if (app.efe_draw_flg != 0 && (app.efe_draw_flg & EfeFinished) == 0) efe_draw(app);
        // The ending's tour shows the town without the field's buttons and mini map.
        if (!app.Script.rireki_disp_flg && app.endingScene < 0) cock_waku_draw(app);
        map_name_ctrl(app);
        map_name_effect_draw(app);
        battle.FieldRainCtrl();
        if (app.Message.top_msg_tbl_cnt > 0) top_msg_draw(app);
        if (app.Script.rireki_disp_flg) rireki_draw(app);
        if (twitter_req_stat != 0) twitter_draw(app);
    }

    // Flag 59: 1 black, 3 white over the whole screen; 5 black, 6 white down to the message area.
    private void PlainCover(int kind)
    {
        switch (kind)
        {
            case 1: fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF000000), 0, 1); break;
            case 3: fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFFFFFFFF), 0, 1); break;
            case 5: fillRectRGB(-screen_ofx, -screen_ofy, screen_width, 480 + 2 * screen_ofy, unchecked((int)0xFF000000), 0, 1); break;
            case 6: fillRectRGB(-screen_ofx, -screen_ofy, screen_width, 480 + 2 * screen_ofy, unchecked((int)0xFFFFFFFF), 0, 1); break;
        }
    }

    /// <summary>The fixed controls of the overlay: field buttons and soft keys, then the full-screen mini map.</summary>
    public void cock_waku_draw(GameLib app)
    {
        int p = Math.Clamp(app.plyIdx, 0, GCHR_MAX - 1);
        if (app.gamPha == PHA_FIELD && app.Field.gchr_flg[p].Has(CharFlags.KnockBack)) return;
        if (FieldBtnDraw(app))
        {
            app.c_menu_return[0] = 1;
            SoftKeyDraw(app);
        }
        else if (app.c_menu_return[0] != 1 && app.c_menu_return[1] != 4) SoftKeyDraw(app);
        if (IsMiniMapFull(app))
        {
            shared_data.sys_window_flg |= SysWindow.FullMiniMap;
            if (mini_map_draw(app, true)) MiniMapFullFrame(app);
        }
    }

    // The screen round the full-screen box darkened by the transparency option.
    private void MiniMapFullFrame(GameLib app)
    {
        int w = app.mini_map_write_data[0], h = app.mini_map_write_data[1];
        if (w == 0 || h == 0) return;
        float pct = Math.Clamp(app.mini_map_alpha / 255f, 0f, 1f) * (10 * app.sys_save[SysSave.MiniMapAlpha] + 10);
        int argb = ((int)pct * 255 / 100) << 24;
        int fullW = 2 * screen_ofx + 1136, t = (2 * screen_ofy - h + 640) / 2, s = (2 * screen_ofx - w + 1136) / 2;
        if (t > 0)
        {
            fillRectRGB(-screen_ofx, -screen_ofy, fullW, t, argb, 0, 1);
            fillRectRGB(-screen_ofx, 640 + screen_ofy - t, fullW, t, argb, 0, 1);
        }
        if (s > 0)
        {
            fillRectRGB(-screen_ofx, t - screen_ofy, s, h, argb, 0, 1);
            fillRectRGB(1136 + screen_ofx - s, t - screen_ofy, s, h, argb, 0, 1);
        }
    }

    /// <summary>Keys that hold the field menu's closed button in place while the player walks.</summary>
    private const long FieldMenuKeys = 0x7008000300;

    /// <summary>
    /// The field buttons: nothing during the encounter flash or while they are not allowed; the pad and
    /// context controls; then the closed or opened field menu. False while a walk hides the menu button.
    /// </summary>
    public bool FieldBtnDraw(GameLib app)
    {
        if ((app.efe_draw_flg & EfeKind) == 22 && app.Script.map_effect_mode == 1) return false;
        if (draw_btn_spc > 0) draw_btn_spc--;
        if (!IsAllowedToFieldBtnDraw(app)) return false;
        // A screen standing over the field (a clerk's shop, a statue) covers the pad and the field menu's button:
        // they are neither drawn over it nor pressed through it; the soft keys the screen uses stay.
        if (FieldButtonsCovered(app)) return true;
        FieldMenuShiftStep(app);
        VirtualPadDraw(app);
        int efe = app.efe_draw_flg & EfeKind;
        if (app.efe_wait_pha != 0 || ((efe is 11 or 12) && (app.efe_draw_flg & EfeFinished) == 0)) return false;
        if (app.gmenu_open_anime > 0) app.gmenu_open_anime--;
        fieldMenuClipPushed = false;
        bool shortcut = false;
        bool touching = touch_pos_x[0] != -1;
        bool walking = (app.joy & 0xC9) != 0
            || (app.sys_save[SysSave.MoveMode] < 2 && (touching || app.Field.ply_next_pos_x != -1 || app.Field.ply_next_pos_y != -1));
        if (walking)
        {
            if (app.menu_open_flg) OpenFieldMenuDraw(app);
            else if ((app.joy & FieldMenuKeys) != 0 || app.gmenu_open_flg) CloseFieldMenuDraw(app, false);
            else
            {
                shortcut = (app.joyTrg & FieldMenuKeys) == 0;
                CloseFieldMenuDraw(app, shortcut);
            }
        }
        else
        {
            if (app.menu_open_flg || app.gmenu_open_flg)
            {
                if (touching && app.joy == 0 && !MiniMapFullEnd && !isTapMoveCancelArea(touch_pos_x[0], touch_pos_y[0]))
                {
                    if (app.menu_open_flg) (app.menu_open_flg, app.menu_open_anime) = (false, 10);
                    if (app.gmenu_open_flg) (app.gmenu_open_flg, app.gmenu_open_anime) = (false, 10);
                }
                if (!touching) MiniMapFullEnd = false;
            }
            if (app.menu_open_flg) OpenFieldMenuDraw(app);
            else CloseFieldMenuDraw(app, false);
        }
        if (app.menu_open_anime > 0)
        {
            if (fieldMenuClipPushed) setClipPop();
            app.menu_open_anime--;
        }
        fieldMenuClipPushed = false;
        return !shortcut;
    }

    /// <summary>Whether a screen of the UI framework stands over the field (the field's own buttons then stay hidden).</summary>
    public bool FieldButtonsCovered(GameLib app) => app.gamPha == PHA_FIELD && JkGUI.Bridge.IsActive;

    /// <summary>
    /// The field icons' opacity in percent: full while a panel is open; else it steps by 10 toward 40 while
    /// the player walks (the half wait below 40) and back toward 100 when he stands; times the icon option.
    /// </summary>
    public int TopMenuIconAlphaGet(GameLib app)
    {
        int a;
        if (app.menu_open_flg || app.gmenu_open_flg) a = 100;
        else
        {
            int d = app.Field.cock_draw_alpha;
            d = app.Field.cock_half_wait < 40 ? Math.Max(40, d - 10) : Math.Min(100, d + 10);
            app.Field.cock_draw_alpha = (sbyte)d;
            a = d;
        }
        return app.sys_save[SysSave.OverlayOpacity] * a / 100;
    }

    /// <summary>The menu base panel: pattern 274 stretched to the rectangle.</summary>
    public void MenuBaceDraw(GameLib app, int x, int y, int w, int h, int alpha)
    {
        int pw = get_ptn_width(app, 274);
        if (pw <= 0) return;
        draw_ptn_sub2(app, 274, x, y, w * 100 / pw, h * 100 / pw, 0, alpha, 100);
    }
}
