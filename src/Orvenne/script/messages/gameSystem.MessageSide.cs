namespace Orvenne;

// The message side of the interpreter: the frame that runs while a message is active, in place of
// the instruction loop. It reads the page, then handles the window: typing, the decide key, the
// history key, skip mode, the wait states and choices.
public partial class gameSystem
{
    /// <summary>Command pages of state 6 that one frame may run before it stops (a loop of command pages).</summary>
    public const int MSG_COMMAND_PAGES_PER_FRAME = 64;

    /// <summary>One frame of the message side; returns 1.</summary>
    public int scr_msg_side(GameLib app, int mode)
    {
        // The map name banner holds the message.
        if (app.map_name_pha != 0 && app.scr_flg[ScrFlg.BannerDelay] == 0)
        {
            if (app.efe_draw_flg != 0)
            {
                if ((app.efe_draw_flg & EfeFinished) != 0) app.efe_draw_flg = 0;
                else disp_efe_ctrl(app);
            }
            return 1;
        }
        // A timed pause.
        if (app.Script.scr_msg_wait_time >= 1)
        {
            if (not_flip_cnt_w == 0 && not_flip_cnt == 0) app.Script.scr_msg_wait_time--;
            if (app.scr_hensu[ScrVar.EventSkip] == 1) app.Script.scr_msg_wait_time = 0;
            msg_skip_chk(app, true);
            if (app.scr_hensu[ScrVar.EventSkip] != 1 && app.c_menu_return[1] == 12 && MsgHistoryPressed(app)) MsgHistoryOpen(app);
            return 1;
        }

        bool read = scr_msg_read(app, mode);
        if (read && app.Script.scr_msg_wait == 1 && app.Message.scr_msg_line == 0 && app.scr_msg.IsNullOrEmpty(0))
        {
            // A message whose first line ends at once closes in the frame it was read.
            app.Message.wk_scr_ofs_x = app.Message.wk_scr_ofs_y = app.Message.wk_scr_ofs_chr = 0;
            app.Message.sys_msg_key_wait_req = 1;
            if (app.Script.scr_msg_idx != -1) app.Script.scr_msg_idx_mem = app.Script.scr_msg_idx;
            app.Script.scr_msg_idx = -1;
            app.Script.scr_msg_wait_mode = 0;
            next_msg_set(app, 0);
            scr_msg_clr(app);
            bup_set(app, 0, 3, -1);
            app.msg_not_clr_cnt = 0;
            not_flip_cnt += 1;
        }
        // Pages of commands only that go on at once.
        for (int n = 0; app.Script.scr_msg_wait == 6 && n < MSG_COMMAND_PAGES_PER_FRAME; n++)
        {
            scr_msg_code_set(app, msg_code_set_move_req);
            msg_code_set_move_req = false;
            if (app.msg_not_clr_cnt != 0)
            {
                scr_msg_clr(app);
                msg_jmp_chk(app);
            }
            else next_msg_set(app, 0);
            app.Script.scr_msg_wait = 0;
            if (app.Script.scr_msg_idx == -1) break;
            scr_msg_read(app, mode);
        }

        if (app.Script.scr_msg_wait != 5) app.sftKeyChg = app.sftKeyChg2 = 0;
        app.Message.cptDrw |= (OverlayParts)(app.Message.msgFlg & 0xFFFF);
        if (app.Message.mov_next_flg == 0 && (app.efe_draw_flg & EfeKind) is >= 1 and <= 3) app.Message.cptDrw &= ~OverlayParts.PortraitsAndWindow;
        if (mode != 0) return 1;
        app.map_rewrite_flg = true;
        app.shareMenuFlag = false;

        if (MsgHistoryAllowed(app) && MsgHistoryPressed(app))
        {
            MsgHistoryOpen(app);
            if (app.Script.scr_msg_wait is 3 or 4 or 8 or 9) cptDraw_clr(app, app.Message.bup_not_clr);
            if (app.Script.scr_msg_wait == 2 && app.Message.uin_cnt >= 1)
            {
                app.Message.uin_cnt_copy = app.Message.uin_cnt;
                app.Message.uin_cnt = 0;
            }
            return 1;
        }
        msg_skip_chk(app, false);
        app.m_IsEnableScriptSkip = app.scr_hensu[ScrVar.EventSkip] == 1;
        msg_window_ctrl(app);
        return 1;
    }

