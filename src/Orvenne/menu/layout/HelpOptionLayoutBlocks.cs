namespace Orvenne.Menu;

// Layout blocks of the self-drawn help, information, party order and option menus.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_helpMenuData. Read only by the legacy help menu (set_help_list,
/// menu_help_draw, help_list_draw), which shows a grid of topic buttons and a scrolled help text.
/// </summary>
public sealed class HelpMenuLayoutData
{
    public readonly LayRect help_main;
    public readonly LayPoint description_pos;
    public readonly LayPoint line_pos;
    public readonly int line_len;
    public readonly LayRect help_btn;
    public readonly LayPoint help_btn_margin;
    public readonly LayPoint help_btn_str;
    public readonly int help_str_start_y;
    public readonly LayRect help_drag_area;
    public readonly LayRect help_bar_pos;

    public int help_main_x => help_main.EdgeX;
    public int help_main_y => help_main.EdgeY;
    public int help_main_w => help_main.width;
    public int help_main_h => help_main.height;
    public int description_pos_x => description_pos.x;
    public int description_pos_y => description_pos.y;
    public int line_pos_x => line_pos.x;
    public int line_pos_y => line_pos.y;
    public int help_btn_x => help_btn.EdgeX;
    public int help_btn_y => help_btn.EdgeY;
    public int help_btn_w => help_btn.width;
    public int help_btn_h => help_btn.height;
    public int help_btn_margin_x => help_btn_margin.x;
    public int help_btn_margin_y => help_btn_margin.y;
    public int help_btn_str_x => help_btn_str.x;
    public int help_btn_str_y => help_btn_str.y;
    public int help_drag_area_x => help_drag_area.EdgeX;
    public int help_drag_area_y => help_drag_area.EdgeY;
    public int help_drag_area_w => help_drag_area.width;
    public int help_drag_area_h => help_drag_area.height;
    public int help_bar_pos_x => help_bar_pos.EdgeX;
    public int help_bar_pos_y => help_bar_pos.EdgeY;
    public int help_bar_pos_w => help_bar_pos.width;
    public int help_bar_pos_h => help_bar_pos.height;
}

/// <summary>
/// Asset object held in the root's m_jyouhouMenuData. Read only by the legacy information menu
/// (menu_jyouhou_draw), a scrolled list of labels with values.
/// </summary>
public sealed class JyouhouMenuLayoutData
{
    public readonly LayRect jyouhou_main;
    public readonly LayPoint jyouhou_str;
    public readonly int jyouhou_str_margin_y;
    public readonly LayPoint jyouhou_num;
    public readonly LayPoint line_pos;
    public readonly int line_len;
    public readonly LayRect drag_area;
    public readonly int clip_y;
    public readonly int clip_h;
    public readonly LayRect bar_pos;

    public int jyouhou_main_x => jyouhou_main.EdgeX;
    public int jyouhou_main_y => jyouhou_main.EdgeY;
    public int jyouhou_main_w => jyouhou_main.width;
    public int jyouhou_main_h => jyouhou_main.height;
    public int jyouhou_str_x => jyouhou_str.x;
    public int jyouhou_str_y => jyouhou_str.y;
    public int jyouhou_num_x => jyouhou_num.x;
    public int jyouhou_num_y => jyouhou_num.y;
    public int line_pos_x => line_pos.x;
    public int line_pos_y => line_pos.y;
    public int drag_area_x => drag_area.EdgeX;
    public int drag_area_y => drag_area.EdgeY;
    public int drag_area_w => drag_area.width;
    public int drag_area_h => drag_area.height;
    public int bar_pos_x => bar_pos.EdgeX;
    public int bar_pos_y => bar_pos.EdgeY;
    public int bar_pos_w => bar_pos.width;
    public int bar_pos_h => bar_pos.height;
}

/// <summary>
/// Asset object held in the root's m_narabiMenuLayoutData. Read only by the legacy party order menu
/// (menu_narabi_draw), a grid of position panels with the member figures and the texts of the formation's
/// effects.
/// </summary>
public sealed class NarabiMenuLayoutData : IMainEdgeRect, IIconWinEdgeRect, IIconPoint
{
    public readonly LayRect main;
    public readonly LayPoint line;
    public readonly int line_len;
    public readonly LayPoint panel;
    public readonly LayPoint panel_margin;
    public readonly LayPoint panel_ofs;
    public readonly LayPoint chr_pos;
    public readonly LayPoint emy_panel;
    public readonly LayPoint emy_pos;
    public readonly LayPoint msg_icon;
    public readonly LayPoint msg_str;
    public readonly int msg_margin_y;
    public readonly LayRect icon_win;
    public readonly LayPoint icon_line;
    public readonly int icon_line_width;
    public readonly LayPoint icon;
    public readonly int icon_scale;
    public readonly LayPoint icon_str;
    public readonly LayPoint style_name;

