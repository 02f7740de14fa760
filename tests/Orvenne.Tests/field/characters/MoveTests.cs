/*
 * Exercises character movement from choosing a facing to arriving at a target. Directions 0 to 3
 * are right, up, left and down, and 4 to 7 are the diagonals up-right, up-left, down-left and
 * down-right. A character's move lives in a slot obtained from move_chr_make_idx_get, while its
 * position, target and speed sit in the gchr arrays that gchr_move_add advances by one frame per
 * call. That call returns 255 while the character is under way and 2 on arrival by the skip or by
 * a curve of zero time.
 */
namespace Orvenne.Tests.Field.Characters;

/// <summary>Direction rings and sectors, animated turns, move slots, the per-frame step and the fast-forward.</summary>
[Collection(FieldStaticsCollection.Name)]
public class MoveTests
{
    private readonly FieldFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    /// <summary>
    /// The image number decides which ring a character turns on: image 0 has eight directions,
    /// image 20 only four.
    /// </summary>
    private const int Ring8Image = 0, Ring4Image = 20;

    [Theory]
    [InlineData(Ring4Image, 3, 1, 0)]
    [InlineData(Ring4Image, 0, -1, 3)]
    [InlineData(Ring8Image, 7, 1, 0)]   // the ring is 0 4 1 5 2 6 3 7: 7 wraps to 0
    [InlineData(Ring8Image, 0, 1, 4)]
    [InlineData(Ring4Image, 5, 1, 5)]   // a diagonal is not in the four-direction ring
    public void The_turn_ring_steps_and_wraps(int image, int muki, int add, int expected)
    {
        _f.Put(3, 0, 0);
        A.Field.gchr_image_num[3] = (short)image;
        Assert.Equal(expected, G.GetMukiHokan(3, muki, add));
    }

    [Theory]
    [InlineData(Ring8Image, 11, 0)]
    [InlineData(Ring8Image, 12, 4)]
    [InlineData(Ring8Image, 348, 7)]
    [InlineData(Ring8Image, 349, 0)]
    [InlineData(Ring4Image, 44, 0)]
    [InlineData(Ring4Image, 45, 1)]
    [InlineData(Ring4Image, 315, 0)]
    public void Facing_sectors_split_the_circle(int image, int degrees, int expected)
    {
        _f.Put(3, 0, 0);
        A.Field.gchr_image_num[3] = (short)image;
        var (ex, ey) = PointAt(degrees);
        // The facing passed as fallback is 2, which no case expects, so a move wrongly taken as
        // too short would fail the test.
        Assert.Equal(expected, G.GetMoveMuki(3, 1000, 1000, ex, ey, 2));
    }

    // A point 1000 pixels from (1000, 1000) at the given whole degrees, as the angle function measures them.
    private (int X, int Y) PointAt(int degrees)
    {
        // Rounding to whole pixels can push a point into the neighbouring degree, so angles up to
        // 0.4 degrees to either side are tried until the game's own function gives the wanted one.
        // Sine is subtracted because y grows downward.
        for (int k = -40; k <= 40; k++)
        {
            double a = (degrees + k / 100.0) * Math.PI / 180;
            int x = 1000 + (int)Math.Round(1000 * Math.Cos(a)), y = 1000 - (int)Math.Round(1000 * Math.Sin(a));
            if (G.sub_deg_get(A, 1000, 1000, x, y) == degrees) return (x, y);
        }
        // Failing here keeps a sector test from running with a different angle than its case
        // names.
        throw new InvalidOperationException($"no point at {degrees} degrees");
    }

    [Fact]
    public void A_short_move_keeps_the_facing()
    {
        _f.Put(3, 0, 0);
        A.Field.gchr_image_num[3] = Ring8Image;
        Assert.Equal(2, G.GetMoveMuki(3, 0, 0, 6, 6, 2));     // 12 pixels
        // 13 pixels is just over the limit, so the move sets its own facing, right, and the passed
        // 2 is dropped.
        Assert.Equal(0, G.GetMoveMuki(3, 0, 0, 13, 0, 2));
        Assert.Equal(7, G.GetMoveMuki(3, 0, 0, 6, 6, -1));    // no facing to keep: down-right
    }

