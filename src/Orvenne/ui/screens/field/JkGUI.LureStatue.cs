global using Game01_Walk_03 = Orvenne.JkGUI.LureStatue;
using P = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Game01_Walk_03.
/// <summary>
/// The lure statue's screen: its button paths, its template (title, the encounter-rate buttons in a row of
/// three and one of five, the current level, the battle call, the two-line explanation) and its buttons.
/// </summary>
public static partial class LureStatue
{
    public static class Constants
    {
        public static readonly string[] PATH_BUTTON_STEP3 = ["step3/select1_button", "step3/select2_button", "step3/select3_button"];
        public static readonly string[] PATH_BUTTON_STEP5 =
            ["step5/select1_button", "step5/select2_button", "step5/select3_button", "step5/select4_button", "step5/select5_button"];
        public const string PATH_BATTLE_BUTTON = "mon_call/select_button";
    }

    /// <summary>Binds nothing of its own: the view finds its parts by path.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }
    }

    /// <summary>The screen's windows stand above the foot of the screen, where the menu frame shows the party.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        // The field behind the statue dims.
        var shade = UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 110), 0, 0, 0, 0);
        shade.Rect!.Stretch();
        var title = P.Window(root, "title", -282, 262, 540, 64);
        P.Label(title, "TEXT1", "", 26, P.Gold, -250, 12, 500);
        P.Label(title, "TEXT2", "", 18, P.Dim, -250, -16, 500);

        P.Window(root, "main_frame", 0, 40, 1000, 320);
        var cate1 = UiBuild.Node(root, "category1", 0, 172, 960, 40);
        P.Label(cate1, "TEXT1", "", P.TextSize, P.Gold, -460, 0, 600);
        var step3 = UiBuild.Node(root, "step3", 0, 114, 960, 80);
        for (int i = 0; i < 3; i++) P.PlateButton(step3, $"select{i + 1}_button", (i - 1) * 300, 0, 260, 68);
        var step5 = UiBuild.Node(root, "step5", 0, 114, 960, 80);
        for (int i = 0; i < 5; i++) P.PlateButton(step5, $"select{i + 1}_button", (i - 2) * 186, 0, 166, 68);
        var cate2 = UiBuild.Node(root, "category2", 0, 50, 960, 40);
        P.Label(cate2, "TEXT1", "", P.TextSize, P.Ink, -460, 0, 200);
        P.Label(cate2, "TEXT2", "", P.TextSize, P.Gold, -320, 0, 400);
        var call = UiBuild.Node(root, "mon_call", 0, -52, 960, 110);
        P.PlateButton(call, "select_button", 0, 0, 620, 100);

        var frame = P.Window(root, "frame_s", 0, -160, 1000, 70);
        var lines = UiBuild.Node(frame, "2line", 0, 0, 960, 64);
        P.Label(lines, "TEXT1", "", P.SmallSize, P.Ink, -470, 14, 940);
        P.Label(lines, "TEXT2", "", P.SmallSize, P.Ink, -470, -14, 940);
        return root;
    }

    /// <summary>An encounter-rate button: the lit frame and label while selected, its colours kept for the remembered look.</summary>
    public class UiMayoseGageButton : SelectableElement
    {
        public Image m_Frame = null!;
        public Label m_TextNormal = null!, m_TextActive = null!;
        public Color32 m_TextNormalColor, m_TextActiveColor;
        public Action<int>? m_ClickAction;

        public override void OtherInit()
        {
            var m = Mapper!;
            m_Frame = m.GetComponent<Image>("button_on");
            m_TextNormal = m.GetComponent<Label>("./TEXT1");
            m_TextActive = m.GetComponent<Label>("./TEXT2");
            m_TextNormalColor = m_TextNormal.Color;
            m_TextActiveColor = m_TextActive.Color;
            var cursor = m.GetComponent<Image>("./CursorSA");
            Move = new SelectableMove();
            Cursor = new SelectableCursor(cursor, cursor);
            TakeButton(Root);
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;
        public void SetText(string text) => m_TextNormal.Text = m_TextActive.Text = text;
        public void SetOnClickAction(Action<int>? action) => m_ClickAction = action;
        public void OnClickButton() => m_ClickAction?.Invoke(Id);
        public void Activate() => Button?.OnClick.AddListener(OnClickButton);
        public void Deactivate() => Button?.OnClick.RemoveAllListeners();

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            RefreshCursor();
            m_Frame.Object.SetActive(selected);
            m_TextActive.Object.SetActive(selected);
            m_TextNormal.Object.SetActive(!selected);
        }

        /// <summary>The cursor marks the selected button in key play only; a click hides it.</summary>
        public void RefreshCursor() => Cursor?.SetMode(IsSelected && Driver.KeyInputFlag ? ECursorMode.Select : ECursorMode.None);

        /// <summary>The frame and the lit label (or the plain label alone); the cursor is left as it is.</summary>
        public void SetFrameActive(bool active)
        {
            m_Frame.Object.SetActive(active);
            m_TextActive.Object.SetActive(active);
            m_TextNormal.Object.SetActive(!active);
        }

        public void SetTextActiveColor(bool focus) => m_TextActive.Color = focus ? m_TextActiveColor : m_TextNormalColor;

        public void Run(int frameCount) => Cursor?.Run(frameCount);
    }

    /// <summary>The battle-call button: a level button without its own click action (the view binds its button).</summary>
    public sealed class UiBattleButton : UiMayoseGageButton;
}
