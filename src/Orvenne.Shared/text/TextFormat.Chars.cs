using System.Globalization;
using System.Text;

namespace Orvenne.Text;

// A bank format filled with one number into characters, for a figure shown every time it changes: the format is read
// once into its pieces (the text around the number, the number's width and its format part), and each filling writes
// them with the number's own span formatting, which makes nothing whichever way the code is compiled. A format of
// another form (the number more than once in an unusual shape) is filled by the runtime's composite formatting.
public static partial class TextFormat
{
    // A piece of a format: literal text, or the number with its alignment (negative: left-aligned) and format part.
    private readonly record struct Piece(string? Literal, int Align, string? FormatPart);

    // A format read for filling: its pieces, or the runtime's parsed form when the pieces do not cover it.
    private sealed record Filling(Piece[]? Pieces, CompositeFormat? Composite);

    // The formats filled into characters, read at their first filling (null: faulty for one argument).
    private static readonly Dictionary<string, Filling?> Fillings = [];

    /// <summary>
    /// Fills <paramref name="format"/> with one integer into <paramref name="destination"/>: the characters
    /// <see cref="Format"/> gives, with no string made (the format is read at its first filling, or by
    /// <see cref="Prepare"/>). A format that cannot be filled with one argument writes nothing, as Format gives "" (and
    /// logs it once); false only when the destination is too short.
    /// </summary>
    public static bool TryFormat(Span<char> destination, string? format, int value, out int written)
    {
        written = 0;
        if (string.IsNullOrEmpty(format) || FillingOf(format) is not { } filling) return true;
        if (filling.Pieces is { } pieces) return Fill(destination, pieces, value, out written);
        try
        {
            return destination.TryWrite(CultureInfo.InvariantCulture, filling.Composite!, out written, value);
        }
        catch (FormatException)
        {
            Format(format, value);
            lock (Fillings) Fillings[format] = null;
            written = 0;
            return true;
        }
    }

    /// <summary>Reads a format ahead of its first <see cref="TryFormat"/> (a screen's set-up), so that filling it makes nothing.</summary>
    public static void Prepare(string? format)
    {
        if (!string.IsNullOrEmpty(format)) FillingOf(format);
    }

    private static Filling? FillingOf(string format)
    {
        lock (Fillings)
            if (Fillings.TryGetValue(format, out var known)) return known;
        Filling? filling = null;
        try
        {
            var composite = CompositeFormat.Parse(format);
            if (composite.MinimumArgumentCount <= 1) filling = new Filling(Pieces(format), composite);
        }
        catch (FormatException)
        {
        }
        // A faulty one is logged as Format logs it.
        if (filling == null) Format(format, 0);
        lock (Fillings) Fillings[format] = filling;
        return filling;
    }

    private static bool Fill(Span<char> d, Piece[] pieces, int value, out int written)
    {
        written = 0;
        int at = 0;
        foreach (var p in pieces)
        {
            if (p.Literal != null)
            {
                if (!p.Literal.AsSpan().TryCopyTo(d[at..])) return false;
                at += p.Literal.Length;
                continue;
            }
            if (!value.TryFormat(d[at..], out int n, p.FormatPart, CultureInfo.InvariantCulture)) return false;
            int width = Math.Abs(p.Align);
            if (n < width)
            {
                if (at + width > d.Length) return false;
                int pad = width - n;
                if (p.Align > 0)
                {
                    d.Slice(at, n).CopyTo(d.Slice(at + pad));
                    d.Slice(at, pad).Fill(' ');
                }
                else d.Slice(at + n, pad).Fill(' ');
                n = width;
            }
            at += n;
        }
        written = at;
        return true;
    }

    // The pieces of a format whose items are all the first argument as {0}, {0,A}, {0:F} or {0,A:F} (with the spaces
    // the composite formatter allows after the index and around the alignment), its braces doubled in the text; null for
    // any other (the composite formatter fills it). A format part the number cannot take is left to it too.
    private static Piece[]? Pieces(string f)
    {
        var pieces = new List<Piece>();
        var text = new StringBuilder();
        for (int i = 0; i < f.Length; i++)
        {
            char c = f[i];
            if ((c == '{' || c == '}') && i + 1 < f.Length && f[i + 1] == c)
            {
                text.Append(c);
                i++;
                continue;
            }
            if (c == '}') return null;
            if (c != '{')
            {
                text.Append(c);
                continue;
            }
            int close = f.IndexOf('}', i + 1);
            if (close < 0 || close + 1 < f.Length && f[close + 1] == '}') return null;
            var item = f.AsSpan(i + 1, close - i - 1);
            if (item.Contains('{') || !Item(item, out int align, out string? formatPart)) return null;
            if (text.Length > 0) pieces.Add(new Piece(text.ToString(), 0, null));
            text.Clear();
            pieces.Add(new Piece(null, align, formatPart));
            i = close;
        }
        if (text.Length > 0) pieces.Add(new Piece(text.ToString(), 0, null));
        return [.. pieces];
    }

    private static bool Item(ReadOnlySpan<char> item, out int align, out string? formatPart)
    {
        (align, formatPart) = (0, null);
        int colon = item.IndexOf(':');
        var head = colon < 0 ? item : item[..colon];
        if (colon >= 0)
        {
            formatPart = item[(colon + 1)..].ToString();
            Span<char> probe = stackalloc char[64];
            try
            {
                if (!0.TryFormat(probe, out _, formatPart, CultureInfo.InvariantCulture)) return false;
            }
            catch (FormatException)
            {
                return false;
            }
        }
        int comma = head.IndexOf(',');
        var index = (comma < 0 ? head : head[..comma]).TrimEnd(' ');
        if (!index.SequenceEqual("0")) return false;
        if (comma < 0) return true;
        var width = head[(comma + 1)..].Trim(' ');
        bool left = width.StartsWith("-");
        if (left) width = width[1..];
        if (width.IsEmpty) return false;
        foreach (char d in width)
            if (d is < '0' or > '9') return false;
        if (!int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out align) || align > 1_000) return false;
        if (left) align = -align;
        return true;
    }
}
