using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The marks of the core's own menus in the system sheet: the world map's town and dungeon marks, the
/// party, ship and airship markers, the destination marker and the new-event marker (three frames each,
/// a small bob and a blink), the quest mark, the place cursor (a bouncing arrow), the fishing mark, the
/// warp button's icon, the not-yet mark of the world map's legend, the scroll bar's track and thumb pieces
/// and the menu header's bar and underline; and the field's two ground shadows (a thing floating low,
/// the airship high in the air).
/// Each figure is a small pixel sprite drawn at twice its size into its pattern's cell; the cell sizes
/// are those of <see cref="Orvenne.Patterns.SystemSheetLayout"/>.
/// </summary>
public static class MenuMarkArt
{
    public const int NotDrawn = 125, Town = 310, Dungeon = 311, Party = 312, Ship = 313, Airship = 314, Destination = 556, NewEvent = 559,
        Quest = 283, Cursor = 591, Fish = 17, WarpButton = 138, BarTop = 284, ThumbTop = 287, HeaderBar = 274, HeaderLine = 273, DividerLeft = 268,
        GaugeFrame = 259, HpFill = 260, MpFill = 261, SpFrame = 271, SpFill = 272, PipLit = 250, PipDark = 251, ArrowRight = 567, ArrowLeft = 568;
    public const int Scale = 2;

    private static readonly Dictionary<char, Rgba> Colours = new()
    {
        ['k'] = Palette.Ink, ['w'] = Palette.White, ['s'] = Palette.Silver, ['l'] = Palette.Slate, ['r'] = Palette.Crimson,
        ['g'] = Palette.Gold, ['b'] = Palette.Bark, ['d'] = Palette.Wood, ['y'] = Palette.Sky, ['i'] = Palette.Ice,
        ['n'] = Palette.Grass, ['e'] = Palette.Ember, ['p'] = Palette.Plum, ['o'] = Palette.Royal,
    };

    private static readonly string[] TownRows =
    [
        "      kk      ", "     krrk     ", "    krrrrk    ", "   krrrrrrk   ", "  krrrrrrrrk  ", " kkkkkkkkkkkk ",
        "  kwwwwwwwwk  ", "  kwkkwwkkwk  ", "  kwkgwwkgwk  ", "  kwwwkkwwwk  ", "  kwwwkdkwwk  ", "  kkkkkdkkkk  ",
        "              ", "              ",
    ];

    private static readonly string[] DungeonRows =
    [
        "              ", "     kkkk     ", "   kksssskk   ", "  kssllllssk  ", " ksllkkkklssk ", " kslkkkkkklsk ",
        "kslkkkkkkkklsk", "kslkkkkkkkklsk", "kslkkkkkkkklsk", "ksskkkkkkkkssk", "kkkkkkkkkkkkkk", "              ",
        "              ", "              ",
    ];

    private static readonly string[] PartyRows =
    [
        "    kkkk    ", "   kggggk   ", "   kgwwgk   ", "   kggggk   ", "  kkrrrrkk  ", " krrrrrrrrk ",
        " krkrrrrkrk ", "   krrrrk   ", "   kokkok   ", "   kokkok   ", "   kk  kk   ", "            ",
    ];

    private static readonly string[] ShipRows =
    [
        "     k      ", "     kw     ", "     kww    ", "     kwww   ", "     kwwww  ", "     k      ",
        "kkkkkkkkkkkk", "kddddddddddk", " kddddddddk ", "  kkkkkkkk  ", " yyyyyyyyyy ", "            ",
    ];

    // The airship as the field draws it: a wooden hull under one great sail, a pennant at the masthead
    // and a wing at each side.
    private static readonly string[] AirshipRows =
    [
        "     kr     ", "    kwwk    ", "   kwwwwk   ", "kk kwwwwk kk", "kskkwwwwkksk", " ksskwwkssk ",
        "  kkkkkkkk  ", " kddddddddk ", "  kddddddk  ", "   kkkkkk   ", "            ", "            ",
    ];

    private static readonly string[] FlagRows =
    [
        " k          ", " kee        ", " keeee      ", " keeeeee    ", " keeeeeeee  ", " keeeeee    ",
        " keeee      ", " kee        ", " k          ", " k          ", "kkk         ", "            ",
    ];

    private static readonly string[] StarRows =
    [
        "     kk     ", "    kggk    ", "    kggk    ", "kkkkkggkkkkk", "kggggwwggggk", " kgggwwgggk ",
        "  kggggggk  ", "  kgggkggk  ", " kggk  kggk ", " kkk    kkk ", "            ", "            ",
    ];

    private static readonly string[] QuestRows =
    [
        "   kkkkkk   ", "  kggggggk  ", " kggkkkkggk ", " kggkwwkggk ", " kggkwwkggk ", " kggkwwkggk ",
        " kggggkkggk ", " kggkwwkggk ", " kggkkkkggk ", "  kggggggk  ", "   kkkkkk   ", "            ",
    ];

