namespace Orvenne.QUESTDATA;

/// <summary>
/// Where each story quest of a game leads: the world point of its place (docs/story-outline-1.md and
/// -2.md, each quest's "Place"), in the order of the story list. The world-map screen's destination
/// flag and the warp list's goal mark stand on the point of the current story quest (the first of the
/// list whose state flag 400 + id is 1). A quest done inside the place it begins in leads there too.
/// </summary>
public static class QuestGoals
{
    /// <summary>The first game's story quests (id, world point), in list order.</summary>
    public static readonly (short Quest, short Point)[] First =
    [
        (0, 1), (69, 1), (9, 1), (67, 11), (70, 0), // Shion's escort to Heim, Tessarosa, the Cave of Lahnt, Heiland's pier
        (10, 16), (71, 16), (11, 16), (72, 16), (73, 16), (74, 16), (75, 16), // Vanessa's Lab
        (12, 12), (76, 3), (58, 24), (77, 24), // the Sea Cave of Andago, Nolthia, the Boreal Tower
        (13, 4), (59, 4), (60, 5), (66, 5), // Fohlen, Centaurius
        (26, 25), (42, 25), (27, 32), (28, 33), (29, 6), (30, 6), (31, 6), // the Promontory Spire, the lodge, the Sealed Brand Cave, Aureole
        (78, 7), (35, 17), (79, 4), // Kashinew, the Energi Lab, Fohlen
        (36, 26), (37, 26), (80, 26), // the Tower of Espers
        (81, 8), (38, 8), (39, 8), (82, 8), (41, 16), // Linbaught, Vanessa's Lab
        (40, 21), (43, 20), (44, 19), (45, 22), (46, 23), (47, 18), (83, 18), // the six shrines
        (48, 26), (49, 49), (50, 36), (51, 9), // the Tower of Espers, the Schwarz Pass's south mouth, the fortress, the castle
        (52, 27), (53, 27), (54, 28), (55, 28), (56, 16), // the Omega and Austral Towers, Vanessa's Lab
        (84, 10), (85, 10), (57, 10), // Maxim's Castle
    ];

    /// <summary>The second game's story quests (id, world point), in list order.</summary>
    public static readonly (short Quest, short Point)[] Second =
    [
        (0, 27), (1, 0), (2, 0), (3, 13), (4, 1), (5, 21), (6, 3), (7, 3), (8, 2), (9, 13), (10, 1), // the Boreal Tower to Celoop again
        (11, 5), (12, 5), (13, 12), (14, 12), (15, 12), (16, 12), (17, 5), // Kashinew, the Ruins
        (18, 6), (19, 6), (20, 6), (21, 15), (22, 6), (23, 6), (24, 6), (25, 16), (26, 6), (27, 6), // Aureole, the Water and Dark Shrines
        (28, 23), (29, 7), (30, 8), (31, 9), (32, 17), (33, 9), (34, 9), // the Neige Tunnel, Centaurius, Fohlen, Starway, the Fire Shrine
        (35, 10), (36, 11), (37, 9), (38, 18), (39, 19), (40, 13), (41, 20), (42, 13), (43, 11), // Schwarz, the shrines, the guild, the castle
        (45, 29), (46, 29), (47, 13), (48, 28), (49, 28), (50, 13), (51, 14), (52, 14), (53, 13), // the Tower of Espers, the spire, the Lightning Guild
        (54, 27), (55, 27), (56, 31), (57, 31), (58, 23), (59, 13), (60, 30), (61, 30), (62, 13), // the Boreal, Austral and Omega Towers
        (63, 12), (64, 12), // the Ruins
    ];

    /// <summary>The world point of the current story quest of a game's table, or -1 when no story quest is current.</summary>
    public static int CurrentGoal((short Quest, short Point)[] goals, Func<int, int> questState)
    {
        foreach (var (q, p) in goals)
            if (questState(q) == 1) return p;
        return -1;
    }
}
