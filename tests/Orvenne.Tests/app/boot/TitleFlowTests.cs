/*
 * Drives whole runs of the game by keys, from the title to the field, the menus, the end dialog
 * and the save screens. A test boots a GameHost through GameHarness, feeds it keys by a KeyScript
 * fixed to frame numbers or by single presses, steps the frames and then reads gameLibWork and the
 * open Bridge prefabs. Bridge, Driver and gameSystem hold static state, so the classes share one
 * xUnit collection, whose tests do not run in parallel. The frame counts in a test must stay in
 * step with those in its key script.
 */
using Orvenne.App;
using Orvenne.JkGUI;
using Orvenne.Engine.Input;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Menu;

namespace Orvenne.Tests.app.Boot;

[Collection(CoreStateCollection.Name)]
public class TitleFlowTests
{
    // New Game (the first press counts), the first game, past the notice, Start.
    private const string ToField = "320:Enter,500:Enter,600:Enter,720:Enter";

    [Fact]
    public void Scripted_keys_lead_from_the_title_through_game_selection_to_the_first_map()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(ToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        // The last key falls at frame 720, which leaves 180 frames for the change to the field.
        h.RunFrames(900);
        var app = host.Core!.gameLibWork;
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        Assert.True(app.orven1_flg);
        Assert.Equal(1, app.scr_hensu[460]);
    }

    /// <summary>
    /// The count is of entries, not frames: "5-7:Down,6:Enter" covers three frames but gives 2. The
    /// first case also shows that key names ignore case and that frame 1000000 is still accepted.
    /// </summary>
    [Theory]
    [InlineData("10:Enter,20:escape,1000000:F12", 3)]
    [InlineData("0:Down", 1)]
    [InlineData("5-7:Down,6:Enter", 2)]
    public void Key_scripts_take_known_keys_at_bounded_frames(string text, int count)
    {
        var script = KeyScript.Parse(text);
        Assert.Equal(count, script.Count);
    }

    [Fact]
    public void A_held_key_is_down_on_every_frame_of_its_range()
    {
        // Both ends of a range are included, and where entries overlap, as on frame 6, the keys
        // come in script order.
        var script = KeyScript.Parse("5-7:Down,6:Enter");
        Assert.Empty(script.At(4));
        Assert.Equal([Key.Down], script.At(5));
        Assert.Equal([Key.Down, Key.Enter], script.At(6));
        Assert.Equal([Key.Down], script.At(7));
        Assert.Empty(script.At(8));
    }

    /// <summary>
    /// Frame 1000001 is one past the highest accepted frame. "0-10000" has both ends within bounds
    /// and is still refused, so the length of a range is limited as well. "10:5" guards against
    /// Enum parsing, which by itself accepts a number as a value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10")]
    [InlineData("10:")]
    [InlineData("-1:Enter")]
    [InlineData("1000001:Enter")]
    [InlineData("10:NoSuchKey")]
    [InlineData("10:5")]
    [InlineData("10:../x")]
    [InlineData("x:Enter")]
    [InlineData("9-5:Down")]
    [InlineData("0-10000:Down")]
    [InlineData("5-:Down")]
    public void Malformed_key_scripts_are_refused_with_a_message(string text)
    {
        var e = Assert.Throws<ArgumentException>(() => KeyScript.Parse(text));
        // The message must name the option, so that whoever typed the script can tell which
        // argument was refused.
        Assert.Contains("--script-keys", e.Message);
    }
}

[Collection(CoreStateCollection.Name)]
public class EndDialogFlowTests
{
    // To the field, through the opening message, then the back key.
    private const string ToFieldEsc = GameRuns.FirstGameToField + ",1680:Escape";

    /// <summary>
    /// Both the flag and the prefab must agree; either alone would not show that the menu is really
    /// up.
    /// </summary>
    private static bool TopMenuUp(gameSystem.GameLib app) => app.mnuFlg == MenuFlags.TopMenu && Bridge.IsContainPrefab(Config.EPrefab.Menu00_TOP);

