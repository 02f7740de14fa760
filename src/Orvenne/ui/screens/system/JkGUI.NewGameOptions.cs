/*
 * Lets the player set four options and then start a new game. NewGameOptions builds the objects
 * and fixes the entry numbers that view and controller share: 0 to 3 are the rows, 4 is the start
 * button. The view finds objects by path, so the names given in Template and Row must match the
 * paths it reads. The controller's Setup hooks the buttons and so needs the view's rows to exist
 * already. Keys and clicks then end in Move, Step or Decide; a step goes to the view's Info, and
 * RefreshAll reads the new values back.
 */
global using Title06_newgame00 = Orvenne.JkGUI.NewGameOptions;
global using Title06_newgame00_View = Orvenne.JkGUI.NewGameOptionsView;
global using Title06_newgame00_Controller = Orvenne.JkGUI.NewGameOptionsController;
using Orvenne.GTEXT6;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Title06_newgame00.
/// <summary>
/// The new-game options: difficulty, graphics, movement controls and text speed with arrows on the selected row,
/// "Start the Game" below them (the cursor starts there), and the selected entry's description in a frame of one,
/// two or three lines.
/// </summary>
public static class NewGameOptions
{
    /// <summary>
    /// START must equal NEWGAME_ITEM_MAX: row ids run from 0 to NEWGAME_ITEM_MAX - 1, the
    /// controller treats entries below START as options, and Next wraps over START + 1 entries.
    /// From 0 one step up gives (-1 % 5 + 5) % 5 = 4, and from 4 one step down gives 0.
    /// </summary>
    public const int NEWGAME_ITEM_MAX = 4, START = 4;
    public const float RowW = 760, RowH = 64;

    /// <summary>The description lines that count (an empty line does not) and so the frame shown: 1, 2 or 3 lines.</summary>
    public static int FrameLines(IReadOnlyList<string> lines) => Math.Clamp(lines.Count(l => !string.IsNullOrEmpty(l)), 1, 3);

    /// <summary>The entry after <paramref name="from"/> one step up or down, wrapping over the five entries.</summary>
    public static int Next(int from, int dir) => ((from + dir) % (START + 1) + START + 1) % (START + 1);

    public static string Title => TEXT6.no[196];
    public static string Subtitle => TEXT6.no[197];
    public static string StartText => TEXT6.no[192];

    /// <summary>One option row: its label, its value button and the two arrows shown while it is selected.</summary>
    public sealed class UiNewGameOption : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        /// <summary>
        /// The row's entry number, set by the view after creation; selection, lock checks and click
        /// handlers go by it.
        /// </summary>
        public int Id;
        public Label? m_Label, m_Value, m_ValueOn;
        public SceneObject? m_On, m_Left, m_Right, m_Cursor;
        public Button? m_Button, m_LeftButton, m_RightButton;
        /// <summary>
        /// Resting positions of the arrows, read once in Initialize. Swing works from them and not
        /// from the current position, so offsets do not add up over frames.
        /// </summary>
        public float LeftX, RightX;

