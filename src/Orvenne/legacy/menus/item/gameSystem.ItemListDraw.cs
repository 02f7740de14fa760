using Orvenne.MENUSTR;

namespace Orvenne;

// The older drag-scrolled list of buttons: supplies, weapons and armour (also with shop data), shop stock
// with its figure box and buy mark, and the monster book's names with their area headings. The visible
// buttons are drawn inside a clip and register their touch keys; selection turns taps and the buttons'
// shortcut keys into the chosen entry. A greyed supply keeps its touch key.
public partial class gameSystem
{
    public const int ITEM_LIST_BTN_W = 372, ITEM_LIST_BTN_H = 50, ITEM_LIST_DISP = 7;

    /// <summary>Draws the visible buttons of <paramref name="list"/> from <paramref name="list_start"/>; the list start (moved by a drag).</summary>
    public int item_list_draw(GameLib app, int x, int y, int wh, int ht, int xwh, int wht, short[] list, string[]? draw_str_tbl,
        ref int list_start, int draw_dip_max, int list_max, int x_line, int now_sel, int stop_sel, int draw_type, int sys_key_st)
    {
        bool moving = drag_button_draw_ctrl(0, ref x, ref y, ref list_start) != 0;
        int count = draw_dip_max + (moving && list_start < list_max - draw_dip_max ? Math.Max(0, x_line) : 0);
        bool plain = sys_key_st < 0 || (draw_type is 2 or 3 or 4 && (app.mnuFlg & MenuFlags.AnyItemUse) != 0);
        setClipPush();
        setClip(x, y - 4, wh + 3, draw_dip_max * wht + 8);
        for (int i = 0; i < count; i++)
        {
            int e = list_start + i;
            int v = (uint)e < (uint)list.Length ? list[e] : 0;
            bool usable = e < list_max && ItemListUsable(app, v, draw_type);
            int rgb = usable ? 100 : 25;
            bool cursor = e == now_sel && stop_sel != -2 && !moving && e < list_max;
            int col = x_line switch { 0 => i, -1 => 0, _ => i % x_line };
            int rowN = x_line switch { 0 => 0, -1 => -i, _ => i / x_line };
            int wx = x + col * xwh, wy = y + rowN * wht;
            int style = cursor ? 0x800020 : 32;
            __setColor(app, !usable ? 0x777777 : cursor ? 0xFFFF00 : 0xFFFFFF, 255);
            if (!(draw_type == 11 && v <= -2))
            {
                window_kage(app, wx, wy, wh, ht);
                if (plain) MWin(app, wx, wy, wh, ht, style, 1, rgb, 100);
                else
                {
                    int key = sys_key_st + i;
                    int s = IsKeyOshikomi(app, key) && usable ? 3 : 0;
                    MWin(app, wx + s, wy + s, wh, ht, style, 1, rgb, 100);
                    if (e < list_max) MKey(key, wx, wy, wh, ht);
                    wx += s;
                    wy += s;
                }
            }
            if (e >= list_max) continue;
            if (draw_type is >= 2 and <= 8) setFont(0, 18);
            ItemListContents(app, wx, wy, wh, e, v, draw_type, rgb, draw_str_tbl, list, list_max);
        }
        setClipPop();
        return list_start;
    }

    // Whether an entry can be chosen: supplies by the menu flag (or the battle's rule), the drop time's item not while it runs.
    private bool ItemListUsable(GameLib app, int v, int draw_type)
    {
        if (draw_type != 2) return true;
        if (GDAT.GetEFE(v) == 51 && app.scr_hensu[DROP_BOOST_VAR] != 0) return false;
        if (app.battle_flg) return battle.IsBtlItemUseOK(v);
        return app.selTab != 0 || GDAT.IsUseItem(v);
    }

    private void ItemListContents(GameLib app, int wx, int wy, int wh, int e, int v, int draw_type, int rgb, string[]? names, short[] list, int list_max)
    {
        int data = (uint)e < (uint)app.shop_item_list.Length ? app.shop_item_list[e] : 0;
        switch (draw_type)
        {
            case 2:
                ItemButtonDataDraw(app, wx, wy, v, v, rgb);
                break;
            case 3:
                WeaponButtonDataDraw(app, wx, wy, v, v >= 9997 ? app.Menu.nowSoubiIdx : v, data, rgb, true, false, false);
                break;
            case 4:
                ArmorButtonDataDraw(app, wx, wy, v, v >= 9997 ? app.Menu.nowSoubiIdx : v, data, rgb, true, false, false);
                break;
            case 5 or 7:
                WeaponButtonDataDraw(app, wx, wy, v, v, data, rgb, true, false, false);
                if (draw_type == 7) FigureBoxDraw(app, wx, wy, e);
                break;
            case 6 or 8:
                ArmorButtonDataDraw(app, wx, wy, v, v, data, rgb, true, false, false);
                if (draw_type == 8) FigureBoxDraw(app, wx, wy, e);
                break;
            case 11:
                BookRowDraw(app, wx, wy, wh, e, v, names, list, list_max);
                break;
        }
    }

