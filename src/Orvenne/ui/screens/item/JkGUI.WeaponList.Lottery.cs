using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

// The weapon and armour lists' lottery parts: the prize lists' title block and row (its rarity mark, the box's
// pieces, the pieces left and the chance of each), and the soft keys of the element set.
public static partial class WeaponList
{
    public sealed partial class UiElements
    {
        /// <summary>The soft key "soft_button" (labelled, no action); the lottery's reset, break-up and sale keys stay unbound.</summary>
        public UiSoftButton? DiscardButton, ResetButton, BunkaiButton, SaleButton;

        // The prize lists' title: "List" / "Probability" on the weapon list, the shop line on the armour list; no count.
        private void BindLotteryTitle(LayoutMapper m, bool armour)
        {
            title = m.FindComponent<Label>(Constants.PATH_GATYA_TITLE);
            title_setumei = m.FindComponent<Label>(Constants.PATH_GATYA_TITLE_SETUMEI);
            title_cnt = null;
            title_icon = m.FindComponent<Image>(Constants.PATH_GATYA_TITLE_ICON);
            if (title != null) title.Text = TEXT5.no[armour ? 436 : 663];
            if (title_setumei != null) title_setumei.Text = TEXT5.no[armour ? 437 : 664];
        }

        private void BindSoftButtons(LayoutMapper m, bool armour)
        {
            if (m.Find(Constants.PATH_SOFT_BUTTON) == null) return;
            DiscardButton = m.GetElement<UiSoftButton>(Constants.PATH_SOFT_BUTTON);
            DiscardButton.SetText(TEXT5.no[armour ? 438 : 665]);
        }
    }

    public sealed partial class ItemElements
    {
        public const string PATH_LOTTERY_MAX = "category1/value/number", PATH_LOTTERY_NUM_MAX = "category1/max_value/number",
            PATH_PERCENT = "category4/value/number", PATH_PERCENT_TEXT = "category4/TEXT1",
            PATH_REMAINING = "category5/value/number", PATH_REMAINING_TEXT = "category5/TEXT1";

        public Label? m_MaxText;
        public UiNumber? m_Percent, m_Remaining, m_NumMax, m_Num;

        // The lottery row's own parts (a row without them leaves them unset): "Max." and the box's pieces, the chance and
        // the pieces left under their labels; the rarity mark shows on every row of a prize list.
        private void BindLottery(LayoutMapper mapper)
        {
            m_MaxText = mapper.FindComponent<Label>(PATH_LOTTERY_MAX);
            if (m_MaxText != null) m_MaxText.Text = TEXT5.no[_armour ? 443 : 669];
            var digits = UiNumberResource.GetSprite();
            if (mapper.Find(PATH_PERCENT) != null)
            {
                m_Percent = UiNumberUtility.Make(mapper, PATH_PERCENT, 5, digits, 0, false);
                if (mapper.FindComponent<Label>(PATH_PERCENT_TEXT) is { } p) p.Text = TEXT5.no[_armour ? 444 : 670];
            }
            if (mapper.Find(PATH_REMAINING) != null)
            {
                m_Remaining = UiNumberUtility.Make(mapper, PATH_REMAINING, 2, digits, 0, false);
                if (mapper.FindComponent<Label>(PATH_REMAINING_TEXT) is { } r) r.Text = TEXT5.no[_armour ? 445 : 671];
            }
            if (mapper.Find(PATH_LOTTERY_NUM_MAX) != null) m_NumMax = UiNumberUtility.Make(mapper, PATH_LOTTERY_NUM_MAX, 2, digits, 0, false);
            Rarity ??= mapper.FindComponent<Image>(PATH_RARITY);
            SetRarity(OwnListMode is 700 or 701);
        }

        public void SetIsSoubi(bool isSoubi) => IsSoubi = isSoubi;

        /// <summary>Shows or hides the basket count's frame and digits.</summary>
        public void isBuyNumActive(bool active)
        {
            MaxFrame?.SetActive(active);
            m_NumberBuyNum?.SetActive(active);
        }

        /// <summary>The pieces left, the box's pieces and a count, over all their places (a negative value as the widget shows it).</summary>
        public void SetRemaining(int value) => m_Remaining?.SetNumber(value, 0, -1, UiNumber.Blank, false, false);
        public void SetNumMax(int max) => m_NumMax?.SetNumber(max, 0, -1, UiNumber.Blank, false, false);
        public void SetNum(int num) => m_Num?.SetNumber(num, 0, -1, UiNumber.Blank, false, false);

