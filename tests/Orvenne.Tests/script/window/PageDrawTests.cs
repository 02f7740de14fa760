/*
 * Checks how a message page is placed, typed, drawn and handed to the history. Each test fills a
 * DrawFixture with f.Page, sets the state the draw reads (scr_msg_wait, the speaker codes, effect
 * flags, the typing count) and calls f.Draw once for each frame. Results come from f.Lines for the
 * text rows and from msg_draw_log for windows, fills, bars and the arrow. Several tests draw twice
 * because the first frame measures the page or registers the choice rows, and the next one shows
 * the outcome.
 */
using Orvenne.Menu;
namespace Orvenne.Tests.Script.Window;

[Collection(LanguageCollection.Name)]
public class PageDrawTests
{
    /// <summary>
    /// Without a speaker each further line raises the first one by 19 pixels (64, 45, 26 below the
    /// window's top at 480), which keeps the block about centred, as lines are 39 pixels apart.
    /// </summary>
    [Theory]
    [InlineData(1, false, 480 + 64)]
    [InlineData(2, false, 480 + 45)]
    [InlineData(3, false, 480 + 26)]
    [InlineData(1, true, 480 + 45)]   // a speaker: the page is not measured and stays under the name
    public void A_measured_page_sits_lower_for_fewer_lines(int lines, bool speaker, int firstY)
    {
        using var f = new DrawFixture();
        f.Page(Enumerable.Range(0, lines).Select(i => "Line" + i).ToArray());
        if (speaker)
        {
            f.App.Message.name_win_idx = 1;
            f.App.Message.name_win_cod = 1;
        }
        f.Draw();
        f.Draw();
        var shown = f.Lines;
        Assert.Equal(lines, shown.Length);
        Assert.Equal(("Line0", 256, firstY), shown[0]);
        // msg_locate_flg turns 1 when the page has been measured; a speaker's page leaves it at 0.
        Assert.Equal(speaker ? 0 : 1, f.App.Message.msg_locate_flg);
    }

    /// <summary>
    /// A blank page without a speaker is measured again each frame until its text comes, each try hiding
    /// frames; the page of a message game never gets text while the game holds the window, so it is not
    /// measured and hides none: a screen's (the lure statue's 12, the arena's 5) would drop the keys, a
    /// battle's (0, 2, 18, 19) would run its encounter flash unseen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, gameSystem.MSG_GAME_STATUE_GAUGE, false)]
    [InlineData(5, gameSystem.MSG_GAME_ARENA, false)]
    [InlineData(5, 0, false)]
    [InlineData(5, 19, false)]
    public void A_blank_page_hides_frames_while_it_waits_for_text_but_not_while_a_message_game_holds_it(int wait, int kind, bool hides)
    {
        using var f = new DrawFixture();
        f.Page("");
        // The wait value decides here, not the kind alone: kind 0 hides frames with wait 0 but not
        // with wait 5.
        f.App.Script.scr_msg_wait = wait;
        f.App.scr_hensu[Orvenne.Script.ScrVar.MessageGameKind] = (short)kind;
        for (int i = 0; i < 3; i++)
        {
            // Cleared before each draw, so a count left by the frame before cannot pass for this
            // frame's own.
            f.G.not_flip_cnt = 0;
            f.Draw();
            Assert.Equal(hides, f.G.not_flip_cnt > 0);
        }
        Assert.Equal(0, f.App.Message.msg_locate_flg);
    }

    [Fact]
    public void Leading_blank_lines_are_dropped_so_the_third_line_comes_first()
    {
        using var f = new DrawFixture(japanese: false);
        // The second line is a full-width space, which counts as blank like the empty one. Both
        // go, the texts move up to slots 0 and 1, scr_msg_line becomes 1 (the index of the last
        // line), and the slots behind are emptied.
        f.Page("", "\u3000", "Third", "Fourth");
        f.Draw();
        Assert.Equal(1, f.App.Message.scr_msg_line);
        Assert.Equal("Third", f.App.a_msg[0].ToString());
        Assert.True(string.IsNullOrEmpty(f.App.scr_msg[2]));
        Assert.Equal(0, f.App.scr_msg_cnt[2]);
        f.Draw();
        Assert.Equal([("Third", 184, 480 + 45), ("Fourth", 184, 480 + 45 + 38 + 1)], f.Lines);
    }

