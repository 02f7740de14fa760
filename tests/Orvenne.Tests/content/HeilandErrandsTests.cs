using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Heiland's first two sub quests played through the real script engine in both languages: "Trading
/// Cards" (the boy by the well, from the start; the girl by the chapel gives the two cards he lacks
/// only once he has asked) and "Lost Seed Bag" (the farmer's wife, once Shion travels with Ash; her
/// bag lies by the south gate only while she waits for it), each with the quest tables' reward.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class HeilandErrandsTests
{
    private const int Heiland = 1, Boy = 33, Girl = 34, Wife = 35, Bag = 36;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cards_and_the_seed_bag_are_found_through_their_people(bool japanese)
    {
        var r = Enter(Heiland, japanese, before: a => (a.scr_hensu[Story], a.scr_hensu[Scenario]) = (2, 8), withMap: true);
        ChapterChecks.WalkedUpTo(r, Heiland, 23, 50, [Boy, Girl, Wife], "Shion with Ash");
        Assert.False(r.Alive(Bag));

        // "Trading Cards": the girl keeps her doubles until the boy has asked.
        Assert.Equal([324], r.Talk(Girl).Select(m => m.Number));
        Assert.Contains(r.Talk(Boy, choice: 0), m => m.Number == 320);
        Assert.Equal((1, 1), ((int)r.F[414], (int)r.V[74]));
        Assert.Equal([321], r.Talk(Boy).Select(m => m.Number));
        Assert.Equal([325], r.Talk(Girl).Select(m => m.Number));
        Assert.Equal([324], r.Talk(Girl).Select(m => m.Number));
        Assert.Equal((1, 1), (r.Held(277), r.Held(278)));
        Assert.Equal([322], r.Talk(Boy).Select(m => m.Number));
        Assert.Equal((3, 2, 1, 0, 0), ((int)r.F[414], (int)r.V[74], r.Held(269), r.Held(277), r.Held(278)));
        Assert.True(r.G.GetSubQuestValue(r.App, Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[r.G.GetSubQuestNo(r.App, 14) - 1]));

        // "Lost Seed Bag": the bag by the south gate, then the wife's reward.
        Assert.Contains(r.Talk(Wife, choice: 0), m => m.Number == 330);
        Assert.Equal((1, 1), ((int)r.F[401], (int)r.V[61]));
        r.Remake();
        ChapterChecks.WalkedUpTo(r, Heiland, 23, 50, [Bag], "the bag asked for");
        Assert.Equal([331], r.Talk(Wife).Select(m => m.Number));
        Assert.Equal([334], r.Talk(Bag).Select(m => m.Number));
        Assert.Equal((2, 2), ((int)r.F[401], (int)r.V[61]));
        r.Remake();
        Assert.False(r.Alive(Bag));
        var (gold, elixirs) = (r.Gold, r.Held(15));
        Assert.Equal([332], r.Talk(Wife).Select(m => m.Number));
        Assert.Equal((3, gold + 500, elixirs + 1), ((int)r.F[401], r.Gold, r.Held(15)));
        Assert.Equal([333], r.Talk(Wife).Select(m => m.Number));
    }

    /// <summary>The farmer's wife comes out only once Shion travels with Ash (scenario mark 8).</summary>
    [Fact]
    public void The_farmers_wife_waits_for_the_escort()
    {
        var r = Enter(Heiland, before: a => (a.scr_hensu[Story], a.scr_hensu[Scenario]) = (1, 1));
        Assert.False(r.Alive(Wife));
        Assert.True(r.Alive(Boy));
    }
}
