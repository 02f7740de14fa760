using Orvenne.GTEXT3;

namespace Orvenne.QUESTDATA;

// The first game's quest tables (texts from text bank 3), built once at the first use of the class.
// The numeric tables not yet written are empty.
public partial class Q_ORVEN1
{
    // Face pattern of the speaker of each remark (the remarks are bank entries 4163 on).
    private static readonly short[] SiorFaces =
    [
        469, 469, 469, 469, 470, 470, 470, 469, 470, 470, 471, 470, 469, 469, 470, 469, 470, 472, 471, 472,
        470, 472, 470, 472, 469, 471, 472, 469, 469, 472, 471, 469, 472, 470, 469, 469, 470, 471, 470, 472,
        469, 472, 471, 470, 469, 469, 470, 472, 470, 471, 472, 470, 469, 469, 469, 469, 469, 470, 472, 471,
        472, 472, 472, 470, 469, 471, 472, 469, 470, 471, 472, 471, 469, 470, 472, 471, 469, 472, 471, 470,
    ];

    public static readonly string[] quest_name_tbl = QuestText.Range(TEXT3.no, 1507, 166);
    public static readonly string[] e_quest_name_tbl = QuestText.Range(TEXT3.no, 1673, 99);
    // Row 18 repeats the entries of row 17; from row 19 on the rows are ten entries earlier.
    public static readonly string[][] quest_setumei_tbl = QuestText.Rows(TEXT3.no, 86, q => q <= 17 ? 1772 + 10 * q : q == 18 ? 1942 : 1762 + 10 * q);
    public static readonly string[][] e_quest_setumei_tbl = QuestText.Rows(TEXT3.no, 86, q => q <= 17 ? 2992 + 10 * q : q == 18 ? 3162 : 2982 + 10 * q);
    public static readonly (int face, string word)[] siorData = BuildSior();
    public static readonly short[] quest_narabi_tbl = [];
    public static readonly short[] sub_quest_narabi_tbl = [14, 1, 4, 5, 19, 6, 8, 16, 21, 2, 22, 23, 32, 33, 34, 18, 3, 7, 24, 20, 15, 25, 61, 62, 63, 64, 65, 68];
    public static readonly short[] day_quest_narabi_tbl = [160, 161, 162];
    public static readonly int[][] sub_quest_item_tbl = [];
    public static readonly short[][,] sub_quest_clear_tbl = [];
    public static readonly short[][,] sub_quest_hensu_tbl = [];
    public static readonly short[][] sub_quest_mon_cnt = [];
    public static readonly short[][] sub_quest_encount_up = [];
    public static readonly QDAT.WarpQuestData[] warp_quest_tbl = [];
    public static readonly short[][] sub_quest_rura_tbl = [];
    public static readonly short[][] sub_quest_rura_seigen_tbl = [];

    static Q_ORVEN1() { }


    private static (int, string)[] BuildSior()
    {
        var rows = new (int, string)[80];
        for (int i = 0; i < rows.Length; i++) rows[i] = (SiorFaces[i], TEXT3.no[4163 + i]);
        return rows;
    }
}
