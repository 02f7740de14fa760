/*
 * Checks the text filling format and the fillings shipped with the game. The parser tests pass
 * short strings or bytes to TextFillingFile.Parse, which adds to a list of lines and a list of
 * errors, and TextBankFilling.Apply then adds the faults that depend on the bank, such as an entry
 * out of range. The content tests either read a filling straight from the repository's content or
 * load it into the static banks through the SetLanguage methods. Those methods take their texts
 * from TextBankFilling.Resources, so a test sets that first.
 */
using Orvenne.GTEXT5;
using Orvenne.GTEXT6;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>
/// The SetLanguage calls below overwrite global banks, so these tests must not run beside others
/// that use them.
/// </summary>
[Collection(TextBankCollection.Name)]
public class TextFillingLintTests
{
    /// <summary>
    /// Pairs each bank with fresh entries of the same size, so applying a filling here leaves the
    /// global banks alone. Bank X has no numbered entries, hence the 0, and accepts only its names.
    /// </summary>
    private static readonly (string Bank, TextEntries Entries)[] Banks =
    {
        ("1", new TextEntries(GTEXT1.TEXT1.no.Count, "___FUNC___", "___DATE___")),
        ("2", new TextEntries(GTEXT2.TEXT2.no.Count, "___FUNC___", "___DATE___")),
        ("3", new TextEntries(GTEXT3.TEXT3.no.Count, "___FUNC___", "___DATE___")),
        ("4", new TextEntries(GTEXT4.TEXT4.no.Count, "___FUNC___", "___DATE___")),
        ("5", new TextEntries(TEXT5.no.Count, "___FUNC___", "___DATE___")),
        ("6", new TextEntries(TEXT6.no.Count, "___FUNC___", "___DATE___")),
        ("X", new TextEntries(0, GTEXTX.TEXTX.entries.NamedEntries.ToArray())),
    };

