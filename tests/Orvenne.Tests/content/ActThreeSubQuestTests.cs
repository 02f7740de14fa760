using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The sub quests the third act opens, taken and finished through their people map after map: the
/// progress reaches the quest table's clear condition, and the client hands over the table's rewards
/// once.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ActThreeSubQuestTests
{
    /// <summary>
    /// <paramref name="talks"/> are map:slot pairs: the client first (who is told yes), then the people
    /// and things on the way, the last the one who gives the reward.
    /// </summary>
    [Theory]
    [InlineData(32, 68, "7:8", "34:17", "7:8")]                 // Fabled Lapis: the jeweller, the lapis in the brand cave's grotto
    [InlineData(33, 68, "7:9", "7:10", "33:28", "7:9")]         // Light to Darkened Eyes: the old woman, the herbalist, the lodge's herb
    [InlineData(34, 72, "8:8", "8:9", "8:10", "8:8")]           // Between Ocean and Sky: the sailor, the keeper, the letter
    [InlineData(18, 72, "8:11", "8:12", "8:13", "8:11")]        // Stolen Gemstones: the jeweller, the girl who saw, the thief
    [InlineData(3, 72, "1:31", "1:32", "1:31", "1:31")]         // Even Sisters Don't Connect: the older sister, the younger, the older runs to her
    [InlineData(24, 92, "9:9", "9:15", "9:9")]                  // A Demanding Letter: the old man, the old woman who wrote
    [InlineData(20, 92, "9:8", "9:17", "9:13", "9:14", "9:8")]  // Non-Indigenous Flowers: the florist, the flowers, the boy, the traveller
    [InlineData(25, 92, "9:24", "4:25", "4:24")]                // To Cooler Places: the old man in the heat, his daughter in Nolthia, he pays
    public void A_sub_quest_is_finished_through_its_people_with_the_tables_rewards(int quest, int story, params string[] talks)
    {
        var (_, flags) = ActThreeMapTests.States.Last(s => s.Story == story);
        var steps = talks.Select(t => t.Split(':')).Select(p => (Map: int.Parse(p[0]), Slot: int.Parse(p[1]))).ToArray();
        var r = Enter(steps[0].Map, before: a => { ActThreeMapTests.State(a, story, flags); a.scr_hensu[95] = 1; if (quest == 25) a.scr_hensu[109] = 1; });
        var g = r.G;
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[g.GetSubQuestNo(r.App, quest) - 1];
        Assert.Equal(60 + quest, clear[0, 1]);
        Assert.Equal(0, r.F[400 + quest]);
        r.Talk(steps[0].Slot, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + quest], (int)r.V[60 + quest]));
        var items = new Dictionary<int, int>();
        int gold = 0;
        for (int i = 1; i < steps.Length; i++)
        {
            if (steps[i].Map != steps[i - 1].Map) r = Enter(steps[i].Map, before: r.Carry());
            else r.Remake();
            Assert.True(r.Alive(steps[i].Slot), $"map {steps[i].Map} slot {steps[i].Slot} is not there");
            if (i == steps.Length - 1)
            {
                Assert.True(r.V[60 + quest] >= clear[0, 2], "the clear condition does not hold");
                Assert.Equal(2, r.F[400 + quest]);
                gold = r.Gold;
                for (int k = 0; k < 2; k++)
                    if (g.GetSubQuestRewardItem(r.App, quest, k) is >= 0 and var item) items[item] = r.Held(item);
            }
            r.Talk(steps[i].Slot);
        }
        Assert.Equal(3, r.F[400 + quest]);
        for (int k = 0; k < 2; k++)
        {
            int item = g.GetSubQuestRewardItem(r.App, quest, k), num = g.GetSubQuestRewardNum(r.App, quest, k);
            if (item == -1) continue;
            if (item >= 0) Assert.Equal(items[item] + num, r.Held(item));
            else Assert.Equal(gold - item, r.Gold);
        }
        // Once done, the client says the plain line and gives nothing more.
        int after = r.Gold;
        r.Talk(steps[^1].Slot);
        Assert.Equal((3, after), ((int)r.F[400 + quest], r.Gold));
    }

    /// <summary>
    /// "To Cooler Places" waits for variable 109: before it the old man in the heat only grumbles and
    /// nothing is taken; once he has come north he and his daughter can be walked up to in Nolthia.
    /// </summary>
    [Fact]
    public void The_old_man_asks_to_be_taken_north_only_once_its_opening_holds()
    {
        var (_, flags) = ActThreeMapTests.States.Last(s => s.Story == 92);
        var r = Enter(9, before: a => ActThreeMapTests.State(a, 92, flags));
        Assert.True(r.Alive(24));
        r.Talk(24, choice: 0);
        Assert.Equal((0, 0), ((int)r.F[425], (int)r.V[85]));
        // Once he has come north, he and his daughter stand in her home, walked up to from the town's gate.
        var north = Enter(4, before: a => { ActThreeMapTests.State(a, 92, flags); a.scr_hensu[85] = 1; }, withMap: true);
        ChapterChecks.WalkedUpTo(north, 4, 21, 49, [24, 25], "the old man come north");
    }
}
