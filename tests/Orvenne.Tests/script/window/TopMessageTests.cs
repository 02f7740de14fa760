/*
 * Checks the timed messages kept in top_msg_tbl and top_msg, where a record and its text share a
 * slot number. Put fills a slot by hand, and each top_msg_draw call is one frame of its life:
 * delay, fade in, hold, fade out, then release of the slot and an entry in the history. The tests
 * compare the logged text, band and window with the state left in the record, and look at the two
 * searches for free slots.
 */
namespace Orvenne.Tests.Script.Window;

[Collection(LanguageCollection.Name)]
public class TopMessageTests
{
    /// <summary>Record (x, y, index, colour, flags, delay, left, total, size) in slot s with its text.</summary>
    private static void Put(gameSystem.GameLib app, int s, string text, int colour = 0, int flags = 0, int delay = 0, int frames = 30, int size = 0)
    {
        // Frames left and total start equal; the draw counts the first down, and the fade follows
        // from how far it has come.
        app.top_msg_tbl[s] = [100, 200, (short)s, (short)colour, (short)flags, (short)delay, (short)frames, (short)frames, (short)size];
        app.top_msg[s] = text;
        // The count has to be raised with the record, as the draw lowers it again when the message
        // ends.
        app.Message.top_msg_tbl_cnt++;
    }

