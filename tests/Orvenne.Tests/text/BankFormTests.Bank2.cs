/*
 * Builds the rules for the entries of bank 2 and tests the filled bank directly. Five iterator
 * methods yield rules by topic, a rule being an inclusive entry range, a name, a predicate on one
 * text and a language, and Bank2Rules gathers them once when the type is initialised. A rule sees
 * one text at a time, so whatever compares entries or the two fillings with each other stands in
 * the [Fact] methods, which load "ja" and "en" through Fill and look entries up by their number as
 * a string. ConsentEmpty and StyleModifierLines feed both the rules and the facts, so a number
 * changed there moves both checks together.
 */
using System.Text.RegularExpressions;

namespace Orvenne.Tests.Text;

// The rows of bank 2 (texts of the common master data) for the soft keys and menu labels, the shop and lottery texts, the consent and notification texts and for the
// signs, lure statue, start options, stat names and roulette captions: the quoted texts, the empty lines
// between the notice paragraphs, the note marks, the character forms of each filling and the entries the
// two fillings share.
public sealed partial class BankFormTests
{
    /// <summary>
    /// Binds the shared rule factory R to bank "2". Texts that differ between the fillings get one
    /// rule for "ja" and one for "en"; the default "*" is kept for what holds in both.
    /// </summary>
    private static Rule R2(int first, int last, string name, Func<string, bool> holds, string lang = "*") => R(first, last, name, holds, lang, "2");
    /// <summary>
    /// An exact match on one entry, made as a range whose first and last number are the same. The
    /// expected text is repeated in the rule's name, so the name alone tells which text was wanted.
    /// </summary>
    private static Rule Is2(int entry, string text, string lang = "*") => R2(entry, entry, $"is \"{text}\"", t => t == text, lang);

    /// <summary>The blank lines of the consent notice and of the two notification dialogs.</summary>
    private static readonly int[] ConsentEmpty = [2987, 2990, 2993, 2994, 2995, 2998, 3001, 3002, 3005, 3011, 3013, 3015, 3018, 3021, 3023, 3025];

    /// <summary>Entry pairs that hold one text in each filling: the short notice repeats the long one's paragraphs, the second dialog the first's.</summary>
    private static readonly (int Copy, int Of)[] ConsentRepeats =
        [(2999, 2991), (3000, 2992), (3003, 2996), (3004, 2997), (3020, 3012), (3022, 3014), (3026, 3016), (3027, 3017), (3028, 3019)];

    /// <summary>
    /// The ideographic space as a string of one character. It is spelled as an escape because it is
    /// hard to tell from an ASCII blank on screen, and the tests below count the two kinds of
    /// spacer separately.
    /// </summary>
    private const string Ideo = "\u3000";

