using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>Mountains, hills and rocks of the world map, one cell each, standing on a ground tile.</summary>
public static class Relief
{
    /// <summary>
    /// A peak: a lit left face and a shaded right face split at the ridge, creases running down both,
    /// optionally a snow cap. peakX and top place the summit; the base spans the whole cell so
    /// neighbouring peaks join into a range.
    /// </summary>
    public static Tile Peak(Tile ground, Rgba[] rock, Rgba[] snow, Rgba ink, int peakX = 10, int top = 2, bool cap = false, int v = 0)
    {
        var t = ground.Copy();
        var s = new Shape(Tile.N, Tile.N);
        int baseY = 19;
        var body = Shape.Polygon((peakX, top), (peakX + 1, top), (20.5f, baseY + 1), (-0.5f, baseY + 1));
        s.Paint(body, rock, (x, y) =>
        {
            // Ridge line leaning a little right as it falls.
            float ridge = peakX + 0.5f + (y - top) * 0.18f;
            int tone = x + 0.5f < ridge ? 3 : 1;
            // Creases: lines running down and out from the ridge.
            float along = (x + 0.5f - ridge) / Math.Max(1, y - top + 1);
            int crease = (int)MathF.Floor((y - top) * 0.5f + along * 6 + v);
            if ((crease & 3) == 0 && y > top + 3) tone -= 1;
            if (x + 0.5f < ridge && x + 1.5f >= ridge) tone = 4;     // the lit ridge
            if (y >= baseY - 1) tone = Math.Max(1, tone - 1);          // foot in shade
            return tone;
        }, rim: 0);
        if (cap)
        {
            var capShape = Shape.Polygon((peakX - 0.5f, top - 0.5f), (peakX + 1.5f, top - 0.5f), (peakX + 5, top + 6), (peakX + 2, top + 5), (peakX, top + 7), (peakX - 2, top + 5), (peakX - 4.5f, top + 6));
            s.Paint(capShape, snow, (x, _) => x + 0.5f < peakX + 1 ? 4 : 2, rim: 1, clean: false);
        }
        s.OutlineOutside(ink);
        s.Into(t, 0, 0);
        return t;
    }

    /// <summary>Two low rounded hills with their shadow on the ground.</summary>
    public static Tile Hills(Tile ground, Rgba[] g, Rgba ink, int v = 0)
    {
        var t = ground.Copy();
        var s = new Shape(Tile.N, Tile.N);
        (float cx, float cy, float rx, float ry)[] humps = v switch
        {
            1 => [(6, 9, 6, 5), (14, 13, 6.5f, 5.5f)],
            2 => [(10, 10, 8.5f, 6.5f)],
            _ => [(13, 8, 6, 5), (6, 13, 6.5f, 5.5f)],
        };
        foreach (var (cx, cy, rx, ry) in humps.OrderBy(h => h.cy))
        {
            // Flat-bottomed humps: the lower half is cut off at the centre line plus a little.
            var hump = (Func<int, int, bool>)((x, y) => Shape.Ellipse(cx, cy + ry * 0.4f, rx, ry)(x, y) && y + 0.5f <= cy + ry * 0.55f);
            s.Dome(hump, g, lo: 1, hi: 4, bias: 0.15f, rim: 0);
        }
        s.OutlineOutside(ink);
        s.Into(t, 0, 0);
        return t;
    }

    /// <summary>
    /// A relief painted on an empty tile, laid over a coast: the coast shows where the relief leaves
    /// the ground open, so the sea beside a mountain by the shore meets the sea of the cells around.
    /// </summary>
    public static Tile AtCoast(Tile relief, Tile coast)
    {
        var t = coast.Copy();
        t.Over(relief);
        return t;
    }

    /// <summary>A boulder or a stone in shallow water.</summary>
    public static Tile Rock(Tile ground, Rgba[] rock, Rgba ink, float cx = 10, float cy = 11, float rx = 5, float ry = 4)
    {
        var t = ground.Copy();
        var s = new Shape(Tile.N, Tile.N);
        s.Dome(Shape.Ellipse(cx, cy, rx, ry), rock, lo: 1, hi: 4, bias: 0.1f);
        s.OutlineOutside(ink);
        s.Into(t, 0, 0);
        return t;
    }
}
