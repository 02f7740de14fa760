namespace Orvenne.Tests.Script.Inline.Keyword;

/// <summary>Party keywords: joining, leaving, saving the set-up, the player's pattern, levels, skills and equipment.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KeywordPartyTests
{
    private static short[] S(params int[] v) => v.Select(x => (short)x).ToArray();

    [Fact]
    public void A_character_joins_at_the_first_free_place_and_formation_place()
    {
        var k = new KeywordFixture().Party(0, 1);
        k.G.game_data_tbl_init(k.App, 1, true);   // the mission goals are the second game's
        k.Run("%c(CON=3)");
        Assert.Equal(S(0, 1, 3, -1, -1, -1), k.Order);
        Assert.Equal(S(0, 1, 3, -1, -1, -1), k.Formation);
        Assert.Equal(2, k.V[1225 + 3]);
        Assert.Equal(3, k.V[1332 + 7]); // second game: missions 7 and 17
        Assert.Equal(3, k.V[1332 + 17]);
    }

    [Fact]
    public void Joining_when_already_a_member_only_refreshes_the_leader_and_the_order()
    {
        var k = new KeywordFixture().Party(4, 2);
        k.G.game_data_tbl_init(k.App, 1, true);
        k.V[1222] = -1;
        (k.V[1214], k.V[1215]) = (2, 4); // the formation was changed: the order is rebuilt from it
        k.Run("%c(CON=4)");
        Assert.Equal(4, k.V[1222]);
        Assert.Equal(85 + 4, k.App.image_ptn[1]);
        Assert.Equal(S(2, 4, -1, -1, -1, -1), k.Order);
        Assert.Equal(S(2, 4, -1, -1, -1, -1), k.Formation);
        Assert.Equal(2, k.V[1332 + 7]);
    }

    [Fact]
    public void A_character_above_5_joins_neither_the_order_nor_the_formation()
    {
        var k = new KeywordFixture().Party(0);
        k.Run("%c(CON=6)");
        Assert.Equal(S(0, -1, -1, -1, -1, -1), k.Order);
        Assert.Equal(S(0, -1, -1, -1, -1, -1), k.Formation);
    }

    [Fact]
    public void In_the_first_game_the_panel_counter_stays_1_early_in_the_story()
    {
        var k = new KeywordFixture().Party(0);
        k.G.game_data_tbl_init(k.App, 0, true);
        k.App.orven1_flg = true;
        k.Run("%c(CON=1)");
        Assert.Equal(1, k.V[1332 + 8]);
        k.V[1] = 4;
        k.Run("%c(CON=2)");
        Assert.Equal(3, k.V[1332 + 8]);
    }

    [Fact]
    public void Leaving_closes_up_order_and_formation_and_rows()
    {
        var k = new KeywordFixture().Party(0, 1, 2, 3);
        k.Run("%c(COF=1)");
        Assert.Equal(S(0, 2, 3, -1, -1, -1), k.Order);
        Assert.Equal(S(0, 2, 3, -1, -1, -1), k.Formation);
        Assert.Equal((0, 1, 2), (k.V[1225 + 0], k.V[1225 + 2], k.V[1225 + 3]));
        Assert.Equal(0, k.V[1222]); // the leader stayed
    }

    [Fact]
    public void A_member_outside_the_formation_leaves_without_touching_the_variable_before_it()
    {
        var k = new KeywordFixture().Party(0, 1);
        k.V[1215] = -1; // character 1 is in the order but has no formation place
        k.V[1213] = 77;
        k.Run("%c(COF=1)");
        Assert.Equal(77, k.V[1213]);
        Assert.Equal(S(0, -1, -1, -1, -1, -1), k.Formation);
        Assert.Equal(S(0, -1, -1, -1, -1, -1), k.Order);
    }

    [Fact]
    public void When_only_members_at_0_HP_are_left_the_first_gets_1()
    {
        var k = new KeywordFixture().Party(0, 1, 2);
        k.SetHp(0, 50);
        k.Run("%c(COF=0)");
        Assert.Equal((1, 0), (k.Hp(1), k.Hp(2)));

        var last = new KeywordFixture().Party(3);
        last.SetHp(3, 0);
        last.Run("%c(COF=3)");
        Assert.Equal(S(-1, -1, -1, -1, -1, -1), last.Order);
        Assert.Equal(0, last.Hp(3));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, -1, 1)] // five left: the first member, as with four
    [InlineData(new[] { 0, 1, 2, 3, 4 }, -1, 1)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 3, 3)] // the remembered "CSET" character
    [InlineData(new[] { 0, 1, 2 }, 8, 1)] // a remembered selector outside 0-5 is not a character
    public void When_the_leader_leaves_the_player_shows_the_next_character(int[] party, int lastCset, int shown)
    {
        var k = new KeywordFixture().Party(party);
        k.G.last_cset = lastCset;
        k.App.Field.fairy_narabi[5] = 99;
        k.Run("%c(COF=0)");
        Assert.Equal(1, k.V[1222]);
        Assert.Equal(85 + shown, k.App.image_ptn[1]);
        Assert.Equal(-1, k.App.Field.fairy_narabi[5]); // the followers were rebuilt
    }

    [Fact]
    public void Characters_above_5_outside_the_order_leave_the_formation()
    {
        var k = new KeywordFixture().Party(0);
        k.V[1215] = 6;
        k.Run("%c(COF=6)");
        Assert.Equal(S(0, -1, -1, -1, -1, -1), k.Formation);
        k.Run("%c(COF=-3)%c(COF=4)"); // not members: nothing
        Assert.Equal(S(0, -1, -1, -1, -1, -1), k.Order);
    }

    [Fact]
    public void Saving_and_restoring_the_set_up_gives_back_order_formation_rows_columns_and_leader()
    {
        var k = new KeywordFixture().Party(2, 0, 5);
        k.V[1222] = 0;
        (k.V[699 + 0], k.V[699 + 2], k.V[699 + 5]) = (1, 0, 1);
        k.V[1172] = 9;
        short[] order = k.Order, form = k.Formation, rows = k.V[1225..1231], cols = k.V[699..705];
        k.Run("%c(PSAV=0)");
        k.Run("%c(COF=2)%c(COF=5)%c(CON=1)");
        k.V[1222] = 1;
        k.V[1172] = 0;
        k.Run("%c(PSAV=1)");
        Assert.Equal(order, k.Order);
        Assert.Equal(form, k.Formation);
        Assert.Equal(rows, k.V[1225..1231]);
        Assert.Equal(cols, k.V[699..705]);
        Assert.Equal((0, 9), (k.V[1222], k.V[1172]));
        k.Run("%c(PSAV=2)"); // neither direction
        Assert.Equal(order, k.Order);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 3)] // above 7: the leader
    [InlineData(99, 5)] // variable 5821
    [InlineData(10, 1)] // the saved leader is in the formation
    public void The_pattern_selector_chooses_the_character_shown(int sel, int shown)
    {
        var k = new KeywordFixture().Party(3, 1);
        k.V[5821] = 5;
        k.V[1223] = 1;
        k.F[19] = 1; // saved formation place 0 holds character 1
        for (int i = 1; i < 6; i++) k.F[19 + i] = -1;
        k.Run($"%c(CSET={sel})");
        Assert.Equal(85 + shown, k.App.image_ptn[1]);
        Assert.Equal(sel, k.G.last_cset);
    }

    [Fact]
    public void The_saved_leader_selector_uses_the_saved_place_or_does_nothing()
    {
        var k = new KeywordFixture().Party(3, 4);
        k.V[1223] = 1; // saved leader 1, now out of the party
        for (int i = 0; i < 6; i++) k.F[19 + i] = -1;
        k.App.image_ptn[1] = 7;
        k.Run("%c(CSET=10)");
        Assert.Equal(7, k.App.image_ptn[1]); // not in the saved formation either
        k.F[20] = 1; // saved at place 1: today character 4 stands there
        k.Run("%c(CSET=10)");
        Assert.Equal(85 + 4, k.App.image_ptn[1]);
        k.V[1215] = -1; // an empty place: the first of the formation
        k.Run("%c(CSET=10)");
        Assert.Equal(85 + 3, k.App.image_ptn[1]);
    }

    [Theory]
    [InlineData(0, 10, 4, new[] { 9, 20 }, 30)] // catch up: the party's highest plus 10
    [InlineData(0, 10, 20, new[] { 9, 20 }, 20)] // not below the highest: unchanged
    [InlineData(0, 990, 4, new[] { 9, 20 }, 998)] // capped at level 999
    [InlineData(1, 1, 4, new[] { 9, 20 }, 20)] // match character 1
    [InlineData(1, 0, 12, new[] { 9, 20 }, 12)] // never lowered by matching
    [InlineData(3, 2, 50, new[] { 9, 20 }, 22)] // from the others: may lower
    [InlineData(2, 1, 5, new[] { 9, 20 }, 5)] // a level to show below the own: unchanged
    [InlineData(2, 31, 5, new[] { 9, 20 }, 30)] // level 31 is stored as 30
    public void Level_modes(int mode, int amount, int own, int[] others, int stored)
    {
        var k = new KeywordFixture().Party(2, 0, 1);
        (k.V[945 + 0], k.V[945 + 1]) = ((short)others[0], (short)others[1]);
        k.V[945 + 2] = (short)own;
        k.V[571 + 2] = 1234;
        k.Run($"%c(LSET=2,{mode},{amount})");
        Assert.Equal(stored, k.V[945 + 2]);
        Assert.Equal(k.G.chr_para_get(k.App, 2, 10, 0), k.V[571 + 2]); // MP refilled in every case
        Assert.Equal(stored != own, k.G.get_skill_list[2] != null); // a new level starts fresh learnt-skill lists
    }

    [Fact]
    public void The_first_game_caps_levels_at_99_and_characters_above_7_are_ignored()
    {
        var k = new KeywordFixture().Party(2, 0);
        k.App.orven1_flg = true;
        k.V[945 + 0] = 90;
        k.Run("%c(LSET=2,0,30)");
        Assert.Equal(98, k.V[945 + 2]);
        k.V[571 + 8] = 5;
        k.Run("%c(LSET=8,2,50)%c(LSET=-1,2,50)");
        Assert.Equal(5, k.V[571 + 8]);
    }

    [Fact]
    public void A_skill_is_marked_for_one_character_or_for_all_six()
    {
        var k = new KeywordFixture();
        k.Run("%c(SKLSET=1,17)");
        Assert.Equal(1, k.G.sint_bit_get(k.App, k.V, 763 + 27, 27, 18));
        Assert.Equal(0, k.G.sint_bit_get(k.App, k.V, 763, 27, 18));
        k.Run("%c(SKLSET=9,0)%c(SKLSET=2,-1)%c(SKLSET=2,500)");
        for (int c = 0; c < 6; c++) Assert.Equal(1, k.G.sint_bit_get(k.App, k.V, 763 + 27 * c, 27, 1));
        Assert.Equal(0, k.V[763 + 27 * 6]); // a seventh character is not touched
    }

    [Theory]
    [InlineData(3, 1, 5, 675, 63 + 5)] // weapon 5
    [InlineData(7, 2, 0, 683, 180)] // armour 0
    [InlineData(0, 3, 2, 691, 228 + 2)] // accessory 2
    [InlineData(0, 1, 9999, 675, -1)] // emptied
    [InlineData(8, 1, 5, 675, 100)] // a character above 7
    [InlineData(0, 4, 5, 4345, 100)] // a slot kind outside 1-3
    [InlineData(0, 0, 5, 675, 100)]
    [InlineData(0, 1, -3, 675, 100)] // a bad item index
    [InlineData(0, 3, 400, 691, 100)]
    public void Equipment_is_put_in_from_the_kind_and_index(int c, int kind, int item, int slotVar, int expected)
    {
        var k = new KeywordFixture();
        foreach (int b in new[] { 675, 683, 691, 4345 }) k.V[b + c] = 100;
        k.Run($"%c(EQU_SET={c},{kind},{item})");
        Assert.Equal(expected, k.V[slotVar + c]);
    }

    [Fact]
    public void Place_flags_recovery_values_and_base_parameters()
    {
        var k = new KeywordFixture().Party(4, 1);
        k.V[1204 + 1] = 3;
        k.Run("%c(CSTC=1)%c(CSTC=5)");
        Assert.Equal(0, k.V[1204 + 1]);
        k.V[988 + 1] = 0;
        k.V[635 + 1] = 500;
        k.V[563 + 1] = 200;   // maximum HP 200
        k.SetHp(1, 3);
        k.Run("%c(ST_RESET=0)");
        Assert.Equal(k.G.lv_base_data_get(k.App, 2, 1, k.V[945 + 1], 0), k.V[635 + 1]); // recomputed for every member
        Assert.Equal(3, k.Hp(1)); // HP kept
        Assert.Equal(0, k.V[988 + 1]); // and the break gauge, which only a full reset fills
    }
}
