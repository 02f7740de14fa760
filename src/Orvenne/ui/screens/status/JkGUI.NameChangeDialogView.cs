global using Dialog_Status_Name02_View = Orvenne.JkGUI.NameChangeDialogView;
using Orvenne.Ui.Widgets;
using C = Orvenne.JkGUI.NameChangeDialog.Constants;

namespace Orvenne.JkGUI;

/// <summary>Whether the name dialog is taking a typed name or offering its two buttons.</summary>
public enum InputNamePhase { ChangeName = 0, ChangeSelect = 1 }

// Screen code Dialog_Status_Name02_View.
/// <summary>
/// The name dialog's view: the member's profile, the name box and the two buttons. "Enter the name" opens the one
/// text entry over the name box, starting with the name shown; when the entry ends the typed name (an emptied one
/// falls back to the name it started with) is shown and handed to the game, and the buttons are offered again.
/// "Confirm the name" ends a running entry the same way and closes the dialog with <see cref="name_set_ok"/> set.
/// A cancel ends a running entry, or closes the dialog, but not within 20 frames of an entry's end (the key that
/// ended the entry must not close the dialog too).
/// </summary>
public sealed class NameChangeDialogView : ViewBase
{
    public const int TEXT_INPUT_END_WAIT = 20;

    /// <summary>Set once the player confirmed the name; cleared when a dialog starts.</summary>
    public static bool name_set_ok;

    public int m_SelectPartyIndex, ChrNo;
    public Info.Char? m_InfoChar;
    public Label? m_NameText, title, titleSetumei, caution, m_CatchPhraseText;
    public SceneObject? m_NameBox;
    public UiRectF name_rect;
    public UiButton? m_OkButton, m_CancelButton;
    public readonly Label?[] m_PersonalData = new Label?[8];
    public Image? m_BupImage;
    public InputNamePhase dialog_mode;
    public bool TextInitFlg, EndFlag, m_isBackSelect;
    public int TextInputEndWait, text_input_init_timer;
    public NameChangeDialog.UiElements? m_UiElements;

    public UiButton? OkButton => m_OkButton;
    public UiButton? CancelButton => m_CancelButton;

    private static bool InputExists => TextInput.m_instance != null;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        name_set_ok = false;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.Instance.ButtonFontReset(Object);
        TextInitFlg = false;
        EndFlag = false;
        m_UiElements = new NameChangeDialog.UiElements(m);

        m_SelectPartyIndex = ChrNo = Bridge.GetPhase(Layer);
        m_InfoChar = new Info.Char(0, -1);
        var info = m_InfoChar.GetPartyMemberInfo(m_SelectPartyIndex, 0, -1);
        for (int i = 0; i < m_PersonalData.Length; i++) m_PersonalData[i] = m.FindComponent<Label>(C.PATH_PERSONAL[i]);
        SetPersonalText(info.GetStatusPersonalDataText(info.ChrNo));
        m_CatchPhraseText = m.FindComponent<Label>(C.PATH_CATCH_PHRASE);
        SetCathcPhrase(info.GetStatusCatchPhraseText(info.ChrNo));

        m_NameText = m.GetComponent<Label>(C.PATH_NAME);
        m_NameBox = m_NameText.Object.Parent;
        m.Find(C.PATH_BUTTON_SELECT)?.SetActive(false);
        m_OkButton = new UiButton(m.Get(C.PATH_BUTTON_OK), 0);
        m_CancelButton = new UiButton(m.Get(C.PATH_BUTTON_INPUT), 1);
        m_OkButton.Root.SetActive(true);
        m_CancelButton.Root.SetActive(true);
        title = m.FindComponent<Label>(C.PATH_TITLE);
        titleSetumei = m.FindComponent<Label>(C.PATH_SETUMEI);
        caution = m.FindComponent<Label>(C.PATH_CAUTION);
        if (title != null) title.Text = TEXT5.no[100];
        if (titleSetumei != null) titleSetumei.Text = TEXT5.no[101];
        if (caution != null) caution.Text = TEXT5.no[102];

