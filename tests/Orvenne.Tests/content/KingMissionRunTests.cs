using Orvenne.QUESTDATA;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key run of the guild's King rank, played headless from its quick save (title,
/// Continue) as the README plays it in the window, in either language: "Take Back a Home!" taken at the board, the
/// airship to Fohlen and back, the witches beaten in the vintner's house and the mission reported.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KingMissionRunTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_king_mission_run_takes_does_and_reports_take_back_a_home(string lang)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            GuildMissionSaves.Write("guild-king", dir);
            var (log, a) = RecordedRunTests.PlayWithState("chapter2-king-mission", lang, RecordedRuns.Frames("chapter2-king-mission"), dir);
            Assert.Contains("field: encounter group 165", log);
            Assert.Contains(log, l => l.StartsWith("field: game 2 map 9 ", StringComparison.Ordinal));
            Assert.StartsWith("field: game 2 map 14 cell 19,7", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            int coins = (ushort)a.scr_hensu[1478] | a.scr_hensu[1479] << 16;
            Assert.Equal((2, -1, 6, 10), ((int)a.scr_flg[QDAT.MISSION_FLG + 32], (int)a.scr_hensu[235], (int)a.scr_hensu[237], coins));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The keeper run of "The Legendary Spear", from its quick save inside the Turbid Waterway's mouth: down to the
    /// lower channel and the Kraken's pool, its keeper (group 158) beaten and the spear (item 159) taken, the
    /// mission's task done.
    /// </summary>
    [Fact]
    public void The_keeper_run_beats_the_kraken_and_takes_the_spear()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            GuildMissionSaves.Write("king-waterway", dir);
            var (log, a) = RecordedRunTests.PlayWithState("chapter2-keeper-waterway", "en", RecordedRuns.Frames("chapter2-keeper-waterway"), dir);
            Assert.Contains("field: encounter group 158", log);
            Assert.StartsWith("field: game 2 map 36 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            Assert.Equal((34, 1), ((int)a.scr_hensu[235], (int)a.scr_hensu[236]));
            Assert.True(new gameSystem().item_get(a, 159, false) > 0, "the spear is not held");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
