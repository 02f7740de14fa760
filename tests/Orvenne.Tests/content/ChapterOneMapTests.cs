using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first chapter's maps as the game loads them, with their scripts: every warp, of the map files
/// and of the scripts, in every state of the story that changes them, leads to a walkable cell of its
/// destination; everyone the scripts place stands on a walkable cell and takes up at least a cell;
/// and on the world map the lowlands and the hills reach the chapter's places and no others.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterOneMapTests
{
    /// <summary>The story states that change the maps' people and warps: the story step, Shion with the party, the valves found.</summary>
    private static readonly (int Story, int Shion, int Valves)[] States = [(1, 0, 0), (1, 1, 0), (2, 1, 0), (3, 1, 0), (4, 1, 1), (4, 1, 2), (4, 1, 3), (5, 1, 3), (6, 1, 3)];

    internal static void State(gameSystem.GameLib a, int story, int shion, int valves)
    {
        a.scr_hensu[Story] = (short)story;
        a.scr_hensu[2] = 2;
        a.scr_hensu[127] = (short)valves;
        a.scr_flg[100] = (sbyte)shion;
        a.scr_flg[105] = (sbyte)(valves >= 2 ? 1 : 0);
        a.scr_flg[107] = (sbyte)(valves >= 2 ? 1 : 0);
        (a.scr_flg[103], a.scr_flg[106]) = (1, 1); // the first steps and the first look into the cave told
    }

    public static TheoryData<int> Maps => new() { 0, 1, 2, 12, 43 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) =>
            destinations.TryGetValue(m, out var d) ? d : destinations[m] = Enter(m, before: a => State(a, 1, 0, 0), withMap: true);
        int warps = 0;
        foreach (var (story, shion, valves) in States)
        {
            var r = Enter(map, before: a => State(a, story, shion, valves), withMap: true);
            warps += ChapterChecks.WarpsAndPeople(r, map, $"story {story}", Destination);
            // a person without a size is walked through and never talked to
            for (int slot = 4; slot < r.App.eveChrCnt; slot++)
                if (r.Alive(slot))
                    Assert.True(r.App.Field.gchr_atr_size_x[slot] >= 60 && r.App.Field.gchr_atr_size_y[slot] >= 60, $"map {map} story {story}: slot {slot} has no size");
        }
        Assert.True(warps >= States.Length, $"map {map}: only {warps} warps");
    }

    /// <summary>Each area of a map (the town, a room, a garden, a cave level) is closed but for its warps.</summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 7)]      // the town, its five rooms and the gatehouse room an escape from Heiland comes into
    [InlineData(12, 5)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(Enter(map, before: a => State(a, 1, 0, 0), settle: false, withMap: true), map, areas);

    /// <summary>
    /// Whom the story sends the party to can be walked up to from where the party comes in: Shion at
    /// the inn and the landlady from Ash's bed, Tessarosa and Karim from Heim's east gate, the lever
    /// from the cave's mouth and, once it is pulled, Eclair in the hot galleries and the gargoyle in
    /// the spring chamber, and Tessarosa at Heiland's pier from its south gate.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, 66, 4, new[] { 5, 27 })]
    [InlineData(2, 3, 1, 0, 36, 14, new[] { 16, 18 })]
    [InlineData(12, 4, 1, 1, 38, 57, new[] { 4, 9 })]
    [InlineData(12, 4, 1, 2, 38, 57, new[] { 8, 13 })]
    [InlineData(1, 4, 1, 3, 23, 50, new[] { 28, 29 })]
    public void Whom_the_story_sends_the_party_to_can_be_walked_up_to(int map, int story, int shion, int valves, int x, int y, int[] slots) =>
        ChapterChecks.WalkedUpTo(Enter(map, before: a => State(a, story, shion, valves), withMap: true), map, x, y, slots, $"story {story}");

    /// <summary>Eclair waits in the hot galleries, which the lever opens: she can be walked up to once it is pulled.</summary>
    [Fact]
    public void Eclair_can_be_walked_up_to_once_the_lever_is_pulled()
    {
        var r = Enter(12, before: a => { State(a, 4, 1, 1); a.scr_flg[105] = 1; }, withMap: true);
        var reached = ChapterChecks.Walk(r, 12, 38, 57);
        var (sx, sy) = r.Cell(10);
        Assert.Contains(new[] { (sx + 1, sy), (sx - 1, sy), (sx, sy + 1), (sx, sy - 1) }, reached.Contains);
    }

    /// <summary>
    /// After the gargoyle the way home is open: from where the fight left the party to the chamber's
    /// north passage, and in the north tunnel from its foot to the north mouth.
    /// </summary>
    [Theory]
    [InlineData(12, 60, 48, 60, 40)]
    [InlineData(43, 60, 37, 59, 10)]
    public void After_the_gargoyle_the_way_home_is_open(int map, int x, int y, int toX, int toY)
    {
        var r = Enter(map, before: a => State(a, 4, 1, 3), withMap: true);
        Assert.True(ChapterChecks.Walk(r, map, x, y).Contains((toX, toY)),
            $"map {map}: ({toX}, {toY}) cannot be walked to from ({x}, {y})");
    }

    /// <summary>
    /// Every place's mark stands on whole land: the world set's parts 0-14 are the coast's corner set
    /// from open sea to a part with one wet corner, so a mark on one of them floats on the water.
    /// </summary>
    [Fact]
    public void Every_place_on_the_world_map_stands_on_whole_land()
    {
        const int coastWholeLand = 15;
        var world = Enter(0, before: a => State(a, 3, 1, 0), withMap: true);
        var points = world.G.world_point_table;
        var wet = new List<string>();
        for (int k = 0; k < points.Length; k++)
        {
            int x = points[k].PosX, y = points[k].PosY, part = world.App.Field.map_data_put[x]![y];
            if (part < coastWholeLand || !world.Walkable(x, y)) wet.Add($"point {k} ({x}, {y}) part {part}");
        }
        Assert.Empty(wet);
    }

    [Fact]
    public void On_the_world_map_the_lowlands_and_the_hills_reach_the_chapters_places_and_no_others()
    {
        var world = Enter(0, before: a => State(a, 3, 1, 0), withMap: true);
        HashSet<(int, int)> Reach(int x, int y) => ChapterChecks.Reach(world, x, y);
        var points = world.G.world_point_table;
        List<int> Places(HashSet<(int, int)> region) =>
            Enumerable.Range(0, points.Length).Where(k => k != 29 && region.Contains((points[k].PosX, points[k].PosY))).ToList();
        var lowlands = Reach(234, 177);
        var hills = Reach(234, 174);
        Assert.Equal([0, 1], Places(lowlands));
        Assert.Equal([11, 42], Places(hills));
        Assert.Contains((234, 175), hills); // the cell above Heiland's mark is its north gate
        Assert.Empty(lowlands.Intersect(hills));
        // where the travel list lands the party at the chapter's places is walkable
        foreach (int k in new[] { 0, 1, 11, 42 })
        {
            short[] land = world.G.map_jump_pos_tbl[k];
            Assert.True(world.Walkable(land[0], land[1]), $"point {k} lands on a blocked cell ({land[0]}, {land[1]})");
        }
    }
}
