namespace Orvenne.Field;

/// <summary>
/// The route search of tap-to-move: A* over route cells of 30 x 30 pixels, for a walker that
/// covers 2 x 2 of them, with the found path compressed to its turning points and a few fallback
/// goals when there is none. One object per tapped goal; the flags, the search arrays and the last
/// path live in the shared <see cref="RouteSearchWork"/>.
/// </summary>
/// <remarks>
/// The open list is a binary heap keyed by (f, insertion number) with a membership mark, which
/// takes the same nodes in the same order as a list scanned for the lowest f, earliest inserted,
/// where a node already queued keeps its place. Before searching, the goal is tested for
/// reachability against the connected areas of the flags (built once per object), so an
/// unreachable goal costs one flood of its area instead of a full search per fallback.
/// </remarks>
public sealed class RouteSearch
{
    /// <summary>Side of the route grid and of its flags.</summary>
    public const int GRID = 602;

    /// <summary>Side of the searched area the route control builds.</summary>
    public const int AREA = 600;

    /// <summary>Flags of a route cell: free, blocked, marked "%", a character's (passable next to the goal only).</summary>
    public const byte FREE = 0, BLOCKED = 1, MARKED = 4, CHARACTER = 8;

    /// <summary>Time limits of the first search and of each fallback, in seconds.</summary>
    public const double FIRST_LIMIT = 0.3, FALLBACK_LIMIT = 0.2;

    private readonly RouteSearchWork work;
    private Pnt.Point2D goal;

    /// <summary>Route cell of the tapped character, (-1, -1) for none.</summary>
    public Pnt.Point2D goal_chr { get; }

    /// <summary>The goal route cell the free tests admit character cells next to.</summary>
    public Pnt.Point2D Goal
    {
        get => goal;
        set
        {
            goal = value;
            work.InvalidateAreas();
        }
    }

    /// <summary>A search over <paramref name="image"/> (szx x szy route cells; flags rebuilt when map_set_flg is not 0).</summary>
    public RouteSearch(RouteSearchWork work, char[,] image, int szx, int szy, int map_set_flg, int chr_x, int chr_y)
    {
        this.work = work;
        goal_chr = new Pnt.Point2D(chr_x, chr_y);
        RouteMapChg(image, szx, szy, map_set_flg);
    }

    /// <summary>Rebuilds the flags from the grid characters (only when map_set_flg is not 0).</summary>
    public void RouteMapChg(char[,] image, int szx, int szy, int map_set_flg)
    {
        if (map_set_flg == 0) return;
        byte[] info = work.mapInfo;
        Array.Clear(info);
        // At most GRID - 1: the last row and column of the grid never hold an open block, so a
        // step off an edge never wraps into the next column's cells.
        szx = Math.Clamp(szx, 0, GRID - 1);
        szy = Math.Clamp(szy, 0, GRID - 1);
        int w = Math.Min(szx, image.GetLength(0)), h = Math.Min(szy, image.GetLength(1));
        int gx = goal_chr.X, gy = goal_chr.Y;
        for (int x = 0; x < w; x++)
        for (int y = 0; y < h; y++)
        {
            char c = image[x, y];
            bool goalChr = (x == gx || x == gx + 1) && (y == gy || y == gy + 1);
            info[x * GRID + y] = c == '&' || goalChr ? CHARACTER : c switch
            {
                ' ' => FREE,
                '%' => MARKED,
                _ => BLOCKED,
            };
        }
        work.infoSizeX = szx;
        work.infoSizeY = szy;
        work.InvalidateAreas();
    }

    private bool NearGoal(int x, int y) => Math.Abs(x - goal.X) <= 1 && Math.Abs(y - goal.Y) <= 1;

    private bool CellFree(int x, int y)
    {
        byte f = work.mapInfo[x * GRID + y];
        return f == FREE || ((f & CHARACTER) != 0 && NearGoal(x, y));
    }

