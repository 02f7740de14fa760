global using Menu01_item_View = Orvenne.JkGUI.SuppliesListView;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.SuppliesList;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using ETabType = Orvenne.JkGUI.Utility.ETabType;

namespace Orvenne.JkGUI;

// Screen code Menu01_item_View.
/// <summary>
/// The supplies list and the list frame the item lists share: seven rows in view, a remembered position per tab,
/// selection by keys, taps and drags (a tap on the selected row decides), and the explanation panel of the
/// selected row. It is opened from the field menu, by the battle's item command and for rewards and shops.
/// </summary>
public sealed partial class SuppliesListView : ShopItemListView<ItemElements>
{
    public ItemInfo? m_ItemInfo;
    public ItemEmptyWin? m_ItemEmptyWin;
    public bool m_IsBattle;
    public UiElements? m_UiElements;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        m_IsBattle = false;
        none_init_corsur = Driver.KeyInputFlag && !OneTab();
        var type = Utility.Item.DecomposePhase(Bridge.GetPhase(Layer), out callmode, out int itemId, out int useType);
        ListMode = ECall.None;
        if (callmode != 0)
        {
            m_ItemType = Utility.Tab.ChangeItemType(Utility.Tab.Int2TabType(Utility.Tab.GetTabNo()));
            ListMode = (ECall)Bridge.GetPhase(Layer);
            itemId = -1;
        }
        else
            switch (type)
            {
                case Utility.EItemView.Battle:
                    m_ItemType = (EItemType)(6 + useType);
                    m_IsBattle = true;
                    break;
                case Utility.EItemView.Reward: m_ItemType = EItemType.RewardSupplies; break;
                case Utility.EItemView.DropDetail: m_ItemType = EItemType.DropDetailSupplies; break;
                default: m_ItemType = EItemType.MenuSupplies; break;
            }
        Constants.listmode = (int)ListMode;
        // A copy made at the battle's start has its adapters, its bound template and its list, whichever list it opens as
        // (the battle's item list, the results' drop details: both bind as the battle's opening).
        bool ahead = CopyMadeAhead;
        if (!ahead)
        {
            m_InfoItem = new Info.Item();
            m_InfoShop = new Info.Shop();
            m_InfoSystem = new Info.System();
        }
        ItemListInit();
        if (!ahead) m_UiElements = new UiElements(mapper);
        var elements = m_UiElements!;
        m_ItemInfo = elements.ItemInfo;
        m_ItemShopInfo = elements.ItemShopInfo;
        m_ItemEmptyWin = elements.ItemEmptyWin;
        HideDraftObject(elements);
        SetTitle();

