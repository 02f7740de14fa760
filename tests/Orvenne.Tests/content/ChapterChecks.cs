namespace Orvenne.Tests.Content;

/// <summary>The checks both games' chapters make of their maps and people, on maps loaded by <see cref="ChapterRun"/>.</summary>
internal static class ChapterChecks
{
    /// <summary>
    /// The hero (slot 0) is made and the vehicles' slots are not; everyone the scripts placed, the
    /// hero on his default cell too, stands on a walkable cell; every warp in use can be stepped on and
    /// leads to a walkable cell of its destination that is not itself a warp (a warp of the map file
    /// puts the walker beside its destination, on the side of its facing; a warp of the script onto
    /// its destination cell). Returns the number of warps checked.
    /// </summary>
    public static int WarpsAndPeople(ChapterRun r, int map, string state, Func<int, ChapterRun> destination)
    {
        Assert.True(r.App.map_size_x > 0, $"map {map} has no map files");
        Assert.True(r.Alive(0) && r.App.Field.gchr_image_num[0] == 1, $"map {map} {state}: the hero (slot 0) is not made");
        Assert.False(r.Alive(1) || r.Alive(2), $"map {map} {state}: a vehicle's slot (1, 2) is made");
        for (int slot = 0; slot < r.App.eveChrCnt; slot++)
            if (slot is not (1 or 2 or 3) && r.Alive(slot) && !StandsInItsPool(r, map, slot))
                Assert.True(r.Walkable(r.Cell(slot).X, r.Cell(slot).Y), $"map {map} {state}: slot {slot} stands on a blocked cell {r.Cell(slot)}");
        int warps = 0;
        for (int i = 0; i < r.App.Script.worp_chr_cnt; i++)
        {
            if (r.App.Field.worp_flg[i] == 0) continue;
            int[] p = r.App.Field.worp_para[i]!;
            var (tx, ty) = (r.App.Field.worp_x[i] / 60, r.App.Field.worp_y[i] / 60);
            Assert.True(r.Walkable(tx, ty), $"map {map} {state}: warp {i} at ({tx}, {ty}) cannot be stepped on");
            int to = r.App.Field.worp_para_cnt[i] >= 4 ? (p[3] & 0xFF) >> 2 & 63 : map;
            int dx = p[0], dy = p[1];
            if (r.App.Field.worp_flg[i] == 8)
                (dx, dy) = (p[2] & 3) switch { 0 => (dx + 60, dy), 1 => (dx, dy - 60), 2 => (dx - 60, dy), _ => (dx, dy + 60) };
            var d = to == map ? r : destination(to);
            Assert.True(d.Walkable(dx / 60, dy / 60), $"map {map} {state}: warp {i} at ({tx}, {ty}) lands on a blocked cell ({dx / 60}, {dy / 60}) of map {to}");
            Assert.False(Triggers(d).Any(t => t.X <= dx && dx < t.X + t.W && t.Y <= dy && dy < t.Y + t.H),
                $"map {map} {state}: warp {i} at ({tx}, {ty}) lands on a warp of map {to} at ({dx / 60}, {dy / 60})");
            warps++;
        }
        return warps;
    }

    /// <summary>The map's script makes the hero (field slot 0, the party leader's image 1) in this state.</summary>
    public static void HeroMade(ChapterRun r, int map, string state)
    {
        Assert.True(r.Alive(0), $"map {map} {state}: the hero (slot 0) is not made");
        Assert.Equal(1, r.App.Field.gchr_image_num[0]);
    }

    /// <summary>The first game's Omega Energi (map 30, slot 13) stands in the middle of its pool, out of everyone's reach.</summary>
    private static bool StandsInItsPool(ChapterRun r, int map, int slot) => r.App.orven1_flg && map == 30 && slot == 13;

    /// <summary>Everyone and everything the scripts make takes up a cell: one without a size is walked through and never talked to.</summary>
    public static void PeopleTakeACell(ChapterRun r, int map, string state)
    {
        for (int slot = 4; slot < r.App.eveChrCnt; slot++)
            if (r.Alive(slot))
                Assert.True(r.App.Field.gchr_atr_size_x[slot] >= 60 && r.App.Field.gchr_atr_size_y[slot] >= 60, $"map {map} {state}: slot {slot} has no size");
    }

    /// <summary>The rectangles (pixels) of the warps in use on a map.</summary>
    private static IEnumerable<(int X, int Y, int W, int H)> Triggers(ChapterRun r) =>
        Enumerable.Range(0, r.App.Script.worp_chr_cnt).Where(i => r.App.Field.worp_flg[i] != 0)
            .Select(i => ((int)r.App.Field.worp_x[i], (int)r.App.Field.worp_y[i], Math.Max(60, r.App.Field.worp_atr_size_x[i]), Math.Max(60, r.App.Field.worp_atr_size_y[i])));

