global using Menu01_ItemWep_View = Orvenne.JkGUI.WeaponListView;
global using Menu01_ItemArm_View = Orvenne.JkGUI.ArmourListView;
using static Orvenne.JkGUI.Elements;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using ETabType = Orvenne.JkGUI.Utility.ETabType;
using P = Orvenne.JkGUI.Config.EPrefab;
using Row = Orvenne.JkGUI.WeaponList.ItemElements;

namespace Orvenne.JkGUI;

/// <summary>The five view flags of an item type: discard button hidden, unequip entry, lock marks, check marks, equipped icon.</summary>
public readonly record struct SViewSet(bool IsHideDiscardButton, bool IsRemoveDisp, bool IsLockDisp, bool IsCheckIcon, bool IsEquipIcon);

/// <summary>
/// The weapon and armour lists (twins told once): the party's equipment in six rows beside its explanation, and
/// the same list as a shop's equipment tab (a basket over the tabs of one visit), a reward list, the battle's drop
/// detail and the equipment screen's candidates (moving reports the candidate, deciding equips it).
/// </summary>
public abstract class EquipListView : ShopItemListView<Row>
{
    public static readonly IReadOnlyDictionary<EItemType, SViewSet> m_ViewSetDic = new Dictionary<EItemType, SViewSet>
    {
        [EItemType.MenuWeapon] = new(true, false, false, false, true), [EItemType.MenuEquipWeapon] = new(true, true, false, false, false),
        [EItemType.DropDetailWeapon] = new(true, false, false, false, false), [EItemType.MenuCustomManWeapon] = new(true, false, false, false, false),
        [EItemType.MenuCustomStrWeapon] = new(true, false, false, false, true), [EItemType.MenuCustomDisWeapon] = new(true, false, false, true, false),
        [EItemType.MenuCustomFavWeapon] = new(true, false, true, false, true),
        [EItemType.MenuArmor] = new(true, false, false, false, true), [EItemType.MenuEquipArmor] = new(true, true, false, false, false),
        [EItemType.DropDetailArmor] = new(true, false, false, false, false), [EItemType.MenuCustomManArmor] = new(true, false, false, false, false),
        [EItemType.MenuCustomStrArmor] = new(true, false, false, false, true), [EItemType.MenuCustomDisArmor] = new(true, false, false, true, false),
        [EItemType.MenuCustomFavArmor] = new(true, false, true, false, true),
    };

    public WeaponList.UiElements? MainUi;
    public WeaponList.ItemDetail? m_ItemDetail;
    public WeaponList.ItemRemove? m_ItemRemove;
    public SuppliesList.ItemEmptyWin? m_ItemEmptyWin;
    public SViewSet m_ViewSet;
    public int init_param, GetItemNumAll;
    public bool isEquip;

    /// <summary>The armour twin rather than the weapon list.</summary>
    public abstract bool IsArmour { get; }

    /// <summary>The smithy's "keep the cursor" flag of this list.</summary>
    protected abstract bool NoInitScroll { get; }

    /// <summary>A list in one of the smithy's modes.</summary>
    public bool IsCustomList => m_ItemType is >= EItemType.MenuCustomManWeapon and <= EItemType.MenuCustomFavArmor;
    public WeaponList.Texts T => IsArmour ? WeaponList.Texts.Armour : WeaponList.Texts.Weapon;
    public ETabType StoredTab => IsArmour ? ETabType.Armor : ETabType.Weapon;
    protected override ETabType RememberedTab => StoredTab;
    protected abstract void SetConstantsListMode(int mode);
    protected abstract int ConstantsListMode { get; }

