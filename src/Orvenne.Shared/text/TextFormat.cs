using System.Globalization;
using System.Text;

namespace Orvenne.Text;

/// <summary>
/// The one composite formatter of bank texts (invariant culture). The fillings are data, so a
/// format entry may ask for more arguments than its reader passes, or hold a stray brace: such a
/// format gives "" and one log line per format text and argument count, never an exception.
/// </summary>
public static class TextFormat
{
    private static readonly HashSet<(string, int)> Faulty = [];
    // The formats filled into characters, parsed at their first filling (null: faulty for one argument).
    private static readonly Dictionary<string, CompositeFormat?> Parsed = [];

    public static string Format(string? format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format)) return "";
        lock (Faulty)
        {
            if (Faulty.Contains((format, args.Length))) return "";
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            bool first;
            lock (Faulty) first = Faulty.Add((format, args.Length));
            if (first) EngineLog.Warn($"text format \"{format}\" cannot be filled with {args.Length} argument(s); it shows as \"\"");
            return "";
        }
    }

    /// <summary>
    /// Fills <paramref name="format"/> with one integer into <paramref name="destination"/>: the characters
    /// <see cref="Format"/> gives, with no string made (the format is parsed at its first filling, or by
    /// <see cref="Prepare"/>). A format that cannot be filled with one argument writes nothing, as Format gives "" (and
    /// logs it once); false only when the destination is too short.
    /// </summary>
    public static bool TryFormat(Span<char> destination, string? format, int value, out int written)
    {
        written = 0;
        if (string.IsNullOrEmpty(format) || ParsedOne(format) is not { } parsed) return true;
        return destination.TryWrite(CultureInfo.InvariantCulture, parsed, out written, value);
    }

    /// <summary>Parses a format ahead of its first <see cref="TryFormat"/> (a screen's set-up), so that filling it makes nothing.</summary>
    public static void Prepare(string? format)
    {
        if (!string.IsNullOrEmpty(format)) ParsedOne(format);
    }

    private static CompositeFormat? ParsedOne(string format)
    {
        lock (Parsed)
            if (Parsed.TryGetValue(format, out var known)) return known;
        CompositeFormat? parsed;
        try
        {
            parsed = CompositeFormat.Parse(format);
            if (parsed.MinimumArgumentCount > 1) parsed = null;
        }
        catch (FormatException)
        {
            parsed = null;
        }
        // A faulty one is logged as Format logs it.
        if (parsed == null) Format(format, 0);
        lock (Parsed) Parsed[format] = parsed;
        return parsed;
    }
}
