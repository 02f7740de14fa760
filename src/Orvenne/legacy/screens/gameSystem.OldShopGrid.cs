namespace Orvenne;

// The older shop screen's grid: one entry window (icon, held count, name, attack or defence, price, the chosen count
// with its arrows, the selling check box, the sold-out stamp), a page of entries two to a row sliding out and in
// between pages, and the line of the held amount and the basket's total.
public partial class gameSystem
{
    /// <summary>The label of the total on the gold line, the same word in every language.</summary>
    public const string SHOP_TOTAL_LABEL = "合計";

    /// <summary>Patterns of the grid: held-count mark, attack and defence marks, the second column's mark, currencies, check box, arrows.</summary>
    public const int PTN_SHOP_HELD = 1194, PTN_SHOP_ATK = 1334, PTN_SHOP_DEF = 1335, PTN_SHOP_ATK2 = 1342,
        PTN_SHOP_GOLD = 97, PTN_SHOP_GUILD = 98, PTN_SHOP_PREMIUM = 99, PTN_SHOP_CHECK = 290, PTN_SHOP_CHECKED = 291,
        PTN_SHOP_LEFT = 568, PTN_SHOP_RIGHT = 567, PTN_SHOP_LINE = 252;

    /// <summary>Touch keys of the count arrows of the active entry (fewer, more).</summary>
    public const int KEY_SHOP_FEWER = 22, KEY_SHOP_MORE = 23;

    public partial class GameLib
    {
        /// <summary>Number of entries of the older lists, and the first entry of the page being left.</summary>
        public short mnuMax;
        public int menu_prev_idx_start;

        /// <summary>One-frame request to show the basket's total as 0.</summary>
        public bool rollMoveFlg;
    }

    /// <summary>The place of one entry of a page: weapon-style shops 6 to a page of 410 x 110 (pitch 114), others 8 of 410 x 80 (pitch 84).</summary>
    public (int X, int Y, int W, int H) ShopGridSlot(GameLib app, int slot)
    {
        bool wide = IsShopWeaponMode(app);
        int h = wide ? 110 : 80, pitch = wide ? 114 : 84;
        return (slot % 2 * 426, slot / 2 * pitch, 410, h);
    }

    public int ShopGridPageSize(GameLib app) => IsShopWeaponMode(app) ? 6 : 8;

