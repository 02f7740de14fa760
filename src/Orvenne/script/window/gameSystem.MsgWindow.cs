/*
 * Runs the message window frame by frame, with msg_window_ctrl choosing the work from
 * app.Script.scr_msg_wait. In the reading states MsgTyping moves the typed count towards its
 * maximum, then MsgDecide completes the page or passes on to next_msg_set. States 4 and 8 run the
 * page's inline commands through scr_msg_code_set, clear the page and turn into 3 and 9, which
 * hold until effects and character movement let the message go on. scr_msg_clr resets the shared
 * page state, the wait state included, so whatever is still needed must be read before it is
 * called.
 */
using Orvenne.App;
using Orvenne.Script;

namespace Orvenne;

// The message window's life: typing at the speed of the options, the decide key, the wait states,
// the page clear, the command pass over a page and the close of a page.
public partial class gameSystem
{
    public const long KEY_UP = 1, KEY_DOWN = 8, KEY_BACK = 256, KEY_HISTORY = 512, KEY_CANCEL = 1024, KEY_DECIDE = 2048;

    /// <summary>Typing speed from option byte 6: 0 gives 5, 1 gives 10 twentieths a frame; other values keep it.</summary>
    public void txt_spd_chg(GameLib app)
    {
        // Value 2 needs no case here, because MsgTyping reads the option byte itself and shows the
        // page whole.
        switch (app.sys_save[SysSave.TextSpeed])
        {
            case 0: app.Message.scr_msg_cnt_add = 5; break;
            case 1: app.Message.scr_msg_cnt_add = 10; break;
        }
    }

    /// <summary>Headless reading: the page was shown whole in the previous frame.</summary>
    private bool msg_auto_shown;

    /// <summary>
    /// Typing stands still while not_flip_cnt is not 0. Headless reading ignores the hold.
    /// </summary>
    private bool MsgFrozen() => !msg_auto_read && not_flip_cnt != 0;

    /// <summary>One frame of the window after the reader: the wait state's handling.</summary>
    public void msg_window_ctrl(GameLib app)
    {
        msg_history_handoff(app);
        switch (app.Script.scr_msg_wait)
        {
            case 0 or 1 or 6 or 7:
                MsgTyping(app);
                MsgDecide(app);
                break;
            // A choice page types like the others but skips MsgDecide, so the decide key reaches
            // msg_choice_ctrl instead of closing the page. Typing runs first so that the choice
            // sees this frame's count.
            case 2:
                MsgTyping(app);
                msg_choice_ctrl(app);
                break;
            case 3 or 9:
            {
                // An effect still running keeps the state for another frame. When disp_efe_ctrl
                // returns true the flag is cleared and the message can go on in this same frame.
                bool over = true;
                if (app.efe_draw_flg != 0 && (app.efe_draw_flg & EfeFinished) == 0)
                {
                    if (disp_efe_ctrl(app)) app.efe_draw_flg = 0;
                    else over = false;
                }
                cptDraw_clr(app, app.Message.bup_not_clr);
                shared_data.sys_window_flg |= SysWindow.MessagePage;
                if (!over) break;
                // Movement only holds the message in wait mode 0; in other modes next_msg_set is
                // called even while characters move.
                bool moving = app.Script.chr_mov_flg != 0 && app.Script.scr_msg_wait_mode == 0;
                if (!moving) next_msg_set(app, 0);
                else if (app.Script.mov_next_chk != 0)
                {
                    // The message goes on although characters still move, because the command pass
                    // found steps only. While this flag is 1, MsgDecide does not accept the decide
                    // key.
                    app.Message.mov_next_flg = 1;
                    next_msg_set(app, 0);
                }
                break;
            }
            case 4 or 8:
            {
                // The commands must run before scr_msg_clr, which empties the lines they are read
                // from. The move request is used once and then dropped.
                scr_msg_code_set(app, msg_code_set_move_req);
                msg_code_set_move_req = false;
                cptDraw_clr(app, app.Message.bup_not_clr);
                app.Message.old_scr_msg_wait = 1;
                // Both values are taken before the clear, which sets the wait state and its mode
                // to 0; they are written back after it. State 4 leads to 3, and 8 leads to 9.
                int mode = app.Script.scr_msg_wait_mode, next = app.Script.scr_msg_wait == 4 ? 3 : 9;
                scr_msg_clr(app, 0);
                app.Script.scr_msg_wait = next;
                app.Script.scr_msg_wait_mode = mode;
                if (mode == 0 && !app.Message.bup_not_clr && app.Script.chr_mov_flg != 0) bup_set(app, 0, 3, -1);
                break;
            }
            case 5:
                msg_game_wait(app);
                break;
        }
    }

