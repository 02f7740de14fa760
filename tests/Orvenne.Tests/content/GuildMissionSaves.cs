using Orvenne.Tests.TestSupport;
using Orvenne.QUESTDATA;

namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves for the recorded key runs of the guild's higher ranks and the last act's sub quests
/// (title, Continue): the story at the save's step (<see cref="FifthAct.State"/>), the guild rank and
/// the missions a player has done by then, the party at the level it has there.
/// </summary>
public static class GuildMissionSaves
{
    /// <summary>The saves by name: story step, map, the party's cell, the party's level, the rank and the missions done.</summary>
    private static readonly Dictionary<string, (int Story, int Map, int X, int Y, int Level, int Rank, int[] Done, int Current)> Saves = new()
    {
        // Linbaught's east edge beside the old master's rocks, the Lightning Guild's hall first seen.
        ["linbaught-master"] = (52, 5, 33, 8, 36, 1, [0, 1, 2, 3, 4, 5, 6, 7, 8], -1),
        // The guild's hall below the mission board after the guild master's first report, a Pawn with four
        // missions done (the first three and the missing researcher).
        ["guild-pawn"] = (42, FifthAct.Guild, 19, 7, 26, 0, [0, 1, 2, 3], -1),
        // The guild's hall below the mission board, a Bishop with five of the rank's missions done.
        ["guild-bishop"] = (48, FifthAct.Guild, 19, 7, 30, 3, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14], -1),
        // The same, the advanced exam taken at the board: beside the examiner in the hall.
        ["guild-exam"] = (48, FifthAct.Guild, 14, 9, 30, 3, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14], 19),
        // A Queen below the mission board, every Pawn and Bishop mission and the advanced exam done.
        ["guild-queen"] = (48, FifthAct.Guild, 19, 7, 33, 4, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19], -1),
        // A Queen with five of the rank's missions done, the guild master exam taken: beside the examiner.
        ["guild-master-exam"] = (144, FifthAct.Guild, 14, 9, 36, 5, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 19, 20, 21, 22, 23, 24], 29),
        // The King's rank at its start: the guild master exam passed and the King's badge pinned on, below
        // the mission board.
        ["guild-king"] = (144, FifthAct.Guild, 19, 7, 44, 6, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 19, 20, 21, 22, 23, 24, 29], -1),
        // The same King, a legendary weapon's mission taken: inside the Turbid Waterway's mouth ("The
        // Legendary Spear"), the Sanctuary of Silence's door ("The Legendary Gun") and on the Cave of
        // Oblivion's inner landing ("The Legendary Manifer").
        ["king-waterway"] = (144, FifthAct.Waterway, 25, 91, 48, 6, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 19, 20, 21, 22, 23, 24, 29], 34),
        ["king-sanctuary"] = (144, FifthAct.Sanctuary, 19, 81, 55, 6, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 19, 20, 21, 22, 23, 24, 29], 36),
        ["king-oblivion"] = (144, FifthAct.Oblivion, 85, 90, 68, 6, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 19, 20, 21, 22, 23, 24, 29], 38),
        // The King's last badge pinned on, every mission but the fortieth done: below the mission board, the
        // airship moored by the door.
        ["guild-king-last"] = (184, FifthAct.Guild, 19, 7, 80, 8, [.. Enumerable.Range(0, 39)], -1),
    };

    /// <summary>The saves by name.</summary>
    public static IEnumerable<string> Names => Saves.Keys;

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        if (!Saves.TryGetValue(name, out var s)) throw new ArgumentException($"no save {name}");
        var r = FifthAct.At(s.Map, s.Story, more: a =>
        {
            a.scr_hensu[237] = (short)s.Rank;
            a.scr_hensu[238] = (short)s.Done.Length;
            (a.scr_hensu[233], a.scr_hensu[235], a.scr_hensu[236]) = ((short)s.Current, (short)s.Current, 0);
            if (s.Current >= 0) a.scr_flg[QDAT.MISSION_FLG + s.Current] = 1;
            foreach (int m in s.Done) a.scr_flg[QDAT.MISSION_FLG + m] = (sbyte)(Array.IndexOf(QDAT.mission_endless_tbl, m) >= 0 ? 3 : 2);
        });
        Assert.True(r.Walkable(s.X, s.Y), $"save {name}: ({s.X}, {s.Y}) is not walkable");
        QuickSaveWriter.Write(name, r, dir, QuickSaveWriter.SecondGameNewGame,
            1100, firstGame: false, s.Map, s.Map, s.X, s.Y, s.Level);
    }
}

/// <summary>
/// Writes a save of <see cref="GuildMissionSaves"/> for a player or the run recorder:
/// ORVENNE_MISSION_SAVE=NAME:DIR runs it (an ordinary run shows it as skipped without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class GuildMissionSaveWriter
{
    [WriterFact("ORVENNE_MISSION_SAVE")]
    public void Writes_the_save_asked_for()
    {
        QuickSaveWriter.WriteAsked("ORVENNE_MISSION_SAVE", GuildMissionSaves.Write);
    }
}
