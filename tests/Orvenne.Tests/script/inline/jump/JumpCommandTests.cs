using static Orvenne.Tests.Script.Inline.Jump.InlineFixture;

namespace Orvenne.Tests.Script.Inline.Jump;

/// <summary>The jump, message-call and conditional-jump letters: what request they store, and when.</summary>
public class JumpCommandTests
{
    [Theory]
    [InlineData("%J(12)ab", 1, 12, 5, -1, -1, -1, "")]
    [InlineData("%R(12)ab", 2, 12, 5, -1, -1, -1, "")] // a label of the common script
    [InlineData("%J('1A)ab", 3, 26, 5, -1, -1, -1, "")] // a hexadecimal read position
    [InlineData("%J(7,3,4,2,30)ab", 1, 30, 7, 3, 4, 2, "")]
    [InlineData("%J('1F,3,4,2,30)ab", 3, 30, 31, 3, 4, 2, "")] // in the long form the apostrophe reads the map
    [InlineData("%J(H100)ab", 1, 65534, 5, -1, -1, -1, "")] // the label from variable 100, unsigned
    [InlineData("%J(Lshop)ab", 1, -1, 5, -1, -1, -1, "shop")]
    [InlineData("%J(HLshop)ab", 1, -1, 5, -1, -1, -1, "shop")] // an L after an H wins
    [InlineData("%J(Lshop,3,4,1,9)ab", 1, 9, 5, 3, 4, 1, "shop")] // a named jump with a cell stays on this map
    public void Jump_forms_store_kind_label_and_target(string text, int kind, int label, int map, int x, int y, int muki, string name)
    {
        var (g, app) = Core();
        app.scr_hensu[100] = -2;
        app.Message.msg_jmp_lavel_num = "old";
        Run(g, text, Full);
        Assert.Equal((kind, label, map, x, y, muki, name, ""),
            (app.Message.msg_jmp_flg, app.Message.msg_jmp_lavel, app.Message.msg_jmp_map, app.Message.msg_jmp_x, app.Message.msg_jmp_y, app.Message.msg_jmp_muki, app.Message.msg_jmp_lavel_str, app.Message.msg_jmp_lavel_num));
        Assert.Equal("ab", Drawn(g)); // the command ends after its ")"
    }

    [Fact]
    public void The_first_jump_of_a_page_wins_and_only_acting_passes_arm_one()
    {
        var (g, app) = Core();
        Run(g, "%J(12)", 10); // a typing pass
        Run(g, "%J12", Setup); // no list
        Assert.Equal(0, app.Message.msg_jmp_flg);

        Run(g, "%J(Lfirst)%R(30)%J(Lsecond)");
        Run(g, "%Z(40)", Silent);
        Assert.Equal((1, -1, "first"), (app.Message.msg_jmp_flg, app.Message.msg_jmp_lavel, app.Message.msg_jmp_lavel_str));
        Assert.Equal(0, app.Script.scr_msg_wait);
    }

    [Fact]
    public void A_return_from_a_message_call_takes_the_larger_freeze()
    {
        var (g, app) = Core();
        app.scr_hensu[5996] = 7;
        g.not_flip_cnt = 1;
        Run(g, "%Z(0)");
        Assert.Equal((4, 0, 9, 0), (app.Message.msg_jmp_flg, app.Message.msg_jmp_lavel, g.not_flip_cnt, (int)app.scr_hensu[5996]));
        Assert.Equal((1, 6), (app.msg_not_clr_cnt, app.Script.scr_msg_wait));

        (g, app) = Core();
        g.not_flip_cnt = 5;
        Run(g, "%Z(0)");
        Assert.Equal(7, g.not_flip_cnt);
    }

    [Theory]
    [InlineData("%Z(40)ab", -1, 8, -1, "ab")] // no character: an empty return stack takes -1, an open one keeps its own
    [InlineData("%Z(40,3,2)ab", 3, 3, 2, "ab")]
    [InlineData("%Z(40,3)ab", 3, 3, -1, "ab")] // k reads -1 and gives its text back
    [InlineData("%Z(40,-1)ab", -1, 8, -1, "-1)ab")] // c reads -1: the rest of the list is text
    public void A_message_call_reads_its_optional_character_and_return_key(string text, int chrEmptyStack, int chrOpenStack, int key, string drawn)
    {
        foreach (int stack in new[] { -1, 0 })
        {
            var (g, app) = Core();
            app.Message.wk_scr_gosub_cnt = stack;
            app.Script.wk_scr_gosub_chr = 8;
            Run(g, text, Full);
            Assert.Equal((5, 40, 6), (app.Message.msg_jmp_flg, app.Message.msg_jmp_lavel, app.Script.scr_msg_wait));
            Assert.Equal(stack < 0 ? chrEmptyStack : chrOpenStack, app.Script.wk_scr_gosub_chr);
            Assert.Equal(key, app.Message.wk_scr_gosub_ret_key);
            Assert.Equal(drawn, Drawn(g));
        }
    }

