namespace Orvenne.Engine.Input;

/// <summary>
/// Turns a mouse button read as a level once a frame into presses that are never lost: a press and
/// release that both fall between two frames (a quick click, a touchpad tap) leave the level up, but a
/// second source (the device's own press events) reports them; such a press counts as down for one
/// frame and comes up on the next, so the game gets one whole tap, as it gets a key pressed and let
/// go between frames. The device may report a press before the window's own events have shown it, and
/// with it the pointer's move to where it was pressed (a touch screen's tap, a pointer that jumps and
/// presses at once): a press reported is therefore taken from the frame after, when the window has
/// read its events up to it, so the tap begins where the pointer went. The two sources may report one
/// press a frame apart: a press the level shows before the device reports it is owed back, so no press
/// counts twice.
/// </summary>
public sealed class QuickClickLatch
{
    // Presses reported by the device that the level has not shown yet (below 0: shown, not yet reported).
    private int _owed;
    private bool _downBefore;

    /// <summary>The most presses either source may run ahead of the other.</summary>
    public const int MaxDrift = 2;

    /// <summary>
    /// The button's state for this frame. <paramref name="down"/> is the level read now;
    /// <paramref name="pressesReported"/> the presses the device reported since the last frame.
    /// </summary>
    public bool Next(bool down, int pressesReported)
    {
        // Presses reported in earlier frames that the level has not shown: the ones a tap may take now.
        int earlier = _owed;
        _owed += pressesReported;
        if (down && !_downBefore) _owed--;
        bool result = down;
        // Right after a frame with the button down its release is seen first: the press waits a frame.
        if (!down && earlier > 0 && _owed > 0 && !_downBefore)
        {
            result = true;
            _owed--;
        }
        _owed = Math.Clamp(_owed, -MaxDrift, MaxDrift);
        _downBefore = result;
        return result;
    }

    public void Reset()
    {
        _owed = 0;
        _downBefore = false;
    }
}
