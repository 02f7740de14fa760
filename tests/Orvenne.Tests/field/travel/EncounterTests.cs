using Orvenne.GDATA;
using Orvenne.Script;

namespace Orvenne.Tests.Field.Travel;

/// <summary>The encounter cycle and check on the first game's tables: points, rates, statues, the airship, flag 28, the encounter-off effect and the battle start.</summary>
[Collection(FieldStaticsCollection.Name)]
public class EncounterTests
{
    private readonly FieldFixture _f = new(20, 12);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;
    private short[] V => A.scr_hensu;

    private const int Plain = 2, Statue = 20;   // area 20 has statue 10 (variable 1408)

    public EncounterTests()
    {
        G.game_data_tbl_init(A, 0, true);
        _f.Put(0, 120, 120, kind: 0);
        A.Script.map_cel_size = 60;
        Area(Plain);
        A.map_emy_flg = 1;
        V[430] = 0;
        for (int i = 431; i <= 435; i++) V[i] = -1;
        V[945] = 5;
        V[1408] = 2;                            // the statue's state: normal
        (A.Field.gchr_old_x[0], A.Field.ply_old_x, A.Field.ply_old_y) = (120, 120, 120);
    }

    private void Area(int area, int x0 = 0, int x1 = 20)
    {
        for (int x = 0; x < 20; x++)
        for (int y = 0; y < 12; y++)
            A.map_emy_data[x]![y] = (sbyte)(x >= x0 && x < x1 ? area : -1);
        (A.map_emy_data_x_st, A.map_emy_data_y_st, A.map_emy_data_x_ed, A.map_emy_data_y_ed) = (0, 0, 20, 12);
    }

    // One step of 6 pixels to the right (back to the left edge at the map's end) and the check after it.
    private bool Step(bool keep = false)
    {
        (A.Field.ply_old_x, A.Field.ply_old_y) = (A.Field.gchr_x[0], A.Field.gchr_y[0]);
        A.Field.gchr_x[0] = (short)(A.Field.gchr_x[0] + 6 >= 1140 ? 0 : A.Field.gchr_x[0] + 6);
        G.encounter_chk(A);
        if (A.Script.map_effect_mode != 1) return false;
        if (!keep) A.Script.map_effect_mode = 0;
        return true;
    }

    [Fact]
    public void Each_cycle_arms_exactly_one_point()
    {
        G.set_seed(A, 0, 28);
        G.encounter_init(A);
        var perCycle = new List<int>();
        int fired = 0, last = V[1253];
        for (int i = 0; i < 40000 && perCycle.Count < 12; i++)
        {
            if (Step()) fired++;
            if (V[1253] > last)
            {
                perCycle.Add(fired);
                fired = 0;
            }
            last = V[1253];
        }
        Assert.Equal(12, perCycle.Count);
        Assert.All(perCycle, n => Assert.Equal(1, n));
    }

    [Fact]
    public void The_point_arms_on_the_check_after_it_is_reached_and_starts_the_battle()
    {
        (V[1253], V[1268]) = (400, 16);
        Assert.False(Step());
        Assert.Equal(8, V[1268]);
        Assert.False(Step());
        Assert.Equal(0, V[1268]);
        Assert.True(Step(keep: true));
        Assert.Equal(-1, V[1268]);
        Assert.Contains(V[478], GDAT.map_monster_group_tbl[Plain]);
        Assert.Equal(22, A.efe_draw_flg & 0x7F);
        (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y) = (600, 600);
        for (int i = 0; i < 200 && A.gamPha != gameSystem.PHA_BTL_INIT; i++) G.field_effect_step(A, false);
        Assert.Equal(gameSystem.PHA_BTL_INIT, A.gamPha);
    }

