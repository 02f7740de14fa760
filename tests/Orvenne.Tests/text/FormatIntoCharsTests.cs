using Orvenne.Engine;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>A bank format filled with a number into characters: what the string formatter gives, and no string.</summary>
[Collection(TextBankCollection.Name)]
public sealed class FormatIntoCharsTests
{
    [Theory]
    [InlineData("{0,2}", 7)]
    [InlineData("{0,2}", 1234)]
    [InlineData("{0:00000}", 42)]
    [InlineData("{0,2}|{0:d2}", -7)]
    [InlineData("x{0, 2}", 3)]
    [InlineData("{0,-4}|", 12)]
    [InlineData("{0,3:d2}/{0 }", 5)]
    [InlineData("{0:N0}", 1234567)]
    [InlineData("{{0}} {0}", 9)]
    [InlineData("{0}}}", 9)]
    [InlineData("next {0} pt", 0)]
    [InlineData("no figure", 3)]
    [InlineData("{0} and {1}", 1)]   // more placeholders than one number: "" as the formatter gives, one log line
    [InlineData("a } b {0}", 1)]     // a stray brace
    [InlineData("", 1)]
    public void A_format_fills_the_characters_the_formatter_gives(string format, int value)
    {
        using var log = EngineLog.Capture();
        string expected = TextFormat.Format(format, value);
        int logged = log.Lines.Count;
        Span<char> chars = stackalloc char[32];
        Assert.True(TextFormat.TryFormat(chars, format, value, out int n));
        Assert.Equal(expected, chars[..n].ToString());
        Assert.Equal(logged, log.Lines.Count);   // a faulty format is told once, not again for its filling
    }

    [Fact]
    public void A_prepared_format_fills_without_allocating_and_a_short_room_is_refused()
    {
        string format = "{0,2} / {0:d3}";
        TextFormat.Prepare(format);
        Span<char> chars = stackalloc char[32];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int v = 0; v < 200; v++) TextFormat.TryFormat(chars, format, v, out _);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"filling made {bytes} B");
        Assert.False(TextFormat.TryFormat(chars[..4], format, 5, out _));
    }
}
