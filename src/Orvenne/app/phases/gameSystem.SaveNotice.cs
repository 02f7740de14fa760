namespace Orvenne;

// The save notice (a spinning mark with a label, optionally over a dimmed screen, shown for a second
// after the game saved on its own) and the banner of queued notifications that slides down from the
// top edge, waits and slides back.
public partial class gameSystem
{
    public string codeNotifySaveNow = "";
    public float timerNotifySaveNow;
    /// <summary>The slot of the premium features' automatic save (-1: none).</summary>
    public int indexAutoSaveKakinShop = -1;
    public int notify_req_idx, notify_draw_idx, notify_req_cnt, notify_pha;
    public string notify_draw_tit = "", notify_draw_mes = "";
    public sbyte notify_pause;
    /// <summary>The banner box; the heights of its title and text rows; its resting y, slide speed and steps shown; the icon.</summary>
    public int notify_x, notify_y, notify_w, notify_h = 80, notify_th = 46, notify_mh = 34;
    public int notify_dy = 20, notify_spd = 20, notify_wait, n_icon_x, n_icon_w;

    private const string NoticeCtrl = "NotifySaveNow", DimCtrl = "FillRect";

    public void initNotifySaveNow(GameLib app)
    {
        codeNotifySaveNow = "";
        timerNotifySaveNow = 0;
    }

    /// <summary>The premium features' automatic save into its slot and the quick save, then the notice.</summary>
    public void requestSaveKakinShop(GameLib app, bool bdraw)
    {
        if (indexAutoSaveKakinShop == -1) return;
        long time = now_get_game_time(app);
        app.startGameTime = WholeSecondsMs();
        SaveGame(app, time, indexAutoSaveKakinShop);
        SaveGame(app, time, 100);
        data_idx_save_short(app, app.kakin_hensu, KAKIN_RECORD, 0, app.kakin_hensu.Length);
        requestNotifySaveNow(app, bdraw);
    }

    /// <summary>Starts the notice: the mark fades in at (0, 574); with bdraw the screen dims behind it.</summary>
    public void requestNotifySaveNow(GameLib app, bool bdraw)
    {
        codeNotifySaveNow = NoticeCtrl;
        reqImgCtrl(NoticeCtrl, new Pos2Int(0, 574), new Pos2Int(100, 100), 0, 0xFFFFFF, 0, "easeOutExpo");
        reqImgCtrl(NoticeCtrl, new Pos2Int(0, 574), new Pos2Int(100, 100), 100, 0xFFFFFF, 0.25f, "easeOutExpo");
        timerNotifySaveNow = 1.0f;
        if (!bdraw) return;
        var at = new Pos2Int(-screen_ofx, -screen_ofy);
        var size = new Pos2Int(screen_width, screen_height);
        reqImgCtrl(DimCtrl, at, size, 0, 0, 0, "easeOutExpo");
        reqImgCtrl(DimCtrl, at, size, 50, 0, 0.25f, "easeOutExpo");
    }

    public bool isDrawNotifySaveNow() => codeNotifySaveNow.Length != 0;

    /// <summary>Runs and draws the notice, once per logic step; it fades out over its last quarter second.</summary>
    public void ctrlNotifySaveNow(GameLib app)
    {
        if (!isDrawNotifySaveNow()) return;
        if (timerNotifySaveNow > 0) timerNotifySaveNow = Math.Max(0, timerNotifySaveNow - clock.DeltaTime);
        var ictrl = getClassImgCtrl(NoticeCtrl);
        var bctrl = getClassImgCtrl(DimCtrl);
        if (ictrl != null)
        {
            if (bctrl != null) drawFillRect(DimCtrl);
            drawNotifySaveNow(app, ictrl);
            if (ictrl.alpDst == 100 && timerNotifySaveNow <= 0.25f)
            {
                reqImgCtrl(NoticeCtrl, ictrl.pos, ictrl.sca, 0, 0xFFFFFF, timerNotifySaveNow, "easeOutExpo");
                if (bctrl != null) reqImgCtrl(DimCtrl, bctrl.pos, bctrl.sca, 0, 0, timerNotifySaveNow, "easeOutExpo");
            }
            if (timerNotifySaveNow > 0) return;
        }
        offImgCtrl(NoticeCtrl);
        offImgCtrl(DimCtrl);
        initNotifySaveNow(app);
    }

