/*
 * Draws the emotion icons onto a label sheet at places read from a pattern table. Sheet makes the
 * canvas, lets Paint add the icons and then has ArenaCupArt.Paint add the cups to the same canvas.
 * For each pattern, Paint makes a fresh small canvas, Icon picks a shape method by number, and the
 * result is outlined and copied over enlarged. The shape methods see only the small canvas, so
 * each length in them doubles on the sheet.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// The emotion icons that float beside a portrait (patterns 1423-1450 of the label sheet "set_022"):
/// each is painted small in the left square of its cell and enlarged twice. The animated rows use a
/// popping "!", a wobbling "?", a sliding sweat drop, a pulsing vein and growing dots; the other
/// cells hold hearts, notes and sparkles.
/// </summary>
public static class EmotionArt
{
    /// <summary>
    /// FirstPattern is the pattern of table row 0, not the first icon: pattern 1423 is row 5 and
    /// reads shorts 20 to 23.
    /// </summary>
    public const int FirstPattern = 1418, FirstIcon = 1423, LastIcon = 1450;

    /// <summary>The label sheet with the icons and the arena's cups painted.</summary>
    public static PixelCanvas Sheet()
    {
        var s = new PixelCanvas(1024, 1024);
        Paint(s);
        ArenaCupArt.Paint(s);
        return s;
    }

    /// <summary>Paints the icons into their cells of a label sheet.</summary>
    public static void Paint(PixelCanvas sheet)
    {
        short[] ptn = SystemPatterns.sys06_ptn;
        for (int n = FirstIcon; n <= LastIcon; n++)
        {
            int k = n - FirstPattern;
            // A row is x, y, width, height; a table that ends early stops the loop instead of
            // failing.
            if (k * 4 + 3 >= ptn.Length) break;
            // Half the shorter side, because the blit doubles it: a 64 x 48 cell gets a 24-pixel
            // icon that fills 48 x 48 from the cell's left edge.
            int size = Math.Min(ptn[k * 4 + 2], ptn[k * 4 + 3]) / 2;
            var icon = new PixelCanvas(size, size);
            Icon(icon, n);
            // Outlined before the blit, so the edge is enlarged with the drawing.
            icon.Outline(0, 0, size, size, Palette.Ink);
            sheet.Blit(icon, 0, 0, size, size, ptn[k * 4], ptn[k * 4 + 1], 2);
        }
    }

    private static void Icon(PixelCanvas c, int n)
    {
        int s = c.Width, m = s / 2;
        switch (n)
        {
            case 1423: Bang(c, m, 0.6f); break;
            case 1439: Bang(c, m, 1f); break;
            case 1424: Question(c, m, 0, 0.7f); break;
            case 1441: Question(c, m, -2, 1f); break;
            case 1442: Question(c, m, 2, 1f); break;
            case 1425: Drop(c, m + 3, 3); break;
            case 1443: Drop(c, m + 3, 7); break;
            case 1444: Drop(c, m + 3, 11); break;
            case 1445: Vein(c, m, 5); break;
            case 1446: Vein(c, m, 8); break;
            case 1447: Vein(c, m, 6); break;
            case 1448: Dots(c, 1); break;
            case 1449: Dots(c, 2); break;
            case 1450: Dots(c, 3); break;
            default:
                // Reached by 1426 to 1438 and 1440; the remainder decides, so 1426 is a note, 1427
                // a sparkle and 1428 a heart.
                if (n % 3 == 0) Heart(c, m);
                else if (n % 3 == 1) Note(c, m);
                else Sparkle(c, m);
                break;
        }
    }

    private static void Bang(PixelCanvas c, int m, float scale)
    {
        int h = (int)(15 * scale), w = Math.Max(2, (int)(5 * scale)), top = m - h / 2 - 2;
        for (int y = 0; y < h; y++)
        {
            // Integer division narrows the stroke in steps: at scale 1 it is 5 wide for rows 0 to
            // 6, then 3.
            int half = Math.Max(1, w / 2 - y * w / (2 * h + 1));
            c.FillRect(m - half, top + y, half * 2 + 1, 1, y < 2 ? Palette.Gold : Palette.Ember);
        }
        c.FillRect(m - w / 2, top + h + 2, w, w, Palette.Ember);
    }

    private static void Question(PixelCanvas c, int m, int lean, float scale)
    {
        int r = (int)(5 * scale), cx = m + lean, top = m - (int)(9 * scale);
        // Angles run anticlockwise from the right, as the sine is subtracted from y, which leaves
        // the ring open at the bottom where the stem starts.
        for (int a = -40; a <= 220; a += 6)
        {
            double t = a * Math.PI / 180;
            c.FillRect(cx + (int)(Math.Cos(t) * r) - 1, top + r - (int)(Math.Sin(t) * r) - 1, 3, 3, Palette.Sky);
        }
        c.FillRect(cx - 1, top + 2 * r, 3, (int)(4 * scale), Palette.Sky);
        c.FillRect(cx - 1, top + 2 * r + (int)(6 * scale), 3, 3, Palette.Sky);
    }

    private static void Drop(PixelCanvas c, int x, int y)
    {
        for (int j = 0; j < 10; j++)
        {
            // The tip widens every second row, then a circle of radius 4 about row 6 takes over:
            // widths 1, 1, 3, 3, 5, 9, 9, 9, 7, 7.
            int half = j < 5 ? j / 2 : (int)Math.Round(Math.Sqrt(Math.Max(0, 16 - (j - 6) * (j - 6))));
            c.FillRect(x - half, y + j, half * 2 + 1, 1, j > 6 ? Palette.Sky : Palette.Ice);
        }
        c.Set(x - 1, y + 6, Palette.White);
    }

    private static void Vein(PixelCanvas c, int m, int r)
    {
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            for (int i = 1; i <= r; i++)
            {
                // Arms of opposite quadrants meet, forming two bars each way, 2r + 2 long, around
                // a 2 x 2 gap.
                c.FillRect(m + dx * i - 1, m + dy * 2 - 1, 2, 2, Palette.Crimson);
                c.FillRect(m + dx * 2 - 1, m + dy * i - 1, 2, 2, Palette.Crimson);
            }
        }
    }

    private static void Dots(PixelCanvas c, int count)
    {
        // Dots keep their places as the count grows; the third ends at column 20.
        for (int i = 0; i < count; i++) c.FillRect(3 + i * 7, c.Height - 8, 4, 4, Palette.White);
    }

    private static void Heart(PixelCanvas c, int m)
    {
        for (int y = -6; y <= 7; y++)
            for (int x = -8; x <= 8; x++)
            {
                double ax = Math.Abs(x) / 8.0, ay = -y / 7.0;
                // Inside is below 1, so row 7 stays empty: at x = 0, ay is -1 and v is exactly 1.
                double v = ax * ax + Math.Pow(ay - Math.Sqrt(ax) * 0.8, 2);
                if (v < 1) c.Set(m + x, m + y, y < -2 && x < 0 ? Palette.Ember : Palette.Crimson);
            }
    }

    private static void Note(PixelCanvas c, int m)
    {
        c.FillRect(m + 2, m - 8, 2, 14, Palette.Night);
        c.FillRect(m + 2, m - 8, 6, 2, Palette.Night);
        c.FillRect(m - 3, m + 3, 6, 5, Palette.Night);
    }

    private static void Sparkle(PixelCanvas c, int m)
    {
        for (int i = -8; i <= 8; i++)
        {
            // Arms are 3 thick up to distance 2, 2 up to 5, then 1.
            int w = Math.Max(1, 3 - Math.Abs(i) / 3);
            c.FillRect(m + i, m - w / 2, 1, w, Palette.Gold);
            c.FillRect(m - w / 2, m + i, w, 1, Palette.Gold);
        }
    }
}
