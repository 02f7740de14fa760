/*
 * Checks how gchr_Chara turns a character's definition values into the core's runtime arrays
 * (position, flags, size, speed, opacity), together with the player placement, height, reset and
 * table clearing routines that work on the same arrays. xUnit builds a new instance, and so a new
 * fixture, for each test, so no character slot carries over from one test to the next. Most tests
 * create a character through Make, which supplies a plain one-cell person, and vary one or two
 * values. Tests about the player set plyIdx back to 0 first and call the core directly.
 */
using Orvenne.Field;
namespace Orvenne.Tests.Field.Characters;

/// <summary>
/// The fixture writes the static gameSystem.cel_move_cnt, so these tests must not run beside others
/// that use it; the collection guarantees that.
/// </summary>
[Collection(FieldStaticsCollection.Name)]
public class CharMakeTests
{
    private readonly FieldFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    /// <summary>
    /// Moves the player's number away from the slots the tests fill, so creation takes the ordinary
    /// path rather than the player's.
    /// </summary>
    public CharMakeTests() => A.plyIdx = 200;

    // A person of one cell at cell (4, 3) with the given definition bytes.
    private void Make(int num = 5, int image = 20, int muki = 0, int kind = 1, int move = 0, int def2 = 0, int spd = 0,
        int think = 0, int alp = 0, int ang = 0, int hp = 0, int dam = 0, int x = 4, int y = 3) =>
        G.gchr_Chara(A, num, x, y, image, muki, kind, move, hp, 1, 1, def2, spd, think, dam, alp, 7, ang);

    [Fact]
    public void Direction_15_faces_down_and_marks_the_definition()
    {
        Make(muki: 15);
        Assert.Equal((3, 3, true), (A.Field.gchr_muki[5], A.Field.gchr_make_muki[5], A.Field.gchr_flg2[5].Has(CharFlags2.NoFacing)));
        // Made again in the same slot, to show that creation clears a NoFacing mark left by the
        // previous character.
        Make(muki: 2);
        Assert.Equal((2, false), (A.Field.gchr_muki[5], A.Field.gchr_flg2[5].Has(CharFlags2.NoFacing)));
    }

    /// <summary>
    /// The def2 and spd arguments act here as the x and y offsets. Cell (4, 3) is pixel (240, 180):
    /// 130 leaves that place and draws 30 to the right, while 30 moves x to 270.
    /// </summary>
    [Theory]
    [InlineData(130, 0, 30, 0, 240, 180)]   // above 100: a drawing offset, the position stays on the cell
    [InlineData(30, 0, 0, 0, 270, 180)]     // else it moves the position
    [InlineData(0, 145, 0, 45, 240, 180)]
    [InlineData(0, 20, 0, 0, 240, 200)]
    public void Offsets_above_100_draw_others_move(int def2, int spd, int ofsX, int ofsY, int x, int y)
    {
        Make(def2: def2, spd: spd);
        Assert.Equal((ofsX, ofsY, x, y), ((int)A.Field.gchr_ofs_x[5], (int)A.Field.gchr_ofs_y[5], (int)A.Field.gchr_x[5], (int)A.Field.gchr_y[5]));
        // The creation place includes the moved offset, so a later reset returns to the shifted
        // position, not to the bare cell.
        Assert.Equal((x, y), ((int)A.Field.gchr_make_x[5], (int)A.Field.gchr_make_y[5]));
    }

    [Theory]
    [InlineData(150, 1.5f, 0)]
    [InlineData(9, 1f, 9)]
    [InlineData(0, 1f, 0)]
    public void The_angle_byte_above_9_is_a_scale(int ang, float scale, int transform)
    {
        Make(ang: ang);
        Assert.Equal((scale, scale, transform), (A.Field.gchr_scaleW[5], A.Field.gchr_make_scaleH[5], (int)A.Field.gchr_ang[5]));
    }

    /// <summary>
    /// 0 means fully opaque, so 1 is the value that gives opacity 0. Above 100 the same scale
    /// repeats with NoShadow set: 150 gives 50, and 101 counts as 1 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false)]
    [InlineData(1, 0, false)]
    [InlineData(60, 60, false)]
    [InlineData(101, 0, true)]
    [InlineData(150, 50, true)]
    [InlineData(200, 100, true)]
    public void Opacity_bytes(int alp, int opacity, bool variant)
    {
        Make(alp: alp);
        Assert.Equal((opacity, variant), ((int)A.Field.gchr_alpha[5], A.Field.gchr_flg[5].Has(CharFlags.NoShadow)));
    }

