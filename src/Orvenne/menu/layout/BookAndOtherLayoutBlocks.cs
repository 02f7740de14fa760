/*
 * Holds the positions, sizes and spacings that several self-drawn menus look up, one independent
 * class per screen. Readers use plain fields directly, take single ints from properties that
 * unpack a LayRect or LayPoint, or go through small interfaces shared by blocks with the same kind
 * of part. The fields are readonly and no constructor sets them, so they must be filled from
 * outside before a menu reads them; until then numbers are 0 and arrays are in their default
 * state. Some properties take their value from a field with a different name, so look at the
 * property body before changing a field.
 */
using System.Collections.Immutable;

namespace Orvenne.Menu;

// Layout blocks of the monster book, the encounter pillar, panel missions, tactics and other self-drawn menus.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_zukanMenuLayoutData. The live warp menu reads only map_name_pos,
/// through the separator row it shares with the monster book (zukan_map_button_draw); everything else is
/// read only by the legacy monster book (menu_zukan_draw, zukan_model_draw, zukan_data_draw,
/// zukan_scroll_list_draw, zukan_button_draw, zukan_data_touroku, and zukan_list_draw and item_list_draw
/// for the new mark).
/// </summary>
public sealed class ZukanMenuLayoutData : IListEdgeRect, IBarEdgeRect
{
    public readonly LayPoint place_str_pos;
    public readonly LayPoint place_line_pos;
    /// <summary>
    /// The line is stored as a starting point plus this length, not as a rect, so moving
    /// place_line_pos shifts the whole line and leaves its length alone.
    /// </summary>
    public readonly int line_len;
    public readonly int line_margin_y;
    public readonly LayRect img_win;
    public readonly LayRect data_win;
    public readonly LayPoint data_str;
    public readonly int data_str_margin_y;
    public readonly LayPoint data_takara_pos;
    /// <summary>
    /// Read as a field, while the point it belongs with, data_takara_pos, is also offered as
    /// takara_pos_x and takara_pos_y.
    /// </summary>
    public readonly int takara_pos_margin_y;
    public readonly LayPoint data_line;
    public readonly int data_line_len;
    public readonly int data_line_margin_y;
    public readonly LayRect name_back_win;
    public readonly LayRect list;
    public readonly int list_margin_y;
    public readonly LayRect bar;
    public readonly LayRect drag;
    public readonly LayRect load_win;
    public readonly LayPoint ptn_new;
    public readonly LayRect clip;
    /// <summary>
    /// The one field here marked LiveLayout, which agrees with the live warp menu reading it. A
    /// change to this point therefore shows outside the monster book too, in the shared separator
    /// row.
    /// </summary>
    [LiveLayout] public readonly LayPoint map_name_pos;
    public readonly LayPoint btn_name_pos;

    public int place_str_x => place_str_pos.x;
    public int place_str_y => place_str_pos.y;
    /// <summary>
    /// Draws on place_line_pos, not on data_line, which has its own pair of properties, data_line_x
    /// and data_line_y.
    /// </summary>
    public int line_x => place_line_pos.x;
    public int line_y => place_line_pos.y;
    public int img_win_x => img_win.EdgeX;
    public int img_win_y => img_win.EdgeY;
    public int img_win_w => img_win.width;
    public int img_win_h => img_win.height;
    public int data_win_x => data_win.EdgeX;
    public int data_win_y => data_win.EdgeY;
    public int data_win_w => data_win.width;
    public int data_win_h => data_win.height;
    public int data_str_x => data_str.x;
    public int data_str_y => data_str.y;
    public int takara_pos_x => data_takara_pos.x;
    public int takara_pos_y => data_takara_pos.y;
    public int data_line_x => data_line.x;
    public int data_line_y => data_line.y;
    /// <summary>
    /// The name_win properties come from name_back_win; the rename happens here, so a search for
    /// one name misses the other.
    /// </summary>
    public int name_win_x => name_back_win.EdgeX;
    public int name_win_y => name_back_win.EdgeY;
    public int name_win_w => name_back_win.width;
    public int name_win_h => name_back_win.height;
    /// <summary>
    /// Passes the field on to code that knows only IListEdgeRect. The implementation is explicit
    /// because the class already uses the name list for the field, and a field cannot satisfy an
    /// interface.
    /// </summary>
    LayRect IListEdgeRect.list => list;
    LayRect IBarEdgeRect.bar => bar;
    public int drag_x => drag.EdgeX;
    public int drag_y => drag.EdgeY;
    public int drag_w => drag.width;
    public int drag_h => drag.height;
    public int load_win_x => load_win.EdgeX;
    public int load_win_y => load_win.EdgeY;
    public int load_win_w => load_win.width;
    public int load_win_h => load_win.height;
    /// <summary>
    /// Shortens ptn_new to ptn_x and ptn_y. As a point it carries no size for the mark.
    /// </summary>
    public int ptn_x => ptn_new.x;
    public int ptn_y => ptn_new.y;
    /// <summary>
    /// Position through EdgeX and EdgeY, size as stored, the same pattern as the other windows in
    /// this class, so the clip area and the list are given in the same manner.
    /// </summary>
    public int clip_x => clip.EdgeX;
    public int clip_y => clip.EdgeY;
    public int clip_w => clip.width;
    public int clip_h => clip.height;
    public int map_name_x => map_name_pos.x;
    public int map_name_y => map_name_pos.y;
    public int btn_name_x => btn_name_pos.x;
    public int btn_name_y => btn_name_pos.y;
}

