namespace Orvenne;

// Drawing of the message window: the frame at the bottom of the screen, the typed lines through the
// markup renderer, the next-page arrow, a choice box with its cursor and the short notice. Called
// once per frame after the field is drawn; it only reads the window state, apart from the history
// capture that the renderer fills while the lines are drawn.
public partial class gameSystem
{
    public const int MSG_WIN_Y = 472, MSG_WIN_H = 168, MSG_TEXT_X = 64, MSG_TEXT_Y = 490;

    private int msg_draw_frame;

    /// <summary>Draws the message window of the current page, if one is shown.</summary>
    public void scr_msg_draw(GameLib app)
    {
        msg_draw_frame++;
        MsgNoticeDraw(app);
        if (!scr_msg_active(app) || app.scr_msg_wait is 3 or 4 or 5 or 8 or 9 || app.msg_null_flg == 1 && app.scr_msg_wait != 2) return;
        int ox = screen_ofx;
        window_draw(app, 0, MSG_WIN_Y, 1136, MSG_WIN_H, 0x80, 2, 100, 100);
        int typed = app.scr_msg_put_cnt / 20, before = 0;
        int last = Math.Min(app.scr_msg_line, 9);
        bool choice = app.scr_msg_wait == 2;
        int rowLine = 0;
        var rows = new List<int>(4);
        for (int i = 0; i <= last; i++)
        {
            string line = app.scr_msg[i] ?? "";
            if (line.Length == 0) continue;
            if (line.Contains("%@", StringComparison.Ordinal))
            {
                rows.Add(i);
                continue;
            }
            if (i > 0 && before >= typed) break;
            int put = Math.Max(0, Math.Min(typed - before, app.scr_msg_cnt[i]));
            app.scr_keep_msg_idx2 = (short)(i + 1);
            app.scr_keep_msg_line[i + 1] = 0;
            app.cur_msg_len = (short)get_str_width(app.a_msg[i].ToString());
            _code_drawString(app, line, 0, 0, ox + MSG_TEXT_X, MSG_TEXT_Y + rowLine * app.fontHeight, 0, put, 0, 0, 0, 0, 100, true);
            rowLine++;
            before += app.scr_msg_cnt[i];
        }
        if (choice && app.scr_msg_put_cnt >= app.scr_msg_cnt_max) MsgChoiceDraw(app, rows);
        else if (app.scr_msg_wait == 1 && app.scr_msg_put_cnt >= app.scr_msg_cnt_max && (msg_draw_frame / 20) % 2 == 0)
        {
            __setColor(app, 0xFFFFFF, 255);
            drawString_sub(app, "▼", ox + 1136 - 70, MSG_WIN_Y + MSG_WIN_H - 44, 0);
        }
    }

    /// <summary>The choice box: one row per choice line, the highlighted row marked and the others dimmed.</summary>
    private void MsgChoiceDraw(GameLib app, List<int> rows)
    {
        if (rows.Count == 0) return;
        int ox = screen_ofx, w = 40;
        foreach (int i in rows) w = Math.Max(w, get_str_width(app.a_msg[i].ToString()));
        w += 90;
        const int pitch = 52;
        int h = rows.Count * pitch + 28, x = ox + 1136 - w - 40, y = MSG_WIN_Y - h - 12;
        window_draw(app, x, y, w, h, 0x20, 1, 100, 100);
        app.uin_cnt = 0;
        for (int r = 0; r < rows.Count; r++)
        {
            int i = rows[r];
            bool on = r == app.sel_idx;
            int ry = y + 14 + r * pitch + 8;
            if (on)
            {
                fillRectRGB(x + 10, ry - 6, w - 20, pitch - 10, unchecked((int)0x60FFFFFF), 0, 1);
            }
            _code_drawString(app, app.scr_msg[i], 0, 0, x + 56, ry, 0, PUT_NO_COMMANDS, 0, 0, on ? 3 : 0, on ? 0 : 0, on ? 100 : 50, true);
        }
        app.uin_cnt_copy = app.uin_cnt;
    }

    private void MsgNoticeDraw(GameLib app)
    {
        if (msg_notice == null) return;
        if (msg_notice_time-- <= 0)
        {
            msg_notice = null;
            return;
        }
        int w = get_str_width(msg_notice) + 60, x = 568 - w / 2;
        window_draw(app, x, 24, w, 64, 0x20, 1, 100, 100);
        __setColor(app, 0xFFFFFF, 255);
        drawString_sub(app, msg_notice, x + 30, 42, 0);
    }
}
