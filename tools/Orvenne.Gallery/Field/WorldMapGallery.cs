using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Platform;

namespace Orvenne.Gallery.Field;

/// <summary>
/// Developer page of the field's own screens: the game as it is (title, new game, field), except that once
/// the party stands on a field the world map is open in the story and every warp point of the game is
/// found, so Space opens the world map screen with the whole list (<c>--gallery world-map</c>). The pages
/// <c>statue</c> and <c>arena</c> also give the party gold and premium points and open the first two arena
/// cups, and on the field F7 visits a lure statue, F8 visits one whose gauge opens, F9 steps up to the arena
/// counter: the message games those events run, driven here as the event's message would (after a statue's
/// battle call the lure battle follows); F10 shows the premium shop's introduction over the menu frame. The
/// game's own options (<c>--lang</c>, <c>--script-keys</c>,
/// <c>--data-dir</c>) apply.
/// </summary>
public sealed class WorldMapGallery : Component
{
    private static readonly string[] Pages = ["world-map", "statue", "arena"];

    public GameHost Host { get; set; } = null!;
    public string Page { get; set; } = "world-map";
    private int _doneFor = -1;
    private bool _driving, _battle;

    protected override void Update()
    {
        if (Host.Core is not { } core) return;
        var app = core.gameLibWork;
        if (_driving) Drive(core, app);
        if (app.gamPha != gameSystem.PHA_FIELD)
            return;
        int game = app.orven1_flg ? 1 : 2;
        if (!_driving && Page != "world-map" && !JkGUI.Bridge.IsActive) Visit(app);
        if (_doneFor == game) return;
        _doneFor = game;
        app.scr_flg[ScrFlg.WorldMapOpen] = 1;
        for (int v = ScrVar.WarpPointsFound; v < ScrVar.WarpPointsFound + 4; v++) app.scr_hensu[v] = -1;
        if (Page == "world-map") return;
        core.hen_gold_add(app, 5000);
        if (core.GetKakinPoint(app) < 20) core.kakin_point_add(app, 20, false);
        for (int row = 1; row < 5; row++) app.scr_flg[119 + row] = 1;    // cups 0 and 1 (rank 2 of cup 1 stays shut)
    }

    // F7, F8, F9: the statue's message game (kind 11, or 12 opening the gauge) or the arena's (kind 5).
    private void Visit(gameSystem.GameLib app)
    {
        if (Engine?.Input is not { } input) return;
        if (input.WasPressed(Key.F10))
        {
            ShowIntroduction(app);
            return;
        }
        int kind = input.WasPressed(Key.F7) ? gameSystem.MSG_GAME_STATUE
            : input.WasPressed(Key.F8) ? gameSystem.MSG_GAME_STATUE_GAUGE
            : input.WasPressed(Key.F9) ? gameSystem.MSG_GAME_ARENA : -1;
        if (kind < 0 || app.scr_hensu[ScrVar.MessageGame] != 0) return;
        app.scr_flg[ScrFlg.LureBattle] = 0;
        app.scr_hensu[ScrVar.MessageGame] = 2;
        app.scr_hensu[ScrVar.MessageGameKind] = (short)kind;
        // The field waits behind the screen as it does behind the world map's.
        app.bk_gamPha = app.gamPha;
        app.gamPha = gameSystem.PHA_FIELD_MENU_OPEN;
        app.back_fade_flg = 1;
        app.menuFadeTime = app.menuFadeTime2 = 8;
        if (app.sys_save[SysSave.MenuStaysOpen] == 0) app.menu_open_flg = false;
        _driving = true;
        _battle = false;
    }

    // F10: the premium shop's introduction over the menu frame, as the save screen's auto-save choice shows it;
    // its answer closes the frame again.
    private static void ShowIntroduction(gameSystem.GameLib app)
    {
        var b = JkGUI.Bridge.Instance;
        b.JkGUIBegin(JkGUI.Config.EPrefab.Menu_Base, 0, 0, JkGUI.ETransition.None);
        app.bk_gamPha = app.gamPha;
        app.gamPha = gameSystem.PHA_FIELD_MENU_OPEN;
        app.back_fade_flg = 1;
        app.menuFadeTime = app.menuFadeTime2 = 8;
        string text = string.Join("\n", Enumerable.Range(2909, 3).Select(i => GTEXT2.TEXT2.no[i]));
        b.DialogBegin(JkGUI.Config.EDialog.Dialog_Save_First, text, _ => b.JkGUIEnd(JkGUI.ETransition.None, false),
            [GTEXT1.TEXT1.no[411]], null, 0);
    }

    // The message's wait: the game runs until it hands back; a statue's battle call then starts the lure battle.
    private void Drive(gameSystem core, gameSystem.GameLib app)
    {
        core.msg_game_ctrl(app);
        if (app.scr_hensu[ScrVar.MessageGame] != 1) return;
        app.scr_hensu[ScrVar.MessageGame] = 0;
        if (!_battle && app.scr_flg[ScrFlg.LureBattle] != 0)
        {
            _battle = true;
            app.scr_hensu[ScrVar.BattleGroup] = 300;
            app.scr_hensu[ScrVar.MessageGame] = 2;
            app.scr_hensu[ScrVar.MessageGameKind] = 0;
            return;
        }
        _driving = false;
    }

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || !Pages.Contains(args[at + 1])) return false;
        string page = args[at + 1];
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        exitCode = GalleryPageCore.RunGame(rest, host => new App(host, page), startGame: true);
        return true;
    }

    private sealed class App(GameHost host, string page) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            host.Start(engine);
            var g = engine.Scene.Create("WorldMapGallery").AddComponent<WorldMapGallery>();
            g.Host = host;
            g.Page = page;
        }

        public void Shutdown(GameEngine engine) => host.Shutdown(engine);
    }
}
