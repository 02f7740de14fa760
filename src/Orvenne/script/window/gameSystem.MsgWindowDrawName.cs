namespace Orvenne;

// The speaker's name plate over the message window and the measuring of a page (blank leading lines
// dropped, so that short pages sit in the middle of the window).
public partial class gameSystem
{
    public const int NAME_PLATE_PTN = 252, NAME_PLATE_W = 250;

    /// <summary>Speaker name colours of the first game (0xRRGGBB); entries 6 to 13 are white.</summary>
    public static readonly int[] chr_name_col_orven1 =
    [
        0xFF3101, 0xFF44A9, 0xFFC000, 0x00D5FF, 0xA26FFF, 0x0EEE19,
        0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF,
    ];

    /// <summary>Speaker name colours of the second game (0xRRGGBB); entries 6 to 13 are white.</summary>
    public static readonly int[] chr_name_col_orven2 =
    [
        0xFF3101, 0xFFC000, 0xA26FFF, 0x00D5FF, 0xFF44A9, 0x0EEE19,
        0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF,
    ];

    /// <summary>The name colour of speaker idx in the chosen game (entry 12 for speakers 12 and above).</summary>
    public int scr_name_col(GameLib app, int idx)
    {
        int[] t = chr_name_col.Length >= 13 ? chr_name_col : app.orven1_flg ? chr_name_col_orven1 : chr_name_col_orven2;
        return t[Math.Clamp(idx, 0, 12)];
    }

    /// <summary>Draws the speaker's name plate: the plate pattern under the name, the name in the speaker's colour.</summary>
    public void scr_name_draw(GameLib app)
    {
        int idx = app.Message.name_win_idx;
        if (idx == -1 || app.Message.name_win_cod == 999 && app.name_win_cod_old == 999) return;
        if (app.Message.mov_next_flg == 0 && (app.efe_draw_flg & EfeKind) is >= 1 and <= 3) return;
        if (shared_data.effect_req_cnt > app.Message.tefe_lock_cnt && app.gamPha != 56) return;
        if (app.Message.name_win_cod != 999) app.name_win_cod_old = app.Message.name_win_cod;
        int y0 = screen_ofy - (IsIPhoneXMode() ? 9 : 0);
        int w = get_ptn_width(app, NAME_PLATE_PTN);
        if (w > 0) MdPtn(app, NAME_PLATE_PTN, 150, y0 + 521, NAME_PLATE_W * 100 / w, 100);
        setFont(0, 20);
        string name = get_chr_name(app, idx);
        int rgb = scr_name_col(app, idx);
        __setColor(app, rgb, 255);
        MdText(app, name, 152, y0 + 498, 0, rgb);
        app.now_scr_msg[0] = idx == app.Message.keep_scr_name_idx ? "" : name;
        setFont(0, 18);
    }

    /// <summary>
    /// Drops the page's leading blank lines; returns the lines left, or -1 for a page with choice rows or
    /// with nothing but blank lines.
    /// </summary>
    public int scr_msg_line_chg(GameLib app)
    {
        int last = Math.Clamp(app.Message.scr_msg_line, 0, 9);
        for (int i = 0; i <= last; i++)
            if (app.scr_msg.Span(i).Contains("%@", StringComparison.Ordinal)) return -1;
        int first = -1;
        for (int i = 0; i <= last && first < 0; i++)
        {
            var a = app.a_msg[i];
            bool blank = a.Length == 0 || a.Length == 1 && (a[0] == ' ' || a[0] == '\u3000');
            if (!blank) first = i;
        }
        if (first < 0) return -1;
        if (first > 0)
        {
            for (int i = 0; i < 10; i++)
            {
                int from = i + first;
                bool moved = from < 10;
                if (moved) app.scr_msg.Copy(i, app.scr_msg, from);
                else app.scr_msg[i] = "";
                app.a_msg[i].Clear();
                if (moved) app.a_msg[i].Append(app.a_msg[from]);
                app.scr_msg_cnt[i] = moved ? app.scr_msg_cnt[from] : 0;
                app.scr_keep_msg_code_flg[i] = moved ? app.scr_keep_msg_code_flg[from] : 0;
                if (moved) app.now_scr_msg.Copy(i + 1, app.now_scr_msg, from + 1);
                else app.now_scr_msg[i + 1] = "";
            }
            app.Message.scr_msg_line -= first;
        }
        return app.Message.scr_msg_line + 1;
    }
}
