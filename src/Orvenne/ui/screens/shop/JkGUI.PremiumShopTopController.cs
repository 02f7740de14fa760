global using Menu11_Shop_Controller = Orvenne.JkGUI.PremiumShopTopController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu11_Shop_Controller.
/// <summary>
/// The shop top's controller: five frames of start, then a tap or a focus move selects an entry and a second
/// decision on it opens it (the shop top sleeps under it until it is woken), back returns to the main menu.
/// </summary>
public sealed class PremiumShopTopController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Sleep = 2, Exit = 3 }

    public PremiumShopTopView? m_View;
    public EPhase m_Phase;
    public int m_SelectedButton;
    private Action<int>? _decide;

    private static InputFocus? Focus => InputFocus.m_Own;

    /// <summary>The screens the entries open (the item shop opens the premium goods list through the core instead).</summary>
    public static readonly P[] EntryScreens = [P.None, P.Menu11_ShopGatya_Top, P.Menu11_ShopRoulette, P.Menu11_ShopHimitu];

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (PremiumShopTopView)ViewBase!;
        m_View.SelectButton(m_SelectedButton);
        m_Phase = EPhase.Init;
        StartOpeningWait();
        Bridge.Instance.UiSleep(P.Menu_Base);
    }

    public override void Run()
    {
        var v = m_View!;
        v.Run();
        switch (m_Phase)
        {
            case EPhase.Init:
                Bridge.BackBtn.Run(false);      // a press during the start is dropped
                if (OpeningWait()) break;
                v.SetButtonAction(_decide ??= DecidedButton);
                InputFocusBegin(0, InputFocus.FocusType.FocusNone);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                if (Bridge.BackBtn.Run(!Driver.IsDialogRunning)) Leave();
                break;
            case EPhase.Sleep:
                if (Bridge.Instance.IsSleepLayer(Layer)) break;
                Driver.SetInteractable(Layer, true);
                InputFocusBegin(m_SelectedButton, InputFocus.FocusType.FocusNone);
                // A screen opened over the top may have told the entry it lost the selection (the goods list sets
                // its cursor with the top's entries still in the focus list): the entry is lit again.
                v.SelectButton(m_SelectedButton);
                m_Phase = EPhase.Run;
                break;
        }
    }

    // Back to the main menu: the shop's picture freed, the top told, the tab set cleared and layers 0 and 1 woken.
    private void Leave()
    {
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        var b = Bridge.Instance;
        b.JkGUIEndLayer(Layer, ETransition.None, () =>
        {
            Utility.Setting.InitPrefabTab();
            b.JkGUIWakeup(0);
            b.JkGUIWakeup(1);
        });
        m_Phase = EPhase.Exit;
        m_View?.m_InfoShop?.KakinImageDelete();
        b.SendCommand(Config.ECommand.TopSetInfo, P.Menu00_TOP, 0);
    }

    /// <summary>Taps and key decisions: a new entry is only selected; the selected one opens.</summary>
    public void DecidedButton(int index)
    {
        if (m_Phase != EPhase.Run || m_View is not { } v) return;
        if (index != m_SelectedButton)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_SelectedButton = index;
            v.SelectButton(index);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        var b = Bridge.Instance;
        if (index == (int)PremiumShopTop.EButton.Shop)
        {
            v.m_InfoShop?.shop_req(9, 99, 0, false, 0, true);
            GotoSleepPhase();
            // The tab bar two layers up opens the goods list between it and this screen; the party frame above the bar.
            b.UiAdd(P.Menu_ComTab, Layer + 2, ETransition.None, (int)ECall.ShopBuyKakin, null);
            b.UiAdd(P.Menu_Base, Layer + 3, ETransition.None, 0, null);
            return;
        }
        if ((uint)index >= (uint)EntryScreens.Length) return;
        GotoSleepPhase();
        b.UiAdd(EntryScreens[index], Layer + 1, ETransition.None, 0, null);
    }

    /// <summary>
    /// Leaves the premium goods list on <paramref name="listLayer"/>: the tab bar above it and the party frame above
    /// the bar (both stacked by the item shop entry) end with it, the core leaves the premium shop and the shop top
    /// wakes. The frame left running would lie over the shop top and every entry opened after it.
    /// </summary>
    public static void EndPremiumList(int listLayer)
    {
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        var b = Bridge.Instance;
        if (Driver.GetPrefab(listLayer + 2) == P.Menu_Base) b.JkGUIEndLayer(listLayer + 2, ETransition.None, null);
        b.JkGUIEndLayer(listLayer + 1, ETransition.None, null);
        b.JkGUIEndLayer(listLayer, ETransition.None, () =>
        {
            Bridge.Instance.ShopKainEnd(true);
            Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_Shop);
        });
    }

    public void GotoSleepPhase()
    {
        Bridge.Instance.UiSleep(Layer);
        Driver.SetInteractable(Layer, false);
        m_Phase = EPhase.Sleep;
    }

    /// <summary>The entries as the layer's focus entries (focus or decide act on an entry), linked by place; the focus on <paramref name="selected"/>.</summary>
    public void InputFocusBegin(int selected, InputFocus.FocusType type)
    {
        if (Focus is not { } f || m_View is not { } v) return;
        f.FocusClear(type);
        f.FocusRemove(Layer);
        foreach (var b in v.m_ButtonList)
        {
            int id = b.Id;
            f.FocusAdd(Layer, b, b.Root, on => { if (on) DecidedButton(id); }, yes => { if (yes) DecidedButton(id); }, false);
        }
        f.FocusAutoSetup(Layer, true, true);
        if (v.GetButton(0) is { } e0 && v.GetButton(2) is { } e2) e0.Move.Right = e2;
        foreach (int i in (int[])[0, 2, 3])
            if (v.GetButton(i) is { } e)
                e.Move.Up = e.Move.Down = null;
        if (v.GetButton(selected) is { } s) f.FocusSet(s, InputFocus.FocusType.FocusCursor, Driver.KeyInputFlag);
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
