/*
 * Binds list rows and small screen parts to their layouts: trophy rows, party-order slots,
 * information lines and digit places. Initialize looks up the labels, images and objects by path,
 * and the setters then write into what it found, so it has to run first. Trophy rows and party
 * slots take their button and cursor there too, and hand clicks to PressRelease, which calls back
 * with the row's Id. UiTrophyComplet reuses all of UiTrophy and changes only the path prefix.
 */
namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>Adds the press-and-release listeners to a button's object; the action runs on a release that did not leave it.</summary>
    internal sealed class PressRelease
    {
        /// <summary>
        /// Kept so that Remove can take off exactly the listeners that Add put on. There is room
        /// for one set, so call Remove before a second Add, or the first set stays attached with
        /// nothing left to remove it by.
        /// </summary>
        public PointerTrigger.Entry? Down, Exit, Up;
        public bool IsAction;

        public void Add(Button? button, Action action)
        {
            if (button == null) return;
            var t = button.Object.GetOrAdd<PointerTrigger>();
            // A press arms the action and leaving the button disarms it. Coming back with the
            // pointer still held does not arm it again, so a player can cancel by sliding off.
            Down = t.AddPointerDownListener(_ => IsAction = true);
            Exit = t.AddPointerExitListener(_ => IsAction = false);
            Up = t.AddPointerUpListener(_ =>
            {
                if (IsAction) action();
            });
        }

        public void Remove(Button? button)
        {
            // Without a button or a trigger on it there is nothing to detach, and the fields stay
            // as they are.
            if (button?.Object.GetComponent<PointerTrigger>() is not { } t) return;
            t.RemoveListener(Down);
            t.RemoveListener(Exit);
            t.RemoveListener(Up);
            Down = Exit = Up = null;
            IsAction = false;
        }
    }

    /// <summary>One row of the trophy list: a plain and a focused title of one or two lines, reward and progress lines, star, clear marks and a focus frame.</summary>
    public class UiTrophy : SelectableElement
    {
        /// <summary>
        /// Paths are instance fields, not constants, because SetPath fills them differently for
        /// rows with another prefix.
        /// </summary>
        public string PATH_SELECT_BUTTON = "", PATH_CURSOR = "", PATH_ON_FRAME = "", PATH_TITLE_OBJ = "", PATH_ACTIVE_TITLE_OBJ = "";
        public string[] PATH_TITLE = new string[3], PATH_ACTIVE_TITLE = new string[3], PATH_REWARD_TEXT = new string[2],
            PATH_PROGRESS_TEXT = new string[4], PATH_STAR = new string[3];
        public string PATH_ICON_CLEAR = "", PATH_ICON_CLEAR_E = "";

        public SceneObject? m_TitleObj, m_ActiveTitleObj, m_ObjCursor, m_ObjButton;
        public Label?[] m_Title = new Label?[3], m_ActiveTitle = new Label?[3], m_Reward = new Label?[2], m_Progress = new Label?[4];
        public Image?[] m_Star = new Image?[3];
        public SceneObject? m_ClearIcon, m_EClearIcon;
        public Image? m_OnFrame;
        public int m_ClearData;
        private readonly PressRelease _press = new();

        public UiTrophy() { }
        public UiTrophy(LayoutMapper mapper) => Initialize(mapper);

        /// <summary>The template names: the row's parts lie under "select_button".</summary>
        public virtual void SetPath() => Paths("select_button/");

        protected void Paths(string b)
        {
            // With "select_button/" the button path becomes "select_button" and the first title
            // "select_button/title1/TEXT1". With an empty prefix the button path is empty, which
            // Initialize takes to mean the row's root.
            PATH_SELECT_BUTTON = b.TrimEnd('/');
            PATH_CURSOR = b == "" ? "./CursorSA" : b + "CursorSA";
            PATH_ON_FRAME = b == "" ? "./button_on" : b + "button_on";
            PATH_TITLE_OBJ = b + "title1";
            PATH_ACTIVE_TITLE_OBJ = b + "title2";
            for (int i = 0; i < 3; i++)
            {
                PATH_TITLE[i] = $"{b}title1/TEXT{i + 1}";
                PATH_ACTIVE_TITLE[i] = $"{b}title2/TEXT{i + 1}";
            }
            for (int i = 0; i < 2; i++) PATH_REWARD_TEXT[i] = $"{b}comment/item/TEXT{i + 1}";
            for (int i = 0; i < 4; i++) PATH_PROGRESS_TEXT[i] = $"{b}comment/progress/TEXT{i + 1}";
            // This order fixes the indexes of m_Star: 0 full, 1 half, 2 none; SetStar relies on
            // it.
            string[] stars = ["full", "half", "none"];
            for (int i = 0; i < 3; i++) PATH_STAR[i] = $"{b}comment/progress/progress_icon/{stars[i]}";
            PATH_ICON_CLEAR = b + "comment/clear_icon";
            PATH_ICON_CLEAR_E = b + "comment/eclear_icon";
        }

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            // Must come before the lookups, which read the path fields; being virtual, it picks
            // the subclass's prefix.
            SetPath();
            m_TitleObj = mapper.Get(PATH_TITLE_OBJ);
            m_ActiveTitleObj = mapper.Get(PATH_ACTIVE_TITLE_OBJ);
            for (int i = 0; i < 3; i++)
            {
                m_Title[i] = mapper.GetComponent<Label>(PATH_TITLE[i]);
                m_ActiveTitle[i] = mapper.GetComponent<Label>(PATH_ACTIVE_TITLE[i]);
            }
            for (int i = 0; i < 2; i++) m_Reward[i] = mapper.GetComponent<Label>(PATH_REWARD_TEXT[i]);
            for (int i = 0; i < 4; i++) m_Progress[i] = mapper.GetComponent<Label>(PATH_PROGRESS_TEXT[i]);
            // These four labels are fixed captions, written once. The changing texts go to the
            // labels at index 1, through SetRewardText and SetProgressText. A missing label fails
            // here and not later in a setter.
            m_Reward[0]!.Text = TEXT5.no[1553];
            m_Progress[0]!.Text = TEXT5.no[1554];
            m_Progress[2]!.Text = TEXT5.no[1555];
            m_Progress[3]!.Text = TEXT5.no[1556];
            m_Progress[1]!.Alignment = TextAlign.TopLeft;
            m_ObjCursor = mapper.Get(PATH_CURSOR);
            // An empty path stands for the root, as in rows whose parts have no button object
            // above them.
            m_ObjButton = PATH_SELECT_BUTTON == "" ? Root : mapper.Get(PATH_SELECT_BUTTON);
            for (int i = 0; i < 3; i++) m_Star[i] = mapper.GetComponent<Image>(PATH_STAR[i]);
            m_ClearIcon = mapper.Get(PATH_ICON_CLEAR);
            m_EClearIcon = mapper.Get(PATH_ICON_CLEAR_E);
            m_OnFrame = mapper.GetComponent<Image>(PATH_ON_FRAME);
            m_ClearData = 0;
            Move = new SelectableMove();
            var cursorImage = m_ObjCursor.GetComponent<Image>();
            Cursor = new SelectableCursor(cursorImage, cursorImage);
            TakeButton(m_ObjButton);
            // Comes last because it works on the cursor, the frame and both title objects found
            // above.
            SetSelected(false);
        }

        /// <summary>Two lines when the second text is given, else one single line, in both title styles.</summary>
        public void SetTitle(string text, string text2)
        {
            bool two = !string.IsNullOrEmpty(text2);
            foreach (var set in new[] { m_Title, m_ActiveTitle })
            {
                set[0]!.Text = two ? text : "";
                set[1]!.Text = two ? text2 : "";
                set[2]!.Text = two ? "" : text;
                set[0]!.Object.SetActive(two);
                set[1]!.Object.SetActive(two);
                set[2]!.Object.SetActive(!two);
            }
        }

        public void SetRewardText(string text) => m_Reward[1]!.Text = text;
        /// <summary>
        /// Joins the two texts as they come: "3" and "10" show as "3/10".
        /// </summary>
        public void SetProgressText(string count, string max) => m_Progress[1]!.Text = count + "/" + max;

        public void SetStar(bool isFull)
        {
            // Switches between the full and the empty star; the half star keeps the state the
            // layout gave it.
            m_Star[0]?.Object.SetActive(isFull);
            m_Star[2]?.Object.SetActive(!isFull);
        }

        /// <summary>
        /// Despite its name this sets the icon's visibility and returns nothing, like the method
        /// after it.
        /// </summary>
        public void IsActiveClearIcon(bool show) => m_ClearIcon?.SetActive(show);
        public void IsActiveEClearIcon(bool show) => m_EClearIcon?.SetActive(show);
        public void SetClearData(int data) => m_ClearData = data;
        public int GetClearData() => m_ClearData;

        /// <summary>The focus frame and the focused title show while the row has the focus.</summary>
        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_OnFrame?.Object.SetActive(selected);
            // Runs after SetMode, so the cursor is brought to the current frame in its new mode at
            // once.
            if (selected) Cursor?.Run(Driver.m_FrameCount);
            // The plain and focused titles swap places, so SetTitle has to fill both styles for
            // the text to survive a change of focus.
            m_TitleObj?.SetActive(!selected);
            m_ActiveTitleObj?.SetActive(selected);
        }

        /// <summary>
        /// Id is read at the release, so a row given a new Id later reports that one.
        /// </summary>
        public void SetOnClickAction(Action<int> action) => _press.Add(Button, () => action(Id));
        public void RemoveOnClickAction() => _press.Remove(Button);
        /// <summary>
        /// True from the press until the pointer leaves or the action is removed; the release
        /// itself does not clear it.
        /// </summary>
        public bool m_IsAction => _press.IsAction;
    }

    /// <summary>The trophy row whose parts lie at the row's root (the grade-completion row).</summary>
    public sealed class UiTrophyComplet : UiTrophy
    {
        /// <summary>
        /// The base Initialize calls this override, so the empty prefix is enough to move every
        /// lookup to the root.
        /// </summary>
        public override void SetPath() => Paths("");
    }

    /// <summary>One slot of the party-order strip: a character chip, front-row and back-row panels, a key-mode marker and a cursor.</summary>
    public sealed class UiProcession : SelectableElement
    {
        public const string PATH_SELECT_BUTTON = "cha_button", PATH_CHIP = "cha_button/chip", PATH_BUTTON_FRONT_NOMAL = "cha_button/zone1",
            PATH_BUTTON_BACK_NOMAL = "cha_button/zone2", PATH_CURSOR_ICON = "cha_button/cursor_icon", PATH_CURSOR = "cha_button/CursorSA";

        public Image? m_Icon, m_FrontPanel, m_BackPanel, m_CursorIcon;
        public SceneObject? selectbutton;
        private readonly PressRelease _press = new();

        /// <summary>
        /// Separate from Id: the click action gets Id, while this only holds the character put in
        /// the slot.
        /// </summary>
        public int CharaId { get; private set; }

        public UiProcession() { }
        public UiProcession(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            selectbutton = mapper.Get(PATH_SELECT_BUTTON);
            m_Icon = mapper.FindComponent<Image>(PATH_CHIP);
            m_FrontPanel = mapper.GetComponent<Image>(PATH_BUTTON_FRONT_NOMAL);
            m_BackPanel = mapper.GetComponent<Image>(PATH_BUTTON_BACK_NOMAL);
            m_CursorIcon = mapper.GetComponent<Image>(PATH_CURSOR_ICON);
            Move = new SelectableMove();
            TakeButton(selectbutton);
            var c = mapper.FindComponent<Image>(PATH_CURSOR);
            Cursor = c != null ? new SelectableCursor(c, c) : null;
            // Clears the focus state, but hides the key-mode marker only if keys are in use at
            // this moment.
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;
        public void SetCharaId(int id) => CharaId = id;

        public void SetIcon(Orvenne.Engine.Ui.UiSprite? sprite)
        {
            if (m_Icon != null) m_Icon.Sprite = sprite;
        }

        public void ActiveIcon(bool active) => m_Icon?.Object.SetActive(active);

        public void PanelActive(bool isFrontActive)
        {
            // One panel is always the opposite of the other, so a slot reads as either front row
            // or back row.
            m_FrontPanel?.Object.SetActive(isFrontActive);
            m_BackPanel?.Object.SetActive(!isFrontActive);
        }

        public void SetPanelColor(bool active)
        {
            // Both panels are tinted, including the hidden one, so the shade stays right when
            // PanelActive swaps them. Inactive means half brightness at full alpha.
            var c = active ? System.Numerics.Vector4.One : new System.Numerics.Vector4(0.5f, 0.5f, 0.5f, 1);
            if (m_FrontPanel != null) m_FrontPanel.ColorF = c;
            if (m_BackPanel != null) m_BackPanel.ColorF = c;
        }

        public void ActiveCursorIcon(bool active) => m_CursorIcon?.Object.SetActive(active);

        /// <summary>The key-mode marker follows the focus only while the player uses keys.</summary>
        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            // With the flag off the marker is left alone, not hidden, so one already showing stays
            // until ActiveCursorIcon is called. The cursor is not touched here; that is the work
            // of SetCursor.
            if (Driver.KeyInputFlag) ActiveCursorIcon(selected);
        }

        public void SetCursor(bool active)
        {
            if (Cursor == null) return;
            Cursor.SetMode(active ? ECursorMode.Select : ECursorMode.None);
            if (active) Cursor.Run(Driver.m_FrameCount);
        }

        /// <summary>
        /// Call this only on a slot whose layout has a cursor image: unlike SetCursor, it does not
        /// allow for a null Cursor.
        /// </summary>
        public bool IsCursorModeSelect() => Cursor!.Mode == ECursorMode.Select;

        public void SetOnClickListener(Action<int> action) => _press.Add(Button, () => action(Id));
    }

    /// <summary>An information line: a name and a value.</summary>
    public sealed class UiJouhou : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_TextName, m_TextValue;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            // Either label may be missing from a layout; its setter then does nothing.
            m_TextName = mapper.FindComponent<Label>("TEXT1");
            m_TextValue = mapper.FindComponent<Label>("TEXT2");
        }

        public void SetName(string name)
        {
            if (m_TextName != null) m_TextName.Text = name;
        }

        public void SetValue(string value)
        {
            if (m_TextValue != null) m_TextValue.Text = value;
        }

        public void Activate() { }
        public void Deactivate() { }
    }

    /// <summary>One digit place of a sprite-digit number.</summary>
    public sealed class UiDigit : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }

        public void Initialize(LayoutMapper mapper)
        {
            // A digit only remembers its mapper and root; it sets no sprite itself.
            Mapper = mapper;
            Root = mapper.Root;
        }
    }
}
