namespace Orvenne.JkGUI;

/// <summary>The reusable widgets of the screens, bound to template clones by fixed child names.</summary>
public static partial class Elements
{
    /// <summary>
    /// One tab of a tab bar: off and on images, an optional icon, a label in an off and an on style, two badges, a
    /// pulsing cursor frame for key play, a press-and-release action and a dark look. The selected look (the current
    /// tab) and the focus state are separate.
    /// </summary>
    public sealed class UiTab : SelectableElement
    {
        public enum EType { Full = 0, Icon = 1 }

        private const float DarkShade = 0.4f, DarkAlpha = 0.95f;

        private readonly PressRelease _press = new();
        public PointerTrigger.Entry? m_EntryPointerDown => _press.Down;
        public PointerTrigger.Entry? m_EntryPointerExit => _press.Exit;
        public PointerTrigger.Entry? m_EntryPointerUp => _press.Up;
        public bool m_IsAction => _press.IsAction;
        public LayoutRect? LayoutRect { get; private set; }
        public Image? m_ImageIcon, m_ImageNormal, m_ImageActive;
        public Label? m_TextNormal, m_TextActive;
        public SceneObject? m_ObjIconInfo, m_ObjIconSub;
        public UiTabCursor? m_Cursor;
        public Vector4 m_TextActiveColor = Vector4.One;
        public EType m_Type;
        public ButtonAnimePushMove? ButtonAnime;


        public UiTab() { }
        public UiTab(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            LayoutRect = Root.UiRect();
            m_ImageIcon = mapper.FindComponent<Image>("tab_icon");
            m_ImageNormal = mapper.FindComponent<Image>("tab_off");
            m_ImageActive = mapper.FindComponent<Image>("tab_on");
            m_Cursor = new UiTabCursor(mapper);
            m_Type = EType.Full;
            m_ObjIconInfo = mapper.Find("info_icon");
            m_ObjIconSub = mapper.Find("sub_icon");
            m_TextNormal = mapper.FindComponent<Label>("TEXT1");
            m_TextActive = mapper.FindComponent<Label>("TEXT2");
            if (m_ObjIconInfo == null || m_ObjIconSub == null || m_TextNormal == null || m_TextActive == null)
            {
                m_Type = EType.Icon;
                m_ObjIconInfo = m_ObjIconSub = null;
                m_TextNormal = m_TextActive = null;
            }
            if (m_TextActive != null) m_TextActiveColor = m_TextActive.ColorF;
            m_ObjIconInfo?.SetActive(false);
            m_ObjIconSub?.SetActive(false);
            Move = new SelectableMove();
            Cursor = null;
            TakeButton(Root);
            ButtonAnime = Root.GetComponent<ButtonAnimePushMove>();
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;

        public void SetIcon(Orvenne.Engine.Ui.UiSprite? sprite)
        {
            if (m_ImageIcon != null) m_ImageIcon.Sprite = sprite;
        }

        public void SetText(string text)
        {
            if (m_TextNormal != null) m_TextNormal.Text = text;
            if (m_TextActive != null) m_TextActive.Text = text;
        }

        public void SetIconText(Orvenne.Engine.Ui.UiSprite? sprite, string text)
        {
            SetIcon(sprite);
            SetText(text);
        }

        public void ShowIconInfo(bool show) => m_ObjIconInfo?.SetActive(show);
        public void ShowIconSub(bool show) => m_ObjIconSub?.SetActive(show);

        /// <summary>The selected look (the bar's current tab) or the unselected one.</summary>
        public void SelectTab(bool selected)
        {
            if (Button != null) Button.TargetGraphic = selected ? m_ImageActive : m_ImageNormal;
            m_ImageNormal?.Object.SetActive(!selected);
            m_TextNormal?.Object.SetActive(!selected);
            m_ImageActive?.Object.SetActive(selected);
            m_TextActive?.Object.SetActive(selected);
        }

        /// <summary>The focus state: the cursor frame shows while the tab has the focus.</summary>
        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            m_Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            if (selected) Cursor?.Run(Driver.m_FrameCount);
        }

        public void SetCursorMode(int mode) => m_Cursor?.SetMode((ECursorMode)mode);

        /// <summary>The dark (disabled) look: every part at 40 % brightness, the cursor hidden.</summary>
        public void SetDark(bool isDark)
        {
            var c = isDark ? new Vector4(DarkShade, DarkShade, DarkShade, DarkAlpha) : Vector4.One;
            if (m_ImageIcon != null) m_ImageIcon.ColorF = c;
            if (m_ImageNormal != null) m_ImageNormal.ColorF = c;
            if (m_ImageActive != null) m_ImageActive.ColorF = c;
            if (m_TextNormal != null) m_TextNormal.ColorF = c;
            if (m_ObjIconInfo?.GetComponent<Image>() is { } info) info.ColorF = c;
            if (m_ObjIconSub?.GetComponent<Image>() is { } sub) sub.ColorF = c;
            if (m_TextActive != null) m_TextActive.ColorF = isDark ? c : m_TextActiveColor;
            if (m_Cursor?.Root is { } cr && cr.ActiveSelf == isDark) cr.SetActive(!isDark);
        }

        public void SetInteractable(bool active)
        {
            if (Button != null) Button.Interactable = active;
            SetDark(!active);
        }

        /// <summary>Shows the tab (whatever the argument says).</summary>
        public void SetActive(bool active) => Root?.SetActive(true);

        /// <summary>Press, then release on the tab without leaving it: the action gets the tab's <see cref="Id"/>.</summary>
        public void SetOnClickAction(Action<int> action) => _press.Add(Button, () => action(Id));

        public void RemoveOnClickAction() => _press.Remove(Button);

        public void Run() => m_Cursor?.Run();
    }

    /// <summary>The cursor frame of a tab ("CursorSA"): shown in select mode, pulsing with the driver's frame counter.</summary>
    public sealed class UiTabCursor : IMapperElement
    {
        public const int ANIME_FRAME = 60;

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Image? m_Cursor;
        public ECursorMode Mode { get; private set; }

        public UiTabCursor() { }
        public UiTabCursor(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Find("CursorSA");
            m_Cursor = Root?.GetComponent<Image>();
            SetMode(ECursorMode.None);
        }

        public bool IsActive => Mode == ECursorMode.Select;

        public void SetMode(ECursorMode mode)
        {
            Mode = mode;
            if (m_Cursor == null) return;
            m_Cursor.Object.SetActive(mode == ECursorMode.Select);
            if (mode == ECursorMode.Select) SetAlpha(1);
        }

        public void SetAlpha(float alpha)
        {
            if (m_Cursor != null) m_Cursor.ColorF = new Vector4(1, 1, 1, alpha);
        }

        public void Run()
        {
            if (Mode != ECursorMode.Select || m_Cursor == null || !m_Cursor.Object.ActiveSelf) return;
            SetAlpha(SelectableCursor.Alpha(Driver.m_FrameCount));
        }
    }
}