    [Theory]
    [InlineData(1, CharFlags.NoWalkAnim, CharFlags2.None)]
    [InlineData(5, CharFlags.Frozen, CharFlags2.TurnsWhenFixed)]
    [InlineData(7, CharFlags.EndlessHop, CharFlags2.None)]
    [InlineData(10, CharFlags.None, CharFlags2.Floating)]
    [InlineData(14, CharFlags.ZoomedInOnly, CharFlags2.None)]
    [InlineData(15, CharFlags.None, CharFlags2.None)]
    public void Thinking_values_give_their_flags(int think, CharFlags flg, CharFlags2 flg2)
    {
        Make(think: think);
        // Compares the whole flag sets, so a thinking value that sets an extra flag fails too.
        Assert.Equal((flg | CharFlags.Active, flg2), (A.Field.gchr_flg[5], A.Field.gchr_flg2[5]));
        if (think == 7) Assert.Equal((21, G.pyon_spd_tbl[2][0], 2), (A.Field.gchr_old_z[5], A.Field.gchr_make_z[5], A.Field.gchr_pyon_wait[5]));
        Assert.Equal(think == 10, G.IsEnableGchrFloating(5));
    }

    [Theory]
    [InlineData(1, 20)]      // monster template
    [InlineData(2, 30)]      // object template
    public void Spawn_templates_hide_as_passable_markers(int move, int num)
    {
        Make(num: num, kind: 13, move: move);
        Assert.Equal(num, move == 1 ? A.Field.mst_chr_idx : A.Field.obj_chr_idx);
        // The template loses the kind it was defined with: 13 is stored as 2, and the move type
        // becomes 1 for both templates.
        Assert.Equal((CharFlags.Active | CharFlags.Hidden, 2, 1, CharFlags2.StandIn), (A.Field.gchr_flg[num], (int)A.Field.gchr_char_type[num], (int)A.Field.gchr_move_type[num], A.Field.gchr_flg2[num]));
        Make(num: 8, kind: 13, move: 0);
        Assert.Equal(8, A.Field.worp_chr_idx);
    }

    [Fact]
    public void Numbers_above_228_are_ignored_and_slow_walkers_get_their_speed()
    {
        Make(num: 229);
        // Looks at the whole table, so a write that landed in another slot would also be noticed.
        Assert.All(A.Field.gchr_flg, v => Assert.Equal(CharFlags.None, v));
        Make(move: 12);
        // Hit points were passed as 0 and become 1 for move 12, but stay 0 for move 0.
        Assert.Equal((1, 6, 6), ((int)A.Field.gchr_hp[5], (int)A.Field.gchr_spd[5], (int)A.Field.gchr_bas_spd[5]));
        Make(move: 0);
        Assert.Equal((0, 12, 8), ((int)A.Field.gchr_hp[5], (int)A.Field.gchr_spd[5], (int)A.Field.gchr_bas_spd[5]));
    }

    [Fact]
    public void Boxes_number_from_the_first_and_only_the_first_32_can_show_opened()
    {
        G.tbox_data = [.. Enumerable.Range(0, 40).SelectMany(i => new short[] { 1, (short)(1 + i % 10), (short)(1 + i / 10), 50, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }), -1];
        G.map_item_max_tbl_cnt = 0;
        // Must come before the boxes are made: it puts tboxIdx back to -1, and the first box
        // created then stores its own number there.
        G.gchr_init(A);
        // Opens all 40 boxes, so box 32 showing closed below cannot come from its never having
        // been opened.
        for (int b = 0; b < 40; b++) G.tbox_open(A, 1, b);
        G.itemNumTbxTbl[0] = G.itemNumTbxTbl[1] = 100;
        using (Orvenne.Engine.EngineLog.Capture())
        {
            Make(num: 10, image: 56);
            Make(num: 11, image: 56);
            // A box's index is its character number less tboxIdx: 42 - 10 = 32, the first index
            // past the range 0 to 31.
            Make(num: 42, image: 56);
        }
        Assert.Equal(10, A.Script.tboxIdx);
        Assert.Equal((57, 57), (A.Field.gchr_image_num[10], A.Field.gchr_image_num[11])); // opened: item 100 uses 56/57
        Assert.Equal(56, A.Field.gchr_image_num[42]);                                  // box 32: always closed
        Assert.Equal((60, 60), (A.Field.gchr_atr_size_x[10], A.Field.gchr_atr_size_y[10]));
    }

