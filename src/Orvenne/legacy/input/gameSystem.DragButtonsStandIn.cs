namespace Orvenne;

// Stand-in for the drag-button lists until they are built: a vertical list of equal cells that follows
// the finger by whole rows while it drags, settles on the nearest row when it lifts, moves a row per
// swipe strength, and reports a tap on a visible cell. No glide and no snap animation.
public partial class gameSystem
{
    /// <summary>One frame of drag-button list <paramref name="drag_id"/>: the tapped visible cell, or -1.</summary>
    public int drag_button_ctrl(int drag_id, out int list_start, ref int list_idx, bool flick_on, int dist)
    {
        list_start = (uint)drag_id < DRAG_BTN_SETS ? drag_btn_idx[drag_id] : 0;
        if ((uint)drag_id >= DRAG_BTN_SETS || drag_set_flg[drag_id] == 0) return -1;
        int f = drag_ctrl(drag_id, out _, out int dy, out int k, out _, out _, flick_on, 7, dist);
        drag_btn_stat[drag_id] = f == DRAG_KEY_HELD ? 0 : f;
        int n = drag_btn_list_all_num[drag_id], c = Math.Max(1, drag_btn_retu[drag_id]), b = Math.Max(1, drag_btn_height[drag_id]);
        int v = c * Math.Max(1, drag_btn_gyo[drag_id]), last = Math.Max(0, (n + c - 1) / c * c - v);
        int idx = drag_btn_idx[drag_id], result = -1;
        switch (f)
        {
            case DRAG_MOVE when v < n:
                int rows = -dy / b;
                int to = Math.Clamp(idx + rows * c, 0, last);
                drag_btn_add_idx[drag_id] = to - idx;
                drag_btn_add_posy[drag_id] = to == idx + rows * c ? dy + rows * b : 0;
                break;
            case >= DRAG_FLICK_UP and < DRAG_FLICK_LEFT when v < n:
                DragButtonSettle(drag_id, c, b, last, DRAG_FLICK_UP - 1 - f);
                break;
            case >= DRAG_FLICK_DOWN and < DRAG_RELEASE when v < n:
                DragButtonSettle(drag_id, c, b, last, f - DRAG_FLICK_DOWN + 1);
                break;
            case DRAG_RELEASE when drag_btn_add_idx[drag_id] == 0 && drag_btn_add_posy[drag_id] == 0:
                if (idx + k < n && k >= 0) result = k;
                break;
            default:
                if (drag_btn_add_idx[drag_id] != 0 || drag_btn_add_posy[drag_id] != 0) DragButtonSettle(drag_id, c, b, last, 0);
                break;
        }
        idx = drag_btn_idx[drag_id];
        list_start = idx;
        if (drag_btn_add_idx[drag_id] == 0 && drag_btn_add_posy[drag_id] == 0)
        {
            if (list_idx < idx) list_idx = idx + list_idx % c;
            else if (list_idx >= idx + v) list_idx = idx + v - c + list_idx % c;
        }
        return result;
    }

    // Ends a drag on the nearest row, moved by extra rows (a swipe: negative toward later entries).
    private void DragButtonSettle(int id, int c, int b, int last, int extraRows)
    {
        int pos = drag_btn_add_posy[id], idx = drag_btn_idx[id] + drag_btn_add_idx[id];
        if (pos < -b / 2) idx += c;
        else if (pos > b / 2) idx -= c;
        idx -= extraRows * c;
        drag_btn_idx[id] = Math.Clamp(idx, 0, last);
        drag_btn_add_idx[id] = 0;
        drag_btn_add_posy[id] = 0;
    }

    /// <summary>While the list moves: its drawing offset added to y, the entry to draw from; 1 then, else 0 and nothing changed.</summary>
    public int drag_button_draw_ctrl(int drag_id, ref int x, ref int y, ref int list_start)
    {
        if ((uint)drag_id >= DRAG_BTN_SETS || drag_set_flg[drag_id] == 0) return 0;
        bool moving = drag_btn_stat[drag_id] == DRAG_MOVE || drag_btn_add_posy[drag_id] != 0 || drag_btn_add_idx[drag_id] != 0;
        if (!moving) return 0;
        y += drag_btn_add_posy[drag_id];
        list_start = drag_btn_idx[drag_id] + drag_btn_add_idx[drag_id];
        return 1;
    }

    /// <summary>Hands a start the screen changed by keys back to the list while it is at rest.</summary>
    public void drag_button_idx_chk(int drag_id, int list_start)
    {
        if ((uint)drag_id >= DRAG_BTN_SETS || drag_set_flg[drag_id] == 0) return;
        if (drag_btn_stat[drag_id] == 0 && drag_btn_add_idx[drag_id] == 0 && drag_btn_add_posy[drag_id] == 0) drag_btn_idx[drag_id] = list_start;
    }
}
