using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The system-sheet art of the older skill, tactics and formation menus: the power, rebound and EP icons,
/// the three menu icons (formation grid, tactics flag, energi spark), the skill screens' title icon (an open
/// book under a spark, 113) and the break skills' icon of their tab and the status screen's entry (a burst, 13),
/// the compound element, the
/// equipment category icons (107 to 110), the members' icons (111, 112) and faces (one hair colour each),
/// the formation's cell panels (plain and highlighted, one per column) and its two legend icons (vanguard
/// sword, rearguard shield), and the 10-pixel cells of the target diagram (base cell, base cell of a
/// whole-side range, reached cell, empty cell). Each figure is a 14 x 14 sprite at three times its size in
/// the middle of its cell; the panels fill theirs.
/// </summary>
public static class SkillMenuArt
{
    public const int Scale = 3;

    /// <summary>The target diagram's cells and their size (293 and 296 are the shared one and all marks).</summary>
    public const int AreaBase = 292, AreaBaseSide = 294, AreaBaseSupport = 295, AreaEmpty = 297, AreaCell = 10;

    public static readonly int[] Panels = [262, 263], PanelsActive = [510, 511];

    /// <summary>The skill screens' title icon and the break skills' icon.</summary>
    public const int ArtsTitle = 113, BreakIcon = 13;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['t'] = Palette.Slate, ['r'] = Palette.Crimson,
        ['e'] = Palette.Ember, ['g'] = Palette.Gold, ['b'] = Palette.Bark, ['d'] = Palette.Wood, ['i'] = Palette.Ice,
        ['y'] = Palette.Sky, ['o'] = Palette.Royal, ['n'] = Palette.Grass, ['p'] = Palette.Plum, ['f'] = Palette.Skin,
        ['l'] = Palette.Leaf,
    };

    private static readonly string[] Power =
    [
        "           kk ", "          kwk ", "         kwsk ", "        kwsk  ", "       kwsk   ", "  k   kwsk    ", "  kk kwsk     ",
        "   kkwsk      ", "   kdkk       ", "  kdkkk       ", " kdk  kk      ", "kdk    k      ", "kk            ", "              ",
    ];

    private static readonly string[] Rebound =
    [
        "  kkkkkkkkkk  ", "  kddddddddk  ", "   kwwwwwwk   ", "   kgggggwk   ", "    kgggwk    ", "     kgwk     ", "      kk      ",
        "     kwgk     ", "    kwwgwk    ", "   kwwwggwk   ", "   kwwgggwk   ", "  kddddddddk  ", "  kkkkkkkkkk  ", "              ",
    ];

    private static readonly string[] Ep =
    [
        "      kk      ", "     kiik     ", "     kiik     ", "    kiyyik    ", "    kiyyik    ", "   kiyyyyik   ", "  kiyyyyyyik  ",
        "  kiyyoyyyik  ", " kiyyoyyyyyik ", " kiyyoyyyyyik ", " kiyyyoyyyyik ", "  kiyyyyyyik  ", "   kkiiiikk   ", "     kkkk     ",
    ];

    private static readonly string[] Formation =
    [
        "              ", " kkkkk  kkkkk ", " kgggk  ksssk ", " kgggk  ksssk ", " kkkkk  kkkkk ", "              ", " kkkkk  kkkkk ",
        " ksssk  kgggk ", " ksssk  kgggk ", " kkkkk  kkkkk ", "              ", " kkkkk  kkkkk ", " kgggk  ksssk ", " kkkkk  kkkkk ",
    ];

    private static readonly string[] Tactics =
    [
        "  kk          ", "  kwkkkkkk    ", "  kwrrrrrrkk  ", "  kwrrrrrrrrk ", "  kwrrwwrrrrk ", "  kwrrrrrrrrk ", "  kwrrrrrrkk  ",
        "  kwkkkkkk    ", "  kwk         ", "  kwk         ", "  kwk         ", " kkwkk        ", "kdddddk       ", "kkkkkkk       ",
    ];

    private static readonly string[] Spark =
    [
        "      kk      ", "      kgk     ", "     kggk     ", "  k  kgwgk  k ", "  kk kgwgk kk ", "   kkgwwgkk   ", " kkggwwwwggkk ",
        " kkggwwwwggkk ", "   kkgwwgkk   ", "  kk kgwgk kk ", "  k  kgwgk  k ", "     kggk     ", "      kgk     ", "      kk      ",
    ];

    private static readonly string[] Compound =
    [
        "     kkkk     ", "   kkrrrokk   ", "  krrrrooook  ", " krrerrooyook ", " krreerooyyok ", "krreeeroyyyook", "krrrrrrooooook",
        "knnnnnnggggggk", "knnllnnggwwggk", " knnllnggwwgk ", " knnnnnggggk  ", "  knnnnggggk  ", "   kknnggkk   ", "     kkkk     ",
    ];

    // A member's icon and face: hair, skin, eyes; one hair colour each.
    private static readonly string[] Head =
    [
        "    kkkkkk    ", "   kHHHHHHk   ", "  kHHHHHHHHk  ", " kHHHHHHHHHHk ", " kHHffffffHHk ", " kHffffffffHk ", " kHfkffffkfHk ",
        " kHfkffffkfHk ", " kffffffffffk ", "  kffffrrffk  ", "   kffffffk   ", "   kkkkkkkk   ", "  kooooooook  ", " kooooooooook ",
    ];

    private static readonly char[] Hair = ['b', 'g', 'r', 't', 'p', 'n'];

    private static readonly string[] Arts =
    [
        "      kk      ", "     kgwk     ", "   kkgwwgkk   ", "     kgwk     ", "      kk      ", "kkkkkk  kkkkkk", "kwwwwwkkwwwwwk",
        "kwsswwkkwwsswk", "kwwwwwkkwwwwwk", "kwsswwkkwwsswk", "kwwwwwkkwwwwwk", "kkkkkkkkkkkkkk", " kooooooooook ", "  kkkkkkkkkk  ",
    ];

    private static readonly string[] Burst =
    [
        "      kk      ", " k   keek   k ", " kk  kegk  kk ", "  kekkggkkek  ", "   keggggek   ", "kkkegwwwwgekkk", "keeggwwwwggeek",
        "kkkegwwwwgekkk", "   keggggek   ", "  kekkggkkek  ", " kk  kgek  kk ", " k   keek   k ", "      kk      ", "              ",
    ];

    private static readonly string[] Sword =
    [
        "           kk ", "          kwk ", "         kwsk ", "        kwsk  ", "       kwsk   ", "      kwsk    ", "  k  kwsk     ",
        "  kkkwsk      ", "   kgsk       ", "  kgkgk       ", " kgk  k       ", "kgk           ", "kk            ", "              ",
    ];

    private static readonly string[] Shield =
    [
        "  kkkkkkkkkk  ", " kssssssssssk ", " ksooooooooosk", " ksooowwoooosk", " ksoowwwwoosk ", " ksooowwooosk ", " ksooowwooosk ",
        "  ksoowwoosk  ", "  ksooooosk   ", "   ksooosk    ", "    ksosk     ", "     ksk      ", "      k       ", "              ",
    ];

    /// <summary>The patterns this art occupies.</summary>
    public static IEnumerable<int> Patterns =>
        new[] { 31, 33, 34, 114, 115, 159, ArtsTitle, BreakIcon, 151, 265, 266, AreaBase, AreaBaseSide, AreaBaseSupport, AreaEmpty }
            .Concat(Enumerable.Range(107, 6)).Concat(Enumerable.Range(486, 6)).Concat(Panels).Concat(PanelsActive);

    public static void Paint(PixelCanvas s, short[] p)
    {
        Put(s, p, 31, Power);
        Put(s, p, 33, Rebound);
        Put(s, p, 34, Ep);
        Put(s, p, 114, Formation);
        Put(s, p, 115, Tactics);
        Put(s, p, 159, Spark);
        Put(s, p, ArtsTitle, Arts);
        Put(s, p, BreakIcon, Burst);
        Put(s, p, 151, Compound);
        Put(s, p, 265, Sword);
        Put(s, p, 266, Shield);
        for (int c = 0; c < 6; c++)
        {
            string[] head = Head.Select(r => r.Replace('H', Hair[c])).ToArray();
            // 107 to 110 are the equipment category icons the item tabs show (painted below): a head there
            // put a face on the weapons tab.
            if (107 + c > 110) Put(s, p, 107 + c, head);
            Put(s, p, 486 + c, head);
        }
        ItemIconArt.PaintCategories(s, p);
        for (int k = 0; k < 2; k++)
        {
            Panel(s, p, Panels[k], Palette.Steel, Palette.Slate);
            Panel(s, p, PanelsActive[k], Palette.Wood, Palette.Gold);
        }
        Cell(s, p, AreaBase, Palette.Crimson, Palette.Ember);
        Cell(s, p, AreaBaseSide, Palette.Plum, Palette.Crimson);
        Cell(s, p, AreaBaseSupport, Palette.Pine, Palette.Leaf);
        Cell(s, p, AreaEmpty, Palette.Ink, Palette.Steel);
    }

    private static void Put(PixelCanvas s, short[] p, int ptn, string[] rows)
    {
        int w = rows.Max(r => r.Length), h = rows.Length;
        var v = new PixelCanvas(w, h);
        v.Sprite(0, 0, rows, Colours);
        s.Blit(v, 0, 0, w, h, p[ptn * 4] + (p[ptn * 4 + 2] - w * Scale) / 2, p[ptn * 4 + 1] + (p[ptn * 4 + 3] - h * Scale) / 2, Scale);
    }

    // A floor plate for a member to stand on: a dark rim, a lighter face, a lit top edge.
    private static void Panel(PixelCanvas s, short[] p, int ptn, Rgba rim, Rgba face)
    {
        int x0 = p[ptn * 4], y0 = p[ptn * 4 + 1], w = p[ptn * 4 + 2], h = p[ptn * 4 + 3];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                bool corner = (i < 2 || i >= w - 2) && (j < 2 || j >= h - 2);
                if (corner) continue;
                bool edge = i == 0 || j == 0 || i == w - 1 || j == h - 1;
                bool inner = i < 3 || j < 3 || i >= w - 3 || j >= h - 3;
                s.Set(x0 + i, y0 + j, edge ? Palette.Ink : inner ? rim : j < 8 ? Palette.White.WithAlpha(200) : face.WithAlpha(220));
            }
    }

    // A square of the target diagram: an ink border around its colour, lit at the top.
    private static void Cell(PixelCanvas s, short[] p, int ptn, Rgba body, Rgba top)
    {
        int x0 = p[ptn * 4], y0 = p[ptn * 4 + 1], w = p[ptn * 4 + 2], h = p[ptn * 4 + 3];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                s.Set(x0 + i, y0 + j, i == 0 || j == 0 || i == w - 1 || j == h - 1 ? Palette.Ink : j < h / 2 ? top : body);
    }
}
