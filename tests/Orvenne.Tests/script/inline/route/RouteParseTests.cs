/*
 * Checks how a `%m` command is turned into the `wk_move_*` and `wk_gchr_*` step arrays, before
 * anything is registered as a route. Nearly every test builds a new RouteFixture, runs one command
 * text through it in a chosen pass, then reads the arrays by step index, where step 0 is the first
 * bracket. PUT_SILENT is the usual pass because it fills these arrays without adding a route. The
 * expected numbers rest on the fixture's character 3 standing at (300, 300) and on a cell of 60
 * units, so U2 ends at y = 300 - 120 = 180.
 */
namespace Orvenne.Tests.Script.Inline.Route;

/// <summary>Reading a movement command into the step record: the wait form, directions, step letters and defaults.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class RouteParseTests
{
    /// <summary>
    /// The codes run 0 right, 1 up, 2 left, 3 down, 4 up-right, 5 up-left, 6 down-left and 7
    /// down-right. Two letters on different axes give the same diagonal in either order. On the
    /// same axis the first letter alone decides, so L then R gives 2 and R then L gives 0. An
    /// unknown or lower-case first letter gives -1.
    /// </summary>
    [Theory]
    [InlineData('D', 'R', 7)] [InlineData('R', 'D', 7)] [InlineData('D', 'L', 6)] [InlineData('L', 'D', 6)] [InlineData('D', 'U', 3)]
    [InlineData('L', 'U', 5)] [InlineData('U', 'L', 5)] [InlineData('L', 'R', 2)] [InlineData('R', 'U', 4)] [InlineData('U', 'R', 4)]
    [InlineData('R', 'L', 0)] [InlineData('U', 'D', 1)] [InlineData('X', 'R', -1)] [InlineData('u', 'R', -1)]
    public void Direction_letters_give_the_eight_directions(char a, char b, int dir) =>
        Assert.Equal(dir, gameSystem.GetMukiChar2Vec(a, b));

    /// <summary>
    /// PUT_SETUP is the one pass here that may change the pause, since the same text is read again
    /// by the other passes. The rows with pass 0 skip and another putCnt must therefore leave the
    /// value as it was.
    /// </summary>
    [Theory]
    [InlineData(gameSystem.PUT_SETUP, 0, 30)]
    [InlineData(gameSystem.PUT_SETUP, 1, 0)] // skip mode: no pause
    [InlineData(gameSystem.PUT_SILENT, 0, 7)] // other passes do not read the number
    [InlineData(gameSystem.PUT_FULL, 0, 7)]
    [InlineData(5, 0, 7)]
    public void The_wait_form_pauses_the_message_in_the_set_up_pass_only(int putCnt, int skip, int waitTime)
    {
        // The wait time is preset to 7, a value neither 30 nor 0, so an untouched field can be
        // told apart from one that was written. The last check shows that `%m(...)` with no
        // character number does not fall back to a route for character 0.
        var f = new RouteFixture();
        f.App.Script.scr_msg_wait_time = 7;
        f.App.scr_hensu[465] = (short)skip;
        f.Run("%m(w30)ab", putCnt);
        Assert.Equal(waitTime, f.App.Script.scr_msg_wait_time);
        Assert.Equal(-1, f.Route(0));
    }

    /// <summary>
    /// The whole bracket has to be swallowed when the text is drawn, otherwise the player would
    /// read "w30)" in the message. Drawing also leaves the pause at 0.
    /// </summary>
    [Fact]
    public void The_wait_form_never_shows_its_number()
    {
        var f = new RouteFixture();
        Assert.Equal("abcd", f.Drawn("ab%m(w30)cd"));
        Assert.Equal(0, f.App.Script.scr_msg_wait_time);
    }

    /// <summary>
    /// A letter with a number moves the target by that many cells and leaves the facing at 127, the
    /// value for no turn. A letter without a number turns and leaves the position alone. Moves in
    /// one step add up: L3,D1 gives x = 300 - 180 and y = 300 + 60. In UD1 the U is a bare turn,
    /// giving facing 1, and D1 then moves to y = 360. A plus or minus after the letter adds 16 to
    /// the facing, so U+ is 1 + 16 = 17.
    /// </summary>
    [Theory]
    [InlineData("U2", 300, 180, 127)]
    [InlineData("U1.5", 300, 210, 127)]
    [InlineData("UR2", 420, 180, 127)]
    [InlineData("RU2", 420, 180, 127)]
    [InlineData("DL1", 240, 360, 127)]
    [InlineData("DR0.5", 330, 330, 127)]
    [InlineData("L3,D1", 120, 360, 127)]
    [InlineData("U", 300, 300, 1)]
    [InlineData("UD1", 300, 360, 1)] // a second letter that forms no diagonal starts a letter of its own
    [InlineData("U+", 300, 300, 17)]
    [InlineData("L-", 300, 300, 18)]
    [InlineData("UL,W3", 300, 300, 5)]
    public void Direction_letters_move_the_target_or_turn(string step, int x, int y, int muki)
    {
        var f = new RouteFixture();
        f.Run($"%m3({step})", gameSystem.PUT_SILENT);
        Assert.Equal((x, y, muki), ((int)f.App.Field.wk_move_pos_x[0], (int)f.App.Field.wk_move_pos_y[0], (int)f.App.Field.wk_move_muki[0]));
    }

    /// <summary>
    /// Bit 18 stands for plus and bit 19 for minus, each stored with its own step. In R-2 the minus
    /// is taken before the number is read, so the move is still two cells to the right, 300 + 120 =
    /// 420.
    /// </summary>
    [Fact]
    public void A_turn_with_plus_or_minus_marks_the_way_in_the_flag_2_clear_mask()
    {
        var f = new RouteFixture();
        f.Run("%m3(U+)+(R-2)", gameSystem.PUT_SILENT);
        Assert.Equal(1 << 18, f.App.Field.wk_move_flg2_clr[0]);
        Assert.Equal(1 << 19, f.App.Field.wk_move_flg2_clr[1]);
        Assert.Equal(420, f.App.Field.wk_move_pos_x[1]); // "-" is the turn mark, not a sign
    }

    /// <summary>
    /// The horizontal half of the diagonal wins. UR2 becomes a move right of two cells, with y
    /// staying at 300, and the bare DL becomes a turn to 2, left. An image count of 8 is what puts
    /// character 3 in the four-direction case here.
    /// </summary>
    [Fact]
    public void A_four_direction_picture_turns_a_diagonal_into_its_straight_direction()
    {
        var f = new RouteFixture();
        f.App.Field.gchr_image_num[3] = 8;
        f.Run("%m3(UR2)+(DL)", gameSystem.PUT_SILENT);
        Assert.Equal((420, 300), ((int)f.App.Field.wk_move_pos_x[0], (int)f.App.Field.wk_move_pos_y[0]));
        Assert.Equal(2, f.App.Field.wk_move_muki[1]);
    }

    // (step text, step-record field, expected value of step 0)
    public static TheoryData<string, string, double> Letters => new()
    {
        { "S3", "wk_move_spd", 1 }, { "S4", "wk_move_spd", 2 }, { "S15", "wk_move_spd", 7 }, { "S16", "wk_move_spd", 16 },
        { "S1", "wk_move_spd", 1 }, { "S-1", "wk_move_spd", 1 }, { "S0", "wk_move_spd", 1 }, { "S-5", "wk_move_spd", -2 },
        { "S99", "wk_move_jmp", 2 }, { "S99", "wk_move_spd", 10 }, { "S999", "wk_move_jmp", 2 },
        { "W10", "wk_move_wait", 10 }, { "J", "wk_move_jmp", 1 },
        { "P1205", "wk_move_pyon_cnt", 5 }, { "P1205", "wk_move_pyon_wait", 12 },
        { "PR3", "wk_move_pru_cnt", 3 }, { "PT7", "wk_move_ptn_num", 7 }, { "PTS4", "wk_move_ptn_spd", 4 },
        { "Z150, 50, 8", "wk_gchr_scaleW", 1.5 }, { "Z150, 50, 8", "wk_gchr_scaleH", 0.5 }, { "Z150, 50, 8", "wk_gchr_scale_time", 8 },
        { "Z100,,100,,0", "wk_gchr_scale_time", 1 },
        { "E0,0,0,0", "wk_gchr_color_time", 1 }, { "E255,0,0,20", "wk_gchr_color_time", 20 },
        { "AL150", "wk_move_alpha", 100 }, { "AL-5", "wk_move_alpha", 0 }, { "AS20", "wk_move_alpha_time", 20 },
        { "AS200", "wk_move_alpha_time", -56 }, { "AS-4", "wk_move_alpha_time", 0 },
        { "AAN150", "wk_move_blend_add", 100 }, { "AAS10", "wk_move_blend_add_time", 10 }, { "AAC-3", "wk_move_blend_add_cnt", 0 },
        { "AAC7", "wk_move_blend_add_cnt", 7 },
        { "fo50,20", "wk_move_wait", -1 }, { "fo50,20", "wk_move_alpha", 50 }, { "fo50,20", "wk_move_alpha_time", 20 },
        { "fo50", "wk_move_alpha_time", 12 }, { "fo", "wk_move_wait", 0 }, { "fo", "wk_move_alpha", -1 },
        { "fl1", "wk_move_flg2_set", 1 << 21 }, { "fl0", "wk_move_flg2_clr", 1 << 21 },
        { "fr0", "wk_move_furu_dat", 11 }, { "fr5", "wk_move_furu_dat", 5 },
        { "GU", "wk_move_ang", 0 }, { "GR2", "wk_move_ang", 1 }, { "GR2", "wk_move_ang_cnt", 2 }, { "GL", "wk_move_ang", 3 },
        { "GML3", "wk_move_ang", 7 }, { "GML3", "wk_move_ang_cnt", 3 }, { "GMU", "wk_move_ang", 4 },
        { "K15", "wk_move_pyon_rot", 1 }, { "K15", "wk_move_pyon_rot_cnt", 4 }, { "K20", "wk_move_pyon_rot_cnt", 0 },
        { "K31", "wk_move_pyon_rot", 2 }, { "K30", "wk_move_pyon_rot", 1 }, { "K5", "wk_move_pyon_rot", 5 },
        { "KO3", "wk_move_kubifuri_cnt", 5 }, { "KO3", "wk_move_kubifuri_wait", 10 }, { "KO3", "wk_move_kubifuri_img", 100 },
        { "BU1", "wk_move_kubifuri_cnt", 3 }, { "BU1", "wk_move_kubifuri_img", 98 },
        { "HIG2", "wk_move_height", 2 }, { "H1", "wk_move_flg_set", 1 << 30 }, { "H0", "wk_move_flg_clr", 1 << 30 },
        { "C1", "wk_move_flg_set", 1 << 5 }, { "Q1", "wk_move_flg_set", 1 << 6 }, { "T1", "wk_move_flg_set", 1 << 8 },
        { "T2", "wk_move_flg_clr", 1 << 8 }, { "TOP1", "wk_move_flg2_set", 1 << 17 }, { "MR1", "wk_move_flg2_set", 1 << 20 },
        { "p205", "wk_move_flg_set", int.MinValue }, { "p205", "wk_move_pyon_cnt", 5 }, { "p205", "wk_move_pyon_wait", 2 },
        { "p0", "wk_move_flg_clr", int.MinValue },
        { "pr1", "wk_move_flg_set", 1 << 12 }, { "pr1", "wk_move_pru_cnt", 1 }, { "pr0", "wk_move_flg_clr", 1 << 12 },
        { "r31", "wk_gchr_muki_cnt", 3 }, { "r31", "wk_move_flg_set", 1 << 28 }, { "r31", "wk_move_flg_clr", 1 << 23 },
        { "r22", "wk_move_flg_set", 1 << 23 }, { "r10", "wk_move_flg_clr", 1 << 23 | 1 << 28 },
        { "O5", "wk_move_draw_ofx", 5 }, { "o-3", "wk_move_draw_ofy", -3 }, { "k4", "wk_move_pyon_rot_frame", 4 },
        { "za1.5", "wk_move_pos_z", 6144 }, { "zs2", "wk_move_zspd", 8192 },
        { "M99", "wk_move_pos_x", 300 },
        { "*e(5,2,3,1,-1)", "wk_move_pefe_x", 120 }, { "*e(5,2,3,1,-1)", "wk_move_pefe_y", 180 },
        { "*e(5,2,3,1,-1)", "wk_move_pefe_req", 5 }, { "*e(5,2,3,1,-1)", "wk_move_pefe_id", 1 },
        { "*e(5,100,50,1,3)", "wk_move_pefe_x", 100 }, { "*e(5,100,50,1,3)", "wk_move_pefe_chr", 3 },
        { "*V3", "wk_move_pos_x", 300 },
        { "X5.5", "wk_move_pos_x", 330 }, { "Y2", "wk_move_pos_y", 120 }, { "X0", "wk_move_pos_x", 0 },
        { "VU1", "wk_move_pos_y", -120 }, { "VR0", "wk_move_pos_x", 1136 },
    };

    /// <summary>
    /// Some rows show rules that are easy to break. Speeds below 16 are halved toward zero and a
    /// result of 0 becomes 1, so S15 gives 7, S-5 gives -2 and S1 gives 1, while S16 is kept as 16.
    /// S99 and S999 set the jump field to 2, and S99 leaves the speed at its default of 10. P1205
    /// splits by hundreds into wait 12 and count 5. AL is held within 0 to 100, but AS200 wraps in
    /// a signed byte to 200 - 256 = -56. Heights for za and zs are scaled by 4096.
    /// </summary>
    [Theory]
    [MemberData(nameof(Letters))]
    public void Step_letters_set_their_fields(string step, string field, double value)
    {
        // Rows name their field as text so that one test can cover arrays of different element
        // types. Wk returns the entry of step 0 as a double, and comparing to three decimals
        // absorbs the float rounding of scales such as 1.5. Flag fields are compared as whole
        // masks, so a stray extra bit fails the row.
        var f = new RouteFixture();
        f.Run($"%m3({step})", gameSystem.PUT_SILENT);
        Assert.Equal(value, f.Wk(field), 3);
    }

    /// <summary>
    /// Nine steps are chained so that each list command lands in its own step index, which also
    /// shows that one step's parameters do not spill into the next.
    /// </summary>
    [Fact]
    public void Step_lists_set_flags_variables_sounds_commands_and_effects()
    {
        var f = new RouteFixture();
        f.Run("%m3(*U(12))+(*D(13))+(*F(14,3))+(*H(300,7))+(*M105)+(*M5)+(*V3)+(*E(17,1,2,0x030201,9))+(*E(11,1,0x0500,0x0600,9))",
            gameSystem.PUT_SILENT);
        var a = f.App;
        // Flag, variable and command parameters hold a list of pairs per step, and this picks the
        // first pair of step k. The sound and effect arrays have one level less and are read
        // directly.
        short[] Pair(short[]?[]?[] p, int k) => p[k]![0]!;
        Assert.Equal<short>([12, 1], Pair(a.Field.wk_move_fset_para, 0));
        Assert.Equal<short>([13, 0], Pair(a.Field.wk_move_fset_para, 1));
        Assert.Equal<short>([14, 3], Pair(a.Field.wk_move_fset_para, 2));
        Assert.Equal<short>([300, 7], Pair(a.Field.wk_move_hset_para, 3));
        Assert.Equal<sbyte>([18, 1], a.Field.wk_move_snd_para[4]!);
        Assert.Equal<sbyte>([5, 0], a.Field.wk_move_snd_para[5]!);
        Assert.Equal<short>([86, 3], Pair(a.Field.wk_move_cmd_para, 6));
        // The last two bytes take the higher bytes of wide arguments, and the split depends on the
        // first number. With 17, the fourth argument 0x030201 gives 1 in place and then 2 and 3 at
        // the end. With 11, the third and fourth arguments each give one: 0x0500 leaves 0 in place
        // and 5 at the end, 0x0600 leaves 0 and 6.
        Assert.Equal<sbyte>([17, 1, 2, 1, 9, 2, 3], a.Field.wk_move_efe_para[7]!);
        Assert.Equal<sbyte>([11, 1, 0, 0, 9, 5, 6], a.Field.wk_move_efe_para[8]!);
    }

    /// <summary>
    /// The value 51 is chosen because 51 / 255 is 0.2. The fourth number, 4, is a time and must not
    /// end up as the alpha.
    /// </summary>
    [Fact]
    public void A_colour_step_divides_by_255_and_keeps_full_alpha()
    {
        var f = new RouteFixture();
        f.Run("%m3(E255,51,0,4)", gameSystem.PUT_SILENT);
        Assert.Equal(new System.Numerics.Vector4(1, 0.2f, 0, 1), f.App.Field.wk_gchr_color[0]);
    }

    /// <summary>
    /// The first step sets a value in many fields and the second is empty, so whatever the second
    /// holds was either carried over or reset. Unset markers differ by field: 127 for facing, 99
    /// for sound, and -1 for alpha, pattern, flag number and effect request. The unset scale is
    /// 100, although a Z of 150 is stored as 1.5.
    /// </summary>
    [Fact]
    public void Each_step_starts_from_its_defaults_but_continues_position_speed_and_height()
    {
        var f = new RouteFixture();
        f.Run("%m3(X2,S20,HIG3,W4,AL50,PT2,*M3,*U(9),fl1)+()", gameSystem.PUT_SILENT);
        var a = f.App;
        Assert.Equal((120, 300, 20, 3), ((int)a.Field.wk_move_pos_x[1], (int)a.Field.wk_move_pos_y[1], (int)a.Field.wk_move_spd[1], (int)a.Field.wk_move_height[1]));
        Assert.Equal((0, 127, -1, -1, 1), ((int)a.Field.wk_move_wait[1], (int)a.Field.wk_move_muki[1], (int)a.Field.wk_move_alpha[1], (int)a.Field.wk_move_ptn_num[1], (int)a.Field.wk_move_ptn_spd[1]));
        Assert.Equal(99, a.Field.wk_move_snd_para[1]![0]);
        Assert.Equal(-1, a.Field.wk_move_fset_para[1]![0]![0]);
        Assert.Equal((0, 1, 100f, 1f), (a.Field.wk_move_flg2_set[1], a.Field.wk_move_zspd[1], a.Field.wk_gchr_scaleW[1], a.Field.wk_gchr_color[1].W));
        Assert.Equal(-1, a.Field.wk_move_pefe_req[1]);
    }

    /// <summary>
    /// With no earlier step to continue from, position and height come from the character itself,
    /// while the speed is the fixed default 10 and not the character's own.
    /// </summary>
    [Fact]
    public void The_first_step_starts_at_the_character_with_speed_10_and_its_height()
    {
        var f = new RouteFixture();
        f.App.Field.gchr_height[3] = [2, 2, 2, 2];
        f.Run("%m3()", gameSystem.PUT_SILENT);
        Assert.Equal((300, 300, 10, 2), ((int)f.App.Field.wk_move_pos_x[0], (int)f.App.Field.wk_move_pos_y[0], (int)f.App.Field.wk_move_spd[0], (int)f.App.Field.wk_move_height[0]));
    }

    /// <summary>
    /// Variable 465 is the same switch that removes the pause of the wait form, but here one frame
    /// remains instead of none.
    /// </summary>
    [Fact]
    public void Skip_mode_shortens_a_step_wait_to_one_frame()
    {
        var f = new RouteFixture();
        f.App.scr_hensu[465] = 1;
        f.Run("%m3(W10)", gameSystem.PUT_SILENT);
        Assert.Equal(1, f.App.Field.wk_move_wait[0]);
    }

    /// <summary>
    /// The suffixes +A00 and +L00 belong to the command and must not be drawn. A plus is swallowed
    /// only when a bracket or a known suffix follows it, so "+xb" reaches the reader unchanged.
    /// </summary>
    [Fact]
    public void A_command_is_consumed_with_its_suffixes_and_the_rest_is_drawn()
    {
        var f = new RouteFixture();
        Assert.Equal("ab", f.Drawn("%m3(R1)+(U1)+A00+L00ab"));
        Assert.Equal("a+xb", f.Drawn("%m3(R1)a+xb"));
        Assert.Equal("+xb", f.Drawn("%m3(R1)+xb")); // a "+" of no suffix belongs to the text
    }
}
