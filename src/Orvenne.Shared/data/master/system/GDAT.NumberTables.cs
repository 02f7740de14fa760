namespace Orvenne.GDATA;

// Number drawing: digit patterns, zoom and advance of the ten number styles, the changed digit sets
// of some colours, per-digit nudges and the tint colours; beside them a few presentation constants
// (effect colours, the integer sine, message window masks, the logo phase and the title logo).
public static partial class GDAT
{
    /// <summary>Per style: tinted zoom %, damage-number advance, digit 0, plus and minus patterns.</summary>
    public static readonly short[,] num_size_tbl2 =
    {
        { 100, 10, 1069, 1079, 1080 },
        { 100, 8, 1059, 1079, 1080 },
        { 100, 27, 1155, 1166, 1167 },
        { 100, 10, 1155, 1166, 1167 },
        { 100, 10, 1155, 1166, 1167 },
        { 100, 12, 1181, 1204, 1204 },
        { 100, 24, 702, 1166, 1167 },
        { 100, 10, 1373, 1166, 1167 },
        { 100, 11, 1181, 1204, 1204 },
        { 100, 13, 1069, 1079, 1080 },
    };

    /// <summary>Per style: plain and dimmed zoom %, digit advance.</summary>
    public static readonly short[,] num_size_tbl =
    {
        { 50, 10 }, { 50, 8 }, { 50, 10 }, { 50, 10 }, { 50, 10 },
        { 50, 12 }, { 50, 24 }, { 50, 10 }, { 50, 11 }, { 50, 12 },
    };

    /// <summary>Changed digit sets of colours 1-3: digit 0, plus, minus.</summary>
    public static readonly short[,] num_col_chg_tbl = { { 1099, 1109, 1110 }, { 1084, 1094, 1095 }, { 1114, 1124, 1124 } };

    /// <summary>The same for number style 2.</summary>
    public static readonly short[,] num_col_chg_tbl_L = { { 1142, 1153, 1154 }, { 1129, 1140, 1141 }, { 1168, 1179, 1179 } };

    /// <summary>x nudge per style and digit: only the 4 of style 1 moves, one pixel left.</summary>
    public static readonly short[,] miniNumOfsX = MakeMiniNumOfsX();

    private static short[,] MakeMiniNumOfsX()
    {
        var t = new short[10, 10];
        t[1, 4] = -1;
        return t;
    }

    /// <summary>Tint colours by number colour (0xRRGGBB).</summary>
    public static readonly int[] ptn_col_tbl =
    [
        0xFFFFFF, 0xFF7D7D, 0x4BD0FF, 0x4BFF4B, 0xFFFF00, 0x808080, 0x00FFFF, 0xFF0000, 0x00FF00, 0x808000,
    ];

    /// <summary>Tint colours of battle damage numbers (0xRRGGBB).</summary>
    public static readonly int[] btl_ptn_col_tbl =
    [
        0xFFFFFF, 0xFF7D7D, 0x4BD0FF, 0x4BFF4B, 0xFFFF00, 0x800080, 0xFF4500, 0xFF0000, 0x00FF00, 0x808000,
    ];

    /// <summary>Colours of map effects placed by messages: white, yellow, cyan, black (RGBA 0-1).</summary>
    public static readonly Vector4[] efe_color_tbl =
    [
        new(1f, 1f, 1f, 1f), new(1f, 235f / 255f, 4f / 255f, 1f), new(0f, 1f, 1f, 1f), new(0f, 0f, 0f, 1f),
    ];

    /// <summary>floor(65536 sin(i degrees)) for i = 0..90, as double precision gives it (entry 30 is 32767).</summary>
    public static readonly int[] sin90_tbl =
    [
        0, 1143, 2287, 3429, 4571, 5711, 6850, 7986, 9120, 10252,
        11380, 12504, 13625, 14742, 15854, 16961, 18064, 19160, 20251, 21336,
        22414, 23486, 24550, 25606, 26655, 27696, 28729, 29752, 30767, 31772,
        32767, 33753, 34728, 35693, 36647, 37589, 38521, 39440, 40347, 41243,
        42125, 42995, 43852, 44695, 45525, 46340, 47142, 47929, 48702, 49460,
        50203, 50931, 51643, 52339, 53019, 53683, 54331, 54963, 55577, 56175,
        56755, 57319, 57864, 58393, 58903, 59395, 59870, 60326, 60763, 61183,
        61583, 61965, 62328, 62672, 62997, 63302, 63589, 63856, 64103, 64331,
        64540, 64729, 64898, 65047, 65176, 65286, 65376, 65446, 65496, 65526,
        65536,
    ];

    /// <summary>Screen-part masks of the two message window styles.</summary>
    public static readonly short[] msgDrw = [1544, 1072];

    /// <summary>The phases the start-up logo phase moves to, in turn.</summary>
    public static readonly sbyte[] logo_pha_chg = [5];

    /// <summary>Title logo: (x, y) on screens up to 1.6 wide, then (x + offset, y) on wider ones.</summary>
    public static readonly float[] titleLogoPosData = [710, 510, 688, 530];

