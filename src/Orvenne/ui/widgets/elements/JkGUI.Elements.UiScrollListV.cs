namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>
    /// The scrolling list of the screens: one row per item cloned from a row template into a scroll view's content
    /// (built as they come into view), a snapping scroll, the scroll bar with its arrows, and one vertical-scroll
    /// focus entry that moves the selection row by row (wrapping at both ends) and pages by a screenful.
    /// </summary>
    public sealed class UiScrollListV<T> : ISelectable where T : class, IMapperElement, new()
    {
        /// <summary>The drag threshold of a list: a small slip on a row stays a tap.</summary>
        public const int DragThreshold = 15;

        public VerticalList<T>? ScrollList;
        public ScrollView ScrollView;
        public T ItemOrigin;
        public int ItemMax, ItemInView;
        public UiScrollBarV ScrollBar;
        public SnapScroll SnapScroll;
        public float ScrollPos;
        public bool IsScroll;
        public int pixelDragThreshold;
        public LayoutMapper m_Mapper;
        public Func<int>? m_FuncGetSelected;
        public Action<int>? m_ActionSelected;
        public bool m_ScrollNoSelected;
        private readonly float _rowHeight, _spacing, _padTop;

        /// <summary>The element bound ahead for a row's object, if any (see <see cref="VerticalList{T}.ElementOf"/>).</summary>
        public Func<SceneObject, T?>? RowElementOf;

        public SelectableMove Move { get; } = new();
        public SelectableCursor? Cursor => null;
        public int Id => 0;
        public Button? Button => null;
        public bool IsSelected { get; private set; }

        public UiScrollListV(LayoutMapper mapper, ScrollView view, T rowTemplate, int itemCount, int itemInView, string scrollBarPath, VerticalLayout? group)
        {
            m_Mapper = mapper;
            ScrollView = view;
            ItemOrigin = rowTemplate;
            ItemMax = itemCount;
            ItemInView = itemInView;
            IsScroll = true;
            var pad = group?.Padding ?? default;
            _rowHeight = (rowTemplate.Mapper?.Root.UiRect().SizeDelta.Y ?? 0) + pad.Top + pad.Bottom;
            _spacing = (int)(group?.Spacing ?? 0);
            _padTop = 0;
            ScrollBar = mapper.GetElement<UiScrollBarV>(scrollBarPath);
            ScrollBar.SetButtonAction(PageStep);
            SnapScroll = view.Object.GetComponent<SnapScroll>() ?? view.Object.Add<SnapScroll>();
            SnapScroll.Setup(view, ScrollBar.Scrollbar, itemCount, itemInView, 0);
            ScrollPos = SnapScroll.ScrollPos;
            ButtonUpdate();
            var events = UiEventSystem.Of(view.Object.Scene);
            pixelDragThreshold = events?.PixelDragThreshold ?? 10;
            if (events != null) events.PixelDragThreshold = DragThreshold;
        }

        /// <summary>
        /// A list made before its screen opens (a battle's list at the battle's start): the input keeps its own drag
        /// threshold until <see cref="Reopen"/> takes the list into use with its item count.
        /// </summary>
        public static UiScrollListV<T> MadeAhead(LayoutMapper mapper, ScrollView view, T rowTemplate, int itemInView, string scrollBarPath, VerticalLayout? group)
        {
            var list = new UiScrollListV<T>(mapper, view, rowTemplate, 0, itemInView, scrollBarPath, group);
            if (UiEventSystem.Of(view.Object.Scene) is { } events) events.PixelDragThreshold = list.pixelDragThreshold;
            var rows = view.Object.GetComponent<MapperVerticalList>() ?? view.Object.Add<MapperVerticalList>();
            list._keptRows = new VerticalList<T>(rows, itemInView * 4);
            return list;
        }

        // The rows' list made with a list made ahead, taken by its first fill.
        private VerticalList<T>? _keptRows;

        // Whether the list made ahead binds its row copies again as they scroll.
        private bool _rebinds;

        /// <summary>
        /// A list made ahead whose row copies are bound to the rows again as they scroll: the copies made ahead for its view
        /// serve a list of any length. <paramref name="released"/> gets the element of a row whose copy went back (its
        /// owner forgets it as a built row); the row set-up must set every part of a row it shows.
        /// </summary>
        public void BindRowsAgain(Action<T, int>? released)
        {
            if (_keptRows is not { } kept) return;
            _rebinds = true;
            kept.BindRowsAgain(released);
        }

        /// <summary>Makes room for <paramref name="count"/> rows now (a list made ahead: its fills up to that many make no row records).</summary>
        public void ReserveRows(int count) => _keptRows?.List.ReserveRows(count);

        /// <summary>A list made ahead taken into use as a new one over <paramref name="itemCount"/> items would stand.</summary>
        public void Reopen(int itemCount)
        {
            ItemMax = itemCount;
            SnapScroll.SetItemMax(itemCount, 0);
            ScrollPos = SnapScroll.ScrollPos;
            ButtonUpdate();
            var events = UiEventSystem.Of(ScrollView.Object.Scene);
            pixelDragThreshold = events?.PixelDragThreshold ?? 10;
            if (events != null) events.PixelDragThreshold = DragThreshold;
        }

        private void ButtonUpdate() => ScrollBar.ButtonUpdate(SnapScroll.IsTop, SnapScroll.IsBottom);

        /// <summary>Refills the list with <paramref name="count"/> rows, each set up by <paramref name="action"/> (row, index) when it is built.</summary>
        public void Make(int count, Action<T, int> action)
        {
            ItemMax = count;
            // A list made ahead filled again (a tab change): its rows' copies wait for the new rows, as the copies made
            // ahead did for the first.
            if (_keptRows is { } refill && ScrollList == refill && !refill.List.IsDestroyed) refill.Recycle();
            else DestroyList();
            var list = ScrollView.Object.GetComponent<MapperVerticalList>() ?? ScrollView.Object.Add<MapperVerticalList>();
            ScrollList = _keptRows is { } kept && kept.List == list ? kept : new VerticalList<T>(list);
            ScrollList.ElementOf = RowElementOf;
            // Only the list made ahead binds its copies again (another list over the same rows keeps its built rows).
            ScrollList.List.RebindsRows = _rebinds && ScrollList == _keptRows;
            ScrollList.Setup(ItemOrigin.Mapper!.Root, _rowHeight, _spacing, _padTop);
            ScrollList.AddRows(count, action);
            if (UiEventSystem.Of(ScrollView.Object.Scene) is { } events) events.PixelDragThreshold = DragThreshold;
        }

        /// <summary>As above, then the snapping scroll takes the count and shows <paramref name="top"/> first.</summary>
        public void Make(int count, int top, Action<T, int> action)
        {
            Make(count, action);
            SnapScroll.SetItemMax(count, top);
        }

        /// <summary>
        /// A list made ahead whose screen is kept for its next opening: its rows' copies go back among the copies made ahead
        /// (hidden), it forgets its selection and focus callbacks, and the input gets its own drag threshold back; the next
        /// <see cref="Reopen"/> takes it into use again.
        /// </summary>
        public void Park()
        {
            if (_keptRows is { } kept && ScrollList == kept && !kept.List.IsDestroyed) kept.Recycle();
            ScrollList = null;
            RowElementOf = null;
            m_FuncGetSelected = null;
            m_ActionSelected = null;
            m_ScrollNoSelected = false;
            IsSelected = false;
            if (UiEventSystem.Of(ScrollView.Object.Scene) is { } events) events.PixelDragThreshold = pixelDragThreshold;
        }

        /// <summary>Destroys every row and gives the input its own drag threshold back.</summary>
        public void DestroyList()
        {
            if (ScrollList == null) return;
            ScrollList.DestroyCache();
            if (ScrollView.Content?.Object is { } content)
                for (int i = content.Children.Count - 1; i >= 0; i--) content.Children[i].DestroyImmediate();
            UiTree.DestroyComponent(ScrollView.Object.GetComponent<MapperVerticalList>());
            ScrollList = null;
            if (UiEventSystem.Of(ScrollView.Object.Scene) is { } events) events.PixelDragThreshold = pixelDragThreshold;
        }

        /// <summary>Every frame: the arrows follow the view once it rests, and bob.</summary>
        public void Run()
        {
            if (!IsScroll) return;
            float p = SnapScroll.ScrollPos;
            if (p != ScrollPos && !SnapScroll.IsDrag && !SnapScroll.IsInertia)
            {
                ScrollPos = p;
                ButtonUpdate();
            }
            ScrollBar.ButtonAnime();
        }

        public void Hide() => Show(false);
        public void Show() => Show(true);

        private void Show(bool show)
        {
            ScrollView.Object.SetActive(show);
            ScrollBar.Root?.SetActive(show);
        }

        public void SetSelected(bool selected) => IsSelected = selected;
        public void SetFuncGetSelected(Func<int>? f) => m_FuncGetSelected = f;
        public void ClearFuncGetSelected() => m_FuncGetSelected = null;
        public void SetActionSelected(Action<int>? a) => m_ActionSelected = a;
        public void ClearActionSelected() => m_ActionSelected = null;
        public void SetScrollNoSelected(bool flag) => m_ScrollNoSelected = flag;

        /// <summary>The arrows' step: a page up (-1) or down (+1).</summary>
        private void PageStep(int step)
        {
            if (!IsScroll || step == 0) return;
            SnapScroll.SetIndex(SnapScroll.Index + (step < 0 ? -ItemInView : ItemInView));
        }

        /// <summary>
        /// Scrolls by rows (or by a page); false when the list fits into its view. A page takes the selected row
        /// along when it would leave the view (it keeps its place in the view), so the decide key never
        /// chooses a row the player cannot see.
        /// </summary>
        public bool MoveScrollPos(int move, bool isPage)
        {
            if (!IsScroll) return false;
            if (isPage) move = move < 0 ? -ItemInView : ItemInView;
            if (SnapScroll.IsNotScroll) return false;
            int before = VisibleTop;
            SnapScroll.SetIndex(SnapScroll.Index + move);
            if (isPage) KeepSelectionInView(before);
            return true;
        }

        // The first row the view shows (the index may stand past the last page's first row until the view settles).
        private int VisibleTop => Math.Clamp(SnapScroll.Index, 0, Math.Max(0, ItemMax - ItemInView));

        private void KeepSelectionInView(int topBefore)
        {
            if (m_ScrollNoSelected || m_FuncGetSelected == null || m_ActionSelected == null) return;
            int s = m_FuncGetSelected();
            int top = VisibleTop, last = Math.Min(top + ItemInView, ItemMax) - 1;
            if (s < 0 || (s >= top && s <= last)) return;
            m_ActionSelected(Math.Clamp(s + top - topBefore, top, last));
        }

        /// <summary>
        /// Moves the selection one row (wrapping from the last row to the first and back), scrolling only as far as
        /// needed to keep it in view; without a selection the view itself steps, wrapping between the top and the last page.
        /// </summary>
        public bool MoveScrollSelect(int move)
        {
            if (!IsScroll) return false;
            int top = SnapScroll.Index;
            if (m_ScrollNoSelected)
            {
                int last = ItemMax - ItemInView;
                if (last < 1) return false;
                int t = top + move;
                int r = move < 1 ? (t < 0 ? last : t) : (t > last ? 0 : t);
                r = Math.Clamp(r, 0, last);
                if (r == top) return false;
                if (r < top || r > top + ItemInView - 1) MoveScrollPos(r - top, false);
                SnapScroll.SetIndex(r);
                return true;
            }
            if (m_FuncGetSelected == null || m_ActionSelected == null || ItemMax < 1) return false;
            int s = m_FuncGetSelected();
            if (s == -1) return false;
            int target = s + move;
            if (target < 0) target = ItemMax - 1;
            else if (target >= ItemMax) target = 0;
            if (target == s) return false;
            if (target < top || target > top + ItemInView - 1) MoveScrollPos(target - s, false);
            m_ActionSelected(target);
            return true;
        }
    }
}
