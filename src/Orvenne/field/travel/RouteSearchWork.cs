namespace Orvenne.Field;

/// <summary>
/// What every route search shares: the flags of the route grid and the searched area's size, the
/// last path found, the search arrays (allocated once, reused by generation marks instead of being
/// cleared), the open list and the connected areas of the current search object's flags.
/// </summary>
public sealed class RouteSearchWork
{
    private const int CELLS = RouteSearch.GRID * RouteSearch.GRID;

    /// <summary>Flags of the route grid, indexed x * GRID + y.</summary>
    public readonly byte[] mapInfo = new byte[CELLS];

    /// <summary>The searched area in route cells.</summary>
    public int infoSizeX, infoSizeY;

    /// <summary>The waypoint list of the last search, or null.</summary>
    public List<Pnt.Point2D>? route_path;

    /// <summary>The wall clock of the time limits (a test may give its own).</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>What the search knows of a route cell: valid while Seen is the search's generation; queued while Queued is.</summary>
    internal struct Node
    {
        public int Seen, G, From, Queued;
    }

    internal readonly Node[] nodes = new Node[CELLS];
    internal readonly OpenList heap = new();
    public int Generation { get; private set; }

    internal int NextGeneration()
    {
        if (++Generation == int.MaxValue)
        {
            Array.Clear(nodes);
            Generation = 1;
        }
        return Generation;
    }

    // Connected areas of the open blocks: numbers from areaBase on belong to areaOwner's flags and goal.
    private readonly int[] area = new int[CELLS];
    private readonly Stack<int> floodStack = new();
    private RouteSearch? areaOwner;
    private int areaBase = 1, nextArea = 1;

    // Which blocks a walker may stand on (all four cells inside the area and free), for openOwner's flags and goal.
    internal readonly bool[] open = new bool[CELLS];
    private RouteSearch? openOwner;

    internal void InvalidateAreas() => areaOwner = openOwner = null;

    /// <summary>The open blocks of search s, worked out again when another search or goal asks.</summary>
    internal bool[] OpenBlocks(RouteSearch s)
    {
        if (ReferenceEquals(openOwner, s)) return open;
        openOwner = s;
        Array.Clear(open);
        int w = infoSizeX - 1, h = infoSizeY - 1;
        for (int x = 0; x < w; x++)
        for (int y = 0; y < h; y++)
            open[x * RouteSearch.GRID + y] = s.BlockCellsFree(x, y);
        return open;
    }

    /// <summary>The area number of the open block (x, y) for search s, flooding its area the first time it is asked.</summary>
    internal int AreaOf(RouteSearch s, int x, int y)
    {
        if (!ReferenceEquals(areaOwner, s))
        {
            areaOwner = s;
            if (nextArea > int.MaxValue - CELLS)
            {
                Array.Clear(area);
                nextArea = 1;
            }
            areaBase = nextArea;
        }
        int i = x * RouteSearch.GRID + y;
        if (area[i] < areaBase)
        {
            s.FloodArea(x, y, nextArea, area, floodStack);
            nextArea++;
        }
        return area[i];
    }

    /// <summary>A binary min-heap of nodes keyed by (priority, insertion number).</summary>
    internal sealed class OpenList
    {
        private long[] keys = new long[1024];
        private int[] nodes = new int[1024];
        public int Count { get; private set; }

        public void Clear() => Count = 0;

        public void Push(int priority, int seq, int node)
        {
            if (Count == keys.Length)
            {
                Array.Resize(ref keys, Count * 2);
                Array.Resize(ref nodes, Count * 2);
            }
            long key = ((long)priority << 32) | (uint)seq;
            int i = Count++;
            while (i > 0)
            {
                int parent = (i - 1) >> 1;
                if (keys[parent] <= key) break;
                keys[i] = keys[parent];
                nodes[i] = nodes[parent];
                i = parent;
            }
            keys[i] = key;
            nodes[i] = node;
        }

        public int Pop()
        {
            int top = nodes[0];
            int last = --Count;
            if (last == 0) return top;
            long key = keys[last];
            int node = nodes[last], i = 0;
            while (true)
            {
                int c = 2 * i + 1;
                if (c >= last) break;
                if (c + 1 < last && keys[c + 1] < keys[c]) c++;
                if (key <= keys[c]) break;
                keys[i] = keys[c];
                nodes[i] = nodes[c];
                i = c;
            }
            keys[i] = key;
            nodes[i] = node;
            return top;
        }
    }
}
