/*
 * Checks the small data records behind the menus without starting a game: row lists, key layers,
 * scroll areas, status values and map crossings. Most of it is plain arithmetic on capacities, row
 * pitches and cell ranges, so the cases sit on the borders where a result changes. Scroll layouts
 * are built from JSON through LayoutReader by the Scroll helper, then handed to ScrollData or to
 * the shared scroll functions.
 */
using System.Text;
using Orvenne.Menu;
using Orvenne.Tests.App;
using static Orvenne.gameSystem;
using static Orvenne.Shared.SharedCore;

namespace Orvenne.Tests.Menu;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class UiDataRecordTests
{
    /// <summary>
    /// The same number serves as both item arguments, so a row can be recognised later by its
    /// itemID.
    /// </summary>
    private static ListItemData Row(int item) => new(ItemData.MODE_HAVE, item, item, 1);

    [Fact]
    public void A_list_takes_rows_up_to_its_capacity_and_refuses_the_next_one_unchanged()
    {
        var empty = new ListData(0);
        Assert.Equal(0, empty.Length);
        var e0 = Assert.Throws<InvalidOperationException>(() => empty.Add(Row(1)));
        Assert.Contains("capacity 0", e0.Message);

        var l = new ListData(2);
        l.Add(Row(5));
        l.Add(Row(6));
        // The capacity is fixed at creation and the list doesn't grow. A refused row throws before
        // anything is stored, so the length stays 2 and both rows keep their values.
        var e = Assert.Throws<InvalidOperationException>(() => l.Add(Row(7)));
        Assert.Contains("capacity 2", e.Message);
        Assert.Equal((2, 5, 6), (l.Length, l[0].itemID, l[1].itemID));
        Assert.Equal(l.Length, l.length);
    }

    [Fact]
    public void Rows_past_the_count_read_as_empty_and_the_index_is_checked_against_the_capacity()
    {
        var l = new ListData(3);
        l.Add(Row(9));
        // Index 2 is past the single row in use but within the capacity of 3, so it reads as a
        // default row; index 3 throws. Loops must therefore stop at Length, because reading too
        // far gives blanks and not an error.
        Assert.Equal(default, l[2]);
        Assert.Throws<IndexOutOfRangeException>(() => l[3]);
    }

