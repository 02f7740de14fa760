using Orvenne.App;

namespace Orvenne;

// Drawing of the message page each frame: where the page stands (measured pages sit lower in the
// window, choices higher on the screen), the typed lines through the markup renderer, the bar layout
// of choices, the next-page arrow and the hand-off of a completed page to the history. The window
// frame itself is drawn by the overlay before this runs.
public partial class gameSystem
{
    public const int MSG_BASE_Y = 480, MSG_LINE_PITCH = 38, MSG_CHOICE_PITCH = 80, MSG_ARROW_PTN = 409;

    /// <summary>Result of this frame's measuring (-2 when the page was not measured this frame).</summary>
    private int msg_measured;

    /// <summary>Draws the page of the message window (text, choice rows, arrow) and hands a finished page to the history.</summary>
    public void scr_msg_draw(GameLib app)
    {
        MsgNoticeDraw(app);
        int x = japan ? 256 : 184;
        msg_bust_clr_flg = 0;
        msg_show_flg = 4;
        if (msg_show_not_flg == -1) msg_touch_clear = 10;

        // Vertical placement.
        int a = 46;
        msg_measured = -2;
        if (app.Message.msg_locate_flg != 0)
        {
            app.Message.scr_msg_up_flg = 0;
            a = app.Message.msg_locate_line switch { 1 => 84, 2 => 65, _ => 46 };
        }
        // A page still being typed is measured until its text has come (each try hides a frame or two). The
        // page of a message game never gets text while the game holds the window: measuring it would hide
        // every frame, so a screen would hear no keys (a hidden frame drops them) and a battle's encounter
        // flash would run 64 steps a drawn frame, over before it was seen.
        else if (!MessageGameHoldsWindow(app) && !scr_name_plate_shown(app) && app.Message.uin_cnt_copy == 0 && app.Message.scr_msg_shop_msg_flg == 0)
        {
            msg_measured = scr_msg_line_chg(app);
            app.Message.msg_locate_line = msg_measured;
            if (msg_measured >= 1)
            {
                app.Message.scr_msg_up_flg = 0;
                app.Message.msg_locate_flg = 1;
            }
            not_flip_cnt = Math.Max(not_flip_cnt, 2);
        }
        msg_show_not_flg = 0;
        if (app.Message.msg_draw_wait > 0) return;

        app.Script.scr_msg_draw_cnt++;
        for (int i = 0; i < 11; i++)
        {
            app.scr_keep_msg_line[i] = 0;
            if (app.Script.scr_msg_draw_chk >= 100) app.now_scr_msg[i] = app.save_now_scr_msg[i] = "";
        }
        setFont(0, 27);

        // While the next page is being read the previous page's placement stays for this frame.
        bool nextReading = MsgNextPageReading(app);
        int up = nextReading ? app.Message.bk_scr_msg_up_flg : app.Message.scr_msg_up_flg;
        int userX = nextReading ? app.Message.bk_scr_msg_user_x : app.Message.scr_msg_user_x;
        int userY = nextReading ? app.Message.bk_scr_msg_user_y : app.Message.scr_msg_user_y;
        if (up != 0) a += app.Message.uin_cnt_max == 2 ? 10 : 20;

        int bas = MSG_BASE_Y + screen_ofy - (IsIPhoneXMode() ? 9 : 0);
        int m = bas + a, u, pitch = MSG_LINE_PITCH, pressed = -1;
        bool tbox = app.Script.scr_tbox_msg_flg != 0, choice = app.Script.scr_msg_wait == 2;
        bool swap = choice && MsgTwoRowSwap(app);
        if (choice)
        {
            u = app.Message.uin_cnt_copy switch { 8 or 9 => 140, 4 or 5 => 220, _ => 180 };
            pitch = MSG_CHOICE_PITCH;
            if (app.Message.uin_cnt_copy == 0) not_flip_cnt = Math.Max(not_flip_cnt, 1);
            else
                for (int r = 0; r < app.Message.uin_cnt_copy / 2; r++)
                    if (IsKeyOshikomi(app, 14 + r)) pressed = r;
        }
        else if (userX >= 0)
        {
            x = userX;
            u = bas + userY;
        }
        else if (tbox)
        {
            u = (app.Message.tbox_scr_msg_up_flg != 0 ? 286 : 331) - 16 * MsgTboxLineCount(app, nextReading);
            setFont(0, 18);
        }
        else if (!scr_name_plate_shown(app))
        {
            m -= 19;
            u = m;
        }
        else u = m;

        app.Message.scr_keep_msg_idx2 = 9999;
        if (app.Script.scr_msg_wait == 5)
        {
            // A message game shows no page.
        }
        else if (choice && MsgBarLayoutChosen(app)) MsgBarLayoutDraw(app, x, ref u, ref pitch, swap);
        else
        {
            shared_data.sys_window_flg |= SysWindow.MessagePage;
            app.Message.scr_win_msg_flg = 1;
            if (flagDrawSelScrMsg) drawTextScrMsg(app, sel_scr_msg, sel_a_msg, x, app.Message.msg_locate_old_y - 1, MSG_LINE_PITCH);
            else if (nextReading && !tbox) MsgPreviousPageDraw(app, x, u, pitch);
        }

        bool drawn = MsgLinesDraw(app, x, m, u, pitch, pressed, swap, tbox);
        app.Message.uin_cnt_copy = app.Message.uin_cnt;
        MsgArrowDraw(app, tbox);
        mes_chr_make_chk(app);
        MsgHistoryCount(app);
        setFont(0, 18);
        if (!drawn && app.Message.mov_next_flg != 0) not_flip_cnt = Math.Max(not_flip_cnt, 3);
    }