    /// <summary>Free test of one route cell (only_one) or of the 2 x 2 block whose top-left is (x, y).</summary>
    public bool map_free_chk(int x, int y, bool only_one)
    {
        if (only_one) return (uint)x < GRID && (uint)y < GRID && CellFree(x, y);
        if (x < 0 || y < 0 || x >= work.infoSizeX - 1 || y >= work.infoSizeY - 1) return false;
        byte[] info = work.mapInfo;
        int i = x * GRID + y;
        if ((info[i] & CHARACTER) != 0 && NearGoal(x, y)) return true;
        return info[i] == FREE && info[i + GRID] == FREE && info[i + 1] == FREE && info[i + GRID + 1] == FREE;
    }

    /// <summary>Whether a walker may stand with its top-left on (x, y): all four cells inside the area and free.</summary>
    private bool BlockOpen(int x, int y) =>
        (uint)x < GRID && (uint)y < GRID && work.OpenBlocks(this)[x * GRID + y];

    internal bool BlockCellsFree(int x, int y) => CellFree(x, y) && CellFree(x + 1, y) && CellFree(x, y + 1) && CellFree(x + 1, y + 1);

    public static int Heuristic(int x1, int y1, int x2, int y2) => Math.Abs(x1 - x2) + Math.Abs(y1 - y2);

    /// <summary>The waypoints from start to goal, or null when the goal cannot be reached or the time runs out.</summary>
    public List<Pnt.Point2D>? FindShortestPath(int startX, int startY, int goalX, int goalY, double timeLimit)
    {
        if (startX == goalX && startY == goalY) return [new Pnt.Point2D(startX, startY)];
        if ((uint)startX >= GRID || (uint)startY >= GRID || !Reachable(startX, startY, goalX, goalY)) return null;
        RouteSearchWork w = work;
        TimeProvider clock = w.Clock;
        long started = clock.GetTimestamp();
        int gen = w.NextGeneration();
        RouteSearchWork.Node[] nodes = w.nodes;
        int start = startX * GRID + startY, target = goalX * GRID + goalY;
        w.heap.Clear();
        int seq = 0;
        nodes[start] = new RouteSearchWork.Node { Seen = gen, G = 0, From = -1, Queued = gen };
        w.heap.Push(Heuristic(startX, startY, goalX, goalY), seq++, start);
        bool[] open = w.OpenBlocks(this);
        int pops = 0;
        while (w.heap.Count > 0)
        {
            if ((pops++ & 63) == 0 && clock.GetElapsedTime(started).TotalSeconds > timeLimit)
            {
                EngineLog.Info("Time limit exceeded");
                return null;
            }
            int n = w.heap.Pop();
            nodes[n].Queued = 0;
            if (n == target) break;
            int nx = n / GRID, ny = n % GRID, t = nodes[n].G + 1;
            for (int d = 0; d < 4; d++)
            {
                // Blocks beyond the area are never open: a step up from row 0 lands on row 601 of
                // the column before, a step left from column 0 below the array.
                int m = n + DirStep[d];
                if ((uint)m >= (uint)open.Length || !open[m]) continue;
                ref RouteSearchWork.Node e = ref nodes[m];
                if (e.Seen == gen && t >= e.G) continue;
                e.Seen = gen;
                e.From = n;
                e.G = t;
                if (e.Queued == gen) continue;
                e.Queued = gen;
                w.heap.Push(t + Heuristic(nx + DirX[d], ny + DirY[d], goalX, goalY), seq++, m);
            }
        }
        return ReconstructPath(gen, startX, startY, goalX, goalY);
    }

    // Neighbour order: left, right, up, down.
    private static readonly int[] DirX = [-1, 1, 0, 0], DirY = [0, 0, -1, 1], DirStep = [-GRID, GRID, -1, 1];

    /// <summary>
    /// The waypoints of the last search: start, the turning points after the first step, goal; null
    /// when the goal was never reached. A turn made at the first step is not kept.
    /// </summary>
    private List<Pnt.Point2D>? ReconstructPath(int gen, int startX, int startY, int goalX, int goalY)
    {
        var start = new Pnt.Point2D(startX, startY);
        if (startX == goalX && startY == goalY) return [start];
        RouteSearchWork.Node[] nodes = work.nodes;
        int s = startX * GRID + startY, at = goalX * GRID + goalY;
        if ((uint)goalX >= GRID || (uint)goalY >= GRID || nodes[at].Seen != gen) return null;
        var list = new List<Pnt.Point2D> { new(goalX, goalY) };
        int prev = at, prevAxis = -1;
        int c = nodes[at].From;
        while (true)
        {
            if (c < 0 || nodes[c].Seen != gen) return null;
            if (c == s)
            {
                list.Add(start);
                break;
            }
            int axis = c / GRID == prev / GRID ? 1 : 0;   // 1 vertical, 0 horizontal
            if (prevAxis >= 0 && axis != prevAxis) list.Add(new(prev / GRID, prev % GRID));
            prevAxis = axis;
            prev = c;
            c = nodes[c].From;
        }
        list.Reverse();
        return list;
    }

