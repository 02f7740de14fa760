using Orvenne.QUESTDATA;
using Orvenne.App;

namespace Orvenne;

// The older quest menu's control: three tabs (story, quests, daily missions) of the game's quest order, a
// detail pane, the action button (take a daily mission on, collect its award with effect 726, warp to a
// finished quest's client) and the message backlog, which returns to the same row. selGrp: 0 the list,
// 1 the list held (the tab row has the pad's focus), 2 the warp question, 3 a message, 4 the award effect,
// 5 the screen effect before the warp, 6 a refused warp's message.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>When 1 on opening, genCnt counts the listed quests in progress.</summary>
        public int show_quest;
        /// <summary>The row number (quest id - 130) of the warp being prepared.</summary>
        public int sub_quest_no;
        /// <summary>Cursor, first row, option, counters kept while the backlog is open over the menu.</summary>
        public int itemIdxKeep3, itemIdxStaKeep3, genCntKeep3, selOptKeep3;
        /// <summary>The award effect's count is still the request's (the effect has not started).</summary>
        public bool questAwardEfePending;
    }

    public const int QUEST_GRP_LIST = 0, QUEST_GRP_HOLD = 1, QUEST_GRP_WARP_ASK = 2, QUEST_GRP_MESSAGE = 3, QUEST_GRP_AWARD = 4,
        QUEST_GRP_WARP_EFFECT = 5, QUEST_GRP_REFUSED = 6;

    public const int QUEST_ROW_KEYS = 8, QUEST_FIRST_ROW_KEY = 14, QUEST_FIRST_TAB_KEY = 22, QUEST_ACTION_KEY = 27, QUEST_ACTION_SOFT_KEY = 124,
        QUEST_BACKLOG_KEY = 29, QUEST_BACKLOG_SOFT_KEY = 108, QUEST_CLOSE_KEY = 28, QUEST_ASK_KEY = 25, QUEST_AWARD_EFFECT = 726;

    /// <summary>The tab ranges of the game's quest order: (start, count) of story, quests and daily missions.</summary>
    /// <summary>
    /// The list-order positions of a tab. The first game has no daily missions: its daily range (85-87) holds
    /// the ids 86-88, which have neither names nor texts nor clear tests, so its daily tab lists nothing.
    /// </summary>
    public static (int Start, int Count) QuestTabRange(bool firstGame, int tab) => tab switch
    {
        0 => (0, firstGame ? 57 : 64),
        1 => (firstGame ? 57 : 64, 30),
        _ => (firstGame ? 85 : 95, firstGame ? 0 : 3),
    };

    /// <summary>The system record byte of the daily row's done mark (148 + the row), in the list and the drawing alike.</summary>
    public static int DailyDoneByte(int row) => SYS_DAILY_DONE + row;

    public void menu_quest_init(GameLib app)
    {
        app.selTab = battle.selPos = app.sftKeyChg2 = battle.selGrp = app.genFlg = 0;
        app.sftKeyChg = 2;
        app.sub_quest_no = 0;
        QuestPaneForget();
        menu_set_quest_list(app, 0);
        int clear = 0, open = 0;
        for (int r = 0; r < app.have_item_list_max; r++)
        {
            int s = OldQuestState(app, app.have_item_list[r]);
            if (s == QDAT.QUEST_STATE_CLEAR) clear++;
            else if (s == QDAT.QUEST_STATE_ACTIVE) open++;
        }
        app.quest_clear_num = (short)clear;
        app.genCnt = app.show_quest == 1 ? open : 0;
        add_menu(menu_quest_ctrl, menu_quest_draw, menu_quest_ret, false, null, null);
    }

    /// <summary>Rebuilds the rows of a tab (quest ids and shown marks) and places the cursor and the scroll.</summary>
    public void menu_set_quest_list(GameLib app, int tab)
    {
        app.itemIdx = app.itemIdxSta = app.itemIdxStaKeep = 0;
        app.have_item_list_max = 0;
        quest_build_count++;
        (int start, int count) = QuestTabRange(GetOrven1Flg(app), tab);
        int lastShown = -1;
        for (int i = 0; i < count; i++)
        {
            int q = QuestRead.OrderId(start + i);
            app.have_item_list[i] = (short)q;
            app.shop_item_list[i] = (short)(IsShowQuest(app, q) ? 1 : 0);
            if (app.shop_item_list[i] != 0) lastShown = i;
        }
        int rows = tab == 0 ? lastShown + 1 : count;
        app.have_item_list_max = (short)rows;
        int cursor = 0, j = -1;
        if (tab == 0)
        {
            int now = get_now_quest(app, app.scr_flg, 0);
            for (int r = 0; now >= 0 && r < rows; r++)
                if (app.have_item_list[r] == now) { j = r; break; }
        }
        else if (tab == 1)
        {
            for (int r = 0; r < rows && j < 0; r++)
                if (app.shop_item_list[r] != 0 && IsSubQuestCursor(app, app.have_item_list[r])) j = r;
        }
        if (tab != 2 && j >= 0)
        {
            cursor = app.itemIdxSta = j;
            if (j >= rows - 7) app.itemIdxSta = rows < 7 ? 0 : rows - 7;
        }
        if (tab == 2 && rows > 0) cursor = Math.Max(0, (int)get_top_quest_no(app));
        QuestMenuLayoutData L = QuestLayout;
        int clipH = tab == 2 ? 3 * L.list_margin_y : L.drag_area_h;
        InitScrollPos(app, app.itemIdxSta, L.list_h, L.list_margin_y, L.drag_area_w, clipH, 0, rows);
        app.itemIdx = cursor;
        // The list shows fewer than seven rows: the cursor's row is scrolled into view.
        if (rows > 0) ZukanRowVisible(app, cursor);
        // The rows' labels and the pane's texts are made with the list, so that its frames make none.
        for (int r = 0; r < rows; r++) _ = QuestRowLabel(app, r, tab);
        QuestPaneMake(app, tab, QuestCursorId(app), rows);
    }

    private int QuestCursorId(GameLib app) =>
        (uint)app.itemIdx < (uint)app.have_item_list.Length && app.itemIdx < Math.Max(1, (int)app.have_item_list_max) ? app.have_item_list[app.itemIdx] : -1;

    public void menu_quest_ctrl(GameLib app)
    {
        if (app.Message.itemIdxKeepFlag && !app.Script.rireki_disp_flg)
        {
            app.selOpt = app.selOptKeep3;
            app.itemIdx = app.itemIdxKeep3;
            app.itemIdxSta = app.itemIdxStaKeep3;
            app.genFlg = app.Message.genFlgKeep;
            app.genCnt = app.genCntKeep3;
            app.Message.itemIdxKeepFlag = app.Message.menu_memo_jump = false;
            app.Script.not_key_zero_cnt_time = 0;
            shared_data.sys_window_flg &= ~SysWindow.Window;
        }
        else if (app.Message.menu_memo_jump || app.Script.rireki_disp_flg) return;
        if (battle.selGrp > QUEST_GRP_REFUSED) return;
        int q = QuestCursorId(app);
        switch (battle.selGrp)
        {
            case QUEST_GRP_WARP_ASK:
                if (!dialog_ctrl(app, 3L << QUEST_ASK_KEY, 11, 0, true, false)) break;
                if (app.selAsk != 0)
                {
                    app.sftKeyChg = 0;
                    battle.selGrp = QUEST_GRP_WARP_EFFECT;
                    efe_set(app, 12, 10, 9999, 9999, 0);
                }
                else battle.selGrp = battle.selPos = 0;
                break;
            case QUEST_GRP_MESSAGE or QUEST_GRP_REFUSED:
                if (!get_ok_key(app, 1L << QUEST_CLOSE_KEY)) break;
                snd_req_sub(app, 27, 1);
                battle.selGrp = 0;
                QuestDailyDoneIfCleared(app, q);
                break;
            case QUEST_GRP_AWARD:
                if (get_ok_key(app, 1L << QUEST_CLOSE_KEY))
                {
                    snd_req_sub(app, 27, 1);
                    string name = gouseiDelEfeName + "(Clone)";
                    DestroyEffectObjects(app, n => n == name);
                    battle.draw_2d_req_init();
                    QuestAwardRequestDropped(app);
                }
                if (battle.req_efe_idx == 0) battle.selGrp = QUEST_GRP_MESSAGE;
                break;
            case QUEST_GRP_WARP_EFFECT:
                app.sftKeyChg = 0;
                disp_efe_ctrl(app);
                if ((app.efe_draw_flg & EfeFinished) != 0) menu_quest_warp_ctrl(app);
                break;
            default:
                QuestListStep(app, q);
                break;
        }
    }

    // On the daily tab a message's close marks the cursor's mission done when its clear test holds.
    private void QuestDailyDoneIfCleared(GameLib app, int q)
    {
        if (app.selTab == 2 && SubQuestClearCheck(app, q - OLD_SUB_QUEST_BASE)) DailyQuestClear(app, app.itemIdx);
    }

    // The award's request count goes when its request is dropped before the effect started.
    private void QuestAwardRequestDropped(GameLib app)
    {
        if (!app.questAwardEfePending) return;
        app.questAwardEfePending = false;
        if (battle.req_efe_idx > 0) battle.req_efe_idx--;
    }

    private void QuestListStep(GameLib app, int q)
    {
        bool action = false;
        if (get_tap_key(app, ((1L << QUEST_ROW_KEYS) - 1) << QUEST_FIRST_ROW_KEY, 0, out int k))
        {
            int r = app.itemIdxSta + k;
            if (r != app.itemIdx && r < app.have_item_list_max)
            {
                OnSoundCur(app);
                app.itemIdx = r;
            }
        }
        else if (get_tap_key(app, 7L << QUEST_FIRST_TAB_KEY, 8, out int t))
        {
            if (t != app.selTab && (uint)t < 3)
            {
                OnSoundCur(app);
                app.selTab = t;
                menu_set_quest_list(app, t);
                q = QuestCursorId(app);
            }
        }
        else if (OnTap(app, 1L << QUEST_ACTION_KEY, QUEST_ACTION_SOFT_KEY))
        {
            if (IsShowQuest(app, q))
            {
                battle.selPos = 1;
                action = true;
            }
        }
        else if (OnTap(app, 1L << QUEST_BACKLOG_KEY, QUEST_BACKLOG_SOFT_KEY))
        {
            snd_req_sub(app, 27, 1);
            app.selOptKeep3 = app.selOpt;
            app.Message.genFlgKeep = app.genFlg;
            app.genCntKeep3 = app.genCnt;
            app.itemIdxKeep3 = app.itemIdx;
            app.itemIdxStaKeep3 = app.itemIdxSta;
            app.Message.itemIdxKeepFlag = app.Message.menu_memo_jump = true;
            rireki_init(app);
            not_flip_cnt = 2;
            return;
        }
        if (OnCancel(app))
        {
            menu_quest_ret(app);
            return;
        }
        if (action && app.have_item_list_max >= 1) QuestAction(app, q);
        else QuestCursorStep(app);
    }

    private void QuestAction(GameLib app, int q)
    {
        if (app.selTab == 0 || battle.selPos != 1 || IsSubQuestCompleted(app, q)) return;
        if (app.selTab == 2 && app.scr_hensu[DAILY_TAKEN_VAR + app.itemIdx] == 0)
        {
            snd_req_sub(app, 27, 1);
            app.scr_hensu[DAILY_TAKEN_VAR + app.itemIdx] = 1;
            battle.selGrp = QUEST_GRP_MESSAGE;
            battle.selPos = 0;
            QuestMessage(app, TEXT1.no[4048], TEXT1.no[4049]);
            return;
        }
        if (!SubQuestClearCheck(app, q - OLD_SUB_QUEST_BASE)) return;
        snd_req_sub(app, 27, 1);
        if (app.selTab == 2)
        {
            SubQuestClear(app, false);
            battle.selGrp = QUEST_GRP_AWARD;
            battle.selPos = 0;
            QuestMessage(app, TEXT1.no[4050], TEXT1.no[4051]);
            battle.draw_2d_req_init();
            battle.draw_2d_req(QUEST_AWARD_EFFECT, screen_ofx + 568, screen_ofy + 320, 800, 0, true);
            battle.req_efe_idx++;
            app.questAwardEfePending = true;
            gouseiDelEfeName = "ef" + QUEST_AWARD_EFFECT;
            return;
        }
        if (CanMapWarp(app) && QuestWarpTargetBuilt(app, q - OLD_SUB_QUEST_BASE))
        {
            app.sub_quest_no = q - OLD_SUB_QUEST_BASE;
            battle.selGrp = QUEST_GRP_WARP_ASK;
            app.selAsk = 0;
            return;
        }
        battle.selGrp = QUEST_GRP_REFUSED;
        battle.selPos = 0;
        string text = app.scr_hensu[ScrVar.ScenarioMark] < 120 ? TEXT1.no[4052]
            : app.scr_hensu[ScrVar.ScenarioMark2] == 150 ? get_chr_name(app, 1) + TEXT1.no[4053]
            : hen_tairetu_idx_get(app, 1, -1) == -1 ? get_chr_name(app, 1) + TEXT1.no[4054]
            : TEXT1.no[4055];
        QuestMessage(app, text, TEXT1.no[4056]);
    }

    /// <summary>Whether the quest warp's destination cell lies on a built map (a warp into a map not built yet is refused, with one log line).</summary>
    public bool QuestWarpTargetBuilt(GameLib app, int row)
    {
        short[] t = QuestRead.WarpTarget(row);
        if (t.Length < 3) return false;
        var (w, h) = MapBaseLayerSize(app, t[0], 0);
        if ((uint)t[1] < (uint)w && (uint)t[2] < (uint)h) return true;
        Orvenne.Engine.EngineLog.Warn($"quest warp {row}: cell ({t[1]}, {t[2]}) of map {t[0]} lies on no built map; the warp is refused");
        return false;
    }

    private void QuestMessage(GameLib app, string text, string sub)
    {
        menu_dialog_reset(app);
        app.diaStr = text;
        app.diaSubStr = sub;
        app.Menu.diaIcon = -1;
    }

    // Up and down wrap round the rows; the next-tab button steps the tabs 0, 1, 2, 0.
    private void QuestCursorStep(GameLib app)
    {
        if (battle.selGrp != QUEST_GRP_LIST) return;
        int rows = app.have_item_list_max;
        if (rows > 0)
        {
            int r = app.itemIdx;
            if ((app.joyCnt & KEY_UP) != 0) r = r == 0 ? rows - 1 : r - 1;
            else if ((app.joyCnt & KEY_DOWN) != 0) r = r + 1 >= rows ? 0 : r + 1;
            if (r == app.itemIdx) UpdateScrollPos(app);
            else
            {
                OnSoundCur(app);
                app.itemIdx = r;
                ZukanRowVisible(app, r);
            }
        }
        if (!Input_GetButtonDown(9)) return;
        OnSoundCur(app);
        app.selTab = (app.selTab + 1) % 3;
        menu_set_quest_list(app, app.selTab);
    }

    public void menu_quest_ret(GameLib app)
    {
        switch (battle.selGrp)
        {
            case QUEST_GRP_LIST or QUEST_GRP_HOLD or QUEST_GRP_WARP_EFFECT:
                snd_req_sub(app, 27, 1);
                app.sftKeyChg2 = 0;
                app.sftKeyChg = 2;
                app.genCnt = 0;
                kill_menu(app);
                break;
            case QUEST_GRP_MESSAGE or QUEST_GRP_REFUSED:
                battle.selGrp = 0;
                // The close's own rule: a daily mission is done only when its clear test holds.
                QuestDailyDoneIfCleared(app, QuestCursorId(app));
                break;
            case QUEST_GRP_WARP_ASK:
                battle.selGrp = 0;
                break;
        }
    }
}
