using System.Collections.Immutable;

namespace Orvenne.Menu;

// Layout blocks of the self-drawn arena, lottery and secret shop menus.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_arenaMenuData. Read only by the legacy arena menus: the cup chooser
/// (menu_arena_cup_draw, arena_cup_button_draw, arena_cup_button_draw2) and the rank chooser
/// (menu_arena_rank_draw, arena_rank_button_draw).
/// </summary>
public sealed class ArenaMenuLayoutData : IStrPos
{
    public readonly LayRect cup_main;
    public readonly LayRect cup_btn;
    public readonly int cup_btn_y2;
    public readonly int cup_btn_margin_y;
    public readonly int cup_icon_x;
    public readonly int cup_icon_scale;
    public readonly int cup_str_scale;
    public readonly LayRect main_win;
    public readonly int title_y;
    public readonly int rank_icon_x;
    public readonly LayPoint str_pos;
    public readonly int str_margin_y;
    public readonly int name_str_x;
    public readonly int name_line_x;
    public readonly int name_line_w;
    public readonly int team_str_x;
    public readonly int str_line_x;
    public readonly int str_line_w;
    public readonly int team_line_x;
    public readonly int team_line_w;
    public readonly int line_y1;
    public readonly int line_y2;
    public readonly int line_w;
    public readonly LayPoint info;
    public readonly int info_margin_y;
    public readonly int info_line_x;
    public readonly int info_line_w;
    public readonly LayPoint gold;
    public readonly LayRect rank_btn;
    public readonly int rank_btn_margin_x;
    public readonly LayRect rank_name_win;
    public readonly int rank_str_y;
    public readonly int rank_line_w;
    public readonly int rank_str_margin_y;

    public int cup_main_x => cup_main.x;
    public int cup_main_y => cup_main.y;
    public int cup_main_w => cup_main.width;
    public int cup_main_h => cup_main.height;
    public int cup_btn_y => cup_btn.y;
    public int cup_btn_w => cup_btn.width;
    public int cup_btn_h => cup_btn.height;
    public int main_x => main_win.x;
    public int main_y => main_win.y;
    public int main_w => main_win.width;
    public int main_h => main_win.height;
    LayPoint IStrPos.str_pos => str_pos;
    public int info_x => info.x;
    public int info_y => info.y;
    public int gold_x => gold.x;
    public int gold_y => gold.y;
    public int rank_btn_x => rank_btn.x;
    public int rank_btn_y => rank_btn.y;
    public int rank_btn_w => rank_btn.width;
    public int rank_btn_h => rank_btn.height;
    public int rank_name_win_y => rank_name_win.y;
    public int rank_name_win_w => rank_name_win.width;
    public int rank_name_win_h => rank_name_win.height;
}

/// <summary>
/// Asset object held in the root's m_gatyaMenuData. Read only by the legacy lottery screens
/// (gatya_result_init, gatya_top_draw, gatya_top_sub_win_draw, gatya_result_draw, gatya_help_draw) and
/// their result list buttons (gatya_result_button_draw).
/// </summary>
public sealed class GatyaMenuLayoutData
{
    public readonly GatyaResultEffectLayoutData effectData;
    public readonly LayRect main_win;
    public readonly int line_y;
    public readonly int line_y2;
    public readonly int line_w;
    public readonly int str_y;
    public readonly int str_margin_y;
    public readonly int title_y;
    public readonly LayPoint btn_win;
    public readonly int btn_margin_y;
    public readonly LayRect tab_win;
    public readonly int tab_margin_x;
    public readonly LayPoint point_win;
    public readonly LayPoint point_num;
    public readonly int kakin_y;
    public readonly LayRect skip;
    public readonly LayRect result_dialog;
    public readonly int result_item_win_y;
    public readonly int result_line_y;
    public readonly int result_line_w;
    public readonly int result_dialog_name_y;
    public readonly int result_dialog_description_y;
    public readonly int result_dialog_description_margin_y;
    public readonly GatyaTopLayoutData topData;
    public readonly GatyaResultLayoutData resultData;
    public readonly GatyaHelpLayoutData helpData;
    public readonly GatyaBoxSubWinData subData;
    public readonly ScrollLayoutData resultListData = null!;
    public readonly ItemButtonLayoutData2 resultButtonData;

    public int main_win_x => main_win.x;
    public int main_win_y => main_win.y;
    public int main_win_w => main_win.width;
    public int main_win_h => main_win.height;
    public int btn_win_x => btn_win.x;
    public int btn_win_y => btn_win.y;
    public int tab_win_x => tab_win.x;
    public int tab_win_y => tab_win.y;
    public int tab_win_w => tab_win.width;
    public int tab_win_h => tab_win.height;
    public int point_x => point_win.x;
    public int point_y => point_win.y;
    public int point_num_x => point_num.x;
    public int point_num_y => point_num.y;
    public int skip_y => skip.y;
    public int skip_w => skip.width;
    public int skip_h => skip.height;
    public int result_dialog_win_x => result_dialog.x;
    public int result_dialog_win_y => result_dialog.y;
    public int result_dialog_win_w => result_dialog.width;
    public int result_dialog_win_h => result_dialog.height;
}

/// <summary>
/// Value block, GatyaMenuLayoutData.topData. Read only by the legacy lottery top screen (gatya_top_draw),
/// which shows an introduction line, a title image, two draw buttons (one draw, ten plus one draws) and two
/// lower buttons.
/// </summary>
public struct GatyaTopLayoutData
{
    public int str_y;
    public int line_y;
    public int line_w;
    public int title_y;
    public LayRect btn_win;
    public int btn_h2;
    public LayPoint btn_margin;
    public int btn_str_x;
    public int btn_icon_x;
    public int btn_icon_x2;
    public int btn_icon_scale;
    public int btn_num_x;
    public int btn_num_x2;

