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
}
