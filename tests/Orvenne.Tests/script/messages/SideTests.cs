/*
 * Runs short message scripts a frame at a time through a fixture, or sets fields on a bare core
 * and calls one helper, then checks the state left behind. In the scripts the first frame starts
 * the message and the second reads its page, so the frame counts include both. The cases cover
 * pages without visible text, the typing sound, the history icon and timed pauses.
 */
namespace Orvenne.Tests.Script.Messages;

/// <summary>The message side of the interpreter and its small helpers.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SideTests
{
    [Fact]
    public void A_message_whose_first_line_ends_at_once_closes_in_the_frame_it_was_read()
    {
        var m = MessageFixture.Of("message 1\n| \\B\n| never\\E\n");
        // A leftover offset of 7 is planted so that the 0 checked at the end proves the close
        // resets it.
        m.App.Message.wk_scr_ofs_chr = 7;
        m.Frame();
        Assert.True(m.Active);
        m.Frame();
        Assert.False(m.Active);
        Assert.Equal(0, m.App.Message.wk_scr_ofs_chr);
    }

    [Fact]
    public void A_page_of_commands_that_jump_runs_and_reading_goes_on_in_the_same_frame()
    {
        var m = MessageFixture.Of("message 1\n| %j(1)%\\B\n| after\\E\n", 2);
        m.Frames(2);
        Assert.Equal("after", m.Line(0));
        Assert.Equal(1, m.Wait);
    }

    [Theory]
    [InlineData(0, 12, 0.5, true)]
    [InlineData(0, 12, 0.1, false)] // at most once every 0.24 s
    [InlineData(2, 12, 0.5, false)] // never at the fastest text speed
    [InlineData(0, 0, 0.5, false)]
    [InlineData(0, 40, 0.5, false)] // the page is typed
    public void The_message_sound_plays_at_most_every_quarter_second(int speed, int wCntOld, double elapsed, bool plays)
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        app.sys_save[6] = (sbyte)speed;
        app.Script.scr_msg_cnt_max = 40;
        // The last sound is put at 10 s and the clock at 10 + elapsed, so the test depends on no
        // real time; 0.1 falls inside the 0.24 s gap and 0.5 outside it.
        app.Message.time_f = 10;
        g.msg_clock = () => 10 + elapsed;
        Assert.Equal(plays, g.isPlayMessageSound(app, wCntOld));
    }

    [Theory]
    [InlineData(3, 0, 0, true)]
    [InlineData(12, 26, 0, false)]
    [InlineData(12, 41, 0, false)]
    [InlineData(12, 4, 1, false)] // quest data shown
    [InlineData(12, 4, 0, true)]
    public void The_history_icon_hides_in_some_events(int type, int kind, int quest, bool shown)
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        app.scr_hensu[254] = (short)kind;
        app.Message.mes_quest_data_draw = (byte)quest;
        Assert.Equal(shown, g.isDrawMenuIcon(app, type));
    }

    [Fact]
    public void A_timed_pause_counts_down_unless_frozen_and_ends_at_once_in_skip_mode()
    {
        var m = MessageFixture.Of("message 1\n| x\\E\n");
        m.Frame();
        m.App.Script.scr_msg_wait_time = 30;
        m.Frames(30);
        Assert.Equal(0, m.App.Script.scr_msg_wait_time);
        m.App.Script.scr_msg_wait_time = 30;
        // A nonzero not_flip_cnt_w freezes the pause, so this direct call must leave all 30 frames
        // standing.
        m.G.not_flip_cnt_w = 5;
        m.G.scr_msg_side(m.App, 0);
        Assert.Equal(30, m.App.Script.scr_msg_wait_time);
        m.G.not_flip_cnt_w = 0;
        // Variable 465 is skip mode: one call drops the pause from 30 to 0 instead of 29.
        m.App.scr_hensu[465] = 1;
        m.G.scr_msg_side(m.App, 0);
        Assert.Equal(0, m.App.Script.scr_msg_wait_time);
    }
}

/// <summary>Pages with nothing visible never hold the game.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EmptyPageTests
{
    [Fact]
    public void A_block_that_ends_on_codes_alone_runs_them_and_closes()
    {
        // The code is never closed by a second percent sign and the block has no page end, so the
        // reader must stop at the label by itself.
        var m = MessageFixture.Of("message 1\n| %N003 no closing code mark\nlabel 2\nyield\n");
        m.Frames(4);
        Assert.False(m.Active);
        Assert.Equal(1, m.Answers);
    }

    [Fact]
    public void A_page_waiting_with_an_empty_window_takes_the_decide_key()
    {
        var m = MessageFixture.Of("message 1\n| %N003%\\W\n| x\\E\n", 2);
        m.Frames(2);
        Assert.Equal(1, m.Wait);
        // Wait state 1 with the null flag set means a key wait although no glyph is shown.
        Assert.Equal(1, m.App.Script.msg_null_flg);
        m.Frames(10);
        m.Frame(gameSystem.KEY_DECIDE);
        m.Frame();
        Assert.Equal("x", m.Line(0));
    }
}
