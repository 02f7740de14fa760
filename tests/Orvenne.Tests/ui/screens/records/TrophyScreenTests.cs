/*
 * Runs the trophy screen against a new game and checks three things together: the view on layer 0,
 * the dialog text and the mission states in the core. A test first prepares missions with Clear
 * and Received, then calls Open, because the start panel and the number of tabs follow from those
 * states. A receipt goes from a decision to an effect, and only the end or the skip of that effect
 * commits the award and opens the reward window on layer 2. AwaitCommit takes a test across that
 * gap. The game system, language flag, key flags and input focus are static state, set up per test
 * and put back in Dispose.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.Party;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;
using P = Orvenne.JkGUI.Config.EPrefab;
using V = Orvenne.JkGUI.TrophyScreenView;

namespace Orvenne.Tests.Ui.Screens.Records;

/// <summary>
/// The trophy screen as the field's panel-mission button opens it (screen on layer 0 with parameter 1, tab bar on 1):
/// the start panel, tab changes, refusals, a receipt through its effect to the reward window, and "Receive All".
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class TrophyScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text5);
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: false);

    public TrophyScreenTests()
    {
        // The expected texts and the stamp checked below are the English ones, so the flag has to
        // change before a screen is built.
        gameSystem.japan = false;
        Glb.Wk.game_system = _f.G;
        Bridge.Instance.Init(_ui.Manager);
        Driver.KeyInputFlag = false;
    }

    /// <summary>
    /// These flags are static and outlive the test, so a key left pressed or the language left on
    /// English would carry over into the next one.
    /// </summary>
    public void Dispose()
    {
        Glb.Wk.menu_soft_key_button = Glb.Wk.menu_soft_key_skip = false;
        gameSystem.japan = true;
        Driver.KeyInputFlag = false;
        InputFocus.Disabled = false;
        _f.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Both properties ask the driver anew at each use and fail the test when layer 0 holds another
    /// screen.
    /// </summary>
    private static V View => Assert.IsType<V>(Driver.GetView(0));
    private static TrophyScreenController Screen => Assert.IsType<TrophyScreenController>(Driver.GetController(0));
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    /// <summary>
    /// Adds 10,000 to each mission's counter, which brings these missions to their goal. It does
    /// not mark them as received, so the awards are left waiting.
    /// </summary>
    private void Clear(params int[] missions)
    {
        foreach (int m in missions) _f.G.PanelMissionCounterAdd(_f.App, m, 10_000);
    }

    /// <summary>
    /// Sets only the received mark and hands out no award. The position is m + 1, so mission 0 uses
    /// 1 and mission 9 uses 10. The counter is separate, which is why tests call Clear as well.
    /// </summary>
    private void Received(int m) => _f.G.sint_bit_set(_f.App, _f.App.scr_hensu, gameSystem.PANEL_MISSION_MARK_VAR, 5, m + 1, 1);

    /// <summary>
    /// The tab bar is stacked on layer 1 before the screen begins on layer 0. Twelve frames take
    /// the screen to its Run phase, and the check here keeps a test from sending input before that.
    /// </summary>
    private void Open()
    {
        Bridge.Instance.JkGUIStack(P.Menu_ComTab, 1, Utility.Tab.ComTab2Int(Utility.EComTab.TrophyMenu, ECall.None));
        Bridge.Instance.JkGUIBegin(P.Menu06_Trophy, 0, 1, ETransition.None);
        _ui.Frames(12);
        Assert.Equal(TrophyScreenController.EPhase.Run, Screen.m_Phase);
    }

    /// <summary>
    /// Raises the soft key flag as the back key would, then steps two frames so that the screen on
    /// top can act on it.
    /// </summary>
    private void Back()
    {
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(2);
    }

    /// <summary>The celebration runs its course (the core's effects do not step here: its count of running effects drops to 0), and the award is committed.</summary>
    private void AwaitCommit()
    {
        // The effect must be seen running first, otherwise the drop of its flag below would prove
        // nothing.
        _ui.Frames(3);
        Assert.True(View.m_MenuEffect.efeDrawFlg);
        _f.G.battle.req_efe_idx = 0;
        _ui.Frames(1);
        Assert.False(View.m_MenuEffect.efeDrawFlg);
        // The award is committed once the effect is over; these further frames let the reward
        // window or the limit dialog come up before the caller reads it.
        _ui.Frames(8);
    }

    private static string RewardText => Assert.IsType<TrophyRewardWindowView>(Driver.GetView(2)).Elements!.Text!.Text;

    /// <summary>
    /// Only mission 4 has reached its goal, so one tab is open and the cursor skips panels 0 to 3.
    /// A tap on a panel without the cursor moves it there; a tap on the panel that has it decides.
    /// The sequence 7, 4, 4 therefore starts the effect on its last tap only.
    /// </summary>
    [Fact]
    public void With_one_tab_the_cursor_starts_on_the_first_ready_award_and_a_tap_elsewhere_only_moves_it()
    {
        Clear(4);
        Open();
        var v = View;
        Assert.Equal((1, 0, 4), (v.m_TabMax, v.m_TabSelected, v.m_Selected));
        Assert.True(v.GetButton(4)!.IsSelected);
        // The trophy's text is shown either in the single label or in the two-line labels. When
        // the single one is empty, the first of the two lines is compared instead.
        Assert.Equal(_f.G.GetTrophyText(_f.App, 4)[0], v.m_TrophyInfo!.m_Text!.Text != "" ? v.m_TrophyInfo.m_Text.Text : v.m_TrophyInfo.m_Text2Line[0]!.Text);
        // The star is lit on the achieved panel 4 and dark on its neighbour 3.
        Assert.Equal((true, false), (v.GetButton(4)!.m_Star[0]!.Object.ActiveSelf, v.GetButton(3)!.m_Star[0]!.Object.ActiveSelf));

        v.OnClickButton(7);                                         // another panel: the cursor moves, nothing is decided
        Assert.Equal(7, v.m_Selected);
        Assert.False(v.m_MenuEffect.efeDrawFlg);
        v.OnClickButton(4);
        Assert.Equal(4, v.m_Selected);
        v.OnClickButton(4);                                         // the selected one again: the receipt begins
        Assert.True(v.m_MenuEffect.efeDrawFlg);
        Assert.Equal(V.EFFECT_TROPHY, v.m_EffectNo);
    }

    [Fact]
    public void With_the_key_pad_setting_the_start_panel_is_0_and_with_several_tabs_a_tab_change_keeps_the_panel()
    {
        for (int m = 0; m < 9; m++) Clear(m);                      // tab 0 complete: two tabs open
        // Mission 0 is received while 1 to 8 still wait, so a search for the first ready award
        // would stop at 1. The expected start panel 0 thus shows that the key pad setting decides.
        Received(0);
        _f.App.sys_save[SysSave.KeyPadMode] = 1;
        Driver.KeyInputFlag = true;
        Open();
        var v = View;
        Assert.Equal((2, 0, 0), (v.m_TabMax, v.m_TabSelected, v.m_Selected));
        Assert.All(Enumerable.Range(0, 10), i => Assert.False(v.GetButton(i)!.IsSelected)); // the focus is on the tab bar
        // Moves the focus from the tab bar into the panels; until then the cursor position is kept
        // but no button is drawn as selected.
        Screen.RecieveCommand(Config.ECommand.ListFocusMove, 0);
        Assert.True(v.GetButton(0)!.IsSelected);
        v.SelectedItem(5);
        Screen.RecieveCommand(Config.ECommand.TabSelect, 1);
        Assert.Equal((1, 5), (v.m_TabSelected, v.m_Selected));
        // A tab holds ten panels, so panel 0 of tab 1 is trophy 10. The reward name is spread over
        // title labels 0 and 2 and is joined again for the comparison.
        Assert.Equal(_f.G.GetTrophyRewardName(_f.App, 10)[0], v.GetButton(0)!.m_Title[0]!.Text + v.GetButton(0)!.m_Title[2]!.Text);
        // The first back returns the focus to the tabs; the screen stays.
        Back();
        Assert.False(Screen.m_IsKeyFlg);
        Assert.Equal(TrophyScreenController.EPhase.Run, Screen.m_Phase);
    }

    /// <summary>
    /// The first number serves twice: it picks the preparation and is also the state the core must
    /// report before and after the refused tap. For 1 the goal is met but 99 of item 4 are already
    /// held; for 3 the mission is achieved and marked as received.
    /// </summary>
    [Theory]
    [InlineData(0, 1008)]   // not achieved
    [InlineData(1, 1009)]   // its award would pass the limit
    [InlineData(3, 1010)]   // already received
    public void A_panel_that_cannot_be_received_says_why_and_commits_nothing(int state, int text)
    {
        if (state >= 1) Clear(1);
        if (state == 1) _f.G.AddItem(_f.App, 4, 99);                 // trophy 1 gives item 4
        if (state == 3) Received(1);
        Open();
        // One tap may only bring the cursor to panel 1, so a second is sent to decide on it.
        View.OnClickButton(1);
        View.OnClickButton(1);
        _ui.Frames(2);
        Assert.Equal(GTEXT5.TEXT5.no[text], DialogText);
        Assert.False(View.m_MenuEffect.efeDrawFlg);
        Assert.Equal(state, _f.G.GetTrophyClearData(_f.App, 1));
    }

    [Fact]
    public void A_receipt_plays_its_effect_commits_and_announces_the_award_and_the_back_that_closes_the_window_keeps_the_screen()
    {
        Clear(0);
        Open();
        // The cursor already stands on panel 0, the first ready award, so this single decision
        // starts the receipt.
        Screen.DecidedButton(0);
        Assert.Equal(V.EFFECT_TROPHY, View.m_EffectNo);
        Assert.Equal(gameSystem.TROPHY_READY, _f.G.GetTrophyClearData(_f.App, 0)); // nothing given before the effect ends
        AwaitCommit();
        Assert.Equal(gameSystem.TROPHY_RECEIVED, _f.G.GetTrophyClearData(_f.App, 0));
        Assert.Equal(P.Menu06_Trophy02, Driver.GetPrefab(2));
        Assert.Equal(TrophyRewardWindow.Message(_f.G.GetTrophyReslutItemName(_f.App, 0), _f.G.GetTrophyReslutItemNum(_f.App, 0)), RewardText);
        Assert.True(View.GetButton(0)!.m_EClearIcon!.ActiveSelf);   // the English stamp
        Assert.True(View.m_ItemSetReq);                              // the panels wait while the window is up
        // The first back is used up by the window, which also ends the hold on the panels. Only
        // the second one reaches the screen and moves it to Exit.
        Back();
        _ui.Frames(3);
        Assert.False(Bridge.IsContainPrefab(P.Menu06_Trophy02));
        Assert.Equal(TrophyScreenController.EPhase.Run, Screen.m_Phase); // the window's back does not reach the screen
        Assert.False(View.m_ItemSetReq);
        Back();
        Assert.Equal(TrophyScreenController.EPhase.Exit, Screen.m_Phase);
    }

    [Fact]
    public void The_back_key_during_the_completion_effect_only_skips_it()
    {
        for (int m = 0; m < 9; m++)
        {
            // Nine missions are achieved and received, and mission 9 gets no Clear of its own. It
            // is ready all the same, since it is the award for completing the other nine, and it
            // plays the completion effect instead of the usual one.
            Clear(m);
            Received(m);
        }
        Open();
        Assert.Equal(9, View.m_Selected);                            // the first award still waiting
        Screen.DecidedButton(9);
        Assert.Equal(V.EFFECT_COMPLETE, View.m_EffectNo);
        // No AwaitCommit here: the back key itself ends the effect. The award is still committed
        // and announced, and the screen stays in Run, so skipping loses nothing and does not
        // leave.
        Back();
        Assert.False(View.m_MenuEffect.efeDrawFlg);
        Assert.Equal(gameSystem.TROPHY_RECEIVED, _f.G.GetTrophyClearData(_f.App, 9));
        _ui.Frames(3);
        Assert.Equal(P.Menu06_Trophy02, Driver.GetPrefab(2));
        Assert.Equal(TrophyScreenController.EPhase.Run, Screen.m_Phase);
    }

    [Theory]
    [InlineData(false, false, 1011)] // nothing achieved
    [InlineData(true, true, 1012)]   // the only achieved award would pass the limit
    public void Receive_all_refuses_when_nothing_can_come(bool clear, bool full, int text)
    {
        if (clear) Clear(1);
        if (full) _f.G.AddItem(_f.App, 4, 99);
        Open();
        Screen.DecidedSoftButton();
        _ui.Frames(2);
        Assert.Equal(GTEXT5.TEXT5.no[text], DialogText);
        // Closing the refusal has to release the soft button again, or the player could not ask a
        // second time.
        _ui.Driver.DialogEnd(0);
        _ui.Frames(3);
        Assert.False(View.DisableSoftButton);
    }

    [Fact]
    public void Receive_all_asks_with_the_tab_name_and_announces_the_first_award_only()
    {
        // Missions 0 and 2 are achieved and 1 is not, so the states after the receipt read 3, 0, 3
        // and two awards are counted. The window still names only the award at index 0.
        Clear(0, 2);
        Open();
        Screen.DecidedSoftButton();
        _ui.Frames(2);
        Assert.Equal("Accept all awards for Beginner?\n*Cannot accept if maximum limit is reached.", DialogText);
        // Result 0 accepts the question; the effect starts in the next frame.
        _ui.Driver.DialogEnd(0);
        _ui.Frames(1);
        Assert.Equal(V.EFFECT_TROPHY, View.m_EffectNo);
        AwaitCommit();
        Assert.Equal([3, 0, 3], _f.G.GetTrophyClear(_f.App, 0).Take(3));
        Assert.Equal(2, _f.G.GetTrophyReslutMax(_f.App));
        Assert.Equal(TrophyRewardWindow.Message(_f.G.GetTrophyReslutItemName(_f.App, 0), _f.G.GetTrophyReslutItemNum(_f.App, 0)), RewardText);
    }

    /// <summary>
    /// The limit is checked again at the commit, not just when the question is asked. Trophy 1
    /// passes the first check, then its item reaches 99 during the effect. The commit gives
    /// nothing, so the trophy ends as over the cap, not as received.
    /// </summary>
    [Fact]
    public void A_receipt_that_gives_nothing_opens_no_empty_window_but_says_the_limit_was_reached()
    {
        Clear(1);
        Open();
        Screen.DecidedSoftButton();
        _ui.Frames(2);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(1);
        _f.G.AddItem(_f.App, 4, 99);                                 // the stock fills while the effect runs
        AwaitCommit();
        Assert.False(Bridge.IsContainPrefab(P.Menu06_Trophy02));
        Assert.Equal(GTEXT5.TEXT5.no[1012], DialogText);
        Assert.Equal(gameSystem.TROPHY_OVER_CAP, _f.G.GetTrophyClearData(_f.App, 1));
    }

    /// <summary>
    /// A count of 1 leaves the number out; 2 adds "x2" after the name.
    /// </summary>
    [Theory]
    [InlineData(1, "Received Heal Drop!")]
    [InlineData(2, "Received Heal Drop x2!")]
    public void The_reward_window_names_the_count_only_from_two(int num, string text) =>
        Assert.Equal(text, TrophyRewardWindow.Message("Heal Drop", num));

    [Fact]
    public void A_press_that_leaves_the_reward_window_before_its_release_does_not_close_it()
    {
        Clear(0);
        Open();
        Screen.DecidedButton(0);
        AwaitCommit();
        var w = Assert.IsType<TrophyRewardWindowView>(Driver.GetView(2));
        // Sends the event straight to the window's object, so the test alone sets the order of
        // press, exit and release.
        void Send(UiEventKind kind) => UiEvents.Execute(w.Object, kind, new PointerEventData(null));
        Send(UiEventKind.PointerDown);
        Send(UiEventKind.PointerExit);
        Send(UiEventKind.PointerUp);
        _ui.Frames(3);
        Assert.True(Bridge.IsContainPrefab(P.Menu06_Trophy02));
        // A complete press and release afterwards still closes the window, so the broken one has
        // left it usable.
        Send(UiEventKind.PointerDown);
        Send(UiEventKind.PointerUp);
        _ui.Frames(3);
        Assert.False(Bridge.IsContainPrefab(P.Menu06_Trophy02));
    }
}
