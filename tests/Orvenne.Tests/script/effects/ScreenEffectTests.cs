/*
 * Checks the screen effects (fades, irises, shakes, slides) and the wait protocol that hides a
 * warp behind them. efe_set starts an effect in the main slot or, when a fade meets a running
 * effect of another sort, in a second slot; disp_efe_ctrl then advances both by one frame and
 * reports when one ends. efe_wait_set builds on this with phases that close the screen, carry out
 * a stored warp and open it again. The last class also draws each kind between steps.
 */
namespace Orvenne.Tests.Script.Effects;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ScreenEffectTests
{
    private readonly gameSystem g = new();
    private gameSystem.GameLib App => g.gameLibWork;

    /// <summary>Steps until the control reports an end; returns the number of steps taken.</summary>
    private int StepsToEnd(int limit = 200)
    {
        // Counts from 1 so that the step reporting the end is included; -1 means the limit ran out
        // first. The end of either slot stops the count.
        for (int i = 1; i <= limit; i++)
            if (g.disp_efe_ctrl(App)) return i;
        return -1;
    }

    [Theory]
    [InlineData(14, 3, 6, 1)]   // fade to black: cover black
    [InlineData(16, 2, 4, 3)]   // fade to white: cover white
    [InlineData(12, 4, 8, 1)]   // iris close
    [InlineData(22, 5, 10, 1)]  // encounter
    [InlineData(7, 3, 6, 0)]    // shake: no cover
    [InlineData(1, 0, 2, 0)]    // a zero time runs as the shortest effect
    public void An_effect_runs_twice_its_time_then_sets_the_finished_bit(int kind, int time, int frames, int cover)
    {
        // The given time is doubled into frames, so 3 runs for 6 steps, and a time of 0 is raised
        // to 1 and runs for 2.
        g.efe_set(App, kind, time, 1, 0, 0);
        Assert.Equal(frames, StepsToEnd());
        // The kind stays readable under the finished bit: 14 becomes 0x8E. Further steps report no
        // new end and leave the value as it is.
        Assert.Equal(kind | 0x80, App.efe_draw_flg);
        Assert.Equal(cover, App.scr_flg[59]);
        Assert.False(g.disp_efe_ctrl(App));
        Assert.Equal(kind | 0x80, App.efe_draw_flg);
    }

    [Fact]
    public void An_opening_effect_removes_the_cover_on_its_first_step()
    {
        App.scr_flg[59] = 1;
        App.scr_flg[177] = 2;
        g.efe_set(App, 13, 4, 0, 0, 0);
        g.disp_efe_ctrl(App);
        Assert.Equal(0, App.scr_flg[59]);
        Assert.Equal(0, App.scr_flg[177]);
    }

    [Fact]
    public void The_skip_switch_ends_every_effect_on_its_next_step_and_closing_still_covers()
    {
        App.scr_hensu[465] = 1;
        // A time of 50 would take 100 steps; with the switch on, the first step must end it and
        // still set the cover.
        g.efe_set(App, 3, 50, 0, 0, 0);
        Assert.Equal(1, StepsToEnd());
        Assert.Equal(1, App.scr_flg[59]);
        Assert.Equal(1, g.not_flip_cnt);
    }

    [Fact]
    public void A_fade_over_a_running_fade_restarts_the_main_slot()
    {
        g.efe_set(App, 14, 10, 0, 0, 0);
        g.disp_efe_ctrl(App);
        g.efe_set(App, 13, 3, 0, 0, 0);
        Assert.Equal(13, App.efe_draw_flg);
        // The remaining time is 2 * 3, so nothing of the first fade's 20 frames is carried over.
        Assert.Equal(6, App.Script.efe_draw_time);
        Assert.Equal(0, App.Script.efe_fade_draw_flg);
    }

    [Fact]
    public void A_fade_over_a_shake_overlays_and_both_finish_on_their_own()
    {
        g.efe_set(App, 7, 5, 0, 0, 0);        // 10 frames
        g.efe_set(App, 14, 2, 0, 7, 0);       // 4 frames in the second slot
        Assert.Equal(7, App.efe_draw_flg);
        Assert.Equal(14, App.Script.efe_fade_draw_flg);
        // The fade ends first, after 4 steps, which leaves the shake 10 - 4 = 6 frames in the main
        // slot.
        Assert.Equal(4, StepsToEnd());
        Assert.Equal(14 | 0x80, App.Script.efe_fade_draw_flg);
        Assert.Equal(7, App.efe_draw_flg);
        Assert.Equal(6, App.Script.efe_draw_time);
        // This step clears the finished fade from the second slot and also uses up a shake frame,
        // which is why 5 remain below, not 6.
        Assert.False(g.disp_efe_ctrl(App));
        Assert.Equal(0, App.Script.efe_fade_draw_flg);
        Assert.Equal(5, StepsToEnd());
        Assert.Equal(7 | 0x80, App.efe_draw_flg);
    }