        /// <summary>
        /// A path that finds nothing leaves its field null, and the methods below skip null fields,
        /// so a layout without some part still works.
        /// </summary>
        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Label = mapper.FindComponent<Label>("./TEXT1");
            m_Value = mapper.FindComponent<Label>("select_button/TEXT1");
            m_ValueOn = mapper.FindComponent<Label>("select_button/TEXT2");
            m_On = mapper.Find("select_button/button_on");
            m_Cursor = mapper.Find("select_button/CursorSA");
            m_Button = mapper.FindComponent<Button>("select_button");
            m_Left = mapper.Find("scroll_left_button");
            m_Right = mapper.Find("scroll_right_button");
            m_LeftButton = m_Left?.GetComponent<Button>();
            m_RightButton = m_Right?.GetComponent<Button>();
            LeftX = m_Left?.UiRect().AnchoredPosition.X ?? 0;
            RightX = m_Right?.UiRect().AnchoredPosition.X ?? 0;
        }

        /// <summary>
        /// The plain and the lit value lie on the same button and swap visibility here. SetTexts
        /// writes both, so changing the selection needs no new text.
        /// </summary>
        public void SetSelected(bool on)
        {
            m_On?.SetActive(on);
            m_Cursor?.SetActive(on);
            m_Value?.Object.SetActive(!on);
            m_ValueOn?.Object.SetActive(on);
            m_Left?.SetActive(on);
            m_Right?.SetActive(on);
        }

        /// <summary>
        /// The colour is set in both cases so that a row turns back to normal when its lock ends.
        /// The lit value keeps its own colour, so a locked row that is selected shows grey on its
        /// label only.
        /// </summary>
        public void SetTexts(string label, string value, bool locked)
        {
            if (m_Label != null)
            {
                m_Label.Text = label;
                m_Label.Color = locked ? new Color32(128, 128, 128) : F.Ink;
            }
            foreach (var l in new[] { m_Value, m_ValueOn })
                if (l != null) l.Text = value;
            if (m_Value != null) m_Value.Color = locked ? new Color32(128, 128, 128) : F.Ink;
        }

        /// <summary>The arrows swing sideways by the core's cursor offset.</summary>
        public void Swing(float offset)
        {
            // The arrows move in opposite directions: with resting positions -20 and 360, an
            // offset of 5 puts them at -25 and 365.
            if (m_Left?.UiRect() is { } l) l.AnchoredPosition = l.AnchoredPosition with { X = LeftX - offset };
            if (m_Right?.UiRect() is { } r) r.AnchoredPosition = r.AnchoredPosition with { X = RightX + offset };
        }
    }

    // ---- the template ----

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        UiBuild.Panel(root, "shade", new Color32(0, 0, 0, 120), 0, 0, 0, 0).Rect!.Stretch();
        var title = F.Window(root, "title", 0, 262, 880, 76);
        F.Label(title, "TEXT1", "", 26, F.Gold, -420, 14, 400);
        F.Label(title, "TEXT2", "", 18, F.Ink, -420, -18, 820);
        // Height follows the row count: 64 * 4 + 28 = 284, which leaves 28 beyond the rows for the
        // border.
        var win = F.Window(root, "dataList", 0, 58, RowW + 40, RowH * NEWGAME_ITEM_MAX + 28);
        var list = UiBuild.Node(win, "list", 0, 0, RowW, RowH * NEWGAME_ITEM_MAX);
        var select = UiBuild.Node(list, "select", 0, 0, RowW, RowH * NEWGAME_ITEM_MAX);
        var v = select.Add<VerticalLayout>();
        v.Spacing = 0;
        // One row is enough here, as it serves as the pattern from which the view's CreateLayout
        // call makes NEWGAME_ITEM_MAX rows.
        Row(select);
        var start = F.PlateButton(root, "select1_button", 0, -118, 360, 56, 22);
        Hug(start);
        var frame = F.Window(root, "frame_s", 0, -232, RowW + 40, 108);
        // The single label, "2line" and "3line" share the same frame, and Select activates one of
        // them. The line offsets are centred on zero: 16 and -16 for two lines, 30, 0 and -30 for
        // three.
        F.Label(frame, "TEXT1", "", 18, F.Ink, -RowW / 2, 0, RowW);
        var two = UiBuild.Node(frame, "2line", 0, 0, RowW, 90);
        for (int i = 0; i < 2; i++) F.Label(two, "TEXT" + (i + 1), "", 18, F.Ink, -RowW / 2, 16 - 32 * i, RowW);
        var three = UiBuild.Node(frame, "3line", 0, 0, RowW, 90);
        for (int i = 0; i < 3; i++) F.Label(three, "TEXT" + (i + 1), "", 18, F.Ink, -RowW / 2, 30 - 30 * i, RowW);
        return root;
    }

    private static void Row(SceneObject parent)
    {
        var row = UiBuild.Node(parent, "select_data", 0, 0, RowW, RowH);
        F.Label(row, "TEXT1", "", 20, F.Ink, -RowW / 2 + 20, 0, 300);
        var b = F.PlateButton(row, "select_button", 170, 0, 320, RowH - 12, 20);
        Hug(b);
        // These positions are literals and do not follow RowW: 360 is RowW / 2 less half of the
        // arrow's width of 40. Changing RowW means adjusting them, and the button's 170 and 320,
        // by hand.
        foreach (var (name, x, arrow) in new[] { ("scroll_left_button", -20f, "<"), ("scroll_right_button", 360f, ">") })
        {
            // The panel is fully transparent but acts as the button's target graphic. The arrow
            // text is no raycast target, so it does not take the click from the panel.
            var a = UiBuild.Panel(row, name, new Color32(0, 0, 0, 0), x, 0, 40, 44);
            a.Object.Add<Button>().TargetGraphic = a;
            UiBuild.Text(a.Object, "TEXT1", arrow, 24, TextAlign.MidlineCenter, F.Gold, 0, 0, 40, 44).RaycastTarget = false;
        }
    }

    /// <summary>
    /// Sizes a plate button's plain and lit labels to a single line: wrapping is off and the height
    /// is the font size plus 10, so size 22 gives 32. A label that is absent is skipped.
    /// </summary>
    private static void Hug(SceneObject button)
    {
        foreach (var t in new[] { "TEXT1", "TEXT2" })
            if (button.FindByPath(t)?.GetComponent<Label>() is { } l)
            {
                l.WordWrap = false;
                l.Rect!.SizeDelta = l.Rect.SizeDelta with { Y = l.FontSize + 10 };
            }
    }
}

