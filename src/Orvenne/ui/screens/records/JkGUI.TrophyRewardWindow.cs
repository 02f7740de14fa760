/*
 * Shows a modal message with the first award held in Bridge.TrophyReslut and waits for it to be
 * dismissed. The controller locks the other layers and the input focus in Initialize, waits for
 * the opening in Run, then attaches the view's pointer listeners and registers the window for
 * focus. Pointer release, decision and back button all meet in GotoExitPhase, which sends the Back
 * command; RecieveCommand answers it by ending the layer. The locks are released in the callback
 * of that ending, so each step of the opening has its counterpart there or in GotoExitPhase.
 */
global using Menu06_Trophy02 = Orvenne.JkGUI.TrophyRewardWindow;
global using Menu06_Trophy02_View = Orvenne.JkGUI.TrophyRewardWindowView;
global using Menu06_Trophy02_Controller = Orvenne.JkGUI.TrophyRewardWindowController;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu06_Trophy02.
/// <summary>
/// The trophy reward window: "Received {0}!" (or "... x{1}!") with the item's icon, centred on its own width,
/// and a "push" prompt that bobs with the core's cursor. A press and release on the screen, decide or back closes it.
/// </summary>
public static class TrophyRewardWindow
{
    public static class Path
    {
        /// <summary>
        /// These paths follow the node names that Template creates; a name changed on one side must
        /// be changed on the other.
        /// </summary>
        public const string WINDOW = "dialog_tbox/frame_d", SHADOW = "dialog_tbox/Shadow", TEXT_PUSH = "dialog_tbox/Textpush",
            ITEM_TEXT = "dialog_tbox/item_name/TEXT1", ITEM_ICON = "dialog_tbox/item_name/item_icon";
    }

    /// <summary>The message of the first committed award: one item without its count.</summary>
    public static string Message(string name, int num) =>
        num > 1 ? TextFormat.Format(TEXT5.no[1032], name, num) : TextFormat.Format(TEXT5.no[1031], name);

    public sealed class UiElements : UiElementsBase
    {
        public LayoutRect? TextPushTrans;
        public Image? ImageIcon;
        /// <summary>
        /// Width of the message as measured in OtherInit; the view places the icon by it.
        /// </summary>
        public float TextWidth;
        public Label? Text;

        public UiElements(LayoutMapper mapper) => Initialize(mapper);

        public override void OtherInit()
        {
            var m = Mapper!;
            var t = Text = m.GetComponent<Label>(Path.ITEM_TEXT);
            // The text must be written before PreferredSize is read, or the width would be that of
            // the old text.
            t.Text = Message(Bridge.TrophyReslut.GetItemName(0), Bridge.TrophyReslut.GetItemNum(0));
            t.Alignment = TextAlign.TopLeft;
            TextWidth = t.PreferredSize.X;
            var r = t.Object.UiRect();
            // The text starts at the left of its box, so the box is moved until the text is
            // centred. With a box of 600 and a text of 200, X is 300 - 100 = 200; the box then
            // begins at -100 and the text runs from -100 to 100.
            r.AnchoredPosition = r.AnchoredPosition with { X = r.Size.X / 2 - TextWidth / 2 };
            ImageIcon = m.FindComponent<Image>(Path.ITEM_ICON);
            var push = m.Get(Path.TEXT_PUSH);
            // Template leaves the prompt inactive; it is switched on here.
            push.SetActive(true);
            TextPushTrans = push.UiRect();
        }
    }

    /// <summary>The window as the only focus target: deciding on it closes the dialog.</summary>
    public sealed class UiWindow : SelectableElement
    {
        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Move = new SelectableMove();
            Button = Root.GetComponent<Button>();
        }

