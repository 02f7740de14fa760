/*
 * Binds the objects of the book screen's template to typed handles and fills them with text and
 * sprites. UiElements.OtherInit resolves the paths in Constants and works out the height of a list
 * row; ZukanElements then drives one list row, and ZukanInfo one line of the data panel. A data
 * line is filled either by SetItem, with a monster's figures, or by SetNone, with fixed texts, and
 * both end in SetActive, which decides what parts of the line are seen. ZukanTexts is the cache
 * SetItem can draw its strings from.
 */
global using Menu07_Book = Orvenne.JkGUI.MonsterBook;
using static Orvenne.JkGUI.Elements;

namespace Orvenne.JkGUI;

// Screen code Menu07_Book.
/// <summary>
/// The monster book's paths and element set: the list row (a monster or an area label), the seven data rows, the
/// award panel of the current step, the panels of a monster without awards and of one with every award received,
/// and the three award stars. An object missing from the template leaves its element unset.
/// </summary>
public static partial class MonsterBook
{
    public static class Constants
    {
        public const string PATH_TITLE = "book_top/title/TEXT1", PATH_TITLE_SUB = "book_top/title/TEXT2", PATH_TITLE_ICON = "book_top/title/menu_icon/awards",
            PATH_VISUAL_AREA = "book_top/visual_area", PATH_EMPTY_TEXT = "book_top/visual_area/TEXT1", PATH_PLACE_SCROLL = "book_top/data_list", PATH_PLACE_ITEM = "book_top/data_list/list/select/select_data",
            PATH_PLACE_LIST = "book_top/data_list/list", PATH_LAYOUT_GROUP = "book_top/data_list/list/select", PATH_SCROLL_BAR = "book_top/scrollbar",
            PATH_MON_TEXT = "mon_txt/list/category1", PATH_KILL_COUNT_OBJ = "book_top/mon_txt/category3", PATH_COCKPIT = "cockpit_date",
            PATH_COCKPIT_REMOVE = "cockpit_date/remove", PATH_COCKPIT_COMPLETE = "cockpit_date/complete", PATH_GET_BUTTON = "cockpit_date/select3_button",
            PATH_SOFT_BUTTON = "soft_button", PATH_STAR = "book_top/cockpit_date/completex3", PATH_BOX_O_ICON = "book_top/cockpit_date/box_o_icon";
        public static readonly string[] PATH_KILL_COUNT_TEXT = ["book_top/mon_txt/category3/TEXT1", "book_top/mon_txt/category3/TEXT2", "book_top/mon_txt/category3/TEXT3"];
        public static readonly string[] PATH_SUB_BUTTON = ["book_top/cockpit_date/select1_button", "book_top/cockpit_date/select2_button"];
        /// <summary>
        /// ITEM_IN_VIEW also divides the height of the scroll area in OtherInit, so changing it
        /// changes ItemHeight too.
        /// </summary>
        public const int ITEM_IN_VIEW = 6, COMPLETE_TEXT_MAX = 3;
    }

    /// <summary>English names are drawn at this part of the Japanese size, area labels smaller still.</summary>
    public const float EnglishName = 0.92f, EnglishLabel = 0.87f;

    private static void Set(Label? l, string text)
    {
        if (l != null) l.Text = text;
    }

    /// <summary>
    /// A null sprite leaves the image as it was, so a row that is reused keeps its earlier picture
    /// until a real sprite is given. The colour goes to white along with the sprite, replacing
    /// whatever tint the image had.
    /// </summary>
    private static void SetSprite(Image? i, UiSprite? s)
    {
        if (i == null || s == null) return;
        i.Sprite = s;
        i.Color = Color32.White;
    }

    public sealed class UiElements : UiElementsBase
    {
        public int ItemInView;
        public float ItemHeight, ViewWidth, ViewHeight;
        public ScrollView? ScrollRect;
        public VerticalLayout? VerticalLayoutGroup;
        public ZukanElements? ZukanElements;
        public MapperLayout<ZukanInfo>? ZukanInfoLayout;
        public ZukanCockpit? ZukanCockpit;
        public ZukanRemoveCockpit? ZukanRemoveCockpit;
        public ZukanCompleteCockpit? ZukanCompleteCockpit;
        public StarInfo? StarInfo;
        public UiSoftButton? SoftButton;

        public UiElements(LayoutMapper mapper) => Initialize(mapper);

