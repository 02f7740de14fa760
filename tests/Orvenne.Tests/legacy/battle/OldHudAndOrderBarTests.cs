/*
 * Draws older battle HUD parts and the action-order bar, then compares the recorded 2D pieces by
 * pattern number, position and width. Fixture supplies a core with clipping off, and Bar extends
 * it to a battle with a given action order. Recorded pieces stay until req_init clears them, so a
 * test that draws again after pieces exist calls it first. The second class checks requests on 3D
 * objects by the table rows, sizes and log lines they leave.
 */
using System.Numerics;
using Orvenne.Platform;
using Orvenne.Battle;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Battle;

/// <summary>The older battle HUD pieces and the action-order bar, read back from the 2D requests they make.</summary>
[Collection(CoreStateCollection.Name)]
public class OldHudAndOrderBarTests
{
    private static DrawFixture Fixture()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        return f;
    }

    [Theory]
    // value, minimum digits: the patterns from right to left
    [InlineData(0L, 0, new[] { 718 })]
    [InlineData(1234L, 0, new[] { 722, 721, 720, 719 })]
    [InlineData(7L, 3, new[] { 725, 718, 718 })]
    public void Damage_digits_are_drawn_lowest_first_with_leading_zeros_up_to_the_minimum(long value, int zketa, int[] patterns)
    {
        var f = Fixture();
        f.Core.BtlDamageNumDraw(f.App, value, zketa, 500, 100, 0, 0, 0);
        var p = f.Pieces();
        // Pattern 718 is digit 0 and the others follow in order, so 1234 starts with 722 for its
        // 4, and 7 with three digits gets two 718s as leading zeros.
        Assert.Equal(patterns, p.Select(q => q.Ptn));
        Assert.True(p.Zip(p.Skip(1)).All(t => t.Second.X < t.First.X));
    }

    [Theory]
    // size add: digit step, drawn width of a 10-pixel digit, lift
    [InlineData(0, 24f, 10f, 0f)]
    [InlineData(50, 36f, 15f, 9f)]
    public void Style_6_steps_24_pixels_and_a_size_add_of_50_draws_at_150_percent_higher(int sizeAdd, float step, float w, float lift)
    {
        var f = Fixture();
        f.Core.BtlHitNumDraw(f.App, 12, 0, 500, 100, 0, 6, sizeAdd);
        var p = f.Pieces();
        // The value 12 gives 704 for its 2, then 703 for its 1. A size add of 50 scales by 1.5, so
        // the step of 24 becomes 36 and the width of 10 becomes 15.
        Assert.Equal([704, 703], p.Select(q => q.Ptn));
        Assert.Equal(step, p[0].X - p[1].X, 2);
        Assert.Equal(w, p[0].W, 2);
        Assert.Equal(100f - lift, p[0].Y, 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_header_bar_spans_the_screen_for_a_pattern_of_any_width(int w)
    {
        var f = Fixture();
        f.App.all_ptn[274 * 4 + 2] = (short)w;
        f.App.all_ptn[273 * 4 + 2] = (short)w;
        // The scale is a percentage from an integer division: width 1 gives 113610 and width 4
        // gives 28402, which is 1136.1 and 1136.08 pixels. The added 10 keeps the truncation from
        // leaving the bar short for widths up to 11. A width of 0 gives 0 instead of dividing.
        Assert.Equal((113600 + 10) / w, f.Core.BtlHeaderScaleX(w));
        f.Core.BtlHeaderDraw(f.App);
        var p = f.Pieces();
        Assert.Equal([274, 273], p.Select(q => q.Ptn));
        Assert.Equal(1136f, p[0].W, 0);
        Assert.Equal(55f, p[1].Y);
        Assert.Equal(0, f.Core.BtlHeaderScaleX(0));
    }

    [Fact]
    public void Sealed_skill_and_item_commands_are_dimmed_and_others_never()
    {
        var f = Fixture();
        var app = f.App;
        f.Core.battle.btl_act_que_tbl[0] = 0;
        // Bit 0x2000 dims commands 1 and 3 to 25; clearing it below brings command 1 back to 100,
        // so the dimming hangs on this bit.
        f.Core.battle.btl_chr_stat[0] = 0x2000;
        // row 0: 737 attack, 741 skill, 738, 739 item, 740
        Assert.Equal([100, 25, 100, 25, 100], Enumerable.Range(0, 5).Select(c => f.Core.BtlCommandRGB(app, 0, c)));
        f.Core.battle.btl_chr_stat[0] = 0;
        Assert.Equal(100, f.Core.BtlCommandRGB(app, 0, 1));
    }

    [Fact]
    public void Without_key_pad_mode_an_active_command_button_keeps_its_size()
    {
        var f = Fixture();
        f.App.sys_save[SysSave.KeyPadMode] = 0;
        f.Core.BtlCommandButtonDraw(f.App, 100, 200, true, 100, 0, 700, 741, 0, null, 0);
        var icon = f.Pieces().First(q => q.Ptn == 700);
        // The pulse starts at 95 percent, which would make the icon 9.5 wide, so a width of 10
        // shows that it was drawn at full size.
        Assert.Equal((100f, 200f, 10f), (icon.X, icon.Y, icon.W));
        Assert.Equal((60, 95), gameSystem.BtlCommandPulse(100, 0));
        Assert.Equal((100, 105), gameSystem.BtlCommandPulse(100, 0.5));
    }

    [Theory]
    // 1136 x 640 is 1.775 wide, neither 3:2 nor 8:5; margins above and below make the screen squarer
    [InlineData(0, 0, false, false)]
    [InlineData(100, 0, false, false)]
    [InlineData(0, 40, false, true)]
    [InlineData(0, 60, true, true)]
    public void The_screen_shape_tests(int ofx, int ofy, bool r3x2, bool r8x5)
    {
        var f = Fixture();
        (f.Core.screen_ofx, f.Core.screen_ofy) = (ofx, ofy);
        // Margins count on both sides: 40 gives 1136 by 720, about 1.58, which passes only the 8:5
        // test, and 60 gives 1136 by 760, about 1.49, which passes both. The offsets are put back
        // even when the assertion fails.
        try { Assert.Equal((r3x2, r8x5), (f.Core.IsScreenRate3x2(), f.Core.IsScreenRate8x5())); }
        finally { (f.Core.screen_ofx, f.Core.screen_ofy) = (0, 0); }
    }

    // A battle of two party slots and three enemies, slot 0 acting, no icon moving, targets chosen in phase 4.
    private static DrawFixture Bar(params int[] order)
    {
        var f = Fixture();
        var app = f.App;
        f.Core.battle.btl_ply_max = 2;
        f.Core.battle.btl_chr_max = 5;
        app.battle_flg = true;
        app.btl_pha = 4;
        for (int s = 0; s < 5; s++) f.Core.battle.btl_chr_hp[s] = 10;
        f.Core.battle.btl_act_que_tbl[0] = 0;
        for (int i = 0; i < 26; i++) { f.Core.battle.keep_act_order_tbl[i, 3] = 0; f.Core.battle.keep_act_order_tbl[i, 2] = -1; }
        // Places after the given slots hold -1, which ends the order.
        Array.Fill(f.Core.battle.btl_act_order_tbl, (short)-1);
        for (int i = 0; i < order.Length; i++) f.Core.battle.btl_act_order_tbl[i] = (short)order[i];
        return f;
    }

    [Fact]
    public void One_target_at_order_position_3_stretches_the_line_to_900_and_puts_one_head_90_pixels_on()
    {
        var f = Bar(0, 1, 2, 3, 4);
        (f.Core.battle.btl_tag_set_tbl[0], f.Core.battle.tag_set_idx_max) = (3, 1);
        f.Core.BtlActTagArrowDraw(f.App, 100, 300);
        var p = f.Pieces();
        // A head at order position p stands 14 + 38 * (p - 1) pixels from the line's start, so
        // position 3 gives 90. The line starts 51 pixels right of the given x and needs 900
        // percent of a 10-pixel pattern to reach the head.
        Assert.Equal(900, gameSystem.BtlActTagArrowScale(3));
        Assert.Equal([777, 778], p.Select(q => q.Ptn));
        Assert.Equal((151f, 90f), (p[0].X, p[0].W));
        Assert.Equal(90f, p[1].X - p[0].X);
    }

    [Fact]
    public void A_target_twice_in_the_order_gets_one_head_and_phase_2_draws_nothing()
    {
        var f = Bar(0, 2, 3, 3, 4);
        (f.Core.battle.btl_tag_set_tbl[0], f.Core.battle.btl_tag_set_tbl[1], f.Core.battle.tag_set_idx_max) = (3, 4, 2);
        f.Core.BtlActTagArrowDraw(f.App, 0, 0);
        var heads = f.Pieces().Where(q => q.Ptn == 778).Select(q => q.X).ToArray();
        // Slot 3 stands at positions 2 and 3, and only the first gets a head, at 103; slot 4 at
        // position 4 gets one at 179.
        Assert.Equal([51 + 14 + 38f, 51 + 14 + 38 * 3f], heads);
        // Without this the pieces of the phase 4 draw would still be listed and the empty check
        // would fail.
        f.Core.req_init();
        f.App.btl_pha = 2;
        f.Core.BtlActTagArrowDraw(f.App, 0, 0);
        Assert.Empty(f.Pieces());
    }

    /// <summary>Before a chosen target stands on the bar (none chosen yet, or only the acting one) the arrow draws nothing, not a line pointing backwards.</summary>
    [Fact]
    public void No_target_on_the_bar_draws_no_line()
    {
        var f = Bar(0, 1, 2, 3, 4);
        f.Core.battle.tag_set_idx_max = 0;
        f.Core.BtlActTagArrowDraw(f.App, 100, 300);
        Assert.Empty(f.Pieces());
        (f.Core.battle.btl_tag_set_tbl[0], f.Core.battle.tag_set_idx_max) = (0, 1);
        f.Core.BtlActTagArrowDraw(f.App, 100, 300);
        Assert.Empty(f.Pieces());
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(-30, 0f)]
    [InlineData(200, 211f)]
    [InlineData(5000, 422f)]
    public void Bar_positions_stay_between_0_and_422(int wait, float pos)
    {
        var f = Bar(0);
        // At an average speed of 10 a wait of 200 lands halfway, at 211, while -30 and 5000 are
        // held at the ends.
        f.Core.battle.btlChrAverageSpd = 10;
        f.Core.battle.btl_act_que_time_cnt[1] = wait;
        Assert.Equal(pos, f.Core.BtlActQuePosGet(f.App, 1), 2);
    }

    [Fact]
    public void The_blink_shows_24_frames_of_48_and_enemies_get_their_element_frame()
    {
        var f = Bar(0);
        var app = f.App;
        f.Core.battle.btl_emy_zoku[0] = 3;
        // The return value tells whether the icon shows at that time: 0 to 23 do, 24 to 47 do not,
        // and 48 begins the next cycle.
        int[] shown = new[] { 0, 23, 24, 47, 48 }.Select(t => { app.sysTim = t; return f.Core.BtlActQueIconDraw(app, 2, 0, 0, 2, 100, 100, 0); }).ToArray();
        Assert.Equal([1, 1, 0, 0, 1], shown);
        f.Core.req_init();
        // Time 30 lies in the hidden half, yet the icon is drawn, because the fifth argument is 0
        // here and not 2 as above.
        app.sysTim = 30;
        f.Core.BtlActQueIconDraw(app, 2, 10, 0, 0, 100, 100, 0);
        var p = f.Pieces();
        Assert.Equal(672, p[0].Ptn);
        Assert.Equal(13f, p[1].X);
    }
}

/// <summary>The older requests on the battle's 3D objects.</summary>
[Collection(CoreStateCollection.Name)]
public class OldObjectRequestTests
{
    [Fact]
    public void The_31st_colour_request_is_dropped_until_a_row_is_free()
    {
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        var t = core.battle.btl_chr_color_req;
        // A -1 in column 0 marks a row as free, so the table is emptied before 30 requests fill
        // it.
        for (int i = 0; i < t.GetLength(0); i++) for (int k = 0; k < t.GetLength(1); k++) t[i, k] = -1;
        for (int i = 0; i < 30; i++) core.battle.BtlObjColorChangeReq(i % 13, 255, 0, 0, 10, 0);
        core.battle.BtlObjColorChangeReq(7, 1, 2, 3, 4, 5);
        Assert.DoesNotContain(Enumerable.Range(0, 30), i => t[i, 1] == 1);
        // Row 12 is now the only free one, so the repeated request must land there, with its
        // seventh column starting at 0.
        t[12, 0] = -1;
        core.battle.BtlObjColorChangeReq(7, 1, 2, 3, 4, 5);
        Assert.Equal([7, 1, 2, 3, 4, 5, 0], Enumerable.Range(0, 7).Select(k => (int)t[12, k]));
    }

    [Fact]
    public void A_turn_of_90_degrees_about_y_is_stored_as_its_quaternion_and_a_second_identity()
    {
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        var t = core.battle.btl_chr_rotate_req;
        for (int i = 0; i < t.GetLength(0); i++) for (int k = 0; k < t.GetLength(1); k++) t[i, k] = -1;
        core.BtlObjRotationChgReq(app, 3, 0f, 90f, 0f, 12, 2);
        var q = core.battle.btl_chr_rotate_reqf[0, 0];
        // A quaternion holds the half angle: sine and cosine of 45 degrees are both 0.7071, hence
        // y and w.
        Assert.Equal((0f, 0.7071f, 0f, 0.7071f), (MathF.Round(q.X, 4), MathF.Round(q.Y, 4), MathF.Round(q.Z, 4), MathF.Round(q.W, 4)));
        Assert.Equal(Quaternion.Identity, core.battle.btl_chr_rotate_reqf[0, 1]);
        Assert.Equal([3, 12, 2, 0], Enumerable.Range(0, 4).Select(k => (int)t[0, k]));
        Assert.True(core.battle.chr_move_flg);
    }

    [Fact]
    public void Short_time_objects_take_no_slot_without_an_object_and_hp_gauges_use_the_size_of_the_x_scale()
    {
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        Array.Clear(core.battle.isSTDrawObjLoad);
        core.ShortTimeDrawObjectReq(app, null, 10);
        Assert.DoesNotContain(true, core.battle.isSTDrawObjLoad);

        int img = 0;
        var e = BattleEnemyTable.Get().HpOffset(img);
        Assert.NotNull(e);
        core.battle.btl_chr_img_no[5] = (short)img;
        // The negative scale shows that the magnitude counts: the width is the table's X times
        // 1.5, cut to a whole number, and not a negative value.
        core.battle.btl_chr_scale[5, 0] = -1.5f;
        core.UpdateEnemyHPOffset(app, 5);
        Assert.Equal((short)(int)(e.Value.X * 1.5f), core.battle.btl_chr_width[5]);
        Assert.Equal((short)(int)e.Value.Y, core.battle.btl_chr_height[5]);
    }

    [Fact]
    public void An_image_without_a_shadow_rectangle_leaves_the_shadow_and_says_so_once()
    {
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        core.battle.btl_ply_max = 4;
        core.battle.btl_chr_img_no[4] = 250;
        var lines = new List<string>();
        // The sink is static, so it is kept and restored in the finally block; otherwise later log
        // lines would still go into this list.
        var keep = Orvenne.Engine.EngineLog.Sink;
        Orvenne.Engine.EngineLog.Sink = lines.Add;
        try
        {
            core.UpdateEnemyShadowOffset(app, 4);
            // The second call for the same image must add no further line, which the single match
            // below checks.
            core.UpdateEnemyShadowOffset(app, 4);
        }
        finally { Orvenne.Engine.EngineLog.Sink = keep; }
        Assert.Single(lines, l => l.Contains("no shadow rectangle"));
    }
}
