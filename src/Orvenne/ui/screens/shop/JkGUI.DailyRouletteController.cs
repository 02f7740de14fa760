global using Menu11_ShopRoulette_Controller = Orvenne.JkGUI.DailyRouletteController;
using P = Orvenne.JkGUI.Config.EPrefab;
using R = Orvenne.JkGUI.DailyRoulette;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopRoulette_Controller.
/// <summary>
/// The roulette's controller. Start spins at once (the prize is drawn, granted and saved before the arrow moves),
/// then the arrow turns after a 10-frame lead at 20 degrees a frame, slows down from at least five turns on and
/// crawls onto the prize's stop angle; the panel blinks, the prize's effect plays and a dialog names the prize.
/// A second press, or back, skips to the dialog; back otherwise returns to the shop top.
/// </summary>
public sealed class DailyRouletteController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Play = 2, Effect = 3, Dialog = 4, Result = 5, Help = 6, Exit = 7 }

    /// <summary>The most frames the prize's effect is waited for (an effect that never reports its end cannot hold the screen).</summary>
    public const int EFFECT_WAIT_MAX = 240;

    public int m_roulettePos, m_rouletteMoveTime, m_rouletteMoveCnt, m_rouletteSpeedDwonStartCnt, m_rouletteEnd, m_rouletteBlinkCnt, m_rouletteBlinkTime;
    public float m_rouletteSpeed, m_rouletteAng;
    public bool m_isRouletteFinish, m_blinkActive;
    public DailyRouletteView? m_View;
    public Info.System? m_InfoSystem;
    public EPhase m_Phase;
    public int m_EffectWait;
    public object? m_ObjEffect;
    /// <summary>The source of the slow-down offset (0 or 1); any uniform source will do.</summary>
    public Func<int> Offset = () => Random.Shared.Next(2);
    private bool _lastKeyInput;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Initialize()
    {
        Bridge.BackBtn.Init(false);
        m_InfoSystem = new Info.System();
    }

    public override void Setup()
    {
        m_View = (DailyRouletteView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        m_roulettePos = 0;
        m_rouletteAng = 0;
        _lastKeyInput = Driver.KeyInputFlag;
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        if (Driver.KeyInputFlag != _lastKeyInput)
        {
            _lastKeyInput = Driver.KeyInputFlag;
            v.m_StartButton?.SetSelected(_lastKeyInput);
        }
        bool free = !Bridge.Instance.ChkOverlapLayer(Layer, -1) && !Bridge.IsDialogRunning;
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                v.m_StartButton?.SetOnClickListener(ActionButtonStart);
                if (v.SoftButton != null) v.SoftButton.OnClickAction = () => { if (m_Phase == EPhase.Run) ActionButtonHelp(); };
                SetupFocus(v);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.Run();
                if (free && Bridge.BackBtn.Run(true))
                {
                    Bridge.Sound.PlaySe(Config.ESound.Cancel);
                    Focus?.FocusRemove(Layer);
                    Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, () => Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_Shop));
                    m_Phase = EPhase.Exit;
                    break;
                }
                if (free) SoftButtonCtrl();
                break;
            case EPhase.Play:
                v.Run();
                if (free && Bridge.BackBtn.Run(true))
                {
                    ActionButtonStart();
                    break;
                }
                RouletteUpdate();
                break;
            case EPhase.Effect:
                v.Run();
                if (++m_EffectWait < EFFECT_WAIT_MAX && Bridge.Effect.IsSetObject) break;
                ResultDialog(false);
                m_Phase = EPhase.Result;
                break;
            case EPhase.Dialog or EPhase.Result:
                if (!Bridge.IsDialogRunning) m_Phase = EPhase.Run;
                break;
            case EPhase.Help:
                if (!Bridge.Instance.ChkOverlapLayer(Layer, -1))
                {
                    Bridge.Instance.SetInteractable(Layer, true);
                    m_Phase = EPhase.Run;
                }
                break;
        }
    }

    private void SetupFocus(DailyRouletteView v)
    {
        if (Focus is not { } f || v.m_StartButton is not { } start) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);       // the sleeping shop top's entries keep their selection
        f.FocusAdd(Layer, start, start.Root, null, yes =>
        {
            if (yes && Driver.KeyInputFlag) ActionButtonStart();
        }, false);
        if (Driver.KeyInputFlag) f.FocusSet(start, InputFocus.FocusType.FocusCursor, true);
    }

    public void SoftButtonCtrl()
    {
        if (m_View?.SoftButton?.SelectKey() == true) ActionButtonHelp();
    }

    /// <summary>Start: a spin (or, with none left, the notice that the day's roulette is over); while the arrow turns, a skip.</summary>
    public void ActionButtonStart()
    {
        var v = m_View;
        if (v?.m_InfoShop is not { } shop) return;
        switch (m_Phase)
        {
            case EPhase.Play:
                Bridge.Sound.PlaySe(Config.ESound.OK);
                ResultDialog(true);
                m_Phase = EPhase.Result;
                return;
            case EPhase.Run when shop.IsPlayRoulette():
                RouletteBegin();
                ChangePhase(EPhase.Play, (int)Config.ESound.OK);
                return;
            case EPhase.Run:
                Bridge.Sound.PlaySe(Config.ESound.OK);
                v.SoftButton?.Hide(true);
                Driver.SetInteractableNotDialogLayer(false);
                if (Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, TEXT5.no[R.OVER_DIALOG_TEXT], _ =>
                    {
                        Driver.SetInteractableNotDialogLayer(true);
                        m_View?.SoftButton?.Hide(false);
                    }, null, null, 0))
                    m_Phase = EPhase.Dialog;
                else
                {
                    Driver.SetInteractableNotDialogLayer(true);
                    v.SoftButton?.Hide(false);
                }
                return;
        }
    }

    public void ActionButtonHelp()
    {
        if (m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.FadeSpeed = Driver.FadeSpd;
        Bridge.Instance.JkGUIAdd(P.Menu11_ShopRoulette_Help, Layer + 1, 0, ETransition.FadeLayer);
        Bridge.Instance.SetInteractable(Layer, false);
        m_Phase = EPhase.Help;
    }

    public void ChangePhase(EPhase phase, int sound)
    {
        if (phase == m_Phase) return;
        if (sound != -1) Bridge.Sound.PlaySe((Config.ESound)sound);
        m_Phase = phase;
    }

    /// <summary>The spin itself (the prize drawn, granted and saved now), then the arrow's course towards it.</summary>
    public void RouletteBegin() => RouletteBegin(m_View!.m_InfoShop!.SetRouletteItem());

    /// <summary>The arrow's course towards ring position <paramref name="end"/>, from where it stopped last.</summary>
    public void RouletteBegin(int end)
    {
        var v = m_View!;
        m_rouletteEnd = end;
        v.SetButoonText(TEXT5.no[R.SKIP_TEXT]);
        v.SoftButton?.Hide(true);
        m_rouletteMoveCnt = 0;
        m_rouletteMoveTime = 0;
        m_rouletteSpeed = 20;
        m_isRouletteFinish = false;
        int a = Offset() & 1;
        int e = m_rouletteEnd - a + 4 < 8 ? m_rouletteEnd - a + 4 : m_rouletteEnd - a - 4;
        m_rouletteSpeedDwonStartCnt = e < m_roulettePos ? e - m_roulettePos + 48 : e + 40;
    }

    /// <summary>One frame of the arrow; true when the stop blink has ended and the prize's effect is asked for.</summary>
    public bool RouletteUpdate()
    {
        var v = m_View!;
        if (!m_isRouletteFinish)
        {
            if (m_rouletteMoveTime >= 10)
            {
                m_rouletteAng += m_rouletteSpeed;
                if (m_rouletteAng >= 360) m_rouletteAng -= 360;
                int cur = R.GetRouletteCursor(m_rouletteAng);
                if (cur != m_roulettePos)
                {
                    Bridge.Sound.PlaySe(Config.ESound.Roulette);
                    v.SetPanelActive(m_roulettePos, false);
                    v.SetPanelActive(cur, true);
                    m_roulettePos = cur;
                    m_rouletteMoveCnt++;
                    RouletteSpeedDown();
                }
            }
            v.SetYajirusiRot(m_rouletteAng);
            if (m_rouletteSpeed == 1 && m_rouletteAng == R.StopAngle(m_rouletteEnd))
            {
                m_rouletteSpeed = 0;
                m_rouletteBlinkCnt = m_rouletteBlinkTime = 0;
                m_isRouletteFinish = true;
                m_blinkActive = true;
            }
            m_rouletteMoveTime++;
            return false;
        }
        if (m_rouletteBlinkTime > 9)
        {
            Bridge.Sound.PlaySe(Config.ESound.Roulette);
            m_blinkActive = !m_blinkActive;
            v.SetPanelActive(m_rouletteEnd, m_blinkActive);
            m_rouletteBlinkCnt++;
            m_rouletteBlinkTime = 0;
        }
        else m_rouletteBlinkTime++;
        if (m_rouletteBlinkCnt <= 4) return false;
        m_Phase = EPhase.Effect;
        m_EffectWait = 0;
        int g = DailyRouletteView.GetPanelPos(m_rouletteEnd);
        int efe = g == 1 ? 497 : g == 3 ? 496 : 495;
        m_ObjEffect = Bridge.Effect.Request(g % 3 * 258 + 304, g / 3 * 128 + 169, efe, true, Bridge.Effect.MENU_2D_CAM_LAYER2);
        Bridge.Effect.SetObject(m_ObjEffect);
        return true;
    }

    /// <summary>After each move: from the slow-down start the speed drops at the timing steps, then at every move, never below 1.</summary>
    public void RouletteSpeedDown()
    {
        int d = m_rouletteMoveCnt - m_rouletteSpeedDwonStartCnt;
        if (d < 0) return;
        if (d > R.speDownTiming[^1] || Array.IndexOf(R.speDownTiming, d) >= 0) m_rouletteSpeed--;
        if (m_rouletteSpeed <= 0) m_rouletteSpeed = 1;
    }

    /// <summary>The prize's dialog; after a skip the arrow is first put on the prize.</summary>
    public void ResultDialog(bool isInitView)
    {
        var v = m_View!;
        if (isInitView)
        {
            m_rouletteAng = R.StopAngle(m_rouletteEnd);
            m_roulettePos = m_rouletteEnd;
            v.SetPanelCursor(m_rouletteEnd, false, false);
            v.SetYajirusiRot(m_rouletteAng);
        }
        Bridge.Effect.Destory();
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, v.m_InfoShop!.GetRouletDialogText(), _ =>
            {
                Driver.SetInteractableNotDialogLayer(true);
                RouletteEnd();
            }, null, null, 0))
        {
            Driver.SetInteractableNotDialogLayer(true);
            RouletteEnd();
        }
    }

    /// <summary>Back to the start: the panels let go, the arrow drawn at 0 (its course goes on from the stop), the count and start renewed.</summary>
    public void RouletteEnd()
    {
        var v = m_View;
        if (v == null) return;
        m_ObjEffect = null;
        Bridge.Effect.SetObject(null);
        v.SetPanelCursor(0, false, true);
        v.SetYajirusiRot(0);
        v.SetCountText();
        v.SetButtonColor();
        v.SetButoonText(TEXT5.no[R.AGAIN_TEXT]);
        v.SoftButton?.Hide(false);
    }

    public override void DestroyBegin()
    {
        Focus?.FocusRemove(Layer);
        if (m_ObjEffect is SceneObject o && !o.IsDestroyed) Bridge.Effect.Destory();
    }
}
