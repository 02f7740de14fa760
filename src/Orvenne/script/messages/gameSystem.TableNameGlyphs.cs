using System.Diagnostics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Text;
using Orvenne.ITEMSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// The glyphs of the names a page puts in from the tables (an item, a skill, a mission, a box's gold, the party's
// names). The title renders them a slice a frame, from its first frame, so that no frame of it spends the whole;
// a map load renders what is left (a player who leaves the title early) and what a change of language, tables or
// names brought, so that every glyph is ready before the first page.
public partial class gameSystem
{
    /// <summary>
    /// The characters beyond ASCII of the names a page can put in from the tables of the language in force, each
    /// once: item names (a box's or a use's "%b", an eaten item's "%w"), party and enemy skill names ("%w"), mission
    /// names ("%w"), a box's gold and coin words with their large digits ("%b"), and the party's names in force ("%n"
    /// and the skill names' party markers); also the credits' lines and the two text pages after them, drawn at the
    /// message window's size, so that the ending renders no glyph while it rolls.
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
        foreach (string[] row in GDAT.prologue2_str) GlyphCharsAdd(row);
        for (int entry = ClearPageTexts; entry <= ClearPageTextsEnd && entry < GTEXT1.TEXT1.no.Count; entry++) GlyphCharsAdd(GTEXT1.TEXT1.no[entry]);
        return GlyphCharsEnd();
    }

    // The text bank's entries of the two pages after the credits.
    private const int ClearPageTexts = 182, ClearPageTextsEnd = 194;

    // The words around a box's gold and coins (before and after the coins, after the gold).
    private static readonly int[] BoxGoldWords = [325, 326, 329];

    // What the table names' glyphs were last rendered for, and what the title's slices were gathered for.
    private readonly TableNamesKey _tableNamesDone = new(), _tableNamesGatheredFor = new();

    // The title's slices: the table names' characters gathered at its first step, the face being rendered (0 the
    // font's own, then the message window's and the bars' sizes) and how many of them it holds, and the longest and
    // the whole time the slices took (for the start-up log).
    private char[] _tableNamesChars = new char[1024];
    private int _tableNamesCount, _tableNamesFace, _tableNamesAt, _tableNamesSlices;
    private long _tableNamesLongest, _tableNamesTotal;

    /// <summary>
    /// The characters the title renders a frame, at one face: a frame that makes a face (its atlas) renders a slice
    /// beside it, and neither spends more than a millisecond or two.
    /// </summary>
    public const int TableNamesSlice = 64;

    /// <summary>
    /// Renders the glyphs of the table names a page can put in at the message window's and the bars' sizes, once for
    /// the tables and names in force: the title does it a slice a frame (<see cref="TableNamesWarmUpStep"/>), and a map
    /// load renders all that is left, or again after a language, a game's tables or a party name changed (then only the
    /// new characters are rendered).
    /// </summary>
    public void TableNamesWarmUp(GameLib app)
    {
        var font = Font;
        if (font == null) return;
        ReadOnlySpan<object?> now = TableNamesNow(font, app);
        if (_tableNamesDone.Matches(now, japan)) return;
        long start = Stopwatch.GetTimestamp();
        int sliced = _tableNamesGatheredFor.Matches(now, japan) ? _tableNamesSlices : 0;
        ReadOnlySpan<char> chars = TableNameChars(app);
        FieldGlyphsWarmUp(chars, banner: false);
        _tableNamesDone.Set(now, japan);
        _tableNamesGatheredFor.Clear();
        if (sliced > 0 && StartupTimeline.Enabled)
            StartupTimeline.Mark(FormattableString.Invariant(
                $"table names' glyphs finished at the map load after {sliced} title frames: {Ms(Stopwatch.GetTimestamp() - start):0.0} ms"));
    }

    /// <summary>
    /// Renders the next <paramref name="slice"/> characters of the table names' glyphs (gathering them at the first
    /// step, and again when the language, the tables or a party name changed); true once every one is rendered.
    /// </summary>
    public bool TableNamesWarmUpStep(GameLib app, int slice = TableNamesSlice)
    {
        var font = Font;
        if (font == null) return false;
        ReadOnlySpan<object?> now = TableNamesNow(font, app);
        if (_tableNamesDone.Matches(now, japan)) return true;
        long start = Stopwatch.GetTimestamp();
        if (!_tableNamesGatheredFor.Matches(now, japan))
        {
            ReadOnlySpan<char> chars = TableNameChars(app);
            if (_tableNamesChars.Length < chars.Length) _tableNamesChars = new char[chars.Length];
            chars.CopyTo(_tableNamesChars);
            (_tableNamesCount, _tableNamesFace, _tableNamesAt) = (chars.Length, chars.IsEmpty ? FieldMessageSizeCount + 1 : 0, 0);
            (_tableNamesSlices, _tableNamesLongest, _tableNamesTotal) = (0, 0, 0);
            _tableNamesGatheredFor.Set(now, japan);
        }
        // The frame that gathers the characters renders none of them.
        else RenderTableNamesSlice(font, slice);
        long took = Stopwatch.GetTimestamp() - start;
        _tableNamesSlices++;
        _tableNamesTotal += took;
        _tableNamesLongest = Math.Max(_tableNamesLongest, took);
        if (_tableNamesFace <= FieldMessageSizeCount) return false;
        _tableNamesDone.Set(now, japan);
        _tableNamesGatheredFor.Clear();
        if (StartupTimeline.Enabled)
            StartupTimeline.Mark(FormattableString.Invariant(
                $"table names' glyphs ready at the title: {_tableNamesCount} characters in {_tableNamesSlices} frames, longest {Ms(_tableNamesLongest):0.00} ms, all {Ms(_tableNamesTotal):0.0} ms"));
        return true;
    }

    // Renders the next slice of the gathered characters at the face in turn, and moves to the next face after the last.
    private void RenderTableNamesSlice(FontFace font, int slice)
    {
        // A size drawn with the font's own face has nothing left to render: it takes no frame.
        FontFace face = font;
        while (_tableNamesFace > 0 && _tableNamesFace <= FieldMessageSizeCount
            && (face = font.ForSize(font_size_for(FieldTextSizes[_tableNamesFace - 1], japan))) == font)
            _tableNamesFace++;
        if (_tableNamesFace <= FieldMessageSizeCount)
        {
            int n = Math.Min(Math.Max(1, slice), _tableNamesCount - _tableNamesAt);
            face.Prepare(_tableNamesChars.AsSpan(_tableNamesAt, n));
            _tableNamesAt += n;
            if (_tableNamesAt == _tableNamesCount) (_tableNamesFace, _tableNamesAt) = (_tableNamesFace + 1, 0);
        }
    }

    // The font, the tables and the party's names the glyphs are rendered for, filled in place.
    private readonly object?[] _tableNamesNow = new object?[TableNamesKey.Length];

    private ReadOnlySpan<object?> TableNamesNow(FontFace font, GameLib app)
    {
        var now = _tableNamesNow;
        (now[0], now[1], now[2], now[3], now[4], now[5]) = (font, ISTR.item_nam_tbl, ISTR.skill_name_tbl,
            ISTR.enemy_skill_name_tbl, QDAT.mission_name_tbl, GDAT.num_str_large);
        for (int i = 0; i < 8; i++) now[6 + i] = app.ply_name_tbl[i];
        return now;
    }

    /// <summary>What a set of the table names' glyphs was rendered for: the references of the font, the tables and
    /// the party's names, the text bank's version and the language.</summary>
    private sealed class TableNamesKey
    {
        public const int Length = 14;
        private readonly object?[] _for = new object?[Length];
        private int _bankVersion = -1;
        private bool _japan;

        public bool Matches(ReadOnlySpan<object?> now, bool japan)
        {
            if (_bankVersion != GTEXT1.TEXT1.no.Version || _japan != japan) return false;
            for (int i = 0; i < Length; i++)
                if (!ReferenceEquals(now[i], _for[i])) return false;
            return true;
        }

        public void Set(ReadOnlySpan<object?> now, bool japan)
        {
            now.CopyTo(_for);
            _bankVersion = GTEXT1.TEXT1.no.Version;
            _japan = japan;
        }

        public void Clear()
        {
            Array.Clear(_for);
            _bankVersion = -1;
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
