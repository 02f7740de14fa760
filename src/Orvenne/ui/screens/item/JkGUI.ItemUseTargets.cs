global using Menu01_ItemUse_Stat = Orvenne.JkGUI.ItemUseTargets;
using static Orvenne.JkGUI.Elements;

namespace Orvenne.JkGUI;

// Screen code Menu01_ItemUse_Stat.
/// <summary>
/// The item-use target screen's element set and template: the use-mode tabs, one member button per party member
/// (a menu party panel with a lit frame and a cursor), and the item's name and flavour window.
/// </summary>
public static class ItemUseTargets
{
    public const string PATH_TAB = "dialog_use/tab/tab/select", PATH_MEMBER = "dialog_use/select_player/select",
        PATH_NUMBER = "dialog_use/select_player/select/select_button/cockpit/value",
        PATH_NUMBER_T = "dialog_use/select_player/select/select_button/cockpit_t/value";

    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<UIUseModeChangeTab>? TabLayout { get; private set; }
        public MapperLayout<UICharaButtonGroup>? CharaButtonGroupLayout { get; private set; }
        public MapperLayout<UiDigit>? NumberLayout { get; private set; }
        public MapperLayout<UiDigit>? NumberTLayout { get; private set; }
        public UiStatCockpit? UiStatCockpit => null;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            TabLayout = m.Find(PATH_TAB) != null ? m.GetLayout<UIUseModeChangeTab>(PATH_TAB) : null;
            CharaButtonGroupLayout = m.GetLayout<UICharaButtonGroup>(PATH_MEMBER);
            NumberLayout = m.GetLayout<UiDigit>(PATH_NUMBER);
            NumberTLayout = m.GetLayout<UiDigit>(PATH_NUMBER_T);
        }
    }

    /// <summary>A status block the element set never fills (hiding it has no effect).</summary>
    public sealed class UiStatCockpit
    {
        public SceneObject? Root;
        public void Hide(bool hide) => Root?.SetActive(!hide);
    }

    /// <summary>
    /// A member button: the party panel of one member (its gauge row, or its status view for the stat-up items),
    /// the lit frame "frame_on" and the cursor "CursorSA"; a press calls the screen with the button's <see cref="Id"/>.
    /// </summary>
    public class UICharaButtonGroup : SelectableElement
    {
        public UiMenuCockpit Cockpit = null!;
        public UiMenuCockpit Status => Cockpit;
        public Image? m_FrameOn;
        public override Button? Button => Cockpit.Button;
        public bool IsCursor { get; private set; }
        private bool _first = true;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Cockpit = new UiMenuCockpit(mapper);
            m_FrameOn = mapper.FindComponent<Image>("frame_on");
            Cursor = mapper.FindComponent<Image>("./CursorSA") is { } c ? new SelectableCursor(c, c) : null;
            Move = new SelectableMove();
            SetCursor(false);
        }

        public void SetId(int index) => Id = index;
        public void SetCockpitId(int index, int chara) => Cockpit.SetId(index, chara);

        /// <summary>The highlight: the cursor, the lit frame and the panel's own cursor.</summary>
        public void SetCursor(bool active)
        {
            IsCursor = active;
            Cursor?.SetMode(active ? ECursorMode.Select : ECursorMode.None);
            m_FrameOn?.Object.SetActive(active);
            Cockpit.SetCursorMode(active ? (int)ECursorMode.Select : (int)ECursorMode.None);
        }

        /// <summary>The panel's decided look (true) or no look (false); <see cref="SetCursor"/> brings the highlight back.</summary>
        public void SetDecision(bool active) => Cockpit.SetCursorMode(active ? (int)ECursorMode.Decision : (int)ECursorMode.None);

        public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));

        /// <summary>The digits of the panel's gauge row of the game being played (mode 0 first game, 4 second).</summary>
        public void NumberInit(UiSprite?[] digits)
        {
            _first = Bridge.Orven1Flg;
            Cockpit.NumberInit(digits, _first ? 0 : 4, null);
        }

        public void StatusNumberInit(UiSprite?[] digits) => Cockpit.StatusNumberInit(digits);

        public void SetPointHP(int value, int max) => SetPoint(0, value, max);
        public void SetPointMP(int value, int max) => SetPoint(1, value, max);
        public void SetPointSP(int value, int max) => SetPoint(2, value, max);

        private void SetPoint(int index, int value, int max)
        {
            if (_first)
            {
                if (max >= 0) Cockpit.SetPointMax(index, max);
                Cockpit.SetPoint(index, value, true, true);
            }
            else
            {
                if (max >= 0) Cockpit.SetPointTMax(index, max);
                Cockpit.SetPointT(index, value, true, true);
            }
        }

        public void SetFace(int chara) => Cockpit.SetFace(chara);

        /// <summary>The portrait of the gauge row of the game being played; a missing one leaves the member's name.</summary>
        public void SetSprite(UiSprite? sprite, string name)
        {
            string row = _first ? "cockpit" : "cockpit_t";
            if (Mapper?.FindComponent<Image>(row + "/st_bup_p") is { } img)
            {
                img.Sprite = sprite;
                img.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
            }
            if (Mapper?.FindComponent<Label>(row + "/TEXT1") is { } label) label.Text = sprite == null ? name : "";
        }

        /// <summary>The seven stats of a member; mode 0 also shows the status face (+ 6 for job 1).</summary>
        public void SetParam(Info.Char.CharInfo info, int mode)
        {
            SetParamATK(info.Atk);
            SetParamDEF(info.Def);
            SetParamSTR(info.Str);
            SetParamVIT(info.Vit);
            SetParamINT(info.Int);
            SetParamMVIT(info.MVit);
            SetParamSPD(info.Spd);
            if (mode == 0) Cockpit.SetStatusFace(info.ChrNo + (info.Job == 1 ? 6 : 0));
        }

        // One stat number of the status face over all its digits, right-aligned and blank-padded.
        private static void SetParamNum(Parts.UiNumber? n, int num) => n?.SetNumber(num, 0, -1, Parts.UiNumber.Blank, false, false);
        public void SetParamATK(int num) => SetParamNum(Cockpit.num_atk, num);
        public void SetParamDEF(int num) => SetParamNum(Cockpit.num_def, num);
        public void SetParamSTR(int num) => SetParamNum(Cockpit.num_str, num);
        public void SetParamVIT(int num) => SetParamNum(Cockpit.num_vit, num);
        public void SetParamINT(int num) => SetParamNum(Cockpit.num_int, num);
        public void SetParamMVIT(int num) => SetParamNum(Cockpit.num_mvit, num);
        public void SetParamSPD(int num) => SetParamNum(Cockpit.num_spd, num);

        public void SetActiveSign(bool active)
        {
            foreach (var o in Cockpit.m_StatSignObj) o?.SetActive(active);
        }

        public void SetStatusFaceSprites(UiSprite?[] faces) => Cockpit.StatusFaceSprite = faces;
        public void EnableAtkDef(bool flag) => Cockpit.EnableAtkDef(flag, false);
        public void ChangeCockpit(int mode) => Cockpit.ChangeCockpit(mode);

        public override void SetSelected(bool selected) => IsSelected = selected;
    }

    /// <summary>A use-mode tab: its two texts, its icon, the off and on images; a press calls the screen with its <see cref="Id"/>.</summary>
    public sealed class UIUseModeChangeTab : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_Text1, m_Text2;
        public Image? m_Icon, m_Off, m_On;
        public Button? Button { get; private set; }
        public int Id { get; private set; }

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text1 = mapper.FindComponent<Label>("./TEXT1");
            m_Text2 = mapper.FindComponent<Label>("./TEXT2");
            m_Icon = mapper.FindComponent<Image>("./item_icon");
            m_Off = mapper.FindComponent<Image>("./tab_off");
            m_On = mapper.FindComponent<Image>("./tab_on");
            Button = Root.GetComponent<Button>();
            if (Button != null && Button.Transition != Transition.Animation) Button.Transition = Transition.None;
            mapper.Find("CursorSA")?.SetActive(false);
            mapper.Find("info_icon")?.SetActive(false);
            mapper.Find("sub_icon")?.SetActive(false);
            mapper.Find("tab_icon")?.SetActive(false);
        }

        public void SetId(int id) => Id = id;

        public void SetText(string text)
        {
            if (m_Text1 != null) m_Text1.Text = text;
            if (m_Text2 != null) m_Text2.Text = text;
        }

        public void SetIcon(UiSprite? sprite)
        {
            if (m_Icon == null) return;
            m_Icon.Sprite = sprite;
            m_Icon.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
        }

        public void SetOnClickAction(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));

        public void SelectTab(bool selected)
        {
            m_On?.Object.SetActive(selected);
            m_Text2?.Object.SetActive(selected);
            m_Off?.Object.SetActive(!selected);
            m_Text1?.Object.SetActive(!selected);
            if (Button != null) Button.TargetGraphic = selected ? m_On : m_Off;
        }
    }

    // ---- the template ----

    public const float WindowWidth = 1124, WindowHeight = 232, TextWidth = 760, TextHeight = 150;

    /// <summary>Builds the target screen's template (also the heal-skill screen's, which hides the tab row).</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var shadow = UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 150), 0, 0, 1136, 640);
        shadow.RaycastTarget = true;
        TextWindow(root, 0, 196);
        var win = CommonDialogs.Window(root, "dialog_use", WindowWidth, WindowHeight);
        win.UiRect().AnchoredPosition = new Vector2(0, -70);
        var tabs = UiBuild.Node(win, "tab", 0, WindowHeight / 2 + 24, 400, 44);
        var tabs2 = UiBuild.Node(tabs, "tab", 0, 0, 400, 44);
        var row = UiBuild.Node(tabs2, "select", 0, 0, 400, 40);
        var h = row.Add<HorizontalLayout>();
        h.Spacing = 8;
        h.ChildAlignment = BoxAlign.MiddleCenter;
        var tab = ElementTemplates.Tab(row, "select_button", 170, 40);
        UiBuild.Panel(tab, "item_icon", new Color32(0, 0, 0, 0), -62, 0, 26, 26).RaycastTarget = false;
        var players = UiBuild.Node(win, "select_player", 0, -8, WindowWidth - 8, UiMenuCockpit.PanelHeight + 16);
        var select = UiBuild.Node(players, "select", 0, 0, WindowWidth - 8, UiMenuCockpit.PanelHeight + 12);
        var hl = select.Add<HorizontalLayout>();
        hl.Spacing = 6;
        hl.ChildAlignment = BoxAlign.MiddleCenter;
        MemberButton(select, japan);
        UiBuild.Node(win, "select2", 0, 0, 10, 10).SetActive(false);
        return root;
    }

    /// <summary>The member button: a party panel with the lit frame and the cursor behind it.</summary>
    public static SceneObject MemberButton(SceneObject parent, bool japan)
    {
        var b = UiMenuCockpit.Template(parent, "select_button", japan);
        var on = UiBuild.Panel(b, "frame_on", new Color32(255, 214, 40, 90), 0, 0, UiMenuCockpit.PanelWidth + 4, UiMenuCockpit.PanelHeight + 4);
        on.RaycastTarget = false;
        on.Object.SetSiblingIndex(1);
        var cursor = UiBuild.Panel(b, "CursorSA", ElementTemplates.Cursor, 0, 0, UiMenuCockpit.PanelWidth + 10, UiMenuCockpit.PanelHeight + 10);
        cursor.RaycastTarget = false;
        cursor.Object.SetSiblingIndex(1);
        var hole = UiBuild.Panel(cursor.Object, "hole", new Color32(0, 0, 0, 0), 0, 0, 0, 0);
        hole.Rect!.Stretch(3, 3, 3, 3);
        hole.RaycastTarget = false;
        return b;
    }

    /// <summary>The item's window: the name line, the three text lines and the separator lines.</summary>
    public static SceneObject TextWindow(SceneObject root, float x, float y)
    {
        var t = CommonDialogs.Window(root, "item_txt", TextWidth, TextHeight);
        t.UiRect().AnchoredPosition = new Vector2(x, y);
        var name = UiBuild.Text(t, "TEXT1", "", 24, TextAlign.MidlineLeft, CommonDialogs.Highlight, -TextWidth / 2 + 30, TextHeight / 2 - 28, TextWidth - 60, 30);
        name.Rect!.Pivot = new Vector2(0, 0.5f);
        UiBuild.Panel(t, "line", new Color32(150, 172, 232, 120), 0, TextHeight / 2 - 50, TextWidth - 40, 2).RaycastTarget = false;
        var c1 = UiBuild.Node(t, "category1", 0, -18, TextWidth - 40, 90);
        for (int i = 0; i < 3; i++)
        {
            var l = UiBuild.Text(c1, "TEXT" + (i + 1), "", 19, TextAlign.MidlineLeft, CommonDialogs.TextColor, -TextWidth / 2 + 30, 28 - i * 28, TextWidth - 60, 26);
            l.Rect!.Pivot = new Vector2(0, 0.5f);
            l.WordWrap = false;
        }
        return t;
    }

    /// <summary>
    /// Every member's HP and MP (SP in the second game) with their maxima on the members' buttons (the item-use and
    /// healing-skill target screens); with <paramref name="face"/> the faces too.
    /// </summary>
    public static void ShowMemberPoints(Info.Char? members, IReadOnlyList<UICharaButtonGroup> buttons, bool face)
    {
        if (members == null) return;
        bool second = !Bridge.Orven1Flg;
        for (int i = 0; i < buttons.Count; i++)
        {
            var info = members.GetPartyMemberInfo(i, 0, -1);
            var b = buttons[i];
            b.SetPointHP(info.HP, info.MaxHP);
            b.SetPointMP(info.MP, info.MaxMP);
            if (second) b.SetPointSP(info.SP, info.MaxSP);
            if (face) b.SetFace(info.ChrNo);
        }
    }

    /// <summary>The heal effect over every member whose value the last use raised, a little above the member's button.</summary>
    public static void DrawHealEffects(IReadOnlyList<UICharaButtonGroup> buttons)
    {
        var heal = Bridge.Menu.GetListHeal();
        for (int i = 0; i < heal.Count && i < buttons.Count; i++)
        {
            if (!heal[i] || buttons[i].Root is not { } root) continue;
            var pos = Bridge.Effect.GetJkObjectPosVector2(root.UiRect(), true);
            Bridge.Effect.Request((int)pos.X, (int)pos.Y - ItemUseTargetsView.EFE_SHIFT_YPOS, ItemUseTargetsView.EFE_MENU_HEAL, true,
                Bridge.Effect.MENU_2D_CAM_LAYER2);
        }
    }
}
