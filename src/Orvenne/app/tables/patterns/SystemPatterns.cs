// Pattern rectangles of the fixed system images: four values per pattern (x, y, width, height in
// pixels of the image), pattern k at entries 4k to 4k+3. This file is pure data with no other
// dependency, so that the content builder compiles the same file and draws each sheet from the same
// rectangles the game cuts.
//
// Sheets and their layout (after the fixed first patterns, the rest continue in a grid of cells the
// size of the last fixed pattern, 2 pixels apart, left to right and wrapping at the sheet width):
//   nsys00 (2048 wide)  666 window-frame, button and icon cells of 68 x 68
//   sys01 (1024)        338 small icons of 38 x 35
//   sys02 (512)         6 tiles of 128 x 128, two rows
//   sys03 (1024)        11 large panels: a 960 x 409 banner, then 274 x 317 panels
//   sys04 (1024)        329 digits and glyph cells of 18 x 24 (DigitSheetLayout: their rows, the picture's band, the blank glyph)
//   sys05 (1024)        33 premium-sheet cells ("set_021", patterns 1385-1417): bars of 616 x 66 down the left
//                       (1391 the lottery's title), the entries' pictures 1393-1399 of 120 x 120, the soft-key
//                       icon and spares 1400-1405 of 68 x 68, the rank marks 1406-1410 of 32 x 32, the entries'
//                       name plates 1411-1417 of 240 x 44
//   sys06 (1024)        40 labels: a 135 x 66 plate, then 300 x 47 captions
//   sys07 (1024)        98 game-button cells of 60 x 78 (cells 12-23 the menus' status faces; 60-71 the
//                       weapon-kind icons, 28 x 28 in their cells' corners)
//   sys10 (1024)        10 title parts: a 297 x 84 logo, then 96 x 71 parts
//   sys12 (1024)        one 770 x 332 panel
//   sys13 (1024)        43 icons of 68 x 68
//   w_kumo02 (512)      21 cloud strips of 24 x 60
//   title_new, tap_start  one picture each
//   kumo00, kumo01 (1024) 3 clouds each; kumo02, kumo03 one 512 x 512 cloud each
//   help (512)          68 strips of 512 x 30 down the image
//   bup00 (1024)        37: the 722 x 722 body; 18 faces of 174 x 72 below it (five per row, the
//                       last row three); 18 mouths of 104 x 76 in two columns to its right
//   bup01..bup09 (1024) 54 each: the whole portrait (width x 640), then 64 x 64 expression parts to its right
//   bup10               2 parts; bup11..bup14 2 empty patterns each
//   st_bup_p (2048)     24: 6 status portraits of 203 x 391 (one per party member), then a row of
//                       faces below them, 50 pixels apart: 6 of 48 x 48 (results), 6 of 44 x 44
//                       (battle panels), 6 of 48 x 48 (item menus)
//   map_ex (250)        64 cells of 10 x 10, 25 per row
//   w_mapt (1024)       39 world-map tiles of 120 x 120
//   chr (1024)          290 character patterns of six values (x, y, width, height, x offset, y offset), in CharacterPatternTables
namespace Orvenne.Patterns;

