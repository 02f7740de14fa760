/*
 * Boots the game with scripted key presses, waits until the field is ready for the menu, then
 * opens and closes the top menu by touch. Both buttons use the same sys_button_key row,
 * KEY_DIR_SOFT1, whose rectangle moves with the menu, so Click reads the row at the moment of the
 * touch and the test waits for it to be in place.
 */
using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Menu;

namespace Orvenne.Tests.Menu;

/// <summary>On the field the game menu button opens the top menu by a click, and the top menu's Return button closes it.</summary>
[Collection(CoreStateCollection.Name)]
public class FieldSoftButtonTests
{
    private static void Click(GameHarness h, int key)
    {
        h.TouchDown(gameSystem.sys_button_key[key, 0] + gameSystem.sys_button_key[key, 2] / 2f,
            gameSystem.sys_button_key[key, 1] + gameSystem.sys_button_key[key, 3] / 2f);
        h.RunFrames(3);
        h.TouchUp();
        h.RunFrames(3);
    }

    [Fact]
    public void The_game_menu_button_opens_the_top_menu_and_its_Return_button_closes_it()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter,900:Enter,960:Enter,1100:Enter,1160:Enter,1220:Enter") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1);
        var core = host.Core!;
        var app = core.gameLibWork;
        // The last scripted Enter comes at frame 1220, so it has been played before the wait for
        // the field begins.
        h.RunFrames(1270);
        Assert.True(h.RunUntil(() => app.Script.scr_msg_wait == 0 && app.c_menu_return[0] == 1, 300), "on the field");
        h.RunFrames(30);
        int s1 = gameSystem.KEY_DIR_SOFT1;
        // With kadomaruFlg set the button sits 54 pixels further left, at 977 instead of 1031,
        // before screen_ofx is added.
        Assert.Equal(core.screen_ofx + 1031 - (core.kadomaruFlg ? 54 : 0), gameSystem.sys_button_key[s1, 0]);
        Assert.Equal(core.screen_ofy + 349, gameSystem.sys_button_key[s1, 1]);

        Click(h, s1);
        Assert.True(h.RunUntil(() => (app.mnuFlg & MenuFlags.TopMenu) != 0, 60), "the top menu opened");
        // Once the menu has stopped moving its Return button stands at the lower right.
        Assert.True(h.RunUntil(() => gameSystem.sys_button_key[s1, 0] == 1060 && gameSystem.sys_button_key[s1, 1] == 556, 120));
        // The same index now stands for Return, at 1060, 556; an earlier click would aim at a
        // rectangle still moving.
        Click(h, s1);
        Assert.True(h.RunUntil(() => (app.mnuFlg & MenuFlags.TopMenu) == 0, 180), "the top menu closed");
    }
}
