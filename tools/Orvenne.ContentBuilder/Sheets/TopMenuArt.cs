using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The older top menu's pictures on the system sheet: the main column's tab icons (system, party, shop,
/// quest; the arena and item tabs reuse the fishing mark and the flask), the system sub-column's load,
/// options, monster book and information icons (save and help reuse the field's save button and the question mark), the unfolding arrows (plain and lit), the party panel's four
/// corners, status base and magnifier, the equipment menu's two style icons (front and back row) and the
/// money line's guild-point and drop-boost icons, and the four faces of the party's remark balloon (469 to 472,
/// one speaker each: the lead, the polite one, the quiet one and the lively one), cut from those members'
/// portraits (<see cref="RemarkSpeakers"/>; the second game's sheet "og2_set_011" shows its own party), or a
/// plain sketch of a face when no portraits are given.
/// </summary>
public static class TopMenuArt
{
    public const int System = 121, Party = 136, Shop = 120, Quest = 116, Load = 123, Options = 124, Book = 127, Info = 128;
    public const int Arrow = 553, ArrowLit = 554, Corner = 611, StatusBase = 275, Magnifier = 601, StyleBack = 502, StyleFront = 503;
    public const int GuildPoints = 98, DropBoost = 101;

    /// <summary>The remark balloon's speaker faces, in the order the remarks name them.</summary>
    public static readonly int[] WordFaces = [469, 470, 471, 472];

    /// <summary>
    /// Who speaks with each remark face, as a member of each game's cast (the portrait's place): the lead,
    /// the polite one (who later speaks by thought), the quiet one and the lively one. First game: Ash,
    /// Shion, 1417, Eclair; second game: Leon, Myu, Enah, Milly (the story outlines' face lists).
    /// </summary>
    public static readonly int[][] RemarkSpeakers = [[0, 3, 4, 1], [0, 4, 2, 1]];

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['t'] = Palette.Slate, ['r'] = Palette.Crimson,
        ['e'] = Palette.Ember, ['g'] = Palette.Gold, ['b'] = Palette.Bark, ['d'] = Palette.Wood, ['i'] = Palette.Ice,
        ['y'] = Palette.Sky, ['o'] = Palette.Royal, ['n'] = Palette.Grass, ['p'] = Palette.Plum,
        ['f'] = Palette.Skin,
    };

    // A speaker's face: H the hair, E the eyes' row, M the mouth's row; a collar below.
    private static readonly string[] Face =
    [
        "    kkkkkk    ", "   kHHHHHHk   ", "  kHHHHHHHHk  ", " kHHHHHHHHHHk ", " kHHffffffHHk ", " kHffffffffHk ", " kHfEEffEEfHk ",
        " kHfEEffEEfHk ", " kffffffffffk ", "  kffMMMMffk  ", "   kffffffk   ", "   kkkkkkkk   ", "  kooooooook  ", " kooooooooook ",
    ];

    // Hair, eyes (two rows of two) and mouth of each speaker: open eyes and a straight mouth for the lead, a smile
    // for the polite one, eyes cast down for the quiet one, an open laugh for the lively one.
    private static readonly (char Hair, string EyesTop, string EyesLow, string Mouth)[] Speakers =
    [
        ('b', "kf", "kf", "fkkf"),
        ('g', "kf", "kf", "kffk"),
        ('r', "ff", "kk", "fkkf"),
        ('t', "kk", "kk", "krrk"),
    ];

    private static readonly (int Ptn, string[] Rows)[] Icons =
    [
        (System, [
            "     kkkk     ", "  kk kssk kk  ", " kssksssskssk ", " kssssssssssk ", "  ksssttssssk ",
            "kkssstkktssskk", "kssssk  kssssk", "kssssk  kssssk", "kkssstkktssskk", "  kssssttsssk ",
            " kssssssssssk ", " kssksssskssk ", "  kk kssk kk  ", "     kkkk     "]),
        (Party, [
            "   kkk  kkk   ", "  kdddk kyyyk ", "  kdwdk kywyk ", "  kdddk kyyyk ", "   kkk  kkkk  ",
            "  krrrk kooook", " krrrrrkooooook", " krrrrrkoooook", " krrrrrkoooook", " krrrrrkoooook",
            " kkkkkkkkkkkk ", "              ", "              ", "              "]),
        (Shop, [
            " kkkkkkkkkkkk ", "krwrwrwrwrwrwk", "krwrwrwrwrwrwk", " kkkkkkkkkkkk ", "  kdddddddddk ",
            "  kdkkkdkkkdk ", "  kdkwkdkgkdk ", "  kdkkkdkgkdk ", "  kdddddkgkdk ", "  kdddddkgkdk ",
            " kkkkkkkkkkkkk", " kbbbbbbbbbbbk", " kkkkkkkkkkkkk", "              "]),
        (Quest, [
            "  kkkkkkkkkk  ", " kwwwwwwwwwwk ", "  kwwwkkwwwk  ", "  kwwwkrkwwk  ", "  kwwwkrkwwk  ",
            "  kwwwkrkwwk  ", "  kwwwkrkwwk  ", "  kwwwwkwwwk  ", "  kwwwwwwwwk  ", "  kwwwkrkwwk  ",
            "  kwwwwkwwwk  ", " kwwwwwwwwwwk ", "  kkkkkkkkkk  ", "              "]),
        (Load, [
            "      kk      ", "     kgnk     ", "    kggnnk    ", "   kkkgnkkk   ", "     kgnk     ",
            " kkkkkgnkkkk  ", "kddddkkkddddk ", "kdgggggggggdk ", "kdgggggggggdk ", "kdgggggggggdk ",
            "kdgggggggggdk ", "kbbbbbbbbbbbk ", " kkkkkkkkkkk  ", "              "]),
        (Options, [
            "              ", "  k     k     ", " kwk   kwk    ", "kkwkkkkkwkkkk ", "ktwtttttwtttk ",
            "kkwkkkkkwkkkk ", " kwk   kwk    ", "  k  k  k  k  ", "    kwk   kwk ", "kkkkkwkkkkkwkk",
            "ktttwwwttttwtk", "kkkkkwkkkkkwkk", "    kwk   kwk ", "     k     k  "]),
        (Book, [
            "  kkkkkkkkkkk ", " kbnnnnnnnnnk ", " kbnnnnnnnnnk ", " kbnnkkkkknnk ", " kbnnkgggknnk ",
            " kbnnkkkkknnk ", " kbnnnnnnnnnk ", " kbnnnnnnnnnk ", " kbnnnnnnnnnk ", " kbnnnnnnnnnk ",
            " kbkkkkkkkkkk ", " kbwwwwwwwwwk ", "  kkkkkkkkkkk ", "              "]),
        (Info, [
            "    kkkkkk    ", "  kkooooookk  ", " koooowwoooook", " kooookkooook ", "kooooooooooook",
            "koooowwwooooo k", "kooooowwoooook", "kooooowwoooook", "kooooowwoooook", "koooowwwwooook",
            " kooooooooook ", " koooooooooook", "  kkooooookk  ", "    kkkkkk    "]),
        (Magnifier, [
            "  kkkk        ", " kiiiik       ", "kiwwiiik      ", "kiwiiiik      ", "kiiiiiik      ",
            "kiiiiiik      ", " kiiiik       ", "  kkkkbk      ", "      kbk     ", "       kbk    ",
            "        kk    ", "              ", "              ", "              "]),
        (StyleFront, [
            "          kk  ", "         kwk  ", "        kwsk  ", "       kwsk   ", "      kwsk    ",
            "     kwsk     ", " kk kwsk      ", " kgkwsk       ", "  kgsk        ", "  kgk         ",
            " kbkgk        ", "kbk kgk       ", "kk   kk       ", "              "]),
        (StyleBack, [
            "  kk          ", "  kdk     k   ", "   kdk   kwk  ", "   kdk  kwk   ", "    kdkkwk    ",
            "    kdkwk     ", "    kdwk      ", "    kdkwk     ", "    kdk kwk   ", "   kdk   kwk  ",
            "   kdk    k   ", "  kdk         ", "  kk          ", "              "]),
    ];

    private static readonly (int Ptn, string[] Rows)[] SmallIcons =
    [
        (GuildPoints, [
            "  kkkkkkkk  ", " kggggggggk ", "kggkkkkkkggk", "kgkoooooogkk", "kgkowwwoogk ",
            "kgkoowooogk ", "kgkoowooogk ", "kgkoooooogk ", " kgkkkkkkgk ", "  kggggggk  ", "   kkkkkk   ", "            "]),
        (DropBoost, [
            "     kk     ", "    kgk     ", "   kggk     ", "  kggk      ", " kggkkkkk   ",
            "kgggggggk   ", " kkkkggk    ", "    kggk    ", "   kggk     ", "   kgk      ", "   kk       ", "            "]),
    ];

    /// <summary>The patterns this art occupies.</summary>
    public static IEnumerable<int> Patterns =>
        Icons.Select(i => i.Ptn).Concat(SmallIcons.Select(i => i.Ptn)).Concat([Arrow, ArrowLit, Corner, Corner + 1, Corner + 2, Corner + 3, StatusBase]).Concat(WordFaces);

    /// <param name="face">The face of remark speaker i (0-3) at a size, cut from the member's portrait; null for the sketches.</param>
    public static void Paint(PixelCanvas s, short[] p, Func<int, int, int, PixelCanvas>? face = null)
    {
        foreach (var (ptn, rows) in Icons) Put(s, p, ptn, Pad(rows, 14), 3, ptn == Magnifier ? 0 : -1);
        foreach (var (ptn, rows) in SmallIcons) Put(s, p, ptn, Pad(rows, 12), 2, -1);
        PaintArrow(s, p, Arrow, Palette.Silver);
        PaintArrow(s, p, ArrowLit, Palette.Gold);
        for (int c = 0; c < 4; c++) PaintCorner(s, p, Corner + c, right: c % 2 == 1, bottom: c >= 2);
        PaintStatusBase(s, p, StatusBase);
        for (int i = 0; i < WordFaces.Length; i++)
        {
            int k = WordFaces[i];
            if (face == null) { Put(s, p, k, SpeakerFace(i), 4, -1); continue; }
            PixelCanvas f = face(i, p[k * 4 + 2], p[k * 4 + 3]);
            s.Blit(f, 0, 0, f.Width, f.Height, p[k * 4], p[k * 4 + 1], 1);
        }
    }

    /// <summary>Speaker <paramref name="i"/>'s face rows.</summary>
    public static string[] SpeakerFace(int i)
    {
        var (hair, top, low, mouth) = Speakers[i];
        string[] rows = Face.Select(r => r.Replace('H', hair)).ToArray();
        rows[6] = rows[6].Replace("EE", top);
        rows[7] = rows[7].Replace("EE", low);
        rows[9] = rows[9].Replace("MMMM", mouth);
        return rows;
    }

    // Every row to the same width (a ragged row would shift the picture).
    private static string[] Pad(string[] rows, int w) => rows.Select(r => r.Length >= w ? r[..w] : r.PadRight(w)).ToArray();

    // A sprite in its cell: centred (at = -1), or at the cell's top-left corner (at = 0).
    private static void Put(PixelCanvas s, short[] p, int ptn, string[] rows, int scale, int at)
    {
        int w = rows[0].Length, h = rows.Length;
        var v = new PixelCanvas(w, h);
        v.Sprite(0, 0, rows, Colours);
        int x = p[ptn * 4], y = p[ptn * 4 + 1];
        if (at < 0)
        {
            x += (p[ptn * 4 + 2] - w * scale) / 2;
            y += (p[ptn * 4 + 3] - h * scale) / 2;
        }
        s.Blit(v, 0, 0, w, h, x, y, scale);
    }

    // A downward arrow head filling its 20 x 12 cell, outlined.
    private static void PaintArrow(PixelCanvas s, short[] p, int ptn, Rgba fill)
    {
        int x0 = p[ptn * 4], y0 = p[ptn * 4 + 1], w = p[ptn * 4 + 2], h = p[ptn * 4 + 3];
        for (int j = 0; j < h; j++)
        {
            int half = (w / 2) * (h - j) / h;
            for (int i = w / 2 - half; i < w / 2 + half; i++)
            {
                bool edge = i == w / 2 - half || i == w / 2 + half - 1 || j == 0;
                s.Set(x0 + i, y0 + j, edge ? Palette.Ink : fill);
            }
        }
    }

    // A gold bracket in one corner of its cell, the open side toward the panel's middle.
    private static void PaintCorner(PixelCanvas s, short[] p, int ptn, bool right, bool bottom)
    {
        int x0 = p[ptn * 4], y0 = p[ptn * 4 + 1], w = p[ptn * 4 + 2], h = p[ptn * 4 + 3];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                int dx = right ? w - 1 - i : i, dy = bottom ? h - 1 - j : j;
                bool arm = (dy < 5 && dx < w - 6) || (dx < 5 && dy < h - 6);
                if (!arm) continue;
                bool rim = dy == 0 || dx == 0 || dy == 4 && dx >= 4 || dx == 4 && dy >= 4 || dx == w - 7 || dy == h - 7;
                s.Set(x0 + i, y0 + j, rim ? Palette.Ink : dy == 1 || dx == 1 ? Palette.White : Palette.Gold);
            }
    }

    // The status base: a dark translucent strip with a light top edge, stretched sideways by the panel.
    private static void PaintStatusBase(PixelCanvas s, short[] p, int ptn)
    {
        int x0 = p[ptn * 4], y0 = p[ptn * 4 + 1], w = p[ptn * 4 + 2], h = p[ptn * 4 + 3];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                s.Set(x0 + i, y0 + j, j == 0 ? Palette.Silver.WithAlpha(200) : j == h - 1 ? Palette.Ink.WithAlpha(200) : Palette.Ink.WithAlpha(120));
    }
}
