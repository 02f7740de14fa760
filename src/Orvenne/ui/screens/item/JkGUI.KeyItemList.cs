global using Menu01_ItemEve = Orvenne.JkGUI.KeyItemList;
global using Menu01_ItemEve_View = Orvenne.JkGUI.KeyItemListView;
global using Menu01_ItemEve_Controller = Orvenne.JkGUI.KeyItemListController;
global using Menu01_ItemMat_View = Orvenne.JkGUI.MaterialListView;
global using Menu01_ItemMat_Controller = Orvenne.JkGUI.MaterialListController;
global using Menu01_ItemMat = Orvenne.JkGUI.MaterialList;
using static Orvenne.JkGUI.Elements;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu01_ItemEve.
/// <summary>The key item list's element set: the supplies list's rows and panels on the same template paths.</summary>
public static class KeyItemList
{
    public const int ITEM_GOLD_ID = 9999, TAB_TYPE = 4;

    public class UiElements : UiElementsBase
    {
        public Label? title, title_setumei;
        public Image? title_icon;
        public ItemElements ItemElements = null!;
        public ItemInfo ItemInfo = null!;
        public ItemEmptyWin ItemEmptyWin = null!;
        public int ItemInView;
        public float ItemHeight, ViewHeight;
        public ScrollView ScrollRect = null!;
        public VerticalLayout? VerticalLayoutGroup;

        /// <summary>The rows in view of the list this element set binds.</summary>
        protected virtual int RowsInView => SuppliesList.Constants.ITEM_IN_VIEW;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            m.Find(SuppliesList.Constants.PATH_ITEM_ELEMENTS_SHOP)?.SetActive(false);
            ItemElements = m.GetElement<ItemElements>(SuppliesList.Constants.PATH_ITEM_ELEMENTS);
            ItemInView = RowsInView;
            ScrollListVUtility.SetupScrollList(m, ItemInView, ItemElements.Root!.UiRect().SizeDelta.Y, SuppliesList.Constants.PATH_ITEM_SCROLL,
                SuppliesList.Constants.PATH_LAUOUT_GROUP);
            ScrollRect = ScrollListVUtility.ScrollView!;
            VerticalLayoutGroup = ScrollListVUtility.VerticalGroup;
            ItemHeight = ScrollListVUtility.ItemHeight;
            ViewHeight = ScrollListVUtility.ViewHeight;
            ScrollListVUtility.ClearResult();
            m.Get(SuppliesList.Constants.PATH_ITEM_LIST).SetActive(false);
            ItemInfo = m.GetElement<ItemInfo>(SuppliesList.Constants.PATH_ITEM_INFO);
            ItemEmptyWin = m.GetElement<ItemEmptyWin>(SuppliesList.Constants.PATH_EMPTY_WIN);
            title = m.FindComponent<Label>(SuppliesList.Constants.PATH_TITLE);
            title_setumei = m.FindComponent<Label>(SuppliesList.Constants.PATH_TITLE_SETUMEI);
            title_icon = m.FindComponent<Image>(SuppliesList.Constants.PATH_TITLE_ICON);
        }

        public void TitleSet(string titleText, string subtitle, UiSprite? icon)
        {
            if (title != null) title.Text = titleText;
            if (title_setumei != null) title_setumei.Text = subtitle;
            if (icon != null && title_icon != null) title_icon.Sprite = icon;
        }
    }

    /// <summary>A key item row: the supplies list's row (its icon and texts set by the screen).</summary>
    public sealed class ItemElements : SuppliesList.ItemElements { }

    /// <summary>The explanation panel: as the supplies list's (an empty price text clears the price line).</summary>
    public sealed class ItemInfo : SuppliesList.ItemInfo { }

    public sealed class ItemEmptyWin : IMapperElement
    {
        private readonly SuppliesList.ItemEmptyWin _win = new();
        public LayoutMapper? Mapper => _win.Mapper;
        public SceneObject? Root => _win.Root;
        public void Initialize(LayoutMapper mapper) => _win.Initialize(mapper);
        public void SetText(string a, string b, string c) => _win.SetText(a, b, c);
        public void SetDescText(int mode) => _win.SetDescText(mode);
        public Label? m_DescText => _win.m_DescText;
        public void Hide() => _win.Hide();
        public void Active() => _win.Active();
    }

    /// <summary>The key item list's template: the supplies list's.</summary>
    public static SceneObject Template(SceneObject root, bool japan) => SuppliesList.Template(root, japan);
}

// Screen code Menu01_ItemEve_View.
/// <summary>
/// The key item list (the Valuables tab) on the common list frame: look only. A row shows the item and the count
/// (a reward's money row its amount in gold); choosing a row changes the highlight and the explanation, nothing
/// decides. Its position is remembered under tab 4 and shared with the material list.
/// </summary>
public class KeyItemListView : ItemListView<KeyItemList.ItemElements>
{
    public KeyItemList.ItemInfo? m_ItemInfo;
    public KeyItemList.ItemEmptyWin? m_ItemEmptyWin;
    public KeyItemList.UiElements? m_UiElements;

