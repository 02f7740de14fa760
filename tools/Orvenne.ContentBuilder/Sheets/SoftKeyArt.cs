using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The icon of the Return soft button at the lower right (a white arrow turning back to the left). The button
/// draws its icon at 80 % with its label over the icon's lower part, so the 14 x 14 figure, drawn at three
/// times its size, stands in the upper part of its 68 x 68 cell.
/// </summary>
public static class SoftKeyArt
{
    public const int Return = 386;

    private static readonly Dictionary<char, Rgba> Colours = new() { ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver };

    private static readonly string[] ReturnRows =
    [
        "    k         ", "   kwk        ", "  kwwkkkkkk   ", " kwwwwwwwwwk  ", "  kwwkkkkkswk ", "   kwk    kswk",
        "    k     kswk", "          kswk", "          kswk", "    kkkkkkkwwk", "   kwwwwwwwwk ", "   kssssssskk ",
        "    kkkkkkk   ", "              ",
    ];

    /// <summary>The patterns this art occupies.</summary>
    public static IEnumerable<int> Patterns => [Return];

    public static void Paint(PixelCanvas s, short[] p)
    {
        var v = new PixelCanvas(14, ReturnRows.Length);
        v.Sprite(0, 0, ReturnRows, Colours);
        s.Blit(v, 0, 0, 14, ReturnRows.Length, p[Return * 4] + (p[Return * 4 + 2] - 14 * 3) / 2, p[Return * 4 + 1] + 2, 3);
    }
}
