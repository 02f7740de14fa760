using Orvenne.GDATA;

namespace Orvenne.Tests.Data;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class TargetAreaTests
{
    [Theory]
    [InlineData(4, 12, new[] { 12, 13, 16 })]           // cross cut at the corner
    [InlineData(4, 17, new[] { 17, 16, 18, 13, 21 })]
    [InlineData(2, 16, new[] { 16, 17, 18, 19 })]
    [InlineData(2, 18, new[] { 18, 19 })]               // from place 2 only the rest of the line
    [InlineData(0, 13, new[] { 13, 17, 21 })]
    [InlineData(13, 5, new[] { 5, 4, 6, 1, 9 })]         // large cross on the party side
    [InlineData(12, 12, new[] { 12, 13, 20, 21 })]
    [InlineData(14, 20, new[] { 20, 22 })]
    public void Area_shapes_are_cut_at_the_grid_edges(int row, int anchor, int[] cells) =>
        Assert.Equal(cells, GDAT.TargetAreaCells(row, anchor));

    [Fact]
    public void Line_and_column_ranges_move_their_aim()
    {
        int aim = GDAT.TargetAimCell(10, 18);
        Assert.Equal(16, aim);
        Assert.Equal(new[] { 16, 17, 18, 19 }, GDAT.TargetAreaCells(GDAT.TargetAreaRow(10), aim));
        aim = GDAT.TargetAimCell(7, 21);
        Assert.Equal(13, aim);
        Assert.Equal(new[] { 13, 17, 21 }, GDAT.TargetAreaCells(GDAT.TargetAreaRow(7), aim));
    }

    [Fact]
    public void Every_range_code_uses_its_shape_row()
    {
        int[] want = [0, 0, 0, 2, 3, 2, 2, 0, 0, 0, 2, 3, 12, 4, 4, 13, 4, 4, 0, 7, 8, 2, 0, 0, 0];
        Assert.Equal(want, Enumerable.Range(0, 25).Select(GDAT.TargetAreaRow));
        Assert.All(GDAT.skillTargetCheckAreaTbl, r => Assert.True(r.Length % 2 == 0 && r[0] == 0 && r[1] == 0));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 4, true)]
    [InlineData(0, 3, false)]
    [InlineData(12, 13, false)]      // enemy cells have no neighbours
    [InlineData(6, 7, false)]        // cells beyond the table: not adjacent, never a fault
    [InlineData(-1, 0, false)]
    public void Adjacency(int a, int b, bool want) => Assert.Equal(want, GDAT.IsBtlAreaRinsetu(a, b));

    [Fact]
    public void Fixed_area_ranges()
    {
        Assert.True(GDAT.IsLockSkill(3));
        Assert.True(GDAT.IsLockSkill(21));
        Assert.False(GDAT.IsLockSkill(0));
        Assert.False(GDAT.IsLockSkill(22));
    }

    [Fact]
    public void Skill_area_previews()
    {
        // Front-line attack (range 3), non-support: entries are places 0-2 of the three lines.
        Assert.Equal(new[] { 2, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, GDAT.GetSkillTargetArea(2));
        // Single-target heal: entry i is cell i.
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, GDAT.GetSkillTargetArea(120));
        // Party heal over the whole side (support): all 12 cells.
        Assert.Equal(new[] { 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, GDAT.GetSkillTargetArea(184));
        // Whole-side attack: the nine shown places.
        Assert.Equal(new[] { 2, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0, 0 }, GDAT.GetSkillTargetArea(13));
        // Column attack (range 7) from cell 0: the three lines of place 0.
        Assert.Equal(new[] { 2, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0 }, GDAT.GetSkillTargetArea(49));
    }
}
