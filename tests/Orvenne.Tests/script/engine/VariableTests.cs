/*
 * Checks the rules that scr_hensu_set and scr_flg_set apply on top of a plain array write: which
 * indexes are open, and which ones trigger further work such as filling a range, recording a
 * position or requesting a game switch. The random setter, the party list and the bit reader are
 * covered as well. Tests plant state directly in scr_hensu, scr_flg or Field, bypassing those
 * rules, then call the setter and read the arrays back. Core gives a fresh gameSystem, so nothing
 * carries over between cases.
 */
namespace Orvenne.Tests.Script.Engine;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class VariableTests
{
    private static (gameSystem G, gameSystem.GameLib App) Core()
    {
        var g = new gameSystem();
        return (g, g.gameLibWork);
    }

    /// <summary>
    /// Index 431 appears twice: refused while protected, stored once scr_unprotect_flg is 1. Index
    /// 429 is open without it.
    /// </summary>
    [Theory]
    [InlineData(429, false, true)]
    [InlineData(431, false, false)]
    [InlineData(465, false, true)]
    [InlineData(5850, false, true)]
    [InlineData(6000, false, false)]
    [InlineData(431, true, true)]
    [InlineData(6000, true, true)]
    public void Message_commands_may_set_only_the_open_variables(int idx, bool unprotect, bool stored)
    {
        var (g, app) = Core();
        app.Script.scr_unprotect_flg = (sbyte)(unprotect ? 1 : 0);
        g.scr_hensu_set(app, idx, 7);
        Assert.Equal(stored ? 7 : 0, app.scr_hensu[idx]);
    }

    /// <summary>
    /// 6854 and 6855 sit on either side of the end of an open range.
    /// </summary>
    [Theory]
    [InlineData(27, true)]
    [InlineData(500, true)]
    [InlineData(600, false)]
    [InlineData(6854, true)]
    [InlineData(6855, false)]
    [InlineData(6990, true)]
    public void Message_commands_may_set_only_the_open_flags(int idx, bool stored)
    {
        var (g, app) = Core();
        g.scr_flg_set(app, idx, 5);
        Assert.Equal(stored ? 5 : 0, app.scr_flg[idx]);
    }

    [Fact]
    public void Indexes_outside_the_arrays_stay_refused_while_unprotected()
    {
        var (g, app) = Core();
        // Writing 1 to index 9999 acts as a switch: it raises scr_unprotect_flg and the cell
        // itself stays 0. The calls after it have no assertions; they pass by not throwing, even
        // with protection off.
        g.scr_hensu_set(app, 9999, 1);
        Assert.Equal(1, app.Script.scr_unprotect_flg);
        Assert.Equal(0, app.scr_hensu[9999]);
        g.scr_hensu_set(app, 10000, 1);
        g.scr_flg_set(app, 7000, 1);
        g.scr_flg_set(app, -1, 1);
    }

    [Fact]
    public void Variable_272_fills_its_range_only_with_99_or_98()
    {
        var (g, app) = Core();
        // 98 fills 272 to 370 with the value of 371 less one, here 4 - 1 = 3. The slice end is
        // exclusive, so 371 is the source and keeps its 4. 99 fills the same cells with 0, and
        // other values such as 5 are stored in 272 alone.
        app.scr_hensu[371] = 4;
        g.scr_hensu_set(app, 272, 98);
        Assert.All(app.scr_hensu[272..371], v => Assert.Equal(3, v));
        Assert.Equal(4, app.scr_hensu[371]);
        g.scr_hensu_set(app, 272, 99);
        Assert.All(app.scr_hensu[272..371], v => Assert.Equal(0, v));
        g.scr_hensu_set(app, 272, 5);
        Assert.Equal(5, app.scr_hensu[272]);
        Assert.Equal(0, app.scr_hensu[273]);
    }

    [Fact]
    public void Character_index_variables_record_and_clear_positions()
    {
        var (g, app) = Core();
        // Variable 5828 holds a character index, and 99 is a command to record that character, so
        // the 12 stays. X, y and direction land 8, 16 and 24 cells further on. chk_record_chridx
        // then finds character 12 in slot 0, until the command 100 clears the record and it gives
        // -1.
        app.scr_hensu[5828] = 12;
        app.Field.gchr_object_x[12] = 300;
        app.Field.gchr_object_y[12] = 420;
        app.Field.gchr_muki[12] = 2;
        g.scr_hensu_set(app, 5828, 99);
        Assert.Equal(12, app.scr_hensu[5828]);
        Assert.Equal((300, 420, 2), ((int)app.scr_hensu[5836], (int)app.scr_hensu[5844], (int)app.scr_hensu[5852]));
        Assert.Equal(0, g.chk_record_chridx(app, 12));
        g.scr_hensu_set(app, 5828, 100);
        Assert.Equal(0, app.scr_hensu[5836]);
        Assert.Equal(-1, g.chk_record_chridx(app, 12));
    }

    [Theory]
    [InlineData(false, 1440)]
    [InlineData(true, 1200)]
    public void The_world_position_is_converted_from_script_units(bool firstGame, int expected)
    {
        // 480 becomes 1440 (times 3) or 1200 (times 2.5) in the first game, and the 6 planted in
        // variable 4319 is added after the conversion.
        var (g, app) = Core();
        app.orven1_flg = firstGame;
        app.scr_hensu[4319] = 6;
        g.scr_hensu_set(app, 412, 480);
        Assert.Equal(expected + 6, app.scr_hensu[412]);
    }

