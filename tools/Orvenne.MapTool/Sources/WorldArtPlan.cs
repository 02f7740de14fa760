extern alias builder;
using builder::Orvenne.ContentBuilder.FieldArt.World;

namespace Orvenne.MapTool.Sources;

/// <summary>
/// Works out what every cell of a world map shows (its <see cref="WorldCell"/>) from the terrain of
/// the cells around it: the ground at each corner; ranges packed with mountains of one to nine cells,
/// low at the range's edge and snowy in cold land; woods as masses; roads joined to their neighbours;
/// rivers and places on their banks and clearings; and a look chosen per cell so that no relief part
/// repeats the part to its left or above it. The map wraps round (the world map loops): a neighbour
/// past an edge is the cell the loop shows there. The plan depends only on the terrain, so the same
/// map always gives the same plan.
/// </summary>
public sealed class WorldArtPlan
{
    /// <summary>Cells along each edge of the world map that repeat the far side (the loop never shows them).</summary>
    public const int LoopMargin = 9;

    private readonly WorldTerrain[] _t;
    private Ground[] _grounds = [];
    private readonly int _w, _h, _margin;

    public int Width => _w;
    public int Height => _h;

    /// <summary>The drawing over each cell (layer extra2), or null where the map's own parts stay on top (the sea, moving parts).</summary>
    public WorldCell?[] Cells { get; }

    /// <summary>The base part of a range cell: its ground under the mountains (null for every other cell).</summary>
    public WorldCell?[] RangeGrounds { get; }

    /// <summary>A plan for a map of the given terrain; <paramref name="margin"/> cells along each edge repeat the far side.</summary>
    public WorldArtPlan(WorldTerrain[] terrain, int width, int height, int margin = LoopMargin)
    {
        _t = terrain;
        _w = width;
        _h = height;
        _margin = width > 2 * margin && height > 2 * margin ? margin : 0;
        Ground[] grounds = InferGrounds();
        _grounds = grounds;
        int[] depth = RangeDepth();
        bool[] cold = Cold(grounds);
        var (block, piece) = PackRanges(depth);
        bool[] snowy = SnowyBlocks(block, piece, cold);
        Cells = new WorldCell?[_w * _h];
        RangeGrounds = new WorldCell?[_w * _h];
        for (int y = _margin; y < _h - _margin; y++)
            for (int x = _margin; x < _w - _margin; x++)
            {
                int i = y * _w + x;
                WorldTerrain t = _t[i];
                if (t.Sea || t.Kept) continue;
                Ground[] corners = Corners(x, y, grounds);
                if (t.Range)
                {
                    RangeGrounds[i] = new WorldCell { Corners = corners, Relief = t.Relief, Snowcap = t.Snowy, Own = t.GroundGiven ? t.Ground : null };
                    int below = At(x, y + 1);
                    int foot = (Rises(x, y, block, piece) ? 8 : 0) | (Rises(x, y + 1, block, piece) ? 1 | (snowy[below] ? 2 : 0) : 0);
                    Cells[i] = Peaks(t, corners, block[i], piece[i], depth[i], snowy[i], foot);
                    // Boulders take one of three looks, never the one left of them or above.
                    for (int k = 1; t.Relief == Relief.Boulder && k < 3; k++)
                    {
                        string key = Cells[i]!.ToString();
                        if (key != Cells[At(x - 1, y)]?.ToString() && key != Cells[At(x, y - 1)]?.ToString()) break;
                        Cells[i] = Cells[i]! with { Variant = k };
                    }
                    continue;
                }
                Cells[i] = Choose(x, y, t, corners);
            }
        // The edges repeat the far side's drawing (on cells that take a drawing of their own).
        for (int i = 0; i < Cells.Length; i++)
        {
            int j = At(i % _w, i / _w);
            if (j == i) continue;
            if (!_t[i].Sea && !_t[i].Kept) Cells[i] = Cells[j];
            if (_t[i].Range && _t[j].Range) RangeGrounds[i] = RangeGrounds[j];
        }
    }

    // ---- neighbours ------------------------------------------------------------------------------

    /// <summary>The index of the cell the loop shows at (x, y): the edges and beyond fold onto the far side.</summary>
    private int At(int x, int y)
    {
        int px = _w - 2 * _margin, py = _h - 2 * _margin;
        while (x < _margin) x += px;
        while (x >= _w - _margin) x -= px;
        while (y < _margin) y += py;
        while (y >= _h - _margin) y -= py;
        return y * _w + x;
    }

    private bool Shown(int i) => At(i % _w, i / _w) == i;

    private WorldTerrain T(int x, int y) => _t[At(x, y)];

