/*
 * Checks how lists of layout items are placed, coloured, sized and shifted when drawn, and the
 * helpers that search a list for keys or copy position tables. A list may contain an anchor item,
 * and the positions of the others are measured from it. The drawing tests start from Fixture, pass
 * a list to the core and read the pending pieces, glyphs or quads without presenting them. State
 * carries over from item to item within one call, such as dimmed colours and the key shift, so the
 * order of a list matters.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using static Orvenne.gameSystem;
using static Orvenne.Shared.SharedCore;

namespace Orvenne.Tests.Legacy.Draw;

/// <summary>
/// One test changes the static japan switch, so these classes must not run in parallel with others
/// that read it.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class LayoutItemTests
{
    private static DrawFixture Fixture()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        // Both sizes are set because an item may fall back on the size last asked for as well as
        // the current one.
        f.Core.font_size = 20;
        f.Core.old_font_size = 20;
        f.App.fonty = 0;
        return f;
    }

    /// <summary>
    /// Type 3 marks a text item; the default size 999 stands for no size of its own.
    /// </summary>
    private static LayoutItem Text(string s, int x, int y, int fsize = 999, int col = 0x000000) =>
        new() { type = 3, str = s, x = x, y = y, fsize = fsize, col = col };

    [Fact]
    public void Empty_list_draws_and_registers_nothing_and_a_list_without_anchor_sits_at_the_origin()
    {
        var f = Fixture();
        f.Core.drawLayoutItem(f.App, [], true, 100, 100, 100, 0xFFFFFF, 0, 0, false, false);
        Assert.Equal(0, f.Core.req_cnt);
        f.Core.drawLayoutItem(f.App, [new LayoutItem(231, 10, 20, 100, 100, 100, 100, 0)], true, 100, 100, 100, 0xFFFFFF, 0, 0, false, false);
        // With no anchor in the list, the item's own 10 and 20 are the final position.
        Assert.Equal((231, 10f, 20f), (f.Pieces()[0].Ptn, f.Pieces()[0].X, f.Pieces()[0].Y));
    }

    [Fact]
    public void Every_further_text_item_dims_the_callers_colours_again()
    {
        var f = Fixture();
        f.Core.drawLayoutItem(f.App, [Text("A", 0, 0), Text("B", 0, 30)], false, 100, 100, 80, 0xFF0000, 0x0000FF, 0, false, false);
        // 255 * 80 / 100 is 204 for the first item, and 204 * 80 / 100 is 163 for the second. The
        // blue shadow goes the same way and ends at 163, or A3.
        Assert.Equal((204, 163), (f.Core.req_quad[0].A.Color.R, f.Core.req_quad[1].A.Color.R));
        Assert.Equal(unchecked((int)0xFF0000A3), f.App.shadow_col);

        // White from the caller picks the item's own colour only at full brightness; a caller shadow of 0 arrives as opaque black.
        f.Core.req_init();
        f.Core.drawLayoutItem(f.App, [Text("A", 0, 0, col: 0x00FF00)], false, 100, 100, 100, 0xFFFFFF, 0, 0, false, false);
        Assert.Equal((0, 255), (f.Core.req_quad[0].A.Color.R, f.Core.req_quad[0].A.Color.G));
        Assert.Equal(unchecked((int)0xFF000000), f.App.shadow_col);
        f.Core.req_init();
        // At brightness 80 the caller's white has become 204 grey and no longer counts as white,
        // so the item's green is not used.
        f.Core.drawLayoutItem(f.App, [Text("A", 0, 0, col: 0x00FF00)], false, 100, 100, 80, 0xFFFFFF, 0, 0, false, false);
        Assert.Equal((204, 204), (f.Core.req_quad[0].A.Color.R, f.Core.req_quad[0].A.Color.G));
    }

    [Fact]
    public void Centring_before_any_keyed_item_uses_the_anchor_and_sizes_follow_the_rule()
    {
        var f = Fixture();
        int pw = f.Core.get_ptn_width(f.App, 231), ph = f.Core.get_ptn_height(f.App, 231);
        var anchor = new LayoutItem(300, 200, 100, 100, 100, 100);
        var centred = new LayoutItem(231, LAYOUT_CENTRE, LAYOUT_CENTRE, 100, 100, 100, 100, 0);
        f.Core.drawLayoutItem(f.App, [anchor, centred], false, 100, 100, 100, 0xFFFFFF, 0, 0, false, false);
        // The halves are integer divisions, so an odd pattern size loses its half pixel before the
        // subtraction.
        Assert.Equal((300f - pw / 2, 200f - ph / 2), (f.Pieces()[0].X, f.Pieces()[0].Y));

        // The switch is static and is put back in the finally block, so a failed assertion here
        // cannot change the language for later tests.
        bool ja = japan;
        japan = true;
        try
        {
            f.Core.req_init();
            f.Core.drawLayoutItem(f.App, [Text("A", LAYOUT_CENTRE, LAYOUT_CENTRE)], false, 100, 100, 100, 0, 0, 0, false, false);
            var g = f.Core.PendingGlyphs().First();
            Assert.Equal((1f, -10f + 4), (g.x, g.y)); // the box glyph's own offsets (1, 4)

            // Sizes: 999 keeps the size last asked for, -2 asks for two below it; both are put back afterwards.
            f.Core.old_font_size = 24;
            f.Core.font_size = 24;
            var sizes = new List<int>();
            f.Core.req_init();
            // (lower case: capitals side by side stand a pixel apart below 24)
            f.Core.drawLayoutStr(f.App, Text("aa", 0, 0, fsize: 999), new LayoutItem(), default, 100, 0, 0, 0, 0);
            f.Core.drawLayoutStr(f.App, Text("aa", 0, 0, fsize: -2), new LayoutItem(), default, 100, 0, 0, 0, 0);
            // The first two glyphs come from the size 999 call and the next two from the -2 call;
            // taking differences within a pair removes the starting position.
            var g2 = f.Core.PendingGlyphs().Select(r => r.x).ToArray();
            // The advance belongs to size 20: 10.1 * 24 / 20 = 12.12 and 10.1 * 22 / 20 = 11.11.
            Assert.Equal((12.12f, 11.11f), (MathF.Round(g2[1] - g2[0], 2), MathF.Round(g2[3] - g2[2], 2))); // advances 10.1 at sizes 24 and 22
            Assert.Equal((24, 24), (f.Core.font_size, f.Core.old_font_size));
        }
        finally { japan = ja; }
    }

    [Fact]
    public void Held_key_presses_the_rest_of_the_list_in_by_three()
    {
        var f = Fixture();
        // Bit 20 is down but not newly pressed, which is a held key, and it matches key 20 of the
        // first item.
        f.App.joy = 1L << 20;
        f.App.joyTrg = 0;
        var keyed = new LayoutItem(231, 0, 0, 100, 100, 100, 100, 20);
        var after = new LayoutItem(232, 50, 0, 100, 100, 100, 100, 0);
        f.Core.drawLayoutItem(f.App, [keyed, after], false, 100, 100, 100, 0xFFFFFF, 0, 0, false, false);
        // The shift of 3 reaches the unkeyed second item as well, taking it from 50 to 53.
        Assert.Equal([(3f, 3f), (53f, 3f)], f.Pieces().Select(p => (p.X, p.Y)));
        f.App.joy = 0;
    }

    [Fact]
    public void Key_queries_colour_scaling_and_table_copies()
    {
        // The key 5 on a text item is not counted, so this list has no key and even a mask with
        // every bit set finds none.
        LayoutItem?[] none = [new LayoutItem(231, 0, 0, 100, 100, 100, 100, 0), new LayoutItem { type = 3, key = 5 }];
        Assert.Equal(0, getKeyLayoutItem(none));
        Assert.False(isKeyOnLayoutItem(-1L, none));
        LayoutItem?[] keyed = [new LayoutItem(231, 0, 0, 100, 100, 100, 100, 0), new LayoutItem(0x10, 0, 0, 40, 40, 100, 70)];
        Assert.Equal(70, getKeyLayoutItem(keyed));
        // Key 70 answers to bit 6, as 70 - 64 = 6; C# likewise takes the shift count of a long
        // modulo 64.
        Assert.True(isKeyOnLayoutItem(1L << 6, keyed));
        Assert.False(isKeyOnLayoutItem(1L << 7, keyed));

        int c = getRGBColorCalc(51 << 16 | 102 << 8 | 153, 50);
        // Halves are cut off, not rounded: 51 gives 25, 102 gives 51 and 153 gives 76. The alpha
        // comes back as 255 though none was passed.
        Assert.Equal((255, 25, 51, 76), ((c >> 24) & 255, (c >> 16) & 255, (c >> 8) & 255, c & 255));

        var dst = new Pos2Int[3];
        var src = Enumerable.Range(1, 5).Select(i => new Pos2Int(i, i)).ToArray();
        // The shorter table sets the count: three of five are copied here, and below one rectangle
        // is copied while the rest of rdst stays zero.
        getPosision(dst, src);
        Assert.Equal([1, 2, 3], dst.Select(p => p.x));
        var rdst = new RectInt[6];
        getRect(rdst, [new RectInt(1, 2, 3, 4)]);
        Assert.Equal((1, 0), (rdst[0].x, rdst[1].width));
    }

    [Fact]
    public void Widest_string_and_the_window_item()
    {
        var f = Fixture();
        Assert.Equal(0, f.Core.getStringsWidth([]));
        // A null entry is passed over, not measured.
        Assert.Equal(f.Core.get_str_width("WWW"), f.Core.getStringsWidth(["a", "WWW", null, "bb"]));
        f.Core.drawLayoutItem(f.App, [new LayoutItem(100, 50, 100, 100, 100, 100), new LayoutItem(0x20, 10, 20, 200, 80, 100, 0)], false, 100, 100, 100,
            0xFFFFFF, 0, 0, true, false);
        var p = f.Pieces();
        // 100 + 10 and 50 + 20 give (110, 70), and the patch lies 3 further on each axis.
        Assert.Equal((236, 113f, 73f), (p[0].Ptn, p[0].X, p[0].Y)); // highlighted patch of the window at anchor + item
    }
}
