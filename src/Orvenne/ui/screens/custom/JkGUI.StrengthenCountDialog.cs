/*
 * Asks for a number of materials, then for a confirmation, and hands the result to the item
 * adapter. The static class holds the paths, the range arithmetic, the two preview panels and the
 * template they are bound to. View and controller each decode the dialog layer's phase for the
 * equipment, and the view must be initialized first, since the controller's Setup reads its item
 * adapter and fills its labels. MoveCount changes the number and Decision moves between the two
 * steps or closes. Run, called per frame, waits for the fade-in before attaching the taps,
 * refreshes the controls and ends the dialog after the fade-out.
 */
global using Dialog_CustomStr_Item = Orvenne.JkGUI.StrengthenCountDialog;
global using Dialog_CustomStr_Item_View = Orvenne.JkGUI.StrengthenCountDialogView;
global using Dialog_CustomStr_Item_Controller = Orvenne.JkGUI.StrengthenCountDialogController;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

// Screen code Dialog_CustomStr_Item.
/// <summary>
/// The strengthen quantity dialog: how many strengthen materials to spend on one weapon or armour (1 to the
/// equipment's remaining limit, at most the materials owned), with a preview of the bonus; then a confirmation.
/// Confirming hands the number to the item adapter (result 0), cancelling hands -1 (result 1). With no material
/// owned there is nothing to spend: the arrows, the ten-steps and OK stay off and only cancelling works.
/// </summary>
public static class StrengthenCountDialog
{
    /// <summary>
    /// These paths must match the node names that Template builds, because the view finds its parts
    /// through them.
    /// </summary>
    public static class Constants
    {
        public const string PATH_ICON = "select_ITEM/item_icon", PATH_NAME = "select_ITEM/TEXT1", PATH_NAM = "select_ITEM/TEXT2",
            PATH_GUIDE = "dialog-select/TEXT1", PATH_COUNT = "page/TEXT1", PATH_ARROW_LEFT = "scroll_left_button",
            PATH_ARROW_RIGHT = "scroll_right_button", PATH_WEAPON_INFO = "cockpit_custom/select_wep", PATH_ARMOR_INFO = "cockpit_custom/select_arm";

        /// <summary>Cancel, OK, -10, +10.</summary>
        public static readonly string[] PATH_BUTTON = ["select4_Button", "select3_Button", "select1_Button", "select2_Button"];
    }

    /// <summary>
    /// These are places in PATH_BUTTON and so also in the view's m_ButtonList; the order of that
    /// array and these numbers must be changed together. The node numbers run differently: OK is
    /// place 1 but select3_Button.
    /// </summary>
    public const int BUTTON_CANCEL = 0, BUTTON_OK = 1, BUTTON_SUB10 = 2, BUTTON_ADD10 = 3;

    /// <summary>The highest number: the limit less the present level, at least 1, but never more than is owned (0 owned: 0).</summary>
    public static int InputMax(int limit, int level, int owned) => Math.Min(owned, Math.Max(limit - level, 1));

    /// <summary>The number moved by d within 1 and the maximum (1 when the maximum is 0).</summary>
    public static int Step(int count, int d, int max) => Math.Max(1, Math.Min(count + d, Math.Max(max, 1)));

    /// <summary>One preview panel: the equipment's icon, name and its base value, present bonus and bonus to be added.</summary>
    public class EquipInfo : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        /// <summary>
        /// Images and labels that the template lacks stay null, which is why the setters test
        /// before they write.
        /// </summary>
        public Image? m_Icon, m_IconChr, m_IconEquip, m_CheckIcon, m_CheckFrame, m_LockClose, m_LockOpen, m_Rarity, m_Plus2;
        public Label? m_Name;
        public SceneObject? m_Cate1;
        public UiNumber? m_Number, m_NumberAdd, m_NumberAdd2;

