namespace Orvenne.Menu;

// Layout blocks of the party status windows, the battle menu and the game-over screen.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_btlChrStatusLayoutData. Read by live core code: the row of party
/// status windows (party_stat_draw, which the item-use overlay of the field calls, and several legacy menus
/// too), one member's status (ply_stat_one_draw) and the member window (MenuChrWindowDraw); and by the
/// legacy save screen's party row (SavePartyDraw: window y, size and step only). The properties of
/// bace_waku carry the names wep_btn_x, wep_btn_y, wep_btn_w and wep_btn_h.
/// </summary>
public sealed class BtlChrStatusLayoutData
{
    [LiveLayout] public readonly LayRect bace_waku;
    [LiveLayout] public readonly int bace_waku_margin_x;
    [LiveLayout] public readonly LayPoint hp_str;
    [LiveLayout] public readonly LayPoint hp_num;
    [LiveLayout] public readonly LayPoint hp_gauge;
    [LiveLayout] public readonly int ep_margin_y;
    [LiveLayout] public readonly LayPoint sp_str;
    [LiveLayout] public readonly LayPoint sp_gauge;
    [LiveLayout] public readonly LayPoint sp_point;
    [LiveLayout] public readonly LayRect chr_face;
    public readonly LayPoint stat_pos;
    public readonly LayPoint stat_num;
    public readonly LayPoint stat_margin;

    public int wep_btn_x => bace_waku.x;
    public int wep_btn_y => bace_waku.y;
    public int wep_btn_w => bace_waku.width;
    public int wep_btn_h => bace_waku.height;
    public int hp_str_x => hp_str.x;
    public int hp_str_y => hp_str.y;
    public int hp_num_x => hp_num.x;
    public int hp_num_y => hp_num.y;
    public int hp_gauge_x => hp_gauge.x;
    public int hp_gauge_y => hp_gauge.y;
    public int sp_str_x => sp_str.x;
    public int sp_str_y => sp_str.y;
    public int sp_gauge_x => sp_gauge.x;
    public int sp_gauge_y => sp_gauge.y;
    public int sp_point_x => sp_point.x;
    public int sp_point_y => sp_point.y;
    public int chr_face_x => chr_face.x;
    public int chr_face_y => chr_face.y;
    public int chr_face_w => chr_face.width;
    public int chr_face_h => chr_face.height;
    public int stat_x => stat_pos.x;
    public int stat_y => stat_pos.y;
    public int stat_num_x => stat_num.x;
    public int stat_num_y => stat_num.y;
    public int stat_margin_x => stat_margin.x;
    public int stat_margin_y => stat_margin.y;
}

/// <summary>
/// Asset object held in the root's m_gameOverLayoutData. Read by the live game-over screen of battle: its
/// drawing (PhaBtlGameOverDraw) and its control (BtlGameOverCtrl), which draws the choice buttons.
/// </summary>
public sealed class GameOverLayoutData
{
    [LiveLayout] public readonly LayPoint game_over_str;
    [LiveLayout] public readonly LayPoint fukkatu_str;
    public readonly LayPoint not_fukkatu_str;
    [LiveLayout] public readonly LayRect hint_win;
    [LiveLayout] public readonly LayPoint hint_str;
    [LiveLayout] public readonly int hint_str_margin_y;
    [LiveLayout] public readonly LayPoint btn_pos;
    [LiveLayout] public readonly int btn_pos_margin_y;

    public int game_over_str_x => game_over_str.x;
    public int game_over_str_y => game_over_str.y;
    public int fukkatu_str_x => fukkatu_str.x;
    public int fukkatu_str_y => fukkatu_str.y;
    public int not_fukkatu_str_x => not_fukkatu_str.x;
    public int not_fukkatu_str_y => not_fukkatu_str.y;
    public int hint_win_x => hint_win.x;
    public int hint_win_y => hint_win.y;
    public int hint_win_w => hint_win.width;
    public int hint_win_h => hint_win.height;
    public int hint_str_x => hint_str.x;
    public int hint_str_y => hint_str.y;
    public int btn_pos_x => btn_pos.x;
    public int btn_pos_y => btn_pos.y;
}

/// <summary>
/// Asset object held in the root's m_btlMenuLayoutData. Read by no code; its names speak of the battle's
/// hit and damage texts, the speed-up icon, and the element, HP bar and status icons of enemies.
/// </summary>
public sealed class BtlMenuLayoutData
{
    public readonly LayPoint hit_str;
    public readonly LayPoint hit_num;
    public readonly LayPoint dam_str;
    public readonly LayPoint baisoku_icon;
    public readonly LayPoint emy_zoku_icon;
    public readonly LayPoint emy_hp_bar;
    public readonly LayPoint emy_stat_icon;
    public readonly BtlStyleLayoutData btlStyleLayoutData;

