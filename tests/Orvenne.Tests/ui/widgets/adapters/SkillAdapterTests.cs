/*
 * Checks the answers of Info.Skill against the game core and skill tables behind it. The adapter
 * is handed no core: the constructor publishes the fixture's core in the static
 * Glb.Wk.game_system, the tests write levels through _f.V or ask _f.G directly, and a new
 * Info.Skill reads the same state back. Because that static is shared, the class belongs to the
 * core-state collection, and Dispose clears it before the fixture goes.
 */
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;
using ST = Orvenne.JkGUI.Info.Skill.ESkillType;

namespace Orvenne.Tests.Ui.Widgets.Adapters;

/// <summary>The skill adapter's own decisions: icons, the tab-to-element map, rank and break-level texts, the healing kind.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SkillAdapterTests : IDisposable
{
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true).Party(0, 1);

    public SkillAdapterTests() => Glb.Wk.game_system = _f.G;

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        _f.Dispose();
    }

    [Fact]
    public void A_skill_whose_icon_has_no_picture_of_its_own_shows_pattern_130()
    {
        Assert.All(Info.Skill.SkillIconPatterns, p => Assert.Equal(p, Info.Skill.IconPattern(p)));
        Assert.Equal(130, Info.Skill.IconPattern(151));   // a tab icon, not a skill icon
        Assert.Equal(130, Info.Skill.IconPattern(-1));
        Assert.Equal(130, Info.Skill.IconPattern(1530));
    }

    [Theory]
    [InlineData(ST.MenuAttributeKaze, 3)]
    [InlineData(ST.MenuAttributeTuti, 2)]
    [InlineData(ST.MenuUnique, 7)]
    [InlineData(ST.MenuAttributeHi, 0)]
    public void A_tab_checks_the_level_of_its_element(ST tab, int element)
    {
        var skill = new Info.Skill();
        // The core's own answer for character 0 is the expected value, so the sweep over skill ids
        // 0 to 246 fails if the tab is translated to an element whose levels differ.
        for (int s = 0; s < 247; s++)
            Assert.Equal(_f.G.SkillLevelCheck(_f.App, 0, element, s), skill.SkillLevelCheck(0, tab, s));
    }

    [Fact]
    public void The_special_tab_always_passes_and_an_unknown_tab_never()
    {
        var skill = new Info.Skill();
        Assert.True(skill.SkillLevelCheck(0, ST.MenuSpecial, 5));
        Assert.False(skill.SkillLevelCheck(0, (ST)8, 5));
    }

    [Fact]
    public void Rank_texts_show_dashes_at_the_top_and_break_levels_only_for_the_first_four_of_a_group()
    {
        var skill = new Info.Skill();
        // The stored level is one less than the shown rank: 98 reads as 99, where no next rank
        // exists, while 3 still has one.
        _f.V[gameSystem.SKILL_LV_VAR + 0] = 98;              // fire, character 0
        Assert.Equal("---", skill.GetZokuNextText(0, 0));
        Assert.Equal("99", skill.GetZokuRankText(0, 0));
        _f.V[gameSystem.SKILL_LV_VAR + 0] = 3;
        Assert.NotEqual("---", skill.GetZokuNextText(0, 0));

        _f.V[4287 + 0] = 0;
        Assert.Equal(" Lv 1", skill.GetBreakSklLvText(0, 211));
        Assert.Equal(" Lv 1", skill.GetBreakSklLvText(0, 214));
        Assert.Equal("", skill.GetBreakSklLvText(0, 215));
        Assert.Equal("", skill.GetBreakSklLvText(0, 216));
        Assert.True(skill.IsTypeBreakSkill(246));
        Assert.False(skill.IsTypeBreakSkill(247));
    }

    [Fact]
    public void A_healing_skill_is_a_party_skill_of_type_12()
    {
        var skill = new Info.Skill();
        // The id is looked up in the table, and First throws if no skill has kind 12; ids 247 to
        // 306 lie past this range and are refused.
        int heal = Enumerable.Range(0, 247).First(s => GDAT.SkillCol(s, GDAT.SKL_KIND) == 12);
        Assert.True(skill.ChkHealSkill(heal));
        Assert.All(Enumerable.Range(247, 60), s => Assert.False(skill.ChkHealSkill(s)));
        Assert.Equal(("", "", 0), (skill.GetPowerName(heal), skill.GetZokuStr(heal), skill.GetStr(heal, 0)));
    }
}
