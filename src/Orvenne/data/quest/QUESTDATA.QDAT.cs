namespace Orvenne.QUESTDATA;

// Working quest tables: references to the tables of the game in play (Q_ORVEN1 or Q_ORVEN2), set
// by the game switch and, in English play, re-pointed at the English texts. Nothing copies or
// writes the tables. The mission texts exist only in the second game and stay empty until it is
// first chosen.
public static partial class QDAT
{
    public static string[] quest_name_tbl = [];
    public static string[][] quest_setumei_tbl = [];
    public static (int face, string word)[] siorData = [];
    public static short[] quest_narabi_tbl = [];
    public static short[] sub_quest_narabi_tbl = [];
    public static short[] day_quest_narabi_tbl = [];
    public static int[][] sub_quest_item_tbl = [];
    public static short[][,] sub_quest_clear_tbl = [];
    public static short[][,] sub_quest_hensu_tbl = [];
    public static short[][] sub_quest_mon_cnt = [];
    public static short[][] sub_quest_encount_up = [];
    public static WarpQuestData[] warp_quest_tbl = [];
    public static short[][] sub_quest_rura_tbl = [];
    public static short[][] sub_quest_rura_seigen_tbl = [];
    public static string[] mission_name_tbl = [];
    public static string[][] mission_setumei_tbl = [];

    /// <summary>A condition: code (0 none), the flag, variable or item it tests, and the value it compares with.</summary>
    public sealed class CommandData(int Command, int WorkNum, int WorkDat)
    {
        public int Command = Command;
        public int WorkNum = WorkNum;
        public int WorkDat = WorkDat;
    }

    /// <summary>Where and when the marker of one sub quest is shown on the world map.</summary>
    public sealed class WarpQuestData(int DestNum, int DestNumSub, int Command, int WorkNum, int WorkDat, int MapX, int MapY, CommandData[]? AddCommand)
    {
        public int DestNum = DestNum;
        public int DestNumSub = DestNumSub;
        public int Command = Command;
        public int WorkNum = WorkNum;
        public int WorkDat = WorkDat;
        public int MapX = MapX;
        public int MapY = MapY;
        public CommandData[]? AddCommand = AddCommand;
    }
}