        /// <summary>
        /// Binds the parts common to both kinds; WeaponInfo calls this first and then adds its
        /// skill labels.
        /// </summary>
        public virtual void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Icon = mapper.FindComponent<Image>("item_icon");
            m_IconChr = mapper.FindComponent<Image>("chr_icon");
            m_IconEquip = mapper.FindComponent<Image>("equip_icon");
            // Further TEXT1 labels lie below category1 and category3; this has to be the panel's
            // own, because SetName writes the equipment's name into it.
            m_Name = mapper.FindComponent<Label>("./TEXT1");
            m_CheckIcon = mapper.FindComponent<Image>("check_icon");
            m_CheckFrame = mapper.FindComponent<Image>("check_frame");
            m_LockClose = mapper.FindComponent<Image>("lock_c_icon");
            m_LockOpen = mapper.FindComponent<Image>("lock_o_icon");
            m_Rarity = mapper.FindComponent<Image>("rarity_icon");
            m_Cate1 = mapper.Find("category1");
            m_Plus2 = mapper.FindComponent<Image>("category1/ef_plus2");
            // The base value has four digits and the two bonuses three each, the same counts that
            // Preview lays out. The bonus to be added uses the blue digits to stand apart from the
            // present one.
            m_Number = UiNumberUtility.Make(mapper, "category1/value/number", 4, UiNumberResource.GetSprite(), 0, false);
            m_NumberAdd = UiNumberUtility.Make(mapper, "category1/value2/number", 3, UiNumberResource.GetSprite(), 0, false);
            m_NumberAdd2 = UiNumberUtility.Make(mapper, "category1/value_plus2/number", 3, UiNumberResource.GetBlueSprite(), 0, false);
            // The character, equipped, check and lock marks have no use in this dialog, so they
            // are hidden as soon as they are bound.
            foreach (var o in new[] { m_IconChr, m_IconEquip, m_CheckIcon, m_CheckFrame, m_LockClose, m_LockOpen }) o?.Object.SetActive(false);
        }

        public void SetIcon(UiSprite? s)
        {
            // White leaves the sprite's own colours as they are, whatever tint the node had
            // before.
            if (m_Icon != null) (m_Icon.Sprite, m_Icon.Color) = (s, Color32.White);
        }

        public void SetName(string name)
        {
            if (m_Name != null) m_Name.Text = name;
        }

        public void SetValue(int v) => m_Number?.SetNumber(v, 0, -1, UiNumber.Blank, false, false);
        public void SetAdd(int v) => m_NumberAdd?.SetNumber(v, 0, -1, UiNumber.Blank, false, false);
        public void SetAdd2(int v) => m_NumberAdd2?.SetNumber(v, 0, -1, UiNumber.Blank, false, false);

        public void SetPlusSprite(UiSprite? s)
        {
            // Without a sprite the template's pale blue box stays. With one the colour must become
            // white too, or the sign would be tinted by that blue.
            if (m_Plus2 != null && s != null) (m_Plus2.Sprite, m_Plus2.Color) = (s, Color32.White);
        }
    }

    /// <summary>The weapon's panel, with the name of its special skill.</summary>
    public sealed class WeaponInfo : EquipInfo
    {
        public SceneObject? m_Cate3;
        /// <summary>
        /// Place i holds the label TEXT(i + 1) of category3, or null where it is missing.
        /// </summary>
        public Label?[] m_TextSkill = new Label?[3];

        public override void Initialize(LayoutMapper mapper)
        {
            base.Initialize(mapper);
            m_Cate3 = mapper.Find("category3");
            for (int i = 0; i < 3; i++) m_TextSkill[i] = mapper.FindComponent<Label>("category3/TEXT" + (i + 1));
        }

        public void SetAtk(int v) => SetValue(v);
        public void SetAtkAdd(int v) => SetAdd(v);
        public void SetAtkAdd2(int v) => SetAdd2(v);

        /// <summary>
        /// Writes the caption into TEXT1 and the skill's name into TEXT3; TEXT2 between them is
        /// left as the template made it.
        /// </summary>
        public void SetSkillName(string name)
        {
            if (m_TextSkill[0] != null) m_TextSkill[0]!.Text = TEXT5.no[Bridge.IsJapan ? 56 : 57];
            if (m_TextSkill[2] != null) m_TextSkill[2]!.Text = name;
        }
    }

    /// <summary>The armour's panel.</summary>
    public sealed class ArmorInfo : EquipInfo
    {
        public void SetDef(int v) => SetValue(v);
        public void SetDefAdd(int v) => SetAdd(v);
        public void SetDefAdd2(int v) => SetAdd2(v);
    }

    /// <summary>The dialog's template: the material, the guide, the number between its arrows, four buttons and the two previews.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        // Builds the nodes in code under the names listed in Constants. The root fills its parent,
        // and the positions below are given relative to the nodes they are built in.
        root.UiRect().Stretch();
        var win = SmithyTop.Win(root, "dialog-select", 0, 0, 760, 520);
        SmithyTop.Txt(win, "TEXT1", 24, CommonDialogs.TextColor, 0, 220, 700, 40, TextAlign.MidlineCenter);
        var item = UiBuild.Node(root, "select_ITEM", 0, 160, 700, 60);
        SmithyTop.Box(item, "item_icon", Color32.White, -300, 0, 44, 44);
        SmithyTop.Txt(item, "TEXT1", 22, Color32.White, -264, 0, 400);
        SmithyTop.Txt(item, "TEXT2", 22, SuppliesList.Gold, 200, 0, 120);
        var cockpit = UiBuild.Node(root, "cockpit_custom", 0, 50, 700, 140);
        // Both previews are built at the same place; the view shows the one for the equipment's
        // kind and hides the other.
        Preview(cockpit, "select_wep", true, japan);
        Preview(cockpit, "select_arm", false, japan);
        var page = UiBuild.Node(root, "page", 0, -60, 140, 60);
        SmithyTop.Txt(page, "TEXT1", 34, Color32.White, 0, 0, 140, 56, TextAlign.MidlineCenter);
        foreach (var (name, glyph, ptn, x) in new[] { ("scroll_left_button", "<", Orvenne.Patterns.UiSheetLayout.ArrowLeft, -120f),
                     ("scroll_right_button", ">", Orvenne.Patterns.UiSheetLayout.ArrowRight, 120f) })
        {
            var a = ElementTemplates.ArrowButton(root, name, glyph, x, -60, 56, 56, 0.5f, 0.5f);
            // The sheet's arrow when there is one (the glyph then gives way).
            if (UiPattern.GetSprite(ptn) is { } sprite && a.Object.FindByPath("arrow")?.GetComponent<Image>() is { } img)
            {
                (img.Sprite, img.Rect!.SizeDelta) = (sprite, new Vector2(40, 40));
                a.Object.FindByPath("TEXT1")!.SetActive(false);
            }
        }
        // The first two are -10 and +10, on the same height as the arrows and outside them;
        // select3 is OK and select4 is cancel, below. Their captions come later from the view's
        // SetStep.
        CommonDialogs.ChoiceButton(root, "select1_Button", -250, -60, 110);
        CommonDialogs.ChoiceButton(root, "select2_Button", 250, -60, 110);
        CommonDialogs.ChoiceButton(root, "select3_Button", -160, -180, 280);
        CommonDialogs.ChoiceButton(root, "select4_Button", 160, -180, 280);
        return root;
    }

    /// <summary>
    /// Builds one preview panel. The value row is common to both kinds with a different caption,
    /// while the skill block is for weapons only. The armour panel starts hidden.
    /// </summary>
    private static void Preview(SceneObject parent, string name, bool weapon, bool japan)
    {
        var p = UiBuild.Node(parent, name, 0, 0, 700, 140);
        SmithyTop.Box(p, "frame", SuppliesList.RowFill, 0, 0, 700, 130);
        SmithyTop.Box(p, "item_icon", Color32.White, -310, 30, 44, 44);
        // These six share one spot because EquipInfo.Initialize looks them up by name and then
        // hides them.
        foreach (var n in new[] { "chr_icon", "equip_icon", "check_icon", "check_frame", "lock_c_icon", "lock_o_icon" })
            SmithyTop.Box(p, n, SuppliesList.Gold, 320, 40, 16, 16);
        // Fully transparent, so nothing is seen at the rarity's place unless a colour is set.
        SmithyTop.Box(p, "rarity_icon", new Color32(0, 0, 0, 0), -310, -10, 40, 16);
        SmithyTop.Txt(p, "TEXT1", 22, Color32.White, -276, 30, 400);
        var cat = UiBuild.Node(p, "category1", -80, -20, 440, 40);
        SmithyTop.Txt(cat, "TEXT1", 18, SuppliesList.Dim, -210, 0, 90, 0, TextAlign.MidlineLeft,
            weapon ? (japan ? "攻撃力" : "ATK") : (japan ? "防御力" : "DEF"));
        // The row reads base value, plus sign, present bonus, coloured sign, bonus to be added.
        // The digit counts 4, 3 and 3 have to agree with those in EquipInfo.Initialize.
        ElementTemplates.Digits(cat, "value", -60, 0, 4, 18, 26);
        SmithyTop.Txt(cat, "plus", 20, Color32.White, 0, 0, 20, 0, TextAlign.MidlineCenter, "+");
        ElementTemplates.Digits(cat, "value2", 50, 0, 3, 18, 26);
        SmithyTop.Box(cat, "ef_plus2", new Color32(120, 190, 255), 110, 0, 18, 18);
        ElementTemplates.Digits(cat, "value_plus2", 160, 0, 3, 18, 26);
        if (weapon)
        {
            var c3 = UiBuild.Node(p, "category3", 170, 30, 300, 40);
            SmithyTop.Txt(c3, "TEXT1", 16, SuppliesList.Dim, -140, 10, 280);
            SmithyTop.Txt(c3, "TEXT2", 16, SuppliesList.Dim, -140, -10, 20);
            SmithyTop.Txt(c3, "TEXT3", 18, Color32.White, -120, -10, 260);
        }
        else p.SetActive(false);
    }
}

