using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The pictures of the menus' guide charts ("set1_120" to "set1_149", 800 x 440, shown centred at the top of
/// the screen above the chart's text window): a framed board with a sketch of a menu window (rows, the
/// chosen row lit, the pointing cursor, two buttons) beside a large picture of the topic (bag, blade,
/// scroll, coin, gear, map, shield or book by picture number), so that the pages of one chart differ.
/// </summary>
public static class ChartArt
{
    public const int Width = 800, Height = 440, First = 120, Last = 149;

    private enum Topic { Bag, Blade, Scroll, Coin, Gear, Map, Shield, Book }

    public static PixelCanvas Picture(int number)
    {
        var s = new PixelCanvas(Width, Height);
        Board(s);
        int rows = 3 + number % 3, lit = number % rows;
        MenuSketch(s, 48, 56, 400, 300, rows, lit, number % 2 == 0);
        var topic = (Topic)(number % 8);
        TopicPicture(s, topic, 600, 200, 8);
        return s;
    }

    // The board: a deep blue wash with faint lattice lines, a gold rim inside a dark edge.
    private static void Board(PixelCanvas s)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            float v = y / (float)(Height - 1);
            Rgba c = Rgba.Lerp(Palette.Night, Palette.Ink, 0.2f + 0.6f * v);
            if ((x + y) % 40 == 0 || (x - y + 4000) % 40 == 0) c = Rgba.Lerp(c, Palette.Royal, 0.25f);
            s.Set(x, y, c);
        }
        Frame(s, 0, 0, Width, Height, Palette.Ink, Palette.Gold);
    }

    private static void Frame(PixelCanvas s, int x, int y, int w, int h, Rgba edge, Rgba rim)
    {
        for (int k = 0; k < 3; k++) Box(s, x + k, y + k, w - 2 * k, h - 2 * k, k == 1 ? rim : edge);
    }

    private static void Box(PixelCanvas s, int x, int y, int w, int h, Rgba c)
    {
        s.FillRect(x, y, w, 1, c);
        s.FillRect(x, y + h - 1, w, 1, c);
        s.FillRect(x, y, 1, h, c);
        s.FillRect(x + w - 1, y, 1, h, c);
    }

    // A menu window: title bar, rows of "text" (dashes), the lit row and the cursor; two buttons below.
    private static void MenuSketch(PixelCanvas s, int x, int y, int w, int h, int rows, int lit, bool cursorLeft)
    {
        s.FillRect(x + 6, y + 6, w, h, Palette.Ink);                  // shadow
        s.FillRect(x, y, w, h, Palette.Night);
        Frame(s, x, y, w, h, Palette.Ink, Palette.Ice);
        s.FillRect(x + 3, y + 3, w - 6, 34, Palette.Royal);
        Dashes(s, x + 20, y + 16, 7, Palette.White);
        int rowH = (h - 120) / rows;
        for (int r = 0; r < rows; r++)
        {
            int ry = y + 48 + r * rowH, rw = w - 40;
            s.FillRect(x + 20, ry, rw, rowH - 8, r == lit ? Palette.Gold.Scale(0.85f) : Palette.Steel);
            Box(s, x + 20, ry, rw, rowH - 8, r == lit ? Palette.Gold : Palette.Slate);
            Dashes(s, x + 40, ry + (rowH - 8) / 2 - 2, 4 + (r * 3 + lit) % 4, r == lit ? Palette.Ink : Palette.Silver);
            if (r == lit) Cursor(s, cursorLeft ? x + 4 : x + w - 18, ry + (rowH - 8) / 2 - 8, cursorLeft);
        }
        int by = y + h - 58;
        for (int b = 0; b < 2; b++)
        {
            int bx = x + 40 + b * (w / 2 - 20);
            s.FillRect(bx, by, w / 2 - 60, 36, b == 1 ? Palette.Royal : Palette.Steel);
            Frame(s, bx, by, w / 2 - 60, 36, Palette.Ink, Palette.Silver);
            Dashes(s, bx + 30, by + 16, 3, Palette.White);
        }
    }

    // A line of "words": short bars 4 px high with gaps, standing for text.
    private static void Dashes(PixelCanvas s, int x, int y, int words, Rgba c)
    {
        for (int k = 0; k < words; k++)
        {
            int len = 14 + (k * 7) % 12;
            s.FillRect(x, y, len, 4, c);
            x += len + 6;
        }
    }

    // The pointing triangle, 16 px high, pointing into the window.
    private static void Cursor(PixelCanvas s, int x, int y, bool pointsRight)
    {
        for (int j = 0; j < 16; j++)
        {
            int len = 8 - Math.Abs(j - 8) + 6;
            for (int i = 0; i < len; i++) s.Set(pointsRight ? x + i : x + 14 - i, y + j, i == len - 1 ? Palette.Ink : Palette.White);
        }
    }

    // The topic's picture: a 16 x 16 figure drawn at `scale`, centred on (cx, cy), outlined in ink.
    private static void TopicPicture(PixelCanvas s, Topic topic, int cx, int cy, int scale)
    {
        var fig = new PixelCanvas(18, 18);
        fig.Sprite(1, 1, Figures[(int)topic], Colours);
        fig.Outline(0, 0, 18, 18, Palette.Ink);
        // A soft halo behind the figure.
        int r = 9 * scale + 10;
        for (int j = -r; j <= r; j++)
        for (int i = -r; i <= r; i++)
            if (i * i + j * j <= r * r) s.Set(cx + i, cy + j, Rgba.Lerp(s.Get(cx + i, cy + j), Palette.Royal, 0.35f));
        s.Blit(fig, 0, 0, 18, 18, cx - 9 * scale, cy - 9 * scale, scale);
    }

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['w'] = Palette.White, ['s'] = Palette.Silver, ['g'] = Palette.Gold, ['e'] = Palette.Ember, ['b'] = Palette.Bark,
        ['o'] = Palette.Wood, ['r'] = Palette.Crimson, ['k'] = Palette.Sky, ['l'] = Palette.Leaf, ['n'] = Palette.Grass,
        ['t'] = Palette.Slate, ['p'] = Palette.Plum,
    };

    private static readonly string[][] Figures =
    [
        [ // bag
            "      bbbb      ", "     b    b     ", "      bbbb      ", "     oooooo     ", "    oooooooo    ", "   oooooooooo   ",
            "  oooooggoooooo ", "  ooooggggooooo ", "  oooooggoooooo ", "  oooooooooooo  ", "  oooooooooooo  ", "  boooooooooob  ",
            "   boooooooob   ", "    bbbbbbbb    ", "                ", "                ",
        ],
        [ // blade
            "             ws ", "            wss ", "           wss  ", "          wss   ", "         wss    ", "        wss     ",
            "       wss      ", "      wss       ", "  g  wss        ", "   gwss         ", "    gg          ", "   bggg         ",
            "  bb  g         ", " bb             ", "bb              ", "                ",
        ],
        [ // scroll
            "  oooooooooooo  ", " owwwwwwwwwwwwo ", " owwwwwwwwwwwwo ", "  wttttttttttw  ", "  wwwwwwwwwwww  ", "  wttttttttw w  ",
            "  wwwwwwwwwwww  ", "  wtttttttttww  ", "  wwwwwwwwwwww  ", "  wttttttw www  ", "  wwwwwwwwwwww  ", "  wwwwwwwwwrrw  ",
            " owwwwwwwwrrrwo ", " owwwwwwwwwrwwo ", "  oooooooooooo  ", "                ",
        ],
        [ // coin
            "     gggggg     ", "   gggggggggg   ", "  gggooooooggg  ", " gggoggggggoggg ", " ggoggggoggggog ", "gggoggoooooggogg",
            "ggoggggoggggoggg", "ggoggggoooggoggg", "ggogggggggoggogg", "ggoggoooooggoggg", " ggoggggoggggog ", " gggoggggggoggg ",
            "  gggooooooggg  ", "   gggggggggg   ", "     gggggg     ", "                ",
        ],
        [ // gear
            "      ssss      ", "   s  ssss  s   ", "  sss ssss sss  ", "   ssssssssss   ", "   ssstttttsss  ", " sssstt  ttssss ",
            " ssstt    ttsss ", " ssst      tsss ", " ssst      tsss ", " ssstt    ttsss ", " sssstt  ttssss ", "   ssstttttsss  ",
            "   ssssssssss   ", "  sss ssss sss  ", "   s  ssss  s   ", "      ssss      ",
        ],
        [ // map
            "kkkkkkkkkkkkkkkk", "kknnnkkkkkkkkkkk", "knnlnnkkkknnkkkk", "knllnnkkknnnnkkk", "kknnnkkkknlnnkkk", "kkknkkkkkknnnkkk",
            "kkkkkkkkkkknkkkk", "kkkkkknnnkkkkkkk", "kkkkknnlnnkkkrkk", "kkkkknlllnkkrrrk", "kkkkkknnnkkkkrkk", "kkkkkkknkkkkkkkk",
            "kknkkkkkkkkkkkkk", "knnnkkkkkkkkkkkk", "kknkkkkkkkkkkkkk", "kkkkkkkkkkkkkkkk",
        ],
        [ // shield
            " ssssssssssssss ", " skkkkkkkkkkkks ", " skkkkkggkkkkks ", " skkkkkggkkkkks ", " skkkggggggkkks ", " skkkggggggkkks ",
            " skkkkkggkkkkks ", " skkkkkggkkkkks ", "  skkkkggkkkks  ", "  skkkkkkkkkks  ", "   skkkkkkkks   ", "    skkkkkks    ",
            "     skkkks     ", "      ssss      ", "                ", "                ",
        ],
        [ // book
            "  pppppppppppp  ", "  pggggggggggpw ", "  pgppppppppgpw ", "  pgpggggggpgpw ", "  pgppppppppgpw ", "  pggggggggggpw ",
            "  pppppppppppppw", "  ppppppppppppw ", "  ppppppppppppw ", "  ppppppppppppw ", "  ppppppppppppw ", "  ppppppppppppw ",
            "  ppppppppppppw ", "  pwwwwwwwwwwwwp", "   pppppppppppp ", "                ",
        ],
    ];
}

/// <summary>The guide charts' pictures, one per picture number the charts name.</summary>
public sealed class ChartArtStep : IBuildStep
{
    public string Name => "chart pictures";

    public void Run(BuildContext ctx)
    {
        for (int n = ChartArt.First; n <= ChartArt.Last; n++)
            ctx.AddGenerated("set1_" + n.ToString("000", System.Globalization.CultureInfo.InvariantCulture), ".png", ChartArt.Picture(n).ToPng());
    }
}