    [Fact]
    public void A_named_message_call_adds_a_variable_in_five_digits()
    {
        var (g, app) = Core();
        app.scr_hensu[100] = 12;
        Run(g, "%Z(Lsub,100,4,1)");
        Assert.Equal((5, -1, "sub", "00012", 4, 1),
            (app.Message.msg_jmp_flg, app.Message.msg_jmp_lavel, app.Message.msg_jmp_lavel_str, app.Message.msg_jmp_lavel_num, app.Script.wk_scr_gosub_chr, app.Message.wk_scr_gosub_ret_key));
    }

    [Theory]
    [InlineData("%j(FON=10&FON=12:20:30)ab", 0, 2, 20)] // all conditions hold: target 0
    [InlineData("%j(FON=10&FON=11:20:30)ab", 1, 2, 30)] // one fails: target 1
    [InlineData("%j(FON=11&FON=10:20:30)ab", 1, 2, 30)] // an earlier failure is kept
    [InlineData("%j(FON=11:20#FON=10:30:40)ab", 0, 2, 30)] // a failing first group does not fail the second
    [InlineData("%j(FON=10:20#FON=11:30:40)ab", 0, 1, 20)] // a holding first group ends the list
    [InlineData("%j(FON=11:20)ab", -1, 1, -1)] // no target for a failure: no jump
    [InlineData("%j(FON=11:20:30:40)ab", 1, 2, 30)] // a third target is read and dropped
    [InlineData("%j(FON=10:0:30)ab", -1, 0, -1)] // label 0 is no jump
    public void Conditional_jump_chooses_a_target_by_its_groups(string text, int chosen, int count, int label)
    {
        var (g, app) = Core();
        app.scr_flg[10] = app.scr_flg[12] = 1;
        Run(g, text, Full);
        Assert.Equal((chosen, count), (app.Message.msg_if_jyoken, app.Message.msg_if_jmp_cnt));
        if (chosen >= 0) Assert.Equal(label, app.msg_if_jmp_lavel[chosen]);
        Assert.Equal("ab", Drawn(g));
    }

    [Fact]
    public void Conditional_targets_take_a_map_and_cell_or_a_read_position()
    {
        var (g, app) = Core();
        Run(g, "%j(FON=11:'1A:6,2,3,1,50)");
        Assert.Equal(1, app.Message.msg_if_jyoken);
        Assert.Equal((5, 26, -1, -1, -1, 1), (app.msg_if_jmp_map[0], app.msg_if_jmp_lavel[0], app.msg_if_jmp_x[0], app.msg_if_jmp_y[0],
            app.msg_if_jmp_muki[0], (int)app.msg_if_jmp_lavel_adr[0]));
        Assert.Equal((6, 50, 2, 3, 1, 0), (app.msg_if_jmp_map[1], app.msg_if_jmp_lavel[1], app.msg_if_jmp_x[1], app.msg_if_jmp_y[1],
            app.msg_if_jmp_muki[1], (int)app.msg_if_jmp_lavel_adr[1]));
    }

    [Fact]
    public void A_pending_conditional_jump_skips_the_next_list()
    {
        var (g, app) = Core();
        app.Message.msg_if_jyoken = 1;
        app.Message.msg_if_jmp_cnt = 2;
        Run(g, "%j(FON=10:20:30)ab", Full);
        Assert.Equal((1, 2, "ab"), (app.Message.msg_if_jyoken, app.Message.msg_if_jmp_cnt, Drawn(g)));
        app.Message.msg_if_jyoken = -1;
        Run(g, "%j(FON=10:20:30)", 5); // typing passes never act
        Assert.Equal(-1, app.Message.msg_if_jyoken);
    }

    [Fact]
    public void A_condition_without_a_keyword_does_not_repeat_an_older_one()
    {
        var (g, app) = Core();
        app.Message.msg_cmd_str = "FON"; // left by an earlier keyword group; flag 10 is off
        Run(g, "%j(10:20:30)");
        Assert.Equal(0, app.Message.msg_if_jyoken);
    }
}
