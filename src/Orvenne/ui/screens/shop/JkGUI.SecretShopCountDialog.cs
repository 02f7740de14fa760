/*
 * Lets the player pick how many levels to buy of the entry whose index the shop screen has already
 * stored, so that index must be set before the dialog begins. Template builds the node tree, the
 * view finds its parts there through the path constants and draws the count and arrows, and the
 * controller owns the count, its bounds and the Init, Run, Exit sequence. The controller's Run
 * drives it every frame: input is accepted only in the Run phase, between the end of the fade-in
 * and the start of the fade-out. The opener gets only a result code and reads the count itself
 * from Info.Shop.
 */
global using Dialog_Himitu_Open = Orvenne.JkGUI.SecretShopCountDialog;
global using Dialog_Himitu_Open_View = Orvenne.JkGUI.SecretShopCountDialogView;
global using Dialog_Himitu_Open_Controller = Orvenne.JkGUI.SecretShopCountDialogController;
namespace Orvenne.JkGUI;

// Screen code Dialog_Himitu_Open.
/// <summary>
/// The secret shop's count dialog: how many levels of the chosen entry to buy, from 0 to what is left and
/// affordable (at least 1), between two arrows (Left/Right), and Confirm (Enter). The count goes to the work state;
/// the dialog ends with 0 for a confirmed count of 1 or more, else 1 (a cancel stores -1, a confirmed 0 stores 0).
/// </summary>
public static class SecretShopCountDialog
{
    public const int GUIDE_TEXT = 73, OK_TEXT = 77;
    public const string PATH_GUIDE = "dialogYN/TEXT1", PATH_OK = "dialogYN/select_button", PATH_COUNT = "select_data/select_button",
        PATH_COUNT_TEXT = "select_data/select_button/TEXT1", PATH_COUNT_TEXT2 = "select_data/select_button/TEXT2",
        PATH_LEFT = "select_data/scroll_left_button", PATH_RIGHT = "select_data/scroll_right_button";
    public static readonly Color32 InactiveArrow = Color32.FromFloats(0.5f, 0.5f, 0.5f, 1), OkActive = Color32.FromFloats(1, 0.8509804f, 0, 1);

    /// <summary>
    /// Pads to two characters with a leading space, so 5 gives " 5" and 12 gives "12".
    /// </summary>
    public static string CountText(int count) => string.Format("{0,2}", count);

    /// <summary>
    /// Node names and nesting must match the PATH constants, because the view looks its parts up by
    /// them. The guide and confirm texts are filled in later by the view.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var yn = CommonDialogs.Window(root, "dialogYN", 600, 300);
        UiBuild.Text(yn, "TEXT1", "", 24, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 100, 560, 40);
        CommonDialogs.ChoiceButton(yn, "select_button", 0, -96, 280);
        var data = UiBuild.Node(root, "select_data", 0, 10, 520, 80);
        CommonDialogs.ChoiceButton(data, "select_button", 0, 0, 120);
        // The glyph points up when unturned, so 90 makes it point left and -90 right.
        Arrow(data, "scroll_left_button", 90, -110);
        Arrow(data, "scroll_right_button", -90, 110);
        return root;
    }

    // An arrow: a touch area, its (still unpainted, so empty) picture "arrow" and, meanwhile, the font's up triangle turned.
    private static void Arrow(SceneObject parent, string name, float turn, float x)
    {
        var area = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), x, 0, 64, 64);
        area.Object.Add<Button>().TargetGraphic = area;
        // Takes no pointer hits, leaving them to the transparent area that carries the Button.
        UiBuild.Panel(area.Object, "arrow", Color32.White, 0, 0, 0, 0).RaycastTarget = false;
        UiBuild.Text(area.Object, "TEXT1", "▲", 34, TextAlign.MidlineCenter, ElementTemplates.Arrow, 0, 0, 60, 60).Rect!.Rotation = turn;
    }
}

