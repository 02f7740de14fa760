/*
 * Checks how battle texts get from bank 2 into the GDAT tables and lookups. The tests that read
 * GDAT first load one language through BattleData.LoadTexts, which also rebuilds the tables, and
 * then compare them with the bank rows they should come from. The last test leaves the bank alone
 * and compares the two language fragments with each other.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT2;

namespace Orvenne.Tests.Data.Battle;

[Collection("TextBanks")]
public sealed class BattleTextTests : TextBankTest
{
    /// <summary>
    /// Bank rows first to first + count - 1, as the expected value for a table.
    /// </summary>
    private static string[] Bank(int first, int count) => [.. Enumerable.Range(first, count).Select(k => TEXT2.no[k])];

    [Fact]
    public void English_speech_takes_four_fixed_lines_then_the_bank_copied_once()
    {
        BattleData.LoadTexts("en");
        var t = GDAT.e_btl_msg_tbl;
        Assert.Equal(GDAT.BTL_MSG_NUM, t.Length);
        Assert.All(t[..4], line => Assert.False(string.IsNullOrEmpty(line)));
        // The table is shifted by four against the bank: entry 4 is row 0, entry 5 is row 1.
        Assert.Equal(Bank(0, GDAT.BTL_MSG_NUM - 4), t[4..]);
        string first = t[4];
        // Changes the bank after the table was read; the entry must keep its old text, which shows
        // that it is a copy and not a live view.
        TEXT2.no[0] = "changed";
        Assert.Equal(first, GDAT.e_btl_msg_tbl[4]);
    }

    [Fact]
    public void The_speech_in_use_is_the_japanese_table_until_the_language_switch()
    {
        BattleData.LoadTexts("ja");
        // Other tests run the language switch; undo its choice to see the table in use before one.
        GDAT.btl_msg_tbl = null!;
        Assert.Same(GDAT.jp_btl_msg_tbl, GDAT.btl_msg_tbl);
        Assert.Equal(Bank(2922, GDAT.BTL_MSG_NUM), GDAT.jp_btl_msg_tbl);
        Assert.Equal(TEXT2.no[2922], GDAT.BtlMsg(0));
        // One past the end and -1 both give an empty string and do not throw.
        Assert.Equal("", GDAT.BtlMsg(GDAT.BTL_MSG_NUM));
        Assert.Equal("", GDAT.BtlMsg(-1));
    }

    [Fact]
    public void Errors_prompts_and_game_over_choices_come_from_their_bank_rows()
    {
        BattleData.LoadTexts("en");
        Assert.Equal("", GDAT.GetLastUseErrorMessage(0));
        // Code 1 reads row 2866 and code 12 row 2877; the codes just outside, 0 and 13, give an
        // empty string.
        for (int code = 1; code <= 12; code++)
        {
            Assert.Equal(TEXT2.no[2865 + code], GDAT.GetLastUseErrorMessage(code));
            Assert.NotEqual("", GDAT.GetLastUseErrorMessage(code));
        }
        Assert.Equal("", GDAT.GetLastUseErrorMessage(13));
        Assert.True(GDAT.IsBtlSkillErrMP(2));
        Assert.False(GDAT.IsBtlSkillErrMP(11));
        Assert.Equal(Bank(2298, 2), GDAT.esc_ask_str);
        Assert.Equal(Bank(2296, 2), GDAT.ask_str2);
        // Row 3 takes row 0's place while the orb is held; the map return has a table of its own.
        Assert.Equal(TEXT2.no[2860], GDAT.RetryChoice(false, 0, holdsOrb: true));
        // Choice n reads row 2857 + n here, so holding the orb moves choice 0 to 2860 and leaves
        // choice 2 at 2859.
        Assert.Equal(TEXT2.no[2857], GDAT.RetryChoice(false, 0, holdsOrb: false));
        Assert.Equal(TEXT2.no[2859], GDAT.RetryChoice(false, 2, true));
        Assert.Equal(TEXT2.no[2863], GDAT.RetryChoice(true, 2, true));
    }

    [Fact]
    public void Speech_lines_keep_their_forms_in_both_fillings()
    {
        var ja = BattleData.Texts("ja");
        var en = BattleData.Texts("en");
        Assert.Equal(ja.Keys.Order(), en.Keys.Order());
        for (int n = 0; n < 63; n++)
        {
            string jaLine = ja[2922 + n], enLine = en[2922 + n];
            Assert.True(jaLine.Length <= 24, $"line {n} is too long: {jaLine}");
            if (n <= 24) Assert.Contains('：', jaLine);
            else Assert.True(jaLine.Contains('「') || jaLine.Contains('（'), $"line {n}: {jaLine}");
            // Rows from 2922 on hold the same Japanese line in both fragments, apart from the
            // width of colons and commas. A change to one file must be made in the other.
            Assert.Equal(jaLine.Replace('：', ':').Replace('、', '､'), enLine);
            // The first four English lines are fixed in code, so line n stands in row n - 4.
            if (n >= 4) Assert.True(en[n - 4].Length <= 49, $"English line {n} is too long");
        }
        // These counts pin how many rows differ: 31 of the 63 speech rows, and 6 of the 59 rows
        // from 0. Editing a text can change them.
        Assert.Equal(31, Enumerable.Range(2922, 63).Count(k => ja[k] != en[k]));
        Assert.Equal(6, Enumerable.Range(0, 59).Count(k => ja[k] != en[k]));
        Assert.DoesNotContain(en.Values, v => v.Contains("%P"));
    }
}
