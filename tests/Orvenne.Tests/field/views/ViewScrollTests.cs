/*
 * Checks how the view follows a character: wrapping round the looping world map, limiting the view
 * to the map, easing the drawn position and choosing scroll stop areas and walking steps. View
 * sets the scroll limits and a 1136 x 640 screen, and Put places a character before the scroll
 * code runs. The target position is scr_now_x and scr_now_y, set by gctrl_scroll_map;
 * gctrl_scr_map_write then moves the drawn scr_x and scr_y toward it. The walking step lives in
 * static fields, so these tests share a collection and do not run in parallel with each other.
 */
namespace Orvenne.Tests.Field.Views;

[Collection(FieldStaticsCollection.Name)]
public class ViewScrollTests
{
    private readonly FieldFixture _f = new(100, 50);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    private void View(int minX, int maxX, int minY = 0, int maxY = 3000)
    {
        (A.scr_min_x, A.scr_max_x, A.scr_min_y, A.scr_max_y) = (minX, maxX, minY, maxY);
        (A.Field.scr_put_dot_size_x, A.Field.scr_put_dot_size_y) = (1136, 640);
    }

    /// <summary>
    /// The player stays put from 540 to 5459. Both landing points, 5459 and 542, lie inside that
    /// range, so a wrap does not trigger the opposite one. The result is 1 for a wrap at the left
    /// edge, 4 at the right and 0 for none.
    /// </summary>
    [Theory]
    [InlineData(539, 6000 - 541, 1)]
    [InlineData(6000 - 540, 542, 4)]
    [InlineData(540, 540, 0)]
    [InlineData(6000 - 541, 6000 - 541, 0)]
    public void The_world_map_wraps_the_player_round(int x, int wrapped, int flags)
    {
        View(0, 6000);
        A.Field.scr_loop_flg = 1;
        _f.Put(0, x, 900);
        int wx = 0, wy = 0, px = x, py = 900;
        Assert.Equal(flags, G.GetPlayerScrollPointer(ref wx, ref wy, ref px, ref py, x, 900, 1136, 640, 1));
        Assert.Equal(wrapped, px);
    }

    [Fact]
    public void A_wrap_in_movement_mode_1_moves_the_tap_goal_with_the_player()
    {
        View(0, 6000);
        A.Field.scr_loop_flg = 1;
        A.sys_save[28] = 1;
        _f.Put(0, 539, 900, kind: 0);
        (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y, A.Field.ply_next_pos_disp_x, A.Field.ply_next_pos_disp_y) = (400, 900, 420, 930);
        G.gctrl_scroll_map(A, 539, 900, 0, 0, 1136, 640, 0);
        // The shift is 4920: the player goes from 539 to 5459 and the goal from 400 to 5320, so
        // the distance left to walk stays the same.
        int shift = 6000 - 541 - 539;
        Assert.Equal((539 + shift, 400 + shift, 420 + shift), ((int)A.Field.gchr_x[0], (int)A.Field.ply_next_pos_x, (int)A.Field.ply_next_pos_disp_x));
        Assert.True(A.Field.map_loop_worp_flg);
        // This is more than 300 pixels from any target inside the limits, a distance at which the
        // drawn position jumps instead of easing.
        Assert.Equal(-9999, A.scr_x);
    }

    [Fact]
    public void A_map_narrower_than_the_screen_is_centred_and_flag_63_frees_the_view()
    {
        View(0, 600, 0, 3000);
        _f.Put(0, 300, 1200);
        G.gctrl_scroll_map(A, 300, 1200, 0, 0, 1136, 640, 0);
        // The 536 pixels left over are split evenly, so the view starts at -268; vertically 320 is
        // half the screen and 30 half a cell.
        Assert.Equal(-(1136 - 600) / 2, A.Field.scr_now_x);
        Assert.Equal(1200 - 320 + 30, A.Field.scr_now_y);

        View(0, 6000, 0, 3000);
        G.gctrl_scroll_map(A, 100, 100, 0, 0, 1136, 640, 0);
        Assert.Equal((0, 0), (A.Field.scr_now_x, A.Field.scr_now_y));
        // Without the flag the target (-438, -190) was held at the limits (0, 0); with it the same
        // call keeps the negative values.
        A.scr_flg[63] = 1;
        G.gctrl_scroll_map(A, 100, 100, 0, 0, 1136, 640, 0);
        Assert.Equal((100 - 568 + 30, 100 - 320 + 30), (A.Field.scr_now_x, A.Field.scr_now_y));
    }

    [Theory]
    [InlineData(301, 0, 301)]   // farther than 300: at once
    [InlineData(300, 0, 6)]     // else at the walking speed (6 pixels)
    [InlineData(0, 301, 0)]
    [InlineData(4, 0, 4)]
    public void The_drawn_position_eases_toward_the_target(int tx, int ty, int x)
    {
        View(0, 6000);
        (A.scr_x, A.scr_y, A.Field.scr_now_x, A.Field.scr_now_y) = (0, 0, tx, ty);
        A.map_rewrite_flg = true;
        G.gctrl_scr_map_write(A, 0, 0, 0);
        // A step never overshoots: 4 pixels away ends at 4, not 6. A jump on one axis leaves the
        // other at its own target.
        Assert.Equal((x, ty > 300 ? ty : Math.Min(ty, 6)), (A.scr_x, A.scr_y));
    }

