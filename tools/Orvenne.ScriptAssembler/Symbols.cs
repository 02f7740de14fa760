using System.Globalization;

namespace Orvenne.ScriptAssembler;

/// <summary>
/// Names of script variables and flags that every script source may use (content/script/symbols.txt).
/// A bare name stands for a variable where an instruction takes a variable number (<c>var</c>, <c>jvar</c>,
/// <c>getvar</c>) and for a flag where it takes a flag number (<c>flag</c>, <c>jflag</c>, <c>getflag</c>);
/// <c>var.Name</c> and <c>flag.Name</c> stand for the number anywhere a number may be written. A name a
/// source defines itself (<c>define</c>) comes first.
/// </summary>
public sealed class ScriptSymbols
{
    public static readonly ScriptSymbols None = new(new Dictionary<string, int>(), new Dictionary<string, int>());

    public ScriptSymbols(IReadOnlyDictionary<string, int> vars, IReadOnlyDictionary<string, int> flags)
    {
        Vars = vars;
        Flags = flags;
    }

    public IReadOnlyDictionary<string, int> Vars { get; }
    public IReadOnlyDictionary<string, int> Flags { get; }

    /// <summary>Which games a source serves: the common script both, og2_ sources the second, others the first.</summary>
    public enum Game { Both, First, Second }

    /// <summary>
    /// Reads the symbol file for the sources of one game: lines "var NAME N" and "flag NAME N" ("#"
    /// starts a comment); the lines before any section serve every source, those after "[first game]"
    /// or "[second game]" the sources of that game only. A name is given once per kind and game.
    /// </summary>
    public static ScriptSymbols Parse(string text, string file, Game game)
    {
        var vars = new Dictionary<string, int>(StringComparer.Ordinal);
        var flags = new Dictionary<string, int>(StringComparer.Ordinal);
        var seen = new Dictionary<(string, string, Game), string>();
        Game section = Game.Both;
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string where = $"{file}:{n + 1}";
            string line = lines[n];
            int c = line.IndexOf('#');
            if (c >= 0) line = line[..c];
            line = line.Trim();
            if (line.Length == 0) continue;
            if (line.StartsWith('['))
            {
                section = line switch
                {
                    "[first game]" => Game.First,
                    "[second game]" => Game.Second,
                    _ => throw new AssemblyException($"{where}: a section is [first game] or [second game]"),
                };
                continue;
            }
            string[] w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length != 3 || w[0] is not ("var" or "flag"))
                throw new AssemblyException($"{where}: expected \"var NAME number\" or \"flag NAME number\"");
            if (!IsName(w[1])) throw new AssemblyException($"{where}: \"{w[1]}\" is not a name (a letter, then letters, digits or _)");
            if (!int.TryParse(w[2], NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v > (w[0] == "var" ? 9999 : 6999))
                throw new AssemblyException($"{where}: {w[2]} is not a {w[0]} number (0..{(w[0] == "var" ? 9999 : 6999)})");
            if (seen.TryGetValue((w[0], w[1], section), out string? first))
                throw new AssemblyException($"{where}: {w[0]} {w[1]} is already given at {first}");
            seen[(w[0], w[1], section)] = where;
            if (section != Game.Both && section != game) continue;
            var into = w[0] == "var" ? vars : flags;
            if (into.ContainsKey(w[1])) throw new AssemblyException($"{where}: {w[0]} {w[1]} is already given for every game");
            into[w[1]] = v;
        }
        return new ScriptSymbols(vars, flags);
    }

    /// <summary>The qualified names (var.NAME, flag.NAME) with their numbers.</summary>
    public IEnumerable<KeyValuePair<string, int>> Qualified() =>
        Vars.Select(p => KeyValuePair.Create("var." + p.Key, p.Value))
            .Concat(Flags.Select(p => KeyValuePair.Create("flag." + p.Key, p.Value)));

    /// <summary>The kind of number operand <paramref name="index"/> of an instruction takes, if a variable or a flag.</summary>
    internal static IReadOnlyDictionary<string, int>? KindOf(ScriptSymbols s, string mnemonic, int index) => (mnemonic, index) switch
    {
        ("var", 0) or ("jvar", 1) or ("getvar", 1) => s.Vars,
        ("flag", 0) or ("jflag", 0) or ("getflag", 1) => s.Flags,
        _ => null,
    };

    private static bool IsName(string s) =>
        s.Length > 0 && char.IsAsciiLetter(s[0]) && s.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '_');
}
