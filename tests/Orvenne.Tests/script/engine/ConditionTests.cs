/*
 * Checks the script's conditions at three levels: the numeric comparison codes for variables and
 * flags, the IF keywords, and a compare-and-jump instruction run by the interpreter. The tests
 * write variables, flags and items straight into a new game state and call the check, so most need
 * no script. The result conventions are opposite: chk_hensu and chk_flg return 1 when the
 * condition holds, ScrIfChk returns 0.
 */
namespace Orvenne.Tests.Script.Engine;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ConditionTests
{
    /// <summary>
    /// A new gameSystem for each call, so values written by one case do not reach the next.
    /// </summary>
    private static (gameSystem G, gameSystem.GameLib App) Core()
    {
        var g = new gameSystem();
        return (g, g.gameLibWork);
    }

    // Variable 100 holds v; code, operand n, expected result.
    [Theory]
    [InlineData(5, 225, 5, 1)]
    [InlineData(6, 250, 5, 0)]
    [InlineData(5, 226, 6, 0)]
    [InlineData(5, 227, 5, 0)]
    [InlineData(5, 247, 5, 1)]
    [InlineData(4, 248, 5, 1)]
    [InlineData(5, 249, 5, 0)]
    [InlineData(1325, 230, 300, 1)] // hundreds digits 3 and 3
    [InlineData(1325, 229, 300, 0)]
    [InlineData(1425, 230, 300, 0)]
    [InlineData(-7, 230, 0, 1)] // no digit in n: place 100000, digit 0
    [InlineData(5, 231, 5, 0)] // not a comparison code
    public void Variable_comparisons(int v, int code, int n, int expected)
    {
        // For codes 229 and 230 the leading digit of n picks the decimal place: 300 picks the
        // hundreds, where 1325 has 3 and matches but 1425 has 4 and does not.
        var (g, app) = Core();
        app.scr_hensu[100] = (short)v;
        Assert.Equal(expected, g.chk_hensu(app, 100, n, code));
    }

    [Fact]
    public void Some_variables_read_a_computed_value()
    {
        var (g, app) = Core();
        // The stored 9 must not be what is compared: variable 34 has to read as 1 and variable 37
        // as 0.
        app.scr_hensu[34] = 9;
        app.scr_hensu[37] = 9;
        Assert.Equal(1, g.chk_hensu(app, 34, 1, 228));
        Assert.Equal(1, g.chk_hensu(app, 37, 0, 228));
        for (int i = 430; i <= 435; i++) app.scr_hensu[i] = -1;
        app.scr_hensu[432] = 2;
        Assert.Equal(1, g.chk_hensu(app, 403, 2, 228));
        Assert.Equal(1, g.chk_hensu(app, 403, 1, 227));
        Assert.Equal(1, g.chk_hensu(app, 5820, 1, 228));
        // 70000 is beyond a 16-bit cell, so chk_hensu has to read variable 416 in the form
        // sint_set stores it.
        g.sint_set(app, app.scr_hensu, 416, 70000);
        Assert.Equal(1, g.chk_hensu(app, 416, 70000, 228));
        app.sys_save[180] = 1;
        Assert.Equal(1, g.chk_hensu(app, 185, 1, 228));
    }

    [Theory]
    [InlineData(-2, 242, 1, 1)] // signed: 254 stored reads -2
    [InlineData(3, 241, 3, 1)]
    [InlineData(3, 240, 3, 0)]
    [InlineData(3, 245, 4, 0)]
    [InlineData(3, 244, 3, 1)]
    [InlineData(3, 228, 3, 0)] // a variable code on a flag never holds
    public void Flag_comparisons(int f, int code, int n, int expected)
    {
        var (g, app) = Core();
        // The value is stored as a signed byte. The rows for 241 and 228 both compare 3 with 3, so
        // the code alone makes one hold and the other fail.
        app.scr_flg[7] = (sbyte)f;
        Assert.Equal(expected, g.chk_flg(app, 7, n, code));
    }

    // IF keywords: 0 when the condition holds.
    [Theory]
    [InlineData("FON", 12, 0, 0, 0)]
    [InlineData("FOF", 12, 0, 0, 1)]
    [InlineData("FEQ", 12, 3, 0, 0)]
    [InlineData("FGE", 12, 4, 0, 1)]
    [InlineData("HEQ", 100, 9, 0, 0)]
    [InlineData("HNE", 100, 9, 0, 1)]
    [InlineData("HLE", 100, 8, 0, 1)]
    [InlineData("HBIT", 5, 0, 0, 0)]
    [InlineData("GDE", 100000, 0, 0, 0)]
    [InlineData("GSE", 99999, 0, 0, 1)]
    [InlineData("IDE", 0, 5, 2, 0)]
    [InlineData("IEQ", 0, 5, 3, 1)]
    [InlineData("IEQ", 9, 5, 0, 1)] // no item kind 9
    [InlineData("SKLCHK", 1, 17, 0, 0)]
    [InlineData("fon", 12, 0, 0, 0)] // unknown keyword (case matters): the first alternative
    [InlineData("XYZ", 0, 0, 0, 0)]
    public void If_keywords(string key, int d1, int d2, int d3, int expected)
    {
        var (g, app) = Core();
        app.scr_flg[12] = 3;
        app.scr_hensu[100] = 9;
        // HBIT 5 tests bit 5 of this cell, so the value 32 makes it hold.
        app.scr_hensu[240] = 1 << 5;
        g.sint_set(app, app.scr_hensu, 469, 100000);
        g.item_set(app, 5, 2, false);
        // Cell 791 for SKLCHK 1, 17: the first argument moves 27 cells on, and 17 splits into cell
        // 17 / 16 = 1 and bit 17 % 16 = 1.
        app.scr_hensu[763 + 27 + 1] = 1 << 1;
        Assert.Equal(expected, g.ScrIfChk(app, key, d1, d2, d3));
    }

    [Fact]
    public void A_variable_keyword_on_450_draws_once_from_the_range_in_419()
    {
        var (g, app) = Core();
        // A range of 1 can only draw 0, which makes the random result predictable. The draw
        // replaces the 5 in variable 450 and clears the range, so the second check compares the 5
        // as it stands and fails.
        app.scr_hensu[419] = 1;
        app.scr_hensu[450] = 5;
        Assert.Equal(0, g.ScrIfChk(app, "HEQ", 450, 0, 0));
        Assert.Equal(0, app.scr_hensu[419]);
        app.scr_hensu[450] = 5;
        Assert.Equal(1, g.ScrIfChk(app, "HEQ", 450, 0, 0)); // no new draw without a range
    }

    [Fact]
    public void The_variable_test_instruction_uses_the_same_comparisons()
    {
        // The hundreds digit of 1325 is 3, so the jump to label 5 is taken and cell 8 gets 2;
        // falling through would leave 1.
        var f = ScriptFixture.Of("label 0\njvar VDIGIT_EQ, 100, 300, @5\nset @8, 1\nyield\nlabel 5\nset @8, 2\nyield\nlabel 8\nword 0");
        f.App.scr_hensu[100] = 1325;
        f.Frames(1);
        Assert.Equal(2, f.Cell(8));
    }

    [Fact]
    public void A_story_check_past_the_table_is_false()
    {
        var (g, app) = Core();
        // The table's length is the first index past its end, and the answer has to be false
        // rather than an exception.
        Assert.False(g.StoryHensuChk(app, Orvenne.GDATA.GDAT.storyHensuChkTbl.Length));
    }
}
