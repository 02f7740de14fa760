namespace Orvenne.Menu;

// Layout blocks shared by several menus: the scroll list, the two dialog bands, the share dialog and the menu header.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Record class; held by reference in ItemMenuLayoutData (listData, wepListData), SaveMenuLayoutData,
/// SkillMenuLayoutData (listData, resoListData), StyleMenuLayoutData, WarpMenuLayoutData,
/// HimituMenuLayoutData and FishZukanMenuLayoutData (listData), GatyaMenuLayoutData (resultListData) and
/// GatyaBoxMenuLayoutData (listData), and by every gameSystem.ScrollData (its layout). Read by live core
/// code (the scroll state, SetScrollPos, scroll_list_draw, and the list set-ups of the warp menu, the
/// secret shop and the shop) and by the legacy list menus.
/// </summary>
public sealed class ScrollLayoutData : IMainRect, IMarginPoint
{
    [LiveLayout] public readonly LayRect main;
    [LiveLayout] public readonly LayRect clip;
    [LiveLayout] public readonly LayRect btn;
    [LiveLayout] public readonly LayPoint margin;
    [LiveLayout] public readonly int X_MAX;
    [LiveLayout] public readonly int DISP_MAX;
    [LiveLayout] public readonly LayRect bar;

    LayRect IMainRect.main => main;
    public int clip_x => clip.x;
    public int clip_y => clip.y;
    public int clip_w => clip.width;
    public int clip_h => clip.height;
    public int btn_x => btn.x;
    public int btn_y => btn.y;
    LayPoint IMarginPoint.margin => margin;
    public int bar_x => bar.x;
    public int bar_y => bar.y;
    public int bar_h => bar.height;

    /// <summary>An empty block, filled by the layout reader.</summary>
    public ScrollLayoutData() { }

    /// <summary>
    /// A copy of <paramref name="data"/> whose window and scroll bar are <paramref name="ofs_h"/> taller
    /// (shorter when negative); the source stays as it is.
    /// </summary>
    public ScrollLayoutData(ScrollLayoutData data, int ofs_h)
    {
        main = new LayRect(data.main.x, data.main.y, data.main.width, data.main.height + ofs_h);
        clip = data.clip;
        btn = data.btn;
        margin = data.margin;
        X_MAX = data.X_MAX;
        DISP_MAX = data.DISP_MAX;
        bar = new LayRect(data.bar.x, data.bar.y, data.bar.width, data.bar.height + ofs_h);
    }
}

/// <summary>
/// Value block held in the root's selDialogData; read only by the legacy selection dialog
/// (sel_dialog_draw).
/// </summary>
public struct SelDialogLayoutData : IMainRect, IStrPos, IBtnRect
{
    public LayRect main;
    public LayPoint str_pos;
    public int str_margin_y;
    public LayRect btn;
    public LayPoint btn_margin;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayRect IBtnRect.btn => btn;
    public readonly int btn_margin_x => btn_margin.x;
    public readonly int btn_margin_y => btn_margin.y;
}

/// <summary>
/// Value block held in the root's dialogData; read only by the legacy message dialog (menu_dialog_draw).
/// </summary>
public struct DialogLayoutData : IMainRect
{
    public LayRect main;
    public LayPoint cur_pos;
    public int str_margin_y;

    readonly LayRect IMainRect.main => main;
    public readonly int cur_x => cur_pos.x;
    public readonly int cur_y => cur_pos.y;
}

/// <summary>
/// Value block held in the root's shareData; read by the live share dialog of the core (twitter_draw) for
/// its two buttons.
/// </summary>
public struct ShareLayoutData : IMainRect, IBtnRect
{
    public LayRect main;
    [LiveLayout] public LayRect btn;
    [LiveLayout] public int btn_margin_x;

    readonly LayRect IMainRect.main => main;
    readonly LayRect IBtnRect.btn => btn;
}

/// <summary>
/// Value block held in the root's headerMenuLayoutData. HeaderDraw passes it on to an overload that ignores
/// it and draws the header through MenuHeaderDraw with fixed positions; no property is read.
/// </summary>
public struct HeaderLayoutData : IMainRect, IIconPos, IStrPos
{
    public LayRect main;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint title_pos;
    public LayPoint str_pos;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    public readonly int title_x => title_pos.x;
    public readonly int title_y => title_pos.y;
    readonly LayPoint IStrPos.str_pos => str_pos;
}

// Value blocks of one shape that several menus hold, each under the menu's own block name
// (LayoutBlockNames.cs gives the names).

/// <summary>
/// Value block of one rectangle, a button or small window. Held as HimituChangeButtonLayoutData in
/// HimituMenuLayoutData.changeButtonData (himitu_change_button_draw), as HimituSubButtonLayoutData in
/// HimituMenuLayoutData.subButtonData (himitu_sub_button_draw) and as ShopBuyButtonLayoutData in
/// ShopMenuLayoutData.buyButtonData (the legacy shop).
/// </summary>
public struct WinLayoutData : IWinRect
{
    public LayRect win;

    readonly LayRect IWinRect.win => win;
}

/// <summary>
/// Value block of a window holding an icon and a number; points are relative to win's corner. Held as
/// SubIconWinLayoutData in ItemButtonLayoutData2.priceData, the price cell of a list row (item_price_draw,
/// and the lottery rows gatya_wep_button_draw and gatya_amr_button_draw, which place their rank mark at
/// win's x and y; only the legacy shop and lottery lists reach them), and as HimituBuyButtonLayoutData in
/// HimituMenuLayoutData.buyButtonData (himitu_buy_button_draw).
/// </summary>
public struct IconNumWinLayoutData : IWinRect, IIconPos, INumPos
{
    public LayRect win;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint num_pos;

    readonly LayRect IWinRect.win => win;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INumPos.num_pos => num_pos;
}

/// <summary>
/// Value block of a window holding an icon and a name. Held as FishZukanButtonLayoutData in
/// FishZukanMenuLayoutData.buttonData (read by no code); QuestButtonLayoutData, a quest list button, is
/// declared with the family and held by no record.
/// </summary>
public struct IconNameWinLayoutData : IWinRect, IIconPos, INamePos
{
    public LayRect win;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint name_pos;

    readonly LayRect IWinRect.win => win;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INamePos.name_pos => name_pos;
}

/// <summary>
/// Value block of a window of text lines and the distance between them. Held as HimituSubLayoutData in
/// HimituMenuLayoutData.subData (himitu_description_draw) and as SaveKakinLayoutData in
/// SaveMenuLayoutData.kakinData, the save menu's notice of the premium-currency shop (save_kakin_draw).
/// </summary>
public struct LinesWinLayoutData : IMainRect
{
    public LayRect main;
    public int str_margin_y;

    readonly LayRect IMainRect.main => main;
}
