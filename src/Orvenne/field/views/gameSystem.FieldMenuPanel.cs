using Orvenne.App;

namespace Orvenne;

// The field menu at the right edge: the closed button, and the opened panel with its close button and
// the save, world-map, panel-challenge and control-style buttons, each with its touch key, the pad
// cursor's frame and the look of a button that cannot be used now. Opening and closing animate over
// ten frames; the panel's keys are not registered while it moves.
public partial class gameSystem
{
    /// <summary>Touch keys of the field menu.</summary>
    public const int FIELD_MENU_KEY = 9, WORLD_MAP_KEY = 17, SAVE_KEY = 36, PAD_AREA_KEY = 37, PAD_STYLE_KEY = 41, PANEL_CHALLENGE_KEY = 42;

    private int FieldMenuK() => kadomaruFlg ? 54 : 0;

    private bool FieldMenuDialogOpen(GameLib app) => app.dialogFlg != 0;

    private bool FullMiniMapShown() => (shared_data.sys_window_flg & SysWindow.FullMiniMap) != 0;

    /// <summary>The closed field menu button; the caller pops the clip that a closing animation sets.</summary>
    public void CloseFieldMenuDraw(GameLib app, bool shortCutKeySelect)
    {
        if (shortCutKeySelect || app.c_menu_return[0] == 0 || app.gamPha == 34 || app.mnuFlg != 0) return;
        int X = screen_ofx + 1025 - FieldMenuK(), Y = screen_ofy + 277 + FieldMenuShiftY;
        int alpha = FieldMenuButtonAlpha(app);
        int t = app.menu_open_anime;
        int px = X, py = Y, pw = 84, ph = 154;
        if (t > 0)
        {
            int f = (int)Math.Pow(80, t / 10.0), g = (int)Math.Pow(90, t / 10.0);
            (px, py, pw, ph) = (X - f, Y - g, 84 + f, 154 + g);
            setClipPush();
            setClip(px, py, pw, ph);
            fieldMenuClipPushed = true;
        }
        MenuBaceDraw(app, px, py, pw, ph, alpha);
        setTapMoveCancelArea(0, px, py, 100, 160);
        int key = t > 0 || FullMiniMapShown() ? 0 : FIELD_MENU_KEY;
        int s = draw_win_cur_area(app, X + 7, py + 10, 72, 50, 32, 1, 100, alpha, key, 0, 0, 0, 0);
        draw_ptn_sub2(app, 156, X + s + 9, py + 10 + s, 100, 100, 0, alpha, 100);
        if (t == 0 && PanelMissionAllChk(app) && !IsFieldMenuLock(app) && !IsOrven1MenuLock(app))
            draw_ptn_sub2(app, 663, px + s + 5, py + 10 + s, 100, 100, 0, alpha, 100);
        icase_joy_act_req(106, 0);
    }

    /// <summary>The closed button's opacity in percent while it covers a thing of the map, and the frames of its fade.</summary>
    public const int FIELD_MENU_COVERED_ALPHA = 30, FIELD_MENU_COVER_STEPS = 7;

    private int fieldMenuCoverFade;

    /// <summary>
    /// The closed button's opacity this frame. Something of the map under the button (a chest, a person,
    /// the hero at a scroll stop) shows through it: the button fades to <see cref="FIELD_MENU_COVERED_ALPHA"/>
    /// over a few frames while it covers one, and comes back when it is clear; it stays where it is and
    /// still takes taps.
    /// </summary>
    public int FieldMenuButtonAlpha(GameLib app)
    {
        bool covered = app.menu_open_anime == 0 && IsFieldMenuButtonOverThing(app);
        fieldMenuCoverFade = Math.Clamp(fieldMenuCoverFade + (covered ? 1 : -1), 0, FIELD_MENU_COVER_STEPS);
        return get_top_field_menu_icon_alpha2(app) * FieldMenuCoverPercent() / 100;
    }

    /// <summary>
    /// The part of its opacity the closed panel keeps this frame (100 when clear): the game menu's button in
    /// the same panel fades with the field menu's, so nothing under either stays hidden.
    /// </summary>
    public int FieldMenuCoverPercent() => 100 - fieldMenuCoverFade * (100 - FIELD_MENU_COVERED_ALPHA) / FIELD_MENU_COVER_STEPS;