    [Theory]
    [InlineData("Escape")]
    [InlineData("Tab")]
    public void The_back_or_menu_key_on_the_field_opens_the_top_menu_and_closes_it_after_its_opening(string key)
    {
        // One press becomes three: 1680 opens the menu, 1686 falls into its opening movement and
        // 1760 closes it. The stops below fit between them: 1670 is before the first, 1684 between
        // the first two, 1704 after the second, and the last wait reaches up to 1864.
        string keys = ToFieldEsc.Replace("1680:Escape", $"1680:{key},1686:{key},1760:{key}", StringComparison.Ordinal);
        var host = new GameHost { KeyScript = KeyScript.Parse(keys) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1670);
        var app = host.Core!.gameLibWork;
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        h.RunFrames(14);
        Assert.True(TopMenuUp(app), $"mnuFlg {app.mnuFlg:X}");
        // On the field the key must open the menu only; a nonzero value would mean that the end
        // dialog had started too.
        Assert.Equal(0, app.game_end_flg);
        // A second press during the opening movement does not close it.
        h.RunFrames(20);
        Assert.True(TopMenuUp(app));
        Assert.True(h.RunUntil(() => app.mnuFlg == 0 && !Bridge.IsActive, 160), $"mnuFlg {app.mnuFlg:X}");
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        Assert.Equal(0, app.game_end_flg);
    }

    [Fact]
    public void The_top_menus_system_tab_returns_to_the_title_after_a_yes()
    {
        var host = new GameHost
        {
            KeyScript = KeyScript.Parse(ToFieldEsc + ",1760:Down,1770:Down,1780:Down,1790:Down,1800:Enter,1830:Enter,1890:X,1930:Left,1950:Enter"),
        };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        // Stops between the Enter at 1830 and the X at 1890, while the System tab is still on
        // screen. The Left and Enter at 1930 and 1950 then answer the question.
        h.RunFrames(1870);
        var app = host.Core!.gameLibWork;
        Assert.True(Bridge.IsContainPrefab(Config.EPrefab.MenuSystemTab));
        Assert.True(h.RunUntil(() => app.gamPha is >= 5 and <= 7, 300), $"phase {app.gamPha}");
        // Returning to the title must stay distinct from leaving the program, which sets
        // QuitRequested.
        Assert.False(app.QuitRequested);
    }