    /// <summary>True when the speaker's name plate is up (a speaker and a code other than 999).</summary>
    public static bool scr_name_plate_shown(GameLib app) =>
        app.Message.name_win_idx != -1 && !(app.Message.name_win_cod == 999 && app.name_win_cod_old == 999);

    /// <summary>The next page is being read while the previous one still shows.</summary>
    private static bool MsgNextPageReading(GameLib app) =>
        app.Message.scr_msg_shop_msg_flg == 0 && app.Script.yad_plate_flg is 0 or 2 && app.Script.scr_msg_wait == 0 && app.Message.old_scr_msg_wait == 1
        && app.Script.scr_msg_idx != -1;

    /// <summary>A first-game choice of two rows draws its row 1 above row 0.</summary>
    private static bool MsgTwoRowSwap(GameLib app) => app.orven1_flg && app.Message.uin_cnt_copy is 4 or 5;

    private static bool MsgBarLayoutChosen(GameLib app)
    {
        int s = app.Message.sel_idx;
        return (uint)s < (uint)app.uin_posi.Length && app.uin_posi[s] is { Length: > 2 } rec && rec[2] != 0;
    }

    /// <summary>Lines of the treasure-box text: the page's, or the non-empty lines of the previous page while the next is read.</summary>
    private static int MsgTboxLineCount(GameLib app, bool nextReading)
    {
        if (!nextReading) return Math.Clamp(app.Message.scr_msg_line, 0, 9) + 1;
        int n = 0;
        for (int i = 0; i < app.bk_scr_msg.Length; i++) if (!app.bk_scr_msg.IsNullOrEmpty(i)) n++;
        return n;
    }

    /// <summary>The previous page drawn whole without running its commands, while the next one is read.</summary>
    private void MsgPreviousPageDraw(GameLib app, int x, int u, int pitch)
    {
        int adj = 0;
        for (int i = 0; i < app.bk_scr_msg.Length; i++)
        {
            if (app.bk_scr_msg.IsNullOrEmpty(i)) continue;
            if (font_size != 24) adj = font_size - 24;
            app.Message.cur_msg_len = (short)MsgLineWidth(app.bk_a_msg.Span(i), app.bk_scr_msg.Span(i));
            _code_drawLine(app, app.bk_scr_msg, i, 0, 0, x, u - 1 + i * (pitch + adj), 0, PUT_NO_COMMANDS, 0, 0, 0, 0, 100, true);
        }
    }

    /// <summary>The plain width of a line, 30 more when its text holds an item icon ("C7").</summary>
    private int MsgLineWidth(ReadOnlySpan<char> plain, ReadOnlySpan<char> display) => get_span_width(plain) + MsgIconWidth(display);

    /// <summary>The room of an item icon: 30 when the text holds one ("C7").</summary>
    private static int MsgIconWidth(ReadOnlySpan<char> display) => display.Contains("C7", StringComparison.Ordinal) ? 30 : 0;

    /// <summary>The page's lines up to the typed count; true when any line went to the renderer.</summary>
    private bool MsgLinesDraw(GameLib app, int x, int m, int u, int pitch, int pressed, bool swap, bool tbox)
    {
        int typed = app.Script.scr_msg_put_cnt / 20;
        bool choice = app.Script.scr_msg_wait == 2, bar = choice && MsgBarLayoutChosen(app);
        app.Message.uin_cnt = 0;
        app.Message.scr_keep_msg_idx2 = 1;
        // The y of a question page's first line, where the question stays while its choice is up; a choice
        // page never moves it (before its rows are known, a speaker's choice is not measured either).
        if (!choice && app.Message.uin_cnt_copy == 0 && msg_measured != -1) app.Message.msg_locate_old_y = u;
        int last = Math.Clamp(app.Message.scr_msg_line, 0, 9), before = 0, adj = 0;
        bool drawn = false, incomplete = false;
        for (int i = 0; i <= last; i++)
        {
            if (i > 0 && before >= typed) break;
            if (i == 0 && bar && (app.Message.scr_msg_shop_msg_flg != 0 || app.Script.yad_plate_flg == 1 || app.scr_hensu[ScrVar.MessageGameKind] == 5))
                MsgShopLineDraw(app, x, m);
            ReadOnlySpan<char> line = app.scr_msg.Span(i);
            app.Message.cur_msg_len = (short)(get_builder_width(app.a_msg[i]) + MsgIconWidth(line));
            if (font_size != 24 && !choice) adj = font_size - 24;
            if (i == 0 && MsgQuestRowGreyed(app)) app.Message.quest_gray_flg = true;
            int r = swap && i <= 1 ? 1 - i : i;
            int count = app.scr_msg_cnt[i], limit = Math.Clamp(typed - before, 0, count);
            if (limit < count) incomplete = true;
            bool dim = choice && i < 8 && app.scr_hensu[5882 + i] != 0, press = choice && i == pressed;
            if (line.Length > 0) drawn = true;
            _code_drawLine(app, app.scr_msg, i, 0, 0, x, u - 1 + r * (pitch + adj), 0, limit, 0, 0, press ? 3 : 0, press ? 3 : 0,
                dim ? 50 : 100, !tbox);
            app.Message.quest_gray_flg = false;
            app.Message.scr_keep_msg_idx2++;
            before += count;
        }
        bool whole = app.Script.scr_msg_put_cnt >= app.Script.scr_msg_cnt_max;
        if (whole && app.Script.scr_msg_draw_chk >= 9 && !(app.Script.scr_msg_draw_chk > 899 && incomplete)) app.Script.scr_msg_draw_chk = 8;
        return drawn;
    }

