/*
 * Builds the whole UI sheet in memory as one canvas and returns it. Paint is the entry point: it
 * walks the pattern numbers and constants of the layout class, and each painter turns its pattern
 * number into a sheet rectangle through Rect and draws there. Small pixel art such as digits,
 * badges and the satchel is first drawn on a canvas of its own and then copied in, while gauges,
 * frames, plates and gems go straight onto the sheet. The painters share only read-only tables and
 * the canvas passed to them, so the one order that matters is that spare cells come first. The
 * internal members can be used elsewhere in the assembly, so a change to them may alter more than
 * this sheet.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;
using L = Orvenne.Patterns.UiSheetLayout;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The UI system sheet "JkGUI/sys00": digit sets, condition icons, parameter sprites, gauge pieces, arrows,
/// cursor frames, tab and rarity icons and plates, each drawn inside its rectangle of
/// <see cref="UiSheetLayout.sys00_ptn"/> in the pixel style of the other sheets (ink outlines, a lighter top).
/// </summary>
public static class UiSheet
{
    /// <summary>
    /// Four values per pattern, x, y, width and height, so pattern 2 starts at index 8. Painters
    /// should read it through Rect, which adds the one-pixel shift.
    /// </summary>
    private static readonly short[] P = UiSheetLayout.sys00_ptn;

    /// <summary>
    /// Where pattern n is painted: the screens cut it through a rectangle one pixel lower than its table row (the
    /// cutter's bottom-left conversion subtracts one more pixel), so the sheet paints it there.
    /// </summary>
    private static (int X, int Y, int W, int H) Rect(int n) => (P[n * 4], P[n * 4 + 1] + 1, P[n * 4 + 2], P[n * 4 + 3]);

    public static PixelCanvas Paint()
    {
        var s = new PixelCanvas(L.Width, L.Height);
        // Spare frames must be laid down before anything else: a later painter may use the same
        // pattern, and its picture has to end up on top of the frame.
        for (int n = 0; n < L.PatternCount; n++) Spare(s, n);
        DigitSet(s, L.MenuDigits, L.DigitSetLength, 2, Palette.White);
        DigitSet(s, L.RedDigits, L.ColourDigitSetLength, 2, Rgba.Hex(0xFF7A7A));
        DigitSet(s, L.BlueDigits, L.ColourDigitSetLength, 2, Rgba.Hex(0x7AB8FF));
        DigitSet(s, L.BattleDigits, L.DigitSetLength, 3, Palette.White);
        DigitSet(s, L.SystemDigits, L.DigitSetLength, 1, Palette.White);
        // ConditionCount sets the number of badges, so ConditionLooks needs at least that many
        // entries; a shorter table would throw here.
        for (int k = 0; k < L.ConditionCount; k++) Badge(s, L.Conditions + k, ConditionLooks[k].Fill, ConditionLooks[k].Symbol, Palette.White);
        Parameters(s);
        Gauges(s);
        Arrows(s);
        Frames(s);
        // The tab loops run over the length of their own tables, so an entry added to a table also
        // paints the next pattern after the current run. Check in the layout that this pattern is
        // free.
        for (int k = 0; k < ItemTabLooks.Length; k++) Badge(s, L.ItemTabIcons + k, ItemTabLooks[k].Fill, ItemTabLooks[k].Symbol, Palette.White);
        for (int k = 0; k < SkillTabLooks.Length; k++) Badge(s, L.SkillTabIcons + k, SkillTabLooks[k].Fill, SkillTabLooks[k].Symbol, Palette.White);
        // Rarity k gets k + 1 pips, so the five gems carry 1 to 5 and can be told apart by more
        // than their colour.
        for (int k = 0; k < 5; k++) Gem(s, L.RarityIcons + k, RarityColours[k], k + 1);
        Ring(s, L.RarityGlow, Palette.Gold);
        for (int n = 0; n < 6; n++) Plate(s, n, Palette.Night, Palette.Royal);
        for (int n = 6; n <= 10; n++) Badge(s, n, Palette.Royal, Symbols["star"], Palette.Gold);
        Plate(s, L.ButtonPlate, Palette.Royal, Palette.Sky);
        Coin(s, L.GoldCoin);
        Satchel(s, L.ItemBag);
        Badge(s, 620, Palette.Crimson, Symbols["bang"], Palette.White);
        Dot(s, 621, Palette.Gold);
        // Eight dots in alternating colours: even pattern numbers are silver, odd ones ice.
        for (int n = 622; n <= 629; n++) Dot(s, n, n % 2 == 0 ? Palette.Silver : Palette.Ice);
        return s;
    }

    // ---- digits ----

    /// <summary>The glyphs of a digit set by index: 0-9, blank, +, -, time separator, power sign, 15-20 blank, 21 decimal point.</summary>
    private static string[]? Glyph(int index) => index switch
    {
        >= 0 and <= 9 => DigitSheet.Figures[index],
        11 => DigitSheet.Figures[10],
        12 => DigitSheet.Figures[11],
        13 => DigitSheet.Figures[12],
        14 => [".....", ".....", "#...#", ".#.#.", "..#..", ".#.#.", "#...#"],
        21 => [".....", ".....", ".....", ".....", ".....", ".##..", ".##.."],
        _ => null,
    };

    /// <summary>
    /// Paints the first count glyphs on consecutive patterns from first on. The index within the
    /// set picks the glyph, so a shorter set simply lacks the later signs: the decimal point at 21
    /// appears only if count is at least 22.
    /// </summary>
    private static void DigitSet(PixelCanvas s, int first, int count, int scale, Rgba fill)
    {
        for (int i = 0; i < count; i++)
        {
            var rows = Glyph(i);
            // A blank keeps its place in the numbering but paints nothing, so the glyphs after it
            // stay on their own patterns.
            if (rows == null) continue;
            var (x, y, w, h) = Rect(first + i);
            // The 5 x 7 figure sits at (2, 2) in a 9 x 11 cell, which leaves two free pixels on
            // each side for the ink outline. Its top three rows are blended halfway to white. At
            // scale 2 the cell covers 18 x 22 pixels, and it is centred in the pattern.
            var cell = new PixelCanvas(9, 11);
            for (int j = 0; j < 7; j++)
                for (int k = 0; k < 5; k++)
                    if (rows[j][k] == '#') cell.Set(2 + k, 2 + j, j < 3 ? Rgba.Lerp(fill, Palette.White, 0.5f) : fill);
            cell.Outline(0, 0, 9, 11, Palette.Ink);
            s.Blit(cell, 0, 0, 9, 11, x + (w - 9 * scale) / 2, y + (h - 11 * scale) / 2, scale);
        }
    }

    // ---- badges: a round coloured plate with a white symbol of 7 x 7 ----

    internal static readonly Dictionary<string, string[]> Symbols = new()
    {
        ["drop"] = ["...#...", "..###..", ".#####.", ".#####.", "#######", ".#####.", "..###.."],
        ["bolt"] = ["....##.", "...##..", "..##...", ".#####.", "...##..", "..##...", ".##...."],
        ["zz"] = ["####...", "..#....", ".#.....", "####...", "...####", ".....#.", "...####"],
        ["eye"] = ["......#", "..###..", ".#.#.#.", "#.#.#.#", ".#.#.#.", "..###..", "#......"],
        ["shield"] = ["#######", "#.....#", "#..#..#", "#.###.#", ".#.#.#.", "..#.#..", "...#..."],
        ["swords"] = ["#.....#", ".#...#.", "..#.#..", "...#...", "..#.#..", "##...##", "#.....#"],
        ["target"] = ["..###..", ".#...#.", "#..#..#", "#.###.#", "#..#..#", ".#...#.", "..###.."],
        ["diamond"] = ["...#...", "..#.#..", ".#.#.#.", "#.###.#", ".#.#.#.", "..#.#..", "...#..."],
        ["star"] = ["...#...", "...#...", "#######", ".#####.", "..###..", ".##.##.", "##...##"],
        ["up"] = ["...#...", "..###..", ".#####.", "#######", "..###..", "..###..", "..###.."],
        ["down"] = ["..###..", "..###..", "..###..", "#######", ".#####.", "..###..", "...#..."],
        ["glass"] = ["#######", ".#...#.", "..#.#..", "...#...", "..#.#..", ".#.#.#.", "#######"],
        ["cross"] = ["..###..", "..###..", "#######", "#######", "#######", "..###..", "..###.."],
        ["bang"] = ["..##...", "..##...", "..##...", "..##...", "..##...", ".......", "..##..."],
        ["mirror"] = ["#######", "#....##", "#...#.#", "#..#..#", "#.#...#", "##....#", "#######"],
        ["heart"] = [".##.##.", "#######", "#######", "#######", ".#####.", "..###..", "...#..."],
        ["check"] = [".......", "......#", ".....##", "#...##.", "##.##..", ".###...", "..#...."],
        ["person"] = ["..###..", "..###..", "...#...", "#######", "..###..", ".##.##.", ".#...#."],
        ["sword"] = ["......#", ".....#.", "....#..", "#..#...", ".##....", ".##....", "#..#..."],
        ["book"] = ["###.###", "#.#.#.#", "#.#.#.#", "#.#.#.#", "#.#.#.#", "###.###", "...#..."],
        ["boot"] = ["..###..", "..###..", "..###..", "..###..", "..####.", "..#####", "..#####"],
        ["ring"] = ["..#.#..", "...#...", ".#####.", "#.....#", "#.....#", "#.....#", ".#####."],
        ["key"] = [".###...", "#...#..", "#...#..", ".###...", "..#....", "..##...", "..##..."],
        ["bottle"] = ["..###..", "...#...", "..###..", ".#####.", ".#####.", ".#####.", "..###.."],
        ["leaf"] = ["....###", "..#####", ".######", ".#####.", ".####..", ".#.....", "#......"],
        ["flame"] = ["...#...", "..##...", "..###..", ".####..", ".#####.", "#######", ".#####."],
        ["wave"] = [".......", ".##..##", "#..##..", ".......", ".##..##", "#..##..", "......."],
        ["swirl"] = ["..####.", ".#.....", "#..###.", "#.#..#.", "#..##..", ".#.....", "..####."],
        ["rock"] = [".......", "...##..", "..####.", ".######", "#######", "#######", "......."],
        ["sun"] = ["#..#..#", ".#.#.#.", "..###..", "#######", "..###..", ".#.#.#.", "#..#..#"],
        ["moon"] = ["..###..", ".###...", "###....", "###....", "###....", ".###...", "..###.."],
        ["blank"] = [".......", ".......", ".......", ".......", ".......", ".......", "......."],
    };

    /// <summary>
    /// Indexed by condition number, in step with the patterns from L.Conditions on, so reordering
    /// entries swaps icons. Static fields are initialised in textual order, so this table and the
    /// tab tables must stay below Symbols; above it they would read a null dictionary.
    /// </summary>
    internal static readonly (Rgba Fill, string[] Symbol)[] ConditionLooks =
    [
        (Palette.Grass, Symbols["drop"]), (Palette.Plum, Symbols["drop"]), (Palette.Gold, Symbols["bolt"]), (Palette.Night, Symbols["zz"]),
        (Palette.Steel, Symbols["eye"]), (Palette.Royal, Symbols["shield"]), (Palette.Ember, Symbols["swords"]), (Palette.Crimson, Symbols["target"]),
        (Palette.Sky, Symbols["diamond"]), (Palette.Gold, Symbols["star"]), (Palette.Crimson, Symbols["up"]), (Palette.Slate, Symbols["glass"]),
        (Palette.Leaf, Symbols["cross"]), (Palette.Ember, Symbols["bang"]), (Palette.Pine, Symbols["down"]), (Palette.Ice, Symbols["mirror"]),
        (Palette.Grass, Symbols["heart"]), (Palette.Silver, Symbols["check"]), (Palette.Wood, Symbols["person"]), (Palette.Night, Symbols["star"]),
    ];

    /// <summary>
    /// Three entries share the bottle and differ only in their fill, so those colours must stay
    /// distinct.
    /// </summary>
    private static readonly (Rgba Fill, string[] Symbol)[] ItemTabLooks =
    [
        (Palette.Grass, Symbols["bottle"]), (Palette.Slate, Symbols["sword"]), (Palette.Royal, Symbols["shield"]), (Palette.Plum, Symbols["ring"]),
        (Palette.Wood, Symbols["key"]), (Palette.Crimson, Symbols["bottle"]), (Palette.Sky, Symbols["bottle"]), (Palette.Pine, Symbols["leaf"]),
        (Palette.Gold, Symbols["star"]),
    ];

    /// <summary>Skill tab icons by the skill icon index: unique, fire, water, earth, wind, light, dark, special.</summary>
    private static readonly (Rgba Fill, string[] Symbol)[] SkillTabLooks =
    [
        (Palette.Slate, Symbols["star"]), (Palette.Crimson, Symbols["flame"]), (Palette.Royal, Symbols["wave"]), (Palette.Wood, Symbols["rock"]),
        (Palette.Grass, Symbols["swirl"]), (Palette.Gold, Symbols["sun"]), (Palette.Plum, Symbols["moon"]), (Palette.Ember, Symbols["diamond"]),
    ];

    /// <summary>
    /// Needs five entries, the fixed count of the gem loop in Paint.
    /// </summary>
    private static readonly Rgba[] RarityColours = [Palette.Silver, Palette.Leaf, Palette.Sky, Palette.Plum, Palette.Gold];

    /// <summary>A round plate filling the pattern (16 x 16 pixel art scaled up) with a symbol in its middle.</summary>
    private static void Badge(PixelCanvas s, int n, Rgba fill, string[] symbol, Rgba ink)
    {
        var (x, y, w, h) = Rect(n);
        var cell = BadgeCell(fill, symbol, ink);
        // Only whole scales are used, to keep the pixels square. A 40 x 36 pattern gives 36 / 16 =
        // 2, so a 32 x 32 badge with margins of 4 and 2. Below 16 pixels the scale stays 1 and the
        // badge cell is larger than its pattern.
        int scale = Math.Max(1, Math.Min(w, h) / 16);
        s.Blit(cell, 0, 0, 16, 16, x + (w - 16 * scale) / 2, y + (h - 16 * scale) / 2, scale);
    }

    /// <summary>The 16 x 16 round plate of a badge: a lit top, a darker rim, an ink outline and the 7 x 7 symbol.</summary>
    internal static PixelCanvas BadgeCell(Rgba fill, string[] symbol, Rgba ink)
    {
        var cell = new PixelCanvas(16, 16);
        for (int j = 0; j < 16; j++)
            for (int i = 0; i < 16; i++)
            {
                // Distances are doubled because the centre lies between pixels 7 and 8; this keeps
                // the test in whole numbers and the disc symmetrical. Column 1 gives dx = -13, and
                // 169 plus at least 1 exceeds 13 * 13, so the disc covers columns 2 to 13 and
                // leaves a margin for the outline. Column 2 gives at least 122, above 11 * 11, and
                // so belongs to the darker rim.
                int dx = 2 * i - 15, dy = 2 * j - 15;
                int d = dx * dx + dy * dy;
                if (d <= 13 * 13) cell.Set(i, j, d <= 11 * 11 ? (j < 6 ? Rgba.Lerp(fill, Palette.White, 0.25f) : fill) : fill.Scale(0.7f));
            }
        cell.Outline(0, 0, 16, 16, Palette.Ink);
        // The symbol covers pixels 4 to 10 both ways. Its farthest corner, (4, 4), has d = 98, so
        // it lies wholly on the face and never touches the rim.
        for (int j = 0; j < 7; j++)
            for (int i = 0; i < 7; i++)
                if (symbol[j][i] == '#') cell.Set(4 + i, 4 + j, ink);
        return cell;
    }

    /// <summary>The badge of parameter k (0-10) by its fill and symbol; null for the one left empty (1).</summary>
    internal static (Rgba Fill, string[] Symbol)? ParameterLook(int k)
    {
        // Both arrays are indexed by k; the entry for 1 is only a placeholder that keeps the later
        // ones in line. The names at 9 and 10 are not looked up, since those two take the double
        // arrow.
        string[] names = ["blank", "blank", "up", "down", "sword", "shield", "book", "boot", "star", "up", "down"];
        Rgba[] fills = [Palette.Slate, Palette.Slate, Palette.Grass, Palette.Crimson, Palette.Ember, Palette.Royal, Palette.Plum, Palette.Sky,
            Palette.Gold, Palette.Leaf, Palette.Ember];
        // The cast to uint covers both ends in one test: -1 becomes a huge number and is rejected
        // like 11.
        if (k == 1 || (uint)k >= (uint)names.Length) return null;
        return (fills[k], k is 9 or 10 ? Double(k == 9) : Symbols[names[k]]);
    }

    private static void Parameters(PixelCanvas s)
    {
        for (int k = 0; k < L.ParameterCount; k++)
            if (ParameterLook(k) is { } look) Badge(s, L.Parameters + k, look.Fill, look.Symbol, Palette.White);
        // The cross is two diagonal strokes, each four pixels tall, the second being the first
        // mirrored left to right. Rows are counted from the column index, so the pattern has to be
        // about square: at width 36 the strokes run over columns 4 to 31 and rows 2 to 32.
        var (x, y, w, h) = Rect(L.ResistCross);
        for (int t = 0; t < 4; t++)
            for (int i = 4; i < w - 4; i++)
            {
                s.Set(x + i, y + i + t - 2, Palette.Crimson);
                s.Set(x + w - 1 - i, y + i + t - 2, Palette.Crimson);
            }
        s.Outline(x, y, w, h, Palette.Ink);
    }

    /// <summary>A double arrow: the arrow's head twice.</summary>
    private static string[] Double(bool up) => up
        ? ["...#...", "..###..", ".#####.", "...#...", "..###..", ".#####.", "#######"]
        : ["#######", ".#####.", "..###..", "...#...", ".#####.", "..###..", "...#..."];

    // ---- gauges, arrows, frames, gems, plates ----

    private static void Gauges(PixelCanvas s)
    {
        // Three nested rectangles, each one pixel further in, leave an ink rim, a steel line and
        // the dark trough.
        var (x, y, w, h) = Rect(L.GaugeFrame);
        s.FillRect(x, y, w, h, Palette.Ink);
        s.FillRect(x + 1, y + 1, w - 2, h - 2, Palette.Steel);
        s.FillRect(x + 2, y + 2, w - 4, h - 4, Rgba.Hex(0x10121C));
        Rgba[] fills = [Palette.Leaf, Palette.Sky, Palette.Gold];
        for (int k = 0; k < 3; k++)
        {
            // Each filling has the same colours along its full width and no end caps or outline.
            // With a height of 12 the top 4 rows are light and the bottom 2 dark.
            var (fx, fy, fw, fh) = Rect(L.GaugeHp + k);
            s.FillRect(fx, fy, fw, fh, fills[k]);
            s.FillRect(fx, fy, fw, fh / 3, Rgba.Lerp(fills[k], Palette.White, 0.5f));
            s.FillRect(fx, fy + fh - 2, fw, 2, fills[k].Scale(0.7f));
        }
    }

    private static void Arrows(PixelCanvas s)
    {
        for (int k = 0; k < 4; k++)
        {
            var (x, y, w, h) = Rect(L.ArrowUp + k);
            for (int j = 0; j < 8; j++)
                for (int i = -j; i <= j; i++)
                {
                    // The head is built once, pointing up: a runs across it around 12, b runs from
                    // 8 at the tip to 15 at the base. The switch then mirrors or transposes it,
                    // giving up, down, left and right for k = 0 to 3. In a 24-pixel cell the down
                    // arrow has its tip at row 23 - 8 = 15 and its base at row 8.
                    int a = 12 + i, b = 4 + j + 4;
                    var (px, py) = k switch { 0 => (a, b), 1 => (a, h - 1 - b), 2 => (b, a), _ => (w - 1 - b, a) };
                    s.Set(x + px, y + py, j < 3 ? Palette.White : Palette.Silver);
                }
            s.Outline(x, y, w, h, Palette.Ink);
        }
    }

    private static void Frames(PixelCanvas s)
    {
        var (x, y, w, h) = Rect(L.CursorFrame);
        // Each pass moves in by t and shrinks by 2 * t, giving a three-pixel border of ember,
        // gold, ember. The inside is left unpainted.
        for (int t = 0; t < 3; t++) Box(s, x + t, y + t, w - 2 * t, h - 2 * t, t == 1 ? Palette.Gold : Palette.Ember);
        (x, y, w, h) = Rect(L.SelectFrame);
        Box(s, x, y, w, h, Palette.Ink);
        Box(s, x + 1, y + 1, w - 2, h - 2, Palette.White);
    }

    /// <summary>
    /// Draws a one-pixel border that lies inside the w x h rectangle, so borders can be nested by
    /// insetting their arguments.
    /// </summary>
    private static void Box(PixelCanvas s, int x, int y, int w, int h, Rgba c)
    {
        s.FillRect(x, y, w, 1, c);
        s.FillRect(x, y + h - 1, w, 1, c);
        s.FillRect(x, y, 1, h, c);
        s.FillRect(x + w - 1, y, 1, h, c);
    }

    private static void Gem(PixelCanvas s, int n, Rgba c, int stars)
    {
        var (x, y, w, h) = Rect(n);
        // The diamond reaches 14 pixels from its centre, which is raised by 4 to leave room for
        // the pips. With a height of 36 it fills rows 0 to 28 and the pips rows 31 to 34; a lower
        // pattern would push its tip above the rectangle.
        int cx = x + w / 2, cy = y + h / 2 - 4;
        for (int j = -14; j <= 14; j++)
            for (int i = -14 + Math.Abs(j); i <= 14 - Math.Abs(j); i++)
                s.Set(cx + i, cy + j, j < 0 ? Rgba.Lerp(c, Palette.White, 0.35f) : c.Scale(i < 0 ? 1f : 0.8f));
        s.Outline(x, y, w, h, Palette.Ink);
        // Pips are 4 wide at a pitch of 6, and the row starts 3 pixels left of the middle per pip:
        // three pips start at -9, -3 and +3. They are drawn after the outline and so get no ink
        // edge.
        for (int k = 0; k < stars; k++) s.FillRect(x + w / 2 - stars * 3 + k * 6, y + h - 5, 4, 4, Palette.Gold);
    }

    private static void Ring(PixelCanvas s, int n, Rgba c)
    {
        var (x, y, w, h) = Rect(n);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                // Doubled distances again, so the limits are diameters: at width 40 the band runs
                // from radius 15 to 19, opaque beyond 17 and translucent inside. The limits use
                // the width alone, so a round glow that fits needs a square pattern.
                int dx = 2 * i - (w - 1), dy = 2 * j - (h - 1), d = dx * dx + dy * dy;
                if (d <= (w - 2) * (w - 2) && d >= (w - 10) * (w - 10)) s.Set(x + i, y + j, c with { A = (byte)(d > (w - 6) * (w - 6) ? 255 : 160) });
            }
    }

    private static void Plate(PixelCanvas s, int n, Rgba fill, Rgba edge)
    {
        var (x, y, w, h) = Rect(n);
        // Two overlapping rectangles leave the four corner pixels unpainted, which rounds the
        // plate. The insets that follow leave two pixels of ink and one of edge colour around the
        // fill.
        s.FillRect(x + 1, y, w - 2, h, Palette.Ink);
        s.FillRect(x, y + 1, w, h - 2, Palette.Ink);
        s.FillRect(x + 2, y + 2, w - 4, h - 4, edge);
        s.FillRect(x + 3, y + 3, w - 6, h - 6, fill);
        s.FillRect(x + 3, y + 3, w - 6, 2, Rgba.Lerp(fill, Palette.White, 0.3f));
    }

    /// <summary>The gold coin: an ink rim, a darker edge, the gold face with a lit arc at its upper left and a stamped bar.</summary>
    private static void Coin(PixelCanvas s, int n)
    {
        var (x, y, w, h) = Rect(n);
        var edge = Palette.Gold.Scale(0.72f);
        // Centre and radius come from the width and serve both axes, so the pattern should be
        // square. At width 36 the centre is 17.5 and the radius 17: ink beyond 15.8, the darker
        // edge beyond 14, gold within.
        float c = (w - 1) / 2f, r = w / 2f - 1;
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                float dx = i - c, dy = j - c, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > r) continue;
                var col = d > r - 1.2f ? Palette.Ink : d > r - 3f ? edge : Palette.Gold;
                // Only face pixels are lit: at width 36 this is the band between distances 10.5
                // and 14, on the upper-left side.
                if (col == Palette.Gold && dx + dy < -4 && d > r - 6.5f) col = Rgba.Lerp(Palette.Gold, Palette.White, 0.55f);
                s.Set(x + i, y + j, col);
            }
        s.FillRect(x + w / 2 - 1, y + h / 2 - 5, 3, 10, edge);
        // Recolours the left column of the bar just drawn, which makes the stamp look sunken.
        s.FillRect(x + w / 2 - 1, y + h / 2 - 5, 1, 10, Palette.Ember.Scale(0.8f));
    }

    /// <summary>The item lists' satchel: a handle, the body in wood with a darker flap, a gold clasp, outlined in ink.</summary>
    private static void Satchel(PixelCanvas s, int n)
    {
        var (x, y, w, h) = Rect(n);
        // The figure uses fixed coordinates and does not scale: it covers columns 4 to 31 and rows
        // 5 to 31, centred across a 36-pixel cell. A smaller pattern would cut it off.
        var v = new PixelCanvas(w, h);
        for (int t = 0; t < 3; t++)
        {
            v.FillRect(10, 5 + t, 16, 1, Palette.Bark);
            // Each post starts one row lower and is one row shorter, so all of them end at row 13,
            // where the body painted next covers their feet.
            v.FillRect(9 - t / 2, 6 + t, 2, 8 - t, Palette.Bark);
            v.FillRect(25 + t / 2, 6 + t, 2, 8 - t, Palette.Bark);
        }
        v.FillRect(5, 13, 26, 19, Palette.Wood);
        // One column wider on each side but two rows shorter at top and bottom than the rectangle
        // before, which rounds the body's corners.
        v.FillRect(4, 15, 28, 15, Palette.Wood);
        v.FillRect(6, 27, 24, 4, Palette.Wood.Scale(0.8f));
        v.FillRect(5, 13, 26, 8, Palette.Bark);
        v.FillRect(6, 14, 24, 2, Rgba.Lerp(Palette.Bark, Palette.Wood, 0.6f));
        // The clasp comes after the flap because it overlaps the flap's lower edge: the flap ends
        // at row 20, the clasp at row 23.
        v.FillRect(15, 18, 6, 6, Palette.Gold);
        v.FillRect(16, 19, 4, 2, Rgba.Lerp(Palette.Gold, Palette.White, 0.5f));
        v.FillRect(17, 21, 2, 2, Palette.Ink);
        v.Outline(0, 0, w, h, Palette.Ink);
        s.Blit(v, 0, 0, w, h, x, y);
    }

    private static void Dot(PixelCanvas s, int n, Rgba c)
    {
        var (x, y, w, h) = Rect(n);
        // A filled square, inset by one pixel to leave room for the outline inside the pattern.
        s.FillRect(x + 1, y + 1, w - 2, h - 2, c);
        s.Outline(x, y, w, h, Palette.Ink);
    }

    /// <summary>A spare cell: a faint framed square (overdrawn by the cells that use the place).</summary>
    private static void Spare(PixelCanvas s, int n)
    {
        if (!L.IsSpare(n)) return;
        var (x, y, w, h) = Rect(n);
        Box(s, x, y, w, h, Palette.Steel);
    }
}
