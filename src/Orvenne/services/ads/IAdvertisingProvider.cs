namespace Orvenne.Services;

/// <summary>
/// An advertising network: interstitials, a bottom banner and the publisher's own advertisement. The
/// desktop game ships none, so the advertisement service never switches on; tests hand in a fake. Every
/// call may throw: the service catches each and records only its kind.
/// </summary>
public interface IAdvertisingProvider
{
    /// <summary>Whether the network can be reached (any kind of reachability counts).</summary>
    bool NetworkReachable { get; }

    object CreateInterstitial(string adUnit);
    bool InterstitialLoaded(object interstitial);
    void ShowInterstitial(object interstitial);

    object CreateBanner(string adUnit);
    bool BannerLoaded(object banner);
    bool BannerShowing(object banner);
    void ShowBanner(object banner);
    void CloseBanner(object banner);

    object CreateOwnAd();
    void OwnAdUpdate(object ad);
    bool OwnAdShowing(object ad);
    void ShowOwnAd(object ad);
    void DismissOwnAd(object ad);
}
