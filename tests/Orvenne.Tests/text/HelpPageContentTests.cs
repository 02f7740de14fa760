using System.Globalization;
using System.Text.RegularExpressions;
using Orvenne.MENUSTR;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>
/// The help pages, option descriptions and the second help set of bank 1 as the shipped fillings build
/// them: rows, pictures, offsets and colours per page, the line forms the help reader relies on, and the
/// second set's differences from the page text.
/// </summary>
[Collection(TextBankCollection.Name)]
public sealed partial class HelpPageContentTests
{
    private static readonly Dictionary<string, MSTR.Tables> Built = [];
    private static readonly Dictionary<string, TextEntries> Banks = [];

    private static TextEntries Bank(string lang)
    {
        if (Banks.TryGetValue(lang, out var b)) return b;
        var errors = new List<TextFillingError>();
        var bank = new TextEntries(Orvenne.GTEXT1.TEXT1.no.Count);
        foreach (var l in TextBankFilling.Read(TextBankFixture.Content, "1", lang, errors))
            if (int.TryParse(l.Key, NumberStyles.None, CultureInfo.InvariantCulture, out int k) && k < bank.Count) bank[k] = l.Text;
        Assert.Empty(errors);
        return Banks[lang] = bank;
    }

    private static MSTR.Tables Tables(string lang) => Built.TryGetValue(lang, out var t) ? t : Built[lang] = MSTR.Build(Bank(lang));

    [GeneratedRegex(@"^((?:#\d{3})*)(?:\$(-?\d+)\$)?(?:@(\d))?(\*)?(.*)$", RegexOptions.Singleline)]
    private static partial Regex Markup();

    private sealed record Line(int[] Pictures, int? Offset, int? Colour, bool Centred, string Text);

