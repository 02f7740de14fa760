namespace Orvenne;

// Page changes of the core's paged list (itemIdxSta is the first row of the page shown) by a horizontal
// flick on drag area 0: the full-width slide (40 % of the way left, at most 100 px a frame, over one
// screen width) and the eased slide (12 frames over the list's width). menu_pos_add_x is the page's
// offset while it slides (negative: to the left); menu_pos_spd_x its direction (0: at rest).
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Frames of the eased slide so far.</summary>
        public int menu_pos_count;

        /// <summary>The first row and cursor of a slide that wraps round to the other end of the list (-1 none).</summary>
        public int menu_flick_jump_idx = -1, menu_flick_jump_csr = -1;
    }

    public const int FLICK_TIME = 15, FLICK_DIST = 6, PAGE_SLIDE_WIDTH = 1136, PAGE_SLIDE_STEP_MAX = 100, PAGE_SLIDE_END = 9, EASED_SLIDE_FRAMES = 12;

    private static bool FlickRight(int code) => code is >= DRAG_FLICK_RIGHT and < DRAG_FLICK_UP;
    private static bool FlickLeft(int code) => code is >= DRAG_FLICK_LEFT and < DRAG_FLICK_DOWN;

    public void menu_flick_init(GameLib app)
    {
        app.menu_pos_add_x = app.Menu.menu_pos_spd_x = 0;
        app.menu_flick_jump_idx = app.menu_flick_jump_csr = -1;
    }

    /// <summary>Starts a slide to page <paramref name="jump_idx"/> (its first row is jump_idx × disp_max), the other way round with <paramref name="loop"/>.</summary>
    public void menu_flick_set(GameLib app, int jump_idx, int idx_start, int disp_max, bool loop)
    {
        app.menu_flick_jump_idx = jump_idx * disp_max;
        app.menu_pos_add_x = 0;
        int dir = idx_start < app.menu_flick_jump_idx ? -1 : 1;
        app.Menu.menu_pos_spd_x = loop ? -dir : dir;
    }

    /// <summary>
    /// Reads a flick of drag area 0 and starts a page slide: 1 sliding (also while one runs), 2 a flick to
    /// the left on the last page, 3 a flick to the right on the first page, 0 nothing.
    /// </summary>
    public int menu_flick_chk(GameLib app, int sel, int max)
    {
        if (app.Menu.menu_pos_spd_x != 0) return 1;
        int code = drag_ctrl(0, out _, out _, out _, out _, out _, true, FLICK_TIME, FLICK_DIST);
        if (code is DRAG_NONE or DRAG_KEY_HELD)
        {
            app.menu_pos_add_x = 0;
            return 0;
        }
        if (max <= 0) return 0;
        if (FlickRight(code))
        {
            if (sel <= 0) return 3;
            app.Menu.menu_pos_spd_x = 1;
        }
        else if (FlickLeft(code))
        {
            if (sel >= max) return 2;
            app.Menu.menu_pos_spd_x = -1;
        }
        else return 0;
        app.menu_pos_add_x = 0;
        return 1;
    }

    /// <summary>First row of the last page of the paged list.</summary>
    private static int LastPageStart(int rows, int dispMax)
    {
        if (dispMax <= 0) return 0;
        int s = dispMax * (rows / dispMax);
        return rows > 0 && rows % dispMax == 0 ? s - dispMax : s;
    }

    /// <summary>A flick on the paged list; past either end it wraps round with a jump to the other end.</summary>
    public int menu_flick_itemIdx_chk(GameLib app, int dispMax)
    {
        int last = LastPageStart(app.have_item_list_max, dispMax);
        int r = menu_flick_chk(app, app.itemIdxSta, last);
        if (r == 3)
        {
            app.menu_flick_jump_idx = last;
            app.Menu.menu_pos_spd_x = app.itemIdxSta < last ? 1 : -1;
            app.menu_pos_add_x = 0;
        }
        else if (r == 2)
        {
            app.menu_flick_jump_idx = 0;
            app.Menu.menu_pos_spd_x = -1;
            app.menu_pos_add_x = 0;
        }
        return r;
    }

    /// <summary>
    /// One frame of a full-width slide: the page moves 40 % of the way still to go (at most 100 px); once
    /// 9 px or less were left it ends, <paramref name="sel"/> moves by <paramref name="add"/> (forward for a
    /// slide to the left) and true is returned.
    /// </summary>
    public bool menu_flick_ctrl(GameLib app, ref int sel, int add)
    {
        int dir = app.Menu.menu_pos_spd_x;
        if (dir == 0) return false;
        int c = dir * PAGE_SLIDE_WIDTH - app.menu_pos_add_x;
        app.menu_pos_add_x += Math.Clamp((int)(c * 0.4), -PAGE_SLIDE_STEP_MAX, PAGE_SLIDE_STEP_MAX);
        if (c * dir > PAGE_SLIDE_END) return false;
        sel -= add * dir;
        app.menu_pos_add_x = app.Menu.menu_pos_spd_x = 0;
        return true;
    }

    /// <summary>The full-width slide of the paged list: the cursor moves with the page, or lands where a wrapping jump asks.</summary>
    public bool menu_flic_itemIdx_ctrl(GameLib app, int add)
    {
        int sta = app.itemIdxSta;
        if (!menu_flick_ctrl(app, ref app.itemIdxSta, add)) return false;
        if (app.menu_flick_jump_idx == -1) app.itemIdx += app.itemIdxSta - sta;
        else
        {
            app.itemIdxSta = app.menu_flick_jump_idx;
            app.itemIdx = app.menu_flick_jump_csr != -1 ? app.menu_flick_jump_csr : app.itemIdxSta;
            app.menu_flick_jump_idx = app.menu_flick_jump_csr = -1;
        }
        HoldCursorInList(app);
        return true;
    }

    private static void HoldCursorInList(GameLib app)
    {
        if (app.itemIdx >= app.have_item_list_max) app.itemIdx = Math.Max(0, app.have_item_list_max - 1);
    }

    public bool IsScroll(GameLib app) => app.Menu.menu_pos_spd_x != 0;

    /// <summary>-1 for a flick to the right (the page before), 1 to the left (the next page), 0 otherwise or while a slide runs.</summary>
    public int get_flick_dir(GameLib app)
    {
        if (app.Menu.menu_pos_spd_x != 0) return 0;
        int code = drag_ctrl(0, out _, out _, out _, out _, out _, true, FLICK_TIME, FLICK_DIST);
        return FlickRight(code) ? -1 : FlickLeft(code) ? 1 : 0;
    }

    public bool canFlick(GameLib app, int DISP_MAX) => DISP_MAX < app.have_item_list_max;

    /// <summary>Starts the eased slide to the page beside the shown one (round to the other end past either end); the page arguments are not used.</summary>
    public void flick_start(GameLib app, int flick_dir, int DISP_MAX, int page_x, int page_y)
    {
        if (!canFlick(app, DISP_MAX) || flick_dir == 0 || DISP_MAX <= 0) return;
        int pages = (app.have_item_list_max + DISP_MAX - 1) / DISP_MAX;
        int target = app.itemIdxSta / DISP_MAX + flick_dir;
        if (target < 0) app.menu_flick_jump_idx = target = pages - 1;
        else if (target >= pages) app.menu_flick_jump_idx = target = 0;
        app.menu_pos_count = 0;
        app.Menu.menu_pos_spd_x = flick_dir;
        app.itemIdxStaKeep = target * DISP_MAX;
        app.menu_pos_add_x = 0;
        flick_update(app);
    }

    /// <summary>One frame of the eased slide over <paramref name="size"/> px: an ease-out over 12 frames, at rest again after the 12th.</summary>
    public void flick_update(GameLib app, int size)
    {
        if (app.Menu.menu_pos_spd_x == 0) return;
        app.menu_pos_count++;
        float t = app.menu_pos_count / (float)EASED_SLIDE_FRAMES;
        app.menu_pos_add_x = -(app.Menu.menu_pos_spd_x * (int)(t * (2 - t) * size));
        if (app.menu_pos_count < EASED_SLIDE_FRAMES) return;
        app.menu_pos_add_x = app.Menu.menu_pos_spd_x = app.menu_pos_count = 0;
    }

    /// <summary>The eased slide over the width of the layout's list rectangle.</summary>
    public void flick_update(GameLib app) => flick_update(app, LayoutData.Get().list.width);

    /// <summary>Makes the page slid in the current one; the cursor keeps its place within the page.</summary>
    public void flick_end(GameLib app, int LIST_ROW)
    {
        app.itemIdx = app.itemIdxStaKeep + (app.itemIdx - app.itemIdxSta);
        app.itemIdxSta = app.itemIdxStaKeep;
        app.menu_flick_jump_idx = -1;
        HoldCursorInList(app);
    }

    /// <summary>Drawing hooks of the older lists: they draw nothing.</summary>
    public void scroll_list_draw(GameLib app) { }

    public void page_slot_draw(GameLib app) { }
}