        /// <summary>
        /// Only records the state; the window looks the same with and without the focus.
        /// </summary>
        public override void SetSelected(bool selected) => IsSelected = selected;
    }

    public const float WinW = 720, WinH = 180;

    /// <summary>
    /// Builds the node tree that UiElements and the view look up by path. The message and the icon
    /// stay blank here, because they depend on the award.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var d = UiBuild.Node(root, "dialog_tbox", 0, 0, 1136, 640);
        // The panels and texts here are no raycast targets, so that they do not catch presses
        // meant for the view's full-screen image.
        UiBuild.Panel(d, "Shadow", new Color32(0, 0, 0, 160), 0, 0, 1136, 640).RaycastTarget = false;
        var frame = F.Window(d, "frame_d", 0, 10, WinW, WinH);
        UiBuild.Panel(frame, "line", new Color32(110, 130, 200, 200), 0, 20, WinW - 60, 2).RaycastTarget = false;
        var head = F.Label(frame, "TEXT1", TEXT5.no[1020], 20, F.Gold, 0, 56, WinW - 40, TextAlign.MidlineCenter);
        head.RaycastTarget = false;
        var name = UiBuild.Node(d, "item_name", 0, -10, WinW - 120, 40);
        var t = UiBuild.Text(name, "TEXT1", "", 24, TextAlign.TopLeft, F.Ink, 0, 0, WinW - 120, 32);
        // Keeps the message on one line, which the centring by its preferred width relies on.
        t.WordWrap = false;
        t.RaycastTarget = false;
        UiBuild.Panel(name, "item_icon", Color32.White, 0, 0, 32, 32).RaycastTarget = false;
        var push = UiBuild.Text(d, "Textpush", "▼", 20, TextAlign.MidlineCenter, F.Gold, 0, -58, 40, 24);
        push.RaycastTarget = false;
        push.Object.SetActive(false);
        return root;
    }
}

// Screen code Menu06_Trophy02_View.
public sealed class TrophyRewardWindowView : ViewBase
{
    public TrophyRewardWindow.UiWindow? m_UiWindow;
    public Info.Item? m_InfoItem;
    public Info.System? m_InfoSystem;
    public LayoutRect? m_TextPushTrans;
    /// <summary>
    /// The prompt's resting height. Run adds the cursor's offset to this value and not to the
    /// current position, so the offsets do not add up from frame to frame.
    /// </summary>
    public float m_CursorPosY;
    public SceneObject? m_ObjShadow;
    public TrophyRewardWindow.UiElements? Elements;
    private PointerTrigger.Entry? _down, _exit, _up;
    /// <summary>
    /// True from a press until the pointer leaves; a release acts only while it is true.
    /// </summary>
    public bool m_IsAction;

    public TrophyRewardWindow.UiWindow? UiWindow => m_UiWindow;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoItem = new Info.Item();
        m_InfoSystem = new Info.System();
        // Creating the element set also writes and measures the message, so TextWidth is ready for
        // the icon below.
        var e = Elements = new TrophyRewardWindow.UiElements(mapper);
        m_UiWindow = mapper.GetElement<TrophyRewardWindow.UiWindow>(TrophyRewardWindow.Path.WINDOW);
        if (e.ImageIcon is { } icon)
        {
            var sprite = m_InfoItem.GetIcon(Bridge.TrophyReslut.GetItemID(0));
            icon.Sprite = sprite;
            // Without a sprite the image is hidden, since it would otherwise show as a plain white
            // square.
            icon.Object.SetActive(sprite != null);
            var r = icon.Object.UiRect();
            // Puts the icon 4 units left of the centred text. With a text of 200 and an icon of
            // 32, X is -(100 + 16) - 4 = -120; the icon ends at -104 and the text starts at -100.
            r.AnchoredPosition = r.AnchoredPosition with { X = -(e.TextWidth / 2 + r.Size.X / 2) - 4 };
        }
        m_TextPushTrans = e.TextPushTrans;
        m_CursorPosY = m_TextPushTrans?.AnchoredPosition.Y ?? 0;
        // The layout's own shadow is replaced by a half-transparent image on the view's object,
        // which is stretched and also receives the pointer events.
        mapper.Find(TrophyRewardWindow.Path.SHADOW)?.SetActive(false);
        m_ObjShadow = Object;
        var shade = Object.GetComponent<Image>() ?? Object.Add<Image>();
        shade.Color = new Color32(0, 0, 0, 128);
        Object.UiRect().Stretch();
        mapper.Find("./menu_bg")?.SetActive(false);
    }

    /// <summary>The prompt bobs with the core's cursor.</summary>
    public void Run()
    {
        if (m_TextPushTrans is { } r) r.AnchoredPosition = r.AnchoredPosition with { Y = m_CursorPosY + (m_InfoSystem?.GetCursorMove() ?? 0) };
    }

    /// <summary>A press that begins on the screen and is released without leaving it runs <paramref name="action"/>.</summary>
    public void EventTriggerBegin(Action action)
    {
        if (m_ObjShadow == null) return;
        var t = m_ObjShadow.GetOrAdd<PointerTrigger>();
        // The entries are kept because EventTriggerEnd needs the same objects to remove the
        // listeners.
        _down = t.AddPointerDownListener(_ => m_IsAction = true);
        _exit = t.AddPointerExitListener(_ => m_IsAction = false);
        _up = t.AddPointerUpListener(_ =>
        {
            if (m_IsAction) action();
        });
    }

    /// <summary>
    /// Undoes EventTriggerBegin; without a trigger on the object it does nothing.
    /// </summary>
    public void EventTriggerEnd()
    {
        if (m_ObjShadow?.GetComponent<PointerTrigger>() is not { } t) return;
        t.RemoveListener(_down);
        t.RemoveListener(_exit);
        t.RemoveListener(_up);
        _down = _exit = _up = null;
        m_IsAction = false;
    }
}

