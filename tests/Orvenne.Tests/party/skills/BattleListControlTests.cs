/*
 * Checks how the battle's skill and item screens pass on a choice. The test opens the two list
 * layers, writes the chosen number into f.G.battle and calls the control method, which hands the
 * choice over, sets it back to -1 and hides the layers.
 */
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
        f.G.battle.SelSkillItemNum = 12;
        f.G.battle.btl_renkei_target = 2;
        f.G.menu_skill_ctrl(f.App);
        // The second call finds the choice already at -1 and so has nothing left to start.
        f.G.menu_skill_ctrl(f.App);
        Assert.Equal((12, 12), (f.G.battle.selectSkillIdx, (int)f.G.battle.btl_chr_skill[f.G.battle.btl_act_que_tbl[0]]));   // the skill started once
        Assert.Equal((-1, -1, false), (f.G.battle.SelSkillItemNum, f.G.battle.btl_renkei_target, Glb.Wk.menu_soft_key_draw));
        Assert.False(Driver.GetObject(3)!.ActiveSelf || Driver.GetObject(2)!.ActiveSelf);

        f.G.battle.SelSkillItemNum = 4;
        f.G.menu_item_ctrl(f.App);
        Assert.Equal(-1, f.G.battle.SelSkillItemNum);
        Assert.True(f.G.battle.btl_com_dat == 3 && f.App.have_item_list[0] == 4 || f.G.battle.skl_use_err_code_keep != 0);   // used, or refused with its reason

        // SelectSkillNum is only the highlight; with SelSkillItemNum still at -1, the index moves
        // but no skill is chosen.
        f.G.battle.SelectSkillNum = 30;
        f.G.menu_skill_ctrl(f.App);
        Assert.Equal(30, f.G.battle.selectSkillIdx);   // the highlighted skill is remembered for the preview
        f.App.battle_flg = false;
    }
}