    [Theory]
    [InlineData(0, 2, 8)]
    [InlineData(1, 2, 4)]
    [InlineData(3, 2, 16)]
    [InlineData(3, 3, 32)]
    [InlineData(3, 4, 48)]
    [InlineData(2, 4, 24)]
    public void The_rate_setting_and_the_statue_set_the_fall_per_step(int rate, int statueState, int fall)
    {
        Area(Statue);
        A.sys_save[54] = (sbyte)rate;
        V[1408] = (short)statueState;
        (V[1253], V[1268]) = (4000, 2000);
        Step();
        Assert.Equal((4000 - fall, 2000 - fall), (V[1253], V[1268]));
    }

    // A step is 60 / 10 = 6 here; a move of d pixels along one axis counts (round(sqrt(1000 (d^2 + 1)) / 1000) + 5) / 6.
    [Theory]
    [InlineData(6, 1)]      // 0 rounds up to at least 1
    [InlineData(190, 1)]    // 6, one whole step
    [InlineData(210, 2)]    // 7, just past it
    [InlineData(380, 2)]    // 12, two whole steps
    [InlineData(400, 3)]    // 13
    public void A_move_counts_its_distance_in_steps_rounded_up(int dx, int steps)
    {
        Assert.Equal(steps, gameSystem.EncounterStepCount(120 + dx, 120, 120, 120));
        Assert.Equal(steps, gameSystem.EncounterStepCount(120, 120 + dx, 120, 120));
        (V[1253], V[1268]) = (4000, 2000);
        A.Field.gchr_x[0] = (short)(120 + dx);
        G.encounter_chk(A);
        Assert.Equal((4000 - 8 * steps, 2000 - 8 * steps), (V[1253], V[1268]));
    }

    [Fact]
    public void A_statue_in_state_0_stops_encounters_and_state_1_lets_every_second_point_fail()
    {
        Area(Statue);
        V[1408] = 0;
        (V[1253], V[1268]) = (4000, 0);
        Assert.False(Step());
        Assert.Equal((4000, 0), (V[1253], V[1268]));
        V[1408] = 1;
        V[1269] = 0;
        Assert.False(Step());                   // the toggle turns to 1: this point fails
        Assert.Equal(-1, V[478]);
        (V[1253], V[1268]) = (4000, 0);
        Assert.True(Step());                    // and back to 0: the next one fires
    }

    [Fact]
    public void On_the_airship_nothing_counts_or_fires_but_the_walking_record_grows()
    {
        A.scr_flg[37] = 2;
        (V[1253], V[1268]) = (400, 0);
        int walked = G.sint_get(A, V, 1258);
        for (int i = 0; i < 5; i++) Assert.False(Step());
        Assert.Equal((400, 0), (V[1253], V[1268]));
        Assert.Equal(walked + 5, G.sint_get(A, V, 1258));
        A.scr_flg[37] = 0;
        for (int i = 0; i < 10; i++) Step();
        Assert.Equal(walked + 6, G.sint_get(A, V, 1258));   // on foot every tenth step
    }

    [Fact]
    public void Steps_outside_the_areas_raise_flag_28_to_16_and_an_area_resets_it()
    {
        Area(Plain, x0: 10);
        (V[1253], V[1268]) = (4000, 2000);
        for (int i = 0; i < 30; i++) Step();
        Assert.Equal(16, A.scr_flg[28]);
        Assert.Equal((4000, 2000), (V[1253], V[1268]));
        A.Field.gchr_x[0] = 600;
        Step();
        Assert.Equal(0, A.scr_flg[28]);
    }

    [Fact]
    public void The_encounter_off_effect_swallows_the_point_and_ends_with_its_message()
    {
        V[1255] = 2;
        (V[1253], V[1268]) = (4000, 0);
        Assert.False(Step());
        Assert.Equal(-1, V[478]);
        Assert.Equal(1, V[1255]);               // each swallowed point counts the effect down
        Assert.False(_f.G.battle.EncountOnFlg);
        Step();
        Assert.Equal(1, V[1255]);               // steps without a point do not
        (V[1253], V[1268]) = (4000, 0);
        Assert.False(Step());
        Assert.Equal(0, V[1255]);
        Assert.Equal((62, 1255, 0), (G.itemEatKeep, G.hensuEatKeep, G.numEatKeep));
        Assert.NotEqual(4000 - 8, V[1253]);     // a new cycle
    }

