namespace Orvenne;

// The glyphs of the loaded scripts' message texts, rendered while a map loads, so that a page of the common
// script or of the map's own renders no glyph (and grows no atlas) in a frame of play. The scan reads the whole
// buffer as the message reader reads a visible character: a byte 0x40-0xFB before a byte 0x81-0x89 is one
// character of the script's table. A pair met among code bytes may add a glyph no page shows: it costs atlas room,
// never a character a page needs.
public partial class gameSystem
{
    private readonly bool[] _scriptGlyphSeen = new bool[0x10000];
    private char[] _scriptGlyphChars = new char[512];

    /// <summary>The characters beyond ASCII of the loaded scripts' texts, each once, in buffer order.</summary>
    public ReadOnlySpan<char> ScriptTextChars(GameLib app)
    {
        byte[] buf = ScrBytes(app);
        int size = Math.Min(app.Script.all_scr_size, buf.Length);
        int n = 0;
        for (int p = 0; p + 1 < size; p++)
        {
            int b0 = buf[p], b1 = buf[p + 1];
            if (b0 is < 0x40 or > 0xFB || b1 is < 0x81 or > 0x89) continue;
            if (uni.TryGetValue(b1 * 256 + b0, out char c) && c >= 0x80 && !_scriptGlyphSeen[c])
            {
                _scriptGlyphSeen[c] = true;
                if (n == _scriptGlyphChars.Length) Array.Resize(ref _scriptGlyphChars, n * 2);
                _scriptGlyphChars[n++] = c;
            }
            p++;
        }
        for (int i = 0; i < n; i++) _scriptGlyphSeen[_scriptGlyphChars[i]] = false;
        return _scriptGlyphChars.AsSpan(0, n);
    }

    /// <summary>Renders the glyphs of the loaded scripts' texts at the message window's and the bars' sizes.</summary>
    public void ScriptTextWarmUp(GameLib app) => FieldGlyphsWarmUp(ScriptTextChars(app), banner: false);
}
