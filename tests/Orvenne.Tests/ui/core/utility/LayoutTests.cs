/*
 * Checks the helpers that clone a template element and set the clones out in rows, columns, grids
 * and tab strips. Row builds a small screen with one template cell and lets Make clone it, the
 * layout call under test moves the clones, and Positions reads back their anchored positions. Y
 * grows upwards, so later elements of a column have smaller values. The last tests cover the life
 * of the clones and the single-object helpers for anchors, backdrops, groups and labels.
 */
using System.Numerics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using static Orvenne.JkGUI.Utility.Layout;

namespace Orvenne.Tests.Ui.Core;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class LayoutTests
{
    /// <summary>
    /// Gives the tests a view of a clone's position; Root is set once Make has built the element.
    /// </summary>
    public sealed class Cell : UiElementsBase
    {
        public Vector2 Pos => Root!.UiRect().AnchoredPosition;
    }

    /// <summary>A container whose first child is the template, filled with n clones of w × h at (x, y).</summary>
    private static (LayoutMapper Mapper, List<Cell> Cells) Row(int n, float w, float h, float x = 0, float y = 0)
    {
        // The mapper finds objects by path from the root, so the list and its template must exist
        // before Make is asked for "List/Cell".
        var root = UiTemplates.NewRoot("Screen");
        var list = UiBuild.Node(root, "List", 0, 0, 800, 600);
        UiBuild.Node(list, "Cell", x, y, w, h);
        var mapper = MapperCache.Of(root);
        return (mapper, Parts.UiLayoutUtility.Make<Cell>(mapper, "List/Cell", n, false));
    }

    private static Vector2[] Positions(List<Cell> cells) => cells.Select(c => c.Pos).ToArray();

    [Fact]
    public void Row_and_column_centre_on_the_first_element()
    {
        // The step is size plus gap: 100 + 20 = 120 across and 40 + 20 = 60 down. The line is
        // centred on the first element's own place, (0, 50), so the middle one of three stays
        // there.
        var (_, cells) = Row(3, 100, 40, 0, 50);
        Centering(cells, 3, 20, EDir.Horizontal);
        Assert.Equal([new(-120, 50), new(0, 50), new(120, 50)], Positions(cells));

        (_, cells) = Row(3, 100, 40, 0, 50);
        Centering(cells, 3, 20, EDir.Vertical);
        Assert.Equal([new(0, 110), new(0, 50), new(0, -10)], Positions(cells));
    }

    [Fact]
    public void Too_few_elements_move_nothing()
    {
        // Nothing moves for a count of 1, a count above the number of cells, or an unknown
        // direction. The odd start (7, 9) makes any move visible.
        var (_, cells) = Row(2, 100, 40, 7, 9);
        Centering(cells, 1, 20, EDir.Horizontal);
        Centering(cells, 3, 20, EDir.Horizontal);
        Centering(cells, 3, 2, Vector2.Zero, null, EDir.Horizontal);
        Centering(cells, 2, 20, (EDir)5);
        Assert.All(Positions(cells), p => Assert.Equal(new Vector2(7, 9), p));
    }

    [Fact]
    public void Grid_rows_centre_on_x_and_go_down_columns_centre_on_y_and_go_right()
    {
        // Rows of three with steps of 110 and 50. The short second row keeps the columns of the
        // first instead of being centred by itself, and the (999, 999) argument has no influence
        // on the result.
        var (_, cells) = Row(5, 100, 40);
        Centering(cells, 5, 3, new Vector2(999, 999), new Vector2(10, 10), EDir.Horizontal);
        Assert.Equal([new(-110, 0), new(0, 0), new(110, 0), new(-110, -50), new(0, -50)], Positions(cells));

        (_, cells) = Row(5, 100, 40);
        // The same grid turned: three per column, and the short second column starts at the top,
        // at y 50.
        Centering(cells, 5, 3, Vector2.Zero, new Vector2(10, 10), EDir.Vertical);
        Assert.Equal([new(0, 50), new(0, 0), new(0, -50), new(110, 50), new(110, 0)], Positions(cells));

        (_, cells) = Row(3, 100, 40);
        // A null spacing means no gap, so the step is the bare width of 100.
        Centering(cells, 3, 1, Vector2.Zero, null, EDir.Horizontal); // one line holding every element
        Assert.Equal([new(-100, 0), new(0, 0), new(100, 0)], Positions(cells));
    }

