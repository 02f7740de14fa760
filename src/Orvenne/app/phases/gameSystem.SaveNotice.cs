namespace Orvenne;

// The save notice (a spinning mark shown for a second after an automatic save) and the banner of
// queued notifications that slides down from the top edge.
public partial class gameSystem
{
    public string codeNotifySaveNow = "";
    public float timerNotifySaveNow;
    public int indexAutoSaveKakinShop = -1;
    public int notify_req_idx, notify_draw_idx, notify_req_cnt, notify_pha;
    public string notify_draw_tit = "", notify_draw_mes = "";
    public sbyte notify_pause;
    public int notify_x, notify_y, notify_w, notify_h = 80, notify_wait;

    public void initNotifySaveNow(GameLib app)
    {
        codeNotifySaveNow = "";
        timerNotifySaveNow = 0;
    }

    public void requestNotifySaveNow(GameLib app, bool bdraw)
    {
        codeNotifySaveNow = "NotifySaveNow";
        timerNotifySaveNow = 1.0f;
    }

    public bool isDrawNotifySaveNow() => codeNotifySaveNow.Length != 0;

    public void ctrlNotifySaveNow(GameLib app)
    {
        if (!isDrawNotifySaveNow()) return;
        timerNotifySaveNow = Math.Max(0, timerNotifySaveNow - clock.DeltaTime);
        int a = (int)(255 * Math.Clamp(Math.Min(1 - timerNotifySaveNow, timerNotifySaveNow) * 4, 0, 1));
        __setColor(app, 0xFFFFFF, a);
        drawString_sub(app, japan ? "セーブ中" : "Saving", 60, 594, 0);
        if (timerNotifySaveNow <= 0) initNotifySaveNow(app);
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

    public void notify_ctrl(GameLib app)
    {
        if (notify_pha == 0)
        {
            if (notify_req_cnt == 0) return;
            notify_pha = 1;
        }
        if (notify_pha == 1)
        {
            notify_draw_tit = notify_tit[notify_draw_idx] ?? "";
            notify_draw_mes = notify_mes[notify_draw_idx] ?? "";
            notify_pause = (sbyte)(notify_lok[notify_draw_idx] ? 1 : 0);
            notify_draw_idx = (notify_draw_idx + 1) % 10;
            notify_w = Math.Max(get_str_width(notify_draw_tit), get_str_width(notify_draw_mes)) + 32;
            notify_x = (1104 - notify_w + 32) / 2;
            notify_wait = 110;
            notify_pha = 2;
            notify_y = -60;
        }
        else if (notify_pha == 2)
        {
            notify_y += 20;
            if (notify_y >= 20) { notify_y = 20; notify_pha = 3; }
        }
        else if (notify_pha == 3)
        {
            if (notify_wait > 0) notify_wait--;
            else if (notify_pause == 0 || GKey.GKEY.touchCount > 0)
            {
                notify_req_cnt--;
                notify_pha = notify_req_cnt > 0 ? 1 : 4;
            }
        }
        else if (notify_pha == 4)
        {
            notify_y -= 20;
            if (notify_y <= -80) { notify_y = -80; notify_pha = 0; return; }
        }
        fillRectRGB(notify_x, notify_y, notify_w, 80, unchecked((int)0xD20A0A0A), 0, 1);
        __setColor(app, 0xC0A0E0);
        drawStringCenter(notify_draw_tit, notify_x + notify_w / 2, notify_y + 11);
        __setColor(app, 0xE0E0E0);
        drawStringCenter(notify_draw_mes, notify_x + notify_w / 2, notify_y + 52);
    }
}
