namespace Orvenne.Tests.Script.Messages;

/// <summary>The message reader: byte classes, escapes, codes and the wait a page ends with.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ReaderTests
{
    /// <summary>A game core whose buffer holds the raw message bytes from position 10, read once.</summary>
    private static gameSystem Read(byte[] body, Action<gameSystem.GameLib>? before = null, Action<BattleSystem>? battle = null)
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        Array.Clear(app.scr_data);
        Buffer.BlockCopy(body, 0, app.scr_data, 10, body.Length);
        app.scr_data[10 + body.Length] = unchecked((sbyte)0xFF);
        app.scr_data[11 + body.Length] = unchecked((sbyte)0xFC);
        app.Script.all_scr_size = 12 + body.Length;
        g.uni[0x8882] = 'あ';
        app.Script.scr_msg_idx = 10;
        g.scr_msg_clr(app);
        before?.Invoke(app);
        battle?.Invoke(g.battle);
        g.scr_msg_read(app, 0);
        return g;
    }

    private static byte[] B(string ascii) => System.Text.Encoding.ASCII.GetBytes(ascii);

    [Fact]
    public void A_pair_is_one_character_only_with_a_second_byte_of_81_to_89()
    {
        var g = Read([0x82, 0x88, 0x82, 0x8A, 0]);
        var app = g.gameLibWork;
        Assert.Equal("あ\u0082\u008A", app.a_msg[0].ToString());
        Assert.Equal(3, app.scr_msg_cnt[0]);
        Assert.Equal(60, app.Script.scr_msg_cnt_max);
    }

    [Theory]
    [InlineData("%C3%x\\B", 1)] // a visible character: waits for the key
    [InlineData("%W0%\\B", 4)] // codes only: a command page
    [InlineData("%j(1)%\\B", 6)] // codes only, the last one a jump: run and go on
    [InlineData("%W0%\\E", 4)]
    public void A_page_of_codes_alone_ends_in_a_command_state(string text, int wait)
    {
        var g = Read(B(text));
        Assert.Equal(wait, g.gameLibWork.Script.scr_msg_wait);
    }

    [Fact]
    public void Escapes_of_other_letters_show_the_letter_and_a_digit_clears_the_next_line()
    {
        var g = Read([.. B("a\\X"), 0, .. B("\\5"), 0, .. B("c"), 0]);
        var app = g.gameLibWork;
        Assert.Equal("aX", app.a_msg[0].ToString());
        Assert.Equal("c", app.a_msg[1].ToString()); // the line that showed "5" was cleared at its end
        Assert.Equal(2, app.Message.scr_msg_line);
    }

    [Fact]
    public void A_line_end_on_an_empty_first_line_keeps_the_page_at_line_0()
    {
        var g = Read([0, 0, .. B("x")]);
        Assert.Equal(0, g.gameLibWork.Message.scr_msg_line);
        Assert.Equal("x", g.gameLibWork.a_msg[0].ToString());
    }

    [Fact]
    public void Values_outside_their_arrays_and_a_percent_at_the_end_are_ignored()
    {
        var g = Read(B("\\Cz%Q(10,99999)%%q(03,12)%%b9999999%%"), app => app.scr_flg[12] = 7);
        var app = g.gameLibWork;
        Assert.Equal("10", app.a_msg[0].ToString()); // flag 12 plus 3; variable 99999 gives nothing
        Assert.Equal(-1, app.Message.can_idx); // "\C" without a digit
        Assert.Equal(-1, app.Script.scr_msg_idx); // read to the end without a fault
    }

    [Theory]
    [InlineData("%W0%", "-1234")] // number 0 of the message's values
    [InlineData("%q(11,5)%", "-41")] // variable 5 plus 1
    [InlineData("%Q(10,5)%", null)] // variable 5 in large digits, with the large minus
    [InlineData("%n13%", "Max")] // party name 1, its first three letters
    [InlineData("%n1%", "Maxim")]
    [InlineData("%n8%", "987654")] // the battle's total damage
    public void Values_and_names_put_in_by_a_code_read_as_their_text(string text, string? shown)
    {
        var g = Read(B(text), app =>
        {
            app.code_put_work[0] = -1234;
            app.scr_hensu[5] = -42;
            app.ply_name_tbl[1] = "Maxim";
            app.orven1_flg = app.orven1_flg2 = false;
            app.scr_flg[gameSystem.DAMAGE_TOTAL_IN_MESSAGE_FLAG] = 1;
        }, battle => battle.btl_total_dam = 987654);
        var app = g.gameLibWork;
        shown ??= gameSystem.get_str_large_num(app, -42, 0);
        Assert.Equal(shown, app.a_msg[0].ToString());
        Assert.Equal(shown, app.scr_msg[0]);
        Assert.Equal(shown.Length, app.scr_msg_cnt[0]);
    }

    [Fact]
    public void Choice_marks_are_counted_and_the_choice_code_highlights_the_last_row()
    {
        var g = Read([.. B("\\Pa\\P"), 0, .. B("\\Pb\\P"), 0, .. B("\\Pc\\P\\U1")]);
        var app = g.gameLibWork;
        Assert.Equal(2, app.Script.scr_msg_wait);
        Assert.Equal(6, app.Message.sel_cnt);
        Assert.Equal(2, app.Message.sel_idx);
        Assert.Equal(2, app.Message.uin_sindo);
        Assert.Equal("%@a%@", app.scr_msg[0]);
        Assert.Equal(0, app.Message.rnd_line_sta);
        Assert.Equal(2, app.Message.rnd_line_end);
    }

    [Fact]
    public void A_preset_row_of_a_two_row_choice_in_the_first_game_is_flipped()
    {
        var g = Read([.. B("\\S0\\Pa\\P"), 0, .. B("\\Pb\\P\\U")], app => app.orven1_flg = true);
        Assert.Equal(1, g.gameLibWork.Message.sel_idx);
    }

    /// <summary>In the second game a preset row stands as written (the guild board's "Keep at it"), where an unset choice lights its last row.</summary>
    [Fact]
    public void A_preset_row_in_the_second_game_stands()
    {
        var g = Read([.. B("\\S0\\Pa\\P"), 0, .. B("\\Pb\\P\\U")], app => app.orven1_flg = false);
        Assert.Equal(0, g.gameLibWork.Message.sel_idx);
        Assert.Equal(1, Read([.. B("\\Pa\\P"), 0, .. B("\\Pb\\P\\U")], app => app.orven1_flg = false).gameLibWork.Message.sel_idx);
    }

    [Fact]
    public void Shuffling_two_choice_lines_swaps_them_in_about_half_the_draws()
    {
        int swapped = 0;
        for (int seed = 1; seed <= 200; seed++)
        {
            var g = Read([.. B("\\Pa\\P"), 0, .. B("\\Pb\\P\\R")], app =>
            {
                app.srnd_x[0] = seed * 7919; app.srnd_y[0] = seed * 104729; app.srnd_z[0] = 12345; app.srnd_w[0] = 67890 + seed;
            });
            if (g.gameLibWork.scr_msg[0] == "%@b%@") swapped++;
        }
        Assert.InRange(swapped, 60, 140);
    }
}
