using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Town of Centaurius (map 8): the guild's ship lands the party at its pier after
/// the hooded man; the old smith's word ends "The Town of Centaurius" and sends the party on to Fohlen;
/// its sub quests "Potter's Clay" and "Track Down a Kidnapper", its inn and shops.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class CentauriusTests
{
    private const int Innkeeper = 4, Smith = 8, Potter = 9, Mother = 10, Captain = 11, Kidnapper = 12, GirlTaken = 13, GirlHome = 14, Clay = 15, Docker = 16;
    private static readonly (int X, int Y) Mark = (106, 124);

    public static TheoryData<int> Stories => new() { 30, 31, 33, 36 };

    /// <summary>The town and its rooms: the hero is made, the warps and everyone stand on walkable cells, the areas are closed but for their warps, the boxes stand on walkable cells and everyone is reached from the pier; the exit table's cell is walkable.</summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void The_town_its_warps_its_people_and_its_boxes(int story)
    {
        var r = At(Centaurius, story);
        string state = $"story {story}";
        ChapterChecks.HeroMade(r, Centaurius, state);
        ChapterChecks.PeopleTakeACell(r, Centaurius, state);
        var world = At(0, story);
        int warps = ChapterChecks.WarpsAndPeople(r, Centaurius, state, m => m == 0 ? world : At(m, story));
        Assert.True(warps >= 17, $"only {warps} warps");
        ChapterChecks.AreasClosed(At(Centaurius, story, settle: false), Centaurius, 9);
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).ToList();
        Assert.Equal(5, boxes.Count);
        ChapterChecks.WalkedUpTo(r, Centaurius, 4, 22, [Innkeeper, 5, 6, 7, Smith, Potter, Mother, Captain, Docker, 17, 18, 19, 20, 21, 22, .. boxes], state);
        short[] exit = r.G.map_escape_tbl[7][0]; // the exit table's row of Centaurius
        Assert.Equal(Centaurius, exit[0]);
        Assert.True(r.Walkable(exit[1], exit[2]));
    }

    /// <summary>
    /// The ship's landing at the pier (story step 30, from the tunnel's cove) is told once; the gate
    /// opens on the world map from then; the smith's word ends "The Town of Centaurius" (story 31,
    /// hint row 35, "The Town of Fohlen" current); from then the captain sails to Fohlen; in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_smith_knows_the_sword_and_sends_the_party_to_fohlen(bool japanese)
    {
        Assert.DoesNotContain(At(0, 29, japanese).Warps(), w => w.Map == Centaurius * 4);
        Assert.Contains(At(0, 30, japanese).Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (Mark.X, Mark.Y, 24, 34, Centaurius * 4, Centaurius + 1, 8));
        var town = At(Centaurius, 30, japanese, a => a.scr_hensu[60 + 29] = 1);
        Assert.Equal([1], town.Entry.Select(m => m.Number));
        Assert.Empty(Enter(Centaurius, japanese, town.Carry(), withMap: true, game: 2).Entry);
        Assert.Equal([502], town.Talk(Captain, choice: 1).Select(m => m.Number));
        var word = town.Talk(Smith);
        Assert.Equal([100], word.Select(m => m.Number));
        Assert.Equal((2, 1, 31, 35, 30, 3), (town.F[429], town.F[430], town.V[Story], town.V[HintRow], town.Quest, town.V[60 + 29]));
        Assert.Equal([1081], town.Talk(Smith).Select(m => m.Number));
        var sail = At(Centaurius, 31, japanese).Talk(Captain, choice: 1);
        Assert.Equal([503, 533], sail.Select(m => m.Number));
        Assert.Contains("%t(X4,Y26,0x24,R)%", sail[^1].Text);
    }

    /// <summary>
    /// Centaurius's two sub quests, open from the first arrival: taken at their clients, their task
    /// done where it lies (the clay bank; the kidnapper in the warehouse, whom the dock worker saw go
    /// in, beaten with his beasts, the girl home), cleared at the client (the tables' clear
    /// conditions) and their rewards (the Flower Pot, 20,000 G) received through the quest rewards'
    /// rules, once; in both languages.
    /// </summary>
    [Theory]
    [InlineData(71, Potter, Clay, 20, false)]
    [InlineData(78, Mother, Kidnapper, 20, true)]
    public void Centauriuss_sub_quests_are_taken_done_cleared_and_rewarded(int quest, int client, int task, int done, bool japanese)
    {
        var r = At(Centaurius, 31, japanese);
        var g = r.G;
        int position = g.GetSubQuestNo(r.App, quest) - 1;
        Assert.Equal((60 + quest, done), (Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[position][0, 1], (int)Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[position][0, 2]));
        Assert.False(r.Alive(task));
        r.Talk(client, choice: 1);
        Assert.Equal(0, (int)r.F[400 + quest]);
        r.Talk(client, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + quest], (int)r.V[60 + quest]));
        Assert.True(r.Alive(task), $"slot {task} is not there for quest {quest}");
        if (quest == 78)
        {
            Assert.Equal([314], r.Talk(Docker).Select(m => m.Number));
            Assert.True(r.Alive(GirlTaken) && !r.Alive(GirlHome));
            r.Talk(client);
            Assert.Equal(1, (int)r.F[400 + quest]);
        }
        var said = r.Talk(task);
        if (quest == 78)
        {
            Assert.Contains(@"\G(G=0,P=84)\K", said[0].Text);
            Assert.Equal([84], r.Battles);
            Assert.True(!r.Alive(GirlTaken) && r.Alive(GirlHome) && !r.Alive(Kidnapper));
        }
        else Assert.Equal(done, (int)r.V[60 + quest]);
        Assert.False(r.Alive(task));
        Assert.Equal(1, (int)r.F[400 + quest]);
        r.Talk(client);
        Assert.Equal((2, done), ((int)r.F[400 + quest], (int)r.V[60 + quest]));
        int item = g.GetSubQuestRewardItem(r.App, quest, 0), num = g.GetSubQuestRewardNum(r.App, quest, 0);
        int gold = r.Gold, held = item >= 0 ? r.Held(item) : 0;
        Assert.NotEmpty(g.RecieveSetQuestItem(r.App, position, 1, false, false));
        Assert.Equal(3, (int)r.F[400 + quest]);
        if (item < 0) Assert.Equal(gold - item, r.Gold);
        else Assert.Equal(held + num, r.Held(item));
        Assert.Empty(g.RecieveSetQuestItem(r.App, position, 1, false, false));
    }

    /// <summary>Everyone in Centaurius has words of their own in every phase.</summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    [InlineData(36, false)]
    public void Everyone_in_centaurius_has_words_of_their_own(int story, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => At(Centaurius, story, japanese), Centaurius, $"story {story}", [Innkeeper, Captain]);
        Assert.True(met >= 13, $"Centaurius: only {met} people to talk to");
    }

    [Fact]
    public void The_inn_heals_and_the_clerks_open_their_shops()
    {
        ChapterChecks.InnHealsForItsPrice(() => At(Centaurius, 31), Innkeeper, 32);
        foreach (var (clerk, shop, goods) in new[] { (5, 8, 0), (6, 37, 1), (7, 42, 2) })
        {
            var r = At(Centaurius, 31);
            r.Talk(clerk);
            Assert.Equal((goods, shop), ((int)r.V[464], r.App.Field.makParDat[0]));
        }
    }
}
