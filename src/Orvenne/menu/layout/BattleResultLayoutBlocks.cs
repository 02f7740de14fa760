/*
 * Holds the positions, sizes and scales that the battle result drawing looks up.
 * BattleResultMenuLayoutData ties the blocks together: a reader goes from it to a block, then to a
 * property that hands out one int of a stored LayRect or LayPoint, sometimes under another name.
 * The classes have readonly fields and no constructor that sets them, so the code that loads the
 * layout must fill them by some means other than plain assignment, and before the first read.
 * Class blocks are null until then, while the struct blocks sit inside their owner and start as
 * zeros. Properties read their field afresh on each call, so nothing here is cached.
 */
using System.Collections.Immutable;

namespace Orvenne.Menu;

// Layout blocks of the self-drawn battle result: header band, member windows, learned skills, gained items and records.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object held in the root's m_battleResultMenuData. Read by the legacy result drawing
/// (BattleResultHeaderDraw, BattleResultCharaDraw, BattleResultCharaHPDraw, BattleResultCharaMPDraw,
/// BattleResultCharaSPDraw, BattleResultCharaSkillDraw, battle_result_skill_draw,
/// battle_result_drop_time_draw).
/// </summary>
public sealed class BattleResultMenuLayoutData
{
    /// <summary>
    /// The null! initializer only quiets the nullable warning; the field really is null until the
    /// layout is loaded. Reading topData.exp_win_x before that throws a NullReferenceException.
    /// </summary>
    public readonly BattleResultLayoutData topData = null!;
    /// <summary>
    /// A struct in a readonly field: its members cannot be assigned through headerData, and reading
    /// the field into a local gives an independent copy. Left unfilled it yields zeros, so a
    /// missing header block shows up as a header of height 0 and not as an exception.
    /// </summary>
    public readonly BattleResultHeaderLayoutData headerData;
    public readonly BattleResultCharaLayoutData charaData;
    public readonly BattleResultCharaSkillLayoutData charaSkillData;
    /// <summary>
    /// hpData, mpData and spData share one struct type but are three separate values, so moving one
    /// leaves the others in place. A field added to HPBarLayoutData has to be given a value for
    /// each of the three.
    /// </summary>
    public readonly HPBarLayoutData hpData;
    public readonly HPBarLayoutData mpData;
    public readonly HPBarLayoutData spData;
    public readonly BattleResultItemLayoutData itemData = null!;
}

/// <summary>
/// Record class; held in BattleResultMenuLayoutData.topData and in the root's battleResultLayoutData. Read
/// only through topData, by the legacy result drawing (battle_result_exp_draw, battle_result_rp_draw,
/// battle_result_gold_draw, battle_result_chara_draw, battle_result_hit_draw, battle_result_drop_time_draw,
/// battle_result_skill_draw).
/// </summary>
public sealed class BattleResultLayoutData : IMainEdgeRect, ICharaPos
{
    public readonly LayRect main;
    public readonly LayRect exp_win;
    public readonly int win_margin_y;
    public readonly LayRect rp_win;
    public readonly LayRect gold_win;
    public readonly LayPoint gold_ofs;
    /// <summary>
    /// The m_ prefix leaves the plain name free for the property str_size, since a C# type cannot
    /// have a field and a property of the same name.
    /// </summary>
    public readonly int m_str_size;
    public readonly int m_num_size;
    public readonly LayPoint exp_str_pos;
    public readonly LayPoint exp_num_pos;
    /// <summary>
    /// Its y serves two entries, through exp_bonus_y and gold_bonus_y. Its x plays no part in
    /// exp_bonus_x, which follows exp_num_pos.
    /// </summary>
    public readonly LayPoint exp_bonus_pos;
    public readonly LayPoint rp_str_pos;
    public readonly LayPoint rp_num_pos;
    public readonly LayPoint rp_bonus_pos;
    public readonly LayPoint gold_str_pos;
    public readonly LayPoint gold_num_pos;
    public readonly LayPoint chara_pos;
    public readonly int m_chara_margin_y;
    public readonly LayRect time_win;
    public readonly LayPoint drop_ptn_pos;
    public readonly int ptn_scale;
    public readonly LayPoint time;
    public readonly LayRect hit_win;
    public readonly int hit_str_x;
    public readonly int kill_str_x;
    public readonly int max_str_x;
    /// <summary>
    /// This block and the two after it are separate objects and may be null on their own: a filled
    /// topData does not prove that topData.chara can be read.
    /// </summary>
    public readonly BattleResultCharaData charaData = null!;
    public readonly BattleResultDropData dropData = null!;
    public readonly BattleResultSkillData skillData = null!;

