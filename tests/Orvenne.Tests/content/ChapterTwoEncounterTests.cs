using Orvenne.GDATA;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's first chapter is fought by a party that starts at level 3: the encounter areas
/// its maps lay down offer only monsters of a level the party has at that point of the story, and
/// the cave's boss is within its reach too.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterTwoEncounterTests
{
    /// <summary>The monsters a random encounter of an area can bring.</summary>
    private static IEnumerable<int> MonstersOf(int area) =>
        Orven2Rows.map_monster_group_tbl()[area].SelectMany(g => Orven2Rows.monster_group_tbl()[g].Take(4)).Where(m => m >= 0).Select(m => (int)m).Distinct();

    /// <summary>
    /// (map, the highest base level its encounters may have, the scroll-stop areas of the map's files
    /// that are the chapter's): the tower, the north of the world, the sea cave, the Ruins and their
    /// upper stratum. The sea caves' files hold the Turbid Waterway below them and the Ruins' the
    /// Sanctuary of Silence, which later maps load.
    /// </summary>
    [Theory]
    [InlineData(28, 4)]
    [InlineData(0, 10)]
    [InlineData(22, 12, 3)]
    [InlineData(13, 12, 1)]
    [InlineData(26, 12)]
    public void The_chapter_s_encounters_fit_the_party_s_level(int map, int highest, int areasOfChapter = int.MaxValue)
    {
        var r = Enter(map, withMap: true, game: 2);
        var f = r.App.Field;
        bool InChapter(int x, int y) => Enumerable.Range(0, Math.Min(areasOfChapter, f.scr_stop_cnt))
            .Any(i => f.scr_stop[i]![0] <= x * 60 && x * 60 < f.scr_stop[i]![2] && f.scr_stop[i]![1] <= y * 60 && y * 60 < f.scr_stop[i]![3]);
        IEnumerable<(int X, int Y)> cells = map == 0
            ? ChapterChecks.Reach(r, 177, 24)
            : Enumerable.Range(0, r.App.map_size_y).SelectMany(y => Enumerable.Range(0, r.App.map_size_x).Select(x => (x, y)))
                .Where(c => r.Walkable(c.x, c.y) && (areasOfChapter == int.MaxValue || InChapter(c.x, c.y)));
        var areas = cells.Select(c => r.G.monster_group_get(r.App, c.X, c.Y)).Where(a => a >= 0).Distinct().ToList();
        Assert.NotEmpty(areas);
        foreach (int area in areas)
            foreach (int m in MonstersOf(area))
                Assert.True(GDAT.monster_dat_tbl2[m][3] <= highest, $"map {map} area {area}: monster {m} has base level {GDAT.monster_dat_tbl2[m][3]}, above {highest}");
    }

    /// <summary>
    /// Ways of the chapter that cross open land through areas of monsters no stronger than
    /// <c>highest</c>: Leon and Enah (level 3) from the tower's door to Nolthia before anyone else
    /// joins, not through the Dusk Wood's; and south of the sound, where the land runs on into later
    /// chapters, from the sea cave's southern mouth to the guild's door and on to Celoop's gate; out of
    /// the Heiland Escape Route's mouth west along the coast road to Heim; from Linbaught's gate north
    /// over the desert and west across the neck of land to Kashinew.
    /// </summary>
    [Theory]
    [InlineData(177, 24, 5, new[] { 208, 30, 208, 31 })]
    [InlineData(212, 93, 10, new[] { 165, 146 })]
    [InlineData(165, 147, 10, new[] { 161, 177 })]
    [InlineData(234, 197, 11, new[] { 180, 215 })]
    [InlineData(129, 238, 11, new[] { 17, 183 })]
    public void A_way_of_the_chapter_keeps_to_monsters_of_the_partys_level(int x, int y, int highest, int[] goal)
    {
        var r = Enter(0, withMap: true, game: 2);
        bool Mild(int cx, int cy)
        {
            int area = r.G.monster_group_get(r.App, cx, cy);
            return area < 0 || MonstersOf(area).All(m => GDAT.monster_dat_tbl2[m][3] <= highest);
        }
        var gates = Enumerable.Range(0, goal.Length / 2).Select(i => (goal[2 * i], goal[2 * i + 1])).ToHashSet();
        var seen = new HashSet<(int, int)> { (x, y) };
        var todo = new Queue<(int X, int Y)>(seen);
        bool reached = false;
        while (todo.Count > 0 && !reached)
        {
            var (cx, cy) = todo.Dequeue();
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var n = (cx + dx, cy + dy);
                if (gates.Contains(n)) reached = true;
                else if (r.Walkable(n.Item1, n.Item2) && Mild(n.Item1, n.Item2) && seen.Add(n)) todo.Enqueue(n);
            }
        }
        Assert.True(reached, $"every way from ({x}, {y}) crosses an area of monsters above level {highest}");
    }

    [Fact]
    public void The_cave_s_boss_is_a_little_above_its_monsters()
    {
        short[] boss = Orven2Rows.monster_group_tbl()[150];
        Assert.All(boss.Where(m => m >= 0), m => Assert.InRange(GDAT.monster_dat_tbl2[m][3], 10, 16));
    }
}
