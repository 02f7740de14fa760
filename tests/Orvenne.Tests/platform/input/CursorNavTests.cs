/*
 * Checks the cursor that keyboard and pad move over the keys on screen. Keys are registered with
 * sys_key_req, check_dim_key_get sorts them by position into the grid check_key_dim_tbl, and
 * dim_key_csr_move then steps check_dim_key_csr_x and check_dim_key_csr_y through it, so the order
 * is register, build, move. The earlier tests call these steps directly. The later ones run whole
 * frames with held or pressed keys to check repeat timing and the key that a decide press
 * triggers.
 */
using Orvenne.Engine.Input;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class CursorNavTests
{
    /// <summary>
    /// The item number and tag travel in fields, not arguments, so they must be written before
    /// sys_key_req is called. The item number is what the tests later find in selNum.
    /// </summary>
    private static void Item(gameSystem c, int key, int item, int x, int y, int w = 30, int h = 30, int tag = 0)
    {
        c.sys_key_req_num = item;
        c.sys_key_req_tag = tag;
        c.sys_key_req(key, x, y, w, h, 0, 0, false);
    }

    /// <summary>
    /// Turns the table round for reading: it is stored column first, while the result is indexed
    /// [row, column]. Only the check_key_dim_y rows in use are copied, and a cell without a key
    /// reads -1.
    /// </summary>
    private static int[,] Grid(gameSystem c)
    {
        var g = new int[c.check_key_dim_y, 10];
        for (int r = 0; r < c.check_key_dim_y; r++)
            for (int col = 0; col < 10; col++) g[r, col] = c.check_key_dim_tbl[col]![r];
        return g;
    }

    [Fact]
    public void Grid_rows_follow_the_screen_position()
    {
        using var rig = new InputRig();
        var c = rig.Core;
        Item(c, gameSystem.KEY_DIR_0, 0, 10, 100);
        // One unit lower than its neighbour at y 100, yet expected in the same row; the key at y
        // 160 opens the second one.
        Item(c, gameSystem.KEY_DIR_1, 1, 50, 101);
        Item(c, gameSystem.KEY_DIR_2, 2, 10, 160);
        Item(c, gameSystem.KEY_DIR_MENU, 3, 300, 300); // not a navigable key number
        c.check_dim_key_get();
        Assert.Equal(2, c.check_key_dim_y);
        int[,] g = Grid(c);
        Assert.Equal([gameSystem.KEY_DIR_0, gameSystem.KEY_DIR_1, -1], new[] { g[0, 0], g[0, 1], g[0, 2] });
        Assert.Equal([gameSystem.KEY_DIR_2, -1], new[] { g[1, 0], g[1, 1] });
    }

    [Fact]
    public void Keys_beyond_ten_by_ten_are_left_out_of_the_grid()
    {
        using var rig = new InputRig();
        var c = rig.Core;
        for (int i = 0; i < 12; i++) Item(c, gameSystem.KEY_DIR_0 + i, i, 10 + 40 * i, 100);      // one row of 12
        // With the row at y 100 these make 13 rows. Ten are kept, which gives the three dropped
        // here next to the 12 - 10 = 2 dropped from the long row.
        for (int i = 0; i < 12; i++) Item(c, gameSystem.KEY_DIR_12 + i, 12 + i, 10, 150 + 40 * i); // 12 more rows
        c.check_dim_key_get();
        Assert.Equal(10, c.check_key_dim_y);
        Assert.Equal(2 + 3, c.dim_key_dropped); // two beyond column 10, three beyond row 10
        Assert.Equal(gameSystem.KEY_DIR_0 + 9, Grid(c)[0, 9]);
        // Starts on the last kept row, so one step down must wrap to 0 and not run on into the
        // dropped rows.
        c.check_dim_key_csr_y = 9;
        c.dim_key_csr_move(0, 1);
        Assert.Equal(0, c.check_dim_key_csr_y);
    }

    [Fact]
    public void Cursor_wraps_pages_and_lands_on_the_last_key_of_a_shorter_row()
    {
        using var rig = new InputRig();
        var c = rig.Core;
        Item(c, gameSystem.KEY_DIR_0, 10, 10, 100);
        Item(c, gameSystem.KEY_DIR_1, 11, 60, 100);
        Item(c, gameSystem.KEY_DIR_2, 12, 110, 100);
        Item(c, gameSystem.KEY_DIR_3, 13, 10, 200);
        c.check_dim_key_get();

        // From (0, 0) up wraps to row 1 and down returns. Left then wraps to column 2, and down
        // from there finds a row with a single key, so the column falls back to 0.
        c.dim_key_csr_move(0, -1);
        Assert.Equal((0, 1), (c.check_dim_key_csr_x, c.check_dim_key_csr_y));
        c.dim_key_csr_move(0, 1);
        Assert.Equal((0, 0), (c.check_dim_key_csr_x, c.check_dim_key_csr_y));
        c.dim_key_csr_move(-1, 0);
        Assert.Equal((2, 0), (c.check_dim_key_csr_x, c.check_dim_key_csr_y));
        c.dim_key_csr_move(0, 1);
        Assert.Equal((0, 1), (c.check_dim_key_csr_x, c.check_dim_key_csr_y));

        c.check_dim_key_csr_x = 2;
        c.check_dim_key_csr_y = 0;
        c.tag_typ_flg = 0x2000;
        c.dim_key_flg = 1;
        // Emptied so that the _KEY_DIR_RIGHT found below can only come from this move. With the
        // two flags set, stepping right off column 2 still wraps the cursor to 0, but also sends
        // the direction on, sets icade_page_over and selects item 10 under the cursor.
        rig.App.joyTrg = 0;
        c.dim_key_csr_move(1, 0);
        Assert.Equal((0, 0), (c.check_dim_key_csr_x, c.check_dim_key_csr_y));
        Assert.Equal(gameSystem._KEY_DIR_RIGHT, rig.App.joyTrg);
        Assert.Equal(1, c.icade_page_over);
        Assert.Equal(10, rig.App.selNum);
    }

    [Fact]
    public void Requested_cursor_goes_to_the_item()
    {
        using var rig = new InputRig();
        var c = rig.Core;
        Item(c, gameSystem.KEY_DIR_0, 10, 10, 100);
        Item(c, gameSystem.KEY_DIR_1, 11, 10, 200);
        c.check_dim_key_csr_num = 11;
        // The wait of 1 holds the request back for one build: the first call leaves the cursor on
        // row 0, the second moves it to item 11 and resets the request to -1.
        c.check_dim_key_csr_num_chg_wait = 1;
        c.check_dim_key_get();
        Assert.Equal(0, c.check_dim_key_csr_y);
        c.check_dim_key_get();
        Assert.Equal(1, c.check_dim_key_csr_y);
        Assert.Equal(-1, c.check_dim_key_csr_num);
    }

    [Fact]
    public void Keys_grow_into_free_space_until_they_touch()
    {
        using var rig = new InputRig();
        var c = rig.Core;
        Item(c, gameSystem.KEY_DIR_0, 0, 100, 100, 50, 50);
        Item(c, gameSystem.KEY_DIR_1, 1, 160, 100, 50, 50);
        Item(c, gameSystem.KEY_DIR_2, 2, 600, 400, 20, 20);
        c.sys_key_resize();
        // Columns 0 to 3 of a key's entry are x, y, width and height.
        long R(int s, int col) => gameSystem.sys_button_key[s, col];
        // The first key ended at 150 and the second began at 160; after growing, the right edge of
        // one is the left edge of the other.
        Assert.Equal(R(gameSystem.KEY_DIR_1, 0), R(gameSystem.KEY_DIR_0, 0) + R(gameSystem.KEY_DIR_0, 2));
        // The lone key has room on all sides and grows by 15 each way: 600 - 15 = 585, 400 - 15 =
        // 385 and 20 + 2 * 15 = 50.
        Assert.Equal([585L, 385, 50, 50], new[] { R(gameSystem.KEY_DIR_2, 0), R(gameSystem.KEY_DIR_2, 1), R(gameSystem.KEY_DIR_2, 2), R(gameSystem.KEY_DIR_2, 3) });
    }

    [Fact]
    public void Held_direction_steps_at_once_after_twelve_frames_then_every_eight()
    {
        using var rig = new InputRig();
        Action<gameSystem> keys = c =>
        {
            c.dim_key_flg = 1;
            // Eight rows leave room for the four expected steps, so the cursor never wraps during
            // the run.
            for (int i = 0; i < 8; i++) Item(c, gameSystem.KEY_DIR_0 + i, i, 10, 60 * i + 10);
        };
        // One frame with the keys but no direction held, so the starting row is known before the
        // timing begins.
        rig.Frame(keys);
        rig.H.Hold(Key.Down);
        var steps = new List<int>();
        int last = rig.Core.check_dim_key_csr_y;
        for (int f = 0; f < 32; f++)
        {
            rig.Frame(keys);
            if (rig.Core.check_dim_key_csr_y != last) { steps.Add(f); last = rig.Core.check_dim_key_csr_y; }
        }
        // Measured from the first step, so the frame in which the hold is first noticed does not
        // matter.
        Assert.Equal([0, 12, 20, 28], steps.Select(s => s - steps[0]));
    }

    [Fact]
    public void Held_decide_repeats_its_pad_word_at_zero_sixteen_and_thirty_one()
    {
        using var rig = new InputRig();
        rig.H.Input.PadDown(PadButton.A);
        var fired = new List<int>();
        for (int f = 0; f < 40; f++)
        {
            rig.Frame();
            // joyPad carries the held bit in each of the 40 frames, while joyCntPad equals it only
            // when the press fires or repeats.
            if (rig.App.joyCntPad == gameSystem._KEY_DIR_SELECT) fired.Add(f);
            Assert.Equal(gameSystem._KEY_DIR_SELECT, rig.App.joyPad);
        }
        Assert.Equal([0, 16, 31], fired);
    }

    [Fact]
    public void Decide_on_the_pad_presses_the_key_under_the_cursor()
    {
        using var rig = new InputRig();
        Action<gameSystem> keys = c =>
        {
            c.dim_key_flg = 1;
            Item(c, gameSystem.KEY_DIR_0, 20, 100, 100, 100, 40, tag: 1);
            Item(c, gameSystem.KEY_DIR_1, 21, 100, 200, 100, 40, tag: 1);
        };
        rig.Frame(keys);
        rig.H.Press(Key.Down);
        rig.Frames(3, keys);
        rig.H.Press(Key.A);
        long trg = 0;
        // The trigger is read before the keys are registered again. The mask _KEY_DIR_NUM then
        // leaves only the number key bits to compare.
        rig.Frame(c => { trg = c.gameLibWork.joyTrg; keys(c); });
        Assert.Equal(gameSystem._KEY_DIR_1, trg & gameSystem._KEY_DIR_NUM);
        Assert.Equal(21, rig.App.selNum);
    }
}
