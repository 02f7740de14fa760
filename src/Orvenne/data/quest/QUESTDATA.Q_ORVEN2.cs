using Orvenne.GTEXT4;
using static Orvenne.QUESTDATA.QDAT;

namespace Orvenne.QUESTDATA;

// The second game's quest and mission tables: names, text rows, mission texts and remarks from text
// bank 4, and the order, reward, condition, effect, counter, marker and quest-warp tables. All 22 are
// built once, in this order, when the class is first used (after the banks are filled), and never change.
public sealed class Q_ORVEN2 : QuestTables<Orven2QuestRows>
{
    /// <summary>Japanese mission names by mission id.</summary>
    public static readonly string[] mission_name_tbl = QuestText.Range(TEXT4.no, 4841, MISSION_MAX);
    /// <summary>English mission names by mission id.</summary>
    public static readonly string[] e_mission_name_tbl = QuestText.Range(TEXT4.no, 4881, MISSION_MAX);
    /// <summary>Ten text rows per mission id (Japanese): rank, place, four description lines, award, three empty.</summary>
    public static readonly string[][] mission_setumei_tbl = QuestText.Rows(TEXT4.no, MISSION_MAX, m => 4921 + 10 * m);
    /// <summary>The same rows in English.</summary>
    public static readonly string[][] e_mission_setumei_tbl = EnglishMissionRows(TEXT4.no);
    /// <summary>The extra condition of warp quest 28: flag 54 set.</summary>
    public static readonly CommandData[] AddCommandSQ29 = Orven2QuestRows.AddCommandSQ29;
    /// <summary>The extra condition of warp quest 11: variable 40 is 0.</summary>
    public static readonly CommandData[] AddCommandSQ13 = Orven2QuestRows.AddCommandSQ13;

    // An explicit static constructor keeps the build at the first use of the class, never earlier.
    static Q_ORVEN2() { }

    /// <summary>
    /// The English mission rows from bank entry 5321 on, in order: the eight rows the bank holds
    /// with nine lines take nine entries and end with "", every other row takes ten.
    /// </summary>
    public static string[][] EnglishMissionRows(TextEntries bank)
    {
        var rows = new string[MISSION_MAX][];
        int entry = 5321;
        for (int m = 0; m < rows.Length; m++)
        {
            int lines = Array.IndexOf(QuestText.NineLineMissionRows, m) >= 0 ? 9 : 10;
            var row = new string[10];
            for (int j = 0; j < 10; j++) row[j] = j < lines ? bank[entry + j] : "";
            entry += lines;
            rows[m] = row;
        }
        return rows;
    }
}

/// <summary>Builds the second game's quest tables for <see cref="Q_ORVEN2"/>.</summary>
public sealed class Orven2QuestRows : IQuestRows
{
    private static TextEntries Bank => TEXT4.no;

    /// <summary>The extra condition of warp quest 28: flag 54 set.</summary>
    public static readonly CommandData[] AddCommandSQ29 = [new(CMD_FLG_ON, 54, 1)];
    /// <summary>The extra condition of warp quest 11: variable 40 is 0.</summary>
    public static readonly CommandData[] AddCommandSQ13 = [new(CMD_HENSU_EQ, 40, 0)];

    // The speaker's face of each remark (the remarks are bank entries 5713 on).
    private static readonly short[] SiorFaces =
    [
        469, 469, 469, 469, 470, 470, 470, 469, 470, 470,
        471, 470, 469, 469, 470, 469, 470, 472, 471, 472,
        470, 472, 470, 472, 469, 471, 472, 469, 469, 472,
        471, 469, 472, 470, 469, 469, 470, 471, 470, 472,
        469, 472, 471, 470, 469, 469, 470, 472, 470, 471,
        472, 470, 469, 469, 469, 469, 469, 470, 472, 471,
        472, 472, 472, 470, 469, 471, 472, 469, 470, 471,
        472, 471, 469, 470, 472, 471, 469, 472, 471, 470,
    ];

    /// <summary>Japanese quest names by quest id (elements 157-165 are the entries of English names 0-8).</summary>
    public static string[] quest_name_tbl() => QuestText.Range(Bank, 1833, 166);

