using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Platform;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the older daily roulette: the game as it is (title, new game, field), except that once the
/// party stands on a field the roulette screen opens over it (<c>--gallery roulette [--spins 0-3]</c>; with
/// --spins the spins left and their shadow are set first, as the daily refill does); F5 opens it again. Spins
/// grant and save their prizes as in play.
/// </summary>
public sealed class RouletteGallery : Component
{
    public GameHost Host { get; set; } = null!;
    public int Spins { get; set; } = -1;
    private bool _opened;

    protected override void Update()
    {
        if (Host.Core is not { } core) return;
        var app = core.gameLibWork;
        if (app.gamPha != gameSystem.PHA_FIELD || JkGUI.Bridge.IsActive || app.dialogFlg != 0) return;
        bool again = Engine?.Input is { } input && input.WasPressed(Key.F5);
        if (_opened && !again) return;
        _opened = true;
        if (Spins >= 0)
        {
            app.sys_save[SysSave.RouletteSpins] = (sbyte)Spins;
            core.RouletteDayCntReset(app);
        }
        app.bk_gamPha = app.gamPha;
        app.gamPha = gameSystem.PHA_ROULETTE_INIT;
        Orvenne.Engine.EngineLog.Info($"roulette page: the screen opened with {core.GetRouletCount(app)} spins left");
    }

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "roulette") return false;
        var rest = args.ToList();
        int spins = -1;
        if (!GalleryPageCore.TakeNumber(rest, "--spins", 0, 3, ref spins))
        {
            exitCode = 2;
            return true;
        }
        return GalleryPageCore.TryRunOverGame(rest.ToArray(), "roulette", Attach(spins), out exitCode);
    }

    private static Action<Orvenne.Engine.GameEngine, GameHost> Attach(int spins) =>
        (engine, host) =>
        {
            var g = engine.Scene.Create("RouletteGallery").AddComponent<RouletteGallery>();
            (g.Host, g.Spins) = (host, spins);
        };
}
