using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// The staff roll shown at the end of a game: 146 rows of (colour number as text, line), copied from
// text bank 2. Rows 112 and 113 reuse the colour entry of row 111.
public static partial class GDAT
{
    /// <summary>Number of staff roll rows.</summary>
    public const int CREDITS_ROWS = 146;

    /// <summary>Colour (white) a staff roll row takes when its colour code is not a number from 0 to 15.</summary>
    public const int CREDITS_DEFAULT_COLOUR = 0;

    private static readonly BankTable<string[][]> s_prologue2_str = new(() =>
    {
        var t = new string[CREDITS_ROWS][];
        for (int k = 0; k < CREDITS_ROWS; k++)
        {
            int col, line;
            if (k < 112) (col, line) = (2438 + 2 * k, 2439 + 2 * k);
            else if (k < 114) (col, line) = (2660, 2662 + (k - 112));
            else (col, line) = (2438 + 2 * (k - 1), 2439 + 2 * (k - 1));
            t[k] = [TEXT2.no[col], TEXT2.no[line]];
        }
        return t;
    });

    /// <summary>The staff roll: per row (colour number, line text).</summary>
    public static string[][] prologue2_str => s_prologue2_str.Value;

    /// <summary>The colour number of a row, parsed as a decimal integer; the default when it is not one.</summary>
    public static int CreditsColour(int row)
    {
        string s = prologue2_str.Row(row).Str(0).Trim();
        if (int.TryParse(s, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int c) && c < 16) return c;
        Orvenne.Engine.EngineLog.WarnOnce($"staff roll row {row}: colour code \"{s}\" is not a number 0-15; drawn in colour {CREDITS_DEFAULT_COLOUR}");
        return CREDITS_DEFAULT_COLOUR;
    }
}
