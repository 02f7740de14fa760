using Orvenne.GKey;

namespace Orvenne;

// The core's scrolling lists: one frame of list input with its key layers (list, tab bar, cell grid,
// secret-shop grid), the scroll into view, the drag with its inertia, the drawing of the visible cells
// by the list kind's cell drawer and the scroll bar; and the older scroll state with its drag-button
// sets used by the help, option, quest and monster-book lists. Divisions by a layout's 0 give 0.
public partial class gameSystem
{
    /// <summary>A cell loses its tap once a drag has moved the list this far.</summary>
    public const int SCROLL_TAP_SLOP = 4;

    private static long KeyBit(int k) => (uint)k < 64 ? 1L << k : 0;

    // The released key of a mask: its index from offset (key - 14 - offset), or -1.
    private static int ReleasedKeyIndex(GameLib app, long mask, int offset)
    {
        if (mask == -1) return -1;
        long hit = app.joyOldOffTrg & mask;
        if (hit == 0) return -1;
        return System.Numerics.BitOperations.TrailingZeroCount(hit) - 14 - offset;
    }

    /// <summary>One frame of a list's input; a result of KeyData (RESULT_...).</summary>
    public int scroll_list_ctrl(GameLib app, ListData list, ref ScrollData data, ref KeyData keys)
    {
        if ((keys.SUB_KEY != -1 && (app.joyOldOffTrg & keys.SUB_KEY) != 0) || Input_GetButtonDown(6)) return KeyData.RESULT_ON_SUB;
        if (keys.SOFT_KEY != -1 && OnTap(app, keys.SOFT_KEY, 102)) return KeyData.RESULT_ON_SOFT;
        if (keys.CHARA_KEY != -1)
        {
            int c = ReleasedKeyIndex(app, keys.CHARA_KEY, keys.CHARA_KEY_OFFSET);
            if (c >= 0)
            {
                keys.selChara = c;
                return KeyData.RESULT_ON_CHARA;
            }
            if (OnTap(app, 8192, 107))
            {
                int n = Math.Max(1, player_num_get(app, 0, -1)), next = (keys.selChara + 1) % n;
                bool changed = next != keys.selChara;
                keys.selChara = next;
                if (changed) return KeyData.RESULT_ON_CHARA;
            }
        }
        if (keys.list is { Length: >= 2 })
        {
            int t = ReleasedKeyIndex(app, keys.TAB_KEY, keys.TAB_KEY_OFFSET);
            if (t >= 0)
            {
                if (t != keys.selTab) snd_req_sub(app, 26, 1);
                keys.selTab = t;
                return KeyData.RESULT_ON_TAB;
            }
            if (OnTap(app, 4096, 106) && keys.TAB_MAX > 0)
            {
                int next = (keys.selTab + 1) % keys.TAB_MAX;
                if (next != keys.selTab)
                {
                    snd_req_sub(app, 26, 1);
                    keys.selTab = next;
                    return KeyData.RESULT_ON_TAB;
                }
            }
        }
        int cell = ReleasedKeyIndex(app, keys.LIST_KEY, keys.LIST_KEY_OFFSET);
        if (cell >= 0) data.idx = data.GetStartIdx() + cell;
        if ((app.joyOldOffTrg & KeyBack) != 0) return KeyData.RESULT_ON_CANCEL;
        if (cell >= 0 || (app.joyTrg & KeyDecide) != 0)
        {
            if (keys.layerID != KeyData.LAYER_TAB) return KeyData.RESULT_ON_SELECT;
            if (list.Length > 0)
            {
                snd_req_sub(app, 27, 1);
                keys.layerID = KeyData.LAYER_LIST;
            }
            return KeyData.RESULT_NONE;
        }
        switch (keys.list[keys.layerID].mode)
        {
            // The warp menu's list layer (the book's mode) moves with the keys too, so that keyboard and pad reach every place.
            case KeyLayerData.MODE_LIST or KeyLayerData.MODE_ZUKAN: return item_list_ctrl(app, list, ref data, ref keys);
            case KeyLayerData.MODE_TAB: return tab_list_ctrl(app, list, ref keys);
            case KeyLayerData.MODE_CELL: return cell_key_ctrl(app, ref keys);
            case KeyLayerData.MODE_HIMITU: return himitu_list_ctrl(app, list, ref data, ref keys);
            default: return KeyData.RESULT_NONE;
        }
    }

