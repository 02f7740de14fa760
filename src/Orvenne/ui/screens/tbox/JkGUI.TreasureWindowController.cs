global using Game02_tbox00_Controller = Orvenne.JkGUI.TreasureWindowController;
namespace Orvenne.JkGUI;

// Screen code Game02_tbox00_Controller.
/// <summary>
/// The treasure window's controller: types the page each frame, lets the yes/no cursor follow the script
/// engine's choice, answers taps on the buttons and follows the engine's <see cref="Config.ECommand.TboxKeySelect"/>:
/// 0 a key advanced the message (the yes/no panel comes up), 1 a choice was made by key (wait for the next page),
/// 2 the equipment details toggle, 3 a tap advanced the message.
/// </summary>
public sealed class TreasureWindowController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public TreasureWindowView? m_View;
    public EPhase m_Phase;
    public int m_Cursor = -1;
    public int m_TboxMsgWait;

    public override void Initialize() => m_TboxMsgWait = 0;

    public override void Setup()
    {
        m_View = (TreasureWindowView)ViewBase!;
        m_Cursor = -1;
        m_Phase = EPhase.Init;
    }

    public override void Run()
    {
        if (m_View is not { } v) return;
        switch (m_Phase)
        {
            case EPhase.Init:
                v.SyousaiButton?.SetOnClickListener(_ => OnClickButton());
                v.YesButton?.SetOnClickListener(_ => OnClickYesButton());
                v.NoButton?.SetOnClickListener(_ => OnClickNoButton());
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.TboxMsgSet();
                var sys = v.InfoSystem!;
                if (v.TboxPhase == 2)
                {
                    if (m_TboxMsgWait == 0)
                    {
                        int cursor = sys.GetScrMsgCursor();
                        if (cursor != m_Cursor)
                        {
                            m_Cursor = cursor;
                            if (sys.GetScrMsgCursorActive(cursor)) v.SetCursor(cursor);
                        }
                    }
                    else if (sys.GetScrMsgWait() == 1)
                    {
                        m_TboxMsgWait = 0;
                        v.NextMsgSet();
                    }
                }
                v.TextPushAnimetion(sys.GetCursorMove());
                break;
        }
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (command != Config.ECommand.TboxKeySelect || m_View is not { } v) return;
        switch (param)
        {
            case 0:
                // Only the choice mode has a yes/no panel; the other messages stay until the window closes.
                if (!v.IsChoice || v.TboxPhase == 2) return;
                v.SetNextPhase();
                v.InfoSystem?.SetTboxAnswer(gameSystem.TBOX_ANSWER_BY_KEY);
                break;
            case 1:
                m_TboxMsgWait = 1;
                break;
            case 2:
                OnClickButton();
                break;
            case 3:
                if (!v.IsChoice || v.TboxPhase == 2) return;
                v.SetNextPhase();
                break;
        }
    }

    /// <summary>The details toggle of the equipment panel: the stats or the description.</summary>
    public void OnClickButton()
    {
        if (m_View is not { } v) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (v.CommentObj is { ActiveSelf: true })
        {
            v.CommentObj.SetActive(false);
            v.SyousaiObj?.SetActive(true);
        }
        else
        {
            v.CommentObj?.SetActive(true);
            v.SyousaiObj?.SetActive(false);
        }
    }

    public void OnClickYesButton() => Answer(1, 0);

    public void OnClickNoButton() => Answer(2, 1);

    /// <summary>A tapped answer goes to the engine, the cursor to that button; ignored while the next page is awaited.</summary>
    private void Answer(int answer, int cursor)
    {
        if (m_TboxMsgWait != 0 || m_View is not { } v) return;
        v.InfoSystem?.SetTboxAnswer(answer);
        v.SetCursor(cursor);
        m_TboxMsgWait = 1;
    }

    /// <summary>Nothing to refresh: the window reads the engine every frame.</summary>
    public void Refresh() { }
}
