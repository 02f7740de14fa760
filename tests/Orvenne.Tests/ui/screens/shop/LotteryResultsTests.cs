/*
 * Follows the lottery results on layer 3 from the back key through the share question and the
 * repeat step to either closing or a new draw. Open prepares balance, rank and sharing in the core
 * and brings the controller to Run; Back and Close then feed it key presses and dialog results.
 * Rank and sharing decide whether the Share phase comes before Retry. The tests compare phases,
 * dialog texts and the balance, which may change only when a repeat is accepted.
 */
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using C = Orvenne.JkGUI.LotteryResultsController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Shop;

/// <summary>The lottery's results, share question and effect screen: the order of the questions on leaving and a repeated draw.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class LotteryResultsTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public LotteryResultsTests()
    {
        _core = _ui.Party;
        _ui.Probes(P.Menu00_TOP, P.Menu_Base, P.Menu11_ShopGatya_Top, P.Menu_ComTab, P.Menu01_ItemWep, P.Menu01_ItemArm, P.Menu01_ItemAce, P.Menu01_item);
    }

    /// <summary>
    /// The tab table and the soft key flags are static, so they are reset here before the rig goes.
    /// </summary>
    public void Dispose()
    {
        Utility.Setting.InitPrefabTab();
        Glb.Wk.menu_soft_key_button = Glb.Wk.menu_soft_key_skip = false;
        _ui.Dispose();
    }

    private gameSystem.GameLib App => _core.App;
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    // The lottery top (a probe) asleep on 2 and the results of a one-try course on 3.
    private C Open(int balance, int rank, bool sharing)
    {
        // Balance and course are written before the screen opens. The course is one draw for 100
        // points with the given rank, so a repeat from 500 leaves 400, and a balance of 50 cannot
        // pay for one.
        _core.Core.kakin_dat_set(App, balance, 0);
        (App.gatya_mode, App.gatya_count, App.gatya_point, App.gatya_rare) = (0, 1, 100, (short)rank);
        App.sys_save[SysSave.SocialLinks] = (sbyte)(sharing ? 1 : 0);
        Assert.True(_ui.Manager.UiBegin(P.Menu11_ShopGatya_Top, 2, ETransition.None, 0, null));
        _ui.Frames(2);
        // The top goes to sleep before the results are added above it, so a test can see that
        // leaving wakes it again.
        Bridge.Instance.JkGUISleep(2);
        Bridge.Instance.JkGUIAdd(P.Menu11_ShopGatya_Res, 3, 0, ETransition.None);
        _ui.Frames(8);
        var c = Assert.IsType<C>(Driver.GetController(3));
        Assert.Equal(C.EPhase.Run, c.m_Phase);
        return c;
    }

    // What the repeat step says with the box as it stands: its equipment rows find no room, so the draw ends there.
    private string RepeatAnswer()
    {
        // Takes the expected text from the core's own checks, in the order points first, then
        // room. It needs a balance that covers the price, since the first assertion fails
        // otherwise.
        Assert.True(_core.Core.RetryGatyaPointCheck(App, out _, out _));
        Assert.True(_core.Core.IsGetRetryGatyaOverItem(App, out string over, out _));
        return over;
    }

    /// <summary>
    /// Clears the skip flag first so that only the button flag is up, then gives the screen two
    /// frames to take it.
    /// </summary>
    private void Back()
    {
        Glb.Wk.menu_soft_key_skip = false;
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(2);
    }

    /// <summary>
    /// Ends the open dialog with the given result; three frames later the next dialog, if there is
    /// one, can be read.
    /// </summary>
    private void Close(int result)
    {
        _ui.Driver.DialogEnd(result);
        _ui.Frames(3);
    }

    [Fact]
    public void With_rank_4_and_sharing_on_the_share_question_comes_first_then_the_repeat_step_and_the_screen_closes()
    {
        var c = Open(500, 4, true);
        Back();
        var share = Assert.IsType<ShareDrawDialogController>(Driver.GetController(Driver.DialogLayer));
        Assert.Equal(C.EPhase.Share, c.m_Phase);
        // The dialog has to finish opening before it takes a decision.
        _ui.Frames(8);
        Assert.Equal(1, share.m_Result);                                 // the focus starts on Cancel
        share.Decision(0);                                               // a first press only moves the choice
        Assert.Equal((0, ShareDrawDialogController.EPhase.Run), (share.m_Result, share.m_Phase));
        Back();                                                          // back confirms Cancel at once
        _ui.Frames(4);
        Assert.Equal(C.EPhase.Retry, c.m_Phase);
        Assert.Equal(RepeatAnswer(), DialogText);                       // no room for more equipment: said, then closed
        Close(0);
        _ui.Frames(3);
        Assert.Equal(P.None, Driver.GetPrefab(3));
        // The repeat ended for lack of room, so none of the 500 points were spent.
        Assert.Equal(500, _core.Core.GetKakinPoint(App));
        Assert.False(Bridge.Instance.IsSleepLayer(2));                    // the lottery top is awake again
    }

    /// <summary>
    /// Rank 3 with sharing on also brings the share question. Result 0 picks sharing, which leads
    /// to a notice instead of a share, and closing that notice goes on to the repeat step just as
    /// Cancel does.
    /// </summary>
    [Fact]
    public void Share_only_says_that_sharing_is_not_offered_and_the_repeat_question_follows()
    {
        var c = Open(500, 3, true);
        Back();
        _ui.Frames(8);
        Close(0);
        Assert.Equal(ShareDrawDialog.NotOffered(_core.Core.GetShareText(App), false), DialogText);
        Close(0);
        Assert.Equal(C.EPhase.Retry, c.m_Phase);
        Assert.Equal(RepeatAnswer(), DialogText);
    }

    [Fact]
    public void Too_few_vedezo_vozivs_say_so_and_close_the_screen_without_paying()
    {
        var c = Open(50, 1, true);                                       // rank 1: no share question
        Back();
        Assert.Equal(C.EPhase.Retry, c.m_Phase);
        // The check is called only for its text, the expected refusal: 50 points do not cover the
        // 100 of the course.
        _core.Core.RetryGatyaPointCheck(App, out string text1, out _);
        Assert.Equal(text1, DialogText);
        Close(0);
        _ui.Frames(3);
        Assert.Equal((P.None, 50), (Driver.GetPrefab(3), _core.Core.GetKakinPoint(App)));
    }

    [Fact]
    public void Try_pays_draws_and_the_effect_screen_hands_over_to_the_result_lists()
    {
        var c = Open(500, 0, false);
        // Answer is called directly because the way through back would end at the message about
        // missing room.
        c.Answer(1);                                                     // "Not Now": closes, nothing paid
        Assert.Equal((C.EPhase.Exit, 500), (c.m_Phase, _core.Core.GetKakinPoint(App)));
        // The first answer has left the phase on Exit. With no frame stepped in between, the
        // screen is still there and can be set back to take the second answer.
        c.m_Phase = C.EPhase.Run;
        c.Answer(0);                                                     // "Try"
        Assert.Equal(400, _core.Core.GetKakinPoint(App));
        Assert.Equal(C.EPhase.RetryEnd, c.m_Phase);
        _ui.Frames(3);
        var efe = Assert.IsType<LotteryDrawEffectController>(Driver.GetController(3));
        var view = Assert.IsType<LotteryDrawEffectView>(Driver.GetView(3));
        Assert.True(view.DisableButton);                                 // no skip in the first five frames
        // A skip during the locked first frames must be ignored: twelve frames later the effect is
        // still in Run.
        view.OnClickSkipButton();
        _ui.Frames(12);
        Assert.Equal(LotteryDrawEffectController.EPhase.Run, efe.m_Phase); // the draw's effect plays
        view.OnClickSkipButton();                                         // Skip
        _ui.Frames(3);
        // The skip hands over to the result list on layer 4 and its tab bar on layer 5. Both must
        // carry the same GatyaResultList phase.
        Assert.Equal(P.Menu_ComTab, Driver.GetPrefab(5));
        Assert.Equal((int)ECall.GatyaResultList, Bridge.GetPhase(5));
        Assert.Equal((int)ECall.GatyaResultList, Bridge.GetPhase(4));
        Assert.False(view.save_icon!.Object.ActiveSelf);
        Assert.Equal(LotteryDrawEffectController.EPhase.Exit, efe.m_Phase);
    }
}