    [Fact]
    public void Adding_two_lists_keeps_the_rows_in_use_of_each_in_order()
    {
        var a = new ListData(5);
        a.Add(Row(1));
        a.Add(Row(2));
        var b = new ListData(4);
        b.Add(Row(3));
        ListData sum = a + b;
        // The sum is sized by the rows in use, 2 + 1 = 3, and not by the capacities 5 + 4. It is
        // full from the start and can take no further row.
        Assert.Equal((3, 3), (sum.Capacity, sum.Length));
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(i => sum[i].itemID));
        ListData none = new ListData(0) + new ListData(0);
        Assert.Equal((0, 0), (none.Capacity, none.Length));
    }

    // The item menu's layers: the list (codes 14 to 23) and the tab bar (codes 24 to 28).
    private static readonly KeyLayerData ListLayer = new(KeyLayerData.MODE_LIST, 0x3FFL << 14, 0, 0, 1);
    /// <summary>
    /// The last three numbers begin with the key offset and the number of tabs, read back below as
    /// TAB_KEY_OFFSET 10 and TAB_MAX 5. The offset equals the distance from code 14, where the list
    /// begins, to code 24.
    /// </summary>
    private static readonly KeyLayerData TabLayer = new(KeyLayerData.MODE_TAB, 0x1FL << 24, 10, 5, 1);

    [Fact]
    public void A_menu_without_a_tab_layer_reports_no_tabs_and_ignores_a_tab_choice()
    {
        var k = new KeyData([ListLayer]);
        // With no tab layer there is nowhere to store the choice, so it is dropped without an
        // exception and reads back as 0.
        k.selTab = 3;
        Assert.Equal((0, -1L, 0, 0), (k.selTab, k.TAB_KEY, k.TAB_KEY_OFFSET, k.TAB_MAX));
        // Minus one marks a missing layer. As a 64-bit mask it would have every bit set, so it
        // must be compared before it is used with a bitwise and.
        Assert.Equal((-1L, -1L, -1L, -1L), (k.CHARA_KEY, k.SOFT_KEY, k.DRAG_KEY, k.SUB_KEY));

        var t = new KeyData([ListLayer, TabLayer]);
        t.selTab = 3;
        t.selPos = 2;
        // KeyData stores no position of its own for these: selTab writes into the tab layer and
        // selPos into the list layer, wherever they stand in the array.
        Assert.Equal((3, 2, 5, 10), (t.list[1].pos, t.list[0].pos, t.TAB_MAX, t.TAB_KEY_OFFSET));
        Assert.True(t.GetActive(KeyData.LAYER_LIST, 2));
        Assert.False(t.GetActive(KeyData.LAYER_TAB, 3));
    }

    /// <summary>
    /// Builds a layout through the real reader, so that names and array order are checked as well.
    /// The vertical margin is the row pitch, and mainH is the height of the window and of the bar.
    /// </summary>
    private static ScrollLayoutData Scroll(int xMax, int marginY, int mainH, int dispMax = 7)
    {
        string json = $$"""
            { "main": [0, 0, 400, {{mainH}}], "clip": [0, 0, 0, 0], "btn": [10, 4, 0, 0], "margin": [200, {{marginY}}],
              "X_MAX": {{xMax}}, "DISP_MAX": {{dispMax}}, "bar": [390, 0, 8, {{mainH}}] }
            """;
        var errors = new List<string>();
        ScrollLayoutData? s = LayoutReader.ReadBlock<ScrollLayoutData>(Encoding.UTF8.GetBytes(json), errors);
        Assert.Empty(errors);
        return s!;
    }

    /// <summary>
    /// Rows come from whole division: 7 entries in 2 columns give 3 rows, 3 * 60 = 180. Three rows
    /// of 50 make only 150, so the window's 400 wins. Zero columns must be caught before the
    /// division.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 60, 100, 180)]   // a partly filled last row is not counted
    [InlineData(3, 1, 50, 400, 400)]   // rows that fit the window give the window's height
    [InlineData(10, 0, 50, 300, 300)]  // no columns: no rows, the window's height
    [InlineData(10, 1, 0, 120, 120)]   // no row pitch
    public void The_list_height_counts_whole_rows_never_less_than_the_window(int length, int xMax, int marginY, int mainH, int listSize)
    {
        var s = new ScrollData(length, Scroll(xMax, marginY, mainH));
        Assert.Equal((listSize, mainH), (s.list_size, s.clip_size));
        // Start index and its previous value begin at -1, which is no valid entry, while the
        // selection begins at 0.
        Assert.Equal((0, 0, -1, -1, false), (s.idx, s.pos, s.start, s.start_bk, s.keyFlag));
    }

    /// <summary>
    /// Position 130 with a pitch of 60 has passed 2 whole rows, and 2 rows of 2 columns make entry
    /// 4. A scroll above the top, a pitch of 0 and a column count of 0 all give entry 0.
    /// </summary>
    [Theory]
    [InlineData(2, 60, 130, 4)]
    [InlineData(2, 60, -30, 0)]
    [InlineData(1, 0, 500, 0)]
    [InlineData(0, 60, 500, 0)]
    public void The_first_visible_entry_follows_whole_rows_of_the_scroll(int xMax, int marginY, int pos, int first)
    {
        var s = new ScrollData(20, Scroll(xMax, marginY, 240)) { pos = pos };
        Assert.Equal(first, s.GetStartIdx());
    }

    [Fact]
    public void The_scroll_bar_shows_from_the_visible_count_on_and_a_block_without_columns_is_one_row()
    {
        ScrollLayoutData l = Scroll(0, 60, 240, dispMax: 4);
        Assert.False(ScrollBarShown(l, 3));
        Assert.True(ScrollBarShown(l, 4));
        // Without columns the index only moves the button sideways: 10 + 200 * i, at the same
        // height.
        Assert.Equal([(10, 4), (210, 4), (410, 4)], Enumerable.Range(0, 3).Select(i => ScrollButtonPos(l, i, 0)));
        ScrollLayoutData grid = Scroll(2, 60, 240);
        // Entry 3 in two columns is column 1 of row 1, so x is 10 + 200 = 210 and y is 4 + 60 less
        // the scroll of 30.
        Assert.Equal((210, 4 + 60 - 30), ScrollButtonPos(grid, 3, 30));
    }

    [Fact]
    public void Status_tables_of_seven_leave_the_equipment_values_zero_and_records_subtract_field_by_field()
    {
        // The array is read by position: seven base values, then attack, defence, magic and magic
        // defence. A table of seven is accepted, and the missing four count as 0, so the
        // difference below shows the full 30, 20, 10 and 5.
        var seven = new StatusData([100, 20, 3, 4, 5, 6, 7]);
        Assert.Equal((0, 0, 0, 0), (seven.ATK, seven.DEF, seven.MAG, seven.MDF));
        var full = new StatusData([120, 25, 4, 5, 6, 7, 8, 30, 20, 10, 5]);
        StatusData d = full - seven;
        Assert.Equal((20, 5, 1, 1, 1, 1, 1, 30, 20, 10, 5), (d.maxHP, d.maxMP, d.STR, d.VIT, d.MND, d.MVIT, d.SPD, d.ATK, d.DEF, d.MAG, d.MDF));
    }

    /// <summary>
    /// Origin (3, 4) with size 3 by 3 covers x from 3 to 5 and y from 4 to 6. The far edges 6 and 7
    /// belong to the next cell, so neighbouring crossings don't overlap.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, false)]   // mapX + sizX
    [InlineData(5, 7, false)]   // mapY + sizY
    [InlineData(2, 5, false)]
    public void A_crossing_covers_its_cells_up_to_but_not_including_its_far_edges(int mx, int my, bool on)
    {
        Assert.Equal(on, new MLCData(3, 4, 3, 3).IsOn(mx, my));
    }
}
