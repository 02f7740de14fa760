namespace Orvenne.JkGUI;

public static partial class Utility
{
    /// <summary>
    /// A name made to fit a width: as it is when it fits; a name of several words keeps its last word whole
    /// behind the initials of the others ("Big Crab" as "B.Crab"); otherwise as many leading characters as fit
    /// before a closing mark ("." after Latin letters, "…" after others).
    /// </summary>
    public static string FitName(string name, float max, Func<string, float> width)
    {
        if (name.Length == 0 || width(name) <= max) return name;
        string[] words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string source = name;
        if (words.Length > 1)
        {
            var sb = new System.Text.StringBuilder();
            for (int i = 0; i < words.Length - 1; i++) sb.Append(words[i][0]).Append('.');
            sb.Append(words[^1]);
            source = sb.ToString();
            if (width(source) <= max) return source;
        }
        for (int n = source.Length - 1; n > 0; n--)
        {
            string head = source[..n].TrimEnd(' ', '.');
            if (head.Length == 0) continue;
            string cut = head + (head[^1] < 0x80 ? "." : "…");
            if (width(cut) <= max) return cut;
        }
        return source[..1];
    }
}