// Screen code Dialog_Himitu_Open_View.
public sealed class SecretShopCountDialogView : ViewBase
{
    public Info.Shop? m_InfoShop;
    public UiButton? ButtonCount, ButtonOk;
    public Label? m_Guide, m_TextCountNormal, m_TextCountActive;
    public UiArrow? ArrowLeft, ArrowRight;
    /// <summary>
    /// The last state applied to each arrow; null means none yet, so the first SetArrows call sets
    /// both whatever it is given.
    /// </summary>
    public bool? m_IsLeft, m_IsRight;
    public bool m_IsActive;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        m_InfoShop = new Info.Shop();
        m_Guide = m.FindComponent<Label>(SecretShopCountDialog.PATH_GUIDE);
        if (m_Guide != null) m_Guide.Text = TEXT5.no[SecretShopCountDialog.GUIDE_TEXT];
        m.Find("select_data/select_button/CursorSA")?.SetActive(false);
        // This node and the next are not built by Template; the null-conditional calls let a
        // layout with or without them work.
        m.Find("select_data/select_-10_button")?.SetActive(false);
        m.Find("select_data/select_+10_button")?.SetActive(false);
        ButtonCount = new UiButton(m.Get(SecretShopCountDialog.PATH_COUNT), 0);
        // The count sits on a button only for its look: it ignores selection changes and is not
        // interactable, and the arrows change the number.
        ButtonCount.SetDisableSelectedChange(true);
        if (ButtonCount.Button != null) ButtonCount.Button.Interactable = false;
        m_TextCountNormal = m.FindComponent<Label>(SecretShopCountDialog.PATH_COUNT_TEXT);
        m_TextCountActive = m.FindComponent<Label>(SecretShopCountDialog.PATH_COUNT_TEXT2);
        if (m_TextCountActive != null)
        {
            m_TextCountActive.Object.SetActive(false);
            if (m_TextCountNormal != null) m_TextCountActive.FontSize = m_TextCountNormal.FontSize;
        }
        ButtonOk = new UiButton(m.Get(SecretShopCountDialog.PATH_OK), 1);
        ButtonOk.SetText(TEXT5.no[SecretShopCountDialog.OK_TEXT]);
        if (ButtonOk.Text2 != null) ButtonOk.Text2.Color = SecretShopCountDialog.OkActive;
        ArrowLeft = new UiArrow(UiArrow.EType.Left, m.Get(SecretShopCountDialog.PATH_LEFT));
        ArrowRight = new UiArrow(UiArrow.EType.Right, m.Get(SecretShopCountDialog.PATH_RIGHT));
        ArrowLeft.SetInactiveColor(SecretShopCountDialog.InactiveArrow);
        ArrowRight.SetInactiveColor(SecretShopCountDialog.InactiveArrow);
        m_IsLeft = m_IsRight = null;
        m_IsActive = true;
        // Must agree with the count the controller starts from in Setup, since nothing redraws the
        // number until the first Move.
        SetCount(1);
        ChoiceDialogView.DimBackdrop(Object);
        ChoiceDialogView.FadeIn(Object);
    }

    public void SetCount(int count)
    {
        string s = SecretShopCountDialog.CountText(count);
        if (m_TextCountNormal != null) m_TextCountNormal.Text = s;
        if (m_TextCountActive != null) m_TextCountActive.Text = s;
    }

    /// <summary>The arrows' states: each disabled at its bound (or out of the dialog's input phase); usable arrows bob.</summary>
    public void SetArrows(bool leftDisabled, bool rightDisabled)
    {
        // Comparing with the last state limits the recolouring to real changes. During Init both
        // arrows are disabled; on entering Run with count 1 and bounds 0 to 3, both differ from
        // the stored true and light up.
        if (m_IsLeft != leftDisabled)
        {
            m_IsLeft = leftDisabled;
            SetArrow(ArrowLeft, !leftDisabled);
        }
        if (m_IsRight != rightDisabled)
        {
            m_IsRight = rightDisabled;
            SetArrow(ArrowRight, !rightDisabled);
        }
        // Outside the change checks because the bobbing has to advance every frame.
        if (ArrowLeft?.Button?.Interactable == true) ArrowLeft.Run();
        if (ArrowRight?.Button?.Interactable == true) ArrowRight.Run();
        ButtonOk?.Run();
    }

    // The arrow's glyph dims with it (the arrow has no picture of its own until one is painted).
    private static void SetArrow(UiArrow? a, bool usable)
    {
        if (a == null) return;
        a.SetInteractable(usable);
        if (a.Root.FindByPath("TEXT1")?.GetComponent<Label>() is { } glyph) glyph.Color = usable ? ElementTemplates.Arrow : SecretShopCountDialog.InactiveArrow;
    }
}