        dialog_mode = InputNamePhase.ChangeName;
        dialog_msg_set(0);
        m_BupImage = m.FindComponent<Image>(C.PATH_BUST_UP);
        SetName(info.Name);
        if (m_NameBox?.GetComponent<LayoutRect>() is { } box) name_rect = GetScreenRect(box, false);
        Bridge.Instance.SetFrameInteractable(false);
        SetBup(info.ChrNo);
        m_isBackSelect = false;
    }

    /// <summary>The member's picture: texture number = character, + 6 in the second game, at its own size.</summary>
    public void SetBup(int index)
    {
        if (m_BupImage == null) return;
        NameChangeDialog.ShowBup(m_BupImage, index);
        m_BupImage.Object.UiRect().AnchoredPosition = new Vector2(52, -185);
        m_BupImage.Object.SetActive(true);
    }

    public void SetName(string name)
    {
        if (m_NameText != null) m_NameText.Text = name;
    }

    public void SetCathcPhrase(string text)
    {
        if (m_CatchPhraseText != null) m_CatchPhraseText.Text = text;
    }

    public void SetPersonalText(List<string> texts)
    {
        for (int i = 0; i < m_PersonalData.Length; i++)
            if (m_PersonalData[i] is { } l) l.Text = i < texts.Count ? texts[i] : "";
    }

    /// <summary>Mode 1: the buttons offered ("Confirm the name", "Enter the name"); mode 0: the same while a name is typed, both off.</summary>
    public void dialog_msg_set(int mode)
    {
        if (mode is not (0 or 1)) return;
        bool on = mode == 1;
        m_OkButton?.SetText(TEXT5.no[on ? 105 : 103]);
        m_CancelButton?.SetText(TEXT5.no[on ? 106 : 104]);
        if (m_OkButton?.Button is { } a) a.Interactable = on;
        if (m_CancelButton?.Button is { } b) b.Interactable = on;
        m_OkButton?.SetColor(on, false);
        m_CancelButton?.SetColor(on, false);
    }

    /// <summary>Opens the text entry over the name box (once), starting with the name shown, and starts typing.</summary>
    public void TextInit()
    {
        if (!TextInitFlg)
        {
            TextInitFlg = true;
            Bridge.Instance.TextInit(name_rect, m_NameText?.Text ?? "");
            // The entry stands over the name box: the box's own text waits underneath.
            if (m_NameText != null && TextInput.m_instance != null) m_NameText.Enabled = false;
        }
        TextInput.OnInputField2();
    }

    /// <summary>
    /// Ends a running entry: its text (an emptied one back to the name it started with) is shown and handed to the
    /// game, and the entry is removed. With no entry the dialog closes, with <paramref name="allend"/> at once, else
    /// only when no entry ended in the last 20 frames. Either way the 20-frame wait starts again.
    /// </summary>
    public void TextInputEnd(bool allend)
    {
        if (InputExists)
        {
            // The entry's own end first, so that an emptied entry hands over the name it started with.
            TextInput.m_instance!.OnEndEdit2();
            string text = TextInput.InputText2;
            SetName(text);
            if (m_NameText != null) m_NameText.Enabled = true;
            new Info.Char(0, -1).SetPartyMemberName(m_SelectPartyIndex, text);
            TextInput.Delete();
            TextInitFlg = false;
        }
        else if (allend || TextInputEndWait == 0) EndFlag = true;
        TextInputEndWait = TEXT_INPUT_END_WAIT;
    }

    /// <summary>Each frame of the controller's run: the wait, the entry's end, a cancel.</summary>
    public void Run()
    {
        if (TextInputEndWait > 0) TextInputEndWait--;
        if ((TextInput.EndFlag || m_isBackSelect) && dialog_mode == InputNamePhase.ChangeName)
        {
            dialog_mode = InputNamePhase.ChangeSelect;
            dialog_msg_set(1);
            Bridge.Instance.SetFrameInteractable(true);
            if (InputExists) TextInputEnd(false);
            m_isBackSelect = false;
        }
        if (Bridge.BackBtn.Run(true))
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            TextInputEnd(false);
        }
        m_OkButton?.Run();
        m_CancelButton?.Run();
    }
}
