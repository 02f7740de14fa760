using Orvenne.Tests.TestSupport;
using Orvenne.Script;

using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The state the first game's act of the six shrines starts from and quick saves in it, for the story
/// tests and the recorded key runs that go on from them (title, Continue). The act begins where "Rest
/// from Travels" leaves the party in Linbaught: every story quest before "Eastward to Linbaught "
/// finished, the six companions together, the schooner theirs. The saves play the act's scripts
/// headless to their place and raise the party to the level a player who fights the battles on the
/// way has there.
/// </summary>
public static class EspersActSaves
{
    /// <summary>The saves by name: where the party stands, the map and place, its cell and level.</summary>
    public static readonly string[] Names = ["linbaught-morning", "lab-mark", "heim-return", "water-shore", "wind-shore", "earth-shore", "fire-shore", "dark-shore", "light-shore"];

    /// <summary>Quest ids of the story in list order (positions 0-56).</summary>
    private static readonly int[] StoryOrder =
    [
        0, 69, 9, 67, 70, 10, 71, 11, 72, 73, 74, 75, 12, 76, 58, 77, 13, 59, 60, 66,
        26, 42, 27, 28, 29, 30, 31, 78, 35, 79, 36, 37, 80, 81, 38, 39, 82, 41, 40, 43,
        44, 45, 46, 47, 83, 48, 49, 50, 51, 52, 53, 54, 55, 56, 84, 85, 57,
    ];

    /// <summary>The story flags the maps before this act set on the way (the acts before it), all told.</summary>
    private static readonly int[] EarlierFlags =
    [
        100, 102, 103, 105, 106, 107, 111, 138, 150, 151, 152, 153, 154, 155, 156, 158, 159, 165, 166,
        170, 171, 172, 173, 175, 176, 180, 181, 183, 184, 186, 187, 188, 189, 190, 192,
        193, 194, 195, 196, 197, 199, 200, 202, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216,
        217, 218, 220, 221,
    ];

    /// <summary>The party of the act: Ash, Shion, Karim, Eclair, Enah and Wied.</summary>
    public static readonly int[] Party = [0, 3, 2, 1, 4, 5];

    /// <summary>
    /// The state after "Rest from Travels": the quests at positions 0-33 finished, "Eastward to
    /// Linbaught " current (story step 96, scenario mark 525, hint row 41), the schooner off
    /// Linbaught's pier, 12,000 gold.
    /// </summary>
    public static void RestFromTravels(gameSystem.GameLib a)
    {
        short[] v = a.scr_hensu;
        for (int p = 0; p < 34; p++) { a.scr_flg[400 + StoryOrder[p]] = 2; v[60 + StoryOrder[p]] = 2; }
        (a.scr_flg[400 + 38], v[98], v[141]) = (1, 1, 3);
        foreach (int f in EarlierFlags) a.scr_flg[f] = 1;
        a.scr_flg[191] = 2;
        (v[Story], v[Scenario], v[2], v[3], v[HintRow]) = (96, 525, 151, 60, 41);
        // The party in its order, the formation's places in the order they joined (the first four fight),
        // Ash leading, as the joins of the acts before leave them.
        for (int i = 0; i < 6; i++)
        {
            v[ScrVar.PartySlot + i] = (short)Party[i];
            v[ScrVar.FormationPlace + i] = (short)Party[i];
            v[1225 + Party[i]] = (short)(i <= 3 ? i : -1); // the member's formation row (1225 + member)
        }
        v[ScrVar.Leader] = 0;
        // The schooner lies off Linbaught's pier and may be boarded (the point's ship cell).
        (a.scr_flg[54], a.scr_flg[65], a.scr_flg[37], v[414], v[415]) = (1, 1, 0, 129 * 60, 243 * 60);
        (v[469], v[470]) = (12000, 0);
    }

    /// <summary>
    /// The act played on to a given quest as its scripts leave it, without the maps between: each
    /// story quest from "Eastward to Linbaught " up to (not including) list position
    /// <paramref name="position"/> finished, that one current with its progress at 1.
    /// </summary>
    public static void Through(gameSystem.GameLib a, int position)
    {
        short[] v = a.scr_hensu;
        for (int p = 34; p < position; p++) { a.scr_flg[400 + StoryOrder[p]] = 2; v[60 + StoryOrder[p]] = 4; }
        int q = StoryOrder[position];
        (a.scr_flg[400 + q], v[60 + q]) = (1, 1);
        v[Story] = (short)(24 + 4 * (position - 16));
        v[Scenario] = (short)(15 * (position + 1));
        v[HintRow] = (short)(position switch { 37 => 44, 44 => 51, _ => 45 + position - 38 });
    }

