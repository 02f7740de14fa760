using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.SuppliesList;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using HaveItem = Orvenne.JkGUI.Info.Item.HaveItem;

namespace Orvenne.JkGUI;

// The battle's item list made at the battle's start: its adapters, the bound template, a list with the rows its view
// shows copied and bound (bound again to the rows as the list scrolls), the kept lists of the four battle tabs and the
// texts they show. An opening fills the kept lists from the bag
// as it stands then (an item used up, a count that fell, an item gained in the battle), so each opening shows the bag's
// truth; the close of such a list keeps it for the next opening.
public sealed partial class SuppliesListView
{
    private const int BattleTabs = 4;
    // The count texts made are 0-99.
    private const int CountsAhead = gameSystem.ITEM_STOCK_MAX;
    // The row copies the list binds its rows to: those in view, one partly in view as it scrolls, one on either side.
    private const int RowCopies = Constants.ITEM_IN_VIEW + 3;

    private bool _battleAhead;
    private Dictionary<SceneObject, ItemElements>? _aheadRows;
    private InputFocus.FocusInfo? _aheadListFocus;
    // The list of each battle tab and the rows they are written with, kept for every opening.
    private readonly List<HaveItem>[] _tabLists = new List<HaveItem>[BattleTabs];
    private readonly List<HaveItem>[] _tabRows = new List<HaveItem>[BattleTabs];
    // The icons of the battle's items, the count texts by amount, the title's icon and the empty list's lines, made ahead.
    private Dictionary<int, UiSprite?>? _icons;
    private string[]? _countTexts;
    private string? _countPrefix;
    private UiSprite? _titleIcon;
    private string[]? _emptyOpen, _emptyUpdate, _emptyTab;

    private Action<bool>? _listDecidedForward, _cursorMode;
    private Action<ItemElements, int>? _setupRow;
    private Action<int>? _onClickRow, _selectRow;
    private Func<int>? _getSelected;
    private Action<int, int>? _onDrag;
    private Action? _showPanels;
    private Func<SceneObject, ItemElements?>? _rowMadeAhead;

    /// <summary>
    /// A battle's item list made at the battle's start: the adapters, the bound template, the list with the rows its view
    /// shows copied and bound, the tab lists' rows, the items' icons, names, counts and panel lines laid out.
    /// </summary>
    public override void PrepareAhead(MapperCache uiCache)
    {
        var mapper = uiCache.Mapper;
        int mode = Constants.listmode;
        // The battle's list binds as the battle's opening does (no list mode).
        Constants.listmode = 0;
        try
        {
            m_UiElements = new UiElements(mapper);
        }
        finally
        {
            Constants.listmode = mode;
        }
        var e = m_UiElements;
        m_ItemInfo = e.ItemInfo;
        m_ItemShopInfo = e.ItemShopInfo;
        m_ItemEmptyWin = e.ItemEmptyWin;
        m_InfoItem = new Info.Item();
        m_InfoShop = new Info.Shop();
        m_InfoSystem = new Info.System();
        MakeDelegates();
        int longest = 0;
        for (int t = 0; t < BattleTabs; t++)
        {
            _tabLists[t] = new List<HaveItem>();
            _tabRows[t] = new List<HaveItem>();
            m_InfoItem.FillBattleHaveList(EItemType.BattleSupplies + t, _tabLists[t], _tabRows[t]);
            longest = Math.Max(longest, _tabLists[t].Count);
        }
        if (e.ItemElements.Root is not { } template || e.ScrollRect is not { } view) return;
        var vertical = view.Object.GetComponent<MapperVerticalList>() ?? view.Object.Add<MapperVerticalList>();
        vertical.PrepareRows(template, RowCopies);
        _aheadRows = new Dictionary<SceneObject, ItemElements>(vertical.SpareRows.Count);
        mode = Constants.listmode;
        Constants.listmode = 0;
        try
        {
            foreach (var o in vertical.SpareRows)
            {
                var bound = new ItemElements();
                bound.Initialize(MapperCache.Of(o));
                bound.SetButtonColor(true, false);
                _aheadRows[o] = bound;
            }
        }
        finally
        {
            Constants.listmode = mode;
        }
        m_Rows.Capacity = Math.Max(m_Rows.Capacity, RowCopies);
        _aheadList = UiScrollListV<ItemElements>.MadeAhead(mapper, view, e.ItemElements, e.ItemInView, Constants.PATH_SCROLL_BAR, e.VerticalLayoutGroup);
        // The rows' records: the longest tab's and a row or two more (an item gained in the battle).
        _aheadList.ReserveRows(Math.Max(RowCopies, longest + 2));
        BindRowsAgain(_aheadList);
        _titleIcon = Bridge.Sprite.GetTitleIconSprite(0);
        _emptyOpen = m_InfoSystem.SetMenuEmptyText(1, TEXT5.no[758]);
        _emptyUpdate = m_InfoSystem.SetMenuEmptyText(1, TEXT5.no[765]);
        _emptyTab = m_InfoSystem.SetMenuEmptyText(1, TEXT5.no[769]);
        _countPrefix = TEXT5.no[764];
        _countTexts = new string[CountsAhead + 1];
        for (int n = 0; n <= CountsAhead; n++) _countTexts[n] = _countPrefix + n;
        KeepItemsAndTexts();
        // The texts the template and its binding set, laid out once now, and the battle's title.
        RehearseOwnTexts(mapper.Root);
        e.title?.Rehearse(TEXT5.no[733]);
        e.title_setumei?.Rehearse(TEXT5.no[734]);
        ReleaseUnshownRoom(mapper);
        _aheadListFocus = new InputFocus.FocusInfo(0, _aheadList, _aheadList.ScrollView.Object, _cursorMode, _listDecidedForward, true);
        _battleAhead = true;
    }

