using System.Text;

namespace Orvenne.QUESTDATA;

/// <summary>
/// Each filling of text bank 3 holds both languages' quest tables, but only one of them is written by
/// hand: the Japanese filling's Japanese tables and the English filling's English tables. The hint
/// lines are one table that each filling writes in its own language. The other
/// filling's copies are made from those here, by the fixed changes of form the fillings have always
/// differed by (comma, dot and ellipsis widths, labels, trailing blanks), and the map tool writes them
/// into the copy fragments; the content test compares the fragments with this.
/// </summary>
public static partial class QuestTextCopies
{
    public const int Names = 1507, EnglishNames = 1673, Rows = 1772, EnglishRows = 2992, Hints = 4163;
    public const int QuestRows = 86, NameCount = 166, EnglishNameCount = 99, HintCount = 80;

    /// <summary>From this quest on the Japanese filling's English tables keep the Japanese names and rows.</summary>
    public const int FirstJapaneseOnly = 69;

    /// <summary>Entry of line <paramref name="line"/> of quest row <paramref name="row"/>; rows 17 and 18 share their ten entries.</summary>
    public static int RowEntry(int first, int row, int line) => first + 10 * row + line - (row >= 18 ? 10 : 0);

    // ---- the English filling's Japanese tables, made from the Japanese filling's

    /// <summary>Names the English filling writes with a half-width comma or middle dot, and with a half-width place name.</summary>
    private static readonly int[] HalfWidthMarkNames = [1510, 1535, 1536, 1564], HalfWidthKanaNames = [1556, 1557];

    /// <summary>Description lines whose commas the English filling writes half-width.</summary>
    private static readonly int[] HalfWidthCommaLines =
    [
        1775, 1804, 1825, 1834, 1863, 1874, 1903, 1914, 1936, 1945, 1975, 2014, 2023, 2054, 2064, 2113, 2114, 2124,
        2164, 2194, 2204, 2214, 2224, 2234, 2244, 2253, 2263, 2274, 2285, 2304, 2315, 2325, 2354, 2445, 2446,
    ];

    /// <summary>Description lines whose closing ellipsis the English filling writes as two-dot leaders.</summary>
    private static readonly int[] DotLeaderEndings = [1795, 1956, 1986];

    /// <summary>
    /// The English filling's copy of the Japanese names and description rows (its hint lines are its own, in English).
    /// <paramref name="ja"/> holds the Japanese filling's entries of those runs.
    /// </summary>
    public static SortedDictionary<int, string> EnglishFillingJapanese(IReadOnlyDictionary<int, string> ja)
    {
        var e = new SortedDictionary<int, string>();
        for (int k = Names; k < Names + NameCount; k++)
        {
            string t = Get(ja, k);
            e[k] = HalfWidthMarkNames.Contains(k) ? HalfWidthMarks(t) : HalfWidthKanaNames.Contains(k) ? HalfWidthKatakana(t) : t;
        }
        for (int k = Rows; k < Rows + 850; k++)
        {
            string t = Get(ja, k);
            if (HalfWidthCommaLines.Contains(k)) t = t.Replace('、', '､');
            if (DotLeaderEndings.Contains(k)) t = t.TrimEnd('…') + new string('‥', t.Length - t.TrimEnd('…').Length);
            e[k] = t;
        }
        // Line 2 of row 37 opens with an ASCII digit, line 1 of row 51 drops its full stop.
        int digit = RowEntry(Rows, 37, 2), stop = RowEntry(Rows, 51, 1);
        if (e[digit].StartsWith('３')) e[digit] = "3" + e[digit][1..];
        if (e[stop].EndsWith('。')) e[stop] = e[stop][..^1];
        // Row 11's objective is its second description line.
        e[RowEntry(Rows, 11, 9)] = "目的：" + e[RowEntry(Rows, 11, 2)];
        return e;
    }

    /// <summary>Ideographic commas and middle dots in their half-width forms.</summary>
    public static string HalfWidthMarks(string t) => t.Replace('、', '､').Replace('・', '･');

    /// <summary>Katakana in their half-width forms (a voiced kana becomes the kana and the half-width voiced mark).</summary>
    public static string HalfWidthKatakana(string t)
    {
        var b = new StringBuilder(t.Length + 4);
        foreach (char c in t)
        {
            if (c is >= '\u30A1' and <= '\u30FC')
            {
                var (kana, mark) = SplitVoicing(c);
                b.Append(HalfKana(kana));
                if (mark != '\0') b.Append(HalfKana(mark));
            }
            else b.Append(c);
        }
        return b.ToString();
    }

