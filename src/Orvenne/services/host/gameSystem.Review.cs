using Orvenne.Services;

namespace Orvenne;

// The review prompt of the title ("Write a Review" / "Return") and the store page it opens, which a
// script's message game can open as well. The store page is a setting: without one the prompt says so
// and the review is not recorded as done.
public partial class gameSystem
{
    public const int MSG_GAME_REVIEW = 9;

    /// <summary>Phases 80 (set-up, going on at once) and 81 (the prompt's step and drawing).</summary>
    private void pha_review(GameLib app)
    {
        if (app.gamPha == PHA_REVIEW_INIT)
        {
            app.selSys = 1;
            app.selAsk = 0;
            battle.selGrp = 5;
            app.sftKeyChg = 3;
            app.sftKeyChg2 = 0;
            app.gamPha = PHA_REVIEW;
        }
        menu_review_ctrl(app);
        if (app.gamPha != PHA_REVIEW) return;
        menu_review_draw(app);
        cock_waku_draw(app);
    }

    /// <summary>One step of the prompt: taps, the back key (as "Return"), up/down and the decide key.</summary>
    public void menu_review_ctrl(GameLib app)
    {
        int result = -1;
        if ((app.joyCnt & 0x8C9) == 0 && get_tap_key(app, 0xC000, 0, out int tapped))
        {
            result = tapped;
            if (app.selAsk != result) app.selAsk = result;
        }
        if ((app.joyOldOffTrg & 0x100) != 0)
        {
            result = 1;
            app.selAsk = 1;
        }
        else if ((app.joyTrg & 0x800) == 0 && result == -1)
        {
            if ((app.joyTrg & (_KEY_DIR_UP | _KEY_DIR_DOWN)) != 0)
            {
                snd_req_sub(app, 26, 1);
                app.selAsk ^= 1;
            }
            return;
        }
        snd_req_sub(app, 27, 1);
        if (app.selAsk == 0) review_jump_set(app);
        app.title_jump = 0;
        ReviewBackToTitle(app);
        app.selSys = app.sftKeyChg = app.sftKeyChg2 = 0;
        if (app.selAsk == 1)
        {
            app.returnIcadeCursor = 5;
            not_flip_cnt = 2;
        }
    }

    // The prompt is reached only from the title, so both answers go back to the title screen with its
    // music and the cursor on the review entry (the saved phase of other screens means nothing here).
    private void ReviewBackToTitle(GameLib app)
    {
        app.gamPha = PHA_TITLE;
        app.selNum = 5;
        shared_data._selNum = 5;
        bgm_req(app, 0, 0);
    }

    /// <summary>The title dimmed, the wide window, the two lines and the two buttons (keys 14 and 15).</summary>
    public void menu_review_draw(GameLib app)
    {
        draw_title(app);
        back_mesh_draw(app, 229, 100);
        int width = 1136 + 2 * screen_ofx;
        window_draw(app, -screen_ofx, 130, width, 372, 128, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        drawStringList(app, [TEXT1.no[3972] ?? "", TEXT1.no[3973] ?? ""], width / 2 - screen_ofx, 207, 34, 1);
        string[] labels = GDAT.review_str;
        for (int i = 0; i < labels.Length; i++)
            text_button_draw(app, labels[i], width / 2 - screen_ofx - 256, 332 + 80 * i, 512, 36, 32,
                app.selAsk == i && app.sys_save[SysSave.KeyPadMode] != 0, 14 + i, 18);
    }

    /// <summary>
    /// Opens the store page. Only a page that opened counts as a review: then the system record's byte 32
    /// (and, from a script, flag 185) is set and the record written. A script's request ends either way.
    /// </summary>
    public void review_jump_set(GameLib app)
    {
        string page = ServicesSettings.Current.StorePage;
        bool opened = false;
        if (page.Length == 0) NotSetUpNotice("not_set_up.store");
        else if (!(opened = Host.OpenAddress(page))) notify_req(Notices.Get("not_set_up.title"), Notices.Get("not_opened"), 0);
        app.review_flg = 0;
        back_draw_cnt = 3;
        if (opened)
        {
            if (app.title_jump == 0) app.scr_flg[ScrFlg.ReviewOpened] = 1;
            app.sys_save[SysSave.ReviewOpened] = 1;
            WriteSystemRecord(app);
        }
        if (app.title_jump == 0)
        {
            if (app.scr_hensu[ScrVar.MessageGameKind] == MSG_GAME_REVIEW)
            {
                app.scr_hensu[ScrVar.MessageGame] = 1;
                app.scr_hensu[ScrVar.MessageGameKind] = 0;
            }
            app.Message.cptDrw &= ~OverlayParts.ScreenRequest;
        }
    }
}
