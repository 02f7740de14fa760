namespace Orvenne.Menu;

// Layout blocks of a fishing mode (catch result, fish HP, data and power windows, catch counter, fishing equipment, fish book); no screen reads them.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's fishMenuLayoutData; read by no code. Its value blocks hold the fishing
/// screen: catch result (resultData, resultData2), the fish's HP bar (hpData), the data window
/// (dataWinData), the power window (powerData) and the catch counter (countData).
/// </summary>
public sealed class FishMenuLayoutData
{
    public readonly FishResultLayoutData resultData;
    public readonly FishResultLayoutData2 resultData2;
    public readonly FishHpLayoutData hpData;
    public readonly FishDataLayoutData dataWinData;
    public readonly FishPowerWinLayoutData powerData;
    public readonly FishCountLayoutData countData;
}

/// <summary>
/// Value block, FishMenuLayoutData.resultData; read by no code. Its names speak of the catch result window:
/// hit mark, fish image, name with underline, new-record mark, texts, record and star rating.
/// </summary>
public struct FishResultLayoutData : IPtnPos, INamePos, IStrPos, IStrMarginPoint
{
    public LayRect main;
    public LayPoint hit_pos;
    public int hit_scale;
    public LayPoint ptn_pos;
    public int ptn_scale;
    public LayPoint name_pos;
    public LayRect name_line;
    public LayPoint new_pos;
    public int new_scale;
    public LayPoint str_pos;
    public LayPoint str_margin;
    public LayRect line;
    public int line_w2;
    public LayPoint record_pos;
    public int record_scale;
    public LayPoint star_pos;
    public int star_margin_x;
    public int star_scale;

    public readonly int main_y => main.y;
    public readonly int main_h => main.height;
    public readonly int hit_y => hit_pos.y;
    readonly LayPoint IPtnPos.ptn_pos => ptn_pos;
    readonly LayPoint INamePos.name_pos => name_pos;
    public readonly int name_line_y => name_line.y;
    public readonly int name_line_w => name_line.width;
    public readonly int new_y => new_pos.y;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayPoint IStrMarginPoint.str_margin => str_margin;
    public readonly int line_x => line.x;
    public readonly int line_y => line.y;
    public readonly int line_w => line.width;
    public readonly int line_h => line.height;
    public readonly int record_x => record_pos.x;
    public readonly int record_y => record_pos.y;
    public readonly int star_x => star_pos.x;
    public readonly int star_y => star_pos.y;
}

/// <summary>
/// Value block, FishMenuLayoutData.resultData2; read by no code. Its names speak of the points, rank, size,
/// icon and bonus lines of the catch result.
/// </summary>
public struct FishResultLayoutData2 : IRankPos, IIconPos, IStrPos, ILineXyw
{
    public LayPoint fp_pos;
    public LayPoint rank_pos;
    public LayPoint rank_num;
    public LayPoint size_pos;
    public LayPoint size_num;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint bonus_pos;
    public LayPoint bonus_num;
    public int bonus_margin_y;
    public LayPoint str_pos;
    public LayPoint str_num;
    public LayRect line;

    public readonly int fp_x => fp_pos.x;
    public readonly int fp_y => fp_pos.y;
    readonly LayPoint IRankPos.rank_pos => rank_pos;
    public readonly int rank_num_x => rank_num.x;
    public readonly int rank_num_y => rank_num.y;
    public readonly int size_x => size_pos.x;
    public readonly int size_y => size_pos.y;
    public readonly int size_num_x => size_num.x;
    public readonly int size_num_y => size_num.y;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    public readonly int bonus_x => bonus_pos.x;
    public readonly int bonus_y => bonus_pos.y;
    public readonly int bonus_num_x => bonus_num.x;
    public readonly int bonus_num_y => bonus_num.y;
    readonly LayPoint IStrPos.str_pos => str_pos;
    public readonly int str_num_x => str_num.x;
    public readonly int str_num_y => str_num.y;
    readonly LayRect ILineXyw.line => line;
}

/// <summary>
/// Value block, FishMenuLayoutData.hpData; read by no code. The properties of hp_bar carry the names hp_x,
/// hp_y, hp_w and hp_h.
/// </summary>
public struct FishHpLayoutData : IStrPos
{
    public LayRect hp_bar;
    public LayPoint str_pos;

