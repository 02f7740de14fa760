using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The battle sheet's pieces the core draws itself: the damage digits, the faces and empty cells of the party's
/// target grid, the enemies' target icons by placement kind, the aiming frames' pieces (plain and lit), the
/// resistance mark laid over an ailment icon and the auto-cancel button. Each leaves the last row of its rectangle
/// clear, so that both the core's cut (at its table row) and the screens' (one pixel below) hold the whole piece.
/// </summary>
public static class BattleGridArt
{
    public const int DamageDigit0 = 52, ResistMark = 82;

    public static readonly int[] TargetIcons =
    [
        SystemPatterns.TargetIcon1, SystemPatterns.TargetIcon4, SystemPatterns.TargetIconWide, SystemPatterns.TargetIconTall,
        SystemPatterns.TargetIcon9, SystemPatterns.TargetIconColumn, SystemPatterns.TargetIconRow,
    ];

    /// <summary>Every pattern painted here.</summary>
    public static IEnumerable<int> Patterns =>
        Enumerable.Range(DamageDigit0, 10).Concat(Enumerable.Range(SystemPatterns.BattleFace1, 6)).Concat(Enumerable.Range(SystemPatterns.BattleFace2, 6))
            .Concat([SystemPatterns.BattleSummonCell, SystemPatterns.BattleEmptyCell, ResistMark, SystemPatterns.AutoCancelBase, SystemPatterns.AutoCancelIcon])
            .Concat(TargetIcons).Concat(Enumerable.Range(SystemPatterns.BattleFramePieces, 16));

    // The core's cut: the table row itself (the sheet's Rect is one pixel lower).
    private static (int X, int Y, int W, int H) Cell(int n)
    {
        var (x, y, w, h) = BattleSheet.Rect(n);
        return (x, y, w, h - 1);
    }

    public static void Paint(PixelCanvas s, Func<int, int, int, PixelCanvas>? faces)
    {
        for (int d = 0; d < 10; d++) Digit(s, DamageDigit0 + d, d);
        for (int m = 0; m < 6; m++)
        {
            Face(s, SystemPatterns.BattleFace1 + m, faces?.Invoke(m, 68, 67));
            Face(s, SystemPatterns.BattleFace2 + m, faces?.Invoke(6 + m, 68, 67));
        }
        EmptyCell(s, SystemPatterns.BattleEmptyCell, false);
        EmptyCell(s, SystemPatterns.BattleSummonCell, true);
        foreach (int n in TargetIcons) TargetIcon(s, n);
        FramePieces(s, SystemPatterns.BattleFramePieces, Palette.Silver);
        FramePieces(s, SystemPatterns.BattleFramePieces + 8, Palette.Gold);
        Resist(s, ResistMark);
        AutoCancel(s);
    }

    /// <summary>A white damage digit: the 5 x 7 figure at four times over three, outlined in ink (the game tints it).</summary>
    private static void Digit(PixelCanvas s, int n, int figure)
    {
        var (x, y, w, h) = Cell(n);
        s.FillRect(x, y, w, h + 1, Rgba.Clear);
        var cell = new PixelCanvas(7, 9);
        string[] rows = DigitSheet.Figures[figure];
        for (int j = 0; j < 7; j++)
            for (int i = 0; i < 5; i++)
                if (rows[j][i] == '#') cell.Set(1 + i, 1 + j, j < 4 ? Palette.White : Rgba.Lerp(Palette.White, Palette.Silver, 0.5f));
        cell.Outline(0, 0, 7, 9, Palette.Ink);
        const int scale = 3;
        s.Blit(cell, 0, 0, 7, 9, x + (w - 7 * scale) / 2, y + (h - 9 * scale) / 2, scale);
    }

    private static void Face(PixelCanvas s, int n, PixelCanvas? face)
    {
        var (x, y, w, h) = Cell(n);
        if (face == null)
        {
            Plate(s, x, y, w, h, Palette.Steel, Palette.Royal);
            return;
        }
        s.Blit(face, 0, 0, Math.Min(w, face.Width), Math.Min(h, face.Height), x, y);
    }

    // A dark plate lit from the top inside a rim (ink outside).
    private static void Plate(PixelCanvas s, int x, int y, int w, int h, Rgba back, Rgba rim)
    {
        for (int j = 0; j < h; j++)
        {
            Rgba c = Rgba.Lerp(back, Palette.Ink, j / (float)Math.Max(1, h - 1));
            for (int i = 0; i < w; i++) s.Set(x + i, y + j, c);
        }
        s.Outline(x + 1, y + 1, w - 2, h - 2, rim);
        s.Outline(x, y, w, h, Palette.Ink);
    }

