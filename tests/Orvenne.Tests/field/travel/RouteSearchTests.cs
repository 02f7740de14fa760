/*
 * Checks the route search on hand-drawn and random grids, without a field. A test marks cells in
 * _grid, builds a RouteSearch over it, and calls FindShortestPath for the whole waypoint list or
 * RouteSearchGet for the next waypoint with its fallbacks. A position names the top left cell of
 * the walker's 2 x 2 block, so a place is free only if four cells are. Searches made in one test
 * share _work, where RouteSearchGet leaves its list in route_path. The random test compares the
 * results with ReferenceSearch, a slow but simple version of the same algorithm.
 */
using Orvenne.Engine;
using Orvenne.Field;
using P = Orvenne.Field.Pnt.Point2D;

namespace Orvenne.Tests.Field.Travel;

/// <summary>The route search: A* over route cells for a 2 x 2 walker, the waypoint lists, the free tests, the fallbacks and the time limit.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class RouteSearchTests
{
    private readonly RouteSearchWork _work = new();
    private readonly char[,] _grid = new char[RouteSearch.GRID, RouteSearch.GRID];

    public RouteSearchTests()
    {
        // A new char array holds zero characters, while a free cell is marked by a space, so the
        // whole grid is filled first.
        for (int x = 0; x < RouteSearch.GRID; x++)
        for (int y = 0; y < RouteSearch.GRID; y++)
            _grid[x, y] = ' ';
    }

    /// <summary>
    /// Goal decides which character cells may be entered, apart from the target given to
    /// FindShortestPath. The default (-9, -9) is far from the grid, so no character cell counts as
    /// next to it; chrX and chrY of -1 mean no tapped character.
    /// </summary>
    private RouteSearch Search(int size = RouteSearch.AREA, int chrX = -1, int chrY = -1, P? goal = null) =>
        new(_work, _grid, size, size, 1, chrX, chrY) { Goal = goal ?? new P(-9, -9) };

    /// <summary>Marks the cells of rows of text from (x0, y0): '#' blocked, '&amp;' a character, anything else free.</summary>
    private void Draw(int x0, int y0, params string[] rows)
    {
        // The text is indexed row first and the grid x first. Free characters are written too, so
        // drawing over earlier marks clears them.
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < rows[y].Length; x++)
            _grid[x0 + x, y0 + y] = rows[y][x] is '#' or '&' ? rows[y][x] : ' ';
    }

    /// <summary>
    /// Start, end and expected waypoints: the start, the cells where the route turns, and the end.
    /// Among equally short routes the one along x first is expected.
    /// </summary>
    public static TheoryData<int, int, int, int, string> OpenGridRoutes => new()
    {
        { 5, 5, 8, 5, "5,5 8,5" },
        { 5, 5, 7, 7, "5,5 7,5 7,7" },
        { 10, 10, 7, 12, "10,10 7,10 7,12" },
        { 0, 0, 1, 2, "0,0 1,2" },          // found as (0,0) (1,0) (1,1) (1,2): the turn at the first step is not kept
        { 0, 0, 2, 2, "0,0 2,0 2,2" },      // (0,0) (1,0) (2,0) (2,1) (2,2)
        { 5, 5, 6, 5, "5,5 6,5" },
        { 9, 9, 9, 9, "9,9" },
    };

    [Theory]
    [MemberData(nameof(OpenGridRoutes))]
    public void Waypoints_on_an_open_grid(int sx, int sy, int gx, int gy, string expected)
    {
        List<P>? path = Search().FindShortestPath(sx, sy, gx, gy, 1);
        Assert.NotNull(path);
        Assert.Equal(expected, string.Join(" ", path.Select(p => $"{p.X},{p.Y}")));
    }

    [Fact]
    public void The_next_waypoint_is_the_second_of_the_list_or_the_start_itself()
    {
        RouteSearch s = Search();
        Assert.Equal(new P(7, 5), s.RouteSearchGet(5, 5, 7, 7, -1, -1));
        Assert.Equal([new P(5, 5), new P(7, 5), new P(7, 7)], _work.route_path);
        Assert.Equal(new P(3, 3), s.RouteSearchGet(3, 3, 3, 3, -1, -1));
    }

    [Fact]
    public void Character_cells_are_entered_only_next_to_the_goal()
    {
        // A character stands in the corridor (rows 0-1, cells 4-5): the walker gets past it only
        // when the goal is within one cell of that character's cells.
        Draw(0, 0,
            "..........",
            "....&&....",
            "##########");
        // The walker fills both rows of the corridor, so it cannot avoid the character cells in
        // row 1. For the goal (3, 0) its block covers x 3-4 and touches them, but they are next to
        // the goal and may be entered.
        RouteSearch far = Search(size: 10, goal: new P(8, 0));
        Assert.Null(far.FindShortestPath(0, 0, 8, 0, 1));
        RouteSearch near = Search(size: 10, goal: new P(3, 0));
        Assert.NotNull(near.FindShortestPath(0, 0, 3, 0, 1));
        // The tapped character's own block is marked as its cells and can be stood on at the goal.
        RouteSearch tapped = Search(size: 10, chrX: 4, chrY: 0, goal: new P(4, 0));
        Assert.Equal([new P(0, 0), new P(4, 0)], tapped.FindShortestPath(0, 0, 4, 0, 1));
        // With false the whole 2 x 2 block at the position is tested, with true the single cell.
        Assert.True(tapped.map_free_chk(4, 0, false));
        Assert.False(far.map_free_chk(4, 0, false));
        Assert.True(far.map_free_chk(6, 0, true) && !far.map_free_chk(4, 1, true));
    }

    [Fact]
    public void A_block_beyond_the_searched_area_is_never_free()
    {
        RouteSearch s = Search();
        // A block at 598 covers 598 and 599, the last cells of the area; at 599 it would need cell
        // 600.
        Assert.True(s.map_free_chk(598, 598, false));
        Assert.False(s.map_free_chk(599, 10, false));
        Assert.False(s.map_free_chk(10, 599, false));
        Assert.False(s.map_free_chk(-1, 10, false));
        Assert.Null(s.FindShortestPath(10, 10, 599, 10, 1));
    }

    [Fact]
    public void An_enclosed_goal_gives_no_path_and_the_walker_heads_for_the_goal_itself()
    {
        Draw(20, 20,
            "######",
            "#....#",
            "#....#",
            "#....#",
            "#....#",
            "######");
        RouteSearch s = Search();
        Assert.Null(s.FindShortestPath(2, 2, 22, 22, 1));
        // With the walker on its previous waypoint the fallbacks try beside the goal; all lie in the pocket.
        Assert.Equal(new P(22, 22), s.RouteSearchGet(2, 2, 22, 22, 2, 2));
        Assert.Null(_work.route_path);
    }

    [Fact]
    public void A_blocked_goal_falls_back_to_the_free_block_on_the_walkers_side()
    {
        // A wall post covers the goal block (30, 10); two cells left and right of it are free.
        Draw(30, 10, "##", "##");
        // The post covers x 30-31. A block at 29 would still overlap it, so 28, covering 28-29, is
        // the nearest free place on the left.
        RouteSearch s = Search();
        P next = s.RouteSearchGet(10, 10, 30, 10, 10, 10);
        Assert.Equal(new P(28, 10), next);   // straight along the row to (28, 10), the side of the walker
        Assert.Equal([new P(10, 10), new P(28, 10)], _work.route_path);
    }

    [Fact]
    public void A_search_over_its_time_gives_none_and_says_so()
    {
        // Each reading of this clock is one second later than the last, so the limit is passed
        // without any real waiting.
        _work.Clock = new SteppingClock(TimeSpan.FromSeconds(1));
        using var log = EngineLog.Capture();
        Assert.Null(Search().FindShortestPath(5, 5, 7, 7, RouteSearch.FIRST_LIMIT));
        Assert.Contains(log.Lines, l => l.Contains("Time limit exceeded"));
    }

    /// <summary>The open list written the plain way: a list, the lowest priority first, the earliest inserted among equals.</summary>
    private static List<P>? ReferenceSearch(RouteSearch s, int sx, int sy, int gx, int gy, int size)
    {
        var open = new List<(P N, int F)>();
        var g = new Dictionary<P, int>();
        var from = new Dictionary<P, P>();
        var start = new P(sx, sy);
        var goal = new P(gx, gy);
        g[start] = 0;
        // The order of directions decides ties: x steps are inserted before y steps and the
        // earliest insertion wins, so open ground is crossed along x first. The heap must keep the
        // same order to give equal routes.
        open.Add((start, Math.Abs(sx - gx) + Math.Abs(sy - gy)));
        (int, int)[] dirs = [(-1, 0), (1, 0), (0, -1), (0, 1)];
        while (open.Count > 0)
        {
            int best = 0;
            // The strict comparison keeps the lowest index among equal priorities, and RemoveAt
            // preserves the order of the rest, so that index is the earliest insertion.
            for (int i = 1; i < open.Count; i++)
                if (open[i].F < open[best].F) best = i;
            P n = open[best].N;
            open.RemoveAt(best);
            if (n == goal) break;
            foreach (var (dx, dy) in dirs)
            {
                var m = new P(n.X + dx, n.Y + dy);
                bool ok = true;
                // k runs over the walker's four cells: 0 is (0, 0), 1 is (1, 0), 2 is (0, 1), 3 is
                // (1, 1). Whether a cell is free is asked of the tested search itself, so the
                // comparison covers the search order and not that rule.
                for (int k = 0; k < 4 && ok; k++)
                {
                    int cx = m.X + (k & 1), cy = m.Y + (k >> 1);
                    ok = cx >= 0 && cy >= 0 && cx < size && cy < size && s.map_free_chk(cx, cy, true);
                }
                if (!ok) continue;
                int t = g[n] + 1;
                if (g.TryGetValue(m, out int old) && t >= old) continue;
                from[m] = n;
                g[m] = t;
                // A cell already open keeps its first priority and place even when g and from have
                // just taken a shorter way; a cell already removed is added again.
                if (!open.Exists(e => e.N == m)) open.Add((m, t + Math.Abs(m.X - gx) + Math.Abs(m.Y - gy)));
            }
        }
        if (start == goal) return [start];
        if (!from.ContainsKey(goal)) return null;
        var list = new List<P> { goal };
        P prev = goal;
        int prevAxis = -1;
        P c = from[goal];
        while (c != start)
        {
            int axis = c.X == prev.X ? 1 : 0;
            // A turn is noticed one step after its cell, going back from the goal. The loop ends
            // on reaching the start, so a turn right after the start is not recorded: (0,0) (1,0)
            // (1,1) (1,2) becomes (0,0) (1,2).
            if (prevAxis >= 0 && axis != prevAxis) list.Add(prev);
            prevAxis = axis;
            prev = c;
            c = from[c];
        }
        list.Add(start);
        list.Reverse();
        return list;
    }

    [Fact]
    public void The_heap_finds_the_routes_of_the_plain_list_on_random_maps()
    {
        const int size = 24;
        // The fixed seed repeats the same maps, so a failing round can be run again.
        var rnd = new Random(28);
        for (int round = 0; round < 60; round++)
        {
            for (int x = 0; x < size; x++)
            for (int y = 0; y < size; y++)
            {
                int r = rnd.Next(100);
                _grid[x, y] = r < 18 ? '#' : r < 21 ? '&' : ' ';
            }
            // The upper bound is exclusive: positions run from 0 to 22, and the block stays inside
            // the 24 cells.
            var goal = new P(rnd.Next(size - 1), rnd.Next(size - 1));
            RouteSearch s = Search(size: size, chrX: rnd.Next(3) == 0 ? goal.X : -1, chrY: goal.Y, goal: goal);
            for (int k = 0; k < 6; k++)
            {
                int sx = rnd.Next(size - 1), sy = rnd.Next(size - 1);
                List<P>? want = ReferenceSearch(s, sx, sy, goal.X, goal.Y, size);
                List<P>? got = s.FindShortestPath(sx, sy, goal.X, goal.Y, 10);
                // Lists are compared element by element and null equals null, so goals that cannot
                // be reached are checked as well.
                Assert.Equal(want, got);
            }
        }
    }

    private sealed class SteppingClock(TimeSpan step) : TimeProvider
    {
        private long _ticks;

        /// <summary>
        /// With the frequency equal to TicksPerSecond, adding step.Ticks moves the clock by exactly
        /// one step.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks += step.Ticks;
    }
}
