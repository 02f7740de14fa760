/*
 * Builds the lottery's top screen and runs its buttons, detail line and balances. Template makes
 * the nodes, and LotteryTopView.Initialize finds them by the paths in Constants, wraps the two
 * course buttons and two sub-buttons as UiSelectButton and sets their captions. Callers then
 * attach click actions and move the highlight with SelectButton, SelectSubButton and CursorOff,
 * while Run refreshes the balances and animates selected buttons. The page methods share m_PageId
 * and work on the page buttons that PageInit collects.
 */
global using Menu11_ShopGatya_Top = Orvenne.JkGUI.LotteryTop;
global using Menu11_ShopGatya_Top_View = Orvenne.JkGUI.LotteryTopView;
using Orvenne.Features;
using static Orvenne.JkGUI.Parts;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopGatya_Top.
/// <summary>
/// The lottery top ("Weapon &amp; Armor Crafting"): two course buttons whose decision only says that crafting is not
/// offered, the explanation and the list of goods, the detail line of the selected button and the balances.
/// </summary>
public static class LotteryTop
{
    public static class Constants
    {
        /// <summary>
        /// In each array the position is the button's id, 0 for the left one and 1 for the right.
        /// </summary>
        public static readonly string[] PATH_BUTTON_SPECIAL = ["shop_gatya/select_special/select1_button", "shop_gatya/select_special/select2_button"],
            PATH_BUTTON_FREE = ["shop_gatya/select_free/select1_button", "shop_gatya/select_free/select2_button"],
            PATH_SUB_BUTTON = ["shop_gatya/select1_button", "shop_gatya/select2_button"],
            PATH_PAGE_BUTTON = ["shop_gatya/page/page1_button", "shop_gatya/page/page2_button"];
        public const string PATH_ARROW_LEFT = "shop_gatya/page/scroll_left_button", PATH_ARROW_RIGHT = "shop_gatya/page/scroll_right_button";
        public const string PATH_SPECIAL = "shop_gatya/select_special", PATH_FREE = "shop_gatya/select_free", PATH_TITLE = "title/TEXT1",
            PATH_SLOGAN = "frame_s/TEXT1", PATH_DETAIL_TEXT = "detai_gatya/TEXT1", PATH_DETAIL = "detail";
    }

    public const int BUTTON_POS_GATYA_P = 0, BUTTON_POS_GATYA_F = 1, BUTTON_POS_SUB = 2, SELECT_HELP = 0, SELECT_LIST = 1, POS_ONE = 0, POS_TEN = 1,
        NOTICE_TEXT = 1311;

    /// <summary>A course button (two looks, each a caption, a price and an icon) or a sub-button (a caption in two looks).</summary>
    public sealed class UiSelectButton : SelectableElement
    {
        /// <summary>
        /// Worked out in Initialize from the labels found, not set by the caller; SetSelected and
        /// SetText2 depend on it.
        /// </summary>
        public bool isSubButton;
        public SceneObject? m_TextObj, m_ActiveTextObj;
        public Label? m_Text, m_Text2, m_ActiveText, m_ActiveText2;
        public Image? m_Icon, m_ActiveIcon;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_TextObj = mapper.Find("course_txt1");
            m_ActiveTextObj = mapper.Find("course_txt2");
            m_Text = mapper.FindComponent<Label>("course_txt1/TEXT1");
            m_Text2 = mapper.FindComponent<Label>("course_txt1/TEXT2");
            m_ActiveText = mapper.FindComponent<Label>("course_txt2/TEXT1");
            m_ActiveText2 = mapper.FindComponent<Label>("course_txt2/TEXT2");
            // A course button must have all four labels; if even one is missing it is treated as a
            // sub-button. The plates Template puts directly under shop_gatya have no course_txt
            // nodes, so they end up here and use their own TEXT1 and TEXT2 as the plain and the
            // selected caption.
            isSubButton = m_Text == null || m_Text2 == null || m_ActiveText == null || m_ActiveText2 == null;
            if (isSubButton)
            {
                m_Text = mapper.FindComponent<Label>("TEXT1");
                m_ActiveText = mapper.FindComponent<Label>("TEXT2");
                m_Text2 = m_ActiveText2 = null;
            }
            m_Icon = mapper.FindComponent<Image>("course_txt1/icon");
            m_ActiveIcon = mapper.FindComponent<Image>("course_txt2/icon");
            Move = new SelectableMove();
            var c = mapper.FindComponent<Image>("CursorSA");
            Cursor = c != null ? new SelectableCursor(c, c) : null;
            TakeButton(Root);
            // Comes last because it reads isSubButton, the cursor and the labels found above. It
            // leaves the button in its plain look.
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;

