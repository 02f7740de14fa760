namespace Orvenne.GDATA;

// The first game's panel missions (five panels of ten; panel 4 is never shown), play records and
// story checks.
public sealed partial class Orven1Rows
{
    /// <summary>Per mission {reward item, reward count, goal}; the tenth of a panel counts its cleared missions.</summary>
    public static short[] panelMissionData() => WorldRows.Missions(
    [
        [0, 2, 1], [4, 2, 1], [15, 1, 1], [28, 1, 3], [36, 1, 1], [33, 1, 1], [30, 1, 25], [32, 1, 10], [31, 1, 6], [336, 25, 9],
        [37, 1, 3], [45, 2, 3], [34, 1, 75], [8, 1, 50], [52, 1, 50], [35, 1, 20], [53, 1, 300], [48, 2, 75], [288, 1, 1], [336, 50, 9],
        [38, 1, 5], [46, 2, 6], [57, 2, 100], [55, 2, 90], [247, 1, 3], [56, 2, 40], [54, 2, 500], [49, 2, 300], [9, 1, 85], [336, 75, 9],
        [39, 1, 10], [3, 1, 8], [58, 2, 180], [42, 1, 120], [248, 1, 6], [59, 2, 70], [7, 1, 800], [43, 1, 100], [51, 1, 30], [336, 150, 9],
        [0, 1, 50], [0, 1, 160], [0, 3, 29], [0, 1, 10], [0, 2, 30], [0, 1, 1000], [0, 1, 50], [0, 1, 10], [0, 1, 160], [0, 200, 9],
    ]);

    /// <summary>Play records {variable, kind, 0}: kind 0 one variable, 1 two (32 bits), 3 three (48 bits).</summary>
    public static short[][] jyouhouHensuuTbl() =>
        [[1258, 1, 0], [1260, 1, 0], [1262, 1, 0], [1213, 0, 0], [1181, 0, 0], [1264, 3, 0], [1182, 3, 0], [1267, 0, 0], [1386, 0, 0]];

    public static short[][] storyHensuChkTbl() => WorldRows.StoryChecks();
}
