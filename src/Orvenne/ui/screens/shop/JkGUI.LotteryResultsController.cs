global using Menu11_ShopGatya_Res_Controller = Orvenne.JkGUI.LotteryResultsController;
using G = Orvenne.JkGUI.LotteryResults;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopGatya_Res_Controller.
/// <summary>
/// The lottery results' controller. Leaving (back) first offers to share a rare draw (sharing is not offered on
/// this computer: "Share" only says so), then asks whether to draw again with the same course: too few Vedezo Vozivs
/// or a full bag end the screen with a message, "Not Now" ends it, "Try" pays, draws and hands over to the effect
/// screen on this layer.
/// </summary>
public sealed class LotteryResultsController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Share = 2, Retry = 3, RetryEnd = 4, Exit = 5 }

    public LotteryResultsView? m_View;
    public EPhase m_Phase;
    private bool _asked, _ending;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (LotteryResultsView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
    }

    public void UpdateViewInfo() { }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        var b = Bridge.Instance;
        if (!b.ChkOverlapLayer(Layer, -1) && !Bridge.IsDialogRunning && Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase == EPhase.Run)
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            m_Phase = v.m_InfoGatya?.IsTwitterReq() == true ? EPhase.Share : EPhase.Retry;
            _asked = false;
        }
        v.Run();
        switch (m_Phase)
        {
            case EPhase.Init:
                if (!OpeningWait())
                {
                    v.DisableButton = false;
                    m_Phase = EPhase.Run;
                }
                break;
            case EPhase.Share when !_asked:
                Driver.SetInteractableNotDialogLayer(false);
                if (b.DialogBegin(Config.EDialog.Dialog_Gatya_Share, ShareClosed, 0)) _asked = true;
                else Driver.SetInteractableNotDialogLayer(true);
                break;
            case EPhase.Retry when !_asked:
                _asked = Retry(v);
                break;
            case EPhase.Exit when !_ending:
                _ending = true;
                b.JkGUIEndLayer(Layer, ETransition.None, () =>
                {
                    Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_ShopGatya_Top);
                    Bridge.Instance.SendCommand(Config.ECommand.GatyaButtonUpdate, P.Menu11_ShopGatya_Top, 0);
                });
                break;
        }
    }

    // Share: nothing leaves the computer; the player is told so with the text that would have been shared.
    private void ShareClosed(int result)
    {
        Driver.SetInteractableNotDialogLayer(true);
        if (result != 0 || m_View?.m_InfoGatya is not { } g)
        {
            ToRetry();
            return;
        }
        g.RequestTwitterShare();
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, ShareDrawDialog.NotOffered(g.GetShareText(), Bridge.IsJapan), _ =>
            {
                Driver.SetInteractableNotDialogLayer(true);
                ToRetry();
            }, null, null, 0))
        {
            Driver.SetInteractableNotDialogLayer(true);
            ToRetry();
        }
    }

    private void ToRetry()
    {
        _asked = false;
        m_Phase = EPhase.Retry;
    }

    /// <summary>The repeat question; true once a dialog took the request.</summary>
    private bool Retry(LotteryResultsView v)
    {
        if (v.m_InfoGatya is not { } g) return false;
        string text1 = "", text2 = "";
        var b = Bridge.Instance;
        bool ok;
        if (!g.RetryGatyaPointCheck(ref text1, ref text2))
            ok = Say(text1, null);
        else
        {
            string over = "", overSub = "";
            if (g.IsGetRetryGatyaOverItem(ref over, ref overSub)) ok = Say(over, overSub);
            else
            {
                Driver.SetInteractableNotDialogLayer(false);
                ok = b.DialogBegin(Config.EDialog.Dialog_Select2, text1, Answer, [TEXT5.no[G.TRY_TEXT], TEXT5.no[G.NOT_NOW_TEXT]], text2, 0);
            }
        }
        if (!ok) Driver.SetInteractableNotDialogLayer(true);
        return ok;
    }

    private bool Say(string text, string? sub)
    {
        Driver.SetInteractableNotDialogLayer(false);
        return Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, text, _ =>
        {
            Driver.SetInteractableNotDialogLayer(true);
            m_Phase = EPhase.Exit;
        }, null, sub, 0);
    }

    // "Try" pays and draws (a course no longer paid for draws nothing and ends the screen), then the effect screen.
    public void Answer(int result)
    {
        Driver.SetInteractableNotDialogLayer(true);
        if (result != 0 || m_View?.m_InfoGatya is not { } g)
        {
            m_Phase = EPhase.Exit;
            return;
        }
        g.SetGatyaReslut(out int efe);
        if (efe < 0)
        {
            m_Phase = EPhase.Exit;
            return;
        }
        g.GatyaEffectRequest(Bridge.ScreenCenterX, Bridge.ScreenCenterY, efe);
        Bridge.Instance.JkGUIChange(P.Menu11_ShopGatya_Efe, Layer, 0, ETransition.None);
        m_Phase = EPhase.RetryEnd;
    }
}
