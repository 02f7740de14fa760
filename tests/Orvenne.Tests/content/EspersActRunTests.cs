using Orvenne.Tests.TestSupport;
using Orvenne.Script;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key runs of the act of the six shrines, each played headless from its quick save
/// (title, Continue) as docs/recorded-runs.md plays it in the window: it meets its trial, ends on the map the
/// page names and leaves the story where the next run's save takes it up.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EspersActRunTests
{
    public static TheoryData<string, string, int, int, int, int> Runs => new()
    {
        // run, save, the trial met (0 none), the last map, the story step at the end, the quest in progress
        { "chapter1-esper-scholar", "linbaught-morning", 0, 0, 108, 41 },
        { "chapter1-lab-notes", "lab-mark", 0, 17, 112, 40 },
        { "chapter1-water-shrine", "water-shore", 158, 0, 116, 43 },
        { "chapter1-wind-shrine", "wind-shore", 159, 0, 120, 44 },
        { "chapter1-earth-shrine", "earth-shore", 160, 0, 124, 45 },
        { "chapter1-fire-shrine", "fire-shore", 161, 0, 128, 46 },
        { "chapter1-dark-shrine", "dark-shore", 162, 0, 132, 47 },
        { "chapter1-light-shrine", "light-shore", 163, 0, 140, 48 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_plays_from_its_save_to_the_next(string run, string save, int trial, int lastMap, int story, int quest)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            EspersActSaves.Write(save, dir);
            var (log, a) = RecordedRunTests.PlayWithState(run, "en", RecordedRuns.Frames(run), dir);
            if (trial != 0) Assert.Contains($"field: encounter group {trial}", log);
            if (run == "chapter1-light-shrine") Assert.Contains("field: encounter group 164", log);
            Assert.StartsWith($"field: game 1 map {lastMap} ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            Assert.Equal(story, a.scr_hensu[ScrVar.StoryStep]);
            Assert.Equal(1, a.scr_flg[400 + quest]);
            PlayedChain.AssertPartyOf(a, 1, PlayedChain.First.Links.Single(l => l.Run == run).To!);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
