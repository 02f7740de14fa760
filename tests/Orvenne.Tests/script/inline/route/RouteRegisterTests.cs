/*
 * Checks what happens to a movement command after it has been read: a free slot of the route table
 * is taken or an existing route is extended, and the route player then carries it out. Run without
 * a pass argument performs the set-up pass, the one that registers, and Route gives the slot of a
 * character or view number, or -1 when it has none. Step returns the target of one stored step.
 * The table has 64 slots of up to 40 steps, and the fixture starts with character 3 at (300, 300)
 * and the player at (120, 120). The later tests call Frame to play routes until they are freed or
 * have looped.
 */
using Orvenne.Field;
namespace Orvenne.Tests.Script.Inline.Route;

/// <summary>Registering movement commands in the route table, its bounds, and the route player.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class RouteRegisterTests
{
    /// <summary>
    /// The same text is run twice because a message is read in several passes, and only one of them
    /// may register or the steps would be doubled. The character's speed of 4 is stored with the
    /// route so that it can be put back at the end. Without a range in the command, the range end
    /// is the character itself, 3.
    /// </summary>
    [Fact]
    public void The_set_up_pass_registers_the_steps_for_the_character()
    {
        var f = new RouteFixture();
        f.App.Field.gchr_spd[3] = 4;
        f.Run("%m3(R2)+(D1)", gameSystem.PUT_SILENT);
        Assert.Equal(-1, f.Route(3)); // other passes only read
        f.Run("%m3(R2)+(D1)");
        int r = f.Route(3);
        Assert.InRange(r, 0, 63);
        Assert.Equal((2, 0, 3, 4), (f.App.Field.move_pos_cnt[r], f.App.Field.move_pos_idx[r], f.App.Field.MoveChrRangeMax[r], (int)f.App.Field.move_chr_spd_mem[r]));
        Assert.Equal([(420, 300), (420, 360)], new[] { f.Step(r, 0), f.Step(r, 1) });
        Assert.Equal(127, f.App.Field.move_muki[r]![0]);
        Assert.Equal(1, f.App.Field.move_chr_cnt);
        Assert.False(f.G.no_move_flg);
    }

    [Fact]
    public void A_range_is_recorded_with_the_route()
    {
        var f = new RouteFixture();
        f.Run("%m3:5(R1)");
        Assert.Equal(5, f.App.Field.MoveChrRangeMax[f.Route(3)]);
    }

    /// <summary>
    /// The new step counts from the last stored target, not from where the character stands: R2 and
    /// U1 end at (420, 240), so D1 gives (420, 300). The speed is remembered only when the route is
    /// created. Taking it again on an append would store 9, a value set during the route, and
    /// restore that later.
    /// </summary>
    [Fact]
    public void A_second_command_appends_its_steps_from_where_the_route_ends()
    {
        var f = new RouteFixture();
        f.App.Field.gchr_spd[3] = 4;
        f.Run("%m3(R2)+(U1)");
        f.App.Field.gchr_spd[3] = 9; // changed by the route meanwhile
        f.Run("%m3(D1)");
        int r = f.Route(3);
        Assert.Equal(3, f.App.Field.move_pos_cnt[r]);
        Assert.Equal((420, 300), f.Step(r, 2));
        Assert.Equal(4, f.App.Field.move_chr_spd_mem[r]); // the speed from before the route is kept
    }

    /// <summary>
    /// Variable 5828 holds the leader's slot here. Both routes count from the leader's place, 300 +
    /// 60 = 360, although character 0 stands elsewhere, and each has its own table entry.
    /// </summary>
    [Fact]
    public void The_leader_number_registers_for_the_leader_and_for_character_0()
    {
        var f = new RouteFixture();
        f.App.scr_hensu[5822] = 99;
        f.App.scr_hensu[5828] = 3;
        f.Run("%m256(R1)");
        int a = f.Route(3), b = f.Route(0);
        Assert.True(a >= 0 && b >= 0 && a != b);
        Assert.Equal((360, 300), f.Step(a, 0));
        Assert.Equal((360, 300), f.Step(b, 0));
        Assert.Equal(0, f.App.Field.MoveChrRangeMax[b]);
    }

    /// <summary>
    /// When leader and character 0 are the same, registering for both would append the step a
    /// second time and move the character two cells.
    /// </summary>
    [Fact]
    public void A_leader_in_slot_0_gets_its_steps_once()
    {
        var f = new RouteFixture();
        f.App.scr_hensu[5822] = 99;
        f.App.scr_hensu[5828] = 0;
        f.Run("%m256(R1)");
        Assert.Equal(1, f.App.Field.move_pos_cnt[f.Route(0)]);
        Assert.Equal(1, f.App.Field.move_chr_cnt);
    }

    /// <summary>
    /// Each view number has its own starting point: 230 takes `v2_scr_x` and `v2_scr_y`, 231 the
    /// script view position, and 232 the current scroll position. Number 230 also copies the view
    /// object's place into `view_x` and `view_y` and sets flag 13. Number 232 clears a view
    /// movement still in progress, here 5.
    /// </summary>
    [Fact]
    public void The_view_numbers_start_from_the_view_and_pin_it()
    {
        var f = new RouteFixture();
        var a = f.App;
        a.Field.v2_scr_x[0] = 600;
        a.Field.v2_scr_y[0] = 240;
        a.Field.view_object_x = 50;
        a.Field.view_object_y = 70;
        f.Run("%m230(R1)");
        int r = f.Route(230);
        Assert.Equal((660, 240), f.Step(r, 0));
        Assert.Equal((50, 70, 1), (a.Field.view_x, a.Field.view_y, (int)a.scr_flg[13]));

        f.G.scrViewX = 120;
        f.G.scrViewY = 60;
        f.Run("%m231(D1)");
        Assert.Equal((120, 120), f.Step(f.Route(231), 0));

        a.Field.scr_now_x = 500;
        a.Field.scr_now_y = 100;
        f.G.m_ViewMoveX = 5;
        f.Run("%m232(L1)");
        Assert.Equal((440, 100), f.Step(f.Route(232), 0));
        Assert.Equal(0, f.G.m_ViewMoveX);
    }

    /// <summary>
    /// Only the axis named in the command is reset: the script view gets 9999 in x while y keeps
    /// 30. The view takes its x of 600 from the scroll position, and the step itself gets the
    /// player's x, 120.
    /// </summary>
    [Fact]
    public void The_player_coordinate_for_a_view_resets_the_script_view_position()
    {
        var f = new RouteFixture();
        f.App.Field.v2_scr_x[0] = 600;
        f.G.scrViewX = f.G.scrViewY = 30;
        f.Run("%m231(X255)");
        Assert.Equal((9999, 30, 600), (f.G.scrViewX, f.G.scrViewY, f.App.Field.view_x));
        Assert.Equal(120, f.Step(f.Route(231), 0).X);
    }

    /// <summary>
    /// +E00 sets the same act flag as +A00 and also records the character whose event follows, here
    /// 3. +L00 marks the single route and records its character separately, so suffixes can be
    /// combined without overwriting each other.
    /// </summary>
    [Theory]
    [InlineData("+A00", 1, -1, 0, -1)]
    [InlineData("+E00", 1, 3, 0, -1)]
    [InlineData("+L00", 0, -1, 1, 3)]
    [InlineData("+L00+E00", 1, 3, 1, 3)]
    public void Suffixes_mark_the_route(string suffix, int act, int aftEve, int loop, int loopChr)
    {
        var f = new RouteFixture();
        f.Run("%m3(R1)" + suffix);
        Assert.Equal((act, aftEve, loop, loopChr), (f.App.Field.move_act_flg, f.App.Field.move_aft_eve, f.App.Field.move_lop_flg[f.Route(3)], f.App.Field.move_lop_chr));
    }

    /// <summary>
    /// B and b shift later targets in x and y by cells, so R1 gives 300 + 60 + 120 = 480 and 300 +
    /// 60 = 360. The letter c shifts the character number instead. Character 4 is placed beforehand
    /// because a command for an inactive one would be dropped.
    /// </summary>
    [Fact]
    public void Route_offsets_register_nothing_and_shift_the_later_commands()
    {
        var f = new RouteFixture();
        f.Place(4, 0, 0);
        f.Run("%m0(B2,b1)");
        Assert.Equal(0, f.App.Field.move_chr_cnt);
        Assert.Equal((120, 60), (f.App.Message.wk_scr_ofs_x, f.App.Message.wk_scr_ofs_y));
        f.Run("%m3(R1)");
        Assert.Equal((480, 360), f.Step(f.Route(3), 0));
        f.Run("%m0(c1)");
        f.Run("%m3(D1)");
        Assert.InRange(f.Route(4), 0, 63); // character 3 plus the character offset
    }

    /// <summary>
    /// The mark holds for the whole string: one move, wait, drawn letter or second step on any
    /// route clears it. Different characters may each turn once.
    /// </summary>
    [Theory]
    [InlineData("%m3(U)", true)]
    [InlineData("%m3(U)%m4(L+)", true)]
    [InlineData("%m3(U)+(R1)", false)]
    [InlineData("%m3(U,W5)", false)]
    [InlineData("%m3(U)x", false)]
    [InlineData("%m3(U)%m3(L)", false)] // the route now holds two steps
    [InlineData("%m3(R1)%m4(U)", false)]
    [InlineData("%m3(R1)", false)]
    public void A_string_that_only_turns_characters_is_marked(string text, bool turnOnly)
    {
        var f = new RouteFixture();
        f.Place(4, 600, 600);
        f.Run(text);
        Assert.Equal(turnOnly, f.G.no_move_flg);
    }

    /// <summary>
    /// PC takes the player's place as target and faces that way, while PCN keeps the character
    /// where it is. Both add a second step, which PC shows as a jump to (0, 0), so code that counts
    /// steps sees 2 for a single bracket.
    /// </summary>
    [Fact]
    public void Turning_toward_the_player_adds_a_hidden_step_off_the_map()
    {
        var f = new RouteFixture();
        f.Run("%m3(PC)");
        int r = f.Route(3);
        Assert.Equal(2, f.App.Field.move_pos_cnt[r]);
        Assert.Equal((120, 120), f.Step(r, 0));
        Assert.Equal(5, f.App.Field.move_muki[r]![0]); // up-left, toward the player
        Assert.Equal((0, 0), f.Step(r, 1));
        Assert.Equal(1, f.App.Field.move_jmp[r]![1]);

        var g = new RouteFixture();
        g.Run("%m3(PCN)");
        Assert.Equal(2, g.App.Field.move_pos_cnt[g.Route(3)]);
        Assert.Equal((300, 300), g.Step(g.Route(3), 0));
    }

    /// <summary>
    /// The number 255 stands for the player, 259 for the event character's corner, 257 for its
    /// centre and 258 for a recorded place. Rounding applies to slot 0 alone: 130 and 70 become 120
    /// and 60 there, while character 3 gets the exact 130. With a size of 120, the centre of the
    /// event character is 300 + 60 = 360.
    /// </summary>
    [Fact]
    public void Special_coordinates_take_the_player_the_event_character_and_recorded_places()
    {
        var f = new RouteFixture();
        var a = f.App;
        f.Place(0, 130, 70);
        f.Run("%m0(X255,Y255)");
        Assert.Equal((120, 60), f.Step(f.Route(0), 0)); // rounded to a cell for slot 0 only
        f.Run("%m3(X255)");
        Assert.Equal(130, f.Step(f.Route(3), 0).X);

        var g = new RouteFixture();
        g.Place(5, 300, 240);
        g.App.Field.gchr_atr_size_x[5] = g.App.Field.gchr_atr_size_y[5] = 120;
        g.App.Field.gchr_muki[5] = 2;
        g.App.Script.eve_chr_num = 5;
        g.Run("%m3(X259,Y259)");
        int r = g.Route(3);
        Assert.Equal(((300, 240), 2), (g.Step(r, 0), (int)g.App.Field.move_muki[r]![0])); // facing of the event character
        g.Place(6, 0, 0);
        g.Run("%m6(X257,U)");
        int r6 = g.Route(6);
        Assert.Equal((360, 127), (g.Step(r6, 0).X, (int)g.App.Field.move_muki[r6]![0])); // its centre cell; the facing mode drops the turn

        var h = new RouteFixture();
        // The recorded place is found by matching the character number in 5828, with x in 5836, y
        // in 5844 and the facing in 5852.
        h.App.scr_hensu[5828] = 3;
        h.App.scr_hensu[5836] = 480;
        h.App.scr_hensu[5844] = 540;
        h.App.scr_hensu[5852] = 1;
        h.Run("%m3(X258,Y258)+()%m4(X258)");
        int r3 = h.Route(3);
        Assert.Equal(((480, 540), 1), (h.Step(r3, 0), (int)h.App.Field.move_muki[r3]![0]));
        Assert.Equal(-1, h.Route(4)); // character 4 has no recorded place and is not active
    }

    /// <summary>
    /// The area offset is added to a character's target, 120 + 600 = 720, and only on the axis that
    /// has one. A view target stays at 120.
    /// </summary>
    [Fact]
    public void A_plain_cell_counts_from_the_map_area_but_the_view_positions_do_not()
    {
        var f = new RouteFixture();
        f.App.Script.map_move_ofs_x = 600;
        f.Run("%m3(X2,Y0)");
        Assert.Equal((720, 0), f.Step(f.Route(3), 0));
        f.Run("%m232(X2)");
        Assert.Equal(120, f.Step(f.Route(232), 0).X);
    }

    /// <summary>
    /// The shift is the difference between the current area offset and the one the character was
    /// made with: 120 - 60 = 60 moves x from 300 to 360. Storing the new base and clearing the flag
    /// keeps the next command from shifting it again.
    /// </summary>
    [Fact]
    public void A_character_made_in_another_area_is_rebased_into_the_current_one()
    {
        var f = new RouteFixture();
        f.App.Field.gchr_make_base_x[3] = 60;
        f.App.Field.gchr_make_flg[3] = 1;
        f.App.Script.map_move_ofs_x = 120;
        f.Run("%m3(W1)");
        Assert.Equal((360, 360, 120, 0), (f.App.Field.gchr_x[3], f.App.Field.gchr_object_x[3], f.App.Field.gchr_make_base_x[3], f.App.Field.gchr_make_flg[3]));
    }

    /// <summary>
    /// The 41st step is read and dropped, not left in the text, so "xy" is all that is drawn. Step
    /// 39 still holds the right target, 300 + 2400, and a later command cannot push the count
    /// beyond 40.
    /// </summary>
    [Fact]
    public void Routes_hold_at_most_40_steps()
    {
        var f = new RouteFixture();
        string text = "%m3(" + string.Join(")+(", Enumerable.Repeat("R1", 41)) + ")xy";
        Assert.Equal("xy", f.Drawn(text));
        f.Run(text);
        int r = f.Route(3);
        Assert.Equal(40, f.App.Field.move_pos_cnt[r]);
        Assert.Equal((300 + 40 * 60, 300), f.Step(r, 39));
        f.Run("%m3(R1)+(R1)");
        Assert.Equal(40, f.App.Field.move_pos_cnt[r]);
    }

    /// <summary>
    /// Each text goes through the set-up pass and then the full pass, because both read the same
    /// broken input and neither may throw or run past its end.
    /// </summary>
    [Theory]
    [InlineData("%m240(R1)")] // neither a character nor a view
    [InlineData("%m-5(R1)")]
    [InlineData("%m7(R1)")] // an inactive character
    [InlineData("%m3(R1")] // no closing ")"
    [InlineData("%m3")]
    [InlineData("%m3(*E(1,2,3,4,5,6,7)")]
    [InlineData("%m3(S")]
    [InlineData("%m3(X1,")]
    [InlineData("%m")]
    public void Broken_commands_register_nothing(string text)
    {
        var f = new RouteFixture();
        f.Run(text);
        f.Run(text, gameSystem.PUT_FULL);
        Assert.Equal(0, f.App.Field.move_chr_cnt);
    }

    /// <summary>
    /// The effect list takes five values; the sixth and seventh must not slip into the last two
    /// bytes, which are reserved for split arguments. R1 after the list shows that reading resumes
    /// at the right place.
    /// </summary>
    [Fact]
    public void Extra_values_of_a_list_are_dropped()
    {
        var f = new RouteFixture();
        f.Run("%m3(*E(1,2,3,4,5,6,7),R1)");
        int r = f.Route(3);
        Assert.Equal<sbyte>([1, 2, 3, 4, 5, 0, 0], f.App.Field.move_efe_para[r]![0]!);
        Assert.Equal((360, 300), f.Step(r, 0));
    }

    /// <summary>
    /// Characters 10 to 73 fill all 64 slots, and each is placed first because inactive ones
    /// register nothing. The check searches the whole table so that no busy slot has been taken
    /// over for character 3.
    /// </summary>
    [Fact]
    public void With_every_route_busy_a_command_registers_nothing()
    {
        var f = new RouteFixture();
        for (int c = 10; c < 74; c++)
        {
            f.Place(c, 0, 0);
            f.Run($"%m{c}(R1)");
        }
        Assert.Equal(64, f.App.Field.move_chr_cnt);
        f.Run("%m3(R1)");
        Assert.Equal(-1, Array.IndexOf(f.App.Field.MoveChr, 3));
    }

    /// <summary>
    /// S12 is stored as 6, and one cell of 60 units at 6 a frame matches the lower bound of 10
    /// frames. The cap of 100 stops the test if a route never ends. At the end the speed is back at
    /// 4, and the event asked for by +E00 moves from `move_aft_eve` into `npc_eve_req`, leaving -1
    /// behind.
    /// </summary>
    [Fact]
    public void The_player_walks_each_step_applies_it_and_frees_the_route()
    {
        var f = new RouteFixture();
        var a = f.App;
        a.Field.gchr_spd[3] = 4;
        f.Run("%m3(R1,S12)+(*U(500),fl1,W3)+(U)+E00");
        int frames = 0;
        while (f.Route(3) >= 0 && frames < 100)
        {
            f.Frame();
            frames++;
        }
        Assert.InRange(frames, 10, 99);
        Assert.Equal((360, 300), ((int)a.Field.gchr_x[3], (int)a.Field.gchr_y[3]));
        Assert.Equal((1, 1, true), ((int)a.scr_flg[500], (int)a.Field.gchr_muki[3], a.Field.gchr_flg2[3].Has(CharFlags2.Floating)));
        Assert.Equal((4, 3, -1, 0), ((int)a.Field.gchr_spd[3], a.Script.npc_eve_req, a.Field.move_aft_eve, a.Field.move_chr_cnt));
    }

    /// <summary>
    /// A loop has no end to wait for, so the test plays a fixed 100 frames and collects the
    /// positions seen; both ends of the walk must be among them and the route must still be held.
    /// </summary>
    [Fact]
    public void A_looping_route_keeps_playing()
    {
        var f = new RouteFixture();
        f.Run("%m3(R1)+(L1)+L00");
        var seen = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            f.Frame();
            seen.Add(f.App.Field.gchr_x[3]);
        }
        Assert.InRange(f.Route(3), 0, 63);
        Assert.Contains(360, seen);
        Assert.Contains(300, seen);
    }

    /// <summary>
    /// The script view position has to follow the view itself, since a later command for view 231
    /// starts from it. The loop stops early once the route is freed.
    /// </summary>
    [Fact]
    public void A_view_route_moves_the_view()
    {
        var f = new RouteFixture();
        f.Run("%m230(X5,Y2,S20)");
        f.App.Message.mov_next_flg = 1;   // view paths play while moves run without a waiting message
        for (int i = 0; i < 60 && f.Route(230) >= 0; i++) f.Frame();
        Assert.Equal((300, 120, 300, 120), (f.App.Field.view_x, f.App.Field.view_y, f.G.scrViewX, f.G.scrViewY));
        Assert.Equal(-1, f.Route(230));
    }
}
