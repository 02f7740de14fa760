namespace Orvenne.JkGUI;

/// <summary>
/// The arithmetic the shop lists share: which purse a list mode spends, the basket without the selected row,
/// how many pieces the quantity dialog may offer, whether a row can still be afforded, and the refusal and
/// question texts of each list mode.
/// </summary>
public static class ShopBasket
{
    /// <summary>A purchase (gold, premium currency or an exchange) rather than a sale.</summary>
    public static bool IsPurchase(ECall mode) => mode is ECall.ShopBuyItem or ECall.ShopBuyOther or ECall.ShopBuyKakin or ECall.ShopGuild or ECall.ShopMission;

    public static bool IsExchange(ECall mode) => mode is ECall.ShopGuild or ECall.ShopMission;

    public static bool IsSale(ECall mode) => mode is ECall.ShopSellItem or ECall.ShopSellOther;

    /// <summary>The balance a list mode spends: premium currency, guild points, mission points, else gold.</summary>
    public static int Balance(ECall mode, Info.System sys) => mode switch
    {
        ECall.ShopBuyKakin => sys.KakinPoint,
        ECall.ShopGuild => sys.GuildPoint,
        ECall.ShopMission => sys.MissionPoint,
        _ => sys.Gold,
    };

    /// <summary>The basket total without the selected row's pieces, never below 0.</summary>
    public static int AllPrice(int total, int price, int buyCount) => Math.Max(total - price * buyCount, 0);

    /// <summary>The row's maximum when what is left of the balance pays one more piece, else 0 with <paramref name="isMoneyLack"/>.</summary>
    public static int SelectNumMax(int balance, int allPrice, int price, int max, out bool isMoneyLack)
    {
        isMoneyLack = balance - allPrice < price;
        return isMoneyLack ? 0 : max;
    }

    /// <summary>
    /// Whether a buy row is shown available: it still has pieces and the list's balance pays the basket without
    /// it plus one piece. Sale rows always are.
    /// </summary>
    public static bool Available(ECall mode, int total, Info.Item.HaveItem r, Info.Item info) =>
        !IsPurchase(mode) || r.Max > 0 && info.IsItemBuy(total + r.Price - r.Price * r.BuyCount, mode == ECall.ShopBuyKakin,
            mode == ECall.ShopGuild, mode == ECall.ShopMission);

    /// <summary>The sum of price × count over the rows.</summary>
    public static int Sum(IReadOnlyList<Info.Item.HaveItem>? rows)
    {
        long s = 0;
        if (rows != null)
            foreach (var r in rows)
                if (r.BuyCount > 0) s += (long)r.Price * r.BuyCount;
        return (int)Math.Min(s, int.MaxValue);
    }

    /// <summary>The sum of the sale prices of every count in the adapter's sale basket.</summary>
    public static int SaleSum(Info.Item info)
    {
        long s = 0;
        for (int i = 0, n = info.GetItemCountMax(); i < n; i++)
            if (info.GetItemCount(i) is > 0 and var c) s += info.GetItemSellPrice(i, c);
        return (int)Math.Min(s, int.MaxValue);
    }

    /// <summary>What the purchase basket costs as chosen, at the goods list's prices (never past the largest int).</summary>
    public static int ChosenCost(Info.Item info)
    {
        long s = 0;
        var prices = Glb.Wk.get_item_list_price;
        for (int i = 0; prices != null && i < prices.Length && i < Glb.Wk.get_item_list_cnt; i++)
            if (info.GetShopEquipNum(i) is > 0 and var n) s += (long)n * prices[i];
        return (int)Math.Min(s, int.MaxValue);
    }
}
