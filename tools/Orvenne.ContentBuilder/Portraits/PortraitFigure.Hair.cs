using Orvenne.ContentBuilder.Art;
using Shape = Orvenne.ContentBuilder.FieldArt.Shape;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// Hair as shaped clusters: a mass over the skull with a highlight band that follows the crown, and
/// locks, each a tapered curve from root to tip, lit on the side toward the light and crossed by the
/// same band, outlined against what lies behind it so every lock reads on its own.
/// </summary>
public sealed partial class PortraitFigure
{
    /// <summary>A tapered quadratic curve: root, bend and tip, with its width at the root.</summary>
    private readonly record struct Lock(float X0, float Y0, float Xc, float Yc, float X1, float Y1, float W);

    private (float X, float Y) At(Lock l, float t)
    {
        float u = 1 - t;
        return (u * u * l.X0 + 2 * u * t * l.Xc + t * t * l.X1, u * u * l.Y0 + 2 * u * t * l.Yc + t * t * l.Y1);
    }

    /// <summary>The crown's highlight band: a curve across the head a third of the way down the skull.</summary>
    private float BandY(float x)
    {
        float u = (x - HeadX) / (HeadRx + 6);
        return SkullTop + (EyeRow - SkullTop) * 0.34f + u * u * 9;
    }