    // A place not known yet: a grey question mark.
    private static readonly string[] NotDrawnRows =
    [
        "   kkkkkk   ", "  klsssslk  ", " klsllllslk ", " kslk  klsk ", " kkk  klslk ", "     klslk  ",
        "    klslk   ", "    kslk    ", "    kkkk    ", "    kslk    ", "    kkkk    ", "            ",
    ];

    private static readonly string[] CursorRows =
    [
        "kkkkkkkkkk", "kwwwwwwwwk", " kwwwwwwk ", "  kwwwwk  ", "   kwwk   ", "    kk    ",
    ];

    private static readonly string[] FishRows =
    [
        "            ", "     kkk    ", "   kkyyyk k ", "  kyyyyyykyk", " kykyyyyyyyk", " kyyyyyyyyyk",
        "  kyyyyyykyk", "   kkyyyk k ", "     kkk    ", "            ", "            ", "            ",
    ];

    private static readonly string[] WarpRows =
    [
        "       kkkkkkkkkkkk       ", "     kkiiiiiiiiiiiikk     ", "    kiiwwwwwwwwwwwwiik    ",
        "   kiwwkkkkkkkkkkkkwwik   ", "  kiwkkoooooooooooookwik  ", "  kiwkooooiiiiiiooookwik  ",
        " kiwkoooiiwwwwwwiioookwik ", " kiwkooiwwkkkkkkwwiookwik ", " kiwkooiwkkoooookwiookwik ",
        " kiwkooiwkoowwookwiookwik ", " kiwkooiwkoowwookwiookwik ", " kiwkooiwkkoooookwiookwik ",
        " kiwkooiwwkkkkkkwwiookwik ", " kiwkoooiiwwwwwwiioookwik ", "  kiwkooooiiiiiiooookwik  ",
        "  kiwkkoooooooooooookwik  ", "   kiwwkkkkkkkkkkkkwwik   ", "    kiiwwwwwwwwwwwwiik    ",
        "     kkiiiiiiiiiiiikk     ", "       kkkkkkkkkkkk       ",
    ];

    /// <summary>The list icons of the warp list's places (the world points' own icons).</summary>
    public static readonly (int Ptn, char Roof)[] TownIcons = [(373, 'o'), (374, 'n'), (375, 'r'), (376, 'p'), (377, 'd'), (63, 'g'), (64, 'y')];
    public static readonly (int Ptn, char Stone)[] DungeonIcons = [(387, 'l'), (388, 'p'), (403, 's'), (404, 'b'), (405, 'i'), (406, 'n'), (427, 'g')];

    private static string[] Recolour(string[] rows, char from, char to) => rows.Select(r => r.Replace(from, to)).ToArray();

    public static void Paint(PixelCanvas s, short[] p)
    {
        Put(s, p, Town, TownRows, 0);
        Put(s, p, Dungeon, DungeonRows, 0);
        Put(s, p, Party, PartyRows, 0);
        Put(s, p, Ship, ShipRows, 0);
        Put(s, p, Airship, AirshipRows, 0);
        Put(s, p, Quest, QuestRows, 0);
        Put(s, p, NotDrawn, NotDrawnRows, 0);
        Put(s, p, Cursor, CursorRows, 0);
        Put(s, p, Fish, FishRows, 0);
        Put(s, p, WarpButton, WarpRows, 0);
        // The warp list's place icons: towns and villages with roofs of their own colours, dungeons,
        // towers and shrines in their stones.
        foreach (var (ptn, roof) in TownIcons) Put(s, p, ptn, Recolour(TownRows, 'r', roof), 0);
        foreach (var (ptn, stone) in DungeonIcons) Put(s, p, ptn, Recolour(DungeonRows, 's', stone), 0);
        for (int f = 0; f < 3; f++)
        {
            // The marker bobs a pixel up and down; the event star blinks.
            Put(s, p, Destination + f, FlagRows, f == 1 ? -1 : 0);
            if (f != 2) Put(s, p, NewEvent + f, StarRows, 0);
        }
        // The scroll bar: a dark track and a light thumb, each a top cap, a stretched middle and a bottom cap.
        Bar(s, p, BarTop, Palette.Ink, Palette.Steel);
        Bar(s, p, ThumbTop, Palette.Slate, Palette.Silver);
        WindowArt.Background(s, p, HeaderBar, Rgba.Hex(0x2E3C7A), Rgba.Hex(0x141A3A), 235);
        WindowArt.Rows(s, p, HeaderLine, [Palette.Gold, Palette.Ink]);
        // The capped divider: a light line over a dark one, the caps fading out toward their outer ends.
        for (int k = 0; k < 3; k++) WindowArt.Rows(s, p, DividerLeft + k, [Palette.Silver, Palette.Ink]);
        FadeCap(s, p, DividerLeft, true);
        FadeCap(s, p, DividerLeft + 2, false);
        // The status gauges: a dark frame and the fills that sit inside it (HP green, MP blue, SP amber).
        Frame(s, p, GaugeFrame);
        Frame(s, p, SpFrame);
        Fill(s, p, HpFill, Palette.Leaf, Palette.Grass);
        Fill(s, p, MpFill, Palette.Ice, Palette.Sky);
        Fill(s, p, SpFill, Palette.Gold, Palette.Ember);
        Put(s, p, PipLit, PipRows, 0);
        Put(s, p, PipDark, Recolour(Recolour(PipRows, 'g', 'l'), 'e', 'k'), 0);
        Put(s, p, ArrowRight, ArrowRows, 0);
        Put(s, p, ArrowLeft, ArrowRows.Select(r => new string(r.Reverse().ToArray())).ToArray(), 0);
        GroundShadow(s, p, ShadowLow);
        GroundShadow(s, p, ShadowHigh);
    }

