namespace Orvenne;

// Advertisements and news in their desktop form: the desktop game shows neither, so nothing is
// ever created, requested or showing.
public partial class gameSystem
{
    public void CreateNerioAds() { }

    public void TitleRequestShowNerioAds() { }

    /// <summary>True when a map warp showed an advertisement (never on the desktop).</summary>
    public bool MapWarpRequestShowNerioAds() => false;

    public bool IsShowingNerioAds() => false;
}
