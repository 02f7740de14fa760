using Orvenne.QUESTDATA;

namespace Orvenne;

// The quest detail pane of the core's own 2D layer: beside a quest giver's message (one row, the
// offered quest) and in the older self-drawn quest menu (every tab). Tab 0 shows a story quest, tab 1
// a sub-quest with its client, place, details and award, tab 2 a daily mission; the reward button
// and the list rows with their stars follow the quest's state. Sizes come from the layout asset.
public partial class gameSystem
{
    public const int QUEST_STAR_DONE_PTN = 279, QUEST_STAR_PTN = 425, QUEST_ICON_PTN = 118;

    /// <summary>Script variable of a daily row's taken state (4816 + the row's index: 0 not taken, 1 taken).</summary>
    public const int DAILY_TAKEN_VAR = 4816;

    /// <summary>Daily missions award ten of this item.</summary>
    public const int DAILY_AWARD_ITEM = 340;

    private static QuestMenuLayoutData QuestLayout => LayoutData.Get().questMenuData;

    // The selected row holds an entry of the list, or the pane shows a quest giver's offer.
    private static bool QuestRowOpen(GameLib app, int mode) => mode == 1 || app.itemIdx < app.have_item_list_max;

    /// <summary>The detail pane of quest questNo on a tab (mode 1: beside a quest giver's message, without the count and the button).</summary>
    public void quest_data_draw(GameLib app, int tab, int questNo, int list_max, int mode)
    {
        QuestMenuLayoutData l = QuestLayout;
        int keep = setFont(0, 18);
        bool open = QuestRowOpen(app, mode);
        switch (tab)
        {
            case 1 when open:
            {
                int wx = l.quest_win_x, wy = l.quest_win_y;
                QuestWindow(app, wx, wy, l.quest_win_w, l.quest_win_h, 2);
                QuestTitle(app, TEXT1.no[4064], wx, wy);
                QuestLines(app, PaneLines(app, tab, questNo, 0), wx + l.client_str_x, wy + l.client_str_y);
                QuestLines(app, PaneLines(app, tab, questNo, 1), wx + l.client_str_x, wy + l.detail_str_y);
                if (mode == 0)
                {
                    QuestKillCount(app, questNo, wx + l.client_str_x + l.count_str_x, wy + l.detail_str_y + l.count_str_y + 5 * l.margin_y);
                    if (IsShowQuestStatus(app, questNo) != QDAT.QUEST_STATE_DONE) reward_btn_draw(app, tab, questNo);
                }
                break;
            }
            case 2 when open:
            {
                int wx = l.daily_win_x, wy = l.daily_win_y;
                QuestWindow(app, wx, wy, l.daily_win_w, l.daily_win_h, 1);
                QuestTitle(app, TEXT1.no[4066], wx, wy);
                string[] lines = PaneLines(app, tab, questNo, 0);
                QuestLines(app, lines, wx + l.daily_detail_str_x, wy + l.daily_detail_str_y);
                if (!IsDailyQuestDone(app, questNo) && mode == 0)
                {
                    MenuLineImgDraw(app, wx + l.line_x, wy + l.r_detail_str_y - 10, l.line_len, 2);
                    __setColor(app, 0xFFFFFF, 255);
                    drawString_sub(app, PaneLines(app, tab, questNo, 1)[0], wx + l.daily_detail_str_x, wy + l.r_detail_str_y, 0);
                    QuestKillCount(app, questNo, wx + l.daily_detail_str_x + l.daily_count_x,
                        wy + l.daily_detail_str_y + lines.Length * l.margin_y + l.daily_count_y);
                    reward_btn_draw(app, tab, questNo);
                }
                break;
            }
            case 1 or 2:
                QuestStoryWindow(app, TEXT1.no[tab == 1 ? 4064 : 4066], [TEXT1.no[tab == 1 ? 4065 : 4068]]);
                break;
            default:
                QuestStoryWindow(app, TEXT1.no[4062], list_max < 1 ? PaneLines(app, -1, -1, 0) : PaneLines(app, 0, questNo, 0));
                break;
        }
        setFont(0, keep);
    }

    // The pane's texts of the quest it shows, made when the quest, the tab or the text bank changes (not at every
    // frame): part 0 and 1 of a sub-quest its description and details, of a daily mission its description and award
    // line, of a story quest (tab 0) its lines, of an empty story tab (tab -1) the line saying so.
    private readonly string[]?[] _paneLines = new string[]?[2];
    private (int Tab, int Quest, string? Bank) _paneOf = (-2, -2, null);