        /// <summary>A chance as two whole places (the tens blank below 10), a point and two decimals.</summary>
        public void SetPercent(int value, int value2) => m_Percent?.SetGatyaNumber(value, value2);
    }

    /// <summary>The chance of a prize of which <paramref name="left"/> pieces remain among <paramref name="all"/>: whole percent and two decimals.</summary>
    public static (int Whole, int Decimals) LotteryChance(int left, int all)
    {
        if (all < 1 || left < 1) return (0, 0);
        long hundredths = (long)left * 10000 / all;
        return ((int)(hundredths / 100), (int)(hundredths % 100));
    }

    // The prize lists' title block over the list, the lottery row and the soft key (all hidden until a list takes them).
    private static void LotteryParts(SceneObject root, SceneObject date)
    {
        var title = SuppliesList.Title(root, "gacha_title", SuppliesList.ListX, 282);
        title.FindByPath("menu_icon/item")!.Name = "shop";
        title.SetActive(false);
        float w = SuppliesList.ListWidth - 40, right = -w / 2 + SuppliesList.ListWidth - 64 - 6;
        var row = SuppliesList.Row(date, "select_gacha_button", w, false);
        foreach (var look in new[] { "item_txt1", "item_txt2" })
        {
            var l = row.FindByPath(look)!;
            if (l.FindByPath("TEXT1")?.GetComponent<Label>() is { } name) name.Rect!.SizeDelta = new Vector2(UiElements.LotteryNameWidth - 60, name.Rect.SizeDelta.Y);
            // The held count gives way to the box's figures.
            l.FindByPath("TEXT2")?.SetActive(false);
            var cat = UiBuild.Node(l, "category", -w / 2 + 50 + UiElements.LotteryNameWidth - 54, 0, 100, SuppliesList.RowHeight);
            for (int i = 0; i < 4; i++)
            {
                var t = UiBuild.Text(cat, "TEXT" + (i + 1), "", i == 0 ? 16 : 20, TextAlign.MidlineLeft, i == 0 ? SuppliesList.Dim : SuppliesList.Ink,
                    CategoryX[i], 0, CategoryWidth[i], 28);
                t.Rect!.Pivot = new Vector2(0, 0.5f);
                t.WordWrap = false;
            }
        }
        // Right to left: the chance ("Probability" over it), the pieces left ("Remaining"), "Max." and the box's pieces.
        var chance = Figure(row, "category4", right - 38, 5, 11, 60);
        UiBuild.Text(chance, "TEXT2", "%", 14, TextAlign.MidlineLeft, SuppliesList.Ink, 35, -10, 12, 18).RaycastTarget = false;
        Figure(row, "category5", right - 94, 2, 12, 54);
        var max = UiBuild.Node(row, "category1", right - 139, 0, 46, SuppliesList.RowHeight);
        var mv = UiBuild.Node(max, "value", 0, 11, 46, 18);
        UiBuild.Text(mv, "number", "", 12, TextAlign.MidlineCenter, SuppliesList.Dim, 0, 0, 46, 18).RaycastTarget = false;
        ElementTemplates.Digits(max, "max_value", 0, -10, 2, 12, 18);
        var rarity = UiBuild.Panel(row, "rarity_icon", Color32.White, -w / 2 + 14, 12, 18, 18);
        rarity.RaycastTarget = false;
        rarity.Object.SetActive(false);
        row.SetActive(false);
        QuestScreen.SoftKey(root, Constants.PATH_SOFT_BUTTON, 440, -280).SetActive(false);
    }

    // A figure of the lottery row: its label above, its digits below.
    private static SceneObject Figure(SceneObject row, string name, float x, int places, float digitW, float labelW)
    {
        var c = UiBuild.Node(row, name, x, 0, labelW, SuppliesList.RowHeight);
        UiBuild.Text(c, "TEXT1", "", 12, TextAlign.MidlineCenter, SuppliesList.Dim, 0, 11, labelW, 18).RaycastTarget = false;
        ElementTemplates.Digits(c, "value", 0, -10, places, digitW, 18);
        return c;
    }
}
