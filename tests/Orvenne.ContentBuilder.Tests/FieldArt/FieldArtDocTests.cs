/*
 * Keeps the generated section of docs/field-art.md in step with the part definitions, and checks
 * how FieldArtDoc.Merge puts such a section into a document.
 */
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Tests.FieldArt;

public class FieldArtDocTests
{
    [Fact]
    public void TheDocumentListsThePartsAsTheyArePainted()
    {
        string doc = File.ReadAllText(Path.Combine(Repo.Root, "docs", "field-art.md"));
        string section = FieldArtStep.DocSection(Repo.Content);
        // Merging a section that is already up to date changes nothing, so any difference means
        // the document is stale.
        Assert.True(FieldArtDoc.Merge(doc, section) == doc,
            "docs/field-art.md is out of date: run dotnet run --project tools/Orvenne.ContentBuilder -- --field-art-doc content docs/field-art.md");
    }

    [Fact]
    public void MergeReplacesOnlyTheGeneratedPart()
    {
        string doc = "# Title\n\nintro\n\n" + FieldArtDoc.Begin + "\nold\n" + FieldArtDoc.End + "\n\nafter\n";
        string merged = FieldArtDoc.Merge(doc, FieldArtDoc.Begin + "\nnew\n" + FieldArtDoc.End + "\n");
        Assert.Equal("# Title\n\nintro\n\n" + FieldArtDoc.Begin + "\nnew\n" + FieldArtDoc.End + "\n\nafter\n", merged);
        // Without the markers there is nothing to replace, and the section goes to the end.
        Assert.EndsWith("x\n", FieldArtDoc.Merge("plain", "x\n"));
    }
}