    public int hit_str_x => hit_str.x;
    public int hit_str_y => hit_str.y;
    public int hit_num_x => hit_num.x;
    public int hit_num_y => hit_num.y;
    public int dam_str_x => dam_str.x;
    public int dam_str_y => dam_str.y;
    public int baisoku_icon_x => baisoku_icon.x;
    public int baisoku_icon_y => baisoku_icon.y;
    public int emy_zoku_icon_x => emy_zoku_icon.x;
    public int emy_zoku_icon_y => emy_zoku_icon.y;
    public int emy_hp_bar_x => emy_hp_bar.x;
    public int emy_hp_bar_y => emy_hp_bar.y;
    public int emy_stat_icon_x => emy_stat_icon.x;
    public int emy_stat_icon_y => emy_stat_icon.y;
}

/// <summary>
/// Value block, BtlMenuLayoutData.btlStyleLayoutData. Read by no code; its names speak of a battle style
/// chooser (base frame, style buttons, change button, description and supplement windows).
/// </summary>
public struct BtlStyleLayoutData
{
    public LayRect bace_waku;
    public LayPoint bace_waku_tap;
    public LayRect style_btn;
    public int style_btn_margin_y;
    public LayPoint style_name;
    public LayPoint act_ptn;
    public LayPoint chg_str;
    public LayPoint chg_str_line;
    public int chg_str_line_width;
    public LayRect chg_btn_waku;
    public LayPoint chg_btn_str;
    public LayRect description_bace;
    public LayPoint description_bace_tap;
    public LayPoint description_name;
    public LayPoint description_line;
    public int description_line_width;
    public LayPoint description_str;
    public int description_str_margin_y;
    public LayRect hosoku_bace;
    public LayPoint hosoku_str;
    public int hosoku_str_margin_y;
    public int hosoku_str_margin_y2;
    public LayPoint hosoku_line;
    public int hosoku_line_width;

    public readonly int bace_waku_x => bace_waku.x;
    public readonly int bace_waku_y => bace_waku.y;
    public readonly int bace_waku_w => bace_waku.width;
    public readonly int bace_waku_h => bace_waku.height;
    public readonly int bace_waku_tap_x => bace_waku_tap.x;
    public readonly int bace_waku_tap_y => bace_waku_tap.y;
    public readonly int style_btn_x => style_btn.x;
    public readonly int style_btn_y => style_btn.y;
    public readonly int style_btn_w => style_btn.width;
    public readonly int style_btn_h => style_btn.height;
    public readonly int style_name_x => style_name.x;
    public readonly int style_name_y => style_name.y;
    public readonly int act_ptn_x => act_ptn.x;
    public readonly int act_ptn_y => act_ptn.y;
    public readonly int chg_str_x => chg_str.x;
    public readonly int chg_str_y => chg_str.y;
    public readonly int chg_str_line_x => chg_str_line.x;
    public readonly int chg_str_line_y => chg_str_line.y;
    public readonly int chg_btn_waku_x => chg_btn_waku.x;
    public readonly int chg_btn_waku_y => chg_btn_waku.y;
    public readonly int chg_btn_waku_w => chg_btn_waku.width;
    public readonly int chg_btn_waku_h => chg_btn_waku.height;
    public readonly int chg_btn_str_x => chg_btn_str.x;
    public readonly int chg_btn_str_y => chg_btn_str.y;
    public readonly int description_bace_x => description_bace.x;
    public readonly int description_bace_y => description_bace.y;
    public readonly int description_bace_w => description_bace.width;
    public readonly int description_bace_h => description_bace.height;
    public readonly int description_bace_tap_x => description_bace_tap.x;
    public readonly int description_bace_tap_y => description_bace_tap.y;
    public readonly int description_name_x => description_name.x;
    public readonly int description_name_y => description_name.y;
    public readonly int description_line_x => description_line.x;
    public readonly int description_line_y => description_line.y;
    public readonly int description_str_x => description_str.x;
    public readonly int description_str_y => description_str.y;
    public readonly int hosoku_bace_x => hosoku_bace.x;
    public readonly int hosoku_bace_y => hosoku_bace.y;
    public readonly int hosoku_bace_w => hosoku_bace.width;
    public readonly int hosoku_bace_h => hosoku_bace.height;
    public readonly int hosoku_str_x => hosoku_str.x;
    public readonly int hosoku_str_y => hosoku_str.y;
    public readonly int hosoku_line_x => hosoku_line.x;
    public readonly int hosoku_line_y => hosoku_line.y;
}
