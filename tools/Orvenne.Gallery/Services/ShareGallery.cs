using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Platform;

namespace Orvenne.Gallery.Services;

/// <summary>
/// Developer page of the core's share window: the game as it is (title, new game, field), except that once the
/// party stands on a field the social-media option is on and the share window opens in the mode asked for
/// (<c>--gallery share [--mode 0-7]</c>, 4 by default: the 500,000 damage milestone; 1 and 2 the older
/// lottery's ranks); F5 opens it again. Share hands the message to the share address or the clipboard as in
/// play. The game's own options apply.
/// </summary>
public sealed class ShareGallery : Component
{
    public GameHost Host { get; set; } = null!;
    public int Mode { get; set; } = 4;
    private bool _opened;

    protected override void Update()
    {
        if (Host.Core is not { } core) return;
        var app = core.gameLibWork;
        if (app.gamPha != gameSystem.PHA_FIELD || JkGUI.Bridge.IsActive || core.twitter_req_stat != 0) return;
        bool again = Engine?.Input is { } input && input.WasPressed(Key.F5);
        if (_opened && !again) return;
        _opened = true;
        app.sys_save[SysSave.SocialLinks] = 1;
        if (Mode is >= 4 and <= 7) app.scr_flg[ScrFlg.DamageChallengeMilestone + Mode - 4] = 1;
        core.twitter_req(app, Mode);
        Orvenne.Engine.EngineLog.Info($"share page: the window requested in mode {Mode} (state {core.twitter_req_stat})");
    }

    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "share") return false;
        var rest = args.ToList();
        int mode = 4;
        if (!GalleryPageCore.TakeNumber(rest, "--mode", 0, 7, ref mode))
        {
            exitCode = 2;
            return true;
        }
        return GalleryPageCore.TryRunOverGame(rest.ToArray(), "share", Attach(mode), out exitCode);
    }

    private static Action<Orvenne.Engine.GameEngine, GameHost> Attach(int mode) =>
        (engine, host) =>
        {
            var g = engine.Scene.Create("ShareGallery").AddComponent<ShareGallery>();
            (g.Host, g.Mode) = (host, mode);
        };
}