    [Fact]
    public void The_end_dialog_shows_over_the_last_picture_and_lets_it_go_when_it_closes()
    {
        // The first Escape opens the dialog and the second closes it, so the 30 measured frames
        // and the size check must end before frame 400.
        var host = new GameHost { KeyScript = KeyScript.Parse("300:Escape,400:Escape") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(300);
        var core = host.Core!;
        // Keeps the largest single frame, since an average over 30 frames would hide one big copy.
        // A picture of 1136 x 640 at 4 bytes a pixel is 2,908,160 bytes, well above the limit of
        // 1,000,000.
        long most = 0;
        for (int i = 0; i < 30; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            h.RunFrames();
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(3, core.gameLibWork.game_end_flg);
        // The picture is copied on the device, not read back: no frame of the opening allocates a screen's pixels (2.9 MB).
        Assert.True(most < 1_000_000, $"a frame of the dialog's opening allocated {most} B");
        Assert.Equal((1136, 640), (core.tex_getWidth(gameSystem.END_DIALOG_BACK_SLOT), core.tex_getHeight(gameSystem.END_DIALOG_BACK_SLOT)));
        h.RunFrames(100);
        Assert.Equal(0, core.gameLibWork.game_end_flg);
        // A width of 0 shows that the slot no longer holds the picture once the dialog has closed.
        Assert.Equal(0, core.tex_getWidth(gameSystem.END_DIALOG_BACK_SLOT));
    }

    [Fact]
    public void Yes_in_the_title_end_dialog_asks_the_program_to_quit()
    {
        // The dialog opens on No, so Left has to move to Yes before Enter.
        var host = new GameHost { KeyScript = KeyScript.Parse("300:Escape,360:Left,400:Enter") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(450);
        Assert.True(host.Core!.gameLibWork.QuitRequested);
    }
}

/// <summary>The first press of a run counts, and the title's cursor follows the direction keys.</summary>
[Collection(CoreStateCollection.Name)]
public class FirstPressTests
{
    /// <summary>
    /// Waits until the title is reached and its fade has run out, then 30 frames more, so a press
    /// is not lost in the transition. The harness is returned still running, and the caller must
    /// dispose it.
    /// </summary>
    private static (GameHarness H, GameHost Host) AtTitle()
    {
        var host = new GameHost();
        var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork is { gamPha: gameSystem.PHA_TITLE, fade_cnt: <= 0 }, 600));
        h.RunFrames(30);
        return (h, host);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void The_first_decide_of_a_run_starts_the_title_choice(string device)
    {
        var (h, host) = AtTitle();
        using (h)
        {
            if (device == "pad") h.PadPress(Orvenne.Engine.Input.PadButton.A);
            else h.Press(Orvenne.Engine.Input.Key.Enter);
            // Only one press is sent, so a start that swallowed the first input would still be at
            // the title here and fail.
            h.RunFrames(4);
            Assert.Equal(gameSystem.PHA_GAME_SELECT, host.Core!.gameLibWork.gamPha);
        }
    }

    /// <summary>
    /// The numbers are entry ids, not positions: from entry 0, Down leads to 2 and Up to 1.
    /// </summary>
    [Theory]
    [InlineData("Down", 2)]
    [InlineData("Up", 1)]
    [InlineData("Right", 4)]
    public void Direction_keys_move_the_title_cursor(string key, int selNum)
    {
        var (h, host) = AtTitle();
        using (h)
        {
            // The expected entries hold only for a cursor that starts on 0; with a save present it
            // starts on 2.
            Assert.Equal(0, host.Core!.gameLibWork.selNum);
            h.Press(Enum.Parse<Orvenne.Engine.Input.Key>(key));
            h.RunFrames(4);
            Assert.Equal(selNum, host.Core.gameLibWork.selNum);
            Assert.Equal(gameSystem.PHA_TITLE, host.Core.gameLibWork.gamPha);
        }
    }
}

/// <summary>The title's Help and Option open their screens, and the back key brings the title back on the same entry.</summary>
[Collection(CoreStateCollection.Name)]
public class TitleScreenBoxTests
{
    /// <summary>
    /// The moves run from entry 0: Right reaches 4, Help, and a further Down reaches 3, Option.
    /// </summary>
    [Theory]
    [InlineData("Right", gameSystem.PHA_TITLE_HELP_OPEN, 4)]
    [InlineData("Right,Down", gameSystem.PHA_TITLE_OPTION_OPEN, 3)]
    public void Esc_closes_the_screen_and_the_title_comes_back_on_its_entry(string moves, int pha, int sel)
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = "en"; });
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork is { gamPha: gameSystem.PHA_TITLE, fade_cnt: <= 0 }, 600));
        h.RunFrames(30);
        var app = host.Core!.gameLibWork;
        foreach (var k in moves.Split(','))
        {
            h.Press(Enum.Parse<Orvenne.Engine.Input.Key>(k));
            // Four frames between presses let each move take effect before the next key.
            h.RunFrames(4);
        }
        Assert.Equal(sel, app.selNum);
        h.Press(Orvenne.Engine.Input.Key.Enter);
        h.RunFrames(6);
        Assert.NotEqual(gameSystem.PHA_TITLE, app.gamPha);
        // The pha argument only selects the prefab to expect; the phase itself is checked just for
        // having left the title.
        Assert.True(Bridge.IsContainPrefab(pha == gameSystem.PHA_TITLE_OPTION_OPEN ? Config.EPrefab.Option00 : Config.EPrefab.HelpBase));
        h.RunFrames(10);
        h.Press(Orvenne.Engine.Input.Key.Escape);
        h.RunFrames(20);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
        // Escape at the title opens the end dialog, so 0 shows that the press closed the screen
        // and did nothing more.
        Assert.Equal(0, app.game_end_flg);
        Assert.Equal(sel, app.selNum);
    }

    /// <summary>The title's Load Game (the cursor starts on it while a slot holds data): Esc closes its screen.</summary>
    [Fact]
    public void Esc_closes_the_titles_load_game_and_the_title_comes_back_on_it()
    {
        // Both boots use this folder: the first writes the save and is disposed before the second
        // reads it. Declared first, the folder is disposed last.
        using var folder = new Orvenne.Tests.Platform.Saves.SaveFolder();
        var first = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField) };
        using (var h = GameHarness.Boot(first, o => (o.RethrowErrors, o.DataDir) = (false, folder.Dir)))
        {
            Assert.True(h.RunUntil(() => first.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500));
            // Saves by a direct call, so this test does not depend on the save menu's keys; a
            // negative result counts as failure.
            Assert.True(first.Core!.game_save(first.Core.gameLibWork, 60_000, 0) >= 0);
        }
        var host = new GameHost();
        using var h2 = GameHarness.Boot(host, o => (o.RethrowErrors, o.DataDir, o.Language) = (false, folder.Dir, "en"));
        Assert.True(h2.RunUntil(() => host.Core?.gameLibWork is { gamPha: gameSystem.PHA_TITLE, fade_cnt: <= 0 }, 600));
        h2.RunFrames(30);
        var app = host.Core!.gameLibWork;
        Assert.Equal(2, app.selNum);
        h2.Press(Orvenne.Engine.Input.Key.Enter);
        h2.RunFrames(6);
        Assert.True(Bridge.IsContainPrefab(Config.EPrefab.MenuSystemTab));
        h2.RunFrames(30);
        h2.Press(Orvenne.Engine.Input.Key.Escape);
        h2.RunFrames(40);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
        Assert.Equal(0, app.game_end_flg);
        Assert.Equal(2, app.selNum);
    }
}

