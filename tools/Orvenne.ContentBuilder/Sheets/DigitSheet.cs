using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The number sheet "set_020": digit sets (0-9, plus, minus) drawn as outlined 5 x 7 pixel figures at
/// double size, so that the usual half-size drawing shows them pixel-exact; white sets take their
/// colour from the tint, the coloured sets carry their own. Also the time separator.
/// </summary>
public static class DigitSheet
{
    public const int FirstPattern = 1059;

    /// <summary>The battle speed icons (the sheet's own patterns 173 to 175).</summary>
    public const int SpeedIcons = FirstPattern + 173;

    internal static readonly string[][] Figures =
    [
        [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        [".###.", "#...#", "....#", "..##.", "....#", "#...#", ".###."],
        ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ["..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###."],
        ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        [".###.", "#...#", "#...#", ".####", "....#", "...#.", ".##.."],
        [".....", "..#..", "..#..", "#####", "..#..", "..#..", "....."],
        [".....", ".....", ".....", "#####", ".....", ".....", "....."],
        [".....", "..#..", "..#..", ".....", "..#..", "..#..", "....."],
        ["....#", "....#", "...#.", "..#..", ".#...", "#....", "#...."],
    ];

    private const int Plus = 10, Minus = 11, Colon = 12, Slash = 13;

    /// <summary>The slashes of the older menus' figure boxes (experience, owned of most) and the experience mark.</summary>
    public const int ExpSlash = 1082, HaveSlash = 1191, ExpMark = 1353;

    /// <summary>The older skill menu's marks: rebound signs, unit and dash, rank mark, recovery unit, the Individual tab's name.</summary>
    public const int SkillPlus = 1218, SkillMinus = 1219, SkillWaitUnit = 1372, SkillDash = 1367, SkillRankMark = 1198, RecoveryUnit = 1192, SkillOwnName = 1195;

    /// <summary>The caption picture under the older item menu's discard button.</summary>
    public const int DiscardCaption = 1364;

    private static readonly string[] DiscardCross = ["#...#", "##.##", ".###.", "..#..", ".###.", "##.##", "#...#"];

    /// <summary>The separator of the menu digit set (1155 on), between its minus and the next set.</summary>
    public const int MenuTimeColon = 1165;

    /// <summary>(first digit pattern, plus pattern, minus pattern, fill colour) of each digit set.</summary>
    private static readonly (int Digit0, int Plus, int Minus, Rgba Fill)[] Sets =
    [
        (1059, -1, -1, Palette.White),
        (1069, 1079, 1080, Palette.White),
        (1084, 1094, 1095, Rgba.Hex(0xBDEBFF)),
        (1099, 1109, 1110, Rgba.Hex(0xFFC4C4)),
        (1114, 1124, 1124, Rgba.Hex(0xC4FFC4)),
        (1129, 1140, 1141, Rgba.Hex(0xBDEBFF)),
        (1142, 1153, 1154, Rgba.Hex(0xFFC4C4)),
        (1155, 1166, 1167, Palette.White),
        (1168, 1179, 1179, Rgba.Hex(0xC4FFC4)),
        (1181, 1204, 1204, Palette.White),
        (1373, -1, -1, Palette.White),
    ];

    /// <summary>The picture the game loads: the painted layout's rows from <see cref="DigitSheetLayout.FirstRow"/> on.</summary>
    public static PixelCanvas Picture(PixelCanvas layout)
    {
        var band = new PixelCanvas(DigitSheetLayout.Width, DigitSheetLayout.Height);
        band.Blit(layout, 0, DigitSheetLayout.FirstRow, DigitSheetLayout.Width, DigitSheetLayout.Height, 0, 0);
        return band;
    }

    /// <summary>The whole layout painted (1,024 x 512, in the pattern table's coordinates).</summary>
    public static PixelCanvas Paint()
    {
        short[] p = SystemPatterns.sys04_ptn;
        var s = new PixelCanvas(DigitSheetLayout.Width, DigitSheetLayout.LayoutHeight);
        foreach (var (d0, plus, minus, fill) in Sets)
        {
            for (int d = 0; d < 10; d++) Figure(s, p, d0 + d, d, fill);
            if (plus >= 0) Figure(s, p, plus, Plus, fill);
            if (minus >= 0 && minus != plus) Figure(s, p, minus, Minus, fill);
        }
        Figure(s, p, 1366, Colon, Palette.White);
        // The menu digit set's time separator (the play time of the menus' money and time line).
        Figure(s, p, MenuTimeColon, Colon, Palette.White);
        Figure(s, p, ExpSlash, Slash, Palette.White);
        Figure(s, p, HaveSlash, Slash, Palette.White);
        Label(s, p, ExpMark, "EX", Palette.Gold);
        // The status windows' row labels.
        Label(s, p, 1343, "HP", Rgba.Hex(0xC4FFC4));
        Label(s, p, 1344, "MP", Rgba.Hex(0xBDEBFF));
        Label(s, p, 1345, "SP", Palette.Gold);
        // The equipment panel's nine figures: maximum HP and MP, ATK, DEF, STR, VIT, INT, MVIT, SPD.
        foreach (var (ptn, text) in EquipLabels) Label(s, p, ptn, text, Palette.White);
        foreach (var (ptn, text) in TopMenuNames) Label(s, p, ptn, text, Palette.White);
        foreach (var (ptn, text) in ShopLabels) Label(s, p, ptn, text, Palette.White);
        // The older top menu panel's level mark.
        Label(s, p, 1346, "LV", Palette.Gold);
        // The older skill menu's figures: the rebound's signs, unit mark and dash, the rank mark, the wait
        // unit of the recovery figure, the Individual tab's name mark.
        Figure(s, p, SkillPlus, Plus, Palette.White);
        Figure(s, p, SkillMinus, Minus, Palette.White);
        Figure(s, p, SkillDash, Minus, Palette.White);
        Label(s, p, SkillWaitUnit, "WT", Palette.Gold);
        Label(s, p, RecoveryUnit, "WT", Palette.Gold);
        Label(s, p, SkillRankMark, "LV", Palette.Gold);
        Label(s, p, SkillOwnName, "ID", Palette.Gold);
        // The older item lists' count sign before an owned count (two sizes).
        Label(s, p, 1193, "X", Palette.White);
        Label(s, p, 1194, "X", Palette.White);
        // The older item menu's discard button caption: a red cross under the bin, the same in both languages.
        Mark(s, p, DiscardCaption, DiscardCross, Palette.Crimson);
        // The battle speed icons: one, two and three chevrons for speeds 1 to 3.
        for (int n = 1; n <= 3; n++) Chevrons(s, p, SpeedIcons + n - 1, n, Palette.Gold);
        return s;
    }

    // Two letters of 3 x 5 pixels, outlined like the digits.
    private static readonly Dictionary<char, string[]> Letters = new()
    {
        ['H'] = ["#.#", "#.#", "###", "#.#", "#.#"],
        ['P'] = ["##.", "#.#", "##.", "#..", "#.."],
        ['M'] = ["#.#", "###", "###", "#.#", "#.#"],
        ['S'] = [".##", "#..", ".#.", "..#", "##."],
        ['E'] = ["###", "#..", "##.", "#..", "###"],
        ['X'] = ["#.#", "#.#", ".#.", "#.#", "#.#"],
        ['W'] = ["#.#", "#.#", "#.#", "###", "#.#"],
        ['T'] = ["###", ".#.", ".#.", ".#.", ".#."],
        ['L'] = ["#..", "#..", "#..", "#..", "###"],
        ['V'] = ["#.#", "#.#", "#.#", "#.#", ".#."],
        ['I'] = ["###", ".#.", ".#.", ".#.", "###"],
        ['D'] = ["##.", "#.#", "#.#", "#.#", "##."],
        ['A'] = [".#.", "#.#", "###", "#.#", "#.#"],
        ['F'] = ["###", "#..", "##.", "#..", "#.."],
        ['N'] = ["##.", "#.#", "#.#", "#.#", "#.#"],
        ['Y'] = ["#.#", "#.#", ".#.", ".#.", ".#."],
        ['R'] = ["##.", "#.#", "##.", "#.#", "#.#"],
        ['Q'] = [".#.", "#.#", "#.#", "##.", ".##"],
        ['U'] = ["#.#", "#.#", "#.#", "#.#", "###"],
        ['O'] = [".#.", "#.#", "#.#", "#.#", ".#."],
    };

    /// <summary>The older top menu's tab names (two letters, the same in both languages): the main column, then its two sub-columns.</summary>
    public static readonly (int Ptn, string Text)[] TopMenuNames =
    [
        (1285, "SY"), (1287, "PT"), (1242, "AR"), (1284, "SH"), (1295, "QU"), (1289, "IT"),
        (1299, "SV"), (1300, "LD"), (1256, "OP"), (1257, "HL"), (1254, "IN"), (1255, "WP"),
        (1260, "FO"), (1259, "TA"),
    ];

    /// <summary>
    /// The older shop's captions: the tab names (goods, weapons, armour, rings, valuables), the premium menu's
    /// soft button, select all and clear all, and the three styles the party panel compares.
    /// </summary>
    public static readonly (int Ptn, string Text)[] ShopLabels =
    [
        (1290, "IT"), (1291, "WP"), (1292, "AR"), (1293, "RI"), (1294, "VL"), (1196, "TO"), (1274, "AL"), (1275, "NO"),
        (1368, "MN"), (1369, "SA"), (1370, "SE"),
    ];

    public static readonly (int Ptn, string Text)[] EquipLabels =
    [
        (1331, "HP"), (1332, "MP"), (1334, "AT"), (1335, "DF"), (1336, "ST"), (1337, "VT"), (1339, "IN"), (1240, "MV"), (1340, "SP"),
    ];

    private static void Label(PixelCanvas s, short[] p, int ptn, string text, Rgba fill)
    {
        int k = ptn - FirstPattern;
        if (k < 0 || k * 4 + 3 >= p.Length) return;
        int x0 = p[k * 4], y0 = p[k * 4 + 1], w = p[k * 4 + 2], h = p[k * 4 + 3];
        var cell = new PixelCanvas(9, 11);
        for (int n = 0; n < text.Length && n < 2; n++)
        {
            string[] rows = Letters[text[n]];
            for (int j = 0; j < 5; j++)
                for (int i = 0; i < 3; i++)
                    if (rows[j][i] == '#') cell.Set(1 + 4 * n + i, 3 + j, fill);
        }
        cell.Outline(0, 0, 9, 11, Palette.Ink);
        int ox = x0 + (w - 18) / 2, oy = y0 + (h - 22) / 2;
        s.Blit(cell, 0, 0, 9, 11, ox, oy, 2);
    }

    // A 5 x 7 picture in one colour, outlined like the digits and centred in its cell.
    private static void Mark(PixelCanvas s, short[] p, int ptn, string[] rows, Rgba fill)
    {
        int k = ptn - FirstPattern;
        if (k < 0 || k * 4 + 3 >= p.Length) return;
        int x0 = p[k * 4], y0 = p[k * 4 + 1], w = p[k * 4 + 2], h = p[k * 4 + 3];
        var cell = new PixelCanvas(9, 11);
        for (int j = 0; j < 7; j++)
            for (int i = 0; i < 5; i++)
                if (rows[j][i] == '#') cell.Set(2 + i, 2 + j, fill);
        cell.Outline(0, 0, 9, 11, Palette.Ink);
        s.Blit(cell, 0, 0, 9, 11, x0 + (w - 18) / 2, y0 + (h - 22) / 2, 2);
    }

    private static void Chevrons(PixelCanvas s, short[] p, int ptn, int count, Rgba fill)
    {
        int k = ptn - FirstPattern;
        if (k < 0 || k * 4 + 3 >= p.Length) return;
        int x0 = p[k * 4], y0 = p[k * 4 + 1], w = p[k * 4 + 2], h = p[k * 4 + 3];
        var cell = new PixelCanvas(9, 11);
        int stride = count == 3 ? 2 : 3, left = (9 - (stride * (count - 1) + 3)) / 2;
        for (int c = 0; c < count; c++)
            for (int j = 0; j < 5; j++)
                cell.Set(left + stride * c + (j < 3 ? j : 4 - j), 3 + j, j == 2 ? Rgba.Lerp(fill, Palette.White, 0.5f) : fill);
        cell.Outline(0, 0, 9, 11, Palette.Ink);
        int ox = x0 + (w - 18) / 2, oy = y0 + (h - 22) / 2;
        s.Blit(cell, 0, 0, 9, 11, ox, oy, 2);
    }

    private static void Figure(PixelCanvas s, short[] p, int ptn, int figure, Rgba fill)
    {
        int k = ptn - FirstPattern;
        if (k < 0 || k * 4 + 3 >= p.Length) return;
        int x0 = p[k * 4], y0 = p[k * 4 + 1], w = p[k * 4 + 2], h = p[k * 4 + 3];
        var cell = new PixelCanvas(9, 11);
        var rows = Figures[figure];
        for (int j = 0; j < 7; j++)
            for (int i = 0; i < 5; i++)
                if (rows[j][i] == '#')
                {
                    // A lighter top half and the fill below: a small bevel in the figure.
                    cell.Set(2 + i, 2 + j, j < 3 ? Rgba.Lerp(fill, Palette.White, 0.5f) : fill);
                }
        cell.Outline(0, 0, 9, 11, Palette.Ink);
        OutlineDiagonals(cell, Palette.Ink);
        int ox = x0 + (w - 18) / 2, oy = y0 + (h - 22) / 2;
        s.Blit(cell, 0, 0, 9, 11, ox, oy, 2);
    }

    private static void OutlineDiagonals(PixelCanvas c, Rgba ink)
    {
        var marks = new List<(int, int)>();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                if (c.Get(x, y).A != 0) continue;
                for (int dy = -1; dy <= 1; dy += 2)
                    for (int dx = -1; dx <= 1; dx += 2)
                    {
                        var n = c.Get(x + dx, y + dy);
                        if (n.A != 0 && n != ink) marks.Add((x, y));
                    }
            }
        foreach (var (x, y) in marks) c.Set(x, y, ink);
    }
}
