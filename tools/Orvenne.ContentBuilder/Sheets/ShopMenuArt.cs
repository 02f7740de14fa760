using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The marks of the older shop in the system sheet: the select-all and clear-all icons of its soft button
/// (a ticked and a crossed box), the style icon of the main style (a staff with a gold orb, beside the two sub-style icons of
/// the top menu) and the sold-out stamp laid over a one-off row. Small pixel sprites drawn at twice their
/// size, centred in their cells (sizes in <see cref="Orvenne.Patterns.SystemSheetLayout"/>).
/// </summary>
public static class ShopMenuArt
{
    public const int SelectAll = 65, ClearAll = 66, StyleMain = 501, SoldOut = 566;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['l'] = Palette.Slate, ['g'] = Palette.Gold,
        ['d'] = Palette.Wood, ['r'] = Palette.Crimson, ['n'] = Palette.Grass,
    };

    private static readonly string[] TickRows =
    [
        "kkkkkkkkkkkk", "kwwwwwwwwwnk", "kwllllllllnk", "kwlllllllnnk", "kwllllllnnwk", "knnllllnnlwk",
        "kwnnllnnllwk", "kwlnnnnlllwk", "kwllnnllllwk", "kwllllllllwk", "kwwwwwwwwwwk", "kkkkkkkkkkkk",
    ];

    private static readonly string[] CrossRows =
    [
        "kkkkkkkkkkkk", "kwwwwwwwwwwk", "kwrrllllrrwk", "kwlrrllrrlwk", "kwllrrrrllwk", "kwlllrrlllwk",
        "kwllrrrrllwk", "kwlrrllrrlwk", "kwrrllllrrwk", "kwllllllllwk", "kwwwwwwwwwwk", "kkkkkkkkkkkk",
    ];

    private static readonly string[] StaffRows =
    [
        "         kkk  ", "        kgggk ", "        kgwgk ", "        kgggk ", "       kdkkk  ",
        "      kdk     ", "     kdk      ", "    kdk       ", "   kdk        ", "  kdk         ",
        " kdk          ", " kk           ", "              ", "              ",
    ];

    private static readonly string[] StampRows =
    [
        "     kkkkkk     ", "   kkrrrrrrkk   ", "  krrkkkkkkrrk  ", " krrk      krrk ", " krk        krk ",
        "krrkkkkkkkkkkrrk", "krrwwwwwwwwwwrrk", "krrkkkkkkkkkkrrk", " krk        krk ", " krrk      krrk ",
        "  krrkkkkkkrrk  ", "   kkrrrrrrkk   ", "     kkkkkk     ",
    ];

    public static void Paint(PixelCanvas s, short[] p)
    {
        Put(s, p, SelectAll, TickRows);
        Put(s, p, ClearAll, CrossRows);
        Put(s, p, StyleMain, StaffRows);
        Put(s, p, SoldOut, StampRows);
    }

    private static void Put(PixelCanvas s, short[] p, int ptn, string[] rows)
    {
        if (ptn * 4 + 3 >= p.Length) return;
        int w = rows.Max(r => r.Length);
        var v = new PixelCanvas(w, rows.Length);
        v.Sprite(0, 0, rows, Colours);
        int cellW = p[ptn * 4 + 2], cellH = p[ptn * 4 + 3];
        int x = p[ptn * 4] + Math.Max(0, (cellW - w * 2) / 2), y = p[ptn * 4 + 1] + Math.Max(0, (cellH - rows.Length * 2) / 2);
        s.Blit(v, 0, 0, w, rows.Length, x, y, 2);
    }
}
