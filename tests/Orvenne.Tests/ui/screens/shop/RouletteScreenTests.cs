/*
 * Exercises the daily roulette as layer 2 over a sleeping shop top. Open stores the spins left,
 * builds the layers and hands back the view and controller in phase Run. The screen tests then
 * click, call the controller or raise the soft back key, and let _ui.Frames advance the UI before
 * they assert. The spin test instead calls RouletteUpdate in a loop, and the angle test needs no
 * open screen. The key flags in Glb.Wk are static state shared between tests, which Dispose
 * clears.
 */
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using C = Orvenne.JkGUI.DailyRouletteController;
using P = Orvenne.JkGUI.Config.EPrefab;
using R = Orvenne.JkGUI.DailyRoulette;

namespace Orvenne.Tests.Ui.Screens.Shop;

/// <summary>The roulette over the shop top: the ring arithmetic, the arrow's course, skipping, the over notice and back.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class RouletteScreenTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public RouletteScreenTests()
    {
        _core = _ui.Party;
        _ui.Probes(P.Menu00_TOP, P.Menu_Base);
    }

    public void Dispose()
    {
        Glb.Wk.menu_soft_key_button = Glb.Wk.menu_soft_key_skip = false;
        _ui.Dispose();
    }

    private gameSystem.GameLib App => _core.App;
    /// <summary>
    /// Null when no view is on the dialog layer, so a non-null text also proves that a notice is
    /// open.
    /// </summary>
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    private (DailyRouletteView View, C Controller) Open(int spins)
    {
        // Stored before the roulette is added, so the screen opens on this count. The sbyte cast
        // keeps usable values at 127 or below.
        App.sys_save[SysSave.RouletteSpins] = (sbyte)spins;
        Assert.True(_ui.Manager.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null));
        Assert.True(_ui.Manager.UiAdd(P.Menu11_Shop, 1, ETransition.None, 0, null));
        _ui.Frames(8);
        // Puts the shop top to sleep under the roulette, which lets the back test check that
        // leaving wakes it.
        Bridge.Instance.JkGUISleep(1);
        Bridge.Instance.JkGUIAdd(P.Menu11_ShopRoulette, 2, 0, ETransition.None);
        _ui.Frames(8);
        var c = Assert.IsType<C>(Driver.GetController(2));
        Assert.Equal(C.EPhase.Run, c.m_Phase);
        return (Assert.IsType<DailyRouletteView>(Driver.GetView(2)), c);
    }

    private void Back()
    {
        // The skip flag is lowered first, so the press starts from the same flags whatever an
        // earlier press left behind.
        Glb.Wk.menu_soft_key_skip = false;
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(2);
    }

    /// <summary>
    /// The rows sit on both sides of the bounds in whole degrees: 15 is still sector 0 and 16 is
    /// sector 1, while 345 is sector 7 and 346 is sector 0 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 0)]
    [InlineData(346, 0)]      // the first sector runs across 0
    [InlineData(16, 1)]
    [InlineData(142, 2)]      // a shared bound belongs to the first sector holding it
    [InlineData(143, 3)]
    [InlineData(180, 4)]
    [InlineData(324, 6)]
    [InlineData(345, 7)]
    public void An_angle_points_at_the_first_sector_holding_it(float angle, int pos) => Assert.Equal(pos, R.GetRouletteCursor(angle));

    /// <summary>
    /// Rests the arrow on one sector and spins it to another. The row from 7 to 0 covers the wrap
    /// at the end of the ring.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 3, 1)]     // the prize under the arrow already
    [InlineData(5, 5, 0)]
    [InlineData(2, 6, 1)]
    [InlineData(7, 0, 0)]
    public void The_arrow_makes_at_least_five_turns_and_stops_on_the_prizes_angle(int from, int end, int offset)
    {
        var (v, c) = Open(3);
        c.m_roulettePos = from;
        c.m_rouletteAng = R.StopAngle(from);
        // A fixed offset replaces the controller's own source, so a row gives the same course on
        // each run.
        c.Offset = () => offset;
        c.RouletteBegin(end);
        c.m_Phase = C.EPhase.Play;
        // Counts the updates of both loops, so a spin that never ends fails an assertion instead
        // of hanging the run.
        int frames = 0;
        while (!c.m_isRouletteFinish && frames++ < 5000) c.RouletteUpdate();
        Assert.True(c.m_isRouletteFinish);
        // Five turns of the eight positions, 0 to 7, make 40.
        Assert.True(c.m_rouletteMoveCnt >= 40, $"{c.m_rouletteMoveCnt} positions passed");
        // The controller's angle must equal the stop angle exactly; the drawn angle below is
        // compared to three decimals.
        Assert.Equal((end, (float)R.StopAngle(end)), (c.m_roulettePos, c.m_rouletteAng));
        Assert.Equal(R.StopAngle(end), v.ArrowAngle, 3);
        while (!c.RouletteUpdate() && frames++ < 6000) { }
        Assert.Equal(C.EPhase.Effect, c.m_Phase);              // five blinks, then the prize's effect
    }

    [Fact]
    public void Start_spins_at_once_a_second_press_only_skips_and_the_next_spin_goes_on_from_the_stop()
    {
        var (v, c) = Open(3);
        v.m_StartButton!.Button!.OnClick.Invoke();
        Assert.Equal(C.EPhase.Play, c.m_Phase);
        Assert.Equal(2, _core.Core.GetRouletCount(App));         // drawn, granted and saved before the arrow moves
        // Read straight after the press. The same prize and still 2 spins after the skip show that
        // the second press drew nothing new.
        int prize = c.m_rouletteEnd;
        string granted = _core.Core.GetRouletDialogText(App);
        _ui.Frames(14);
        v.m_StartButton.Button.OnClick.Invoke();                 // skip
        _ui.Frames(2);
        Assert.Equal(C.EPhase.Result, c.m_Phase);
        Assert.Equal(granted, DialogText);
        Assert.Equal((2, prize), (_core.Core.GetRouletCount(App), c.m_rouletteEnd));
        Assert.Equal(R.StopAngle(prize), v.ArrowAngle, 3);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(3);
        Assert.Equal(C.EPhase.Run, c.m_Phase);
        Assert.Equal(0, v.ArrowAngle, 3);                        // drawn at 0 ...
        Assert.Equal((prize, (float)R.StopAngle(prize)), (c.m_roulettePos, c.m_rouletteAng)); // ... its course goes on from the stop
        // The text holds a {0} that takes the spins left: 3 less the one just used.
        Assert.Equal(GTEXT5.TEXT5.no[R.COUNT_TEXT].Replace("{0}", "2"), v.m_TextCount!.Text);
        Assert.Equal(GTEXT5.TEXT5.no[R.AGAIN_TEXT], v.m_StartButton.m_Text!.Text);
    }

    [Fact]
    public void Back_while_the_arrow_turns_skips_to_the_prize_instead_of_closing()
    {
        var (_, c) = Open(1);
        c.ActionButtonStart();
        _ui.Frames(20);
        Back();
        Assert.Equal(C.EPhase.Result, c.m_Phase);
        // The roulette still holds its layer, so the skip used up this back press.
        Assert.Equal(P.Menu11_ShopRoulette, Driver.GetPrefab(2));
        Assert.NotNull(DialogText);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(3);
        Back();                                                  // now back leaves for the shop top
        _ui.Frames(2);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.False(Bridge.Instance.IsSleepLayer(1));
    }

    [Fact]
    public void With_no_spin_left_start_is_dim_the_count_says_so_and_a_press_only_shows_the_notice()
    {
        var (v, c) = Open(0);
        Assert.Equal(GTEXT5.TEXT5.no[R.OVER_COUNT_TEXT], v.m_TextCount!.Text);
        // The dim colour is read first, because the next call lights the button to get the full
        // colour to halve.
        var dim = v.m_StartButton!.m_Frame!.Color;
        v.m_StartButton.SetButtonColor(true);
        Assert.Equal(v.m_StartButton.m_Frame.Color.G / 2, dim.G);  // drawn at half brightness from the start
        v.SetButtonColor();
        c.ActionButtonStart();
        _ui.Frames(2);
        Assert.Equal(GTEXT5.TEXT5.no[R.OVER_DIALOG_TEXT], DialogText);
        // Phase Dialog and a count still at 0 show that the press neither started a spin nor took
        // the count below zero.
        Assert.Equal((C.EPhase.Dialog, 0), (c.m_Phase, _core.Core.GetRouletCount(App)));
        _ui.Driver.DialogEnd(0);
        _ui.Frames(3);
        Assert.Equal(C.EPhase.Run, c.m_Phase);
    }
}
