using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Party.Skills;

[Collection(CoreStateCollection.Name)]
public sealed class BattleListControlTests
{
    [Fact]
    public void A_choice_of_the_list_screen_starts_once_and_puts_the_list_layers_to_rest()
    {
        using var ui = new UiFrameworkRig();
        ui.Open(Config.EPrefab.Menu_Base, 2);
        ui.Open(Config.EPrefab.Menu00_TOP, 3);
        using var f = PartyFixture.NewGame(firstGame: true);
        f.App.battle_flg = true;
        Glb.Wk.menu_soft_key_draw = true;
        f.App.SelSkillItemNum = 12;
        f.App.btl_renkei_target = 2;
        f.G.menu_skill_ctrl(f.App);
        f.G.menu_skill_ctrl(f.App);
        Assert.Equal([(false, 12)], f.G.standInBattleChoices);
        Assert.Equal((-1, -1, false), (f.App.SelSkillItemNum, f.App.btl_renkei_target, Glb.Wk.menu_soft_key_draw));
        Assert.False(Driver.GetObject(3)!.ActiveSelf || Driver.GetObject(2)!.ActiveSelf);

        f.App.SelSkillItemNum = 4;
        f.G.menu_item_ctrl(f.App);
        Assert.Equal((true, 4), f.G.standInBattleChoices[^1]);

        f.App.SelectSkillNum = 30;
        f.G.menu_skill_ctrl(f.App);
        Assert.Equal(30, f.App.selectSkillIdx);   // the highlighted skill is remembered for the preview
        f.App.battle_flg = false;
    }
}
