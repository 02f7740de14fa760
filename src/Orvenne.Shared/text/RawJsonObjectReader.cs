namespace Orvenne.Text;

/// <summary>The text override file could not be used (unreadable, too large, not one JSON object).</summary>
public sealed class TextOverrideException : Exception
{
    public TextOverrideException(string message) : base(message) { }
    public TextOverrideException(string message, Exception inner) : base(message, inner) { }
}

/// <summary>
/// Reads the members of one JSON object without decoding escapes: a string is taken exactly as the
/// characters between its quotes (a backslash and the character after it both stay), because bank
/// texts use a literal backslash-n as a line break of their own. A value that is not a string is
/// reported as null. Whitespace between tokens is ignored. Anything that is not one object (an
/// array, a bare value, an empty text, an unclosed object) fails with <see cref="TextOverrideException"/>.
/// Nesting is skipped without recursion, so depth costs no stack.
/// </summary>
public static class RawJsonObjectReader
{
    /// <summary>Calls <paramref name="member"/> for each member in file order: its raw name and raw string value (null when not a string).</summary>
    public static void Read(string text, Action<string, string?> member)
    {
        int i = 0;
        SkipWs(text, ref i);
        if (i >= text.Length) throw Fail("the text is empty", i);
        if (text[i] != '{') throw Fail("the text is not a JSON object", i);
        i++;
        SkipWs(text, ref i);
        if (i < text.Length && text[i] == '}')
        {
            i++;
            End(text, i);
            return;
        }
        while (true)
        {
            SkipWs(text, ref i);
            if (i >= text.Length) throw Fail("the object is not closed", i);
            if (text[i] == '}') { i++; break; } // a comma before the closing brace is allowed
            if (text[i] != '"') throw Fail("a member name in quotes was expected", i);
            string name = ReadRawString(text, ref i);
            SkipWs(text, ref i);
            if (i >= text.Length || text[i] != ':') throw Fail("':' was expected after a member name", i);
            i++;
            SkipWs(text, ref i);
            if (i >= text.Length) throw Fail("a value was expected", i);
            string? value = null;
            if (text[i] == '"') value = ReadRawString(text, ref i);
            else SkipValue(text, ref i);
            member(name, value);
            SkipWs(text, ref i);
            if (i >= text.Length) throw Fail("the object is not closed", i);
            if (text[i] == ',') { i++; continue; }
            if (text[i] == '}') { i++; break; }
            throw Fail("',' or '}' was expected", i);
        }
        End(text, i);
    }

    private static void End(string text, int i)
    {
        SkipWs(text, ref i);
        if (i < text.Length) throw Fail("text follows the object", i);
    }

    private static void SkipWs(string s, ref int i)
    {
        while (i < s.Length && (s[i] == ' ' || s[i] == '\t' || s[i] == '\n' || s[i] == '\r')) i++;
    }

    /// <summary>At an opening quote: returns the characters up to the closing quote, escapes kept as written.</summary>
    private static string ReadRawString(string s, ref int i)
    {
        int start = ++i;
        while (i < s.Length)
        {
            char c = s[i];
            if (c == '\\') { i += 2; continue; }
            if (c == '"')
            {
                string raw = s.Substring(start, i - start);
                i++;
                return raw;
            }
            i++;
        }
        throw Fail("a string is not closed", start - 1);
    }

    /// <summary>Skips a number, a literal, an object or an array (at any depth).</summary>
    private static void SkipValue(string s, ref int i)
    {
        char c = s[i];
        if (c == '{' || c == '[')
        {
            var closers = new Stack<char>();
            closers.Push(c == '{' ? '}' : ']');
            i++;
            while (closers.Count > 0)
            {
                if (i >= s.Length) throw Fail("an object or array value is not closed", i);
                char d = s[i];
                if (d == '"') { ReadRawString(s, ref i); continue; }
                if (d == '{') closers.Push('}');
                else if (d == '[') closers.Push(']');
                else if (d == '}' || d == ']')
                {
                    if (closers.Pop() != d) throw Fail($"unexpected '{d}'", i);
                }
                i++;
            }
            return;
        }
        int start = i;
        while (i < s.Length && (char.IsAsciiLetterOrDigit(s[i]) || s[i] == '-' || s[i] == '+' || s[i] == '.')) i++;
        if (i == start) throw Fail($"unexpected '{c}'", i);
        string token = s.Substring(start, i - start);
        if (token is not ("true" or "false" or "null") && !double.TryParse(token,
                System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _))
            throw Fail($"\"{token}\" is not a JSON value", start);
    }

    private static TextOverrideException Fail(string what, int pos) => new($"{what} (at character {pos})");
}
