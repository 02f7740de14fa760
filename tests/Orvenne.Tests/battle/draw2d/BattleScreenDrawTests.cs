using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>The battle's frame drawing: the message time, the name line while aiming, when an enemy shows its gauge, a stage without its map.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleScreenDrawTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public BattleScreenDrawTests() => _rig.Slots([10, 10], [10, 10]);

    public void Dispose() => _rig.Dispose();

    [Theory]
    // effects option, conversation, results begun -> message time after one frame at speed 1
    [InlineData(1, false, false, 39)]
    [InlineData(0, false, false, 7)]     // without battle effects a message stays at most 8 frames
    [InlineData(0, true, false, 39)]     // a conversation keeps its time
    [InlineData(1, false, true, 40)]     // once the results begin the lines are no longer handed over
    public void The_message_time_runs_down_and_is_capped_without_effects(int effects, bool talk, bool results, int left)
    {
        var app = _rig.App;
        app.sys_save[SysSave.BattleEffects] = (sbyte)effects;
        _rig.Core.battle.ply_speed = 1;
        (_rig.Core.battle.moji_time, _rig.Core.battle.btl_moji_flg, _rig.Core.battle.kaiwa_flg, _rig.Core.battle.result_start_flg) = (40, 0x40, talk, results);
        _rig.Core.battle.BtlMojiDraw();
        Assert.Equal(left, _rig.Core.battle.moji_time);
        Assert.Equal(0x40, _rig.Core.battle.btl_moji_flg);
    }

    [Fact]
    public void The_last_frame_of_a_message_clears_its_flags()
    {
        var app = _rig.App;
        _rig.Core.battle.ply_speed = 2;
        (_rig.Core.battle.moji_time, _rig.Core.battle.btl_moji_flg) = (2, 0x400);
        _rig.Core.battle.BtlMojiDraw();
        Assert.Equal(0, _rig.Core.battle.moji_time);
        Assert.Equal(0, _rig.Core.battle.btl_moji_flg);
    }

    [Fact]
    public void While_aiming_at_an_enemy_the_name_line_names_it_every_frame()
    {
        var app = _rig.App;
        app.sys_save[SysSave.BattleEffects] = 1;
        _rig.Core.battle.ply_speed = 1;
        (app.btl_pha, _rig.Core.battle.btl_com_dat, _rig.Core.battle.btl_act_que_tbl[0], _rig.Core.battle.area_check) = (7, 1, 0, 13);
        _rig.Core.battle.selectSkillIdx = 0;
        for (int frame = 0; frame < 3; frame++)
        {
            _rig.Core.battle.btl_main_draw();
            Assert.True(_rig.Core.battle.BtlMessageDisp[0]);
            Assert.Equal(_rig.Core.battle.BtlEmyNameGetArea(13), _rig.Core.battle.BtlMessage[0]);
        }
    }

    [Theory]
    // battle phase, touch aiming, acting slot, enemy hit -> gauge shown
    [InlineData(7, true, 0, false, true)]
    [InlineData(7, false, 0, false, false)]
    [InlineData(2, false, 0, false, true)]    // a member chooses a command
    [InlineData(2, false, 4, false, false)]   // an enemy's turn
    [InlineData(4, false, 0, false, false)]
    [InlineData(4, false, 0, true, true)]     // once hit it keeps its gauge
    public void An_enemy_shows_its_gauge_while_commands_are_chosen_and_once_hit(int pha, bool tap, int actor, bool hit, bool shown)
    {
        var app = _rig.App;
        (app.btl_pha, _rig.Core.battle.tap_key_select, _rig.Core.battle.btl_act_que_tbl[0]) = (pha, tap, (short)actor);
        _rig.Core.battle.dam_bar_write_flg[4] = hit;
        Assert.Equal(shown, _rig.Core.battle.IsEmyStatusDraw(4));
    }

    [Fact]
    public void Without_its_map_the_stage_still_places_every_combatant_from_the_fixed_table()
    {
        var app = _rig.App;
        app.btl_pha = 4;
        _rig.Core.battle.btl_chr_area[5] = -1;   // an enemy without a cell
        _rig.Core.battle.btl_chr_down_x[5] = _rig.Core.battle.btl_chr_down_y[5] = 99;
        _rig.Core.battle.btl_main_draw();
        var (px, py) = Orvenne.GDATA.GDAT.CposPair(0);
        Assert.Equal((short)(px * _rig.Core.screen_width), _rig.Core.battle.btl_chr_down_x[0]);
        Assert.Equal((short)((1 - py) * _rig.Core.screen_height), _rig.Core.battle.btl_chr_down_y[0]);
        var (ex, _) = Orvenne.GDATA.GDAT.CposPair(0);   // enemy cell 12 is entry 0
        Assert.Equal((short)(ex * _rig.Core.screen_width), _rig.Core.battle.btl_chr_down_x[4]);
        Assert.Equal((0, 640), ((int)_rig.Core.battle.btl_chr_down_x[5], (int)_rig.Core.battle.btl_chr_down_y[5]));
    }
}
