/*
 * Tests the tactics screen on layer 2 and the dialogs that set one tactic for the whole party, on
 * layers 3 and 4. The constructor starts a first-game party of three, and UseGame can replace it
 * before the screen opens. Tests prepare tactics and rates in the core, open the screen, call its
 * click handlers and then compare the core's values with what the view shows. OpenAllSet leads
 * through the choice dialog to the confirmation, whose Decision ends the path.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Strategy;

/// <summary>The tactics screen and its party tactic dialogs over the real tactics rules.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class TacticsScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text5);
    private BattleRig _core = null!;

    public TacticsScreenTests()
    {
        UseGame(firstGame: true);
        CommonDialogs.Register();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds a fresh party and swaps _core, so anything set on the former one is lost. C and App
    /// are read through _core each time and therefore follow the swap.
    /// </summary>
    private void UseGame(bool firstGame)
    {
        _core = _ui.NewParty(firstGame);
        global::Orvenne.Gallery.Ui.StrategyGallery.SetParty(_core.V, 3);
    }

    private gameSystem C => _core.Core;
    private gameSystem.GameLib App => _core.App;
    private int Tactic(int chr) => C.GetCharaSakusenNo(App, chr);
    /// <summary>
    /// The row counts from 0 over the four custom rates. On the screen the same row has button
    /// number row + 1, because 0 is the tactic row.
    /// </summary>
    private int Rate(int chr, int row) => C.GetSakusenCustomValue(App, chr, row);

    private (TacticsScreenView, TacticsScreenController) Open()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu09_strategy02, 2, ETransition.None, 0, null));
        _ui.Frames(4);
        return (Assert.IsType<TacticsScreenView>(Driver.GetView(2)), Assert.IsType<TacticsScreenController>(Driver.GetController(2)));
    }

    /// <summary>
    /// SetSakusen takes a step, not a target, so the current tactic is subtracted. Going from
    /// tactic 2 to 0 passes -2.
    /// </summary>
    private void SetTactic(int chr, int t) => C.SetSakusen(App, chr, t - Tactic(chr));

    [Fact]
    public void The_rate_words_stay_in_the_middle_of_their_buttons_under_the_button_font()
    {
        var (v, _) = Open();
        // The tactic row is built like the custom rows, so it joins them for the same check.
        var rows = new List<TacticsScreen.UiCustomButtton>(v.m_CustomList) { v.m_SakusenButton! };
        foreach (var r in rows)
            foreach (var l in new[] { r.m_Text!, r.m_Text2! })
            {
                // The view's button font sets these small words on the bottom of their box, so the box must be as
                // high as the word's line for the word to sit in the middle of the button.
                Assert.Equal(TextAlign.BottomCenter, l.Alignment);
                var box = l.Rect!.WorldBounds;
                var button = r.Button!.Object.UiRect().WorldBounds;
                // Only the vertical centre matters here. Together with the height limit below it
                // keeps a bottom-aligned word in the middle of the button.
                Assert.Equal(button.Center.Y, box.Center.Y, 0.5f);
                Assert.True(box.Height <= l.PreferredSize.Y + 0.5f, $"'{l.Text}': box {box.Height} high over a line of {l.PreferredSize.Y}");
            }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_the_tactics_page_counts_its_panel_mission_in_both_games(bool firstGame)
    {
        // The constructor has already set up the first game, so only the second needs a new party.
        if (!firstGame) UseGame(firstGame: false);
        // The count starts at zero, so the 1 read after opening can only come from the screen.
        Assert.Equal(0, _core.V[gameSystem.PANEL_MISSION_VAR + 2]);
        Open();
        Assert.Equal(1, _core.V[gameSystem.PANEL_MISSION_VAR + 2]);
    }

    /// <summary>
    /// The tactics run from 0 to 4. Stepping left from 0 gives 4 and stepping right from 4 gives 0,
    /// while 1 to 2 is a plain step.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 4)]   // left of Custom: Conserve
    [InlineData(4, 1, 0)]    // right of Conserve: Custom
    [InlineData(1, 1, 2)]
    public void The_tactic_row_steps_with_wrap_around(int from, int dir, int to)
    {
        SetTactic(0, from);
        var (v, _) = Open();
        // Row 0, the tactic row, must hold the highlight, since the left and right clicks carry no
        // row number.
        Assert.Equal(0, v.m_Selected);
        if (dir < 0) v.OnClickLeft(); else v.OnClickRight();
        Assert.Equal(to, Tactic(0));
    }

    [Fact]
    public void A_custom_rate_first_takes_the_highlight_then_steps_with_wrap_around()
    {
        // Tactic 0 is Custom; under a preset the rows refuse to change.
        SetTactic(0, 0);
        var (v, _) = Open();
        // Button 2 below stands for rate row 1, since button 0 is the tactic row.
        int before = Rate(0, 1);
        v.RigthButtonClick(2);                            // first tap on the arrow: only the highlight
        Assert.Equal((2, before), (v.m_Selected, Rate(0, 1)));
        while (Rate(0, 1) != 3) v.RigthButtonClick(2);
        // The core's rate and the word on the row must agree: rate 3 is the last of the four,
        // shown as Never.
        Assert.Equal("× Never", v.GetCustomButton(1)!.m_Text!.Text);
        // The highlight is already on this row, so one tap steps the rate at once, from 3 round to
        // 0.
        v.RigthButtonClick(2);                            // right of × Never: ◎ Frequent
        Assert.Equal((0, "◎ Frequent"), (Rate(0, 1), v.GetCustomButton(1)!.m_Text!.Text));
        v.LeftButtonClick(2);                             // and back round
        Assert.Equal(3, Rate(0, 1));
        v.CharaButtonClick(1);                            // another member: the highlight back on the tactic row
        Assert.Equal(0, v.m_Selected);
        Assert.True(v.m_SakusenButton!.IsHighlight);
    }

    [Fact]
    public void A_preset_tactic_greys_its_rows_with_the_preset_rates_and_a_touch_only_shows_the_message()
    {
        SetTactic(0, 2);                                  // Offense: 1, 0, 3, 3
        var (v, _) = Open();
        Assert.Equal([1, 0, 3, 3], v.m_CustomList.Select(r => r.value));
        Assert.All(v.m_CustomList, r => Assert.False(r.IsPossible));
        // The rates the core holds before the touch, to show afterwards that it altered none of
        // them.
        var rates = Enumerable.Range(0, 4).Select(i => Rate(0, i)).ToArray();
        v.RigthButtonClick(1);
        Assert.True(Bridge.IsDialogRunning);
        // Unlike a touch on a custom row that can be changed, this one does not even move the
        // highlight.
        Assert.Equal(0, v.m_Selected);
        Assert.Equal(rates, Enumerable.Range(0, 4).Select(i => Rate(0, i)));
        Assert.Equal(2, Tactic(0));
    }

    /// <summary>
    /// Opens the choice dialog on layer 3, picks a tactic there and returns the confirmation that
    /// opens on layer 4. The frames after each step let the next layer come up before it is read.
    /// The tactics screen must already be open.
    /// </summary>
    private PartyTacticConfirmationController OpenAllSet(TacticsScreenController c, int choice)
    {
        c.SelectSoftButton();
        _ui.Frames(3);
        var choiceView = Assert.IsType<PartyTacticChoiceView>(Driver.GetView(3));
        choiceView.SelectButtonClick(choice);
        _ui.Frames(3);
        return Assert.IsType<PartyTacticConfirmationController>(Driver.GetController(4));
    }

    [Fact]
    public void Not_Now_and_backing_out_change_nothing_and_show_no_message()
    {
        var before = new[] { Tactic(0), Tactic(1), Tactic(2) };
        var (v, c) = Open();
        var confirm = OpenAllSet(c, 3);
        Assert.Equal(1, confirm.m_Result);                // it opens on "Not Now"
        // Choice 1 is Not Now. It closes only the confirmation, so the choice dialog on layer 3 is
        // still there and needs its own Back.
        confirm.Decision(1);
        _ui.Frames(4);
        Assert.Equal(P.None, Driver.GetPrefab(4));
        Assert.Equal(P.Menu09_strategy03, Driver.GetPrefab(3));
        Driver.GetController(3)!.RecieveCommand(Config.ECommand.Back, 0);
        _ui.Frames(4);
        Assert.Equal(P.None, Driver.GetPrefab(3));
        // The screen has to return to Run when the dialogs are gone, or it would stay in its
        // waiting phase.
        Assert.Equal(TacticsScreenController.EPhase.Run, c.m_Phase);
        Assert.False(Bridge.IsDialogRunning);
        Assert.Equal(before, new[] { Tactic(0), Tactic(1), Tactic(2) });
    }

    [Fact]
    public void Change_Tactic_gives_every_member_the_tactic_keeping_their_own_custom_rates_and_says_so()
    {
        SetTactic(1, 0);
        // Gives member 1 a known rate of 2 in row 2, which the change for the whole party must not
        // overwrite.
        C.SetSakusenCustomValue(App, 1, 2, 2);
        var rates = Enumerable.Range(0, 4).Select(i => Rate(1, i)).ToArray();
        var (v, c) = Open();
        var confirm = OpenAllSet(c, 0);                   // Custom
        var lines = Assert.IsType<PartyTacticConfirmationView>(Driver.GetView(4)).m_Lines;
        // Custom has no common rates to show, as each member keeps their own, so the four rate
        // lines end in dashes and the remaining lines are hidden.
        Assert.All(lines.Take(4), l => Assert.EndsWith("‐‐‐", l!.Text));
        Assert.All(lines.Skip(4), l => Assert.False(l!.Object.ActiveSelf));
        confirm.Decision(0);
        _ui.Frames(6);
        // Confirming closes the choice dialog too, where Not Now leaves it open.
        Assert.Equal(P.None, Driver.GetPrefab(3));
        Assert.All(new[] { 0, 1, 2 }, chr => Assert.Equal(0, Tactic(chr)));
        Assert.Equal(rates, Enumerable.Range(0, 4).Select(i => Rate(1, i)));
        Assert.True(Bridge.IsDialogRunning);              // "The party's tactic changed."
        // The message has to be ended by hand. Only then does the core drop its dialog state and
        // the screen go back to Run.
        Bridge.Instance.DialogEnd(0);
        _ui.Frames(3);
        Assert.False(C.IsSakusenDialog(App));
        Assert.Equal(TacticsScreenController.EPhase.Run, c.m_Phase);
    }
}
