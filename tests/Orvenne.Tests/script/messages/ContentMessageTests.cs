/*
 * Plays a message script from the content folder, in English and in Japanese, and checks the text
 * that reaches the history. The character table is loaded first, then two script files are read
 * one behind the other into the same buffer.
 */
using Orvenne.Engine.Resources;

namespace Orvenne.Tests.Script.Messages;

/// <summary>The message room of the content set, read by the real reader and window.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ContentMessageTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());

    [Theory]
    [InlineData(false, "The lighthouse keeper looks up from his logbook.", "Mind the cliff path.")]
    [InlineData(true, "とうだいもりが　にっしから　かおを　あげた。", "がけの　みちに　きをつけて。")]
    public void The_message_room_types_its_pages_and_branches_on_the_choice(bool japanese, string first, string answer)
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        g.scr_char_table_load(Store, japanese);
        int size0 = g.scr_file_read(app, Store, GDATA.GDAT.ScriptFileName(0, japanese), 0);
        // The second file is placed at offset size0, and scr_init needs the combined length to
        // cover both.
        int size1 = g.scr_file_read(app, Store, GDATA.GDAT.ScriptFileName(900, japanese), size0);
        g.scr_init(app, 0, size0 + size1);
        // Auto-read turns the pages without key presses, so 40 frames are enough to reach the end.
        g.msg_auto_read = true;
        app.scr_hensu[255] = 1;
        for (int i = 0; i < 40; i++)
        {
            g.not_flip_cnt_ctrl();
            g.scr_go(app, 0);
        }
        var history = g.GetRirekiText(app);
        Assert.Equal(first, history[0]);
        Assert.Contains(history, l => l.Contains(answer));
        Assert.Equal(1, app.scr_hensu[255]);
        Assert.False(gameSystem.scr_msg_active(app));
    }
}