        int count = ItemMax;
        int top = 0;
        m_Selected = 0;
        if (m_IsBattle)
        {
            Utility.Tab.SetTabNo(useType);
            m_Selected = InitialRow(m_ItemList!, itemId, out top);
        }
        if (ahead)
        {
            var made = _aheadList!;
            made.Reopen(count);
            made.RowElementOf = _rowMadeAhead;
            m_UiScrollListV = made;
        }
        else
            m_UiScrollListV = new UiScrollListV<ItemElements>(mapper, elements.ScrollRect, elements.ItemElements, count,
                elements.ItemInView, Constants.PATH_SCROLL_BAR, elements.VerticalLayoutGroup);
        m_IsShop = ListMode is >= ECall.ShopBuyItem and <= ECall.ShopSellOther or ECall.ShopGuild or ECall.ShopMission;
        if (!m_IsBattle)
        {
            var tab = StoredTab();
            int sel = Utility.Tab.GetStoredInfoSelected(tab);
            if (sel < count)
            {
                m_Selected = sel;
                top = Utility.Tab.GetStoredInfoIndex(tab);
            }
        }
        total_gold = 0;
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
        SelectedAction = null;
        MakeDelegates();
        m_UiScrollListV.SnapScroll.ActionDrag = _onDrag;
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
        top = row >= Constants.ITEM_IN_VIEW ? Math.Min(row, Math.Max(list.Count - Constants.ITEM_IN_VIEW, 0)) : 0;
        return row;
    }

    /// <summary>Whether the current tab set (or a battle result's drop-detail set) has exactly one tab.</summary>
    public static bool OneTab() => Utility.Tab.GetMax(Bridge.Battle.IsBtlResult ? Utility.EComTab.DropDetail : CurrentSet()) == 1;

    private static Utility.EComTab CurrentSet() =>
        Utility.Setting.TabSetCreate != null ? Utility.EComTab.None : Bridge.IsBattle ? Bridge.Orven1Flg ? Utility.EComTab.ItemBattle
            : Utility.EComTab.ItemBattle2 : Utility.EComTab.ItemMenu;

    private void SetTitle()
    {
        var e = m_UiElements!;
        string sub = m_IsBattle ? TEXT5.no[734] : m_ItemType == EItemType.DropDetailSupplies ? TEXT5.no[735] : TEXT5.no[736];
        switch (ListMode)
        {
            case ECall.None: e.TitleSet(TEXT5.no[733], sub, AheadOpening && _titleIcon != null ? _titleIcon : Bridge.Sprite.GetTitleIconSprite(0)); break;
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

    public static ETabType GetTabType(EItemType type) => type is >= EItemType.BattleSuppliesMp and <= EItemType.BattleSuppliesSupport
        ? (ETabType)((int)type + 20) : ETabType.SuppliesHp;

    public static int GetTabIndex(EItemType type) => type is >= EItemType.BattleSuppliesMp and <= EItemType.BattleSuppliesSupport
        ? (int)type - 6 : 0;

    public EItemType GetItemType(ETabType tab) => tab is >= ETabType.SuppliesHp and <= ETabType.SuppliesSupport ? (EItemType)((int)tab - 20) : m_ItemType;

    /// <summary>Fetches the list of the category with the call mode of the list mode.</summary>
    public void ItemListInit()
    {
        if (KeptList() is { } kept)
        {
            m_ItemList = kept;
            return;
        }
        m_ItemList?.Clear();
        m_ItemList = null;
        int mode = Constants.listmode switch
        {
            101 or 102 => 2, 103 => 5, 104 or 105 => 3, 107 or 108 => 8, 600 => 6, 700 or 701 => 7, _ => callmode,
        };
        m_ItemList = m_InfoItem!.GetHaveList(m_ItemType, mode);
    }

    protected override float? ListViewHeight => m_UiElements?.ViewHeight;

    protected override void SetupRow(ItemElements row, int index)
    {
        var item = m_ItemList![index];
        var info = m_InfoItem!;
        SetRowHead(row, index, IconOf(item.ItemId), info.GetName(item.ItemId));
        if (row.TextNumber != null) row.TextNumber.Text = CountOf(item);
        row.TextMaxHide(true);
        row.SetPossible(true);
        switch (Constants.listmode)
        {
            case 0:
                if (m_ItemType != EItemType.DropDetailSupplies)
                    row.SetButtonColor(m_IsBattle ? info.IsBtlUseItem(item.ItemId) : info.IsMenuUseItem(item.ItemId), false);
                break;
            case 101 or 102 or 103:
                if (item.Max < 1) row.SetButtonColor(false, info.IsDrawTextMax(item.ItemId));
                else row.SetButtonColor(ShopBasket.Available(ListMode, total_gold, item, info), false);
                break;
            case 107 or 108:
                row.SetButtonColor(ShopBasket.Available(ListMode, total_gold, item, info), false);
                break;
        }
        row.SetBuyNum(item.BuyCount);
        row.SetGold(item.Price);
        // Unlit too: a copy made ahead comes back as another row left it (after a tab change, or scrolled away lit).
        row.SetSelected(index == m_Selected && !none_init_corsur);
        row.SetOnClickAction(_onClickRow ??= OnClickRow);
        m_Rows.Add(row);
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
        int entry = !m_IsShop ? supplies : m_ItemType switch
        {
            EItemType.MenuValuables => valuables, EItemType.MenuOrnament => ornament, _ => shopSupplies,
        };
        var t = EmptyLines(entry);
        m_ItemEmptyWin!.SetText(t.Length > 0 ? t[0] : "", t.Length > 1 ? t[1] : "", t.Length > 2 ? t[2] : "");
        m_ItemEmptyWin.Active();
    }

    /// <summary>Hides the template's design-time background (a template without one is accepted).</summary>
    public void HideDraftObject(UiElements elements) => elements.Mapper?.Find(Constants.PATH_MENU_BG)?.SetActive(false);

    /// <summary>Moves the selection to a row (select sound), then tells the controller (which decides on a repeated tap).</summary>
    public override void Selected(int index)
    {
        bool changed = false;
        if (index >= 0 && index != m_Selected && index < ItemMax)
        {
            MoveSelection(index, _showPanels ??= () => ShowPanels(false));
            Bridge.Sound.PlaySe(Config.ESound.Select);
            changed = true;
        }
        if (!DisableButton) SelectedAction?.Invoke(m_Selected, changed);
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
            MakeEmptyList();
            ShowEmpty(765, 766, 767, 768);
        }
    }

    /// <summary>The battle's tab change: the category of battle tab 26-29.</summary>
    public void ChangeTab(ETabType tab)
    {
        var type = GetItemType(tab);
        if (type == m_ItemType) return;
        m_ItemType = type;
        ListUpdate(true);
        if (ItemMax > 0) m_ItemInfo?.SetNone(false);
        else ShowEmpty(769, 770, 771, 772);
    }

    public bool IsBattle => m_IsBattle;
    public bool IsDrawTextMax(int itemId, int hensu) => true;

    protected override ETabType RememberedTab => StoredTab();
}
