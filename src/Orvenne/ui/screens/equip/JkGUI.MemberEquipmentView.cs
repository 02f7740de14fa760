global using Menu03_Equip_View = Orvenne.JkGUI.MemberEquipmentView;
using static Orvenne.JkGUI.MemberEquipment;
using static Orvenne.JkGUI.Parts;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu03_Equip_View.
/// <summary>
/// The equipment screen's view: one member's bust-up and nine parameters, the weapon, armour and ring slots (the
/// ring slot is shown as "Accessories"), and the explanation of the selected slot's piece or the empty-slot panel.
/// Deciding the selected slot opens its candidate list with the comparison screen and a tab bar.
/// </summary>
public sealed class MemberEquipmentView : ViewBase
{
    public const int LEVEL_NUMBER_MAX = 2, EXP_NUMBER_MAX = 9, PARAM_NUMBER_MAX = 5, EQUIP_NUMBER_MAX = 4, EQUIP_NUMBER_ADD_MAX = 3,
        EQUIP_ACE_MAX = 2, EQUIP_WEP_MAX = 1, EQUIP_ARM_MAX = 1, BUTTON_WEP = 0, BUTTON_ARM = 1, BUTTON_RING = 2, BUTTON_MAX = 3;

    /// <summary>The slot words: weapons, armour, accessories (the ring slot's label), rings, styles.</summary>
    public static string[] EquipNameTbl => [TEXT5.no[871], TEXT5.no[872], TEXT5.no[874], TEXT5.no[873], TEXT5.no[875]];

    // Per slot: the candidate list, its item view, the second tab bar's mode, the empty panel's mode.
    private static readonly (P List, Utility.EItemView View, Utility.EComTab Tab, int RemoveMode)[] Slots =
    [
        (P.Menu01_ItemWep, Utility.EItemView.MenuEquip, Utility.EComTab.EquipWeapon, 0),
        (P.Menu01_ItemArm, Utility.EItemView.MenuEquip, Utility.EComTab.EquipArmor, 1),
        (P.Menu01_ItemAce, Utility.EItemView.MenuEquipAce2, Utility.EComTab.EquipAce, 3),
    ];

    public readonly List<UiEquipButton> m_EquipButton = new();
    public int m_selectedButton;
    public int SelectedButton => m_selectedButton;
    public ItemInfo? m_ItemInfo;
    public ItemRemove? m_itemRemove;
    public bool isWepRemove, isArmRemove, isRingRemove, isAceRemove, isStyleRemove;
    public int keepWepID = -1, keepArmID = -1, keepAceID = -1, keepRingID = -1, keepStyleID = -1;
    public Image? m_BupImage;
    public UiSprite?[] FaceSprite = [];
    public UiNumber? m_NumberHP, m_NumberMP, m_NumberATK, m_NumberDEF, m_NumberSTR, m_NumberVIT, m_NumberINT, m_NumberMVIT, m_NumberSPD;
    public Info.Item? m_InfoItem;
    public Info.Skill? m_InfoSkill;
    public Info.Char? m_InfoChar;
    public UiSoftButton? AutoEquipButton;
    public int selectTabNo;
    public bool isPhus, none_init_select;
    public bool DisableButton;
    public UiElements? m_UiElements;

    public Info.Item? InfoItem => m_InfoItem;
    public Info.Skill? InfoSkill => m_InfoSkill;
    public Info.Char? InfoChar => m_InfoChar;

    /// <summary>The nine numbers in the template's parameter order (hp, mp, atk, str, mnd, def, vit, mvit, agl).</summary>
    public UiNumber?[] Numbers => [m_NumberHP, m_NumberMP, m_NumberATK, m_NumberSTR, m_NumberINT, m_NumberDEF, m_NumberVIT, m_NumberMVIT, m_NumberSPD];

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        m_UiElements = new UiElements(mapper);
        AutoEquipButton = m_UiElements.AutoEquipButton;
        AutoEquipButton.SetText(TEXT5.no[876]);
        selectTabNo = Bridge.GetPhase(Layer);
        none_init_select = false;
        m_ItemInfo = m_UiElements.ItemInfo;
        m_itemRemove = m_UiElements.ItemRemove;
        m_InfoItem = new Info.Item();
        m_InfoSkill = new Info.Skill();
        m_InfoChar = new Info.Char(0, -1);
        if (mapper.FindComponent<Label>(Constants.PATH_TITLE) is { } t) t.Text = TEXT5.no[877];
        if (mapper.FindComponent<Label>(Constants.PATH_TITLE_SETUMEI) is { } s) s.Text = TEXT5.no[878];
        if (mapper.FindComponent<Image>("title/menu_icon/equip") is { } icon && Bridge.Sprite.GetTitleIconSprite(3) is { } sprite)
            (icon.Sprite, icon.Color) = (sprite, Color32.White);

