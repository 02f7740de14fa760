/*
 * Turns the layer's phase into a category and a list mode, fetches the matching records and shows
 * them as rows beside an explanation or shop panel. Initialize does this once; RowSetup then
 * paints each row on demand and registers it in m_Rows for the later highlight and cursor passes.
 * Row taps and drags both lead to Selected, which moves m_Selected, refreshes the panel and
 * reports through SelectedAction. ListUpdate rebuilds everything from the position stored for the
 * tab, so SetStoredInfo has to run first if the current selection is to survive a rebuild.
 */
using Orvenne.Engine.Ui;
using Orvenne.GTEXT5;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Menu01_item;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using ETabType = Orvenne.JkGUI.Utility.ETabType;

namespace Orvenne.JkGUI;

/// <summary>
/// The supplies list and the list frame the item lists share: seven rows in view, a remembered position per tab,
/// selection by keys, taps and drags (a tap on the selected row decides), and the explanation panel of the
/// selected row. It is opened from the field menu, by the battle's item command and for rewards and shops.
/// </summary>
public sealed partial class Menu01_item_View : ViewBase
{
    public EItemType m_ItemType;
    public List<Info.Item.HaveItem>? m_ItemList;
    /// <summary>
    /// Index into m_ItemList, not an item id. ShowPanels indexes the list with it unchecked beyond
    /// an empty-list test, so whatever replaces the list must bring it back below ItemMax, as
    /// ListUpdate does.
    /// </summary>
    public int m_Selected;
    public UiScrollListV<ItemElements>? m_UiScrollListV;
    public ItemInfo? m_ItemInfo;
    public ItemShopInfo? m_ItemShopInfo;
    public ItemEmptyWin? m_ItemEmptyWin;
    public Info.Item? m_InfoItem;
    public Info.Shop? m_InfoShop;
    public Info.System? m_InfoSystem;
    public int callmode;
    /// <summary>
    /// The undecomposed phase, kept when callmode is not 0 and None otherwise. It picks the titles
    /// and the shop behaviour, while its copy in Constants.listmode picks the fetch mode and the
    /// row colours.
    /// </summary>
    public ECall ListMode;
    public bool m_IsBattle, m_IsShop;
    /// <summary>
    /// Raised by SetTitle from ListMode and read by the panels and the purse display. isSell goes
    /// up for ShopBuyItem and ShopBuyOther, not for the ShopSell modes, so test ListMode to
    /// recognise a sale.
    /// </summary>
    public bool isSell, isKakin, isGuild, isMission;
    /// <summary>
    /// Running basket total. RowSetup hands it to ShopBasket.Available, so it has to be current
    /// before rows are built; that is why SetSelectNum recomputes it before calling ListUpdate.
    /// </summary>
    public int total_gold;
    /// <summary>
    /// While set, row taps are dropped and Selected, if called directly, still moves the selection
    /// but does not invoke SelectedAction.
    /// </summary>
    public bool DisableButton;
    /// <summary>
    /// Receives the selected index and whether this call moved it; false is how a tap on the
    /// already selected row is told apart.
    /// </summary>
    public Action<int, bool>? SelectedAction;
    /// <summary>
    /// Holds back the selected look while rows are being built, for key input with several tabs. It
    /// affects RowSetup only: Selected and SetCursorSelectMode still highlight, and a drag clears
    /// it.
    /// </summary>
    public bool none_init_corsur;
    public bool m_isNextSelect;
    public UiElements? m_UiElements;

