/*
 * Builds the save and load screen's node tree and holds the code that fills and words it. Template
 * lays out the tree and Row the slot row; SavElements and SaveCharaStatus look their nodes up by
 * the names used there, so a renamed node must change in both places. KindOf sorts a slot's data
 * into a SlotKind, which picks the row's frame and, through ConfirmationFor, the question the
 * controller asks. Texts words everything from the text banks and keeps finished labels in a
 * static cache. A row needs Initialize first, then its Kind and texts, then SetSelected, which
 * reads Kind.
 */
global using Menu_save_load = Orvenne.JkGUI.SaveLoadScreen;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu_save_load.
/// <summary>
/// The save and load screen's paths, slot row, party entry, element set, texts and template: the list of ten slots
/// (five in view) at the left and the selected slot's detail at the right, with its party's walking figures.
/// </summary>
public static partial class SaveLoadScreen
{
    /// <summary>
    /// ITEM_MAX also sizes the label cache and bounds the controller's slot index, so a slot list
    /// has to hold at least this many entries before it is indexed.
    /// </summary>
    public const int ITEM_MAX = 10, ITEM_IN_VIEW = 5, CHR_MAX = 6;
    /// <summary>
    /// These paths start at the screen's root. PATH_CHR and PATH_PARAMETER therefore mean the
    /// "quest_data" directly under the root, not the node of the same name under "save_Load".
    /// </summary>
    public const string PATH_SCROLL = "dataList", PATH_GROUP = "dataList/list/select", PATH_ROW = "dataList/list/select/select_data/select_button",
        PATH_LIST = "dataList/list", PATH_SCROLL_BAR = "scrollbar", PATH_CHR = "quest_data/parameter/chr", PATH_PARAMETER = "quest_data/parameter",
        PATH_SOFT_BUTTON = "soft_button", PATH_DETAIL = "save_Load/detail";
    // The band under the list and the detail stays free for the party frame's panels.
    public const float ListX = -150, ListY = 28, ListW = 430, RowH = 80, DetailX = 330, DetailW = 440, SoftButtonX = 430;

    /// <summary>The texts the screen shows: text bank 6 entries, and our own for a damaged slot.</summary>
    public static class Texts
    {
        private static bool J => Bridge.IsJapan;
        /// <summary>
        /// Slots count from 0 and are shown from 1. Each slot owns two cache places, slot * 2 for
        /// the plain label and the next one for the label with the suffix: slot 3 with carried set
        /// uses place 7 and shows the number 4.
        /// </summary>
        public static string SlotLabel(int slot, bool carried)
        {
            int at = slot * 2 + (carried ? 1 : 0);
            // The unsigned cast turns a negative slot into a huge number, so one comparison
            // rejects both ends. A slot out of range is worded afresh each time, because its place
            // would fall among the quest labels or outside the array.
            if ((uint)slot < ITEM_MAX && Kept(at, 151) is { } kept) return kept;
            string made = TEXT6.no[151] + (slot + 1) + (carried ? TEXT6.no[152] : "");
            return (uint)slot < ITEM_MAX ? Keep(at, 151, made) : made;
        }

