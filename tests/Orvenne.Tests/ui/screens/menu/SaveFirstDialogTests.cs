/*
 * Drives one dialog frame by frame. The constructor attaches a new core, opens a base frame on
 * layer 0 and begins the dialog over it, so each test starts with the fade-in under way. The tests
 * press, step frames and read the controller's phase and the list that the dialog's callback
 * appends to. As the callback is the list's own Add, comparing the list with [0] checks the answer
 * and the number of calls at once.
 */
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Screens.Menu;

/// <summary>
/// The premium shop's introduction dialog: the button closes it even while it fades in, a tap on the window and
/// the back button only afterwards (a back press while it fades in is dropped), and whatever closes it the
/// caller hears exactly one answer, 0, once it has faded out.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class SaveFirstDialogTests : IDisposable
{
    private readonly ScreenRig _rig = new(EnglishBanks.None);
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private readonly List<int> _answers = [];

    public SaveFirstDialogTests()
    {
        ScreenRig.Attach(_core);
        _core.game_data_tbl_init(_core.gameLibWork, 0, true);
        _core.gameLibWork.sys_save[SysSave.KeyPadMode] = 1;
        _rig.Open(Config.EPrefab.Menu_Base, 0);
        _rig.Frames(2);
        Assert.True(Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Save_First, "line 1\nline 2\nline 3", _answers.Add,
            ["Confirm"], null, 0));
        _rig.Frames(1);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up anew at each use, so it holds only while the dialog layer has a view; a test that
    /// presses after the closing keeps its button in a local.
    /// </summary>
    private PremiumShopIntroductionView View => (PremiumShopIntroductionView)Driver.GetView(Driver.DialogLayer)!;
    private PremiumShopIntroductionController Controller => (PremiumShopIntroductionController)Driver.GetController(Driver.DialogLayer)!;

    private void Back()
    {
        // The flag only asks for back; the frame stepped after it lets the controller see the
        // press.
        Glb.Wk.menu_soft_key_button = true;
        _rig.Frames(1);
    }

    [Fact]
    public void It_shows_the_callers_message_and_button_and_the_button_closes_it_while_it_fades_in()
    {
        Assert.Equal("line 1\nline 2\nline 3", View.m_UiWindow!.m_Text_title!.Text);
        Assert.Equal("Confirm", View.m_ButtonList[0].Text!.Text);
        Assert.Equal(PremiumShopIntroductionController.EPhase.Init, Controller.m_Phase);
        View.m_ButtonList[0].Button!.Press();
        _rig.Frames(3);                                    // the fade-in alone takes five steps
        Assert.Equal([0], _answers);
        Assert.False(Driver.IsDialogRunning);
    }

    [Fact]
    public void A_tap_on_the_window_and_the_back_button_wait_for_the_fade_in_and_a_back_press_meanwhile_is_dropped()
    {
        View.m_UiWindow!.Button!.Press();
        Back();
        Assert.Equal(PremiumShopIntroductionController.EPhase.Init, Controller.m_Phase);
        // Ten frames outlast the fade-in, so a queued tap or back press would by now have closed
        // the dialog or left an answer.
        _rig.Frames(10);
        Assert.Equal(PremiumShopIntroductionController.EPhase.Run, Controller.m_Phase);   // neither was kept
        Assert.Empty(_answers);
        View.m_UiWindow.Button.Press();
        _rig.Frames(10);
        Assert.Equal([0], _answers);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("decide")]
    [InlineData("button")]
    public void Whatever_closes_it_the_caller_hears_one_answer_0(string how)
    {
        _rig.Frames(10);
        Assert.Equal(PremiumShopIntroductionController.EPhase.Run, Controller.m_Phase);
        var button = View.m_ButtonList[0].Button!;
        switch (how)
        {
            case "back": Back(); break;
            case "decide":
                _core.gameLibWork.joyNowTrg = Bridge.KeyInput.DEF_KEY_SELECT;
                _rig.Frames(1);
                // Cleared by hand after one frame, so that the key counts as a single press.
                _core.gameLibWork.joyNowTrg = 0;
                break;
            default:
                button.Press();
                _rig.Frames(1);
                break;
        }
        button.Press();                                    // a second press changes nothing
        // An input of another kind after the closing one; the list must still hold a single 0.
        Back();
        _rig.Frames(10);
        Assert.Equal([0], _answers);
        Assert.False(Driver.IsDialogRunning);
    }
}
