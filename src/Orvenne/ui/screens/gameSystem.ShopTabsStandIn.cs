namespace Orvenne;

// The least of the shop screens' tab sets that the script engine asks for, until the menu screens are
// written: the tab sets asked for are remembered.
public partial class gameSystem
{
    /// <summary>Tab sets asked for.</summary>
    public readonly List<string[]> standInTabRequests = [];

    public void ShopTabsRequest(GameLib app, string[] tabs) => standInTabRequests.Add(tabs);

    public void ShopTabsFromItems(GameLib app, int shop) => standInTabRequests.Add(["shop " + shop]);
}