    private static readonly (int Dx, int Dy)[] Sides = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    /// <summary>Sides (1 up, 2 right, 4 down, 8 left) whose neighbour passes the test.</summary>
    private int SideMask(int x, int y, Func<WorldTerrain, bool> test)
    {
        int m = 0;
        for (int s = 0; s < 4; s++) if (test(T(x + Sides[s].Dx, y + Sides[s].Dy))) m |= 1 << s;
        return m;
    }

    // ---- grounds -----------------------------------------------------------------------------------

    /// <summary>Each cell's ground; a range takes the ground of the nearest land beside it.</summary>
    private Ground[] InferGrounds()
    {
        var g = new Ground[_w * _h];
        var known = new bool[_w * _h];
        var queue = new Queue<int>();
        for (int i = 0; i < g.Length; i++)
        {
            g[i] = _t[i].Ground;
            if (!Shown(i) || _t[i].Sea || _t[i].GroundGiven) { known[i] = true; if (Shown(i) && !_t[i].Sea) queue.Enqueue(i); }
        }
        while (queue.Count > 0)
        {
            int i = queue.Dequeue();
            int x = i % _w, y = i / _w;
            foreach (var (dx, dy) in Sides)
            {
                int j = At(x + dx, y + dy);
                if (known[j]) continue;
                known[j] = true;
                g[j] = g[i];
                queue.Enqueue(j);
            }
        }
        return g;
    }

    /// <summary>The ground of each corner (top-left, top-right, bottom-left, bottom-right) of cell (x, y).</summary>
    private Ground[] Corners(int x, int y, Ground[] grounds)
    {
        var corners = new Ground[4];
        int land = LandMask(x, y);
        for (int c = 0; c < 4; c++)
        {
            if ((land & (1 << c)) == 0) { corners[c] = Ground.Sea; continue; }
            int cx = x + (c & 1), cy = y + (c >> 1);
            bool allRange = true;
            Ground best = Ground.Grass;
            for (int k = 0; k < 4; k++)
            {
                int i = At(cx - 1 + (k & 1), cy - 1 + (k >> 1));
                if (!_t[i].Range) allRange = false;
                if (!_t[i].Sea && grounds[i] > best) best = grounds[i];
            }
            corners[c] = allRange ? Ground.Rock : best == Ground.Grass && Beach(cx, cy) ? Ground.Sand : best;
        }
        return corners;
    }

    /// <summary>
    /// Whether the corner at grid point (cx, cy) is beach: a corner of open grass on a cell that
    /// touches the sea, where a slow repeatable wave over the map (about a dozen cells across) runs
    /// high, so beaches come in stretches along the coast.
    /// </summary>
    private bool Beach(int cx, int cy)
    {
        // Beaches lie on open land: a corner among woods, ranges, roads or places stays as it is.
        bool coast = false;
        for (int k = 0; k < 4; k++)
        {
            int x = cx - 1 + (k & 1), y = cy - 1 + (k >> 1);
            WorldTerrain cell = T(x, y);
            if (cell.Sea) continue;
            if (cell.Relief != Relief.None || cell.Kept) return false;
            if (LandMask(x, y) != 15) coast = true;
        }
        if (!coast) return false;
        // Value noise on a grid of 12 cells, smoothly blended.
        const float G = 12;
        int gx = (int)MathF.Floor(cx / G), gy = (int)MathF.Floor(cy / G);
        float fx = cx / G - gx, fy = cy / G - gy;
        float V(int x, int y) => Hash(x, y, 61) % 1000 / 1000f;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float n = V(gx, gy) * (1 - sx) * (1 - sy) + V(gx + 1, gy) * sx * (1 - sy) + V(gx, gy + 1) * (1 - sx) * sy + V(gx + 1, gy + 1) * sx * sy;
        return n > 0.58f;
    }

    // The three cells that share each corner of a cell, with the corner as it is theirs.
    private static readonly (int Dx, int Dy, int C)[][] Sharing =
    [
        [(-1, -1, 3), (0, -1, 2), (-1, 0, 1)],
        [(1, -1, 2), (0, -1, 3), (1, 0, 0)],
        [(-1, 1, 1), (0, 1, 0), (-1, 0, 3)],
        [(1, 1, 0), (0, 1, 1), (1, 0, 2)],
    ];

