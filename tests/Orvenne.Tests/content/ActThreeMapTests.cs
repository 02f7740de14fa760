using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's third act's maps as the game loads them, with their scripts (the Promontory
/// Spire, the Itsy-Bitsy Lodge, the Sealed Brand Cave, Aureole, Kashinew, the Energi Lab, the Tower of
/// Espers and Linbaught): every warp in every state that changes them lands on a walkable cell;
/// everyone stands on a walkable cell and takes up a cell; the areas are closed but for their warps;
/// whom the story sends the party to can be walked up to from where the party comes in; and everyone
/// has words of their own in every phase.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ActThreeMapTests
{
    /// <summary>The story at step <paramref name="story"/> of the act, with the flags the act has set by then.</summary>
    internal static void State(gameSystem.GameLib a, int story, params int[] flags)
    {
        ActOneMapTests.State(a, 40, 170, 171, 173, 175, 176, 180, 181, 183, 184);
        a.scr_hensu[Story] = (short)story;
        foreach (int f in flags) a.scr_flg[f] = 1;
    }

    /// <summary>The act's story steps with the flags set by then, in order.</summary>
    internal static readonly (int Story, int[] Flags)[] States =
    [
        (40, []), (40, [193]), (40, [193, 194]), (40, [193, 194, 195]), (44, [193, 194, 195, 196]),
        (48, [193, 194, 195, 196, 197]), (52, [193, 194, 195, 196, 197, 199]), (52, [193, 194, 195, 196, 197, 199, 202, 206]),
        (56, [193, 194, 195, 196, 197, 199, 202, 206, 200]), (60, [199, 200, 206, 207]), (64, [199, 200, 206, 207, 208]),
        (68, [199, 200, 206, 207, 208, 209]), (72, [199, 200, 206, 207, 208, 209, 210, 211]), (76, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213]),
        (80, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214]), (84, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216]),
        (88, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216, 217]),
        (92, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216, 217, 218]),
        (96, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216, 217, 218, 220, 221]),
    ];

    public static TheoryData<int> Maps => new() { 26, 33, 32, 42, 34, 7, 8, 18, 5, 27, 9, 37, 39 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) =>
            destinations.TryGetValue(m, out var d) ? d : destinations[m] = Enter(m, before: a => State(a, 40), withMap: true);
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
    [InlineData(26, 7)]
    [InlineData(34, 5)]
    [InlineData(7, 13)]
    [InlineData(8, 12)]
    [InlineData(18, 3)]
    [InlineData(27, 10)]
    [InlineData(9, 13)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(Enter(map, before: a => State(a, 40), settle: false, withMap: true), map, areas);

    /// <summary>
    /// From the gate the party comes in by: in Linbaught from its west gate the innkeeper, the clerks,
    /// the scholar, the florist, the old man, the elder, the guard and the townsfolk; the sub quests'
    /// flowers by the oasis once the florist has asked.
    /// </summary>
    [Theory]
    [InlineData(33, 48, new int[0], 107, 28, new[] { 20, 21, 22, 23, 24, 25 })]
    [InlineData(33, 52, new[] { 199 }, 107, 1, new[] { 20, 21 })]
    [InlineData(42, 48, new int[0], 93, 52, new[] { 26 })]
    [InlineData(32, 48, new int[0], 138, 52, new[] { 27 })]
    [InlineData(7, 56, new[] { 200 }, 49, 40, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21 })]
    [InlineData(8, 68, new int[0], 67, 24, new[] { 4, 5, 6, 7, 8, 9, 11, 12, 14, 15, 16, 17, 18, 19, 20 })]
    [InlineData(8, 72, new[] { 211 }, 67, 24, new[] { 10, 13 })]
    [InlineData(18, 72, new int[0], 37, 28, new[] { 4, 5, 6, 7, 8 })]
    [InlineData(5, 76, new int[0], 22, 1, new[] { 7 })]
    [InlineData(9, 92, new int[0], 2, 22, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 18, 19 })]
    [InlineData(9, 96, new[] { 220, 221 }, 45, 22, new[] { 4, 7, 17 })]
    public void Whom_the_story_sends_the_party_to_can_be_walked_up_to(int map, int story, int[] flags, int x, int y, int[] slots) =>
        ChapterChecks.WalkedUpTo(Enter(map, before: a => { State(a, story, flags); (a.scr_hensu[80], a.scr_hensu[94], a.scr_hensu[78]) = (1, 2, 2); }, withMap: true),
            map, x, y, slots, $"story {story}");

    /// <summary>
    /// The Tower of Espers from its door: before the seal is read only the ground floor and the great
    /// door; then both towers' floors with the six emblems (the wind emblem's guardian beside it) and
    /// every treasure box, but not the central stair; once the great door opens, the top with Denim,
    /// Vanessa and his guardians.
    /// </summary>
    [Fact]
    public void The_tower_of_espers_opens_floor_by_floor()
    {
        var sealed_ = Enter(27, before: a => State(a, 80, 215), withMap: true);
        ChapterChecks.WalkedUpTo(sealed_, 27, 50, 94, [4, 16, 17], "sealed");
        Assert.DoesNotContain((5, 69), ChapterChecks.Walk(sealed_, 27, 50, 94));
        var towers = Enter(27, before: a => State(a, 84, 215, 216), withMap: true);
        int slots = towers.App.eveChrCnt;
        Assert.True(slots >= 18 + 20, $"only {slots} characters: the tower's boxes are missing");
        bool Behind(int s) => towers.Cell(s) is var (x, y) && x is >= 30 and < 70 && y < 62; // behind the great door
        ChapterChecks.WalkedUpTo(towers, 27, 50, 94, Enumerable.Range(4, slots - 4).Where(s => towers.Alive(s) && !Behind(s)), "the towers");
        Assert.DoesNotContain((50, 37), ChapterChecks.Walk(towers, 27, 50, 94));
        var top = Enter(27, before: a => State(a, 88, 215, 216, 217, 104, 109, 110, 118, 131, 132), withMap: true);
        ChapterChecks.WalkedUpTo(top, 27, 50, 94, Enumerable.Range(12, slots - 12).Where(s => top.Alive(s) && Behind(s)), "the top");
    }

    /// <summary>
    /// The second game's change to the first game's world puts the party on the change table's cell of
    /// the Tower of Espers (a room of its own east of the floors), from which its stair leads down to
    /// the ground floor and the tower's door, in every state of the act.
    /// </summary>
    [Fact]
    public void The_change_of_world_lands_in_the_tower_and_leads_to_its_door()
    {
        foreach (var (story, flags) in new[] { States[13], States[^1] })
        {
            var r = Enter(27, before: a => State(a, story, flags), withMap: true);
            int[] row = r.G.Orven1ToOrven2ChangeTbl[0];
            Assert.Equal(27, row[0]);
            Assert.True(r.Walkable(row[2], row[3]), $"story {story}: the change's cell ({row[2]}, {row[3]}) is blocked");
            Assert.Contains((50, 94), ChapterChecks.Walk(r, 27, row[2], row[3]));
        }
    }

    /// <summary>
    /// The Promontory Spire from the door of its foot hall: in the storm only the foot hall and the
    /// grotto with the Water Esper's light; once the storm is stilled every floor, Wied, the soldiers,
    /// the engine's guardians and every treasure box; once they are beaten Verevo at the summit.
    /// </summary>
    [Fact]
    public void The_spire_is_climbed_from_its_door_to_the_summit()
    {
        var storm = Enter(26, before: a => State(a, 40, 193), withMap: true);
        ChapterChecks.WalkedUpTo(storm, 26, 16, 90, [4, 5, 6], "the storm");
        Assert.DoesNotContain((16, 64), ChapterChecks.Walk(storm, 26, 16, 90)); // the first floor
        var still = Enter(26, before: a => State(a, 40, 193, 194), withMap: true);
        int slots = still.App.eveChrCnt;
        Assert.True(slots >= 13 + 16, $"only {slots} characters: the spire's boxes are missing");
        ChapterChecks.WalkedUpTo(still, 26, 16, 90, Enumerable.Range(5, slots - 5).Where(s => s != 12 && still.Alive(s)), "stilled");
        Assert.DoesNotContain((16, 10), ChapterChecks.Walk(still, 26, 16, 90)); // the summit
        var top = Enter(26, before: a => State(a, 44, 193, 194, 195, 196), withMap: true);
        ChapterChecks.WalkedUpTo(top, 26, 16, 90, [12], "the summit");
    }

    /// <summary>
    /// The Sealed Brand Cave from its mouth: the rogue bars the neck before the brand's chamber until
    /// he is beaten; then the brand; the side grotto's rock slides aside once the brand is opened, and
    /// the fabled lapis lies behind it while the jeweller of Aureole waits for it.
    /// </summary>
    [Fact]
    public void The_brand_cave_leads_past_the_rogue_to_the_brand_and_the_side_grotto()
    {
        var rogue = Enter(34, before: a => State(a, 52, 199, 202), withMap: true);
        ChapterChecks.WalkedUpTo(rogue, 34, 97, 62, [15], "the rogue");
        Assert.DoesNotContain((92, 6), ChapterChecks.Walk(rogue, 34, 97, 62));
        var brand = Enter(34, before: a => State(a, 52, 199, 202, 206), withMap: true);
        ChapterChecks.WalkedUpTo(brand, 34, 97, 62, [14, 16], "the brand");
        Assert.DoesNotContain((107, 9), ChapterChecks.Walk(brand, 34, 97, 62));
        var open = Enter(34, before: a => { State(a, 56, 199, 202, 206, 200); a.scr_hensu[92] = 1; }, withMap: true);
        ChapterChecks.WalkedUpTo(open, 34, 97, 62, [17], "the side grotto");
    }

    public static TheoryData<int, int, bool> Phases()
    {
        var d = new TheoryData<int, int, bool>();
        foreach (bool japanese in new[] { false, true })
        {
            d.Add(33, 48, japanese);
            d.Add(33, 52, japanese);
            d.Add(33, 56, japanese);
            d.Add(26, 40, japanese);
            d.Add(26, 44, japanese);
            d.Add(7, 56, japanese);
            d.Add(7, 60, japanese);
            d.Add(7, 68, japanese);
            d.Add(8, 68, japanese);
            d.Add(8, 72, japanese);
            d.Add(18, 72, japanese);
            d.Add(18, 76, japanese);
            d.Add(27, 84, japanese);
            d.Add(9, 92, japanese);
            d.Add(9, 96, japanese);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Everyone_met_in_a_phase_has_words_of_their_own(int map, int story, bool japanese)
    {
        int[] flags = States.Last(s => s.Story <= story).Flags;
        int met = ChapterChecks.EveryoneHasWords(() => Enter(map, japanese, a => State(a, story, flags)), map, $"story {story}");
        Assert.True(met >= (map is 26 or 33 or 18 or 27 ? 4 : 10), $"map {map}: only {met} people to talk to");
    }

    /// <summary>
    /// The act's travel on the world map with the party's ship, from Centaurius's cove where the second
    /// act left it: the sea it sails reaches a shore the party may land on from which each of the act's
    /// places is walked to (the spire's cape, the lodge's coast, the brand cave's inlet, Aureole,
    /// Kashinew, the Energi Lab's snowfields, Fohlen, the Tower of Espers and Linbaught's isle), and
    /// each place's mark leads in once the story has opened it.
    /// </summary>
    [Fact]
    public void The_ship_reaches_a_landing_for_every_place_of_the_act()
    {
        var (story, flags) = States[^1];
        var world = Enter(0, before: a =>
        {
            State(a, story, flags);
            (a.scr_flg[54], a.scr_flg[65], a.scr_flg[146], a.scr_flg[1567]) = (1, 1, 1, 2);
            (a.scr_hensu[414], a.scr_hensu[415]) = (108 * 60, 125 * 60);
        }, withMap: true);
        var a = world.App;
        var g = world.G;
        int[] dx = [1, 0, -1, 0], dy = [0, -1, 0, 1];
        a.scr_flg[37] = 1; // on board
        var sea = new HashSet<(int, int)> { (108, 125) };
        var todo = new Stack<(int, int)>(sea);
        while (todo.Count > 0)
        {
            var (x, y) = todo.Pop();
            for (int d = 0; d < 4; d++)
            {
                var n = (x + dx[d], y + dy[d]);
                if (n.Item1 >= 0 && n.Item2 >= 0 && n.Item1 < a.map_size_x && n.Item2 < a.map_size_y
                    && g.map_hit_get(a, a.plyIdx, n.Item1, n.Item2, 0) < gameSystem.map_walk_limit(a) && sea.Add(n))
                    todo.Push(n);
            }
        }
        // The shore cells the ship may be left for (landing as the field's key does it, the ship facing the shore).
        var landings = new HashSet<(int, int)>();
        foreach (var (x, y) in sea)
            for (int d = 0; d < 4; d++)
            {
                (a.Field.gchr_x[0], a.Field.gchr_y[0], a.Field.gchr_muki[0]) = ((short)(x * 60), (short)(y * 60), (sbyte)d);
                if (g.ship_oriru_chk(a) == 1) landings.Add((x + dx[d], y + dy[d]));
            }
        a.scr_flg[37] = 0;
        var warps = world.Warps();
        foreach (var (name, mx, my, to) in new[]
        {
            ("the Promontory Spire", 55, 125, 104), ("the Itsy-Bitsy Lodge", 47, 97, 132), ("the Sealed Brand Cave", 178, 205, 136),
            ("Aureole", 17, 73, 28), ("Kashinew", 17, 183, 32), ("the Energi Lab", 66, 233, 72), ("Fohlen", 177, 100, 20),
            ("the Tower of Espers", 121, 204, 108), ("Linbaught", 129, 237, 36),
        })
        {
            Assert.Contains(warps, w => (w.X, w.Y, w.Map) == (mx, my, to));
            var start = Enumerable.Range(0, 9).Select(k => (mx + k % 3 - 1, my + k / 3 - 1)).First(c => c != (mx, my) && world.Walkable(c.Item1, c.Item2));
            var land = ChapterChecks.Reach(world, start.Item1, start.Item2);
            Assert.True(land.Overlaps(landings), $"no landing on the land of {name}");
        }
    }

    /// <summary>
    /// The land round each mark of the act meets the monsters of its own area, which a party of the act's
    /// level beats in nearly every battle (battle simulator); the areas beyond (11 and 19: Hellhounds of
    /// level 35 and more) won less than half of them at level 29 and stay off the act's way.
    /// </summary>
    [Theory]
    [InlineData(55, 125, 38)]  // the Promontory Spire's cape
    [InlineData(47, 97, 40)]   // the Itsy-Bitsy Lodge and the coast road
    [InlineData(17, 73, 8)]    // Aureole's plain
    [InlineData(178, 205, 26)] // the cliffs before the Sealed Brand Cave
    [InlineData(17, 183, 27)]  // Kashinew's shore
    [InlineData(66, 233, 28)]  // the snowfields round the Energi Lab
    [InlineData(121, 204, 9)]  // the land round the Tower of Espers
    [InlineData(129, 237, 10)] // Linbaught's isle
    public void The_land_round_a_mark_of_the_act_meets_the_monsters_of_its_area(int x, int y, int area)
    {
        var world = Enter(0, before: a => State(a, 92), withMap: true);
        var (sx, sy) = Enumerable.Range(0, 9).Select(k => (x + k % 3 - 1, y + k / 3 - 1)).First(c => c != (x, y) && world.Walkable(c.Item1, c.Item2));
        var around = ChapterChecks.Reach(world, sx, sy).Where(c => Math.Abs(c.Item1 - x) <= 3 && Math.Abs(c.Item2 - y) <= 3).ToList();
        Assert.NotEmpty(around);
        var met = around.Select(c => world.G.monster_group_get(world.App, c.Item1, c.Item2)).Where(a => a >= 0).Distinct().ToList();
        Assert.Equal([area], met);
    }
}