    [Fact]
    public void Boarding_the_airship_works_only_on_the_world_map()
    {
        var (g, app) = Core();
        // Variable 460 decides the case. At 3 the flag is simply stored. At 0 the 2 moves on to
        // flag 37, flag 62 falls back to 0, flag 58 is cleared and the airship offset becomes 96.
        app.scr_hensu[460] = 3;
        g.scr_flg_set(app, 62, 2);
        Assert.Equal(2, app.scr_flg[62]);
        Assert.Equal(0, app.scr_flg[37]);
        app.scr_hensu[460] = 0;
        app.scr_flg[58] = 1;
        g.scr_flg_set(app, 62, 2);
        Assert.Equal((0, 2, 0), ((int)app.scr_flg[62], (int)app.scr_flg[37], (int)app.scr_flg[58]));
        Assert.Equal(96, app.Script.air_ship_ofy);
    }

    [Fact]
    public void The_game_switch_request_takes_its_destination_row()
    {
        // Value 2 fills the destination fields and carries variable 178 over as the first entry of
        // game_chg_union_hensu. Value 3 on a fresh core makes no request.
        var (g, app) = Core();
        app.orven1_flg = true;
        app.scr_hensu[178] = 11;
        g.scr_flg_set(app, 130, 2);
        Assert.True(app.Script.game_chg_flg);
        Assert.Equal((28, 28, 49, 17, 3), (app.Script.game_chg_map, app.Script.game_chg_save_place, app.Script.game_chg_x, app.Script.game_chg_y, (int)app.Script.game_chg_muki));
        Assert.Equal(11, app.game_chg_union_hensu![0]);
        var (g2, app2) = Core();
        g2.scr_flg_set(app2, 130, 3);
        Assert.False(app2.Script.game_chg_flg);
    }

    [Fact]
    public void The_party_work_leaves_out_the_leader()
    {
        // Leader 3 is put at the front and the other members follow in rising order without a
        // second 3. Writing variable 5821 then empties the six cells, with 99 as the empty mark.
        var (g, app) = Core();
        app.scr_hensu[430] = 3;
        g.set_party_work(app, 0);
        Assert.Equal(new short[] { 3, 0, 1, 2, 4, 5 }, app.scr_hensu[5822..5828]);
        g.scr_hensu_set(app, 5821, 77);
        Assert.Equal(99, app.scr_hensu[5822]);
        Assert.All(app.scr_hensu[5823..5828], v => Assert.Equal(99, v));
    }

    [Fact]
    public void The_random_set_excludes_its_value_and_writes_nothing_when_no_value_is_left()
    {
        var (g, app) = Core();
        // The second argument selects flags (0) or variables (1), the fourth is the number of
        // values counted from 0, and the last is the excluded value. A count of 4 without 0 leaves
        // 1 to 3; a count of 1 without 0 leaves nothing, so flag 80 is untouched. Exclusion -2
        // stands for the value the variable holds now, so variable 90 changes on each pass.
        g.set_seed(app, 0, 1234);
        for (int i = 0; i < 50; i++)
        {
            g.flg_hen_rnd_set(app, 0, 80, 1, 0);
            Assert.Equal(0, app.scr_flg[80]);
            g.flg_hen_rnd_set(app, 0, 81, 4, 0);
            Assert.InRange(app.scr_flg[81], 1, 3);
            int old = app.scr_hensu[90];
            g.flg_hen_rnd_set(app, 1, 90, 3, -2);
            Assert.NotEqual(old, app.scr_hensu[90]);
        }
        app.scr_hensu[91] = 0;
        g.flg_hen_rnd_set(app, 1, 91, 1, -2); // the only value is excluded: returns, nothing written
        Assert.Equal(0, app.scr_hensu[91]);
        g.flg_hen_rnd_set(app, 0, 7000, 4, 0);
    }

    [Fact]
    public void The_random_set_ends_with_an_unseeded_generator_that_only_draws_the_excluded_value()
    {
        var (g, app) = Core();
        // With its state all zero the generator draws only 0, the excluded value. Redrawing until
        // another value came up would never end; the call must return, and it leaves 1.
        Array.Clear(app.srnd_x);
        Array.Clear(app.srnd_y);
        Array.Clear(app.srnd_z);
        Array.Clear(app.srnd_w);
        g.flg_hen_rnd_set(app, 0, 80, 4, 0);
        Assert.Equal(1, app.scr_flg[80]);
    }

    [Fact]
    public void Bit_variables_number_from_the_least_significant_bit()
    {
        var (g, app) = Core();
        // Variables hold 16 bits each, counted from 240: bit 18 is 16 + 2, so bit 2 of variable
        // 241, which is the one set by 0b100.
        app.scr_hensu[241] = 0b100;
        Assert.Equal(1, g.GetHenBit(app, 18));
        Assert.True(g.IsHenBitOff(app, 17));
        Assert.Equal(0, g.GetHenBit(app, 144));
    }
}
