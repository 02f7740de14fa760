/*
 * Draws a paged list in a single pass per call, keeping no list state of its own. item_list_draw2
 * reads the slide offset from app.menu_pos_add_x, picks the one or two pages to show and calls
 * PagedButton for each place on them. PagedButton sets position and frame, takes the brightness
 * from PagedRgb, hands the row to PagedContents and then registers the touch key. The list entry
 * and its record in shop_item_list or have_item_list share one index, so those arrays must be
 * filled in the same order as the list.
 */
namespace Orvenne;

// The page-by-page form of the older item and equipment lists: draw_dip_max buttons a page, and while a
// page slides both the page on show and its neighbour, 1,136 px apart (the neighbour is the jump page of
// a wrapping slide). Each button is a shadowed window with an icon frame and its row. Nothing gets the
// cursor colours or a touch key while the page moves. Computed variable numbers past the script
// variables read 0.
public partial class gameSystem
{
    /// <summary>Draws one page of the list (two while it slides); <paramref name="option"/> is not read.</summary>
    public void item_list_draw2(GameLib app, int sx, int sy, int wh, int ht, int xwh, int yht, short[] list, string[]? draw_str_tbl,
        int draw_idx_sta, int draw_dip_max, int list_max, int x_line, int now_sel, int stop_sel, int draw_type, int option, int sys_key_st)
    {
        int slide = app.menu_pos_add_x;
        // Decides only whether touch keys are registered; the buttons look the same either way.
        bool plain = (draw_type is 0 or 4 or 5 && (app.mnuFlg & MenuFlags.AnyItemUse) != 0)
            || (draw_type == 8 && app.selSys != 0) || app.dialogFlg != 0 || slide != 0;
        if (slide != 0)
        {
            setClipPush();
            // The clip exists only during a slide and is popped after the loop, so an early return
            // in between would leave it pushed.
            setClip(sx - 47, sy - 6, 856, 368);
        }
        app.huti_col = 0;
        app.huti_alpha = 255;
        // With stop_sel 2 the cursor entry still gets yellow text but keeps the ordinary frame
        // style.
        int cursorStyle = stop_sel == 0 ? 0x800004 : 4;
        for (int p = 0; p < (slide != 0 ? 2 : 1); p++)
        {
            // A positive slide uncovers the page before, a negative one the page after. With slide
            // 200, start 16 and 8 buttons a page, the neighbour starts at entry 8 and is shifted
            // by 200 - 1136 = -936. A jump index replaces the start entry but not the side.
            int h = slide >= 1 ? -p : p;
            int first = p == 0 ? draw_idx_sta : app.menu_flick_jump_idx >= 0 ? app.menu_flick_jump_idx : draw_idx_sta + h * draw_dip_max;
            for (int k = 0; k < draw_dip_max; k++)
                PagedButton(app, sx, sy, wh, ht, xwh, yht, list, draw_str_tbl, first + k, k, list_max, x_line, now_sel, stop_sel,
                    draw_type, sys_key_st, plain, slide + h * PAGE_SLIDE_WIDTH, cursorStyle);
        }
        if (slide != 0) setClipPop();
    }

