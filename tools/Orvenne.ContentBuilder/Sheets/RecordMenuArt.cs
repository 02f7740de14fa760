using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The marks of the older quest menu and monster book on the system sheet: the quest state stars (done in
/// gold, award pending in silver with a gold heart, not done in slate), the monster book's new mark, the
/// daily missions' calendar, the next-habitat arrows and the backlog's scroll. Each figure is a 14 x 14 pixel
/// sprite drawn at three times its size in the middle of its 68 x 68 cell (the stars at their own size in its corner).
/// </summary>
public static class RecordMenuArt
{
    public const int StarDone = 279, StarAward = 424, StarOpen = 425, NewMark = 575, Daily = 119, NextHabitat = 154, Backlog = 155;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['t'] = Palette.Slate, ['r'] = Palette.Crimson,
        ['e'] = Palette.Ember, ['g'] = Palette.Gold, ['n'] = Palette.Grass, ['y'] = Palette.Sky,
    };

    private static readonly string[] Star =
    [
        "      kk      ", "     kggk     ", "     kggk     ", "    kggggk    ", "kkkkkggggkkkkk", "kggggggggggggk",
        " kggggggggggk ", "  kggggggggk  ", "   kggggggk   ", "   kggkkggk   ", "  kggk  kggk  ", "  kgk    kgk  ",
        " kkk      kkk ", "              ",
    ];

    private static string[] Swap(string[] rows, char from, char to) => [.. rows.Select(r => r.Replace(from, to))];

    private static readonly (int Ptn, string[] Rows)[] Figures =
    [
        (StarDone, Star),
        (StarAward, [.. Swap(Star, 'g', 's').Select((r, i) => i is 5 or 6 ? r.Remove(6, 2).Insert(6, "gg") : r)]),
        (StarOpen, Swap(Star, 'g', 't')),
        (NewMark, [
            "              ", "              ", " rrrrrrrrrrrr ", "rrwrrrwrwwwrrr", "rrwwrrwrwrrrrr", "rrwrwrwrwwrrrr",
            "rrwrrwwrwrrrrr", "rrwrrrwrwwwrrr", " rrrrrrrrrrrr ", "              ", "              ", "              ",
            "              ", "              "]),
        (Daily, [
            "  k   k   k   ", " kkkkkkkkkkkk ", " krkrrkrrkrrk ", " kkkkkkkkkkkk ", " kwwwwwwwwwwk ", " kwkkwkkwkkwk ",
            " kwwwwwwwwwwk ", " kwkkwkkwrrwk ", " kwwwwwwwrrwk ", " kwkkwkkwkkwk ", " kwwwwwwwwwwk ", " kkkkkkkkkkkk ",
            "              ", "              "]),
        (NextHabitat, [
            "              ", " kk    kk     ", " knk   knk    ", " knnk  knnk   ", " knnnk knnnk  ", " knnnnkknnnnk ",
            " knnnnnknnnnnk", " knnnnkknnnnk ", " knnnk knnnk  ", " knnk  knnk   ", " knk   knk    ", " kk    kk     ",
            "              ", "              "]),
        (Backlog, [
            "  kkkkkkkkkk  ", " kssssssssssk ", "  kwwwwwwwwk  ", "  kwkkkkkkwk  ", "  kwwwwwwwwk  ", "  kwkkkkkwwk  ",
            "  kwwwwwwwwk  ", "  kwkkkkkkwk  ", "  kwwwwwwwwk  ", "  kwkkkwwwwk  ", "  kwwwwwwwwk  ", " kssssssssssk ",
            "  kkkkkkkkkk  ", "              "]),
    ];

    /// <summary>The patterns this art occupies.</summary>
    public static IEnumerable<int> Patterns => Figures.Select(f => f.Ptn);

    public static void Paint(PixelCanvas s, short[] p)
    {
        foreach (var (ptn, rows) in Figures)
        {
            var v = new PixelCanvas(14, rows.Length);
            v.Sprite(0, 0, rows, Colours);
            // The stars stand small in their cell's corner: the book's drop rows set them 12 pixels apart.
            if (ptn is StarDone or StarAward or StarOpen)
            {
                s.Blit(v, 0, 0, 14, rows.Length, p[ptn * 4], p[ptn * 4 + 1], 1);
                continue;
            }
            int x = p[ptn * 4] + (p[ptn * 4 + 2] - 14 * 3) / 2, y = p[ptn * 4 + 1] + (p[ptn * 4 + 3] - rows.Length * 3) / 2;
            s.Blit(v, 0, 0, 14, rows.Length, x, y, 3);
        }
    }
}
