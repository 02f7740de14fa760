using Orvenne.Field;
using Orvenne.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Script;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key runs of the first game's last act, each played headless from its quick save
/// (title, Continue) as the README plays it in the window: the Austral Tower's guardian and 1024,
/// Vanessa's word at her laboratory, Maxim's Castle's guards down to the under-floor; the under-floor's wardens and the talks
/// before the last gate leave "Showdown with Maxim" begun in the chamber; Maxim's run meets his three
/// battles and ends in the ending, past its credits, at the completed-game save.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LastActRunTests
{
    private static (List<string> Log, gameSystem.GameLib App) Play(string run, string save, int frames, Action<gameSystem>? atEnd = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            LastActSaves.Write(save, dir);
            return RecordedRunTests.PlayWithState(run, "en", frames, dir, atEnd);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_austral_run_beats_the_guardian_and_1024()
    {
        var (log, a) = Play("chapter1-austral", "austral-mark", RecordedRuns.Frames("chapter1-austral"));
        PlayedChain.AssertPartyOf(a, 1, "lab-return");
        Assert.Contains("field: encounter group 172", log);
        Assert.Contains("field: encounter group 181", log);
        Assert.Equal((172, 2, 1, 63), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[455], (int)a.scr_flg[456], (int)a.scr_hensu[259]));
    }

    [Fact]
    public void The_lab_run_hears_Vanessa_out()
    {
        var (_, a) = Play("chapter1-lab3", "lab-return", RecordedRuns.Frames("chapter1-lab3"));
        PlayedChain.AssertPartyOf(a, 1, "lab-forge");
        Assert.Equal((176, 1, 2, 1), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[82], (int)a.scr_flg[456], (int)a.scr_flg[484]));
    }

    [Fact]
    public void The_legend_run_brings_the_first_stone_and_takes_the_holy_sword()
    {
        var (_, a) = Play("chapter1-legend1", "lab-forge", RecordedRuns.Frames("chapter1-legend1"));
        // "Legendary Weapons - 1" done with its reward; the second asked.
        Assert.Equal((3, 3, 1, 1), ((int)a.scr_flg[461], (int)a.scr_hensu[121], (int)a.scr_flg[462], (int)a.scr_hensu[122]));
        Assert.Equal(1, (int)a.scr_flg[135]);
    }

    [Fact]
    public void The_castle_run_goes_down_to_the_under_floor()
    {
        var (log, a) = Play("chapter1-maxims-castle", "castle-mark", RecordedRuns.Frames("chapter1-maxims-castle"));
        PlayedChain.AssertPartyOf(a, 1, "under-floor");
        Assert.Contains("field: encounter group 177", log);
        Assert.Contains("field: encounter group 178", log);
        Assert.StartsWith("field: game 1 map 30 cell 8,18", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((2, 69), ((int)a.scr_hensu[144], (int)a.scr_hensu[259]));
    }

    [Fact]
    public void The_under_floor_run_opens_the_last_gate()
    {
        var (log, a) = Play("chapter1-under-floor", "under-floor", RecordedRuns.Frames("chapter1-under-floor"));
        PlayedChain.AssertPartyOf(a, 1, "last-gate");
        Assert.Contains("field: encounter group 179", log);
        Assert.Contains("field: encounter group 180", log);
        Assert.StartsWith("field: game 1 map 30 cell 72,23", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((184, 1, 76), ((int)a.scr_hensu[ScrVar.StoryStep], (int)a.scr_flg[457], (int)a.scr_hensu[259]));
    }

    [Fact]
    public void Maxims_run_wins_his_three_battles_and_rolls_the_credits()
    {
        var (log, a) = Play("chapter1-maxim", "last-gate", RecordedRuns.Frames("chapter1-maxim"));
        foreach (int group in new[] { 182, 183, 184 }) Assert.Contains($"field: encounter group {group}", log);
        Assert.Equal(gameSystem.PHA_CLEAR_MESSAGE, a.gamPha);
        Assert.True(a.pro_str_idx > 100, $"the credits stopped at line {a.pro_str_idx}");
        Assert.Equal((1, 1), ((int)a.mem_hensu[ScrVar.CompletedGame], (int)a.mem_hensu[ScrVar.CarriedA]));
    }

    [Fact]
    public void The_ending_run_saves_the_completed_game_and_the_second_game_carries_it_over()
    {
        // Maxim's run, then the text pages, the completed-game save in slot 1, the title and New Game
        // of the second game with "Carry Over I".
        Orvenne.Menu.savelaod_inf.SaveLoadDat? slot = null;
        string place = "";
        var (log, a) = Play("chapter1-ending", "last-gate", RecordedRuns.Frames("chapter1-ending"), core =>
        {
            slot = core.SaveLoadSummary(core.gameLibWork, 0);
            place = core.GetSavePlaceName(core.gameLibWork, 0);
        });
        Assert.Equal(gameSystem.PHA_FIELD, a.gamPha);
        // The save screen tells of the completed save in slot 1: its place after the marker in the row, and in the
        // detail the quest it resumes, "Showdown with Maxim" (57), in progress again (the names are seen in the window).
        Assert.Equal(("◆ " + place, Orvenne.QUESTDATA.Q_ORVEN1.e_quest_name_tbl[57]), (slot!.map_name, slot.quest_text));
        Assert.NotEqual(Orvenne.GTEXT1.TEXT1.no[4178], slot.quest_setumei);
        Assert.False(a.orven1_flg);
        Assert.Contains(log, l => l.StartsWith("field: game 2 map 28", StringComparison.Ordinal));
        // The first game's completed state is kept beside the new one; the shared value came along.
        Assert.Equal((184, 1, 1), ((int)a.scr_hensu_temp[ScrVar.StoryStep], (int)a.scr_hensu_temp[ScrVar.CompletedGame], (int)a.scr_hensu[ScrVar.CarriedA]));
    }

    /// <summary>
    /// The completed game's save, as the ending leaves it for the player: Continue resumes in the chamber's south with
    /// the game completed, Maxim at his place to fight again, "Showdown with Maxim" the quest the slot names, and the
    /// party the played chain brings to his first words (levels, gear, arts, bag and gold).
    /// </summary>
    [Fact]
    public void The_completed_save_resumes_before_Maxim_with_the_party_of_the_chains_end()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            LastActSaves.Write(LastActSaves.Completed, dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse("320:Down,360:Down,380:Enter") };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; });
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900));
            h.RunFrames(30);
            var core = host.Core!;
            var a = core.gameLibWork;
            Assert.True(a.orven1_flg);
            Assert.Equal((30, 77, 23, 1), ((int)a.scr_hensu[ScrVar.Map], a.Field.gchr_x[0] / 60, a.Field.gchr_y[0] / 60, (int)a.scr_hensu[ScrVar.CompletedGame]));
            Assert.True(a.Field.gchr_flg[12].Lives(), "Maxim is not at his place");
            Assert.Equal(57, core.get_now_quest(a, a.scr_flg, 0));
            PlayedChain.AssertPartyOf(a, 1, "last-gate");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
