/*
 * Covers a warp from the moment a character touches it to the placement at the other end. Warp
 * fills one slot of the worp arrays, and the hit tests compare a position with those slots. For
 * the player, a contact hit moves the marker character onto the warp, stores the slot in
 * worp_hit_idx, copies the destination to makParDat and returns the marker's number, or -1 for no
 * hit. gctrl_chara_worp and chara_worp then place the player, and reverse_warp_delete_move_key
 * filters the keys afterwards. Facings are 0 right, 1 up, 2 left and 3 down; 4 is added for a key
 * warp.
 */
using Orvenne.Field;
namespace Orvenne.Tests.Field.Travel;

/// <summary>The warp trigger tests and hand-over, key warps, the placement after a warp and the reverse-warp key lock.</summary>
[Collection(FieldStaticsCollection.Name)]
public class WarpTests
{
    private readonly FieldFixture _f = new(12, 8);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    private const int Marker = 50;

    public WarpTests()
    {
        _f.Put(0, 120, 60, kind: 0);
        _f.Put(Marker, 0, 0, kind: 13);
        // The marker starts hidden so that a test can see a hit reveal it.
        A.Field.gchr_flg[Marker] = CharFlags.Active | CharFlags.Hidden;
        A.Field.worp_chr_idx = Marker;
    }

    private void Warp(int i, int kind, int x, int y, int muki, int[] para, int w = 60, int h = 60, int targetW = 60, int targetH = 60)
    {
        A.Field.worp_flg[i] = (sbyte)kind;
        (A.Field.worp_x[i], A.Field.worp_y[i], A.Field.worp_atr_size_x[i], A.Field.worp_atr_size_y[i]) = ((short)x, (short)y, w, h);
        A.Field.worp_muki[i] = (sbyte)muki;
        A.Field.worp_para_cnt[i] = (sbyte)para.Length;
        // A slot holds four numbers, padded with zeros, and the count above tells how many are
        // meant; more than four would throw here. A fourth number names a destination map.
        A.Field.worp_para[i] = [.. para, .. new int[4 - para.Length]];
        (A.Field.worp_target_atr_size_x[i], A.Field.worp_target_atr_size_y[i]) = (targetW, targetH);
        // The count only grows, so slots may be filled in any order.
        A.Script.worp_chr_cnt = Math.Max(A.Script.worp_chr_cnt, i + 1);
    }

    /// <summary>
    /// Numbers beyond makParCnt may be left from an earlier hit and are cut off.
    /// </summary>
    private int[] Params => A.Field.makParDat[..A.Script.makParCnt];

    [Fact]
    public void Overlapping_warps_the_contact_search_takes_the_map_files_the_older_test_the_scripts()
    {
        Warp(0, 1, 120, 60, 3, [600, 120, 3, 7]);   // from the map script
        Warp(1, 8, 120, 60, 3, [300, 300, 3]);      // from the map file, appended after it
        // The contact search picks slot 1, the later of the two, and fills the parameters itself.
        // Facing 3 moves the arrival down by (60 + 60) / 2, from y 300 to 360.
        Assert.Equal(Marker, G.gctrl_worp_hit_chk(A, 0, 120, 60, 0));
        Assert.Equal(1, A.Field.worp_hit_idx);
        Assert.Equal([300, 360, 3], Params);        // moved out of the destination on the facing's side
        Assert.Equal((CharFlags.Active, 120, 60), (A.Field.gchr_flg[Marker], (int)A.Field.gchr_x[Marker], (int)A.Field.gchr_y[Marker]));

        Assert.Equal(Marker, G.worp_hit_chk(A, 0, 120, 60, 0));
        Assert.Equal(0, A.Field.worp_hit_idx);
        // After the older test the parameters come from this separate call, and the script's
        // destination is taken unshifted.
        G.worp_hit_para_set(A);
        Assert.Equal([600, 120, 3, 7], Params);
    }

    /// <summary>
    /// The shift is half the sum of the destination's size and the player's 60, along the facing's
    /// axis only: a width of 180 is ignored when facing up, while a height of 180 gives 120. The
    /// key bit is masked off, so 5 arrives as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 180, 60, 0, -60)]
    [InlineData(1, 60, 180, 0, -120)]      // (180 + 60) / 2
    [InlineData(5, 60, 180, 0, -120)]      // a key facing counts as its direction
    [InlineData(0, 180, 60, 120, 0)]
    [InlineData(2, 60, 60, -60, 0)]
    [InlineData(3, 60, 240, 0, 150)]
    public void A_map_file_warp_arrives_beside_its_destination(int facing, int targetW, int targetH, int dx, int dy)
    {
        Warp(0, 8, 120, 60, 3, [600, 600, facing], targetW: targetW, targetH: targetH);
        G.gctrl_worp_hit_chk(A, 0, 120, 60, 0);
        Assert.Equal([600 + dx, 600 + dy, facing & 3], Params);
    }