    private int PaintLock(PortraitCanvas c, Lock l, Rgba[] hair, bool outline = true)
    {
        const int steps = 24;
        var pts = new (float X, float Y, float R, float T, float Tx, float Ty)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var (x, y) = At(l, t);
            var (x2, y2) = At(l, Math.Min(1, t + 0.02f));
            var (x1, y1) = At(l, Math.Max(0, t - 0.02f));
            float tx = x2 - x1, ty = y2 - y1, len = MathF.Max(0.001f, MathF.Sqrt(tx * tx + ty * ty));
            pts[i] = (x, y, l.W * MathF.Pow(1 - t, 0.75f) + 0.35f, t, tx / len, ty / len);
        }
        float minX = pts.Min(p => p.X - p.R) - 1, maxX = pts.Max(p => p.X + p.R) + 1, minY = pts.Min(p => p.Y - p.R) - 1, maxY = pts.Max(p => p.Y + p.R) + 1;
        bool Inside(int x, int y, out float side, out float t)
        {
            side = 0; t = 0;
            float best = float.MaxValue;
            bool hit = false;
            foreach (var p in pts)
            {
                float dx = x + 0.5f - p.X, dy = y + 0.5f - p.Y, d2 = dx * dx + dy * dy;
                if (d2 <= p.R * p.R && d2 < best)
                {
                    best = d2; hit = true; t = p.T;
                    // Which side of the lock's line the pixel is on: left of the direction of growth is toward the light when the lock falls down.
                    side = (dx * p.Ty - dy * p.Tx) / Math.Max(0.5f, p.R);
                }
            }
            return hit;
        }
        return c.Part((x, y) => Inside(x, y, out _, out _), hair, (x, y) =>
        {
            Inside(x, y, out float side, out float t);
            // side > 0: the pixel lies to the right of a downward lock, away from the light.
            int tone = side < -0.25f ? 3 : side > 0.45f ? 1 : 2;
            if (t > 0.82f) tone = Math.Min(tone, 2);
            float b = BandY(x + 0.5f);
            if (MathF.Abs(y + 0.5f - b) < 1.6f && side < 0.35f) tone = 4;
            return tone;
        }, outline, box: new Box((int)minX, (int)minY, (int)maxX, (int)maxY));
    }

    /// <summary>The mass over the skull down to the hairline; its lower edge is hidden by the fringe.</summary>
    private int Cap(PortraitCanvas c, Rgba[] hair, float grow = 3, float bottom = -1)
    {
        float cy = EyeRow + 1, ry = cy - SkullTop + grow, rx = HeadRx + grow;
        if (bottom < 0) bottom = BrowY - 1;
        var mask = (Func<int, int, bool>)((x, y) => Shape.Ellipse(HeadX, cy, rx, ry)(x, y) && y + 0.5f <= bottom);
        return c.Part(mask, hair, (x, y) =>
        {
            int tone = PortraitCanvas.DomeTone(x, y, HeadX, cy - ry * 0.5f, rx, ry * 0.8f, 1, 3, 0.05f);
            if (MathF.Abs(y + 0.5f - BandY(x + 0.5f)) < 1.6f && x + 0.5f < HeadX + rx * 0.55f) tone = 4;
            return tone;
        }, box: Box.Around(HeadX, cy, rx + 1, ry + 1));
    }

    /// <summary>A row of locks over the forehead, from the crown to just above the brows.</summary>
    private void Fringe(PortraitCanvas c, Rgba[] hair, int count, float spread, float lean, float length = 0, float width = 6)
    {
        float bottom = BrowY - 1 + length;
        float rootY = SkullTop + 4;
        for (int i = 0; i < count; i++)
        {
            float u = count == 1 ? 0 : i / (count - 1f) * 2 - 1;       // -1 .. 1 across the forehead
            float x0 = HeadX + u * HeadRx * 0.55f, x1 = HeadX + u * HeadRx * spread + lean;
            float drop = bottom - MathF.Abs(u) * 2 - (i % 2) * 2;
            PaintLock(c, new Lock(x0, rootY, (x0 + x1) / 2 + u * 3, (rootY + drop) / 2 + 2, x1, drop, width), hair);
        }
    }

    private void BackHair(PortraitCanvas c)
    {
        var hair = HairR;
        var l = Look;
        if (l.Hat is Headwear.Hood or Headwear.DarkHood or Headwear.Veil) return;
        switch (l.Hair)
        {
            case Hair.Long:
            case Hair.Wavy:
            {
                // Behind the head and the shoulders: round over the skull, falling a little wider to
                // the chest, and ending in the points of its locks; grooves every few pixels and the
                // crown's band of light.
                float bottom = Math.Min(N - 2, ShoulderY + 40);
                float cy = EyeRow + 1, ry = cy - SkullTop + 5, rx = HeadRx + 5;
                bool wavy = l.Hair == Hair.Wavy;
                float Half(float y) => rx + Math.Max(0, y - EyeRow) * 0.14f + (wavy ? MathF.Sin(y * 0.4f) * 1.5f : 0);
                float End(float x) => bottom - MathF.Abs(MathF.Sin((x - HeadX) * 0.33f)) * 7;
                var mask = (Func<int, int, bool>)((x, y) =>
                {
                    float px = x + 0.5f, py = y + 0.5f;
                    if (py <= cy) return Shape.Ellipse(HeadX, cy, rx, ry)(x, y);
                    return py <= End(px) && MathF.Abs(px - HeadX) <= Half(py);
                });
                c.Part(mask, hair, (x, y) =>
                {
                    float u = (x + 0.5f - HeadX) / Half(y + 0.5f);
                    int groove = (int)MathF.Floor((x - HeadX + 200) / 6f) % 2;
                    int t = u < -0.5f ? 3 : u < 0.35f ? 2 : 1;
                    if (groove == 1 && y > cy && t > 1) t--;
                    if (MathF.Abs(y + 0.5f - BandY(x + 0.5f) + 2) < 1.5f && u < 0.3f) t = 4;
                    return t;
                }, box: new Box((int)(HeadX - HeadRx - 16), (int)SkullTop - 6, (int)(HeadX + HeadRx + 16), (int)bottom + 1));
                break;
            }
            case Hair.Ponytail:
            {
                float tx = HeadX + HeadRx * 0.9f;
                PaintLock(c, new Lock(tx - 2, EyeRow - 10, tx + 10, EyeRow + 6, tx + 4, ShoulderY + 20, 8), hair);
                break;
            }
            case Hair.Twintails:
                foreach (int side in new[] { -1, 1 })
                {
                    float tx = HeadX + side * (HeadRx + 2);
                    PaintLock(c, new Lock(tx, EyeRow - 8, tx + side * 10, EyeRow + 10, tx + side * 4, ShoulderY + 24, 8), hair);
                }
                break;
            case Hair.Bun:
                c.Dome(Shape.Ellipse(HeadX + 4, SkullTop - 2, 9, 7), hair, Box.Around(HeadX + 4, SkullTop - 2, 10, 8), lo: 1, hi: 4);
                break;
        }
    }

    /// <summary>Hair at the sides of the face, drawn before the eyes (it may frame the cheeks).</summary>
    private void SideHair(PortraitCanvas c)
    {
        var hair = HairR;
        var l = Look;
        if (l.Hat is Headwear.Hood or Headwear.DarkHood or Headwear.Helmet or Headwear.Veil) return;
        switch (l.Hair)
        {
            case Hair.Long:
            case Hair.Wavy:
            case Hair.Bob:
            case Hair.Twintails:
            {
                float end = l.Hair == Hair.Bob || l.Hair == Hair.Twintails ? Chin - 2 : ShoulderY + 20;
                foreach (int side in new[] { -1, 1 })
                    for (int k = 0; k < 2; k++)
                    {
                        float x0 = HeadX + side * (HeadRx - 3 + k * 2), x1 = HeadX + side * (HeadRx + 1 + k * 3);
                        PaintLock(c, new Lock(x0, EyeRow - 14, x0 + side * 4, (EyeRow + end) / 2, x1, end - k * 4, 5.5f), hair);
                    }
                break;
            }
            case Hair.Bald:
                foreach (int side in new[] { -1, 1 })
                {
                    float x0 = HeadX + side * (HeadRx - 1);
                    PaintLock(c, new Lock(x0, EyeRow - 8, x0 + side * 3, EyeRow - 2, x0 + side * 1, EyeRow + 4, 4.5f), hair);
                }
                break;
        }
    }

    private void FrontHair(PortraitCanvas c)
    {
        var hair = HairR;
        var l = Look;
        if (l.Hat is Headwear.DarkHood or Headwear.Helmet && !l.HasFace) return;
        switch (l.Hair)
        {
            case Hair.Bald:
                return;
            case Hair.Cropped:
                Cap(c, hair, 1.5f, BrowY - 3);
                return;
            case Hair.Spiky:
            {
                Cap(c, hair, 3, BrowY - 4);
                // Spikes fanning out over the crown and the sides.
                for (int i = 0; i < 7; i++)
                {
                    float a = MathF.PI * (1.08f + i * 0.14f);
                    float x0 = HeadX + MathF.Cos(a) * HeadRx * 0.55f, y0 = EyeRow - (EyeRow - SkullTop) * 0.55f + MathF.Sin(a) * 8;
                    float x1 = HeadX + MathF.Cos(a) * (HeadRx + 12), y1 = SkullTop + 10 + MathF.Sin(a) * (EyeRow - SkullTop + 6);
                    PaintLock(c, new Lock(x0, y0, (x0 + x1) / 2 + 2, (y0 + y1) / 2 - 2, x1, y1, 7), hair);
                }
                Fringe(c, hair, 5, 0.8f, -2, 2);
                return;
            }
            case Hair.Swept:
            {
                Cap(c, hair, 3, BrowY - 4);
                for (int i = 0; i < 5; i++)
                {
                    float x0 = HeadX + HeadRx * (0.5f - i * 0.22f), x1 = HeadX - HeadRx * (0.2f + i * 0.2f);
                    PaintLock(c, new Lock(x0, SkullTop + 3, x0 - 6, SkullTop + 8 + i, x1, BrowY - 1 + i * 1.5f, 6.5f), hair);
                }
                return;
            }
            case Hair.Bob:
            case Hair.Twintails:
                Cap(c, hair, 3, BrowY - 1);
                Fringe(c, hair, 6, 0.75f, 0, 1, 5.5f);
                return;
            case Hair.Long:
            case Hair.Wavy:
                Cap(c, hair, 3, BrowY - 2);
                Fringe(c, hair, 5, 0.85f, 1, 1, 6);
                return;
            default:
                Cap(c, hair, 3, BrowY - 2);
                Fringe(c, hair, 5, 0.8f, -1, 0, 6);
                return;
        }
    }

    private void Beard(PortraitCanvas c)
    {
        var hair = HairR;
        // A mass over the jaw below the mouth line, ending in locks.
        var mask = (Func<int, int, bool>)((x, y) => (InFace(x, y) && y > MouthY - 4 && MathF.Abs(x + 0.5f - NoseX) > (y < MouthY + 4 ? 7 : -1)) ||
                                                  Shape.Ellipse(NoseX, Chin + 6, HeadRx * 0.55f, 12)(x, y));
        c.Part(mask, hair, (x, y) => (x + 0.5f - NoseX) < -4 ? 3 : (x + 0.5f - NoseX) > 6 ? 1 : 2, box: new Box((int)(HeadX - HeadRx - 2), MouthY - 5, (int)(HeadX + HeadRx + 2), (int)Chin + 20));
        for (int i = -2; i <= 2; i++)
            PaintLock(c, new Lock(NoseX + i * 5, Chin + 2, NoseX + i * 5.5f, Chin + 12, NoseX + i * 4, Chin + 20 - Math.Abs(i) * 3, 4.5f), hair);
    }

    private void Moustache(PortraitCanvas c)
    {
        var hair = HairR;
        foreach (int side in new[] { -1, 1 })
            PaintLock(c, new Lock(NoseX + side * 1, MouthY - 4, NoseX + side * 6, MouthY - 4, NoseX + side * 9, MouthY + 1, 3.5f), hair);
    }
}
