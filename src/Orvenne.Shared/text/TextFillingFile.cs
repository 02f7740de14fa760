using System.Text;

namespace Orvenne.Text;

/// <summary>One entry line of a filling file: the entry name as written, its text and where it stands.</summary>
public readonly record struct TextFillingLine(string Key, string Text, string File, int Line);

/// <summary>A fault in a filling file, with the file and line it was found at.</summary>
public readonly record struct TextFillingError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}

/// <summary>
/// Reader of the text filling files. A file is UTF-8 text with one entry per line: the entry
/// (its number, or a named entry such as ___FUNC___), a tab, then the text. In the text "\n" stands
/// for a line feed, "\t" for a tab and "\\" for one backslash. Blank lines and lines starting with '#'
/// are ignored. A line that cannot be read is reported with its file and line; an entry it still
/// names reads "".
/// </summary>
public static class TextFillingFile
{
    private static readonly UTF8Encoding Strict = new(false, true);

    /// <summary>
    /// Reads a file's bytes line by line. A line that is not valid UTF-8 is reported with its line
    /// number; when it still names an entry before its tab, that entry reads "" (the rest of the
    /// file is read as usual).
    /// </summary>
    public static void Parse(string file, ReadOnlySpan<byte> bytes, List<TextFillingLine> lines, List<TextFillingError> errors)
    {
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) bytes = bytes[3..];
        var sb = new StringBuilder();
        int lineNo = 0;
        while (true)
        {
            int end = bytes.IndexOf((byte)'\n');
            ReadOnlySpan<byte> raw = end < 0 ? bytes : bytes[..end];
            lineNo++;
            string text;
            try
            {
                text = Strict.GetString(raw);
            }
            catch (DecoderFallbackException)
            {
                errors.Add(new TextFillingError(file, lineNo, "not valid UTF-8; the entry reads \"\""));
                int tab = raw.IndexOf((byte)'\t');
                string key = tab > 0 ? Encoding.ASCII.GetString(raw[..tab]) : "";
                if (tab > 0 && IsKey(key)) lines.Add(new TextFillingLine(key, "", file, lineNo));
                text = "";
            }
            ParseLine(file, lineNo, text, sb, lines, errors);
            if (end < 0) break;
            bytes = bytes[(end + 1)..];
        }
    }

    public static void Parse(string file, string text, List<TextFillingLine> lines, List<TextFillingError> errors)
    {
        int lineNo = 0;
        int pos = 0;
        var sb = new StringBuilder();
        while (pos <= text.Length)
        {
            int end = text.IndexOf('\n', pos);
            if (end < 0) end = text.Length;
            lineNo++;
            ParseLine(file, lineNo, text.AsSpan(pos, end - pos), sb, lines, errors);
            pos = end + 1;
        }
    }

    // One line: skipped when blank or a comment; reported when it has no entry name or a bad one;
    // a text with a bad escape is reported and its entry reads "".
    private static void ParseLine(string file, int lineNo, ReadOnlySpan<char> line, StringBuilder sb, List<TextFillingLine> lines, List<TextFillingError> errors)
    {
        if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
        if (line.IsEmpty || line[0] == '#' || line.IsWhiteSpace()) return;
        int tab = line.IndexOf('\t');
        if (tab <= 0)
        {
            errors.Add(new TextFillingError(file, lineNo, "expected <entry><TAB><text>"));
            return;
        }
        string key = line[..tab].ToString();
        if (!IsKey(key))
        {
            errors.Add(new TextFillingError(file, lineNo, $"bad entry name \"{key}\""));
            return;
        }
        sb.Clear();
        string? escapeError = Unescape(line[(tab + 1)..], sb);
        if (escapeError != null) errors.Add(new TextFillingError(file, lineNo, escapeError + "; the entry reads \"\""));
        lines.Add(new TextFillingLine(key, escapeError == null ? sb.ToString() : "", file, lineNo));
    }

    /// <summary>An entry number in decimal (no sign, no leading zeros) or an identifier.</summary>
    private static bool IsKey(string key)
    {
        if (char.IsAsciiDigit(key[0]))
        {
            if (key.Length > 1 && key[0] == '0') return false;
            foreach (char c in key) if (!char.IsAsciiDigit(c)) return false;
            return key.Length <= 9;
        }
        foreach (char c in key) if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    /// <summary>Decodes the escapes; the first fault (an unknown escape, a lone backslash at the end) is returned.</summary>
    private static string? Unescape(ReadOnlySpan<char> s, StringBuilder sb)
    {
        string? error = null;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            if (i + 1 >= s.Length)
            {
                sb.Append('\\');
                error ??= "a lone backslash ends the line (write \\\\ for a backslash)";
                continue;
            }
            char n = s[++i];
            switch (n)
            {
                case 'n': sb.Append('\n'); break;
                case 't': sb.Append('\t'); break;
                case '\\': sb.Append('\\'); break;
                default:
                    sb.Append('\\').Append(n);
                    error ??= $"unknown escape \\{n} (write \\\\ for a backslash)";
                    break;
            }
        }
        return error;
    }

    /// <summary>Writes a text in the file's escaped form (the inverse of reading a line's text).</summary>
    public static string Escape(string text)
    {
        var sb = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\t': sb.Append("\\t"); break;
                default: sb.Append(c); break;
            }
        }
        return sb.ToString();
    }
}