    LayRect IMainEdgeRect.main => main;
    public int line_x => line.x;
    public int line_y => line.y;
    public int panel_x => panel.x;
    public int panel_y => panel.y;
    public int panel_margin_x => panel_margin.x;
    public int panel_margin_y => panel_margin.y;
    public int panel_ofs_x => panel_ofs.x;
    public int panel_ofs_y => panel_ofs.y;
    public int chr_pos_x => chr_pos.x;
    public int chr_pos_y => chr_pos.y;
    public int emy_panel_x => emy_panel.x;
    public int emy_panel_y => emy_panel.y;
    public int emy_pos_x => emy_pos.x;
    public int emy_pos_y => emy_pos.y;
    public int msg_icon_x => msg_icon.x;
    public int msg_icon_y => msg_icon.y;
    public int msg_str_x => msg_str.x;
    public int msg_str_y => msg_str.y;
    LayRect IIconWinEdgeRect.icon_win => icon_win;
    public int icon_line_x => icon_line.x;
    public int icon_line_y => icon_line.y;
    LayPoint IIconPoint.icon => icon;
    public int icon_str_x => icon_str.x;
    public int icon_str_y => icon_str.y;
    public int style_name_x => style_name.x;
    public int style_name_y => style_name.y;
}

/// <summary>
/// Asset object held in the root's m_optionMenuData. Read by the legacy option menu (option_header_draw,
/// set_option_list, menu_option_draw, option_list_draw); the live settings drawing (menu_setting_draw) only
/// requires it to be present. The property of m_line_len is line_len, that of padData is pad, and those of
/// version_str are version_x and version_y.
/// </summary>
public sealed class OptionMenuLayoutData
{
    public readonly int option_header_h;
    public readonly LayRect option_main;
    public readonly LayPoint option_str;
    public readonly int option_str_margin_y;
    public readonly LayRect str_tap_area;
    public readonly LayRect btn_win;
    public readonly LayPoint btn_str;
    public readonly LayPoint vol_win;
    public readonly LayRect bar_pos;
    public readonly LayRect bar_actWin;
    public readonly LayPoint version_str;
    public readonly int m_line_len;
    public readonly OptionPadCustomData padData = null!;

    public int option_main_x => option_main.EdgeX;
    public int option_main_y => option_main.EdgeY;
    public int option_main_w => option_main.width;
    public int option_main_h => option_main.height;
    public int option_str_x => option_str.x;
    public int option_str_y => option_str.y;
    public int str_tap_area_x => str_tap_area.EdgeX;
    public int str_tap_area_y => str_tap_area.EdgeY;
    public int str_tap_area_w => str_tap_area.width;
    public int str_tap_area_h => str_tap_area.height;
    public int btn_win_x => btn_win.EdgeX;
    public int btn_win_y => btn_win.EdgeY;
    public int btn_win_w => btn_win.width;
    public int btn_win_h => btn_win.height;
    public int btn_str_x => btn_str.x;
    public int btn_str_y => btn_str.y;
    public int vol_win_x => vol_win.x;
    public int vol_win_y => vol_win.y;
    public int bar_pos_x => bar_pos.EdgeX;
    public int bar_pos_y => bar_pos.EdgeY;
    public int bar_pos_w => bar_pos.width;
    public int bar_pos_h => bar_pos.height;
    public int bar_actWin_x => bar_actWin.EdgeX;
    public int bar_actWin_y => bar_actWin.EdgeY;
    public int bar_actWin_w => bar_actWin.width;
    public int bar_actWin_h => bar_actWin.height;
    public int version_x => version_str.x;
    public int version_y => version_str.y;
    public int line_len => m_line_len;
    public OptionPadCustomData pad => padData;
}

/// <summary>
/// Record class, OptionMenuLayoutData.padData. Read by no code; its names speak of the pad settings screen
/// (description window, setting window and its lines, buttons).
/// </summary>
public sealed class OptionPadCustomData : IDescriptionWinEdgeRect
{
    public readonly LayRect description_win;
    public readonly LayPoint description;
    public readonly LayRect custom_win;
    public readonly LayPoint custom_str;
    public readonly int custom_str_margin_y;
    public readonly LayRect button;
    public readonly int button_margin_y;

    LayRect IDescriptionWinEdgeRect.description_win => description_win;
    public int description_x => description.x;
    public int description_y => description.y;
    public int custom_win_x => custom_win.EdgeX;
    public int custom_win_y => custom_win.EdgeY;
    public int custom_win_w => custom_win.width;
    public int custom_win_h => custom_win.height;
    public int custom_str_x => custom_str.x;
    public int custom_str_y => custom_str.y;
    public int button_x => button.EdgeX;
    public int button_y => button.EdgeY;
    public int button_w => button.width;
    public int button_h => button.height;
}
