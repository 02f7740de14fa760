using Orvenne.Services;

namespace Orvenne;

// The advertisement schedule: per kind of moment (a save, a battle's end, a script's map warp, a return
// to the title) a counter in the system record decides when an advertisement is due. The service
// switches on only with an advertising provider present; the desktop game has none, so every request
// answers false, no counter moves and no key is ever cleared.
public partial class GSYS
{
    public enum TypeNerioAds { Save = 0, BattleResult = 1, MapWarp = 2, TitleRet = 3 }
    public enum AdCheckPoint { Flg = 0, Hensu = 1, HensuGe = 2 }
    public enum ErrorNerioAds { None = 0, Create = 1, AdUpdate = 2, Adload = 3, Show = 4 }

    public sealed class NerioAdsData
    {
        public object? Interstialad;
        public TypeNerioAds Type;
        public string AdID = "";
        public int SaveIdx, CntOnline, CntOffline, CntOnline2, CntOffline2;

        public NerioAdsData() { }

        public NerioAdsData(TypeNerioAds type, string adId, int saveIdx, int cntOnline, int cntOffline, int cntOnline2, int cntOffline2)
        {
            Type = type;
            AdID = adId;
            SaveIdx = saveIdx;
            CntOnline = cntOnline;
            CntOffline = cntOffline;
            CntOnline2 = cntOnline2;
            CntOffline2 = cntOffline2;
        }
    }

    public sealed class NerioAdCheckPoint(AdCheckPoint t, int idx, int num)
    {
        public AdCheckPoint type = t;
        public int index = idx, number = num;
    }

    /// <summary>The advertising network of this run; null (the desktop's): the service never switches on.</summary>
    public static IAdvertisingProvider? AdProvider { get; set; }

    /// <summary>The one advertisement service of the run (the root component).</summary>
    public static GSYS? get;

    /// <summary>The schedule: Save every request, BattleResult every 4th (3rd at a check point), MapWarp every 6th (no interstitial), TitleRet every request.</summary>
    public static NerioAdsData[] m_NerioAdmobDataTbl = MakeSchedule();

    public static string bunnerID = "";
    public static readonly NerioAdCheckPoint[] NerioAdCheckPointTbl = [];
    public static object? m_NerioAdmobBunner;

    public PhaseNerioAds m_PhaseNerioAds;
    public ErrorNerioAds m_ErrorNerioAds;
    public TypeNerioAds m_TypeNerioAds;
    public bool m_IsEnableAds, m_IsCreateAds, m_IsShowingAds, m_IsOnlineAds, m_IsOnlineBunnerAds;
    public object? nerioAd;

    /// <summary>The schedule with the ad units of the settings (an empty unit: no interstitial for that kind).</summary>
    public static NerioAdsData[] MakeSchedule()
    {
        var s = ServicesSettings.Current;
        bunnerID = s.AdBanner;
        return
        [
            new(TypeNerioAds.Save, s.AdUnitSave, 350, 1, 1, 1, 1),
            new(TypeNerioAds.BattleResult, s.AdUnitBattleResult, 351, 4, 4, 3, 3),
            new(TypeNerioAds.MapWarp, "", 352, 6, 6, 6, 6),
            new(TypeNerioAds.TitleRet, s.AdUnitTitleReturn, 353, 1, 1, 1, 1),
        ];
    }

    public void InitNerioAds(GSYS my)
    {
        get = my;
        m_NerioAdmobDataTbl = MakeSchedule();
        m_NerioAdmobBunner = null;
        m_PhaseNerioAds = PhaseNerioAds.Stop;
        m_IsEnableAds = m_IsCreateAds = m_IsShowingAds = m_IsOnlineAds = m_IsOnlineBunnerAds = false;
        nerioAd = null;
        gameSystem.IsShowingNerioAdsQuery = () => get?.IsShowingNerioAds() ?? false;
    }

    /// <summary>Switches the service on, once a run, and only with an advertising network present.</summary>
    public void CreateNerioAds()
    {
        if (m_IsCreateAds || AdProvider == null) return;
        m_PhaseNerioAds = PhaseNerioAds.Create;
        m_IsEnableAds = true;
        m_IsCreateAds = true;
    }