    /// <summary>
    /// Covers 2985-3032 in detail. The first rules run on to 3105, so they also bind the start
    /// options, which Bank2StartOptions describes further.
    /// </summary>
    private static IEnumerable<Rule> Bank2Consent()
    {
        // Only null fails here. An empty text passes, as it must for the blank lines in
        // ConsentEmpty.
        yield return R2(2985, 3105, "is set", t => t != null);
        // The backslash test also catches a line break left as the two characters \ and n, which
        // the first test alone would let through.
        yield return R2(2985, 3105, "is one line", t => !t.Contains('\n') && !t.Contains('\\'));
        // Two ranges, because entry 3009 between them is the version format "(ver.{0})" and needs
        // its placeholder.
        yield return R2(2985, 3008, "holds no placeholder", t => !t.Contains('{')); yield return R2(3010, 3105, "holds no placeholder", t => !t.Contains('{'));
        yield return R2(2985, 3105, "holds no Japanese", t => !t.Any(IsJapanese), "en");
        // Together with the next loop this splits 2985-3032 without a gap: the 16 numbers in
        // ConsentEmpty must be "", and the other 32 of the 48 must hold text. An entry that
        // changes sides only needs its number added to or taken from ConsentEmpty.
        foreach (int k in ConsentEmpty) yield return Is2(k, "");
        foreach (int k in Enumerable.Range(2985, 48).Except(ConsentEmpty)) yield return R2(k, k, "is a line", t => t != "");
        // Notes: "※" in the Japanese filling; "*" or a sentence in parentheses in the English one, 3024 unmarked.
        foreach (int k in new[] { 2996, 3003, 3019, 3024, 3028, 3029, 3030 }) yield return R2(k, k, "begins with ※", t => t.StartsWith('※'), "ja");
        // The numbers go in pairs that ConsentRepeats ties together: 3003 repeats 2996, and in the
        // next rule 3028 repeats 3019. A mark changed in one entry has to change in its copy too.
        foreach (int k in new[] { 2996, 3003, 3029, 3030 }) yield return R2(k, k, "begins with *", t => t.StartsWith('*'), "en");
        foreach (int k in new[] { 3019, 3028 }) yield return R2(k, k, "is in parentheses", t => t.StartsWith('(') && t.EndsWith(')'), "en");
        yield return R2(3024, 3024, "has no note mark", t => !t.StartsWith('*') && !t.StartsWith('('), "en");
        // The Japanese lines write Latin letters, digits, colons and the question mark full-width; parentheses stay ASCII.
        yield return R2(2985, 3008, "holds no ASCII letter, digit, colon or question mark", t => !t.Any(c => char.IsAsciiLetterOrDigit(c) || c is ':' or '?'), "ja");
        yield return R2(3010, 3032, "holds no ASCII letter, digit, colon or question mark", t => !t.Any(c => char.IsAsciiLetterOrDigit(c) || c is ':' or '?'), "ja");
        yield return R2(2985, 3032, "holds no full-width parenthesis", t => !t.Contains('（') && !t.Contains('）'), "ja");
        // The name is matched in full-width letters; the ASCII spelling would already break the
        // rule on ASCII letters above.
        yield return R2(2991, 2991, "names the agreement ＥＵＬＡ", t => t.Contains("ＥＵＬＡ"), "ja");
        // Asks for the three signs anywhere in the text and for at least one full-width digit,
        // without fixing the order or the numbers themselves.
        yield return R2(3016, 3016, "is a frequency with ：, full-width digits and ～", t => t.Contains('：') && t.Contains('～') && t.Any(c => c is >= '０' and <= '９'), "ja");
        yield return R2(3014, 3014, "ends with ？", t => t.EndsWith('？'), "ja");
        // Works as an implication: a line that contains "Agreement" must contain "Privacy Policy"
        // as well, while a line with neither passes.
        yield return R2(2991, 2992, "names the privacy policy", t => t.Contains("Privacy Policy") || !t.Contains("Agreement"), "en");
        // Quoted word for word in both languages. The Japanese "Yes" has an ideographic space in
        // the middle, which brings it to three characters, the length of "いいえ".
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
        // One rule for both fillings; the repeat-and-share test below lists 3009 among the entries
        // they have in common.
        yield return Is2(3009, "(ver.{0})");
    }

