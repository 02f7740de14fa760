global using Dialog_Status_Name02_Controller = Orvenne.JkGUI.NameChangeDialogController;
using Orvenne.Ui.Widgets;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Dialog_Status_Name02_Controller.
/// <summary>
/// The name dialog's controller: binds the two buttons and their key focus, keeps every typed text drawable, and
/// closes the dialog when the view asks (waking the tab bar and the status screen below it).
/// </summary>
public sealed class NameChangeDialogController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, NameInput = 2, Exit = 3 }

    public NameChangeDialogView? m_View;
    public EPhase m_Phase;
    public int m_Result;

    public override void Initialize() { }

    public override void Setup()
    {
        m_View = (NameChangeDialogView)ViewBase!;
        m_Phase = EPhase.Init;
    }

    public override void Run()
    {
        if (m_View is not { } v) return;
        switch (m_Phase)
        {
            case EPhase.Init:
                v.OkButton?.SetOnClickListener(_ => ActionButtonDecided());
                v.CancelButton?.SetOnClickListener(_ => ActionButtonInput());
                InputFocusBegin();
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                TextInput.CheckString2(null);
                if (v.EndFlag)
                {
                    m_Phase = EPhase.Exit;
                    Close();
                    break;
                }
                v.Run();
                break;
        }
    }

    // The dialog ends on its own layer; opened as a screen it wakes the tab bar and the status screen.
    private void Close()
    {
        InputFocus.m_Own?.FocusRemove(Layer);
        if (Layer == Driver.DialogLayer)
        {
            Bridge.Instance.DialogEnd(m_Result);
            return;
        }
        Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, () =>
        {
            Bridge.Instance.JkGUIWakeupPrefab(P.Menu_ComTab);
            Bridge.Instance.JkGUIWakeupPrefab(P.Menu04_Status_00);
        });
    }

    /// <summary>"Confirm the name": ends a running entry with its name, else closes the dialog; the name counts as confirmed.</summary>
    public void ActionButtonDecided()
    {
        if (m_Phase != EPhase.Run || m_View is not { } v || v.dialog_mode != InputNamePhase.ChangeSelect) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        v.TextInputEnd(true);
        NameChangeDialogView.name_set_ok = true;
    }

    /// <summary>"Enter the name": the buttons go off and the text entry opens over the name box.</summary>
    public void ActionButtonInput()
    {
        if (m_Phase != EPhase.Run || m_View is not { } v || v.dialog_mode != InputNamePhase.ChangeSelect) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        v.dialog_mode = InputNamePhase.ChangeName;
        v.dialog_msg_set(0);
        Bridge.Instance.SetFrameInteractable(false);
        v.TextInit();
    }

    public void InputFocusBegin()
    {
        if (InputFocus.m_Own is not { } f || m_View is not { } v) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);
        if (v.OkButton is { } ok) f.FocusAdd(Layer, ok, ok.Root, _ => { }, d => { if (d) ActionButtonDecided(); }, false);
        if (v.CancelButton is { } input) f.FocusAdd(Layer, input, input.Root, _ => { }, d => { if (d) ActionButtonInput(); }, false);
        f.FocusAutoSetup(-1, true, true);
        if (Driver.KeyInputFlag && v.OkButton != null) f.FocusSet(v.OkButton, InputFocus.FocusType.FocusCursor, true);
    }

    public override void DestroyBegin()
    {
        InputFocus.m_Own?.FocusRemove(Layer);
        if (TextInput.m_instance != null) TextInput.Delete();
        Bridge.Instance.SetFrameInteractable(true);
    }
}