    [Fact]
    public void While_carried_the_player_ignores_warps_to_other_maps()
    {
        // Bit 0x8 marks the player as carried. Slot 0 has a fourth number, a map, and is skipped;
        // slot 1 stays on the same map and still works.
        A.scr_hensu[4728] = 0x8;
        Warp(0, 1, 120, 60, 3, [600, 120, 3, 7]);
        Assert.Equal(-1, G.gctrl_worp_hit_chk(A, 0, 120, 60, 0));
        Warp(1, 1, 120, 60, 3, [600, 120, 3]);
        Assert.Equal(Marker, G.gctrl_worp_hit_chk(A, 0, 120, 60, 0));
        Assert.Equal(1, A.Field.worp_hit_idx);
    }

    [Fact]
    public void Other_characters_get_the_entry_or_hide_the_marker()
    {
        Warp(0, 8, 120, 60, 3, [600, 600, 3]);
        _f.Put(5, 120, 60, kind: 1);
        _f.Put(6, 120, 60, kind: 4);
        // The marker is shown first, so that the kind 4 character's call can be seen to hide it.
        // Kind 1 gets the slot number, here 0, instead of the marker's, and neither call hands
        // over parameters.
        A.Field.gchr_flg[Marker] = CharFlags.Active;
        Assert.Equal(0, G.gctrl_worp_hit_chk(A, 5, 120, 60, 0));
        Assert.Equal(-1, G.gctrl_worp_hit_chk(A, 6, 120, 60, 0));
        Assert.Equal(CharFlags.Active | CharFlags.Hidden, A.Field.gchr_flg[Marker]);
        Assert.Equal(0, A.Script.makParCnt);
    }

    [Fact]
    public void A_warp_reached_only_at_the_edge_of_its_reach_needs_the_centre_inside()
    {
        Warp(0, 8, 120, 60, 3, [600, 600, 3]);
        (A.Field.gchr_x[0], A.Field.gchr_y[0]) = (175, 60);          // its box's centre is 55 pixels off the warp's
        Assert.Equal(-1, G.gctrl_worp_hit_chk(A, 0, 175, 60, 0));
        (A.Field.gchr_x[0], A.Field.gchr_y[0]) = (140, 60);
        Assert.Equal(Marker, G.gctrl_worp_hit_chk(A, 0, 140, 60, 0));
        // At x 200 the player is 80 pixels off, past the 60 at which the boxes touch plus the
        // reach of 15.
        Assert.Equal(-1, G.gctrl_worp_hit_chk(A, 0, 200, 60, 0));   // beyond the 15-pixel reach
        Assert.Equal(Marker, G.gctrl_worp_hit_chk(A, 0, 100, 40, 1)); // the corner proximity of mode 1
    }

    [Theory]
    [InlineData(2, -1)]   // against the dock's facing: kept out
    [InlineData(0, 50)]
    public void A_ship_moving_against_a_docks_facing_is_kept_out(int moveMuki, int expected)
    {
        Warp(0, 8, 120, 60, 3, [600, 600, 3]);
        A.scr_flg[37] = 1;
        A.scr_hensu[4682] = 1;
        // Character 7 is the dock, lying on the warp and facing right. Moving left (2) runs
        // against it and finds no warp; moving right gets the marker, 50.
        _f.Put(7, 120, 60, kind: 2);
        A.Field.gchr_spc[7] = 2;
        A.Field.gchr_muki[7] = 0;
        A.Field.gchr_move_muki[0] = (sbyte)moveMuki;
        Assert.Equal(expected, G.gctrl_worp_hit_chk(A, 0, 120, 60, 0));
    }

    /// <summary>
    /// The result is the slot that stops the step, or -1 to let it pass. Slot 0 is written as tap
    /// target 1000.
    /// </summary>
    [Theory]
    [InlineData(5, -1, 0, 0)]        // a key warp stops a step the player did not choose
    [InlineData(5, 1000, 0, -1)]     // unless the tap target is this warp
    [InlineData(5, -1, 0x40, -1)]    // or a direction key is held
    [InlineData(1, -1, 0, -1)]       // a plain warp never stops it
    public void A_key_warp_stops_automatic_steps_only(int muki, int tapTarget, int joy, int expected)
    {
        Warp(0, 8, 180, 60, muki, [600, 600, 3]);
        A.Field.ply_next_talk_id = tapTarget;
        A.joy = joy;
        Assert.Equal(expected, G.gctrl_ex_worp_hit_chk(A, 0, 126, 60));
    }