    private static Line Parse(string s)
    {
        Match m = Markup().Match(s);
        int[] pics = [.. Regex.Matches(m.Groups[1].Value, @"#(\d{3})").Select(x => int.Parse(x.Groups[1].Value, CultureInfo.InvariantCulture))];
        int? off = m.Groups[2].Success ? int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) : null;
        int? col = m.Groups[3].Success ? m.Groups[3].Value[0] - '0' : null;
        return new Line(pics, off, col, m.Groups[4].Success, m.Groups[5].Value);
    }

    // Per page: rows; picture codes (first-last runs); offsets; colours.
    private static readonly (int Rows, (int, int)[] Pictures, int[] Offsets, int[] Colours)[] PageForms =
    [
        (66, [(0, 24)], [300, 500, 540], [0, 2, 3]),
        (76, [(25, 31)], [280, 350, 520], [0, 2, 3]),
        (35, [(34, 36)], [260, 270, 540], [0, 3]),
        (20, [], [300], [0, 2, 3]),
        (148, [(0, 6), (19, 30), (32, 33), (36, 44), (62, 64)], [300, 320, 380, 430], [0, 2, 3]),
        (49, [(24, 28), (34, 35), (47, 61)], [300, 320, 360], [0, 2, 3]),
        (28, [(0, 6)], [460], [0, 3]),
        (43, [(7, 20)], [430], [0, 2]),
        (14, [], [], [0, 2]),
        (24, [], [], [0, 2, 3]),
        (49, [(34, 40), (53, 58)], [410, 420], [0, 2, 3]),
        (110, [(21, 28), (41, 52), (138, 143)], [250, 420, 460], [0, 2, 3]),
    ];

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_page_has_its_rows_pictures_offsets_and_colours(string lang)
    {
        var pages = Tables(lang).HelpPages;
        Assert.Equal(12, pages.Length);
        for (int p = 0; p < 12; p++)
        {
            var (rows, pics, offsets, colours) = PageForms[p];
            Line[] lines = [.. pages[p].Select(Parse)];
            Assert.True(rows == lines.Length, $"page {p}: {lines.Length} rows");
            int[] want = [.. pics.SelectMany(r => Enumerable.Range(r.Item1, r.Item2 - r.Item1 + 1))];
            Assert.Equal(want, lines.SelectMany(l => l.Pictures).Order());
            Assert.Equal(offsets, lines.Where(l => l.Offset is not null).Select(l => l.Offset!.Value).Distinct().Order());
            // English page 6 heads its section in colour 3 and its sub-heading in colour 2.
            int[] wantColours = lang == "en" && p == 6 ? [0, 2, 3] : colours;
            Assert.Equal(wantColours, lines.Where(l => l.Colour is not null).Select(l => l.Colour!.Value).Distinct().Order());
        }
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_line_keeps_the_forms_the_help_reader_relies_on(string lang)
    {
        var faults = new List<string>();
        var pages = Tables(lang).HelpPages;
        for (int p = 0; p < 12; p++)
        {
            for (int r = 0; r < pages[p].Length; r++)
            {
                string s = pages[p][r];
                Line l = Parse(s);
                bool marked = l.Pictures.Length > 0 || l.Offset is not null || l.Colour is not null || l.Centred;
                string where = $"{lang} page {p} row {r} \"{s}\"";
                if (s.Length == 0) continue;
                if (marked && l.Text.Length == 0) faults.Add(where + ": no character after the markers");
                if (l.Pictures.Length > 1) faults.Add(where + ": two picture codes");
                // No form both moves and centres a line: a note mark right after the colour would centre it.
                if (l.Offset is not null && l.Centred) faults.Add(where + ": an offset line that is centred too");
                if (l.Pictures.Length > 0 && l.Text.Trim().Length > 0 && l.Offset is null) faults.Add(where + ": a picture line with text but no offset");
                if (l.Colour == 0 && !(l.Centred && (l.Text.StartsWith("■■■", StringComparison.Ordinal) || l.Text.All(c => c == '-'))))
                    faults.Add(where + ": colour 0 on a line that is no heading or rule");
                if (l.Text.Contains('#') || l.Text.Contains('$') || l.Text.Contains('@')) faults.Add(where + ": markup characters in the text");
                if (!marked && s.Trim().Length == 0 && s != " ") faults.Add(where + ": a blank that is not one space");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Pages_take_their_rows_out_of_entry_order_where_the_table_says(string lang)
    {
        var bank = Bank(lang);
        var pages = Tables(lang).HelpPages;
        Assert.Equal([bank[4976], bank[4975], bank[4976], bank[4976]], pages[3][16..20]);
        Assert.Equal([bank[5001], bank[5002]], pages[4][7..9]);
        Assert.Equal([bank[7169], bank[7167], bank[7168]], pages[4][98..101]);
        Assert.Equal([bank[5004], bank[5000], bank[5004], bank[5003], bank[5004]], pages[4][25..30]);
        Assert.Equal(Enumerable.Range(7172, 14).Select(k => bank[k]), pages[8]);
        Assert.Equal(bank[6517], pages[1][70]);
        Assert.Equal("", pages[9][2]);                       // entry 6516, the empty line
        Assert.Equal(bank[5407], pages[11][92]);
        Assert.Equal("", bank[5407]);
        // Entries 5271-5275 stand on no page; pages 9 and 11 also take lines from 6518 and 7186-7188.
        string[] all = [.. pages.SelectMany(p => p)];
        foreach (int k in new[] { 5271, 5273, 5274, 5275 }) Assert.DoesNotContain(bank[k], all);
        Assert.Equal([bank[7186], bank[7187]], pages[11][20..22]);
        // The repeated spacers: a single blank in Japanese; 4880 is the empty string in English.
        Assert.Equal(lang == "ja" ? " " : "", bank[4880]);
        foreach (int k in new[] { 4951, 4976, 5004 }) Assert.Equal(" ", bank[k]);
        // The line-feed-free page text carries no party-name marker.
        Assert.DoesNotContain(all, s => s.Contains('%') && s.Contains("%P", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ja", "基本操作とステータス画面", "その他２")]
    [InlineData("en", "Basic Controls & Status", "Others 2")]
    public void Headings_guides_and_option_descriptions_have_their_shapes(string lang, string first, string last)
    {
        var t = Tables(lang);
        Assert.Equal(12, t.HelpHeads.Length);
        Assert.Equal((first, last), (t.HelpHeads[0], t.HelpHeads[11]));
        Assert.Equal(24, t.HelpGuides.Length);
        for (int p = 0; p < 12; p++)
        {
            Assert.NotEqual("", t.HelpGuides[2 * p]);
            Assert.True((p is 0 or 4) == (t.HelpGuides[2 * p + 1] != ""), $"page {p}'s second guide line");
        }
        Assert.Equal(39, t.OptionNames.Length);
        Assert.Equal(117, t.OptionDescriptions.Length);
        Assert.Equal(39, t.OptionValues.Length);
        // The new-game options: 11, 31 and 4 describe themselves in three lines, 27 in one.
        foreach (int o in new[] { 11, 31, 4 }) Assert.All(t.OptionDescriptions[(3 * o)..(3 * o + 3)], l => Assert.NotEqual("", l));
        Assert.Equal(["", ""], t.OptionDescriptions[(3 * 27 + 1)..(3 * 27 + 3)]);
        Assert.NotEqual("", t.OptionDescriptions[3 * 27]);
        // Gauges keep one empty value cell; options 12 and 24 carry empty cells past the values offered.
        foreach (int o in new[] { 1, 2, 3 }) Assert.Equal([""], t.OptionValues[o]);
        Assert.Equal("", t.OptionValues[12][5]);
        Assert.Equal(["", ""], t.OptionValues[24][4..6]);
        Assert.Equal(["日本語", lang == "ja" ? "ENGLISH" : "English"], t.OptionValues[10]);
        // The descriptions speak of clicks and keys, never of tapping.
        string[] shown = [.. t.OptionDescriptions];
        Assert.DoesNotContain(shown, l => l.Contains("tap", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(shown, l => l.Contains("タップした", StringComparison.Ordinal));
    }

    [Fact]
    public void English_social_media_and_quoted_option_values_stand_as_written()
    {
        var en = Tables("en");
        Assert.Equal(["Sets whether social media links are used.", "", ""], en.OptionDescriptions[78..81]);
        Assert.Equal(["0.1", "0.2", "0.3", "0.4", "0.5", "0.6", "0.7", "0.8", "0.9", "1"], en.OptionValues[38]);
        Assert.Equal(("Initialize Volume", "Set"), (en.OptionValues[0][0], en.OptionValues[5][0]));
        // The options' English names and values are the screen's own words.
        Assert.Equal(("Tap Effects", "Battle Load Time Shortening"), (en.OptionNames[15], en.OptionNames[12]));
        Assert.Equal(["Don't Display", "Display"], en.OptionValues[15]);
        Assert.Equal(["Don't Display", "Display", "Light"], en.OptionValues[13]);
        Assert.Equal(["Tap Controls (Normal)", "Tap Controls (Simple)", "Pad Controls", "Pad Controls (L)", "Pad Controls (S)"], en.OptionValues[4]);
        Assert.Equal(["Prioritize Stability", "Speedier 1", "Speedier 2", "Speedier 3", "Speedier 4"], en.OptionValues[12][..5]);
        Assert.Equal(["1-2 Stages", "1-3 Stages", "1-4 Stages", "1-5 Stages"], en.OptionValues[24][..4]);
        Assert.Equal(["Simple Mode", "Manual Mode"], en.OptionValues[28]);
        Assert.Equal(["Always Display", "Disappear Immediately"], en.OptionValues[32]);
        Assert.Equal(["Sound Settings", "Graphics Settings", "Battle Settings", "Control Settings", "Others"], en.OptionGroups);
    }

    // The kind of a line of the second help set, from its markup.
    private static string SecondSetKind(string s)
    {
        if (s.Length == 0) return "empty";
        if (s == " ") return "spacer";
        var m = Regex.Match(s, @"^((?:#\d{3}|\$-?\d+\$|@\d|\*)*)(.*)$", RegexOptions.Singleline);
        string codes = m.Groups[1].Value, rest = m.Groups[2].Value;
        if (s.StartsWith("@0*■■■", StringComparison.Ordinal)) return "heading";
        if (codes == "@0*" && rest.Length > 0 && rest.All(c => c == '-')) return rest.Length == 92 ? "rule92" : "rule";
        if (s.StartsWith("@3*", StringComparison.Ordinal) && (rest.TrimStart('　', ' ').StartsWith('▼') || rest.StartsWith(" ■", StringComparison.Ordinal))) return "subheading";
        if (codes.Length > 0 && rest.Trim(' ').Length == 0)
            return codes.Contains('#') ? "picture" : codes.Contains('$') ? "offset" : codes == "*" ? "alignment" : "markup";
        if (codes.Length == 0) return rest == ", " ? "separator" : "piece";
        return "text";
    }

    [Theory]
    [InlineData("en", 196, 4, 356)]
    [InlineData("ja", 198, 1, 357)]
    public void The_second_help_sets_lines_are_of_the_kinds_and_counts_of_the_block(string lang, int spacers, int empty, int text)
    {
        var b = Bank(lang);
        var kinds = Enumerable.Range(5424, 698).GroupBy(k => SecondSetKind(b[k])).ToDictionary(g => g.Key, g => g.Count());
        int Of(string k) => kinds.GetValueOrDefault(k);
        // 32 topic headings, 22 sub-headings, 29 rules (one of 92 hyphens), the spacers, 46 lines of markup alone
        // (44 a picture code, one an offset, one the alignment mark), 13 bare pieces (eleven ", "), the empty entries, text.
        Assert.Equal((32, 22, 28, 1), (Of("heading"), Of("subheading"), Of("rule"), Of("rule92")));
        Assert.Equal((spacers, empty), (Of("spacer"), Of("empty")));
        Assert.Equal((44, 1, 1, 0), (Of("picture"), Of("offset"), Of("alignment"), Of("markup")));
        Assert.Equal((11, 2), (Of("separator"), Of("piece")));
        Assert.Equal(text, Of("text"));
        if (lang == "en")
            Assert.Equal(219, Enumerable.Range(5424, 698).Count(k => Regex.IsMatch(b[k], @"^(?:#\d{3}|\$-?\d+\$|@\d)*\*")));
        // The shorter copy of the key list begins with an item ending in the squared sign of a button.
        Assert.Contains(Enumerable.Range(5489, 23).Select(k => b[k]), l => l.EndsWith('\u3318'));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void The_second_help_set_is_the_page_text_with_its_own_differences(string lang)
    {
        var b = Bank(lang);
        for (int k = 5424; k <= 6121; k++) Assert.True(b.IsSet(k), $"entry {k} is not set");
        // The opening is the key-and-pad help in English in both fillings, with the small offsets.
        Assert.Equal(Bank("en")[5430], Bank("ja")[5430]);
        Assert.DoesNotContain(Enumerable.Range(5424, 99).Select(k => b[k]), s => s.Contains("$500$") || s.Contains("$540$"));
        Assert.Contains(Enumerable.Range(5424, 99).Select(k => b[k]), s => s.Contains("$-164$"));
        // The status section follows with one blank more; pages 1-7 follow one entry later than the page text.
        Assert.Equal(b[4827], b[5523]);
        Assert.Equal(" ", b[5524]);
        // The fourth command and the note under it (the Japanese lines in both fillings: the English set keeps them).
        Assert.Equal((Bank("ja")[5001], Bank("ja")[5002]), (b[5698], b[5699]));
        Assert.Equal(b[5420], b[6118]);
        Assert.Equal("", b[6105]);
        // The statue's pictures 144-149 stand one line earlier than 138-143 on the page.
        for (int i = 0; i < 6; i++)
        {
            Assert.StartsWith("#" + (138 + i).ToString(CultureInfo.InvariantCulture), b[5378 + i]);
            Assert.StartsWith("#" + (144 + i).ToString(CultureInfo.InvariantCulture), b[5378 + 698 + i - 1]);
        }
        // The battle tips' sub-headings begin with an ideographic space; the consecutive-hits lines turn colour 2.
        int tips = Enumerable.Range(5770, 50).Count(k => b[k].StartsWith("@3*　▼", StringComparison.Ordinal));
        Assert.Equal(7, tips);
        Assert.Equal(2, Enumerable.Range(5073, 47).Count(k => b[k].StartsWith("@3*", StringComparison.Ordinal) && b[k + 697] == "@2*" + b[k][3..]));
        if (lang == "en")
        {
            foreach (int k in new[] { 5663, 5836, 5837, 6105 }) Assert.Equal("", b[k]);
            Assert.DoesNotContain(Enumerable.Range(5424, 698).Select(k => b[k]), s => s.Length > 0 && s.Trim().Length == 0 && s != " ");
        }
    }

    // The words a line of the second help set carries, after its codes: Japanese (kana, ideographs or full-width
    // letters and digits, whatever else stands beside them), else English (Latin letters), else none.
    private static string Wording(string s)
    {
        if (s.Length == 0) return "empty";
        string text = Regex.Replace(s, @"^(?:#\d{3}|\$-?\d+\$|@\d|\*)*", "");
        if (text.Any(c => c is >= '\u3040' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uFF10' and <= '\uFF5A')) return "ja";
        return text.Any(char.IsAsciiLetter) ? "en" : "none";
    }

    // Per topic range of the English second help set: the lines carrying English words and those carrying Japanese.
    [Theory]
    [InlineData(5424, 5522, 55, 0)]     // controls, keys, switching controls
    [InlineData(5523, 5674, 49, 41)]    // status to break skills
    [InlineData(5675, 5747, 2, 49)]     // battle screen, status changes
    [InlineData(5748, 5817, 20, 16)]    // tactics and auto, formation and the battle tips
    [InlineData(5818, 5839, 4, 9)]      // abnormal states of enemies
    [InlineData(5840, 5938, 8, 55)]     // special enemies, catalog, story, quests, missions
    [InlineData(5939, 5987, 1, 33)]     // sharing, premium currency
    [InlineData(5988, 6003, 8, 0)]      // roulette
    [InlineData(6004, 6085, 7, 36)]     // aid room, credit, arena, warping, lure statue
    [InlineData(6086, 6105, 10, 0)]     // encounter rate, automatic saves
    [InlineData(6106, 6121, 2, 7)]      // other hidden elements
    public void The_English_second_help_set_is_worded_in_each_topic_range_as_the_block_gives(int first, int last, int english, int japanese)
    {
        var words = Enumerable.Range(first, last - first + 1).Select(k => Wording(Bank("en")[k])).ToList();
        Assert.Equal((english, japanese), (words.Count(w => w == "en"), words.Count(w => w == "ja")));
    }

    [Fact]
    public void The_English_second_help_set_shares_its_lines_with_the_Japanese_one_as_the_block_gives()
    {
        TextEntries en = Bank("en"), ja = Bank("ja");
        var block = Enumerable.Range(5424, 698).ToList();
        var words = block.GroupBy(k => Wording(en[k])).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal((166, 246, 282, 4), (words["en"], words["ja"], words["none"], words["empty"]));
        // 539 entries alike in both fillings, among them the whole opening and 206 of the Japanese-worded lines.
        Assert.Equal(539, block.Count(k => en[k] == ja[k]));
        Assert.All(Enumerable.Range(5424, 99), k => Assert.Equal(ja[k], en[k]));
        Assert.Equal(206, block.Count(k => Wording(en[k]) == "ja" && en[k] == ja[k]));
        // Japanese-worded: the headings on enemies' abnormal states, sharing, the premium currency and the lure
        // statue, the two notes on the battle screen's second-game item, and the status line with an English label.
        Assert.All(new[] { 5818, 5939, 5961, 6071, 5695, 5699, 5544 }, k => Assert.Equal("ja", Wording(en[k])));
        Assert.All(new[] { 5818, 5939, 5961, 6071 }, k => Assert.StartsWith("@0*■■■", en[k]));
        Assert.Matches(@"^\$\d+\$[A-Za-z]+: ", en[5544]);
    }
}
