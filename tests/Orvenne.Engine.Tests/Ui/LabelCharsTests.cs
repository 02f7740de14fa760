/*
 * Checks that a label given characters or a number shows just what the equal string would, and
 * that changing figures allocates no memory once the label is prepared. The drawing tests take the
 * string's quads as the reference, show another text in between, then set the same content through
 * SetText or SetNumber and compare. The allocation tests first reserve room and lay out the glyphs
 * needed, because that first use may allocate, and only then measure each change.
 */
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

/// <summary>A label's text set from characters: the same picture as the string, with no string made.</summary>
[Collection("Ui")]
public class LabelCharsTests
{
    [Theory]
    [InlineData(" 5")]
    [InlineData("1234567")]
    [InlineData("<color=#FF0000>12</color> / <size=30>99</size>")]
    [InlineData("日本語 x\nab")]
    [InlineData("")]
    public void Characters_draw_as_the_same_text_set_as_a_string(string text)
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", text, 20, TextAlign.MiddleRight, Color32.White, 0, 0, 300, 80);
        var asString = f.Draw().Quads;
        // Another text is drawn in between, so that quads left over from the first layout cannot
        // make the comparison pass.
        l.Text = "other";
        f.Draw();
        l.SetText(text.AsSpan());
        Assert.Equal(asString, f.Draw().Quads);
        Assert.Equal(text, l.Text);
    }

    [Fact]
    public void Changing_figures_set_as_characters_make_nothing_once_the_room_is_reserved()
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", "", 20, TextAlign.TopLeft, Color32.White, 0, 0, 300, 40);
        var asString = UiBuild.Text(f.Root, "s", "", 20, TextAlign.TopLeft, Color32.White, 0, 50, 300, 40);
        l.ReserveChars(16);
        l.SetText("0123456789");   // the figures' glyphs rendered
        f.Draw();
        Span<char> chars = stackalloc char[16];
        // The range passes from two digits to three at 100, so the text also changes length while
        // being measured.
        for (int v = 90; v < 110; v++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            v.TryFormat(chars, out int n);
            l.SetText(chars[..n]);
            // Reading the width forces the layout, which brings its cost inside the measured part.
            float width = l.RenderedWidth;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(bytes == 0, $"{v} made {bytes} B");
            // The strings for the comparison are made only after the byte count is taken, since
            // they allocate.
            asString.Text = v.ToString();
            Assert.Equal(asString.RenderedWidth, width);
        }
        Assert.Equal(16, l.CharRoom);
        Assert.Equal("109", l.Text);
        // Past its room the label grows it.
        l.SetText(new string('9', 20));
        Assert.Equal(new string('9', 20), l.Text);
    }

    [Theory]
    [InlineData("", 0, " time(s)")]
    [InlineData("", 5, "回")]
    [InlineData(" ", 9999, " time(s)")]
    [InlineData("", -12, "回")]
    [InlineData("Used: ", int.MinValue, "")]
    [InlineData("<size=30>", 1234567, "</size><color=#FF0000>回</color>")]
    public void A_number_and_its_unit_draw_as_their_text_set_as_a_string(string before, int number, string unit)
    {
        using var f = new UiFixture();
        string text = before + number.ToString(System.Globalization.CultureInfo.InvariantCulture) + unit;
        var l = UiBuild.Text(f.Root, "t", text, 20, TextAlign.MiddleRight, Color32.White, 0, 0, 300, 80);
        var asString = f.Draw().Quads;
        l.Text = "other";
        f.Draw();
        // An empty leading text goes through the shorter overload, so the rows cover both.
        if (before.Length == 0) l.SetNumber(number, unit);
        else l.SetNumber(before, number, unit);
        Assert.Equal(asString, f.Draw().Quads);
        Assert.Equal(text, l.Text);
    }

    [Fact]
    public void A_count_growing_past_every_text_laid_out_ahead_makes_nothing()
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", "", 20, TextAlign.TopLeft, Color32.White, 0, 0, 300, 40);
        const string unit = " time(s)";
        // Four digits and the unit's eight characters make 12, the length of the longest text
        // shown.
        l.ReserveChars(4 + unit.Length);
        // Rehearsing the ten digits prepares every figure's glyph; the next line adds the unit's
        // glyphs and the longest layout.
        l.Rehearse("0123456789");
        l.Rehearse("9999" + unit);
        l.SetNumber(0, unit);
        f.Draw();
        // The counts stand on both sides of each change in length, such as 9 and 10, where a
        // layout might need more room.
        foreach (int count in (ReadOnlySpan<int>)[1, 2, 9, 10, 99, 100, 999, 1000, 9998, 9999])
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            l.SetNumber(count, unit);
            _ = l.RenderedWidth;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(bytes == 0, $"{count} made {bytes} B");
        }
        Assert.Equal("9999" + unit, l.Text);
    }

    [Fact]
    public void A_string_after_characters_shows_even_when_it_is_the_string_shown_before_them()
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", "ab", 20, TextAlign.TopLeft, Color32.White, 0, 0, 300, 40);
        l.SetText("wxyz");
        Assert.Equal(40, l.RenderedWidth);
        // A setter that compared only with the last string it was given would see no change here
        // and leave "wxyz" showing.
        l.Text = "ab";
        Assert.Equal(20, l.RenderedWidth);
        Assert.Equal("ab", l.Text);
        // A rehearsal lays another text out and leaves the characters shown.
        l.SetText("wxyz");
        l.Rehearse("a much longer text");
        Assert.Equal(40, l.RenderedWidth);
        Assert.Equal("wxyz", l.Text);
    }

    [Fact]
    public void A_copy_of_a_label_has_characters_of_its_own()
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", "", 20, TextAlign.TopLeft, Color32.White, 0, 0, 300, 40);
        l.SetText("12");
        var copy = UiTree.Instantiate(l.Object, f.Root).GetComponent<Label>()!;
        // If the copy shared its source's characters, this would turn the first label's text into
        // "34" as well.
        copy.SetText("34");
        Assert.Equal(("12", "34"), (l.Text, copy.Text));
    }
}
