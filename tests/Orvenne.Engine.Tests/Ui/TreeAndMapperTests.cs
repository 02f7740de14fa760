/*
 * Covers the object tree and what is built on it: finding objects by path, cloning templates,
 * layouts and scrolling lists that make their elements from a template, sibling order, destruction
 * and the template catalogue. A mapper resolves paths from its root and hands out typed elements
 * such as Row, whose Initialize looks up its own label; layouts and lists return such elements for
 * each copy they make. Most list tests first build a container and a template, then fill through
 * callbacks and run frames, because rows are built as the view reaches them. Copies made ahead
 * wait inactive and parked until a layout or list takes them.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

[Collection("Ui")]
public class TreeAndMapperTests
{
    private sealed class Row : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public Label? Text;
        /// <summary>
        /// The mapper is rooted at the element's own object, so the same short path finds a
        /// different label in each copy.
        /// </summary>
        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Text = mapper.FindComponent<Label>("TEXT1");
        }
    }

    private sealed class Counter : UiComponent
    {
        /// <summary>
        /// Static, so it counts over all tests in the process; a test that reads it has to reset it
        /// first.
        /// </summary>
        public static int Awakes;
        public Image? Target;
        public List<int> Values = new();
        protected override void Awake() => Awakes++;
        /// <summary>
        /// Runs on the copy, whose fields still hold the template's values. Without the mapping,
        /// Target would go on pointing at the template's image; without the new list, a value added
        /// to the copy would also appear in the template.
        /// </summary>
        protected internal override void OnCloned(CloneMap map)
        {
            Target = map.Map(Target);
            Values = new List<int>(Values);
        }
    }

    /// <summary>
    /// Builds a template with two labels named TEXT1, one under dialogYN and one inside the button,
    /// so that only the full path tells them apart. The Counter on the root points at an image
    /// further down, which gives cloning a reference to carry over.
    /// </summary>
    private static SceneObject Dialog()
    {
        var root = UiTemplates.NewRoot("dialog");
        var yn = UiBuild.Node(root, "dialogYN");
        UiBuild.Text(yn, "TEXT1", "Really?", 24, TextAlign.MidlineCenter, Color32.White);
        var b = UiBuild.Button(yn, "BUTTON_YES", "Yes", -100, -60, 160, 60, new Color32(40, 40, 90), Color32.White);
        var c = root.Add<Counter>();
        c.Target = (Image)b.TargetGraphic!;
        c.Values.Add(7);
        UiBuild.Node(root, "dialogK");
        return root;
    }

    [Fact]
    public void Paths_find_objects_from_the_root_and_missing_ones_are_null_or_an_error()
    {
        var t = Dialog();
        var m = MapperCache.Of(t);
        Assert.Equal("TEXT1", m.Find("dialogYN/TEXT1")!.Name);
        // A leading "./" changes nothing, and "." or "/" alone names the root itself.
        Assert.Same(m.Find("dialogK"), m.Find("./dialogK"));
        Assert.Same(t, m.Find("."));
        Assert.Same(t, m.Find("/"));
        Assert.Null(m.Find("dialogYN/TEXT9"));
        // Find answers null for a missing path where Get throws, so Get suits objects a screen
        // cannot do without.
        Assert.Throws<UiPathException>(() => m.Get("nowhere"));
        Assert.Equal("Yes", m.GetComponent<Label>("dialogYN/BUTTON_YES/TEXT1").Text);
        var sub = m.GetMapper("dialogYN");
        Assert.Equal("Really?", sub.GetComponent<Label>("TEXT1").Text);
        Assert.Equal("Really?", m.GetElement<Row>("dialogYN").Text!.Text);
        Assert.Null(m.FindElement<Row>("missing"));
        // PathBelow is the reverse of Find: the path it gives leads back to the same object from
        // the same root.
        Assert.Equal("dialogYN/BUTTON_YES", m.Find("dialogYN/BUTTON_YES")!.PathBelow(t));
    }

    [Fact]
    public void Cloning_copies_state_points_references_into_the_copy_and_wakes_each_copy_once()
    {
        using var f = new UiFixture();
        Counter.Awakes = 0;
        var t = Dialog();
        Assert.Equal(0, Counter.Awakes); // templates never wake
        var b = t.FindByPath("dialogYN/BUTTON_YES")!.GetComponent<Button>()!;
        b.OnClick.AddListener(() => { });
        var copy = UiTree.Instantiate(t, f.Root);
        Assert.Equal("dialog(Clone)", copy.Name);
        Assert.Equal(1, Counter.Awakes);
        var cb = copy.FindByPath("dialogYN/BUTTON_YES")!.GetComponent<Button>()!;
        Assert.NotSame(b, cb);
        Assert.Same(cb.Object.GetComponent<Image>(), cb.TargetGraphic);
        Assert.Equal(0, cb.OnClick.Count); // listeners added in code stay with the original
        var cc = copy.GetComponent<Counter>()!;
        // The reference set by hand in Counter and the button's own one must both end at the same
        // image inside the copy.
        Assert.Same(cb.TargetGraphic, cc.Target);
        cc.Values.Add(8);
        Assert.Single(t.GetComponent<Counter>()!.Values);
        Assert.NotNull(copy.GetComponent<MapperCache>());
        // A mapper still rooted at the template would find the template's objects and change them
        // in place of the copy's.
        Assert.Same(copy, copy.GetComponent<MapperCache>()!.Mapper.Root);
        Assert.Equal(new Vector2(160, 60), cb.Rect!.SizeDelta);
    }

    [Fact]
    public void Layouts_grow_one_clone_at_a_time_and_the_edit_closes_when_the_filling_fails()
    {
        using var f = new UiFixture();
        var list = UiBuild.Node(f.Root, "list");
        var item = UiBuild.Node(list, "item");
        UiBuild.Text(item, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        // Getting the layout takes the container's only child as the template and hides it, so the
        // children always number one more than the elements: 4 for 3 rows.
        var layout = MapperCache.Of(f.Root).GetLayout<Row>("list");
        Assert.False(layout.Template.ActiveSelf);
        using (layout.Edit())
        {
            for (int i = 0; i < 3; i++) layout.Add().Text!.Text = "row " + i;
        }
        Assert.Equal(3, layout.Count);
        Assert.Equal(4, list.Children.Count);
        Assert.Equal("row 2", list.Children[3].FindByPath("TEXT1")!.GetComponent<Label>()!.Text);
        // The exception leaves through the using block, which closes the edit. What was done up to
        // then stays: the old rows are gone and the one new row remains, which makes two children
        // with the template.
        void FailingFill()
        {
            using (layout.Edit())
            {
                layout.Clear();
                layout.Add();
                throw new InvalidOperationException("filling failed");
            }
        }
        Assert.Throws<InvalidOperationException>(FailingFill);
        Assert.False(layout.IsEditing);
        Assert.Equal(1, layout.Count);
        Assert.Equal(2, list.Children.Count); // the old clones left at once
        layout.Clear();
        Assert.Equal(0, layout.Count);
    }

    [Fact]
    public void A_vertical_list_builds_rows_when_they_come_into_view_and_passes_each_its_fixed_index()
    {
        using var f = new UiFixture();
        var sv = UiBuild.ScrollList(f.Root, "scroll", 0, 0, 400, 200, new Color32(20, 20, 20), Color32.White, Color32.White);
        var rowTemplate = UiBuild.Node(f.Root, "row", 0, 0, 100, 50);
        UiBuild.Text(rowTemplate, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        rowTemplate.SetActive(false);
        var list = MapperCache.Of(f.Root).GetVerticalList<Row>("scroll");
        list.Setup(rowTemplate, 50);
        var seen = new List<int>();
        for (int i = 0; i < 20; i++) list.Add((row, index) => { seen.Add(index); row.Text!.Text = "row " + index; });
        // The content gets its full height, 20 * 50 = 1000, before any row exists, so the
        // scrollbar and scroll range are right from the start.
        Assert.Equal(1000, sv.Content!.SizeDelta.Y);
        f.Frame();
        Assert.InRange(list.List.BuiltCount, 4, 7); // the view shows four rows, one more on each side
        Assert.Equal(Enumerable.Range(0, list.List.BuiltCount), seen);
        // Asking for a row far outside the view builds and fills it at once, with no frame needed.
        Assert.Equal("row 15", list.Row(15)!.Text!.Text);
        Assert.Contains(15, seen);
        sv.VerticalNormalizedPosition = 0;
        f.Frame();
        Assert.True(list.List.IsBuilt(19));
        // No index comes twice: a row built by the request above or by scrolling is kept, and its
        // filling runs once.
        Assert.Equal(seen.Count, seen.Distinct().Count());
        list.DestroyCache();
        Assert.Equal(0, list.List.BuiltCount);
        Assert.Empty(sv.Content.Object.Children);
    }

    [Fact]
    public void Layout_elements_copied_ahead_are_taken_in_order_by_the_next_layouts_and_then_the_template_is_copied()
    {
        using var f = new UiFixture();
        var list = UiBuild.Node(f.Root, "list");
        var item = UiBuild.Node(list, "item");
        UiBuild.Text(item, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        // The number is a total to reach and not an amount to add, so the repeated call leaves two
        // copies.
        MapperLayout.PrepareClones(list, 2);
        MapperLayout.PrepareClones(list, 2); // already there: none more
        var spares = list.Children.Skip(1).ToList();
        Assert.Equal(2, spares.Count);
        Assert.All(spares, o => Assert.True(!o.ActiveSelf && o.Parked && o.Name == "item"));
        var layout = MapperCache.Of(f.Root).GetLayout<Row>("list");
        Assert.Equal((0, 2), (layout.Count, layout.SpareCount)); // copies made ahead are no elements yet
        using (layout.Edit())
        {
            // Clearing removes elements but must keep the waiting copies, as the next three calls
            // to Add use both of them and copy the template only for the third.
            layout.Clear();
            for (int i = 0; i < 3; i++) layout.Add().Text!.Text = "tab " + i;
        }
        Assert.Equal(0, layout.SpareCount);
        Assert.Equal(4, list.Children.Count);
        // Checked by identity and position: the copies are used in the order they were made, right
        // behind the template.
        for (int i = 0; i < 2; i++) Assert.Same(spares[i], list.Children[1 + i]);
        Assert.All(list.Children.Skip(1), o => Assert.True(o.ActiveSelf && !o.Parked));
        Assert.Equal(["tab 0", "tab 1", "tab 2"], list.Children.Skip(1).Select(o => o.FindByPath("TEXT1")!.GetComponent<Label>()!.Text));
        // A later layout over the container takes the shown clones over as its elements.
        Assert.Equal(3, MapperCache.Of(f.Root).GetLayout<Row>("list").Count);
    }

    [Fact]
    public void Rows_copied_ahead_are_taken_by_the_first_rows_built_and_stand_as_copies_made_then()
    {
        using var f = new UiFixture();
        var sv = UiBuild.ScrollList(f.Root, "scroll", 0, 0, 400, 200, new Color32(20, 20, 20), Color32.White, Color32.White);
        var rowTemplate = UiBuild.Node(f.Root, "row", 0, 0, 100, 50);
        UiBuild.Text(rowTemplate, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        rowTemplate.SetActive(false);
        var other = UiBuild.Node(f.Root, "other", 0, 0, 100, 50);
        var mapper = MapperCache.Of(f.Root);
        // The list component is added before any typed list exists, so rows can be copied early;
        // GetVerticalList must then find and use this one, not add a second that knows nothing of
        // the copies.
        var ahead = sv.Object.Add<MapperVerticalList>();
        ahead.PrepareRows(rowTemplate, 3);
        var spares = sv.Content!.Object.Children.ToList();
        Assert.Equal(3, spares.Count);
        Assert.All(spares, o => Assert.True(!o.ActiveSelf && o.Parked));
        // A frame passes with copies waiting but no Setup done. The fixture rethrows scene errors,
        // so a failure in this state would end the test.
        f.Frame();
        var list = mapper.GetVerticalList<Row>("scroll");
        Assert.Same(ahead, list.List);
        list.Setup(rowTemplate, 50);
        for (int i = 0; i < 20; i++) list.Add((row, index) => row.Text!.Text = "row " + index);
        f.Frame();
        int built = list.List.BuiltCount;
        Assert.Equal(0, ahead.SpareCount);
        // With 3 copies ahead and more rows than that built, the children equal the built rows
        // only if each copy was used and none was made beside it.
        Assert.Equal(built, sv.Content.Object.Children.Count); // the copies made ahead, then new ones
        for (int i = 0; i < 3; i++)
        {
            var o = list.List.RowObject(i)!;
            Assert.Contains(o, spares);
            Assert.True(o.ActiveInHierarchy && !o.Parked);
            Assert.Equal("row " + i, list.Row(i)!.Text!.Text);
            // Row i sits i * 50 below the content's top, so row 2 is at -100, whether its object
            // was waiting or newly made.
            Assert.Equal(-50f * i, o.GetComponent<LayoutRect>()!.AnchoredPosition.Y);
        }
        // Copies of another template are not taken: the list copies its own.
        ahead.PrepareRows(other, 2);
        list.Clear();
        list.Setup(rowTemplate, 50);
        list.Add((row, index) => row.Text!.Text = "again");
        f.Frame();
        // Both copies of the other template are still waiting, though the list needed a row and
        // could have taken one.
        Assert.Equal(2, ahead.SpareCount);
        Assert.Equal("again", list.Row(0)!.Text!.Text);
    }

    [Fact]
    public void Rows_far_out_of_view_are_parked_and_come_back_as_they_were()
    {
        using var f = new UiFixture();
        var sv = UiBuild.ScrollList(f.Root, "scroll", 0, 0, 400, 200, new Color32(20, 20, 20), Color32.White, Color32.White);
        var rowTemplate = UiBuild.Node(f.Root, "row", 0, 0, 100, 50);
        UiBuild.Text(rowTemplate, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        rowTemplate.SetActive(false);
        var list = MapperCache.Of(f.Root).GetVerticalList<Row>("scroll");
        list.Setup(rowTemplate, 50);
        for (int i = 0; i < 40; i++) list.Add((row, index) => row.Text!.Text = "row " + index);
        f.Frame();
        var first = list.List.RowObject(0)!;
        var hidden = list.List.RowObject(2)!;
        hidden.SetActive(false); // hidden by its screen: stays hidden through parking
        // Goes to the bottom, 40 * 50 - 200 = 1800 below the top, which leaves the first rows far
        // outside the view.
        sv.VerticalNormalizedPosition = 0;
        f.Frame();
        // Parking switches the object off but keeps it, so the same object can return with its
        // place and size.
        Assert.True(list.List.IsParked(0));
        Assert.False(first.ActiveSelf);
        Assert.False(list.List.IsParked(39));
        list.Row(0)!.Text!.Text = "changed while parked";
        sv.VerticalNormalizedPosition = 1;
        f.Frame();
        Assert.False(list.List.IsParked(0));
        Assert.True(first.ActiveInHierarchy);
        // Coming back restores the state from before parking and does not simply switch the row
        // on, or rows hidden by their screen would reappear.
        Assert.False(hidden.ActiveSelf);
        Assert.True(list.List.IsParked(39));
        Assert.Equal(-0f, first.GetComponent<LayoutRect>()!.AnchoredPosition.Y);
        Assert.Equal(50, first.GetComponent<LayoutRect>()!.Size.Y);
    }

    [Fact]
    public void Rows_bound_again_as_they_scroll_serve_a_long_list_on_the_copies_made_ahead()
    {
        using var f = new UiFixture();
        var sv = UiBuild.ScrollList(f.Root, "scroll", 0, 0, 400, 200, new Color32(20, 20, 20), Color32.White, Color32.White);
        var rowTemplate = UiBuild.Node(f.Root, "row", 0, 0, 100, 50);
        UiBuild.Text(rowTemplate, "TEXT1", "", 20, TextAlign.MidlineLeft, Color32.White);
        rowTemplate.SetActive(false);
        var rows = sv.Object.Add<MapperVerticalList>();
        // Four rows in view, one more partly in view as it scrolls, one on either side.
        rows.PrepareRows(rowTemplate, 7);
        var copies = sv.Content!.Object.Children.ToHashSet();
        var list = new VerticalList<Row>(rows);
        var released = new HashSet<int>();
        // The callback gets the index a row had when its object is given up for another row; here
        // the indexes are collected to prove that reuse happened all along the list.
        list.BindRowsAgain((row, index) => released.Add(index));
        list.Setup(rowTemplate, 50);
        list.AddRows(40, (row, index) => row.Text!.Text = "row " + index);
        // Down the 40 rows a quarter of a row at a time, then back up.
        const int steps = 144;
        for (int step = 0; step <= 2 * steps; step++)
        {
            // Rises from 0 to 1 over the first 144 steps and falls back to 0 over the next 144, so
            // rows are reused in both directions.
            float t = (step <= steps ? step : 2 * steps - step) / (float)steps;
            sv.VerticalNormalizedPosition = 1 - t;
            f.Frame();
            Assert.True(copies.SetEquals(sv.Content.Object.Children), $"step {step}: rows copied beyond those made ahead");
            Assert.Equal(rows.BuiltCount, list.Built.Count);
            float top = t * (40 * 50 - 200);
            // Walks the rows that touch the view. With top at 900 these are rows 18 to 21; at
            // 912.5 the view cuts row 18 and reaches into row 22, so five are checked.
            for (int i = (int)(top / 50); i < Math.Min(40, (int)MathF.Ceiling((top + 200) / 50)); i++)
            {
                Assert.True(rows.IsBuilt(i), $"step {step}: row {i} in view is not built");
                var o = rows.RowObject(i)!;
                Assert.True(o.ActiveInHierarchy);
                Assert.Equal("row " + i, list.Row(i)!.Text!.Text);
                Assert.Equal(-50f * i, o.GetComponent<LayoutRect>()!.AnchoredPosition.Y);
            }
        }
        Assert.True(released.IsSupersetOf([0, 20, 39]));
        // Back at the top, the object that showed row 39 has been given to another row, so the
        // index no longer counts as built.
        Assert.True(rows.IsBuilt(0) && !rows.IsBuilt(39));
    }

    [Fact]
    public void Sibling_order_components_by_name_and_immediate_destroy()
    {
        using var f = new UiFixture();
        var a = UiBuild.Node(f.Root, "a");
        var b = UiBuild.Node(f.Root, "b");
        b.SetSiblingIndex(0);
        Assert.Equal(new[] { "b", "a" }, f.Root.Children.Select(c => c.Name));
        a.SetAsFirstSibling();
        Assert.Equal(0, a.GetSiblingIndex());

        // Registers a factory under a name, so a component can be added from a string without its
        // type being known to the caller.
        ComponentFactories.Register("Test.Screen_View", () => new Counter());
        Assert.IsType<Counter>(a.AddByName("Test.Screen_View"));
        // The capture holds the log lines of the unknown name, which must be reported and answered
        // with null, not with an exception.
        using (var log = EngineLog.Capture())
        {
            Assert.Null(a.AddByName("Test.Missing_View"));
            Assert.Contains(log.Lines, l => l.Contains("Test.Missing_View"));
        }
        bool destroyed = false;
        var probe = b.CreateUi("child").Add<PointerTrigger>();
        probe.Add(UiEventKind.PointerClick);
        b.Add<DestroyProbe>().OnGone = () => destroyed = true;
        // Takes effect before the call returns: OnDestroy has run and the parent has dropped the
        // child, with no frame in between.
        b.DestroyImmediate();
        Assert.True(destroyed);
        Assert.Single(f.Root.Children);
        Assert.True(b.IsDestroyed);
    }

    private sealed class DestroyProbe : UiComponent
    {
        public Action? OnGone;
        protected override void OnDestroy() => OnGone?.Invoke();
    }

    [Fact]
    public void The_catalogue_builds_a_template_once_and_loads_it_in_a_later_frame_when_asked_to_wait()
    {
        int builds = 0;
        // Counts the builder's runs; the loads below must share one built template.
        UiTemplates.Register("test-panel", root => { builds++; UiBuild.Node(root, "inside"); return root; });
        var req = UiTemplates.LoadAsync("test-panel");
        // Reading IsDone moves the request on: the first read answers false and the second true,
        // although no frame runs between them. A caller that polls once a frame therefore gets its
        // result in a later frame, and an extra read here would change what the next line sees.
        Assert.False(req.IsDone);
        Assert.True(req.IsDone);
        Assert.NotNull(req.Result!.FindByPath("inside"));
        Assert.Same(req.Result, UiTemplates.Load("test-panel"));
        Assert.Equal(1, builds);
        // The template lives in a dormant scene, apart from those that run, which fits templates
        // never being woken.
        Assert.True(UiTemplates.IsDormant(req.Result!.Scene));
        using var log = EngineLog.Capture();
        Assert.Null(UiTemplates.Load("no-such-template"));
    }
}
