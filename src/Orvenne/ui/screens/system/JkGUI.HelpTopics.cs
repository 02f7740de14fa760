global using HelpBase = Orvenne.JkGUI.HelpTopics;
global using HelpBase_View = Orvenne.JkGUI.HelpTopicsView;
global using HelpBase_Controller = Orvenne.JkGUI.HelpTopicsController;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.Elements;
using F = Orvenne.JkGUI.FieldScreenParts;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code HelpBase.
/// <summary>
/// The help list's template and topic button: the twelve topics in two columns of six under the title, the two
/// guide lines of the highlighted topic in the frame below.
/// </summary>
public static class HelpTopics
{
    public const int COLUMN_ROWS = 6;
    public const string PATH_BUTTON = "help/dataList/list/select/select_data", PATH_GUIDE = "./help/frame_s/2line/TEXT";
    public const float ColumnX = 250, TopY = 190, RowStep = 66, ButtonW = 470, ButtonH = 56;

    /// <summary>Where the highlight goes from <paramref name="from"/> by a key: Up/Down within a column (wrapping), Left/Right to the other column.</summary>
    public static int Step(int from, int count, Bridge.KeyInput.EKey key)
    {
        if (count <= 0) return 0;
        int col = from / COLUMN_ROWS, row = from % COLUMN_ROWS, cols = (count + COLUMN_ROWS - 1) / COLUMN_ROWS;
        int rowsIn(int c) => Math.Min(COLUMN_ROWS, count - c * COLUMN_ROWS);
        switch (key)
        {
            case Bridge.KeyInput.EKey.Up: row = (row + rowsIn(col) - 1) % rowsIn(col); break;
            case Bridge.KeyInput.EKey.Down: row = (row + 1) % rowsIn(col); break;
            case Bridge.KeyInput.EKey.Left: col = (col + cols - 1) % cols; row = Math.Min(row, rowsIn(col) - 1); break;
            case Bridge.KeyInput.EKey.Right: col = (col + 1) % cols; row = Math.Min(row, rowsIn(col) - 1); break;
            default: return from;
        }
        return col * COLUMN_ROWS + row;
    }

    /// <summary>One topic: its plate, its plain and lit name, the lit frame and the cursor.</summary>
    public sealed class HelpButton : SelectableElement
    {
        public Label? m_TextNormal, m_TextActive;
        public SceneObject? m_ImageOnFrame;

        public override void OtherInit()
        {
            var m = Mapper!;
            m_TextNormal = m.FindComponent<Label>("./select_button/TEXT1");
            m_TextActive = m.FindComponent<Label>("./select_button/TEXT2");
            m_ImageOnFrame = m.Find("./select_button/button_on");
            Button = m.FindComponent<Button>("./select_button");
            if (m.FindComponent<Image>("./select_button/CursorSA") is { } c) Cursor = new SelectableCursor(c, c);
            SetSelected(false);
        }

        public void SetText(string t)
        {
            if (m_TextNormal != null) m_TextNormal.Text = t;
            if (m_TextActive != null) m_TextActive.Text = t;
        }

        public override void SetSelected(bool on)
        {
            IsSelected = on;
            m_ImageOnFrame?.SetActive(on);
            m_TextNormal?.Object.SetActive(!on);
            m_TextActive?.Object.SetActive(on);
            // The blinking cursor marks the topic in key play only; with the mouse the lit topic alone shows it.
            Cursor?.SetMode(on && Driver.KeyInputFlag ? ECursorMode.Select : ECursorMode.None);
        }

        public void Run(int frameCount) => Cursor?.Run(frameCount);
    }

    public sealed class UiElements : UiElementsBase
    {
        public readonly List<HelpButton> Buttons = [];
        public Label? Title, Subtitle;
        public readonly Label?[] Guide = new Label?[2];

        public override void OtherInit()
        {
            var m = Mapper!;
            Title = m.FindComponent<Label>("title/TEXT1");
            Subtitle = m.FindComponent<Label>("title/TEXT2");
            if (Title != null) Title.Text = TEXT6.no[78];
            if (Subtitle != null) Subtitle.Text = TEXT6.no[79];
            for (int i = 0; i < 2; i++) Guide[i] = m.FindComponent<Label>(PATH_GUIDE + (i + 1));
            for (int i = 0; m.Find(PATH_BUTTON + i) != null; i++) Buttons.Add(m.GetElement<HelpButton>(PATH_BUTTON + i));
        }
    }