    // The shop stock's figure box (both figures 0) and, while choosing, its buy mark.
    private void FigureBoxDraw(GameLib app, int wx, int wy, int e)
    {
        MFill(wx + 240, wy + 28, 118, 18, unchecked((int)0xFF000000));
        MPtn(app, 1353, wx + 243, wy + 29, 50, 50, 100, 100);
        MNum(app, 0, 1, wx + 298, wy + 30, 50, 0, MENU_DIGITS, 0, 255);
        MPtn(app, 1082, wx + 308, wy + 29, 50, 50, 100, 100);
        MNum(app, 0, 1, wx + 338, wy + 30, 50, 0, MENU_DIGITS, 0, 255);
        if (battle.selPha < 1) return;
        bool bought = (uint)e < (uint)app.shop_buy_num_list.Length && app.shop_buy_num_list[e] != 0;
        MPtn(app, bought ? PTN_SEL_ON : PTN_SEL, wx + 342, wy + 8, 100, 100, 100, 100);
    }

    // A monster-book row: a name (with the new mark), an unknown entry, or an area heading.
    private void BookRowDraw(GameLib app, int wx, int wy, int wh, int e, int v, string[]? names, short[] list, int list_max)
    {
        if (v >= 0)
        {
            string name = names != null && (uint)e < (uint)names.Length ? names[e] : "";
            setFont(0, name.Length > 12 ? 14 : 16);
            MText(app, name, wx + 80, wy + 16, 4);
            setFont(0, 16);
            if ((uint)e < (uint)app.shop_price_list.Length && app.shop_price_list[e] != 0)
            {
                var p = LayoutData.Get().m_zukanMenuLayoutData.ptn_new;
                MPtn(app, 575, wx + p.x, wy + p.y, 100, 100, 100, 100);
            }
            return;
        }
        if (v == -1)
        {
            MText(app, TEXT1.no[3657], wx + 80, wy + 16, 4);
            MText(app, TEXT1.no[3658], wx + 27, wy + 17, 4);
            return;
        }
        MPtn(app, PTN_WIN_LINE, wx, wy + 39, wh * 100 / Math.Max(1, get_ptn_width(app, PTN_WIN_LINE)), 100, 100, 100);
        MPtn(app, 139, wx + 8, wy + 6, 50, 50, 100, 100);
        __setColor(app, 0xFFFFFF, 255);
        setFont(0, 18);
        MText(app, zukan_list_kaihou_chk(app, list, e, list_max) != 0 ? MSTR.seisoku_point_name.Str(-2 - v) : TEXT1.no[3659], wx + 78, wy + 13, 0);
        setFont(0, 16);
    }

    /// <summary>The chosen entry of the item list (drag set 0).</summary>
    public int item_list_ctrl(GameLib app, int now_sel, int sel_sta, int chk_key_str, int chk_key_max, bool sel_mode) =>
        item_list_ctrl_sub(app, now_sel, sel_sta, chk_key_str, chk_key_max, sel_mode, 0);

    /// <summary>
    /// A tap on a visible button (a tap on the cursor entry, or any tap in sel_mode, also decides), else a
    /// shortcut key (ignored while a direction or decide key is held); otherwise the cursor itemIdx.
    /// </summary>
    public int item_list_ctrl_sub(GameLib app, int now_sel, int sel_sta, int chk_key_str, int chk_key_max, bool sel_mode, int drag_id)
    {
        int r = drag_button_ctrl(drag_id, out int start, ref app.itemIdx, true, 10);
        app.itemIdxSta = start;
        if (r >= 0)
        {
            int sel = r + sel_sta;
            if (sel_mode || sel == now_sel) app.joyTrg |= MENU_KEY_DECIDE;
            else OnSoundCur(app);
            return sel;
        }
        int result = app.itemIdx;
        if (chk_key_max < 1 || (app.joyCnt & 0x8C9) != 0) return result;
        for (int i = chk_key_str; i < chk_key_str + chk_key_max && i < key_def_tbl.Length; i++)
        {
            if ((app.joyTrg & key_def_tbl[i]) == 0) continue;
            int entry = get_sc_key_idx(key_def_tbl[i]) - chk_key_str + sel_sta;
            if (entry == result) app.joyTrg |= MENU_KEY_DECIDE;
            else
            {
                OnSoundCur(app);
                result = entry;
            }
            break;
        }
        return result;
    }

    /// <summary>The owned items of the current tab's group in have_item_list, cursor and start at the top, and the drag area.</summary>
    public void MenuItemListInit(GameLib app)
    {
        app.itemIdx = app.itemIdxSta = 0;
        int grp = GDAT.item_grp_tbl[Math.Clamp(app.selTab, 0, GDAT.item_grp_tbl.Length - 1)];
        app.have_item_list_max = 0;
        item_list_make_sub(app, grp);
        MenuItemListDragInit(app);
    }

    /// <summary>Drag set 0 as one column of 372 x 50 buttons, seven visible, from itemIdxSta.</summary>
    public void MenuItemListDragInit(GameLib app) => MenuDragInit(app, ITEM_LIST_BTN_W, ITEM_LIST_BTN_H, ITEM_LIST_DISP);
}
