using Orvenne.Engine.Resources;

namespace Orvenne.Text;

/// <summary>
/// Loads a bank's filling for one language from the built-in resources: the main file
/// "text/TEXT&lt;n&gt;_&lt;lang&gt;" and every fragment "text/TEXT&lt;n&gt;_&lt;lang&gt;.&lt;topic&gt;", merged.
/// The fill replaces the whole bank: entries that no file sets are left without text.
/// </summary>
public static class TextBankFilling
{
    /// <summary>Where the fillings are read from: the game's one resource lookup (<see cref="GameFiles.Resources"/>).</summary>
    public static ResourceStore Resources
    {
        get => GameFiles.Resources;
        set => GameFiles.Resources = value;
    }

    /// <summary>Resource names of one bank's filling (main file first, then the fragments in name order).</summary>
    public static List<string> ResourceNames(ResourceStore store, string bank, string lang)
    {
        string main = $"text/TEXT{bank}_{lang}";
        var names = new List<string>();
        foreach (string name in store.ListBuiltin(main))
        {
            if (name == main) names.Insert(0, name);
            else if (name.Length > main.Length + 1 && name[main.Length] == '.') names.Add(name);
        }
        return names;
    }

    /// <summary>The languages every bank is filled in: a file one of them has, each of them has.</summary>
    public static readonly string[] Languages = ["ja", "en"];

    /// <summary>
    /// Reads every line of one bank's filling; faults of the files go to <paramref name="errors"/>. A missing main
    /// file, or a fragment the bank's other language has and this one lacks, is a fault too: its entries would
    /// be left without text unseen.
    /// </summary>
    public static List<TextFillingLine> Read(ResourceStore store, string bank, string lang, List<TextFillingError> errors)
    {
        var lines = new List<TextFillingLine>();
        List<string> names = ResourceNames(store, bank, lang);
        string main = $"text/TEXT{bank}_{lang}";
        if (names.Count == 0) errors.Add(new TextFillingError(main, 0, "no filling file"));
        else if (names[0] != main) errors.Add(new TextFillingError(main, 0, "missing (the bank's main file); its entries are left without text"));
        foreach (string other in Languages)
        {
            if (other == lang) continue;
            string otherMain = $"text/TEXT{bank}_{other}";
            foreach (string o in ResourceNames(store, bank, other))
                if (o != otherMain && !names.Contains(main + o[otherMain.Length..]))
                    errors.Add(new TextFillingError(main + o[otherMain.Length..], 0, $"missing ({o} is there); its entries are left without text"));
        }
        foreach (string name in names)
        {
            byte[]? bytes = store.LoadBuiltin(name);
            if (bytes == null)
            {
                errors.Add(new TextFillingError(name, 0, "unreadable"));
                continue;
            }
            TextFillingFile.Parse(name, bytes, lines, errors);
        }
        return lines;
    }

    /// <summary>
    /// Puts the lines into the bank: the bank is emptied first, then every line sets its entry.
    /// A line naming no entry of the bank, or an entry already set by an earlier line, is reported
    /// and skipped (the first text stays).
    /// </summary>
    public static void Apply(TextEntries entries, IReadOnlyList<TextFillingLine> lines, List<TextFillingError> errors)
    {
        entries.Clear();
        foreach (TextFillingLine line in lines)
        {
            string name = char.IsAsciiDigit(line.Key[0]) ? "no" + line.Key : line.Key;
            if (!entries.HasEntry(name))
            {
                errors.Add(new TextFillingError(line.File, line.Line, $"\"{line.Key}\" is not an entry of this bank"));
                continue;
            }
            if (entries.IsSet(name))
            {
                errors.Add(new TextFillingError(line.File, line.Line, $"entry {line.Key} is given twice"));
                continue;
            }
            entries.TrySet(name, line.Text);
        }
    }

    /// <summary>Fills a bank from its files; faults are logged (the content lint test fails on them).</summary>
    public static void Fill(TextEntries entries, string bank, string lang)
    {
        var errors = new List<TextFillingError>();
        List<TextFillingLine> lines = Read(Resources, bank, lang, errors);
        Apply(entries, lines, errors);
        for (int i = 0; i < errors.Count && i < 20; i++) EngineLog.Warn($"text filling {errors[i]}");
        if (errors.Count > 20) EngineLog.Warn($"text filling TEXT{bank}_{lang}: {errors.Count - 20} more faults");
    }
}
