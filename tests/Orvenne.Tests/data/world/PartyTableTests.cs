/*
 * Checks the party rules of GDAT: base statistics, experience, element ranks, variable numbers,
 * element and status lookups, the roulette and the mission counter. The growth and experience
 * tests pass in small tables built here, so their results can be worked out by hand; the others
 * rely on the numbers GDAT holds itself. The growth tests share three fixtures, which are not
 * written to once they are built.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class PartyTableTests
{
    // A small growth fixture: one character, three curve rows, then level 99's row at index 98.
    private static readonly short[][] Rate = [[150, 100, -50, 100, 100, 100, 100]];
    /// <summary>
    /// The correction is added after the rate product is divided by 100: statistic 0 at index 0 is
    /// 10 + 150 x 100 / 100 = 160.
    /// </summary>
    private static readonly short[][] Hosei = [[10, 5, 3, 0, 0, 0, 0]];
    private static readonly short[][] Curve = MakeCurve();

    private static short[][] MakeCurve()
    {
        var t = new short[99][];
        // Column 0 climbs by 10 a row, from 100 at index 0 to 1080 at index 98, while columns 1
        // and 2 climb by 1. All values fit a short, so the casts lose nothing.
        for (int l = 0; l < 99; l++) t[l] = [(short)(100 + 10 * l), (short)(20 + l), (short)(5 + l), 1, 1, 1, 1];
        return t;
    }

    [Fact]
    public void Base_statistics_by_level()
    {
        Assert.Equal(10 + 150 * 100 / 100, GDAT.StatBaseValue(Rate, Hosei, Curve, 0, 0, 0));
        int l99 = 10 + 150 * (100 + 980) / 100;
        Assert.Equal(l99, GDAT.StatBaseValue(Rate, Hosei, Curve, 0, 0, 98));
        // The curve has no row past index 98, so the value there grows from the last row by a
        // fixed step: 50 a level for statistic 0, which takes 1630 to 1680 and then 1730.
        Assert.Equal(l99 + 50, GDAT.StatBaseValue(Rate, Hosei, Curve, 0, 0, 99));
        Assert.Equal(l99 + 100, GDAT.StatBaseValue(Rate, Hosei, Curve, 0, 0, 100));
        int ep99 = 5 + 100 * (20 + 98) / 100;
        Assert.Equal(ep99 + 4, GDAT.StatBaseValue(Rate, Hosei, Curve, 0, 1, 99));
        // -50 x 103 / 100 is -51.5, cut to -51, so the value at index 98 is -48. Index 100 lies
        // two levels further and adds 8, which gives -40.
        int str99 = 3 + -50 * (5 + 98) / 100;
        Assert.Equal(str99 + 8, GDAT.StatBaseValue(Rate, Hosei, Curve, 0, 2, 100));
    }

    [Fact]
    public void A_negative_product_rounds_toward_zero()
    {
        // -50 x 5 / 100 = -2.5, which rounds to -2 (not -3); plus the correction 3 gives 1.
        Assert.Equal(1, GDAT.StatBaseValue(Rate, Hosei, Curve, 0, 2, 0));
    }

    [Fact]
    public void Experience_for_the_next_level()
    {
        int[] next = Enumerable.Range(1, 99).Select(i => i * 10).ToArray();
        int[] next2 = [1000, 2000, 3000, 4000, 5000, 6000, 7000, 8000, 9000];
        Assert.Equal(10, GDAT.NextLevelExp(next, next2, false, 0));
        Assert.Equal(980, GDAT.NextLevelExp(next, next2, true, 97));
        Assert.Equal(0, GDAT.NextLevelExp(next, next2, true, 98));
        // With the flag off, next2 takes over from index 98, one entry for about a hundred levels:
        // 98 and 198 both read entry 0, 199 starts entry 1 and 997 reads entry 8. With the flag
        // on, index 98 is the end and needs 0.
        Assert.Equal(1000, GDAT.NextLevelExp(next, next2, false, 98));
        Assert.Equal(1000, GDAT.NextLevelExp(next, next2, false, 198));
        Assert.Equal(2000, GDAT.NextLevelExp(next, next2, false, 199));
        Assert.Equal(9000, GDAT.NextLevelExp(next, next2, false, 997));
        Assert.Equal(0, GDAT.NextLevelExp(next, next2, false, 998));
        Assert.Equal(3000, GDAT.NextLevelExp(next, next2[..3], false, 950));   // past the end: the last entry
    }

    [Fact]
    public void Element_experience_raises_ranks_and_stops_at_the_top()
    {
        int[] need = Enumerable.Repeat(100, 99).ToArray();
        // A rank costs 100 here, so 250 pays for two ranks and leaves 50. From rank 97, 90 + 500
        // pays for the step to 98, and the other 490 are dropped because 98 is the top.
        Assert.Equal((2, 50), GDAT.AddElementExp(need, 0, 0, 250));
        Assert.Equal((98, 0), GDAT.AddElementExp(need, 97, 90, 500));
        Assert.Equal((98, 0), GDAT.AddElementExp(need, 98, 0, 5));
        Assert.Equal(70, GDAT.ElementExpNeeded(need, 3, 30));
        Assert.Equal(-1, GDAT.ElementExpNeeded(need, 98, 0));
    }

    [Fact]
    public void Statistic_and_equipment_variables()
    {
        int c = 3;
        // Each array holds the base of a block of variables, and c picks the entry in it. For
        // statistic 2 the bases are 635, 723, 1108 and 4774.
        int str = GDAT.stat_idx[2] + c, add = GDAT.add_stat_idx[2] + c, bonus = GDAT.add_stat2_idx[2] + c, passive = GDAT.add_passive_idx[2] + c;
        Assert.Equal((638, 726, 1111, 4777), (str, add, bonus, passive));
        Assert.Equal(566, GDAT.stat_idx[0] + c);
        Assert.Equal(1287, GDAT.HP_HIGH_BASE + c);
        Assert.Equal(4387, GDAT.GetSoubiIdxHensu(2, 3, 1));
        Assert.Equal(683 + 1, GDAT.GetSoubiIdxHensu(1, 1, 7));             // unknown style: style 0
        Assert.Equal(4231, GDAT.GetSoubiParamHensu(2, 0, 2, false, 100));
        Assert.Equal(1849 + 4, GDAT.GetSoubiParamHensu(4, 0, 2, true, -1)); // empty slot with the check: style 0
        Assert.Equal(0, GDAT.GetSoubiParamHensu(0, 2, 0, false, 228));
    }

    [Theory]
    [InlineData(16, 6, true, false)]    // Light on Dark: weak
    [InlineData(16, 5, false, false)]   // Light on Light: neither
    [InlineData(1, 2, false, true)]     // Fire on Water: reduced
    [InlineData(1, 0, false, false)]    // no element: no row
    [InlineData(2, 1, true, false)]
    [InlineData(2, 7, false, false)]
    public void Element_weakness(int bits, int target, bool weak, bool reduced)
    {
        // The two arguments number elements differently: the target is a plain number from 1,
        // while element n is the bit 1 << (n - 1) on the attacking side. Light is therefore 16 as
        // bits and 5 as a target.
        Assert.Equal(weak, GDAT.IsZokuJakuten(bits, target));
        Assert.Equal(reduced, GDAT.IsZokuKeigen(bits, target));
    }

    [Fact]
    public void Status_lists()
    {
        Assert.Equal(32768, GDAT.EnemyStartResistance(2048));
        Assert.Equal(0, GDAT.EnemyStartResistance(0));
        // Two bits are looked up one by one and their resistances combined. The mapping is no
        // common shift: 2048 goes up to 32768 above, while this pair comes down.
        Assert.Equal(4096 | 8192, GDAT.EnemyStartResistance(32768 | 65536));
        Assert.Equal((2048, 4096, 1), GDAT.StatusSkillCheck(13));            // code 13 tests the poison entries
        Assert.Equal((4096, 8192, 2), GDAT.StatusSkillCheck(12));
        Assert.Equal((32, 0, 11), GDAT.StatusSkillCheck(5));
        Assert.Null(GDAT.StatusSkillCheck(20));
        Assert.Equal(0, GDAT.stat_taisei_darw_list[1]);                       // venom has no resistance of its own
    }

    [Fact]
    public void Cure_skills_for_the_automatic_choice()
    {
        Assert.True(GDAT.IsCureSkillFor(122, 0));
        Assert.True(GDAT.IsCureSkillFor(122, 1));      // venom is cured by the poison cure (it turns into poison)
        Assert.False(GDAT.IsCureSkillFor(122, 2));
        Assert.True(GDAT.IsCureSkillFor(126, 2));      // the paralysis cures are found
        Assert.True(GDAT.IsCureSkillFor(139, 2));
        Assert.False(GDAT.IsCureSkillFor(126, 0));
        Assert.False(GDAT.IsCureSkillFor(120, 3));
        Assert.False(GDAT.IsCureSkillFor(122, 9));
        Assert.True(GDAT.IsAutoUsableSkill(0));
    }

    [Fact]
    public void Roulette_and_missions()
    {
        Assert.Equal(0, GDAT.RouletteSpinPanel(6));
        // The weights total 100, so a draw runs from 0 to 99. The first panel covers draws up to
        // 6, and 99 falls on panel 7.
        Assert.Equal(1, GDAT.RouletteSpinPanel(7));
        Assert.Equal(7, GDAT.RouletteSpinPanel(99));
        Assert.Equal(100, GDAT.rlt_item_tbl.Sum(x => x));
        Assert.Equal((336, 50), GDAT.RoulettePrize(3));
        Assert.Equal((-1, 0), GDAT.RoulettePrize(8));
        Assert.False(GDAT.IsTansakuWindowShown(_ => true));
        // Progress is capped at the goal: 8 + 5 gives 10, not 13.
        Assert.Equal(10, GDAT.PanelMissionAdd(8, 5, 10));
        Assert.Equal(9, GDAT.PanelMissionAdd(8, 1, 10));
    }
}