    protected override Utility.ETabType RememberedTab => (Utility.ETabType)KeyItemList.TAB_TYPE;
    protected override float? ListViewHeight => m_UiElements?.ViewHeight;

    /// <summary>Whether this is the material list (one icon for every row, its own texts, no key cursor).</summary>
    protected virtual bool Materials => false;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        int phase = Bridge.GetPhase(Layer);
        var type = Utility.Item.DecomposePhase(phase, out callmode, out _, out _);
        ListMode = ECall.None;
        if (callmode != 0)
        {
            m_ItemType = Utility.Tab.ChangeItemType(Utility.Tab.Int2TabType(Utility.Tab.GetTabNo()));
            ListMode = (ECall)phase;
        }
        else m_ItemType = ItemTypeOf(type);
        none_init_corsur = !Materials && Driver.KeyInputFlag && !SuppliesListView.OneTab();
        m_InfoItem = new Info.Item();
        m_InfoSystem = new Info.System();
        ItemListInit();
        m_UiElements = Elements(mapper);
        m_ItemInfo = m_UiElements.ItemInfo;
        m_ItemEmptyWin = m_UiElements.ItemEmptyWin;
        SetTitle(type);
        int count = ItemMax;
        m_UiScrollListV = new UiScrollListV<KeyItemList.ItemElements>(mapper, m_UiElements.ScrollRect, m_UiElements.ItemElements, count,
            m_UiElements.ItemInView, SuppliesList.Constants.PATH_SCROLL_BAR, m_UiElements.VerticalLayoutGroup);
        var tab = (Utility.ETabType)KeyItemList.TAB_TYPE;
        int sel = Utility.Tab.GetStoredInfoSelected(tab), top = Utility.Tab.GetStoredInfoIndex(tab);
        if (sel >= count) (sel, top) = (0, 0);
        m_Selected = sel;
        m_ItemInfo.Active();
        mapper.Find(SuppliesList.Constants.PATH_ITEM_REMOVE)?.SetActive(false);
        mapper.Find(SuppliesList.Constants.PATH_GOLD)?.SetActive(false);
        if (count > 0)
        {
            MakeScrollList(top);
            m_ItemInfo.SetNone(false);
            m_ItemInfo.SetItem(m_InfoItem, m_ItemList![m_Selected], false, false, Materials, false, false);
            m_ItemEmptyWin.Hide();
        }
        else
        {
            m_UiScrollListV.Hide();
            m_ItemInfo.SetNone(true);
            var t = m_InfoSystem.SetMenuEmptyText(0, Materials ? null : TEXT5.no[480]);
            m_ItemEmptyWin.SetText(t.Length > 0 ? t[0] : "", t.Length > 1 ? t[1] : "", t.Length > 2 ? t[2] : "");
            m_ItemEmptyWin.Active();
        }
        DisableButton = true;
        m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
    }

    protected virtual KeyItemList.UiElements Elements(LayoutMapper mapper) => new(mapper);

    protected virtual EItemType ItemTypeOf(Utility.EItemView view) => view switch
    {
        Utility.EItemView.Reward => EItemType.RewardValuables,
        Utility.EItemView.DropDetail => EItemType.DropDetailValuables,
        _ => EItemType.MenuValuables,
    };

    protected virtual void SetTitle(Utility.EItemView view)
    {
        bool reward = ListMode is ECall.QuestReward or ECall.ZukanReward;
        string sub = view == Utility.EItemView.DropDetail ? TEXT5.no[484] : reward ? TEXT5.no[289] : TEXT5.no[485];
        var icon = ListMode == ECall.QuestReward ? Bridge.Sprite.GetTitleIconSprite(8) : ListMode == ECall.ZukanReward ? Bridge.Sprite.GetTitleIconSprite(7)
            : Bridge.Sprite.GetTitleIconSprite(0);
        m_UiElements!.TitleSet(reward ? TEXT5.no[288] : TEXT5.no[483], sub, icon);
    }

    public void ItemListInit() => m_ItemList = m_InfoItem!.GetHaveList(m_ItemType, callmode);

    protected override void SetupRow(KeyItemList.ItemElements row, int index)
    {
        var item = m_ItemList![index];
        var info = m_InfoItem!;
        SetRowHead(row, index, Materials ? info.GetMaterialIcon(item.ItemId) : info.GetIcon(item.ItemId), info.GetName(item.ItemId));
        if (row.TextNumber != null) row.TextNumber.Text = Materials ? TEXT5.no[508] + item.Amount : SuppliesList.CountText(item, 486);
        row.TextMaxHide(false);
        row.SetPossible(true);
        if (index == m_Selected && (Materials || !none_init_corsur)) row.SetSelected(true);
        row.SetOnClickAction(OnClickRow);
        m_Rows.Add(row);
    }

    /// <summary>Moves the highlight and the explanation to a row (select sound); nothing decides.</summary>
    public override void Selected(int index)
    {
        bool changed = false;
        if (index >= 0 && index != m_Selected && index < ItemMax)
        {
            MoveSelection(index, () => m_ItemInfo?.SetItem(m_InfoItem!, m_ItemList![index], false, false, Materials, false, false));
            Bridge.Sound.PlaySe(Config.ESound.Select);
            changed = true;
        }
        if (!DisableButton) SelectedAction?.Invoke(m_Selected, changed);
    }

    public int GetSelectNum() => m_ItemList != null && m_Selected < m_ItemList.Count ? m_ItemList[m_Selected].ItemId : -1;
}

