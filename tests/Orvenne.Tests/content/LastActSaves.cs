using Orvenne.Script;

namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves in the first game's last act, in the under-floor of Maxim's Castle, for the recorded key
/// runs that go on from them (title, Continue): the act as the story leaves it there (every story quest
/// before "Resolution" finished, the six companions together), the party at the level a player has
/// who fights the way down.
/// </summary>
public static class LastActSaves
{
    /// <summary>The saves by name.</summary>
    public static readonly string[] Names = ["under-floor", "last-gate"];

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        const string Title = "320:Enter,500:Enter,600:Enter,720:Enter";
        var r = EspersActSaves.At(30, 54);
        switch (name)
        {
            case "under-floor":
                // At the stair's foot, the under-floor reached.
                QuickSaveWriter.Write(r, dir, Title, 60, firstGame: true, 30, 30, 8, 18, level: 60);
                return;
            case "last-gate":
                // Before the open last gate: both wardens beaten, every companion talked to, "Showdown with Maxim" begun.
                r.V[144] = 4;
                (r.F[484], r.F[485], r.F[457]) = (2, 2, 1);
                (r.V[ChapterRun.Story], r.V[ChapterRun.Scenario], r.V[ChapterRun.HintRow]) = (184, 855, 76);
                foreach (int f in new[] { 146, 147, 148, 149, 222 }) r.F[f] = 1;
                QuickSaveWriter.Write(r, dir, Title, 60, firstGame: true, 30, 30, 70, 23, level: 62);
                return;
            default:
                throw new ArgumentException($"no save {name}");
        }
    }
}

/// <summary>
/// Writes a save of <see cref="LastActSaves"/> for a player or the run recorder:
/// ORVENNE_LAST_SAVE=NAME:DIR runs it (does nothing without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LastActSaveWriter
{
    [Fact]
    public void Writes_the_save_asked_for()
    {
        string ask = Environment.GetEnvironmentVariable("ORVENNE_LAST_SAVE") ?? "";
        int colon = ask.IndexOf(':');
        if (colon < 0) return;
        LastActSaves.Write(ask[..colon], ask[(colon + 1)..]);
    }
}