        m_EquipButton.Clear();
        for (int id = 0; id < BUTTON_MAX; id++)
        {
            var b = mapper.GetElement<UiEquipButton>(Constants.PATH_BUTTON[id]);
            b.SetId(id);
            b.SetSelected(id == m_selectedButton && !none_init_select);
            b.SetOnClickListener(ButtonClick);
            m_EquipButton.Add(b);
        }
        mapper.GetElement<UiEquipButton>(Constants.PATH_BUTTON[3]).Root?.SetActive(false);
        var names = CreateLayout(m_UiElements.EquipNameLayout, BUTTON_MAX);
        for (int i = 0; i < names.Count; i++) names[i].SetName(EquipNameTbl[i]);

        uiCache.Rebuild();
        mapper = uiCache.Mapper;
        m_BupImage = mapper.FindComponent<Image>(Constants.PATH_BUP);
        var digits = UiNumberResource.GetSprite();
        var n = new UiNumber[Constants.PARAM_NAMES.Length];
        for (int k = 0; k < n.Length; k++)
            n[k] = UiNumberUtility.Make(mapper, $"cockpit_status/parameter/{Constants.PARAM_NAMES[k]}/value/number", PARAM_NUMBER_MAX, digits, 0, false);
        (m_NumberHP, m_NumberMP, m_NumberATK, m_NumberSTR, m_NumberINT, m_NumberDEF, m_NumberVIT, m_NumberMVIT, m_NumberSPD) =
            (n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7], n[8]);
        HideDifferences(mapper);
        FaceSprite = Bridge.Sprite.GetMenuCockpitFaceSprite();
        SetCharData(selectTabNo, false);
    }

    // The equipment screen shows no differences: the comparison screen's parts of the shared panel stay hidden.
    private static void HideDifferences(LayoutMapper mapper)
    {
        foreach (var p in Constants.PARAM_NAMES)
        {
            mapper.Find($"cockpit_status/parameter/{p}/value2")?.SetActive(false);
            mapper.Find($"cockpit_status/parameter/{p}/ef_plusminus")?.SetActive(false);
        }
    }

    /// <summary>Every slot button's cursor pulses.</summary>
    public void Run()
    {
        foreach (var b in m_EquipButton) b.Cursor?.Run(Driver.m_FrameCount);
    }

    public int GetButtonMax() => Math.Max(0, m_EquipButton.Count);
    public UiEquipButton? GetButton(int index) => index >= 0 && index < m_EquipButton.Count ? m_EquipButton[index] : null;

    /// <summary>Shows only the selected slot as selected (or none).</summary>
    public void SetCursorSelectMode(bool selected) => GetButton(m_selectedButton)?.SetSelected(selected);

    /// <summary>A tap or a decision on slot <paramref name="no"/>: the selected slot opens its list, another one is selected.</summary>
    public void ButtonClick(int no)
    {
        if (DisableButton) return;
        if (no == m_selectedButton)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            if ((uint)no >= (uint)Slots.Length) return;
            OpenList(no);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        GetButton(m_selectedButton)?.SetSelected(false);
        GetButton(no)?.SetSelected(true);
        m_selectedButton = no;
        SetSlotPanel(no);
    }

    // Opens the candidate list of a slot on L + 2 with its tab bar on L + 3 and the comparison screen on L + 4.
    private void OpenList(int slot)
    {
        var (list, view, tab, _) = Slots[slot];
        m_InfoItem!.ChangeEquipMode = slot;
        isPhus = true;
        var b = Bridge.Instance;
        b.JkGUISleepPrefab(P.Menu03_Equip);
        b.JkGUISleep(Layer + 1);
        b.JkGUIStack(P.Menu03_Equip01, Layer + 4, selectTabNo);
        b.JkGUIStack(P.Menu_ComTab, Layer + 3, Utility.Tab.ComTab2Int(tab, ECall.None));
        b.JkGUIAdd(list, Layer + 2, Utility.Item.ComposePhase(0, view), ETransition.None);
    }

    /// <summary>Draws the member at party position <paramref name="index"/> (refreshing the party's data first when asked).</summary>
    public void SetCharData(int index, bool isRefresh)
    {
        var chars = m_InfoChar!;
        if (isRefresh) chars.CharRefresh(0);
        var info = chars.GetPartyMemberInfo(index, 0, -1);
        int[] values = [info.MaxHP, info.MaxMP, info.Atk, info.Str, info.Int, info.Def, info.Vit, info.MVit, info.Spd];
        var numbers = Numbers;
        for (int k = 0; k < numbers.Length; k++) numbers[k]?.SetNumber(values[k], 0, -1, UiNumber.Blank, false, false);
        SetBup(info.ChrNo);
        Bridge.Menu.ShowChr = info.ChrNo;
        SetEquipWeapon(info);
        SetEquipArmor(info);
        SetEquipRing(info);
        SetAllEquipSetumei(info);
        SetSlotPanel(m_selectedButton);
    }

    public void SetBup(int chrNo)
    {
        if (chrNo < 0 || chrNo >= FaceSprite.Length || m_BupImage == null) return;
        m_BupImage.Sprite = FaceSprite[chrNo];
        m_BupImage.Color = FaceSprite[chrNo] == null ? new Color32(0, 0, 0, 0) : Color32.White;
    }

    private bool ShownSelected(int slot) => slot == m_selectedButton && !none_init_select;

    public void SetEquipWeapon(Info.Char.CharInfo info)
    {
        isWepRemove = info.EquipWep == -1;
        Slot(BUTTON_WEP, info.EquipWepIcon, info.EquipWepName, info.EquipWepAtk, info.EquipWepAtkAdd, true, isWepRemove);
    }

    public void SetEquipArmor(Info.Char.CharInfo info)
    {
        isArmRemove = info.EquipArm == -1;
        Slot(BUTTON_ARM, info.EquipArmIcon, info.EquipArmName, info.EquipArmDef, info.EquipArmDefAdd, false, isArmRemove);
    }

    /// <summary>The ring slot never takes the removed look: an empty one shows the adapter's no-equipment name.</summary>
    public void SetEquipRing(Info.Char.CharInfo info)
    {
        isRingRemove = info.EquipAce2 == -1;
        if (GetButton(BUTTON_RING) is not { } b) return;
        b.SetIcon(info.EquipAce2Icon);
        b.SetName(info.EquipAce2Name);
        b.m_EquipIcon?.Object.SetActive(!isRingRemove);     // an empty slot carries no equipped mark
        b.SetSelected(ShownSelected(BUTTON_RING));
    }

    private void Slot(int slot, UiSprite? icon, string name, int value, int add, bool isAtk, bool removed)
    {
        if (GetButton(slot) is not { } b) return;
        b.SetIcon(icon);
        b.SetName(name);
        b.SetAtk(value, add, isAtk);
        b.SetRemoveText(removed);
        b.SetSelected(ShownSelected(slot));
    }

    public void SetAllEquipSetumei(Info.Char.CharInfo info)
    {
        keepWepID = info.EquipWep;
        keepArmID = info.EquipArm;
        keepAceID = info.EquipAce;
        keepRingID = info.EquipAce2;
    }

    /// <summary>The explanation of a slot's piece, or the empty-slot panel with the slot's word.</summary>
    public void SetSlotPanel(int slot)
    {
        switch (slot)
        {
            case BUTTON_WEP: setWepTextActive(); break;
            case BUTTON_ARM: setArmTextActive(); break;
            case BUTTON_RING: setRingTextActive(); break;
        }
    }

    public void setWepTextActive() => Panel(isWepRemove, 0, keepWepID, true, false);
    public void setArmTextActive() => Panel(isArmRemove, 1, keepArmID, false, true);
    public void setRingTextActive() => Panel(isRingRemove, 3, keepRingID, false, false);

    private void Panel(bool empty, int mode, int id, bool isWep, bool isArm)
    {
        if (empty)
        {
            m_ItemInfo?.Hide();
            m_itemRemove?.Active();
            m_itemRemove?.SetItem(mode);
            return;
        }
        m_ItemInfo?.Active();
        m_ItemInfo?.SetItem(m_InfoItem!, id, isWep, isArm);
        m_itemRemove?.Hide();
    }
}