    /// <summary>
    /// An interface member cannot be met by a field, so an explicit implementation passes the field
    /// on while the class keeps the name main for the field itself. Code holding the class sees the
    /// field; code holding IMainEdgeRect gets the same value through the property.
    /// </summary>
    LayRect IMainEdgeRect.main => main;
    /// <summary>
    /// Window positions go through the rect's EdgeX and EdgeY, while sizes are the stored width and
    /// height. EdgeX and x are separate members of LayRect, so do not swap one for the other
    /// without checking what LayRect does with them.
    /// </summary>
    public int exp_win_x => exp_win.EdgeX;
    public int exp_win_y => exp_win.EdgeY;
    public int exp_win_w => exp_win.width;
    public int exp_win_h => exp_win.height;
    public int rp_win_x => rp_win.EdgeX;
    public int rp_win_y => rp_win.EdgeY;
    public int rp_win_w => rp_win.width;
    public int rp_win_h => rp_win.height;
    public int gold_win_x => gold_win.EdgeX;
    public int gold_win_y => gold_win.EdgeY;
    public int gold_win_w => gold_win.width;
    public int gold_win_h => gold_win.height;
    public int gold_ofs_x => gold_ofs.x;
    public int gold_ofs_y => gold_ofs.y;
    public int str_size => m_str_size;
    public int num_size => m_num_size;
    public int exp_str_x => exp_str_pos.x;
    public int exp_str_y => exp_str_pos.y;
    public int exp_num_x => exp_num_pos.x;
    public int exp_num_y => exp_num_pos.y;
    /// <summary>
    /// The bonus stands in the column of the exp number. With exp_num_pos (120, 40) and
    /// exp_bonus_pos (10, 62), the bonus position is (120, 62).
    /// </summary>
    public int exp_bonus_x => exp_num_pos.x;
    public int exp_bonus_y => exp_bonus_pos.y;
    /// <summary>
    /// The gold entry has no bonus point of its own and borrows the exp entry's row, so changing
    /// exp_bonus_pos.y moves both bonuses.
    /// </summary>
    public int gold_bonus_y => exp_bonus_pos.y;
    public int rp_str_x => rp_str_pos.x;
    public int rp_str_y => rp_str_pos.y;
    public int rp_num_x => rp_num_pos.x;
    public int rp_num_y => rp_num_pos.y;
    /// <summary>
    /// Same rule as for exp: x comes from the number and y from the bonus point, so shifting
    /// rp_num_pos sideways carries the bonus along.
    /// </summary>
    public int rp_bonus_x => rp_num_pos.x;
    public int rp_bonus_y => rp_bonus_pos.y;
    public int gold_str_x => gold_str_pos.x;
    public int gold_str_y => gold_str_pos.y;
    public int gold_num_x => gold_num_pos.x;
    public int gold_num_y => gold_num_pos.y;
    /// <summary>
    /// Completes the gold bonus position with the gold number's column. With gold_num_pos (200, 40)
    /// and exp_bonus_pos (10, 62), the result is (200, 62).
    /// </summary>
    public int gold_bonus_x => gold_num_pos.x;
    LayPoint ICharaPos.chara_pos => chara_pos;
    public int chara_margin_y => m_chara_margin_y;
    public int time_win_x => time_win.EdgeX;
    public int time_win_y => time_win.EdgeY;
    public int time_win_w => time_win.width;
    public int time_win_h => time_win.height;
    public int ptn_x => drop_ptn_pos.x;
    public int ptn_y => drop_ptn_pos.y;
    public int time_x => time.x;
    public int time_y => time.y;
    /// <summary>
    /// Unlike the exp, rp, gold and time windows, this one gives out the stored x and y and not
    /// EdgeX and EdgeY. Keep that difference when copying the pattern, or the window's position may
    /// change.
    /// </summary>
    public int hit_win_x => hit_win.x;
    public int hit_win_y => hit_win.y;
    public int hit_win_w => hit_win.width;
    public int hit_win_h => hit_win.height;
    /// <summary>
    /// Returns the reference itself, so chara and charaData are the same object, and chara is null
    /// for as long as charaData is.
    /// </summary>
    public BattleResultCharaData chara => charaData;
    public BattleResultDropData drop => dropData;
    public BattleResultSkillData skill => skillData;
}

