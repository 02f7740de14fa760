using Orvenne.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>The quick saves the tests write play on from Continue as a player's own save would.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class QuickSaveWriterTests
{
    /// <summary>
    /// A save written from a story state played headless (which holds no encounter cycle) lets the party walk
    /// away from it: beside the Cave of Oblivion's lure statue, twelve cells east with no battle, where a spent
    /// cycle met one before the first cell was left.
    /// </summary>
    [Fact]
    public void Continue_from_a_written_save_walks_on_without_a_battle_at_the_first_steps()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            FourthActSaves.Write("oblivion-statue", dir);
            // Title, Continue (the third row), then east along the hall.
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse("320:Down,360:Down,380:Enter,500-1000:Right") };
            var log = new List<string>();
            using (var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; }))
            {
                (bool, int, int, int) place = (false, -1, -1, -1);
                int phase = -1;
                for (int i = 0; i < 1100; i++)
                {
                    h.RunFrames();
                    if (host.Core?.gameLibWork is { } app) log.AddRange(FieldLog.Lines(app, ref place, ref phase));
                }
            }
            Assert.DoesNotContain(log, l => l.StartsWith("field: encounter", StringComparison.Ordinal));
            Assert.Contains("field: game 2 map 23 cell 36,65 at 2160,3900", log);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