// Screen code Dialog_CustomStr_Item_View.
/// <summary>The dialog's view: the material, the guide, the number, the arrows and buttons, and the kind's preview.</summary>
public sealed class StrengthenCountDialogView : ViewBase
{
    /// <summary>Per step: the Japanese entry and the other languages' guide.</summary>
    public static readonly (int Ja, string Other)[] m_GuideText = [(41, ""), (43, "Fix the number of consumptions and perform the enhancement?")];

    public int m_WepId, m_ItemId;
    public bool m_IsArmor;
    public bool isJapan = true;
    /// <summary>
    /// The same number under the armour's name: m_WepId holds an armour id when m_IsArmor is true.
    /// </summary>
    public int m_ArmId => m_WepId;
    public Image? m_Icon;
    public Label? m_Name, m_Nam, m_Guide, m_Count;
    public UiArrow? ArrowLeft, ArrowRight;
    public readonly List<UiButton> m_ButtonList = new();
    /// <summary>
    /// The end states last shown, kept so that Run touches the controls only when one of them
    /// changes.
    /// </summary>
    public bool m_IsLeft, m_IsRight;
    /// <summary>
    /// False until the first Run, which must set the controls even when both states equal the
    /// starting values.
    /// </summary>
    private bool _shown;
    public StrengthenCountDialog.WeaponInfo? m_WeaponInfo;
    public StrengthenCountDialog.ArmorInfo? m_ArmorInfo;
    public Info.Item? m_InfoItem;
    public Info.Skill? m_InfoSkill;
    public Info.Item? InfoItem => m_InfoItem;
    public Info.Skill? InfoSkill => m_InfoSkill;

