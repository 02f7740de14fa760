global using Btl07_Result01 = Orvenne.JkGUI.DropItemWindow;
using Orvenne.GTEXT6;

namespace Orvenne.JkGUI;

// Screen code Btl07_Result01.
/// <summary>
/// The drop-item window's paths, element set, entry and template: three window variants ("dialogK/get_list1"
/// to "get_list3", one to three rows of three items), each with its title, item grid ("list/get/get_item")
/// and "Item Info" button.
/// </summary>
public static class DropItemWindow
{
    public static class Constants
    {
        public static readonly string[] PATH_LIST_TBL = ["dialogK/get_list1", "dialogK/get_list2", "dialogK/get_list3"];
        public const string PATH_SELECT_BUTTON = "select_button", PATH_LIST = "list", PATH_ITEM = "list/get/get_item",
            PATH_FRAME = "frame_d", PATH_TITLE = "name/TEXT1", PATH_BUTTON_TEXT = "select_button/TEXT1";
    }

    /// <summary>Shows the chosen variant (its title and button label set) and hides the others.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public int m_LineMax;

        public UiElements(int lineMax, LayoutMapper mapper)
        {
            m_LineMax = lineMax;
            Initialize(mapper);
        }

        public override void OtherInit()
        {
            for (int i = 0; i < Constants.PATH_LIST_TBL.Length; i++)
            {
                if (Mapper!.Find(Constants.PATH_LIST_TBL[i]) is not { } variant) continue;
                variant.SetActive(i == m_LineMax);
                if (i == m_LineMax) SetTexts(Mapper, i);
            }
        }

        /// <summary>Writes variant <paramref name="variant"/>'s title and button label.</summary>
        public static void SetTexts(LayoutMapper mapper, int variant)
        {
            var paths = VariantPaths[variant];
            if (mapper.FindComponent<Label>(paths[Constants.PATH_TITLE]) is { } title) title.Text = TEXT6.no[15];
            if (mapper.FindComponent<Label>(paths[Constants.PATH_BUTTON_TEXT]) is { } label) label.Text = TEXT6.no[16];
        }

        /// <summary>A path inside the chosen variant (the variant itself for none); the screen's own paths are made once.</summary>
        public string GetConstantsPath(string? target) =>
            string.IsNullOrEmpty(target) ? Constants.PATH_LIST_TBL[m_LineMax]
            : VariantPaths[m_LineMax].TryGetValue(target, out var path) ? path : Constants.PATH_LIST_TBL[m_LineMax] + "/" + target;

