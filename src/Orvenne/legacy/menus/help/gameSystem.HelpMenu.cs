/*
 * Runs the help menu as a small state machine kept in shared battle fields. menu_help_init takes
 * the page texts, registers the handlers and resets the state; from then on menu_help_ctrl sends
 * each step to the grid, the page or the message by selGrp, while menu_help_draw picks the view by
 * selPha. selPos is the topic in both views. A page opens through set_help_list, which sets up the
 * scroll that HelpPageStep moves and help_list_draw reads. title_jump decides how the menu is
 * registered, how it closes and which texts a locked topic shows.
 */
using Orvenne.MENUSTR;
using Orvenne.App;

namespace Orvenne;

// The older help menu: a grid of twelve topics in two columns with the highlighted topic's two lines,
// and a page of lines per topic (drawn by HelpPage). Topic 6 stays locked from the title and until the
// story has reached its point. In the game it is a stack entry; over the title it runs in phase 18.
public partial class gameSystem
{
    public const int HELP_GRP_GRID = 0, HELP_GRP_PAGE = 1, HELP_GRP_MESSAGE = 2;
    public const int HELP_TOPICS = 12, HELP_LOCKED_TOPIC = 6, HELP_STORY_CHECK = 11, HELP_LINE_PITCH = 30;

    /// <summary>The pages of the twelve topics (one array of lines each), taken when the menu opens.</summary>
    public string[][] help_text = [];

    /// <summary>
    /// The title test comes first, so the story check is not consulted while title_jump is set.
    /// </summary>
    private bool HelpTopicLocked(GameLib app, int idx) =>
        idx == HELP_LOCKED_TOPIC && (app.title_jump != 0 || !StoryHensuChk(app, HELP_STORY_CHECK));

    public string GetHelpButtonText(GameLib app, int idx) =>
        HelpTopicLocked(app, idx) ? TEXT1.no[3831] : get_pname_chg(At(MSTR.help_head, idx));

    /// <summary>
    /// A topic's two lines are neighbours in one flat table: topic 3 takes entries 6 and 7. A
    /// locked topic also returns two strings, the second empty.
    /// </summary>
    public string[] GetHelpDescription(GameLib app, int idx)
    {
        if (HelpTopicLocked(app, idx)) return [TEXT1.no[app.title_jump != 0 ? 3834 : 3835], ""];
        return [get_pname_chg(At(MSTR.help_head_setumei, 2 * idx)), get_pname_chg(At(MSTR.help_head_setumei, 2 * idx + 1))];
    }

    /// <summary>
    /// Null means the topic may open; HelpGridStep chooses between message and page by this result
    /// alone.
    /// </summary>
    public string? GetHelpDialogText(GameLib app, int idx) =>
        HelpTopicLocked(app, idx) ? TEXT1.no[app.title_jump != 0 ? 3836 : 3837] : null;

    /// <summary>
    /// The unsigned compare turns a negative index into a huge one, so one test covers both ends; a
    /// null table or entry also gives an empty string.
    /// </summary>
    private static string At(string[]? t, int i) => t != null && (uint)i < (uint)t.Length ? t[i] ?? "" : "";

    public void menu_help_init(GameLib app)
    {
        help_text = MSTR.help ?? [];
        app.sftKeyChg2 = 0;
        app.sftKeyChg = 2;
        app.help_idx = app.help_sub_idx = 0;
        app.help_idx_sta = 0;
        ModelSlots.res_unload_req_flg = 1;
        if (app.title_jump != 0)
        {
            // TitleMenuStart gets no return handler, so over the title the menu closes when
            // HelpGridStep calls menu_help_ret itself.
            app.gamPha = PHA_TITLE_HELP;
            TitleMenuStart(app, menu_help_ctrl, menu_help_draw);
        }
        else
        {
            add_menu(menu_help_ctrl, menu_help_draw, menu_help_ret, false, null, null);
            PanelMissionCounterAdd(app, 1, 1);
        }
        app.genCnt = 0;
        battle.selGrp = HELP_GRP_GRID;
        battle.selPha = 0;
        battle.selPos = 0;
    }

