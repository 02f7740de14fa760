using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The battle sheet "set_006" (1024 wide, cells of <see cref="SystemPatterns.sys01_ptn"/>, shared by both
/// games): the party's faces of the turn-order bar (the first game's at 0-3 and 310-311, the second's at
/// 312-317), the element frames behind enemy icons, the enemy icons, the condition and parameter badges and
/// the combo digits, the element icons beside the enemies' HP gauges, and the older battle screens' pieces (<see cref="OldBattleHudArt"/>). Each is painted one pixel below its table row, where the screens cut it.
/// </summary>
public static class BattleSheet
{
    public static readonly int[] FirstParty = [0, 1, 2, 3, 310, 311], SecondParty = [312, 313, 314, 315, 316, 317];

    /// <summary>Frames by element (none, then the six elements; 4 is the party's spare), as the bar picks frame element + 7.</summary>
    public static readonly int[] ElementFrames = [5, 6, 7, 8, 33, 104, 18];
    public const int SpareFrame = 4;

    /// <summary>The element icons beside the enemies' HP gauges, by enemy element (none, fire, water, earth, wind, light, dark).</summary>
    public static readonly int[] EnemyElementIcons = [236, 29, 30, 31, 32, 234, 235];

    public static readonly int[] Conditions = [62, 296, 297, 64, 309, 68, 69, 70, 221, 35, 217, 300, 299, 308, 306, 307, 215, 223, 224, 222];
    public static readonly int[] Parameters = [35, 81, 19, 20, 14, 15, 16, 17, 34, 304, 305];
    public const int ComboDigit0 = 36, ComboBlank = 263, EnemyIconCount = 96;

    /// <summary>The sheet's enemy icon patterns in icon order: 113 to 194, then 324 to 337.</summary>
    public static int EnemyIcon(int i) => i < 82 ? 113 + i : 324 + (i - 82);

    private static readonly Rgba[] ElementColours =
        [Palette.Silver, Palette.Ember, Palette.Sky, Palette.Wood, Palette.Leaf, Palette.Gold, Palette.Plum];

    private static readonly short[] P = SystemPatterns.sys01_ptn;

    /// <summary>Where pattern n is painted (one pixel below its row).</summary>
    public static (int X, int Y, int W, int H) Rect(int n) => (P[n * 4], P[n * 4 + 1] + 1, P[n * 4 + 2], P[n * 4 + 3]);

    /// <param name="faces">Draws member k's face (k 0-5 of the first game, 6-11 of the second) into a w x h canvas; null paints no faces.</param>
    /// <param name="enemies">The looks of enemy icons known from the monster models (by icon); the others take the default looks.</param>
    /// <param name="second">The second game's copy ("og2_set_006", which the core's older drawing loads in that game): its party's
    /// faces also stand in the first game's cells, where the older order bar finds a member's face (pattern 666 + id).</param>
    public static PixelCanvas Paint(Func<int, int, int, PixelCanvas>? faces, IReadOnlyDictionary<int, MonsterIconArt.Look>? enemies = null, bool second = false)
    {
        int height = 0;
        for (int k = 0; k * 4 + 3 < P.Length; k++) height = Math.Max(height, P[k * 4 + 1] + P[k * 4 + 3] + 1);
        var s = new PixelCanvas(1024, (height + 63) / 64 * 64);
        if (faces != null)
            for (int m = 0; m < 6; m++)
            {
                Put(s, FirstParty[m], faces(second ? 6 + m : m, P[2], P[3]));
                Put(s, SecondParty[m], faces(6 + m, P[2], P[3]));
            }
        Plate(s, SpareFrame, Palette.Royal);
        for (int z = 0; z < ElementFrames.Length; z++) Plate(s, ElementFrames[z], ElementColours[z]);
        for (int i = 0; i < EnemyIconCount; i++) Put(s, EnemyIcon(i), MonsterIconArt.Paint(enemies != null && enemies.TryGetValue(i, out var look) ? look : MonsterIconArt.Default(i), P[2], P[3]));
        for (int k = 0; k < Parameters.Length; k++)
            if (UiSheet.ParameterLook(k) is { } look) Badge(s, Parameters[k], look.Fill, look.Symbol);
        // Conditions last: pattern 35 serves both lists, and the condition's badge is the one a player reads.
        for (int k = 0; k < Conditions.Length; k++) Badge(s, Conditions[k], UiSheet.ConditionLooks[k].Fill, UiSheet.ConditionLooks[k].Symbol);
        for (int d = 0; d < 10; d++) Digit(s, ComboDigit0 + d, d);
        for (int z = 0; z < EnemyElementIcons.Length; z++) ElementIcon(s, EnemyElementIcons[z], z);
        BattleGridArt.Paint(s, faces);
        OldBattleHudArt.Paint(s);
        return s;
    }

    private static void Put(PixelCanvas s, int n, PixelCanvas art)
    {
        var (x, y, w, h) = Rect(n);
        s.FillRect(x, y, w, h, Rgba.Clear);
        s.Blit(art, 0, 0, Math.Min(w, art.Width), Math.Min(h, art.Height), x, y);
    }

    /// <summary>An enemy's frame: a dark plate lit from the top inside a rim of the element's colour.</summary>
    private static void Plate(PixelCanvas s, int n, Rgba rim)
    {
        var (x, y, w, h) = Rect(n);
        var c = new PixelCanvas(w, h);
        for (int j = 0; j < h; j++)
        {
            Rgba back = Rgba.Lerp(Palette.Steel, Palette.Ink, j / (float)(h - 1));
            for (int i = 0; i < w; i++) c.Set(i, j, back);
        }
        for (int i = 2; i < w - 2; i++) { c.Set(i, 2, rim.Scale(0.55f)); }
        Orvenne.ContentBuilder.Portraits.FaceArt.Frame(c, rim);
        s.Blit(c, 0, 0, w, h, x, y);
    }

    private static void Badge(PixelCanvas s, int n, Rgba fill, string[] symbol)
    {
        var (x, y, w, h) = Rect(n);
        s.FillRect(x, y, w, h, Rgba.Clear);
        var cell = UiSheet.BadgeCell(fill, symbol, Palette.White);
        int scale = Math.Max(1, Math.Min(w, h) / 16);
        s.Blit(cell, 0, 0, 16, 16, x + (w - 16 * scale) / 2, y + (h - 16 * scale) / 2, scale);
    }

    /// <summary>An enemy's element icon: the menus' emblem of the element at twice its size, in the middle of the cell.</summary>
    private static void ElementIcon(PixelCanvas s, int n, int element)
    {
        var (x, y, w, h) = Rect(n);
        var (rows, colours) = MenuIconArt.ElementFigure(element);
        int fw = rows.Max(r => r.Length), fh = rows.Length;
        var figure = new PixelCanvas(fw, fh);
        figure.Sprite(0, 0, rows, colours);
        const int scale = 2;
        s.FillRect(x, y, w, h, Rgba.Clear);
        s.Blit(figure, 0, 0, fw, fh, x + (w - fw * scale) / 2, y + (h - 1 - fh * scale) / 2, scale);
    }

    /// <summary>A combo digit: the 5 x 7 figure at three times, gold with a lighter top, outlined in ink.</summary>
    private static void Digit(PixelCanvas s, int n, int figure)
    {
        var (x, y, w, h) = Rect(n);
        var cell = new PixelCanvas(7, 9);
        string[] rows = DigitSheet.Figures[figure];
        for (int j = 0; j < 7; j++)
            for (int i = 0; i < 5; i++)
                if (rows[j][i] == '#') cell.Set(1 + i, 1 + j, j < 3 ? Rgba.Lerp(Palette.Gold, Palette.White, 0.55f) : j < 5 ? Palette.Gold : Palette.Ember);
        cell.Outline(0, 0, 7, 9, Palette.Ink);
        const int scale = 3;
        s.Blit(cell, 0, 0, 7, 9, x + (w - 7 * scale) / 2, y + (h - 9 * scale) / 2, scale);
    }
}
