/*
 * Plays the quest screen as a user would, on a UI rig and a game whose flags each test sets up.
 * The usual path is Game, then quest flags or story progress, then opening the screen, then
 * commands, keys or row selections, with frames run so that the controller can react. Results are
 * read from the view, the controller's phase, the dialog text and the game's own flags. The
 * remembered cursor lives in static arrays of the view, so it is cleared around every test.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Menu;
using Orvenne.Platform;
using Orvenne.QUESTDATA;
using Orvenne.Script;
using Orvenne.Tests.Party;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;
using V = Orvenne.JkGUI.QuestScreenView;

namespace Orvenne.Tests.Ui.Screens.Records;

/// <summary>
/// The quest screen on a new game: the default row of each mode and the remembered cursor, the row marks, receiving
/// a quest's award (and a refusal when it cannot fit), the missions' empty window, and the ways back.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class QuestScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Menus | EnglishBanks.Text6);
    /// <summary>
    /// Stays null until Game is called, which SubQuest and most test steps rely on. Dispose allows
    /// for null in case a test fails before that.
    /// </summary>
    private PartyFixture _f = null!;

    public QuestScreenTests()
    {
        gameSystem.japan = false;
        Bridge.Instance.Init(_ui.Manager);
        Driver.KeyInputFlag = false;
        // A value of -1 means no remembered row or scroll position. The arrays are static, so
        // without this a cursor left by another test would replace the default row under test.
        Array.Fill(V.SelectIndex, -1);
        Array.Fill(V.StartIndex, -1);
    }

    /// <summary>
    /// Call it once per test and before opening the screen: a second call would replace the fixture
    /// without disposing the first. The flag picks the first game, with its Story and Sub tabs, or
    /// the other one, used for missions.
    /// </summary>
    private void Game(bool first)
    {
        _f = PartyFixture.NewGame(first);
        _f.G.quest_tbl_make();
        Glb.Wk.game_system = _f.G;
    }

    public void Dispose()
    {
        // The shoulder key test points this static source at the rig's input, so it is detached
        // before the rig is disposed.
        Orvenne.GKey.GKEY.source = null;
        Orvenne.GKey.GKEY.init();
        InputFocus.Disabled = false;
        gameSystem.japan = true;
        _f?.Dispose();
        _ui.Dispose();
        Array.Fill(V.SelectIndex, -1);
    }

    private static V View(int layer) => Assert.IsType<V>(Driver.GetView(layer));
    private static QuestScreenController Screen(int layer) => Assert.IsType<QuestScreenController>(Driver.GetController(layer));
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    /// <summary>
    /// Takes a position in the displayed list, not a quest number; the order table turns one into
    /// the other before the flag is written. Status 2 is an award waiting and 3 an award received,
    /// as the award tests show.
    /// </summary>
    private void SubQuest(int pos, int status) => _f.App.scr_flg[QDAT.QUEST_FLG + QDAT.sub_quest_narabi_tbl[pos]] = (sbyte)status;

    // As the top menu opens it: the screen on layer 2, the tab bar on 3, the frame on 4.
    private void OpenFromTop(int phase = 0)
    {
        // The phase chooses the opening mode: 0 is Story, 1 is Sub and 2 is the missions.
        Assert.True(_ui.Manager.UiBegin(P.Menu08_Quest, 2, ETransition.None, phase, null));
        _ui.Manager.UiAdd(P.Menu_ComTab, 3, ETransition.None, Utility.Tab.ComTab2Int(Utility.EComTab.Quest, ECall.None), null);
        _ui.Frames(10);
    }

    [Fact]
    public void Each_mode_opens_on_its_default_row_and_keeps_its_cursor_across_tab_changes()
    {
        Game(first: true);
        // Positions 0, 3 and 5 get different statuses so that the default is unambiguous: only
        // position 3 has an award waiting, and it must win over the earlier quest at 0.
        SubQuest(0, 1);
        SubQuest(3, 2);
        SubQuest(5, 3);
        OpenFromTop();
        var v = View(2);
        Assert.Equal(quest_inf.EQuestMode.Story, v.QuestMode);
        Assert.Equal(v.ItemMax - 1, v.m_Selected);                 // the newest chapter, first in view
        Assert.Equal(v.ItemMax - 1, V.StartIndex[0]);

        Screen(2).RecieveCommand(Config.ECommand.TabSelect, 1);
        _ui.Frames(2);
        Assert.Equal(3, v.m_Selected);                             // the first award waiting
        Assert.Equal((0, 3), (V.SelectIndex[1], V.StartIndex[1]));
        Assert.Equal("Receive Award(s)", v.m_SubInfo!.m_Button!.Text!.Text);
        // Selecting a row also writes it to the static array, which is what the return to this tab
        // reads later. The scroll start stays at 3, because row 4 is already in view.
        v.Selected(4);
        Assert.Equal(4, V.SelectIndex[1]);
        Assert.False(v.m_SubInfo.m_Button.Root.ActiveSelf);       // a closed quest: no button

        Screen(2).RecieveCommand(Config.ECommand.TabSelect, 0);
        Screen(2).RecieveCommand(Config.ECommand.TabSelect, 1);
        Assert.Equal(4, v.m_Selected);                             // the remembered selection
        Assert.Equal(3, V.StartIndex[1]);                          // and scroll position
        // A load forgets the quests' cursor; the next build computes the default again.
        V.subquest_csr_idx = -1;
        Screen(2).RecieveCommand(Config.ECommand.TabSelect, 1);
        Assert.Equal(3, v.m_Selected);
    }

    [Theory]
    // mode, open, status -> full, none, ongoing, clear, reorder, info mark
    [InlineData(1, false, 0, false, false, false, false, false, false)]
    [InlineData(1, true, 1, false, true, false, false, false, false)]
    [InlineData(1, true, 2, false, true, false, false, false, true)]
    [InlineData(0, true, 2, true, false, false, false, false, false)]
    [InlineData(1, true, 3, true, false, false, false, false, false)]
    [InlineData(0, true, 4, false, false, false, false, false, false)]
    [InlineData(2, true, 1, false, false, true, false, false, false)]
    [InlineData(2, true, 4, false, false, true, false, false, false)]
    [InlineData(2, true, 2, false, false, false, true, false, false)]
    [InlineData(2, true, 3, false, false, false, false, true, false)]
    [InlineData(2, true, 0, false, false, false, false, false, false)]
    [InlineData(2, false, -1, false, false, false, false, false, false)]
    public void The_row_marks_follow_the_mode_and_the_status(int mode, bool open, int status, bool full, bool none, bool ongoing, bool clear, bool reorder, bool info)
    {
        Game(first: true);
        OpenFromTop();
        var row = View(2).m_Rows[0];
        // The marks are set directly on an existing row, so combinations a new game does not
        // contain can be checked. For example, mode 1 with status 2 gives the empty star and the
        // info mark, whereas mode 0 with status 2 gives the full star and no info mark.
        V.SetMarks(row, (quest_inf.EQuestMode)mode, new quest_inf.QuestDat { open = open, quest_status = status });
        var t = row.m_TitleNormal;
        // The half star is expected off in every case, so it has no parameter.
        Assert.Equal((full, false, none), (t.ImageStarFull!.Object.ActiveSelf, t.ImageStarHalf!.Object.ActiveSelf, t.ImageStarNone!.Object.ActiveSelf));
        Assert.Equal((ongoing, clear, reorder), (t.ImageOnGoing!.Object.ActiveSelf, t.ImageClear!.Object.ActiveSelf, t.ImageReOrder!.Object.ActiveSelf));
        Assert.Equal(info, row.m_InfoIcon!.Object.ActiveSelf);
    }

    [Fact]
    public void The_shoulder_keys_step_through_the_quest_tabs_as_in_the_item_lists()
    {
        Game(first: true);
        OpenFromTop();
        var bar = Assert.IsType<CommonTabBarController>(Driver.GetController(3));
        // Real pad presses must reach the game here, so the key layer reads the rig's input. The
        // source is assigned before init, and a few frames pass before the first press.
        Orvenne.GKey.GKEY.source = _ui.Harness.Engine.Input;
        Orvenne.GKey.GKEY.init();
        _f.App.sys_save[SysSave.KeyPadMode] = 1;
        _ui.Frames(3);
        _ui.Harness.PadPress(Orvenne.Engine.Input.PadButton.RightShoulder);
        _ui.Frames(6);
        Assert.Equal(1, bar.m_SelectTab);
        Assert.Equal(quest_inf.EQuestMode.Sub, View(2).QuestMode);
        _ui.Harness.PadPress(Orvenne.Engine.Input.PadButton.RightShoulder); // two tabs in the first game: round to Story
        _ui.Frames(6);
        Assert.Equal(quest_inf.EQuestMode.Story, View(2).QuestMode);
        _ui.Harness.PadPress(Orvenne.Engine.Input.PadButton.LeftShoulder);
        _ui.Frames(6);
        Assert.Equal(quest_inf.EQuestMode.Sub, View(2).QuestMode);
    }

    [Fact]
    public void Down_from_the_tab_bar_enters_the_list_and_Up_stays_on_the_bar()
    {
        // The bar's wrapping links took Up and Down to the other tab; the list was reached by the decide key only.
        Game(first: true);
        _f.App.sys_save[SysSave.KeyPadMode] = 1;
        Driver.KeyInputFlag = true;
        OpenFromTop();
        var bar = Assert.IsType<CommonTabBarController>(Driver.GetController(3));
        // Holds the key word for a single frame and then clears it, so that one call is one step.
        // The five further frames let the focus settle before it is checked.
        void Step(long key)
        {
            _f.App.joyCnt = key;                                   // the direction's repeating word, one frame
            _ui.Frames(1);
            _f.App.joyCnt = 0;
            _ui.Frames(5);
        }
        Assert.True(InputFocus.m_Own!.IsFocusLayer(3), "the screen opens on the tab bar");
        // Key word 1 is Up and 8 is Down. Up is tried first, since it must change neither the
        // focus layer nor the tab, leaving the same starting point for Down.
        Step(1);
        Assert.True(InputFocus.m_Own.IsFocusLayer(3));
        Assert.Equal((0, quest_inf.EQuestMode.Story), (bar.m_SelectTab, View(2).QuestMode));
        Step(8);
        Assert.True(InputFocus.m_Own.IsFocusLayer(2), "Down left the cursor on the tab bar");
        Assert.Equal((0, quest_inf.EQuestMode.Story), (bar.m_SelectTab, View(2).QuestMode));
    }

    [Fact]
    public void A_waiting_award_is_asked_for_received_and_shown_on_its_item_screen()
    {
        Game(first: true);
        SubQuest(2, 2);
        OpenFromTop(1);
        var v = View(2);
        Assert.Equal(2, v.m_Selected);
        v.Selected(2);                                             // the selected row again decides
        _ui.Frames(2);
        Assert.Equal("Receive award(s)?", DialogText);
        // Answer 0 is the one that receives the award: the quest's status goes from 2 to 3 below.
        _ui.Driver.DialogEnd(0);
        _ui.Frames(3);
        Assert.Equal(3, _f.G.IsShowQuestStatus(_f.App, QDAT.sub_quest_narabi_tbl[2]));
        Assert.Equal(QuestScreenController.EPhase.Sleep, Screen(2).m_Phase);
        // Which item screen opens depends on the kind of award, so any of the four is accepted. It
        // lies on layer 5 while the quest screen sleeps beneath it on layer 2.
        Assert.True(Driver.GetPrefab(5) is P.Menu01_item or P.Menu01_ItemWep or P.Menu01_ItemArm or P.Menu01_ItemEve);
        Assert.Equal(3, v.GetQuestDat(2)!.quest_status);           // the list shows it received
    }

    [Fact]
    public void An_award_that_cannot_fit_is_refused_and_stays_waiting()
    {
        Game(first: true);
        int q = -1, pos = -1;
        // Finds the first sub-quest whose first reward is an item numbered 0 to 299, and stops
        // there because q is no longer negative. Both values are needed: the item to fill up and
        // the list position to claim from.
        for (int p = 0; p < QDAT.sub_quest_narabi_tbl.Length && q < 0; p++)
            if (_f.G.GetSubQuestRewardItem(_f.App, QDAT.sub_quest_narabi_tbl[p], 0) is >= 0 and < 300 and var item)
                (q, pos) = (item, p);
        Assert.True(q >= 0, "a sub-quest rewarding an item");
        // Holding 99 of the item leaves no room for the award, which brings about the refusal.
        _f.G.item_set(_f.App, q, 99, false);
        SubQuest(pos, 2);
        OpenFromTop(1);
        // Asks for the award directly, without the confirmation dialog, so the next dialog is the
        // refusal itself.
        Screen(2).GetReward(pos);
        _ui.Frames(2);
        Assert.Equal("There was an award that cannot be gained.", DialogText);
        Assert.Equal(2, _f.G.IsShowQuestStatus(_f.App, QDAT.sub_quest_narabi_tbl[pos]));
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        // After a refusal no item screen opens, so the controller goes back to Run instead of
        // Sleep.
        Assert.Equal(QuestScreenController.EPhase.Run, Screen(2).m_Phase);
    }

    [Theory]
    [InlineData(0, "Missions can be accepted ")]
    [InlineData(200, "No accepted missions.")]
    public void The_missions_tab_without_an_accepted_mission_shows_the_empty_window(int story, string line)
    {
        Game(first: false);
        // Story progress alone decides the line shown: at 0 missions are not yet available, at 200
        // they are but none has been accepted.
        _f.App.scr_hensu[ScrVar.StoryProgress] = (short)story;
        OpenFromTop(2);
        var v = View(2);
        Assert.Equal(0, v.ItemMax);
        // An empty list has no valid row, so the selection is -1 and not 0.
        Assert.Equal(-1, v.m_Selected);
        Assert.True(v.m_ItemEmptyWin!.Root!.ActiveSelf);
        Assert.Equal(line, v.m_ItemEmptyWin.m_TextList[0]!.Text);
        Assert.Equal("Select a mission to check.", v.QuestUi!.textGuide!.Text);
        Assert.StartsWith("Current Rank", v.m_MissionInfo!.m_RankText[0]!.Text);
        Screen(2).RecieveCommand(Config.ECommand.ListFocusMove, 0);   // nothing to focus
        Assert.False(Screen(2).isKeyFlg);
    }

    [Fact]
    public void At_the_counter_the_missions_can_be_accepted_and_cancel_ends_the_ui()
    {
        Game(first: false);
        // Phase 5 opens the screen for accepting missions, as the guide text below confirms, where
        // phase 2 only lets them be checked.
        Assert.True(_ui.Manager.UiBegin(P.Menu08_Quest, 1, ETransition.None, 5, null));
        _ui.Frames(10);
        var v = View(1);
        Assert.True(v.IsCallFromTop);
        Assert.Equal("Select a mission to accept.", v.QuestUi!.textGuide!.Text);
        // Looks for a mission that is open, not yet taken and not order-limited. FindIndex gives
        // -1 when there is none, and the dialog part is then skipped while the way back is still
        // tested.
        int open = v.m_QuestList.FindIndex(d => d.open && d.quest_status == 0 && !d.isOrderLimit);
        if (open >= 0)
        {
            // The first call moves the cursor to the row; the second finds it already selected and
            // so decides, which raises the question.
            v.Selected(open);
            v.Selected(open);
            _ui.Frames(2);
            Assert.Equal("Accept this mission?", DialogText);
            _ui.Driver.DialogEnd(1);
            _ui.Frames(2);
        }
        // Back with no frame and no tab bar: the whole UI ends with a fade.
        Glb.Wk.menu_soft_key_button = true;                       // the back key
        // Enough frames for the fade to finish, since the driver is expected to have stopped only
        // after it.
        _ui.Frames(60);
        Assert.False(Driver.IsRunning);
        Assert.All(V.SelectIndex, i => Assert.Equal(-1, i));
    }

    [Fact]
    public void Back_without_tab_bar_or_frame_closes_the_screen_and_forgets_the_cursor()
    {
        Game(first: true);
        // Opened without its tab bar and frame: back closes the screen, taking nothing else for them.
        Assert.True(_ui.Manager.UiBegin(P.Menu08_Quest, 2, ETransition.None, 1, null));
        _ui.Frames(10);
        Glb.Wk.menu_soft_key_button = true;                       // the back key
        _ui.Frames(5);
        Assert.False(Bridge.IsContainPrefab(P.Menu08_Quest));
        // Closing the screen, unlike changing tabs, must drop the remembered rows of all modes.
        Assert.All(V.SelectIndex, i => Assert.Equal(-1, i));
    }
    /// <summary>The History key stands clear of the title bar above it and of the mission panel and the list below it.</summary>
    [Fact]
    public void The_history_key_keeps_clear_of_the_title_the_list_and_the_panel()
    {
        Game(first: false);
        Assert.True(_ui.Manager.UiBegin(P.Menu08_Quest, 1, ETransition.None, 5, null));
        _ui.Frames(10);
        var root = View(1).m_UiCache!.Mapper.Root;
        var key = Rect(root, QuestScreen.Path.SOFT_BUTTON);
        foreach (var other in new[] { "title", QuestScreen.Path.INFO_MISSION, "list_frame" })
        {
            var r = Rect(root, other);
            // Two boxes are clear of each other if any one side separates them: at least 2 units
            // vertically, or no overlap horizontally. A key ending at y 100 passes above a box
            // starting at 102, but at 101 it passes only if the two lie side by side.
            Assert.True(key.YMax + 2 <= r.Y || r.YMax + 2 <= key.Y || key.XMax <= r.X || r.XMax <= key.X, $"History key {key} touches {other} {r}");
        }

        // Looks at direct children of the root only, and First throws if a name is missing, so a
        // renamed element fails the test instead of being passed over.
        static UiRectF Rect(Orvenne.Engine.Scene.SceneObject root, string name) =>
            ViewBase.GetScreenRect(root.Children.First(c => c.Name == name).UiRect(), true);
    }

    /// <summary>Each mission stamp's small white word stands on a plate dark enough to read (contrast at least 4.5:1).</summary>
    [Fact]
    public void The_mission_stamps_words_read_against_their_plates()
    {
        Game(first: false);
        OpenFromTop();
        var root = View(2).m_UiCache!.Mapper.Root;
        // Relative luminance: each channel is scaled to 0..1 and made linear, then weighted by how
        // bright it looks. The weights add up to 1, so black gives 0 and white gives 1.
        static double Lum(Orvenne.Engine.Graphics.Color32 c)
        {
            static double L(byte v) => v / 255.0 <= 0.03928 ? v / 255.0 / 12.92 : Math.Pow((v / 255.0 + 0.055) / 1.055, 2.4);
            return 0.2126 * L(c.R) + 0.7152 * L(c.G) + 0.0722 * L(c.B);
        }
        // Searches depth first and accepts a name only directly under a "mission_icon", so an
        // element of the same name elsewhere is not mistaken for a stamp. Returns null when a
        // branch holds no match, which lets the search go on with the next child.
        static Orvenne.Engine.Scene.SceneObject? Find(Orvenne.Engine.Scene.SceneObject o, string name)
        {
            foreach (var c in o.Children)
                if ((o.Name == "mission_icon" && c.Name == name ? c : Find(c, name)) is { } hit) return hit;
            return null;
        }
        foreach (var stamp in new[] { "ongoing", "clear", "reorder" })
        {
            var plate = Find(root, stamp)!;
            var ink = plate.Children.First(c => c.Name == "mark").GetComponent<Orvenne.Engine.Ui.Label>()!.Color;
            double a = Lum(plate.GetComponent<Orvenne.Engine.Ui.Image>()!.Color), b = Lum(ink);
            // The lighter colour goes on top, so the order of plate and ink does not matter. White
            // on black gives 1.05 / 0.05 = 21; with white ink the plate's luminance may reach
            // about 0.183 before the ratio drops below 4.5.
            double contrast = (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
            Assert.True(contrast >= 4.5, $"{stamp}: contrast {contrast:F2}");
        }
    }
}
