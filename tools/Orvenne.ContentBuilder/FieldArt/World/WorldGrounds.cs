using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt.World;

/// <summary>
/// The grounds of the world map and their borders. A cell's ground follows its corners: each ground
/// lies over the lower ones where the corner field of the corners holding it (or a higher ground)
/// passes a half, with a rim of its own dark tone along the border and the lower ground shaded just
/// under it. Borders on a cell edge depend on that edge's two corners only, so cells always meet.
/// </summary>
public sealed class WorldGrounds(FieldPalette pal)
{
    public const int Margin = 3;

    private readonly Rgba[] _grass = pal["grass"], _sand = pal["sand"], _snow = pal["snow"], _rock = pal["rock"],
        _moss = pal["moss"], _shallow = pal["shallow"], _dirt = pal["dirt"], _forest = pal["forest"];

    /// <summary>How much a ground's border wanders, and the seed of its wander.</summary>
    private static (float Wobble, int Seed) Edge(Ground g) => g switch
    {
        Ground.Sand => (0.22f, 2),
        Ground.Snow => (0.22f, 4),
        Ground.Swamp => (0.26f, 6),
        Ground.Rock => (0.12f, 9),
        _ => (0.08f, 0),
    };

    /// <summary>The ground's texture, look v (plain looks 0-2).</summary>
    public Tile Texture(Ground g, int v)
    {
        var t = new Tile();
        switch (g)
        {
            case Ground.Sand: Textures.Sand(t, _sand, v); break;
            case Ground.Snow: Textures.Snow(t, _snow, v); break;
            case Ground.Swamp: Swamp(t, v); break;
            case Ground.Rock: RockGround(t, v); break;
            default: Textures.Grass(t, _grass, v); break;
        }
        return t;
    }

    /// <summary>The floor of a range between its peaks: dark broken stone.</summary>
    private void RockGround(Tile t, int v)
    {
        t.Fill(_rock[2]);
        foreach (var (x, y) in Masks.Scatter(5, 91 + v, 170))
        {
            t.Wrap(x, y, _rock[3]); t.Wrap(x + 1, y, _rock[3]); t.Wrap(x + 1, y + 1, _rock[1]); t.Wrap(x + 2, y + 1, _rock[1]);
        }
        foreach (var (x, y) in Masks.Scatter(10, 97 + v, 200)) { t.Wrap(x, y, _moss[1]); t.Wrap(x + 1, y, _moss[2]); }
    }

    /// <summary>Wet, dark ground with still pools and tufts of reed.</summary>
    private void Swamp(Tile t, int v)
    {
        t.Fill(_moss[2]);
        foreach (var (x, y) in Masks.Scatter(10, 211 + v, 230))
            for (int j = -1; j <= 1; j++)
                for (int i = -3; i <= 3; i++)
                {
                    if (Math.Abs(i) + 2 * Math.Abs(j) > 3) continue;
                    t.Wrap(x + i, y + j, j == -1 ? _moss[1] : _shallow[j == 0 && i < 0 ? 1 : 0]);
                }
        foreach (var (x, y) in Masks.Scatter(5, 223 + v, 120))
        {
            t.Wrap(x, y, _moss[4]); t.Wrap(x + 1, y - 1, _moss[3]); t.Wrap(x + 1, y, _moss[1]);
        }
    }

    /// <summary>The colour a ground's border takes on its own side, and its shadow on the lower side.</summary>
    private (Rgba Rim, Rgba Shade) RimOf(Ground g) => g switch
    {
        Ground.Sand => (_sand[1], _grass[1]),
        Ground.Snow => (_snow[2], _grass[1]),
        Ground.Swamp => (_moss[1], _grass[1]),
        Ground.Rock => (_rock[1], _grass[1]),
        _ => (_grass[1], _grass[1]),
    };

