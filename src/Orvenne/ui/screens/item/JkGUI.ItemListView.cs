using static Orvenne.JkGUI.Elements;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using ETabType = Orvenne.JkGUI.Utility.ETabType;

namespace Orvenne.JkGUI;

/// <summary>
/// The frame every item list stands on (supplies, weapons and armour, accessories, key items): the list of held
/// rows and the selected one, the scroll list and the rows it has built, moving the selection by keys, taps and
/// drags, the remembered position of the list's tab, the drop detail's tap-anywhere shadow, and the per-frame run.
/// </summary>
public abstract class ItemListView<TRow> : ScrollListView<TRow> where TRow : SuppliesList.ItemElements, new()
{
    public EItemType m_ItemType;
    public List<Info.Item.HaveItem>? m_ItemList;
    public int m_Selected;
    public Info.Item? m_InfoItem;
    public Info.System? m_InfoSystem;
    public int callmode;
    public ECall ListMode;
    public bool DisableButton, none_init_corsur, m_isNextSelect;
    private Action<int>? _select;
    private Action<TRow, int>? _rowSetup;

    /// <summary>The tab whose top row and selection this list remembers.</summary>
    protected abstract ETabType RememberedTab { get; }

    /// <summary>The height of the list's view, which the rows' content is fitted to (null before the elements are bound).</summary>
    protected abstract float? ListViewHeight { get; }

    /// <summary>Fills one row as the list brings it into view.</summary>
    protected abstract void SetupRow(TRow row, int index);

    /// <summary>A row chosen by a key, a tap or a drag.</summary>
    public abstract void Selected(int index);

    public int ItemMax => m_ItemList?.Count ?? 0;
    public int GetSelected() => m_Selected;
    public EItemType ItemType => m_ItemType;
    public UiScrollListV<TRow>? UiScrollListV => m_UiScrollListV;
    public SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;
    public Info.Item? InfoItem => m_InfoItem;
    public Info.System? InfoSystem => m_InfoSystem;

    /// <summary>The row at an index, or the selected row for a negative index; null outside the list.</summary>
    protected Info.Item.HaveItem? RowAt(int index)
    {
        int i = index < 0 ? m_Selected : index;
        return m_ItemList != null && i >= 0 && i < m_ItemList.Count ? m_ItemList[i] : null;
    }

    /// <summary>The list's row set-up and selection callbacks made now (a list made ahead: its opening makes none).</summary>
    protected void MakeListCallbacks()
    {
        _rowSetup ??= SetupRow;
        _select ??= Selected;
    }

    /// <summary>Rebuilds the rows for the whole list, <paramref name="index"/> the top row.</summary>
    public void MakeScrollList(int index)
    {
        if (m_UiScrollListV is not { } list) return;
        m_Rows.Clear();
        int n = ItemMax;
        list.Make(n, Math.Clamp(index, 0, Math.Max(n - 1, 0)), _rowSetup ??= SetupRow);
        if (ListViewHeight is { } height) SuppliesList.FitContent(list, height);
        list.Show();
    }

    /// <summary>The list emptied (no rows built).</summary>
    protected void MakeEmptyList() => m_UiScrollListV?.Make(0, _rowSetup ??= SetupRow);

    /// <summary>A row's first cells: its index, the icon (clear when there is none) and the name.</summary>
    protected static void SetRowHead(TRow row, int index, UiSprite? icon, string? name)
    {
        row.SetId(index);
        if (row.Icon != null)
        {
            row.Icon.Sprite = icon;
            row.Icon.Color = icon == null ? new Orvenne.Engine.Graphics.Color32(0, 0, 0, 0) : Orvenne.Engine.Graphics.Color32.White;
        }
        if (name != null && row.TextName != null) row.TextName.Text = name;
    }

    /// <summary>A tap on a row selects it while the list takes taps.</summary>
    protected void OnClickRow(int index)
    {
        if (!DisableButton) Selected(index);
    }

    /// <summary>Per frame: the list's arrows and the built rows' cursor pulse.</summary>
    public virtual void Run()
    {
        m_UiScrollListV?.Run();
        for (int i = 0; i < m_Rows.Count; i++) m_Rows[i].Cursor?.Run(Driver.m_FrameCount);
    }

    /// <summary>
    /// The selection moves to a row: the panels follow (<paramref name="showPanels"/>), a key step below the last row
    /// in view scrolls one row, and only the new row shows the selected look.
    /// </summary>
    protected void MoveSelection(int index, Action showPanels)
    {
        m_Selected = index;
        showPanels();
        if (Driver.KeyInputFlag && m_UiScrollListV is { } list && index >= list.SnapScroll.Index + list.ItemInView) list.MoveScrollPos(1, false);
        for (int i = 0; i < m_Rows.Count; i++) m_Rows[i].SetSelected(m_Rows[i].Id == m_Selected);
    }

    /// <summary>A drag that leaves the selection out of view brings it to the nearest row in view, silently.</summary>
    protected void OnDrag(int first, int last)
    {
        SuppliesList.FollowDrag(m_Selected, first, last, _select ??= Selected);
        none_init_corsur = false;
    }

    /// <summary>The drop detail's shadow over the whole window: a tap released on it closes the detail.</summary>
    protected void DropDetailShadow(LayoutMapper mapper)
    {
        if (mapper.Find(SuppliesList.Constants.PATH_BACK_SHADOW) is not { } shadow) return;
        Driver.SetRectTransformWindow(shadow);
        shadow.SetActive(true);
        var trigger = shadow.GetComponent<PointerTrigger>() ?? shadow.Add<PointerTrigger>();
        trigger.AddPointerDownListener(_ => m_isNextSelect = true);
        trigger.AddPointerExitListener(_ => m_isNextSelect = false);
        trigger.AddPointerUpListener(_ =>
        {
            if (m_isNextSelect) Bridge.Menu.SyousaiSel = 2;
        });
    }

