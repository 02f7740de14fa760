global using Dialog_Save_First = Orvenne.JkGUI.PremiumShopIntroduction;
global using Dialog_Save_First_View = Orvenne.JkGUI.PremiumShopIntroductionView;
global using Dialog_Save_First_Controller = Orvenne.JkGUI.PremiumShopIntroductionController;
using P = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Dialog_Save_First.
/// <summary>
/// The premium shop's introduction: a notice window with the message, a sub text and one confirm button.
/// Its template: "dialogK" with "TEXT1", "TEXT2", the window's tap area "frame_d" and "SelectYes1Button".
/// </summary>
public static partial class PremiumShopIntroduction
{
    public static class Constants
    {
        public const string PATH_WINDOW = "dialogK", PATH_BUTTON = "./dialogK/SelectYes1Button", PATH_MENU_BG = "./menu_bg";
    }

    public const float WindowWidth = 760, WindowHeight = 300;

    /// <summary>Binds nothing of its own.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }
    }

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 150), 0, 0, 0, 0).Rect!.Stretch();
        var k = P.Window(root, Constants.PATH_WINDOW, 0, 0, WindowWidth, WindowHeight);
        var tap = UiBuild.Panel(k, "frame_d", new Color32(0, 0, 0, 0), 0, 0, 0, 0);
        tap.Rect!.Stretch();
        var text = UiBuild.Text(k, "TEXT1", "", CommonDialogs.MessageSize - 4, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 36, WindowWidth - 60, 170);
        text.RaycastTarget = false;
        var sub = UiBuild.Text(k, "TEXT2", "", 20, TextAlign.MidlineCenter, CommonDialogs.Highlight, 0, -62, WindowWidth - 60, 30);
        sub.RaycastTarget = false;
        P.PlateButton(k, "SelectYes1Button", 0, -WindowHeight / 2 + 48, 260, 62, CommonDialogs.LabelSize);
        return root;
    }

    /// <summary>The window: message and sub text, a tap anywhere on it, and the focus entry the decide key acts on.</summary>
    public sealed class UiWindow : SelectableElement
    {
        public Label? m_Text_title, m_Text_setumei;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text_title = mapper.FindComponent<Label>("./TEXT1");
            m_Text_setumei = mapper.FindComponent<Label>("./TEXT2");
            var tap = mapper.Find("frame_d") ?? mapper.Find("frame_422/frame_422");
            if (tap != null)
            {
                Button = tap.GetComponent<Button>() ?? tap.Add<Button>();
                Button.TargetGraphic = tap.GetComponent<Image>();
                Button.Transition = Transition.None;
            }
            Move = new SelectableMove();
            IsSelected = false;
        }

        public void SetText(string? text)
        {
            if (m_Text_title != null) m_Text_title.Text = text ?? "";
        }

        public void SetSubText(string? text)
        {
            if (m_Text_setumei != null) m_Text_setumei.Text = text ?? "";
        }

        public void SetOnClickAction(Action action) => Button?.OnClick.AddListener(() => action());
        public override void SetSelected(bool selected) => IsSelected = selected;
        public void Run() { }
    }
}

// Screen code Dialog_Save_First_View.
/// <summary>The introduction's view: the window with the caller's texts and the one button, fading in over five steps.</summary>
public sealed class PremiumShopIntroductionView : ViewBase
{
    public bool dialogEnd;
    public PremiumShopIntroduction.UiWindow? m_UiWindow;
    public List<UiButton> m_ButtonList = [];

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.Instance.ButtonFontReset(Object);
        m_UiWindow = mapper.GetElement<PremiumShopIntroduction.UiWindow>(PremiumShopIntroduction.Constants.PATH_WINDOW);
        m_UiWindow.SetText(DialogText);
        m_UiWindow.SetSubText(DialogSub);
        if (Object.GetComponent<Image>() is { } img) img.Enabled = false;
        mapper.Find(PremiumShopIntroduction.Constants.PATH_MENU_BG)?.SetActive(false);
        dialogEnd = false;
        m_ButtonList = [];
        if (mapper.Find(PremiumShopIntroduction.Constants.PATH_BUTTON) is { } b)
        {
            var button = new UiButton(b, 0);
            button.SetText(DialogSelect is { Length: > 0 } s ? s[0] : "");
            button.SetOnClickListener(_ => dialogEnd = true);
            m_ButtonList.Add(button);
        }
        ChoiceDialogView.FadeIn(Object);
    }

    public void ExitFade() => ChoiceDialogView.FadeOut(Object);
}

// Screen code Dialog_Save_First_Controller.
/// <summary>
/// The introduction's controller: the button or the decide key close it at any time, the back button and a tap on
/// the window once it has faded in (a back press while it fades in is dropped); the answer, always 0, comes once
/// after the fade-out.
/// </summary>
public sealed class PremiumShopIntroductionController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public PremiumShopIntroductionView? m_View;
    public EPhase m_Phase;
    public bool m_IsDrawEffect;
    private bool _ended;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (PremiumShopIntroductionView)ViewBase!;
        m_Phase = EPhase.Init;
        if (InputFocus.m_Own is not { } focus || m_View.m_UiWindow is not { } window) return;
        focus.FocusClear(InputFocus.FocusType.FocusNone);
        focus.FocusAdd(Layer, window, window.Root, null, d =>
        {
            if (d) Close();
        }, false);
        focus.FocusSet(window, InputFocus.FocusType.FocusNone, false);
    }

    public override void Run()
    {
        if (_ended || m_View is not { } v) return;
        bool back = Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase != EPhase.Exit;
        if (((m_Phase != EPhase.Exit && v.dialogEnd) || back) && Bridge.IsActive) Close();
        switch (m_Phase)
        {
            case EPhase.Init when Driver.IsCanvasFadeInEnd(Driver.DialogLayer):
                v.m_UiWindow?.SetOnClickAction(Close);
                m_IsDrawEffect = Bridge.Effect.IsSetObject;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                if (m_IsDrawEffect && !Bridge.Effect.IsRunning) Close();
                break;
            case EPhase.Exit when Driver.IsCanvasFadeOutEnd(Driver.DialogLayer):
                _ended = true;
                Bridge.BackBtn.Clear();
                Bridge.Instance.DialogEnd(0);
                break;
        }
    }

    /// <summary>The OK sound and the one-step fade-out; once only.</summary>
    public void Close()
    {
        if (m_Phase == EPhase.Exit) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_View?.ExitFade();
        m_Phase = EPhase.Exit;
    }
}
