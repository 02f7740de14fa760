global using Menu05_CustomMan_Top = Orvenne.JkGUI.ManufacturePanel;
global using Menu05_CustomMan_Top_Controller = Orvenne.JkGUI.ManufacturePanelController;
global using Menu05_CustomMan_Top_View = Orvenne.JkGUI.ManufacturePanelView;
using static Orvenne.JkGUI.Parts;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu05_CustomMan_Top.
/// <summary>
/// The manufacture panel beside the equipment list in manufacture mode: up to three materials of the recipe the
/// list reports (owned and needed; dark red when too few are owned; a grey frame for an empty row) and the
/// "Material Info" button, which swaps the list for the recipe's material list. The back key first swaps the list
/// back, a second time leaves the work screen.
/// </summary>
public static class ManufacturePanel
{
    public static class Constants
    {
        public const string PATH_TITLE = "title/TEXT1", PATH_TITLE_GUIDE = "title/TEXT2", PATH_TITLE_COUNT = "title/TEXT3",
            PATH_ITEM_INFO_ROOT = "cockpit_custom", PATH_ITEM_INFO1 = "cockpit_custom/select_custom1",
            PATH_ITEM_INFO2 = "cockpit_custom/select_custom2", PATH_ITEM_INFO3 = "cockpit_custom/select_custom3", PATH_SOFT_BUTTON = "soft_button";
    }

    /// <summary>Packs up to three material ids for the material list: id + 1 in 10 bits each, the first in bits 0-9.</summary>
    public static int PackMaterials(IReadOnlyList<Info.Item.CustomMaterial> list)
    {
        int v = 0;
        for (int i = 2; i >= 0; i--)
        {
            v <<= 10;
            if (i < list.Count) v |= (list[i].ItemId + 1) & 0x3FF;
        }
        return v;
    }

    /// <summary>The material ids of a packed parameter, in order (empty fields left out).</summary>
    public static List<int> UnpackMaterials(int phase)
    {
        var ids = new List<int>(3);
        for (int i = 0; i < 3; i++, phase >>= 10)
            if ((phase & 0x3FF) != 0) ids.Add((phase & 0x3FF) - 1);
        return ids;
    }

    /// <summary>One material row: icon, name (dark red when too few are owned), owned and needed counts.</summary>
    public sealed class ItemInfo : IMapperElement
    {
        public const string PATH_ICON = "./item_icon", PATH_NAME = "./TEXT1", PATH_FRAME = "frame_s", PATH_HAVE_FRAME = "category1/frame_o",
            PATH_HAVE_TEXT = "category1/TEXT1", PATH_HAVE_NUMBER = "category1/have_number/number", PATH_COST_FRAME = "category2/frame_o",
            PATH_COST_TEXT = "category2/TEXT1", PATH_COST_NUMBER = "category2/cost_number/number";

        public static readonly Color32 Short = Color32.FromFloats(0.7f, 0, 0, 1), Grey = Color32.FromFloats(0.5f, 0.5f, 0.5f, 1);

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public int ItemId = -1;
        public Image? Icon, HaveFrame, CostFrame, BaseFrame;
        public Label? Name, HaveText, CostText;
        public Color32 m_NameColor = Color32.White;
        public UiNumber? m_NumberHave, m_NumberCost;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            ItemId = -1;
            Icon = mapper.FindComponent<Image>(PATH_ICON);
            Name = mapper.FindComponent<Label>(PATH_NAME);
            if (Name != null) m_NameColor = Name.Color;
            BaseFrame = mapper.FindComponent<Image>(PATH_FRAME);
            HaveFrame = mapper.FindComponent<Image>(PATH_HAVE_FRAME);
            CostFrame = mapper.FindComponent<Image>(PATH_COST_FRAME);
            HaveText = mapper.FindComponent<Label>(PATH_HAVE_TEXT);
            CostText = mapper.FindComponent<Label>(PATH_COST_TEXT);
            if (HaveText != null) HaveText.Text = TEXT5.no[958];
            if (CostText != null) CostText.Text = TEXT5.no[959];
            m_NumberHave = UiNumberUtility.Make(mapper, PATH_HAVE_NUMBER, 2, UiNumberResource.GetSprite(), 0, false);
            m_NumberCost = UiNumberUtility.Make(mapper, PATH_COST_NUMBER, 2, UiNumberResource.GetSprite(), 0, false);
        }

        public void SetItem(Info.Item info, int itemId, int cost)
        {
            ItemId = itemId;
            int have = info.GetHaveNum(itemId);
            SetNone(false);
            m_NumberHave?.SetNumber(have, 0, -1, UiNumber.Blank, false, false);
            m_NumberCost?.SetNumber(cost, 0, -1, UiNumber.Blank, false, false);
            if (Icon != null) (Icon.Sprite, Icon.Color) = (info.GetIcon(itemId), Color32.White);
            if (Name != null) (Name.Text, Name.Color) = (info.GetName(itemId), have < cost ? Short : m_NameColor);
        }