/// <summary>
/// Record class, BattleResultLayoutData.charaData. Read by the legacy member rows
/// (battle_result_chara_draw, battle_result_skill_draw). Positions are relative to the row's window.
/// </summary>
public sealed class BattleResultCharaData : INamePos, ILineEdgeXyw
{
    /// <summary>
    /// A point used as a pair of lengths: x is the window's width and y its height, as win_w and
    /// win_h show. A size of (300, 80) means 300 wide and 80 high.
    /// </summary>
    public readonly LayPoint size;
    public readonly LayPoint face_pos;
    public readonly LayPoint st_pos;
    /// <summary>
    /// An ImmutableArray that was never filled is in its default state, not empty: taking its
    /// Length or an element throws. A reader that may run before loading should test IsDefault
    /// first.
    /// </summary>
    public readonly ImmutableArray<LayPoint> face_offset_pos;
    public readonly LayPoint name_pos;
    public readonly int m_name_size;
    public readonly int m_str_size;
    public readonly LayPoint lv_str_pos;
    public readonly LayPoint lv_num_pos;
    public readonly LayPoint next_str_pos;
    public readonly LayPoint next_num_pos;
    public readonly LayPoint hp_str_pos;
    public readonly LayPoint hp_num_pos;
    public readonly LayPoint mp_offset;
    public readonly LayPoint role_icon_pos;
    public readonly LayPoint role_icon_margin;
    public readonly LayPoint role_lv_str;
    public readonly LayPoint lv_str_margin;
    public readonly LayPoint role_lv;
    public readonly LayPoint lv_margin;
    public readonly LayPoint role_str;
    public readonly LayPoint role_str_margin;
    public readonly LayPoint role_num_pos;
    public readonly LayPoint role_num_margin;
    public readonly int role_icon_scale;
    public readonly LayRect line;
    /// <summary>
    /// Reaches readers as line_margin_x and line_margin_y, so a search for line_ofs alone will not
    /// find the places that depend on it.
    /// </summary>
    public readonly LayPoint line_ofs;

    public int win_w => size.x;
    public int win_h => size.y;
    public int face_x => face_pos.x;
    public int face_y => face_pos.y;
    public int st_x => st_pos.x;
    public int st_y => st_pos.y;
    /// <summary>
    /// Copies only the small ImmutableArray wrapper; the elements are shared and cannot be changed
    /// through it. An index must stay below the authored length, since nothing here checks or
    /// clamps it.
    /// </summary>
    public ImmutableArray<LayPoint> face_offset => face_offset_pos;
    LayPoint INamePos.name_pos => name_pos;
    public int name_size => m_name_size;
    public int str_size => m_str_size;
    public int lv_str_x => lv_str_pos.x;
    public int lv_str_y => lv_str_pos.y;
    /// <summary>
    /// The next label shares the level label's row and takes only x from next_str_pos. With
    /// lv_str_pos (20, 50) and next_str_pos (90, 10), it lands at (90, 50).
    /// </summary>
    public int next_str_y => lv_str_pos.y;
    public int lv_num_x => lv_num_pos.x;
    public int lv_num_y => lv_num_pos.y;
    /// <summary>
    /// The number follows the same rule as the label: its row is that of lv_num_pos, so raising the
    /// level number raises this one as well.
    /// </summary>
    public int next_num_y => lv_num_pos.y;
    public int next_str_x => next_str_pos.x;
    public int next_num_x => next_num_pos.x;
    public int hp_str_x => hp_str_pos.x;
    public int hp_str_y => hp_str_pos.y;
    public int hp_num_x => hp_num_pos.x;
    public int hp_num_y => hp_num_pos.y;
    public int mp_offset_x => mp_offset.x;
    public int mp_offset_y => mp_offset.y;
    public int role_icon_pos_x => role_icon_pos.x;
    public int role_icon_pos_y => role_icon_pos.y;
    public int role_icon_margin_x => role_icon_margin.x;
    public int role_icon_margin_y => role_icon_margin.y;
    public int role_lv_str_x => role_lv_str.x;
    public int role_lv_str_y => role_lv_str.y;
    public int lv_str_margin_x => lv_str_margin.x;
    public int lv_str_margin_y => lv_str_margin.y;
    public int role_lv_x => role_lv.x;
    public int role_lv_y => role_lv.y;
    public int lv_margin_x => lv_margin.x;
    public int lv_margin_y => lv_margin.y;
    public int role_str_x => role_str.x;
    public int role_str_y => role_str.y;
    public int role_str_margin_x => role_str_margin.x;
    public int role_str_margin_y => role_str_margin.y;
    public int role_num_x => role_num_pos.x;
    public int role_num_y => role_num_pos.y;
    public int role_num_margin_x => role_num_margin.x;
    public int role_num_margin_y => role_num_margin.y;
    /// <summary>
    /// Satisfies the Edge variant of the line interface, whereas the struct blocks below implement
    /// ILineXyw. Pass the block to code written for the matching interface.
    /// </summary>
    LayRect ILineEdgeXyw.line => line;
    public int line_margin_x => line_ofs.x;
    public int line_margin_y => line_ofs.y;
}

