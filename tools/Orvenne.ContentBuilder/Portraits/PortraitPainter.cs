using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>A three-tone colour ramp: shadow, base and light of one material.</summary>
public readonly record struct Ramp(Rgba Dark, Rgba Base, Rgba Light, Rgba Rim)
{
    public static Ramp Of(int rgb) => Of(Rgba.Hex(rgb));

    public static Ramp Of(Rgba c) => new(c.Scale(0.72f), c, Rgba.Lerp(c, Palette.White, 0.3f), c.Scale(0.45f));
}

/// <summary>
/// Shape painting at the portrait's low resolution: filled shapes given by an inside test, shaded in
/// three tones by a light from the upper left with dithered band edges, and a dark rim on their border.
/// </summary>
public sealed class PortraitPainter(PixelCanvas canvas)
{
    public PixelCanvas Canvas { get; } = canvas;

    /// <summary>Fills the pixels of the box for which inside holds; light(x, y) gives -1..1 (1 lit).</summary>
    public void Fill(int x0, int y0, int x1, int y1, Func<int, int, bool> inside, Func<int, int, float> light, Ramp ramp, bool rim = true)
    {
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0);
        x1 = Math.Min(Canvas.Width - 1, x1); y1 = Math.Min(Canvas.Height - 1, y1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (!inside(x, y)) continue;
                bool edge = rim && (!inside(x - 1, y) || !inside(x + 1, y) || !inside(x, y - 1) || !inside(x, y + 1));
                Canvas.Set(x, y, edge ? ramp.Rim : Tone(ramp, light(x, y), x, y));
            }
    }

    public static Rgba Tone(Ramp ramp, float l, int x, int y)
    {
        int n = PixelCanvas.Noise(x, y, 7);
        bool checker = ((x + y) & 1) == 0;
        if (l > 0.62f || (l > 0.52f && checker && n < 200)) return ramp.Light;
        if (l < -0.58f || (l < -0.46f && checker && n < 200)) return ramp.Dark;
        return ramp.Base;
    }

    /// <summary>An ellipse shaded as a dome; squash narrows its lower half (a jaw or a chin).</summary>
    public void Ellipse(int cx, int cy, int rx, int ry, Ramp ramp, float squash = 0, bool rim = true) =>
        Fill(cx - rx - 1, cy - ry - 1, cx + rx + 1, cy + ry + 1, (x, y) => InEllipse(x, y, cx, cy, rx, ry, squash),
            (x, y) => -0.75f * (x - cx) / rx - 0.55f * (y - cy) / ry, ramp, rim);

    public static bool InEllipse(int x, int y, int cx, int cy, int rx, int ry, float squash = 0)
    {
        float dy = (float)(y - cy) / ry;
        float w = rx;
        if (dy > 0) w *= 1 - squash * dy * dy;
        if (w <= 0) return false;
        float dx = (x - cx) / w;
        return dx * dx + dy * dy <= 1;
    }

    /// <summary>A polygon (even-odd rule), shaded across its width from the left.</summary>
    public void Polygon(IReadOnlyList<(int X, int Y)> pts, Ramp ramp, bool rim = true)
    {
        int x0 = pts.Min(p => p.X), x1 = pts.Max(p => p.X), y0 = pts.Min(p => p.Y), y1 = pts.Max(p => p.Y);
        float cx = (x0 + x1) / 2f, hw = Math.Max(1, (x1 - x0) / 2f), cy = (y0 + y1) / 2f, hh = Math.Max(1, (y1 - y0) / 2f);
        Fill(x0, y0, x1, y1, (x, y) => InPolygon(pts, x, y), (x, y) => -0.8f * (x - cx) / hw - 0.3f * (y - cy) / hh, ramp, rim);
    }

    public static bool InPolygon(IReadOnlyList<(int X, int Y)> pts, int x, int y)
    {
        bool inside = false;
        float px = x + 0.5f, py = y + 0.5f;
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var (xi, yi) = pts[i];
            var (xj, yj) = pts[j];
            if ((yi > py) != (yj > py) && px < (float)(xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    /// <summary>A flat rectangle with an optional rim.</summary>
    public void Rect(int x, int y, int w, int h, Ramp ramp, bool rim = false) =>
        Fill(x, y, x + w - 1, y + h - 1, (i, j) => i >= x && i < x + w && j >= y && j < y + h, (i, _) => -0.6f * (i - x - w / 2f) / Math.Max(1, w / 2f), ramp, rim);

    /// <summary>A line of the given thickness.</summary>
    public void Stroke(int x0, int y0, int x1, int y1, Rgba c, int thick = 1)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1, dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Canvas.FillRect(x0 - thick / 2, y0 - thick / 2, thick, thick, c);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>A curve through three points (a quadratic arc), drawn as short strokes.</summary>
    public void Arc((int X, int Y) a, (int X, int Y) mid, (int X, int Y) b, Rgba c, int thick = 1)
    {
        // The control point that makes the curve pass through mid at t = 0.5.
        float qx = 2 * mid.X - (a.X + b.X) / 2f, qy = 2 * mid.Y - (a.Y + b.Y) / 2f;
        int steps = Math.Max(4, (Math.Abs(b.X - a.X) + Math.Abs(b.Y - a.Y)) / 2);
        (int X, int Y) prev = a;
        for (int i = 1; i <= steps; i++)
        {
            float t = (float)i / steps, u = 1 - t;
            var p = ((int)MathF.Round(u * u * a.X + 2 * u * t * qx + t * t * b.X), (int)MathF.Round(u * u * a.Y + 2 * u * t * qy + t * t * b.Y));
            Stroke(prev.X, prev.Y, p.Item1, p.Item2, c, thick);
            prev = p;
        }
    }

    /// <summary>A copy of the canvas.</summary>
    public static PixelCanvas Copy(PixelCanvas c)
    {
        var n = new PixelCanvas(c.Width, c.Height);
        c.Pixels.CopyTo(n.Pixels, 0);
        return n;
    }

    /// <summary>Lays the opaque pixels of top over bottom.</summary>
    public static void Over(PixelCanvas bottom, PixelCanvas top)
    {
        for (int i = 0; i < top.Pixels.Length; i += 4)
            if (top.Pixels[i + 3] != 0) Array.Copy(top.Pixels, i, bottom.Pixels, i, 4);
    }
}
