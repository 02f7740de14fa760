namespace Orvenne;

// The older top menu's pieces: the menu tab column (the main column 22 and the sub-columns from 23 that
// slide out and back), the lock rule of a menu entry, the closing set-up and three small state queries.
public partial class gameSystem
{
    /// <summary>First menu index of the sub-tabs of main tabs 0, 1 and 2.</summary>
    public static readonly int[] subMenuTop = [6, 12, 14];

    public const int TOP_MENU_TAB_ID = 22, TAB_BADGE_PTN = 663, TAB_ARROW_PTN = 553, TAB_ARROW_ACTIVE_PTN = 554, TOP_TAB_PITCH = 88;

    /// <summary>The main tab whose sub-tabs are open.</summary>
    public int selMnuKeep;

    /// <summary>The tab column <paramref name="tabID"/> downwards from (tabX, tabY); tab i has key key + i (0 none), only at rest.</summary>
    public void TopMenuTabDraw(GameLib app, float tabX, float tabY, int tabID, int key, int actIdx, bool isActiveDraw, bool isNonActiveGrayDown, bool isActiveLock)
    {
        int[] row = GDAT.menuTabIconTbl.Row(tabID);
        int count = row.Length / 2;
        bool anim = tabID >= 23 && app.Menu.isSubTabDraw && (app.Menu.subTabMoveYTime >= 1 || app.Menu.subTabCloseTime >= 1);
        int now = app.Menu.subTabMoveYTime >= 1 ? 9 - app.Menu.subTabMoveYTime : app.Menu.subTabCloseTime, max = app.Menu.subTabMoveYTime >= 1 ? 9 : 6;
        bool still = app.Menu.subTabCloseTime == 0 && app.Menu.subTabMoveXTime == 0 && app.Menu.subTabMoveYTime == 0 && app.dialogFlg == 0;
        for (int i = 0; i < count; i++)
        {
            float y = anim ? tabY + (float)Math.Pow(TOP_TAB_PITCH * i, (double)now / max) : tabY + TOP_TAB_PITCH * i;
            bool active = i == actIdx && isActiveDraw, grey = isNonActiveGrayDown && i != actIdx;
            int menu = tabID < 23 ? i : subMenuTop.At(selMnuKeep) + i;
            int rgb = grey ? 12 : 100;
            if (IsMenuLock(app, menu)) rgb = grey ? 4 : 33;
            int kind = active ? (isActiveLock ? 0x8000002 : 2) : 1;
            MenuDrawRecorder?.Invoke(new(MenuDrawKind.Window, kind, tabX, y, 60, 86, 100, rgb, null, false, 1));
            window_drawF(app, tabX, y, 60, 86, kind, 1, rgb, 100);
            int icon = row[2 * i], name = row[2 * i + 1], k = key == 0 ? 0 : key + i;
            if (name <= 0) TabZoom(app, icon, tabX + 8, y + 43 - get_ptn_height(app, icon) / 2f, 70, k, rgb, 0);
            else
            {
                TabZoom(app, icon, tabX + 8, y + 14, 70, k, rgb, 0);
                TabZoom(app, name, tabX + 31 - get_ptn_width(app, name) / 4f, y + 55, 50, k, rgb, -5);
            }
            if ((icon == 116 && SubQuestClearCheck(app, false, false)) || (icon == 120 && app.sys_save[SysSave.RouletteSpins] != 0))
                MPtnF(app, TAB_BADGE_PTN, tabX, y, 75, 75, 100, rgb);
            if (tabID == TOP_MENU_TAB_ID && i <= 2 && rgb == 100 && (!app.Menu.isSubTabDraw || i != selMnuKeep))
            {
                double e = Math.Sin(app.sysTim % 91 * 2 * Math.PI / 180) * 11;
                float ax = tabX + 40 - (10 - (int)e) / 5f;
                MPtnF(app, active && !isActiveLock ? TAB_ARROW_ACTIVE_PTN : TAB_ARROW_PTN, ax, y + 77, 100, 100, 100, grey ? 25 : 100);
            }
            if (key != 0 && still) MKey(key + i, (int)tabX, (int)y, 60, 86);
        }
        int lineH = anim ? (int)Math.Pow(count * TOP_TAB_PITCH - TOP_TAB_PITCH, (double)now / max) + 86 : count * TOP_TAB_PITCH - 2;
        if (count >= 2) MenuTabLineDrawF(app, tabX + 60, tabY, 1, lineH, false);
        if (isActiveDraw) MenuTabLineDrawF(app, tabX + 60, tabY + TOP_TAB_PITCH * actIdx, 1, 86, true);
    }

    private void TabZoom(GameLib app, int ptn, float x, float y, int scale, int key, int rgb, float zoomOfsY)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, ptn, x, y, scale, scale, 100, rgb));
        draw_zoom_type_buttonF(app, ptn, x, y, scale, key, 100, rgb, zoomOfsY);
    }

    /// <summary>Menu 7 while no slot holds data, menu 6 while variable 422 is set, then the entry's (variable, value) pair.</summary>
    public bool IsMenuLock(GameLib app, int menu_idx)
    {
        if (menu_idx == 7 && !app.ttlDsp) return true;
        if (menu_idx == 6 && app.scr_hensu[ScrVar.MenuLock] != 0) return true;
        short v = GDAT.menu_lock_chk_tbl.At(2 * menu_idx, -1), n = GDAT.menu_lock_chk_tbl.At(2 * menu_idx + 1);
        return v != -1 && (uint)v < (uint)app.scr_hensu.Length && app.scr_hensu[v] < n;
    }

    /// <summary>The closing: the six action timers (waits 10 down to 0, the last one a step earlier), the backdrop fading over 8 frames, bloom and light back.</summary>
    public void TopMenuEndAnimeSet(GameLib app)
    {
        MenuActTimeSet(app, 0, 10, 10, -2, 1, 6);
        app.menuActTime[5] = -1;
        app.menuBackFadeTime = -8;
        MapBloomOn(false);
        app.Menu.menuActTimeForceEndCount = 0;
        if (app.d_light is { } l)
        {
            l.cullingMask = app.keepCullingMask;
            l.intensity = app.keepIntensity;
        }
    }

    public bool MenuBackDrawChk(GameLib app)
    {
        if (app.menuBackDrawFlg == 0) return false;
        if (app.Menu.scut_save_flg != 0 || app.back_fade_flg != 0) return app.menuFadeTime + app.menuFadeTime2 == 0;
        return app.menuBackFadeTime == 0;
    }

    public int KaniMenuWindowOfsW(GameLib app) => -80;

    public bool IsEncountEffectPlay(GameLib app) => app.efe_draw_flg == 22 && app.Script.map_effect_mode == 1;
}
