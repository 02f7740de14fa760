using System.Runtime.CompilerServices;
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.GTEXT2;
using Orvenne.Text;

namespace Orvenne.Tests.Data;

/// <summary>Tests that fill text banks and rebuild the master store run one at a time.</summary>
[CollectionDefinition("TextBanks", DisableParallelization = true)]
public sealed class TextBankCollection;

/// <summary>A test that changes banks 1 and 2: the banks are shared by the whole run, so each test puts back what it found.</summary>
public abstract class TextBankTest : IDisposable
{
    private readonly (string?[], string?[]) _saved = MasterText.Snapshot();

    public void Dispose()
    {
        MasterText.Restore(_saved);
        GC.SuppressFinalize(this);
    }
}

/// <summary>Reads the store's own bank fragments and fills banks 1 and 2 from them.</summary>
internal static class MasterText
{
    public static string RepoRoot([CallerFilePath] string here = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(here) ?? "" })
        {
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Orvenne.sln"))) return d.FullName;
        }
        throw new DirectoryNotFoundException("project root not found");
    }

    /// <summary>The entries of the master fragments of one bank and language.</summary>
    public static Dictionary<int, string> Read(int bank, string lang)
    {
        var dir = Path.Combine(RepoRoot(), "content", "builtin", "text");
        var res = new Dictionary<int, string>();
        foreach (var file in Directory.GetFiles(dir, $"TEXT{bank}_{lang}.master*.txt"))
        {
            foreach (var line in File.ReadAllLines(file))
            {
                if (line.Length == 0 || line[0] == '#') continue;
                int tab = line.IndexOf('\t');
                Assert.True(tab > 0, $"{Path.GetFileName(file)}: line without a number: {line}");
                int k = int.Parse(line[..tab]);
                Assert.True(res.TryAdd(k, Unescape(line[(tab + 1)..])), $"{Path.GetFileName(file)}: entry {k} given twice");
            }
        }
        return res;
    }

    private static string Unescape(string s) => s.Replace("\\n", "\n").Replace("\\t", "\t").Replace("\\\\", "\\");

    /// <summary>The entries of banks 1 and 2 as they stand, to be put back with <see cref="Restore"/>.</summary>
    public static (string?[] one, string?[] two) Snapshot() => (Save(TEXT1.no), Save(TEXT2.no));

    /// <summary>Puts back a snapshot and rebuilds the store from it.</summary>
    public static void Restore((string?[] one, string?[] two) saved)
    {
        Put(TEXT1.no, saved.one);
        Put(TEXT2.no, saved.two);
        GDAT.RebuildForTests();
    }

    private static string?[] Save(TextEntries bank)
    {
        var t = new string?[bank.Count];
        for (int k = 0; k < t.Length; k++) t[k] = bank.IsSet(k) ? bank[k] : null;
        return t;
    }

    private static void Put(TextEntries bank, string?[] values)
    {
        bank.Clear();
        for (int k = 0; k < values.Length; k++)
            if (values[k] != null) bank[k] = values[k]!;
    }

    /// <summary>Clears banks 1 and 2, fills them with the master fragments of a language and rebuilds the store.</summary>
    public static void Load(string lang)
    {
        TEXT1.no.Clear();
        TEXT2.no.Clear();
        foreach (var (k, v) in Read(1, lang)) TEXT1.no[k] = v;
        foreach (var (k, v) in Read(2, lang)) TEXT2.no[k] = v;
        GDAT.RebuildForTests();
    }
}
