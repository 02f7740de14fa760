/*
 * Plays the older roulette one frame at a time, from the constructor's finished fade-in to the
 * prize dialog or the way out. The prize and the spin count change in the frame of the press,
 * while the arrow's run afterwards is only a show, which Back can cut short. SeedFor must run
 * directly before the spin, because it fixes the next random number and thereby the panel. State
 * is shared through the App and Core of a save folder that is created for each test case and
 * disposed after it.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Legacy.Menus.Premium;

/// <summary>The older roulette screen: the spin's prize granted at once, the arrow's run to the prize, the skip, the daily spins and their check.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class OldRouletteScreenTests : IDisposable
{
    private readonly SaveFolder _f = new();

    public OldRouletteScreenTests()
    {
        // The reset takes the day's spins from this value, so it must be written first. The phase
        // stored next is the one the screen returns to when it closes.
        A.sys_save[SysSave.RouletteSpins] = 3;
        C.RouletteDayCntReset(A);
        A.bk_gamPha = gameSystem.PHA_FIELD;
        C.RouletteInit(A);
        for (int i = 0; i < 16; i++) Frame();                // the fade-in
    }

    public void Dispose() => _f.Dispose();

    private gameSystem C => _f.Core;
    private gameSystem.GameLib A => _f.App;

    /// <summary>
    /// The draw comes before the control step, so a press takes effect after this frame's drawing
    /// and first shows in the next one.
    /// </summary>
    private void Frame(long cnt = 0, long trg = 0)
    {
        (A.joyCnt, A.joyTrg) = (cnt, trg);
        C.req_init();                                          // a frame's draw requests start empty
        C.RouletteDraw(A);
        C.RouletteCtrl(A);
    }

    // Seeds generator 0 so that the spin's draw falls on the panel asked for.
    private void SeedFor(int panel)
    {
        // The search has no upper limit: it ends only when a seed gives the panel.
        for (int s = 1; ; s++)
        {
            C.set_seed(A, 0, s);
            if (GDAT.RouletteSpinPanel(C.srnd_i(A, 100)) != panel) continue;
            // Testing the seed used up its first number, so it is set again to let the spin draw
            // that same number.
            C.set_seed(A, 0, s);
            return;
        }
    }

    /// <summary>
    /// Runs once for each of the eight panels, 0 to 7.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_spin_grants_at_once_then_the_arrow_stops_on_the_prize_blinks_five_times_and_names_it(int panel)
    {
        SeedFor(panel);
        (int item, int count) = GDAT.RoulettePrize(panel);
        // Both figures are read before the press, because the prize is added in the very frame
        // that starts the spin.
        int held = C.get_have_item_num(A, item, 0), balance = C.kakin_dat_get(A);
        Frame(cnt: 0x800);
        Assert.True(A.MoveRouletteFlg);
        Assert.Equal(2, C.GetRouletCount(A));
        // Premium stones are added to the balance; other prizes go into the item stock.
        if (item == BattleSystem.ITEM_PREMIUM_STONE) Assert.Equal(balance + count, C.kakin_dat_get(A));
        else Assert.Equal(held + count, C.get_have_item_num(A, item, 0));

        int blinks = 0;
        var angles = new List<int>();
        // Stops at the prize dialog; the limit of 5000 frames turns a spin that never ends into a
        // failure.
        for (int i = 0; i < 5000 && A.dialogFlg == 0; i++)
        {
            Frame();
            angles.Add(A.RouletteArrowRot);
            blinks = Math.Max(blinks, A.ActiveWinCnt);
        }
        Assert.NotEqual(0, A.dialogFlg);
        Assert.Equal(5, blinks);
        // The arrow may pass 359 by up to 20 before it is brought back, so values to 379 are
        // accepted.
        Assert.All(angles, a => Assert.InRange(a, 0, 379));
        int stop = GDAT.RouletteStopAngle(panel);
        Assert.Contains(stop, angles);
        if (panel == 0) Assert.Contains(359, angles);         // the last slow steps wrap from 359 to 0
        // A single prize has no number in its text; larger ones add the count and a unit, with its
        // own unit text for item 336.
        string expected = C.GetItemName(A, item) + (count == 1 ? "" : gameSystem.get_str_large_num(A, count, 1) + TEXT1.no[item == 336 ? 466 : 467]) + TEXT1.no[468];
        Assert.Equal(expected, A.diaStr);
        Assert.Equal(C.get_item_icon(item), A.msgIcon);
        Assert.True(A.PushRouletteButtonFlg);
        Assert.Equal(0, A.genCnt);
    }

    /// <summary>
    /// The skip takes two frames: the press only sets the flag, and the next frame moves the arrow
    /// to its stop and opens the dialog. The phase must stay on the roulette, as Back here does not
    /// close the screen.
    /// </summary>
    [Fact]
    public void Back_during_a_spin_stops_on_the_prize_in_the_next_frame_with_its_dialog()
    {
        SeedFor(3);
        Frame(cnt: 0x800);
        for (int i = 0; i < 40; i++) Frame();
        Frame(trg: 0x100);
        Assert.True(A.RouletteSkipFlg);
        Assert.Equal(0, A.dialogFlg);
        Frame();
        Assert.Equal(GDAT.RouletteStopAngle(3), A.RouletteArrowRot);
        Assert.NotEqual(0, A.dialogFlg);
        Assert.StartsWith(C.GetItemName(A, 336), A.diaStr);
        Assert.Equal(gameSystem.PHA_ROULETTE, A.gamPha);
    }

    [Fact]
    public void Without_spins_a_press_only_shows_the_end_of_day_dialog_and_back_closes_the_screen()
    {
        A.sys_save[SysSave.RouletteSpins] = 0;
        C.RouletteDayCntReset(A);
        int balance = C.kakin_dat_get(A);
        Frame(trg: 0x4000);
        Assert.Equal(TEXT1.no[470], A.diaStr);
        Assert.Equal(TEXT1.no[471], A.diaSubStr);
        Assert.False(A.MoveRouletteFlg);
        Assert.Equal(balance, C.kakin_dat_get(A));
        // Closes the dialog by hand and sets the phase to the roulette's, so that the following
        // Back reaches the screen itself.
        A.dialogFlg = 0;
        A.gamPha = gameSystem.PHA_ROULETTE;
        Frame(trg: 0x100);
        // Sixteen frames let the closing fade finish before the stored phase comes back.
        for (int i = 0; i < 16; i++) Frame();
        Assert.Equal(gameSystem.PHA_FIELD, A.gamPha);
    }

    [Theory]
    [InlineData(4, 4)]          // more than the day's allowance of 3
    [InlineData(2, 1)]          // more than the shadow count kept beside them
    public void Spins_that_do_not_agree_with_the_allowance_or_the_shadow_are_cleared_once_the_fade_in_ends(int spins, int shadow)
    {
        A.sys_save[SysSave.RouletteSpins] = (sbyte)shadow;
        C.RouletteDayCntReset(A);
        // Written after the reset, so the shadow keeps the earlier value: 2 spins stand against a
        // shadow of 1. In the other case both are 4 and agree, but exceed the allowance of 3.
        A.sys_save[SysSave.RouletteSpins] = (sbyte)spins;
        C.RouletteInit(A);
        for (int i = 0; i < 16; i++) Frame();
        // The check waits for the fade-in: no dialog after 16 frames, and the message in the one
        // after.
        Assert.Equal(0, A.dialogFlg);
        Frame();
        Assert.Equal(TEXT1.no[472], A.diaStr);
        Assert.Equal(0, C.GetRouletCount(A));
        Assert.True(C.IsRouletteCountConsistent(A));
    }
}