    [Fact]
    public void A_thirty_frame_message_fades_in_holds_and_fades_out_then_enters_the_history()
    {
        using var f = new DrawFixture();
        Put(f.App, 0, "Found 10 gold!", colour: 1);
        var shades = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            f.Clear();
            f.G.top_msg_draw(f.App);
            shades.Add(Assert.Single(f.G.msg_draw_log, d => d.Kind == 'T').Col);
        }
        // Shifts bind weaker than the division, so 255 * 33 / 100 is 84 first and the colour is
        // 0x545400; 66 percent gives 168 and 0xA8A800. With three frames for each step, 18 of the
        // 30 are left at full yellow.
        int p33 = 255 * 33 / 100 << 16 | 255 * 33 / 100 << 8, p66 = 255 * 66 / 100 << 16 | 255 * 66 / 100 << 8;
        int[] expected = [.. Enumerable.Repeat(p33, 3), .. Enumerable.Repeat(p66, 3), .. Enumerable.Repeat(0xFFFF00, 18),
            .. Enumerable.Repeat(p66, 3), .. Enumerable.Repeat(p33, 3)];
        Assert.Equal(expected, shades);
        // 9999 in the first field marks a free slot. It is set within the thirtieth draw, so the
        // draw after it logs nothing.
        Assert.Equal(9999, f.App.top_msg_tbl[0]![0]);
        Assert.Equal("", f.App.top_msg[0]);
        Assert.Equal(0, f.App.Message.top_msg_tbl_cnt);
        Assert.Equal("Found 10 gold!", f.App.scr_keep_msg[f.App.scr_keep_msg_idx - 1]);
        Assert.Equal(300, f.App.Script.not_key_zero_cnt_time);
        f.Clear();
        f.G.top_msg_draw(f.App);
        Assert.Empty(f.G.msg_draw_log);
    }

    /// <summary>
    /// The full alpha 0x60 is 96, and the steps are those of the text: 96 * 33 / 100 is 31 (0x1F)
    /// in frames 1 to 3, 96 * 66 / 100 is 63 (0x3F) in frames 4 to 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0x1F)]
    [InlineData(4, 0x3F)]
    [InlineData(10, 0x60)]
    public void The_band_behind_follows_the_fade(int frame, int alpha)
    {
        using var f = new DrawFixture();
        f.App.scr_flg[179] = 1;
        Put(f.App, 0, "Band");
        for (int i = 0; i < frame; i++)
        {
            f.Clear();
            f.G.top_msg_draw(f.App);
        }
        var band = Assert.Single(f.G.msg_draw_log, d => d.Kind == 'F');
        Assert.Equal((0f, 193f, 1136, 24 + 20, alpha << 24), (band.X, band.Y, band.W, band.H, band.Col));
    }

    [Fact]
    public void Flags_pick_centring_and_outline_and_the_size_follows_the_record()
    {
        using var f = new DrawFixture();
        // In the logged id, flag 1 sets bit 1, and bit 4 joins it only without flag 2: flags 3
        // give 1, flags 1 give 5, flags 2 give 0.
        Put(f.App, 0, "c", flags: 3, size: 999);
        Put(f.App, 1, "a", flags: 1);
        Put(f.App, 2, "b", flags: 2, size: -2);
        f.G.setFont(0, 22);
        f.G.top_msg_draw(f.App);
        var t = f.G.msg_draw_log.Where(d => d.Kind == 'T').Select(d => (d.Text, d.Id, d.W)).ToArray();
        // 999 keeps the size in force, a negative size is taken from it (18 after each message).
        Assert.Equal([("c", 1, 22), ("a", 5, 24), ("b", 0, 16)], t);
    }

    [Fact]
    public void A_title_card_is_a_window_round_the_centred_text_in_the_double_font_size()
    {
        using var f = new DrawFixture();
        Put(f.App, 0, "Morning in Heiland", colour: 1, flags: 5, frames: 30);
        // Ten frames take the card past the six of its fade in, so its text has full colour. That
        // is white, although colour 1 is yellow in a plain message.
        for (int i = 0; i < 10; i++)
        {
            f.Clear();
            f.G.top_msg_draw(f.App);
        }
        var text = Assert.Single(f.G.msg_draw_log, d => d.Kind == 'T');
        var frame = Assert.Single(f.G.msg_draw_log, d => d.Kind == 'W');
        Assert.Equal((1, gameSystem.TitleCardFont, 0xFFFFFF), (text.Id & 1, text.W, text.Col));   // the same size in both languages
        // The window is centred on the text's x and holds the text with a margin on every side.
        Assert.Equal(100f, frame.X + frame.W / 2f, 1f);
        Assert.True(frame.Y < 200 && frame.Y + frame.H > 200 + gameSystem.TitleCardFont);
        Assert.True(frame.W >= f.G.get_str_width("Morning in Heiland") + 40);
    }

    [Fact]
    public void A_delay_holds_the_message_back_the_history_pauses_it_and_skip_ends_it()
    {
        using var f = new DrawFixture();
        Put(f.App, 3, "Later", delay: 2, frames: 10);
        f.G.top_msg_draw(f.App);
        f.G.top_msg_draw(f.App);
        Assert.Empty(f.G.msg_draw_log);
        f.App.Script.rireki_disp_flg = true;
        f.G.top_msg_draw(f.App);
        f.G.top_msg_draw(f.App);
        Assert.Equal(10, f.App.top_msg_tbl[3]![6]);
        f.App.Script.rireki_disp_flg = false;
        // A 1 here ends the message in a single draw, though ten frames were left.
        f.App.scr_hensu[465] = 1;
        f.G.top_msg_draw(f.App);
        Assert.Equal(9999, f.App.top_msg_tbl[3]![0]);
        Assert.Equal(-1, f.App.Message.keep_scr_name_idx);
    }

    [Fact]
    public void Free_slots_and_strings_are_found_first_to_last()
    {
        using var f = new DrawFixture();
        Assert.Equal(0, f.G.get_top_msg_idx(f.App));
        for (int s = 0; s < 30; s++) Put(f.App, s, "m" + s);
        Assert.Equal(-1, f.G.get_top_msg_idx(f.App));
        Assert.Equal(-1, f.G.get_top_msg_idx2(f.App));
        // The two searches look at different marks: get_top_msg_idx wants 9999 in the record,
        // get_top_msg_idx2 an empty text. Freeing slot 7 in one and slot 12 in the other tells
        // them apart.
        f.App.top_msg_tbl[7]![0] = 9999;
        f.App.top_msg[12] = "";
        Assert.Equal(7, f.G.get_top_msg_idx(f.App));
        Assert.Equal(12, f.G.get_top_msg_idx2(f.App));
    }
}