    [Fact]
    public void Typing_shows_whole_characters_and_the_arrow_waits_for_the_page_total()
    {
        using var f = new DrawFixture();
        f.LoadPattern(gameSystem.MSG_ARROW_PTN, 28);
        f.Page("Hello", "World");
        // A character takes 20 counts, and a started one is not shown: 45 / 20 gives two, "He".
        // Below, 140 counts give seven characters, five for "Hello" and two for "Wo". The arrow
        // stays away until the count reaches scr_msg_cnt_max.
        f.App.Script.scr_msg_put_cnt = 45;
        f.App.curMov = 3.5f;
        f.Draw();
        Assert.Equal(["He"], f.Lines.Select(r => r.Text));
        Assert.Empty(f.Patterns(gameSystem.MSG_ARROW_PTN));
        f.App.Script.scr_msg_put_cnt = 20 * 7;
        f.Draw();
        Assert.Equal(["Hello", "Wo"], f.Lines.Select(r => r.Text));
        Assert.Empty(f.Patterns(gameSystem.MSG_ARROW_PTN));
        f.App.Script.scr_msg_put_cnt = f.App.Script.scr_msg_cnt_max;
        f.Draw();
        var arrow = Assert.Single(f.Patterns(gameSystem.MSG_ARROW_PTN));
        Assert.Equal((944f, 574 + 3.5f), (arrow.X, arrow.Y));
    }

    [Theory]
    [InlineData(true, 944)]
    [InlineData(false, 960)]
    public void The_arrow_bobs_with_the_overlay_and_stands_by_language(bool japanese, int x)
    {
        using var f = new DrawFixture(japanese);
        f.Page("Hi");
        var ys = new List<float>();
        foreach (float mov in new[] { 0f, 2f, 4f, 2f })
        {
            // curMov is added to the arrow's resting height of 574, so 2 gives 576; the x depends
            // on the language alone.
            f.App.curMov = mov;
            f.Draw();
            var arrow = Assert.Single(f.G.msg_draw_log, d => d.Id == gameSystem.MSG_ARROW_PTN);
            Assert.Equal(x, arrow.X);
            ys.Add(arrow.Y);
        }
        Assert.Equal([574f, 576f, 578f, 576f], ys);
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(3, 0, 0, false)]    // a screen effect runs
    [InlineData(3, 0, 2, true)]     // ... but waits for the key
    [InlineData(0x83, 0, 0, true)]  // finished, over a page with text
    [InlineData(0, 1, 0, false)]    // the page was continued while characters move
    public void The_arrow_keeps_off_running_effects_and_moving_pages(int effect, int movNext, int keyWait, bool shown)
    {
        using var f = new DrawFixture();
        f.Page("Hi");
        // 0x83 is effect 3 with bit 0x80 added, and that bit is enough to bring the arrow back.
        f.App.efe_draw_flg = effect;
        f.App.Message.mov_next_flg = movNext;
        f.App.Message.efe_draw_key_wait = keyWait;
        f.Draw();
        Assert.Equal(shown ? 1 : 0, f.G.msg_draw_log.Count(d => d.Id == gameSystem.MSG_ARROW_PTN));
    }

    [Fact]
    public void The_arrow_waits_under_the_history_and_comes_back_when_it_closes()
    {
        using var f = new DrawFixture();
        f.Page("Hi");
        f.App.Script.rireki_disp_flg = true;
        f.Draw();
        Assert.DoesNotContain(f.G.msg_draw_log, d => d.Id == gameSystem.MSG_ARROW_PTN);
        Assert.Contains(f.Lines, r => r.Text == "Hi"); // the page itself stays behind the history
        f.App.Script.rireki_disp_flg = false;
        f.Draw();
        Assert.Single(f.G.msg_draw_log, d => d.Id == gameSystem.MSG_ARROW_PTN);
    }