/// <summary>
/// Record class held in the root's mayoseLayoutData; read only by the legacy menu of the encounter-rate
/// pillar (mayose_draw), whose band spans the full screen width and slides with the menu's fade offset; y
/// values are relative to the band's top (main y plus the offset).
/// </summary>
public sealed class MayoseLayoutData : IMainEdgeRect, IBarEdgeRect, IWinEdgeRect, IIconPos, ITimePos
{
    public readonly LayRect main;
    public readonly LayRect line;
    public readonly int line_margin_y;
    public readonly LayRect title_win;
    /// <summary>
    /// One size behind two properties, title_str_size and win_str_size, so enlarging the title text
    /// enlarges the window text by the same amount.
    /// </summary>
    public readonly int m_title_str_size;
    public readonly LayRect bar;
    public readonly int bar_margin_x;
    public readonly int m_bar_str_size;
    public readonly LayRect bar_btn;
    public readonly LayRect bar_str_win;
    public readonly LayRect cur_win;
    public readonly LayRect win;
    public readonly int m_btn_str_size;
    public readonly LayRect btn1;
    public readonly int m_btn1_str_y;
    /// <summary>
    /// Also supplies btn2_str_margin_y, so it sets the text spacing of both button kinds.
    /// </summary>
    public readonly int m_btn1_str_margin_y;
    public readonly LayRect btn2;
    public readonly int m_btn2_margin_x;
    public readonly int m_btn2_str_y;
    public readonly LayPoint icon_pos;
    public readonly int m_icon_scale;
    public readonly LayPoint time_pos;

