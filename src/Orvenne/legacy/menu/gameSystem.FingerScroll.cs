namespace Orvenne;

// The core's one finger-scrolled list (the help, option and information pages): its rows are scroll_*
// fields of the core, set up by InitScrollPos. A drag on drag area 0 moves it, a release lets it glide
// on, slowing by 5 % a frame; a drag of 15 px or more takes the tap away from the row under the finger.
public partial class gameSystem
{
    /// <summary>A release may still count as a tap on a row (no drag of 15 px or more since the touch).</summary>
    public bool scroll_key = true;

    public const int SCROLL_DRAG_DIST = 6, SCROLL_TAP_LOST = 15, SCROLL_SAMPLE_FRAMES = 6;

    /// <summary>Scrolls the list just enough to show row <paramref name="idx"/> whole; the glide stops either way.</summary>
    public void SetScrollPos(GameLib app, int idx)
    {
        int top = scroll_btn_margin_y * (idx - scroll_offset), bottom = top + scroll_btn_h;
        int pos = scroll_pos_y;
        if (bottom > scroll_pos_y + scroll_clip_size) pos = bottom - scroll_clip_size;
        else if (top < scroll_pos_y) pos = top;
        scroll_spd_y = 0;
        if (pos == scroll_pos_y) return;
        scroll_pos_y = pos;
        scroll_sta_y = -1;
        scroll_pos_y_bk = 0;
    }

    /// <summary>Puts row <paramref name="startIdx"/> at the top of the list (not held within the list here).</summary>
    public void SetScrollStartPos(GameLib app, int startIdx)
    {
        scroll_pos_y = scroll_btn_margin_y * (startIdx - scroll_offset);
        scroll_spd_y = 0;
        scroll_sta_y = -1;
        scroll_pos_y_bk = 0;
    }

    /// <summary>One frame of the list's drag and glide on drag area 0; the position always ends within the list.</summary>
    public void UpdateScrollPos(GameLib app)
    {
        int code = drag_ctrl(0, out _, out int my, out _, out _, out _, false, 0, SCROLL_DRAG_DIST);
        switch (code)
        {
            case DRAG_NONE:
                scroll_key = true;
                scroll_sta_y = -1;
                if (scroll_spd_y != 0)
                {
                    scroll_spd_y = (int)(scroll_spd_y * 0.95f);
                    scroll_pos_y += scroll_spd_y;
                }
                break;
            case DRAG_RELEASE:
                scroll_spd_y = 0;
                break;
            case DRAG_MOVE:
                if (scroll_sta_y == -1)
                {
                    scroll_sta_y = scroll_pos_y;
                    scroll_pos_y_bk = scroll_pos_y;
                    scroll_cnt = SCROLL_SAMPLE_FRAMES - 1;
                    break;
                }
                scroll_pos_y = scroll_sta_y - my;
                scroll_spd_y = (int)((scroll_pos_y - scroll_pos_y_bk) * 0.8f);
                if (Math.Abs(my) >= SCROLL_TAP_LOST) scroll_key = false;
                if (scroll_cnt > 0) scroll_cnt--;
                else
                {
                    scroll_pos_y_bk = scroll_pos_y;
                    scroll_cnt = SCROLL_SAMPLE_FRAMES - 1;
                }
                break;
        }
        scroll_pos_y = Math.Clamp(scroll_pos_y, 0, Math.Max(0, scroll_list_size - scroll_clip_size));
    }

    /// <summary>Drag area 0 as a one-column button list over the paged list, from its shown first row.</summary>
    public void MenuDragInit(GameLib app, int btnW, int btnH, int dispMax) =>
        drag_button_init(0, 1, btnW, btnH, app.have_item_list_max, dispMax, 1, app.itemIdxSta);
}
