using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The pieces of the older menus' frame in the system sheet: the tab column's joint lines (a thin rail
/// with rounded ends, slate when idle and gold beside the chosen tab; 10-px caps and a 10-px middle that
/// the menus stretch) and the two page arrows (a chevron drawn at twice its pixel size).
/// </summary>
public static class MenuFrameArt
{
    public const int LineVIdle = 238, LineVActive = 241, LineHIdle = 244, LineHActive = 247, ArrowLeft = 256, ArrowRight = 257;

    public static void Paint(PixelCanvas s, short[] p)
    {
        Rail(s, p, LineVIdle, Palette.Slate, Palette.Silver, vertical: true);
        Rail(s, p, LineVActive, Palette.Wood, Palette.Gold, vertical: true);
        Rail(s, p, LineHIdle, Palette.Slate, Palette.Silver, vertical: false);
        Rail(s, p, LineHActive, Palette.Wood, Palette.Gold, vertical: false);
        Arrow(s, p, ArrowLeft, left: true);
        Arrow(s, p, ArrowRight, left: false);
    }

    // Three pieces of a 6-px rail: ink edges, a dark body, a light core; the caps round off their outer end.
    private static void Rail(PixelCanvas s, short[] p, int first, Rgba body, Rgba core, bool vertical)
    {
        Rgba[] across = [Rgba.Clear, Palette.Ink, body, core, body, Palette.Ink];
        for (int piece = 0; piece < 3; piece++)
        {
            int k = first + piece, x0 = p[k * 4], y0 = p[k * 4 + 1];
            for (int along = 0; along < 10; along++)
                for (int a = 0; a < 6; a++)
                {
                    Rgba c = across[a];
                    // The end of a cap: one row of ink, its corners cut.
                    bool end = (piece == 0 && along == 0) || (piece == 2 && along == 9);
                    bool edge = (piece == 0 && along == 1) || (piece == 2 && along == 8);
                    if (end) c = a is 2 or 3 or 4 ? Palette.Ink : Rgba.Clear;
                    else if (edge && a is 1 or 5) c = Palette.Ink;
                    if (vertical) s.Set(x0 + a, y0 + along, c);
                    else s.Set(x0 + along, y0 + a, c);
                }
        }
    }

    private static readonly string[] ArrowRows =
    [
        "..........kk..", ".........kwk..", "........kwsk..", ".......kwssk..", "......kwsssk..", ".....kwsssk...",
        "....kwsssk....", "...kwsssk.....", "..kwsssk......", ".kwsssk.......", ".kwsssk.......", "..kwsssk......",
        "...kwsssk.....", "....kwsssk....", ".....kwsssk...", "......kwsssk..", ".......kwssk..", "........kwsk..",
        ".........kwk..", "..........kk..",
    ];

    // A chevron of 14 x 20 pixels at twice its size; the right arrow is the left one mirrored.
    private static void Arrow(PixelCanvas s, short[] p, int k, bool left)
    {
        int x0 = p[k * 4], y0 = p[k * 4 + 1];
        for (int j = 0; j < ArrowRows.Length; j++)
            for (int i = 0; i < 14; i++)
            {
                char ch = ArrowRows[j][left ? i : 13 - i];
                Rgba c = ch switch { 'k' => Palette.Ink, 'w' => Palette.White, 's' => Palette.Sky, _ => Rgba.Clear };
                if (c.A == 0) continue;
                for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++) s.Set(x0 + 2 * i + dx, y0 + 2 * j + dy, c);
            }
    }
}