    LayRect IMainEdgeRect.main => main;
    /// <summary>
    /// Exposes the line with its height as well, so it is treated as a filled band with four values
    /// and not merely as a start and a length.
    /// </summary>
    public int line_x => line.EdgeX;
    public int line_y => line.EdgeY;
    public int line_w => line.width;
    public int line_h => line.height;
    public int title_x => title_win.EdgeX;
    public int title_y => title_win.EdgeY;
    public int title_w => title_win.width;
    public int title_h => title_win.height;
    public int title_str_size => m_title_str_size;
    /// <summary>
    /// Returns the title's text size. If m_title_str_size is 24, both title_str_size and
    /// win_str_size are 24; giving the window its own size would need a new field.
    /// </summary>
    public int win_str_size => m_title_str_size;
    LayRect IBarEdgeRect.bar => bar;
    public int bar_str_size => m_bar_str_size;
    public int bar_btn_y => bar_btn.EdgeY;
    public int bar_btn_w => bar_btn.width;
    public int bar_btn_h => bar_btn.height;
    /// <summary>
    /// The rect's horizontal edge serves as a spacing here, not as a position. A bar_btn whose
    /// EdgeX is 12 gives a margin of 12, which is why there is no bar_btn_x.
    /// </summary>
    public int bar_btn_margin_x => bar_btn.EdgeX;
    /// <summary>
    /// Gives no x for this window, so the drawing code must choose the horizontal position; only
    /// the row and the size are authored through these properties.
    /// </summary>
    public int bar_str_win_y => bar_str_win.EdgeY;
    public int bar_str_win_w => bar_str_win.width;
    public int bar_str_win_h => bar_str_win.height;
    /// <summary>
    /// The bar_cur properties come from cur_win and, as with bar_str_win, leave the x out.
    /// </summary>
    public int bar_cur_y => cur_win.EdgeY;
    public int bar_cur_w => cur_win.width;
    public int bar_cur_h => cur_win.height;
    LayRect IWinEdgeRect.win => win;
    public int btn_str_size => m_btn_str_size;
    public int btn1_x => btn1.EdgeX;
    public int btn1_y => btn1.EdgeY;
    public int btn1_w => btn1.width;
    public int btn1_h => btn1.height;
    public int btn1_str_y => m_btn1_str_y;
    public int btn1_str_margin_y => m_btn1_str_margin_y;
    /// <summary>
    /// Button 2 borrows button 1's text spacing but has its own first text row in m_btn2_str_y.
    /// With m_btn1_str_margin_y 18 and m_btn2_str_y 30, its text starts at 30 and uses a spacing of
    /// 18.
    /// </summary>
    public int btn2_str_margin_y => m_btn1_str_margin_y;
    public int btn2_x => btn2.EdgeX;
    public int btn2_y => btn2.EdgeY;
    public int btn2_w => btn2.width;
    public int btn2_h => btn2.height;
    public int btn2_margin_x => m_btn2_margin_x;
    public int btn2_str_y => m_btn2_str_y;
    LayPoint IIconPos.icon_pos => icon_pos;
    public int icon_scale => m_icon_scale;
    LayPoint ITimePos.time_pos => time_pos;
}

/// <summary>
/// Record class held in the root's panelMissionLayoutData; read only by the legacy panel mission screen
/// (PanelMissionDraw, CompletePanelDraw), which slides with its fade offset. Panels stand in rows of three;
/// points inside a panel are relative to the panel's corner.
/// </summary>
public sealed class PanelMissionLayoutData : IMainEdgeRect
{
    public readonly LayRect main;
    public readonly LayPoint description_str;
    public readonly LayRect panel;
    public readonly int panel_margin_x;
    public readonly int panel_margin_y;
    /// <summary>
    /// A point inside the panel, so one value serves every panel; adding the panel's corner turns
    /// it into a screen position.
    /// </summary>
    public readonly LayPoint panel_odai;
    public readonly int odai_margin_y;
    public readonly LayPoint line_pos;
    /// <summary>
    /// Pairs with line_pos for the line inside a panel. The line that goes with the complete window
    /// has its own pair, c_line_pos and c_line_len, so the two are tuned separately.
    /// </summary>
    public readonly int line_len;
    public readonly LayRect reward;
    public readonly LayPoint reward_str;
    public readonly int reward_str_margin_y;
    public readonly LayRect complete_win;
    public readonly LayPoint complete_icon;
    public readonly LayPoint c_line_pos;
    public readonly int c_line_len;
    public readonly LayRect c_reward;
    public readonly LayPoint c_reward_str;
    public readonly int c_reward_str_margin_y;
    public readonly LayPoint progress_str;
    /// <summary>
    /// A bare spacing with no axis in its name and no property to show one; check the drawing code
    /// before assuming it is horizontal or vertical.
    /// </summary>
    public readonly int progress_margin;

    LayRect IMainEdgeRect.main => main;
    public int description_str_x => description_str.x;
    public int description_str_y => description_str.y;
    /// <summary>
    /// Gives one rect for the panels. Further panels have no entries of their own and rest on
    /// panel_margin_x and panel_margin_y, so resizing the panel may call for new margins.
    /// </summary>
    public int panel_x => panel.EdgeX;
    public int panel_y => panel.EdgeY;
    public int panel_w => panel.width;
    public int panel_h => panel.height;
    public int panel_odai_x => panel_odai.x;
    public int panel_odai_y => panel_odai.y;
    public int line_x => line_pos.x;
    public int line_y => line_pos.y;
    public int reward_x => reward.EdgeX;
    public int reward_y => reward.EdgeY;
    public int reward_w => reward.width;
    public int reward_h => reward.height;
    public int reward_str_x => reward_str.x;
    public int reward_str_y => reward_str.y;
    public int complete_win_x => complete_win.EdgeX;
    public int complete_win_y => complete_win.EdgeY;
    public int complete_win_w => complete_win.width;
    public int complete_win_h => complete_win.height;
    public int complete_icon_x => complete_icon.x;
    public int complete_icon_y => complete_icon.y;
    /// <summary>
    /// From here on the c_ properties repeat line, reward and reward_str for the complete window.
    /// They read separate fields, so a change to the panel's versions does not carry over.
    /// </summary>
    public int c_line_x => c_line_pos.x;
    public int c_line_y => c_line_pos.y;
    public int c_reward_x => c_reward.EdgeX;
    public int c_reward_y => c_reward.EdgeY;
    public int c_reward_w => c_reward.width;
    public int c_reward_h => c_reward.height;
    public int c_reward_str_x => c_reward_str.x;
    public int c_reward_str_y => c_reward_str.y;
    public int progress_str_x => progress_str.x;
    public int progress_str_y => progress_str.y;
}