    /// <summary>
    /// The notice at its control's place and scale: the label (pattern 1388), the mark (1389) turning
    /// once every 36 steps and pattern 122. Without the label's picture its words stand in for it.
    /// </summary>
    public void drawNotifySaveNow(GameLib app, ImgCtrl ictrl)
    {
        int x = ictrl.pos.x, y = ictrl.pos.y, sx = ictrl.sca.x, sy = ictrl.sca.y;
        if (ptn_slot(app, 1388) >= 0) draw_ptn_sub2(app, 1388, x + 60, y + 20, sx, sy, 0, 100, 100);
        else
        {
            __setColor(app, 0xFFFFFF, 255 * Math.Clamp(ictrl.GetAlpha(), 0, 100) / 100);
            drawString_sub(app, japan ? "セーブ中" : "Saving", x + 60, y + 20, 0);
        }
        if (ptn_source(app, 1389, out int t, out int px, out int py, out int pw, out int ph))
            SprReqSub(t, x, y, px, py, pw, ph, 0, 0, sx, sy, app.sysTim % 36 * 10, 0, 0, 100, 100, White4);
        draw_ptn_sub2(app, 122, x + 234, y - 8, sx, sy, 0, 100, 100);
    }

    public void notify_ctrl_init()
    {
        Array.Fill(notify_tit, (string?)"");
        Array.Fill(notify_mes, (string?)"");
        Array.Clear(notify_lok);
        notify_pause = 0;
        notify_req_cnt = notify_req_idx = notify_pha = notify_draw_idx = 0;
    }

    /// <summary>Queues a notification (the ring holds ten; more overwrite the oldest).</summary>
    public void notify_req(string tit, string mes, int lok)
    {
        notify_tit[notify_req_idx] = tit;
        notify_mes[notify_req_idx] = mes;
        notify_lok[notify_req_idx] = lok != 0;
        notify_req_idx = (notify_req_idx + 1) % 10;
        notify_req_cnt = Math.Min(10, notify_req_cnt + 1);
    }

    /// <summary>Runs and draws the banner, once per logic step.</summary>
    public void notify_ctrl(GameLib app)
    {
        if (notify_pha == 0)
        {
            if (notify_req_cnt == 0) return;
            notify_pha = 1;
        }
        if (notify_pha == 1) NotifyTakeNext();
        else if (notify_pha == 2)
        {
            notify_y += notify_spd;
            if (notify_y >= notify_dy) { notify_y = notify_dy; notify_pha = 3; }
        }
        else if (notify_pha == 3)
        {
            if (notify_wait > 0) notify_wait--;
            else if (notify_pause == 0 || touch_posi_work[0, 0] != -1)
            {
                notify_req_cnt--;
                notify_pha = notify_req_cnt > 0 ? 1 : 4;
                if (notify_pha == 1) NotifyTakeNext();
            }
        }
        else if (notify_pha == 4)
        {
            notify_y -= notify_spd;
            if (notify_y <= -notify_h) { notify_y = -notify_h; notify_pha = 0; return; }
        }
        NotifyDraw(app);
    }

    // The next entry becomes the shown one; the box takes the width of its longer row.
    private void NotifyTakeNext()
    {
        notify_draw_tit = notify_tit[notify_draw_idx] ?? "";
        notify_draw_mes = notify_mes[notify_draw_idx] ?? "";
        notify_pause = (sbyte)(notify_lok[notify_draw_idx] ? 1 : 0);
        notify_draw_idx = (notify_draw_idx + 1) % 10;
        int keep = font_size;
        set_font_type2(28);
        int wt = get_str_width(notify_draw_tit);
        set_font_type2(24);
        int wm = get_str_width(notify_draw_mes);
        font_size = keep;
        int wide = Math.Max(wt, wm);
        notify_w = wide + 32;
        n_icon_w = 0;
        notify_x = n_icon_x = (1104 - wide) / 2;
        notify_h = 80;
        notify_th = 46;
        notify_mh = 34;
        notify_dy = 20;
        notify_spd = 20;
        notify_wait = 110;
        notify_pha = 2;
        notify_y = -notify_h + notify_dy;
    }

    private void NotifyDraw(GameLib app)
    {
        int x = notify_x, y = notify_y, w = notify_w;
        int keep = font_size;
        fillRectRGB(x, y, w, notify_h, unchecked((int)0xD20A0A0A), 0, 1);
        set_font_type2(18);
        __setColor(app, 0x303030);
        _drawRect(x + 1, y + 1, w - 2, notify_h - 2);
        __setColor(app, 0x000000);
        _drawRect(x, y, w, notify_h);
        int ty = y + (notify_th - 24) / 2, my = y + notify_th + (notify_mh - 18) / 2 - 2;
        __setColor(app, 0x000000);
        drawStringCenter(notify_draw_tit, x + w / 2 + 1, ty + 1);
        __setColor(app, 0xC0A0E0);
        drawStringCenter(notify_draw_tit, x + w / 2, ty);
        __setColor(app, 0x000000);
        drawStringCenter(notify_draw_mes, x + w / 2 + 1, my + 1);
        __setColor(app, 0xE0E0E0);
        drawStringCenter(notify_draw_mes, x + w / 2, my);
        font_size = keep;
    }
}