    /// <summary>Whether the message sound may play, given the reveal count of the last sound.</summary>
    public bool isPlayMessageSound(GameLib app, int wCntOld)
    {
        if (isDisableMessageSound || wCntOld < 1 || app.sys_save[SysSave.TextSpeed] == 2 || app.Script.scr_msg_cnt_max <= wCntOld) return false;
        return msg_clock() - app.Message.time_f >= 0.24;
    }

    /// <summary>Whether the overlay shows the icon of a menu button type.</summary>
    public bool isDrawMenuIcon(GameLib app, int type)
    {
        if (type != 12) return true;
        if (app.scr_hensu[ScrVar.EventKind] is >= 26 and <= 30 or 40 or 41) return false;
        return app.Message.mes_quest_data_draw == 0;
    }

    /// <summary>Clears the window type's bits from the overlay's draw bits (unless a selection copy is shown).</summary>
    public void cptDraw_clr(GameLib app, bool bupNotClr)
    {
        if (!flagDrawSelScrMsg) app.Message.cptDrw &= ~(OverlayParts)app.Message.msgFlg;
        if (bupNotClr) app.Message.cptDrw |= OverlayParts.Portraits;
        if (app.Message.name_win_cod != 998 && (app.Script.mov_next_chk != 0 || app.Message.mov_next_flg != 0)) app.Message.cptDrw |= OverlayParts.MessageAndWindow;
    }

    /// <summary>The skip check: shows the skip button when skipping is allowed; the cancel key toggles skip mode.</summary>
    public void msg_skip_chk(GameLib app, bool timedPause)
    {
        app.Script.scr_msg_skip_disp_flg = 0;
        if (scr_skip_chk(app) == 0) return;
        if (app.scr_msg_skip_disp_wait > 0)
        {
            app.scr_msg_skip_disp_wait--;
            return;
        }
        app.Script.scr_msg_skip_disp_flg = 1;
        if ((app.joyTrg & 1024) == 0 || app.Script.scr_msg_skip_key_wait != 0) return;
        bool on = app.scr_hensu[ScrVar.EventSkip] != 1;
        app.scr_hensu[ScrVar.EventSkip] = (short)(on ? 1 : 0);
        snd_req_sub(app, 27, !timedPause && on ? 2 : 1);
        app.Script.scr_msg_skip_key_wait = 15;
    }

    private bool MsgHistoryAllowed(GameLib app)
    {
        short k438 = app.scr_hensu[ScrVar.MessageGameKind];
        if (app.scr_flg[ScrFlg.MessageHold] != 0 || app.scr_flg[ScrFlg.EventWaitMode] == 2 || app.scr_hensu[ScrVar.EventSkip] == 1 || app.Script.rireki_disp_flg) return false;
        if (k438 is 4 or 5 or (>= 8 and <= 13) || app.scr_hensu[ScrVar.ShopRequest] != 0 || app.Message.scr_msg_shop_msg_flg != 0 || app.Message.mes_quest_data_draw != 0) return false;
        if (app.scr_hensu[ScrVar.MessageGame] != 0 && k438 is 0 or 1 or 2 or 18 or 19) return false;
        if (isDrawMenuIcon(app, 12) && (app.scr_flg[ScrFlg.EventWaitMode] != 0 || app.scr_flg[ScrFlg.EventWaitMode2] != 0))
        {
            app.sftKeyChg = 0;
            app.sftKeyNum = 2;
            if (app.Script.scr_msg_wait != 2) app.sftKeyChg2 = 12;
        }
        return true;
    }

    private bool MsgHistoryPressed(GameLib app) => (app.joyTrg & 512) != 0 || hp_history_btn_chk(app, 1);

    private void MsgHistoryOpen(GameLib app)
    {
        snd_req_sub(app, 27, 1);
        app.Message.genFlgKeep = app.genFlg;
        app.Message.itemIdxKeepFlag = true;
        rireki_init(app);
    }
}
