/*
 * Pins how menu strings are read through MSTR.Cell, MSTR.Lines and BattleSystem.BtlMonsterName,
 * and the shape of the static tables behind them. Tests that check logging open an EngineLog
 * capture before they read, so log.Lines shows what those reads wrote. Table lengths, null rows
 * and blank names are checked by indexing the arrays directly, which tells a stored blank from a
 * guarded miss.
 */
using Orvenne.Engine;
using Orvenne.MENUSTR;

namespace Orvenne.Tests.Data.Strings;

/// <summary>
/// The menu string tables' guarded reads: a number outside a table reads "" (or no lines) and logs one line;
/// the absent question rows of dialogs 6 and 7 read as no lines, while their answers stand.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class MenuStringReaderTests
{
    /// <summary>
    /// Each read is a delegate so that it runs inside the test's log capture; a value computed here
    /// would log before the capture opened. Two-index tables stray in one index at a time: option
    /// 38 with value 100010, then row 100039 with value 0.
    /// </summary>
    public static TheoryData<string, Func<object>> OutOfRange => new()
    {
        { "option name", () => MSTR.Cell(MSTR.opt_idx_str, 100039, "opt_idx_str") },
        { "option name below 0", () => MSTR.Cell(MSTR.opt_idx_str, -100001, "opt_idx_str") },
        { "value of an option", () => MSTR.Cell(MSTR.opt_dat_str, 38, 100010, "opt_dat_str") },
        { "option row", () => MSTR.Cell(MSTR.opt_dat_str, 100039, 0, "opt_dat_str") },
        { "description", () => MSTR.Cell(MSTR.opt_setumei_tbl, 100117, "opt_setumei_tbl") },
        { "help page", () => MSTR.Lines(MSTR.help, 100012, "help") },
        { "help line", () => MSTR.Cell(MSTR.help, 8, 100014, "help") },
        { "monster", () => MSTR.Cell(MSTR.monster_name_tbl, 100407, "monster_name_tbl") },
        { "battle monster", () => BattleSystem.BtlMonsterName(100408) },
        { "battle monster below 0", () => BattleSystem.BtlMonsterName(-100001) },
        { "dialog question", () => MSTR.Lines(MSTR.menu_sel_str_tbl, 100072, "menu_sel_str_tbl") },
        { "dialog answer", () => MSTR.Cell(MSTR.menu_sel_ans_str_tbl, 100073, 0, "menu_sel_ans_str_tbl") },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_number_outside_its_table_reads_empty_and_logs_one_line(string what, Func<object> read)
    {
        using var log = EngineLog.Capture();
        object got = read();
        // A string read must miss with "" and a row read with an empty array; null fails either
        // way.
        Assert.True(got is "" or string[] { Length: 0 }, what);
        Assert.Single(log.Lines);
        read();                                          // the same miss again: no second line
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_fighting_chests_number_reads_empty_without_a_log_line_and_a_monster_reads_its_name()
    {
        using var log = EngineLog.Capture();
        for (int n = 999; n <= 1003; n++) Assert.Equal("", BattleSystem.BtlMonsterName(n));   // named from the chest names
        // A reader that blanked everything would pass the loop above, so one real name is compared
        // too.
        Assert.Equal(MSTR.monster_name_tbl[35], BattleSystem.BtlMonsterName(35));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Dialogs_6_and_7_have_no_question_row_but_their_answers_and_dialog_72_has_answers_only()
    {
        // With 72 question rows the last index is 71, with 73 answer rows it is 72, hence dialog
        // 72's answers without a question.
        Assert.Equal(72, MSTR.menu_sel_str_tbl.Length);
        Assert.Equal(73, MSTR.menu_sel_ans_str_tbl.Length);
        Assert.Null(MSTR.menu_sel_str_tbl[6]);
        Assert.Null(MSTR.menu_sel_str_tbl[7]);
        // A null row inside the table gives no lines and must stay silent, unlike number 100072,
        // which lies outside it.
        using var log = EngineLog.Capture();
        foreach (int d in new[] { 6, 7 })
        {
            Assert.Empty(MSTR.Lines(MSTR.menu_sel_str_tbl, d, "menu_sel_str_tbl"));
            Assert.Equal(2, MSTR.Lines(MSTR.menu_sel_ans_str_tbl, d, "menu_sel_ans_str_tbl").Length);
        }
        Assert.Empty(log.Lines);
        Assert.Equal(2, MSTR.Lines(MSTR.menu_sel_ans_str_tbl, 72, "menu_sel_ans_str_tbl").Length);
        // Rows around the absent ones took their own entries: dialog 8 begins at 6546.
        Assert.Equal(2, MSTR.menu_sel_str_tbl[8]!.Length);
        Assert.Equal(2, MSTR.menu_sel_str_tbl[5]!.Length);
    }

    [Fact]
    public void Monsters_394_to_399_are_empty_and_the_working_table_is_the_built_one()
    {
        Assert.Same(MSTR.jp_monster_name_tbl, MSTR.monster_name_tbl);
        Assert.Equal(407, MSTR.monster_name_tbl.Length);
        for (int m = 394; m <= 399; m++) Assert.Equal("", MSTR.monster_name_tbl[m]);
    }
}
