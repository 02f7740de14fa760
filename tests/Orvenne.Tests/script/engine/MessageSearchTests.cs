/*
 * Checks how the script finds message text and how messages and choices hold up the script and the
 * field. chk_scr_msg searches from a label's position for a header by number or by name, returns
 * where its text begins and leaves the number found in scr_now_chk_msg. ScriptRunner turns that
 * position back into readable text. The last test covers a variable write that also marks a system
 * record byte.
 */
using Orvenne.App;
using Orvenne.Script;

namespace Orvenne.Tests.Script.Engine;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MessageSearchTests
{
    /// <summary>
    /// Messages 7 and 12 belong to label 1 and 13 to label 2, so a search from label 1 must not
    /// find 13.
    /// </summary>
    private const string Block = "label 0\nyield\nlabel 1\nmessage 7\n| seven\\E\nmessage 12\n| twelve\\E\nlabel 2\nmessage 13\n| thirteen\\E";

    [Theory]
    [InlineData(12, "twelve", 12)]
    [InlineData(7, "seven", 7)]
    [InlineData(13, null, -1)] // the search stops at the next label
    public void Numbered_headers_are_found_within_their_block(int num, string? text, int found)
    {
        var f = ScriptFixture.Of(Block);
        int pos = f.G.chk_scr_msg(f.App, f.App.scr_label[1], num, "");
        Assert.Equal(found, f.App.Script.scr_now_chk_msg);
        if (text == null) Assert.Equal(-1, pos);
        else Assert.StartsWith(text, new ScriptRunner(f.G).MessageText(pos));
    }

    [Fact]
    public void A_header_numbered_9999_matches_first_and_names_match_exactly()
    {
        // 9999 stands first and answers a search for 12. A search with number -1 goes by name and
        // passes it over, and "in" does not match the longer "inn".
        var f = ScriptFixture.Of("label 1\nmessage 9999\n| any\\E\nmessage 12\n| twelve\\E\nmessage $inn\n| inn\\E");
        Assert.StartsWith("any", new ScriptRunner(f.G).MessageText(f.G.chk_scr_msg(f.App, f.App.scr_label[1], 12, "")));
        Assert.Equal(9999, f.App.Script.scr_now_chk_msg);
        Assert.StartsWith("inn", new ScriptRunner(f.G).MessageText(f.G.chk_scr_msg(f.App, f.App.scr_label[1], -1, "inn")));
        Assert.Equal(-1, f.G.chk_scr_msg(f.App, f.App.scr_label[1], -1, "in"));
    }

    [Fact]
    public void The_message_instruction_starts_the_header_it_finds()
    {
        // The first 14 characters of Block are its own label 0 and yield; cutting them keeps label
        // 0 from being defined twice.
        var f = ScriptFixture.Of("label 0\nmsgno @1, 12\nset @9, 1\nyield\nlabel 9\nword 0\n" + Block[14..]);
        f.G.msg_auto_read = true;
        f.Frames(1);
        Assert.NotEqual(-1, f.App.Script.scr_msg_idx);
        Assert.Equal(3, f.App.joy_wait);
        Assert.Equal(0, f.Cell(9));
        f.Frames(3); // the page is shown whole, closes, then the script goes on
        Assert.Equal(1, f.Cell(9));
    }

    [Fact]
    public void A_command_search_skips_the_contents_of_closed_code_pairs()
    {
        var f = ScriptFixture.Of("label 0\nmessage 1\n| %T(top)% %N001");
        int at = f.App.scr_label[0];
        // The result is the position of the percent sign, so the letter is one byte later. In the
        // second script the pair is never closed, so the N counts as its contents and the search
        // gives -1.
        int n = f.G.next_command_search(f.App, at, 'N', 100);
        Assert.True(n > at);
        Assert.Equal('N', (char)f.G.get_byte_code(f.App, n + 1));
        var g = ScriptFixture.Of("label 0\nmessage 1\n| %T(top %N001");
        Assert.Equal(-1, g.G.next_command_search(g.App, g.App.scr_label[0], 'N', 100));
    }

    [Fact]
    public void The_script_holds_the_field_during_a_choice_without_the_window_bit()
    {
        var f = ScriptFixture.Of("label 0\nyield");
        f.App.Script.scr_msg_wait = 2;
        // The bit is set beforehand to show that the check clears it while still reporting the
        // lock, which comes from scr_msg_wait alone.
        f.G.shared_data.sys_window_flg = SysWindow.EventHolds;
        Assert.True(f.G.Scr_lock_chk(f.App));
        Assert.False((f.G.shared_data.sys_window_flg & SysWindow.EventHolds) != 0);
        f.App.Script.scr_msg_wait = 0;
        Assert.False(f.G.Scr_lock_chk(f.App));
    }

    [Fact]
    public void A_reward_mark_variable_sets_its_system_record_byte_even_for_0()
    {
        var g = new gameSystem();
        // Variable 180 marks byte 179 and variable 201 marks byte 178, so the pairing is no fixed
        // offset. The byte becomes 1 whatever value is written, here 0 and 3.
        g.scr_hensu_set(g.gameLibWork, 180, 0);
        Assert.Equal(1, g.gameLibWork.sys_save[179]);
        g.scr_hensu_set(g.gameLibWork, 201, 3);
        Assert.Equal(1, g.gameLibWork.sys_save[178]);
    }
}
