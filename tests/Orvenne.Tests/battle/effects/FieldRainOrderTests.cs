using Orvenne.Battle;
using Orvenne.App;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>
/// The picture's order on a rainy map, recorded in a headless run of a new first game: the map's rain falls over the
/// map and under the field's overlay (the speaker's portraits, the message window, the banner), which the core draws on
/// the layers after the map's.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class FieldRainOrderTests
{
    [Fact]
    public void The_rain_lies_over_the_map_and_under_the_message_window_and_its_portraits()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900));
        var core = host.Core!;
        var app = core.gameLibWork;
        Assert.True(h.RunUntil(() => app.Script.scr_msg_idx != -1, 300));
        core.battle.rainEverywhere = true;
        int mapLayer = -1, overlayLayer = -1;
        core.FieldFrameProbe = step =>
        {
            if (step == nameof(gameSystem.gctrl_v2_ctrl_draw)) mapLayer = core.cam_layer;
            if (step == nameof(gameSystem.cock_disp)) overlayLayer = core.cam_layer;
        };
        h.RunFrames(3);
        core.FieldFrameProbe = null;

        Assert.True(core.battle.rainShown);
        Assert.True(core.battle.rainManager.mapRain!.IsPlaying);
        var rainCamera = h.Engine.Scene.Find("camera " + MapEffect.FieldLayer + " 2D")!.GetComponent<Orvenne.Engine.Graphics3D.Camera>()!;
        Assert.True(rainCamera.Enabled && rainCamera.Sees(core.battle.rainManager.mapRain.Object.Layer));
        // The map is drawn on the field's layer, whose camera passes carry the rain; the overlay comes on a later layer.
        Assert.Equal(MapEffect.FieldLayer, mapLayer);
        Assert.Equal(MapEffect.FieldLayer, rainCamera.ScreenLayer);
        Assert.True(overlayLayer > MapEffect.FieldLayer, $"the overlay is drawn on layer {overlayLayer}");

        var order = ((HeadlessRenderer)h.Engine.Graphics.Backend).LastLayerOrder;
        int map = order.IndexOf((MapEffect.FieldLayer, false)), rain = order.IndexOf((MapEffect.FieldLayer, true));
        int overlay = order.IndexOf((overlayLayer, false));
        Assert.True(map >= 0 && map < rain && rain < overlay, $"layers drawn: {string.Join(", ", order)}");
    }
}