public static class SystemPatterns
{
    public static readonly short[] nsys00_ptn = Grid(666, 2048, [71, 351, 68, 68], [141, 351, 68, 68], [211, 351, 68, 68]);
    public static readonly short[] sys01_ptn = BattleCells(Grid(338, 1024, [282, 216, 38, 35], [322, 216, 38, 35]));
    public static readonly short[] sys02_ptn =
        [0, 0, 128, 128, 128, 0, 128, 128, 256, 0, 128, 128, 384, 0, 128, 128, 0, 128, 128, 128, 128, 128, 128, 128];
    public static readonly short[] sys03_ptn = Grid(11, 1024, [1, 1, 960, 409], [2, 430, 274, 317]);
    public static readonly short[] sys04_ptn = DigitCells();
    public static readonly short[] sys05_ptn = PremiumSheet();
    public static readonly short[] sys06_ptn = Grid(40, 1024, [0, 0, 135, 66], [138, 1, 300, 47]);
    public static readonly short[] sys07_ptn = WithWeaponKinds(Grid(98, 1024, [1, 1, 60, 78], [1, 81, 60, 78]));
    public static readonly short[] sys10_ptn = Grid(10, 1024, [1, 1, 297, 84], [301, 1, 96, 71]);
    public static readonly short[] sys12_ptn = [1, 1, 770, 332];
    public static readonly short[] sys13_ptn = Grid(43, 1024, [2, 2, 68, 68], [72, 2, 68, 68]);
    public static readonly short[] w_kumo02_ptn = Grid(21, 512, [2, 2, 24, 60], [28, 2, 24, 60]);
    public static readonly short[] title_new_ptn = [0, 0, 655, 295];
    public static readonly short[] tap_start_ptn = [0, 0, 172, 60];
    public static readonly short[] kumo00_ptn = Grid(3, 1024, [4, 63, 302, 225]);
    public static readonly short[] kumo01_ptn = Grid(3, 1024, [2, 1, 301, 276]);
    public static readonly short[] kumo02_ptn = [0, 0, 512, 512];
    public static readonly short[] kumo03_ptn = [0, 0, 512, 512];
    /// <summary>The help sheets: two columns of 34 strips of 512 x 30 (strip n at x 512 (n / 34), y 30 (n % 34)).</summary>
    public static readonly short[] help_ptn = Strips(68, 512, 30, 34);
    public static readonly short[] bup00_ptn = SpeakerPortrait();
    public static readonly short[] bup01_ptn = Portrait(630);
    public static readonly short[] bup02_ptn = Portrait(580);
    public static readonly short[] bup03_ptn = Portrait(660);
    public static readonly short[] bup04_ptn = Portrait(770);
    public static readonly short[] bup05_ptn = Portrait(600);
    public static readonly short[] bup06_ptn = Portrait(690);
    public static readonly short[] bup07_ptn = Portrait(640);
    public static readonly short[] bup08_ptn = Portrait(580);
    public static readonly short[] bup09_ptn = Portrait(600);
    public static readonly short[] bup10_ptn = [1, 0, 53, 71, 0, 18, 56, 48];
    public static readonly short[] bup11_ptn = new short[8];
    public static readonly short[] bup12_ptn = new short[8];
    public static readonly short[] bup13_ptn = new short[8];
    public static readonly short[] bup14_ptn = new short[8];
    public static readonly short[] st_bup_p_ptn = StatusPortraits();
    public static readonly short[] map_ex_ptn = Cells(64, 25, 10);
    public static readonly short[] w_mapt_ptn = Grid(39, 1024, [2, 2, 120, 120], [124, 2, 120, 120]);
    public static readonly short[] chr_ptn = CharacterPatternTables.chr_ptn;

    private static short[] DigitCells()
    {
        const int W = DigitSheetLayout.CellWidth, H = DigitSheetLayout.CellHeight, Y = DigitSheetLayout.Top;
        return Grid(DigitSheetLayout.PatternCount, DigitSheetLayout.Width, [2, Y, W, H], [24, Y, W, H]);
    }

    /// <summary>The fixed first patterns, then cells of the last one's size, 2 pixels apart, wrapping at the sheet width.</summary>
    /// <summary>First pattern of the battle sheet's cells the core's target grids draw (faces, empty cells, target icons).</summary>
    public const int BattleFace1 = 195, BattleFace2 = 318, BattleSummonCell = 201, BattleEmptyCell = 202, BattleFramePieces = 264;

    /// <summary>The battle sheet's target icons by placement kind (single, 2 x 2, 2 wide, 2 high, 3 x 3, 3 high, 3 wide) and the auto-cancel button.</summary>
    public const int TargetIcon1 = 100, TargetIcon4 = 99, TargetIconWide = 106, TargetIconTall = 249, TargetIcon9 = 287,
        TargetIconColumn = 288, TargetIconRow = 291, AutoCancelBase = 294, AutoCancelIcon = 79;

    /// <summary>The battle sheet's "Item Info" plate of the older result form (pattern 910 once the sheet is loaded at 666): its label is written over it.</summary>
    public const int ResultInfoButton = 244;

