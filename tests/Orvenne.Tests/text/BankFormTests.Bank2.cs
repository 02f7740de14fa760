namespace Orvenne.Tests.Text;

// The rows of bank 2 (texts of the common master data) for the soft keys and menu labels, the shop and lottery texts, the consent and notification texts and for the
// signs, lure statue, start options, stat names and roulette captions: the quoted texts, the empty lines
// between the notice paragraphs, the note marks, the character forms of each filling and the entries the
// two fillings share.
public sealed partial class BankFormTests
{
    private static Rule R2(int first, int last, string name, Func<string, bool> holds, string lang = "*") => R(first, last, name, holds, lang, "2");
    private static Rule Is2(int entry, string text, string lang = "*") => R2(entry, entry, $"is \"{text}\"", t => t == text, lang);

    /// <summary>The blank lines of the consent notice and of the two notification dialogs.</summary>
    private static readonly int[] ConsentEmpty = [2987, 2990, 2993, 2994, 2995, 2998, 3001, 3002, 3005, 3011, 3013, 3015, 3018, 3021, 3023, 3025];

    /// <summary>Entry pairs that hold one text in each filling: the short notice repeats the long one's paragraphs, the second dialog the first's.</summary>
    private static readonly (int Copy, int Of)[] ConsentRepeats =
        [(2999, 2991), (3000, 2992), (3003, 2996), (3004, 2997), (3020, 3012), (3022, 3014), (3026, 3016), (3027, 3017), (3028, 3019)];

    private const string Ideo = "\u3000";

    private static IEnumerable<Rule> Bank2Consent()
    {
        yield return R2(2985, 3105, "is set", t => t != null);
        yield return R2(2985, 3105, "is one line", t => !t.Contains('\n') && !t.Contains('\\'));
        yield return R2(2985, 3008, "holds no placeholder", t => !t.Contains('{')); yield return R2(3010, 3105, "holds no placeholder", t => !t.Contains('{'));
        yield return R2(2985, 3105, "holds no Japanese", t => !t.Any(IsJapanese), "en");
        foreach (int k in ConsentEmpty) yield return Is2(k, "");
        foreach (int k in Enumerable.Range(2985, 48).Except(ConsentEmpty)) yield return R2(k, k, "is a line", t => t != "");
        // Notes: "※" in the Japanese filling; "*" or a sentence in parentheses in the English one, 3024 unmarked.
        foreach (int k in new[] { 2996, 3003, 3019, 3024, 3028, 3029, 3030 }) yield return R2(k, k, "begins with ※", t => t.StartsWith('※'), "ja");
        foreach (int k in new[] { 2996, 3003, 3029, 3030 }) yield return R2(k, k, "begins with *", t => t.StartsWith('*'), "en");
        foreach (int k in new[] { 3019, 3028 }) yield return R2(k, k, "is in parentheses", t => t.StartsWith('(') && t.EndsWith(')'), "en");
        yield return R2(3024, 3024, "has no note mark", t => !t.StartsWith('*') && !t.StartsWith('('), "en");
        // The Japanese lines write Latin letters, digits, colons and the question mark full-width; parentheses stay ASCII.
        yield return R2(2985, 3008, "holds no ASCII letter, digit, colon or question mark", t => !t.Any(c => char.IsAsciiLetterOrDigit(c) || c is ':' or '?'), "ja");
        yield return R2(3010, 3032, "holds no ASCII letter, digit, colon or question mark", t => !t.Any(c => char.IsAsciiLetterOrDigit(c) || c is ':' or '?'), "ja");
        yield return R2(2985, 3032, "holds no full-width parenthesis", t => !t.Contains('（') && !t.Contains('）'), "ja");
        yield return R2(2991, 2991, "names the agreement ＥＵＬＡ", t => t.Contains("ＥＵＬＡ"), "ja");
        yield return R2(3016, 3016, "is a frequency with ：, full-width digits and ～", t => t.Contains('：') && t.Contains('～') && t.Any(c => c is >= '０' and <= '９'), "ja");
        yield return R2(3014, 3014, "ends with ？", t => t.EndsWith('？'), "ja");
        yield return R2(2991, 2992, "names the privacy policy", t => t.Contains("Privacy Policy") || !t.Contains("Agreement"), "en");
        foreach (var (k, ja, en) in new[]
        {
            (3006, "同意しない", "Don't Agree"), (3007, "同意する", "Agree"), (3008, "規約等同意事項", "Agreement & Consent"),
            (3010, "アプリプライバシーポリシー", "App Privacy Policy"), (3012, "通知設定", "Notification Settings"),
            (3031, "は" + Ideo + "い", "Yes"), (3032, "いいえ", "No"),
        })
        {
            yield return Is2(k, ja, "ja");
            yield return Is2(k, en, "en");
        }
        yield return Is2(3009, "(ver.{0})");
    }

