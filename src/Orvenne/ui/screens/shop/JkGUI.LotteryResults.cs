/*
 * Builds the object tree of the lottery result screen and holds the two kinds of detail panel that
 * fill it. Template makes named nodes, and ItemDate and EquipDate look up their children by those
 * same names in Initialize, so a name changed on one side must be changed on the other.
 * LotteryResultsView binds one ItemDate and two EquipDates (weapon and armour) and shows one at a
 * time through Show and Hide. The setters skip parts that were not found, so a mismatched name
 * leaves a blank spot instead of an exception.
 */
global using Menu11_ShopGatya_Res = Orvenne.JkGUI.LotteryResults;
using static Orvenne.JkGUI.Parts;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopGatya_Res.
/// <summary>
/// The lottery's results: the drawn entries as a row (or two) of result buttons over a dimmed screen, and the
/// selected entry's detail (a supply, a weapon with its attack, bonus and skill, or armour with its defence).
/// </summary>
public static class LotteryResults
{
    /// <summary>
    /// Relative to the root given to Template. PATH_RESULT names the node that holds the button,
    /// not the button itself.
    /// </summary>
    public const string PATH_RESULT = "select1/tab/select", PATH_ITEM = "date_item/select_item", PATH_WEP = "date_item/select_wep",
        PATH_ARM = "date_item/select_amr", PATH_COMMENT = "comment/TEXT1";
    /// <summary>
    /// Indexes into TEXT5.no. The controller passes them as the two answers in this order, which is
    /// why result 0 means "Try".
    /// </summary>
    public const int TRY_TEXT = 1293, NOT_NOW_TEXT = 1294;

    /// <summary>A supply's detail: icon, name and count.</summary>
    public sealed class ItemDate : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Image? m_Icon;
        public Label? m_Name, m_Num;

        /// <summary>
        /// Has to run before the setters have any effect, since until then the fields are null and
        /// each setter does nothing.
        /// </summary>
        public void Initialize(LayoutMapper m)
        {
            Mapper = m;
            Root = m.Root;
            m_Icon = m.FindComponent<Image>("ItemIcon");
            m_Name = m.FindComponent<Label>("TEXT1");
            m_Num = m.FindComponent<Label>("TEXT2");
        }

