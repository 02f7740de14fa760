namespace Orvenne.Menu;

// Layout blocks of the self-drawn skill menu and the skill tree.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_skillMenuData; it has no properties and is read field by field, only
/// by the legacy skill menu and the legacy menus that borrow its character window (menu_chara_win_draw,
/// menu_style_win_draw).
/// </summary>
public sealed class SkillMenuLayoutData
{
    public readonly ScrollLayoutData listData = null!;
    public readonly SkillButtonLayoutData buttonData;
    public readonly ScrollLayoutData resoListData = null!;
    public readonly SkillButtonLayoutData resoButtonData;
    public readonly SkillCharaWinLayoutData charaWinData;
    public readonly SkillDescriptionLayoutData descriptionData;
    public readonly SkillSubLayoutData subData;
}

/// <summary>
/// Value block, SkillMenuLayoutData.descriptionData; read only by the legacy skill menu
/// (skill_description_draw, SkillIconDescription). The win rectangle is read under two property names.
/// Points of the explanation are relative to the window's top-left corner; points of the legend are
/// relative to the legend's origin.
/// </summary>
public struct SkillDescriptionLayoutData : IIconPos, INamePos
{
    public LayRect win;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint name_pos;
    public int line_y1;
    public int line_y2;
    public int line_w;
    public LayPoint str_pos;
    public int str_margin_y;
    public int str_y2;
    public int btl_ofs_y;
    public LayPoint pow_str_pos;
    public LayPoint pow_icon_pos;
    public LayPoint wait_str_pos;
    public LayPoint wait_icon_pos;
    public LayPoint ep_str_pos;
    public LayPoint ep_icon_pos;
    public LayRect icon_win;
    public int icon_btl_ofsx;
    public int icon_btl_ofsy;
    public int icon_menu_ofsx;
    public int icon_menu_ofsy;

    public readonly int win_x => win.x;
    public readonly int win_y => win.y;
    public readonly int win_w => win.width;
    public readonly int win_h => win.height;
    public readonly int main_x => win.x;
    public readonly int main_y => win.y;
    public readonly int main_w => win.width;
    public readonly int main_h => win.height;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INamePos.name_pos => name_pos;
    public readonly int line_y => line_y1;
    public readonly int str_y => str_pos.y;
    public readonly int str_y1 => str_pos.y;
    public readonly int str_x => str_pos.x;
    public readonly int pow_str_x => pow_str_pos.x;
    public readonly int pow_str_y => pow_str_pos.y;
    public readonly int pow_icon_x => pow_icon_pos.x;
    public readonly int pow_icon_y => pow_icon_pos.y;
    public readonly int wait_str_x => wait_str_pos.x;
    public readonly int wait_str_y => wait_str_pos.y;
    public readonly int wait_icon_x => wait_icon_pos.x;
    public readonly int wait_icon_y => wait_icon_pos.y;
    public readonly int ep_str_x => ep_str_pos.x;
    public readonly int ep_str_y => ep_str_pos.y;
    public readonly int ep_icon_x => ep_icon_pos.x;
    public readonly int ep_icon_y => ep_icon_pos.y;
    public readonly int icon_win_x => icon_win.x;
    public readonly int icon_win_y => icon_win.y;
    public readonly int icon_win_w => icon_win.width;
    public readonly int icon_win_h => icon_win.height;
}

/// <summary>
/// Value block, SkillMenuLayoutData.charaWinData; read by the legacy skill menu (skill_chara_win_draw,
/// skill_chara_button_draw) and the legacy menus that show the same window (menu_chara_win_draw,
/// menu_style_win_draw, which draws the window 15 taller).
/// </summary>
public struct SkillCharaWinLayoutData : IMainRect, INamePos, IBtnRect
{
    public LayRect main;
    public LayPoint name_pos;
    public LayRect line;
    public LayRect btn;
    public int btn_scale;
    public LayPoint btn_margin;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint INamePos.name_pos => name_pos;
    public readonly int line_y => line.y;
    public readonly int line_w => line.width;
    readonly LayRect IBtnRect.btn => btn;
    public readonly int btn_margin_x => btn_margin.x;
}

