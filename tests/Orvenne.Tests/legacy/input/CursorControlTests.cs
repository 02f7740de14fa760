using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Input;

/// <summary>The older menus' cursor movement in its four wrap modes, the binders, the sliding pages and the paged menu.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class CursorControlTests
{
    private const long Up = 1, Down = 8, Right = 64, Left = 128, Decide = 2048;
    private readonly gameSystem G = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => G.gameLibWork;

    // One key on the held word (and the pressed word for the one-column page keys); the pair after, and whether the cursor sound played.
    private (int I, int T, bool Sound) Move(int mode, long key, int i, int t, int dsp, int max, int retu)
    {
        App.item_csr_mode = (sbyte)mode;
        App.joyCnt = App.joyTrg = key;
        G.plyKeepSe = -1;
        var pair = new[] { i, t };
        G.item_csr_move_sub(App, pair, dsp, max, retu, 1);
        App.joyCnt = App.joyTrg = 0;
        return (pair[0], pair[1], G.plyKeepSe == 26);
    }

    [Theory]
    // mode, key, cursor, start, rows shown, entries, columns -> cursor, start, sound
    [InlineData(2, Down, 4, 0, 3, 12, 2, 4, 0, false)]     // paged: down from the page's bottom row does nothing
    [InlineData(2, Up, 1, 0, 3, 12, 2, 1, 0, false)]       // nor up from its top row
    [InlineData(3, Up, 1, 0, 3, 12, 2, 5, 0, true)]        // paged with wrap: up from the top row goes to the column's lowest entry
    [InlineData(3, Up, 6, 6, 3, 9, 2, 8, 6, true)]         // ... the lowest that exists on a short last page
    [InlineData(3, Up, 7, 6, 3, 9, 2, 7, 6, false)]        // a column with one entry on the page stays
    [InlineData(0, Right, 6, 0, 3, 7, 3, 0, 0, true)]      // list: right from the last entry back to the first, start reset
    [InlineData(0, Left, 0, 0, 2, 7, 3, 6, 3, true)]       // and left from the first to the last, its page shown
    [InlineData(0, Right, 5, 0, 8, 5, 1, 5, 0, false)]     // one column that fits: the page keys do nothing
    [InlineData(0, Left, 0, 0, 8, 5, 1, 0, 0, false)]
    [InlineData(0, Right, 0, 0, 3, 10, 1, 3, 3, true)]     // one column: right pages down
    [InlineData(0, Right, 7, 7, 3, 10, 1, 7, 7, false)]    // not past the last page
    [InlineData(1, Right, 4, 0, 3, 5, 2, 4, 0, false)]     // grid: right on a short last row stays (row x columns)
    [InlineData(1, Right, 1, 0, 3, 6, 2, 0, 0, true)]      // right at a row's end wraps to its start
    [InlineData(1, Left, 0, 0, 3, 5, 2, 1, 0, true)]       // left at its start to its end
    [InlineData(2, Right, 5, 0, 3, 12, 2, 10, 6, true)]    // paged: right at a row's edge turns the page forward
    [InlineData(2, Right, 11, 6, 3, 12, 2, 4, 0, true)]    // from the last page back to the first, same row
    [InlineData(2, Left, 0, 0, 3, 12, 2, 7, 6, true)]      // left at the first page's edge to the last page
    [InlineData(0, Down, 4, 2, 3, 6, 1, 5, 3, true)]       // list: down below the page scrolls one row
    [InlineData(0, Down, 5, 3, 3, 6, 1, 0, 0, true)]       // and past the end back to the top
    [InlineData(0, Up, 0, 0, 3, 6, 1, 5, 3, true)]         // up from the top to the end, the last page shown
    public void Moves_in_each_wrap_mode(int mode, long key, int i, int t, int dsp, int max, int retu, int ei, int et, bool sound)
    {
        Assert.Equal((ei, et, sound), Move(mode, key, i, t, dsp, max, retu));
    }

    [Fact]
    public void An_empty_list_moves_nothing_and_the_binders_keep_their_pairs()
    {
        Assert.Equal((3, 1, false), Move(0, Down, 3, 1, 3, 0, 1));

        App.selOptSta = 4;
        App.selOpt = 6;
        App.joyCnt = Down;
        G.opt_csr_ctrl(App, 5, 10);
        Assert.Equal((7, 4), (App.selOpt, App.selOptSta));

        App.itemIdx = 1;
        App.itemIdxSta = 0;
        App.joyCnt = Right;
        G.item_csr_ctrl(App, 3, 6, 2, 1);
        Assert.Equal((0, 0, 1), (App.itemIdx, App.itemIdxSta, (int)App.item_csr_mode));   // the grid: back to the row's start
        App.joyCnt = 0;
    }

    [Fact]
    public void Two_column_pages_slide_instead_of_turning()
    {
        App.have_item_list_max = 12;
        int csr = 5, start = 0;
        App.joyCnt = Right;                                  // right at the first page's edge: the page slides on
        G.item_csr_ctrl3(App, 3, 12, 2, ref csr, ref start);
        Assert.Equal((5, 0), (csr, start));                  // the turn is not stored
        Assert.Equal((-1, 4), (App.Menu.menu_pos_spd_x, App.menu_flick_jump_csr));

        App.Menu.menu_pos_spd_x = 0;
        csr = 0;
        App.joyCnt = Left;                                   // left at the first page: the jump to the last page
        G.item_csr_ctrl3(App, 3, 12, 2, ref csr, ref start);
        Assert.Equal((6, 1, 7), (App.menu_flick_jump_idx, App.Menu.menu_pos_spd_x, App.menu_flick_jump_csr));

        App.joyCnt = Down;                                   // a move inside the page is kept
        csr = 1;
        G.item_csr_ctrl3(App, 3, 12, 2, ref csr, ref start);
        Assert.Equal((3, 0), (csr, start));
        App.joyCnt = 0;
    }

    [Fact]
    public void The_paged_menu_reads_nothing_under_a_dialog_and_chooses_by_decide_or_a_second_tap()
    {
        App.dialogFlg = 1;
        App.joyTrg = Decide;
        Assert.Equal(-1, G.menu_proc(App, null, 10, 20, 0, 0, 10, 10, -1));
        App.dialogFlg = 0;
        App.Menu.menu_csr = 3;
        Assert.Equal(3, G.menu_proc(App, null, 10, 20, 0, 0, 10, 10, -1));
        App.joyTrg = 0;

        App.menu_idx_start = 10;
        App.joyOldOffTrg = 1L << 19;                         // row key 1 (soft key entry 5): row 10 + 5 - 4
        Assert.Equal(-1, G.menu_proc(App, null, 10, 20, 0, 0, 10, 10, -1));
        Assert.Equal(11, App.Menu.menu_csr);
        Assert.Equal(11, G.menu_proc(App, null, 10, 20, 0, 0, 10, 10, -1));
        App.joyOldOffTrg = 0;

        App.Menu.menu_csr = 9;
        App.joyCnt = Right;
        G.menu_proc(App, null, 10, 20, 0, 0, 10, 10, -1);
        Assert.Equal((0, -1), (App.menu_flick_jump_idx, App.Menu.menu_pos_spd_x));
        App.joyCnt = 0;
        App.Menu.menu_pos_spd_x = 0;
    }

    [Fact]
    public void A_touch_on_the_scroll_bar_picks_whole_rows_and_stops_at_the_last_page()
    {
        G.shared_data.analog_gage_y_w[0] = 100 + 50;       // half way down a bar of 100 from y 100
        G.analog_item_start_idx_move(0, 100, 100, 100, 0, 20, 6, 2, out int start);
        Assert.Equal(6, start);                              // whole rows, rounded down at each step
        G.shared_data.analog_gage_y_w[0] = 400;
        G.analog_item_start_idx_move(0, 100, 100, 100, 0, 21, 6, 2, out start);
        Assert.Equal(16, start);
        Assert.Equal(0, G.get_analog_item_bar_cur_pos(100, 100, 0, 9));
        G.shared_data.analog_gage_y_w[0] = 0;
    }
}
