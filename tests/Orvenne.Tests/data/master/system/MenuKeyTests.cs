/*
 * Checks the soft key layouts and the cursor that moves over them. A layout is rows of codes: -1
 * is a gap, a code from 200 up is a span that points at another cell, and ResolveKeyCell follows
 * spans to the key they stand for. MoveKeyCursor steps in one direction, wraps at the edges and
 * returns a new (column, row) position, which SoftKeyAt turns back into a key code. Real tables
 * are used for the shape and movement tests, small fixtures for broken spans and party rows.
 */
using Orvenne.GDATA;
using static Orvenne.GDATA.GDAT;

namespace Orvenne.Tests.Data.SystemTables;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class MenuKeyTests
{
    /// <summary>
    /// Positions are (column, row), while the layout array is indexed by row first.
    /// </summary>
    private static int SoftKeyAt(short[][] layout, (int col, int row) p) => ResolveKeyCell(layout, p.col, p.row).code;

    [Fact]
    public void Every_layout_cell_is_a_known_code_and_every_span_lands_on_the_grid()
    {
        Assert.Equal(25, hard_key_tbl.Length);
        for (int l = 0; l < hard_key_tbl.Length; l++)
        {
            short[][] layout = hard_key_tbl[l];
            Assert.NotEmpty(layout);
            for (int r = 0; r < layout.Length; r++)
                for (int c = 0; c < layout[r].Length; c++)
                {
                    int code = layout[r][c];
                    Assert.True(code == -1 || code is >= 0 and < 100 || code >= 200, $"layout {l} ({c}, {r}): {code}");
                    if (code < 200) continue;
                    // A span holds its target as row * 200 + column above a base of 200 or 3000.
                    // Code 201 gives row 0, column 1, and 2409 gives row 11, column 9. The column
                    // needs no base removed, as both bases are multiples of 200.
                    int tr = code >= 3000 ? (code - 3000) / 200 : (code - 200) / 200, tc = code % 200;
                    Assert.True(tr < layout.Length && tc < layout[tr].Length, $"layout {l} ({c}, {r}): {code} points off the grid");
                    int end = ResolveKeyCell(layout, c, r).code;
                    Assert.True(end is >= 0 and < 80, $"layout {l} ({c}, {r}) resolves to {end}");
                }
        }
    }

    [Fact]
    public void Layout_11_moves_up_through_its_keys_and_left_over_gaps_and_spans()
    {
        short[][] l = hard_key_tbl[KEY_LAYOUT_BATTLE2];
        var p = (2, 4);
        Assert.Equal(1, SoftKeyAt(l, p));
        var seen = new List<int>();
        // Each step starts from the cell the last one returned, so the list records the order in
        // which keys are met going up.
        for (int i = 0; i < 4; i++)
        {
            p = MoveKeyCursor(l, p.Item1, p.Item2, 0, -1);
            seen.Add(SoftKeyAt(l, p));
        }
        Assert.Equal(new[] { 4, 2, 3, 5 }, seen);
        // Column 1 is passed over: one step left from key 1 lands on key 8 in column 0.
        Assert.Equal((0, 4), MoveKeyCursor(l, 2, 4, -1, 0));
        Assert.Equal(8, SoftKeyAt(l, (0, 4)));
        Assert.Equal((0, 0), MoveKeyCursor(l, 2, 1, -1, 0));
        Assert.Equal(6, SoftKeyAt(l, (0, 0)));
        // Up and down pass over the 3000 cell and the gaps of the middle column.
        Assert.Equal((0, 0), MoveKeyCursor(l, 0, 4, 0, 1));
        Assert.Equal((0, 2), MoveKeyCursor(l, 0, 0, 0, 1));
    }

    [Fact]
    public void Layout_19_spans_resolve_to_their_keys()
    {
        short[][] l = hard_key_tbl[19];
        // The result is the column and row of the target cell followed by its code, so a caller
        // learns where the key really sits.
        Assert.Equal((3, 0, 14), ResolveKeyCell(l, 1, 0));
        Assert.Equal((3, 1, 16), ResolveKeyCell(l, 2, 1));
        Assert.Equal((1, 1, 15), ResolveKeyCell(l, 1, 1));
        // From soft key 14 left: the span cells stand for 14 itself, so the cursor reaches 15.
        Assert.Equal((0, 0), MoveKeyCursor(l, 3, 0, -1, 0));
        Assert.Equal((3, 1), MoveKeyCursor(l, 3, 0, 0, 1));
    }