    /// <summary>Stores the top row and the selection of the list's tab.</summary>
    public void SetStoredInfo()
    {
        if (m_UiScrollListV == null) return;
        Utility.Tab.SetStoredInfo(RememberedTab, m_UiScrollListV.SnapScroll.Index, m_Selected);
    }

    /// <summary>The selected row shows (or drops) its selected look.</summary>
    public void SetCursorSelectMode(bool selected)
    {
        for (int i = 0; i < m_Rows.Count; i++)
            if (m_Rows[i].Id == m_Selected) m_Rows[i].SetSelected(selected);
    }
}

/// <summary>
/// An item list that is also a shop's list (supplies, weapons and armour): the shop panel and its purse, the
/// quantity of each row, the basket over the visit's tabs and the confirm button's colour.
/// </summary>
public abstract class ShopItemListView<TRow> : ItemListView<TRow> where TRow : SuppliesList.ItemElements, new()
{
    public SuppliesList.ItemShopInfo? m_ItemShopInfo;
    public Info.Shop? m_InfoShop;
    public bool m_IsShop, isSell, isKakin, isGuild, isMission;
    public int total_gold;

    public bool GetIsShop => m_IsShop;

    public int GetSelectItemNum(int index = -1) => RowAt(index)?.ItemId ?? -1;
    public int GetSelectPrice(int index = -1) => RowAt(index)?.Price ?? 0;
    public int GetSelectNum(int index = -1) => RowAt(index)?.BuyCount ?? 0;
    public int GetSelectShopHensu(int index = -1) => RowAt(index)?.ShopHensu ?? -1;
    public int GetSelectSellNumMax() => RowAt(-1)?.Max ?? 0;

    /// <summary>Per frame, in a shop also the confirm button's colour and pulse.</summary>
    public override void Run()
    {
        base.Run();
        if (m_IsShop)
        {
            ShopButtonColor();
            m_ItemShopInfo?.GetButton()?.Run();
        }
    }

    /// <summary>The balance the list spends (or, in a sale, the gold it raises).</summary>
    public int Balance => ShopBasket.Balance(ListMode, m_InfoSystem!);

    /// <summary>Whether there is anything to confirm: a count in either basket or a quantity on this list.</summary>
    public bool HasBasket() => m_InfoItem!.IsShopEquipNumCheck() || m_InfoItem.IsShopItemNumCheck() || GetAllBuyCount() > 0;

    public void ShopButtonColor() => m_ItemShopInfo?.SetButtonColor(HasBasket());

    public int GetAllBuyCount()
    {
        int n = 0;
        if (m_ItemList != null)
            foreach (var r in m_ItemList) n += Math.Max(r.BuyCount, 0);
        return n;
    }

    /// <summary>The basket total without the selected row.</summary>
    public int GetAllPrice() => ShopBasket.AllPrice(total_gold, GetSelectPrice(), GetSelectNum());

    /// <summary>The most pieces the quantity dialog may offer for the selected row.</summary>
    public int GetSelectNumMax(out bool isMoneyLack) =>
        ShopBasket.SelectNumMax(Balance, GetAllPrice(), GetSelectPrice(), RowAt(-1)?.Max ?? 0, out isMoneyLack);

    /// <summary>The shop panel's icon for the list's purse (none for gold).</summary>
    protected void ShopPurseIcon(SuppliesList.ItemShopInfo panel)
    {
        var icon = ListMode switch
        {
            ECall.ShopBuyKakin => Bridge.Sprite.GetMenuKakinPointSprite(),
            ECall.ShopGuild => Bridge.Sprite.GetMenuGuildPointSprite(),
            ECall.ShopMission => Bridge.Sprite.GetMenuMissionPointSprite(),
            _ => null,
        };
        if (icon != null) panel.SetGoldIcon(icon);
    }

    /// <summary>The purse shown: guild, premium, mission points or gold.</summary>
    public void SetHaveGold()
    {
        if (!m_IsShop) return;
        m_InfoShop!.SetShopAllPrice(0);
        var s = m_InfoSystem!;
        m_ItemShopInfo?.SetGold(isGuild ? s.GuildPoint : isKakin ? s.KakinPoint : isMission ? s.MissionPoint : s.Gold);
    }

    /// <summary>The sale in progress: every row whose count is in the sale basket takes it again.</summary>
    public void SetSellCheckData()
    {
        if (m_ItemList == null) return;
        foreach (var r in m_ItemList)
            if (m_InfoItem!.GetItemCount(r.ListIndex) is > 0 and var c) r.BuyCount = c;
        SetSellCheckTotalGold();
    }

    /// <summary>The purchase or exchange in progress: every basket count becomes its row's quantity again.</summary>
    public void SetBuyCheckDate()
    {
        if (m_ItemList == null) return;
        foreach (var r in m_ItemList)
            if (m_InfoItem!.GetShopEquipNum(r.ListIndex) is > 0 and var c) r.BuyCount = c;
        SetBuyTotalGold();
    }

    /// <summary>The total of the sale basket.</summary>
    public void SetSellCheckTotalGold()
    {
        total_gold = m_InfoItem!.getItemTotalGold();
        m_ItemShopInfo?.SetTotalGold(total_gold);
    }

    /// <summary>The total after a purchase (or at opening), as this list counts it across the visit's tabs.</summary>
    public abstract void SetBuyTotalGold();
}
