using System.Globalization;

namespace Orvenne.Text;

/// <summary>
/// The one composite formatter of bank texts (invariant culture). The fillings are data, so a
/// format entry may ask for more arguments than its reader passes, or hold a stray brace: such a
/// format gives "" and one log line per format text and argument count, never an exception.
/// </summary>
public static partial class TextFormat
{
    private static readonly HashSet<(string, int)> Faulty = [];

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
}
