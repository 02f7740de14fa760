global using Menu01_ItemWep = Orvenne.JkGUI.WeaponList;
global using Menu01_ItemArm = Orvenne.JkGUI.ArmourList;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;

namespace Orvenne.JkGUI;

// Screen code Menu01_ItemWep.
/// <summary>
/// The weapon list's element set, rows and panels: the supplies list's frame with six rows in view, rows that
/// add the attack (its name, value and bonus) and the unequip entry, the explanation, shop and unequip panels.
/// The armour list (<see cref="Menu01_ItemArm"/>) uses the same classes with its own texts.
/// </summary>
public static partial class WeaponList
{
    public static class Constants
    {
        public const int ITEM_IN_VIEW = 6;
        public const string PATH_ITEM_ELEMENTS_GATYA = "dataList/list/select/select_date/select_gacha_button", PATH_GATYA_COCKPIT = "gacha_cockpit",
            PATH_EXP_TEXT = "dataList/list/select/select_date/select_button/item_txt1/exp",
            PATH_EXP_TEXT2 = "dataList/list/select/select_date/select_button/item_txt2/exp", PATH_REMOVE = "./remove_txt", PATH_SOFT_BUTTON = "soft_button",
            PATH_TITLE_CNT = "title/TEXT3", PATH_GATYA_TITLE = "gacha_title/TEXT1", PATH_GATYA_TITLE_SETUMEI = "gacha_title/TEXT2",
            PATH_GATYA_TITLE_ICON = "gacha_title/menu_icon/shop", PATH_GATYA_SCROLL = "dataList",
            PATH_RESET_BUTTON = "soft_gacha_button", PATH_BUNAKI_BUTTON = "soft_bunka_ibutton", PATH_SALE_BUTTON = "soft_sale_button";

        /// <summary>The list mode the weapon list opened with last (its rows read it while they bind).</summary>
        public static int listmode;
    }

    /// <summary>The texts a twin list shows (text bank 5 entries), the weapon list's or the armour list's.</summary>
    public sealed record Texts(
        int Category, int RemoveRow, int DetailHeading, int ShopHeading, int RemoveHeading, int RemoveText, int EmptyHeading,
        int EmptyName, int EmptyNameUpdate, int LackGuild, int SoldGuild, int LackMission, int SoldMission, int Lack, int Sold,
        int OneGuild, int OneMission, int One, int Exchanged, int Purchased, int SoldDone, int QExchange, int QPurchase, int QSell,
        int AExchange, int APurchase, int ASell, int NotNow, int NoEquipment, int BtnGuild, int BtnMission, int BtnBuy, int BtnSell,
        int TitleMenu, int SubGained, int SubOwned, int TitleEquip, int SubEquip, int TitleAwards, int SubAwards, int TitleSell,
        int SubSell, int TitleShop, int SubShop, int TitleKakin, int SubKakin, int TitleGuild, int SubGuild, int TitleMission, int SubMission)
    {
        public static readonly Texts Weapon = new(-1, 672, 682, 691, 701, 702, 705, 634, 659, 564, 565, 566, 567, 570, 571, 572, 573, 575,
            576, 577, 578, 597, 598, 599, 600, 601, 602, 603, 604, 630, 631, 632, 633, 637, 638, 639, 640, 641, 642, 643, 644, 645, 648,
            649, 652, 653, 654, 655, 656, 657);

        public static readonly Texts Armour = new(442, 446, 456, 465, 475, 476, 479, 407, 432, 337, 338, 339, 340, 343, 344, 345, 346, 348,
            349, 350, 351, 370, 371, 372, 373, 374, 375, 376, 377, 403, 404, 405, 406, 410, 411, 412, 413, 414, 415, 416, 417, 418, 421,
            422, 425, 426, 427, 428, 429, 430);

        /// <summary>The category label: "DEF" for armour, the core's "ATK" for weapons.</summary>
        public string CategoryText => Category >= 0 ? TEXT5.no[Category] : GTEXT1.TEXT1.no[3585];
    }

