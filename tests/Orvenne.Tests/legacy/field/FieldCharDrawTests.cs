using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>The older field cut-outs: clipping to the view, the foot-anchored shrink, pattern zoom, the pattern animation, visibility.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class FieldCharDrawTests
{
    private readonly FieldFixture _f = new(10, 6);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public FieldCharDrawTests()
    {
        (A.Field.scr_put_dot_size_x, A.Field.draw_chr_line, A.Field.scr_ofs_x, A.Field.scr_ofs_y) = (600, 400, 7, 3);
        (A.Field.chr_disp_off_x, A.Field.chr_disp_off_y) = (0, 0);
    }

    // Pattern 0 of the character table, in image pixels.
    private (int Sx, int Sy, int W, int H) Pattern0 => (G.chr_ptn[0], G.chr_ptn[1], G.chr_ptn[2], G.chr_ptn[3]);

    [Fact]
    public void A_character_pattern_is_doubled_and_clipped_to_the_view()
    {
        var (sx, sy, w, h) = Pattern0;
        var whole = G.ChrPatternCut(A, 0, 600 - 2 * w, 100, 100, 100, true);     // right edge exactly at the view's width
        Assert.Equal(new gameSystem.FieldCut(600 - 2 * w + 7, 103, sx, sy, w, h), whole);
        var left = G.ChrPatternCut(A, 0, -10, 100, 100, 100, true);              // 10 field pixels, 5 image pixels, cut on the left
        Assert.Equal(new gameSystem.FieldCut(7, 103, sx + 5, sy, w - 5, h), left);
        Assert.Null(G.ChrPatternCut(A, 0, -(2 * w - 1), 100, 100, 100, true));   // one pixel left is not drawn
        Assert.Null(G.ChrPatternCut(A, 0, 100, 399, 100, 100, true));            // one line above the lowest line
        Assert.NotNull(G.ChrPatternCut(A, 0, -(2 * w - 1), 100, 100, 100, false)); // unclipped
    }

    [Fact]
    public void A_shrunken_cut_stands_on_its_feet_and_a_zoomed_pattern_halves_its_rectangle()
    {
        var c = gameSystem.FieldFreeCut(A, 100, 100, 40, 20, 40, 40, 0, 0, 50);
        Assert.Equal(new gameSystem.FieldCut(117, 123, 20, 10, 20, 20), c);   // down by 20, in by 10, then the screen offsets
        Assert.Null(gameSystem.FieldFreeCut(A, 100, 100, 0, 0, 40, 40, 0, 0, 0));
        (A.all_ptn[40], A.all_ptn[41], A.all_ptn[42], A.all_ptn[43]) = (100, 51, 40, 30);
        Assert.Equal((50, 25, 20, 15), gameSystem.FieldPatternRect(A, 10, 200));
        Assert.Null(gameSystem.FieldPatternRect(A, 10, 99));
    }

    [Fact]
    public void An_animation_step_lasts_its_frames_and_the_last_step_stays_at_the_end()
    {
        var c = A.gchr_ptn_ctrl_work[2];
        c.img = -1;      // an empty slot: the steps run without drawing
        c.tbl = [new() { cnt = 3, ptn = [0, -1] }, new() { cnt = 1, ptn = [1, 2] }, new() { cnt = -1 }];
        Assert.Equal(0, G.gchr_ptn_ctrl_tbl_set(A, 2, 0));
        for (int i = 0; i < 2; i++) G.gchr_ptn_ctrl_draw(A, 2, 0, 0, 0, 100, 100);
        Assert.Equal((0, 1), ((int)c.ptn_idx, (int)c.ptn_cnt));
        G.gchr_ptn_ctrl_draw(A, 2, 0, 0, 0, 100, 100);
        Assert.Equal((1, 1), ((int)c.ptn_idx, (int)c.ptn_cnt));
        G.gchr_ptn_ctrl_draw(A, 2, 0, 0, 0, 100, 100);
        Assert.Equal((1, -1), ((int)c.ptn_idx, (int)c.num));
        Assert.Equal(-1, G.gchr_ptn_ctrl_tbl_set(A, 2, 2));
    }

    [Theory]
    [InlineData(5, 5, 7, -1, -1, false)]    // the character of the player's action
    [InlineData(5, 5, 11, -1, -1, true)]    // unless the action is kind 11 or 4
    [InlineData(5, -1, -1, 3, 10, false)]   // hidden by effect 3 while it runs
    [InlineData(1, -1, -1, 3, 10, true)]    // character 1 always shows
    [InlineData(5, -1, -1, 3, -1, true)]    // the effect has ended
    [InlineData(5, -1, -1, 2, 10, true)]
    public void Objects_hide_during_the_players_action_and_effects(int num, int actNum, int actFlg, int efe, int efeCnt, bool drawn)
    {
        (A.Field.ply_act_num, A.Field.ply_act_flg, A.Field.ply_efe_num, A.Field.ply_efe_cnt) = (actNum, actFlg, efe, efeCnt);
        Assert.Equal(drawn, G.obj_draw_chk(A, num));
    }

    [Fact]
    public void Only_a_character_in_use_of_kind_1_is_a_shown_player()
    {
        _f.Put(4, 60, 60, kind: 1);
        _f.Put(6, 60, 60, kind: 0);
        Assert.Equal((1, -1, -1), (G.ply_disp_chk(A, 4), G.ply_disp_chk(A, 6), G.ply_disp_chk(A, 7)));
        Assert.Equal(1, G.gchr_shadow_disp(A, 4, 0, 0));
    }
}
