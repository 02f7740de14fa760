using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Transitions between two grounds, built on the corner and link masks: a coast (land over water with
/// a cliff lip to the south and surf along the edge), a soft border (sand, snow or a path over grass,
/// with a darker rim on the lower ground), and bands (roads and streams) cut through a ground.
/// </summary>
public static class Terrain
{
    private const int M = 3;

    /// <summary>Land over water along a corner mask; the surf pulses over four frames.</summary>
    public static Tile Coast(int mask, int frame, Tile land, Tile water, Rgba[] landRamp, Rgba[] cliff, Rgba[] waterRamp, int seed = 0)
    {
        bool[] g = Masks.Corner(mask, M, 0.08f, seed);
        var t = new Tile();
        int[] toLand = Masks.Distance(g, M, true, 3);
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                bool isLand = Masks.At(g, M, x, y);
                if (isLand)
                {
                    bool waterBelow = !Masks.At(g, M, x, y + 1);
                    bool waterSide = !Masks.At(g, M, x - 1, y) || !Masks.At(g, M, x + 1, y) || !Masks.At(g, M, x, y - 1);
                    t.Px[i] = waterBelow ? landRamp[1] : waterSide ? landRamp[1] : land.Px[i];
                    if (!waterBelow && !waterSide && !Masks.At(g, M, x, y + 2)) t.Px[i] = landRamp[Math.Min(3, landRamp.Length - 1)];
                    continue;
                }
                // A cliff face of two pixels under land that lies above.
                if (Masks.At(g, M, x, y - 1)) { t.Px[i] = cliff[2]; continue; }
                if (Masks.At(g, M, x, y - 2)) { t.Px[i] = cliff[1]; continue; }
                int d = toLand[i];
                bool under = Masks.At(g, M, x, y - 3);
                if (d <= 1 || under) t.Px[i] = ((x + y * 3 + frame) & 3) == 0 ? waterRamp[4] : waterRamp[^1];
                else if (d == 2) t.Px[i] = frame is 1 or 2 ? waterRamp[4] : waterRamp[3];
                else if (d == 3) t.Px[i] = frame == 2 ? waterRamp[3] : water.Px[i];
                else t.Px[i] = water.Px[i];
            }
        return t;
    }

    /// <summary>A ground laid over another along a corner mask, with a rim of the upper ground's dark tone.</summary>
    public static Tile Border(int mask, Tile under, Tile over, Rgba rim, Rgba? shade = null, int seed = 0, float wobble = 0.1f)
    {
        bool[] g = Masks.Corner(mask, M, wobble, seed);
        return Compose(g, under, over, rim, shade);
    }

    /// <summary>A band (road, stream) through a ground, leaving by the sides named in links.</summary>
    public static Tile Band(int links, float half, Tile under, Tile band, Rgba rim, Rgba? shade = null, int seed = 0, float wobble = 0.6f)
    {
        bool[] g = Masks.Link(links, half, M, wobble, seed);
        return Compose(g, under, band, rim, shade);
    }

    /// <summary>
    /// Takes over where the mask holds and under elsewhere; the outermost pixels of over get the rim
    /// tone, and the under pixels just below or right of over get the shade tone (over lies higher).
    /// </summary>
    public static Tile Compose(bool[] grown, Tile under, Tile over, Rgba rim, Rgba? shade)
    {
        var t = new Tile();
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                if (Masks.At(grown, M, x, y))
                {
                    bool edge = !Masks.At(grown, M, x + 1, y) || !Masks.At(grown, M, x, y + 1) ||
                                !Masks.At(grown, M, x - 1, y) || !Masks.At(grown, M, x, y - 1);
                    t.Px[i] = edge ? rim : over.Px[i];
                }
                else
                {
                    bool below = Masks.At(grown, M, x, y - 1) || Masks.At(grown, M, x - 1, y - 1);
                    t.Px[i] = below && shade is { } s ? s : under.Px[i];
                }
            }
        return t;
    }
}