    /// <summary>
    /// Walks 3033-3105 in blocks: four signs, five amounts from 3037, five prompts from 3042,
    /// fifteen label and explanation pairs from 3047, thirteen stat and option names from 3077, and
    /// eight prizes with spacers from 3090.
    /// </summary>
    private static IEnumerable<Rule> Bank2StartOptions()
    {
        string[] signs = ["-", "－", "+", "＋"];
        // Half-width and full-width forms alternate, minus before plus, so 3034 is the full-width
        // minus and 3035 the ASCII plus.
        for (int i = 0; i < 4; i++) yield return Is2(3033 + i, signs[i]);
        // The rows go in pairs, Japanese at an even index and English right after it. The loops
        // below pick rows by index and have their lengths 5, 13 and 8 written out, so a row that
        // grows or shrinks needs its loop bound changed with it.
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
        // Example: i = 7 gives entry 3084, "Attract Box enemies". The last and the third last text
        // are equal, yet they are separate entries and are both checked.
        for (int i = 0; i < 13; i++) { yield return Is2(3077 + i, quoted[2][i], "ja"); yield return Is2(3077 + i, quoted[3][i], "en"); }
        for (int n = 0; n < 8; n++)
        {
            // Prizes take the even numbers and spacers the odd ones: n = 1 puts "Special Prize" at
            // 3092 and its spacer at 3093, and n = 7 ends the block at 3104 and 3105.
            yield return Is2(3090 + 2 * n, quoted[4][n], "ja");
            yield return Is2(3090 + 2 * n, quoted[5][n], "en");
            // The spacer is one ASCII blank, not Ideo. These eight are part of the ten one-blank
            // entries that the test on the whole bank counts in each filling.
            yield return Is2(3091 + 2 * n, " ");
        }
        // Prompts 3042-3046 and explanations are sentences; choice labels 3047, 3049, ... 3075 are words, in 『』 in Japanese.
        yield return R2(3042, 3046, "is a sentence", t => t.EndsWith('。'), "ja");
        yield return R2(3042, 3046, "is a sentence", t => t.EndsWith('.'), "en");
        // k steps over the labels 3047, 3049 and so on to 3075, and k + 1 is the explanation that
        // belongs to the label, the last being 3076.
        for (int k = 3047; k <= 3076; k += 2)
        {
            // A length above 2 means there is something between the brackets, and the count keeps
            // a second bracketed label out of the same entry.
            yield return R2(k, k, "is a label in 『』", t => t.Length > 2 && t.StartsWith('『') && t.EndsWith('』') && t.Count(c => c == '『') == 1, "ja");
            // The test for "" is needed because All is true on an empty text. Digits, hyphens and
            // full stops fail, so a new label with such a character needs this rule widened.
            yield return R2(k, k, "is a label of plain words", t => t != "" && t.Length <= 20 && t.All(c => char.IsAsciiLetter(c) || c is ' ' or ':'), "en");
            // One full stop, at the end: an explanation of two sentences fails in Japanese. The
            // English rule below checks the first and last characters only.
            yield return R2(k + 1, k + 1, "is a sentence", t => t.EndsWith('。') && t.Count(c => c == '。') == 1, "ja");
            // Reading t[0] cannot run past the end, because EndsWith('.') is tested first and
            // fails on an empty text.
            yield return R2(k + 1, k + 1, "is a sentence", t => t.EndsWith('.') && char.IsAsciiLetterUpper(t[0]), "en");
        }
        yield return R2(3042, 3076, "holds no ASCII letter or digit", t => !t.Any(char.IsAsciiLetterOrDigit), "ja");
        yield return Is2(3043, "Please choose the graphics quality.", "en");
        // Quoted in full as samples of the forms above: 3047 is the first label, and 3050 on the
        // next line is the explanation of the second label, 3049.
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
        // The tables follow on without a gap: 2281 with 13 texts leads to 2294, then come 2300,
        // 2310, 2322 and 2330, whose 8 texts end at 2337. The inner loop counts by the Japanese
        // row and indexes the English one with the same i, so the two rows of a table must have
        // the same length.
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
        // Null fails for the whole range; the rules after it split the range by the number of line
        // breaks.
        yield return R2(2878, 2921, "is set", t => t != null);
        yield return R2(2878, 2911, "is one line", t => t != "" && !t.Contains('\n'));
        // The further balloon line 2913 is one line in the English filling (10 English and 11 Japanese entries hold line breaks).
        yield return R2(2912, 2912, "is a balloon or notice of two or three lines", t => t.Count(c => c == '\n') is 1 or 2);
        yield return R2(2913, 2913, "is a balloon of two lines", t => t.Count(c => c == '\n') == 1, "ja");
        yield return R2(2913, 2913, "is one line", t => !t.Contains('\n'), "en");
        // The count is of '\n', so one or two breaks mean two or three lines. Entry 2912 and the
        // eight entries here make nine texts with breaks; the quoted entry 3452 makes ten in
        // English, and 2913 is the eleventh in Japanese, the totals that the test on the whole
        // bank expects.
        yield return R2(2914, 2921, "is a balloon or notice of two or three lines", t => t.Count(c => c == '\n') is 1 or 2);
        // The English filling writes the lottery's ticket and top lines 2900-2904 and the notice 2916 as the Japanese filling does.
        foreach (var (first, last) in new[] { (2878, 2899), (2905, 2915), (2917, 2921) })
            yield return R2(first, last, "holds no Japanese", t => !t.Any(IsJapanese), "en");
        // One Japanese character is enough, so Latin letters, digits or placeholders may stand
        // beside it.
        yield return R2(2878, 2921, "is Japanese", t => t.Any(IsJapanese), "ja");
    }

