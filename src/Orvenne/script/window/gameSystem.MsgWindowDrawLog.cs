namespace Orvenne;

// The drawing calls of the message layer, each noted in a short log while the log is switched on, so
// that tools and tests can see what the window, name plate, top messages and balloons asked for.
public partial class gameSystem
{
    /// <summary>One drawing request of the message layer: P pattern, W window, B bar, T text, F fill.</summary>
    public readonly record struct MsgDrawItem(char Kind, int Id, float X, float Y, int W, int H, int Col, string? Text);

    /// <summary>Requests noted since the last clear while <see cref="msg_draw_log_on"/> is set (at most 4,096).</summary>
    public readonly List<MsgDrawItem> msg_draw_log = [];
    public bool msg_draw_log_on;

    private void MdLog(char kind, int id, float x, float y, int w, int h, int col, string? text)
    {
        if (msg_draw_log_on && msg_draw_log.Count < 4096) msg_draw_log.Add(new MsgDrawItem(kind, id, x, y, w, h, col, text));
    }

    /// <summary>A pattern at (x, y), scaled in percent (W and H of the note are the scales).</summary>
    private void MdPtn(GameLib app, int ptn, int x, int y, int sx = 100, int sy = 100)
    {
        MdLog('P', ptn, x, y, sx, sy, 0, null);
        draw_ptn_sub(app, ptn, x, y, sx, sy, 0);
    }

    private void MdPtnF(GameLib app, int ptn, float x, float y)
    {
        MdLog('P', ptn, x, y, 100, 100, 0, null);
        draw_ptn_subF(app, ptn, x, y, 100, 100, 0);
    }

    private void MdWindow(GameLib app, int x, int y, int w, int h, int mode, int back)
    {
        MdLog('W', mode, x, y, w, h, back, null);
        window_draw(app, x, y, w, h, mode, back, 100, 100);
    }

    /// <summary>The full-width message window frame.</summary>
    public void scr_msg_window_draw(GameLib app, int x, int y)
    {
        MdLog('W', 0x80, x, y, 2 * screen_ofx + 1136, 160, 2, null);
        msg_window_draw(app, x, y, 0);
    }

    /// <summary>A selection bar with its screen key (Col of the note: the colour percentage).</summary>
    private int MdBar(GameLib app, int x, int y, int w, int h, int mode, int rgbAlpha, int key)
    {
        MdLog('B', mode, x, y, w, h, rgbAlpha, key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return draw_win_cur_area(app, x, y, w, h, mode, 1, rgbAlpha, 100, key, 0, 0, 0, 0);
    }

    private void MdText(GameLib app, string? s, int x, int y, int type, int rgb)
    {
        MdLog('T', type, x, y, font_size, 0, rgb, s);
        drawString_sub(app, s, x, y, type);
    }

    private void MdFill(int x, int y, int w, int h, int argb)
    {
        MdLog('F', 0, x, y, w, h, argb, null);
        fillRectRGB(x, y, w, h, argb, 0, 0);
    }
}
