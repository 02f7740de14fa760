using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The message window's pieces on the system sheet: the name plate's underline, the talk balloon as it
/// opens, the mark icons shown in a balloon, the next-page arrow and the gold and guild-coin icons of
/// the money windows.
/// </summary>
public static class MessageArt
{
    public const int NamePlate = 252, Balloon = 300, MarkQuestion = 305, MarkDots = 306, MarkAlert = 307, MarkAlertLit = 308,
        MarkHeart = 309, NextArrow = 409, Gold = 97, Coin = 99;

    /// <summary>Balloon frames 0 to 4: ellipse centre and radii in the 56-pixel cell; frames 3 and 4 carry the tail.</summary>
    private static readonly (int Cx, int Cy, int Rx, int Ry, bool Tail)[] BalloonFrames =
    [
        (14, 47, 5, 4, false), (21, 41, 11, 9, false), (26, 32, 18, 14, false), (28, 25, 25, 19, true), (28, 26, 26, 18, true),
    ];

    public static void Paint(PixelCanvas s, short[] p)
    {
        PaintNamePlate(s, p);
        for (int f = 0; f < BalloonFrames.Length; f++) PaintBalloon(s, p, Balloon + f, BalloonFrames[f]);
        PaintIcon(s, p, MarkQuestion, Question, Palette.Royal);
        PaintIcon(s, p, MarkDots, Dots, Palette.Ink);
        PaintIcon(s, p, MarkAlert, Alert, Palette.Crimson);
        PaintIcon(s, p, MarkAlertLit, Alert, Palette.Ember);
        PaintIcon(s, p, MarkHeart, Heart, Palette.Crimson);
        PaintArrow(s, p);
        PaintCoin(s, p, Gold, Palette.Gold, Palette.Wood, Palette.Bark, 'G');
        PaintCoin(s, p, Coin, Palette.Ice, Palette.Sky, Palette.Royal, '*');
    }

    private static (int X, int Y, int W, int H) Cell(short[] p, int k) => (p[k * 4], p[k * 4 + 1], p[k * 4 + 2], p[k * 4 + 3]);

    // The underline under the speaker's name: a gold line with a dark edge that fades out to the right
    // (the plate is stretched to 250 pixels, so the fade runs the whole width).
    private static void PaintNamePlate(PixelCanvas s, short[] p)
    {
        var (x0, y0, w, h) = Cell(p, NamePlate);
        Rgba[] rows = [Palette.Ink, Palette.White, Palette.Gold, Palette.Gold, Palette.Wood, Palette.Ink];
        for (int i = 0; i < w; i++)
        {
            float t = (float)i / (w - 1);
            byte a = (byte)Math.Clamp(255 * (1.25f - 1.2f * t), 0, 255);
            for (int j = 0; j < h && j < rows.Length; j++)
            {
                byte rowA = j == 0 || j == rows.Length - 1 ? (byte)(a * 150 / 255) : a;
                s.Set(x0 + i, y0 + j, rows[j].WithAlpha(rowA));
            }
        }
    }