    [Fact]
    public void The_second_effect_is_promoted_when_the_main_one_finishes_first()
    {
        g.efe_set(App, 1, 2, 1, 3, 0);        // 4 frames
        g.efe_set(App, 14, 5, 0, 7, 0);       // 10 frames
        Assert.Equal(4, StepsToEnd());
        Assert.Equal(14, App.efe_draw_flg);
        // The fade ran alongside for 4 of its 10 frames, so it moves to the main slot with 6 left.
        // Its full length of 10 and its background 7 move with it.
        Assert.Equal(6, App.Script.efe_draw_time);
        Assert.Equal(10, App.Script.efe_draw_st_time);
        Assert.Equal(7, App.Script.efe_draw_next_bg);
        Assert.Equal(0, App.Script.efe_fade_draw_flg);
        Assert.Equal(6, StepsToEnd());
        Assert.Equal(14 | 0x80, App.efe_draw_flg);
    }

    [Fact]
    public void A_kind_with_its_own_set_up_replaces_the_main_effect_instead_of_overlaying()
    {
        g.efe_set(App, 7, 5, 0, 0, 0);
        // Unlike a fade, kind 19 prepares its own slide tables, so it takes over the main slot
        // although the shake is still running.
        g.efe_set(App, 19, 4, 0, 0, 0);
        Assert.Equal(19, App.efe_draw_flg);
        Assert.Equal(0, App.Script.efe_fade_draw_flg);
        Assert.Equal(1704 / 8, App.efe_draw_slide_spd[5]);
        Assert.Equal(8 * 20 - 256, App.efe_draw_slide_x[20]);
    }

    [Fact]
    public void Background_nine_takes_the_script_variable_only_in_the_main_slot()
    {
        App.scr_hensu[1251] = 42;
        g.efe_set(App, 7, 5, 0, 9, 0);
        // The 9 is swapped for variable 1251 here; the fade below lands in the second slot, where
        // the 9 is stored unchanged.
        Assert.Equal(42, App.Script.efe_draw_next_bg);
        g.efe_set(App, 13, 5, 0, 9, 0);
        Assert.Equal(9, App.Script.efe_fade_draw_next_bg);
    }

    [Theory]
    [InlineData(4, 96, 80)]
    [InlineData(5, 0, 0)]
    public void An_iris_on_the_followed_character_leaves_a_box_open_only_when_short(int time, int a, int b)
    {
        App.Script.v2_scr_chr = 3;
        App.Field.gchr_x[3] = 400;
        App.Field.gchr_y[3] = 300;
        // 9998 for both coordinates selects the character named by v2_scr_chr as the centre of the
        // iris.
        g.efe_set(App, 12, time, 9998, 9998, 0);
        // With a box left open, the edges arrive one frame early: time 4 gives 8 frames and a
        // divisor of 7, time 5 gives 10 and 10.
        int t = 2 * time, n = a != 0 ? t - 1 : t;
        int x = 400 - a / 2 + 30, y = 300 - b / 2 + 30;
        // Steps per frame for the top, bottom, left and right edges on a 1136 x 640 screen, in
        // 4096ths of a pixel. For time 4, y is 300 - 40 + 30 = 290, so the top edge moves 290 *
        // 4096 / 7 = 169691.
        Assert.Equal(new[] { y * 4096 / n, (640 - y - b) * 4096 / n, x * 4096 / n, (1136 - x - a) * 4096 / n }, App.efe_para_fix);
    }

    [Fact]
    public void The_wait_protocol_closes_warps_and_opens_again()
    {
        g.gctrl_mem_init(App);
        App.plyIdx = 0;
        App.Script.v2_scr_chr = 0;
        App.Script.efe_wait_worp_x = 300;
        App.Script.efe_wait_worp_y = 420;
        App.Script.efe_wait_worp_muki = 2;
        // Phase 1 closes the screen with kind 12. The warp stored above must wait for the last
        // closing step, so that the jump is not seen.
        g.efe_wait_set(App, 1);
        Assert.Equal(1, App.efe_wait_pha);
        Assert.Equal(12, App.efe_draw_flg);
        Assert.Equal(16, StepsToEnd());
        Assert.Equal((300, 420, 2), (App.Field.gchr_x[0], App.Field.gchr_y[0], App.Field.gchr_muki[0]));
        // The stored x goes back to -1 once used, so the same warp is not carried out twice.
        Assert.Equal(-1, App.Script.efe_wait_worp_x);
        Assert.Equal(3, App.efe_wait_pha);
        Assert.Equal(11, App.efe_draw_flg);
        Assert.Equal(16, StepsToEnd());
        Assert.Equal(0, App.efe_wait_pha);
        // After the opening the flag is cleared completely, without leaving the finished bit that
        // a plain effect keeps.
        Assert.Equal(0, App.efe_draw_flg);
    }