    /// <summary>
    /// The four button properties index m_ButtonList, so they can be used only after Initialize has
    /// filled it.
    /// </summary>
    public UiButton ButtonCancel => m_ButtonList[StrengthenCountDialog.BUTTON_CANCEL];
    public UiButton ButtonOk => m_ButtonList[StrengthenCountDialog.BUTTON_OK];
    public UiButton ButtonSub10 => m_ButtonList[StrengthenCountDialog.BUTTON_SUB10];
    public UiButton ButtonAdd10 => m_ButtonList[StrengthenCountDialog.BUTTON_ADD10];

    /// <summary>
    /// Reads the equipment from the phase, binds the template and fills the preview of the right
    /// kind. The material, the number and the step's texts are left to the controller's Setup.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        isJapan = Bridge.IsJapan;
        // The return value tells armour (true) from weapon (false); the two ids come out beside
        // it.
        m_IsArmor = Utility.Custom.Phase2Str(Bridge.GetPhase(Driver.DialogLayer), out m_WepId, out m_ItemId);
        m_InfoItem = new Info.Item();
        m_InfoSkill = new Info.Skill();
        m_Icon = m.FindComponent<Image>(StrengthenCountDialog.Constants.PATH_ICON);
        m_Name = m.FindComponent<Label>(StrengthenCountDialog.Constants.PATH_NAME);
        m_Nam = m.FindComponent<Label>(StrengthenCountDialog.Constants.PATH_NAM);
        m_Guide = m.FindComponent<Label>(StrengthenCountDialog.Constants.PATH_GUIDE);
        m_Count = m.FindComponent<Label>(StrengthenCountDialog.Constants.PATH_COUNT);
        ArrowLeft = new UiArrow(UiArrow.EType.Left, m.Get(StrengthenCountDialog.Constants.PATH_ARROW_LEFT));
        ArrowRight = new UiArrow(UiArrow.EType.Right, m.Get(StrengthenCountDialog.Constants.PATH_ARROW_RIGHT));
        var grey = Color32.FromFloats(0.5f, 0.5f, 0.5f, 1);
        ArrowLeft.SetInactiveColor(grey);
        ArrowRight.SetInactiveColor(grey);
        m_ButtonList.Clear();
        // Each button gets its place in PATH_BUTTON as its id, 0 for cancel up to 3 for +10.
        for (int i = 0; i < StrengthenCountDialog.Constants.PATH_BUTTON.Length; i++) m_ButtonList.Add(new UiButton(m.Get(StrengthenCountDialog.Constants.PATH_BUTTON[i]), i));
        m_IsLeft = m_IsRight = false;
        m_WeaponInfo = m.GetElement<StrengthenCountDialog.WeaponInfo>(StrengthenCountDialog.Constants.PATH_WEAPON_INFO);
        m_ArmorInfo = m.GetElement<StrengthenCountDialog.ArmorInfo>(StrengthenCountDialog.Constants.PATH_ARMOR_INFO);
        // The two switches are opposite, so exactly one preview is active.
        m_WeaponInfo.Root?.SetActive(!m_IsArmor);
        m_ArmorInfo.Root?.SetActive(m_IsArmor);
        var info = m_InfoItem;
        if (m_IsArmor)
        {
            m_ArmorInfo.SetIcon(info.GetIcon(info.GetArmorItemID(m_WepId)));
            m_ArmorInfo.SetName(info.GetArmorName(m_WepId, true, 0));
            m_ArmorInfo.SetDef(info.GetArmorBaseDEF(m_WepId, true));
            // A negative bonus is shown as 0; the weapon's branch does the same.
            m_ArmorInfo.SetDefAdd(Math.Max(0, info.GetArmorDEFAdd(m_WepId, true, 0)));
        }
        else
        {
            m_WeaponInfo.SetIcon(info.GetIcon(info.GetWeaponItemID(m_WepId)));
            m_WeaponInfo.SetName(info.GetWeaponName(m_WepId, true, 0));
            m_WeaponInfo.SetAtk(info.GetWeaponBaseATK(m_WepId, true));
            m_WeaponInfo.SetAtkAdd(Math.Max(0, info.GetWeaponATKAdd(m_WepId, true, 0)));
            int skill = info.GetWeaponSkillID(m_WepId);
            // An id below 1 means no skill, and a fixed text takes the place of the name.
            m_WeaponInfo.SetSkillName(skill < 1 ? TEXT5.no[isJapan ? 54 : 55] : m_InfoSkill.GetName(skill, 0));
        }
        ChoiceDialogView.DimBackdrop(Object);
        // The fade-in starts here; the controller stays in Init until it has finished.
        ChoiceDialogView.FadeIn(Object);
    }

    /// <summary>
    /// Shows the material's icon, name and owned number. It reads the item adapter made in
    /// Initialize and so cannot come before it.
    /// </summary>
    public void SetMaterial(int material)
    {
        var info = m_InfoItem!;
        if (m_Icon != null) (m_Icon.Sprite, m_Icon.Color) = (info.GetIcon(material), Color32.White);
        if (m_Name != null) m_Name.Text = info.GetName(material);
        if (m_Nam != null) m_Nam.Text = TextFormat.Format(TEXT5.no[40], info.GetHaveNum(material));
    }

    public void SetCount(int n)
    {
        if (m_Count != null) m_Count.Text = TextFormat.Format(TEXT5.no[44], n);
    }

    /// <summary>The bonus to be added, on the kind's panel, with the plus sign.</summary>
    public void SetInfoAdd2(int n)
    {
        // Weapon and armour share EquipInfo, so the bonus can be written without a branch for each
        // kind.
        StrengthenCountDialog.EquipInfo? p = m_IsArmor ? m_ArmorInfo : m_WeaponInfo;
        p?.SetAdd2(n);
        p?.SetPlusSprite(Bridge.Sprite.GetSignIcon(1));
    }

    /// <summary>
    /// Step 0 is choosing the number, any other value the confirmation. It sets the guide and the
    /// captions of OK and cancel, and shows the arrows and ten-steps in step 0 only, so the number
    /// cannot be changed while it is being confirmed.
    /// </summary>
    public void SetStep(int step)
    {
        bool j = isJapan, first = step == 0;
        if (m_Guide != null) m_Guide.Text = first ? TEXT5.no[j ? 41 : 42] : j ? TEXT5.no[43] : m_GuideText[1].Other;
        ButtonOk.SetText(first ? (j ? TEXT5.no[45] : "Fix the number") : TEXT5.no[j ? 50 : 51]);
        ButtonCancel.SetText(first ? TEXT5.no[j ? 46 : 47] : TEXT5.no[j ? 52 : 53]);
        ArrowLeft?.Root.SetActive(first);
        ArrowRight?.Root.SetActive(first);
        ButtonSub10.Root.SetActive(first);
        ButtonAdd10.Root.SetActive(first);
        ButtonSub10.SetText(TEXT5.no[48]);
        ButtonAdd10.SetText(TEXT5.no[49]);
    }

    /// <summary>
    /// At 1 the left arrow and -10 are off, at the maximum the right arrow and +10; with nothing to spend
    /// (<paramref name="none"/>) all four and OK are off.
    /// </summary>
    public void Run(bool isLeft, bool isRight, bool none)
    {
        // The controls are set on the first call and whenever an end state changes. A change of
        // none alone would not be noticed; it depends on the maximum, which the controller works
        // out once in Setup, before the first Run.
        if (!_shown || isLeft != m_IsLeft || isRight != m_IsRight)
        {
            _shown = true;
            (m_IsLeft, m_IsRight) = (isLeft, isRight);
            ArrowLeft?.SetInteractable(!isLeft);
            ButtonSub10.SetInteractable(!isLeft, false);
            ArrowRight?.SetInteractable(!isRight);
            ButtonAdd10.SetInteractable(!isRight, false);
            ButtonOk.SetInteractable(!none, false);
        }
        // The arrows are animated on each call, whether or not their state changed.
        ArrowLeft?.UpdateAnime();
        ArrowRight?.UpdateAnime();
    }
}

