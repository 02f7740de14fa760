namespace Orvenne.Field;

/// <summary>Integer points of the route search and movement.</summary>
public static class Pnt
{
    /// <summary>An integer point; a value, so a result handed on never changes under its holder.</summary>
    public readonly record struct Point2D(int X, int Y);
}
