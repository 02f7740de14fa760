using Orvenne.GDATA;
using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The act from "The Town of Aureole" to "Let's Take Leon to the Inn" is fought by a party of levels
/// 14-22: its dungeons and the ways it walks on the world map offer the monsters of the sea caves'
/// areas (25, 26: base levels 9-11), as the chapter before did; the world table's own areas there beat
/// such a party in most battles (battle simulator: areas 6 and 7 at level 20 won 65 % and 10 %).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ThirdActEncounterTests
{
    private static IEnumerable<int> MonstersOf(int area) =>
        Orven2Rows.map_monster_group_tbl()[area].SelectMany(g => Orven2Rows.monster_group_tbl()[g].Take(4)).Where(m => m >= 0).Select(m => (int)m).Distinct();

    /// <summary>Every encounter of the act's dungeons brings monsters of base level 11 at most.</summary>
    [Theory]
    [InlineData(WaterShrine)]
    [InlineData(DarkShrine)]
    [InlineData(FireShrine)]
    [InlineData(Tunnel)]
    public void The_act_s_dungeons_offer_monsters_of_the_party_s_level(int map)
    {
        var r = At(map, 33);
        var areas = Enumerable.Range(0, r.App.map_size_y).SelectMany(y => Enumerable.Range(0, r.App.map_size_x).Select(x => (x, y)))
            .Where(c => r.Walkable(c.x, c.y)).Select(c => r.G.monster_group_get(r.App, c.x, c.y)).Where(a => a >= 0).Distinct().ToList();
        Assert.NotEmpty(areas);
        foreach (int area in areas)
            foreach (int m in MonstersOf(area))
                Assert.True(GDAT.monster_dat_tbl2[m][3] <= 11, $"map {map} area {area}: monster {m} has base level {GDAT.monster_dat_tbl2[m][3]}");
    }

    /// <summary>
    /// The act's ways over open land keep to monsters of base level 11 at most: from Kashinew's gate
    /// north over the old bridge to Aureole's; from Aureole's gate to the Water Shrine's door and to the
    /// Neige Tunnel's south mouth; from Starway's south gate over the desert to the Fire Shrine; out of
    /// Centaurius's and Fohlen's gates into the land round them.
    /// </summary>
    [Theory]
    [InlineData(18, 183, new[] { 17, 73 })]
    [InlineData(17, 74, new[] { 32, 20 })]
    [InlineData(17, 74, new[] { 63, 79 })]
    [InlineData(118, 42, new[] { 133, 86 })]
    [InlineData(106, 125, new[] { 100, 110 })]
    [InlineData(177, 101, new[] { 185, 104 })]
    public void A_way_of_the_act_keeps_to_monsters_of_the_partys_level(int x, int y, int[] goal)
    {
        var r = At(0, 33);
        bool Mild(int cx, int cy)
        {
            int area = r.G.monster_group_get(r.App, cx, cy);
            return area < 0 || MonstersOf(area).All(m => GDAT.monster_dat_tbl2[m][3] <= 11);
        }
        var seen = new HashSet<(int, int)> { (x, y) };
        var todo = new Queue<(int X, int Y)>(seen);
        bool reached = false;
        while (todo.Count > 0 && !reached)
        {
            var (cx, cy) = todo.Dequeue();
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var n = (cx + dx, cy + dy);
                if (n == (goal[0], goal[1])) reached = true;
                else if (r.Walkable(n.Item1, n.Item2) && Mild(n.Item1, n.Item2) && seen.Add(n)) todo.Enqueue(n);
            }
        }
        Assert.True(reached, $"every way from ({x}, {y}) to ({goal[0]}, {goal[1]}) crosses an area of monsters above level 11");
    }
}