    /// <summary>The rows built so far (the list builds them as they come into view); every per-row pass visits only these.</summary>
    public readonly List<ItemElements> m_Rows = new();
    /// <summary>
    /// Both delegates are created on first use and kept, so rebuilding or dragging does not
    /// allocate a new one each time.
    /// </summary>
    private Action<ItemElements, int>? _rowSetup;
    private Action<int>? _select;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        m_IsBattle = false;
        none_init_corsur = Driver.KeyInputFlag && !OneTab();
        var type = Utility.Item.DecomposePhase(Bridge.GetPhase(Layer), out callmode, out int itemId, out int useType);
        ListMode = ECall.None;
        if (callmode != 0)
        {
            // With a call mode the phase carries no category of its own here, so the category
            // comes from the tab currently chosen in the tab bar.
            m_ItemType = Utility.Tab.ChangeItemType(Utility.Tab.Int2TabType(Utility.Tab.GetTabNo()));
            ListMode = (ECall)Bridge.GetPhase(Layer);
            itemId = -1;
        }
        else
            switch (type)
            {
                case Utility.EItemView.Battle:
                    // Battle categories start at 6: a useType of 2 gives category 8, which
                    // GetTabType maps to tab 28 and GetTabIndex back to 2.
                    m_ItemType = (EItemType)(6 + useType);
                    m_IsBattle = true;
                    break;
                case Utility.EItemView.Reward: m_ItemType = EItemType.RewardSupplies; break;
                case Utility.EItemView.DropDetail: m_ItemType = EItemType.DropDetailSupplies; break;
                default: m_ItemType = EItemType.MenuSupplies; break;
            }
        // Must precede ItemListInit and the first row, since both read this static copy and would
        // otherwise act on the mode of the list opened before.
        Constants.listmode = (int)ListMode;
        m_InfoItem = new Info.Item();
        m_InfoShop = new Info.Shop();
        m_InfoSystem = new Info.System();
        ItemListInit();
        m_UiElements = new UiElements(mapper);
        m_ItemInfo = m_UiElements.ItemInfo;
        m_ItemShopInfo = m_UiElements.ItemShopInfo;
        m_ItemEmptyWin = m_UiElements.ItemEmptyWin;
        HideDraftObject(m_UiElements);
        // Runs ahead of ShopSetup and ShowPanels because it raises the isSell, isKakin, isGuild
        // and isMission flags they read.
        SetTitle();