    [Fact]
    public void Character_0_ends_creation_with_its_own_map_area_in_force()
    {
        // one map area: cells 0-9 x 0-9 of the script are shown 20 cells right and 2 down
        A.Script.makChrOfsCnt = 1;
        (A.Field.makMapOfsSX[0], A.Field.makMapOfsSY[0], A.Field.makMapOfsSZX[0], A.Field.makMapOfsSZY[0]) = (0, 0, 10, 10);
        (A.Field.makMapOfsADDX[0], A.Field.makMapOfsADDY[0]) = (20, 2);
        A.Field.gchr_x[0] = 5000; // a previous position far outside every area
        G.gchr_Chara(A, 0, 3, 4, 20, 0, 1, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        // Script cell (3, 4) lies inside the area, so it is shown at (3 + 20, 4 + 2) = (23, 6).
        // The area has to be chosen from the new cell, since the old x of 5000 matches none.
        Assert.Equal((23 * 60, 6 * 60), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0]));
        Assert.Equal((20 * 60, 2 * 60), ((int)A.Script.map_move_ofs_x, (int)A.Script.map_move_ofs_y));
        Assert.Equal((20 * 60, 2 * 60), ((int)A.Field.gchr_make_base_x[0], (int)A.Field.gchr_make_base_y[0]));
    }

    [Fact]
    public void The_player_walks_in_from_behind_and_lands_on_the_step_grid()
    {
        A.plyIdx = 0;
        A.worpWalk = 4;
        G.gchr_Chara(A, 0, 4, 3, 20, 1, 1, 0, 0, 1, 1, 7, 0, 0, 0, 0, 0, 0); // facing up, 7 pixels right
        // 4 x 60 + 7 = 247, and 246 = 41 x 6 is the nearest multiple of 6 below it. Facing up, the
        // walk starts at 180 + 60 = 240.
        Assert.Equal((246, 240), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0]));      // one cell lower, x 247 rounded to 246
        const CharFlags player = CharFlags.Active | CharFlags.ActsDuringLocks | CharFlags.NeedsHp;
        // NeedsHp stops a character with no hit points from acting, so the player gets 1 although
        // 0 was passed.
        Assert.Equal((player, 1), (A.Field.gchr_flg[0] & player, (int)A.Field.gchr_hp[0]));
        // The script variables keep the unrounded destination and the facing, not the place where
        // the walk starts.
        Assert.Equal((247, 180, 1), ((int)A.scr_hensu[457], (int)A.scr_hensu[458], (int)A.scr_hensu[1271]));
        // The fine position is 16.16 fixed point and starts from the rounded x.
        Assert.Equal((246 * 65536, 228), (A.Field.ply_fmov_x[0], A.Field.ply_sub_num));
    }

    [Fact]
    public void Player_grid_and_collision_height_follow_the_step()
    {
        A.plyIdx = 0;
        _f.Put(0, 127, 61);
        G.gctrl_play_make(A, 0);
        Assert.Equal((126, 60), ((int)A.Field.gchr_x[0], (int)A.Field.gchr_y[0]));
        A.sys_save[28] = 1;
        G.ResetAtrSizePlayer();
        Assert.Equal(54, A.Field.gchr_atr_size_y[0]);
        // The lower box of 54 needs both settings: sys_save[28] is still 1 here, yet clearing
        // variable 460 alone restores 60.
        A.scr_hensu[460] = 0;
        G.ResetAtrSizePlayer();
        Assert.Equal(60, A.Field.gchr_atr_size_y[0]);
    }

    [Fact]
    public void The_lowest_corner_height_is_capped_at_15()
    {
        _f.Put(3, 0, 0);
        new sbyte[] { 3, 5, 2, 7 }.CopyTo(A.Field.gchr_height[3]!, 0);
        // The lowest of the four corners counts, here the third; the cap only shows when all of
        // them are above 15.
        Assert.Equal(2, G.GetGchrHeightLow(3));
        Array.Fill(A.Field.gchr_height[3]!, (sbyte)17);
        Assert.Equal(15, G.GetGchrHeightLow(3));
    }

    [Fact]
    public void Reset_returns_to_the_creation_place_and_the_table_reset_clears_every_entry()
    {
        Make(muki: 2);
        (A.Field.gchr_x[5], A.Field.gchr_muki[5]) = (999, 0);
        G.gchr_Reset(A, 5);
        Assert.Equal((240, 2), ((int)A.Field.gchr_x[5], (int)A.Field.gchr_muki[5]));
        G.gchr_init(A);
        // The template numbers clear to 229, one past the highest number creation accepts, while
        // the box and warp numbers clear to -1.
        Assert.Equal((CharFlags.None, -1, 229, 229, -1), (A.Field.gchr_flg[5], A.Script.tboxIdx, A.Field.mst_chr_idx, A.Field.obj_chr_idx, A.Field.worp_chr_idx));
    }
}
