using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class SuppliesList
{
    /// <summary>
    /// A row of the item lists: the frame, the lit frame, the normal look and the selected look (each with icon,
    /// equipped mark, name and count), the optional sold-out and maximum texts, the quantity and price digits of the
    /// shop rows with their currency icon, and the cursor. A tap calls <see cref="m_ClickAction"/> with <see cref="Id"/>.
    /// </summary>
    public class ItemElements : SelectableElement
    {
        public const string PATH_FRAME = "buttonS", PATH_ON_FRAME = "button_on", PATH_ITEM_OBJ = "item_txt1", PATH_ICON = "item_txt1/item_icon",
            PATH_EQUIP_ICON = "item_txt1/equip_icon", PATH_NAME = "item_txt1/TEXT1", PATH_NUMBER = "item_txt1/TEXT2",
            PATH_ACTIVE_ITEM_OBJ = "item_txt2", PATH_ACTIVE_ICON = "item_txt2/item_icon", PATH_ACTIVE_EQUIP_ICON = "item_txt2/equip_icon",
            PATH_ACTIVE_NAME = "item_txt2/TEXT1", PATH_ACTIVE_NUMBER = "item_txt2/TEXT2", PATH_SOLD_OUT = "./TEXT3",
            PATH_MAX = "./category1/TEXT1", PATH_MAX_FRAME = "./category1/frame_o", PATH_RARITY = "rarity_icon", PATH_CURSOR = "CursorSA",
            PATH_PRICE = "gold/gold_number/number", PATH_ICON_GOLD = "gold/icon", PATH_ICON_KAKIN = "gold/icon_kakin",
            PATH_ICON_GIRUDO = "gold/icon_girudo", PATH_ICON_MISSION = "gold/icon_mission", PATH_BUY_NUM = "category1/number/number";

        public static readonly Color32 Grey = new(128, 128, 128);

        public Image? Frame, m_OnFrame, Icon, EquIcon, m_ActiveIcon, m_ActiveEquIcon, m_Gold, m_Kakin, m_Guild, m_Mission, Rarity;
        public SceneObject? m_ItemObj, m_ItemActiveObj, MaxFrame;
        /// <summary>The marks a row may carry (each optional): the check mark, the closed and open locks, the check frame.</summary>
        public Image? m_CheckIcon, m_LockClose, m_LockOpen;
        public SceneObject? m_CheckFrame;
        public Label? TextName, TextNumber, m_ActiveTextName, m_ActiveTextNumber, TextSoldOut, TextMax;
        public Vector4 m_TextNameColor = Vector4.One, m_TextNumberColor = Vector4.One;
        public UiNumber? m_NumberBuyNum, m_NumberGold;
        public Color32 m_DigitColor = Color32.White;
        public bool IsPossible { get; private set; } = true;
        public Action<int>? m_ClickAction;
        private Graphic?[]? _tinted;
        private Vector4[]? _base;

        public ItemElements() { }
        public ItemElements(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Frame = mapper.FindComponent<Image>(PATH_FRAME);
            m_ItemObj = mapper.Find(PATH_ITEM_OBJ);
            Icon = mapper.FindComponent<Image>(PATH_ICON);
            EquIcon = mapper.FindComponent<Image>(PATH_EQUIP_ICON);
            TextName = mapper.FindComponent<Label>(PATH_NAME);
            TextNumber = mapper.FindComponent<Label>(PATH_NUMBER);
            TextSoldOut = mapper.FindComponent<Label>(PATH_SOLD_OUT);
            TextMax = mapper.FindComponent<Label>(PATH_MAX);
            MaxFrame = mapper.Find(PATH_MAX_FRAME);
            if (mapper.Find(PATH_BUY_NUM) != null)
            {
                m_NumberBuyNum = UiNumberUtility.Make(mapper, PATH_BUY_NUM, 2, UiNumberResource.GetSprite(), 0, false);
                TextMax = null;
                MaxFrame = null;
            }
            m_OnFrame = mapper.FindComponent<Image>(PATH_ON_FRAME);
            m_ItemActiveObj = mapper.Find(PATH_ACTIVE_ITEM_OBJ);
            m_ActiveIcon = mapper.FindComponent<Image>(PATH_ACTIVE_ICON);
            m_ActiveEquIcon = mapper.FindComponent<Image>(PATH_ACTIVE_EQUIP_ICON);
            m_ActiveTextName = mapper.FindComponent<Label>(PATH_ACTIVE_NAME);
            m_ActiveTextNumber = mapper.FindComponent<Label>(PATH_ACTIVE_NUMBER);
            if (m_ActiveTextName != null) m_TextNameColor = m_ActiveTextName.ColorF;
            if (m_ActiveTextNumber != null) m_TextNumberColor = m_ActiveTextNumber.ColorF;
            BindPrice(mapper);
            m_CheckIcon = mapper.FindComponent<Image>("check_icon");
            m_LockClose = mapper.FindComponent<Image>("lock_c_icon");
            m_LockOpen = mapper.FindComponent<Image>("lock_o_icon");
            m_CheckFrame = mapper.Find("check_frame");
            SetRarity(Constants.listmode == 106);
            Move = new SelectableMove();
            Cursor = mapper.FindComponent<Image>(PATH_CURSOR) is { } c ? new SelectableCursor(c, c) : null;
            TakeButton(Root);
            Activate();
            SetSelectedSub(false, false);
        }

        /// <summary>The list mode of the screen the row belongs to (the supplies screen's for its own rows).</summary>
        protected virtual int OwnListMode => Constants.listmode;

        /// <summary>
        /// The row's currency: premium (103) or guild coins (107) by its own screen's list mode, else mission points
        /// when the supplies screen's list mode is 108, else gold.
        /// </summary>
        public static string PriceIconPath(int ownListMode, int suppliesListMode) => ownListMode switch
        {
            103 => PATH_ICON_KAKIN,
            107 => PATH_ICON_GIRUDO,
            // A row of a mission-point exchange shows mission points whichever screen of the shop opened first.
            108 => PATH_ICON_MISSION,
            _ => suppliesListMode == 108 ? PATH_ICON_MISSION : PATH_ICON_GOLD,
        };

        // The price digits and the one currency icon of the list mode; the plain row has neither.
        private void BindPrice(LayoutMapper mapper)
        {
            if (mapper.Find(PATH_PRICE) == null) return;
            m_NumberGold = UiNumberUtility.Make(mapper, PATH_PRICE, 8, UiNumberResource.GetSprite(), 0, false);
            string shown = PriceIconPath(OwnListMode, Constants.listmode);
            foreach (var p in new[] { PATH_ICON_GOLD, PATH_ICON_KAKIN, PATH_ICON_GIRUDO, PATH_ICON_MISSION })
                mapper.Find(p)?.SetActive(p == shown);
            var icon = mapper.FindComponent<Image>(shown);
            switch (shown)
            {
                case PATH_ICON_KAKIN: m_Kakin = icon; break;
                case PATH_ICON_GIRUDO: m_Guild = icon; break;
                case PATH_ICON_MISSION: m_Mission = icon; break;
                default: m_Gold = icon; break;
            }
            // The other currencies' rows show the core's icon of that currency where it has one (the template's is the gold coin).
            var own = shown switch
            {
                PATH_ICON_KAKIN => Bridge.Sprite.GetMenuKakinPointSprite(),
                PATH_ICON_GIRUDO => Bridge.Sprite.GetMenuGuildPointSprite(),
                PATH_ICON_MISSION => Bridge.Sprite.GetMenuMissionPointSprite(),
                _ => null,
            };
            if (own != null && icon != null) icon.Sprite = own;
            m_NumberGold.SetNumber(0, 0, -1, UiNumber.Blank, false, true);
        }

        public void SetId(int id) => Id = id;

        public override void SetSelected(bool selected) => SetSelectedSub(selected, true);

        /// <summary>The selected look: the lit frame and the selected copy of icon, marks and texts (dimmed still when unavailable).</summary>
        public void SetSelectedSub(bool selected, bool sound)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_OnFrame?.Object.SetActive(selected);
            m_ItemObj?.SetActive(!selected);
            m_ItemActiveObj?.SetActive(selected);
            if (!selected) return;
            Copy(Icon, m_ActiveIcon);
            Copy(EquIcon, m_ActiveEquIcon);
            if (m_ActiveTextName != null && TextName != null)
            {
                m_ActiveTextName.Text = TextName.Text;
                m_ActiveTextName.FontSize = TextName.FontSize;
                m_ActiveTextName.ColorF = IsPossible ? m_TextNameColor : TextName.ColorF;
            }
            if (m_ActiveTextNumber != null && TextNumber != null)
            {
                m_ActiveTextNumber.Text = TextNumber.Text;
                m_ActiveTextNumber.ColorF = IsPossible ? m_TextNumberColor : TextNumber.ColorF;
            }
        }

        private static void Copy(Image? from, Image? to)
        {
            if (from == null || to == null) return;
            to.Sprite = from.Sprite;
            to.ColorF = from.ColorF;
            to.Object.SetActive(from.Object.ActiveSelf);
        }

        public void SetPossible(bool possible) => IsPossible = possible;

        /// <summary>Full brightness when available; half, grey digits and (unavailable only) the sold-out label otherwise.</summary>
        public void SetButtonColor(bool isPossible, bool setSoldOut)
        {
            float f = isPossible ? 1f : 0.5f;
            m_DigitColor = isPossible ? Color32.White : Grey;
            if (!isPossible) IsPossible = false;
            // Each part keeps its own hue: the factor scales the colour it was built with.
            _tinted ??= [m_OnFrame, Frame, Icon, TextName, TextNumber, TextMax, m_Gold ?? m_Kakin ?? m_Guild ?? m_Mission];
            _base ??= Array.ConvertAll(_tinted, g => g?.ColorF ?? Vector4.One);
            for (int i = 0; i < _tinted.Length; i++)
                if (_tinted[i] is { } g)
                {
                    var b = g == Icon ? Vector4.One with { W = g.ColorF.W } : _base[i];
                    g.ColorF = new Vector4(b.X * f, b.Y * f, b.Z * f, b.W);
                }
            if (m_NumberGold != null) m_NumberGold.color = m_DigitColor;
            if (m_NumberBuyNum != null) m_NumberBuyNum.color = m_DigitColor;
            TextSoldOut?.Object.SetActive(setSoldOut && !isPossible);
        }

        public void SetGold(int price) => SetDigits(m_NumberGold, price);
        public void SetBuyNum(int num) => SetDigits(m_NumberBuyNum, num);

        private static void SetDigits(UiNumber? n, int value)
        {
            if (n == null) return;
            n.SetNumber(Math.Max(value, 0), 0, -1, UiNumber.Blank, false, value < 0);
        }

        public void TextMaxHide(bool hide)
        {
            TextMax?.Object.SetActive(hide);
            MaxFrame?.SetActive(hide);
        }

        public void SetRarity(bool show) => Rarity?.Object.SetActive(show);

        public void SetRarityIcon(UiSprite? sprite)
        {
            if (Rarity != null) Rarity.Sprite = sprite;
        }

        public virtual void SetIcon(UiSprite? sprite)
        {
            if (Icon != null) Icon.Sprite = sprite;
        }

        public void SetIconActive(bool on) => Icon?.Object.SetActive(on);
        public void SetCheckIcon(bool on) => m_CheckIcon?.Object.SetActive(on);
        public void SetCheckFrame(bool on) => m_CheckFrame?.SetActive(on);

        /// <summary>The closed lock on a locked row, the open lock on another; the check frame goes.</summary>
        public void SetLock(bool isLock)
        {
            m_LockClose?.Object.SetActive(isLock);
            m_LockOpen?.Object.SetActive(!isLock);
            SetCheckFrame(false);
        }

        public void HideLock()
        {
            m_LockClose?.Object.SetActive(false);
            m_LockOpen?.Object.SetActive(false);
        }

        public void SetOnClickAction(Action<int>? action) => m_ClickAction = action;
        public void OnClickButton() => m_ClickAction?.Invoke(Id);
        public void Activate() => Button?.OnClick.AddListener(OnClickButton);
        public void Deactivate() => Button?.OnClick.RemoveAllListeners();
    }

    /// <summary>The explanation panel: three description lines, five flavour lines, the price line and the use-count line.</summary>
    public class ItemInfo : ExplanationPanel
    {
        public int ItemId { get; protected set; } = -1;

        /// <summary>The panel's root path prefix ("" for the explanation panel, "item_txt/" for the shop panel's).</summary>
        protected virtual string Prefix => "";

        public ItemInfo() { }
        public ItemInfo(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            Bind(mapper, Prefix, Prefix + "TEXT1");
            if (Name != null) Name.Text = TEXT5.no[HeadingEntry];
            ItemId = -1;
        }

        protected virtual int HeadingEntry => 779;

        public void SetItemSozai(Info.Item info, Info.Item.HaveItem item) => SetItem(info, item, false, false, false, false, false);

        /// <summary>The held amount of the item shown (-1 before the first).</summary>
        public int Amount { get; protected set; } = -1;

        /// <summary>
        /// Shows an item's texts; the same item with the same amount again changes nothing unless <paramref name="update"/>
        /// (an amount that changed while it was shown is redrawn).
        /// </summary>
        public void SetItem(Info.Item info, Info.Item.HaveItem item, bool sell, bool kakin, bool sozai, bool guild, bool update)
        {
            bool same = ItemId == item.ItemId, recount = same && item.Amount != Amount;
            if (same && !recount && !update) return;
            ItemId = item.ItemId;
            Amount = item.Amount;
            Fill(info, item.ItemId, 783, true);
        }

        // The price line and the use-count line's head of each item shown, made once; the count after the head is laid out
        // from its figure (it grows with every use, past any line made ahead).
        private readonly Dictionary<int, UseLines> _labels = new();

        private sealed record UseLines(string Price, string PriceValue, string UseHead, string CountBefore, string CountAfter, bool Counted);

        protected void Fill(Info.Item info, int itemId, int useSuffixEntry, bool priceLine)
        {
            Lines(m_Cate1Text, info.GetItemDescription(itemId));
            Lines(m_Cate2Text, info.GetItemFlavorText(itemId));
            var l = LabelsOf(info, itemId, useSuffixEntry, priceLine);
            SetTexts(m_Cate3Text, l.Price, l.PriceValue);
            if (m_Cate4Text[0] != null) m_Cate4Text[0]!.Text = l.UseHead;
            if (m_Cate4Text[1] is not { } count) return;
            if (l.Counted) count.SetNumber(l.CountBefore, info.GetItemUseCount(itemId), l.CountAfter);
            else count.Text = "";
        }

        private UseLines LabelsOf(Info.Item info, int itemId, int useSuffixEntry, bool priceLine)
        {
            if (!_labels.TryGetValue(itemId, out var l)) _labels[itemId] = l = Labels(info, itemId, useSuffixEntry, priceLine);
            return l;
        }

        /// <summary>
        /// The panel's lines of an item made now and laid out once on the labels that show them (their glyphs and room made
        /// now), the use count in its widest form: showing the item after any number of uses makes nothing.
        /// </summary>
        public void PrepareLabels(Info.Item info, int itemId)
        {
            var description = info.GetItemDescription(itemId);
            for (int i = 0; i < m_Cate1Text.Length && i < description.Length; i++) m_Cate1Text[i]?.Rehearse(description[i] ?? "");
            var flavour = info.GetItemFlavorText(itemId);
            for (int i = 0; i < m_Cate2Text.Length && i < flavour.Length; i++) m_Cate2Text[i]?.Rehearse(flavour[i] ?? "");
            var l = LabelsOf(info, itemId, 783, true);
            m_Cate3Text[0]?.Rehearse(l.Price);
            m_Cate3Text[1]?.Rehearse(l.PriceValue);
            m_Cate4Text[0]?.Rehearse(l.UseHead);
            if (!l.Counted || m_Cate4Text[1] is not { } count) return;
            count.Rehearse("0123456789");
            string widest = l.CountBefore + gameSystem.ITEM_USE_COUNT_MAX + l.CountAfter;
            count.ReserveChars(widest.Length);
            count.Rehearse(widest);
        }

        // The use-count line as the item's use-count text splits at its colon: the head and suffix, then the rest of the
        // prefix, the count and the unit. An item whose text has no colon shows no use-count line.
        private static UseLines Labels(Info.Item info, int itemId, int useSuffixEntry, bool priceLine)
        {
            string price = "", priceValue = "";
            if (itemId == 9999) return new UseLines("", "", "", "", "", false);
            if (priceLine)
            {
                var p = SplitLabel(info.GetItemPriceText(itemId));
                (price, priceValue) = p.Length > 1 ? (p[0] + TEXT5.no[781], p[1]) : (p[0], "");
            }
            if (!info.GetItemUseCountParts(itemId, out string prefix, out string unit)) return new UseLines(price, priceValue, "", "", "", false);
            var head = SplitLabel(prefix);
            return head.Length > 1 ? new UseLines(price, priceValue, head[0] + TEXT5.no[useSuffixEntry], head[1], unit, true)
                : new UseLines(price, priceValue, "", "", "", false);
        }

        private static void Lines(Label?[] texts, string?[] lines)
        {
            for (int i = 0; i < texts.Length && i < lines.Length; i++)
                if (texts[i] != null) texts[i]!.Text = lines[i] ?? "";
        }

        private static void SetTexts(Label?[] texts, string a, string b)
        {
            if (texts[0] != null) texts[0]!.Text = a;
            if (texts[1] != null) texts[1]!.Text = b;
        }
    }

    /// <summary>The shop panel: the explanation (no price line) under "item_txt/", the purse, the total and the confirm button.</summary>
    public sealed class ItemShopInfo : ItemInfo
    {
        public Image? m_GoldIcon, m_TotalGoldIcon;
        public UiNumber? m_NumberGold, m_TotalNumberGold;
        public UiButton? m_Button;

        protected override string Prefix => "item_txt/";
        protected override int HeadingEntry => 792;

        public override void Initialize(LayoutMapper mapper)
        {
            base.Initialize(mapper);
            if (mapper.FindComponent<Label>("gold/TEXT1") is { } owned) owned.Text = TEXT5.no[793];
            if (mapper.FindComponent<Label>("gold/TEXT2") is { } total) total.Text = TEXT5.no[794];
            m_GoldIcon = mapper.FindComponent<Image>("gold/re_gold/icon");
            m_TotalGoldIcon = mapper.FindComponent<Image>("gold/gold_total/icon");
            if (mapper.Find("gold/re_gold/gold_number/number") != null)
                m_NumberGold = UiNumberUtility.Make(mapper, "gold/re_gold/gold_number/number", 8, UiNumberResource.GetSprite(), 0, false);
            if (mapper.Find("gold/gold_total/gold_number/number") != null)
                m_TotalNumberGold = UiNumberUtility.Make(mapper, "gold/gold_total/gold_number/number", 8, UiNumberResource.GetSprite(), 0, false);
            m_Button = mapper.Find("select_button") is { } b ? new UiButton(b, 0) : null;
        }

        public void SetItem(Info.Item info, Info.Item.HaveItem item, bool sell, bool kakin, bool guild)
        {
            bool same = ItemId == item.ItemId, recount = same && item.Amount != Amount;
            if (same && !recount) return;
            ItemId = item.ItemId;
            Amount = item.Amount;
            Fill(info, item.ItemId, 799, false);
        }

        public UiButton? GetButton() => m_Button;
        public void SetButtonText(string text) => m_Button?.SetText(text);

        private int _buttonActive = -1;

        /// <summary>The confirm button at full brightness when there is something to confirm, dimmed otherwise (repainted on a change only).</summary>
        public void SetButtonColor(bool active)
        {
            if (_buttonActive == (active ? 1 : 0)) return;
            _buttonActive = active ? 1 : 0;
            m_Button?.SetColor(active, true);
        }

        public void SetGold(int gold) => m_NumberGold?.SetNumber(Math.Max(gold, 0), 0, -1, UiNumber.Blank, false, gold < 0);
        public void SetTotalGold(int gold) => m_TotalNumberGold?.SetNumber(Math.Max(gold, 0), 0, -1, UiNumber.Blank, false, gold < 0);

        public void SetGoldIcon(UiSprite? sprite)
        {
            if (m_GoldIcon != null) m_GoldIcon.Sprite = sprite;
            if (m_TotalGoldIcon != null) m_TotalGoldIcon.Sprite = sprite;
        }
    }

    /// <summary>The window of an empty list: two lines in the list's place and the explanation beside it.</summary>
    public sealed class ItemEmptyWin : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_Text1, m_Text2, m_DescText;

        public ItemEmptyWin() { }
        public ItemEmptyWin(LayoutMapper mapper) => Initialize(mapper);

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text1 = mapper.FindComponent<Label>("item_list/category1/TEXT1");
            m_Text2 = mapper.FindComponent<Label>("item_list/category1/TEXT2");
            m_DescText = mapper.FindComponent<Label>("remove_txt/category1/TEXT1");
            if (mapper.FindComponent<Label>("remove_txt/TEXT1") is { } heading) heading.Text = TEXT5.no[802];
        }

        public void SetText(string text1, string text2, string desc)
        {
            if (m_Text1 != null) m_Text1.Text = text1;
            if (m_Text2 != null) m_Text2.Text = text2;
            if (m_DescText != null) m_DescText.Text = desc;
        }

        /// <summary>The explanation line of the accessory list: "No accessories to equip." for mode 1 (the equipment screen's), else the hint.</summary>
        public void SetDescText(int mode)
        {
            if (m_DescText != null) m_DescText.Text = TEXT5.no[mode != 0 ? 335 : 334];
        }

        public void Hide() => Root?.SetActive(false);
        public void Active() => Root?.SetActive(true);
    }
}
