using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second act's maps as the game loads them, with their scripts: every warp in every state that
/// changes them lands on a walkable cell; everyone stands on a walkable cell and takes up a cell; the
/// areas are closed but for their warps; whom the story sends the party to can be walked up to from
/// where the party comes in; and everyone has words of their own in every phase.
/// </summary>
public class ActOneMapTests
{
    /// <summary>The story states that change the act's maps: (story step, flags set, variables set).</summary>
    internal static void State(gameSystem.GameLib a, int story, params int[] flags)
    {
        ChapterOneMapTests.State(a, 6, 1, 3);
        a.scr_hensu[Story] = (short)story;
        (a.scr_flg[150], a.scr_flg[151]) = (1, 1);
        foreach (int f in flags) a.scr_flg[f] = 1;
    }

    private static readonly (int Story, int[] Flags)[] States =
        [(6, []), (7, []), (7, [152, 153]), (8, [152, 153, 154]), (9, [152, 153, 154, 155]), (10, [152, 153, 154, 155, 157]), (11, [159]), (12, [159]), (13, [160]), (13, [160, 162]), (14, [160, 162, 163]), (14, [160, 162, 163, 164, 165, 166]), (15, [160, 162, 163, 164, 165, 166, 170]), (16, [160, 162, 163, 164, 165, 166, 170, 171]), (16, [160, 162, 163, 164, 165, 166, 170, 171, 172]), (24, [160, 162, 163, 164, 165, 166, 170, 171, 172, 173]), (28, [160, 162, 163, 164, 165, 166, 170, 171, 172, 173, 175, 176, 180])];

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(13)]
    [InlineData(44)]
    [InlineData(4)]
    [InlineData(40)]
    [InlineData(25)]
    [InlineData(5)]
    [InlineData(0)]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) =>
            destinations.TryGetValue(m, out var d) ? d : destinations[m] = Enter(m, before: a => State(a, 6), withMap: true);
        int warps = 0;
        foreach (var (story, flags) in States)
        {
            var r = Enter(map, before: a => State(a, story, flags), withMap: true);
            warps += ChapterChecks.WarpsAndPeople(r, map, $"story {story}", Destination);
            ChapterChecks.PeopleTakeACell(r, map, $"story {story}");
        }
        Assert.True(warps >= States.Length, $"map {map}: only {warps} warps");
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(17, 7)]
    [InlineData(13, 2)]
    [InlineData(4, 7)]
    [InlineData(25, 5)]
    [InlineData(5, 7)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(Enter(map, before: a => State(a, 6), settle: false, withMap: true), map, areas);

    /// <summary>
    /// From the pier where the schooner puts in: the innkeeper, the clerks, Tessarosa, the sailor,
    /// the girl and the boy of the sub quests; in the laboratory from its south gate: the staff, the
    /// researchers and the seal, then the guard machine, the notes and 1417 as the way opens, and
    /// Rosenkreutz in the woods.
    /// </summary>
    [Theory]
    [InlineData(3, 6, new int[0], 36, 47, new[] { 4, 5, 6, 7, 8, 9, 10, 12 })]
    [InlineData(17, 7, new int[0], 25, 45, new[] { 4, 5, 6, 7, 8, 18 })]
    [InlineData(17, 7, new[] { 152 }, 25, 45, new[] { 9 })]
    [InlineData(17, 8, new[] { 152, 153, 154 }, 25, 45, new[] { 11 })]
    [InlineData(17, 7, new[] { 152, 153 }, 25, 45, new[] { 10 })]
    [InlineData(17, 9, new[] { 152, 153, 154, 155 }, 25, 45, new[] { 12, 13 })]
    [InlineData(17, 10, new[] { 152, 153, 154, 155, 157 }, 25, 45, new[] { 15 })]
    [InlineData(13, 13, new[] { 160 }, 12, 62, new[] { 4, 6, 7, 9, 10 })]
    [InlineData(44, 14, new[] { 160, 162, 163 }, 73, 19, new[] { 8 })]
    [InlineData(40, 14, new[] { 164 }, 21, 50, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 20, 21, 22 })]
    [InlineData(4, 14, new[] { 164, 165, 166 }, 21, 1, new[] { 19 })]
    [InlineData(5, 24, new[] { 173 }, 22, 1, new[] { 4, 5, 6, 7, 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData(5, 28, new[] { 173, 175, 176 }, 22, 1, new[] { 8, 9 })]
    public void Whom_the_story_sends_the_party_to_can_be_walked_up_to(int map, int story, int[] flags, int x, int y, int[] slots)
    {
        var r = Enter(map, before: a => State(a, story, flags), withMap: true);
        var reached = ChapterChecks.Walk(r, map, x, y);
        foreach (int slot in slots)
        {
            var (sx, sy) = r.Cell(slot);
            Assert.True(r.Alive(slot), $"map {map} story {story}: slot {slot} is not there");
            Assert.True(new[] { (sx + 1, sy), (sx - 1, sy), (sx, sy + 1), (sx, sy - 1) }.Any(reached.Contains),
                $"map {map} story {story}: slot {slot} at ({sx}, {sy}) cannot be walked up to from ({x}, {y})");
        }
    }

    /// <summary>
    /// The sub quests' things: the night's monster in the woods and the calling machine below,
    /// reached from the laboratory's gate; the sea cave's warm spring from its south mouth.
    /// </summary>
    [Theory]
    [InlineData(17, 25, 45, new[] { 66, 68 }, new[] { 16, 17 })]
    [InlineData(13, 12, 62, new[] { 79 }, new[] { 5 })]
    public void The_sub_quests_things_can_be_walked_up_to(int map, int x, int y, int[] steps, int[] slots)
    {
        var r = Enter(map, before: a => { State(a, 14, 152, 153, 154, 155, 157, 159, 160); foreach (int v in steps) a.scr_hensu[v] = 1; }, withMap: true);
        var reached = ChapterChecks.Walk(r, map, x, y);
        foreach (int slot in slots)
        {
            var (sx, sy) = r.Cell(slot);
            Assert.True(r.Alive(slot));
            Assert.Contains(new[] { (sx + 1, sy), (sx - 1, sy), (sx, sy + 1), (sx, sy - 1) }, reached.Contains);
        }
    }

    /// <summary>
    /// The Boreal Tower: from the passage every floor, everyone in it and every treasure box can be
    /// reached, up to the crown's guardians; once the tower falls, the way from the crown leads down to
    /// the fallen stones of the foot hall and no longer to the passage. In Nolthia's cellar the open
    /// iron door is the way in.
    /// </summary>
    [Fact]
    public void The_tower_is_climbed_from_the_passage_to_the_crown_and_fled_back_down()
    {
        var climb = Enter(25, before: a => State(a, 15, 160, 162, 163, 164, 165, 166, 170), withMap: true);
        int slots = climb.App.eveChrCnt;
        Assert.True(slots > 12 + 17, $"only {slots} characters: the tower's boxes are missing");
        var open = Enumerable.Range(4, slots - 4).Where(s => s != 7 && climb.Alive(s)).ToList();
        ChapterChecks.WalkedUpTo(climb, 25, 70, 83, open, "climbing");
        Assert.Contains((70, 84), ChapterChecks.Walk(climb, 25, 70, 83));

        var fall = Enter(25, before: a => State(a, 16, 160, 162, 163, 164, 165, 166, 170, 171), withMap: true);
        ChapterChecks.WalkedUpTo(fall, 25, 15, 54, [7], "falling");
        Assert.DoesNotContain((70, 84), ChapterChecks.Walk(fall, 25, 15, 54));

        var cellar = Enter(4, before: a => { State(a, 14, 164, 165, 166); a.scr_hensu[136] = 4; }, withMap: true);
        Assert.Contains((80, 26), ChapterChecks.Walk(cellar, 4, 21, 1));
    }

    /// <summary>On the world map Celoop's land runs north to the laboratory and never to the lowlands of Heiland and Heim.</summary>
    [Fact]
    public void Celoops_land_reaches_the_laboratory_and_not_the_lowlands()
    {
        var world = Enter(0, before: a => State(a, 6), withMap: true);
        var points = world.G.world_point_table;
        var land = ChapterChecks.Reach(world, 162, 176);
        Assert.Contains((points[16].PosX, points[16].PosY), land);
        Assert.DoesNotContain((points[0].PosX, points[0].PosY), land);
        Assert.DoesNotContain((points[1].PosX, points[1].PosY), land);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (161, 177, 12));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (165, 146, 68));
    }

    /// <summary>
    /// The way north is the sea cave: the laboratory's land reaches its south mouth and neither its
    /// north mouth nor Nolthia; the north mouth's land reaches Nolthia; inside, the south mouth leads to
    /// the north passage once the Leaper is beaten, and the north side's passage to the north mouth.
    /// </summary>
    [Fact]
    public void The_way_north_runs_through_the_sea_cave()
    {
        var world = Enter(0, before: a => State(a, 13), withMap: true);
        var points = world.G.world_point_table;
        var south = ChapterChecks.Reach(world, points[16].PosX, points[16].PosY + 1);
        Assert.Contains((points[12].PosX, points[12].PosY), south);
        Assert.DoesNotContain((points[43].PosX, points[43].PosY), south);
        Assert.DoesNotContain((points[3].PosX, points[3].PosY), south);
        var north = ChapterChecks.Reach(world, points[43].PosX, points[43].PosY + 1);
        Assert.Contains((points[3].PosX, points[3].PosY), north);
        Assert.DoesNotContain((points[12].PosX, points[12].PosY), north);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (212, 92, 52));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (214, 81, 176));

        var cave = Enter(13, before: a => State(a, 13, 160, 162), withMap: true);
        Assert.Contains((73, 23), ChapterChecks.Walk(cave, 13, 12, 62));
        Assert.False(cave.Alive(4) || cave.Alive(9) || cave.Alive(10));
        var shut = Enter(13, before: a => State(a, 13, 160), withMap: true);
        Assert.DoesNotContain((73, 23), ChapterChecks.Walk(shut, 13, 12, 62));
        var side = Enter(44, before: a => State(a, 14, 160, 162, 163), withMap: true);
        Assert.Contains((80, 2), ChapterChecks.Walk(side, 44, 73, 19));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (208, 31, 16));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (209, 31, 160));
    }

    /// <summary>
    /// The long neck of land runs south from Nolthia to Fohlen, whose mark takes the party in once it
    /// brings Vanessa south; the south shore does not reach it.
    /// </summary>
    [Fact]
    public void The_neck_of_land_leads_from_nolthia_to_fohlen()
    {
        var world = Enter(0, before: a => State(a, 24), withMap: true);
        var points = world.G.world_point_table;
        var neck = ChapterChecks.Reach(world, points[3].PosX, points[3].PosY + 1);
        Assert.Contains((points[4].PosX, points[4].PosY), neck);
        Assert.DoesNotContain((points[4].PosX, points[4].PosY), ChapterChecks.Reach(world, points[16].PosX, points[16].PosY + 1));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (177, 100, 20));
        Assert.DoesNotContain(Enter(0, before: a => State(a, 16), withMap: true).Warps(), w => (w.X, w.Y) == (177, 100));
    }

    public static TheoryData<int, int, bool> Phases()
    {
        var d = new TheoryData<int, int, bool>();
        foreach (bool japanese in new[] { false, true })
        {
            foreach (int story in new[] { 6, 8, 11, 13 })
            {
                d.Add(3, story, japanese);
                d.Add(17, story, japanese);
            }
            d.Add(13, 13, japanese);
            d.Add(13, 14, japanese);
            d.Add(40, 14, japanese);
            d.Add(25, 15, japanese);
            d.Add(25, 16, japanese);
            d.Add(5, 24, japanese);
            d.Add(5, 28, japanese);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Everyone_met_in_a_phase_has_words_of_their_own(int map, int story, bool japanese)
    {
        int[] flags = story >= 28 ? [170, 171, 176, 180] : story >= 16 ? [170, 171] : story >= 8 ? [152, 153, 154] : [];
        int met = ChapterChecks.EveryoneHasWords(() => Enter(map, japanese, a => State(a, story, flags)), map, $"story {story}");
        Assert.True(met >= (map is 13 or 25 ? 2 : 10), $"map {map}: only {met} people to talk to");
    }
}
