namespace Orvenne;

// The core's own modal message dialog: a band over the dimmed field with up to four centred lines, an
// optional title and icon and a bouncing cursor. dialog stores a text; the phase dispatcher runs
// drawDialog before the phase body, and an open dialog takes the frame (no phase body, no screen
// command) until decide or a tap below the top 64 px closes it, but never in its first 5 frames.
public partial class gameSystem
{
    public const string DIALOG_REWRITE = "rewrite";

    /// <summary>The touch key of the dialog's area (the whole display below its top 64 px).</summary>
    public const int DIALOG_TOUCH_KEY = 34;

    /// <summary>Stores a text for the system dialog (a text stored while one shows replaces it); <see cref="DIALOG_REWRITE"/> draws the open one.</summary>
    public void dialog(GameLib app, string? bstr)
    {
        if (app.dialogFlg == 0) app.dialogFlg = 1;
        _setSoftLabel(app, 0, "", 0);
        _setSoftLabel(app, 1, "", 0);
        if (bstr != DIALOG_REWRITE)
        {
            app.diaStr = bstr ?? "";
            app.joy_wait = 5;
            app.dialogAniTime = 0;
            app.Menu.diaTim = app.sysTim;
            return;
        }
        DialogDraw(app);
    }

    private void DialogDraw(GameLib app)
    {
        int t = app.dialogAniTime;
        int a = string.IsNullOrEmpty(app.diaSubStr) ? 0 : string.IsNullOrEmpty(app.dia_sub_str[0]) ? -14 : -28;
        if (app.gamPha == PHA_FIELD) gctrl_v2_ctrl_draw(app);
        int col = 0xFFFFFF;
        if (app.gamPha != PHA_BOOT)
        {
            app.Message.cptDrw |= (OverlayParts)app.mnuFlg;
            if (app.scr_hensu[ScrVar.ShopRequest] != 0) menu_shop_ctrl(app);
            cock_disp(app);
            if (app.Field.dialogSuspendWait) return;
            back_mesh_draw(app, t * 229 / 5, 100);
            window_draw(app, -screen_ofx, 220, 2 * screen_ofx + 1136, 216, 128, 1, 100, t * 20);
            if (app.dialogFlg is not (1 or 2 or 3)) window_draw(app, 0, 220, 1136, 216, 16, 1, 100, 100);
            draw_ptn_sub_rgb(app, DIALOG_CURSOR_PTN, 990, 366 + (int)BezieCursorMoveGet(app, 4), 100, 100, 0, 0xFFFFFF, 100);
            col = app.dialogFlg == 3 || app.Menu.dia_str_col_num != 0 ? 0xFFFFFF : 0xFFFF00;
            sys_key_req(DIALOG_TOUCH_KEY, -screen_ofx, 64 - screen_ofy, 2 * screen_ofx + 1136, 2 * screen_ofy + 576, 1, 2, true);
            app.Menu.diaTim++;
        }
        else
        {
            FillScreenBlack(app);
            if (app.draw_gage_flg != 0) draw_gage(app, app.draw_gage_len);
        }
        set_font_type2(18);
        int alpha = Math.Min(255, t * 51);
        bool boot = app.gamPha == PHA_BOOT;
        int x = 568, type = 1;
        if (boot)
        {
            x = (1136 - Math.Max(get_str_width(app.diaStr), get_str_width(app.diaSubStr))) / 2;
            type = 0;
            col = 0xFFFFFF;
        }
        if (app.msgIcon != -1)
        {
            int w = get_str_width(DialogStringCodeNull ?? app.diaStr);
            int ix = 568 - (w + 30) / 2;
            int iy = (dialog_draw_out == 2 ? 358 : 314) - (app.msgIcon == 143 ? 3 : 0);
            draw_ptn_sub(app, app.msgIcon, ix, iy, 40, 40, 0);
            x = ix + 30;
            type = 0;
            a = 0;
        }
        __setColor(app, col, alpha);
        if (app.Menu.diaCodeDrawFlg) _code_drawString2(app, app.diaStr, x, a + 317, 0, type, 0);
        else drawString_sub(app, app.diaStr, x, a + 317, type);
        if (!string.IsNullOrEmpty(app.diaSubStr)) drawString_sub(app, app.diaSubStr, x, a + 345, type);
        for (int i = 0; i < 2; i++)
        {
            if (string.IsNullOrEmpty(app.dia_sub_str[i])) continue;
            if (app.Menu.dia_sub_str_col_num != -1) __setColor(app, app.Menu.dia_sub_str_col_num == 0 ? 0xFFD622 : 0xFFFFFF, alpha);
            drawString_sub(app, app.dia_sub_str[i], x, a + 373 + 28 * i, type);
        }
        if (!string.IsNullOrEmpty(app.diaTtlStr))
        {
            __setColor(app, col, alpha);
            drawString_sub(app, app.diaTtlStr, 568, 204, 1);
        }
        app.Menu.dia_sub_str_col_num = -1;
    }