    [Fact]
    public void A_four_row_choice_starts_at_139_with_rows_80_apart_and_later_frames_drop_under_the_question()
    {
        using var f = new DrawFixture();
        f.Page("%@Go north%@", "%@Go south%@", "%@Wait%@", "%@Leave%@");
        // Wait value 2 makes the page a choice whose rows are enclosed in %@. uin_cnt_copy is set
        // to two for each row, 8 for four rows here and 4 in the two-row tests, and the draw must
        // leave it as it is.
        f.App.Script.scr_msg_wait = 2;
        f.App.Message.uin_cnt_copy = 8;
        f.Draw();
        Assert.Equal([139, 219, 299, 379], f.Lines.Select(r => r.Y));
        Assert.Equal(8, f.App.Message.uin_cnt_copy);
        // Once the rows are known the choice is drawn as bars over a darkened field, 48 pixels lower.
        f.Draw();
        // Each row is 48 lower than in the first frame: 139 becomes 187. Four rows and not eight
        // also show that f.Lines holds the last draw only.
        Assert.Equal([187, 267, 347, 427], f.Lines.Select(r => r.Y));
        var bars = f.G.msg_draw_log.Where(d => d.Kind == 'B').ToArray();
        Assert.Equal(4, bars.Length);
        Assert.All(bars, b => Assert.Equal((40f, 1056), (b.X, b.W)));
        // The division is an integer one: (36 - 27) / 2 is 4, so the first bar starts at 184,
        // three pixels above its text at 187.
        Assert.Equal(188 - (36 - 27) / 2, bars[0].Y);
        // The dark field is 480 high and so reaches down to the window's top; the window frame
        // itself is still drawn.
        Assert.Contains(f.G.msg_draw_log, d => d.Kind == 'F' && d.H == 480);
        Assert.Contains(f.G.msg_draw_log, d => d.Kind == 'W' && d.Id == 0x80);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a speaker's question: the page is not measured
    public void The_question_of_a_choice_stays_in_the_window_under_the_rows(bool speaker)
    {
        using var f = new DrawFixture(japanese: false);
        if (speaker)
        {
            f.App.Message.name_win_idx = 1;
            f.App.Message.name_win_cod = 1;
        }
        f.Page("Will you stay?");
        f.Draw();
        f.Draw();
        // Recorded instead of written out, since a speaker changes where a one-line page stands.
        // The choice must later show the question at this same height.
        int questionY = f.Lines.Single().Y;
        f.G.scr_msg_clr(f.App); // the question page closes and is kept for the choice
        f.Page("%@Stay the night%@", "%@Not now%@");
        f.App.Script.scr_msg_wait = 2;
        f.App.Message.uin_cnt_copy = 0;
        f.Draw(); // the rows are registered
        f.Draw(); // the bars, with the question under them
        var lines = f.Lines;
        Assert.Equal(questionY, lines.Single(l => l.Text == "Will you stay?").Y);
        Assert.All(lines.Where(l => l.Text != "Will you stay?"), l => Assert.True(l.Y < 480, $"row {l} under the window's top"));
    }

    /// <summary>
    /// The heights are listed by row index, so { 299, 219 } means that row 0 is the lower one.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 299, 219 })]
    [InlineData(false, new[] { 219, 299 })]
    public void A_two_row_choice_of_the_first_game_draws_row_1_above_row_0(bool firstGame, int[] ys)
    {
        using var f = new DrawFixture();
        f.App.orven1_flg = firstGame;
        f.Page("%@Yes%@", "%@No%@");
        f.App.Script.scr_msg_wait = 2;
        f.App.Message.uin_cnt_copy = 4;
        f.Draw();
        Assert.Equal(ys, f.Lines.Select(r => r.Y));
    }

    [Fact]
    public void A_held_row_is_pressed_in()
    {
        using var f = new DrawFixture();
        f.App.orven1_flg = false;
        f.Page("%@Yes%@", "%@No%@");
        f.App.Script.scr_msg_wait = 2;
        f.App.Message.uin_cnt_copy = 4;
        // Bit 14 of joy holds row 0, whose text moves 3 pixels right and down while row 1 stays.
        // The second game is chosen above because the first would put row 0 at 299.
        f.App.joy = 1L << 14;
        f.Draw();
        Assert.Equal([(256 + 3, 219 + 3), (256, 299)], f.Lines.Select(r => (r.X, r.Y)));
    }

    [Fact]
    public void A_completed_page_enters_the_history_eight_frames_after_it_is_drawn_whole_with_its_speaker()
    {
        using var f = new DrawFixture();
        f.App.ply_name_tbl[1] = "Mira";
        f.App.Message.name_win_idx = 1;
        f.App.Message.name_win_cod = 1;
        f.Page("Hello there.");
        f.App.Script.scr_msg_draw_chk = 999;
        int frames = 0;
        // Stops at the first draw that fills the history; the limit of 20 lets a missing hand-off
        // fail on the frame count instead of looping on.
        while (f.App.scr_keep_msg_idx == 0 && frames < 20)
        {
            f.Draw();
            frames++;
        }
        Assert.Equal(8, frames);
        // The speaker's name is an entry of its own ahead of the text, and now_scr_msg must be
        // empty afterwards so that the next page starts clean.
        Assert.Equal(["Mira", "Hello there."], f.App.scr_keep_msg.Take(f.App.scr_keep_msg_idx));
        for (int i = 0; i < f.App.now_scr_msg.Length; i++) Assert.Equal("", f.App.now_scr_msg[i]);
    }

    [Fact]
    public void A_frozen_frame_holds_the_hand_off()
    {
        using var f = new DrawFixture();
        f.Page("Hello");
        f.App.Script.scr_msg_draw_chk = 1;
        // A count above 0 in not_flip_cnt marks a frame that is not shown, and such a draw must
        // not pass the page to the history.
        f.G.not_flip_cnt = 1;
        f.G.scr_msg_draw(f.App);
        Assert.Equal(0, f.App.scr_keep_msg_idx);
    }

    [Fact]
    public void Nothing_is_drawn_while_the_window_is_closed()
    {
        using var f = new DrawFixture();
        f.LoadPattern(gameSystem.MSG_ARROW_PTN, 28);
        f.Page("Hello");
        // cptDrw is set for the first call only. The second call gets its parts as an argument,
        // and it is the argument that decides what is drawn.
        f.App.Message.cptDrw = OverlayParts.None;
        f.G.cock_wrt(f.App, f.App.Message.cptDrw);
        Assert.Empty(f.G.msg_draw_log);
        Assert.Empty(f.G.markup_draw_log);
        // Open, the overlay draws the frame, the page and the arrow.
        f.G.cock_wrt(f.App, OverlayParts.Message | OverlayParts.Portraits | OverlayParts.Window);
        Assert.Contains(f.G.msg_draw_log, d => d.Kind == 'W' && d.Id == 0x80 && d.Y == 480);
        Assert.Contains(f.G.msg_draw_log, d => d.Id == gameSystem.MSG_ARROW_PTN);
        Assert.Equal(["Hello"], f.Lines.Select(r => r.Text));
    }

    [Fact]
    public void An_emptied_window_draws_no_line_and_no_arrow()
    {
        using var f = new DrawFixture();
        f.Page("Hello");
        f.G.scr_msg_clr(f.App);
        f.App.Script.scr_msg_wait = 0;
        f.Draw();
        Assert.Empty(f.G.markup_draw_log);
        Assert.DoesNotContain(f.G.msg_draw_log, d => d.Kind == 'P');
    }

    [Fact]
    public void The_draw_hold_stops_everything_after_the_placement()
    {
        using var f = new DrawFixture();
        f.Page("Hello");
        // Page text is logged in markup_draw_log and the other drawing in msg_draw_log, so both
        // have to stay empty while the hold is above 0.
        f.App.Message.msg_draw_wait = 2;
        f.Draw();
        Assert.Empty(f.G.markup_draw_log);
        Assert.Empty(f.G.msg_draw_log);
    }
}
