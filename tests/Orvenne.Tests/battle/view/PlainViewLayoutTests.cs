using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.View;

[Collection(CoreStateCollection.Name)]
public class PlainViewLayoutTests
{
    private static List<(long X, long Y, long W, long H)> Keys(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Where(k => gameSystem.sys_button_key[k, 2] > 0)
            .Select(k => (gameSystem.sys_button_key[k, 0], gameSystem.sys_button_key[k, 1], gameSystem.sys_button_key[k, 2], gameSystem.sys_button_key[k, 3]))
            .ToList();

    private static void ClearKeys()
    {
        for (int k = 15; k <= 37; k++) gameSystem.sys_button_key[k, 2] = 0;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the second game's layout has a row more
    public void The_command_buttons_keep_clear_of_the_screens_bottom_edge_and_the_enemies(bool firstGame)
    {
        using var rig = new BattleRig(firstGame);
        rig.Slots([30, 20], [10, 10, 10]);
        var app = rig.App;
        // The enemies stand in the lowest place of each row: the back rows reach over the command box's side.
        for (int k = 0; k < 3; k++) app.btl_chr_area[app.btl_ply_max + k] = (sbyte)(12 + 4 * k + 2);
        app.btl_orven2_flg = !firstGame;
        app.btl_auto_flg = 0;
        app.btl_act_que_tbl[0] = 0;
        ClearKeys();
        app.btl_pha = 2;
        rig.Core.btl_main_draw(app);
        // Touch keys 15 to 23 are the command buttons (the game-speed button among them).
        var commands = Keys(15, 23);
        Assert.NotEmpty(commands);
        Assert.All(commands, c => Assert.InRange(c.Y + c.H, 0, 640 - 16));

        ClearKeys();
        app.btl_pha = 7; // choosing an enemy: its panels are the touch keys 26 on
        rig.Core.btl_main_draw(app);
        var enemies = Keys(26, 37);
        Assert.Equal(3, enemies.Count);
        Assert.All(commands, c => Assert.All(enemies, e =>
            Assert.False(c.X < e.X + e.W && e.X < c.X + c.W && c.Y < e.Y + e.H && e.Y < c.Y + c.H, $"command {c} covers enemy {e}")));
    }
}