    // ---- the template ----

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Panel(root, "shade", new Color32(0, 0, 0, 150), 0, 0, 0, 0).Rect!.Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = F.Window(root, "title", 0, 284, 1040, 56);
        F.Label(title, "TEXT1", "", 26, F.Gold, -500, 0, 300);
        F.Label(title, "TEXT2", "", 20, F.Ink, -280, 0, 760);
        var help = UiBuild.Node(root, "help", 0, 0, 1136, 640);
        F.Window(help, "list_frame", 0, TopY - RowStep * (COLUMN_ROWS - 1) / 2f, 1040, RowStep * COLUMN_ROWS + 24);
        var group = UiBuild.Node(UiBuild.Node(UiBuild.Node(help, "dataList", 0, 0, 1136, 640), "list", 0, 0, 1136, 640), "select", 0, 0, 1136, 640);
        for (int i = 0; i < 2 * COLUMN_ROWS; i++)
        {
            float x = i < COLUMN_ROWS ? -ColumnX : ColumnX, y = TopY - RowStep * (i % COLUMN_ROWS);
            var slot = UiBuild.Node(group, "select_data" + i, x, y, ButtonW, ButtonH);
            var b = F.PlateButton(slot, "select_button", 0, 0, ButtonW, ButtonH, 22, -ButtonW / 2 + 24);
            foreach (var t in new[] { "TEXT1", "TEXT2" })
                if (b.FindByPath(t)?.GetComponent<Label>() is { } l)
                {
                    // A box as high as the text keeps the button font's label in the middle of the plate.
                    l.WordWrap = false;
                    l.Rect!.SizeDelta = l.Rect.SizeDelta with { Y = l.FontSize };
                }
        }
        var guide = F.Window(help, "frame_s", 0, -236, 1040, 96);
        var lines = UiBuild.Node(guide, "2line", 0, 0, 1000, 80);
        for (int i = 0; i < 2; i++) F.Label(lines, "TEXT" + (i + 1), "", 20, F.Ink, -490, 18 - 36 * i, 980);
        return root;
    }
}

// Screen code HelpBase_View.
/// <summary>
/// The help list: the topics (names read through the help adapter), the highlighted one remembered between
/// openings; a click on another topic highlights it, a click on the highlighted one (or the decide key) opens it.
/// </summary>
public sealed class HelpTopicsView : ViewBase
{
    /// <summary>The topic highlighted when the list opens.</summary>
    public static int RestoreSelected;

    public Info.Help? m_InfoHelp;
    public int m_ItemMax, m_Selected;
    public List<HelpTopics.HelpButton> m_HelpList = [];
    public HelpTopics.UiElements? Ui;
    public bool DisableButton = true;
    // Whether the cursor was last drawn for key play.
    private bool _cursorKeys;
    /// <summary>(index, decided): decided when the highlighted topic was chosen again.</summary>
    public Action<int, bool>? SelectedAction;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.Instance.ButtonFontReset(Object);
        DisableButton = true;
        m_InfoHelp = new Info.Help();
        m_ItemMax = m_InfoHelp.HelpMax;
        m_Selected = RestoreSelected;
        _cursorKeys = Driver.KeyInputFlag;
        if (m_Selected < 0 || m_Selected >= m_ItemMax) RestoreSelected = m_Selected = Math.Clamp(m_Selected, 0, Math.Max(0, m_ItemMax - 1));
        Ui = new HelpTopics.UiElements();
        Ui.Initialize(m);
        m_HelpList.Clear();
        for (int i = 0; i < Ui.Buttons.Count; i++)
        {
            var b = Ui.Buttons[i];
            b.Root?.SetActive(i < m_ItemMax);
            if (i >= m_ItemMax) continue;
            b.Id = i;
            b.SetText(m_InfoHelp.HelpNameList[i]);
            b.SetSelected(i == m_Selected);
            int id = i;
            b.Button?.OnClick.AddListener(() => Selected(id));
            m_HelpList.Add(b);
        }
        m.Find("./menu_bg")?.SetActive(false);
        ShowGuide(m_Selected);
    }

    private void ShowGuide(int index)
    {
        if (m_InfoHelp == null || Ui == null) return;
        var g = m_InfoHelp.GetHelpGuide(index);
        for (int i = 0; i < 2; i++)
            if (Ui.Guide[i] is { } l) l.Text = i < g.Count ? g[i] : "";
    }

    /// <summary>A topic chosen (a click, or the keys): another topic is highlighted; the highlighted one is decided.</summary>
    public void Selected(int index)
    {
        if (DisableButton) return;
        RestoreSelected = index;
        bool decided = index == m_Selected;
        if (!decided && (uint)index < (uint)m_HelpList.Count)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_HelpList[m_Selected].SetSelected(false);
            m_HelpList[index].SetSelected(true);
            m_Selected = index;
            ShowGuide(index);
        }
        SelectedAction?.Invoke(index, decided);
    }

    public void Run()
    {
        // A switch between keys and the mouse (also one made while a topic's page was up) shows or hides the cursor.
        if (_cursorKeys != Driver.KeyInputFlag)
        {
            _cursorKeys = Driver.KeyInputFlag;
            foreach (var b in m_HelpList) b.SetSelected(b.Id == m_Selected);
        }
        foreach (var b in m_HelpList) b.Run(Driver.m_FrameCount);
    }
}

