using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party.Stats;

[Collection(CoreStateCollection.Name)]
public sealed class StatGrowthTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Beyond_stored_level_98_each_level_adds_the_fixed_amount(int c)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        Assert.Equal(10781, GDAT.stat_tbl[98][0]);
        int off = GDAT.chr_stat_hosei[c][0], pct = GDAT.lvup_par_tbl[c][0];
        Assert.Equal(off + pct * 10781 / 100 + 2 * 50, f.G.lv_base_data_get(f.App, 0, c, 100, 0));
        int mpOff = GDAT.chr_stat_hosei[c][1], mpPct = GDAT.lvup_par_tbl[c][1];
        Assert.Equal(mpOff + mpPct * GDAT.stat_tbl[98][1] / 100 + 3 * 4, f.G.lv_base_data_get(f.App, 1, c, 101, 0));
    }

    [Theory]
    [InlineData(true, 98, 0)]
    [InlineData(false, 98, 490000)]
    [InlineData(false, 198, 490000)]
    [InlineData(false, 199, 544000)]
    [InlineData(false, 997, 890000)]
    [InlineData(false, 998, 0)]
    public void Experience_to_the_next_level_beyond_the_first_table(bool firstGame, int lv, int expected)
    {
        using var f = PartyFixture.NewGame(firstGame);
        Assert.Equal(expected, f.G.GetNextExp(f.App, lv));
    }

    [Fact]
    public void A_cap_is_kept_by_lowering_the_base_and_a_level_up_caps_again()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 0;
        f.V[945 + c] = 98;
        f.G.lvup_dat_set(f.App, c, 1, 0, false);
        int base98 = f.V[635 + c];
        f.G.stat_add_set(f.App, c, 2, 980 - base98, 1, 0);
        Assert.Equal(980, f.Para(c, 2));

        f.G.stat_add_set(f.App, c, 2, 50, 1, 0);
        Assert.Equal(1030 - base98, f.V[723 + c]);       // the boost grows by the whole 50
        Assert.Equal(999 - (1030 - base98), f.V[635 + c]); // the base gives way
        Assert.Equal(999, f.Para(c, 2));

        f.V[945 + c] = 99;
        f.G.lvup_dat_set(f.App, c, 1, 0, false);
        Assert.Equal(999, f.Para(c, 2));
        Assert.Equal(1030 - base98, f.V[723 + c]);
    }

    [Fact]
    public void Second_game_HP_spans_two_words_and_stops_at_99999()
    {
        using var f = PartyFixture.NewGame(firstGame: false);
        const int c = 1;
        int baseHp = f.G.StatBase(f.App, c, 0);
        f.G.stat_add_set(f.App, c, 0, 70000 - baseHp, 1, 0);
        Assert.Equal(70000, f.Para(c, 9));
        Assert.Equal(70000 - baseHp, (f.V[707 + c] & 0xFFFF) | (f.V[1292 + c] << 16));

        f.G.stat_add_set(f.App, c, 0, 50000, 1, 0);
        Assert.Equal(99999, f.Para(c, 9));
        Assert.Equal(99999, f.G.StatBase(f.App, c, 0) + f.G.StatBoost(f.App, c, 0));

        f.G.sint_set2(f.App, f.V, 555 + c, 1276 + c, 123456);
        Assert.Equal(99999, f.Para(c, 7));
    }

    [Theory]
    [InlineData(13, 1500, 0)]
    [InlineData(8, 1500, 999)]
    [InlineData(8, 40, 40)]
    public void Parameters_are_capped_on_reading_and_unknown_modes_give_0(int mode, int mpWord, int expected)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.V[571 + 2] = (short)mpWord;
        Assert.Equal(expected, f.Para(2, mode));
    }

    [Fact]
    public void A_lower_maximum_pulls_current_HP_down_only_in_hp_mode_0()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 3;
        int max = f.Para(c, 9);
        f.G.sint_set2(f.App, f.V, 555 + c, 1276 + c, max + 40);
        f.G.all_stat_add(f.App, c, 1, 0);
        Assert.Equal(max + 40, f.Hp(c));
        f.G.all_stat_add(f.App, c, 0, 0);
        Assert.Equal(max, f.Hp(c));
    }

    [Fact]
    public void Every_percentage_source_gives_at_least_one_point()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 0;
        f.SwapRow(GDAT.equ_up_stat_tbl, 63 - 63, [0, 0, 1, 0, 0, 0, -1]);   // +1 % STR, -1 % SPD
        f.V[675 + c] = 63;
        f.G.all_stat_add(f.App, c, 0, 0);
        Assert.Equal(1, f.V[1108 + c]);   // 1 % of a small STR rounds to 0, raised to one point
        Assert.Equal(1, f.V[1124 + c]);   // a net -1 % counts as a source too

        f.SwapRow(GDAT.equ_up_stat_tbl, 63 - 63, [0, 0, 0, -5, 0, 0, 0]);
        f.G.all_stat_add(f.App, c, 0, 0);
        Assert.Equal(-(f.V[651 + c] + f.V[731 + c]) * 5 / 100, f.V[1116 + c]);
    }

    [Fact]
    public void Status_record_reads_style_0_with_weapon_and_armour()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        gameSystem.StatusData d = f.G.GetCharaStatusData(f.App, 0, false);
        Assert.Equal((f.Para(0, 9), f.Para(0, 2)), (d.maxHP, d.STR));
        Assert.Equal(GDAT.wep_str_tbl[0] + f.Para(0, 11), d.ATK);   // weapon 63 from the start table
        Assert.Equal(GDAT.amr_def_tbl[0] + f.Para(0, 12), d.DEF);
        Assert.Equal((0, 0), (new gameSystem.StatusData([1, 2, 3]).ATK, d.MAG));
    }
}
