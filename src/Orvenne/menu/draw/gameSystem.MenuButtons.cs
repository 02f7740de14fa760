namespace Orvenne;

// The window button of the core's lists and menus: its drop shadow, the window (sunk 3 px while
// its key is held, never when greyed), its touch area clipped to the list's band, and the text
// colour its state gives (yellow when active, grey when greyed, dark when darkened).
public partial class gameSystem
{
    public const int BUTTON_RGB_NORMAL = 100, BUTTON_RGB_GREY = 25, BUTTON_RGB_DARK = 12;

    /// <summary>Draws a button of <paramref name="win_w"/> x <paramref name="win_h"/> at the button's corner; returns its press shift (3 or 0).</summary>
    public int button_draw(GameLib app, int win_w, int win_h, int win_type, ButtonData data, int color)
    {
        bool grey = data.rgb == BUTTON_RGB_GREY, dark = data.rgb == BUTTON_RGB_DARK;
        int s = !grey && IsKeyOshikomi(app, data.keyID) ? 3 : 0;
        int mode = data.active ? win_type | 0x800000 : win_type;
        draw_win_fill_kage(app, data.win_x, data.win_y, win_w, win_h, mode, 100);
        window_draw(app, data.win_x + s, data.win_y + s, win_w, win_h, mode, 1, grey || dark ? data.rgb : 100, 100);
        if (data.keyID != 0)
        {
            int y0 = data.win_y + s, y1 = y0 + win_h;
            if (data.clip_uy != 0 && data.clip_dy != 0)
            {
                y0 = Math.Max(y0, data.clip_uy);
                y1 = Math.Min(y1, data.clip_dy);
            }
            if (y1 > y0) win_key_req(app, data.keyID, data.win_x + s, y0, win_w, y1 - y0);
        }
        __setColor(app, data.active ? 0xFFFF00 : grey ? 0x777777 : dark ? 0x1F2F2F : color);
        return s;
    }
}
