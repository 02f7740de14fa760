global using Menu11_ShopHimitu_Controller = Orvenne.JkGUI.SecretShopController;
using H = Orvenne.JkGUI.SecretShop;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopHimitu_Controller.
/// <summary>
/// The secret shop's controller: after five frames the value switch steps an unlocked entry's value and the buy
/// button asks how many levels (the count dialog), buys them and says "Unlocked."; refusals are answered with a
/// message. Back (when nothing lies over the screen) returns to the shop top.
/// </summary>
public sealed class SecretShopController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Open = 2, Exit = 3 }

    public SecretShopView? m_View;
    public EPhase m_Phase;
    private bool _unlockedShown;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (SecretShopView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        v.Run();
        var b = Bridge.Instance;
        if (!b.ChkOverlapLayer(Layer, -1) && !Bridge.IsDialogRunning && Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase == EPhase.Run)
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            Focus?.FocusRemove(Layer);
            b.JkGUIEndLayer(Layer, ETransition.None, () => Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_Shop));
            m_Phase = EPhase.Exit;
            return;
        }
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                BindControls(v);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                if (!b.ChkOverlapLayer(Layer, -1) && !Bridge.IsDialogRunning && v.HelpButton?.SelectKey() == true) OpenHelp();
                break;
            case EPhase.Open:
                if (_unlockedShown) break;
                Driver.SetInteractableNotDialogLayer(false);
                if (b.DialogBegin(Config.EDialog.Dialog_Text, TEXT5.no[H.UNLOCKED_TEXT], _ =>
                    {
                        Driver.SetInteractableNotDialogLayer(true);
                        m_View?.RefreshAll();
                        _unlockedShown = false;
                        m_Phase = EPhase.Run;
                    }, null, null, 0))
                    _unlockedShown = true;
                break;
        }
    }

    private void BindControls(SecretShopView v)
    {
        v.DecidedActionLeft = ValueSwitch;
        v.DecidedActionRight = Purchase;
        if (v.HelpButton != null) v.HelpButton.OnClickAction = OpenHelp;
        if (Focus is not { } f || v.m_UiScrollListV is not { } list) return;
        // Cleared, not only this layer's entries: the sleeping shop top's selected entry would be told it lost the
        // selection when the list takes the cursor, and come back unlit.
        f.FocusClear(InputFocus.FocusType.FocusNone);
        list.SetFuncGetSelected(() => v.m_Selected);
        list.SetActionSelected(i => v.Selected(i, v.IsLeft));
        // Left and right change the side of the selected row instead of paging; the page keys do nothing.
        list.Move.FuncDirScroll = dir =>
        {
            if (dir is not (ESelectableDir.Left or ESelectableDir.Right)) return true;
            v.Selected(v.m_Selected, !v.IsLeft);
            return false;
        };
        f.FocusAdd(Layer, list, list.ScrollView.Object, null, yes =>
        {
            if (yes && m_Phase == EPhase.Run) v.Selected(v.m_Selected, v.IsLeft);
        }, true);
        f.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
    }

    /// <summary>The value switch: the next value of an unlocked entry, else "Not unlocked yet.".</summary>
    public void ValueSwitch(int index)
    {
        var v = m_View;
        if (v?.m_InfoShop is not { } s || m_Phase != EPhase.Run) return;
        if (s.GetHimituLvNum(index) > 0)
        {
            s.SetHimituNum(index);
            v.RowOf(index)?.m_ButtonLeft?.SetText(s.GetHimituOpenButtonText(index));
            return;
        }
        Message(H.LOCKED_TEXT);
    }

    /// <summary>The buy button: refused at the top level or without the price of one level; else the count dialog, then the purchase.</summary>
    public void Purchase(int index)
    {
        var v = m_View;
        if (v?.m_InfoShop is not { } s || m_Phase != EPhase.Run) return;
        if (s.GetHimituLvNum(index) >= s.GetHimituLvMax(index))
        {
            Message(H.TOP_LEVEL_TEXT);
            return;
        }
        if (!s.IsADPNumChk(index))
        {
            Message(H.NO_BALANCE_TEXT);
            return;
        }
        s.SetHimituIdx(index);
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Himitu_Open, result =>
            {
                Driver.SetInteractableNotDialogLayer(true);
                if (result != 0 || m_View?.m_InfoShop is not { } shop) return;
                shop.SetHimituOpen(index, shop.GetOpenNum);
                m_Phase = EPhase.Open;
            }, 0))
            Driver.SetInteractableNotDialogLayer(true);
    }

    /// <summary>
    /// The ticket exchange (the screen makes no ticket button, so nothing calls it): refused below one ticket's price,
    /// else the exchange dialog, and after a confirmation "Exchanged." and the payment when it is closed.
    /// </summary>
    public void TicketBuy()
    {
        var v = m_View;
        if (v?.m_InfoShop is not { } s) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (s.IsPushTicketBuyButton())
        {
            Message(H.TICKET_SHORT_TEXT);
            return;
        }
        Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Himitu_Buy, result =>
        {
            if (result != 0) return;
            Driver.SetInteractableNotDialogLayer(false);
            if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, TEXT5.no[H.EXCHANGED_TEXT], _ =>
                {
                    if (m_View?.m_InfoShop is { } shop) shop.SetHimituTicket(shop.GetHimituTicketBuyNum);
                    Driver.SetInteractableNotDialogLayer(true);
                    m_View?.RefreshAll();
                }, null, null, 0))
                Driver.SetInteractableNotDialogLayer(true);
        }, 0);
    }

    private static void Message(int entry)
    {
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, TEXT5.no[entry], _ => Driver.SetInteractableNotDialogLayer(true), null, null, 0))
            Driver.SetInteractableNotDialogLayer(true);
    }

    public void OpenHelp()
    {
        if (m_Phase != EPhase.Run || Bridge.IsDialogRunning || Bridge.Instance.ChkOverlapLayer(Layer, -1)) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.FadeSpeed = Driver.FadeSpd;
        Bridge.Instance.JkGUIAdd(P.Menu11_ShopHimitu_Help, Layer + 1, 0, ETransition.FadeLayer);
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
