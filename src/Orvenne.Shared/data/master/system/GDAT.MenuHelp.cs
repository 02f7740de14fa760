namespace Orvenne.GDATA;

// The markup at the start of a help text line: "#NNN" (repeatable) adds a picture, "$n$" moves the
// line right by n, "@d" colours it, "*" centres it. Lines that are short or malformed keep what was
// read so far; everything after the markup is the line's text.
public static partial class GDAT
{
    /// <summary>One help line as its markup describes it.</summary>
    public sealed class HelpLine
    {
        /// <summary>Patterns of the pictures the line adds, in order.</summary>
        public readonly List<int> Pictures = [];

        /// <summary>Help picture rows (N mod 100) of the pictures, for their offsets.</summary>
        public readonly List<int> PictureRows = [];

        public int XOffset;

        /// <summary>The line's colour (0xRRGGBB), or -1 for the default.</summary>
        public int Colour = -1;

        public bool Centred;
        public string Text = "";
    }

    /// <summary>
    /// Parses a help line. <paramref name="helpPatternCount"/> is the number of patterns of the core's
    /// help pattern set (a picture N adds N div 100 times that); without a loaded slot 40 no picture is added.
    /// </summary>
    public static HelpLine ParseHelpLine(string? line, int helpPatternCount, bool slot40Loaded = true)
    {
        var h = new HelpLine();
        string s = line ?? "";
        int i = 0;
        while (i + 4 <= s.Length && s[i] == '#' && IsDigits(s, i + 1, 3))
        {
            int n = (s[i + 1] - '0') * 100 + (s[i + 2] - '0') * 10 + (s[i + 3] - '0');
            i += 4;
            int row = n % 100;
            int ptn = help_ptn_tbl.At(row, 0, -1);
            if (!slot40Loaded || ptn < 0) continue;
            h.Pictures.Add(ptn + n / 100 * helpPatternCount);
            h.PictureRows.Add(row);
        }
        if (i < s.Length && s[i] == '$')
        {
            int close = s.IndexOf('$', i + 1);
            if (close > i + 1 && int.TryParse(s.AsSpan(i + 1, close - i - 1), System.Globalization.NumberStyles.AllowLeadingSign,
                    System.Globalization.CultureInfo.InvariantCulture, out int dx))
            {
                h.XOffset += dx;
                i = close + 1;
            }
        }
        if (i + 1 < s.Length && s[i] == '@' && char.IsAsciiDigit(s[i + 1]))
        {
            int d = s[i + 1] - '0';
            if (d < tut_col_tbl.Length) h.Colour = tut_col_tbl[d];
            i += 2;
        }
        if (i < s.Length && s[i] == '*')
        {
            h.Centred = true;
            i++;
        }
        h.Text = s[i..];
        return h;
    }

    private static bool IsDigits(string s, int at, int count)
    {
        if (at + count > s.Length) return false;
        for (int k = at; k < at + count; k++)
            if (!char.IsAsciiDigit(s[k])) return false;
        return true;
    }

    /// <summary>The images of a help topic: (image for slot 40, image for slot 41 or -1).</summary>
    public static (int slot40, int slot41) HelpTopicImages(int topic) => (help_img_tbl.At(topic * 2, -1), help_img_tbl.At(topic * 2 + 1, -1));
}
