global using Menu01_item_Controller = Orvenne.JkGUI.SuppliesListController;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu01_item_Controller.
/// <summary>
/// The supplies list's controller: the decision on a row (a supply used from the menu opens its target or
/// confirmation screen three layers up; in battle the item becomes the member's action), the key cursor handed to
/// and from the tab bar, the tab change, the refresh after a use, and every way back.
/// </summary>
public sealed partial class SuppliesListController : ItemListController<SuppliesListView, SuppliesList.ItemElements>
{
    public enum EPhase { Init = 0, Run = 1, Sleep = 2, ItemUse = 3, ItemBuy = 4, ItemBuyProc = 5, ItemSell = 6, ItemSellProc = 7, Exit = 8 }

    public EPhase m_Phase;
    public int m_SelectItemNum;
    public bool SleepEnd, ShopProcEnd;
    public bool isBtlItemSelect, isFocusSet;

    public override void Setup()
    {
        var v = m_View = (SuppliesListView)ViewBase!;
        v.DisableButton = true;
        m_Phase = EPhase.Init;
        isBtlItemSelect = false;
        v.SelectedAction = _onSelectedAction;
        if (v.IsBattle)
        {
            if (v.ItemType != EItemType.BattleSupplies)
            {
                v.ChangeTab(SuppliesListView.GetTabType(v.ItemType));
                Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer + 1, (int)v.ItemType - 6);
                if (Driver.KeyInputFlag) Bridge.Instance.SendCommand(Config.ECommand.TabFocusMove, Layer + 1, -1);
            }
            Bridge.BackBtn.Init(false);
        }
        isFocusSet = false;
        SetFocus();
        InputFocus.Disabled = true;
    }

    // Made with the controller (a battle's list made ahead has its controller from the battle's start).
    private readonly Action<int, bool> _onSelectedAction;
    private readonly Action<bool> _listDecided;

    public SuppliesListController()
    {
        _onSelectedAction = OnSelectedAction;
        _listDecided = ListDecided;
    }

    // The decide key on the list.
    private void ListDecided(bool decided)
    {
        if (!decided || m_View is not { } v || v.DisableButton) return;
        if (v.m_IsShop) Bridge.Sound.PlaySe(Config.ESound.OK);
        Selected();
    }

    // A tap on the selected row decides (the OK sound first, but not for a reward list during a battle result).
    private void OnSelectedAction(int selected, bool changed)
    {
        if (changed || m_View == null) return;
        if (!(m_View.ListMode is ECall.QuestReward or ECall.ZukanReward && Bridge.Battle.IsBtlResult)) Bridge.Sound.PlaySe(Config.ESound.OK);
        Selected();
    }

    /// <summary>Registers the list with the focus navigation, linked to the tab bar above; a one-tab set gives the list the cursor.</summary>
    public void SetFocus()
    {
        var v = m_View!;
        Focus?.FocusRemove(Layer);
        v.ListDecided = _listDecided;
        if (v.KeptListFocus is { } kept && v.UiScrollListV is { } list && v.ItemMax > 0)
        {
            // The list made at the battle's start has its focus entry and its callbacks from then.
            list.SetFuncGetSelected(v.GetSelectedFunc);
            list.SetActionSelected(v.SelectedFunc);
            Focus?.FocusAdd(Layer, kept);
            isFocusSet = true;
        }
        else if (AddListFocus(v, _listDecided))
            isFocusSet = true;
        Focus?.FocusAutoSetup(Layer + 1, false, true);
        ShopFocus(v);
        if (SuppliesListView.OneTab()) PutCursorOnList(v, true);
    }

    protected override bool Running => m_Phase == EPhase.Run;

    public override void Run()
    {
        var v = m_View!;
        if (v.IsBattle && Bridge.BackBtn.Run(m_Phase == EPhase.Run))
        {
            if (isBtlItemSelect) isBtlItemSelect = false;
            else if (isKeyFlg)
            {
                ToTabBar(true);
                Bridge.IsKeyFocusList = false;
            }
            else Bridge.IsKeyFocusList = false;
        }
        v.DisableButton = !Running;
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                // With keys, a list that holds the focus from the start shows its cursor (and Back hands it to the tab bar).
                Open(v, null);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.Run();
                CommonTabBarController.isSendCom = false;
                if (ShopProcEnd) ShopProcEnd = v.none_init_corsur = false;
                if (SleepEnd)
                {
                    SleepEnd = false;
                    v.SetCursorSelectMode(true);
                }
                EmptyListToTabBar(v);
                break;
            case EPhase.Sleep:
                if (Bridge.Instance.ChkOverlapLayer(Layer + 2, -1)) break;
                Focus?.CustomEnd();
                if (v.UiScrollListV is { } list && v.ItemMax > 0) Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
                m_Phase = EPhase.Run;
                SleepEnd = true;
                break;
            case EPhase.ItemUse:
                ItemUseStep(v);
                break;
            case EPhase.ItemBuy or EPhase.ItemSell:
                if (m_Phase == EPhase.ItemBuy) ItemBuyStep(v);
                else ItemSellStep(v);
                break;
            case EPhase.ItemBuyProc:
                BuyProcStep(v);
                break;
            case EPhase.ItemSellProc:
                SellProcStep(v);
                break;
        }
        FollowInputKind();
    }

    // The decided supply: the confirmation screen for one without a target, the refusal for one the menu cannot
    // use, else the target screen; the list sleeps until the screen above has gone.
    private void ItemUseStep(SuppliesListView v)
    {
        var info = v.InfoItem!;
        if (!info.UseInMenuUpdate()) return;
        v.SetStoredInfo();
        P target;
        if (info.IsUseAllItem()) target = P.Menu01_ItemUse_All;
        else if (!info.IsMenuUseItem(m_SelectItemNum))
        {
            TextDialog(TEXT5.no[706]);
            m_Phase = EPhase.Run;
            return;
        }
        else target = P.Menu01_ItemUse_Stat;
        m_Phase = EPhase.Sleep;
        Focus?.CustomBegin();
        Bridge.Instance.JkGUIAdd(target, Layer + 3, 0, ETransition.None);
    }

    /// <summary>The decision on the selected row.</summary>
    public void Selected()
    {
        var v = m_View!;
        if (v.ItemMax < 1) return;
        m_SelectItemNum = v.GetSelectItemNum();
        var type = v.ItemType;
        if (v.m_IsShop)
        {
            if (ShopBasket.IsPurchase(v.ListMode)) m_Phase = EPhase.ItemBuy;
            else if (ShopBasket.IsSale(v.ListMode)) m_Phase = EPhase.ItemSell;
            return;
        }
        if (type <= EItemType.MenuMaterial)
        {
            if (v.ListMode != ECall.None) return;
            Bridge.Sound.PlaySe(Config.ESound.OK);
            v.InfoItem!.UseInMenu(m_SelectItemNum);
            m_Phase = EPhase.ItemUse;
            return;
        }
        if (type > EItemType.BattleSuppliesSupport) return;
        var info = v.InfoItem!;
        if (!info.IsBtlItemUse(m_SelectItemNum))
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            TextDialog(info.GetItemUseErrorMessage());
            return;
        }
        info.UseInBattle(m_SelectItemNum);
        isBtlItemSelect = true;
    }

    private void ToTabBar(bool sound) => ToTabBar(m_View, sound);

    protected override void OnCommand(SuppliesListView v, Config.ECommand command, int param)
    {
        switch (command)
        {
            case Config.ECommand.ItemLIstUpdate:
                v.ListUpdate(true);
                if (!isFocusSet && v.ItemMax > 0) SetFocus();
                break;
            case Config.ECommand.ShopBuyNumSet:
                v.SetSelectNum(param);
                break;
        }
    }

    protected override void OnBack(SuppliesListView v)
    {
        if (BackHandled(v)) return;
        switch (v.callmode)
        {
            case 0:
                Utility.Common.BackButton(Layer, true, true);
                break;
            case 1:
                EndToQuests(true);
                break;
            case 6:
                EndToBook();
                break;
            case 7:
                EndWithTabBar(P.Menu11_ShopGatya_Top);
                break;
        }
    }

    private void EndWithTabBar(params P[] wake) => EndWithTabBar(() =>
    {
        foreach (var p in wake) Bridge.Instance.JkGUIWakeupPrefab(p);
    });

    protected override void OnTabSelect(SuppliesListView v, int index)
    {
        if (v.IsBattle)
        {
            Utility.Tab.m_SelectNo = index;
            var set = Bridge.Orven1Flg ? Utility.EComTab.ItemBattle : Utility.EComTab.ItemBattle2;
            v.ChangeTab(Utility.Tab.GetType(set, index));
            if (!isFocusSet) SetFocus();
            return;
        }
        SelectTab(v, index);
    }

    protected override void OnListFocusMove(SuppliesListView v, int param)
    {
        if (param < 0)
        {
            ReleaseCursor(v);
            return;
        }
        if (v.ItemMax < 1 || v.UiScrollListV == null) return;
        if (v.IsBattle) Bridge.IsKeyFocusList = true;
        TakeCursorFromTabBar(v, param);
    }

    /// <summary>A battle's list made at the battle's start is kept at its close (its view says whether it can be).</summary>
    public override bool Reusable => true;

    public override void Park()
    {
        m_View = null;
        m_Phase = EPhase.Init;
        m_SelectItemNum = 0;
        SleepEnd = ShopProcEnd = isBtlItemSelect = isFocusSet = isKeyFlg = false;
        base.Park();
    }
}
