using Orvenne.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>Keyboard, mouse and the first gamepad from Raylib.</summary>
public sealed class RaylibInput : IInputBackend, IPadRumble
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly Dictionary<int, Key> KeyOf = BuildKeyOf();

    private static readonly GamepadButton[] PadMap =
    {
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.LeftThumb, GamepadButton.RightThumb,
        GamepadButton.MiddleRight, GamepadButton.MiddleLeft,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
    };

    private static KeyboardKey[] BuildKeyMap()
    {
        var m = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++) m[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++)
        {
            m[(int)Key.D0 + i] = KeyboardKey.Zero + i;
            m[(int)Key.Kp0 + i] = KeyboardKey.Kp0 + i;
        }
        for (int i = 0; i < 12; i++) m[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        m[(int)Key.Space] = KeyboardKey.Space;
        m[(int)Key.Enter] = KeyboardKey.Enter;
        m[(int)Key.Escape] = KeyboardKey.Escape;
        m[(int)Key.Backspace] = KeyboardKey.Backspace;
        m[(int)Key.Tab] = KeyboardKey.Tab;
        m[(int)Key.Delete] = KeyboardKey.Delete;
        m[(int)Key.Insert] = KeyboardKey.Insert;
        m[(int)Key.Home] = KeyboardKey.Home;
        m[(int)Key.End] = KeyboardKey.End;
        m[(int)Key.PageUp] = KeyboardKey.PageUp;
        m[(int)Key.PageDown] = KeyboardKey.PageDown;
        m[(int)Key.Up] = KeyboardKey.Up;
        m[(int)Key.Down] = KeyboardKey.Down;
        m[(int)Key.Left] = KeyboardKey.Left;
        m[(int)Key.Right] = KeyboardKey.Right;
        m[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        m[(int)Key.RightShift] = KeyboardKey.RightShift;
        m[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        m[(int)Key.RightControl] = KeyboardKey.RightControl;
        m[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        m[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        m[(int)Key.KpDecimal] = KeyboardKey.KpDecimal;
        m[(int)Key.KpDivide] = KeyboardKey.KpDivide;
        m[(int)Key.KpMultiply] = KeyboardKey.KpMultiply;
        m[(int)Key.KpSubtract] = KeyboardKey.KpSubtract;
        m[(int)Key.KpAdd] = KeyboardKey.KpAdd;
        m[(int)Key.KpEnter] = KeyboardKey.KpEnter;
        m[(int)Key.KpEqual] = KeyboardKey.KpEqual;
        m[(int)Key.Menu] = KeyboardKey.KeyboardMenu;
        return m;
    }

    private static Dictionary<int, Key> BuildKeyOf()
    {
        var d = new Dictionary<int, Key>();
        for (int i = 1; i < KeyMap.Length; i++)
            if (KeyMap[i] != KeyboardKey.Null) d[(int)KeyMap[i]] = (Key)i;
        return d;
    }

    /// <summary>Our key for a Raylib key code, or <see cref="Key.None"/> for one we do not read.</summary>
    public static Key FromRaylib(int code) => KeyOf.TryGetValue(code, out var k) ? k : Key.None;

    /// <summary>The Raylib key our key is read from (<see cref="KeyboardKey.Null"/> for none).</summary>
    public static KeyboardKey ToRaylib(Key key) => key is > Key.None and < Key.Count ? KeyMap[(int)key] : KeyboardKey.Null;

    private readonly QuickClickLatch _leftLatch = new();
    private X11PressWatcher? _watcher;
    private bool _watcherTried;

    public void Rumble(float seconds)
    {
        if (RL.IsGamepadAvailable(0)) RL.SetGamepadVibration(0, 0.6f, 0.6f, seconds);
    }

    public void Poll(InputFrame frame)
    {
        for (int i = 1; i < KeyMap.Length; i++) frame.KeysDown[i] = KeyMap[i] != KeyboardKey.Null && RL.IsKeyDown(KeyMap[i]);
        // A key pressed and let go again between two frames (a quick tap on a slow frame) is up by
        // now; the press queue still has it, so it counts as down for this one frame and the game
        // sees its press, and its release on the next.
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            var key = FromRaylib(code);
            if (key != Key.None) frame.KeysDown[(int)key] = true;
        }
        for (int c = RL.GetCharPressed(); c > 0; c = RL.GetCharPressed())
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) frame.Typed.Append(char.ConvertFromUtf32(c));
        frame.MouseAvailable = true;
        frame.MouseWindow = RL.GetMousePosition();
        frame.MouseRightDown = RL.IsMouseButtonDown(MouseButton.Right);
        // Raylib hands the buttons on as a level: a click pressed and let go between two frames leaves
        // none. The device's own press events, counted while the pointer is over the focused window,
        // make such a press one whole tap over this frame and the next.
        if (!_watcherTried)
        {
            _watcherTried = true;
            _watcher = X11PressWatcher.TryOpen();
        }
        int presses = _watcher?.TakePresses() ?? 0;
        if (!RL.IsWindowFocused() || !RL.IsCursorOnScreen()) presses = 0;
        frame.MouseLeftDown = _leftLatch.Next(RL.IsMouseButtonDown(MouseButton.Left), presses);
        frame.Wheel = RL.GetMouseWheelMove();
        frame.PadConnected = RL.IsGamepadAvailable(0);
        if (frame.PadConnected)
        {
            for (int i = 0; i < PadMap.Length; i++) frame.PadDown[i] = RL.IsGamepadButtonDown(0, PadMap[i]);
            frame.LeftStickX = RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            frame.LeftStickY = -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        }
        else
        {
            Array.Clear(frame.PadDown);
            frame.LeftStickX = frame.LeftStickY = 0;
        }
    }
}
