/*
 * Exercises the rules for leaving the ship, landing and boarding the airship, and choosing the
 * vehicle button by calling gameSystem directly, with no frame loop. The constructor puts the
 * player at pixel (180, 180), which is cell (3, 3) at 60 pixels a cell, on a map filled with one
 * base part. A test then sets the travel state in scr_flg[37] and whatever lies around the player,
 * makes the call, and reads either the returned value or the script variables the call wrote.
 */
namespace Orvenne.Tests.Field.Travel;

/// <summary>Getting off the ship and landing the airship on the first game's landing tables, the vehicle button and the airship beside the player.</summary>
[Collection(FieldStaticsCollection.Name)]
public class VehicleTests
{
    private readonly FieldFixture _f = new(20, 12);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    private const int Water = 2;

    public VehicleTests()
    {
        // Loads the first game's tables; variable 460, the current map, is set to 0 below because
        // the button test shows the same request refused on map 3.
        G.game_data_tbl_init(A, 0, true);
        A.orven1_flg = true;
        A.scr_hensu[460] = 0;
        _f.Put(0, 180, 180, kind: 0);
        for (int x = 0; x < 20; x++)
        for (int y = 0; y < 12; y++)
            A.Field.map_data_put[x]![y] = 10;
    }

    // The ship at cell (3, 3) on water, facing right toward cell (4, 3).
    private void OnShip(int state = 1)
    {
        _f.Cell(3, 3, Water);
        A.scr_flg[37] = (sbyte)state;
        A.Field.gchr_muki[0] = 0;
    }

    /// <summary>
    /// Part 203 is refused while its neighbours 202 and 204 pass, so the rule is a lookup of listed
    /// parts and not a range.
    /// </summary>
    [Theory]
    [InlineData(203, 0)]
    [InlineData(202, 1)]
    [InlineData(204, 1)]
    public void Leaving_the_ship_is_refused_onto_a_listed_base_part(int part, int ok)
    {
        OnShip();
        A.Field.map_data_put[4]![3] = part;
        Assert.Equal(ok, G.ship_oriru_chk(A));
        Assert.Equal(0, A.ship_chk_cancel);
    }

    /// <summary>
    /// The character stands at (240, 180), the cell ahead, over the plain fill, so it alone
    /// decides. Kind 11 or image 99 is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 0)]
    [InlineData(11, 20, 1)]
    [InlineData(1, 99, 1)]
    public void Leaving_the_ship_toward_a_character_needs_kind_11_or_the_airship(int kind, int image, int ok)
    {
        OnShip();
        _f.Put(5, 240, 180, kind: kind);
        A.Field.gchr_image_num[5] = (short)image;
        Assert.Equal(ok, G.ship_oriru_chk(A));
    }

    [Theory]
    [InlineData(14, -1, 1)]     // 14 + 136 = 150, listed
    [InlineData(39, -1, 0)]     // 175, not listed
    [InlineData(39, 30, 1)]     // a first-extra-layer part 30 (1322) decides whatever the base
    [InlineData(14, 1, 0)]      // an extra-layer part not listed refuses even a listed base
    public void The_airship_lands_where_the_landing_rows_allow(int basePart, int extraPart, int ok)
    {
        A.scr_flg[37] = 2;
        A.Field.map_data_put[3]![3] = basePart;
        // -1 leaves the extra layer untouched, so the base part decides alone.
        if (extraPart >= 0)
        {
            A.Field.map_ex_data[3]![3] = (short)extraPart;
            A.Field.map_ex_data_hit[3]![3] = (short)_f.Code(0);
        }
        // Both argument values must give the same answer, and asking must leave the travel state
        // as it was.
        Assert.Equal(ok, G.airship_oriru_chk(A, 2));
        Assert.Equal(ok, G.airship_oriru_chk(A, 0));
        Assert.Equal(2, A.scr_flg[37]);
    }