    [Theory]
    [InlineData(0, 4)]          // counter-clockwise, through up-right
    [InlineData(0x40000, 7)]    // forced clockwise, through down-right
    public void A_half_turn_goes_the_chosen_way(int flg2, int firstFacing)
    {
        _f.Put(3, 0, 0);
        A.Field.gchr_image_num[3] = Ring8Image;
        A.Field.gchr_muki[3] = 0;
        int slot = G.move_chr_make_idx_get(A, 3, -1);
        A.Field.move_flg2_clr[slot]![0] = flg2;
        Assert.True(G.SetMukiHokan(3, slot, 2, 0));
        // From 0 to 2 both ways round the ring are equally long, so only the flag decides. The
        // facing moves one ring place at once, to 4 or to 7, and the final direction waits in
        // gchr_object_muki.
        Assert.Equal(firstFacing, A.Field.gchr_muki[3]);
        Assert.Equal(2, A.Field.gchr_object_muki[3]);
    }

    [Fact]
    public void Slots_are_reused_per_character_and_run_out_at_64()
    {
        for (int n = 0; n < 65; n++) _f.Put(n, 0, 0);
        for (int n = 0; n < 64; n++) Assert.Equal(n, G.move_chr_make_idx_get(A, n, -1));
        Assert.Equal(-1, G.move_chr_make_idx_get(A, 64, -1));
        // The table is full, yet character 10 gets its own slot back and the count stays at 64.
        Assert.Equal(10, G.move_chr_make_idx_get(A, 10, -1));
        Assert.Equal(64, A.Field.move_chr_cnt);
        Assert.Equal(-1, G.move_chr_make_idx_get(A, 100, -1));  // no such character
        G.move_chr_init(A);
        Assert.Equal(0, G.move_chr_make_idx_get(A, 231, -1));   // a view needs no character
    }

    [Fact]
    public void A_freed_slot_still_answers_in_wait_mode_until_the_next_frame()
    {
        _f.Put(3, 0, 0);
        A.Field.move_aft_eve = 3;
        // The slot remembers the speed the character had before the move; freeing the slot must
        // put it back.
        A.Field.move_chr_spd_mem[G.move_chr_make_idx_get(A, 3, -1)] = 9;
        Assert.Equal(0, G.move_chr_chk(A, 3, 1, false));
        G.move_chr_kill(A, 3);
        // Ending the move also hands the waiting event over: move_aft_eve becomes the request and
        // is reset to -1.
        Assert.Equal((3, -1, 9, 0), (A.Script.npc_eve_req, A.Field.move_aft_eve, (int)A.Field.gchr_spd[3], A.Field.move_chr_cnt));
        // Mode 1 reports 99 for a move that ended this frame, while mode 0 already reports no
        // move. Beginning the next frame drops that memory.
        Assert.Equal(99, G.move_chr_chk(A, 3, 1, false));
        Assert.Equal(-1, G.move_chr_chk(A, 3, 0, false));
        G.field_frame_begin(A);
        Assert.Equal(-1, G.move_chr_chk(A, 3, 1, false));
    }

    [Fact]
    public void The_step_toward_the_target_takes_the_remainder_last()
    {
        _f.Put(3, 30, 30);
        (A.Field.gchr_object_x[3], A.Field.gchr_object_y[3], A.Field.gchr_spd[3]) = (0, 0, 4);
        var moves = new List<(int, int)>();
        int r;
        do
        {
            int x = A.Field.gchr_x[3], y = A.Field.gchr_y[3];
            r = G.gchr_move_add(A, 3);
            moves.Add((A.Field.gchr_x[3] - x, A.Field.gchr_y[3] - y));
        } while (r == 255 && moves.Count < 20);
        Assert.Equal(8, moves.Count);
        // 30 pixels at speed 4 are seven full steps, 28 pixels, and a last step of the remaining
        // 2.
        Assert.All(moves.Take(7), m => Assert.Equal((-4, -4), m));
        Assert.Equal((-2, -2), moves[^1]);
    }