// Screen code Title06_newgame00_View.
/// <summary>The new-game options' view: the four rows, the start button, the selected entry and its description frame.</summary>
public sealed class NewGameOptionsView : ViewBase
{
    public readonly List<NewGameOptions.UiNewGameOption> m_OptionList = new();
    public int m_Selected = NewGameOptions.START;
    public SceneObject? m_Start;
    public Info.System Info = new();
    /// <summary>
    /// Parallel to _lines: index k holds the frame for k + 1 lines, and _lines[k] holds that
    /// frame's labels. Both must keep this order, since Select indexes them with the line count
    /// less one.
    /// </summary>
    private SceneObject?[] _frames = new SceneObject?[3];
    private Label?[][] _lines = [];

    /// <summary>
    /// The order matters: rows need their ids before RefreshAll can ask for their texts, and the
    /// frames and labels must be found before Select fills them.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m.Find("./menu_bg")?.SetActive(false);
        if (m.FindComponent<Label>("title/TEXT1") is { } t1) t1.Text = NewGameOptions.Title;
        if (m.FindComponent<Label>("title/TEXT2") is { } t2) t2.Text = NewGameOptions.Subtitle;
        var layout = m.GetLayout<NewGameOptions.UiNewGameOption>("dataList/list/select");
        // Emptied first because the list outlives a call, so a second Initialize would otherwise
        // leave the old rows in it.
        m_OptionList.Clear();
        var rows = CreateLayout(layout, NewGameOptions.NEWGAME_ITEM_MAX);
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].Id = i;
            m_OptionList.Add(rows[i]);
        }
        m_Start = m.Find("select1_button");
        foreach (var p in new[] { "TEXT1", "TEXT2" })
            if (m_Start?.FindByPath(p)?.GetComponent<Label>() is { } l) l.Text = NewGameOptions.StartText;
        _frames = [m.Find("frame_s/TEXT1"), m.Find("frame_s/2line"), m.Find("frame_s/3line")];
        _lines = [[m.FindComponent<Label>("frame_s/TEXT1")], [m.FindComponent<Label>("frame_s/2line/TEXT1"), m.FindComponent<Label>("frame_s/2line/TEXT2")],
            [m.FindComponent<Label>("frame_s/3line/TEXT1"), m.FindComponent<Label>("frame_s/3line/TEXT2"), m.FindComponent<Label>("frame_s/3line/TEXT3")]];
        RefreshAll();
        Select(NewGameOptions.START);
    }

    /// <summary>
    /// Without a game_system no entry counts as locked.
    /// </summary>
    public bool IsLocked(int entry) => Bridge.game_system is { } c && !c.IsNewGameOptionEnable(c.gameLibWork, entry);

    /// <summary>
    /// Reads each row again, not just the stepped one, so a step that alters another row's value or
    /// lock shows too. A text array shorter than two leaves the missing part empty.
    /// </summary>
    public void RefreshAll()
    {
        foreach (var r in m_OptionList)
        {
            var texts = Info.GetNewGameOptionLabel(r.Id);
            r.SetTexts(texts.Length > 0 ? texts[0] : "", texts.Length > 1 ? texts[1] : "", IsLocked(r.Id));
        }
    }

    /// <summary>Puts the cursor on an entry and shows its description in the frame of its line count.</summary>
    public void Select(int entry)
    {
        m_Selected = entry;
        // START matches no row id, so choosing it unlights the rows; the start button gets the
        // same treatment below.
        foreach (var r in m_OptionList) r.SetSelected(r.Id == entry);
        bool start = entry == NewGameOptions.START;
        m_Start?.FindByPath("button_on")?.SetActive(start);
        m_Start?.FindByPath("CursorSA")?.SetActive(start);
        m_Start?.FindByPath("TEXT1")?.SetActive(!start);
        m_Start?.FindByPath("TEXT2")?.SetActive(start);
        // Empty lines are dropped before the text is placed, so "A", "", "B" fills the two-line
        // frame with A and B. With no lines the one-line frame shows empty, and beyond three only
        // the first three appear.
        var lines = Info.GetNewGameOpitonSetumeiArray(entry).Where(l => !string.IsNullOrEmpty(l)).ToList();
        int n = NewGameOptions.FrameLines(lines);
        ShownFrame = n;
        for (int k = 0; k < 3; k++)
        {
            _frames[k]?.SetActive(k == n - 1);
            for (int j = 0; j < _lines[k].Length; j++)
                if (_lines[k][j] is { } l) l.Text = k == n - 1 && j < lines.Count ? lines[j] : "";
        }
    }

    /// <summary>The description frame shown: 1, 2 or 3 lines.</summary>
    public int ShownFrame { get; private set; }

    /// <summary>
    /// Only the selected row swings, as its arrows are the ones visible. With START selected no row
    /// matches and nothing moves.
    /// </summary>
    public void Run()
    {
        float swing = Info.GetCursorMove();
        foreach (var r in m_OptionList)
            if (r.Id == m_Selected) r.Swing(swing);
    }
}

