using Orvenne.Services;

namespace Orvenne;

// The core's own share window: a modal window over the field that congratulates the player on a result,
// names the reward and offers Cancel and Share. Share grants the reward at once, builds the message in
// the language played and hands it with the game's link to the computer: the browser with the share
// address of services.json when one is set, else the clipboard with a notice. The reward does not wait
// on what the share does. Requests come from the damage milestones of the endless battle (modes 4-7)
// and the older lottery's result (modes 1 and 2); with the social-media option off none opens.
public partial class gameSystem
{
    /// <summary>The share window: 0 closed, 1 opening, 2 open; the frames counted while it opens; the selected button (0 Cancel, 1 Share).</summary>
    public int twitter_req_time, twitter_sel_idx;

    /// <summary>The Vedezo Vozivs a milestone's share pays once (modes 4 to 7).</summary>
    public static readonly int[] ShareMilestoneReward = [5, 10, 15, 20];

    /// <summary>Touch keys of the window's Cancel and Share buttons; frames the window takes to open.</summary>
    public const int SHARE_CANCEL_KEY = 30, SHARE_OK_KEY = 31, SHARE_OPEN_FRAMES = 5;

    /// <summary>The flag asking the field for the milestone check.</summary>
    public const int SHARE_CHECK_FLAG = 227;

    /// <summary>The last share handed to the computer: the message and the link (for the tests and the developer page).</summary>
    public string LastShareMessage = "", LastShareLink = "";

    /// <summary>Requests the window in a mode; nothing while the social-media option is off.</summary>
    public void twitter_req(GameLib app, int mode)
    {
        if (app.sys_save[SysSave.SocialLinks] == 0) return;
        twitter_req_mode = mode;
        twitter_req_stat = 1;
        twitter_req_time = 0;
        twitter_sel_idx = 0;
        not_flip_cnt = 1;
    }

    /// <summary>The block before every phase body: the open window takes the keys; else the milestone check; then share_update.</summary>
    public void ShareWindowStep(GameLib app)
    {
        if (twitter_req_stat != 0) twitter_ctrl(app);
        else if (!Scr_lock_chk(app) && app.Script.scr_msg_wait == 0 && app.scr_flg[SHARE_CHECK_FLAG] == 1)
        {
            for (int k = 0; k < 4; k++)
            {
                if (app.sys_save[SysSave.ShareMilestones + k] != 0 || app.scr_flg[ScrFlg.DamageChallengeMilestone + k] != 1) continue;
                twitter_req(app, 4 + k);
                break;
            }
            app.scr_flg[SHARE_CHECK_FLAG] = 0;
        }
        share_update(app);
    }

    /// <summary>Nothing to do on this computer.</summary>
    public void share_update(GameLib app) { }

    /// <summary>One input step of the window; it ends by taking every key of the frame.</summary>
    public void twitter_ctrl(GameLib app)
    {
        if (app.mnuFlg == 0) shared_data.key_spr_not_draw = 1;
        if (twitter_req_stat == 1)
        {
            if (not_flip_cnt == 0 && not_flip_cnt_w == 0 && ++twitter_req_time >= SHARE_OPEN_FRAMES) twitter_req_stat = 2;
        }
        else if (twitter_req_stat == 2) ShareWindowKeys(app);
        setTapMoveCancelArea(0, -screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy);
        app.joyCnt = app.joyCntPad = app.joyCntPadCnt = app.joyPad = app.joy_mem = app.joy = app.joyTrg = 0;
        app.joy_wait = app.joyOld = app.joyNowTrg = app.joyOldOffTrg = 0;
    }

    private void ShareWindowKeys(GameLib app)
    {
        const long moves = 1 | 8 | 64 | 128 | 2048;
        bool tap = false;
        if ((app.joyCnt & moves) == 0)
        {
            if ((app.joyTrg & (1L << SHARE_CANCEL_KEY)) != 0) (tap, twitter_sel_idx) = (true, 0);
            else if ((app.joyTrg & (1L << SHARE_OK_KEY)) != 0) (tap, twitter_sel_idx) = (true, 1);
        }
        bool share;
        if ((app.joyTrg & 256) != 0)
        {
            snd_req_sub(app, 27, 1);
            share = false;
        }
        else if (!tap && (app.joyTrg & 2048) == 0)
        {
            if ((app.joyCnt & (64 | 128)) != 0)
            {
                snd_req_sub(app, 26, 1);
                twitter_sel_idx ^= 1;
            }
            return;
        }
        else
        {
            snd_req_sub(app, 27, 1);
            not_flip_cnt = 6;
            share = twitter_sel_idx == 1;
        }
        twitter_req_stat = 0;
        if (app.mnuFlg == 0) shared_data.key_spr_not_draw = 0;
        int mode = twitter_req_mode;
        if (!share)
        {
            if (mode is >= 4 and <= 7) app.scr_flg[219 + mode] = 0;
            return;
        }
        ShareHandOver(app, ShareMessage(app, mode), japan ? ServicesSettings.Current.ShareLinkJapanese : ServicesSettings.Current.ShareLinkOther);
    }

    /// <summary>Grants the mode's reward and builds its message (the bank's pieces joined without separators).</summary>
    public string ShareMessage(GameLib app, int mode)
    {
        string T(int n) => TEXT1.no[n];
        var sb = new System.Text.StringBuilder();
        if (mode is 1 or 2)
        {
            if (app.kakin_gatya_flg == 2) kakin_point_add(app, 10, true);
            sb.Append(T(493)).Append(GDAT.gatya_rare_str_tbl.Str(mode + 2)).Append(T(494));
        }
        else if (mode is >= 4 and <= 7)
        {
            app.scr_flg[219 + mode] = 2;
            kakin_point_add(app, ShareMilestoneReward[mode - 4], true);
            app.sys_save[73 + mode] = 1;
            WriteSystemRecord(app);
            sb.Append(T(495)).Append(T(489 + mode - 4)).Append(T(496));
        }
        else if (mode == 0 && daily_chk(app, 1) != 0) item_chk(app, 336, 3, false);
        sb.Append(T(497));
        return sb.ToString();
    }

    /// <summary>
    /// Hands the message and link to the computer: the browser with the share address (the message and
    /// link URL-encoded) when one is set, else the clipboard with a notice.
    /// </summary>
    public void ShareHandOver(GameLib app, string message, string link)
    {
        (LastShareMessage, LastShareLink) = (message, link);
        string address = ServicesSettings.Current.ShareAddress;
        if (address.Length > 0)
        {
            string sep = address.Contains('?') ? "&" : "?";
            string url = address + sep + "text=" + Uri.EscapeDataString(message) + (link.Length > 0 ? "&url=" + Uri.EscapeDataString(link) : "");
            if (Host.OpenAddress(url)) return;
            EngineLog.Info("share: the browser could not be started; the message goes to the clipboard");
        }
        Host.ClipboardText = link.Length > 0 ? message + " " + link : message;
        notify_req(Notices.Get("share.title"), Notices.Get("share.copied"), 0);
    }
}