    /// <summary>A run at the start of the act on map <paramref name="map"/>, played on to list position <paramref name="position"/>.</summary>
    internal static ChapterRun At(int map, int position, bool japanese = false, bool withMap = false) =>
        Enter(map, japanese, a =>
        {
            RestFromTravels(a);
            if (position > 34) Through(a, position);
        }, withMap: withMap);

    // The shrines by save name: list position of their quest, the cell below the shrine's mark on the
    // world map where the party stands, the ship's cell on the nearest shore, the level.
    private static readonly Dictionary<string, (int Position, int X, int Y, int ShipX, int ShipY, int Level)> Shores = new()
    {
        ["water-shore"] = (38, 32, 21, 32, 13, 28),
        ["wind-shore"] = (39, 89, 162, 79, 158, 32),
        ["earth-shore"] = (40, 26, 219, 25, 220, 33),
        ["fire-shore"] = (41, 133, 87, 142, 86, 35),
        ["dark-shore"] = (42, 100, 23, 106, 22, 38),
        ["light-shore"] = (43, 233, 220, 237, 219, 44),
    };

    /// <summary>
    /// The world map's encounter counters as a new cycle leaves them (the cycle a walker on the world map
    /// has just begun), so that the party is not set upon at its first step out of a save written there.
    /// </summary>
    private static void FreshEncounterCycle(ChapterRun r) =>
        (r.V[ScrVar.EncounterSteps], r.V[ScrVar.EncounterPeriod], r.V[ScrVar.EncounterWalk]) = (40 * 5 * 8, 30 * 5 * 8, 0);

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        const string Title = "320:Enter,500:Enter,600:Enter,720:Enter";
        if (name == "linbaught-morning")
        {
            // The morning after the night at Linbaught's inn: the party before the innkeeper.
            QuickSaveWriter.Write(name, At(9, 34), dir, Title, 60, firstGame: true, 9, 9, 55, 5, level: 22);
            return;
        }
        if (name == "lab-mark")
        {
            // Denim's word at Linbaught's gate, the voyage made: the party on the world map below the laboratory's mark.
            var lab = At(0, 37);
            (lab.V[414], lab.V[415]) = (165 * 60, 125 * 60);
            FreshEncounterCycle(lab);
            QuickSaveWriter.Write(name, lab, dir, Title, 60, firstGame: true, 0, 0, 165, 147, level: 24);
            return;
        }
        if (name == "heim-return")
        {
            // Sailed to Heim on the way to the laboratory ("Vanessa's Lab - 2" current): inside the town's gate, the schooner off its quay.
            var heim = At(2, 37);
            (heim.F[54], heim.F[65], heim.F[37], heim.V[414], heim.V[415]) = (1, 1, 0, 181 * 60, 217 * 60);
            QuickSaveWriter.Write(name, heim, dir, Title, 60, firstGame: true, 2, 2, 38, 14, level: 24);
            return;
        }
        if (!Shores.TryGetValue(name, out var s)) throw new ArgumentException($"no save {name}");
        // Landed from the schooner, the party stands before the shrine's mark; the ship lies off the nearest shore.
        var r = At(0, s.Position);
        (r.F[54], r.F[65], r.F[37], r.V[414], r.V[415]) = (1, 1, 0, (short)(s.ShipX * 60), (short)(s.ShipY * 60));
        FreshEncounterCycle(r);
        QuickSaveWriter.Write(name, r, dir, Title, 60, firstGame: true, 0, 0, s.X, s.Y, level: s.Level);
    }
}

/// <summary>
/// Writes a save of <see cref="EspersActSaves"/> for a player or the run recorder:
/// ORVENNE_ESPERS_SAVE=NAME:DIR runs it (an ordinary run shows it as skipped without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EspersActSaveWriter
{
    [WriterFact("ORVENNE_ESPERS_SAVE")]
    public void Writes_the_save_asked_for()
    {
        QuickSaveWriter.WriteAsked("ORVENNE_ESPERS_SAVE", EspersActSaves.Write);
    }
}
