/*
 * Runs drag-button lists through real engine frames, with the mouse scripted by InputRig. ListRig
 * sets a list up, and each of its frames registers the area and then polls the control, so a test
 * scripts a touch, runs frames and reads the result from the core's arrays at index 0. Init must
 * come first, because it also runs the frames a new region needs before it listens. Positions
 * count entries, not rows, so a two-column list moves by two per row.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Input;

namespace Orvenne.Tests.Legacy.Input;

/// <summary>Drag-button lists on the engine's scripted mouse: drags that snap, swipes that coast, the ends, taps and the cursor.</summary>
[Collection(CoreStateCollection.Name)]
public class DragButtonListTests
{
    // A list in the area (100, 200) of 600 x 300 with key cells of the visible grid; one frame polls it.
    private sealed class ListRig(bool vertical, int n, int columns, int rows, int cellW, int cellH) : IDisposable
    {
        public readonly InputRig Rig = new();
        /// <summary>
        /// Tapped is overwritten by each polled frame, so it must be read right after the release
        /// frame. Cursor goes in by reference, and the control may move it.
        /// </summary>
        public int Cursor, Tapped = -1, Start;

        // The list set up and its area registered past the new control's wait.
        public void Init(int idx = 0)
        {
            Rig.Core.drag_button_init(0, vertical ? 1 : 0, cellW, cellH, n, rows, columns, idx);
            Frame(6);
        }

        public void Frame(int count = 1)
        {
            for (int i = 0; i < count; i++)
                Rig.Frame(c =>
                {
                    // A vertical list of 2 columns and 3 rows passes 6 cells, 2 to a row; a
                    // horizontal one passes its row count for both values.
                    int v = vertical ? columns * rows : rows;
                    c.drag_area_set(0, 100, 200, 600, 300, 0, 0, v, vertical ? columns : rows, cellW, cellH, cellW, cellH);
                    Tapped = c.drag_button_ctrl(0, out Start, ref Cursor, true, 5);
                });
        }

        // A slow drag (no swipe): down, moved in steps of 5 px over the frames, held, then lifted.
        public void Drag(int x, int y, int ddx, int ddy)
        {
            Rig.H.TouchDown(x, y);
            Frame(2);
            // Whole steps of 5 px: a drag of -60 takes 12 frames. A distance under 5 px gives no
            // steps, so the pointer would not move at all.
            int steps = Math.Max(Math.Abs(ddx), Math.Abs(ddy)) / 5;
            for (int s = 1; s <= steps; s++)
            {
                Rig.H.TouchMove(x + ddx * s / steps, y + ddy * s / steps);
                Frame();
            }
            Frame(8);
            Rig.H.TouchUp();
            Frame();
        }

        public (int x, int start) Drawn()
        {
            // The start goes in as the list's index and is passed by reference, so the value
            // returned is the one the draw step settled on.
            int x = 0, y = 0, start = Rig.Core.drag_btn_idx[0];
            Rig.Core.drag_button_draw_ctrl(0, ref x, ref y, ref start);
            return (vertical ? y : x, start);
        }

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    [InlineData(-40, 0, -40, 5)]
    [InlineData(-60, 1, 40, -5)]
    public void A_horizontal_drag_released_short_of_half_a_cell_snaps_back_and_past_it_advances(int drag, int idx, int snap, int step)
    {
        using var l = new ListRig(false, 30, 1, 5, 100, 80);
        l.Init();
        l.Drag(400, 240, drag, 0);
        Assert.Equal(idx, l.Rig.Core.drag_btn_idx[0]);
        // Cells are 100 px wide. After -40 the list is 40 px off entry 0 and returns by +5 a
        // frame; after -60 it already counts as entry 1, 100 - 60 = 40 px short of it, and closes
        // by -5. Both take eight frames.
        Assert.Equal((snap, step), (l.Rig.Core.drag_btn_hoseix[0], l.Rig.Core.drag_btn_hosei_addx[0]));
        l.Frame();
        Assert.Equal(snap + step, l.Rig.Core.drag_btn_hoseix[0]);
        l.Frame(10);
        Assert.Equal((0, idx, 0), (l.Rig.Core.drag_btn_hoseix[0], l.Rig.Core.drag_btn_idx[0], l.Drawn().x));
    }

    [Fact]
    public void A_right_swipe_of_strength_one_coasts_30_then_12_pixels_and_settles_the_42()
    {
        using var l = new ListRig(false, 30, 1, 5, 100, 80);
        l.Init(5);
        l.Frame();
        l.Rig.Core.drag_btn_spdx[0] = 3 * 655350;
        l.Frame();
        // 30 px to the right of entry 5 brings entry 4 into view at -100 + 30 = -70; the next 12
        // px put it at -58.
        Assert.Equal((-70, 4), l.Drawn());
        l.Frame();
        Assert.Equal(0, l.Rig.Core.drag_btn_spdx[0]);
        // 30 + 12 = 42 px is under half a cell, so the list goes back to entry 5, in nine steps of
        // at most 5 px.
        Assert.Equal((42, -5), (l.Rig.Core.drag_btn_hoseix[0], l.Rig.Core.drag_btn_hosei_addx[0]));
        Assert.Equal((-58, 4), l.Drawn());
        l.Frame(10);
        Assert.Equal((0, 5), (l.Rig.Core.drag_btn_hoseix[0], l.Rig.Core.drag_btn_idx[0]));
    }

    [Fact]
    public void A_vertical_list_released_one_cell_up_advances_two_rows_and_a_drag_past_the_top_pins_and_rebases()
    {
        using var l = new ListRig(true, 30, 2, 3, 100, 50);
        l.Init();
        l.Drag(300, 300, 0, -50);
        // Index 4 is two rows of two entries.
        Assert.Equal(4, l.Rig.Core.drag_btn_idx[0]);

        // Back at the top, so that the downward drag pushes against the start of the list.
        l.Rig.Core.drag_btn_idx[0] = 0;
        l.Rig.H.TouchDown(300, 260);
        l.Frame(2);
        for (int s = 1; s <= 20; s++)
        {
            l.Rig.H.TouchMove(300, 260 + 5 * s);
            l.Frame();
            Assert.Equal((0, 0), (l.Rig.Core.drag_btn_idx[0], l.Rig.Core.drag_btn_add_posy[0]));
        }
        // The 100 px past the top built nothing up: 30 px back up shows the list 30 px up.
        l.Rig.H.TouchMove(300, 330);
        l.Frame();
        Assert.Equal(-30, l.Rig.Core.drag_btn_add_posy[0]);
        l.Rig.H.TouchUp();
        l.Frame();
    }

    [Fact]
    public void A_list_that_fits_only_taps_and_a_cell_past_the_last_entry_is_no_tap()
    {
        using var l = new ListRig(true, 4, 2, 3, 100, 50);
        l.Init();
        l.Drag(150, 230, 0, -60);
        // Four entries fill two of the three visible rows, so there is nothing to scroll.
        Assert.Equal((0, 0, 0), (l.Rig.Core.drag_btn_idx[0], l.Rig.Core.drag_btn_add_posy[0], l.Rig.Core.drag_btn_hoseiy[0]));
        (int x, int y, int want)[] taps = [(250, 225, 1), (150, 275, 2), (250, 325, -1)];
        // The cell is row * 2 + column from the corner (100, 200): (150, 275) is row 1, column 0,
        // entry 2, while (250, 325) is cell 5, beyond the last entry, 3.
        foreach (var (x, y, want) in taps)
        {
            l.Rig.H.TouchDown(x, y);
            l.Frame();
            l.Rig.H.TouchUp();
            l.Frame();
            Assert.Equal(want, l.Tapped);
            l.Frame();
        }
    }

    [Fact]
    public void The_cursor_seven_rows_below_a_two_column_view_ends_in_its_last_row_same_column()
    {
        using var l = new ListRig(true, 30, 2, 3, 100, 50);
        l.Init();
        l.Cursor = 19;
        l.Frame();
        // Entry 19 is row 9, column 1; the view ends at row 2, whose column 1 is entry 5.
        Assert.Equal(5, l.Cursor);
        // The other direction: the view now starts at row 5, so a cursor in row 1, column 1 is
        // pulled down to entry 11.
        l.Rig.Core.drag_btn_idx[0] = 10;
        l.Cursor = 3;
        l.Frame();
        Assert.Equal(11, l.Cursor);
    }
}