    public void menu_help_ret(GameLib app)
    {
        app.genCnt = 0;
        // Either sign of the title, a running title menu or title_jump, takes the longer way out
        // below, which restores the saved phase and music. In the game only the menu entry is
        // removed.
        if (!TitleMenuRunning && app.title_jump == 0)
        {
            kill_menu(app);
            return;
        }
        TitleMenuClose(app);
        HelpImageRelease(app);
        app.gamPha = app.bk_gamPha;
        bgm_req(app, app.bk_bgm, 0);
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 5;
        not_flip_cnt = 1;
        // Cleared only after the test above has used it. Left set, it would send a later
        // menu_help_init down the title path and keep topic 6 locked.
        app.title_jump = 0;
        app.returnIcadeCursor = 4;
        app.Menu.sys_menu_pha = 0;
        app.title_menu_end_flg = 0;
        ModelSlots.res_unload_req_flg = 1;
    }

    public void menu_help_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case HELP_GRP_GRID: HelpGridStep(app); break;
            case HELP_GRP_PAGE: HelpPageStep(app); break;
            case HELP_GRP_MESSAGE:
                if (!get_ok_key(app, 1L << 36)) break;
                OnSoundOK(app);
                // Opening a message leaves selPha alone, so it still tells which view lies
                // underneath.
                battle.selGrp = battle.selPha == 1 ? HELP_GRP_PAGE : HELP_GRP_GRID;
                break;
        }
    }

    private void HelpGridStep(GameLib app)
    {
        bool choice = false;
        // The mask holds twelve bits, 14 to 25, matching the keys 14 + i that menu_help_draw gives
        // the buttons.
        if (get_tap_key(app, 0xFFFL << 14, 0, out int tap) && (uint)tap < HELP_TOPICS)
        {
            // A tap on another topic only moves the cursor; a tap on the topic already under it
            // counts as a choice.
            if (tap != battle.selPos)
            {
                OnSoundCur(app);
                battle.selPos = tap;
                return;
            }
            choice = true;
        }
        if (OnCancel(app))
        {
            OnSoundOK(app);
            menu_help_ret(app);
            return;
        }
        if (choice || OnSelect(app))
        {
            OnSoundOK(app);
            if (GetHelpDialogText(app, battle.selPos) is { } text)
            {
                reset_dialog(app);
                app.diaStr = text;
                dialogData = new DialogData([text], [], DialogData.MODE_NORMAL);
                battle.selGrp = HELP_GRP_MESSAGE;
            }
            else
            {
                battle.selGrp = HELP_GRP_PAGE;
                battle.selPha = 1;
                // Must follow the switch to the page before the next draw, because it supplies the
                // line count and scroll pitch of this topic.
                set_help_list(app, battle.selPos);
            }
            return;
        }
        // Left and right both flip the column, so each wraps within its row. Up and down keep the
        // column and wrap: from 1, up gives row 5 and so 11; from 11, down gives 1.
        int col = battle.selPos % 2, row = battle.selPos / 2, pos = battle.selPos;
        if (OnHoldLeftKey(app) || OnHoldRightKey(app)) pos = row * 2 + (col ^ 1);
        else if (OnHoldUpKey(app)) pos = (row == 0 ? 5 : row - 1) * 2 + col;
        else if (OnHoldDownKey(app)) pos = battle.selPos >= 10 ? col : battle.selPos + 2;
        if (pos == battle.selPos) return;
        OnSoundCur(app);
        battle.selPos = pos;
    }

    private void HelpPageStep(GameLib app)
    {
        if (OnCancel(app))
        {
            OnSoundOK(app);
            battle.selGrp = HELP_GRP_GRID;
            battle.selPha = 0;
            HelpImageRelease(app);
            return;
        }
        int d = GetScrollDispMax(app);
        // The top line can go one past the count minus d: 20 lines with d = 8 give 13. A page
        // shorter than that stays at 0.
        int last = Math.Max(0, app.have_item_list_max - d + 1);
        int n = GetScrollListKeyMove(app, app.itemIdxSta, 0, last, 7);
        // No key movement leaves the scrolling to UpdateScrollPos; a key move sets the position
        // itself and drops any drag or glide in progress.
        if (n == app.itemIdxSta)
        {
            UpdateScrollPos(app);
            return;
        }
        app.itemIdxSta = n;
        // help_list_draw works out itemIdxSta again from scroll_pos_y, so the pixel position has
        // to follow the key move or the move would be lost.
        scroll_pos_y = n * scroll_btn_margin_y;
        // The last stop aligns the end of the list with the end of the clip instead of a line with
        // its top.
        if (n == last && scroll_list_size - scroll_clip_size > 0) scroll_pos_y = scroll_list_size - scroll_clip_size;
        scroll_spd_y = 0;
        scroll_sta_y = -1;
        scroll_pos_y_bk = 0;
    }

    /// <summary>Prepares page <paramref name="idx"/>: its line count, its pictures, the scroll at its top.</summary>
    public void set_help_list(GameLib app, int idx)
    {
        // An index outside the table or a null page becomes an empty page, so the count and scroll
        // are still set.
        string[] page = (uint)idx < (uint)help_text.Length ? help_text[idx] ?? [] : [];
        app.have_item_list_max = (short)page.Length;
        HelpImageSet(app, idx);
        HelpMenuLayoutData L = LayoutData.Get().m_helpMenuData;
        InitScrollPos(app, 0, L.help_main_h, HELP_LINE_PITCH, L.help_drag_area_w, L.help_drag_area_h, 0, page.Length);
    }

    public void menu_help_draw(GameLib app)
    {
        HelpMenuLayoutData L = LayoutData.Get().m_helpMenuData;
        int topic = Math.Clamp(battle.selPos, 0, HELP_TOPICS - 1);
        if (battle.selPha == 0) MenuHeaderDraw(app, TEXT1.no[3825], TEXT1.no[3826], 125);
        else
        {
            // The last two topics, 10 and 11, have header lines of their own; the others put their
            // button text into a format.
            string line = topic == HELP_TOPICS - 2 ? TEXT1.no[3828] : topic == HELP_TOPICS - 1 ? TEXT1.no[3829]
                : TextFormat.Format(TEXT1.no[3827], GetHelpButtonText(app, topic));
            MenuHeaderDraw(app, TEXT1.no[3830], line, 125);
        }
        MenuBaceDraw(app, -screen_ofx - 5, L.help_main_y, 2 * screen_ofx + 1146, L.help_main_h, 100);
        if (battle.selPha == 1) help_list_draw(app, 0, L.help_main_y, 0, L.help_main_h);
        else
        {
            set_font_type2(16);
            __setColor(app, 0xFFFFFF);
            string[] desc = GetHelpDescription(app, topic);
            for (int k = 0; k < desc.Length; k++) MText(app, desc[k], 568, L.help_main_y + L.description_pos_y + 26 * k, 5);
            MenuLineImgDraw(app, L.line_pos_x, L.help_main_y + L.line_pos_y, L.line_len, 1);
            bool msg = battle.selGrp == HELP_GRP_MESSAGE;
            for (int i = 0; i < HELP_TOPICS; i++)
            {
                int x = L.help_btn_x + i % 2 * L.help_btn_margin_x, y = L.help_main_y + L.help_btn_y + i / 2 * L.help_btn_margin_y;
                // While the message is up the buttons get key 0 and no highlight, so a tap cannot
                // reach the grid behind it.
                text_button_draw(app, GetHelpButtonText(app, i), x, y, L.help_btn_w, L.help_btn_h, i == battle.selPos && !msg, msg ? 0 : 14 + i,
                    HelpTopicLocked(app, i) ? 25 : 100);
            }
        }
        if (battle.selGrp == HELP_GRP_MESSAGE) menu_dialog_draw(app, 22, false, false);
    }
}