    private void PagedButton(GameLib app, int sx, int sy, int wh, int ht, int xwh, int yht, short[] list, string[]? names, int j, int k,
        int list_max, int x_line, int now_sel, int stop_sel, int draw_type, int sys_key_st, bool plain, int shift, int cursorStyle)
    {
        // x_line 0 lays the buttons in one row, -1 in one column going upwards, and other values
        // in a grid: with x_line 2, place 5 is column 1, row 2.
        int col = x_line switch { 0 => k, -1 => 0, _ => k % Math.Max(1, x_line) };
        int row = x_line switch { 0 => 0, -1 => -k, _ => k / Math.Max(1, x_line) };
        int l = sx + col * xwh, o = sy + row * yht, m = l + shift;
        MWin(app, m + 3, o + 3, wh, ht, 4, 1, 0, 50);
        // The uint cast turns a negative index, as on a neighbour before the first page, into a
        // huge one, so such places get a dim empty window and no key.
        if (j >= list_max || (uint)j >= (uint)list.Length)
        {
            MWin(app, m, o, wh, ht, 4, 1, 25, 100);
            return;
        }
        int t = list[j];
        bool cursor = j == now_sel && stop_sel is 0 or 2 && app.menu_pos_add_x == 0;
        int style = cursor ? cursorStyle : 4;
        // Must run before the colour is chosen, because it can clear the cursor and its style.
        int rgb = PagedRgb(app, t, draw_type, ref cursor, ref style);
        int colour = cursor ? 0xFFFF00 : 0xFFFFFF;
        int xw = m, yw = o;
        // A pressed button moves 3 px onto its shadow, contents included; a greyed one stays put.
        if (sys_key_st != -1 && IsKeyOshikomi(app, sys_key_st + k) && rgb == 100)
        {
            (xw, yw) = (m + 3, o + 3);
            MWin(app, xw, yw, wh, ht, style, 1, 100, 100);
        }
        else MWin(app, m, o, wh, ht, style, 1, rgb, 100);
        if (rgb < 100) colour = 0x777777;
        __setColor(app, colour, 255);
        setFont(0, 18);
        PagedContents(app, xw, yw, j, t, draw_type, rgb, names);
        // Keys go by place on the page, not by entry, and stay at the unpressed position. A greyed
        // entry registers its key too.
        if (sys_key_st >= 0 && !plain) MKey(sys_key_st + k, l, o, wh, ht);
    }

    // The brightness of an entry by the list kind; the book of options drops the cursor highlight under the key pad.
    private int PagedRgb(GameLib app, int t, int draw_type, ref bool cursor, ref int style)
    {
        switch (draw_type)
        {
            case 8:
                if (app.selOpt != 0 && IsKeyPad(app)) (cursor, style) = (false, 4);
                return 100;
            case 1:
                if (app.Field.selEqu < 2 || t == 9999 || GDAT.GetEFE(t) != 0) return 100;
                // A piece already worn in the slot being changed stays bright; chr_soubi_chk greys
                // it only when it is not the one in this slot.
                int worn = GetSoubiIdxHensu(app, GetCharaID(app, app.show_chr), app.Field.selEqu, app.styleIdx);
                bool inThisSlot = worn > 0 && app.scr_hensu[worn] == t;
                return !inThisSlot && chr_soubi_chk(app, app.show_chr, t, app.styleIdx) != 0 ? 25 : 100;
            case 0:
                // The running drop boost is tested first, so it greys effect 51 in battle and on
                // every tab.
                if (GDAT.GetEFE(t) == 51 && app.scr_hensu[DROP_BOOST_VAR] != 0) return 25;
                if (app.battle_flg) return battle.IsBtlItemUseOK(t) ? 100 : 25;
                return app.selTab != 0 || GDAT.IsUseItem(t) ? 100 : 25;
            default:
                return 100;
        }
    }

