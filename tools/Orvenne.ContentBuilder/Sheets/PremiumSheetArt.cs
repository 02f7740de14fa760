using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Title;
using Orvenne.Patterns;
using P = Orvenne.Patterns.SystemPatterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The premium sheet "set_021" (patterns 1385-1417 of <see cref="SystemPatterns.sys05_ptn"/>): the shop top's and the
/// older premium menu's entry pictures (1393 the item shop's satchel, 1394 the lottery's gift box, 1396 a crystal,
/// 1397 the Aid Room's door, 1398 the roulette's wheel, 1399 a star), their name plates (1411-1417, wordless ribbons
/// the screens write the names on), the lottery's title banner (1391), the lottery box's soft-key icon (1400) and the
/// lottery ranks' marks 1406-1410 (N, R, HR, SR, UR on a gem of the rank's colour). Nothing here carries words of
/// either language, so one sheet serves both. The other cells stay empty.
/// </summary>
public static class PremiumSheetArt
{
    public const int FirstPattern = 1385, LotteryTitle = 1391, ItemShop = 1393, Lottery = 1394, Crystal = 1396, AidRoom = 1397,
        Roulette = 1398, Star = 1399, BoxSoftKey = 1400, FirstRank = 1406, FirstPlate = 1411, LastPlate = 1417;

    /// <summary>The ranks' letters and colours, rank 0 (normal) to 4 (ultra rare).</summary>
    public static readonly string[] RankLetters = ["N", "R", "HR", "SR", "UR"];
    private static readonly Rgba[] RankColours = [Palette.Silver, Palette.Leaf, Palette.Sky, Palette.Plum, Palette.Gold];

    // The name plates' colours: item shop, lottery, Aid Room, roulette, and the three further entries.
    private static readonly Rgba[] PlateColours = [Palette.Royal, Palette.Crimson, Palette.Plum, Palette.Grass, Palette.Pine, Palette.Wood, Palette.Gold];

    private static (int X, int Y, int W, int H) Cell(int pattern)
    {
        int k = pattern - FirstPattern;
        short[] p = P.sys05_ptn;
        return (p[k * 4], p[k * 4 + 1], p[k * 4 + 2], p[k * 4 + 3]);
    }

    public static PixelCanvas Paint()
    {
        var s = new PixelCanvas(1024, 1024);
        Picture(s, ItemShop, Satchel);
        Picture(s, Lottery, Gift);
        Picture(s, Crystal, Gem);
        Picture(s, AidRoom, Door);
        Picture(s, Roulette, Wheel);
        Picture(s, Star, StarShape);
        Picture(s, BoxSoftKey, Gift);
        for (int n = FirstPlate; n <= LastPlate; n++) Plate(s, n, PlateColours[n - FirstPlate]);
        Banner(s, LotteryTitle);
        for (int r = 0; r < RankLetters.Length; r++) Rank(s, FirstRank + r, r);
        return s;
    }

    // A picture drawn by its painter into a canvas of the cell's size, outlined in ink and copied into the cell.
    private static void Picture(PixelCanvas s, int pattern, Action<PixelCanvas> paint)
    {
        var (x, y, w, h) = Cell(pattern);
        var v = new PixelCanvas(w, h);
        paint(v);
        v.Outline(0, 0, w, h, Palette.Ink);
        v.Outline(0, 0, w, h, Palette.Ink);
        s.Blit(v, 0, 0, w, h, x, y);
    }

    private static void Disc(PixelCanvas c, float cx, float cy, float r, Rgba col)
    {
        for (int j = (int)(cy - r - 1); j <= cy + r + 1; j++)
            for (int i = (int)(cx - r - 1); i <= cx + r + 1; i++)
            {
                float dx = i + 0.5f - cx, dy = j + 0.5f - cy;
                if (dx * dx + dy * dy <= r * r) c.Set(i, j, col);
            }
    }

    private static float U(PixelCanvas c) => c.Width / 120f;

    // The item shop: a drawstring satchel with a gold coin on it.
    private static void Satchel(PixelCanvas c)
    {
        float u = U(c);
        Disc(c, 60 * u, 72 * u, 38 * u, Palette.Wood);
        Disc(c, 52 * u, 62 * u, 18 * u, Rgba.Lerp(Palette.Wood, Palette.Gold, 0.35f));
        Disc(c, 60 * u, 72 * u, 38 * u - 1, Palette.Wood);
        c.FillRect((int)(44 * u), (int)(22 * u), (int)(32 * u), (int)(18 * u), Palette.Wood);
        c.FillRect((int)(40 * u), (int)(36 * u), (int)(40 * u), (int)(8 * u), Palette.Bark);
        Disc(c, 60 * u, 76 * u, 16 * u, Palette.Ink);
        Disc(c, 60 * u, 76 * u, 14 * u, Palette.Gold);
        Disc(c, 56 * u, 72 * u, 6 * u, Rgba.Lerp(Palette.Gold, Palette.White, 0.6f));
        c.FillRect((int)(58 * u), (int)(68 * u), (int)(4 * u), (int)(16 * u), Palette.Gold.Scale(0.7f));
    }

