/*
 * Steps the battle state machine frame by frame and checks when it moves on: effect and message
 * waits, the commit of an action, the hit counter, and the endings of won and lost battles. Each
 * test sets btl_pha or a counter by hand to enter at the point of interest, then calls
 * btl_main_ctrl or a smaller control method once per frame. InEffectWait supplies the common start
 * for the phase 32 tests, with nothing left to wait for.
 */
using Orvenne.GTEXT1;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

[Collection(CoreStateCollection.Name)]
public class StateMachineTests
{
    private static BattleRig InEffectWait()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.battle_flg = true;
        app.btl_pha = 32;
        app.sys_save[22] = 1;
        rig.Core.battle.BtlActTblCopy();   // the order bar at rest
        return rig;
    }

    [Fact]
    public void An_effect_that_never_ends_releases_the_wait_after_301_frames_plus_321_of_messages()
    {
        var rig = InEffectWait();
        var app = rig.App;
        int e = rig.Core.battle.efe_req(5, 0, 0, 0, 1, 0, 0, 1f, default, default, false);
        rig.Core.battle.battle_efe_idx = e;
        int frames = 0;
        // The limit of 2000 frames makes a wait that is never released fail the checks below
        // instead of hanging the run.
        while (app.btl_pha == 32 && frames < 2000)
        {
            // Both waits are renewed before each step, so nothing but the built-in time limits can
            // end the phase.
            rig.Core.battle.efe_req_wait_chk = true;   // an effect that never starts
            rig.Core.battle.moji_time = 50;            // a message that never runs out
            rig.Core.battle.btl_main_ctrl();
            frames++;
        }
        Assert.Equal(33, app.btl_pha);
        // The two limits run one after the other, not together: 301 + 321 + 1 = 623 frames.
        Assert.Equal(301 + 321 + 1, frames);
        Assert.Equal(-1, rig.Core.battle.battle_efe_idx);
    }

    [Fact]
    public void An_action_without_end_effects_reaches_the_commit_in_the_frame_its_waits_end()
    {
        var rig = InEffectWait();
        rig.Core.battle.btl_main_ctrl();
        Assert.Equal(33, rig.App.btl_pha);
        rig.Core.battle.btl_main_ctrl();   // the commit, then the end of action in the same frame
        Assert.Equal(1, rig.App.btl_pha);
    }

    [Fact]
    public void At_speed_3_a_first_line_of_60_frames_still_shows_on_the_23rd_frame_and_is_empty_on_the_24th()
    {
        var rig = new BattleRig();
        var app = rig.App;
        rig.Core.battle.ply_speed = 3;
        rig.Core.battle.BtlMessageReq("line", "", 60);
        for (int f = 1; f <= 23; f++) rig.Core.battle.BtlMessageCtrl();
        Assert.Equal("line", rig.Core.battle.btl_msg_log_tbl);
        rig.Core.battle.BtlMessageCtrl();
        Assert.Equal("", rig.Core.battle.btl_msg_log_tbl);
    }

    [Fact]
    public void A_hit_counter_five_behind_reaches_its_target_in_three_pops()
    {
        var rig = new BattleRig();
        var app = rig.App;
        rig.Core.battle.skl_combo_draw_num_sub = 5;
        var seen = new List<int>();
        for (int f = 0; f < 20 && rig.Core.battle.skl_combo_draw_num < 5; f++)
        {
            // Clearing the fade time lets the counter pop on every pass. From 0 towards 5 it goes
            // up by 2, 2 and then 1, so it does not overshoot.
            rig.Core.battle.hitFadeTime = 0;
            rig.Core.battle.BtlComboDrawControl();
            seen.Add(rig.Core.battle.skl_combo_draw_num);
        }
        Assert.Equal([2, 4, 5], seen);
    }

    [Theory]
    [InlineData(10, 661)]
    [InlineData(9, 659)]
    public void A_won_battle_shows_its_message_by_the_strength_margin(int margin, int text)
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        // Distinct texts are written over both entries so that the check can tell which message
        // was chosen: a margin of 10 gives 661 and 9 gives 659.
        TEXT1.no[659] = "won";
        TEXT1.no[661] = "overwhelmed";
        app.btl_pha = 27;
        rig.Core.battle.btlWinFlg = true;
        rig.Core.battle.btlCountTime = 400;
        rig.Core.battle.btl_short_cut_num = margin;
        rig.Core.battle.btl_main_ctrl();
        Assert.StartsWith(TEXT1.no[text], rig.Core.battle.btl_msg_log_tbl);
    }

    [Fact]
    public void Decide_skips_the_won_battle_only_from_379_frames_left()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        app.btl_pha = 27;
        rig.Core.battle.btlWinFlg = true;
        rig.Core.battle.btlCountTime = 390;
        app.joyTrg = 0x800;
        rig.Core.battle.btl_main_ctrl();
        // From 390 the count drops to 389 as usual, although the button is pressed. From 380 it
        // reaches 379, where the press takes effect and cuts it to 1.
        Assert.Equal(389, rig.Core.battle.btlCountTime);
        rig.Core.battle.btlCountTime = 380;
        rig.Core.battle.btl_main_ctrl();
        Assert.Equal(1, rig.Core.battle.btlCountTime);
        // The button is released, so the last frame is ended by the count running out and not by
        // another press.
        app.joyTrg = 0;
        rig.Core.battle.btl_main_ctrl();
        Assert.Equal(18, app.btl_pha);   // through the battle end to the results in one frame
    }

    [Fact]
    public void A_defeat_in_a_script_battle_of_kind_18_returns_to_the_story_instead_of_game_over()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        rig.V[437] = 1;
        rig.V[438] = 18;
        // The mode is stored, not worked out on reading here, so it has to be set after V[437] and
        // V[438]. State 1 with kind 18 makes it false.
        rig.Core.battle.normalBtlMode = rig.Core.battle.IsNormalBtl();
        app.btl_pha = 28;
        rig.Core.battle.btlCountTime = 241;
        // The loop stops as soon as the end phase is reached; 200 frames is the most it may take.
        for (int f = 0; f < 200 && app.gamPha != gameSystem.PHA_BTL_END_INIT; f++) rig.Core.battle.btl_main_ctrl();
        Assert.Equal(gameSystem.PHA_BTL_END_INIT, app.gamPha);
        Assert.Equal(0, app.scr_flg[59]);
    }
}
