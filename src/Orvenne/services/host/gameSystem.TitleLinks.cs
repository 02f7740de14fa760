using Orvenne.Engine.Hosting;
using Orvenne.Services;

namespace Orvenne;

// The title's links to the outside: the news pop-up's place, the inquiry and web page entries with their
// phases, and the story notifications the field hands to the banner. Every address is a setting; an entry
// whose address is not set up says so and opens nothing.
public partial class gameSystem
{
    /// <summary>The computer's browser, clipboard and pictures folder (the engine's; tests hand in their own).</summary>
    public static IHostServices Host { get; set; } = new RecordingHostServices();

    /// <summary>Touch keys of the title's two link buttons: the inquiry (released word) and the web page (trigger word).</summary>
    public const int TitleInquiryKey = 24, TitleWebKey = 25;

    /// <summary>Requests the news pop-up once per title visit, placed at the lower left of the logical view.</summary>
    public void news_window_ctrl(GameLib app)
    {
        if (news_flg != 0) return;
        var (x, y) = NewsPosition(view_x, screen_height, CHK_GSYS.iphone_wide, GSYS.scr_zoom);
        news_flg = 1;
        Binding.news_req(x, y);
    }

    /// <summary>The news pop-up's point before the pop-up's own lowering by 74: view offset + 4 and camera height - 100, scaled by the display mode.</summary>
    public static (int X, int Y) NewsPosition(float viewX, int cameraHeight, bool wide, int zoom)
    {
        int x = (int)(viewX + 4.0);
        int y = cameraHeight - 100;
        if (wide)
        {
            x = (int)(x / 70.0f * 100.0f);
            y = (int)(y / 70.0f * 100.0f);
        }
        else if (zoom == 1)
        {
            x = (int)(x / 66.666664f * 100.0f);
            y = (int)(y / 66.666664f * 100.0f);
        }
        return (x, y);
    }

    public void news_window_release()
    {
        if (news_flg == 0) return;
        Binding.news_release();
        news_flg = 0;
    }

    /// <summary>True while the news pop-up is in a state the back key undoes.</summary>
    public bool NewsPopupShowing() => Binding.news_chk();

    /// <summary>Shows the pop-up again as first placed (the title's back key while it is in such a state).</summary>
    public void NewsPopupClose() => Binding.news_off();

    /// <summary>Opens the support page with this build's catalogue code; a notice when none is set up.</summary>
    public void otoiawase_req()
    {
        if (ServicesSettings.Current.SupportPage.Length == 0)
        {
            NotSetUpNotice("not_set_up.support");
            return;
        }
        if (!Binding.otoiawase_req(ServicesSettings.Current.SupportCatalogue)) notify_req(Notices.Get("not_set_up.title"), Notices.Get("not_opened"), 0);
    }

    /// <summary>Opens an address in the browser; 0 (the caller never learns whether a browser took it). A notice when none is set up or none starts.</summary>
    public int jump_web_page2(string url, string err_url)
    {
        if (url.Length == 0) NotSetUpNotice("not_set_up.web");
        else if (!Host.OpenAddress(url)) notify_req(Notices.Get("not_set_up.title"), Notices.Get("not_opened"), 0);
        return 0;
    }

    private void NotSetUpNotice(string what) => notify_req(Notices.Get("not_set_up.title"), Notices.Get(what), 0);

    /// <summary>Phases 100/102 (web page) and 106/107 (inquiry).</summary>
    private void pha_service(GameLib app)
    {
        switch (app.gamPha)
        {
            case PHA_NEWS_CLOSE_WEB:
                news_window_release();
                app.gamPha = PHA_WEB_PAGE;
                goto case PHA_WEB_PAGE;
            case PHA_WEB_PAGE:
                app.gamPha = PHA_TITLE_RESET;
                FillScreenBlack(app);
                jump_web_page2(japan ? ServicesSettings.Current.WebPageJapanese : ServicesSettings.Current.WebPageOther, "");
                break;
            case PHA_NEWS_CLOSE_INQUIRY:
                news_window_release();
                app.gamPha = PHA_INQUIRY;
                goto case PHA_INQUIRY;
            case PHA_INQUIRY:
                app.gamPha = PHA_TITLE;
                otoiawase_wait = 8;
                otoiawase_req();
                pha_title(app);
                break;
        }
    }

    /// <summary>
    /// The title's link entries: while the inquiry's 8 steps run keys do nothing; otherwise the inquiry
    /// button (released) and the web button (pressed) lead to their phases. The news pop-up is requested
    /// once the fades and the title animation are over.
    /// </summary>
    private bool TitleLinks(GameLib app)
    {
        if (app.fade_cnt > 0 || app.titleAnimTime > 0) return false;
        news_window_ctrl(app);
        if (otoiawase_wait > 0)
        {
            otoiawase_wait--;
            app.joyTrg = app.joyNowTrg = app.joyOldOffTrg = 0;
            return true;
        }
        if (app.gamPha != PHA_TITLE) return false;
        bool noBonus = app.daily_bonus_flg == 0;
        if (Released(app, TitleInquiryKey) || (noBonus && Decide(app) && app.selNum == 6))
        {
            snd_req_sub(app, 27, 1);
            app.gamPha = PHA_NEWS_CLOSE_INQUIRY;
            return true;
        }
        if ((app.joyTrg & (1L << TitleWebKey)) != 0 || (noBonus && Decide(app) && app.selNum == 7))
        {
            snd_req_sub(app, 27, 1);
            app.gamPha = PHA_NEWS_CLOSE_WEB;
            return true;
        }
        return false;
    }

    /// <summary>The two small link buttons at the title's top left: the inquiry (key 24) and the web page (key 25).</summary>
    private void TitleLinkButtonsDraw(GameLib app)
    {
        int y = 20, w = 170, h = 44, x = 24 - screen_ofx;
        // Two buttons, read where they are drawn (an array of them each frame would be garbage every frame).
        for (int i = 0; i < 2; i++)
        {
            string label = i == 0 ? TEXT1Label(173) : Notices.Get("title.web");
            int bx = x + i * (w + 12);
            window_draw(app, bx, y, w, h, 32, 1, 100, 100);
            __setColor(app, 0xFFFFFF);
            set_font_type2(japan ? 18 : 22);
            drawStringCenter(label, bx + w / 2, y + (japan ? 12 : 10));
            set_font_type2(18);
            sys_key_req(i == 0 ? TitleInquiryKey : TitleWebKey, bx, y, w, h, 1, 2, false);
        }
    }

    private static string TEXT1Label(int n) => GTEXT1.TEXT1.no[n] ?? "";

    /// <summary>Hands the queued story notifications to the banner, in order, and empties the queue.</summary>
    public void story_notify_ctrl(GameLib app)
    {
        for (int i = 0; i < story_notify_cnt && i < story_notify_titile.Length; i++)
            notify_req(story_notify_titile[i] ?? "", story_notify_msg[i] ?? "", 0);
        story_notify_cnt = 0;
    }

    /// <summary>Empties the story notification queue.</summary>
    public void story_notify_init(GameLib app) => story_notify_cnt = 0;
}