    /// <summary>
    /// Whether a living, drawn character of the field (the hero, a person, a box or a thing) stands under the
    /// closed menu button where it stands now: its cell, with the head of a figure above it, meets the button's
    /// rectangle.
    /// </summary>
    public bool IsFieldMenuButtonOverThing(GameLib app)
    {
        int bl = screen_ofx + 1025 - FieldMenuK(), bt = screen_ofy + 277 + FieldMenuShiftY;
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
            if (FieldCharacterScreenBox(app, n) is { } c && c.X + c.W > bl && c.X < bl + 84 && c.Bottom > bt && c.Top < bt + 154) return true;
        return false;
    }

    // A drawn character's box on the screen: its cell (or its size) and the head of a figure 30 pixels above it; null when not drawn.
    private (int X, int W, int Top, int Bottom)? FieldCharacterScreenBox(GameLib app, int n)
    {
        if (!gchr_chk_life(app, n) || app.Field.gchr_image_num[n] == 0 || app.Field.gchr_flg[n].Has(CharFlags.Invisible)) return null;
        if (app.Field.gchr_x[n] == 0 && app.Field.gchr_y[n] == 0) return null;
        int x = app.Field.gchr_x[n] + app.Field.map_stop_err_ofx + app.Field.map_write_ofx - app.scr_x - screen_ofx + app.Field.gchr_ofs_x[n];
        int y = app.Field.gchr_y[n] + app.Field.map_write_ofy - app.scr_y - screen_ofy + app.Field.gchr_ofs_y[n];
        int w = Math.Max(60, (int)app.Field.gchr_atr_size_x[n]), h = Math.Max(60, (int)app.Field.gchr_atr_size_y[n]);
        return (x, w, y - 30, y + h);
    }

    /// <summary>How far above its place the closed menu panel stands (0 or less): it moves up out of the hero's way.</summary>
    public int FieldMenuShiftY { get; private set; }

    /// <summary>Pixels the closed panel moves in a frame on its way up out of the hero's way or back.</summary>
    public const int FIELD_MENU_SHIFT_STEP = 24;

    /// <summary>
    /// Once a frame of the field: the closed menu panel (the field menu's and the game menu's buttons) moves
    /// up above the hero while he stands where it is drawn (at a scroll stop by the screen's right edge, a
    /// door there), so he stays in view, and back down when he walks away; it never leaves the screen. An
    /// open menu stands in its own place.
    /// </summary>
    public void FieldMenuShiftStep(GameLib app)
    {
        if (app.menu_open_flg || app.gmenu_open_flg || app.menu_open_anime > 0 || app.gmenu_open_anime > 0)
        {
            FieldMenuShiftY = 0;
            return;
        }
        int bl = screen_ofx + 1025 - FieldMenuK(), bt = screen_ofy + 277, target = 0;
        // Measured against the panel's own place, so the panel, once above him, stays there while he stands.
        if (FieldCharacterScreenBox(app, Math.Clamp(app.plyIdx, 0, GCHR_MAX - 1)) is { } hero
            && hero.X + hero.W > bl && hero.X < bl + 84 && hero.Bottom > bt && hero.Top < bt + 154)
            target = Math.Min(0, Math.Max(screen_ofy + 4 - bt, hero.Top - 6 - 154 - bt));
        FieldMenuShiftY = target < FieldMenuShiftY
            ? Math.Max(target, FieldMenuShiftY - FIELD_MENU_SHIFT_STEP)
            : Math.Min(target, FieldMenuShiftY + FIELD_MENU_SHIFT_STEP);
    }

    /// <summary>The opened field menu panel and its buttons; the caller pops the clip that an opening animation sets.</summary>
    public void OpenFieldMenuDraw(GameLib app)
    {
        int A = screen_ofx + 1025 - FieldMenuK();
        int t = app.menu_open_anime;
        int px = A - 84, py = screen_ofy + 179, pw = 168, ph = 252;
        if (t > 0)
        {
            int e = 0, f = 0;
            if (t < 10)
            {
                e = (int)Math.Pow(84, (10 - t) / 10.0);
                f = (int)Math.Pow(98, (10 - t) / 10.0);
            }
            (px, py, pw, ph) = (A - e, screen_ofy + 277 - f, 84 + e, 154 + f);
            setClipPush();
            setClip(px, py, pw, ph);
            fieldMenuClipPushed = true;
        }
        MenuBaceDraw(app, px, py, pw, ph, 100);
        setTapMoveCancelArea(0, A - 84, screen_ofy + 184, 230, 250);
        bool still = t == 0 && !FieldMenuDialogOpen(app);
        int s = draw_win_cur_area(app, A + 5, screen_ofy + 204, 72, 50, 32, 1, 100, 100, still && !FullMiniMapShown() ? FIELD_MENU_KEY : 0, 0, 0, 0, 0);
        draw_ptn_sub2(app, 157, A + s + 7, screen_ofy + 204 + s, 100, 100, 0, 100, 100);
        if (app.sys_save[SysSave.MoveMode] >= 2 && t == 0) sys_key_req(PAD_AREA_KEY, -screen_ofx, screen_height - 540, 540, 540, 1, 2, false);
        icase_joy_act_req(106, 0);
        FieldSaveBtnDraw(app, A + 6, screen_ofy + 269, 72, 72, 100);
        FieldWMapBtnDraw(app, A - 78, screen_ofy + 269, 72, 72, 100);
        FieldPChallengeBtnDraw(app, A - 78, screen_ofy + 349, 72, 72, 100);
        FieldPadBtnDraw(app, A - 78, screen_ofy + 189, 72, 72, 100);
    }

