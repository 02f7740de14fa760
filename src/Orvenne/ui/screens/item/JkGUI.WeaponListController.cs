global using Menu01_ItemWep_Controller = Orvenne.JkGUI.WeaponListController;
global using Menu01_ItemArm_Controller = Orvenne.JkGUI.ArmourListController;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

/// <summary>
/// The weapon and armour lists' controller: decisions (the shop's quantity dialog, the candidate equipped), the key
/// cursor handed to and from the tab bar and the shop button, the tab change, the shop's confirmation and
/// transaction, and every way back.
/// </summary>
public abstract class EquipListController : ItemListController<EquipListView, WeaponList.ItemElements>
{
    public enum EPhase { Init = 0, Run = 1, Sleep = 2, ItemUse = 3, ItemBuy = 4, ItemBuyProc = 5, ItemSell = 6, ItemSellProc = 7, DeleteDialog = 8, Exit = 9 }

    public EPhase m_Phase;
    public int m_SelectItemNum;
    public Info.Item? m_InfoItem;
    public bool ShopProcEnd;
    private bool _procShown;

    public override void Initialize() => m_InfoItem = new Info.Item();

    public override void Setup()
    {
        var v = m_View = (EquipListView)ViewBase!;
        v.DisableButton = true;
        InputFocus.Disabled = true;
        m_Phase = EPhase.Init;
        v.SelectedAction = OnSelected;
        if (v.m_ItemShopInfo?.GetButton() is { } b)
        {
            b.ClearOnClickListener();
            b.SetOnClickListener(_ => BuyButtonClick());
        }
        if (v.isEquip) v.SetEquip();
    }

    // The selection handler: a move plays the select sound (and reports the piece to the party panel in a shop);
    // a repeated choice decides.
    private void OnSelected(int selected, bool changed)
    {
        var v = m_View!;
        m_SelectItemNum = v.ItemMax > 0 ? v.GetSelectItemNum() : 0;
        if (v.ItemType > EItemType.MenuValuables && !v.isEquip) return;
        SelectedItem(changed);
    }