    public void DisableNerioAds()
    {
        if (m_IsOnlineBunnerAds) CloseBunnerNerioAdmob();
        m_IsEnableAds = false;
    }

    /// <summary>True whenever the service is on (the caller then writes the system record), whether or not an advertisement was due.</summary>
    public bool RequestShowNerioAds(TypeNerioAds type)
    {
        if (!m_IsEnableAds) return false;
        bool online = IsOnlineNerioAds(type);
        if (IsShowAds(type, online))
        {
            m_TypeNerioAds = type;
            m_IsOnlineAds = online;
            m_PhaseNerioAds = PhaseNerioAds.RequestShow;
        }
        return true;
    }

    /// <summary>Test hook: the answer of a save's request in place of the service's.</summary>
    internal static Func<bool>? SaveAdRequest { get; set; }

    public static bool SaveRequestShowNerioAds() => SaveAdRequest?.Invoke() ?? get?.RequestShowNerioAds(TypeNerioAds.Save) ?? false;
    public static bool BattleResultRequestShowNerioAds() => get?.RequestShowNerioAds(TypeNerioAds.BattleResult) ?? false;
    public static bool MapWarpRequestShowNerioAds() => get?.RequestShowNerioAds(TypeNerioAds.MapWarp) ?? false;
    public static void TitleRequestShowNerioAds() => get?.RequestShowNerioAds(TypeNerioAds.TitleRet);

    public static NerioAdsData? GetNerioAdsData(NerioAdsData[] tbl, TypeNerioAds type)
    {
        foreach (var d in tbl)
            if (d.Type == type) return d;
        return null;
    }

    public bool IsEnableInternet() => AdProvider?.NetworkReachable ?? false;

    public bool IsOnlineNerioAds(TypeNerioAds type) => IsEnableInternet() && IsAdloadNerioAdmob(type);

    public bool IsAdloadNerioAdmob(TypeNerioAds type)
    {
        if (GetNerioAdsData(m_NerioAdmobDataTbl, type) is not { Interstialad: { } ad } || AdProvider is not { } p) return false;
        try
        {
            return p.InterstitialLoaded(ad);
        }
        catch (Exception e)
        {
            m_ErrorNerioAds = ErrorNerioAds.Adload;
            EngineLog.Info($"advertising: load check failed ({e.GetType().Name})");
            return false;
        }
    }

    /// <summary>
    /// The counter rule: the kind's counter byte goes up by one and an advertisement is due once it reaches
    /// the count that applies. The byte is read within 0..count first, so a byte that reads negative (128
    /// and more) or beyond the count from an older record neither holds advertisements back nor wraps.
    /// </summary>
    public bool IsShowAds(TypeNerioAds type, bool isOnline)
    {
        if (GetNerioAdsData(m_NerioAdmobDataTbl, type) is not { } d || _core is not { } core) return false;
        bool check = isAdCheckPoint();
        int count = check ? (isOnline ? d.CntOnline2 : d.CntOffline2) : (isOnline ? d.CntOnline : d.CntOffline);
        if (count < 1) return false;
        sbyte[] sys = core.gameLibWork.sys_save;
        int c = Math.Clamp((int)sys[d.SaveIdx], 0, count) + 1;
        if (c >= count)
        {
            sys[d.SaveIdx] = 0;
            return true;
        }
        sys[d.SaveIdx] = (sbyte)c;
        return false;
    }

    /// <summary>A check point is reached when any entry holds (flag equal, variable equal, variable at least); the table is empty.</summary>
    public bool isAdCheckPoint()
    {
        if (_core is not { } core) return false;
        var app = core.gameLibWork;
        foreach (var cp in NerioAdCheckPointTbl)
        {
            bool hit = cp.type switch
            {
                AdCheckPoint.Flg => (uint)cp.index < (uint)app.scr_flg.Length && app.scr_flg[cp.index] == cp.number,
                AdCheckPoint.Hensu => (uint)cp.index < (uint)app.scr_hensu.Length && app.scr_hensu[cp.index] == cp.number,
                _ => (uint)cp.index < (uint)app.scr_hensu.Length && app.scr_hensu[cp.index] >= cp.number,
            };
            if (hit) return true;
        }
        return false;
    }
}
