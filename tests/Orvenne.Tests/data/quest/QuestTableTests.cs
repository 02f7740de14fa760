/*
 * Compares the quest tables of both games with compact number rows written out in this class:
 * quest order, sub-quest rewards and conditions, warps, kill counters, missions and text rows.
 * Ints turns such a row into numbers, and the theories run the same checks for game 1 and game 2.
 * The sub-quest tables run in parallel, so one position means the same quest in the list, the
 * rewards, the conditions and the effects. For text rows, MarkedBank fills a bank whose texts name
 * their own entry, and Entry reads that number back.
 */
using Orvenne.QUESTDATA;
using Orvenne.Text;
using static Orvenne.QUESTDATA.QDAT;

namespace Orvenne.Tests.Data.Quest;

/// <summary>The two games' quest tables against the rows they are written from, and the rules their readers rely on.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class QuestTableTests
{
    /// <summary>
    /// Spaces, commas and line breaks all separate and empty pieces are dropped, so the rows can be
    /// laid out freely. A '|' is no separator here and would make int.Parse throw, so callers split
    /// on it first.
    /// </summary>
    private static int[] Ints(string rows) =>
        rows.Split([' ', ',', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();

    /// <summary>
    /// Both ends are included, unlike Enumerable.Range with its count: Range(163, 165) gives three
    /// numbers.
    /// </summary>
    private static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();

    [Fact]
    public void First_game_order_holds_the_story_and_sub_quests_in_their_ranges()
    {
        short[] order = Q_ORVEN1.quest_narabi_tbl;
        // The order is made of 57 story quests, 28 sub quests and the 83 numbers from 86 to 168,
        // together 168; without repeats, only 17 of the ids 0 to 168 is left out.
        Assert.Equal(168, order.Length);
        Assert.Equal(order.Length, order.Distinct().Count());
        int[] story = Ints("0 69 9 67 70 10 71 11 72 73 74 75 12 76 58 77 13 59 60 66 26 42 27 28 29 30 31 78 35 79 36 37 80 81 38 39 82 41 40 43 "
            + "44 45 46 47 83 48 49 50 51 52 53 54 55 56 84 85 57");
        Assert.Equal(story, order[..57].Select(q => (int)q));
        int[] subIds = Ints("14 1 4 5 19 6 8 16 21 2 22 23 32 33 34 18 3 7 24 20 15 25 61 62 63 64 65 68");
        Assert.Equal(subIds, Q_ORVEN1.sub_quest_narabi_tbl.Select(q => (int)q));
        // The order table holds the sub quests in ascending order, while the sub-quest list has
        // its own order, which the position-based tables follow.
        Assert.Equal(subIds.Order(), order[57..85].Select(q => (int)q));
        Assert.Equal(Range(86, 168), order[85..].Select(q => (int)q));
        Assert.DoesNotContain((short)17, order[..85]);     // named, but in no list
        Assert.Equal([160, 161, 162], Q_ORVEN1.day_quest_narabi_tbl.Select(q => (int)q));
    }

    [Fact]
    public void Second_game_order_runs_and_its_sub_quest_list()
    {
        short[] order = Q_ORVEN2.quest_narabi_tbl;
        Assert.Equal(168, order.Length);
        Assert.Equal(order.Length, order.Distinct().Count());
        // Story quests are 0 to 64 without 44, so 64 entries. The blocks that follow have 31, 3
        // and 70 entries, which again makes 168.
        Assert.Equal(Range(0, 43).Concat(Range(45, 64)), order[..64].Select(q => (int)q));
        Assert.Equal(new[] { 65 }.Concat(Range(130, 159)), order[64..95].Select(q => (int)q));
        Assert.Equal([160, 161, 162], order[95..98].Select(q => (int)q));
        Assert.Equal(Range(163, 165).Concat(Range(66, 129)).Concat(Range(166, 168)), order[98..].Select(q => (int)q));
        Assert.DoesNotContain((short)44, order);
        int[] subIds = Ints("79 70 73 69 88 74 80 89 71 78 75 98 77 82 93 81 90 96 83 94 86 95 76 85 91 72 84 87 92 65 97");
        Assert.Equal(subIds, Q_ORVEN2.sub_quest_narabi_tbl.Select(q => (int)q));
        // Unlike the first game, the sub quests form no block of the order: 65 stands right after
        // the story and 69 to 98 lie inside the run from 66 to 129.
        Assert.Equal(new[] { 65 }.Concat(Range(69, 98)), subIds.Order());
    }

    // Per sub-quest position: the reward values in order, and the clear row's variable and threshold.
    private const string FirstGameRules = """
        2 269 1 | 74 2
        3 500 1 2 15 1 | 61 2
        2 36 1 | 64 3
        2 0 1 2 4 1 | 65 2
        3 1000 1 | 79 2
        3 4000 1 2 33 1 | 66 2
        2 15 1 | 68 2
        3 100 1 | 76 2
        2 33 1 | 81 3
        3 3000 1 | 62 3
        3 20000 1 2 200 1 | 82 2
        2 30 2 2 32 2 | 83 2
        3 50000 1 | 92 2
        2 33 1 | 93 3
        3 10000 1 | 94 3
        2 40 1 | 78 3
        2 280 1 | 63 3
        3 1000 1 | 67 6
        2 35 1 | 84 2
        2 40 1 | 80 4
        2 270 1 | 75 3
        3 20000 1 | 85 2
        2 289 1 | 121 3
        2 291 1 | 122 2
        2 290 1 | 123 2
        2 293 1 | 124 2
        3 10000 1 | 125 2
        2 296 1 | 128 2
        2 0 1 | 88 99
        2 0 1 | 89 99
        """;

    /// <summary>
    /// Same form as the first game's rows: reward values, then variable and threshold. The first
    /// row belongs to quest 79, the first of the sub-quest list, so its variable is 79 + 60 = 139.
    /// </summary>
    private const string SecondGameRules = """
        2 28 2 | 139 30
        2 27 2 | 130 30
        2 27 2 | 133 20
        2 34 2 | 129 20
        2 25 2 | 148 30
        2 306 1 | 134 20
        2 305 1 | 140 40
        2 34 2 | 149 50
        2 309 1 | 131 20
        3 20000 1 | 138 20
        2 25 2 | 135 20
        2 26 5 | 158 30
        2 28 2 | 137 20
        2 40 1 | 142 30
        3 25000 1 | 153 40
        2 37 1 | 141 20
        2 29 3 | 150 30
        2 29 2 | 156 10
        2 23 3 | 143 30
        2 39 1 | 154 50
        2 30 4 | 146 30
        2 24 2 | 155 80
        3 15000 1 | 136 20
        2 40 1 | 145 20
        2 30 3 | 151 20
        2 22 2 | 132 20
        2 40 2 | 144 50
        2 34 3 | 147 20
        2 313 1 | 152 20
        2 35 10 | 125 20
        2 24 3 | 157 40
        """;

    public static TheoryData<int> Games => new() { 1, 2 };

    /// <summary>
    /// Hands out one game's four tables; they share the sub-quest position as their index.
    /// </summary>
    private static (int[][] Items, short[][,] Clear, short[][,] Effects, short[] Sub) Rules(int game) => game == 1
        ? (Q_ORVEN1.sub_quest_item_tbl, Q_ORVEN1.sub_quest_clear_tbl, Q_ORVEN1.sub_quest_hensu_tbl, Q_ORVEN1.sub_quest_narabi_tbl)
        : (Q_ORVEN2.sub_quest_item_tbl, Q_ORVEN2.sub_quest_clear_tbl, Q_ORVEN2.sub_quest_hensu_tbl, Q_ORVEN2.sub_quest_narabi_tbl);

    [Theory]
    [MemberData(nameof(Games))]
    public void Sub_quest_rewards_conditions_and_effects_are_the_written_rows(int game)
    {
        // Splitting at the line feed may leave a carriage return at the end of a row; Ints drops
        // it.
        string[] rows = (game == 1 ? FirstGameRules : SecondGameRules).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var (items, clear, effects, sub) = Rules(game);
        Assert.Equal(rows.Length, items.Length);
        Assert.Equal(rows.Length, clear.Length);
        Assert.Equal(rows.Length, effects.Length);
        for (int n = 0; n < rows.Length; n++)
        {
            string[] parts = rows[n].Split('|');
            Assert.True(Ints(parts[0]).SequenceEqual(items[n]), $"reward row {n}");
            int[] c = Ints(parts[1]);
            Assert.Equal((1, 3), (clear[n].GetLength(0), clear[n].GetLength(1)));
            Assert.Equal((CLEAR_HENSU, c[0], c[1]), (clear[n][0, 0], clear[n][0, 1], clear[n][0, 2]));
            // The first game has 30 rule rows but 28 listed quests, so its last two rows have no
            // id to compare with.
            if (n < sub.Length) Assert.Equal(sub[n] + 60, c[0]);     // every listed quest's variable is its id + 60
            // The state slot of the effect rows is the position, but for the second game's positions 0 and 1.
            int s = game == 2 && n < 2 ? 1 - n : n;
            short[,] e = effects[n];
            // Reads the three effect rows of three values as one run, where i / 3 is the row and i
            // % 3 the column. For position 5 of the first game the numbers are 65, 535 and 277;
            // position 0 of the second game has slot 1, hence 61, 531 and 273.
            Assert.Equal(
                new[] { EFFECT_HENSU, 60 + s, 99, EFFECT_FLAG, 530 + s, 3, EFFECT_HENSU, 272 + s, 0 },
                Enumerable.Range(0, 9).Select(i => (int)e[i / 3, i % 3]));
        }
    }

    // Per sub-quest position: DestNum, DestNumSub, Command, WorkNum, WorkDat.
    private const string FirstGameWarps = """
        0 -1 512 1 1 | 0 -1 512 1 8 | 2 -1 512 1 1 | 2 -1 512 1 1 | 3 39 512 1 1 | 16 -1 512 4 6 | 16 -1 512 4 14
        3 39 512 1 1 | 4 -1 512 1 1 | 4 -1 512 1 1 | 5 -1 512 1 1 | 5 -1 512 1 1 | 6 -1 512 1 1 | 6 -1 512 1 1
        7 -1 512 1 1 | 7 -1 512 1 1 | 0 -1 512 95 1 | 4 -1 512 95 1 | 8 -1 512 1 1 | 8 -1 512 1 1 | 1 -1 512 101 1
        8 -1 512 109 1 | 16 -1 8192 82 1 | 16 -1 512 121 2 | 16 -1 512 121 4 | 16 -1 512 121 6 | 16 -1 512 121 8 | -1 -1 0 -1 -1
        """;

    /// <summary>
    /// A '|' and a line end both close a row, so the 31 rows can stand several to a line. Positions
    /// count from 0: row 11 is "8 -1 512 135 20" and row 28 is "5 -1 512 151 10", the two with an
    /// added command.
    /// </summary>
    private const string SecondGameWarps = """
        2 -1 512 1 1 | 3 -1 512 8 120 | 1 -1 512 8 120 | 2 -1 512 8 120 | 5 -1 512 1 1 | 6 -1 512 1 1 | 6 -1 512 1 1 | 6 -1 512 11 120
        7 -1 512 1 1 | 7 -1 512 1 1 | 8 -1 512 1 1 | 8 -1 512 135 20 | 9 -1 2048 137 19 | 9 -1 512 1 1 | 9 -1 512 1 1 | 13 -1 512 14 1
        10 -1 512 1 1 | 10 -1 512 1 1 | 10 -1 512 1 1 | 0 53 8192 54 1 | 13 -1 512 147 10 | 1 -1 8192 54 1 | 3 -1 8192 54 1 | 4 -1 8192 54 1
        4 -1 8192 54 1 | 6 -1 8192 54 1 | 7 -1 8192 54 1 | 1 -1 8192 54 1 | 5 -1 512 151 10 | 4 -1 512 16 180 | 3 -1 8192 58 1
        """;

    // Both games share the quest-warp targets (map, cell x, cell y).
    private const string WarpTargets = """
        17 44 96  1 35 9  2 35 93  1 95 68  18 18 76  3 33 32  4 31 11  5 97 16  20 20 20  3 51 64
        7 84 17  6 38 10  7 98 36  5 85 61  1 11 25  4 17 8  6 11 8  9 17 38  7 46 59  4 14 42
        10 38 27  3 10 106  8 23 9  10 114 17  6 66 56  6 61 36  10 46 27  6 89 66  26 21 16  12 78 78
        """;

    [Theory]
    [MemberData(nameof(Games))]
    public void Warp_quests_and_quest_warps_are_the_written_rows(int game)
    {
        var warps = game == 1 ? Q_ORVEN1.warp_quest_tbl : Q_ORVEN2.warp_quest_tbl;
        string[] rows = (game == 1 ? FirstGameWarps : SecondGameWarps).Split(['|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(rows.Length, warps.Length);
        Assert.Equal(game == 1 ? 28 : 31, warps.Length);
        for (int n = 0; n < rows.Length; n++)
        {
            var w = warps[n];
            // The five numbers are compared in the order of the fields in the row; a row that has
            // too few or too many fails as well.
            Assert.True(Ints(rows[n]).SequenceEqual([w.DestNum, w.DestNumSub, w.Command, w.WorkNum, w.WorkDat]), $"warp quest {n}");
            Assert.Equal((0, 0), (w.MapX, w.MapY));
            // -1 means no quest point, as in the first game's last row; anything lower is refused.
            Assert.True(w.DestNum >= -1, "no quest point on the world map");
            if (game == 1 || n is not (11 or 28)) Assert.Null(w.AddCommand);
        }
        if (game == 2)
        {
            // Asserts the same array object, not just equal contents, so the command checks below
            // speak for what the warp rows use.
            Assert.Same(Q_ORVEN2.AddCommandSQ13, warps[11].AddCommand);
            Assert.Same(Q_ORVEN2.AddCommandSQ29, warps[28].AddCommand);
            Assert.Equal((CMD_HENSU_EQ, 40, 0), (Q_ORVEN2.AddCommandSQ13[0].Command, Q_ORVEN2.AddCommandSQ13[0].WorkNum, Q_ORVEN2.AddCommandSQ13[0].WorkDat));
            Assert.Equal((CMD_FLG_ON, 54, 1), (Q_ORVEN2.AddCommandSQ29[0].Command, Q_ORVEN2.AddCommandSQ29[0].WorkNum, Q_ORVEN2.AddCommandSQ29[0].WorkDat));
        }

        short[][] targets = game == 1 ? Q_ORVEN1.sub_quest_rura_tbl : Q_ORVEN2.sub_quest_rura_tbl;
        // The targets are one flat run of numbers, three to a row. Row 1 takes cells 3 to 5, so
        // its table row must be 1, 35, 9 and the closing -1.
        int[] cells = Ints(WarpTargets);
        Assert.Equal(30, targets.Length);
        for (int r = 0; r < targets.Length; r++)
            Assert.True(targets[r].Select(v => (int)v).SequenceEqual([cells[3 * r], cells[3 * r + 1], cells[3 * r + 2], -1]), $"quest-warp row {r}");

        short[][] seigen = game == 1 ? Q_ORVEN1.sub_quest_rura_seigen_tbl : Q_ORVEN2.sub_quest_rura_seigen_tbl;
        Assert.Equal(34, seigen.Length);
        // Only row 0 has real values; the other 33 rows hold just the closing -1.
        Assert.Equal(Ints("1 140 141 2 170 171 3 35 36 4 120 121"), seigen[0].Select(v => (int)v));
        Assert.All(seigen[1..], row => Assert.Equal([-1], row));
    }

    [Fact]
    public void Kill_counters_and_the_encounter_row_are_the_second_games_only()
    {
        Assert.Empty(Q_ORVEN1.sub_quest_mon_cnt);
        Assert.Empty(Q_ORVEN1.sub_quest_encount_up);
        // Seven rows of five values, compared as one flat run. The next assertion checks the width
        // of each row, which the flat comparison would not notice.
        int[] rows = Ints("133 533 3 102 7  136 536 5 103 26  140 540 4 104 119  147 547 7 107 94  149 549 8 108 47  152 552 9 151 70  157 557 3 152 129");
        Assert.Equal(rows, Q_ORVEN2.sub_quest_mon_cnt.SelectMany(r => r).Select(v => (int)v));
        // The second value is the flag number of the first: 133 goes with 533, so QUEST_FLG is
        // 400. The encounter row's 552 is likewise 400 + 152, the flag of the sixth counter row.
        Assert.All(Q_ORVEN2.sub_quest_mon_cnt, r => Assert.Equal((5, QUEST_FLG + r[0]), (r.Length, (int)r[1])));   // one flag, two names
        Assert.Equal([552, 10], Q_ORVEN2.sub_quest_encount_up.Single().Select(v => (int)v));
    }

    [Fact]
    public void Missions_ranks_coins_parties_and_repeatables()
    {
        // Missions come in four groups of ten: nine of an even level, then one of the next odd
        // level. The last mission breaks the pattern with level 8 instead of 7.
        Assert.Equal(Ints("0 0 0 0 0 0 0 0 0 1  2 2 2 2 2 2 2 2 2 3  4 4 4 4 4 4 4 4 4 5  6 6 6 6 6 6 6 6 6 8"), mission_lv_tbl);
        Assert.Equal(Ints("2 1 3 3 3 1 3 2 3 4  4 3 5 4 1 4 4 4 4 5  5 5 5 5 5 5 10 5 5 8  10 10 10 20 20 20 20 20 20 40"), mission_ginka_tbl);
        Assert.Equal(Range(0, 39), mission_narabi_tbl);
        Assert.Equal([0, 1, 2, 3, 5, 8], mission_endless_tbl);
        for (int m = 0; m < MISSION_MAX; m++)
        {
            // Missions 9, 19 and 29 have the row [0], 20 and 33 to 38 have [0, 4]; the others, 39
            // among them, hold only -1.
            int[] party = m switch { 9 or 19 or 29 => [0], 20 or (>= 33 and <= 38) => [0, 4], _ => [-1] };
            Assert.Equal(party, mission_seigen_tbl[m]);
        }
        var bank = new TextEntries(5793);
        // Only the four rank entries are filled, so a name taken from another entry would not
        // match.
        for (int k = 1726; k <= 1729; k++) bank[k] = "rank" + k;
        // Two levels share a rank name, entry 1726 + level / 2. Level 8 would reach 1730 that way,
        // so it has to repeat 1729.
        Assert.Equal(["rank1726", "rank1726", "rank1727", "rank1727", "rank1728", "rank1728", "rank1729", "rank1729", "rank1729"], MissionRankNames(bank));
    }

    /// <summary>
    /// Fills a bank so that the text of entry k is "#k"; a table built from it shows which entry
    /// each cell was taken from.
    /// </summary>
    private static TextEntries MarkedBank(int count)
    {
        var bank = new TextEntries(count);
        for (int k = 0; k < count; k++) bank[k] = "#" + k;
        return bank;
    }

    /// <summary>
    /// Turns a marked text back into its entry number; -1 stands for an empty cell that took no
    /// entry.
    /// </summary>
    private static int Entry(string text) => text.Length == 0 ? -1 : int.Parse(text[1..]);

    [Fact]
    public void First_game_text_rows_take_their_entries_with_row_18_repeating_row_17()
    {
        TextEntries bank = MarkedBank(4243);
        // The two starts are those of the Japanese and the English rows, which must follow the
        // same layout.
        foreach (int first in new[] { 1772, 2992 })
        {
            string[][] rows = Orven1QuestRows.SetumeiRows(bank, first);
            Assert.Equal(86, rows.Length);
            Assert.All(rows, r => Assert.Equal(10, r.Length));
            Assert.Equal(first, Entry(rows[0][0]));
            Assert.Equal(first + 170, Entry(rows[17][0]));
            // Row 18 uses up no entries of its own, so row 19 starts at first + 180 and row 85
            // ends at first + 84 * 10 + 9 = first + 849.
            Assert.Equal(rows[17], rows[18]);
            Assert.Equal(first + 180, Entry(rows[19][0]));
            Assert.Equal(first + 849, Entry(rows[85][9]));          // 2621 and 3841, the last entries
        }
    }

    [Fact]
    public void English_mission_rows_hold_nine_lines_in_eight_rows()
    {
        string[][] rows = Q_ORVEN2.EnglishMissionRows(MarkedBank(5793));
        Assert.Equal(40, rows.Length);
        Assert.All(rows, r => Assert.Equal(10, r.Length));
        // Row 0 takes nine entries, 5321 to 5329, and its tenth line is left empty, so row 1
        // starts at 5330 rather than 5331.
        Assert.Equal((5321, 5329, ""), (Entry(rows[0][0]), Entry(rows[0][8]), rows[0][9]));
        Assert.Equal(5330, Entry(rows[1][0]));
        // Seven short rows come before row 39, so it starts at 5321 + 390 - 7 = 5704. It is short
        // itself and ends at 5712, just before the remarks at 5713.
        Assert.Equal((5704, 5712, ""), (Entry(rows[39][0]), Entry(rows[39][8]), rows[39][9]));
        // An empty last line marks a short row. Moving one shifts the entries of the rows after
        // it, so the positions are pinned as well as their number.
        int[] nine = Enumerable.Range(0, 40).Where(m => rows[m][9] == "").ToArray();
        Assert.Equal([0, 5, 8, 14, 16, 19, 31, 39], nine);
    }

    [Fact]
    public void Text_tables_have_their_lengths_and_remarks_their_faces()
    {
        // The Japanese and English tables of a game differ in length, so an index valid in one can
        // be out of range in the other; in the first game 166 names stand against 99.
        Assert.Equal((166, 99, 86, 86), (Q_ORVEN1.quest_name_tbl.Length, Q_ORVEN1.e_quest_name_tbl.Length, Q_ORVEN1.quest_setumei_tbl.Length, Q_ORVEN1.e_quest_setumei_tbl.Length));
        Assert.Equal((166, 99, 100, 99), (Q_ORVEN2.quest_name_tbl.Length, Q_ORVEN2.e_quest_name_tbl.Length, Q_ORVEN2.quest_setumei_tbl.Length, Q_ORVEN2.e_quest_setumei_tbl.Length));
        Assert.Equal((40, 40, 40, 40), (Q_ORVEN2.mission_name_tbl.Length, Q_ORVEN2.e_mission_name_tbl.Length, Q_ORVEN2.mission_setumei_tbl.Length, Q_ORVEN2.e_mission_setumei_tbl.Length));
        foreach (var remarks in new[] { Q_ORVEN1.siorData, Q_ORVEN2.siorData })
        {
            Assert.Equal(80, remarks.Length);
            Assert.All(remarks, r => Assert.InRange(r.face, 469, 472));
            Assert.Equal((469, 470), (remarks[0].face, remarks[79].face));
        }
        int[] faces = Ints("""
            469 469 469 469 470 470 470 469 470 470  471 470 469 469 470 469 470 472 471 472  470 472 470 472 469 471 472 469 469 472
            471 469 472 470 469 469 470 471 470 472  469 472 471 470 469 469 470 472 470 471  472 470 469 469 469 469 469 470 472 471
            472 472 472 470 469 471 472 469 470 471  472 471 469 470 472 471 469 472 471 470
            """);
        // The remarks of both games have the same sequence of faces, so one list serves for the
        // two.
        Assert.Equal(faces, Q_ORVEN2.siorData.Select(r => r.face));
        Assert.Equal(faces, Q_ORVEN1.siorData.Select(r => r.face));

        TextEntries bank = MarkedBank(5793);
        // Remarks pairs the faces with consecutive entries from the given start: the first face
        // gets 5713 and the second 5714. With 80 remarks the last would be 5792, the end of a bank
        // of 5793 entries.
        var remarks2 = QuestText.Remarks(bank, 5713, [469, 470]);
        Assert.Equal((469, 5713, 470, 5714), (remarks2[0].face, Entry(remarks2[0].word), remarks2[1].face, Entry(remarks2[1].word)));
    }
}
