/*
 * Plays the older quest menu frame by frame on an OldQuestFixture, which sets quest states by list
 * position and meets or misses the variables of a clear grid. A test sets states, opens the menu
 * with menu_quest_init, sends key bits, then reads battle.selGrp for where the menu stands: 0 the
 * list, 2 the warp question, 3 a message, 4 the award effect, 6 a refusal. States changed after a
 * list is built need menu_set_quest_list again. The fixture restores the item, effect and warp
 * tables, but tests that change the name and text tables or GKEY.source restore those themselves.
 */
using Orvenne.GKey;
using Orvenne.QUESTDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Screens.Quest;

/// <summary>The older quest menu's tabs and rows, its states (take on, award, warp question, refusal), the backlog's return and its drawing.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class OldQuestMenuTests
{
    /// <summary>
    /// Bits for the old argument of Frame. What a bit does depends on the open screen: 29 is the
    /// backlog here but the habitat jump in the monster book. The tab keys are 22 plus the tab, so
    /// Bit(23) is the quests tab and Bit(24) the daily one.
    /// </summary>
    private const long Action = 1L << 27, Close = 1L << 28, Backlog = 1L << 29;

    /// <summary>
    /// Colour picks out the windows wanted; the tests pass 25, the grey of lines that no quest
    /// fills.
    /// </summary>
    private static gameSystem.MenuDrawCall[] Wins(OldQuestFixture f, int rgb) =>
        [.. f.M.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Window && c.Rgb == rgb)];

    /// <summary>
    /// Thirty entries run from position 57 to 86 in the first game and from 64 to 93 in the second.
    /// </summary>
    [Theory]
    [InlineData(1, 57, 0)]
    [InlineData(2, 64, 3)]
    public void The_quests_tab_takes_thirty_entries_in_both_games_and_only_the_second_game_has_daily_missions(int game, int start, int daily)
    {
        using var f = new OldQuestFixture(game);
        f.G.menu_set_quest_list(f.App, 1);
        Assert.Equal(30, f.App.have_item_list_max);
        Assert.Equal(QuestRead.OrderId(start), f.App.have_item_list[0]);
        // The first game's list goes on past its 28 sub-quests to positions 85 and 86.
        Assert.Equal(QuestRead.OrderId(start + 29), f.App.have_item_list[29]);
        // The first game's daily range holds ids 86-88, no daily missions: its tab lists nothing.
        f.G.menu_set_quest_list(f.App, 2);
        Assert.Equal(daily, f.App.have_item_list_max);
        // Checked only when there are daily missions, since an empty tab says nothing about entry
        // 0.
        if (daily > 0) Assert.Equal(QDAT.day_quest_narabi_tbl[0], f.App.have_item_list[0]);
        Assert.Equal(0, f.App.itemIdx);
    }

    [Fact]
    public void The_second_games_older_sub_quest_numbers_show_their_sub_quests_names_and_texts()
    {
        using var f = new OldQuestFixture(2);
        var (g, a) = (f.G, f.App);
        // These tables are static and the fixture does not save them, so they are kept here for
        // the finally block.
        string[] names = QDAT.quest_name_tbl;
        string[][] rows = QDAT.quest_setumei_tbl;
        try
        {
            // Names and rows of the installed language, made recognisable.
            QDAT.quest_name_tbl = [.. names.Select((n, i) => $"name {i}")];
            // Each text carries its own row and column, so a lookup through the wrong number shows
            // up as a wrong label.
            QDAT.quest_setumei_tbl = [.. rows.Select((r, i) => r.Select((l, j) => $"line {i}.{j}").ToArray())];
            g.menu_set_quest_list(a, 1);
            // Row 0 is quest 65 of the newer numbering, which is why the loop starts at row 1.
            Assert.Equal(65, a.have_item_list[0]);
            for (int r = 1; r < 30; r++)
            {
                int q = a.have_item_list[r], sub = QDAT.sub_quest_narabi_tbl[r - 1];
                // Row 1 gives 130 and row 29 gives 158, one number for each row in turn.
                Assert.Equal(gameSystem.OLD_SUB_QUEST_BASE + r - 1, q);
                Assert.Equal(($"name {sub}", $"line {sub}.0", $"line {sub}.4"), (QuestRead.Name(q), QuestRead.Line(q, 0), QuestRead.Lines(q)[4]));
            }
            // Row 1 (number 130) is the first sub quest: its number 1 and name in the list, its client in the pane.
            a.scr_flg[QDAT.QUEST_FLG + a.have_item_list[1]] = 1;
            int first = QDAT.sub_quest_narabi_tbl[0];
            string label = g.GetQuestButtonText(a, 1, 1);
            Assert.StartsWith(gameSystem.get_str_large_num(a, 1, 1), label);
            Assert.Contains($"name {first}", label);
            string[] pane = g.GetSubQuestDescription(a, a.have_item_list[1]);
            Assert.Contains($"name {first}", pane[0]);
            Assert.Contains($"line {first}.0", pane[1]);
            // The daily missions' ids (160 on) are not of that numbering, nor is a quest of the newer numbering.
            Assert.Equal((160, 65, 44), (QuestRead.TextId(160), QuestRead.TextId(65), QuestRead.TextId(44)));
        }
        finally
        {
            QDAT.quest_name_tbl = names;
            QDAT.quest_setumei_tbl = rows;
        }
    }

    /// <summary>
    /// An app that does nothing, so the harness engine only supplies frames and key input.
    /// </summary>
    private sealed class NoApp : Orvenne.Engine.IGameApp
    {
        public void Start(Orvenne.Engine.GameEngine engine) { }
    }

    [Fact]
    public void Button_9_steps_to_the_next_tab_and_from_the_daily_tab_back_to_the_story()
    {
        using var h = Orvenne.Tests.TestSupport.GameHarness.Boot(new NoApp());
        try
        {
            // The source is set before init, and both are undone in the finally block because GKEY
            // is static and would carry this engine's input into later tests.
            GKEY.source = h.Engine.Input;
            GKEY.init();
            using var f = new OldQuestFixture(2);
            var (g, a) = (f.G, f.App);
            // Without one shown quest the story tab would have no rows when the steps come back
            // round to it.
            f.State(0, 1);
            g.menu_quest_init(a);
            foreach (var (tab, rows) in new[] { (1, 30), (2, 3), (0, 1) })
            {
                // The engine frame after the press lets the input reach GKEY before the menu's
                // frame reads it; the engine frame after that separates this press from the next.
                h.Press(Orvenne.Engine.Input.Key.L);             // the pad's left shoulder: button 9
                h.RunFrames(1);
                f.M.Frame();
                h.RunFrames(1);
                Assert.Equal((tab, rows), (a.selTab, (int)a.have_item_list_max));   // the story tab: up to its one shown quest
            }
        }
        finally
        {
            GKEY.source = null;
            GKEY.init();
        }
    }

    [Fact]
    public void Tab_0_lists_up_to_its_last_shown_quest_with_the_cursor_on_the_quest_in_progress()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        g.menu_quest_init(a);
        Assert.Equal(0, a.have_item_list_max);
        f.M.Frame(old: Action, cnt: Down);                    // nothing to act on or move over
        Assert.Equal((0, 0), (g.battle.selGrp, a.itemIdx));
        // Positions 0 to 9 done and 10 in progress give 11 rows with the cursor on row 10;
        // itemIdxSta becomes 4, so the list is scrolled to keep that row in view.
        for (int p = 0; p < 10; p++) f.State(p, 3);
        f.State(10, 1);
        // The list was built empty by menu_quest_init, so it is rebuilt to pick up the new states.
        g.menu_set_quest_list(a, 0);
        Assert.Equal((11, 10, 4), ((int)a.have_item_list_max, a.itemIdx, a.itemIdxSta));
    }

    [Fact]
    public void A_daily_mission_is_taken_on_first_and_back_from_the_message_leaves_it_open()
    {
        using var f = new OldQuestFixture(2);
        var (g, a) = (f.G, f.App);
        f.State(95, 1);
        // Each variable of the grid is left one short of its target, so the mission can be taken
        // on but not finished.
        f.Clear(30, met: false);
        g.menu_quest_init(a);
        f.M.Frame(old: Bit(24));                               // the daily tab
        Assert.Equal(2, a.selTab);
        f.M.Frame(old: Action);
        Assert.Equal((3, 1, "Taken on."), (g.battle.selGrp, (int)a.scr_hensu[gameSystem.DAILY_TAKEN_VAR], a.diaStr));
        // Called directly instead of through a key; returning with the clear test unmet leaves the
        // done byte 148 at 0.
        g.menu_quest_ret(a);                                   // back: the clear test does not hold
        Assert.Equal((0, 0), (g.battle.selGrp, (int)a.sys_save[148]));
        f.M.Frame(old: Action);                                // taken on, test not met: nothing
        Assert.Equal(0, g.battle.selGrp);
    }

    [Fact]
    public void A_daily_award_plays_effect_726_then_says_so_and_the_mission_is_done()
    {
        using var f = new OldQuestFixture(2);
        var (g, a) = (f.G, f.App);
        int q = f.State(95, 1);
        f.Clear(30);
        // Already taken on, so the action goes to the award and not to "Taken on."
        a.scr_hensu[gameSystem.DAILY_TAKEN_VAR] = 1;
        g.menu_quest_init(a);
        f.M.Frame(old: Bit(24));
        // Zeroed so that the 1 below counts only the effect started by this action.
        g.battle.req_efe_idx = 0;
        f.M.Frame(old: Action);
        // The quest's state is already 3 while the effect still runs; the message comes only when
        // the effect is gone.
        Assert.Equal((4, 3, 1), (g.battle.selGrp, (int)a.scr_flg[400 + q], g.battle.req_efe_idx));
        Assert.Equal("ef726", g.gouseiDelEfeName);
        f.M.Frame();                                           // the effect runs: its count is the running effect's
        Assert.Equal((4, 1), (g.battle.selGrp, g.battle.req_efe_idx));
        f.M.Frame(old: Close);                                 // the close takes the effect away
        // The particle manager has to step before the menu's frame, so that the removed effect is
        // gone when the menu looks at it.
        a.MapParticleManager.Step();
        f.M.Frame();
        Assert.Equal((3, 0, "Award received."), (g.battle.selGrp, g.battle.req_efe_idx, a.diaStr));
        f.M.Frame(old: Close);
        Assert.Equal((0, 1), (g.battle.selGrp, (int)a.sys_save[148]));
        Assert.Equal(gameSystem.QUEST_STAR_DONE_PTN, g.QuestRowStateIcon(a, 2, 0, q));
    }

    [Fact]
    public void The_daily_done_mark_is_byte_148_plus_the_row_in_the_list_and_the_drawing()
    {
        using var f = new OldQuestFixture(2);
        var (g, a) = (f.G, f.App);
        for (int r = 0; r < 3; r++) f.State(gameSystem.QuestTabRange(false, 2).Start + r, 3);
        g.menu_set_quest_list(a, 2);
        // Byte 150 is 148 + 2, the third row. All three quests are in state 3, yet only that row
        // gets the done icon 279: daily icons follow the byte, not the state.
        a.sys_save[150] = 1;
        Assert.Equal([425, 425, 279], Enumerable.Range(0, 3).Select(r => g.QuestRowStateIcon(a, 2, r, a.have_item_list[r])));
        a.itemIdx = 1;
        a.selTab = 2;
        g.DailyQuestClear(a, a.itemIdx);
        Assert.Equal(1, a.sys_save[gameSystem.DailyDoneByte(1)]);
    }

    [Fact]
    public void A_done_quest_ignores_the_action_and_a_finished_one_asks_to_warp_or_is_refused_before_story_8()
    {
        using var f = new OldQuestFixture(2);
        var (g, a) = (f.G, f.App);
        f.State(65, 3);
        // Position 66 is list row 2 and id 131; its clear grid is row 1, the id less 130.
        int open = f.State(66, 2);
        f.Clear(0);
        f.Clear(1);
        g.menu_quest_init(a);
        f.M.Frame(old: Bit(23));
        a.itemIdx = 1;                                           // position 65: done
        f.M.Frame(old: Action);
        Assert.Equal(0, g.battle.selGrp);
        a.itemIdx = 2;
        f.M.Frame(old: Action);
        // 131 - 130 = 1: sub_quest_no counts from the first sub-quest, not from the quest ids.
        Assert.Equal((2, open - 130), (g.battle.selGrp, a.sub_quest_no));
        f.M.Frame(old: Back);                                    // "Cancel"
        Assert.Equal((0, 0), (g.battle.selGrp, g.battle.selPos));

        // The fixture starts variable 1 at 200; 119 together with the lock turns the same action
        // from a question into a refusal.
        a.scr_hensu[ScrVar.WarpMenuLock] = 1;
        a.scr_hensu[1] = 119;
        f.M.Frame(old: Action);
        Assert.Equal((6, "The warp function is unlocked when you progress to story 8."), (g.battle.selGrp, a.diaStr));
    }

    [Fact]
    public void The_backlog_opens_over_the_menu_and_returns_to_the_same_row()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        for (int p = 0; p < 20; p++) f.State(p, 3);
        g.menu_quest_init(a);
        a.itemIdx = 12;
        f.M.Frame(old: Backlog);
        Assert.True(a.Message.itemIdxKeepFlag && a.Message.menu_memo_jump && a.Script.rireki_disp_flg);
        // Overwritten so that the 12 found later must come from the row kept when the backlog
        // opened.
        a.itemIdx = 0;
        f.M.Frame(cnt: Down);                                    // the backlog holds the menu
        Assert.Equal(0, a.itemIdx);
        a.Script.rireki_disp_flg = false;                               // the backlog closed
        f.M.Frame();
        // Both flags fall once the row is restored, so a later opening does not jump to an old
        // row.
        Assert.Equal((12, false, false), (a.itemIdx, a.Message.itemIdxKeepFlag, a.Message.menu_memo_jump));
        Assert.Equal(1, a.delegate_idx);
    }

    [Fact]
    public void Tab_0_stops_at_its_last_row_tabs_1_and_2_fill_grey_windows_and_the_daily_tab_has_a_line_less_and_no_bar()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        f.State(0, 3);
        f.State(1, 1);
        g.menu_quest_init(a);
        f.M.Frame();
        Assert.Empty(Wins(f, 25));
        int lines = g.GetScrollDispMax(a);
        // One frame takes the tab key and a second is run so that the drawing checked belongs to
        // the new tab.
        f.M.Frame(old: Bit(23));
        f.M.Frame();
        Assert.Empty(Wins(f, 25));                              // 30 rows fill every line
        f.M.Frame(old: Bit(24));
        f.M.Frame();
        // The daily tab shows one line less than GetScrollDispMax gives.
        int dailyLines = g.GetScrollDispMax(a) - 1;
        Assert.True(dailyLines < lines);
        // Row windows and grey fillers together must make up every line; in the first game the
        // daily list is empty, so there are no quests to fill them.
        Assert.Equal(dailyLines, f.M.Calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Window && c.Flag == 2) + Wins(f, 25).Length);
    }

    [Fact]
    public void Rows_show_state_marks_only_for_shown_quests_and_a_finished_quest_with_its_test_met_shows_the_award_mark()
    {
        using var f = new OldQuestFixture(2);
        var (g, a) = (f.G, f.App);
        f.State(64, 0);
        f.State(65, 2);
        // Grid 0 belongs to row 1, position 65, whose state 2 alone would not bring the award mark
        // 663.
        f.Clear(0);
        g.menu_quest_init(a);
        f.M.Frame(old: Bit(23));
        f.M.Frame();
        // Only the state and award patterns are kept, so other patterns drawn in the frame do not
        // disturb the exact list.
        var marks = f.M.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id is 279 or 425 or 663).Select(c => c.Id).ToList();
        Assert.Equal([425, 663], marks);                        // row 0 not shown: no mark; row 1 in state 2 with its test
    }

    [Fact]
    public void A_warp_into_a_map_not_built_is_refused_and_with_a_dialog_up_the_list_has_no_cursor_no_row_keys_and_no_drag_area()
    {
        using var f = new OldQuestFixture(2);
        var (g, a) = (f.G, f.App);
        f.State(65, 2);
        f.Clear(0);
        g.menu_quest_init(a);
        f.M.Frame(old: Bit(23));
        a.itemIdx = 1;
        // Cleared so that the flag checked below must come from the next frame's drawing.
        g.drag_area_clr();
        f.M.Frame();
        Assert.Contains(f.M.Calls, c => c.Kind == gameSystem.MenuDrawKind.Window && c.Id == 0x800020);
        Assert.Equal(1, g.drag_set_flg[0]);
        f.M.Frame(old: Action);                                   // its client's map is not built: refused
        Assert.Equal((6, "Warp is not possible temporarily."), (g.battle.selGrp, a.diaStr));
        g.menu_quest_ret(a);
        // A replaced warp row for quest 0 lets the same action reach the question; the fixture
        // restores the table on disposal.
        QDAT.sub_quest_rura_tbl = [[1, 35, 9, -1]];
        f.M.Frame(old: Action);                                   // the warp question
        // Left at 0 by the frame with the dialog up, which shows that the list does not register
        // its drag area then.
        g.drag_set_flg[0] = 0;
        f.M.Frame();
        Assert.Equal(2, g.battle.selGrp);
        Assert.DoesNotContain(f.M.Calls, c => c.Kind == gameSystem.MenuDrawKind.Window && c.Id == 0x800020);
        Assert.DoesNotContain(f.M.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key && c.Id is >= 14 and <= 21);
        Assert.Equal(0, g.drag_set_flg[0]);
    }
}
