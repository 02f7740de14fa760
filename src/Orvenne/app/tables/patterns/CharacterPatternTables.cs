// The field characters' patterns: where each picture lies on the character sheets (chr_ptn), the
// pattern sets that animate a figure (chr_ptn_tbl), and per image number its first set and sheet slot
// (chr_ptn_idx_tbl). Pure data, compiled by the content builder too, which paints each sheet at these
// rectangles (docs/field-art.md describes the sheets).
//
// chr_ptn, six values per pattern (x, y, width, height, anchor x, anchor y):
//   0-191   figures of 60 x 78 drawn 28 pixels above their cell, 16 to a row, 62 apart; rows 0-5 from
//           y 1, rows 6-11 from y 510 (80 apart), so the two shadows at (2, 490) and (2, 1000) stay clear.
//           A figure owns 12 patterns from 12k (a party member 20 from 20c, see below): 0, 1 walking
//           down, 2, 3 up, 4, 5 left, then standing and breathing: 6, 7 down, 8, 9 up, 10, 11 left.
//   192-239 objects of 60 x 60 on the object sheet (boxes, switches, things to push), 217 an empty cut.
//   240-249 the ship (120 x 120), 250-259 the airship (150 x 120), two frames per view.
// chr_ptn_tbl (16 per set, four per facing: right, up, left, down; right is the left view mirrored):
//   0-16    walking (row 0 plus 12 per row), 17-33 standing (the standing and breathing pair of the
//           same figure), 34, 35 the ship and its diagonal views, 36, 37 the airship, 85-90 the party
//           walking, 91-96 the other figures of the party sheet, 97-102 the party standing, 103-108 the
//           other figures standing, 109-114 the party walking on diagonals, 115-120 standing on them;
//           the rest show the empty cut.
// chr_ptn_idx_tbl: entry 0 (0, 0); 1-14 sets 85, 85, 86 .. 97 on slot 1; 15-30 sets 0-15 on slot 13;
//   31-46 sets 0-15 on slot 18; 47-53 set 0 on slot 26; 54-97 one fixed pattern each (0x8000 + pattern)
//   on slot 26, boxes first: 54/55, 56/57, 58/59 shut and open, 60/61 a switch off and on; 98 the ship
//   and 99 the airship on slot 26; 100-102 the empty cut.
namespace Orvenne.Patterns;

public static class CharacterPatternTables
{
    public const int FigureCount = 192, FirstObject = 192, EmptyPattern = 217, FirstShip = 240, FirstAirship = 250, PatternCount = 290;
    public const int ShipSet = 34, AirshipSet = 36, PartySet = 85, PartyIdleSet = 97, PartyDiagonalSet = 109, PartyDiagonalIdleSet = 115;
    /// <summary>Image number of the first fixed object (the first treasure box).</summary>
    public const int FirstObjectImage = 54;

    // Set templates (pattern numbers from a figure's first pattern); they come first, the tables below are built from them.
    private static readonly short[] Walk = [4, 10, 5, 10, 2, 8, 3, 8, 4, 10, 5, 10, 0, 6, 1, 6];
    private static readonly short[] Idle = [10, 11, 10, 11, 8, 9, 8, 9, 10, 11, 10, 11, 6, 7, 6, 7];
    private static readonly short[] Diagonal = [12, 14, 13, 14, 12, 14, 13, 14, 16, 18, 17, 18, 16, 18, 17, 18];
    private static readonly short[] DiagonalIdle = [14, 15, 14, 15, 14, 15, 14, 15, 18, 19, 18, 19, 18, 19, 18, 19];
    /// <summary>Two frames per view: side (0, 1), back (2, 3), front (4, 5); then diagonals up-left (0, 1) and down-left (2, 3).</summary>
    private static readonly short[] Vehicle = [0, 1, 0, 1, 2, 3, 2, 3, 0, 1, 0, 1, 4, 5, 4, 5];
    private static readonly short[] VehicleDiagonal = [6, 7, 6, 7, 6, 7, 6, 7, 8, 9, 8, 9, 8, 9, 8, 9];

    public static readonly short[] chr_ptn = BuildChrPtn();
    public static readonly short[][] chr_ptn_tbl = BuildChrPtnTbl();
    public static readonly short[][] chr_ptn_idx_tbl = BuildChrPtnIdxTbl();

