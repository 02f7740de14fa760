using Orvenne.GKey;

namespace Orvenne;

// The older screens' small questions about the frame's input: touch and mouse forwarders, released soft
// keys, the key words' own helpers, the back key's wait, the double tap, and the short swipe of an
// analogue area. They read the frame's touch snapshot and key words; only the swipe keeps state of its own.
public partial class gameSystem
{
    /// <summary>The soft keys numbered 0 to 31 (bits 14 to 45).</summary>
    public const long TAP_MENU_KEYS = 0xFFFFFFFFL << 14;

    /// <summary>The four direction bits (up, down, right, left).</summary>
    public const long DIRECTION_KEYS = 0xC9;

    public int Input_touchCount => GKEY.touchCount;

    public bool Input_GetMouseButtonDown(int idx) => GKEY.GetMouseButtonDown(idx);

    public bool Input_GetMouseButtonUp(int idx) => GKEY.GetMouseButtonUp(idx);

    public bool Input_GetMouseButton(int idx) => GKEY.GetMouseButton(idx);

    public bool Input_GetKeyDown(int key) => false;

    public bool IsBackKey(bool isCheckF1) => false;

    /// <summary>True unless the key at (x, y) is the field's move key; a point on no key is true.</summary>
    public bool touch_posi_idx_chk(int x, int y, int mode) => touch_posi_key_chk(x, y) != KEY_DIR_MOVE;

    /// <summary>True when a soft key of <paramref name="key"/> was released this frame.</summary>
    public bool isTapButton(long key) => (key & gameWork.up_key) != 0;

    public bool isTapReturn() => isTapButton(256);

    public bool isTapMenu() => isTapButton(TAP_MENU_KEYS);

    /// <summary>The key words of a frame: released, the previous held word, then the held word.</summary>
    public void _key_set(GameLib app, long now_key, long up_key)
    {
        app.joyOffTrg = up_key;
        app.joyKeyOld = app.joy;
        app.joy = now_key;
    }

    public void clearKeyDataSimple(GameLib app)
    {
        app.joyCnt = 0;
        app.joy = 0;
        app.joyTrg = 0;
    }

    /// <summary>
    /// True when key bit <paramref name="keyIdx"/> (0-63) is held but was not pressed this frame. The mask is
    /// the key's own 64-bit bit: a 32-bit shift would sign-extend index 31 and fold 32-63 onto lower keys.
    /// </summary>
    public bool IsKeyIdxOshikomi(GameLib app, int keyIdx)
    {
        if ((uint)keyIdx > 63) return false;
        long mask = 1L << keyIdx;
        return (app.joy & mask) != 0 && (app.joyTrg & mask) == 0;
    }

    public void SetKeyEventBackWait(int wait) => key_event_back_wait = wait;

    /// <summary>A double tap of slot <paramref name="tid"/> this frame (any slot for tid outside 0-2), while detection is on.</summary>
    public bool double_touch_chk(int tid)
    {
        if (!double_touch_chk_flg) return false;
        if ((uint)tid < 3) return double_touch_stat[tid] == 2;
        return double_touch_stat[0] == 2 || double_touch_stat[1] == 2 || double_touch_stat[2] == 2;
    }

    /// <summary>
    /// The swipe of analogue area <paramref name="key_idx"/> (50-53): 0 right, 1 up, 2 left, 3 down, or -1. A
    /// swipe begins in the start rectangle, leaves it and is lifted within nine frames of leaving it, more than
    /// 20 px from where it began. A held direction key cancels it.
    /// </summary>
    public int flick_chk(int key_idx, int x, int y, int wh, int ht, int st_x, int st_y, int st_wh, int st_ht)
    {
        flick_end_flg = 0;
        int k = key_idx - KEY_DIR_ANA_ALL;
        if ((uint)k > 3) return -1;
        if ((gameLibWork.joy & DIRECTION_KEYS) != 0)
        {
            flick_start_x[k] = flick_start_y[k] = -1;
            flick_time[k] = 0;
            return -1;
        }
        if (touch_pos_x[0] == -1)
        {
            int r = -1;
            if (flick_start_x[k] >= 0 && flick_time[k] <= 9 && last_touch_pos_x[0] != -1)
            {
                int dx = flick_start_x[k] - last_touch_pos_x[0], dy = flick_start_y[k] - last_touch_pos_y[0];
                if (Math.Abs(dx) > 20 || Math.Abs(dy) > 20)
                    r = Math.Abs(dx) < Math.Abs(dy) ? (dy < 0 ? 3 : 1) : (dx < 0 ? 0 : 2);
                flick_end_flg = 1;
            }
            flick_start_x[k] = flick_start_y[k] = -1;
            flick_time[k] = 0;
            return r;
        }
        int px = touch_pos_x[0] - screen_ofx, py = touch_pos_y[0] - screen_ofy;
        if (st_x < px && px < st_x + st_wh && st_y < py && py < st_y + st_ht)
        {
            if (flick_time[k] == 0)
            {
                flick_start_x[k] = touch_pos_x[0];
                flick_start_y[k] = touch_pos_y[0];
            }
            flick_time[k] = 1;
            return -1;
        }
        if (flick_time[k] <= 9) flick_time[k]++;
        return -1;
    }

    /// <summary>The arc tangent of (ex - sx, ey), in radians (nothing calls it; kept as the older screens had it).</summary>
    public float line_rad_get(int sx, int sy, int ex, int ey) => MathF.Atan2(ex - sx, ey);
}
