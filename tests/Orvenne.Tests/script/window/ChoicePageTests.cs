using Orvenne.Gallery.Ui;
using Orvenne.Engine;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Text;

namespace Orvenne.Tests.Script.Window;

/// <summary>
/// A two-row choice in the shipped message room: the question keeps its page in the message window
/// while the rows stand as bars above it, highlighted row first in the first game's order.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class ChoicePageTests
{
    private sealed class Room(string lang) : IGameApp
    {
        public MessagesGallery? Gallery;

        public void Start(GameEngine engine)
        {
            CHK_GSYS.Storage = engine.Storage;
            TextBankFilling.Resources = engine.Resources;
            CHK_GSYS.SelectLanguageAtStart(lang);
            Gallery = engine.Scene.Create("MessagesGallery").AddComponent<MessagesGallery>();
            Gallery.Language = lang;
            Gallery.Speed = 2;
            Gallery.Presses.AddRange([(40, gameSystem.KEY_DECIDE), (80, gameSystem.KEY_DECIDE)]);
        }
    }

    [Theory]
    [InlineData("en", "I will go back.", "I will rest here.", "You may rest here")]
    [InlineData("ja", "むらへ　もどる", "ここで　やすむ", "ここで　やすむか")]
    public void The_question_stays_in_the_window_and_the_rows_stand_above_it(string lang, string top, string bottom, string question)
    {
        var room = new Room(lang);
        using var h = GameHarness.Boot(room, o => o.Language = lang);
        h.RunFrames(110);
        var core = room.Gallery!.Core;
        Assert.Equal(2, core.gameLibWork.Script.scr_msg_wait);
        core.markup_draw_log.Clear();
        core.markup_draw_log_on = true;
        h.RunFrames(1);
        var runs = core.markup_draw_log.GroupBy(r => r.Y).Select(g => (Y: g.Key, Text: string.Concat(g.Select(r => r.Text)))).ToList();
        var above = runs.Where(r => r.Y < 480).OrderBy(r => r.Y).Select(r => r.Text).ToList();
        Assert.Equal([top, bottom], above);
        Assert.Contains(runs, r => r.Y >= 480 && r.Text.Contains(question, StringComparison.Ordinal));
        // The cursor: the highlighted row, row 0 (the first game draws it below row 1), is drawn in
        // yellow while the keys are in use; the other row is not.
        int rowY = runs.Single(r => r.Text == bottom).Y;
        Assert.All(core.markup_draw_log.Where(r => r.Y == rowY), r => Assert.Equal(0xFFFF00, r.Col));
        Assert.DoesNotContain(core.markup_draw_log, r => r.Y < 480 && r.Y != rowY && r.Col == 0xFFFF00);
    }

    [Theory]
    [InlineData("I will go back.", 1)]
    [InlineData("I will rest here.", 0)]
    public void A_click_on_a_rows_bar_takes_that_row(string label, int row)
    {
        var room = new Room("en");
        using var h = GameHarness.Boot(room, o => o.Language = "en");
        h.RunFrames(110);
        var core = room.Gallery!.Core;
        var app = core.gameLibWork;
        Assert.Equal(2, app.Script.scr_msg_wait);
        core.markup_draw_log.Clear();
        core.markup_draw_log_on = true;
        h.RunFrames(1);
        int y = core.markup_draw_log.GroupBy(r => r.Y).First(g => string.Concat(g.Select(r => r.Text)) == label).Key;
        core.markup_draw_log_on = false;
        h.TouchDown(568, core.screen_ofy + y + 10);
        h.RunFrames(3);
        h.TouchUp();
        Assert.True(h.RunUntil(() => app.Script.scr_msg_wait != 2, 30), "the choice is taken");
        Assert.Equal(row, app.scr_hensu[ScrVar.ChoiceResult]);
    }
}