    private bool PanelKeysOpen(GameLib app) => app.menu_open_anime == 0 && !FieldMenuDialogOpen(app);

    public void FieldSaveBtnDraw(GameLib app, int wx, int wy, int wh, int ht, int b_alpha)
    {
        bool off = app.scr_flg[ScrFlg.VehiclesHeld] != 0 || app.scr_hensu[ScrVar.MenuLock] != 0 || IsFieldMenuLock(app);
        FieldPanelButton(app, wx, wy, wh, ht, b_alpha, PanelKeysOpen(app) ? SAVE_KEY : 0, 122, off, 22, false, false);
    }

    public void FieldWMapBtnDraw(GameLib app, int wx, int wy, int wh, int ht, int b_alpha)
    {
        bool off = app.scr_flg[ScrFlg.WorldMapOpen] == 0 || app.scr_hensu[ScrVar.MenuLock] != 0 || IsOrven1MenuLock(app);
        int key = PanelKeysOpen(app) && !FullMiniMapShown() ? WORLD_MAP_KEY : 0;
        FieldPanelButton(app, wx, wy, wh, ht, b_alpha, key, 139, off, 3, true, false);
    }

    public void FieldPChallengeBtnDraw(GameLib app, int wx, int wy, int wh, int ht, int b_alpha)
    {
        bool locks = IsFieldMenuLock(app) || IsOrven1MenuLock(app);
        bool off = locks || app.scr_hensu[ScrVar.MenuLock] != 0;
        FieldPanelButton(app, wx, wy, wh, ht, b_alpha, PanelKeysOpen(app) ? PANEL_CHALLENGE_KEY : 0, 428, off, 28, true, !locks && PanelMissionAllChk(app));
    }

    public void FieldPadBtnDraw(GameLib app, int wx, int wy, int wh, int ht, int b_alpha)
    {
        if (app.Field.key_pad_chg_draw == 0 || !app.menu_open_flg) return;
        int key = PanelKeysOpen(app) && app.Field.pad_chg_wait < 1 ? PAD_STYLE_KEY : 0;
        FieldPanelButton(app, wx, wy, wh, ht, b_alpha, key, 145, false, 24, false, false);
    }

    // One 72-pixel button of the panel: the framed window (its colour greyed when a dim window is asked
    // for, which then does not press in), the icon, the pad cursor's frame, the mission mark and the
    // overlay of a button that cannot be used.
    private void FieldPanelButton(GameLib app, int x, int y, int w, int h, int alpha, int key, int icon, bool off, int cursor, bool dimWindow, bool mark)
    {
        bool csr = app.sys_save[SysSave.KeyPadMode] != 0 && app.hard_key_now == cursor;
        int mode = csr ? 32 | 0x800000 : 32;
        int s = draw_win_cur_area(app, x, y, w, h, mode, 1, dimWindow && off ? 25 : 100, alpha, key, 0, 0, 0, 0);
        draw_ptn_sub2(app, icon, x + s + 2, y + s + 2, 100, 100, 0, alpha, off ? 25 : 100);
        if (csr) window_draw(app, x + s - 5, y + s - 5, 82, 82, 256, 1, icade_col_par_get(), 100);
        if (mark) draw_ptn_sub2(app, 663, x + s + 2, y + s + 2, 100, 100, 0, alpha, 100);
        if (off) draw_ptn_sub2(app, 153, x + s + 2, y + s + 2, 100, 100, 0, alpha, 80);
    }
}