    public readonly int btn_x => btn_win.x;
    public readonly int btn_y => btn_win.y;
    public readonly int btn_w => btn_win.width;
    public readonly int btn_h => btn_win.height;
    public readonly int btn_margin_x => btn_margin.x;
    public readonly int btn_margin_y => btn_margin.y;
}

/// <summary>
/// Value block, GatyaMenuLayoutData.resultData. Read by no code.
/// </summary>
public struct GatyaResultLayoutData : IWinRect, IBtnRect
{
    public LayRect win;
    public LayRect btn;
    public int item_win_y;
    public int line_y;
    public int line_w;
    public int name_y;
    public int description_y;
    public int description_margin_y;

    readonly LayRect IWinRect.win => win;
    readonly LayRect IBtnRect.btn => btn;
}

/// <summary>
/// Value block, GatyaMenuLayoutData.helpData. Read only by the legacy lottery explanation screen
/// (gatya_help_draw).
/// </summary>
public struct GatyaHelpLayoutData : IWinRect
{
    public LayRect win;
    public int str_y;
    public int str_margin_y;
    public int str_offset_y;
    public ImmutableArray<int> title_tbl;

    readonly LayRect IWinRect.win => win;
}

/// <summary>
/// Value block, GatyaMenuLayoutData.effectData. Read only by the legacy lottery result screen while the
/// result plays (gatya_result_draw).
/// </summary>
public struct GatyaResultEffectLayoutData : IMainRect, IBtnRect
{
    public LayRect main;
    public LayRect btn;

    readonly LayRect IMainRect.main => main;
    readonly LayRect IBtnRect.btn => btn;
}

/// <summary>
/// Asset object held in the root's m_gatyaBoxMenuData. Read only by the legacy box list
/// (set_gatya_box_list, gatya_box_sub_win_draw) and its list buttons (gatya_button_draw).
/// </summary>
public sealed class GatyaBoxMenuLayoutData : INamePos, ILineXyw
{
    public readonly ScrollLayoutData listData = null!;
    public readonly ItemButtonLayoutData2 buttonData;
    public readonly GatyaBoxSubWinData subWinData;
    public readonly LayPoint name_pos;
    public readonly LayPoint rate_str;
    public readonly LayRect line;
    public readonly LayRect list;
    public readonly int page_y;
    public readonly LayRect item_button_win;
    public readonly LayPoint item_button_margin;
    public readonly int item_button_icon_scale;
    public readonly int item_button_str_y;
    public readonly LayRect sub_win;
    public readonly int sub_str_y;
    public readonly int sub_str_margin_y;

    LayPoint INamePos.name_pos => name_pos;
    public int rate_str_x => rate_str.x;
    public int rate_str_y => rate_str.y;
    LayRect ILineXyw.line => line;
    public int list_x => list.x;
    public int list_y => list.y;
    public int list_w => list.width;
    public int list_h => list.height;
    public int item_button_win_x => item_button_win.x;
    public int item_button_win_y => item_button_win.y;
    public int item_button_win_w => item_button_win.width;
    public int item_button_win_h => item_button_win.height;
    public int item_button_margin_x => item_button_margin.x;
    public int item_button_margin_y => item_button_margin.y;
    public int sub_win_y => sub_win.y;
    public int sub_win_w => sub_win.width;
    public int sub_win_h => sub_win.height;
}

/// <summary>
/// Value block; held in GatyaBoxMenuLayoutData.subWinData and GatyaMenuLayoutData.subData. Read only by the
/// legacy sub-windows (gatya_box_sub_win_draw, gatya_top_sub_win_draw); the text is white in font size 16.
/// </summary>
public struct GatyaBoxSubWinData : IMainRect, IStrPos
{
    public LayRect main;
    public LayPoint str_pos;
    public int str_margin_y;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint IStrPos.str_pos => str_pos;
}

/// <summary>
/// Asset object held in the root's m_himituMenuData. Read by live core code when it sets up the secret
/// shop's scroll list (set_himitu_list, listData only); everything else is read by the legacy secret shop
/// (menu_himitu_draw, himitu_sub_button_draw, himitu_description_draw) and its list buttons
/// (himitu_list_button_draw, himitu_change_button_draw, himitu_buy_button_draw).
/// </summary>
public sealed class HimituMenuLayoutData
{
    [LiveLayout] public readonly ScrollLayoutData listData = null!;
    public readonly HimituItemLayoutData itemData;
    public readonly HimituChangeButtonLayoutData changeButtonData;
    public readonly HimituBuyButtonLayoutData buyButtonData;
    public readonly HimituSubButtonLayoutData subButtonData;
    public readonly HimituSubLayoutData subData;
    public readonly HimituGoldData goldData;
}

/// <summary>
/// Value block, HimituMenuLayoutData.itemData. Read by the legacy secret shop list
/// (himitu_list_button_draw).
/// </summary>
public struct HimituItemLayoutData : INamePos, ILvPos
{
    public LayPoint name_pos;
    public LayPoint lv_pos;
    public LayPoint btn_pos;

    readonly LayPoint INamePos.name_pos => name_pos;
    readonly LayPoint ILvPos.lv_pos => lv_pos;
    public readonly int btn_x => btn_pos.x;
    public readonly int btn_y => btn_pos.y;
}

/// <summary>
/// Value block, HimituMenuLayoutData.goldData. Read only by the legacy secret shop (menu_himitu_draw).
/// </summary>
public struct HimituGoldData : IIconPos
{
    public LayPoint icon_pos;

    readonly LayPoint IIconPos.icon_pos => icon_pos;
}