/// <summary>
/// Record class, BattleResultLayoutData.dropData. Only the legacy gained-item window
/// (battle_result_drop_draw) reads a block of this type, and no code hands it the held one.
/// </summary>
public sealed class BattleResultDropData : IMainEdgeRect, IDescriptionWinEdgeRect, ILineEdgeXyw
{
    public readonly LayRect main;
    public readonly LayRect description_win;
    public readonly LayRect line;
    public readonly LayRect line2;
    public readonly int m_title_y;
    public readonly int m_title_size;
    public readonly LayRect btn;
    public readonly int m_btn_str_size;
    public readonly LayRect item;
    public readonly LayPoint item_margin;
    public readonly int icon_x;
    public readonly int icon_scale;
    public readonly int name_x;
    public readonly int m_item_name_size;
    public readonly int item_offset_x;

    LayRect IMainEdgeRect.main => main;
    LayRect IDescriptionWinEdgeRect.description_win => description_win;
    LayRect ILineEdgeXyw.line => line;
    /// <summary>
    /// ILineEdgeXyw has room for one line, which is taken by line, so the second line gets
    /// properties of its own with the same Edge treatment.
    /// </summary>
    public int line2_x => line2.EdgeX;
    public int line2_y => line2.EdgeY;
    public int line2_w => line2.width;
    public int title_y => m_title_y;
    public int title_size => m_title_size;
    /// <summary>
    /// Gives the button's y, width and height but no x, so a caller that relies on these properties
    /// has to work out the horizontal position itself.
    /// </summary>
    public int btn_y => btn.EdgeY;
    public int btn_w => btn.width;
    public int btn_h => btn.height;
    public int btn_str_size => m_btn_str_size;
    public int item_x => item.EdgeX;
    public int item_y => item.EdgeY;
    public int item_w => item.width;
    public int item_h => item.height;
    public int item_margin_x => item_margin.x;
    public int item_margin_y => item_margin.y;
    /// <summary>
    /// From here on the item_ prefix is added to fields that lack it: icon_x, icon_scale and
    /// name_x. item_str_size is the one that differs more, as it returns m_item_name_size.
    /// </summary>
    public int item_icon_x => icon_x;
    public int item_icon_scale => icon_scale;
    public int item_name_x => name_x;
    public int item_str_size => m_item_name_size;
}

/// <summary>
/// Record class, BattleResultLayoutData.skillData. Only the legacy learned-skill windows
/// (battle_result_skill_draw) read a block of this type, and no code hands it the held one.
/// </summary>
public sealed class BattleResultSkillData : IMainEdgeRect
{
    public readonly LayRect main;
    public readonly int margin_y;
    public readonly LayPoint skill_str;
    public readonly int icon_scale;
    public readonly int icon_x;