    /// <summary>The item type a screen parameter below 100 gives (its kind).</summary>
    public EItemType TypeOfKind(Utility.EItemView kind) => (kind, IsArmour) switch
    {
        (Utility.EItemView.DropDetail, false) => EItemType.DropDetailWeapon,
        (Utility.EItemView.DropDetail, true) => EItemType.DropDetailArmor,
        (Utility.EItemView.CustomFav, false) => EItemType.MenuCustomFavWeapon,
        (Utility.EItemView.MenuEquip, false) => EItemType.MenuEquipWeapon,
        (Utility.EItemView.MenuEquip, true) => EItemType.MenuEquipArmor,
        (_, false) => EItemType.MenuWeapon,
        _ => EItemType.MenuArmor,
    };

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        init_param = Bridge.GetPhase(Layer);
        m_ItemType = IsArmour ? EItemType.MenuArmor : EItemType.MenuWeapon;
        callmode = init_param / 100;
        if (init_param >= 100)
        {
            ListMode = (ECall)init_param;
            var tabType = Utility.Tab.ChangeItemType(Utility.Tab.Int2TabType(Utility.Tab.GetTabNo()));
            // The tab's type, when it is this list's own (a stale tab number cannot make the armour list list weapons).
            if (tabType == (IsArmour ? EItemType.MenuArmor : EItemType.MenuWeapon)) m_ItemType = tabType;
        }
        else
        {
            ListMode = ECall.None;
            m_ItemType = TypeOfKind((Utility.EItemView)(init_param % 100));
        }
        SetConstantsListMode((int)ListMode);
        isEquip = m_ItemType is EItemType.MenuEquipWeapon or EItemType.MenuEquipArmor;
        none_init_corsur = Driver.KeyInputFlag && !(Bridge.Battle.IsBtlResult && Utility.Tab.GetMax(Utility.EComTab.DropDetail) == 1) && !isEquip;
        WeaponList.ItemElements.BindArmour = IsArmour;
        WeaponList.UiElements.BindMode = (int)ListMode;
        WeaponList.ItemDetail.Heading = T.DetailHeading;
        MainUi = new WeaponList.UiElements(mapper);
        m_ItemDetail = MainUi.ItemDetail;
        m_ItemShopInfo = MainUi.ItemShopInfo;
        m_ItemRemove = MainUi.ItemRemove;
        m_ItemEmptyWin = MainUi.ItemEmptyWin;
        m_InfoItem = new Info.Item();
        m_InfoShop = new Info.Shop();
        m_InfoSystem = new Info.System();
        m_ViewSet = m_ViewSetDic.TryGetValue(m_ItemType, out var vs) ? vs : default;
        m_IsShop = ListMode is >= ECall.ShopBuyItem and <= ECall.ShopSellOther or ECall.ShopGuild or ECall.ShopMission;
        ItemListInit(0);
        m_InfoItem.SetSoubiCheckList(ItemMax);
        total_gold = 0;
        if (ListMode is ECall.ShopBuyItem or ECall.ShopBuyKakin or ECall.ShopGuild or ECall.ShopMission) SetBuyCheckDate();
        else if (ListMode == ECall.ShopSellItem) SetSellCheckData();
        HideDraftObject(mapper);
        if (!IsLotteryList) SetTitle();
        else LotteryTitle();
        m_UiScrollListV = new UiScrollListV<Row>(mapper, MainUi.ScrollRect, MainUi.ItemElements, ItemMax, MainUi.ItemInView,
            SuppliesList.Constants.PATH_SCROLL_BAR, MainUi.VerticalLayoutGroup);
        int sel = Utility.Tab.GetStoredInfoSelected(StoredTab), top = Utility.Tab.GetStoredInfoIndex(StoredTab);
        if (sel >= ItemMax || sel < 0) (sel, top) = (0, 0);
        // A smithy list starts at its first entry unless the smithy asked to keep the cursor (back from the materials).
        if (IsCustomList && !NoInitScroll) (sel, top) = (0, 0);
        m_Selected = sel;
        if (m_IsShop) ShopSetup();
        if (ItemMax > 0)
        {
            MakeScrollList(top);
            ShowPanels(true);
            m_ItemEmptyWin.Hide();
        }
        else ShowEmpty(T.EmptyName);
        DisableButton = true;
        SelectedAction = null;
        m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        SelectItem();
        if (m_ItemType is EItemType.DropDetailWeapon or EItemType.DropDetailArmor) DropDetailShadow(mapper);
        if (MainUi.title_cnt != null) MainUi.title_cnt.Text = "";
    }

    private void HideDraftObject(LayoutMapper mapper)
    {
        mapper.Find(WeaponList.Constants.PATH_GATYA_COCKPIT)?.SetActive(false);
        mapper.Find(WeaponList.Constants.PATH_EXP_TEXT)?.SetActive(false);
        mapper.Find(WeaponList.Constants.PATH_EXP_TEXT2)?.SetActive(false);
        mapper.Find(SuppliesList.Constants.PATH_MENU_BG)?.SetActive(false);
        bool lottery = IsLotteryList;
        mapper.Find("title")?.SetActive(!lottery);
        mapper.Find("gacha_title")?.SetActive(lottery);
        // The soft key is labelled but has no action: the lists that would offer it hide it.
        MainUi?.DiscardButton?.Hide(m_ViewSet.IsHideDiscardButton || lottery);
    }

    private bool IsLotteryList => ListMode is ECall.GatyaSpecialList or ECall.GatyaFreeList;

    // The lottery goods list's title: the weapon tab's "List" / "Probability", the armour tab's shop line; the shop
    // icon, or no icon at all (never the bare placeholder).
    private void LotteryTitle()
    {
        var e = MainUi!;
        var icon = Bridge.Sprite.GetTitleIconSprite(3);
        if (IsArmour) e.TitleSet(TEXT5.no[436], TEXT5.no[437], icon);
        else e.TitleSet(TEXT5.no[663], TEXT5.no[664], icon);
        if (icon == null && e.title_icon != null) e.title_icon.Color = new Orvenne.Engine.Graphics.Color32(0, 0, 0, 0);
    }

    // The title by list mode (and, outside the shops and rewards, by item type), the flags and the party panel's form.
    private void SetTitle()
    {
        var e = MainUi!;
        var t = T;
        switch (ListMode)
        {
            case ECall.None:
                switch (m_ItemType)
                {
                    case EItemType.DropDetailWeapon or EItemType.DropDetailArmor: e.TitleSet(TEXT5.no[t.TitleMenu], TEXT5.no[t.SubGained], null); break;
                    case EItemType.MenuEquipWeapon or EItemType.MenuEquipArmor:
                        e.TitleSet(TEXT5.no[t.TitleEquip], TEXT5.no[t.SubEquip], Bridge.Sprite.GetTitleIconSprite(3));
                        break;
                    default: e.TitleSet(TEXT5.no[t.TitleMenu], TEXT5.no[t.SubOwned], null); break;
                }
                break;
            case ECall.QuestReward: e.TitleSet(TEXT5.no[t.TitleAwards], TEXT5.no[t.SubAwards], Bridge.Sprite.GetTitleIconSprite(8)); break;
            case ECall.ZukanReward: e.TitleSet(TEXT5.no[t.TitleAwards], TEXT5.no[t.SubAwards], Bridge.Sprite.GetTitleIconSprite(7)); break;
            case ECall.ShopBuyItem or ECall.ShopBuyOther:
                e.TitleSet(TEXT5.no[t.TitleShop], TEXT5.no[t.SubShop], Bridge.Sprite.GetTitleIconSprite(3));
                isSell = true;
                break;
            case ECall.ShopBuyKakin:
                e.TitleSet(TEXT5.no[t.TitleKakin], TEXT5.no[t.SubKakin], null);
                isKakin = true;
                break;
            case ECall.ShopSellItem or ECall.ShopSellOther:
                e.TitleSet(TEXT5.no[t.TitleSell], TEXT5.no[t.SubSell], null);
                Bridge.Instance.SendCommand(Config.ECommand.CockpitChange, P.Menu_Base, 1);
                break;
            case ECall.ShopGuild:
                e.TitleSet(TEXT5.no[t.TitleGuild], TEXT5.no[t.SubGuild], null);
                isGuild = true;
                break;
            case ECall.ShopMission:
                e.TitleSet(TEXT5.no[t.TitleMission], TEXT5.no[t.SubMission], null);
                isMission = true;
                Bridge.Instance.SendCommand(Config.ECommand.CockpitChange, P.Menu_Base, 1);
                break;
        }
    }

    /// <summary>Fetches the list: the candidates of the shown member, else by the list mode's call mode.</summary>
    public void ItemListInit(int idx)
    {
        m_ItemList?.Clear();
        int mode = ConstantsListMode switch
        {
            101 or 102 or 103 or 108 => 2, 104 or 105 => 3, 600 => 6, 700 or 701 => 7, 107 => 8, _ => callmode,
        };
        m_ItemList = m_ItemType switch
        {
            EItemType.MenuCustomFavWeapon => m_InfoItem!.GetHaveList(m_ItemType, idx),
            EItemType.MenuEquipWeapon or EItemType.MenuEquipArmor => m_InfoItem!.GetHaveList(m_ItemType, Bridge.Menu.ShowChr),
            _ => m_InfoItem!.GetHaveList(m_ItemType, mode),
        };
    }

    // The equipped test of an entry (only the party's own list knows who wears what).
    private bool Equipped(Info.Item.HaveItem r) =>
        callmode == 0 && (IsArmour ? m_InfoItem!.GetEquipArmorCharaID(r.Amount) : m_InfoItem!.GetEquipWeaponCharaID(r.Amount)) >= 0;

    /// <summary>Whether the entry is the unequip entry of a candidate list.</summary>
    public bool IsRemoveDisp(int id) => m_ViewSet.IsRemoveDisp && (IsArmour ? m_InfoItem!.IsEquipArmor(id) : m_InfoItem!.IsEquipWeapon(id));

    /// <summary>Fills a created row from its entry.</summary>
    protected override float? ListViewHeight => MainUi?.ViewHeight;

    protected override void SetupRow(Row row, int index)
    {
        var r = m_ItemList![index];
        var info = m_InfoItem!;
        bool equipped = Equipped(r);
        SetRowHead(row, index, info.GetIcon(r.ItemId), null);
        row.SetEquipIcon(false);
        row.SetOnClickAction(OnClickRow);
        m_Rows.Add(row);
        if (callmode == 0 && IsRemoveDisp(r.Amount))
        {
            row.SetCate1(false);
            row.SetCheckFrame(false);
            row.RemoveTextActive(true);
            row.SetSelected(index == m_Selected && !none_init_corsur);
            return;
        }
        row.RemoveTextActive(false);
        row.SetCate1(true);
        if (isEquip) row.SetCheckFrame(false);
        int id = equipped ? r.Amount : r.ItemId;
        row.SetName(IsArmour ? info.GetArmorName(id, equipped, r.Level) : info.GetWeaponName(id, equipped, r.Level));
        row.SetButtonColor(ShopBasket.Available(ListMode, total_gold, r, info),
            ListMode is ECall.ShopBuyItem or ECall.ShopBuyOther or ECall.ShopBuyKakin && r.Max < 1 && r.ShopHensu != -1);
        row.isBuyNumActive(m_IsShop);
        row.SetBuyNum(r.BuyCount);
        row.SetHaveNum(r.Amount);
        int atk = IsArmour ? info.GetArmorBaseDEF(id, equipped) : info.GetWeaponBaseATK(id, equipped);
        int add = IsArmour ? info.GetArmorDEFAdd(id, equipped, r.Level) : info.GetWeaponATKAdd(id, equipped, r.Level);
        row.SetAtk(atk, Math.Max(add, 0));
        row.SetGold(r.Price);
        row.SetEquipIcon(callmode == 0 && m_ViewSet.IsEquipIcon && equipped);
        SetCheckMarks(row, index, r, equipped);
        row.SetIsSoubi(equipped);
        if (IsLotteryList) LotteryFigures(row, r, info);
        else row.SetRarity(false);
        row.SetSelected(index == m_Selected && !none_init_corsur);
    }

    // A prize row: its rarity mark, the box's pieces of it, the pieces left and its chance among all that are left.
    private void LotteryFigures(WeaponList.ItemElements row, Info.Item.HaveItem r, Info.Item info)
    {
        var mark = info.GetItemRarityMjSprite(r.Rarity) ?? Parts.UiSheetSprites.RarityIcon(r.Rarity);
        row.SetRarity(mark != null);
        row.SetRarityIcon(mark);
        row.SetNumMax(r.Max);
        row.SetRemaining(r.Amount);
        var (whole, decimals) = WeaponList.LotteryChance(r.Amount, info.GetGatyaBoxLeft(ListMode == ECall.GatyaSpecialList ? 0 : 1));
        row.SetPercent(whole, decimals);
    }

    // A worn piece carries no mark, a locked one its lock, any other its check frame (checked when the list marks it).
    private void SetCheckMarks(WeaponList.ItemElements row, int index, Info.Item.HaveItem r, bool equipped)
    {
        var info = m_InfoItem!;
        if (callmode != 0 || !m_ViewSet.IsCheckIcon)
        {
            row.SetCheckFrame(false);
            row.SetCheckIcon(false);
        }
        else if (equipped)
        {
            row.HideLock();
            row.SetCheckFrame(false);
            row.SetCheckIcon(false);
        }
        else if (IsArmour ? info.IsArmorLock(r.Amount) : info.IsWeaponLock(r.Amount))
        {
            row.SetLock(true);
            row.SetCheckIcon(false);
        }
        else
        {
            row.HideLock();
            row.SetCheckFrame(true);
            row.SetCheckIcon(info.IsWeaponCheck(index));
        }
    }

    // The panels of the selected row: the unequip panel, the shop panel in a shop, else the explanation.
    private void ShowPanels(bool setNone)
    {
        if (ItemMax < 1) return;
        var r = m_ItemList![m_Selected];
        if (callmode == 0 && IsRemoveDisp(r.Amount))
        {
            m_ItemDetail!.Hide();
            m_ItemShopInfo!.Hide();
            m_ItemRemove!.Active();
            return;
        }
        m_ItemRemove!.Hide();
        if (m_IsShop)
        {
            m_ItemDetail!.Hide();
            m_ItemShopInfo!.Active();
            if (setNone) m_ItemShopInfo.SetNone(false);
            m_ItemShopInfo.SetItem(m_InfoItem!, r, isSell, isKakin, isGuild);
        }
        else
        {
            m_ItemShopInfo!.Hide();
            m_ItemDetail!.Active();
            if (setNone) m_ItemDetail.SetNone(false);
            m_ItemDetail.SetItem(m_InfoItem!, r, false, false, false, false, false);
        }
    }

    private void ShowEmpty(int nameEntry)
    {
        m_UiScrollListV?.Hide();
        m_ItemDetail!.SetNone(true);
        m_ItemDetail.Hide();
        m_ItemShopInfo!.SetNone(true);
        m_ItemShopInfo.Hide();
        m_ItemRemove!.Hide();
        var t = m_InfoSystem!.SetMenuEmptyText(0, TEXT5.no[nameEntry]);
        m_ItemEmptyWin!.SetText(t.Length > 0 ? t[0] : "", t.Length > 1 ? t[1] : "", t.Length > 2 ? t[2] : "");
        m_ItemEmptyWin.Active();
    }

    /// <summary>
    /// A row chosen: on the selected row of the candidate list it is equipped; on another row the selection moves
    /// (the candidate reported to the equipment screen). Then the controller hears whether it changed.
    /// </summary>
    public override void Selected(int index)
    {
        bool changed = false;
        if (index == m_Selected)
        {
            if (isEquip && ItemMax > 0)
            {
                m_InfoItem!.SetSoubiChara(Bridge.Menu.ShowChr, 0, m_ItemList![index].ItemIndex, IsArmour ? 1 : 0, 0);
                Bridge.Instance.SendCommand(Config.ECommand.ChangeEquip, P.Menu03_Equip, 0);
                Bridge.Instance.SendCommand(Config.ECommand.Back, P.Menu03_Equip01, 0);
            }
        }
        else if (index >= 0 && index < ItemMax)
        {
            MoveSelection(index, () => ShowPanels(false));
            if (isEquip)
            {
                Bridge.Instance.SendCommand(Config.ECommand.SelectEquip, P.Menu03_Equip01, m_ItemList![index].ItemIndex);
                Bridge.Instance.SendCommand(Config.ECommand.ResetEquip, P.Menu03_Equip01, 0);
            }
            changed = true;
        }
        if (!DisableButton) SelectedAction?.Invoke(m_Selected, changed);
    }

    /// <summary>The candidate list's start: the first candidate reported to the equipment screen.</summary>
    public void SetEquip()
    {
        if (ItemMax < 1) return;
        Bridge.Instance.SendCommand(Config.ECommand.SelectEquip, P.Menu03_Equip01, m_ItemList![0].ItemIndex);
        Bridge.Instance.SendCommand(Config.ECommand.ResetEquip, P.Menu03_Equip01, 0);
    }

    /// <summary>The party panel compares the selected piece (in a shop, a reward list).</summary>
    public void SelectItem()
    {
        PartyFrameView.all_update_flg = true;
        PartyFrameView.shop_select_idx = 0;
        PartyFrameView.shop_select_soubi_item = ItemMax > 0 ? m_ItemList![m_Selected].ItemId : 0;
        PartyFrameView.shop_select_soubi_level = SelectLevel;
    }

    /// <summary>The strength bonus of the selected row (0 without one).</summary>
    public int SelectLevel
    {
        get
        {
            if (ItemMax < 1) return 0;
            var r = m_ItemList![m_Selected];
            return IsArmour ? m_InfoItem!.GetArmorDEFAdd(r.Amount, callmode == 0, r.Level) : m_InfoItem!.GetWeaponATKAdd(r.Amount, callmode == 0, r.Level);
        }
    }

    /// <summary>Refreshes the list (fetching it again with <paramref name="initFlg"/>) at the remembered position.</summary>
    public void ItemListUpdate(bool initFlg)
    {
        if (initFlg)
        {
            none_init_corsur = Driver.KeyInputFlag;
            ItemListInit(0);
        }
        int sel = Utility.Tab.GetStoredInfoSelected(StoredTab), top = Utility.Tab.GetStoredInfoIndex(StoredTab);
        if (sel >= ItemMax || sel < 0) (sel, top) = (0, 0);
        m_Selected = sel;
        m_InfoItem!.SetSoubiCheckList(ItemMax);
        if (ItemMax > 0)
        {
            m_ItemEmptyWin?.Hide();
            MakeScrollList(top);
            ShowPanels(false);
        }
        else
        {
            MakeEmptyList();
            ShowEmpty(T.EmptyNameUpdate);
        }
        GetItemNumAll = 0;
    }

    // ---- the shop ----

    /// <summary>The shop panel at opening: shared values cleared, the button text, the balance and its icons.</summary>
    public void ShopSetup()
    {
        if (m_ItemShopInfo is not { } panel) return;
        m_InfoShop!.SetShopAllPrice(0);
        m_InfoShop.SetShopBuyNum(0);
        var t = T;
        panel.SetButtonText(TEXT5.no[ListMode switch
        {
            ECall.ShopGuild => t.BtnGuild, ECall.ShopMission => t.BtnMission, _ when ShopBasket.IsSale(ListMode) => t.BtnSell, _ => t.BtnBuy,
        }]);
        ShopPurseIcon(panel);
        panel.SetTotalGold(total_gold);
        SetHaveGold();
        ShopButtonColor();
    }

    // This list's own running total and the twin's.
    private void SetOwnTotal(int v)
    {
        if (IsArmour) m_InfoItem!.SetArmToatalSellGold(v);
        else m_InfoItem!.SetWepToatalSellGold(v);
    }

    private int OtherTotal => IsArmour ? m_InfoItem!.GetWepToatalSellGold() : m_InfoItem!.GetArmToatalSellGold();

    private int OtherTabs => (int)Math.Min((long)m_InfoItem!.getItemTotalGold() + m_InfoItem.getAceTotalGold() + m_InfoItem.getEveTotalGold(), int.MaxValue);

    /// <summary>The selected row's quantity from the quantity dialog: the basket, the totals and the rows follow.</summary>
    public void SetSelectNum(int n)
    {
        if (RowAt(-1) is not { } r) return;
        var info = m_InfoItem!;
        r.BuyCount = n;
        total_gold = 0;
        switch (ListMode)
        {
            case ECall.ShopBuyItem or ECall.ShopBuyOther or ECall.ShopBuyKakin or ECall.ShopGuild or ECall.ShopMission:
                info.SetEquipBuyNum(r.ListIndex, n);
                total_gold = ShopBasket.Sum(m_ItemList);
                SetOwnTotal(total_gold);
                total_gold = (int)Math.Min((long)total_gold + OtherTotal, int.MaxValue);
                if (ShopBasket.IsExchange(ListMode)) total_gold = (int)Math.Min((long)total_gold + OtherTabs, int.MaxValue);
                break;
            case ECall.ShopSellItem or ECall.ShopSellOther:
                info.SetItemCount(r.ListIndex, n);
                total_gold = ShopBasket.SaleSum(info);
                info.setItemTotalGold(total_gold);
                break;
        }
        m_ItemShopInfo?.SetTotalGold(total_gold);
        ItemListUpdate(false);
    }

    /// <summary>The total after a purchase (or at opening): this list's basket, the twin's and, in an exchange, the other tabs'.</summary>
    public override void SetBuyTotalGold()
    {
        long own = 0;
        if (m_ItemList != null)
            foreach (var r in m_ItemList)
                if (m_InfoItem!.GetShopEquipNum(r.ListIndex) is > 0 and var c) own += (long)c * r.Price;
        SetOwnTotal((int)Math.Min(own, int.MaxValue));
        long t = own + OtherTotal;
        if (ShopBasket.IsExchange(ListMode)) t += OtherTabs;
        total_gold = (int)Math.Min(t, int.MaxValue);
        m_ItemShopInfo?.SetTotalGold(total_gold);
    }
}

// Screen code Menu01_ItemWep_View.
/// <summary>The weapon list (screen 28).</summary>
public sealed class WeaponListView : EquipListView
{
    /// <summary>Set: the next smithy weapon list keeps its cursor; clear: it starts at the first entry.</summary>
    public static bool no_init_scroll;

    protected override bool NoInitScroll => no_init_scroll;
    public override bool IsArmour => false;
    protected override void SetConstantsListMode(int mode) => WeaponList.Constants.listmode = mode;
    protected override int ConstantsListMode => WeaponList.Constants.listmode;
}

// Screen code Menu01_ItemArm_View.
/// <summary>The armour list (screen 29).</summary>
public sealed class ArmourListView : EquipListView
{
    /// <summary>Set: the next smithy armour list keeps its cursor; clear: it starts at the first entry.</summary>
    public static bool no_init_scroll;

    protected override bool NoInitScroll => no_init_scroll;
    public override bool IsArmour => true;
    protected override void SetConstantsListMode(int mode) => ArmourList.Constants.listmode = mode;
    protected override int ConstantsListMode => ArmourList.Constants.listmode;
}