        /// <summary>
        /// Swaps the two looks so that one is visible at a time. A sub-button switches the labels
        /// themselves; a course button switches the parent nodes, which takes caption, price and
        /// icon along.
        /// </summary>
        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            // Runs the cursor at once, so the highlight does not have to wait for the view's next
            // Run.
            if (selected) Cursor?.Run(Driver.m_FrameCount);
            Root?.FindByPath("button_on")?.SetActive(selected);
            if (isSubButton)
            {
                m_Text?.Object.SetActive(!selected);
                m_ActiveText?.Object.SetActive(selected);
                return;
            }
            m_TextObj?.SetActive(!selected);
            m_ActiveTextObj?.SetActive(selected);
        }

        /// <summary>
        /// Both looks get the same wording, so selecting a button changes its colour but not its
        /// text.
        /// </summary>
        public void SetText(string text)
        {
            if (m_Text != null) m_Text.Text = text;
            if (m_ActiveText != null) m_ActiveText.Text = text;
        }

        public void SetText2(string text)
        {
            // Sub-buttons have no price line.
            if (isSubButton) return;
            if (m_Text2 != null) m_Text2.Text = text;
            if (m_ActiveText2 != null) m_ActiveText2.Text = text;
        }

        /// <summary>
        /// The id is read when the click happens, so SetId may also come later. Each call adds a
        /// listener, so attaching a second action keeps the first one running as well.
        /// </summary>
        public void SetOnClickAction(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));
        public void Run() => Cursor?.Run(Driver.m_FrameCount);
    }

    public const float CourseW = 470, CourseH = 150;
    private static readonly Color32 Gold = new(255, 214, 40), Ink = new(236, 240, 252), Red = new(230, 80, 70);

    /// <summary>
    /// Labels are created empty and filled by LotteryTopView.Initialize. The course buttons are
    /// centred at -262 and 262 and are 470 wide, which leaves a gap of 54 between them; the
    /// sub-buttons below use the same centres and width to line up.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = F.Window(root, "title", -390, 282, 336, 56);
        F.Label(title, "TEXT1", "", 22, Gold, -154, 0, 310);
        var slogan = F.Window(root, "frame_s", 0, 196, 1040, 56);
        F.Label(slogan, "TEXT1", "", 20, Ink, 0, 0, 1000, TextAlign.MidlineCenter);
        var shop = UiBuild.Node(root, "shop_gatya", 0, 0, 1136, 640);
        var special = UiBuild.Node(shop, "select_special", 0, 0, 1136, 640);
        Course(special, "select1_button", -262);
        Course(special, "select2_button", 262);
        // An empty hidden node that gives PATH_FREE something to find.
        UiBuild.Node(shop, "select_free", 0, 0, 10, 10).SetActive(false);
        F.PlateButton(shop, "select1_button", -262, -110, CourseW, 60, 22);
        F.PlateButton(shop, "select2_button", 262, -110, CourseW, 60, 22);
        // The page row of a second (ticket) page: its two page buttons and arrows; this shop has one page, so it stays hidden.
        var page = UiBuild.Node(shop, "page", 0, -250, 300, 40);
        // Centres fall at -20 and 20, and the names run from page1_button to page2_button to match
        // PATH_PAGE_BUTTON.
        for (int i = 0; i < 2; i++)
        {
            var b = UiBuild.Node(page, $"page{i + 1}_button", -20 + 40 * i, 0, 24, 24);
            b.Add<Button>();
            UiBuild.Panel(b, "check_frame", Ink, 0, 0, 24, 24);
            UiBuild.Panel(b, "check_icon", Gold, 0, 0, 14, 14);
        }
        foreach (var (name, x) in new[] { ("scroll_left_button", -120f), ("scroll_right_button", 120f) })
        {
            var a = UiBuild.Node(page, name, x, 0, 32, 32);
            a.Add<Button>();
            UiBuild.Panel(a, "arrow", Gold, 0, 0, 24, 24);
        }
        // Hiding the parent hides page buttons and arrows together while keeping the nodes their
        // paths name.
        page.SetActive(false);
        var detail = F.Window(root, "detai_gatya", 0, -190, 1040, 52);
        F.Label(detail, "TEXT1", "", 19, Ink, 0, 0, 1000, TextAlign.MidlineCenter);
        TopMenu.DetailBar(root);
        return root;
    }

    // A course button: the plate with its lit face and cursor, and the two looks of caption, price and currency mark.
    private static void Course(SceneObject parent, string name, float x)
    {
        var b = F.PlateButton(parent, name, x, 40, CourseW, CourseH, 26);
        // Removes the plate's own captions, because UiSelectButton writes to the labels under
        // course_txt1 and course_txt2 and would neither fill nor switch these.
        foreach (var n in new[] { "TEXT1", "TEXT2" }) b.FindByPath(n)?.Destroy();
        // Both looks have the same geometry and differ in ink: course_txt1 is the plain one,
        // course_txt2 in gold the selected one.
        foreach (var (look, ink) in new[] { ("course_txt1", Ink), ("course_txt2", Gold) })
        {
            var t = UiBuild.Node(b, look, 0, 0, CourseW, CourseH);
            UiBuild.Text(t, "TEXT1", "", 26, TextAlign.MidlineCenter, ink, 0, 30, CourseW - 30, 40).RaycastTarget = false;
            var icon = UiBuild.Panel(t, "icon", Red, -60, -28, 26, 26);
            icon.RaycastTarget = false;
            UiBuild.Text(t, "TEXT2", "", 28, TextAlign.MidlineLeft, ink, 40, -28, 160, 40).RaycastTarget = false;
        }
        // The looks were added after the plate's cursor, so it is moved to the end again to be
        // drawn over them.
        b.FindByPath("CursorSA")?.SetAsLastSibling();
    }
}

