using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The item icons that live on the system sheet and that messages show beside an item's name: the
/// use-item flask, the accessory ring, the empty-kind gem, the valuables key, the money bag, the
/// special star and the armour shield, and the twelve weapon kinds' icons on their own row. Each is a
/// 14 x 14 figure drawn at twice its size.
/// </summary>
public static class ItemIconArt
{
    public const int Flask = 105, Ring = 141, Gem = 142, Key = 143, MoneyBag = 146, Star = 148, Shield = 408;
    public const int Size = 28;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['l'] = Palette.Slate,
        ['r'] = Palette.Crimson, ['o'] = Palette.Ember, ['g'] = Palette.Gold, ['b'] = Palette.Bark,
        ['d'] = Palette.Wood, ['i'] = Palette.Ice, ['y'] = Palette.Sky, ['n'] = Palette.Grass, ['e'] = Palette.Leaf,
        ['p'] = Palette.Royal,
    };

    private static readonly (int Ptn, string[] Rows)[] Icons =
    [
        (Flask, [
            "     kkkk     ", "     kddk     ", "     kssk     ", "     kwsk     ", "    kkwskk    ", "   knewwenk   ",
            "  kneeeeeenk  ", "  kneeeeeenk  ", " kngeeeeeennk ", " knneeeeeennk ", " knnnneennnnk ", "  knnnnnnnnk  ",
            "   kkkkkkkk   ", "              "]),
        (Ring, [
            "     kkkk     ", "    kiyiik    ", "     kyyk     ", "    kkkkkk    ", "   kggggggk   ", "  kggkkkkggk  ",
            " kggk    kggk ", " kgk      kgk ", " kgk      kgk ", " kggk    kggk ", "  kggkkkkggk  ", "   kggggddk   ",
            "    kkkkkk    ", "              "]),
        (Gem, [
            "              ", "   kkkkkkkk   ", "  kiwiyyiiyk  ", " kiwiyyyyiiyk ", "kkkkkkkkkkkkkk", " kyiyyyyyyipk ",
            "  kyiyyyyipk  ", "   kyiyyypk   ", "    kyiypk    ", "     kypk     ", "      kk      ", "              ",
            "              ", "              "]),
        (Key, [
            "   kkkk       ", "  kggggk      ", " kggkkggk     ", " kgk  kgk     ", " kggkkggk     ", "  kggggk      ",
            "   kggk       ", "    kggk      ", "     kggk     ", "      kggkkk  ", "       kggggk ", "        kgkgk ",
            "         kkk  ", "              "]),
        (MoneyBag, [
            "     kkkk     ", "    kddddk    ", "     kbbk     ", "    kddddk    ", "   kddddddk   ", "  kddddddddk  ",
            " kdddkggkdddk ", " kddkgkkgkddk ", " kdddkggkdddk ", " kddkgkkgkddk ", " kdddkggkdddk ", "  kddddddddk  ",
            "   kkkkkkkk   ", "              "]),
        (Star, [
            "      kk      ", "      kgk     ", "     kggk     ", "     kggk     ", "kkkkkkggkkkkk ", " kgggggggggk  ",
            "  kgggwgggk   ", "   kgggggk    ", "   kggkggk    ", "  kggk kggk   ", "  kgk   kgk   ", " kkk     kkk  ",
            "              ", "              "]),
        (Shield, [
            " kkkkkkkkkkkk ", " kssssssssssk ", " kspppppppp sk", " kspppggpppsk ", " ksppggggppsk ", " kspppggpppsk ",
            " ksppppppppsk ", "  ksppppppsk  ", "  kspppppp sk ", "   kspppppk   ", "    kssssk    ", "     kssk     ",
            "      kk      ", "              "]),
    ];

    // The weapon kinds' figures; the second game's sword, wand and gloves take other metals.
    private static readonly string[] Sword =
    [
            "           kk ", "          kwsk", "         kwsk ", "        kwsk  ", "       kwsk   ", "      kwsk    ",
            "  kk kwsk     ", "  kgkwsk      ", "   kgsk       ", "   kkgk       ", "  kbkkgk      ", " kbk  kk      ",
            " kk           ", "              ",
    ];

    private static readonly string[] Dagger =
    [
            "              ", "              ", "          kk  ", "         kwsk ", "        kwsk  ", "       kwsk   ",
            "   kk kwsk    ", "   kgkwsk     ", "    kgsk      ", "    kkgk      ", "   kbkkgk     ", "  kbk  kk     ",
            "  kk          ", "              ",
    ];

    private static readonly string[] Axe =
    [
            "      kkk     ", "     kssskk   ", "    kswssssk  ", "    kswkkssk  ", "     kkbk kk  ", "      kbk     ",
            "     kbk      ", "     kbk      ", "    kbk       ", "    kbk       ", "   kbk        ", "   kbk        ",
            "   kk         ", "              ",
    ];

    private static readonly string[] GreatSword =
    [
            "      kk      ", "     kwsk     ", "     kwsk     ", "     kwsk     ", "     kwsk     ", "     kwsk     ",
            "     kwsk     ", "     kwsk     ", "  kkkkkkkkkk  ", "  kggggggggk  ", "  kkkkbbkkkk  ", "     kbbk     ",
            "     kggk     ", "      kk      ",
    ];

    private static readonly string[] Wand =
    [
            "         kkk  ", "        kiyik ", "        kyyyk ", "       kgkyk  ", "       kdk k  ", "      kdk     ",
            "      kdk     ", "     kdk      ", "     kdk      ", "    kdk       ", "    kdk       ", "   kbk        ",
            "   kk         ", "              ",
    ];

    private static readonly string[] Gloves =
    [
            "              ", "   kkkkkkk    ", "  kdkdkdkdk   ", "  kdkdkdkdk   ", "  kdddddddkk  ", "  kddddddkdk  ",
            "  kddddddddk  ", "  kddddddddk  ", "   kddddddk   ", "   kkkkkkkk   ", "   kssssssk   ", "   kkkkkkkk   ",
            "              ", "              ",
    ];

    private static readonly string[] Spear =
    [
            "           kk ", "          kwwk", "         kwsk ", "       kkksk  ", "        kbk   ", "       kbk    ",
            "      kbk     ", "     kbk      ", "    kbk       ", "   kbk        ", "  kbk         ", " kbk          ",
            " kk           ", "              ",
    ];

    private static readonly string[] Katana =
    [
            "            k ", "           kwk", "          kwsk", "         kwsk ", "        kwsk  ", "       kwsk   ",
            "     kkwsk    ", "    kgkskk    ", "    kgkgk     ", "    kkkkgk    ", "   kpkk  k    ", "  kpk         ",
            "  kk          ", "              ",
    ];

    private static readonly string[] Gun =
    [
            "              ", "              ", "  kkkkkkkkkkk ", " kssssssssssk ", " kslllllllllk ", " kkkkkkdddkkk ",
            "     kkdddk   ", "     kk kddk  ", "     kkk kddk ", "          kddk", "           kdk", "            k ",
            "              ", "              ",
    ];

    /// <summary>The weapon-kind icons by pattern (from 1518), with the colour swaps of the second game's kinds.</summary>
    private static readonly (string[] Rows, string Swap)[] WeaponKinds =
    [
        (Sword, ""), (Dagger, ""), (Axe, ""), (Wand, ""), (Gloves, ""), (GreatSword, ""),
        (Sword, "gi"), (Wand, "ds"), (Gloves, "dl"), (Spear, ""), (Gun, ""), (Katana, ""),
    ];

    /// <summary>The patterns the icons occupy, for the sheet's layout.</summary>
    public static IEnumerable<int> Patterns => Icons.Select(i => i.Ptn);

    public static void Paint(PixelCanvas s, short[] p)
    {
        foreach (var (ptn, rows) in Icons) Put(s, rows, p[ptn * 4], p[ptn * 4 + 1]);
        PaintWeaponKinds(s, SystemSheetLayout.weapon_kind_ptn, 0);
    }

    /// <summary>
    /// The equipment category icons of the item and shop tabs, the forge's tabs and the skill tree's groups
    /// (107 weapons, 108 to 110 the other groups), each a weapon-kind figure as large as its cell takes it, in
    /// the middle of the cell.
    /// </summary>
    public static readonly (int Ptn, int Kind)[] Categories = [(107, 0), (108, 2), (109, 3), (110, 4)];

    public static void PaintCategories(PixelCanvas s, short[] p)
    {
        foreach (var (ptn, kind) in Categories)
        {
            var v = new PixelCanvas(14, 14);
            v.Sprite(0, 0, WeaponKinds[kind].Rows, Colours);
            int w = p[ptn * 4 + 2], h = p[ptn * 4 + 3], k = Math.Max(1, Math.Min(w, h) / 14);
            s.Blit(v, 0, 0, 14, 14, p[ptn * 4] + (w - 14 * k) / 2, p[ptn * 4 + 1] + (h - 14 * k) / 2, k);
        }
    }

    /// <summary>The twelve weapon-kind icons into the rectangles <paramref name="first"/> on of a table.</summary>
    public static void PaintWeaponKinds(PixelCanvas s, short[] w, int first)
    {
        for (int n = 0; n < WeaponKinds.Length; n++)
        {
            int k = first + n;
            var (rows, swap) = WeaponKinds[n];
            for (int c = 0; c + 1 < swap.Length; c += 2) rows = rows.Select(r => r.Replace(swap[c], swap[c + 1])).ToArray();
            Put(s, rows, w[k * 4], w[k * 4 + 1]);
        }
    }

    // A 14 x 14 figure at twice its size with its top-left corner at (x, y).
    private static void Put(PixelCanvas s, string[] rows, int x, int y)
    {
        var v = new PixelCanvas(14, 14);
        v.Sprite(0, 0, rows, Colours);
        s.Blit(v, 0, 0, 14, 14, x, y, 2);
    }
}
