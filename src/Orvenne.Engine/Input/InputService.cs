using System.Numerics;
using Orvenne.Engine.Hosting;

namespace Orvenne.Engine.Input;

/// <summary>
/// The input of the current frame, taken as one snapshot at the start of the frame: keys held, pressed and
/// released, text typed, the mouse as the one touch (in logical coordinates), the wheel and the first gamepad.
/// </summary>
public sealed class InputService
{
    private static readonly string[] PadNames =
    {
        "AButton", "BButton", "XButton", "YButton", "LBButton", "RBButton", "LTButton", "RTButton",
        "PauseButton", "HomeButton", "_ButtonUp", "_ButtonDown", "_ButtonLeft", "_ButtonRight",
    };

    // The names are made with the first service, at the engine's start (left to the runtime, they were made at the first
    // name looked up: a pad's first press, in a fought frame).
    static InputService() { }

    private readonly InputFrame _now = new();
    private readonly bool[] _keysBefore = new bool[(int)Key.Count];
    private readonly bool[] _padBefore = new bool[(int)PadButton.Count];
    private bool _mouseBefore;
    private string _typed = "";

    public InputService(IInputBackend backend) => Backend = backend;

    public IInputBackend Backend { get; }

    /// <summary>How many rumbles were asked for (a pad without a motor, or none, ignores them).</summary>
    public int RumbleRequests { get; private set; }

    /// <summary>Rumbles the pad for the given seconds, when the backend has one that can.</summary>
    public void Rumble(float seconds)
    {
        RumbleRequests++;
        (Backend as IPadRumble)?.Rumble(seconds);
    }

    /// <summary>The raw state of this frame.</summary>
    public InputFrame Raw => _now;

    /// <summary>Takes the frame's snapshot; <paramref name="letterbox"/> maps the mouse into logical coordinates.</summary>
    public void Update(in Letterbox letterbox)
    {
        Array.Copy(_now.KeysDown, _keysBefore, _keysBefore.Length);
        Array.Copy(_now.PadDown, _padBefore, _padBefore.Length);
        _mouseBefore = _now.MouseLeftDown;
        _now.Typed.Clear();
        _now.Wheel = 0;
        Backend.Poll(_now);
        _typed = _now.Typed.Length == 0 ? "" : _now.Typed.ToString();

        TouchWindowPosition = _now.MouseWindow;
        TouchPosition = letterbox.WindowToLogical(_now.MouseWindow);
        if (_now.MouseLeftDown) TouchPhase = _mouseBefore ? TouchPhase.Moved : TouchPhase.Began;
        else TouchPhase = _mouseBefore ? TouchPhase.Ended : TouchPhase.None;
    }

    /// <summary>Forgets all held state (after the window comes back, so nothing sticks).</summary>
    public void Reset()
    {
        _now.Reset();
        Array.Clear(_keysBefore);
        Array.Clear(_padBefore);
        _mouseBefore = false;
        _typed = "";
        TouchPhase = TouchPhase.None;
    }

    /// <summary>Swallows a key press for the rest of the frame (the engine's own shortcuts).</summary>
    internal void Consume(Key key)
    {
        _now.KeysDown[(int)key] = false;
        _keysBefore[(int)key] = false;
    }

    // ---- keyboard ----
    public bool IsHeld(Key key) => key is > Key.None and < Key.Count && _now.KeysDown[(int)key];
    public bool WasPressed(Key key) => key is > Key.None and < Key.Count && _now.KeysDown[(int)key] && !_keysBefore[(int)key];
    public bool WasReleased(Key key) => key is > Key.None and < Key.Count && !_now.KeysDown[(int)key] && _keysBefore[(int)key];

    /// <summary>Any key went down this frame.</summary>
    public bool AnyKeyPressed
    {
        get
        {
            for (int i = 1; i < (int)Key.Count; i++)
                if (_now.KeysDown[i] && !_keysBefore[i]) return true;
            return false;
        }
    }

    /// <summary>Text typed this frame.</summary>
    public string TypedText => _typed;

    // ---- the one touch (mouse) ----
    public bool MouseAvailable => _now.MouseAvailable;
    public TouchPhase TouchPhase { get; private set; }
    /// <summary>True from the frame the touch began to the frame it ended.</summary>
    public bool IsTouching => TouchPhase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Ended;
    /// <summary>Touch (mouse) position in logical coordinates; valid whenever a mouse exists.</summary>
    public Vector2 TouchPosition { get; private set; }
    public Vector2 TouchWindowPosition { get; private set; }
    public bool RightButtonHeld => _now.MouseRightDown;
    public float Wheel => _now.Wheel;

    // ---- gamepad ----
    public bool PadConnected => _now.PadConnected;
    public bool IsHeld(PadButton b) => b is >= PadButton.A and < PadButton.Count && _now.PadDown[(int)b];
    public bool WasPressed(PadButton b) => b is >= PadButton.A and < PadButton.Count && _now.PadDown[(int)b] && !_padBefore[(int)b];
    public bool WasReleased(PadButton b) => b is >= PadButton.A and < PadButton.Count && !_now.PadDown[(int)b] && _padBefore[(int)b];
    public float LeftStickX => _now.LeftStickX;
    /// <summary>Left stick y; positive is up.</summary>
    public float LeftStickY => _now.LeftStickY;

    /// <summary>The button of a name ("AButton", "BButton", ... "_ButtonUp"); names are exact.</summary>
    public static bool TryParsePadButton(string? name, out PadButton button)
    {
        // Compared by the strings' own ordinal test, which needs no comparer made at a first search.
        for (int i = 0; i < PadNames.Length; i++)
            if (string.Equals(PadNames[i], name))
            {
                button = (PadButton)i;
                return true;
            }
        button = PadButton.Count;
        return false;
    }

    public static string PadButtonName(PadButton b) => b is >= PadButton.A and < PadButton.Count ? PadNames[(int)b] : "";

    public bool IsPadHeld(string name) => TryParsePadButton(name, out var b) && IsHeld(b);
    public bool WasPadPressed(string name) => TryParsePadButton(name, out var b) && WasPressed(b);
    public bool WasPadReleased(string name) => TryParsePadButton(name, out var b) && WasReleased(b);
}
