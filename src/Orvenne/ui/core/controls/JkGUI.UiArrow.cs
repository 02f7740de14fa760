/*
 * Wraps template objects as two small focusable controls, an arrow and a page indicator. Each
 * constructor finds the Button on the object and the images among its direct children, and works
 * without them when they are missing. UiArrow needs Run called repeatedly, since its bobbing and
 * pulsing are worked out there; UiPage has no such step and changes only when SetCursor is called.
 * SetSelected merely records the focus in both.
 */
namespace Orvenne.JkGUI;

/// <summary>
/// A scroll or page arrow: it bobs in its direction while it can be used, pulses while it has the focus and runs
/// its action when clicked.
/// </summary>
public class UiArrow : ISelectable
{
    public enum EType { Up = 0, Down = 1, Left = 2, Right = 3 }

    public const int ANIME_FRAME = 30, SELECTED_ANIME_FRAME = 60;
    public const float ANIME_MOVE = 8.0f;

    public EType m_Type;
    public LayoutRect m_RootRTrans;
    public SceneObject Root;
    public Image? Image;
    public Action? m_Action;
    public Color32 m_InactiveColor = Color32.FromFloats(1, 1, 1, 0.5f);
    /// <summary>
    /// The resting coordinate, Y for up and down, X for left and right, read once in the
    /// constructor. A later move of the arrow along that axis is overwritten by UpdateAnime unless
    /// this is changed too.
    /// </summary>
    public float m_BasePos;

    public SelectableMove Move { get; } = new();
    public SelectableCursor? Cursor => null;
    public int Id { get; }
    public Button? Button { get; }
    public bool IsSelected { get; private set; }

    public UiArrow(EType type, SceneObject obj)
    {
        Root = obj;
        m_Type = type;
        m_RootRTrans = obj.UiRect();
        Button = obj.GetComponent<Button>();
        if (Button != null)
        {
            if (Button.Transition != Transition.Animation) Button.Transition = Transition.None;
            // The listener reads m_Action at the click, so SetAction replaces the action without
            // adding a second listener, and a null action makes the click do nothing.
            Button.OnClick.AddListener(() => m_Action?.Invoke());
        }
        var p = m_RootRTrans.AnchoredPosition;
        m_BasePos = type is EType.Up or EType.Down ? p.Y : p.X;
        foreach (var c in obj.Children)
        {
            // The first child with an Image becomes the arrow's picture and ends up active,
            // whatever state the template left it in.
            if (c.GetComponent<Image>() is not { } img) continue;
            Image = img;
            c.SetActive(false);
            c.SetActive(true);
            break;
        }
        Id = (int)type;
        SetSelected(false);
    }

    public void SetAction(Action? action) => m_Action = action;
    public void ClearAction() => m_Action = null;
    public void SetInactiveColor(Color32 col) => m_InactiveColor = col;

    public void SetInteractable(bool active)
    {
        if (Button != null) Button.Interactable = active;
        if (Image != null) Image.Color = active ? Color32.White : m_InactiveColor;
    }

    /// <summary>
    /// An arrow without a Button counts as usable, so it still bobs.
    /// </summary>
    private bool Usable => Button?.Interactable ?? true;

    public void Run() => UpdateAnime();

    /// <summary>Bobs along its direction while usable; white (or the inactive colour's RGB), pulsing while selected.</summary>
    public void UpdateAnime()
    {
        if (Usable)
        {
            float m = Utility.Common.BezieCursorMoveGet(4);
            var p = m_RootRTrans.AnchoredPosition;
            // The offset is added to the resting position, not to the current one, so it never
            // builds up: with a base of 100 and m = 3, up gives 103 and down 97.
            m_RootRTrans.AnchoredPosition = m_Type switch
            {
                EType.Up => p with { Y = m_BasePos + m },
                EType.Down => p with { Y = m_BasePos - m },
                EType.Left => p with { X = m_BasePos + m },
                _ => p with { X = m_BasePos - m },
            };
        }
        if (Image == null) return;
        var c = Usable ? Color32.White : m_InactiveColor;
        // Alpha depends on the focus alone: 1 when not selected, the shared cursor blink for the
        // current frame when selected.
        float a = IsSelected ? SelectableCursor.Alpha(Driver.FrameCount) : 1f;
        Image.ColorF = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, a);
    }

    public void SetSelected(bool selected) => IsSelected = selected;
    public bool MoveScrollPos(int move, bool isPage) => false;
    public bool MoveScrollSelect(int move) => false;
}

/// <summary>A page-indicator button (a check frame and a check icon) that reports its number when clicked.</summary>
public class UiPage : ISelectable
{
    public SceneObject Root;
    public LayoutRect RectTransform;
    public Image? m_Frame, m_Icon;

    public SelectableMove Move { get; } = new();
    public SelectableCursor? Cursor => null;
    public int Id { get; }
    public Button? Button { get; }
    public bool IsSelected { get; private set; }

    public UiPage(SceneObject obj, int id)
    {
        Root = obj;
        RectTransform = obj.UiRect();
        foreach (var c in obj.Children)
        {
            // Names must match exactly, and the first matching child that has an Image wins.
            if (m_Frame == null && c.Name == "check_frame") m_Frame = c.GetComponent<Image>();
            if (m_Icon == null && c.Name == "check_icon") m_Icon = c.GetComponent<Image>();
        }
        Id = id;
        Button = obj.GetComponent<Button>();
        if (Button != null && Button.Transition != Transition.Animation) Button.Transition = Transition.None;
        SetSelected(false);
    }

    /// <summary>
    /// Adds to the listeners already there, so calling it twice reports a click twice unless
    /// ClearOnClickListener comes between.
    /// </summary>
    public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));
    public void ClearOnClickListener() => Button?.OnClick.RemoveAllListeners();

    /// <summary>Shows or hides the check icon.</summary>
    public void SetCursor(bool select) => m_Icon?.Object.SetActive(select);

    public void SetSelected(bool selected) => IsSelected = selected;
    public bool MoveScrollPos(int move, bool isPage) => false;
    public bool MoveScrollSelect(int move) => false;
}
