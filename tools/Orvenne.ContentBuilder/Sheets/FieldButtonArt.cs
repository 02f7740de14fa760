using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The icons of the field menu at the right edge of the field, in their 68 x 68 cells of the system sheet:
/// the menu button (three bars) and the opened panel's close button (a cross), both drawn in a 50-pixel-high
/// window and so kept in the cell's top 50 rows; the game menu's button below them (a satchel); the panel's save (a journal), world map (a globe), panel
/// challenge (a trophy) and control-style (a game pad) buttons, 72-pixel windows with the icon 2 pixels in;
/// the shade laid over a button that cannot be used, and the mission mark at a button's top-right corner.
/// Each figure is a small pixel sprite drawn at three times its size.
/// </summary>
public static class FieldButtonArt
{
    public const int Menu = 156, Close = 157, GameMenu = 158, Save = 122, WorldMap = 139, PanelChallenge = 428, PadStyle = 145, Unusable = 153, MissionMark = 663;
    public const int Scale = 3;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['l'] = Palette.Slate,
        ['r'] = Palette.Crimson, ['g'] = Palette.Gold, ['b'] = Palette.Bark, ['d'] = Palette.Wood,
        ['y'] = Palette.Sky, ['i'] = Palette.Ice, ['n'] = Palette.Grass, ['e'] = Palette.Leaf,
    };

    /// <summary>(pattern, left and top of the figure in the cell, rows of the figure).</summary>
    private static readonly (int Ptn, int X, int Y, string[] Rows)[] Icons =
    [
        (Menu, 13, 4, [
            "kkkkkkkkkkkkkk", "kwwwwwwwwwwwwk", "kssssssssssslk", "kkkkkkkkkkkkkk", "              ",
            "kkkkkkkkkkkkkk", "kwwwwwwwwwwwwk", "kssssssssssslk", "kkkkkkkkkkkkkk", "              ",
            "kkkkkkkkkkkkkk", "kwwwwwwwwwwwwk", "kssssssssssslk", "kkkkkkkkkkkkkk"]),
        (Close, 13, 4, [
            " kk        kk ", "kwwk      kwwk", "kwwwk    kwwwk", " kwwwk  kwwwk ", "  kwwwkkwwwk  ",
            "   kwwwwwwk   ", "    kwwwwk    ", "    kssssk    ", "   kssssssk   ", "  kssskksssk  ",
            " ksssk  ksssk ", "ksssk    ksssk", "kssk      kssk", " kk        kk "]),
        (GameMenu, 10, 10, [
            "     kkkkkk     ", "    kddddddk    ", "   kdk    kdk   ", "  kkkkkkkkkkkk  ", " kddddddddddddk ",
            " kdbbbbbbbbbbdk ", " kdbbbkkkkbbbdk ", " kdbbkggggkbbdk ", " kdbbkgwwgkbbdk ", " kdbbbkkkkbbbdk ",
            " kdbbbbbbbbbbdk ", " kdbbbbbbbbbbdk ", " kddddddddddddk ", "  kkkkkkkkkkkk  ", "                ",
            "                "]),
        (Save, 10, 10, [
            "  kkkkkkkkkkkk  ", " kbrrrrrrrrrrrk ", " kbrrrrrrrrrrrk ", " kbrrkkkkkkrrrk ", " kbrrkggggkrrrk ",
            " kbrrkkkkkkrrrk ", " kbrrrrrrrrrrrk ", " kbrrrrggrrrrrk ", " kbrrrgwwgrrrrk ", " kbrrrrggrrrrrk ",
            " kbrrrrrrrrrrrk ", " kbrrrrrrrrrrrk ", " kbkkkkkkkkkkkk ", " kbwwwwwwwwwwwk ", "  kkkkkkkkkkkkk ",
            "                "]),
        (WorldMap, 10, 10, [
            "     kkkkkk     ", "   kkyyyyyykk   ", "  kyiyyneyyyyk  ", " kyiynnnnyyyyyk ", " kyynnnnnnyyyyk ",
            "kyyynnnnnyyynyyk", "kyyyynnnyyynnnyk", "kyyyyynnyyynnnyk", "kyyyyyyyyynnnyyk", "kyyyyyyyyyynyyyk",
            "kyynnyyyyyyyyyyk", " kynnnnyyyyyyyk ", " kyynnnyyyyyyyk ", "  kyyynyyyyyyk  ", "   kkyyyyyykk   ",
            "     kkkkkk     "]),
        (PanelChallenge, 10, 10, [
            "  kkkkkkkkkkkk  ", "kkkgwwgggggggkkk", "kgkgwggggggdgkgk", "kgkgwggggggdgkgk", " kkgwggggggdgkk ",
            "   kgwgggggdgk  ", "    kgggggddk   ", "     kgggddk    ", "      kggdk     ", "       kgk      ",
            "       kgk      ", "     kkgggkk    ", "    kbbbbbbbk   ", "    kbddddddk   ", "    kkkkkkkkk   ",
            "                "]),
        (PadStyle, 10, 10, [
            "                ", "                ", "                ", "                ", "  kkkkkkkkkkkk  ",
            " kssssssssssssk ", "kssksssssssssrsk", "kskkkssssssrsssk", "kssksssssssssrsk", "ksssssllllsssssk",
            "ksssk      ksssk", " kkk        kkk ", "                ", "                ", "                ",
            "                "]),
        (MissionMark, 46, 1, [
            "  kkk  ", " krwrk ", "krrwrrk", "krrwrrk", "krrrrrk", " krwrk ", "  kkk  "]),
    ];

    /// <summary>The patterns this art occupies.</summary>
    public static IEnumerable<int> Patterns => Icons.Select(i => i.Ptn).Append(Unusable);

    /// <summary>The panel challenge's trophy figure (the menu icons recolour it for the higher ranks).</summary>
    internal static string[] TrophyRows => Icons.First(i => i.Ptn == PanelChallenge).Rows;

    public static void Paint(PixelCanvas s, short[] p)
    {
        foreach (var (ptn, x, y, rows) in Icons)
        {
            int w = rows.Max(r => r.Length);
            var v = new PixelCanvas(w, rows.Length);
            v.Sprite(0, 0, rows, Colours);
            s.Blit(v, 0, 0, w, rows.Length, p[ptn * 4] + x, p[ptn * 4 + 1] + y, Scale);
        }
        PaintShade(s, p[Unusable * 4], p[Unusable * 4 + 1], p[Unusable * 4 + 2], p[Unusable * 4 + 3]);
    }

    // A see-through dark square with cut corners over the whole button, light enough that the greyed icon stays readable.
    private static void PaintShade(PixelCanvas s, int x0, int y0, int w, int h)
    {
        var shade = Palette.Ink.WithAlpha(110);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                if (Math.Min(i, w - 1 - i) + Math.Min(j, h - 1 - j) >= 3) s.Set(x0 + i, y0 + j, shade);
    }
}
