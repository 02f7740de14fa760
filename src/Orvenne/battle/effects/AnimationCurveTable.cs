namespace Orvenne;

/// <summary>
/// The easing curves that moves and camera paths are timed by: curve number and progress 0..1 to a
/// value 0..1. Curve 0 is linear, 4 an ease in and out, 5 smooth at both ends (a one-step path),
/// 6 a start from rest (the first step of a path), 7 an arrival at rest (its last step).
/// </summary>
public static class AnimationCurveTable
{
    public static float GetValue(int id, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float v = id switch
        {
            4 => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            5 => t * t * (3 - 2 * t),
            6 => t * t,
            7 => 1 - (1 - t) * (1 - t),
            _ => t,
        };
        return Math.Clamp(v, 0f, 1f);
    }
}
