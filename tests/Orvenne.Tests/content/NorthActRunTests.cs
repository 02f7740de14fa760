using Orvenne.Tests.TestSupport;
using Orvenne.Script;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key runs of the first game's act from "The Tower of Espers - 2" to "Omega Energi ",
/// each played headless from its quick save (title, Continue) as docs/recorded-runs.md plays them in
/// the window, each to where the next one's save takes the story up: the tower's top and the Espers'
/// gift; the airship boarded, flown north and set down by the pass; the pass's warden; the fortress's
/// Rosenkreutz; the castle's guardian; the Omega Tower's warden and conduit, out to the act's end.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class NorthActRunTests
{
    private static (List<string> Log, gameSystem.GameLib App) Play(string run, string save, int frames)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            NorthActSaves.Write(save, dir);
            return RecordedRunTests.PlayWithState(run, "en", frames, dir);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static string LastCell(List<string> log) => log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal));

    [Theory]
    [InlineData("chapter1-tower2", "tower2", "field: game 1 map 0 cell 120,205", 140, 53, 166)]
    [InlineData("chapter1-airship", "wings", "field: game 1 map 16 cell 50,97", 144, 54, 0)]
    [InlineData("chapter1-pass", "pass", "field: game 1 map 0 cell 107,49", 148, 55, 167)]
    [InlineData("chapter1-fortress", "fortress", "field: game 1 map 39 cell 56,64", 152, 56, 168)]
    [InlineData("chapter1-castle", "castle", "field: game 1 map 10 cell 50,12", 156, 57, 169)]
    [InlineData("chapter1-omega", "omega", "field: game 1 map 0 cell 198,26", 164, 60, 171)]
    public void Each_run_plays_its_part_of_the_act_from_its_save(string run, string save, string end, int story, int hint, int boss)
    {
        var (log, a) = Play(run, save, RecordedRuns.Frames(run));
        if (boss > 0) Assert.Contains($"field: encounter group {boss}", log);
        Assert.StartsWith(end, LastCell(log));
        Assert.Equal((story, hint), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_hensu[259]));
        if (run == "chapter1-omega") Assert.Contains("field: encounter group 170", log);
        PlayedChain.AssertPartyOf(a, 1, PlayedChain.First.Links.Single(l => l.Run == run).To!);
    }
}
