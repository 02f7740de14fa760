/*
 * Drives the formation screen through its view on layer 2, with the top menu open beneath it on
 * layer 0. The constructor takes the party from the shared rig and registers the common dialogs,
 * and Open then installs or clears the static sample data before adding the screen. Tests call the
 * view's click handlers directly and read back the grid, the dialogs and the requests recorded in
 * _samples.Asked.
 */
using Orvenne.Gallery.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Strategy;

/// <summary>The formation screen: the game's empty formation list, and sample formations in the menu and in battle.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class FormationScreenTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;
    private readonly FormationSamples _samples = new();

    public FormationScreenTests()
    {
        _core = _ui.Party;
        CommonDialogs.Register();
    }

    public void Dispose()
    {
        // SampleData is static, so it would carry over into later tests if it were not cleared
        // here.
        Info.Jinkei.SampleData = null;
        _ui.Dispose();
    }

    private FormationScreenView Open(int phase, bool samples = true)
    {
        // Set before the screen is added, so that the view finds its formations, or none, when it
        // opens.
        Info.Jinkei.SampleData = samples ? _samples : null;
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(2);
        Assert.True(_ui.Manager.UiAdd(P.Menu09_strategy01, 2, ETransition.None, phase, null));
        _ui.Frames(4);
        return Assert.IsType<FormationScreenView>(Driver.GetView(2));
    }

    /// <summary>
    /// The index is the cell and the value the character standing there, with -1 for an empty cell.
    /// </summary>
    private static int[] Members(FormationScreenView v) => v.m_Cells.Select(c => c.CharaId).ToArray();

    [Fact]
    public void With_no_formations_the_list_the_description_and_the_grid_stay_empty()
    {
        var v = Open(0, samples: false);
        Assert.Equal(0, v.m_ItemMax);
        Assert.Empty(v.m_Rows);
        Assert.Equal("", v.m_Comment!.Text);
        Assert.All(v.m_Cells, c => Assert.Equal(-1, c.CharaId));
        Assert.All(v.m_Cells, c => Assert.False(c.m_Icon!.Object.ActiveSelf));
        // With zero formations even position 0 is out of range. These three calls must get through
        // without an exception, and the change button still switches to grid mode.
        v.Selected(0);
        v.OnClickChange();
        v.CellButtonClick(1);
        Assert.True(v.CellMode);
    }

    [Fact]
    public void The_formation_in_use_is_chosen_at_the_start_and_choosing_another_redraws_the_grid()
    {
        var v = Open(0);
        Assert.Equal(1, v.m_Selected);                                   // id 3 stands at position 1
        Assert.Equal([-1, 0, -1, -1, 1, -1, -1, 2, -1], Members(v));
        Assert.Contains("Formation 3", v.m_Comment!.Text);
        Assert.True(v.m_Rows.Single(r => r.Id == 1).m_Star!.ActiveSelf);
        v.Selected(2);
        Assert.Equal([0, 1, 2, -1, -1, -1, -1, -1, -1], Members(v));
        v.Selected(2);                                                   // again: the menu confirms it
        Assert.Contains("change 7", _samples.Asked);
        Assert.True(v.m_Rows.Single(r => r.Id == 2).m_Star!.ActiveSelf);
        Assert.False(v.m_Rows.Single(r => r.Id == 1).m_Star!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_formation_0_takes_a_move_onto_an_empty_cell(int position, bool moved)
    {
        var v = Open(0);
        v.Selected(position);
        v.OnClickChange();
        Assert.False(v.UiScrollListV!.ScrollView.Vertical);              // grid mode: the list does not scroll
        // Finds where character 0 stands. For position 1 the grid is -1, 0, -1 and so on, so this
        // gives cell 1.
        int from = Array.IndexOf(Members(v), 0);
        v.CellButtonClick(from);
        Assert.True(v.PushChara);
        v.CellButtonClick(8);                                            // empty in both formations
        Assert.Equal(moved, _samples.Asked.Any(a => a.StartsWith("move")));
        // A refused move leaves the character picked, while an accepted one puts it down.
        Assert.Equal(!moved, v.PushChara);
        Assert.Equal(moved ? 0 : -1, Members(v)[8]);
        // The second click leaves grid mode. It must free the list and clear the cell cursors even
        // when the refused move left a character picked.
        v.OnClickChange();
        Assert.True(v.UiScrollListV.ScrollView.Vertical);
        Assert.All(v.m_Cells, c => Assert.False(c.IsCursorModeSelect()));
    }

    [Fact]
    public void In_battle_the_title_changes_the_button_hides_and_the_formation_in_use_only_says_so()
    {
        var v = Open(1);
        Assert.Equal(GTEXT5.TEXT5.no[1202], v.m_Title!.Text);
        Assert.False(v.m_ChangeButton!.Root.ActiveSelf);
        // Position 1 is already chosen on opening, so this single tap counts as the confirming
        // one. It raises a dialog and sends no request.
        v.Selected(1);
        _ui.Frames(2);
        Assert.True(Driver.IsDialogRunning);
        Assert.Empty(_samples.Asked);
    }

    [Fact]
    public void Back_closes_the_screen_and_gives_the_other_layers_their_taps_back()
    {
        Open(0);
        // While the screen is open on layer 2, the menu on layer 0 takes no taps.
        Assert.False(Driver.IsInteractable(0));
        Bridge.Instance.SendCommand(Config.ECommand.Back, 2, 0);
        _ui.Frames(2);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.True(Driver.IsInteractable(0));
    }
}
