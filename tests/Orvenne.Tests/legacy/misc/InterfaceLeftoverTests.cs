/*
 * Checks small questions the interface asks of the core: a skill's menu tab, the skill tree icons,
 * the title options, the statue level and lookups that find nothing. Each case builds its own
 * BattleRig and disposes it when done.
 */
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using static Orvenne.JkGUI.Info.Skill.ESkillType;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public sealed class InterfaceLeftoverTests
{
    /// <summary>
    /// The rows sit on the edges of the id ranges, such as 29 and 30 or 210 and 211. Ids outside
    /// them, -1 and 247, fall back to the first tab and raise no error.
    /// </summary>
    [Theory]
    [InlineData(-1, MenuAttributeHi)]
    [InlineData(29, MenuAttributeHi)]
    [InlineData(30, MenuAttributeMizu)]
    [InlineData(89, MenuAttributeTuti)]
    [InlineData(90, MenuAttributeKaze)]
    [InlineData(120, MenuAttributeHikari)]
    [InlineData(179, MenuAttributeYami)]
    [InlineData(210, MenuSpecial)]
    [InlineData(211, MenuUnique)]
    [InlineData(246, MenuUnique)]
    [InlineData(247, MenuAttributeHi)]
    public void Skills_fall_in_their_menu_tabs(int skill, Info.Skill.ESkillType tab)
    {
        using var rig = new BattleRig();
        Assert.Equal(tab, rig.Core.GetESkillType(rig.App, skill));
    }

    [Fact]
    public void Skill_tree_icons_options_and_the_statue_level()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        // Icon 1 starts exactly at 217, and 234 is the last skill with icon 3; from 235 the index
        // is 0 again.
        Assert.Equal([0, 0, 0, 1, 2, 3, 3, 0],
            new[] { 210, 211, 216, 217, 223, 229, 234, 235 }.Select(s => core.GetSkillTreeListIconIndex(app, s)));

        app.title_jump = 1;
        Assert.True(core.IsOptionTitleChange(app, 10));
        Assert.False(core.IsOptionTitleChange(app, 11));
        app.title_jump = 0;
        Assert.True(core.IsOptionTitleChange(app, 11));

        // Outside every encounter area there is no statue: its level is left alone.
        Assert.Equal(-1, core.GetMonsterGroup(app));
        // The level starts at 2, different from the 4 passed below, so a write would be seen.
        rig.V[gameSystem.MAYOSE_LV_VAR] = 2;
        core.SetMayoseLv(app, 4);
        Assert.Equal(2, rig.V[gameSystem.MAYOSE_LV_VAR]);

        Assert.Same(core.GetWorldPointData(app, 1, -1), core.GetWorldPointData(1, -1));
        // A lookup without a match gives -1, an empty name or an empty array, not null.
        Assert.Equal((-1, ""), (core.get_subquest_monster_no(app, 3), core.get_subquest_monster_name(app, 3)));
        Assert.Equal(0, core.GetSeizouListData(app, 0, 0).Length);
    }
}
