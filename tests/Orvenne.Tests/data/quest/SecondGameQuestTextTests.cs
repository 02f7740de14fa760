using System.Text.RegularExpressions;
using Orvenne.QUESTDATA;
using Orvenne.Tests.Text;
using Orvenne.Text;
using static Orvenne.QUESTDATA.QuestTextCopies;

namespace Orvenne.Tests.Data.Quest;

/// <summary>
/// The second game's quest names in both fillings of text bank 4 (the copies made from the written
/// names, the marks of repeated quests, the entries both tables share) and its own guide lines, the
/// party's remarks of the second game in the forms of their speakers.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class SecondGameQuestTextTests
{
    private static readonly Lazy<Dictionary<(string, string), Dictionary<int, string>>> Banks = new(() => new()
    {
        [("3", "ja")] = Filling("3", "ja"), [("3", "en")] = Filling("3", "en"),
        [("4", "ja")] = Filling("4", "ja"), [("4", "en")] = Filling("4", "en"),
    });

    private static Dictionary<int, string> Bank(string bank, string lang) => Banks.Value[(bank, lang)];
    private static Dictionary<int, string> Ja => Bank("4", "ja");
    private static Dictionary<int, string> En => Bank("4", "en");

    private static Dictionary<int, string> Filling(string bank, string lang)
    {
        var errors = new List<TextFillingError>();
        var lines = TextBankFilling.Read(TextBankFixture.Content, bank, lang, errors);
        Assert.Empty(errors);
        return lines.Where(l => int.TryParse(l.Key, out _)).ToDictionary(l => int.Parse(l.Key), l => l.Text);
    }

    [Fact]
    public void The_copies_are_made_from_the_written_names()
    {
        foreach (var (file, entries) in SecondFragments(Ja, En))
        {
            var bank = file.StartsWith("TEXT4_ja", StringComparison.Ordinal) ? Ja : En;
            var wrong = entries.Where(e => bank[e.Key] != e.Value).Select(e => $"{file} {e.Key}: \"{bank[e.Key]}\", made \"{e.Value}\"").Take(5).ToList();
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
            byte[]? shipped = TextBankFixture.Content.LoadBuiltin("text/" + Path.GetFileNameWithoutExtension(file));
            Assert.Equal(FragmentText(file, entries), System.Text.Encoding.UTF8.GetString(shipped!));
        }
    }

    /// <summary>
    /// The second game's guide lines are its own (Myu's, Milly's and Enah's remarks where the first game has Shion's,
    /// Eclair's and 1417's), in the forms the table keeps: the speaker faces of the first game's table; lines of 5 to
    /// 27 characters (the longest rows 6 and 43, the shortest row 30) ending in "。" 54 times, "』" 12, "！" 10 and
    /// "…" 4; Myu's (face 470) from row 33 on whole in 『』 and no other line bracketed; every line of Enah (471) opening
    /// with a pause, row 10 a pause of eight alone; the ellipsis only in runs (22 of two, 3 of three, one of five and
    /// one of eight, in 23 rows); the eleven name tokens in their rows, seven opening their line and none ending one;
    /// the full-width digit of row 3. The English line says the same in its speaker's manner: Myu's thoughts in 『』
    /// as her story lines have them, a pause where the Japanese opens with one, the same party names.
    /// </summary>
    [Fact]
    public void The_guide_lines_are_the_second_games_own_in_their_speakers_forms()
    {
        var faces = Q_ORVEN2.siorData.Select(r => r.face).ToArray();
        Assert.Equal(Q_ORVEN1.siorData.Select(r => r.face), faces);
        var tokens = new Dictionary<int, string> { [4] = "%P0", [57] = "%P0", [7] = "%P1", [27] = "%P1", [28] = "%P1", [31] = "%P1", [35] = "%P1", [23] = "%P2", [47] = "%P2", [50] = "%P2", [54] = "%P3" };
        string[] ja = [.. Enumerable.Range(SecondGuides, HintCount).Select(k => Ja[k])];
        string[] en = [.. Enumerable.Range(SecondGuides, HintCount).Select(k => En[k])];
        for (int k = 0; k < HintCount; k++)
        {
            string t = ja[k], e = en[k];
            bool thought = t.StartsWith('『') && t.EndsWith('』');
            Assert.True(thought == (faces[k] == 470 && k >= 33) && t.Count(c => c is '『' or '』') == (thought ? 2 : 0), $"guide {k} of face {faces[k]}: \"{t}\"");
            Assert.True(faces[k] != 471 || t.StartsWith("……"), $"guide {k} of Enah: \"{t}\"");
            Assert.True(Regex.Replace(t, "%P[0-9]", "").All(c => c > '~' && c != '\u3000' && c != '？') && t.Contains('２') == (k == 3), $"guide {k}: \"{t}\"");
            Assert.Equal(tokens.TryGetValue(k, out string? p) ? [p] : Array.Empty<string>(), Regex.Matches(t, "%P[0-9]").Select(m => m.Value));
            Assert.DoesNotMatch("%P[0-9]$", t);
            Assert.True(e.Trim() == e && e != "" && e.All(c => c < 0x80 || c is '『' or '』'), $"guide {k} in English: \"{e}\"");
            Assert.True(thought == (e.StartsWith('『') && e.EndsWith('』')) && t.StartsWith("……") == e.StartsWith("..."), $"guide {k}: \"{t}\" / \"{e}\"");
            Assert.Equal(Regex.Matches(t, "%P[0-9]").Select(m => m.Value), Regex.Matches(e, "%P[0-9]").Select(m => m.Value));
        }
        int[] lengths = [.. ja.Select(t => t.Length)];
        Assert.True(lengths.All(n => n is >= 5 and <= 27));
        Assert.Equal(("6 43", 30), (string.Join(" ", Enumerable.Range(0, HintCount).Where(k => lengths[k] == 27)), Array.IndexOf(lengths, 5)));
        Assert.Single(lengths, 5);
        Assert.Equal("…:4 ！:10 』:12 。:54", string.Join(" ", ja.GroupBy(t => t[^1]).OrderBy(g => g.Count()).Select(g => $"{g.Key}:{g.Count()}")));
        var runs = ja.SelectMany(t => Regex.Matches(t, "…+").Select(m => m.Length)).GroupBy(n => n).OrderBy(g => g.Key).Select(g => $"{g.Key}x{g.Count()}");
        Assert.Equal(("2x22 3x3 5x1 8x1", 23, "……………………"), (string.Join(" ", runs), ja.Count(t => t.Contains('…')), ja[10]));
        Assert.Equal(7, ja.Count(t => t.StartsWith("%P", StringComparison.Ordinal)));
        // Their own lines: the remark at the start speaks of Leon's first mission, not of the first game's job.
        Assert.NotEqual(Bank("3", "ja")[Hints], ja[0]);
        Assert.Equal(HintCount, ja.Distinct().Count());
    }

    /// <summary>Both games' remarks: every line of the English filling is plain ASCII English, every line of the Japanese filling Japanese.</summary>
    [Theory]
    [InlineData("3", Hints)]
    [InlineData("4", SecondGuides)]
    public void Every_remark_reads_in_its_fillings_language(string bank, int first)
    {
        foreach (int k in Enumerable.Range(first, HintCount))
        {
            string en = Bank(bank, "en")[k], ja = Bank(bank, "ja")[k];
            // Myu's thoughts keep their 『』 in the second game's English lines, as her story lines have them.
            Assert.True(en != "" && en.All(c => char.IsAscii(c) || (bank == "4" && c is '『' or '』')), $"bank {bank} entry {k} in English play: \"{en}\"");
            Assert.True(!ja.All(char.IsAscii), $"bank {bank} entry {k} in Japanese play: \"{ja}\"");
        }
    }

    [Fact]
    public void The_fillings_differ_in_ten_japanese_names_and_the_english_names_marks()
    {
        int[] japanese = [.. Enumerable.Range(SecondNames, SecondNameRows).Where(k => Ja[k] != En[k])];
        Assert.Equal([1834, 1836, 1864, 1876, 1884, 1888, 1910, 1913, 1921, 1931], japanese);
        Assert.Equal(71, Enumerable.Range(SecondEnglishNames, SecondEnglishNameCount).Count(k => Ja[k] != En[k]));
        Assert.All(Enumerable.Range(2089, 7), k => Assert.Equal(("", ""), (Ja[k], En[k])));
    }

    [Theory]
    [InlineData("ja", 1833 + 9, "エナジギルドへ②")]
    [InlineData("ja", 1833 + 17, "カシニューの街へ②")]        // row 11 ends in "！", its repeat drops it before the mark
    [InlineData("ja", 1833 + 62, "エナジギルドへ戻れ⑦")]
    [InlineData("ja", 1833 + 43, "再びシュバルツシルト城へ！")]
    [InlineData("en", 1833 + 43, "シュバルツシルト城②")]
    [InlineData("en", 1833 + 51, "ﾗｲﾄﾆﾝｸﾞｷﾞﾙﾄﾞへ！")]
    [InlineData("*", 1833 + 66, "未設定")]
    [InlineData("*", 1833 + 68, "未設定")]
    [InlineData("*", 1989, "")]
    [InlineData("en", 1990, "Solo Mission")]
    [InlineData("ja", 1990, "Solo Mission (S)")]
    [InlineData("ja", 1994, "Traveling by Ship from Celoop(S)")]
    [InlineData("en", 1999, "The Energi Guild")]
    [InlineData("ja", 1999, "The Energi Guild 2 (S)")]
    [InlineData("en", 2000, "From Celoop by Ship - 2")]
    [InlineData("ja", 2000, "From Celoop by Ship 2 (S)")]
    [InlineData("en", 2056, "Unused")]
    [InlineData("ja", 2056, "Unused (S)")]
    [InlineData("*", 2055, "Unleashing One's Potential")]
    [InlineData("ja", 2087, "Brother、 Where Art Thou?")]
    [InlineData("en", 2087, "Where Art Thou, Brother?")]
    public void Quest_names(string lang, int entry, string text)
    {
        foreach (var bank in lang == "*" ? [Ja, En] : new[] { lang == "ja" ? Ja : En }) Assert.Equal(text, bank[entry]);
    }

    [Fact]
    public void Names_keep_their_marks_lengths_and_characters()
    {
        int[] marked = [9, 10, 17, 22, 23, 24, 26, 27, 33, 37, 42, 47, 50, 53, 58, 59, 62];
        for (int q = 0; q < 99; q++)
        {
            string ja = Ja[SecondNames + q], en = En[SecondEnglishNames + q];
            Assert.True(ja.Length is >= 3 and <= 13 && ja.All(c => c > '~'), $"quest {q}: \"{ja}\"");
            Assert.True("②③④⑤⑥⑦".Contains(ja[^1]) == marked.Contains(q), $"quest {q}'s mark: \"{ja}\"");
            Assert.True(en.Length <= 29 && en.All(c => c is >= ' ' and <= '~') && en.Trim() == en, $"quest {q}: \"{en}\"");
            Assert.True(en.EndsWith(" - " + (q == 43 ? 0 : "②③④⑤⑥⑦".IndexOf(ja[^1]) + 2)) == (marked.Contains(q) && q != 9), $"quest {q}'s repeat: \"{en}\"");
        }
        Assert.Equal(42, Enumerable.Range(0, 99).Count(q => Ja[SecondNames + q].EndsWith('！')));
        Assert.Equal(En[SecondEnglishNames + 3], En[SecondEnglishNames + 9]);
        Assert.All(Enumerable.Range(99, 58), q => Assert.Equal("", Ja[SecondNames + q]));
    }

    private static string[] Row(Dictionary<int, string> bank, int first, int q) => [.. Enumerable.Range(0, 10).Select(l => bank[SecondRowEntry(first, q, l)])];

    /// <summary>
    /// Every row keeps its kind in all three tables: the story rows' client, place and objective
    /// lines, the sub quests' unlabelled client and town and their objective on line 9, the bare
    /// labels of rows 66 and 67 and the empty rows 68 and 99.
    /// </summary>
    [Fact]
    public void Rows_keep_their_kinds_and_labels()
    {
        var faults = new List<string>();
        void Check(bool holds, string what, int q) { if (!holds) faults.Add($"row {q}: {what}"); }
        for (int q = 0; q < 99; q++)
        {
            string[] ja = Row(Ja, SecondRows, q), en = Row(En, SecondEnglishRows, q), copy = Row(Ja, SecondEnglishRows, q);
            bool story = q <= 64, sub = q == 65 || q is >= 69 and <= 98;
            if (story)
            {
                Check(ja[0] == "依頼主：ギルド(STORY)" && ja[8].StartsWith("場所：") && ja[8].Length <= 17 && ja[9].StartsWith("目的：") && ja[9].Length <= 23, "Japanese labels", q);
                Check(en[0] == "Client: Guild (Story)" && en[8].StartsWith("Location: ") && en[9].StartsWith("Objective: ") && en[9].Length <= 57, "English labels", q);
                Check(copy[0] == en[0] && copy[8] == ja[8].Replace('\u3000', ' ') && copy[9] == ja[9], "the copy's lines", q);
                Check(ja[1] != "" && ja[1..5].All(l => l.Length <= 23) && ja[5..8].All(l => l == ""), "Japanese description", q);
            }
            else if (sub)
            {
                Check(!ja[0].Contains('：') && ja[0].Length <= 14 && ja[1].Length is >= 5 and <= 9 && ja[2] != "" && ja[3] != "" && ja[5..8].All(l => l == ""), "Japanese form", q);
                Check(ja[8] == (q == 65 ? ja[8] : "") && ja[9].StartsWith("目的：") && en[9].StartsWith("Objective: ") && copy[9] == ja[9], "objective on line 9", q);
                Check(en[0].Length <= 30 && en[1].Length <= 18 && en[0].EndsWith(en[1].Replace("Town of ", "")) && en[2..5].All(l => l.Length <= 57), "English form", q);
            }
            else if (q is 66 or 67) Check(ja[8..] is ["場所：", "目的："] && en[8..] is ["Location:", "Objective:"] && copy[8..] is ["Location:", "Aim:"]
                && ja[..8].Concat(en[..8]).Concat(copy[..8]).All(l => l == ""), "bare labels", q);
            else Check(ja.Concat(en).Concat(copy).All(l => l == ""), "empty", q);
            Check(!copy.Any(l => l.Contains(',')), "an ASCII comma in the Japanese filling", q);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.All(Row(Ja, SecondRows, 99), l => Assert.Equal("", l));
        // Quest 18 keeps its Japanese lines in the Japanese filling's English rows.
        Assert.Equal(Row(Ja, SecondRows, 18)[1..4], Row(Ja, SecondEnglishRows, 18)[1..4]);
        Assert.Equal(544, Enumerable.Range(SecondRows, 1000).Count(k => Ja[k] != ""));
        // The gap after the English rows keeps four bare labels in each filling.
        var labels = new Dictionary<int, (string, string)> { [4398] = ("Aim:", "Location:"), [4399] = ("Aim:", "Location:"), [4461] = ("場所：", "Location:"), [4462] = ("目的：", "Objective: ") };
        Assert.All(Enumerable.Range(4390, 451), k => Assert.Equal(labels.GetValueOrDefault(k, ("", "")), (Ja[k], En[k])));
    }

    /// <summary>
    /// Every mission record, in both tables of both fillings, names its rank on line 0 (the rank word of
    /// its required level) and its coins on line 6; the English rows of eight missions hold nine lines.
    /// </summary>
    [Fact]
    public void Mission_records_name_their_rank_and_coins()
    {
        foreach (var bank in new[] { Ja, En })
        {
            var tb = new TextEntries(5793);
            foreach (var (k, t) in bank) tb[k] = t;
            string[][] jaRows = QuestText.Rows(tb, MissionCount, m => MissionRows + 10 * m), enRows = Q_ORVEN2.EnglishMissionRows(tb);
            string[] ranks = QDAT.MissionRankNames(tb);
            for (int m = 0; m < MissionCount; m++)
            {
                string coins = QDAT.mission_ginka_tbl[m].ToString(System.Globalization.CultureInfo.InvariantCulture);
                string rank = ranks[QDAT.mission_lv_tbl[m]];
                Assert.Equal(rank, jaRows[m][0]);
                Assert.Equal(rank, enRows[m][0]);
                Assert.Equal("ギルドコイン" + string.Concat(coins.Select(c => (char)(c - '0' + '０'))) + "枚", jaRows[m][6]);
                Assert.EndsWith(" x" + coins, enRows[m][6]);
                Assert.True(jaRows[m][2..5].All(l => l != "") && jaRows[m][7..].All(l => l == "") && enRows[m][7..].All(l => l == ""), $"mission {m}");
                Assert.True(bank[MissionNames + m] != "" && bank[EnglishMissionNames + m] != "", $"mission {m}'s names");
            }
        }
        Assert.Equal(("Guild Coin x2", "Reward: ギルドコイン x2", "Guild Coin x40"), (En[5327], Ja[5327], En[QuestText.EnglishMissionEntry(39, 6)]));
        Assert.Equal((5330, 5515, 5634, 5712), (QuestText.EnglishMissionEntry(1, 0), QuestText.EnglishMissionEntry(20, 0), QuestText.EnglishMissionEntry(32, 0), QuestText.EnglishMissionEntry(39, 8)));
        Assert.Equal(("", "", "？？？"), (En[5712], Ja[5712], Ja[QuestText.EnglishMissionEntry(8, 1)]));
        Assert.Equal(("エナジの先にあるもの…", "エナジの先にあるもの‥"), (Ja[MissionNames + 39], En[MissionNames + 39]));
    }

    /// <summary>With the world names every entry of both fillings is set; the Japanese filling's shorter English lines leave it more empty ones.</summary>
    [Fact]
    public void With_the_world_names_the_bank_is_whole()
    {
        Assert.Equal((5793, 5793), (Ja.Count, En.Count));
        Assert.Equal((2328, 2314), (Ja.Values.Count(t => t == ""), En.Values.Count(t => t == "")));
        Assert.All(SecondOlderWording, w => Assert.NotEqual(En[w.Key], Ja[w.Key]));
    }

    /// <summary>Rows 157-165 of the Japanese table are the very strings of rows 0-8 of the English one.</summary>
    [Fact]
    public void The_shared_rows_are_one_set_of_strings()
    {
        for (int i = 0; i < 9; i++) Assert.Same(Q_ORVEN2.e_quest_name_tbl[i], Q_ORVEN2.quest_name_tbl[157 + i]);
    }
}