        /// <summary>
        /// These labels take cache places 20 to 275, straight after the twenty slot labels.
        /// </summary>
        public static string QuestNo(int questNo) => Numbered(ITEM_MAX * 2, 155, 156, questNo);
        public static string NoMap => TEXT6.no[153];
        public static string Heading => TEXT6.no[120];
        public static string NoDataText => TEXT6.no[121];
        public static string NoDataComment => TEXT6.no[122];
        /// <summary>
        /// The detail has its own places, 276 to 531: its prefix differs from the rows', and in
        /// shared places the two would keep overwriting each other.
        /// </summary>
        public static string DetailQuestNo(int questNo) => Numbered(ITEM_MAX * 2 + QuestsCached, 127, 128, questNo);
        public static string Damaged => J ? "こわれたデータ" : "Damaged data";
        public static string DamagedLoad => J ? "このデータは　こわれているため　ロードできません。" : "This data is damaged and cannot be loaded.";
        public static string Saved => TEXT6.no[125];
        public static string EmptyLoad => TEXT1.no[175];
        public static string GameName(bool orven2) => TEXT6.no[orven2 ? 164 : 163];
        public static string LoadQuestion(int slot) => TEXT6.no[133] + (slot + 1) + TEXT6.no[134];
        public static string SaveQuestion(int slot) => TEXT6.no[141] + (slot + 1) + TEXT6.no[142];
        public static string AutoSaveQuestion(int slot) => TEXT6.no[137] + (slot + 1) + TEXT6.no[138];
        public static string OverwriteQuestion(int slot) => TEXT6.no[145] + (slot + 1) + TEXT6.no[146];
        public static string[] LoadButtons => [TEXT6.no[135], TEXT6.no[136]];
        public static string[] SaveButtons => [TEXT6.no[143], TEXT6.no[144]];
        public static string[] AutoSaveButtons => [TEXT6.no[139], TEXT6.no[140]];
        public static string[] OverwriteButtons => [TEXT6.no[149], TEXT6.no[150]];
        public static string SaveFailed(int slot) => TextFormat.Format(TEXT1.no[4153], SlotLabel(slot, false)) + "\n" + TEXT1.no[4154];
        public static string Confirm => TEXT6.no[119];
        public static string Details => TEXT1.no[3987];

        // "MQ." and the quest number in two places; empty for no quest.
        private static string Numbered(int first, int prefix, int format, int questNo)
        {
            // A negative number means no quest and gives an empty text. Quest 0 is shown as 1,
            // written "01" when the bank's format entry is missing or empty and "d2" steps in.
            // Numbers from 256 up are made on each call, since keeping them would run into the
            // next range of places.
            if (questNo < 0) return "";
            bool keep = questNo < QuestsCached;
            if (keep && Kept(first + questNo, prefix) is { } kept) return kept;
            string made = TEXT6.no[prefix] + (questNo + 1).ToString(TEXT6.no[format] is { Length: > 0 } f ? f : "d2");
            return keep ? Keep(first + questNo, prefix, made) : made;
        }

        // The rows are filled again while the list scrolls: their labels are made once per language
        // (a text kept is used again while its bank entry is the same string).
        private const int QuestsCached = 256;
        /// <summary>
        /// The two arrays go in step: the finished text, and the bank string it was made from.
        /// Their 532 places are 20 slot labels and two ranges of 256 quest labels, so a new kind of
        /// label needs its own range here.
        /// </summary>
        private static readonly string?[] s_Made = new string?[ITEM_MAX * 2 + QuestsCached * 2];
        private static readonly string?[] s_MadeFrom = new string?[ITEM_MAX * 2 + QuestsCached * 2];

        /// <summary>
        /// Comparing references costs no string comparison, and a bank holding another string
        /// object makes the kept text count as stale. A place not yet filled gives null in either
        /// case, so the caller makes the text.
        /// </summary>
        private static string? Kept(int at, int entry) => ReferenceEquals(s_MadeFrom[at], TEXT6.no[entry]) ? s_Made[at] : null;

        private static string Keep(int at, int entry, string made)
        {
            s_Made[at] = made;
            s_MadeFrom[at] = TEXT6.no[entry];
            return made;
        }

        /// <summary>The warning after the question when the slot holds the other game's data (none for the same game or an empty slot).</summary>
        public static string OtherGameWarning(bool playingOrven1, SlotKind slot) => (playingOrven1, slot) switch
        {
            (true, SlotKind.Orven2) => TEXT6.no[147],
            (false, SlotKind.Orven1) => TEXT6.no[148],
            _ => "",
        };
    }

    /// <summary>
    /// The values are used as indexes into FRAME, ON_FRAME and the colours in Row, so the order has
    /// to stay the same in all of them.
    /// </summary>
    public enum SlotKind { Empty = 0, Orven1 = 1, Orven2 = 2, Damaged = 3 }

    /// <summary>
    /// Damage is tested first, so a damaged slot is reported as such whatever its other flags say;
    /// the game flag counts only for a slot that is neither damaged nor empty.
    /// </summary>
    public static SlotKind KindOf(savelaod_inf.SaveLoadDat d) => d.damaged ? SlotKind.Damaged : !d.save_ok ? SlotKind.Empty : d.orven2Flg ? SlotKind.Orven2 : SlotKind.Orven1;

