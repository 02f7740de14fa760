/*
 * Checks text bank 2 in two ways. The real fillings are read into tables of their own, once each,
 * and compared entry by entry with each other and with bank 1. To see which entry lands in which
 * GDAT element, a filling is copied into the static TEXT2.no and GDAT is rebuilt from it, either
 * the English one or a marker filling whose texts are their own numbers. Since those tables are
 * shared, such tests load the Japanese texts again in a finally. Many rules collect their failures
 * in a list, so one run shows several.
 */
using System.Text.RegularExpressions;
using Orvenne.GDATA;
using Orvenne.GTEXT2;
using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;
using Orvenne.Tests.Data.SystemTables;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>
/// Text bank 2's English item, skill, enemy-skill and monster tables: the fragments are what the
/// generator makes of text bank 1, every English name agrees with bank 1's, the master data deals the
/// entries into its elements by the element maps, and each range keeps its forms and its differences
/// between the fillings.
/// </summary>
[Collection("TextBanks")]
public sealed class Bank2CopiesTests
{
    /// <summary>
    /// Read at the first use and then shared by the tests, which must therefore only read them. An
    /// error in a filling surfaces in the tests that ask for it.
    /// </summary>
    private static readonly Lazy<(TextEntries Ja, TextEntries En)> Bank1 = new(() => (Filling("1", "ja", Orvenne.GTEXT1.TEXT1.no.Count), Filling("1", "en", Orvenne.GTEXT1.TEXT1.no.Count)));
    /// <summary>
    /// 3531 entries, so the last number is 3530, the flavour line of item 338.
    /// </summary>
    private static readonly Lazy<(TextEntries Ja, TextEntries En)> Bank2 = new(() => (Filling("2", "ja", 3531), Filling("2", "en", 3531)));

    /// <summary>
    /// Reading and applying report into the same list, so the check at the end catches a malformed
    /// line as well as one that does not fit the table.
    /// </summary>
    private static TextEntries Filling(string bank, string lang, int count)
    {
        var errors = new List<TextFillingError>();
        var lines = TextBankFilling.Read(TextBankFixture.Content, bank, lang, errors);
        var t = new TextEntries(count, "___FUNC___", "___DATE___");
        TextBankFilling.Apply(t, lines, errors);
        Assert.Empty(errors);
        return t;
    }

    /// <summary>
    /// One character from U+3000 up is enough, which takes in kana, kanji and full-width forms.
    /// Greek letters lie far below and do not count.
    /// </summary>
    private static bool IsJapanese(string t) => t.Any(c => c >= 0x3000);

    /// <summary>
    /// Both ends are included and the extra numbers follow: Span(16, 23, 263) gives 16 to 23 and
    /// then 263.
    /// </summary>
    private static IEnumerable<int> Span(int first, int last, params int[] more) => Enumerable.Range(first, last - first + 1).Concat(more);

    [Fact]
    public void The_fragments_are_made_from_text_bank_1()
    {
        foreach (var (file, entries) in Bank2Copies.Fragments(Bank1.Value.Ja, Bank1.Value.En))
        {
            // The shipped text is looked up by the fragment's file name without its extension; a
            // missing one fails before the comparison.
            byte[]? shipped = TextBankFixture.Content.LoadBuiltin("text/" + Path.GetFileNameWithoutExtension(file));
            Assert.NotNull(shipped);
            // Compared as a whole, so a change in bank 1 fails here until the fragments are
            // generated again.
            Assert.True(Bank2Copies.FragmentText(file, entries) == System.Text.Encoding.UTF8.GetString(shipped), $"{file} is stale: run the map tool's bank2-copies");
        }
    }

