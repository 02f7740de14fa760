/*
 * Paints a battle stage's floor pixel by pixel and packs it with the palette into one texture.
 * Paint turns each pixel into a floor position with World and asks Pixel for its colour; Pixel
 * handles natural floors and the deck itself and passes laid floors to Built. Patterns come from
 * hashes of coordinates and the seed, so equal input gives an equal picture and neighbouring
 * pixels agree on a stone or plank without shared state. Within a floor the order of tests is the
 * order of layers: a later assignment covers an earlier one, and an early return ends it. Uv and
 * StageAtlas must agree on the layout, ground above and palette below.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Stages;

/// <summary>
/// Paints a stage's ground: a picture of the whole floor (x from -18 to 18, z from -22 far to 20 near) in clean areas of
/// the stage palette's tones, no dithering: patches, worn ground where the battle stands, joints of stones and
/// planks, cracks and small things (tufts, flowers, pebbles).
/// </summary>
public static class GroundPainter
{
    public const int Size = 1024;
    /// <summary>
    /// 36 by 42 units share 1024 pixels each way, so a pixel is about 0.035 wide and 0.041 deep;
    /// joints thinner than that can vanish.
    /// </summary>
    public const float X0 = -18, X1 = 18, Z0 = -22, Z1 = 20;

    /// <summary>
    /// The half pixel samples the centre: column 0 is x = -17.98, not -18. Row 0 is the far edge.
    /// </summary>
    public static (float X, float Z) World(int px, int py) => (X0 + (X1 - X0) * (px + 0.5f) / Size, Z0 + (Z1 - Z0) * (py + 0.5f) / Size);
    /// <summary>
    /// The inverse of World for meshes, with v shrunk because the ground fills only the upper rows
    /// of the atlas. Nothing is clamped, so a z beyond 20 would read palette colours.
    /// </summary>
    public static Vector2 Uv(float x, float z) => new((x - X0) / (X1 - X0), (z - Z0) / (Z1 - Z0) * Size / StageAtlas.Height);

    /// <summary>
    /// Keeps 16 bits and divides by 65535, so both 0 and exactly 1 can come out. Code that turns
    /// this into a whole number has to allow for the 1.
    /// </summary>
    private static float Hash(int x, int y, int s) => (PixelCanvas.Noise(x, y, s) & 0xFFFF) / 65535f;

    /// <summary>Smooth value noise 0..1 at (x, z) with features about <paramref name="scale"/> units apart.</summary>
    public static float Noise(float x, float z, float scale, int seed)
    {
        x /= scale; z /= scale;
        // Floor, not a plain cast, because half the stage has negative coordinates and a cast
        // would round those toward zero, giving a double-width cell at the origin.
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = x - x0, fz = z - z0;
        float u = fx * fx * (3 - 2 * fx), v = fz * fz * (3 - 2 * fz);
        float a = Hash(x0, z0, seed), b = Hash(x0 + 1, z0, seed), c = Hash(x0, z0 + 1, seed), d = Hash(x0 + 1, z0 + 1, seed);
        // Blends the four corner values: u = v = 0 gives a, u = v = 1 gives d. The eased u and v
        // hide the lattice lines.
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>
    /// The weights add up to 1, so the sum stays within 0..1 and thresholds mean the same as for
    /// Noise. At scale 2.2 the layers have features of about 2.2, 0.96 and 0.43 units.
    /// </summary>
    private static float Fbm(float x, float z, float scale, int seed) =>
        Noise(x, z, scale, seed) * 0.6f + Noise(x, z, scale / 2.3f, seed + 7) * 0.3f + Noise(x, z, scale / 5.1f, seed + 13) * 0.1f;

    /// <summary>The nearest and second nearest of jittered points on a grid of <paramref name="cell"/> units, and the nearest's id.</summary>
    private static (float D1, float D2, int Id) Cells(float x, float z, float cell, int seed, float jitter = 0.8f)
    {
        int cx = (int)MathF.Floor(x / cell), cz = (int)MathF.Floor(z / cell);
        float d1 = float.MaxValue, d2 = float.MaxValue;
        int id = 0;
        // A jittered point may lie nearer than the one in the pixel's own cell, so the eight
        // neighbours are searched too.
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i, gz = cz + j;
                // With jitter 0.8 a point stays between 0.1 and 0.9 of its cell, so two points
                // never coincide.
                float px = (gx + 0.5f + (Hash(gx, gz, seed) - 0.5f) * jitter) * cell;
                float pz = (gz + 0.5f + (Hash(gx, gz, seed + 1) - 0.5f) * jitter) * cell;
                float d = MathF.Sqrt((x - px) * (x - px) + (z - pz) * (z - pz));
                // The old nearest moves down to second before being replaced. The id depends only
                // on the grid cell, so all pixels of one stone get the same one; it may be
                // negative, which the bit tests of the callers accept.
                if (d < d1) { d2 = d1; d1 = d; id = gx * 7919 + gz * 104729; }
                else if (d < d2) d2 = d;
            }
        return (d1, d2, id);
    }

    /// <summary>The worn ground where the battle is fought: 1 inside the arena about (0, 6), 0 outside, ragged at its rim.</summary>
    private static float Arena(float x, float z, int seed, float rx = 7.5f, float rz = 8f)
    {
        float dx = x / rx, dz = (z - 5.5f) / rz;
        // The noise shifts the rim by up to 0.225 either way: with rx 7.5 the edge wanders between
        // about 5.8 and 9.2 units from the centre line. The ellipse is centred on z = 5.5.
        float d = MathF.Sqrt(dx * dx + dz * dz) + (Noise(x, z, 1.6f, seed) - 0.5f) * 0.45f;
        return d < 1 ? 1 : 0;
    }

    public static PixelCanvas Paint(string floor, Rgba[][] ramps, int seed)
    {
        var c = new PixelCanvas(Size, Size);
        // The slot indexes the ramps directly, so the array must reach the highest slot the chosen
        // floor uses.
        Rgba T(int slot, int tone) => PaletteSheet.ToneOf(ramps[slot], tone);
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                var (x, z) = World(px, py);
                c.Set(px, py, Pixel(floor, x, z, px, py, seed, T));
            }
        return c;
    }

    private static Rgba Pixel(string floor, float x, float z, int px, int py, int seed, Func<int, int, Rgba> T)
    {
        // Indexes into the ramps given to Paint. Built declares its own copies of several, and the
        // numbers must stay equal in both.
        const int G = 0, G2 = 1, P = 2, LF = 5, LF2 = 6, WD = 7, RK = 8, AC = 9, MT = 10, GL = 11, WT = 12, WH = 14, EX = 15;
        float n = Fbm(x, z, 2.2f, seed);
        // Hashed from the pixel and not the position, so each speck is a single pixel; above 0.985
        // is about 1.5% of them.
        float speck = Hash(px, py, seed + 99);
        switch (floor)
        {
            case "grass" or "meadow" or "forest":
            {
                bool meadow = floor == "meadow", forest = floor == "forest";
                int baseSlot = G;
                int tone = n < 0.36f ? 3 : n > 0.66f ? 5 : 4;
                if (forest) tone -= 1;
                var col = T(baseSlot, tone);
                if (Noise(x, z, 3.5f, seed + 5) > 0.72f) col = T(G2, 3);   // patches of the second grass
                // A meadow has no worn ground: it goes on to the tufts and flowers everywhere.
                if (Arena(x, z, seed, meadow ? 6f : 7.5f, meadow ? 6.5f : 8f) > 0 && !meadow)
                {
                    float w = Fbm(x, z, 1.2f, seed + 3);
                    col = T(P, w < 0.4f ? 3 : w > 0.65f ? 5 : 4);
                    if (speck > 0.985f) col = T(RK, 5);   // pebbles
                }
                else
                {
                    // Tufts: small darker strokes; flowers: light dots.
                    var (d1, _, id) = Cells(x, z, 0.55f, seed + 11);
                    // The low bits of the id deal the points out: remainder 0 by 4 makes a tuft,
                    // about a quarter of them. The flower tests (5 by 16, 2 by 8) pick other ids,
                    // so a flower never lands on a tuft.
                    if (d1 < 0.07f && (id & 3) == 0) col = T(forest ? LF : baseSlot, forest ? 2 : 2);
                    if (d1 < 0.06f && (id & 15) == 5 && !forest) col = T(AC, 6);
                    if (meadow && d1 < 0.07f && (id & 7) == 2) col = T((id & 16) != 0 ? EX : AC, 6);
                    if (forest && Noise(x, z, 0.9f, seed + 21) > 0.78f) col = T(LF2, 2);   // leaf litter
                }
                return col;
            }
            case "sand":
            {
                // Sand with ripples, wet near the water at the back, then the sea with its foam.
                float shore = -7.5f + (Noise(x, 0, 3f, seed) - 0.5f) * 2.5f + 0.4f * MathF.Sin(x * 0.7f);
                if (z < shore - 0.5f)
                {
                    float d = shore - 0.5f - z;
                    // Going out from the shore: 0.35 units of foam, a lighter shallow up to 2,
                    // then the deep water with its waves.
                    if (d < 0.35f) return T(WH, 6);
                    float w = Noise(x * 0.5f, z * 2, 1.2f, seed + 4);
                    return T(WT, d < 2 ? 4 : w > 0.6f ? 3 : 2);
                }
                if (z < shore + 1.2f) return T(G, n > 0.6f ? 3 : 2);
                // Crests lie about 1.5 units apart (a full turn divided by 4.2); the noise added
                // to z bends them.
                float ripple = MathF.Sin((z + Noise(x, z, 2f, seed) * 2.5f) * 4.2f);
                int tone = ripple > 0.75f ? 5 : n < 0.3f ? 3 : 4;
                var col = T(G, tone);
                if (speck > 0.993f) col = T(WH, 5);
                return col;
            }
            case "deck":
            {
                float plank = 0.55f;
                int row = (int)MathF.Floor(z / plank);
                float fz = z / plank - row;
                // Each row slides by its own amount, up to 3 units, so the plank ends do not line
                // up.
                float offset = Hash(row, 0, seed) * 3f;
                float len = 3.2f;
                float fx = ((x + offset) / len) - MathF.Floor((x + offset) / len);
                // The two limits give seams of equal width, about 0.038 units: 0.07 of 0.55 and
                // 0.012 of 3.2.
                if (fz < 0.07f || fx < 0.012f) return T(WD, 1);
                int pid = row * 131 + (int)MathF.Floor((x + offset) / len);
                // 2.99 and not 3, because the hash can be exactly 1: the cast then still gives 2,
                // keeping the tone within 3 to 5.
                int tone = 3 + (int)(Hash(pid, 1, seed) * 2.99f);
                // The plank's number in the seed stops the grain at the plank's edges.
                if (Noise(x * 3, z * 0.4f, 0.6f, seed + pid) > 0.75f) tone -= 1;   // grain
                if ((fx < 0.05f || fx > 0.95f) && MathF.Abs(fz - 0.5f) < 0.13f) return T(MT, 5);   // nails
                return T(WD, tone);
            }
            // A laid floor must be listed here to reach Built; an unlisted name is painted as
            // rock.
            case "cobble" or "flag" or "carpet" or "marble" or "ruins" or "tiles" or "metal" or "circuit" or "tower":
                return Built(floor, x, z, n, speck, seed, T);
            default:
            {
                // Rock floors: cave, mine, crystal, basalt, earth.
                int tone = n < 0.35f ? 2 : n > 0.62f ? 4 : 3;
                int slot = floor == "earth" ? G : G;
                var col = T(slot, tone);
                // Small where the noise crosses 0.5, so a low limit traces thin winding lines.
                // Basalt uses the same value for a bright core below 0.018 and a dimmer rim up to
                // 0.04.
                float crack = MathF.Abs(Noise(x, z, 2.6f, seed + 17) - 0.5f);
                if (crack < 0.018f) col = floor == "basalt" ? T(GL, 5) : T(slot, 1);
                if (floor == "basalt" && crack < 0.04f && crack >= 0.018f) col = T(GL, 3);
                if (Noise(x, z, 3f, seed + 8) > 0.74f) col = T(G2, floor == "earth" ? 3 : 2);
                var (d1, _, id) = Cells(x, z, 0.8f, seed + 31);
                if (d1 < 0.08f && (id & 3) == 1) col = T(RK, 5);   // pebbles
                if (floor == "crystal" && d1 < 0.06f && (id & 7) == 3) col = T(GL, 6);
                if (floor == "mine")
                {
                    // A track across the back: two rails on sleepers.
                    float tz = z + 4.5f;
                    // Sleepers repeat every 0.625 units. The rails, at z = -4.95 and -4.05, are
                    // painted after them and so lie on top.
                    if (MathF.Abs(tz) < 0.7f && ((x * 1.6f) - MathF.Floor(x * 1.6f)) < 0.35f) col = T(WD, 3);
                    if (MathF.Abs(MathF.Abs(tz) - 0.45f) < 0.05f) col = T(MT, 5);
                }
                if (floor is "cave" or "mine" or "crystal")
                {
                    // The floor darkens toward the walls.
                    float edge = MathF.Max(MathF.Abs(x) / 13f, (6 - z) / 16f);
                    if (edge > 0.92f) col = col.Scale(0.7f);
                }
                return col;
            }
        }
    }

    // Laid floors: stones, slabs, tiles, panels.
    private static Rgba Built(string floor, float x, float z, float n, float speck, int seed, Func<int, int, Rgba> T)
    {
        const int G = 0, G2 = 1, P = 2, TR = 4, LF = 5, MT = 10, GL = 11, WT = 12;
        switch (floor)
        {
            case "cobble":
            {
                var (d1, d2, id) = Cells(x, z, 0.62f, seed);
                // Where the two nearest points are almost equally far, the pixel is on the border
                // between two stones.
                if (d2 - d1 < 0.07f) return T(G, 1);
                int tone = 3 + (int)(Hash(id, 2, seed) * 2.99f);
                if (d1 > 0.18f && Hash(id, 3, seed) > 0.6f) tone++;
                // The joints have already returned, so moss falls on the stones, and only outside
                // a 9 by 9 arena.
                if (Arena(x, z, seed, 9, 9) == 0 && Noise(x, z, 2f, seed + 3) > 0.72f) return T(LF, 3);   // moss between stones
                return T(Hash(id, 4, seed) > 0.85f ? G2 : G, tone);
            }
            case "tower":
            {
                float dx = x, dz = z - 5.5f;
                float r = MathF.Sqrt(dx * dx + dz * dz), a = MathF.Atan2(dz, dx);
                float ring = 1.3f;
                int ri = (int)(r / ring);
                // Rings further out get more stones, 6, 14, 22 and so on, so these do not stretch
                // with the circumference.
                float seg = MathF.Tau / Math.Max(6, ri * 8 + 6);
                float fr = r / ring - ri, fa = (a + MathF.PI) / seg - MathF.Floor((a + MathF.PI) / seg + ri * 0.5f);
                if (fr < 0.06f || MathF.Abs(fa) < 0.03f * (ri + 1)) return T(G, 1);
                int tone = 3 + (int)(Hash(ri, (int)((a + MathF.PI) / seg), seed) * 2.99f);
                if (ri == 0) return T(P, 5);
                return T(ri % 3 == 0 ? G2 : G, tone);
            }
            case "metal" or "circuit":
            {
                float s = 2f;
                float fx = x / s - MathF.Floor(x / s), fz = z / s - MathF.Floor(z / s);
                int id = (int)MathF.Floor(x / s) * 31 + (int)MathF.Floor(z / s);
                if (fx < 0.025f || fz < 0.025f) return T(G, 1);
                // Four rivets, one near each corner, 0.16 units in from the panel's edges.
                if ((MathF.Abs(fx - 0.08f) < 0.02f || MathF.Abs(fx - 0.92f) < 0.02f) && (MathF.Abs(fz - 0.08f) < 0.02f || MathF.Abs(fz - 0.92f) < 0.02f)) return T(MT, 6);
                if (floor == "circuit")
                {
                    float lx = MathF.Abs(fx - 0.5f), lz = MathF.Abs(fz - 0.5f);
                    // The panel number's lowest bit turns the main trace along x or z, so
                    // neighbouring panels differ.
                    bool h = (id & 1) == 0;
                    if ((h ? lz : lx) < 0.02f && (h ? fx : fz) > 0.2f) return T(GL, 6);
                    if (MathF.Abs(lx - 0.25f) < 0.015f && fz > 0.5f && (id & 2) != 0) return T(GL, 5);
                    if (lx * lx + lz * lz < 0.004f) return T(GL, 7);
                    return T(G2, 3 + (id & 1));
                }
                if ((id & 7) == 3 && fx > 0.2f && fx < 0.8f && fz > 0.3f && fz < 0.7f)
                    return ((int)(fx * 24) & 1) == 0 ? T(G, 2) : T(G, 4);   // a vent
                return T(G, 4 + ((id & 3) == 0 ? 1 : 0));
            }
            default:
            {
                // Slabs in offset rows (flag, carpet, marble, ruins, tiles).
                float sx = floor == "tiles" ? 1.1f : floor == "marble" ? 2f : 1.6f, sz = floor == "tiles" ? 1.1f : sx * 0.85f;
                int row = (int)MathF.Floor(z / sz);
                // Every second row moves by half a slab; tiles and marble keep a straight grid,
                // which the marble's checkerboard relies on.
                float off = floor == "tiles" || floor == "marble" ? 0 : (row & 1) * sx * 0.5f;
                int col = (int)MathF.Floor((x + off) / sx);
                float fx = (x + off) / sx - col, fz = z / sz - row;
                int id = col * 977 + row * 31;
                bool joint = fx < 0.03f || fz < 0.035f;
                // Tested before the joints, so the carpet covers them: trim around 1.35 from the
                // middle, plain edge outside it, bands within 1.1.
                if (floor == "carpet" && MathF.Abs(x) < 1.5f)
                {
                    if (MathF.Abs(MathF.Abs(x) - 1.35f) < 0.08f) return T(TR, 5);
                    return T(P, MathF.Abs(x) < 1.1f ? (((int)(z * 2) & 3) == 0 ? 3 : 4) : 3);
                }
                // Two water channels, behind the enemies and in front of the nearest places (no fighter stands in one).
                if (floor == "tiles" && MathF.Abs(MathF.Abs(z - 6f) - 9.5f) < 0.8f)
                {
                    float w = Noise(x * 2, z * 3, 0.8f, seed + 9);
                    return T(WT, w > 0.7f ? 6 : w > 0.45f ? 5 : 4);
                }
                if (joint) return T(G, 1);
                if (floor == "ruins")
                {
                    if (Hash(id, 7, seed) > 0.82f) return T(LF, n > 0.5f ? 4 : 3);   // a missing slab, grown over
                    // The slab's number in the seed makes each slab crack on its own; the cracks
                    // further down share one seed and run on across joints.
                    float crack = MathF.Abs(Noise(x, z, 1.3f, seed + id) - 0.5f);
                    if (crack < 0.015f) return T(LF, 3);
                }
                if (floor == "marble")
                {
                    bool dark = ((col + row) & 1) == 0;
                    if (fx > 0.47f && fx < 0.53f) return T(TR, 6);
                    return T(dark ? G2 : G, dark ? 3 : 5);
                }
                int tone = 3 + (int)(Hash(id, 5, seed) * 2.99f);
                if (floor != "tiles" && MathF.Abs(Noise(x, z, 2.1f, seed + 40) - 0.5f) < 0.012f) return T(G, 2);   // cracks
                return T(Hash(id, 6, seed) > 0.8f ? G2 : G, tone);
            }
        }
    }
}

/// <summary>A stage's texture: the ground's picture, and under it the stage palette for the decorations.</summary>
public static class StageAtlas
{
    /// <summary>
    /// Uv and PaletteUv both divide by this, so a change of either part's height moves both
    /// mappings together.
    /// </summary>
    public const int Height = GroundPainter.Size + PaletteSheet.Height;

    public static Vector2 PaletteUv(Paint p)
    {
        var cell = PaletteSheet.Uv(p);
        // Undoes the placing in Compose: the palette sits at the left edge, Size rows down, at its
        // own pixel size, so x shrinks by the ratio of widths and y is offset before dividing.
        return new Vector2(cell.X * PaletteSheet.Width / GroundPainter.Size, (GroundPainter.Size + cell.Y * PaletteSheet.Height) / Height);
    }

    /// <summary>
    /// Copies both pictures unscaled, so the ground must be Size by Size and the palette
    /// PaletteSheet's size for the texture coordinates to hit.
    /// </summary>
    public static PixelCanvas Compose(PixelCanvas ground, PixelCanvas palette)
    {
        var c = new PixelCanvas(GroundPainter.Size, Height);
        c.Blit(ground, 0, 0, ground.Width, ground.Height, 0, 0);
        c.Blit(palette, 0, 0, palette.Width, palette.Height, 0, GroundPainter.Size);
        return c;
    }
}