/// <summary>
/// Value block, SkillMenuLayoutData.subData; read only by the legacy skill menu's element-rank window
/// (skill_sub_win_draw, skill_sub_icon_draw). The window is centred on 568; the six element cells stand in
/// two rows of three.
/// </summary>
public struct SkillSubLayoutData : IMainRect, ICharaPos, IMarginPoint, IIconPos, IRankPos, INextNumPoint
{
    public int font_size;
    public LayRect main;
    public LayPoint chara_pos;
    public LayPoint base_pos;
    public LayPoint margin;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint rank_pos;
    public int rank_scale;
    public LayPoint rank_num;
    public LayPoint next_pos;
    public LayPoint next_num;

    readonly LayRect IMainRect.main => main;
    readonly LayPoint ICharaPos.chara_pos => chara_pos;
    public readonly int base_x => base_pos.x;
    public readonly int base_y => base_pos.y;
    readonly LayPoint IMarginPoint.margin => margin;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint IRankPos.rank_pos => rank_pos;
    public readonly int rank_num_x => rank_num.x;
    public readonly int rank_num_y => rank_num.y;
    public readonly int next_x => next_pos.x;
    public readonly int next_y => next_pos.y;
    readonly LayPoint INextNumPoint.next_num => next_num;
}

/// <summary>
/// Value block, SkillMenuLayoutData.buttonData and resoButtonData. Its own values are not read; its inner
/// blocks mp, wait and range are read only by row parts of the legacy skill list that no code calls
/// (skill_mp_draw, skill_wait_draw, skill_range_draw), relative to the row's corner.
/// </summary>
public struct SkillButtonLayoutData : IWinRect, IIconPos, INamePos, ILineXyw
{
    public LayRect win;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint name_pos;
    public int name_margin_y;
    public LayRect line;
    public int line_y2;
    public SkillMpLayoutData mp;
    public SkillWaitLayoutData wait;
    public SkillPowLayoutData pow;
    public SkillRangeLayoutData range;
    public SkillResonionLayoutData resonion;

    readonly LayRect IWinRect.win => win;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INamePos.name_pos => name_pos;
    readonly LayRect ILineXyw.line => line;
}

/// <summary>
/// Value block, SkillButtonLayoutData.mp; read only by skill_mp_draw, which nothing calls. Points are
/// relative to win.
/// </summary>
public struct SkillMpLayoutData : IWinRect, IIconPos, INumPos, IMinusPos
{
    public LayRect win;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint num_pos;
    public LayPoint minus_pos;

    readonly LayRect IWinRect.win => win;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INumPos.num_pos => num_pos;
    readonly LayPoint IMinusPos.minus_pos => minus_pos;
}

/// <summary>
/// Value block, SkillButtonLayoutData.wait; read only by skill_wait_draw, which nothing calls. Points are
/// relative to win; plus_pos, ptn_pos and minus_pos are relative to num_pos.
/// </summary>
public struct SkillWaitLayoutData : IWinRect, IIconPos, INumPos, IPtnPos, IMinusPos
{
    public LayRect win;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint num_pos;
    public LayPoint ptn_pos;
    public int ptn_scale;
    public LayPoint plus_pos;
    public int plus_scale;
    public LayPoint minus_pos;

    readonly LayRect IWinRect.win => win;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INumPos.num_pos => num_pos;
    readonly LayPoint IPtnPos.ptn_pos => ptn_pos;
    public readonly int plus_x => plus_pos.x;
    public readonly int plus_y => plus_pos.y;
    readonly LayPoint IMinusPos.minus_pos => minus_pos;
}

/// <summary>
/// Value block, SkillButtonLayoutData.range; read only by skill_range_draw, which nothing calls.
/// </summary>
public struct SkillRangeLayoutData : IWinRect, IMarginPoint
{
    public LayRect win;
    public LayPoint add;
    public LayPoint margin;

