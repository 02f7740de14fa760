namespace Orvenne.Services;

/// <summary>
/// The game's questions to the computer it runs on: storage path, build id and version, model name, and
/// the device helper's queries, which answer their empty value (the desktop has no device helper). The
/// news pop-up and the inquiry mail have no desktop provider either: their operations keep the state the
/// title reads and show nothing.
/// </summary>
public partial class Binding
{
    /// <summary>The build's identifier (the title's store page and the notification topic are made from it).</summary>
    public const string PackageName = "orvenne";

    /// <summary>While non-zero every helper call returns its empty value at once; nothing changes it.</summary>
    public static int no;

    /// <summary>The device helper object: never made on the desktop.</summary>
    public static object? zol_plugin;

    /// <summary>The news pop-up object (none: there is no news provider on the desktop).</summary>
    public static object? NerioAdvPop;

    public static bool IsAdOpen;
    public static int set_news_x, set_news_y;

    public static void zol_plugin_init()
    {
        if (no == 0) zol_plugin = null;
    }

    public static void zol_plugin_end()
    {
        if (no == 0 && zol_plugin != null) zol_plugin = null;
    }

    public static bool galaxy_chk() => false;

    public static string? get_sdcard_path() => null;

    public static bool sdcard_read_chk() => false;

    /// <summary>
    /// The device helper's heap figures copied into <paramref name="ret_data"/> (never more than it holds) and
    /// their sum; 0 without the helper, which is always the case here.
    /// </summary>
    public static long get_used_heap(long[] ret_data)
    {
        if (no != 0 || zol_plugin == null) return 0;
        long[]? answer = null;
        if (answer == null) return 0;
        Array.Copy(answer, ret_data, Math.Min(answer.Length, ret_data.Length));
        return answer.Length >= 2 ? answer[0] + answer[1] : answer.Length == 1 ? answer[0] : 0;
    }

    /// <summary>The private storage folder followed by "/".</summary>
    public static string get_mem_path() => CHK_GSYS.Storage.Root.TrimEnd('/', '\\') + "/";

    public static string get_package_name() => PackageName;

    /// <summary>The computer's system: "Linux", "Windows", "macOS" (the date service is told the same).</summary>
    public static string model_name_get() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";

    /// <summary>The version text of the build's version code: 123 gives "1.2.3", 1005 "10.0.5".</summary>
    public static string ver_str_get() => VersionText(AndroidVersion.GetVersionCode());

    public static string VersionText(int v) => $"{v / 100}.{v % 100 / 10}.{v % 10}";

    public static bool isEnglishMode() => false;

    public static bool netWorkCheck() => true;

    public static void analytics_create() { }
    public static void analytics_destroy() { }
    public static void analytics_send(string category, string action, string label, long value) { }
    public static void preference_stat_set(string key, int state) { }
    public static int preference_stat_chk(string key) => 0;
    public static void gcm_start() { }
    public static void gcm_add() { }
    public static void gcm_delete() { }
    public static void gcm_alarm() { }
    public static bool gcm_stat_get() => false;

    /// <summary>The build's version code.</summary>
    public static class AndroidVersion
    {
        public static int GetVersionCode() => gameSystem.AppVersionCode;

        /// <summary>The build's package facts: its id and version code.</summary>
        public static (string PackageName, int VersionCode) GetPackageInfo() => (PackageName, GetVersionCode());
    }

    // ---- the news pop-up and the inquiry (no provider on the desktop) ----

    /// <summary>Shows the news pop-up at (x, y - 74), or closes it when it is open.</summary>
    public static void news_req(int x, int y)
    {
        if (no != 0) return;
        if (IsAdOpen)
        {
            IsAdOpen = false;
            return;
        }
        y -= 74;
        set_news_x = x;
        set_news_y = y;
        IsAdOpen = true;
    }

    public static void news_release()
    {
        if (no != 0) return;
        IsAdOpen = false;
    }

    public static void news_release2() => news_release();

    /// <summary>True while the pop-up is in a state the back key undoes (never without a provider).</summary>
    public static bool news_chk() => NerioAdvPop != null && false;

    public static void news_off() { }

    public static void news_on() { }

    public static void offline_bunner_view_on() { }

    public static void offline_bunner_view_off() { }

    public static int jump_web_page2(string url, string err_url) => 0;

    /// <summary>Opens the support page for this build's catalogue code; false when none is set up.</summary>
    public static bool otoiawase_req(string appId)
    {
        if (no != 0) return false;
        string page = ServicesSettings.Current.SupportPage;
        if (page.Length == 0) return false;
        string address = appId.Length == 0 ? page : page + (page.Contains('?') ? "&" : "?") + "app=" + Uri.EscapeDataString(appId);
        return gameSystem.Host.OpenAddress(address);
    }

    /// <summary>The privacy page (mode 0) or the consent reset message (any other mode): the game's own pages.</summary>
    public static void showPrivacyPolicy(int mode)
    {
        if (mode == 0) Glb.Wk.game_system?.ConsentPageOpen(ConsentPage.Privacy);
        else GSYS.eulaReset();
    }
}
