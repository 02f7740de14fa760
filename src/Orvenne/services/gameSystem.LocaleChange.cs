using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// The language switch of the data tables, the last step of every installation of a game's tables.
// The banks are already filled in the display language, so the tables built from them need nothing;
// what moves are the working references of the tables kept twice, Japanese and English. Japanese
// play leaves the game's tables as the installation pointed them (its Japanese ones); English play
// points them at the game's English twins and takes the party names from the English names.
// Only references move: nothing is built or copied.
public partial class gameSystem
{
    /// <summary><paramref name="japanFlg"/>: the display language is Japanese; <paramref name="mode"/> 0 the first game, any other value the second.</summary>
    public void LocaleChange(bool japanFlg, int mode)
    {
        ISTR.item_nam_tbl = ISTR.jp_item_nam_tbl;
        ISTR.item_setumei_tbl = ISTR.jp_item_setumei_tbl;
        ISTR.item_flavor_tbl = ISTR.jp_item_flavor_tbl;
        if (japanFlg)
        {
            ISTR.skill_name_tbl = ISTR.jp_skill_name_tbl;
            ISTR.skill_setumei_tbl = ISTR.jp_skill_setumei_tbl;
            ISTR.skill_flavor_tbl = ISTR.jp_skill_flavor_tbl;
            ISTR.enemy_skill_name_tbl = ISTR.jp_enemy_skill_name_tbl;
            MSTR.monster_name_tbl = MSTR.jp_monster_name_tbl;
            GDAT.btl_msg_tbl = GDAT.jp_btl_msg_tbl;
            return;
        }

        // English: the party's skill names are the master data's English names; the descriptions
        // come from the bank like every other string table.
        ISTR.skill_name_tbl = GDAT.e_skill_name_tbl;
        ISTR.skill_setumei_tbl = ISTR.jp_skill_setumei_tbl;
        ISTR.skill_flavor_tbl = ISTR.jp_skill_flavor_tbl;
        ISTR.enemy_skill_name_tbl = ISTR.jp_enemy_skill_name_tbl;
        MSTR.monster_name_tbl = MSTR.jp_monster_name_tbl;
        GDAT.btl_msg_tbl = GDAT.e_btl_msg_tbl;

        if (mode != 0)
        {
            GDAT.map_str = ORVEN2.e_map_str;
            GDAT.chr_name_tbl = ORVEN2.e_chr_name_tbl;
            QDAT.quest_name_tbl = Q_ORVEN2.e_quest_name_tbl;
            QDAT.quest_setumei_tbl = Q_ORVEN2.e_quest_setumei_tbl;
            MSTR.seisoku_point_name = ORVEN2.e_seisoku_point_name;
            GDAT.save_map_str = ORVEN2.e_save_map_str;
            GDAT.shop_sel_msg_tbl = ORVEN2.e_shop_sel_msg_tbl;
            QDAT.mission_name_tbl = Q_ORVEN2.e_mission_name_tbl;
            QDAT.mission_setumei_tbl = Q_ORVEN2.e_mission_setumei_tbl;
        }
        else
        {
            // The first game has no missions: the mission texts stay as they are.
            GDAT.map_str = ORVEN1.e_map_str;
            GDAT.chr_name_tbl = ORVEN1.e_chr_name_tbl;
            QDAT.quest_name_tbl = Q_ORVEN1.e_quest_name_tbl;
            QDAT.quest_setumei_tbl = Q_ORVEN1.e_quest_setumei_tbl;
            MSTR.seisoku_point_name = ORVEN1.e_seisoku_point_name;
            GDAT.save_map_str = ORVEN1.e_save_map_str;
            GDAT.shop_sel_msg_tbl = ORVEN1.e_shop_sel_msg_tbl;
        }

        for (int i = 0; i < 6; i++) gameLibWork.ply_name_tbl[i] = GDAT.chr_name_tbl[i];
        ApplyGivenNames(gameLibWork);
    }
}