    /// <summary>The bouncing cursor of the core's dialogs.</summary>
    public const int DIALOG_CURSOR_PTN = 409;

    /// <summary>Draws and runs the open system dialog: 0 when none is open, else 1 (the frame's input is the dialog's).</summary>
    public int drawDialog(GameLib app)
    {
        if (app.dialogFlg == 0) return 0;
        dialog(app, DIALOG_REWRITE);
        bool close = app.dialogAniTime >= 5
            && ((app.joyTrg & KeyDecide) != 0 || (app.joyOldOffTrg & (1L << DIALOG_TOUCH_KEY)) != 0);
        if (close) DialogClose(app);
        return 1;
    }

    private void DialogClose(GameLib app)
    {
        if (app.gamPha is PHA_FIELD or 10) not_flip_cnt = 2;
        app.Menu.diaCodeDrawFlg = false;
        DialogStringCodeNull = null;
        app.diaSubStr = app.diaTtlStr = "";
        app.dia_sub_str[0] = app.dia_sub_str[1] = "";
        app.Menu.dia_str_col_num = app.Menu.dia_sub_str_col_num = 0;
        app.msgIcon = -1;
        app.dialogFlg = 0;
        app.map_rewrite_flg = true;
        app.joy_wait = 5;
        app.sysTim = app.Menu.diaTim;
        app.sftKeyChg = app.sftKeyNum;
        app.sftKeyNum = 0;
        if ((app.mnuFlg & MenuFlags.MenuDialog) != 0)
        {
            // The party grid's cursor comes back without a sound.
            SetTargetCursor(app, 2, tairetu_num_get(app));
            drag_wait[0] = 5;
            return;
        }
        app.sftKeyChg2 = app.sftKeyNum2;
        app.sftKeyNum2 = 0;
        drag_wait[0] = 5;
        snd_req_sub(app, 27, 1);
        ItemUseAfterDialog(app);
    }

    // After a notice over the older item menu: the target cursor returns while the item can still be
    // used on someone; otherwise the item use ends.
    private void ItemUseAfterDialog(GameLib app)
    {
        int mode = app.Menu.item_use_mode, item = battle.use_item_num;
        if (mode is 1 or 2 && item_get(app, item, false) > 0 && GDAT.GetEFE(item) is not (50 or 51 or 62))
        {
            SetTargetCursor(app, 0, mode == 2 ? 2 : tairetu_num_get(app));
            return;
        }
        if (mode is 5 or 6)
        {
            var m = PartyMemberStatus(app, app.show_chr, 0, 0);
            if (m.Hp >= 1 && (m.Condition & 0x1000) == 0) SetTargetCursor(app, 0, mode == 6 ? 2 : tairetu_num_get(app));
            return;
        }
        battle.use_item_num = -1;
        app.mnuFlg &= ~MenuFlags.ItemUse;
        app.Menu.item_use_mode = 0;
        app.Menu.use_item_wait_cnt = 0;
        app.dialogAniTime = 0;
        if (app.have_item_list_max == 0) app.selSys = 0;
    }

    private void SetTargetCursor(GameLib app, int vec, int max)
    {
        app.selVec = vec;
        app.selXlen = 1;
        app.selMax = max;
        app.selNum = battle.selUse < max ? battle.selUse : 0;
        app.selLoopMode = 0;
    }
}
