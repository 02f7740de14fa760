namespace Orvenne;

// The least of the screen gateway that the script engine calls, until the UI framework is written:
// requests are remembered; no screen is ever active.
public partial class gameSystem
{
    /// <summary>Screens asked for, as (screen, layer, phase).</summary>
    public readonly List<(string Screen, int Layer, int Phase)> standInScreenRequests = [];

    /// <summary>Tab sets asked for.</summary>
    public readonly List<string[]> standInTabRequests = [];

    /// <summary>Begins a screen on a layer with a phase and a layer fade of the given speed.</summary>
    public void ScreenRequest(GameLib app, string screen, int layer, int phase, int fadeSpeed) =>
        standInScreenRequests.Add((screen, layer, phase));

    /// <summary>Stacks a screen on a layer with a phase (opened with the next begin).</summary>
    public void ScreenStackRequest(GameLib app, string screen, int layer, int phase) =>
        standInScreenRequests.Add((screen, layer, phase));

    /// <summary>Whether a screen of the UI framework is active.</summary>
    public bool ScreenActive(GameLib app) => false;

    public void ShopTabsRequest(GameLib app, string[] tabs) => standInTabRequests.Add(tabs);

    public void ShopTabsFromItems(GameLib app, int shop) => standInTabRequests.Add(["shop " + shop]);
}
