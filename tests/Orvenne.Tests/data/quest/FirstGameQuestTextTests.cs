/*
 * Checks text bank 3 for the first game: quest names, description rows and hint lines, in the
 * Japanese and the English filling. Both fillings are read once into dictionaries from entry
 * number to text, and the tests compare those two directly, without loading the static banks. Each
 * filling holds a Japanese and an English table, so a name or row exists four times: in the
 * filling that shows it and as a copy in the other one. Entry numbers come from a table's first
 * entry plus the quest number for names, and from RowEntry for rows.
 */
using System.Text.RegularExpressions;
using Orvenne.QUESTDATA;
using Orvenne.Tests.Text;
using Orvenne.Text;
using static Orvenne.QUESTDATA.QuestTextCopies;

namespace Orvenne.Tests.Data.Quest;

/// <summary>
/// The first game's quest names, description rows and hint lines in both fillings of text bank 3: the
/// copies made from the hand-written tables, the forms each table keeps and the places where the two
/// fillings differ.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class FirstGameQuestTextTests
{
    /// <summary>
    /// xUnit makes a new object for each test, so the fillings are held statically and read on
    /// first use. Lazy also keeps an exception from the factory: if a filling fails to read, the
    /// tests that use it fail with that same error.
    /// </summary>
    private static readonly Lazy<(Dictionary<int, string> Ja, Dictionary<int, string> En)> Banks = new(() => (Filling("ja"), Filling("en")));
    private static Dictionary<int, string> Ja => Banks.Value.Ja;
    private static Dictionary<int, string> En => Banks.Value.En;

    /// <summary>
    /// Reads one filling of bank 3 and keeps the lines whose key is a number. Parse errors fail at
    /// once, and ToDictionary throws if two lines carry the same number, so a duplicate entry
    /// cannot slip through.
    /// </summary>
    private static Dictionary<int, string> Filling(string lang)
    {
        var errors = new List<TextFillingError>();
        var lines = TextBankFilling.Read(TextBankFixture.Content, "3", lang, errors);
        Assert.Empty(errors);
        return lines.Where(l => int.TryParse(l.Key, out _)).ToDictionary(l => int.Parse(l.Key), l => l.Text);
    }

    /// <summary>
    /// The first 57 ids of the order table are the story quests; the sub quests have a list of
    /// their own. The row checks depend on this split, because the two kinds lay out their ten
    /// lines differently.
    /// </summary>
    private static readonly int[] Story = [.. Q_ORVEN1.quest_narabi_tbl[..57].Select(q => (int)q)];
    private static readonly int[] Sub = [.. Q_ORVEN1.sub_quest_narabi_tbl.Select(q => (int)q)];

    private static string[] Row(Dictionary<int, string> bank, int first, int q) => [.. Enumerable.Range(0, 10).Select(l => bank[RowEntry(first, q, l)])];

    /// <summary>
    /// Counts the lines with text from one line to another, both ends included; a line holding only
    /// a space counts as text.
    /// </summary>
    private static int Lines(string[] row, int from, int to) => Enumerable.Range(from, to - from + 1).Count(l => row[l] != "");

    /// <summary>The copy fragments are what the generator makes of the hand-written ones, entry for entry and byte for byte.</summary>
    [Fact]
    public void The_other_fillings_copies_are_made_from_the_written_tables()
    {
        foreach (var (file, entries) in Fragments(Ja, En))
        {
            // A fragment is compared with the filling its file name belongs to, since that is
            // where its copies end up.
            var bank = file.StartsWith("TEXT3_ja", StringComparison.Ordinal) ? Ja : En;
            // Five differences are enough to show the pattern and keep the message readable.
            var wrong = entries.Where(e => bank[e.Key] != e.Value).Select(e => $"{file} {e.Key}: \"{bank[e.Key]}\", made \"{e.Value}\"").Take(5).ToList();
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
            // Besides the parsed entries, the whole shipped text is compared with the generated
            // one, so a change in layout or order fails too. After a change to the hand-written
            // tables the fragments have to be generated again.
            byte[]? shipped = TextBankFixture.Content.LoadBuiltin("text/" + Path.GetFileNameWithoutExtension(file));
            Assert.Equal(FragmentText(file, entries), System.Text.Encoding.UTF8.GetString(shipped!));
        }
    }

    /// <summary>Every katakana in its half-width form: a voiced or semi-voiced kana as the kana and its mark, those without a half-width form as they are.</summary>
    [Fact]
    public void Half_width_katakana_split_the_voicing_marks()
    {
        // The voiced kana grow to two characters, such as ガ to ｶﾞ. ヸ shows both rules at once: ヰ
        // has no half-width form and stays, but its mark is still split off. The middle dot stays
        // full-width.
        Assert.Equal(
            "ｧｱｨｲｩｳｪｴｫｵｶｶﾞｷｷﾞｸｸﾞｹｹﾞｺｺﾞｻｻﾞｼｼﾞｽｽﾞｾｾﾞｿｿﾞﾀﾀﾞﾁﾁﾞｯﾂﾂﾞﾃﾃﾞﾄﾄﾞﾅﾆﾇﾈﾉﾊﾊﾞﾊﾟﾋﾋﾞﾋﾟﾌﾌﾞﾌﾟﾍﾍﾞﾍﾟﾎﾎﾞﾎﾟﾏﾐﾑﾒﾓｬﾔｭﾕｮﾖﾗﾘﾙﾚﾛヮﾜヰヱｦﾝｳﾞヵヶﾜﾞヰﾞヱﾞｦﾞ・ｰ",
            HalfWidthKatakana("ァアィイゥウェエォオカガキギクグケゲコゴサザシジスズセゼソゾタダチヂッツヅテデトドナニヌネノハバパヒビピフブプヘベペホボポマミムメモャヤュユョヨラリルレロヮワヰヱヲンヴヵヶヷヸヹヺ・ー"));
    }

    /// <summary>
    /// Rows of first entry, last entry and the exact entries that differ between them. The lists
    /// must be in ascending order, because the test compares them as sequences. Range(1742, 17) is
    /// quests 69 to 85: 1673 + 69 = 1742 and 1673 + 85 = 1758.
    /// </summary>
    public static TheoryData<int, int, int[]> Differences() => new()
    {
        // Japanese names: six half-width forms.
        { 1507, 1672, [1510, 1535, 1536, 1556, 1557, 1564] },
        // English names: the Japanese filling's forms of 16 names and its Japanese names of quests 69-85.
        { 1673, 1771, [1684, 1700, 1701, 1702, 1709, 1714, 1721, 1722, 1723, 1729, 1730, 1734, 1735, 1736, 1737, 1738, .. Enumerable.Range(1742, 17)] },
        // Japanese rows: half-width commas, two-dot leaders, an ASCII digit, a dropped full stop, row 11's objective.
        {
            1772, 2991, [1775, 1795, 1804, 1825, 1834, 1863, 1874, 1891, 1903, 1914, 1936, 1945, 1956, 1975, 1986, 2014, 2023, 2054, 2064,
                2113, 2114, 2124, 2134, 2164, 2194, 2204, 2214, 2224, 2234, 2244, 2253, 2263, 2273, 2274, 2285, 2304, 2315, 2325, 2354, 2445, 2446]
        },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void The_fillings_differ_only_where_their_forms_do(int first, int last, int[] entries)
    {
        int[] differ = [.. Enumerable.Range(first, last - first + 1).Where(k => Ja[k] != En[k])];
        Assert.Equal(entries, differ);
    }

    /// <summary>The English rows differ in 291 entries, with the comma kind at the entries the English filling rewrites.</summary>
    [Fact]
    public void The_english_rows_differ_by_labels_places_translations_and_commas()
    {
        // 850 entries from 2992 reach 3841: 85 stored rows of ten lines for 86 quests, as rows 17
        // and 18 share one.
        var differ = Enumerable.Range(2992, 850).Where(k => Ja[k] != En[k]).ToHashSet();
        Assert.Equal(291, differ.Count);
        int[] commas = [3015, 3024, 3044, 3054, 3123, 3144, 3146, 3184, 3185, 3253, 3274, 3275, 3293, 3294, 3353, 3493, 3503, 3553, 3573, 3574, 3605, 3615, 3625, 3635, 3644, 3653, 3664];
        foreach (int k in commas)
        {
            string ja = Ja[k], en = En[k];
            // Entries 3015 and 3144 are the exception: the Japanese filling ends in an ideographic
            // comma where the English has none. In the others the two texts are equal once the
            // English commas are turned into ideographic ones.
            Assert.True(k is 3015 or 3144 ? ja == en + "、" && !en.Contains(',') : ja == IdeographicCommas(en) && en.Contains(','), $"entry {k}: \"{ja}\" / \"{en}\"");
        }
        // Counts the entries of OlderWording whose text is not what the English filling holds now;
        // the remaining ones must still match it.
        Assert.Equal(11, OlderWording.Count(w => En[w.Key] != w.Value));
        // Equal: row 11's client, the sub quests' clients but row 68's, and every line both leave empty.
        Assert.Equal(Ja[RowEntry(EnglishRows, 11, 0)], En[RowEntry(EnglishRows, 11, 0)]);
        Assert.All(Sub.Where(q => q != 68), q => Assert.Equal(Ja[RowEntry(EnglishRows, q, 0)], En[RowEntry(EnglishRows, q, 0)]));
    }

    /// <summary>
    /// The language "*" checks both fillings. An entry is the first entry of its table plus the
    /// quest number, so 1524 - 1507 is quest 17. From quest 86 on the English table holds plain
    /// numbers, one above the quest: 1673 + 86 = 1759 reads "87".
    /// </summary>
    [Theory]
    [InlineData("ja", 1507, "シオンの護衛")]
    [InlineData("*", 1524, "盗まれた原石")]             // quest 17: named, in no list
    [InlineData("*", 1518, "エナジー1417")]
    [InlineData("*", 1579, "エナジー1417を探せ")]
    [InlineData("*", 1548, "バネッサラボ２")]
    [InlineData("*", 1568, "伝説の武具１")]
    [InlineData("*", 1593, "")]
    [InlineData("*", 1672, "")]
    [InlineData("en", 1556, "ｼｭﾊﾞﾙﾂｼﾙﾄへの道")]
    [InlineData("en", 1557, "ｼｭﾊﾞﾙﾂｼﾙﾄへの道２")]
    [InlineData("en", 1510, "姉の心､妹知らず")]
    [InlineData("ja", 1510, "姉の心、妹知らず")]
    [InlineData("en", 1673, "Shion's Escort ")]
    [InlineData("en", 1679, "Monster in the Moonless Night")]
    [InlineData("en", 1700, "Road to Aureole")]
    [InlineData("en", 1701, "Road to Aureole - 2 ")]
    [InlineData("en", 1734, "Legendary Weapons - 1")]
    [InlineData("en", 1684, "Energi 1417")]
    [InlineData("ja", 1684, "Energi1417")]
    [InlineData("ja", 1682, "Tessarosa ")]
    [InlineData("ja", 1700, "Road to Aureole - Part 1 ")]
    [InlineData("ja", 1734, "Legendary Weapons - Part 1")]
    [InlineData("ja", 1742, "港を目指して")]              // quest 69 keeps its Japanese name
    [InlineData("*", 1759, "87")]
    [InlineData("*", 1763, "91")]
    [InlineData("*", 1771, "99")]
    public void Quest_names(string lang, int entry, string text)
    {
        foreach (var bank in lang == "*" ? [Ja, En] : new[] { lang == "ja" ? Ja : En }) Assert.Equal(text, bank[entry]);
    }

    [Fact]
    public void Names_keep_their_lengths_and_blanks()
    {
        // Quests whose English name ends in a space, as entry 1673, "Shion's Escort ", does for
        // quest 0. The comparison below works both ways, so a space lost or gained fails.
        int[] blank = [0, 9, 10, 12, 13, 26, 28, 30, 31, 35, 37, 38, 39, 40, 42, 43, 44, 45, 46, 47, 51, 52, 53, 54, 55, 58, 59, 60, 66, 67];
        for (int q = 0; q < 86; q++)
        {
            Assert.InRange(Ja[Names + q].Length, 1, 12);
            Assert.InRange(En[Names + q].Length, 1, 13);
            string en = En[EnglishNames + q], jaCopy = Ja[EnglishNames + q];
            // English names are printable ASCII of at most 30 characters.
            Assert.True(en.All(c => c is >= ' ' and <= '~') && en.EndsWith(' ') == blank.Contains(q) && en.Length <= 30, $"quest {q}: \"{en}\"");
            // The copy follows another rule for its closing space: story quests have it, except
            // quest 11, and sub quests do not. From FirstJapaneseOnly on the copy is a Japanese
            // name, so the rule stops there.
            if (q < FirstJapaneseOnly) Assert.True(jaCopy.EndsWith(' ') == (Story.Contains(q) && q != 11) && jaCopy.Length <= 31, $"quest {q}: \"{jaCopy}\"");
        }
        Assert.Equal(86, Enumerable.Range(Names, 86).Select(k => Ja[k]).Distinct().Count());
    }

    /// <summary>Both tables' row forms, in the filling that shows them and in the other filling's copy.</summary>
    [Fact]
    public void Rows_keep_their_labels_places_and_lengths()
    {
        // Faults are collected and asserted once at the end, so one run lists the broken rows
        // together instead of stopping at the first.
        var faults = new List<string>();
        void Check(bool holds, string what, int q) { if (!holds) faults.Add($"row {q}: {what}"); }
        foreach (int q in Story)
        {
            string[] ja = Row(Ja, Rows, q), en = Row(En, EnglishRows, q), copy = Row(Ja, EnglishRows, q);
            Check(ja[0].StartsWith("依頼主：") && ja[0].Length <= 10 && ja[8].StartsWith("場所：") && ja[8].Length <= 19
                && ja[9].StartsWith("目的：") && ja[9].Length <= 26 && ja[7] == "", "Japanese labels", q);
            Check(ja[1..8].All(l => l.Length <= 20) && Lines(ja, 1, 7) >= 2, "Japanese description", q);
            // Row 11 alone has its client without the "Client: " label.
            Check((q == 11 ? en[0] == "Vanessa" : en[0].StartsWith("Client: ") && en[0].Length <= 18)
                && en[8].StartsWith("Location: ") && en[8].Length <= 57 && en[9].StartsWith("Objective: ") && en[9].Length <= 58, "English labels", q);
            Check(en[1..8].All(l => l.Length <= 60) && en[7] == "", "English description", q);
            if (q < FirstJapaneseOnly)
                Check(!copy[0].StartsWith("Client") && copy[8].Contains('：') && copy[9].Contains('：') && !copy.Any(l => l.Contains(',')), "the copy's forms", q);
            else Check(copy.SequenceEqual(ja), "the copy is the Japanese row", q);
        }
        foreach (int q in Sub)
        {
            string[] ja = Row(Ja, Rows, q), en = Row(En, EnglishRows, q), copy = Row(Ja, EnglishRows, q);
            Check(ja[0].Length <= 10 && ja[1].Length <= 9 && ja[2..5].All(l => l.Length <= 28) && Lines(ja, 2, 4) >= 2, "Japanese form", q);
            Check(en[0].Length <= 27 && en[1].Length <= 18 && en[2..5].All(l => l.Length <= 61) && Lines(en, 2, 4) >= 2 && en[5..].All(l => l == ""), "English form", q);
            // "Town of " is eight characters, so cutting eight and putting the prefix back tests
            // that the line starts with it, whatever the town is called.
            Check(en[1] == (q == 68 ? "Field" : ja[1].EndsWith("の街") ? "Town of " + en[1][8..] : "Vanessa's Lab"), "English place", q);
            Check(copy[1] == ja[1] && copy[5..].All(l => l == ""), "the copy's place", q);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Rewards: row 15 line 5 and row 22 line 6, in the Japanese table only.
        Assert.Equal(("ハイムの宝箱の鍵×１", "", "キングメイル×１"), (Ja[RowEntry(Rows, 15, 5)], Ja[RowEntry(Rows, 22, 5)], Ja[RowEntry(Rows, 22, 6)]));
        Assert.All(Sub.Where(q => q is not 15 and not 22), q => Assert.All(Row(Ja, Rows, q)[5..], l => Assert.Equal("", l)));
    }

    [Fact]
    public void Rows_the_screens_quote()
    {
        // Entry 1945, line 3 of rows 17 and 18, is half-width in the English filling.
        Assert.Contains('､', En[1945]);
        // Row 0 names the harbour town; the English place line holds the arrow.
        Assert.Contains("港街", Ja[RowEntry(Rows, 0, 8)]);
        Assert.Contains("港町", Ja[RowEntry(EnglishRows, 0, 8)]);
        Assert.Contains('→', En[RowEntry(EnglishRows, 0, 8)]);
        Assert.Contains('“', En[RowEntry(EnglishRows, 4, 2)]);
        // These copies mix an English label with a full-width colon, and Purpose has a space after
        // it; the slices of 6 and 9 characters are the lengths of those labels.
        Assert.Equal(("Place：", "Purpose： "), (Ja[RowEntry(EnglishRows, 9, 8)][..6], Ja[RowEntry(EnglishRows, 9, 9)][..9]));
        Assert.Equal("目的：" + Ja[RowEntry(Rows, 11, 2)], En[RowEntry(Rows, 11, 9)]);
        Assert.Equal(("？？？", "フィールド", "???", "Field"), (Ja[RowEntry(EnglishRows, 68, 0)], Ja[RowEntry(EnglishRows, 68, 1)], En[RowEntry(EnglishRows, 68, 0)], En[RowEntry(EnglishRows, 68, 1)]));
        Assert.Equal((1, 6, 5), (Lines(Row(En, EnglishRows, 58), 1, 7), Lines(Row(Ja, EnglishRows, 81), 1, 7), Lines(Row(En, EnglishRows, 81), 1, 7)));
        Assert.EndsWith(" ", En[3796]);
        // The two fillings spell this name differently, so the copy cannot be derived from the
        // English row by punctuation alone.
        foreach (int q in (int[])[49, 51])
        {
            Assert.Contains(Enumerable.Range(1, 7), l => En[RowEntry(EnglishRows, q, l)].Contains("Reyond"));
            Assert.Contains(Enumerable.Range(1, 7), l => Ja[RowEntry(EnglishRows, q, l)].Contains("Leon"));
        }
        foreach (int q in (int[])[22, 23]) Assert.Equal(Ja[RowEntry(Rows, q, 0)], Ja[RowEntry(Rows, q, 2)]);
    }

    [Fact]
    public void Hint_lines_keep_their_speakers_forms()
    {
        var faces = Q_ORVEN1.siorData.Select(r => r.face).ToArray();
        // Hints that name a party member, with the placeholder they hold. A hint missing here must
        // have no placeholder, and a listed one must have it exactly once.
        var placeholders = new Dictionary<int, string> { [4] = "%P0", [57] = "%P0", [7] = "%P1", [27] = "%P1", [28] = "%P1", [31] = "%P1", [35] = "%P1", [23] = "%P2", [47] = "%P2", [50] = "%P2", [54] = "%P3" };
        for (int k = 0; k < HintCount; k++)
        {
            string t = Ja[Hints + k];
            bool bracketed = t.StartsWith('『') && t.EndsWith('』');
            Assert.True(t.Length is >= 5 and <= 27 && !t.Contains(' ') && !t.Contains('\u3000') && "。』！…".Contains(t[^1]), $"hint {k}: \"{t}\"");
            // Brackets belong to face 470 and only from hint 33 on. The pause rule runs one way:
            // face 471 must open with one, but others may too, as hint 11 does.
            Assert.True(bracketed == (faces[k] == 470 && k >= 33) && (faces[k] != 471 || t.StartsWith("……")), $"hint {k} of face {faces[k]}: \"{t}\"");
            Assert.Equal(placeholders.TryGetValue(k, out string? p) ? [p] : Array.Empty<string>(), Regex.Matches(t, "%P[0-9]").Select(m => m.Value));
            // Rejects an ellipsis character standing alone; a pause is written with at least two
            // in a row.
            Assert.DoesNotMatch("(?<!…)…(?!…)", t);
            // The English line says the same in the same speaker's manner: quoted where the Japanese is
            // bracketed, opening with a pause where it does, and naming the same party member.
            string en = En[Hints + k];
            // Characters from U+3000 up include the kana, kanji and full-width forms, so none may
            // be left in an English line.
            Assert.True(en.Trim() == en && en != "" && !en.Any(c => c >= 0x3000), $"hint {k} in the English filling: \"{en}\"");
            Assert.True(bracketed == (en.StartsWith('"') && en.EndsWith('"')) && t.StartsWith("……") == en.StartsWith("..."), $"hint {k}: \"{t}\" / \"{en}\"");
            Assert.Equal(Regex.Matches(t, "%P[0-9]").Select(m => m.Value), Regex.Matches(en, "%P[0-9]").Select(m => m.Value));
        }
        Assert.Equal(("%P1の故郷まであと少しだ。", "『少し、緊張しています。』", "......"), (Ja[Hints + 7], Ja[Hints + 33], En[Hints + 10]));
        Assert.StartsWith("……", Ja[Hints + 11]);
    }

    [Fact]
    public void With_the_world_names_the_bank_is_whole()
    {
        // Whole-bank totals catch a change in a range the other tests do not look at. 3457 equal
        // entries of 4243 leave 786 that differ.
        Assert.Equal((4243, 4243), (Ja.Count, En.Count));
        Assert.Equal((1670, 51), (Ja.Values.Count(t => t == ""), Ja.Values.Count(t => t == " ")));
        Assert.Equal((1667, 51), (En.Values.Count(t => t == ""), En.Values.Count(t => t == " ")));
        Assert.Equal(3457, Enumerable.Range(0, 4243).Count(k => Ja[k] == En[k]));
        Assert.All(Enumerable.Range(2452, 540), k => Assert.Equal(Ja[k], En[k]));
    }
}
