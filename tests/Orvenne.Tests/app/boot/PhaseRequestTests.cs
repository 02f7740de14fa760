using Orvenne.Tests.App;

namespace Orvenne.Tests.app.Boot;

[Collection(CoreStateCollection.Name)]
public class PhaseRequestTests
{
    [Theory]
    [InlineData(0, gameSystem.PHA_GAME_SELECT, 2, -1)]
    [InlineData(2, gameSystem.PHA_TITLE_SYSTEM_OPEN, -1, 0)]
    [InlineData(3, gameSystem.PHA_TITLE_OPTION_OPEN, 0, 0)]
    [InlineData(4, gameSystem.PHA_TITLE_HELP_OPEN, 0, -1)]
    [InlineData(5, gameSystem.PHA_REVIEW_INIT, -1, 1)]
    public void Title_choices_lead_to_their_phases(int sel, int phase, int softKey, int notFlip)
    {
        gameSystem core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        app.gamPha = gameSystem.PHA_TITLE;
        app.sftKeyChg = -1;
        app.title_jump = 0;
        app.start_orven2 = true;
        core.not_flip_cnt = -1;

        core.changeNextPhasePhaTit(app, sel, true);

        Assert.Equal(phase, app.gamPha);
        Assert.Equal(softKey, app.sftKeyChg);
        Assert.Equal(notFlip, core.not_flip_cnt);
        Assert.Equal(sel == 0 ? 0 : 1, app.title_jump);
        if (sel == 0) Assert.False(app.start_orven2);
    }

    private static (gameSystem Core, gameSystem.GameLib App) FieldWithRequest(int r)
    {
        gameSystem core = CoreStateCollection.NewCore();
        core.req_init();
        var app = core.gameLibWork;
        app.gamPha = gameSystem.PHA_FIELD;
        app.fldNum = 3;
        app.plaNum = 4;
        app.scr_flg[15] = 1;
        app.scr_hensu[257] = (short)r;
        app.sftKeyChg = app.sftKeyChg2 = 5;
        app.sftKeyNum = app.sftKeyNum2 = 5;
        core.not_flip_cnt = -1;
        return (core, app);
    }

    [Theory]
    [InlineData(1, gameSystem.PHA_TITLE_RESET)]
    [InlineData(2, gameSystem.PHA_GAME_START)]
    // From the field the ending first tours the world after the story: a map load (EndingTourTests plays it).
    [InlineData(10, gameSystem.PHA_GAME_START)]
    [InlineData(12, gameSystem.PHA_GAME_START)]
    public void Script_end_requests_change_phase_and_force_a_full_map_reload(int r, int phase)
    {
        var (core, app) = FieldWithRequest(r);
        core.game_end_chk(app);
        Assert.Equal(phase, app.gamPha);
        Assert.Equal((-1, -1, 0), (app.fldNum, app.plaNum, (int)app.scr_flg[15]));
        Assert.Equal((-1, 0, -1, 0), (app.sftKeyChg, app.sftKeyNum, app.sftKeyChg2, app.sftKeyNum2));
        Assert.Equal(0, app.scr_hensu[257]);
    }

    [Fact]
    public void A_warp_request_keeps_the_loaded_map_and_targets_the_stored_map()
    {
        var (core, app) = FieldWithRequest(6);
        app.Script.worpMap = (9 << 2) | 2;
        core.game_end_chk(app);
        Assert.Equal(gameSystem.PHA_GAME_START, app.gamPha);
        Assert.Equal((3, 4), (app.fldNum, app.plaNum));
        Assert.Equal((9, 2), ((int)app.scr_hensu[460], (int)app.scr_hensu[461]));
        Assert.Equal(4, app.worpWalk);
    }

    [Fact]
    public void No_request_a_running_effect_and_request_eight_change_nothing_else()
    {
        var (core, app) = FieldWithRequest(0);
        core.game_end_chk(app);
        Assert.Equal((gameSystem.PHA_FIELD, 3, 5), (app.gamPha, app.fldNum, app.sftKeyChg));

        (core, app) = FieldWithRequest(1);
        app.efe_wait_pha = 1;
        core.game_end_chk(app);
        Assert.Equal((gameSystem.PHA_FIELD, 1), (app.gamPha, (int)app.scr_hensu[257]));

        (core, app) = FieldWithRequest(8);
        core.game_end_chk(app);
        Assert.Equal((gameSystem.PHA_FIELD, 3, 3, 5), (app.gamPha, (int)app.scr_hensu[257], app.fldNum, app.sftKeyChg));
    }

    [Fact]
    public void The_ending_request_without_the_clear_flag_opens_the_clear_message()
    {
        var (core, app) = FieldWithRequest(7);
        app.scr_hensu[371] = 0;
        core.game_end_chk(app);
        Assert.Equal((gameSystem.PHA_CLEAR_MESSAGE, 10, 0, 30), (app.gamPha, app.sftKeyChg, app.sftKeyChg2, app.genCnt));

        (core, app) = FieldWithRequest(7);
        app.scr_hensu[371] = 1;
        core.game_end_chk(app);
        Assert.Equal((gameSystem.PHA_CLEAR_SAVE_OPEN, 6, 1, 1), (app.gamPha, app.sftKeyChg, app.clr_save_flg, app.title_jump));
    }

    [Fact]
    public void An_unknown_request_only_lets_the_next_frame_draw()
    {
        var (core, app) = FieldWithRequest(99);
        core.game_end_chk(app);
        Assert.Equal(0, core.not_flip_cnt);
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        Assert.Equal(0, app.scr_hensu[257]);
    }
}