// Screen code Menu06_Trophy02_Controller.
public sealed class TrophyRewardWindowController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public TrophyRewardWindowView? m_View;
    public EPhase m_Phase;
    private static InputFocus? Focus => InputFocus.m_Own;

    /// <summary>
    /// Locks the other layers and all focus input while the window opens. Run lifts the focus lock
    /// after the opening; the layers stay locked until the window has ended.
    /// </summary>
    public override void Initialize()
    {
        Bridge.Instance.SetInteractableOtherLayer(Layer, false);
        InputFocus.Disabled = true;
    }

    public override void Setup()
    {
        m_View = (TrophyRewardWindowView)ViewBase!;
        Bridge.BackBtn.Init(false);
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        // Called in every phase, with a flag that is true only in the Run phase, so back closes
        // the window only once it is open, and not while the interface is ending.
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run) && !Bridge.Instance.IsEnding) GotoExitPhase();
        if (m_Phase == EPhase.Run) v.Run();
        else if (m_Phase == EPhase.Init)
        {
            if (OpeningWait()) return;
            // Attached only after the opening wait, so a press during the opening cannot close the
            // window.
            v.EventTriggerBegin(GotoExitPhase);
            InputFocusBegin();
            // Lifted after the window has been registered, so the first input finds it as the
            // target.
            InputFocus.Disabled = false;
            m_Phase = EPhase.Run;
        }
    }

    public void InputFocusBegin()
    {
        if (Focus is not { } f || m_View?.UiWindow is not { } w) return;
        f.DialogBegin();
        f.FocusClear(InputFocus.FocusType.FocusNone);
        // The window is the single entry after the clear. Its first callback does nothing; the
        // second closes the window, but only when it is given true.
        f.FocusAdd(Layer, w, w.Root, _ => { }, yes =>
        {
            if (yes) GotoExitPhase();
        }, false);
        f.FocusSet(w, InputFocus.FocusType.FocusNone, true);
    }

    public void InputFocusEnd()
    {
        if (Focus is not { } f) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);
        f.DialogEnd();
    }

    public void GotoExitPhase()
    {
        // Several ways of closing can arrive together; only the first sends Back and removes the
        // listeners.
        if (m_Phase == EPhase.Exit) return;
        Bridge.Instance.SendCommand(Config.ECommand.Back, Layer, 0);
        m_View?.EventTriggerEnd();
        m_Phase = EPhase.Exit;
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (command != Config.ECommand.Back) return;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        // Copied so that the callback, which may run later, uses the layer this command was for.
        int layer = Layer;
        Bridge.Instance.JkGUIEndLayer(layer, ETransition.None, () =>
        {
            // Released only when the layer has ended, so nothing beneath reacts while the window
            // is still there.
            Bridge.Instance.SetInteractableOtherLayer(layer, true);
            Bridge.BackBtn.SetSoftKeySkip();
            InputFocusEnd();
        });
    }
}
