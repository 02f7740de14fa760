// The UI system sheet "JkGUI/sys00" (1,024 x 512) and its table of 630 pattern rectangles (x, y, width,
// height from the top-left corner, pattern k at entries 4k to 4k+3), shared by the screens' pattern cutter
// and the content builder that paints the sheet. Pure data with no other dependency.
//
// Where things lie (docs/ui-catalogue.md has the same list):
//   0-5      six 80 x 100 plates at y 400 (x 520, then 82 apart)                    6-9    68 x 68 badges at y 226
//   10       a 68 x 68 badge at 300,50
//   100-121  the menu digit set (22: 0-9, blank, +, -, time separator, power sign, 15-20 blank, 21 point), 20 x 28
//   122-134  the red menu digits (13: 0-9, blank, +, -)    135-147  the blue menu digits (13)
//   148-169  the battle digit set (22), 28 x 36      170-191  the small system digit set (22), 14 x 20
//   200-219  condition icons, 32 x 32: poison, poison 2, paralysis, sleep, blindness, shield, counter,
//            concentration, magic reflection, flinch, damage up, count-down, revival, taunt, damage down,
//            reflection, regeneration, ailment immunity, cover, shield 2
//   220-230  parameter sprites (0 badge, 2/3 up/down arrow, 4-8 attack, defence, intelligence, speed, magic
//            vitality, 9/10 double up/down arrows; 1 unused)       231  the resistance cross
//   240      gauge frame 200 x 16      241-243  HP, MP and SP fills 8 x 12
//   250-253  arrows up, down, left, right 24 x 24     260  cursor frame 48 x 48     261  selection frame 48 x 48
//   270-278  item tab icons 40 x 40    280-287  skill tab icons 40 x 40
//   290-294  rarity icons 48 x 48 at y 351   295  rarity glow 48 x 48     300  a button plate 312 x 64 at 410,50
//   232      the gold coin of the price and purse icons 24 x 24      233  the item lists' title satchel 36 x 36
//   620      a 30 x 30 mark at 372,50  621  a 20 x 20 dot            622-629  10 x 10 dots
//   every other pattern: a 14 x 14 spare cell, in grids of cells 16 apart in the room the others leave
//   (the sheet is half as tall as it was wide: the device holds 2 MiB of it, not 4)
namespace Orvenne.Patterns;

public static class UiSheetLayout
{
    public const string SheetName = "JkGUI/sys00";
    public const int Width = 1024, Height = 512, PatternCount = 630;

    public const int MenuDigits = 100, RedDigits = 122, BlueDigits = 135, BattleDigits = 148, SystemDigits = 170;
    public const int Conditions = 200, ConditionCount = 20, Parameters = 220, ParameterCount = 11, ResistCross = 231;
    public const int GaugeFrame = 240, GaugeHp = 241, GaugeMp = 242, GaugeSp = 243;
    public const int ArrowUp = 250, ArrowDown = 251, ArrowLeft = 252, ArrowRight = 253, CursorFrame = 260, SelectFrame = 261;
    public const int ItemTabIcons = 270, SkillTabIcons = 280, RarityIcons = 290, RarityGlow = 295, ButtonPlate = 300;
    public const int GoldCoin = 232, ItemBag = 233;

    /// <summary>Entries of a digit set of 22 (the menu, battle and system sets).</summary>
    public const int DigitSetLength = 22;
    /// <summary>Entries of a red or blue menu digit set.</summary>
    public const int ColourDigitSetLength = 13;

    /// <summary>Whether pattern n is a spare cell (no screen names it: the painter draws it as an empty box).</summary>
    public static bool IsSpare(int n) => (uint)n < PatternCount && !Named[n];

    private static readonly bool[] Named = new bool[PatternCount];

    public static readonly short[] sys00_ptn = Build();

    private static short[] Build()
    {
        var t = new short[PatternCount * 4];
        var used = new bool[PatternCount];
        void Put(int n, int x, int y, int w, int h)
        {
            t[n * 4] = (short)x;
            t[n * 4 + 1] = (short)y;
            t[n * 4 + 2] = (short)w;
            t[n * 4 + 3] = (short)h;
            used[n] = true;
        }
        void Row(int first, int count, int x, int y, int w, int h, int step)
        {
            for (int k = 0; k < count; k++) Put(first + k, x + step * k, y, w, h);
        }

        Row(0, 6, 520, 400, 80, 100, 82);
        Row(6, 4, 731, 226, 68, 68, 70);
        Put(10, 300, 50, 68, 68);
        Row(MenuDigits, DigitSetLength, 10, 10, 20, 28, 22);
        Row(RedDigits, ColourDigitSetLength, 10, 50, 20, 28, 22);
        Row(BlueDigits, ColourDigitSetLength, 10, 90, 20, 28, 22);
        Row(BattleDigits, DigitSetLength, 10, 130, 28, 36, 30);
        Row(SystemDigits, DigitSetLength, 10, 180, 14, 20, 16);
        Row(Conditions, ConditionCount, 10, 220, 32, 32, 36);
        Row(Parameters, ParameterCount + 1, 10, 260, 32, 32, 36);
        Put(GaugeFrame, 10, 300, 200, 16);
        Row(GaugeHp, 3, 220, 302, 8, 12, 12);
        Row(ArrowUp, 4, 400, 300, 24, 24, 28);
        Row(CursorFrame, 2, 520, 300, 48, 48, 52);
        Row(ItemTabIcons, 9, 10, 400, 40, 40, 44);
        Row(SkillTabIcons, 8, 10, 450, 40, 40, 44);
        Row(RarityIcons, 6, 10, 351, 48, 48, 52);
        Put(ButtonPlate, 410, 50, 312, 64);
        Put(GoldCoin, 430, 400, 24, 24);
        Put(ItemBag, 470, 400, 36, 36);
        Put(620, 372, 50, 30, 30);
        Put(621, 709, 361, 20, 20);
        Row(622, 7, 560, 361, 10, 10, 10);
        Put(629, 631, 361, 10, 10);

        used.CopyTo(Named, 0);
        // The spare cells: 14 x 14, 16 apart, in the rectangles (x, y, width, height) no other pattern takes.
        ReadOnlySpan<(int X, int Y, int W, int H)> room =
        [
            (672, 130, 352, 80), (364, 168, 304, 48), (496, 0, 528, 48), (724, 50, 300, 80), (442, 260, 288, 32),
            (624, 300, 400, 48),
        ];
        int area = 0, cx = room[0].X, cy = room[0].Y;
        for (int n = 0; n < PatternCount; n++)
        {
            if (used[n]) continue;
            while (cx + 14 > room[area].X + room[area].W)
            {
                cx = room[area].X;
                cy += 16;
                if (cy + 15 > room[area].Y + room[area].H)
                {
                    area++;
                    (cx, cy) = (room[area].X, room[area].Y);
                }
            }
            Put(n, cx, cy, 14, 14);
            cx += 16;
        }
        return t;
    }
}