    /// <summary>
    /// Each area of a map (its scroll-stop rectangle: the town, a room, a floor, a cave level) is
    /// closed: no walkable cell of it touches a walkable cell outside it, so only its warps lead out.
    /// </summary>
    public static void AreasClosed(ChapterRun r, int map, int areas)
    {
        var a = r.App;
        Assert.Equal(areas, a.Field.scr_stop_cnt);
        int AreaOf(int x, int y)
        {
            for (int i = 0; i < a.Field.scr_stop_cnt; i++)
            {
                short[] s = a.Field.scr_stop[i]!;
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

    /// <summary>
    /// Talks to everyone a map places (but the <paramref name="silent"/> slots), each on a fresh entry:
    /// each has words of their own, never the map's default line; returns how many were met.
    /// </summary>
    public static int EveryoneHasWords(Func<ChapterRun> enter, int map, string state, IEnumerable<int>? silent = null)
    {
        var probe = enter();
        int people = probe.App.Script.makFlgCnt;
        int met = 0;
        for (int slot = 4; slot < people; slot++)
        {
            if (!probe.Alive(slot) || (silent?.Contains(slot) ?? false)) continue;
            var said = enter().Talk(slot, choice: 1);
            Assert.True(said.Count > 0, $"map {map} slot {slot}: nothing said");
            Assert.All(said, m =>
            {
                Assert.True(m.Number != 9999, $"map {map} slot {slot} {state}: the map's default line");
                Assert.True(m.Text.Replace("\\E", "").Length > 8, $"map {map} slot {slot} message {m.Number}: empty");
            });
            met++;
        }
        return met;
    }

    /// <summary>Each of <paramref name="slots"/> is there and can be walked up to (a side cell reached) from (x, y).</summary>
    public static void WalkedUpTo(ChapterRun r, int map, int x, int y, IEnumerable<int> slots, string state)
    {
        var reached = Walk(r, map, x, y);
        foreach (int slot in slots)
        {
            var (sx, sy) = r.Cell(slot);
            Assert.True(r.Alive(slot), $"map {map} {state}: slot {slot} is not there");
            Assert.True(new[] { (sx + 1, sy), (sx - 1, sy), (sx, sy + 1), (sx, sy - 1) }.Any(reached.Contains),
                $"map {map} {state}: slot {slot} at ({sx}, {sy}) cannot be walked up to from ({x}, {y})");
        }
    }

    /// <summary>
    /// A night at an inn: with the price in the purse the party pays and is healed (the first member's
    /// HP, set to 1, rises), with one gold less nothing is taken and nobody healed.
    /// </summary>
    public static void InnHealsForItsPrice(Func<ChapterRun> enter, int innkeeper, int price)
    {
        foreach (int gold in new[] { price, price - 1 })
        {
            var r = enter();
            r.G.sint_set(r.App, r.V, 469, gold);
            r.G.sint_set2(r.App, r.V, 555, 1276, 1);
            r.Talk(innkeeper, choice: 0);
            bool paid = gold >= price;
            Assert.Equal(paid ? 0 : gold, r.Gold);
            Assert.Equal(paid, r.G.sint_get2(r.App, r.V, 555, 1276) > 1);
        }
    }

    /// <summary>The cells a walker reaches on the world map from (x, y); a place's mark takes the walker in.</summary>
    public static HashSet<(int, int)> Reach(ChapterRun world, int x, int y)
    {
        var triggers = world.Warps().Select(w => (w.X, w.Y)).ToHashSet();
        var seen = new HashSet<(int, int)> { (x, y) };
        var todo = new Stack<(int, int)>(seen);
        while (todo.Count > 0)
        {
            var (cx, cy) = todo.Pop();
            if (triggers.Contains((cx, cy))) continue;
            for (int i = -1; i <= 1; i++)
                for (int j = -1; j <= 1; j++)
                {
                    var n = (cx + i, cy + j);
                    if (world.Walkable(n.Item1, n.Item2) && seen.Add(n)) todo.Push(n);
                }
        }
        return seen;
    }

    /// <summary>
    /// The cells a walker reaches on a map from (x, y): side by side (never squeezing between two
    /// corners), around everyone the scripts placed, and on through the warps that lead elsewhere on
    /// the same map (a stair, a door); a warp to another map ends the walk on its cell.
    /// </summary>
    public static HashSet<(int, int)> Walk(ChapterRun r, int map, int x, int y)
    {
        var a = r.App;
        var people = Enumerable.Range(4, Math.Max(0, a.eveChrCnt - 4)).Where(r.Alive).Select(r.Cell).ToHashSet();
        var links = new Dictionary<(int, int), (int, int)?>();
        for (int i = 0; i < a.Script.worp_chr_cnt; i++)
        {
            if (a.Field.worp_flg[i] == 0) continue;
            int[] p = a.Field.worp_para[i]!;
            int to = a.Field.worp_para_cnt[i] >= 4 ? (p[3] & 0xFF) >> 2 & 63 : map;
            int dx = p[0], dy = p[1];
            if (a.Field.worp_flg[i] == 8)
                (dx, dy) = (p[2] & 3) switch { 0 => (dx + 60, dy), 1 => (dx, dy - 60), 2 => (dx - 60, dy), _ => (dx, dy + 60) };
            for (int cx = a.Field.worp_x[i] / 60; cx < (a.Field.worp_x[i] + Math.Max(60, a.Field.worp_atr_size_x[i])) / 60; cx++)
                for (int cy = a.Field.worp_y[i] / 60; cy < (a.Field.worp_y[i] + Math.Max(60, a.Field.worp_atr_size_y[i])) / 60; cy++)
                    links[(cx, cy)] = to == map ? (dx / 60, dy / 60) : null;
        }
        var seen = new HashSet<(int, int)> { (x, y) };
        var todo = new Stack<(int, int)>(seen);
        while (todo.Count > 0)
        {
            var (cx, cy) = todo.Pop();
            if (links.TryGetValue((cx, cy), out var landing))
            {
                if (landing is { } l && seen.Add(l)) todo.Push(l);
                continue;
            }
            foreach (var n in new[] { (cx + 1, cy), (cx - 1, cy), (cx, cy + 1), (cx, cy - 1) })
                if (r.Walkable(n.Item1, n.Item2) && !people.Contains(n) && seen.Add(n)) todo.Push(n);
        }
        return seen;
    }
}