    [Fact]
    public void Shipped_fillings_are_well_formed_and_set_the_same_entries_in_both_languages()
    {
        var faults = new List<string>();
        foreach (var (bank, entries) in Banks)
        {
            var keys = new Dictionary<string, HashSet<string>>();
            foreach (string lang in new[] { "ja", "en" })
            {
                var errors = new List<TextFillingError>();
                var lines = TextBankFilling.Read(TextBankFixture.Content, bank, lang, errors);
                // Apply adds to the same error list as Read, so format faults and bank faults are
                // reported together.
                TextBankFilling.Apply(entries, lines, errors);
                faults.AddRange(errors.Select(e => e.ToString()));
                keys[lang] = lines.Select(l => l.Key).ToHashSet();
            }
            // Except works one way only, so both directions are needed to find an entry missing
            // from either language.
            foreach (string k in keys["ja"].Except(keys["en"])) faults.Add($"TEXT{bank}: entry {k} is set in ja only");
            foreach (string k in keys["en"].Except(keys["ja"])) faults.Add($"TEXT{bank}: entry {k} is set in en only");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(50)));
    }

    [Fact]
    public void Faults_name_the_file_and_line_across_fragments()
    {
        var lines = new List<TextFillingLine>();
        var errors = new List<TextFillingError>();
        TextFillingFile.Parse("text/TEXT6_en", "# heading\n\n1\tone\nno tab here\n199\tpast the end\n2\tbad \\q escape\n", lines, errors);
        TextFillingFile.Parse("text/TEXT6_en.extra", "1\tagain\r\n3\tkept\\\\n and\\nbreak\n", lines, errors);
        // A size of 199 allows entries 0 to 198, so 199 is just past the end. Entry 1 comes from
        // both fragments, and the fault names the second one.
        TextBankFilling.Apply(new TextEntries(199, "___FUNC___", "___DATE___"), lines, errors);

        Assert.Equal(new[]
        {
            "text/TEXT6_en:4: expected <entry><TAB><text>",
            "text/TEXT6_en:6: unknown escape \\q (write \\\\ for a backslash); the entry reads \"\"",
            "text/TEXT6_en:5: \"199\" is not an entry of this bank",
            "text/TEXT6_en.extra:1: entry 1 is given twice",
        }, errors.Select(e => e.ToString()));
        // In the file this is kept\\n and\nbreak: the doubled backslash gives a backslash followed
        // by the letter n, and the single one gives a line feed.
        Assert.Equal("kept\\n and\nbreak", lines.Single(l => l.Key == "3").Text);
        // A bad escape empties the text but keeps the entry, so the entry still counts as given.
        Assert.Equal("", lines.Single(l => l.Key == "2").Text);
    }

    [Fact]
    public void The_escapes_stand_for_a_tab_a_line_feed_and_a_backslash_and_read_back_what_Escape_wrote()
    {
        var lines = new List<TextFillingLine>();
        var errors = new List<TextFillingError>();
        // The verbatim string passes its backslashes on unchanged, so the parser and not the C#
        // compiler resolves them. The final \\t must become a backslash and a t, not a tab.
        TextFillingFile.Parse("text/TEXT6_en", "1\t" + @"Item\tPrice\nSword\t300 \\t" + "\n", lines, errors);
        Assert.Empty(errors);
        Assert.Equal("Item\tPrice\nSword\t300 \\t", lines.Single().Text);

        // Holds a real tab and line feed as well as backslashes before d and t, so an Escape that
        // did not double the backslashes would read back as something else.
        string held = "a\tb\nc\\d\\t";
        Assert.Equal("a\\tb\\nc\\\\d\\\\t", TextFillingFile.Escape(held));
        lines.Clear();
        TextFillingFile.Parse("text/TEXT6_en", "2\t" + TextFillingFile.Escape(held), lines, errors);
        Assert.Empty(errors);
        Assert.Equal(held, lines.Single().Text);
    }

    [Theory]
    // a line, the entry and text it gives (null: none), the fault reported (null: none)
    [InlineData("1\tHello", "1", "Hello", null)]
    [InlineData("0\tZero", "0", "Zero", null)]
    [InlineData("01\tx", null, null, "bad entry name \"01\"")]            // no leading zeros
    [InlineData("123456789\tx", "123456789", "x", null)]                  // nine digits at most
    [InlineData("1234567890\tx", null, null, "bad entry name \"1234567890\"")]
    [InlineData("12a\tx", null, null, "bad entry name")]
    [InlineData("___FUNC___\tx", "___FUNC___", "x", null)]
    [InlineData("a-b\tx", null, null, "bad entry name \"a-b\"")]
    [InlineData("\tx", null, null, "expected <entry><TAB><text>")]         // no entry before the tab
    [InlineData("no tab", null, null, "expected <entry><TAB><text>")]
    [InlineData("# 1\tx", null, null, null)]                               // a comment
    [InlineData("   ", null, null, null)]
    [InlineData("5\tHi\r", "5", "Hi", null)]                               // a line ended by CR LF
    [InlineData("5\tend \\", "5", "", "a lone backslash ends the line")]
    [InlineData("5\t\\q and \\", "5", "", "unknown escape \\q")]            // the first fault is the one told
    public void A_line_gives_its_entry_or_the_fault_that_keeps_it_out(string line, string? key, string? text, string? fault)
    {
        // Each row goes through both overloads, which must agree. The bytes start with a byte
        // order mark; if it were kept, it would become part of the entry name or hide the # of a
        // comment.
        foreach (bool bytes in new[] { false, true })
        {
            var lines = new List<TextFillingLine>();
            var errors = new List<TextFillingError>();
            if (bytes) TextFillingFile.Parse("text/TEXT6_en", [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(line)], lines, errors);
            else TextFillingFile.Parse("text/TEXT6_en", line, lines, errors);
            if (key == null) Assert.Empty(lines);
            else Assert.Equal((key, text, 1), (lines.Single().Key, lines.Single().Text, lines.Single().Line));
            // Single also proves that a line gives at most one fault, as in the last row, where
            // two escapes are wrong.
            if (fault == null) Assert.Empty(errors);
            else Assert.Contains(fault, errors.Single().Message);
        }
    }

    [Fact]
    public void A_file_of_bytes_drops_its_byte_order_mark_reads_its_last_line_and_keeps_the_entry_of_a_line_not_in_UTF_8()
    {
        var lines = new List<TextFillingLine>();
        var errors = new List<TextFillingError>();
        TextFillingFile.Parse("text/TEXT6_en", [0xEF, 0xBB, 0xBF, .. "1\tA\n"u8, .. "7\t"u8, 0xFF, .. "\n07\t"u8, 0xFE, .. "\n2\tB"u8], lines, errors);
        Assert.Equal([("1", "A", 1), ("7", "", 2), ("2", "B", 4)], lines.Select(l => (l.Key, l.Text, l.Line)));
        Assert.Equal([2, 3], errors.Select(e => e.Line));
        Assert.All(errors, e => Assert.Contains("not valid UTF-8", e.Message));

        lines.Clear();
        errors.Clear();
        TextFillingFile.Parse("text/TEXT6_en", "1\tA\n2\tB", lines, errors);
        Assert.Equal(["A", "B"], lines.Select(l => l.Text));
        Assert.Empty(errors);
    }

    [Fact]
    public void English_after_Japanese_leaves_exactly_the_English_texts()
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        // Japanese is loaded first so that any text the English filling failed to replace would
        // remain and show.
        TEXT5.SetLanguageJp5();
        Assert.Equal("ストーリー", TEXT5.no[1]);
        // The Japanese filling names the English routine too, so this entry cannot tell which
        // language is loaded.
        Assert.Equal("SetLanguageEn5", TEXT5.___FUNC___);
        TEXT5.SetLanguageEn5();

        Assert.Equal("Story", TEXT5.no[1]);
        Assert.Equal("2023/08/30 11:26:39", TEXT5.___DATE___);
        Assert.Equal("SetLanguageEn5", TEXT5.___FUNC___);
        // The 2 covers ___FUNC___ and ___DATE___, so every numbered entry must be set as well.
        Assert.Equal(TEXT5.no.Count + 2, TEXT5.no.SetCount);
        Assert.Equal("\n<color=green>*Items purchased here are not shared in I and II.</color>", TEXT5.no[728]);
        Assert.Equal("Supplies", TEXT5.no[1581]);
        // Reading an entry that is not set gives an empty text instead of throwing, so IsSet is
        // needed to tell the two apart.
        Assert.Equal("", TEXT5.no[5000]);
        Assert.False(TEXT5.no.IsSet(5000));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Layout_rules_hold_in_both_fillings(string lang)
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        if (lang == "ja") { TEXT5.SetLanguageJp5(); TEXT6.SetLanguageJp6(); }
        else { TEXT5.SetLanguageEn5(); TEXT6.SetLanguageEn6(); }

        Assert.Equal("", TEXT5.no[0]);
        Assert.Equal("", TEXT6.no[0]);
        Assert.StartsWith("\u3000", TEXT5.no[19]);
        Assert.Equal("SetLanguageEn6", TEXT6.___FUNC___);
        Assert.Equal("og2_{name}", TEXT6.no[198]);
        // Texts that are the same in both fillings: formats and Japanese-only dialog lines.
        Assert.Equal("ｘ{0, 2}", TEXT6.no[18]);
        Assert.Equal("{0} x{1}", TEXT5.no[532]);
        Assert.Equal("選択した装備を分解しますか？", TEXT5.no[1573]);
        // These labels have one entry per language, side by side: Japanese reads 1580 and English
        // 1581, and likewise 1592 and 1593 below.
        Assert.Equal(lang == "ja" ? "消耗品" : "Supplies", TEXT5.no[lang == "ja" ? 1580 : 1581]);
        Assert.Equal(lang == "ja" ? "隊列" : "Fromation", TEXT5.no[lang == "ja" ? 1592 : 1593]);
        Assert.Equal(lang == "ja" ? "選択した難易度【{0}】で挑戦しますか？" : "Challenge the selected difficulty: {0}?", TEXT6.no[27]);
    }

    // Texts of the English filling of bank 5 as the screens' Parts quote them: the save screen's guides and
    // the tab labels, whose two entries differ ("Materials" / "Material", "Formation" / "Fromation").
    [Theory]
    [InlineData(15, "Select a data to save to.")]
    [InlineData(16, "Select a data to load.")]
    [InlineData(17, "Select a data to save to.")]
    [InlineData(18, "Select a data to auto-save to.")]
    [InlineData(1590, "Materials")]
    [InlineData(1591, "Material")]
    [InlineData(1592, "Formation")]
    [InlineData(1593, "Fromation")]
    public void The_English_filling_of_bank_5_holds_the_quoted_texts(int entry, string text)
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT5.SetLanguageEn5();
        Assert.Equal(text, TEXT5.no[entry]);
    }

    [Fact]
    public void Bank_X_holds_its_six_named_texts()
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        GTEXTX.TEXTX.SetLanguageJpX();
        Assert.Equal("ウィンドウモード変更", GTEXTX.TEXTX.nameFullScreen);
        GTEXTX.TEXTX.SetLanguageEnX();
        Assert.Equal("Fullscreen", GTEXTX.TEXTX.dataFullScreenMode);
        // This text is empty on purpose in the filling: it reads "" just as an unset entry would,
        // so IsSet proves that the filling gave it.
        Assert.True(GTEXTX.TEXTX.entries.IsSet("setumeiFullScreen_2"));
        Assert.Equal("", GTEXTX.TEXTX.setumeiFullScreen_2);
    }

    // The field panel's buttons answer with these when they cannot be used yet; an empty entry
    // shows the player an empty band.
    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void The_field_buttons_refusals_have_words(string lang)
    {
        var errors = new List<TextFillingError>();
        // ToDictionary throws on a repeated key, so an entry given twice fails here too.
        var lines = TextBankFilling.Read(TextBankFixture.Content, "1", lang, errors).ToDictionary(l => l.Key, l => l.Text);
        // A missing key yields null and fails in the same way as an empty or blank text.
        foreach (string key in new[] { "3730", "3731", "3732", "3733", "3735", "3736", "7202" })
            Assert.False(string.IsNullOrWhiteSpace(lines.GetValueOrDefault(key)), $"TEXT1 {key} ({lang}) is empty");
    }
}
