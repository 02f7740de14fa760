/*
 * Wraps one StringBuilder for reuse: mutating calls return this same instance, so they chain, and
 * text accumulates until Clear.
 */
using System.Text;

namespace Orvenne;

/// <summary>A reusable text builder of a fixed starting capacity.</summary>
public class FastString(int capacity)
{
    private readonly StringBuilder _sb = new(capacity);

    public int Capacity => _sb.Capacity;
    public FastString Clear() { _sb.Clear(); return this; }
    /// <summary>
    /// A null string appends nothing.
    /// </summary>
    public FastString Append(string? s) { _sb.Append(s); return this; }
    public FastString Append(int v) { _sb.Append(v); return this; }
    public FastString Append(char c) { _sb.Append(c); return this; }
    /// <summary>
    /// Copies the text out, leaving the buffer filled.
    /// </summary>
    public override string ToString() => _sb.ToString();
}
