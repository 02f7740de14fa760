using Orvenne.ITEMSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// The glyphs of the loaded scripts' message texts, rendered while a map loads, so that a page of the common
// script or of the map's own renders no glyph (and grows no atlas) in a frame of play. The scan reads the whole
// buffer as the message reader reads a visible character: a byte 0x40-0xFB before a byte 0x81-0x89 is one
// character of the script's table. A pair met among code bytes may add a glyph no page shows: it costs atlas room,
// never a character a page needs. The names a page puts in from the tables (an item, a skill, a mission, a box's
// gold, the party's names) are rendered with them.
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

    /// <summary>
    /// The characters beyond ASCII of the names a page can put in from the tables of the language in force, each
    /// once: item names (a box's or a use's "%b", an eaten item's "%w"), party and enemy skill names ("%w"), mission
    /// names ("%w"), a box's gold and coin words with their large digits ("%b"), and the party's names in force ("%n"
    /// and the skill names' party markers).
    /// </summary>
    public ReadOnlySpan<char> TableNameChars(GameLib app)
    {
        GlyphCharsStart();
        GlyphCharsAdd(ISTR.item_nam_tbl);
        GlyphCharsAdd(ISTR.skill_name_tbl);
        GlyphCharsAdd(ISTR.enemy_skill_name_tbl);
        GlyphCharsAdd(QDAT.mission_name_tbl);
        GlyphCharsAdd(GDAT.num_str_large);
        GlyphCharsAdd(app.ply_name_tbl);
        foreach (int entry in BoxGoldWords) GlyphCharsAdd(entry < GTEXT1.TEXT1.no.Count ? GTEXT1.TEXT1.no[entry] : null);
        return GlyphCharsEnd();
    }

    // The words around a box's gold and coins (before and after the coins, after the gold).
    private static readonly int[] BoxGoldWords = [325, 326, 329];

    /// <summary>Renders the glyphs of the loaded scripts' texts and of the table names a page can put in, at the message window's and the bars' sizes.</summary>
    public void ScriptTextWarmUp(GameLib app)
    {
        FieldGlyphsWarmUp(ScriptTextChars(app), banner: false);
        TableNamesWarmUp(app);
    }

    // What the table names' glyphs were last rendered for: the font, the language, the tables and the party's names.
    private readonly object?[] _tableNamesFor = new object?[16];
    private int _tableNamesBankVersion = -1;
    private bool _tableNamesJapan;

    /// <summary>
    /// Renders the glyphs of the table names a page can put in at the message window's and the bars' sizes, once for
    /// the tables and names in force: the title does it while it shows, and a map load again only after a language,
    /// a game's tables or a party name changed (then only the new characters are rendered).
    /// </summary>
    public void TableNamesWarmUp(GameLib app)
    {
        var font = Font;
        if (font == null) return;
        Span<object?> now = [font, ISTR.item_nam_tbl, ISTR.skill_name_tbl, ISTR.enemy_skill_name_tbl, QDAT.mission_name_tbl,
            GDAT.num_str_large, app.ply_name_tbl[0], app.ply_name_tbl[1], app.ply_name_tbl[2], app.ply_name_tbl[3],
            app.ply_name_tbl[4], app.ply_name_tbl[5], app.ply_name_tbl[6], app.ply_name_tbl[7]];
        int version = GTEXT1.TEXT1.no.Version;
        bool same = _tableNamesBankVersion == version && _tableNamesJapan == japan;
        for (int i = 0; same && i < now.Length; i++) same = ReferenceEquals(now[i], _tableNamesFor[i]);
        if (same) return;
        FieldGlyphsWarmUp(TableNameChars(app), banner: false);
        now.CopyTo(_tableNamesFor);
        _tableNamesBankVersion = version;
        _tableNamesJapan = japan;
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