    private string[] PaneLines(GameLib app, int tab, int questNo, int part)
    {
        // A text of the bank stands for the language: its entry is another string once the bank is read again.
        string bank = TEXT1.no[4062];
        if (_paneOf.Tab != tab || _paneOf.Quest != questNo || !ReferenceEquals(_paneOf.Bank, bank))
        {
            _paneOf = (tab, questNo, bank);
            _paneLines[0] = _paneLines[1] = null;
        }
        return _paneLines[part] ??= (tab, part) switch
        {
            (1, 0) => GetSubQuestDescription(app, questNo),
            (1, _) => GetSubQuestDescription2(app, questNo),
            (2, 0) => GetDayQuestDescription(app, questNo),
            (2, _) => [TextFormat.Format(TEXT1.no[4067], GetItemName(app, DAILY_AWARD_ITEM))],
            (-1, _) => [TEXT1.no[4063]],
            _ => [.. QuestRead.Lines(questNo).Select(get_pname_chg)],
        };
    }

    /// <summary>Makes the texts <see cref="quest_data_draw"/> shows in the quest menu for quest questNo of a tab.</summary>
    public void QuestPaneMake(GameLib app, int tab, int questNo, int listMax)
    {
        switch (tab)
        {
            case 1 or 2 when QuestRowOpen(app, 0):
                _ = PaneLines(app, tab, questNo, 0);
                _ = PaneLines(app, tab, questNo, 1);
                break;
            case 1 or 2:
                break;
            default:
                _ = listMax < 1 ? PaneLines(app, -1, -1, 0) : PaneLines(app, 0, questNo, 0);
                break;
        }
    }

    /// <summary>Forgets the pane's texts (the names in them may have changed): the menu opening again makes them anew.</summary>
    public void QuestPaneForget() => _paneOf = (-2, -2, null);

    // A pane window with its separator lines (positions relative to the window).
    private void QuestWindow(GameLib app, int x, int y, int w, int h, int lines)
    {
        QuestMenuLayoutData l = QuestLayout;
        window_draw(app, x, y, w, h, 0x20, 1, 100, 100);
        for (int k = 0; k < lines; k++) MenuLineImgDraw(app, x + l.line_x, y + l.line_y + k * l.line_margin_y, l.line_len, 2);
    }

    private void QuestTitle(GameLib app, string title, int wx, int wy)
    {
        QuestMenuLayoutData l = QuestLayout;
        __setColor(app, 0xFFFF00, 255);
        drawString_sub(app, title, wx + l.subStr_x, wy + l.subStr_y, 0);
    }

    private void QuestLines(GameLib app, IReadOnlyList<string> lines, int x, int y)
    {
        __setColor(app, 0xFFFFFF, 255);
        for (int i = 0; i < lines.Count; i++) drawString_sub(app, lines[i], x, y + i * QuestLayout.margin_y, 0);
    }

    // The story window: its title centred 16 below its top, its line, and the text from 65 below its top.
    private void QuestStoryWindow(GameLib app, string title, IReadOnlyList<string> lines)
    {
        QuestMenuLayoutData l = QuestLayout;
        int wx = l.story_win_x, wy = l.story_win_y;
        window_draw(app, wx, wy, l.story_win_w, l.story_win_h, 0x20, 1, 100, 100);
        MenuLineImgDraw(app, wx + l.s_line_x, wy + l.s_line_y, l.s_line_w, 2);
        __setColor(app, 0xFFFF00, 255);
        drawStringCenter(title, wx + l.story_win_w / 2, wy + 16);
        QuestLines(app, lines, wx + l.client_str_x, wy + 65);
    }

    // The remaining defeats of a counting quest: its defeat-count row's target and the flag that counts.
    private void QuestKillCount(GameLib app, int questNo, int x, int y)
    {
        if (!IsCountQuest(app, questNo, out int idx)) return;
        short[] row = QDAT.sub_quest_mon_cnt[idx];
        if (row.Length < 4) return;
        int count = (uint)row[3] < (uint)app.scr_flg.Length ? app.scr_flg[row[3]] : 0;
        kill_cnt_draw(app, x, y, row[2], count);
    }

    private (int Left, string? Head, string? Text) _killText;

    // "Remaining to suppress:" and the number, made again when the number or the bank changes.
    private string KillCountText(int left)
    {
        string head = TEXT1.no[4069];
        if (_killText.Left != left || !ReferenceEquals(_killText.Head, head) || _killText.Text == null) _killText = (left, head, head + left);
        return _killText.Text;
    }

    /// <summary>"Remaining to suppress:" and max - count, right-aligned to x.</summary>
    public void kill_cnt_draw(GameLib app, int x, int y, int max, int count)
    {
        __setColor(app, 0xFFFFFF, 255);
        _drawStringRight(KillCountText(max - count), x, y);
    }

