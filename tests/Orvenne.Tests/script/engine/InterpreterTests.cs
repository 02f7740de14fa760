/*
 * Runs small assembled scripts frame by frame and checks what each instruction leaves behind.
 * Results go to cells, which are words placed behind a label after the last yield, where execution
 * does not reach them; Cell reads the word at a label. Frames runs the interpreter until the
 * script yields or the frame's limit stops it, and the next frame goes on from scr_idx. Many
 * scripts set a cell right after the tested instruction, which shows that its operands were
 * consumed and the next instruction was read from the right byte.
 */
using Orvenne.Engine;

namespace Orvenne.Tests.Script.Engine;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class InterpreterTests
{
    [Fact]
    public void One_yield_per_frame_and_markers_are_passed_over()
    {
        // Three markers of three bytes fill 0 to 8 and the yield is byte 9, so the first frame
        // stops at 10 with the set still to run.
        var f = ScriptFixture.Of("label 0\nlabel 1\nlabel 2\nyield\nset @9, 5\nyield\nlabel 9\nword 0");
        f.Frames(1);
        Assert.Equal(10, f.App.Script.scr_idx);
        Assert.Equal(0, f.Cell(9));
        f.Frames(1);
        Assert.Equal(5, f.Cell(9));
    }

    // Cell arithmetic on 16 bits: cell starts at 3, the operand is b; then the cell is compared with 10.
    [Theory]
    [InlineData("add", 5, 8)]
    [InlineData("sub", 5, 0xFFFE)]
    [InlineData("mul", 30000, 24464)] // 90000 truncated to 16 bits
    [InlineData("div", 2, 1)]
    [InlineData("div", 0, 0)]
    [InlineData("mod", 0, 0)]
    public void Arithmetic_stores_sixteen_bits(string op, int b, int expected)
    {
        // 3 - 5 is -2, which reads back as 0xFFFE, and 90000 - 65536 is 24464. Dividing by 0 or
        // taking the remainder stores 0 instead of throwing.
        var f = ScriptFixture.Of($"label 0\n{op} @9, {b}\nyield\nlabel 9\nword 3");
        f.Frames(1);
        Assert.Equal(expected, f.Cell(9));
    }

    [Fact]
    public void A_negative_result_reads_back_unsigned_and_modulo_keeps_the_sign_of_a()
    {
        var f = ScriptFixture.Of("label 0\nsub @9, 5\njlt @9, 10, @5\nset @8, 1\nyield\nlabel 5\nset @8, 2\nyield\n" +
                                 "label 9\nword 3\nlabel 8\nword 0\nlabel 7\nword 65535");
        f.Frames(1);
        Assert.Equal(1, f.Cell(8)); // 65534 is not below 10
        // The cell is taken as 65535, whose remainder by 10 is 5; taken as -1 it would give -1.
        var g = ScriptFixture.Of("label 0\nmod @7, 10\ncount 0, @8\nyield\nlabel 7\nword 65535\nlabel 8\nword 9");
        g.Frames(1);
        Assert.Equal(5, g.Cell(7));
        Assert.Equal(1, g.Cell(8)); // count 0 stores 1
    }

    [Theory]
    [InlineData("jeq", 4, 4, true)]
    [InlineData("jne", 4, 4, false)]
    [InlineData("jlt", 3, 4, true)]
    [InlineData("jgt", 3, 4, false)]
    [InlineData("jle", 4, 4, true)]
    [InlineData("jge", 3, 4, false)]
    public void Compare_jumps(string op, int a, int b, bool jumps)
    {
        // Cell 8 tells the paths apart: 2 after the jump, 1 after falling through, and 0 if
        // neither was reached.
        var f = ScriptFixture.Of($"label 0\n{op} {a}, {b}, @5\nset @8, 1\nyield\nlabel 5\nset @8, 2\nyield\nlabel 8\nword 0");
        f.Frames(1);
        Assert.Equal(jumps ? 2 : 1, f.Cell(8));
    }

    [Fact]
    public void A_flag_holding_minus_one_never_matches_255()
    {
        // Flags are signed bytes, so the comparison is between -1 and 255 and fails. Copied to a
        // cell, the same flag is widened with its sign to 0xFFFF.
        var f = ScriptFixture.Of("label 0\njflag 70, 255, @5\nset @8, 1\nyield\nlabel 5\nset @8, 2\nyield\nlabel 8\nword 0");
        f.App.scr_flg[70] = -1;
        f.Frames(1);
        Assert.Equal(1, f.Cell(8));
        var g = ScriptFixture.Of("label 0\ngetflag @8, 70\nyield\nlabel 8\nword 0");
        g.App.scr_flg[70] = -1;
        g.Frames(1);
        Assert.Equal(0xFFFF, g.Cell(8));
    }

    [Fact]
    public void Calls_nest_seven_deep_and_the_eighth_is_refused_with_its_operand_consumed()
    {
        // Label 1 calls itself while the counter cell is below 10; each level adds 1 first.
        var f = ScriptFixture.Of("label 0\ncall @1\nset @8, 99\nyield\n" +
                                 "label 1\nadd @9, 1\njge @9, 10, @2\ncall @1\nlabel 2\nret\n" +
                                 "label 8\nword 0\nlabel 9\nword 0");
        using var log = EngineLog.Capture();
        f.Frames(1);
        Assert.Equal(7, f.Cell(9)); // seven levels ran; the eighth call was refused
        Assert.Equal(99, f.Cell(8)); // every return found its way back
        Assert.Equal(0, f.App.Script.ret_cnt);
        Assert.Contains(log.Lines, l => l.Contains("call refused"));
    }