    /// <summary>English quest names by quest id, 0-98.</summary>
    public static string[] e_quest_name_tbl() => QuestText.Range(Bank, 1990, 99);

    /// <summary>Ten text rows per quest id 0-99 (Japanese).</summary>
    public static string[][] quest_setumei_tbl() => QuestText.Rows(Bank, 100, q => 2096 + 10 * q);

    /// <summary>Ten text rows per quest id 0-98 (English).</summary>
    public static string[][] e_quest_setumei_tbl() => QuestText.Rows(Bank, 99, q => 3400 + 10 * q);

    /// <summary>The party's remarks: the speaker's face pattern and the line.</summary>
    public static (int face, string word)[] siorData() => QuestText.Remarks(Bank, 5713, SiorFaces);

    /// <summary>Quest ids in list order: story quests at 0-63, sub quests at 64-94 (65, then 130-159), dailies at 95-97.</summary>
    public static short[] quest_narabi_tbl() => BuildOrder();

    /// <summary>Sub-quest ids in the order of the sub-quest list; position p is row p of the rule tables.</summary>
    public static short[] sub_quest_narabi_tbl() => [79, 70, 73, 69, 88, 74, 80, 89, 71, 78, 75, 98, 77, 82, 93, 81, 90, 96, 83, 94, 86, 95, 76, 85, 91, 72, 84, 87, 92, 65, 97];

    /// <summary>The daily quest ids.</summary>
    public static short[] day_quest_narabi_tbl() => [160, 161, 162];

    /// <summary>Reward per sub-quest position: one triple (kind, value, count).</summary>
    public static int[][] sub_quest_item_tbl() =>
    [
        [2, 28, 2],      // 0 quest 79: Luck Drink x2
        [2, 27, 2],      // 1 quest 70: Mirror Drink x2
        [2, 27, 2],      // 2 quest 73: Mirror Drink x2
        [2, 34, 2],      // 3 quest 69: HP Machina x2
        [2, 25, 2],      // 4 quest 88: Guard Drink x2
        [2, 306, 1],     // 5 quest 74: Phantom Fish
        [2, 305, 1],     // 6 quest 80: Mermaid Tear
        [2, 34, 2],      // 7 quest 89: HP Machina x2
        [2, 309, 1],     // 8 quest 71: Flower Pot
        [3, 20000, 1],   // 9 quest 78: 20000 gold
        [2, 25, 2],      // 10 quest 75: Guard Drink x2
        [2, 26, 5],      // 11 quest 98: Speed Drink x5
        [2, 28, 2],      // 12 quest 77: Luck Drink x2
        [2, 40, 1],      // 13 quest 82: Diamond
        [3, 25000, 1],   // 14 quest 93: 25000 gold
        [2, 37, 1],      // 15 quest 81: Sapphire
        [2, 29, 3],      // 16 quest 90: Break Drop x3
        [2, 29, 2],      // 17 quest 96: Break Drop x2
        [2, 23, 3],      // 18 quest 83: Earth Bomb x3
        [2, 39, 1],      // 19 quest 94: Topaz
        [2, 30, 4],      // 20 quest 86: STR Machina x4
        [2, 24, 2],      // 21 quest 95: Power Drink x2
        [3, 15000, 1],   // 22 quest 76: 15000 gold
        [2, 40, 1],      // 23 quest 85: Diamond
        [2, 30, 3],      // 24 quest 91: STR Machina x3
        [2, 22, 2],      // 25 quest 72: Wind Bomb x2
        [2, 40, 2],      // 26 quest 84: Diamond x2
        [2, 34, 3],      // 27 quest 87: HP Machina x3
        [2, 313, 1],     // 28 quest 92: Nostrum
        [2, 35, 10],     // 29 quest 65: EP Machina x10
        [2, 24, 3],      // 30 quest 97: Power Drink x3
    ];

    // Variable (quest id + 60) >= threshold, one row each.
    /// <summary>Clear condition per sub-quest position: one row (kind, number, threshold).</summary>
    public static short[][,] sub_quest_clear_tbl() => QuestText.ClearRows(
    [
        (139, 30), (130, 30), (133, 20), (129, 20), (148, 30), (134, 20), (140, 40), (149, 50), (131, 20), (138, 20),
        (135, 20), (158, 30), (137, 20), (142, 30), (153, 40), (141, 20), (150, 30), (156, 10), (143, 30), (154, 50),
        (146, 30), (155, 80), (136, 20), (145, 20), (151, 20), (132, 20), (144, 50), (147, 20), (152, 20), (125, 20),
        (157, 40),
    ]);