    // The clear conditions a row's button waits for: a sub-quest's by its place in the sub-quest order (the
    // tables number sub-quests by their own ids, not from 131 on), a daily mission's by its id - 130.
    private bool QuestRowCleared(GameLib app, int tab, int questNo) =>
        SubQuestClearCheck(app, tab == 1 ? GetSubQuestNo(app, questNo) - 1 : questNo - 130);

    /// <summary>0 an untaken daily row; 2 when the row's quest is cleared; else 1.</summary>
    public int NowQuestStatus(GameLib app, int tab, int questNo)
    {
        if (tab == 2 && app.scr_hensu.At(DAILY_TAKEN_VAR + app.itemIdx) == 0) return 0;
        return QuestRowCleared(app, tab, questNo) ? 2 : 1;
    }

    /// <summary>Whether the reward button takes the decide key: an untaken daily row always; a quest only once cleared; never under a dialog.</summary>
    public bool IsButtonSelect(GameLib app, int tab, int questNo)
    {
        if (tab == 2 && app.scr_hensu.At(DAILY_TAKEN_VAR + app.itemIdx) == 0) return true;
        if (tab is 1 or 2 && !QuestRowCleared(app, tab, questNo)) return false;
        return app.dialogFlg == 0;
    }

    /// <summary>The reward button: "Take On", "… Not Completed" (grey) or "Move to Client" / "Receive Award" by the quest's state.</summary>
    public void reward_btn_draw(GameLib app, int tab, int questNo)
    {
        QuestMenuLayoutData l = QuestLayout;
        bool selectable = IsButtonSelect(app, tab, questNo);
        bool locked = tab == 1 && !CanMapWarp(app);
        var button = new ButtonData(l.btn_x, l.btn_y, selectable, selectable ? 27 : 0, 100, 0, 0);
        int s = button_draw(app, l.btn_w, l.btn_h, 32, button, locked ? 25 : 100);
        int status = NowQuestStatus(app, tab, questNo);
        string text = status switch
        {
            2 => TEXT1.no[tab == 1 ? 4078 : 4079],
            1 => TEXT1.no[tab == 1 ? 4076 : 4077],
            _ => TEXT1.no[4075],
        };
        int keep = setFont(0, 24);
        __setColor(app, locked ? 0x1F2F2F : status == 1 ? 0x777777 : 0xFFFFFF, 255);
        drawStringCenter(text, l.btn_x + l.btn_w / 2 + s, l.btn_y + (l.btn_h - font_size) / 2 + s);
        setFont(0, keep);
    }

    /// <summary>
    /// The rows of the quest list from (x, y): the selected one (or the quest_no row) at full brightness, the others
    /// dimmed; a row of the list shows its star (completed or not), the quest icon and its label; then the scroll bar.
    /// </summary>
    public void quest_list_draw(GameLib app, int x, int y, int w, int h, int quest_no)
    {
        QuestMenuLayoutData l = QuestLayout;
        setClipPush();
        setClip(l.list_x + l.clip_area_x, l.list_y + l.clip_area_y, l.clip_area_w, l.clip_area_h);
        int rows = Math.Max(1, (int)app.have_item_list_max);
        int keep = setFont(0, 20);
        for (int k = 0; k < rows; k++)
        {
            int ry = y + k * l.list_margin_y - scroll_pos_y;
            int e = k < app.have_item_list_max ? app.have_item_list[k] : quest_no;
            bool on = e == quest_no;
            window_draw(app, x, ry, w, h, on ? 0x800020 : 32, 1, on ? 100 : 25, 100);
            if (k >= app.have_item_list_max) continue;
            int star = IsShowQuestStatus(app, e) == QDAT.QUEST_STATE_DONE ? QUEST_STAR_DONE_PTN : QUEST_STAR_PTN;
            draw_ptn_sub2(app, star, x + l.star_icon_x, ry + l.star_icon_y, l.star_icon_scale, l.star_icon_scale, 0, 100, 100);
            draw_ptn_sub2(app, QUEST_ICON_PTN, x + l.icon_x, ry + l.icon_y, l.icon_scale, l.icon_scale, 0, 100, 100);
            __setColor(app, 0xFFFFFF, 255);
            drawString_sub(app, GetQuestButtonText(app, k, app.selTab), x + l.name_x, ry + l.name_y, 0);
        }
        setFont(0, keep);
        setClipPop();
        if (app.have_item_list_max > 1) DrawScrollListBar(app, l.bar_x, l.bar_y, l.bar_h, scroll_pos_y, scroll_clip_size, scroll_list_size);
    }
}
