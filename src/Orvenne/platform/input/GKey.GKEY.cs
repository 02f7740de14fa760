using Orvenne.Engine.Input;

namespace Orvenne.GKey;

/// <summary>
/// The device reader: the one place that talks to the engine's input. Once per frame
/// <see cref="InputControl"/> takes the keyboard, gamepad, mouse and touchscreen; everything else asks
/// it by classic key code, gamepad button name, touch index or mouse button number.
/// Positions are screen pixels with the origin at the bottom left.
/// </summary>
public static partial class GKEY
{
    // Touch record phases (classic numbering)
    public const int PHASE_BEGAN = 0, PHASE_MOVED = 1, PHASE_STATIONARY = 2, PHASE_ENDED = 3, PHASE_CANCELED = 4;

    /// <summary>One touch as the game reads it.</summary>
    public sealed class TouchRecord
    {
        public int fingerId;
        public Vector2 position;
        public int tapCount;
        public int phase;
    }

    public static int TAPMAX;
    public static Vector2 mousePosition;
    public static int touchCount, touchActiveCount;

    // Current devices (null when absent). The engine's input service stands for keyboard, pad and mouse.
    public static InputService? key, gpad, mouse;
    public static TouchScreen? touchscreen;

    /// <summary>The engine's input service, attached by the root component (null: no devices).</summary>
    public static InputService? source;
    /// <summary>A touchscreen, when one is attached (the desktop has none).</summary>
    public static TouchScreen? touchSource;

    public static readonly TouchRecord touchinfo = new(), touchinfoNull = new();
    public static readonly int[] touch_active, touch_err_wait, touch_id_buff, touch_tap_count;
    public static readonly TouchScreenPoint[] touch_buff;
    public static readonly Vector2[] touch_tap_position, last_touch_tap_position;
    public static readonly TouchScreenPhase[] touch_phase_buff;
    public static bool mouse_left_button, mouse_left_button_trg, mouse_left_button_up_trg;
    public static bool mouse_right_button, mouse_right_button_trg, mouse_right_button_up_trg;
    public static Vector2 mouse_position;
    public static int old_t_count, keyon_wait;
    public static int deviceOrientation;

    /// <summary>Enhanced touch support on the device (switched off and on by the touch reset).</summary>
    public static bool enhancedTouch;

    // How the engine's logical touch position maps to screen pixels (the core's view of the letterbox).
    private static float _viewX, _viewY, _viewScale = 1f, _pixelHeight = 640f;

    static GKEY()
    {
        TAPMAX = 30;
        key = gpad = mouse = null;
        touchscreen = null;
        touch_active = new int[TAPMAX];
        touch_err_wait = new int[TAPMAX];
        touch_buff = new TouchScreenPoint[TAPMAX];
        touch_id_buff = new int[TAPMAX];
        touch_tap_count = new int[TAPMAX];
        touch_tap_position = new Vector2[TAPMAX];
        last_touch_tap_position = new Vector2[TAPMAX];
        touch_phase_buff = new TouchScreenPhase[TAPMAX];
        old_t_count = 0;
        keyon_wait = 0;
    }

    /// <summary>Sets how logical positions map to screen pixels (view offset and scale, pixel height of the camera).</summary>
    public static void SetScreen(float viewX, float viewY, float viewScale, float pixelHeight)
    {
        _viewX = viewX;
        _viewY = viewY;
        _viewScale = viewScale > 0 ? viewScale : 1f;
        _pixelHeight = pixelHeight;
    }

    public static void init()
    {
        if (touchscreen != null) touchscreen.Reset();
        Array.Clear(touch_active);
        Array.Clear(touch_err_wait);
        mouse_left_button = mouse_left_button_trg = mouse_left_button_up_trg = false;
        mouse_right_button = mouse_right_button_trg = mouse_right_button_up_trg = false;
        InputControl();
        enhancedTouch = true;
    }

    /// <summary>Every slot whose release is reported this frame becomes "reported earlier".</summary>
    public static void TouchEndSet()
    {
        for (int i = 0; i < TAPMAX; i++)
            if (touch_active[i] == 99) touch_active[i] = 98;
    }