// Screen code Menu11_ShopGatya_Top_View.
public sealed class LotteryTopView : ViewBase
{
    public Info.Shop? m_InfoShop;
    public Info.System? m_InfoSystem;
    public Info.Gatya? m_InfoGatya;
    /// <summary>
    /// Initialize adds course and sub-buttons in id order, so position and Id agree. SelectButton
    /// compares the Id while GetButton uses the position, and both rely on that.
    /// </summary>
    public readonly List<LotteryTop.UiSelectButton> m_ButtonList = new(), m_FreeButtonList = new(), m_SubButtonList = new();
    public SceneObject? m_SelectSpecial, m_SelectFree;
    public UiGoldTime? m_TimeGold;
    /// <summary>
    /// m_PageId is 0 or 1 and also picks the box whose goods SetGatyaList loads. m_SelectPos goes
    /// back to 0 on each page change.
    /// </summary>
    public int m_SelectPos, m_PageId;
    public List<gatya_inf.GatyaItem>? get_gatya_list;
    public Label? detai_text;
    public UiArrow? ArrowLeft, ArrowRight;
    public readonly List<UiPage> m_PageButtonList = new();

    /// <summary>
    /// Outer index is the page, inner index the line: six lines for page 0 and four for page 1. The
    /// arrays are built anew on each read, so the texts are those TEXT5 holds at that moment.
    /// </summary>
    public static string[][] detai_str_tbl =>
    [
        [TEXT5.no[1312], TEXT5.no[1313], TEXT5.no[1314], TEXT5.no[1315], TEXT5.no[1316], TEXT5.no[1317]],
        [TEXT5.no[1318], TEXT5.no[1319], TEXT5.no[1320], TEXT5.no[1321]],
    ];

