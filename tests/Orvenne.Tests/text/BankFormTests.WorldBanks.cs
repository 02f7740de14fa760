/*
 * Sets out the rules for banks 3 and 4 as one array, WorldRules, in which each row ties an
 * inclusive range of entries to a named predicate and a language. Small factories bind the bank
 * number and the common checks (exact text, empty, greatest length), and the character predicates
 * say which signs a range may use. The panel missions follow a pattern, so PanelLines generates
 * their rows from four lists of mission numbers. An entry may fall under several rows, for example
 * a range that must be ASCII, a length limit and a quoted text, and has to satisfy them all. The
 * mission lists must stand above WorldRules, which reads them while the class is being
 * initialised.
 */
namespace Orvenne.Tests.Text;

// The rows of banks 3 and 4 (the two games' world texts): the entries each filling sets, the texts
// the readers quote, the empty slots, the forms of the Japanese and the English tables and the
// lengths the screens are laid out for.
public sealed partial class BankFormTests
{
    /// <summary>
    /// Binds the rule factory to bank "3", as R4 does to bank "4". Both banks number their entries
    /// from 0, so the same number means different texts, and a row written with the wrong one of
    /// the two checks another text altogether.
    /// </summary>
    private static Rule R3(int first, int last, string name, Func<string, bool> holds, string lang = "*") => R(first, last, name, holds, lang, "3");
    private static Rule R4(int first, int last, string name, Func<string, bool> holds, string lang = "*") => R(first, last, name, holds, lang, "4");
    /// <summary>
    /// Compares the whole text, blanks and character widths included: "1417" at 1022 would not
    /// match its full-width form. With the default language the row demands the same text in both
    /// fillings, as for the Japanese place names that the English filling keeps.
    /// </summary>
    private static Rule Is3(int entry, string text, string lang = "*") => R3(entry, entry, $"is \"{text}\"", t => t == text, lang);
    private static Rule Is4(int entry, string text, string lang = "*") => R4(entry, entry, $"is \"{text}\"", t => t == text, lang);
    /// <summary>
    /// Demands "", which is not the same as an entry that is missing or null; the "is set" rows
    /// cover that. Where only one filling leaves a slot empty the language is given, as for 4120
    /// and 4121, which are empty in Japanese and quoted in English.
    /// </summary>
    private static Rule Empty3(int first, int last, string lang = "*") => R3(first, last, "is empty", t => t == "", lang);
    private static Rule Empty4(int first, int last, string lang = "*") => R4(first, last, "is empty", t => t == "", lang);
    private static Rule Max3(int first, int last, int n, string lang) => R3(first, last, $"has at most {n} characters", t => t.Length <= n, lang);
    /// <summary>
    /// Where "*" is given, one limit holds for both fillings, as with the place names 1053-1107 at
    /// 9 characters.
    /// </summary>
    private static Rule Max4(int first, int last, int n, string lang) => R4(first, last, $"has at most {n} characters", t => t.Length <= n, lang);

    /// <summary>
    /// Accepts the printable characters from blank to tilde, so tabs, line breaks, full-width
    /// letters and the ideographic space all fail. An empty text passes, which the habitat range
    /// 1204-1248 relies on for its empty slots at the end.
    /// </summary>
    private static bool IsAscii(string t) => t.All(c => c is >= ' ' and <= '~');
    /// <summary>
    /// Adds only the arrow ⇒ to the printable ASCII range ("and" binds tighter than "or" in the
    /// pattern). The English guide lines need it for menu paths such as "Menu ⇒ ", while the titles
    /// of bank 4 are held to plain ASCII.
    /// </summary>
    private static bool IsAsciiButArrow(string t) => t.All(c => c is >= ' ' and <= '~' or '⇒');
    /// <summary>
    /// Rejects line breaks and tabs but, unlike IsAscii, lets Japanese text through, so it can
    /// serve both fillings.
    /// </summary>
    private static bool HoldsNoControl(string t) => !t.Any(char.IsControl);

    // The characters the second game's Japanese filling is written in: kana and kanji (with the long
    // vowel mark and the middle dot) and this short list of ASCII, full-width and other signs.
    private const string Bank4JapaneseSigns =
        " !%'()-./:<>?_0123456789ABCDEFGHIJKLMNOPQRSTUVWYabcdefghijklmnopqrstuvwxyz" +
        "！（）－：？～０１２３４５６７８ＡＢＣＤＥＦＨＮＰ\u3000、。々「」『』【】”…→⇒②③④⑤⑥⑦､";

