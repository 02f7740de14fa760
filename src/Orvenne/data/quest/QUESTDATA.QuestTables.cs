using static Orvenne.QUESTDATA.QDAT;

namespace Orvenne.QUESTDATA;

// The quest tables of one game, declared once for both: built in this order at the first use of the
// game's class (Q_ORVEN1, Q_ORVEN2), after the text banks are filled, and never changed. The game switch
// only points the working references of QDAT at them.
public abstract class QuestTables<TRows> where TRows : IQuestRows
{
    /// <summary>Japanese quest names by quest id.</summary>
    public static readonly string[] quest_name_tbl = TRows.quest_name_tbl();
    /// <summary>English quest names by quest id, 0-98.</summary>
    public static readonly string[] e_quest_name_tbl = TRows.e_quest_name_tbl();
    /// <summary>Ten text rows per quest id (Japanese).</summary>
    public static readonly string[][] quest_setumei_tbl = TRows.quest_setumei_tbl();
    /// <summary>Ten text rows per quest id (English).</summary>
    public static readonly string[][] e_quest_setumei_tbl = TRows.e_quest_setumei_tbl();
    /// <summary>The party's remarks: the speaker's face pattern and the line.</summary>
    public static readonly (int face, string word)[] siorData = TRows.siorData();
    /// <summary>Quest ids in list order: story quests, then sub quests, then the rest.</summary>
    public static readonly short[] quest_narabi_tbl = TRows.quest_narabi_tbl();
    /// <summary>Sub-quest ids in the order of the sub-quest list; position p is row p of the rule tables.</summary>
    public static readonly short[] sub_quest_narabi_tbl = TRows.sub_quest_narabi_tbl();
    /// <summary>The daily quest ids.</summary>
    public static readonly short[] day_quest_narabi_tbl = TRows.day_quest_narabi_tbl();
    /// <summary>Rewards per sub-quest position: triples (kind, value, count).</summary>
    public static readonly int[][] sub_quest_item_tbl = TRows.sub_quest_item_tbl();
    /// <summary>Clear condition per sub-quest position: rows (kind, number, threshold).</summary>
    public static readonly short[][,] sub_quest_clear_tbl = TRows.sub_quest_clear_tbl();
    /// <summary>What completing the sub quest at each position changes: rows (kind, number, value).</summary>
    public static readonly short[][,] sub_quest_hensu_tbl = TRows.sub_quest_hensu_tbl();
    /// <summary>Monster-kill counters: quest number, flag, target, count variable, monster kind (none in the first game).</summary>
    public static readonly short[][] sub_quest_mon_cnt = TRows.sub_quest_mon_cnt();
    /// <summary>Flag and area: while the flag is 1 the area's enemy level counts as 999 (none in the first game).</summary>
    public static readonly short[][] sub_quest_encount_up = TRows.sub_quest_encount_up();
    /// <summary>Per sub-quest position: where and while when its marker shows.</summary>
    public static readonly WarpQuestData[] warp_quest_tbl = TRows.warp_quest_tbl();
    /// <summary>The older quest menu's warp target per row: map, cell x, cell y, -1.</summary>
    public static readonly short[][] sub_quest_rura_tbl = TRows.sub_quest_rura_tbl();
    /// <summary>Per map number - 1: variable ranges (variable, low, high) that close the map to the quest warp, or {-1}.</summary>
    public static readonly short[][] sub_quest_rura_seigen_tbl = TRows.sub_quest_rura_seigen_tbl();

    // An explicit static constructor keeps the build at the first use of the class, never earlier.
    static QuestTables() { }
}
