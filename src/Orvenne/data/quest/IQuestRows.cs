using static Orvenne.QUESTDATA.QDAT;

namespace Orvenne.QUESTDATA;

/// <summary>
/// Where one game's quest tables come from: each member builds one table of <see cref="QuestTables{TRows}"/>
/// (same name), read once when the game's class is first used.
/// </summary>
public interface IQuestRows
{
    static abstract string[] quest_name_tbl();
    static abstract string[] e_quest_name_tbl();
    static abstract string[][] quest_setumei_tbl();
    static abstract string[][] e_quest_setumei_tbl();
    static abstract (int face, string word)[] siorData();
    static abstract short[] quest_narabi_tbl();
    static abstract short[] sub_quest_narabi_tbl();
    static abstract short[] day_quest_narabi_tbl();
    static abstract int[][] sub_quest_item_tbl();
    static abstract short[][,] sub_quest_clear_tbl();
    static abstract short[][,] sub_quest_hensu_tbl();
    static abstract short[][] sub_quest_mon_cnt();
    static abstract short[][] sub_quest_encount_up();
    static abstract WarpQuestData[] warp_quest_tbl();
    static abstract short[][] sub_quest_rura_tbl();
    static abstract short[][] sub_quest_rura_seigen_tbl();
}
