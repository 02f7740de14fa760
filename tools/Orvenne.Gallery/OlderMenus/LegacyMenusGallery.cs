using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Script;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// Developer page of the self-drawn menus (<c>--gallery legacy-menus [--game 1|2] [--lang ja|en] [--open NAME]</c>):
/// the real game starts a new game of the chosen game on its world map with a fixture (a party of four,
/// goods in every item tab, gold, a premium balance, arena cup 0 open) and, once the field runs, opens
/// the chooser over it through the menu stack. The chooser (tab column, a dragged and flicked list, the
/// header, the soft back button and its leave dialog) opens each menu of the family; <c>--open</c> opens one
/// directly. Esc goes back one menu at a time; with the last one closed the field plays on, and M opens
/// the chooser again. The game's own options (<c>--script-keys</c>, <c>--data-dir</c>, ...) apply.
/// </summary>
public sealed class LegacyMenusGallery : Component
{
    public GameHost Host { get; set; } = null!;
    public int Game { get; set; } = 1;
    public string? Open { get; set; }
    private bool _started, _opened;
    private int _fieldFrames;

    protected override void Update()
    {
        if (Host.Core is not { } core) return;
        var app = core.gameLibWork;
        if (!_started)
        {
            if (app.gamPha != gameSystem.PHA_TITLE) return;
            _started = true;
            StartOnField(core, app, Game);
            return;
        }
        LegacyBattlePages.Step(core, app);
        LegacyHudOverlay.TakeTouch(core, Engine?.Input);
        // The field first: its entry fade over, no script or message holding it.
        if (app.gamPha != gameSystem.PHA_FIELD || core.Scr_lock_chk(app) || app.Script.scr_msg_idx != -1 || app.efe_draw_flg != 0) return;
        // A few frames of the field first, so that its view stands before a menu holds it.
        if (++_fieldFrames < 20) return;
        if (!_opened)
        {
            _opened = true;
            LegacyMenuChooser.Open(core, app, Open);
            return;
        }
        if (app.mnuFlg == 0 && Engine?.Input.WasPressed(Orvenne.Engine.Input.Key.M) == true) LegacyMenuChooser.Open(core, app, null);
    }

    /// <summary>A new game of <paramref name="game"/> on its world map at the start point, with the fixture; the game start follows.</summary>
    public static void StartOnField(gameSystem core, gameSystem.GameLib app, int game)
    {
        app.orven1_flg = game == 1;
        app.orven1_flg2 = false;
        core.game_data_tbl_init(app, game == 1 ? 0 : 1, false);
        core.game_data_init(app);
        Fixture(core, app);
        app.scr_hensu[ScrVar.Map] = 0;
        app.scr_hensu[ScrVar.SavePlace] = 0;
        core.NewGameFieldStart(app);
    }

    /// <summary>Characters 0-3 in the party at level 10, five of each kind of goods, 50,000 gold, 500 premium points, arena cup 0 open.</summary>
    public static void Fixture(gameSystem core, gameSystem.GameLib app)
    {
        for (int c = 0; c < 4; c++) Join(core, app, c);
        foreach (int item in (ReadOnlySpan<int>)[0, 1, 2, 3, 4, 5, 24, 34, 45, 63, 64, 180, 181, 228, 229, 256, 257])
            core.item_set(app, item, 5, false);
        core.hen_gold_add(app, 50000);
        core.kakin_point_add(app, 500, false);
        for (int row = 1; row < 3; row++) app.scr_flg[ScrFlg.ArenaOpenBase + row] = 1;    // cup 0: all three ranks
        if (!app.orven1_flg) app.scr_flg[ScrFlg.WorldSeen] = 1;                           // the world map's first steps told
    }

    /// <summary>Character <paramref name="c"/> joins at party place c, level 10, healed.</summary>
    public static void Join(gameSystem core, gameSystem.GameLib app, int c)
    {
        short[] v = app.scr_hensu;
        v[430 + c] = v[gameSystem.FORMATION_VAR + c] = (short)c;
        v[1225 + c] = (short)c;
        v[699 + c] = 0;
        v[945 + c] = 9;
        core.lvup_dat_set(app, c, 0, 0, false);
    }

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "legacy-menus") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        int game = 1;
        string? open = null;
        int o = rest.IndexOf("--open");
        if (o >= 0)
        {
            if (o + 1 >= rest.Count || !LegacyMenuChooser.Names.Contains(rest[o + 1]))
            {
                Console.Error.WriteLine("--open takes one of: " + string.Join(", ", LegacyMenuChooser.Names));
                exitCode = 2;
                return true;
            }
            open = rest[o + 1];
            rest.RemoveRange(o, 2);
        }
        if (!GalleryPageCore.TakeNumber(rest, "--game", 1, 2, ref game))
        {
            exitCode = 2;
            return true;
        }
        exitCode = GalleryPageCore.RunGame(rest, host => new App(host, game, open));
        return true;
    }

    private sealed class App(GameHost host, int game, string? open) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            host.Start(engine);
            var g = engine.Scene.Create("LegacyMenusGallery").AddComponent<LegacyMenusGallery>();
            (g.Host, g.Game, g.Open) = (host, game, open);
        }

        public void Shutdown(GameEngine engine) => host.Shutdown(engine);
    }
}
