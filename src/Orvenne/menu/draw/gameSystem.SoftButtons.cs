namespace Orvenne;

// The soft buttons in the screen's corners: a 66 x 66 window button (it sinks while pressed) with
// its icon, and its label as text or as a label pattern. Placement 1 puts it at the lower right
// (1060, 556), on a camera layer above the screens; 0 at the lower left (10, 561).
public partial class gameSystem
{
    /// <summary>The camera layer of the lower-right soft button (above the screens' layer).</summary>
    public const int SOFT_BUTTON_LAYER = 10;

    /// <summary>Where the lower-right soft button (the screens' Return) stands, and its size: the screens keep their buttons clear of it.</summary>
    public const int SOFT_BUTTON_RIGHT_X = 1060, SOFT_BUTTON_RIGHT_Y = 556, SOFT_BUTTON_SIZE = 66;

    // Return at the lower right; Title in the left column above the strip of status panels the save and
    // load lists show along the bottom (at the lower left it covered the first member's panel).
    private (int x, int y) SoftButtonPlace(int buttonMode) => buttonMode != 0 ? (SOFT_BUTTON_RIGHT_X, SOFT_BUTTON_RIGHT_Y) : (10, SOFT_BUTTON_TITLE_Y);

    /// <summary>The top of the title button's box.</summary>
    public const int SOFT_BUTTON_TITLE_Y = 452;

    private int softButtonKeepLayer;

    // What the frame asked for so far stays on its layer, and drawing goes on there after the button: only
    // the button itself goes to its own layer (appended, so two buttons of one frame both stay).
    private void SoftButtonLayerBegin()
    {
        req_spill();
        softButtonKeepLayer = cam_layer;
        cam_layer = SOFT_BUTTON_LAYER;
        g2d_req_init(layer_zoom[SOFT_BUTTON_LAYER], -1);
    }

    private void SoftButtonLayerEnd()
    {
        req_spill();
        cam_layer = softButtonKeepLayer;
        g2d_req_init(layer_zoom[Math.Clamp(cam_layer, 1, 11)], -1);
    }

    private int SoftButtonFrame(GameLib app, int iconIdx, int x, int y, int key, int rgb, bool isActive, bool isKyouseiOshikomi)
    {
        int mode = isActive ? 0x800020 : 32;
        draw_win_fill_kage(app, x, y, 66, 66, mode, 100);
        // A greyed button does not sink unless forced; its touch area stays.
        int s = IsKeyOshikomi(app, key) && (isKyouseiOshikomi || rgb == 100) ? 3 : 0;
        window_draw(app, x + s, y + s, 66, 66, mode, 1, rgb, 100);
        if (key != 0) win_key_req(app, key, x, y, 66, 66);
        draw_ptn_sub_rgb(app, iconIdx, x + 6 + s, y + 6 + s, 80, 80, 0, 0xFFFFFF, rgb);
        return s;
    }

    /// <summary>A soft button with a text label centred under the icon; font size 999 keeps the size, a negative one is added to it.</summary>
    public void MenuSoftButtonDraw(GameLib app, int iconIdx, string mstr, int buttonMode, int key, int rgb, bool isActive,
        bool isKyouseiOshikomi, int fSize)
    {
        (int x, int y) = SoftButtonPlace(buttonMode);
        if (buttonMode != 0) SoftButtonLayerBegin();
        int s = SoftButtonFrame(app, iconIdx, x, y, key, rgb, isActive, isKyouseiOshikomi);
        setFont(0, fSize);
        app.huti_col = 0;
        app.huti_alpha = 255;
        __setColor(app, 0xFFFFFF, 255);
        drawString_sub(app, mstr, x + 33 - get_str_width(mstr) / 2 + s, y + 48 + s, 4);
        setFont(0, 18);
        if (buttonMode != 0) SoftButtonLayerEnd();
    }

    /// <summary>A soft button whose label is the pattern <paramref name="mjIdx"/> at half size.</summary>
    public void MenuSoftButtonDraw(GameLib app, int iconIdx, int mjIdx, int buttonMode, int key, int rgb, bool isActive, bool isKyouseiOshikomi)
    {
        (int x, int y) = SoftButtonPlace(buttonMode);
        if (buttonMode != 0) SoftButtonLayerBegin();
        int s = SoftButtonFrame(app, iconIdx, x, y, key, rgb, isActive, isKyouseiOshikomi);
        draw_ptn_sub_rgb(app, mjIdx, x - get_ptn_width(app, mjIdx) / 4 + 33 + s, y + 48 + s, 50, 50, 0, 0xFFFFFF, rgb);
        if (buttonMode != 0) SoftButtonLayerEnd();
    }
}
