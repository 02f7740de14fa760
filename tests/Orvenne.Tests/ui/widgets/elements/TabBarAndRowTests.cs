/*
 * Exercises the tab, slider, list, trophy, party-slot and status widgets against object trees
 * built in code. Each test builds a tree with ElementTemplates or UiBuild, wraps it through
 * MapperCache.Of, drives the widget by pointer events, value changes or direct calls, and then
 * reads back the active flags, texts, colours and sprites of the underlying objects. The
 * constructor gives every test its own rig and screen. Some state is static and outlives a widget,
 * such as the key-input flag and the list set-up results, so tests must put it back or clear it.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;
using static Orvenne.JkGUI.Elements;

namespace Orvenne.Tests.Ui.Widgets;

/// <summary>
/// The tests touch static UI state, so the class joins a named xUnit collection: classes of one
/// collection do not run in parallel with each other.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class TabBarAndRowTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly SceneObject _screen;

    public TabBarAndRowTests()
    {
        _screen = _rig.NewScreen();
    }

    public void Dispose()
    {
        // The flag is static and the party-order test leaves it true; without this reset it would
        // leak into whichever test runs next.
        Driver.KeyInputFlag = false;
        _rig.Dispose();
    }

    /// <summary>
    /// Hands the event straight to the object, with no pointer position or hit test involved, so a
    /// test controls the exact order of press, exit, enter and release.
    /// </summary>
    private static void Send(SceneObject o, UiEventKind kind) => UiEvents.Execute(o, kind, new PointerEventData(null));

    [Fact]
    public void A_tab_acts_on_a_press_and_release_that_never_left_it()
    {
        var tab = new UiTab(MapperCache.Of(ElementTemplates.Tab(_screen, "Tab", 180, 56)));
        tab.SetId(3);
        var acted = new List<int>();
        tab.SetOnClickAction(acted.Add);
        var b = tab.Button!.Object;

        // The exit between press and release disarms the tab, so this release must add nothing to
        // the list.
        Send(b, UiEventKind.PointerDown);
        Send(b, UiEventKind.PointerExit);
        Send(b, UiEventKind.PointerUp);
        Send(b, UiEventKind.PointerDown);
        Send(b, UiEventKind.PointerExit);
        Send(b, UiEventKind.PointerEnter); // coming back does not arm it again
        Send(b, UiEventKind.PointerUp);
        Assert.Empty(acted);
        Send(b, UiEventKind.PointerDown);
        Send(b, UiEventKind.PointerUp);
        Assert.Equal([3], acted);

        // The list still holds its single 3 after another full press and release, which shows that
        // the removed action was not called again.
        tab.RemoveOnClickAction();
        Send(b, UiEventKind.PointerDown);
        Send(b, UiEventKind.PointerUp);
        Assert.Equal([3], acted);
    }

    [Fact]
    public void A_tabs_looks_focus_and_dark_state_are_separate()
    {
        var root = ElementTemplates.Tab(_screen, "Tab", 180, 56);
        // Coloured before the tab is wrapped, so that the colour belongs to the template. A colour
        // other than white lets the check after SetDark(false) tell a restored colour from a
        // default one.
        root.FindByPath("TEXT2")!.GetComponent<Label>()!.Color = new Color32(255, 200, 0);
        var tab = new UiTab(MapperCache.Of(root));
        Assert.Equal(UiTab.EType.Full, tab.m_Type);
        tab.SelectTab(true);
        Assert.Same(tab.m_ImageActive, tab.Button!.TargetGraphic);
        // The selected look swaps the pair: the normal image goes off and the active text comes
        // on.
        Assert.Equal((false, true), (tab.m_ImageNormal!.Object.ActiveSelf, tab.m_TextActive!.Object.ActiveSelf));
        Assert.False(tab.m_Cursor!.m_Cursor!.Object.ActiveSelf); // selected look, no focus

        // Focus is a separate switch from SelectTab: it shows the cursor image at full alpha, and
        // cursor mode 2 then hides that image again.
        tab.SetSelected(true);
        Assert.True(tab.m_Cursor.m_Cursor.Object.ActiveSelf);
        Assert.Equal(1f, tab.m_Cursor.m_Cursor.ColorF.W);
        tab.SetCursorMode(2);
        Assert.False(tab.m_Cursor.m_Cursor.Object.ActiveSelf);

        // Dark tints the normal image and hides the cursor's Root, not just the image inside it,
        // so the checks here look at Root.
        tab.SetDark(true);
        Assert.Equal(Color32.FromFloats(0.4f, 0.4f, 0.4f, 0.95f), tab.m_ImageNormal.Color);
        Assert.False(tab.m_Cursor.Root!.ActiveSelf);
        tab.SetDark(false);
        Assert.Equal(new Color32(255, 200, 0), tab.m_TextActive.Color); // the template's colour, not white
        Assert.True(tab.m_Cursor.Root.ActiveSelf);
        // SetActive(false) on the tab must leave its root object active; hiding the whole tab
        // takes something else.
        tab.SetActive(false);
        Assert.True(root.ActiveSelf);

        // Without a badge the tab is an icon tab: its labels are not used.
        var bare = ElementTemplates.Tab(_screen, "Bare", 80, 56);
        // The badge has to be gone before the constructor runs, because the type is read right
        // after construction; DestroyImmediate removes it at once.
        bare.FindByPath("sub_icon")!.DestroyImmediate();
        var icon = new UiTab(MapperCache.Of(bare));
        icon.SetText("x");
        Assert.Equal((UiTab.EType.Icon, ""), (icon.m_Type, bare.FindByPath("TEXT1")!.GetComponent<Label>()!.Text));
    }

    [Fact]
    public void The_slider_offers_each_drag_to_its_action_which_accepts_or_refuses()
    {
        var bar = new UiScrollBarH(MapperCache.Of(ElementTemplates.ScrollBarH(_screen, "Volume", 0, 0, 300, 40, true)));
        // The lambda captures answer, so assigning it between drags changes what the next drag is
        // told.
        int answer = 1, clicks = 0;
        var seen = new List<(float, bool)>();
        bar.SetSliderActionSlider(v =>
        {
            // The flag is recorded inside the call because it holds only for its duration: after
            // setPosition returns it reads false again.
            seen.Add((v, UiScrollBarH.ActionCallMake));
            // The verdict goes back through action_return during the callback, not as a return
            // value.
            bar.action_return(answer);
        });
        bar.SetButtonClickAction(() => clicks++);
        bar.Scrollbar!.Value = 0.4f; // a drag
        Assert.Equal(0.4f, bar.scroll_posi_old);
        // A refused drag leaves scroll_posi_old at the last accepted 0.4. The click count is first
        // read after this second drag, so its 1 covers both drags together.
        answer = -1;
        bar.Scrollbar.Value = 0.7f;
        Assert.Equal((0.4f, 1), (bar.scroll_posi_old, clicks));
        answer = 0;
        bar.Scrollbar.Value = 0.2f;
        Assert.Equal((0.4f, 1), (bar.scroll_posi_old, clicks));

        bar.setPosition(0.9f, true); // the program's own move is marked as such
        Assert.Equal((0.9f, true), seen[^1]);
        Assert.False(UiScrollBarH.ActionCallMake);
        int n = seen.Count;
        bar.setPosition(0.9f, false); // the same value raises no change
        Assert.Equal(n, seen.Count);

        int steps = 0;
        // The action receives a signed step: two presses right and one left add up to 1 + 1 - 1 =
        // 1.
        bar.SetButtonAction(s => steps += s);
        bar.ButtonRight!.OnClick.Invoke();
        bar.ButtonRight.OnClick.Invoke();
        bar.ButtonLeft!.OnClick.Invoke();
        Assert.Equal(1, steps);
    }

    [Fact]
    public void List_set_up_sizes_the_view_for_whole_rows()
    {
        var list = ElementTemplates.ScrollListV(_screen, "List", 0, 0, 400, 500);
        var group = list.Add<VerticalLayout>();
        group.Padding = new UiPadding(0, 0, 4, 4);
        group.Spacing = 6.5f;
        var m = MapperCache.Of(_screen);
        ScrollListVUtility.SetupScrollList(m, 7, 60, "List/ScrollView", "List");
        // A row takes its 60 plus the padding 4 + 4 plus the spacing, whose 6.5 counts as 6,
        // giving 74. Seven rows make 518, and the last needs no spacing after it, so the view is
        // 518 - 6 = 512 high.
        Assert.Equal((74f, 7, 512f), (ScrollListVUtility.ItemHeight, ScrollListVUtility.ItemInView, ScrollListVUtility.ViewHeight));
        Assert.Equal(512f, m.Get("List/ScrollView").UiRect().SizeDelta.Y);

        m.Get("List/ScrollView").UiRect().SizeDelta = new Vector2(300, 500);
        // With -1 the row count comes from the view's own height: 500 / 74 is 6.75, so 6 whole
        // rows fit, and the height becomes 6 * 74 - 6 = 438.
        ScrollListVUtility.SetupScrollList(m, -1, 60, "List/ScrollView", "List");
        Assert.Equal((6, 444f - 6), (ScrollListVUtility.ItemInView, ScrollListVUtility.ViewHeight));
        // The results live in static members, so they stay readable after the call until they are
        // cleared.
        ScrollListVUtility.ClearResult();
        Assert.Null(ScrollListVUtility.ScrollView);

        var bar = new UiScrollBarV(m.GetMapper("List/ScrollBar"));
        // The vertical bar counts upwards: value 1 is the top of the list.
        bar.Scrollbar!.Value = 1;
        Assert.True(bar.IsTop && !bar.IsBottom);
        // Hide switches off the arrow but leaves the scroll frame active.
        bar.Hide();
        Assert.False(bar.ArrowUp!.Root.ActiveSelf);
        Assert.True(m.Get("List/ScrollBar/scroll_frame").ActiveSelf);
    }

    /// <summary>
    /// Builds by hand the tree UiTrophy is wrapped around. Names and nesting form the paths its
    /// parts are found by, so keep them in step with the widget. The TEXT nodes count from 1, while
    /// the widget's arrays count from 0.
    /// </summary>
    private SceneObject TrophyRow()
    {
        var row = UiBuild.Node(_screen, "Trophy", 0, 0, 600, 80);
        var b = UiBuild.Panel(row, "select_button", Color32.White, 0, 0, 600, 80);
        b.Object.Add<Button>().TargetGraphic = b;
        var s = b.Object;
        UiBuild.Panel(s, "CursorSA", Color32.White, 0, 0, 10, 10);
        UiBuild.Panel(s, "button_on", Color32.White, 0, 0, 10, 10);
        foreach (var t in new[] { "title1", "title2" })
        {
            var g = UiBuild.Node(s, t);
            for (int i = 1; i <= 3; i++) UiBuild.Text(g, "TEXT" + i, "", 20, TextAlign.MidlineLeft, Color32.White);
        }
        var comment = UiBuild.Node(s, "comment");
        var item = UiBuild.Node(comment, "item");
        for (int i = 1; i <= 2; i++) UiBuild.Text(item, "TEXT" + i, "", 20, TextAlign.MidlineLeft, Color32.White);
        var progress = UiBuild.Node(comment, "progress");
        for (int i = 1; i <= 4; i++) UiBuild.Text(progress, "TEXT" + i, "", 20, TextAlign.MidlineLeft, Color32.White);
        var stars = UiBuild.Node(progress, "progress_icon");
        foreach (var st in new[] { "full", "half", "none" }) UiBuild.Panel(stars, st, Color32.White, 0, 0, 10, 10);
        UiBuild.Node(comment, "clear_icon");
        UiBuild.Node(comment, "eclear_icon");
        return row;
    }

    [Fact]
    public void Trophy_row_titles_progress_and_focus()
    {
        var row = new UiTrophy(MapperCache.Of(TrophyRow()));
        // A lone title goes to the third text and the first is switched off; two titles use the
        // first and second texts, and the third is cleared so that the lone title does not linger.
        row.SetTitle("Slayer", "");
        Assert.Equal(("", "Slayer", false, true), (row.m_Title[0]!.Text, row.m_ActiveTitle[2]!.Text, row.m_Title[0]!.Object.ActiveSelf, row.m_Title[2]!.Object.ActiveSelf));
        row.SetTitle("Dragon", "Slayer");
        Assert.Equal(("Dragon", "Slayer", ""), (row.m_ActiveTitle[0]!.Text, row.m_ActiveTitle[1]!.Text, row.m_ActiveTitle[2]!.Text));
        row.SetProgressText("3", "10");
        Assert.Equal("3/10", row.m_Progress[1]!.Text);
        // Compared with the text table's entry instead of a literal, so a change of wording does
        // not break the test.
        Assert.Equal(GTEXT5.TEXT5.no[1553], row.m_Reward[0]!.Text);
        // Focus swaps the two title groups and lights the frame.
        row.SetSelected(true);
        Assert.Equal((false, true, true), (row.m_TitleObj!.ActiveSelf, row.m_ActiveTitleObj!.ActiveSelf, row.m_OnFrame!.Object.ActiveSelf));

        int acted = 0;
        row.SetOnClickAction(_ => acted++);
        var b = row.Button!.Object;
        Send(b, UiEventKind.PointerDown);
        Send(b, UiEventKind.PointerExit);
        Send(b, UiEventKind.PointerUp);
        Assert.Equal(0, acted);
    }

    [Fact]
    public void Party_order_marker_follows_the_focus_only_in_key_mode()
    {
        var slot = UiBuild.Node(_screen, "Slot", 0, 0, 100, 100);
        var b = UiBuild.Panel(slot, "cha_button", Color32.White, 0, 0, 100, 100).Object;
        b.Add<Button>();
        foreach (var n in new[] { "zone1", "zone2", "cursor_icon" }) UiBuild.Panel(b, n, Color32.White, 0, 0, 10, 10);
        var p = new UiProcession(MapperCache.Of(slot));
        p.ActiveCursorIcon(false);
        Driver.KeyInputFlag = false;
        p.SetSelected(true);
        Assert.False(p.m_CursorIcon!.Object.ActiveSelf);
        Driver.KeyInputFlag = true;
        // The flag is consulted when SetSelected runs, so the call is repeated after the mode
        // changes.
        p.SetSelected(true);
        Assert.True(p.m_CursorIcon.Object.ActiveSelf);
        Assert.Null(p.Cursor); // a template without a cursor frame
        // There is no assertion to make here: the call passes by not throwing when Cursor is null.
        p.SetCursor(true);
    }

    [Fact]
    public void Status_indicator_lists_raise_before_lowering_and_pages_through_two_slots()
    {
        var root = UiBuild.Node(_screen, "Status");
        foreach (var n in new[] { "ef_Parameter1", "ef_ParameterUD1", "ef_Parameter2", "ef_ParameterUD2" })
            UiBuild.Panel(root, n, Color32.White, 0, 0, 10, 10);
        var st = new UiStatus(MapperCache.Of(root));
        // Each sprite is named after its index, so a sprite name read back tells which table entry
        // was picked.
        var sprites = Enumerable.Range(0, 9).Select(i => new UiSprite(null, i, 0, 1, 1, "s" + i)).ToArray();
        st.StatusSprite = sprites;
        int word = (1 << (int)Status.STR_UP) | (1 << (int)Status.STR_DOWN) | (1 << (int)Status.SPD_UP);
        // The three set bits become a list with both raises ahead of the lowering, whatever their
        // bit order. The second array holds the amounts; its 2 belongs to STR.
        st.SetStatus(word, [1, 2, 0, 0, 0]);
        Assert.Equal([(int)Status.SPD_UP, (int)Status.STR_UP, (int)Status.STR_DOWN], st.m_StatusList);
        st.StatusUpdate(0);
        Assert.Equal(("s0", "s1"), (st.m_StatusImage[0]!.Sprite!.Name, st.m_StatusImage[1]!.Sprite!.Name));
        Assert.Equal("s7", st.m_StatusUpDownImage[1]!.Sprite!.Name); // STR raised by 2: the big arrow
        // Three entries in two slots make two pages: page 0 shows entries 0 and 1, and page 1
        // shows entry 2 in the first slot and hides the second.
        st.StatusUpdate(1);
        Assert.Equal(("s1", true, false), (st.m_StatusImage[0]!.Sprite!.Name, st.m_StatusObj[0, 0]!.ActiveSelf, st.m_StatusObj[1, 0]!.ActiveSelf));
        Assert.Equal("s8", st.m_StatusUpDownImage[0]!.Sprite!.Name);

        // The maximum is capped at the two slots the template has.
        st.SetStatusDispMax(5);
        Assert.Equal(2, st.m_StatusMax);
        // Page 0 would put s0 back in the first slot, so a remaining s1 proves the update did
        // nothing.
        st.SetStatusDispMax(0);
        st.StatusUpdate(0);
        Assert.Equal("s1", st.m_StatusImage[0]!.Sprite!.Name); // no slots in use: nothing changes
    }
}