    [Fact]
    public void A_return_with_an_empty_stack_goes_on_with_the_next_byte()
    {
        var f = ScriptFixture.Of("label 0\nret\nset @8, 1\nyield\nlabel 8\nword 0");
        f.Frames(1);
        Assert.Equal(1, f.Cell(8));
    }

    [Fact]
    public void Computed_jumps_and_calls_go_through_tables_and_cells()
    {
        // Table 20 holds labels 2 and 1. Index 1 from cell 21 jumps to label 1, and index 0 from
        // cell 22 calls label 2, which stores 7. The call through cell 23 reaches label 3 and
        // makes it 8. The table entry copied to cell 24 is a position in the buffer, not a label
        // number.
        var f = ScriptFixture.Of(
            "label 0\njumptable @20, @21\nyield\n" +
            "label 1\nset @8, 1\ncalltable @20, @22\nsetpos @23, @3\ncallcell @23\ntableget @24, @20, @21\nyield\n" +
            "label 2\nset @9, 7\nret\nlabel 3\nadd @9, 1\nret\n" +
            "label 20\nword @2, @1\nlabel 21\nword 1\nlabel 22\nword 0\nlabel 23\nword 0\nlabel 24\nword 0\nlabel 8\nword 0\nlabel 9\nword 0");
        f.Frames(1);
        Assert.Equal(1, f.Cell(8));
        Assert.Equal(8, f.Cell(9));
        Assert.Equal(f.App.scr_label[1], f.Cell(24));
    }

    [Fact]
    public void A_jump_to_a_missing_label_goes_on_after_its_operands()
    {
        // Label 50 is not defined, so the jump is logged and the set after it runs.
        var f = ScriptFixture.Of("label 0\njump @50\nset @8, 1\nyield\nlabel 8\nword 0");
        using var log = EngineLog.Capture();
        f.Frames(1);
        Assert.Equal(1, f.Cell(8));
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void A_script_that_never_yields_is_stopped_for_the_frame_and_resumed()
    {
        var f = ScriptFixture.Of("label 0\nlabel 1\nadd @9, 1\njump @1\nlabel 9\nword 0");
        using var log = EngineLog.Capture();
        f.Frames(1);
        // The count reached depends on the frame's limit, so only a range is checked. The cell can
        // wrap at 16 bits, so the second frame is checked for a change, not for a larger value.
        int after1 = f.Cell(9);
        Assert.InRange(after1, 1, 65535);
        Assert.Contains(log.Lines, l => l.Contains("no yield"));
        f.Frames(1);
        Assert.NotEqual(after1, f.Cell(9));
    }

    [Fact]
    public void Flag_and_variable_numbers_outside_their_arrays_are_ignored()
    {
        // The two reads leave the 5 in cell 8 untouched. Each of the four instructions logs one
        // line, and cell 9 shows that the script went on past them.
        var f = ScriptFixture.Of("label 0\nflag 7000, 1\nvar 10000, 1\ngetflag @8, 9000\ngetvar @8, 60000\nset @9, 1\nyield\nlabel 8\nword 5\nlabel 9\nword 0");
        using var log = EngineLog.Capture();
        f.Frames(1);
        Assert.Equal(5, f.Cell(8));
        Assert.Equal(1, f.Cell(9));
        Assert.Equal(4, log.Lines.Count);
    }

    [Fact]
    public void Sound_numbers_above_97_are_ignored()
    {
        // 97 is the highest number accepted; 98 leaves plyKeepSe at -1.
        var f = ScriptFixture.Of("label 0\nse 98\nyield\nse 97\nyield");
        f.Frames(1);
        Assert.Equal(-1, f.G.plyKeepSe);
        f.Frames(1);
        Assert.Equal(97, f.G.plyKeepSe);
    }

    [Fact]
    public void The_effect_instruction_waits_for_its_effect_and_does_not_start_a_second()
    {
        var f = ScriptFixture.Of("label 0\neffect 3, 2, 0, 0, 0\nset @8, 1\nyield\nlabel 8\nword 0");
        f.Frames(1);
        Assert.NotEqual(0, f.App.efe_draw_flg);
        // While the effect draws, the instruction holds the script at this index over the next
        // three frames. The set runs only after the effect has ended and efe_draw_flg is back to
        // 0.
        int wait = f.App.Script.scr_idx;
        f.Frames(3);
        Assert.Equal(wait, f.App.Script.scr_idx);
        Assert.Equal(0, f.Cell(8));
        f.Frames(2);
        Assert.Equal(1, f.Cell(8));
        Assert.Equal(0, f.App.efe_draw_flg);
    }

    [Fact]
    public void The_warp_always_consumes_its_operand()
    {
        var f = ScriptFixture.Of("label 0\nwarp 0\nset @8, 1\nyield\nlabel 8\nword 0");
        f.App.plyIdx = 0;
        // With gchr_hp at 0 no warp starts and variable 257 stays 0, but the operand must still be
        // skipped or it would be read as the next instruction.
        f.App.Field.gchr_hp[0] = 0;
        f.Frames(1);
        Assert.Equal(1, f.Cell(8));
        Assert.Equal(0, f.App.scr_hensu[257]);
        var g = ScriptFixture.Of("label 0\nwarp 0\nyield");
        g.App.plyIdx = 0;
        g.App.Field.gchr_hp[0] = 10;
        g.App.scr_hensu[460] = 3;
        g.Frames(1);
        Assert.Equal(6, g.App.scr_hensu[257]);
        Assert.Equal(12, g.App.Script.worpMap);
    }
}
