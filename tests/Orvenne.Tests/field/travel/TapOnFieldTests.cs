using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.GKey;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Field.Travel;

/// <summary>A mouse click on the field, through the engine's input, in the default on-screen pad mode.</summary>
[Collection(CoreStateCollection.Name)]
public class TapOnFieldTests
{
    // New game of the first game, read through the opening: the hero stands in the first house.
    private const string ToField = GameRuns.FirstGameToField;

    private static (GameHost Host, GameHarness H) OnField()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(ToField) };
        var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1700);
        Assert.Equal(gameSystem.PHA_FIELD, host.Core!.gameLibWork.gamPha);
        return (host, h);
    }

    [Fact]
    public void A_click_on_a_floor_cell_switches_to_the_route_mode_and_walks_the_hero_there()
    {
        var (host, h) = OnField();
        using var _ = h;
        var app = host.Core!.gameLibWork;
        int p = app.plyIdx;
        Assert.Equal(2, app.sys_save[28]);                        // the default pad mode takes no taps by itself
        int x0 = app.Field.gchr_x[p], y0 = app.Field.gchr_y[p], target = x0 - 60;
        h.TouchDown(target - app.scr_x + 30, y0 - app.scr_y + 30);   // the floor cell to the left
        h.RunFrames(4);
        Assert.Equal(0, app.sys_save[28]);
        Assert.NotEqual(-1, app.Field.ply_next_pos_x);                   // the press became the walk target
        Assert.True(app.Field.gchr_x[p] < x0);
        h.TouchUp();
        h.RunFrames(90);
        Assert.Equal(target, app.Field.gchr_x[p]);
        Assert.Equal(y0, app.Field.gchr_y[p]);

        // Keys still walk in the route mode.
        int x1 = app.Field.gchr_x[p];
        h.Hold(Key.Right);
        h.RunFrames(30);
        h.Release(Key.Right);
        h.RunFrames(20);
        Assert.True(app.Field.gchr_x[p] > x1, $"hero at {app.Field.gchr_x[p]} after Right from {x1}");
    }

    // From the hero's start in Ash's lodging (66,4), a click on cell (cx, cy) and the frames after
    // it: the game's work state and the hero's position in every frame.
    private static (gameSystem.GameLib App, List<(int X, int Y)> Path) ClickInTheHouse(int cx, int cy, int frames)
    {
        var (host, h) = OnField();
        using var _ = h;
        var app = host.Core!.gameLibWork;
        int p = app.plyIdx;
        Assert.Equal((66 * 60, 4 * 60), (app.Field.gchr_x[p], app.Field.gchr_y[p]));
        h.TouchDown(cx * 60 - app.scr_x + 30, cy * 60 - app.scr_y + 30);
        h.RunFrames(3);
        h.TouchUp();
        var path = new List<(int, int)>();
        for (int f = 0; f < frames; f++)
        {
            h.RunFrames(1);
            path.Add((app.Field.gchr_x[p], app.Field.gchr_y[p]));
        }
        return (app, path);
    }

    [Theory]
    [InlineData(68, 7)]
    [InlineData(69, 7)]
    [InlineData(68, 8)]
    public void A_click_on_a_cell_behind_the_table_walks_round_it(int cx, int cy)
    {
        // The chair and table at (68,6)-(69,6) stand between the hero and the clicked cell: a
        // straight walk stops against them.
        var (app, path) = ClickInTheHouse(cx, cy, 400);
        Assert.True((cx * 60, cy * 60) == path[^1],
            $"mode {app.sys_save[28]}, hero at {path[^1]}; path {string.Join(" ", path.Distinct())}");
    }

    [Theory]
    [InlineData(64, 4, 65 * 60, 4 * 60)]   // the bed west of the hero: he stops on the cell before it
    [InlineData(64, 3, 66 * 60, 4 * 60)]   // the wall above it: no way there, he does not move into it
    public void A_click_on_a_blocked_cell_never_walks_the_hero_into_it(int cx, int cy, int endX, int endY)
    {
        var (app, path) = ClickInTheHouse(cx, cy, 200);
        int minX = path.Min(c => c.X);
        Assert.True(minX >= endX, $"the hero reached x {minX}, inside the blocked cell {cx},{cy}");
        Assert.Equal((endX, endY), path[^1]);
        Assert.Equal(-1, app.Field.ply_next_pos_x);                      // the walk was given up
    }

    [Fact]
    public void A_press_on_the_shown_pad_off_the_picture_or_from_a_touchscreen_keeps_the_pad_mode()
    {
        var (host, h) = OnField();
        using var _ = h;
        var c = host.Core!;
        var app = c.gameLibWork;
        app.sys_save[31] = 0;                                     // no controller: the pad is drawn
        c.first_touch_pos_x[0] = 100;
        c.first_touch_pos_y[0] = 600;
        Assert.False(c.MouseTapModeSwitch(app));
        c.set_touch_pos(0, 300, -40);                             // in the frame above the picture
        c.set_first_touch_pos(0, 300, -40);
        Assert.False(c.MouseTapModeSwitch(app));
        c.touch_pos_clr();
        var ts = new TouchScreen();
        GKEY.touchSource = ts;
        try
        {
            h.RunFrames(1);
            c.first_touch_pos_x[0] = c.first_touch_pos_y[0] = 300;
            Assert.False(c.MouseTapModeSwitch(app));
        }
        finally
        {
            GKEY.touchSource = null;
        }
        Assert.Equal(2, app.sys_save[28]);
    }

    [Fact]
    public void Clicking_through_the_opening_talk_keeps_the_pad_mode_the_new_game_chose()
    {
        // Through the title and the new-game settings by keys, then every page of the opening by a click in the window.
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(900);
        var c = host.Core!;
        var app = c.gameLibWork;
        Assert.Equal(2, app.sys_save[28]);
        int clicks = 0;
        var log = new List<string>();
        while (clicks < 40 && !(app.gamPha == gameSystem.PHA_FIELD && app.Script.scr_msg_idx == -1 && app.Script.scr_msg_wait == 0 && clicks > 0))
        {
            h.TouchDown(600, 560);
            h.RunFrames(2);
            h.TouchUp();
            h.RunFrames(30);
            clicks++;
            log.Add($"{clicks}: mode {app.sys_save[28]} pha {app.gamPha} idx {app.Script.scr_msg_idx} wait {app.Script.scr_msg_wait} held {c.talk_press_held}");
        }
        Assert.True(clicks < 40, "the opening talk did not end");
        h.RunFrames(10);
        Assert.True(2 == app.sys_save[28], $"mode {app.sys_save[28]} after {clicks} clicks: " + string.Join("; ", log));   // the click on the last page was the talk's
        Assert.Equal(-1, app.Field.ply_next_pos_x);
    }

    [Fact]
    public void The_pads_decide_button_is_a_key_and_a_press_on_it_keeps_the_pad_mode()
    {
        var (host, h) = OnField();
        using var _ = h;
        var c = host.Core!;
        var app = c.gameLibWork;
        app.sys_save[28] = 2;                                     // the pad mode
        c.icade_btn_on_cnt = 0;                                   // no keys or pad in use: the pad and its decide button are drawn
        h.RunFrames(2);
        Assert.Equal(0, app.sys_save[31]);
        // The button at the bottom right stands as the decide key although no one is next to the hero.
        int x = c.disp_size_ofs + 922 + 64, y = c.screen_ofy + 468 + 64;
        Assert.True(gameSystem.OnContextKey(x, y), "the decide button is registered");
        c.first_touch_pos_x[0] = x;
        c.first_touch_pos_y[0] = y;
        Assert.False(c.MouseTapModeSwitch(app));
        Assert.Equal(2, app.sys_save[28]);
    }
}
