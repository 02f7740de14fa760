/*
 * Checks that the end dialog and the controller share one cursor, by calling draw_end_dialog
 * directly on a new core without running frames. OpenDialog makes the opening call, which takes
 * game_end_flg from 2 to 3.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.app.Core;

[Collection(CoreStateCollection.Name)]
public class EndDialogCursorTests
{
    private static gameSystem OpenDialog(int phase)
    {
        gameSystem core = CoreStateCollection.NewCore();
        core.req_init();
        var app = core.gameLibWork;
        app.gamPha = phase;
        app.game_end_flg = 2;
        core.draw_end_dialog(app);
        return core;
    }

    [Fact]
    public void The_dialog_opens_on_no_and_hands_that_cursor_to_the_controller()
    {
        var core = OpenDialog(gameSystem.PHA_FIELD);
        var app = core.gameLibWork;
        // After the opening call _selNum is still -1; only the next call hands over the 1.
        Assert.Equal((3, 1, -1), (app.game_end_flg, (int)app.end_idx, core.shared_data._selNum));
        core.draw_end_dialog(app);
        Assert.Equal(1, core.shared_data._selNum);
        Assert.Equal(1, app.end_idx);
    }

    [Fact]
    public void The_dialog_cursor_follows_the_controller_cursor()
    {
        var core = OpenDialog(gameSystem.PHA_TITLE);
        var app = core.gameLibWork;
        // This call sets _selNum to 1, so it must come before the test writes 0.
        core.draw_end_dialog(app);
        core.shared_data._selNum = 0;   // the controller moved onto "Yes"
        core.draw_end_dialog(app);
        Assert.Equal(0, app.end_idx);
        Assert.Equal(3, app.game_end_flg);
    }
}
