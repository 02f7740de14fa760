using Orvenne.GDATA;
using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;

namespace Orvenne;

public partial class gameSystem
{
    /// <summary>
    /// The string tables' part of the language switch: every working table is pointed at the table
    /// built from the bank, except the party's skill names, which outside Japanese play are the
    /// master data's English names.
    /// </summary>
    public static void LocaleChangeStrings(bool japanFlg)
    {
        ISTR.item_nam_tbl = ISTR.jp_item_nam_tbl;
        ISTR.item_setumei_tbl = ISTR.jp_item_setumei_tbl;
        ISTR.item_flavor_tbl = ISTR.jp_item_flavor_tbl;
        ISTR.skill_name_tbl = japanFlg ? ISTR.jp_skill_name_tbl : GDAT.e_skill_name_tbl;
        ISTR.skill_setumei_tbl = ISTR.jp_skill_setumei_tbl;
        ISTR.skill_flavor_tbl = ISTR.jp_skill_flavor_tbl;
        ISTR.enemy_skill_name_tbl = ISTR.jp_enemy_skill_name_tbl;
        MSTR.monster_name_tbl = MSTR.jp_monster_name_tbl;
    }
}