    [Fact]
    public void A_key_warp_blocks_the_players_automatic_step_into_it()
    {
        // The warp begins at x 180, so a player 60 wide touches it at x 120. The step from 114
        // would bring that first contact and is held back, unless the tap target is the warp.
        Warp(0, 8, 180, 60, 4, [600, 600, 0]);
        Step(114);
        Assert.Equal(114, A.Field.gchr_x[0]);
        A.Field.ply_next_talk_id = 1000;
        Step(114);
        Assert.Equal(120, A.Field.gchr_x[0]);
        A.Field.ply_next_talk_id = -1;
        Step(120);                          // touching the warp already: the player is on it
        Assert.Equal((126, 1), ((int)A.Field.gchr_x[0], A.Field.now_worp_hit));
    }

    // A step of the player to the right without keys held (as a tap route takes it) from x.
    private void Step(int x)
    {
        (A.Field.gchr_x[0], A.Field.gchr_object_x[0], A.Field.ply_fmov_x[0], A.Field.ply_fmov_y[0]) = ((short)x, (short)x, x * 65536, 60 * 65536);
        // With no key held the step counts as automatic. The positions above are set together
        // because ply_fmov holds the same place in 1/65536 pixels, and the move would otherwise
        // start from an old one.
        A.joy = 0;
        G.gctrl_gchr_move(A, 0, 0, 6, 0, 6, 0);
    }

    [Fact]
    public void Arriving_facing_down_after_walking_up_locks_the_move_keys_until_up_is_released()
    {
        A.scr_hensu[4729] = 0;
        A.Field.gchr_muki[0] = 1;
        G.gctrl_chara_worp(A, 0, 300, 240, 3);
        Assert.Equal((300, 240, 300 * 65536), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0], A.Field.ply_fmov_x[0]));
        var held = new List<bool>();
        for (int frame = 0; frame < 8; frame++)
        {
            // Frame 6 is the first without up, but its key is still swallowed while the lock is
            // lifted; frame 7 is the first to get through.
            A.joy = frame < 6 ? 0x1 : 0x40;   // up held for six frames, then right
            G.reverse_warp_delete_move_key(A);
            held.Add(A.joy != 0);
        }
        Assert.Equal([false, false, false, false, false, false, false, true], held);
        Assert.False(A.Field.reverse_warp_delete_move_key_flg);
    }

    /// <summary>
    /// Of the pairs tried here and above, only up before and down after sets the lock. The move
    /// direction takes the arrival facing in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    public void Other_facing_pairs_lock_nothing(int before, int after)
    {
        A.Field.gchr_muki[0] = (sbyte)before;
        G.gctrl_chara_worp(A, 0, 300, 240, (short)after);
        Assert.False(A.Field.reverse_warp_delete_move_key_flg);
        Assert.Equal(after, A.Field.gchr_move_muki[0]);
    }

    [Fact]
    public void A_saved_slot_position_overrides_the_placement()
    {
        A.scr_hensu[4728] = 0x800;
        (A.scr_hensu[4593], A.scr_hensu[4595], A.scr_hensu[4684]) = (420, 360, 0x0102);
        G.gctrl_chara_worp(A, 0, 300, 240, 3);
        Assert.Equal((420, 360, 2), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0], (int)A.Field.gchr_muki[0]));
    }

    [Fact]
    public void The_scripts_placement_is_in_pixels_and_waits_for_a_screen_effect()
    {
        // During an effect the call only stores its arguments and the player stays at x 120. Once
        // the phase is 0 the same call places the player at once and sets scr_flg[28] to 16.
        A.efe_wait_pha = 1;
        G.chara_worp(A, 300, 240, 2);
        Assert.Equal((300, 240, 2), ((int)A.Script.efe_wait_worp_x, (int)A.Script.efe_wait_worp_y, (int)A.Script.efe_wait_worp_muki));
        Assert.Equal(120, A.Field.gchr_x[0]);
        A.efe_wait_pha = 0;
        G.chara_worp(A, 300, 240, 2);
        Assert.Equal((300, 240, 16), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0], (int)A.scr_flg[28]));
    }
}
