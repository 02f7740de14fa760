using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;

namespace Orvenne;

// The core's older item menu's use step: the item's description window, the target chooser ("Use
// One" / "Use All", the party's status windows or a yes/no pair), the strengthening count dialog with
// its arrows and Confirm button, and the "used up" message; with the text buttons and arrows they use.
public partial class gameSystem
{
    public partial class MenuWork
    {
        /// <summary>The older item menu offers "Use All"; the button chosen (0 one, 1 all).</summary>
        public bool max_use_flg;
        public int max_use_mode;

        /// <summary>Frames the "used up" message still shows; the strengthening count chosen.</summary>
        public int use_item_wait_cnt, useKyoukaNum;

        /// <summary>The item under the equipment cursor (what item 9999 of a description stands for).</summary>
        public int nowSoubiIdx;

        /// <summary>The strengthening dialog's Confirm button.</summary>
        public ButtonData kyoukaButtonData;

        /// <summary>The pad cursor is on the strengthening dialog's Confirm button (the count arrows hide).</summary>
        public bool kyoukaCursorOnButton;
    }

    /// <summary>The chooser's touch keys: "Use One", "Use All"; the first member's window or the first answer.</summary>
    public const int USE_ONE_KEY = 34, USE_ALL_KEY = 35, USE_TARGET_KEY = 14;

    /// <summary>The count arrows' touch keys (left, right).</summary>
    public const int COUNT_LEFT_KEY = 29, COUNT_RIGHT_KEY = 30;

    /// <summary>The strengthening count dialog's band.</summary>
    public const int KYOUKA_BAND_Y = 294, KYOUKA_BAND_H = 180;

    /// <summary>The set of answer texts of the yes/no pair.</summary>
    public const int USE_ANSWER_SET = 11;

    // Item kinds whose target windows show the strengthening values.
    private static bool IsStrengthenKind(int itemID) => GDAT.GetEFE(itemID) is >= 39 and <= 44 or 46;

    /// <summary>
    /// A text button: the window with its shadow, press shift and touch key, the text centred on it in
    /// white (yellow and cursor frame when active); size 999 keeps the font size, a negative one is added.
    /// </summary>
    public void text_button_draw(GameLib app, string str, int win_x, int win_y, int win_w, int win_h, int win_type, bool active, int keyID, int str_size)
    {
        int s = draw_win_cur_area(app, win_x, win_y, win_w, win_h, active ? win_type | 0x800000 : win_type, 2, 100, 100, keyID, 0, 0, 0, 0);
        int size = WidgetFontSize(str_size);
        setFont(0, str_size);
        __setColor(app, active ? 0xFFFF00 : 0xFFFFFF, 255);
        drawString_sub(app, str, win_x + win_w / 2 - str_getWidth(str) / 2 + s, win_y + win_h / 2 + s - size / 2 - 1, 0);
    }

    /// <summary>A type-32 text button in font 18 (grey text unless rgb is 100; yellow and cursor frame when active).</summary>
    public void text_button_draw(GameLib app, string str, int btn_x, int btn_y, int btn_w, int btn_h, bool active, int keyID, int rgb)
    {
        int s = draw_win_cur_area(app, btn_x, btn_y, btn_w, btn_h, active ? 0x800020 : 32, 1, rgb, 100, keyID, 0, 0, 0, 0);
        set_font_type2(18);
        __setColor(app, active ? 0xFFFF00 : rgb != 100 ? 0x777777 : 0xFFFFFF, 255);
        drawString_sub(app, str, btn_x + btn_w / 2 + s - str_getWidth(str) / 2, btn_y + btn_h / 2 + s - 10, 0);
    }

    /// <summary>The count arrows either side of center_x, bouncing outward with the cursor; touch keys 29 (left) and 30 (right).</summary>
    public void shop_count_arrow_draw(GameLib app, int center_x, int y, int margin_x, int scale)
    {
        int w = get_ptn_width(app, 568) * scale / 100, h = get_ptn_height(app, 568) * scale / 100;
        int bounce = (int)app.curMov;
        int lx = center_x - w - margin_x - bounce, rx = center_x + margin_x + bounce;
        draw_ptn_sub2(app, 568, lx, y, scale, scale, 0, 100, 100);
        draw_ptn_sub2(app, 567, rx, y, scale, scale, 0, 100, 100);
        sys_key_req(COUNT_LEFT_KEY, lx, y, w, h, 1, 2, false);
        sys_key_req(COUNT_RIGHT_KEY, rx, y, h, h, 1, 2, false);
    }

