namespace Orvenne.Menu;

// Layout blocks of the core's item lists: list buttons of items, weapons and armour, the item-use panel and target chooser, the description window.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_itemMenuData. Read by live core code: the item-use overlay of the
/// field (MenuItemUseDraw, MenuItemTargetDraw) and the list set-up of a shop (set_show_shop_list); and by
/// the legacy lists: the item list buttons (item_list_button_draw, item_sel_draw, item_button_draw,
/// wep_button_draw, amr_button_draw, item_icon_draw), the shop list buttons (shop_button_draw), the legacy
/// item menus (set_item_list, GetItemListLayoutData, ItemDescriptionDraw, NoneDescriptionDraw) and the
/// legacy battle result list (set_battle_result_list).
/// </summary>
public sealed class ItemMenuLayoutData
{
    [LiveLayout] public readonly ScrollLayoutData listData = null!;
    public readonly ItemButtonLayoutData2 buttonData;
    [LiveLayout] public readonly ScrollLayoutData wepListData = null!;
    public readonly ItemButtonLayoutData2 wepButtonData;
    public readonly LayPoint have_pos;
    [LiveLayout] public readonly ItemMenuUseTargetLayoutData targetData;
    public readonly LayRect list_win;
    public readonly LayRect bar;
    public readonly ItemDescriptionLayoutData descriptionData;

    public int have_x => have_pos.x;
    public int have_y => have_pos.y;
    public int list_win_x => list_win.x;
    public int list_win_y => list_win.y;
    public int list_win_w => list_win.width;
    public int list_win_h => list_win.height;
    public int bar_x => bar.x;
    public int bar_y => bar.y;
    public int bar_h => bar.height;
}

/// <summary>
/// Value block; held in ItemMenuLayoutData (buttonData, wepButtonData) and, with the same meaning, in the
/// shop layout and the lottery layouts (GatyaMenuLayoutData.resultButtonData,
/// GatyaBoxMenuLayoutData.buttonData). Read by the list-button drawing of the core, which only the legacy
/// lists reach: the item, weapon and armour buttons (item_button_draw, wep_button_draw, amr_button_draw,
/// item_icon_draw, item_sel_draw), the shop buttons (shop_item_button_draw, shop_wep_button_draw,
/// shop_amr_button_draw, shop_button_draw) and the lottery buttons (gatya_button_draw,
/// gatya_result_button_draw, gatya_wep_button_draw, gatya_amr_button_draw).
/// </summary>
public struct ItemButtonLayoutData2 : IWinRect, INamePos, ILineXyw
{
    public LayRect win;
    public LayRect icon_pos;
    public int icon_scale;
    public LayPoint icon_ptn;
    public int icon_ptn_scale;
    public LayPoint have_num;
    public LayPoint name_pos;
    public LayRect line;
    public LayPoint sel_pos;
    public SubWinLayoutData atk;
    public SubIconWinLayoutData priceData;
    public SubWinLayoutData numData;

    readonly LayRect IWinRect.win => win;
    public readonly int icon_x => icon_pos.x;
    public readonly int icon_y => icon_pos.y;
    public readonly int icon_ptn_x => icon_ptn.x;
    public readonly int icon_ptn_y => icon_ptn.y;
    public readonly int have_num_x => have_num.x;
    public readonly int have_num_y => have_num.y;
    readonly LayPoint INamePos.name_pos => name_pos;
    readonly LayRect ILineXyw.line => line;
    public readonly int sel_x => sel_pos.x;
    public readonly int sel_y => sel_pos.y;
}

/// <summary>
/// Value block; held in ItemButtonLayoutData2 (atk, numData). Read through the weapon, armour, shop and
/// lottery buttons (atk_win_draw, item_num_draw, gatya_wep_button_draw, gatya_amr_button_draw), which only
/// the legacy lists reach.
/// </summary>
public struct SubWinLayoutData : IWinRect, IStrPos, INumPos
{
    public LayRect win;
    public LayPoint str_pos;
    public LayPoint num_pos;

    readonly LayRect IWinRect.win => win;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayPoint INumPos.num_pos => num_pos;
}

/// <summary>
/// Value block, ItemMenuLayoutData.targetData. Read by the live item-use overlay of the field
/// (MenuItemUseDraw, MenuItemTargetDraw).
/// </summary>
public struct ItemMenuUseTargetLayoutData : IBtnRect, IStrPos
{
    [LiveLayout] public LayRect win;
    [LiveLayout] public LayRect main;
    [LiveLayout] public LayRect btn;
    [LiveLayout] public LayPoint icon_pos;
    [LiveLayout] public int icon_scale;
    [LiveLayout] public LayPoint str_pos;
    [LiveLayout] public LayPoint chara_pos;

    public readonly int win_x => win.x;
    public readonly int win_y => win.y;
    public readonly int main_y => main.y;
    public readonly int main_h => main.height;
    readonly LayRect IBtnRect.btn => btn;
    public readonly int icon_x => icon_pos.x;
    readonly LayPoint IStrPos.str_pos => str_pos;
    public readonly int chara_y => chara_pos.y;
}