/// <summary>Saving from the field menu by keys, and the title's Load Game bringing the slot back.</summary>
[Collection(CoreStateCollection.Name)]
public class MenuSaveFlowTests
{
    private const string ToFieldEsc = GameRuns.FirstGameToField + ",1680:Escape";

    [Fact]
    public void A_save_from_the_menu_comes_back_through_the_titles_load_game()
    {
        using var folder = new Orvenne.Tests.Platform.Saves.SaveFolder();
        // Menu, System, Save; the question on slot 1, Yes; "Saved." closed.
        var host = new GameHost { KeyScript = KeyScript.Parse(ToFieldEsc + ",1760:Up,1770:Enter,1800:Enter,1860:Enter,1880:Left,1890:Enter,1930:Enter") };
        using (var h = GameHarness.Boot(host, o => (o.RethrowErrors, o.DataDir) = (false, folder.Dir)))
        {
            // The stops follow the script: at 1850 the Enter at 1800 has opened the save screen,
            // at 1870 the Enter at 1860 has raised the question, and at 1950 the Enter at 1930 has
            // closed the last message.
            h.RunFrames(1850);
            Assert.True(Bridge.IsContainPrefab(Config.EPrefab.Menu_save_load));
            h.RunFrames(20);
            Assert.True(Driver.IsDialogRunning);
            h.RunFrames(80);
            // The slot goes by two numbers: its file is PathOf(2), while LastSlot below counts it
            // as 0.
            Assert.True(File.Exists(folder.PathOf(2)));
            Assert.False(Driver.IsDialogRunning);
            Assert.True(Bridge.IsContainPrefab(Config.EPrefab.Menu_save_load));
        }
        // A new start: the title's Load Game, the slot's question, Yes: the saved map.
        var again = new GameHost { KeyScript = KeyScript.Parse("300:Enter,360:Down,380:Enter,420:Enter,440:Up,460:Enter,470:Left,480:Enter") };
        using var h2 = GameHarness.Boot(again, o => (o.RethrowErrors, o.DataDir) = (false, folder.Dir));
        Assert.True(h2.RunUntil(() => again.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900), $"phase {again.Core?.gameLibWork.gamPha}");
        Assert.Equal(0, again.Core!.gameLibWork.sys_save[SysSave.LastSlot]);          // the field of the loaded slot
    }
}
