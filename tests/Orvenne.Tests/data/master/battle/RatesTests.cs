/*
 * Checks the arithmetic behind battle rewards and difficulty: combo bonus, level rates, object
 * placement, drops and story checks. Difficulty runs from 0 to 3 in these cases, and a level can
 * be scaled by it and cut to a whole number before it is used. Drops and placement take their
 * draws in a fixed order, so a scripted list of numbers names one path through the rolls. From
 * these two, -1 means no drop or no object.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class RatesTests
{
    /// <summary>
    /// The bonus jumps from 8 to 20 between 24 and 25 hits, and 5000 hits earn no more than 200.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 2)]
    [InlineData(24, 8)]
    [InlineData(25, 20)]
    [InlineData(50, 55)]
    [InlineData(200, 250)]
    [InlineData(5000, 250)]
    public void Combo_bonus_grows_with_the_hits_up_to_200(int hits, int bonus) => Assert.Equal(bonus, GDAT.HitDamageBonus(hits));

    /// <summary>
    /// The data gives the party level first, while the call takes the enemy level first. With d as
    /// party minus enemy, d = 2 gives 80, and d = 5 and d = 14 both give 50.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 1, 80)]
    [InlineData(5, 10, 1, 250)]
    [InlineData(24, 10, 1, 50)]
    [InlineData(10, 24, 1, 500)] // d = -14
    [InlineData(10, 10, 1, 100)]
    [InlineData(15, 10, 0, 50)]
    [InlineData(8, 7, 2, 100)] // level 7 counts as 8 on Hard
    public void Reward_rates_follow_the_level_difference(int party, int enemy, int difficulty, int rate) =>
        Assert.Equal(rate, GDAT.EmyLvHoseiLateGet(enemy, party, difficulty));

    [Fact]
    public void Area_levels_scale_with_difficulty_and_quests_raise_them()
    {
        short[] levels = [7, 20];
        // At difficulty 0 the area level drops from 7 to 5, but the reward level in the next line
        // stays at 7.
        Assert.Equal(5, GDAT.EmyAreaLvGet(levels, 0, 0));
        Assert.Equal(7, GDAT.EmyRewardLv(7, 0));
        Assert.Equal(8, GDAT.EmyRewardLv(7, 2));
        Assert.Equal(999, GDAT.EmyAreaLvGet(levels, 0, 1, questRaises: true));
        Assert.Equal(2 * (30 - 20), GDAT.MonsterLvMargin(levels, 1, 1, 30));
        Assert.Equal(0, GDAT.MonsterLvMargin(levels, 2, 1, 30)); // an area beyond the table
        Assert.Equal(0, GDAT.MonsterLvMargin(levels, -1, 1, 30));
        // The quest lifts the area level to 999, far above the party level of 30, so the margin
        // turns negative.
        Assert.True(GDAT.MonsterLvMargin(levels, 1, 1, 30, questRaises: true) < 0);
        Assert.Equal(49, GDAT.LevelArea(7, 4, 0));
        Assert.Equal(7, GDAT.LevelArea(7, 4, 3)); // inside a field map the cell's own area
        Assert.Equal(230, GDAT.EmyLvForShortCut(100, 3));
        Assert.Equal(100, GDAT.EmyLvForShortCut(100, 0));
    }

    [Fact]
    public void Placement_readers_give_no_objects_with_the_shipped_tables()
    {
        var r = new ScriptedRnd(99).F;
        foreach (var t in new[] { GDAT.takara_set_tbl, GDAT.metal_set_tbl, GDAT.gold_set_tbl })
        {
            Assert.Equal(-1, GDAT.HaichiIdx(t, 3, 0, false, out _, r));
            Assert.Equal(-1, GDAT.HaichiIdx(t, 3, 0, true, out _, r));
            Assert.Equal(-1, GDAT.HaichiIdx(t, -1, 4, false, out _, r));
        }
        Assert.Equal(999, GDAT.MayoseSpecialGroup(GDAT.HaichiIdx(GDAT.takara_set_tbl, 3, 0, true, out _, r)));
        Assert.Equal(-1, GDAT.HaichiIdx(GDAT.takara_set_tbl, -1, 0, false, out _, r));
        // a grade of 3 drops one step for each draw of 75 or more
        sbyte[] three = [3, 2];
        // Draws 80 and 90 lower the grade from 3 to 1, and 10 ends the rolls there.
        Assert.Equal(1, GDAT.HaichiIdx(three, 0, 0, false, out int tries, new ScriptedRnd(80, 90, 10).F));
        Assert.Equal(2, tries);
        Assert.All(GDAT.BtlEmyTakaraItems(1000, 2, r), s => Assert.Equal(-1, s));
        Assert.True(GDAT.IsTakaraNotEmpty(1004));
        Assert.Equal(0, GDAT.NonKaraPercent(1010));
    }

    [Fact]
    public void Drops_follow_the_difficulty_row()
    {
        // a drop happens (5), second branch (60), third roll 14: rank 2 on Very Hard
        Assert.Equal(2, GDAT.BtlDropRank(3, 0, true, true, true, false, 1, 0, new ScriptedRnd(5, 60, 14).F));
        Assert.Equal(-1, GDAT.BtlDropRank(3, 0, true, true, true, false, 1, 0, new ScriptedRnd(5, 60, 15).F));
        Assert.Equal(0, GDAT.BtlDropRank(3, 0, true, true, false, false, 1, 0, new ScriptedRnd(5, 60, 14).F));
        Assert.Equal(1, GDAT.BtlDropRank(1, 0, true, true, true, false, 1, 0, new ScriptedRnd(5, 10, 29).F));
        Assert.Equal(-1, GDAT.BtlDropRank(1, 0, true, true, true, false, 1, 0, new ScriptedRnd(20).F));
        Assert.Equal(1, GDAT.BtlDropRank(1, 5, true, true, true, false, 1, 0, new ScriptedRnd(23, 10, 0).F)); // overkill widens the chance
        // This line and the next two each change one argument (the sixth flag, 999, 54) and draw
        // 0, so the drop is ruled out by that argument and not by a roll.
        Assert.Equal(-1, GDAT.BtlDropRank(1, 0, true, true, true, true, 1, 0, new ScriptedRnd(0).F));
        Assert.Equal(-1, GDAT.BtlDropRank(1, 0, true, true, true, false, 999, 0, new ScriptedRnd(0).F));
        Assert.Equal(-1, GDAT.BtlDropRank(1, 0, true, true, true, false, 1, 54, new ScriptedRnd(0).F));
        Assert.Equal(8, GDAT.DropItemLv(10, 0));
        Assert.Equal(100, GDAT.EnemyParamPercent(3, arena: true, group: 4));
        // The arena keeps enemies at 100 percent even at difficulty 3, but group 999 gets its 140
        // there as well.
        Assert.Equal(140, GDAT.EnemyParamPercent(3, arena: true, group: 999));
        Assert.Equal(120, GDAT.EnemyParamPercent(2, false, 4));
    }

    [Fact]
    public void Hints_styles_and_story_checks()
    {
        var hensu = new short[10000];
        // The hint count hangs on variable 1 and changes between 184 and 185, so both sides of
        // that step are tested.
        hensu[1] = 184;
        Assert.Equal(19, GDAT.ZenmetuHintCount(hensu));
        hensu[1] = 185;
        Assert.Equal(25, GDAT.ZenmetuHintCount(hensu));
        hensu[1] = 0;
        Assert.Equal(11, GDAT.ZenmetuHintCount(hensu));
        Assert.Equal(1, GDAT.StyleLine(1));
        Assert.Equal(0, GDAT.StyleLine(60));
        // A row is a variable number and the value it must hold; -1 sets no condition and passes.
        // A row number past the table fails.
        short[][] checks = [[-1, -1], [5, 3]];
        Assert.True(GDAT.StoryHensuChk(checks, 0, hensu));
        Assert.False(GDAT.StoryHensuChk(checks, 1, hensu));
        hensu[5] = 3;
        Assert.True(GDAT.StoryHensuChk(checks, 1, hensu));
        Assert.False(GDAT.StoryHensuChk(checks, 13, hensu));
    }
}