    /// <summary>The confirmation for a slot in a working mode: its kind (0 message, 2 two choices), text and buttons.</summary>
    public readonly record struct Confirmation(int Kind, string Text, string[]? Buttons);

    /// <summary>
    /// Mode 1 loads, mode 0 saves, and any other mode gets the auto save questions. The arms for a
    /// special kind must stand before the catch-all of the same mode, or an empty slot would be
    /// offered for loading.
    /// </summary>
    public static Confirmation ConfirmationFor(int mode, int slot, SlotKind kind, bool playingOrven1)
    {
        // Empty for an empty or damaged slot and for the same game's data, so it can be appended
        // without a test. Saving in mode 0 over slot 2 while the first game plays and the slot
        // holds the second gives the overwrite question for number 3, followed by entry 147.
        string warn = Texts.OtherGameWarning(playingOrven1, kind);
        return (mode, kind) switch
        {
            (1, SlotKind.Empty) => new(0, Texts.EmptyLoad, null),
            (1, SlotKind.Damaged) => new(0, Texts.DamagedLoad, null),
            (1, _) => new(2, Texts.LoadQuestion(slot), Texts.LoadButtons),
            (0, SlotKind.Empty) => new(2, Texts.SaveQuestion(slot), Texts.SaveButtons),
            (0, _) => new(2, Texts.OverwriteQuestion(slot) + warn, Texts.OverwriteButtons),
            (_, SlotKind.Empty) => new(2, Texts.AutoSaveQuestion(slot), Texts.AutoSaveButtons),
            (_, SlotKind.Damaged) => new(2, Texts.OverwriteQuestion(slot), Texts.OverwriteButtons),
            _ => new(2, Texts.AutoSaveQuestion(slot) + warn, Texts.AutoSaveButtons),
        };
    }

    /// <summary>One slot row: its frames by kind (empty, first game, second game, damaged), badge, label, quest, map and time.</summary>
    public sealed class SavElements : SelectableElement
    {
        /// <summary>
        /// Row creates the frames under these same names and Initialize finds them again, so both
        /// sides follow a change made here. The order is that of SlotKind.
        /// </summary>
        public static readonly string[] FRAME = ["button＋370", "button＋370_1", "button＋370_2", "button＋370_x"],
            ON_FRAME = ["button_on", "button_on_1", "button_on_2", "button_on_x"];

        public SceneObject?[] m_Frame = new SceneObject?[4], m_OnFrame = new SceneObject?[4];
        public SceneObject? title_obj;
        public SceneObject?[] title_face = new SceneObject?[2], button_text_obj = new SceneObject?[2];
        public Label? title_text;
        public Label?[] Text_no = new Label?[2], Text_quest_no = new Label?[2], Text_map = new Label?[2];
        public UiNumber? num_time;
        public bool Orven1Flg, Orven2Flg;
        public SlotKind Kind;
        public savelaod_inf.SaveLoadDat? info_save;
        private Action<int>? _click;

        /// <summary>
        /// A node that is not found leaves its field null, and the methods below pass over it
        /// instead of failing.
        /// </summary>
        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            TakeButton(Root);
            for (int i = 0; i < 4; i++)
            {
                m_Frame[i] = mapper.Find(FRAME[i]);
                m_OnFrame[i] = mapper.Find(ON_FRAME[i]);
            }
            title_obj = mapper.Find("title");
            title_face[0] = mapper.Find("title/icon1");
            title_face[1] = mapper.Find("title/icon2");
            title_text = mapper.FindComponent<Label>("title/TEXT1");
            // The row carries its texts twice: index 0 is the look of an unselected row, index 1
            // that of the selected one.
            for (int k = 0; k < 2; k++)
            {
                button_text_obj[k] = mapper.Find($"data{k + 1}");
                Text_no[k] = mapper.FindComponent<Label>($"data{k + 1}/TEXT1");
                Text_quest_no[k] = mapper.FindComponent<Label>($"data{k + 1}/TEXT2");
                Text_map[k] = mapper.FindComponent<Label>($"data{k + 1}/TEXT3");
            }
            if (mapper.FindComponent<Image>("CursorSA") is { } c) Cursor = new SelectableCursor(c, c);
        }

