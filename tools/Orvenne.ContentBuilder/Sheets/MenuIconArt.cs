using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The menu icons of the system sheet that the screens' sprites cut: the six element emblems (fire, water,
/// earth, wind, light, dark) in both of their rows of cells, the no-element mark, the story, sub-quest and
/// mission icons of the quest tabs, the panel challenge's trophy in silver, bronze and violet for the
/// higher ranks, the skill target marks (one, all), the strong-and-weak mark, the mission point coin, the
/// quest notice and the monster book's three treasure chests (wood, silver, gold). Each figure is a 14 x 14 pixel sprite drawn at three times its size in the middle of its
/// 68 x 68 cell.
/// </summary>
public static class MenuIconArt
{
    /// <summary>The element emblems' cells: the skill screens' row, then the battle result's row.</summary>
    public static readonly int[] ElementCells = [130, 131, 132, 133, 149, 150], ResultElementCells = [592, 593, 594, 595, 596, 597];

    public const int NoElement = 169, StoryQuest = 117, SubQuest = 118, Mission = 653;

    /// <summary>The panel challenge trophies of ranks 2-4.</summary>
    public static readonly int[] RankTrophies = [429, 430, 431];

    public const int AreaOne = 293, AreaAll = 296, StrongWeak = 590, MissionPoint = 662, QuestInfo = 521;

    /// <summary>The monster book's treasure chests.</summary>
    public static readonly int[] BookChests = [576, 577, 578];

