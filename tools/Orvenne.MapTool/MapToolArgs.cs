using System.Globalization;

namespace Orvenne.MapTool;

/// <summary>Options of the form "--name value"; a bad or unknown option is an error with a message.</summary>
public sealed class MapToolArgs
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    private MapToolArgs() { }

    /// <summary>
    /// Parses args against the allowed option names (<paramref name="flags"/>: options without a value);
    /// null and a message when they do not fit.
    /// </summary>
    public static MapToolArgs? Parse(string[] args, IReadOnlyCollection<string> allowed, out string message, params string[] flags)
    {
        var a = new MapToolArgs();
        message = "";
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (!name.StartsWith("--", StringComparison.Ordinal) || !allowed.Contains(name[2..]))
            {
                message = $"unknown option \"{name}\"";
                return null;
            }
            if (Array.IndexOf(flags, name[2..]) >= 0)
            {
                a._values[name[2..]] = "";
                continue;
            }
            if (i + 1 >= args.Length)
            {
                message = $"{name} needs a value";
                return null;
            }
            a._values[name[2..]] = args[++i];
        }
        return a;
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    /// <summary>Whether a flag (or any option) was given.</summary>
    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>An integer option within [min, max]; the default when absent; null and a message when bad.</summary>
    public int? Int(string name, int min, int max, int? fallback, out string message)
    {
        message = "";
        if (!_values.TryGetValue(name, out string? s))
        {
            if (fallback == null) message = $"--{name} is needed";
            return fallback;
        }
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return v;
        message = $"--{name} takes a number from {min} to {max}, not \"{s}\"";
        return null;
    }
}
