namespace Orvenne;

// Choices of the message window: cursor keys move the row, the decide key starts a short
// confirmation delay and the row then taken continues the message at its header,
// 99,000 + 10 x (nesting digit) + row. The back key takes a row by the script state.
public partial class gameSystem
{
    /// <summary>First message header number of the choice results.</summary>
    public const int MSG_CHOICE_HEADER = 99000;

    /// <summary>Rows of the choice: the rows the renderer registered, else the markers the reader met.</summary>
    public static int MsgChoiceRows(GameLib app)
    {
        int marks = app.Message.uin_cnt != 0 ? app.Message.uin_cnt : app.Message.uin_cnt_copy != 0 ? app.Message.uin_cnt_copy : app.Message.sel_cnt;
        return Math.Clamp(marks / 2, 0, 4);
    }

    private static bool MsgRowDisabled(GameLib app, int row) => (uint)row < 8 && app.scr_hensu[5882 + row] != 0;

    /// <summary>The header a choice row continues at.</summary>
    public static int msg_choice_header(int uin_sindo, int row) => MSG_CHOICE_HEADER + 10 * (uin_sindo - 1) + row;

    /// <summary>One frame of a choice page.</summary>
    public void msg_choice_ctrl(GameLib app)
    {
        int rows = MsgChoiceRows(app);
        if (app.Message.uin_cnt != 0) app.Message.uin_cnt_copy = app.Message.uin_cnt;
        app.Message.uin_cnt = 0;
        if (rows == 0) return;
        if (app.Script.scr_msg_put_cnt < app.Script.scr_msg_cnt_max && !msg_auto_read)
        {
            // The rows come up once the question is typed; the decide key types it whole.
            if ((app.joyTrg & KEY_DECIDE) != 0)
            {
                app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
                app.joy_wait = 3;
            }
            return;
        }
        if (msg_auto_read)
        {
            msg_choice_take(app, Math.Clamp((int)app.scr_hensu[ScrVar.ChoiceResult], 0, rows - 1));
            return;
        }
        if (app.Message.scr_msg_sel_wait > 0)
        {
            if (MsgRowDisabled(app, app.Message.sel_idx))
            {
                app.Message.scr_msg_sel_wait = 0;
                return;
            }
            if (--app.Message.scr_msg_sel_wait == 0)
            {
                if (app.Script.scr_msg_draw_chk != 0)
                {
                    for (int i = 5882; i <= 5889; i++) if (app.scr_hensu[i] == 1) app.scr_hensu[i] = 2;
                    return;
                }
                msg_choice_take(app, app.Message.sel_idx);
                MsgTboxKeyChoiceTaken(app);
            }
            return;
        }
        int tapped = MsgTboxTappedRow(app, rows);
        if (tapped < 0) tapped = MsgTappedRow(app, rows);
        if (tapped >= 0)
        {
            app.Message.sel_idx = (short)tapped;
            snd_req_sub(app, 27, 1);
            msg_choice_take(app, tapped);
            return;
        }
        if (app.Script.scr_msg_draw_chk != 0 && app.Script.scr_msg_put_cnt < app.Script.scr_msg_cnt_max) return;
        if ((app.joyTrg & KEY_BACK) != 0)
        {
            int row = MsgBackRow(app, rows);
            if (row >= 0)
            {
                msg_choice_take(app, row);
                return;
            }
        }
        if ((app.joyCnt & KEY_UP) != 0)
        {
            app.Message.sel_idx = (short)(app.Message.sel_idx <= 0 ? rows - 1 : app.Message.sel_idx - 1);
            snd_req_sub(app, 26, 1);
        }
        else if ((app.joyCnt & KEY_DOWN) != 0)
        {
            app.Message.sel_idx = (short)((app.Message.sel_idx + 1) % rows);
            snd_req_sub(app, 26, 1);
        }
        if ((app.joyTrg & KEY_DECIDE) != 0 && !MsgRowDisabled(app, app.Message.sel_idx))
        {
            if (app.Script.yad_plate_flg <= 2) snd_req_sub(app, 27, 1);
            app.Message.scr_msg_sel_wait = app.Message.scr_msg_shop_msg_flg is 0 or 1 or 3 && app.Message.scr_msg_shop_msg_flg != 0 ? 1 : 15;
        }
    }

    /// <summary>
    /// A row whose bar was tapped and released while no cursor or decide key is held, or -1. A dimmed row
    /// only takes the highlight, as it refuses the decide key.
    /// </summary>
    private int MsgTappedRow(GameLib app, int rows)
    {
        if ((app.joyCnt & 0x8C9) != 0 || !get_tap_key(app, 0xFL << MSG_ROW_KEY, 0, out int row) || (uint)row >= (uint)rows) return -1;
        app.Message.sel_idx = (short)row;
        return MsgRowDisabled(app, row) ? -1 : row;
    }

    private int MsgBackRow(GameLib app, int rows)
    {
        if ((app.mnuFlg & MenuFlags.MenuStack) != 0)
        {
            app.sftKeyChg = 2;
            if (app.Message.can_idx != -1) return app.Message.can_idx;
            return app.Message.sel_cnt >= 4 ? app.Message.sel_cnt / 2 - 1 : 0;
        }
        int row = app.scr_hensu[ScrVar.EventKind] switch
        {
            23 or 24 or 25 or 32 or 33 or 37 => 3,
            55 or 57 or 58 or 59 => 1,
            31 or 60 => 9,
            4 when app.scr_flg[ScrFlg.EventMessageChoice] != 0 => 9,
            _ => app.Message.can_idx,
        };
        return row;
    }

    /// <summary>Takes a choice row: variable 255, and the message continues at the row's header.</summary>
    public void msg_choice_take(GameLib app, int row)
    {
        app.Script.scr_msg_wait = 0;
        app.Script.scr_msg_wait_mode = 0;
        msg_history_choice_taken(app, row);
        if (app.Message.rnd_idx != -1 && (uint)row < 4) row = rnd_sel_tbl[app.Message.rnd_idx & 7][row];
        app.scr_hensu[ScrVar.ChoiceResult] = (short)row;
        int from = app.Script.scr_msg_idx != -1 ? app.Script.scr_msg_idx : app.Script.scr_msg_idx_mem;
        app.Script.scr_msg_idx = chk_scr_msg(app, from, msg_choice_header(Math.Max((short)1, app.Message.uin_sindo), row), "");
        scr_msg_clr(app, 0);
        MsgMasksClear(app);
        app.Message.scr_snd_req_flg = app.Message.scr_bgm_req_flg = 0;
        app.Script.scr_emo_req_flg = 0;
        app.Message.cptDrw &= ~OverlayParts.Reserved100;
        bup_set(app, 0, 3, -1);
        short k = app.scr_hensu[ScrVar.EventKind];
        not_flip_cnt = Math.Max(not_flip_cnt, k is 23 or 24 ? 4 : k == 34 ? 0 : 3);
        if ((app.mnuFlg & MenuFlags.MenuChoice) != 0)
        {
            app.mnuFlg &= ~MenuFlags.MenuChoice;
            app.Message.cptDrw &= ~OverlayParts.MenuChoice;
        }
        app.Message.uin_cnt_copy = 0;
    }
}
