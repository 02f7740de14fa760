using Orvenne.ITEMSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// The older quest menu's drawing: header, tab column, backlog button, the detail pane, the list of the
// tab's quests with a state mark each (and the award mark of a quest whose clear test holds), the party's
// status row, then by state the warp question, the message, the award effect or the screen effect. The
// two award windows, the older list form and the map screen's quest tab belong to the same family. Row
// labels are made once per list build, so that a frame of the open list makes no new strings.
public partial class gameSystem
{
    public const int QUEST_AWARD_MARK = 663, QUEST_DAILY_AWARD_ICON = 148, QUEST_BACKLOG_ICON = 155, QUEST_BACKLOG_LABEL = 1278;

    /// <summary>The row icon of each tab.</summary>
    public static readonly int[] QuestTabRowIcons = [117, 118, 119];

    /// <summary>Counts the quest list builds (the row labels are made again after one).</summary>
    public int quest_build_count;

    private readonly string?[] questRowLabels = new string?[100];
    private (int Build, int Tab, bool Ja) questRowLabelsFor = (-1, -1, false);
    private readonly string?[] questHeaderLines = new string?[6];
    private bool questHeaderJa;

    /// <summary>The party's status row stands at the foot of the screen, under the list and the pane.</summary>
    public const int QUEST_PARTY_ROW_Y = 514;

    /// <summary>The list's first row stands where the field's quest offer puts its one row (the offer's origin is the list's).</summary>
    public static int QuestListTop(QuestMenuLayoutData L) => L.list_y + QUEST_OFFER_ROW_Y;

    public void menu_quest_draw(GameLib app)
    {
        bool dialogUp = battle.selGrp is >= QUEST_GRP_WARP_ASK and <= QUEST_GRP_REFUSED;
        int q = QuestCursorId(app), tab = Math.Clamp(app.selTab, 0, 2);
        (string title, string desc) = QuestHeader(tab);
        int[] icons = GDAT.menuTabIconTbl[21];
        MenuHeaderDraw(app, title, desc, icons[2 * tab]);
        MenuTabDraw(app, 21, 3, QUEST_FIRST_TAB_KEY, 0, IsKeyPad(app) && battle.selGrp == QUEST_GRP_HOLD ? icade_col_par_get() : 100);
        MenuSoftButtonDraw(app, QUEST_BACKLOG_ICON, QUEST_BACKLOG_LABEL, 0, QUEST_BACKLOG_KEY, 100, false, false);
        quest_data_draw(app, tab, q, app.have_item_list_max, 0);
        QuestMenuLayoutData L = QuestLayout;
        quest_scroll_list_draw(app, L.list_x, QuestListTop(L) + (tab == 2 ? L.list_ofsy : 0), L.list_w, L.list_h, tab,
            !dialogUp && battle.selGrp != QUEST_GRP_HOLD, dialogUp ? -1 : QUEST_FIRST_ROW_KEY, dialogUp);
        set_font_type2(18);
        party_stat_draw(app, -1, -1, 0, -1, 0, QUEST_PARTY_ROW_Y - LayoutData.GetLayout().btlChrStatusLayoutData.wep_btn_y, 100, 0);
        switch (battle.selGrp)
        {
            case QUEST_GRP_WARP_ASK:
                sel_dialog_draw(app, [QuestWarpQuestion(q)], OldWarpAnswers(), QUEST_ASK_KEY);
                break;
            case QUEST_GRP_MESSAGE:
                menu_dialog_draw(app, QUEST_CLOSE_KEY, false, false);
                break;
            case QUEST_GRP_AWARD:
                QuestAwardEffectDraw(app);
                break;
            case QUEST_GRP_WARP_EFFECT:
                if ((app.efe_draw_flg & EfeFinished) == 0) efe_draw(app);
                break;
            case QUEST_GRP_REFUSED:
                menu_dialog_draw(app, QUEST_CLOSE_KEY, false, true);
                break;
        }
    }

    // "Story", "Quests" or "Daily" (the daily tab's title) and the tab's name with " can be checked."
    private (string Title, string Desc) QuestHeader(int tab)
    {
        if (questHeaderLines[0] == null || questHeaderJa != japan)
        {
            questHeaderJa = japan;
            for (int t = 0; t < 3; t++)
            {
                questHeaderLines[2 * t] = t == 2 ? TEXT1.no[4061] : TEXT1.no[4057 + t];
                questHeaderLines[2 * t + 1] = TEXT1.no[4057 + t] + TEXT1.no[4060];
            }
        }
        return (questHeaderLines[2 * tab]!, questHeaderLines[2 * tab + 1]!);
    }

