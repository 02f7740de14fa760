using Orvenne.Tests.TestSupport;
namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves in the second game's stretch from "The Town of Aureole" to "Let's Take Leon to the
/// Inn", for the recorded key runs that go on from them (title, Continue): the act's state at the
/// save's story step (<see cref="ThirdAct.State"/>), the party at the level a player who fights the
/// battles on the way has there, where the run starts.
/// </summary>
public static class ThirdActSaves
{
    /// <summary>The saves by name: story step, map (and save place), the party's cell, the party's level.</summary>
    private static readonly Dictionary<string, (int Story, int Map, int X, int Y, int Level)> Saves = new()
    {
        // Inside Kashinew's east gate, the girl who looks like Enah gone ("The Town of Aureole" current).
        ["kashinew-gate"] = (19, 6, 37, 14, 14),
        // The world map below the Water Shrine's door, the harbour master's word heard.
        ["water-mark"] = (22, 0, 32, 21, 15),
        // The world map beside Aureole's east gate, back from the Water Shrine.
        ["aureole-east"] = (23, 0, 17, 74, 16),
        // Below the Neige Tunnel's south mouth, the fisherman's word and the third night behind.
        ["tunnel-mark"] = (29, 0, 63, 80, 18),
        // In the Neige Tunnel above its lure statue at the foot of the west shaft.
        ["tunnel-statue"] = (29, ThirdAct.Tunnel, 9, 45, 18),
        // Centaurius's pier, the smith's word heard ("The Town of Fohlen" current).
        ["centaurius-pier"] = (31, ThirdAct.Centaurius, 4, 22, 19),
        // Below the Fire Shrine's door, the elder's word heard.
        ["fire-mark"] = (33, 0, 133, 87, 21),
    };

    /// <summary>The saves by name.</summary>
    public static IEnumerable<string> Names => Saves.Keys;

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        if (!Saves.TryGetValue(name, out var s)) throw new ArgumentException($"no save {name}");
        var r = ThirdAct.At(s.Map, s.Story);
        foreach (int point in ThirdAct.PlacesFound(s.Story)) r.G.MapBitSet(r.App, point);
        Assert.True(r.Walkable(s.X, s.Y), $"save {name}: ({s.X}, {s.Y}) is not walkable");
        // A new game of the second game (the title's second row), then the state written over it.
        QuickSaveWriter.Write(name, r, dir, QuickSaveWriter.SecondGameNewGame,
            1100, firstGame: false, s.Map, s.Map, s.X, s.Y, s.Level);
    }
}

/// <summary>
/// Writes a save of <see cref="ThirdActSaves"/> for a player or the run recorder:
/// ORVENNE_AUREOLE_SAVE=NAME:DIR runs it (an ordinary run shows it as skipped without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ThirdActSaveWriter
{
    [WriterFact("ORVENNE_AUREOLE_SAVE")]
    public void Writes_the_save_asked_for()
    {
        QuickSaveWriter.WriteAsked("ORVENNE_AUREOLE_SAVE", ThirdActSaves.Write);
    }
}
