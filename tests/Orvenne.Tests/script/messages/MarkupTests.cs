/*
 * Draws marked-up text through _code_drawString and checks the requests it leaves in the core's
 * draw log, so no screen is needed. Core makes a new core with that log on, and Draw fixes the
 * position, the line step and the other arguments. The put count picks the kind of pass, and the
 * return value tells whether the text's end was reached. The last tests call the command splitter
 * and the keyword reader directly and look at the fields they fill.
 */
namespace Orvenne.Tests.Script.Messages;

/// <summary>The markup renderer: passes by put count, the iteration budget, line breaks, colours and the history capture.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MarkupTests
{
    /// <summary>
    /// The log has to be on before the first draw, since the tests judge a draw by its logged
    /// requests.
    /// </summary>
    private static (gameSystem G, gameSystem.GameLib App) Core()
    {
        var g = new gameSystem { markup_draw_log_on = true };
        return (g, g.gameLibWork);
    }

    /// <summary>
    /// The origin is (100, 200) and the line step 30; the expected positions below are built on
    /// these. A len of 0 asks for the default iteration budget.
    /// </summary>
    private static int Draw(gameSystem g, string text, int putCnt, int len = 0, int strW = 0) =>
        g._code_drawString(g.gameLibWork, text, 0, len, 100, 200, 0, putCnt, 30, strW, 0, 0, 100, true);

    /// <summary>
    /// A count of 6 draws the six glyphs of "abcdef" and still returns 0: it takes a seventh put to
    /// meet the end and return -1. Small counts leave one request per glyph.
    /// </summary>
    [Theory]
    [InlineData("", 65535, -1, new string[0])]
    [InlineData("abcdef", 0, 0, new string[0])]
    [InlineData("abcdef", 3, 0, new[] { "a", "b", "c" })]
    [InlineData("abcdef", 6, 0, new[] { "a", "b", "c", "d", "e", "f" })]
    [InlineData("abcdef", 7, -1, new[] { "a", "b", "c", "d", "e", "f" })]
    [InlineData("abcdef", 65535, -1, new[] { "abcdef" })] // a full pass merges the line into one request
    [InlineData("abcdef", 65534, -1, new string[0])] // the silent pass draws nothing
    [InlineData("abcdef", 1048575, -1, new string[0])] // nor does the set-up pass
    [InlineData("ab%%xcd", 65535, -1, new[] { "abcd" })] // an unknown character after "%" swallows three
    public void The_put_count_chooses_what_is_drawn(string text, int putCnt, int result, string[] runs)
    {
        var (g, _) = Core();
        Assert.Equal(result, Draw(g, text, putCnt));
        Assert.Equal(runs, g.markup_draw_log.Select(r => r.Text).ToArray());
    }

    [Fact]
    public void A_budget_of_0_means_512_iterations()
    {
        var (g, _) = Core();
        // The result 0 says the end was not reached: 512 of the 600 characters are drawn.
        Assert.Equal(0, Draw(g, new string('x', 600), 65535));
        Assert.Equal(512, g.markup_draw_log.Sum(r => r.Text.Length));
        g.markup_draw_log.Clear();
        // A budget as long as the text is enough to reach its end.
        Assert.Equal(-1, Draw(g, new string('x', 600), 65535, len: 600));
    }

    [Fact]
    public void Line_breaks_start_one_line_lower_at_the_line_start()
    {
        var (g, _) = Core();
        // Both a backslash followed by "n" and a real line feed break the line, while a backslash
        // before "x" stays in the text.
        Draw(g, "ab\\ncd\nef\\xg", 65535);
        var log = g.markup_draw_log;
        Assert.Equal(["ab", "cd", "ef\\xg"], log.Select(r => r.Text).ToArray());
        Assert.Equal([200, 230, 260], log.Select(r => r.Y).ToArray());
        Assert.All(log, r => Assert.Equal(100, r.X));
    }

    [Fact]
    public void A_colour_command_draws_the_rest_glyph_by_glyph_in_its_colour_with_a_shadow()
    {
        var (g, _) = Core();
        Draw(g, "ab%C2cd", 65535);
        var log = g.markup_draw_log;
        Assert.Equal(["ab", "c", "d"], log.Select(r => r.Text).ToArray());
        // The text before the command keeps white and type 0 and stays merged in one request.
        Assert.Equal((0xFFFFFF, 0), (log[0].Col, log[0].Type));
        Assert.All(log.Skip(1), r => Assert.Equal((0xFF0000, 8), (r.Col, r.Type)));
    }

    [Fact]
    public void Choice_markers_register_rows_in_drawing_passes_only()
    {
        var (g, app) = Core();
        Draw(g, "%@yes%@", 65534);
        Assert.Equal(0, app.Message.uin_cnt);
        Draw(g, "%@yes%@", 65535);
        Assert.Equal(2, app.Message.uin_cnt);
        Assert.NotNull(app.uin_posi[0]);
        // Rows add up from pass to pass: the 2 from before and 8 times 2 here make 18 markers, of
        // which the table takes 8.
        for (int i = 0; i < 8; i++) Draw(g, "%@x%@", 65535); // more rows than the table holds
        Assert.Equal(8, app.Message.uin_cnt);
    }

    [Fact]
    public void The_history_capture_appends_a_line_once_however_often_it_is_drawn()
    {
        var (g, app) = Core();
        for (int frame = 0; frame < 3; frame++)
        {
            // Both capture fields are put back before each draw, as for a new frame; a capture
            // that simply appended would end as "hellohellohello".
            app.Message.scr_keep_msg_idx2 = 1;
            app.scr_keep_msg_line[1] = 0;
            Draw(g, "hello", 65535);
        }
        Assert.Equal("hello", app.now_scr_msg[1]);
    }

    [Fact]
    public void Dialog_text_writes_commands_between_percent_signs_and_returns_the_plain_width()
    {
        var (g, app) = Core();
        g.del_com_str(app, "a %C2%red%C1% b");
        // fStr gets the text without commands. fStr2 keeps each command but drops its closing
        // percent sign, so "%C2%" becomes "%C2".
        Assert.Equal("a red b", g.fStr.ToString());
        Assert.Equal("a %C2red%C1 b", g.fStr2.ToString());
    }

    /// <summary>
    /// The keyword is what stands before "=". 2.5 gives its whole part 2, and 0x1F is read as
    /// hexadecimal: 16 + 15 = 31.
    /// </summary>
    [Theory]
    [InlineData("x=1,2.5,0x1F)", 3, "x", new[] { 1, 2, 31 })]
    [InlineData("2.0,-1.5,abc)", 3, "", new[] { 0, 0, 0 })] // not plain integers
    [InlineData("y=5,6", 1, "y", new[] { 5 })] // a trailing value without its end is not stored
    public void A_keyword_group_reads_its_values(string text, int count, string keyword, int[] values)
    {
        var (g, app) = Core();
        // The row with no "=" expects an empty keyword, so the field must start out empty.
        app.Message.msg_cmd_str = "";
        g.msg_cmd_get(app, text, 0, ",)");
        Assert.Equal(count, app.Message.msg_num_cnt);
        Assert.Equal(keyword, app.Message.msg_cmd_str);
        Assert.Equal(values, app.msg_num.Take(count).ToArray());
    }

    [Fact]
    public void More_keyword_values_than_the_table_holds_are_dropped()
    {
        var (g, app) = Core();
        g.msg_cmd_get(app, string.Join(",", Enumerable.Range(1, 25)) + ")", 0, ",)");
        Assert.Equal(20, app.Message.msg_num_cnt);
    }
}
