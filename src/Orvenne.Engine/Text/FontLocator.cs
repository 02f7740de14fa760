/*
 * Asks the fontconfig tool fc-match for fonts and returns the first acceptable file with its
 * family name. Each query runs a separate process through Run, whose output lines follow the order
 * of the fields in the format string. The named fonts go through Match, which checks the family;
 * the last query checks the language list instead. Nothing is cached, so each call starts the
 * processes again.
 */
using System.Diagnostics;

namespace Orvenne.Engine.Text;

/// <summary>Finds a font file with Japanese coverage through fontconfig.</summary>
public static class FontLocator
{
    /// <summary>The package that provides the preferred font.</summary>
    public const string PreferredPackage = "fonts-dotgothic16";

    /// <summary>
    /// In order: DotGothic16, M+ (fonts-mplus), then any font that fontconfig says covers Japanese.
    /// Each candidate file must exist. Null when none is found.
    /// </summary>
    public static (string Path, string Family)? FindJapaneseFont()
    {
        // fc-match answers with its closest font even when the pattern is not installed, so the
        // returned family name decides whether this is really the font.
        if (Match("DotGothic16", f => f.Contains("DotGothic16", StringComparison.OrdinalIgnoreCase)) is { } dot) return dot;
        foreach (var pattern in new[] { "M PLUS 1", "M+ 1p", "M+ 1c", "M PLUS 1p" })
            if (Match(pattern, f => f.StartsWith("M PLUS", StringComparison.OrdinalIgnoreCase) || f.StartsWith("M+", StringComparison.Ordinal)) is { } mp)
                return mp;
        var lines = Run("-f", "%{family}\n%{file}\n%{lang}", ":lang=ja");
        if (lines is { Length: >= 3 } && HasJapanese(lines[2]) && File.Exists(lines[1])) return (lines[1], First(lines[0]));
        return null;
    }

    private static (string, string)? Match(string pattern, Func<string, bool> familyOk)
    {
        var lines = Run("-f", "%{family}\n%{file}", pattern);
        if (lines is not { Length: >= 2 }) return null;
        string family = First(lines[0]);
        if (!familyOk(family) || !File.Exists(lines[1])) return null;
        return (lines[1], family);
    }

    private static bool HasJapanese(string langs)
    {
        // Whole entries are compared: "en|ja|ko" passes, while a list with only "ja-x" would not.
        foreach (var l in langs.Split('|'))
            if (l == "ja") return true;
        return false;
    }

    /// <summary>
    /// A font can report several names for its family: "A,B" gives "A".
    /// </summary>
    private static string First(string families) => families.Split(',')[0].Trim();

    private static string[]? Run(params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            // Output is read to its end before the wait, since a child blocked on a full pipe
            // would not exit.
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000)) return null;
            return p.ExitCode == 0 ? output.Split('\n') : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
