using Orvenne.GDATA;
using static Orvenne.Tests.Content.FourthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The maps of the second game's stretch from Schwarz to the Tower of Espers as the game loads them,
/// with their scripts: in every story step of the act every warp, of the map files and of the
/// scripts, leads to a walkable cell of its destination; everyone the scripts place and every
/// treasure box stands on a walkable cell; each area is closed but for its warps; whom the story
/// sends the party to can be walked up to from where it comes in.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FourthActMapTests
{
    /// <summary>The story steps of the act (36 its start, 48 its end).</summary>
    private static readonly int[] Steps = [36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48];

    public static TheoryData<int> Maps => new() { Schwarz, Castle, Wind, Earth, Light, Guild, Tower, Pass };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) => destinations.TryGetValue(m, out var d) ? d : destinations[m] = At(m, 45);
        int warps = 0;
        foreach (int story in Steps)
        {
            var r = At(map, story);
            ChapterChecks.HeroMade(r, map, $"story {story}");
            ChapterChecks.PeopleTakeACell(r, map, $"story {story}");
            warps += ChapterChecks.WarpsAndPeople(r, map, $"story {story}", Destination);
        }
        Assert.True(warps >= Steps.Length, $"map {map}: only {warps} warps");
    }

    /// <summary>Each area (the town outdoors and each room; the castle's courtyard, halls, wings, chapel, cellar and upper floor) is closed but for its warps.</summary>
    [Theory]
    [InlineData(Schwarz, 8)]
    [InlineData(Castle, 7)]
    [InlineData(Wind, 3)]
    [InlineData(Earth, 5)]
    [InlineData(Light, 3)]
    [InlineData(Tower, 10)]
    [InlineData(Pass, 1)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(At(map, 37, settle: false), map, areas);

    /// <summary>
    /// The first game's change of world puts the party on the change table's cell of the Tower of
    /// Espers (a room of its own east of the floors), whose stair leads down to the ground floor and
    /// the tower's door, before and after the tower's top is reached.
    /// </summary>
    [Theory]
    [InlineData(37)]
    [InlineData(48)]
    public void The_change_of_world_lands_in_the_tower_and_leads_to_its_door(int story)
    {
        var r = At(Tower, story);
        int[] row = r.G.Orven1ToOrven2ChangeTbl[0];
        Assert.Equal(Tower, row[5]);
        Assert.True(r.Walkable(row[7], row[8]), $"story {story}: the change's cell ({row[7]}, {row[8]}) is blocked");
        Assert.Contains((15, 90), ChapterChecks.Walk(r, Tower, row[7], row[8]));
    }

    /// <summary>The treasure boxes of the act's maps are made at their cells of the box table, on walkable ground, and can be walked up to.</summary>
    [Theory]
    [InlineData(Schwarz, 6, 19, 38)]
    [InlineData(Castle, 14, 47, 87)]
    [InlineData(Wind, 6, 19, 57)]
    [InlineData(Earth, 5, 6, 2)]
    [InlineData(Light, 5, 30, 2)]
    [InlineData(Tower, 30, 15, 89)]
    [InlineData(Pass, 30, 52, 1)]
    public void The_boxes_stand_at_their_cells_and_can_be_reached(int map, int count, int x, int y)
    {
        var r = At(map, 45, more: a => { foreach (int f in new[] { 106, 107, 113, 115 }) a.scr_flg[f] = 1; });
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).ToList();
        Assert.Equal(count, boxes.Count);
        var cells = boxes.Select(r.Cell).ToList();
        Assert.All(cells, c => Assert.True(r.Walkable(c.X, c.Y), $"map {map}: a box stands on a blocked cell {c}"));
        var reached = ChapterChecks.Walk(r, map, x, y);
        Assert.All(cells, c => Assert.True(new[] { (c.X + 1, c.Y), (c.X - 1, c.Y), (c.X, c.Y + 1), (c.X, c.Y - 1) }.Any(reached.Contains),
            $"map {map}: the box at {c} cannot be walked up to from ({x}, {y})"));
    }

    /// <summary>
    /// Whom the story sends the party to can be walked up to: in Schwarz the guards on the castle
    /// road, the clerks, the innkeeper and the sub quests' people from the south gate; in the castle
    /// the minister at the stair and the quartermaster from the gate, on the return the minister in
    /// the throne room.
    /// </summary>
    [Theory]
    [InlineData(Schwarz, 36, 19, 38, new[] { 4, 5, 6, 7, 12, 13, 14, 18, 20 })]
    [InlineData(Castle, 37, 47, 87, new[] { 6, 9 })]
    [InlineData(Castle, 44, 47, 87, new[] { 15, 16 })]
    public void Whom_the_story_sends_the_party_to_can_be_walked_up_to(int map, int story, int x, int y, int[] slots) =>
        ChapterChecks.WalkedUpTo(At(map, story), map, x, y, slots, $"story {story}");

    /// <summary>The monsters a random encounter of an area can bring.</summary>
    private static IEnumerable<int> MonstersOf(int area) =>
        Orven2Rows.map_monster_group_tbl()[area].SelectMany(g => Orven2Rows.monster_group_tbl()[g].Take(4))
            .Where(m => m >= 0).Select(m => (int)m).Distinct();

    /// <summary>
    /// The act's encounters offer monsters a party of its levels beats (the world table's areas of
    /// the capital's land, 19 and 21-23, and the shrines' and the tower's, 29-34, beat it every time):
    /// (map, the highest base level of its monsters) for the mine, the castle and the first two shrines,
    /// the Light Shrine and the tower; on the world map the land round Starway and Schwarz as far as
    /// the party walks from Starway's south gate.
    /// </summary>
    [Theory]
    [InlineData(Pass, 54)]
    [InlineData(Castle, 54)]
    [InlineData(Wind, 54)]
    [InlineData(Earth, 54)]
    [InlineData(Light, 56)]
    [InlineData(Tower, 62)]
    [InlineData(0, 56)]
    public void The_act_s_encounters_fit_the_party_s_level(int map, int highest)
    {
        var r = At(map, 45);
        IEnumerable<(int X, int Y)> cells = map == 0
            ? ChapterChecks.Reach(r, 118, 42)
            : Enumerable.Range(0, r.App.map_size_y).SelectMany(y => Enumerable.Range(0, r.App.map_size_x).Select(x => (x, y))).Where(c => r.Walkable(c.x, c.y));
        var areas = cells.Select(c => r.G.monster_group_get(r.App, c.X, c.Y)).Where(a => a >= 0).Distinct().ToList();
        Assert.NotEmpty(areas);
        foreach (int area in areas)
            foreach (int m in MonstersOf(area))
                Assert.True(GDAT.monster_dat_tbl2[m][3] <= highest, $"map {map} area {area}: monster {m} has base level {GDAT.monster_dat_tbl2[m][3]}, above {highest}");
    }

    /// <summary>
    /// The party reaches the act's places on the southern land through monsters of its levels (base
    /// level 56 at most, as the capital's land): from Aureole's east gate, where the guild's captain
    /// lands it, to the marks of the Wind, Earth and Light Shrines and the Tower of Espers' door.
    /// </summary>
    [Fact]
    public void The_shrines_and_the_tower_are_reached_through_monsters_of_the_party_s_level()
    {
        var r = At(0, 45);
        var mild = new Dictionary<int, bool>();
        bool Mild(int x, int y)
        {
            int area = r.G.monster_group_get(r.App, x, y);
            if (!mild.TryGetValue(area, out bool m)) mild[area] = m = area < 0 || MonstersOf(area).All(k => GDAT.monster_dat_tbl2[k][3] <= 56);
            return m;
        }
        var seen = new HashSet<(int, int)> { (18, 73) };
        var todo = new Queue<(int X, int Y)>(seen);
        var marks = new HashSet<(int, int)> { (89, 161), (23, 222), (233, 219), (121, 204) };
        var found = new HashSet<(int, int)>();
        var border = new HashSet<(int, int, int)>();
        while (todo.Count > 0)
        {
            var (cx, cy) = todo.Dequeue();
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    var n = (cx + dx, cy + dy);
                    if (marks.Contains(n)) found.Add(n);
                    else if (r.Walkable(n.Item1, n.Item2) && Mild(n.Item1, n.Item2) && seen.Add(n)) todo.Enqueue(n);
                    else if (r.Walkable(n.Item1, n.Item2) && !Mild(n.Item1, n.Item2)) border.Add((r.G.monster_group_get(r.App, n.Item1, n.Item2), n.Item1, n.Item2));
                }
        }
        Assert.True(marks.SetEquals(found), $"reached {seen.Count} cells and the marks {string.Join(' ', found)}; border " + string.Join(" ", border.GroupBy(b => b.Item1).Select(g => $"area {g.Key}: {g.Count()} x {g.Min(b => b.Item2)}-{g.Max(b => b.Item2)} y {g.Min(b => b.Item3)}-{g.Max(b => b.Item3)}")));
    }
}
