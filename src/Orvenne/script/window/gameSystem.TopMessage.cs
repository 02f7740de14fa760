namespace Orvenne;

// Top messages: short texts at fixed screen positions that fade in, hold and fade out on their own,
// then enter the message history. Thirty records of nine values each (x, y, message index, colour,
// flags, start delay, frames left, total frames, font size); x 9999 marks a free record. Flags: 1
// centred, 2 no outline, 4 a title card (a framed window round the text, in the font's double size,
// white; a chapter's or a place's title).
public partial class gameSystem
{
    public const int TOP_MSG_MAX = 30, TOP_MSG_FREE = 9999;

    /// <summary>The first free top-message record, -1 when all 30 are in use.</summary>
    public int get_top_msg_idx(GameLib app)
    {
        for (int i = 0; i < TOP_MSG_MAX; i++)
            if (app.top_msg_tbl[i] is not { } r || r[0] == TOP_MSG_FREE) return i;
        return -1;
    }

    /// <summary>The first empty top-message string, -1 when none is empty.</summary>
    public int get_top_msg_idx2(GameLib app)
    {
        for (int i = 0; i < TOP_MSG_MAX; i++)
            if (string.IsNullOrEmpty(app.top_msg[i])) return i;
        return -1;
    }

    /// <summary>Frees every top-message record (the renderer then fills them).</summary>
    public void top_msg_init(GameLib app)
    {
        for (int i = 0; i < TOP_MSG_MAX; i++)
        {
            var r = app.top_msg_tbl[i] ??= new short[9];
            Array.Clear(r);
            r[0] = TOP_MSG_FREE;
            app.top_msg[i] = "";
        }
        app.Message.top_msg_tbl_cnt = 0;
    }

    /// <summary>Each frame: counts every record in use down, draws it with its fade and hands a finished one to the history.</summary>
    public void top_msg_draw(GameLib app)
    {
        app.Script.key_zero_cnt_time = 0;
        app.Script.not_key_zero_cnt_time = 3;
        app.Script.scr_msg_draw_cnt = app.Script.scr_msg_draw_cnt_old = 0;
        bool skip = app.scr_hensu[ScrVar.EventSkip] != 0, history = app.Script.rireki_disp_flg;
        for (int i = 0; i < TOP_MSG_MAX; i++)
        {
            if (app.top_msg_tbl[i] is not { } r || r[0] == TOP_MSG_FREE) continue;
            if (r[5] > 0)
            {
                if (!history) r[5]--;
                if (skip) r[5] = 0;
                continue;
            }
            if (r[6] > 0)
            {
                TopMsgLineDraw(app, i, r);
                if (!history) r[6]--;
                if (skip) r[6] = 0;
            }
            if (r[6] <= 0) TopMsgFinish(app, i, r);
        }
    }

    /// <summary>The colour percentage and backdrop alpha of a record by its age: 33 % and 0x1F, 66 % and 0x3F, then full and 0x60.</summary>
    public static (int Percent, int Alpha) top_msg_fade(int left, int total)
    {
        int age = total - left;
        if (left < 4 || age <= 2) return (33, 0x1F);
        if (left < 7 || age <= 5) return (66, 0x3F);
        return (100, 0x60);
    }

    private void TopMsgLineDraw(GameLib app, int i, short[] r)
    {
        int x = r[0], y = r[1];
        app.huti_col = 0;
        app.huti_alpha = 255;
        int type = ((r[4] & 2) == 0 ? 4 : 0) | ((r[4] & 1) != 0 ? 1 : 0);
        (int per, int alpha) = top_msg_fade(r[6], r[7]);
        int c = top_msg_col_tbl[Math.Clamp((int)r[3], 0, top_msg_col_tbl.Length - 1)];
        int rgb = ((c >> 16 & 0xFF) * per / 100) << 16 | ((c >> 8 & 0xFF) * per / 100) << 8 | (c & 0xFF) * per / 100;
        bool card = (r[4] & 4) != 0;
        int size = card && r[8] == 0 ? TitleCardFont + (japan ? 0 : 2) : r[8] switch { 0 => 24, 999 => old_font_size, < 0 => old_font_size + r[8], _ => r[8] };
        setFont(0, size);
        if (card)
        {
            TitleCardDraw(app, get_pname_chg(app.top_msg[i] ?? ""), x, y, per, type);
            setFont(0, 18);
            return;
        }
        if (app.scr_flg[ScrFlg.TopMessageBand] == 1)
        {
            int h = font_size + 20;
            if (screen_ofx == 0) MdFill(0, y - 7, 1136, h, alpha << 24);
            else MdFill(-screen_ofx - 5, y - 7, screen_width + 10, h, alpha << 24);
        }
        string text = get_pname_chg(app.top_msg[i] ?? "");
        __setColor(app, rgb, 255);
        MdText(app, text, x, y, type, rgb);
        setFont(0, 18);
    }

    /// <summary>The title card's text size: twice the pixel font's own 16-pixel grid, so it stays sharp (the Latin letters are asked two larger, as they are drawn two smaller).</summary>
    public const int TitleCardFont = 32;

    // A title card: the text centred on x (or starting there) in a window 40 pixels wider and 36 higher,
    // the window and the text fading together.
    private void TitleCardDraw(GameLib app, string text, int x, int y, int per, int type)
    {
        int w = get_str_width(text) + 80, h = font_size + 36;
        int left = (type & 1) != 0 ? x - w / 2 : x - 40;
        MdLog('W', 16, left, y - 18, w, h, 1, null);
        window_draw(app, left, y - 18, w, h, 16, 1, 100, per);
        int rgb = (255 * per / 100) * 0x010101;
        __setColor(app, rgb, 255);
        MdText(app, text, x, y, type, rgb);
    }

    private void TopMsgFinish(GameLib app, int i, short[] r)
    {
        app.Message.keep_scr_name = "";
        app.Message.keep_scr_name_idx = -1;
        app.save_now_scr_msg[0] = "";
        app.save_now_scr_msg[1] = get_pname_chg(app.top_msg[i] ?? "");
        for (int k = 2; k < 11; k++) app.save_now_scr_msg[k] = "";
        msg_rireki_set(app);
        app.Script.not_key_zero_cnt_time = 300;
        app.Script.key_zero_cnt_time = 0;
        r[0] = TOP_MSG_FREE;
        app.top_msg[i] = "";
        if (app.Message.top_msg_tbl_cnt > 0) app.Message.top_msg_tbl_cnt--;
    }
}