        public void SetNone(bool isNone)
        {
            bool on = !isNone;
            Icon?.Object.SetActive(on);
            Name?.Object.SetActive(on);
            HaveFrame?.Object.SetActive(on);
            CostFrame?.Object.SetActive(on);
            HaveText?.Object.SetActive(on);
            CostText?.Object.SetActive(on);
            if (isNone)
            {
                ItemId = -1;
                m_NumberHave?.SetNumber(0, 0, -1, UiNumber.Blank, false, true);
                m_NumberCost?.SetNumber(0, 0, -1, UiNumber.Blank, false, true);
            }
            SetBaseFrameColor();
        }

        public void SetBaseFrameColor()
        {
            if (BaseFrame != null) BaseFrame.Color = ItemId < 0 ? Grey : Color32.White;
        }
    }
}

// Screen code Menu05_CustomMan_Top_Controller.
/// <summary>The manufacture panel's controller: the recipe commands, the material list's swap and the back key.</summary>
public sealed class ManufacturePanelController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int PHASE_WAIT = 20;

    public ManufacturePanelView? m_View;
    public int m_SaveButton;
    public EPhase m_Phase;
    public bool m_IsArmor;
    public List<Info.Item.CustomMaterial>? m_MaterialList;
    public Info.Item? m_InfoItem;

    public override void Initialize()
    {
        m_SaveButton = Bridge.GetPhase(Layer);
        m_InfoItem = new Info.Item();
        Bridge.BackBtn.Init(false);
    }

    public override void Setup()
    {
        m_View = (ManufacturePanelView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait(PHASE_WAIT);
    }

    public override void Run()
    {
        m_View?.SetWepArmCnt();
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run))
        {
            var b = Bridge.Instance;
            if (!Bridge.IsContainPrefab(P.Menu05_CustomMan_Item))
            {
                WeaponListView.no_init_scroll = ArmourListView.no_init_scroll = false;
                Utility.Custom.BackButton(Layer, Utility.Custom.Info2Phase(0, m_SaveButton));
                m_Phase = EPhase.Exit;
                return;
            }
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            if (m_IsArmor) ArmourListView.no_init_scroll = true;
            else WeaponListView.no_init_scroll = true;
            b.JkGUIChange(m_IsArmor ? P.Menu01_ItemArm : P.Menu01_ItemWep, Layer - 2,
                Utility.Item.ComposePhase(0, Utility.EItemView.CustomMan), ETransition.None);
            m_View?.SetDetailActive(true);
            TabBarInteractable(true);
        }
        // The soft button also answers its key (X) while it shows.
        if (m_Phase == EPhase.Run && m_View?.DetailButton is { Root.ActiveSelf: true } k && k.SelectKey()) DetailClick();
        if (m_Phase != EPhase.Init) return;
        if (OpeningWait()) return;
        if (m_View?.DetailButton is { } d) d.OnClickAction = DetailClick;
        m_Phase = EPhase.Run;
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (m_View == null) return;
        switch (command)
        {
            case Config.ECommand.ChangeGuide:
                if (param is 0 or 1) m_View.SetGuide(param);
                break;
            case Config.ECommand.ChangeWeapon or Config.ECommand.ChangeArmor:
                m_IsArmor = command == Config.ECommand.ChangeArmor;
                // A negative recipe clears the list too, so "Material Info" never shows the previous recipe's materials.
                m_MaterialList = param >= 0 ? m_InfoItem!.GetCustomMaterial(param, m_IsArmor ? 1 : 0) : null;
                m_View.SetItemList(m_MaterialList);
                break;
        }
    }

    /// <summary>"Material Info": the list on the layer below the tab bar becomes the recipe's material list.</summary>
    public void DetailClick()
    {
        if (m_MaterialList == null) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.Instance.JkGUIChange(P.Menu05_CustomMan_Item, Layer - 2, ManufacturePanel.PackMaterials(m_MaterialList), ETransition.None);
        m_View?.SetDetailActive(false);
        TabBarInteractable(false);
    }

    private static void TabBarInteractable(bool on)
    {
        int l = Bridge.ContainPrefab(P.Menu_ComTab);
        if (l >= 0) Bridge.Instance.SetInteractable(l, on);
    }
}

// Screen code Menu05_CustomMan_Top_View.
/// <summary>The manufacture panel's view: the title block with the count, the guide, the three rows and the soft button.</summary>
public sealed class ManufacturePanelView : ViewBase
{
    /// <summary>Per guide: the Japanese entry and the other languages' line.</summary>
    public static readonly (int Ja, string Other)[] m_GuideText =
    [
        (954, ": Please select the equipment you wish to manufacture."), (955, ": Please select the item you wish to view in detail."),
    ];

