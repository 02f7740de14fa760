/*
 * Checks how record blocks choose an event and how a trigger starts it. Block assembles a few
 * bytes as a map script at label 104 and returns their position. scr_action_chk_sub scans from
 * there, or from the cursor in variable 253, and returns the position of the matching record or
 * -1. Scr_event_go_chk_sub takes the block position from variable 266 and the touching character
 * from 262, then fills the event variables. The last tests cover done flags and the map event
 * table.
 */
using Orvenne.Tests.Script.Engine;

namespace Orvenne.Tests.Script.Events;

/// <summary>The record scan and the event trigger over small record blocks.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EventTriggerTests
{
    /// <summary>
    /// The common part only yields and loops, so it leaves the state set up by the tests alone.
    /// </summary>
    private const string Common = "label 0 start\n  yield\n  jump @start\n";

    /// <summary>
    /// The position is read from the label table after set-up because the block lies behind the
    /// common script in the buffer, so it does not start at 0.
    /// </summary>
    private static ScriptFixture Block(string bytes, out int pos)
    {
        var f = ScriptFixture.Of(Common, "label 104 blk\n  byte " + bytes + "\n");
        pos = f.App.scr_label[104];
        f.App.plyIdx = 0;
        f.App.scr_hensu[262] = 0;
        return f;
    }

    [Theory]
    // failing 246 with passing 228 holds; both failing does not
    [InlineData("REC, 4, 246, 10, 0, 228, 11, 7, BLOCK_END", true)]
    [InlineData("REC, 4, 246, 10, 0, 228, 11, 8, BLOCK_END", false)]
    [InlineData("REC, 4, FEQ, 20, 0, BLOCK_END", true)]
    [InlineData("REC, 4, FEQ, 20, 1, BLOCK_END", false)]
    public void First_match_follows_the_alternative_rule(string bytes, bool holds)
    {
        // Variable 11 is 7, so the test 228, 11, 7 passes and 228, 11, 8 fails. Flag 20 is left at
        // 0, which decides the FEQ rows.
        var f = Block(bytes, out int pos);
        f.App.scr_hensu[11] = 7;
        int r = f.G.scr_action_chk_sub(f.App, pos, 2, 0, 0);
        Assert.Equal(holds ? pos : -1, r);
    }

    [Fact]
    public void Actions_before_a_failing_test_still_run_but_not_under_flag_2_for_kind_13()
    {
        // The first record is 8 bytes long, sets variable 200 and then fails on flag 20, so the
        // match is at pos + 8. That record is of kind 13 and flag 2 is set, so it still matches
        // but its SETVAR is skipped.
        var f = Block("REC, 4, SETVAR, 200, 5, FEQ, 20, 1, REC, 13, SETVAR, 201, 6, BLOCK_END", out int pos);
        f.App.scr_flg[2] = 1;
        int r = f.G.scr_action_chk_sub(f.App, pos, 2, 0, 0);
        Assert.Equal(5, f.App.scr_hensu[200]);
        Assert.Equal(0, f.App.scr_hensu[201]);
        Assert.Equal(pos + 8, r);
        Assert.True(f.App.Script.chrMakChk);
    }

    [Fact]
    public void Resume_mode_continues_after_the_match_and_wraps_after_the_end()
    {
        // Three records of 5 bytes. The first call fails at pos, matches at pos + 5 and leaves the
        // cursor on the next record, pos + 10. The second call fails there and stops on BLOCK_END
        // at pos + 15. The third starts on the end mark and resets the cursor to 0.
        var f = Block("REC, 4, FEQ, 20, 1, REC, 5, FEQ, 20, 0, REC, 6, FEQ, 20, 1, BLOCK_END", out int pos);
        f.App.scr_hensu[253] = (short)pos;
        Assert.Equal(pos + 5, f.G.scr_action_chk_sub(f.App, 0, 2, 2, 0));
        Assert.Equal(pos + 10, f.App.scr_hensu[253]);
        Assert.Equal(-1, f.G.scr_action_chk_sub(f.App, 0, 2, 2, 0));
        Assert.Equal(pos + 15, f.App.scr_hensu[253]);
        Assert.Equal(-1, f.G.scr_action_chk_sub(f.App, 0, 2, 2, 0));
        Assert.Equal(0, f.App.scr_hensu[253]);
    }

    [Fact]
    public void A_step_hit_by_another_character_needs_a_touch_code()
    {
        var f = Block("REC, 4, FEQ, 20, 0, BLOCK_END", out int pos);
        // The record has no TOUCH test, so it is refused while variable 262 names character 7 and
        // accepted when that is 0. The scan moves the cursor, so it has to be set again before the
        // second call.
        f.App.scr_hensu[253] = (short)pos;
        f.App.scr_hensu[262] = 7;
        Assert.Equal(-1, f.G.scr_action_chk_sub(f.App, 0, 2, 2, 0));
        f.App.scr_hensu[253] = (short)pos;
        f.App.scr_hensu[262] = 0;
        Assert.Equal(pos, f.G.scr_action_chk_sub(f.App, 0, 2, 2, 0));
    }

    [Fact]
    public void Broken_data_finds_nothing_and_parameters_stay_within_their_list()
    {
        // A byte that is no known test ends the scan with -1. In the second block 70 parameters
        // are given and 64 kept, yet the record still matches.
        var f = Block("REC, 4, 5, 5, BLOCK_END", out int pos);
        Assert.Equal(-1, f.G.scr_action_chk_sub(f.App, pos, 2, 0, 0));
        var g = Block("REC, 4, PARAMS, " + string.Join(", ", Enumerable.Repeat("9", 70)) + ", BLOCK_END", out pos);
        Assert.Equal(pos, g.G.scr_action_chk_sub(g.App, pos, 2, 0, 0));
        Assert.Equal(64, g.App.Script.makParCnt);
        Assert.Equal(1, g.App.Script.set_par_flg);
    }

    [Fact]
    public void The_trigger_starts_the_matching_event_or_a_treasure_box()
    {
        var f = Block("REC, 4, TOUCH, 3, PARAMS, 42, BLOCK_END", out int pos);
        // The record needs touch 3, so 0 in variable 262 fails. A third argument of 1 only asks:
        // it returns true and leaves flag 36 at 0. With 0 the event starts and flag 36 goes to 1,
        // which makes the repeated call return false.
        f.App.scr_hensu[266] = (short)pos;
        f.App.scr_hensu[262] = 0;
        Assert.False(f.G.Scr_event_go_chk_sub(f.App, 5, 0));
        f.App.scr_hensu[262] = 3;
        Assert.True(f.G.Scr_event_go_chk_sub(f.App, 3, 1));
        Assert.Equal(0, f.App.scr_flg[36]);
        Assert.True(f.G.Scr_event_go_chk_sub(f.App, 3, 0));
        Assert.Equal<(int, int, int, int)>((4, 2, 1, 3), ((int)f.App.scr_hensu[254], (int)f.App.scr_hensu[251], (int)f.App.scr_flg[36], (int)f.App.Script.eve_chr_num));
        Assert.Equal(42, f.App.Field.makParDat[0]);
        Assert.False(f.G.Scr_event_go_chk_sub(f.App, 3, 0)); // an event runs

        var g = Block("BLOCK_END", out _);
        // Treasure row 0 is followed by -1 as the end mark. The box character's gchr_para1 names
        // the row, and event 13 receives the row number, kind 77 and amount 3 as parameters.
        g.G.tbox_data = [1, 2, 2, 77, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, -1];
        g.App.Field.gchr_image_num[8] = 56;
        g.App.Field.gchr_para1[8] = 0;
        Assert.True(g.G.Scr_event_go_chk_sub(g.App, 8, 0));
        Assert.Equal(13, g.App.scr_hensu[254]);
        Assert.Equal<(int, int, int)>((0, 77, 3), ((int)g.App.Field.makParDat[0], (int)g.App.Field.makParDat[1], (int)g.App.Field.makParDat[2]));
    }

    [Fact]
    public void Done_flags_skip_repeatable_and_out_of_range_events()
    {
        // The done flag is the event number plus 230: event 41 sets flag 271. Events 39 and 170
        // would use 269 and 400, which must stay 0.
        var g = new gameSystem();
        g.flg_eve_sys_set(g.gameLibWork, 39);
        g.flg_eve_sys_set(g.gameLibWork, 170);
        g.flg_eve_sys_set(g.gameLibWork, 41);
        Assert.Equal(0, g.gameLibWork.scr_flg[269]);
        Assert.Equal(1, g.gameLibWork.scr_flg[271]);
        Assert.Equal(0, g.gameLibWork.scr_flg[400]);
    }

    [Fact]
    public void Map_event_table_passes_done_events_and_drops_an_unclosed_entry()
    {
        // entries: event 12 (flag 30 = 0), event 150 (no test), event 5 left open
        var f = ScriptFixture.Of(Common, "label 104 tbl\n  word 12, 4096, 30, 42405, 150, 42405, 5\n");
        // Variable 460 is set before the table is built, since entries are filed under that map.
        // Marking event 12 done through flag 242 (230 + 12) lets 150 come up next. Map 4 has no
        // entries and gives 9999.
        f.App.scr_hensu[460] = 3;
        f.G.make_eve_field_map_tbl(f.App, f.App.scr_label[104]);
        Assert.Equal(12, f.G.chk_event(f.App, 0, 3));
        f.App.scr_flg[242] = 1;
        Assert.Equal(150, f.G.chk_event(f.App, 0, 3));
        Assert.Equal(9999, f.G.chk_event(f.App, 0, 4));
    }
}