// Screen code Dialog_CustomStr_Item_Controller.
/// <summary>The dialog's controller: the two steps, the focus table, the range of the number and the hand-over.</summary>
public sealed class StrengthenCountDialogController : FadeDialogController
{
    /// <summary>
    /// Init is the fade-in, when no tap listeners are attached yet; Run takes input; Exit is the
    /// fade-out, in which MoveCount and Decision do nothing.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public StrengthenCountDialogView? m_View;
    public EPhase m_Phase;
    public int m_WepId, m_ItemId;
    public bool m_IsArmor;
    public int m_ArmId => m_WepId;
    public int m_WepLv, m_MaterialItemId;
    /// <summary>
    /// The number starts at 1 and stays at least 1 even when the maximum is 0; NothingToSpend, not
    /// the number, tells that nothing can be spent. m_ViewStep is 0 for the number and 1 for the
    /// confirmation.
    /// </summary>
    public int m_InputCount = 1, m_InputMax = 1, m_ViewStep;

    /// <summary>No material is owned: nothing can be spent, only cancelling works.</summary>
    public bool NothingToSpend => m_InputMax < 1;

    /// <summary>
    /// Decodes the same phase as the view, so that both work on the same equipment and item ids.
    /// </summary>
    public override void Initialize()
    {
        m_IsArmor = Utility.Custom.Phase2Str(Bridge.GetPhase(Driver.DialogLayer), out m_WepId, out m_ItemId);
        base.Initialize();
    }