    [Fact]
    public void The_wait_protocol_stays_closed_while_a_map_change_is_pending_or_the_game_ends()
    {
        App.scr_hensu[257] = 1;
        g.efe_wait_set(App, 1);
        StepsToEnd();
        // Phase 2 means closed and waiting: the finished closing effect stays in place and no
        // opening starts.
        Assert.Equal(2, App.efe_wait_pha);
        Assert.Equal(12 | 0x80, App.efe_draw_flg);

        var h = new gameSystem();
        h.gameLibWork.game_end_flg = 2;
        h.efe_wait_set(h.gameLibWork, 1);
        // A fixed count of 16 runs the closing to its end; the phase must then still be 1, as the
        // end of the game stops the protocol there.
        for (int i = 0; i < 16; i++) h.disp_efe_ctrl(h.gameLibWork);
        Assert.Equal(1, h.gameLibWork.efe_wait_pha);
    }

    // Right after a warp the view's target centres the player without the new map's limits; the map is then drawn
    // with the limits applied. The iris opens on the player as drawn: (1380, 3000) at a town's bottom edge, and
    // (4140, 1320) in a room narrower than the screen (its view centred, 3632).
    [Theory]
    [InlineData(1380, 3000, 842, 2710, 0, 0, 3600, 3120, 1380 - 842 + 30, 3000 - 2480 + 30)]
    [InlineData(4140, 1320, 3720, 1030, 3720, 720, 4680, 1440, 4140 - 3632 + 30, 1320 - 800 + 30)]
    public void After_a_warp_the_iris_opens_on_the_player_where_the_clamped_view_draws_him(
        int px, int py, int nowX, int nowY, int minX, int minY, int maxX, int maxY, int irisX, int irisY)
    {
        g.gctrl_mem_init(App);
        // Map sizes are in cells of 60 pixels: a right edge of 3600 gives 60 cells.
        App.map_size_x = (short)(maxX / 60);
        App.map_size_y = (short)(maxY / 60);
        App.plyIdx = App.Script.v2_scr_chr = 0;
        (App.Field.gchr_x[0], App.Field.gchr_y[0]) = ((short)px, (short)py);
        (App.Field.scr_now_x, App.Field.scr_now_y) = (nowX, nowY);
        (App.scr_min_x, App.scr_min_y, App.scr_max_x, App.scr_max_y) = (minX, minY, maxX, maxY);
        g.efe_wait_set(App, 3);
        // Multiplying the left and top steps by the 16 frames and dividing by 4096 gives the iris
        // point back. In the first case the view's top is held at 3120 - 640 = 2480, so the point
        // is (568, 550).
        Assert.Equal((irisX, irisY), (App.efe_para_fix[2] * 16 / 4096, App.efe_para_fix[0] * 16 / 4096));
        // A script's iris on the followed character takes the same point.
        g.efe_set(App, 12, 8, 9998, 9998, 0);
        Assert.Equal((irisX, irisY), (App.efe_para_fix[2] * 16 / 4096, App.efe_para_fix[0] * 16 / 4096));
    }

    [Fact]
    public void With_no_view_following_the_player_the_iris_closes_on_the_screen_centre()
    {
        App.plyIdx = 2;
        App.scr_hensu[451] = 1;
        App.scr_hensu[452] = 5;
        App.scr_hensu[453] = 6;
        g.efe_wait_set(App, 4);
        Assert.Equal(0, App.efe_wait_pha);
        // Half of 640 and half of 1136, each spread over 16 frames with no box left open.
        Assert.Equal(new[] { 320 * 4096 / 16, 320 * 4096 / 16, 568 * 4096 / 16, 568 * 4096 / 16 }, App.efe_para_fix);
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ScreenEffectDrawTests
{
    [Fact]
    public void Every_kind_draws_through_its_run_and_the_encounter_clears_the_skip_switch()
    {
        for (int kind = 1; kind <= 22; kind++)
        {
            var g = new gameSystem();
            var app = g.gameLibWork;
            g.layer_zoom[1] = 1f;
            g.efe_set(app, kind, 30, kind == 21 ? 150 : 2, kind is 17 ? 0x00FF00 : 1, 0);
            // The fade goes to the second slot, so kind 7 also covers drawing with both slots in
            // use.
            if (kind == 7) g.efe_set(app, 13, 3, 0, 0, 0);
            bool ended = false;
            for (int f = 0; f < 70 && !ended; f++)
            {
                // Set anew before each draw: the draw has to clear it before the step below, or
                // the step would end the encounter at once.
                if (kind == 22) app.scr_hensu[465] = 1;
                // Empties the request list, so req_cnt covers this frame's draw only.
                g.req_init();
                g.efe_draw(app);
                if (kind == 22) Assert.Equal(0, app.scr_hensu[465]);
                if (kind == 4)
                    for (int r = 0; r < g.req_cnt; r++)
                        Assert.True(g.req_vert[r]![2].Y - g.draw_ofy <= 256, "the random slide covers the top 256 pixels only");
                // The finished bit of the main slot is checked too, because the short fade over
                // kind 7 also reports an end, long before the shake is done.
                ended = g.disp_efe_ctrl(app) && (app.efe_draw_flg & 0x80) != 0;
            }
            Assert.True(ended, $"kind {kind}");
            if (kind == 21) Assert.Equal(1.5f, g.layer_zoom[1]);
        }
    }
}
