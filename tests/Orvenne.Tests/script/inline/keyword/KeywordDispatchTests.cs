/*
 * Sends short message texts through the renderer and checks which variables changed and which text
 * was drawn. A test builds a fresh KeywordFixture, calls Run with a put count that picks the pass,
 * then reads V, App or Drawn. State stays in the fixture from one Run to the next, which the test
 * on repeated keywords depends on. The last test goes through a message window and its frames
 * instead.
 */
using Orvenne.Tests.Script.Messages;

namespace Orvenne.Tests.Script.Inline.Keyword;

/// <summary>The keyword command: which passes run it, groups and values, and malformed commands.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KeywordDispatchTests
{
    [Theory]
    [InlineData(KeywordFixture.SETUP, true)]
    [InlineData(KeywordFixture.SILENT, true)]
    [InlineData(KeywordFixture.FULL, true)]
    [InlineData(0xFFFD, false)] // a redraw without commands
    [InlineData(3, false)] // typing
    public void Only_the_passes_that_run_commands_run_keywords(int put, bool runs)
    {
        var k = new KeywordFixture();
        k.Run("%c(ENC_LOK=7)", put);
        Assert.Equal(runs ? 7 : 0, k.V[1249]);
    }

    [Fact]
    public void Several_groups_run_in_order_and_the_text_after_the_command_is_drawn()
    {
        var k = new KeywordFixture();
        k.App.Script.scr_msg_cnt_max = 40;
        // SH_MSG=1 copies the maximum of 40 into the put count, so the 40 below shows that the
        // second group ran too.
        Assert.Equal(-1, k.Run("ab%c(MSG_UP=1,SH_MSG=1)cd", KeywordFixture.FULL));
        Assert.Equal(1, k.App.Message.scr_msg_up_flg);
        Assert.Equal(1, k.App.Message.scr_msg_shop_msg_flg);
        Assert.Equal(40, k.App.Script.scr_msg_put_cnt);
        Assert.Equal("abcd", string.Concat(k.Drawn));
    }

    [Theory]
    [InlineData("%c(ENC_LOK=0x1F)", 31, 0)]
    [InlineData("%c(ENC_LOK=0x1f,TRE_LOK=12.5)", 31, 12)] // a fraction is cut off
    [InlineData("%c(ENC_LOK=1,2,TRE_LOK=3)", 1, 3)] // extra values belong to their group
    [InlineData("%c(ENC_LOK=x)", 0, 0)] // not a number
    [InlineData("%c(ENC_LOK=)", 0, 0)]
    [InlineData("%c(enc_lok=5,TRE_LOK=4)", 0, 4)] // keywords are exact
    [InlineData("%c(NOPE=5,TRE_LOK=4)", 0, 4)]
    public void Values_are_read_per_group(string text, int encLock, int treLock)
    {
        // Both variables start at 0, so a row expecting 0 holds whether its group wrote 0 or
        // nothing.
        var k = new KeywordFixture();
        k.Run(text);
        Assert.Equal((encLock, treLock), (k.V[1249], k.V[1250]));
    }

    [Fact]
    public void A_group_without_an_equals_sign_does_not_rerun_the_keyword_of_an_earlier_command()
    {
        var k = new KeywordFixture().Party(0, 1);
        k.Run("%c(ENC_LOK=5)");
        k.Run("%c(9)x", KeywordFixture.FULL);
        Assert.Equal(5, k.V[1249]);
        Assert.Equal(["x"], k.Drawn);

        // Above all it must not repeat a removal.
        k.Run("%c(COF=1)");
        // Had COF been run again with this 0, character 0 would have left as well and the order
        // would be empty.
        k.Run("%c(0)");
        Assert.Equal(new short[] { 0, -1, -1, -1, -1, -1 }, k.Order);
    }

    [Theory]
    [InlineData("%c(ENC_LOK=4")] // no ")" and no terminator: ends with the text
    [InlineData("%c(ENC_LOK=B=4)rest")] // a second "=" before any value
    [InlineData("%c(")]
    [InlineData("%c")]
    public void A_malformed_command_ends_without_running_and_without_hanging(string text)
    {
        var k = new KeywordFixture();
        k.Run(text, KeywordFixture.FULL);
        Assert.Equal(0, k.V[1249]);
        Assert.DoesNotContain(k.Drawn, t => t.Contains('='));
    }

    [Fact]
    public void A_message_of_the_window_runs_its_keywords_once_over_many_frames()
    {
        var m = MessageFixture.Of("message 1\n| %c(ENC_LOK=3,KP_ADD=20)hello\\E\n", 2);
        // Writing 3 twice would look the same as once, so the added points are what reveal a
        // repeat: a second run would give 40.
        int before = m.G.sint_get(m.App, m.App.kakin_hensu, 0);
        m.Frames(5);
        Assert.Equal(3, m.App.scr_hensu[1249]);
        Assert.Equal(before + 20, m.G.sint_get(m.App, m.App.kakin_hensu, 0));
    }
}
