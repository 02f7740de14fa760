namespace Orvenne.JkGUI;

/// <summary>The message dialog's pieces: its element set, the template paths its view binds, and its window.</summary>
public static partial class Dialog_Text
{
    public static class Constants
    {
        public const string PATH_WINDOW = "./dialogK";
        public const string PATH_EFE_SHADOW = "Shadow";
    }

    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }
    }

    /// <summary>
    /// The message window: the text, the waiting cursor that dips while the player reads, and the shadow around
    /// the window that turns a tap outside it into a close request (<see cref="m_isBackSelect"/>).
    /// </summary>
    public sealed class UiWindow : SelectableElement
    {
        public const string PATH_MESSAGE_TEXT = "./TEXT1", PATH_WAIT_CURSOR = "Textpush/Textpush", PATH_BACK_SHADOW = "./Shadow";

        /// <summary>The label alignment of a message of several lines: centred on the midline.</summary>
        public const TextAlign CentredMidline = TextAlign.MidlineCenter;

        public Label? m_Text;
        public SceneObject? m_Arrow;
        public float m_ArrowY;
        public bool m_isBackSelect;


        public UiWindow() { }
        public UiWindow(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text = mapper.GetComponent<Label>(PATH_MESSAGE_TEXT);
            m_Text.RichText = true;
            m_Arrow = mapper.Get(PATH_WAIT_CURSOR);
            m_ArrowY = m_Arrow.UiRect().AnchoredPosition.Y;
            var shadow = mapper.Get(PATH_BACK_SHADOW);
            Driver.SetRectTransformWindow(shadow);
            Driver.SetBorderOutTapArea(shadow, _ => TapOut());
            Move = new SelectableMove();
            IsSelected = false;
        }

        /// <summary>The message; a text of several lines is centred on the midline, a single line keeps the template's alignment.</summary>
        public void SetText(string text)
        {
            if (m_Text == null) return;
            m_Text.Text = text;
            if (text.Contains('\n')) m_Text.Alignment = CentredMidline;
        }

        /// <summary>Appends a text to the message (no separator), centred on the midline.</summary>
        public void SetSubText(string text)
        {
            if (m_Text == null) return;
            m_Text.Text += text;
            m_Text.Alignment = CentredMidline;
        }

        /// <summary>Every frame: the waiting cursor dips by the bobbing offset (at most 4) below its resting place.</summary>
        public void Run()
        {
            if (m_Arrow == null) return;
            var r = m_Arrow.UiRect();
            r.AnchoredPosition = r.AnchoredPosition with { Y = m_ArrowY - Utility.Common.BezieCursorMoveGet(4) };
        }

        /// <summary>The window of a copy kept for its next opening: unselected, no close asked for, the cursor at rest, no links.</summary>
        public void Park()
        {
            m_isBackSelect = false;
            IsSelected = false;
            Move.Clear();
            if (m_Arrow == null) return;
            var r = m_Arrow.UiRect();
            r.AnchoredPosition = r.AnchoredPosition with { Y = m_ArrowY };
        }

        private void TapOut()
        {
            if (!Driver.m_isNextSelect) return;
            m_isBackSelect = true;
            Driver.m_isNextSelect = false;
        }

        public override void SetSelected(bool selected) => IsSelected = selected;
    }
}

public static partial class Dialog_Select2
{
    public static class Constants
    {
        public const string PATH_MESSAGE_TEXT = "dialogYN/TEXT1", PATH_BACK_SHADOW = "Shadow";
        public const string PATH_BUTTON_YES = "SelectYes1Button", PATH_BUTTON_NO = "SelectNoButton";
    }

    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }
    }
}

public static partial class Dialog_Select3
{
    public static class Constants
    {
        public const string PATH_MESSAGE_TEXT = "dialogYN/TEXT1";
        public const string PATH_BUTTON_YES1 = "dialogYN/SelectYes1Button", PATH_BUTTON_YES2 = "dialogYN/SelectYes2Button",
            PATH_BUTTON_NO = "dialogYN/SelectNoButton";
    }

    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }
    }
}
