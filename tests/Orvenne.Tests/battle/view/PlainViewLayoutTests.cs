using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.View;

[Collection(CoreStateCollection.Name)]
public class PlainViewLayoutTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the second game's layout has a row more
    public void The_command_buttons_keep_clear_of_the_screens_bottom_edge(bool firstGame)
    {
        using var rig = new BattleRig(firstGame);
        rig.Slots([30, 20], [10]);
        var app = rig.App;
        app.btl_orven2_flg = !firstGame;
        app.btl_pha = 2;
        app.btl_auto_flg = 0;
        app.btl_act_que_tbl[0] = 0;
        for (int k = 15; k <= 23; k++) gameSystem.sys_button_key[k, 2] = 0;
        rig.Core.btl_main_draw(app);
        // Touch keys 15 to 23 are the command buttons (the game-speed button among them).
        var keys = Enumerable.Range(15, 9).Where(k => gameSystem.sys_button_key[k, 2] > 0).ToList();
        Assert.NotEmpty(keys);
        Assert.All(keys, k => Assert.InRange(gameSystem.sys_button_key[k, 1] + gameSystem.sys_button_key[k, 3], 0, 640 - 16));
    }
}
