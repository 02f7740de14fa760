using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Town of Aureole (map 7): the first arrival, the three nights at the inn, the
/// harbour master's word and the guild's ship, the fisherman's word after the Dark Shrine; Aureole's
/// sub quests, inn and shops.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class AureoleTests
{
    private const int Innkeeper = 4, HarbourMaster = 7, Captain = 8, CharmSeller = 9, Hunter = 10, Angler = 13, Sailor = 14, Belle = 15, Owls = 21;
    private static readonly (int X, int Y) Mark = (17, 73);

    public static TheoryData<int> Stories => new() { 20, 21, 22, 24, 25, 26, 28, 29, 30 };

    /// <summary>The town and its rooms in every state of the act: the hero is made, the warps and everyone stand on walkable cells, the areas are closed but for their warps, the three boxes stand at their cells.</summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void The_town_its_warps_its_people_and_its_boxes(int story)
    {
        var r = At(Aureole, story);
        string state = $"story {story}";
        ChapterChecks.HeroMade(r, Aureole, state);
        ChapterChecks.PeopleTakeACell(r, Aureole, state);
        var world = At(0, story);
        int warps = ChapterChecks.WarpsAndPeople(r, Aureole, state, m => m == 0 ? world : At(m, story));
        Assert.True(warps >= 15, $"only {warps} warps");
        ChapterChecks.AreasClosed(At(Aureole, story, settle: false), Aureole, 8);
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).Select(r.Cell).ToList();
        Assert.Equal(3, boxes.Count);
        int[] people = story >= 25 ? [Innkeeper, 5, 6, HarbourMaster, Captain, CharmSeller, Hunter, 11, 12, Angler, Sailor, 16, 17, 18, 19, 20]
            : [Innkeeper, 5, 6, HarbourMaster, CharmSeller, Hunter, 11, 12, Angler, Sailor, 16, 17, 18, 19, 20];
        ChapterChecks.WalkedUpTo(r, Aureole, 46, 22, people, state);
    }

    /// <summary>
    /// The mark opens with the girl in Kashinew (story step 19); the first arrival ends "The Town of
    /// Aureole" once (story step 20, hint row 24, Aureole's stage 80); the first night ends "Over to
    /// the Inn" (21, hint row 25) and the harbour master's word "Down to the Harbor" (22, hint row 26:
    /// the Water Shrine's door opens); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrival_the_first_night_and_the_harbour_master_send_the_party_north(bool japanese)
    {
        Assert.DoesNotContain(At(0, 18, japanese).Warps(), w => w.Map == Aureole * 4);
        var world = At(0, 19, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (Mark.X, Mark.Y, 46, 22, Aureole * 4, Aureole + 1, 7));
        Assert.DoesNotContain(world.Warps(), w => w.Map == WaterShrine * 4);

        var town = Enter(Aureole, japanese, world.Carry(), withMap: true, game: 2);
        Assert.Equal([1], town.Entry.Select(m => m.Number));
        Assert.Equal((2, 1, 20, 24, 19, 80), (town.F[418], town.F[419], town.V[Story], town.V[HintRow], town.Quest, town.V[AureoleStage]));
        Assert.Empty(Enter(Aureole, japanese, town.Carry(), game: 2).Entry);

        Assert.DoesNotContain(town.Talk(HarbourMaster), m => m.Number == 210);
        Assert.Contains(town.Talk(Innkeeper), m => m.Number == 240);
        Assert.Equal((2, 1, 21, 25, 20), (town.F[419], town.F[420], town.V[Story], town.V[HintRow], town.Quest));
        Assert.Contains(town.Talk(HarbourMaster), m => m.Number == 210);
        Assert.Equal((2, 1, 22, 26, 21), (town.F[420], town.F[421], town.V[Story], town.V[HintRow], town.Quest));
        Assert.Contains(Enter(0, japanese, town.Carry(), withMap: true, game: 2).Warps(), w => (w.X, w.Y, w.Map) == (32, 20, WaterShrine * 4));
    }

    /// <summary>
    /// Back from the Water Shrine (story step 23) the arrival ends "The Town of Aureole - 2"; the
    /// second night and the guild's runner end "Over to the Inn - 2" (25) and bring the captain to the
    /// guild's pier, whose ship ends "Down to the Harbor - 2" (26: the guild's ship, variable 3 = 60, the
    /// Dark Shrine's landing in the ferry's rows); back from the Dark Shrine (27) the fisherman's word
    /// ends "The Town of Aureole - 3" and the third night "Over to the Inn - 3" (29: "The Neige
    /// Tunnel"); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_from_the_shrines_the_inn_the_guilds_ship_and_the_road_to_the_tunnel(bool japanese)
    {
        var town = At(Aureole, 23, japanese);
        Assert.Equal([2], town.Entry.Select(m => m.Number));
        Assert.Equal((2, 1, 24, 28), (town.F[422], town.F[423], town.V[Story], town.V[HintRow]));
        Assert.False(town.Alive(Captain));
        town.Talk(Innkeeper);
        Assert.Equal((2, 1, 25, 29), (town.F[423], town.F[424], town.V[Story], town.V[HintRow]));
        Assert.True(town.Alive(Captain));
        Assert.Contains(town.Talk(Captain), m => m.Number == 220);
        Assert.Equal((2, 1, 26, 30, 60), (town.F[424], town.F[425], town.V[Story], town.V[HintRow], town.V[SeaStage]));
        var rows = town.Talk(Captain, choice: 1);
        Assert.Contains(rows, m => m.Number == 500);
        Assert.DoesNotContain(rows, m => m.Number >= 530);

        var back = At(Aureole, 27, japanese);
        Assert.Equal([3], back.Entry.Select(m => m.Number));
        Assert.Equal((2, 1, 28, 32), (back.F[426], back.F[427], back.V[Story], back.V[HintRow]));
        Assert.Contains(back.Talk(Innkeeper), m => m.Number == 242);
        Assert.Equal((2, 1, 29, 33, 28), (back.F[427], back.F[428], back.V[Story], back.V[HintRow], back.Quest));
    }

    /// <summary>
    /// The guild ship's captain offers the other landings the story has opened (the Dark Shrine while
    /// its Esper sleeps, then Centaurius, Fohlen and Starway as they open) and a last row to stay; a
    /// row sails there by a message warp onto the landing's cell with its place. Between the Dark
    /// Shrine and the tunnel there is nowhere to sail.
    /// </summary>
    [Theory]
    [InlineData(26, 500, 0, 1, 17, 14, 92)]
    [InlineData(30, 502, 0, 1, 8, 4, 22)]
    [InlineData(31, 503, 1, 2, 9, 4, 26)]
    [InlineData(32, 504, 2, 3, 10, 22, 2)]
    public void The_captain_sails_to_the_landings_the_story_has_opened(int story, int rows, int row, int stayRow, int place, int x, int y)
    {
        var r = At(Aureole, story);
        var said = r.Talk(Captain, choice: row);
        Assert.Contains(said, m => m.Number == rows);
        Assert.Contains($"%t(X{x},Y{y},0x{place * 4:X2},", said[^1].Text);
        Assert.Equal(place, r.V[421]);
        var stay = At(Aureole, story);
        Assert.DoesNotContain(stay.Talk(Captain, choice: stayRow), m => m.Number >= 530);
        Assert.Equal(7, stay.V[421]);
        Assert.Equal([501], At(Aureole, 28).Talk(Captain).Select(m => m.Number));
    }

    /// <summary>
    /// Aureole's sub quests: "In Exchange for a Charm" and "A Mysterious Belle" from the first
    /// arrival, "A Wolf's Prey" from the tunnel's south mouth on; each taken at its client, its task
    /// done where it lies (the angler's silver-king, the belle at the end of the north pier, the
    /// owls at the hunter's snares: a battle of group 84), cleared (the tables' clear conditions) and
    /// rewarded once through the quest rewards' rules; the belle's kill counter runs while she waits.
    /// </summary>
    [Theory]
    [InlineData(74, CharmSeller, Angler, 20, 20, false)]
    [InlineData(80, Sailor, Belle, 40, 20, true)]
    [InlineData(89, Hunter, Owls, 50, 29, false)]
    public void Aureoles_sub_quests_are_taken_done_cleared_and_rewarded(int quest, int client, int task, int done, int story, bool japanese)
    {
        var r = At(Aureole, story, japanese, a => a.scr_hensu[TunnelStage] = (short)(quest == 89 ? 120 : 0));
        var g = r.G;
        int position = g.GetSubQuestNo(r.App, quest) - 1;
        Assert.Equal(60 + quest, Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[position][0, 1]);
        Assert.Equal(done, (int)Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[position][0, 2]);
        Assert.False(r.Alive(task) && task is Belle or Owls);
        r.Talk(client, choice: 1);
        Assert.Equal(0, (int)r.F[400 + quest]);
        r.Talk(client, choice: 0);
        Assert.Equal(1, (int)r.F[400 + quest]);
        if (quest == 80) Assert.Equal(1, (int)r.F[536]);
        r.Remake();
        Assert.True(r.Alive(task));
        r.Talk(task);
        if (quest == 89) Assert.Equal([84], r.Battles);
        r.Talk(client);
        Assert.True(r.V[60 + quest] >= done, $"quest {quest}: progress {r.V[60 + quest]}");
        Assert.Equal(2, (int)r.F[400 + quest]);
        int item = g.GetSubQuestRewardItem(r.App, quest, 0), num = g.GetSubQuestRewardNum(r.App, quest, 0);
        int held = r.Held(item);
        Assert.NotEmpty(g.RecieveSetQuestItem(r.App, position, 1, false, false));
        Assert.Equal((3, held + num), ((int)r.F[400 + quest], r.Held(item)));
    }

    /// <summary>"A Wolf's Prey" is offered only once the party has been at the tunnel's south mouth.</summary>
    [Fact]
    public void The_hunter_asks_for_help_only_from_the_tunnel_on()
    {
        Assert.DoesNotContain(At(Aureole, 29).Talk(Hunter, choice: 0), m => m.Number == 320);
        Assert.Contains(At(Aureole, 29, tweak: a => a.scr_hensu[TunnelStage] = 120).Talk(Hunter, choice: 1), m => m.Number == 320);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(24, true)]
    [InlineData(30, false)]
    public void Everyone_in_aureole_has_words_of_their_own(int story, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => At(Aureole, story, japanese), Aureole, $"story {story}", [Innkeeper, Captain]);
        Assert.True(met >= 14, $"Aureole: only {met} people to talk to");
    }

    [Fact]
    public void The_inn_heals_and_the_clerks_open_their_shops()
    {
        ChapterChecks.InnHealsForItsPrice(() => At(Aureole, 22), Innkeeper, 30);
        foreach (var (clerk, shop, goods) in new[] { (5, 7, 0), (6, 36, 1) })
        {
            var r = At(Aureole, 22);
            r.Talk(clerk);
            Assert.Equal((goods, shop), ((int)r.V[464], r.App.Field.makParDat[0]));
        }
    }

    /// <summary>story step, the phase Aureole's people speak in (0 before the Water Shrine, 1 back from it,
    /// 2 the morning the party sets out for the Neige Tunnel, 3 through it: Centaurius, the pardon, the
    /// last act), language.</summary>
    public static TheoryData<int, int, bool> PeoplesPhases()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (bool japanese in new[] { false, true })
            foreach (var (story, phase) in new[] { (22, 0), (24, 1), (29, 2), (30, 3), (45, 3), (140, 3) })
                data.Add(story, phase, japanese);
        return data;
    }

    /// <summary>
    /// Aureole's people speak of the Neige Tunnel ahead (the hooded man gone into it, its wind, nobody
    /// coming out of it) only while the party sets out for it, and of the tunnel crossed from then on;
    /// every row has Aureole's four requests done, so everyone speaks their own words; in both languages.
    /// </summary>
    [Theory]
    [MemberData(nameof(PeoplesPhases))]
    public void Aureoles_people_speak_of_the_tunnel_ahead_only_until_the_party_is_through(int story, int phase, bool japanese)
    {
        ChapterRun Town() => Enter(Aureole, japanese, a =>
        {
            if (story >= 140) FifthAct.State(a, story);
            else if (story >= 36) FourthAct.State(a, story);
            else ThirdAct.State(a, story);
            foreach (int quest in new[] { 72, 74, 80, 89 }) a.scr_flg[400 + quest] = 3;
        }, withMap: true, game: 2);
        foreach (int slot in new[] { HarbourMaster, CharmSeller, Hunter, 11, 12, Angler, Sailor, 16, 17, 18, 19, 20 })
        {
            var said = Town().Talk(slot, choice: 1);
            Assert.True(said.Select(m => m.Number).SequenceEqual([1000 + 10 * slot + phase]), $"story {story}: slot {slot} said {string.Join(", ", said.Select(m => m.Number))}");
            if (phase == 3)
                Assert.DoesNotContain(japanese ? "誰も出てこない" : "Nobody comes out", said[0].Text);
        }
    }
}