    private void MakeDelegates()
    {
        _listDecidedForward ??= d => ListDecided?.Invoke(d);
        _cursorMode ??= SetCursorSelectMode;
        _setupRow ??= SetupRow;
        _onClickRow ??= OnClickRow;
        _selectRow ??= Selected;
        _getSelected ??= GetSelected;
        _onDrag ??= OnDrag;
        _showPanels ??= () => ShowPanels(false);
        _rowMadeAhead ??= RowMadeAhead;
        MakeListCallbacks();
    }

    // The icons of every battle item, and their names, counts and panel lines laid out on the labels that show them.
    private void KeepItemsAndTexts()
    {
        var info = m_InfoItem!;
        _icons = new Dictionary<int, UiSprite?>();
        ItemElements? first = null;
        foreach (var row in _aheadRows!.Values)
        {
            first = row;
            break;
        }
        string longest = "";
        foreach (int item in GDATA.GDAT.item_narabi_tbl)
        {
            if (!GDATA.GDAT.IsBattleItem(item)) continue;
            _icons[item] = info.GetIcon(item);
            string name = info.GetName(item);
            if (name.Length > longest.Length) longest = name;
            if (first != null)
            {
                first.TextName?.Rehearse(name);
                first.m_ActiveTextName?.Rehearse(name);
            }
        }
        // The panel's lines of the items the bag holds at the start (an item gained later has its lines made when shown).
        var held = new HashSet<int>();
        foreach (var list in _tabLists)
            foreach (var r in list)
                if (held.Add(r.ItemId)) m_ItemInfo!.PrepareLabels(info, r.ItemId);
        foreach (var row in _aheadRows.Values)
        {
            row.TextName?.Rehearse(longest);
            row.m_ActiveTextName?.Rehearse(longest);
            foreach (var count in (ReadOnlySpan<string>)[_countTexts![1], _countTexts[CountsAhead]])
            {
                row.TextNumber?.Rehearse(count);
                row.m_ActiveTextNumber?.Rehearse(count);
            }
        }
        var empty = m_ItemEmptyWin!;
        foreach (var lines in (ReadOnlySpan<string[]?>)[_emptyOpen, _emptyUpdate, _emptyTab])
        {
            if (lines is { Length: > 0 }) empty.m_Text1?.Rehearse(lines[0]);
            if (lines is { Length: > 1 }) empty.m_Text2?.Rehearse(lines[1]);
            if (lines is { Length: > 2 }) empty.m_DescText?.Rehearse(lines[2]);
        }
    }

