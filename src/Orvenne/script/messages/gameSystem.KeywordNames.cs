namespace Orvenne;

// The keyword names read from message lines ("%c(NAME=v,...)" and the conditions of "%j(...)"), each made once: a
// script names few of them, and a line is read again at every typed character. A map load adds the names its loaded
// scripts write, so the first reading of a keyword in play finds its name made. The pool is kept to a size a script
// cannot outgrow; a name beyond it is made each time. Its tables are made with the core, with room for the names
// of a few maps' scripts.
public partial class gameSystem
{
    private readonly Dictionary<string, string> keywordNames = new(128, StringComparer.Ordinal);
    private const int KeywordNamesMax = 512;

    // The longest command the load's scan follows to its ")", in bytes.
    private const int KeywordScanReach = 1024;

    private string KeywordName(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty) return "";
        var lookup = keywordNames.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(name, out string? known)) return known;
        string made = name.ToString();
        if (keywordNames.Count < KeywordNamesMax) keywordNames[made] = made;
        return made;
    }

    /// <summary>
    /// Adds to the pool every name written before an "=" inside a "%c(" or "%j(" command of the loaded scripts: the
    /// text back to the group's start ("(", ",", "&amp;", ":" or "#"), as the reader takes it.
    /// </summary>
    public void KeywordNamesWarmUp(GameLib app)
    {
        byte[] buf = ScrBytes(app);
        int size = Math.Min(app.Script.all_scr_size, buf.Length);
        Span<char> name = stackalloc char[64];
        for (int p = 0; p + 2 < size && keywordNames.Count < KeywordNamesMax; p++)
        {
            if (buf[p] != '%' || buf[p + 1] is not ((byte)'c' or (byte)'j') || buf[p + 2] != '(') continue;
            int start = p + 3;
            int end = Math.Min(size, start + KeywordScanReach);
            for (int i = start; i < end; i++)
            {
                byte b = buf[i];
                if (b is 0 or 0xFF or (byte)')' or (byte)'%') break;
                if (b is (byte)'(' or (byte)',' or (byte)'&' or (byte)':' or (byte)'#') start = i + 1;
                else if (b == '=' && i - start is > 0 and <= 64)
                {
                    int n = SjisToUnicode(uni, buf, start, i - start, name);
                    if (n > 0) KeywordName(name[..n]);
                }
            }
        }
    }
}