    /// <summary>The bound template: the supplies list's, with six rows in view and the unequip panel.</summary>
    public sealed partial class UiElements : UiElementsBase
    {
        public Label? title, title_setumei, title_cnt;
        public Image? title_icon;
        public ItemElements ItemElements = null!;
        public ItemDetail ItemDetail = null!;
        public SuppliesList.ItemShopInfo ItemShopInfo = null!;
        public ItemRemove ItemRemove = null!;
        public SuppliesList.ItemEmptyWin ItemEmptyWin = null!;
        public int ItemInView;
        public float ItemHeight, ViewWidth, ViewHeight;
        public ScrollView ScrollRect = null!;
        public VerticalLayout? VerticalLayoutGroup;
        public bool isGatya;
        /// <summary>The list mode the rows bind for (set before binding).</summary>
        public static int BindMode;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            int mode = BindMode;
            isGatya = mode is 700 or 701;
            bool armour = ItemElements.BindArmour;
            bool plain = mode is 0 or 600 || mode == 100 && armour;
            // The weapon list's prize lists take the lottery row; the armour list's take the shop row without its price.
            bool lotteryRow = isGatya && !armour && m.Find(Constants.PATH_ITEM_ELEMENTS_GATYA) != null;
            string used = lotteryRow ? Constants.PATH_ITEM_ELEMENTS_GATYA
                : plain ? SuppliesList.Constants.PATH_ITEM_ELEMENTS : SuppliesList.Constants.PATH_ITEM_ELEMENTS_SHOP;
            foreach (string row in (string[])[SuppliesList.Constants.PATH_ITEM_ELEMENTS, SuppliesList.Constants.PATH_ITEM_ELEMENTS_SHOP, Constants.PATH_ITEM_ELEMENTS_GATYA])
                if (row != used) m.Find(row)?.SetActive(false);
            m.Get(used).SetActive(true);
            if (isGatya && !lotteryRow) LotteryRow(m.Get(used));
            ItemElements = m.GetElement<ItemElements>(used);
            ItemInView = Constants.ITEM_IN_VIEW;
            Elements.ScrollListVUtility.SetupScrollList(m, ItemInView, ItemElements.Root!.UiRect().SizeDelta.Y, SuppliesList.Constants.PATH_ITEM_SCROLL,
                SuppliesList.Constants.PATH_LAUOUT_GROUP);
            (VerticalLayoutGroup, ScrollRect, ViewWidth, ViewHeight, ItemHeight) = Elements.ScrollListVUtility.TakeResult();
            m.Get(SuppliesList.Constants.PATH_ITEM_LIST).SetActive(false);
            ItemDetail = m.GetElement<ItemDetail>(SuppliesList.Constants.PATH_ITEM_INFO);
            ItemShopInfo = m.GetElement<SuppliesList.ItemShopInfo>(SuppliesList.Constants.PATH_SHOP_INFO);
            ItemRemove = m.GetElement<ItemRemove>(Constants.PATH_REMOVE);
            ItemEmptyWin = m.GetElement<SuppliesList.ItemEmptyWin>(SuppliesList.Constants.PATH_EMPTY_WIN);
            if (isGatya && m.Find("gacha_title") != null) BindLotteryTitle(m, armour);
            else
            {
                title = m.FindComponent<Label>(SuppliesList.Constants.PATH_TITLE);
                title_setumei = m.FindComponent<Label>(SuppliesList.Constants.PATH_TITLE_SETUMEI);
                title_cnt = m.FindComponent<Label>(Constants.PATH_TITLE_CNT);
                title_icon = m.FindComponent<Image>(SuppliesList.Constants.PATH_TITLE_ICON);
            }
            BindSoftButtons(m, armour);
        }

        /// <summary>
        /// The lottery goods row: nothing is bought there, so the quantity box and the price go; the name takes the
        /// left part, the attack (or defence) columns follow it and the held count ends the row.
        /// </summary>
        public static void LotteryRow(SceneObject row)
        {
            // The list's viewport is narrower than the row: the held count ends inside what it shows.
            float left = -row.UiRect().SizeDelta.X / 2, right = left + SuppliesList.ListWidth - 64 - 6;
            row.FindByPath("category1")?.SetActive(false);
            row.FindByPath("gold")?.SetActive(false);
            foreach (var look in new[] { "item_txt1", "item_txt2" })
            {
                if (row.FindByPath(look) is not { } l) continue;
                if (l.FindByPath("TEXT1")?.GetComponent<Label>() is { } name)
                    name.Rect!.SizeDelta = new Vector2(LotteryNameWidth, name.Rect.SizeDelta.Y);
                if (l.FindByPath("category") is { } cat)
                    cat.UiRect().AnchoredPosition = new Vector2(left + 50 + LotteryNameWidth + 8, cat.UiRect().AnchoredPosition.Y);
                if (l.FindByPath("TEXT2")?.GetComponent<Label>() is { } count)
                {
                    count.Rect!.AnchoredPosition = new Vector2(right - 58, count.Rect.AnchoredPosition.Y);
                    count.Rect.SizeDelta = new Vector2(58, count.Rect.SizeDelta.Y);
                }
            }
        }

