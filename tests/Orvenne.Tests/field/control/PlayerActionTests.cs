/*
 * Drives the engine's jump, separation and hero-switch routines and checks the numbers they leave
 * behind. Most tests write positions, corner heights and scr_hensu entries straight into the
 * fixture and call one routine. One test sends a held key through the simulator instead, so bumps,
 * take-off and landing follow each other frame by frame. Entry 4728 links the cases: bit 0x10 is
 * set while a jump runs, and bit 0x02 marks the heroes as separated. xUnit builds a new instance
 * for each case, so each starts from the constructor's set-up.
 */
using Orvenne.MapTool;

namespace Orvenne.Tests.Field.Control;

/// <summary>The ledge test and the jump, the separation record, the hero switch and the state bits.</summary>
[Collection(FieldStaticsCollection.Name)]
public class PlayerActionTests
{
    // Parts: 0 floor, 1 a ledge (kind 20: blocks, may be jumped down), 2 wall, 3 stairs.
    private readonly FieldFixture _f = new(8, 8, [0, 20, 1, 23]);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public PlayerActionTests()
    {
        // A cell is 60 pixels, so the hero stands in column 2, row 1; the expected landings count
        // from there.
        _f.Put(0, 120, 60, kind: 0);
        A.Field.gchr_hp[0] = 1;
        A.Field.ply_efe_num = A.Field.ply_efe_cnt = -1;
    }

    /// <summary>
    /// Entries 2 and 3 are the bottom corners; the top pair is left as it was.
    /// </summary>
    private void Heights(int bottomLeft, int bottomRight) => (A.Field.gchr_height[0]![2], A.Field.gchr_height[0]![3]) = ((sbyte)bottomLeft, (sbyte)bottomRight);

    /// <summary>
    /// Asks from y 66, six pixels below the hero's own 60, facing down (3). A positive result comes
    /// with a landing place in ply_act_mov_pos[2] and [3], a negative one refuses the jump.
    /// </summary>
    private int Ledge() => G.ply_jump_chk_sub(A, 120, 66, 3, 0);

    [Fact]
    public void A_drop_of_one_level_under_both_corners_lands_one_cell_down()
    {
        Heights(1, 1);
        Assert.Equal(2, Ledge());
        Assert.Equal((120, 120), ((int)A.Field.ply_act_mov_pos[2], (int)A.Field.ply_act_mov_pos[3]));
        Heights(1, 2);
        Assert.Equal(-1, Ledge());   // the corners stand at different heights
    }

    [Fact]
    public void A_ledge_with_ground_beyond_lands_past_it()
    {
        Heights(2, 2);
        _f.Cell(2, 2, 1, level: 3);
        _f.Cell(2, 3, 0, level: 1);
        Assert.Equal(1, Ledge());
        // The ledge fills row 2, so the landing is row 3: 3 * 60 = 180.
        Assert.Equal(180, A.Field.ply_act_mov_pos[3]);
        _f.Cell(2, 3, 0, level: 2);        // not lower than the player: no landing
        Assert.Equal(-1, Ledge());
        _f.Cell(2, 3, 1, level: 1);
        Assert.Equal(-2, Ledge());         // a third cell would be needed
    }

    [Fact]
    public void A_character_on_the_landing_or_a_map_without_jumps_stops_the_jump()
    {
        Heights(1, 1);
        _f.Put(5, 120, 120, kind: 1);
        Assert.Equal(-3, Ledge());
        // Takes the character off the landing, so that the next refusal comes from the kind-20
        // bound alone.
        A.Field.gchr_x[5] = 400;
        A.Field.atrWlk[20] = 4999;
        Assert.Equal(-2, Ledge());
        A.Field.atrWlk[20] = 4;
        Assert.Equal(-1, G.ply_jump_chk_sub(A, 126, 60, 0, 0));   // only facing down jumps
    }