    // The lottery: a gift box tied with a ribbon and a bow.
    private static void Gift(PixelCanvas c)
    {
        float u = U(c);
        int x0 = (int)(18 * u), w = (int)(84 * u);
        c.FillRect(x0, (int)(56 * u), w, (int)(50 * u), Palette.Gold.Scale(0.85f));
        c.FillRect(x0 - (int)(6 * u), (int)(40 * u), w + (int)(12 * u), (int)(18 * u), Palette.Gold);
        c.FillRect(x0 - (int)(6 * u), (int)(40 * u), w + (int)(12 * u), (int)(4 * u), Rgba.Lerp(Palette.Gold, Palette.White, 0.5f));
        c.FillRect((int)(52 * u), (int)(40 * u), (int)(16 * u), (int)(66 * u), Palette.Crimson);
        Disc(c, 44 * u, 30 * u, 13 * u, Palette.Crimson);
        Disc(c, 76 * u, 30 * u, 13 * u, Palette.Crimson);
        Disc(c, 44 * u, 30 * u, 6 * u, Palette.Crimson.Scale(0.6f));
        Disc(c, 76 * u, 30 * u, 6 * u, Palette.Crimson.Scale(0.6f));
        Disc(c, 60 * u, 36 * u, 8 * u, Palette.Ember);
    }

    // A crystal of the premium currency: a cut gem with lit facets.
    private static void Gem(PixelCanvas c)
    {
        float u = U(c);
        float cx = 60 * u, top = 22 * u, mid = 50 * u, bottom = 104 * u, half = 40 * u;
        for (int j = (int)top; j < bottom; j++)
        {
            float hw = j < mid ? half * (0.55f + 0.45f * (j - top) / (mid - top)) : half * (bottom - j) / (bottom - mid);
            for (int i = (int)(cx - hw); i <= cx + hw; i++)
            {
                bool left = i < cx;
                var col = j < mid ? (left ? Palette.Ice : Palette.Sky) : (left ? Palette.Sky : Palette.Royal);
                c.Set(i, j, col);
            }
        }
        for (int t = 0; t < (int)(12 * u); t++) c.Set((int)(cx - 18 * u + t), (int)(top + 6 * u + t / 2), Palette.White);
    }

    // The Aid Room: an arched door with a keyhole and a star over it.
    private static void Door(PixelCanvas c)
    {
        float u = U(c);
        int x0 = (int)(30 * u), w = (int)(60 * u), y0 = (int)(46 * u), y1 = (int)(110 * u);
        Disc(c, 60 * u, 48 * u, 30 * u, Palette.Plum);
        c.FillRect(x0, y0, w, y1 - y0, Palette.Plum);
        Disc(c, 60 * u, 50 * u, 24 * u, Palette.Wood);
        c.FillRect(x0 + (int)(6 * u), y0, w - (int)(12 * u), y1 - y0, Palette.Wood);
        for (int i = 0; i < 3; i++) c.FillRect(x0 + (int)((14 + 14 * i) * u), (int)(34 * u), (int)(2 * u), y1 - (int)(34 * u), Palette.Bark);
        Disc(c, 60 * u, 78 * u, 6 * u, Palette.Ink);
        c.FillRect((int)(57 * u), (int)(78 * u), (int)(6 * u), (int)(12 * u), Palette.Ink);
        Disc(c, 60 * u, 14 * u, 8 * u, Palette.Gold);
    }