/// <summary>
/// Asset object held in the root's m_sakusenMenuData; read only by the legacy tactics menu
/// (menu_sakusen_draw, sakuse_tab_draw). Button and line x values are relative to the menu's horizontal
/// offset, their y values to its vertical offset.
/// </summary>
public sealed class SakusenMenuLayoutData : ILineXyw
{
    public readonly LayRect main_win;
    public readonly int str_x;
    public readonly LayRect btn_win;
    public readonly int btn_margin_y;
    public readonly LayRect line;
    /// <summary>
    /// A lone x: the arrow's row is not part of this block and has to come from the reader.
    /// </summary>
    public readonly int arrow_x;
    public readonly LayRect tab;
    public readonly int tab_margin_x;

    /// <summary>
    /// This block hands out the stored x and y throughout, without EdgeX or EdgeY, and its line
    /// goes through ILineXyw to match. Mixing in an Edge value would put one part in a different
    /// frame from the rest.
    /// </summary>
    public int main_win_x => main_win.x;
    public int main_win_y => main_win.y;
    public int main_win_w => main_win.width;
    public int main_win_h => main_win.height;
    public int btn_x => btn_win.x;
    public int btn_y => btn_win.y;
    public int btn_w => btn_win.width;
    public int btn_h => btn_win.height;
    LayRect ILineXyw.line => line;
    /// <summary>
    /// Describes a single tab; tab_margin_x is the spacing the block offers for placing further
    /// ones, and it is read directly as a field.
    /// </summary>
    public int tab_x => tab.x;
    public int tab_y => tab.y;
    public int tab_w => tab.width;
    public int tab_h => tab.height;
}

/// <summary>
/// Record class held in the root's arenaLayoutData; nothing reads it or its properties.
/// </summary>
public sealed class ArenaLayoutData : IWinEdgeRect, IStrPos, ITimePos
{
    public readonly LayPoint bar_pos;
    public readonly int m_bar_offset;
    public readonly LayRect back_win;
    public readonly LayRect line;
    public readonly int m_title_y;
    public readonly LayPoint chip_pos;
    public readonly int m_chip_margin_x;
    public readonly LayRect win;
    public readonly int m_str_size;
    public readonly LayPoint str_pos;
    public readonly int m_str_margin_y;
    public readonly LayRect str_line;
    public readonly LayRect btn;
    public readonly int m_btn_str_size;
    public readonly LayPoint time_pos;

    /// <summary>
    /// Gives only the row of bar_pos. The block's other bar value, m_bar_offset, comes out as
    /// bar_ofs.
    /// </summary>
    public int bar_y => bar_pos.y;
    public int bar_ofs => m_bar_offset;
    public int back_win_x => back_win.EdgeX;
    public int back_win_y => back_win.EdgeY;
    public int back_win_w => back_win.width;
    public int back_win_h => back_win.height;
    public int line_x => line.EdgeX;
    public int line_y => line.EdgeY;
    public int line_w => line.width;
    /// <summary>
    /// The rect's height is passed on as an offset and not as a thickness. A line of height 40
    /// gives a line_ofs of 40, so do not set this height as if it were the line's own.
    /// </summary>
    public int line_ofs => line.height;
    public int title_y => m_title_y;
    public int chip_x => chip_pos.x;
    public int chip_y => chip_pos.y;
    public int chip_margin_x => m_chip_margin_x;
    LayRect IWinEdgeRect.win => win;
    public int str_size => m_str_size;
    LayPoint IStrPos.str_pos => str_pos;
    public int str_margin_y => m_str_margin_y;
    /// <summary>
    /// Leaves the height out, so str_line works as a position and a length, unlike line, whose
    /// height has a meaning of its own.
    /// </summary>
    public int str_line_x => str_line.EdgeX;
    public int str_line_y => str_line.EdgeY;
    public int str_line_w => str_line.width;
    public int btn_y => btn.EdgeY;
    public int btn_w => btn.width;
    public int btn_h => btn.height;
    public int btn_str_size => m_btn_str_size;
    LayPoint ITimePos.time_pos => time_pos;
}