    public readonly int hp_x => hp_bar.x;
    public readonly int hp_y => hp_bar.y;
    public readonly int hp_w => hp_bar.width;
    public readonly int hp_h => hp_bar.height;
    readonly LayPoint IStrPos.str_pos => str_pos;
}

/// <summary>
/// Value block, FishMenuLayoutData.dataWinData; read by no code. Its names speak of the fish, reel and line
/// entries of the data window, each with icon, zoom, label and number. The properties of fish_icon,
/// fish_hp, reel_icon and line_icon carry the names fish_x/fish_y, hp_x to hp_h, reel_x/reel_y and
/// line_x/line_y.
/// </summary>
public struct FishDataLayoutData : IMainRect
{
    public LayRect main;
    public LayPoint fish_icon;
    public int fish_scale;
    public LayPoint fish_str;
    public LayPoint fish_num;
    public LayRect fish_hp;
    public LayPoint reel_icon;
    public int reel_scale;
    public LayPoint reel_str;
    public LayPoint reel_num;
    public LayPoint line_icon;
    public int line_scale;
    public LayPoint line_str;
    public LayPoint line_num;

    readonly LayRect IMainRect.main => main;
    public readonly int fish_x => fish_icon.x;
    public readonly int fish_y => fish_icon.y;
    public readonly int fish_str_x => fish_str.x;
    public readonly int fish_str_y => fish_str.y;
    public readonly int fish_num_x => fish_num.x;
    public readonly int fish_num_y => fish_num.y;
    public readonly int hp_x => fish_hp.x;
    public readonly int hp_y => fish_hp.y;
    public readonly int hp_w => fish_hp.width;
    public readonly int hp_h => fish_hp.height;
    public readonly int reel_x => reel_icon.x;
    public readonly int reel_y => reel_icon.y;
    public readonly int reel_str_x => reel_str.x;
    public readonly int reel_str_y => reel_str.y;
    public readonly int reel_num_x => reel_num.x;
    public readonly int reel_num_y => reel_num.y;
    public readonly int line_x => line_icon.x;
    public readonly int line_y => line_icon.y;
    public readonly int line_str_x => line_str.x;
    public readonly int line_str_y => line_str.y;
    public readonly int line_num_x => line_num.x;
    public readonly int line_num_y => line_num.y;
}

/// <summary>
/// Value block; FishMenuLayoutData.powerData and FishSoubiMenuLayoutData.powerData; read by no code. Its
/// names speak of the power window with its base window, bar, effect, arrows and numbers.
/// </summary>
public struct FishPowerWinLayoutData : IMainRect, IStrPos, IStrMarginPoint
{
    public LayRect main;
    public LayPoint str_pos;
    public int str_y2;
    public LayRect base_win;
    public LayRect bar;
    public LayPoint efe_pos;
    public int arrow_y;
    public int arrow_y2;
    public LayPoint str_margin;
    public int num_x;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint IStrPos.str_pos => str_pos;
    public readonly int base_x => base_win.x;
    public readonly int base_y => base_win.y;
    public readonly int base_w => base_win.width;
    public readonly int bar_y => bar.y;
    public readonly int bar_h => bar.height;
    public readonly int bar_x => bar.x;
    public readonly int bar_w => bar.width;
    public readonly int efe_x => efe_pos.x;
    public readonly int efe_y => efe_pos.y;
    readonly LayPoint IStrMarginPoint.str_margin => str_margin;
}

/// <summary>
/// Value block, FishMenuLayoutData.countData; read by no code. Its names speak of the catch counter window
/// with its rows.
/// </summary>
public struct FishCountLayoutData : IIconPos, IMarginPoint, IRankPos, IStrPos
{
    public LayRect main;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint title_pos;
    public LayPoint win;
    public LayPoint margin;
    public LayPoint rank_pos;
    public FishCountItemLayoutData strData;
    public LayPoint point_pos;
    public LayPoint str_pos;
    public LayPoint sum_pos;
    public LayPoint cur_pos;

