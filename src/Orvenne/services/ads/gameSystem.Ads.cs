namespace Orvenne;

// The core's calls into the advertisement service of the root component.
public partial class gameSystem
{
    public void CreateNerioAds() => GSYS.get?.CreateNerioAds();

    public void TitleRequestShowNerioAds() => GSYS.TitleRequestShowNerioAds();

    /// <summary>True when the service took a script map warp's request (the caller then writes the system record).</summary>
    public bool MapWarpRequestShowNerioAds() => GSYS.MapWarpRequestShowNerioAds();

    public bool IsShowingNerioAds() => GSYS.get?.IsShowingNerioAds() ?? false;
}