    // The cells of the core's target grids are larger than the sheet's 38 x 35 grid: they lie in the free band above
    // it and the free column left of it. The aiming frames' pieces are 15 x 15 in their own grid cells.
    private static short[] BattleCells(short[] p)
    {
        void Put(int n, int x, int y, int w, int h) => (p[n * 4], p[n * 4 + 1], p[n * 4 + 2], p[n * 4 + 3]) = ((short)x, (short)y, (short)w, (short)h);
        for (int i = 0; i < 6; i++)
        {
            Put(BattleFace1 + i, 2 + 70 * i, 2, 68, 68);
            Put(BattleFace2 + i, 2 + 70 * (6 + i), 2, 68, 68);
        }
        Put(BattleSummonCell, 842, 2, 68, 68);
        Put(BattleEmptyCell, 912, 2, 68, 68);
        Put(TargetIcon1, 2, 72, 68, 68);
        Put(TargetIconWide, 72, 72, 148, 68);
        Put(TargetIconRow, 222, 72, 228, 68);
        Put(AutoCancelBase, 452, 72, 60, 60);
        Put(AutoCancelIcon, 514, 72, 48, 48);
        Put(ResultInfoButton, 564, 72, 200, 44);
        Put(TargetIcon9, 2, 218, 228, 224);
        Put(TargetIcon4, 2, 444, 148, 146);
        Put(TargetIconTall, 152, 444, 68, 146);
        Put(TargetIconColumn, 2, 592, 68, 224);
        for (int k = BattleFramePieces; k < BattleFramePieces + 16; k++) p[k * 4 + 2] = p[k * 4 + 3] = 15;
        return p;
    }

    /// <summary>The premium sheet's cells by kind (cell k is pattern 1385 + k).</summary>
    public const int PremiumPictures = 8, PremiumPictureCount = 7, PremiumSmall = 15, PremiumSmallCount = 6, PremiumRanks = 21,
        PremiumRankCount = 5, PremiumPlates = 26, PremiumPlateCount = 7, PremiumPictureSize = 120, PremiumSmallSize = 68,
        PremiumRankSize = 32, PremiumPlateWidth = 240, PremiumPlateHeight = 44;

    // "set_021" on 1,024 x 1,024: the eight bars (cells 0-7) down the left; the pictures in three columns at the right;
    // the small cells and the rank marks under them; the name plates under the bars.
    private static short[] PremiumSheet()
    {
        var p = new short[33 * 4];
        void Put(int k, int x, int y, int w, int h) => (p[k * 4], p[k * 4 + 1], p[k * 4 + 2], p[k * 4 + 3]) = ((short)x, (short)y, (short)w, (short)h);
        for (int k = 0; k < 8; k++) Put(k, 2, 2 + 68 * k, 616, 66);
        for (int i = 0; i < PremiumPictureCount; i++) Put(PremiumPictures + i, 624 + 122 * (i % 3), 2 + 122 * (i / 3), PremiumPictureSize, PremiumPictureSize);
        for (int i = 0; i < PremiumSmallCount; i++) Put(PremiumSmall + i, 624 + 70 * (i % 5), 372 + 70 * (i / 5), PremiumSmallSize, PremiumSmallSize);
        for (int i = 0; i < PremiumRankCount; i++) Put(PremiumRanks + i, 624 + 34 * i, 514, PremiumRankSize, PremiumRankSize);
        for (int i = 0; i < PremiumPlateCount; i++) Put(PremiumPlates + i, 2 + 242 * (i % 4), 548 + 46 * (i / 4), PremiumPlateWidth, PremiumPlateHeight);
        return p;
    }

    /// <summary>The status faces of the menu party panels on "set_025": its patterns 12-23 (faces 0-11).</summary>
    public const int StatusFaces = 12;

    /// <summary>
    /// "set_025" is loaded as patterns 1458 on, so its cells 60-71 stand for the weapon-kind icons 1518-1529 of
    /// "set_011" once it is loaded: they hold the same icons at the same 28 x 28 size in the corner of their cells.
    /// </summary>
    public const int Sys07WeaponKinds = 60, WeaponKindIconSize = 28;

    private static short[] WithWeaponKinds(short[] grid)
    {
        for (int k = Sys07WeaponKinds; k < Sys07WeaponKinds + 12; k++) grid[k * 4 + 2] = grid[k * 4 + 3] = WeaponKindIconSize;
        return grid;
    }

    private static short[] Grid(int count, int sheetWidth, params short[][] first)
    {
        var ptn = new short[count * 4];
        for (int k = 0; k < first.Length; k++) first[k].CopyTo(ptn, k * 4);
        short[] last = first[^1];
        int w = last[2], h = last[3], x = last[0], y = last[1], left = last[0];
        for (int k = first.Length; k < count; k++)
        {
            x += w + 2;
            if (x + w > sheetWidth) { x = left; y += h + 2; }
            ptn[k * 4] = (short)x; ptn[k * 4 + 1] = (short)y; ptn[k * 4 + 2] = (short)w; ptn[k * 4 + 3] = (short)h;
        }
        return ptn;
    }