    /// <summary>
    /// The corners of a cell that are land: a corner is sea when the cell or one that shares the corner
    /// shows sea there (a sea part, or a coast part whose land leaves that corner out), as the base
    /// layer's coast draws it.
    /// </summary>
    public int LandMask(int x, int y)
    {
        WorldTerrain me = T(x, y);
        if (me.Sea) return 0;
        int mask = me.BaseLand & 15;
        for (int c = 0; c < 4; c++)
            foreach (var (dx, dy, cc) in Sharing[c])
            {
                WorldTerrain n = T(x + dx, y + dy);
                if (n.Sea || (n.BaseLand & (1 << cc)) == 0) { mask &= ~(1 << c); break; }
            }
        return mask;
    }

    // ---- ranges ------------------------------------------------------------------------------------

    /// <summary>Each range cell's distance into its range: 1 beside open land or sea, 2 and 3 further in.</summary>
    private int[] RangeDepth()
    {
        var d = new int[_w * _h];
        var queue = new Queue<int>();
        for (int i = 0; i < d.Length; i++)
        {
            if (!_t[i].Range || !Shown(i)) continue;
            int x = i % _w, y = i / _w;
            if (SideMask(x, y, n => !n.Range) != 0) { d[i] = 1; queue.Enqueue(i); }
        }
        while (queue.Count > 0)
        {
            int i = queue.Dequeue();
            if (d[i] >= 3) continue;
            int x = i % _w, y = i / _w;
            foreach (var (dx, dy) in Sides)
            {
                int j = At(x + dx, y + dy);
                if (!_t[j].Range || d[j] != 0) continue;
                d[j] = d[i] + 1;
                queue.Enqueue(j);
            }
        }
        for (int i = 0; i < d.Length; i++) if (_t[i].Range && d[i] == 0) d[i] = 3;
        return d;
    }

    /// <summary>Cold land: a cell within three cells of snowfields, or a peak the map gives snow.</summary>
    private bool[] Cold(Ground[] grounds)
    {
        var cold = new bool[_w * _h];
        for (int y = _margin; y < _h - _margin; y++)
            for (int x = _margin; x < _w - _margin; x++)
            {
                int i = y * _w + x;
                if (_t[i].Snowy) { cold[i] = true; continue; }
                for (int dy = -3; dy <= 3 && !cold[i]; dy++)
                    for (int dx = -3; dx <= 3; dx++)
                    {
                        int j = At(x + dx, y + dy);
                        if (!_t[j].Sea && grounds[j] == Ground.Snow) { cold[i] = true; break; }
                    }
            }
        return cold;
    }

    /// <summary>
    /// Packs the ranges with mountains: row by row, the first mountain cell not yet taken starts the
    /// largest block that fits there (its cells all mountains, none taken), the blocks of one size
    /// tried in a repeatable order and now and then passed over, so the packing is irregular; a cell
    /// no block fits takes a single peak. Each cell gets its block and its place in it.
    /// </summary>
    private (int[] Block, int[] Piece) PackRanges(int[] depth)
    {
        var block = new int[_w * _h];
        var piece = new int[_w * _h];
        Array.Fill(block, -1);
        var order = Enumerable.Range(0, WorldRanges.FirstSingle).ToArray();
        for (int y = _margin; y < _h - _margin; y++)
            for (int x = _margin; x < _w - _margin; x++)
            {
                int i = y * _w + x;
                if (_t[i].Relief != Relief.Mountain || block[i] >= 0) continue;
                int chosen = -1;
                foreach (int b in order.OrderByDescending(b => WorldRanges.Blocks[b].W * WorldRanges.Blocks[b].H).ThenBy(b => Hash(x, y, 29 + b)))
                {
                    if (Hash(x, y, 43 + b) % 10 < 3) continue;
                    if (Fits(x, y, WorldRanges.Blocks[b], block)) { chosen = b; break; }
                }
                if (chosen < 0)
                {
                    block[i] = SinglePeak(x, y, block, depth);
                    continue;
                }
                WorldRanges.Block bl = WorldRanges.Blocks[chosen];
                for (int k = 0; k < bl.W * bl.H; k++)
                {
                    int j = At(x + k % bl.W, y + k / bl.W);
                    block[j] = chosen;
                    piece[j] = k;
                }
            }
        return (block, piece);
    }

    /// <summary>
    /// Whether a block fits at (x, y): its cells all mountains on whole land, none taken, and a range
    /// above the cell its main peak rises from.
    /// </summary>
    private bool Fits(int x, int y, WorldRanges.Block b, int[] taken)
    {
        for (int k = 0; k < b.W * b.H; k++)
        {
            int cx = x + k % b.W, cy = y + k / b.W;
            int j = At(cx, cy);
            if (_t[j].Relief != Relief.Mountain || _t[j].Kept || taken[j] >= 0 || LandMask(cx, cy) != 15) return false;
        }
        return T(x + b.Column, y - 1).Range;
    }

