using EItemType = Orvenne.JkGUI.Info.Item.EItemType;

namespace Orvenne.JkGUI;

// The supplies list as a shop list: the purse and the basket's total in the shop panel, the quantity of each
// row, the totals that an exchange or a sale keeps across tabs, and the confirm button's colour.
public sealed partial class SuppliesListView
{
    /// <summary>The shop panel at opening: balance, icons, button text, the sale or exchange in progress.</summary>
    public void ShopSetup()
    {
        if (!m_IsShop || m_ItemShopInfo is not { } panel) return;
        m_InfoShop!.SetShopAllPrice(0);
        m_InfoShop.SetShopBuyNum(1);
        ShopPurseIcon(panel);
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
    public override void SetBuyTotalGold()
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
}