    /// <summary>First pattern of each face set of st_bup_p: the results', the battle panels' and the item menus'.</summary>
    public const int ResultFaces = 6, PanelFaces = 12, MenuFaces = 18, FaceRowY = 394;

    /// <summary>
    /// The faces' band of st_bup_p's sheet ("set_013": the portraits above it, 2048 x 448 in all), loaded alone by the
    /// screens that draw only faces (the battle's HUD and results), rows <see cref="FaceBandFirstRow"/> on: the faces'
    /// rows and the row below them that their sprites read, with the margin a packed sheet keeps.
    /// </summary>
    public const string FaceBand = "set_013_faces";
    public const int FaceBandFirstRow = FaceRowY - SheetPack.Margin, FaceBandRows = 48 + 1 + 2 * SheetPack.Margin;

    /// <summary>The size of face k (6 to 23) of st_bup_p.</summary>
    public static int StatusFaceSize(int k) => k is >= PanelFaces and < MenuFaces ? 44 : 48;

    private static short[] StatusPortraits()
    {
        var ptn = new short[24 * 4];
        Grid(6, 2048, [0, 0, 203, 391], [205, 0, 203, 391]).CopyTo(ptn, 0);
        for (int k = ResultFaces; k < 24; k++)
        {
            int size = StatusFaceSize(k);
            ptn[k * 4] = (short)((k - ResultFaces) * 50); ptn[k * 4 + 1] = FaceRowY;
            ptn[k * 4 + 2] = (short)size; ptn[k * 4 + 3] = (short)size;
        }
        return ptn;
    }

    private static short[] Strips(int count, int width, int height, int perColumn)
    {
        var ptn = new short[count * 4];
        for (int k = 0; k < count; k++)
        {
            ptn[k * 4] = (short)(width * (k / perColumn));
            ptn[k * 4 + 1] = (short)(height * (k % perColumn));
            ptn[k * 4 + 2] = (short)width;
            ptn[k * 4 + 3] = (short)height;
        }
        return ptn;
    }

    private static short[] Cells(int count, int perRow, int size)
    {
        var ptn = new short[count * 4];
        for (int k = 0; k < count; k++)
        {
            ptn[k * 4] = (short)(k % perRow * size); ptn[k * 4 + 1] = (short)(k / perRow * size);
            ptn[k * 4 + 2] = (short)size; ptn[k * 4 + 3] = (short)size;
        }
        return ptn;
    }

    // The whole portrait, then 53 expression parts of 64 x 64 in columns to its right.
    private static short[] SpeakerPortrait()
    {
        var ptn = new short[37 * 4];
        // The body is 722 wide and shown 640 high, like the other portraits: standing 40 pixels below
        // the screen it then starts 40 pixels from the top (the rows below lie behind the window).
        ptn[0] = 1; ptn[2] = 722; ptn[3] = 640;
        for (int k = 1; k <= 18; k++)
        {
            int i = k - 1;
            ptn[k * 4] = (short)(1 + i % 5 * 176); ptn[k * 4 + 1] = (short)(729 + i / 5 * 74);
            ptn[k * 4 + 2] = 174; ptn[k * 4 + 3] = 72;
        }
        for (int k = 19; k <= 36; k++)
        {
            int i = k - 19;
            ptn[k * 4] = (short)(813 + i % 2 * 106); ptn[k * 4 + 1] = (short)(1 + i / 2 * 78);
            ptn[k * 4 + 2] = 104; ptn[k * 4 + 3] = 76;
        }
        return ptn;
    }

    private static short[] Portrait(int width)
    {
        var ptn = new short[54 * 4];
        ptn[2] = (short)width; ptn[3] = 640;
        int left = width + 2, perRow = Math.Max(1, (1024 - left) / 66);
        for (int k = 1; k < 54; k++)
        {
            int i = k - 1;
            ptn[k * 4] = (short)(left + i % perRow * 66); ptn[k * 4 + 1] = (short)(i / perRow * 66);
            ptn[k * 4 + 2] = 64; ptn[k * 4 + 3] = 64;
        }
        return ptn;
    }

}