    // A speech balloon: a white ellipse with a dark outline, a cool shade along its lower rim and,
    // once open, a tail towards the speaker below it.
    private static void PaintBalloon(PixelCanvas s, short[] p, int k, (int Cx, int Cy, int Rx, int Ry, bool Tail) f)
    {
        var (x0, y0, w, h) = Cell(p, k);
        var v = new PixelCanvas(w, h);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                float dx = (i + 0.5f - f.Cx) / f.Rx, dy = (j + 0.5f - f.Cy) / f.Ry, d = dx * dx + dy * dy;
                if (d > 1) continue;
                bool shade = dy > 0.55f && d > 0.55f;
                v.Set(i, j, shade ? Palette.Ice.Scale(0.92f) : Palette.White);
            }
        if (f.Tail)
        {
            int tx = f.Cx - 10, ty = f.Cy + f.Ry - 3;
            for (int j = 0; j < 9; j++)
                for (int i = 0; i < 9 - j; i++) v.Set(tx - j / 2 + i, ty + j, j > 3 ? Palette.Ice.Scale(0.92f) : Palette.White);
        }
        v.Outline(0, 0, w, h, Palette.Ink);
        if (f.Rx >= 18) v.Set(f.Cx - f.Rx / 2, f.Cy - f.Ry / 2, Palette.Ice);
        s.Blit(v, 0, 0, w, h, x0, y0);
    }

    private static readonly string[] Question =
    [
        ".XXXX.",
        "XX..XX",
        "....XX",
        "...XX.",
        "..XX..",
        "..XX..",
        "......",
        "..XX..",
        "..XX..",
    ];

    private static readonly string[] Dots =
    [
        "XX..XX..XX",
        "XX..XX..XX",
    ];

    private static readonly string[] Alert =
    [
        "XX",
        "XX",
        "XX",
        "XX",
        "XX",
        "XX",
        "..",
        "XX",
        "XX",
    ];

    private static readonly string[] Heart =
    [
        ".XX.XX.",
        "XXXXXXX",
        "XXXXXXX",
        ".XXXXX.",
        "..XXX..",
        "...X...",
    ];

    // A mark drawn in twice-size pixels at the middle of the open balloon, with a dark rim.
    private static void PaintIcon(PixelCanvas s, short[] p, int k, string[] grid, Rgba c)
    {
        var (x0, y0, w, h) = Cell(p, k);
        int gw = grid[0].Length, gh = grid.Length;
        var g = new PixelCanvas(gw, gh);
        g.Sprite(0, 0, grid, new Dictionary<char, Rgba> { ['X'] = c });
        var v = new PixelCanvas(w, h);
        int ox = 27 - gw, oy = 25 - gh;
        v.Blit(g, 0, 0, gw, gh, ox, oy, 2);
        if (c != Palette.Ink) v.Outline(0, 0, w, h, Palette.Ink);
        s.Blit(v, 0, 0, w, h, x0, y0);
    }

    // The next-page arrow: a gold triangle pointing down with a light top edge and a dark outline.
    private static void PaintArrow(PixelCanvas s, short[] p)
    {
        var (x0, y0, w, h) = Cell(p, NextArrow);
        var v = new PixelCanvas(w, h);
        int top = 2, rows = h - 5, half = (w - 4) / 2, cx = w / 2;
        for (int j = 0; j < rows; j++)
        {
            int r = half * (rows - j) / rows;
            for (int i = cx - r; i < cx + r; i++) v.Set(i, top + j, j < 2 ? Palette.White : i < cx - r + 2 ? Palette.Wood : Palette.Gold);
        }
        v.Outline(0, 0, w, h, Palette.Ink);
        s.Blit(v, 0, 0, w, h, x0, y0);
    }

    // A coin: a disc with a light rim, a dark edge and a letter or star struck in the middle.
    private static void PaintCoin(PixelCanvas s, short[] p, int k, Rgba face, Rgba rim, Rgba edge, char mark)
    {
        var (x0, y0, w, h) = Cell(p, k);
        float c = w / 2f, r = w / 2f - 1.5f;
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                float dx = i + 0.5f - c, dy = j + 0.5f - c, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > r) continue;
                s.Set(x0 + i, y0 + j, d > r - 1.2f ? Palette.Ink : d > r - 3 ? (dy < 0 ? Palette.White : rim) : face);
            }
        string[] glyph = mark == 'G'
            ? ["XXXX", "X...", "X.XX", "X..X", "XXXX"]
            : ["..X..", ".XXX.", "XXXXX", ".X.X."];
        int gx = x0 + (w - glyph[0].Length * 2) / 2, gy = y0 + (h - glyph.Length * 2) / 2;
        for (int j = 0; j < glyph.Length; j++)
            for (int i = 0; i < glyph[j].Length; i++)
                if (glyph[j][i] == 'X') s.FillRect(gx + i * 2, gy + j * 2, 2, 2, edge);
    }
}