        /// <summary>The lottery row's name width: the category label starts 8 pixels right of it.</summary>
        public const float LotteryNameWidth = 200;

        public void TitleSet(string? titleText, string? subtitle, UiSprite? icon)
        {
            if (titleText != null && title != null) title.Text = titleText;
            if (subtitle != null && title_setumei != null) title_setumei.Text = subtitle;
            if (icon != null && title_icon != null)
            {
                title_icon.Sprite = icon;
                title_icon.Color = Color32.White;
            }
        }
    }

    /// <summary>
    /// An equipment row: the supplies row with the attack (or defence) label, value, "+" and bonus in both looks,
    /// and the unequip entry's text in place of the name.
    /// </summary>
    public sealed partial class ItemElements : SuppliesList.ItemElements
    {
        /// <summary>Whether the rows bound next are the armour list's (set before binding).</summary>
        public static bool BindArmour;
        public Label?[] m_CateText = new Label?[4], m_ActiveCateText = new Label?[4];
        public SceneObject? m_Remove;
        public Label? m_RemoveText;
        public bool IsRemove, IsSoubi;

        /// <summary>The weapon or armour screen's own list mode picks the premium and guild-coin icons.</summary>
        protected override int OwnListMode => BindArmour ? ArmourList.Constants.listmode : WeaponList.Constants.listmode;

        // Whether the row was bound for the armour list (its count and defence texts are the armour list's entries).
        private bool _armour;

        public override void Initialize(LayoutMapper mapper)
        {
            base.Initialize(mapper);
            _armour = BindArmour;
            for (int i = 0; i < 4; i++)
            {
                m_CateText[i] = mapper.FindComponent<Label>($"item_txt1/category/TEXT{i + 1}");
                m_ActiveCateText[i] = mapper.FindComponent<Label>($"item_txt2/category/TEXT{i + 1}");
            }
            string label = (BindArmour ? Texts.Armour : Texts.Weapon).CategoryText;
            if (m_CateText[0] != null) m_CateText[0]!.Text = label;
            if (m_ActiveCateText[0] != null) m_ActiveCateText[0]!.Text = label;
            m_Remove = mapper.Find("remove");
            m_RemoveText = mapper.FindComponent<Label>("remove/TEXT1");
            if (m_RemoveText != null) m_RemoveText.Text = TEXT5.no[(BindArmour ? Texts.Armour : Texts.Weapon).RemoveRow];
            m_Remove?.SetActive(false);
            BindLottery(mapper);
        }

        /// <summary>The value after the label; "+" and the bonus only for a bonus of 1 or more.</summary>
        public void SetAtk(int atk, int add)
        {
            string v, plus, bonus;
            if (_armour)
                (v, plus, bonus) = (TEXT5.no[448] + atk, add >= 1 ? TEXT5.no[449] : TEXT5.no[451], add >= 1 ? TEXT5.no[450] + add : TEXT5.no[452]);
            else
                (v, plus, bonus) = (TEXT5.no[674] + atk, add >= 1 ? TEXT5.no[675] : "", add >= 1 ? TEXT5.no[676] + add : "");
            foreach (var arr in new[] { m_CateText, m_ActiveCateText })
            {
                if (arr[1] != null) arr[1]!.Text = v;
                if (arr[2] != null) arr[2]!.Text = plus;
                if (arr[3] != null) arr[3]!.Text = bonus;
            }
        }

        public void SetHaveNum(int num)
        {
            string t = TEXT5.no[_armour ? 447 : 673] + num;
            if (TextNumber != null) TextNumber.Text = t;
            if (m_ActiveTextNumber != null) m_ActiveTextNumber.Text = t;
        }

        private const float NameSize = 22;

        // A name too long for its column is set smaller (never below 15).
        private static void FitName(Label? l, string name)
        {
            if (l == null || l.Text == name) return;
            l.Text = name;
            l.FitWidth(NameSize, 15);
        }

        public void SetName(string name)
        {
            FitName(TextName, name);
            FitName(m_ActiveTextName, name);
        }

        public void SetEquipIcon(bool on)
        {
            IsSoubi = on;
            EquIcon?.Object.SetActive(on);
            m_ActiveEquIcon?.Object.SetActive(on);
        }

        /// <summary>The unequip entry: its text instead of the row's halves.</summary>
        public void RemoveTextActive(bool on)
        {
            IsRemove = on;
            m_Remove?.SetActive(on);
            m_ItemObj?.SetActive(!on);
            m_ItemActiveObj?.SetActive(false);
        }

        /// <summary>The row's icon, and the unequip entry's icon where the row has one.</summary>
        public override void SetIcon(UiSprite? sprite)
        {
            base.SetIcon(sprite);
            if (m_Remove?.FindChild("item_icon")?.GetComponent<Image>() is { } removeIcon) removeIcon.Sprite = sprite;
        }

        public void SetCate1(bool on)
        {
            m_CateText.SetActiveAll(on);
            m_ActiveCateText.SetActiveAll(on);
        }

        public override void SetSelected(bool selected)
        {
            base.SetSelected(selected);
            if (!IsRemove) return;
            m_ItemObj?.SetActive(false);
            m_ItemActiveObj?.SetActive(false);
            if (m_RemoveText != null) m_RemoveText.Color = selected ? new Color32(255, 255, 0) : Color32.White;
        }
    }

    /// <summary>The explanation panel: heading, description, flavour and the price split at its colon.</summary>
    public sealed class ItemDetail : SuppliesList.ItemInfo
    {
        public static int Heading = 682;
        protected override int HeadingEntry => Heading;
    }

    /// <summary>The unequip panel: "Remove equipped weapon." (or armour).</summary>
    public sealed class ItemRemove : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public int ItemId = -1, WeaponId = -1;
        public Label? Text1, Text2;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            var t = ItemElements.BindArmour ? Texts.Armour : Texts.Weapon;
            Text1 = mapper.FindComponent<Label>("TEXT1");
            if (Text1 != null) Text1.Text = TEXT5.no[t.RemoveHeading];
            Text2 = mapper.FindComponent<Label>("category1/TEXT1");
            if (Text2 != null) Text2.Text = TEXT5.no[t.RemoveText];
            foreach (var p in new[] { "category1/TEXT2", "category1/TEXT3" })
                if (mapper.FindComponent<Label>(p) is { } l) l.Text = "";
        }

        public void Hide() => Root?.SetActive(false);
        public void Active() => Root?.SetActive(true);
    }

    /// <summary>The names' widths (a longer name is set in a smaller size) and the category texts' places and widths from the category's left.</summary>
    public const float ShopNameWidth = 124, PlainNameWidth = 244, NameClearance = 6;
    public static readonly float[] CategoryX = [0, 44, 80, 88], CategoryWidth = [42, 34, 8, 22];

    /// <summary>The weapon and armour lists' template: the supplies list's, with the category texts and the unequip parts on the rows.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        SuppliesList.Template(root, japan);
        var date = root.FindByPath(SuppliesList.Constants.PATH_LAUOUT_GROUP + "/select_date")!;
        foreach (var row in date.Children)
        {
            float w = row.UiRect().SizeDelta.X;
            bool shop = row.Name == "select_shop_button";
            // Left to right: the name, the attack (or defence) label, value, "+" and bonus, the held count; a shop
            // row then has its quantity box and price, a plain row ends with the count inside the list's viewport.
            var (nameW, catX, countX, countW) = shop
                ? (ShopNameWidth, -w / 2 + 50 + ShopNameWidth + 6, SuppliesList.ShopCountX(w), SuppliesList.ShopCountWidth)
                : (PlainNameWidth, -w / 2 + 50 + PlainNameWidth + 6, SuppliesList.ShopPriceRight(w) - 50, 50f);
            foreach (var look in new[] { "item_txt1", "item_txt2" })
            {
                var l = row.FindByPath(look)!;
                // A name fitted to its box still reaches a pixel or two past its advances: the box keeps clear of the
                // attack caption ("Two-Handed Sword" ran into "ATK").
                if (l.FindByPath("TEXT1")?.GetComponent<Label>() is { } name) name.Rect!.SizeDelta = new Vector2(nameW - NameClearance, name.Rect.SizeDelta.Y);
                if (l.FindByPath("TEXT2")?.GetComponent<Label>() is { } count)
                {
                    count.Rect!.AnchoredPosition = new Vector2(countX, count.Rect.AnchoredPosition.Y);
                    count.Rect.SizeDelta = new Vector2(countW, count.Rect.SizeDelta.Y);
                    count.FontSize = 20;
                }
                var cat = UiBuild.Node(l, "category", catX, 0, 100, SuppliesList.RowHeight);
                for (int i = 0; i < 4; i++)
                {
                    var t = UiBuild.Text(cat, "TEXT" + (i + 1), "", i == 0 ? 16 : 20, TextAlign.MidlineLeft, i == 0 ? SuppliesList.Dim : SuppliesList.Ink,
                        CategoryX[i], 0, CategoryWidth[i], 28);
                    t.Rect!.Pivot = new Vector2(0, 0.5f);
                    t.WordWrap = false;
                }
            }
            var remove = UiBuild.Node(row, "remove", 0, 0, w, SuppliesList.RowHeight);
            UiBuild.Panel(remove, "item_icon", new Color32(0, 0, 0, 0), -w / 2 + 26, 0, 32, 32).RaycastTarget = false;
            var rt = UiBuild.Text(remove, "TEXT1", "", 22, TextAlign.MidlineLeft, Color32.White, -w / 2 + 50, 0, w - 100, 32);
            rt.Rect!.Pivot = new Vector2(0, 0.5f);
            remove.SetActive(false);
        }
        // The unequip panel: an explanation window with its heading and one line.
        var old = root.FindByPath("remove_txt");
        old?.SetActive(false);
        if (old != null) old.Name = "remove_txt_unused";
        var rem = SuppliesList.ItemInfoPanel(root, "remove_txt", SuppliesList.PanelX, SuppliesList.ListY);
        rem.SetActive(false);
        RingParts(root);
        LotteryParts(root, date);
        return root;
    }

    // The accessory list's ring modes: their title block (with the owned material and its count) over the list and
    // the three-line help panel over the explanation.
    private static void RingParts(SceneObject root)
    {
        var title = SuppliesList.Title(root, "custom_title", SuppliesList.ListX, 282);
        var icon = title.FindByPath("menu_icon")!;
        icon.FindByPath("item")!.Name = "custom";
        float right = SuppliesList.ListWidth / 2;
        // The count stands right-aligned inside the frame's border, the sub text just left of it.
        var sub = UiBuild.Text(title, "TEXT4", "", 16, TextAlign.MidlineRight, SuppliesList.Dim, right - 170, 12, 220, 26);
        sub.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        var count = UiBuild.Text(title, "TEXT3", "", 20, TextAlign.MidlineRight, SuppliesList.Gold, right - 42, 12, 40, 28);
        count.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        title.SetActive(false);
        var help = CommonDialogs.Window(root, "custom_cockpit", SuppliesList.PanelWidth, 96);
        help.UiRect().AnchoredPosition = new Vector2(SuppliesList.PanelX, 268);
        for (int i = 0; i < 3; i++)
        {
            var l = UiBuild.Text(help, "TEXT" + (i + 1), "", 16, TextAlign.MidlineLeft, SuppliesList.Ink, 0, 28 - i * 28, SuppliesList.PanelWidth - 48, 26);
            l.WordWrap = false;
        }
        help.SetActive(false);
    }
}

// Screen code Menu01_ItemArm.
/// <summary>The armour list's class-wide values; its rows and panels are the weapon list's with the armour texts.</summary>
public static class ArmourList
{
    public static class Constants
    {
        public const int ITEM_IN_VIEW = 6;
        public static readonly string PATH_GATYA_COCKPIT = "gacha_cockpit";

        /// <summary>The list mode the armour list opened with last.</summary>
        public static int listmode;
    }

    public static SceneObject Template(SceneObject root, bool japan) => WeaponList.Template(root, japan);
}
