using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The battle sheet's pieces of the core's older battle screens: the command pictures (attack, skill, special, item,
/// defend) the command column shows at half size inside its buttons, the blink laid over the acting icon of the order
/// bar, the target arrow's line (a 10-pixel piece the bar stretches) and its head, and the older result form's
/// "Item Info" plate, whose label is written over it. Each leaves the last row of its rectangle clear, as the other
/// pieces the core cuts at its table row.
/// </summary>
public static class OldBattleHudArt
{
    /// <summary>The command pictures by the older column's order (patterns 737, 741, 738, 739, 740 once loaded at 666).</summary>
    public const int Attack = 71, Skill = 75, Special = 72, Item = 73, Defend = 74;
    public const int Blink = 80, ArrowLine = 111, ArrowHead = 112;

    /// <summary>The length of the arrow's line piece: the bar stretches it by about (38 p - 24) x 10 percent.</summary>
    public const int LinePiece = 10;

    /// <summary>Every pattern painted here.</summary>
    public static IEnumerable<int> Patterns => [Attack, Skill, Special, Item, Defend, Blink, ArrowLine, ArrowHead, SystemPatterns.ResultInfoButton];

    private static readonly (int Ptn, string Symbol, Rgba Fill)[] Commands =
    [
        (Attack, "sword", Palette.Ember), (Skill, "book", Palette.Ice), (Special, "diamond", Palette.Gold),
        (Item, "bottle", Palette.Leaf), (Defend, "shield", Palette.Sky),
    ];

    // The core's cut: the table row itself (the sheet's Rect is one pixel lower).
    private static (int X, int Y, int W, int H) Cell(int n)
    {
        var (x, y, w, h) = BattleSheet.Rect(n);
        return (x, y, w, h - 1);
    }

    public static void Paint(PixelCanvas s)
    {
        foreach (var (ptn, symbol, fill) in Commands) Command(s, ptn, UiSheet.Symbols[symbol], fill);
        BlinkFrame(s);
        Arrow(s);
        InfoPlate(s);
    }

    /// <summary>A command picture: the 7 x 7 symbol in its colour with a lighter top at four times, outlined in ink (it is shown at half size).</summary>
    private static void Command(PixelCanvas s, int n, string[] symbol, Rgba fill)
    {
        var (x, y, w, h) = Cell(n);
        s.FillRect(x, y, w, h + 1, Rgba.Clear);
        const int scale = 4;
        int ox = x + (w - 7 * scale) / 2, oy = y + (h - 7 * scale) / 2;
        for (int j = 0; j < 7; j++)
            for (int i = 0; i < 7; i++)
                if (symbol[j][i] == '#') s.FillRect(ox + i * scale, oy + j * scale, scale, scale, j < 3 ? Rgba.Lerp(fill, Palette.White, 0.5f) : fill);
        for (int t = 0; t < 2; t++) s.Outline(x, y, w, h, Palette.Ink);
    }

    /// <summary>The blink: a white wash over the icon inside a gold frame with white corners.</summary>
    private static void BlinkFrame(PixelCanvas s)
    {
        var (x, y, w, h) = Cell(Blink);
        s.FillRect(x, y, w, h + 1, Rgba.Clear);
        s.FillRect(x + 2, y + 2, w - 4, h - 4, Palette.White.WithAlpha(90));
        for (int t = 0; t < 2; t++)
        {
            Rgba c = t == 0 ? Palette.Gold : Palette.White;
            s.FillRect(x + t, y + t, w - 2 * t, 1, c);
            s.FillRect(x + t, y + h - 1 - t, w - 2 * t, 1, c);
            s.FillRect(x + t, y + t, 1, h - 2 * t, c);
            s.FillRect(x + w - 1 - t, y + t, 1, h - 2 * t, c);
        }
        foreach (var (cx, cy) in new[] { (x, y), (x + w - 3, y), (x, y + h - 3), (x + w - 3, y + h - 3) }) s.FillRect(cx, cy, 3, 3, Palette.White);
    }

    /// <summary>The line: a gold band 4 pixels high between ink edges, 10 pixels long; the head: an upward gold point over the band.</summary>
    private static void Arrow(PixelCanvas s)
    {
        var (x, y, w, h) = Cell(ArrowLine);
        s.FillRect(x, y, w, h + 1, Rgba.Clear);
        Band(s, x, y, LinePiece);

        (x, y, w, h) = Cell(ArrowHead);
        s.FillRect(x, y, w, h + 1, Rgba.Clear);
        Band(s, x, y, 12);
        for (int j = 0; j <= 6; j++)
        {
            int half = j;
            for (int i = 6 - half; i < 6 + half; i++) s.Set(x + i, y + j, j < 3 ? Rgba.Lerp(Palette.Gold, Palette.White, 0.6f) : Palette.Gold);
        }
        s.Outline(x, y, 12, 12, Palette.Ink);
    }

    private static void Band(PixelCanvas s, int x, int y, int length)
    {
        s.FillRect(x, y + 5, length, 1, Palette.Ink);
        s.FillRect(x, y + 6, length, 1, Rgba.Lerp(Palette.Gold, Palette.White, 0.6f));
        s.FillRect(x, y + 7, length, 2, Palette.Gold);
        s.FillRect(x, y + 9, length, 1, Palette.Ember);
        s.FillRect(x, y + 10, length, 1, Palette.Ink);
    }

    /// <summary>The "Item Info" plate: a rounded royal plate lit from the top in a silver rim, outlined in ink.</summary>
    private static void InfoPlate(PixelCanvas s)
    {
        var (x, y, w, h) = Cell(SystemPatterns.ResultInfoButton);
        s.FillRect(x, y, w, h + 1, Rgba.Clear);
        const int r = 6;
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                int dx = i < r ? r - i : i >= w - r ? i - (w - r - 1) : 0, dy = j < r ? r - j : j >= h - r ? j - (h - r - 1) : 0;
                int d = dx * dx + dy * dy;
                if (d > r * r) continue;
                bool edge = i == 0 || j == 0 || i == w - 1 || j == h - 1 || d > (r - 1) * (r - 1);
                bool rim = !edge && (i <= 2 || j <= 2 || i >= w - 3 || j >= h - 3 || d > (r - 3) * (r - 3));
                Rgba c = edge ? Palette.Ink : rim ? Palette.Silver : Rgba.Lerp(Palette.Royal, Palette.Night, j / (float)h);
                s.Set(x + i, y + j, c);
            }
        s.FillRect(x + 4, y + 4, w - 8, 2, Rgba.Lerp(Palette.Royal, Palette.White, 0.35f));
    }
}