    /// <summary>Draws entry idx in the window (win_x, win_y, win_w, win_h); active marks the cursor's entry.</summary>
    public void shop_item_draw(GameLib app, int idx, int win_x, int win_y, int win_w, int win_h, bool active)
    {
        if ((uint)idx >= (uint)app.shop_item_list.Length) return;
        int item = Math.Abs((int)app.shop_item_list[idx]);
        int mid = win_y + win_h / 2;
        bool weapon = item is >= 63 and <= 179, armour = item is >= 180 and <= 227, wide = IsShopWeaponMode(app);
        bool soldOut = weapon && IsSoldOut(app, idx);
        int c = soldOut ? SHOP_ITEM_GREY : GetShopItemColor(app, idx);
        int d = c == SHOP_ITEM_GREY ? 5 : 0;

        MWin(app, win_x, win_y, win_w, win_h, active ? 0x800004 : 4, 1, c, 100);
        MWin(app, win_x + 10, mid - 29, 58, 58, 16, 1, 100, 100);
        int icon = get_item_icon(item);
        if (icon >= 0) MPtn(app, icon, win_x + 10, mid - 29, 70, 70, 100, c);

        if (!weapon)
        {
            int n = get_have_item_num(app, item, app.Script.shop_mode == LegacyShopKind.SELL ? 1 : 0);
            int k = DecimalDigits(n);
            draw_ptn_sub_rgb(app, PTN_SHOP_HELD, win_x + 46 - 10 * k, mid + 9, 50, 50, 0, GDAT.ptn_col_tbl[d], 100);
            MNum(app, n, k, win_x + 46, mid + 9, 50, d, 0, 0, 100);
        }

        __setColor(app, 0xFFFFFF);
        MText(app, app.menu_one_page_data[idx], win_x + 78, wide || armour ? win_y + 8 : win_y + 18, 0);

        if (weapon)
        {
            MPtn(app, PTN_SHOP_ATK, win_x + 70, win_y + 38, 50, 50, 100, c);
            ShopNumber(app, GDAT.GetWeaponAttack(item), win_x + 156, win_y + 38, d);
            MenuLineImgDraw(app, win_x + 68, win_y + 53, 150, 100, c, 2);
            MPtn(app, PTN_SHOP_ATK2, win_x + 226, win_y + 38, 50, 50, 100, c);
            MenuLineImgDraw(app, win_x + 224, win_y + 53, 150, 100, c, 2);
        }
        else if (armour)
        {
            MPtn(app, PTN_SHOP_DEF, win_x + 70, win_y + 38, 50, 50, 100, c);
            ShopNumber(app, GDAT.GetArmorDefence(item), win_x + 156, win_y + 38, d);
            if (wide) MenuLineImgDraw(app, win_x + 70, win_y + 53, 40, 100, c, 2);
            else MenuLineImgDraw(app, win_x + 68, win_y + 52, 100, 100, c, 2);
        }

        int y = wide ? win_y + 79 : armour ? win_y + 53 : win_y + 42;
        int currency = app.Script.shop_mode switch { LegacyShopKind.PREMIUM => PTN_SHOP_PREMIUM, LegacyShopKind.GUILD => PTN_SHOP_GUILD, _ => PTN_SHOP_GOLD };
        MPtn(app, currency, win_x + 70, y, 60, 60, 100, c);
        int price = (uint)idx < (uint)app.shop_price_list.Length ? app.shop_price_list[idx] : 0;
        ShopNumber(app, price, win_x + 207, y + 5, d);
        MenuLineImgDraw(app, win_x + 68, y + 20, 150, 100, c, 2);

        int chosen = app.shop_buy_num_list[idx];
        if (app.Script.shop_mode == LegacyShopKind.SELL && weapon)
        {
            int by = mid - get_ptn_height(app, PTN_SHOP_CHECK) / 2;
            MPtn(app, PTN_SHOP_CHECK, win_x + 378, by, 100, 100, 100, 100);
            if (chosen != 0) MPtn(app, PTN_SHOP_CHECKED, win_x + 378, by, 100, 100, 100, 100);
            return;
        }
        int kc = DecimalDigits(chosen);
        MNum(app, chosen, kc, win_x + 294 + 4 * (kc - 1), y + 5, 50, d, 0, 0, 100);
        MenuLineImgDraw(app, win_x + 224, y + 20, 150, 100, c, 2);

        if (soldOut)
        {
            int sw = (int)(get_ptn_width(app, PTN_SOLD_OUT) * 0.4f), sh = (int)(get_ptn_height(app, PTN_SOLD_OUT) * 0.4f);
            MPtn(app, PTN_SOLD_OUT, win_x + win_w / 2 - sw / 2, mid - sh / 2, 40, 40, 70, 100);
            return;
        }
        if (!active || c != SHOP_ITEM_BRIGHT || battle.tap_key_select) return;
        MKey(KEY_SHOP_FEWER, win_x + 242, y, 52, 10);
        MKey(KEY_SHOP_MORE, win_x + 304, y, 52, 10);
        MPtnF(app, PTN_SHOP_LEFT, win_x + 256 - app.curMov, y, 80, 80, 100, 100);
        MPtnF(app, PTN_SHOP_RIGHT, win_x + 318 + app.curMov, y, 80, 80, 100, 100);
    }

    // A figure of the grid: digit images right-aligned at x, half size, in colour d.
    private void ShopNumber(GameLib app, long n, int x, int y, int d) => MNum(app, n, DecimalDigits(n), x, y, 50, d, 0, 0, 100);