    /// <summary>A pattern with source offsets, float zoom factors and a turn; nothing when its picture is not loaded.</summary>
    public void draw_ptn_sub2f(GameLib app, int ptn, int x, int y, int flg, int alpha, int rgb_alpha, float zoomx, float zoomy,
        int ofx, int ofy, int ofw, int ofh, int deg)
    {
        int slot = ptn_slot(app, ptn);
        if ((uint)slot >= IMG_SLOT_MAX || shared_data.all_img[slot] < 0) return;
        int p = ptn * 4;
        SprReqSubf(shared_data.all_img[slot], x, y, app.all_ptn[p] + ofx, app.all_ptn[p + 1] + ofy, app.all_ptn[p + 2] + ofw,
            app.all_ptn[p + 3] + ofh, 0, 0, zoomx, zoomy, deg, 0, flg, alpha, rgb_alpha);
    }

    /// <summary>
    /// An item's description window: the heading (the item's name with icon and held count, or
    /// "Explanation"/"Details"), a divider, and the description or, with details shown, the flavour lines.
    /// Item 9999 is the item under the equipment cursor; -1 draws the empty window.
    /// </summary>
    public void MenuItemSetumeiDraw(GameLib app, int x, int y, int itemID, int alpha, bool isDaimokuItemName, bool isDaimokuDraw)
    {
        bool details = app.shousaiDrawFlg != 0 && !isDaimokuItemName;
        int h = details ? 180 : 140, wy = details ? y - 16 : y;
        window_draw(app, x, wy, 430, h, 16, 1, 100, alpha);
        MenuLineImgDraw(app, x + 12, wy + 46, 406, 1);
        if (itemID == -1) return;
        if (itemID == GDAT.ITEM_GOLD) itemID = app.Menu.nowSoubiIdx;
        int a = Math.Clamp(alpha * 255 / 100, 0, 255);
        if (isDaimokuDraw)
        {
            set_font_type2(16);
            __setColor(app, 0xFFFFFF, a);
            if (isDaimokuItemName)
            {
                string name = GetItemName(app, itemID);
                set_font_type2(14);
                int w = str_getWidth(name);
                set_font_type2(16);
                draw_ptn_sub2(app, get_item_icon(itemID), x - w / 2 + 165, wy + 10, 40, 40, 0, alpha, 100);
                _drawStringWidthCenter(name, x + 215, wy + 17);
                int held = item_get(app, itemID, false);
                string count = TEXT1.no[3988].Fill("{0}", held.ToString(System.Globalization.CultureInfo.InvariantCulture));
                int extra = Math.Max(0, held.ToString(System.Globalization.CultureInfo.InvariantCulture).Length - 1);
                _drawStringRight(count, x + w / 2 + 260 + 10 * extra, wy + 17);
            }
            else _drawStringWidthCenter(TEXT1.no[details ? 3987 : 3986], x + 215, wy + 17);
        }
        set_font_type2(16);
        string?[] slots = details ? GetItemFlavorText(app, itemID, false) : GetItemDescription(app, itemID);
        // A text line may hold line breaks of its own: each part is a line of the window.
        int n = 0;
        for (int i = 0; i < slots.Length; i++) if (!string.IsNullOrEmpty(slots[i])) n = i + 1;
        int row = 0, total = 0;
        for (int i = 0; i < n; i++) total += 1 + (slots[i]?.Count(c => c == '\n') ?? 0);
        for (int i = 0; i < n; i++)
        {
            string text = slots[i] ?? "";
            int start = 0;
            while (start <= text.Length)
            {
                int nl = text.IndexOf('\n', start);
                string part = nl < 0 ? text[start..] : text[start..nl];
                __setColor(app, details && row >= total - 2 ? 0xFFFF00 : 0xFFFFFF, a);
                _drawStringWidth(part, x + 15, wy + 65 + 20 * row++);
                if (nl < 0) break;
                start = nl + 1;
            }
        }
        set_font_type2(18);
    }

    /// <summary>
    /// The target chooser of the item menu: the band with "Use One" (and "Use All" when offered), then the
    /// party's status windows (touch keys 14 + member) or, for an item used without a member, a yes/no pair.
    /// </summary>
    public void MenuItemTargetDraw(GameLib app, int cursor, int alpha, bool isCharDraw)
    {
        var t = LayoutData.GetLayout().itemMenuData.targetData;
        int bandY = t.main_y;
        window_draw(app, -screen_ofx, bandY, 2 * screen_ofx + 1136, t.main_h, 0x80, 2, 100, alpha);
        int by = bandY + t.btn_y;
        if (app.Menu.max_use_flg)
        {
            UseButton(app, 0, 568 - t.btn_w, by, t, app.Menu.max_use_mode == 0, USE_ONE_KEY);
            UseButton(app, 1, 568, by, t, app.Menu.max_use_mode == 1, USE_ALL_KEY);
        }
        else UseButton(app, 0, 568 - t.btn_w / 2, by, t, false, 0);

        if (isCharDraw)
        {
            int mode = IsStrengthenKind(battle.use_item_num) ? 3 : 2;
            party_stat_draw(app, battle.selPha == 1 ? -1 : cursor, 0, mode, USE_TARGET_KEY, 0, t.chara_y, alpha, 0);
            return;
        }
        string[] ans = MSTR.menu_sel_ans_str_tbl.Row(USE_ANSWER_SET);
        for (int i = 0; i < 2; i++)
            text_button_draw(app, ans.Str(i), i == 0 ? 338 : 598, 398, 200, 36, IsKeyPad(app) && cursor == i, USE_TARGET_KEY + i, 100);
    }

