using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's first chapter's maps as the game loads them, with their scripts: every warp, of
/// the map files and of the scripts, in every state of the story that changes them, leads to a
/// walkable cell of its destination; everyone the scripts place and every treasure box stands on a
/// walkable cell; each area is closed but for its warps; and on the world map the north reaches the
/// chapter's places and no others.
/// </summary>
public class ChapterTwoMapTests
{
    /// <summary>The story states that change the maps' people and warps: (story step, where the flame went).</summary>
    private static readonly (int Story, int Flame)[] States = [(1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 1), (6, 2), (7, 1), (7, 2)];

    private static void State(gameSystem.GameLib a, int story, int flame)
    {
        a.scr_hensu[Story] = (short)story;
        a.scr_flg[ChapterTwoStoryTests.Flame] = (sbyte)flame;
        a.scr_flg[ChapterTwoStoryTests.Closed] = (sbyte)(story >= 7 ? 1 : 0);
        a.scr_flg[ChapterTwoStoryTests.TideLever] = (sbyte)(story >= 5 ? 1 : 0);
        a.scr_flg[ChapterTwoStoryTests.Dace] = (sbyte)(story >= 6 ? 1 : 0);
        foreach (int seen in new[] { 121, 141, 151, 152 }) a.scr_flg[seen] = 1;
    }

    public static TheoryData<int> Maps => new() { 0, 1, 22, 28, 34 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_hero_is_made_every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) =>
            destinations.TryGetValue(m, out var d) ? d : destinations[m] = Enter(m, before: a => State(a, 2, 0), withMap: true, game: 2);
        int warps = 0;
        foreach (var (story, flame) in States)
        {
            var r = Enter(map, before: a => State(a, story, flame), withMap: true, game: 2);
            ChapterChecks.HeroMade(r, map, $"story {story} flame {flame}");
            ChapterChecks.PeopleTakeACell(r, map, $"story {story} flame {flame}");
            warps += ChapterChecks.WarpsAndPeople(r, map, $"story {story} flame {flame}", Destination);
        }
        Assert.True(warps >= States.Length, $"map {map}: only {warps} warps");
    }

    /// <summary>
    /// Nolthia's drifting patterns (the world table gives them to map 1's areas 0 and 4) float over the
    /// town outdoors only: no room a door leads into lies in one of those areas.
    /// </summary>
    [Fact]
    public void Nolthias_drifting_patterns_keep_to_the_outdoors()
    {
        var r = Enter(1, before: a => State(a, 2, 0), withMap: true, game: 2);
        int slot = r.App.v2_scr_chr;
        bool Drifting(int x, int y)
        {
            (r.App.gchr_x[slot], r.App.gchr_y[slot]) = ((short)(x * 60 + 30), (short)(y * 60 + 30));
            r.G.map_top_obj_chk(r.App);
            return r.App.map_top_obj_on != 0;
        }
        Assert.True(Drifting(29, 20));
        (int X, int Y)[] rooms = [(84, 9), (68, 10), (65, 19), (97, 7), (97, 16), (66, 31), (77, 19), (78, 28), (88, 28)];
        Assert.All(rooms, c => Assert.False(Drifting(c.X, c.Y), $"drifting patterns in the room at {c}"));
    }

    /// <summary>Each area of a map (the town, a room, a floor of the tower, a level of the cave) is closed but for its warps.</summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(22, 2)]
    [InlineData(28, 4)]
    [InlineData(34, 2)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(Enter(map, before: a => State(a, 2, 0), settle: false, withMap: true, game: 2), map, areas);

    [Fact]
    public void On_the_world_map_the_north_reaches_the_chapters_places_and_no_others()
    {
        var world = Enter(0, before: a => State(a, 2, 0), withMap: true, game: 2);
        var seen = ChapterChecks.Reach(world, 177, 24);
        var triggers = world.Warps().Select(w => (w.X, w.Y)).ToHashSet();
        var points = world.G.world_point_table;
        var places = Enumerable.Range(0, points.Length).Where(k => seen.Contains((points[k].PosX, points[k].PosY))).ToList();
        Assert.Equal([0, 22, 27, 33, 53], places);
        // every place the north reaches has its warp, and lands the travel list's party on walkable ground
        foreach (int k in places)
        {
            Assert.Contains((points[k].PosX, points[k].PosY), triggers);
            short[] land = world.G.map_jump_pos_tbl[k];
            Assert.True(world.Walkable(land[0], land[1]), $"point {k} lands on a blocked cell ({land[0]}, {land[1]})");
        }
        // the Omega Tower across the fjord stands in a ring of crags
        Assert.DoesNotContain((points[30].PosX, points[30].PosY), seen);
    }

    /// <summary>The treasure boxes of the chapter's maps are made at their cells of the box table, on walkable ground.</summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(22, 12)]
    [InlineData(28, 19)]
    public void The_boxes_stand_at_their_cells(int map, int count)
    {
        var r = Enter(map, before: a => State(a, 2, 0), withMap: true, game: 2);
        var boxes = Enumerable.Range(r.App.makFlgCnt, r.App.eveChrCnt - r.App.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.gchr_image_num[s])).Select(r.Cell).ToList();
        Assert.Equal(count, boxes.Count);
        Assert.All(boxes, c => Assert.True(r.Walkable(c.X, c.Y), $"map {map}: a box stands on a blocked cell {c}"));
        if (map == 1) Assert.Contains((16, 19), boxes);
    }
}