    /// <summary>
    /// A katakana and its voicing mark apart (the combining voiced or semi-voiced mark, or none): what the
    /// canonical decomposition gives, from our own table, so the game needs no Unicode library at run time.
    /// </summary>
    internal static (char Kana, char Mark) SplitVoicing(char c)
    {
        const char Voiced = '\u3099', SemiVoiced = '\u309A';
        return c switch
        {
            '\u30F4' => ('\u30A6', Voiced),                          // ヴ: ウ
            >= '\u30F7' and <= '\u30FA' => ((char)(c - 8), Voiced),  // ヷヸヹヺ: ワヰヱヲ
            _ when VoicedKana.Contains(c) => ((char)(c - 1), Voiced),
            _ when SemiVoicedKana.Contains(c) => ((char)(c - 2), SemiVoiced),
            _ => (c, '\0'),
        };
    }

    private const string VoicedKana = "ガギグゲゴザジズゼゾダヂヅデドバビブベボ";
    private const string SemiVoicedKana = "パピプペポ";

    private const string FullKana = "ァアィイゥウェエォオカキクケコサシスセソタチッツテトナニヌネノハヒフヘホマミムメモャヤュユョヨラリルレロワヲンー";
    private const string HalfKanaForms = "ｧｱｨｲｩｳｪｴｫｵｶｷｸｹｺｻｼｽｾｿﾀﾁｯﾂﾃﾄﾅﾆﾇﾈﾉﾊﾋﾌﾍﾎﾏﾐﾑﾒﾓｬﾔｭﾕｮﾖﾗﾘﾙﾚﾛﾜｦﾝｰ";

    private static char HalfKana(char c) => c switch
    {
        '\u3099' => 'ﾞ',
        '\u309A' => 'ﾟ',
        _ => FullKana.IndexOf(c) is int i and >= 0 ? HalfKanaForms[i] : c,
    };

    // ---- the Japanese filling's English tables, made from the English filling's and the Japanese filling's

    /// <summary>The first quest of each numbered series; its Japanese filling's English name counts it as part 1.</summary>
    private static readonly int[] SeriesStarts = [27, 49];

    /// <summary>The quest whose Japanese filling's English name writes the serial number without a blank.</summary>
    private const int SerialQuest = 11;

    /// <summary>Description lines that end a sentence's first part: the Japanese filling closes them with a comma.</summary>
    private static readonly int[] OpenEndedLines = [3015, 3144];

    /// <summary>
    /// The Japanese filling's own wording of lines the English filling words anew (rows 4, 34, 49, 51,
    /// 54 and 61): an older wording, kept as the filling has it.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> OlderWording = new Dictionary<int, string>
    {
        [RowEntry(EnglishRows, 4, 2)] = "A boy wants to see a ship's engine run、 just once.",
        [RowEntry(EnglishRows, 4, 3)] = "An Energi Drop might get one going.",
        [RowEntry(EnglishRows, 34, 2)] = "Sailor in Kashinew",
        [RowEntry(EnglishRows, 34, 3)] = "He lost his love at sea long ago.",
        [RowEntry(EnglishRows, 34, 4)] = "Find out what became of her.",
        [RowEntry(EnglishRows, 49, 1)] = "King Leon's castle lies beyond the northern mountains、 and",
        [RowEntry(EnglishRows, 51, 2)] = "King Leon waits in the throne room.",
        [RowEntry(EnglishRows, 54, 1)] = "The last of the towers stands in the far",
        [RowEntry(EnglishRows, 54, 2)] = "south. Climb the Austral Tower.",
        [RowEntry(EnglishRows, 61, 2)] = "Vanessa has begun work on the legendary weapons.",
        [RowEntry(EnglishRows, 61, 3)] = "Gather what the first one needs.",
    };