    [Fact]
    public void The_event_skip_ends_a_walk_in_two_frames()
    {
        _f.Put(3, 0, 60);
        (A.Field.gchr_object_x[3], A.Field.gchr_spd[3]) = (100, 4);
        A.scr_hensu[465] = 1;
        Assert.Equal(255, G.gchr_move_add(A, 3));
        // The first skipped frame lands one pixel past the target, so the second still has a step
        // to make and reports the arrival.
        Assert.Equal(101, A.Field.gchr_x[3]);
        Assert.Equal(2, G.gchr_move_add(A, 3));
        Assert.Equal(100, A.Field.gchr_x[3]);
    }

    [Fact]
    public void An_eased_walk_follows_its_curve_and_a_zero_time_arrives_at_once()
    {
        _f.Put(3, 0, 0);
        A.scr_flg[168] = 1;
        (A.Field.gchr_object_x[3], A.Field.gchr_spd[3], A.Field.gchr_start_x[3], A.Field.gchr_start_y[3]) = (100, 4, 0, 0);
        (A.Field.gchr_curve_mode[3], A.Field.gchr_curve_time[3], A.Field.gchr_curve_count[3]) = (6, 4, 1);   // a start from rest
        G.gchr_move_add(A, 3);
        // Frame 1 of 4 on a quadratic curve: 100 * (1/4)^2 = 6.25, cut to 6.
        Assert.Equal(6, A.Field.gchr_x[3]);    // a quarter of the time: a sixteenth of the way
        A.Field.gchr_curve_time[3] = 0;
        Assert.Equal(2, G.gchr_move_add(A, 3));
        Assert.Equal(100, A.Field.gchr_x[3]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void The_fast_forward_takes_at_least_one_step(int skip, int steps)
    {
        _f.Put(3, 0, 60);
        (A.Field.gchr_object_x[3], A.Field.gchr_spd[3]) = (60, 6);
        A.Field.gchr_object_muki[3] = -1;
        G.move_chr_make_idx_get(A, 3, -1);
        int tim = A.sysTim;
        G.chr_move_finish(A, skip);
        // The target is ten steps away, so the distance counts the steps taken: a skip of 0 still
        // moves 6 pixels, a skip of 3 moves 18.
        Assert.Equal(6 * steps, A.Field.gchr_x[3]);
        // The steps run ahead within one call, so the game clock must read as before.
        Assert.Equal(tim, A.sysTim);
        Assert.False(G.m_RunningChrMoveFinish);
    }

    [Fact]
    public void A_recorded_block_comes_back_where_it_was_left_and_the_table_holds_20()
    {
        _f.Put(30, 120, 60, kind: 4);
        (A.Field.gchr_image_num[30], A.Field.gchr_muki[30]) = (0x165, 3);
        G.sp_chr_init(A);
        // The first request enters the block in the table, sp_chr_hensu_set stores where it now
        // stands, and the second request below puts it back there.
        G.sp_chr_req(A, 30);
        (A.Field.gchr_x[30], A.Field.gchr_y[30], A.Field.gchr_muki[30]) = (240, 180, 2);
        G.sp_chr_hensu_set(A, 30);
        (A.Field.gchr_x[30], A.Field.gchr_y[30], A.Field.gchr_object_x[30], A.Field.gchr_image_num[30]) = (120, 60, 120, 0);   // its definition again
        G.sp_chr_req(A, 30);
        // The target x comes back with the position, or the block would walk off to its old place.
        // The image keeps only its low byte: 0x165 returns as 0x65.
        Assert.Equal((240, 180, 240, 0x65, 2), ((int)A.Field.gchr_x[30], (int)A.Field.gchr_y[30], (int)A.Field.gchr_object_x[30], (int)A.Field.gchr_image_num[30], (int)A.Field.gchr_move_muki[30]));
        // Character 30 already holds one of the 20 entries, so 31 to 49 fit and 50 is turned away.
        for (int n = 31; n < 51; n++) G.sp_chr_req(A, n);
        Assert.Equal(20, A.scr_hensu[gameSystem.SP_CHR_CNT_VAR]);
        Assert.Equal(-1, G.sp_chr_idx_get(A, 50));
    }
}