    LayRect IMainEdgeRect.main => main;
    public int skill_str_x => skill_str.x;
    public int skill_str_y => skill_str.y;
}

/// <summary>
/// Record class; held in BattleResultMenuLayoutData.itemData and in the root's battleResultItemLayoutData.
/// Read by no code; its names speak of the icon, count and name windows of gained items and weapons.
/// </summary>
public sealed class BattleResultItemLayoutData : IIconWinEdgeRect, IIconPos
{
    public readonly LayRect icon_win;
    public readonly LayPoint icon_pos;
    public readonly int icon_scale;
    /// <summary>
    /// A position, not a quantity: its two parts come out as count_x and count_y.
    /// </summary>
    public readonly LayPoint icon_count;
    public readonly LayRect icon_name_win;
    public readonly LayRect wep_icon_win;
    public readonly LayPoint wep_icon_pos;
    public readonly LayRect wep_icon_name_win;

    LayRect IIconWinEdgeRect.icon_win => icon_win;
    LayPoint IIconPos.icon_pos => icon_pos;
    public int count_x => icon_count.x;
    public int count_y => icon_count.y;
    /// <summary>
    /// Reads icon_name_win, the name window that goes with icon_win. The similarly named
    /// wep_name_win properties read wep_icon_name_win.
    /// </summary>
    public int name_win_x => icon_name_win.EdgeX;
    public int name_win_y => icon_name_win.EdgeY;
    public int name_win_w => icon_name_win.width;
    public int name_win_h => icon_name_win.height;
    public int wep_icon_win_x => wep_icon_win.EdgeX;
    public int wep_icon_win_y => wep_icon_win.EdgeY;
    public int wep_icon_win_w => wep_icon_win.width;
    public int wep_icon_win_h => wep_icon_win.height;
    public int wep_icon_x => wep_icon_pos.x;
    public int wep_icon_y => wep_icon_pos.y;
    public int wep_name_win_x => wep_icon_name_win.EdgeX;
    public int wep_name_win_y => wep_icon_name_win.EdgeY;
    public int wep_name_win_w => wep_icon_name_win.width;
    public int wep_name_win_h => wep_icon_name_win.height;
}

/// <summary>
/// Value block, BattleResultMenuLayoutData.headerData. Read by the legacy header (BattleResultHeaderDraw),
/// which draws its three entries with BattleResultSubDraw.
/// </summary>
public struct BattleResultHeaderLayoutData
{
    public LayRect main;
    public BattleResultSubLayoutData expData;
    public BattleResultSubLayoutData enpData;
    public BattleResultSubLayoutData goldData;

    /// <summary>
    /// Passes on the height alone; other parts of main have to be read from the field. The readonly
    /// modifier matters because the block is held in a readonly field: without it the compiler
    /// would copy the whole struct before each call.
    /// </summary>
    public readonly int main_h => main.height;
}

/// <summary>
/// Value block; the three entries of BattleResultHeaderLayoutData. Read by the legacy header entry
/// (BattleResultSubDraw).
/// </summary>
public struct BattleResultSubLayoutData : ILineXyw, IStrPos, INumPos
{
    public LayRect main;
    public LayRect line;
    public LayPoint str_pos;
    public LayPoint num_pos;
    public LayPoint bonus_pos;

    /// <summary>
    /// Uses the stored x and y, not the Edge values that the class blocks use for their windows,
    /// and leaves width and height to the field.
    /// </summary>
    public readonly int main_x => main.x;
    public readonly int main_y => main.y;
    readonly LayRect ILineXyw.line => line;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayPoint INumPos.num_pos => num_pos;
    /// <summary>
    /// Here both parts come from bonus_pos, unlike BattleResultLayoutData, where the bonus takes
    /// its x from the number. Moving num_pos therefore leaves the bonus where it is.
    /// </summary>
    public readonly int bonus_x => bonus_pos.x;
    public readonly int bonus_y => bonus_pos.y;
}

