global using Menu03_Equip = Orvenne.JkGUI.MemberEquipment;
using static Orvenne.JkGUI.Elements;

namespace Orvenne.JkGUI;

// Screen code Menu03_Equip.
/// <summary>
/// The equipment screen's template paths and element classes: the slot buttons (weapon, armour, the ring slot shown
/// as "Accessories"), their labels, the explanation panel of the selected slot and the panel of an empty slot.
/// </summary>
public static partial class MemberEquipment
{
    public static class Constants
    {
        public const string PATH_TITLE = "title/TEXT1", PATH_TITLE_SETUMEI = "title/TEXT2", PATH_ITEM_INFO = "equip/item_txt",
            PATH_REMOVE_TEXT = "equip/empty_txt", PATH_BUP = "cockpit_status/st_bup_p",
            PATH_PARAM_HP = "cockpit_status/parameter/hp/value/number", PATH_PARAM_MP = "cockpit_status/parameter/mp/value/number",
            PATH_PARAM_ATK = "cockpit_status/parameter/atk/value/number", PATH_PARAM_DEF = "cockpit_status/parameter/def/value/number",
            PATH_PARAM_STR = "cockpit_status/parameter/str/value/number", PATH_PARAM_VIT = "cockpit_status/parameter/vit/value/number",
            PATH_PARAM_INT = "cockpit_status/parameter/mnd/value/number", PATH_PARAM_MVIT = "cockpit_status/parameter/mvit/value/number",
            PATH_PARAM_SPD = "cockpit_status/parameter/agl/value/number", PATH_SOFT_BUTTON = "soft_button",
            PATH_DATA_NAME = "equip/equip_list/data_name/name";

        public static readonly string[] PATH_BUTTON =
        [
            "equip/equip_list/select1_button", "equip/equip_list/select2_button", "equip/equip_list/select3_button",
            "equip/equip_list/select4_button", "equip/equip_list/select5_button",
        ];

        /// <summary>The parameters' object names under "cockpit_status/parameter/", in the order the screens fill them.</summary>
        public static readonly string[] PARAM_NAMES = ["hp", "mp", "atk", "str", "mnd", "def", "vit", "mvit", "agl"];

        /// <summary>Spacing of the column of slot labels.</summary>
        public const float NAME_SPACING = 76;
    }

    /// <summary>The container of a path naming a layout's template element (its parent).</summary>
    internal static string Container(string templatePath) => templatePath[..templatePath.LastIndexOf('/')];

