using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.GTEXT2;
using Orvenne.Text;

namespace Orvenne.Tests.Data.SystemTables;

/// <summary>Fills banks 1 and 2 through the real filling code from every file of a language, then rebuilds the store.</summary>
internal static class SystemText
{
    public static string TextDir => Path.Combine(MasterText.RepoRoot(), "content", "builtin", "text");

    public static List<TextFillingLine> Lines(int bank, string lang, List<TextFillingError> errors, string pattern = "")
    {
        var lines = new List<TextFillingLine>();
        var files = pattern.Length > 0
            ? Directory.GetFiles(TextDir, pattern)
            : Directory.GetFiles(TextDir, $"TEXT{bank}_{lang}.txt").Concat(Directory.GetFiles(TextDir, $"TEXT{bank}_{lang}.*.txt"));
        foreach (var file in files.Order(StringComparer.Ordinal))
            TextFillingFile.Parse(Path.GetFileName(file), File.ReadAllText(file), lines, errors);
        return lines;
    }

    public static void Load(string lang)
    {
        var errors = new List<TextFillingError>();
        TextBankFilling.Apply(TEXT1.no, Lines(1, lang, errors), errors);
        TextBankFilling.Apply(TEXT2.no, Lines(2, lang, errors), errors);
        GDAT.RebuildForTests();
    }

    public static gameSystem.GameLib Work() => new();
}

/// <summary>Tests that read the engine log through its one sink run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineLogCollection
{
    public const string Name = "GameEngineLog";
}
