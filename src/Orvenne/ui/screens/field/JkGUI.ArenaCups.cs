global using Game01_Arena = Orvenne.JkGUI.ArenaCups;
using P = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Game01_Arena.
/// <summary>The arena's cup screen: its paths, its template (a column of cup plates) and the cup plate.</summary>
public static partial class ArenaCups
{
    public static class Constants
    {
        public const string PATH_CUP_LIST = "dialog_course/select/select_data/select_button";
        public const string PATH_CUP_LAYOUT = "dialog_course/select/select_data";
    }

    public const float CupWidth = 460, CupHeight = 112;

    /// <summary>The layout that makes the cups.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<UiCup> CupLayout = null!;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit() => CupLayout = Mapper!.GetLayout<UiCup>(Constants.PATH_CUP_LAYOUT);
    }

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var shade = UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 110), 0, 0, 0, 0);
        shade.Rect!.Stretch();
        var course = P.Window(root, "dialog_course", 0, 0, CupWidth + 60, 4 * (CupHeight + 8) + 40);
        var select = UiBuild.Node(course, "select", 0, 0, CupWidth, 4 * CupHeight);
        var data = UiBuild.Node(select, "select_data", 0, 0, CupWidth, 4 * CupHeight);
        var cup = P.PlateButton(data, "select_button", 0, 0, CupWidth, CupHeight - 12);
        // The plate is the frame; the cup's picture sits on it.
        var frame = UiBuild.Panel(cup, "button_440", new Color32(0, 0, 0, 0), 0, 0, 0, 0);
        frame.Rect!.Stretch();
        frame.RaycastTarget = false;
        CupPicture(cup, CupWidth - 40, CupHeight - 30);
        return root;
    }

    /// <summary>Tints of the cups' own pictures while their art is missing: bronze, silver, gold, crystal.</summary>
    public static readonly Color32[] CupTint = [new(176, 110, 60), new(170, 178, 200), new(230, 186, 60), new(120, 200, 240)];

    /// <summary>
    /// The cup's picture "course_icon": until a cup's own picture is loaded it shows a plaque with the cup's
    /// numeral ("mark"), tinted by the cup (<see cref="ShowCupMark"/>).
    /// </summary>
    internal static Image CupPicture(SceneObject parent, float w, float h)
    {
        var icon = UiBuild.Panel(parent, "course_icon", new Color32(40, 56, 118), 0, 0, w, h);
        icon.RaycastTarget = false;
        P.Label(icon.Object, "mark", "", 36, P.Ink, 0, 0, w, TextAlign.MidlineCenter);
        return icon;
    }

    /// <summary>The plaque of cup <paramref name="cup"/> on a picture made by <see cref="CupPicture"/>.</summary>
    internal static void ShowCupMark(Image icon, int cup)
    {
        if ((uint)cup >= (uint)CupTint.Length) return;
        var t = CupTint[cup];
        icon.Color = new Color32((byte)(t.R / 3), (byte)(t.G / 3), (byte)(t.B / 3), 255);
        if (icon.Object.FindByPath("mark")?.GetComponent<Label>() is { } mark)
        {
            mark.Text = ((string[])["I", "II", "III", "IV"])[cup];
            mark.Color = t;
        }
    }

    /// <summary>A cup: its picture, its plate (greyed while the cup is shut), the lit frame and the cursor while selected.</summary>
    public sealed class UiCup : SelectableElement
    {
        public Image m_Icon = null!, m_Frame = null!, m_OnFrame = null!;
        public Image? m_Plate;

        public override void OtherInit()
        {
            var m = Mapper!;
            m_Icon = m.GetComponent<Image>("course_icon");
            m_Icon.Rect!.AnchorMin = m_Icon.Rect.AnchorMax = m_Icon.Rect.Pivot = new Vector2(0.5f);
            m_Icon.Rect.AnchoredPosition = Vector2.Zero;
            m_Frame = m.GetComponent<Image>("button_440");
            m_OnFrame = m.GetComponent<Image>("button_on");
            m_Plate = Root!.GetComponent<Image>();
            var cursor = m.GetComponent<Image>("CursorSA");
            Move = new SelectableMove();
            Cursor = new SelectableCursor(cursor, cursor);
            TakeButton(Root);
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;
        public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_OnFrame.Object.SetActive(selected);
        }

        /// <summary>A shut cup's frame, plate and picture at half brightness; an open one as it is.</summary>
        public void SetButtonColor(bool open)
        {
            if (open) return;
            m_Frame.Color = Half(m_Frame.Color);
            m_Icon.Color = Half(m_Icon.Color);
            if (m_Plate != null) m_Plate.Color = Half(m_Plate.Color);
            if (m_Icon.Object.FindByPath("mark")?.GetComponent<Label>() is { } mark) mark.Color = Half(mark.Color);
        }

        private static Color32 Half(Color32 c) => new((byte)(c.R / 2), (byte)(c.G / 2), (byte)(c.B / 2), c.A);

        /// <summary>The cup's picture at its own size; without one the template's picture stays, with the cup's plaque.</summary>
        public void SetIcon(UiSprite? sprite)
        {
            if (sprite == null)
            {
                ShowCupMark(m_Icon, Id);
                return;
            }
            if (m_Icon.Object.FindByPath("mark") is { } mark) mark.SetActive(false);
            m_Icon.Color = Color32.White;
            m_Icon.Sprite = sprite;
            m_Icon.Rect!.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        }

        public void Run(int frameCount) => Cursor?.Run(frameCount);
    }
}
