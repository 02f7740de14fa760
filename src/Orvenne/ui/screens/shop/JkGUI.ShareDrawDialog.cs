/*
 * Asks whether to share a draw result and ends with the index of the chosen button. Template
 * builds the nodes, the view finds them by path, fills in the share text and keeps the two
 * buttons, and the controller links them for focus and runs the phases. Clicks, focus presses and
 * the back key all go through Decision, which compares the press with m_Result, the choice marked
 * so far. Setup needs an initialised view; Run then opens input after the fade-in and ends the
 * dialog after the fade-out.
 */
global using Dialog_Gatya_Share = Orvenne.JkGUI.ShareDrawDialog;
global using Dialog_Gatya_Share_View = Orvenne.JkGUI.ShareDrawDialogView;
global using Dialog_Gatya_Share_Controller = Orvenne.JkGUI.ShareDrawDialogController;
namespace Orvenne.JkGUI;

// Screen code Dialog_Gatya_Share.
/// <summary>
/// The question whether to share a rare draw: the share text and Share / Cancel, the focus starting on Cancel; a
/// first press on the other button only moves the choice, a second confirms; back confirms Cancel at once. It ends
/// with 0 (share) or 1 (cancel).
/// </summary>
public static class ShareDrawDialog
{
    /// <summary>
    /// The order is the contract: an entry's position becomes the button's id and the dialog's
    /// result, 0 for share and 1 for cancel. The number is the entry of TEXT5 that labels the
    /// button.
    /// </summary>
    public static readonly (string Path, int Text)[] Buttons =
        [("dialog_share/dialog/SelectYes1Button", 58), ("dialog_share/dialog/SelectNoButton", 59)];
    public static readonly string[] PATH_TEXT =
        ["dialog_share/dialog/TEXT1", "dialog_share/dialog/TEXT2", "dialog_share/dialog/TEXT3", "dialog_share/dialog/TEXT4"];

    /// <summary>The notice "Share" leads to: the share text and that the game offers no sharing (nothing leaves the computer).</summary>
    public static string NotOffered(string shareText, bool japan) =>
        shareText + "\n\n" + (japan ? "このゲームでは　シェアは　できません。" : "Sharing is not offered in this game.");

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var box = UiBuild.Node(root, "dialog_share", 0, 0, 720, 360);
        var d = CommonDialogs.Window(box, "dialog", 720, 340);
        UiBuild.Text(d, "TEXT1", japan ? "この結果をシェアしますか？" : "Share this result?", 24, TextAlign.MidlineCenter, CommonDialogs.Highlight, 0, 130, 680, 36);
        UiBuild.Text(d, "TEXT2", "", 20, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 40, 680, 110);
        UiBuild.Text(d, "TEXT3", "", 18, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, -30, 680, 30);
        UiBuild.Text(d, "TEXT4", "", 18, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, -60, 680, 30);
        CommonDialogs.ChoiceButton(d, "SelectYes1Button", -160, -120, 260);
        CommonDialogs.ChoiceButton(d, "SelectNoButton", 160, -120, 260);
        return root;
    }
}

// Screen code Dialog_Gatya_Share_View.
public sealed class ShareDrawDialogView : ViewBase
{
    public Info.Gatya? m_InfoGatya;
    public readonly Label?[] m_Text = new Label?[4];
    public readonly List<UiButton> m_ButtonList = new();

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoGatya = new Info.Gatya();
        for (int i = 0; i < 4; i++) m_Text[i] = m.FindComponent<Label>(ShareDrawDialog.PATH_TEXT[i]);
        if (m_Text[1] is { } t) t.Text = m_InfoGatya.GetShareText();
        // With the flag set, TEXT3 is hidden and TEXT4 takes its height: in Template's layout it
        // moves from -60 up to -30 and keeps its X. If either label is missing, both stay as they
        // are.
        if (m_InfoGatya.IsTwitterFlgGatya() && m_Text[2]?.Rect is { } r3 && m_Text[3]?.Rect is { } r4)
        {
            r4.AnchoredPosition = r4.AnchoredPosition with { Y = r3.AnchoredPosition.Y };
            m_Text[2]!.Object.SetActive(false);
        }
        ChoiceDialogView.DimBackdrop(Object);
        ButtonInit(m);
        ChoiceDialogView.FadeIn(Object);
    }

    public void ButtonInit(LayoutMapper m)
    {
        m_ButtonList.Clear();
        foreach (var (path, text) in ShareDrawDialog.Buttons)
        {
            // The list's length before the add serves as the id, so the buttons get 0 and 1 and
            // GetButton finds them by it.
            var b = new UiButton(m.Get(path), m_ButtonList.Count);
            b.SetText(TEXT5.no[text]);
            m_ButtonList.Add(b);
        }
    }

    public UiButton? GetButton(int index) => (uint)index < (uint)m_ButtonList.Count ? m_ButtonList[index] : null;
    public int ButtonMax => m_ButtonList.Count;
    public void ExitFade() => ChoiceDialogView.FadeOut(Object);
}

// Screen code Dialog_Gatya_Share_Controller.
public sealed class ShareDrawDialogController : FadeDialogController
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public ShareDrawDialogView? m_View;
    public EPhase m_Phase;

    public override void Setup()
    {
        var v = m_View = (ShareDrawDialogView)ViewBase!;
        m_Phase = EPhase.Init;
        m_Result = 1;
        // The phase and result are set above this exit, so without focus the dialog still runs and
        // answers to clicks.
        if (InputFocus.m_Own is not { } f || v.GetButton(0) is not { } yes || v.GetButton(1) is not { } no) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);
        foreach (var b in new[] { yes, no })
        {
            var button = b;
            f.FocusAdd(Layer, button, button.Root, _ => { }, on => { if (on) Decision(button.Id); }, false);
        }
        yes.Move.Up = yes.Move.Down = no;
        no.Move.Up = no.Move.Down = yes;
        yes.Move.Left = yes.Move.Right = no;
        no.Move.Left = no.Move.Right = yes;
        f.FocusSet(no, InputFocus.FocusType.FocusCursor, true);
        no.SetCursor(true);
    }

    /// <summary>The other button only becomes the choice; the chosen one again confirms it.</summary>
    public void Decision(int result)
    {
        var v = m_View;
        // Only the Run phase takes a press, so focus input during either fade is ignored. From the
        // start value 1, Decision(0) moves the mark and a second Decision(0) ends with 0, while
        // Decision(1) ends at once.
        if (v == null || m_Phase != EPhase.Run) return;
        if (result != m_Result)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_Result = result;
            v.GetButton(0)?.SetCursor(result == 0);
            v.GetButton(1)?.SetCursor(result == 1);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        v.ExitFade();
        m_Phase = EPhase.Exit;
    }

    public override void Run()
    {
        if (_ended || m_View is not { } v) return;
        // Setting the choice to cancel first makes Decision confirm it at once, even when share
        // was marked.
        if (BackPressed(m_Phase == EPhase.Run))
        {
            m_Result = 1;
            Decision(1);
        }
        switch (m_Phase)
        {
            // Clicks are taken only once the fade-in is over; changing the phase keeps the
            // listeners from being attached a second time.
            case EPhase.Init when FadedIn:
                v.GetButton(0)?.SetOnClickListener(_ => Decision(0));
                v.GetButton(1)?.SetOnClickListener(_ => Decision(1));
                m_Phase = EPhase.Run;
                break;
            case EPhase.Exit:
                EndWhenFadedOut();
                break;
        }
    }
}