    // "Use One" (0) or "Use All" (1): highlighted when chosen (its text yellow while a target is picked), icon and label centred vertically.
    private void UseButton(GameLib app, int which, int x, int y, ItemMenuUseTargetLayoutData t, bool chosen, int key)
    {
        int s = draw_win_cur_area(app, x, y, t.btn_w, t.btn_h, chosen ? STAT_WIN_CHOSEN : STAT_WIN_OTHER, 1, 100, 100, key, 0, 0, 0, 0);
        int icon = which == 0 ? 105 : 106;
        int ih = get_ptn_height(app, icon) * t.icon_scale / 100;
        draw_ptn_sub2(app, icon, x + t.icon_x + s, y + (t.btn_h - ih) / 2 + s, t.icon_scale, t.icon_scale, 0, 100, 100);
        set_font_type2(18);
        __setColor(app, chosen && battle.selPha == 1 ? 0xFFFF00 : 0xFFFFFF, 255);
        drawString_sub(app, TEXT1.no[which == 0 ? 3646 : 3647], x + t.str_x + s, y + t.btn_h / 2 - 10 + s, 0);
    }

    /// <summary>
    /// The older item menu's use step (draw-request bits 0x80 and 0x10000000): the "used up" message, or
    /// the dimmed screen with the item's description, the header and the target chooser or, while
    /// strengthening, the count dialog.
    /// </summary>
    public void MenuItemUseDraw(GameLib app)
    {
        int item = battle.use_item_num;
        if (app.Menu.use_item_wait_cnt != 0)
        {
            if (app.dialogFlg != 0) return;
            int keep = setFont(0, 24);
            dialog_style_msg_draw(app, GetItemName(app, item) + TEXT1.no[3637], 15);
            setFont(0, keep);
            return;
        }
        int t = app.dialogAniTime;
        back_mesh_draw(app, t * 229 / 5, 100);
        var lay = LayoutData.GetLayout();
        var target = lay.itemMenuData.targetData;
        MenuItemSetumeiDraw(app, target.win_x, target.win_y, item, 20 * t, true, true);
        if (app.isMenuKyouka == 0)
        {
            bool nonChr = isNonChrUseItem(item);
            MenuHeaderDraw(app, TEXT1.no[nonChr ? 3642 : 3644], TEXT1.no[nonChr ? 3643 : 3645], -1);
            int cursor = GDAT.GetCRE(item) == 1 ? 99 : battle.selPha == 1 && IsKeyPad(app) ? -1 : battle.selUse;
            MenuItemTargetDraw(app, cursor, 20 * t, !nonChr);
            return;
        }
        var shop = lay.shopMenuData;
        MenuHeaderDraw(app, TEXT1.no[3638], TEXT1.no[3639], -1);
        window_draw(app, -screen_ofx, KYOUKA_BAND_Y, 2 * screen_ofx + 1136, KYOUKA_BAND_H, 0x80, 2, 100, 20 * t);
        int cx = shop.count_dialog_x + shop.count_dialog_w / 2;
        set_font_type2(18);
        __setColor(app, 0xFFFFFF, 255);
        _drawStringWidthCenter(TEXT1.no[3640], cx, 288 + shop.count_str_y);
        int nw = shop.count_dialog_num_win_w, nh = shop.count_dialog_num_win_h, ny = 288 + shop.count_dialog_num_win_y;
        window_draw(app, cx - nw / 2, ny, nw, nh, 16, 1, 100, 100);
        _drawStringWidthCenter(app.Menu.useKyoukaNum.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, ny + nh / 2 - 10);
        if (!app.Menu.kyoukaCursorOnButton)
            shop_count_arrow_draw(app, cx, 108 + shop.count_dialog_arrow_y, shop.count_dialog_arrow_margin_x, shop.count_dialog_arrow_scale);
        MenuLineImgDraw(app, cx - shop.count_dialog_line_w / 2, 108 + shop.count_dialog_line_y, shop.count_dialog_line_w, 1);
        text_button_draw(app, TEXT1.no[3641], cx - shop.count_dialog_btn_w / 2, 288 + shop.count_dialog_btn_y, shop.count_dialog_btn_w, 36,
            app.Menu.kyoukaCursorOnButton, app.Menu.kyoukaButtonData.keyID, 100);
        // The member's window stands under the count band.
        party_stat_draw(app, app.show_chr, 0, IsStrengthenKind(item) ? 3 : 2, -1, 0, KYOUKA_BAND_Y + KYOUKA_BAND_H + 10 - lay.btlChrStatusLayoutData.wep_btn_y, 20 * t, 0);
    }
}
