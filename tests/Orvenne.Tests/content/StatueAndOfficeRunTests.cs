using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key runs of the Neige Tunnel's lure statue and of the arena and the Infinite in Nolthia's
/// guild office, played headless from their quick saves (title, Continue) as docs/recorded-runs.md plays
/// them in the window.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class StatueAndOfficeRunTests
{
    private static (List<string> Log, gameSystem.GameLib App) Play(string run, int frames, Action<string, string> write, string save)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            write(save, dir);
            return RecordedRunTests.PlayWithState(run, "en", frames, dir);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static string LastPlace(List<string> log) => log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal));

    private static List<int> Groups(List<string> log) =>
        log.Where(l => l.StartsWith("field: encounter group ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[3])).ToList();

    /// <summary>
    /// The statue's screen by keys: its gauge filled (all five rates open), the rate one higher than the
    /// save's Normal, "Instant Battle!" and its battle (group 300 hands over one of the tunnel's groups),
    /// and the visit ended with the party free beside the statue.
    /// </summary>
    [Fact]
    public void The_statue_run_sets_the_rate_and_fights_the_battle_it_calls()
    {
        var (log, a) = Play("chapter2-lure-statue", RecordedRuns.Frames("chapter2-lure-statue"), ThirdActSaves.Write, "tunnel-statue");
        Assert.Equal([300], Groups(log));
        Assert.StartsWith("field: game 2 map 24 cell 9,45 ", LastPlace(log));
        const int area = 1;
        Assert.Equal((3, gameSystem.MAYOSE_GAUGE_FULL), ((int)a.scr_hensu[gameSystem.MAYOSE_LV_VAR + area], (int)a.scr_hensu[gameSystem.MAYOSE_GAUGE_VAR + area]));
        int[] groups = [.. GDAT.map_monster_group_tbl.Row(25), .. GDAT.map_monster_group_tbl.Row(26)];
        Assert.Contains(a.scr_hensu[ScrVar.LureGroup], groups);
        Assert.Equal((0, 0), ((int)a.scr_flg[ScrFlg.LureBattle], (int)a.scr_hensu[ScrVar.MessageGame]));
        Assert.Equal(gameSystem.PHA_FIELD, a.gamPha);
    }

    /// <summary>
    /// The arena's guide, cup 0 "Easy" chosen on the cup screen by keys and its fee paid: the run of its
    /// three teams (groups 200-202) begun from the field, the first two beaten, the third on as the run ends.
    /// </summary>
    [Fact]
    public void The_arena_run_chooses_cup_0_easy_and_beats_its_first_two_teams()
    {
        var (log, a) = Play("chapter2-arena", RecordedRuns.Frames("chapter2-arena"), FourthActSaves.Write, "nolthia-office");
        Assert.Equal([200], Groups(log));
        Assert.StartsWith("field: game 2 map 1 cell 79,5 ", LastPlace(log));
        Assert.Equal((2, 0, 202), ((int)a.scr_flg[ScrFlg.Arena], (int)a.scr_hensu[ScrVar.ArenaLeague], (int)a.scr_hensu[ScrVar.BattleGroup]));
        Assert.Equal(gameSystem.PHA_BTL_MAIN, a.gamPha);
    }

    /// <summary>
    /// "Take the challenge" at the Infinite's counter: the battle of group 237, a damage total kept as the
    /// best (the save has none), her words after it told with the totals, the party free below her.
    /// </summary>
    [Fact]
    public void The_infinite_run_takes_the_challenge_and_keeps_its_total()
    {
        var (log, a) = Play("chapter2-infinite", RecordedRuns.Frames("chapter2-infinite"), FourthActSaves.Write, "nolthia-office");
        Assert.Equal([237], Groups(log));
        Assert.StartsWith("field: game 2 map 1 cell 81,5 ", LastPlace(log));
        Assert.True(gameSystem.slong_get(a.scr_hensu, BattleSystem.REC_DAMAGE_CHALLENGE) > 0, "no damage total was kept");
        Assert.Equal((0, 0), (a.scr_flg[ScrFlg.DamageBestInMessage], a.scr_flg[gameSystem.DAMAGE_TOTAL_IN_MESSAGE_FLAG]));
        Assert.Equal(gameSystem.PHA_FIELD, a.gamPha);
    }
}
