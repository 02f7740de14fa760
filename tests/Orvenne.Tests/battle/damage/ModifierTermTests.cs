using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

/// <summary>
/// Terms of the modifier sum that an attacking member's equipment adds, a row each with its condition: a physical
/// hit of 1,000 from member 0 in row 0 (+15 %) on enemy slot 4 is 1,150 with none of them.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class ModifierTermTests
{
    [Theory]
    [InlineData(143, "", 1250)]
    [InlineData(116, "", 1250)]           // summed over the party
    [InlineData(263, "", 1250)]           // the attacker stands in row 0
    [InlineData(271, "", 1150)]           // only in row 1
    [InlineData(145, "", 1350)]           // x 2 living members
    [InlineData(145, "one down", 1250)]
    [InlineData(171, "", 1150)]           // only on the attacker's first turn
    [InlineData(171, "first turn", 1250)]
    [InlineData(172, "first turn", 1250)]
    [InlineData(293, "full HP", 1250)]    // only at full HP
    [InlineData(293, "", 1150)]
    [InlineData(190, "", 1150)]           // only on an enemy whose monster row has 0x400
    [InlineData(190, "0x400 enemy", 1250)]
    [InlineData(199, "", 1150)]           // the target's own effect: an enemy has none
    public void An_equipment_term_adds_its_value_under_its_condition(int code, string state, long expected)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var b = rig.Core.battle;
        rig.App.sys_save[22] = 1;
        b.btl_act_que_tbl[0] = 0;
        b.selectSkillIdx = 0;
        b.btl_com_dat = 0;
        b.btl_chr_hp_write[0] = b.btl_chr_hp_max[0] - 1;
        b.btl_chr_turn[0] = 2;
        switch (state)
        {
            case "one down": b.btl_chr_hp[1] = b.btl_chr_hp_write[1] = 0; break;
            case "first turn": b.btl_chr_turn[0] = 1; break;
            case "full HP": b.btl_chr_hp_write[0] = b.btl_chr_hp_max[0]; break;
            case "0x400 enemy": b.monster_dat_tbl[0]![20] |= 0x400; break;
        }
        Assert.Equal(1150, b.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
        rig.Effect(0, code, 10);
        Assert.Equal(expected, b.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
    }

    [Theory]
    [InlineData(51, "command 9", 0, 100)]
    [InlineData(51, "", 0, 0)]             // only for command 9
    [InlineData(381, "full MP", 0, 100)]   // the MP at the commitment is the maximum
    [InlineData(381, "", 0, 0)]
    [InlineData(370, "position 1", 0, 100)]
    [InlineData(370, "", 0, 0)]
    [InlineData(382, "", 1, 100)]          // another living member's
    [InlineData(382, "other at 1 HP", 1, 100)]
    [InlineData(382, "one down", 1, 0)]
    [InlineData(382, "", 0, 0)]            // not the attacker's own
    [InlineData(176, "target ailing", 0, 100)]
    [InlineData(176, "", 0, 0)]
    [InlineData(202, "", 0, 100)]
    [InlineData(333, "", 0, 0)]            // counts only beside 334
    [InlineData(333, "with 334", 0, 100)]
    [InlineData(175, "target ailing", 0, 100)]
    [InlineData(175, "", 0, 0)]
    public void A_term_of_a_member_adds_its_value_to_the_hit_under_its_condition(int code, string state, int holder, long added)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var b = rig.Core.battle;
        rig.App.sys_save[22] = 1;
        b.btl_act_que_tbl[0] = 0;
        b.selectSkillIdx = 0;
        b.btl_com_dat = 0;
        b.btl_keep_sp = b.btl_chr_sp_max[0] - 1;
        switch (state)
        {
            case "command 9": b.btl_com_dat = 9; break;
            case "full MP": b.btl_keep_sp = b.btl_chr_sp_max[0]; break;
            case "position 1": b.btl_chr_pos[0] = 1; break;
            case "one down": b.btl_chr_hp[1] = b.btl_chr_hp_write[1] = 0; break;
            case "other at 1 HP": b.btl_chr_hp[1] = b.btl_chr_hp_write[1] = 1; break;
            case "target ailing": b.btl_chr_stat[4] |= 0x800; break;
            case "with 334": rig.Effect(0, 334, 10); break;
        }
        long without = b.BtlDamageChangeKoukaChk(0, 4, 1000, 0);
        rig.Effect(holder, code, 10);
        Assert.Equal(without + added, b.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
    }
}