    [Fact]
    public void A_row_whose_base_is_not_above_its_minimum_takes_the_minimum_as_point()
    {
        sbyte[][] kept = GDAT.encount_hosuu_tbl;
        try
        {
            GDAT.encount_hosuu_tbl = [[0, 0], [0, 30]];
            V[460] = 1;
            for (int seed = 0; seed < 50; seed++)
            {
                G.set_seed(A, 0, seed);
                G.encounter_init(A);
                Assert.Equal(30 * 10 * 8, V[1268]);
                Assert.InRange(V[1253], 1 * 80, 18 * 80);
            }
            V[460] = 70;                        // beyond the table: its last row
            G.encounter_init(A);
            Assert.Equal(30 * 80, V[1268]);
        }
        finally
        {
            GDAT.encount_hosuu_tbl = kept;
        }
    }

    [Fact]
    public void The_groups_of_cells_and_the_party_margin()
    {
        Area(Plain, x0: 0, x1: 5);
        A.map_emy_data_x_ed = 5;
        Assert.Equal(Plain, G.monster_group_get(A, 2, 2));
        Assert.Equal(-1, G.monster_group_get(A, 8, 2));          // beyond the encounter map's area
        A.Field.gchr_x[0] = 480;
        Assert.Equal(-1, G.monster_group_get(A, 2, 2, 1));       // the player stands outside it
        Assert.Equal(Plain, G.monster_group_get(A, 2, 2, 0));
        int area = GDAT.map_monster_lv_tbl[Plain] * GDAT.slv_late[1] / 100;
        A.scr_flg[140] = 1;
        V[945] = (short)(area + 9);                              // average level + 1 = area + 10
        Assert.Equal(20, G.monster_lv_chk_sub(A, Plain));
        Assert.Equal(0, G.monster_lv_chk_sub(A, -1));
    }

    [Theory]
    // each party place's level over the area's (E: empty), the margin: twice the average of the levels + 1 (truncated) over the area's
    [InlineData(new[] { 9, 9, 9, 9, 9, 15 }, 22)]           // the sixth place counts
    [InlineData(new[] { 9, 10, -99, -99, -99, -99 }, 20)]   // 10.5 truncated
    [InlineData(new[] { 9, -99, 13, -99, -99, -99 }, 24)]   // an empty place between them counts for nothing
    [InlineData(new[] { 6, 6, 6, -99, -99, -99 }, 14)]
    public void The_party_margin_is_over_the_average_level_of_every_member(int[] overArea, int margin)
    {
        int area = GDAT.map_monster_lv_tbl[Plain] * GDAT.slv_late[1] / 100;
        A.scr_flg[140] = 1;
        for (int i = 0; i < 6; i++)
        {
            V[430 + i] = (short)(overArea[i] == -99 ? -1 : i);
            V[945 + i] = (short)(area + overArea[i]);
        }
        Assert.Equal(margin, G.monster_lv_chk_sub(A, Plain));
    }
    [Theory]
    // encounter-free steps left, the move (dx, dy): the steps left after it
    [InlineData(5, 6, 0, 4)]
    [InlineData(5, 0, 6, 4)]
    [InlineData(5, 6, 6, 3)]    // a diagonal move takes two
    [InlineData(5, -6, 6, 3)]
    [InlineData(1, 6, 6, 0)]    // but not past 0
    [InlineData(2, 6, 6, 0)]
    public void The_encounter_free_steps_take_one_a_move_and_two_a_diagonal_move(int free, int dx, int dy, int left)
    {
        (V[ScrVar.EncounterWalk], V[1253], V[1268]) = ((short)free, 4000, 0);
        (A.Field.gchr_x[0], A.Field.gchr_y[0]) = ((short)(120 + dx), (short)(120 + dy));
        G.encounter_chk(A);
        Assert.Equal(left, V[ScrVar.EncounterWalk]);
        Assert.Equal((4000, 0, 0), (V[1253], V[1268], A.Script.map_effect_mode));   // nothing counts, nothing arms
        G.encounter_chk(A);
        if (left == 0) Assert.Equal(1, A.Script.map_effect_mode);                    // the point waiting at 0 arms at once after them
    }