    /// <summary>
    /// The Japanese filling's copy of the English names and description rows: the English filling's
    /// texts with the Japanese filling's forms (every story name ends in a blank, series count "Part n",
    /// commas are ideographic, clients carry no label), the Japanese place and objective lines, and
    /// from quest 69 on the Japanese names and rows. <paramref name="ja"/> holds the Japanese
    /// filling's own runs, <paramref name="en"/> the English filling's English runs.
    /// </summary>
    public static SortedDictionary<int, string> JapaneseFillingEnglish(IReadOnlyDictionary<int, string> ja, IReadOnlyDictionary<int, string> en)
    {
        var j = new SortedDictionary<int, string>();
        for (int q = 0; q < EnglishNameCount; q++)
        {
            string name = Get(en, EnglishNames + q);
            if (q >= FirstJapaneseOnly && q < QuestRows) name = Get(ja, Names + q);
            else if (q < FirstJapaneseOnly) name = JapaneseFillingName(q, name, IsStoryRow(ja, q));
            j[EnglishNames + q] = name;
        }
        for (int q = 0; q < QuestRows; q++)
        {
            if (q == 17) continue;   // row 17 is row 18's entries
            bool story = IsStoryRow(ja, q);
            for (int line = 0; line < 10; line++)
            {
                int k = RowEntry(EnglishRows, q, line);
                string own = Get(ja, RowEntry(Rows, q, line)), english = Get(en, k);
                j[k] = q >= FirstJapaneseOnly ? own
                    : OlderWording.TryGetValue(k, out string? older) ? older
                    : story ? StoryLine(q, line, own, english)
                    : SubLine(line, own, english);
                if (OpenEndedLines.Contains(k) && j[k] != "") j[k] += "、";
            }
        }
        return j;
    }

    /// <summary>A story quest's row carries the client label on its first line.</summary>
    public static bool IsStoryRow(IReadOnlyDictionary<int, string> ja, int q) => Get(ja, RowEntry(Rows, q, 0)).StartsWith("依頼主：", StringComparison.Ordinal);

    private static string JapaneseFillingName(int q, string name, bool story)
    {
        if (q == SerialQuest) return name.Replace(" ", "");
        string bare = name.TrimEnd(' ');
        int dash = bare.LastIndexOf(" - ", StringComparison.Ordinal);
        if (dash >= 0 && int.TryParse(bare[(dash + 3)..], out int part)) bare = $"{bare[..dash]} - Part {part}";
        else if (SeriesStarts.Contains(q)) bare += " - Part 1";
        return story ? bare + " " : bare;
    }

    private static string StoryLine(int q, int line, string own, string english) => line switch
    {
        0 => english.StartsWith("Client: ", StringComparison.Ordinal) ? english["Client: ".Length..] : english,
        8 or 9 when q == 0 => own.Replace("港街", "港町"),
        8 when q == 9 => own.Replace("場所：", "Place："),
        9 when q == 9 => own.Replace("目的：", "Purpose： "),
        8 or 9 => own,
        _ => IdeographicCommas(english),
    };

    private static string SubLine(int line, string own, string english) => line switch
    {
        0 => english == "???" ? "？？？" : english,
        1 => own,
        >= 2 and <= 4 => IdeographicCommas(english),
        _ => "",
    };

    /// <summary>The Japanese filling writes the English lines' commas as ideographic commas.</summary>
    public static string IdeographicCommas(string t) => t.Replace(',', '、');

    /// <summary>The copy fragments' file names under the text folder, with the copy each holds.</summary>
    public static (string File, SortedDictionary<int, string> Entries)[] Fragments(IReadOnlyDictionary<int, string> ja, IReadOnlyDictionary<int, string> en) =>
    [
        ("TEXT3_ja.quest-copies.txt", JapaneseFillingEnglish(ja, en)),
        ("TEXT3_en.quest-copies.txt", EnglishFillingJapanese(ja)),
    ];

    /// <summary>A copy fragment's text: a heading, then one entry a line.</summary>
    public static string FragmentText(string file, SortedDictionary<int, string> entries)
    {
        var b = new StringBuilder();
        string bank = file[4..5], game = bank == "3" ? "first" : "second";
        b.Append(file[6..8] == "ja"
            ? $"# Text bank {bank}, Japanese filling: the {game} game's English quest texts in this filling's forms.\n"
            : $"# Text bank {bank}, English filling: the {game} game's Japanese quest texts in this filling's forms.\n");
        b.Append($"# Written by `Orvenne.MapTool quest-copies` from TEXT{bank}_ja.quests.txt and TEXT{bank}_en.quests.txt; do not edit by hand.\n");
        foreach (var (k, t) in entries) b.Append(k).Append('\t').Append(t.Replace("\\", "\\\\")).Append('\n');
        return b.ToString();
    }

    private static string Get(IReadOnlyDictionary<int, string> entries, int k) => entries.TryGetValue(k, out string? t) ? t : "";
}