    private void MsgTyping(GameLib app)
    {
        if (!MsgFrozen())
        {
            app.Script.scr_msg_put_cnt += app.Message.scr_msg_cnt_add;
            if (app.scr_hensu[ScrVar.EventSkip] != 0) app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
        }
        // The count never stays above the maximum, so later tests can treat equality as a whole
        // page. With a maximum of 12 and a speed of 5 it runs 5, 10, 12.
        if (app.Script.scr_msg_put_cnt > app.Script.scr_msg_cnt_max) app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
        // This stands outside the freeze test, so speed option 2 shows the page whole even while
        // typing is held.
        if (app.sys_save[SysSave.TextSpeed] == 2 || msg_auto_read) app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
    }

    /// <summary>The decide key of the normal path: completes a page that is still typing, else closes it.</summary>
    private void MsgDecide(GameLib app)
    {
        // Counted down before it is tested below, so a wait of 1 already lets the key through in
        // this frame.
        if (app.Script.msgSendWait > 0) app.Script.msgSendWait--;
        bool skip = app.scr_hensu[ScrVar.EventSkip] != 0;
        bool decide = ((app.joyCnt | app.joyCntPad) & KEY_DECIDE) != 0;
        bool tbox = app.Script.scr_tbox_msg_flg != 0;
        if (tbox) decide = MsgTboxDecide(app, decide);
        // A page without text ends by itself once its effect is finished, unless efe_draw_key_wait
        // asks for the key.
        bool effectDone = app.Script.msg_null_flg == 1 && (app.efe_draw_flg & EfeFinished) != 0 && app.Message.efe_draw_key_wait == 0;
        // A page with nothing visible also takes the decide key, so that it can never hold the game.
        bool advance = (app.Script.msg_null_flg == 0 || app.Script.scr_msg_wait == 1) && app.Message.mov_next_flg == 0 && app.Script.msgSendWait == 0 && decide
            || effectDone
            || skip && app.Script.chr_mov_flg == 0
            || msg_auto_read && msg_auto_shown;
        // Stored after advance is worked out, so headless reading acts on the previous frame's
        // value: a page whole in frame 10 closes in frame 11.
        msg_auto_shown = app.Script.scr_msg_put_cnt >= app.Script.scr_msg_cnt_max;
        if (app.Script.scr_msg_wait == 1 && app.Message.scr_msg_wait_cnt > 0 && !skip)
        {
            // A timed page end: it continues by itself when its count runs out.
            app.Message.scr_msg_wait_cnt--;
            // A count of 3 goes to 2, 1 and 0, and the page advances in the third frame; the
            // decide key can still end it sooner.
            advance = app.Message.scr_msg_wait_cnt == 0 || advance;
        }
        if (!advance)
        {
            if (isPlayMessageSound(app, app.Script.scr_msg_put_cnt)) app.Message.time_f = msg_clock();
            return;
        }
        msg_auto_shown = false;
        if (tbox) MsgTboxAdvance(app);
        if (app.joyCntPad == 0) app.joyCntPadCnt = 30;
        // Filling the count here avoids the early return for unfinished typing below, so the page
        // can close in this same call.
        if (effectDone) app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
        app.Message.mov_next_flg = 0;
        if (app.Script.scr_msg_draw_chk > 0) return;
        // The first press only completes the text: at 30 of 80 the count becomes 80 and the page
        // stays. It takes another advance to close it.
        if (app.Script.scr_msg_put_cnt < app.Script.scr_msg_cnt_max)
        {
            app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
            app.joy_wait = 3;
            return;
        }
        if (app.Script.scr_msg_wait == 0) return;
        snd_stop(app, 1);
        next_msg_set(app, 0);
    }