    readonly LayRect IWinRect.win => win;
    public readonly int add_x => add.x;
    public readonly int add_y => add.y;
    readonly LayPoint IMarginPoint.margin => margin;
}

/// <summary>
/// Value block, SkillButtonLayoutData.pow; nothing reads it or its properties.
/// </summary>
public struct SkillPowLayoutData : IWinRect, IIconPos, INumPos, IPtnPos, IMinusPos
{
    public LayRect win;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint num_pos;
    public LayPoint percent_pos;
    public int percent_scale;
    public LayPoint ptn_pos;
    public int ptn_scale;
    public LayPoint ptn_pos2;
    public int ptn_scale2;
    public LayPoint minus_pos;

    readonly LayRect IWinRect.win => win;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint INumPos.num_pos => num_pos;
    public readonly int percent_x => percent_pos.x;
    public readonly int percent_y => percent_pos.y;
    readonly LayPoint IPtnPos.ptn_pos => ptn_pos;
    public readonly int ptn_x2 => ptn_pos2.x;
    public readonly int ptn_y2 => ptn_pos2.y;
    readonly LayPoint IMinusPos.minus_pos => minus_pos;
}

/// <summary>
/// Value block, SkillButtonLayoutData.resonion; nothing reads it or its properties.
/// </summary>
public struct SkillResonionLayoutData : IStrPos, IIconPos
{
    public LayRect win;
    public LayPoint str_pos;
    public LayPoint icon_pos;
    public int icon_margin_x;
    public int icon_scale;

    public readonly int win_x => win.x;
    public readonly int win_y => win.y;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
}

/// <summary>
/// Record class held in the root's skillTreeLayoutData; nothing reads it or its properties.
/// </summary>
public sealed class SkillTreeLayoutData : IMainEdgeRect
{
    public readonly LayRect main;
    public readonly LayRect chara_tab;
    public readonly LayPoint chara_margin;
    public readonly LayRect tab_st;
    public readonly LayRect st_win;
    public readonly LayRect chara_win;
    public readonly LayPoint chara_face;
    public readonly LayRect chara_line;
    public readonly LayPoint chara_hp;
    public readonly int m_chara_hp_size;
    public readonly LayPoint chara_hp_num;
    public readonly LayPoint skill_win;
    public readonly LayRect reset_dialog;
    public readonly LayRect reset_str;
    public readonly int m_reset_str_size;
    public readonly LayRect lv_win;
    public readonly LayPoint lv_arrow;
    public readonly int m_lv_arrow_size;
    public readonly LayRect lv_dialog;
    public readonly int m_lv_dialog_str_y;
    public readonly LayRect lv_dialog_st;
    public readonly LayPoint lv_dialog_line;
    public readonly int m_lv_dialog_num_y;
    public readonly LayRect lv_dialog_arrow;
    public readonly LayPoint lv_dialog_arrow_offset;
    public readonly LayRect lv_dialog_btn;
    public readonly int m_lv_dialog_margin_x;
    public readonly int m_lv_dialog_str_size;

