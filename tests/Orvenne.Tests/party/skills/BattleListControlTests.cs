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
        f.App.Battle.SelSkillItemNum = 12;
        f.App.Battle.btl_renkei_target = 2;
        f.G.menu_skill_ctrl(f.App);
        f.G.menu_skill_ctrl(f.App);
        Assert.Equal((12, 12), (f.App.Battle.selectSkillIdx, (int)f.App.Battle.btl_chr_skill[f.App.Battle.btl_act_que_tbl[0]]));   // the skill started once
        Assert.Equal((-1, -1, false), (f.App.Battle.SelSkillItemNum, f.App.Battle.btl_renkei_target, Glb.Wk.menu_soft_key_draw));
        Assert.False(Driver.GetObject(3)!.ActiveSelf || Driver.GetObject(2)!.ActiveSelf);

        f.App.Battle.SelSkillItemNum = 4;
        f.G.menu_item_ctrl(f.App);
        Assert.Equal(-1, f.App.Battle.SelSkillItemNum);
        Assert.True(f.App.Battle.btl_com_dat == 3 && f.App.have_item_list[0] == 4 || f.App.Battle.skl_use_err_code_keep != 0);   // used, or refused with its reason

        f.App.Battle.SelectSkillNum = 30;
        f.G.menu_skill_ctrl(f.App);
        Assert.Equal(30, f.App.Battle.selectSkillIdx);   // the highlighted skill is remembered for the preview
        f.App.battle_flg = false;
    }
}