/// <summary>
/// Record class held in the root's tairetuMenuLayoutData; nothing reads it or its properties.
/// </summary>
public sealed class TairetuMenuLayoutData : IDescriptionWinEdgeRect
{
    public readonly LayRect description_win;
    public readonly LayRect item_win;
    public readonly LayPoint kazari_pos;
    public readonly int kazari_margin_x;
    public readonly int kazari_margin_y;
    public readonly LayRect top_item_win;
    /// <summary>
    /// Together with top_item_win_w2 this gives a second x and width beside top_item_win. No second
    /// y or height is stored, and these are plain ints that do not pass through EdgeX.
    /// </summary>
    public readonly int top_item_win_x2;
    public readonly int top_item_win_w2;
    public readonly LayPoint top_kazari_pos;
    public readonly int top_kazari_margin_x;
    public readonly int top_kazari_margin_y;

    LayRect IDescriptionWinEdgeRect.description_win => description_win;
    public int item_win_x => item_win.EdgeX;
    public int item_win_y => item_win.EdgeY;
    public int item_win_w => item_win.width;
    public int item_win_h => item_win.height;
    public int kazari_x => kazari_pos.x;
    public int kazari_y => kazari_pos.y;
    /// <summary>
    /// The top_ members form a set apart from item_win and the kazari members: own window, own
    /// point and own margins, so neither group follows the other when it is changed.
    /// </summary>
    public int top_item_win_x => top_item_win.EdgeX;
    public int top_item_win_y => top_item_win.EdgeY;
    public int top_item_win_w => top_item_win.width;
    public int top_item_win_h => top_item_win.height;
    public int top_kazari_x => top_kazari_pos.x;
    public int top_kazari_y => top_kazari_pos.y;
}

/// <summary>
/// Record class held in the root's tacticsMenuLayoutData; nothing reads it or its properties.
/// </summary>
public sealed class TacticsMenuLayoutData : IMainEdgeRect, IDescriptionWinEdgeRect
{
    public readonly LayRect main;
    public readonly LayRect description_win;
    public readonly LayRect item_win;
    /// <summary>
    /// A full rect in spite of its name: it also has a width and a height, and its position is read
    /// through EdgeX and EdgeY like the windows.
    /// </summary>
    public readonly LayRect item_pos;

    LayRect IMainEdgeRect.main => main;
    LayRect IDescriptionWinEdgeRect.description_win => description_win;
    public int item_win_x => item_win.EdgeX;
    public int item_win_y => item_win.EdgeY;
    public int item_win_w => item_win.width;
    public int item_win_h => item_win.height;
    public int item_pos_x => item_pos.EdgeX;
    public int item_pos_y => item_pos.EdgeY;
    public int item_pos_w => item_pos.width;
    public int item_pos_h => item_pos.height;
}

/// <summary>
/// Record class that no field holds; nothing reads it or its properties.
/// </summary>
public sealed class TuboMenuLayoutData
{
    public readonly LayPoint back_ptn;
    public readonly LayRect title_win;
    public readonly LayPoint tubo_pos;
    public readonly int tubo_margin_x;
    public readonly LayRect buton_pos;
    public readonly int buton_margin_x;
    /// <summary>
    /// x and y values are kept in two separate arrays and nothing here checks that their lengths
    /// agree, so keep them equal if one index is to be used for both. Before loading, both are in
    /// the default state, where reading Length throws.
    /// </summary>
    public readonly ImmutableArray<int> efe_x;
    public readonly ImmutableArray<int> efe_y;
    public readonly LayRect ring_sub_win;
    public readonly int ring_name_y;
    public readonly int ring_sub_line_y;
    public readonly int ring_sub_line_w;
    public readonly int ring_exp_str_y;

