global using Menu01_item = Orvenne.JkGUI.SuppliesList;
namespace Orvenne.JkGUI;

// Screen code Menu01_item.
/// <summary>
/// The supplies list's paths, element set and template: the title, the list of seven rows in view with its scroll
/// bar, the explanation panel, the shop panel, the money row and the window of an empty list. The other item
/// lists (key items, materials) are built on the same list frame.
/// </summary>
public static partial class SuppliesList
{
    public static class Constants
    {
        public const int ITEM_IN_VIEW = 7;
        public const string PATH_TITLE = "title/TEXT1", PATH_TITLE_SETUMEI = "title/TEXT2", PATH_TITLE_ICON = "title/menu_icon/item",
            PATH_ITEM_INFO = "./item_txt", PATH_SHOP_INFO = "./shop_txt", PATH_ITEM_REMOVE = "./remove_txt", PATH_ITEM_SCROLL = "dataList",
            PATH_ITEM_LIST = "dataList/list", PATH_ITEM_ELEMENTS = "dataList/list/select/select_date/select_button",
            PATH_ITEM_ELEMENTS_SHOP = "dataList/list/select/select_date/select_shop_button",
            PATH_ITEM_ELEMENTS_GATYA = "dataList/list/select/select_date/select_rare_button", PATH_SCROLL_BAR = "scrollbar",
            PATH_LAUOUT_GROUP = "dataList/list/select", PATH_GOLD = "re_gold", PATH_ICON_GOLD = "re_gold/icon",
            PATH_ICON_KAKIN = "re_gold/icon_kakin", PATH_ICON_GIRUDO = "re_gold/icon_girudo", PATH_ICON_MISSION = "re_gold/icon_mission",
            PATH_EMPTY_WIN = "empty", PATH_BACK_SHADOW = "Shadow", PATH_MENU_BG = "./menu_bg";

        /// <summary>The list mode of the list screen that opened last (the rows and panels read it while they bind).</summary>
        public static int listmode;
    }

