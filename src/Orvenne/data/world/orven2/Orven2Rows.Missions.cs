namespace Orvenne.GDATA;

// The second game's panel missions (four ranks of ten shown, a fifth never), information list and
// story checks.
public sealed partial class Orven2Rows
{
    /// <summary>Per mission {reward item, reward count, goal}; item 336 is the premium currency.</summary>
    public static short[] panelMissionData() => WorldRows.Missions(
    [
        [0, 1, 1], [4, 1, 1], [14, 1, 1], [28, 1, 3], [31, 1, 1], [30, 1, 1], [32, 1, 3], [33, 1, 4], [15, 1, 1], [336, 25, 9],
        [26, 1, 3], [45, 1, 1], [34, 1, 30], [8, 1, 35], [35, 1, 10], [24, 1, 15], [48, 1, 75], [228, 1, 6], [247, 1, 1], [336, 50, 9],
        [57, 1, 5], [46, 1, 4], [29, 1, 80], [9, 1, 75], [55, 1, 500], [56, 1, 3], [54, 1, 50], [49, 1, 350], [248, 1, 1], [336, 75, 9],
        [62, 3, 10], [51, 1, 8], [58, 2, 150], [59, 2, 150], [52, 3, 1000], [252, 1, 5], [251, 1, 120], [53, 3, 30], [43, 1, 1], [336, 150, 9],
        [0, 1, 50], [0, 1, 160], [0, 3, 29], [0, 1, 10], [0, 2, 30], [0, 1, 1000], [0, 1, 50], [0, 1, 10], [0, 1, 160], [336, 200, 9],
    ]);

    /// <summary>Information entries {variable, kind, 0}: kind 0 one variable, 1 two (32 bits), 3 three (48 bits).</summary>
    public static short[][] jyouhouHensuuTbl() =>
        [[1258, 1, 0], [1260, 1, 0], [1246, 1, 0], [1262, 1, 0], [1213, 0, 0], [1181, 0, 0], [1264, 3, 0], [1182, 3, 0], [1267, 0, 0], [1386, 0, 0]];

    public static short[][] storyHensuChkTbl() => WorldRows.StoryChecks();
}
