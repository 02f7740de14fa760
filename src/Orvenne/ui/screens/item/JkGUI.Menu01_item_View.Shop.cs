using Orvenne.GTEXT5;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;

namespace Orvenne.JkGUI;

// The supplies list as a shop list: the purse and the basket's total in the shop panel, the quantity of each
// row, the totals that an exchange or a sale keeps across tabs, and the confirm button's colour.
public sealed partial class Menu01_item_View
{
    /// <summary>The balance the list spends (or, in a sale, the gold it raises).</summary>
    public int Balance => ShopBasket.Balance(ListMode, m_InfoSystem!);

    /// <summary>The shop panel at opening: balance, icons, button text, the sale or exchange in progress.</summary>
    public void ShopSetup()
    {
        if (!m_IsShop || m_ItemShopInfo is not { } panel) return;
        m_InfoShop!.SetShopAllPrice(0);
        m_InfoShop.SetShopBuyNum(1);
        var icon = ListMode switch
        {
            ECall.ShopBuyKakin => Bridge.Sprite.GetMenuKakinPointSprite(),
            ECall.ShopGuild => Bridge.Sprite.GetMenuGuildPointSprite(),
            ECall.ShopMission => Bridge.Sprite.GetMenuMissionPointSprite(),
            _ => null,
        };
        if (icon != null) panel.SetGoldIcon(icon);
        panel.SetButtonText(TEXT5.no[ListMode switch
        {
            ECall.ShopGuild => 754, ECall.ShopMission => 755, _ when ShopBasket.IsSale(ListMode) => 757, _ => 756,
        }]);
        if (ListMode == ECall.ShopSellItem) SetSellCheckData();
        if (ShopBasket.IsExchange(ListMode)) SetBuyCheckDate();
        else if (ListMode != ECall.ShopSellItem) panel.SetTotalGold(0);
        SetHaveGold();
        ShopButtonColor();
    }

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
        ShopBasket.SelectNumMax(Balance, GetAllPrice(), GetSelectPrice(), m_ItemList is { } l && m_Selected < l.Count ? l[m_Selected].Max : 0, out isMoneyLack);

    /// <summary>The selected row's quantity (from the quantity dialog): the totals follow and the rows are repainted.</summary>
    public void SetSelectNum(int value)
    {
        if (m_ItemList == null || m_Selected < 0 || m_Selected >= m_ItemList.Count) return;
        var row = m_ItemList[m_Selected];
        var info = m_InfoItem!;
        row.BuyCount = value;
        total_gold = 0;
        switch (ListMode)
        {
            case ECall.ShopBuyItem or ECall.ShopBuyOther or ECall.ShopBuyKakin:
                total_gold = ShopBasket.Sum(m_ItemList);
                break;
            case ECall.ShopGuild or ECall.ShopMission:
                info.SetEquipBuyNum(row.ListIndex, value);
                SetCategoryTotal(ShopBasket.Sum(m_ItemList));
                total_gold = CrossTabTotal(true);
                break;
            case ECall.ShopSellItem:
                info.SetItemCount(row.ListIndex, value);
                total_gold = ShopBasket.SaleSum(info);
                info.setItemTotalGold(total_gold);
                break;
        }
        m_ItemShopInfo?.SetTotalGold(total_gold);
        ListUpdate(false);
    }

    // The running total of this list's category: accessories, key items or supplies.
    private void SetCategoryTotal(int total)
    {
        var info = m_InfoItem!;
        if (m_ItemType == EItemType.MenuOrnament) info.setAceTotalGold(total);
        else if (m_ItemType == EItemType.MenuValuables) info.setEveTotalGold(total);
        else info.setItemTotalGold(total);
    }

    // The basket over every tab: supplies, accessories and key items, with the weapons and armour when asked.
    private int CrossTabTotal(bool equipment)
    {
        var info = m_InfoItem!;
        long t = (long)info.getItemTotalGold() + info.getAceTotalGold() + info.getEveTotalGold();
        if (equipment) t += (long)info.GetWepToatalSellGold() + info.GetArmToatalSellGold();
        return (int)Math.Min(t, int.MaxValue);
    }

    /// <summary>The total after a purchase: this list's rows, then the other tabs' totals.</summary>
    public void SetBuyTotalGold()
    {
        int own = ShopBasket.Sum(m_ItemList);
        if (ShopBasket.IsExchange(ListMode))
        {
            SetCategoryTotal(own);
            total_gold = CrossTabTotal(ListMode == ECall.ShopMission || ListMode == ECall.ShopGuild);
        }
        else total_gold = own;
        m_ItemShopInfo?.SetTotalGold(total_gold);
    }

    public void SetSellTotalGold()
    {
        total_gold = m_InfoItem!.getItemTotalGold();
        m_ItemShopInfo?.SetTotalGold(total_gold);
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
        SetSellTotalGold();
    }

    /// <summary>The exchange in progress: every row whose quantity is in the basket takes it again.</summary>
    public void SetBuyCheckDate()
    {
        if (m_ItemList == null) return;
        foreach (var r in m_ItemList)
            if (m_InfoItem!.GetShopEquipNum(r.ListIndex) is > 0 and var c) r.BuyCount = c;
        SetBuyTotalGold();
    }
}
