/*
 * Checks where UI rectangles land, from anchors, pivot, scale and canvas size up to layout groups,
 * and that an unchanged layout is left alone. Each test builds nodes under the root of its own
 * UiFixture and reads the resulting world rectangle. World coordinates have y up, so on the
 * default 1136 x 640 screen the centre is (568, 320) and the top edge is y = 640. No frame is run
 * here: unless a test calls UpdateLayout itself, reading the bounds has to bring the layout up to
 * date.
 */
using System.Numerics;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

[Collection("Ui")]
public class LayoutTests
{


    // Screen size, match (0 width, 1 height), then the element's world rectangle (x, y, w, h; y up).
    public static TheoryData<float, float, float, float, float, float, float, string> Cases => new()
    {
        // Corner-anchored: 10 in from the right, 20 down from the top, 100 x 50.
        { 1136, 640, 0, 1026, 570, 100, 50, "corner" },
        { 2272, 1280, 0, 2052, 1140, 200, 100, "corner" },   // twice the reference: everything doubles
        { 1280, 640, 1, 1170, 570, 100, 50, "corner" },      // wider screen matched by height: the corner moves out
        // Stretched with margins left 10, bottom 20, right 30, top 40.
        { 1136, 640, 0, 10, 20, 1096, 580, "stretch" },
        { 1280, 640, 1, 10, 20, 1240, 580, "stretch" },
        // Centred, scaled 2 about its centre pivot.
        { 1136, 640, 0, 468, 270, 200, 100, "scaled" },
        // Pivot at the lower left and position (50, 60) from the centre anchor.
        { 1136, 640, 0, 618, 380, 100, 50, "pivot" },
    };

