namespace Orvenne;

// The battle screen's pieces as the core drew them itself: hit and damage digits, the header bar, a
// command button with its pad-mode pulse and sealed-command dimming, the bust-up portrait, the
// tutorial chart and two screen-shape tests. Three members of the family do nothing.
public partial class gameSystem
{
    public const int BTL_HIT_NUM_PTN = 702, BTL_DAMAGE_NUM_PTN = 718, BTL_BUP_PTN = 1593;

    /// <summary>A hit count right-aligned at x in patterns 702 + digit, lowest digit first.</summary>
    public void BtlHitNumDraw(GameLib app, long value, int zketa, int x, int y, int col, int style, int sizeAdd) =>
        BtlNumDraw(app, BTL_HIT_NUM_PTN, value, zketa, x, y, col, style, sizeAdd);

    /// <summary>A damage right-aligned at x in patterns 718 + digit, lowest digit first.</summary>
    public void BtlDamageNumDraw(GameLib app, long value, int zketa, int x, int y, int col, int style, int sizeAdd) =>
        BtlNumDraw(app, BTL_DAMAGE_NUM_PTN, value, zketa, x, y, col, style, sizeAdd);

    private void BtlNumDraw(GameLib app, int ptn0, long value, int zketa, int x, int y, int col, int style, int sizeAdd)
    {
        int row = Math.Clamp(style, 0, GDAT.num_size_tbl2.GetLength(0) - 1);
        int scale = sizeAdd + GDAT.num_size_tbl2[row, 0], w = GDAT.num_size_tbl2[row, 1];
        int tint = GDAT.btl_ptn_col_tbl[Math.Clamp(col, 0, GDAT.btl_ptn_col_tbl.Length - 1)];
        long v = Math.Max(0, value);
        while (true)
        {
            draw_ptn_sub_rgb(app, ptn0 + (int)(v % 10), x, y - sizeAdd * 36 / 200, scale, scale, 0, tint, 100);
            x -= w + sizeAdd * w / 100;
            if (v < 10 && zketa <= 1) break;
            v /= 10;
            zketa = Math.Max(0, zketa - 1);
        }
    }

    /// <summary>The x scale of the header bar: (113600 + 10 + 200 x screen_ofx) / W percent, 0 when W is 0.</summary>
    public int BtlHeaderScaleX(int w) => w == 0 ? 0 : (113600 + 10 + 200 * screen_ofx) / w;

    /// <summary>The header bar (pattern 274, 58 px high) across the widened screen and its line (273) at 55.</summary>
    public void BtlHeaderDraw(GameLib app)
    {
        int w = get_ptn_width(app, MENU_HEADER_BAR_PTN), zx = BtlHeaderScaleX(w);
        draw_ptn_sub(app, MENU_HEADER_BAR_PTN, -screen_ofx - 5, -screen_ofy, zx, w == 0 ? 0 : 5800 / w, 0);
        draw_ptn_sub(app, MENU_HEADER_LINE_PTN, -screen_ofx - 5, 55 - screen_ofy, zx, 100, 0);
    }

    /// <summary>The pad-mode pulse of an active command at engine time t (seconds): brightness in percent of rgb and scale.</summary>
    public static (int rgb, int scale) BtlCommandPulse(int rgb, double t)
    {
        int a = (int)(40 - Math.Abs((80 * t) % 80 - 40));
        int b = (int)(10 - Math.Abs((20 * t) % 20 - 10));
        return (rgb * (a + 60) / 100, b + 95);
    }

    /// <summary>One command button: its icon (pressable), its label below; pulses in key-pad mode while active. numstr and numcol are not read.</summary>
    public void BtlCommandButtonDraw(GameLib app, int x, int y, bool act_flg, int rgb, int key, int btn_icon, int mjPtn, int mjOfsy, string? numstr, int numcol)
    {
        int s = 100, r = rgb;
        bool pad = IsKeyPad(app);
        if (act_flg && pad) (r, s) = BtlCommandPulse(rgb, clock.RealTimeSinceStartPrecise);
        int W = get_ptn_width(app, btn_icon), H = get_ptn_height(app, btn_icon);
        float w = s * W / 100f, h = s * H / 100f;
        int z = draw_menu_icon_buttonF(app, btn_icon, x - (s * w / 100 - w) / 2, y - (s * h / 100 - h) / 2, s, key, 100, r,
            x, y, (int)w, (int)h, rgb != 100);
        int L = get_ptn_width(app, mjPtn);
        if (!pad) L = L * z / 100;
        int zoom = 50 - (s - z) / 2;
        draw_ptn_sub2F(app, mjPtn, x + W / 2 - L / 4, y + mjOfsy - app.zoom_ofsF[1] + 56, zoom, zoom, 0, 100, r);
    }

    /// <summary>25 for the skill command (741) while skills are sealed and the item command (739) while items are locked; else 100.</summary>
    public int BtlCommandRGB(GameLib app, int row, int command)
    {
        short[] tbl = GDAT.command_str_tbl[Math.Clamp(row, 0, GDAT.command_str_tbl.Length - 1)];
        int label = (uint)(3 * command) < (uint)tbl.Length ? tbl[3 * command] : -1;
        if (label == 741 && battle.IsBtlSkillLock()) return 25;
        if (label == 739 && battle.IsBtlItemLock()) return 25;
        return 100;
    }

    /// <summary>The bust-up of character chr (pattern 1593 + chr), greyed when gray_flg is 1; the expression is not read.</summary>
    public void BtlBupDraw(GameLib app, int x, int y, int chr, int hyoujyou, int gray_flg) =>
        draw_ptn_sub2(app, BTL_BUP_PTN + chr, x, y, 100, 100, 0, 100, gray_flg == 1 ? 25 : 100);

    public void btl_chart_draw(GameLib app) => menu_chart_draw(app);

    public bool IsBtlChartDraw(GameLib app) => app.menu_chart_mode != -1;

    public bool IsScreenRate3x2() => (1136f + 2 * screen_ofx) / (640f + 2 * screen_ofy) <= 1.5f;

    public bool IsScreenRate8x5() => (1136f + 2 * screen_ofx) / (640f + 2 * screen_ofy) <= 1.6f;

    public void BtlChrStatusDraw(GameLib app) { }

    public void BtlEmyStatusDrawReset(GameLib app) { }

    /// <summary>Asks whether the command menu is to be shown and draws nothing.</summary>
    public void BtlCommandDraw(GameLib app) => _ = battle.IsBtlCommandDraw();
}