    [Fact]
    public void The_vehicle_button_on_offer()
    {
        // Each call overwrites ship_btn_ctrl_typ, so the lambda reads it before the next request
        // runs.
        Assert.Equal(new[] { 3, 2, 3, 0 }, new[] { 1, 2, 3, -1 }.Select(tid => { G.ship_btn_ctrl(A, tid); return A.Field.ship_btn_ctrl_typ; }));
        OnShip();
        // 202 is a part the ship may be left onto, which makes the request -1 offer type 1 here
        // instead of 0.
        A.Field.map_data_put[4]![3] = 202;
        G.ship_btn_ctrl(A, -1);
        Assert.Equal(1, A.Field.ship_btn_ctrl_typ);
        A.scr_flg[37] = 5;
        G.ship_btn_ctrl(A, -1);
        Assert.Equal(0, A.Field.ship_btn_ctrl_typ);
        A.scr_flg[37] = 0;
        // Request 1 gave type 3 on map 0; on map 3 it gives 0.
        A.scr_hensu[460] = 3;
        G.ship_btn_ctrl(A, 1);
        Assert.Equal(0, A.Field.ship_btn_ctrl_typ);
    }

    [Fact]
    public void Leaving_the_ship_in_state_1_starts_its_event_and_in_state_4_only_drops_the_auto_walk()
    {
        // State 4 clears the automatic direction to -1 but writes neither the event number (254)
        // nor the stored position (414).
        OnShip(4);
        _f.G.battle.jidou_muki = 2;
        G.GetOffShipCtrl(A);
        Assert.Equal((-1, 0, 0), (_f.G.battle.jidou_muki, (int)A.scr_hensu[254], (int)A.scr_hensu[414]));

        OnShip(1);
        G.GetOffShipCtrl(A);
        // Event 27 is started, and the player's position goes both to character 1 and to variables
        // 414 and 415.
        Assert.Equal((27, 1), (A.scr_hensu[254], A.scr_hensu[251]));
        Assert.Equal((180, 180), (A.Field.gchr_x[1], A.Field.gchr_y[1]));
        Assert.Equal((180, 180), (A.scr_hensu[414], A.scr_hensu[415]));
        Assert.Equal(10, A.mini_map_draw_time);
    }

    [Fact]
    public void Boarding_the_parked_airship_ahead()
    {
        _f.Put(2, 200, 180, kind: 11);              // overlapping: the check finds what the player steps onto
        A.Field.gchr_image_num[2] = 99;
        A.Field.gchr_move_muki[0] = 0;
        _f.G.battle.jidou_muki = 0;
        G.GetOffShipCtrl(A);
        Assert.Equal(0, A.scr_hensu[254]);          // not parked: not boarded
        Assert.Equal(20, A.mini_map_draw_time);
        // The parked flag is the one thing changed between the two calls, so it alone turns the
        // refusal into event 28.
        A.scr_flg[58] = 1;
        G.GetOffShipCtrl(A);
        Assert.Equal((28, 1, 6, -1), (A.scr_hensu[254], A.scr_hensu[251], (int)A.Script.air_ship_addy, _f.G.battle.jidou_muki));
        Assert.Equal(10, gameSystem.cel_move_cnt);   // the airship's step
    }

    [Fact]
    public void The_airship_beside_the_player_counts_only_while_parked()
    {
        (A.scr_hensu[405], A.scr_hensu[406]) = (240, 180);
        Assert.False(G.IsAirShipRinsetu(A));
        A.scr_flg[58] = 1;
        Assert.True(G.IsAirShipRinsetu(A));
        // The player is at x 180, so 240 is exactly one cell away; a single pixel more no longer
        // counts as beside.
        A.scr_hensu[405] = 241;
        Assert.False(G.IsAirShipRinsetu(A));
    }

    [Fact]
    public void The_vehicle_store_and_the_airship_over_everything()
    {
        (A.scr_hensu[405], A.scr_hensu[406], A.scr_flg[40]) = (600, 660, 3);
        Assert.Equal(new short[] { 600, 660, 3 }, new[] { 0, 1, 2 }.Select(k => G.world_ride_pos_get(A, 1, k)));
        Assert.Equal(0, G.world_ride_pos_get(A, 3, 0));
        A.scr_flg[37] = 3;
        // The height offset stays at 48 for both checks, so the differing answers come from the
        // travel state.
        A.Script.air_ship_ofy = 48;
        Assert.True(G.airship_top_chk(A, 0));
        A.scr_flg[37] = 4;                          // state 4 is the ship here
        Assert.False(G.airship_top_chk(A, 0));
    }
}
