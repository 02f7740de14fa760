/*
 * Opens a placeholder screen and checks that a one-frame press of decide or cancel closes it. The
 * constructor sets the shared core, registers the placeholders and binds the bridge to the rig's
 * manager before anything opens; Dispose clears that core again.
 */
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Screens;

/// <summary>A screen that is not built yet says so and gives the game back to any of the keys a player tries.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class PlaceholderScreenTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    public PlaceholderScreenTests()
    {
        Glb.Wk.game_system = _core;
        ScreensStandIn.Register();
        ResourceCache.Delete();
        Bridge.Instance.Init(_rig.Manager);
    }

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        _rig.Dispose();
    }

    [Theory]
    [InlineData(Bridge.KeyInput.DEF_KEY_SELECT)]
    [InlineData(Bridge.KeyInput.DEF_DIR_CANCEL)]
    public void Decide_or_cancel_closes_it(long key)
    {
        _rig.Open(Config.EPrefab.Menu09_strategy02, 0);
        _rig.Frames(3);
        Assert.True(Driver.IsActive);
        // The key is present for a single frame, so the closing has to follow from one press and
        // not from a held key.
        App.joyNowTrg = key;
        _rig.Frames(1);
        App.joyNowTrg = 0;
        _rig.Frames(60);
        Assert.False(Driver.IsActive);
    }
}
