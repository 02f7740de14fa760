/*
 * Drives the static Bridge.Battle and Info calls against a battle rig and checks what they leave
 * in the battle's fields and in the lists handed to the screens. The constructor publishes the
 * rig's core through Glb.Wk.game_system, and Dispose withdraws it. The list tests set battle
 * state, call GetInfo with a kind and read the lists, which are refilled in place, so a reference
 * taken earlier shows the new contents.
 */
using Orvenne.ITEMSTR;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Menu;

/// <summary>The battle screens' data: the command mailbox, the kept lists of the gateway, the learned skill names, the reason hand-over.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleScreenDataTests : IDisposable
{
    private readonly BattleRig _rig = new();
    private gameSystem G => _rig.Core;
    private gameSystem.GameLib App => _rig.App;

    public BattleScreenDataTests() => Glb.Wk.game_system = G;

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        // G reads the rig's core, so the six characters' learned skills have to be emptied before
        // the rig is disposed.
        for (int c = 0; c < 6; c++) (G.get_skill_max[c], G.get_skill_cnt[c], G.get_skill_list[c]) = (0, 0, null);
        _rig.Dispose();
    }

    [Fact]
    public void The_first_command_stands_until_the_battle_takes_it_and_a_dropped_button_stores_nothing()
    {
        _rig.Core.battle.ChosenAction = null;
        Bridge.Battle.SetSelectCommand(4);
        Assert.Equal(0, _rig.Core.battle.BtlComSel);
        // ChosenAction is still filled by the 4, so this second command is ignored and the reading
        // stays 0.
        Bridge.Battle.SetSelectCommand(1);
        Assert.Equal(0, _rig.Core.battle.BtlComSel);
        _rig.Core.battle.ChosenAction = null;                                  // the battle took it
        Bridge.Battle.SetSelectCommand(5);
        Assert.Equal(-1, _rig.Core.battle.BtlComSel);
        // No reset is needed before this call, because the 5 stored nothing and the mailbox is
        // still empty.
        Bridge.Battle.SetSelectCommand(99);                  // outside the table: command 0
        Assert.Equal(0, _rig.Core.battle.BtlComSel);
        _rig.Core.battle.ply_speed = 3;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_TOP);
        Assert.Equal((0, 2), (Bridge.Battle.BtlCommandSel, Bridge.Battle.GameSpeed));
    }

    [Fact]
    public void The_kept_result_lists_are_refilled_without_a_stale_tail()
    {
        _rig.Core.battle.btl_ply_max = 2;
        _rig.Core.battle.btl_ply_kara_num = 0;
        _rig.Party(0, 1);
        (G.get_skill_max[0], G.get_skill_cnt[0], G.get_skill_list[0]) = (2, 0, [5, 214]);
        (G.get_skill_max[1], G.get_skill_cnt[1], G.get_skill_list[1]) = (1, 0, [215]);
        App.scr_hensu[4295 + 0] = 6;                          // the odd positions of a group: level 6 - 5
        var data = Bridge.Battle.ResultData;
        _rig.Core.battle.selPha = 3;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_RESULT);
        Assert.Equal(15, data.Count);                         // seven and two members' four
        // The third of a member's four values is where that member's names start in
        // ResultSkillName: member 0 has two skills, so member 1 starts at 2.
        Assert.Equal([0, 0, 0, App.ResultSkillWinMove, 1, 0, 2, App.ResultSkillWinMove], data.Skip(7));
        Assert.Equal([ISTR.skill_name_tbl[5], ISTR.skill_name_tbl[214], ISTR.skill_name_tbl[215]], Bridge.Battle.ResultSkillName);
        Assert.Equal([0, 2, 0], Bridge.Battle.ResultSkillLevel);
        _rig.Core.battle.selPha = 4;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_RESULT);
        Assert.Same(data, Bridge.Battle.ResultData);
        // With selPha 4 the members' groups are left out: 7 of the 15 values remain, and the name
        // and level lists are emptied.
        Assert.Equal(7, data.Count);
        Assert.Empty(Bridge.Battle.ResultSkillName);
        Assert.Empty(Bridge.Battle.ResultSkillLevel);
    }

    [Fact]
    public void The_HUD_lists_are_kept_and_refilled_each_frame()
    {
        _rig.Slots([10, 10], [10, 10]);
        _rig.Core.battle.btl_chr_max = 6;
        short[] queue = [4, 0, 5, 1];
        queue.CopyTo(_rig.Core.battle.btl_act_que_tbl, 0);
        _rig.Core.battle.BtlMessage[0] = "Slash";
        _rig.Core.battle.BtlMessage[1] = null!;
        _rig.Core.battle.ComboNumData[0] = 3;
        // Both lists are fetched before GetInfo, so the checks below pass only if it fills these
        // same objects.
        var bar = Bridge.Battle.ActQueTblData;
        var msg = Bridge.Battle.Message;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_BASE);
        Assert.Equal(G.GetActQueTblData(App), bar);
        Assert.Equal(["Slash", ""], msg);
        Assert.Equal(3, Bridge.Battle.ComboNumData[0]);
        _rig.Core.battle.btl_chr_hp[4] = 0;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_BASE);
        Assert.Same(bar, Bridge.Battle.ActQueTblData);
        // The bar runs from the back of the queue: 4, 0, 5, 1 without slot 4, whose HP is 0, gives
        // 1, 5, 0.
        Assert.Equal([1, 5, 0], bar);
    }

    [Fact]
    public void A_use_check_hands_its_reason_to_the_kept_code()
    {
        _rig.Slots([10], [10]);
        _rig.Core.battle.btl_act_que_tbl[0] = 0;
        _rig.Core.battle.skl_use_err_code = 7;
        Assert.False(G.IsBtlItemUse(App, 300));              // a valuable: not for battle
        Assert.Equal(0, _rig.Core.battle.skl_use_err_code);
        // The check clears the old 7 and puts its own reason in the keep field, which the two
        // error queries below read.
        Assert.NotEqual(0, _rig.Core.battle.skl_use_err_code_keep);
        Assert.Equal(Orvenne.GDATA.GDAT.skl_err_str[_rig.Core.battle.skl_use_err_code_keep], G.GetLastUseErrorMessage(App));
        _rig.Core.battle.skl_use_err_code_keep = 2;
        Assert.True(G.IsBtlSkillErrMP(App));
        _rig.Core.battle.skl_use_err_code_keep = 3;
        Assert.False(G.IsBtlSkillErrMP(App));
        _rig.Core.battle.SelSkillItemNum = -1;
        new Info.Skill().UseInBattle(12);
        new Info.Item().UseInBattle(5);
        // The item's 5 came second and did not replace the skill's 12.
        Assert.Equal(12, _rig.Core.battle.SelSkillItemNum);
    }
}
