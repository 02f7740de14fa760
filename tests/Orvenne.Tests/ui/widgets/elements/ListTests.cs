/*
 * Drives the snapping scroll view and the row list through a UI scene. ListFixture builds a canvas
 * with a list view and an inactive row template, and its List method hands both to UiScrollListV;
 * SnapScrollTests then works on the view's SnapScroll component, and ScrollListTests on selection,
 * paging, the wheel and row building. With n items and v in view, the top index runs from 0 to n -
 * v while the vertical position falls from 1 to 0. A requested index may lie past the last page
 * until frames have run, so the place of the _rig.Frames calls matters.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;
using static Orvenne.JkGUI.Elements;

namespace Orvenne.Tests.Ui.Widgets;

/// <summary>A list screen part built from the shared templates: a list of rows of 50 with <c>inView</c> rows shown.</summary>
internal sealed class ListFixture
{
    public sealed class Row : UiElementsBase
    {
        public Label Text = null!;
        public override void OtherInit() => Text = Mapper!.GetComponent<Label>("TEXT1");
    }

    public readonly SceneObject Root;
    public readonly LayoutMapper Mapper;
    public readonly ScrollView View;

    public ListFixture(SceneGraph scene, int inView)
    {
        var canvas = UiBuild.Canvas(scene, "Canvas", new Vector2(1136, 640));
        Root = UiBuild.Node(canvas.Object, "Screen", 0, 0, 1136, 640);
        ElementTemplates.ScrollListV(Root, "List", 0, 0, 400, 50 * inView);
        var row = UiBuild.Panel(Root, "Row", new Color32(60, 60, 90), 0, 0, 360, 50).Object;
        UiBuild.Text(row, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        // The row is a template that the list builds its rows from, so it stays inactive; the
        // mapper is taken after the nodes exist because paths are looked up through it.
        row.SetActive(false);
        Mapper = MapperCache.Of(Root);
        View = Mapper.GetComponent<ScrollView>("List/ScrollView");
    }

    public UiScrollListV<Row> List(int count, int inView)
    {
        var list = new UiScrollListV<Row>(Mapper, View, Mapper.GetElement<Row>("Row"), count, inView, "List/ScrollBar", null);
        list.Make(count, 0, (r, i) => r.Text.Text = "row " + i);
        return list;
    }
}

[Collection(UiFrameworkCollection.Name)]
public sealed class SnapScrollTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    public void Dispose() => _rig.Dispose();

    private SnapScroll Snap(int items, int inView, out ListFixture f)
    {
        f = new ListFixture(_rig.Harness.Engine.Scene, inView);
        f.List(items, inView);
        _rig.Frames(1);
        return f.View.Object.GetComponent<SnapScroll>()!;
    }

    [Fact]
    public void Indexes_and_positions_map_with_halves_to_the_even_neighbour()
    {
        var s = Snap(8, 4, out var f);
        // Eight rows with four in view leave four steps of 0.25. Y 0.375 is (1 - 0.375) / 0.25 =
        // 2.5 and goes to 2, Y 0.125 is 3.5 and goes to 4; Y 1.5 is above the top and gives 0.
        Assert.Equal(0.25f, s.m_PerItem);
        s.SetIndex(2);
        Assert.Equal(0.5f, f.View.NormalizedPosition.Y, 4);
        Assert.Equal(2, s.CalcIndex(new Vector2(0, 0.375f)));
        Assert.Equal(4, s.CalcIndex(new Vector2(0, 0.125f)));
        Assert.Equal(2, s.CalcIndex(new Vector2(0, 0.625f)));
        Assert.Equal(0, s.CalcIndex(new Vector2(0, 1.5f)));
    }

    [Fact]
    public void Index_limits_and_item_counts()
    {
        var s = Snap(10, 4, out var f);
        s.SetIndex(10);
        Assert.Equal(6, s.Index);
        s.SetIndex(8); // inside the items, past the last page: kept until the view reports its position
        Assert.Equal(8, s.Index);
        Assert.Equal(0f, f.View.NormalizedPosition.Y, 4);
        _rig.Frames(2);
        Assert.Equal(6, s.Index);
        s.SetIndex(-3);
        Assert.Equal(0, s.Index);

        // A count of 0 is stored as 1 and the step becomes 0, since with nothing to scroll there
        // is no range to divide by.
        s.SetItemMax(0, 5);
        Assert.Equal((1, 0, 0f), (s.m_ItemMax, s.Index, s.m_PerItem));
        s.SetVelocityLimit(0.5f);
        Assert.Equal(SnapScroll.VELOCITY_LIMIT, s.m_VelocityLimit);
        s.SetVelocityLimit(300);
        Assert.Equal(300, s.m_VelocityLimit);
        Assert.Equal(SnapScroll.DECELERATION_RATE, f.View.DecelerationRate);
    }

    [Fact]
    public void The_view_glides_to_its_target_and_the_end_of_coasting_reports_the_range()
    {
        var s = Snap(8, 4, out var f);
        var reports = new List<(int, int)>();
        s.ActionDrag = (a, b) => reports.Add((a, b));
        s.m_TargetPos = new Vector2(0, 0.5f);
        s.Step(1 / 60f);
        Assert.Equal(1 - (1 - 0.5f) / 6, f.View.NormalizedPosition.Y, 3); // a sixth of the way per frame
        for (int i = 0; i < 200; i++) s.Step(1 / 60f);
        Assert.Equal(0.5f, f.View.NormalizedPosition.Y);
        Assert.Contains((2, 5), reports);

        s.SetIndex(2);
        reports.Clear();
        // Velocity 50 is low enough for coasting to end within one step, which reports rows 2 to 5
        // although the index has not moved.
        s.m_IsInertia = true;
        f.View.Velocity = new Vector2(0, 50);
        s.Step(1 / 60f);
        Assert.False(s.IsInertia);
        Assert.Equal([(2, 5)], reports); // the first visible item did not change, the report is forced

        var fits = Snap(3, 4, out _);
        int told = 0;
        fits.ActionDrag = (_, _) => told++;
        fits.m_IsInertia = true;
        fits.Step(1 / 60f);
        fits.SetIndex(1);
        Assert.Equal(0, told);
    }
}

[Collection(UiFrameworkCollection.Name)]
public sealed class ScrollListTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    public void Dispose() => _rig.Dispose();

    private (UiScrollListV<ListFixture.Row> List, Func<int> Selected) List(int items, int inView, int selected)
    {
        var f = new ListFixture(_rig.Harness.Engine.Scene, inView);
        var list = f.List(items, inView);
        // The selection lives in this captured local, which the list reads and writes through the
        // two delegates; the returned function reads its current value, not a copy.
        int sel = selected;
        list.SetFuncGetSelected(() => sel);
        list.SetActionSelected(i => sel = i);
        _rig.Frames(1);
        return (list, () => sel);
    }

    [Fact]
    public void The_selection_wraps_at_both_ends_and_the_view_follows()
    {
        var (list, sel) = List(12, 5, 11);
        // Index 7 shows rows 7 to 11, the last page. One step down from row 11 wraps to row 0 and
        // takes the view to the top.
        list.SnapScroll.SetIndex(7);
        Assert.True(list.MoveScrollSelect(1));
        Assert.Equal((0, 0), (sel(), list.SnapScroll.Index));
        Assert.True(list.MoveScrollSelect(-1));
        Assert.Equal(11, sel());
        _rig.Frames(2);
        Assert.Equal(7, list.SnapScroll.Index); // the view shows the last page: rows 7 to 11
        Assert.True(list.MoveScrollSelect(-1));
        Assert.Equal((10, 7), (sel(), list.SnapScroll.Index)); // still in view: no scroll
    }

    [Fact]
    public void Without_a_selected_row_the_view_steps_and_wraps()
    {
        var (list, _) = List(12, 5, -1);
        // With -1 selected, this switch makes a selection move shift the view instead, wrapping
        // between 0 and 12 - 5 = 7.
        list.SetScrollNoSelected(true);
        list.SnapScroll.SetIndex(7);
        Assert.True(list.MoveScrollSelect(1));
        Assert.Equal(0, list.SnapScroll.Index);
        Assert.True(list.MoveScrollSelect(-1));
        Assert.Equal(7, list.SnapScroll.Index);
    }

    [Fact]
    public void A_list_that_fits_does_not_scroll_and_a_single_row_does_not_move()
    {
        var (list, sel) = List(5, 5, 4);
        // Nothing can scroll when five rows fit five places, yet the selection still wraps from 4
        // to 0; the two moves report separately.
        Assert.False(list.MoveScrollPos(1, true));
        Assert.True(list.MoveScrollSelect(1));
        Assert.Equal(0, sel());

        var (one, _) = List(1, 5, 0);
        Assert.False(one.MoveScrollSelect(1));
        one.IsScroll = false;
        Assert.False(one.MoveScrollPos(1, false));
    }

    [Fact]
    public void Paging_asks_for_a_screenful_and_settles_on_the_last_page()
    {
        var (list, _) = List(12, 5, 0);
        // A page is five rows, so 4 becomes 9 and falls back to 7 once frames run. The up arrow
        // then gives 7 - 5 = 2.
        list.SnapScroll.SetIndex(4);
        Assert.True(list.MoveScrollPos(1, true));
        Assert.Equal(9, list.SnapScroll.Index);
        _rig.Frames(2);
        Assert.Equal(7, list.SnapScroll.Index);
        list.ScrollBar.ArrowUp!.Button!.OnClick.Invoke(); // the arrows page too
        Assert.Equal(2, list.SnapScroll.Index);
    }

    [Fact]
    public void A_page_takes_the_selected_row_along_so_it_stays_in_view()
    {
        var (list, sel) = List(12, 5, 1);
        // The row keeps its place within the page: 1 under a top of 0 becomes 6 under 5, then 8
        // under the last top, 7. Frames run before paging back, so that 7 - 5 gives 2.
        list.MoveScrollPos(1, true);
        Assert.Equal(6, sel()); // rows 5 to 9 show: the second of them
        list.MoveScrollPos(1, true);
        Assert.Equal(8, sel()); // the last page shows rows 7 to 11
        _rig.Frames(2);
        list.MoveScrollPos(-1, true);
        Assert.Equal((3, 2), (sel(), list.SnapScroll.Index));
        list.SnapScroll.SetIndex(0);
        list.MoveScrollPos(1, false); // a row's scroll with the selection still in view leaves it
        Assert.Equal(3, sel());
    }

    [Fact]
    public void One_wheel_notch_shorter_than_half_a_row_still_scrolls_one_row()
    {
        var (list, _) = List(12, 5, 0);
        // Twenty units are 0.4 of a row and would round back to index 0, so a notch has to move at
        // least one whole row. The range has 12 - 5 = 7 steps, hence the 1/7 below.
        list.ScrollView.ScrollSensitivity = 20; // rows are 50 high
        var e = new PointerEventData(UiEventSystem.Of(_rig.Harness.Engine.Scene)) { ScrollDelta = new Vector2(0, -1) };
        UiEvents.Execute(list.ScrollView.Object, UiEventKind.Scroll, e);
        _rig.Frames(120);
        Assert.Equal(1, list.SnapScroll.Index);
        Assert.Equal(1 - 1f / 7, list.ScrollView.NormalizedPosition.Y, 3);
        e.ScrollDelta = new Vector2(0, 1);
        UiEvents.Execute(list.ScrollView.Object, UiEventKind.Scroll, e);
        _rig.Frames(120);
        Assert.Equal(0, list.SnapScroll.Index);
    }

    [Fact]
    public void Rows_are_built_as_they_come_into_view_and_destroying_restores_the_drag_threshold()
    {
        var events = UiEventSystem.Of(_rig.Harness.Engine.Scene)!;
        // The threshold belongs to the scene's event system, not to the list, so it is noted
        // before the list exists; building the list changes it and DestroyList must put it back.
        int before = events.PixelDragThreshold;
        var (list, _) = List(30, 5, 0);
        Assert.Equal(UiScrollListV<ListFixture.Row>.DragThreshold, events.PixelDragThreshold);
        Assert.InRange(list.ScrollList!.Built.Count, 5, 8);
        Assert.Equal("row 0", list.ScrollList.Built[0].Text.Text);
        list.DestroyList();
        Assert.Null(list.ScrollList);
        Assert.Equal(before, events.PixelDragThreshold);
        Assert.Empty(list.ScrollView.Content!.Object.Children);
    }
}