    /// <summary>
    /// Accepts a character if it lies in the hiragana, katakana or kanji range, is the long vowel
    /// mark or the middle dot, or stands in Bank4JapaneseSigns. The list is exact: the full-width
    /// digits in it stop at ８ and ASCII capitals X and Z are absent, so a new text with ９ fails
    /// until the sign is added there. Control characters and the ASCII comma are not in it either.
    /// </summary>
    private static bool IsBank4JapaneseFilling(string t) =>
        t.All(c => c is (>= '\u3041' and <= '\u3096') or (>= '\u30A1' and <= '\u30FA') or 'ー' or '・' or (>= '\u4E00' and <= '\u9FFF')
            || Bank4JapaneseSigns.Contains(c));

    /// <summary>The one-line missions of the first game's panels (their second title line is empty).</summary>
    private static readonly int[] FirstOneLineTitles = [0, 1, 2, 5, 6, 8, 12, 13, 16, 22, 23, 26, 32, 33, 36];
    /// <summary>
    /// Missions of the first game whose second guide line is empty. It is kept apart from the title
    /// list because the two do not agree: mission 4 has one guide line but two title lines.
    /// </summary>
    private static readonly int[] FirstOneLineGuides = [4, 6, 7, 12, 13, 16, 17, 22, 23, 26, 27, 32, 33, 36];
    /// <summary>
    /// The second game's missions with one title line. Missions 9, 19, 29 and 39 are left out,
    /// since PanelLines already expects both of their title lines to be empty.
    /// </summary>
    private static readonly int[] SecondOneLineTitles = [0, 1, 2, 7, 12, 13, 17, 22, 23, 24, 28, 32, 33, 34, 38];
    /// <summary>
    /// Passed to PanelLines as the guide list for bank 4, so a number here means that the second
    /// line at 1733 + 2 * m + 1 must be empty.
    /// </summary>
    private static readonly int[] SecondOneLineHints = [4, 5, 6, 12, 13, 15, 16, 22, 23, 24, 26, 27, 28, 32, 33, 34, 36, 38];

    // Per mission 0-39: both title lines, both guide lines set or empty as the panel's layout needs
    // (a completion panel takes its title from text bank 1; missions 40-49 are never shown).
    private static IEnumerable<Rule> PanelLines(string bank, int titles, int guides, int[] oneLineTitles, int[] oneLineGuides)
    {
        // Goes through 50 missions with two title and two guide entries each, 200 rules in all. In
        // bank 3, mission 3 has its titles at 1307 + 6 = 1313 and 1314, "Play Roulette" and "3
        // times"; mission 0 is a one-line title, so 1307 holds text and 1308 must be empty.
        for (int m = 0; m < 50; m++)
        {
            // Each tab has ten missions and its last one, 9, 19, 29 or 39, is the completion
            // panel. Missions from 40 on are not shown, so their four entries must all be empty.
            bool shown = m < 40, completion = m % 10 == 9;
            // The second title line depends on the first, so a completion panel or a mission that
            // is not shown gets two empty titles without being listed in oneLineTitles.
            bool title0 = shown && !completion, title1 = title0 && !oneLineTitles.Contains(m);
            // Completion panels do have guide lines, unlike titles, so only the range of shown
            // missions and the list decide here.
            bool guide0 = shown, guide1 = shown && !oneLineGuides.Contains(m);
            // Pairs each entry number with whether it must hold text. For bank 4 the caller drops
            // the rules for 1713-1732, the title slots of missions 40-49: 1720-1725 are character
            // names and 1726-1729 hold "Pawn" to "King", which a demand for empty slots would
            // reject.
            foreach (var (entry, set) in new[] { (titles + 2 * m, title0), (titles + 2 * m + 1, title1), (guides + 2 * m, guide0), (guides + 2 * m + 1, guide1) })
                yield return R(entry, entry, set ? "is a line of the panel" : "is empty", set ? t => t != "" : t => t == "", "*", bank);
        }
    }

