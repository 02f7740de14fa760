using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's first chapter's maps as the game loads them, with their scripts: every warp, of
/// the map files and of the scripts, in every state of the story that changes them, leads to a
/// walkable cell of its destination; everyone the scripts place and every treasure box stands on a
/// walkable cell; each area is closed but for its warps; and on the world map the north reaches its
/// places, and the way out of the sea cave's deep grotto the guild's and Celoop's, and no others.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterTwoMapTests
{
    /// <summary>
    /// The story states that change the maps' people and warps: (story step, progress of "The Energi
    /// Guild", progress of "Traveling by Ship from Celoop", progress of "Mayor Chocolat").
    /// </summary>
    internal static readonly (int Story, int Guild, int Ship, int Mayor)[] States =
        [(1, 0, 0, 0), (2, 0, 0, 0), (3, 0, 0, 0), (4, 1, 0, 0), (4, 2, 0, 0), (4, 3, 0, 0), (4, 4, 0, 0), (5, 5, 1, 0), (5, 5, 2, 0), (6, 5, 3, 0),
         (7, 5, 3, 0), (8, 5, 3, 1), (8, 5, 3, 2), (9, 5, 3, 3)];

    /// <summary>
    /// A second-game state at a point of the chapter: the step, the quests' progress, and what has
    /// happened by then; "Mayor Chocolat" is at its first step during it and done after it unless
    /// <paramref name="mayor"/> says otherwise.
    /// </summary>
    internal static void State(gameSystem.GameLib a, int story, int guild = 0, int ship = 0, int mayor = -1)
    {
        a.scr_hensu[67] = (short)(mayor >= 0 ? mayor : story > 8 ? 3 : story == 8 ? 1 : 0);
        a.scr_hensu[Story] = (short)story;
        a.scr_hensu[60 + ChapterTwoStoryTests.Solo] = (short)(story >= 2 ? 2 : 1);
        a.scr_hensu[ChapterTwoStoryTests.StepGuild] = (short)guild;
        a.scr_hensu[ChapterTwoStoryTests.StepShip] = (short)ship;
        a.scr_hensu[ChapterTwoStoryTests.SeaStage] = (short)(story >= 5 ? 2 : guild >= 4 ? 1 : 0);
        a.scr_flg[ChapterTwoStoryTests.EnahIn] = (sbyte)(story >= 2 ? 1 : 0);
        a.scr_flg[ChapterTwoStoryTests.TideLever] = (sbyte)(guild >= 3 ? 1 : 0);
        a.scr_flg[ChapterTwoStoryTests.LostManFound] = (sbyte)(guild >= 3 ? 1 : 0);
        foreach (int seen in new[] { 205, 141, 151, 152 }) a.scr_flg[seen] = 1;
    }

    public static TheoryData<int> Maps => new() { 0, 1, 2, 3, 4, 5, 6, 13, 14, 22, 26, 28, 34, 40 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_hero_is_made_every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) =>
            destinations.TryGetValue(m, out var d) ? d : destinations[m] = Enter(m, before: a => State(a, 4, 4), withMap: true, game: 2);
        int warps = 0;
        foreach (var (story, guild, ship, mayor) in States)
        {
            var r = Enter(map, before: a => State(a, story, guild, ship, mayor), withMap: true, game: 2);
            string state = $"story {story} guild {guild} ship {ship} mayor {mayor}";
            ChapterChecks.HeroMade(r, map, state);
            ChapterChecks.PeopleTakeACell(r, map, state);
            warps += ChapterChecks.WarpsAndPeople(r, map, state, Destination);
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
        var r = Enter(1, before: a => State(a, 2), withMap: true, game: 2);
        int slot = r.App.Script.v2_scr_chr;
        bool Drifting(int x, int y)
        {
            (r.App.Field.gchr_x[slot], r.App.Field.gchr_y[slot]) = ((short)(x * 60 + 30), (short)(y * 60 + 30));
            r.G.map_top_obj_chk(r.App);
            return r.App.Field.map_top_obj_on != 0;
        }
        Assert.True(Drifting(29, 20));
        (int X, int Y)[] rooms = [(84, 9), (68, 10), (65, 19), (97, 7), (97, 16), (66, 31), (77, 19), (78, 28), (88, 28)];
        Assert.All(rooms, c => Assert.False(Drifting(c.X, c.Y), $"drifting patterns in the room at {c}"));
    }

    /// <summary>Each area of a map (a town or a room, a floor of the tower or the guild, a level of the sea cave, the Cave of Lahnt, Heiland and its rooms, the escape route, Heim, Linbaught, Kashinew and their rooms (Kashinew's cellar under the tavern too), the Ruins and their upper stratum) is closed but for its warps.</summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(2, 7)]
    [InlineData(3, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(13, 2)]
    [InlineData(14, 3)]
    [InlineData(22, 5)]
    [InlineData(26, 1)]
    [InlineData(28, 4)]
    [InlineData(4, 7)]
    [InlineData(34, 7)]
    [InlineData(40, 7)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(Enter(map, before: a => State(a, 2), settle: false, withMap: true, game: 2), map, areas);

    /// <summary>
    /// On the world map the north (from the tower's door) reaches its five places and no others;
    /// south of the sound, where the land runs on into later chapters, the mouth of the sea cave, the
    /// guild and Celoop are the only places with a door open. The two shores meet only through the
    /// cave. Every place with an open door lands the travel list's party on walkable ground; the Omega
    /// Tower across the fjord stands in a ring of crags.
    /// </summary>
    [Fact]
    public void On_the_world_map_the_chapters_places_are_the_ones_with_open_doors()
    {
        var world = Enter(0, before: a => State(a, 5, 5, 1), withMap: true, game: 2);
        var triggers = world.Warps().Select(w => (w.X, w.Y)).ToHashSet();
        var points = world.G.world_point_table;
        List<int> Places(HashSet<(int, int)> seen, bool open) =>
            Enumerable.Range(0, points.Length).Where(k => seen.Contains((points[k].PosX, points[k].PosY)) && (!open || triggers.Contains((points[k].PosX, points[k].PosY)))).ToList();
        var north = ChapterChecks.Reach(world, 177, 24);
        var south = ChapterChecks.Reach(world, 212, 93);
        Assert.Equal([0, 22, 27, 33, 53], Places(north, open: false));
        Assert.Equal([1, 13, 42], Places(south, open: true));
        Assert.Empty(north.Intersect(south));
        foreach (int k in Places(north, false).Concat(Places(south, true)))
        {
            Assert.Contains((points[k].PosX, points[k].PosY), triggers);
            short[] land = world.G.map_jump_pos_tbl[k];
            Assert.True(world.Walkable(land[0], land[1]), $"point {k} lands on a blocked cell ({land[0]}, {land[1]})");
        }
        Assert.DoesNotContain((points[30].PosX, points[30].PosY), north);
    }

    /// <summary>The treasure boxes of the chapter's maps are made at their cells of the box table, on walkable ground.</summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 3)]
    [InlineData(6, 4)]
    [InlineData(13, 15)]
    [InlineData(14, 9)]
    [InlineData(22, 12)]
    [InlineData(26, 22)]
    [InlineData(28, 19)]
    public void The_boxes_stand_at_their_cells(int map, int count)
    {
        var r = Enter(map, before: a => State(a, 2), withMap: true, game: 2);
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).Select(r.Cell).ToList();
        Assert.Equal(count, boxes.Count);
        Assert.All(boxes, c => Assert.True(r.Walkable(c.X, c.Y), $"map {map}: a box stands on a blocked cell {c}"));
        if (map == 1) Assert.Contains((16, 19), boxes);
    }

    /// <summary>
    /// Whom the story sends the party to can be walked up to from where it comes in: the guild master
    /// from the guild's door, up the stairs; the harbour master from Celoop's gate, into his house;
    /// the two of the band from the gate, into the warehouse; in Heiland the mayor, the innkeeper and
    /// the clerks from the north gate; in Heim the innkeeper, the clerks, the packet boat's captain,
    /// the old man, his wife and the harbour master from the east gate; in Linbaught everyone from
    /// the pier where the ship from Celoop puts the party ashore; in Kashinew everyone from the east
    /// gate; in the Ruins the digger and the old statue from the gateway, below them the Flame Shade
    /// from the foot of the stair.
    /// </summary>
    [Theory]
    [InlineData(14, 4, 4, 0, 13, 18, new[] { 4, 5, 6 })]
    [InlineData(2, 5, 5, 1, 41, 15, new[] { 4, 5, 6, 7 })]
    [InlineData(2, 5, 5, 2, 41, 15, new[] { 8, 9 })]
    [InlineData(4, 7, 5, 3, 17, 1, new[] { 4, 5, 6, 7 })]
    [InlineData(3, 9, 5, 3, 38, 12, new[] { 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(5, 12, 5, 3, 17, 21, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 })]
    [InlineData(6, 13, 5, 3, 38, 14, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17 })]
    [InlineData(13, 15, 5, 3, 19, 38, new[] { 4, 5 })]
    [InlineData(26, 16, 5, 3, 19, 2, new[] { 4 })]
    public void Whom_the_story_sends_the_party_to_can_be_walked_up_to(int map, int story, int guild, int ship, int x, int y, int[] slots) =>
        ChapterChecks.WalkedUpTo(Enter(map, before: a => State(a, story, guild, ship), withMap: true, game: 2), map, x, y, slots, $"story {story}");
}
