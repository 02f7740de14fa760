namespace Orvenne;

// The glyphs of the loaded scripts' message texts, rendered while a map loads, so that a page of the common
// script or of the map's own renders no glyph (and grows no atlas) in a frame of play. The scan reads the whole
// buffer as the message reader reads a visible character: a byte 0x40-0xFB before a byte 0x81-0x89 is one
// character of the script's table. A pair met among code bytes may add a glyph no page shows: it costs atlas room,
// never a character a page needs. The names a page puts in from the tables are rendered with them
// (gameSystem.TableNameGlyphs.cs).
public partial class gameSystem
{
    private readonly bool[] _scriptGlyphSeen = new bool[0x10000];
    private char[] _scriptGlyphChars = new char[512];
    private int _scriptGlyphCount;

    /// <summary>The characters beyond ASCII of the loaded scripts' texts, each once, in buffer order.</summary>
    public ReadOnlySpan<char> ScriptTextChars(GameLib app)
    {
        GlyphCharsStart();
        byte[] buf = ScrBytes(app);
        int size = Math.Min(app.Script.all_scr_size, buf.Length);
        for (int p = 0; p + 1 < size; p++)
        {
            int b0 = buf[p], b1 = buf[p + 1];
            if (b0 is < 0x40 or > 0xFB || b1 is < 0x81 or > 0x89) continue;
            if (uni.TryGetValue(b1 * 256 + b0, out char c)) GlyphCharAdd(c);
            p++;
        }
        return GlyphCharsEnd();
    }

    /// <summary>Renders the glyphs of the loaded scripts' texts and of the table names a page can put in, at the message window's and the bars' sizes.</summary>
    public void ScriptTextWarmUp(GameLib app)
    {
        FieldGlyphsWarmUp(ScriptTextChars(app), banner: false);
        TableNamesWarmUp(app);
    }

    private void GlyphCharsStart() => _scriptGlyphCount = 0;

    private void GlyphCharsAdd(string?[]? texts)
    {
        if (texts == null) return;
        foreach (string? text in texts) GlyphCharsAdd(text);
    }

    private void GlyphCharsAdd(string? text)
    {
        if (text == null) return;
        foreach (char c in text) GlyphCharAdd(c);
    }

    private void GlyphCharAdd(char c)
    {
        if (c < 0x80 || _scriptGlyphSeen[c]) return;
        _scriptGlyphSeen[c] = true;
        if (_scriptGlyphCount == _scriptGlyphChars.Length) Array.Resize(ref _scriptGlyphChars, _scriptGlyphCount * 2);
        _scriptGlyphChars[_scriptGlyphCount++] = c;
    }

    /// <summary>The characters gathered since the start, with the marks of the ones seen cleared for the next scan.</summary>
    private ReadOnlySpan<char> GlyphCharsEnd()
    {
        for (int i = 0; i < _scriptGlyphCount; i++) _scriptGlyphSeen[_scriptGlyphChars[i]] = false;
        return _scriptGlyphChars.AsSpan(0, _scriptGlyphCount);
    }
}