    [Fact]
    public void Fast_walk_doubles_the_scroll_speed()
    {
        View(0, 6000);
        (A.scr_x, A.Field.scr_now_x) = (0, 100);
        // The distance of 100 is under the jump limit, so the step itself shows: 2 x 6 = 12.
        A.sys_save[9] = 1;
        A.map_rewrite_flg = true;
        G.gctrl_scr_map_write(A, 0, 0, 0);
        Assert.Equal(12, A.scr_x);
    }

    [Fact]
    public void Scroll_stop_areas_answer_0_for_the_first_and_for_none()
    {
        A.Field.scr_stop_cnt = 2;
        new short[] { 0, 0, 600, 600 }.CopyTo(A.Field.scr_stop[0]!, 0);
        new short[] { 600, 0, 1200, 600 }.CopyTo(A.Field.scr_stop[1]!, 0);
        // The right edge is exclusive: x 600 belongs to area 1 and 1200 to none. Only
        // map_stop_area_chk2 tells none (-1) from area 0.
        Assert.Equal((0, 0, 1, 0), (G.map_stop_area_chk(A, 10, 10), G.map_stop_area_chk(A, 10, 700), G.map_stop_area_chk(A, 600, 0), G.map_stop_area_chk(A, 1200, 0)));
        Assert.Equal((0, -1, 1), (G.map_stop_area_chk2(A, 10, 10), G.map_stop_area_chk2(A, 10, 700), G.map_stop_area_chk2(A, 1199, 599)));
    }

    /// <summary>
    /// The shoes shorten only the count, to 6; the offset stays 12 on the world map and 10 inside
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, 12, 12)]   // the world map on foot
    [InlineData(0, 0, true, false, 10, 10)]    // airship
    [InlineData(0, 0, false, true, 6, 12)]     // dash shoes on the world map
    [InlineData(1, 0, false, true, 6, 10)]
    [InlineData(1, 0, true, true, 10, 10)]     // shoes do nothing on the airship
    [InlineData(0, 1, false, false, 10, 10)]   // walking-step option: as inside a map
    public void The_walking_step_by_map_vehicle_and_shoes(int map, int option, bool airship, bool dash, int cnt, int ofs)
    {
        A.scr_hensu[460] = (short)map;
        A.sys_save[146] = (sbyte)option;
        A.scr_hensu[260] = (short)(dash ? 9999 : 0);
        G.CelMoveCntSet(A, airship);
        Assert.Equal((cnt, ofs), ((int)gameSystem.cel_move_cnt, (int)gameSystem.fairy_move_ofs));
        // Compares references: the table must be the very one that goes with the count, so both
        // have to change together.
        Assert.Same(cnt == 6 ? Orvenne.GDATA.GDAT.nuru_chk_tbl_dash : cnt == 12 ? Orvenne.GDATA.GDAT.nuru_chk_tbl_world : Orvenne.GDATA.GDAT.nuru_chk_tbl_base, G.nuru_chk_tbl);
    }

    [Fact]
    public void A_view_set_up_keeps_its_follow_settings_while_variable_4728_says_so()
    {
        _f.Put(7, 300, 240);
        G.gctrl_v2_scr_data_set(A, 1, 7, 568, 0, 10, 11, 568, 640);
        Assert.Equal((7, 568, 300), ((int)A.scr_hensu[453], A.Field.v2_scr_ofs_x[1], A.Field.v2_scr_x[1]));
        // Now the second call keeps character 7 and its offset 568, but still takes the position
        // 900 from character 8.
        A.scr_hensu[4728] = 0x800;
        _f.Put(8, 900, 240);
        G.gctrl_v2_scr_data_set(A, 1, 8, 0, 0, 19, 11, 1136, 640);
        Assert.Equal((7, 568, 900), ((int)A.scr_hensu[453], A.Field.v2_scr_ofs_x[1], A.Field.v2_scr_x[1]));
    }

    [Fact]
    public void A_view_follows_another_character_and_jumps_there()
    {
        View(0, 6000);
        (A.Field.v2_scr_put_dot_size_x[0], A.Field.scr_now_x) = (1136, 0);
        _f.Put(9, 3000, 200);
        G.gctrl_char_view_change(A, 9);
        Assert.Equal(9, A.scr_hensu[452]);
        // 3000 less the current scroll 0, half the screen width and 30 gives 2402.
        Assert.Equal(3000 - 0 - 568 - 30, A.Field.v2_scr_x[0]);
        Assert.Equal(5, A.Field.next_sroll_init);
    }
}