    [Fact]
    public void A_layout_with_a_span_cycle_or_a_cell_off_the_grid_stops_after_one_pass()
    {
        short[][] cycle = [[201, 200, 5]];      // (0,0) -> (1,0) -> (0,0) ...
        Assert.Equal(KEY_EMPTY, ResolveKeyCell(cycle, 0, 0).code);
        // Both cells to be passed belong to the cycle and resolve to nothing, so the cursor wraps
        // round to its starting cell instead of looping.
        Assert.Equal((2, 0), MoveKeyCursor(cycle, 2, 0, 1, 0));
        short[][] off = [[5, 2409], [7]];       // points at row 11
        Assert.Equal(KEY_EMPTY, ResolveKeyCell(off, 1, 0).code);
        Assert.Equal((0, 0), MoveKeyCursor(off, 0, 0, 1, 0));
        Assert.Equal((0, 1), MoveKeyCursor(off, 0, 0, 0, 1));
        Assert.Equal((0, 0), MoveKeyCursor([[4]], 0, 0, 1, 0));
        // With no rows there is nothing to step onto, and the position comes back unchanged.
        Assert.Equal((3, 2), MoveKeyCursor([], 3, 2, 0, 1));
    }

    [Fact]
    public void A_party_row_is_rewritten_in_the_copy_only()
    {
        short[][] table = hard_key_tbl[5];
        short[][] copy = KeyLayoutCopy(5, 4);
        // The row arrays must be copied too, or a rewrite would reach the shared static table.
        Assert.NotSame(table[0], copy[0]);
        Assert.Equal(table[0], copy[0]);
        // No table layout has a party row; a fixture shows the rewrite and the movement over it.
        Assert.All(hard_key_tbl, l => Assert.DoesNotContain(l, r => r.Length > 0 && r[0] is >= 100 and < 200));
        // For a party of three, the row marked 101 becomes 151 and 152, which is 150 plus the
        // member number, and the rest stays empty. Moving right from 152 skips the two gaps and
        // wraps to 151.
        short[][] fixture = [[101, -1, -1, -1], [3, 4, 5, 6]];
        short[][] party = KeyLayoutCopy(fixture, 3);
        Assert.Equal(new short[] { 151, 152, -1, -1 }, party[0]);
        Assert.Equal((short)101, fixture[0][0]);
        Assert.Equal((1, 0), MoveKeyCursor(party, 0, 0, 1, 0));
        Assert.Equal((0, 0), MoveKeyCursor(party, 1, 0, 1, 0));
        Assert.Equal(1, KeyPartyMember(ResolveKeyCell(party, 0, 0).code));
        // Party codes are not soft keys, so they map to -1, while a plain key code maps to itself.
        Assert.Equal(-1, KeySoftKey(152));
        Assert.Equal(14, KeySoftKey(14));
    }

    [Theory]
    [InlineData(1, 0, 14)]
    [InlineData(2, 1, 15)]
    [InlineData(3, 0, 14)]
    [InlineData(3, 2, 16)]
    [InlineData(5, 4, 18)]
    [InlineData(7, 6, 20)]
    [InlineData(7, 5, 19)]
    [InlineData(8, 7, 21)]
    public void The_exploration_window_starts_on_the_current_item(int n, int item, int key)
    {
        short[][] l = hard_key_tbl[KEY_LAYOUT_FIELD + n];
        Assert.Equal(key, SoftKeyAt(l, ExplorationItemCursor(n, item)));
        // Guards the inline data itself: item 0 is key 14 and the others follow in order.
        Assert.Equal(14 + item, key);
        // Every item of the window is reachable as a soft key.
        var keys = new HashSet<int>();
        for (int r = 0; r < l.Length; r++)
            for (int c = 0; c < l[r].Length; c++) keys.Add(SoftKeyAt(l, (c, r)));
        // Set equality works both ways: no item is missing, and no cell resolves to a gap or to a
        // foreign key.
        Assert.Equal(Enumerable.Range(14, n).ToHashSet(), keys);
    }
}