// Screen code HelpBase_Controller.
/// <summary>The help list's controller: opening, the keys, the topic's page on the same layer, back to the title or the menu.</summary>
public sealed class HelpTopicsController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public HelpTopicsView? m_View;
    public EPhase m_Phase;
    public bool m_IsFromTitle => Bridge.GetPhase(Layer) != 0;
    public bool m_IsDisable => m_View?.DisableButton ?? true;

    public override void Setup()
    {
        var v = m_View = (HelpTopicsView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        v.DisableButton = true;
        Bridge.BackBtn.Init(false);
        if (!m_IsFromTitle) new Info.System().PanelMissionCounterAdd(1, 1);
        v.SelectedAction = Selected;
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        bool free = !m_IsDisable && m_Phase == EPhase.Run && !Bridge.IsDialogRunning && !Bridge.Instance.ChkOverlapLayer(Layer, -1);
        if (Bridge.BackBtn.Run(free) && Bridge.IsActive)
        {
            Leave();
            return;
        }
        v.Run();
        if (m_Phase == EPhase.Init)
        {
            if (OpeningWait()) return;
            v.DisableButton = false;
            m_Phase = EPhase.Run;
            return;
        }
        if (!free) return;
        foreach (var key in Keys)
        {
            if (!Bridge.KeyInput.IsDown(key)) continue;
            if (key == Bridge.KeyInput.EKey.Submit) v.Selected(v.m_Selected);
            else
            {
                int next = HelpTopics.Step(v.m_Selected, v.m_ItemMax, key);
                if (next != v.m_Selected) v.Selected(next);
            }
            break;
        }
    }

    private static readonly Bridge.KeyInput.EKey[] Keys =
        [Bridge.KeyInput.EKey.Up, Bridge.KeyInput.EKey.Down, Bridge.KeyInput.EKey.Left, Bridge.KeyInput.EKey.Right, Bridge.KeyInput.EKey.Submit];

    // Back: from the title the help ends with a layer fade; from the menu the layer ends and the top screen wakes.
    private void Leave()
    {
        if (m_View != null) m_View.DisableButton = true;
        m_Phase = EPhase.Exit;
        if (m_IsFromTitle)
        {
            Bridge.FadeSpeed = Driver.FadeSpdEnd;
            Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, () =>
        {
            int top = Bridge.ContainPrefab(P.Menu00_TOP);
            Bridge.Instance.JkGUIWakeup(top >= 0 ? top : 0);
            Utility.Setting.InitPrefabTab();
        });
    }

    /// <summary>A decided topic opens its page in place of the list (parameter: topic, + 256 from the title).</summary>
    public void Selected(int index, bool decided)
    {
        if (!decided || m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        m_Phase = EPhase.Exit;
        if (m_View != null) m_View.DisableButton = true;
        Bridge.Instance.JkGUISleepPrefab(P.MenuSystemTab);
        Bridge.Instance.JkGUIChange(P.HelpInfo, Layer, index + (m_IsFromTitle ? 256 : 0), ETransition.None);
    }
}
