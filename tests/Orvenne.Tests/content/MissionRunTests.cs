using Orvenne.QUESTDATA;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key runs of a mission of the guild's Pawn, Bishop and Queen ranks, played headless from their
/// quick saves (title, Continue): the mission taken from the board's list, its task fought where it lies and the
/// mission reported back at the board (its state finished, none under way, its coins paid).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MissionRunTests
{
    [Theory]
    [InlineData("chapter2-pawn-mission", "guild-pawn", 6, new[] { 4 }, "2")]
    [InlineData("chapter2-bishop-mission", "guild-bishop", 15, new[] { 15 }, "9")]
    [InlineData("chapter2-queen-mission", "guild-queen", 22, new[] { 13, 18 }, "9")]
    public void A_mission_run_takes_fights_and_reports_its_mission(string run, string save, int mission, int[] groups, string town)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            GuildMissionSaves.Write(save, dir);
            var (log, a) = RecordedRunTests.PlayWithState(run, "en", RecordedRuns.Frames(run), dir);
            var fixedFought = log.Where(l => l.StartsWith("field: encounter group ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[3])).ToList();
            foreach (int g in groups) Assert.Contains(g, fixedFought);
            Assert.Contains(log, l => l.StartsWith($"field: game 2 map {town} ", StringComparison.Ordinal));
            Assert.StartsWith("field: game 2 map 14 cell 19,7", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            int coins = (ushort)a.scr_hensu[1478] | a.scr_hensu[1479] << 16;
            bool endless = Array.IndexOf(QDAT.mission_endless_tbl, mission) >= 0;
            Assert.Equal((endless ? 3 : 2, -1), ((int)a.scr_flg[QDAT.MISSION_FLG + mission], (int)a.scr_hensu[235]));
            Assert.True(coins >= QDAT.mission_ginka_tbl[mission], $"coins {coins}: the mission's {QDAT.mission_ginka_tbl[mission]} not paid");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
