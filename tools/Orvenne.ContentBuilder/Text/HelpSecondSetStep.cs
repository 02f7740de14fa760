using System.Globalization;
using System.Text;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Text;

/// <summary>
/// Writes the second help set of text bank 1 (entries 5523-6121, which no screen reads) from the help pages' own
/// lines (4827-5423 of the authored filling "text/TEXT1_{lang}.help") and a script of the set's differences
/// (content/text/help-second-set.{lang}.txt), as the filling "text/TEXT1_{lang}.help2". The Japanese set is made
/// first: the English script takes whole runs of it (a "ja" step), as the English set is only partly in English.
/// A script that does not end at 6121, names a page entry outside 4827-5423 or one the filling lacks, takes Japanese
/// entries out of their place or without a Japanese set, or holds a step it cannot read stops the build with its
/// file and line.
/// </summary>
public sealed class HelpSecondSetStep : IBuildStep
{
    public const int First = 5523, Last = 6121, PageFirst = 4827, PageLast = 5423;
    public static readonly string[] Languages = ["ja", "en"];

    public string Name => "second help set";

    public void Run(BuildContext ctx)
    {
        List<string>? japanese = null;
        foreach (string lang in Languages)
        {
            string script = Path.Combine(ctx.ContentDir, "text", $"help-second-set.{lang}.txt");
            if (!File.Exists(script)) continue;
            if (!ctx.Builtin.TryGetValue($"text/TEXT1_{lang}.help", out var page))
                throw new ContentException($"content/text/help-second-set.{lang}.txt: the filling text/TEXT1_{lang}.help.txt is missing");
            var lines = Build(PageLines(page.Data), File.ReadAllLines(script, Encoding.UTF8), $"content/text/help-second-set.{lang}.txt", japanese);
            if (lang == "ja") japanese = lines;
            var sb = new StringBuilder();
            sb.Append("# Made by the content builder from content/text/help-second-set.").Append(lang).Append(".txt; do not edit.\n");
            for (int i = 0; i < lines.Count; i++)
                sb.Append((First + i).ToString(CultureInfo.InvariantCulture)).Append('\t').Append(lines[i]).Append('\n');
            ctx.AddGenerated($"text/TEXT1_{lang}.help2", ".txt", new UTF8Encoding(false).GetBytes(sb.ToString()));
        }
    }

    /// <summary>The page entries of a filling file, as written (their escapes kept).</summary>
    public static Dictionary<int, string> PageLines(byte[] filling)
    {
        var d = new Dictionary<int, string>();
        foreach (string raw in Encoding.UTF8.GetString(filling).Split('\n'))
        {
            string l = raw.TrimEnd('\r');
            if (l.Length == 0 || l[0] == '#') continue;
            int tab = l.IndexOf('\t');
            if (tab > 0 && int.TryParse(l.AsSpan(0, tab), NumberStyles.None, CultureInfo.InvariantCulture, out int k)
                && k is >= PageFirst and <= PageLast)
                d[k] = l[(tab + 1)..];
        }
        return d;
    }

    /// <summary>
    /// The set's lines, from <see cref="First"/> on, made by the script's steps; <paramref name="japanese"/> is the
    /// Japanese set (from <see cref="First"/> on) that "ja" steps take their lines from.
    /// </summary>
    public static List<string> Build(IReadOnlyDictionary<int, string> page, IReadOnlyList<string> script, string file,
        IReadOnlyList<string>? japanese = null)
    {
        var set = new List<string>(Last - First + 1);
        for (int n = 0; n < script.Count; n++)
        {
            string l = script[n].TrimEnd('\r');
            if (l.Length == 0 || l[0] == '#') continue;
            string where = $"{file}:{n + 1}";
            string[] parts = l.Split('\t', 3);
            switch (parts[0])
            {
                case "copy" when parts.Length == 2:
                    string[] range = parts[1].Split('-');
                    if (range.Length != 2) throw new ContentException($"{where}: a copy names a range A-B");
                    int a = Entry(range[0], page, where), b = Entry(range[1], page, where);
                    if (b < a) throw new ContentException($"{where}: the range {a}-{b} runs backwards");
                    for (int k = a; k <= b; k++) set.Add(page[k]);
                    break;
                case "edit" when parts.Length == 3:
                    Entry(parts[1], page, where);
                    set.Add(parts[2]);
                    break;
                case "line" when parts.Length >= 2:
                    set.Add(l[(l.IndexOf('\t') + 1)..]);
                    break;
                case "ja" when parts.Length == 2:
                    TakeJapanese(set, parts[1], japanese, where);
                    break;
                default:
                    throw new ContentException($"{where}: not a step (copy<TAB>A-B, edit<TAB>A<TAB>TEXT, line<TAB>TEXT or ja<TAB>A-B)");
            }
            if (set.Count > Last - First + 1) throw new ContentException($"{where}: the set runs past entry {Last}");
        }
        if (set.Count != Last - First + 1)
            throw new ContentException($"{file}: the set ends at entry {First + set.Count - 1}, not at {Last}");
        return set;
    }

    // "ja A-B": the set's entries A to B as the Japanese set holds them; A is the entry the set has reached.
    private static void TakeJapanese(List<string> set, string text, IReadOnlyList<string>? japanese, string where)
    {
        if (japanese is null) throw new ContentException($"{where}: a ja step needs the Japanese set (help-second-set.ja.txt)");
        string[] range = text.Split('-');
        if (range.Length != 2
            || !int.TryParse(range[0], NumberStyles.None, CultureInfo.InvariantCulture, out int a)
            || !int.TryParse(range[1], NumberStyles.None, CultureInfo.InvariantCulture, out int b))
            throw new ContentException($"{where}: a ja step names a range of set entries A-B");
        int next = First + set.Count;
        if (a != next) throw new ContentException($"{where}: the ja step begins at {a}, but the set has reached entry {next}");
        if (b < a || b > Last || b - First >= japanese.Count)
            throw new ContentException($"{where}: the range {a}-{b} runs backwards or past entry {Last}");
        for (int k = a; k <= b; k++) set.Add(japanese[k - First]);
    }

    private static int Entry(string text, IReadOnlyDictionary<int, string> page, string where)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int k) || k is < PageFirst or > PageLast)
            throw new ContentException($"{where}: \"{text}\" is not a page entry {PageFirst}-{PageLast}");
        if (!page.ContainsKey(k)) throw new ContentException($"{where}: the filling has no entry {k}");
        return k;
    }
}