    public override void Setup()
    {
        var v = m_View = (StrengthenCountDialogView)ViewBase!;
        m_Phase = EPhase.Init;
        // Cancel is the side chosen at the start. This must be set before SetStep below, which
        // draws the cursors from m_Result.
        m_Result = 1;
        var info = v.InfoItem!;
        m_MaterialItemId = info.GetCustomStrItemId(m_ItemId);
        v.SetMaterial(m_MaterialItemId);
        m_WepLv = info.GetCustomStrSoubiLv(m_ItemId);
        m_InputCount = 1;
        // With limit 20, level 15 and 3 owned the maximum is min(3, 5) = 3; with 9 owned it is 5.
        // At level 20 it is still 1 as long as one is owned, and with none owned it is 0.
        m_InputMax = StrengthenCountDialog.InputMax(info.GetCustomStrMax(m_ItemId), m_WepLv, info.GetHaveNum(m_MaterialItemId));
        v.SetCount(m_InputCount);
        SetStep(0);
        v.SetInfoAdd2(m_InputCount);
    }

    /// <summary>
    /// The view is switched first and the focus table rebuilt after it, so that the table lists
    /// only the controls the step shows.
    /// </summary>
    private void SetStep(int step)
    {
        m_ViewStep = step;
        m_View?.SetStep(step);
        InitFocus(step);
    }

