using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

/// <summary>
/// The recorded key runs of scripts/runs, played headless as the README plays them in the window: a
/// seeded run with given keys takes the same course whatever the data folder already holds.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class RecordedRunTests
{
    private static string Keys(string run) =>
        File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "scripts", "runs", run + ".keys")).Trim();

    /// <summary>Plays a run on the data folder and returns its field log.</summary>
    private static List<string> Play(string run, string lang, int frames, string dataDir)
    {
        var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(Keys(run)) };
        using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = lang; o.DataDir = dataDir; });
        var log = new List<string>();
        (bool, int, int, int) place = (false, -1, -1, -1);
        int phase = -1;
        for (int i = 0; i < frames; i++)
        {
            h.RunFrames();
            var app = host.Core?.gameLibWork;
            if (app != null) log.AddRange(FieldLog.Lines(app, ref place, ref phase));
        }
        return log;
    }

    [Fact]
    public void The_second_chapter_run_takes_one_course_on_a_fresh_folder_and_on_one_left_by_the_first()
    {
        string fresh = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        string used = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var alone = Play("chapter2-to-nolthia", "ja", 10_100, fresh);
            Play("chapter1-to-heim", "en", 8_460, used);
            var after = Play("chapter2-to-nolthia", "ja", 10_100, used);
            Assert.Equal(alone, after);
            // The run reaches Nolthia (map 1 of the second game).
            Assert.Contains(alone, l => l.StartsWith("field: game 2 map 1 ", StringComparison.Ordinal));
        }
        finally
        {
            foreach (string d in new[] { fresh, used })
                if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }
}
