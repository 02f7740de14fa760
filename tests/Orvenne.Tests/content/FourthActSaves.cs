using Orvenne.Tests.TestSupport;
namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves in the second game's stretch from "The Town of Schwarz" to "Back to the Energi Guild -
/// 3" and in its last act, for the recorded key runs that go on from them (title, Continue): the
/// act's state at the save's story step (<see cref="FourthAct.State"/>, <see cref="FifthAct.State"/>
/// from story step 48 on), the party at the level a player who fights the battles on the way has
/// there, where the run starts.
/// </summary>
public static class FourthActSaves
{
    /// <summary>The saves by name: story step, map (and save place), the party's cell, the party's level.</summary>
    private static readonly Dictionary<string, (int Story, int Map, int X, int Y, int Level)> Saves = new()
    {
        // Starway's street below the inn's door, the morning after the hooded stranger's night.
        ["starway-morning"] = (36, ThirdAct.Starway, 15, 25, 22),
        // Schwarzschild Castle at the foot of the grand stair, the minister's word heard ("The Town of Starway - 3" current).
        ["castle-stair"] = (38, FourthAct.Castle, 50, 29, 23),
        // The world map below the Wind Shrine's mark, the captain's landing behind.
        ["wind-mark"] = (39, 0, 89, 162, 24),
        // Below the Earth Shrine's mark, the Wind Esper awake.
        ["earth-mark"] = (40, 0, 23, 223, 25),
        // Below the Earth Shrine's mark, the Earth Esper awake ("Back to the Energi Guild" current).
        ["earth-done"] = (41, 0, 23, 223, 26),
        // Below the Light Shrine's mark.
        ["light-mark"] = (42, 0, 233, 220, 26),
        // Below the Light Shrine's mark, the Light Esper awake ("Back to the Energi Guild - 2" current).
        ["light-done"] = (43, 0, 233, 220, 27),
        // Inside Schwarzschild Castle's gate, back with the Espers' word.
        ["castle-gate"] = (44, FourthAct.Castle, 47, 87, 28),
        // Below the Tower of Espers' door, the pardon given.
        ["tower-door"] = (45, 0, 121, 205, 29),
        // Below the Energi Guild's door, back from the Espers' tower with their word.
        ["guild-mark"] = (47, 0, 165, 147, 30),
        // The last act: below the Promontory Spire's mark on the western cape, the Espers' word reported.
        ["spire-mark"] = (48, 0, 55, 126, 33),
        // Below the guild's door, back from the spire.
        ["guild-mark-4"] = (50, 0, 165, 147, 34),
        // Below the Lightning Guild's door on the south-west coast.
        ["lightning-mark"] = (51, 0, 40, 218, 35),
        // Below the guild's door, back from the Lightning Guild.
        ["guild-mark-5"] = (140, 0, 165, 147, 36),
        // Below the Boreal Tower's mark, the airship given.
        ["boreal-mark"] = (144, 0, 177, 24, 37),
        // In Nolthia's guild office below the arena's counter, the airship given (the party back in the north).
        ["nolthia-office"] = (144, 1, 84, 8, 37),
        // In the Cave of Oblivion's west hall below its lure statue, the airship given.
        ["oblivion-statue"] = (144, FifthAct.Oblivion, 25, 65, 40),
        // Below the Austral Tower's mark on its isle, the Boreal crown found empty.
        ["austral-mark"] = (152, 0, 231, 237, 39),
        // Below the Neige Tunnel's south mouth, the Austral Tower stilled.
        ["tunnel-mark-2"] = (160, 0, 63, 80, 40),
        // Below the guild's door, back from the tunnel's deep gallery.
        ["guild-mark-6"] = (164, 0, 165, 147, 41),
        // Inside the ring of crags below the Omega Tower's mark.
        ["omega-mark"] = (168, 0, 197, 26, 42),
        // Below the Ruins' gateway, sent there by the guild master.
        ["ruins-mark-2"] = (180, 0, 48, 142, 45),
        // In the chamber of the Omega Energi below Andreigh, the researcher heard.
        ["omega-chamber"] = (184, FifthAct.LowerStratum, 48, 80, 46),
        // The completed game: the save the ending offers, below Andreigh just before his battle again.
        ["omega-completed"] = (184, FifthAct.LowerStratum, 48, 80, 46),
    };

    /// <summary>The completed game's save: made by the ending from the snapshot Andreigh's first words took.</summary>
    public const string Completed = "omega-completed";

    /// <summary>The saves by name.</summary>
    public static IEnumerable<string> Names => Saves.Keys;

    // The shrines and the tower the party has been into by a story step, found for the travel list as play leaves them
    // (a world point is map - 1): the Wind Shrine from its Esper's waking on, the Earth Shrine's, the Light Shrine's, and
    // the Tower of Espers from its top floor's word on.
    private static IEnumerable<int> ShrinesEntered(int story) =>
        new[] { (FourthAct.Wind, 40), (FourthAct.Earth, 41), (FourthAct.Light, 43), (FourthAct.Tower, 47) }.Where(p => story >= p.Item2).Select(p => p.Item1 - 1);

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        if (!Saves.TryGetValue(name, out var s)) throw new ArgumentException($"no save {name}");
        var r = s.Story >= 48 ? FifthAct.At(s.Map, s.Story) : FourthAct.At(s.Map, s.Story);
        if (name == Completed)
        {
            // His words, his battle and the ending's request, then the completed-game save's state.
            r.Talk(4);
            r.G.clear_save_make(r.App);
        }
        foreach (int point in ShrinesEntered(s.Story)) r.G.MapBitSet(r.App, point);
        Assert.True(r.Walkable(s.X, s.Y), $"save {name}: ({s.X}, {s.Y}) is not walkable");
        // A new game of the second game (the title's second row), then the state written over it.
        QuickSaveWriter.Write(name, r, dir, QuickSaveWriter.SecondGameNewGame,
            1100, firstGame: false, s.Map, s.Map, s.X, s.Y, s.Level);
    }
}

/// <summary>
/// Writes a save of <see cref="FourthActSaves"/> for a player or the run recorder:
/// ORVENNE_SCHWARZ_SAVE=NAME:DIR runs it (an ordinary run shows it as skipped without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FourthActSaveWriter
{
    [WriterFact("ORVENNE_SCHWARZ_SAVE")]
    public void Writes_the_save_asked_for()
    {
        QuickSaveWriter.WriteAsked("ORVENNE_SCHWARZ_SAVE", FourthActSaves.Write);
    }
}