    /// <summary>An empty cell: a dim plate; the summoning one carries a gold plus where an ally may come.</summary>
    private static void EmptyCell(PixelCanvas s, int n, bool summon)
    {
        var (x, y, w, h) = Cell(n);
        var rim = summon ? Palette.Gold.Scale(0.8f) : Palette.Slate;
        var back = new Rgba(Palette.Steel.R, Palette.Steel.G, Palette.Steel.B, 150);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++) s.Set(x + i, y + j, back);
        s.Outline(x + 1, y + 1, w - 2, h - 2, rim);
        if (!summon) return;
        int cx = x + w / 2, cy = y + h / 2;
        s.FillRect(cx - 3, cy - 14, 6, 28, Palette.Ink);
        s.FillRect(cx - 14, cy - 3, 28, 6, Palette.Ink);
        s.FillRect(cx - 2, cy - 13, 4, 26, Palette.Gold);
        s.FillRect(cx - 13, cy - 2, 26, 4, Palette.Gold);
    }

    /// <summary>An enemy's target icon: a shaded red field in a rim with gold corner brackets and a crosshair in its middle.</summary>
    private static void TargetIcon(PixelCanvas s, int n)
    {
        var (x, y, w, h) = Cell(n);
        for (int j = 0; j < h; j++)
        {
            var c = Rgba.Lerp(Palette.Crimson.Scale(0.55f), Palette.Ink, j / (float)Math.Max(1, h - 1));
            for (int i = 0; i < w; i++) s.Set(x + i, y + j, new Rgba(c.R, c.G, c.B, 170));
        }
        s.Outline(x + 1, y + 1, w - 2, h - 2, Palette.Crimson);
        s.Outline(x, y, w, h, Palette.Ink);
        int b = Math.Min(16, Math.Min(w, h) / 3);
        foreach (var (cx, cy, dx, dy) in new[] { (x + 3, y + 3, 1, 1), (x + w - 4, y + 3, -1, 1), (x + 3, y + h - 4, 1, -1), (x + w - 4, y + h - 4, -1, -1) })
            for (int k = 0; k < b; k++)
                for (int t = 0; t < 2; t++)
                {
                    s.Set(cx + dx * k, cy + dy * t, Palette.Gold);
                    s.Set(cx + dx * t, cy + dy * k, Palette.Gold);
                }
        int mx = x + w / 2, my = y + h / 2, r = Math.Min(10, Math.Min(w, h) / 5);
        for (int k = -r; k <= r; k++)
        {
            s.Set(mx + k, my, Palette.White);
            s.Set(mx, my + k, Palette.White);
        }
        for (int a = 0; a < 32; a++)
        {
            double t = a * Math.PI / 16;
            s.Set(mx + (int)Math.Round(Math.Cos(t) * r * 0.7), my + (int)Math.Round(Math.Sin(t) * r * 0.7), Palette.Gold);
        }
    }

    /// <summary>
    /// The eight 15 x 15 pieces of an aiming frame from pattern first: corners (top left, top right, bottom left, bottom
    /// right), then edges (top, left, right, bottom), a 3-pixel rim in the colour with ink on both sides.
    /// </summary>
    private static void FramePieces(PixelCanvas s, int first, Rgba rim)
    {
        for (int k = 0; k < 8; k++)
        {
            var (x, y, _, _) = Cell(first + k);
            var c = new PixelCanvas(15, 15);
            bool top = k is 0 or 1 or 4, bottom = k is 2 or 3 or 7, left = k is 0 or 2 or 5, right = k is 1 or 3 or 6;
            for (int j = 0; j < 15; j++)
                for (int i = 0; i < 15; i++)
                {
                    int d = int.MaxValue;
                    if (top) d = Math.Min(d, j);
                    if (bottom) d = Math.Min(d, 14 - j);
                    if (left) d = Math.Min(d, i);
                    if (right) d = Math.Min(d, 14 - i);
                    // Corners also keep their rim off the far side of the edge they meet.
                    if (k < 4)
                    {
                        int di = left ? i : 14 - i, dj = top ? j : 14 - j;
                        d = Math.Min(di, dj);
                    }
                    Rgba px = d switch { 0 => Palette.Ink, 1 or 2 => rim, 3 => Rgba.Lerp(rim, Palette.Ink, 0.5f), 4 => Palette.Ink, _ => Rgba.Clear };
                    c.Set(i, j, px);
                }
            s.Blit(c, 0, 0, 15, 15, x, y);
        }
    }

    /// <summary>The resistance mark: a red ring with a slash, laid over the ailment's icon.</summary>
    private static void Resist(PixelCanvas s, int n)
    {
        var (x, y, w, h) = Cell(n);
        s.FillRect(x, y, w, h + 1, Rgba.Clear);
        int cx = x + w / 2, cy = y + h / 2, r = Math.Min(w, h) / 2 - 2;
        for (int j = -r - 1; j <= r + 1; j++)
            for (int i = -r - 1; i <= r + 1; i++)
            {
                double d = Math.Sqrt(i * i + j * j);
                bool ring = d <= r && d > r - 3, slash = Math.Abs(i + j) <= 1 && d <= r;
                if (ring || slash) s.Set(cx + i, cy + j, Palette.Crimson);
                else if (d <= r + 1 && d > r - 4 && !(d <= r - 3)) s.Set(cx + i, cy + j, Palette.Ink);
            }
    }

    /// <summary>The auto-cancel button: a round steel base and a stop icon (a white square on a royal disc).</summary>
    private static void AutoCancel(PixelCanvas s)
    {
        Disc(s, SystemPatterns.AutoCancelBase, Palette.Steel, Palette.Silver);
        Disc(s, SystemPatterns.AutoCancelIcon, Palette.Royal, Palette.Sky);
        var (x, y, w, h) = Cell(SystemPatterns.AutoCancelIcon);
        int q = w / 4;
        s.FillRect(x + w / 2 - q - 1, y + h / 2 - q - 1, 2 * q + 2, 2 * q + 2, Palette.Ink);
        s.FillRect(x + w / 2 - q, y + h / 2 - q, 2 * q, 2 * q, Palette.White);
    }

    private static void Disc(PixelCanvas s, int n, Rgba fill, Rgba rim)
    {
        var (x, y, w, h) = Cell(n);
        s.FillRect(x, y, w, h + 1, Rgba.Clear);
        float cx = (w - 1) / 2f, cy = (h - 1) / 2f, r = Math.Min(w, h) / 2f - 0.5f;
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                float d = MathF.Sqrt((i - cx) * (i - cx) + (j - cy) * (j - cy));
                if (d > r) continue;
                Rgba c = d > r - 1.5f ? Palette.Ink : d > r - 3.5f ? rim : Rgba.Lerp(fill, Palette.Ink, j / (float)h * 0.5f);
                s.Set(x + i, y + j, c);
            }
    }
}
