global using Btl00_TOP_Controller = Orvenne.JkGUI.BattleCommandBarController;
namespace Orvenne.JkGUI;

// Screen code Btl00_TOP_Controller.
/// <summary>
/// Drives the command bar: the slide-in with the buttons locked, then a button hands its command to the battle
/// as the member's chosen action; every frame the game speed and the core's command cursor are read back and shown.
/// </summary>
public sealed class BattleCommandBarController : ControllerBase
{
    public enum EPhase { Init = 0, PreRun = 1, Run = 2, Exit = 3 }

    public static readonly int[] CursorConvertTable = [0, 1, 2, 3, 4, 6, 7, 8, 9];

    public BattleCommandBarView? m_View;
    public int m_GameSpeed;
    public int m_OldCursor = -1;
    public EPhase m_Phase;

    public override void Setup()
    {
        m_View = ViewBase as BattleCommandBarView;
        m_Phase = EPhase.Init;
        m_GameSpeed = Bridge.Battle.GameSpeed;
        m_OldCursor = -1;
    }

    /// <summary>The button list position that shows a command number (0 for a number not in the table).</summary>
    public static int CursorConvert(int cursor)
    {
        int i = Array.IndexOf(CursorConvertTable, cursor);
        return i < 0 ? 0 : i;
    }

    public void OnClickButton_Speed() => OnClickButton_num(BattleCommandBar.Constants.BUTTON_SPEED);
    public void OnClickButton_Escape() => OnClickButton_num(BattleCommandBar.Constants.BUTTON_ESCAPE);
    public void OnClickButton_Auto() => OnClickButton_num(BattleCommandBar.Constants.BUTTON_AUTO);
    public void OnClickButton_SAuto() => OnClickButton_num(BattleCommandBar.Constants.BUTTON_SAUTO);

    /// <summary>Button <paramref name="num"/> pressed: its command goes to the battle (the button without one chooses nothing).</summary>
    public static void OnClickButton_num(int num)
    {
        if (BattleSystem.CommandOfButton(num) is { } command) Bridge.Battle.ChooseCommand(command);
    }
    public void Refresh() => Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_TOP);

    public override void Run()
    {
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_TOP);
        if (m_View == null) return;
        switch (m_Phase)
        {
            case EPhase.Init:
                m_View.ButtonSetInteractable(false);
                m_Phase = EPhase.PreRun;
                return;
            case EPhase.PreRun:
                if (m_View.ButtonPositionMove(BattleCommandBar.Constants.BUTTON_MOVE_TIME))
                {
                    m_Phase = EPhase.Run;
                    m_View.ButtonSetInteractable(true);
                    Bridge.Battle.BtlCommandMoveEnd();
                }
                break;
        }
        if (Bridge.Battle.GameSpeed != m_GameSpeed)
        {
            m_GameSpeed = Bridge.Battle.GameSpeed;
            m_View.GameSpeedImgChg(m_GameSpeed);
        }
        int cur = Bridge.Battle.BtlCommandCur;
        if (cur == -1 && m_OldCursor != -1)
        {
            m_View.ButtonCursorChange(false, 0);
            m_OldCursor = -1;
        }
        else if (cur != m_OldCursor)
        {
            m_OldCursor = cur;
            m_View.ButtonCursorChange(true, CursorConvert(cur));
        }
        m_View.Run();
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (command != Config.ECommand.BattleTurnStart || m_View == null) return;
        m_View.ButtonInit(param);
        m_View.ButtonPositionInit(param);
        m_OldCursor = -1;
        m_View.ButtonCursorChange(false, 0);
        m_View.ButtonSetAlpha(0);
        m_View.ButtonSetInteractable(false);
        m_Phase = EPhase.PreRun;
    }
}
