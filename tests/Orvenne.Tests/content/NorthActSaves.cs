using Orvenne.Tests.TestSupport;
using Orvenne.Script;

using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The state of the first game's act from "The Tower of Espers - 2" to "Omega Energi " and quick saves
/// in it, for the story tests and the recorded key runs that go on from them (title, Continue). The
/// act begins where Rosenkreutz's unmasking at the Light Shrine leaves the party; from the top of the
/// Tower of Espers on the Espers' airship is theirs. The saves stand on the world map below the place
/// their quest sends the party to, the airship landed beside it, the party at the level a player who
/// fights the battles on the way has there; "austral" is the act's end: the conduit of the Omega Tower
/// broken, "The Austral Tower " begun, the party out on the coast below the tower.
/// </summary>
public static class NorthActSaves
{
    /// <summary>The saves by name.</summary>
    public static readonly string[] Names = ["tower2", "wings", "pass", "fortress", "castle", "omega", "austral", "checkpoint", "linbaught-airship"];

    /// <summary>The hint row while the quest at list position 45-51 is current, as its first step sets it.</summary>
    private static int HintOf(int position) => position switch { 45 => 52, 51 => 60, _ => 54 + position - 46 };

    /// <summary>
    /// The act played on to list position <paramref name="position"/> (45-51) as its scripts leave it,
    /// without the maps between: the quests before it finished, that one current at progress 1; from
    /// position 46 on the airship lies on the world map at (<paramref name="airX"/>, <paramref name="airY"/>).
    /// </summary>
    public static void Through(gameSystem.GameLib a, int position, int airX = 120, int airY = 206)
    {
        EspersActSaves.RestFromTravels(a);
        EspersActSaves.Through(a, position);
        short[] v = a.scr_hensu;
        v[HintRow] = (short)HintOf(position);
        if (position < 46) return;
        (a.scr_flg[58], a.scr_flg[40], v[405], v[406]) = (1, 3, (short)(airX * 60), (short)(airY * 60));
    }

    /// <summary>A run on map <paramref name="map"/> with the act played on to list position <paramref name="position"/>.</summary>
    internal static ChapterRun At(int map, int position, bool japanese = false, bool withMap = false, int airX = 120, int airY = 206) =>
        Enter(map, japanese, a => Through(a, position, airX, airY), withMap: withMap);

    // The saves on the world map: the list position, the party's cell below the place, the airship's
    // cell beside it, the level.
    private static readonly Dictionary<string, (int Position, int X, int Y, int AirX, int AirY, int Level)> Marks = new()
    {
        ["pass"] = (46, 140, 71, 141, 71, 47),
        ["fortress"] = (47, 140, 37, 139, 37, 48),
        ["castle"] = (48, 128, 23, 127, 23, 50),
        ["omega"] = (49, 198, 26, 199, 26, 51),
        ["austral"] = (51, 198, 26, 199, 26, 53),
        // Set down between the peaks above the Northern Checkpoint's north mark (the ground there is one cell).
        ["checkpoint"] = (47, 178, 54, 178, 54, 48),
    };

    // The world points the story has passed by "Road to Schwarzschild": the towns from Heiland to Linbaught,
    // the caves of Lahnt and Andago, the laboratories, the shrines and the towers of the acts before.
    private static readonly int[] Passed = [0, 1, 2, 3, 4, 5, 6, 7, 8, 11, 12, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26];

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        const string Title = "320:Enter,500:Enter,600:Enter,720:Enter";
        if (name == "tower2")
        {
            // Inside the Tower of Espers' ground floor, the six Espers awake: its first look told.
            var tower = At(27, 45);
            QuickSaveWriter.Write(name, tower, dir, Title, 60, firstGame: true, 27, 27, 50, 93, level: 46);
            return;
        }
        if (name == "wings")
        {
            // Down from the top of the Tower of Espers: the airship below the tower's mark, before the first flight.
            var top = At(0, 45);
            (top.V[60 + 48], top.V[HintRow], top.F[58], top.F[40], top.V[405], top.V[406]) = (3, 53, 1, 3, 120 * 60, 206 * 60);
            (top.V[ScrVar.EncounterSteps], top.V[ScrVar.EncounterPeriod], top.V[ScrVar.EncounterWalk]) = (40 * 5 * 8, 30 * 5 * 8, 0);
            QuickSaveWriter.Write(name, top, dir, Title, 60, firstGame: true, 0, 0, 120, 205, level: 47);
            return;
        }
        if (name == "linbaught-airship")
        {
            // Flown back to Linbaught on the way to the pass ("Road to Schwarzschild" current): inside the east
            // gate, the airship landed beside the town; the places the story has passed found on the world map.
            var town = At(9, 46, airX: 131, airY: 238);
            foreach (int point in Passed) town.Runner.Game.MapBitSet(town.App, point);
            QuickSaveWriter.Write(name, town, dir, Title, 60, firstGame: true, 9, 9, 46, 22, level: 47);
            return;
        }
        if (!Marks.TryGetValue(name, out var m)) throw new ArgumentException($"no save {name}");
        var r = At(0, m.Position, airX: m.AirX, airY: m.AirY);
        if (name == "austral")
        {
            // The conduit broken and the way out taken: "Omega Energi " finished, "The Austral Tower " begun.
            (r.V[112], r.V[113], r.V[114], r.F[452], r.F[453], r.F[454]) = (3, 2, 1, 2, 2, 1);
        }
        (r.V[ScrVar.EncounterSteps], r.V[ScrVar.EncounterPeriod], r.V[ScrVar.EncounterWalk]) = (40 * 5 * 8, 30 * 5 * 8, 0);
        QuickSaveWriter.Write(name, r, dir, Title, 60, firstGame: true, 0, 0, m.X, m.Y, level: m.Level);
    }
}

/// <summary>
/// Writes a save of <see cref="NorthActSaves"/> for a player or the run recorder:
/// ORVENNE_NORTH_SAVE=NAME:DIR runs it (an ordinary run shows it as skipped without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class NorthActSaveWriter
{
    [WriterFact("ORVENNE_NORTH_SAVE")]
    public void Writes_the_save_asked_for()
    {
        QuickSaveWriter.WriteAsked("ORVENNE_NORTH_SAVE", NorthActSaves.Write);
    }
}
