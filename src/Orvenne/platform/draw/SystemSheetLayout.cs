// The cells of the system sheet "set_011" that hold window frames, bars, backgrounds and the message
// window's pieces (name plate, balloons and marks, next-page arrow, money and item icons): each keeps the
// top-left corner of its grid cell and takes the size the window builder stretches it from. Pure data,
// shared with the content builder, which paints the same rectangles.
namespace Orvenne.Patterns;

public static class SystemSheetLayout
{
    /// <summary>(first pattern, count, width, height) of the window pieces.</summary>
    public static readonly (int First, int Count, int W, int H)[] WindowPieces =
    [
        (45, 3, 20, 20),          // message window bars and background
        (57, 1, 10, 10),          // second background
        (100, 1, 24, 24),         // clock icon
        (201, 16, 30, 30),        // frame sets 201 and 209: 30-pixel corners
        (217, 16, 20, 20),        // frame sets 217 and 225
        (234, 1, 10, 10), (236, 1, 10, 10),
        (433, 16, 20, 20),        // frame sets 433 and 441
        (466, 3, 20, 36),         // one-row bar: left end, middle, right end
        (476, 1, 10, 10),
        (523, 9, 10, 10),         // thin frame set 523 and its background 531
        (48, 8, 30, 30),          // frame set 48: the highlighted 30-pixel frame of the older windows
        (615, 8, 20, 20), (623, 1, 10, 10), // frame set 615 and its background 623
        (636, 1, 30, 30), (637, 1, 4, 30), (638, 1, 30, 30), (639, 2, 30, 4), (641, 1, 30, 30), (642, 1, 4, 30), (643, 1, 30, 30),
        (644, 1, 4, 4),
        (97, 1, 24, 24),          // gold icon of the money window
        (99, 1, 24, 24),          // guild-coin icon
        (252, 1, 64, 6),          // name plate underline (stretched to 250)
        (300, 10, 56, 56),        // talk balloon frames 300-304 and the mark icons 305-309
        (409, 1, 28, 22),         // next-page arrow
        (105, 1, 28, 28), (141, 3, 28, 28), (146, 1, 28, 28), (148, 1, 28, 28), (408, 1, 28, 28), // item icons
        (310, 5, 28, 28),         // the world map's town and dungeon marks, the party, ship and airship markers
        (556, 6, 24, 24),         // the destination marker and the new-event marker, three frames each
        (283, 1, 24, 24),         // the quest mark
        (591, 1, 20, 12),         // the place cursor
        (17, 1, 24, 24),          // the fishing mark
        (138, 1, 56, 40),         // the warp button's icon
        (284, 6, 8, 10),          // the scroll bar: track caps and middle (284-286), thumb caps and middle (287-289), each 10 px high
        (274, 1, 4, 4), (273, 1, 4, 2), // the menu header's bar and underline
        (268, 1, 20, 2), (269, 1, 10, 2), (270, 1, 20, 2), // the capped divider: left cap, stretched middle, right cap
        (259, 1, 20, 8), (260, 2, 18, 6), (271, 1, 20, 8), (272, 1, 18, 6), // gauge frames and fills (a fill is its frame less a 1-px border)
        (250, 2, 10, 10),         // the SP pips: lit, dark
        (567, 2, 20, 28),         // the count arrows: right, left
        (238, 6, 6, 10),          // the tab column's vertical joint line: top, middle, bottom, idle (238-240) and active (241-243)
        (244, 6, 10, 6),          // its horizontal joint line: left, middle, right, idle (244-246) and active (247-249)
        (256, 2, 28, 40),         // the older menus' page arrows: left, right
        (292, 1, 10, 10), (294, 2, 10, 10), (297, 1, 10, 10), // the older skill menu's target-diagram cells
        (262, 2, 68, 56), (510, 2, 68, 56), // the formation menu's cell panels, plain and highlighted
        (282, 1, 18, 18), (290, 2, 20, 20), (407, 1, 28, 28), // the older item menus' equipped mark, discard check boxes, discard icon
        (373, 5, 28, 28), (63, 2, 28, 28), (387, 2, 28, 28), (403, 4, 28, 28), (427, 1, 28, 28), // the warp list's place icons
        (553, 2, 20, 12), (611, 4, 24, 24), (275, 1, 20, 40), (601, 1, 40, 40), // the older top menu's tab arrows, panel corners, status base and magnifier
        (98, 1, 24, 24), (101, 1, 24, 24), // the money line's guild-point and drop-boost icons
        (562, 1, 46, 20), (563, 1, 34, 16), // the field's ground shadows: of a thing floating low, of the airship high in the air
    ];

    /// <summary>The weapon-kind icons: patterns 1518-1529, one per weapon kind of the two games.</summary>
    public const int WeaponKindIconFirst = 1518, WeaponKindIconCount = 12;

    /// <summary>
    /// The rectangles of the weapon-kind icons, on a row of their own below the sheet's grid (the grid
    /// numbers only patterns 0-665); loaded with the sheet as patterns 1518-1529.
    /// </summary>
    public static readonly short[] weapon_kind_ptn = WeaponKindRow();

    private static short[] WeaponKindRow()
    {
        short[] g = SystemPatterns.nsys00_ptn;
        int bottom = 0;
        for (int k = 0; k * 4 + 3 < g.Length; k++) bottom = Math.Max(bottom, g[k * 4 + 1] + g[k * 4 + 3]);
        var t = new short[WeaponKindIconCount * 4];
        for (int k = 0; k < WeaponKindIconCount; k++)
            (t[k * 4], t[k * 4 + 1], t[k * 4 + 2], t[k * 4 + 3]) = ((short)(71 + k * 30), (short)(bottom + 2), 28, 28);
        return t;
    }

    /// <summary>The rectangles of "set_011": the grid of <see cref="SystemPatterns.nsys00_ptn"/> with the window pieces at their sizes.</summary>
    public static readonly short[] nsys00_ptn = Apply(SystemPatterns.nsys00_ptn);

    private static short[] Apply(short[] grid)
    {
        var t = (short[])grid.Clone();
        foreach (var (first, count, w, h) in WindowPieces)
            for (int p = first; p < first + count && p * 4 + 3 < t.Length; p++)
            {
                t[p * 4 + 2] = (short)w;
                t[p * 4 + 3] = (short)h;
            }
        return t;
    }
}