        public void SetIcon(UiSprite? s) => Icon(m_Icon, s);
        public void SetName(string s) => Put(m_Name, s);
        public void SetNum(int n) => Put(m_Num, n.ToString());
        public void Hide() => Root?.SetActive(false);
        public void Show() => Root?.SetActive(true);
    }

    /// <summary>A weapon's or armour's detail: icon, name, the base figure and the bonus, the skill (weapons only), the upgrade limit.</summary>
    public sealed class EquipDate : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        /// <summary>
        /// Switched together with m_NumberAdd by SetNumberAdd, so the plus mark does not stand
        /// without a number.
        /// </summary>
        public SceneObject? Root, m_AddPlus;
        public Image? m_Icon;
        public Label? m_Name, m_MaxText, m_MaxNum;
        /// <summary>
        /// Slots 0 to 2 hold TEXT1 to TEXT3 of category3. Template builds that node for weapons
        /// only, so on an armour panel all three stay null.
        /// </summary>
        public readonly Label?[] m_TextSkill = new Label?[3];
        public UiNumber? m_Number, m_NumberAdd;

        public void Initialize(LayoutMapper m)
        {
            Mapper = m;
            Root = m.Root;
            // The weapon template puts its picture on a "sword" child, the armour one on item_icon
            // itself, so the child is tried first and the parent is the fallback.
            m_Icon = m.FindComponent<Image>("item_icon/sword") ?? m.FindComponent<Image>("item_icon");
            m_Name = m.FindComponent<Label>("TEXT1");
            m_AddPlus = m.Find("category1/ef_plus");
            for (int i = 0; i < 3; i++) m_TextSkill[i] = m.FindComponent<Label>($"category3/TEXT{i + 1}");
            m_MaxText = m.FindComponent<Label>("category1/TEXT1");
            m_MaxNum = m.FindComponent<Label>("category1/TEXT2");
            var digits = UiNumberResource.GetSprite();
            // The counts 4 and 3 repeat those Template gives to Digits for value and value2, so
            // change them together. Without the node the number stays null and its setter does
            // nothing.
            if (m.Find("category1/value/number") != null) m_Number = UiNumberUtility.Make(m, "category1/value/number", 4, digits, 0, false);
            if (m.Find("category1/value2/number") != null) m_NumberAdd = UiNumberUtility.Make(m, "category1/value2/number", 3, digits, 0, false);
        }

        public void SetIcon(UiSprite? s) => Icon(m_Icon, s);
        public void SetName(string s) => Put(m_Name, s);
        public void SetPlusActive(bool on) => m_AddPlus?.SetActive(on);
        public void SetNumber(int v) => m_Number?.SetNumber(v, 0, -1, UiNumber.Blank, false, false);

        /// <summary>-1 hides the bonus and its plus mark.</summary>
        public void SetNumberAdd(int v)
        {
            // Only -1 hides. A 0 would be shown with its plus mark, so the view turns levels below
            // 1 into -1 before calling.
            bool on = v != -1;
            m_NumberAdd?.SetActive(on);
            if (on) m_NumberAdd?.SetNumber(v, 0, -1, UiNumber.Blank, false, false);
            SetPlusActive(on);
        }

        public void SetSkillName(string name)
        {
            // Slot 0 takes the caption in the current language and slot 2 the skill's name; slot 1
            // keeps the empty text from Template.
            Put(m_TextSkill[0], TEXT5.no[Bridge.IsJapan ? 1303 : 1304]);
            Put(m_TextSkill[2], name);
        }

        public void SetMaxText(string s) => Put(m_MaxText, s);
        /// <summary>
        /// The plus sign is part of the text here, so 10 reads "+10", whereas the bonus uses the
        /// separate ef_plus mark.
        /// </summary>
        public void SetMaxNum(int v) => Put(m_MaxNum, "+" + v);
        public void Hide() => Root?.SetActive(false);
        public void Show() => Root?.SetActive(true);
    }

    private static void Put(Label? l, string s)
    {
        if (l != null) l.Text = s;
    }

    /// <summary>
    /// The same image is reused for each selected entry. A null sprite therefore also makes it
    /// fully transparent, and the next real sprite has to set it back to white to be seen.
    /// </summary>
    private static void Icon(Image? i, UiSprite? s)
    {
        if (i == null) return;
        i.Sprite = s;
        i.Color = s != null ? Color32.White : new Color32(0, 0, 0, 0);
    }

    // ---- the template ----

    private static readonly Color32 Ink = new(236, 240, 252), Gold = new(255, 214, 40), Cell = new(36, 48, 104, 240);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        // Upper row for the result buttons; the detail window and the comment follow below it.
        // Only one button is built, and the view asks its layout for as many as there are drawn
        // entries.
        var s1 = UiBuild.Node(root, "select1", 0, 130, 1000, 240);
        var tab = UiBuild.Node(s1, "tab", 0, 0, 1000, 240);
        var select = UiBuild.Node(tab, "select", 0, 0, 1000, 240);
        var b = UiBuild.Panel(select, "select1_button", Cell, -50, 0, 96, 96);
        b.Object.Add<Button>().TargetGraphic = b;
        // The two square icons are 56 by 56 and sit slightly above the centre; ef_icon is an 80 by
        // 20 strip near the lower edge. None takes raycasts, so a click on an icon still reaches
        // the button.
        foreach (var n in new[] { "item_icon", "rare_icon", "ef_icon" })
            UiBuild.Panel(b.Object, n, Color32.White, 0, n == "ef_icon" ? -34 : 6, n == "ef_icon" ? 80 : 56, n == "ef_icon" ? 20 : 56).RaycastTarget = false;
        // At 104 against the button's 96 the cursor shows as a rim 4 wide on each side. It is
        // moved to first sibling so that it is drawn behind the icons.
        var cur = UiBuild.Panel(b.Object, "CursorSA", CommonDialogs.CursorColor, 0, 0, 104, 104);
        cur.RaycastTarget = false;
        cur.Object.SetAsFirstSibling();
        var date = F.Window(root, "date_item", 0, -90, 900, 120);
        var item = UiBuild.Node(date, "select_item", 0, 0, 880, 110);
        UiBuild.Panel(item, "ItemIcon", Color32.White, -400, 0, 40, 40).RaycastTarget = false;
        F.Label(item, "TEXT1", "", 22, Ink, -360, 0, 400);
        F.Label(item, "TEXT2", "", 22, Ink, 300, 0, 100);
        // Both equipment panels share this layout and lie on the same spot as select_item, so they
        // would overlap if more than one were shown.
        foreach (var (name, weapon) in new[] { ("select_wep", true), ("select_amr", false) })
        {
            var p = UiBuild.Node(date, name, 0, 0, 880, 110);
            var icon = UiBuild.Node(p, "item_icon", -400, 22, 40, 40);
            if (weapon) UiBuild.Panel(icon, "sword", Color32.White, 0, 0, 40, 40).RaycastTarget = false;
            else icon.Add<Image>().Color = Color32.White;
            F.Label(p, "TEXT1", "", 22, Ink, -360, 22, 420);
            var c1 = UiBuild.Node(p, "category1", 180, 22, 360, 40);
            F.Label(c1, "TEXT1", "", 18, Gold, 60, 0, 60);
            F.Label(c1, "TEXT2", "", 18, Ink, 120, 0, 60);
            // EquipDate expects a "number" node below value and value2.
            ElementTemplates.Digits(c1, "value", -120, 0, 4, 14, 20);
            F.Label(c1, "ef_plus", "+", 18, Gold, -64, 0, 16);
            ElementTemplates.Digits(c1, "value2", -20, 0, 3, 14, 20);
            // Armour has no skill row, so it ends here without a category3 node.
            if (!weapon) continue;
            var c3 = UiBuild.Node(p, "category3", 0, -26, 880, 36);
            F.Label(c3, "TEXT1", "", 18, Gold, -420, 0, 200);
            F.Label(c3, "TEXT2", "", 18, Ink, -210, 0, 20);
            F.Label(c3, "TEXT3", "", 18, Ink, -180, 0, 500);
        }
        var comment = F.Window(root, "comment", 0, -220, 900, 80);
        UiBuild.Text(comment, "TEXT1", "", 18, TextAlign.MidlineLeft, Ink, 0, 0, 860, 70).RaycastTarget = false;
        return root;
    }
}
