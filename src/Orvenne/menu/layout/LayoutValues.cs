namespace Orvenne.Menu;

// The value kinds of the layout asset: rectangles and points of the 1136 x 640 logical screen in
// whole pixels, their float forms (the top menu's blocks only), and the mark of the values that the
// running game draws with.

/// <summary>
/// A rectangle of the layout asset. A negative width or height is kept as stored; the edge reads give
/// the smaller of x and x + width (y and y + height), in 32-bit arithmetic.
/// </summary>
public readonly struct LayRect(int x, int y, int width, int height)
{
    public readonly int x = x, y = y, width = width, height = height;

    public int EdgeX => Math.Min(x, unchecked(x + width));
    public int EdgeY => Math.Min(y, unchecked(y + height));

    public override string ToString() => $"[{x}, {y}, {width}, {height}]";
}

/// <summary>A point of the layout asset.</summary>
public readonly struct LayPoint(int x, int y)
{
    public readonly int x = x, y = y;

    public override string ToString() => $"[{x}, {y}]";
}

/// <summary>A rectangle of float values; read as stored, it has no edge form.</summary>
public readonly struct LayRectF(float x, float y, float width, float height)
{
    public readonly float x = x, y = y, width = width, height = height;

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{x}, {y}, {width}, {height}]");
}

/// <summary>A point of float values.</summary>
public readonly struct LayPointF(float x, float y)
{
    public readonly float x = x, y = y;

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{x}, {y}]");
}

/// <summary>
/// Marks a layout field that the running game reads (the others serve the self-drawn legacy menus or
/// nothing); the layout gallery page shows the blocks that hold such fields as live.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LiveLayoutAttribute : Attribute;
