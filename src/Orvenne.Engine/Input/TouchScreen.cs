using System.Numerics;

namespace Orvenne.Engine.Input;

/// <summary>Phase of one finger as a touchscreen reports it.</summary>
public enum TouchScreenPhase
{
    None = 0,
    Began = 1,
    Moved = 2,
    Ended = 3,
    Canceled = 4,
    Stationary = 5,
}

/// <summary>One finger on a touchscreen: its slot (0 to 9), phase, tap count and position in screen pixels (origin bottom-left).</summary>
public readonly record struct TouchScreenPoint(int Slot, TouchScreenPhase Phase, int TapCount, Vector2 Position);

/// <summary>
/// A multi-touch screen. The desktop has none (the mouse is the one touch); tests script one by
/// setting the fingers of each frame.
/// </summary>
public sealed class TouchScreen
{
    private readonly List<TouchScreenPoint> _points = new();

    /// <summary>The fingers offered this frame, in the device's order.</summary>
    public IReadOnlyList<TouchScreenPoint> Points => _points;

    /// <summary>Times the device was reset (disabled and enabled again).</summary>
    public int Resets { get; private set; }

    public void Set(params TouchScreenPoint[] points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    public void Clear() => _points.Clear();

    public void Reset() => Resets++;
}
