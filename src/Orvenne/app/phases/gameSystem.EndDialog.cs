using Orvenne.App;

namespace Orvenne;

// The end dialog that the back key opens over any phase, and the end requests that scripts leave in
// script variable 257 (return to title, map reload, warp, after-ending screens, ending, game change).
public partial class gameSystem
{
    /// <summary>Title and data-check phases: the dialog asks "End game?" and yes quits.</summary>
    private static bool EndDialogFront(GameLib app) => app.gamPha is 5 or 6 or 7 or 61;

    private static bool EffectRunning(GameLib app) => app.efe_draw_flg != 0 && (app.efe_draw_flg & EfeFinished) == 0;

    /// <summary>The texture slot that holds the picture behind the end dialog while it is open.</summary>
    public const int END_DIALOG_BACK_SLOT = 198;

    // The phase body is not drawn while the dialog is open: the last picture before it (the scene under
    // the dialog's first frame) is taken once and shown dimmed behind it, and freed after.
    private void EndDialogBackDraw(GameLib app)
    {
        if (app.game_end_flg == 2 && draw_device != null)
        {
            deleteTexture2(END_DIALOG_BACK_SLOT);
            // Copied on the device: no copy of the screen's pixels is made in memory.
            var g = draw_device.Graphics;
            var back = g.CreateRenderTexture("end_dialog_back", g.LogicalWidth, g.LogicalHeight);
            g.CopyScreenInto(back);
            tex_slot_set(END_DIALOG_BACK_SLOT, back);
        }
        int w = tex_getWidth(END_DIALOG_BACK_SLOT), h = tex_getHeight(END_DIALOG_BACK_SLOT);
        if (w <= 0 || h <= 0) return;
        var c = new System.Numerics.Vector4(1, 1, 1, 1);
        drawImage(END_DIALOG_BACK_SLOT, -screen_ofx, -screen_ofy, 0, 0, w, h, (float)screen_width / w, (float)screen_height / h, 0,
            0, 0, c, c, c, c, 0, 0);
        fillRectRGB(-5 - screen_ofx, -screen_ofy, screen_width + 10, screen_height, unchecked((int)0x80000000), 0, 1);
    }

    /// <summary>Frees the picture behind the end dialog once the dialog has closed.</summary>
    public void EndDialogBackFree(GameLib app)
    {
        if (app.game_end_flg < 2 && tex_getWidth(END_DIALOG_BACK_SLOT) > 0) deleteTexture2(END_DIALOG_BACK_SLOT);
    }

