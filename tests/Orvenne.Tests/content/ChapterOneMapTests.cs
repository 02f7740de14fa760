using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first chapter's maps as the game loads them, with their scripts: every warp, of the map files
/// and of the scripts, in every state of the story that changes them, leads to a walkable cell of its
/// destination; everyone the scripts place stands on a walkable cell; and on the world map the
/// lowlands and the hills reach the chapter's places and no others.
/// </summary>
public class ChapterOneMapTests
{
    /// <summary>The story states that change the maps' people and warps.</summary>
    private static readonly (int Story, int Spared)[] States = [(1, 0), (2, 0), (3, 0), (4, 0), (5, 1), (5, 2), (6, 1)];

    private static void State(gameSystem.GameLib a, int story, int spared)
    {
        a.scr_hensu[Story] = (short)story;
        a.scr_hensu[2] = 2;
        a.scr_flg[Spared] = (sbyte)spared;
        a.scr_flg[Lever] = (sbyte)(story >= 4 ? 1 : 0);
        (a.scr_flg[114], a.scr_flg[115]) = (1, 1);
    }

    public static TheoryData<int> Maps => new() { 0, 1, 2, 12, 43 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) =>
            destinations.TryGetValue(m, out var d) ? d : destinations[m] = Enter(m, before: a => State(a, 1, 0), settle: false, withMap: true);
        int warps = 0;
        foreach (var (story, spared) in States)
        {
            var r = Enter(map, before: a => State(a, story, spared), withMap: true);
            Assert.True(r.App.map_size_x > 0, $"map {map} has no map files");
            for (int slot = 4; slot < r.App.eveChrCnt; slot++)
                if (r.Alive(slot))
                    Assert.True(r.Walkable(r.Cell(slot).X, r.Cell(slot).Y), $"map {map} story {story}: slot {slot} stands on a blocked cell {r.Cell(slot)}");
            for (int i = 0; i < r.App.worp_chr_cnt; i++)
            {
                if (r.App.worp_flg[i] == 0) continue;
                int[] p = r.App.worp_para[i]!;
                var (tx, ty) = (r.App.worp_x[i] / 60, r.App.worp_y[i] / 60);
                Assert.True(r.Walkable(tx, ty), $"map {map} story {story}: warp {i} at ({tx}, {ty}) cannot be stepped on");
                int to = r.App.worp_para_cnt[i] >= 4 ? (p[3] & 0xFF) >> 2 & 63 : map;
                int dx = p[0], dy = p[1];
                if (r.App.worp_flg[i] == 8)
                {
                    // a warp of the map file puts the walker beside its destination, on the side of its facing
                    (dx, dy) = (p[2] & 3) switch { 0 => (dx + 60, dy), 1 => (dx, dy - 60), 2 => (dx - 60, dy), _ => (dx, dy + 60) };
                }
                var d = to == map ? r : Destination(to);
                Assert.True(d.Walkable(dx / 60, dy / 60), $"map {map} story {story}: warp {i} at ({tx}, {ty}) lands on a blocked cell ({dx / 60}, {dy / 60}) of map {to}");
                warps++;
            }
        }
        Assert.True(warps >= States.Length, $"map {map}: only {warps} warps");
    }

    /// <summary>
    /// Each area of a map (its scroll-stop rectangle: the town, a room, a garden, a cave level) is
    /// closed: no walkable cell of it touches a walkable cell outside it, so only its warps lead out.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 6)]
    [InlineData(12, 4)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas)
    {
        var r = Enter(map, before: a => State(a, 1, 0), settle: false, withMap: true);
        var a = r.App;
        Assert.Equal(areas, a.scr_stop_cnt);
        int AreaOf(int x, int y)
        {
            for (int i = 0; i < a.scr_stop_cnt; i++)
            {
                short[] s = a.scr_stop[i]!;
                if (s[0] <= x * 60 && x * 60 < s[2] && s[1] <= y * 60 && y * 60 < s[3]) return i;
            }
            return -1;
        }
        for (int y = 0; y < a.map_size_y; y++)
            for (int x = 0; x < a.map_size_x; x++)
            {
                if (!r.Walkable(x, y)) continue;
                int area = AreaOf(x, y);
                Assert.True(area >= 0, $"map {map}: walkable cell ({x}, {y}) lies in no area");
                for (int i = -1; i <= 1; i++)
                    for (int j = -1; j <= 1; j++)
                        if (r.Walkable(x + i, y + j))
                            Assert.True(AreaOf(x + i, y + j) == area, $"map {map}: area {area} leaks at ({x}, {y}) into ({x + i}, {y + j})");
            }
    }

    [Fact]
    public void On_the_world_map_the_lowlands_and_the_hills_reach_the_chapters_places_and_no_others()
    {
        var world = Enter(0, before: a => State(a, 3, 0), withMap: true);
        var triggers = world.Warps().Select(w => (w.X, w.Y)).ToHashSet();
        HashSet<(int, int)> Reach(int x, int y)
        {
            var seen = new HashSet<(int, int)> { (x, y) };
            var todo = new Stack<(int, int)>(seen);
            while (todo.Count > 0)
            {
                var (cx, cy) = todo.Pop();
                if (triggers.Contains((cx, cy))) continue; // a place's mark takes the walker in
                for (int i = -1; i <= 1; i++)
                    for (int j = -1; j <= 1; j++)
                    {
                        var n = (cx + i, cy + j);
                        if (world.Walkable(n.Item1, n.Item2) && seen.Add(n)) todo.Push(n);
                    }
            }
            return seen;
        }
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
