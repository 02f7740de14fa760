using System.Numerics;
using Orvenne.Engine.Input;

namespace Orvenne.Engine.Backends.Headless;

/// <summary>
/// Input fed by a script instead of devices (tests, the harness). Changes take effect at the next frame's
/// snapshot. <see cref="Press(Key)"/> and <see cref="Tap"/> hold for one frame and let go on the next.
/// Touch positions are window pixels.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly bool[] _keys = new bool[(int)Key.Count];
    private readonly bool[] _pad = new bool[(int)PadButton.Count];
    private readonly List<Key> _releaseKeys = new();
    private readonly List<PadButton> _releasePad = new();
    private readonly System.Text.StringBuilder _typed = new();
    private Vector2 _mouse;
    private bool _mouseDown;
    private bool _releaseMouse;
    private float _wheel;
    private float _stickX, _stickY;

    public bool MouseAvailable { get; set; } = true;
    public bool PadConnected { get; set; }

    public void KeyDown(Key key) => _keys[(int)key] = true;
    public void KeyUp(Key key) => _keys[(int)key] = false;

    /// <summary>The key goes down at the next frame and up at the one after.</summary>
    public void Press(Key key)
    {
        _keys[(int)key] = true;
        _releaseKeys.Add(key);
    }

    public void TypeText(string text) => _typed.Append(text);

    public void TouchDown(float x, float y)
    {
        _mouse = new Vector2(x, y);
        _mouseDown = true;
    }

    public void TouchMove(float x, float y) => _mouse = new Vector2(x, y);
    public void TouchUp() => _mouseDown = false;

    /// <summary>Touch down at (x, y) at the next frame, up at the one after.</summary>
    public void Tap(float x, float y)
    {
        TouchDown(x, y);
        _releaseMouse = true;
    }

    public void MoveMouse(float x, float y) => _mouse = new Vector2(x, y);
    public void Scroll(float amount) => _wheel += amount;

    public void PadDown(PadButton b)
    {
        PadConnected = true;
        _pad[(int)b] = true;
    }

    public void PadUp(PadButton b) => _pad[(int)b] = false;

    public void PadPress(PadButton b)
    {
        PadDown(b);
        _releasePad.Add(b);
    }

    /// <summary>Left stick; y positive is up.</summary>
    public void Stick(float x, float y)
    {
        PadConnected = true;
        _stickX = x;
        _stickY = y;
    }

    /// <summary>Lets go of every key, button and the touch.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_pad);
        _mouseDown = false;
        _stickX = _stickY = 0;
    }

    public void Poll(InputFrame frame)
    {
        Array.Copy(_keys, frame.KeysDown, _keys.Length);
        Array.Copy(_pad, frame.PadDown, _pad.Length);
        frame.Typed.Append(_typed);
        _typed.Clear();
        frame.MouseAvailable = MouseAvailable;
        frame.MouseWindow = _mouse;
        frame.MouseLeftDown = _mouseDown && MouseAvailable;
        frame.MouseRightDown = false;
        frame.Wheel = _wheel;
        _wheel = 0;
        frame.PadConnected = PadConnected;
        frame.LeftStickX = _stickX;
        frame.LeftStickY = _stickY;

        // One-frame presses let go before the next frame.
        foreach (var k in _releaseKeys) _keys[(int)k] = false;
        _releaseKeys.Clear();
        foreach (var b in _releasePad) _pad[(int)b] = false;
        _releasePad.Clear();
        if (_releaseMouse)
        {
            _mouseDown = false;
            _releaseMouse = false;
        }
    }
}