    public void draw_end_dialog(GameLib app)
    {
        if (app.game_end_flg == 2)
        {
            news_window_release();
            app.end_idx = 1;
            shared_data._selNum = -1;
            app.end_y_anime = (short)(srnd(app) % (1072 + 2 * screen_ofx));
            app.end_y_anime_add = (short)(srnd(app) % 2 == 0 ? 1 : -1);
            app.end_y_jump = false;
            app.end_jump_time = 0;
            app.end_y_spd = (byte)(srnd(app) % 4);
            EndDialogBtlMapChk(app, false);
            if (battle.req_efe_idx > 0) menuEfeAllDestroyFlg = true;
            SetEnable(false);
        }
        if (app.game_end_flg is >= 2 and <= 5)
        {
            app.sysTim++;
            if (app.menuBackDrawFlg == 0) app.mapTim++;
            app.curTim = app.sysTim % 3;
            double t = clock.RealTimeSinceStartPrecise;
            double x = 8 * (t - Math.Floor(t));
            app.curMov = (float)(4 - Math.Abs(x - 4));
        }
        if (app.game_end_flg == 2)
        {
            app.game_end_flg = 3;
            return;
        }
        if (app.game_end_flg == 5)
        {
            disp_efe_ctrl(app);
            if (EffectRunning(app))
            {
                efe_draw(app);
                return;
            }
            FillScreenBlack(app);
            if (app.mnuFlg != 0) menu_work_init(app);
            app.efe_draw_flg = 0;
            app.gamPha = PHA_TITLE_RESET;
            app.game_end_flg = 4;
            TitleRequestShowNerioAds();
            MapNameEffectClear(app);
            return;
        }
        if (app.game_end_flg != 3) return;

        bool front = EndDialogFront(app);
        old_font_size = 18;
        set_font_type2(18);
        window_draw(app, -screen_ofx, 220, 1136 + 2 * screen_ofx, 216, 128, 1, 100, 100);
        // The controller cursor and the dialog's cursor are one.
        if (shared_data._selNum == -1) shared_data._selNum = app.end_idx;
        else if (shared_data._selNum is 0 or 1) app.end_idx = (byte)shared_data._selNum;
        __setColor(app, 0xFFFFFF);
        if (front) drawStringCenter(japan ? "ゲームを終了しますか？" : "End game?", 568, 256);
        else
        {
            drawStringCenter(TEXT1.no[6540], 568, 242);
            drawStringCenter(TEXT1.no[6541], 568, 274);
        }
        string[] labels = front ? (japan ? ["はい", "いいえ"] : ["Yes", "No"]) : [TEXT1.no[6663], TEXT1.no[6662]];
        bool pad = app.sys_save[SysSave.KeyPadMode] != 0;
        for (int i = 0; i < 2; i++)
        {
            int bx = EndButtonX[i];
            bool cur = app.end_idx == i && pad;
            window_draw(app, bx, 328, 200, 36, cur ? 0x800020 : 32, 1, 100, 100);
            __setColor(app, cur ? 0xFFFF00 : 0xFFFFFF);
            drawStringCenter(labels[i], bx + 100, 328 + (36 - font_size) / 2);
            dim_key_flg = 1;
            sys_key_req_num = i;
            sys_key_req_tag = 1;
            tag_typ_flg |= 2;
            sys_key_req(14 + i, bx, 328, 200, 36, 1, 2, false);
        }

        int confirm = -1;
        for (int i = 0; i < 2 && confirm < 0; i++)
        {
            if (!Released(app, 14 + i)) continue;
            if (app.end_idx == i || !pad) confirm = i;
            else snd_req_sub(app, 26, 1);
            app.end_idx = (byte)i;
            shared_data._selNum = i;
        }
        if (confirm < 0 && FrontDecide(app)) confirm = app.end_idx;
        if (confirm < 0) return;
        snd_req_sub(app, 27, 1);
        if (confirm == 1)
        {
            app.game_end_flg = 4;
            if (app.gamPha == PHA_TITLE)
            {
                sys_key_work_init();
                check_dim_key_csr_num = app.selNum;
                check_dim_key_csr_num_chg_wait = 0;
            }
            EndDialogBtlMapChk(app, true);
            if (!front) MapBloomOn(false);
            SetEnable(true);
            return;
        }
        if (app.battle_flg) BookBattlePremium(app);
        if (front) app.QuitRequested = true;
        else
        {
            efe_set(app, 14, 10, 0, 0, 0);
            app.game_end_flg = 5;
        }
    }

    /// <summary>
    /// Hides the battle background (slot 48) while the dialog is open; shows it again, with the
    /// battle bloom, when the dialog closes during or right after a battle.
    /// </summary>
    public void EndDialogBtlMapChk(GameLib app, bool chkFlg)
    {
        if (!ModelSlots.isCobj3dLoad[48]) return;
        if (!chkFlg)
        {
            battle.BattleBackShow(false);
            return;
        }
        if (!app.battle_flg && app.battle_end_flg == 0) return;
        BtlBloomOn(app, app.keep_btl_field);
        battle.BattleBackShow(true);
    }

    /// <summary>Button x of the end dialog by index (0 yes on the right, 1 no on the left).</summary>
    private static readonly int[] EndButtonX = [578, 358];