    /// <summary>Clears the page. The mode has no effect.</summary>
    public void scr_msg_clr(GameLib app, int mode = 0)
    {
        app.Script.msg_name_last_set = false;
        // These are the row flags MsgRowDisabled reads, where any value but 0 disables a row. Only
        // a 2, which msg_choice_ctrl makes from a 1, ends with the page; a 1 outlives the clear.
        for (int i = 5882; i <= 5889; i++) if (app.scr_hensu[i] == 2) app.scr_hensu[i] = 0;
        app.Message.bk_scr_msg_up_flg = 0;
        app.Message.bk_scr_msg_user_x = app.Message.bk_scr_msg_user_y = -1;
        msg_skip_wait = app.scr_hensu[ScrVar.EventSkip] == 1 ? 0 : 5;
        app.Script.scr_msg_draw_cnt = app.Script.scr_msg_draw_cnt_old = app.Script.scr_msg_draw_chk = app.Script.scr_msg_record = 0;
        app.Script.scr_msg_draw_flg_cnt = app.Script.scr_msg_draw_flg_cnt_max = 0;
        for (int i = 0; i < 11; i++)
        {
            app.scr_keep_msg_code_flg[i] = 0;
            app.now_scr_msg[i] = "";
            app.save_now_scr_msg[i] = "";
            app.scr_keep_msg_line[i] = 0;
            app.scr_msg_draw_flg[i] = 0;
        }
        // The question copy has to be taken before the loop below empties a_msg.
        setSelScrMsg(app.scr_msg, app.a_msg);
        for (int i = 0; i < 10; i++)
        {
            app.bk_scr_msg.Copy(i, app.scr_msg, i);
            app.bk_a_msg.Copy(i, app.a_msg[i]);
            app.scr_msg[i] = "";
            app.scr_msg_cnt[i] = 0;
            app.a_msg[i].Clear();
        }
        // The window's placement is saved next to the line copies, before the live values are
        // reset further down.
        app.Message.bk_scr_msg_up_flg = app.Message.scr_msg_up_flg;
        app.Message.bk_scr_msg_user_x = app.Message.scr_msg_user_x;
        app.Message.bk_scr_msg_user_y = app.Message.scr_msg_user_y;
        app.Script.scr_msg_cnt_max = app.Script.scr_msg_put_cnt = 0;
        // -1 means no row shuffle and no row for the back key. msg_choice_take therefore reads
        // rnd_idx before it calls this method.
        app.Message.rnd_idx = -1;
        app.Message.mes_quest_data_draw = 0;
        app.Message.can_idx = -1;
        app.Message.sel_cnt = 0;
        app.Message.rnd_line_sta = 10;
        app.Message.rnd_line_end = 0;
        app.Message.uin_cnt = app.Message.uin_cnt_max = 0;
        app.Message.sel_idx = 0;
        app.Message.sel_idx_init = false;
        app.Message.scr_msg_line = app.Message.scr_msg_wait_cnt = app.Script.scr_msg_wait = app.Script.scr_msg_wait_mode = 0;
        bool type1 = app.scr_hensu[ScrVar.MessageStyle] == 1;
        app.Message.scr_msg_x = type1 ? 76 : 64;
        app.Message.scr_msg_y = type1 ? 191 : 186;
        UinPosiClear(app, 0);
        app.Message.msgFlg = msgDrw[type1 ? 1 : 0];
        app.Message.cur_ofs_x = app.Message.cur_msg_len = 0;
        // The page counts as empty from here; while this is 1, MsgDecide accepts the decide key
        // only in wait state 1.
        app.Script.msg_null_flg = 1;
        app.Message.scr_msg_up_flg = 0;
        app.Message.tbox_scr_msg_up_flg = 0;
        app.Message.scr_yad_flg = 0;
        app.Script.scr_work32 = 0;
        app.Message.scr_msg_user_x = -1;
        app.Message.scr_msg_sel_wait = 0;
        Array.Clear(app.tbox_wep_param);
        Array.Clear(app.tbox_amr_param);
        app.Message.bup_all_clr_flg = 0;
        // A portrait placed by a command holds for its page only; the next page's speaker shows theirs.
        app.Script.bup_update_flg = 0;
        app.Message.msg_locate_flg = 0;
        app.Message.clear_line_flg = 0;
    }

    /// <summary>The command pass over the page: runs each line's inline commands once, without drawing.</summary>
    public void scr_msg_code_set(GameLib app, bool move_chk)
    {
        // Restarting the counters gives the nth command of a kind the same number in each pass, so
        // its bit in the once-only mask still matches.
        app.Message.mes_fuki_cnt = app.Message.mes_befe_cnt = app.Message.mes_hen_cnt = app.Message.mes_flg_cnt = app.Message.mes_gen_cnt = app.Message.mes_flg_hen_rnd_cnt = 0;
        app.Message.item_set_cnt = app.Message.item_clr_cnt = app.Message.top_msg_set_cnt = app.Message.tefe_set_cnt = 0;
        int last = Math.Min(app.Message.scr_msg_line, 9);
        for (int i = 0; i <= last; i++)
        {
            // A wait begun by a command stops the pass before the next line. Lines already run
            // keep their mark, and mov_next_chk is left unchanged.
            if (app.Script.scr_msg_wait_time > 0) return;
            ReadOnlySpan<char> line = app.scr_msg.Span(i);
            int prevSize = old_font_size;
            // A line with its own font size is measured in that size, then the previous one is
            // restored. f + 3 is the index just after the three characters "%O(".
            int f = line.IndexOf("%O(", StringComparison.Ordinal);
            if (f >= 0)
            {
                int size = str_num_get(app, line, f + 3, ")", 999);
                setFont(0, size);
            }
            app.Message.cur_msg_len = (short)get_builder_width(app.a_msg[i]);
            if (f >= 0) setFont(0, prevSize);
            if (line.Contains("%C7", StringComparison.Ordinal)) app.Message.cur_msg_len += 30;
            no_move_flg = false;
            // An empty line is not marked, so text that arrives in it later still gets its first
            // pass. Marked lines are run again with the narrower mask 0xFFFE, which lacks bit 0
            // and bits 16 to 19 of 0xFFFFF.
            bool first = app.scr_keep_msg_code_flg[i] == 0 && line.Length > 0;
            if (first) app.scr_keep_msg_code_flg[i] = 1;
            _code_drawLine(app, app.scr_msg, i, 0, 65535, app.Message.scr_msg_x, app.Message.scr_msg_y + i * app.Message.fontHeight, 0, first ? 0xFFFFF : 0xFFFE,
                0, 0, 0, 0, 100, true);
        }
        if (!move_chk) return;
        // A page without any movement command qualifies too, since no piece of it fails the test.
        bool qualifies = MsgPageOnlyMoves(app);
        if (qualifies && app.Script.scr_msg_idx != -1 && app.scr_hensu[ScrVar.EventSkip] != 1)
        {
            app.Script.mov_next_chk = 1;
            // Holds typing for at least 3 more counts without shortening a longer hold: 0 becomes
            // 3, 5 stays 5.
            not_flip_cnt = Math.Max(not_flip_cnt, 3);
        }
        else app.Script.mov_next_chk = 0;
    }

