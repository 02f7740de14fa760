namespace Orvenne.Tests.Field.Control;

/// <summary>Key directions, the slide-key queue, the leader change, the walking speed and the warp-out key mask.</summary>
[Collection(FieldStaticsCollection.Name)]
public class ControlAidTests
{
    private readonly FieldFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    [Theory]
    [InlineData(0x09, 1)]    // up and down: up
    [InlineData(0xC0, 2)]    // left and right: left
    [InlineData(0x81, 5)]
    [InlineData(0x88, 6)]
    [InlineData(0x41, 4)]
    [InlineData(0x48, 7)]
    [InlineData(0xC9, 5)]
    [InlineData(0x800, -1)]  // no direction: the auto-walk direction (none)
    public void Key_bits_give_a_direction(long keys, int dir)
    {
        _f.G.battle.jidou_muki = -1;
        Assert.Equal(dir, G.key_vect_get(A, keys));
    }

    [Fact]
    public void A_stored_auto_walk_of_255_counts_as_none()
    {
        _f.G.battle.jidou_muki = 255;
        Assert.Equal(-1, G.key_vect_get(A, 0));
    }

    [Fact]
    public void The_slide_queue_counts_down_and_reports_its_end()
    {
        gameSystem.cel_move_cnt = 10;
        Assert.Equal(-1, G.spc_key_chk(A));
        G.spc_key_set(A, 0x40, 2, 0);
        Assert.Equal(1, G.spc_key_info(A));
        Assert.Equal(0x40, G.spc_key_chk(A));
        Assert.Equal(-2, G.spc_key_chk(A));   // the last count emptied the queue
        Assert.Equal((-1, 0), (G.spc_key_chk(A), G.spc_key_info(A)));
    }

    [Fact]
    public void Holding_against_the_same_edge_extends_the_slide_to_its_cap_with_one_sound()
    {
        gameSystem.cel_move_cnt = 10;         // step 6: 10 a push, capped at 60
        G.spc_key_set(A, 0x40, 10, 0);
        int plays = 0;
        for (int i = 0; i < 8; i++)
        {
            G.plyKeepSe = -1;
            G.spc_key_set(A, 0x40, 10, 1);
            if (G.plyKeepSe == 27) plays++;
        }
        Assert.Equal(60, G.spc_key_buff[0]![1]);
        Assert.Equal(1, plays);               // the first capping only
        Assert.Equal(0x40, A.Field.suberi_key[0]);
    }

    [Fact]
    public void Another_key_ten_times_restarts_the_queue_with_half_the_count()
    {
        gameSystem.cel_move_cnt = 10;
        G.spc_key_set(A, 0x40, 40, 0);
        G.spc_key_set(A, 0x08, 30, 1);         // another key: it becomes the last key
        for (int i = 0; i < 9; i++) G.spc_key_set(A, 0x08, 30, 1);
        Assert.Equal(0x40L, G.spc_key_buff[0]![0]);
        G.spc_key_set(A, 0x08, 30, 1);         // the tenth repetition
        Assert.Equal((0x08L, 15L), (G.spc_key_buff[0]![0], G.spc_key_buff[0]![1]));
    }

    [Fact]
    public void A_leader_change_lands_on_the_ground_and_blocks_the_next_for_three_frames()
    {
        _f.Put(0, 120, 60, kind: 0);
        short[] v = A.scr_hensu;
        for (int i = 0; i < 6; i++) v[430 + i] = (short)(i < 3 ? i : -1);
        v[gameSystem.LEADER_VAR] = 2;
        A.Field.gchr_muki[0] = 3;
        A.Field.top_chg_flg = 1;
        A.Field.gchr_object_z[0] = G.pyon_spd_tbl[5][0];
        int frames = 0;
        while (G.TopChrChgCtrl(A)) frames++;
        Assert.Equal(12, frames);
        Assert.Equal((0, 3, 2), (A.Field.gchr_z[0], (int)A.Field.gchr_muki[0], (int)A.Field.top_chg_wait));   // on the ground, turned a full circle; 3 frames of wait, one gone
        Assert.Equal((0, 85), ((int)v[gameSystem.LEADER_VAR], (int)A.image_ptn[1]));            // after the last member comes the first
        Assert.False(G.TopChrChgCtrl(A));
        Assert.False(G.TopChrChgCtrl(A));
        Assert.Equal(0, A.Field.top_chg_wait);
    }

    [Theory]
    [InlineData(0, 0, 6)]
    [InlineData(1, 0, 12)]       // fast walk
    [InlineData(1, 1, 6)]        // ... but not on the ship
    [InlineData(0, 2, 12)]       // the airship flies at two steps
    public void Walking_speed(int fast, int ride, int speed)
    {
        gameSystem.cel_move_cnt = 10;
        A.sys_save[9] = (sbyte)fast;
        A.scr_flg[37] = (sbyte)ride;
        A.Field.pshChr = -1;
        Assert.Equal(speed, G.chr_mov_spd_get(A));
    }

    [Fact]
    public void A_key_held_through_a_reversing_warp_is_ignored_until_released()
    {
        A.joy = 0x01;
        G.CheckClearMoveKeyWorpOut(A, 3);     // arrived facing down with up held
        G.UpdateMoveKeyWorpOut(A);
        Assert.Equal(0, A.joy);
        A.joy = 0x40;                         // up released
        G.UpdateMoveKeyWorpOut(A);
        A.joy = 0x01;
        G.UpdateMoveKeyWorpOut(A);
        Assert.Equal(0x01, A.joy);
    }

    [Fact]
    public void Alignment_takes_the_remainder_of_the_speed_off()
    {
        gameSystem.cel_move_cnt = 10;
        _f.Put(0, 125, 64, kind: 0);
        G.ply_pos_correct(A, 0, 6);
        Assert.Equal((120, 60, 120 << 16), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0], A.Field.ply_fmov_x[0]));
    }
}
