/*
 * Drives the advertisement state machine in GSYS one UpdateNerioAds call at a time, with
 * FakeNetwork recording what it is asked to show. A request moves the phase from Active to
 * RequestShow, the next update shows something, and a later one returns to Active. Battle ends are
 * counted in sys_save[351], so that not each of them leads to a request. The provider and the back
 * key are static hooks, set for a test and put back in Dispose.
 */
using Orvenne.Services;
using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using static Orvenne.GSYS;

namespace Orvenne.Tests.Services;

/// <summary>The advertisement schedule and display machine, driven by a fake network (the desktop has none).</summary>
[Collection(CoreStateCollection.Name)]
public sealed class AdvertisingTests : IDisposable
{
    private sealed class FakeNetwork : IAdvertisingProvider
    {
        /// <summary>
        /// Offline with a working own advertisement is the default. OwnShowing follows ShowOwnAd
        /// and DismissOwnAd, so the machine sees its own calls take effect.
        /// </summary>
        public bool Online, Loaded = true, OwnAdFails, OwnShowing;
        public readonly List<string> Calls = new();
        public bool NetworkReachable => Online;
        /// <summary>
        /// The unit name itself serves as the handle, which lets ShowInterstitial log the unit that
        /// was shown.
        /// </summary>
        public object CreateInterstitial(string adUnit) { Calls.Add("create " + adUnit); return adUnit; }
        public bool InterstitialLoaded(object interstitial) => Loaded;
        public void ShowInterstitial(object interstitial) => Calls.Add("interstitial " + interstitial);
        public object CreateBanner(string adUnit) => "banner";
        public bool BannerLoaded(object banner) => true;
        public bool BannerShowing(object banner) => false;
        public void ShowBanner(object banner) => Calls.Add("banner");
        public void CloseBanner(object banner) { }
        public object CreateOwnAd() => OwnAdFails ? throw new InvalidOperationException("no own ad") : "own";
        public void OwnAdUpdate(object ad) { }
        public bool OwnAdShowing(object ad) => OwnShowing;
        public void ShowOwnAd(object ad) { Calls.Add("own"); OwnShowing = true; }
        public void DismissOwnAd(object ad) { Calls.Add("dismiss"); OwnShowing = false; }
    }

    private readonly GameHarness _h;
    private readonly GameHost _host = new();
    private readonly FakeNetwork _net = new();
    private bool _back;

    public AdvertisingTests()
    {
        _h = GameHarness.Boot(_host);
        _h.RunFrames(2);
        // Reads the field at each call, so a test presses and releases the back key by setting
        // _back.
        BackKeyDown = () => _back;
    }

    public void Dispose()
    {
        // These hooks are static and outlive the harness; left in place, they would reach the
        // tests that run next.
        AdProvider = null;
        BackKeyDown = () => Orvenne.GKey.GKEY.GetKeyDown(27);
        _h.Dispose();
    }

    private GSYS Ads => get!;
    private sbyte[] Sys => _host.Core!.gameLibWork.sys_save;

    private GSYS SwitchedOn()
    {
        // The provider must be set before CreateNerioAds, since without one the service stays off.
        // The update that follows brings the phase to Active, where the tests start.
        AdProvider = _net;
        Ads.CreateNerioAds();
        Ads.UpdateNerioAds();
        Assert.Equal(PhaseNerioAds.Active, Ads.m_PhaseNerioAds);
        return Ads;
    }

    [Fact]
    public void Without_an_advertising_network_the_service_stays_off_and_no_counter_moves()
    {
        Ads.CreateNerioAds();
        Assert.False(Ads.m_IsEnableAds);
        Assert.False(SaveRequestShowNerioAds());
        Assert.False(BattleResultRequestShowNerioAds());
        Assert.Equal(0, Sys[350]);
        Assert.Equal(0, Sys[351]);
        Assert.False(_host.Core!.IsShowingNerioAds());
    }

    [Fact]
    public void Every_fourth_battle_end_brings_an_advertisement_and_the_counter_restarts()
    {
        var ads = SwitchedOn();
        Assert.True(BattleResultRequestShowNerioAds());
        Assert.True(BattleResultRequestShowNerioAds());
        Assert.Equal(2, Sys[351]);
        Assert.Equal(PhaseNerioAds.Active, ads.m_PhaseNerioAds);
        // The third call only counts; the fourth sets the counter back to 0 and moves the phase to
        // RequestShow. The return value does not tell them apart, as it is already true for the
        // first two.
        BattleResultRequestShowNerioAds();
        BattleResultRequestShowNerioAds();
        Assert.Equal(0, Sys[351]);
        Assert.Equal(PhaseNerioAds.RequestShow, ads.m_PhaseNerioAds);
    }