    /// <summary>
    /// The canvas scale follows the width when match is 0 and the height when it is 1. At 2272 x
    /// 1280 with match 0 it is 2272 / 1136 = 2, so the corner box starts at 2272 - 20 - 200 = 2052.
    /// At 1280 x 640 with match 1 it stays 1, and the box starts at 1280 - 10 - 100 = 1170.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_scale_place_the_rectangle_on_any_screen(float sw, float sh, float match,
        float x, float y, float w, float h, string kind)
    {
        using var f = new UiFixture(sw, sh, 1136, 640, match);
        var o = UiBuild.Node(f.Root, kind);
        var r = o.UiRect();
        switch (kind)
        {
            case "corner": r.At(-10, -20, 100, 50, 1, 1); break;
            case "stretch": r.Stretch(10, 20, 30, 40); break;
            case "scaled": r.At(0, 0, 100, 50); r.LocalScale = new Vector3(2, 2, 1); break;
            // The pivot changes after placing while the anchored position must stay (50, 60), so
            // the lower left corner itself comes to 568 + 50 and 320 + 60.
            case "pivot": r.At(50, 60, 100, 50); r.Pivot = Vector2.Zero; break;
        }
        var b = r.WorldBounds;
        Assert.Equal(x, b.X, 3);
        Assert.Equal(y, b.Y, 3);
        Assert.Equal(w, b.Width, 3);
        Assert.Equal(h, b.Height, 3);
    }

    [Fact]
    public void A_changed_screen_size_moves_what_hangs_on_the_corner()
    {
        // Match 1 ties the scale to the height, which stays 640 below, so the wider screen moves
        // the box without resizing it: its right edge goes from 1136 - 10 to 1280 - 10.
        using var f = new UiFixture(1136, 640, 1136, 640, 1);
        var r = UiBuild.Node(f.Root, "corner").UiRect().At(-10, -20, 100, 50, 1, 1);
        Assert.Equal(1126, r.WorldBounds.XMax, 3);
        f.Canvas.ScreenSize = new Vector2(1280, 640);
        Assert.Equal(1270, r.WorldBounds.XMax, 3);
    }

    [Fact]
    public void Offsets_and_size_delta_are_two_views_of_one_rectangle()
    {
        using var f = new UiFixture();
        var r = UiBuild.Node(f.Root, "a").UiRect().At(0, 0, 100, 40);
        // Until here the box spans -50 to 50 across. Moving only its left edge to -60 makes it 110
        // wide and puts its centre at (-60 + 50) / 2 = -5.
        r.OffsetMin = new Vector2(-60, -20);
        Assert.Equal(new Vector2(110, 40), r.SizeDelta);
        Assert.Equal(new Vector2(-5, 0), r.AnchoredPosition);
        r.OffsetMax = new Vector2(70, 30);
        Assert.Equal(new Vector2(-60, -20), r.OffsetMin);
        Assert.Equal(new Vector2(70, 30), r.OffsetMax);
    }

    [Fact]
    public void World_corners_go_lower_left_upper_left_upper_right_lower_right()
    {
        using var f = new UiFixture();
        var r = UiBuild.Node(f.Root, "a").UiRect().At(0, 0, 100, 40, 0, 0);
        Span<Vector3> c = stackalloc Vector3[4];
        r.GetWorldCorners(c);
        Assert.Equal(new Vector3(0, 0, 0), c[0]);
        Assert.Equal(new Vector3(0, 40, 0), c[1]);
        Assert.Equal(new Vector3(100, 40, 0), c[2]);
        Assert.Equal(new Vector3(100, 0, 0), c[3]);
    }

    [Fact]
    public void Vertical_group_stacks_active_children_with_padding_and_spacing_and_a_fitter_sizes_the_content()
    {
        using var f = new UiFixture();
        var content = UiBuild.Node(f.Root, "content").UiRect().At(0, 0, 300, 10, 0.5f, 1);
        var g = content.Object.Add<VerticalLayout>();
        g.Padding = new UiPadding(5, 5, 4, 4);
        g.Spacing = 6;
        // The fitter replaces the height of 10 given above with what the three shown rows need,
        // 200 with padding and spacing.
        content.Object.Add<ContentFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 4).Select(i => UiBuild.Node(content.Object, "row" + i, 0, 0, 100, 60).UiRect()).ToList();
        rows[2].Object.SetActive(false);
        UiLayout.Touch();
        // Top of the content is at the screen top (640); rows hang 4 below it, 60 high, 6 apart; the hidden row takes no room.
        Assert.Equal(640 - 4, rows[0].WorldBounds.YMax, 3);
        Assert.Equal(640 - 4 - 66, rows[1].WorldBounds.YMax, 3);
        // Row 3 takes the slot that hidden row 2 would have had, two steps of 60 + 6 below the
        // first.
        Assert.Equal(640 - 4 - 132, rows[3].WorldBounds.YMax, 3);
        Assert.Equal(568 - 150 + 5, rows[0].WorldBounds.X, 3);
        Assert.Equal(4 + 3 * 60 + 2 * 6 + 4, content.Size.Y, 3);
    }

    [Fact]
    public void Horizontal_group_centres_its_children_and_grid_fills_rows()
    {
        using var f = new UiFixture();
        var bar = UiBuild.Node(f.Root, "bar", 0, 0, 400, 50).UiRect();
        var h = bar.Object.Add<HorizontalLayout>();
        h.Spacing = 10;
        h.ChildAlignment = BoxAlign.MiddleCenter;
        var a = UiBuild.Node(bar.Object, "a", 0, 0, 100, 20).UiRect();
        var b = UiBuild.Node(bar.Object, "b", 0, 0, 100, 20).UiRect();
        // 210 of 400 used, centred: starts 95 in.
        Assert.Equal(568 - 200 + 95, a.WorldBounds.X, 3);
        Assert.Equal(568 - 200 + 205, b.WorldBounds.X, 3);
        Assert.Equal(320 - 10, a.WorldBounds.Y, 3);

        var grid = UiBuild.Node(f.Root, "grid", 0, 0, 300, 300, 0, 1).UiRect();
        var gl = grid.Object.Add<GridLayout>();
        gl.CellSize = new Vector2(50, 40);
        gl.Spacing = new Vector2(2, 3);
        gl.Constraint = GridConstraint.FixedColumnCount;
        gl.ConstraintCount = 3;
        // Three columns fill from the top left corner at (0, 640). Cell 4 is the second cell of
        // the second row: x = 50 + 2 = 52 and y = 640 - (40 + 3) - 40 = 557.
        var cells = Enumerable.Range(0, 5).Select(i => UiBuild.Node(grid.Object, "c" + i).UiRect()).ToList();
        Assert.Equal(new UiRectF(0, 600, 50, 40), cells[0].WorldBounds);
        Assert.Equal(new UiRectF(104, 600, 50, 40), cells[2].WorldBounds);
        Assert.Equal(new UiRectF(52, 557, 50, 40), cells[4].WorldBounds);
    }

    [Fact]
    public void Nothing_is_recomputed_while_nothing_changes()
    {
        using var f = new UiFixture();
        var r = UiBuild.Node(f.Root, "a").UiRect().At(0, 0, 100, 40);
        f.Canvas.UpdateLayout();
        // The version is taken once the first update has settled the layout, so any later rise
        // comes from the steps under test.
        long v = UiLayout.Version;
        f.Canvas.UpdateLayout();
        _ = r.WorldBounds;
        Assert.Equal(v, UiLayout.Version);
        Assert.False(r.Dirty);
        r.AnchoredPosition = new Vector2(5, 0);
        Assert.NotEqual(v, UiLayout.Version);
        Assert.Equal(568 - 50 + 5, r.WorldBounds.X, 3);
    }
}
