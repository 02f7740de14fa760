/*
 * Runs single state instructions through small assembled scripts and checks the variables, flags
 * and cells they leave. ScriptFixture sets the script up, the test plants parameters in makParDat
 * or the treasure data, and Frames(1) executes up to the yield. Results of eventno and tbox come
 * back in the word at label 9, read with Cell. Flag side effects are tested by calling
 * scr_op_flg_set directly.
 */
namespace Orvenne.Tests.Script.Engine;

public class StateInstructionTests
{
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    [InlineData(14, 30007)]
    public void Variable_263_takes_only_coded_values(int v, int stored)
    {
        // The 7 planted in makParDat[0] reappears in the coded result for 14, 30007, while 5 has
        // no coding and leaves 0.
        var f = ScriptFixture.Of($"label 0\nvar 263, {v}\nyield");
        f.App.Field.makParDat[0] = 7;
        f.Frames(1);
        Assert.Equal(stored, f.App.scr_hensu[263]);
    }

    [Fact]
    public void Setting_flag_36_does_not_ask_for_a_placement_check_but_flag_35_does()
    {
        // Flag 36 has to go first: once flag 35 has raised chrMakChk, the False check could no
        // longer pass.
        var f = ScriptFixture.Of("label 0\nflag 36, 1\nyield");
        f.G.scr_op_flg_set(f.App, 36, 1);
        Assert.False(f.App.Script.chrMakChk);
        f.G.scr_op_flg_set(f.App, 35, 1);
        Assert.True(f.App.Script.chrMakChk);
    }

    [Fact]
    public void Flag_1_turns_the_event_character_a_quarter()
    {
        // eve_chr_num selects the character that turns. Direction 0 is the wrapping case and
        // becomes 3.
        var f = ScriptFixture.Of("label 0\nyield");
        f.App.Script.eve_chr_num = 4;
        f.App.Field.gchr_muki[4] = 0;
        f.G.scr_op_flg_set(f.App, 1, 1);
        Assert.Equal(3, f.App.Field.gchr_muki[4]);
    }

    // Parameters, flag 345 (for four parameters) and the event number the cell receives.
    [Theory]
    [InlineData(new[] { 1, 2, 345, 0 }, 0, 40245, 0)]
    [InlineData(new[] { 1, 2, 345, 0 }, 1, 8888, 0)]
    [InlineData(new[] { 4, 0, 0, 0 }, 0, -1, 70000)]
    [InlineData(new[] { 3, 25 }, 0, 3025, 0)]
    [InlineData(new[] { 7 }, 0, 7000, 0)]
    public void Event_numbers_from_the_trigger_parameters(int[] par, int flag345, int cell, int work32)
    {
        // Parameters 3, 25 give 3 * 1000 + 25 = 3025. The 70000 is too large for the 16-bit cell,
        // so it is expected in scr_work32 while the cell stays 0; a negative cell in the data
        // marks that case.
        var f = ScriptFixture.Of("label 0\neventno @9\nyield\nlabel 9\nword 0");
        f.App.Script.makParCnt = par.Length;
        par.CopyTo(f.App.Field.makParDat, 0);
        f.App.scr_flg[345] = (sbyte)flag345;
        f.App.scr_hensu[261] = 230;
        f.Frames(1);
        Assert.Equal(cell < 0 ? 0 : cell, f.Cell(9));
        Assert.Equal(work32, f.App.Script.scr_work32);
    }

    /// <summary>
    /// Treasure rows are 19 shorts wide. The data holds rows 0 and 1, and makParDat[0] = 1 selects
    /// the second, which starts at index 19.
    /// </summary>
    private static ScriptFixture Box(int kind, int amount, int mult)
    {
        var f = ScriptFixture.Of("label 0\ntbox @9\nyield\nlabel 9\nword 0");
        f.G.tbox_data = new short[19 * 2];
        f.G.tbox_data[19 + 3] = (short)kind;
        f.G.tbox_data[19 + 4] = (short)amount;
        f.G.tbox_data[19 + 5] = (short)mult;
        f.App.Field.makParDat[0] = 1;
        return f;
    }

    [Fact]
    public void A_gold_box_adds_gold_and_an_empty_one_says_so()
    {
        // Gold is amount times multiplier, 250 * 2 = 500. Flag 2 tells the outcomes apart: 1 for
        // the filled box, 3 for the empty one.
        var f = Box(9999, 250, 2);
        f.Frames(1);
        Assert.Equal(500, f.G.sint_get(f.App, f.App.scr_hensu, 469));
        Assert.Equal(1, f.App.scr_flg[2]);
        Assert.Equal(7, f.App.scr_flg[3]);
        var empty = Box(9999, 0, 1);
        empty.Frames(1);
        Assert.Equal(3, empty.App.scr_flg[2]);
        Assert.Equal("", empty.G.SMINC_GetName(0));
    }

    [Fact]
    public void Guild_coins_multiply_with_the_coin_charms_held_and_stop_at_9999()
    {
        // Two charms turn 10 coins into 10 * (1 + 2) = 30. In the second box 9950 + 100 would be
        // 10050, so the total is held at 9999.
        var f = Box(4000, 10, 1);
        f.G.item_set(f.App, 334, 2, false);
        f.Frames(1);
        Assert.Equal(30, f.G.sint_get(f.App, f.App.scr_hensu, 416));
        var full = Box(4000, 100, 1);
        full.G.sint_set(full.App, full.App.scr_hensu, 416, 9950);
        full.Frames(1);
        Assert.Equal(9999, full.G.sint_get(full.App, full.App.scr_hensu, 416));
    }

    [Fact]
    public void An_item_box_tests_the_room_for_its_item_and_stores_it_in_the_cell()
    {
        var f = Box(5, 2, 0);
        f.G.item_set(f.App, 5, 98, false);
        f.Frames(1);
        Assert.Equal(98, f.G.item_get(f.App, 5, false));   // the box's script hands the item over
        Assert.Equal(2, f.App.scr_flg[2]);                  // two more would not fit
        Assert.Equal(5, f.Cell(9));
        Assert.Equal(2, f.App.code_put_work[0]);
    }

    [Fact]
    public void A_box_outside_the_treasure_data_is_ignored()
    {
        var f = Box(5, 2, 0);
        // Row 2 would start at index 38, just past the 38 shorts of data.
        f.App.Field.makParDat[0] = 2;
        f.Frames(1);
        Assert.Equal(0, f.G.item_get(f.App, 5, false));
    }
}
