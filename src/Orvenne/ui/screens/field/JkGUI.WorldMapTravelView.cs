global using Game01_Walk_View = Orvenne.JkGUI.WorldMapTravelView;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.WorldMapTravel;

namespace Orvenne.JkGUI;

// Screen code Game01_Walk_View.
/// <summary>
/// The world map screen's view: the place list (headings are never selected: row 1 opens selected), the
/// markers and the map cursor over the selected place. A decision on the selected row calls
/// <see cref="SelectedAction"/>, which the controller sets once its opening wait is over.
/// </summary>
public sealed class WorldMapTravelView : ViewBase
{
    public static int start_csr_idx = -1, last_csr_idx = -1;

    public Info.Map? m_InfoMap;
    public int m_ItemMax, m_Selected;
    public Action<int>? SelectedAction;
    public UiScrollListV<PlaceItem>? m_UiScrollListV;
    public UiSoftButton? m_WarpButton;
    public UiMapPoint? m_MapPoint;
    public UiElements? Elements;
    public bool DisableButton;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Bridge.BackBtn.Init(false);
        DisableButton = true;
        m_InfoMap = new Info.Map();
        m_ItemMax = m_InfoMap.WorldPlaceMax;
        WorldMapTravel.PutPictures(m);
        Elements = new UiElements(m);
        m_WarpButton = Elements.WarpButton;
        Elements.SetLegend(m_InfoMap);
        m_MapPoint = new UiMapPoint(m, m_InfoMap, m_ItemMax);

        m_UiScrollListV = new UiScrollListV<PlaceItem>(m, Elements.ScrollRect, Elements.PlaceItem, m_ItemMax, Elements.ItemInView,
            WorldMapTravel.Path.SCROLL_BAR, Elements.VerticalLayoutGroup);
        if (m_ItemMax < 1)
        {
            m_UiScrollListV.Hide();
            return;
        }
        start_csr_idx = 0;
        m_Selected = 1;
        m_UiScrollListV.Make(m_ItemMax, 0, RowSetup);
        m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        m_MapPoint.CursorSet(m_Selected, true);
    }

    private void RowSetup(PlaceItem row, int index)
    {
        var map = m_InfoMap!;
        Info.Map.PlaceInfo p = map.WorldPlaceList[index];
        row.SetId(index);
        if (p.MapId < 0)
        {
            row.SetBtnActive(false);
            row.SetOnClickAction(null);
            row.SetMapName(p.Name);
            row.SetMapIcon(p.Icon);
            return;
        }
        row.SetBtnActive(true);
        row.SetName(p.Name);
        row.SetIcon(p.Icon);
        row.SetMarkNext(p.MapId == map.next_dest);
        row.SetMarkQuest(map.GetActiveWarpQuest(p.MapId));
        row.SetMarkLearn(map.GetActiveWarpLearn(p.MapId));
        row.SetSelected(index == m_Selected, Driver.KeyInputFlag);
        row.SetOnClickAction(OnClickButton);
    }

    public void OnClickButton(int index)
    {
        if (!DisableButton) Selected(index);
    }

    private bool IsHeading(int i) => GetPlaceMapId(i) < 0;

    /// <summary>Moves the selection to a row (headings skipped in the direction of travel), or decides on the selected row.</summary>
    public void Selected(int index)
    {
        if (SelectedAction == null) return;
        if (index == m_Selected)
        {
            SelectedAction(index);
            return;
        }
        if ((uint)index >= (uint)m_ItemMax) return;
        int move = 0;
        bool keys = Driver.KeyInputFlag;
        if (keys && !IsHeading(index))
        {
            if (index == 1) (index, move) = (0, -1);
        }
        else if (keys && index != 0)
        {
            int target = m_Selected < index ? index + 1 : index - 1;
            move = m_Selected < target ? 1 : -1;
            index = target;
        }
        else if (keys)
            (index, move) = m_Selected == 1 ? (m_ItemMax - 1, m_ItemMax - 1) : (1, 0);
        else if (IsHeading(index))
            index = m_Selected < index ? index + 1 : index - 1;

        int chosen = Math.Max(1, index);
        if (index != m_Selected) Bridge.Sound.PlaySe(Config.ESound.Select);
        m_MapPoint?.CursorRun(m_InfoMap!, true);
        m_Selected = chosen;
        if (keys && move != 0 && m_UiScrollListV is { } list)
        {
            int top = list.SnapScroll.Index;
            if (index < top || index >= top + list.ItemInView) list.MoveScrollPos(move, false);
        }
        Refresh();
    }

    /// <summary>Every built row shows whether it is the selected one; the map cursor follows.</summary>
    public void Refresh()
    {
        if (m_UiScrollListV?.ScrollList is { } rows)
            foreach (var (i, row) in rows.Built)
                if (!IsHeading(i)) row.SetSelected(i == m_Selected, Driver.KeyInputFlag);
        m_MapPoint?.CursorSet(m_Selected, true);
    }

    // A drag that leaves the selection out of view brings it to the nearest row in view, silently.
    private void OnDrag(int first, int last)
    {
        Bridge.Instance.SysSe(false);
        if (m_Selected < first) Selected(first);
        else if (m_Selected > last) Selected(last);
        Bridge.Instance.SysSe(true);
    }

    /// <summary>Every frame: the list's arrows, the rows' cursor and goal mark, the map cursor's pulse.</summary>
    public void Run()
    {
        m_UiScrollListV?.Run();
        if (m_UiScrollListV?.ScrollList is { } rows)
            foreach (var (_, row) in rows.Built) row.Run(Driver.m_FrameCount);
        if (m_InfoMap != null) m_MapPoint?.CursorRun(m_InfoMap, false);
    }

    public string GetPlaceName(int i) => Place(i)?.Name ?? "";
    public int GetPlaceMapId(int i) => Place(i)?.MapId ?? -1;
    public int GetPlaceIcon(int i) => Place(i)?.Icon ?? 0;
    public int GetSelected() => m_Selected;
    public Info.Map.PlaceInfo? SelectedPlace => Place(m_Selected);
    public int SelectedMapId => SelectedPlace?.MapId ?? -1;
    public string SelectedName => SelectedPlace?.Name ?? "";
    public Orvenne.JkGUI.SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;
    public UiSoftButton? WarpButton => m_WarpButton;

    private Info.Map.PlaceInfo? Place(int i) => m_InfoMap is { } m && (uint)i < (uint)m.WorldPlaceMax ? m.WorldPlaceList[i] : null;

    public override void DestroyBegin()
    {
        m_WarpButton = null;
        m_MapPoint = null;
        m_UiScrollListV?.DestroyList();
        SelectedAction = null;
    }
}