    /// <summary>The frame's snapshot of every device.</summary>
    public static bool InputControl()
    {
        key = gpad = mouse = source;
        touchscreen = touchSource;
        touchCount = 0;
        touchActiveCount = 0;
        if (touchscreen != null)
        {
            TouchEndSet();
            var pts = touchscreen.Points;
            int n = Math.Min(pts.Count, TAPMAX);
            touchActiveCount = n;
            for (int t = 0; t < n; t++)
            {
                var p = pts[t];
                TouchScreenPhase ph = p.Phase;
                int slot = p.Slot is >= 0 and <= 9 ? p.Slot : -1;
                if (slot < 0) continue;
                if (ph is TouchScreenPhase.None or TouchScreenPhase.Canceled)
                {
                    if (touch_active[slot] is 0 or 98) continue;
                    ph = TouchScreenPhase.Ended;
                }
                if (ph == TouchScreenPhase.Ended)
                {
                    if (touch_active[slot] is 0 or 98) continue;
                    keyon_wait = 3;
                }
                keyon_wait = 3;
                if (touch_active[slot] == 98) touch_active[slot] = 0;
                if (ph == TouchScreenPhase.Ended) { if (touch_active[slot] != 0) touch_active[slot] = 99; }
                else if (touch_active[slot] == 99) touch_active[slot] = 0;
                int i = touchCount++;
                touch_phase_buff[i] = ph;
                touch_buff[i] = p;
                touch_id_buff[i] = slot;
                touch_tap_count[i] = p.TapCount;
                touch_tap_position[i] = p.Position;
            }
        }
        for (int i = touchCount; i < TAPMAX; i++) touch_id_buff[i] = -1;
        old_t_count = touchCount;

        if (keyon_wait > 0)
        {
            keyon_wait--;
            if (keyon_wait == 0)
            {
                init();
                enhancedTouch = false;
                enhancedTouch = true;
            }
        }

        if (mouse != null && mouse.MouseAvailable)
        {
            var l = mouse.TouchPosition;
            var pos = new Vector2(_viewX + l.X * _viewScale, _pixelHeight - (_viewY + l.Y * _viewScale));
            touchinfo.position = pos;
            mouse_position = pos;
            mousePosition = pos;
            bool held = mouse.TouchPhase is Orvenne.Engine.Input.TouchPhase.Began or Orvenne.Engine.Input.TouchPhase.Moved;
            if (held && !mouse_left_button)
            {
                touchinfo.phase = PHASE_BEGAN;
                mouse_left_button = true;
                mouse_left_button_trg = true;
                mouse_left_button_up_trg = false;
                touchCount = 1;
                return false;
            }
            if (held)
            {
                touchinfo.phase = PHASE_MOVED;
                mouse_left_button = true;
                mouse_left_button_trg = mouse_left_button_up_trg = false;
                touchCount = 1;
            }
            else
            {
                mouse_left_button_trg = mouse_left_button_up_trg = false;
                if (mouse_left_button)
                {
                    mouse_left_button = false;
                    mouse_left_button_up_trg = true;
                    touchCount = 1;
                    touchinfo.phase = PHASE_ENDED;
                }
            }
        }
        return false;
    }

    /// <summary>The slot digit of a touch-id control path ("/touch3/..."), or -1.</summary>
    public static int change_touchid(string? path)
    {
        if (path == null) return -1;
        int t = path.IndexOf("/touch", StringComparison.Ordinal);
        if (t < 0) return -1;
        int s = path.IndexOf('/', t + 1);
        if (s < 1) return -1;
        char c = path[s - 1];
        return c is >= '0' and <= '9' ? c - '0' : -1;
    }