    /// <summary>
    /// Built once at class initialisation, with the spreads running PanelLines and the prompt rows
    /// immediately; it therefore has to stay below the four mission lists, which would still be
    /// null if they were declared after it. The prompts come in 12 rows of four entries, so r = 11
    /// ends the first block of bank 3 at 1110 and its English twin, from 1111, at 1158, just before
    /// the habitats. The expected texts differ by row in places, for example r from 6 to 9 in
    /// English, so new texts have to be entered row by row. The titles of the completion panels are
    /// looked up at 7024-7027, outside banks 3 and 4.
    /// </summary>
    private static readonly Rule[] WorldRules =
    [
        // ---- text bank 3: the first game ----
        R3(0, 1506, "is set", t => t != null), R3(2622, 2991, "is set", t => t != null), R3(3842, 4162, "is set", t => t != null),
        Empty3(2622, 2991), Empty3(3842, 4119), Empty3(4122, 4162), Empty3(4120, 4121, "ja"),
        Is3(4120, "Rosenkreutz 2", "en"), Is3(4121, "Soldier 2", "en"),
        R3(765, 4242, "holds no control character", HoldsNoControl),
        R3(0, 4242, "holds no ASCII comma or colon", t => !t.Contains(',') && !t.Contains(':'), "ja"),
        // Places and destinations: the field map, the dash line and the new start; towns and their English form.
        Is3(765, "フィールドマップ"), Is3(816, new string('－', 9)), Is3(817, "はじめから"), Is3(920, new string('－', 9)), Is3(921, "はじめから"),
        Is3(818, "Field Map"), Is3(869, new string('-', 14)), Is3(972, new string('-', 14)),
        R3(766, 774, "is a town (…の街)", t => t.EndsWith("の街")), R3(819, 827, "begins with \"Town of \"", t => t.StartsWith("Town of ")),
        R3(818, 869, "is ASCII", IsAscii), R3(922, 972, "is ASCII", IsAscii),
        Max3(765, 817, 9, "ja"), Max3(870, 921, 9, "*"), Max3(818, 869, 21, "ja"), Max3(818, 869, 23, "en"), Max3(922, 972, 23, "*"),
        Is3(848, "Maxim's Castle Under", "en"),
        // Speakers: the English tables hold the serial numbers as they stand.
        Is3(1022, "1417"), Is3(1031, "1024"), Is3(1045, "???"), Is3(977, "エナジー1417"), Is3(986, "エナジー1024"), Is3(1000, "？？？"),
        R3(1018, 1062, "is ASCII", IsAscii, "en"), Max3(973, 1017, 8, "*"), Max3(1018, 1062, 13, "en"),
        // Shop and inn prompts: every row alike; the Japanese filling's English twin repeats the Japanese prompts.
        .. Enumerable.Range(0, 12).SelectMany(r => new[]
        {
            Is3(1063 + 4 * r, "休まれますか？", "ja"), Is3(1064 + 4 * r, "ゆっくり見ていってくださいね。", "ja"),
            Is3(1065 + 4 * r, "いかがなさいますか？", "ja"), Is3(1066 + 4 * r, "いかがなさいますか？", "ja"),
            Is3(1111 + 4 * r, "休まれますか？", "ja"), Is3(1112 + 4 * r, "ゆっくり見ていってくださいね。", "ja"),
            Is3(1113 + 4 * r, "いかがなさいますか？", "ja"), Is3(1114 + 4 * r, "いかがなさいますか？", "ja"),
            Is3(1063 + 4 * r, r is >= 6 and <= 9 ? "Do you want to take a break?" : "休まれますか？", "en"),
            Is3(1064 + 4 * r, r == 0 ? "Take your time looking around." : "ゆっくり見ていってね。", "en"),
            Is3(1065 + 4 * r, "いかがなさいますか？", "en"), Is3(1066 + 4 * r, "いかがなさいますか？", "en"),
            Is3(1111 + 4 * r, "Do you want to take a break?", "en"), Is3(1112 + 4 * r, "Take your time looking around.", "en"),
            Is3(1113 + 4 * r, "What would you like to do?", "en"), Is3(1114 + 4 * r, "What would you like to do?", "en"),
        }),
        // Habitats: 38 headings, the optional strong enemies at 29 and the others at 37.
        Is3(1196, "その他"), Empty3(1197, 1203), Empty3(1242, 1248), Is3(1233, "Extra Area", "en"), Is3(1241, "Others", "en"),
        R3(1159, 1195, "is a habitat name", t => t != ""), R3(1204, 1240, "is a habitat name", t => t != "", "en"),
        R3(1159, 1203, "writes its surroundings \"－周辺\"", t => !t.Contains("周辺") || t.EndsWith("－周辺")),
        R3(1204, 1248, "writes its surroundings \" - Surroundings\"", t => !t.Contains("Surroundings") || t.EndsWith("- Surroundings"), "ja"),
        Empty3(1235, 1235, "ja"), Empty3(1238, 1240, "ja"), Is3(1219, "Town of Aureole- Surroundings", "ja"),
        R3(1204, 1248, "writes its surroundings \" Area\"", t => !t.Contains("Surroundings"), "en"),
        Max3(1159, 1203, 13, "*"), Max3(1204, 1248, 35, "ja"), Max3(1204, 1248, 25, "en"), R3(1204, 1248, "is ASCII", IsAscii, "en"),
        // Warp names: none empty; the pass and the checkpoints as the warp list names them.
        R3(1249, 1297, "is a warp name", t => t != ""), Max3(1249, 1297, 10, "ja"), Max3(1249, 1297, 24, "en"), R3(1249, 1306, "is ASCII", IsAscii, "en"),
        R3(1249, 1258, "is a town", t => t.StartsWith("Town of "), "en"),
        Is3(1269, "シュバルツ峠\u3000入口", "ja"), Is3(1270, "シュバルツ峠\u3000出口１", "ja"), Is3(1273, "シュバルツ峠\u3000出口４", "ja"),
        Is3(1269, "Schwarz Pass Entrance", "en"), Is3(1270, "Schwarz Pass Exit 1", "en"), Is3(1273, "Schwarz Pass Exit 4", "en"),
        Is3(1287, "ノースの関所", "ja"), Is3(1288, "ノースの関所", "ja"), Is3(1287, "Nolthia Checkpoint", "en"), Is3(1288, "Nolthia Checkpoint", "en"),
        Is3(1289, "エリア０９の関所 右", "ja"), Is3(1290, "エリア０９の関所 左", "ja"),
        Is3(1289, "Area 09's Checkpoint (R)", "en"), Is3(1290, "Area 09's Checkpoint (L)", "en"),
        R3(1295, 1296, "marks its half in ASCII parentheses", t => t.EndsWith("(東)") || t.EndsWith("(西)"), "ja"),
        // Play records.
        Is3(1298, "今まで歩いた歩数", "ja"), Is3(1299, "敵の討伐数", "ja"), Is3(1300, "エナジ技を使った回数", "ja"), Is3(1301, "最大継続ヒット継続回数", "ja"),
        Is3(1302, "最大継続オーバーキル回数", "ja"), Is3(1303, "１回の行動で与えた最大ダメージ", "ja"), Is3(1304, "１回の行動で受けた最大ダメージ", "ja"),
        Is3(1305, "宝箱回収数", "ja"), Is3(1306, "図鑑登録数", "ja"),
        Is3(1298, "Paces Walked", "en"), Is3(1299, "Enemies Suppressed", "en"), Is3(1300, "Times Energi Arts Used", "en"),
        Is3(1301, "Max. Consecutive Hits", "en"), Is3(1302, "Max. Consecutive Overkills", "en"), Is3(1303, "Max. Damage Inflicted from 1 Action", "en"),
        Is3(1304, "Max. Damage Sustained from 1 Action", "en"), Is3(1305, "Treasure Chests Opened", "en"), Is3(1306, "Catalog Registered", "en"),
        // Panel missions: the lines each panel shows; titles and guides fit their fields.
        .. PanelLines("3", 1307, 1407, FirstOneLineTitles, FirstOneLineGuides),
        // The completion panels' titles stand in bank 1, by tab.
        R(7024, 7024, "is \"Complete Beginner\"", t => t == "Complete Beginner", "en"), R(7025, 7025, "is \"Complete Intermediate\"", t => t == "Complete Intermediate", "en"),
        R(7026, 7026, "is \"Complete Advanced\"", t => t == "Complete Advanced", "en"), R(7027, 7027, "is \"Complete Master\"", t => t == "Complete Master", "en"),
        Is3(1307, "オプション画面を確認", "ja"), Is3(1307, "Check the Options screen", "en"), Is3(1313, "Play Roulette", "en"), Is3(1314, "3 times", "en"),
        Is3(1327, "Upgrade 3", "en"), Is3(1328, "Elemental Rings", "en"),
        Max3(1307, 1406, 12, "ja"), Max3(1307, 1406, 24, "en"), Max3(1407, 1506, 36, "ja"), Max3(1407, 1506, 91, "en"),
        R3(1407, 1506, "is ASCII but the menu arrow", IsAsciiButArrow, "en"),
        R3(1407, 1506, "writes a menu path in brackets", t => !t.Contains('⇒') || t.Contains("【メニュー】⇒"), "ja"),
        R3(1407, 1506, "writes a menu path with spaced arrows", t => !t.Contains('⇒') || t.Contains("Menu ⇒ ") && !t.Contains("⇒ ⇒"), "en"),

        // ---- text bank 4: the second game ----
        // The character names 1276-1387 and 1720-1725 belong to the cast's rows.
        R4(0, 1275, "is set", t => t != null), R4(1388, 1719, "is set", t => t != null), R4(1726, 1832, "is set", t => t != null),
        R4(2089, 2095, "is set", t => t != null), R4(3096, 3399, "is set", t => t != null),
        Empty4(1713, 1719), Empty4(2089, 2095), Empty4(3096, 3399), Empty4(1730, 1732),
        // The Japanese filling: one line a text, no blank at either end or twice, no ASCII comma, its own characters.
        R4(0, 5792, "is one line of text", t => HoldsNoControl(t) && t.Trim(' ', '\u3000') == t && !t.Contains("  "), "ja"),
        R4(0, 5792, "holds no ASCII comma", t => !t.Contains(','), "ja"),
        R4(1053, 5792, "is written in the filling's characters", IsBank4JapaneseFilling, "ja"),
        // Places and destinations.
        Is4(1053, "フィールドマップ"), Empty4(1091, 1092), Is4(1108, new string('-', 14)), Is4(1109, "はじめから"), Is4(1110, "Field Map"),
        Is4(1148, "Unused 37"), Is4(1149, "Unused 38"), Is4(1165, new string('-', 14)), Is4(1203, "未使用３７"), Is4(1204, "未使用３８"),
        Is4(1220, "はじめから"), Is4(1258, "Unused 37"), Is4(1259, "Unused 38"), Is4(1275, new string('-', 14)),
        R4(1054, 1064, "is a town", t => t.EndsWith("の街") || t.EndsWith("の町")), R4(1111, 1121, "begins with \"Town of \"", t => t.StartsWith("Town of ")),
        R4(1110, 1165, "is ASCII", IsAscii, "en"), R4(1221, 1275, "is ASCII", IsAscii, "en"),
        Max4(1053, 1107, 9, "*"), Max4(1166, 1220, 9, "*"), Max4(1110, 1165, 21, "ja"), Max4(1110, 1165, 22, "en"), Max4(1221, 1275, 22, "*"),
        Is4(1242, "ラーントの洞窟\u3000北", "ja"), Is4(1262, "ラーントの洞窟\u3000南", "ja"),
        // Shop and inn prompts.
        .. Enumerable.Range(0, 12).SelectMany(r => new[]
        {
            Is4(1388 + 4 * r, r is 2 or 4 or 7 or 8 ? "休んでいくかい？" : r is 5 or 9 ? "休まれますか～？" : "休まれますか？", "ja"),
            Is4(1389 + 4 * r, "ゆっくり見ていってくださいね。", "ja"), Is4(1388 + 4 * r, "休まれますか？", "en"), Is4(1389 + 4 * r, "ゆっくり見ていってね。", "en"),
            Is4(1390 + 4 * r, "いかがなさいますか？"), Is4(1391 + 4 * r, "いかがなさいますか？"),
            Is4(1436 + 4 * r, "休まれますか？", "ja"), Is4(1437 + 4 * r, "ゆっくり見ていってくださいね。", "ja"),
            Is4(1438 + 4 * r, "いかがなさいますか？", "ja"), Is4(1439 + 4 * r, "いかがなさいますか？", "ja"),
            Is4(1436 + 4 * r, "Do you want to take a break?", "en"), Is4(1437 + 4 * r, "Take your time looking around.", "en"),
            Is4(1438 + 4 * r, "What would you like to do?", "en"), Is4(1439 + 4 * r, "What would you like to do?", "en"),
        }),
        // Habitats: the bank keeps arena, others, sanctuary after row 38.
        Is4(1523, "闘技場"), Is4(1524, "その他"), Is4(1569, "Arena", "en"), Is4(1570, "Others", "en"), Empty4(1526, 1529), Empty4(1572, 1575),
        R4(1484, 1525, "is a habitat name", t => t != ""), R4(1530, 1571, "is a habitat name", t => t != ""),
        R4(1484, 1529, "writes its surroundings \"-周辺\"", t => !t.Contains("周辺") || t.EndsWith("-周辺")),
        R4(1530, 1575, "is ASCII", IsAscii, "en"), R4(1566, 1568, "keeps the Japanese name", t => t.Any(IsJapanese), "ja"),
        Max4(1484, 1529, 12, "*"), Max4(1530, 1575, 31, "en"),
        // Warp names: the shrines' marks, the pass sections, the checkpoint's parts.
        Is4(1591, "魔人の祠 <水>", "ja"), Is4(1592, "魔人の祠 <闇>", "ja"), Is4(1593, "魔人の祠 <火>", "ja"),
        Is4(1594, "魔人の祠 <風>", "ja"), Is4(1595, "魔人の祠 <土>", "ja"), Is4(1596, "魔人の祠 <光>", "ja"),
        R4(1603, 1606, "marks its section in full-width parentheses", t => t[^3] == '（' && t[^2] is >= 'Ａ' and <= 'Ｅ' && t[^1] == '）', "ja"),
        Is4(1607, "シュバルツ峠（Ｅ)", "ja"), R4(1620, 1621, "marks its part in ASCII parentheses", t => t.EndsWith("(東)") || t.EndsWith("(西)"), "ja"),
        R4(1576, 1632, "is ASCII", IsAscii, "en"), Max4(1576, 1622, 10, "ja"), Max4(1576, 1622, 22, "en"),
        // Play records and mission ranks.
        Is4(1623, "今まで歩いた歩数", "ja"), Is4(1624, "敵の討伐数", "ja"), Is4(1625, "ブレイクスキルを使った回数", "ja"), Is4(1626, "エナジ技を使った回数", "ja"),
        Is4(1627, "最大継続ヒット継続回数", "ja"), Is4(1628, "最大継続オーバーキル回数", "ja"), Is4(1629, "１回の行動で与えた最大ダメージ", "ja"),
        Is4(1630, "１回の行動で受けた最大ダメージ", "ja"), Is4(1631, "宝箱回収数", "ja"), Is4(1632, "図鑑登録数", "ja"),
        Is4(1623, "Paces Walked", "en"), Is4(1624, "Enemies Suppressed", "en"), Is4(1627, "Max. Consecutive Hits", "en"),
        Is4(1628, "Max. Consecutive Overkills", "en"), Is4(1629, "Max. Damage Inflicted from 1 Action", "en"),
        Is4(1630, "Max. Damage Sustained from 1 Action", "en"), Is4(1631, "Treasure Chests Opened", "en"), Is4(1632, "Catalog Registered", "en"),
        R4(1625, 1626, "counts uses (\"Times ... Used\")", t => t.StartsWith("Times ") && t.EndsWith(" Used"), "en"),
        Is4(1726, "Pawn"), Is4(1727, "Bishop"), Is4(1728, "Queen"), Is4(1729, "King"),
        // Panel missions.
        .. PanelLines("4", 1633, 1733, SecondOneLineTitles, SecondOneLineHints).Where(r => r.First is < 1713 or >= 1733),
        Max4(1633, 1712, 12, "ja"), Max4(1633, 1712, 25, "en"), Max4(1733, 1832, 36, "ja"), Max4(1733, 1832, 91, "en"),
        R4(1633, 1712, "is ASCII", IsAscii, "en"), R4(1733, 1832, "is ASCII but the menu arrow", IsAsciiButArrow, "en"),
        R4(1733, 1832, "writes a menu path in brackets", t => !t.Contains('⇒') || t.Contains("【メニュー】⇒"), "ja"),
        R4(1733, 1832, "writes a menu path with spaced arrows", t => !t.Contains('⇒') || t.Contains("Menu ⇒ "), "en"),
    ];
}