    /// <summary>Acts on the end request a script left in variable 257.</summary>
    public void game_end_chk(GameLib app)
    {
        var v = app.scr_hensu;
        int r = v[ScrVar.EndRequest];
        if (app.efe_wait_pha == 1 || r == 0) return;
        if (r == 8)
        {
            v[ScrVar.EndRequest] = 3;
            return;
        }
        _setSoftLabel(app, 1, GDATA.GDAT.sftKeyTbl[0], 0);
        app.sftKeyChg2 = -1; app.sftKeyNum2 = 0;
        _setSoftLabel(app, 0, GDATA.GDAT.sftKeyTbl[0], 0);
        app.sftKeyChg = -1; app.sftKeyNum = 0;
        bool field = app.gamPha == PHA_FIELD;
        if (r != 6 && !(field && r is 10 or 12)) snd_stop(app, 0);
        FillScreen(app, app.scr_flg[ScrFlg.LoadingScreen] == 2 ? 0xFFFFFF : 0);
        ctl_img_free(app);
        if (field && r != 6)
        {
            app.fldNum = -1;
            app.plaNum = -1;
            app.scr_flg[ScrFlg.VehiclesHeld] = 0;
        }
        switch (r)
        {
            case 1:
                app.gamPha = PHA_TITLE_RESET;
                break;
            case 2:
                EndRequestRouteReset(app);
                app.worpWalk = 4;
                app.gamPha = PHA_GAME_START;
                break;
            case 6:
                EndRequestWarp(app);
                break;
            case 7:
                if (v[ScrVar.CompletedGame] != 0) CompletedGameSave(app);
                else
                {
                    app.sftKeyChg2 = 0;
                    app.gamPha = PHA_CLEAR_MESSAGE;
                    app.sftKeyChg = 10;
                    app.credit_idx = 0;
                    app.genCnt = 30;
                }
                shared_data.sys_window_flg |= SysWindow.Window;
                break;
            case 10:
            case 12:
                // From the field the ending first tours the world after the story, then the credits roll.
                if (field && EndingTourStart(app)) break;
                app.gamPha = PHA_ENDING;
                app.proPha = 0;
                shared_data.key_spr_not_draw = 1;
                break;
            case 13:
            {
                short a = v[ScrVar.PlayTime], b = v[ScrVar.PlayTime + 1], c = v[ScrVar.PlayTime + 2], d = v[ScrVar.PlayTime + 3];
                Orven1ToOrven2Change(app, 0, app.scr_flg, app.scr_hensu);
                v[ScrVar.PlayTime] = a; v[ScrVar.PlayTime + 1] = b; v[ScrVar.PlayTime + 2] = c; v[ScrVar.PlayTime + 3] = d;
                app.scr_flg[ScrFlg.Difficulty] = app.sys_save[SysSave.Difficulty];
                v[ScrVar.EndingSeen] = 1;
                NewGameFieldStart(app);
                battle.BtlPlyObjectInit();
                break;
            }
            default:
                not_flip_cnt = 0;
                break;
        }
        // The request is consumed; a new one comes from the next script run.
        if (v[ScrVar.EndRequest] == r) v[ScrVar.EndRequest] = 0;
    }

    /// <summary>The tap route and the zoomed tap are forgotten before a reload or a warp.</summary>
    private void EndRequestRouteReset(GameLib app)
    {
        route_ctrl_init(app, 1);
        zoom_tx = -1;
        zoom_ty = -1;
    }

    /// <summary>End request 6: warp to the stored target (map x 4 + floor in worpMap).</summary>
    private void EndRequestWarp(GameLib app)
    {
        var v = app.scr_hensu;
        if (v[ScrVar.SavePlace] is >= 1 and <= 55) v[ScrVar.WarpPlace] = v[ScrVar.SavePlace];
        worp_char_make_set(app);
        checkAirShipWorp2Char();
        int map = (app.Script.worpMap >> 2) & 63;
        checkMapInEveTyp(map);
        EndRequestRouteReset(app);
        foreach (int i in WarpFreedImages) image_delete(app, i);
        app.scr_flg[ScrFlg.VehiclesHeld] = 0;
        v[ScrVar.Map] = (short)map;
        v[ScrVar.Floor] = (short)(app.Script.worpMap & 3);
        app.gamPha = PHA_GAME_START;
        if (app.Field.worp_name_bk != -1)
        {
            v[ScrVar.SavePlace] = (short)app.Field.worp_name_bk;
            if (app.Field.worp_name_bk <= 16) v[ScrVar.LastTown] = (short)app.Field.worp_name_bk;
        }
        if (app.Field.worp_bit_bk > 0)
        {
            v[ScrVar.EscapePoint] = (short)app.Field.worp_bit_bk;
            MapBitSet(app, app.Field.worp_bit_bk - 1);
        }
        app.Field.worp_name_bk = -1;
        app.Field.worp_bit_bk = -1;
        app.scr_flg[ScrFlg.ScreenCover] = 0;
        app.scr_flg[ScrFlg.ScreenTint] = 0;
        app.worpWalk = 4;
        if (!Scr_lock_chk(app) && MapWarpRequestShowNerioAds()) WriteSystemRecord(app);
    }

    private static readonly int[] WarpFreedImages = [2, 15, 16, 27];
}
