using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Field.Frame;

/// <summary>
/// The road of one field frame, recorded in a headless run of a new first game: the field phase runs
/// the field frame, which runs the script's frame for events and then the field's own steps, and the
/// drawing passes come last.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class FieldFrameOrderTests
{
    // New game of the first game, read through the opening: the hero stands in the first house.
    private const string ToField = GameRuns.FirstGameToField;

    private static readonly string[] Drawing = ["gctrl_v2_ctrl_draw", "paint_scr_effects", "cock_disp"];

    [Fact]
    public void A_field_frame_runs_the_script_then_the_field_steps_then_the_drawing()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(ToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        var steps = new List<string>();

        // A timed pause in the opening's first message holds the field: no encounter check and no
        // player step.
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900));
        var core = host.Core!;
        Assert.True(h.RunUntil(() => core.gameLibWork.Script.scr_msg_idx != -1, 300));
        core.gameLibWork.Script.scr_msg_wait_time = 30;
        Assert.True(core.Scr_lock_chk(core.gameLibWork));
        core.FieldFrameProbe = steps.Add;
        h.RunFrames(1);
        Assert.Equal(
            ["field_tap_route_step", "run_scr_work_clr", "scr_go", "field_effect_step", "fukidasi_ctrl",
             "run_scr_field_step", "UpdateMultiLevelCrossing", "view_scrl_ctrl", "field_char_frame",
             "tefe_chase_ctrl", "bup_emo_ctrl", .. Drawing],
            steps);

        // Free on the field: the encounter check and the player step join in their places.
        core.FieldFrameProbe = null;
        h.RunFrames(1700 - (int)h.Frame);
        var app = core.gameLibWork;
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        Assert.False(core.Scr_lock_chk(app));
        steps.Clear();
        core.FieldFrameProbe = steps.Add;
        h.RunFrames(1);
        Assert.Equal(
            ["field_tap_route_step", "run_scr_work_clr", "scr_go", "field_effect_step", "fukidasi_ctrl",
             "encounter_init_req_chk", "run_scr_field_step", "gctrl_player_main", "UpdateMultiLevelCrossing",
             "view_scrl_ctrl", "field_char_frame", "tefe_chase_ctrl", "bup_emo_ctrl", .. Drawing],
            steps);

        // An open shop takes its step between the encounter check and the field's own step (what the
        // shop does with the player is the shop's).
        steps.Clear();
        app.scr_hensu[ScrVar.ShopRequest] = 1;
        h.RunFrames(1);
        Assert.Equal(
            ["field_tap_route_step", "run_scr_work_clr", "scr_go", "field_effect_step", "fukidasi_ctrl",
             "encounter_init_req_chk", "menu_shop_ctrl", "run_scr_field_step"],
            steps.Take(8));
        Assert.Equal(["tefe_chase_ctrl", "bup_emo_ctrl", .. Drawing], steps.TakeLast(5));
    }
}