    /// <summary>The bound template: the slot labels, the explanation and empty panels and the "Strongest" soft button.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<UiEquipName> EquipNameLayout { get; private set; } = null!;
        public ItemInfo ItemInfo { get; private set; } = null!;
        public ItemRemove ItemRemove { get; private set; } = null!;
        public UiSoftButton AutoEquipButton { get; private set; } = null!;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            EquipNameLayout = m.GetLayout<UiEquipName>(Container(Constants.PATH_DATA_NAME));
            if (m.FindComponent<VerticalLayout>(Container(Constants.PATH_DATA_NAME)) is { } v) v.Spacing = Constants.NAME_SPACING;
            ItemInfo = m.GetElement<ItemInfo>(Constants.PATH_ITEM_INFO);
            ItemRemove = m.GetElement<ItemRemove>(Constants.PATH_REMOVE_TEXT);
            AutoEquipButton = m.GetElement<UiSoftButton>(Constants.PATH_SOFT_BUTTON);
        }
    }

    /// <summary>
    /// A slot button: the unselected and selected looks with the piece's icon, name and value (ATK or DEF with its
    /// bonus), the lit frame, and the removed look "Unequipped" for an empty slot. Optional parts missing from a
    /// template leave their fields empty and the setters that need them do nothing.
    /// </summary>
    public sealed class UiEquipButton : SelectableElement
    {
        public const string PATH_NORMAL_OBJ = "item_txt1", PATH_ACTIVE_OBJ = "item_txt2", PATH_ON_FRAME = "button_on",
            PATH_ICON = "item_txt1/item_icon", PATH_ACTIVE_ICON = "item_txt2/item_icon", PATH_EQUIP_ICON = "item_txt1/equip_icon",
            PATH_ACTIVE_EQUIP_ICON = "item_txt2/equip_icon", PATH_NAME = "item_txt1/TEXT1", PATH_ACTIVE_NAME = "item_txt2/TEXT1",
            PATH_NUM_TEXT = "item_txt1/TEXT2", PATH_ACTIVE_NUM_TEXT = "item_txt2/TEXT2", PATH_EXP = "item_txt2/exp",
            PATH_ATK = "item_txt1/category/TEXT1", PATH_ATK_NUM = "item_txt1/category/TEXT2", PATH_ATK_PLUS = "item_txt1/category/TEXT3",
            PATH_ATK_ADD = "item_txt1/category/TEXT4", PATH_ACTIVE_ATK = "item_txt2/category/TEXT1",
            PATH_ACTIVE_ATK_NUM = "item_txt2/category/TEXT2", PATH_ACTIVE_ATK_PLUS = "item_txt2/category/TEXT3",
            PATH_ACTIVE_ATK_ADD = "item_txt2/category/TEXT4", PATH_CATE1 = "category1", PATH_CATE1_TEXT = "category1/TEXT1",
            PATH_CATE2 = "category2", PATH_CATE2_TEXT = "category2/TEXT1", PATH_REMOVE_OBJ = "remove", PATH_REMOVE_TEXT = "remove/TEXT1",
            PATH_REMOVE_ICON = "remove/item_icon", PATH_CURSOR = "CursorSA";

        public static readonly Color32 Yellow = new(255, 255, 0), White = Color32.White;

        public bool IsRemove { get; private set; }

        public SceneObject? m_NormalObj, m_ActiveObj, m_Cate1Obj, m_Cate2Obj, m_RemoveObj;
        public Image? m_OnFrame, m_Icon, m_ActiveIcon, m_EquipIcon, m_ActiveEquipIcon, m_RemoveIcon;
        public Label? m_Name, m_ActiveName, m_Atk, m_AtkNum, m_AtkPlus, m_AtkAdd, m_ActiveAtk, m_ActiveAtkNum, m_ActiveAtkPlus,
            m_ActiveAtkAdd, m_Cate1Text, m_Cate2Text, m_RemoveText;

        public UiEquipButton() { }
        public UiEquipButton(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_NormalObj = mapper.Get(PATH_NORMAL_OBJ);
            m_ActiveObj = mapper.Get(PATH_ACTIVE_OBJ);
            m_OnFrame = mapper.GetComponent<Image>(PATH_ON_FRAME);
            m_Icon = mapper.GetComponent<Image>(PATH_ICON);
            m_ActiveIcon = mapper.GetComponent<Image>(PATH_ACTIVE_ICON);
            m_EquipIcon = mapper.GetComponent<Image>(PATH_EQUIP_ICON);
            m_ActiveEquipIcon = mapper.GetComponent<Image>(PATH_ACTIVE_EQUIP_ICON);
            m_Name = mapper.GetComponent<Label>(PATH_NAME);
            m_ActiveName = mapper.GetComponent<Label>(PATH_ACTIVE_NAME);
            m_ActiveEquipIcon.Object.SetActive(false);
            mapper.Find(PATH_NUM_TEXT)?.SetActive(false);
            mapper.Find(PATH_ACTIVE_NUM_TEXT)?.SetActive(false);

            // The eight value texts come as one group: any one missing leaves them all out.
            string[] values = [PATH_ATK, PATH_ATK_NUM, PATH_ATK_PLUS, PATH_ATK_ADD, PATH_ACTIVE_ATK, PATH_ACTIVE_ATK_NUM, PATH_ACTIVE_ATK_PLUS, PATH_ACTIVE_ATK_ADD];
            var v = Array.ConvertAll(values, p => mapper.FindComponent<Label>(p));
            if (Array.TrueForAll(v, l => l != null))
                (m_Atk, m_AtkNum, m_AtkPlus, m_AtkAdd, m_ActiveAtk, m_ActiveAtkNum, m_ActiveAtkPlus, m_ActiveAtkAdd) = (v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7]);

            m_Cate1Obj = mapper.Get(PATH_CATE1);
            m_Cate1Obj.SetActive(false);
            m_Cate1Text = mapper.GetComponent<Label>(PATH_CATE1_TEXT);
            if (mapper.Find(PATH_CATE2) is { } c2 && mapper.FindComponent<Label>(PATH_CATE2_TEXT) is { } c2t) (m_Cate2Obj, m_Cate2Text) = (c2, c2t);
            if (mapper.Find(PATH_REMOVE_OBJ) is { } r && mapper.FindComponent<Label>(PATH_REMOVE_TEXT) is { } rt)
            {
                (m_RemoveObj, m_RemoveText) = (r, rt);
                m_RemoveIcon = mapper.FindComponent<Image>(PATH_REMOVE_ICON);
                rt.Text = TEXT5.no[902];
            }
            mapper.Find(PATH_EXP)?.SetActive(false);
            Move = new SelectableMove();
            Cursor = mapper.FindComponent<Image>(PATH_CURSOR) is { } c ? new SelectableCursor(c, c) : new SelectableCursor();
            Button = Root.GetComponent<Button>();
            IsRemove = false;
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_OnFrame?.Object.SetActive(selected);
            if (!IsRemove)
            {
                m_ActiveObj?.SetActive(selected);
                m_NormalObj?.SetActive(!selected);
                // The highlighted look carries the worn piece's mark as the plain look does.
                m_ActiveEquipIcon?.Object.SetActive(m_EquipIcon?.Object.ActiveSelf ?? false);
                return;
            }
            m_ActiveObj?.SetActive(false);
            m_NormalObj?.SetActive(false);
            if (m_RemoveText != null) m_RemoveText.Color = selected ? Yellow : White;
        }

        public void SetIcon(UiSprite? sprite)
        {
            foreach (var i in new[] { m_Icon, m_ActiveIcon, m_RemoveIcon })
            {
                if (i == null) continue;
                i.Sprite = sprite;
                i.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
            }
        }

        public void SetName(string name)
        {
            if (m_Name != null) m_Name.Text = name;
            if (m_ActiveName != null) m_ActiveName.Text = name;
        }

        /// <summary>The value under "ATK" (or "DEF"); the "+" and the bonus only for a bonus of 1 or more.</summary>
        public void SetAtk(int atk, int add, bool isAtk)
        {
            if (m_Atk == null) return;
            m_Atk.Text = TEXT5.no[isAtk ? 904 : 905];
            m_ActiveAtk!.Text = TEXT5.no[isAtk ? 906 : 907];
            m_AtkNum!.Text = TEXT5.no[908] + atk;
            m_ActiveAtkNum!.Text = TEXT5.no[909] + atk;
            bool bonus = add >= 1;
            m_AtkPlus!.Text = bonus ? TEXT5.no[910] : "";
            m_ActiveAtkPlus!.Text = bonus ? TEXT5.no[912] : "";
            m_AtkAdd!.Text = bonus ? TEXT5.no[911] + add : "";
            m_ActiveAtkAdd!.Text = bonus ? TEXT5.no[913] + add : "";
        }

        public void SetCate1(string text)
        {
            m_Cate1Obj?.SetActive(text.Length > 0);
            if (m_Cate1Text != null) m_Cate1Text.Text = text;
        }

        public void SetCate2(string text)
        {
            if (m_Cate2Obj == null) return;
            m_Cate2Obj.SetActive(text.Length > 0);
            m_Cate2Text!.Text = text;
        }

        /// <summary>The removed look on or off; the caller settles the looks with <see cref="SetSelected"/>.</summary>
        public void SetRemoveText(bool active)
        {
            if (m_RemoveObj == null) return;
            m_RemoveObj.SetActive(active);
            m_NormalObj?.SetActive(!active);
            IsRemove = active;
        }

        public void SetRemoveTextColor(bool active)
        {
            if (m_RemoveText != null) m_RemoveText.Color = active ? Yellow : White;
        }

        /// <summary>Adds one more click listener (call it once per button).</summary>
        public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));
    }

    /// <summary>A slot's label.</summary>
    public sealed class UiEquipName : IMapperElement
    {
        public const string PATH_NAME = "TEXT1";
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_Name;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Name = mapper.FindComponent<Label>(PATH_NAME);
        }

        public void SetName(string name)
        {
            if (m_Name != null) m_Name.Text = name;
        }
    }

    /// <summary>The explanation panel of the selected slot: the piece's description, flavour text and price.</summary>
    public sealed class ItemInfo : ExplanationPanel
    {
        public int ItemId = -1;

        public override void Initialize(LayoutMapper mapper)
        {
            Bind(mapper, "", "./TEXT1");
            ItemId = -1;
            if (Name != null) Name.Text = TEXT5.no[883];
            for (int i = 0; i < 2; i++)
            {
                if (m_Cate3Text[i] != null) m_Cate3Text[i]!.Text = "";
                if (m_Cate4Text[i] != null) m_Cate4Text[i]!.Text = "";
            }
        }

        /// <summary>
        /// Shows a piece: its description, flavour text and the price split at its colon (plain, else full width);
        /// a price text without a colon (items 336 and 9999 have none) empties the label and the value.
        /// </summary>
        public void SetItem(Info.Item info, int itemID, bool isWep, bool isArm)
        {
            if (Root == null) return;
            ItemId = isWep ? info.GetWeaponItemID(itemID) : isArm ? info.GetArmorItemID(itemID) : itemID;
            Lines(m_Cate1Text, info.GetItemDescription(ItemId));
            Lines(m_Cate2Text, info.GetItemFlavorText(ItemId));
            var (label, value) = SplitPrice(info.GetItemPriceText(ItemId));
            if (m_Cate3Text[0] != null) m_Cate3Text[0]!.Text = label;
            if (m_Cate3Text[1] != null) m_Cate3Text[1]!.Text = value;
        }

        /// <summary>The price line's label (with ": ") and value; both empty without a colon.</summary>
        public static (string Label, string Value) SplitPrice(string price)
        {
            var parts = SplitLabel(price);
            return parts.Length > 1 ? (parts[0] + TEXT5.no[889], parts[1]) : ("", "");
        }

        private static void Lines(Label?[] texts, string?[] lines)
        {
            for (int i = 0; i < texts.Length; i++)
                if (texts[i] != null) texts[i]!.Text = i < lines.Length ? lines[i] ?? "" : "";
        }

        public void SetLabel(string text)
        {
            if (m_Cate2Text[0] != null) m_Cate2Text[0]!.Text = text;
        }
    }

    /// <summary>The panel of an empty slot: "No {0} equipped." with the slot's word.</summary>
    public sealed class ItemRemove : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_Text;
        public Label?[] m_Cate1Text = new Label?[3];
        /// <summary>The slot words by mode: 0 weapons, 1 armour, 2 rings, 3 accessories, 4 styles.</summary>
        public readonly string[] text_tbl = [TEXT5.no[890], TEXT5.no[891], TEXT5.no[893], TEXT5.no[892], TEXT5.no[894]];

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Text = mapper.FindComponent<Label>("./TEXT1");
            if (m_Text != null) m_Text.Text = TEXT5.no[895];
            for (int i = 0; i < 3; i++) m_Cate1Text[i] = mapper.FindComponent<Label>($"category1/TEXT{i + 1}");
            if (m_Cate1Text[1] != null) m_Cate1Text[1]!.Text = "";
            if (m_Cate1Text[2] != null) m_Cate1Text[2]!.Text = "";
        }

        public void SetItem(int mode)
        {
            if (m_Cate1Text[0] != null && (uint)mode < (uint)text_tbl.Length) m_Cate1Text[0]!.Text = TextFormat.Format(TEXT5.no[898], text_tbl[mode]);
        }

        public void Hide() => Root?.SetActive(false);
        public void Active() => Root?.SetActive(true);
    }
}
