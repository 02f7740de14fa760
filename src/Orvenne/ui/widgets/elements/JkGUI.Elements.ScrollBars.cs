namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>Puts a handle under its track and lets the track's scroll bar size and place it.</summary>
    private static Scrollbar BindTrack(LayoutMapper mapper, SceneObject frame, SceneObject handle, SlideDirection dir)
    {
        handle.SetParent(frame, keepWorld: false);
        var h = handle.UiRect();
        h.LocalScale = Vector3.One;
        h.LocalPosition = Vector3.Zero;
        h.AnchoredPosition = Vector2.Zero;
        h.SizeDelta = Vector2.Zero;
        var bar = frame.GetComponent<Scrollbar>() ?? frame.Add<Scrollbar>();
        bar.HandleRect = h;
        if (bar.Transition != Transition.Animation) bar.Transition = Transition.None;
        bar.Direction = dir;
        return bar;
    }

    /// <summary>The vertical scroll bar beside a list: the track's handle and an up and a down arrow that step the list.</summary>
    public sealed class UiScrollBarV : IMapperElement
    {
        public const string PATH_BUTTON_UP = "scroll_up_button", PATH_BUTTON_DOWN = "scroll_down_button",
            PATH_FRAME = "scroll_frame", PATH_HANDLE = "scrollbar_button";

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public UiArrow? ArrowUp, ArrowDown;
        public Scrollbar? Scrollbar;
        public Action<int>? m_ButtonAction;

        public UiScrollBarV() { }
        public UiScrollBarV(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            ArrowUp = new UiArrow(UiArrow.EType.Up, mapper.Get(PATH_BUTTON_UP));
            ArrowUp.SetAction(() => m_ButtonAction?.Invoke(-1));
            ArrowDown = new UiArrow(UiArrow.EType.Down, mapper.Get(PATH_BUTTON_DOWN));
            ArrowDown.SetAction(() => m_ButtonAction?.Invoke(1));
            Scrollbar = BindTrack(mapper, mapper.Get(PATH_FRAME), mapper.Get(PATH_HANDLE), SlideDirection.BottomToTop);
        }

        /// <summary>1 at the top of the list, 0 at the bottom.</summary>
        public float ScrollPos => Scrollbar?.Value ?? 0;
        public bool IsTop => ScrollPos >= 1;
        public bool IsBottom => ScrollPos <= 0;

        public void ButtonUpdate(bool isTop, bool isBottom)
        {
            ArrowUp?.SetInteractable(!isTop);
            ArrowDown?.SetInteractable(!isBottom);
        }

        public void ButtonAnime()
        {
            ArrowUp?.UpdateAnime();
            ArrowDown?.UpdateAnime();
        }

        public void SetButtonAction(Action<int>? action) => m_ButtonAction = action;
        public void ClearButtonAction() => m_ButtonAction = null;

        /// <summary>Hides both arrows (the track stays).</summary>
        public void Hide()
        {
            ArrowUp?.Root.SetActive(false);
            ArrowDown?.Root.SetActive(false);
        }
    }

    /// <summary>
    /// A horizontal slider with a fill gauge and optional left and right buttons. A drag is offered to the slider
    /// action, which accepts it (1), refuses it (0) or refuses it and asks for the click action (-1) through
    /// <see cref="action_return"/>.
    /// </summary>
    public sealed class UiScrollBarH : IMapperElement
    {
        public const string PATH_BUTTON_RIGHT = "./scroll_right_button", PATH_BUTTON_LEFT = "./scroll_left_button",
            PATH_FRAME = "./scroll_frame", PATH_SCROLL_BASE = "./scroll_base", PATH_SCROLL_GAGE = "./scroll_base/base",
            PATH_HANDLE = "./scrollbar_button";
        public const int ANIME_FRAME = 30;
        public const float ANIME_MOVE = 8.0f;

        /// <summary>The value change being handled was made by the program, not by a drag.</summary>
        public static bool ActionCallMake;

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Button? ButtonRight, ButtonLeft;
        public Scrollbar? Scrollbar;
        public Image? ScrollGage;
        public float m_ButtonRightX, m_ButtonLeftX, scroll_posi_old;
        public Action<int>? m_ButtonAction;
        public Action? m_ButtonClickAction;
        public Action<float>? m_ButtonActionSlider;
        public int action_return_num;
        public bool action_on;

        public UiScrollBarH() { }
        public UiScrollBarH(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            ActionCallMake = false;
            Mapper = mapper;
            Root = mapper.Root;
            ButtonRight = SideButton(mapper, PATH_BUTTON_RIGHT, 1, out m_ButtonRightX);
            ButtonLeft = SideButton(mapper, PATH_BUTTON_LEFT, -1, out m_ButtonLeftX);
            var frame = mapper.Get(PATH_FRAME);
            if (frame.GetComponent<Image>() is { } track) track.RaycastTarget = true;
            ScrollGage = mapper.FindComponent<Image>(PATH_SCROLL_GAGE);
            mapper.Get(PATH_SCROLL_BASE).SetParent(frame, keepWorld: false);
            if (ScrollGage != null)
            {
                ScrollGage.Type = ImageType.Filled;
                ScrollGage.FillMethod = FillMethod.Horizontal;
            }
            Scrollbar = BindTrack(mapper, frame, mapper.Get(PATH_HANDLE), SlideDirection.LeftToRight);
            Scrollbar.OnValueChanged.AddListener(SliderChanged);
        }

        private Button? SideButton(LayoutMapper mapper, string path, int step, out float x)
        {
            x = 0;
            var b = mapper.FindComponent<Button>(path);
            if (b == null) return null;
            b.OnClick.AddListener(() => m_ButtonAction?.Invoke(step));
            x = b.Object.UiRect().AnchoredPosition.X;
            return b;
        }

        /// <summary>Moves the handle (marked as the program's own move with <paramref name="notupdate"/>).</summary>
        public void setPosition(float pos, bool notupdate)
        {
            if (notupdate) ActionCallMake = true;
            scroll_posi_old = pos;
            if (Scrollbar != null) Scrollbar.Value = pos;
        }

        public void SetScrollGage(float num)
        {
            if (ScrollGage != null) ScrollGage.FillAmount = num;
        }

        public void SetButtonAction(Action<int>? action) => m_ButtonAction = action;
        public void SetButtonClickAction(Action? action) => m_ButtonClickAction = action;
        public void SetSliderActionSlider(Action<float>? action) => m_ButtonActionSlider = action;

        public void ClearButtonAction()
        {
            m_ButtonAction = null;
            m_ButtonClickAction = null;
        }

        /// <summary>The slider action's answer: 1 accept, -1 refuse and run the click action, anything else refuse.</summary>
        public void action_return(int num) => action_return_num = num;

        /// <summary>A value from the track (a drag or <see cref="setPosition"/>) is offered to the slider action.</summary>
        public void SliderChanged(float v)
        {
            if (action_on) return;
            action_on = true;
            try
            {
                if (m_ButtonActionSlider != null)
                {
                    m_ButtonActionSlider(v);
                    if (action_return_num == 1) scroll_posi_old = v;
                    else if (action_return_num == -1) m_ButtonClickAction?.Invoke();
                }
            }
            finally
            {
                action_on = false;
                ActionCallMake = false;
            }
        }

        public void ButtonUpdate(bool isRight, bool isLeft)
        {
            if (ButtonRight != null) ButtonRight.Interactable = !isRight;
            if (ButtonLeft != null) ButtonLeft.Interactable = !isLeft;
        }

        /// <summary>Usable side buttons bob towards the track by the shared cursor bobbing.</summary>
        public void ButtonAnime()
        {
            bool right = ButtonRight is { Interactable: true }, left = ButtonLeft is { Interactable: true };
            if (!right && !left) return;
            float a = Utility.Common.BezieCursorMoveGet(4);
            if (right) Shift(ButtonRight!, m_ButtonRightX - a);
            if (left) Shift(ButtonLeft!, m_ButtonLeftX + a);
        }

        private static void Shift(Button b, float x)
        {
            var r = b.Object.UiRect();
            r.AnchoredPosition = r.AnchoredPosition with { X = x };
        }
    }

    /// <summary>Sizes a list's scroll view for a whole number of rows; the results wait in the statics until <see cref="ClearResult"/>.</summary>
    public static class ScrollListVUtility
    {
        public static float ViewWidth { get; private set; }
        public static float ViewHeight { get; private set; }
        public static float ItemHeight { get; private set; }
        public static ScrollView? ScrollView { get; private set; }
        public static int ItemInView { get; private set; }
        public static VerticalLayout? VerticalGroup { get; private set; }

        /// <summary>
        /// Row pitch = the row's height + the group's top and bottom padding + its spacing (whole units); with
        /// <paramref name="itemInView"/> -1 as many rows as fit; the view's height becomes rows × pitch − spacing.
        /// </summary>
        public static void SetupScrollList(LayoutMapper mapper, int itemInView, float itemHeight, string pathScrollView, string? pathLayoutGroup)
        {
            VerticalGroup = pathLayoutGroup != null ? mapper.GetComponent<VerticalLayout>(pathLayoutGroup) : null;
            var pad = VerticalGroup?.Padding ?? default;
            int s = (int)(VerticalGroup?.Spacing ?? 0);
            ItemHeight = itemHeight + pad.Top + pad.Bottom + s;
            ScrollView = mapper.GetComponent<ScrollView>(pathScrollView);
            var r = ScrollView.Object.UiRect();
            ViewWidth = r.Size.X;
            if (itemInView == -1) itemInView = (int)(r.Size.Y / ItemHeight);
            ItemInView = itemInView;
            ViewHeight = ItemHeight * itemInView - s;
            r.SizeDelta = r.SizeDelta with { Y = ViewHeight };
        }

        public static void ClearResult()
        {
            ViewWidth = ViewHeight = ItemHeight = 0;
            ScrollView = null;
            VerticalGroup = null;
        }

        /// <summary>The results of the last set-up (layout group, scroll view, view width and height, row pitch), cleared as they are taken.</summary>
        public static (VerticalLayout? Group, ScrollView View, float Width, float Height, float ItemHeight) TakeResult()
        {
            var r = (VerticalGroup, ScrollView!, ViewWidth, ViewHeight, ItemHeight);
            ClearResult();
            return r;
        }
    }
}
