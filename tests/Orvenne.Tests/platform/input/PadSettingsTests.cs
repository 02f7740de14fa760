/*
 * Boots the whole game, opens the pad settings screen and checks that its cursor and the saved
 * bytes follow each other.
 */
using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Key = Orvenne.Engine.Input.Key;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class PadSettingsTests
{
    [Fact]
    public void The_cursor_starts_on_the_saved_choice_and_a_choice_left_behind_is_stored()
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        // The phase is changed by hand below, so the title must be reached and its fade finished
        // first.
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork is { gamPha: gameSystem.PHA_TITLE, fade_cnt: <= 0 }, 900));
        var core = host.Core!;
        var app = core.gameLibWork;
        Assert.Equal(1, app.sys_save[101]);                 // the pad is on
        app.gamPha = gameSystem.PHA_PAD_CONFIG_INIT;
        h.RunFrames(3);
        Assert.Equal(gameSystem.PHA_PAD_CONFIG, app.gamPha);
        // Row 0 takes two cursor numbers, 0 for OFF and 1 for ON, so the next row is number 2.
        Assert.Equal(1, app.selNum);                         // row 0 shows its saved value: ON

        void Tap(Key k) { h.Press(k); h.RunFrames(20); }
        Tap(Key.Left);
        Assert.Equal(0, app.selNum);                         // OFF
        Tap(Key.Down);
        Assert.Equal(2, app.selNum);                         // the decide button's row
        Assert.Equal(0, app.sys_save[101]);                  // leaving row 0 stored OFF
        // The record is read back into a fresh buffer, which proves the choice was stored and not
        // only changed in sys_save.
        var rec = new sbyte[gameSystem.SYSTEM_RECORD_LEN];
        Assert.Equal(gameSystem.SYSTEM_RECORD_LEN, gameSystem.getRecord(gameSystem.SYSTEM_RECORD, rec, rec.Length));
        Assert.Equal(0, rec[101]);
        Tap(Key.Up);
        Assert.Equal(0, app.selNum);                         // back on row 0 at its saved value
    }
}
