using Orvenne.JkGUI;

namespace Orvenne;

// The core's short ways into the screen gateway: screens named as the scripts name them, the whole UI
// ended, shown or hidden, single layers switched.
public partial class gameSystem
{
    private static Config.EPrefab PrefabOf(string screen) =>
        Enum.TryParse(screen, out Config.EPrefab p) ? p : Config.EPrefab.None;

    /// <summary>Begins a screen on a layer with a phase, the layers fading in at the given speed.</summary>
    public void ScreenRequest(GameLib app, string screen, int layer, int phase, int fadeSpeed)
    {
        var prefab = PrefabOf(screen);
        if (prefab == Config.EPrefab.None) return;
        Bridge.FadeSpeed = fadeSpeed;
        Bridge.Instance.UiBegin(prefab, layer, ETransition.FadeLayer, phase, null);
    }

    /// <summary>Queues a screen on a layer with a phase; the next begin opens it.</summary>
    public void ScreenStackRequest(GameLib app, string screen, int layer, int phase)
    {
        var prefab = PrefabOf(screen);
        if (prefab != Config.EPrefab.None) Bridge.Instance.JkGUIStack(prefab, layer, phase);
    }

    /// <summary>A layer driver exists (some screen is open or closing).</summary>
    public bool ScreenActive(GameLib app) => Bridge.IsActive;

    public bool GuiIsActive() => Bridge.IsActive;

    /// <summary>Ends every screen at once.</summary>
    public void JkGUIEnd() => Bridge.Instance.JkGUIEnd(ETransition.None, false);

    /// <summary>Shows or hides the whole UI.</summary>
    public void SetEnable(bool enable) => Bridge.Instance.SetEnable(enable);

    public void GuiSetEnable(bool enable) => Bridge.Instance.SetEnable(enable);

    /// <summary>Makes a screen layer active or inactive.</summary>
    public void SetLayerActive(int layer, bool active) => Bridge.Instance.SetLayerActive(layer, active);
}
