namespace Orvenne.Menu;

// Layout blocks of the warp menu and world map, the tab column and the top menu's character frame.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_warpMenuData; read by the live warp menu of the field overlay
/// (menu_warp_draw, set_warp_list, warp_list_button_draw, warp_button_draw, menu_warp_sub_win_draw,
/// menu_world_map_draw) and by the legacy mini map (world_mini_map_write, map_scale only).
/// </summary>
public sealed class WarpMenuLayoutData
{
    [LiveLayout] public readonly ScrollLayoutData listData = null!;
    public readonly LayRect list_win;
    [LiveLayout] public readonly LayRect btn_win;
    public readonly int btn_margin_y;
    [LiveLayout] public readonly int icon_scale;
    [LiveLayout] public readonly int icon_x;
    [LiveLayout] public readonly int name_x;
    [LiveLayout] public readonly int ptn_x;
    public readonly LayRect scroll_bar;
    [LiveLayout] public readonly LayRect main_win;
    public readonly LayPoint item_str;
    public readonly LayPoint item_icon;
    public readonly int item_icon_scale;
    public readonly int item_icon_margin_x;
    [LiveLayout] public readonly LayPoint map;
    [LiveLayout] public readonly int map_scale;
    [LiveLayout] public readonly LayRect sub_win;
    [LiveLayout] public readonly LayPoint sub_str;
    [LiveLayout] public readonly LayPoint sub_icon;
    [LiveLayout] public readonly int sub_icon_scale;
    [LiveLayout] public readonly int icon_ofs_x;
    [LiveLayout] public readonly LayPoint sub_margin;
    public readonly LayPoint point_ofs;
    public readonly LayPoint map_max;

    public int list_x => list_win.x;
    public int list_y => list_win.y;
    public int list_w => list_win.width;
    public int list_h => list_win.height;
    public int win_x => btn_win.x;
    public int win_y => btn_win.y;
    public int win_w => btn_win.width;
    public int win_h => btn_win.height;
    public int bar_x => scroll_bar.x;
    public int bar_y => scroll_bar.y;
    public int bar_h => scroll_bar.height;
    public int main_x => main_win.x;
    public int main_y => main_win.y;
    public int main_w => main_win.width;
    public int main_h => main_win.height;
    public int item_str_x => item_str.x;
    public int item_str_y => item_str.y;
    public int item_icon_x => item_icon.x;
    public int item_icon_y => item_icon.y;
    public int map_x => map.x;
    public int map_y => map.y;
    public int sub_win_x => sub_win.x;
    public int sub_win_y => sub_win.y;
    public int sub_win_w => sub_win.width;
    public int sub_win_h => sub_win.height;
    public int sub_str_x => sub_str.x;
    public int sub_str_y => sub_str.y;
    public int sub_icon_x => sub_icon.x;
    public int sub_icon_y => sub_icon.y;
    public int sub_margin_x => sub_margin.x;
    public int sub_margin_y => sub_margin.y;
    public int point_ofs_x => point_ofs.x;
    public int point_ofs_y => point_ofs.y;
    public int map_max_x => map_max.x;
    public int map_max_y => map_max.y;
}

/// <summary>
/// Asset object held in the root's tabMenuLayoutData, without properties; read only by the legacy tab
/// column (GetTabButtonLayoutData), which picks one of its three blocks by the kind of the first tab.
/// </summary>
public sealed class TabMenuLayoutData
{
    public readonly TabButtonLayoutData iconData;
    public readonly TabButtonLayoutData nameData;
    public readonly TabButtonLayoutData charaData;
}

/// <summary>
/// Value block, the three blocks of TabMenuLayoutData; read only by the legacy tab column (menu_tab_draw,
/// tab_button_draw). The tabs stand in one column: the first at the caller's point plus win x and y, moved
/// up by half of (tabs - 1) x step, each further tab one step lower.
/// </summary>
public struct TabButtonLayoutData : IWinRect, IIconPos, INamePos
{
    public LayRect win;
    public LayPoint margin;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint name_pos;
    public int name_scale;

    readonly LayRect IWinRect.win => win;
    public readonly int margin_y => margin.y;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INamePos.name_pos => name_pos;
}

/// <summary>
/// Asset object held in the root's m_topMenuData; its float fields are read through properties that return
/// 32-bit floats. Only its block chrWakuLayoutData is read, by the legacy top menu's character frame
/// (TopMenuCharaDraw), which nothing calls.
/// </summary>
public sealed class TopMenuLayoutData
{
    public readonly ChrWakuLayoutData chrWakuLayoutData;
    public readonly LayRectF quest_bace;
    public readonly LayPointF quest_icon;
    public readonly LayPointF quest_str;
    public readonly float quest_margin_x;
    public readonly LayRectF siori_bace;
    public readonly LayPointF siori_face;
    public readonly LayPointF siori_str;

    public float quest_bace_x => quest_bace.x;
    public float quest_bace_y => quest_bace.y;
    public float quest_bace_w => quest_bace.width;
    public float quest_bace_h => quest_bace.height;
    public float quest_icon_x => quest_icon.x;
    public float quest_icon_y => quest_icon.y;
    public float quest_str_x => quest_str.x;
    public float quest_str_y => quest_str.y;
    public float siori_bace_x => siori_bace.x;
    public float siori_bace_y => siori_bace.y;
    public float siori_bace_w => siori_bace.width;
    public float siori_bace_h => siori_bace.height;
    public float siori_face_x => siori_face.x;
    public float siori_face_y => siori_face.y;
    public float siori_str_x => siori_str.x;
    public float siori_str_y => siori_str.y;
}

