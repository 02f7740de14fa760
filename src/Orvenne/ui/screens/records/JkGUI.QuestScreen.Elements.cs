/*
 * Binds the quest screen's template and the look of its list rows. UiElements finds the scroll
 * list, panels and title, then shows the panel and texts for the stored quest mode; SetInfoActive
 * and SetTitle can be called again to switch them. Each QuestElements row holds two TitleInfo
 * blocks, for the normal and the selected look. Row setters write the same content to both blocks,
 * so SetSelected only has to change which one is visible. Clicks reach ClickAction once Activate
 * has attached the row's listener.
 */
using static Orvenne.JkGUI.Elements;

namespace Orvenne.JkGUI;

public static partial class QuestScreen
{
    /// <summary>The template's binding: the list, the panels, the history button, the title with its guide and icon.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public int ItemInView;
        public float ItemHeight, ViewWidth, ViewHeight;
        public QuestElements? QuestElements;
        public VerticalLayout? VerticalLayoutGroup;
        public ScrollView? ScrollRect;
        public QuestInfo? QuestInfo;
        public SubInfo? SubInfo;
        public DailyInfo? DailyInfo;
        public MissionInfo? MissionInfo;
        public UiSoftButton? RirekiButton;
        public ItemEmptyWin? ItemEmptyWin;
        public quest_inf.EQuestMode m_QuestMode;
        public bool m_IsCallFromTop;
        public Label? textTitle, textGuide;
        public Image? TitleIcon;

        public UiElements(LayoutMapper mapper, quest_inf.EQuestMode questMode, bool isCallFromTop)
        {
            // Both values must be stored before Initialize, because OtherInit chooses the panel
            // and the title from them.
            m_QuestMode = questMode;
            m_IsCallFromTop = isCallFromTop;
            Initialize(mapper);
        }

        public override void OtherInit()
        {
            var m = Mapper!;
            m.Find(Path.QUEST_OBJ)?.SetActive(true);
            m.Find(Path.DAILY_OBJ)?.SetActive(false);
            ScrollListInit(m, Path.QUEST_ITEM, Path.QUEST_LIST, Path.QUEST_LAUOUT_GROUP, Setting.ITEM_IN_VIEW);
            ItemEmptyWin = m.FindElement<ItemEmptyWin>(Path.EMPTY_WINDOW);
            QuestInfo = m.FindElement<QuestInfo>(Path.INFO_QUEST);
            SubInfo = m.FindElement<SubInfo>(Path.INFO_SUBQUEST);
            DailyInfo = m.FindElement<DailyInfo>(Path.INFO_DAIRY);
            MissionInfo = m.FindElement<MissionInfo>(Path.INFO_MISSION);
            // Comes after the panels are looked up: a panel that is still null is skipped silently
            // and would keep the template's state.
            SetInfoActive(-1);
            RirekiButton = m.FindElement<UiSoftButton>(Path.SOFT_BUTTON);
            textTitle = m.FindComponent<Label>(Path.TEXT_TITLE);
            textGuide = m.FindComponent<Label>(Path.TEXT_GUIDE);
            TitleIcon = m.FindComponent<Image>(Path.TITLE_ICON);
            // Needs the labels and the icon found just above, for it writes to them.
            SetTitle(-1);
        }

        /// <summary>
        /// Binds the row template and sizes the view for itemCount rows of its height, or of height
        /// 0 if the row has no root. SetupScrollList reports through static members, so its results
        /// must be copied before ClearResult, and a second list set up in between would overwrite
        /// them.
        /// </summary>
        public void ScrollListInit(LayoutMapper mapper, string itemPath, string scrollRectPath, string layoutPath, int itemCount)
        {
            QuestElements = mapper.GetElement<QuestElements>(itemPath);
            if (QuestElements.Root?.UiRect() is { } r) Utility.Layout.SetAnchorCenter(r);
            float h = QuestElements.Root?.UiRect().SizeDelta.Y ?? 0;
            ItemInView = itemCount;
            ScrollListVUtility.SetupScrollList(mapper, itemCount, h, scrollRectPath, layoutPath);
            VerticalLayoutGroup = ScrollListVUtility.VerticalGroup;
            ScrollRect = ScrollListVUtility.ScrollView;
            ViewWidth = ScrollListVUtility.ViewWidth;
            ViewHeight = ScrollListVUtility.ViewHeight;
            ItemHeight = ScrollListVUtility.ItemHeight;
            ScrollListVUtility.ClearResult();
        }

