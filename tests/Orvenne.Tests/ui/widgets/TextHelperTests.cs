/*
 * Checks a reusable text buffer and a few formatting and sequence helpers. The buffer tests follow
 * capacity, the cached result string, replacement and change detection, all of which depend on
 * state kept between calls on one instance. The formatting tests pin down outputs that differ from
 * what the standard format strings suggest.
 */
using Orvenne.Ui.Widgets;

namespace Orvenne.Tests.Ui.Widgets;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class FastStringTests
{
    /// <summary>
    /// Starting at capacity 2 with one character already written forces growth during the longer
    /// numbers, so digits and existing text must both survive it.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-45, "-45")]
    [InlineData(1200, "1200")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(int.MaxValue, "2147483647")]
    public void Numbers_are_written_in_decimal(int value, string text) => Assert.Equal("x" + text, new FastString(2).Append('x').Append(value).ToString());

    [Fact]
    public void Buffer_grows_by_at_least_double_and_never_shrinks()
    {
        var s = new FastString(4).Append("abc");
        s.Append("defgh");
        // Three characters plus five need 8; the capacity becomes 9, one above both the need and
        // the double of 4.
        Assert.Equal((9, "abcdefgh"), (s.Capacity, s.ToString()));

        var t = new FastString(10).Append("123456789");
        t.Append('0');
        Assert.Equal(10, t.Capacity);
        t.Append('1');
        Assert.Equal((20, "12345678901"), (t.Capacity, t.ToString()));
        // Clearing resets the length but keeps the enlarged storage.
        t.Clear().Append("a");
        Assert.Equal((20, "a"), (t.Capacity, t.ToString()));
    }

    [Fact]
    public void The_result_is_made_once_per_change()
    {
        var s = new FastString(16);
        string word = "hello";
        s.Set(word);
        // Setting a single string hands back that very instance, and a built result is likewise
        // kept until the next change.
        Assert.Same(word, s.ToString());
        s.Append('!');
        string first = s.ToString();
        Assert.Equal("hello!", first);
        Assert.Same(first, s.ToString());
        s.Set(12, "ab");
        Assert.Equal("12ab", s.ToString());
    }

    /// <summary>
    /// Inserted text is not scanned again: in "abab" each "ab" becomes "abab", giving eight
    /// characters instead of an endless match. A null replacement deletes the match.
    /// </summary>
    [Theory]
    [InlineData("aaa", "aa", "b", "ba")]
    [InlineData("xax", "x", "yz", "yzayz")]
    [InlineData("", "a", "b", "")]
    [InlineData("a-b-c", "-", null, "abc")]
    [InlineData("abab", "ab", "abab", "abababab")]
    public void Replace_scans_left_to_right_without_overlap(string text, string oldStr, string? newStr, string expected) =>
        Assert.Equal(expected, new FastString(2).Append(text).Replace(oldStr, newStr).ToString());

    [Fact]
    public void Leftover_characters_past_the_text_never_match()
    {
        var s = new FastString(8).Append("abc");
        s.Clear().Append("ab");
        // The old character is still in the buffer beyond the length of 2, so the search must stop
        // at the length and not at the capacity.
        Assert.Equal('c', s.getChar(2));
        Assert.Equal("ab", s.Replace("abc", "X").ToString());
    }

    [Fact]
    public void Modified_checks_remember_the_last_value()
    {
        var s = new FastString(1);
        Assert.True(s.IsModified(5));
        Assert.False(s.IsModified(5));
        Assert.True(s.IsModified(int.MinValue + 1));
        Assert.True(s.IsModified((object)"a"));
        // Objects are compared by value: a separately built "a" counts as unchanged. The casts
        // select the overload that takes an object.
        Assert.False(s.IsModified((object)new string('a', 1)));
        Assert.True(s.IsModified((object?)null));
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class FormattingTests
{
    /// <summary>
    /// The sign takes up a place and the zeros go in front of it, hence "0-5" for -5 with three
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(7, 2, "07")]
    [InlineData(123, 2, "123")]
    [InlineData(0, 3, "000")]
    [InlineData(-5, 3, "0-5")]
    public void Zero_fill(int value, int digits, string expected) => Assert.Equal(expected, value.ZeroFill(digits));

    [Fact]
    public void Format_turns_every_argument_into_text_first()
    {
        // As arguments are text by then, the d2 part has no effect and only the width 2 remains,
        // padding with a space. Callers wanting "05" must zero-fill first, as in the next case.
        Assert.Equal("data 5_hs.bin", StringUtils.Format("{0}{1, 2:d2}_hs.bin", "data", "5"));
        Assert.Equal("data05_hs.bin", StringUtils.Format("{0}{1, 2:d2}_hs.bin", "data", 5.ZeroFill(2)));
        Assert.Equal("3/4", StringUtils.Format("{0}/{1}", 3, 4));
        Assert.Equal("aX 7b 9.bin", StringUtils.Format("{0}X{1, 2:d2}{2}{3, 2:d2}.bin", "a", 7, "b", "9"));
        Assert.Equal("[x  ]", StringUtils.Format("[{0,-3}]", 'x'));
    }

    [Fact]
    public void MaxBy_gives_the_first_of_the_largest()
    {
        var items = new[] { ("a", 2), ("b", 5), ("c", 5) };
        // Called through its class because LINQ offers an extension method with the same name.
        Assert.Equal(("b", 5), SequenceExtensions.MaxBy(items, x => x.Item2));
        Assert.Throws<InvalidOperationException>(() => SequenceExtensions.MaxBy(Array.Empty<int>(), x => x));
    }
}
