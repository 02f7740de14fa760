/*
 * Carries out the display requests that the schedule leaves in m_PhaseNerioAds. UpdateNerioAds
 * reads that phase once a step; Create must run before a show can find its objects, and
 * RequestShow leads through WaitShow back to Active. m_IsOnlineAds, set with the request, picks
 * the interstitial or the own advertisement for both of those phases. The banner runs beside this
 * through BannerCall, either from its two phases or directly from the request methods, with
 * m_IsOnlineBunnerAds as its gate.
 */
using Orvenne.GKey;
using Orvenne.Services;

namespace Orvenne;

// The advertisement display: a state machine stepped after every logic step makes the network's objects
// once the service is on, starts an interstitial (online) or the own advertisement when one is due,
// follows the own advertisement until it closes and lets the back key close it. Every call into the
// network is guarded; a failure never stops the game.
public partial class GSYS
{
    /// <summary>
    /// Stop, Active, Unused5 and Unused6 have no case in UpdateNerioAds, so the machine rests there
    /// until a phase is set from elsewhere.
    /// </summary>
    public enum PhaseNerioAds { Stop = 0, Active = 1, Create = 2, RequestShow = 3, WaitShow = 4, Unused5 = 5, Unused6 = 6, BunnerRequestShow = 7, BunnerRequestClose = 8 }

    /// <summary>Whether the back key went down this frame (the engine's Escape).</summary>
    public static Func<bool> BackKeyDown { get; set; } = () => GKEY.GetKeyDown(27);

    public void UpdateNerioAds()
    {
        if (!m_IsEnableAds) return;
        switch (m_PhaseNerioAds)
        {
            case PhaseNerioAds.Create:
                CreateNerioAdmob();
                CreateNerioAd();
                AdUpdateNerioAd();
                // Reached after failed creations too, because the three calls catch their
                // exceptions; the objects then stay null and later shows return early.
                m_PhaseNerioAds = PhaseNerioAds.Active;
                break;
            case PhaseNerioAds.RequestShow:
                if (m_IsOnlineAds) ShowNerioAdmob(m_TypeNerioAds);
                else ShowNerioAd();
                m_IsShowingAds = true;
                m_PhaseNerioAds = PhaseNerioAds.WaitShow;
                break;
            case PhaseNerioAds.WaitShow:
                // The online route ends on the step after the show without asking the provider, so
                // m_IsShowingAds lasts one step there. The own advertisement keeps it set until it
                // no longer shows.
                if (m_IsOnlineAds || !IsShowingNerioAd())
                {
                    m_IsShowingAds = false;
                    m_PhaseNerioAds = PhaseNerioAds.Active;
                }
                break;
            case PhaseNerioAds.BunnerRequestShow:
                if (m_IsOnlineBunnerAds) ShowBunnerNerioAdmob();
                m_PhaseNerioAds = PhaseNerioAds.Active;
                break;
            case PhaseNerioAds.BunnerRequestClose:
                if (m_IsOnlineBunnerAds) CloseBunnerNerioAdmob();
                m_PhaseNerioAds = PhaseNerioAds.Active;
                break;
        }
        // Runs in every phase, after the switch, so an own advertisement started in this step
        // already answers to the back key.
        NerioAdBack();
    }

    public void CreateNerioAdmob()
    {
        if (AdProvider is not { } p) return;
        try
        {
            // An entry with an empty unit, such as MapWarp, keeps a null Interstialad;
            // IsAdloadNerioAdmob then answers false and its request takes the offline route.
            foreach (var d in m_NerioAdmobDataTbl)
                if (d.AdID.Length > 0) d.Interstialad = p.CreateInterstitial(d.AdID);
            // Skipped when an interstitial above throws; ShowBunnerNerioAdmob tries the creation
            // again while the banner is null.
            m_NerioAdmobBunner = p.CreateBanner(bunnerID);
        }
        catch (Exception e)
        {
            m_ErrorNerioAds = ErrorNerioAds.Create;
            EngineLog.Info($"advertising: creation failed ({e.GetType().Name})");
        }
    }

    public void CreateNerioAd()
    {
        // Cleared before the provider check, so a run without a provider never keeps an old
        // object.
        nerioAd = null;
        if (AdProvider is not { } p) return;
        try
        {
            nerioAd = p.CreateOwnAd();
        }
        catch (Exception)
        {
            m_ErrorNerioAds = ErrorNerioAds.Create;
            nerioAd = null;
        }
    }

