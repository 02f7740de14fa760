using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Script;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.App.Phases;

/// <summary>
/// New Game of the second game beside a save of the completed first game: the notice offers to carry it
/// over, and the second game then starts with the first game's state kept, its shared variables and the
/// carry-over's start place; started plainly (or with no such save) it starts as a new game always did.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class CarryOverTests
{
    // New Game (the title's cursor starts on Load Game while a slot holds data), the second game, its
    // notice; then the button at Right presses from "Start from II"; Start.
    private static string ToSecondGame(int rights) =>
        "300:Up,320:Enter,420:Right,500:Enter" + string.Concat(Enumerable.Range(0, rights).Select(i => $",{560 + 10 * i}:Right")) + ",620:Enter,740:Enter";

    /// <summary>Writes slot <paramref name="slot"/> as a first game's save: cleared when <paramref name="cleared"/>.</summary>
    private static void WriteFirstGameSlot(string dir, int slot, bool cleared)
    {
        bool data = Directory.Exists(dir) && Directory.GetFiles(dir, "savedata*").Length > 0;
        var host = new GameHost { KeyScript = KeyScript.Parse((data ? "300:Up," : "") + GameRuns.FirstGameToField) };
        using var h = GameHarness.Boot(host, o => (o.RethrowErrors, o.DataDir) = (false, dir));
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500));
        var core = host.Core!;
        var app = core.gameLibWork;
        short[] v = app.scr_hensu;
        (v[ScrVar.StoryStep], v[ScrVar.CompletedGame], v[ScrVar.CarriedA], v[ScrVar.CarriedB]) = (184, (short)(cleared ? 1 : 0), 17, 5);
        app.scr_flg[ScrFlg.Difficulty] = 2;
        Assert.True(core.game_save(app, 3_600_000L * 20, slot) >= 0);   // twenty hours of play
    }

    private static (GameHarness H, GameHost Host) BootSecondGame(string dir, int rights, Action<gameSystem.GameLib>? atNotice = null)
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(ToSecondGame(rights)) };
        var h = GameHarness.Boot(host, o => (o.RethrowErrors, o.DataDir) = (false, dir));
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork is { gamPha: gameSystem.PHA_GAME_SELECT, selOpt: 1 }, 700));
        atNotice?.Invoke(host.Core!.gameLibWork);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500), $"phase {host.Core?.gameLibWork.gamPha}");
        h.RunFrames(30);
        return (h, host);
    }

    private static (gameSystem.GameLib App, long PlayTime) StartSecondGame(string dir, int rights, Action<gameSystem.GameLib>? atNotice = null)
    {
        var (h, host) = BootSecondGame(dir, rights, atNotice);
        var app = host.Core!.gameLibWork;
        long played = host.Core!.get_game_time(app);
        h.Dispose();
        return (app, played);
    }

    [Fact]
    public void A_completed_first_game_is_carried_into_the_second_games_new_game()
    {
        using var folder = new SaveFolder();
        WriteFirstGameSlot(folder.Dir, 0, cleared: false);
        WriteFirstGameSlot(folder.Dir, 3, cleared: true);
        var (app, played) = StartSecondGame(folder.Dir, 1, a => Assert.Equal(3, a.carry_over_offer));

        short[] v = app.scr_hensu;
        Assert.False(app.orven1_flg || app.orven1_flg2);
        // The shared variables, the first game's difficulty and its longer play time come along.
        Assert.Equal((17, 5, 2), ((int)v[ScrVar.CarriedA], (int)v[ScrVar.CarriedB], (int)app.scr_flg[ScrFlg.Difficulty]));
        Assert.InRange(played, 3_600_000L * 20, 3_600_000L * 21);
        // The first game's final state is kept beside the new one, which starts at the carry-over's place
        // and cell (the second game's opening then walks Leon in from the door).
        Assert.Equal((184, 1), ((int)app.scr_hensu_temp[ScrVar.StoryStep], (int)app.scr_hensu_temp[ScrVar.CompletedGame]));
        Assert.Equal((28, 28, 0), ((int)v[ScrVar.Map], (int)v[ScrVar.SavePlace], (int)app.scr_flg[ScrFlg.GameSwitch]));
        Assert.Equal((49 * 60, 17 * 60), (v[ScrVar.EventStartX] - app.Script.map_move_ofs_x, v[ScrVar.EventStartY] - app.Script.map_move_ofs_y));
        Assert.InRange(v[ScrVar.StoryStep], 0, 1);   // the second game's own story begins: its opening is on screen
    }

    [Fact]
    public void Started_plainly_or_without_a_completed_save_the_second_game_starts_as_a_new_game()
    {
        using var folder = new SaveFolder();
        WriteFirstGameSlot(folder.Dir, 0, cleared: false);
        var none = StartSecondGame(folder.Dir, 0, a => Assert.Equal(-1, a.carry_over_offer)).App;
        WriteFirstGameSlot(folder.Dir, 1, cleared: true);
        var plain = StartSecondGame(folder.Dir, 0, a => Assert.Equal(1, a.carry_over_offer)).App;
        foreach (var app in new[] { none, plain })
        {
            Assert.False(app.orven1_flg);
            Assert.Equal((0, 0), ((int)app.scr_hensu[ScrVar.CarriedA], (int)app.scr_hensu[ScrVar.CarriedB]));
            Assert.Equal(0, app.scr_hensu_temp[ScrVar.StoryStep]);
            Assert.Equal(28, app.scr_hensu[ScrVar.Map]);
        }
    }

    // What a script's change of world does: flag 130 names the destination, a reload request starts it.
    private static void ChangeWorld(GameHarness h, gameSystem core, gameSystem.GameLib app)
    {
        core.scr_flg_set(app, ScrFlg.GameSwitch, 1);
        app.scr_hensu[ScrVar.EndRequest] = 2;
        Assert.True(h.RunUntil(() => app.gamPha == gameSystem.PHA_GAME_START, 10));
        Assert.True(h.RunUntil(() => app.gamPha == gameSystem.PHA_FIELD, 600), $"phase {app.gamPha}");
        h.RunFrames(5);
    }

    [Fact]
    public void A_scripts_change_of_world_takes_the_party_into_a_first_game_world_and_back_with_the_shared_variables()
    {
        using var folder = new SaveFolder();
        WriteFirstGameSlot(folder.Dir, 0, cleared: false);
        var (h, host) = BootSecondGame(folder.Dir, 0);
        using var _ = h;
        var core = host.Core!;
        var app = core.gameLibWork;
        short step = app.scr_hensu[ScrVar.StoryStep];

        // Into world A: the first game's tables, the change table's first-game start, the shared value.
        app.scr_hensu[ScrVar.CarriedA] = 7;
        ChangeWorld(h, core, app);
        Assert.True(app.orven1_flg2 && !app.orven1_flg);
        Assert.Equal((27, 7, 1), ((int)app.scr_hensu[ScrVar.Map], (int)app.scr_hensu[ScrVar.CarriedA], (int)app.scr_flg[ScrFlg.GameSwitch]));
        Assert.Equal(step, app.scr_hensu_temp2[ScrVar.StoryStep]);   // the second game's state waits in set 2

        // And back: the second game's state again, with what the world changed in the shared value.
        app.scr_hensu[ScrVar.CarriedA] = 9;
        ChangeWorld(h, core, app);
        Assert.False(app.orven1_flg || app.orven1_flg2);
        Assert.Equal((30, 9, step), ((int)app.scr_hensu[ScrVar.Map], (int)app.scr_hensu[ScrVar.CarriedA], app.scr_hensu[ScrVar.StoryStep]));
        Assert.Equal((113 * 60, 63 * 60), (app.scr_hensu[ScrVar.EventStartX] - app.Script.map_move_ofs_x, app.scr_hensu[ScrVar.EventStartY] - app.Script.map_move_ofs_y));
    }
}