    private static IEnumerable<Rule> Bank2StartOptions()
    {
        string[] signs = ["-", "－", "+", "＋"];
        for (int i = 0; i < 4; i++) yield return Is2(3033 + i, signs[i]);
        string[][] quoted =
        [
            ["無し", "半分", "標準", "２倍", "３倍"], ["None", "Half", "Normal", "2x", "3x"],
            ["最大ＨＰ", "最大ＥＰ", "ＳＴＲ", "ＶＩＴ", "ＭＮＤ", "ＭＶＩＴ", "ＡＧＬ", "箱の敵を引き寄せ", "すぐに戦闘開始！", "岩の敵を引き寄せ",
                "１戦闘" + Ideo + Ideo + "１０", "(３連続戦闘)", "１戦闘" + Ideo + Ideo + "１０"],
            ["Max. HP", "Max. EP", "STR", "VIT", "MND", "MVIT", "AGL", "Attract Box enemies", "Immediate fight!", "Attract Rock enemies",
                "1 Battle" + Ideo + "  " + Ideo + "10", "(3 consecutive battles)", "1 Battle" + Ideo + "  " + Ideo + "10"],
            ["２等賞", "特" + Ideo + "賞", "３等賞", "１等賞", "４等賞", "７等賞", "６等賞", "５等賞"],
            ["2nd Prize", "Special Prize", "3rd Prize", "1st Prize", "4th Prize", "7th Prize", "6th Prize", "5th Prize"],
        ];
        for (int i = 0; i < 5; i++) { yield return Is2(3037 + i, quoted[0][i], "ja"); yield return Is2(3037 + i, quoted[1][i], "en"); }
        for (int i = 0; i < 13; i++) { yield return Is2(3077 + i, quoted[2][i], "ja"); yield return Is2(3077 + i, quoted[3][i], "en"); }
        for (int n = 0; n < 8; n++)
        {
            yield return Is2(3090 + 2 * n, quoted[4][n], "ja");
            yield return Is2(3090 + 2 * n, quoted[5][n], "en");
            yield return Is2(3091 + 2 * n, " ");
        }
        // Prompts 3042-3046 and explanations are sentences; choice labels 3047, 3049, ... 3075 are words, in 『』 in Japanese.
        yield return R2(3042, 3046, "is a sentence", t => t.EndsWith('。'), "ja");
        yield return R2(3042, 3046, "is a sentence", t => t.EndsWith('.'), "en");
        for (int k = 3047; k <= 3076; k += 2)
        {
            yield return R2(k, k, "is a label in 『』", t => t.Length > 2 && t.StartsWith('『') && t.EndsWith('』') && t.Count(c => c == '『') == 1, "ja");
            yield return R2(k, k, "is a label of plain words", t => t != "" && t.Length <= 20 && t.All(c => char.IsAsciiLetter(c) || c is ' ' or ':'), "en");
            yield return R2(k + 1, k + 1, "is a sentence", t => t.EndsWith('。') && t.Count(c => c == '。') == 1, "ja");
            yield return R2(k + 1, k + 1, "is a sentence", t => t.EndsWith('.') && char.IsAsciiLetterUpper(t[0]), "en");
        }
        yield return R2(3042, 3076, "holds no ASCII letter or digit", t => !t.Any(char.IsAsciiLetterOrDigit), "ja");
        yield return Is2(3043, "Please choose the graphics quality.", "en");
        yield return Is2(3047, "Easy", "en"); yield return Is2(3047, "『イージー』", "ja");
        yield return Is2(3050, "The standard settings.", "en"); yield return Is2(3050, "標準的な設定です。", "ja");
    }

