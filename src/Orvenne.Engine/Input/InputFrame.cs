using System.Numerics;
using System.Text;

namespace Orvenne.Engine.Input;

/// <summary>The raw device state of one frame, filled in by an input backend.</summary>
public sealed class InputFrame
{
    public readonly bool[] KeysDown = new bool[(int)Key.Count];
    /// <summary>Characters typed this frame.</summary>
    public readonly StringBuilder Typed = new();
    public bool MouseAvailable;
    /// <summary>Mouse position in window pixels, origin top-left.</summary>
    public Vector2 MouseWindow;
    public bool MouseLeftDown;
    public bool MouseRightDown;
    /// <summary>Wheel movement this frame (positive: away from the player).</summary>
    public float Wheel;
    public bool PadConnected;
    public readonly bool[] PadDown = new bool[(int)PadButton.Count];
    /// <summary>Left stick, -1..1; y positive is up.</summary>
    public float LeftStickX, LeftStickY;

    public void Reset()
    {
        Array.Clear(KeysDown);
        Typed.Clear();
        MouseAvailable = false;
        MouseWindow = default;
        MouseLeftDown = MouseRightDown = false;
        Wheel = 0;
        PadConnected = false;
        Array.Clear(PadDown);
        LeftStickX = LeftStickY = 0;
    }
}

/// <summary>A source of device state, read once per frame.</summary>
/// <summary>A backend whose game pad can rumble.</summary>
public interface IPadRumble
{
    /// <summary>Rumbles the first pad for the given seconds when it has a motor; nothing otherwise.</summary>
    void Rumble(float seconds);
}

public interface IInputBackend
{
    /// <summary>Writes the current device state into <paramref name="frame"/> (which holds the previous state).</summary>
    void Poll(InputFrame frame);
}