        /// <summary>
        /// Relies on Mapper being assigned already. The scroll view is read straight after its
        /// lookup and has to exist, while the soft button is reached through null checks and may be
        /// absent.
        /// </summary>
        public override void OtherInit()
        {
            var m = Mapper!;
            ZukanElements = m.GetElement<ZukanElements>(Constants.PATH_PLACE_ITEM);
            if (ZukanElements.Root?.UiRect() is { } r) Utility.Layout.SetAnchorCenter(r);
            ScrollRect = m.GetComponent<ScrollView>(Constants.PATH_PLACE_SCROLL);
            var size = ScrollRect.Object.UiRect().Size;
            (ViewWidth, ViewHeight) = (size.X, size.Y);
            ItemInView = Constants.ITEM_IN_VIEW;
            // The visible height is shared equally among the rows in view: a height of 540 with 6
            // rows gives 90 each. ItemInView must be set before this line, since a float division
            // by zero would give infinity without any error.
            ItemHeight = ViewHeight / ItemInView;
            VerticalLayoutGroup = m.FindComponent<VerticalLayout>(Constants.PATH_LAYOUT_GROUP);
            ZukanInfoLayout = m.GetLayout<ZukanInfo>(Constants.PATH_MON_TEXT);
            ZukanCockpit = m.FindElement<ZukanCockpit>(Constants.PATH_COCKPIT);
            ZukanRemoveCockpit = m.FindElement<ZukanRemoveCockpit>(Constants.PATH_COCKPIT_REMOVE);
            ZukanCompleteCockpit = m.FindElement<ZukanCompleteCockpit>(Constants.PATH_COCKPIT_COMPLETE);
            SoftButton = m.FindElement<UiSoftButton>(Constants.PATH_SOFT_BUTTON);
            SoftButton?.SetText(TEXT5.no[1065]);
            // The controller polls this button's SelectKey each frame, so the key bound here is
            // the one that triggers the jump to the next area.
            SoftButton?.SetKey(Bridge.KeyInput.EKey.LT);
            StarInfo = m.FindElement<StarInfo>(Constants.PATH_STAR);
        }
    }

    /// <summary>A list row: a monster (its name, element icon and "new" mark in two looks) or an area label.</summary>
    public sealed class ZukanElements : SelectableElement
    {
        public SceneObject? m_BtnObj, m_BtnTextObj, m_ActiveBtnTextObj, m_MapObj;
        public Label? m_BtnName, m_ActiveBtnName, m_MapName;
        public Image? m_BtnIcon, m_ActiveBtnIcon, m_EfNow, m_ActiveEfNow, m_OnFrame, m_Mapicon;
        public Action<int>? m_ClickAction;
        /// <summary>
        /// Keeps the click delegate after its first use, so that activating the row again does not
        /// allocate another.
        /// </summary>
        private Action? _click;

        /// <summary>
        /// Looks up both looks of the row and leaves it unselected with no click action, so
        /// SetOnClickAction has to come after this call.
        /// </summary>
        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_BtnObj = mapper.Find("select_button");
            m_OnFrame = mapper.FindComponent<Image>("select_button/button_on");
            m_BtnTextObj = mapper.Find("select_button/title_txt1");
            m_BtnName = mapper.FindComponent<Label>("select_button/title_txt1/TEXT1");
            m_BtnIcon = mapper.FindComponent<Image>("select_button/title_txt1/icon");
            m_EfNow = mapper.FindComponent<Image>("select_button/title_txt1/ef_new");
            m_ActiveBtnTextObj = mapper.Find("select_button/title_txt2");
            m_ActiveBtnName = mapper.FindComponent<Label>("select_button/title_txt2/TEXT1");
            m_ActiveBtnIcon = mapper.FindComponent<Image>("select_button/title_txt2/icon");
            m_ActiveEfNow = mapper.FindComponent<Image>("select_button/title_txt2/ef_new");
            m_MapObj = mapper.Find("map_name");
            m_MapName = mapper.FindComponent<Label>("map_name/TEXT1");
            m_Mapicon = mapper.FindComponent<Image>("map_name/icon");
            if (!Bridge.IsJapan)
            {
                // The sizes are multiplied in place, so running this twice on the same labels
                // would shrink them twice: 100 becomes 92, then 84.64.
                foreach (var l in (ReadOnlySpan<Label?>)[m_BtnName, m_ActiveBtnName])
                    if (l != null) l.FontSize *= EnglishName;
                if (m_MapName != null) m_MapName.FontSize *= EnglishLabel;
            }
            SetSprite(m_Mapicon, Bridge.Sprite.GetMenuZukanMapIcon());
            m_ClickAction = null;
            Move = new SelectableMove();
            var c = mapper.FindComponent<Image>("select_button/CursorSA");
            // The cursor must exist before SetSelected below, which sets its mode; called earlier,
            // that step would be skipped by the null check.
            Cursor = new SelectableCursor(c, c);
            TakeButton(m_BtnObj);
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;