    /// <summary>The no-th recorded touch; mode 0 reads, mode 2 reads and commits the slot state, mode 1 gives the empty record.</summary>
    public static TouchRecord GetTouch(int no, int mode)
    {
        if (touchscreen == null) return mouse != null && mouse.MouseAvailable ? touchinfo : touchinfoNull;
        if (no < 0 || no >= TAPMAX) return touchinfoNull;
        int s = touch_id_buff[no];
        // The mouse's emulated touch has no slot: answer with the mouse's record.
        if (s < 0) return mouse != null && mouse.MouseAvailable && touchCount > 0 ? touchinfo : touchinfoNull;
        if (mode == 1) return touchinfoNull;
        touchinfo.fingerId = s;
        touchinfo.tapCount = touch_tap_count[no];
        touchinfo.position = touch_tap_position[no];
        ref int st = ref touch_active[s];
        switch (touch_phase_buff[no])
        {
            case TouchScreenPhase.Began:
                if (st == 0) { touchinfo.phase = PHASE_BEGAN; if (mode == 2) st = 1; }
                else if (mode == 0) touchinfo.phase = st == 1 ? PHASE_MOVED : PHASE_ENDED;
                break;
            case TouchScreenPhase.Moved:
                if (st == 0) { touchinfo.phase = PHASE_BEGAN; if (mode == 2) st = 1; }
                else { touchinfo.phase = PHASE_MOVED; if (mode == 2 && st != 99) st = 1; }
                break;
            case TouchScreenPhase.Stationary:
                if (st == 1) { if (mode == 0) touchinfo.phase = PHASE_MOVED; }
                else if (st != 99)
                {
                    if (mode == 0) touchinfo.phase = PHASE_BEGAN;
                    if (mode == 2) st = 1;
                }
                break;
            default:
                touchinfo.phase = PHASE_ENDED;
                if (mode == 2 && st == 1) st = 99;
                break;
        }
        return touchinfo;
    }

    // ---- keyboard ----

    /// <summary>The engine key a classic key code stands for (Key.None when unmapped).</summary>
    public static Key ChgKeyCode(int num) => num switch
    {
        8 => Key.Backspace,
        9 => Key.Tab,
        13 => Key.Enter,
        27 => Key.Escape,
        32 => Key.Space,
        >= 48 and <= 57 => Key.D0 + (num - 48),
        >= 97 and <= 122 => Key.A + (num - 97),
        127 => Key.Delete,
        >= 256 and <= 265 => Key.Kp0 + (num - 256),
        266 => Key.KpDecimal,
        267 => Key.KpDivide,
        268 => Key.KpMultiply,
        269 => Key.KpSubtract,
        270 => Key.KpAdd,
        271 => Key.KpEnter,
        272 => Key.KpEqual,
        273 => Key.Up,
        274 => Key.Down,
        275 => Key.Right,
        276 => Key.Left,
        277 => Key.Insert,
        278 => Key.Home,
        279 => Key.End,
        >= 282 and <= 293 => Key.F1 + (num - 282),
        303 => Key.RightShift,
        304 => Key.LeftShift,
        _ => Key.None,
    };

    public static bool GetKey(int no) => key != null && ChgKeyCode(no) is var k && k != Key.None && key.IsHeld(k);
    public static bool GetKeyDown(int no) => key != null && ChgKeyCode(no) is var k && k != Key.None && key.WasPressed(k);
    public static bool GetKeyUp(int no) => key != null && ChgKeyCode(no) is var k && k != Key.None && key.WasReleased(k);
    public static bool AnyKeyDown => key != null && key.AnyKeyPressed;

    /// <summary>An engine key by itself (for the desktop keys the classic codes do not reach).</summary>
    public static bool GetEngineKeyDown(Key k) => key != null && key.WasPressed(k);

    // ---- gamepad ----

    private static bool PadReady => gpad != null && gpad.PadConnected;

    public static float CheckGamePad(string name) => PadReady && gpad!.IsPadHeld(name) ? 1f : 0f;
    public static float CheckGamePadDown(string name) => PadReady && gpad!.WasPadPressed(name) ? 1f : 0f;
    public static float CheckGamePadUp(string name) => PadReady && gpad!.WasPadReleased(name) ? 1f : 0f;

    public static float CheckGamePadAna(string name)
    {
        if (!PadReady) return 0f;
        float v = name switch
        {
            "DpadX" => gpad!.LeftStickX,
            "DpadY" => gpad!.LeftStickY,
            _ => 0f,
        };
        return v >= 1.5f || v <= -1.5f ? 0f : v;
    }

    public static float GetAxis(string name)
    {
        float v = CheckGamePad(name);
        if (v >= 1.5f || v <= -1.5f) v = 0f;
        return v != 0f ? v : CheckGamePadAna(name);
    }

    public static float GetAxisRaw(string name) => GetAxis(name);

    public static bool GetButton(string name) => false;
    public static bool GetButtonUp(string name) => false;
    public static bool GetButtonDown(string name) => false;

    // ---- mouse ----

    public static bool GetMouseButton(int no) => no == 0 && mouse_left_button;
    public static bool GetMouseButtonDown(int no) => no == 0 && mouse_left_button_trg;
    public static bool GetMouseButtonUp(int no) => no == 0 && mouse_left_button_up_trg;
}
