using Orvenne.GTEXT3;
using static Orvenne.QUESTDATA.QDAT;

namespace Orvenne.QUESTDATA;

// The first game's quest tables: names, text rows and remarks from text bank 3, and the order,
// reward, condition, effect, marker and quest-warp tables. All sixteen are built once, in this
// order, when the class is first used (after the banks are filled), and never change.
public sealed class Q_ORVEN1 : QuestTables<Orven1QuestRows> { }

/// <summary>Builds the first game's quest tables for <see cref="Q_ORVEN1"/>.</summary>
public sealed class Orven1QuestRows : IQuestRows
{
    private static TextEntries Bank => TEXT3.no;

    // The speaker's face of each remark (the remarks are bank entries 4163 on).
    private static readonly short[] SiorFaces =
    [
        469, 469, 469, 469, 470, 470, 470, 469, 470, 470, 471, 470, 469, 469, 470, 469, 470, 472, 471, 472,
        470, 472, 470, 472, 469, 471, 472, 469, 469, 472, 471, 469, 472, 470, 469, 469, 470, 471, 470, 472,
        469, 472, 471, 470, 469, 469, 470, 472, 470, 471, 472, 470, 469, 469, 469, 469, 469, 470, 472, 471,
        472, 472, 472, 470, 469, 471, 472, 469, 470, 471, 472, 471, 469, 470, 472, 471, 469, 472, 471, 470,
    ];

    /// <summary>Japanese quest names by quest id (ids 86 and above are empty).</summary>
    public static string[] quest_name_tbl() => QuestText.Range(Bank, 1507, 166);

    /// <summary>English quest names by quest id, 0-98.</summary>
    public static string[] e_quest_name_tbl() => QuestText.Range(Bank, 1673, 99);

    /// <summary>Ten text rows per quest id 0-85 (Japanese).</summary>
    public static string[][] quest_setumei_tbl() => SetumeiRows(Bank, 1772);

    /// <summary>Ten text rows per quest id 0-85 (English).</summary>
    public static string[][] e_quest_setumei_tbl() => SetumeiRows(Bank, 2992);

    /// <summary>The party's remarks: the speaker's face pattern and the line.</summary>
    public static (int face, string word)[] siorData() => QuestText.Remarks(Bank, 4163, SiorFaces);

    /// <summary>Quest ids in list order: story quests at 0-56, sub quests at 57-84, the rest after.</summary>
    public static short[] quest_narabi_tbl() => BuildOrder();

    /// <summary>Sub-quest ids in the order of the sub-quest list; position p is row p of the rule tables.</summary>
    public static short[] sub_quest_narabi_tbl() => [14, 1, 4, 5, 19, 6, 8, 16, 21, 2, 22, 23, 32, 33, 34, 18, 3, 7, 24, 20, 15, 25, 61, 62, 63, 64, 65, 68];

    /// <summary>The daily quest ids.</summary>
    public static short[] day_quest_narabi_tbl() => [160, 161, 162];

    /// <summary>Rewards per sub-quest position: one or two triples (kind, value, count).</summary>
    public static int[][] sub_quest_item_tbl() =>
    [
        [2, 269, 1],                // 1 Trading Cards: 10 Redundant Cards
        [3, 500, 1, 2, 15, 1],      // 2 Lost Seed Bag: 500 gold, Hi-Elixir
        [2, 36, 1],                 // 3 A Boy's Wish: Ruby
        [2, 0, 1, 2, 4, 1],         // 4 Young Love: Heal Drop, Energi Drop
        [3, 1000, 1],               // 5 The Unknown Taste of Fish
        [3, 4000, 1, 2, 33, 1],     // 6 Monster in the Moonless Night: 4000 gold, AGL Machina
        [2, 15, 1],                 // 7 Echoing Rust: Hi-Elixir
        [3, 100, 1],                // 8 Deception
        [2, 33, 1],                 // 9 Seductive Sweets: AGL Machina
        [3, 3000, 1],               // 10 Careless Blunder
        [3, 20000, 1, 2, 200, 1],   // 11 Golden Plumes: 20000 gold, King Mail
        [2, 30, 2, 2, 32, 2],       // 12 Thirst for Knowledge: STR Machina x2, MND Machina x2
        [3, 50000, 1],              // 13 Fabled Lapis
        [2, 33, 1],                 // 14 Light to Darkened Eyes: AGL Machina
        [3, 10000, 1],              // 15 Between Ocean and Sky
        [2, 40, 1],                 // 16 Stolen Gemstones: Diamond
        [2, 280, 1],                // 17 Even Sisters Don't Connect: Phoenix Plume
        [3, 1000, 1],               // 18 First Errand
        [2, 35, 1],                 // 19 A Demanding Letter: EP Machina
        [2, 40, 1],                 // 20 Non-Indigenous Flowers: Diamond
        [2, 270, 1],                // 21 Locked Chests: Heim Chest Key
        [3, 20000, 1],              // 22 To Cooler Places
        [2, 289, 1],                // 23 Legendary Weapons - 1: Aries Gemstone
        [2, 291, 1],                // 24 Legendary Weapons - 2: Centaurus Gemstone
        [2, 290, 1],                // 25 Legendary Weapons - 3: Capricornus Gemstone
        [2, 293, 1],                // 26 Legendary Weapons - 4: Aquarius Gemstone
        [3, 10000, 1],              // 27 Legendary Weapons - 5
        [2, 296, 1],                // 28 The Ultimate Title: Apocalypse Mark
        [2, 0, 1],                  // rows 29 and 30 belong to no sub quest
        [2, 0, 1],
    ];