    /// <summary>
    /// Registers OK and cancel in both steps and the four number controls in step 0 only, then
    /// links the neighbours by hand and focuses cancel.
    /// </summary>
    private void InitFocus(int step)
    {
        if (InputFocus.Instance is not { } f || m_View is not { } v) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);
        var (ok, cancel) = (v.ButtonOk, v.ButtonCancel);
        f.FocusAdd(Layer, ok, ok.Root, null, d => { if (d) Decision(0); }, false);
        f.FocusAdd(Layer, cancel, cancel.Root, null, d => { if (d) Decision(1); }, false);
        // The links live on the controls and outlast the table, so the six are cleared first;
        // otherwise OK in step 1 would still lead up to the hidden left arrow.
        foreach (ISelectable s in new ISelectable[] { ok, cancel, v.ButtonSub10, v.ButtonAdd10, v.ArrowLeft!, v.ArrowRight! }) s.Move.Clear();
        if (step == 1)
        {
            // With two controls left, up and down both go to the other one.
            ok.Move.Up = ok.Move.Down = cancel;
            cancel.Move.Up = cancel.Move.Down = ok;
        }
        else
        {
            // Left to right the controls form a ring: -10, left arrow, right arrow, +10 and back
            // to -10. From each of them up leads to cancel and down to OK, while OK and cancel
            // lead back to the left arrow.
            var (sub, add, left, right) = (v.ButtonSub10, v.ButtonAdd10, v.ArrowLeft!, v.ArrowRight!);
            f.FocusAdd(Layer, sub, sub.Root, null, d => { if (d) MoveCount(-10); }, false);
            f.FocusAdd(Layer, add, add.Root, null, d => { if (d) MoveCount(10); }, false);
            f.FocusAdd(Layer, left, left.Root, null, d => { if (d) MoveCount(-1); }, false);
            f.FocusAdd(Layer, right, right.Root, null, d => { if (d) MoveCount(1); }, false);
            (ok.Move.Up, ok.Move.Down) = (left, cancel);
            (cancel.Move.Up, cancel.Move.Down) = (ok, left);
            (sub.Move.Up, sub.Move.Down, sub.Move.Left, sub.Move.Right) = (cancel, ok, add, left);
            (add.Move.Up, add.Move.Down, add.Move.Left, add.Move.Right) = (cancel, ok, right, sub);
            (left.Move.Up, left.Move.Down, left.Move.Left, left.Move.Right) = (cancel, ok, sub, right);
            (right.Move.Up, right.Move.Down, right.Move.Left, right.Move.Right) = (cancel, ok, left, add);
        }
        f.FocusSet(cancel, InputFocus.FocusType.FocusNone, false);
        cancel.SetCursor(true);
        SetCursorModes();
    }

    /// <summary>
    /// Draws the select cursor on the side held in m_Result and takes it off the other.
    /// </summary>
    private void SetCursorModes()
    {
        if (m_View is not { } v) return;
        v.ButtonCancel.Cursor?.SetMode(m_Result == 1 ? ECursorMode.Select : ECursorMode.None);
        v.ButtonOk.Cursor?.SetMode(m_Result == 0 ? ECursorMode.Select : ECursorMode.None);
    }

    /// <summary>Changes the number by d within 1 and the maximum; nothing while nothing can be spent.</summary>
    public void MoveCount(int d)
    {
        if (NothingToSpend || m_Phase == EPhase.Exit) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        // The step is limited, not refused: from 8 with a maximum of 12, +10 gives 12, and from 5,
        // -10 gives 1.
        m_InputCount = StrengthenCountDialog.Step(m_InputCount, d, m_InputMax);
        m_View?.SetCount(m_InputCount);
        // The preview gets the number itself as the bonus, so each material counts as one point.
        m_View?.SetInfoAdd2(m_InputCount);
    }

    /// <summary>A side chosen: the first choice of the other side only moves to it; a second decides.</summary>
    public void Decision(int r)
    {
        // r is 0 for OK and 1 for cancel, the same values as m_Result. During the fade-out further
        // choices are dropped, so the result is handed over once.
        if (m_Phase == EPhase.Exit || m_View is not { } v) return;
        if (r == 0 && NothingToSpend) return;
        // After opening, cancel is the chosen side: the first OK only moves to it, the second goes
        // to the confirmation, and the third, with m_Result still 0, hands the number over.
        if (r != m_Result)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_Result = r;
            SetCursorModes();
            v.ButtonOk.SetCursor(r == 0);
            v.ButtonCancel.SetCursor(r == 1);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.Sound.PlaySe(r == 0 ? Config.ESound.OK : Config.ESound.Cancel);
        // OK in step 0 goes on to the confirmation and cancel in step 1 goes back to the number,
        // which is kept. The other two cases, OK in step 1 and cancel in step 0, close the dialog.
        if (r == 0 && m_ViewStep == 0) SetStep(1);
        else if (r == 1 && m_ViewStep == 1) SetStep(0);
        else
        {
            // The adapter gets the number, at least 1, or -1 for a cancel, so the two cannot be
            // confused.
            v.InfoItem!.SetCustomStrSozaiCost(r == 0 ? m_InputCount : -1);
            // The listeners are removed before the fade-out so that taps on the fading buttons
            // start nothing.
            foreach (var b in v.m_ButtonList) b.ClearOnClickListener();
            v.ArrowLeft?.ClearAction();
            v.ArrowRight?.ClearAction();
            ChoiceDialogView.FadeOut(v.Object);
            m_Phase = EPhase.Exit;
        }
    }

    /// <summary>
    /// Order per frame: the back key, then the state of the controls, then the phase. It does
    /// nothing once the dialog has ended or before Setup has set the view.
    /// </summary>
    public override void Run()
    {
        if (_ended || m_View is not { } v) return;
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase != EPhase.Exit && Bridge.IsActive)
        {
            // Setting the result first makes Decision take the cancel at once instead of only
            // moving to it. The back key thus returns from the confirmation to the number, and
            // from the number closes the dialog.
            m_Result = 1;
            Decision(1);
        }
        // With a maximum of 1 both ends are reached and the four number controls are off while OK
        // works. With a maximum of 0 both ends are true as well (1 <= 1 and 1 >= 0), and
        // NothingToSpend also turns OK off.
        v.Run(m_InputCount <= 1, m_InputCount >= m_InputMax, NothingToSpend);
        v.ButtonOk.Run();
        v.ButtonCancel.Run();
        switch (m_Phase)
        {
            case EPhase.Exit:
                // Asked again on each frame, since the dialog may end only when the fade-out is
                // complete.
                EndWhenFadedOut();
                break;
            // Runs once, on the first frame after the fade-in: the taps are attached and the phase
            // moves to Run, which also lets the back key in.
            case EPhase.Init when FadedIn:
                v.ButtonOk.SetOnClickListener(_ => Decision(0));
                v.ButtonCancel.SetOnClickListener(_ => Decision(1));
                v.ButtonSub10.SetOnClickListener(_ => MoveCount(-10));
                v.ButtonAdd10.SetOnClickListener(_ => MoveCount(10));
                v.ArrowLeft?.SetAction(() => MoveCount(-1));
                v.ArrowRight?.SetAction(() => MoveCount(1));
                m_Phase = EPhase.Run;
                break;
        }
    }
}
