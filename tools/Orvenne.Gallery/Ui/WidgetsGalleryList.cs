/*
 * Builds and runs a page where a column of tabs picks what a 30-row list shows. ListPage lays out
 * the scene nodes, ListView finds them again by name and makes the tabs and the list from template
 * nodes, and ListController holds the state. Its Setup wires focus, taps and drags, then shows tab
 * 0. After that, Run checks the back button first, then drives the list and tabs and repaints the
 * built rows. The controller owns the selected tab and row, and the list asks it for the row
 * through a callback.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Ui.Widgets;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Utility;

namespace Orvenne.Gallery.Ui;

// The list page: a tab column beside a snapping list of 30 rows, navigable with keys and pad (focus
// navigation) and with the mouse (taps, drags, the wheel, the scroll bar's arrows). Each tab remembers the
// list's scroll position and selection while the page is open.
public static partial class WidgetsGallery
{
    /// <summary>
    /// The list area is RowHeight * RowsInView = 60 * 7 = 420 high, the same height as the tab
    /// column. ListView passes the same two constants to the scroll setup, so layout and snapping
    /// stay in step.
    /// </summary>
    private const int ListRows = 30, RowsInView = 7;
    private const float RowHeight = 60;

    /// <summary>
    /// The node names are a contract with ListView and ListRow, which look up "Tabs/Tab",
    /// "List/ScrollView", "Row", "TEXT1" and others as strings. Renaming a node here means changing
    /// the lookup there.
    /// </summary>
    private static SceneObject ListPage(SceneObject root)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "Back", Back, 0, 0, 0, 0).Rect!.Stretch();
        UiBuild.Text(root, "Title", T("一覧とタブ", "List and tabs"), 30, TextAlign.MidlineLeft, Accent, 40, -34, 700, 44, 0, 1);
        var tabs = UiBuild.Node(root, "Tabs", 140, 10, 220, 420, 0, 0.5f);
        ElementTemplates.Tab(tabs, "Tab", 200, 60);
        ElementTemplates.ScrollListV(root, "List", 150, 10, 660, RowHeight * RowsInView);
        var row = UiBuild.Node(root, "Row", 0, 0, 600, RowHeight);
        var cursor = UiBuild.Panel(row, "Cursor", ElementTemplates.Cursor, 0, 0, 0, 0);
        cursor.Rect!.Stretch(0, 1, 0, 1);
        cursor.RaycastTarget = false;
        var back = UiBuild.Panel(row, "Back", ButtonC, 0, 0, 0, 0);
        // Back is inset by 4 on each side while the cursor fills nearly the whole row, so the
        // cursor's edge stays uncovered around it.
        back.Rect!.Stretch(4, 4, 4, 4);
        UiBuild.Text(row, "TEXT1", "", 22, TextAlign.MidlineLeft, Light, 20, 0, 420, 40, 0, 0.5f);
        UiBuild.Text(row, "TEXT2", "", 22, TextAlign.MidlineRight, Accent, -20, 0, 160, 40, 1, 0.5f);
        // The node is only the template that ListView hands to the scroll list, so it is switched
        // off and does not show as a stray row.
        row.SetActive(false);
        UiBuild.Text(root, "Mode", "", 20, TextAlign.MidlineLeft, Accent, 40, 84, 1000, 28, 0, 0);
        UiBuild.Text(root, "Log", "", 20, TextAlign.MidlineLeft, new Color32(150, 230, 160), 40, 56, 1000, 28, 0, 0);
        UiBuild.Text(root, "Help", T("↑↓ 移動　Enter タブ→一覧／決定　Esc 一覧→タブ／戻る　←→ ページ送り　キーやパッドでカーソル、クリックで直接選択",
            "Up/Down move, Enter tab to list / choose, Esc list to tab / back, Left/Right page; keys and pad show the cursor, clicks choose"),
            17, TextAlign.MidlineLeft, Dim, 24, 28, 1100, 26, 0, 0);
        return root;
    }

    public sealed class ListRow : UiElementsBase
    {
        public Image Cursor = null!, Back = null!;
        public Label Name = null!, Value = null!;
        /// <summary>
        /// Input mode at the moment the pointer went down on this row, kept until the click
        /// arrives, since the mode may have changed in between.
        /// </summary>
        public bool PressInKeyMode;

        public override void OtherInit()
        {
            Cursor = Mapper!.GetComponent<Image>("Cursor");
            Back = Mapper.GetComponent<Image>("Back");
            Name = Mapper.GetComponent<Label>("TEXT1");
            Value = Mapper.GetComponent<Label>("TEXT2");
        }
    }

    public sealed class ListView : ViewBase
    {
        public List<UiTab> Tabs = new();
        public UiScrollListV<ListRow> List = null!;
        public Label Mode = null!, Log = null!;

        public override void Initialize(MapperCache? uiCache)
        {
            var m = uiCache!.Mapper;
            int n = Utility.Tab.GetMax(EComTab.ItemMenu);
            Tabs = Parts.UiLayoutUtility.Make<UiTab>(m, "Tabs/Tab", n, false);
            Layout.CenteringTab(Tabs, n, 12, Layout.EDir.Vertical);
            ScrollListVUtility.SetupScrollList(m, RowsInView, RowHeight, "List/ScrollView", null);
            // SetupScrollList leaves its result in static state, so the scroll view has to be
            // taken out before ClearResult.
            var view = ScrollListVUtility.ScrollView!;
            ScrollListVUtility.ClearResult();
            List = new UiScrollListV<ListRow>(m, view, m.GetElement<ListRow>("Row"), ListRows, RowsInView, "List/ScrollBar", null);
            Mode = m.GetComponent<Label>("Mode");
            Log = m.GetComponent<Label>("Log");
        }

        public override void DestroyBegin() => List.DestroyList();
    }

    public sealed class ListController : ControllerBase
    {
        /// <summary>
        /// A _tab of -1 means no tab has been shown yet. It lets the first SwitchTab(0) get past
        /// the same-tab check and keeps it from storing a position for a tab that was never open.
        /// </summary>
        private int _tab = -1, _row;
        private bool _tabPressInKeyMode;
        private ListView View => (ListView)ViewBase!;
        private static InputFocus Focus => InputFocus.m_Own!;
        private bool ListFocused => View.List.IsSelected;

        public override void Setup()
        {
            Bridge.BackBtn.Init(false);
            Utility.Tab.InitStoredInfoAll();
            var tabs = View.Tabs;
            for (int i = 0; i < tabs.Count; i++)
            {
                // The focus callback below outlives the iteration and a for loop shares one
                // variable across its passes, so each tab captures its own copy of the index.
                int k = i;
                var type = Utility.Tab.GetType(EComTab.ItemMenu, i);
                tabs[i].SetId(i);
                tabs[i].SetText(Utility.Tab.GetText(type)?[Japanese ? 0 : 1] ?? "");
                tabs[i].SetOnClickAction(TabTapped);
                tabs[i].Button!.Object.GetComponent<PointerTrigger>()!.AddPointerDownListener(_ => _tabPressInKeyMode = Driver.KeyInputFlag);
                // Gaining focus switches the tab only in key mode. With the mouse, TabTapped makes
                // the switch itself.
                Focus.FocusAdd(Layer, tabs[i], tabs[i].Root, on => { if (on && Driver.KeyInputFlag) SwitchTab(k); }, TabDecided, false);
            }
            var list = View.List;
            // The list keeps no selection of its own here: it reads _row through this function and
            // reports a new one through SelectRow.
            list.SetFuncGetSelected(() => _row);
            list.SetActionSelected(SelectRow);
            list.SnapScroll.ActionDrag = (a, b) => Say(T($"表示中の行 {a + 1}〜{b + 1}", $"Rows {a + 1} to {b + 1} in view"));
            Focus.FocusAdd(Layer, list, list.ScrollView.Object, null, ListDecided, true);
            Focus.FocusAutoSetup(Layer, false, true);
            // Called directly because the focus callback switches tabs only in key mode. If the
            // FocusSet below then triggers that callback, SwitchTab finds the tab already current
            // and returns.
            SwitchTab(0);
            Focus.FocusSet(tabs[0], InputFocus.FocusType.FocusCursor, true);
            ShowCursors();
            Say(T("タブの列と30行の一覧（スナップ）", "A tab column beside a snapping list of 30 rows"));
        }

        public override void DestroyBegin() => InputFocus.m_Own?.FocusRemove(Layer);

        public override void Run()
        {
            // The back button gets false while the page is ending. When it fires, the rest of the
            // frame is skipped, since the handler may have begun leaving the page.
            if (Bridge.BackBtn.Run(!B.IsEnding))
            {
                // The back button is the focused control's cancel.
                if (ListFocused) ListDecided(false);
                else TabDecided(false);
                return;
            }
            View.List.Run();
            foreach (var t in View.Tabs) t.Run();
            if (Driver.isKeyInputFlagChange) ShowCursors();
            View.Mode.Text = Driver.KeyInputFlag
                ? T("操作: キー／パッド（カーソル表示）", "Input: keys / pad (cursor shown)")
                : T("操作: マウス（クリックで直接選択）", "Input: mouse (a click chooses)");
            // Rows are repainted every frame because selection, focus and input mode can change
            // without the list being rebuilt, and the cursor's alpha follows the frame count.
            foreach (var (i, row) in View.List.ScrollList!.Built) Paint(row, i);
        }

        private void Say(string text) => View.Log.Text = text;

        private ETabType TypeOf(int tab) => Utility.Tab.GetType(EComTab.ItemMenu, tab);

        /// <summary>The tab's list, with the scroll position and selection it had when the player left it.</summary>
        private void SwitchTab(int tab)
        {
            if (tab == _tab) return;
            // The old tab's scroll index and row are saved before _tab, _row and the list are
            // overwritten; any later and they would be stored with the new tab's values.
            if (_tab >= 0) Utility.Tab.SetStoredInfo(TypeOf(_tab), View.List.SnapScroll.Index, _row);
            _tab = tab;
            Utility.Tab.SetTabNo(tab);
            for (int i = 0; i < View.Tabs.Count; i++) View.Tabs[i].SelectTab(i == tab);
            var type = TypeOf(tab);
            // _tab and _row are both set before Make, because BuildRow works out its value from
            // _tab and Paint compares each row with _row.
            _row = Utility.Tab.GetStoredInfoSelected(type);
            string label = Utility.Tab.GetText(type)?[Japanese ? 0 : 1] ?? "";
            View.List.Make(ListRows, Utility.Tab.GetStoredInfoIndex(type), (row, i) => BuildRow(row, i, label));
            Bridge.Sound.PlaySe(Config.ESound.Select);
        }

        private void BuildRow(ListRow row, int i, string label)
        {
            row.Name.Text = $"{label} {(i + 1).ZeroFill(2)}";
            // Gives a sample count from 1 to 99 that differs by row and tab. For row index 4 on
            // tab 1: 4 * 7 + 1 * 3 = 31, 31 % 99 = 31, plus 1 shows ×32.
            row.Value.Text = "×" + ((i * 7 + _tab * 3) % 99 + 1);
            // A click, not a release: a drag of the list that ends on a row does not choose it.
            var trigger = row.Root!.GetOrAdd<PointerTrigger>();
            trigger.AddPointerDownListener(_ => row.PressInKeyMode = Driver.KeyInputFlag);
            trigger.AddPointerClickListener(_ => RowTapped(i, row.PressInKeyMode));
            Paint(row, i);
        }

        private void Paint(ListRow row, int i)
        {
            row.Back.Color = i == _row ? Chosen : ButtonC;
            // The cursor needs all three: this row selected, the list focused and key mode on. The
            // row's background colour marks the selection even when the cursor is hidden.
            bool cursor = i == _row && ListFocused && Driver.KeyInputFlag;
            row.Cursor.Object.SetActive(cursor);
            if (cursor) row.Cursor.ColorF = new Vector4(1, 1, 1, SelectableCursor.Alpha(Driver.FrameCount));
        }

        private void SelectRow(int i)
        {
            _row = i;
            Bridge.Sound.PlaySe(Config.ESound.Select);
        }

        /// <summary>A click acts; in key mode a click on a row without the cursor first moves the cursor there.</summary>
        private void RowTapped(int i, bool keyMode)
        {
            // With the cursor on row 3 in key mode, a click on row 5 only moves the cursor there,
            // and a second click chooses it. A click on the selected row while a tab has the focus
            // also just moves the focus.
            if (keyMode && !(ListFocused && i == _row))
            {
                _row = i;
                Focus.FocusSet(View.List, InputFocus.FocusType.FocusTap, true);
                Bridge.Sound.PlaySe(Config.ESound.Select);
                return;
            }
            _row = i;
            Choose();
        }

        private void TabTapped(int tab)
        {
            // Uses the mode recorded at pointer down. In key mode a tap on an unselected tab only
            // requests focus; otherwise the tab is switched at once.
            if (_tabPressInKeyMode && !View.Tabs[tab].IsSelected)
            {
                Focus.FocusSet(View.Tabs[tab], InputFocus.FocusType.FocusTap, true);
                return;
            }
            SwitchTab(tab);
        }

        private void Choose()
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            // The row may be null when it is not among the built ones; the message then ends
            // without a name.
            var row = View.List.ScrollList!.Row(_row);
            Say(T($"選びました: {row?.Name.Text}", $"Chosen: {row?.Name.Text}"));
        }

        /// <summary>
        /// Deciding on a tab moves the focus into the list, while cancelling leaves for the menu.
        /// ListDecided is one level deeper, so its cancel comes back to the tab.
        /// </summary>
        private void TabDecided(bool decide)
        {
            if (decide)
            {
                Bridge.Sound.PlaySe(Config.ESound.OK);
                Focus.FocusSet(View.List, InputFocus.FocusType.FocusCursor, true);
                View.List.MoveScrollPos(0, false);
                return;
            }
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            Bridge.FadeSpeed = 12;
            B.JkGUIChange(Config.EPrefab.Menu_Base, Layer, HomeOpenings, ETransition.FadeLayer);
        }

        private void ListDecided(bool decide)
        {
            if (decide)
            {
                Choose();
                return;
            }
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            // _tab is a valid index here, as Setup has already shown tab 0.
            Focus.FocusSet(View.Tabs[_tab], InputFocus.FocusType.FocusCursor, true);
        }

        /// <summary>Keys and pad show the focus cursor; the mouse hides it (the focus itself stays).</summary>
        private void ShowCursors()
        {
            foreach (var t in View.Tabs) t.SetCursorMode((int)(Driver.KeyInputFlag && t.IsSelected ? ECursorMode.Select : ECursorMode.None));
        }
    }
}