    public int back_ptn_x => back_ptn.x;
    public int back_ptn_y => back_ptn.y;
    public int title_x => title_win.EdgeX;
    public int title_y => title_win.EdgeY;
    public int title_w => title_win.width;
    public int title_h => title_win.height;
    public int tubo_x => tubo_pos.x;
    public int tubo_y => tubo_pos.y;
    /// <summary>
    /// buton_pos is a rect, so it yields a size as well as a position, while tubo_pos above is a
    /// point without one.
    /// </summary>
    public int buton_x => buton_pos.EdgeX;
    public int buton_y => buton_pos.EdgeY;
    public int buton_w => buton_pos.width;
    public int buton_h => buton_pos.height;
    /// <summary>
    /// Uses the stored x and y, whereas title_win and buton_pos in this same class go through EdgeX
    /// and EdgeY. Keep the two ways apart when moving values between these rects.
    /// </summary>
    public int ring_sub_win_x => ring_sub_win.x;
    public int ring_sub_win_y => ring_sub_win.y;
    public int ring_sub_win_w => ring_sub_win.width;
    public int ring_sub_win_h => ring_sub_win.height;
}

/// <summary>
/// Record class that no field holds; nothing reads it or its properties.
/// </summary>
public sealed class ShoukaMenuLayoutData : IMainEdgeRect, IWinEdgeRect, IIconWinEdgeRect, IIconPos, INamePos, ILvPos
{
    public readonly LayRect main;
    public readonly LayRect win;
    public readonly LayRect chara_win;
    public readonly int chara_add_x;
    public readonly int chara_margin_y;
    public readonly LayRect list_win;
    public readonly int list_margin_y;
    public readonly LayRect icon_win;
    public readonly LayPoint icon_pos;
    public readonly LayRect name_win;
    public readonly LayPoint name_pos;
    public readonly LayRect lv_win;
    public readonly LayPoint lv_pos;
    public readonly LayRect exp_win;
    public readonly LayPoint exp_pos;
    /// <summary>
    /// Only the start of the bar. Its height is in bar_h, and bar_size is a separate number, so
    /// there is no rect here that describes the bar as a whole.
    /// </summary>
    public readonly LayPoint bar;
    public readonly int bar_h;
    public readonly int bar_size;
    /// <summary>
    /// Just a y value: the block holds no x, width or height for this window.
    /// </summary>
    public readonly int gold_win_y;

    LayRect IMainEdgeRect.main => main;
    LayRect IWinEdgeRect.win => win;
    /// <summary>
    /// The property names drop the _win of chara_win and list_win, while those for name, lv and exp
    /// keep it, because there the short names such as exp_x belong to the points.
    /// </summary>
    public int chara_x => chara_win.EdgeX;
    public int chara_y => chara_win.EdgeY;
    public int chara_w => chara_win.width;
    public int chara_h => chara_win.height;
    public int list_x => list_win.EdgeX;
    public int list_y => list_win.EdgeY;
    public int list_w => list_win.width;
    public int list_h => list_win.height;
    LayRect IIconWinEdgeRect.icon_win => icon_win;
    LayPoint IIconPos.icon_pos => icon_pos;
    public int name_win_x => name_win.EdgeX;
    public int name_win_y => name_win.EdgeY;
    public int name_win_w => name_win.width;
    public int name_win_h => name_win.height;
    LayPoint INamePos.name_pos => name_pos;
    public int lv_win_x => lv_win.EdgeX;
    public int lv_win_y => lv_win.EdgeY;
    public int lv_win_w => lv_win.width;
    public int lv_win_h => lv_win.height;
    LayPoint ILvPos.lv_pos => lv_pos;
    public int exp_win_x => exp_win.EdgeX;
    public int exp_win_y => exp_win.EdgeY;
    public int exp_win_w => exp_win.width;
    public int exp_win_h => exp_win.height;
    /// <summary>
    /// Comes from the point exp_pos, not from the window exp_win, whose position is exp_win_x and
    /// exp_win_y. The two are stored separately, and nothing here adds one to the other.
    /// </summary>
    public int exp_x => exp_pos.x;
    public int exp_y => exp_pos.y;
    public int bar_x => bar.x;
    public int bar_y => bar.y;
}
