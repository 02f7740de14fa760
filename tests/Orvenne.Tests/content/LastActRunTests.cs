using Orvenne.Script;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key runs of the first game's last act, each played headless from its quick save
/// (title, Continue) as the README plays it in the window: the under-floor's wardens and the talks
/// before the last gate leave "Showdown with Maxim" begun in the chamber; Maxim's run meets his three
/// battles and ends in the ending, past its credits, at the completed-game save.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LastActRunTests
{
    private static (List<string> Log, gameSystem.GameLib App) Play(string run, string save, int frames)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            LastActSaves.Write(save, dir);
            return RecordedRunTests.PlayWithState(run, "en", frames, dir);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_under_floor_run_opens_the_last_gate()
    {
        var (log, a) = Play("chapter1-under-floor", "under-floor", 7_617);
        Assert.Contains("field: encounter group 179", log);
        Assert.Contains("field: encounter group 180", log);
        Assert.StartsWith("field: game 1 map 30 cell 72,23", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((184, 1, 76), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[457], (int)a.scr_hensu[259]));
    }

    [Fact]
    public void Maxims_run_wins_his_three_battles_and_rolls_the_credits()
    {
        var (log, a) = Play("chapter1-maxim", "last-gate", 26_682);
        foreach (int group in new[] { 182, 183, 184 }) Assert.Contains($"field: encounter group {group}", log);
        Assert.Equal(gameSystem.PHA_CLEAR_MESSAGE, a.gamPha);
        Assert.True(a.pro_str_idx > 100, $"the credits stopped at line {a.pro_str_idx}");
        Assert.Equal((1, 1), ((int)a.mem_hensu[ScrVar.CompletedGame], (int)a.mem_hensu[ScrVar.CarriedA]));
    }
}