    /// <summary>
    /// Meant to run once per view, since it appends to the button lists without clearing them. The
    /// click and selection methods find empty lists before it.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoShop = new Info.Shop();
        m_InfoSystem = new Info.System();
        m_InfoGatya = new Info.Gatya();
        m_SelectSpecial = mapper.Find(LotteryTop.Constants.PATH_SPECIAL);
        m_SelectFree = mapper.Find(LotteryTop.Constants.PATH_FREE);
        for (int i = 0; i < 2; i++)
        {
            // Used without a null check, so the layout has to contain both rows of buttons, unlike
            // the title, slogan and arrows, which may be absent.
            var s = mapper.GetElement<LotteryTop.UiSelectButton>(LotteryTop.Constants.PATH_SUB_BUTTON[i]);
            s.SetId(i);
            s.SetText(TEXT5.no[1322 + i]);
            m_SubButtonList.Add(s);
            var b = mapper.GetElement<LotteryTop.UiSelectButton>(LotteryTop.Constants.PATH_BUTTON_SPECIAL[i]);
            b.SetId(i);
            // Each course takes two neighbouring texts, caption then price: 1324 and 1325 for i =
            // 0, 1326 and 1327 for i = 1.
            b.SetText(TEXT5.no[1324 + 2 * i]);
            b.SetText2(TEXT5.no[1325 + 2 * i]);
            m_ButtonList.Add(b);
        }
        if (mapper.FindComponent<Label>(LotteryTop.Constants.PATH_TITLE) is { } t) t.Text = TEXT5.no[1330];
        if (mapper.FindComponent<Label>(LotteryTop.Constants.PATH_SLOGAN) is { } g) g.Text = TEXT5.no[1331];
        detai_text = mapper.FindComponent<Label>(LotteryTop.Constants.PATH_DETAIL_TEXT);
        // Needs detai_text from the line before, and shows the first line of page 0 as the
        // starting text.
        SetDetaiText(0, 0);
        ArrowInit(mapper);
        // Has to follow ArrowInit, as it skips arrows that are still null.
        ArrowUpdate(true);
        m_TimeGold = new UiGoldTime(mapper, LotteryTop.Constants.PATH_DETAIL, m_InfoSystem.Orven1Flg);
        mapper.Find("./menu_bg")?.SetActive(false);
    }

    /// <summary>
    /// Balances and play time are read again on every call, so a change shows up without any
    /// notification. Only selected buttons have their cursor animated.
    /// </summary>
    public void Run()
    {
        if (m_InfoSystem is { } s && m_TimeGold is { } tg)
        {
            tg.SetGold(s.Gold);
            tg.SetKakin(s.KakinPoint);
            tg.SetGuild(s.GuildPoint);
            tg.SetTime(s.PlayTime);
        }
        foreach (var b in m_ButtonList)
            if (b.IsSelected) b.Run();
        foreach (var b in m_SubButtonList)
            if (b.IsSelected) b.Run();
        ArrowRun();
    }

    /// <summary>The page arrows, where the template has them.</summary>
    public void ArrowInit(LayoutMapper mapper)
    {
        ArrowLeft = mapper.Find(LotteryTop.Constants.PATH_ARROW_LEFT) is { } l ? new UiArrow(UiArrow.EType.Left, l) : null;
        ArrowRight = mapper.Find(LotteryTop.Constants.PATH_ARROW_RIGHT) is { } r ? new UiArrow(UiArrow.EType.Right, r) : null;
    }

    public void ArrowUpdate(bool active)
    {
        ArrowLeft?.SetInteractable(active);
        ArrowRight?.SetInteractable(active);
    }

    public void ArrowRun()
    {
        ArrowLeft?.Run();
        ArrowRight?.Run();
    }

    /// <summary>The two page buttons (ids 0 and 1), where the template has them.</summary>
    public void PageInit(LayoutMapper mapper)
    {
        // Cleared first so that a repeated call does not list the buttons twice.
        m_PageButtonList.Clear();
        for (int i = 0; i < LotteryTop.Constants.PATH_PAGE_BUTTON.Length; i++)
            if (mapper.Find(LotteryTop.Constants.PATH_PAGE_BUTTON[i]) is { } o) m_PageButtonList.Add(new UiPage(o, i));
    }

    /// <summary>Marks the page button of that page.</summary>
    public void PageUpdate(int index)
    {
        foreach (var p in m_PageButtonList) p.SetCursor(p.Id == index);
    }

    /// <summary>Turns to the other page (of two), whichever way the move goes; answers 0.</summary>
    public int PageMove(int move)
    {
        // Page 0 goes to 1 and anything else to 0. The new value is stored before the two calls
        // below, which mark its page button and show or hide the courses.
        m_PageId = m_PageId == 0 ? 1 : 0;
        PageUpdate(m_PageId);
        SetMoveButtonActive(m_PageId);
        return 0;
    }

    /// <summary>The ticket page hides the course buttons, the first page shows them; the selection goes back to the first row.</summary>
    public void SetMoveButtonActive(int page)
    {
        bool on = page == 0;
        m_SelectSpecial?.SetActive(on);
        foreach (var b in m_ButtonList) b.Root?.SetActive(on);
        m_SelectPos = 0;
        // Mode 0 clears the sub-buttons alone, so a course button keeps its highlight state;
        // hideButton counts only in mode 1.
        CursorOff(0, true);
    }

    /// <summary>
    /// Goes by position in the list, so it gives null until PageInit has found a button.
    /// </summary>
    public UiPage? GetButtonPageLeft() => m_PageButtonList.Count > 0 ? m_PageButtonList[0] : null;
    public UiPage? GetButtonPageRight() => m_PageButtonList.Count > 1 ? m_PageButtonList[1] : null;

    /// <summary>
    /// Highlights the button with this id and clears the others, so an id that no button has, such
    /// as -1, clears the whole row. The sub-buttons are left alone; CursorOff(0, false) clears
    /// those.
    /// </summary>
    public void SelectButton(int index)
    {
        foreach (var b in m_ButtonList) b.SetSelected(b.Id == index);
    }

    public void SelectSubButton(int index)
    {
        foreach (var b in m_SubButtonList) b.SetSelected(b.Id == index);
    }

    /// <summary>Mode 0: no sub-button selected; 1: nor (with hideButton) a course button; 2: no course button.</summary>
    public void CursorOff(int mode, bool hideButton)
    {
        // For example, (1, false) clears the sub-buttons, (1, true) clears both rows, and mode 2
        // clears the course buttons whatever hideButton is.
        if (mode is 0 or 1)
            foreach (var b in m_SubButtonList) b.SetSelected(false);
        if (mode == 2 || (mode == 1 && hideButton))
            foreach (var b in m_ButtonList) b.SetSelected(false);
    }

    public void SetDetaiText(int page, int index)
    {
        // Kept in a local because each read of the property builds the whole table again.
        var tbl = detai_str_tbl;
        if (detai_text != null && (uint)page < (uint)tbl.Length && (uint)index < (uint)tbl[page].Length) detai_text.Text = tbl[page][index];
    }

    public void SetButtonAction(Action<int> action)
    {
        // The action receives the clicked button's id, 0 or 1. Call after Initialize, when the
        // list is filled.
        foreach (var b in m_ButtonList) b.SetOnClickAction(action);
    }

    public void SetSubButtonAction(Action<int> action)
    {
        foreach (var b in m_SubButtonList) b.SetOnClickAction(action);
    }

    /// <summary>The goods of the box of the page into the shared got-item list, with the tab set made from them.</summary>
    public void SetGatyaList()
    {
        // Has to come first: the tabs below are made from the shared list in Glb.Wk, not from the
        // list returned here.
        get_gatya_list = m_InfoGatya?.GetGatyaItem(m_PageId);
        // No tabs are generated when the count is 0 or the shared list is null. The count is
        // passed along separately rather than taken from the list.
        if (Glb.Wk.get_item_list_cnt != 0 && Glb.Wk.get_item_list is { } items)
            Utility.Setting.GeneratePrefabTabFromItem(items, Glb.Wk.get_item_list_cnt, -1);
        // The returned list is held only during this call.
        get_gatya_list = null;
    }

    /// <summary>
    /// Gives null for an index outside the list, negative ones included, so callers must check the
    /// result.
    /// </summary>
    public LotteryTop.UiSelectButton? GetButton(int index) => (uint)index < (uint)m_ButtonList.Count ? m_ButtonList[index] : null;
    public LotteryTop.UiSelectButton? GetSubButton(int index) => (uint)index < (uint)m_SubButtonList.Count ? m_SubButtonList[index] : null;
    public int ButtonMax => m_ButtonList.Count;
    public int SubButtonMax => m_SubButtonList.Count;
}