        /// <summary>
        /// Swaps title_txt1 and title_txt2 so that one is shown and the other hidden. The cursor is
        /// run at once on selection, so its first step does not wait for the next Run.
        /// </summary>
        public override void SetSelected(bool s)
        {
            IsSelected = s;
            Cursor?.SetMode(s ? ECursorMode.Select : ECursorMode.None);
            m_OnFrame?.Object.SetActive(s);
            if (s) Cursor?.Run(Driver.m_FrameCount);
            m_BtnTextObj?.SetActive(!s);
            m_ActiveBtnTextObj?.SetActive(s);
        }

        /// <summary>
        /// The monster button and the area label share the row, and exactly one of them is switched
        /// on: true shows the button, false the label.
        /// </summary>
        public void ButtonActive(bool active)
        {
            m_BtnObj?.SetActive(active);
            m_MapObj?.SetActive(!active);
        }

        /// <summary>
        /// Clears the listeners before adding its own, so repeated calls still give one call per
        /// click. Listeners that other code put on this button are dropped as well.
        /// </summary>
        public void Activate()
        {
            if (Button == null) return;
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(_click ??= OnClickButton);
        }

        public void Deactivate() => Button?.OnClick.RemoveAllListeners();
        public void SetOnClickAction(Action<int>? action) => m_ClickAction = action;
        /// <summary>
        /// Id and the action are read at the time of the click, so a row given a new id reports
        /// that one without being activated again.
        /// </summary>
        public void OnClickButton() => m_ClickAction?.Invoke(Id);

        /// <summary>
        /// Writes the name to both looks, so a later SetSelected only has to switch objects.
        /// </summary>
        public void SetButtonName(string name)
        {
            Set(m_BtnName, name);
            Set(m_ActiveBtnName, name);
        }

        public void SetButtonIcon(UiSprite? s)
        {
            SetSprite(m_BtnIcon, s);
            SetSprite(m_ActiveBtnIcon, s);
        }

        public void SetMapName(string name) => Set(m_MapName, name);
        public void SetMapIcon(UiSprite? s) => SetSprite(m_Mapicon, s);

        public void SetEfNowIcon(bool on)
        {
            m_EfNow?.Object.SetActive(on);
            m_ActiveEfNow?.Object.SetActive(on);
        }

        public void Run() => Cursor?.Run(Driver.m_FrameCount);
    }

    /// <summary>One row of the data panel: label and value, and for the three drops the box and rarity marks.</summary>
    public sealed class ZukanInfo : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        /// <summary>
        /// The line's index in the panel, from 0 to 6, which the view hands back to SetItem and
        /// SetNone: 0 to 3 are label and value lines, 4 to 6 are drops.
        /// </summary>
        public int Id;
        public Label?[] m_Text = new Label?[2];
        public Image? m_BoxIcon;
        public Image?[] m_Rarity = new Image?[3];
        public List<UiSprite?> m_BoxSprite = new();