    // Effect formats and lock label 2754-2770, and the list, style and secret-shop texts 3106-3465: the quoted rows,
    // the one-placeholder formats, the style tables' modifier lines in each filling's forms.
    private static IEnumerable<Rule> Bank2Lists()
    {
        yield return Is2(2754, "None", "en"); yield return Is2(2754, "なし", "ja");
        // Splitting at the placeholder gives one part more than there are placeholders: two parts
        // mean exactly one {0}, while none would give one part and two would give three.
        yield return R2(2755, 2769, "holds one {0}", t => t.Split("{0}").Length == 2);
        yield return Is2(2755, "Damage sustained in a Fire attack {0} down.", "en"); yield return Is2(2755, "火属性の攻撃で受けるダメージ{0}ダウン。", "ja");
        // The two fillings name the stat differently, EP in English and ＭＰ in Japanese, so neither
        // text can be derived from the other.
        yield return Is2(2767, "Max. EP {0} up.", "en"); yield return Is2(2767, "最大ＭＰが{0}アップ。", "ja");
        yield return Is2(2770, "ＬＯＣＫ");
        (int First, string[] Ja, string[] En)[] quoted =
        [
            (3106, ["表示できる", "がありません。", "表示できる武器がありません。", "表示できる防具がありません。", "表示できるエナジ技がありません。", "表示できるアイテムがありません。", "表示できるリングがありません。"],
                ["No ", " to display.", "No weapons to display.", "No armor to display.", "No Energi Arts to display.", "No items to display.", "No rings to display."]),
            (3113, ["単体", "召喚者", "自身", "前列", "前２列", "後列", "中央列", "横１列", "横１列", "横１列", "縦１列", "縦２列", "前後列", "十字マス", "十字マス", "縦横１列", "十字マス", "４方隣接", "１ｘ２マス", "２ｘ１マス", "２ｘ２マス", "全体", "敵味方全体", "敵味方前列"],
                ["Single", "Summoner", "Self", "Vanguard", "Front 2 Rows", "Rearguard", "Middle Row", "1 Row", "1 Row", "1 Row", "1 Column", "2 Columns", "Vanguard & Rearguard", "Cross", "Cross", "1 Column", "Cross", "4-Directions Adjacent", "1x2 SQ", "2x1 SQ", "2x2 SQ", "All", "All Allies & Enemies:", "Vanguard Allies & Enemies:"]),
            (3147, ["効果１", "効果２", "前列：与えるダメージ＋２５％", "後列：受けるダメージ－１０％", "メインスタイル", "サブスタイル①", "サブスタイル②", "メイン", "サブ①", "サブ②", "前列", "後列"],
                ["Effect 1", "Effect 2", "Vanguard: Inflicted damage +25%", "Rearguard: Sustained damage -10%", "メインスタイル", "サブスタイル①", "サブスタイル②", "メイン", "サブ①", "サブ②", "前列", "後列"]),
            (3424, ["【移動速度アップ】", "【矢印床無効】", "【エナジ吸収床無効】", "【１歩でエンカウント】", "【エンカウントなし】", ""],
                ["(Movement Speed Up)", "(Arrow Floors Ineffective)", "(Energi Absorption Floors Ineffective)", "(1 Encounter Each Step)", "(No Encounters)", ""]),
            (3430, ["{0}を入手することで、", "{0}のリストが表示されます。", "{0}入手後に、説明が表示されます。", "", "使用できるアイテムがありません。", "アイテム入手後に、説明が表示されます。",
                "習得しているエナジ技がありません。", "", "", "", "使用できるエナジ技がありません。", "", "使用できる複合エナジ技がありません。", "", "", "", "使用できる複合エナジ技がありません。", "",
                "受注している依頼がありません。", "街などにいる人から依頼を受注してみましょう。", "", "受注しているミッションがありません。", "エナジギルドにある受付所から\nミッションを受注してみましょう。", "",
                "ストーリー１８以降に、", "ミッションを受注できるようになります。", "", "持ち物がありません。", "道中の宝箱から手に入れたり、", "【＋値強化石】を使って強化した装備を作ってみましょう。"],
                ["Obtain {0} to display", "a list of them.", "Obtain {0} to display an explanation.", "", "No items to use.", "Obtain an item to display an explanation.",
                "No learned Energi Arts.", "", "", "", "No Energi Arts to use.", "", "No Compound Energi Arts to use.", "", "", "", "No Compound Energi Arts to use.", "",
                "No accepted requests.", "Try accepting a request from townspeople.", "", "No accepted missions.", "Try accepting a mission from\nthe reception at the Guild.", "",
                "Missions can be accepted ", "after Story 18.", "", "No belongings."]),
            (3460, ["方向パッド／左スティック", "方向ボタン／Ｌスティック", "方向キー／左スティック", "D-pad/left stick", "報酬として用意されたお店で使えるお金です。", "報奨金"],
                ["D-Pad／Left Stick", "Directional Buttons／L Stick", "Directional Buttons／Left Stick", "D-Pad/Left Stick", "Money received as a reward for the request.", "Bounty"]),
        ];
        // Two separate loops, because the rows of a table may differ in length: the table at 3430
        // quotes 30 Japanese texts but 28 English ones, ending at 3457. The English entries 3458
        // and 3459 are covered by the looser "is an English line" rule below.
        foreach (var (first, jaTexts, enTexts) in quoted)
        {
            for (int i = 0; i < jaTexts.Length; i++) yield return Is2(first + i, jaTexts[i], "ja");
            for (int i = 0; i < enTexts.Length; i++) yield return Is2(first + i, enTexts[i], "en");
        }
        // The secret shop's help: the quoted first and caution lines, three empty lines, the currency in 「」 and ＯＦＦ in Japanese.
        yield return Is2(3137, "Unlock special strengthening functions, and strengthen items.", "en");
        yield return Is2(3137, "ここでは特殊な強化機能を解放・強化することができます。", "ja");
        yield return Is2(3146, "Functions unlocked and strengthened here are shared across all saved data.", "en");
        yield return Is2(3146, "ここで解放・強化した機能は、全セーブデータで共有されます。", "ja");
        foreach (int k in new[] { 3138, 3143, 3145 }) yield return Is2(k, "");
        // For lines that are not quoted here: they must hold text and no Japanese character,
        // whatever their wording.
        foreach (int k in new[] { 3139, 3140, 3141, 3142, 3144, 3458, 3459 }) yield return R2(k, k, "is an English line", t => t != "" && !t.Any(IsJapanese), "en");
        yield return R2(3139, 3139, "names the currency in 「」", t => t.Contains("「ヴェデゾ・ヴォジヴ」"), "ja");
        yield return R2(3144, 3144, "writes ＯＦＦ", t => t.Contains("ＯＦＦ"), "ja");
        // Style descriptions: a modifier line in 【】 opens each group, half-width in English, full-width in Japanese.
        foreach (int k in StyleModifierLines())
        {
            yield return R2(k, k, "is a half-width modifier line", t => Regex.IsMatch(t, "^【([A-Z]+(･[A-Z]+)*\\+\\d+%　)?[A-Z]+(･[A-Z]+)*-\\d+%】$"), "en");
            yield return R2(k, k, "is a full-width modifier line", t => Regex.IsMatch(t, "^【([Ａ-Ｚ]+(・[Ａ-Ｚ]+)*＋[０-９]+％　)?[Ａ-Ｚ]+(・[Ａ-Ｚ]+)*－[０-９]+％】$"), "ja");
        }
        // Applies to both fillings, since the style texts stay Japanese in the English one. The
        // second condition lets the English modifier lines through, which are written in
        // half-width Latin letters.
        yield return R2(3159, 3423, "is Japanese or a modifier line", t => t.Any(IsJapanese) || t.StartsWith("【", StringComparison.Ordinal));
        // Forty names, 3159-3198, one for each style that StyleModifierLines walks through. The
        // name quoted in the next rule has exactly 9 characters and so sits at the limit.
        yield return R2(3159, 3198, "is a style name of at most 9 characters", t => t.Length is >= 2 and <= 9);
        foreach (int k in new[] { 3162, 3172, 3182, 3192 }) yield return Is2(k, "レゾニオンフォース");
        yield return Is2(3159, "ソードベーシック");
    }

