namespace Orvenne;

// The ending (42, 43): the ending music, a fade, the credits rolling up inside a clip rectangle (over the
// pictures of the ending's tour, gameSystem.EndingTour.cs) and a second fade; then the text screen after the ending (44, also reached after a pause through 50), the
// completed-game save screen (24, 25) and the set-up of the review request (80).
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The first credit line shown while the credits roll.</summary>
        public short pro_str_idx;
        /// <summary>The title background is drawn behind a screen opened from the title.</summary>
        public int titleBackDrawFlg;
        /// <summary>The directional light's culling mask and intensity, kept while a screen lights every layer.</summary>
        public int keepCullingMask;
        public float keepIntensity;
    }

    private const int CreditPitch = 26, CreditLines = 9;

    private void pha_ending(GameLib app)
    {
        if (app.gamPha == PHA_ENDING_INIT)
        {
            app.gamPha = PHA_ENDING;
            app.proPha = 1;
        }
        int keep = draw_pos_bai_flg;
        draw_pos_bai_flg = 0;
        FillScreen(app, 0x0C063A);
        sys_key_req(11, 0, 0, 1136, 640, 1, 2, false);
        app.genCnt += Input_GetButton(4) ? 8 : 1;   // the decide key held on the keyboard or the pad
        switch (app.proPha)
        {
            case 0:
                bgm_req(app, 13, 0);
                efe_set(app, 13, 20, 0, 0, 0);
                app.proPha = 5;
                EndingFade(app);
                break;
            case 5:
                EndingFade(app);
                break;
            case 6:
                CreditsRoll(app);
                break;
            case 7:
                if (EndingEffectRuns(app)) break;
                EndingLeave(app);
                break;
            case 8:
                FillScreenBlack(app);
                image_delete(app, 2);
                EndingPicturesFree(app);
                app.gamPha = PHA_GAME_START;
                app.efe_draw_flg = 0;
                snd_stop(app, 0);
                _setSoftLabel(app, 0, "", 0);
                break;
        }
        draw_pos_bai_flg = keep;
    }

    // Step 5: the opening fade; when it ends the credits start.
    private void EndingFade(GameLib app)
    {
        if (EndingEffectRuns(app)) return;
        app.genCnt = 0;
        app.pro_str_idx = -CreditLines;
        app.proPha = 6;
    }

    private bool EndingEffectRuns(GameLib app)
    {
        disp_efe_ctrl(app);
        if ((app.efe_draw_flg & EfeFinished) != 0) return false;
        efe_draw(app);
        return true;
    }

    /// <summary>
    /// Nine credit lines roll up, two pixels a step, inside (0, 115, 1136 x 429), over the pictures of the ending's
    /// tour; then the closing fade.
    /// </summary>
    private void CreditsRoll(GameLib app)
    {
        var lines = GDAT.prologue2_str;
        EndingPictureDraw(app, CreditPitch * lines.Length + 238);
        if (app.genCnt >= app.pro_str_idx * CreditPitch + 260) app.pro_str_idx++;
        setClipPush();
        setClip(0, 115, 1136, 429);
        for (int l = 0; l < CreditLines; l++)
        {
            int row = app.pro_str_idx + l;
            if ((uint)row >= (uint)lines.Length) continue;
            __setColor(app, col_tbl[Math.Clamp(GDAT.CreditsColour(row), 0, col_tbl.Length - 1)]);
            drawString_sub(app, lines[row].Str(1), 568, 128 + 52 * l - app.genCnt % CreditPitch * 2, 1);
        }
        setClipPop();
        if (app.genCnt > CreditPitch * lines.Length + 238)
        {
            app.proPha = 7;
            efe_set(app, 14, 20, 0, 0, 0);
        }
    }

    // Step 7, once the closing fade has ended: the title, the completed-game save or the text screen.
    private void EndingLeave(GameLib app)
    {
        FillScreenBlack(app);
        image_delete(app, 2);
        EndingPicturesFree(app);
        app.efe_draw_flg = 0;
        snd_stop(app, 0);
        if (app.scr_hensu[ScrVar.EndRequest] == 12)
        {
            _setSoftLabel(app, 0, "", 0);
            app.gamPha = PHA_TITLE_RESET;
        }
        else if (app.scr_hensu[ScrVar.CompletedGame] != 0) CompletedGameSave(app);
        else
        {
            // The text screen waits its 30 steps, as after a pause: the credits' own count (thousands
            // of steps) would leave the keys dead for a minute.
            app.genCnt = 30;
            app.credit_idx = 0;
            app.gamPha = PHA_CLEAR_MESSAGE;
            app.sftKeyChg = 10;
            _setSoftLabel(app, 1, "", 0);
        }
    }

    // The completed-game save data is made and the completed-game save screen comes next.
    private void CompletedGameSave(GameLib app)
    {
        app.gamPha = PHA_CLEAR_SAVE_OPEN;
        app.clr_save_flg = 1;
        app.title_jump = 1;
        clear_save_make(app);
        app.sys_save[SysSave.CompletedSave] = 1;
        WriteSystemRecord(app);
        app.sftKeyChg = 6;
    }

    /// <summary>Phase 50: the text screen after a 30-step pause.</summary>
    private void pha_ending_message_open(GameLib app)
    {
        app.sftKeyChg2 = 0;
        app.gamPha = PHA_CLEAR_MESSAGE;
        app.sftKeyChg = 10;
        app.credit_idx = 0;
        FillScreenBlack(app);
        bgm_stop(app);
        app.genCnt = 30;
    }

    // The text pages' line heights (a span over constant data: nothing is made a frame).
    private static ReadOnlySpan<int> FirstPageRows => [210, 250, 290, 330, 370];
    private static ReadOnlySpan<int> SecondPageRows => [60, 140, 220, 300, 380, 420];

    /// <summary>Phase 44: two pages of text after the ending, then the completed-game save.</summary>
    private void pha_clear_message(GameLib app)
    {
        FillScreenBlack(app);
        req_flush(1, false, 0);
        g2d_req_init(CurrentLayerZoom, -1);
        window_draw(app, 0, 0, 1136, 640, 16, 1, 100, 100);
        set_font_type2(18);
        __setColor(app, 0xFFFFFF);
        if (app.credit_idx == 0)
        {
            var ys = FirstPageRows;
            for (int i = 0; i < ys.Length; i++) drawStringCenter(TEXT1.no[182 + i], 568, ys[i]);
        }
        else
        {
            var ys = SecondPageRows;
            for (int i = 0; i < ys.Length; i++) drawStringCenter(TEXT1.no[187 + i], 568, ys[i]);
            drawStringCenter(TEXT1.no[194], 568, 500);
        }
        draw_ptn_subF(app, 409, 944, 560 + app.curMov, 100, 100, 0);
        sys_key_req(11, -screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy, 1, 2, false);
        if (app.genCnt > 0)
        {
            app.genCnt--;
            return;
        }
        if (!Decide(app)) return;   // the touch key 11 is the decide bit itself
        snd_req_sub(app, 27, 1);
        if (++app.credit_idx <= 1) return;
        app.isSeStopCancel = true;
        CompletedGameSave(app);
    }

    /// <summary>
    /// Phases 24 and 25, the completed-game save screen: the directional light lights every layer while
    /// the system screen is up; once the screen framework is idle again, back to the title.
    /// </summary>
    private void pha_clear_save(GameLib app)
    {
        if (TitleMenuStep(app)) return;
        if (app.gamPha == PHA_CLEAR_SAVE_OPEN)
        {
            if (app.d_light is { } l && l.cullingMask != -1)
            {
                app.keepCullingMask = l.cullingMask;
                app.keepIntensity = l.intensity;
                l.cullingMask = -1;
                l.intensity = 1f;
                m_IsChangeCullingMask = true;
            }
            if (ScreenActive(app)) return;
            ScreenRequest(app, "MenuSystemTab", 4, 4, 10);
            app.gamPha = PHA_CLEAR_SAVE;
        }
        draw_title(app);
        SoftKeyDraw(app);
        if (ScreenActive(app)) return;
        app.efe_draw_flg = 0;
        app.gamPha = PHA_TITLE_RESET;
        menuTopObjRelease(app);
        app.titleBackDrawFlg = 0;
        TitleRequestShowNerioAds();
    }
}