        /// <summary>
        /// Text numbers by line index. MetLabels stops at four because a drop line passes no label
        /// in SetItem. The other two run in pairs: index 2 takes label 1078 and value 1079.
        /// </summary>
        private static readonly int[] MetLabels = [1067, 1068, 1069, 1070], NoneLabels = [1074, 1076, 1078, 1080, 1082, 1084, 1086],
            NoneValues = [1075, 1077, 1079, 1081, 1083, 1085, 1087];

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text[0] = mapper.FindComponent<Label>("./TEXT1");
            m_Text[1] = mapper.FindComponent<Label>("./TEXT2");
            foreach (var t in m_Text)
                if (t != null) t.Alignment = TextAlign.TopLeft;
            m_BoxIcon = mapper.FindComponent<Image>("./tbox_icon");
            // The object names count from 1 and the array from 0, so rare_icon1 lands in
            // m_Rarity[0].
            for (int i = 0; i < 3; i++) m_Rarity[i] = mapper.FindComponent<Image>("rarity/rare_icon" + (i + 1));
            m_BoxSprite = Bridge.Sprite.GetMenuZukanTBoxIcon();
        }

        public void SetId(int id) => Id = id;

        /// <summary>
        /// With a cache the value is formatted on first use and reused afterwards; without one it
        /// is formatted on each call. An index outside 0 to 6 leaves the line as it stands.
        /// </summary>
        public void SetItem(Info.Zukan z, int zukanId, int index, ZukanTexts? texts = null)
        {
            string value = texts?.Get(z, zukanId, index) ?? ZukanTexts.Make(z, zukanId, index);
            if (index is >= 0 and <= 3) Row(TEXT5.no[MetLabels[index]], value);
            else if (index is >= 4 and <= 6) Drop(index, "", value);
        }

        /// <summary>
        /// Takes label and value from the fixed tables and needs no monster data. As in SetItem, an
        /// index outside 0 to 6 changes nothing.
        /// </summary>
        public void SetNone(int index)
        {
            if (index is >= 0 and <= 3) Row(TEXT5.no[NoneLabels[index]], TEXT5.no[NoneValues[index]]);
            else if (index is >= 4 and <= 6) Drop(index, TEXT5.no[NoneLabels[index]], TEXT5.no[NoneValues[index]]);
        }

        private void Row(string label, string value)
        {
            Set(m_Text[0], label);
            Set(m_Text[1], value);
            SetActive(true, true, false, false, false, false);
        }

        /// <summary>
        /// Shows a drop with the box icon on and the label object off. The marks add up with the
        /// index: 4 shows one, 5 shows two and 6 shows three.
        /// </summary>
        private void Drop(int index, string label, string value)
        {
            Set(m_Text[0], label);
            Set(m_Text[1], value);
            int k = index - 4;
            // The sprite list may be shorter than the number of drops; the box then keeps the
            // sprite it had.
            if (k < m_BoxSprite.Count) SetSprite(m_BoxIcon, m_BoxSprite[k]);
            SetActive(false, true, true, true, k >= 1, k >= 2);
        }

        /// <summary>
        /// Sets all six parts on each call, so nothing stays visible from the line's previous use.
        /// </summary>
        public void SetActive(bool isText1, bool isText2, bool isBox, bool isRarity1, bool isRarity2, bool isRarity3)
        {
            m_Text[0]?.Object.SetActive(isText1);
            m_Text[1]?.Object.SetActive(isText2);
            m_BoxIcon?.Object.SetActive(isBox);
            m_Rarity[0]?.Object.SetActive(isRarity1);
            m_Rarity[1]?.Object.SetActive(isRarity2);
            m_Rarity[2]?.Object.SetActive(isRarity3);
        }
    }

    /// <summary>
    /// The info rows' value texts and the defeat-count line of each monster, made once per book opening: a list
    /// scrolled with the cursor following it shows a new monster every frame, and formatting its figures anew each
    /// time would allocate every frame. Nothing a row shows changes while the book is open.
    /// </summary>
    public sealed class ZukanTexts
    {
        /// <summary>
        /// One array of seven slots for each monster, made when it is first asked for and filled
        /// slot by slot. The key is the monster's id alone, so one instance must serve a single
        /// Zukan source.
        /// </summary>
        private readonly Dictionary<int, string?[]> _rows = new();
        /// <summary>
        /// Holds the latest line for each monster with the count it was made for, so a new count
        /// replaces the entry and the table does not grow.
        /// </summary>
        private readonly Dictionary<int, (int Count, string Text)> _kills = new();

        public string Get(Info.Zukan z, int zukanId, int index)
        {
            // The cast turns a negative index into a very large number (-1 becomes 4294967295), so
            // one comparison rejects both ends before a row is created or read.
            if ((uint)index >= 7) return "";
            if (!_rows.TryGetValue(zukanId, out var row)) _rows[zukanId] = row = new string?[7];
            return row[index] ??= Make(z, zukanId, index);
        }

        public static string Make(Info.Zukan z, int zukanId, int index) => index switch
        {
            0 => z.GetZukanEnemyZoku(zukanId),
            1 => z.GetZukanHP(zukanId),
            2 => z.GetZukanExp(zukanId),
            3 => z.GetZukanGold(zukanId),
            >= 4 and <= 6 => z.GetZukanItemText(zukanId, index - 4),
            _ => "",
        };

        /// <summary>The defeat-count line (remade when the count differs from the one it was made for).</summary>
        public string Kills(int zukanId, int count)
        {
            // A stored line counts only if its number matches: asking for 12 twice returns the
            // same string, and asking for 13 makes a new one.
            if (_kills.TryGetValue(zukanId, out var k) && k.Count == count) return k.Text;
            string text = TextFormat.Format(TEXT5.no[1057], count);
            _kills[zukanId] = (count, text);
            return text;
        }
    }
}
