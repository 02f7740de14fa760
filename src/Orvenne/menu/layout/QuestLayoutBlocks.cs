namespace Orvenne.Menu;

// Layout blocks of the quest windows: the quest offer beside the field map and the self-drawn quest menu.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_questMenuLayoutData. Read by live core code: the quest offer beside
/// the field map (map_set_quest_list, map_quest_draw, quest_list_draw, quest_data_draw, reward_btn_draw);
/// and by the legacy quest menu (menu_set_quest_list, menu_quest_draw, quest_scroll_list_draw,
/// quest_list_draw, SubQuestRewardDraw, DailyQuestRewardDraw). Every x and y property of its rectangles has
/// the edge form. The property of story_line carries the names s_line_x, s_line_y and s_line_w.
/// </summary>
public sealed class QuestMenuLayoutData : IListEdgeRect, IIconPoint, INamePoint, IBarEdgeRect
{
    [LiveLayout] public readonly LayRect list;
    [LiveLayout] public readonly int list_margin_y;
    public readonly int list_ofsy;
    [LiveLayout] public readonly LayPoint icon;
    [LiveLayout] public readonly int icon_scale;
    [LiveLayout] public readonly LayPoint star_icon;
    [LiveLayout] public readonly int star_icon_scale;
    [LiveLayout] public readonly LayPoint name;
    [LiveLayout] public readonly LayRect story_win;
    [LiveLayout] public readonly LayRect story_line;
    [LiveLayout] public readonly LayRect quest_win;
    [LiveLayout] public readonly LayPoint subStr;
    [LiveLayout] public readonly LayPoint line;
    [LiveLayout] public readonly int line_margin_y;
    [LiveLayout] public readonly int line_len;
    [LiveLayout] public readonly LayPoint client_str;
    [LiveLayout] public readonly int margin_y;
    [LiveLayout] public readonly LayPoint detail_str;
    [LiveLayout] public readonly LayPoint count_str;
    [LiveLayout] public readonly LayRect daily_win;
    public readonly int daily_win_ofy;
    public readonly int daily_win_ofh;
    [LiveLayout] public readonly LayPoint daily_detail_str;
    [LiveLayout] public readonly LayPoint daily_count;
    public readonly LayRect reward_win;
    public readonly LayPoint r_line;
    public readonly int r_line_len;
    public readonly LayPoint r_subStr;
    public readonly LayPoint detail_icon;
    public readonly int detail_icon_scale;
    [LiveLayout] public readonly LayPoint r_detail_str;
    [LiveLayout] public readonly LayRect btn;
    public readonly LayPoint btn_icon;
    public readonly int btn_icon_margin_x;
    public readonly int btn_icon_scale;
    [LiveLayout] public readonly LayRect drag_area;
    public readonly LayRect clip_area;
    public readonly LayRect bar;

    LayRect IListEdgeRect.list => list;
    LayPoint IIconPoint.icon => icon;
    public int star_icon_x => star_icon.x;
    public int star_icon_y => star_icon.y;
    LayPoint INamePoint.name => name;
    public int story_win_x => story_win.EdgeX;
    public int story_win_y => story_win.EdgeY;
    public int story_win_w => story_win.width;
    public int story_win_h => story_win.height;
    public int s_line_x => story_line.EdgeX;
    public int s_line_y => story_line.EdgeY;
    public int s_line_w => story_line.width;
    public int quest_win_x => quest_win.EdgeX;
    public int quest_win_y => quest_win.EdgeY;
    public int quest_win_w => quest_win.width;
    public int quest_win_h => quest_win.height;
    public int subStr_x => subStr.x;
    public int subStr_y => subStr.y;
    public int line_x => line.x;
    public int line_y => line.y;
    public int client_str_x => client_str.x;
    public int client_str_y => client_str.y;
    public int detail_str_x => detail_str.x;
    public int detail_str_y => detail_str.y;
    public int count_str_x => count_str.x;
    public int count_str_y => count_str.y;
    public int daily_win_x => daily_win.EdgeX;
    public int daily_win_y => daily_win.EdgeY;
    public int daily_win_w => daily_win.width;
    public int daily_win_h => daily_win.height;
    public int daily_detail_str_x => daily_detail_str.x;
    public int daily_detail_str_y => daily_detail_str.y;
    public int daily_count_x => daily_count.x;
    public int daily_count_y => daily_count.y;
    public int reward_win_x => reward_win.EdgeX;
    public int reward_win_y => reward_win.EdgeY;
    public int reward_win_w => reward_win.width;
    public int reward_win_h => reward_win.height;
    public int r_line_x => r_line.x;
    public int r_line_y => r_line.y;
    public int r_subStr_x => r_subStr.x;
    public int r_subStr_y => r_subStr.y;
    public int detail_icon_x => detail_icon.x;
    public int detail_icon_y => detail_icon.y;
    public int r_detail_str_x => r_detail_str.x;
    public int r_detail_str_y => r_detail_str.y;
    public int btn_x => btn.EdgeX;
    public int btn_y => btn.EdgeY;
    public int btn_w => btn.width;
    public int btn_h => btn.height;
    public int btn_icon_x => btn_icon.x;
    public int btn_icon_y => btn_icon.y;
    public int drag_area_x => drag_area.EdgeX;
    public int drag_area_y => drag_area.EdgeY;
    public int drag_area_w => drag_area.width;
    public int drag_area_h => drag_area.height;
    public int clip_area_x => clip_area.EdgeX;
    public int clip_area_y => clip_area.EdgeY;
    public int clip_area_w => clip_area.width;
    public int clip_area_h => clip_area.height;
    LayRect IBarEdgeRect.bar => bar;
}

/// <summary>
/// Value block that no record holds; read by no code. Its names speak of a quest description window
/// (window, name, separator lines, text lines).
/// </summary>
public struct QuestDescriptionLayoutData : IMainRect, INamePos, IStrPos
{
    public LayRect main;
    public LayPoint name_pos;
    public LayRect line;
    public int line_y2;
    public LayPoint str_pos;
    public int str_margin_y;
    public LayPoint str_pos2;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint INamePos.name_pos => name_pos;
    public readonly int line_y => line.y;
    public readonly int line_w => line.width;
    readonly LayPoint IStrPos.str_pos => str_pos;
    public readonly int str_x2 => str_pos2.x;
    public readonly int str_y2 => str_pos2.y;
}