// Screen code Menu01_ItemEve_Controller.
/// <summary>
/// The key item list's controller: one frame of opening wait, then the list takes the focus; the key cursor is
/// handed to and from the tab bar as in the supplies list; Back closes as the supplies list does.
/// </summary>
public class KeyItemListController : ItemListController<KeyItemListView, KeyItemList.ItemElements>
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public EPhase m_Phase;
    public int m_SelectTab;

    /// <summary>The material list: twenty frames of wait, no focus at all, no cursor hand-over.</summary>
    protected virtual bool Materials => false;

    public override void Setup()
    {
        m_View = (KeyItemListView)ViewBase!;
        m_View.DisableButton = true;
        m_Phase = EPhase.Init;
        m_SelectTab = 0;
        m_View.SelectedAction = (_, _) => { };
        if (Materials) StartOpeningWait(MaterialListController.PHASE_WAIT);
        else InputFocus.Disabled = true;
    }

    protected override bool Running => m_Phase == EPhase.Run;

    // The material list hears Back from its first frame.
    protected override bool HearsBack => Materials || Running;

    protected override bool CursorFollowsInputKind => false;

    protected override void Step(KeyItemListView v)
    {
        switch (m_Phase)
        {
            case EPhase.Init:
                if (Materials)
                {
                    if (!OpeningWait()) m_Phase = EPhase.Run;
                    break;
                }
                Open(v, SetFocus);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                if (!Materials) CommonTabBarController.isSendCom = false;
                break;
        }
    }

    public void SetFocus()
    {
        var v = m_View!;
        Focus?.FocusRemove(Layer);
        if (AddListFocus(v, null, false))
        {
            Focus?.FocusAutoSetup(Layer + 1, false, true);
            if (SuppliesListView.OneTab()) PutCursorOnList(v, true);
        }
    }

    protected override void OnTabSelect(KeyItemListView v, int index)
    {
        if (!Materials) Focus?.FocusRemove(Layer);
        Utility.Tab.m_SelectNo = index;
        Utility.Item.SelectTab(Layer, Utility.Tab.Int2TabType(index), Bridge.GetPhase(Layer));
    }

    protected override void OnListFocusMove(KeyItemListView v, int param)
    {
        if (!Materials) TakeCursorFromTabBar(v, param, false);
    }

    protected override void OnBack(KeyItemListView v)
    {
        if (!Materials && BackToTabBar(v)) return;
        InputFocus.Disabled = false;
        switch (v.callmode)
        {
            case 6:
                EndToBook();
                break;
            case 1 when !Materials:
                EndToQuests(true);
                break;
            case 0:
                Utility.Common.BackButton(Layer, true, true);
                break;
            default:
                if (!Materials) Utility.Common.BackButton(Layer, true, true);
                break;
        }
    }
}

// Screen code Menu01_ItemMat_View.
/// <summary>The material list (the Materials tab): the key item list's frame with six rows in view and the one material icon.</summary>
public sealed class MaterialListView : KeyItemListView
{
    public const int TAB_TYPE = 4;

    protected override bool Materials => true;

    protected override KeyItemList.UiElements Elements(LayoutMapper mapper) => new MaterialList.UiElements(mapper);

    protected override EItemType ItemTypeOf(Utility.EItemView view) =>
        view == Utility.EItemView.DropDetail ? EItemType.DropDetailMaterial : EItemType.MenuMaterial;

    protected override void SetTitle(Utility.EItemView view) =>
        m_UiElements!.TitleSet(TEXT5.no[505], TEXT5.no[view == Utility.EItemView.DropDetail ? 506 : 507], Bridge.Sprite.GetTitleIconSprite(0));
}

// Screen code Menu01_ItemMat_Controller.
/// <summary>The material list's controller: it opens its rows after twenty frames and takes no key cursor and no decision.</summary>
public sealed class MaterialListController : KeyItemListController
{
    public const int PHASE_WAIT = 20;

    protected override bool Materials => true;
}

// Screen code Menu01_ItemMat.
/// <summary>The material list's element set: the key item list's with six rows in view.</summary>
public static class MaterialList
{
    public sealed class UiElements : KeyItemList.UiElements
    {
        protected override int RowsInView => 6;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }
    }
}
