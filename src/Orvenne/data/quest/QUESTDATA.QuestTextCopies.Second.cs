namespace Orvenne.QUESTDATA;

// The second game's quest-text copies of text bank 4 (its guide lines, 5713-5792, are written by hand in
// TEXT4_<lang>.guides.txt: the second game's own remarks, not copies of the first game's).
public static partial class QuestTextCopies
{
    public const int SecondNames = 1833, SecondEnglishNames = 1990, SecondNameRows = 157, SecondEnglishNameCount = 99, SecondGuides = 5713;
    public const int SecondRows = 2096, SecondEnglishRows = 3400, SecondRowCount = 100, SecondEnglishRowCount = 99;
    public const int MissionNames = 4841, EnglishMissionNames = 4881, MissionRows = 4921, MissionCount = 40;

    /// <summary>The missions whose places the Japanese filling's English rows name (3 and 5 in Japanese); the later ones read "？？？".</summary>
    private static readonly int[] NamedMissionPlaces = [0, 1, 2, 4, 6, 7], JapaneseMissionPlaces = [3, 5];

    /// <summary>Quest 18's description stays Japanese in the Japanese filling's English rows.</summary>
    private const int SecondJapaneseRow = 18;

    /// <summary>Entry of line <paramref name="line"/> of the second game's quest row <paramref name="row"/>.</summary>
    public static int SecondRowEntry(int first, int row, int line) => first + 10 * row + line;

    /// <summary>The second game's story quests (0-64; 44 stands in no list) and its three unused numbers.</summary>
    public static bool IsSecondStoryOrUnused(int q) => q is (>= 0 and <= 64) or (>= 66 and <= 68);

    /// <summary>The English filling's half-width Japanese names: five in half-width katakana, one with a half-width comma.</summary>
    private static readonly int[] SecondHalfWidthKana = [3, 31, 51, 77, 88];
    private const int SecondHalfWidthComma = 98, SecondAsciiDigit = 55, SecondDotLeader = 80, SecondOtherKanji = 1;

    /// <summary>
    /// Names each filling words in its own way: the English filling's Japanese name of quest 43 (a
    /// repeat of the castle quest, marked as one), the Japanese filling's English names of 43, 85, 95, 97.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> SecondOwnWording = new Dictionary<int, string>
    {
        [SecondNames + 43] = "シュバルツシルト城②",
        [SecondEnglishNames + 43] = "Back to the Castle 2 (S)",
        [SecondEnglishNames + 85] = "Nowhere to Grow",
        [SecondEnglishNames + 95] = "The Girl's Whereabouts",
        [SecondEnglishNames + 97] = "Brother、 Where Art Thou?",
    };

    private const string CircledDigits = "②③④⑤⑥⑦";

    /// <summary>
    /// The Japanese filling's own, shorter wording of English lines that the English filling words
    /// anew: story rows 1 and 2, sub quests 69 and 71, and the missions whose English description the
    /// English filling runs one line longer (5, 8, 14, 16, 19, 31, 39).
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> SecondOlderWording = new Dictionary<int, string>
    {
        [SecondRowEntry(SecondEnglishRows, 1, 1)] = "The girl from the tower follows Leon.",
        [SecondRowEntry(SecondEnglishRows, 1, 2)] = "Report to the guild office in Nolthia.",
        [SecondRowEntry(SecondEnglishRows, 1, 3)] = "",
        [SecondRowEntry(SecondEnglishRows, 1, 4)] = "",
        [SecondRowEntry(SecondEnglishRows, 2, 1)] = "Rest at the inn before the long road.",
        [SecondRowEntry(SecondEnglishRows, 2, 2)] = "Jaguar's gang may come for the girl.",
        [SecondRowEntry(SecondEnglishRows, 2, 3)] = "",
        [SecondRowEntry(SecondEnglishRows, 2, 4)] = "",
        [SecondRowEntry(SecondEnglishRows, 69, 2)] = "The florist in Heim wants magic flower petals.",
        [SecondRowEntry(SecondEnglishRows, 69, 3)] = "",
        [SecondRowEntry(SecondEnglishRows, 69, 4)] = "",
        [SecondRowEntry(SecondEnglishRows, 71, 2)] = "The potter needs clay from the south-east corner.",
        [SecondRowEntry(SecondEnglishRows, 71, 3)] = "Fetch some for her.",
        [SecondRowEntry(SecondEnglishRows, 71, 4)] = "",
        [QuestText.EnglishMissionEntry(5, 4)] = "",
        [QuestText.EnglishMissionEntry(8, 4)] = "",
        [QuestText.EnglishMissionEntry(16, 4)] = "",
        [QuestText.EnglishMissionEntry(14, 5)] = "",
        [QuestText.EnglishMissionEntry(19, 4)] = "(Leon fights alone)",
        [QuestText.EnglishMissionEntry(19, 5)] = "",
        [QuestText.EnglishMissionEntry(31, 5)] = "",
        [QuestText.EnglishMissionEntry(39, 4)] = "Are you ready?",
        [QuestText.EnglishMissionEntry(39, 5)] = "",
    };