        // The paths the window asks for inside each variant.
        private static readonly Dictionary<string, string>[] VariantPaths = [.. Constants.PATH_LIST_TBL.Select(v =>
            new[] { Constants.PATH_SELECT_BUTTON, Constants.PATH_LIST, Constants.PATH_ITEM, Constants.PATH_FRAME, Constants.PATH_TITLE, Constants.PATH_BUTTON_TEXT }
                .ToDictionary(t => t, t => v + "/" + t, StringComparer.Ordinal))];
    }

    /// <summary>
    /// The amount a cell shows ("x3"), one text for each amount of one language's format (<see cref="Utility.KeptTexts"/>),
    /// made the first time that amount is shown or ahead with <see cref="PrepareAmounts"/>.
    /// </summary>
    public static string AmountText(int amount) => Utility.KeptTexts.Of(TEXT6.no[18], amount);

    /// <summary>Makes the amount texts a cell can show (2 to 99: a stack holds at most 99).</summary>
    public static void PrepareAmounts()
    {
        for (int n = 2; n < 100; n++) AmountText(n);
    }

    /// <summary>One gained item: icon, name and amount.</summary>
    public sealed class DropItemInfo : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public int ItemId { get; private set; } = -1;
        public Image? Icon { get; private set; }
        public Label? Name { get; private set; }
        public Label? Num { get; private set; }
        public int Count { get; set; }

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Icon = mapper.FindComponent<Image>("item_icon");
            Name = mapper.FindComponent<Label>("TEXT1");
            Num = mapper.FindComponent<Label>("TEXT2");
        }

        /// <summary>
        /// A single item, and with the new weapon system a weapon or an armour, shows no amount. The icon is taken from
        /// <paramref name="icons"/> when it holds the item's (made ahead), else made.
        /// </summary>
        public void SetItem(Info.Item info, Info.Item.HaveItem item, bool isWepNewSystem, IReadOnlyDictionary<int, UiSprite?>? icons = null)
        {
            ItemId = item.ItemId;
            if (Icon != null)
            {
                Icon.Sprite = icons != null && icons.TryGetValue(item.ItemId, out var kept) ? kept : info.GetIcon(item.ItemId);
                Icon.Enabled = Icon.Sprite != null;
            }
            if (Name != null) Name.Text = info.GetName(item.ItemId);
            if (Num == null) return;
            var cat = info.GetCategory(item.ItemId);
            bool plain = item.Amount == 1 || isWepNewSystem && cat is Info.Item.EItemCategory.TYPE_WEP or Info.Item.EItemCategory.TYPE_AMR;
            Num.Enabled = !plain;
            if (!plain) Num.Text = AmountText(item.Amount);
        }
    }

    public const float CellW = 200, CellH = 48, CellSpacingX = 10, CellSpacingY = 8, WindowW = 660, TitleH = 50, ButtonRowH = 78;

    /// <summary>The height of the variant with <paramref name="rows"/> rows.</summary>
    public static float WindowH(int rows) => TitleH + rows * CellH + (rows - 1) * CellSpacingY + 16 + ButtonRowH;

    /// <summary>Builds the template under the screen's root.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var dialog = UiBuild.Node(root, "dialogK", 0, 20, WindowW, WindowH(3));
        for (int v = 0; v < Constants.PATH_LIST_TBL.Length; v++) Variant(dialog, "get_list" + (v + 1), v + 1);
        return root;
    }

    private static void Variant(SceneObject dialog, string name, int rows)
    {
        float h = WindowH(rows);
        var win = CommonDialogs.Window(dialog, name, WindowW, h);
        var frame = UiBuild.Panel(win, "frame_d", new Color32(0, 0, 0, 0), 0, 0, 0, 0);
        frame.Rect!.Stretch();
        frame.Object.SetSiblingIndex(0);
        var title = UiBuild.Node(win, "name", 0, -8, WindowW - 40, TitleH - 8, 0.5f, 1);
        UiBuild.Text(title, "TEXT1", "", 24, TextAlign.MidlineCenter, CommonDialogs.Highlight);

        float gridH = rows * CellH + (rows - 1) * CellSpacingY;
        var list = UiBuild.Node(win, "list", 0, -TitleH, 3 * CellW + 2 * CellSpacingX, gridH, 0.5f, 1);
        var grid = list.Add<GridLayout>();
        grid.CellSize = new Vector2(CellW, CellH);
        grid.Spacing = new Vector2(CellSpacingX, CellSpacingY);
        grid.Enabled = false;   // the screen centres the entries itself
        var get = UiBuild.Node(list, "get");
        get.UiRect().Stretch();
        var item = UiBuild.Node(get, "get_item", 0, -CellH / 2, CellW, CellH, 0.5f, 1);
        item.UiRect().Pivot = new Vector2(0.5f, 0.5f);
        UiBuild.Panel(item, "plate", new Color32(30, 40, 86, 255), 0, 0, CellW, CellH).RaycastTarget = false;
        UiBuild.Panel(item, "item_icon", Color32.White, 8, 0, 32, 32, 0, 0.5f).RaycastTarget = false;
        var itemName = UiBuild.Text(item, "TEXT1", "", 16, TextAlign.MidlineLeft, CommonDialogs.TextColor, 46, 0, CellW - 96, CellH - 8, 0, 0.5f);
        itemName.WordWrap = false;
        UiBuild.Text(item, "TEXT2", "", 16, TextAlign.MidlineRight, CommonDialogs.TextColor, -8, 0, 48, CellH - 8, 1, 0.5f);

        CommonDialogs.ChoiceButton(win, "select_button", 0, -h / 2 + ButtonRowH / 2 + 4, 240);
    }
}
