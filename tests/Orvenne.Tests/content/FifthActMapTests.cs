using Orvenne.GDATA;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The maps of the second game's last act as the game loads them, with their scripts: in every story
/// step of the act every warp leads to a walkable cell of its destination, everyone the scripts place
/// and every treasure box stands on a walkable cell, each area is closed but for its warps.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FifthActMapTests
{
    /// <summary>The story steps of the act built so far (48 its start).</summary>
    private static readonly int[] Steps = [48, 49, 50, 51, 52, 140, 144, 148, 152, 156, 160, 164, 168, 172, 176, 180, 184];

    public static TheoryData<int> Maps => new() { Spire, LightningHall, Boreal, Austral, Tunnel, Omega, UpperStratum, LowerStratum, Oblivion, Waterway, Sanctuary };

    /// <summary>The act's maps that escapes of the escape table lead into.</summary>
    public static TheoryData<int> EscapeMaps => new() { Spire, LightningHall, Boreal };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) => destinations.TryGetValue(m, out var d) ? d : destinations[m] = At(m, 49);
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

    /// <summary>Each floor of the spire, the Lightning Guild's hall and its basement, the Cave of Oblivion and its inner floor, the Turbid Waterway's two channels (beside the sea caves of its map files) and the Sanctuary of Silence are closed but for their stairs and doors.</summary>
    [Theory]
    [InlineData(Spire, 9)]
    [InlineData(LightningHall, 2)]
    [InlineData(Austral, 9)]
    [InlineData(Omega, 9)]
    [InlineData(LowerStratum, 1)]
    [InlineData(Oblivion, 2)]
    [InlineData(Waterway, 5)]
    [InlineData(Sanctuary, 2)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(At(map, 49, settle: false), map, areas);

    /// <summary>The treasure boxes of the act's maps are made at their cells of the box table, on walkable ground, and can be walked up to.</summary>
    [Theory]
    [InlineData(Spire, 20, 15, 81)]
    [InlineData(LightningHall, 15, 41, 43)]
    [InlineData(Austral, 27, 15, 84)]
    [InlineData(Omega, 30, 79, 88)]
    [InlineData(LowerStratum, 28, 47, 4)]
    [InlineData(Oblivion, 13, 47, 82)]
    public void The_boxes_stand_at_their_cells_and_can_be_reached(int map, int count, int x, int y)
    {
        var r = At(map, 49, more: a => a.scr_hensu[112] = 2);
        var boxes = Enumerable.Range(r.App.Script.makFlgCnt, r.App.eveChrCnt - r.App.Script.makFlgCnt)
            .Where(s => r.Alive(s) && gameSystem.IsTboxImage(r.App.Field.gchr_image_num[s])).ToList();
        Assert.Equal(count, boxes.Count);
        var cells = boxes.Select(r.Cell).ToList();
        Assert.All(cells, c => Assert.True(r.Walkable(c.X, c.Y), $"map {map}: a box stands on a blocked cell {c}"));
        var reached = ChapterChecks.Walk(r, map, x, y);
        Assert.All(cells, c => Assert.True(new[] { (c.X + 1, c.Y), (c.X - 1, c.Y), (c.X, c.Y + 1), (c.X, c.Y - 1) }.Any(reached.Contains),
            $"map {map}: the box at {c} cannot be walked up to from ({x}, {y})"));
    }

    /// <summary>The monsters a random encounter of an area can bring.</summary>
    private static IEnumerable<int> MonstersOf(int area) =>
        Orven2Rows.map_monster_group_tbl()[area].SelectMany(g => Orven2Rows.monster_group_tbl()[g].Take(4))
            .Where(m => m >= 0).Select(m => (int)m).Distinct();

    /// <summary>
    /// The party walks from the guild's door to the Promontory Spire's mark on the western cape through
    /// monsters of its levels (base level 62 at most, as the Tower of Espers), and the spire's own
    /// floors bring monsters of base level 56 at most (areas 6 and 7: a party of level 32 wins 100 % and
    /// 85 % of their battles).
    /// </summary>
    [Fact]
    public void The_spire_is_reached_and_climbed_through_monsters_of_the_party_s_level()
    {
        var spire = At(Spire, 49);
        var cells = Enumerable.Range(0, spire.App.map_size_y).SelectMany(y => Enumerable.Range(0, spire.App.map_size_x).Select(x => (x, y))).Where(c => spire.Walkable(c.x, c.y));
        foreach (int area in cells.Select(c => spire.G.monster_group_get(spire.App, c.x, c.y)).Where(a => a >= 0).Distinct())
            Assert.All(MonstersOf(area), m => Assert.True(GDAT.monster_dat_tbl2[m][3] <= 56, $"spire area {area}: monster {m} of base level {GDAT.monster_dat_tbl2[m][3]}"));

        var r = At(0, 48);
        var mild = new Dictionary<int, bool>();
        bool Mild(int x, int y)
        {
            int area = r.G.monster_group_get(r.App, x, y);
            if (!mild.TryGetValue(area, out bool m)) mild[area] = m = area < 0 || MonstersOf(area).All(k => GDAT.monster_dat_tbl2[k][3] <= 62);
            return m;
        }
        var seen = new HashSet<(int, int)> { (165, 147) };
        var todo = new Queue<(int X, int Y)>(seen);
        while (todo.Count > 0)
        {
            var (cx, cy) = todo.Dequeue();
            foreach (var n in new[] { (cx + 1, cy), (cx - 1, cy), (cx, cy + 1), (cx, cy - 1) })
                if (r.Walkable(n.Item1, n.Item2) && Mild(n.Item1, n.Item2) && seen.Add(n)) todo.Enqueue(n);
        }
        Assert.Contains((55, 126), seen);
    }

    /// <summary>
    /// Every exit of the escape table that leads into one of the act's maps puts the party on walkable
    /// ground there (the exit's cell and the cell its half-cell offset reaches): the table sends an
    /// escape from the Tower of Espers into the Promontory Spire and one from the Lightning Guild to
    /// its own hall.
    /// </summary>
    [Theory]
    [MemberData(nameof(EscapeMaps))]
    public void Escapes_into_a_map_of_the_act_land_on_walkable_ground(int map)
    {
        var r = At(map, 49);
        var exits = r.G.map_escape_tbl.SelectMany(row => row).Where(e => e[0] == map).ToList();
        Assert.NotEmpty(exits);
        foreach (short[] e in exits)
        {
            Assert.True(r.Walkable(e[1], e[2]), $"map {map}: the escape exit ({e[1]}, {e[2]}) is blocked");
            Assert.True(r.Walkable(e[1] + (e[3] > 0 ? 1 : 0), e[2] + (e[4] > 0 ? 1 : 0)), $"map {map}: the escape exit ({e[1]}, {e[2]}) straddles a blocked cell");
        }
    }
}
