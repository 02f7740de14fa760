using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves in the first game's third act, for the recorded key runs that go on from them (title,
/// Continue): the story played headless through its scripts to the place, the party raised to the
/// level a player who fights the battles on the way has there, the ship moored where the run before
/// left it. <see cref="ActOneSaves.Write"/> writes them too, so ORVENNE_ACT1_SAVE=NAME:DIR names them.
/// </summary>
public static class ActThreeSaves
{
    /// <summary>The saves by name: the story's state, where the party stands, the ship and the level.</summary>
    public static readonly string[] Names = ["centaurius-cove", "spire-cape"];

    /// <summary>The schooner left at world cell (x, y), the party on foot.</summary>
    private static ChapterRun Moored(ChapterRun r, int x, int y)
    {
        (r.F[37], r.F[54], r.V[414], r.V[415]) = (0, 1, (short)(x * 60), (short)(y * 60));
        return r;
    }

    /// <summary>The spire climbed from the cape: Shion's voice, Wied, the engine's gargoyles and Verevo heard (story step 48).</summary>
    internal static ChapterRun SpireClimbed()
    {
        var spire = Enter(26, false, Enter(0, false, ActOneSaves.DrillBroken().Carry()).Carry());
        spire.Talk(6);
        spire.Remake();
        spire.Talk(7);
        spire.Talk(10);
        spire.Remake();
        spire.Talk(12);
        return spire;
    }

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        const string keys = "320:Enter,500:Enter,600:Enter,720:Enter";
        switch (name)
        {
            case "centaurius-cove":
                // The drill broken ("The Promontory Spire " current): out of Centaurius beside the schooner in its cove.
                QuickSaveWriter.Write(ActOneSaves.DrillBroken(), dir, keys, 60, firstGame: true, 0, 0, 107, 125, level: 22);
                return;
            case "spire-cape":
                // Verevo heard ("Road to Aureole" current): on the cape below the spire, the schooner moored east of it.
                QuickSaveWriter.Write(Moored(SpireClimbed(), 57, 125), dir, keys, 60, firstGame: true, 0, 0, 56, 126, level: 24);
                return;
            default:
                throw new ArgumentException($"no save {name}");
        }
    }
}
