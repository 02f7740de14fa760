/*
 * Tests the treasure window without running a script: Page writes lines and counters into the core
 * as the reader would, Open shows the window on layer 0, and Typed moves the counter and reads the
 * texts after one frame. Two theories check the parts beneath it, the cutting of a line into typed
 * and shown forms and the counting of typing steps. The others follow the window through its
 * phases, from the message to the yes/no panel and back. Rig must come first where texts or a
 * window are used, since it loads the banks and attaches this core.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;

namespace Orvenne.Tests.Ui.Screens.Tbox;

/// <summary>The treasure window against a page the core holds: typing, the yes/no panel, the icon's place.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class TboxWindowTests : IDisposable
{
    /// <summary>
    /// Choice is a flag that is joined to the item's mode in the phase the window is opened with;
    /// Item alone is the plain message.
    /// </summary>
    private const int Item = 0, Choice = TreasureWindowView.MODE_CHOICE;
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    /// <summary>
    /// The language switch is static, so its value is kept when the test object is built and put
    /// back in Dispose.
    /// </summary>
    private readonly bool _japan = gameSystem.japan;
    private gameSystem.GameLib App => _core.gameLibWork;

    public TboxWindowTests()
    {
        // The name list is cleared before and after each test, because a name left over could turn
        // up in another test's line.
        _core.SMINC_Clear();
    }

    /// <summary>The rig, with this core as the one the screens read.</summary>
    private ScreenRig Rig()
    {
        var rig = new ScreenRig(EnglishBanks.Text1 | EnglishBanks.Text6, allScreens: false);
        // The core is attached after the rig is built, so the screens read the pages this test
        // writes.
        ScreenRig.Attach(_core);
        // Checks the two bank entries the tests build on, so wrong texts fail here and not later
        // as a puzzling window error.
        Assert.Equal(("%", "Discard"), (GTEXT1.TEXT1.no[7156], GTEXT6.TEXT6.no[60]));
        return rig;
    }

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        gameSystem.japan = _japan;
        _core.SMINC_Clear();
    }

    /// <summary>A page of lines with their counts, as the reader leaves it; name 0 is "Heal Bottle".</summary>
    private void Page(params (string Line, int Count)[] lines)
    {
        _core.SMINC_SetName("Heal Bottle", 0);
        for (int i = 0; i < 10; i++)
        {
            // All ten slots are written, the unused ones as empty with a count of 0, so no line of
            // an earlier page remains.
            App.scr_msg[i] = i < lines.Length ? lines[i].Line : "";
            App.scr_msg_cnt[i] = i < lines.Length ? lines[i].Count : 0;
        }
        // The engine's counter runs in 20 units for each character: counts of 15 and 7 make 22 *
        // 20 = 440.
        App.Script.scr_msg_cnt_max = 20 * lines.Sum(l => l.Count);
        App.Script.scr_msg_put_cnt = 0;
    }

    private static TreasureWindowView Open(ScreenRig rig, int phase)
    {
        Assert.True(rig.Manager.UiBegin(Config.EPrefab.Game02_tbox00, 0, ETransition.None, phase, null));
        rig.Frames(3);
        return (TreasureWindowView)Driver.GetView(0)!;
    }

    private static TreasureWindowController Controller => (TreasureWindowController)Driver.GetController(0)!;

    private string[] Typed(ScreenRig rig, TreasureWindowView v, int put, int lines)
    {
        // put is given in characters and turned into the counter's 20 units; one frame then lets
        // the window type up to it. The lines argument picks the text group to read, as the window
        // has one for each number of lines.
        App.Script.scr_msg_put_cnt = put * 20;
        rig.Frames(1);
        var texts = lines == 2 ? v.m_TboxText2 : lines == 3 ? v.m_TboxText3 : v.m_TboxText1;
        return texts.Select(l => l!.Text).ToArray();
    }

    /// <summary>
    /// A plain character costs one step and a name between two marks costs one as a whole: three
    /// steps of ab%Heal%cd give a, b and Heal. An empty pair of marks costs nothing, and steps
    /// beyond the end show the whole line.
    /// </summary>
    [Theory]
    [InlineData("ab%Heal%cd", 0, "")]
    [InlineData("ab%Heal%cd", 2, "ab")]
    [InlineData("ab%Heal%cd", 3, "abHeal")]
    [InlineData("ab%Heal%cd", 5, "abHealcd")]
    [InlineData("ab%Heal%cd", 9, "abHealcd")]
    [InlineData("%Heal", 1, "Heal")] // an unclosed mark runs to the end
    [InlineData("%%x", 1, "x")]
    public void A_typewriter_step_is_a_character_or_a_whole_marked_name(string typed, int steps, string shown) =>
        Assert.Equal(shown, TreasureWindowView.TypedSteps(typed, steps));

    [Theory]
    [InlineData("plain", "plain", "plain")]
    [InlineData("%C7%b0%C0 was inside!", "%Heal Bottle% was inside!", "Heal Bottle was inside!")]
    [InlineData("%b5!", "%%!", "!")] // a name the list does not hold
    [InlineData("a%x(1,2)b%E12c", "abc", "abc")]
    [InlineData("a%x(1,2", "a", "a")]
    [InlineData("ab%", "ab", "ab")]      // a code cut off by the end of the line
    [InlineData("ab%b", "ab", "ab")]
    [InlineData("ab%W", "ab", "ab")]
    public void A_box_line_keeps_its_names_marked_in_the_typed_form_and_drops_its_codes(string line, string typed, string shown)
    {
        using var rig = Rig();   // the marker texts of the language
        _core.SMINC_SetName("Heal Bottle", 0);
        // The typed form keeps a mark around each name, so the typing can bring it whole, and the
        // shown form is the same text without the marks. A name that is missing from the list
        // leaves an empty pair of marks.
        Assert.Equal((typed, shown), _core.tbox_msg_del_com(App, line));
    }

    [Fact]
    public void Lines_type_in_step_with_the_engine_a_used_up_line_staying_full_and_a_name_coming_whole()
    {
        using var rig = Rig();
        App.sys_save[6] = 0;
        // The engine counts the name by its 11 letters although the window types it in one step,
        // so the first line takes 11 + 4 = 15 characters of the counter.
        Page(("%b0 was", 11 + 4), ("inside!", 7));
        var v = Open(rig, Item);
        Assert.True(v.m_TboxTextLine2!.ActiveSelf);
        Assert.Equal(["", ""], Typed(rig, v, 0, 2));
        Assert.Equal(["Heal Bottle", ""], Typed(rig, v, 1, 2));
        // One step for the name and four for " was" fill the first line at 5 of its 15.
        Assert.Equal(["Heal Bottle was", ""], Typed(rig, v, 5, 2));
        // The second line starts only when all 15 are used up, so 17 leaves 2 for it: "in". At 40,
        // beyond the total of 22, both lines are simply full.
        Assert.Equal(["Heal Bottle was", "in"], Typed(rig, v, 17, 2));
        Assert.Equal(["Heal Bottle was", "inside!"], Typed(rig, v, 40, 2));
    }

    [Fact]
    public void At_message_speed_2_the_lines_stand_whole_from_the_start()
    {
        using var rig = Rig();
        App.sys_save[6] = 2;
        Page(("%b0", 11), ("is", 2), ("yours", 5), ("fourth", 6));
        // The counter is put at its end before opening, as the engine's page is then out as well.
        App.Script.scr_msg_put_cnt = App.Script.scr_msg_cnt_max;
        var v = Open(rig, Item);
        Assert.True(v.m_TboxTextLine3!.ActiveSelf); // three lines shown of the four
        Assert.False(v.m_TboxTextLine2!.ActiveSelf);
        Assert.Equal(["Heal Bottle", "is", "yours"], v.m_TboxText3.Select(l => l!.Text));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 50f)]
    public void The_icon_sits_left_of_the_centred_first_line_and_50_further_right_in_Japanese(bool japan, float shift)
    {
        using var rig = Rig();
        gameSystem.japan = japan;
        App.sys_save[6] = 2;
        Page(("%b0 was inside!", 20));
        App.Script.scr_msg_put_cnt = App.Script.scr_msg_cnt_max;
        var v = Open(rig, Item);
        Assert.Equal("Heal Bottle was inside!", v.m_TboxText1[0]!.Text);
        float w = v.m_TboxText1[0]!.PreferredSize.X, icon = v.m_ItemIcon!.Object.UiRect().Size.X;
        // Rules out a text measured without a font or as empty, for which the place of the icon
        // would prove little.
        Assert.True(w > 100);
        // The position is that of the icon's middle, measured from the centre of the line: with a
        // text 200 wide and an icon of 40 it is -(100 + 20) = -120, and -70 in Japanese.
        Assert.Equal(shift - (w / 2 + icon / 2), v.m_ItemIcon.Object.UiRect().AnchoredPosition.X, 3);
    }

    [Fact]
    public void In_the_choice_mode_an_advance_brings_the_yes_no_panel_whose_answers_wait_for_the_next_page()
    {
        using var rig = Rig();
        Page(("The bag is full.", 16));
        var v = Open(rig, Choice | Item);
        Assert.Equal(1, v.TboxPhase);
        Assert.Equal(["Discard", "Return All to the Chest"], new[] { v.YesButton!.Text!.Text, v.NoButton!.Text!.Text });

        // The first advance does not close the page: it swaps the message for the panel and tells
        // the core that the answer is now to be given there.
        Bridge.Instance.SendCommand(Config.ECommand.TboxKeySelect, 0, 0);
        Assert.Equal(2, v.TboxPhase);
        Assert.True(v.m_DialogYN!.ActiveSelf);
        Assert.False(v.m_Root!.ActiveSelf);
        Assert.Equal(gameSystem.TBOX_ANSWER_BY_KEY, App.Message.TboxAnswer);

        // The core's choice row moves the cursor while the keys are in use.
        App.Message.TboxAnswer = 0;
        // The cursor shows only when the script waits for a choice and the keys are in use;
        // sel_idx 1 then puts it on the no button.
        App.Script.scr_msg_wait = 2;
        App.sys_save[31] = 1;
        App.Message.sel_idx = 1;
        rig.Frames(1);
        Assert.True(v.NoButton.CursorObj!.ActiveSelf);
        Assert.False(v.YesButton.CursorObj!.ActiveSelf);

        Controller.OnClickYesButton();
        Assert.Equal(1, App.Message.TboxAnswer);
        // The answer is cleared as if the core had taken it, so a second answer given before the
        // next page would be seen.
        App.Message.TboxAnswer = 0;
        Controller.OnClickNoButton(); // waiting for the next page: ignored
        Assert.Equal(0, App.Message.TboxAnswer);
        // A further advance must not close the panel or go back to the message while the next page
        // is awaited.
        Bridge.Instance.SendCommand(Config.ECommand.TboxKeySelect, 0, 3);
        Assert.Equal(2, v.TboxPhase);

        Page(("You let it be.", 14));
        // A new page that no longer waits for a choice is what ends the panel: the window returns
        // to phase 0 and shows the message part again.
        App.Script.scr_msg_wait = 1;
        rig.Frames(1);
        Assert.Equal(0, v.TboxPhase);
        Assert.True(v.m_Root.ActiveSelf);
        Assert.False(v.m_DialogYN.ActiveSelf);
        Assert.True(v.m_TboxTextLine1!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Outside_the_choice_mode_an_advance_keeps_the_message(int param)
    {
        using var rig = Rig();
        Page(("%b0 was inside!", 20));
        var v = Open(rig, Item);
        // Both parameters leave the plain window as it is: its phase stays 0 and no answer reaches
        // the core, as the script alone moves it on.
        Bridge.Instance.SendCommand(Config.ECommand.TboxKeySelect, 0, param);
        Assert.Equal(0, v.TboxPhase);
        Assert.True(v.m_Root!.ActiveSelf);
        Assert.Equal(0, App.Message.TboxAnswer);
    }

    [Fact]
    public void A_tap_on_the_window_asks_to_advance_only_when_it_is_released_where_it_began()
    {
        using var rig = Rig();
        Page(("%b0 was inside!", 20));
        var v = Open(rig, Item);
        var touch = v.m_Touch!;
        _core.battle.SyousaiSel = 0;
        UiEvents.Execute(touch, UiEventKind.PointerDown, new UiEventData(null));
        // Leaving the window between press and release cancels the tap, so the release that
        // follows asks for nothing.
        UiEvents.Execute(touch, UiEventKind.PointerExit, new UiEventData(null));
        UiEvents.Execute(touch, UiEventKind.PointerUp, new UiEventData(null));
        Assert.Equal(0, _core.battle.SyousaiSel);
        // The second press starts afresh after the cancelled one, and the request is set at the
        // release itself, with no frame run in between.
        UiEvents.Execute(touch, UiEventKind.PointerDown, new UiEventData(null));
        UiEvents.Execute(touch, UiEventKind.PointerUp, new UiEventData(null));
        Assert.Equal(1, _core.battle.SyousaiSel);
    }
}