    /// <summary>
    /// Paints the land of a cell: which ground each pixel shows (the highest whose corners' field
    /// holds it), each ground's texture (look v on a cell of one ground), rims and shades. Returns the
    /// ground of every pixel (Sea where the corners leave water).
    /// </summary>
    public Ground[] Paint(Tile t, WorldCell c, int v)
    {
        var at = new Ground[Tile.N * Tile.N];
        bool[] land = LandPixels(c.LandMask);
        var present = c.Corners.Where(g => g != Ground.Sea).Distinct().OrderBy(g => g).ToArray();
        var grown = new Dictionary<Ground, bool[]>();
        // A higher ground reaches the water where the sea is its neighbour (a beach, a snowy shore):
        // its field counts the sea corners too, and the water keeps its own line.
        int sea = 15 & ~c.LandMask;
        foreach (Ground g in present.Skip(1))
        {
            var (w, s) = Edge(g);
            grown[g] = Masks.Corner(c.MaskAtLeast(g) | sea, Margin, w, s);
        }
        bool one = present.Length == 1 && c.LandMask == 15;
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                if (!land[i]) { at[i] = Ground.Sea; continue; }
                Ground g = present.Length > 0 ? present[0] : Ground.Grass;
                foreach (Ground h in present.Skip(1)) if (Masks.At(grown[h], Margin, x, y)) g = h;
                at[i] = g;
            }
        // A cell whose own ground shows at none of its corners (a strip narrower than a cell, an islet)
        // keeps a patch of it in its middle, away from the sides.
        bool[] patch = new bool[Tile.N * Tile.N];
        if (c.Own is { } own && c.Relief is not (Relief.Mountain or Relief.Boulder))
        {
            for (int y = 0; y < Tile.N; y++)
                for (int x = 0; x < Tile.N; x++)
                {
                    float dx = (x + 0.5f - 10) / 6.8f, dy = (y + 0.5f - 10.5f) / 6f;
                    float wob = 0.12f * MathF.Sin(MathF.Atan2(dy, dx) * 3 + 1);
                    if (dx * dx + dy * dy <= 1 + wob) { patch[y * Tile.N + x] = true; at[y * Tile.N + x] = own; }
                }
            if (!present.Contains(own)) present = [.. present, own];
        }
        var textures = present.ToDictionary(g => g, g => Texture(g, one ? v : 0));
        for (int i = 0; i < at.Length; i++) if (at[i] != Ground.Sea) t.Px[i] = textures[at[i]].Px[i];
        // Rims: the patch's edge, the higher ground's outermost pixels, and a shade on the lower ground under it.
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                if (!patch[i]) continue;
                bool In(int px, int py) => (uint)px < Tile.N && (uint)py < Tile.N && patch[py * Tile.N + px];
                if (!In(x - 1, y) || !In(x + 1, y) || !In(x, y - 1) || !In(x, y + 1)) t.Px[i] = RimOf(at[i]).Rim;
            }
        foreach (Ground h in present.Skip(1))
        {
            if (!grown.TryGetValue(h, out bool[]? m)) continue;
            var (rim, shade) = RimOf(h);
            for (int y = 0; y < Tile.N; y++)
                for (int x = 0; x < Tile.N; x++)
                {
                    int i = y * Tile.N + x;
                    if (at[i] == Ground.Sea || patch[i]) continue;
                    if (Masks.At(m, Margin, x, y))
                    {
                        bool edge = !Masks.At(m, Margin, x + 1, y) || !Masks.At(m, Margin, x, y + 1) || !Masks.At(m, Margin, x - 1, y) || !Masks.At(m, Margin, x, y - 1);
                        if (edge && at[i] == h) t.Px[i] = rim;
                    }
                    else if (at[i] < h && (Masks.At(m, Margin, x, y - 1) || Masks.At(m, Margin, x - 1, y - 1)) && h != Ground.Rock)
                        t.Px[i] = shade;
                }
        }
        return at;
    }

    /// <summary>The land pixels of a cell whose land corners are <paramref name="mask"/>: the base layer's coast line.</summary>
    public static bool[] LandPixels(int mask)
    {
        if (mask == 15) return Enumerable.Repeat(true, Tile.N * Tile.N).ToArray();
        return Masks.Inner(Masks.Corner(mask, Margin, 0.08f, 0), Margin);
    }

    /// <summary>
    /// The shore of a cell with water: the land's edge pixels in the shore colour of their ground, and
    /// the two rows of cliff, beach or ice under land that lies above the water. Water the base layer
    /// also shows is left clear (its surf moves); water over base land is painted still.
    /// </summary>
    public void Shore(Tile t, Ground[] at, WorldCell c)
    {
        if (c.LandMask == 15 && c.BaseLand == 15) return;
        if (c.LandMask == 0 && c.Own == null && c.BaseLand == 0) return;
        bool[] grownLand = Masks.Corner(c.LandMask, Margin, 0.08f, 0);
        bool[] baseLand = c.BaseLand == 15 ? Enumerable.Repeat(true, (Tile.N + 2 * Margin) * (Tile.N + 2 * Margin)).ToArray() : Masks.Corner(c.BaseLand, Margin, 0.08f, 0);
        var still = new Tile();
        Textures.Water(still, pal["sea"], 0);
        Ground GroundNear(int x, int y)
        {
            for (int d = 1; d <= 2; d++)
                if (y - d >= 0 && at[(y - d) * Tile.N + x] != Ground.Sea) return at[(y - d) * Tile.N + x];
            return Ground.Grass;
        }
        // Land as painted inside the cell (an islet's patch too), as the corners give it beyond.
        bool L(int x, int y) => (uint)x < Tile.N && (uint)y < Tile.N ? at[y * Tile.N + x] != Ground.Sea : Masks.At(grownLand, Margin, x, y);
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                if (L(x, y))
                {
                    if (!L(x - 1, y) || !L(x + 1, y) || !L(x, y - 1) || !L(x, y + 1)) t.Px[i] = ShoreRim(at[i]);
                    continue;
                }
                bool under1 = L(x, y - 1), under2 = !under1 && L(x, y - 2);
                if (under1 || under2)
                {
                    t.Px[i] = Cliff(GroundNear(x, y), under1);
                    continue;
                }
                // Open water: clear where the base shows water, so its surf moves; else still water.
                t.Px[i] = Masks.At(baseLand, Margin, x, y) ? still.Px[i] : Rgba.Clear;
            }
    }

    private Rgba ShoreRim(Ground g) => g switch
    {
        Ground.Sand => _sand[4],
        Ground.Snow => _snow[4],
        Ground.Rock => _rock[2],
        Ground.Swamp => _moss[1],
        _ => _grass[1],
    };

    /// <summary>The face under the land's edge: a dirt bank under grass, wet sand under a beach, ice under snow, stone under rock.</summary>
    private Rgba Cliff(Ground g, bool top) => g switch
    {
        Ground.Sand => top ? _sand[2] : _shallow[3],
        Ground.Snow => top ? _snow[2] : _shallow[2],
        Ground.Rock => top ? _rock[1] : _rock[0],
        Ground.Swamp => top ? _moss[1] : _shallow[1],
        _ => top ? _dirt[2] : _dirt[1],
    };

    public Rgba[] Grass => _grass;
    public Rgba[] Forest => _forest;
}
