/*
 * Opens the play records screen on layer 2 over a new game from PartyFixture and checks the list's
 * size, scroll state, texts and closing. The constructor puts the fixture's game system into the
 * global work area and hands the rig's manager to the bridge, so that must happen before UiBegin.
 * Frames are stepped after opening and after the back command, before their results are read.
 */
using Orvenne.JkGUI;
using Orvenne.Tests.Party;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Records;

/// <summary>The play records screen: every record in view with its value, nothing scrolls, back closes it.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class RecordsScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text5);
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: false);

    public RecordsScreenTests()
    {
        Glb.Wk.game_system = _f.G;
        Bridge.Instance.Init(_ui.Manager);
    }

    public void Dispose()
    {
        InputFocus.Disabled = false;
        _f.Dispose();
        _ui.Dispose();
    }

    [Fact]
    public void Every_record_shows_its_value_without_scrolling_and_back_closes_it()
    {
        var rows = GDATA.GDAT.jyouhouHensuuTbl;
        // The first entry of a table row is an index into scr_hensu, so the 1234 stored here must
        // turn up in the text of record 0.
        _f.App.scr_hensu[rows[0][0]] = 1234;
        Assert.True(_ui.Manager.UiBegin(P.Menu06_Trophy01, 2, ETransition.None, 0, null));
        _ui.Frames(8);
        var v = Assert.IsType<PlayRecordsView>(Driver.GetView(2));
        int n = Bridge.Instance.GetRecordMax();
        Assert.True(n > 0);
        Assert.Equal(n, v.UiScrollListV!.ItemInView);
        Assert.False(v.UiScrollListV.ScrollView.Vertical);
        Assert.False(v.UiScrollListV.ScrollBar.Root!.ActiveSelf);
        Assert.Equal("Info", v.Elements!.Mapper!.GetComponent<Orvenne.Engine.Ui.Label>(PlayRecords.Path.TITLE_NAME).Text);
        Assert.Equal(Bridge.Instance.GetRecordNum()[0], v.m_Values[0]);
        Assert.Contains("1234", v.m_Values[0]);
        // The direction keys move nothing.
        var c = Assert.IsType<PlayRecordsController>(Driver.GetController(2));
        // With as many items in view as there are records, the snap index has nowhere to go and
        // stays 0.
        c.MoveScroll(0, 4);
        Assert.Equal(0, v.SnapScroll!.Index);
        c.RecieveCommand(Config.ECommand.Back, 0);
        _ui.Frames(3);
        Assert.False(Bridge.IsContainPrefab(P.Menu06_Trophy01));
    }
}
