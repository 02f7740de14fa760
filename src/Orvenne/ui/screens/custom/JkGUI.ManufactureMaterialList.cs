/*
 * Shows a recipe's materials as a scrolling list whose selected row fills a detail panel. The
 * view's Initialize unpacks the material ids from the layer's phase and looks up the owned
 * amounts, then builds the list, whose rows Fill writes by index into m_ItemList. Clicks and drags
 * both end in Selected, which moves the highlight and the panel together. The controller's Run
 * drives the view and copies its own phase into DisableButton, which holds clicks back during the
 * opening wait.
 */
global using Menu05_CustomMan_Item_View = Orvenne.JkGUI.ManufactureMaterialListView;
global using Menu05_CustomMan_Item_Controller = Orvenne.JkGUI.ManufactureMaterialListController;
using static Orvenne.JkGUI.Elements;

namespace Orvenne.JkGUI;

// Screen code Menu05_CustomMan_Item_View.
/// <summary>
/// The recipe's material list, swapped in for the equipment list by the manufacture panel's "Material Info": up to
/// three materials (packed 10 bits each in the parameter, id + 1) with what is owned, the selected one in the
/// item screens' detail panel. It takes no back key of its own: the manufacture panel's closes it.
/// </summary>
public sealed class ManufactureMaterialListView : ViewBase
{
    public List<Info.Item.HaveItem> m_ItemList = new();
    public int m_Selected;
    public UiScrollListV<SuppliesList.ItemElements>? m_UiScrollListV;
    public SuppliesList.ItemInfo? m_ItemInfo;
    /// <summary>
    /// While true, row clicks are dropped and SelectedAction is not called; a drag goes to Selected
    /// without this check.
    /// </summary>
    public bool DisableButton;
    public Action<int, bool>? SelectedAction;
    public Info.Item? m_InfoItem;
    /// <summary>
    /// The row elements filled so far, each held once, so that Selected can redraw highlights and
    /// Run can advance cursors.
    /// </summary>
    public readonly List<SuppliesList.ItemElements> m_Rows = new();
    private Action<SuppliesList.ItemElements, int>? _fill;
    private Action<int>? _select;

    public SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        if (Bridge.game_system is { } core) core.get_drop_monster_init(core.gameLibWork);
        m_InfoItem = new Info.Item();
        m_ItemList = new List<Info.Item.HaveItem>(3);
        foreach (int id in ManufacturePanel.UnpackMaterials(Bridge.GetPhase(Layer)))
            m_ItemList.Add(new Info.Item.HaveItem(id, m_InfoItem.GetHaveNum(id), 0, 0, 0, 0, 0, 0, -1, 0, 0));
        SuppliesList.Constants.listmode = 0;
        var ui = new SuppliesList.UiElements(m);
        ui.TitleSet(TEXT5.no[953], "", null);
        m_ItemInfo = ui.ItemInfo;
        m.Find(SuppliesList.Constants.PATH_SHOP_INFO)?.SetActive(false);
        m.Find(SuppliesList.Constants.PATH_EMPTY_WIN)?.SetActive(false);
        m_UiScrollListV = new UiScrollListV<SuppliesList.ItemElements>(m, ui.ScrollRect, ui.ItemElements, m_ItemList.Count, ui.ItemInView,
            SuppliesList.Constants.PATH_SCROLL_BAR, ui.VerticalLayoutGroup);
        // Reset before Make, because Fill reads m_Selected for the highlight and adds to m_Rows.
        m_Selected = 0;
        m_Rows.Clear();
        m_UiScrollListV.Make(m_ItemList.Count, 0, _fill ??= Fill);
        SuppliesList.FitContent(m_UiScrollListV, ui.ViewHeight);
        m_UiScrollListV.SnapScroll.SetItemMax(m_ItemList.Count, 0);
        // With no materials there is no entry 0 to read, so the panel is set to its empty state.
        if (m_ItemList.Count > 0)
        {
            m_ItemInfo.SetNone(false);
            m_ItemInfo.SetItemSozai(m_InfoItem, m_ItemList[0]);
        }
        else m_ItemInfo.SetNone(true);
        DisableButton = true;
        // Clears any handler, so one must be assigned after Initialize to take effect.
        SelectedAction = null;
        m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        m.Find(SuppliesList.Constants.PATH_GOLD)?.SetActive(false);
    }

    private void Fill(SuppliesList.ItemElements row, int index)
    {
        var item = m_ItemList[index];
        row.SetId(index);
        if (row.Icon != null) (row.Icon.Sprite, row.Icon.Color) = (m_InfoItem!.GetIcon(item.ItemId), Orvenne.Engine.Graphics.Color32.White);
        if (row.TextName != null) row.TextName.Text = m_InfoItem!.GetName(item.ItemId);
        if (row.TextNumber != null) row.TextNumber.Text = TEXT5.no[951] + item.Amount;
        row.SetSelectedSub(index == m_Selected, false);
        // DisableButton is read at the click, not at the fill, so rows filled during the wait
        // respond later without a refill.
        row.SetOnClickAction(i =>
        {
            if (!DisableButton) Selected(i);
        });
        // A row filled again for another index must not be added twice, or Run would advance its
        // cursor twice a frame.
        if (!m_Rows.Contains(row)) m_Rows.Add(row);
    }

    /// <summary>Selects a material row (select sound) and shows it in the detail panel.</summary>
    public void Selected(int index)
    {
        bool changed = false;
        // An index out of range or already selected changes nothing, yet the callback still runs
        // when enabled: with three rows and row 1 selected, 2 reports (2, true), while 1 or 3
        // reports (1, false).
        if (index >= 0 && index != m_Selected && index < m_ItemList.Count)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_Selected = index;
            m_ItemInfo?.SetItemSozai(m_InfoItem!, m_ItemList[index]);
            foreach (var r in m_Rows) r.SetSelectedSub(r.Id == m_Selected, false);
            changed = true;
        }
        if (!DisableButton) SelectedAction?.Invoke(m_Selected, changed);
    }

    private void OnDrag(int first, int last) => SuppliesList.FollowDrag(m_Selected, first, last, _select ??= Selected);

    public void Run()
    {
        m_UiScrollListV?.Run();
        foreach (var r in m_Rows) r.Cursor?.Run(Driver.m_FrameCount);
    }

    public override void DestroyBegin()
    {
        // With the list null and the rows cleared, a later Run does nothing.
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
        m_Rows.Clear();
    }
}

// Screen code Menu05_CustomMan_Item_Controller.
/// <summary>The material list's controller: 20 frames before a row can be chosen.</summary>
public sealed class ManufactureMaterialListController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int PHASE_WAIT = 20;

    public ManufactureMaterialListView? m_View;
    public EPhase m_Phase;
    public int m_SelectItemNum;

    public override void Setup()
    {
        m_View = (ManufactureMaterialListView)ViewBase!;
        m_View.DisableButton = true;
        m_Phase = EPhase.Init;
        StartOpeningWait(PHASE_WAIT);
        m_View.SelectedAction = (_, _) => { };
    }

    public override void Run()
    {
        if (m_View is not { } v) return;
        // Set before the phase can change below, so the frame that ends the wait still ignores
        // clicks and the next Run accepts them.
        v.DisableButton = m_Phase != EPhase.Run;
        v.Run();
        if (m_Phase == EPhase.Init && !OpeningWait()) m_Phase = EPhase.Run;
    }
}