        /// <summary>
        /// Old listeners go first, so a row activated again still reports one tap once. Id is read
        /// when the tap comes, not here, so a row given another slot in the meantime reports the
        /// new one.
        /// </summary>
        public void Activate(Action<int> click)
        {
            _click = click;
            Button?.OnClick.RemoveAllListeners();
            Button?.OnClick.AddListener(() => _click?.Invoke(Id));
        }

        public void Deactivate() => Button?.OnClick.RemoveAllListeners();

        /// <summary>
        /// Both looks get the texts, so SetSelected only has to switch between them and needs no
        /// data.
        /// </summary>
        public void SetTexts(string label, string quest, string map)
        {
            for (int k = 0; k < 2; k++)
            {
                if (Text_no[k] != null) Text_no[k]!.Text = label;
                if (Text_quest_no[k] != null) Text_quest_no[k]!.Text = quest;
                if (Text_map[k] != null) Text_map[k]!.Text = map;
            }
        }

        /// <summary>
        /// Kind must be set before this call, as it decides which of the four frames stays active.
        /// For a selected row of kind Orven2, frame 2 and lit frame 2 are both on and the other six
        /// are off. Calling it again with the same value also refreshes the frames after Kind has
        /// changed.
        /// </summary>
        public override void SetSelected(bool on)
        {
            IsSelected = on;
            Cursor?.SetMode(on ? ECursorMode.Select : ECursorMode.None);
            Cursor?.Run(Driver.m_FrameCount);
            for (int i = 0; i < 4; i++)
            {
                m_Frame[i]?.SetActive(i == (int)Kind);
                m_OnFrame[i]?.SetActive(on && i == (int)Kind);
            }
            button_text_obj[0]?.SetActive(!on);
            button_text_obj[1]?.SetActive(on);
        }