    LayRect IMainEdgeRect.main => main;
    public int chara_tab_x => chara_tab.EdgeX;
    public int chara_tab_y => chara_tab.EdgeY;
    public int chara_tab_w => chara_tab.width;
    public int chara_tab_h => chara_tab.height;
    public int chara_margin_x => chara_margin.x;
    public int chara_margin_y => chara_margin.y;
    public int tab_st_x => tab_st.EdgeX;
    public int tab_st_y => tab_st.EdgeY;
    public int tab_st_w => tab_st.width;
    public int st_win_y => st_win.EdgeY;
    public int st_win_w => st_win.width;
    public int chara_win_x => chara_win.EdgeX;
    public int chara_win_y => chara_win.EdgeY;
    public int chara_win_w => chara_win.width;
    public int chara_win_h => chara_win.height;
    public int chara_face_x => chara_face.x;
    public int chara_face_y => chara_face.y;
    public int chara_line_x => chara_line.EdgeX;
    public int chara_line_y => chara_line.EdgeY;
    public int chara_line_w => chara_line.width;
    public int chara_line_ofs => chara_line.height;
    public int chara_hp_x => chara_hp.x;
    public int chara_hp_y => chara_hp.y;
    public int chara_hp_size => m_chara_hp_size;
    public int chara_hp_num_x => chara_hp_num.x;
    public int chara_hp_num_y => chara_hp_num.y;
    public int skill_win_x => skill_win.x;
    public int skill_win_y => skill_win.y;
    public int reset_dialog_x => reset_dialog.EdgeX;
    public int reset_dialog_y => reset_dialog.EdgeY;
    public int reset_dialog_w => reset_dialog.width;
    public int reset_dialog_h => reset_dialog.height;
    public int reset_str_y => reset_str.EdgeY;
    public int reset_str_ofs => reset_str.height;
    public int reset_str_size => m_reset_str_size;
    public int lv_win_x => lv_win.EdgeX;
    public int lv_win_y => lv_win.EdgeY;
    public int lv_win_margin_x => lv_win.width;
    public int lv_arrow_x => lv_arrow.x;
    public int lv_arrow_y => lv_arrow.y;
    public int lv_arrow_size => m_lv_arrow_size;
    public int lv_dialog_x => lv_dialog.EdgeX;
    public int lv_dialog_y => lv_dialog.EdgeY;
    public int lv_dialog_w => lv_dialog.width;
    public int lv_dialog_h => lv_dialog.height;
    public int lv_dialog_str_y => m_lv_dialog_str_y;
    public int lv_dialog_st_x => lv_dialog_st.EdgeX;
    public int lv_dialog_st_y => lv_dialog_st.EdgeY;
    public int lv_dialog_st_w => lv_dialog_st.width;
    public int lv_dialog_line_w => lv_dialog_line.x;
    public int lv_dialog_line_y => lv_dialog_line.y;
    public int lv_dialog_num_y => m_lv_dialog_num_y;
    public int lv_dialog_arrow_x => lv_dialog_arrow.EdgeX;
    public int lv_dialog_arrow_y => lv_dialog_arrow.EdgeY;
    public int lv_dialog_arrow_w => lv_dialog_arrow.width;
    public int lv_dialog_arrow_h => lv_dialog_arrow.height;
    public int lv_dialog_arrow_offset_x => lv_dialog_arrow_offset.x;
    public int lv_dialog_arrow_offset_y => lv_dialog_arrow_offset.y;
    public int lv_dialog_btn_x => lv_dialog_btn.EdgeX;
    public int lv_dialog_btn_y => lv_dialog_btn.EdgeY;
    public int lv_dialog_btn_w => lv_dialog_btn.width;
    public int lv_dialog_btn_h => lv_dialog_btn.height;
    public int lv_dialog_margin_x => m_lv_dialog_margin_x;
    public int lv_dialog_str_size => m_lv_dialog_str_size;
}

/// <summary>
/// Record class that no field holds; nothing reads it or its properties.
/// </summary>
public sealed class SkillTreeButtonData : INamePos, ILineEdgeXyw, ILvPos
{
    public readonly LayPoint size;
    public readonly LayPoint icon_win_pos;
    public readonly int m_icon_scale;
    public readonly LayPoint name_pos;
    public readonly int m_name_size;
    public readonly LayRect line;
    public readonly LayPoint lv_pos;
    public readonly int m_lv_size;

    public int win_w => size.x;
    public int win_h => size.y;
    public int icon_win_x => icon_win_pos.x;
    public int icon_win_y => icon_win_pos.y;
    public int icon_scale => m_icon_scale;
    LayPoint INamePos.name_pos => name_pos;
    public int name_size => m_name_size;
    LayRect ILineEdgeXyw.line => line;
    LayPoint ILvPos.lv_pos => lv_pos;
    public int lv_size => m_lv_size;
}
