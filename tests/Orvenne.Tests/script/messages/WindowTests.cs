/*
 * Plays message scripts a frame at a time, passing a key to the frame where the player would press
 * it, and checks the lines, the typed count and the wait state. A page types out, waits for the
 * key, then closes or gives way to the next one. Idle frames before a key let the time pass in
 * which keys are dropped. A choice waits in state 2, and the row taken decides which message
 * header is read next.
 */
namespace Orvenne.Tests.Script.Messages;

/// <summary>The message window driven by the interpreter: typing, the decide key, full pages, choices.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class WindowTests
{
    private const long Decide = gameSystem.KEY_DECIDE, Down = gameSystem.KEY_DOWN, Up = gameSystem.KEY_UP;

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 2)]
    public void A_page_types_one_character_every_few_frames_at_the_option_speed(int speed, int framesPerChar)
    {
        var m = MessageFixture.Of("message 1\n| ABCDEFGHIJ\\E\n", speed);
        m.Frame(); // the instruction starts the message
        m.Frame(); // the reader fills the page
        Assert.Equal(1, m.Wait);
        // Counting from here keeps the check independent of what the reading frame itself typed.
        // At speed 0, 16 frames must add 4 characters; at speed 1, 8 frames do.
        int typed0 = m.Typed;
        m.Frames(4 * framesPerChar);
        Assert.Equal(typed0 + 4, m.Typed);
        m.Frames(20 * framesPerChar);
        Assert.Equal(10, m.Typed); // capped at the page
    }

    [Fact]
    public void At_the_fastest_option_a_page_shows_whole_on_its_first_frame()
    {
        var m = MessageFixture.Of("message 1\n| ABCDEFGHIJ\n| KLMNOP\\E\n", 2);
        m.Frames(2);
        Assert.Equal(16, m.Typed);
        Assert.Equal(m.App.Script.scr_msg_cnt_max, m.App.Script.scr_msg_put_cnt);
    }

    [Fact]
    public void The_decide_key_completes_the_page_then_closes_it_and_the_script_goes_on()
    {
        var m = MessageFixture.Of("message 1\n| ABCDEFGHIJKLMNOP\\E\n");
        m.Frames(8);
        // The key must land in the middle of typing, or the next press would test closing instead
        // of completing.
        Assert.InRange(m.Typed, 1, 15);
        m.Frame(Decide);
        Assert.Equal(16, m.Typed);
        Assert.Equal(3, m.App.joy_wait);
        Assert.True(m.Active);
        m.Frames(10); // keys are dropped for a few frames after a page is typed whole
        m.Frame(Decide);
        Assert.False(m.Active);
        // Closing and resuming are separate steps: the script stays put in the frame of the key
        // and moves on in the next.
        Assert.Equal(0, m.Answers);
        m.Frame();
        Assert.Equal(1, m.Answers);
    }

    [Fact]
    public void A_page_end_code_starts_the_next_page_on_a_cleared_window()
    {
        var m = MessageFixture.Of("message 1\n| first page\\B\n| second page\\E\n", 2);
        m.Frames(2);
        Assert.Equal("first page", m.Line(0));
        m.Frames(10);
        m.Frame(Decide);
        m.Frame();
        Assert.Equal("second page", m.Line(0));
        Assert.Equal("", m.Line(1));
        Assert.True(m.Active);
    }

    [Fact]
    public void An_eleventh_line_ends_the_page_and_continues_on_a_new_page()
    {
        // Eleven lines L0 to L10 overflow a window of ten. The first page holds L0 to L9, 20
        // characters, and L10 opens the next page together with "end".
        string lines = string.Concat(Enumerable.Range(0, 11).Select(i => $"| L{i}\n"));
        var m = MessageFixture.Of("message 1\n" + lines + "| end\\E\n", 2);
        m.Frames(2);
        Assert.Equal(1, m.Wait);
        Assert.Equal(10, m.App.Message.scr_msg_line);
        Assert.Equal("L9", m.Line(9));
        Assert.Equal(20, m.Typed);
        m.Frames(10);
        m.Frame(Decide);
        m.Frame();
        Assert.Equal("L10", m.Line(0));
        Assert.Equal("end", m.Line(1));
    }

    /// <summary>
    /// The format slot takes the optional nesting digit after the choice code. Both sets of headers
    /// are present, so a wrong digit shows up as an "r" text in place of a "d" text or the reverse.
    /// </summary>
    private const string Choice = "message 1\n| \\PYes\\P\n| \\PNo\\P\n| \\PLater\\P\\U{0}\n"
        + "message 99000\n| r0\\E\nmessage 99001\n| r1\\E\nmessage 99002\n| r2\\E\n"
        + "message 99020\n| d0\\E\nmessage 99021\n| d1\\E\nmessage 99022\n| d2\\E\n";

    [Theory]
    [InlineData("", new long[0], "r2")] // the last row is highlighted first
    [InlineData("", new[] { Down }, "r0")] // down wraps to the first row
    [InlineData("", new[] { Up, Up }, "r0")]
    [InlineData("2", new[] { Up }, "d1")] // the nesting digit picks the headers 99020..
    public void A_choice_continues_at_the_header_of_the_row_taken(string digit, long[] moves, string result)
    {
        var m = MessageFixture.Of(string.Format(Choice, digit), 2);
        // The choice needs some frames before it accepts keys; fewer here could lose the first
        // move.
        m.Frames(12);
        Assert.Equal(2, m.Wait);
        // The highlight starts on row 2, so one Up gives row 1, which with digit 2 leads to header
        // 99021 and the text "d1".
        foreach (long k in moves) m.Frame(k);
        m.Frame(Decide);
        Assert.Equal(2, m.Wait); // the confirmation delay
        m.Frames(16);
        Assert.Equal(result, m.Line(0));
        // The digit in the expected text is the row number, which the choice also leaves in
        // variable 255 for the script.
        Assert.Equal(result[1] - '0', m.App.scr_hensu[255]);
    }

    [Fact]
    public void The_choice_header_number_follows_the_nesting_digit_and_row()
    {
        // Both cases fit 99000 + 10 * (first argument - 1) + row: 99000 + 20 + 1 = 99021. The
        // first argument is thus one above the digit written in the script.
        Assert.Equal(99021, gameSystem.msg_choice_header(3, 1));
        Assert.Equal(99000, gameSystem.msg_choice_header(1, 0));
    }

    [Fact]
    public void A_choice_row_that_has_no_header_ends_the_message_and_the_script_goes_on()
    {
        var m = MessageFixture.Of("message 1\n| \\PYes\\P\n| \\PNo\\P\\U\n", 2);
        m.Frames(12);
        m.Frame(Decide);
        m.Frames(17);
        Assert.False(m.Active);
        Assert.Equal(1, m.Answers);
    }

    [Fact]
    public void Skip_mode_closes_pages_by_itself_and_the_choice_code_turns_it_off()
    {
        var m = MessageFixture.Of("message 1\n| one\\B\n| two\\B\n| \\PYes\\P\n| \\PNo\\P\\U\nmessage 99001\n| done\\E\n");
        // Skip mode is on before the first frame and no key is sent, so reaching the choice proves
        // that both pages closed by themselves.
        m.App.scr_hensu[465] = 1;
        m.Frames(12);
        Assert.Equal(2, m.Wait);
        Assert.Equal(0, m.App.scr_hensu[465]);
    }

    [Fact]
    public void Headless_reading_closes_pages_and_answers_choices_from_variable_255()
    {
        var m = MessageFixture.Of(string.Format(Choice, ""));
        m.G.msg_auto_read = true;
        // Row 1 differs from row 2, which would be highlighted by default, so "r1" can come only
        // from the variable. It is looked up in the history text because the window has already
        // closed.
        m.App.scr_hensu[255] = 1;
        m.Frames(12);
        Assert.False(m.Active);
        Assert.Equal(1, m.Answers);
        Assert.Contains("r1", m.G.GetRirekiText(m.App));
    }
}
