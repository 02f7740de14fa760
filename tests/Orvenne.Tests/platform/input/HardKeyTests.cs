/*
 * Checks how the focus moves over a layout table whose cells hold key numbers, -1 for nothing, or
 * links to other cells. The first two tests build the working copy hard_key_tbl_clone with
 * hard_key_init from the game's own layouts and require later set-ups to reuse memory. The others
 * place a small table with Layout and then step with Move or call the resolving methods directly.
 * The outcome is read from hard_key_x, hard_key_y and hard_key_now, which describe the focused
 * cell and its value and have to agree.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class HardKeyTests
{
    /// <summary>
    /// Installs a hand-written table and derives its bounds from it: the longest row gives the
    /// width, the row count the height. hard_key_now is left alone, so a test whose outcome depends
    /// on the starting value sets it afterwards.
    /// </summary>
    private static void Layout(InputRig rig, short[][] rows, int x = 0, int y = 0)
    {
        rig.App.hard_key_tbl_clone = rows;
        rig.App.hard_key_x = (sbyte)x;
        rig.App.hard_key_y = (sbyte)y;
        rig.App.hard_max_x = (sbyte)rows.Max(r => r.Length);
        rig.App.hard_max_y = (sbyte)rows.Length;
    }

    /// <summary>
    /// Feeds one direction through joyCnt, where hard_key_ctrl looks for it, without running a
    /// frame.
    /// </summary>
    private static void Move(InputRig rig, long key)
    {
        rig.App.joyCnt = key;
        rig.Core.hard_key_ctrl(rig.App, false);
    }

    /// <summary>
    /// Cells count up from 150 and stop at the last member: three members give 150, 151, 152 and
    /// then 152 again. A party of 0 gives the same row as a party of 1.
    /// </summary>
    [Theory]
    [InlineData(3, new short[] { 150, 151, 152, 152 })]
    [InlineData(1, new short[] { 150, 150, 150, 150 })]
    [InlineData(0, new short[] { 150, 150, 150, 150 })]
    public void Party_rows_follow_the_party_and_repeat_the_last_member_and_a_second_set_up_writes_them_in_place(int party, short[] row)
    {
        using var rig = new InputRig();
        // The party size comes from a static delegate, so the former one is kept and restored in
        // the finally block even when an assertion fails.
        var keep = gameSystem.hard_key_party_num;
        gameSystem.hard_key_party_num = _ => party;
        try
        {
            // Picks a layout by content: its first cell must be 100, and it needs four columns
            // because four cells are compared below.
            int layout = Array.FindIndex(GDATA.GDAT.hard_key_tbl, l => l.Length > 0 && l[0].Length >= 4 && l[0][0] == 100);
            if (layout < 0) return;
            rig.Core.hard_key_init(rig.App, layout, 0, 0, 0, 0);
            Assert.Equal(row, rig.App.hard_key_tbl_clone![0][..4]);
            // Set up again (a battle does at every turn): the same copy is written in place.
            var first = rig.App.hard_key_tbl_clone;
            // Spoils a cell on purpose. Finding 150 there again proves that the second set-up
            // really wrote the row and did not merely keep it.
            first[0][0] = 0;
            // Counts this thread's allocations only, so work on other threads cannot disturb the
            // expected 0.
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Core.hard_key_init(rig.App, layout, 0, 0, 0, 0);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Same(first, rig.App.hard_key_tbl_clone);
            Assert.Equal(row, first[0][..4]);
        }
        finally
        {
            gameSystem.hard_key_party_num = keep;
        }
    }

    [Fact]
    public void Going_between_two_layouts_of_other_shapes_writes_copies_in_place()
    {
        // A battle's turn after the field's menu: the command keys' layout, then another's, and back.
        using var rig = new InputRig();
        var layouts = GDATA.GDAT.hard_key_tbl;
        int a = GDATA.GDAT.KEY_LAYOUT_BATTLE1;
        // Any layout will do whose row count or first row length differs from the battle layout's.
        int b = Array.FindIndex(layouts, l => l.Length > 0 && (l.Length != layouts[a].Length || l[0].Length != layouts[a][0].Length));
        Assert.True(b >= 0);
        // Both layouts are set up once before measuring, so that their copies already exist when
        // the count starts.
        rig.Core.hard_key_init(rig.App, a, 0, 0, 0, 0);
        rig.Core.hard_key_init(rig.App, b, 0, 0, 0, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Core.hard_key_init(rig.App, a, 0, 0, 0, 0);
        var atA = rig.App.hard_key_tbl_clone!;
        rig.Core.hard_key_init(rig.App, b, 0, 0, 0, 0);
        // Taken before the assertions, whose Select calls allocate as well.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(layouts[a].Length, atA.Length);
        Assert.Equal(layouts[b].Select(r => r.Length), rig.App.hard_key_tbl_clone!.Select(r => r.Length));
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Side_steps_skip_and_wrap()
    {
        using var rig = new InputRig();
        // Right from x 0 passes over the 81 and lands on the 2 at x 2.
        Layout(rig, [[0, 81, 2, 3]]);
        Move(rig, gameSystem._KEY_DIR_RIGHT);
        Assert.Equal((2, 2), ((int)rig.App.hard_key_x, (int)rig.App.hard_key_now));

        Layout(rig, [[91, 1, 2]]);
        rig.App.hard_key_now = 91;
        // The check itself leaves the 91 at x 0 and ends on the last cell, x 2, passing over the 1
        // beside it.
        rig.Core.hard_key_code_chk(rig.App);
        Assert.Equal((2, 2), ((int)rig.App.hard_key_x, (int)rig.App.hard_key_now));
    }

    [Fact]
    public void Moving_in_a_row_of_nothing_else_keeps_the_focus()
    {
        using var rig = new InputRig();
        // No other cell in this row can take the focus, so the search must end where it began,
        // with x 0 and value 5.
        Layout(rig, [[5, -1, 85, -1]]);
        rig.App.hard_key_now = 5;
        Move(rig, gameSystem._KEY_DIR_LEFT);
        Assert.Equal((0, 5), ((int)rig.App.hard_key_x, (int)rig.App.hard_key_now));
    }

    [Fact]
    public void Vertical_moves_pass_empty_cells_far_links_and_the_same_target()
    {
        using var rig = new InputRig();
        // Only column 0 matters: down from 6 passes -1, 3000 and 200 and stops at 7 in row 4. The
        // next step wraps to row 0.
        Layout(rig, [[6, 1], [-1, 2], [3000, 3], [200, 4], [7, 5]]);
        rig.App.hard_key_now = 6;
        Move(rig, gameSystem._KEY_DIR_DOWN);
        Assert.Equal((4, 7), ((int)rig.App.hard_key_y, (int)rig.App.hard_key_now));
        Move(rig, gameSystem._KEY_DIR_DOWN);
        Assert.Equal((0, 6), ((int)rig.App.hard_key_y, (int)rig.App.hard_key_now));
    }

    [Fact]
    public void Links_resolve_to_their_target_cell()
    {
        using var rig = new InputRig();
        Layout(rig, [[4, 5, 6], [201, 3002, 9]]);
        // The arguments are x, then y. Cell (0, 1) holds 201 and yields the 5 at (1, 0); cell (1,
        // 1) holds 3002 and yields the 6 at (2, 0).
        Assert.Equal(5, rig.Core.hard_key_tbl_num_get(rig.App, 0, 1));
        Assert.Equal(6, rig.Core.hard_key_tbl_num_get(rig.App, 1, 1));
        rig.App.hard_key_x = 0;
        rig.App.hard_key_y = 1;
        rig.App.hard_key_now = 201;
        // Unlike the lookup above, this moves the focus itself onto the link's target.
        rig.Core.hard_key_code_chk(rig.App);
        Assert.Equal((1, 0, 5), ((int)rig.App.hard_key_x, (int)rig.App.hard_key_y, (int)rig.App.hard_key_now));
        // Searches by value: 9 stands at (2, 1), so both coordinates follow.
        rig.Core.hard_key_move(rig.App, 9);
        Assert.Equal((2, 1, 9), ((int)rig.App.hard_key_x, (int)rig.App.hard_key_y, (int)rig.App.hard_key_now));
    }
}