    // The award effect: the queued request starts (its count goes over to the running effect).
    private void QuestAwardEffectDraw(GameLib app)
    {
        int before = battle.req_efe_idx;
        battle.draw_2d_req_draw_sub(cam_layer, 0);
        if (app.questAwardEfePending && battle.req_efe_idx > before)
        {
            app.questAwardEfePending = false;
            battle.req_efe_idx--;
        }
    }

    private string QuestRowLabel(GameLib app, int r, int tab)
    {
        if (questRowLabelsFor != (quest_build_count, tab, japan))
        {
            Array.Clear(questRowLabels);
            questRowLabelsFor = (quest_build_count, tab, japan);
        }
        if ((uint)r >= (uint)questRowLabels.Length) return GetQuestButtonText(app, r, tab);
        return questRowLabels[r] ??= GetQuestButtonText(app, r, tab);
    }

    /// <summary>The quest list (see the file's head): rows clipped to the list's clip area, drag area 0 unless a dialog is up, the bar.</summary>
    public void quest_scroll_list_draw(GameLib app, int list_x, int list_y, int list_w, int list_h, int tab, bool activeFlg, int keyID, bool DIALOG) =>
        QuestListRows(app, list_x, list_y, list_w, list_h, tab, activeFlg, keyID, DIALOG, older: false);

    /// <summary>The older form of the list: no award mark, grey windows past the end on every tab, the bar always.</summary>
    public void quest_list_draw(GameLib app, int list_x, int list_y, int list_w, int list_h, int tab, bool activeFlg, int keyID, bool DIALOG) =>
        QuestListRows(app, list_x, list_y, list_w, list_h, tab, activeFlg, keyID, DIALOG, older: true);

