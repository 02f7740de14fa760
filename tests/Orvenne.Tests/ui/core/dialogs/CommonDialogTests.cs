/*
 * Checks how the message, two-choice and three-choice dialogs open, take input and close, with a
 * base screen below them on layer 0. A typical test calls Open, which begins the dialog through
 * Bridge and runs one frame; it then sends a tap, key or back press, during the fade-in or after
 * it, and runs Close before it reads _results and _sounds. Answers reach _results through the
 * decision callback, sounds through the static hook Bridge.Sound.Played. Input and mode live in
 * global state, which the constructor sets up and Dispose resets.
 */
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using D = Orvenne.JkGUI.Config.EDialog;
using S = Orvenne.JkGUI.Config.ESound;

namespace Orvenne.Tests.Ui.Core;

/// <summary>The message dialog and the two- and three-choice dialogs as the catalogue builds them, over a screen on layer 0.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class CommonDialogTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private readonly List<S> _sounds = new();
    /// <summary>
    /// Answers in the order the dialogs gave them. xUnit makes a new instance for each test, so the
    /// list starts empty and stays so until a dialog has answered.
    /// </summary>
    private readonly List<int> _results = new();

    public CommonDialogTests()
    {
        Glb.Wk.game_system = _core;
        CommonDialogs.Register();
        ResourceCache.Delete();
        _rig.Open(Config.EPrefab.Menu_Base, 0);
        _rig.Frames(2);
        // Hooked last, after the base screen has opened and run two frames, so the list holds just
        // what the dialogs play.
        Bridge.Sound.Played = _sounds.Add;
    }

    public void Dispose()
    {
        // The hook and the work fields are static and outlive this instance: a hook left set would
        // feed later sounds into a finished test's list, and a back press left set could be taken
        // by the next dialog.
        Bridge.Sound.Played = null;
        Glb.Wk.menu_soft_key_button = false;
        Glb.Wk.game_system = null;
        _rig.Dispose();
    }

    private bool KeyMode
    {
        // Entry 31 of the system save picks the mode, 1 for keys with a cursor and 0 for touch. An
        // open dialog shows the change after the next frame, so tests follow the assignment with
        // Frames(1).
        set => _core.gameLibWork.sys_save[31] = (sbyte)(value ? 1 : 0);
    }

    /// <summary>Opens a dialog and runs its first frame (the view and the controller start; the fade-in begins).</summary>
    private void Open(D kind, string? sub = null, Driver.DialogDecision? decision = null)
    {
        // The message dialog gets no labels. In the choice dialogs the last label has index 1 or
        // 2, which is also the answer the back button gives.
        string[]? choices = kind switch { D.Dialog_Select2 => ["Yes", "No"], D.Dialog_Select3 => ["One", "All", "Not Now"], _ => null };
        Assert.True(Bridge.Instance.DialogBegin(kind, "Save the game?", decision ?? _results.Add, choices, sub, 0));
        _rig.Frames(1);
    }

    private static ChoiceDialogView Choice => (ChoiceDialogView)Driver.GetView(Driver.DialogLayer)!;
    private static ChoiceDialogController ChoiceCtl => (ChoiceDialogController)Driver.GetController(Driver.DialogLayer)!;
    private static void Tap(int button) => Choice.GetButton(button)!.Button!.Press();

    /// <summary>One frame with a direction held (repeat word) or decide or cancel pressed.</summary>
    private void Key(long repeat = 0, long now = 0)
    {
        // The words are cleared after the frame; otherwise the frames of a following Close would
        // see the key again and could move or decide a second time.
        _core.gameLibWork.joyCnt = repeat;
        _core.gameLibWork.joyNowTrg = now;
        _rig.Frames(1);
        _core.gameLibWork.joyCnt = 0;
        _core.gameLibWork.joyNowTrg = 0;
    }

    private const long Right = Bridge.KeyInput.DEF_KEY_RIGHT, Submit = Bridge.KeyInput.DEF_KEY_SELECT;

    private void FadeIn() => _rig.Frames(8);

    /// <summary>Frames until the dialog has faded out and ended.</summary>
    private void Close() => _rig.Frames(4);

    [Fact]
    public void Touch_a_tap_during_the_fade_in_is_ignored_and_a_tap_after_it_closes_with_that_button()
    {
        Open(D.Dialog_Select2);
        // Just the one frame of Open has run, so this tap falls in the fade-in. Had it counted,
        // the four frames of Close would have ended the dialog and filled _results.
        Tap(0);
        Close();
        Assert.True(Driver.IsDialogRunning);
        Assert.Empty(_results);
        Assert.False(Driver.IsInteractable(0)); // the screens below take no input while it shows
        FadeIn();
        Tap(0);
        Close();
        Assert.Equal([0], _results);
        Assert.Equal([S.OK], _sounds);
        Assert.False(Driver.IsDialogRunning);
        Assert.True(Driver.IsInteractable(0));
    }

    [Fact]
    public void Keys_start_on_the_last_button_Right_wraps_to_the_first_and_Submit_gives_it()
    {
        KeyMode = true;
        _rig.Frames(1);
        Open(D.Dialog_Select2);
        var no = (UiButtonExt)Choice.GetButton(1)!;
        Assert.True(no.IsSelected);
        Assert.True(no.CursorObj!.ActiveSelf);
        Assert.True(no.Text2!.Enabled && !no.Text!.Enabled); // the highlighted label shows on the cursor
        Key(repeat: Right);
        // From index 1 of two, Right passes the end and comes round to 0. The controller's
        // m_Result follows the cursor before anything is decided.
        Assert.Equal(0, ChoiceCtl.m_Result);
        Assert.True(Choice.GetButton(0)!.IsSelected && !no.IsSelected);
        Assert.Equal([S.Select], _sounds);
        Key(now: Submit); // keys decide during the fade-in already
        Close();
        Assert.Equal([0], _results);
        Assert.Equal([S.Select, S.OK], _sounds);
    }

    [Fact]
    public void Keys_a_tap_on_another_button_moves_the_cursor_and_a_second_tap_closes()
    {
        KeyMode = true;
        _rig.Frames(1);
        Open(D.Dialog_Select2);
        FadeIn();
        // In key mode the cursor rests on button 1, so the first tap on button 0 only moves it
        // there. The second tap finds the cursor in place and decides.
        Tap(0);
        Close();
        Assert.Empty(_results);
        Assert.True(Choice.GetButton(0)!.CursorObj!.ActiveSelf);
        Assert.False(Choice.GetButton(1)!.CursorObj!.ActiveSelf);
        Tap(0);
        Close();
        Assert.Equal([0], _results);
        Assert.Equal(S.OK, _sounds[^1]);
    }

    [Theory]
    [InlineData(D.Dialog_Select2, 1)]
    [InlineData(D.Dialog_Select3, 2)]
    public void The_back_button_is_dropped_during_the_fade_in_and_answers_the_last_index_after_it(D kind, int last)
    {
        Open(kind);
        // The fade-in is still running here. The flag is cleared although the press is ignored, so
        // the press can't turn into an answer once the fade-in ends.
        Glb.Wk.menu_soft_key_button = true;
        _rig.Frames(1);
        Assert.False(Glb.Wk.menu_soft_key_button); // taken and dropped
        FadeIn();
        Assert.True(Driver.IsDialogRunning);
        Glb.Wk.menu_soft_key_button = true;
        _rig.Frames(1);
        Close();
        Assert.Equal([last], _results);
        Assert.Equal([S.OK], _sounds);
    }

    [Theory]
    [InlineData(D.Dialog_Select2, 0, 1)] // the two-choice dialog ignores a decision while it fades out
    [InlineData(D.Dialog_Select3, 2, 2)] // the three-choice dialog decides again: OK twice, the second answer
    public void A_second_decision_during_the_fade_out(D kind, int result, int oks)
    {
        Open(kind);
        FadeIn();
        Tap(0);
        _core.gameLibWork.joyNowTrg = Submit; // the decide key in the same frame, on the focused last button
        // Called directly, with no frame after the tap, so the decide key lands on button 1 or 2
        // while answer 0 is already given. The two-choice dialog keeps 0 and plays OK once; the
        // three-choice dialog replaces 0 with 2 and plays OK twice.
        InputFocus.m_Own!.UpdateInput();
        _core.gameLibWork.joyNowTrg = 0;
        Close();
        Assert.Equal([result], _results);
        Assert.Equal(oks, _sounds.Count(s => s == S.OK));
    }

    [Fact]
    public void Switching_to_keys_shows_the_cursor_on_the_current_choice_and_back_to_touch_hides_it()
    {
        Open(D.Dialog_Select2);
        FadeIn();
        var no = Choice.GetButton(1)!;
        Assert.False(no.CursorObj!.ActiveSelf);
        KeyMode = true;
        _rig.Frames(1);
        Assert.True(no.CursorObj.ActiveSelf);
        KeyMode = false;
        _rig.Frames(1);
        Assert.False(no.CursorObj.ActiveSelf);
    }

    [Fact]
    public void A_sub_text_shows_in_red_under_the_message_raised_by_20()
    {
        var template = ResourceCache.GetDialog(D.Dialog_Select2)!;
        // Read from the template, so y is the height without a sub text. With one, the message
        // stands at y + 20 and the sub text at y - 12, which is 32 lower.
        float y = template.FindByPath("dialogYN/TEXT1")!.UiRect().AnchoredPosition.Y;
        Open(D.Dialog_Select2, sub: "Costs 100 G");
        var v = Choice;
        Assert.Equal(y + 20, v.Message!.Object.UiRect().AnchoredPosition.Y);
        Assert.Equal(("Costs 100 G", 20f), (v.SubText!.Text, v.SubText.FontSize));
        Assert.Equal(new Orvenne.Engine.Graphics.Color32(255, 0, 0, 255), v.SubText.Color);
        Assert.Equal(y - 12, v.SubText.Object.UiRect().AnchoredPosition.Y);
        Assert.Equal(["Yes", "No"], new[] { v.GetButton(0)!.Text!.Text, v.GetButton(1)!.Text!.Text });
    }

    [Fact]
    public void Missing_choice_texts_leave_the_buttons_empty()
    {
        // One text for three buttons: the other two get an empty string, and index 3, past the
        // last button, gives null.
        Assert.True(Bridge.Instance.DialogBegin(D.Dialog_Select3, "?", _results.Add, ["Only one"], null, 0));
        _rig.Frames(1);
        Assert.Equal(["Only one", "", ""], Enumerable.Range(0, 3).Select(i => Choice.GetButton(i)!.Text!.Text));
        Assert.Null(Choice.GetButton(3));
    }

    [Fact]
    public void An_answer_that_opens_the_next_dialog_keeps_its_input_and_the_screens_focus_comes_back_after_it()
    {
        var focus = InputFocus.m_Own!;
        var screenButton = new UiButton(UiBuild.Node(Driver.GetObject(0)!, "B", 0, 0, 40, 40), 7);
        focus.FocusAdd(0, screenButton, screenButton.Root, null, null, false);
        KeyMode = true;
        _rig.Frames(1);
        // This callback drops the first answer and opens the message dialog instead, so the single
        // 0 in _results below comes from the message.
        Open(D.Dialog_Select2, decision: r => Bridge.Instance.DialogBegin(D.Dialog_Text, "Saved.", _results.Add, null, null, 0));
        Key(now: Submit);
        Close();
        Assert.True(Driver.IsDialogRunning);
        // Both dialogs use the same layer, so the end of the first must not switch off the input
        // of the second.
        Assert.True(Driver.IsInteractable(Driver.DialogLayer));
        Key(now: Submit);
        Close();
        Assert.Equal([0], _results);
        Assert.Same(screenButton, focus.m_FocusInfoList.Single().Selectable);
    }

    // ---- the message dialog ----

    private static SceneObject Backdrop => Driver.GetObject(Driver.DialogLayer)!;
    private static void Send(UiEventKind k) => UiEvents.Execute(Backdrop, k, new PointerEventData(null));

    [Fact]
    public void A_message_closes_on_a_backdrop_tap_with_OK_but_not_on_a_press_that_slides_off()
    {
        Open(D.Dialog_Text);
        FadeIn();
        Send(UiEventKind.PointerDown);
        // Leaving between press and release cancels the tap. The next press and release, with no
        // exit between them, close the dialog.
        Send(UiEventKind.PointerExit);
        Send(UiEventKind.PointerUp);
        Close();
        Assert.True(Driver.IsDialogRunning);
        Send(UiEventKind.PointerDown);
        Send(UiEventKind.PointerUp);
        Close();
        Assert.Equal([0], _results);
        Assert.Equal([S.OK], _sounds);
    }

    [Fact]
    public void A_message_closes_on_the_decide_key_from_the_start_and_on_the_back_button_only_once_faded_in()
    {
        Open(D.Dialog_Text);
        Glb.Wk.menu_soft_key_button = true;
        _rig.Frames(1);
        FadeIn();
        Assert.True(Driver.IsDialogRunning);
        Glb.Wk.menu_soft_key_button = true;
        _rig.Frames(1);
        Close();
        Assert.Equal([0], _results);

        Open(D.Dialog_Text);
        // One frame after Open the decide key already counts, whereas the back press at the same
        // point above was dropped.
        Key(now: Submit);
        Close();
        Assert.Equal([0, 0], _results);
        Assert.Equal([S.OK, S.OK], _sounds);
    }

    [Fact]
    public void A_message_of_two_lines_is_centred_and_the_sub_text_joins_it()
    {
        // The sub text is joined to the end of the message, where the two-choice dialog has a
        // separate SubText for it.
        Assert.True(Bridge.Instance.DialogBegin(D.Dialog_Text, "Saved.\nSlot 2", _results.Add, null, " (auto)", 0));
        _rig.Frames(1);
        var w = ((Dialog_Text_View)Driver.GetView(Driver.DialogLayer)!).UiWindow!;
        Assert.Equal(("Saved.\nSlot 2 (auto)", TextAlign.MidlineCenter), (w.m_Text!.Text, w.m_Text.Alignment));
    }

    [Fact]
    public void An_effect_message_hides_its_window_and_closes_silently_when_the_effect_ends_or_on_a_key_without_one()
    {
        Assert.True(Bridge.Instance.DialogBeginEfe(D.Dialog_Text, "", 1, 0, 0, _results.Add, null, null, 0));
        // With an effect object set and req_efe_idx at 1 the dialog outlasts the fade-in. Setting
        // the index to 0 then closes it with answer 0 and no key.
        Bridge.Effect.SetObject(new object());
        _core.battle.req_efe_idx = 1;
        _rig.Frames(1);
        var mapper = Driver.GetObject(Driver.DialogLayer)!.GetComponent<MapperCache>()!.Mapper;
        Assert.False(mapper.Get("dialogK").ActiveSelf);
        Assert.True(mapper.Get("Shadow").ActiveSelf);
        FadeIn();
        Assert.True(Driver.IsDialogRunning);
        _core.battle.req_efe_idx = 0; // the effect has played
        _rig.Frames(1);
        Close();
        Assert.Equal([0], _results);

        Assert.True(Bridge.Instance.DialogBeginEfe(D.Dialog_Text, "", 1, 0, 0, _results.Add, null, null, 0));
        Bridge.Effect.SetObject(null); // no effect object: it waits like a plain message
        _rig.Frames(1);
        FadeIn();
        Assert.True(Driver.IsDialogRunning);
        Key(now: Submit);
        Close();
        Assert.Equal([0, 0], _results);
        Assert.Empty(_sounds);
    }
}