    /// <summary>The list layer: up and down move the cursor (wrapping) and scroll it into view, else the drag runs.</summary>
    public int item_list_ctrl(GameLib app, ListData list, ref ScrollData data, ref KeyData keys)
    {
        int n = list.Length, idx = data.idx;
        if (n > 0 && (app.joyCnt & KEY_UP) != 0) idx = idx <= 0 ? n - 1 : idx - 1;
        else if (n > 0 && (app.joyCnt & KEY_DOWN) != 0) idx = idx >= n - 1 ? 0 : idx + 1;
        return ListCursorTo(app, idx, ref data, keys);
    }

    // A cursor moved by the keys sounds and scrolls into view; a cursor that stayed lets the drag scroll the list.
    private int ListCursorTo(GameLib app, int idx, ref ScrollData data, in KeyData keys)
    {
        if (idx != data.idx)
        {
            snd_req_sub(app, 26, 1);
            data.idx = idx;
            SetScrollPos(app, idx, ref data);
        }
        else UpdateScrollPos(app, ref data, ListDragKeys(keys));
        return KeyData.RESULT_NONE;
    }

    private static long ListDragKeys(in KeyData keys) => (keys.LIST_KEY == -1 ? 0 : keys.LIST_KEY) | (keys.DRAG_KEY == -1 ? 0 : keys.DRAG_KEY);

    /// <summary>The secret shop's grid: up and down over the whole rows, left and right within a row.</summary>
    public int himitu_list_ctrl(GameLib app, ListData list, ref ScrollData data, ref KeyData keys)
    {
        int x = data.layout.X_MAX;
        int col = x == 0 ? data.idx : data.idx % x, row = x == 0 ? 0 : data.idx / x, rows = x == 0 ? 0 : list.Length / x;
        if (rows > 0 && (app.joyCnt & KEY_UP) != 0) row = row <= 0 ? rows - 1 : row - 1;
        else if (rows > 0 && (app.joyCnt & KEY_DOWN) != 0) row = row >= rows - 1 ? 0 : row + 1;
        else if (x > 0 && (app.joyTrg & DEF_KEY_LEFT) != 0) col = col <= 0 ? x - 1 : col - 1;
        else if (x > 0 && (app.joyTrg & DEF_KEY_RIGHT) != 0) col = col >= x - 1 ? 0 : col + 1;
        int idx = col + x * row;
        return ListCursorTo(app, idx, ref data, keys);
    }

    /// <summary>The tab bar: up and down change the tab (3), left or right hand the focus to the list.</summary>
    public int tab_list_ctrl(GameLib app, ListData list, ref KeyData keys)
    {
        int max = keys.TAB_MAX, tab = keys.selTab;
        if (max > 0 && (app.joyTrg & KEY_UP) != 0) tab = tab <= 0 ? max - 1 : tab - 1;
        else if (max > 0 && (app.joyTrg & KEY_DOWN) != 0) tab = tab >= max - 1 ? 0 : tab + 1;
        else if (list.Length > 0 && (app.joyTrg & (DEF_KEY_LEFT | DEF_KEY_RIGHT)) != 0)
        {
            snd_req_sub(app, 26, 1);
            keys.layerID = KeyData.LAYER_LIST;
            return KeyData.RESULT_NONE;
        }
        if (tab != keys.selTab)
        {
            snd_req_sub(app, 26, 1);
            keys.selTab = tab;
            return KeyData.RESULT_ON_TAB;
        }
        if (list.Length > 0 && app.sys_save[SysSave.KeyPadMode] == 0) keys.layerID = KeyData.LAYER_LIST;
        return KeyData.RESULT_NONE;
    }

    /// <summary>A grid of cells: left and right wrap within the row, up and down over the rows.</summary>
    public int cell_key_ctrl(GameLib app, ref KeyData keys)
    {
        KeyLayerData l = keys.list[keys.layerID];
        int x = l.X_MAX, y = l.Y_MAX;
        int col = x == 0 ? l.pos : l.pos % x, row = x == 0 ? 0 : l.pos / x;
        if ((app.joyTrg & DEF_KEY_LEFT) != 0) col = col <= 0 ? x - 1 : col - 1;
        else if ((app.joyTrg & DEF_KEY_RIGHT) != 0) col = col >= x - 1 ? 0 : col + 1;
        else if ((app.joyTrg & KEY_UP) != 0) row = row <= 0 ? y - 1 : row - 1;
        else if ((app.joyTrg & KEY_DOWN) != 0) row = row >= y - 1 ? 0 : row + 1;
        int pos = Math.Max(0, col + x * row);
        if (pos != l.pos) snd_req_sub(app, 26, 1);
        keys.list[keys.layerID].pos = pos;
        return KeyData.RESULT_NONE;
    }