    public const int Scale = 3;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['t'] = Palette.Slate, ['r'] = Palette.Crimson,
        ['e'] = Palette.Ember, ['g'] = Palette.Gold, ['b'] = Palette.Bark, ['d'] = Palette.Wood, ['i'] = Palette.Ice,
        ['y'] = Palette.Sky, ['o'] = Palette.Royal, ['n'] = Palette.Grass, ['p'] = Palette.Plum,
    };

    private static readonly string[][] Elements =
    [
        [
            "      kk      ", "     krk      ", "    krrk  k   ", "    krrrkkrk  ", "   krreerkrk  ",
            "   kreeerrrk  ", "  krregeeerk  ", "  kreggeeerrk ", " krreggggeerk ", " kregggwggerk ",
            " kreggwwwgerk ", "  kregwwwgek  ", "   kkeggeekk  ", "     kkkkk    "],
        [
            "      kk      ", "     kiyk     ", "     kiyk     ", "    kiyyyk    ", "    kiyyyk    ",
            "   kiyyyyyk   ", "  kiiyyyyyyk  ", "  kiyyyyyyyk  ", " kwiyyyyyyyok ", " kwiyyyyyyyok ",
            " kwwiyyyyyook ", "  kwiyyyyook  ", "   kkooookk   ", "     kkkk     "],
        [
            "              ", "      kk      ", "     kddk     ", "    kddbdk    ", "   kdwddbbk   ",
            "   kddddbbk kk", "  kdwdddbbbkdk", " kddddddbbbkbk", " kdddbddbbbbbk", "kddddbbdbbbbbk",
            "kdddbbbbbbbbbk", "kbbbbbbbbbbbbk", "kkkkkkkkkkkkkk", "              "],
        [
            "              ", "    kkkkk     ", "   knnnnnk    ", "  kn kkknnk   ", "  kk    knk   ",
            "       knnk   ", " kkkkkknnk    ", "knnnnnnnk kkk ", " kkkkkkk knnnk", "   kkkkkkk knk",
            "  knnnnnnnnnk ", "   kkkkkkkkk  ", "              ", "              "],
        [
            "      kk      ", "      kgk     ", "  k   kgk  k  ", "  kgk kgk kgk ", "   kgkkgkkgk  ",
            "    kgwwwgk   ", "kkkkgwwwwwgkkk", "kggggwwwwwgggk", " kkkkgwwwgkkk ", "    kkgwgkk   ",
            "   kgk kgkgk  ", "  kgk  kgk kgk", "  k    kgk  k ", "       kk     "],
        [
            "     kkkkk    ", "   kkppppk    ", "  kppppk      ", " kpppok       ", " kppok        ",
            "kpppok        ", "kpppok        ", "kpppok     k  ", "kppppok   kwk ", " kppppokkk k  ",
            " kpppppppok   ", "  kkppppppk   ", "    kkkkkk    ", "              "],
    ];

    private static readonly string[] NoElementRows =
    [
            "              ", "     kkkk     ", "   kkssssk    ", "  kssswwssk   ", "  ksswwssstk  ",
            " ksssssssstk  ", " kssssssssttk ", " ksssssssttk  ", " kssssssttk   ", "  ksssstttk   ",
            "  kkstttkk    ", "    kkkk      ", "              ", "              "];

    private static readonly (int Ptn, string[] Rows)[] QuestIcons =
    [
        (StoryQuest, [
            "              ", " kkkkkkkkkkk  ", "kwwwwwwwwwwdk ", "kwkkkkkkkkwdk ", " kwwwwwwwwwdk ",
            " kwkkkkkkkwdk ", " kwwwwwwwwwdk ", " kwkkkkkwwwdk ", " kwwwwwwwwwdk ", " kwkkkkkkkwdk ",
            " kwwwwwwwwwwdk", "kddddddddddddk", " kkkkkkkkkkkk ", "              "]),
        (SubQuest, [
            "  kk          ", "  kdkkkkkkk   ", "  kdknnnnnnk  ", "  kdknnnnnnnk ", "  kdknnnwnnnk ",
            "  kdknnwwwnnk ", "  kdknnnwnnk  ", "  kdknnnnnk   ", "  kdkkkkkk    ", "  kdk         ",
            "  kdk         ", " kbbbk        ", " kkkkk        ", "              "]),
        (Mission, [
            "  kk      kk  ", " krrk    krrk ", " krrrk  krrrk ", "  krrrkkrrrk  ", "   kkgggggk   ",
            "   kgggwggk   ", "  kggggwgggk  ", "  kggwwwwwgk  ", "  kgggwwwggk  ", "  kggwgggwgk  ",
            "   kgggggggk  ", "   kkgggggk   ", "     kkkkk    ", "              "]),
    ];

    private static readonly (int Ptn, string[] Rows)[] MarkIcons =
    [
        (AreaOne, [
            "      kk      ", "      kk      ", "    kkkkkk    ", "   kk rr kk   ", "  kk  rr  kk  ",
            "kkk  krrk  kkk", "kk  krrrrk  kk", "kk  krrrrk  kk", "kkk  krrk  kkk", "  kk  rr  kk  ",
            "   kk rr kk   ", "    kkkkkk    ", "      kk      ", "      kk      "]),
        (AreaAll, [
            "              ", "  krk    krk  ", " krrrk  krrrk ", "  krk    krk  ", "              ",
            "     krrk     ", "    krrrrk    ", "     krrk     ", "              ", "  krk    krk  ",
            " krrrk  krrrk ", "  krk    krk  ", "              ", "              "]),
        (StrongWeak, [
            "   kk         ", "  knnk        ", " knnnnk       ", "knnnnnnk      ", "kkknnkkk      ",
            "  knnk  kkrrk ", "  knnk  krrk  ", "  knnk  krrk  ", "  kkkk kkrrkkk", "       krrrrrk",
            "        krrrk ", "         krk  ", "          k   ", "              "]),
        (MissionPoint, [
            "    kkkkkk    ", "  kkggggggkk  ", " kggdddddddgk ", " kgddgggggddk ", "kgddggwwggddgk",
            "kgdggwggggdbgk", "kgdggggggggbgk", "kgdgggwgggdbgk", "kgddgggwggddgk", " kgddgggggddk ",
            " kggdddddddbk ", "  kkgggbbbkk  ", "    kkkkkk    ", "              "]),
        (QuestInfo, [
            " kkkkkkkkkkk  ", "kwwwwwwwwwwwk ", "kwwwwkrkwwwwk ", "kwwwwkrkwwwwk ", "kwwwwkrkwwwwk ",
            "kwwwwkrkwwwwk ", "kwwwwkkkwwwwk ", "kwwwwkrkwwwwk ", "kwwwwkkkwwwwk ", "kwwwwwwwwwwwk ",
            "kssssssssssskk", " kkkkkkkkkkkk ", "              ", "              "]),
    ];

    private static readonly string[] ChestRows =
    [
            "              ", "  kkkkkkkkkk  ", " kddddddddddk ", "kddbddddddbddk", "kddbddddddbddk",
            "kkkkkkggkkkkkk", "kbbbbkgwkbbbbk", "kddbdkggkdbddk", "kddbddkkddbddk", "kddbddddddbddk",
            "kddbddddddbddk", "kbbbbbbbbbbbbk", "kkkkkkkkkkkkkk", "              "];

    /// <summary>The chests' colour swaps: wood as it is, silver, gold.</summary>
    private static readonly (char From, char To)[][] ChestSwaps =
    [
        [],
        [('d', 's'), ('b', 't')],
        [('d', 'g'), ('b', 'e')],
    ];

    /// <summary>The colour swaps of the trophy for ranks 2-4: gold and wood become silver and slate, wood and bark, plum and royal blue.</summary>
    private static readonly (char From, char To)[][] TrophySwaps =
    [
        [('g', 's'), ('d', 't')],
        [('g', 'd'), ('d', 'b')],
        [('g', 'p'), ('d', 'o')],
    ];

    /// <summary>The figure of an element numbered as the monsters' elements are (0 none, then fire, water, earth, wind, light, dark) and its colours.</summary>
    public static (string[] Rows, IReadOnlyDictionary<char, Rgba> Colours) ElementFigure(int element) =>
        ((uint)element - 1 < (uint)Elements.Length ? Elements[element - 1] : NoElementRows, Colours);

    /// <summary>The patterns this art occupies.</summary>
    public static IEnumerable<int> Patterns =>
        ElementCells.Concat(ResultElementCells).Append(NoElement).Concat(QuestIcons.Select(q => q.Ptn)).Concat(RankTrophies)
            .Concat(MarkIcons.Select(m => m.Ptn)).Concat(BookChests);

    public static void Paint(PixelCanvas s, short[] p)
    {
        for (int e = 0; e < Elements.Length; e++)
        {
            Put(s, p, ElementCells[e], Elements[e], Colours);
            Put(s, p, ResultElementCells[e], Elements[e], Colours);
        }
        Put(s, p, NoElement, NoElementRows, Colours);
        foreach (var (ptn, rows) in QuestIcons.Concat(MarkIcons)) Put(s, p, ptn, rows, Colours);
        for (int c = 0; c < BookChests.Length; c++) Put(s, p, BookChests[c], Recolour(ChestRows, ChestSwaps[c]), Colours);
        string[] trophy = FieldButtonArt.TrophyRows;
        for (int r = 0; r < RankTrophies.Length; r++)
        {
            Put(s, p, RankTrophies[r], Recolour(trophy, TrophySwaps[r]), Colours, FieldButtonArt.Scale);
        }
    }

    private static string[] Recolour(string[] rows, (char From, char To)[] swaps) =>
        rows.Select(row => new string(row.Select(c => Swap(c, swaps)).ToArray())).ToArray();

    private static char Swap(char c, (char From, char To)[] swaps)
    {
        foreach (var (from, to) in swaps)
            if (c == from) return to;
        return c;
    }

    // A figure in the middle of its cell.
    private static void Put(PixelCanvas s, short[] p, int ptn, string[] rows, IReadOnlyDictionary<char, Rgba> colours, int scale = Scale)
    {
        int w = rows.Max(r => r.Length), h = rows.Length;
        var v = new PixelCanvas(w, h);
        v.Sprite(0, 0, rows, colours);
        int x = p[ptn * 4] + (p[ptn * 4 + 2] - w * scale) / 2, y = p[ptn * 4 + 1] + (p[ptn * 4 + 3] - h * scale) / 2;
        s.Blit(v, 0, 0, w, h, x, y, scale);
    }
}
