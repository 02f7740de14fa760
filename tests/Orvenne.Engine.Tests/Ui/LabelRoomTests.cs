using Orvenne.Engine.Graphics;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

/// <summary>What a label keeps between its layouts: its glyphs and lines, sized to what it shows.</summary>
[Collection("Ui")]
public class LabelRoomTests
{
    [Fact]
    public void Labels_laid_out_one_after_another_keep_their_own_glyphs_and_lines()
    {
        using var f = new UiFixture();
        var a = UiBuild.Text(f.Root, "a", "ab cd\nef", 20, TextAlign.TopLeft, Color32.White, -400, 0, 200, 100);
        var drawnAlone = f.Draw().Quads.ToList();
        float width = a.RenderedWidth;
        // A longer text with tags and lines of its own, laid out after the first one's.
        var b = UiBuild.Text(f.Root, "b", "<size=30>日本語</size> <color=#FF0000>" + new string('x', 300) + "</color>\none\ntwo\nthree",
            20, TextAlign.TopLeft, Color32.White, 300, 0, 200, 100);
        Assert.Equal(4, b.LineCount);
        Assert.Equal(2, a.LineCount);
        Assert.Equal(width, a.RenderedWidth);
        var both = f.Draw().Quads;
        Assert.Equal(drawnAlone, both.Take(drawnAlone.Count));
        Assert.Equal(3 + 300 + 3 + 3 + 5, both.Count - drawnAlone.Count);
        Assert.Equal(new Color32(255, 0, 0), both[drawnAlone.Count + 3].TL.Color);
        // Laid out again after the other: the same glyphs.
        a.ForceRebuild();
        Assert.Equal(drawnAlone, f.Draw().Quads.Take(drawnAlone.Count));
    }

    [Fact]
    public void A_rehearsed_label_has_room_for_its_longest_text_alone_and_shows_each_without_allocating()
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", "own", 20, TextAlign.TopLeft, Color32.White, 0, 0, 400, 40);
        string longest = new('W', 40), spaced = "A B C D E";
        foreach (var text in new[] { "Lv", longest, spaced }) l.Rehearse(text);
        // 40 glyphs (spaces take none); a label's usual room starts at 32 and doubles.
        Assert.Equal(40, l.GlyphRoom);
        Assert.Equal("own", l.Text);
        f.Draw();
        foreach (var text in new[] { "Lv", longest, spaced, "own" })
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            l.Text = text;
            _ = l.RenderedWidth;
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(40, l.GlyphRoom);

        // A short text alone: room for it, not for 32.
        var s = UiBuild.Text(f.Root, "s", "", 20, TextAlign.TopLeft, Color32.White, 0, 50, 400, 40);
        s.Rehearse("HP");
        Assert.Equal(2, s.GlyphRoom);
    }

    [Fact]
    public void Room_given_back_under_a_part_leaves_laid_out_and_rehearsed_labels_theirs_and_a_label_shown_later_draws_whole()
    {
        using var f = new UiFixture();
        var part = UiBuild.Node(f.Root, "part", 0, 0, 400, 200);
        var shown = UiBuild.Text(part, "shown", "drawn", 20, TextAlign.TopLeft, Color32.White, 0, 0, 400, 40);
        var rehearsed = UiBuild.Text(part, "rehearsed", "", 20, TextAlign.TopLeft, Color32.White, 0, 50, 400, 40);
        rehearsed.Rehearse("HP");
        var idle = UiBuild.Text(part, "idle", "", 20, TextAlign.TopLeft, Color32.White, 0, 100, 400, 40);
        var hidden = UiBuild.Text(part, "hidden", "caption", 20, TextAlign.TopLeft, Color32.White, 0, 150, 400, 40);
        hidden.Object.SetActive(false);
        f.Draw();
        int drawn = shown.GlyphRoom;

        Label.ReleaseRoom(part);
        Assert.Equal((drawn, 2, 0, 0), (shown.GlyphRoom, rehearsed.GlyphRoom, idle.GlyphRoom, hidden.GlyphRoom));
        // Shown after all: its glyphs are all drawn, as a label that kept its room draws them.
        int before = f.Draw().Quads.Count;
        hidden.Object.SetActive(true);
        idle.Text = new string('x', 40);
        Assert.Equal(before + 7 + 40, f.Draw().Quads.Count);
    }
}