    // An amount of the gold line in text digits, right-aligned at x, each digit half the font size apart.
    private void ShopTextNumber(GameLib app, long n, int x, int y)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Number, 0, x, y, 0, 0, 100, 100, n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        draw_kazu_str_sub(app, n, DecimalDigits(n), x, y, 0, 0, 18 / 2, 0);
    }

    /// <summary>Decimal digits of |n| (1 for 0).</summary>
    public static int DecimalDigits(long n)
    {
        ulong a = n < 0 ? (ulong)(-(n + 1)) + 1 : (ulong)n;
        int k = 1;
        while (a >= 10) { a /= 10; k++; }
        return k;
    }

    /// <summary>
    /// Draws the page from (offset_x, offset_y), and while the page slides the page being left beside it, through a
    /// 952 x 520 view; with key not -1 the entry of slot s looks pressed while key bit (key + s) mod 64 is held.
    /// </summary>
    public void shop_item_list_draw(GameLib app, int offset_x, int offset_y, int key)
    {
        int per = ShopGridPageSize(app);
        bool sliding = app.menu_pos_add_x != 0;
        int ox = offset_x, oy = offset_y;
        if (sliding)
        {
            req_flush(1, false, 0);
            g2d_req_init(CurrentLayerZoom, screen_ofx + 4, -screen_ofy, 952, 520, 476, 260);
            ox -= screen_ofx + 4;
            oy -= screen_ofy;
            int first = app.menu_flick_jump_idx >= 0 ? app.menu_flick_jump_idx : app.menu_prev_idx_start;
            int away = app.menu_pos_add_x > 0 ? -1136 : 1136;
            for (int s = 0; s < per; s++) ShopGridSlotDraw(app, first + s, ox + app.menu_pos_add_x + away, oy, s, false, false);
        }
        for (int s = 0; s < per; s++)
        {
            int idx = app.menu_idx_start + s;
            bool held = false;
            if (key != -1)
            {
                long bit = 1L << (((key + s) % 64 + 64) % 64);
                held = (app.joy & bit) != 0 && (app.joyTrg & bit) == 0;
            }
            ShopGridSlotDraw(app, idx, ox + app.menu_pos_add_x, oy, s, IsShopActiveFlag(app, idx), held);
        }
        if (!sliding) return;
        req_flush(1, false, 0);
        g2d_req_init(CurrentLayerZoom, -1);
    }

    // One slot: its shadow, then the entry, or an empty window past the last entry.
    private void ShopGridSlotDraw(GameLib app, int idx, int ox, int oy, int slot, bool active, bool held)
    {
        var (sx, sy, w, h) = ShopGridSlot(app, slot);
        int x = ox + sx, y = oy + sy;
        MWin(app, x + 3, y + 3, w, h, 4, 1, 50, 100);
        if (idx < 0 || idx >= app.mnuMax || idx >= app.shop_item_list.Length)
        {
            MWin(app, x, y, w, h, 4, 1, 50, 100);
            return;
        }
        int p = held ? 3 : 0;
        shop_item_draw(app, idx, x + p, y + p, w, h, active);
    }

    /// <summary>
    /// The line of the held amount and the basket's total: two dividers with the currency icon, the amounts
    /// right-aligned, and the label of the total in the player's language. sub_w, sub_h, sub_type and alpha are not used.
    /// </summary>
    public void shop_gold_draw(GameLib app, int icon_ptn, long gold_num, long sum_num, int sub_x, int sub_y, int sub_w, int sub_h, int sub_type, int alpha)
    {
        if (app.rollMoveFlg)
        {
            sum_num = 0;
            app.rollMoveFlg = false;
        }
        int lw = Math.Max(1, get_ptn_width(app, PTN_SHOP_LINE));
        MPtn(app, PTN_SHOP_LINE, sub_x + 231, sub_y + 42, 20600 / lw, 100, 100, 100);
        MPtn(app, icon_ptn, sub_x + 238, sub_y + 18, 80, 80, 100, 100);
        int prev = setFont(0, 18);
        __setColor(app, 0xFFFFFF);
        ShopTextNumber(app, gold_num, sub_x + 418, sub_y + 21);
        MPtn(app, PTN_SHOP_LINE, sub_x + 527, sub_y + 42, 20600 / lw, 100, 100, 100);
        MPtn(app, icon_ptn, sub_x + 534, sub_y + 18, 80, 80, 100, 100);
        __setColor(app, 0xFFFFFF);
        MText(app, SHOP_TOTAL_LABEL, sub_x + 570, sub_y + 21, 0);
        __setColor(app, 0xFFFFFF);
        ShopTextNumber(app, sum_num, sub_x + 714, sub_y + 21);
        setFont(0, prev);
    }
}
