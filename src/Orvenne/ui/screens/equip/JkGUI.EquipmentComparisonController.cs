global using Menu03_Equip01_Controller = Orvenne.JkGUI.EquipmentComparisonController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu03_Equip01_Controller.
/// <summary>
/// The comparison screen's controller. A highlighted candidate is tried on in one step: equipped for trial, the
/// member's parameters read and drawn, and the piece worn before put back before the command returns, so no dropped
/// or repeated command and no closed screen can leave a member holding a trial piece. <c>ResetEquip</c>, which the
/// lists send after each <c>SelectEquip</c>, then has nothing left to undo. <c>Back</c> closes the list, its tab bar
/// and this screen and wakes the equipment screen.
/// </summary>
public sealed class EquipmentComparisonController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int BUTTON_WEP = 0, BUTTON_ARM = 1, BUTTON_ACE = 2, BUTTON_ACE2 = 3;

    public EquipmentComparisonView? m_View;
    public Info.Char? m_InfoChar;
    public Info.Item? m_InfoItem;
    public EPhase m_Phase;
    /// <summary>The item number of the highlighted candidate, as the accessory list last gave it.</summary>
    public int ItemID;
    private bool _closing;
    // A candidate the list highlighted before this screen was set up (the list may start first); tried on at set-up.
    private int? _pending;

    public override void Initialize()
    {
        m_InfoChar = new Info.Char(0, -1);
        m_InfoItem = new Info.Item();
    }

    public override void Setup()
    {
        m_View = (EquipmentComparisonView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
        InputFocus.Disabled = true;
        if (_pending is { } index)
        {
            _pending = null;
            TryOn(index);
        }
    }

    public override void Run()
    {
        if (m_Phase != EPhase.Init) return;
        if (OpeningWait()) return;
        InputFocus.Disabled = false;
        m_Phase = EPhase.Run;
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        switch (command)
        {
            case Config.ECommand.Back:
                Back();
                break;
            case Config.ECommand.SelectItemID:
                ItemID = param;
                break;
            case Config.ECommand.SelectEquip:
                TryOn(param);
                break;
            case Config.ECommand.ResetEquip:
                // The trial was already undone by SelectEquip.
                break;
        }
    }

    /// <summary>Tries the candidate with list index <paramref name="index"/> on the shown member and draws the differences.</summary>
    public void TryOn(int index)
    {
        var v = m_View;
        if (v == null)
        {
            _pending = index;
            return;
        }
        if (m_InfoItem is not { } item) return;
        int pos = EquipmentComparison.SlotPosition(), chr = v.showChr;
        item.SetSoubiChara(chr, ItemID, index, pos, 1);
        try
        {
            if (v.IsNotModeRing) v.SetChar(v.GetTairetuIdx(), 1);
        }
        finally
        {
            item.ResetSoubiChara(chr, pos, 1);
        }
    }

    private void Back()
    {
        InputFocus.Disabled = false;
        if (_closing) return;
        _closing = true;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        var b = Bridge.Instance;
        int l = Layer;
        b.JkGUIEndLayer(l, ETransition.None, null);
        b.JkGUIEndLayer(l - 1, ETransition.None, null);
        b.JkGUIEndLayer(l - 2, ETransition.None, () =>
        {
            Bridge.Instance.JkGUIWakeup(l - 3);
            Bridge.Instance.JkGUIWakeupPrefab(P.Menu03_Equip);
        });
    }
}