    public Label? TitleText, GuideText, CountText;
    public UiSoftButton? DetailButton;
    public SceneObject? m_ItemInfoRoot;
    public readonly List<ManufacturePanel.ItemInfo> m_ItemInfoList = new();
    public Info.Item? m_InfoItem;
    public ECall ListMode;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        m_InfoItem = new Info.Item();
        ListMode = (ECall)Bridge.GetPhase(Layer);
        TitleText = m.FindComponent<Label>(ManufacturePanel.Constants.PATH_TITLE);
        GuideText = m.FindComponent<Label>(ManufacturePanel.Constants.PATH_TITLE_GUIDE);
        CountText = m.FindComponent<Label>(ManufacturePanel.Constants.PATH_TITLE_COUNT);
        if (TitleText != null) TitleText.Text = TEXT5.no[952];
        SetGuide(0);
        m_ItemInfoRoot = m.Find(ManufacturePanel.Constants.PATH_ITEM_INFO_ROOT);
        m_ItemInfoList.Clear();
        foreach (var p in new[] { ManufacturePanel.Constants.PATH_ITEM_INFO1, ManufacturePanel.Constants.PATH_ITEM_INFO2, ManufacturePanel.Constants.PATH_ITEM_INFO3 })
        {
            var row = m.GetElement<ManufacturePanel.ItemInfo>(p);
            row.SetNone(true);
            m_ItemInfoList.Add(row);
        }
        DetailButton = m.GetElement<UiSoftButton>(ManufacturePanel.Constants.PATH_SOFT_BUTTON);
        DetailButton.SetText(TEXT5.no[953]);
        DetailButton.SetKey(Bridge.KeyInput.EKey.X);
        SetWepArmCnt();
    }

    public void SetGuide(int n)
    {
        if (GuideText != null && n is 0 or 1) GuideText.Text = Bridge.IsJapan ? TEXT5.no[m_GuideText[n].Ja] : m_GuideText[n].Other;
    }

    public void SetWepArmCnt()
    {
        if (CountText == null) return;
        if (Bridge.IsContainPrefab(P.Menu05_CustomMan_Item))
        {
            CountText.Text = "";
            return;
        }
        var info = m_InfoItem!;
        CountText.Text = ListMode == 0 ? CountOf(info.GetHaveWeaponNum(), Bridge.Menu.FreeWepAreaMax) : CountOf(info.GetHaveArmorNum(), Bridge.Menu.FreeArmAreaMax);
    }

    // The count text is redrawn every frame: the string is only built again when a number changed.
    private int _have = -1, _max = -1;
    private string _count = "";

    private string CountOf(int have, int max)
    {
        if (have != _have || max != _max) (_have, _max, _count) = (have, max, have + "/" + max);
        return _count;
    }

    /// <summary>Rows 0-2 from the recipe's materials (none: all three empty).</summary>
    public void SetItemList(List<Info.Item.CustomMaterial>? list)
    {
        for (int i = 0; i < m_ItemInfoList.Count; i++)
        {
            if (list != null && i < list.Count) SetItemInfo(i, list[i].ItemId, list[i].Cost);
            else SetItemInfo(i, -1, 0);
        }
    }

    public void SetItemInfo(int index, int itemId, int cost)
    {
        if (index < 0 || index >= m_ItemInfoList.Count) return;
        if (itemId < 0) m_ItemInfoList[index].SetNone(true);
        else m_ItemInfoList[index].SetItem(m_InfoItem!, itemId, cost);
    }

    // Every image below takes the grey c with its own alpha, every text the alpha c.
    private static void Tint(SceneObject o, float c)
    {
        if (o.GetComponent<Image>() is { } img) img.ColorF = new System.Numerics.Vector4(c, c, c, img.ColorF.W);
        if (o.GetComponent<Label>() is { } l) l.ColorF = l.ColorF with { W = c };
        foreach (var child in o.Children) Tint(child, c);
    }

    /// <summary>The panel active (soft button, tab bar, full colour, guide 0) or dimmed while the material list is open.</summary>
    public void SetDetailActive(bool active)
    {
        DetailButton?.Hide(!active);
        Bridge.Instance.SendCommand(Config.ECommand.TabActive, P.Menu_ComTab, active ? 1 : 0);
        float c = active ? 1 : 0.5f;
        if (m_ItemInfoRoot != null)
            foreach (var child in m_ItemInfoRoot.Children) Tint(child, c);
        if (active) foreach (var row in m_ItemInfoList) row.SetBaseFrameColor();
        Bridge.Instance.SendCommand(Config.ECommand.ChangeGuide, P.Menu05_CustomMan_Top, active ? 0 : 1);
    }
}