// Screen code Title06_newgame00_Controller.
/// <summary>
/// The new-game options' controller: Up/Down wrap over the five entries, Left/Right (or the arrows) step the
/// selected option, Enter or a tap on the selected entry steps it up or starts the game. Back is the core's.
/// </summary>
public sealed class NewGameOptionsController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1 }

    public NewGameOptionsView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// Set when the game start is decided; nothing in this class clears it, so Ready stays false
    /// from then on.
    /// </summary>
    public bool Started;

    /// <summary>
    /// Expects the view to be initialized, since handlers are attached to the rows in its list. The
    /// wait started here is the one Run polls before it accepts input.
    /// </summary>
    public override void Setup()
    {
        var v = m_View = (NewGameOptionsView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        foreach (var r in v.m_OptionList)
        {
            int id = r.Id;
            r.m_Button?.OnClick.AddListener(() => Tapped(id));
            // Click handlers can fire outside Run's own checks, so each tests Ready itself. The
            // selection test keeps an arrow from changing a row that is not highlighted.
            r.m_LeftButton?.OnClick.AddListener(() => { if (Ready && m_View?.m_Selected == id) Step(id, false); });
            r.m_RightButton?.OnClick.AddListener(() => { if (Ready && m_View?.m_Selected == id) Step(id, true); });
        }
        v.m_Start?.GetComponent<Button>()?.OnClick.AddListener(() => Tapped(NewGameOptions.START));
    }

    private bool Ready => m_Phase == EPhase.Run && !Started && !Bridge.IsDialogRunning;

    /// <summary>
    /// The order is also the priority: Run acts on the first key found down and ignores the rest
    /// for that call, so Up wins over Submit.
    /// </summary>
    private static readonly Bridge.KeyInput.EKey[] KeysRead =
        [Bridge.KeyInput.EKey.Up, Bridge.KeyInput.EKey.Down, Bridge.KeyInput.EKey.Left, Bridge.KeyInput.EKey.Right, Bridge.KeyInput.EKey.Submit];

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        // Runs ahead of the phase check, so the view is already updated during the opening wait.
        v.Run();
        if (m_Phase == EPhase.Init)
        {
            // The call in which the wait ends only switches the phase; keys are read from the next
            // call on.
            if (!OpeningWait()) m_Phase = EPhase.Run;
            return;
        }
        if (!Ready) return;
        foreach (var k in KeysRead)
        {
            if (!Bridge.KeyInput.IsDown(k)) continue;
            switch (k)
            {
                case Bridge.KeyInput.EKey.Up: Move(NewGameOptions.Next(v.m_Selected, -1)); break;
                case Bridge.KeyInput.EKey.Down: Move(NewGameOptions.Next(v.m_Selected, 1)); break;
                // START has no value to step, so Left and Right do nothing there.
                case Bridge.KeyInput.EKey.Left: if (v.m_Selected < NewGameOptions.START) Step(v.m_Selected, false); break;
                case Bridge.KeyInput.EKey.Right: if (v.m_Selected < NewGameOptions.START) Step(v.m_Selected, true); break;
                case Bridge.KeyInput.EKey.Submit: Decide(v.m_Selected); break;
            }
            break;
        }
    }

    /// <summary>
    /// Choosing the entry already selected makes no sound and leaves the view untouched.
    /// </summary>
    private void Move(int entry)
    {
        if (m_View == null || entry == m_View.m_Selected) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        m_View.Select(entry);
    }

    /// <summary>
    /// The first tap on an entry only highlights it and a second one decides it, so a stray tap
    /// cannot start the game unless the start button is already selected.
    /// </summary>
    private void Tapped(int entry)
    {
        if (!Ready || m_View == null) return;
        if (entry != m_View.m_Selected) Move(entry);
        else Decide(entry);
    }

    /// <summary>A decision: the option steps up, or the game starts.</summary>
    public void Decide(int entry)
    {
        if (entry == NewGameOptions.START)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            // Set before the screen is told to end, so keys and taps that arrive while it closes
            // are refused by Ready.
            Started = true;
            m_View?.Info.SelectNewGame(entry, 1);
            Bridge.Instance.JkGUIEnd(ETransition.None, false);
            return;
        }
        // A decision steps upward only; stepping down needs Left or the left arrow.
        Step(entry, true);
    }

    /// <summary>Steps an option (a locked one does nothing) and shows its new value.</summary>
    public void Step(int entry, bool up)
    {
        // The lock is checked before the sound, so a locked option stays silent. SelectNewGame
        // takes 1 for up and 0 for down.
        if (m_View is not { } v || v.IsLocked(entry)) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        v.Info.SelectNewGame(entry, up ? 1 : 0);
        v.RefreshAll();
    }
}
