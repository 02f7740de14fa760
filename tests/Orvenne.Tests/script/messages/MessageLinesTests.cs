/*
 * Checks MessageLines, a fixed number of text lines that can each be missing (null), empty, built
 * up by appends or set whole as a string. Each test makes its own store, so they share no state.
 * They mix appended and whole-set lines because both must read, copy and move alike.
 */
using Orvenne.Script;
using System.Text;

namespace Orvenne.Tests.Script.Messages;

public class MessageLinesTests
{
    [Fact]
    public void AppendedTextReadsBackAsItsStringAndSpan()
    {
        var lines = new MessageLines(3);
        Assert.Null(lines[0]);
        Assert.True(lines.IsNullOrEmpty(0));

        lines.Append(0, "%N018");
        lines.Append(0, "Wel");
        lines.Append(0, 42);
        Assert.Equal("%N018Wel42", lines[0]);
        // Two reads with no change between them must hand back one string object, not build a
        // second. The append below must then make the next read build a new one.
        Assert.Same(lines[0], lines[0]);
        lines.Append(0, "come");
        Assert.Equal("%N018Wel42come", lines.Span(0).ToString());
        Assert.Equal("%N018Wel42come", lines[0]);
        // 5 for "%N018", 3 for "Wel", 2 for the number's digits and 4 for "come" make 14.
        Assert.Equal(14, lines.LineLength(0));

        // An empty append still makes the line an empty text, not a missing one.
        lines.Append(1, ReadOnlySpan<char>.Empty);
        Assert.Equal("", lines[1]);
        Assert.Null(lines[2]);
    }

    [Fact]
    public void SetAndCopyKeepEachLineApart()
    {
        var page = new MessageLines(2);
        var kept = new MessageLines(2);
        page.Append(0, "typed");
        page[1] = "set whole";

        kept.Copy(0, page, 0);
        kept.Copy(1, page, 1);
        // A line set whole is copied as the same string object.
        Assert.Same(page[1], kept[1]);

        // The page's next text does not reach the copies taken before it.
        page[0] = "";
        // This writes to the line already copied, so a copy that shared its characters would
        // change too.
        page.Append(0, "next page");
        page[1] = null;
        Assert.Equal("typed", kept[0]);
        Assert.Equal("set whole", kept[1]);
        Assert.Equal("next page", page[0]);

        var plain = new StringBuilder("plain ").Append("text");
        kept.Copy(1, plain);
        Assert.Equal("plain text", kept[1]);
        // An empty builder gives an empty line, not a missing one.
        kept.Copy(1, new StringBuilder());
        Assert.Equal("", kept[1]);

        kept.Clear();
        Assert.Null(kept[0]);
        Assert.Equal(new string?[] { null, null }, Enumerate(kept));
    }

    [Fact]
    public void DroppingTheFirstLineMovesTheOthersUpAndFreesTheLast()
    {
        var store = new MessageLines(3);
        store.Append(0, "oldest");
        store[1] = "middle";
        store.Append(2, "newest");
        store.DropFirst();
        Assert.Equal(new string?[] { "middle", "newest", null }, Enumerate(store));
        // The freed line must start from nothing: leftover characters would give "newestnext".
        store.Append(2, "next");
        Assert.Equal(new string?[] { "middle", "newest", "next" }, store.ToArray());
    }

    [Fact]
    public void ASpanTakenBeforeTheLineIsSetAgainKeepsItsText()
    {
        var lines = new MessageLines(1);
        lines.Append(0, "abc");
        ReadOnlySpan<char> before = lines.Span(0);
        // Writing the new text over the old characters would turn the span into "rep".
        lines[0] = "replaced";
        Assert.Equal("abc", before.ToString());
        Assert.Equal("replaced", lines[0]);
    }

    /// <summary>
    /// Reads through foreach instead of the indexer, so the enumerator is checked as well, missing
    /// lines included.
    /// </summary>
    private static List<string?> Enumerate(MessageLines lines)
    {
        var all = new List<string?>();
        foreach (string? s in lines) all.Add(s);
        return all;
    }
}