    [Theory]
    // the area under the player, the ship: an encounter at each of two points in a row, from the area's row or the sea's
    [InlineData(0, false)]     // area 0 is an area as any other
    [InlineData(-1, true)]     // on a ship outside every area
    [InlineData(Plain, true)]  // on a ship the sea's row, whatever the area
    public void Area_0_and_the_sea_start_their_battles_from_their_own_rows(int area, bool ship)
    {
        Area(area);
        if (ship) A.scr_flg[37] = 1;
        short[] row = GDAT.map_monster_group_tbl[ship ? gameSystem.SEA_AREA : area];
        for (int i = 0; i < 2; i++)
        {
            (V[1253], V[1268]) = (4000, 0);
            Assert.True(Step(), $"point {i}");
            Assert.Contains(V[478], row);
        }
        Assert.Equal(0, A.scr_flg[28]);
    }

    [Fact]
    public void Statue_0_is_a_statue_as_the_others()
    {
        Area(24);                                  // areas 24 and 25 have the statue of index 0 (variable 1398)
        V[1398] = 0;
        (V[1253], V[1268]) = (4000, 0);
        Assert.False(Step());
        Assert.Equal((4000, 0), (V[1253], V[1268]));
        V[1398] = 3;
        Step();
        Assert.Equal(4000 - 16, V[1253]);
    }

    [Fact]
    public void The_hidden_floor_steps_count_down_by_the_steps_of_each_move_and_end_with_their_message()
    {
        (V[1253], V[1268]) = (4000, 2000);
        V[ScrVar.HiddenFloorSteps] = 4;
        Step();
        Assert.Equal(3, V[ScrVar.HiddenFloorSteps]);
        Assert.False(G.isEatKeep());
        (A.Field.ply_old_x, A.Field.gchr_x[0]) = (A.Field.gchr_x[0], (short)(A.Field.gchr_x[0] + 210));   // two steps
        G.encounter_chk(A);
        Assert.Equal(1, V[ScrVar.HiddenFloorSteps]);
        (A.Field.ply_old_x, A.Field.gchr_x[0]) = (A.Field.gchr_x[0], (short)(A.Field.gchr_x[0] + 210));   // two more than are left
        G.encounter_chk(A);
        Assert.Equal(0, V[ScrVar.HiddenFloorSteps]);
        Assert.Equal((9999, ScrVar.HiddenFloorSteps, 1), (G.itemEatKeep, G.hensuEatKeep, G.numEatKeep));
    }

    [Fact]
    public void A_cycle_that_runs_out_exactly_starts_the_next_one()
    {
        (V[1253], V[1268]) = (8, 4000);
        Step();
        Assert.True(V[1253] > 0, $"a new cycle of {V[1253]}");
        Assert.NotEqual(4000 - 8, V[1268]);
    }

    [Theory]
    [InlineData(0, 25, 39, 19)]   // on foot: 25 to 39 steps, the point from 19 on
    [InlineData(1, 30, 50, 20)]   // on a ship: 30 to 50, from 20 on
    public void The_world_map_draws_its_cycle_from_its_own_counts(int riding, int least, int most, int pointFrom)
    {
        Area(-1);
        V[460] = 0;
        A.scr_flg[37] = (sbyte)riding;
        Assert.True(G.monster_lv_chk_sub(A, -1) < 1, "no party margin");
        int lo = int.MaxValue, hi = 0, pointLo = int.MaxValue;
        for (int seed = 1; seed <= 400; seed++)
        {
            G.set_seed(A, 0, seed);
            G.encounter_init(A);
            (lo, hi, pointLo) = (Math.Min(lo, V[1253]), Math.Max(hi, V[1253]), Math.Min(pointLo, V[1268]));
            Assert.True(V[1268] < V[1253]);
        }
        Assert.Equal((least * 80, most * 80, pointFrom * 80), (lo, hi, pointLo));
    }

