/*
 * Checks what the field code sets up when a map is entered, and several things it does to
 * characters frame by frame: speed vectors, damage floors, floor switches, hops and a hero out of
 * view. Most tests write the engine's arrays through a fresh fixture, call one routine and read
 * the same arrays back. The damage tile tests also replace a static table, which outlives the
 * fixture, so they put it back in a finally block. Hit points are read and written through
 * sint_get2 and sint_set2, because each value is split over two script variables.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Field;

namespace Orvenne.Tests.Field.Control;

/// <summary>The map-entry set-up, the speed vector, damage floors and the party thinking.</summary>
[Collection(FieldStaticsCollection.Name)]
public class PartySetupTests
{
    private readonly FieldFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    [Theory]
    [InlineData(0, 1, 2048, 0)]
    [InlineData(90, 1, 0, -2048)]
    [InlineData(180, 1, -2048, 0)]
    [InlineData(270, 1, 0, 2048)]
    [InlineData(45, 1, 1448, -1448)]
    [InlineData(135, 2, -2894, -2896)]
    [InlineData(0, 32, 0, 0)]            // 65,536 keeps nothing in 16 bits
    [InlineData(65536 + 90, 1, 0, -2048)] // the angle is taken as 16 bits
    public void The_speed_vector_of_a_straight_move(int deg, int spd, int x, int y)
    {
        // Speed 1 is 2048 units and up is negative y, so 90 degrees gives -2048 on y. At 45
        // degrees each axis gets 2048 * 0.7071, cut to 1448. The axes need not match exactly: 135
        // degrees at speed 2 expects -2894 and -2896.
        G.chr_spd_set(A, 3, deg, spd);
        Assert.Equal((x, y), (A.Field.gchr_spd_x[3], A.Field.gchr_spd_y[3]));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 0)]   // the table's -1 counts as no floors
    [InlineData(5, 0, 0)]   // places beyond the table have none
    [InlineData(2, 1, 0)]
    public void Moving_floor_entries_before_a_place(int place, int mod, int n) => Assert.Equal(n, G.get_map_item_num2(A, 3, place, mod));

    [Fact]
    public void Entering_a_map_keeps_player_effect_5_and_restores_a_saved_damage_floor_once()
    {
        A.Field.ply_efe_num = 5;
        A.Field.ply_efe_cnt = 12;
        (A.scr_hensu[1243], A.scr_hensu[1244], A.scr_hensu[1245]) = (7, 3, 4);
        G.screen_height = 640;
        // The first entry takes the saved floor (7, 3, 4) over and sets variable 1243 to 0. That
        // is why the second entry finds nothing to restore and leaves the pattern at -1.
        G.gctrl_gchr_init(A);
        Assert.Equal((5, 12), (A.Field.ply_efe_num, A.Field.ply_efe_cnt));
        Assert.Equal((7, 3, 4, 0), (A.yuka_dam_ptn, A.yuka_dam_posx, A.yuka_dam_posy, (int)A.scr_hensu[1243]));
        Assert.Equal(660, A.Field.draw_chr_line);
        // Effect 2, unlike effect 5, does not survive the entry: its number and its counter both
        // become -1.
        A.Field.ply_efe_num = 2;
        G.screen_height = 600;
        G.gctrl_gchr_init(A);
        Assert.Equal((-1, -1), (A.Field.ply_efe_num, A.Field.ply_efe_cnt));
        Assert.Equal(-1, A.yuka_dam_ptn);
        Assert.Equal(600, A.Field.draw_chr_line);
        G.screen_height = 640;
    }

    [Theory]
    [InlineData(1, 999, 1)]       // never below 1
    [InlineData(100, 4, 99)]      // at least 1
    [InlineData(500, 999, 301)]   // a fifth, truncated: 199
    public void A_damage_floor_takes_a_fifth_of_the_maximum_hit_points(int hp, int maxHp, int left)
    {
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        core.game_data_tbl_init(app, 0, true);
        short[] v = app.scr_hensu;
        v[gameSystem.FORMATION_VAR] = 0;
        // -1 marks an empty place, so member 0 is alone in the party.
        for (int i = 1; i < 6; i++) v[gameSystem.FORMATION_VAR + i] = -1;
        v[gameSystem.PARTY_LIST_VAR] = 0;
        core.SetStatBase(app, 0, 0, maxHp);
        core.sint_set2(app, v, gameSystem.CUR_HP_VAR, gameSystem.CUR_HP_HIGH_VAR, hp);
        // The 20 is a percentage of the maximum. For 999 it gives 199.8, cut to 199, and 500 - 199
        // = 301. For a maximum of 4 it gives 0.8, which is raised to 1.
        Assert.Equal(1, core.party_dmg(app, -1, 20));
        Assert.Equal(left, core.sint_get2(app, v, gameSystem.CUR_HP_VAR, gameSystem.CUR_HP_HIGH_VAR));
    }

    [Fact]
    public void A_damage_tile_hurts_once_per_cell()
    {
        _f.Put(0, 120, 60, kind: 0);
        A.map_png_idx = 0;
        short[][][] keep = GDAT.map_dmg_ptn_tbl;
        // The row covers parts 200 to 205, so 201 and 202 below are both damage parts, in
        // neighbouring cells.
        GDAT.map_dmg_ptn_tbl = [[[200, 205, 0]]];
        try
        {
            A.Field.map_data_put[2]![1] = 201;
            A.Field.map_data_put[3]![1] = 202;
            int hurt = 0;
            void Check()
            {
                // The check value is set again before each call, so that every call looks at the
                // floor. A hit is counted when the remembered pattern goes from -1 to a real one;
                // hit points are not looked at here.
                A.Field.dmg_yuka_chk = 2;
                int before = A.yuka_dam_ptn;
                G.DamageYukaCtrl(A);
                if (before == -1 && A.yuka_dam_ptn != -1) hurt++;
            }
            Check();
            Check();
            Assert.Equal((1, 2, 1), (hurt, A.yuka_dam_posx, A.yuka_dam_posy));
            (A.Field.gchr_x[0], A.Field.gchr_object_x[0]) = (180, 180);   // another damage cell: the memory is cleared first
            // Moving to cell 3 takes two calls: this one only forgets cell 2, and the next one
            // hurts and remembers cell 3.
            Check();
            Assert.Equal((1, -1), (hurt, A.yuka_dam_ptn));
            Check();
            Assert.Equal((2, 3), (hurt, A.yuka_dam_posx));
            A.scr_hensu[260] = 9999;                            // the barrier shoes: no row is tried
            Check();
            Assert.Equal(-1, A.yuka_dam_ptn);
        }
        finally
        {
            GDAT.map_dmg_ptn_tbl = keep;
        }
    }

    [Fact]
    public void A_player_standing_on_a_damage_tile_takes_a_fifth_of_each_members_maximum_HP()
    {
        G.game_data_tbl_init(A, 0, true);
        short[] v = A.scr_hensu;
        // Members 0 and 1 go into both the formation and the party list, and the other four places
        // are empty.
        for (int i = 0; i < 6; i++) v[gameSystem.FORMATION_VAR + i] = v[gameSystem.PARTY_LIST_VAR + i] = (short)(i < 2 ? i : -1);
        (int Max, int Hp)[] members = [(999, 999), (500, 120)];
        for (int c = 0; c < members.Length; c++)
        {
            G.SetStatBase(A, c, 0, members[c].Max);
            G.sint_set2(A, v, gameSystem.CUR_HP_VAR + c, gameSystem.CUR_HP_HIGH_VAR + c, members[c].Hp);
        }
        _f.Put(0, 120, 60, kind: 0);
        A.map_png_idx = 0;
        short[][][] keep = GDAT.map_dmg_ptn_tbl;
        GDAT.map_dmg_ptn_tbl = [[[200, 205, 0]]];
        try
        {
            A.Field.map_data_put[2]![1] = 201;
            A.Field.dmg_yuka_chk = 2;
            G.DamageYukaCtrl(A);
            int Hp(int c) => G.sint_get2(A, v, gameSystem.CUR_HP_VAR + c, gameSystem.CUR_HP_HIGH_VAR + c);
            // The share comes from each member's maximum, not from what is left: the second has
            // 120 of 500 and loses 100, not 24.
            Assert.Equal((999 - 199, 120 - 100), (Hp(0), Hp(1)));
        }
        finally
        {
            GDAT.map_dmg_ptn_tbl = keep;
        }
    }

    [Fact]
    public void A_hero_off_every_view_is_busy()
    {
        // The hero is far outside the view. Thinking then returns 1, hides him, sets a wait of 120
        // and drops the out count from 2 straight to 0.
        _f.Put(0, 3000, 3000, kind: 0);
        A.Field.gchr_hp[0] = 1;
        A.Field.gchr_out_cnt[0] = 2;
        Assert.Equal(1, G.gctrl_gchr_think(A, 0, 0));
        Assert.Equal((true, 120, 0), (A.Field.gchr_flg[0].Has(CharFlags.Hidden), (int)A.Field.gchr_think_cnt[0], (int)A.Field.gchr_out_cnt[0]));
    }

    [Fact]
    public void A_floor_switch_fires_when_pressed_and_when_left()
    {
        _f.Put(0, 120, 60, kind: 0);
        (A.Field.ply_fmov_x[0], A.Field.ply_fmov_y[0]) = (120 << 16, 60 << 16);
        _f.Put(9, 120, 60, kind: 1);
        int fired = 0;
        // Steps 0 and 1 stand on the switch, steps 2 and 3 are off it. Only the changes at steps 0
        // and 2 fire, which makes 2.
        for (int step = 0; step < 4; step++)
        {
            if (step == 2)
            {
                (A.Field.gchr_x[0], A.Field.ply_fmov_x[0]) = (300, 300 << 16);
            }
            // Cleared before each call, so that the sum counts firings and not a value left from
            // the step before.
            A.scr_hensu[264] = 0;
            G.switch_on_chr_chk(A, 9);
            fired += A.scr_hensu[264];
        }
        Assert.Equal(2, fired);
        Assert.Equal(0, A.scr_flg[6]);
    }

    [Fact]
    public void A_hop_rises_and_falls_by_the_table()
    {
        _f.Put(3, 120, 60);
        A.Field.gchr_object_muki[3] = -1;
        (A.Field.gchr_old_z[3], A.Field.gchr_make_z[3], A.Field.gchr_object_z[3]) = (1, 16384, 16384);   // row 0, one hop
        A.Field.gchr_rot_add_frame[3] = 1;
        var heights = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            G.gchr_think(A, 3, 0);
            // Heights are kept in units of 1/4096. The hop lasts seven frames, peaks at 6 and ends
            // on the ground, when gchr_old_z has gone from 1 back to 0.
            heights.Add(A.Field.gchr_z[3] / 4096);
        }
        Assert.Equal([3, 5, 6, 6, 5, 3, 0], heights);
        Assert.Equal(0, A.Field.gchr_old_z[3]);
    }
}