    /// <summary>The first line of each style's description group: 13 styles have one effect line, the others two.</summary>
    private static IEnumerable<int> StyleModifierLines()
    {
        // Zero-based style numbers whose group takes two entries, the modifier line and one effect
        // line; the other groups take three.
        int[] shortGroups = [0, 1, 4, 10, 11, 12, 18, 20, 22, 29, 30, 37, 39];
        // k moves on by the length of the current group before s is raised; the other way round,
        // the length of the next style would be added. The starts run 3199, 3201, 3203, 3206,
        // 3209, 3211 and so on to 3304 for style 39. A wrong entry in shortGroups shifts the
        // starts of all later styles.
        for (int s = 0, k = 3199; s < 40; k += shortGroups.Contains(s) ? 2 : 3, s++) yield return k;
    }

    /// <summary>
    /// Static initialisers run in the order they are written within one part of a class, and the
    /// spreads run the iterators at once. ConsentEmpty therefore has to stay above this field:
    /// declared below it, it would still be null when Bank2Consent loops over it.
    /// </summary>
    private static readonly Rule[] Bank2Rules = [.. Bank2ShopTexts(), .. Bank2Labels(), .. Bank2Consent(), .. Bank2StartOptions(), .. Bank2Lists()];

    /// <summary>
    /// Ties the bank to the program's own table: the 13 Japanese entries 2281-2293 must equal
    /// sftKeyTbl in the same order and number, so a soft key label has to be changed in both
    /// places.
    /// </summary>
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
        // The pairs are compared within one filling at a time, so a translation changed in one
        // place but not in its copy fails even if it meets the rules.
        foreach (var filling in new[] { ja, en })
            foreach (var (copy, of) in ConsentRepeats)
                Assert.True(filling[$"{copy}"] == filling[$"{of}"], $"entry {copy} repeats {of}");
        // The fillings share the version format, the blank lines, the signs and the roulette spacers; every other entry differs.
        int[] shared = [3009, .. ConsentEmpty, 3033, 3034, 3035, 3036, .. Enumerable.Range(0, 8).Select(n => 3091 + 2 * n)];
        var same = Enumerable.Range(2985, 3105 - 2985 + 1).Where(k => ja[$"{k}"] == en[$"{k}"]);
        // The list holds 29 numbers and opens with 3009, so it is sorted to match the ascending
        // order of the entries found equal. It works both ways: an entry that becomes equal
        // without being listed fails too.
        Assert.Equal(shared.Order(), same);
        // The 44 entries 2878-2921 may agree only at these six, the same ones that the "holds no
        // Japanese" rule for English leaves out.
        Assert.Equal([2900, 2901, 2902, 2903, 2904, 2916], Enumerable.Range(2878, 44).Where(k => ja[$"{k}"] == en[$"{k}"]));
    }

    /// <summary>Both fillings set every entry of the bank and its two stamps; 2,829 of the 3,533 hold the same text in both.</summary>
    [Fact]
    public void Bank2_fillings_set_every_entry_and_share_2829()
    {
        var ja = Fill("2", "ja");
        var en = Fill("2", "en");
        // 3,531 numbered entries, 0 to 3530, and the two named ones make the 3,533 keys.
        string[] keys = [.. Enumerable.Range(0, 3531).Select(k => $"{k}"), "___FUNC___", "___DATE___"];
        // Presence is checked before the comparisons, so a missing entry is reported by its number
        // and not met first in a lookup.
        Assert.All(keys, k => Assert.True(ja.ContainsKey(k) && en.ContainsKey(k), $"entry {k} is set in both fillings"));
        // The other 704 entries differ. Translating an entry that was shared, or making two texts
        // equal, moves this number and has to be reflected here and in the test's name.
        Assert.Equal(2829, keys.Count(k => ja[k] == en[k]));
        // Empty entries, line breaks, one-blank and one-ideographic-space spacers, per filling.
        foreach (var (bank, empty, breaks) in new[] { (en, 78, 10), (ja, 79, 11) })
        {
            // The expected counts differ by one between the fillings for empty entries as well as
            // for line breaks, so they are passed in per bank.
            Assert.Equal(empty, keys.Count(k => bank[k] == ""));
            Assert.Equal(breaks, keys.Count(k => bank[k].Contains('\n')));
            // The 72 entries that hold only an ideographic space are the spacer rows that the
            // staff roll test finds, so none is left elsewhere in the bank.
            Assert.Equal((10, 72), (keys.Count(k => bank[k] == " "), keys.Count(k => bank[k] == Ideo)));
        }
    }

    /// <summary>The staff roll follows its plan: the title, 22 sections with their heading rows, 46 name rows (five of two names), 72 spacers.</summary>
    [Fact]
    public void Bank2_staff_roll_rows_follow_the_plan()
    {
        foreach (string lang in new[] { "ja", "en" })
        {
            var bank = Fill("2", lang);
            (string Code, string Text) Row(int r) => r < 112 ? (bank[$"{2438 + 2 * r}"], bank[$"{2439 + 2 * r}"])
                : r < 114 ? (bank["2660"], bank[$"{2662 + r - 112}"]) : (bank[$"{2436 + 2 * r}"], bank[$"{2437 + 2 * r}"]);
            // Row turns a row number into a code and a text entry. Rows 0-111 take pairs from 2438
            // and 2439 on; rows 112 and 113 have texts only, at 2662 and 2663, and reuse code
            // entry 2660, which row 111 also uses; from row 114 the pairs go on at 2664 and 2665
            // and end with row 145 at 2726 and 2727.
            var rows = Enumerable.Range(0, 146).Select(Row).ToArray();
            Assert.Equal(lang == "ja" ? "Orvenne・Ｉ＆ＩＩ" : "Orvenne I & II", rows[0].Text);
            int[] headings = [3, 7, 12, 20, 25, 30, 36, 42, 48, 54, 61, 68, 74, 82, 91, 95, 100, 105, 115, 130, 135, 140];
            // A heading is known by a dash and a blank at both ends. Comparing the full list of
            // row numbers catches a heading that moved as well as one added or lost.
            Assert.Equal(headings, Enumerable.Range(0, 146).Where(r => rows[r].Text.StartsWith("― ", StringComparison.Ordinal) && rows[r].Text.EndsWith(" ―", StringComparison.Ordinal)));
            // A spacer needs both the lone ideographic space and the code "9"; the code alone
            // would not do to find one.
            Assert.Equal(72, rows.Count(r => r.Text == Ideo && r.Code == "9"));
            // Two ideographic spaces in a row mark the rows that hold two names side by side.
            Assert.Equal([63, 64, 65, 76, 77], Enumerable.Range(0, 146).Where(r => rows[r].Text.Contains(Ideo + Ideo)));
            // Spot checks on the codes, in the order of the row numbers given: 132, 5, 93, 141.
            // The codes are texts in the bank, so they are compared as strings.
            Assert.Equal(["2", "9", "9", "15"], new[] { 132, 5, 93, 141 }.Select(r => rows[r].Code));
            // Rows 142-145, the last four, are blank.
            Assert.All(rows.Skip(142), r => Assert.Equal(Ideo, r.Text));
        }
    }

    [Fact]
    public void Bank2_list_and_style_texts_share_the_empty_lines_and_the_style_texts_but_the_modifier_lines()
    {
        var ja = Fill("2", "ja");
        var en = Fill("2", "en");
        int[] empty = [3138, 3143, 3145, 3429, 3433, 3437, 3438, 3439, 3441, 3443, 3444, 3445, 3447, 3450, 3453, 3456];
        int[] joined = [3212, 3236, 3239, 3266, 3294];
        var shared = empty.Concat(Enumerable.Range(3151, 273).Except(StyleModifierLines()).Except(joined)).Order();
        // Of the 360 entries 3106-3465 the fillings share the 16 empty ones and, from 3151 to
        // 3423, what is left after the 40 modifier lines and the five joined lines. The two groups
        // do not overlap, so no number comes twice in the expected list.
        Assert.Equal(shared, Enumerable.Range(3106, 360).Where(k => ja[$"{k}"] == en[$"{k}"]));
        // These five are the first effect lines after a modifier line, for instance 3212 after
        // 3211. They stay Japanese in English and differ only in the width of the middle dot.
        Assert.All(joined, k => Assert.Equal(ja[$"{k}"].Replace('・', '･'), en[$"{k}"]));
        // Equals the length of the list of empty entries above, so no further English text in the
        // range may be empty.
        Assert.Equal(16, Enumerable.Range(3106, 360).Count(k => en[$"{k}"] == ""));
    }

    [Fact]
    public void Bank2_achievements_are_Japanese_in_both_fillings_and_differ_only_in_the_digits_of_17_conditions()
    {
        var ja = Fill("2", "ja");
        var en = Fill("2", "en");
        // Shifts a full-width digit by its distance from '０', so '３' becomes '3', and leaves other
        // characters as they are.
        static string HalfWidthDigits(string t) => new([.. t.Select(c => c is >= '０' and <= '９' ? (char)('0' + (c - '０')) : c)]);
        var numbered = new List<int>();
        // 62 entries in pairs, a title at the even number and its condition at the odd one after
        // it.
        for (int k = 3466; k <= 3527; k++)
        {
            string j = ja[$"{k}"], e = en[$"{k}"];
            // The Japanese text may not hold an ASCII digit, so a digit found in the English one
            // can only come from the conversion checked next.
            Assert.True(j != "" && j.Any(IsJapanese) && !j.Any(char.IsAsciiDigit), $"entry {k} \"{j}\"");
            Assert.Equal(HalfWidthDigits(j), e);
            // Since the converted Japanese text equals the English one, the two differ here
            // exactly when the Japanese holds a full-width digit.
            if (j != e) numbered.Add(k);
        }
        Assert.Equal(17, numbered.Count);
        Assert.All(numbered, k => Assert.True(k % 2 == 1, $"entry {k} is a title; only conditions carry numbers"));
    }
}
