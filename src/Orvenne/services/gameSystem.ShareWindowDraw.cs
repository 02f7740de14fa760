namespace Orvenne;

// The share window's drawing, the field overlay's last layer: the darkened screen, the window growing
// over five frames, then the texts of the mode, the note on the social-media option and the two
// buttons of the layout asset's share block (the selection shows in key-pad play only).
public partial class gameSystem
{
    /// <summary>The window's place and size when open.</summary>
    public const int SHARE_WIN_X = 149, SHARE_WIN_Y = 143, SHARE_WIN_W = 838, SHARE_WIN_H = 385;

    public void twitter_draw(GameLib app)
    {
        if (twitter_req_stat == 0) return;
        back_mesh_draw(app, 229, 100);
        if (twitter_req_stat == 1)
        {
            int t = twitter_req_time + 2;
            if (twitter_req_time < SHARE_OPEN_FRAMES)
                window_draw(app, 568 - t * 119 / 2, 335 - t * 55 / 2, t * 119, t * 55, 0x20000, 1, 100, 100);
            else window_draw(app, SHARE_WIN_X, SHARE_WIN_Y, SHARE_WIN_W, SHARE_WIN_H, 0x20000, 1, 100, 100);
            return;
        }
        menu_ckpt_item_draw(app, 0, 880, 536, 0, 0, 8, 100);
        window_draw(app, SHARE_WIN_X, SHARE_WIN_Y, SHARE_WIN_W, SHARE_WIN_H, 0x20000, 2, 100, 100);
        __setColor(app, 0xFFFFFF, 255);
        int n = ShareLines(app);
        for (int i = 0; i < n; i++) drawString_sub(app, _shareLineText[i], 568, _shareLineY[i], 1);

        var b = LayoutData.Get().shareData;
        bool keyPad = app.sys_save[SysSave.KeyPadMode] != 0;
        for (int i = 0; i < 2; i++)
        {
            int x = SHARE_WIN_X + b.btn_x + i * b.btn_margin_x, y = SHARE_WIN_Y + b.btn_y;
            bool sel = keyPad && i == twitter_sel_idx;
            draw_win_cur_area(app, x, y, b.btn_w, b.btn_h, sel ? 32 | (1 << 23) : 32, 1, 100, 100, SHARE_CANCEL_KEY + i, 0, -8, 0, 16);
            app.huti_col = 0;
            app.huti_alpha = 255;
            __setColor(app, sel ? 0xFFFF00 : 0xFFFFFF, 255);
            drawString_sub(app, TEXT1.no[525 + i], x + b.btn_w / 2, 155 + b.btn_y, 5);
        }
        __setColor(app, 0xFFFFFF, 255);
    }

    // The window's lines for the mode, the language and the lottery's kind, built once while they stay the same.
    private readonly string[] _shareLineText = new string[8];
    private readonly int[] _shareLineY = new int[8];
    private int _shareLineCount, _shareLineKey = -1;

    private int ShareLines(GameLib app)
    {
        int mode = twitter_req_mode;
        bool paid = app.kakin_gatya_flg == 2;
        int key = (mode & 0xFF) | (japan ? 0x100 : 0) | (paid ? 0x200 : 0);
        if (key == _shareLineKey) return _shareLineCount;
        _shareLineKey = key;
        _shareLineCount = 0;
        string T(int n) => TEXT1.no[n];
        void Line(string s, int y) => (_shareLineText[_shareLineCount], _shareLineY[_shareLineCount++]) = (s, y);
        if (mode is 1 or 2)
        {
            Line(T(510), paid ? 157 : 221);
            Line(GDAT.gatya_rare_str_tbl.Str(mode + 2) + T(paid ? 509 : 508), paid ? 189 : 253);
            if (paid)
            {
                Line(T(511) + T(503) + T(512), 253);
                Line(T(513), 285);
            }
        }
        else if (mode is >= 4 and <= 7)
        {
            Line(T(514), 157);
            Line(T(515) + T(504 + mode - 4) + T(516), 189);
            Line(T(517) + T(503) + T(518), 253);
            Line(T(519), 285);
            Line(T(520) + get_str_large_num(app, ShareMilestoneReward[mode - 4], 1) + T(521), 317);
        }
        Line(T(522) + T(502) + T(523), 349);
        Line(T(524), 381);
        return _shareLineCount;
    }
}