    public void AdUpdateNerioAd()
    {
        if (nerioAd == null || AdProvider is not { } p) return;
        try
        {
            p.OwnAdUpdate(nerioAd);
        }
        catch (Exception)
        {
            m_ErrorNerioAds = ErrorNerioAds.AdUpdate;
        }
    }

    public void ShowNerioAdmob(TypeNerioAds type)
    {
        if (GetNerioAdsData(m_NerioAdmobDataTbl, type) is not { Interstialad: { } ad } || AdProvider is not { } p) return;
        try
        {
            // Asked again because the request was decided before this step; an interstitial that
            // is not loaded is passed over silently.
            if (p.InterstitialLoaded(ad)) p.ShowInterstitial(ad);
        }
        catch (Exception)
        {
            m_ErrorNerioAds = ErrorNerioAds.Show;
        }
    }

    public void ShowNerioAd()
    {
        if (nerioAd == null || AdProvider is not { } p) return;
        try
        {
            if (!p.OwnAdShowing(nerioAd)) p.ShowOwnAd(nerioAd);
        }
        catch (Exception)
        {
            m_ErrorNerioAds = ErrorNerioAds.Show;
        }
    }

    public bool IsShowingNerioAd()
    {
        if (nerioAd == null || AdProvider is not { } p) return false;
        try
        {
            return p.OwnAdShowing(nerioAd);
        }
        catch (Exception)
        {
            // A failed query counts as not showing, which lets WaitShow finish instead of holding
            // the game's keys cleared.
            return false;
        }
    }

    /// <summary>True while an advertisement is on screen: the game's keys are cleared and the back key is ignored.</summary>
    public bool IsShowingNerioAds() => (m_IsEnableAds && m_IsShowingAds) || IsShowingNerioAd();

    /// <summary>While the own advertisement shows, the back key going down closes it; true while it shows.</summary>
    public bool NerioAdBack()
    {
        if (nerioAd == null || AdProvider is not { } p) return false;
        try
        {
            if (!p.OwnAdShowing(nerioAd)) return false;
            if (BackKeyDown()) p.DismissOwnAd(nerioAd);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public bool IsShowingNerioAdmob(TypeNerioAds type) => false;

    // ---- the banner (created with the interstitials; no game phase asks to show it) ----

    private bool BannerCall(Func<IAdvertisingProvider, object, bool> call)
    {
        // No banner, no provider and a throwing call all give false, so callers need no checks of
        // their own.
        if (m_NerioAdmobBunner is not { } b || AdProvider is not { } p) return false;
        try
        {
            return call(p, b);
        }
        catch (Exception)
        {
            return false;
        }
    }

    public bool IsBunnerloadNerioAdmob() => BannerCall((p, b) => p.BannerLoaded(b));

    public bool IsOnlineBunnerNerioAds() => IsEnableInternet() && IsBunnerloadNerioAdmob();

    public bool IsShowingBunnerNerioAdmob() => BannerCall((p, b) => p.BannerShowing(b));

    public void ShowBunnerNerioAdmob()
    {
        if (m_NerioAdmobBunner == null) CreateNerioAdmob();
        BannerCall((p, b) =>
        {
            if (p.BannerLoaded(b) && !p.BannerShowing(b)) p.ShowBanner(b);
            return true;
        });
    }

    public void CloseBunnerNerioAdmob() => BannerCall((p, b) =>
    {
        if (p.BannerLoaded(b) && p.BannerShowing(b)) p.CloseBanner(b);
        return true;
    });

    public void RequestShowBuunerNerioAds(int cameraWidth, int mode)
    {
        if (mode == 0)
        {
            CloseBunnerNerioAdmob();
            Binding.news_release();
        }
        // Refreshed even while the service is off; the banner phases, RequestCloseBuunerNerioAds
        // and DisableNerioAds go by this stored value.
        m_IsOnlineBunnerAds = IsOnlineBunnerNerioAds();
        if (!m_IsEnableAds) return;
        if (m_IsOnlineBunnerAds && (mode == 0 || !IsBunnerloadNerioAdmob())) ShowBunnerNerioAdmob();
    }

    public void RequestCloseBuunerNerioAds()
    {
        // Uses the stored flag, not the network's present state, so a banner can still be closed
        // after the connection drops.
        if (m_IsEnableAds && m_IsOnlineBunnerAds) CloseBunnerNerioAdmob();
    }
}