    // The parts a battle's list never shows give their glyph room back: the row templates (the rows shown are their copies),
    // the shop's panel, and the lines of the empty window's panel that it does not bind (it shows its heading and one line).
    private static void ReleaseUnshownRoom(LayoutMapper mapper)
    {
        foreach (string part in (ReadOnlySpan<string>)[Constants.PATH_ITEM_LIST, Constants.PATH_SHOP_INFO,
                     Constants.PATH_EMPTY_WIN + "/remove_txt/category2", Constants.PATH_EMPTY_WIN + "/remove_txt/category3",
                     Constants.PATH_EMPTY_WIN + "/remove_txt/category4"])
            if (mapper.Find(part) is { } o) Label.ReleaseRoom(o);
    }

    private static void RehearseOwnTexts(SceneObject o)
    {
        if (o.GetComponent<Label>() is { } label) label.Rehearse(label.Text);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) RehearseOwnTexts(children[i]);
    }

    // The row bound ahead for a copy made ahead; a copy taken again after a tab change has the same row.
    private ItemElements? RowMadeAhead(SceneObject o) => _aheadRows != null && _aheadRows.TryGetValue(o, out var e) ? e : null;

    // Whether this view is a copy made at the battle's start, and whether this opening is the battle's item list on it.
    private bool CopyMadeAhead => _battleAhead && _aheadList != null;
    private bool AheadOpening => CopyMadeAhead && m_IsBattle;

    /// <summary>The list's focus callbacks (made with the view's delegates).</summary>
    public Func<int> GetSelectedFunc => _getSelected ??= GetSelected;
    public Action<int> SelectedFunc => _selectRow ??= Selected;

    /// <summary>The list's focus entry: the one made with the list made ahead, else null (the controller makes one).</summary>
    public InputFocus.FocusInfo? KeptListFocus => AheadOpening && _aheadListFocus is { } kept && kept.Selectable == m_UiScrollListV ? kept : null;

    // The battle tab's kept list filled from the bag now.
    private List<HaveItem>? KeptList()
    {
        int t = m_ItemType - EItemType.BattleSupplies;
        if (!AheadOpening || (uint)t >= BattleTabs) return null;
        m_InfoItem!.FillBattleHaveList(m_ItemType, _tabLists[t], _tabRows[t]);
        return _tabLists[t];
    }

    private UiSprite? IconOf(int item) => _icons != null && _icons.TryGetValue(item, out var s) ? s : m_InfoItem!.GetIcon(item);

    private string CountOf(HaveItem item) =>
        _countTexts != null && item.ItemId != 9999 && (uint)item.Amount < (uint)_countTexts.Length && ReferenceEquals(_countPrefix, TEXT5.no[764])
            ? _countTexts[item.Amount] : CountText(item);

    private string[] EmptyLines(int entry) => AheadOpening && entry switch
    {
        758 => _emptyOpen, 765 => _emptyUpdate, 769 => _emptyTab, _ => null,
    } is { } kept ? kept : m_InfoSystem!.SetMenuEmptyText(m_IsBattle ? 1 : 0, TEXT5.no[entry]);

    /// <summary>
    /// A battle's list made at the battle's start is kept at its close for the next opening (any member's), when it opened
    /// as the battle's item list (a copy that opened as the results' drop details, with their shadow, goes at its close).
    /// </summary>
    public override bool Reusable => AheadOpening;

    /// <summary>
    /// The close of a battle's list kept for the next opening: the rows' copies go back among those made at the start
    /// and the opening's state is put back as the start left it; what was made then stays.
    /// </summary>
    public override void Park()
    {
        ParkList();
        m_ItemList = null;
        m_Selected = callmode = total_gold = 0;
        m_ItemType = default;
        ListMode = ECall.None;
        m_IsBattle = m_IsShop = isSell = isKakin = isGuild = isMission = DisableButton = none_init_corsur = m_isNextSelect = false;
    }
}
