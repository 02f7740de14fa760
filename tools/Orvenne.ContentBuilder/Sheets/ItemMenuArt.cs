using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The marks of the older item menus in the system sheet: the equipped mark (a gold "E" plate), the
/// discard check box empty and ticked, and the discard button's icon (a bin). Small pixel sprites drawn
/// at twice their size, centred in their cells (sizes in <see cref="Orvenne.Patterns.SystemSheetLayout"/>).
/// </summary>
public static class ItemMenuArt
{
    public const int EquipMark = 282, CheckOff = 290, CheckOn = 291, DiscardIcon = 407;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['l'] = Palette.Slate, ['g'] = Palette.Gold,
        ['d'] = Palette.Wood, ['r'] = Palette.Crimson, ['n'] = Palette.Grass,
    };

    private static readonly string[] EquipRows =
    [
        "kkkkkkkkk", "kgggggggk", "kgkkkkkgk", "kgkdddgkk", "kgkkkkgkk", "kgkdddgkk", "kgkkkkkgk", "kgggggggk", "kkkkkkkkk",
    ];

    private static readonly string[] CheckOffRows =
    [
        "kkkkkkkkkk", "kwwwwwwwwk", "kwllllllwk", "kwllllllwk", "kwllllllwk", "kwllllllwk", "kwllllllwk", "kwllllllwk", "kwwwwwwwwk", "kkkkkkkkkk",
    ];

    private static readonly string[] CheckOnRows =
    [
        "kkkkkkkkkk", "kwwwwwwwnk", "kwllllllnk", "kwllllnnwk", "knllllnlwk", "kwnlnnllwk", "kwlnnlllwk", "kwllllllwk", "kwwwwwwwwk", "kkkkkkkkkk",
    ];

    private static readonly string[] BinRows =
    [
        "    kkkkk     ", "   kssssk     ", " kkkkkkkkkkk  ", " kssssssssssk ", "  kkkkkkkkkk  ", "  kslslslslk  ", "  kslslslslk  ",
        "  kslslslslk  ", "  kslslslslk  ", "  kslslslslk  ", "  kslslslslk  ", "   kkkkkkkk   ",
    ];

    public static void Paint(PixelCanvas s, short[] p)
    {
        Put(s, p, EquipMark, EquipRows);
        Put(s, p, CheckOff, CheckOffRows);
        Put(s, p, CheckOn, CheckOnRows);
        Put(s, p, DiscardIcon, BinRows);
    }

    private static void Put(PixelCanvas s, short[] p, int ptn, string[] rows)
    {
        int w = rows.Max(r => r.Length);
        var v = new PixelCanvas(w, rows.Length);
        v.Sprite(0, 0, rows, Colours);
        int cellW = p[ptn * 4 + 2], cellH = p[ptn * 4 + 3];
        int x = p[ptn * 4] + Math.Max(0, (cellW - w * 2) / 2), y = p[ptn * 4 + 1] + Math.Max(0, (cellH - rows.Length * 2) / 2);
        s.Blit(v, 0, 0, w, rows.Length, x, y, 2);
    }
}