    /// <summary>
    /// Whether the goal lies in the connected open area of a block the start steps into (the start
    /// itself need not be open: the search leaves it toward any open neighbour).
    /// </summary>
    private bool Reachable(int startX, int startY, int goalX, int goalY)
    {
        if (!BlockOpen(goalX, goalY)) return false;
        int want = work.AreaOf(this, goalX, goalY);
        if (BlockOpen(startX, startY) && work.AreaOf(this, startX, startY) == want) return true;
        for (int d = 0; d < 4; d++)
        {
            int mx = startX + DirX[d], my = startY + DirY[d];
            if (BlockOpen(mx, my) && work.AreaOf(this, mx, my) == want) return true;
        }
        return false;
    }

    // The open blocks 4-connected to (x, y) get area number id (an explicit stack, no recursion).
    internal void FloodArea(int x, int y, int id, int[] area, Stack<int> stack)
    {
        bool[] open = work.OpenBlocks(this);
        area[x * GRID + y] = id;
        stack.Push(x * GRID + y);
        while (stack.Count > 0)
        {
            int n = stack.Pop();
            for (int d = 0; d < 4; d++)
            {
                int m = n + DirStep[d];
                if ((uint)m >= (uint)open.Length || !open[m] || area[m] == id) continue;
                area[m] = id;
                stack.Push(m);
            }
        }
    }

    /// <summary>
    /// The next waypoint for a walker at route cell (x, y) heading for (ox, oy), coming from its
    /// previous waypoint (old_x, old_y) ((-1, -1) for none): the second waypoint of a route, or the
    /// goal itself when there is no route (also after the fallback goals beside it).
    /// </summary>
    public Pnt.Point2D RouteSearchGet(int x, int y, int ox, int oy, int old_x, int old_y)
    {
        var result = new Pnt.Point2D(ox, oy);
        List<Pnt.Point2D>? path = Search(x, y, ox, oy, FIRST_LIMIT);
        if (path == null)
            path = Search(old_x == -1 ? x : old_x, old_y == -1 ? y : old_y, ox, oy, FALLBACK_LIMIT);
        if (path == null && x == old_x && y == old_y)
        {
            if (!map_free_chk(ox, oy, false))
            {
                ox = ox / 2 * 2;
                oy = oy / 2 * 2;
            }
            if (map_free_chk(ox - 2, oy, false) && map_free_chk(ox + 2, oy, false) && x != ox)
                path = Search(x, y, x < ox ? ox - 2 : ox + 2, oy, FALLBACK_LIMIT);
            if (path == null && map_free_chk(ox, oy - 2, false) && map_free_chk(ox, oy + 2, false))
                path = Search(x, y, ox, y < oy ? oy - 2 : oy + 2, FALLBACK_LIMIT);
        }
        if (path == null && x != old_x)
        {
            int sx = old_x < x ? ox - 2 : ox + 2;
            if (map_free_chk(sx, oy, false)) path = Search(x, y, sx, oy, FALLBACK_LIMIT);
        }
        if (path == null && y != old_y)
        {
            oy = old_y < y ? oy - 2 : oy + 2;
            if (map_free_chk(ox, oy, false)) path = Search(x, y, ox, oy, FALLBACK_LIMIT);
        }
        if (path == null) return result;
        return path.Count > 1 ? path[1] : path[0];
    }

    private List<Pnt.Point2D>? Search(int sx, int sy, int gx, int gy, double limit)
    {
        List<Pnt.Point2D>? path = FindShortestPath(sx, sy, gx, gy, limit);
        work.route_path = path;
        return path;
    }
}