    /// <summary>Whether the mountain at (x, y) rises into the cell above: its block's main peak starts there, or a single peak stands under a range.</summary>
    private bool Rises(int x, int y, int[] block, int[] piece)
    {
        int i = At(x, y);
        if (_t[i].Relief != Relief.Mountain || block[i] < 0) return false;
        WorldRanges.Block b = WorldRanges.Blocks[block[i]];
        if (b.W == 1 && b.H == 1) return T(x, y - 1).Range;
        return piece[i] == b.Column;
    }

    /// <summary>A single peak for a cell: one of the single blocks, never the one of the peak to its left or above.</summary>
    private int SinglePeak(int x, int y, int[] block, int[] depth)
    {
        int n = WorldRanges.Blocks.Length - WorldRanges.FirstSingle;
        int left = block[At(x - 1, y)], up = block[At(x, y - 1)];
        int start = Hash(x, y, 11) % n;
        for (int k = 0; k < n; k++)
        {
            int b = WorldRanges.FirstSingle + (start + k) % n;
            if (b != left && b != up) return b;
        }
        _ = depth;
        return WorldRanges.FirstSingle + start;
    }

    /// <summary>Every cell of a block is snowy when any of its cells lies in cold land.</summary>
    private bool[] SnowyBlocks(int[] block, int[] piece, bool[] cold)
    {
        var snowy = new bool[_w * _h];
        for (int y = _margin; y < _h - _margin; y++)
            for (int x = _margin; x < _w - _margin; x++)
            {
                int i = y * _w + x;
                if (block[i] < 0 || piece[i] != 0) continue;
                WorldRanges.Block b = WorldRanges.Blocks[block[i]];
                bool any = false;
                for (int k = 0; k < b.W * b.H; k++) any |= cold[At(x + k % b.W, y + k / b.W)];
                for (int k = 0; k < b.W * b.H; k++) snowy[At(x + k % b.W, y + k / b.W)] = any;
            }
        return snowy;
    }

    /// <summary>The mountains over a range cell (the base part holds its ground): only where the land is matters.</summary>
    private static WorldCell Peaks(WorldTerrain t, Ground[] corners, int block, int piece, int depth, bool snowy, int foot)
    {
        Ground[] land = corners.Select(g => g == Ground.Sea ? Ground.Sea : Ground.Rock).ToArray();
        if (t.Relief == Relief.Boulder) return new WorldCell { Corners = land, Relief = Relief.Boulder, Foot = foot & 3 };
        bool single = block >= WorldRanges.FirstSingle;
        return new WorldCell
        {
            Corners = land, Relief = Relief.Mountain, Variant = block, Piece = piece, Snowcap = snowy || t.Snowy, Foot = single ? foot : foot & 3,
            Depth = single && depth == 1 && (foot & 8) == 0 ? 1 : 0,
        };
    }

    // ---- the other relief --------------------------------------------------------------------------

    /// <summary>Open ground's looks: three plain ones, then the rare details (flowers, a bush, stones ...).</summary>
    public const int GroundLooks = 6, PlainLooks = 3;

    /// <summary>The details of sand, weighted: dunes most, then a cactus, then stones.</summary>
    private static readonly int[] SandDetails = [1, 1, 1, 0, 0, 2];

    /// <summary>
    /// The drawing of a cell that is not a range. Relief takes the first look, from a repeatable
    /// draw on, whose part differs from the parts left of it and above it, so no row or column shows
    /// one relief part twice running; open ground shows a detail rarely and never beside another.
    /// </summary>
    private WorldCell Choose(int x, int y, WorldTerrain t, Ground[] corners)
    {
        int i = At(x, y);
        bool uniform = corners.All(c => c == corners[0]);
        if (t.Relief == Relief.None)
        {
            int above = Above(x, y);
            int v = 0;
            if (uniform && above == 0)
            {
                int h = Hash(x, y, 11);
                // Deserts show their dunes and cacti more often than grass its flowers.
                bool sand = corners[0] == Ground.Sand;
                v = h % 100 < (sand ? 18 : 7) ? PlainLooks + (sand ? SandDetails[h / 100 % SandDetails.Length] : h / 100 % (GroundLooks - PlainLooks)) : h % PlainLooks;
                bool Detail(WorldCell? c) => c is { Relief: Relief.None, Variant: >= PlainLooks };
                if (v >= PlainLooks && (Detail(Cells[At(x - 1, y)]) || Detail(Cells[At(x, y - 1)]))) v = h % PlainLooks;
            }
            return new WorldCell { Corners = corners, BaseLand = BaseLandOf(t), Trees = above, Variant = v, Own = OwnOf(i, corners) };
        }
        int looks = t.Relief switch
        {
            Relief.Hills => 3,
            Relief.Woods or Relief.Firs => uniform && TreeMask(x, y) == 255 ? 3 : 2,
            Relief.Fields => 2,
            _ => 1,
        };
        string? left = Cells[At(x - 1, y)]?.ToString(), up = Cells[At(x, y - 1)]?.ToString();
        int start = Hash(x, y, 11) % looks;
        WorldCell cell = Describe(x, y, t, corners, start) with { Own = OwnOf(i, corners) };
        for (int k = 1; k < looks; k++)
        {
            string key = cell.ToString();
            if (key != left && key != up) break;
            cell = Describe(x, y, t, corners, (start + k) % looks) with { Own = OwnOf(i, corners) };
        }
        return cell;
    }