    /// <summary>The shopkeeper's line above a bar-layout choice of a shop, an inn or the arena.</summary>
    private void MsgShopLineDraw(GameLib app, int x, int m)
    {
        string s = GDATA.GDAT.ShopSelMessage(app.scr_hensu[ScrVar.ShopLineRow], app.Script.yad_plate_flg != 0, app.scr_hensu[ScrVar.ShopKind]);
        if (s.Length == 0) return;
        app.Message.cur_msg_len = (short)get_str_width(s);
        _code_drawString(app, s, 0, 0, x, m, 0, PUT_NO_COMMANDS, 0, 0, 0, 0, 100, true);
    }

    /// <summary>Row 0 of a quest offer is greyed while the offered sub-quest's condition is not met.</summary>
    private bool MsgQuestRowGreyed(GameLib app)
    {
        if (app.Message.mes_quest_data_draw == 0) return false;
        int q = app.scr_hensu[ScrVar.MessageQuest];
        return q > (app.orven1_flg ? 158 : 161) && !SubQuestClearCheck(app, q - 131);
    }

    /// <summary>
    /// The next-page arrow under the last line, once a waiting page is typed whole; not while the history covers
    /// the window (the page waits behind it, but its arrow would stand out over the history's screen).
    /// </summary>
    private void MsgArrowDraw(GameLib app, bool tbox)
    {
        if (tbox || app.Script.rireki_disp_flg || app.Script.scr_msg_wait != 1 || app.scr_hensu[ScrVar.MessageStyle] != 0 || app.Message.mov_next_flg != 0) return;
        if (app.Script.scr_msg_put_cnt < app.Script.scr_msg_cnt_max) return;
        int e = app.efe_draw_flg;
        bool effectFree = e == 0 || (e & EfeFinished) != 0 && app.Script.msg_null_flg == 0 || app.Message.efe_draw_key_wait == 2;
        if (!effectFree) return;
        MdPtnF(app, MSG_ARROW_PTN, japan ? 944 : 960, 574 + screen_ofy + app.curMov);
    }

    /// <summary>The history hand-off: a page enters the history when its count runs down from 1 on an unfrozen frame.</summary>
    private void MsgHistoryCount(GameLib app)
    {
        if (app.Script.scr_msg_draw_chk <= 0) return;
        app.Script.scr_msg_draw_chk--;
        if (app.Script.scr_msg_draw_chk != 0 || not_flip_cnt != 0 || not_flip_cnt_w != 0 || app.Message.msg_draw_wait != 0) return;
        if (app.Message.name_win_idx is not (999 or -1) && app.Message.name_win_idx != app.Message.keep_scr_name_idx)
            app.now_scr_msg[0] = get_chr_name(app, app.Message.name_win_idx);
        for (int i = 0; i < 11; i++) app.save_now_scr_msg.Copy(i, app.now_scr_msg, i);
        msg_rireki_set(app);
        for (int i = 0; i < 11; i++) app.now_scr_msg[i] = app.save_now_scr_msg[i] = "";
        app.Script.scr_msg_draw_flg_cnt = app.Script.scr_msg_draw_flg_cnt_max = 0;
    }

    /// <summary>A short notice at the top of the screen (for example a failed quick save), shown for its frames.</summary>
    private void MsgNoticeDraw(GameLib app)
    {
        if (msg_notice == null) return;
        if (msg_notice_time-- <= 0)
        {
            msg_notice = null;
            return;
        }
        int keep = setFont(0, 20);
        int w = get_str_width(msg_notice) + 60, nx = 568 - w / 2;
        MdWindow(app, nx, 24, w, 64, 0x20, 1);
        __setColor(app, 0xFFFFFF, 255);
        MdText(app, msg_notice, nx + 30, 42, 0, 0xFFFFFF);
        setFont(0, keep);
    }
}
