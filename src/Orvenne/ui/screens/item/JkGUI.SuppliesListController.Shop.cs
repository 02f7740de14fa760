namespace Orvenne.JkGUI;

// The supplies list's shop: a decided row opens the quantity dialog (or says why it cannot), the confirm button
// asks and then carries out the whole basket when its result message is closed.
public sealed partial class SuppliesListController
{
    private bool _procShown;

    /// <summary>The refusal texts of a buy row: (not enough currency, no more pieces) by list mode.</summary>
    public static (int Lack, int SoldOut) RefusalTexts(ECall mode) => mode switch
    {
        ECall.ShopGuild => (707, 708),
        ECall.ShopMission => (709, 710),
        ECall.ShopBuyKakin => (711, 712),
        _ => (713, 714),
    };

    // Left or Right on the list puts the cursor on the confirm button; Left or Right there puts it back.
    private void ShopFocus(SuppliesListView v)
    {
        if (!v.m_IsShop || v.m_ItemShopInfo?.GetButton() is not { } button || Focus == null) return;
        LinkShopButton(v, v.m_ItemShopInfo, BuyButtonClick, false);
        button.ClearOnClickListener();
        button.SetOnClickListener(_ => BuyButtonClick());
    }

    /// <summary>The confirm button: "No items selected." without a basket, else the question of the list mode.</summary>
    public void BuyButtonClick()
    {
        if (m_Phase != EPhase.Run || m_View is not { } v) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        bool purchase = ShopBasket.IsPurchase(v.ListMode), exchange = ShopBasket.IsExchange(v.ListMode);
        if (!v.HasBasket())
        {
            TextDialog(TEXT5.no[730]);
            return;
        }
        // The whole basket is held against the balance before anything is asked.
        if (purchase && v.total_gold > v.Balance)
        {
            TextDialog(TEXT5.no[RefusalTexts(v.ListMode).Lack]);
            return;
        }
        string q = TEXT5.no[exchange ? 722 : purchase ? 723 : 724];
        if (purchase && v.ListMode == ECall.ShopBuyKakin) q += TEXT5.no[728];
        string[] choices = [TEXT5.no[exchange ? 725 : purchase ? 726 : 727], TEXT5.no[729]];
        AskDialog(q, choices, () =>
        {
            _procShown = false;
            m_Phase = purchase ? EPhase.ItemBuyProc : EPhase.ItemSellProc;
        });
    }

    // A decided buy row: its quantity dialog, or the reason it cannot be bought.
    private void ItemBuyStep(SuppliesListView v)
    {
        m_Phase = EPhase.Run;
        v.SetStoredInfo();
        int id = v.GetSelectItemNum(), price = v.GetSelectPrice(), hensu = v.GetSelectShopHensu(), count = v.GetSelectNum();
        int allPrice = v.GetAllPrice(), max = v.GetSelectNumMax(out bool lack);
        var shop = v.m_InfoShop!;
        shop.SetShopBuyItemDate(0, max, hensu);
        shop.SetShopBuyNum(count);
        shop.SetShopAllPrice(allPrice);
        if (max < 1)
        {
            var (l, s) = RefusalTexts(v.ListMode);
            TextDialog(TEXT5.no[lack ? l : s]);
            return;
        }
        int phase = Utility.Shop.ShopItemPhase(id, price, v.ListMode == ECall.ShopBuyKakin, ShopBasket.IsExchange(v.ListMode));
        Utility.Shop.DialogBuyStrItem(phase, max, null);
    }

    // A decided sale row: its quantity dialog, up to the pieces held.
    private void ItemSellStep(SuppliesListView v)
    {
        m_Phase = EPhase.Run;
        v.SetStoredInfo();
        int max = v.GetSelectSellNumMax();
        var shop = v.m_InfoShop!;
        shop.SetShopBuyItemDate(0, max, -1);
        shop.SetShopBuyNum(v.GetSelectNum());
        Utility.Shop.DialogSellStrItem(Utility.Shop.ShopItemPhase(v.GetSelectItemNum(), v.GetSelectPrice(), false, false), max, null);
    }

    // "Purchased." (or "Exchanged.") first; the basket is bought when it is closed.
    private void BuyProcStep(SuppliesListView v)
    {
        if (_procShown) return;
        _procShown = true;
        ResultDialog(TEXT5.no[ShopBasket.IsExchange(v.ListMode) ? 719 : 720], () => Purchase(v));
    }

    // "Sold." first; the basket is sold when it is closed.
    private void SellProcStep(SuppliesListView v)
    {
        if (_procShown) return;
        _procShown = true;
        ResultDialog(TEXT5.no[721], () =>
        {
            v.InfoItem!.ItemSellProc(out int sum);
            Bridge.Instance.MoneyAdd(sum, false, false, false);
            v.ListUpdate(true);
            v.SetSellCheckTotalGold();
            v.SetHaveGold();
            Finish();
        });
    }

    /// <summary>
    /// Buys the basket: the exchanges through the adapter's basket (every tab), the other modes row by row; each
    /// row is paid only for the pieces that arrived, never more than the balance holds. When fewer arrived than were
    /// chosen a message says so.
    /// </summary>
    public void Purchase(SuppliesListView v)
    {
        var mode = v.ListMode;
        bool kakin = mode == ECall.ShopBuyKakin, guild = mode == ECall.ShopGuild, mission = mode == ECall.ShopMission;
        int wanted = ShopBasket.IsExchange(mode) ? -1 : v.total_gold, paid;
        if (ShopBasket.IsExchange(mode))
        {
            int chosen = ShopBasket.ChosenCost(v.InfoItem!);
            v.InfoItem!.ShopEquipBuyProc(out paid);
            wanted = chosen;
        }
        else
        {
            paid = 0;
            foreach (var r in v.m_ItemList ?? [])
            {
                if (r.BuyCount <= 0) continue;
                int got = Bridge.Instance.ShopItemBuy(r.ItemId, 0, r.BuyCount, r.ShopHensu);
                paid += got * r.Price;
            }
        }
        paid = Math.Min(paid, v.Balance);
        if (paid > 0) Bridge.Instance.MoneyAdd(-paid, kakin, guild, mission);
        v.ListUpdate(true);
        v.SetBuyTotalGold();
        v.SetHaveGold();
        if (paid < wanted) ResultDialog(TEXT5.no[342], Finish);
        else Finish();
    }

    private void Finish()
    {
        ShopProcEnd = true;
        m_Phase = EPhase.Run;
        m_View?.ShopButtonColor();
    }
}