    /// <summary>One names master: the English filling names every item, skill, enemy skill and monster as bank 1's English filling does.</summary>
    [Fact]
    public void Every_English_name_is_bank_1s_name_for_its_number()
    {
        var istr = ISTR.Build(Bank1.Value.En);
        string[] monsters = MSTR.Build(Bank1.Value.En).MonsterNames, jaMonsters = MSTR.Build(Bank1.Value.Ja).MonsterNames;
        var wrong = new List<string>();
        // Only notes a difference, so that one wrong name does not hide the others.
        void Check(string what, int n, string bank2, string bank1)
        {
            if (bank2 != bank1) wrong.Add($"{what} {n}: \"{bank2}\" against bank 1's \"{bank1}\"");
        }
        try
        {
            Copy(Bank2.Value.En, TEXT2.no);
            // The GDAT tables keep the texts they were built with, so they must be built again
            // after the bank is changed.
            GDAT.RebuildForTests();
            // The gold item is written in capitals here.
            for (int i = 0; i < GDAT.ITEM_NUM; i++)
                Check("item", i, GDAT.e_item_nam_tbl[i], i == 337 ? istr.ItemNames[i].ToUpperInvariant() : istr.ItemNames[i]);
            // Only the party's skills are compared here; the enemy skills have a table and numbers
            // of their own.
            for (int s = 0; s < GDAT.SKILL_PARTY_NUM; s++) Check("skill", s, GDAT.e_skill_name_tbl[s], istr.SkillNames[s]);
            for (int n = 0; n < 64; n++) Check("enemy skill", n, GDAT.e_enemy_skill_name_tbl[n], istr.EnemySkillNames[n]);
            // The guardian's five grades keep this table's names; 246 shares 245's own name; 353-376 are bank 1's Japanese names.
            for (int m = 0; m < GDAT.MONSTER_NUM; m++)
                if (m is not (>= 285 and <= 289 or 246))
                    Check("monster", m, GDAT.e_monster_name_tbl[m], Bank2Copies.IsJapaneseMonsterBlock(m) ? jaMonsters[m] : monsters[m]);
            Assert.Equal(GDAT.e_item_nam_tbl[63], GDAT.e_item_nam_tbl[73]);
        }
        finally
        {
            // Runs even when a check throws, so later tests in the collection do not find the
            // English filling.
            SystemText.Load("ja");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(10)));
    }

    /// <summary>
    /// Goes through the unset entries too and hands them over as null, so a text from the filling
    /// before is not passed by.
    /// </summary>
    private static void Copy(TextEntries from, TextEntries to)
    {
        for (int k = 0; k < from.Count; k++) to.Set(k, from.IsSet(k) ? from[k] : null);
    }

    /// <summary>
    /// Each row gives a table, an element and the entries it takes, in line order. The rows sit at
    /// the steps of the maps: item name 25 takes 84 and 27 takes 85, because 26 has its own text
    /// and uses no entry. An empty list means an element without lines.
    /// </summary>
    public static TheoryData<string, int, int[]> Elements() => new()
    {
        { "item name", 0, [59] }, { "item name", 25, [84] }, { "item name", 27, [85] }, { "item name", 140, [194] },
        { "item name", 275, [327] }, { "item name", 337, [389] }, { "item name", 338, [3528] },
        { "item description", 0, [390] }, { "item description", 24, [406] }, { "item description", 264, [645] },
        { "item description", 334, [715, 716] }, { "item description", 337, [719] }, { "item description", 338, [3529] },
        { "item flavour", 0, [720] }, { "item flavour", 8, [728, 729] }, { "item flavour", 72, [] }, { "item flavour", 73, [805] },
        { "item flavour", 120, [851] }, { "item flavour", 140, [870] }, { "item flavour", 226, [956, 957, 958] },
        { "item flavour", 255, [1017, 1018] }, { "item flavour", 256, [] }, { "item flavour", 257, [1019] },
        { "item flavour", 337, [1104] }, { "item flavour", 338, [3530] },
        { "skill name", 0, [1105] }, { "skill name", 63, [1167] },
        { "skill flavour", 0, [1494] }, { "skill flavour", 222, [1775, 1776] }, { "skill flavour", 246, [1817, 1818] },
        { "enemy skill", 0, [1819] }, { "enemy skill", 2, [1820] }, { "enemy skill", 63, [1878] },
        { "monster", 0, [1879] }, { "monster", 12, [1891] }, { "monster", 14, [1892] }, { "monster", 48, [1925] },
        { "monster", 142, [2018] }, { "monster", 247, [2121] }, { "monster", 406, [2280] },
        // Other tables of the bank with an index rule: the profile grid, the small digits, the staff roll's shared code entry.
        { "profile row 3", 2, [2811] }, { "small digit", 0, [2745] }, { "small digit", 2, [2746] },
        { "roll code", 111, [2660] }, { "roll code", 113, [2660] }, { "roll code", 114, [2664] },
    };

    /// <summary>
    /// Single names are wrapped in an array so that they compare like the tables with several
    /// lines. A table name that matches no other arm, such as "monster", reads the monster names.
    /// </summary>
    private static string[] Element(string table, int i) => table switch
    {
        "item name" => [GDAT.e_item_nam_tbl[i]],
        "item description" => GDAT.e_item_setumei_tbl[i],
        "item flavour" => GDAT.e_item_flavor_tbl[i],
        "skill name" => [GDAT.e_skill_name_tbl[i]],
        "skill summary" => GDAT.e_skill_setumei_tbl[i],
        "skill flavour" => GDAT.e_skill_flavor_tbl[i],
        "enemy skill" => [GDAT.e_enemy_skill_name_tbl[i]],
        "profile row 3" => [GDAT.personal_data[3, i]],
        "small digit" => [GDAT.num_str_small[i]],
        "roll code" => [GDAT.prologue2_str[i][0]],
        _ => [GDAT.e_monster_name_tbl[i]],
    };

    /// <summary>
    /// The check must do its reading inside the callback, because the marker texts are gone once
    /// this returns.
    /// </summary>
    private static void WithMarkerBank(Action check)
    {
        var marker = new TextEntries(3531, "___FUNC___", "___DATE___");
        // Each text is its own entry number, so an element showing §85 was built from entry 85.
        for (int k = 0; k < marker.Count; k++) marker.Set(k, "§" + k);
        try
        {
            Copy(marker, TEXT2.no);
            GDAT.RebuildForTests();
            check();
        }
        finally
        {
            SystemText.Load("ja");
        }
    }

    /// <summary>
    /// For item name 27 the expected list is the one text §85; order and number of lines must match
    /// too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Elements))]
    public void An_element_holds_the_entries_of_its_map(string table, int element, int[] entries) =>
        WithMarkerBank(() => Assert.Equal(entries.Select(k => "§" + k), Element(table, element)));

    /// <summary>Each table takes every entry of its range exactly once, and its own elements are the same in either filling.</summary>
    [Fact]
    public void Each_table_takes_its_range_once_and_keeps_its_own_elements()
    {
        (string Table, int Count, int[] Range, int[] Own)[] tables =
        [
            ("item name", 339, [.. Span(59, 389, 3528)], [26, 72, 119, 128, 139, 179, 274]),
            ("item description", 339, [.. Span(390, 719, 3529)], [.. Span(16, 23, 263)]),
            ("item flavour", 339, [.. Span(720, 1104, 3530)], [119, 139]),
            ("skill summary", 247, [.. Span(1335, 1493)], []),
            ("skill flavour", 247, [.. Span(1494, 1818)], []),
            ("enemy skill", 64, [.. Span(1819, 1878)], [1, 20, 53, 54]),
            ("monster", 407, [.. Span(1879, 2280)], [13, 47, 141, 245, 246]),
        ];
        // Holds the elements' own texts as seen under the marker filling, for the comparison with
        // the real filling after it.
        var own = new Dictionary<string, string[][]>();
        WithMarkerBank(() =>
        {
            foreach (var (table, count, range, owned) in tables)
            {
                // Walks the elements in order, drops the texts without a marker and turns the
                // others back into numbers.
                var taken = Enumerable.Range(0, count).SelectMany(i => Element(table, i)).Where(t => t.StartsWith('§')).Select(t => int.Parse(t[1..])).ToList();
                // Compared as a sequence, so a skipped, doubled or swapped entry fails. For the
                // monsters, 407 elements less 5 with their own names leave the 402 entries from
                // 1879 to 2280.
                Assert.Equal(range, taken);
                own[table] = [.. owned.Select(i => Element(table, i))];
                Assert.All(own[table], e => Assert.DoesNotContain(e, t => t.StartsWith('§')));
            }
            // The remaining 159 summaries take the entries 1335-1493, one each: 88 + 159 = 247.
            Assert.Equal(88, Enumerable.Range(0, 247).Count(s => !Element("skill summary", s)[0].StartsWith('§')));
            // Small digit 1 is a fixed text, which is why digit 0 takes entry 2745 and digit 2 the
            // very next one.
            Assert.Equal("1", GDAT.num_str_small[1]);
        });
        // The Japanese filling is loaded again by now, so equal texts here show that these
        // elements do not depend on the bank.
        foreach (var (table, _, _, owned) in tables) Assert.Equal(own[table], owned.Select(i => Element(table, i)));
        Assert.Equal([GDAT.RESERVED_ITEM_TEXT], GDAT.e_item_flavor_tbl[119]);
        Assert.Equal(GDAT.e_monster_name_tbl[245], GDAT.e_monster_name_tbl[246]);
    }

    /// <summary>The forms of each range and the entries at which the two fillings differ.</summary>
    [Fact]
    public void Each_range_keeps_its_forms_and_differences()
    {
        TextEntries ja = Bank2.Value.Ja, en = Bank2.Value.En;
        // Keeps the order of the numbers given, so the expected lists must be in that same order.
        IEnumerable<int> Differ(IEnumerable<int> ks) => ks.Where(k => ja[k] != en[k]);
        var fails = new List<string>();
        // Collects failures for the last line, while a plain Assert in between ends the test at
        // once and the collected ones are then not shown.
        void Rule(bool ok, string what) { if (!ok) fails.Add(what); }

        // Item names: English title-case names, Greek grade letters on the element rings; the Japanese filling's 36 Japanese names and 3 other English ones.
        int[] names = [.. Span(59, 389, 3528)], jaNames = [62, 66, .. Span(100, 119), 208, 279, 280, 306, 307, 308, 322, 354, 355, 385, 386, 387, 388, 3528];
        foreach (int k in names)
        {
            Rule(en[k].Length is >= 4 and <= 22 && (char.IsUpper(en[k][0]) || char.IsAsciiDigit(en[k][0])), $"item name {k} \"{en[k]}\"");
            // Entries 282-299 must end in a blank and one Greek letter; the others may hold only
            // printable ASCII.
            Rule(k is >= 282 and <= 299 ? Regex.IsMatch(en[k], "^[ -~]+ [γβα]$") : en[k].All(c => c is >= ' ' and <= '~'), $"item name {k} letters");
            // Works both ways: a listed name that is not Japanese fails just like an unlisted one
            // that is.
            Rule(IsJapanese(ja[k]) == jaNames.Contains(k), $"item name {k}: Japanese filling's language");
        }
        // The 36 Japanese names and the three others make 39 differences. They are sorted because
        // 3528, the end of the first list, comes before 212 in the joined one.
        Assert.Equal(jaNames.Concat([212, 300, 301]).Order(), Differ(names));

        // Descriptions: one line of 2-56 characters; Japanese sentences where the table keeps them; 14 differences.
        int[] descs = [.. Span(390, 719, 3529)], jaBoth = [393, 397, .. Span(424, 443), 714, 715, 716, 717, 3529];
        int[] differ = [393, 433, 608, 609, 629, 630, 635, 636, 637, 683, 684, 718, 719, 3529];
        foreach (int k in descs)
        {
            Rule(en[k].Length is >= 2 and <= 56 && !en[k].Contains('\n'), $"description {k} length");
            // Looks at the English filling, which keeps Japanese sentences at the listed numbers,
            // so these are not missing translations.
            Rule(IsJapanese(en[k]) == jaBoth.Contains(k), $"description {k}: English filling's language");
        }
        Assert.Equal(differ, Differ(descs));

        // Item flavour: Japanese lines of 3-26 characters without brackets in both fillings, the two one-blank third lines, 236 stock lines.
        foreach (TextEntries bank in new[] { ja, en })
        {
            // 958 and 961 must be exactly one blank, and would fail the rule for Japanese lines
            // that applies to the rest.
            foreach (int k in Span(720, 1104, 3530))
                Rule(k is 958 or 961 ? bank[k] == " " : IsJapanese(bank[k]) && bank[k].Length is >= 3 and <= 26 && !Regex.IsMatch(bank[k], "[『』【】「」（）()\\[\\]]"), $"item flavour {k} \"{bank[k]}\"");
            Assert.Equal(236, Span(720, 1104, 3530).Count(k => bank[k] == Bank2Copies.NoEffect));
        }
        // Every accessory line differs, and 30 lines of the consumables.
        Assert.Equal(Span(963, 1018), Differ(Span(720, 1104, 3530)).Where(k => k >= 963));
        Assert.Equal(30, Differ(Span(720, 795)).Count());
        // With the two checks above, this accounts for the whole range: 56 accessory lines and 30
        // consumable lines differ, the rest are equal.
        Assert.Empty(Differ(Span(796, 962).Concat(Span(1019, 1104, 3530))));

        // Skill summaries: the same in both; a target code and the block's separator, or a passive bonus.
        for (int s = 0; s < 247; s++)
        {
            int k = GDAT.EnglishSkillSummaryEntry(s);
            // A negative number means that the summary is the table's own text and has no entry to
            // check.
            if (k < 0) continue;
            string sep = GDAT.IsFirstGameSkillBlock(s) ? " - " : ": ";
            // Either a target code with its separator, as in "1A - ", or a whole line like "HP max
            // 5% up", where the percent sign may be half-width, full-width or absent.
            Rule(en[k].Length is >= 11 and <= 46 && (Regex.IsMatch(en[k], "^(1A|AA|1E|AE|SO|AV)" + Regex.Escape(sep)) || Regex.IsMatch(en[k], "^(STR|VIT|HP|AGL|MND|EP) max \\d+[%％]? up$")), $"summary {k} \"{en[k]}\"");
        }
        Assert.Empty(Differ(Span(1335, 1493)));

        // Skill flavour: the placeholder at the stat-bonus passives, sentences of at most 20 characters a line and 32 an element; one difference.
        for (int s = 0; s < 247; s++)
        {
            string[] lines = [.. GDAT.EnglishSkillFlavorEntries(s).Select(k => en[k])];
            // Must leave the loop here, since the placeholder has no closing 。 and would fail the
            // sentence rule below.
            if (GDAT.HasPlaceholderSkillFlavor(s)) { Rule(lines is ["無し"], $"skill flavour {s} placeholder"); continue; }
            // Only the last line needs the full stop, because a sentence may run over several
            // lines. Two full lines of 20 would break the limit of 32 for the element.
            Rule(lines.All(l => l.Length is >= 2 and <= 20 && IsJapanese(l)) && lines[^1].EndsWith('。') && string.Concat(lines).Length <= 32, $"skill flavour {s} \"{string.Concat(lines)}\"");
        }
        Assert.Equal([1776], Differ(Span(1494, 1818)));

        // Enemy skills and monsters.
        Assert.All(Span(1819, 1878), k => Assert.InRange(en[k].Length, 4, 15));
        Assert.Equal([1832], Differ(Span(1819, 1878)));
        for (int m = 0; m < GDAT.MONSTER_NUM; m++)
        {
            int k = GDAT.EnglishMonsterNameEntry(m);
            // Skips the monsters whose name comes from the table itself and not from an entry.
            if (k < 0) continue;
            // Works both ways: a vacant monster with a name fails, and so does a used one without.
            Rule((en[k] == "") == GDAT.IsVacantMonster(m), $"monster {m}: empty exactly when vacant");
            Rule(IsJapanese(en[k]) == Bank2Copies.IsJapaneseMonsterBlock(m), $"monster {m}: English filling's language");
            // Both fillings are held to this form, but only where the text is Japanese; full-width
            // digits and Latin letters are not allowed in it.
            foreach (string t in new[] { ja[k], en[k] })
                if (IsJapanese(t)) Rule(t.Length is >= 2 and <= 10 && !Regex.IsMatch(t, "[０-９Ａ-Ｚａ-ｚ]"), $"monster {m} \"{t}\"");
        }
        int[] monsters = [.. Span(1879, 2280)];
        Assert.Equal(29, Differ(monsters).Count());
        // Counted in the Japanese filling over enemy skills and monsters together: 48 Japanese
        // texts and 38 empty ones, so a change to either number shows up here.
        Assert.Equal((48, 38), (Span(1819, 2280).Count(k => IsJapanese(ja[k])), Span(1819, 2280).Count(k => ja[k] == "")));
        Assert.Equal(["???", "???"], new[] { 295, 338 }.Select(m => en[GDAT.EnglishMonsterNameEntry(m)]));
        Assert.True(fails.Count == 0, string.Join("\n", fails.Take(12)));
    }
}
