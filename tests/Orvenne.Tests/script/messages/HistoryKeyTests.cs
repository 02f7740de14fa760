using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Script.Messages;

/// <summary>
/// The message window's history key is soft key 2: Page Up presses it from the keyboard, and the history
/// button the window shows in events with a wait mode is a virtual key a click presses.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class HistoryKeyTests
{
    // A new first game in its opening talk (Ash's first lines in his lodging).
    private static (GameHost Host, GameHarness H) InTheOpeningTalk()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter,900:Enter,960:Enter") };
        var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1000);
        var app = host.Core!.gameLibWork;
        Assert.True(app.Script.scr_msg_wait != 0, "the talk is up");
        Assert.False(app.Script.rireki_disp_flg);
        return (host, h);
    }

    [Theory]
    [InlineData(Key.PageUp)]
    [InlineData(Key.L)]
    public void A_key_during_the_openings_talk_opens_the_history_and_Esc_closes_it(Key key)
    {
        var (host, h) = InTheOpeningTalk();
        using var _ = h;
        var app = host.Core!.gameLibWork;
        h.Tap(key);
        h.RunFrames(2);
        Assert.True(app.Script.rireki_disp_flg);
        Assert.True(h.RunUntil(() => host.Core!.rireki_screen_state == 2, 120));
        Assert.Contains(host.Core!.GetRirekiText(app), l => l.Contains("escort", StringComparison.OrdinalIgnoreCase));

        h.RunFrames(10);
        h.Tap(Key.Escape);
        Assert.True(h.RunUntil(() => !app.Script.rireki_disp_flg, 120));
        Assert.True(h.RunUntil(() => !Orvenne.JkGUI.Bridge.IsContainPrefab(Orvenne.JkGUI.Config.EPrefab.Menu08_Rireki), 120));
        Assert.NotEqual(0, app.Script.scr_msg_wait);             // the talk goes on where it was
    }

    [Fact]
    public void The_history_keeps_the_speakers_name_before_the_lines_of_a_new_speaker()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter,900:Enter,960:Enter") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(800);
        var app = host.Core!.gameLibWork;
        app.ply_name_tbl[0] = "Ash";          // the hero as named (this harness fills no name tables)
        h.RunFrames(200);
        var lines = host.Core!.GetRirekiText(app);
        string mark = Orvenne.GTEXT1.TEXT1.no[7152];
        int ash = lines.FindIndex(l => l.StartsWith("An escort?", StringComparison.Ordinal));
        Assert.True(ash > 0, string.Join(" | ", lines));
        Assert.Equal(mark + "Ash", lines[ash - 1]);
        Assert.False(lines[0].StartsWith(mark, StringComparison.Ordinal));      // the narration has no speaker
        Assert.Equal(1, lines.Count(l => l == mark + "Ash"));
        Assert.Equal((short)1, host.Core!.GetRirekiNameIdx(app)[ash - 1]);
    }

    [Fact]
    public void The_history_button_at_the_top_left_opens_the_history_and_its_Return_button_closes_it()
    {
        var (host, h) = InTheOpeningTalk();
        using var _ = h;
        var app = host.Core!.gameLibWork;
        string page = app.a_msg[0].ToString();
        Assert.Equal(12, app.c_menu_return[1]);
        int s = gameSystem.KEY_DIR_SOFT2;
        Assert.NotEqual(-1, gameSystem.sys_button_key[s, 0]);   // registered this frame
        Assert.True(gameSystem.sys_button_key[s, 0] < 120 && gameSystem.sys_button_key[s, 1] < 120, "the button stands at the top left");
        Click(h, s);
        Assert.True(app.Script.rireki_disp_flg);
        Assert.True(h.RunUntil(() => host.Core!.rireki_screen_state == 2, 120));

        h.RunFrames(10);
        int ret = gameSystem.KEY_DIR_SOFT1;
        Assert.NotEqual(-1, gameSystem.sys_button_key[ret, 0]);
        Assert.True(gameSystem.sys_button_key[ret, 0] > 800 && gameSystem.sys_button_key[ret, 1] > 500, "Return stands at the lower right");
        Click(h, ret);
        Assert.True(h.RunUntil(() => !app.Script.rireki_disp_flg, 60));
        Assert.True(h.RunUntil(() => !Orvenne.JkGUI.Bridge.IsContainPrefab(Orvenne.JkGUI.Config.EPrefab.Menu08_Rireki), 120));
        Assert.NotEqual(0, app.Script.scr_msg_wait);
        Assert.Equal(page, app.a_msg[0].ToString());      // the clicks on the buttons over the window turned no page
    }

    private static void Click(GameHarness h, int key)
    {
        h.TouchDown(gameSystem.sys_button_key[key, 0] + gameSystem.sys_button_key[key, 2] / 2f,
            gameSystem.sys_button_key[key, 1] + gameSystem.sys_button_key[key, 3] / 2f);
        h.RunFrames(3);
        h.TouchUp();
        h.RunFrames(3);
    }
}