    /// <summary>The top of figure row r (0-11).</summary>
    public static int FigureRowY(int r) => r < 6 ? 1 + 80 * r : 510 + 80 * (r - 6);

    /// <summary>The object pattern of a fixed image (54-97), skipping the empty cut.</summary>
    public static int ObjectPattern(int image)
    {
        int p = FirstObject + image - FirstObjectImage;
        return p >= EmptyPattern ? p + 1 : p;
    }

    private static short[] BuildChrPtn()
    {
        var ptn = new short[PatternCount * 6];
        void Set(int k, int x, int y, int w, int h, int ax, int ay)
        {
            ptn[k * 6] = (short)x; ptn[k * 6 + 1] = (short)y; ptn[k * 6 + 2] = (short)w;
            ptn[k * 6 + 3] = (short)h; ptn[k * 6 + 4] = (short)ax; ptn[k * 6 + 5] = (short)ay;
        }
        for (int k = 0; k < FigureCount; k++) Set(k, 1 + k % 16 * 62, FigureRowY(k / 16), 60, 78, 0, 28);
        for (int k = FirstObject; k < FirstShip; k++)
        {
            int i = k - FirstObject;
            Set(k, 1 + i % 16 * 62, 81 + i / 16 * 62, 60, 60, 0, 0);
        }
        Set(EmptyPattern, 992, 0, 30, 30, 0, 0);
        for (int i = 0; i < 10; i++)
            Set(FirstShip + i, i < 8 ? 1 + i * 126 : 300 + (i - 8) * 126, i < 8 ? 270 : 392, 120, 120, 30, 50);
        for (int i = 0; i < 10; i++)
            Set(FirstAirship + i, 1 + i % 6 * 152, i < 6 ? 520 : 642, 150, 120, 45, 56);
        return ptn;
    }

    private static short[] Offset(short[] row, int add) => row.Select(v => (short)(v + add)).ToArray();

    private static short[][] BuildChrPtnTbl()
    {
        var rows = new short[127][];
        short[] empty = Enumerable.Repeat((short)EmptyPattern, 16).ToArray();
        for (int k = 0; k < rows.Length; k++) rows[k] = empty;
        for (int k = 0; k <= 16; k++)
        {
            rows[k] = Offset(Walk, 12 * k);
            rows[17 + k] = Offset(Idle, 12 * k);
        }
        rows[ShipSet] = Offset(Vehicle, FirstShip);
        rows[ShipSet + 1] = Offset(VehicleDiagonal, FirstShip);
        rows[AirshipSet] = Offset(Vehicle, FirstAirship);
        rows[AirshipSet + 1] = Offset(VehicleDiagonal, FirstAirship);
        for (int c = 0; c < 6; c++)
        {
            rows[PartySet + c] = Offset(Walk, 20 * c);
            rows[PartyIdleSet + c] = Offset(Idle, 20 * c);
            rows[PartyDiagonalSet + c] = Offset(Diagonal, 20 * c);
            rows[PartyDiagonalIdleSet + c] = Offset(DiagonalIdle, 20 * c);
            // The six other figures of the party sheet, 12 patterns each after the party's 120.
            rows[PartySet + 6 + c] = Offset(Walk, 120 + 12 * c);
            rows[PartyIdleSet + 6 + c] = Offset(Idle, 120 + 12 * c);
        }
        return rows;
    }

    private static short[][] BuildChrPtnIdxTbl()
    {
        var rows = new short[103][];
        rows[0] = [0, 0];
        rows[1] = [PartySet, 1];
        for (int e = 2; e <= 14; e++) rows[e] = [(short)(83 + e), 1];
        for (int e = 15; e <= 30; e++) rows[e] = [(short)(e - 15), 13];
        for (int e = 31; e <= 46; e++) rows[e] = [(short)(e - 31), 18];
        for (int e = 47; e < FirstObjectImage; e++) rows[e] = [0, 26];
        for (int e = FirstObjectImage; e <= 97; e++) rows[e] = [Fixed(ObjectPattern(e)), 26];
        rows[98] = [ShipSet, 26];
        rows[99] = [AirshipSet, 26];
        for (int e = 100; e < rows.Length; e++) rows[e] = [Fixed(EmptyPattern), 26];
        return rows;
    }

    private static short Fixed(int pattern) => unchecked((short)(0x8000 | pattern));
}
