namespace Orvenne.Platform;

/// <summary>
/// The corners of one draw request (top left, top right, bottom right, bottom left): screen position,
/// texture coordinates in texels from the texture's top left, colour; and its depth. Kept in the
/// engine's vertex form because the field puts thousands of them through a frame.
/// </summary>
public struct ReqQuad
{
    public QuadVertex A, B, C, D;
    public float Z;

    public readonly QuadVertex this[int corner] => corner switch { 0 => A, 1 => B, 2 => C, _ => D };
}

/// <summary>A read view of one corner of every request, as table[request][corner] (tests and tools).</summary>
public sealed class ReqCornerTable<T>(Func<int, int, T> corner)
{
    public ReqCorners<T> this[int i] => new(i, corner);
}

public readonly struct ReqCorners<T>(int i, Func<int, int, T> corner)
{
    public T this[int k] => corner(i, k);
    public int Count => 4;
}
