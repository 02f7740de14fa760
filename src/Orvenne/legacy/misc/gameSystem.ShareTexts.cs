using System.Net;
using Orvenne.Services;

namespace Orvenne;

// The older share texts: the lines of a message and the game's link, URL-escaped into the address of
// a share page. The two page addresses and the links are settings of services.json, empty by
// default; without a page address (or a browser) the message and link go to the clipboard with a
// notice instead. The older share menu with its thumbnails has nothing left to do on this computer.
public partial class gameSystem
{
    public byte share_req_wait;
    public bool share_album_mode_flag;

    public partial class GameLib
    {
        /// <summary>While not 0 the share icon is drawn half transparent.</summary>
        public byte shareIconHalfTime;
    }

    private static readonly int[] ShareThumbnailSlots = [21, 22, 23];

    // URL escaping in UTF-8 with a space as "+" (so a typed "+" becomes "%2B").
    private static string ShareEscape(string s) => WebUtility.UrlEncode(s) ?? "";

    private static string ShareLink() => japan ? ServicesSettings.Current.ShareLinkJapanese : ServicesSettings.Current.ShareLinkOther;

    /// <summary>The first page's address: "text=" with the escaped lines joined by escaped line feeds, then the link; "+" as "%20".</summary>
    public static string TwitterShareUrl(string address, string[] para, string link)
    {
        string sep = address.Contains('?') ? "&" : "?&";
        string url = address + sep + "text=" + string.Join("%0a", para.Select(ShareEscape)) + ShareEscape(link);
        return url.Replace(TEXT1.no[527] is { Length: > 0 } p ? p : "+", "%20");
    }

    /// <summary>The second page's address: the escaped text directly after the "?"; "+" as "%20".</summary>
    public static string LineShareUrl(string address, string[] para, string link)
    {
        string sep = address.Contains('?') ? "&" : "?";
        string url = address + sep + string.Join("%0a", para.Select(ShareEscape)) + ShareEscape(link);
        return url.Replace(TEXT1.no[528] is { Length: > 0 } p ? p : "+", "%20");
    }

    public void twitter_url_req(GameLib app, string[] para) =>
        ShareOpenOrCopy(app, ServicesSettings.Current.ShareAddress, para, TwitterShareUrl);

    public void line_url_req(GameLib app, string[] para) =>
        ShareOpenOrCopy(app, ServicesSettings.Current.ShareAddressLine, para, LineShareUrl);

    private void ShareOpenOrCopy(GameLib app, string address, string[] para, Func<string, string[], string, string> build)
    {
        para ??= [];
        string link = ShareLink();
        if (address.Length > 0)
        {
            if (Host.OpenAddress(build(address, para, link))) return;
            EngineLog.Info("share: the page could not be opened; the message goes to the clipboard");
        }
        string text = string.Join("\n", para);
        Host.ClipboardText = link.Length == 0 ? text : text.Length == 0 ? link : text + " " + link;
        notify_req(Notices.Get("share.title"), Notices.Get("share.copied"), 0);
    }

    /// <summary>True while a menu, a battle, a menu phase, a script, a shop request, the icon timer or a quick save is on.</summary>
    public bool IsShareIconHalfAlpha(GameLib app) =>
        app.menuOpenFlg != 0
        || app.battle_flg
        || app.gamPha is 41 or 83 or 87 or 89
        || Scr_lock_chk(app)
        || app.scr_hensu[ScrVar.ShopRequest] != 0
        || app.shareIconHalfTime != 0
        || app.Menu.scut_save_flg != 0;

    public bool check_share_button(GameLib app) => false;

    public void OnCameraButton(GameLib app)
    {
        share_req_wait = 1;
        star_efe_destroy = 2;
    }

    /// <summary>Leaves the share menu: back to the saved phase, the thumbnails freed, the map's bloom on.</summary>
    public void menu_share_ret(GameLib app)
    {
        shared_data.key_spr_not_draw = 0;
        app.gamPha = app.bk_gamPha;
        share_album_mode_flag = false;
        not_flip_cnt = 1;
        foreach (int slot in ShareThumbnailSlots)
            if (isTexLoadSuccess[slot]) deleteTexture2(slot);
        MapBloomOn(false);
    }

    // The older share menu and its thumbnails: nothing to draw or load on this computer.
    public void share_draw(GameLib app) { }
    public void menu_share_init(GameLib app) { }
    public void menu_share_ctrl(GameLib app) { }
    public void menu_share_draw(GameLib app) { }
    public void SetThumbnail(GameLib app, int idx) { }
    public void LoadScreenShot(GameLib app, string path, int idx) { }
    public void DrawThumbnail(GameLib app, int idx) { }
}