/// <summary>
/// Value block, ItemMenuLayoutData.descriptionData. Read only by the legacy item description window
/// (ItemDescriptionDraw, NoneDescriptionDraw).
/// </summary>
public struct ItemDescriptionLayoutData : IWinRect
{
    public LayRect win;
    public int line_y1;
    public int line_y2;
    public int line_w;
    public int name_y;
    public LayPoint str_pos;
    public int str_margin_y;
    public int str_y2;
    public int str_y3;

    readonly LayRect IWinRect.win => win;
    public readonly int str_x => str_pos.x;
    public readonly int str_y1 => str_pos.y;
}

/// <summary>
/// Asset object held in the root's m_itemButton. Read only by the legacy item menus: the item grid
/// (item_list_draw2), the price window (item_price_draw) and the weapon and armour buttons of the legacy
/// lists (wep_button_draw, amr_button_draw). The legacy weapon and armour buttons draw their separator line
/// at fixed offsets (8, 46 from the button's corner, 356 long), not from this block.
/// </summary>
public sealed class ItemButtonLayoutData : IWinRect, IMarginPoint, INamePos
{
    public readonly LayRect win;
    public readonly int wep_win_h;
    public readonly LayPoint margin;
    public readonly int wep_margin_y;
    public readonly LayRect icon_win;
    public readonly LayPoint icon_ptn;
    public readonly int icon_ptn_scale;
    public readonly int m_icon_scale;
    public readonly LayPoint have_num;
    public readonly LayRect name_win;
    public readonly LayPoint name_pos;
    public readonly LayPoint wep_name_pos;
    public readonly LayRect atk_win;
    public readonly LayPoint atk_icon;
    public readonly int atk_icon_scale;
    public readonly LayPoint atk_num;
    public readonly LayRect price_win;
    public readonly int wep_price_win_x;
    public readonly LayPoint price_icon;
    public readonly int price_icon_scale;
    public readonly LayPoint price_num;
    public readonly LayRect amount_win;
    public readonly int wep_amount_win_x;
    public readonly int amount_str_x;
    public readonly LayRect ring_rank_win;
    public readonly LayPoint ring_rank_icon;
    public readonly int ring_rank_margin_x;
    public readonly LayRect ring_exp_win;
    public readonly int ring_exp_str_x;
    public readonly LayRect wep_exp_win;
    public readonly int wep_exp_str_x;
    public readonly LayPoint sel;

    LayRect IWinRect.win => win;
    LayPoint IMarginPoint.margin => margin;
    public int icon_win_x => icon_win.x;
    public int icon_win_y => icon_win.y;
    public int icon_win_w => icon_win.width;
    public int icon_win_h => icon_win.height;
    public int icon_ptn_x => icon_ptn.x;
    public int icon_ptn_y => icon_ptn.y;
    public int icon_scale => m_icon_scale;
    public int have_num_x => have_num.x;
    public int have_num_y => have_num.y;
    public int name_win_x => name_win.x;
    public int name_win_y => name_win.y;
    public int name_win_w => name_win.width;
    public int name_win_h => name_win.height;
    LayPoint INamePos.name_pos => name_pos;
    public int wep_name_x => wep_name_pos.x;
    public int wep_name_y => wep_name_pos.y;
    public int atk_win_x => atk_win.x;
    public int atk_win_y => atk_win.y;
    public int atk_win_w => atk_win.width;
    public int atk_win_h => atk_win.height;
    public int atk_icon_x => atk_icon.x;
    public int atk_icon_y => atk_icon.y;
    public int atk_num_x => atk_num.x;
    public int atk_num_y => atk_num.y;
    public int price_win_x => price_win.x;
    public int price_win_y => price_win.y;
    public int price_win_w => price_win.width;
    public int price_win_h => price_win.height;
    public int price_icon_x => price_icon.x;
    public int price_icon_y => price_icon.y;
    public int price_num_x => price_num.x;
    public int price_num_y => price_num.y;
    public int amount_win_x => amount_win.x;
    public int amount_win_y => amount_win.y;
    public int amount_win_w => amount_win.width;
    public int amount_win_h => amount_win.height;
    public int ring_rank_win_x => ring_rank_win.x;
    public int ring_rank_win_y => ring_rank_win.y;
    public int ring_rank_win_w => ring_rank_win.width;
    public int ring_rank_win_h => ring_rank_win.height;
    public int ring_rank_icon_x => ring_rank_icon.x;
    public int ring_rank_icon_y => ring_rank_icon.y;
    public int ring_exp_win_x => ring_exp_win.x;
    public int ring_exp_win_y => ring_exp_win.y;
    public int ring_exp_win_w => ring_exp_win.width;
    public int ring_exp_win_h => ring_exp_win.height;
    public int wep_exp_win_x => wep_exp_win.x;
    public int wep_exp_win_y => wep_exp_win.y;
    public int wep_exp_win_w => wep_exp_win.width;
    public int wep_exp_win_h => wep_exp_win.height;
    public int sel_x => sel.x;
    public int sel_y => sel.y;
}
