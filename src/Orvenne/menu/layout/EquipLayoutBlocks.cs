namespace Orvenne.Menu;

// Layout blocks of the self-drawn equipment menu and of the status, name and style menus.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_soubiMenuData; read only by legacy code: the weapon and armour rows of
/// the legacy equipment lists (WeaponButtonDataDraw, ArmorButtonDataDraw, which read the same wep_ fields;
/// armour rows show "DEF", text bank 1 string 3669, where weapon rows show "ATK", string 3664), the
/// parameter panel (soubi_param_draw) and two icon helpers that nothing calls (menu_ace_icon_draw,
/// menu_style_icon_draw). Points of a row are relative to the row's corner.
/// </summary>
public sealed class SoubiMenuLayoutData
{
    public readonly LayRect wep_btn;
    public readonly int amr_margin_y;
    public readonly LayPoint wep_line;
    public readonly int wep_line_width;
    public readonly LayPoint wep_icon;
    public readonly int wep_icon_scale;
    public readonly LayPoint equ_icon;
    public readonly int equ_icon_scale;
    public readonly LayPoint wep_name;
    public readonly LayPoint wep_atk_str;
    public readonly LayPoint wep_atk_num;
    public readonly LayRect ace_btn;
    public readonly int ring_margin_y;
    public readonly LayPoint ace_icon;
    public readonly int ace_icon_scale;
    public readonly LayPoint ace_name;
    public readonly LayPoint soubi_hyoudai_ofs;
    public readonly LayPoint soubi_hyoudai_line;
    public readonly int soubi_hyoudai_line_width;
    public readonly int soubi_description_ofs_y;
    public readonly int style_draw_ofs_y;
    public readonly ChrStatusLayoutData chrStatusLayoutData;

    public int wep_btn_x => wep_btn.x;
    public int wep_btn_y => wep_btn.y;
    public int wep_btn_w => wep_btn.width;
    public int wep_btn_h => wep_btn.height;
    public int wep_line_x => wep_line.x;
    public int wep_line_y => wep_line.y;
    public int wep_icon_x => wep_icon.x;
    public int wep_icon_y => wep_icon.y;
    public int equ_icon_x => equ_icon.x;
    public int equ_icon_y => equ_icon.y;
    public int wep_name_x => wep_name.x;
    public int wep_name_y => wep_name.y;
    public int wep_atk_str_x => wep_atk_str.x;
    public int wep_atk_str_y => wep_atk_str.y;
    public int wep_atk_num_x => wep_atk_num.x;
    public int wep_atk_num_y => wep_atk_num.y;
    public int ace_btn_x => ace_btn.x;
    public int ace_btn_y => ace_btn.y;
    public int ace_btn_w => ace_btn.width;
    public int ace_btn_h => ace_btn.height;
    public int ace_icon_x => ace_icon.x;
    public int ace_icon_y => ace_icon.y;
    public int ace_name_x => ace_name.x;
    public int ace_name_y => ace_name.y;
    public int soubi_hyoudai_ofsx => soubi_hyoudai_ofs.x;
    public int soubi_hyoudai_ofsy => soubi_hyoudai_ofs.y;
    public int soubi_hyoudai_linex => soubi_hyoudai_line.x;
    public int soubi_hyoudai_liney => soubi_hyoudai_line.y;
}

/// <summary>
/// Value block, SoubiMenuLayoutData.chrStatusLayoutData; read only by the legacy equipment menu's parameter
/// panel (soubi_param_draw). The nine parameters stand in two rows, parameter i in column i / 2 and row i
/// mod 2; label and number positions are relative to the panel's corner moved by those steps.
/// </summary>
public struct ChrStatusLayoutData
{
    public LayRect chr_main;
    public LayPoint chr_face;
    public LayPoint stat_str;
    public LayPoint stat_num;
    public LayPoint stat_str_margin;

    public readonly int chr_main_x => chr_main.x;
    public readonly int chr_main_y => chr_main.y;
    public readonly int chr_main_w => chr_main.width;
    public readonly int chr_main_h => chr_main.height;
    public readonly int chr_face_x => chr_face.x;
    public readonly int chr_face_y => chr_face.y;
    public readonly int stat_str_x => stat_str.x;
    public readonly int stat_str_y => stat_str.y;
    public readonly int stat_num_x => stat_num.x;
    public readonly int stat_num_y => stat_num.y;
    public readonly int stat_str_margin_x => stat_str_margin.x;
    public readonly int stat_str_margin_y => stat_str_margin.y;
}

/// <summary>
/// Asset object held in the root's m_statusMenuData; nothing reads it, its block nameData or its
/// properties.
/// </summary>
public sealed class StatusMenuLayoutData : IMainRect, INamePoint, INextNumPoint, IRankPos
{
    public readonly LayRect main;
    public readonly LayPoint bup_pos;
    public readonly LayPoint name;
    public readonly LayPoint name_sub;
    public readonly LayRect name_btn;
    public readonly LayRect line;
    public readonly int line_margin_y;
    public readonly int line_margin_y2;
    public readonly LayPoint info;
    public readonly LayPoint info_num;
    public readonly LayPoint info_margin;
    public readonly int info_center_x;
    public readonly int info_center_num_x;
    public readonly LayPoint zoku_icon;
    public readonly LayPoint zoku_icon_margin;
    public readonly LayPoint zoku_lv;
    public readonly LayPoint next;
    public readonly LayPoint next_num;
    public readonly LayPoint rank_pos;
    public readonly int rank_scale;
    public readonly LayPoint prof;
    public readonly int prof_margin_y;
    public readonly NameChangeLayoutData nameData;

