/*
 * Checks the licence-text window by calling its scroll and button steps directly, with the keys of
 * one frame set beforehand by Keys. Opened puts the window over an open option menu, and the tests
 * then follow help_idx_sta, the scroll position in pixels, and help_idx_ana_spd, the speed left
 * from a flick.
 */
using Orvenne.Tests.App;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Save;

/// <summary>The licence-text window: key acceleration and wraps, the flick's decay, a touch stopping it, closing.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LicenceWindowTests
{
    private static SystemMenuFixture Opened()
    {
        var f = new SystemMenuFixture();
        f.G.menu_option_init(f.App);
        f.G.OpenLicensesWindow(f.App);
        f.G.waitVozeFont = 0;
        return f;
    }

    /// <summary>
    /// Every call with the key held adds 12 to the step until it reaches 14 x 12 = 168. The limit
    /// is 22 for each line less 506, so 100 lines would give 1694.
    /// </summary>
    [Fact]
    public void Held_down_scrolls_12_24_36_up_to_168_and_wraps_at_both_ends()
    {
        using var f = Opened();
        var steps = new List<int>();
        int last = 0;
        for (int i = 0; i < 16; i++)
        {
            f.Keys(cnt: Down, joy: Down);
            f.G.LicenceScrollStep(f.App);
            steps.Add(f.App.help_idx_sta - last);
            last = f.App.help_idx_sta;
        }
        Assert.Equal([12, 24, 36, 48, 60, 72, 84, 96, 108, 120, 132, 144, 156, 168, 168, 168], steps);
        int L = f.G.LicenceLimit;
        Assert.Equal(f.G.LicenceLines.Length * 22 - 506, L);
        // Starts exactly on the limit: the next Down must land on 0 and the next Up on L, whatever
        // step the held key has reached.
        f.App.help_idx_sta = (short)L;
        f.Keys(cnt: Down, joy: Down);
        f.G.LicenceScrollStep(f.App);
        Assert.Equal(0, f.App.help_idx_sta);
        f.Keys(cnt: Up, joy: Up);
        f.G.LicenceScrollStep(f.App);
        Assert.Equal(L, f.App.help_idx_sta);
    }

    [Fact]
    public void A_fast_flick_moves_65_26_and_10_pixels_then_stops_and_a_touch_stops_it_at_once()
    {
        using var f = Opened();
        f.App.help_idx_sta = 1000;
        // The speed counts 65535 to the pixel, and a positive one lowers the position. Each move
        // is about 0.4 of the last, cut to whole pixels: 65, 26, 10; the next would be about 4,
        // but the scroll stops instead.
        f.App.help_idx_ana_spd = 65 * 65535;
        var moves = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            int before = f.App.help_idx_sta;
            f.Keys();
            f.G.LicenceScrollStep(f.App);
            moves.Add(before - f.App.help_idx_sta);
        }
        Assert.Equal([65, 26, 10, 0], moves);
        Assert.Equal(0, f.App.help_idx_ana_spd);

        f.App.help_idx_ana_spd = 50 * 65535;
        f.G.drag_start_x[1] = 300;                                // a finger is down on the window
        f.G.LicenceScrollStep(f.App);
        Assert.Equal(0, f.App.help_idx_ana_spd);
    }

    [Fact]
    public void Back_closes_the_window_and_clears_the_frames_keys()
    {
        using var f = Opened();
        // More keys are set than closing needs, to show that all are cleared and the option menu
        // below cannot act on them in the same frame.
        f.Keys(trg: Back | Decide, old: Back, cnt: Down);
        f.G.ctrlButtonVozeFont(f.App);
        Assert.False(f.G.isDrawLicensesWin);
        Assert.False(f.G.menu_ret_cancel_flg);
        Assert.Equal((0L, 0L, 0L), (f.App.joyTrg, f.App.joyCnt, f.App.joyOldOffTrg));
        Assert.Equal(1, f.App.delegate_idx);                     // the option menu is still open
    }

    [Fact]
    public void While_a_dialog_of_the_options_is_open_both_buttons_are_grey_and_take_no_taps()
    {
        using var f = new SystemMenuFixture();
        f.G.menu_option_init(f.App);
        f.App.titleBackDrawFlg = 1;
        // Releases both buttons in one frame, so neither control may open its window while
        // titleBackDrawFlg is set.
        f.Keys(old: Bit(27) | Bit(28), trg: Bit(28));
        f.G.ctrlButtonEula(f.App);
        f.G.ctrlButtonVozeFont(f.App);
        Assert.Equal(0, f.G.eula_wait);
        Assert.False(f.G.isDrawLicensesWin);
    }
}