        /// <summary>Shows the panel of the mode (-1 the stored mode); other values change nothing.</summary>
        public void SetInfoActive(int mode)
        {
            if (mode == -1) mode = (int)m_QuestMode;
            // Mode 3, for example, returns here and leaves the panels as they are.
            if (mode is < 0 or > 2) return;
            // One panel at most is on afterwards: mode 1 shows SubInfo and hides the others.
            // DailyInfo is hidden for each accepted mode, and mode 2 shows MissionInfo.
            Show(QuestInfo?.Root, mode == 0);
            Show(SubInfo?.Root, mode == 1);
            Show(MissionInfo?.Root, mode == 2);
            Show(DailyInfo?.Root, false);
        }

        private static void Show(SceneObject? o, bool on) => o?.SetActive(on);

        /// <summary>The title and guide of the mode (-1 the stored mode; another is stored first).</summary>
        public void SetTitle(int mode)
        {
            // The new mode is kept, so a later SetInfoActive(-1) or SetTitle(-1) follows it as
            // well.
            if (mode != -1) m_QuestMode = (quest_inf.EQuestMode)mode;
            switch (m_QuestMode)
            {
                case quest_inf.EQuestMode.Story or quest_inf.EQuestMode.Sub:
                    Set(textTitle, Bridge.Quest.GetTitle((int)m_QuestMode));
                    Set(textGuide, Bridge.Quest.GetGuide((int)m_QuestMode));
                    break;
                // The daily mode has two titles: opened from the top it uses text 2 and its own
                // tab icon, otherwise text 3 with the icon untouched. This guarded case must stand
                // before the plain Daily case, which would match both.
                case quest_inf.EQuestMode.Daily when m_IsCallFromTop:
                    Set(textTitle, Bridge.Quest.GetTitle(2));
                    Set(textGuide, Bridge.Quest.GetGuide(2));
                    if (TitleIcon != null && Bridge.Sprite.GetMenuQuestTabIcon(2) is { } icon)
                    {
                        TitleIcon.Sprite = icon;
                        TitleIcon.Color = Color32.White;
                    }
                    break;
                case quest_inf.EQuestMode.Daily:
                    Set(textTitle, Bridge.Quest.GetTitle(3));
                    Set(textGuide, Bridge.Quest.GetGuide(3));
                    break;
            }
        }
    }

    /// <summary>One title block of a row (normal or selected look): the title, the quest icon, the progress and mission marks.</summary>
    public struct TitleInfo
    {
        public SceneObject? RootObj;
        public Label? TextTitle;
        public Image? ImageIcon, ImageStarFull, ImageStarHalf, ImageStarNone, ImageReOrder, ImageClear, ImageOnGoing;

        /// <summary>
        /// Fills the struct in place, so call it on the field itself. On a copy, or through a
        /// readonly field, the bindings would be lost.
        /// </summary>
        public void Setup(LayoutMapper mapper, string path)
        {
            RootObj = mapper.Find(path);
            TextTitle = mapper.FindComponent<Label>(path + "/TEXT1");
            ImageIcon = mapper.FindComponent<Image>(path + "/icon");
            // Turns on the group that holds the star images; as children they could not show while
            // it is off, whatever SetStar says. The mission_icon group below is turned on for the
            // same reason.
            mapper.Find(path + "/progress_icon")?.SetActive(true);
            ImageStarFull = mapper.FindComponent<Image>(path + "/progress_icon/full");
            ImageStarHalf = mapper.FindComponent<Image>(path + "/progress_icon/half");
            ImageStarNone = mapper.FindComponent<Image>(path + "/progress_icon/none");
            mapper.Find(path + "/mission_icon")?.SetActive(true);
            ImageReOrder = mapper.FindComponent<Image>(path + "/mission_icon/reorder");
            ImageClear = mapper.FindComponent<Image>(path + "/mission_icon/clear");
            ImageOnGoing = mapper.FindComponent<Image>(path + "/mission_icon/ongoing");
            SetMissionIcon(false, false, false);
        }

        public readonly void SetText(string text) => Set(TextTitle, text);

        public readonly void SetIcon(UiSprite? sprite)
        {
            if (ImageIcon == null) return;
            ImageIcon.Sprite = sprite;
            // Without a sprite the image is made fully transparent, so a row reused for a quest
            // with no icon does not keep the white tint from before.
            ImageIcon.Color = sprite != null ? Color32.White : new Color32(0, 0, 0, 0);
        }

        /// <summary>
        /// The three flags are independent and are applied as given, so the caller must pass true
        /// for just the star it wants and false for the others.
        /// </summary>
        public readonly void SetStar(bool full, bool half, bool none)
        {
            ImageStarFull?.Object.SetActive(full);
            ImageStarHalf?.Object.SetActive(half);
            ImageStarNone?.Object.SetActive(none);
        }

        public readonly void SetMissionIcon(bool reOrder, bool clear, bool onGoing)
        {
            ImageReOrder?.Object.SetActive(reOrder);
            ImageClear?.Object.SetActive(clear);
            ImageOnGoing?.Object.SetActive(onGoing);
        }

        public readonly void SetActive(bool on) => RootObj?.SetActive(on);
    }

    /// <summary>A list row: two title blocks, the selected frame, the info mark (award waiting) and the cursor.</summary>
    public sealed class QuestElements : SelectableElement
    {
        /// <summary>
        /// Held as plain fields, not readonly ones, because Setup has to write into the structs
        /// themselves.
        /// </summary>
        public TitleInfo m_TitleNormal, m_TitleActive;
        public Image? m_InfoIcon, m_OnFrame;
        public Action<int>? ClickAction;
        private Action? _click;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_TitleNormal.Setup(mapper, "title_txt1");
            m_TitleActive.Setup(mapper, "title_txt2");
            m_OnFrame = mapper.FindComponent<Image>("./button_on");
            m_InfoIcon = mapper.FindComponent<Image>("./info_icon");
            if (m_InfoIcon != null && Bridge.Sprite.GetMenuQuestInfoSprite() is { } info)
            {
                m_InfoIcon.Sprite = info;
                m_InfoIcon.Color = Color32.White;
            }
            var c = mapper.FindComponent<Image>("./CursorSA");
            Cursor = new SelectableCursor(c, c);
            TakeButton(Root);
            // Comes after the frame, both title blocks and the cursor are bound, since it sets the
            // starting state of them all: normal title on, selected title and frame off.
            SetSelected(false);
            ClickAction = null;
        }

        public void SetId(int id) => Id = id;

        public void SetTitle(string text)
        {
            m_TitleNormal.SetText(text);
            m_TitleActive.SetText(text);
        }

        public void SetIcon(UiSprite? sprite)
        {
            m_TitleNormal.SetIcon(sprite);
            m_TitleActive.SetIcon(sprite);
        }

        public void SetStar(bool onFull, bool onHalf, bool onNone)
        {
            m_TitleNormal.SetStar(onFull, onHalf, onNone);
            m_TitleActive.SetStar(onFull, onHalf, onNone);
        }

        public void SetMissionIcon(bool onReOrder, bool onClear, bool onGoing)
        {
            m_TitleNormal.SetMissionIcon(onReOrder, onClear, onGoing);
            m_TitleActive.SetMissionIcon(onReOrder, onClear, onGoing);
        }

        /// <summary>
        /// The flag is inverted: true hides the mark and false shows it.
        /// </summary>
        public void HideInfoIcon(bool isHide) => m_InfoIcon?.Object.SetActive(!isHide);

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            // Runs the cursor at once with the current frame count, so a newly selected row does
            // not wait for the next Run call.
            if (selected) Cursor?.Run(Driver.m_FrameCount);
            m_OnFrame?.Object.SetActive(selected);
            m_TitleNormal.SetActive(!selected);
            m_TitleActive.SetActive(selected);
        }

        /// <summary>
        /// Makes the row clickable. Old listeners are removed first, so calling it again on a
        /// reused row still gives one ClickAction per click; listeners added elsewhere are removed
        /// too. The delegate is cached to avoid a new one on each call.
        /// </summary>
        public void Activate()
        {
            Button?.OnClick.RemoveAllListeners();
            Button?.OnClick.AddListener(_click ??= OnClickButton);
        }

        public void Deactivate() => Button?.OnClick.RemoveAllListeners();
        /// <summary>
        /// Reads ClickAction and Id at the time of the click, so both may be set or changed after
        /// Activate. With no action set, a click does nothing.
        /// </summary>
        public void OnClickButton() => ClickAction?.Invoke(Id);
        public void Run() => Cursor?.Run(Driver.m_FrameCount);
    }
}