    LayRect IMainRect.main => main;
    public int bup_pos_x => bup_pos.x;
    public int bup_pos_y => bup_pos.y;
    LayPoint INamePoint.name => name;
    public int name_sub_x => name_sub.x;
    public int name_sub_y => name_sub.y;
    public int name_btn_x => name_btn.x;
    public int name_btn_y => name_btn.y;
    public int name_btn_w => name_btn.width;
    public int name_btn_h => name_btn.height;
    public int line_x => line.x;
    public int line_y => line.y;
    public int line_w => line.width;
    public int line_h => line.height;
    public int info_x => info.x;
    public int info_y => info.y;
    public int info_num_x => info_num.x;
    public int info_num_y => info_num.y;
    public int info_margin_x => info_margin.x;
    public int info_margin_y => info_margin.y;
    public int zoku_icon_x => zoku_icon.x;
    public int zoku_icon_y => zoku_icon.y;
    public int zoku_icon_margin_x => zoku_icon_margin.x;
    public int zoku_icon_margin_y => zoku_icon_margin.y;
    public int zoku_lv_x => zoku_lv.x;
    public int zoku_lv_y => zoku_lv.y;
    public int next_x => next.x;
    public int next_y => next.y;
    LayPoint INextNumPoint.next_num => next_num;
    LayPoint IRankPos.rank_pos => rank_pos;
    public int prof_x => prof.x;
    public int prof_y => prof.y;
}

/// <summary>
/// Value block, StatusMenuLayoutData.nameData; nothing reads it or its properties.
/// </summary>
public struct NameChangeLayoutData : IMainRect, IWinRect, ILineXyw, IBtnRect
{
    public LayRect main;
    public LayRect win;
    public LayRect line;
    public int line_margin_y;
    public LayPoint prof;
    public int prof_margin_y;
    public LayPoint str;
    public LayPoint str2;
    public LayRect btn;
    public LayRect btn2;
    public int btn_margin_x;

    readonly LayRect IMainRect.main => main;
    readonly LayRect IWinRect.win => win;
    readonly LayRect ILineXyw.line => line;
    public readonly int prof_x => prof.x;
    public readonly int prof_y => prof.y;
    public readonly int str_x => str.x;
    public readonly int str_y => str.y;
    public readonly int str_x2 => str2.x;
    public readonly int str_y2 => str2.y;
    readonly LayRect IBtnRect.btn => btn;
    public readonly int btn_x2 => btn2.x;
    public readonly int btn_y2 => btn2.y;
    public readonly int btn_w2 => btn2.width;
    public readonly int btn_h2 => btn2.height;
}

/// <summary>
/// Asset object held in the root's m_styleMenuData, with a scroll list block, a list-row block
/// ItemButtonLayoutData2 and two blocks of its own; nothing reads it or its blocks.
/// </summary>
public sealed class StyleMenuLayoutData
{
    public readonly ScrollLayoutData listData = null!;
    public readonly ItemButtonLayoutData2 buttonData;
    public readonly StyleTopLayoutData TopData;
    public readonly StyleDescriptionLayoutData styleDescriptionLayoutData;
}

/// <summary>
/// Value block, StyleMenuLayoutData.TopData; nothing reads it or its properties.
/// </summary>
public struct StyleTopLayoutData : IIconPoint, INamePoint
{
    public LayRect list_win;
    public int list_margin_y;
    public LayPoint icon;
    public int icon_scale;
    public LayPoint name;
    public int name_size;
    public LayPoint hyoudai_ofs;
    public int hyoudai_size;
    public LayRect hyoudai_line;

    public readonly int list_win_x => list_win.x;
    public readonly int list_win_y => list_win.y;
    public readonly int list_win_w => list_win.width;
    public readonly int list_win_h => list_win.height;
    readonly LayPoint IIconPoint.icon => icon;
    readonly LayPoint INamePoint.name => name;
    public readonly int hyoudai_ofsx => hyoudai_ofs.x;
    public readonly int hyoudai_ofsy => hyoudai_ofs.y;
    public readonly int hyoudai_line_x => hyoudai_line.x;
    public readonly int hyoudai_line_y => hyoudai_line.y;
    public readonly int hyoudai_line_w => hyoudai_line.width;
}

/// <summary>
/// Value block, StyleMenuLayoutData.styleDescriptionLayoutData; nothing reads it or its properties.
/// </summary>
public struct StyleDescriptionLayoutData : IMainRect, ILineXyw
{
    public LayRect main;
    public LayPoint hyoudai;
    public LayRect line;
    public int line_margin_y;
    public LayPoint str;
    public int str_margin_y;
    public LayPoint text;

    readonly LayRect IMainRect.main => main;
    public readonly int hyoudai_x => hyoudai.x;
    public readonly int hyoudai_y => hyoudai.y;
    readonly LayRect ILineXyw.line => line;
    public readonly int str_x => str.x;
    public readonly int str_y => str.y;
    public readonly int text_x => text.x;
    public readonly int text_y => text.y;
}