/// <summary>
/// Value block of float values, TopMenuLayoutData.chrWakuLayoutData; read only by TopMenuCharaDraw. Its
/// properties return 32-bit floats. Points are relative to the frame's corner, which the caller gives.
/// </summary>
public struct ChrWakuLayoutData
{
    public LayRectF chr_main;
    public float chr_main_margin_x;
    public float name_waku_w;
    public float name_waku_h;
    public LayPointF bup;
    public LayRectF stat_bace;
    public LayPointF lv_str;
    public float lv_num_x;
    public LayPointF hp_str;
    public float mp_margin_y;
    public LayPointF hp_gauge;
    public LayPointF hp_num;
    public LayPointF sp_str;
    public LayPointF sp_gauge;
    public LayPointF sp_point;
    public LayPointF musimegane;
    public float zoku_icon_y;
    public float zoku_icon_margin;
    public int zoku_icon_scale;

    public readonly float chr_main_x => chr_main.x;
    public readonly float chr_main_y => chr_main.y;
    public readonly float chr_main_w => chr_main.width;
    public readonly float chr_main_h => chr_main.height;
    public readonly float bup_x => bup.x;
    public readonly float bup_y => bup.y;
    public readonly float stat_bace_x => stat_bace.x;
    public readonly float stat_bace_y => stat_bace.y;
    public readonly float stat_bace_w => stat_bace.width;
    public readonly float stat_bace_h => stat_bace.height;
    public readonly float lv_str_x => lv_str.x;
    public readonly float lv_str_y => lv_str.y;
    public readonly float hp_str_x => hp_str.x;
    public readonly float hp_str_y => hp_str.y;
    public readonly float hp_gauge_x => hp_gauge.x;
    public readonly float hp_gauge_y => hp_gauge.y;
    public readonly float hp_num_x => hp_num.x;
    public readonly float hp_num_y => hp_num.y;
    public readonly float sp_str_x => sp_str.x;
    public readonly float sp_str_y => sp_str.y;
    public readonly float sp_gauge_x => sp_gauge.x;
    public readonly float sp_gauge_y => sp_gauge.y;
    public readonly float sp_point_x => sp_point.x;
    public readonly float sp_point_y => sp_point.y;
    public readonly float musimegane_x => musimegane.x;
    public readonly float musimegane_y => musimegane.y;
}

/// <summary>
/// Record class held in the root's worldmapLayoutData; nothing reads it or its properties.
/// </summary>
public sealed class WorldMapLayoutData : IListEdgeRect, IBarEdgeRect, IWinEdgeRect, IIconWinEdgeRect
{
    public readonly LayRect list;
    public readonly LayRect list_back_win;
    public readonly LayRect list_win;
    public readonly LayPoint list_margin;
    public readonly int m_list_str_size;
    public readonly LayRect list_line;
    public readonly LayRect bar;
    public readonly int m_bar_item_h;
    public readonly LayRect arrow;
    public readonly LayRect clip;
    public readonly LayPoint map_pos;
    public readonly LayPoint map_ofs;
    public readonly int m_map_scale;
    public readonly LayRect win;
    public readonly LayPoint win_icon_pos;
    public readonly LayPoint win_icon_margin;
    public readonly int m_win_icon_scale;
    public readonly LayPoint win_str;
    public readonly LayRect icon_win;
    public readonly int map_icon_scale;
    public readonly LayPoint icon_pos;
    public readonly LayRect name_win;

    LayRect IListEdgeRect.list => list;
    public int back_win_x => list_back_win.EdgeX;
    public int back_win_y => list_back_win.EdgeY;
    public int back_win_w => list_back_win.width;
    public int back_win_h => list_back_win.height;
    public int list_win_x => list_win.EdgeX;
    public int list_win_y => list_win.EdgeY;
    public int list_win_w => list_win.width;
    public int list_win_h => list_win.height;
    public int list_margin_x => list_margin.x;
    public int list_margin_y => list_margin.y;
    public int list_str_size => m_list_str_size;
    public int list_line_y => list_line.EdgeY;
    public int list_line_w => list_line.width;
    public int list_line_ofs => list_line.height;
    LayRect IBarEdgeRect.bar => bar;
    public int bar_item_h => m_bar_item_h;
    public int arrow_x => arrow.EdgeX;
    public int arrow_y => arrow.EdgeY;
    public int arrow_ofs => arrow.height;
    public int clip_x => clip.EdgeX;
    public int clip_y => clip.EdgeY;
    public int clip_w => clip.width;
    public int clip_h => clip.height;
    public int map_x => map_pos.x;
    public int map_y => map_pos.y;
    public int map_ofs_x => map_ofs.x;
    public int map_ofs_y => map_ofs.y;
    public int map_scale => m_map_scale;
    LayRect IWinEdgeRect.win => win;
    public int icon_x => win_icon_pos.x;
    public int icon_y => win_icon_pos.y;
    public int win_icon_margin_x => win_icon_margin.x;
    public int win_icon_margin_y => win_icon_margin.y;
    public int win_icon_scale => m_win_icon_scale;
    public int win_str_x => win_str.x;
    public int win_str_y => win_str.y;
    LayRect IIconWinEdgeRect.icon_win => icon_win;
    public int icon_pos_x => icon_pos.x;
    public int icon_pos_y => icon_pos.y;
    public int name_win_x => name_win.EdgeX;
    public int name_win_y => name_win.EdgeY;
    public int name_win_w => name_win.width;
    public int name_win_h => name_win.height;
}