    private static readonly System.Buffers.SearchValues<char> MoveSeparators = System.Buffers.SearchValues.Create(",+()");
    private static readonly System.Buffers.SearchValues<char> StepLetters = System.Buffers.SearchValues.Create(" UDRL");

    /// <summary>Whether every movement command of the page moves by steps only (the page may go on while they run).</summary>
    private static bool MsgPageOnlyMoves(GameLib app)
    {
        int last = Math.Min(app.Message.scr_msg_line, 9);
        for (int i = 0; i <= last; i++)
        {
            // The line's pieces between "%" marks, read in place.
            ReadOnlySpan<char> rest = app.scr_msg.Span(i);
            // "ab%m(U3)" gives the pieces "ab" and "m(U3)". The last piece has no "%" after it and
            // ends the loop.
            while (true)
            {
                int cut = rest.IndexOf('%');
                ReadOnlySpan<char> piece = cut < 0 ? rest : rest[..cut];
                if (!MovePieceByStepsOnly(piece)) return false;
                if (cut < 0) break;
                rest = rest[(cut + 1)..];
            }
        }
        return true;
    }

    /// <summary>False when the piece is a movement command with an argument that is not a step.</summary>
    private static bool MovePieceByStepsOnly(ReadOnlySpan<char> piece)
    {
        if (piece.Length < 2 || piece[0] != 'm') return true;
        // The span runs from the first "(" to the last ")". Brackets inside it are separators as
        // well, so nested arguments are checked one by one.
        int open = piece.IndexOf('('), close = piece.LastIndexOf(')');
        if (open < 0 || close < open) return true;
        ReadOnlySpan<char> args = piece[(open + 1)..close];
        while (true)
        {
            int cut = args.IndexOfAny(MoveSeparators);
            ReadOnlySpan<char> arg = cut < 0 ? args : args[..cut];
            // In "m(U3,120)" the argument "U3" passes through its step letter, but "120" has none
            // and makes the piece fail. Empty arguments pass, as do those that start with "P" or
            // contain a space.
            if (arg.Length > 0 && arg[0] != 'P' && !arg.Contains("PR", StringComparison.Ordinal) && !arg.ContainsAny(StepLetters)) return false;
            if (cut < 0) return true;
            args = args[(cut + 1)..];
        }
    }

    /// <summary>Keeps the question page shown above a choice.</summary>
    public void setSelScrMsg(MessageLines lines, System.Text.StringBuilder[] plain)
    {
        bool any = false;
        for (int i = 0; i < 10; i++) any |= plain[i].Length > 0;
        // A page without plain text leaves the question kept earlier in place, so clearing a blank
        // page does not lose it.
        if (!any) return;
        for (int i = 0; i < 10; i++)
        {
            sel_scr_msg.Copy(i, lines, i);
            sel_a_msg.Copy(i, plain[i]);
        }
        flagDrawSelScrMsg = false;
    }

    /// <summary>
    /// setSelScrMsg ignores blank pages, so dropping a kept question takes this explicit call.
    /// </summary>
    public void clearSelScrMsg()
    {
        sel_scr_msg.Clear();
        sel_a_msg.Clear();
        flagDrawSelScrMsg = false;
    }

    /// <summary>
    /// Call this after the page clear: scr_msg_clr goes through setSelScrMsg, which lowers the flag
    /// again when the page has text.
    /// </summary>
    public void setDrawSelScrMsg() => flagDrawSelScrMsg = true;
}
