global using Menu09_Strategy_Controller = Orvenne.JkGUI.PartyOrderController;
using static Orvenne.JkGUI.InputFocus;

namespace Orvenne.JkGUI;

// Screen code Menu09_Strategy_Controller.
/// <summary>
/// The party order screen's controller: the key focus over the cells (with the links that carry the cursor across
/// the rows' ends and to the reserve), the back action (a pick is put down first) and the strategy tabs.
/// </summary>
public sealed class PartyOrderController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int TAB_OFS = 6;

    public PartyOrderView? m_View;
    public EPhase m_Phase;
    public int m_SelectedCell;

    private static InputFocus? Focus => m_Own;

    public override void Setup()
    {
        var v = m_View = (PartyOrderView)ViewBase!;
        v.DisableButton = true;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        m_SelectedCell = v.m_Selected;
        Disabled = true;
    }

    public override void Run()
    {
        if (m_View is not { } v) return;
        v.Run();
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                InitFocus(m_SelectedCell, FocusType.FocusCursor);
                v.DisableButton = false;
                Disabled = false;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                if (v.FocusUpdate)
                {
                    v.FocusUpdate = false;
                    UpdateFocus(true, Driver.KeyInputFlag, true);
                }
                break;
        }
        UpdateFocus(Driver.isKeyInputFlagChange, Driver.KeyInputFlag, true);
    }

    /// <summary>Registers every cell (focus arriving moves the cursor, deciding acts on the cell) and links them.</summary>
    public void InitFocus(int selected, FocusType type)
    {
        if (Focus is not { } f || m_View is not { } v) return;
        f.FocusClear(type);
        foreach (var c in v.m_CellList)
        {
            int id = c.Id;
            f.FocusAdd(Layer, c, c.Root, s => { if (s) MoveButton(id); }, d => { if (d) v.ButtonClick(id); }, false);
        }
        ConnectFocus(selected, FocusType.FocusNone);
    }

    /// <summary>The automatic links with wrap-around, then the rows' ends and the reserve places; focus on <paramref name="selected"/>.</summary>
    public void ConnectFocus(int selected, FocusType type)
    {
        if (Focus is not { } f || m_View is not { } v) return;
        f.FocusAutoSetup(Layer, true, true);
        void Link(int from, ESelectableDir dir, int to)
        {
            if (v.GetButton(from) is { } a) a.Move.Target[(int)dir] = v.GetButton(to);
        }
        int n = v.ListMax;
        if (n >= 8)
        {
            Link(0, ESelectableDir.Up, 6);
            Link(1, ESelectableDir.Up, 7);
            Link(6, ESelectableDir.Down, 0);
            Link(7, ESelectableDir.Down, 1);
            if (v.GetButton(8) != null)
            {
                Link(8, ESelectableDir.Up, 9);
                Link(6, ESelectableDir.Left, 8);
                Link(7, ESelectableDir.Right, 8);
                if (v.GetButton(9) != null)
                {
                    Link(9, ESelectableDir.Down, 8);
                    Link(6, ESelectableDir.Left, 9);
                    Link(7, ESelectableDir.Right, 9);
                }
                else Link(4, ESelectableDir.Left, 8);
            }
        }
        else if (n >= 6)
        {
            Link(0, ESelectableDir.Up, 4);
            Link(1, ESelectableDir.Up, 5);
            Link(4, ESelectableDir.Down, 0);
            Link(5, ESelectableDir.Down, 1);
        }
        if (v.GetButton(selected) is { } s) f.FocusSet(s, type, true);
    }

    public void MoveButton(int num)
    {
        if (num == m_SelectedCell) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        m_SelectedCell = num;
    }

    /// <summary>After a change of input or a pick: the focus type, the cursor cell and the key cursor icons.</summary>
    public void UpdateFocus(bool isChange, bool isKeyInput, bool isSelsectMode)
    {
        if (!isChange || m_View is not { } v) return;
        var type = FocusType.FocusCursor;
        if (!isKeyInput)
        {
            v.SetCursorSelectMode(false, true, -1);
            type = FocusType.FocusTap;
        }
        m_SelectedCell = v.m_Selected;
        ConnectFocus(m_SelectedCell, type);
        v.SetCursorSelectMode(isSelsectMode, false, m_SelectedCell);
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (m_View is not { } v) return;
        switch (command)
        {
            case Config.ECommand.Back when m_Phase == EPhase.Run:
                if (v.IsPushChar)
                {
                    Bridge.Sound.PlaySe(Config.ESound.Cancel);
                    v.ReleasePushChar();
                    return;
                }
                Bridge.Instance.SetInteractable(Layer + 1, true);
                Utility.Common.BackButton(Layer, true, false);
                m_Phase = EPhase.Exit;
                break;
            case Config.ECommand.TabSelect when !v.IsPushChar:
                Utility.Item.SelectTab(Layer, (Utility.ETabType)(param + TAB_OFS), 0);
                break;
        }
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
