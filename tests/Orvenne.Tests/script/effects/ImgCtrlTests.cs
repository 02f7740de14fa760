/*
 * Exercises the named image controls that move, scale, tint and fade pictures. A request by name
 * takes a slot in a table, execImgCtrl advances the slots by a frame, and the tests read the slot
 * object back by the same name. Repeated requests ease from the current values, while a slot's
 * first request jumps. The last two tests cover layout items and easing curves, which need no
 * table.
 */
namespace Orvenne.Tests.Script.Effects;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ImgCtrlTests
{
    private readonly gameSystem g = new();

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) g.execImgCtrl();
    }

    [Fact]
    public void The_first_request_jumps_to_its_target_and_later_ones_ease()
    {
        g.reqImgCtrl("NotifySaveNow", new(0, 574), new(100, 100), 0, 0xFFFFFF, 0, "easeOutExpo");
        g.reqImgCtrl("Slide", new(100, 50), null, 80, 0xFF0000, 0.5f, "easeOutExpo");
        var c = g.getClassImgCtrl("Slide")!;
        Frames(1);
        Assert.Equal((100, 50, 100, 100, 80), (c.pos.x, c.pos.y, c.sca.x, c.sca.y, c.alp));
        // The alpha percentage becomes the top byte: 80 of 100 gives 204, which is 0xCC, above the
        // requested colour.
        Assert.Equal(unchecked((int)0xCCFF0000), c.GetRGBA());

        c.Req("Slide", new(300, 50), null, 80, 0xFF0000, 0.5f, "easeOutExpo");
        Frames(3);
        Assert.InRange(c.pos.x, 101, 299);
        int early = c.pos.x - 100;
        Frames(3);
        // Compares the distance covered in frames 4 to 6 with that of frames 1 to 3, so a linear
        // move would fail here.
        Assert.True(c.pos.x - 100 - early < early, "the exponential ease-out slows down");
        Frames(30);
        Assert.Equal(300, c.pos.x);
        Assert.Equal(c.posDst.x, c.pos.x);
    }

    [Fact]
    public void Alpha_fades_in_over_its_time_and_reads_back()
    {
        g.reqImgCtrl("NotifySaveNow", new(0, 574), new(100, 100), 0, 0xFFFFFF, 0, "easeOutExpo");
        g.reqImgCtrl("NotifySaveNow", new(0, 574), new(100, 100), 100, 0xFFFFFF, 0.25f, "easeOutExpo");
        var c = g.getClassImgCtrl("NotifySaveNow")!;
        // No frame has run yet, so the second request must leave the alpha at 0 instead of jumping
        // to 100.
        Assert.Equal(0, c.alp);
        Frames(2);
        Assert.InRange(c.GetAlpha(), 1, 99);
        Frames(20);
        Assert.Equal(100, c.GetAlpha());
        Assert.Equal(unchecked((int)0xFFFFFFFF), c.rgb);
    }

    [Fact]
    public void Lookup_finds_the_named_slot_before_a_free_one_and_a_full_table_ignores_new_names()
    {
        g.reqImgCtrl("A", new(0, 0), null, 100, 0, 0, "easeOutExpo");
        g.reqImgCtrl("B", new(0, 0), null, 100, 0, 0, "easeOutExpo");
        g.offImgCtrl("A");
        // Slot 0 is free again by now, so a search that took the first free slot would wrongly
        // move B there.
        g.reqImgCtrl("B", new(5, 5), null, 100, 0, 0, "easeOutExpo");
        Assert.Equal(1, g.getIdxImgCtrl("B", 1));
        // With 0 as second argument an unknown name gets a free slot; with 1 only an exact,
        // case-sensitive name match counts.
        Assert.Equal(0, g.getIdxImgCtrl("C", 0));
        Assert.Equal(-1, g.getIdxImgCtrl("C", 1));
        Assert.Equal(-1, g.getIdxImgCtrl("b", 1));

        for (int i = 0; i < 16; i++) g.reqImgCtrl("S" + i, new(0, 0), null, 100, 0, 0, "");
        Assert.Equal(-1, g.getIdxImgCtrl("Late", 0));
        g.reqImgCtrl("Late", new(0, 0), null, 100, 0, 0, "");
        Assert.Null(g.getClassImgCtrl("Late"));
    }

    [Fact]
    public void After_exit_the_slot_keeps_its_values_and_the_next_request_jumps()
    {
        g.reqImgCtrl("X", new(10, 20), null, 100, 0xFFFFFF, 0, "easeOutExpo");
        var c = g.getClassImgCtrl("X")!;
        c.Exit();
        Frames(1);
        // Exit does not deactivate the control; it only makes the next request jump, even one with
        // a time of 1.
        Assert.True(c.act);
        Assert.Equal((10, 20), (c.pos.x, c.pos.y));
        c.Req("X", new(500, 20), null, 100, 0xFFFFFF, 1f, "easeOutExpo");
        Frames(1);
        Assert.Equal(500, c.pos.x);
    }

    [Fact]
    public void A_negative_pattern_makes_a_window_item()
    {
        var w = new gameSystem.LayoutItem(-1, 4, 5, 100, 100, 100, 100, 7);
        Assert.Equal((4, 256, 1, 1, 7), (w.type, w.ptn, w.col, w.cols, w.key));
        Assert.Equal(2, new gameSystem.LayoutItem(12, 4, 5, 100, 100, 100, 100, 0).type);
    }

    [Theory]
    [InlineData("easeOutExpo")]
    [InlineData("easeInOutQuad")]
    [InlineData("easeOutBounce")]
    [InlineData("easeInSine")]
    [InlineData("unknown")]
    public void Every_curve_starts_at_zero_and_ends_at_one(string name)
    {
        var f = gameSystem.ImgEase.Get(name);
        // Values are compared after rounding to three decimals, and an unknown name must still
        // give a usable curve.
        Assert.Equal(0f, f(0f), 3);
        Assert.Equal(1f, f(1f), 3);
    }
}
