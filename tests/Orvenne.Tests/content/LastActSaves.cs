using Orvenne.Tests.TestSupport;
using Orvenne.Script;

namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves in the first game's last act, from the Austral Tower's mark to the under-floor of
/// Maxim's Castle, for the recorded key runs that go on from them (title, Continue): the act as the
/// story leaves it there (every story quest before the one played finished, the six companions
/// together), the party at the level a player has who fights the way there.
/// </summary>
public static class LastActSaves
{
    /// <summary>The saves by name.</summary>
    public static readonly string[] Names = ["austral-mark", "lab-return", "lab-forge", "castle-mark", "under-floor", "last-gate", Completed];

    /// <summary>
    /// The completed game: the save the ending offers, made from the snapshot Maxim's first words took, in the
    /// chamber's south just before his battle again.
    /// </summary>
    public const string Completed = "maxim-completed";

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        const string Title = "320:Enter,500:Enter,600:Enter,720:Enter";
        switch (name)
        {
            case "austral-mark":
                // "Omega Energi " done: the party on the world map below the Austral Tower's mark, the airship beside it.
                OnTheWorldMap(name, 51, 60, dir, Title, 232, 238, 233, 237, 56);
                return;
            case "lab-return":
                // 1024 beaten at the tower's top: the party below Vanessa's Lab's mark, the airship beside it.
                OnTheWorldMap(name, 53, 64, dir, Title, 165, 147, 166, 147, 58);
                return;
            case "lab-forge":
                // Vanessa has told the way, her forge not yet asked: the party below the laboratory's mark, the airship beside it,
                // every place the story has taken the party to found for the travel list (the towns whose people keep the
                // forge's materials among them).
                OnTheWorldMap(name, 54, 67, dir, Title, 165, 147, 166, 147, 58, 82, found: PassedBeforeTheCastle);
                return;
            case "castle-mark":
                // Vanessa has told the way: the party below Maxim's Castle's mark, the airship behind it.
                OnTheWorldMap(name, 54, 67, dir, Title, 48, 142, 48, 143, 58, flag: 82);
                return;
        }
        var r = EspersActSaves.At(30, 54);
        switch (name)
        {
            case "under-floor":
                // At the stair's foot, the under-floor reached.
                QuickSaveWriter.Write(name, r, dir, Title, 60, firstGame: true, 30, 30, 8, 18, level: 60);
                return;
            case "last-gate":
                // Before the open last gate: both wardens beaten, every companion talked to, "Showdown with Maxim" begun.
                AtTheLastGate(r);
                QuickSaveWriter.Write(name, r, dir, Title, 60, firstGame: true, 30, 30, 70, 23, level: 62);
                return;
            case Completed:
                // Maxim's words, his three battles and the ending's request, then the completed-game save's state.
                AtTheLastGate(r);
                r.Remake();
                r.Talk(12);
                r.G.clear_save_make(r.App);
                // The places the story has taken the party to by then, found for the travel list (all but the
                // caves off its way: the Neige Tunnel, the Energi Mine Ruins, the Ancient Mine, Dyad Hollow).
                foreach (int point in Enumerable.Range(0, 50).Except([13, 14, 29, 34, 35, 44, 45])) r.G.MapBitSet(r.App, point);
                QuickSaveWriter.Write(name, r, dir, Title, 60, firstGame: true, 30, 30, 77, 23, level: 62);
                return;
            default:
                throw new ArgumentException($"no save {name}");
        }
    }

    // The state before the open last gate: both wardens beaten, every companion talked to, "Showdown with Maxim" begun.
    private static void AtTheLastGate(ChapterRun r)
    {
        r.V[144] = 4;
        (r.F[484], r.F[485], r.F[457]) = (2, 2, 1);
        (r.V[ChapterRun.Story], r.V[ChapterRun.Scenario], r.V[ChapterRun.HintRow]) = (184, 855, 76);
        foreach (int f in new[] { 146, 147, 148, 149, 222 }) r.F[f] = 1;
    }

    /// <summary>
    /// A save on the world map at (x, y) with the story quest at list position <paramref name="position"/>
    /// current and the given story flags told, the airship landed at (airX, airY); the encounter
    /// counters as a new cycle leaves them.
    /// </summary>
    // The world points the story has passed before Maxim's Castle: all but the castle, its under-floor, the caves off the
    // story's way (the Neige Tunnel, the Energi Mine Ruins, the Ancient Mine, Dyad Hollow) and the cave of the completed game.
    private static readonly int[] PassedBeforeTheCastle = Enumerable.Range(0, 50).Except([10, 13, 14, 29, 34, 35, 44, 45]).ToArray();

    private static void OnTheWorldMap(string name, int position, int hint, string dir, string title, int x, int y, int airX, int airY, int level,
        int flag = 0, int[]? found = null)
    {
        var r = NorthActSaves.At(0, position, airX: airX, airY: airY);
        foreach (int point in found ?? []) r.G.MapBitSet(r.App, point);
        r.V[ChapterRun.HintRow] = (short)hint;
        if (flag > 0) r.F[flag] = 1;
        if (position >= 53) r.V[116] = (short)(position == 53 ? 1 : 3);
        (r.V[ScrVar.EncounterSteps], r.V[ScrVar.EncounterPeriod], r.V[ScrVar.EncounterWalk]) = (40 * 5 * 8, 30 * 5 * 8, 0);
        QuickSaveWriter.Write(name, r, dir, title, 60, firstGame: true, 0, 0, x, y, level);
    }
}

/// <summary>
/// Writes a save of <see cref="LastActSaves"/> for a player or the run recorder:
/// ORVENNE_LAST_SAVE=NAME:DIR runs it (an ordinary run shows it as skipped without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LastActSaveWriter
{
    [WriterFact("ORVENNE_LAST_SAVE")]
    public void Writes_the_save_asked_for()
    {
        QuickSaveWriter.WriteAsked("ORVENNE_LAST_SAVE", LastActSaves.Write);
    }
}
