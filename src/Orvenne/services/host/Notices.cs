using System.Text;

namespace Orvenne.Services;

/// <summary>
/// The desktop game's own notices and pages (the agreement page, "not set up" notices, the screenshot
/// notice), one text resource per language: "notices/notices_ja" and "notices/notices_en". A line
/// "[name]" starts a text, the lines after it up to the next "[name]" are its lines; "#" lines are notes.
/// A missing text gives its name in brackets, so a gap shows without breaking the screen.
/// </summary>
public static class Notices
{
    private static readonly Dictionary<string, string>?[] Cache = new Dictionary<string, string>?[2];

    /// <summary>The text of a notice in the language in force.</summary>
    public static string Get(string name) => Get(name, gameSystem.japan);

    public static string Get(string name, bool japanese)
    {
        var table = Cache[japanese ? 0 : 1] ??= Load(japanese);
        return table.TryGetValue(name, out string? text) ? text : "[" + name + "]";
    }

    /// <summary>The lines of a page.</summary>
    public static string[] Lines(string name) => Get(name).Split('\n');

    /// <summary>Forgets the texts read (tests, a change of the resource folder).</summary>
    public static void Reset() => Array.Clear(Cache);

    private static Dictionary<string, string> Load(bool japanese)
    {
        string name = japanese ? "notices/notices_ja" : "notices/notices_en";
        byte[]? bytes = null;
        try
        {
            bytes = sysFile.Resources.LoadBuiltin(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            EngineLog.Warn($"{name}: {e.Message}");
        }
        if (bytes == null)
        {
            EngineLog.WarnOnce($"{name} is missing: the desktop notices show their names");
            return new Dictionary<string, string>();
        }
        return Parse(Encoding.UTF8.GetString(bytes));
    }

    public static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        string? key = null;
        var lines = new List<string>();
        void Flush()
        {
            if (key == null) return;
            while (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
            table.TryAdd(key, string.Join('\n', lines));
            lines.Clear();
        }
        foreach (string raw in text.TrimStart('\uFEFF').Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.StartsWith('#')) continue;
            if (line.Length > 2 && line[0] == '[' && line[^1] == ']')
            {
                Flush();
                key = line[1..^1];
                continue;
            }
            if (key != null) lines.Add(line);
        }
        Flush();
        return table;
    }
}
