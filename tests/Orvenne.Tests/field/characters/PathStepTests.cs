/*
 * Applies single steps of a move path to one character and checks what changes on it. The
 * constructor prepares an open 20 by 20 cell map, then runs a short route script that creates the
 * path and its slot. Each test overwrites fields of step 0 in that slot and calls Apply, which may
 * be repeated because it handles the same step again. Fades need further frames after that, which
 * move_char_exec supplies.
 */
using Orvenne.Field;
using Orvenne.Tests.Script.Inline.Route;

namespace Orvenne.Tests.Field.Characters;

/// <summary>One step of a move path applied to its character: facings, half turns, look-around, fades and jumps.</summary>
[Collection(FieldStaticsCollection.Name)]
public class PathStepTests
{
    private readonly RouteFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.App;
    private readonly int _slot;

    private const int Chr = 3;

    public PathStepTests()
    {
        // This is static state shared between test classes; xUnit runs the classes of one
        // collection one after another, so they do not disturb each other here.
        gameSystem.cel_move_cnt = 10;
        A.Field.gchr_image_num[Chr] = 20;
        A.Field.gchr_muki[Chr] = 2;
        A.Field.gchr_talk_flg[Chr] = -1;
        A.Field.gchr_object_muki[Chr] = -1;
        byte[] atr = Field.MapData.MapBytes.Attributes(0, 1);
        gameSystem.map_atr_translation_set(A, (sbyte[])(Array)atr, atr.Length);
        A.map_size_x = A.map_size_y = 20;
        // Every cell gets the open floor and empty extra layers, so a test that wants a wall has
        // to place it itself.
        for (int x = 0; x < 20; x++)
        for (int y = 0; y < 20; y++)
        {
            A.Field.map_data[x]![y] = A.Field.chgWlk[0];
            A.Field.map_ex_data[x]![y] = A.Field.map_ex_data2[x]![y] = -1;
        }
        (A.Field.gchr_atr_size_x[Chr], A.Field.gchr_atr_size_y[Chr]) = (60, 60);
        _f.Run("%m3()");             // one step with every field at its default, at the character's place
        // The slot can only be looked up once the script above has created the route.
        _slot = _f.Route(Chr);
    }

    private bool Apply() => G.move_path_step(A, _slot, 0, Chr);

    [Fact]
    public void Facing_the_travel_direction_without_travel_keeps_the_facing()
    {
        // 127 stands for facing the way of travel. With no distance there is no such way, so the
        // old facing 2 stays until y 120, above the character's 300, turns it up.
        Assert.Equal(127, A.Field.move_muki[_slot]![0]);
        Apply();
        Assert.Equal(2, A.Field.gchr_muki[Chr]);
        A.Field.move_pos_y[_slot]![0] = 120;
        Apply();
        Assert.Equal(1, A.Field.gchr_muki[Chr]);
    }

    [Theory]
    [InlineData(23, 2, 3)]
    [InlineData(1205, 12, 5)]
    [InlineData(7, 1, 7)]
    public void A_look_around_value_gives_cycles_and_pause(int value, int cycles, int pause)
    {
        A.Field.move_furu_dat[_slot]![0] = (short)value;
        Assert.True(Apply());
        // Below a hundred the tens are the cycles and the units the pause: 23 gives 2 and 3. 1205
        // splits at the hundreds into 12 and 5, and a lone 7 gives one cycle.
        Assert.Equal((cycles, pause * gameSystem.m_FuruWaitCnt), ((int)A.Field.gchr_furu_cnt[Chr], (int)A.Field.gchr_furu_wait[Chr]));
        Assert.Equal(0, A.Field.move_furu_dat[_slot]![0]);   // a looping path does not look around again
    }

    [Fact]
    public void A_fade_over_100_runs_without_holding_the_path_and_a_whole_hundred_does_not_fade()
    {
        A.Field.gchr_alpha[Chr] = 100;
        A.Field.move_alpha[_slot]![0] = 0;
        // Only the part over the hundred is fade time: 150 runs for 50 frames while the path goes
        // on.
        A.Field.move_alpha_time[_slot]![0] = 150;
        Assert.True(Apply());
        Assert.True(A.Field.gchr_flg2[Chr].Has(CharFlags2.AsyncFade));
        int frames = 0;
        while (A.Field.move_alpha_spd[_slot] != 0 && frames < 100)
        {
            G.move_char_exec(A, _slot, Chr);
            frames++;
        }
        Assert.Equal((50, 0), (frames, (int)A.Field.gchr_alpha[Chr]));
        Assert.False(G.move_char_exec_chk(A, _slot, Chr, true));

        A.Field.gchr_alpha[Chr] = 100;
        A.Field.move_alpha_time[_slot]![0] = 200;
        Apply();
        G.move_char_exec(A, _slot, Chr);
        // 200 leaves no remainder, so no fade speed is set and the alpha stays at 100.
        Assert.Equal((0, 100), (A.Field.move_alpha_spd[_slot], (int)A.Field.gchr_alpha[Chr]));
    }

    [Fact]
    public void A_jump_off_the_map_clears_the_characters_effects()
    {
        (A.Field.gchr_alpha[Chr], A.Field.gchr_z[Chr], A.Field.gchr_rot_add[Chr]) = (40, 12, 2);
        A.Field.move_jmp[_slot]![0] = 2;
        A.Field.move_pos_x[_slot]![0] = 0;
        Apply();
        Assert.Equal((0, 300), ((int)A.Field.gchr_x[Chr], (int)A.Field.gchr_y[Chr]));
        // Alpha returns to fully visible, 100, while height and rotation return to 0.
        Assert.Equal((100, 0, 0), ((int)A.Field.gchr_alpha[Chr], (int)A.Field.gchr_z[Chr], (int)A.Field.gchr_rot_add[Chr]));
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]     // nothing near: counter-clockwise, through up
    [InlineData(-1, 0, 0, -1)]   // a wall above: away from it, through down
    [InlineData(1, 0, 0, 1)]     // a wall below: through up
    [InlineData(0, -2, 0, 1)]    // a character two cells above: toward it
    [InlineData(0, -1, 1, -1)]   // characters on both sides: through down
    public void A_half_turn_in_place_picks_its_side(int wall, int character, int character2, int add)
    {
        A.scr_hensu[5890] = 1;
        A.Field.gchr_muki[Chr] = 0;
        A.Field.move_muki[_slot]![0] = 2;
        // The character stands in cell (5, 5), so wall -1 is the cell above it and 1 the cell
        // below.
        if (wall != 0) A.Field.map_data[5]![5 + wall] = A.Field.chgWlk[1];
        int n = 10;
        // An offset of 0 means no neighbour; the others become characters from 10 up, 60 pixels to
        // a cell.
        foreach (int dy in new[] { character, character2 }.Where(d => d != 0))
        {
            _f.Place(n, 300, 300 + 60 * dy);
            (A.Field.gchr_atr_size_x[n], A.Field.gchr_atr_size_y[n], A.Field.gchr_char_type[n]) = (60, 60, 1);
            n++;
        }
        Assert.True(Apply());
        // Going from 0 to 2 is a tie, so the surroundings pick the sign: 1 turns counter-clockwise
        // through up, -1 clockwise through down.
        Assert.Equal((2, add), ((int)A.Field.gchr_object_muki[Chr], (int)A.Field.gchr_object_muki_add[Chr]));
    }
}