    [Fact]
    public void The_third_bump_into_a_drop_jumps_and_lands_below()
    {
        var sim = FieldSim.FromLayout("""
            ......
            ..@...
            ......
            ......
            """);
        var a = sim.App;
        Array.Fill(a.Field.gchr_height[0]!, (sbyte)1);
        // Raises the hero's row to match his corners; the row below stays at level 0, which makes
        // the drop.
        for (int x = 0; x < 6; x++) a.Field.map_dat_height[x]![1] = 1;
        sim.Keys = FieldSim.Down;
        var counts = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            sim.Step();
            counts.Add(a.Field.ply_jmp_cnt);
        }
        Assert.Equal([1, 2, 0], counts);
        Assert.Equal(6, a.Field.ply_act_flg);
        Assert.NotEqual(0, a.scr_hensu[4728] & 0x10);
        sim.Keys = 0;
        var ys = new List<int>();
        // Stops at the landing, when the action flag returns to -1; the limit of 12 keeps a jump
        // that never ends from hanging the test.
        for (int i = 0; i < 12 && a.Field.ply_act_flg != -1; i++) ys.Add(sim.Step().Y);
        Assert.Equal(54, ys.Min());         // the rise: one step up
        Assert.Equal(120, ys[^1]);          // the landing row
        Assert.Equal((-1, 0), (a.Field.ply_act_flg, a.scr_hensu[4728] & 0x30));
        Assert.Equal(0, a.Field.gchr_height[0]![0]);
    }

    [Fact]
    public void A_jump_whose_top_is_out_of_reach_is_cut_after_40_frames()
    {
        A.plyIdx = 0;
        A.Field.ply_act_flg = 6;
        // The top lies 560 pixels above the hero's y of 60. At 5 pixels a frame that takes 112
        // calls, more than the loop allows, so only the cut can end the rise.
        A.Field.ply_act_mov_sub[3] = -500;
        A.Field.ply_act_mov_pos[2] = 120;
        A.Field.ply_act_mov_pos[3] = 120;
        A.Field.gchr_spd_y[0] = -5;
        A.scr_hensu[4728] = 0x10;
        A.Field.gchr_hp[0] = 1;
        int frames = 0;
        while (A.Field.ply_act_mov_sub[3] != 0 && frames < 100)
        {
            G.ply_act_go(A, 0);
            frames++;
        }
        Assert.Equal(41, frames);
        Assert.Equal(-500, A.Field.gchr_y[0]);   // cut to the top
        Assert.Equal(10, A.Field.gchr_spd_y[0]);
    }

    [Theory]
    [InlineData(0x02, 1)]
    [InlineData(0x00, 0)]
    public void A_normal_landing_reports_whether_the_heroes_are_separated(int bits, int result)
    {
        A.Field.ply_act_flg = 6;
        (A.Field.ply_act_mov_pos[2], A.Field.ply_act_mov_pos[3]) = (120, 120);
        // One more fall of 10 would reach 128, past the landing at 120; the expected y of 120
        // shows that the hero is set on the row and not below it.
        A.Field.gchr_y[0] = 118;
        A.Field.gchr_spd_y[0] = 10;
        A.scr_hensu[4728] = (short)(0x10 | bits);
        Assert.Equal(result, G.ply_act_go(A, 0));
        Assert.Equal((120, -1), ((int)A.Field.gchr_y[0], A.Field.ply_act_flg));
        Assert.Equal(3, A.joy_wait);
    }

    [Fact]
    public void The_separation_record_keeps_the_second_heros_place_and_hit_points()
    {
        _f.Put(1, 300, 240, kind: 0);
        A.Field.ply_sub_num = 1;
        A.Field.gchr_hp[1] = 42;
        (A.scr_hensu[460], A.scr_hensu[461], A.scr_hensu[431]) = (5, 2, 1);
        // Action 8 ends inside this call, which is why the flag is already -1 below.
        G.ply_act_init(A, 0, 8);
        short[] v = A.scr_hensu;
        Assert.Equal((0x02, 22, 22, 42, 300, 240), (v[4728] & 0x02, (int)v[4591], (int)v[4592], (int)v[4580], (int)v[4576], (int)v[4578]));
        Assert.Equal(-1, A.Field.ply_act_flg);
    }

    [Fact]
    public void The_hero_switch_exchanges_the_heroes_or_waits_for_the_other_heros_map()
    {
        _f.Put(1, 300, 240, kind: 0);
        short[] v = A.scr_hensu;
        (v[4729], A.Field.ply_sub_num, v[430], v[431]) = (0, 1, 0, 1);
        (A.Field.gchr_muki[0], A.Field.gchr_muki[1]) = (1, 2);
        // Slot 0 stays the one in control: the two slots trade place and facing, while plyIdx and
        // ply_sub_num tell which hero is in which.
        G.ply_main_chg(A);
        Assert.Equal((1, 0, 1), (A.plyIdx, A.Field.ply_sub_num, (int)v[4729]));
        Assert.Equal((300, 240, 120, 60), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0], (int)A.Field.gchr_x[1], (int)A.Field.gchr_y[1]));
        Assert.Equal((2, 1), ((int)A.Field.gchr_muki[0], (int)A.Field.gchr_muki[1]));
        Assert.Equal(6, A.Field.gchr_spd[0]);

        v[4592] = 99;   // the other hero stands on another map
        A.continue_flg = 0;
        G.ply_main_chg(A);
        // plyIdx is still 1 from the first switch, so this call only asked for the phase change
        // and exchanged nobody.
        Assert.Equal((12, 2, 1), (A.gamPha, A.continue_flg, A.plyIdx));
    }

    [Theory]
    [InlineData(0, 0x08, true)]
    [InlineData(1, 0x08, false)]
    [InlineData(3, 0x02, true)]
    [InlineData(4, 0x80, true)]
    [InlineData(4, 0x100, false)]   // only the low byte is read
    [InlineData(7, 0xFF, false)]
    public void State_bit_queries(int flg, int bits, bool expected)
    {
        A.scr_hensu[4728] = (short)bits;
        Assert.Equal(expected, G.ply_status_chk(A, flg));
    }
}
