using Orvenne.Engine;
using Orvenne.Engine.Scene;

namespace Orvenne.DevGallery;

/// <summary>
/// Developer page of the world map screen: the game as it is (title, new game, field), except that once
/// the party stands on a field the world map is open in the story and every warp point of the game is
/// found, so Space opens the world map screen with the whole list. <c>--gallery world-map</c>; the
/// game's own options (<c>--lang</c>, <c>--script-keys</c>, <c>--data-dir</c>) apply.
/// </summary>
public sealed class WorldMapGallery : Component
{
    public GameHost Host { get; set; } = null!;
    private int _doneFor = -1;

    protected override void Update()
    {
        if (Host.Core is not { } core) return;
        var app = core.gameLibWork;
        if (app.gamPha != gameSystem.PHA_FIELD)
            return;
        int game = app.orven1_flg ? 1 : 2;
        if (_doneFor == game) return;
        _doneFor = game;
        app.scr_flg[ScrFlg.WorldMapOpen] = 1;
        for (int v = ScrVar.WarpPointsFound; v < ScrVar.WarpPointsFound + 4; v++) app.scr_hensu[v] = -1;
    }

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "world-map") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        var host = new GameHost();
        List<string> engineArgs;
        try
        {
            engineArgs = Program.TakeGameOptions(rest, host);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            exitCode = 2;
            return true;
        }
        exitCode = GameLauncher.Run(engineArgs, (_, _) => new App(host));
        return true;
    }

    private sealed class App(GameHost host) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            host.Start(engine);
            engine.Scene.Create("WorldMapGallery").AddComponent<WorldMapGallery>().Host = host;
        }

        public void Shutdown(GameEngine engine) => host.Shutdown(engine);
    }
}