    /// <summary>
    /// A cell's own ground when none of its corners shows it (a strip narrower than a cell, an islet):
    /// it keeps a patch of it. A cell on the shore shows the shore's ground instead (a beach).
    /// </summary>
    private Ground? OwnOf(int i, Ground[] corners) =>
        corners.Contains(_grounds[i]) || (corners.Contains(Ground.Sea) && !corners.All(c => c == Ground.Sea)) ? null : _grounds[i];

    /// <summary>Where the base's water moves, the drawing leaves it clear; still water it paints itself.</summary>
    private static int BaseLandOf(WorldTerrain t) => t.MovingSea ? t.BaseLand : 15;

    private WorldCell Describe(int x, int y, WorldTerrain t, Ground[] corners, int variant)
    {
        int baseLand = BaseLandOf(t);
        return t.Relief switch
        {
            Relief.Hills => new WorldCell { Corners = corners, BaseLand = baseLand, Relief = t.Relief, Variant = variant },
            Relief.Woods or Relief.Firs => new WorldCell { Corners = corners, BaseLand = baseLand, Relief = t.Relief, Trees = TreeMask(x, y), Variant = variant },
            Relief.Fields => new WorldCell { Corners = corners, BaseLand = baseLand, Relief = t.Relief, Links = SideMask(x, y, n => n.Relief == Relief.Fields), Variant = variant },
            Relief.Road => new WorldCell { Corners = corners, BaseLand = baseLand, Relief = t.Relief, Links = SideMask(x, y, Roadlike), Trees = Above(x, y) },
            Relief.River => new WorldCell
            {
                Corners = corners, BaseLand = baseLand, Relief = t.Relief, River = t.River, Trees = Above(x, y),
                Links = SideMask(x, y, n => n.Sea) & t.River,
            },
            Relief.Place => new WorldCell { Corners = corners, BaseLand = baseLand, Relief = t.Relief, Place = t.Place, Links = SideMask(x, y, Roadlike) },
            _ => new WorldCell { Corners = corners, BaseLand = baseLand, Variant = variant },
        };
    }

    private static bool Roadlike(WorldTerrain n) => n.Relief is Relief.Road or Relief.Place || n.Bridge;

    /// <summary>
    /// The trees around a wooded cell (bits 1 2 4 / 8 _ 16 / 32 64 128 from the top left); a corner
    /// neighbour counts only beside two wooded sides, the only way it changes the drawing.
    /// </summary>
    private int TreeMask(int x, int y)
    {
        int m = 0, bit = 0;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dy == 0) continue;
                if (T(x + dx, y + dy).Trees) m |= 1 << bit;
                bit++;
            }
        const int TL = 1, Tp = 2, TR = 4, L = 8, R = 16, BL = 32, B = 64, BR = 128;
        if ((m & (Tp | L)) != (Tp | L)) m &= ~TL;
        if ((m & (Tp | R)) != (Tp | R)) m &= ~TR;
        if ((m & (B | L)) != (B | L)) m &= ~BL;
        if ((m & (B | R)) != (B | R)) m &= ~BR;
        return m;
    }

    /// <summary>
    /// Woods above an open cell, whose trunks reach into it: bit 2 the cell above is wooded, and then
    /// 1 and 4 whether the cells left and right of it are (the crowns over the trunks depend on them).
    /// </summary>
    private int Above(int x, int y) =>
        !T(x, y - 1).Trees ? 0 : 2 | (T(x - 1, y - 1).Trees ? 1 : 0) | (T(x + 1, y - 1).Trees ? 4 : 0);

    /// <summary>A repeatable number for a cell, 0 to 2^31.</summary>
    public static int Hash(int x, int y, int salt)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (int)(h & 0x7fffffff);
    }
}
