namespace Orvenne.Tests.Field.Travel;

/// <summary>Tap-to-move: the tapped cell and what it names, the keys toward the target in both modes, held keys, stalls and zoomed taps.</summary>
[Collection(FieldStaticsCollection.Name)]
public class TapMoveTests
{
    private readonly FieldFixture _f = new(20, 12);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    private const int Up = 1, Down = 8, Right = 64, Left = 128;

    public TapMoveTests()
    {
        _f.Put(0, 120, 120, kind: 0);
        G.flick_start_x[0] = -1;
        G.touch_pos_clr();
        G.layer_zoom[1] = 1f;
        A.Field.route_key_wait = 0;
        G.ply_next_pos_init(A);
    }

    private void Touch(int x, int y)
    {
        G.touch_pos_x[0] = x;
        G.touch_pos_y[0] = y;
    }

    private void NoTouch() => G.touch_pos_x[0] = G.touch_pos_y[0] = -1;

    // One frame of the player walking by the keys the tap gives (one step of 6 pixels on one axis).
    private long Frame(long held = 0)
    {
        long keys = G.touch_pos_chg_key(A, held, 6);
        NoTouch();
        if (A.Field.ply_next_pos_set_wait > 0) A.Field.ply_next_pos_set_wait--;
        if ((keys & Right) != 0) A.Field.gchr_x[0] += 6;
        if ((keys & Left) != 0) A.Field.gchr_x[0] -= 6;
        if ((keys & Down) != 0) A.Field.gchr_y[0] += 6;
        if ((keys & Up) != 0) A.Field.gchr_y[0] -= 6;
        return keys;
    }