    private void QuestListRows(GameLib app, int list_x, int list_y, int list_w, int list_h, int tab, bool activeFlg, int keyID, bool DIALOG, bool older)
    {
        QuestMenuLayoutData L = QuestLayout;
        setClipPush();
        setClip(list_x + L.clip_area_x, list_y + L.clip_area_y, L.clip_area_w, L.clip_area_h);
        app.itemIdxSta = Math.Max(0, scroll_btn_margin_y == 0 ? 0 : scroll_pos_y / scroll_btn_margin_y);
        int lines = GetScrollDispMax(app) - (tab == 2 ? 1 : 0);
        int rows = app.have_item_list_max;
        bool bar = older || app.selTab != 2 && (app.selTab != 0 || lines - 1 <= rows);
        int keep = setFont(0, 18);
        for (int i = 0; i < lines; i++)
        {
            int r = app.itemIdxSta + i, y = list_y + r * scroll_btn_margin_y - scroll_pos_y;
            if (r >= rows || r >= scroll_length)
            {
                if (!older && app.selTab == 0) break;
                MWin(app, list_x, y, list_w, list_h, 32, 1, 25, 100);
                continue;
            }
            bool cur = activeFlg && r == app.itemIdx;
            __setColor(app, cur ? 0xFFFF00 : 0xFFFFFF);
            int key = keyID == -1 ? 0 : keyID + i;
            MenuDrawRecorder?.Invoke(new(MenuDrawKind.Window, cur ? 0x800020 : 32, list_x, y, list_w, list_h, 100, 100, null, false, 2));
            if (key != 0) MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, key, list_x, y, list_w, list_h, 100, 100));
            int s = draw_win_cur_area(app, list_x, y, list_w, list_h, cur ? 0x800020 : 32, key, false);
            int q = app.have_item_list[r];
            if (app.shop_item_list[r] != 0)
            {
                int sx = list_x + s + L.star_icon_x, sy = y + s + L.star_icon_y;
                int icon = QuestRowStateIcon(app, tab, r, q);
                MPtn(app, icon, sx, sy, L.star_icon_scale, L.star_icon_scale, 100, 100);
                if (!older && icon == QUEST_STAR_PTN && tab != 0 && SubQuestClearCheck(app, q - OLD_SUB_QUEST_BASE))
                    MPtnF(app, QUEST_AWARD_MARK, sx + 315, sy - 3, 75, 75, 100, 100);
            }
            MPtn(app, QuestTabRowIcons[Math.Clamp(tab, 0, 2)], list_x + s + L.icon_x, y + s + L.icon_y, L.icon_scale, L.icon_scale, 100, 100);
            __setColor(app, 0xFFFFFF);
            MText(app, QuestRowLabel(app, r, tab), list_x + s + L.name_x, y + s + L.name_y, 4);
        }
        setFont(0, keep);
        setClipPop();
        if (!DIALOG)
            drag_area_set_sub(0, L.drag_area_x, L.drag_area_y, L.drag_area_w, L.drag_area_h, L.drag_area_x, L.drag_area_y, L.drag_area_w, L.drag_area_h,
                list_x, list_y, lines, 1, list_w, list_h, 0, scroll_btn_margin_y);
        if (bar) MenuScrollbarDraw(app, L.bar_x, L.bar_y, L.bar_h, scroll_length - scroll_offset, lines - 1, app.itemIdxSta - scroll_offset);
    }

    /// <summary>The state mark of a shown row: 279 for a story quest's reached goal, a done quest, a done daily mission; else 425.</summary>
    public int QuestRowStateIcon(GameLib app, int tab, int row, int questID)
    {
        int s = OldQuestState(app, questID);
        bool done = tab switch
        {
            0 => s == QDAT.QUEST_STATE_CLEAR,
            1 => s == QDAT.QUEST_STATE_DONE,
            _ => s == QDAT.QUEST_STATE_DONE && app.sys_save[DailyDoneByte(row)] == 1,
        };
        return done ? QUEST_STAR_DONE_PTN : QUEST_STAR_PTN;
    }

    /// <summary>The award window of row <paramref name="questID"/>: its description's award lines, or the award items with their counts.</summary>
    public void SubQuestRewardDraw(GameLib app, int questID)
    {
        int[] row = QuestRead.Rewards(questID);
        int n = row.Length / 3, limit = GetOrven1Flg(app) ? 28 : 31;
        string[] lines;
        if (questID < limit)
        {
            lines = [.. Enumerable.Range(5, 3).Select(j => get_pname_chg(QuestRead.Line(questID + OLD_SUB_QUEST_BASE, j)))];
        }
        else
        {
            lines = new string[n];
            for (int k = 0; k < n; k++)
                lines[k] = TextFormat.Format(TEXT1.no[4071], ISTR.item_nam_tbl.Str(row.At(2 * k + 1)), row.At(2 * k + 2));
        }
        QuestMenuLayoutData L = QuestLayout;
        QuestAwardWindow(app, TEXT1.no[4070]);
        setFont(0, 16);
        for (int k = 0; k < lines.Length; k++) MText(app, lines[k], L.reward_win_x + L.r_detail_str_x, L.reward_win_y + L.r_detail_str_y + 20 * k, 0);
    }

    /// <summary>The daily award window: the item's icon and "{name} x10".</summary>
    public void DailyQuestRewardDraw(GameLib app)
    {
        QuestMenuLayoutData L = QuestLayout;
        QuestAwardWindow(app, TEXT1.no[4072]);
        MPtn(app, QUEST_DAILY_AWARD_ICON, L.reward_win_x + L.detail_icon_x, L.reward_win_y + L.detail_icon_y, L.detail_icon_scale, L.detail_icon_scale, 100, 100);
        setFont(0, 16);
        MText(app, ISTR.item_nam_tbl.Str(DAILY_AWARD_ITEM) + TEXT1.no[4073], L.reward_win_x + L.r_detail_str_x, L.reward_win_y + L.r_detail_str_y, 0);
    }

    private void QuestAwardWindow(GameLib app, string heading)
    {
        QuestMenuLayoutData L = QuestLayout;
        int x = L.reward_win_x, y = L.reward_win_y;
        MWin(app, x, y, L.reward_win_w, L.reward_win_h, 16, 1, 100, 100);
        MenuLineImgDraw(app, x + L.r_line_x, y + L.r_line_y, L.r_line_len, 1);
        setFont(0, 14);
        __setColor(app, 0xFFFFFF);
        MText(app, heading, x + L.r_subStr_x, y + L.r_subStr_y, 1);
    }

    /// <summary>The map screen's quest tab: a window, the quest icon, its label and the tab's frame.</summary>
    public void map_quest_tab_draw(GameLib app)
    {
        MWin(app, 16, 246, 60, 86, 2, 1, 100, 100);
        MPtn(app, QUEST_ICON_PTN, 24, 260, 70, 70, 100, 100);
        draw_ptn_center(app, 1306, 46, 301, 50, 50, 100, 100);
        MenuTabLineDraw(app, 76, 246, 1, 86, false);
        MenuTabLineDraw(app, 76, 246, 1, 86, true);
    }
}