    /// <summary>Scrolls the row of <paramref name="index"/> into view and stops any drag or coasting.</summary>
    public void SetScrollPos(GameLib app, int index, ref ScrollData data)
    {
        int x = data.layout.X_MAX, pitch = data.layout.margin_y;
        int top = (x == 0 ? 0 : index / x) * pitch;
        if (top < data.pos) data.pos = top;
        else if (top + pitch >= data.pos + data.clip_size) data.pos = top + pitch - data.clip_size;
        data.start_bk = 0;
        data.spd = 0;
        data.start = -1;
    }

    /// <summary>
    /// The drag and the coasting of a list: a press on one of <paramref name="keyID"/>'s keys starts a
    /// drag; while the finger moves the list follows it (a move of more than 4 px takes the tap away);
    /// once it lifts the list coasts, slowing by 5 % a frame; the mouse wheel moves it a row a notch.
    /// The position stays within the list.
    /// </summary>
    public void UpdateScrollPos(GameLib app, ref ScrollData data, long keyID)
    {
        // The mouse wheel scrolls by a row a notch (the desktop's form of a flick).
        float turn = GKEY.source?.Wheel ?? 0;
        int wheel = turn < 0 ? 1 : turn > 0 ? -1 : 0;
        if (wheel != 0)
        {
            data.pos += wheel * data.layout.margin_y;
            data.spd = 0;
        }
        int ty = touch_pos_y[0];
        if ((app.joyCnt & keyID) != 0)
        {
            data.start = data.pos;
            data.start_bk = ty;
        }
        else if (touch_pos_x[0] == -1 && touch_pos_y[0] == -1)
        {
            data.start = -1;
            data.keyFlag = true;
            if (data.spd != 0)
            {
                data.spd = (int)(data.spd * 0.95);
                data.pos += data.spd;
            }
        }
        else if (data.start == -1) data.keyFlag = true;
        else
        {
            int d = data.start_bk - ty;
            data.pos += d;
            data.spd = (int)(d * 0.8);
            data.start_bk = ty;
            if (Math.Abs(data.start - data.pos) > SCROLL_TAP_SLOP) data.keyFlag = false;
        }
        data.pos = Math.Clamp(data.pos, 0, Math.Max(0, data.list_size - data.clip_size));
    }

    /// <summary>
    /// Draws a list: its visible cells (X_MAX + DISP_MAX from the first visible entry) clipped to the
    /// list window, each by the cell drawer of <paramref name="menuID"/>, with their touch keys unless a
    /// dialog is up or a drag took the taps; the drag area; the scroll bar from DISP_MAX entries on.
    /// </summary>
    public void scroll_list_draw(GameLib app, int menuID, int mode, ListData list, ScrollData data, KeyData keys, bool DIALOG, int ofs_x, int ofs_y)
    {
        ScrollLayoutData L = data.layout;
        int firstKey = keys.LIST_KEY_OFFSET + 14;
        int bx = ofs_x + L.main_x, by = ofs_y + L.main_y;
        int cx = bx + L.clip_x, cy = by + L.clip_y;
        int cw = L.main_w + L.clip_w + 3, ch = L.main_h + L.clip_h + 3;
        if (!DIALOG && keys.DRAG_KEY != -1 && keys.DRAG_KEY_OFFSET != -1) sys_key_req(keys.DRAG_KEY_OFFSET + 14, cx, cy, L.bar_x, ch, 1, 2, true);
        setClipPush();
        setClip(cx, cy, cw, ch);
        int start = data.GetStartIdx();
        for (int i = 0; i < L.X_MAX + L.DISP_MAX; i++)
        {
            int n = start + i;
            if (n >= list.Length) break;
            (int px, int py) = ScrollButtonPos(L, n, data.pos);
            var btn = new ButtonData(bx + px, by + py, keys.layerID == KeyData.LAYER_LIST && n == data.idx,
                DIALOG || !data.keyFlag ? 0 : firstKey + i, 100, cy, cy + ch);
            ListCellDraw(app, menuID, mode, list[n], btn);
        }
        setClipPop();
        if (ScrollBarShown(L, list.Length)) DrawScrollListBar(app, L.bar_x + bx, L.bar_y + by, L.bar_h, data.pos, data.clip_size, data.list_size);
    }