    // The roulette: a wheel of eight coloured fields, a hub and the pointer above it.
    private static void Wheel(PixelCanvas c)
    {
        float u = U(c), cx = 60 * u, cy = 64 * u, r = 46 * u;
        Rgba[] fields = [Palette.Crimson, Palette.Gold, Palette.Sky, Palette.Grass];
        for (int j = 0; j < c.Height; j++)
            for (int i = 0; i < c.Width; i++)
            {
                float dx = i + 0.5f - cx, dy = j + 0.5f - cy, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > r) continue;
                int f = (int)((MathF.Atan2(dy, dx) + MathF.PI) / (MathF.PI / 4)) % 8;
                c.Set(i, j, d > r - 5 * u ? Palette.Silver : fields[f % 4]);
            }
        Disc(c, cx, cy, 9 * u, Palette.Silver);
        Disc(c, cx, cy, 5 * u, Palette.White);
        for (int j = 0; j < (int)(14 * u); j++)
            c.FillRect((int)(cx - (14 * u - j) / 2), (int)(4 * u) + j, (int)(14 * u - j) + 1, 1, Palette.Ember);
    }

    // A five-pointed star with a lit edge.
    private static void StarShape(PixelCanvas c)
    {
        float u = U(c), cx = 60 * u, cy = 62 * u, outer = 50 * u, inner = 21 * u;
        var pts = new (float X, float Y)[10];
        for (int k = 0; k < 10; k++)
        {
            double a = -Math.PI / 2 + k * Math.PI / 5;
            float r = k % 2 == 0 ? outer : inner;
            pts[k] = (cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }
        for (int j = 0; j < c.Height; j++)
            for (int i = 0; i < c.Width; i++)
                if (Inside(pts, i + 0.5f, j + 0.5f)) c.Set(i, j, j < cy - 6 * u ? Rgba.Lerp(Palette.Gold, Palette.White, 0.4f) : Palette.Gold);
    }

    private static bool Inside((float X, float Y)[] poly, float x, float y)
    {
        bool inside = false;
        for (int a = 0, b = poly.Length - 1; a < poly.Length; b = a++)
            if ((poly[a].Y > y) != (poly[b].Y > y) && x < (poly[b].X - poly[a].X) * (y - poly[a].Y) / (poly[b].Y - poly[a].Y) + poly[a].X)
                inside = !inside;
        return inside;
    }

    // A name plate: a ribbon in the entry's colour with folded ends and a lit top edge, left blank for the name.
    private static void Plate(PixelCanvas s, int pattern, Rgba col)
    {
        var (x, y, w, h) = Cell(pattern);
        var v = new PixelCanvas(w, h);
        int fold = 14, band = h - 12;
        for (int j = 0; j < band; j++)
        {
            int inset = Math.Abs(j - band / 2) * fold / (band / 2 + 1);
            v.FillRect(2 + fold - inset, 6 + j, 8 + inset, 1, col.Scale(0.65f));
            v.FillRect(w - 10 - fold, 6 + j, 8 + inset, 1, col.Scale(0.65f));
        }
        v.FillRect(fold + 6, 4, w - 2 * fold - 12, h - 8, col);
        v.FillRect(fold + 6, 4, w - 2 * fold - 12, 4, Rgba.Lerp(col, Palette.White, 0.4f));
        v.FillRect(fold + 6, h - 8, w - 2 * fold - 12, 2, col.Scale(0.75f));
        v.Outline(0, 0, w, h, Palette.Ink);
        s.Blit(v, 0, 0, w, h, x, y);
    }

    // The lottery's title: a long crimson ribbon with a gold edge, a gem in its middle and stars at its ends.
    private static void Banner(PixelCanvas s, int pattern)
    {
        var (x, y, w, h) = Cell(pattern);
        var v = new PixelCanvas(w, h);
        v.FillRect(40, 10, w - 80, h - 20, Palette.Crimson);
        v.FillRect(40, 10, w - 80, 4, Palette.Gold);
        v.FillRect(40, h - 14, w - 80, 4, Palette.Gold);
        for (int j = 0; j < h - 28; j++)
        {
            int inset = Math.Abs(j - (h - 28) / 2);
            v.FillRect(10 + inset, 14 + j, 30 - inset, 1, Palette.Crimson.Scale(0.65f));
            v.FillRect(w - 40, 14 + j, 30 - inset, 1, Palette.Crimson.Scale(0.65f));
        }
        Disc(v, w / 2f, h / 2f, 20, Palette.Gold);
        Disc(v, w / 2f, h / 2f, 14, Palette.Sky);
        Disc(v, w / 2f - 4, h / 2f - 4, 5, Palette.Ice);
        foreach (float cx in new[] { 90f, w - 90f, w / 2f - 120, w / 2f + 120 }) Disc(v, cx, h / 2f, 7, Rgba.Lerp(Palette.Gold, Palette.White, 0.4f));
        v.Outline(0, 0, w, h, Palette.Ink);
        s.Blit(v, 0, 0, w, h, x, y);
    }

    // A rank mark: a round gem of the rank's colour with the rank's letters in white.
    private static void Rank(PixelCanvas s, int pattern, int rank)
    {
        var (x, y, w, h) = Cell(pattern);
        var v = new PixelCanvas(w, h);
        var col = RankColours[rank];
        Disc(v, w / 2f, h / 2f, w / 2f - 2, col.Scale(0.7f));
        Disc(v, w / 2f, h / 2f, w / 2f - 4, col);
        Disc(v, w / 2f - 4, h / 2f - 5, 5, Rgba.Lerp(col, Palette.White, 0.45f));
        string text = RankLetters[rank];
        int tw = BlockFont.Measure(text, 1), tx = (w - tw) / 2, ty = (h - 7) / 2 + 1;
        BlockFont.Draw(v, text, tx + 1, ty + 1, 1, _ => Palette.Ink);
        BlockFont.Draw(v, text, tx, ty, 1, _ => Palette.White);
        v.Outline(0, 0, w, h, Palette.Ink);
        s.Blit(v, 0, 0, w, h, x, y);
    }
}
