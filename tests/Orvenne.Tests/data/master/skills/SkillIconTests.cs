using Orvenne.GDATA;

namespace Orvenne.Tests.Data;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class SkillIconTests
{
    [Theory]
    [InlineData(180, 0)]        // Fire and Earth
    [InlineData(0, 130)]        // Fire alone: the Fire element icon
    [InlineData(30, 131)]
    [InlineData(150, 150)]
    [InlineData(194, 169)]      // all six
    [InlineData(200, 497)]
    [InlineData(218, 18)]       // Light break skill
    [InlineData(213, 1524)]     // break skill without element: the icon of weapon 73
    [InlineData(219, 1525)]     // character 1: weapon 120
    [InlineData(246, 1529)]     // character 5: weapon 160
    [InlineData(250, 169)]      // enemy skill
    [InlineData(311, 169)]
    public void Skill_icons(int s, int icon) => Assert.Equal(icon, GDAT.GetSkillIcon(s));

    [Fact]
    public void An_unlisted_element_pair_shows_the_icon_of_its_lowest_element()
    {
        Assert.Equal(131, GDAT.SkillIconFor(30, 6));     // Water and Earth is not among the combined icons
        Assert.Equal(169, GDAT.SkillIconFor(30, 0));
        Assert.Equal(18, GDAT.SkillIconFor(212, 16));
    }

    [Fact]
    public void Composite_learning_needs_every_listed_rank()
    {
        Assert.False(GDAT.IsCompositeSkillMet(200, [1, 1, 1, 26, 26, 25]));
        Assert.True(GDAT.IsCompositeSkillMet(200, [1, 1, 1, 26, 26, 26]));
        Assert.True(GDAT.IsCompositeSkillMet(180, [10, 1, 10, 1, 1, 1]));   // unneeded elements never block
        Assert.False(GDAT.IsCompositeSkillMet(179, [99, 99, 99, 99, 99, 99]));
        Assert.False(GDAT.IsCompositeSkillMet(211, [99, 99, 99, 99, 99, 99]));
        Assert.Equal(31, GDAT.sp_skill_master_lv_tbl.Length);
        Assert.All(GDAT.sp_skill_master_lv_tbl, r => Assert.Single(r.Where(v => v > 0).Distinct()));
    }
}