    // The cell drawer of a list kind: the warp list's here, the older menus' lists through their door; quest, book,
    // option, style and fishing lists draw their own cells.
    private void ListCellDraw(GameLib app, int menuID, int mode, ListItemData item, ButtonData btn)
    {
        if (menuID == ListData.MENU_WARP) warp_list_button_draw(app, 0, item, btn);
        else OlderListCellDraw(app, menuID, mode, item, btn);
    }

    public const int SCROLL_BAR_TOP_PTN = 284, SCROLL_BAR_THUMB_PTN = 287;

    /// <summary>A scroll bar: the track (three patterns) and the thumb at pos of max, size / max of the height long.</summary>
    public void DrawScrollListBar(GameLib app, int x, int y, int h, int pos, int size, int max)
    {
        if (max <= 0 || h <= 0) return;
        BarDraw(app, SCROLL_BAR_TOP_PTN, x, y, h);
        int ty = y + (int)((double)pos / max * h);
        int len = Math.Min(h, (int)((double)size / max * h));
        BarDraw(app, SCROLL_BAR_THUMB_PTN, x, ty, len);
    }

    // A vertical bar of three patterns: the top cap, the middle stretched, the bottom cap.
    private void BarDraw(GameLib app, int top, int x, int y, int h)
    {
        int ht = get_ptn_height(app, top), hm = get_ptn_height(app, top + 1), hb = get_ptn_height(app, top + 2);
        draw_ptn_sub(app, top, x, y, 100, 100, 0);
        int mid = h - ht - hb;
        if (mid > 0 && hm > 0) draw_ptn_sub(app, top + 1, x, y + ht, 100, mid * 100 / hm, 0);
        draw_ptn_sub(app, top + 2, x, y + h - hb, 100, 100, 0);
    }

    // ---- the older scroll state (help, option, quest and monster-book lists) ----

    public int scroll_pos_y, scroll_btn_h, scroll_btn_margin_y, scroll_spd_y, scroll_sta_y, scroll_pos_y_bk, scroll_cnt,
        scroll_list_size, scroll_clip_size, scroll_offset, scroll_length;

    public const int DRAG_BTN_SETS = 3;

    /// <summary>Sets up the older scroll state for a list of <paramref name="length"/> entries starting at <paramref name="startIdx"/>.</summary>
    public void InitScrollPos(GameLib app, int startIdx, int btn_h, int margin_y, int clip_w, int clip_h, int offset, int length)
    {
        scroll_spd_y = 0;
        scroll_sta_y = -1;
        scroll_pos_y_bk = 0;
        scroll_cnt = 0;
        scroll_pos_y = margin_y * (startIdx - offset);
        scroll_btn_h = btn_h;
        scroll_btn_margin_y = margin_y;
        scroll_list_size = margin_y * length;
        scroll_clip_size = clip_h;
        scroll_offset = offset;
        scroll_length = length;
        app.itemIdx = app.itemIdxSta = startIdx;
        drag_button_init(0, 1, clip_w, clip_h, app.have_item_list_max, GetScrollDispMax(app), 0, startIdx);
        scroll_pos_y = Math.Clamp(scroll_pos_y, 0, Math.Max(0, scroll_list_size - scroll_clip_size));
    }

    /// <summary>The rows that can be visible in the older scroll state.</summary>
    public int GetScrollDispMax(GameLib app) =>
        scroll_btn_margin_y <= 0 ? 1 : (scroll_clip_size + scroll_btn_margin_y - 1) / scroll_btn_margin_y + 1;

    public void drag_button_init(int drag_id, int mode, int width, int height, int list_all_num, int dsp_max, int retu, int idx)
    {
        if ((uint)drag_id >= DRAG_BTN_SETS) return;
        drag_btn_mode[drag_id] = mode;
        drag_btn_width[drag_id] = width;
        drag_btn_height[drag_id] = height;
        drag_btn_list_all_num[drag_id] = list_all_num;
        drag_btn_retu[drag_id] = retu;
        drag_btn_gyo[drag_id] = dsp_max;
        drag_btn_idx[drag_id] = idx;
        foreach (int[] a in (int[][])[drag_btn_stat, drag_btn_add_idx, drag_btn_spdx, drag_btn_spdy, drag_btn_addx, drag_btn_addy,
                     drag_btn_hoseix, drag_btn_hoseiy, drag_btn_hosei_addx, drag_btn_hosei_addy, drag_btn_add_posx, drag_btn_add_posy])
            a[drag_id] = 0;
    }
}
