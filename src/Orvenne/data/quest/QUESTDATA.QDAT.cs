namespace Orvenne.QUESTDATA;

// Working quest tables: references to the tables of the game in play (Q_ORVEN1 or Q_ORVEN2), set
// by the game switch and, in English play, re-pointed at the English texts. Nothing copies or
// writes the tables. The mission texts exist only in the second game and stay empty until it is
// first chosen. Readers that may meet an index outside a table go through QuestRead.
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

    /// <summary>Quest state flag of quest id q: script flag QUEST_FLG + q.</summary>
    public const int QUEST_FLG = 400;
    /// <summary>Quest ids are below this (the reverse index quest_mode_tbl has one entry each).</summary>
    public const int QUEST_ID_MAX = 200;
    /// <summary>quest_mode_tbl: no list holds the id.</summary>
    public const int QUEST_MODE_NONE = 9999;
    /// <summary>quest_mode_tbl: added to a sub quest's position in sub_quest_narabi_tbl.</summary>
    public const int QUEST_MODE_SUB = 0x8000;

    // Quest state flag values.
    public const int QUEST_STATE_NONE = 0, QUEST_STATE_ACTIVE = 1, QUEST_STATE_CLEAR = 2, QUEST_STATE_DONE = 3;

    // Per-position state of the sub quest at position k of sub_quest_narabi_tbl.
    /// <summary>Script flag SUB_QUEST_POINT_FLG + k: its world-map point shows while at most 1.</summary>
    public const int SUB_QUEST_POINT_FLG = 530;
    /// <summary>Script variable SUB_QUEST_ICON_HENSU + k: 3 shows its icon in the warp list.</summary>
    public const int SUB_QUEST_ICON_HENSU = 272;
    /// <summary>Script variable SUB_QUEST_DONE_HENSU + k: above 98 once completed (condition kind 11 counts them).</summary>
    public const int SUB_QUEST_DONE_HENSU = 60;
    /// <summary>The older quest menu's warp rows are for quest ids from this number.</summary>
    public const int RURA_QUEST_BASE = 130;

    // Reward triple kinds (sub_quest_item_tbl: kind, value, count).
    public const int REWARD_ITEM = 2, REWARD_GOLD = 3, REWARD_GUILD = 4, REWARD_PREMIUM = 15;
    /// <summary>The answer of the reward-item lookup for a quest without rewards.</summary>
    public const int REWARD_NONE_ITEM = 9999;

    // Condition row kinds (sub_quest_clear_tbl: kind, number, threshold).
    public const int CLEAR_FLAG = 0, CLEAR_HENSU = 1, CLEAR_ITEM = 2, CLEAR_GOLD = 3, CLEAR_GUILD = 4, CLEAR_HENSU945 = 5,
        CLEAR_BOOK = 9, CLEAR_FORGE_LV = 10, CLEAR_SUB_QUESTS = 11, CLEAR_HENSU1234 = 14, CLEAR_BIT = 16;

    // Effect row kinds (sub_quest_hensu_tbl: kind, number, value).
    public const int EFFECT_FLAG = 0, EFFECT_HENSU = 1, EFFECT_ITEM_TAKE = 2, EFFECT_GOLD = 3, EFFECT_GUILD = 4, EFFECT_BIT = 16;

    // Condition codes of CommandData and WarpQuestData (Command).
    /// <summary>No condition: the record is off.</summary>
    public const int CMD_NONE = 0;
    /// <summary>Script variable WorkNum &gt;= WorkDat.</summary>
    public const int CMD_HENSU_GE = 512;
    /// <summary>Script variable WorkNum == WorkDat.</summary>
    public const int CMD_HENSU_EQ = 1024;
    /// <summary>Script variable WorkNum &lt;= WorkDat.</summary>
    public const int CMD_HENSU_LE = 2048;
    /// <summary>Script flag WorkNum is 0.</summary>
    public const int CMD_FLG_OFF = 4096;
    /// <summary>Script flag WorkNum is not 0.</summary>
    public const int CMD_FLG_ON = 8192;
    /// <summary>Pieces of item WorkNum held, equipped ones included, &gt;= WorkDat.</summary>
    public const int CMD_ITEM_GE = 16384;

    /// <summary>A condition: code (0 none), the flag, variable or item it tests, and the value it compares with.</summary>
    public sealed class CommandData(int Command, int WorkNum, int WorkDat)
    {
        public int Command = Command;
        public int WorkNum = WorkNum;
        public int WorkDat = WorkDat;
    }

    /// <summary>Where and when the marker of one sub quest is shown: destinations, condition, world-map point, extra conditions.</summary>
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
