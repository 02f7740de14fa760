/*
 * Checks the shared UI helpers that place a scroll position, move a cursor, ask for confirmation,
 * close layers and switch tabs. The pure calculations are compared with fixed numbers. The dialog
 * tests run on a rig that opens a base screen on layer 0, ask a question through Custom, and
 * answer it by calling the bridge directly. They then look at whether layer 0 and the dialog layer
 * take input, because a dialog must switch the screens off and give them back at the right moment.
 * Both classes belong to collections, so tests of one collection do not run side by side on the
 * static UI state.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;
using static Orvenne.JkGUI.Utility;
using D = Orvenne.JkGUI.Config.EDialog;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Core;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class CommonHelperTests
{
    /// <summary>
    /// An entry within the first page gives 0; a later one becomes the top row, limited to max -
    /// inView. So 8 of 20 gives 8, while 7 of 10 with 7 in view is cut from 7 to 10 - 7 = 3.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 10, 3)]
    [InlineData(3, 7, 10, 0)]
    [InlineData(9, 7, 5, 0)]   // a list shorter than a page
    [InlineData(-1, 7, 10, 0)]
    [InlineData(20, 7, 10, 3)] // never past the last full page
    [InlineData(8, 7, 20, 8)]
    public void Scroll_position_shows_the_entry(int selected, int inView, int max, int expected) =>
        Assert.Equal(expected, Common.CalcScrollPos(selected, inView, max));

    /// <summary>
    /// The search is by value, the result is an index, and the scroll follows the same rule as
    /// above. Value 13 sits at index 2, outside a page of 2, so the scroll is 2; value 8 at index 1
    /// still fits on the first page.
    /// </summary>
    [Fact]
    public void Scroll_selection_finds_the_entry_or_falls_back_to_the_top()
    {
        int[] list = [5, 8, 13, 21];
        Assert.Equal(2, Common.CalcScrollSelected(list, 13, 2, out int scroll));
        Assert.Equal(2, scroll);
        Assert.Equal(1, Common.CalcScrollSelected(list, 8, 2, out scroll));
        Assert.Equal(0, scroll);
        // A value missing from the list gives index 0 and scroll 0, not -1, so a caller can't tell
        // it from a hit on the first entry.
        Assert.Equal(0, Common.CalcScrollSelected(list, 99, 2, out scroll));
        Assert.Equal(0, scroll);
        Assert.Equal(0, Common.CalcScrollSelected(list, -3, 2, out scroll));
    }

    /// <summary>
    /// One cycle lasts 1.1: a curved rise until 0.5, a straight fall until 1.0, then a rest at 0.
    /// That is why 1.35 equals 0.25, and why 0.75, halfway down, gives half of the height 10.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.25, 3f)]  // curve value 0.3
    [InlineData(0.5, 10f)]
    [InlineData(0.75, 5f)]
    [InlineData(1.0, 0f)]
    [InlineData(1.09, 0f)]
    [InlineData(1.35, 3f)]  // the next cycle
    public void Bobbing_cursor_rises_slowly_falls_linearly_and_rests(double t, float expected) =>
        Assert.Equal(expected, Common.BezieCursorMoveAt(t, 10), 4);

    [Fact]
    public void Exponent_lerp_and_bezier_values()
    {
        // The results match 0.5 raised to (second argument / third argument), except that a second
        // argument of 0 gives 0 where the power would give 1.
        Assert.Equal(0f, Common.ExponentValueGet(0.5f, 0, 10));
        Assert.Equal(0.5f, Common.ExponentValueGet(0.5f, 10, 10), 6);
        Assert.Equal(0.25f, Common.ExponentValueGet(0.5f, 20, 10), 6);
        // Quadratic curve through 0, 0.1 and 1 at its middle: 0.25 * 0 + 0.5 * 0.1 + 0.25 * 1 =
        // 0.3. The cursor's rise at 0.25 above is this value times 10.
        Assert.Equal(0.3f, Common.BezieCurveValue(0, 0.1f, 1, 0.5f), 6);
        Assert.Equal(15f, Common.FloatValueLerp(10, 20, 0.5f));
        // The fraction is held between 0 and 1, so 3 gives the end value and -1 the start value.
        Assert.Equal(20f, Common.FloatValueLerp(10, 20, 3f));
        Assert.Equal(10f, Common.FloatValueLerp(10, 20, -1f));
    }
}

[Collection(UiFrameworkCollection.Name)]
public sealed class ConfirmationDialogTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();

    public ConfirmationDialogTests()
    {
        // These list screens and the two dialogs get probe controllers, which record texts,
        // commands and calls for the tests to read.
        foreach (var p in new[] { P.Menu09_Strategy, P.Menu05_Custom })
            Catalogue.Register<ProbeView, ProbeController>(p, (root, _) => { root.UiRect().Stretch(); return root; });
        Catalogue.Register<ProbeView, ProbeController>(D.Dialog_Text, (root, _) => root);
        Catalogue.Register<ProbeView, ProbeController>(D.Dialog_Select2, (root, _) => root);
        ResourceCache.Delete();
        // The dialogs need a running screen beneath them; the last test on dropped requests shows
        // that without one nothing opens.
        _rig.Open(P.Menu_Base, 0);
        _rig.Frames(2);
    }

    public void Dispose() => _rig.Dispose();

    private static bool ScreensTakeInput => Driver.IsInteractable(0);
    private static bool DialogTakesInput => Driver.IsInteractable(Driver.DialogLayer);

    /// <summary>
    /// Stands in for the player's choice: 0 is the first choice, 1 the second. No button is pressed
    /// and no frame runs, so the effects must be there as soon as the call returns.
    /// </summary>
    private void Answer(int result) => Bridge.Instance.DialogEnd(result);

    [Fact]
    public void A_confirmation_runs_its_action_only_for_the_first_choice_and_always_gives_the_layers_back()
    {
        // The refusal comes first and the acceptance second; a total of 1 after both shows that
        // the refusal did not run the action.
        int runs = 0;
        foreach (int result in new[] { 1, 0 })
        {
            Assert.True(Custom.DialogManStart(() => runs++));
            Assert.True(Driver.IsDialogRunning);
            Assert.False(ScreensTakeInput);
            Assert.True(DialogTakesInput);
            Answer(result);
            Assert.True(ScreensTakeInput);
        }
        Assert.Equal(1, runs);

        // Without an action either choice only gives the layers back.
        foreach (int result in new[] { 0, 1 })
        {
            Assert.True(Custom.DialogManStart(null));
            Answer(result);
            Assert.True(ScreensTakeInput);
        }

        // A notice runs its action whatever closes it.
        Assert.True(Custom.DialogManEnd(() => runs++));
        // The text tells the notice apart from the question. It is then closed with 1, the answer
        // that kept the question's action from running, and the count still goes from 1 to 2.
        Assert.Equal(GTEXT5.TEXT5.no[1568], ((ProbeView)Driver.GetView(Driver.DialogLayer)!).DialogText);
        Answer(1);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void The_disassembly_question_carries_its_texts()
    {
        Assert.True(Custom.DialogDisStart(null));
        var view = (ProbeView)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(GTEXT5.TEXT5.no[1573], view.DialogText);
        Assert.Equal(GTEXT5.TEXT5.no[1576], view.DialogSub);
        Assert.Equal([GTEXT5.TEXT5.no[1574], GTEXT5.TEXT5.no[1575]], view.DialogSelect!);
        Answer(1);
    }

    /// <summary>
    /// Accepting runs the action but leaves layer 0 without input, so that a follow-up dialog can
    /// take over; the answer to that one gives the layer back. Refusing gives it back at once and
    /// leaves the count at 1.
    /// </summary>
    [Fact]
    public void A_confirmed_strengthen_check_keeps_the_layers_off_until_a_later_answer()
    {
        int runs = 0;
        Assert.True(Custom.DialogStrCheck("?", "yes", "no", () => runs++));
        Answer(0);
        Assert.Equal(1, runs);
        Assert.False(ScreensTakeInput);
        Assert.True(Custom.DialogStrEnd(null));
        Answer(0);
        Assert.True(ScreensTakeInput);

        Assert.True(Custom.DialogStrCheck("?", "yes", "no", () => runs++));
        Answer(1);
        Assert.Equal(1, runs);
        Assert.True(ScreensTakeInput);
    }

    /// <summary>
    /// A refused request returns false and must not touch the input state, or the dialog on show
    /// could no longer be answered.
    /// </summary>
    [Fact]
    public void A_dialog_request_dropped_while_another_shows_leaves_the_layers_as_they_were()
    {
        Assert.True(Custom.DialogManEnd(null));
        Assert.False(Custom.DialogStrCheck("?", "yes", "no", () => Assert.Fail("never asked")));
        Assert.False(Custom.DialogDisStart(null));
        Assert.True(DialogTakesInput); // the dialog that shows still takes input
        Answer(0);
        Assert.True(ScreensTakeInput);
        Assert.False(Driver.IsDialogRunning);

        // With no screen running nothing opens and nothing is switched off.
        Bridge.Instance.UiEnd(ETransition.None);
        _rig.Frames(1);
        Assert.False(Custom.DialogManStart(null));
    }

    /// <summary>
    /// Layers 3, 4 and 5 are ended from the top down, and layer 0 is then woken and told which
    /// cockpit entry to select.
    /// </summary>
    [Fact]
    public void Back_button_ends_the_panel_tab_and_screen_layers_and_only_the_last_wakes_layer_0()
    {
        _rig.Open(P.Menu00_TOP, 3);
        _rig.Open(P.Option00, 4);
        _rig.Open(P.Kenri, 5);
        _rig.Frames(2);
        // Layer 0 is put to sleep first so that its waking can be seen, and the log is cleared so
        // that it holds just what the back button causes.
        Bridge.Instance.JkGUISleep(0);
        ProbeLog.Lines.Clear();
        var baseScreen = _rig.ControllerOn(0)!;
        Common.BackButton(3, true, true);
        Assert.Equal(["Kenri(Clone).EndStart", "Option00(Clone).EndStart", "Menu00_TOP(Clone).EndStart"], ProbeLog.Lines.Where(l => l.EndsWith(".EndStart")));
        Assert.False(Bridge.Instance.IsSleepLayer(0));
        // The list must hold exactly one command: a wake-up for each closed layer would show here
        // as repeats.
        Assert.Equal([(Config.ECommand.CockpitSelect, 1)], baseScreen.Commands);
        Assert.All(new[] { 3, 4, 5 }, l => Assert.Null(Driver.GetObject(l)));
    }

    [Fact]
    public void Selecting_a_tab_changes_the_list_screen_only_for_a_tab_with_one()
    {
        // The lookup from tab to list screen is static and may have been changed by another test,
        // so it is set back first.
        Setting.InitPrefabTab();
        _rig.Open(P.Option00, 2);
        // SkillUnique has no list screen, so layer 2 keeps the one it shows. Procession has one,
        // and the last argument arrives as the new screen's phase.
        Utility.Item.SelectTab(2, ETabType.SkillUnique, 5);
        Assert.Equal(P.Option00, Driver.GetPrefab(2));
        Utility.Item.SelectTab(2, ETabType.Procession, 7);
        Assert.Equal((P.Menu09_Strategy, 7), (Driver.GetPrefab(2), Driver.GetPhase(2)));
    }
}
