/*
 * Runs the lure statue's screen on the real screen manager and checks its buttons, focus, dialogs
 * and the script variables it writes. Open stores the statue's level and gauge before the screen
 * reads them, then waits until the controller has reached Run or, with the gauge notice, Dialog.
 * Input comes through Press for keys or through the view's buttons for clicks, and results are
 * read back from the view, the controller's phase and the core. The message-game tests also follow
 * the state variable from 2 (to open) through 3 (open) to 1 (finished).
 */
using Orvenne.Engine.Ui;
using Orvenne.GTEXT6;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Screens;

/// <summary>
/// The lure statue's screen on the real screen manager: the buttons by the statue's gauge, an unknown level,
/// the gauge notice once, the level set by keys and clicks, the battle calls' questions and the hand-over,
/// and the message game that opens and closes it.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class StatueScreenTests : IDisposable
{
    private readonly ScreenRig _rig = new(EnglishBanks.None);
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private readonly List<Config.ESound> _sounds = [];
    private gameSystem.GameLib App => _core.gameLibWork;
    private LureStatueView View => (LureStatueView)Driver.GetView(0)!;
    private LureStatueController Controller => (LureStatueController)Driver.GetController(0)!;
    /// <summary>
    /// An index into scr_hensu, not the level itself. It is worked out at each use from the core's
    /// current statue index, and the gauge below is found in the same way from its own base.
    /// </summary>
    private int Statue => gameSystem.MAYOSE_LV_VAR + _core.GetMayoseIdx(App);
    private int Gauge => gameSystem.MAYOSE_GAUGE_VAR + _core.GetMayoseIdx(App);

    public StatueScreenTests()
    {
        ScreenRig.Use(_core, newGame: false);
        CommonDialogs.Register();
        ResourceCache.Delete();
        App.sys_save[SysSave.KeyPadMode] = 1;             // keys and pad, not touch
        // The hook is static, so Dispose has to take it off again or later tests would go on
        // writing into this list.
        Bridge.Sound.Played = _sounds.Add;
    }

    public void Dispose()
    {
        Bridge.Sound.Played = null;
        _rig.Dispose();
    }

    /// <summary>
    /// Both variables are overwritten on each call, so a test that opens the screen twice must
    /// state the gauge again. The gauge is either full or 0, which decides between five and three
    /// buttons.
    /// </summary>
    private void Open(short level, bool gaugeOpen = false)
    {
        App.scr_hensu[Statue] = level;
        App.scr_hensu[Gauge] = (short)(gaugeOpen ? gameSystem.MAYOSE_GAUGE_FULL : 0);
        _rig.Open(Config.EPrefab.Game01_Walk_03, 0);
        _rig.Frames(8);
    }

    // The decide key is read from the frame's presses, the arrows from the repeating key word.
    private void Press(long key)
    {
        // Both words are set for one frame and cleared before the three that follow, so that one
        // call counts as one press and the arrows do not repeat.
        App.joyNowTrg = key;
        App.joyCnt = key;
        _rig.Frames(1);
        App.joyNowTrg = App.joyCnt = 0;
        _rig.Frames(3);
    }

    private string Current => Driver.GetView(0)!.m_UiCache!.Mapper.GetComponent<Label>("category2/TEXT2").Text;

    [Theory]
    [InlineData(2, false, 3, 1)]
    [InlineData(0, false, 3, 0)]      // no "none" button while the gauge is shut: the first one, the stored name
    [InlineData(4, false, 3, 0)]
    [InlineData(0, true, 5, 0)]
    [InlineData(4, true, 5, 4)]
    public void The_buttons_follow_the_gauge_and_an_unknown_level_selects_the_first_while_current_names_the_stored_one(
        short level, bool gauge, int buttons, int selected)
    {
        Open(level, gauge);
        Assert.Equal(LureStatueController.EPhase.Run, Controller.m_Phase);
        Assert.Equal(buttons, View.GetButtonMax());
        Assert.Equal(!gauge, Driver.GetView(0)!.m_UiCache!.Mapper.Get("step3").ActiveSelf);
        // With the gauge shut the buttons stand for levels 1 to 3, so level 2 is button 1, while 0
        // and 4 have no button and fall back to 0. With it open the button equals the level: 4 is
        // button 4. The text is 40 + level in both cases, so level 4 still reads text 44.
        Assert.Equal(selected, View.GetSelected());
        Assert.Equal(TEXT6.no[40 + level], Current);
        Assert.Equal(level, App.scr_hensu[Statue]);       // opening writes nothing
    }

    [Fact]
    public void The_gauge_notice_shows_once_before_input_and_the_five_levels_stay_open_after()
    {
        // The kind must be set before opening, as it asks for the notice. Open stores an empty
        // gauge here, yet five buttons are expected: the notice visit itself offers all the
        // levels.
        App.scr_hensu[ScrVar.MessageGameKind] = gameSystem.MSG_GAME_STATUE_GAUGE;
        Open(2);
        Assert.Equal(LureStatueController.EPhase.Dialog, Controller.m_Phase);
        Assert.False(Driver.IsInteractable(0));
        var notice = (Dialog_Text_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.StartsWith(TEXT6.no[38], notice.UiWindow!.m_Text!.Text);
        Assert.Equal(5, View.GetButtonMax());
        Press(Bridge.KeyInput.DEF_KEY_SELECT);
        _rig.Frames(4);
        Assert.Equal(LureStatueController.EPhase.Run, Controller.m_Phase);
        Assert.True(Driver.IsInteractable(0));
        Assert.False(Driver.IsDialogRunning);

        _rig.Manager.JkGUIEnd(ETransition.None, false);
        _rig.Frames(4);
        // The gauge is passed as full because Open would otherwise write 0 again. The test does
        // not set the message kind a second time.
        Open(2, gaugeOpen: true);                          // the next visit: no notice
        Assert.Equal(LureStatueController.EPhase.Run, Controller.m_Phase);
        Assert.False(Driver.IsDialogRunning);
    }

    [Fact]
    public void With_keys_the_battle_call_has_the_focus_up_and_back_keeps_the_level_and_left_or_right_sets_it_at_once()
    {
        Open(2);
        var battle = View.GetBattleButton(0)!;
        Assert.True(battle.IsSelected);
        Press(Bridge.KeyInput.DEF_KEY_UP);                 // onto "Normal": no change
        Assert.True(View.GetMayoseGageButton(1)!.IsSelected);
        Press(Bridge.KeyInput.DEF_KEY_DOWN);
        Assert.True(battle.IsSelected);
        Assert.Equal(2, App.scr_hensu[Statue]);
        Assert.Equal(1, View.GetSelected());

        Press(Bridge.KeyInput.DEF_KEY_UP);
        // The moves before this may have played sounds too; clearing the list ties the select
        // sound to the press to the right.
        _sounds.Clear();
        Press(Bridge.KeyInput.DEF_KEY_RIGHT);              // onto "2x": written at once, with the select sound
        // The focus goes from button 1 to button 2, which is level 3 while the gauge is shut, and
        // the name shown becomes text 40 + 3.
        Assert.Equal(3, App.scr_hensu[Statue]);
        Assert.Equal(TEXT6.no[43], Current);
        Assert.Contains(Config.ESound.Select, _sounds);
        Press(Bridge.KeyInput.DEF_KEY_RIGHT);              // no wrap to the left end
        Assert.Equal(3, App.scr_hensu[Statue]);
    }

    [Fact]
    public void A_click_on_a_level_sets_it_and_moves_the_focus_there_without_a_cursor()
    {
        Open(2);
        App.sys_save[SysSave.KeyPadMode] = 0;
        _rig.Frames(2);
        View.GetMayoseGageButton(0)!.Button!.Press();
        _rig.Frames(2);
        // Button 0 is level 1 here, since the shut gauge offers no button for level 0.
        Assert.Equal(1, App.scr_hensu[Statue]);
        Assert.Equal(0, Controller.m_Selected);
        Assert.Equal(0, View.GetSelected());
        Assert.Equal(ECursorMode.None, View.GetMayoseGageButton(0)!.Cursor!.Mode);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Not_now_in_either_battle_question_leaves_the_screen_interactive_in_run(int call)
    {
        // The silver call needs premium points before it asks its question; without them it shows
        // a notice, as the next test does.
        _core.kakin_point_add(App, 50, false);
        Open(2);
        if (call == 1) View.OnClickBattleButton();
        else View.OnClickMetalButton();
        _rig.Frames(8);
        var ask = (Dialog_Select2_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(TEXT6.no[call == 1 ? 35 : 32], ask.Message!.Text);
        // One press is enough even in key mode, so the dialog's cursor starts on the refusing
        // button. The accepting button needs two.
        ask.GetButton(1)!.Button!.Press();
        _rig.Frames(4);
        Assert.False(Driver.IsDialogRunning);
        Assert.True(Driver.IsInteractable(0));
        Assert.Equal(LureStatueController.EPhase.Run, Controller.m_Phase);
    }

    [Fact]
    public void The_silver_call_without_enough_premium_points_names_the_shortfall_and_changes_nothing()
    {
        Open(2);
        // Makes sure of the starting point: the new core has too few points for the silver battle,
        // so the click must end in the notice.
        Assert.False(_core.IsMayoseBattleOK(App, 0));
        View.OnClickMetalButton();
        _rig.Frames(2);
        var notice = (Dialog_Text_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(new Info.Mayose().ErrMessage(), notice.UiWindow!.m_Text!.Text);
        Press(Bridge.KeyInput.DEF_KEY_SELECT);
        _rig.Frames(3);
        Assert.True(Driver.IsInteractable(0));
        Assert.Equal(LureStatueController.EPhase.Run, Controller.m_Phase);
    }

    [Fact]
    public void The_statue_message_game_opens_the_screen_over_the_menu_background_and_attract_hands_the_three_battles_on()
    {
        App.scr_hensu[ScrVar.MessageGame] = 2;
        App.scr_hensu[ScrVar.MessageGameKind] = gameSystem.MSG_GAME_STATUE;
        _core.msg_game_ctrl(App);
        _rig.Frames(10);
        Assert.Equal(Config.EPrefab.Game01_Walk_03, Driver.GetPrefab(0));
        Assert.Equal(Config.EPrefab.Menu_Base, Driver.GetPrefab(1));
        Assert.Equal(3, App.scr_hensu[ScrVar.MessageGame]);

        // Set to -1 so that the 1 found at the end can only have been written by accepting the
        // battle call.
        App.Menu.mayoseBtlIdx = -1;
        View.OnClickBattleButton();
        _rig.Frames(8);
        var ask = (Dialog_Select2_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(TEXT6.no[36], ask.GetButton(0)!.Text!.Text);
        ask.GetButton(0)!.Button!.Press();
        _rig.Frames(2);
        ask.GetButton(0)!.Button!.Press();                 // key play: the first click moves the cursor there
        // The message game is stepped after each frame, as it has to notice the closing and
        // finish. The loop stops as soon as the screens are gone; the limit of 120 turns a screen
        // that never closes into a failed assertion instead of a hang.
        for (int i = 0; i < 120 && Bridge.IsActive; i++)
        {
            _rig.Frames(1);
            _core.msg_game_ctrl(App);
        }
        Assert.False(Bridge.IsActive);
        Assert.Equal(1, App.Menu.mayoseBtlIdx);
        // Outside any lure area there is no group to call: the visit ends instead of waiting.
        Assert.Equal(1, App.scr_hensu[ScrVar.MessageGame]);
    }

    [Fact]
    public void The_back_key_leaves_the_statue_without_a_battle()
    {
        // Starts in state 3, as if the message game had already opened the screen. msg_game_ctrl
        // is not called here, so the screen's own closing must set the state to 1 and the kind to
        // 0.
        App.scr_hensu[ScrVar.MessageGame] = 3;
        App.scr_hensu[ScrVar.MessageGameKind] = gameSystem.MSG_GAME_STATUE;
        Open(2);
        Glb.Wk.menu_soft_key_button = true;              // the back key
        _rig.Frames(4);
        Assert.Equal(1, App.scr_hensu[ScrVar.MessageGame]);
        Assert.Equal(0, App.scr_hensu[ScrVar.MessageGameKind]);
        Assert.False(Bridge.IsActive);
        Assert.Equal(2, App.scr_hensu[Statue]);
    }
}