    [Theory]
    [InlineData(1, 0)]   // a message waits
    [InlineData(0, 1)]   // a scripted move runs
    public void A_waiting_message_or_a_scripted_move_holds_every_counter(int msgWait, int move)
    {
        (V[1253], V[1268]) = (4000, 2000);
        V[ScrVar.HiddenFloorSteps] = 4;
        (A.Script.scr_msg_wait, A.Script.chr_mov_flg) = (msgWait, move);
        int walked = V[4815];
        for (int i = 0; i < 3; i++) Assert.False(Step());
        Assert.Equal((4000, 2000, 4, walked), (V[1253], V[1268], (int)V[ScrVar.HiddenFloorSteps], (int)V[4815]));
    }

    [Theory]
    [InlineData(true, false)]   // flag 93
    [InlineData(false, true)]   // the repel shoes (variable 260 at 9999 puts them on)
    public void With_encounters_off_the_cycle_stands_but_the_walk_and_the_hidden_floor_count(bool flag93, bool shoes)
    {
        (V[1253], V[1268]) = (4000, 0);
        V[ScrVar.HiddenFloorSteps] = 4;
        A.scr_flg[ScrFlg.NoEncounters] = (sbyte)(flag93 ? 1 : 0);
        if (shoes) V[260] = 9999;
        int walked = V[4815];
        Assert.False(Step());
        Assert.Equal((4000, 0, 3, walked + 1), (V[1253], V[1268], (int)V[ScrVar.HiddenFloorSteps], (int)V[4815]));
    }

    [Fact]
    public void The_move_that_starts_a_battle_leaves_the_hidden_floor_and_the_encounter_off_steps()
    {
        (V[1253], V[1268]) = (4000, 0);
        V[ScrVar.HiddenFloorSteps] = 4;
        (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y) = (600, 600);
        Assert.True(Step());
        Assert.Equal(4, V[ScrVar.HiddenFloorSteps]);
        Assert.Equal((-1, -1), (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y));   // the tapped target is dropped
        Assert.Equal(33, G.plyKeepSe);                                              // the encounter's sound
    }

    [Fact]
    public void A_cycle_that_runs_out_inside_a_move_counts_none_of_the_moves_later_steps_against_the_next()
    {
        (short, short) After(int dx)
        {
            (V[1253], V[1268]) = (8, 4000);
            G.set_seed(A, 0, 5);
            (A.Field.ply_old_x, A.Field.gchr_x[0]) = (120, (short)(120 + dx));
            G.encounter_chk(A);
            return (V[1253], V[1268]);
        }
        var one = After(6);
        Assert.True(one.Item1 > 8, "a new cycle");
        Assert.Equal(one, After(400));   // three steps, the first of which ends the cycle
    }

    [Fact]
    public void A_placement_count_read_plainly_stores_nothing()
    {
        Assert.True(GDAT.takara_set_tbl.Length > 2 * Plain + 1);
        int stored = GDAT.takara_set_tbl[2 * Plain + 1];
        G.battle.emy_takara_num = 77;
        Assert.Equal(GDAT.takara_set_tbl[2 * Plain], G.haichi_kibako_idx(A, nonRandFlg: true));
        Assert.Equal(77, G.battle.emy_takara_num);
        G.haichi_kibako_idx(A);
        Assert.Equal(stored, G.battle.emy_takara_num);
        Assert.NotEqual(77, stored);
    }
}