    [Fact]
    public void The_route_mode_walks_one_axis_at_a_time_the_preferred_one_first()
    {
        (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y) = (165, 210);
        A.Field.ply_next_key_dir = 0;
        var keys = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            int k = G.ply_next_pos_key_get(A);
            keys.Add(k);
            if (k == 0) break;
            A.Field.gchr_x[0] += (short)(k == Right ? 6 : 0);
            A.Field.gchr_y[0] += (short)(k == Down ? 6 : 0);
        }
        Assert.Equal([.. Enumerable.Repeat(Right, 7), .. Enumerable.Repeat(Down, 15), 0], keys);
        Assert.Equal(-1, A.Field.ply_next_pos_x);
    }

    [Fact]
    public void Five_frames_without_progress_give_the_target_up()
    {
        (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y) = (600, 120);
        A.Field.ply_next_key_dir = 0;
        Assert.Equal(Right, G.ply_next_pos_key_get(A));          // the first frame remembers the position
        for (int i = 1; i <= 4; i++) Assert.NotEqual(0, G.ply_next_pos_key_get(A));
        Assert.Equal(4, A.Field.ply_next_key_dir_cnt);
        Assert.Equal(0, G.ply_next_pos_key_get(A));
        Assert.Equal((-1, -1), (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y));
    }

    [Fact]
    public void Mode_1_walks_diagonally_to_the_tapped_cell()
    {
        A.sys_save[28] = 1;
        Touch(300, 60);
        Assert.Equal(Up | Right, G.touch_pos_chg_key(A, 0, 6));
        Assert.Equal((300, 60), (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y));
        Assert.Equal(Up | Right, G.ply_next_pos_key_get2(A));
        Assert.Equal(-1, A.Field.ply_next_talk_id);
        // A held key wins and drops the target.
        NoTouch();
        Assert.Equal(Down, G.touch_pos_chg_key(A, Down, 6));
        Assert.Equal((-1, -1, -1), (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y, A.Field.ply_next_pos_disp_x));
    }

    [Fact]
    public void A_tap_in_the_route_mode_walks_the_route_and_a_held_key_cancels_it()
    {
        Touch(420, 130);                                          // cell (7, 2)
        var walked = new List<long>();
        for (int i = 0; i < 120 && (i == 0 || A.Field.ply_next_pos_x != -1); i++) walked.Add(Frame());
        Assert.Equal((420, 120), (A.Field.gchr_x[0], A.Field.gchr_y[0]));
        Assert.Contains(Right, walked);
        Assert.Equal((-1, -1), (A.Field.ply_next_pos_disp_x, A.Field.ply_next_talk_id));

        Touch(60, 300);
        Frame();
        Assert.NotEqual(-1, A.Field.ply_next_pos_x);
        Frame(held: Up);
        Assert.Equal((-1, -1), (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y));
        Assert.Equal(0, G.route_ctrl_init(A, 3));
        Assert.Equal(8, A.Field.route_key_wait);
    }

    [Fact]
    public void What_a_tap_names()
    {
        Assert.Equal(-1, G.TapTalkTarget(A, 300, 300, true));
        _f.Cell(5, 1, 1);
        Assert.Equal(-1, G.TapTalkTarget(A, 300, 60, true));
        Assert.Equal(9999, G.TapTalkTarget(A, 300, 60, false));
        _f.Put(7, 420, 300);
        Assert.Equal(7, G.TapTalkTarget(A, 420, 300, true));
        _f.Put(8, 480, 300, kind: 3);
        A.Field.gchr_image_num[8] = 55;                                 // a treasure box: found by the route mode's box test only
        Assert.Equal(8, G.chr_box_hit_chk(A, 0, 500, 320));
        A.Field.worp_flg[0] = 1;
        (A.Field.worp_x[0], A.Field.worp_y[0], A.Field.worp_atr_size_x[0], A.Field.worp_atr_size_y[0]) = (600, 600, 60, 60);
        A.Script.worp_chr_cnt = 1;
        Assert.Equal(1000, G.TapTalkTarget(A, 600, 600, true));
        // The ship on the world map counts as nothing; riding, only walkable or not counts.
        _f.Put(1, 660, 120);
        A.scr_hensu[460] = 0;
        Assert.Equal(-1, G.TapTalkTarget(A, 660, 120, true));
        A.scr_flg[37] = 1;
        Assert.Equal(9999, G.TapTalkTarget(A, 300, 60, true));
    }

    [Fact]
    public void A_zoomed_tap_sets_the_goal_at_once_and_once_more_when_the_zoom_returns()
    {
        G.layer_zoom[1] = 2f;
        Touch(568 + 120, 320);                                    // 60 pixels right of the centre at twice the zoom
        G.touch_pos_chg_key(A, 0, 6);
        Assert.Equal((628 / 60 * 60, 300), (G.zoom_tx, G.zoom_ty));
        Assert.Equal(600, A.Field.ply_next_pos_disp_x);
        NoTouch();
        A.Field.ply_next_pos_set_wait = 8;
        G.touch_pos_chg_key(A, 0, 6);
        Assert.Equal(600, G.zoom_tx);                             // still zoomed: kept
        G.layer_zoom[1] = 1f;
        G.ply_next_pos_init(A);
        G.touch_pos_chg_key(A, 0, 6);
        Assert.Equal((-1, -1), (G.zoom_tx, G.zoom_ty));
        Assert.Equal(600, A.Field.ply_next_pos_disp_x);
        G.ply_next_pos_init(A);
        A.Field.ply_next_pos_set_wait = 0;
        G.touch_pos_chg_key(A, 0, 6);
        Assert.Equal(-1, A.Field.ply_next_pos_disp_x);
    }

    [Fact]
    public void Dropping_the_target_keeps_the_route_in_mode_1_only()
    {
        G.next_map_posi_get(A, 120, 120, 600, 120, -1);
        A.sys_save[28] = 1;
        G.ply_next_pos_init(A);
        Assert.Equal(1, G.route_ctrl_init(A, 3));
        A.sys_save[28] = 0;
        G.m_IsMapLoopAfterH = true;
        G.ply_next_pos_init(A);
        Assert.Equal(0, G.route_ctrl_init(A, 3));
        Assert.False(G.m_IsMapLoopAfterH);
    }

    [Fact]
    public void A_pushable_block_beside_the_player_stops_the_vertical_walk()
    {
        _f.Put(9, 180, 120, kind: 4);
        Assert.True(G.IsTapMovePushChr(9, 6));
        Assert.False(G.IsTapMovePushChr(9, 7));
        A.sys_save[28] = 1;
        (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y, A.Field.ply_next_talk_id) = (180, 126, -1);
        Assert.Equal(Right | Down, G.touch_pos_chg_key(A, 0, 6));
        (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y, A.Field.ply_next_talk_id) = (180, 126, 9);
        Assert.Equal(Right, G.touch_pos_chg_key(A, 0, 6));
        Assert.Equal(-1, A.Field.ply_next_pos_y);
    }

    /// <summary>
    /// A person at (5,3), the hero five cells below; a press at logical (x, y) as the touch layer
    /// takes it (clamped onto the screen), then the walk: a free cell is walked onto, and a press off
    /// the picture (the frame round a letterboxed field) walks nowhere rather than to the edge row or
    /// column it was clamped onto.
    /// </summary>
    [Theory]
    [InlineData(330, 270, 300, 240)]     // the free cell just below the person
    [InlineData(330, 390, 300, 360)]     // a free cell on the way
    [InlineData(330, -50, 300, 480)]     // above the picture, in the person's column
    [InlineData(90, 700, 300, 480)]      // below the picture
    [InlineData(1200, 330, 300, 480)]    // right of the picture
    public void A_press_walks_to_the_cell_it_names_and_a_press_off_the_picture_nowhere(int x, int y, int endX, int endY)
    {
        _f.Put(0, 300, 480, kind: 0);
        _f.Put(7, 300, 180);
        G.set_touch_pos(0, x, y);
        for (int i = 0; i < 200 && (i == 0 || A.Field.ply_next_pos_x != -1); i++) Frame();
        Assert.Equal((endX, endY), (A.Field.gchr_x[0], A.Field.gchr_y[0]));
    }
}
