using Orvenne.GTEXT4;

namespace Orvenne.QUESTDATA;

// The second game's quest and mission tables (texts from text bank 4), built once at the first use
// of the class. The numeric tables not yet written are empty.
public partial class Q_ORVEN2
{
    // Rows of the English mission texts that the bank holds with nine lines (the tenth is "").
    private static readonly int[] NineLineMissionRows = [0, 5, 8, 14, 16, 19, 31, 39];

    public static readonly string[] quest_name_tbl = QuestText.Range(TEXT4.no, 1833, 166);
    public static readonly string[] e_quest_name_tbl = QuestText.Range(TEXT4.no, 1990, 99);
    public static readonly string[][] quest_setumei_tbl = QuestText.Rows(TEXT4.no, 100, q => 2096 + 10 * q);
    public static readonly string[][] e_quest_setumei_tbl = QuestText.Rows(TEXT4.no, 99, q => 3400 + 10 * q);
    public static readonly string[] mission_name_tbl = QuestText.Range(TEXT4.no, 4841, 40);
    public static readonly string[] e_mission_name_tbl = QuestText.Range(TEXT4.no, 4881, 40);
    public static readonly string[][] mission_setumei_tbl = QuestText.Rows(TEXT4.no, 40, m => 4921 + 10 * m);
    public static readonly string[][] e_mission_setumei_tbl = BuildEnglishMissionTexts();
    public static readonly (int face, string word)[] siorData = BuildSior();
    public static readonly short[] quest_narabi_tbl = [];
    public static readonly short[] sub_quest_narabi_tbl = [];
    public static readonly short[] day_quest_narabi_tbl = [160, 161, 162];
    public static readonly int[][] sub_quest_item_tbl = [];
    public static readonly short[][,] sub_quest_clear_tbl = [];
    public static readonly short[][,] sub_quest_hensu_tbl = [];
    public static readonly short[][] sub_quest_mon_cnt = [];
    public static readonly short[][] sub_quest_encount_up = [];
    public static readonly QDAT.WarpQuestData[] warp_quest_tbl = [];
    public static readonly short[][] sub_quest_rura_tbl = [];
    public static readonly short[][] sub_quest_rura_seigen_tbl = [];

    static Q_ORVEN2() { }

    private static string[][] BuildEnglishMissionTexts()
    {
        var rows = new string[40][];
        int entry = 5321;
        for (int m = 0; m < rows.Length; m++)
        {
            int lines = Array.IndexOf(NineLineMissionRows, m) >= 0 ? 9 : 10;
            var row = new string[10];
            for (int j = 0; j < 10; j++) row[j] = j < lines ? TEXT4.no[entry + j] : "";
            entry += lines;
            rows[m] = row;
        }
        return rows;
    }

    // The speakers' faces are not written yet: every remark shows the first face.
    private static (int, string)[] BuildSior()
    {
        var rows = new (int, string)[80];
        for (int k = 0; k < rows.Length; k++) rows[k] = (469, TEXT4.no[5713 + k]);
        return rows;
    }
}
