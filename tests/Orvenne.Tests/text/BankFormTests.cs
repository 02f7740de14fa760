/*
 * Checks the shipped text fillings against what reading code expects of them: exact strings,
 * lengths, blanks at the joins and placeholders. The main test walks tables of rules, each
 * covering a range of entry numbers, a bank and a language, and runs every rule's predicate on the
 * entries that Fill reads. Faults are gathered over the whole walk and asserted once at the end,
 * so one run shows many broken entries. Two further tests use Fill too: one compares the
 * placeholders of bank 1 between Japanese and English, the other pins the name and date stamps of
 * banks 1 to 4.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>
/// The forms the readers bind the bank entries to, checked for every entry of the shipped fillings:
/// one table of rules per range and language. A failure names the bank, the language, the entry and
/// the rule. Each bank's content adds the rows of its ranges here.
/// </summary>
[Collection(TextBankCollection.Name)]
public sealed partial class BankFormTests
{
    /// <summary>A form rule over entries First..Last of a bank in one language ("ja", "en") or in both ("*").</summary>
    private sealed record Rule(string Bank, string Lang, int First, int Last, string Name, Func<string, bool> Holds);

    /// <summary>
    /// Without further arguments a rule covers bank 1 in both languages, so a row for another bank
    /// must pass the bank by name. First and last are both inclusive.
    /// </summary>
    private static Rule R(int first, int last, string name, Func<string, bool> holds, string lang = "*", string bank = "1") =>
        new(bank, lang, first, last, name, holds);

    /// <summary>
    /// A rule for one entry of bank 1. The comparison is ordinal, so blanks, letter case and
    /// full-width forms all count: "+" does not match "＋". Since first equals last, an absent entry
    /// is a fault here, where a wider range would pass over it.
    /// </summary>
    private static Rule Exact(int entry, string text, string lang = "*") => R(entry, entry, $"is \"{text}\"", t => t == text, lang);

    /// <summary>
    /// Counts kana, the ideographs from U+4E00 to U+9FFF and half-width katakana. The gap between
    /// U+30FA and U+30FD leaves out the middle dot and the long vowel mark. Full-width letters,
    /// digits and signs fall outside too, so "－" in entry 396 can stand in the English filling
    /// without breaking "holds no Japanese".
    /// </summary>
    private static bool IsJapanese(char c) =>
        c is (>= '\u3040' and <= '\u30FA') or (>= '\u30FD' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF') or (>= '\uFF66' and <= '\uFF9F');

    /// <summary>
    /// Matches an item with an optional width and format part, and captures only the index: "{1,
    /// 2:d2}" gives 1.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:\s*,\s*-?\d+)?(?::[^{}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Gives the distinct indexes in ascending order, so "{1} {0} {1}" becomes 0, 1. Both callers
    /// rely on this: IsFillableFormat takes the last element as the highest index, and the language
    /// comparison must not depend on word order or repetition.
    /// </summary>
    private static int[] Placeholders(string t) =>
        [.. Placeholder().Matches(t).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).Distinct().Order()];

    // A composite format that its reader can fill: braces pair up and every item is a placeholder.
    private static bool IsFillableFormat(string t)
    {
        // An item the pattern does not know, such as "{name}", adds nothing here. It is still
        // caught, because string.Format below rejects it.
        int[] p = Placeholders(t);
        // The highest index plus one, not the number of placeholders: "{0} x{2}" yields 0 and 2
        // but needs three arguments, or string.Format would throw for index 2.
        int args = p.Length == 0 ? 0 : p[^1] + 1;
        try
        {
            // The arguments are boxed integers so that format parts such as "d2" are really
            // applied; text arguments would ignore them and hide an invalid one. The result is
            // dropped, since only the absence of a FormatException matters.
            _ = string.Format(CultureInfo.InvariantCulture, t, Enumerable.Range(0, args).Select(i => (object)i).ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    // English entries whose Japanese wording the English filling keeps (the English screens that reach
    // them show them so), the Japanese-layout title buttons that English mode never reads, the option
    // value that names the Japanese language in its own script, and entries that no code reads (among them the
    // second help set, partly in Japanese in the English filling).
    private static readonly (int First, int Last)[] JapaneseInEnglish =
    [
        (158, 164), (182, 192), (335, 335), (344, 348), (408, 418), (494, 494), (508, 509), (529, 539), (547, 561), (611, 611),
        (3575, 3577), (3706, 3729), (3738, 3741), (3764, 3786), (3789, 3807), (3812, 3816), (4133, 4134), (4225, 4225),
        (4341, 4341), (5523, 6121), (6824, 6826), (7033, 7033), (7043, 7044), (7100, 7138),
    ];

    /// <summary>
    /// The rows name no bank, so they all apply to bank 1. Ranges may overlap, and an entry must
    /// satisfy each rule that covers it: entry 494 is exempt from "holds no Japanese" but must
    /// still equal its Japanese text in both languages. Two rule names are more than labels: the
    /// test compares against "is set" and "holds no Japanese" literally, so renaming either changes
    /// which entries are reported or skipped. "is set" asks only for presence; an empty text passes
    /// it.
    /// </summary>
    private static readonly Rule[] Rules =
    [
        // Every entry of these ranges is filled in both languages.
        R(0, 4269, "is set", t => t != null), R(6799, 7162, "is set", t => t != null), R(7196, 7212, "is set", t => t != null),
        // Every format can be filled by a reader that passes its placeholders; no line runs past four lines.
        R(0, 7212, "is a fillable format", IsFillableFormat), R(0, 7212, "has at most four lines", t => t.Count(c => c == '\n') <= 3),
        R(0, 7212, "holds no Japanese", t => !t.Any(IsJapanese), "en"),
        // Battle messages fit the battle message line.
        R(659, 1071, "has at most 30 characters", t => t.Length <= 30, "ja"), R(659, 1071, "has at most 70 characters", t => t.Length <= 70, "en"),
        // Identifiers and formats that code uses as they stand.
        Exact(0, "/touch"), Exact(1, ""), Exact(2, ""), Exact(17, " "), Exact(396, "－"), Exact(527, "+"), Exact(528, "+"),
        Exact(542, "{0}{1, 2:d2}.{2}"), Exact(543, "{0}{1, 2:d2}.{2}"), Exact(631, "{0}:{1}:{2}"), Exact(632, ""), Exact(778, ""),
        Exact(3326, "000000000000000"), Exact(3942, ""), Exact(6903, "SEObject"), Exact(6904, ""), Exact(6907, ""),
        R(6921, 6925, "is empty", t => t == ""), Exact(6929, "LeftStickX"), Exact(6932, "LeftStickY"), Exact(6933, ""),
        Exact(6941, "Mouse ScrollWheel"), Exact(6942, "Mouse ScrollWheel"), Exact(6995, ""), R(7059, 7061, "is empty", t => t == ""),
        Exact(7069, ""), Exact(7089, ""), Exact(7099, ""), Exact(7156, "%"), Exact(7157, "%"), Exact(7152, "●"),
        Exact(7019, "{0,2}/{1}"), Exact(7020, "{0,2}/{1}"), Exact(3764, "武器＆防具錬成"),
        // Texts the readers quote.
        Exact(216, "データ．", "ja"), Exact(216, "Data Slot ", "en"), Exact(114, "約", "ja"), Exact(115, "MBのデータがダウンロードされますので、", "ja"),
        Exact(166, "CONTINUE", "en"), Exact(167, "REVIEW", "en"), Exact(169, "HELP", "en"), Exact(170, "NEW GAME", "en"),
        Exact(171, "LOAD GAME", "en"), Exact(172, "OPTIONS", "en"), Exact(158, "自動セーブから", "ja"), Exact(162, "ニューゲーム", "ja"),
        Exact(325, "ギルドコイン ", "ja"), Exact(326, " 枚", "ja"), Exact(329, " ＧＯＬＤ", "ja"), Exact(344, "－　購入する　－", "ja"),
        Exact(393, "解　除", "ja"), Exact(394, "倍　速", "ja"), Exact(461, "』を受け取った！", "ja"), Exact(461, " received!", "en"),
        Exact(466, " x", "en"), Exact(467, " x", "en"), Exact(468, "　が当たりました！！", "ja"), Exact(478, " x", "en"),
        Exact(489, "５０００００", "ja"), Exact(489, "500000", "en"), Exact(493, "#OrvenneI&II Crafting", "en"), Exact(494, "錬成に成功したよ！"),
        Exact(497, " Come play a NERIO RPG! #NERIO ", "en"), Exact(502, "SNS", "en"), Exact(503, "Share", "en"), Exact(508, "の錬成に成功しました！"),
        Exact(621, "簡単", "ja"), Exact(622, "普通", "ja"), Exact(623, "難しい", "ja"), Exact(624, "Difficulty: {0}", "en"), Exact(625, "Lv. {0}-", "en"),
        Exact(659, ""), Exact(660, "戦いに勝利しました！", "ja"), Exact(661, ""), Exact(662, "敵を圧倒し、勝利しました！！", "ja"),
        Exact(663, "は", "ja"), Exact(663, ": ", "en"), Exact(678, " and others", "en"), Exact(679, "", "en"), Exact(680, " retreated!", "en"),
        Exact(697, ": Action order became quicker!", "en"), Exact(769, "Enemies ", "en"), Exact(770, "Allies ", "en"), Exact(779, "No Targets", "en"),
        Exact(771, "All", "en"), Exact(777, "Same Row", "en"), Exact(797, " x", "en"), Exact(798, " escaped...", "en"),
        Exact(800, "グラン", "ja"), Exact(801, "ラピド", "ja"), Exact(800, "Grand ", "en"), Exact(801, "Rapid ", "en"),
        Exact(826, " more hits!!", "en"), Exact(917, " more hits!!", "en"), Exact(901, "Enemy elemental changed to {0}!", "en"),
        Exact(986, ": ", "en"), Exact(988, "Energi Art: ", "en"), Exact(990, "Break Skill: ", "en"), Exact(991, "Skill: ", "en"),
        Exact(1084, "価格：非売品", "ja"), Exact(1086, "ＧＯＬＤ", "ja"), Exact(1091, "GOLD", "ja"), Exact(1094, "Used: ", "en"),
        Exact(1096, " time(s)", "en"), Exact(1104, "---"), Exact(1107, "{0}＋{1}"), Exact(1108, "DEF"), Exact(1109, "ATK"),
        Exact(3585, "ATK"), Exact(3586, "DEF"), Exact(3589, "Insufficient {0}.", "en"), Exact(3704, "{0} x{1}", "en"),
        Exact(3846, "Lv{0}/{1}", "en"), Exact(3943, "ATK"), Exact(3945, "DEF"), Exact(3946, "x{0}"), Exact(3950, "{0}+{1}"),
        Exact(4047, "タイトルでは変更不可", "ja"), Exact(4067, "ミッション報酬：{0}x１０", "ja"), Exact(4069, "Remaining to suppress:", "en"),
        Exact(4080, "{0}. ????????", "en"), Exact(4081, "{0}. {1}", "en"), Exact(4102, "", "en"), Exact(4103, ": ", "en"),
        Exact(4102, "『", "ja"), Exact(4103, "』", "ja"), Exact(4104, "？？？"), Exact(4105, "{0}. {1}", "en"),
        Exact(4165, "◆ ", "ja"), Exact(4166, "◆◆ ", "ja"), Exact(4165, "◆", "en"), Exact(4166, "◆◆", "en"), Exact(4167, "{0} Data Slot {1}", "en"),
        Exact(4170, "街", "ja"), Exact(4171, "ダンジョン", "ja"), Exact(4170, "Towns", "en"), Exact(4181, "◆ {0}"), Exact(4182, "◆◆ {0}"),
        Exact(4215, ": Items were updated.", "en"), Exact(4232, "Learned at {0} {1}.", "en"), Exact(4247, "Rank", "en"),
        Exact(6814, "{0}に転移しますか？", "ja"), Exact(6814, "Warp to {0}?", "en"), Exact(6863, "Acceptable Rank:{0}", "en"),
        Exact(6865, "Lv. {0}/{1}", "en"), Exact(6953, "未装備", "ja"), Exact(6954, "Empty"), Exact(7022, "{0}. Rank insufficient", "en"),
        Exact(7024, "初級クリア", "ja"), Exact(7024, "Complete Beginner", "en"), Exact(7029, " x{0}", "en"), Exact(7056, "{0}‐‐‐"),
        Exact(7065, "/", "en"), Exact(7066, " ", "en"), Exact(7079, " ", "en"), Exact(7075, ", ", "en"), Exact(7091, ": Cannot be used!", "en"),
        Exact(7097, ": ", "en"), Exact(7149, "x ", "en"), Exact(7147, " ", "en"), Exact(7146, "", "en"),
        // Pieces that follow a name or a number begin with their own blank or ": "; pieces before one end with a blank.
        R(665, 671, "begins with a blank or is empty", t => t == "" || t.StartsWith(' '), "en"),
        R(1027, 1030, "begins with a blank", t => t.StartsWith(' '), "en"), R(1007, 1018, "begins with \": \"", t => t.StartsWith(": "), "en"),
        R(7064, 7064, "is \" used up.\"", t => t == " used up.", "en"), R(7068, 7068, "is \" used up.\"", t => t == " used up.", "en"),
        R(7078, 7078, "is \" used up.\"", t => t == " used up.", "en"), R(7088, 7088, "is \" used up.\"", t => t == " used up.", "en"),
        R(6807, 6808, "begins with a blank", t => t.StartsWith(' '), "en"), R(3614, 3614, "begins with a blank", t => t.StartsWith(' '), "en"),
        R(7074, 7074, "ends with a blank", t => t.EndsWith(' '), "en"), R(7076, 7076, "ends with a blank", t => t.EndsWith(' '), "en"),
        R(7084, 7084, "ends with a blank", t => t.EndsWith(' '), "en"), R(7085, 7085, "begins with a blank", t => t.StartsWith(' '), "en"),
        R(114, 114, "ends with a blank", t => t.EndsWith(' '), "en"), R(115, 115, "begins with the unit", t => t.TrimStart().StartsWith("MB"), "en"),
        // Advice texts that begin with a line feed and hold three lines.
        R(7103, 7103, "is a line feed and three lines", t => t.StartsWith('\n') && t.Count(c => c == '\n') == 3),
        R(7105, 7105, "is a line feed and three lines", t => t.StartsWith('\n') && t.Count(c => c == '\n') == 3),
        R(7110, 7110, "is a line feed and three lines", t => t.StartsWith('\n') && t.Count(c => c == '\n') == 3),
        R(7112, 7112, "is a line feed and three lines", t => t.StartsWith('\n') && t.Count(c => c == '\n') == 3),
        R(7151, 7151, "is two lines", t => t.Count(c => c == '\n') == 1),
    ];

    /// <summary>
    /// Reads one bank in one language from the shipped content and fails the calling test at once
    /// on any reading error. Keys stay strings because the fillings also hold named keys such as
    /// "___FUNC___" beside the numbered entries. A key that occurred twice would make ToDictionary
    /// throw.
    /// </summary>
    private static Dictionary<string, string> Fill(string bank, string lang)
    {
        var errors = new List<TextFillingError>();
        var lines = TextBankFilling.Read(TextBankFixture.Content, bank, lang, errors);
        Assert.Empty(errors);
        return lines.ToDictionary(l => l.Key, l => l.Text);
    }

    /// <summary>
    /// Runs each rule in each of its languages over its whole range. An entry can be exempt, absent
    /// or tested, in that order, and only the last two can add a fault.
    /// </summary>
    [Fact]
    public void Every_entry_keeps_the_forms_its_readers_bind()
    {
        var faults = new List<string>();
        // Keeps each filling after its first use, keyed by bank and language. The many rules for
        // one bank would otherwise read and parse the same content again and again.
        var banks = new Dictionary<(string, string), Dictionary<string, string>>();
        foreach (Rule rule in Rules.Concat(WorldRules).Concat(Bank2Rules))
        {
            // A "*" rule is run twice, once per language, and can therefore report the same entry
            // number once for "ja" and once for "en".
            foreach (string lang in rule.Lang == "*" ? ["ja", "en"] : new[] { rule.Lang })
            {
                if (!banks.TryGetValue((rule.Bank, lang), out var entries)) banks[(rule.Bank, lang)] = entries = Fill(rule.Bank, lang);
                for (int k = rule.First; k <= rule.Last; k++)
                {
                    // The listed ranges lift this one rule only; format, length and exact-text
                    // rules still apply to those entries. The bounds are inclusive, so (335, 335)
                    // exempts a single entry.
                    bool exempt = rule.Name == "holds no Japanese" && JapaneseInEnglish.Any(r => k >= r.First && k <= r.Last);
                    if (exempt) continue;
                    // Entry numbers are looked up as invariant decimal text, the form in which the
                    // filling's keys are written.
                    if (!entries.TryGetValue(k.ToString(CultureInfo.InvariantCulture), out string? text))
                    {
                        // A hole inside a wide range is allowed: the format rule over 0 to 7212
                        // passes over absent numbers, while the "is set" rows say which stretches
                        // must be complete. A rule for a single entry reports absence itself,
                        // since it would otherwise pass without testing anything.
                        if (rule.Name == "is set" || rule.First == rule.Last) faults.Add($"TEXT{rule.Bank}_{lang} entry {k}: is not set (rule: {rule.Name})");
                        continue;
                    }
                    // The predicate gets a text that was found, so the rules need no null check of
                    // their own. The text is quoted in the fault to make stray blanks visible.
                    if (!rule.Holds(text)) faults.Add($"TEXT{rule.Bank}_{lang} entry {k} \"{text}\": breaks the rule: {rule.Name}");
                }
            }
        }
        // Only the first 60 faults are printed, in rule order, so further ones may appear once
        // these are gone.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(60)));
    }

    /// <summary>
    /// Code that fills an entry passes the same arguments whatever the language, so both wordings
    /// must use the same set of indexes. "{0} {1}" against "{1}: {0}" passes; "{0} {1}" against
    /// "{0}" is a fault.
    /// </summary>
    [Fact]
    public void English_entries_carry_the_Japanese_entries_placeholders()
    {
        var ja = Fill("1", "ja");
        var en = Fill("1", "en");
        // Only keys present in both languages are compared; the rules test decides which entries
        // have to exist. The indexer in the message below is reached only after this lookup has
        // succeeded.
        var faults = ja.Where(e => en.TryGetValue(e.Key, out string? t) && !Placeholders(e.Value).SequenceEqual(Placeholders(t)))
            .Select(e => $"TEXT1 entry {e.Key}: ja {{{string.Join(",", Placeholders(e.Value))}}} but en {{{string.Join(",", Placeholders(en[e.Key]))}}}");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Returns the routine name and date of a filling. The indexers throw when a stamp is absent,
    /// so a filling without one fails the test.
    /// </summary>
    private static (string, string) Stamps(string bank, string lang)
    {
        var e = Fill(bank, lang);
        return (e["___FUNC___"], e["___DATE___"]);
    }

    /// <summary>
    /// Pins the stamps as plain text, not as parsed dates, so a missing leading zero in the hour or
    /// a full-width digit is part of the expected value.
    /// </summary>
    [Fact]
    public void The_stamps_are_the_fillings_own()
    {
        var ja = Fill("1", "ja");
        var en = Fill("1", "en");
        // Both languages of bank 1 carry the same routine name, so the date is what shows that the
        // right filling was read. The same holds for banks 2 and 4.
        Assert.Equal(("SetLanguageEn1", "2023/05/30 10:38:01"), (ja["___FUNC___"], ja["___DATE___"]));
        Assert.Equal(("SetLanguageEn1", "2023/08/31 9:41:57"), (en["___FUNC___"], en["___DATE___"]));
        Assert.Equal(("SetLanguageEn2", "2023/05/30 10:38:19"), Stamps("2", "ja"));
        Assert.Equal(("SetLanguageEn2", "2023/08/30 11:26:22"), Stamps("2", "en"));
        // Bank 3's Japanese filling writes its routine name and date in full-width forms; bank 4 names the English routine in both.
        Assert.Equal(("ＳetＬanguageＥn３", "２０２３/０５/３０ １０:３９:５５"), Stamps("3", "ja"));
        // The English filling of bank 3 uses ordinary half-width characters, so its name differs
        // from the Japanese one under an exact comparison.
        Assert.Equal(("SetLanguageEn3", "2023/08/30 11:26:48"), Stamps("3", "en"));
        Assert.Equal(("SetLanguageEn4", "2023/05/30 10:39:25"), Stamps("4", "ja"));
        Assert.Equal(("SetLanguageEn4", "2023/08/30 11:26:31"), Stamps("4", "en"));
    }
}