        int count = ItemMax;
        int top = 0;
        m_Selected = 0;
        if (m_IsBattle)
        {
            Utility.Tab.SetTabNo(useType);
            m_Selected = InitialRow(m_ItemList!, itemId, out top);
        }
        m_UiScrollListV = new UiScrollListV<ItemElements>(mapper, m_UiElements.ScrollRect, m_UiElements.ItemElements, count,
            m_UiElements.ItemInView, Constants.PATH_SCROLL_BAR, m_UiElements.VerticalLayoutGroup);
        // The first part is a numeric range, so a mode whose value lies between ShopBuyItem and
        // ShopSellOther counts as a shop too; guild and mission lie outside it and are named
        // separately.
        m_IsShop = ListMode is >= ECall.ShopBuyItem and <= ECall.ShopSellOther or ECall.ShopGuild or ECall.ShopMission;
        if (!m_IsBattle)
        {
            // A remembered selection is used only if the fetched list still reaches it. With 5
            // rows, a stored 4 is restored together with its top row, while a stored 5 leaves both
            // at 0.
            var tab = StoredTab();
            int sel = Utility.Tab.GetStoredInfoSelected(tab);
            if (sel < count)
            {
                m_Selected = sel;
                top = Utility.Tab.GetStoredInfoIndex(tab);
            }
        }
        total_gold = 0;
        // Comes before MakeScrollList because it restores the basket quantities and total_gold,
        // which the rows display and use for their colour.
        if (m_IsShop) ShopSetup();
        if (count > 0)
        {
            MakeScrollList(top);
            ShowPanels(false);
            m_ItemEmptyWin.Hide();
        }
        else ShowEmpty(758, 759, 760, 761);
        mapper.Find(Constants.PATH_ITEM_REMOVE)?.SetActive(false);
        DisableButton = true;
        // Any handler assigned earlier is dropped here, so the controller has to set its own after
        // Initialize and then clear DisableButton.
        SelectedAction = null;
        m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        if (m_ItemType == EItemType.DropDetailSupplies) DropDetailShadow(mapper);
    }

    /// <summary>
    /// The battle list's first row: the first row of the item to start on, with the top row that shows it (0 while it
    /// lies in the first seven, else the row itself but never past the last full page); row 0 when it is not listed.
    /// </summary>
    public static int InitialRow(IReadOnlyList<Info.Item.HaveItem> list, int itemId, out int top)
    {
        top = 0;
        if (itemId < 0) return 0;
        int row = -1;
        for (int i = 0; i < list.Count && row < 0; i++)
            if (list[i].ItemId == itemId) row = i;
        if (row < 0) return 0;
        // With seven rows in view and 10 records, row 8 gives min(8, 3) = 3, so rows 3 to 9 fill
        // the page. With 20 records, row 9 gives min(9, 13) = 9 and becomes the top row itself.
        top = row >= Constants.ITEM_IN_VIEW ? Math.Min(row, Math.Max(list.Count - Constants.ITEM_IN_VIEW, 0)) : 0;
        return row;
    }

    /// <summary>Whether the current tab set (or a battle result's drop-detail set) has exactly one tab.</summary>
    public static bool OneTab() => Utility.Tab.GetMax(Bridge.Battle.IsBtlResult ? Utility.EComTab.DropDetail : CurrentSet()) == 1;

    /// <summary>
    /// A custom tab set takes precedence over everything else; only without one do battle and the
    /// Orven1Flg choice matter.
    /// </summary>
    private static Utility.EComTab CurrentSet() =>
        Utility.Setting.TabSetCreate != null ? Utility.EComTab.None : Bridge.IsBattle ? Bridge.Orven1Flg ? Utility.EComTab.ItemBattle
            : Utility.EComTab.ItemBattle2 : Utility.EComTab.ItemMenu;

    private void SetTitle()
    {
        var e = m_UiElements!;
        string sub = m_IsBattle ? TEXT5.no[734] : m_ItemType == EItemType.DropDetailSupplies ? TEXT5.no[735] : TEXT5.no[736];
        switch (ListMode)
        {
            case ECall.None: e.TitleSet(TEXT5.no[733], sub, Bridge.Sprite.GetTitleIconSprite(0)); break;
            case ECall.QuestReward: e.TitleSet(TEXT5.no[737], TEXT5.no[738], Bridge.Sprite.GetTitleIconSprite(8)); break;
            case ECall.ZukanReward: e.TitleSet(TEXT5.no[737], TEXT5.no[738], Bridge.Sprite.GetTitleIconSprite(7)); break;
            case ECall.ShopBuyItem:
                e.TitleSet(TEXT5.no[m_ItemType == EItemType.MenuOrnament ? 743 : 744], TEXT5.no[745], null);
                isSell = true;
                break;
            case ECall.ShopBuyOther:
                e.TitleSet(TEXT5.no[746], TEXT5.no[747], null);
                isSell = true;
                break;
            case ECall.ShopBuyKakin:
                e.TitleSet(TEXT5.no[748], TEXT5.no[749], null);
                isKakin = true;
                break;
            case ECall.ShopSellItem:
                e.TitleSet(TEXT5.no[739], TEXT5.no[740], null);
                CockpitChange();
                break;
            case ECall.ShopSellOther: e.TitleSet(TEXT5.no[741], TEXT5.no[742], null); break;
            case ECall.ShopGuild:
                e.TitleSet(TEXT5.no[750], TEXT5.no[751], null);
                isGuild = true;
                break;
            case ECall.ShopMission:
                e.TitleSet(TEXT5.no[752], TEXT5.no[753], null);
                isMission = true;
                CockpitChange();
                break;
            default: e.TitleSet("", "", null); break;
        }
    }

    private static void CockpitChange() =>
        Bridge.Instance.SendCommand(Config.ECommand.CockpitChange, Config.EPrefab.Menu_Base, Bridge.Orven1Flg ? 0 : 4);

    /// <summary>The remembered position's tab: the supplies outside battle, the battle tab of the category in battle.</summary>
    public ETabType StoredTab() => m_IsBattle ? GetTabType(m_ItemType) : ETabType.Supplies;

    /// <summary>
    /// Adding 20 links a battle category to its tab number, and GetItemType subtracts it again.
    /// Types outside the range fall back to SuppliesHp.
    /// </summary>
    public static ETabType GetTabType(EItemType type) => type is >= EItemType.BattleSuppliesMp and <= EItemType.BattleSuppliesSupport
        ? (ETabType)((int)type + 20) : ETabType.SuppliesHp;

    public static int GetTabIndex(EItemType type) => type is >= EItemType.BattleSuppliesMp and <= EItemType.BattleSuppliesSupport
        ? (int)type - 6 : 0;

    /// <summary>
    /// A tab outside the battle range yields the current category, which makes ChangeTab do nothing
    /// for it.
    /// </summary>
    public EItemType GetItemType(ETabType tab) => tab is >= ETabType.SuppliesHp and <= ETabType.SuppliesSupport ? (EItemType)((int)tab - 20) : m_ItemType;

    /// <summary>Fetches the list of the category with the call mode of the list mode.</summary>
    public void ItemListInit()
    {
        m_ItemList?.Clear();
        m_ItemList = null;
        // Translates the list mode into the mode GetHaveList expects: 103 becomes 5 and 104 or 105
        // becomes 3, while unlisted modes pass callmode through.
        int mode = Constants.listmode switch
        {
            101 or 102 => 2, 103 => 5, 104 or 105 => 3, 107 or 108 => 8, 600 => 6, 700 or 701 => 7, _ => callmode,
        };
        m_ItemList = m_InfoItem!.GetHaveList(m_ItemType, mode);
    }

    /// <summary>Rebuilds the rows for the whole list, <paramref name="index"/> the top row.</summary>
    public void MakeScrollList(int index)
    {
        if (m_UiScrollListV is not { } list) return;
        // Rows add themselves again in RowSetup, so the old entries must go before Make or the
        // per-row passes would visit stale ones.
        m_Rows.Clear();
        _rowSetup ??= RowSetup;
        int n = ItemMax;
        // The inner Max keeps the upper bound at 0 for an empty list; Math.Clamp throws when its
        // maximum is below its minimum.
        list.Make(n, Math.Clamp(index, 0, Math.Max(n - 1, 0)), _rowSetup);
        if (m_UiElements != null) Menu01_item.FitContent(list, m_UiElements.ViewHeight);
        list.Show();
    }

    private void RowSetup(ItemElements row, int index)
    {
        var item = m_ItemList![index];
        var info = m_InfoItem!;
        row.SetId(index);
        if (row.Icon != null)
        {
            row.Icon.Sprite = info.GetIcon(item.ItemId);
            // With no sprite the image is made fully transparent; the else branch restores white
            // because a row's icon may have been cleared before.
            row.Icon.Color = row.Icon.Sprite == null ? new Orvenne.Engine.Graphics.Color32(0, 0, 0, 0) : Orvenne.Engine.Graphics.Color32.White;
        }
        if (row.TextName != null) row.TextName.Text = info.GetName(item.ItemId);
        if (row.TextNumber != null) row.TextNumber.Text = CountText(item);
        row.TextMaxHide(true);
        row.SetPossible(true);
        switch (Constants.listmode)
        {
            case 0:
                if (m_ItemType != EItemType.DropDetailSupplies)
                    row.SetButtonColor(m_IsBattle ? info.IsBtlUseItem(item.ItemId) : info.IsMenuUseItem(item.ItemId), false);
                break;
            case 101 or 102 or 103:
                // A record with no pieces allowed is greyed whatever the balance; otherwise the
                // colour depends on what the basket total leaves available. Modes without a case
                // keep the look set by SetPossible.
                if (item.Max < 1) row.SetButtonColor(false, info.IsDrawTextMax(item.ItemId));
                else row.SetButtonColor(ShopBasket.Available(ListMode, total_gold, item, info), false);
                break;
            case 107 or 108:
                row.SetButtonColor(ShopBasket.Available(ListMode, total_gold, item, info), false);
                break;
        }
        row.SetBuyNum(item.BuyCount);
        row.SetGold(item.Price);
        if (index == m_Selected && !none_init_corsur) row.SetSelected(true);
        row.SetOnClickAction(OnClickRow);
        m_Rows.Add(row);
    }

    private void OnClickRow(int index)
    {
        if (!DisableButton) Selected(index);
    }

    // The panels for the selected row: the shop panel in a shop, else the explanation.
    private void ShowPanels(bool update)
    {
        if (ItemMax < 1) return;
        var item = m_ItemList![m_Selected];
        if (m_IsShop)
        {
            m_ItemInfo!.Hide();
            m_ItemShopInfo!.Active();
            m_ItemShopInfo.SetNone(false);
            m_ItemShopInfo.SetItem(m_InfoItem!, item, isSell, isKakin, isGuild);
        }
        else
        {
            m_ItemShopInfo!.Hide();
            m_ItemInfo!.Active();
            m_ItemInfo.SetNone(false);
            m_ItemInfo.SetItem(m_InfoItem!, item, isSell, isKakin, false, isGuild, update);
        }
    }

    // The empty list: the list hidden, both panels empty, the empty window with the category's name.
    private void ShowEmpty(int supplies, int ornament, int valuables, int shopSupplies)
    {
        m_UiScrollListV?.Hide();
        m_ItemInfo!.SetNone(true);
        m_ItemShopInfo!.SetNone(true);
        m_ItemShopInfo.Hide();
        // The arguments are TEXT5 indices. For 758, 759, 760, 761 a list outside a shop uses 758;
        // in a shop accessories use 759, key items 760 and the rest 761.
        int entry = !m_IsShop ? supplies : m_ItemType switch
        {
            EItemType.MenuValuables => valuables, EItemType.MenuOrnament => ornament, _ => shopSupplies,
        };
        var t = m_InfoSystem!.SetMenuEmptyText(m_IsBattle ? 1 : 0, TEXT5.no[entry]);
        m_ItemEmptyWin!.SetText(t.Length > 0 ? t[0] : "", t.Length > 1 ? t[1] : "", t.Length > 2 ? t[2] : "");
        m_ItemEmptyWin.Active();
    }

    /// <summary>Hides the template's design-time background (a template without one is accepted).</summary>
    public void HideDraftObject(UiElements elements) => elements.Mapper?.Find(Constants.PATH_MENU_BG)?.SetActive(false);

    private void DropDetailShadow(LayoutMapper mapper)
    {
        if (mapper.Find(Constants.PATH_BACK_SHADOW) is not { } shadow) return;
        Driver.SetRectTransformWindow(shadow);
        shadow.SetActive(true);
        var trigger = shadow.GetComponent<PointerTrigger>() ?? shadow.Add<PointerTrigger>();
        // Only a press and release that both happen on the shadow count: leaving it clears the
        // flag, so the release then does nothing.
        trigger.AddPointerDownListener(_ => m_isNextSelect = true);
        trigger.AddPointerExitListener(_ => m_isNextSelect = false);
        trigger.AddPointerUpListener(_ =>
        {
            if (m_isNextSelect) Bridge.Menu.SyousaiSel = 2;
        });
    }

    /// <summary>Per frame: the list's arrows and the built rows' cursor pulse.</summary>
    public void Run()
    {
        m_UiScrollListV?.Run();
        for (int i = 0; i < m_Rows.Count; i++) m_Rows[i].Cursor?.Run(Driver.m_FrameCount);
        if (m_IsShop)
        {
            ShopButtonColor();
            m_ItemShopInfo?.GetButton()?.Run();
        }
    }

    /// <summary>Moves the selection to a row (select sound), then tells the controller (which decides on a repeated tap).</summary>
    public void Selected(int index)
    {
        bool changed = false;
        if (index >= 0 && index != m_Selected && index < ItemMax)
        {
            m_Selected = index;
            ShowPanels(false);
            // With top row 3 and seven in view, rows 3 to 9 are visible, so index 10 meets 3 + 7
            // and scrolls. Only moves past the bottom are handled here.
            if (Driver.KeyInputFlag && m_UiScrollListV is { } list && index >= list.SnapScroll.Index + list.ItemInView) list.MoveScrollPos(1, false);
            for (int i = 0; i < m_Rows.Count; i++) m_Rows[i].SetSelected(m_Rows[i].Id == m_Selected);
            Bridge.Sound.PlaySe(Config.ESound.Select);
            changed = true;
        }
        if (!DisableButton) SelectedAction?.Invoke(m_Selected, changed);
    }

    // A drag that leaves the selection out of view brings it to the nearest row in view, silently.
    private void OnDrag(int first, int last)
    {
        // Passing Selected as the callback keeps the panel and the highlight in step with the new
        // row, as after a tap.
        Menu01_item.FollowDrag(m_Selected, first, last, _select ??= Selected);
        none_init_corsur = false;
    }

    /// <summary>Rebuilds the list (fetching it again with <paramref name="initFlg"/>) at the remembered position.</summary>
    public void ListUpdate(bool initFlg)
    {
        if (initFlg)
        {
            none_init_corsur = Driver.KeyInputFlag;
            ItemListInit();
        }
        var tab = StoredTab();
        int top = Utility.Tab.GetStoredInfoIndex(tab), sel = Utility.Tab.GetStoredInfoSelected(tab);
        // Also covers an empty list, where a stored 0 is not below ItemMax.
        if (sel >= ItemMax) (sel, top) = (0, 0);
        m_Selected = sel;
        if (ItemMax > 0)
        {
            m_ItemEmptyWin?.Hide();
            MakeScrollList(top);
            ShowPanels(true);
        }
        else
        {
            m_UiScrollListV?.Make(0, _rowSetup ??= RowSetup);
            ShowEmpty(765, 766, 767, 768);
        }
    }

    /// <summary>The battle's tab change: the category of battle tab 26-29.</summary>
    public void ChangeTab(ETabType tab)
    {
        // The old category's position is not saved here. Once m_ItemType changes, StoredTab names
        // the new tab, so a caller wanting to keep the old position must call SetStoredInfo
        // beforehand.
        var type = GetItemType(tab);
        if (type == m_ItemType) return;
        m_ItemType = type;
        ListUpdate(true);
        // ListUpdate has already shown its own empty text by now; this replaces it with the
        // wording for a tab change.
        if (ItemMax > 0) m_ItemInfo?.SetNone(false);
        else ShowEmpty(769, 770, 771, 772);
    }

    /// <summary>Stores the top row and the selection of the current category.</summary>
    public void SetStoredInfo()
    {
        if (m_UiScrollListV == null) return;
        Utility.Tab.SetStoredInfo(StoredTab(), m_UiScrollListV.SnapScroll.Index, m_Selected);
    }

    /// <summary>The selected row shows (or drops) its selected look.</summary>
    public void SetCursorSelectMode(bool selected)
    {
        // Only the look changes and m_Selected stays, so the cursor can leave the list and return
        // to the same row. Nothing happens if that row is not built.
        for (int i = 0; i < m_Rows.Count; i++)
            if (m_Rows[i].Id == m_Selected) m_Rows[i].SetSelected(selected);
    }

    /// <summary>
    /// A negative index means the selected row. Null stands for no such record, which the getters
    /// below turn into -1 for ids and 0 for prices and counts.
    /// </summary>
    private Info.Item.HaveItem? Row(int index)
    {
        int i = index < 0 ? m_Selected : index;
        return m_ItemList != null && i >= 0 && i < m_ItemList.Count ? m_ItemList[i] : null;
    }

    public int GetSelectItemNum(int index = -1) => Row(index)?.ItemId ?? -1;
    public int GetSelectPrice(int index = -1) => Row(index)?.Price ?? 0;
    public int GetSelectNum(int index = -1) => Row(index)?.BuyCount ?? 0;
    public int GetSelectShopHensu(int index = -1) => Row(index)?.ShopHensu ?? -1;
    public int GetSelectSellNumMax() => Row(-1)?.Max ?? 0;
    public int ItemMax => m_ItemList?.Count ?? 0;
    public int GetSelected() => m_Selected;
    public EItemType ItemType => m_ItemType;
    public bool IsBattle => m_IsBattle;
    public bool GetIsShop => m_IsShop;
    public UiScrollListV<ItemElements>? UiScrollListV => m_UiScrollListV;
    public SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;
    public Info.Item? InfoItem => m_InfoItem;
    public Info.System? InfoSystem => m_InfoSystem;
    public bool IsDrawTextMax(int itemId, int hensu) => true;

    public override void DestroyBegin()
    {
        // After this SetStoredInfo returns without storing, so the position has to be saved before
        // the view is destroyed.
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
        m_Rows.Clear();
        SelectedAction = null;
    }
}
