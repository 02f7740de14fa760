using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Town of Starway (map 10) and the other places of its map files (the Schwarz
/// Checkpoint, maps 41 and 45; the Esper Monument (Light), map 53): the gate opens once Baroch has
/// joined, the elder's word ends "The Town of Starway", back from the Fire Shrine Leon falls at the
/// gate, and at the inn the hooded stranger's night ends "Let's Take Leon to the Inn"; Starway's sub
/// quests, inn and shops.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class StarwayTests
{
    private const int Innkeeper = 4, Elder = 8, Widow = 9, Boy = 10, Girl = 11, Captain = 12, OldMan = 15, Pete = 18, Glint = 19;
    private static readonly (int X, int Y) Mark = (118, 41);

    public static TheoryData<int> Stories => new() { 32, 33, 34, 35, 36 };

    /// <summary>The town and its rooms: the hero is made, the warps and everyone stand on walkable cells, the areas are closed but for their warps, the boxes stand at their cells.</summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void The_town_its_warps_its_people_and_its_boxes(int story)
    {
        var r = At(Starway, story);
        string state = $"story {story}";
        ChapterChecks.HeroMade(r, Starway, state);
        ChapterChecks.PeopleTakeACell(r, Starway, state);
        var world = At(0, story);
        int warps = ChapterChecks.WarpsAndPeople(r, Starway, state, m => m == 0 ? world : At(m, story));
        Assert.True(warps >= 15, $"only {warps} warps");
        ChapterChecks.AreasClosed(At(Starway, story, settle: false), Starway, 11);
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).Select(r.Cell).ToList();
        Assert.Equal(9, boxes.Count);
        Assert.All(boxes, c => Assert.True(r.Walkable(c.X, c.Y), $"a box stands on a blocked cell {c}"));
        ChapterChecks.WalkedUpTo(r, Starway, 22, 48, [Innkeeper, 5, 6, 7, Elder, Widow, Boy, Girl, 13, 14, OldMan, 16, 17, Pete], state);
    }

    /// <summary>The checkpoint's hall and the monument's clearing: their own people, their doors leading out onto the world map beside their points.</summary>
    [Theory]
    [InlineData(Checkpoint, 45, 138)]
    [InlineData(CheckpointWest, 45, 134)]
    [InlineData(LightMonument, 52, 58)]
    public void The_checkpoint_and_the_monument_have_their_own_people_and_doors(int map, int y, int x)
    {
        var r = At(map, 36);
        ChapterChecks.HeroMade(r, map, "story 36");
        var world = At(0, 36);
        ChapterChecks.WarpsAndPeople(r, map, "story 36", m => world);
        Assert.Contains(r.Warps(), w => w.Map == 0 && (w.Dx, w.Dy) == (x, y));
        Assert.True(r.Alive(4) && r.Alive(5));
        Assert.DoesNotContain(r.Talk(4), m => m.Number == 9999);
    }

    /// <summary>
    /// The world map's Starway mark leads in only from Baroch's joining (story step 32); the first
    /// arrival is told once (hint row 38); the elder's word ends "The Town of Starway" and begins "The
    /// Fire Esper" (story step 33, hint row 39); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gate_opens_with_baroch_and_the_elder_sends_the_party_to_the_fire_shrine(bool japanese)
    {
        Assert.DoesNotContain(At(0, 31, japanese).Warps(), w => w.Map == Starway * 4);
        var world = At(0, 32, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (Mark.X, Mark.Y, 22, 48, Starway * 4, Starway + 1, 10));
        Assert.True(world.Walkable(118, 42));

        var town = Enter(Starway, japanese, world.Carry(), withMap: true, game: 2);
        Assert.Single(town.Entry);
        Assert.Contains(japanese ? "スターウェイ" : "Starway", town.Entry[0].Text);
        Assert.Equal((32, 38, 2), (town.V[Story], town.V[HintRow], town.V[60 + 31]));
        Assert.Empty(Enter(Starway, japanese, town.Carry(), game: 2).Entry);

        Assert.Contains(town.Talk(Elder), m => m.Number == 100);
        Assert.Equal((2, 1, 33, 39, 32), (town.F[431], town.F[432], town.V[Story], town.V[HintRow], town.Quest));
        Assert.DoesNotContain(town.Talk(Elder), m => m.Number == 100);
    }

    /// <summary>
    /// Back from the Fire Shrine Leon falls inside the gate ("Let's Take Leon to the Inn", story step
    /// 35, hint row 41); the innkeeper gives him a bed, and the hooded stranger's night ends the quest
    /// ("The Town of Schwarz" current, story step 36, hint row 42); before that the inn is only an inn.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leon_falls_at_the_gate_and_ash_sits_with_him_at_the_inn(bool japanese)
    {
        Assert.DoesNotContain(At(Starway, 33, japanese).Talk(Innkeeper, choice: 1), m => m.Number == 240);
        var town = At(Starway, 34, japanese);
        Assert.Equal([2], town.Entry.Select(m => m.Number));
        Assert.Equal((2, 1, 35, 41, 34), (town.F[433], town.F[434], town.V[Story], town.V[HintRow], town.Quest));
        var night = town.Talk(Innkeeper);
        Assert.Contains(night, m => m.Number == 240);
        Assert.Contains("%N013%", night.Single(m => m.Number == 240).Text);
        Assert.Equal((2, 1, 36, 42, 35), (town.F[434], town.F[435], town.V[Story], town.V[HintRow], town.Quest));
        Assert.Empty(Enter(Starway, japanese, town.Carry(), withMap: true, game: 2).Entry);
    }

    /// <summary>
    /// Starway's three sub quests, open from the first arrival: taken at their clients, their task
    /// done where it lies (the widow's ring in the sand, old Pete in the sheepfold, the lens with the
    /// old man by the well), cleared at the client (the tables' clear conditions) and their rewards
    /// received through the quest rewards' rules, once; in both languages.
    /// </summary>
    [Theory]
    [InlineData(93, Widow, Glint, 40, false)]
    [InlineData(77, Boy, Pete, 20, true)]
    [InlineData(82, Girl, OldMan, 30, false)]
    public void Starways_sub_quests_are_taken_done_cleared_and_rewarded(int quest, int client, int task, int done, bool japanese)
    {
        var r = At(Starway, 33, japanese);
        var g = r.G;
        int position = g.GetSubQuestNo(r.App, quest) - 1;
        Assert.Equal((60 + quest, done), (Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[position][0, 1], (int)Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[position][0, 2]));
        r.Talk(client, choice: 1);
        Assert.Equal(0, (int)r.F[400 + quest]);
        r.Talk(client, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + quest], (int)r.V[60 + quest]));
        r.Remake();
        Assert.True(r.Alive(task), $"slot {task} is not there for quest {quest}");
        r.Talk(task);
        Assert.Equal(done, (int)r.V[60 + quest]);
        Assert.Equal(1, (int)r.F[400 + quest]);
        r.Talk(client);
        Assert.Equal(2, (int)r.F[400 + quest]);
        int item = g.GetSubQuestRewardItem(r.App, quest, 0), num = g.GetSubQuestRewardNum(r.App, quest, 0);
        int gold = r.Gold, held = item >= 0 ? r.Held(item) : 0;
        var got = g.RecieveSetQuestItem(r.App, position, 1, false, false);
        Assert.NotEmpty(got);
        Assert.Equal(3, (int)r.F[400 + quest]);
        if (item < 0) Assert.Equal(gold - item, r.Gold);
        else Assert.Equal(held + num, r.Held(item));
        Assert.Empty(g.RecieveSetQuestItem(r.App, position, 1, false, false));
    }

    /// <summary>Everyone in Starway has words of their own in every phase; the inn heals for its price; the clerks open their shops.</summary>
    [Theory]
    [InlineData(33, false)]
    [InlineData(33, true)]
    [InlineData(35, false)]
    [InlineData(36, true)]
    public void Everyone_in_starway_has_words_of_their_own(int story, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => At(Starway, story, japanese), Starway, $"story {story}", [Innkeeper, Captain]);
        Assert.True(met >= 13, $"Starway: only {met} people to talk to");
    }

    /// <summary>
    /// The story points Starway's people are met at and the phase they speak in: 0 before the Fire
    /// Esper, 1 from the shrine to the morning after Ash's night, 2 from then to the king's pardon, 3
    /// from the pardon on.
    /// </summary>
    public static TheoryData<string, int, bool> PeoplesPhases()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (bool japanese in new[] { false, true })
            foreach (var (point, phase) in new[] { ("before the Fire Esper", 0), ("Leon fallen", 1), ("the morning after", 2),
                         ("the minister in the throne room", 2), ("the king's pardon", 3), ("the pardon, no request taken", 3),
                         ("the last act", 3) })
                data.Add(point, phase, japanese);
        return data;
    }

    private static readonly Dictionary<string, Func<bool, Action<gameSystem.GameLib>?, ChapterRun>> PeoplesPoints = new()
    {
        ["before the Fire Esper"] = (ja, more) => At(Starway, 33, ja, more),
        ["Leon fallen"] = (ja, more) => At(Starway, 35, ja, more),
        ["the morning after"] = (ja, more) => At(Starway, 36, ja, more),
        ["the minister in the throne room"] = (ja, more) => FourthAct.At(Starway, 44, ja, more),
        ["the king's pardon"] = (ja, more) => FourthAct.At(Starway, 45, ja, more),
        ["the pardon, no request taken"] = (ja, more) => FourthAct.At(Starway, 45, ja, more),
        ["the last act"] = (ja, more) => FifthAct.At(Starway, 176, ja, more),
    };

    /// <summary>
    /// Every townsperson of Starway says the words of the story's stretch: from the king's pardon on
    /// no one speaks of the minister's men keeping the checkpoint shut or of his soldiers on the pass
    /// road, and the three who point to the givers near them still do while the requests are open; old
    /// Pete has only his sheep to talk of until the boy asks for him, and the stretch's words once he
    /// has been down to the boy; in both languages.
    /// </summary>
    [Theory]
    [MemberData(nameof(PeoplesPhases))]
    public void Starways_people_speak_of_the_stretch_of_the_story_they_live_in(string point, int phase, bool japanese)
    {
        bool untaken = point == "the pardon, no request taken";
        int[] quests = [77, 82, 93];
        ChapterRun Town() => PeoplesPoints[point](japanese, a =>
        {
            foreach (int quest in quests) a.scr_flg[400 + quest] = (sbyte)(untaken ? 0 : 3);
        });
        Assert.Equal(phase == 3, Town().F[112] != 0);
        foreach (int slot in new[] { Elder, Widow, Boy, Girl, 13, 14, OldMan, 16, 17, Pete })
        {
            int[] expected = slot switch
            {
                Pete when untaken => [364],
                Widow when untaken => [350],
                Boy when untaken => [360],
                Girl when untaken => [370],
                13 when untaken => [1133, 961],
                14 when untaken => [1143, 962],
                OldMan when untaken => [1153, 960],
                _ => [1000 + 10 * slot + phase],
            };
            var said = Town().Talk(slot, choice: 1);
            Assert.True(expected.SequenceEqual(said.Select(m => m.Number)), $"{point}: slot {slot} said {string.Join(", ", said.Select(m => m.Number))}");
            Assert.All(said, m => Assert.True(m.Text.Replace("\\E", "").Length > 8, $"{point}: slot {slot} message {m.Number} is empty"));
            if (phase == 3)
                Assert.All(said, m => Assert.DoesNotContain(japanese ? "見張ってる" : "minister's men", m.Text));
        }
    }

    [Fact]
    public void The_inn_heals_and_the_clerks_open_their_shops()
    {
        ChapterChecks.InnHealsForItsPrice(() => At(Starway, 33), Innkeeper, 36);
        foreach (var (clerk, shop, goods) in new[] { (5, 15, 0), (6, 39, 1), (7, 43, 2) })
        {
            var r = At(Starway, 33);
            r.Talk(clerk);
            Assert.Equal((goods, shop), ((int)r.V[464], r.App.Field.makParDat[0]));
        }
    }
}