    /// <summary>Patterns of battle damage digits start here.</summary>
    public const int BTL_DAMAGE_DIGIT0 = 718;

    /// <summary>Integer sine of an angle in degrees, scaled by 65536 (any angle; reduced modulo 360).</summary>
    public static int Isin(int degrees)
    {
        int a = degrees % 360;
        if (a < 0) a += 360;
        if (a <= 90) return sin90_tbl[a];
        if (a <= 180) return sin90_tbl[180 - a];
        if (a <= 270) return -sin90_tbl[a - 180];
        return -sin90_tbl[360 - a];
    }

    /// <summary>How the digits of a number are drawn: plainly, dimmed to a quarter, or tinted.</summary>
    public enum NumberInk { Plain, Dimmed, Tinted }

    /// <summary>
    /// The digit set of a style and colour: its digit-0, plus and minus patterns and whether a changed
    /// set was taken. Colour 4 has no changed set of its own and keeps the style's patterns.
    /// </summary>
    public static (int digit0, int plus, int minus, bool changed) NumberDigitSet(int style, int colour)
    {
        style = Math.Clamp(style, 0, 9);
        if (style == 2 && colour is >= 1 and <= 3)
            return (num_col_chg_tbl_L[colour - 1, 0], num_col_chg_tbl_L[colour - 1, 1], num_col_chg_tbl_L[colour - 1, 2], true);
        if (style != 0 && style != 4 && style != 2 && colour == 3)
            return (num_col_chg_tbl[2, 0], num_col_chg_tbl[2, 1], num_col_chg_tbl[2, 2], true);
        return (num_size_tbl2[style, 2], num_size_tbl2[style, 3], num_size_tbl2[style, 4], false);
    }

    /// <summary>The sign patterns (plus, minus): colours 1-3 from their changed set, others from the style.</summary>
    public static (int plus, int minus) NumberSignPatterns(int style, int colour)
    {
        style = Math.Clamp(style, 0, 9);
        if (colour is >= 1 and <= 3) return (num_col_chg_tbl[colour - 1, 1], num_col_chg_tbl[colour - 1, 2]);
        return (num_size_tbl2[style, 3], num_size_tbl2[style, 4]);
    }

    /// <summary>The ink and zoom of a number's digits.</summary>
    public static (NumberInk ink, int zoom, int rgb) NumberInkOf(int style, int colour)
    {
        style = Math.Clamp(style, 0, 9);
        var set = NumberDigitSet(style, colour);
        if (colour == 0 || (style == 2 && set.changed)) return (NumberInk.Plain, num_size_tbl[style, 0], 0xFFFFFF);
        if (colour == 5) return (NumberInk.Dimmed, num_size_tbl[style, 0], 0xFFFFFF);
        return (NumberInk.Tinted, num_size_tbl2[style, 0], ptn_col_tbl.At(colour, 0xFFFFFF));
    }

    /// <summary>One pattern of a drawn number: the pattern and its x.</summary>
    public readonly record struct NumberGlyph(int pattern, int x);

    /// <summary>
    /// Lays out a number from its lowest digit leftwards from <paramref name="x"/>: each digit at its
    /// place plus the style's nudge, the pen moving left by the width (or the style's advance); zeros
    /// pad to <paramref name="minDigits"/>; with <paramref name="sign"/> the plus or minus comes last,
    /// left of the digits. Returns the number of glyphs written (at most the span's length).
    /// </summary>
    public static int NumberLayout(long value, int style, int colour, int x, Span<NumberGlyph> glyphs,
        bool sign = false, int width = 0, int minDigits = 1)
    {
        style = Math.Clamp(style, 0, 9);
        var set = NumberDigitSet(style, colour);
        int adv = width > 0 ? width : num_size_tbl[style, 1];
        ulong mag = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        int n = 0, pen = x, digits = 0;
        do
        {
            int d = (int)(mag % 10);
            if (n < glyphs.Length) glyphs[n++] = new NumberGlyph(set.digit0 + d, pen + miniNumOfsX[style, d]);
            pen -= adv;
            mag /= 10;
            digits++;
        } while (mag > 0 || digits < minDigits);
        if (sign && n < glyphs.Length)
        {
            var s = NumberSignPatterns(style, colour);
            glyphs[n++] = new NumberGlyph(value >= 0 ? s.plus : s.minus, pen);
        }
        return n;
    }

    /// <summary>The colour a message-placed effect takes before it fades in; null keeps the effect's own.</summary>
    public static Vector4? EffectColour(int arg) => (uint)arg < (uint)efe_color_tbl.Length ? efe_color_tbl[arg] : null;

    /// <summary>Message window style (script variable 258): its part mask and message origin.</summary>
    public static (int mask, int x, int y) MessageStyle(int style) =>
        style == 1 ? (msgDrw[1], 76, 191) : (msgDrw[0], 64, 186);

    /// <summary>The title logo's place for a screen aspect ratio and horizontal offset (depth 300).</summary>
    public static (float x, float y) TitleLogoPos(float aspect, float offsetX) =>
        aspect <= 1.6f ? (titleLogoPosData[0], titleLogoPosData[1]) : (titleLogoPosData[2] + offsetX, titleLogoPosData[3]);
}