        public void Run() => Cursor?.Run(Driver.m_FrameCount);
    }

    /// <summary>One member of the selected slot's party: walking figure and level.</summary>
    public sealed class SaveCharaStatus : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Image? m_Icon;
        public Label? m_Name;
        public UiNumber? m_LvNum;
        public LayoutRect? m_Rt;
        public Vector2 m_BasePos;
        public UiSprite?[] m_ChrSprite = [];

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Icon = mapper.FindComponent<Image>("chr_chip");
            m_Name = mapper.FindComponent<Label>("name");
            m_Rt = Root.UiRect();
            m_BasePos = m_Rt.AnchoredPosition;
        }

        /// <summary>
        /// Call it after Initialize: without a mapper or a number node no level counter is made,
        /// and Set then leaves the level out. The figures are kept by reference, and the character
        /// number indexes them.
        /// </summary>
        public void Init(UiSprite?[] digits, UiSprite?[] walking)
        {
            m_ChrSprite = walking;
            if (Mapper?.Find("lv/value/number") != null) m_LvNum = UiNumberUtility.Make(Mapper, "lv/value/number", 3, digits, 0, false);
        }

        /// <summary>The member's figure and level; without a figure (no character sheet) its name stands in its place.</summary>
        public void Set(int chr, int level, string name)
        {
            // A number outside the array counts as having no figure, just like an empty place in
            // it, so the name is shown instead of an exception being thrown.
            var sprite = chr >= 0 && chr < m_ChrSprite.Length ? m_ChrSprite[chr] : null;
            if (m_Icon != null)
            {
                m_Icon.Sprite = sprite;
                // Without a sprite the image is made fully transparent, so that no white square
                // stands behind the name.
                m_Icon.Color = sprite != null ? Color32.White : new Color32(0, 0, 0, 0);
            }
            if (m_Name != null) m_Name.Text = sprite != null ? "" : name;
            m_LvNum?.SetNumber(level, 0, -1, UiNumber.Blank, false, false);
        }
    }

    // ---- the template ----

    public static readonly Color32 Empty = new(40, 44, 70, 235), First = new(36, 60, 128, 240), Second = new(92, 44, 112, 240),
        Broken = new(118, 40, 40, 240), Lit = new(232, 178, 70, 255), Ink = new(236, 240, 252), Gold = new(255, 214, 40);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var qd = F.Window(root, "quest_data", DetailX, -110, DetailW, 156);
        var sl = UiBuild.Node(root, "save_Load", 0, 0, 1136, 640);
        var title = F.Window(sl, "title", 90, 282, 900, 62);
        var icon = UiBuild.Node(title, "menu_icon", -420, 0, 40, 40);
        UiBuild.Panel(icon, "option", Color32.White, 0, 0, 36, 36).RaycastTarget = false;
        F.Label(title, "TEXT1", "", 24, Gold, -390, 12, 300);
        F.Label(title, "TEXT2", "", 16, Ink, -390, -14, 820);
        // The list of slots.
        SuppliesList.ListFrame(root, ListX, ListY, RowH, ITEM_IN_VIEW, ListW + 60);
        // ListFrame has to run before this lookup, because it builds the nodes that PATH_GROUP
        // names; without them the result is null and the next line fails.
        var group = root.FindByPath(PATH_GROUP)!;
        var data = UiBuild.Node(group, "select_data", 0, 0, ListW - 10, RowH);
        Row(data, "select_button", ListW - 10);
        // The detail of the selected slot.
        var detailWin = F.Window(sl, "quest_txt", DetailX, 132, DetailW, 216);
        var qn = UiBuild.Node(detailWin, "quest_name", 0, 80, DetailW - 30, 34);
        F.Label(qn, "TEXT1", "", 20, Gold, -200, 0, 70);
        F.Label(qn, "TEXT2", "", 20, Ink, -130, 0, 330);
        var comment = UiBuild.Node(detailWin, "comment", 0, -14, DetailW - 30, 160);
        var t1 = UiBuild.Text(comment, "TEXT1", "", 16, TextAlign.TopLeft, Ink, 0, 30, DetailW - 40, 80);
        t1.RaycastTarget = false;
        F.Label(comment, "TEXT2", "", 16, Ink, -200, -30, 400);
        F.Label(comment, "TEXT3", "", 16, Gold, -200, -56, 400);
        UiBuild.Text(comment, "TEXT4", "", 20, TextAlign.MidlineCenter, Ink, 0, 0, DetailW - 40, 40).RaycastTarget = false;
        var detail = UiBuild.Node(sl, "detail", DetailX, -4, DetailW, 40);
        F.Window(detail, "frame", 0, 0, DetailW, 44);
        // Three groups of a mark and eight digits (-62 to 62 round their middle) inside the frame's border.
        foreach (var (name, label, x) in new[] { ("gold", "G", -140f), ("guild", "GP", 0f), ("asu", "MP", 140f) })
        {
            // The middles are 140 apart and each group is 124 wide, which leaves 16 between
            // neighbours. The outer groups end 202 from the middle, within the frame's half width
            // of 220.
            var b = UiBuild.Node(detail, name, x, 0, 130, 30);
            F.Label(b, "TEXT1", label, 15, name == "gold" ? Gold : Ink, -62, 0, 26);
            ElementTemplates.Digits(b, name + "_number", 14, 0, 8, 12, 18);
        }
        F.Label(qd, "TEXT2", "", 20, Ink, 0, 0, 400, TextAlign.MidlineCenter);
        var sqd = UiBuild.Node(sl, "quest_data", DetailX, -110, DetailW, 156);
        F.Label(sqd, "TEXT1", "", 18, Gold, -200, 58, 300);
        var param = UiBuild.Node(qd, "parameter", 0, -12, DetailW - 40, 100);
        // The members are placed round the middle of the row they are cloned in: that row stands in the panel's middle.
        var row = param.Add<HorizontalLayout>();
        row.Spacing = 8;
        row.ChildAlignment = BoxAlign.MiddleCenter;
        // Two nested nodes share the name "chr". PATH_CHR ends at the outer one; the figure, name
        // and level lie one level deeper.
        var chr = UiBuild.Node(param, "chr", 0, 0, 62, 100);
        var one = UiBuild.Node(chr, "chr", 0, 0, 62, 100);
        UiBuild.Panel(one, "chr_chip", Color32.White, 0, 16, 56, 56).RaycastTarget = false;
        // It lies at the same spot as the figure, which works because Set fills the name only when
        // there is no sprite.
        F.Label(one, "name", "", 14, Ink, 0, 16, 66, TextAlign.MidlineCenter);
        var lv = UiBuild.Node(one, "lv", 0, -34, 60, 20);
        F.Label(lv, "TEXT1", "Lv", 13, Ink, -30, 0, 20);
        // Three digits here match the three that SaveCharaStatus.Init asks for; change both
        // together.
        ElementTemplates.Digits(lv, "value", 12, 0, 3, 10, 16);
        // "Details" (the premium shop's introduction again), at the right end of the title band: the band under the
        // list and the detail is the party frame's.
        F.PlateButton(root, PATH_SOFT_BUTTON, SoftButtonX, 282, 190, 48, 20).SetActive(false);
        return root;
    }

    /// <summary>
    /// The sum is capped at 255 because the cast to byte would otherwise wrap round to a dark
    /// value. Empty (40, 44, 70) becomes (84, 88, 126), with full opacity.
    /// </summary>
    private static Color32 Lighter(Color32 c) =>
        new((byte)Math.Min(255, c.R + 44), (byte)Math.Min(255, c.G + 44), (byte)Math.Min(255, c.B + 56), 255);

    private static void Row(SceneObject parent, string name, float w)
    {
        // This invisible panel is the tap area for the whole row. The panels laid over it have
        // RaycastTarget off so that they don't take the tap away from the button.
        var btn = UiBuild.Panel(parent, name, new Color32(0, 0, 0, 0), 0, 0, w, RowH);
        btn.Object.Add<Button>().TargetGraphic = btn;
        Color32[] kinds = [Empty, First, Second, Broken];
        // The cursor lies under the frames: its pulsing rim shows round the lit frame of the selected row.
        var cursor = UiBuild.Panel(btn.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, w + 2, RowH + 2);
        // The cursor is 2 larger than the row and the frames 6 smaller, so a rim 4 wide stays
        // visible on each side.
        cursor.RaycastTarget = false;
        for (int i = 0; i < 4; i++)
        {
            // All kinds are stacked in one place, each plain frame directly under its lit one,
            // until SetSelected leaves just the fitting ones active.
            UiBuild.Panel(btn.Object, SavElements.FRAME[i], kinds[i], 0, 0, w - 6, RowH - 6).RaycastTarget = false;
            var on = UiBuild.Panel(btn.Object, SavElements.ON_FRAME[i], Lighter(kinds[i]), 0, 0, w - 6, RowH - 6);
            on.RaycastTarget = false;
            // As a child of the lit frame, the edge appears and disappears with it and needs no
            // switching of its own.
            UiBuild.Panel(on.Object, "edge", Lit, 0, -RowH / 2 + 6, w - 16, 3).RaycastTarget = false;
        }
        var title = UiBuild.Node(btn.Object, "title", w / 2 - 70, 22, 120, 26);
        UiBuild.Panel(title, "icon1", new Color32(80, 140, 255), -48, 0, 16, 16).RaycastTarget = false;
        UiBuild.Panel(title, "icon2", new Color32(220, 90, 220), -48, 0, 16, 16).RaycastTarget = false;
        F.Label(title, "TEXT1", "", 15, Ink, -36, 0, 100);
        foreach (var (look, ink) in new[] { ("data1", Ink), ("data2", Color32.White) })
        {
            // "data1" and "data2" cover the same area with the same three labels and differ only
            // in colour, so the texts don't jump when the selection changes.
            var d = UiBuild.Node(btn.Object, look, 0, 0, w, RowH);
            F.Label(d, "TEXT1", "", 22, look == "data2" ? Gold : ink, -w / 2 + 16, 20, 150);
            F.Label(d, "TEXT2", "", 18, ink, -w / 2 + 16, -16, 80);
            F.Label(d, "TEXT3", "", 18, ink, -w / 2 + 96, -16, 200);
        }
        var time = UiBuild.Node(btn.Object, "time", w / 2 - 64, -16, 108, 18);
        ElementTemplates.Digits(time, "time_number", 0, 0, 9, 12, 18);
    }
}