    public void SelectedItem(bool isChange)
    {
        var v = m_View!;
        if (isChange)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            if (v.ListMode != ECall.None && v.ItemType is EItemType.MenuWeapon or EItemType.MenuArmor) v.SelectItem();
            return;
        }
        if (v.ListMode != ECall.None && !(v.IsArmour && v.ListMode == ECall.QuestReward)) Bridge.Sound.PlaySe(Config.ESound.OK);
        if (ShopBasket.IsPurchase(v.ListMode)) m_Phase = EPhase.ItemBuy;
        else if (ShopBasket.IsSale(v.ListMode)) m_Phase = EPhase.ItemSell;
    }

    /// <summary>The focus: the list on this layer (and the shop button beside it), linked to the tab bar above.</summary>
    public void InitFocus()
    {
        var v = m_View!;
        var f = Focus;
        f?.FocusRemove(Layer);
        if (f != null)
            AddListFocus(v, decided =>
            {
                if (!decided || v.DisableButton) return;
                if (v.isEquip) v.Selected(v.m_Selected);
                else if (v.ItemType <= EItemType.MenuValuables) SelectedItem(false);
            });
        f?.FocusAutoSetup(Layer + 1, false, true);
        if (v.m_IsShop && f != null) LinkShopButton(v, v.m_ItemShopInfo, BuyButtonClick, true);
        if (Bridge.Battle.IsBtlResult && Utility.Tab.GetMax(Utility.EComTab.DropDetail) == 1 || v.isEquip) PutCursorOnList(v, false);
    }

    protected override bool Running => m_Phase == EPhase.Run;

    protected override void Step(EquipListView v)
    {
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                Open(v, InitFocus);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                CommonTabBarController.isSendCom = false;
                if (ShopProcEnd) ShopProcEnd = v.none_init_corsur = false;
                EmptyListToTabBar(v);
                break;
            case EPhase.ItemBuy or EPhase.ItemSell:
                if (m_Phase == EPhase.ItemBuy) ItemBuyStep(v);
                else ItemSellStep(v);
                break;
            case EPhase.ItemBuyProc or EPhase.ItemSellProc:
                if (!_procShown) ShowProcResult(v);
                break;
        }
    }

    // The result of the confirmed question; the transaction runs when it is closed. (Kept out of Run: a lambda
    // there would make every frame allocate its captures.)
    private void ShowProcResult(EquipListView v)
    {
        _procShown = true;
        if (m_Phase == EPhase.ItemBuyProc) ResultDialog(TEXT5.no[ShopBasket.IsExchange(v.ListMode) ? v.T.Exchanged : v.T.Purchased], () => Purchase(v));
        else ResultDialog(TEXT5.no[v.T.SoldDone], () => Sale(v));
    }

    /// <summary>The refusal texts of the list mode: (not enough currency, no more pieces, cannot pay one piece).</summary>
    public static (int Lack, int Sold, int One) RefusalTexts(WeaponList.Texts t, ECall mode) => mode switch
    {
        ECall.ShopGuild => (t.LackGuild, t.SoldGuild, t.OneGuild),
        ECall.ShopMission => (t.LackMission, t.SoldMission, t.OneMission),
        _ => (t.Lack, t.Sold, t.One),
    };

    private void ItemBuyStep(EquipListView v)
    {
        m_Phase = EPhase.Run;
        v.SetStoredInfo();
        int id = v.GetSelectItemNum(), price = v.GetSelectPrice(), allPrice = v.GetAllPrice(), max = v.GetSelectNumMax(out bool lack);
        var shop = v.m_InfoShop!;
        shop.SetShopBuyItemDate(v.SelectLevel, max, v.GetSelectShopHensu());
        shop.SetShopBuyNum(v.GetSelectNum());
        shop.SetShopAllPrice(allPrice);
        var (l, s, one) = RefusalTexts(v.T, v.ListMode);
        if (max < 1)
        {
            TextDialog(TEXT5.no[lack ? l : s]);
            return;
        }
        if (v.Balance < price)
        {
            TextDialog(TEXT5.no[one]);
            return;
        }
        Utility.Shop.DialogBuyStrItem(Utility.Shop.ShopItemPhase(id, price, v.ListMode == ECall.ShopBuyKakin, ShopBasket.IsExchange(v.ListMode)), max, null);
    }

    private void ItemSellStep(EquipListView v)
    {
        m_Phase = EPhase.Run;
        v.SetStoredInfo();
        var shop = v.m_InfoShop!;
        shop.SetShopBuyItemDate(0, v.GetSelectSellNumMax(), -1);
        shop.SetShopBuyNum(v.GetSelectNum());
        Utility.Shop.DialogSellStrItem(Utility.Shop.ShopItemPhase(v.GetSelectItemNum(), v.GetSelectPrice(), false, false), v.GetSelectSellNumMax(), null);
    }

    /// <summary>The shop button: "No equipment selected." without a basket, else the question of the list mode.</summary>
    public void BuyButtonClick()
    {
        if (m_Phase != EPhase.Run || m_View is not { } v) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        var t = v.T;
        bool purchase = ShopBasket.IsPurchase(v.ListMode), exchange = ShopBasket.IsExchange(v.ListMode);
        if (!(v.m_InfoItem!.IsShopEquipNumCheck() || v.m_InfoItem.IsShopItemNumCheck()))
        {
            TextDialog(TEXT5.no[t.NoEquipment]);
            return;
        }
        // The whole basket is held against the balance before anything is asked.
        if (purchase && v.total_gold > v.Balance)
        {
            TextDialog(TEXT5.no[RefusalTexts(t, v.ListMode).Lack]);
            return;
        }
        string q = TEXT5.no[exchange ? t.QExchange : purchase ? t.QPurchase : t.QSell];
        if (v.ListMode == ECall.ShopBuyKakin) q += TEXT5.no[728];
        string[] choices = [TEXT5.no[exchange ? t.AExchange : purchase ? t.APurchase : t.ASell], TEXT5.no[t.NotNow]];
        AskDialog(q, choices, () =>
        {
            _procShown = false;
            m_Phase = purchase ? EPhase.ItemBuyProc : EPhase.ItemSellProc;
        });
    }

    /// <summary>
    /// Buys the purchase basket (every tab's equipment, in an exchange every tab's goods): paid from the list mode's
    /// balance for the pieces that arrived only, never past the balance; a message follows when fewer arrived.
    /// </summary>
    public void Purchase(EquipListView v)
    {
        var info = v.m_InfoItem!;
        int wanted = ShopBasket.ChosenCost(info);
        info.ShopEquipBuyProc(out int paid);
        paid = Math.Min(paid, v.Balance);
        if (paid > 0) Bridge.Instance.MoneyAdd(-paid, v.ListMode == ECall.ShopBuyKakin, v.ListMode == ECall.ShopGuild, v.ListMode == ECall.ShopMission);
        v.ItemListUpdate(true);
        v.SetBuyTotalGold();
        v.SetHaveGold();
        v.SelectItem();
        if (paid < wanted) ResultDialog(TEXT5.no[342], Finish);
        else Finish();
    }

    private void Sale(EquipListView v)
    {
        v.m_InfoItem!.ItemSellProc(out int sum);
        Bridge.Instance.MoneyAdd(sum, false, false, false);
        v.ItemListUpdate(true);
        v.SetSellCheckTotalGold();
        v.SetHaveGold();
        v.SelectItem();
        Finish();
    }

    private void Finish()
    {
        ShopProcEnd = true;
        m_Phase = EPhase.Run;
        m_View?.ShopButtonColor();
    }

    protected override void OnCommand(EquipListView v, Config.ECommand command, int param)
    {
        if (command == Config.ECommand.ShopBuyNumSet) v.SetSelectNum(param);
    }

    protected override void OnBack(EquipListView v)
    {
        // The premium list ends with its tab bar and party frame and wakes its shop top, as the supplies list does.
        if (BackHandled(v)) return;
        switch (v.callmode)
        {
            case 7:
                EndWithTabBar(() =>
                {
                    Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_ShopGatya_Top);
                    Bridge.Instance.JkGUISleepPrefab(P.Menu_Base);
                });
                break;
            case 6:
                EndToBook();
                break;
            case 1:
                EndToQuests(false);
                break;
            default:
                Utility.Common.BackButton(Layer, true, true);
                break;
        }
    }

}

// Screen code Menu01_ItemWep_Controller.
/// <summary>The weapon list's controller.</summary>
public sealed class WeaponListController : EquipListController;

// Screen code Menu01_ItemArm_Controller.
/// <summary>The armour list's controller.</summary>
public sealed class ArmourListController : EquipListController;
