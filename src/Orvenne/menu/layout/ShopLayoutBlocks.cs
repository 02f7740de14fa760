namespace Orvenne.Menu;

// Layout blocks of the self-drawn shop, its list rows and the count window of the item-use overlay.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_shopMenuData. The count window of the live item-use overlay
/// (MenuItemUseDraw, called by the field overlay cock_wrt) reads the count_dialog group; the shop-row
/// drawing of the core (shop_button_draw, guild_shop_button_draw, shop_list_button_draw), which only the
/// legacy shop list reaches, reads buttonData and wepButtonData; everything else is read only by the legacy
/// shop menu (menu_shop_draw, shop_party_draw, shop_gold_win_draw, shop_buy_button_draw,
/// count_dialog_draw).
/// </summary>
public sealed class ShopMenuLayoutData
{
    public readonly LayPoint description_pos;
    public readonly ItemButtonLayoutData2 buttonData;
    public readonly ItemButtonLayoutData2 wepButtonData;
    public readonly ShopBuyButtonLayoutData buyButtonData;
    public readonly ShopGoldWinLayoutData goldData;
    public readonly CountDialogLayoutData countDialogData;
    public readonly ShopPartyLayoutData partyData;
    [LiveLayout] public readonly LayRect count_dialog;
    public readonly int count_item_y;
    [LiveLayout] public readonly int count_str_y;
    [LiveLayout] public readonly LayRect count_dialog_num_win;
    [LiveLayout] public readonly LayPoint arrow;
    [LiveLayout] public readonly int count_dialog_arrow_margin_x;
    [LiveLayout] public readonly int count_dialog_arrow_scale;
    [LiveLayout] public readonly int count_dialog_line_y;
    [LiveLayout] public readonly int count_dialog_line_w;
    [LiveLayout] public readonly int count_dialog_btn_y;
    [LiveLayout] public readonly int count_dialog_btn_w;

    public int description_x => description_pos.x;
    public int description_y => description_pos.y;
    public int count_dialog_x => count_dialog.x;
    public int count_dialog_y => count_dialog.y;
    public int count_dialog_w => count_dialog.width;
    public int count_dialog_h => count_dialog.height;
    public int count_dialog_num_win_y => count_dialog_num_win.y;
    public int count_dialog_num_win_w => count_dialog_num_win.width;
    public int count_dialog_num_win_h => count_dialog_num_win.height;
    public int count_dialog_arrow_x => arrow.x;
    public int count_dialog_arrow_y => arrow.y;
}

/// <summary>
/// Value block, ShopMenuLayoutData.goldData; read only by the legacy shop (shop_gold_win_draw). Everything
/// in the window is centred vertically on the window's middle; the x values are relative to the window's
/// left edge.
/// </summary>
public struct ShopGoldWinLayoutData : IMainRect, IStrPos, IIconPos, INumPos
{
    public LayRect main;
    public LayPoint str_pos;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint gold_pos;
    public int str_x2;
    public int icon_x2;
    public LayPoint num_pos;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    public readonly int gold_x => gold_pos.x;
    public readonly int gold_y => gold_pos.y;
    readonly LayPoint INumPos.num_pos => num_pos;
}

/// <summary>
/// Value block, ShopMenuLayoutData.countDialogData; read only by the legacy shop's quantity dialog
/// (count_dialog_draw). The window is centred horizontally on 568; y values are relative to its top.
/// </summary>
public struct CountDialogLayoutData : IMainRect, IWinRect, IBtnRect
{
    public LayRect main;
    public LayPoint str_pos;
    public int str_margin_y;
    public LayRect win;
    public int arrow_y;
    public int arrow_ofs_x;
    public int arrow_scale;
    public LayRect btn;

    readonly LayRect IMainRect.main => main;
    public readonly int str_y => str_pos.y;
    readonly LayRect IWinRect.win => win;
    readonly LayRect IBtnRect.btn => btn;
}

/// <summary>
/// Value block, ShopMenuLayoutData.partyData; read only by the legacy shop (shop_party_draw,
/// shop_chara_draw, shop_chara_empty, soubi_para_draw).
/// </summary>
public struct ShopPartyLayoutData : IWinRect, INumPos
{
    public LayRect win;
    public int margin_x;
    public LayPoint num_pos;
    public LayPoint num_margin;

    readonly LayRect IWinRect.win => win;
    readonly LayPoint INumPos.num_pos => num_pos;
    public readonly int num_margin_x => num_margin.x;
    public readonly int num_margin_y => num_margin.y;
}

/// <summary>
/// Record class held in the root's itemButtonData; nothing reads it or its properties.
/// </summary>
public sealed class ItemButtonData : INamePos
{
    public readonly LayRect list;
    public readonly LayPoint size;
    public readonly LayPoint icon_win_pos;
    public readonly int m_icon_win_scale;
    public readonly int m_icon_scale;
    public readonly LayPoint count_pos;
    public readonly LayPoint name_pos;
    public readonly int m_name_size;
    public readonly LayRect line;

    public int win_x => list.EdgeX;
    public int win_y => list.EdgeY;
    public int margin_x => list.width;
    public int margin_y => list.height;
    public int win_w => size.x;
    public int win_h => size.y;
    public int icon_win_x => icon_win_pos.x;
    public int icon_win_y => icon_win_pos.y;
    public int icon_win_scale => m_icon_win_scale;
    public int icon_scale => m_icon_scale;
    public int count_x => count_pos.x;
    public int count_y => count_pos.y;
    LayPoint INamePos.name_pos => name_pos;
    public int name_size => m_name_size;
    public int line_x => line.EdgeX;
    public int line_y => line.EdgeY;
    public int line_w => line.width;
    public int line_ofs => line.height;
}