    public readonly int main_y => main.y;
    public readonly int main_w => main.width;
    public readonly int main_h => main.height;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    public readonly int title_x => title_pos.x;
    public readonly int title_y => title_pos.y;
    public readonly int win_x => win.x;
    public readonly int win_y => win.y;
    readonly LayPoint IMarginPoint.margin => margin;
    readonly LayPoint IRankPos.rank_pos => rank_pos;
    public readonly int point_x => point_pos.x;
    public readonly int point_y => point_pos.y;
    readonly LayPoint IStrPos.str_pos => str_pos;
    public readonly int sum_x => sum_pos.x;
    public readonly int sum_y => sum_pos.y;
    public readonly int cur_x => cur_pos.x;
    public readonly int cur_y => cur_pos.y;
}

/// <summary>
/// Value block, FishCountLayoutData.strData; read by no code.
/// </summary>
public struct FishCountItemLayoutData : IIconPos, IStrPos, INumPos
{
    public LayPoint icon_pos;
    public int icon_scale;
    public int icon_scale2;
    public LayPoint str_pos;
    public LayPoint fp_pos;
    public LayPoint num_pos;

    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint IStrPos.str_pos => str_pos;
    public readonly int fp_x => fp_pos.x;
    public readonly int fp_y => fp_pos.y;
    readonly LayPoint INumPos.num_pos => num_pos;
}

/// <summary>
/// Asset object held in the root's fishSoubiMenuLayoutData; read by no code. It holds the fishing equipment
/// screen: its top part (topData) and its power window (powerData).
/// </summary>
public sealed class FishSoubiMenuLayoutData
{
    public readonly FishSoubiTopLayoutData topData;
    public readonly FishPowerWinLayoutData powerData;
}

/// <summary>
/// Value block, FishSoubiMenuLayoutData.topData; read by no code.
/// </summary>
public struct FishSoubiTopLayoutData : IStrPos, ILineXyw, IMarginPoint
{
    public LayPoint description_ofs;
    public LayPoint str_pos;
    public LayRect line;
    public LayPoint btn_pos;
    public LayPoint margin;

    public readonly int description_ofs_x => description_ofs.x;
    public readonly int description_ofs_y => description_ofs.y;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayRect ILineXyw.line => line;
    public readonly int btn_x => btn_pos.x;
    public readonly int btn_y => btn_pos.y;
    readonly LayPoint IMarginPoint.margin => margin;
}

/// <summary>
/// Asset object held in the root's fishZukanMenuLayoutData; read by no code. It holds the fish book: its
/// scroll list (a ScrollLayoutData), labels, list buttons, fish model view and description window.
/// </summary>
public sealed class FishZukanMenuLayoutData
{
    public readonly ScrollLayoutData listData = null!;
    public readonly FishZukanLabelLayoutData labelData;
    public readonly FishZukanButtonLayoutData buttonData;
    public readonly FishZukanModelLayoutData modelData;
    public readonly FishZukanDescriptionLayoutData descriptionData;
}

/// <summary>
/// Value block, FishZukanMenuLayoutData.labelData; read by no code.
/// </summary>
public struct FishZukanLabelLayoutData : IIconPos, INamePos, ILineXyw
{
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint name_pos;
    public LayRect line;

    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INamePos.name_pos => name_pos;
    readonly LayRect ILineXyw.line => line;
}

/// <summary>
/// Value block, FishZukanMenuLayoutData.modelData; read by no code.
/// </summary>
public struct FishZukanModelLayoutData : IMainRect, IPtnPos
{
    public LayRect main;
    public LayPoint ptn_pos;
    public int ptn_scale;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint IPtnPos.ptn_pos => ptn_pos;
}

/// <summary>
/// Value block, FishZukanMenuLayoutData.descriptionData; read by no code.
/// </summary>
public struct FishZukanDescriptionLayoutData : IMainRect, IStrPos, IStrMarginPoint, ILineXyw, IIconPos
{
    public LayRect main;
    public LayPoint str_pos;
    public int str_x2;
    public LayPoint str_margin;
    public LayRect line;
    public LayPoint icon_pos;
    public int icon_scale;
    public int icon_y2;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayPoint IStrMarginPoint.str_margin => str_margin;
    readonly LayRect ILineXyw.line => line;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
}
