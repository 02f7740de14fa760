/*
 * Builds one square RGBA canvas by walking the layout's cell names in order, so a name's index
 * fixes where its sprite lands. For each name Paint asks Shape for a function from a point to
 * straight colour and alpha, then samples it four times a pixel and averages. Points run from -1
 * to 1 across a cell with y growing downward, so "up" is negative y in the shapes. The shapes are
 * sums, products and maxima of a few helpers: Smooth for soft steps, Fbm for noise, Star, Segment
 * and Poly for outlines, and W or Ramp to turn the result into a colour. No state is kept between
 * calls.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Models;

/// <summary>
/// The particle sprite sheet (<see cref="ParticleSheetLayout"/>): soft sprites painted cell by cell in white (the
/// particle's colour tints them) or, for flames, leaves and petals, in ramps of the palette. Each cell fades to nothing
/// at its border, so a sprite never shows its square.
/// </summary>
public static class ParticleSheet
{
    private const int N = ParticleSheetLayout.CellSize;

    public static PixelCanvas Paint(FieldPalette pal)
    {
        var c = new PixelCanvas(N * ParticleSheetLayout.Tiles, N * ParticleSheetLayout.Tiles);
        for (int i = 0; i < ParticleSheetLayout.Cells.Length; i++)
        {
            string name = ParticleSheetLayout.Cells[i];
            // Fetched once per cell, so palette lookups and rune strokes set up inside Shape are
            // not repeated for each sample.
            var f = Shape(name, pal);
            // Cells fill row by row. With 4 tiles a side, for example, index 5 would land in
            // column 1, row 1. Reordering the names moves the sprites.
            int ox = i % ParticleSheetLayout.Tiles * N, oy = i / ParticleSheetLayout.Tiles * N;
            for (int y = 0; y < N; y++)
                for (int x = 0; x < N; x++)
                {
                    // Four samples a pixel, so edges are smooth.
                    float r = 0, g = 0, b = 0, a = 0;
                    foreach (var (sx, sy) in new[] { (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f) })
                    {
                        // Maps the sample to the cell's own -1 to 1 square. Samples sit at quarter
                        // points inside the pixel, so none falls exactly on the border.
                        var p = new Vector2((x + sx) / N * 2 - 1, (y + sy) / N * 2 - 1);
                        var v = f(p);
                        // Uses the larger of |x| and |y|, so the fade follows the square: full
                        // strength up to 11/12 of the way out (about 0.917), then linearly down to
                        // zero at the border.
                        float edge = Math.Clamp((1 - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y))) * 12, 0, 1);
                        // Colour is weighted by alpha before summing, so transparent samples do
                        // not bleed their colour into the pixel's edge.
                        r += v.X * v.W * edge; g += v.Y * v.W * edge; b += v.Z * v.W * edge; a += v.W * edge;
                    }
                    // Skips empty pixels, which also keeps the divisions by a below from dividing
                    // by zero.
                    if (a <= 0) continue;
                    // Dividing by a undoes the weighting, while alpha is the mean of four samples.
                    // One opaque white sample and three empty ones give white at alpha 63, not a
                    // dark grey.
                    c.Set(ox + x, oy + y, new Rgba((byte)Math.Clamp(r / a * 255, 0, 255), (byte)Math.Clamp(g / a * 255, 0, 255), (byte)Math.Clamp(b / a * 255, 0, 255),
                        (byte)Math.Clamp(a / 4 * 255, 0, 255)));
                }
        }
        return c;
    }

    /// <summary>
    /// White with the given alpha. The clamp lets shapes add several layers without caring whether
    /// the sum passes 1.
    /// </summary>
    private static Vector4 W(float a) => new(1, 1, 1, Math.Clamp(a, 0, 1));
    /// <summary>
    /// Smoothstep that also runs backwards: with e0 above e1 it falls as x grows. Smooth(0.9, 0.3,
    /// x) is 1 up to 0.3, 0.5 at 0.6 and 0 from 0.9 on, which is how most discs here are drawn. The
    /// two edges must differ, since their difference is the divisor.
    /// </summary>
    private static float Smooth(float e0, float e1, float x) { float t = Math.Clamp((x - e0) / (e1 - e0), 0, 1); return t * t * (3 - 2 * t); }
    /// <summary>
    /// Keeps the low ten bits of the integer noise, giving 0 to 1 with both ends included.
    /// </summary>
    private static float Hash(int x, int y, int s) => (PixelCanvas.Noise(x, y, s) & 1023) / 1023f;

    // Smooth value noise in [0, 1] at p (in cell units), for smoke and clouds.
    private static float Noise(Vector2 p, int seed)
    {
        // Floor, not a plain cast: half of each cell has negative coordinates, and truncating
        // toward zero would merge the lattice squares on either side of 0.
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y);
        float fx = p.X - x0, fy = p.Y - y0;
        float u = fx * fx * (3 - 2 * fx), v = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0, seed), b = Hash(x0 + 1, y0, seed), c = Hash(x0, y0 + 1, seed), d = Hash(x0 + 1, y0 + 1, seed);
        // Bilinear blend of the four corner values. With u and v both 1 the terms cancel down to
        // d, so neighbouring squares agree along their shared edge and no seam shows.
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>
    /// Three octaves, each twice as fine as the last. The weights add to 1, so the result stays in
    /// [0, 1] and callers can centre it by subtracting 0.5. Scaling p before the call makes the
    /// pattern coarser or finer.
    /// </summary>
    private static float Fbm(Vector2 p, int seed) => Noise(p * 3, seed) * 0.55f + Noise(p * 6, seed + 1) * 0.3f + Noise(p * 12, seed + 2) * 0.15f;

    private static Vector4 Ramp(Rgba[] ramp, float t, float a)
    {
        var k = PaletteSheetTone(ramp, t);
        return new Vector4(k.R / 255f, k.G / 255f, k.B / 255f, Math.Clamp(a, 0, 1));
    }

    private static Rgba PaletteSheetTone(Rgba[] ramp, float t)
    {
        // Needs a ramp of at least two colours. With five, t = 0.6 gives x = 2.4, so colours 2 and
        // 3 are mixed at 0.4. At t = 1 the index is held to the last pair and the mix becomes 1,
        // which yields the final colour without reading past the end.
        float x = Math.Clamp(t, 0, 1) * (ramp.Length - 1);
        int i = Math.Min((int)x, ramp.Length - 2);
        return Rgba.Lerp(ramp[i], ramp[i + 1], x - i);
    }

    // A star of n points and sharpness k.
    private static float Star(Vector2 p, int n, float k, float r)
    {
        float ang = MathF.Atan2(p.Y, p.X);
        float d = p.Length();
        // |cos(ang * n / 2)| peaks n times a turn, one peak pointing along +x. A higher k narrows
        // the peaks into needles. At a peak the shape is solid to 0.9 r and gone at r; between
        // peaks it is gone by 0.35 r.
        float spike = MathF.Pow(MathF.Abs(MathF.Cos(ang * n / 2)), k);
        return Smooth(r * (0.35f + 0.65f * spike), r * (0.3f + 0.6f * spike), d);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float w)
    {
        var ab = b - a;
        // Projects p onto the line and clamps to the two ends, so strokes get rounded caps. The
        // ends must differ, or the length divided by is zero. Here w is the half width at which
        // the stroke vanishes; it is solid within 0.4 w.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Smooth(w, w * 0.4f, (p - (a + ab * t)).Length());
    }

    /// <summary>
    /// Returns the painter for a cell name. Setup shared by the samples goes outside the lambda and
    /// per-point work inside it. A name with no case raises no error but falls to the default soft
    /// dot, so a new layout name needs its own case here.
    /// </summary>
    private static Func<Vector2, Vector4> Shape(string name, FieldPalette pal)
    {
        switch (name)
        {
            case "glow": return p => W(MathF.Pow(Math.Clamp(1 - p.Length(), 0, 1), 2.2f));
            case "glow_hard": return p => W(Smooth(0.75f, 0.45f, p.Length()) * 0.8f + MathF.Pow(Math.Clamp(1 - p.Length(), 0, 1), 2) * 0.4f);
            case "glow_ring": return p => W(MathF.Exp(-MathF.Pow((p.Length() - 0.6f) / 0.14f, 2)) + MathF.Pow(Math.Clamp(1 - p.Length(), 0, 1), 3) * 0.4f);
            // A round core plus two crossed streaks: each exponential pair falls fast across its
            // streak (28) and slowly along it (4).
            case "spark": return p => W(MathF.Exp(-p.LengthSquared() * 30) + MathF.Exp(-MathF.Abs(p.X) * 28) * MathF.Exp(-MathF.Abs(p.Y) * 4) * 0.8f + MathF.Exp(-MathF.Abs(p.Y) * 28) * MathF.Exp(-MathF.Abs(p.X) * 4) * 0.8f);
            case "streak": return p => W(MathF.Exp(-MathF.Abs(p.Y) * 14) * Smooth(1, 0.2f, MathF.Abs(p.X)));
            case "flare": return p => W(Star(p, 4, 30, 0.95f) + MathF.Pow(Math.Clamp(1 - p.Length(), 0, 1), 3) * 0.6f);
            case "star5": return p => W(Star(new Vector2(p.X, -p.Y), 5, 2.5f, 0.9f));
            case "star4": return p => W(Star(p, 4, 4, 0.9f));
            case "ring": return p => W(Smooth(0.07f, 0.02f, MathF.Abs(p.Length() - 0.8f)));
            case "ring_thick": return p => W(Smooth(0.2f, 0.1f, MathF.Abs(p.Length() - 0.7f)));
            // The ring's radius swings between 0.66 and 0.78 in eight waves. The factor on the
            // angle has to be whole, or the outline would jump where Atan2 wraps from pi to -pi.
            case "ring_wave": return p => W(Smooth(0.08f, 0.02f, MathF.Abs(p.Length() - 0.72f - 0.06f * MathF.Sin(MathF.Atan2(p.Y, p.X) * 8))));
            case "shock": return p => W(MathF.Pow(Math.Clamp(p.Length() / 0.9f, 0, 1), 4) * Smooth(0.95f, 0.85f, p.Length()));
            case "halo": return p => W(MathF.Exp(-MathF.Pow((p.Length() - 0.7f) / 0.25f, 2)) * 0.8f);
            case "dots_ring": return p =>
            {
                float a = MathF.Atan2(p.Y, p.X), seg = MathF.Tau / 12;
                // Snaps the angle to the nearest of twelve 30-degree steps, so one distance test
                // covers the twelve dots: a point at 40 degrees is measured against the dot at 30.
                float ca = MathF.Round(a / seg) * seg;
                return W(Smooth(0.12f, 0.06f, (p - new Vector2(MathF.Cos(ca), MathF.Sin(ca)) * 0.75f).Length()));
            };
            // A disc with a second, offset disc bitten out of its upper right; the second Smooth
            // rises, so it is zero inside the bite.
            case "crescent": return p => W(Smooth(0.82f, 0.76f, p.Length()) * Smooth(0.62f, 0.7f, (p - new Vector2(0.3f, -0.15f)).Length()));
            case "swirl": return p =>
            {
                float d = p.Length(), a = MathF.Atan2(p.Y, p.X);
                // The sine is zero on four curves a turn, and adding d * 7 bends them into spiral
                // arms. The last two factors clear the rim and the centre, where the arms would
                // run together.
                return W(Smooth(0.15f, 0.05f, MathF.Abs(MathF.Sin(a * 2 + d * 7))) * Smooth(0.95f, 0.6f, d) * Smooth(0.05f, 0.2f, d));
            };
            case "smoke1" or "smoke2" or "smoke3" or "smoke4":
            {
                // The digit ending the name, 1 to 4, shifts both the sample offset and the noise
                // seed, so the variants differ.
                int seed = name[^1] - '0';
                return p =>
                {
                    float n = Fbm(p + new Vector2(seed * 3.1f, seed * 1.7f), 40 + seed);
                    // Noise moves the apparent distance by up to 0.3 either way, which makes the
                    // outline ragged; the same n also brightens the colour and thickens the alpha
                    // below.
                    float d = p.Length() + (n - 0.5f) * 0.6f;
                    return new Vector4(0.78f + n * 0.22f, 0.78f + n * 0.22f, 0.8f + n * 0.2f, Smooth(0.95f, 0.4f, d) * (0.6f + 0.4f * n));
                };
            }
            case "cloud": return p => { float n = Fbm(p * 0.8f, 60); return W(Smooth(0.9f, 0.3f, p.Length() + (0.5f - n) * 0.8f) * 0.9f); };
            case "dust": return p => { float n = Fbm(p * 1.5f, 70); return new Vector4(0.9f, 0.85f, 0.75f, Smooth(0.9f, 0.1f, p.Length()) * (0.3f + 0.5f * n)); };
            case "puff": return p => W(Smooth(0.95f, 0.5f, p.Length() + 0.15f * MathF.Sin(MathF.Atan2(p.Y, p.X) * 5)));
            case "mist": return p => { float n = Fbm(p, 80); return W(Smooth(1f, 0.1f, p.Length()) * (0.2f + 0.4f * n)); };
            case "flame1" or "flame2" or "flame_orange" or "flame_blue":
            {
                // A null ramp marks the white flames, which leave the sampler through W instead of
                // Ramp.
                var ramp = name == "flame_orange" ? pal["lava"] : name == "flame_blue" ? pal["crystal"] : null;
                int seed = name.Length;
                return p =>
                {
                    // A teardrop pointing up (y down in the picture), wavering.
                    var q = new Vector2(p.X + 0.12f * MathF.Sin(p.Y * 5 + seed), p.Y);
                    // Half width of the flame: zero near the top of the cell, 0.275 at y = -0.25
                    // and 0.55 from y = 0.55 down.
                    float w = 0.55f * Math.Clamp((q.Y + 1.05f) / 1.6f, 0, 1);
                    // The tapering body is faded at tip and foot, then a disc centred at y = 0.35
                    // is added to round the base. The sum can pass 1, hence the clamp when a is
                    // computed.
                    float body = Smooth(w + 0.02f, w - 0.12f, MathF.Abs(q.X)) * Smooth(-0.95f, -0.6f, q.Y) * Smooth(0.85f, 0.55f, q.Y) + Smooth(0.6f, 0.3f, (q - new Vector2(0, 0.35f)).Length());
                    float n = Fbm(p + new Vector2(0, seed), 90 + seed);
                    // Full heat from y = -0.2 downward, cooling to 0.4 at y = -0.95, so the tip
                    // takes an earlier ramp tone than the base.
                    float heat = Math.Clamp(1 - (q.Y + 0.2f) * -0.8f, 0, 1);
                    float a = Math.Clamp(body, 0, 1) * (0.75f + 0.25f * n);
                    if (ramp == null) return W(a);
                    return Ramp(ramp, 0.45f + heat * 0.55f * (1 - MathF.Abs(q.X)), a);
                };
            }
            case "ember": { var ramp = pal["lava"]; return p => Ramp(ramp, 1 - p.Length(), Smooth(0.5f, 0.1f, p.Length()) + MathF.Exp(-p.LengthSquared() * 6) * 0.5f); }
            // One noise value drives both tone and outline, so the places that burn further along
            // the ramp are also where the edge draws in.
            case "fireball": { var ramp = pal["lava"]; return p => { float n = Fbm(p, 100); return Ramp(ramp, 1.1f - p.Length() + n * 0.3f, Smooth(0.9f, 0.55f, p.Length() + (n - 0.5f) * 0.4f)); }; }
            case "heat": return p => { float n = Fbm(p * 1.2f, 110); return W(Smooth(0.95f, 0.2f, p.Length()) * 0.5f * n); };
            case "wisp": return p => W(Smooth(0.25f, 0.05f, MathF.Abs(p.X - 0.25f * MathF.Sin(p.Y * 4))) * Smooth(0.95f, 0.5f, MathF.Abs(p.Y)));
            case "shard1": return p => W(Poly(p, [new(0, -0.95f), new(0.35f, 0.1f), new(0, 0.9f), new(-0.25f, 0)]));
            case "shard2": return p => W(Poly(p, [new(-0.2f, -0.9f), new(0.6f, -0.2f), new(0.1f, 0.85f), new(-0.5f, 0.2f)]));
            case "shard3": return p => W(Poly(p, [new(0, -0.8f), new(0.7f, 0.6f), new(-0.7f, 0.6f)]));
            // The right half is dimmed slightly, which reads as two facets meeting at the middle.
            case "crystal": return p => { float a = Poly(p, [new(0, -0.95f), new(0.45f, -0.3f), new(0.35f, 0.8f), new(-0.35f, 0.8f), new(-0.45f, -0.3f)]); return new Vector4(p.X > 0 ? 0.8f : 1, p.X > 0 ? 0.85f : 1, 1, a); };
            case "rock1" or "rock2":
            {
                int seed = name[^1] - '0';
                var ramp = pal["rock"];
                // The tone rises with the noise and toward the top: n = 0.5 at y = -0.5 gives 0.35
                // + 0.25 + 0.1 = 0.7.
                return p => { float n = Fbm(p * 1.5f, 120 + seed); return Ramp(ramp, 0.35f + n * 0.5f - p.Y * 0.2f, Smooth(0.8f, 0.7f, p.Length() + (n - 0.5f) * 0.5f)); };
            }
            case "leaf_green" or "leaf_red":
            {
                var ramp = pal[name == "leaf_green" ? "grass" : "leafred"];
                return p =>
                {
                    // Turning the sample point rather than the shape lets the leaf be described
                    // upright while it appears tilted in the picture.
                    var q = Vector2.Transform(p, Matrix3x2.CreateRotation(0.6f));
                    // Half width of an ellipse: 0.42 in the middle, 0.336 at q.Y = 0.6. Rotated
                    // corner points can have |q.Y| above 1, and the clamp keeps the square root
                    // from giving NaN there.
                    float w = 0.42f * MathF.Sqrt(Math.Clamp(1 - q.Y * q.Y, 0, 1));
                    float a = Smooth(w + 0.02f, w - 0.04f, MathF.Abs(q.X)) * Smooth(1f, 0.9f, MathF.Abs(q.Y));
                    float vein = Smooth(0.04f, 0.015f, MathF.Abs(q.X));
                    // The midrib lowers the tone by up to 0.3. The added alpha term is nonzero
                    // just between q.Y = 0.8 and 1 and forms a short stalk.
                    return Ramp(ramp, 0.55f + q.X * 0.6f - vein * 0.3f, a + Smooth(0.04f, 0.01f, MathF.Abs(q.X)) * Smooth(1.0f, 0.9f, q.Y) * Smooth(0.8f, 1f, q.Y));
                };
            }
            case "petal": { var ramp = pal["clothpink"]; return p => Ramp(ramp, 0.6f + p.Y * 0.3f, Smooth(0.75f, 0.65f, new Vector2(p.X * 1.4f, p.Y + 0.15f * p.X * p.X).Length())); }
            case "snow1": return p => W(Smooth(0.5f, 0.2f, p.Length()) + MathF.Exp(-p.LengthSquared() * 8) * 0.4f);
            case "snow2": return p =>
            {
                float a = 0;
                for (int k = 0; k < 3; k++)
                {
                    float ang = k * MathF.PI / 3;
                    var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * 0.85f;
                    // Three full diameters 60 degrees apart make six arms. Taking the maximum, not
                    // the sum, keeps the soft edges from swelling where strokes cross.
                    a = MathF.Max(a, Segment(p, -d, d, 0.07f));
                }
                return W(MathF.Max(a, Smooth(0.2f, 0.1f, p.Length())));
            };
            case "drop": return p => { float w = 0.5f * Math.Clamp((p.Y + 0.9f) / 1.4f, 0, 1); return new Vector4(0.85f, 0.93f, 1, Smooth(w + 0.03f, w - 0.05f, MathF.Abs(p.X)) * Smooth(0.85f, 0.7f, p.Y) * Smooth(-0.95f, -0.85f, p.Y) + Smooth(0.5f, 0.42f, (p - new Vector2(0, 0.35f)).Length())); };
            case "bubble": return p => W(Smooth(0.08f, 0.02f, MathF.Abs(p.Length() - 0.78f)) * 0.9f + Smooth(0.78f, 0.6f, p.Length()) * 0.15f + Smooth(0.14f, 0.06f, (p - new Vector2(-0.35f, -0.35f)).Length()));
            case "splash": return p =>
            {
                float a = 0;
                for (int k = 0; k < 7; k++)
                {
                    // Seven jets fan from -18 to -162 degrees; negative angles point up because y
                    // grows downward. The middle one, k = 3, goes straight up to y = -0.425.
                    float ang = -MathF.PI * (0.1f + 0.8f * k / 6f);
                    a = MathF.Max(a, Segment(p, new Vector2(0, 0.6f), new Vector2(MathF.Cos(ang), MathF.Sin(ang) * 1.1f + 0.6f) * 0.85f, 0.08f));
                }
                return W(a);
            };
            // Stretching y by 2.5 before measuring flattens the circles: the outer ring reaches
            // 0.75 sideways but 0.3 up and down.
            case "ripple": return p => W(Smooth(0.06f, 0.02f, MathF.Abs(new Vector2(p.X, p.Y * 2.5f).Length() - 0.75f)) + Smooth(0.05f, 0.015f, MathF.Abs(new Vector2(p.X, p.Y * 2.5f).Length() - 0.45f)) * 0.6f);
            case "rain": return p => W(Segment(p, new Vector2(0.1f, -0.9f), new Vector2(-0.1f, 0.9f), 0.06f) * 0.8f);
            case "rune1" or "rune2" or "rune3" or "rune4":
            {
                int seed = name[^1] - '0';
                var segs = RuneStrokes(seed);
                return p => { float a = 0; foreach (var (a0, b0) in segs) a = MathF.Max(a, Segment(p, a0, b0, 0.09f)); return W(a); };
            }
            case "circle": return p =>
            {
                float d = p.Length();
                float a = MathF.Max(Smooth(0.05f, 0.02f, MathF.Abs(d - 0.9f)), Smooth(0.04f, 0.015f, MathF.Abs(d - 0.72f)));
                float ang = MathF.Atan2(p.Y, p.X);
                // |sin(ang * 8)| reaches zero sixteen times a turn, giving sixteen ticks, which
                // are kept to the gap between the two rings.
                float ticks = Smooth(0.25f, 0.1f, MathF.Abs(MathF.Sin(ang * 8))) * (d > 0.74f && d < 0.88f ? 1 : 0);
                return W(MathF.Max(a, ticks));
            };
            case "hexagram": return p =>
            {
                float a = Smooth(0.05f, 0.02f, MathF.Abs(p.Length() - 0.9f));
                for (int k = 0; k < 6; k++)
                {
                    // Joins each of six corners to the next but one, so the lines form two
                    // triangles. Subtracting a quarter turn puts corner 0 at the top.
                    float a0 = k * MathF.Tau / 6 - MathF.PI / 2, a1 = (k + 2) * MathF.Tau / 6 - MathF.PI / 2;
                    a = MathF.Max(a, Segment(p, new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 0.85f, new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 0.85f, 0.05f));
                }
                return W(a);
            };
            case "glyph_ring": return p =>
            {
                float d = p.Length(), ang = MathF.Atan2(p.Y, p.X);
                // Ink appears where the product of the two waves is near zero, which breaks the
                // band into irregular marks. The hard limits keep it between the two rings.
                float band = (d > 0.62f && d < 0.88f) ? Smooth(0.3f, 0.1f, MathF.Abs(MathF.Sin(ang * 10) * MathF.Cos(ang * 3 + d * 20))) : 0;
                return W(MathF.Max(band * 0.9f, MathF.Max(Smooth(0.04f, 0.015f, MathF.Abs(d - 0.9f)), Smooth(0.04f, 0.015f, MathF.Abs(d - 0.6f)))));
            };
            case "cross": return p => W(MathF.Max(Segment(p, new(0, -0.85f), new(0, 0.85f), 0.14f), Segment(p, new(-0.6f, -0.25f), new(0.6f, -0.25f), 0.14f)));
            case "bolt1" or "bolt2":
            {
                var pts = name == "bolt1"
                    ? new Vector2[] { new(0.1f, -0.95f), new(-0.25f, -0.2f), new(0.15f, -0.1f), new(-0.2f, 0.55f), new(0.05f, 0.95f) }
                    : [new(-0.3f, -0.9f), new(0.2f, -0.4f), new(-0.1f, 0), new(0.35f, 0.4f), new(0, 0.9f)];
                return p => { float a = 0; for (int k = 0; k + 1 < pts.Length; k++) a = MathF.Max(a, Segment(p, pts[k], pts[k + 1], 0.1f)); return W(a); };
            }
            case "feather": return p =>
            {
                var q = Vector2.Transform(p, Matrix3x2.CreateRotation(0.5f));
                float w = 0.3f * MathF.Sqrt(Math.Clamp(1 - q.Y * q.Y, 0, 1));
                // The ripple along q.Y draws the barbs, and Sign(q.X) shifts its phase by one
                // radian either way so that the two sides do not line up across the quill.
                return W(MathF.Max(Smooth(w + 0.02f, w - 0.03f, MathF.Abs(q.X)) * Smooth(0.95f, 0.85f, MathF.Abs(q.Y)) * (0.7f + 0.3f * MathF.Abs(MathF.Sin(q.Y * 30 + MathF.Sign(q.X)))), Segment(q, new(0, -0.95f), new(0, 0.95f), 0.03f)));
            };
            // The heart curve (x² + y² - c)³ = x²y³ with c = 0.6, negative inside. Since it stands
            // with y up, p.Y is negated first. At q = (0, 0) the value is -0.216, well below the
            // -0.05 where the fill becomes solid.
            case "heart": return p => { var q = new Vector2(p.X * 1.2f, -p.Y * 1.2f + 0.25f); float a = q.X * q.X + q.Y * q.Y - 0.6f; return W(Smooth(0.02f, -0.05f, a * a * a - q.X * q.X * q.Y * q.Y * q.Y)); };
            case "note": return p => W(MathF.Max(Smooth(0.28f, 0.2f, new Vector2((p.X + 0.2f) * 1.2f, p.Y - 0.5f).Length()), MathF.Max(Segment(p, new(0.1f, 0.5f), new(0.1f, -0.8f), 0.07f), Segment(p, new(0.1f, -0.8f), new(0.55f, -0.55f), 0.07f))));
            // The arc is thickest at -45 degrees, solid from radius 0.55 to 0.95 there, and thins
            // on both sides as the angle moves away. The last factor cuts off what lies below y =
            // 0.3.
            case "slash": return p => W(Smooth(0.08f, 0, MathF.Abs(p.Length() - 0.75f) - 0.2f * (1 - MathF.Abs(MathF.Atan2(p.Y, p.X) / MathF.PI + 0.25f) * 2)) * (p.Y < 0.3f ? 1 : 0));
            case "claw": return p => { float a = 0; for (int k = -1; k <= 1; k++) a = MathF.Max(a, Segment(p, new(k * 0.35f - 0.3f, -0.8f), new(k * 0.35f + 0.3f, 0.8f), 0.07f)); return W(a); };
            case "beam": return p => W(MathF.Exp(-MathF.Abs(p.X) * 9) * Smooth(1, 0.8f, MathF.Abs(p.Y)));
            default: return p => W(MathF.Pow(Math.Clamp(1 - p.Length(), 0, 1), 2));
        }
    }

    // Inside a convex polygon (points in order round it), softened at the edge.
    private static float Poly(Vector2 p, Vector2[] pts)
    {
        // The smallest signed distance to an edge line is how deep the point lies inside; one
        // negative edge is enough to put it outside.
        float inside = float.MaxValue;
        int n = pts.Length;
        float sign = 0;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            var e = b - a;
            float cross = e.X * (p.Y - a.Y) - e.Y * (p.X - a.X);
            // Taken from where the next corner lies relative to the edge, so points may be listed
            // in either direction. Testing against one sign for the whole outline is why the
            // polygon must be convex.
            if (sign == 0) sign = MathF.Sign(e.X * (pts[(i + 2) % n].Y - a.Y) - e.Y * (pts[(i + 2) % n].X - a.X));
            // Dividing by the edge length turns the cross product into a distance. For shard3 at
            // the centre the edges give about 0.36, 0.6 and 0.36, so inside is 0.36 and the point
            // is solid. Two equal neighbouring points would divide by zero.
            inside = MathF.Min(inside, cross * sign / e.Length());
        }
        return Smooth(-0.01f, 0.04f, inside);
    }

    // The strokes of a made-up rune: a stem and two or three bars or hooks, different for each seed.
    private static List<(Vector2, Vector2)> RuneStrokes(int seed)
    {
        // The stem is shared by the runes. Coordinates are the cell's own, and Shape draws each
        // pair with Segment, so a stroke's two ends must differ.
        var s = new List<(Vector2, Vector2)> { (new(0, -0.8f), new(0, 0.8f)) };
        switch (seed)
        {
            case 1: s.Add((new(0, -0.4f), new(0.5f, -0.75f))); s.Add((new(0, 0.1f), new(-0.5f, -0.25f))); break;
            case 2: s.Add((new(-0.5f, -0.8f), new(0.5f, -0.8f))); s.Add((new(0, 0), new(0.5f, 0.45f))); s.Add((new(0, 0), new(-0.5f, 0.45f))); break;
            case 3: s.Add((new(0, -0.3f), new(0.45f, 0.1f))); s.Add((new(0.45f, 0.1f), new(0, 0.5f))); break;
            // Seed 4 arrives here, as would a number without its own case: two bars across the
            // stem, closed on the right by a third stroke.
            default: s.Add((new(-0.45f, -0.2f), new(0.45f, -0.2f))); s.Add((new(-0.45f, 0.3f), new(0.45f, 0.3f))); s.Add((new(0.45f, -0.2f), new(0.45f, 0.3f))); break;
        }
        return s;
    }
}
