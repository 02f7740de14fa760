/*
 * Plays one quest through a single run of the map, where each talk depends on the flag and counter
 * left by the talks before it, so their order matters. The flag climbs from 0 through 1 and 2 to
 * 3, while a separate run at an earlier story step shows the offer missing.
 */
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Celoop's sub quest "To Wake a Sleeping Girl" (quest 73): open from the ship to Linbaught on, the
/// young woman's offer, the music box from the dock worker (the table's clear condition) and the
/// table's reward, given once.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class CeloopSubQuestTests
{
    private const int Town = 2, Sister = 16, Docker = 17, Girl = 73, CoastStage = 8;

    private static ChapterRun Celoop(int story, bool japanese, int coast) => Enter(Town, japanese, a =>
    {
        ChapterTwoMapTests.State(a, story, 5, 3);
        a.scr_hensu[CoastStage] = (short)coast;
    }, game: 2);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void To_wake_a_sleeping_girl_opens_with_the_ship_to_linbaught_and_gives_the_tables_reward(bool japanese)
    {
        Assert.DoesNotContain(Celoop(11, japanese, 2).Talk(Sister), m => m.Number == 330);
        var r = Celoop(12, japanese, 120);
        var g = r.G;
        // The quest's position counts from 1, hence the subtraction; row 0 names the watched
        // variable (60 + 73 = 133) in column 1 and the value it must reach in column 2.
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[g.GetSubQuestNo(r.App, Girl) - 1];
        Assert.Equal(60 + Girl, clear[0, 1]);
        Assert.DoesNotContain(r.Talk(Docker), m => m.Number == 331);
        // Choice 1 declines: the offer is spoken but flag 473 stays 0, so choice 0 can still
        // accept.
        Assert.Contains(r.Talk(Sister, choice: 1), m => m.Number == 330);
        Assert.Equal(0, (int)r.F[400 + Girl]);
        r.Talk(Sister, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + Girl], (int)r.V[60 + Girl]));
        Assert.DoesNotContain(r.Talk(Sister), m => m.Number == 332);
        Assert.Contains(r.Talk(Docker), m => m.Number == 331);
        Assert.True(r.V[60 + Girl] >= clear[0, 2], "the music box does not reach the clear condition");
        Assert.Equal(2, (int)r.F[400 + Girl]);
        int item = g.GetSubQuestRewardItem(r.App, Girl, 0), num = g.GetSubQuestRewardNum(r.App, Girl, 0);
        // Counted before the reward is handed over, so items already held don't upset the
        // comparison.
        int before = r.Held(item);
        Assert.Contains(r.Talk(Sister), m => m.Number == 332);
        Assert.Equal((3, before + num), ((int)r.F[400 + Girl], r.Held(item)));
        Assert.DoesNotContain(r.Talk(Sister), m => m.Number == 332);
        Assert.DoesNotContain(r.Talk(Docker), m => m.Number == 331);
    }
}
