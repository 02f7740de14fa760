/*
 * Checks field state that lasts from frame to frame: loading and freeing of pictures, the pool of
 * top-layer objects and the scripted moves of the view. xUnit builds a new instance for each test,
 * so the constructor sets up app and field memory again before every one. Three view tests fill a
 * move slot through ViewSlot, then call view_scrl_ctrl once per simulated frame and read the
 * position or ask move_chr_chk whether the slot is still taken.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.Views;

/// <summary>Field pictures around a pause, the top-layer objects' pool and clouds, and the scripted view moves.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class FieldStateTests
{
    private readonly gameSystem G = CoreStateCollection.NewCore();
    private gameSystem.GameLib A => G.gameLibWork;

    public FieldStateTests()
    {
        G.app_mem_init(A);
        G.gctrl_mem_init(A);
    }

    [Fact]
    public void A_pause_in_the_field_releases_its_pictures_and_four_stages_load_them_again()
    {
        A.gamPha = gameSystem.PHA_FIELD;
        G.map_chr_img_set(A);
        Assert.Equal(1, A.img_type_tbl[13]);
        G.map_img_free(A);
        Assert.Equal(0, A.img_type_tbl[13]);
        // The stage is written by hand before each call, and each of the four must report true on
        // its first call.
        for (int stage = 1; stage <= 4; stage++)
        {
            G.map_img_set_cnt = stage;
            Assert.True(G.map_img_set(A), $"stage {stage}");
        }
        Assert.Equal(1, A.img_type_tbl[13]); // the character sheets came back in stage 3
    }

    [Fact]
    public void A_stuck_reload_stage_is_passed_after_ten_calls_with_a_log_line()
    {
        G.map_img_set_cnt = 7;
        using var log = Orvenne.Engine.EngineLog.Capture();
        // Starts at 1 to count the call that ends the loop: nine calls return false and the tenth
        // returns true.
        int calls = 1;
        while (!G.map_img_set(A)) calls++;
        Assert.Equal(10, calls);
        Assert.Contains(log.Lines, l => l.Contains("stage 7 did not finish"));
    }

    /// <summary>
    /// Alpha falls by 25 over 125 time units and rises over the next 125; at 62 it is 40 - 25 x 62
    /// / 125 = 27.6, expected as 28.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(62, 28)]
    [InlineData(125, 15)]
    [InlineData(250, 40)]
    public void A_cloud_of_kind_0_pulses_its_alpha_from_40_to_15_and_back(int time, int alpha) =>
        Assert.Equal(alpha, G.MapTopCloudValue(0, 0, time));

    [Fact]
    public void The_pool_refuses_a_401st_object_and_frees_one_that_drifted_a_screen_away()
    {
        for (int i = 0; i < gameSystem.TOP_OBJ_MAX; i++) Assert.Equal(i, G.map_top_obj_make(A, 0, 100, 100, -1, 0, 0));
        Assert.Equal(-1, G.map_top_obj_make(A, 0, 100, 100, -1, 0, 0));
        A.scr_hensu[460] = 0; // the world map always shows them
        (A.scr_max_x, A.scr_max_y) = (600, 600);
        // One pixel more than a screen width left of 0, so the draw releases slot 7 and the next
        // make reuses that index.
        A.Field.map_top_obj_x[7] = -G.screen_width - 1;
        G.map_top_obj_draw(A);
        Assert.Equal(-1, A.Field.map_top_obj_use[7]);
        Assert.Equal(7, G.map_top_obj_make(A, 0, 100, 100, -1, 0, 0));
    }

    /// <summary>
    /// Takes a move slot for chr and writes the points into its parallel arrays, indexed by slot
    /// and then by point.
    /// </summary>
    private int ViewSlot(int chr, params (int X, int Y, int Spd, int Wait)[] points)
    {
        int r = G.move_chr_make_idx_get(A, chr, -1);
        for (int i = 0; i < points.Length; i++)
        {
            A.Field.move_pos_x[r]![i] = (short)points[i].X;
            A.Field.move_pos_y[r]![i] = (short)points[i].Y;
            A.Field.move_spd[r]![i] = (short)points[i].Spd;
            A.Field.move_wait[r]![i] = (short)points[i].Wait;
        }
        A.Field.move_pos_cnt[r] = points.Length;
        A.Message.mov_next_flg = 1;
        return r;
    }

    [Fact]
    public void A_view_path_moves_at_its_speed_holds_then_frees_its_slot()
    {
        ViewSlot(gameSystem.VIEW_CHR_POS, (100, 0, 50, 1));
        var xs = new List<int>();
        // The slot is checked before each step, so the list ends with the call that freed it; the
        // bound of 6 keeps a slot that is not freed from looping forever.
        for (int i = 0; i < 6 && G.move_chr_chk(A, gameSystem.VIEW_CHR_POS, 0, false) >= 0; i++)
        {
            G.view_scrl_ctrl(A);
            xs.Add(A.Field.view_x);
        }
        Assert.Equal([0, 50, 100, 100, 100], xs); // take the point, two steps, the hold, the end
        Assert.Equal(-1, G.move_chr_chk(A, gameSystem.VIEW_CHR_POS, 0, false));
    }

    [Fact]
    public void A_point_at_the_view_without_hold_or_more_points_frees_the_slot_at_once()
    {
        ViewSlot(gameSystem.VIEW_CHR_POS, (0, 0, 10, 0));
        G.view_scrl_ctrl(A);
        Assert.Equal(-1, G.move_chr_chk(A, gameSystem.VIEW_CHR_POS, 0, false));
    }

    [Fact]
    public void A_curve_move_shorter_than_its_divisor_gets_the_length_1()
    {
        // With flag 167 set the move runs as a curve; (3, 4) is only 5 pixels away, and view_time
        // must still be 1, not 0.
        A.scr_flg[167] = 1;
        ViewSlot(gameSystem.VIEW_CHR_POS, (3, 4, 10, 0));
        G.view_scrl_ctrl(A);
        Assert.Equal(1, A.Field.view_time);
        G.view_scrl_ctrl(A); // the curve's start
        G.view_scrl_ctrl(A); // its end
        Assert.Equal((3, 4), (A.Field.view_x, A.Field.view_y));
    }

    [Fact]
    public void The_return_to_the_player_counts_as_a_view_move_until_two_frames_after_it()
    {
        (A.Field.scr_now_x, A.Field.scr_now_y) = (600, 0);
        (A.scr_max_x, A.scr_max_y) = (3000, 3000);
        A.Field.view_spd = 200;
        G.CreateResetEventViewMove();
        Assert.True(G.IsViewMove());
        for (int i = 0; i < 10; i++) G.view_scrl_ctrl(A);
        Assert.Equal((0, 0), (A.Field.view_x, A.Field.view_y));
        G.m_ViewMoveX = G.m_ViewMoveY = 0;
        G.ClearViewPosition();
        Assert.True(G.IsViewMove());       // the grace frames
        // Clearing the counter by hand ends the grace time; with the offsets already 0, it was
        // what kept IsViewMove true.
        G.m_ViewMoveCnt = 0;
        Assert.False(G.IsViewMove());
    }
}