    public const int ShadowLow = 562, ShadowHigh = 563;

    /// <summary>A soft oval ground shadow filling its cell: darkest at the middle, fading to clear at the rim.</summary>
    private static void GroundShadow(PixelCanvas s, short[] p, int ptn)
    {
        int x = p[ptn * 4], y = p[ptn * 4 + 1], w = p[ptn * 4 + 2], h = p[ptn * 4 + 3];
        float rx = w / 2f, ry = h / 2f;
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                float dx = (i + 0.5f - rx) / rx, dy = (j + 0.5f - ry) / ry, d = dx * dx + dy * dy;
                if (d >= 1) continue;
                // Three whole steps of darkness, the field's pixel style.
                int a = d < 0.35f ? 120 : d < 0.7f ? 88 : 52;
                s.Set(x + i, y + j, new Rgba(18, 12, 26, (byte)a));
            }
    }

    private static readonly string[] PipRows = [" kk ", "kgek", "kgek", " kk "];

    private static readonly string[] ArrowRows =
    [
        "kk      ", "kgk     ", "kggk    ", "kgggk   ", "kggggk  ", "kgggggk ", "kggggggk", "kgggggk ", "kggggk  ", "kgggk   ",
        "kggk    ", "kgk     ", "kk      ", "        ",
    ];

    private static void Frame(PixelCanvas s, short[] p, int ptn)
    {
        int x = p[ptn * 4], y = p[ptn * 4 + 1], w = p[ptn * 4 + 2], h = p[ptn * 4 + 3];
        for (int j = 0; j < h; j++)
        for (int i = 0; i < w; i++)
            s.Set(x + i, y + j, i == 0 || j == 0 || i == w - 1 || j == h - 1 ? Palette.Silver : Palette.Ink.WithAlpha(220));
    }

    private static void Fill(PixelCanvas s, short[] p, int ptn, Rgba top, Rgba bottom) =>
        WindowArt.Background(s, p, ptn, top, bottom, 255);

    private static void FadeCap(PixelCanvas s, short[] p, int ptn, bool leftEnd)
    {
        int x = p[ptn * 4], y = p[ptn * 4 + 1], w = p[ptn * 4 + 2], h = p[ptn * 4 + 3];
        for (int i = 0; i < w; i++)
        {
            int d = leftEnd ? i : w - 1 - i;
            byte a = (byte)Math.Min(255, 40 + 215 * d / Math.Max(1, w - 1));
            for (int j = 0; j < h; j++) s.Set(x + i, y + j, s.Get(x + i, y + j).WithAlpha(a));
        }
    }

    private static void Put(PixelCanvas s, short[] p, int ptn, string[] rows, int dy)
    {
        int w = rows.Max(r => r.Length);
        var v = new PixelCanvas(w, rows.Length);
        v.Sprite(0, 0, rows, Colours);
        int cellW = p[ptn * 4 + 2], cellH = p[ptn * 4 + 3];
        int x = p[ptn * 4] + Math.Max(0, (cellW - w * Scale) / 2), y = p[ptn * 4 + 1] + Math.Max(0, (cellH - rows.Length * Scale) / 2) + dy * Scale;
        s.Blit(v, 0, 0, w, rows.Length, x, Math.Max(p[ptn * 4 + 1], y), Scale);
    }

    private static void Bar(PixelCanvas s, short[] p, int top, Rgba edge, Rgba fill)
    {
        for (int k = 0; k < 3; k++)
        {
            int x = p[(top + k) * 4], y = p[(top + k) * 4 + 1], w = p[(top + k) * 4 + 2], h = p[(top + k) * 4 + 3];
            for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                bool border = i == 0 || i == w - 1 || (k == 0 && j == 0) || (k == 2 && j == h - 1);
                s.Set(x + i, y + j, border ? edge : fill);
            }
        }
    }
}
