/*
 * Checks the older information menu: how far its list scrolls by keys and by a glide, and how its
 * figures are written. Key tests open the menu and step it frame by frame, reading the scroll
 * position; the figure test fills the variables and calls the draw directly. The second game has
 * one row more than the first, and only there do the keys move the list.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Save;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Help;

/// <summary>The older information menu: row steps, the drag clamp, the figures, leaving.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class InfoMenuTests
{
    /// <summary>
    /// The game flag is cleared before the data tables are built for the second game. The caller
    /// disposes the fixture.
    /// </summary>
    private static SystemMenuFixture Second()
    {
        var f = new SystemMenuFixture();
        f.App.orven1_flg = false;
        f.G.game_data_tbl_init(f.App, 1, true);
        return f;
    }

    [Fact]
    public void In_the_second_game_the_keys_step_between_0_and_44_and_the_first_game_stays_at_0()
    {
        using (var f = Second())
        {
            Assert.Equal(10, f.G.GetJouhouMax(f.App));
            f.G.menu_jyouhou_init(f.App);
            f.Frame(cnt: Down);
            Assert.Equal(44, f.G.scroll_pos_y);
            // There are only two key positions, so another Down wraps to 0 and Up from there goes
            // to 44.
            f.Frame(cnt: Down);
            Assert.Equal(0, f.G.scroll_pos_y);
            f.Frame(cnt: Up);
            Assert.Equal(44, f.G.scroll_pos_y);
        }
        using (var f = new SystemMenuFixture())
        {
            Assert.Equal(9, f.G.GetJouhouMax(f.App));
            f.G.menu_jyouhou_init(f.App);
            // Earlier sounds are cleared, so the 26 below comes from this key press, which sounds
            // although the list stays at 0.
            f.NoSound();
            f.Frame(cnt: Down);
            Assert.Equal(0, f.G.scroll_pos_y);
            Assert.Equal(26, f.Sound);
        }
    }

    [Fact]
    public void A_glide_slows_and_stops_at_132_and_back_leaves()
    {
        using var f = Second();
        f.G.menu_jyouhou_init(f.App);
        // A glide is not bound to the two key positions: from speed 40 it runs on to 132, three
        // steps of 44, without ever turning back.
        f.G.scroll_spd_y = 40;
        int last = 0;
        for (int i = 0; i < 5; i++)
        {
            f.Frame();
            Assert.True(f.G.scroll_pos_y >= last);
            last = f.G.scroll_pos_y;
        }
        Assert.Equal(132, f.G.scroll_pos_y);
        // A speed far past the top is cut off at 0 within one frame.
        f.G.scroll_spd_y = -500;
        f.Frame();
        Assert.Equal(0, f.G.scroll_pos_y);
        f.Frame(old: Back);
        Assert.Equal(0, f.App.delegate_idx);
    }

    [Fact]
    public void The_chest_row_reads_value_over_total_and_a_48_bit_figure_shows_whole()
    {
        using var f = new SystemMenuFixture();
        f.G.menu_jyouhou_init(f.App);
        // 37 is the total behind the slash and variable 1267 the count before it.
        f.App.selSys = 37;
        short[] v = f.App.scr_hensu;
        v[1267] = 12;
        // The value needs more than 32 bits and is split into the words 12411, 32239 and 698,
        // lowest first; losing the top word would show a much smaller number.
        long big = 3_000_000_000_123;
        (v[1264], v[1265], v[1266]) = ((short)(big & 0xFFFF), (short)((big >> 16) & 0xFFFF), (short)(big >> 32));
        f.Calls.Clear();
        f.G.menu_jyouhou_draw(f.App);
        var figures = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Number).Select(c => c.Text).ToList();
        Assert.Contains("12/37", figures);
        Assert.Contains(big.ToString(), figures);
    }
}