    // Variable v >= threshold, one row each (rows 29 and 30 belong to no sub quest).
    /// <summary>Clear condition per sub-quest position: rows (kind, number, threshold).</summary>
    public static short[][,] sub_quest_clear_tbl() => QuestText.ClearRows(
    [
        (74, 2), (61, 2), (64, 3), (65, 2), (79, 2), (66, 2), (68, 2), (76, 2), (81, 3), (62, 3),
        (82, 2), (83, 2), (92, 2), (93, 3), (94, 3), (78, 3), (63, 3), (67, 6), (84, 2), (80, 4),
        (75, 3), (85, 2), (121, 3), (122, 2), (123, 2), (124, 2), (125, 2), (128, 2), (88, 99), (89, 99),
    ]);

    /// <summary>What completing the sub quest at each position changes: rows (kind, number, value).</summary>
    public static short[][,] sub_quest_hensu_tbl() => QuestText.EffectRows(30, k => k);

    /// <summary>Monster-kill counters: none in this game.</summary>
    public static short[][] sub_quest_mon_cnt() => [];

    /// <summary>Areas whose enemy level a running sub quest raises: none in this game.</summary>
    public static short[][] sub_quest_encount_up() => [];

    /// <summary>Per sub-quest position: where and while when its marker shows.</summary>
    public static WarpQuestData[] warp_quest_tbl() =>
    [
        new(0, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 1 Heiland
        new(0, -1, CMD_HENSU_GE, 1, 8, 0, 0, null),
        new(2, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 3 Celoop
        new(2, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(3, 39, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 5 Nolthia
        new(16, -1, CMD_HENSU_GE, 4, 6, 0, 0, null),        // 6 Vanessa's Lab
        new(16, -1, CMD_HENSU_GE, 4, 14, 0, 0, null),
        new(3, 39, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 8 Nolthia
        new(4, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 9 Fohlen
        new(4, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(5, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 11 Centaurius
        new(5, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(6, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 13 Aureole
        new(6, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(7, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 15 Kashinew
        new(7, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(0, -1, CMD_HENSU_GE, 95, 1, 0, 0, null),        // 17 Heiland
        new(4, -1, CMD_HENSU_GE, 95, 1, 0, 0, null),        // 18 Fohlen
        new(8, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),         // 19 Linbaught
        new(8, -1, CMD_HENSU_GE, 1, 1, 0, 0, null),
        new(1, -1, CMD_HENSU_GE, 101, 1, 0, 0, null),       // 21 Heim
        new(8, -1, CMD_HENSU_GE, 109, 1, 0, 0, null),       // 22 Linbaught
        new(16, -1, CMD_FLG_ON, 82, 1, 0, 0, null),         // 23 Vanessa's Lab
        new(16, -1, CMD_HENSU_GE, 121, 2, 0, 0, null),
        new(16, -1, CMD_HENSU_GE, 121, 4, 0, 0, null),
        new(16, -1, CMD_HENSU_GE, 121, 6, 0, 0, null),
        new(16, -1, CMD_HENSU_GE, 121, 8, 0, 0, null),
        new(-1, -1, CMD_NONE, -1, -1, 0, 0, null),          // 28 The Ultimate Title: never marked
    ];

    /// <summary>The older quest menu's warp target per row: map, cell x, cell y, -1.</summary>
    public static short[][] sub_quest_rura_tbl() => QuestText.SubQuestWarpTargets();

    /// <summary>Per map number - 1: variable ranges (variable, low, high) that close the map to the quest warp, or {-1}.</summary>
    public static short[][] sub_quest_rura_seigen_tbl() => QuestText.SubQuestWarpRestrictions();

    /// <summary>
    /// The ten text rows of quest ids 0-85 from bank entry <paramref name="first"/> on: row i is the
    /// ten entries from first + 10 i for i up to 17; row 18 repeats the entries of row 17 and every
    /// later row starts ten entries earlier than the rule would give.
    /// </summary>
    public static string[][] SetumeiRows(TextEntries bank, int first) =>
        QuestText.Rows(bank, 86, q => q <= 17 ? first + 10 * q : q == 18 ? first + 170 : first - 10 + 10 * q);

    // Story quests at positions 0-56, the sub quests by ascending id at 57-84, then ids 86-168.
    private static short[] BuildOrder()
    {
        short[] story =
        [
            0, 69, 9, 67, 70, 10, 71, 11, 72, 73, 74, 75, 12, 76, 58, 77, 13, 59, 60, 66,
            26, 42, 27, 28, 29, 30, 31, 78, 35, 79, 36, 37, 80, 81, 38, 39, 82, 41, 40, 43,
            44, 45, 46, 47, 83, 48, 49, 50, 51, 52, 53, 54, 55, 56, 84, 85, 57,
        ];
        short[] sub = [1, 2, 3, 4, 5, 6, 7, 8, 14, 15, 16, 18, 19, 20, 21, 22, 23, 24, 25, 32, 33, 34, 61, 62, 63, 64, 65, 68];
        var order = new short[168];
        story.CopyTo(order, 0);
        sub.CopyTo(order, story.Length);
        for (int p = story.Length + sub.Length; p < order.Length; p++) order[p] = (short)(p + 1);
        return order;
    }
}
