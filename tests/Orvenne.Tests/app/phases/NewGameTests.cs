/*
 * Checks the state that game_data_init leaves behind when a first or a second game starts. The
 * NewGame helper picks the game, runs game_data_tbl_init, fills the variables with junk and then
 * runs game_data_init, and the tests read variables, flags and bit fields by number from the core
 * it returns. A test that needs other input passes a callback that runs just before
 * game_data_init. The last two tests build their own core, one to hand out stock directly and one
 * to compare array references.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.App;

[Collection(CoreStateCollection.Name)]
public class NewGameTests
{
    /// <summary>
    /// The order of steps matters: the junk fill and the callback come after game_data_tbl_init, so
    /// that step cannot undo them, and the callback comes after the fill, so a variable it sets is
    /// not overwritten. The tests expect 77 in no variable, so one that game_data_init forgets to
    /// set shows up.
    /// </summary>
    private static gameSystem NewGame(bool firstGame, Action<gameSystem>? beforeInit = null)
    {
        gameSystem core = CoreStateCollection.NewCore();
        gameSystem.GameLib app = core.gameLibWork;
        app.orven1_flg = firstGame;
        core.game_data_tbl_init(app, firstGame ? 0 : 1, true);
        Array.Fill(app.scr_hensu, (short)77);   // a game before: everything must be reset
        beforeInit?.Invoke(core);
        core.game_data_init(app);
        return core;
    }

    [Fact]
    public void First_game_starts_at_map_one_with_character_zero_alone()
    {
        gameSystem core = NewGame(firstGame: true);
        short[] v = core.gameLibWork.scr_hensu;

        Assert.Equal((1, 1, 1, 1), (v[460], v[421], v[1275], v[1248]));
        Assert.Equal(3000, core.sint_get(core.gameLibWork, v, 469));
        // The range ends before 436, so this compares six values; 436 itself is checked below and
        // holds 9999.
        Assert.Equal([0, -1, -1, -1, -1, -1], v[430..436]);
        Assert.Equal([0, -1, -1, -1, -1, -1, -1, -1], v[1214..1222]);
        Assert.Equal(0, v[1222]);
        Assert.All(v[988..996], x => Assert.Equal(0, x));   // the level set-up wrote 100 there first
        Assert.All(v[1100..1108], x => Assert.Equal(4, x));
        // Positions are stored in pixels, 60 to a cell: cell 234 is 14040, which still fits the
        // 16-bit variable.
        Assert.Equal((234 * 60, 176 * 60), (v[412], v[413]));
        Assert.Equal((9999, 9999, 99, -1), (v[436], v[454], v[271], v[420]));
        Assert.Equal(1, core.gameLibWork.scr_hensu[1332 + 8]);
        Assert.Equal(0, core.gameLibWork.scr_hensu[1332 + 7]);
        Assert.Equal(1, core.gameLibWork.scr_flg[60]);
        Assert.Equal(99, core.gameLibWork.scr_flg[133]);
        Assert.Equal(1, core.sint_bit_get(core.gameLibWork, v, 473, 4, 1));   // world point 0 visited

        // Character 4: level 3 (stored 2), element 5, weapon 130, armour 180, formation line 1
        Assert.Equal((2, 5, 130, 180, 1), (v[949], v[1016], v[679], v[687], v[703]));
        Assert.Equal(-1, v[4345 + 4]);                      // no ring in the table: the slot stays empty
        Assert.Equal((-1, -1), (v[1225 + 4], v[1225 + 5]));  // characters 4 and 5 have no formation row
        Assert.Equal((0, 3), (v[1225], v[1228]));
        Assert.Equal((40, 41, 43), (v[4405], v[4411], v[4417]));
    }

    [Fact]
    public void Second_game_starts_at_map_28_with_its_skills_and_full_points()
    {
        gameSystem core = NewGame(firstGame: false);
        gameSystem.GameLib app = core.gameLibWork;
        short[] v = app.scr_hensu;

        Assert.Equal((28, 28), (v[460], v[421]));
        // The reverse of the first game's start, where 1332 + 8 is 1 and 1332 + 7 is 0.
        Assert.Equal((1, 1, 0), (core.gameLibWork.scr_hensu[1332 + 7], core.gameLibWork.scr_hensu[1332 + 17], core.gameLibWork.scr_hensu[1332 + 8]));
        Assert.Equal((208 * 60, 30 * 60), (v[412], v[413]));
        // Member 0 at level 3: HP 97 and MP 33 from the growth tables, current points full
        Assert.Equal(97, core.sint_get2(app, v, 555, 1276));
        Assert.Equal(33, v[571]);
        // Skills 211 and 212 are bits 212 and 213 of member 0's skill bit field
        Assert.Equal(1, core.sint_bit_get(app, v, 763, 27, 212));
        Assert.Equal(1, core.sint_bit_get(app, v, 763, 27, 213));
        // Bit 214 would be skill 213, as a skill sits one bit above its number; it must stay
        // clear.
        Assert.Equal(0, core.sint_bit_get(app, v, 763, 27, 214));
    }

    [Fact]
    public void Element_bonus_is_applied_half_the_start_level_times()
    {
        // One row for each character, one column for each element; only characters 0 and 5 have
        // levels. Halving rounds down: 5 gives 2 rewards, 2 gives 1, 1 gives 0 and 9 gives 4, so
        // character 5 gains 4 * 2 = 8 MP.
        sbyte[][] zoku = [[5, 1, 2, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 9]];
        gameSystem core = NewGame(firstGame: true, c => GDAT.init_zoku_data = zoku);
        short[] v = core.gameLibWork.scr_hensu;

        // Fire 5 gives two rewards of STR +1, earth 2 one of HP +2, water 1 none; dark 9 four of MP +2.
        Assert.Equal((2, 0), (v[723], v[731]));
        Assert.Equal(2, core.sint_get2(core.gameLibWork, v, 707, 1292));
        Assert.Equal(8, v[715 + 5]);
        // The start levels themselves are stored too, unhalved, at the element's base index plus
        // the character number.
        Assert.Equal(5, v[GDAT.zoku_lv_idx[0]]);
        Assert.Equal(9, v[GDAT.zoku_lv_idx[5] + 5]);
    }

    [Fact]
    public void System_record_bytes_set_the_bits_of_variable_5334_and_flag_185()
    {
        gameSystem core = NewGame(firstGame: false, c =>
        {
            c.gameLibWork.sys_save[187] = 1;
            c.gameLibWork.sys_save[190] = 1;
            c.gameLibWork.sys_save[183] = 1;   // the first game's byte: not read in the second
            c.gameLibWork.sys_save[32] = 1;
        });
        gameSystem.GameLib app = core.gameLibWork;

        // Two of the bytes set above show up here, as bits 10 and 40; bit 20 has no byte set and
        // must stay clear.
        Assert.Equal(1, core.sint_bit_get(app, app.scr_hensu, 5334, 5, 10));
        Assert.Equal(0, core.sint_bit_get(app, app.scr_hensu, 5334, 5, 20));
        Assert.Equal(1, core.sint_bit_get(app, app.scr_hensu, 5334, 5, 40));
        Assert.Equal(1, app.scr_flg[185]);
    }

    [Fact]
    public void Starting_stock_ignores_an_unpaired_last_value()
    {
        gameSystem core = CoreStateCollection.NewCore();
        gameSystem.GameLib app = core.gameLibWork;
        // The list is read in pairs of item and count: 5 gets 3, while 7 has no count after it and
        // so must add nothing.
        core.GiveStartingStock(app, [5, 3, 7]);
        Assert.Equal(3, app.scr_flg[2700 + 5]);
        Assert.Equal(0, app.scr_flg[2700 + 7]);
    }

    [Fact]
    public void A_new_game_keeps_every_array_of_the_work_state()
    {
        gameSystem core = CoreStateCollection.NewCore();
        gameSystem.GameLib app = core.gameLibWork;
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        app.orven1_flg = true;
        core.game_data_tbl_init(app, 0, true);
        core.game_data_init(app);
        // This compares references, not contents: a new game must write into the existing arrays,
        // or whoever holds one, as v and f do here, would go on reading the old state.
        Assert.Same(v, app.scr_hensu);
        Assert.Same(f, app.scr_flg);
    }
}
