/*
 * Builds three pictures, each on its own small canvas that Enlarge copies to a bigger one as the
 * last step, so coordinates here are in small pixels. Scenes are painted back to front, later
 * shapes covering earlier ones, which makes the order of the calls part of the picture. In the
 * background, row 86 is the horizon shared by the sky, the hills, the sea and the castle's ground,
 * and is written out in each place.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Title;

/// <summary>Paints the front pictures at a low resolution and enlarges them to keep the pixels crisp.</summary>
public static class TitleArt
{
    /// <summary>The start picture: a crest on white, shown stretched over the whole screen.</summary>
    public static PixelCanvas StartPicture()
    {
        var s = new PixelCanvas(284, 160);
        s.FillRect(0, 0, 284, 160, Palette.White);
        int cx = 142, top = 34;
        // Shield: a rounded-bottom outline filled in royal blue, a gold chevron and a star.
        for (int y = 0; y < 62; y++)
        {
            // Full width for 40 rows, then a taper in whole numbers: row 50 gives 26 - 260/22 =
            // 15, and the last row, 61, still gives 2.
            int half = y < 40 ? 26 : 26 - (y - 40) * 26 / 22;
            s.FillRect(cx - half, top + y, half * 2, 1, Palette.Royal);
        }
        for (int y = 0; y < 62; y++)
        {
            int half = y < 40 ? 23 : 23 - (y - 40) * 23 / 20;
            // Leaves a blue rim: three rows at the top and three pixels at the straight sides. The
            // taper reaches 0 at row 60 and -1 at row 61, so the test on half also keeps out empty
            // and negative widths.
            if (half > 0 && y > 2) s.FillRect(cx - half, top + y, half * 2, 1, Palette.Night);
        }
        for (int i = 0; i < 18; i++)
        {
            // The two arms climb one pixel a step from the edges and overlap around cx at the last
            // step, i = 17.
            s.FillRect(cx - 18 + i, top + 40 - i, 3, 3, Palette.Gold);
            s.FillRect(cx + 15 - i, top + 40 - i, 3, 3, Palette.Gold);
        }
        Star(s, cx, top + 14, 5, Palette.Gold);
        s.Outline(0, 0, 284, 160, Palette.Ink);
        const string name = "ORVENNE GAMES";
        BlockFont.Draw(s, name, cx - BlockFont.Measure(name, 1) / 2, 112, 1, _ => Palette.Steel);
        return Enlarge(s, 4);
    }

    /// <summary>The title background: the series name over a night sea, stars, a moon, hills and a castle on a cliff.</summary>
    public static PixelCanvas Background()
    {
        const int w = 231, h = 129;
        var s = new PixelCanvas(w, h);
        Rgba top = Rgba.Hex(0x0C1030), mid = Palette.Night, low = Palette.Plum;
        for (int y = 0; y < 86; y++)
        {
            // Runs from 0 at the top row to 1 at row 85. Both blends give the middle colour at 0.6
            // (row 51), so no seam shows.
            float t = y / 85f;
            Rgba band = t < 0.6f ? Rgba.Lerp(top, mid, t / 0.6f) : Rgba.Lerp(mid, low, (t - 0.6f) / 0.4f);
            for (int x = 0; x < w; x++)
            {
                // Ordered dithering between the bands keeps the gradient in a few colours.
                bool up = ((x + y) & 3) == 0 && PixelCanvas.Noise(x, y, 3) < 90;
                s.Set(x, y, up ? band.Scale(1.12f) : band);
            }
        }
        for (int i = 0; i < 90; i++)
        {
            // Multiplying before dividing by 256 scales the noise to the sky: a value of 128 gives
            // x = 115 and y = 35.
            int x = PixelCanvas.Noise(i, 0, 11) * w / 256, y = PixelCanvas.Noise(i, 1, 11) * 70 / 256;
            s.Set(x, y, PixelCanvas.Noise(i, 2, 11) < 60 ? Palette.Ice : Palette.Silver);
        }
        // The glitter on the sea is centred on the same x, 196, so the two must move together.
        Moon(s, 196, 20, 9);
        // The far range comes first so that the nearer, darker one overlaps it.
        Hills(s, w, 74, 10, 5, Rgba.Hex(0x1E2246));
        Hills(s, w, 82, 6, 9, Rgba.Hex(0x161A36));
        // Sea with the moon's glitter.
        for (int y = 86; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                Rgba sea = Rgba.Lerp(Rgba.Hex(0x1B2A5A), Rgba.Hex(0x0A0E24), (y - 86) / 42f);
                // Dividing x by 3 gives three neighbouring pixels the same noise, so waves come
                // out as short dashes.
                bool wave = PixelCanvas.Noise(x / 3, y, 5) < 26;
                // The path widens towards the viewer: 7 pixels at the horizon, 35 at the bottom
                // row.
                bool glitter = Math.Abs(x - 196) < 4 + (y - 86) / 3 && PixelCanvas.Noise(x, y, 9) < 70;
                s.Set(x, y, glitter ? Palette.Gold : wave ? Palette.Royal : sea);
            }
        // Has to follow the sea, since the cliff runs down over it to row 120.
        Castle(s, 30, 86);
        Logo(s, 118, 10);
        return Enlarge(s, 6);
    }

    /// <summary>The bottom line of the title: the maker's name in small light capitals.</summary>
    public static PixelCanvas BottomLine()
    {
        const string text = "ORVENNE GAMES";
        // The 4 extra columns and the height of 11 leave two pixels free on every side of the
        // 7-row letters.
        int w = BlockFont.Measure(text, 1) + 4;
        var s = new PixelCanvas(w, 11);
        BlockFont.Draw(s, text, 2, 2, 1, _ => Palette.Silver);
        s.Outline(0, 0, w, 11, Palette.Ink);
        return Enlarge(s, 2);
    }

    /// <summary>The series name in gold over a dark outline with the numbers below, painted into the sky.</summary>
    private static void Logo(PixelCanvas s, int cx, int y)
    {
        const string name = "ORVENNE";
        const int scale = 2;
        int w = BlockFont.Measure(name, scale);
        var logo = new PixelCanvas(w + 6, 30);
        // The callback gets pixel offsets, two to a font row, so font rows 0 to 2 are white, 3 and
        // 4 gold, and 5 and 6 ember.
        BlockFont.Draw(logo, name, 3, 2, scale, row => row < 5 ? Palette.White : row < 10 ? Palette.Gold : Palette.Ember);
        const string sub = "I & II";
        BlockFont.Draw(logo, sub, (w + 6 - BlockFont.Measure(sub, 1)) / 2, 20, 1, _ => Palette.Ice);
        logo.Outline(0, 0, logo.Width, logo.Height, Palette.Ink);
        logo.Outline(0, 0, logo.Width, logo.Height, Palette.Night);
        s.Blit(logo, 0, 0, logo.Width, logo.Height, cx - logo.Width / 2, y);
    }

    private static void Star(PixelCanvas s, int x, int y, int r, Rgba c)
    {
        for (int i = -r; i <= r; i++)
        {
            s.Set(x + i, y, c);
            s.Set(x, y + i, c);
            // Short diagonals thicken the middle of the cross; with r = 5 they reach 2 pixels out.
            if (Math.Abs(i) <= r / 2)
            {
                s.Set(x + i, y + i, c);
                s.Set(x + i, y - i, c);
            }
        }
    }

    private static void Moon(PixelCanvas s, int cx, int cy, int r)
    {
        for (int y = -r - 3; y <= r + 3; y++)
            for (int x = -r - 3; x <= r + 3; x++)
            {
                // Squared distances avoid a root. For r = 9 the disc ends at 81 and the halo at
                // 144, where only alternate pixels are painted and the sky shows between them.
                int d = x * x + y * y;
                if (d <= r * r)
                {
                    // The offset of 40 keeps the noise coordinates positive, as x and y go below
                    // zero here.
                    bool crater = PixelCanvas.Noise(x + 40, y + 40, 17) < 30;
                    s.Set(cx + x, cy + y, crater ? Palette.Silver : Palette.White);
                }
                else if (d <= (r + 3) * (r + 3) && ((x + y) & 1) == 0) s.Set(cx + x, cy + y, Palette.Slate);
            }
    }

    private static void Hills(PixelCanvas s, int w, int baseY, int amp, int seed, Rgba c)
    {
        for (int x = 0; x < w; x++)
        {
            // The weights add up to 1, so the crest stays within amp of baseY; seed only shifts
            // the phase. A crest at row 86 or below draws nothing in that column.
            double y = baseY - amp * (0.6 * Math.Sin(x / 17.0 + seed) + 0.4 * Math.Sin(x / 7.0 + seed * 2));
            for (int j = (int)y; j < 86; j++) s.Set(x, j, c);
        }
    }

    private static void Castle(PixelCanvas s, int x, int groundY)
    {
        Rgba wall = Rgba.Hex(0x0E1028), lit = Palette.Gold;
        // Cliff.
        for (int j = 0; j < 43; j++)
        {
            // The cliff spreads one pixel to each side every two rows, from 45 wide to 87.
            int half = 22 + j / 2;
            for (int i = -half; i <= half; i++)
                s.Set(x + 20 + i, groundY - 8 + j, PixelCanvas.Noise(i, j, 21) < 40 ? Palette.Steel : wall);
        }
        // The walls end at groundY - 9, just above the cliff's first row at groundY - 8.
        s.FillRect(x + 4, groundY - 30, 32, 22, wall);
        s.FillRect(x + 13, groundY - 46, 14, 16, wall);
        s.FillRect(x, groundY - 38, 8, 30, wall);
        s.FillRect(x + 32, groundY - 38, 8, 30, wall);
        for (int i = 0; i < 40; i += 4) s.FillRect(x + i, groundY - 41 + (i is >= 8 and < 32 ? 11 : 0), 2, 3, wall);
        for (int i = 13; i < 27; i += 4) s.FillRect(x + i, groundY - 49, 2, 3, wall);
        s.FillRect(x + 19, groundY - 56, 1, 7, wall);
        s.FillRect(x + 20, groundY - 56, 4, 3, Palette.Crimson);
        // Offsets from x and groundY, negative being up. Windows come last because the walls would
        // cover them.
        foreach (var (wx, wy) in new[] { (3, -30), (35, -30), (18, -40), (10, -22), (28, -22), (19, -22) })
            s.FillRect(x + wx, groundY + wy, 2, 3, lit);
    }

    private static PixelCanvas Enlarge(PixelCanvas s, int k)
    {
        var big = new PixelCanvas(s.Width * k, s.Height * k);
        big.Blit(s, 0, 0, s.Width, s.Height, 0, 0, k);
        return big;
    }
}
