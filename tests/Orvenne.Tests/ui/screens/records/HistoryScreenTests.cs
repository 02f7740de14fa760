/*
 * Runs the conversation history screen inside a UI rig against a new first game. The constructor
 * publishes that game through the shared work area and hands the rig's manager to the bridge, both
 * before anything is opened. A test fills the game's kept-message arrays or leaves them empty,
 * opens the screen on layer 0, and reads the outcome from the view and its rows.
 */
using Orvenne.JkGUI;
using Orvenne.Tests.Party;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Records;

/// <summary>The conversation history: opened on its newest lines, speaker lines marked and green, the empty block, the five quiet frames.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class HistoryScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text6);
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true);

    public HistoryScreenTests()
    {
        gameSystem.japan = false;
        Glb.Wk.game_system = _f.G;
        Bridge.Instance.Init(_ui.Manager);
    }

    public void Dispose()
    {
        // The language flag is static and outlives this object, so it is set back for tests that
        // run later.
        gameSystem.japan = true;
        _f.Dispose();
        _ui.Dispose();
    }

    private static ConversationHistoryView View(int layer) => Assert.IsType<ConversationHistoryView>(Driver.GetView(layer));

    // n messages, every fifth a speaker's name.
    private void Keep(int n)
    {
        // With n = 4 only message 0 is a speaker ("Ash", name index 1), and messages 1 to 3 are
        // plain lines with name index -1.
        var a = _f.App;
        for (int i = 0; i < n; i++)
        {
            a.scr_keep_msg[i] = i % 5 == 0 ? "Ash" : "line " + i;
            a.scr_keep_name_idx[i] = (short)(i % 5 == 0 ? 1 : -1);
        }
        a.scr_keep_msg_idx = n;
    }

    private void Open(int phase)
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu08_Rireki, 0, ETransition.None, phase, null));
        _ui.Frames(3);
    }

    [Theory]
    [InlineData(150)]
    [InlineData(4)]
    public void It_opens_on_the_newest_lines_with_speakers_marked_in_green(int kept)
    {
        Keep(kept);
        Open(1);
        var v = View(0);
        Assert.False(v.MenuFlg);
        int inView = v.Elements!.LineInView;
        Assert.True(inView > 4);
        // The list starts so that its last line is the newest: 150 kept with 10 in view would
        // start at 140, while 4 kept would go negative and is held at 0.
        Assert.Equal(Math.Max(kept - inView, 0), v.SnapScroll!.Index);
        Assert.NotEmpty(v.m_Rows);
        foreach (var row in v.m_Rows)
        {
            string text = row.Text!.Text;
            bool speaker = text.StartsWith('●');
            Assert.Equal(speaker ? ConversationHistory.SpeakerColor : row.DefColor, row.GetTextColor());
            Assert.Equal(row.DefFontSize * ConversationHistory.EnglishScale, row.Text.FontSize, 3);
            if (speaker) Assert.Equal("●Ash", text);
        }
        // Guards the loop above against passing with no speaker at all. More than four lines in
        // view always include an index divisible by five, such as 145 of 150.
        Assert.Contains(v.m_Rows, r => r.Text!.Text.StartsWith('●'));
    }

    [Fact]
    public void Without_lines_the_empty_block_shows_and_back_still_closes_after_the_quiet_frames()
    {
        Open(0);
        var v = View(0);
        Assert.True(v.MenuFlg);
        Assert.Null(v.UiScrollListV);
        var empty = v.m_UiCache!.Mapper.Get("empty");
        Assert.True(empty.ActiveSelf);
        Assert.StartsWith("No conversation history.", v.m_UiCache.Mapper.GetComponent<Orvenne.Engine.Ui.Label>("empty/TEXT1").Text);
        Glb.Wk.menu_soft_key_button = true;                        // in the first five frames: ignored
        _ui.Frames(1);
        Assert.True(Bridge.IsContainPrefab(P.Menu08_Rireki));
        _ui.Frames(5);
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(3);
        Assert.False(Bridge.IsContainPrefab(P.Menu08_Rireki));
    }
}