// Screen code Dialog_Himitu_Open_Controller.
public sealed class SecretShopCountDialogController : FadeDialogController
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public SecretShopCountDialogView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// The count stays within m_InputMin and m_InputMax. The minimum is 0 and the maximum at least
    /// 1, so Math.Clamp never gets a reversed range, which would throw.
    /// </summary>
    public int m_InputCount = 1, m_InputMin, m_InputMax = 1;
    private Info.Shop _shop = new();

    public override void Setup()
    {
        var v = m_View = (SecretShopCountDialogView)ViewBase!;
        _shop = v.m_InfoShop ?? new Info.Shop();
        // Starts as the cancel result; only a confirmed count of 1 or more changes it to 0.
        m_Result = 1;
        m_InputCount = 1;
        m_InputMin = 0;
        // If GetOpenMax gives 0, the bound still becomes 1, which keeps the starting count of 1 in
        // range.
        m_InputMax = Math.Max(1, _shop.GetOpenMax(_shop.GetHimituIdx));
        m_Phase = EPhase.Init;
    }

    public override void Run()
    {
        if (_ended || m_View is not { } v) return;
        if (BackPressed(m_Phase == EPhase.Run)) Cancel();
        // Read after the back check, since Cancel may just have moved the phase to Exit; the
        // arrows then go dim in that same frame.
        bool run = m_Phase == EPhase.Run;
        // Set before the keys are read, so the Interactable tests below see the current count.
        // With a maximum of 3, stepping from 2 to 3 disables the right arrow on the next frame,
        // and further Right presses are ignored without a sound.
        v.SetArrows(!run || m_InputCount == m_InputMin, !run || m_InputCount == m_InputMax);
        switch (m_Phase)
        {
            case EPhase.Init when FadedIn:
                v.ButtonOk?.SetOnClickListener(_ => Decide());
                v.ArrowLeft?.SetAction(() => Move(-1));
                v.ArrowRight?.SetAction(() => Move(1));
                SetupFocus(v);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                // One chain, so at most one key acts per frame and Submit wins over the arrows.
                if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit)) Decide();
                else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Left) && v.ArrowLeft?.Button?.Interactable == true) Move(-1);
                else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Right) && v.ArrowRight?.Button?.Interactable == true) Move(1);
                break;
            case EPhase.Exit:
                EndWhenFadedOut();
                break;
        }
    }

    private void SetupFocus(SecretShopCountDialogView v)
    {
        // Without a focus owner only the cursor setup is skipped; Run polls the keys by itself.
        if (InputFocus.m_Own is not { } f || v.ButtonOk is not { } ok) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);
        ok.Move.Left = ok.Move.Right = ok.Move.RT = ok.Move.LT = ok;
        // The arrow keys step the count (above); they never move the focus.
        ok.Move.FuncDir = _ => false;
        f.FocusAdd(Layer, ok, ok.Root, _ => { }, _ => { }, false);
        f.FocusSet(ok, InputFocus.FocusType.FocusCursor, Driver.KeyInputFlag);
        if (Driver.KeyInputFlag) ok.SetCursor(true);
    }

    public void Move(int d)
    {
        if (m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        // Clamped here too, so a step past a bound leaves the count as it is: 3 plus 1 with a
        // maximum of 3 stays 3.
        m_InputCount = Math.Clamp(m_InputCount + d, m_InputMin, m_InputMax);
        m_View?.SetCount(m_InputCount);
    }

    /// <summary>
    /// Confirm: the bound is read again (the balance or the level may have changed while the dialog was open) and the
    /// count held to it before it is stored; 0 ends as a cancel.
    /// </summary>
    public void Decide()
    {
        if (m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_InputMax = Math.Max(1, _shop.GetOpenMax(_shop.GetHimituIdx));
        // If 5 was chosen and the bound has since dropped to 3, 3 is stored and the result is
        // still 0. The number on screen is not redrawn.
        m_InputCount = Math.Clamp(m_InputCount, m_InputMin, m_InputMax);
        // Stored before the dialog ends, because the opener's callback reads the count when it
        // receives result 0.
        _shop.SetOpneNum(m_InputCount);
        Exit(m_InputCount < 1 ? 1 : 0);
    }

    public void Cancel()
    {
        // Ignores a cancel before the fade-in is done or after the dialog has begun to close.
        if (m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        _shop.SetOpneNum(-1);
        Exit(1);
    }

    /// <summary>
    /// Only records the result and starts the fade-out; the dialog ends later, through
    /// EndWhenFadedOut in Run. Once the phase is Exit, Move, Decide and Cancel return at once, so
    /// the result can't be overwritten while fading.
    /// </summary>
    private void Exit(int result)
    {
        m_Result = result;
        m_View?.ButtonOk?.ClearOnClickListener();
        m_View?.ArrowLeft?.ClearAction();
        m_View?.ArrowRight?.ClearAction();
        ChoiceDialogView.FadeOut(Object);
        m_Phase = EPhase.Exit;
    }
}
