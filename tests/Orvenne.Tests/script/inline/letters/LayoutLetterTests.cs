/*
 * Checks how letters inside a message line change what is drawn: the characters they swallow, the
 * values they insert, and the icons, offsets and colours they apply. LetterFixture.Pass runs the
 * line, and the tests read the text, position and colour from markup_draw_log and the icons from
 * markup_icon_log. Both logs grow across passes, so ClearLog comes before a second measurement.
 */
using static Orvenne.Tests.Script.Inline.Letters.LetterFixture;

namespace Orvenne.Tests.Script.Inline.Letters;

/// <summary>Letters that shape the text: what each consumes, inserted values, icons, offsets and positions.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LayoutLetterTests
{
    /// <summary>
    /// The b after a command is the probe: a letter that takes too few characters leaves a stray
    /// one in front of it, and one that takes too many loses it. In the first row %Qx is dropped,
    /// so the y is still drawn.
    /// </summary>
    [Theory]
    [InlineData("a%Qxyb", "ayb")] // letters without a command take three characters
    [InlineData("a%{xyb", "ayb")]
    [InlineData("a%~123b", "ab")]
    [InlineData("a%o(5)b", "ab")]
    [InlineData("a%d1b", "ab")]
    [InlineData("a%V05b", "ab")]
    [InlineData("a%M105b", "ab")]
    [InlineData("a%I05b", "ab")]
    [InlineData("a%vb", "ab")]
    [InlineData("a%Tzb", "ab")] // a list letter without its list
    [InlineData("a%K5b", "ab")]
    [InlineData("a%E(0,0,0,0,0)b", "ab")]
    [InlineData("a%U(60b", "a")] // no terminator: the rest of the line is swallowed
    [InlineData("ab%", "ab")] // a "%" at the very end
    [InlineData("ab%C", "ab")]
    public void Each_letter_consumes_its_own_characters(string text, string drawn)
    {
        var fx = new LetterFixture();
        fx.Pass(text, Full);
        Assert.Equal(drawn, fx.Drawn);
    }

    [Fact]
    public void The_game_phase_letter_acts_in_every_pass()
    {
        var fx = new LetterFixture();
        // Uses the typing pass on purpose, since many other commands do nothing there.
        fx.Pass("%d0", Typing);
        Assert.Equal(5, fx.App.gamPha);
    }

    [Fact]
    public void Inserted_numbers_words_and_names_join_the_pending_text()
    {
        var fx = new LetterFixture();
        fx.App.code_put_work[3] = -42;
        fx.App.code_put_work_str[1] = "abcd";
        fx.G.SMINC_SetName("Rex", 1);
        // Both %w3 here and %w1 below print entry 1 of code_put_work_str; 3 puts the word in line
        // with the text, while 1 centres it.
        fx.Pass("x%W3y %w3 %b1!", Full);
        Assert.Equal("x-42y abcd Rex!", fx.Drawn);

        fx.ClearLog();
        fx.Pass("%w1", Full); // words 0 and 1 are centred on the pen
        Assert.Equal(PenX - fx.G.get_str_width("abcd") / 2, fx.G.markup_draw_log.Single().X);
    }

    [Fact]
    public void With_variable_479_set_an_inserted_name_takes_the_item_colour()
    {
        var fx = new LetterFixture();
        fx.G.SMINC_SetName("Rex", 1);
        fx.App.Script.item_col_idx = 2;
        // The item colour index alone changes nothing: the name stays white until variable 479 is
        // set as well.
        fx.Pass("%b1", Full);
        Assert.Equal(0xFFFFFF, fx.G.markup_draw_log.Single().Col);
        fx.V[479] = 1;
        fx.ClearLog();
        fx.Pass("%b1", Full);
        Assert.Equal(0xFF0000, fx.G.markup_draw_log.Single().Col);
    }

    [Fact]
    public void A_button_icon_is_drawn_for_digits_0_and_1_only()
    {
        var fx = new LetterFixture();
        fx.Pass("ab%Y0cd%Y5e", Full);
        int afterAb = PenX + fx.G.get_str_width("ab");
        var icon = Assert.Single(fx.G.markup_icon_log);
        Assert.Equal((99, (float)afterAb, (float)PenY), (icon.Ptn, icon.X, icon.Y));
        // The icon moves the pen on by 30, so c starts 30 pixels after the end of "ab". %Y5 is
        // still swallowed, but adds no icon.
        Assert.Equal(afterAb + 30, fx.G.markup_draw_log.Single(r => r.Text == "c").X);
        fx.ClearLog();
        fx.Pass("ab%Y0cd", Silent);
        Assert.Empty(fx.G.markup_icon_log);
    }

    [Fact]
    public void Offset_position_and_font_letters_act_in_their_passes()
    {
        var fx = new LetterFixture();
        fx.Pass("%L(10)%O(-2)", Silent);
        Assert.Equal(0, fx.App.Message.cur_ofs_x);
        // Read after the silent pass, as the base for the relative %O(-2).
        int size = fx.G.old_font_size;
        fx.Pass("%L(10)%O(-2)ab", Full);
        // %L shifts to the left, so 10 is stored as -10 and the text starts at 64 - 10 = 54.
        Assert.Equal((-10, size - 2), (fx.App.Message.cur_ofs_x, fx.G.old_font_size));
        Assert.Equal(PenX - 10, fx.G.markup_draw_log.Single().X);

        fx.ClearLog();
        // The offset outlives the pass; it is reset so that the 10 pixels cannot mix into the
        // position tested next.
        fx.App.Message.cur_ofs_x = 0;
        fx.Pass("%p(300,40)ab", Full);
        Assert.Equal((300, 40), (fx.App.Message.scr_msg_user_x, fx.App.Message.scr_msg_user_y));
        var r = fx.G.markup_draw_log.Single();
        // The y given by %p is drawn 480 lower, at 520, while x is used as it stands.
        Assert.Equal((300, 40 + 480), (r.X, r.Y));
    }

    [Fact]
    public void Centring_on_a_choice_page_types_the_page_at_once()
    {
        var fx = new LetterFixture();
        // 2 marks the choice page. There %G0 lifts the count of typed characters straight to its
        // maximum of 400, while %G1 leaves it at 0.
        fx.App.Script.scr_msg_wait = 2;
        fx.App.Script.scr_msg_cnt_max = 400;
        fx.Pass("%G1ab", Typing);
        Assert.Equal(0, fx.App.Script.scr_msg_put_cnt);
        fx.Pass("%G0ab", Typing);
        Assert.Equal(400, fx.App.Script.scr_msg_put_cnt);
    }
}
