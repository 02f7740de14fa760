/*
 * Calls the movement and turning helpers directly and checks the state they leave. The move list
 * test plays the field's part by hand, writing chr_mov_flg and positions between calls;
 * chr_mov_ctrl gets the same pos each time, so its progress lives in that shared state.
 */
using Orvenne.Engine;
using Orvenne.Tests.Script.Engine;
using Orvenne.Field;

namespace Orvenne.Tests.Script.Events;

/// <summary>Move lists, directions, special character numbers, the oscillation and pattern spin.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ScriptMoveTests
{
    [Fact]
    public void A_move_list_hands_over_steps_and_ends_on_the_target()
    {
        var f = ScriptFixture.Of("label 0 start\n  yield\n", "label 104 mv\n  byte 0x82, 0, 0x81, 5, 3, 0x80\n");
        int pos = f.App.scr_label[104];
        var a = f.App;
        a.plyIdx = 0;
        Assert.False(f.G.chr_mov_ctrl(a, pos));
        Assert.Equal<(int, int, int, int)>((1, 0, 0, 1), ((int)a.Script.chr_mov_flg, (int)a.Script.chr_mov_num, (int)a.Script.chr_mov_cod, (int)a.Script.chr_mov_ply));
        Assert.Equal(CharFlags.Frozen | CharFlags.PassThrough, a.Field.gchr_flg[0]);
        a.Script.chr_mov_flg = 2; // the field took the step
        Assert.False(f.G.chr_mov_ctrl(a, pos));
        Assert.Equal<(int, int)>((5, 3), ((int)a.Script.chr_mov_num, (int)a.Script.chr_mov_cod));
        // Going on to character 5 also releases character 0 from the flags its own step had set.
        Assert.Equal(CharFlags.None, a.Field.gchr_flg[0]);
        a.Script.chr_mov_flg = 2;
        a.Field.gchr_object_x[5] = 60;
        Assert.False(f.G.chr_mov_ctrl(a, pos)); // not yet on its target
        a.Field.gchr_x[5] = 60;
        Assert.True(f.G.chr_mov_ctrl(a, pos));
        Assert.Equal<(int, int, int)>((0, 7, 0), ((int)a.Script.chr_mov_flg, (int)a.Script.player_walk_end_flg, (int)a.Field.gchr_flg[5]));
    }

    /// <summary>
    /// The longer axis decides and a tie goes to the horizontal one: (60, 60) gives 0, (10, -60)
    /// gives 1, up. Equal points also give 0.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 0)] [InlineData(0, 60, 3)] [InlineData(0, 0, 0)] [InlineData(-60, 0, 2)] [InlineData(10, -60, 1)]
    public void Direction_between_points(int x, int y, int muki) =>
        Assert.Equal(muki, new gameSystem().move_muki_get(new gameSystem().gameLibWork, 0, 0, x, y));

    /// <summary>
    /// The value follows 17.5 + 2.5 * sin(2πt): 20 at t 0.25, 15 at 0.75. Amplitude 0 gives the
    /// upper bound, and swapped bounds still peak at 20.
    /// </summary>
    [Theory]
    [InlineData(15, 20, 1, 0.25, 20)] [InlineData(15, 20, 1, 0, 17.5)] [InlineData(15, 20, 1, 0.75, 15)]
    [InlineData(15, 20, 0, 0.3, 20)] [InlineData(20, 15, 1, 0.25, 20)]
    public void Amplitude_values(float lo, float hi, float amp, float t, float expected) =>
        Assert.Equal(expected, new gameSystem().getAmplitude(lo, hi, amp, 0, t), 3);

    [Fact]
    public void Special_numbers_name_party_slots()
    {
        var g = new gameSystem();
        var a = g.gameLibWork;
        // Numbers 252 and 254 read variables 5824 and 5828, two apart per number; the 99 would
        // expose a read one step too low.
        a.scr_hensu[5822] = 99;
        a.scr_hensu[5828] = 12;
        a.scr_hensu[5824] = 0;
        Assert.Equal(12, g.gchr_idx_chg(a, 254));
        Assert.Equal(0, g.gchr_idx_chg(a, 252));
        Assert.Equal(40, g.gchr_idx_chg(a, 40));
    }

    [Fact]
    public void Pattern_spin_turns_every_spd_frames_and_bad_tables_release_once()
    {
        var g = new gameSystem();
        g.InitEvePtnCtrl();
        var c = g.evePtnCtrl!;
        var a = g.gameLibWork;
        c.Request(7, 2, 3);
        var seen = new List<int>();
        // Fifteen frames cover a full turn, four patterns of 3 frames each, plus the first pattern
        // again.
        for (int i = 0; i < 15; i++)
        {
            int img = 0, ptn = 0;
            c.GetPattern(a, 7, ref img, ref ptn);
            seen.Add(a.trans_mode);
            c.Update();
        }
        Assert.Equal(new[] { 4, 4, 4, 5, 5, 5, 6, 6, 6, 7, 7, 7, 4, 4, 4 }, seen);
        int step = c.chrCtrlDat[0]!.idx;
        c.Request(7, 1, 3); // keeps its step number in the new table
        Assert.Equal(step, c.chrCtrlDat[0]!.idx);
        // Table 0 ends the spin.
        c.Request(7, 0, 1);
        Assert.False(c.IsActive(7));

        using var log = EngineLog.Capture();
        c.Request(8, 9, 1);
        // Updating after the bad request shows that the message is not logged a second time.
        c.Update();
        Assert.False(c.IsActive(8));
        Assert.Single(log.Lines, l => l.Contains("EvePtnCtrl Setting TblNum Over : TblNum = 9"));
    }
}