    private void PagedContents(GameLib app, int xw, int yw, int j, int t, int draw_type, int rgb, string[]? names)
    {
        int digits = rgb < 100 ? 5 : 0;
        if (draw_type is 0 or 1 or 4 or 5)
        {
            // Turns the entry into an item number. In the weapon and armour slots t is a record
            // index, and the low byte of its variable is the offset from 63 or 180: 0x0305 in a
            // weapon record gives item 68, while WeaponParamGet reads the 3 above it as strength.
            int i = t == 9999 ? app.Menu.nowSoubiIdx
                : draw_type == 1 && app.Field.selEqu == 0 ? 63 + (VarOr0(app, 1865L + t) & 0xFF)
                : draw_type == 1 && app.Field.selEqu == 1 ? 180 + (VarOr0(app, 6024L + t) & 0xFF)
                : t;
            IconFrame(app, xw, yw, i, rgb);
            int data = (uint)j < (uint)app.shop_item_list.Length ? app.shop_item_list[j] : 0;
            // The order matters: kind 4 is drawn as a weapon whatever its number, and the weapon
            // range is tested before kind 5. Kinds 4 and 5 pass the parallel shop record as data,
            // the others the entry itself.
            if (draw_type == 4) WeaponButtonDataDraw(app, xw, yw, t, i, data, rgb, true, false, false);
            else if (i is >= 63 and <= 179) WeaponButtonDataDraw(app, xw, yw, t, i, t, rgb, true, false, false);
            else if (draw_type == 5) ArmorButtonDataDraw(app, xw, yw, t, i, data, rgb, true, false, false);
            else if (i is >= 180 and <= 227) ArmorButtonDataDraw(app, xw, yw, t, i, t, rgb, true, false, false);
            else if (i is >= 228 and <= 255 && t != 9999)
            {
                var nw = LayoutData.Get().m_itemButton.name_win;
                item_name_draw(app, PagedName(app, names, i), xw + nw.x, yw + nw.y, rgb);
                PagedCount(app, xw, yw, i, digits);
            }
            else
            {
                MWin(app, xw + 82, yw + 28, 274, 28, 16, 1, rgb, 100);
                // A remove row shows no name or count.
                if (t == 9999)
                {
                    if (i is >= 228 and <= 255) MText(app, Orvenne.GTEXT1.TEXT1.no[3660], xw + 94, yw + 32, 0);
                    return;
                }
                MText(app, PagedName(app, names, i), xw + 94, yw + 32, 0);
                PagedCount(app, xw, yw, i, digits);
            }
            return;
        }
        if (draw_type is not (6 or 7 or 8)) return;
        short[] src = draw_type == 8 ? app.shop_item_list : app.have_item_list;
        int a = (uint)j < (uint)src.Length ? src[j] : 0;
        if (app.genCnt == 0)
        {
            // From 180 on, t names a worn slot rather than a record, and each style has its own
            // offset: 180 reads variable 675, 188 reads 996 and 2560 reads 1308. Below 180 the
            // item comes from record a.
            int w = t >= 2560 ? VarOr0(app, t - 1252L) : t >= 188 ? VarOr0(app, t + 808L) : t >= 180 ? VarOr0(app, t + 495L)
                : 63 + (VarOr0(app, 1865L + a) & 0xFF);
            WeaponButtonDataDraw(app, xw, yw, w, w, a, rgb, true, false, false);
            if (t >= 180) EquipMarkCorner(app, xw, yw);
            return;
        }
        // One offset serves both later styles here: 198 reads variable 643 and 204 reads 649,
        // while 180 reads 683.
        int ar = t >= 198 ? VarOr0(app, t + 445L) : t >= 180 ? VarOr0(app, t + 503L) : 180 + (VarOr0(app, 6024L + a) & 0xFF);
        // Without an icon, neither the frame nor the equip mark is drawn.
        if (get_item_icon(ar) > 0)
        {
            IconFrame(app, xw, yw, ar, 100);
            if (t >= 180) EquipMarkCorner(app, xw, yw);
        }
        ArmorButtonDataDraw(app, xw, yw, ar, ar, a, rgb, true, false, false);
    }

    /// <summary>
    /// Names are looked up by item number, not by list position.
    /// </summary>
    private static string PagedName(GameLib app, string[]? names, int i) =>
        names != null && (uint)i < (uint)names.Length ? names[i] : Orvenne.ITEMSTR.ISTR.item_nam_tbl.Str(i);

    private void IconFrame(GameLib app, int xw, int yw, int item, int rgb)
    {
        MWin(app, xw + 14, yw + 13, 58, 58, 16, 1, rgb, 100);
        MPtn(app, get_item_icon(item), xw + 16, yw + 15, 80, 80, 100, rgb);
    }

    /// <summary>
    /// Lines the mark's lower right corner up with that of the icon frame, at 14 + 58 = 72 across
    /// and 13 + 58 = 71 down.
    /// </summary>
    private void EquipMarkCorner(GameLib app, int xw, int yw) =>
        MPtn(app, ITEM_EQUIP_MARK, xw + 72 - get_ptn_width(app, ITEM_EQUIP_MARK), yw + 71 - get_ptn_height(app, ITEM_EQUIP_MARK), 100, 100, 100, 100);

    // The owned count: the sign and the figure ending at xw + 59.
    private void PagedCount(GameLib app, int xw, int yw, int i, int digits)
    {
        int n = item_get(app, i, false), d = DigitCount(n);
        // The sign moves 10 px left per digit, so a two-digit count puts it at xw + 39.
        MPtn(app, 1194, xw + 59 - 10 * d, yw + 55, 50, 50, 100, digits == 5 ? 50 : 100);
        MNum(app, n, 1, xw + 59, yw + 55, 50, digits, MENU_DIGITS, 0, 255);
    }
}
