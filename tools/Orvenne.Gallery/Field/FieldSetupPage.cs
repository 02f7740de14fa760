using Orvenne.App;
using Orvenne.Engine.Scene;

namespace Orvenne.Gallery.Field;

/// <summary>
/// A developer page beside the running game that sets the game up once the party first stands on a field, once per
/// game played (a new game of the other game is set up again).
/// </summary>
public abstract class FieldSetupPage : Component
{
    public GameHost Host { get; set; } = null!;
    private int _doneFor = -1;

    protected override void Update()
    {
        if (Host.Core is not { } core) return;
        var app = core.gameLibWork;
        if (app.gamPha != gameSystem.PHA_FIELD) return;
        int game = app.orven1_flg ? 1 : 2;
        if (_doneFor == game) return;
        _doneFor = game;
        OnField(core, app);
    }

    /// <summary>The page's set-up, on the first field frame of a game.</summary>
    protected abstract void OnField(gameSystem core, gameSystem.GameLib app);
}
