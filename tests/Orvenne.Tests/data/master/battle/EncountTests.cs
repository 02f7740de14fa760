/*
 * Checks how GDAT turns a group row into a list of monsters, how lure rows lead to a group, how
 * many steps pass before a battle, and which music and endings a group gets. Random rows hold four
 * monster columns, a lowest and highest target score, then a limited monster and its count. Tests
 * hand the drawing methods a number source: seeded draws where the result must hold for any
 * number, scripted draws where one exact branch is wanted.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class EncountTests
{
    /// <summary>
    /// The generator is static, so tests share one sequence and the numbers a test gets depend on
    /// which tests ran before it; checks that use R must therefore hold for any draw.
    /// </summary>
    private static readonly Random Seeded = new(478);
    private static int R() => Seeded.Next();

    [Fact]
    public void Random_group_draws_its_candidates_up_to_the_target_score()
    {
        short[] g = [35, 10, -1, -1, 1, 3, -1, -1];
        for (int i = 0; i < 300; i++)
        {
            var f = GDAT.BtlEmyGroupForm(0, g, R);
            Assert.InRange(f.Count, 1, 3);
            Assert.All(f, m => Assert.Contains(m, (int[])[35, 10]));
        }
        // draws 40 percent column 0, 30 column 1, 20 column 2 (nothing), 10 column 3 (nothing)
        Assert.Equal(35, GDAT.BtlEmyNoGet(g, new ScriptedRnd(39).F));
        // 40 is the first number of column 1, as 39 is the last of column 0; column 1 then runs to
        // 69 and column 2 to 89.
        Assert.Equal(10, GDAT.BtlEmyNoGet(g, new ScriptedRnd(40).F));
        Assert.Equal(-1, GDAT.BtlEmyNoGet(g, new ScriptedRnd(95).F));
    }

    [Fact]
    public void The_limited_monster_never_exceeds_its_count()
    {
        // every draw gives monster 10, limited to two: the draws run out and monster 0 fills the gap
        short[] g = [10, 10, 10, 10, 5, 5, 10, 2];
        Assert.Equal([0, 10, 10], GDAT.BtlEmyGroupForm(3, g, R));
    }

    [Fact]
    public void Size_classes_order_the_formation_and_draw_order_breaks_ties()
    {
        // monster 10 is a single-cell monster, monster 0 takes two cells side by side
        Assert.Equal(0, GDAT.monster_dat_tbl2[10][1]);
        Assert.Equal(6, GDAT.monster_dat_tbl2[0][1]);
        short[] g = [10, 10, 0, 0, 2, 2, -1, -1];
        var f = GDAT.BtlEmyGroupForm(1, g, new ScriptedRnd(0, 95).F); // 10 first, then 0
        Assert.Equal([0, 10], f);
    }

    [Fact]
    public void A_formation_never_holds_more_than_nine_enemies_or_twelve_cells()
    {
        short[] small = [10, 10, 10, 10, 20, 20, -1, -1];
        Assert.Equal(9, GDAT.BtlEmyGroupForm(2, small, R).Count);
        int big = Array.FindIndex(GDAT.monster_dat_tbl2, r => r[1] == 9); // a 2 x 2 monster
        short[] g = [(short)big, (short)big, (short)big, (short)big, 12, 12, -1, -1];
        Assert.Equal(3, GDAT.BtlEmyGroupForm(2, g, R).Count); // 3 x 4 cells fill the grid
    }

    [Fact]
    public void Draws_that_never_reach_the_target_end_with_monster_0()
    {
        short[] g = [-1, -1, -1, -1, 1, 1, -1, -1];
        Assert.Equal([0], GDAT.BtlEmyGroupForm(4, g, R));
    }

    [Fact]
    public void Empty_and_broken_rows_form_no_battle()
    {
        // An empty row gives no enemies at all, unlike a row whose columns are all -1, which gives
        // monster 0.
        Assert.Empty(GDAT.BtlEmyGroupForm(5, [], R));
        Assert.Equal(-1, GDAT.GetMapMonsterGroup([], R));
        short[][] mayose = [[-1], [3], [2, 1]];
        short[][] groups = [[], [7, 7]];
        Assert.Equal(-1, GDAT.GetMayoseGroup(mayose, groups, 0, R));
        Assert.Equal(-1, GDAT.GetMayoseGroup(mayose, groups, 1, R)); // a lure number with no area to draw from
        Assert.Equal(7, GDAT.GetMayoseGroup(mayose, groups, 2, R));
        Assert.Equal(-1, GDAT.GetMayoseGroup(mayose, groups, 9, R));
        Assert.Equal(0, GDAT.GetMayoseIdx(mayose, 0));
        Assert.Equal(2, GDAT.GetMayoseIdx(mayose, 2));
        Assert.Equal(0, GDAT.GetMayoseIdx(mayose, -1));
        // a score range given upside down takes its lower value
        Assert.Equal(2, GDAT.BtlEmyGroupForm(6, [10, 10, 10, 10, 2, 1, -1, -1], R).Count);
    }

    [Fact]
    public void Fixed_formations_copy_their_slots_onto_the_first_three_places_of_each_line()
    {
        short[] g = [5, -1, 7, -1, -1, -1, -1, -1, 9];
        Assert.Equal([5, -1, 7, -1, -1, -1, -1, -1, 9], GDAT.BtlEmyGroupForm(150, g, R));
        // Slot i lands on cell 12 + 4 * (i / 3) + i % 3, so slot 5 gives 12 + 4 + 2 = 18, and the
        // fourth cell of each line stays free.
        Assert.Equal([12, 13, 14, 16, 17, 18, 20, 21, 22], Enumerable.Range(0, 9).Select(GDAT.FixedFormationCell));
    }

    /// <summary>
    /// Each level of margin adds ten percent, with the margin held between 0 and 10: a margin of 5
    /// gives 50 x 150 / 100 = 75.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 55)]
    [InlineData(5, 75)]
    [InlineData(10, 100)]
    [InlineData(25, 100)]
    [InlineData(-4, 50)]
    public void Step_counts_stretch_with_the_level_margin(int margin, int stretched) =>
        Assert.Equal(stretched, GDAT.EncountStretch(50, margin));

    [Fact]
    public void Dungeon_counts_at_a_margin_of_ten_stay_in_their_ranges()
    {
        sbyte[] row = [50, 40];
        for (int i = 0; i < 500; i++)
        {
            var (n, p) = GDAT.EncountCounts(row, 10, R);
            Assert.InRange(n, 100, 137);
            Assert.InRange(p, 80, n - 1);
        }
        // a lower bound not below the step count keeps the pre-selection at the bound
        Assert.Equal((5, 9), GDAT.EncountCounts([5, 9], 0, new ScriptedRnd(0).F));
        Assert.Equal(1, GDAT.EncountCounts([0, 0], 0, new ScriptedRnd(0).F).steps);
    }

    [Fact]
    public void Battle_music_and_special_endings_follow_their_lists()
    {
        // Each pair is a group and its music. Group 183 stands twice and the first entry wins;
        // group 12 is not listed and gets 1.
        short[,] bgm = { { 150, 2 }, { 183, 8 }, { 183, 9 } };
        Assert.Equal(8, GDAT.BtlBgmNo(bgm, 183));
        Assert.Equal(1, GDAT.BtlBgmNo(bgm, 12));
        short[] nonResult = [182, 183, 184];
        Assert.True(GDAT.NonResultBtlChk(nonResult, 183, false));
        Assert.True(GDAT.NonResultBtlChk(nonResult, 999, false));
        Assert.True(GDAT.NonResultBtlChk(nonResult, 5, true));
        Assert.False(GDAT.NonResultBtlChk(nonResult, 5, false));
        Assert.False(GDAT.NonZenmetuBtlChk([-1], 0, false));
        // Even group -1 does not match the -1 entry, so that entry acts as an empty place and not
        // as a group number.
        Assert.False(GDAT.NonZenmetuBtlChk([-1], -1, false));
    }
}