    /// <summary>The bound template: title, the chosen row template, the list geometry and the three panels.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public Label? title, title_setumei;
        public Image? title_icon;
        public ItemElements ItemElements = null!;
        public ItemInfo ItemInfo = null!;
        public ItemShopInfo ItemShopInfo = null!;
        public ItemEmptyWin ItemEmptyWin = null!;
        public int ItemInView;
        public float ItemHeight, ViewWidth, ViewHeight;
        public ScrollView ScrollRect = null!;
        public VerticalLayout? VerticalLayoutGroup;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            bool plain = Constants.listmode is 0 or 100 or 600;
            string used = plain ? Constants.PATH_ITEM_ELEMENTS : Constants.PATH_ITEM_ELEMENTS_SHOP;
            string other = plain ? Constants.PATH_ITEM_ELEMENTS_SHOP : Constants.PATH_ITEM_ELEMENTS;
            m.Find(other)?.SetActive(false);
            m.Get(used).SetActive(true);
            ItemElements = m.GetElement<ItemElements>(used);
            ItemInView = Constants.ITEM_IN_VIEW;
            Elements.ScrollListVUtility.SetupScrollList(m, ItemInView, ItemElements.Root!.UiRect().SizeDelta.Y, Constants.PATH_ITEM_SCROLL,
                Constants.PATH_LAUOUT_GROUP);
            (VerticalLayoutGroup, ScrollRect, ViewWidth, ViewHeight, ItemHeight) = Elements.ScrollListVUtility.TakeResult();
            m.Get(Constants.PATH_ITEM_LIST).SetActive(false);
            ItemInfo = m.GetElement<ItemInfo>(Constants.PATH_ITEM_INFO);
            ItemShopInfo = m.GetElement<ItemShopInfo>(Constants.PATH_SHOP_INFO);
            ItemEmptyWin = m.GetElement<ItemEmptyWin>(Constants.PATH_EMPTY_WIN);
            title = m.FindComponent<Label>(Constants.PATH_TITLE);
            title_setumei = m.FindComponent<Label>(Constants.PATH_TITLE_SETUMEI);
            title_icon = m.FindComponent<Image>(Constants.PATH_TITLE_ICON);
        }

        /// <summary>Both title texts, and the icon when a sprite is given.</summary>
        public void TitleSet(string titleText, string subtitle, UiSprite? icon)
        {
            if (title != null) title.Text = titleText;
            if (title_setumei != null) title_setumei.Text = subtitle;
            if (icon != null && title_icon != null)
            {
                title_icon.Sprite = icon;
                title_icon.Color = Color32.White;
            }
        }
    }

    // ---- the template ----

    public const float ListX = -284, ListY = 14, ListWidth = 540, RowHeight = 46, PanelX = 286, PanelWidth = 520;
    public static readonly Color32 RowFill = new(40, 56, 118, 235), RowOn = new(74, 112, 214, 255), Ink = new(240, 242, 252),
        Dim = new(170, 178, 210), Gold = new(255, 214, 40);

    /// <summary>Builds the supplies list's template under the screen's root.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var shadow = UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 0), 0, 0, 0, 0);
        shadow.Rect!.Stretch();
        shadow.Object.SetActive(false);
        Title(root, "title", ListX, 282);
        ListFrame(root, ListX, ListY, RowHeight, Constants.ITEM_IN_VIEW, ListWidth);
        var group = root.FindByPath(Constants.PATH_LAUOUT_GROUP)!;
        var date = UiBuild.Node(group, "select_date", 0, 0, ListWidth - 40, RowHeight);
        Row(date, "select_button", ListWidth - 40, false);
        Row(date, "select_shop_button", ListWidth - 40, true).SetActive(false);
        ItemInfoPanel(root, "item_txt", PanelX, ListY);
        ShopPanel(root);
        UiBuild.Node(root, "remove_txt", PanelX, ListY, 10, 10).SetActive(false);
        var gold = UiBuild.Node(root, "re_gold", PanelX, 282, 300, 40);
        foreach (var icon in new[] { "icon", "icon_kakin", "icon_girudo", "icon_mission" })
            CoinIcon(gold, icon, -120, 0, 24);
        gold.SetActive(false);
        EmptyWindow(root, "empty", ListX, ListY);
        return root;
    }

    /// <summary>The title window: the icon, the title and the subtitle.</summary>
    public static SceneObject Title(SceneObject root, string name, float x, float y)
    {
        var title = CommonDialogs.Window(root, name, ListWidth, 62);
        title.UiRect().AnchoredPosition = new Vector2(x, y);
        var icon = UiBuild.Node(title, "menu_icon", -ListWidth / 2 + 30, 0, 40, 40);
        // The lists' own title icon (a satchel); a list that has an icon of its own puts it in its place.
        var bag = Parts.UiPattern.GetSprite(Orvenne.Patterns.UiSheetLayout.ItemBag);
        var img = UiBuild.Panel(icon, "item", bag != null ? Color32.White : Gold, 0, 0, 36, 36);
        img.Sprite = bag;
        img.RaycastTarget = false;
        Text(title, "TEXT1", "", 24, Gold, -ListWidth / 2 + 56, 12, 460);
        Text(title, "TEXT2", "", 16, Dim, -ListWidth / 2 + 56, -14, 460);
        return title;
    }

    /// <summary>
    /// A framed list of <paramref name="rows"/> rows in view: the scroll view "dataList" (its row templates under
    /// "dataList/list/select") and the scroll bar "scrollbar" beside it.
    /// </summary>
    public static void ListFrame(SceneObject root, float x, float y, float rowHeight, int rows, float width)
    {
        float h = rowHeight * rows;
        var frame = CommonDialogs.Window(root, "list_frame", width, h + 28);
        frame.UiRect().AnchoredPosition = new Vector2(x, y);
        var view = ElementTemplates.ScrollViewV(root, "dataList", x - 18, y, width - 64, h).Object;
        var list = UiBuild.Node(view, "list", 0, 0, width - 64, rowHeight);
        var group = UiBuild.Node(list, "select", 0, 0, width - 64, rowHeight);
        group.Add<VerticalLayout>();
        ElementTemplates.ScrollBarV(root, "scrollbar", x + width / 2 - 26, y, 26, h);
    }

    /// <summary>
    /// A shop row's right side, inside the list's viewport (narrower than the row): the price's last digit ends
    /// 6 pixels inside it, its icon stands left of six places (prices stay below 524,288), the quantity box (50 wide,
    /// by its centre) left of the icon and the held count's text ends 5 pixels left of the box.
    /// </summary>
    public const float ShopCountWidth = 40, PriceDigitWidth = 10, PricePlaces = 8;
    public static float ShopPriceRight(float w) => -w / 2 + ListWidth - 64 - 6;
    public static float ShopPriceIconX(float w) => ShopPriceRight(w) - 6 * PriceDigitWidth - 12;
    public static float ShopBoxX(float w) => ShopPriceIconX(w) - 11 - 11 - 25;
    public static float ShopCountX(float w) => ShopBoxX(w) - 25 - 5 - ShopCountWidth;

    /// <summary>A list row: the frame, the lit frame, the normal and the selected look (icon, marks, name, count), the cursor.</summary>
    public static SceneObject Row(SceneObject parent, string name, float w, bool shop)
    {
        var row = ElementTemplates.ListRowBase(parent, name, w, RowHeight, RowFill, RowOn);
        foreach (var (look, ink) in new[] { ("item_txt1", Ink), ("item_txt2", Color32.White) })
        {
            var l = UiBuild.Node(row, look, 0, 0, w, RowHeight);
            UiBuild.Panel(l, "item_icon", Color32.White, -w / 2 + 26, 0, 32, 32).RaycastTarget = false;
            var eq = UiBuild.Panel(l, "equip_icon", Gold, -w / 2 + 40, -10, 12, 12);
            eq.RaycastTarget = false;
            eq.Object.SetActive(false);
            // A shop row's right side holds the quantity box and the price: the held count ends left of the box.
            float countX = shop ? ShopCountX(w) : w / 2 - 110, countW = shop ? ShopCountWidth : 96;
            Text(l, "TEXT1", "", 22, ink, -w / 2 + 50, 0, shop ? countX - (-w / 2 + 50) : w - 170);
            var n = Text(l, "TEXT2", "", 22, ink, countX, 0, countW);
            n.Alignment = TextAlign.MidlineRight;
        }
        row.FindByPath("item_txt2")!.SetActive(false);
        if (shop)
        {
            var sold = UiBuild.Text(row, "TEXT3", "SOLD OUT", 18, TextAlign.MidlineCenter, new Color32(255, 90, 90), w / 2 - 80, 0, 120, 24);
            sold.Object.SetActive(false);
            var cat = UiBuild.Node(row, "category1", ShopBoxX(w), 0, 50, 30);
            UiBuild.Panel(cat, "frame_o", RowOn, 0, 0, 46, 28).RaycastTarget = false;
            ElementTemplates.Digits(cat, "number", 0, 0, 2, 12, 20);
            float right = ShopPriceRight(w), digits = PricePlaces * PriceDigitWidth;
            var gold = UiBuild.Node(row, "gold", right - digits / 2, 0, digits, 30);
            ElementTemplates.Digits(gold, "gold_number", 0, 0, (int)PricePlaces, PriceDigitWidth, 20);
            foreach (var icon in new[] { "icon", "icon_kakin", "icon_girudo", "icon_mission" })
                CoinIcon(gold, icon, ShopPriceIconX(w) - (right - digits / 2), 0, 20);
        }
        return row;
    }

    /// <summary>
    /// A price or purse icon: the gold coin of the UI sheet (a plain gold square without the sheet); the premium,
    /// arena and guild coin icons replace its sprite where a list shows those balances.
    /// </summary>
    public static Image CoinIcon(SceneObject parent, string name, float x, float y, float size)
    {
        var coin = Parts.UiPattern.GetSprite(Orvenne.Patterns.UiSheetLayout.GoldCoin);
        var img = UiBuild.Panel(parent, name, coin != null ? Color32.White : Gold, x, y, size, size);
        img.Sprite = coin;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>The explanation panel: the heading, three description lines, five flavour lines, the price and use-count lines.</summary>
    public static SceneObject ItemInfoPanel(SceneObject root, string name, float x, float y)
    {
        float h = RowHeight * Constants.ITEM_IN_VIEW + 28;
        var w = CommonDialogs.Window(root, name, PanelWidth, h);
        w.UiRect().AnchoredPosition = new Vector2(x, y);
        Text(w, "TEXT1", "", 22, Gold, -PanelWidth / 2 + 24, h / 2 - 26, 300);
        var frame = UiBuild.Panel(w, "frame_o", new Color32(0, 0, 0, 60), 0, h / 2 - 110, PanelWidth - 32, 104);
        frame.RaycastTarget = false;
        var c1 = UiBuild.Node(w, "category1", 0, h / 2 - 110, PanelWidth - 40, 100);
        for (int i = 0; i < 3; i++) Text(c1, "TEXT" + (i + 1), "", 19, Ink, -PanelWidth / 2 + 36, 30 - i * 30, PanelWidth - 60);
        Line(w, h / 2 - 168);
        // The flavour lines (three at most) start under the description's box and its separator.
        var c2 = UiBuild.Node(w, "category2", 0, -14, PanelWidth - 40, 130);
        for (int i = 0; i < 5; i++) Text(c2, "TEXT" + (i + 1), "", 17, Dim, -PanelWidth / 2 + 36, -i * 28, PanelWidth - 60);
        Line(w, -h / 2 + 78);
        var c3 = UiBuild.Node(w, "category3", 0, -h / 2 + 56, PanelWidth - 40, 30);
        Text(c3, "TEXT1", "", 18, Dim, -PanelWidth / 2 + 36, 0, 160);
        Text(c3, "TEXT2", "", 18, Ink, -PanelWidth / 2 + 200, 0, 280);
        var c4 = UiBuild.Node(w, "category4", 0, -h / 2 + 26, PanelWidth - 40, 30);
        Text(c4, "TEXT1", "", 18, Dim, -PanelWidth / 2 + 36, 0, 160);
        Text(c4, "TEXT2", "", 18, Ink, -PanelWidth / 2 + 200, 0, 280);
        return w;
    }

    private static void Line(SceneObject parent, float y) =>
        UiBuild.Panel(parent, "line", new Color32(150, 172, 232, 120), 0, y, PanelWidth - 40, 2).RaycastTarget = false;

    /// <summary>
    /// The shop panel: the explanation under "item_txt" (description, flavour and use-count lines), then the purse
    /// and the basket's total under "gold", and the confirm button "select_button" beside them.
    /// </summary>
    public static SceneObject ShopPanel(SceneObject root)
    {
        float h = RowHeight * Constants.ITEM_IN_VIEW + 28;
        var shop = UiBuild.Node(root, "shop_txt", PanelX, ListY, PanelWidth, h);
        var w = CommonDialogs.Window(shop, "item_txt", PanelWidth, h);
        Text(w, "TEXT1", "", 22, Gold, -PanelWidth / 2 + 24, h / 2 - 26, 300);
        var frame = UiBuild.Panel(w, "frame_o", new Color32(0, 0, 0, 60), 0, h / 2 - 100, PanelWidth - 32, 96);
        frame.RaycastTarget = false;
        var c1 = UiBuild.Node(w, "category1", 0, h / 2 - 100, PanelWidth - 40, 90);
        for (int i = 0; i < 3; i++) Text(c1, "TEXT" + (i + 1), "", 19, Ink, -PanelWidth / 2 + 36, 28 - i * 28, PanelWidth - 60);
        Line(w, h / 2 - 154);
        // The flavour lines start under the description's box and its line.
        var c2 = UiBuild.Node(w, "category2", 0, -10, PanelWidth - 40, 100);
        for (int i = 0; i < 5; i++) Text(c2, "TEXT" + (i + 1), "", 16, Dim, -PanelWidth / 2 + 36, 16 - i * 19, PanelWidth - 60);
        var c3 = UiBuild.Node(w, "category3", 0, -76, PanelWidth - 40, 24);
        Text(c3, "TEXT1", "", 16, Dim, -PanelWidth / 2 + 36, 0, 160);
        Text(c3, "TEXT2", "", 16, Ink, -PanelWidth / 2 + 200, 0, 280);
        var c4 = UiBuild.Node(w, "category4", 0, -76, PanelWidth - 40, 24);
        Text(c4, "TEXT1", "", 16, Dim, -PanelWidth / 2 + 36, 0, 160);
        Text(c4, "TEXT2", "", 16, Ink, -PanelWidth / 2 + 200, 0, 280);
        Line(w, -94);
        var gold = UiBuild.Node(shop, "gold", 0, -h / 2 + 40, PanelWidth, 64);
        Text(gold, "TEXT1", "", 19, Dim, -PanelWidth / 2 + 30, 14, 110);
        Text(gold, "TEXT2", "", 19, Dim, -PanelWidth / 2 + 30, -16, 110);
        foreach (var (name, y) in new[] { ("re_gold", 14f), ("gold_total", -16f) })
        {
            var row = UiBuild.Node(gold, name, -60, y, 200, 26);
            CoinIcon(row, "icon", -86, 0, 22);
            ElementTemplates.Digits(row, "gold_number", 20, 0, 8, 14, 22);
        }
        CommonDialogs.ChoiceButton(shop, "select_button", PanelWidth / 2 - 100, -h / 2 + 40, 170);
        shop.SetActive(false);
        return shop;
    }

    /// <summary>The window of an empty list: two lines where the list stands, and an explanation beside it.</summary>
    public static SceneObject EmptyWindow(SceneObject root, string name, float x, float y)
    {
        var empty = UiBuild.Node(root, name, 0, 0, 1136, 640);
        var list = CommonDialogs.Window(empty, "item_list", ListWidth, RowHeight * Constants.ITEM_IN_VIEW + 28);
        list.UiRect().AnchoredPosition = new Vector2(x, y);
        var c1 = UiBuild.Node(list, "category1", 0, 0, ListWidth - 40, 80);
        UiBuild.Text(c1, "TEXT1", "", 22, TextAlign.MidlineCenter, Ink, 0, 16, ListWidth - 60, 32);
        UiBuild.Text(c1, "TEXT2", "", 22, TextAlign.MidlineCenter, Ink, 0, -16, ListWidth - 60, 32);
        var rem = ItemInfoPanel(empty, "remove_txt", PanelX, y);
        Text(rem, "TEXT1", "", 22, Gold, -PanelWidth / 2 + 24, 0, 10);
        empty.SetActive(false);
        return empty;
    }

    private static Label Text(SceneObject parent, string name, string text, float size, Color32 color, float x, float y, float w)
    {
        if (parent.FindByPath(name)?.GetComponent<Label>() is { } existing) return existing;
        var l = UiBuild.Text(parent, name, text, size, TextAlign.MidlineLeft, color, x, y, w, size + 10);
        l.Rect!.Pivot = new Vector2(0, 0.5f);
        l.WordWrap = false;
        return l;
    }

    /// <summary>A list shorter than its view starts at the view's top.</summary>
    public static void FitContent<T>(Elements.UiScrollListV<T> list, float viewHeight) where T : class, IMapperElement, new()
    {
        if (list.ScrollView.Content is { } content && content.SizeDelta.Y < viewHeight)
            content.SizeDelta = content.SizeDelta with { Y = viewHeight };
    }

    /// <summary>After a drag, a selection out of view moves to the nearest row in view, silently.</summary>
    public static void FollowDrag(int selected, int first, int last, Action<int> select)
    {
        Bridge.Instance.SysSe(false);
        if (selected < first) select(first);
        else if (selected > last) select(last);
        Bridge.Instance.SysSe(true);
    }

    /// <summary>The count text of a row: " Gold" after the money row's amount, " x" before any other count.</summary>
    public static string CountText(Info.Item.HaveItem item, int xEntry = 764) =>
        item.ItemId == 9999 ? item.Amount + TEXT5.no[763] : TEXT5.no[xEntry] + item.Amount;
}