    // Positions 0 and 1 keep each other's state slots; from position 2 on the slot is the position.
    /// <summary>What completing the sub quest at each position changes: rows (kind, number, value).</summary>
    public static short[][,] sub_quest_hensu_tbl() => QuestText.EffectRows(31, n => n switch { 0 => 1, 1 => 0, _ => n });

    /// <summary>Monster-kill counters: quest number, flag, target, count variable, monster kind.</summary>
    public static short[][] sub_quest_mon_cnt() =>
    [
        [133, 533, 3, 102, 7],
        [136, 536, 5, 103, 26],
        [140, 540, 4, 104, 119],
        [147, 547, 7, 107, 94],
        [149, 549, 8, 108, 47],
        [152, 552, 9, 151, 70],
        [157, 557, 3, 152, 129],
    ];

    /// <summary>Flag and area: while the flag is 1 the area's enemy level counts as 999.</summary>
    public static short[][] sub_quest_encount_up() => [[552, 10]];

    /// <summary>Per sub-quest position: where and while when its marker shows.</summary>
    public static WarpQuestData[] warp_quest_tbl() =>
    [
        new(2, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(3, -1, CMD_HENSU_GE, 8, 120, 0, 0, null),
        new(1, -1, CMD_HENSU_GE, 8, 120, 0, 0, null),
        new(2, -1, CMD_HENSU_GE, 8, 120, 0, 0, null),
        new(5, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(6, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(6, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(6, -1, CMD_HENSU_GE, 11, 120, 0, 0, null),
        new(7, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(7, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(8, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(8, -1, CMD_HENSU_GE, 135, 20, 0, 0, AddCommandSQ13),
        new(9, -1, CMD_HENSU_LE, 137, 19, 0, 0, null),
        new(9, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(9, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(13, -1, CMD_HENSU_GE, 14, 1, 0, 0, null),
        new(10, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(10, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(10, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(0, 53, CMD_FLG_ON, 54, 1, 0, 0, null),
        new(13, -1, CMD_HENSU_GE, 147, 10, 0, 0, null),
        new(1, -1, CMD_FLG_ON, 54, 1, 0, 0, null),
        new(3, -1, CMD_FLG_ON, 54, 1, 0, 0, null),
        new(4, -1, CMD_FLG_ON, 54, 1, 0, 0, null),
        new(4, -1, CMD_FLG_ON, 54, 1, 0, 0, null),
        new(6, -1, CMD_FLG_ON, 54, 1, 0, 0, null),
        new(7, -1, CMD_FLG_ON, 54, 1, 0, 0, null),
        new(1, -1, CMD_FLG_ON, 54, 1, 0, 0, null),
        new(5, -1, CMD_HENSU_GE, 151, 10, 0, 0, AddCommandSQ29),
        new(4, -1, CMD_HENSU_GE, 16, 180, 0, 0, null),
        new(3, -1, CMD_FLG_ON, 58, 1, 0, 0, null),
    ];

    /// <summary>The older quest menu's warp target for quest ids 130-159: map, cell x, cell y, -1.</summary>
    public static short[][] sub_quest_rura_tbl() => QuestText.SubQuestWarpTargets();

    /// <summary>Per map number - 1: variable ranges (variable, low, high) that close the map to the quest warp, or {-1}.</summary>
    public static short[][] sub_quest_rura_seigen_tbl() => QuestText.SubQuestWarpRestrictions();

    // Runs of ids: positions 0-43 ids 0-43, 44-64 ids 45-65, 65-100 ids 130-165, 101-164 ids 66-129, 165-167 ids 166-168.
    private static short[] BuildOrder()
    {
        ReadOnlySpan<(int First, int Last, int Id)> runs = [(0, 43, 0), (44, 64, 45), (65, 100, 130), (101, 164, 66), (165, 167, 166)];
        var order = new short[168];
        foreach (var (first, last, id) in runs)
            for (int p = first; p <= last; p++) order[p] = (short)(id + p - first);
        return order;
    }
}
