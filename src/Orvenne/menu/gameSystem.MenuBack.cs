namespace Orvenne;

// The menu background laid over the field while the top menu or a screen opened from the field is
// up: two halves (image slots 9 and 17) meeting at the screen's centre, 50 px above its top, stretched
// on wide screens. Over the top menu it fades with menuBackFadeTime to half opacity; behind a screen
// opened from the field (the world map, the save) it follows the fade pair to full opacity.
public partial class gameSystem
{
    public const int MENU_BACK_LEFT_IMG = 9, MENU_BACK_RIGHT_IMG = 17;

    /// <summary>The top menu's background (the text field, when one exists, would be flushed above it).</summary>
    public void TopMenuDraw(GameLib app, int mode, OverlayParts flg) => TopMenuBackDraw(app);

    /// <summary>The background at the top menu's fade, or at the fade pair's opacity behind a screen opened from the field.</summary>
    public void TopMenuBackDraw(GameLib app)
    {
        if (app.Menu.scut_save_flg == 0 && app.back_fade_flg == 0)
        {
            draw_menu_back(app, -1);
            return;
        }
        int s = app.menuFadeTime + app.menuFadeTime2;
        int alpha = s > 0 ? (8 - app.menuFadeTime2) * 100 / 8 : s == 0 ? 100 : app.menuFadeTime2 * -100 / 8;
        draw_menu_back_alpha(app, alpha);
    }

    /// <summary>
    /// The background at half opacity when <paramref name="fadeTime"/> is 0, fading in while it is
    /// positive (8 to 1) and out while it is negative; -1 takes the top menu's menuBackFadeTime.
    /// </summary>
    public void draw_menu_back(GameLib app, int fadeTime)
    {
        int t = fadeTime == -1 ? app.menuBackFadeTime : fadeTime;
        int a = t == 0 ? 127 : t > 0 ? (8 - t) * 127 / 8 : t * -127 / 8;
        draw_menu_back_alpha(app, a * 100 / 255);
    }

    /// <summary>The two halves at <paramref name="alpha"/> percent.</summary>
    public void draw_menu_back_alpha(GameLib app, int alpha)
    {
        int z = screen_ofx < 126 ? 100 : (screen_ofx * 2 + 1166) * 100 / 1386;
        int wl = tex_getWidth(MENU_BACK_LEFT_IMG), hl = tex_getHeight(MENU_BACK_LEFT_IMG);
        if (wl > 0)
            SprReqSub(MENU_BACK_LEFT_IMG, 568 - z * wl / 100, -50, 0, 0, wl, hl, 0, 0, z, 100, 0, 0, 0, alpha, 100, White4);
        int wr = tex_getWidth(MENU_BACK_RIGHT_IMG), hr = tex_getHeight(MENU_BACK_RIGHT_IMG);
        if (wr > 0) SprReqSub(MENU_BACK_RIGHT_IMG, 568, -50, 0, 0, wr, hr, 0, 0, z, 100, 0, 0, 0, alpha, 100, White4);
        app.menuBackDrawFlg = 1;
    }
}