/// <summary>
/// Value block, BattleResultMenuLayoutData.charaData. Read by the legacy member window
/// (BattleResultCharaDraw).
/// </summary>
public struct BattleResultCharaLayoutData : IMainRect, ILineXyw, INamePos, ILvPos, INextNumPoint
{
    public LayRect main;
    public LayPoint face_pos;
    public int face_scale;
    /// <summary>
    /// Starts in the default state when the struct is zeroed, and taking its Length or an element
    /// then throws, although the other fields would quietly read as 0.
    /// </summary>
    public ImmutableArray<LayPoint> face_offset;
    public LayRect line;
    /// <summary>
    /// A second x and width next to line, held as plain ints. There is no second y or height, so
    /// these two cannot describe a whole rect on their own.
    /// </summary>
    public int line_x2;
    public int line_w2;
    public LayPoint name_pos;
    public LayPoint lv_pos;
    public LayPoint next_pos;
    public LayPoint next_num;
    public LayPoint skill_pos;
    public LayPoint skill_margin;
    public LayPoint lv_efe_pos;
    public LayPoint skill_efe_pos;
    public LayPoint skill_efe_margin;

    readonly LayRect IMainRect.main => main;
    public readonly int face_x => face_pos.x;
    public readonly int face_y => face_pos.y;
    readonly LayRect ILineXyw.line => line;
    readonly LayPoint INamePos.name_pos => name_pos;
    readonly LayPoint ILvPos.lv_pos => lv_pos;
    /// <summary>
    /// next_pos and next_num are two different points: this one is read through plain properties,
    /// the other through INextNumPoint.
    /// </summary>
    public readonly int next_x => next_pos.x;
    public readonly int next_y => next_pos.y;
    readonly LayPoint INextNumPoint.next_num => next_num;
    public readonly int skill_x => skill_pos.x;
    public readonly int skill_y => skill_pos.y;
    public readonly int skill_margin_x => skill_margin.x;
    public readonly int skill_margin_y => skill_margin.y;
    public readonly int lv_efe_x => lv_efe_pos.x;
    public readonly int lv_efe_y => lv_efe_pos.y;
    public readonly int skill_efe_x => skill_efe_pos.x;
    public readonly int skill_efe_y => skill_efe_pos.y;
    public readonly int skill_efe_margin_x => skill_efe_margin.x;
    public readonly int skill_efe_margin_y => skill_efe_margin.y;
}

/// <summary>
/// Value block, BattleResultMenuLayoutData.charaSkillData. Read by the legacy learned-skill row of a member
/// window (BattleResultCharaSkillDraw); positions are relative to the row's origin given by the caller.
/// </summary>
public struct BattleResultCharaSkillLayoutData : ILineXyw, IIconPos, ILvPos, IStrPos, INextNumPoint, IRankPos
{
    public LayRect line;
    public LayPoint icon_pos;
    public int icon_scale;
    public LayPoint lv_pos;
    public LayPoint str_pos;
    public LayPoint next_num;
    public LayPoint rank_pos;
    public int rank_scale;

    /// <summary>
    /// Reaching these members by casting the struct to an interface boxes a copy of the block. A
    /// generic method constrained to the interface reads it without boxing.
    /// </summary>
    readonly LayRect ILineXyw.line => line;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    readonly LayPoint ILvPos.lv_pos => lv_pos;
    readonly LayPoint IStrPos.str_pos => str_pos;
    readonly LayPoint INextNumPoint.next_num => next_num;
    readonly LayPoint IRankPos.rank_pos => rank_pos;
}

/// <summary>
/// Value block; BattleResultMenuLayoutData.hpData, mpData and spData. Read by the legacy member window
/// lines (BattleResultCharaHPDraw, BattleResultCharaMPDraw, BattleResultCharaSPDraw).
/// </summary>
public struct HPBarLayoutData : IIconPos, INumPos
{
    public LayRect main;
    public LayPoint icon_pos;
    /// <summary>
    /// A point only, so the block fixes where the bar starts but not how long it is.
    /// </summary>
    public LayPoint bar_pos;
    public LayPoint num_pos;

    /// <summary>
    /// Takes the stored position without EdgeX or EdgeY, and hides main's width and height, which
    /// remain readable from the field.
    /// </summary>
    public readonly int main_x => main.x;
    public readonly int main_y => main.y;
    readonly LayPoint IIconPos.icon_pos => icon_pos;
    public readonly int bar_x => bar_pos.x;
    public readonly int bar_y => bar_pos.y;
    readonly LayPoint INumPos.num_pos => num_pos;
}