    /// <summary>The English filling's copy of the second game's Japanese names and rows.</summary>
    public static SortedDictionary<int, string> SecondEnglishFillingJapanese(IReadOnlyDictionary<int, string> ja)
    {
        var e = new SortedDictionary<int, string>();
        for (int q = 0; q < SecondNameRows; q++)
        {
            int k = SecondNames + q;
            string t = Get(ja, k);
            if (SecondHalfWidthKana.Contains(q)) t = HalfWidthKatakana(t);
            else if (q == SecondHalfWidthComma) t = HalfWidthMarks(t);
            else if (q == SecondAsciiDigit) t = t.Replace('２', '2');
            else if (q == SecondDotLeader) t = t.Replace('…', '‥');
            else if (q == SecondOtherKanji) t = t.Replace('街', '町');
            e[k] = SecondOwnWording.TryGetValue(k, out string? own) ? own : t;
        }
        for (int k = SecondRows; k < SecondRows + 10 * SecondRowCount; k++) e[k] = HalfWidthPunctuation(Get(ja, k));
        for (int k = MissionNames; k < MissionNames + MissionCount; k++) e[k] = HalfWidthPunctuation(Get(ja, k)).Replace('！', '!');
        for (int k = MissionRows; k < MissionRows + 10 * MissionCount; k++) e[k] = HalfWidthPunctuation(Get(ja, k)).Replace('！', '!');
        return e;
    }

    /// <summary>
    /// The Japanese filling's copy of the English names and rows. Names: the story quests and unused
    /// numbers end in " (S)" (quest 4, the longest, in "(S)"), a repeat counts as a blank and the
    /// Japanese name's circled digit. Rows: the English clients, places and lines with ideographic
    /// commas, the Japanese place and objective lines (a spot after an ASCII space), quest 18's lines
    /// in Japanese, and the bare labels "Location:" and "Aim:" of the unused rows 66 and 67. Missions:
    /// the English names and lines, the places of the first missions only, the reward as
    /// "Reward: " and the coin's Japanese name.
    /// </summary>
    public static SortedDictionary<int, string> SecondJapaneseFillingEnglish(IReadOnlyDictionary<int, string> ja, IReadOnlyDictionary<int, string> en)
    {
        var j = new SortedDictionary<int, string>();
        for (int q = 0; q < SecondEnglishNameCount; q++)
        {
            int k = SecondEnglishNames + q;
            string name = Get(en, k), own = Get(ja, SecondNames + q);
            int dash = name.LastIndexOf(" - ", StringComparison.Ordinal);
            if (dash >= 0 && int.TryParse(name[(dash + 3)..], out _)) name = name[..dash];
            int mark = own.Length > 0 ? CircledDigits.IndexOf(own[^1]) : -1;
            if (mark >= 0) name += " " + (mark + 2);
            if (IsSecondStoryOrUnused(q)) name += q == 4 ? "(S)" : " (S)";
            j[k] = SecondOwnWording.TryGetValue(k, out string? wording) ? wording : name;
        }
        for (int q = 0; q < SecondEnglishRowCount; q++)
        {
            for (int line = 0; line < 10; line++)
            {
                int k = SecondRowEntry(SecondEnglishRows, q, line);
                string own = Get(ja, SecondRowEntry(SecondRows, q, line)), english = Get(en, k);
                j[k] = q is 66 or 67 ? (line == 8 ? "Location:" : line == 9 ? "Aim:" : "")
                    : line is 8 or 9 ? own.Replace('\u3000', ' ')
                    : q == SecondJapaneseRow && line is >= 1 and <= 7 ? own
                    : SecondOlderWording.TryGetValue(k, out string? older) ? older
                    : IdeographicCommas(english);
            }
        }
        for (int m = 0; m < MissionCount; m++)
        {
            j[EnglishMissionNames + m] = Get(en, EnglishMissionNames + m);
            int lines = QuestText.NineLineMissionRows.Contains(m) ? 9 : 10;
            for (int line = 0; line < lines; line++)
            {
                int k = QuestText.EnglishMissionEntry(m, line);
                string english = Get(en, k);
                j[k] = line switch
                {
                    1 => NamedMissionPlaces.Contains(m) ? english : JapaneseMissionPlaces.Contains(m) ? Get(ja, MissionRows + 10 * m + 1) : "？？？",
                    6 => english.Replace("Guild Coin", "Reward: ギルドコイン"),
                    _ => SecondOlderWording.TryGetValue(k, out string? older) ? older : IdeographicCommas(english),
                };
            }
        }
        return j;
    }

    /// <summary>The English filling writes the Japanese rows' commas, full stops, quotes and pauses half-width, and a spot after an ASCII space (its mission texts their exclamation marks in ASCII too).</summary>
    public static string HalfWidthPunctuation(string t) =>
        t.Replace('、', '､').Replace('。', '｡').Replace('「', '｢').Replace('」', '｣').Replace('…', '‥').Replace('\u3000', ' ');

    /// <summary>Bank 4's copy fragments: each filling's copy of the other language's names, made from the written names of bank 4.</summary>
    public static (string File, SortedDictionary<int, string> Entries)[] SecondFragments(
        IReadOnlyDictionary<int, string> ja, IReadOnlyDictionary<int, string> en) =>
        [("TEXT4_ja.quest-copies.txt", SecondJapaneseFillingEnglish(ja, en)), ("TEXT4_en.quest-copies.txt", SecondEnglishFillingJapanese(ja))];
}
