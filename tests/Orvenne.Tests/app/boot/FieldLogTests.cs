using Orvenne.Script;
using Orvenne.App;
using Orvenne.Field;

namespace Orvenne.Tests.App.Boot;

[Collection(CoreStateCollection.Name)]
public class FieldLogTests
{
    [Fact]
    public void A_step_into_a_new_cell_logs_the_cell_and_the_pixel_position_once()
    {
        var core = new gameSystem();
        var app = core.gameLibWork;
        core.app_mem_init(app);
        core.gctrl_mem_init(app);
        app.orven1_flg = false;
        app.gamPha = gameSystem.PHA_FIELD;
        app.eveChrCnt = 1;
        app.plyIdx = 0;
        app.Field.gchr_flg[0] = CharFlags.Active;
        app.scr_hensu[460] = 0;
        (app.Field.gchr_x[0], app.Field.gchr_y[0]) = (10496, 2760);
        var place = (false, -1, -1, -1);
        int phase = -1;
        Assert.Equal(["field: game 2 map 0 cell 174,46 at 10496,2760"], FieldLog.Lines(app, ref place, ref phase));
        app.Field.gchr_x[0] = 10499;                      // a step within the cell logs nothing
        Assert.Empty(FieldLog.Lines(app, ref place, ref phase));
    }

    [Fact]
    public void A_battle_is_logged_as_it_begins_and_with_the_partys_gold_when_it_is_over()
    {
        var core = new gameSystem();
        var app = core.gameLibWork;
        core.app_mem_init(app);
        core.gctrl_mem_init(app);
        app.scr_hensu[ScrVar.BattleGroup] = 150;
        core.hen_gold_add(app, 70_018);                     // more than one word holds
        var place = (false, -1, -1, -1);
        int phase = gameSystem.PHA_FIELD;
        app.gamPha = gameSystem.PHA_BTL_INIT;
        Assert.Equal(["field: encounter group 150"], FieldLog.Lines(app, ref place, ref phase));
        app.gamPha = gameSystem.PHA_BTL_MAIN;
        Assert.Empty(FieldLog.Lines(app, ref place, ref phase));
        core.hen_gold_add(app, 19);                         // the results
        app.gamPha = gameSystem.PHA_BTL_RETURN;
        Assert.Equal(["field: battle over, the party holds 70037 gold"], FieldLog.Lines(app, ref place, ref phase));
    }
}
