using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>The message lines the core hands the battle screen, and the range a member's attack command covers.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MessageLineTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public MessageLineTests() => _rig.Slots([10, 10], [10]);

    public void Dispose() => _rig.Dispose();

    [Theory]
    // first line's time, skill message, second line's time -> shown lines (text/colour), "" for a hidden line
    [InlineData(30, false, 0, "one/00FF22", "")]
    [InlineData(30, true, 0, "one/FFFFFF", "")]
    [InlineData(30, true, 20, "one/FFFFFF", "two/00FF22")]
    [InlineData(0, true, 20, "two/00FF22", "")]
    [InlineData(-1, false, 0, "one/00FF22", "")]   // a message asked for with no time left shows until cleared
    [InlineData(0, false, 0, "", "")]
    public void Message_lines_take_the_skill_colour_or_the_message_colour(int time, bool skill, int time2, string line0, string line1)
    {
        var app = _rig.App;
        (_rig.Core.battle.btl_msg_log_tbl, _rig.Core.battle.btl_msg_log_time, _rig.Core.battle.btl_skl_msg_flg) = ("one", time, skill);
        (_rig.Core.battle.btl_msg_log_tbl2, _rig.Core.battle.btl_msg_log_time2) = ("two", time2);
        _rig.Core.battle.BtlMessageDisp[1] = true;   // last frame's line goes unless handed again
        _rig.Core.battle.BtlMessageDraw();
        string Line(int i) => _rig.Core.battle.BtlMessageDisp[i] ? $"{_rig.Core.battle.BtlMessage[i]}/{_rig.Core.battle.BtlMessageColor[i]:X6}" : "";
        Assert.Equal(line0, Line(0));
        Assert.Equal(line1, Line(1));
    }

    [Fact]
    public void A_members_attack_command_covers_its_weapons_range_other_commands_their_own()
    {
        var app = _rig.App;
        _rig.Core.battle.nor_atk_all_flg = true;   // a normal attack that reaches every enemy
        _rig.Core.battle.btl_com_dat = 1;
        Assert.Equal(22, _rig.Core.battle.BtlAttackRangeChangeCheck(0, 0));
        Assert.Equal(0, _rig.Core.battle.BtlAttackRangeChangeCheck(_rig.Core.battle.btl_ply_max, 0));   // an enemy's attack keeps it
        _rig.Core.battle.btl_com_dat = 2;
        Assert.Equal(3, _rig.Core.battle.BtlAttackRangeChangeCheck(0, 3));
    }
}
