/*
 * Checks the backlog of shown messages: how pages are stored, how the lists for the history screen
 * are built, and how that screen closes. Some tests fill the page buffer by hand and call the
 * store directly, while others play a short script through MessageFixture so that the page and
 * choice handling does the storing. The last test covers a quick save that fails to write.
 */
using Orvenne.Engine;

namespace Orvenne.Tests.Script.Messages;

/// <summary>The message history store and the close of a script.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class HistoryTests
{
    // The history draws the soft keys: a test before that left them on would have them drawn through a core
    // whose draw layers this test never made, so each starts from the game's first class-wide state.
    public HistoryTests() => Orvenne.App.GameStatics.Reset();

    /// <summary>
    /// Entry 0 is the speaker's name, empty for none, and the lines follow from entry 1. Storing
    /// empties the entries, so each call has to fill them again.
    /// </summary>
    private static void Page(gameSystem g, params string[] entries)
    {
        var app = g.gameLibWork;
        for (int i = 0; i < entries.Length; i++) app.save_now_scr_msg[i] = entries[i];
        g.msg_rireki_set(app);
    }

    [Fact]
    public void The_151st_line_drops_the_oldest_and_the_newest_is_entry_149()
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        g.msg_rireki_init(app);
        for (int n = 0; n < 151; n++) Page(g, "", $"line {n}");
        Assert.Equal(150, app.scr_keep_msg_idx);
        Assert.Equal("line 1", app.scr_keep_msg[0]);
        Assert.Equal("line 150", app.scr_keep_msg[149]);
    }

    /// <summary>
    /// Only an empty entry or a single space counts as blank; two spaces are kept as a line. The
    /// speaker's row gets name index 1 and ordinary lines get -1.
    /// </summary>
    [Fact]
    public void A_speaker_is_stored_before_the_page_and_blank_lines_are_skipped()
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        g.msg_rireki_init(app);
        app.Message.name_win_cod = 12;
        Page(g, "Elder", "one", "", " ", "  ");
        Assert.Equal(3, app.scr_keep_msg_idx);
        Assert.Equal(new[] { "Elder", "one", "  " }, app.scr_keep_msg.Take(3).Select(s => s ?? "").ToArray());
        Assert.Equal([1, -1, -1], app.scr_keep_name_idx.Take(3).Select(v => (int)v).ToArray());
        Assert.Equal(12, app.Message.keep_scr_name_idx);
        Assert.Equal("", app.save_now_scr_msg[1]); // a stored entry is emptied
    }

    /// <summary>
    /// Index -1 marks a plain line, while 0 already marks a speaker. Row 1 has index 1 % 3 - 1 = 0,
    /// so it must get the speaker mark in front of its text.
    /// </summary>
    [Fact]
    public void The_history_lists_of_an_empty_and_a_full_backlog()
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        app.scr_keep_msg_idx = 0;
        Assert.Equal((0, 0), (g.GetRirekiText(app).Count, g.GetRirekiNameIdx(app).Count));
        for (int i = 0; i < 150; i++)
        {
            app.scr_keep_msg[i] = "m" + i;
            app.scr_keep_name_idx[i] = (short)(i % 3 - 1);   // -1 none, 0 and 1 speakers
        }
        app.scr_keep_msg_idx = 150;
        var text = g.GetRirekiText(app);
        var names = g.GetRirekiNameIdx(app);
        Assert.Equal((150, 150), (text.Count, names.Count));
        Assert.Equal(("m0", Orvenne.GTEXT1.TEXT1.no[7152] + "m1", (short)0), (text[0], text[1], names[1]));
    }

    /// <summary>A choice keeps the answer taken in the history, not every row it offered.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_choice_keeps_only_the_answer_taken(bool moveDown)
    {
        var m = MessageFixture.Of("message 1\n| Will you help?\\B\n| \\PYes, I will.\\P\n| \\PNot now.\\P\\U\n"
            + "message 99000\n| Thank you.\\E\nmessage 99001\n| A pity.\\E\n", 2);
        m.G.msg_rireki_init(m.App);
        m.Until(() => m.Wait == 1);
        m.Frames(10);
        m.Frame(gameSystem.KEY_DECIDE);
        m.Until(() => m.Wait == 2);
        m.Frames(10);
        if (moveDown) m.Frame(gameSystem.KEY_DOWN);
        // The selected row is read before the decide key confirms it, so the expected row and
        // answer follow the cursor in both cases.
        int shown = m.App.Message.sel_idx;
        m.Frame(gameSystem.KEY_DECIDE);
        m.Frames(40);
        string[] rows = ["Yes, I will.", "Not now."], answers = ["Thank you.", "A pity."];
        Assert.Equal(["Will you help?", rows[shown], answers[shown]], m.G.GetRirekiText(m.App));
    }

    /// <summary>
    /// The page stays up for many of these 20 frames, and storing it on each of them would repeat
    /// both lines.
    /// </summary>
    [Fact]
    public void A_page_shown_whole_goes_to_the_history_once()
    {
        var m = MessageFixture.Of("message 1\n| first\n| second\\E\n", 2);
        m.G.msg_rireki_init(m.App);
        m.Frames(20);
        Assert.Equal(["first", "second"], m.G.GetRirekiText(m.App));
    }

    /// <summary>
    /// The key is set again before each of the two ignored frames; the third draw closes the
    /// screen.
    /// </summary>
    [Fact]
    public void The_history_ignores_the_back_key_for_two_frames_after_opening()
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        g.rireki_init(app);
        Assert.True(app.Script.rireki_disp_flg);
        for (int i = 0; i < 2; i++)
        {
            app.joyOldOffTrg = gameSystem.KEY_BACK;
            g.rireki_draw(app);
            Assert.True(app.Script.rireki_disp_flg);
        }
        g.rireki_draw(app);
        Assert.False(app.Script.rireki_disp_flg);
    }

    /// <summary>
    /// A failed write must return false, leave a log line and a notice, and keep the running game's
    /// flag 300 at 5.
    /// </summary>
    [Fact]
    public void A_quick_save_that_cannot_be_written_is_logged_and_noticed_and_the_game_stays()
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        app.scr_flg[300] = 5;
        // A folder where the quick-save record belongs makes its write fail.
        string blocker = CHK_GSYS.Storage.PathOf(gameSystem.RecordFileName(102));
        Directory.CreateDirectory(blocker);
        try
        {
            using var log = EngineLog.Capture();
            Assert.False(g.msg_quick_save(app));
            Assert.Contains(log.Lines, l => l.Contains("quick save"));
            Assert.False(string.IsNullOrEmpty(g.msg_notice));
            Assert.Equal(5, app.scr_flg[300]);
        }
        finally
        {
            // The folder is removed even when a check fails, otherwise later quick saves to this
            // path would fail too.
            Directory.Delete(blocker, true);
        }
    }
}