    // Soft keys 2281-2293 and the answer, tab and slot labels 2294-2337, quoted in full: each filling in its own language.
    private static IEnumerable<Rule> Bank2Labels()
    {
        (int First, string[] Ja, string[] En)[] tables =
        [
            (2281, ["", "ﾒﾆｭｰ", "戻る", "キャンセル", "ﾏｯﾌﾟ", "戻る", "ﾀｲﾄﾙ", "限界使用", "単独使用", "ｽｷｯﾌﾟ", "次へ", "ｾｰﾌﾞ", "履歴"],
                ["", "Menu", "Return", "Cancel", "Map", "Return", "Title", "Maximum Use", "Single Use", "Skip", "Next", "Save", "History"]),
            (2294, ["いいえ", "は" + Ideo + "い", "は" + Ideo + "い", "いいえ", "離脱しない", "離脱する"], ["No", "Yes", "Yes", "No", "Don't Retreat", "Retreat"]),
            (2300, ["消耗品", "武" + Ideo + "器", "防" + Ideo + "具", "装飾品", "貴重品", "消耗品", "武器", "防具", "装飾品", "貴重品"],
                ["Supplies", "Weapons", "Armor", "Accessory", "Valuables", "Supplies", "Weapon", "Armor", "Accessory", "Valuables"]),
            (2310, ["武" + Ideo + "器", "防" + Ideo + "具", "装飾品", "エナジリング", "武器", "防具", "装飾品", "エナジリング", "武器", "防具", "装飾品", "リング"],
                ["Weapon", "Armor", "Accessory", "Energi Ring", "Weapon", "Armor", "Accessory", "Energi Ring", "Weapon", "Armor", "Accessory", "Ring"]),
            (2322, ["武器", "武器", "武器", "体防具", "頭防具", "武" + Ideo + "器", "服・鎧", "頭"], ["Weapon", "Weapon", "Weapon", "Body Armor", "Head Armor", "Weapon", "Clothes/Armor", "Head"]),
            (2330, ["ＨＰ回復アイテム", "ＭＰ回復アイテム", "回復アイテム", "サポートアイテム", "攻撃アイテム", "スタイル①", "スタイル②", "スタイル③"],
                ["HP Recovery Item", "EP Recovery Item", "Recovery Item", "Support Item", "Attack Item", "Style 1", "Style 2", "Style 3"]),
        ];
        foreach (var (first, jaTexts, enTexts) in tables)
            for (int i = 0; i < jaTexts.Length; i++)
            {
                yield return Is2(first + i, jaTexts[i], "ja");
                yield return Is2(first + i, enTexts[i], "en");
            }
    }

    // Shop guide lines, lottery menu and top lines, the save-first notice, balloons and notices 2878-2921.
    private static IEnumerable<Rule> Bank2ShopTexts()
    {
        yield return R2(2878, 2921, "is set", t => t != null);
        yield return R2(2878, 2911, "is one line", t => t != "" && !t.Contains('\n'));
        yield return R2(2912, 2921, "is a balloon or notice of two or three lines", t => t.Count(c => c == '\n') is 1 or 2);
        // The English filling writes the lottery's ticket and top lines 2900-2904 and the notice 2916 as the Japanese filling does.
        foreach (var (first, last) in new[] { (2878, 2899), (2905, 2915), (2917, 2921) })
            yield return R2(first, last, "holds no Japanese", t => !t.Any(IsJapanese), "en");
        yield return R2(2878, 2921, "is Japanese", t => t.Any(IsJapanese), "ja");
    }

    private static readonly Rule[] Bank2Rules = [.. Bank2ShopTexts(), .. Bank2Labels(), .. Bank2Consent(), .. Bank2StartOptions()];

    [Fact]
    public void The_soft_key_table_holds_the_Japanese_fillings_soft_keys()
    {
        var ja = Fill("2", "ja");
        Assert.Equal(Enumerable.Range(2281, 13).Select(k => ja[$"{k}"]), Orvenne.GDATA.GDAT.sftKeyTbl);
    }

    [Fact]
    public void Bank2_consent_and_option_texts_repeat_and_share_only_what_they_name()
    {
        var ja = Fill("2", "ja");
        var en = Fill("2", "en");
        foreach (var filling in new[] { ja, en })
            foreach (var (copy, of) in ConsentRepeats)
                Assert.True(filling[$"{copy}"] == filling[$"{of}"], $"entry {copy} repeats {of}");
        // The fillings share the version format, the blank lines, the signs and the roulette spacers; every other entry differs.
        int[] shared = [3009, .. ConsentEmpty, 3033, 3034, 3035, 3036, .. Enumerable.Range(0, 8).Select(n => 3091 + 2 * n)];
        var same = Enumerable.Range(2985, 3105 - 2985 + 1).Where(k => ja[$"{k}"] == en[$"{k}"]);
        Assert.Equal(shared.Order(), same);
        Assert.Equal([2900, 2901, 2902, 2903, 2904, 2916], Enumerable.Range(2878, 44).Where(k => ja[$"{k}"] == en[$"{k}"]));
    }

    [Fact]
    public void Bank2_achievements_are_Japanese_in_both_fillings_and_differ_only_in_the_digits_of_17_conditions()
    {
        var ja = Fill("2", "ja");
        var en = Fill("2", "en");
        static string HalfWidthDigits(string t) => new([.. t.Select(c => c is >= '０' and <= '９' ? (char)('0' + (c - '０')) : c)]);
        var numbered = new List<int>();
        for (int k = 3466; k <= 3527; k++)
        {
            string j = ja[$"{k}"], e = en[$"{k}"];
            Assert.True(j != "" && j.Any(IsJapanese) && !j.Any(char.IsAsciiDigit), $"entry {k} \"{j}\"");
            Assert.Equal(HalfWidthDigits(j), e);
            if (j != e) numbered.Add(k);
        }
        Assert.Equal(17, numbered.Count);
        Assert.All(numbered, k => Assert.True(k % 2 == 1, $"entry {k} is a title; only conditions carry numbers"));
    }
}