    [Theory]
    [InlineData(100, true, 0)]   // beyond the count (an older record): due now, restarts
    [InlineData(-5, false, 1)]   // read as negative: counts from 0, not held back
    public void A_counter_byte_out_of_range_is_read_within_the_count(int stored, bool due, int after)
    {
        var ads = SwitchedOn();
        // The counter is a signed byte. 100 counts as due and restarts at 0, while -5 is taken as
        // 0, so this battle end makes it 1.
        Sys[351] = (sbyte)stored;
        BattleResultRequestShowNerioAds();
        Assert.Equal(due, ads.m_PhaseNerioAds == PhaseNerioAds.RequestShow);
        Assert.Equal(after, Sys[351]);
    }

    [Fact]
    public void Offline_saves_and_title_returns_show_the_own_advertisement_every_time()
    {
        var ads = SwitchedOn();
        // The title request is wrapped to fit the delegate type. Running both in one loop also
        // shows that the machine takes a new request after the first has closed.
        foreach (var request in new Func<bool>[] { SaveRequestShowNerioAds, () => { TitleRequestShowNerioAds(); return true; } })
        {
            request();
            Assert.Equal(PhaseNerioAds.RequestShow, ads.m_PhaseNerioAds);
            Assert.False(ads.m_IsOnlineAds);
            ads.UpdateNerioAds();
            Assert.Equal("own", _net.Calls[^1]);
            Assert.True(_host.Core!.IsShowingNerioAds());
            // The back key closes it; the machine rests once it says it is gone.
            _back = true;
            ads.UpdateNerioAds();
            _back = false;
            Assert.Equal("dismiss", _net.Calls[^1]);
            // Dismissing and resting are separate steps: the update above only asks for the close,
            // and this one finds the advertisement gone and returns to Active.
            ads.UpdateNerioAds();
            Assert.Equal(PhaseNerioAds.Active, ads.m_PhaseNerioAds);
            Assert.False(_host.Core!.IsShowingNerioAds());
        }
    }

    [Fact]
    public void Without_an_own_advertisement_a_request_passes_in_two_steps_and_a_new_request_restarts_it()
    {
        // Must precede SwitchedOn, because the own advertisement is created there. The failure
        // leaves the Create error, yet the phase still reaches Active and requests are accepted.
        _net.OwnAdFails = true;
        var ads = SwitchedOn();
        Assert.Equal(ErrorNerioAds.Create, ads.m_ErrorNerioAds);
        SaveRequestShowNerioAds();
        SaveRequestShowNerioAds(); // a request while one is pending goes back to RequestShow
        Assert.Equal(PhaseNerioAds.RequestShow, ads.m_PhaseNerioAds);
        ads.UpdateNerioAds();
        Assert.Equal(PhaseNerioAds.WaitShow, ads.m_PhaseNerioAds);
        Assert.True(ads.IsShowingNerioAds()); // keys are cleared for this one step
        ads.UpdateNerioAds();
        Assert.Equal(PhaseNerioAds.Active, ads.m_PhaseNerioAds);
        Assert.False(ads.IsShowingNerioAds());
    }

    [Fact]
    public void Online_an_interstitial_of_the_kind_shows_when_its_unit_is_set()
    {
        ServicesSettings.Apply(ServicesSettings.Parse("""{ "ad_unit_battle_result": "unit-b" }"""u8.ToArray(), out _)!);
        try
        {
            // The harness was booted in the constructor, before these settings were applied, so
            // the service is initialised again to take up the unit.
            Ads.InitNerioAds(Ads);
            _net.Online = true;
            var ads = SwitchedOn();
            Assert.Contains("create unit-b", _net.Calls);
            for (int i = 0; i < 4; i++) BattleResultRequestShowNerioAds();
            Assert.True(ads.m_IsOnlineAds);
            ads.UpdateNerioAds();
            Assert.Equal("interstitial unit-b", _net.Calls[^1]);
            // An interstitial needs no dismissal from the machine: the next update already rests.
            ads.UpdateNerioAds();
            Assert.Equal(PhaseNerioAds.Active, ads.m_PhaseNerioAds);
            // A map warp has no interstitial: always the own advertisement.
            Assert.False(ads.IsOnlineNerioAds(TypeNerioAds.MapWarp));
        }
        finally
        {
            // The settings are shared by the whole process, so they are reset even when an
            // assertion fails.
            ServicesSettings.Reset();
        }
    }
}