    [Fact]
    public void Tab_strip_keeps_each_tabs_own_cross_coordinate()
    {
        // Four places of height 60 span 1.5 * 60 = 90 either side of zero. The third tab was
        // shifted to x 15 and must keep it, as only the coordinate along the strip is rewritten.
        var (_, cells) = Row(4, 80, 60, 0, 0);
        cells[2].Root!.UiRect().AnchoredPosition = new Vector2(15, 0);
        CenteringTab(cells, 4, 0, EDir.Vertical);
        Assert.Equal([new(0, 90), new(0, 30), new(15, -30), new(0, -90)], Positions(cells));

        (_, cells) = Row(2, 80, 60, 0, 5);
        // The places are worked out for four tabs, 100 apart from -150, even though two exist.
        CenteringTab(cells, 4, 20, EDir.Horizontal); // fewer tabs than places: those present take the first places
        Assert.Equal([new(-150, 5), new(-50, 5)], Positions(cells));
    }

    [Fact]
    public void Make_refills_and_remake_destroys_the_old_clones()
    {
        var (mapper, cells) = Row(3, 10, 10);
        var list = mapper.Get("List");
        // The template stays in the list beside its clones, so three clones make four children,
        // and a count of 0 leaves one.
        Assert.Equal(4, list.Children.Count);
        var indexes = new List<int>();
        Parts.UiLayoutUtility.Make<Cell>(mapper, "List/Cell", 2, (_, i) => indexes.Add(i), true);
        Assert.Equal([0, 1], indexes);
        Assert.Equal(3, list.Children.Count);
        Assert.Empty(Parts.UiLayoutUtility.Make<Cell>(mapper, "List/Cell", 0, false));
        Assert.Single(list.Children);
        // Elements kept from an earlier Make are dead after a later one; callers have to use the
        // newly returned list.
        Assert.True(cells.All(c => c.Root!.IsDestroyed));
    }

    [Fact]
    public void Anchor_centre_dark_back_and_group_centring()
    {
        var root = UiTemplates.NewRoot("Screen");
        var box = UiBuild.Node(root, "Box", 30, -40, 200, 80);
        box.UiRect().AnchorMin = box.UiRect().AnchorMax = new Vector2(0, 1);
        // Moves both anchors to the middle and the position to zero, yet keeps the size of 200 by
        // 80.
        SetAnchorCenter(box.UiRect());
        var r = box.UiRect();
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200, 80)), (r.AnchorMin, r.AnchorMax, r.AnchoredPosition, r.SizeDelta));

        AddDarkBack(box);
        Assert.Equal(new Orvenne.Engine.Graphics.Color32(0, 0, 0, 128), box.GetComponent<Image>()!.Color);
        // The backdrop covers the whole screen, so the box loses its own size; r refers to the
        // live rect and shows the change.
        Assert.Equal(new Vector2(Bridge.ScreenWidth, Bridge.ScreenHeight), r.SizeDelta);

        var group = UiBuild.Node(root, "Group", 100, 0, 500, 50);
        group.Add<HorizontalLayout>().Spacing = 10;
        // Three items of 90 with gaps of 10 spread over 2 * 100 = 200 from first to last; half of
        // that, 100, is taken from x 100 and leaves 0.
        CenteringHorizontalOrVertical(group, 90, 3);
        Assert.Equal(new Vector2(0, 0), group.UiRect().AnchoredPosition);

        var label = UiBuild.Text(root, "Comment", "a long comment", 20, TextAlign.TopLeft, Orvenne.Engine.Graphics.Color32.White, 5, 0, 50, 20);
        // Sets the y coordinate and the line spacing and turns wrapping off; x stays 5.
        CommentAdjust(label, -12, 1.5f);
        Assert.Equal((new Vector2(5, -12), 1.5f, false), (label.Object.UiRect().AnchoredPosition, label.LineSpacing, label.WordWrap));
    }
}
