namespace Orvenne.Platform;

/// <summary>
/// How a 2D layer's pixels reach the screen: pixel p is drawn at <see cref="Centre"/> + (p - <see cref="Focus"/>) x
/// <see cref="Zoom"/>, or, turned, at <see cref="Centre"/> - (p - <see cref="Focus"/>) x <see cref="Zoom"/>.
/// </summary>
public readonly record struct Layer2DView(Vector2 Centre, Vector2 Focus, float Zoom, bool Turned)
{
    /// <summary>Every pixel stays where it is.</summary>
    public bool IsPlain => Zoom == 1f && !Turned && Centre == Focus;

    public Vector2 ScreenOf(Vector2 p) => Turned ? Centre - (p - Focus) * Zoom : Centre + (p - Focus) * Zoom;
}
