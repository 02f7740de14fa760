/*
 * Runs the master text fragments through TextFillingFile.Parse and TextBankFilling.Apply, into a
 * fresh bank of the given size rather than the shared ones. Parsing and applying add to one error
 * list, so a fault in either step fails the test.
 */
using Orvenne.Text;

namespace Orvenne.Tests.Data;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class MasterTextLoaderTests
{
    [Theory]
    [InlineData(1, 7213, "en")]
    [InlineData(1, 7213, "ja")]
    [InlineData(2, 3531, "en")]
    [InlineData(2, 3531, "ja")]
    public void The_master_fragments_load_through_the_bank_filling_without_faults(int bank, int size, string lang)
    {
        var dir = Path.Combine(MasterText.RepoRoot(), "content", "builtin", "text");
        var lines = new List<TextFillingLine>();
        var errors = new List<TextFillingError>();
        foreach (var file in Directory.GetFiles(dir, $"TEXT{bank}_{lang}.master*.txt"))
            TextFillingFile.Parse(Path.GetFileName(file), File.ReadAllText(file), lines, errors);
        TextBankFilling.Apply(new TextEntries(size), lines, errors);
        Assert.Empty(errors);
        // MasterText.Read parses the same files separately; equal counts show that the loader did
        // not silently skip a line.
        Assert.Equal(MasterText.Read(bank, lang).Count, lines.Count);
    }
}
